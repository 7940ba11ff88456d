/*
 * Exercises a slot connection against a fake socket on a virtual clock, so time-outs of many
 * seconds run without waiting. Each test builds its own SlotRig, connects, usually pushes an
 * "init" fixture, then calls the connection or pushes and replies from the server's side. Nothing
 * the fake socket is given is asserted on until the host has been stepped, which is why frames are
 * stepped between an action and its check. Results are read from three places: the emits the
 * socket recorded, the event counts and missions kept by the rig, and the connection's own state.
 */
using System.Text.Json;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.Feluvan;
using Casino.Slots.Titles.Vintorra;
using Casino.Slots.Titles.Virtanel;
using Engine.Net;
using Xunit;

namespace Casino.Tests.Slots;

public class SlotWebSocketConnectionTests
{
    /// <summary>
    /// Reads the first argument of an emit as JSON. An emit without one throws here, so a test
    /// fails at the read instead of comparing nothing.
    /// </summary>
    static JsonElement Body(SocketEmit e) => e.Args.GetJson(0)!.Value;

    /// <summary>
    /// Gives null when the body has no id, so two bodies without ids would compare as equal; tests
    /// that rest on an id being present must check that too.
    /// </summary>
    static string? RequestId(SocketEmit e) => Body(e).TryGetProperty("requestId", out var id) ? id.GetString() : null;

    [Fact]
    public void Connects_to_the_slug_namespace_and_keeps_only_the_first_init()
    {
        using var rig = new SlotRig();
        var s = rig.ConnectAndInit();
        Assert.Equal(SlotRig.Base, s.BaseAddress);
        Assert.Equal("/pandrevi", s.Namespace);
        // One handshake up to here: waiting for "init" does not make the connection dial again.
        Assert.Single(s.Handshakes);
        Assert.Equal(1, rig.Times("ConnectionEstablished"));
        Assert.Equal(1, rig.Times("InitialAPIData"));
        Assert.True(rig.Connection.initialResponseReceived);
        Assert.Equal(1000, rig.Connection.slotInitialization.userBalance);
        Assert.Empty(s.Sent);   // nothing is sent on connect

        // Drops, reconnects and pushes a second "init". The connection events count again, while
        // InitialAPIData must stay at one.
        rig.Reconnect(s);
        Assert.Equal(1, rig.Times("ConnectionLost"));
        Assert.Equal(2, rig.Times("ConnectionEstablished"));
        Assert.Equal(1, rig.Times("InitialAPIData"));
        // Longer than the 15 seconds allowed for set-up, so a set-up time-out still running after
        // either "init" would show up as an APIError.
        rig.Host.Step(20);
        Assert.Equal(0, rig.Times("APIError"));
    }

    [Theory]
    [InlineData("vintorra", "init-vintorra")]
    [InlineData("virtanel", "init-virtanel")]
    public void Vintorra_and_Virtanel_keep_their_own_set_up(string slug, string fixture)
    {
        using var rig = new SlotRig();
        rig.ConnectAndInit(slug, fixture);
        Assert.Equal(1, rig.Times("InitialAPIData"));
        // These two titles fill a record of their own, so the balance has to be read from the one
        // that belongs to the slug.
        var balance = slug == "vintorra" ? rig.Connection.slotInitializationVintorra.userBalance : rig.Connection.slotInitializationVirtanel.userBalance;
        Assert.Equal(1000, balance);
        // The common record keeps its default of zero, which shows that the title's "init" was not
        // also read into it.
        Assert.Equal(0, rig.Connection.slotInitialization.userBalance);
    }

