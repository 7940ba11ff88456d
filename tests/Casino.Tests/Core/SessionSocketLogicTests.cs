/*
 * Tests how a session ends and what it keeps, by calling the session object's handlers directly
 * instead of pushing socket messages. A forced logout or a long stay in the background clears the
 * token and leads back to the login scene, and the rig's list of loaded scenes shows whether and
 * how often that happened. The other tests cover the remote settings' fallbacks, the connection
 * type sent on entering a game, and balance updates. Time comes from the host's clock, so the
 * ten-second waits are stepped, not slept.
 */
using Casino.Core;
using Engine;
using Engine.Services;
using Xunit;

namespace Casino.Tests.Core;

public class BackToLoginTests
{
    static SessionRig LoggedIn(out RemoteConfig rc)
    {
        var rig = new SessionRig();
        rc = new SceneObject("rc").Add<RemoteConfig>();
        rig.ReplyToLogin(200, SessionRig.LoginReply());
        rig.LogIn();
        rig.Host.StepFrames(2);
        // Drops the scenes loaded while logging in, so that a later "Login_Page" entry can only
        // come from the return under test.
        rig.ScenesLoaded.Clear();
        return rig;
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 2f)]
    public void Force_logout_shows_the_pop_up_and_returns_to_login_after_ten_seconds(bool landscape, float scale)
    {
        using var rig = LoggedIn(out _);
        var popUp = new SceneObject("popup");
        // The return to login replaces the scene; without this the pop-up would go with it and its
        // final state could not be checked.
        SceneObject.KeepAcrossScenes(popUp);
        popUp.SetActive(false);
        rig.Session.popUp = popUp;
        rig.Session.isLandscape = landscape;
        rig.Session.HandleForceLogout();
        Assert.True(popUp.ActiveSelf);
        Assert.Equal(scale, popUp.Transform.LocalScale.X);
        // The token is gone at once, ten seconds before the scene changes.
        Assert.Equal("", rig.Auth.GetAccessToken());
        rig.Host.Step(9.9f);
        Assert.DoesNotContain("Login_Page", rig.ScenesLoaded);
        rig.Host.Step(0.2f);
        rig.Host.StepFrames(2);
        Assert.Single(rig.ScenesLoaded, "Login_Page");
        Assert.False(popUp.ActiveSelf);
    }

    [Fact]
    public void Ok_reached_by_the_button_and_the_scheduled_call_runs_once()
    {
        using var rig = LoggedIn(out _);
        // A value other than 1, so the last assertions prove that the return resets the time
        // scale.
        Time.TimeScale = 0.5f;
        rig.Session.HandleForceLogout();
        rig.Host.Step(2f);
        rig.Session.Ok();
        rig.Session.Ok();
        // Runs past the ten-second mark, where the scheduled call would load the login scene a
        // second time if Ok did not guard against it.
        rig.Host.Step(12f);
        Assert.Single(rig.ScenesLoaded, "Login_Page");
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Analytics.IsCollecting);
    }

    /// <summary>
    /// The comparison is strict: 31 s away against a threshold of 30 ends the session, exactly 30 s
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(30f, 31f, true)]
    [InlineData(30f, 30f, false)]
    // Before the remote settings arrive the threshold is 0: any stay ends the session.
    [InlineData(0f, 1f, true)]
    public void A_background_stay_longer_than_the_threshold_ends_the_session(float threshold, float away, bool ends)
    {
        using var rig = LoggedIn(out var rc);
        rc.gameRefreshThreshold = threshold;
        // Being in a game gives the test a second sign: IsInGame must be cleared when the session
        // ends and stay set when it goes on.
        rig.Session.EmitGameEnter();
        Device.SetPaused(true);
        rig.Host.Step(away);
        Device.SetPaused(false);
        rig.Host.StepFrames(2);
        Assert.Equal(ends, rig.ScenesLoaded.Contains("Login_Page"));
        Assert.Equal(!ends, rig.Session.IsInGame);
        Assert.Equal(ends ? "" : "tok-1", rig.Auth.GetAccessToken());
    }

    [Fact]
    public void Before_the_first_login_a_return_from_the_background_does_nothing()
    {
        using var rig = new SessionRig();
        Device.SetPaused(true);
        rig.Host.Step(5);
        Device.SetPaused(false);
        rig.Host.StepFrames(2);
        // The first entry is the login screen the rig itself opens, so it is skipped.
        Assert.DoesNotContain("Login_Page", rig.ScenesLoaded.Skip(1));
    }

    [Fact]
    public void Remote_settings_lacking_the_threshold_leave_it_at_zero()
    {
        using var rig = new SessionRig();
        var rc = new SceneObject("rc").Add<RemoteConfig>();
        // Starts from a non-zero value, so the zero below shows that Apply overwrites it and does
        // not merely leave it alone.
        rc.gameRefreshThreshold = 5;
        rc.Apply(RemoteConfigValues.Empty);
        Assert.Equal(0f, rc.GetRefreshThreshold());
        Assert.Equal("", rc.GetGameRecordKey());
        Assert.Equal("production", rc.GetEnvName());
    }

    [Fact]
    public void Connection_type_turns_reconnect_after_a_disconnect_and_connect_after_leaving()
    {
        using var rig = LoggedIn(out _);
        rig.Session.HandleConnect();
        rig.Session.EmitGameEnter();
        // Losing the connection while in a game switches the type to "reconnect"; leaving the game
        // sets it back, so the next entry counts as new.
        rig.Session.HandleDisconnect();
        Assert.Equal("reconnect", rig.Session.CurrentConnectionType);
        rig.Session.EmitGameExit();
        Assert.Equal("connect", rig.Session.CurrentConnectionType);
        Assert.False(rig.Session.IsInGame);
    }

    [Fact]
    public void A_balance_push_sets_the_coins_and_raises_the_event_once()
    {
        using var rig = LoggedIn(out _);
        var raised = 0;
        void H() => raised++;
        AuthenticationWebSocketConnection.BalanceUpdate += H;
        try
        {
            AuthenticationWebSocketConnection.HandleBalanceUpdate(new Balance { balance = 250.5m });
            // A null balance is ignored: the coins keep 250.5 and the event count stays at 1.
            AuthenticationWebSocketConnection.HandleBalanceUpdate(null);
        }
        finally { AuthenticationWebSocketConnection.BalanceUpdate -= H; }
        Assert.Equal(250.5m, rig.Api.GetCoinCount());
        Assert.Equal(1, raised);
    }
}
