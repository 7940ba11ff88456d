/*
 * Plays the login screen through simulated clicks and typing, with each test preparing the HTTP
 * replies it needs. With realScreens on, a rig starts at the theme choice, and the login form
 * exists only after a "Mood ..." button is clicked, so tests click one before they touch a field,
 * unless they log in through the rig. Outcomes are read from scene objects found by name, from the
 * recorded requests and from the list of loaded scenes. The last class instead registers the
 * scenes itself and follows the boot screen to the login page.
 */
using System.Numerics;
using System.Text;
using Casino.Core;
using Engine;
using Engine.Prefs;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Core;

/// <summary>The real "Login_Page", driven by clicks and typing.</summary>
public class LoginScreenTests
{
    /// <summary>
    /// Fails with the component type and object name when either is missing, so a renamed object
    /// shows up as such and not as a null reference.
    /// </summary>
    static T Named<T>(string name) where T : Component =>
        SceneObject.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on '{name}'");

    static Vector2 CentreOf(string name) => Canvas.ScreenCenterOf(SceneObject.Find(name)!.RectTransform);

    /// <summary>
    /// The click goes to a screen position, not to the object, so whatever lies on top at that
    /// point receives it, as it would for a player.
    /// </summary>
    static void ClickOn(SessionRig rig, string name)
    {
        // A screen just shown ignores presses for a moment: the player's first press comes after it.
        while (UiEventSystem.Current.PressesHeldOff) rig.Host.StepFrame();
        rig.Host.Click(CentreOf(name));
    }

    /// <summary>
    /// The click comes first because typed text goes to the focused field; the frame afterwards
    /// lets the field take the text in.
    /// </summary>
    static void TypeInto(SessionRig rig, string field, string text)
    {
        ClickOn(rig, field);
        rig.Host.Type(text);
        rig.Host.StepFrame();
    }

    /// <summary>
    /// Body of the latest login request, or null when none was sent, which is how a test proves
    /// that the backend was not reached.
    /// </summary>
    static string? SentForm(SessionRig rig) =>
        rig.Http.Requests.Where(r => r.Url == ApiUrls.loginUrl).Select(r => Encoding.ASCII.GetString(r.Body!)).LastOrDefault();

    [Fact]
    public void A_fresh_start_asks_for_a_theme_then_shows_the_form_with_a_masked_password()
    {
        using var rig = new SessionRig(realScreens: true);
        Assert.True(SceneObject.Find("Mood Menu")!.ActiveSelf);
        Assert.Null(SceneObject.Find("Login Menu"));
        Assert.Same(UiTheme.Normal, UiTheme.Current);
        ClickOn(rig, "Mood rage");
        // The choice is the palette of every scene built from now on.
        Assert.Same(UiTheme.Rage, UiTheme.Current);
        Assert.NotNull(SceneObject.Find("Login Menu"));
        // This screen takes it at once, but each theme choice keeps its own colour.
        Assert.Equal(UiTheme.Rage.Panel, Named<Image>("Login Menu").Color);
        Assert.Equal(UiTheme.Rage.Button, UiFactory.Canvas("Later").Style.ButtonColor);
        Assert.Equal(UiTheme.Rage.Button, Named<Image>("Login Button").Color);
        // Reached through moodMenu because a search by name no longer finds the menu, as the next
        // assertion shows.
        Assert.Equal(UiTheme.Normal.Button, rig.Login.moodMenu!.Transform.Find("Mood normal")!.SceneObject.Get<Image>().Color);
        Assert.Null(SceneObject.Find("Mood Menu"));
        TypeInto(rig, "Password", "secret1");
        // Seven typed characters give seven asterisks in the displayed text; the field's own Text
        // keeps the real password.
        Assert.Equal("*******", Named<InputField>("Password").TextComponent!.Value);
        Assert.StartsWith("v", Named<Text>("Version").Value);
    }