    /// <summary>
    /// The steps bracket both limits: nothing at 14.8 seconds, the error by 15.2, the scene still
    /// open at 17.8 and gone by 18.3. The few frames spent connecting are why the checks stand a
    /// little off the exact limits.
    /// </summary>
    [Fact]
    public void Without_init_in_15_seconds_the_scene_gives_up_and_leaves_3_seconds_later()
    {
        using var rig = new SlotRig();
        rig.Connect();
        rig.Host.Step(14.8f);
        Assert.Equal(0, rig.Times("APIError"));
        rig.Host.Step(0.4f);
        Assert.Equal(1, rig.Times("APIError"));
        rig.Host.Step(2.6f);
        Assert.Equal(0, rig.LeftGame);
        rig.Host.Step(0.5f);
        Assert.Equal(1, rig.LeftGame);
    }

    [Fact]
    public void An_init_that_cannot_be_read_fails_the_set_up_at_once()
    {
        using var rig = new SlotRig();
        var s = rig.Connect();
        // A payload the connection fails to read. The error must come within two frames, not after
        // the 15 seconds that a missing "init" takes.
        s.Push("init", new byte[] { 0x93, 0x01 });
        rig.Host.StepFrames(2);
        Assert.Equal(1, rig.Times("APIError"));
        Assert.Equal(0, rig.Times("InitialAPIData"));
        // Just past the 3 seconds between the error and leaving the game, the same delay as after
        // a set-up time-out.
        rig.Host.Step(3.1f);
        Assert.Equal(1, rig.LeftGame);
        rig.Host.Step(15);
        Assert.Equal(1, rig.Times("APIError"));   // the set-up time-out was cancelled
    }

    [Fact]
    public void A_spin_before_init_is_held_and_sent_when_init_arrives_with_its_time_out_from_then()
    {
        using var rig = new SlotRig();
        var s = rig.Connect();
        rig.Connection.Spin(20, 20, 0, false, 0);
        // These five seconds must not count against the spin. Were its time-out running from the
        // call, the repeat would go out about 10 seconds after "init" and the check at 14.5 would
        // find two sends.
        rig.Host.Step(5);
        Assert.Empty(s.SentOf("spin"));
        s.Push("init", Fixtures.Bytes("init"));
        rig.Host.StepFrames(2);
        var spin = Assert.Single(s.SentOf("spin"));
        Assert.Equal(20f, Body(spin).GetProperty("betAmount").GetSingle());
        // An unused field is left out of the body altogether, not sent as zero.
        Assert.False(Body(spin).TryGetProperty("betLevel", out _));
        rig.Host.Step(14.5f);
        Assert.Single(s.SentOf("spin"));
        // 14.5 + 0.6 = 15.1 seconds after "init": the first time-out sends the spin again without
        // raising an error.
        rig.Host.Step(0.6f);
        Assert.Equal(2, s.SentOf("spin").Count());
        rig.Host.Step(14.8f);
        Assert.Equal(0, rig.Times("OnSpinAPIError"));
        // 15.1 + 14.8 + 0.3 = 30.2 seconds: the second time-out has run out too, and only now is
        // the spin given up.
        rig.Host.Step(0.3f);
        Assert.Equal(1, rig.Times("OnSpinAPIError"));
    }

    [Fact]
    public void An_accepted_reply_is_kept_acknowledged_and_reported()
    {
        using var rig = new SlotRig();
        var s = rig.ConnectAndInit();
        rig.Connection.Spin(20, 20, 0, false, 0);
        rig.Host.StepFrame();
        Assert.Empty(s.SentOf("spin-ack"));
        s.Reply("spin", Fixtures.Bytes("spin"));
        rig.Host.StepFrames(2);
        Assert.Equal(1, rig.Times("OnSpinData"));
        // The event carries the very instance the connection keeps, so a listener and a later
        // GetSpinData call see the same record.
        Assert.Same(rig.Connection.GetSpinData(), rig.LastSpinReply!.As<SlotAPIResponse>());
        Assert.True(rig.Connection.GetSpinData()!.data!.success);
        Assert.True(Body(Assert.Single(s.SentOf("spin-ack"))).GetProperty("ack").GetBoolean());
        var mission = Assert.Single(rig.Missions);
        Assert.Equal(("playGame", "pandrevi", "slots"), (mission.eventId, mission.gameSlug, mission.gameCategory));
        // The mission amount is the win total of the reply, not the bet of 20.
        Assert.Equal(rig.Connection.spinResponse!.data!.spinDetails.win.total, mission.amount);
        Assert.False(rig.Connection.HasSpinRequest);
        // Passes the 15-second limit to prove that the accepted reply also ended the spin's
        // time-out.
        rig.Host.Step(20);
        Assert.Equal(0, rig.Times("OnSpinAPIError"));
    }

