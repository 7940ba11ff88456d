/*
 * Checks how the session's "/auth" socket follows login, play, lost connections and logout, using
 * a fake socket and a virtual clock. Each test starts from a logged-in rig, then drops, reconnects
 * or pushes on the fake, and reads back the handshakes and emits it recorded. Frames are stepped
 * after most of these actions so that the session can react before the asserts. The recorded emits
 * pile up over a whole test, so a count covers everything sent on that socket so far.
 */
using System.Text.Json;
using Casino.Core;
using Xunit;

namespace Casino.Tests.Core;

public class SessionSocketTests
{
    /// <summary>
    /// The login reply must be scripted before LogIn, which posts and steps frames at once. User
    /// "1001" and store "store-1", expected in the handshake, are defaults of LoginReply; the
    /// caller disposes the rig.
    /// </summary>
    static SessionRig LoggedIn()
    {
        var rig = new SessionRig();
        rig.ReplyToLogin(200, SessionRig.LoginReply(token: "tok-7"));
        rig.LogIn();
        rig.Host.StepFrames(3);
        return rig;
    }

    /// <summary>
    /// Null when the emit has no first argument; an object without connectionType throws instead,
    /// which also fails the test.
    /// </summary>
    static string? ConnectionTypeOf(Engine.Net.SocketEmit e) =>
        e.Args.GetJson(0)?.GetProperty("connectionType").GetString();

    [Fact]
    public void Login_opens_auth_with_the_full_handshake_and_sends_login_once()
    {
        using var rig = LoggedIn();
        var s = rig.AuthSocket;
        Assert.Equal(ApiUrls.webSocket, s.BaseAddress);
        // Single also proves that one handshake was made up to here; going through JSON lets the
        // fields be read by name.
        var hs = JsonSerializer.SerializeToElement(s.Handshakes.Single());
        Assert.Equal("tok-7", hs.GetProperty("token").GetString());
        Assert.Equal("1001", hs.GetProperty("user_id").GetString());
        Assert.Equal("store-1", hs.GetProperty("store_id").GetString());
        Assert.Single(s.SentOf("login"));
        Assert.Equal("{}", s.LastSent("login")!.Args.GetJson(0)!.Value.GetRawText());
        // The reconnect makes a second handshake but must not repeat "login".
        s.Drop();
        rig.Host.StepFrames(2);
        s.Reconnect();
        rig.Host.StepFrames(3);
        Assert.Single(s.SentOf("login"));
        Assert.Equal(2, s.Handshakes.Count);
    }

    [Fact]
    public void A_reconnect_inside_a_game_announces_the_game_again_with_reconnect()
    {
        using var rig = LoggedIn();
        var s = rig.AuthSocket;
        rig.Session.EmitGameEnter();
        rig.Host.StepFrame();
        Assert.Equal("connect", ConnectionTypeOf(s.LastSent("enter_game")!));
        s.Drop();
        rig.Host.StepFrames(2);
        s.Reconnect();
        rig.Host.StepFrames(2);
        Assert.Equal(2, s.SentOf("enter_game").Count());
        Assert.Equal("reconnect", ConnectionTypeOf(s.LastSent("enter_game")!));
        rig.Session.EmitGameExit();
        Assert.Single(s.SentOf("exit_game"));
        Assert.Equal(0, s.LastSent("exit_game")!.Args.Count);
        // Leaving ends the reconnect state: the next entry says "connect" although the last one
        // said "reconnect".
        rig.Session.EmitGameEnter();
        Assert.Equal("connect", ConnectionTypeOf(s.LastSent("enter_game")!));
    }

    [Fact]
    public void A_game_left_or_a_balance_asked_for_while_the_socket_is_down_is_told_once_it_is_back()
    {
        using var rig = LoggedIn();
        var s = rig.AuthSocket;
        rig.Session.EmitGameEnter();
        s.Drop();
        rig.Host.StepFrames(2);
        rig.Session.EmitGameExit();
        rig.Session.RequestBalance();
        rig.Host.StepFrame();
        // Filtered on Succeeded, so an attempt recorded as failed while the socket is down would
        // not count as told.
        Assert.DoesNotContain(s.SentOf("exit_game"), e => e.Succeeded);
        s.Reconnect();
        rig.Host.StepFrames(2);
        Assert.Single(s.SentOf("exit_game"), e => e.Succeeded);
        Assert.Single(s.SentOf("enter_game"));
        // Asked again while down and inside another game by the time it is back: the balance only.
        rig.Session.EmitGameEnter();
        s.Drop();
        rig.Host.StepFrames(2);
        rig.Session.RequestBalance();
        s.Reconnect();
        rig.Host.StepFrames(2);
        // This count spans both outages: balance was requested twice, yet one get_balance
        // succeeded in all, the first reconnect having delivered exit_game.
        Assert.Single(s.SentOf("get_balance"), e => e.Succeeded);
        Assert.Single(s.SentOf("exit_game"));
    }

    [Fact]
    public void A_balance_push_reaches_the_coin_count()
    {
        using var rig = LoggedIn();
        rig.AuthSocket.Push("balance_update", new { balance = 250.5 });
        // Neither an empty nor a malformed push may throw or disturb the 250.5 already taken,
        // which differs from the 512.25 of the login.
        rig.AuthSocket.Push("balance_update");
        rig.AuthSocket.Push("balance_update", "not an object");
        rig.Host.StepFrames(2);
        Assert.Equal(250.5m, rig.Api.GetCoinCount());
    }

    [Fact]
    public void A_pushed_force_logout_ends_at_the_login_screen_and_the_next_login_opens_a_fresh_socket()
    {
        using var rig = LoggedIn();
        var first = rig.AuthSocket;
        rig.Session.EmitGameEnter();
        first.Drop();
        rig.Host.StepFrames(2);
        first.Reconnect();
        rig.Host.StepFrames(2);
        first.Push("force_logout", new { });
        rig.Host.StepFrames(2);
        Assert.Equal("", rig.Auth.GetAccessToken());
        // The rig loaded Login_Page when it was built, so without clearing, the check below would
        // pass on that old entry.
        rig.ScenesLoaded.Clear();
        rig.Host.Step(10.1f);
        rig.Host.StepFrames(2);
        Assert.Contains("Login_Page", rig.ScenesLoaded);

        rig.ReplyToLogin(200, SessionRig.LoginReply(token: "tok-8"));
        rig.LogIn();
        rig.Host.StepFrames(3);
        var second = rig.AuthSocket;
        Assert.NotSame(first, second);
        // The old socket must be both closed and unhooked, or a late push on it could still act on
        // the new session.
        Assert.False(first.Connected);
        Assert.False(first.HasListener("force_logout"));
        Assert.Equal("tok-8", JsonSerializer.SerializeToElement(second.Handshakes.Single()).GetProperty("token").GetString());
        Assert.Single(second.SentOf("login"));
        // The game the old session was in when it ended is not announced by the new one.
        Assert.Empty(second.SentOf("enter_game"));
        rig.Session.EmitGameEnter();
        Assert.Equal("connect", ConnectionTypeOf(second.LastSent("enter_game")!));
    }

    [Fact]
    public void Logout_close_removes_the_listeners_and_disconnects()
    {
        using var rig = LoggedIn();
        var s = rig.AuthSocket;
        rig.Session.SocketDisconnectMethod();
        Assert.False(s.Connected);
        Assert.False(s.HasListener("balance_update"));
        Assert.False(rig.Session.IsSocketConnected);
        rig.Session.EmitGameEnter(); // no socket: logged, not thrown
    }
}
