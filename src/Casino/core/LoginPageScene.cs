/*
 * Builds the login screen's object tree in code and wires it to its two controllers, LoginManager
 * for menus and messages and MenuUIManager for the form. Build adds both controllers to the canvas
 * first, so that button callbacks can point at their methods, then creates the menus and overlays,
 * and last hands the finished objects to the controllers' fields. Which menu the player sees is
 * decided later, in LoginManager.OnStart. SoundButton adds the mute control and returns its
 * component.
 */
using Engine;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Core;

/// <summary>The "Login_Page" scene: theme choice first, then the login form; the error pop-up and the busy indicator over both.</summary>
public static class LoginPageScene
{
    /// <summary>
    /// Also the content key under which SoundButton looks up its sprites.
    /// </summary>
    public const string Key = "Login_Page";
    /// <summary>
    /// Each name goes unchanged to SetMood and UiTheme.For; only the button label is capitalised.
    /// The menu box has room for three: a fourth button would be centred at 90 - 3 * 120 = -270,
    /// below the box's lower edge at -260.
    /// </summary>
    public static readonly string[] Moods = ["normal", "rage", "nirvana"];

    public static void Build(Scene scene)
    {
        CasinoSession.EnsureCreated();
        var theme = UiTheme.Current;
        FixAspectRatio.CreateSceneCamera(theme.Backdrop);
        var canvas = theme.Canvas("Login Canvas").SceneObject;
        canvas.Panel("Background", theme.Backdrop);
        var screen = canvas.Add<LoginManager>();
        var form = canvas.Add<MenuUIManager>();
        LobbySounds.AddTo(canvas);
        canvas.Add<ThemeAudioPlayer>();

        UiTheme.Display(canvas.Text("Title", "Casino", 110, color: theme.Accent), 4).Anchor(UiAnchor.Top).Size(900, 150).At(0, -50);

        // Theme choice
        var moodMenu = UiTheme.Box(canvas.Panel("Mood Menu")).SceneObject.Anchor(UiAnchor.Center).Size(760, 520).At(0, -60);
        UiTheme.Display(moodMenu.Text("Heading", "Choose your theme", 52)).Anchor(UiAnchor.Top).Size(700, 80).At(0, -30);
        for (var i = 0; i < Moods.Length; i++)
        {
            // A copy for each pass: the lambda runs on a later press, when the shared loop
            // variable i would already be 3 and outside the array.
            var mood = Moods[i];
            // Offsets run 90, -30, -150, leaving 30 units between buttons 90 high. The login form
            // opens even when SetMood returns early.
            var choice = moodMenu.Button("Mood " + mood, Capitalise(mood), () => { screen.SetMood(mood); screen.ShowLoginMenu(); }, width: 420, height: 90)
                .Anchor(UiAnchor.Center).At(0, 90 - i * 120);
            // Each choice shows its own mood's colour.
            choice.SceneObject.Get<Image>().Color = UiTheme.For(mood).Button;
        }

        // Login form
        var loginMenu = UiTheme.Box(canvas.Panel("Login Menu")).SceneObject.Anchor(UiAnchor.Center).Size(760, 620).At(0, -60);
        UiTheme.Display(loginMenu.Text("Heading", "Log in", 52)).Anchor(UiAnchor.Top).Size(700, 80).At(0, -30);
        var user = loginMenu.InputField("Username", "User name", width: 600).Anchor(UiAnchor.Center).At(0, 130);
        var password = loginMenu.InputField("Password", "Password", password: true, width: 600).Anchor(UiAnchor.Center).At(0, 30);
        var remember = loginMenu.Toggle("Remember Me", "Remember me", isOn: true).Anchor(UiAnchor.Center).At(-126, -60);
        var login = loginMenu.Button("Login Button", "Log in", form.OnLogin, width: 600, height: 90).Anchor(UiAnchor.Center).At(0, -160);
        loginMenu.Button("Theme Button", "Theme", screen.OpenMoodPanel, width: 200, height: 64).Anchor(UiAnchor.BottomLeft).At(40, 30);
        loginMenu.Button("Help Button", "Help", screen.HelpMenu, width: 200, height: 64).Anchor(UiAnchor.BottomRight).At(-40, 30);

        // Over the whole screen: nothing of the form shows through around the box, nor takes a press while it is open.
        var helpMenu = canvas.Panel("Help Menu", new Color(0, 0, 0, 0.6f)).SceneObject.Active(false);
        var helpBox = UiTheme.Box(helpMenu.Panel("Help Box", theme.PopUp)).SceneObject.Anchor(UiAnchor.Center).Size(900, 660).At(0, -60);
        helpBox.Text("Help Text", "Log in with the user name and password your store gave you.", 36).Stretch(60);
        helpBox.Button("Close", "Close", screen.HelpMenu, width: 200, height: 64).Anchor(UiAnchor.Bottom).At(0, 30);

        // Left active here, like the error pop-up below, because LoginManager.OnStart hides both.
        // The help menu is switched off where it is built, since OnStart does not touch it.
        var loading = canvas.Panel("Loading", new Color(0, 0, 0, 0.6f)).SceneObject;
        loading.Text("Loading Text", "Logging in...", 48);

        var error = UiTheme.Box(canvas.Panel("Error PopUp", theme.Danger)).SceneObject
            .Anchor(UiAnchor.Bottom).Size(900, 120).At(0, 60);
        var errorText = error.Text("Error Text", "", 40).Stretch(16);

        var version = canvas.Text("Version", "", 28, TextAnchor.MiddleRight).Anchor(UiAnchor.BottomRight).Size(300, 40).At(-20, 16);
        SoundButton(canvas, theme);

        // These must be set before LoginManager.OnStart runs. It skips null fields without a
        // message, so a forgotten assignment shows up only as a menu that stays visible or a text
        // that stays blank.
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

    /// <summary>The overall sound on and off, over both menus; it shows the stored level when the screen opens.</summary>
    static SFXGameControls SoundButton(SceneObject canvas, UiTheme theme)
    {
        var pictures = ContentDelivery.IsConfigured ? ContentDelivery.Current.LoadedAssets<Sprite>(Key) : [];
        // Falls back to a placeholder when content delivery is not configured or holds no sprite
        // of that name, so the button always gets two pictures.
        Sprite Picture(string name) => pictures.FirstOrDefault(p => p.Name == name) ?? Sprite.Placeholder(name, 96, 96);
        // The corner radius of 55 is half the side of 110, which makes the square a circle.
        var button = canvas.Ui("Sound Button").Anchor(UiAnchor.TopRight).Size(110, 110).At(-30, -30)
            .With<Image>(i => { UiTheme.Box(i).Color = theme.Button; i.CornerRadius = 55; });
        var icon = button.Ui("Icon").Stretch(18).With<Image>(i => i.PreserveAspect = true).Get<Image>();
        var control = button.Add<SFXGameControls>(c =>
        {
            c.changeSpriteAtStart = false;
            c.changeLoginSoundSprite = true;
            c.targetImage = icon;
            c.NormalImage = Picture("sound-on");
            c.MuteImage = Picture("sound-off");
        });
        button.OnClick(control.MusicOnOff).Get<Button>().Colors = UiTheme.ButtonStates;
        return control;
    }

    /// <summary>
    /// The length check keeps s[0] from throwing on empty text. Invariant casing gives "rage" as
    /// "Rage" whatever the device's language.
    /// </summary>
    static string Capitalise(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];
}