    /// <summary>
    /// A refusal is a readable reply whose data says success is false. Listeners still get it
    /// through OnSpinData and must check that flag themselves; only the acknowledgement and the
    /// mission event are held back.
    /// </summary>
    [Fact]
    public void A_refused_spin_raises_its_data_without_acknowledgement_or_mission_event()
    {
        using var rig = new SlotRig();
        var s = rig.ConnectAndInit();
        rig.Connection.Spin(20, 20, 0, false, 0);
        rig.Host.StepFrame();
        s.Reply("spin", Fixtures.Bytes("spin-refused"));
        rig.Host.StepFrames(2);
        Assert.Equal(1, rig.Times("OnSpinData"));
        Assert.False(rig.LastSpinReply!.As<SlotAPIResponse>()!.data!.success);
        Assert.Empty(s.SentOf("spin-ack"));
        Assert.Empty(rig.Missions);
    }

    /// <summary>
    /// All three cases must end alike: a reply with nothing in it, or with plain text, counts as no
    /// reply and leaves the time-out running. "no reply" matches neither condition below, so
    /// nothing is sent back for it.
    /// </summary>
    [Theory]
    [InlineData("no reply")]
    [InlineData("empty reply")]
    [InlineData("text reply")]
    public void Spin_replies_without_a_payload_end_through_the_time_out(string reply)
    {
        using var rig = new SlotRig();
        var s = rig.ConnectAndInit();
        rig.Connection.Spin(20, 20, 0, false, 0);
        rig.Host.StepFrame();
        if (reply == "empty reply") s.Reply("spin");
        if (reply == "text reply") s.Reply("spin", "oops");
        rig.Host.Step(15.1f);
        Assert.Equal(2, s.SentOf("spin").Count());   // asked for once more, then given up
        if (reply == "empty reply") s.Reply("spin");
        if (reply == "text reply") s.Reply("spin", "oops");
        // Brings the total to 30.1 seconds, past the time-out of the repeated send.
        rig.Host.Step(15f);
        Assert.Equal(0, rig.Times("OnSpinData"));
        Assert.Equal(1, rig.Times("OnSpinAPIError"));
        // Text in place of a payload is ignored, whereas a binary payload that cannot be read
        // raises APIError and closes the scene.
        Assert.Equal(0, rig.Times("APIError"));
        // Giving up reports the error but keeps the request, so that a later spin or reconnection
        // can ask for it again.
        Assert.True(rig.Connection.HasSpinRequest);
    }

    [Fact]
    public void A_spin_reply_that_cannot_be_read_fails_like_the_set_up()
    {
        using var rig = new SlotRig();
        var s = rig.ConnectAndInit();
        rig.Connection.Spin(20, 20, 0, false, 0);
        rig.Host.StepFrame();
        // Binary like a real reply, unlike the ignored text, but unreadable as a spin record. It
        // therefore takes the fatal road: APIError, then the scene is left 3 seconds later.
        s.Reply("spin", new byte[] { 0x81, 0xa4, (byte)'d', (byte)'a', (byte)'t', (byte)'a', 0x05 });
        rig.Host.StepFrames(2);
        Assert.Equal(1, rig.Times("APIError"));
        rig.Host.Step(3.1f);
        Assert.Equal(1, rig.LeftGame);
    }

