/*
 * Drives login, logout, password change and game records through a SessionRig, which scripts HTTP
 * replies and records the requests sent. LoginTests covers failed and successful logins, the steps
 * after a success and what remember-me stores. SessionRequestTests starts from a logged-in session
 * and checks the headers and bodies of later calls. Replies have to be scripted before the action
 * that triggers the request, and frames are stepped where the result arrives later.
 */
using Casino.Core;
using Engine;
using Engine.Prefs;
using Xunit;

namespace Casino.Tests.Core;

public class LoginTests
{
    /// <summary>
    /// The backend's own message is shown when there is one, even with HTTP 200 if the status is
    /// not "ok". An empty body, an empty message or a body that is not JSON falls back to
    /// LoginFailedText. Being offline wins over the scripted 401, so the last case shows
    /// NoInternetText.
    /// </summary>
    [Theory]
    [InlineData(401, """{"status":"error","message":"Wrong password","result":null}""", true, "Wrong password")]
    [InlineData(500, "", true, AuthenticationManager.LoginFailedText)]
    [InlineData(500, """{"status":"error","message":""}""", true, AuthenticationManager.LoginFailedText)]
    [InlineData(200, """{"status":"OK","message":"Status is not ok","result":{}}""", true, "Status is not ok")]
    [InlineData(200, "<html>not json</html>", true, AuthenticationManager.LoginFailedText)]
    [InlineData(401, """{"status":"error","message":"Wrong password"}""", false, LoginManager.NoInternetText)]
    public void A_failed_login_shows_its_message_and_gives_the_button_back(long status, string body, bool online, string shown)
    {
        using var rig = new SessionRig();
        rig.Online = online;
        rig.Host.StepFrame();
        rig.ReplyToLogin(status, body);
        // The button is disabled and the loading object shown first, as they would be during a
        // login; otherwise the later checks would pass even if the failure path restored neither.
        rig.Login.DisableLogInButton();
        rig.Login.EnableLoading();
        rig.LogIn();
        Assert.True(rig.Login.IsErrorShown);
        Assert.Equal(shown, rig.Login.ErrorMessage);
        Assert.True(rig.Login.IsLoginButtonInteractable);
        Assert.False(rig.Login.loadingGameObject!.ActiveSelf);
        Assert.DoesNotContain("Main_Menu", rig.ScenesLoaded);
        Assert.Equal(0, Prefs.GetInt(AuthenticationManager.LoggedInKey));
        // The error is visible right after the login and gone once 3.1 seconds have passed.
        rig.Host.Step(3.1f);
        Assert.False(rig.Login.IsErrorShown);
    }

    /// <summary>
    /// Here no HTTP status or body exists at all, unlike the scripted failures, yet the player sees
    /// the same generic text.
    /// </summary>
    [Fact]
    public void An_unreachable_backend_shows_the_generic_message()
    {
        using var rig = new SessionRig();
        rig.Http.FailConnection("POST", ApiUrls.loginUrl);
        rig.LogIn();
        Assert.Equal(AuthenticationManager.LoginFailedText, rig.Login.ErrorMessage);
    }

    [Fact]
    public void The_login_form_carries_the_typed_credentials_and_accept()
    {
        using var rig = new SessionRig();
        rig.ReplyToLogin(200, SessionRig.LoginReply());
        rig.LogIn("player 1", "p&ss=w");
        var req = rig.Http.Requests.Single(r => r.Url == ApiUrls.loginUrl);
        // Form encoding turns the space into "+", "&" into %26 and "=" into %3D; left raw, the
        // last two would split the password into extra fields.
        Assert.Equal("username=player+1&password=p%26ss%3Dw", System.Text.Encoding.ASCII.GetString(req.Body!));
        Assert.Equal("application/json", req.GetRequestHeader("Accept"));
    }

    [Fact]
    public void A_success_runs_the_post_login_sequence()
    {
        using var rig = new SessionRig();
        // 512.25 has an exact binary form, so the float in the reply can be compared with the
        // decimal 512.25 without a tolerance.
        rig.ReplyToLogin(200, SessionRig.LoginReply(balance: 512.25f));
        rig.LogIn();
        rig.Host.StepFrames(3);
        Assert.Contains("Main_Menu", rig.ScenesLoaded);
        Assert.Equal("tok-1", rig.Auth.GetAccessToken());
        Assert.Equal("1001", rig.Auth.GetUserId());
        Assert.Equal("store-1", rig.Auth.GetStoreId());
        Assert.Equal(512.25m, rig.Api.GetCoinCount());
        Assert.Equal(1, Prefs.GetInt(AuthenticationManager.LoggedInKey));
        Assert.Equal(120f, rig.Auth.GetHourlySpinTime());
    }

