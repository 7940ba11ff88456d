/*
 * Runs Sandrivel's paid spins against a scripted server and checks the event order, the stake,
 * auto-spin, time-outs, the jackpot and line wins. Each test presses spin or starts a series,
 * answers through _rig, steps the virtual clock and reads what the scene shows. The recorded
 * events, counted by Times, tell how far a spin has come, and RunUntilSpinnable waits until the
 * next one is allowed. xUnit builds a new instance for each test, so every test starts with a
 * fresh rig.
 */
using Casino.Slots.Titles.Sandrivel;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>Sandrivel on the second framework, headless with scripted replies: the spin road, its stake, auto-spin, and the mends.</summary>
public sealed class SandrivelTests : IDisposable
{
    static readonly string[][] Start = [["A", "K", "Q", "J", "Ten"], ["Hat", "Shield", "Champagne", "Firecracker", "Ebbenfeld"], ["K", "Q", "J", "Ten", "A"]];
    /// <summary>
    /// Differs from Start in every row, so the symbols shown tell whether a reply was applied. The
    /// middle row opens with three A, the symbol named in the scripted line wins.
    /// </summary>
    static readonly string[][] Board = [["Q", "J", "Ten", "A", "K"], ["A", "A", "A", "Hat", "Q"], ["Ten", "Hat", "K", "Q", "J"]];

    readonly SecondTitleRig _rig = new(SandrivelValues.Slug, Start, [0.05f, 0.1f, 0.25f, 0.5f], defaultBetIndex: 2);

    public void Dispose() => _rig.Dispose();

    static byte[] NoWin(string[][]? board = null) => Reply(board ?? Board);

    /// <summary>
    /// Reads the sprite names of the cells, so it checks what the player sees and not the data of
    /// the reply.
    /// </summary>
    static string[] Shown(SecondTitleRig rig, int row) =>
        rig.Manager.gridRow[row].column.Select(c => c.ItemImage!.Sprite!.Name).ToArray();

    [Fact]
    public void A_spin_sends_the_line_bet_runs_the_events_in_order_and_shows_the_reply_board()
    {
        Assert.Equal("0.25", ((SandrivelUI)_rig.Panel).lineBetText!.Value);
        Assert.Equal("2.50", _rig.Panel.totalBetText!.Value);
        Assert.Equal(Start[1], Shown(_rig, 1));

        _rig.PressSpin();
        var body = _rig.LastSpinBody;
        // The amount sent is the line bet of 0.25, not the total of 2.50 that the panel shows.
        Assert.Equal(0.25f, body.GetProperty("betAmount").GetSingle());
        Assert.False(body.TryGetProperty("lineBetAmt", out _));
        Assert.Equal(0, body.GetProperty("selectedLines").GetInt32());
        Assert.False(_rig.Spin.spinButton!.Interactable);
        Assert.All(_rig.Get<SandrivelButton>().uiButtonList, b => Assert.False(b.Interactable));
        // A second without a reply passes first, to show that stopping becomes possible through
        // the reply and not through time alone.
        _rig.Host.Step(1);
        Assert.DoesNotContain("EnableStop", _rig.Events);

        _rig.Answer(NoWin(), 997.5, 997.5);
        Assert.True(_rig.RunUntilSpinnable(10));
        // The whole list is compared, so a repeated, missing or misplaced event fails too.
        Assert.Equal(["StartSpin", "EnableStop", "ReelStopStarted", "OnFinalReelStopped", "ReelStopCompleted", "SpinCompleted"], _rig.Events);
        for (var r = 0; r < 3; r++) Assert.Equal(Board[r], Shown(_rig, r));
        Assert.Equal("997.50", _rig.Manager.userBalance!.Value);
        Assert.All(_rig.Get<SandrivelButton>().uiButtonList, b => Assert.True(b.Interactable));
    }