    [Fact]
    public void A_spin_lost_in_a_disconnection_is_sent_once_more_after_the_next_init_with_the_same_id()
    {
        using var rig = new SlotRig();
        var s = rig.ConnectAndInit();
        // Bets by line: with zero as the first argument and 0.5 as the last, the body carries
        // lineBetAmt and no betAmount.
        rig.Connection.Spin(0, 20, 0, false, 0.5m);
        rig.Host.StepFrame();
        var first = Assert.Single(s.SentOf("spin"));
        rig.Reconnect(s);
        rig.Host.StepFrames(3);
        var spins = s.SentOf("spin").ToList();
        Assert.Equal(2, spins.Count);
        // Compares the whole body, id included, since the repeat must be the same request and not
        // a new spin at the same stake.
        Assert.Equal(Body(first).GetRawText(), Body(spins[1]).GetRawText());
        // Equal bodies could both lack an id; this makes sure there is one.
        Assert.NotNull(RequestId(first));
        Assert.False(Body(spins[1]).TryGetProperty("betAmount", out _));
        Assert.Equal(0.5f, Body(spins[1]).GetProperty("lineBetAmt").GetSingle());

        // Answers the second send in particular, the one made after the reconnection.
        s.Reply(spins[1], Fixtures.Bytes("spin"));
        rig.Host.StepFrames(2);
        Assert.Equal(1, rig.Times("OnSpinData"));
        // Once answered, the spin is no longer pending, so another "init" must not send it a third
        // time.
        rig.Reconnect(s);
        Assert.Equal(2, s.SentOf("spin").Count());
    }

    /// <summary>
    /// Covers a reply to the repeat alone and replies to both sends. The vintorra row takes the
    /// title's own spin call and the longer time-out.
    /// </summary>
    [Theory]
    [InlineData("pandrevi", false)]
    [InlineData("pandrevi", true)]
    [InlineData("vintorra", true)]
    public void A_spin_reply_lost_on_a_connection_that_stays_up_is_asked_for_once_more_and_played_once(string slug, bool firstAnswersLate)
    {
        using var rig = new SlotRig();
        var vintorra = slug == "vintorra";
        var s = vintorra ? rig.ConnectAndInit(slug, "init-vintorra") : rig.ConnectAndInit();
        if (vintorra) rig.Connection.SpinVintorra(10, false);
        else rig.Connection.Spin(20, 20, 0, false, 0);
        rig.Host.StepFrame();
        var first = Assert.Single(s.SentOf("spin"));
        var timeout = vintorra ? SlotWebSocketConnection.LongSpinTimeoutSeconds : SlotWebSocketConnection.SpinTimeoutSeconds;
        // The two steps straddle the time-out: one send 0.1 seconds before it, a second one 0.1
        // seconds after.
        rig.Host.Step(timeout - 0.1f);
        Assert.Single(s.SentOf("spin"));
        rig.Host.Step(0.2f);
        var again = s.SentOf("spin").Last();
        // Last would return the first emit if nothing had been sent again, and the body comparison
        // below would then pass for no reason.
        Assert.NotSame(first, again);
        Assert.Equal(Body(first).GetRawText(), Body(again).GetRawText());
        Assert.Equal(0, rig.Times("OnSpinAPIError"));

        // The server answers the repeated id with the reply it kept; the first send's answer, if it comes, is dropped.
        var reply = Fixtures.Bytes(vintorra ? "spin-vintorra" : "spin");
        s.Reply(again, reply);
        if (firstAnswersLate) s.Reply(first, reply);
        rig.Host.StepFrames(3);
        Assert.Equal(1, rig.Times("OnSpinData"));
        Assert.Single(s.SentOf("spin-ack"));
        Assert.Single(rig.Missions);
        Assert.False(rig.Connection.HasSpinRequest);
        // Room for a further repeat and a giving up, had either time-out been left running.
        rig.Host.Step(2 * timeout);
        Assert.Equal(0, rig.Times("OnSpinAPIError"));
        Assert.Equal(2, s.SentOf("spin").Count());
    }

