/*
 * Drives a TestGameConnection over a fake socket on a virtual clock to pin down when a game
 * connection sends "init", when it gives up and which replies still reach the game. Each test
 * builds its own GameConnectionRig, sets any special rules before connecting, and then steps time
 * to just short of a limit and just past it. The limits that matter are 1 s from connecting to
 * "init", 25 s for an accepted "init" reply, the time-out given to a request, and 3 s from giving
 * up to the lobby. Replies are counted in the callbacks, so a count of 0 proves that a late one
 * was dropped.
 */
using System.Text.Json;
using Casino.Core;
using Engine.Net;
using Xunit;

namespace Casino.Tests.Core;

public class GameWebSocketConnectionTests
{
    /// <summary>
    /// Accepts only a JSON object whose "success" is the literal true; a missing argument, another
    /// kind of value, or "success" given as a string or number counts as refused.
    /// </summary>
    static bool Success(SocketArgs reply) => reply.GetJson(0) is { ValueKind: JsonValueKind.Object } o &&
                                             o.TryGetProperty("success", out var s) && s.ValueKind == JsonValueKind.True;

    [Fact]
    public void Init_goes_once_per_connect_one_second_after_it_with_a_token_only_handshake()
    {
        using var rig = new GameConnectionRig();
        var s = rig.Connect();
        Assert.Equal((GameConnectionRig.Base, "/test-game"), (s.BaseAddress, s.Namespace));
        var auth = Assert.IsType<AuthData>(Assert.Single(s.Handshakes));
        Assert.Equal((GameConnectionRig.Token, (string?)null, (string?)null), (auth.token, auth.user_id, auth.store_id));
        Assert.Equal(1, rig.Connection.Connects);

        // Two frames and 0.9 s stay under the one-second delay; the next 0.2 s crosses it.
        rig.Host.Step(0.9f);
        Assert.Empty(s.SentOf("init"));
        rig.Host.Step(0.2f);
        var init = Assert.Single(s.SentOf("init"));
        Assert.Equal("{}", init.Args.GetJson(0)!.Value.GetRawText());
        s.Reply(init, new { success = true });
        rig.Host.StepFrames(2);
        Assert.Single(rig.Connection.InitReplies);

        // A connection lost within its first second sends nothing; the next one sends its own "init".
        s.Drop();
        rig.Host.StepFrames(2);
        s.Reconnect();
        rig.Host.Step(0.5f);
        s.Drop();
        rig.Host.StepFrames(2);
        s.Reconnect();
        rig.Host.Step(3f);
        Assert.Equal(2, s.SentOf("init").Count());
        // Three connects are the first opening and two reconnections; the two "init" messages
        // belong to the first and third, as the second lasted only 0.5 s.
        Assert.Equal((3, 2), (rig.Connection.Connects, rig.Connection.Disconnects));

        // The give-up timer was cancelled by the accepted reply and reconnections arm none.
        rig.Host.Step(30f);
        Assert.False(rig.Connection.IsGivingUp);
        Assert.False(rig.Panel.ActiveSelf);
    }

    [Fact]
    public void Without_an_accepted_init_it_gives_up_with_the_panel_and_is_back_in_the_lobby_3_s_later()
    {
        using var rig = new GameConnectionRig();
        // The rig's default accepts any reply that is not empty, so the refusal below needs this
        // stricter check to leave the give-up timer running.
        rig.Connection.acceptInit = Success;
        var s = rig.Connect();
        rig.Host.Step(1.1f);
        s.Reply("init", new { success = false });   // read, but not accepted
        // 1.1 s and 23.5 s make about 24.6 s since opening, still inside the 25 s limit; the next
        // 0.5 s passes it.
        rig.Host.Step(23.5f);
        Assert.False(rig.Panel.ActiveSelf);
        rig.Host.Step(0.5f);
        Assert.True(rig.Panel.ActiveSelf);
        Assert.Equal(1, rig.Connection.GiveUps);
        Assert.False(s.Connected);   // the common rule closes the namespace on giving up
        // Giving up alone does not send "exit_game"; it goes out once, with the return to the
        // lobby.
        Assert.Empty(rig.AuthSocket.SentOf("exit_game"));

        // The give-up fell up to 0.1 s before the end of the last step, so 2.8 s more is still
        // short of the 3 s wait and another 0.3 s is beyond it.
        rig.Host.Step(2.8f);
        Assert.False(rig.BackInLobby);
        rig.Host.Step(0.3f);
        Assert.True(rig.BackInLobby);
        Assert.Single(rig.AuthSocket.SentOf("exit_game"));
    }