    /// <summary>
    /// "Nirvana" finds its palette despite the capital letter, while null, an empty string and an
    /// unknown name fall back to normal.
    /// </summary>
    [Theory]
    [InlineData("normal", "normal")]
    [InlineData("rage", "rage")]
    [InlineData("Nirvana", "nirvana")]
    [InlineData(null, "normal")]
    [InlineData("", "normal")]
    [InlineData("disco", "normal")]
    public void Each_mood_has_its_palette_and_anything_else_is_normal(string? mood, string palette) =>
        Assert.Equal(palette, UiTheme.For(mood).Mood);

    [Fact]
    public void Empty_fields_never_reach_the_backend()
    {
        using var rig = new SessionRig(realScreens: true);
        ClickOn(rig, "Mood normal");
        TypeInto(rig, "Username", "player1");
        // The password is still empty, and one empty field is enough to stop the login. With no
        // request there is no reply to wait for, so the button must stay usable.
        ClickOn(rig, "Login Button");
        Assert.Equal(LoginManager.EmptyInputText, rig.Login.errorText!.Value);
        Assert.Null(SentForm(rig));
        Assert.True(rig.Login.IsLoginButtonInteractable);
    }

    [Fact]
    public void A_password_of_spaces_is_sent_and_the_button_waits_for_the_reply()
    {
        using var rig = new SessionRig(realScreens: true);
        // Holds the reply back, so that the disabled button and the loading view can be seen
        // between the click and the answer.
        rig.Http.Hold = true;
        rig.ReplyToLogin(401, """{"status":"error","message":"Invalid username or password"}""");
        ClickOn(rig, "Mood normal");
        TypeInto(rig, "Username", "player1");
        TypeInto(rig, "Password", "   ");
        ClickOn(rig, "Login Button");
        Assert.False(Named<Button>("Login Button").Interactable);
        Assert.True(SceneObject.Find("Loading")!.ActiveSelf);
        rig.Http.Release();
        Assert.True(rig.Host.RunUntil(() => rig.Login.IsErrorShown, 2));
        // Form encoding writes a space as "+", so three spaces become "+++". They are neither
        // trimmed nor taken for an empty field.
        Assert.Equal("username=player1&password=+++", SentForm(rig));
        Assert.Equal("Invalid username or password", rig.Login.errorText!.Value);
        Assert.True(rig.Login.IsErrorShown);
        Assert.True(Named<Button>("Login Button").Interactable);
    }

    [Fact]
    public void Remembered_credentials_fill_the_form_and_log_in_unchanged()
    {
        using var rig = new SessionRig(realScreens: true);
        rig.ReplyToLogin(200, SessionRig.LoginReply());
        ClickOn(rig, "Mood normal");
        TypeInto(rig, "Username", "player1");
        TypeInto(rig, "Password", "secret1");
        ClickOn(rig, "Login Button");
        rig.Host.StepFrames(3);
        Assert.Contains("Main_Menu", rig.ScenesLoaded);

        // Leads back to the login screen, where the theme is asked for again before the form
        // appears.
        rig.Session.Ok();
        rig.Host.StepFrames(3);
        ClickOn(rig, "Mood normal");
        Assert.Equal("player1", Named<InputField>("Username").Text);
        // Reads Text, not the masked display, and nothing was typed this time: the value can only
        // come from the stored credentials.
        Assert.Equal("secret1", Named<InputField>("Password").Text);
        ClickOn(rig, "Login Button");
        rig.Host.StepFrames(3);
        Assert.Equal(2, rig.Http.Requests.Count(r => r.Url == ApiUrls.loginUrl));
        Assert.Equal("username=player1&password=secret1", SentForm(rig));
    }

    [Fact]
    public void Help_covers_the_form_and_the_forced_logout_pop_up_wears_the_chosen_theme()
    {
        using var rig = new SessionRig(realScreens: true);
        rig.ReplyToLogin(200, SessionRig.LoginReply());
        ClickOn(rig, "Mood rage");
        ClickOn(rig, "Help Button");
        // Over the form's buttons is the help, which takes their presses.
        foreach (var covered in new[] { "Help Button", "Theme Button", "Login Button", "Remember Me" })
        {
            // Asks what would take a press at the centre of each covered control; the help's
            // backdrop and its box both count as covering it.
            var hit = UiEventSystem.Current.Raycast(CentreOf(covered))?.SceneObject.Name;
            Assert.True(hit is "Help Menu" or "Help Box", $"{covered} is under {hit}");
        }
        ClickOn(rig, "Close");
        Assert.Null(SceneObject.Find("Help Menu"));

        TypeInto(rig, "Username", "player1");
        TypeInto(rig, "Password", "secret1");
        ClickOn(rig, "Login Button");
        rig.Host.StepFrames(3);
        // Called directly in place of a server message. The pop-up must take its colours from the
        // theme chosen before login.
        rig.Session.HandleForceLogout();
        Assert.Equal(UiTheme.Rage.Button, rig.Session.exitBtnImage!.Color);
        Assert.Equal(UiTheme.Rage.PopUp, rig.Session.popUpBox!.Color);
    }

