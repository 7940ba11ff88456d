using Engine;
using Engine.UI;

namespace Casino.Core;

/// <summary>The "Login_Page" scene: theme choice first, then the login form; the error pop-up and the busy indicator over both.</summary>
public static class LoginPageScene
{
    public const string Key = "Login_Page";
    public static readonly string[] Moods = ["normal", "rage", "nirvana"];

    static readonly Color Backdrop = new(0.09f, 0.05f, 0.16f);
    static readonly Color Gold = new(0.98f, 0.78f, 0.22f);

    public static void Build(Scene scene)
    {
        CasinoSession.EnsureCreated();
        FixAspectRatio.CreateSceneCamera(Backdrop);
        var canvas = UiFactory.Canvas("Login Canvas").SceneObject;
        canvas.Panel("Background", Backdrop);
        var screen = canvas.Add<LoginManager>();
        var form = canvas.Add<MenuUIManager>();

        canvas.Text("Title", "Casino", 96, color: Gold).Anchor(UiAnchor.Top).Size(900, 140).At(0, -60);

        // Theme choice
        var moodMenu = canvas.Panel("Mood Menu").SceneObject.Anchor(UiAnchor.Center).Size(760, 520).At(0, -60);
        moodMenu.Text("Heading", "Choose your theme", 48).Anchor(UiAnchor.Top).Size(700, 80).At(0, -30);
        for (var i = 0; i < Moods.Length; i++)
        {
            var mood = Moods[i];
            moodMenu.Button("Mood " + mood, Capitalise(mood), () => { screen.SetMood(mood); screen.ShowLoginMenu(); }, width: 420, height: 90)
                .Anchor(UiAnchor.Center).At(0, 90 - i * 120);
        }

        // Login form
        var loginMenu = canvas.Panel("Login Menu").SceneObject.Anchor(UiAnchor.Center).Size(760, 620).At(0, -60);
        loginMenu.Text("Heading", "Log in", 48).Anchor(UiAnchor.Top).Size(700, 80).At(0, -30);
        var user = loginMenu.InputField("Username", "User name", width: 600).Anchor(UiAnchor.Center).At(0, 130);
        var password = loginMenu.InputField("Password", "Password", password: true, width: 600).Anchor(UiAnchor.Center).At(0, 30);
        var remember = loginMenu.Toggle("Remember Me", "Remember me", isOn: true).Anchor(UiAnchor.Center).At(-126, -60);
        var login = loginMenu.Button("Login Button", "Log in", form.OnLogin, width: 600, height: 90).Anchor(UiAnchor.Center).At(0, -160);
        loginMenu.Button("Theme Button", "Theme", screen.OpenMoodPanel, width: 200, height: 64).Anchor(UiAnchor.BottomLeft).At(40, 30);
        loginMenu.Button("Help Button", "Help", screen.HelpMenu, width: 200, height: 64).Anchor(UiAnchor.BottomRight).At(-40, 30);

        var helpMenu = canvas.Panel("Help Menu").SceneObject.Anchor(UiAnchor.Center).Size(900, 500).Active(false);
        helpMenu.Text("Help Text", "Log in with the user name and password your store gave you.", 36).Stretch(60);
        helpMenu.Button("Close", "Close", screen.HelpMenu, width: 200, height: 64).Anchor(UiAnchor.Bottom).At(0, 30);

        var loading = canvas.Panel("Loading", new Color(0, 0, 0, 0.6f)).SceneObject;
        loading.Text("Loading Text", "Logging in...", 48);

        var error = canvas.Panel("Error PopUp", new Color(0.55f, 0.12f, 0.15f, 0.95f)).SceneObject
            .Anchor(UiAnchor.Bottom).Size(900, 120).At(0, 60);
        var errorText = error.Text("Error Text", "", 40).Stretch(16);

        var version = canvas.Text("Version", "", 28, TextAnchor.MiddleRight).Anchor(UiAnchor.BottomRight).Size(300, 40).At(-20, 16);

        screen.errorObject = error;
        screen.errorText = errorText;
        screen.loginButton = login;
        screen.loadingGameObject = loading;
        screen.versionText = version;
        screen.loginMenu = loginMenu;
        screen.moodMenu = moodMenu;
        screen.helpMenu = helpMenu;
        user.SubmitButton = password.SubmitButton = login;
        form.usernameText = user;
        form.passwordText = password;
        form.remmemberMe = remember;
    }

    static string Capitalise(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];
}