    [Fact]
    public void A_spin_given_up_is_asked_for_again_by_the_next_spin_of_the_same_bet_and_not_by_another_bet()
    {
        using var rig = new SlotRig();
        var s = rig.ConnectAndInit();
        rig.Connection.Spin(20, 20, 0, false, 0);
        rig.Host.StepFrame();
        // Kept as text to compare with the body of the later spin, id and all.
        var given = Body(s.SentOf("spin").First()).GetRawText();
        // Two time-outs of 15 seconds: the first repeats the send, the second gives the spin up.
        rig.Host.Step(30.1f);
        Assert.Equal(1, rig.Times("OnSpinAPIError"));

        rig.Connection.Spin(20, 20, 0, false, 0);
        rig.Host.StepFrame();
        // The same bet reuses the id given up earlier, so the server can tell that it is the same
        // spin.
        Assert.Equal(given, Body(s.LastSent("spin")!).GetRawText());
        // Asked for again, it is again asked once more at its time-out before it is given up.
        rig.Host.Step(15.1f);
        // Four sends: the first and its repeat, then the player's second try and its repeat. The
        // error count is still one because the second try has used only its first time-out.
        Assert.Equal(4, s.SentOf("spin").Count());
        Assert.Equal(1, rig.Times("OnSpinAPIError"));
        rig.Host.Step(15f);
        Assert.Equal(2, rig.Times("OnSpinAPIError"));

        // Another stake is a new spin and must get a new id, or it would be taken for the one
        // given up.
        rig.Connection.Spin(10, 20, 0, false, 0);
        rig.Host.StepFrame();
        Assert.NotEqual(RequestId(s.SentOf("spin").First()), RequestId(s.LastSent("spin")!));
    }

    [Fact]
    public void A_spin_timed_out_while_the_socket_is_down_waits_for_the_reconnection_instead()
    {
        using var rig = new SlotRig();
        var s = rig.ConnectAndInit();
        rig.Connection.Spin(20, 20, 0, false, 0);
        rig.Host.StepFrame();
        s.Drop();
        // With the socket down there is nothing to repeat the send on, so the error comes after
        // one time-out instead of two and the send count stays at one.
        rig.Host.Step(15.1f);
        Assert.Equal(1, rig.Times("OnSpinAPIError"));
        Assert.Single(s.SentOf("spin"));
        s.Reconnect();
        rig.Host.StepFrames(2);
        // The spin reported as failed was still pending: this "init" sends it, making two sends in
        // all.
        s.Push("init", Fixtures.Bytes("init"));
        rig.Host.StepFrames(3);
        Assert.Equal(2, s.SentOf("spin").Count());
    }

    /// <summary>
    /// Sending waits for "init" and not for the connect. Two connects pass here before one "init",
    /// and the total must be two: the original send and a single repeat.
    /// </summary>
    [Fact]
    public void A_pending_spin_is_sent_once_however_many_connects_came_before_init()
    {
        using var rig = new SlotRig();
        var s = rig.ConnectAndInit();
        rig.Connection.Spin(20, 20, 0, false, 0);
        rig.Host.StepFrame();
        s.Drop();
        rig.Host.StepFrames(2);
        s.Reconnect();
        rig.Host.StepFrames(2);
        s.Drop();
        rig.Host.StepFrames(2);
        s.Reconnect();
        rig.Host.StepFrames(2);
        s.Push("init", Fixtures.Bytes("init"));
        rig.Host.StepFrames(3);
        Assert.Equal(2, s.SentOf("spin").Count());
    }