    [Fact]
    public void Turning_remember_me_off_keeps_nothing_on_the_device()
    {
        using var rig = new SessionRig(realScreens: true);
        rig.ReplyToLogin(200, SessionRig.LoginReply());
        ClickOn(rig, "Mood normal");
        // The toggle starts on, so a single click turns it off.
        ClickOn(rig, "Remember Me");
        Assert.False(rig.Api.isRemmemberMeOn);
        TypeInto(rig, "Username", "player1");
        TypeInto(rig, "Password", "secret1");
        ClickOn(rig, "Login Button");
        rig.Host.StepFrames(3);
        Assert.False(CredentialStore.Has(AuthenticationManager.SavedPasswordKey));
        Assert.Equal("", Prefs.GetString(AuthenticationManager.SavedEmailKey));
        rig.Session.Ok();
        rig.Host.StepFrames(3);
        ClickOn(rig, "Mood normal");
        // The refusal itself is remembered: the next login screen opens with the toggle still off.
        Assert.False(Named<Toggle>("Remember Me").IsOn);
    }

    [Fact]
    public void Logging_out_offline_returns_to_login_without_a_logout_request()
    {
        foreach (var online in new[] { true, false })
        {
            using var rig = new SessionRig(realScreens: true);
            rig.ReplyToLogin(200, SessionRig.LoginReply());
            rig.Http.Reply("POST", ApiUrls.logoutUrl, 200, """{"status":"ok"}""");
            rig.LogIn();
            rig.Host.StepFrames(3);
            // The network changes only after login, and the two frames that follow let the session
            // notice it before the logout click.
            rig.Online = online;
            rig.Host.StepFrames(2);
            // Cleared so that a Login_Page entry can only come from the logout, not from the start
            // of the rig.
            rig.ScenesLoaded.Clear();
            // Taken before the click, so the check below is made on the connection that was open
            // during the session.
            var auth = rig.AuthSocket;
            ClickOn(rig, "Logout Button");
            rig.Host.StepFrames(3);
            Assert.Contains("Login_Page", rig.ScenesLoaded);
            Assert.False(auth.Connected);
            Assert.Equal("", rig.Auth.GetAccessToken());
            var posts = rig.Http.Requests.Where(r => r.Url == ApiUrls.logoutUrl).ToList();
            // Online, one logout request is expected, offline none; the return to login, the
            // closed socket and the emptied token are the same in both passes.
            Assert.Equal(online ? 1 : 0, posts.Count);
            // The request still carries the token although the session's copy is empty by now, so
            // it has to be put on the request before the token is cleared.
            if (online) Assert.Equal("Bearer tok-1", posts[0].GetRequestHeader("Authorization"));
        }
    }
}

public class BootHandOverTests
{
    [Fact]
    public void The_boot_screen_leads_to_the_login_screen_with_the_session_started()
    {
        // This rig runs without the real screens, so the boot and casino scenes must be registered
        // here before the boot scene is loaded.
        using var rig = new SessionRig();
        BootScene.Register();
        CasinoScenes.RegisterAll();
        SceneManager.LoadScene(BootScene.Key);
        Assert.True(rig.Host.RunUntil(() => SceneManager.GetActiveScene().Key == LoginPageScene.Key, 5));
        Assert.NotNull(RemoteConfig.Instance);
        Assert.NotNull(AuthenticationWebSocketConnection.Instance);
        Assert.NotNull(LoginManager.Instance);
    }
}