    [Fact]
    public void Stepping_the_bet_wraps_round_and_the_last_bet_locks_the_maximum_button()
    {
        var panel = (SandrivelUI)_rig.Panel;
        panel.BetPosition = 0;
        // From index 0 a step down wraps to index 3, a line bet of 0.5 and a total of 5.00; the
        // step up that follows wraps back to 0.
        panel.RemoveBet();
        Assert.Equal(3, panel.BetPosition);
        Assert.False(panel.maxBetButton!.Interactable);
        Assert.Equal("5.00", panel.totalBetText!.Value);
        Assert.Equal(0.5m, _rig.Manager.BetAmount);
        panel.AddBet();
        Assert.Equal(0, panel.BetPosition);
        Assert.True(panel.maxBetButton.Interactable);
        Assert.Equal("0.05", panel.lineBetText!.Value);
    }

    [Fact]
    public void Stop_at_once_ends_every_column_at_the_first_step_after_the_reply()
    {
        _rig.PressSpin();
        // The stop is asked for before the reply exists, so the request has to be kept until the
        // board arrives.
        _rig.Manager.StopAtOnce();
        _rig.Answer(NoWin(), 997.5, 997.5);
        _rig.Host.StepFrames(2);
        var stopped = _rig.Host.RunUntil(() => _rig.Times("ReelStopCompleted") == 1, 1);
        Assert.True(stopped);
        Assert.All(_rig.Manager.reelList, r => Assert.False(r.Spin));
    }

    [Fact]
    public void Holding_the_spin_button_a_second_opens_the_auto_choices_and_spins_nothing()
    {
        var hold = _rig.Spin.slotHoldTime!;
        hold.OnPointerPressed();
        _rig.Host.Step(1.1f);
        hold.OnPointerReleased();
        // Stands for the click that follows the release; after a full second of holding it must
        // not send a spin.
        _rig.Spin.Spin();
        Assert.Equal(0, _rig.SpinsSent);
        Assert.True(hold.autoButtonList!.ActiveSelf);
    }

    [Fact]
    public void An_auto_series_of_three_spins_three_times_and_a_stop_after_the_next_spin_was_scheduled_spins_no_more()
    {
        _rig.Spin.AutoSpin(3);
        for (var n = 1; n <= 3; n++)
        {
            Assert.True(_rig.Host.RunUntil(() => _rig.SpinsSent == n, 5), $"spin {n}");
            // The counter shows the spins left after the current one was sent: 2, 1 and then 0.
            Assert.Equal((3 - n).ToString(System.Globalization.CultureInfo.InvariantCulture), _rig.Spin.currentAutoIndex!.Value);
            _rig.Answer(NoWin(), 1000 - 2.5 * n, 1000 - 2.5 * n);
            Assert.True(_rig.Host.RunUntil(() => _rig.Times("ReelStopCompleted") == n, 10));
        }
        Assert.True(_rig.RunUntilSpinnable(5));
        Assert.False(_rig.Spin.auto);
        Assert.Equal(3, _rig.SpinsSent);

        // A line win schedules the next auto spin a second after its presentation; the stop comes in that second.
        _rig.Spin.AutoSpin(5);
        Assert.True(_rig.Host.RunUntil(() => _rig.SpinsSent == 4, 5));
        // Three spins have brought 1000 down to 992.50; this stake leaves 990, and the win of 1.25
        // makes 991.25.
        _rig.Answer(Reply(Board, lines: 1.25f, winLines: [Line(0, 3, 1.25f, "A")]), 990, 991.25);
        // Waiting until NextAuto is scheduled puts the stop inside the gap between two spins,
        // where it has to cancel a spin already planned.
        Assert.True(_rig.Host.RunUntil(() => _rig.Manager.IsScheduled(_rig.Manager.NextAuto), 20));
        _rig.Spin.AutoStopFromUser();
        _rig.Host.Step(3);
        Assert.Equal(4, _rig.SpinsSent);
        Assert.True(_rig.RunUntilSpinnable(2));
        Assert.False(_rig.Spin.autoStopButton!.ActiveSelf);
    }