    [Fact]
    public void A_newer_spin_replaces_the_pending_one_and_a_late_reply_to_the_old_is_dropped()
    {
        using var rig = new SlotRig();
        var s = rig.ConnectAndInit();
        rig.Connection.Spin(20, 20, 0, false, 0);
        rig.Host.StepFrame();
        var old = s.SentOf("spin").Single();
        rig.Host.Step(30.1f);   // timed out, asked for again, given up; the player spins again
        rig.Connection.Spin(10, 20, 0, false, 0);
        rig.Host.StepFrame();
        var newer = s.SentOf("spin").Last();
        Assert.NotEqual(RequestId(old), RequestId(newer));
        // A valid payload, but addressed to a send whose spin has been replaced. It must neither
        // raise OnSpinData nor clear the newer request.
        s.Reply(old, Fixtures.Bytes("spin"));
        rig.Host.StepFrames(2);
        Assert.Equal(0, rig.Times("OnSpinData"));
        Assert.True(rig.Connection.HasSpinRequest);

        rig.Reconnect(s);
        rig.Host.StepFrames(2);
        var all = s.SentOf("spin").ToList();
        // The old spin and its repeat, the newer spin, and the newer spin again after the
        // reconnection. The fourth send carries the newer id, so the old spin is not revived.
        Assert.Equal(4, all.Count);
        Assert.Equal(RequestId(newer), RequestId(all[3]));
    }

    [Fact]
    public void Balance_big_win_and_jackpot_pushes_are_kept()
    {
        using var rig = new SlotRig();
        var s = rig.ConnectAndInit();
        s.Push("user-balance", new { oldBalance = 980.0, newBalance = 1010.5 });
        // A push without an argument and one with text are both passed over: OnBalanceData counts
        // one and the balance of the first push stays.
        s.Push("user-balance");
        s.Push("user-balance", "garbage");
        s.Push("big-win", new { winType = "BIGWIN", winAmount = 250f });
        s.Push("jackpot", new { JackpotType = "MAJOR", WinAmount = 500f, CurrentBalance = 1500f });
        rig.Host.StepFrames(2);
        Assert.Equal(1, rig.Times("OnBalanceData"));
        Assert.Equal(1010.5m, rig.Connection.balanceResponse.newBalance);
        Assert.True(rig.Connection.IsBigWin());
        Assert.False(rig.Connection.IsMegaWin());
        Assert.True(rig.Connection.HasJackpotWin());
        // ReturnJackpotWon gives the pushed CurrentBalance of 1500, not the WinAmount of 500.
        Assert.Equal(1500m, rig.Connection.ReturnJackpotWon());
        // Makes GetBigWinAmount multiply by 100: the pushed 250 is returned as 25000.
        rig.Connection.SetIsScoreX100();
        Assert.Equal(25000m, rig.Connection.GetBigWinAmount());
        // The short form "MEGA" counts as a mega win, as "MEGAWIN" does, and replaces the big win
        // kept before.
        s.Push("big-win", new { winType = "MEGA", winAmount = 1f });
        rig.Host.StepFrames(2);
        Assert.True(rig.Connection.IsMegaWin());
    }

    [Fact]
    public void Big_win_pop_up_shows_for_its_time_and_a_jackpot_follows_9_seconds_later()
    {
        using var rig = new SlotRig();
        var c = rig.Connection;
        c.bigWinPopUp = rig.Scene.CreateChild("big");
        c.megaWinPopUp = rig.Scene.CreateChild("mega");
        c.popUp = rig.Scene.CreateChild("jackpot");
        // Starts all pop-ups hidden, so that an active one can only have been shown by the
        // connection.
        foreach (var p in new[] { c.bigWinPopUp, c.megaWinPopUp, c.popUp }) p.SetActive(false);
        var s = rig.ConnectAndInit();
        s.Push("big-win", new { winType = "BIGWIN", winAmount = 250f });
        s.Push("jackpot", new { JackpotType = "GRAND", WinAmount = 5000f, CurrentBalance = 6000f });
        rig.Host.StepFrames(2);

        c.SetBigWin();
        // Called while the big win is showing, so the jackpot is queued and not shown at once.
        c.SetJackpotWin();
        Assert.True(c.bigWinPopUp.ActiveSelf);
        Assert.Equal(1, Engine.Services.Device.VibrationCount);
        rig.Host.Step(8.9f);
        Assert.True(c.bigWinPopUp.ActiveSelf);
        Assert.False(c.popUp.ActiveSelf);
        // 9.1 seconds in: the big win closes and the jackpot opens. The balance update is raised
        // when the jackpot shows, not when its push arrives.
        rig.Host.Step(0.2f);
        Assert.False(c.bigWinPopUp.ActiveSelf);
        Assert.False(c.HasBigWin());
        Assert.True(c.popUp.ActiveSelf);
        Assert.Equal(1, rig.Times("JackpotBalanceUpdate"));
        rig.Host.Step(3.1f);
        Assert.False(c.popUp.ActiveSelf);
        Assert.False(c.HasJackpotWin());
    }