    /// <summary>
    /// Only the step names are compared, so adding, removing or moving a step in PostLoginSteps
    /// must be matched here.
    /// </summary>
    [Fact]
    public void The_post_login_steps_come_in_their_order()
    {
        using var rig = new SessionRig();
        var names = rig.Auth.PostLoginSteps(Engine.Services.CrashReporter.StartTransaction("t", "task")).Select(s => s.Name);
        Assert.Equal(["load_main_menu", "cloud_services", "session_socket", "jackpot_socket", "game_list", "coins",
            "missions", "leaderboards", "logged_in", "remember_me", "finish_trace",], names);
    }

    [Fact]
    public void Remember_me_keeps_the_password_only_in_the_credential_store_and_sign_out_clears_it_when_off()
    {
        using var rig = new SessionRig();
        rig.ReplyToLogin(200, SessionRig.LoginReply());
        rig.LogIn("player1", "secret1");
        Assert.Equal("player1", Prefs.GetString(AuthenticationManager.SavedEmailKey));
        Assert.Equal("secret1", CredentialStore.Get(AuthenticationManager.SavedPasswordKey));
        // Scans the stored preference values, not just one key, so the password is caught under
        // whatever key it might be written.
        Assert.DoesNotContain(rig.PrefsStore.Values, kv => kv.Value.Text == "secret1");

        // Login ran with remember-me on. Turning it off afterwards erases nothing by itself; the
        // sign-out that follows does, leaving an empty email and no stored password.
        rig.Api.isRemmemberMeOn = false;
        rig.Auth.SignOut();
        Assert.Equal("", Prefs.GetString(AuthenticationManager.SavedEmailKey));
        Assert.False(CredentialStore.Has(AuthenticationManager.SavedPasswordKey));
    }

    [Fact]
    public void With_remember_me_off_nothing_is_stored()
    {
        using var rig = new SessionRig();
        // The flag must be off before the login, because the credentials are stored while the
        // login completes.
        rig.Api.isRemmemberMeOn = false;
        rig.ReplyToLogin(200, SessionRig.LoginReply());
        rig.LogIn("player1", "secret1");
        Assert.False(Prefs.HasKey(AuthenticationManager.SavedEmailKey));
        Assert.False(CredentialStore.Has(AuthenticationManager.SavedPasswordKey));
    }

    [Fact]
    public void The_lobby_scene_loads_through_the_content_system_with_its_bundle()
    {
        using var rig = new SessionRig();
        using var content = new TestContentServer();
        content.AddBundle("Main_Menu", ["lobby"], new() { ["art.bin"] = new byte[1024] });
        rig.UseContent(content);
        rig.ReplyToLogin(200, SessionRig.LoginReply());
        rig.LogIn();
        // Loading through the content system takes a bundle download, so the test waits until the
        // scene is active instead of stepping a fixed number of frames. One bundle request shows
        // that it was fetched, and only once.
        rig.Settle(() => SceneManager.GetActiveScene().Key == "Main_Menu");
        Assert.Equal("Main_Menu", SceneManager.GetActiveScene().Key);
        Assert.Equal(1, content.BundleRequests);
    }

    /// <summary>
    /// Status 200 and an "ok" envelope are not enough: an empty token gives the generic error and
    /// the lobby is never loaded.
    /// </summary>
    [Fact]
    public void An_ok_reply_without_a_token_is_a_failure()
    {
        using var rig = new SessionRig();
        rig.ReplyToLogin(200, SessionRig.LoginReply(token: ""));
        rig.LogIn();
        Assert.Equal(AuthenticationManager.LoginFailedText, rig.Login.ErrorMessage);
        Assert.DoesNotContain("Main_Menu", rig.ScenesLoaded);
    }
}

