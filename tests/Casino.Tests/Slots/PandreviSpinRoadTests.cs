/*
 * Plays whole spins of the Pandrevi scene on a virtual clock and checks when reels stop, wins are
 * shown, balances settle and controls unlock. Most tests build their own PandreviRig, press a
 * button on the canvas or call a component, then act as the server through Answer or AutoAnswer.
 * Game time passes only when the host is stepped, so each test runs in the order press, reply,
 * step, check. Answer replies to a spin that is already pending, so the press has to come first.
 * The rounding theory needs no scene, and the allowance test runs a bare spin component on a
 * HeadlessHost.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Xunit;
using static Casino.Tests.Slots.PandreviRig;

namespace Casino.Tests.Slots;

public class PandreviSpinRoadTests
{
    /// <summary>
    /// Unit of tolerance for the timing checks: an upper bound of 2 * Frame allows about 0.033 s,
    /// because an event can only be seen on a frame boundary.
    /// </summary>
    const float Frame = 1f / 60;

    [Fact]
    public void The_road_of_one_spin_stop_allowed_at_half_a_second_reels_stop_by_themselves_at_three_seconds_0_3_seconds_apart()
    {
        // The rig's default balance is 1000 and its default bet index is 2, which picks 1 from the
        // bet list; both show before anything is pressed.
        using var rig = new PandreviRig();
        Assert.Equal("1000.00", rig.Balance);
        Assert.Equal("1.00", rig.Panel.totalBetAmountText!.Value);

        rig.PressSpin();
        var spin = Assert.Single(rig.Socket.SentOf("spin"));
        Assert.Equal(1f, spin.Args.GetJson(0)!.Value.GetProperty("betAmount").GetSingle());
        Assert.False(rig.Spin.spinTimer);
        Assert.False(rig.Panel.betIncreaseButton!.Interactable);

        var board = Board("Panda");
        rig.Answer(Reply(board));
        rig.Host.StepFrame();
        // The clock is read after the frame that takes in the reply, so the three seconds checked
        // below are counted from that frame and not from the press.
        var reply = Time.TimeSinceStart;
        Assert.True(rig.Spin.startCountingTime);

        // The two steps bracket the half-second threshold: 0.45 s is still too early, and another
        // 0.1 s makes 0.55 s, when stopping is allowed.
        rig.Host.Step(0.45f);
        rig.Spin.Stop();                       // too early: nothing
        Assert.Empty(rig.Stops);
        Assert.False(rig.Spin.stopTimer);
        rig.Host.Step(0.1f);
        Assert.True(rig.Spin.stopTimer);

        // Nobody presses stop: the reels stop by themselves once 3 s have passed since the reply.
        rig.Host.RunUntil(() => rig.Stops.Count > 0, 5);
        var stop = Assert.Single(rig.Stops);
        Assert.InRange(stop - reply, 3f, 3f + 2 * Frame);

        // Each reel plays its stop 0.3 s after its left neighbour, and its cells take the result with it.
        var reels = Component.FindAll<TitleReelTesting>().OrderBy(r => r.reelId).ToArray();
        // Indexed by reelId. Null means the reel has not stopped yet, so each reel's time is
        // written once, on the first frame its animator is in "Stop".
        var reelStops = new float?[5];
        rig.Host.RunUntil(() =>
        {
            foreach (var r in reels)
                if (reelStops[r.reelId] == null && r.animator!.CurrentStateName == "Stop")
                {
                    reelStops[r.reelId] = Time.TimeSinceStart;
                    // The board is indexed row first, so a reel's cells are one column across
                    // three rows. Checking inside the condition ties the symbols to the very frame
                    // in which the reel stops.
                    for (var row = 0; row < 3; row++) Assert.Equal(board[row][r.reelId], rig.Manager.Cell(row, r.reelId)!.itemImage!.Sprite!.Name);
                }
            return reelStops.All(t => t != null);
        }, 3);
        // For the last reel, k = 4, the stop is due 1.2 s after the first and is accepted from
        // about 1.183 s to 1.233 s.
        for (var k = 0; k < 5; k++) Assert.InRange(reelStops[k]!.Value - stop, k * 0.3f - Frame, k * 0.3f + 2 * Frame);

        // No win: spinning is allowed again at once, with no banner.
        rig.Host.StepFrames(2);
        Assert.True(rig.Spin.spinTimer);
        Assert.True(rig.Manager.checkingGranted);
        Assert.False(rig.Manager.normalWin!.ActiveSelf);
        Assert.True(rig.Panel.betIncreaseButton.Interactable);
        // Both sides are flattened row by row into 15 names, so a symbol in the wrong row or
        // column fails at its own index.
        Assert.Equal(board.SelectMany(r => r), rig.Manager.gridRow.SelectMany(r => r.column).Select(c => c.itemImage!.Sprite!.Name)
            .Chunk(5).SelectMany(c => c));
    }

    [Fact]
    public void A_second_stop_press_does_not_stop_the_reels_or_check_the_win_again()
    {
        using var rig = new PandreviRig();
        rig.PressSpin();
        // The balances fit a stake of 1 and a win of 2: 1000 - 1 = 999, then 999 + 2 = 1001.
        rig.Answer(Reply(Board(), 2, winLines: [Line(0, 3, 2)]), 999, 1001);
        rig.Host.Step(0.6f);
        rig.Spin.Stop();
        rig.Spin.Stop();
        // This brings the time since the reply to about 2.6 s. The reels have played their stops
        // by then, yet the three-second automatic stop is not due, so the one recorded stop comes
        // from the first press.
        rig.Host.Step(2f);
        rig.Spin.Stop();
        Assert.Single(rig.Stops);
    }

    [Fact]
    public void A_line_win_counts_up_frame_by_frame_and_the_balance_settles_to_the_servers_two_seconds_later()
    {
        using var rig = new PandreviRig();
        rig.PressSpin();
        // The two lines add up to the total, 4 + 2 = 6, and the settled balance is 999 + 6 = 1005.
        rig.Answer(Reply(Board(), 6, winLines: [Line(0, 3, 4), Line(1, 3, 2)]), 999, 1005);
        rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5);
        rig.Host.StepFrame();
        // While the win is presented the balance before the win stays shown.
        Assert.Equal("999.00", rig.Balance);
        Assert.True(rig.Manager.normalWin!.ActiveSelf);
        rig.Host.StepFrames(30);
        var partial = float.Parse(rig.WinText, System.Globalization.CultureInfo.InvariantCulture);
        // The range leaves out both 0 and 6, which proves the count is under way after 30 frames
        // without fixing its exact speed.
        Assert.InRange(partial, 0.5f, 5.5f);
        Assert.Equal(rig.WinText, rig.Panel.winAmountNormalPopUp!.Value);

        // Outside auto-spin the next spin is allowed 0.5 s after the presentation starts.
        Assert.True(rig.Spin.spinTimer);
        // The win text has reached its total here while the balance still holds the old value: the
        // end of the count-up and the settling of the balance are separate steps.
        rig.Host.StepFrames(95);
        Assert.Equal("6.00", rig.WinText);
        Assert.Equal("999.00", rig.Balance);
        rig.Host.Step(2.05f);
        Assert.Equal("1005.00", rig.Balance);
        Assert.Equal(1005m, rig.Api.GetCoinCount());
        Assert.True(rig.Panel.coinShine!.ActiveSelf);     // neither big win nor jackpot: the coin bar shines
        rig.Host.Step(1.05f);
        Assert.False(rig.Panel.coinShine.ActiveSelf);

        // The line cycle lights the first line's cells while it runs.
        Assert.False(rig.Manager.normalWin.ActiveSelf);
        // Payline 0 runs along row 1, so a length of 3 covers columns 0 to 2. Column 3 of that row
        // is the first cell outside the win and must stay dark.
        var lit = rig.Manager.LineCells(new WinLines { payline = 0, length = 3 });
        rig.Host.RunUntil(() => lit.All(c => ((TitleDisplayItemTesting)c).WinAnimate!.ActiveSelf), 2);
        Assert.False(((TitleDisplayItemTesting)rig.Manager.Cell(1, 3)!).WinAnimate!.ActiveSelf);
    }

    /// <summary>
    /// The first three wins lie exactly halfway between two cents. Rounding to even would turn
    /// 0.125 into 0.12 and 0.625 into 0.62, so those two rows pin down rounding away from zero;
    /// 0.375 gives 0.38 either way. The values are floats because an attribute cannot hold a
    /// decimal.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0.13f)]
    [InlineData(0.625f, 0.63f)]
    [InlineData(0.375f, 0.38f)]
    [InlineData(2.5f, 2.5f)]
    public void Line_wins_are_rounded_to_cents_as_the_balance_is(float win, float shown) =>
        Assert.Equal((decimal)shown, TitleManagerTesting.RoundToCents((decimal)win));

    [Fact]
    public void Counted_auto_spin_of_ten_ends_after_ten_paid_spins()
    {
        using var rig = new PandreviRig();
        rig.AutoAnswer(_ => NoWin);
        rig.Click("Auto Spin");
        rig.Click("Auto 10");
        Assert.True(rig.Spin.autoSpinStatus);
        Assert.False(rig.Panel.betIncreaseButton!.Interactable);
        rig.Host.RunUntil(() => !rig.Spin.autoSpinStatus, 120);
        Assert.Equal(10, rig.SpinsSent);
        // Ten more seconds leave room for another spin of about four seconds, so an unchanged
        // count shows that the series has really ended.
        rig.Host.Step(10);
        Assert.Equal(10, rig.SpinsSent);
        Assert.True(rig.Panel.betIncreaseButton.Interactable);
        Assert.False(rig.Spin.stopAutoSpinButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Holding_the_spin_button_one_second_starts_endless_auto_spin_and_the_release_spins_nothing_extra()
    {
        using var rig = new PandreviRig();
        rig.AutoAnswer(_ => NoWin);
        // The position is taken once so that press and release hit the same point; the pointer
        // stays down through the steps between them.
        var button = rig.CentreOf("Spin");
        rig.Host.PointerDown(button);
        rig.Host.Step(0.9f);
        Assert.Equal(0, rig.SpinsSent);
        // 0.9 s + 0.15 s = 1.05 s, just past the one-second hold. The series starts while the
        // pointer is still down.
        rig.Host.Step(0.15f);
        Assert.True(rig.Spin.autoSpinStatus);
        Assert.Equal(1, rig.SpinsSent);
        // The stop-auto button carries the endless mark, not a count of spins left.
        Assert.True(rig.Spin.infinityIndex!.ActiveSelf);
        Assert.False(rig.Spin.stopAutoSpinIndex!.ActiveSelf);
        rig.Host.PointerUp(button);
        rig.Host.StepFrame();
        Assert.Equal(1, rig.SpinsSent);
        rig.Host.Step(20);
        Assert.InRange(rig.SpinsSent, 4, 8);           // one spin about every 4 s (3 s to the stop, 1.2 s of reels)
        Assert.True(rig.Spin.autoSpinStatus);

        rig.Click("Stop Auto Spin");
        // A spin already sent is left to finish before the count is taken; only spins sent after
        // that would betray a series still running.
        rig.Host.Step(6);
        var sent = rig.SpinsSent;
        rig.Host.Step(10);
        Assert.Equal(sent, rig.SpinsSent);
        Assert.True(rig.Spin.spinTimer);
    }

    [Fact]
    public void A_short_press_spins_once()
    {
        using var rig = new PandreviRig();
        rig.PressSpin();
        Assert.Equal(1, rig.SpinsSent);
        Assert.False(rig.Spin.autoSpinStatus);
    }

    [Fact]
    public void Insufficient_funds_end_an_auto_spin_series_without_burning_or_retrying()
    {
        using var rig = new PandreviRig(balance: 1.5);
        rig.Socket.AutoReply("spin", _ =>
        {
            // The balance is pushed before the reply is returned, so the client already knows it
            // has 0.5 left when the series wants its second spin at a bet of 1.
            rig.Socket.Push("user-balance", new { oldBalance = 0.5, newBalance = 0.5 });
            return [NoWin];
        });
        rig.Click("Auto Spin");
        rig.Click("Auto 10");
        rig.Host.RunUntil(() => !rig.Spin.autoSpinStatus, 30);
        Assert.Equal(1, rig.SpinsSent);
        Assert.True(rig.Spin.insufficientFund!.ActiveSelf);
        rig.Host.Step(3.1f);
        Assert.False(rig.Spin.insufficientFund.ActiveSelf);   // shown once, not again and again
        Assert.False(rig.Spin.isLimitedSpinContinued);

        // Endless auto-spin refuses to start at all.
        rig.Spin.AutoSpinInfinite();
        Assert.False(rig.Spin.autoSpinStatus);
        Assert.True(rig.Spin.insufficientFund.ActiveSelf);
        rig.Host.Step(5);
        Assert.Equal(1, rig.SpinsSent);
    }

    [Fact]
    public void An_endless_series_met_by_the_free_game_ends_marked_for_the_free_games_end_to_resume_it()
    {
        using var rig = new PandreviRig();
        rig.Spin.AutoSpinInfinite();
        // The spin has to be sent before Answer can reply to it, so the series gets two frames to
        // start.
        rig.Host.StepFrames(2);
        rig.Answer(Reply(Board(), lines: 2, winLines: [Line(0, 3, 2)], freeSpins: [FreeSpin(Board(), Win(1, 1, 1))]), 999, 1001);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 6));
        rig.Host.StepFrames(3);
        // The two flags part here: the series is no longer running, but the mark to continue it is
        // set, and no second paid spin has gone out.
        Assert.True(rig.Spin.isInfiniteSpinContinued);
        Assert.False(rig.Spin.autoSpinStatus);
        Assert.Equal(1, rig.SpinsSent);
    }

    /// <summary>
    /// Makes RaiseSetSpin callable from the test, so the start of a spin can be signalled without a
    /// socket, a manager or reels.
    /// </summary>
    sealed class RaisingSpin : SlotSpinTesting
    {
        public void RaiseOnly() => RaiseSetSpin();
    }

    [Fact]
    public void An_allowance_scheduled_before_a_new_spin_never_releases_that_spin()
    {
        var host = new HeadlessHost();
        var spin = new SceneObject("spin").Add<RaisingSpin>();
        host.StepFrame();
        spin.spinTimer = false;
        // Due at 1 s. The new spin begins at 0.5 s and the check comes at 1.5 s, when the old
        // allowance's time has passed without releasing anything.
        spin.AllowSpinAfter(1f);
        host.Step(0.5f);
        spin.RaiseOnly();          // a new spin begins while the allowance is pending
        host.Step(1f);
        Assert.False(spin.spinTimer);
        spin.AllowSpinAfter(0.5f); // an allowance made for this spin does release it
        host.Step(0.6f);
        Assert.True(spin.spinTimer);
        spin.AllowSpinAfter(0.5f); // already allowed: nothing is scheduled
        // Also shows that neither of the two earlier allowances is still waiting.
        Assert.False(spin.IsAnyScheduled());
    }

    [Fact]
    public void Bets_step_through_the_servers_list_wrapping_at_both_ends()
    {
        using var rig = new PandreviRig();
        var panel = rig.Panel;
        Assert.Equal(2, panel.betPosition);
        Assert.Equal(1m, rig.Manager.betAmount);
        // Three steps up from index 2 go 3, 4, 0, so the third one wraps; the step down after it
        // wraps back from 0 to 4.
        rig.Click("Bet Up");
        rig.Click("Bet Up");
        rig.Click("Bet Up");
        Assert.Equal(0, panel.betPosition);
        Assert.Equal("0.25", panel.totalBetAmountText!.Value);
        rig.Click("Bet Down");
        Assert.Equal(4, panel.betPosition);
        Assert.Equal(5m, rig.Manager.betAmount);
        rig.Click("Max Bet");
        Assert.Equal(4, panel.betPosition);

        // The line bet text is attached by hand. Two steps down from index 4 reach index 2, a bet
        // of 1, and 1 / 20 lines gives 0.05.
        var line = new SceneObject("line", ui: true).Add<Engine.UI.Text>();
        panel.lineBetAmountText = line;
        panel.numberOfLines = 20;
        panel.RemoveBet();
        panel.RemoveBet();
        Assert.Equal("0.05", line.Value);
    }

    [Fact]
    public void During_auto_spin_the_bet_and_exit_buttons_stay_locked()
    {
        using var rig = new PandreviRig();
        // The flag is set directly, without a running series, so only the button rule is under
        // test: the call with true would otherwise unlock both buttons.
        rig.Spin.autoSpinStatus = true;
        rig.Panel.ButtonStatusDuringSpin(false);
        rig.Panel.ButtonStatusDuringSpin(true);
        Assert.False(rig.Panel.betIncreaseButton!.Interactable);
        Assert.False(rig.Panel.exit!.Interactable);
        Assert.True(rig.Panel.maximumBet!.Interactable);   // the maximum bet follows the value in every case
    }

    [Fact]
    public void No_spin_starts_before_init_and_a_lost_connection_shows_until_it_is_back()
    {
        using var rig = new PandreviRig(init: false);
        // Spin is called directly here, with no pointer press for the hold detector to see, so the
        // pressed flag is set by hand.
        rig.Spin.slotHoldTimeTesting!.isButtonPressed = true;
        rig.Spin.Spin();
        rig.Host.StepFrames(3);
        Assert.Equal(0, rig.Spin.SpinCount); // nothing turns, nothing is held back to go out later
        Assert.Equal(0, rig.SpinsSent);
        rig.PushInit();
        rig.PressSpin();
        // A count of exactly one shows that the attempt made before "init" was dropped and not
        // queued.
        Assert.Equal(1, rig.SpinsSent);
        rig.Answer(NoWin);
        // The spin is played to its end first, so the connection drops between spins and no reply
        // is outstanding.
        rig.Host.RunUntil(() => rig.Spin.spinTimer, 10);

        var banner = rig.Connection.socketReconnect!;
        rig.Socket.Drop();
        rig.Host.StepFrames(2);
        Assert.True(banner.ActiveSelf);
        Assert.Equal(Casino.Slots.SlotEngine.SlotWebSocketConnection.ReconnectingText, rig.Connection.socketReconnectText!.Value);
        rig.Socket.Reconnect();
        rig.Host.StepFrames(2);
        Assert.False(banner.ActiveSelf);
    }
}