    [Fact]
    public void With_a_bonus_running_the_jackpot_shows_at_once_and_a_mega_win_uses_its_own_time()
    {
        using var rig = new SlotRig();
        var c = rig.Connection;
        c.megaWinPopUp = rig.Scene.CreateChild("mega");
        c.popUp = rig.Scene.CreateChild("jackpot");
        // Shortened to 5 seconds so that the mega win's closing can be told from the 9 seconds of
        // a big win.
        c.megaWinTime = 5f;
        var s = rig.ConnectAndInit();
        s.Push("big-win", new { winType = "MEGAWIN", winAmount = 900f });
        s.Push("jackpot", new { JackpotType = "UNKNOWN", WinAmount = 50f, CurrentBalance = 60f });
        rig.Host.StepFrames(2);
        // With this flag set, SetJackpotWin does not wait for the win pop-up; both are open
        // together. The unfamiliar jackpot type does not keep the pop-up from showing.
        c.bonusTriggered = true;
        c.SetBigWin();
        c.SetJackpotWin();
        Assert.True(c.popUp.ActiveSelf);
        Assert.Equal(1, rig.Times("JackpotBalanceUpdate"));
        rig.Host.Step(5.1f);
        Assert.False(c.megaWinPopUp.ActiveSelf);
        c.SetJackpotWin();   // the pop-up closed: nothing pending any more
        Assert.Equal(1, rig.Times("JackpotBalanceUpdate"));
    }

    [Fact]
    public void Free_spin_acknowledgement_follows_only_replies_that_carry_free_spins()
    {
        using var rig = new SlotRig();
        var s = rig.ConnectAndInit();
        rig.Connection.FreeSpin(20, "pick");
        rig.Host.StepFrame();
        // No spin has been played, so there is no kept win to send and the field is zero.
        Assert.Equal(0f, Body(s.LastSent("free-spin")!).GetProperty("win").GetSingle());
        s.Reply("free-spin", Fixtures.Bytes("bonus"));
        rig.Host.StepFrames(3);
        Assert.Equal(1, rig.Times("OnBonusData"));
        Assert.Empty(s.SentOf("free-spin-ack"));   // the kept spin reply has no free spins

        rig.Connection.Spin(20, 20, 0, false, 0);
        rig.Host.StepFrame();
        s.Reply("spin", Fixtures.Bytes("spin-free-spins-20"));
        rig.Host.StepFrames(2);
        rig.Connection.FreeSpin(20, "pick");
        rig.Host.StepFrame();
        // The same call as before now sends 140: the win is taken from the kept spin reply and not
        // from the arguments.
        Assert.Equal(140f, Body(s.LastSent("free-spin")!).GetProperty("win").GetSingle());
        s.Reply("free-spin", Fixtures.Bytes("bonus"));
        // One frame is enough for the event but not for the acknowledgement, which goes out within
        // the next two frames. Listeners thus see the bonus data before the server is told.
        rig.Host.StepFrame();
        Assert.Equal(2, rig.Times("OnBonusData"));
        Assert.Empty(s.SentOf("free-spin-ack"));
        rig.Host.StepFrames(2);
        Assert.Single(s.SentOf("free-spin-ack"));

        // This call raises OnBonusData but adds no acknowledgement, although the kept spin reply
        // still carries free spins.
        rig.Connection.FreeSpinFeluvanFree(1);
        rig.Host.StepFrame();
        s.Reply("free-spin", Fixtures.Bytes("bonus"));
        rig.Host.StepFrames(3);
        Assert.Single(s.SentOf("free-spin-ack"));
        Assert.Equal(3, rig.Times("OnBonusData"));
    }