public class SessionRequestTests
{
    /// <summary>
    /// The caller owns the returned rig and has to dispose it. The token "tok-9" is what later
    /// requests must carry as their bearer value.
    /// </summary>
    static SessionRig LoggedIn()
    {
        var rig = new SessionRig();
        rig.ReplyToLogin(200, SessionRig.LoginReply(token: "tok-9"));
        rig.LogIn();
        return rig;
    }

    /// <summary>
    /// The envelope decides, not the HTTP code: a 200 with status "error" or with an empty body
    /// leaves the password unchanged. OnPasswordResponse still fires once in all four cases, while
    /// OnPasswordChanged fires only for the first.
    /// </summary>
    [Theory]
    [InlineData(200, """{"status":"ok","message":"Password changed"}""", true)]
    [InlineData(200, """{"status":"error","message":"Old password is wrong"}""", false)]
    [InlineData(422, """{"status":"error","message":"mismatch"}""", false)]
    [InlineData(200, "", false)]
    public void A_password_change_counts_as_changed_only_when_the_envelope_says_ok(long status, string body, bool changed)
    {
        using var rig = LoggedIn();
        rig.Http.Reply("POST", ApiUrls.resetPasswordUrl, status, body);
        int responses = 0, changes = 0;
        void R() => responses++;
        void C() => changes++;
        // These events are static, so handlers left attached would outlive the test and count
        // responses raised by others; the finally block removes them even when a step throws.
        AuthenticationManager.OnPasswordResponse += R;
        AuthenticationManager.OnPasswordChanged += C;
        try
        {
            rig.Auth.ResetCredentials("secret1", "n3wpass", "n3wpass");
            rig.Host.StepFrames(3);
        }
        finally
        {
            AuthenticationManager.OnPasswordResponse -= R;
            AuthenticationManager.OnPasswordChanged -= C;
        }
        Assert.Equal(1, responses);
        Assert.Equal(changed ? 1 : 0, changes);
        var req = rig.Http.Requests[^1];
        Assert.Equal("Bearer tok-9", req.GetRequestHeader("Authorization"));
        Assert.Equal("old_password=secret1&new_password=n3wpass&new_password_confirmation=n3wpass", System.Text.Encoding.ASCII.GetString(req.Body!));
    }

    [Fact]
    public void Game_records_carry_the_api_key_the_session_token_and_json()
    {
        using var rig = LoggedIn();
        // The key sent as x-api-key comes from this RemoteConfig object, so it has to exist before
        // SetGameRecord is called.
        var rc = new SceneObject("rc").Add<RemoteConfig>();
        rc.gameRecordKey = "rec-key";
        rig.Http.Reply("POST", ApiUrls.gameRecordUrl, 201, "{}");
        rig.Auth.gameSlug = "lotto-one";
        rig.Auth.SetGameRecord(12.5m, 2, 1, 11.5m, GameRecordData.Enter);
        rig.Host.StepFrames(3);
        var req = rig.Http.Requests.Single(r => r.Url == ApiUrls.gameRecordUrl);
        Assert.Equal("rec-key", req.GetRequestHeader("x-api-key"));
        Assert.Equal("Bearer tok-9", req.GetRequestHeader("Authorization"));
        Assert.Equal("application/json", req.ContentType);
        var json = System.Text.Encoding.UTF8.GetString(req.Body!);
        Assert.Contains("\"username\":\"player1\",\"game_slug\":\"lotto-one\"", json);
        // The balance travels as a quoted string and the play count as a bare number.
        Assert.Contains("\"balance_before\":\"12.5\",\"total_played\":2", json);
    }

    [Fact]
    public void Logout_posts_the_bearer_token_and_a_session_without_token_posts_nothing()
    {
        using var rig = LoggedIn();
        rig.Http.Reply("POST", ApiUrls.logoutUrl, 200, """{"status":"ok"}""");
        rig.Auth.LogOut();
        rig.Host.StepFrames(2);
        var req = rig.Http.Requests.Single(r => r.Url == ApiUrls.logoutUrl);
        Assert.Equal("Bearer tok-9", req.GetRequestHeader("Authorization"));
        Assert.Null(req.Body);
        // With the token cleared, the second LogOut sends nothing, so the count of logout requests
        // stays at one.
        rig.Auth.ClearSession();
        rig.Auth.LogOut();
        rig.Host.StepFrames(2);
        Assert.Single(rig.Http.Requests, r => r.Url == ApiUrls.logoutUrl);
    }
}
