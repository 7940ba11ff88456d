/*
 * Runs the Kemblaro title against scripted replies and follows a spin from the press to the
 * settled balance. Each test gets its own rig, which records the game's events in order and counts
 * requests and acknowledgements. A free game arrives whole in the reply to the paid spin: it waits
 * for the start press, plays the listed spins without further requests, is acknowledged when its
 * end panel shows, and settles after the take. Conditions are polled on the host's clock with
 * limits in seconds.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.Kemblaro;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>Kemblaro on the second framework, headless with scripted replies: its spin road, lines both ways, suspense, and its free game from the trigger to the take.</summary>
public sealed class KemblaroTests : IDisposable
{
    static readonly string[][] Start = [["Lemon", "Plum", "Bell", "Orange", "Cherry"], ["Seven", "Grapes", "Watermelon", "Lemon", "Plum"], ["Bell", "Cherry", "Orange", "Grapes", "Lemon"]];
    /// <summary>
    /// The middle row has cherries on columns 1 to 4 and a lemon on column 0, so its line of four
    /// can be paid from the right side and not from the left.
    /// </summary>
    static readonly string[][] Board = [["Plum", "Bell", "Orange", "Lemon", "Grapes"], ["Lemon", "Cherry", "Cherry", "Cherry", "Cherry"], ["Bell", "Orange", "Plum", "Grapes", "Seven"]];
    static readonly string[][] Crowns = [["Crown", "Bell", "Crown", "Lemon", "Crown"], ["Lemon", "Crown", "Plum", "Crown", "Cherry"], ["Bell", "Orange", "Crown", "Grapes", "Seven"]];
    static readonly int[] LastTwoReels = [3, 4];
    /// <summary>
    /// Zero-based row and column of every crown in the board above; the two must be changed
    /// together.
    /// </summary>
    static readonly (int, int)[] SixCrowns = [(0, 0), (0, 2), (0, 4), (1, 1), (1, 3), (2, 2)];

    /// <summary>
    /// The test framework makes a new instance of the class for each test, so no state passes from
    /// one rig to the next. Index 3 picks the 0.10 bet and index 9 picks ten lines, which gives the
    /// total of 1.00.
    /// </summary>
    readonly SecondTitleRig _rig = new(KemblaroValues.Slug, Start, [0.01f, 0.02f, 0.05f, 0.1f], lines: [.. Enumerable.Range(1, 10)], defaultBetIndex: 3,
        defaultLineIndex: 9);

    public void Dispose() => _rig.Dispose();

    KemblaroGameManager Manager => _rig.Get<KemblaroGameManager>();
    KemblaroBonusManager Bonus => _rig.Get<KemblaroBonusManager>();
    KemblaroDisplayItem CellAt(int row, int column) => (KemblaroDisplayItem)Manager.gridRow[row].column[column];

    static object[] Cells(params (int Row, int Column)[] cells) => [.. cells.Select(c => (object)Map(("row", c.Row), ("column", c.Column)))];

    /// <summary>
    /// Has the same fields as a line win but names its direction, which tells the game to count the
    /// cells from the last reel.
    /// </summary>
    static Dictionary<string, object?> RightLine(int payline, int length, float amount, string symbol) =>
        Map(("payline", payline), ("length", length), ("amount", amount), ("symbol", symbol), ("direction", "right"));

    [Fact]
    public void A_spin_sends_the_line_bet_on_the_chosen_lines_and_a_right_paying_line_shows_from_the_last_reel_then_settles()
    {
        Assert.Equal("0.10", _rig.Panel.lineBetText!.Value);
        Assert.Equal("1.00", _rig.Panel.totalBetText!.Value);
        _rig.PressSpin();
        var body = _rig.LastSpinBody;
        Assert.Equal(10, body.GetProperty("selectedLines").GetInt32());
        Assert.Equal(0.1f, body.GetProperty("lineBetAmt").GetSingle());
        // This title sends its stake as selectedLines and lineBetAmt, so a betAmount field must
        // not appear.
        Assert.False(body.TryGetProperty("betAmount", out _));

        _rig.Answer(Reply(Board, lines: 0.5f, winLines: [RightLine(0, 4, 0.5f, "Cherry")]), 999, 999.5);
        Assert.True(_rig.Host.RunUntil(() => _rig.Times("ReelStopStarted") == 1, 10));
        // The stop button goes with the first column's stop, while the others still turn.
        Assert.False(_rig.Spin.stopButton!.Interactable);
        Assert.Contains(Manager.reelList, r => r.Spin);
        Assert.True(_rig.Host.RunUntil(() => Manager.lineWinText!.SceneObject.ActiveSelf, 10));
        Assert.Equal("0.50", Manager.lineWinText!.Value);
        // Four cells counted from column 4 end on column 1, and the win text must stand on that
        // cell, give or take half a unit.
        Assert.True(System.Numerics.Vector3.Distance(CellAt(1, 1).Transform.Position, Manager.lineWinText.Transform.Position) < 0.5f);
        // The lemon on column 0 stays still; the four cherries move.
        Assert.Equal([false, true, true, true, true], Enumerable.Range(0, 5).Select(c => CellAt(1, c).itemAnim!.Enabled));
        Assert.Equal("999.00", Manager.userBalance!.Value);
        Assert.True(_rig.RunUntilSpinnable(5));
        Assert.Equal("999.50", Manager.userBalance.Value);
        // Compares the whole list, so a missing, repeated or misplaced event fails the test.
        Assert.Equal(["StartSpin", "EnableStop", "ReelStopStarted", "ReelStopCompleted", "SpinCompleted"], _rig.Events);
    }

    [Theory]
    [InlineData(true, new[] { 1, 2 }, new[] { 3, 4 }, new[] { 3, 4 })]        // side by side: the reels the server lists
    [InlineData(true, new[] { 2, 2 }, new[] { 3, 4 }, new[] { 3, 4 })]        // two on one reel lie together
    [InlineData(true, new[] { 0, 1, 3 }, new[] { 4 }, new int[0])]           // a gap between them: none
    [InlineData(false, new[] { 1, 2 }, new[] { 3, 4 }, new int[0])]          // the server targets none
    [InlineData(true, new[] { 1 }, new[] { 2, 3, 4 }, new int[0])]           // one scatter is not enough
    public void Suspense_marks_the_servers_reels_only_for_scatters_side_by_side(bool targeted, int[] columns, int[] sparkle, int[] expected)
    {
        // The response is set by hand, so the suspense check can be called without spinning. The
        // rows run through 0, 1 and 2 so that two scatters on one reel get different cells.
        var m = Manager;
        m.dataCollected = new SlotAPIResponse
        {
            data = new Data
            {
                success = true,
                spinDetails = new SpinDetail
                {
                    targetedSparkleReel = targeted, sparkleReels = [.. sparkle],
                    slotBoard = new SlotBoard { scatters = [.. columns.Select((c, i) => new Scatters { row = i % 3, column = c })] },
                },
            },
        };
        m.CheckForSuspense();
        Assert.Equal(expected, m.SuspenseReelId);
        // Looks at all five reels, so one marked without being expected fails as well.
        Assert.Equal(Enumerable.Range(0, 5).Select(expected.Contains), m.reelList.Select(r => r.setSuspenseDuration));
    }

    /// <summary>
    /// Scatters on columns 1 and 2 lie side by side, so reels 3 and 4 run in suspense. The jackpot
    /// comes in before the spin's answer and has to wait for the reels to stop.
    /// </summary>
    [Fact]
    public void A_suspense_reel_runs_its_full_time_after_the_stop_button_and_the_no_win_road_shows_a_pending_jackpot()
    {
        _rig.PressSpin();
        Manager.StopAtOnce();
        _rig.Socket.Push("jackpot", new { JackpotType = "MINI", WinAmount = 50, CurrentBalance = 1049 });
        // The space at the start of the first key is part of the field name sent; trimming it
        // would change the reply.
        _rig.Answer(Reply(Board, scatters: [(0, 1), (1, 2)], extra: [(" targetedSparkleReel", true), ("sparkleReels", LastTwoReels)]), 999, 999);
        Assert.True(_rig.Host.RunUntil(() => !Manager.reelList[2].Spin, 2));
        // Reel 2 has obeyed the early stop while reel 3 still turns, so the stop button does not
        // shorten suspense.
        Assert.True(Manager.reelList[3].Spin);
        Assert.True(_rig.Host.RunUntil(() => _rig.Times("ReelStopCompleted") == 1, 10));
        Assert.True(_rig.Host.RunUntil(() => _rig.Connection.popUp!.ActiveSelf, 2));
        // The pop-up shows before the spin is completed, which makes it part of this spin's
        // presentation.
        Assert.Equal(0, _rig.Times("SpinCompleted"));
        Assert.True(_rig.RunUntilSpinnable(6));
        Assert.Equal("1049.00", Manager.userBalance!.Value);
    }

    /// <summary>
    /// A count above zero wins over the list: 7 with three listed grants 7, while 0 with three
    /// listed grants 3.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 7)]
    [InlineData(0, 3, 3)]
    [InlineData(0, 0, 0)]
    public void The_free_spins_granted_are_the_servers_count_or_its_lists_length(int count, int listed, int granted) =>
        Assert.Equal(granted, KemblaroGameManager.Granted(new SpinDetail { freeSpinCount = count, freeSpins = [.. Enumerable.Range(0, listed).Select(_ => new FreeSpins())] }));

    /// <summary>
    /// Builds one entry of the free game. Its total is the line win plus the scatter win, but the
    /// cumulative total is the caller's to keep right from one entry to the next. A retrigger above
    /// zero sets both the flag and the count, and a line is listed when there is a line win.
    /// </summary>
    static Dictionary<string, object?> Free(float lines, float cumulative, (int, int)[]? scatters = null, double scatterWin = 0, int retrigger = 0) =>
        Map(("win", Map(("lines", lines), ("total", lines + (float)scatterWin), ("cummulativeTotal", cumulative), ("scatterWin", scatterWin))),
            ("slotBoard", Map(("board", Board), ("scatters", Cells(scatters ?? [])))),
            ("winLines", lines > 0 ? new[] { Line(1, 3, lines, "Plum") } : []),
            ("triggerFreeSpin", retrigger > 0), ("freeSpinCount", retrigger));

    [Fact]
    public void The_free_game_plays_the_servers_list_with_its_count_and_retrigger_acknowledges_at_its_end_and_settles_on_take()
    {
        // Six crowns, which no fixed table knows: the server grants two, a retrigger adds one.
        var spins = new[] { Free(0, 0.2f, scatters: [(0, 0), (0, 4)], scatterWin: 0.2), Free(0.4f, 0.6f, retrigger: 1), Free(0, 0.6f) };
        // The entries bring the running total to 0.2, then 0.6, and leave it there, so the balance
        // ends at 999 plus 0.6.
        _rig.PressSpin();
        _rig.Answer(Reply(Crowns, total: 0.6f, scatters: SixCrowns, freeSpins: spins, extra: [("triggerFreeSpin", true), ("freeSpinCount", 2)]), 999, 999.6);
        Assert.True(_rig.Host.RunUntil(() => Bonus.StartPending, 15), string.Join(",", _rig.Events));
        Assert.Equal("2", Manager.freePopUpText!.Value);
        Assert.True(Manager.startForFree!.ActiveSelf);
        Assert.True(_rig.Spin.bonusStartButton!.Interactable);
        Assert.Equal(2, Bonus.maxFreeSpin);

        _rig.Spin.bonusStartButton.Press();
        Assert.True(_rig.Host.RunUntil(() => Manager.freeSpinTxt!.Value == "Free Spin 1 out of 2", 8));
        Assert.True(_rig.Host.RunUntil(() => Manager.lineWinText!.Value == "0.20\nScatter Win", 10));
        Assert.True(_rig.Host.RunUntil(() => Manager.additionalFreePopUp!.ActiveSelf, 15));
        Assert.Equal("1", Manager.additionalFreeText!.Value);
        // The retrigger raises the end of the count from 2 to 3 while the game is running.
        Assert.True(_rig.Host.RunUntil(() => Manager.freeSpinTxt!.Value == "Free Spin 3 out of 3", 10));
        Assert.True(_rig.Host.RunUntil(() => Bonus.TakePending, 15));
        // Acknowledged as the end panel shows; the take ends it.
        Assert.Equal(1, _rig.Acks);
        Assert.False(Manager.bonusGame);
        Assert.Equal("0.60", Manager.freeCreditWon!.Value);
        Assert.Equal(1, _rig.SpinsSent);
        Bonus.takeBtn!.Press();
        // A second press of take must not settle again; the event and acknowledgement counts below
        // stay at one.
        Bonus.takeBtn.Press();
        Assert.True(_rig.RunUntilSpinnable(6));
        Assert.Equal("999.60", Manager.userBalance!.Value);
        Assert.Equal("0.60", Manager.winTextMain!.Value);
        Assert.Equal(1, _rig.Times("SpinCompleted"));
        Assert.Equal(1, _rig.Acks);
        // One paid and three free spins are counted, although a single request was sent.
        Assert.Equal(1 + 3, _rig.Spin.SpinCount);
    }

    [Fact]
    public void The_free_game_shows_the_looks_free_game_pictures_from_the_start_press_to_the_take_and_each_free_game_again()
    {
        // The second round shows that the first take restored the base pictures for good and that
        // they can be swapped again.
        for (var game = 0; game < 2; game++)
        {
            Assert.Equal(SecondTitleRig.BaseLook, _rig.LookShown());
            _rig.PressSpin();
            _rig.Answer(Reply(Crowns, total: 0.2f, scatters: SixCrowns, freeSpins: [Free(0, 0.2f, scatterWin: 0.2)],
                extra: [("triggerFreeSpin", true), ("freeSpinCount", 1)]), 999, 999.2);
            Assert.True(_rig.Host.RunUntil(() => Bonus.StartPending, 15));
            Assert.Equal(SecondTitleRig.BaseLook, _rig.LookShown());
            _rig.Spin.bonusStartButton!.Press();
            // Checked straight after the press with no frame in between: here the start changes
            // the look, not the set-up before it.
            Assert.Equal(SecondTitleRig.FreeLook, _rig.LookShown());
            Assert.True(_rig.Host.RunUntil(() => Bonus.TakePending, 20));
            // The end panel still stands on the free game's look; the take brings the base game's back.
            Assert.Equal(SecondTitleRig.FreeLook, _rig.LookShown());
            Bonus.takeBtn!.Press();
            Assert.Equal(SecondTitleRig.BaseLook, _rig.LookShown());
            Assert.True(_rig.RunUntilSpinnable(8));
        }
    }

    /// <summary>
    /// Both free spins win on a line, so a spin is still left that a second skip could wrongly
    /// start. That would show as a second NextBonusSpin event or an index of 2.
    /// </summary>
    [Fact]
    public void A_second_press_of_skip_in_a_free_spins_lines_starts_no_second_spin()
    {
        _rig.PressSpin();
        _rig.Answer(Reply(Crowns, total: 0.8f, scatters: SixCrowns, freeSpins: [Free(0.4f, 0.4f), Free(0.4f, 0.8f)],
            extra: [("triggerFreeSpin", true), ("freeSpinCount", 2)]), 999, 999.8);
        Assert.True(_rig.Host.RunUntil(() => Bonus.StartPending, 15));
        Bonus.StartBonus();
        Assert.True(_rig.Host.RunUntil(() => _rig.Spin.skipButton!.SceneObject.ActiveSelf, 15));
        Manager.SkipWinLines();
        Manager.SkipWinLines();
        // Gives whatever the two presses scheduled 1.6 seconds to happen before the spins are
        // counted.
        _rig.Host.Step(1.6f);
        Assert.Equal(1, _rig.Times("NextBonusSpin"));
        Assert.Equal(1, Bonus.freeSpinIndex);
    }
}