    [Fact]
    public void The_fund_check_uses_the_stake_the_panel_shows()
    {
        // 2.50 a spin: a balance that covers the line bet but not the total is refused.
        _rig.Manager.balanceCollected.newBalance = 1;
        _rig.PressSpin();
        Assert.Equal(0, _rig.SpinsSent);
        Assert.True(_rig.Spin.inSufficientFund!.ActiveSelf);
        // A balance exactly equal to the stake is enough.
        _rig.Manager.balanceCollected.newBalance = 2.5m;
        _rig.PressSpin();
        Assert.Equal(1, _rig.SpinsSent);
    }

    [Fact]
    public void A_reply_that_never_comes_stops_the_reels_at_the_time_out_and_gives_the_controls_back()
    {
        _rig.Spin.AutoSpin(5);
        Assert.True(_rig.Host.RunUntil(() => _rig.SpinsSent == 1, 5));
        _rig.Host.Step(29);   // the first time-out asks for the reply once more
        Assert.Equal(0, _rig.Times("ReelStopCompleted"));
        Assert.Equal(2, _rig.SpinsSent);
        // The second request goes unanswered as well; its time-out falls within these four seconds
        // and ends the spin without asking a third time.
        Assert.True(_rig.RunUntilSpinnable(4));
        Assert.True(_rig.Spin.spinErrorObject!.ActiveSelf);
        Assert.False(_rig.Spin.auto);
        // With no reply there is no new board, so the reels come to rest on the symbols shown
        // before the spin.
        Assert.Equal(Start[1], Shown(_rig, 1));
        Assert.Equal(2, _rig.SpinsSent);
    }

    [Fact]
    public void A_spin_without_a_win_still_shows_a_pending_jackpot()
    {
        _rig.PressSpin();
        // The jackpot arrives while the spin is still pending, and its balance is 997.50 + 50 =
        // 1047.50.
        _rig.Socket.Push("jackpot", new { JackpotType = "MINI", WinAmount = 50, CurrentBalance = 1047.5 });
        _rig.Answer(NoWin(), 997.5, 997.5);
        Assert.True(_rig.Host.RunUntil(() => _rig.Connection.popUp!.ActiveSelf, 10));
        // The pop-up comes before the spin counts as completed, so the controls wait for the
        // jackpot even though the spin won nothing.
        Assert.Equal(0, _rig.Times("SpinCompleted"));
        _rig.Host.Step(4);
        Assert.Equal("1047.50", _rig.Manager.userBalance!.Value);
        Assert.True(_rig.RunUntilSpinnable(2));
    }

    [Fact]
    public void A_line_win_cycles_its_paylines_counts_up_and_settles_the_balance_after()
    {
        _rig.PressSpin();
        _rig.Answer(Reply(Board, lines: 1.25f, winLines: [Line(0, 3, 1.25f, "A")]), 997.5, 998.75);
        Assert.True(_rig.Host.RunUntil(() => _rig.Times("ReelStopCompleted") == 1, 10));
        _rig.Host.StepFrames(3);
        // The reels have stopped, but the balance before the win stays until the presentation
        // ends; 997.50 + 1.25 = 998.75 is checked after that.
        Assert.Equal("997.50", _rig.Manager.userBalance!.Value);
        Assert.True(_rig.Spin.skipButton!.SceneObject.ActiveSelf);
        Assert.True(_rig.Host.RunUntil(() => _rig.Manager.winLinesDisplay[0].ActiveSelf, 2));
        Assert.True(_rig.RunUntilSpinnable(6));
        Assert.Equal("998.75", _rig.Manager.userBalance.Value);
        Assert.Equal("1.25", _rig.Manager.winTextMain!.Value);
        Assert.Equal(1, _rig.Times("SpinCompleted"));
        Assert.StartsWith("Winning Line 1 : A Symbol Pays 1.25", _rig.Manager.lineWinText!.Value);
    }
}