    [Fact]
    public void A_Vintorra_spin_with_free_spins_is_not_acknowledged_by_the_connection()
    {
        using var rig = new SlotRig();
        var s = rig.ConnectAndInit("vintorra", "init-vintorra");
        rig.Connection.SpinVintorra(10, false);
        rig.Host.StepFrame();
        // The exact text pins field names, order and the zero that is sent for selectedLines; the
        // id differs from spin to spin and is taken out first.
        Assert.Equal("""{"betAmount":10,"selectedLines":0}""", RemoveId(Body(s.LastSent("spin")!)));
        s.Reply("spin", Fixtures.Bytes("spin-vintorra"));
        rig.Host.StepFrames(4);
        Assert.Equal(1, rig.Times("OnSpinData"));
        // A title's own spin form comes with the event as its own record.
        Assert.Same(rig.Connection.GetSpinDataVintorra(), rig.LastSpinReply!.As<SlotAPIResponseVintorra>());
        // Asking the reply for another record type gives null, so a listener must ask for the type
        // its title uses.
        Assert.Null(rig.LastSpinReply.As<SlotAPIResponse>());
        Assert.NotEmpty(rig.Connection.GetSpinDataVintorra()!.data!.spinDetails.freeSpins);
        Assert.Single(s.SentOf("spin-ack"));
        // The title acknowledges its free spins once they have been shown.
        Assert.Empty(s.SentOf("free-spin-ack"));
        Assert.Equal(0m, rig.Missions.Single().amount);
    }

    /// <summary>
    /// Rebuilds the body without its id so it can be compared as text. A body that repeated a
    /// property name would throw in ToDictionary.
    /// </summary>
    static string RemoveId(JsonElement body) =>
        JsonSerializer.Serialize(body.EnumerateObject().Where(p => p.Name != "requestId").ToDictionary(p => p.Name, p => p.Value));

    [Fact]
    public void The_reconnect_notice_shows_until_the_socket_is_up()
    {
        using var rig = new SlotRig();
        var c = rig.Connection;
        c.socketReconnect = rig.Scene.CreateChild("reconnect");
        var s = rig.ConnectAndInit();
        // With the socket up, a retry has nothing to announce and the notice stays hidden.
        c.RetryConnection();
        Assert.False(c.socketReconnect.ActiveSelf);
        s.Drop();
        rig.Host.StepFrames(2);
        c.RetryConnection();
        Assert.True(c.socketReconnect.ActiveSelf);
        // The notice goes away on the reconnection itself; no further call and no "init" is
        // needed.
        s.Reconnect();
        rig.Host.StepFrames(2);
        Assert.False(c.socketReconnect.ActiveSelf);
    }

    [Fact]
    public void The_local_server_switch_is_off_unless_configured()
    {
        // Each rig is disposed before the next is built. The address must be given through the
        // rig's configure action, which runs before the scene and its connection exist.
        using (var rig = new SlotRig())
        {
            Assert.False(rig.Connection.isLocalHost);
            Assert.Equal(SlotRig.Base, rig.Connect().BaseAddress);
        }
        using (var rig = new SlotRig(() => SlotWebSocketConnection.DevelopmentLocalHostUrl = "http://127.0.0.1:9999"))
            Assert.Equal("http://127.0.0.1:9999", rig.Connect().BaseAddress);
        // The second way to name a local server: an engine setting in place of the static member,
        // with the same effect on the address dialled.
        using (var rig = new SlotRig(() => Engine.Settings.Set(SlotWebSocketConnection.LocalHostUrlSetting, "http://127.0.0.1:9998")))
            Assert.Equal("http://127.0.0.1:9998", rig.Connect().BaseAddress);
    }
}
