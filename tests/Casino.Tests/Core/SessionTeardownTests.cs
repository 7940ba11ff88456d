/*
 * Checks that a logged-in session is torn down completely and a single time, whichever way the
 * player gets back to the login scene. The theory logs in through a SessionRig, records a
 * baseline, triggers one road by its name and then runs one shared block of assertions, so a new
 * road needs both an entry in Roads and a case in the switch. The fact below it uses the real
 * screens to compare a first start with the return after a logout.
 */
using Casino.Core;
using Engine;
using Engine.Services;
using Xunit;

namespace Casino.Tests.Core;

/// <summary>Every road back to the login screen ends the whole session once: token, "/auth" and its listeners, the background rule.</summary>
public class SessionTeardownTests
{
    /// <summary>
    /// Each name must match a case in the switch below. The switch has no default, so an unmatched
    /// name would trigger nothing and fail later on the login scene count.
    /// </summary>
    public static TheoryData<string> Roads => new()
    {
        "force_logout", "game_list_failed", "lobby_gives_up", "no_internet_exit", "back_key_confirm", "refused_handshake",
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void Each_road_back_to_login_ends_the_session_once(string road)
    {
        using var rig = new SessionRig();
        rig.ReplyToLogin(200, SessionRig.LoginReply(token: "tok-9"));
        rig.LogIn();
        rig.Host.StepFrames(3);
        var auth = rig.AuthSocket;
        Assert.True(auth.Connected);
        var jackpot = rig.Sockets.Find(JackpotWebSocketConnection.Namespace)!;
        Assert.True(jackpot.Connected);
        // Subscribed only after the login has connected, so the count covers closings caused by
        // the road alone. A final value of 2 would mean the teardown ran twice.
        var closed = 0;
        AuthenticationWebSocketConnection.OnSocketDisconnect += () => closed++;
        // A baseline is needed because the rig may have loaded the login scene before the road is
        // taken; the later checks compare against this plus one.
        var loginsBefore = rig.ScenesLoaded.Count(k => k == "Login_Page");

        switch (road)
        {
            case "force_logout":
                auth.Push("force_logout");
                rig.Host.Step(AuthenticationWebSocketConnection.ForceLogoutDelay + 0.5f);
                break;
            case "game_list_failed":
                rig.Http.Reply("GET", ApiUrls.mainMenuGamesUrl, 500, "{\"status\":\"error\",\"message\":\"down\"}");
                rig.Api.StartFetchGames();
                rig.Host.Step(APICommunicationManager.FailedReturnDelay + 0.5f);
                break;
            case "lobby_gives_up":
                new SceneObject("lobby setup").Add<Casino.Lobby.ButtonSetupManager>().ExitToLogin();
                break;
            case "no_internet_exit":
                new SceneObject("no internet").Add<InternetDisconnect>().Exit();
                break;
            case "back_key_confirm":
                SceneManager.LoadScene("Main_Menu");
                new SceneObject("keys").Add<Scene_Manager>().Confirm();
                break;
            case "refused_handshake":
                // The refusal is set before the drop so that the reconnect meets it, and the
                // frames in between let the drop be handled first.
                auth.RefuseWith = "Unauthorized: invalid or missing token";
                auth.Drop();
                rig.Host.StepFrames(2);
                auth.Reconnect();
                break;
        }
        rig.Host.StepFrames(5);

        Assert.Equal("Login_Page", SceneManager.GetActiveScene().Key);
        Assert.Equal(loginsBefore + 1, rig.ScenesLoaded.Count(k => k == "Login_Page"));
        Assert.Equal("", rig.Auth.GetAccessToken());
        Assert.False(auth.Connected);
        Assert.False(auth.HasListener("balance_update"));
        Assert.False(jackpot.Connected);
        Assert.Equal(1, closed);
        if (road == "refused_handshake") Assert.Equal(AuthenticationWebSocketConnection.SessionEndedText, rig.Login.ErrorMessage);

        // The background rule ended with the session: a long stay away now changes nothing.
        Device.SetPaused(true);
        rig.Host.Step(5);
        Device.SetPaused(false);
        rig.Host.StepFrames(3);
        Assert.Equal(loginsBefore + 1, rig.ScenesLoaded.Count(k => k == "Login_Page"));
    }

    [Fact]
    public void After_a_logout_the_login_screen_opens_on_the_form_and_a_first_start_on_the_theme_choice()
    {
        using var rig = new SessionRig(realScreens: true);
        // With no logout before it, the screen opens on the theme choice; the same two flags are
        // expected the other way round after Logout.
        Assert.True(rig.Login.moodMenu!.ActiveSelf);
        Assert.False(rig.Login.loginMenu!.ActiveSelf);
        rig.ReplyToLogin(200, SessionRig.LoginReply());
        rig.LogIn();
        rig.Host.StepFrames(3);
        new SceneObject("logout").Add<LogOut>().Logout();
        rig.Host.StepFrames(5);
        Assert.Equal("Login_Page", SceneManager.GetActiveScene().Key);
        Assert.True(rig.Login.loginMenu!.ActiveSelf);
        Assert.False(rig.Login.moodMenu!.ActiveSelf);
    }
}