    [Fact]
    public void A_late_init_is_still_read_but_the_return_to_the_lobby_stays_scheduled()
    {
        using var rig = new GameConnectionRig();
        // Keeping the namespace open after the give-up is what lets the late "init" reply arrive
        // at all.
        rig.Connection.rules = new() { DisconnectsOnGiveUp = false };
        var s = rig.Connect();
        rig.Host.Step(25.1f);
        Assert.True(rig.Connection.IsGivingUp);
        s.Reply("init", new { success = true });
        rig.Host.StepFrames(2);
        Assert.Single(rig.Connection.InitReplies);
        rig.Host.Step(2f);
        rig.Connection.GiveUp();   // a second give-up does not push the return back
        Assert.False(rig.BackInLobby);
        // This makes a little over 3 s since the first give-up but only 1.1 s since the second, so
        // a restarted wait would still hold the game here.
        rig.Host.Step(1.1f);
        Assert.True(rig.BackInLobby);
        Assert.Equal(1, rig.Connection.GiveUps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_handshake_gives_up_at_once_only_where_the_game_says_so(bool givesUp)
    {
        using var rig = new GameConnectionRig();
        // With no init timer, the refused handshake is the only thing left that can end the game,
        // even over the 60 s below.
        rig.Connection.rules = new() { GivesUpOnConnectError = givesUp, InitTimeout = null };
        // Must be set before connecting, because the refusal is put on the socket as the factory
        // creates it.
        rig.Sockets.OnCreate = c => c.RefuseWith = "invalid token";
        rig.Connect();
        Assert.Equal(givesUp, rig.Connection.IsGivingUp);
        Assert.Equal(givesUp, rig.Panel.ActiveSelf);
        rig.Host.Step(60f);
        Assert.Equal(givesUp, rig.BackInLobby);
    }

    [Fact]
    public void Without_an_init_timer_or_init_the_connection_just_stays()
    {
        using var rig = new GameConnectionRig();
        rig.Connection.rules = new() { InitTimeout = null, SendsInit = false };
        var s = rig.Connect();
        rig.Host.Step(60f);
        Assert.Empty(s.Sent);
        Assert.False(rig.Connection.IsGivingUp);
        Assert.True(rig.Connection.IsSocketConnected);
    }

    [Fact]
    public void An_accepted_reply_cancels_its_time_out_and_those_of_requests_still_waiting()
    {
        using var rig = new GameConnectionRig();
        var s = rig.ConnectAndInit();
        var replies = new List<bool>();
        bool Read(SocketArgs r) { var ok = Success(r); replies.Add(ok); return ok; }

        var first = rig.Connection.Send("drop", Read, timeout: 20f);
        rig.Host.StepFrame();
        s.Reply(first.Emit!, new { success = false });   // refused: its time-out stays armed
        rig.Host.Step(10f);
        var second = rig.Connection.Send("drop", Read, timeout: 20f);
        rig.Host.StepFrame();
        s.Reply(second.Emit!, new { success = true });
        // Another 30 s takes the first request to about 40 s and the second to about 30 s, both
        // far past their 20 s, so a timer left armed would have fired.
        rig.Host.Step(30f);
        Assert.Equal([false, true], replies);
        Assert.False(first.TimedOut);
        Assert.False(rig.Connection.IsGivingUp);
    }

    [Fact]
    public void A_request_unanswered_in_time_gives_up_and_its_late_reply_is_ignored()
    {
        using var rig = new GameConnectionRig();
        rig.ConnectAndInit();
        var read = 0;
        var request = rig.Connection.Send("deal:card", _ => { read++; return true; }, timeout: 25f);
        rig.Host.Step(24.9f);
        Assert.False(rig.Connection.IsGivingUp);
        rig.Host.Step(0.2f);
        Assert.True(request.TimedOut);
        Assert.True(rig.Panel.ActiveSelf);

        // Closed on giving up: the pending acknowledgement failed and nothing reaches the game.
        Assert.Equal(SocketEmitStatus.Disconnected, request.Emit!.Status);
        Assert.Equal(0, read);
        rig.Host.Step(3f);
        Assert.True(rig.BackInLobby);
        Assert.Single(rig.AuthSocket.SentOf("exit_game"));
    }

    [Fact]
    public void A_reply_after_the_time_out_is_ignored_while_the_game_leaves_and_a_game_may_handle_its_own_time_out()
    {
        using var rig = new GameConnectionRig();
        rig.Connection.rules = new() { DisconnectsOnGiveUp = false };
        var s = rig.ConnectAndInit();
        var read = 0;
        var timedOut = 0;
        var request = rig.Connection.Send("ticket:buy", _ => { read++; return true; }, timeout: 5f, onTimeout: () => timedOut++);
        rig.Host.Step(5.1f);
        Assert.Equal(1, timedOut);
        Assert.False(rig.Connection.IsGivingUp);   // the game's own handler ran instead of the give-up
        // The namespace is still open here, so the reply is delivered; it is the request's expired
        // state that keeps it from the callback.
        s.Reply(request.Emit!, new { success = true });
        rig.Host.StepFrames(2);
        Assert.Equal(0, read);

        // Once leaving, no reply reaches the game.
        var other = rig.Connection.Send("hit:card", _ => { read++; return true; });
        rig.Connection.GiveUp();
        // This request has no time-out of its own, so only the connection's leaving state can stop
        // the reply.
        s.Reply(other.Emit!, new { success = true });
        rig.Host.StepFrames(2);
        Assert.Equal(0, read);
    }

    [Fact]
    public void A_reply_the_game_fails_to_read_gives_up()
    {
        using var rig = new GameConnectionRig();
        var s = rig.ConnectAndInit();
        // The callback throws on a successful reply, and the connection has to turn that into a
        // give-up with the panel shown.
        rig.Connection.Send("stand:card", _ => throw new FormatException("bad reply"));
        rig.Host.StepFrame();
        s.Reply("stand:card", new { success = true });
        rig.Host.StepFrames(2);
        Assert.True(rig.Connection.IsGivingUp);
        Assert.True(rig.Panel.ActiveSelf);
    }

    [Fact]
    public void A_request_lost_with_the_connection_is_left_to_its_time_out_and_reconnecting_waits_for_the_network()
    {
        using var rig = new GameConnectionRig();
        var s = rig.ConnectAndInit();
        var read = 0;
        var request = rig.Connection.Send("place:bet", _ => { read++; return true; }, timeout: 20f);
        rig.Host.StepFrame();
        s.Drop();
        rig.Host.StepFrames(2);
        Assert.Equal(SocketEmitStatus.Disconnected, request.Emit!.Status);
        Assert.Equal(1, rig.Connection.Disconnects);
        // Losing the connection fails the acknowledgement at once, yet neither that nor the drop
        // itself ends the game.
        Assert.False(rig.Connection.IsGivingUp);

        // The game closes the namespace on a network loss and runs the connect routine again when it returns.
        rig.Connection.SocketDisconnectMethod();
        rig.Online = false;
        rig.Connection.Open();
        rig.Host.Step(10f);
        // The connect routine has been running for 10 s, but while the network is away it creates
        // no second game socket.
        Assert.Single(rig.Sockets.Created, c => c.Namespace == "/test-game");
        rig.Online = true;
        rig.Host.StepFrames(2);
        var again = rig.Socket;
        Assert.NotSame(s, again);
        Assert.True(again.Connected);

        // The old request's time-out still ends the game; its reply never reaches it.
        rig.Host.Step(10f);
        // The request is now just over 20 s old, 10 s offline and 10 s on the new socket. The new
        // connection's own 25 s init timer is not yet due, so the give-up comes from the request.
        Assert.True(request.TimedOut);
        Assert.True(rig.Connection.IsGivingUp);
        Assert.Equal(0, read);
    }

    [Fact]
    public void Reconnecting_arms_a_new_init_timer()
    {
        using var rig = new GameConnectionRig();
        var s = rig.ConnectAndInit();
        rig.Connection.SocketDisconnectMethod();
        // Running the connect routine again starts a fresh 25 s limit although the first "init"
        // was accepted, unlike a reconnection of the same socket, which arms none. No reply is
        // given this time, so 24.5 s passes quietly and 0.6 s more gives up.
        rig.Connection.Open();
        rig.Host.StepFrames(2);
        Assert.NotSame(s, rig.Socket);
        rig.Host.Step(24.5f);
        Assert.False(rig.Connection.IsGivingUp);
        rig.Host.Step(0.6f);
        Assert.True(rig.Connection.IsGivingUp);
    }

    [Fact]
    public void Leaving_the_scene_closes_the_namespace()
    {
        using var rig = new GameConnectionRig();
        var s = rig.ConnectAndInit();
        // A direct return skips the 3 s wait of a give-up, so two frames are enough to reach the
        // lobby.
        rig.Connection.ReturnToMainMenu();
        rig.Host.StepFrames(2);
        Assert.True(rig.BackInLobby);
        Assert.False(s.Connected);
        Assert.Single(rig.AuthSocket.SentOf("exit_game"));
    }
}
