/*
 * Drives a five-reel title from the player's side and the server's: a test presses a control,
 * answers with a reply built by TitleRig, then runs the virtual clock until the scene shows the
 * expected state. xUnit makes a new instance per test case, so the rig field opens a fresh game
 * and Dispose closes it. The order counts: press, then answer, and for a free game wait for the
 * start button before starting it. The free spins travel inside the trigger's reply, so they play
 * without further requests.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.Tarquell;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>Tarquell on the second framework, headless with scripted replies: its bet per line, suspense, endless auto series, and its free game with the total counted spin by spin and retriggers.</summary>
public sealed class TarquellTests : IDisposable
{
    static readonly string[][] Start = [["Vase", "Harp", "Boat", "Wreath", "Helmet"], ["Pegasus", "GoldCoin", "SilverCoin", "Vase", "Harp"], ["Boat", "Wreath", "Helmet", "Tarquell", "Vase"]];
    static readonly string[][] Board = [["Harp", "Boat", "Wreath", "Helmet", "Vase"], ["Vase", "Vase", "Vase", "Harp", "Boat"], ["Wreath", "Helmet", "Boat", "Vase", "Harp"]];
    /// <summary>
    /// The scatters sit at (0, 0), (0, 2) and (1, 3), the same cells as ThreeScatters, and the two
    /// must be changed together. The middle row keeps its three Vases, so a trigger can carry a
    /// line win as well.
    /// </summary>
    static readonly string[][] Scatters = [["Scatter", "Boat", "Scatter", "Helmet", "Vase"], ["Vase", "Vase", "Vase", "Scatter", "Boat"], ["Wreath", "Helmet", "Boat", "Vase", "Harp"]];
    static readonly (int, int)[] ThreeScatters = [(0, 0), (0, 2), (1, 3)];

    /// <summary>
    /// The default indexes pick 0.1 per line and 10 lines, a total bet of 1.00, which the balances
    /// in the tests count on.
    /// </summary>
    readonly SecondTitleRig _rig = new(TarquellValues.Slug, Start, [0.01f, 0.02f, 0.05f, 0.1f], lines: [1, 5, 10], defaultBetIndex: 3, defaultLineIndex: 2);

    public void Dispose() => _rig.Dispose();

    TarquellManager Manager => _rig.Get<TarquellManager>();
    TarquellBonusManager Bonus => _rig.Get<TarquellBonusManager>();
    TarquellSpin Spin => _rig.Get<TarquellSpin>();

    static object[] Cells(params (int Row, int Column)[] cells) => [.. cells.Select(c => (object)Map(("row", c.Row), ("column", c.Column)))];

    [Fact]
    public void A_spin_sends_the_line_bet_on_the_chosen_lines_and_a_line_win_blinks_its_line_under_the_info_line_then_settles()
    {
        Assert.Equal("10 Lines X 0.1 Per Line = 1.00 Total Bet", Manager.infoText!.Value);
        _rig.PressSpin();
        var body = _rig.LastSpinBody;
        Assert.Equal(10, body.GetProperty("selectedLines").GetInt32());
        Assert.Equal(0.1f, body.GetProperty("lineBetAmt").GetSingle());
        Assert.Equal("Good Luck", Manager.infoText.Value);

        _rig.Answer(Reply(Board, lines: 0.5f, winLines: [Line(0, 3, 0.5f, "Vase")]), 999, 999.5);
        Assert.True(_rig.Host.RunUntil(() => _rig.Times("ReelStopStarted") == 1, 10));
        // The stop button lasts until the last column stops.
        Assert.True(_rig.Spin.stopButton!.Interactable);
        Assert.True(_rig.Host.RunUntil(() => Manager.normalWinObject!.ActiveSelf, 10));
        Assert.True(Manager.winBlackBg!.ActiveSelf);
        Assert.True(_rig.RunUntilSpinnable(5));
        Assert.Equal("999.50", Manager.userBalance!.Value);
        Assert.True(_rig.Host.RunUntil(() => Manager.infoText.Value == "Line 1 Pays 0.5" && Manager.winLinesDisplay[0].ActiveSelf, 5));
        Assert.Equal(["StartSpin", "EnableStop", "ReelStopStarted", "OnFinalReelStopped", "ReelStopCompleted", "SpinCompleted"], _rig.Events);
    }

    /// <summary>
    /// Suspense covers the reels after the one with the second scatter: columns 0 and 2 give reels
    /// 3 and 4, and two in column 1 give 2, 3 and 4. One scatter gives none, and neither does a
    /// second on reel 4, since no reel follows it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 2 }, new[] { 3, 4 })]
    [InlineData(new[] { 1, 1 }, new[] { 2, 3, 4 })]
    [InlineData(new[] { 3 }, new int[0])]
    [InlineData(new[] { 0, 4 }, new int[0])]
    public void Suspense_follows_two_scatters(int[] columns, int[] expected)
    {
        var m = Manager;
        // The reply is set by hand and the check called directly, without a spin. Using the index
        // as the row keeps two scatters in one column on separate cells.
        m.dataCollected = new SlotAPIResponse
        {
            data = new Data { success = true, spinDetails = new SpinDetail { slotBoard = new SlotBoard { scatters = [.. columns.Select((c, i) => new Scatters { row = i, column = c })] } } },
        };
        m.CheckForSuspense();
        Assert.Equal(expected, m.SuspenseReelId);
    }

    [Theory]
    [InlineData(30, 2)]
    [InlineData(20, 1)]
    [InlineData(12, 0)]
    [InlineData(10, 0)]
    public void The_free_spins_count_picture_is_by_count(int count, int picture) => Assert.Equal(picture, TarquellBonusManager.CountPicture(count));

    [Fact]
    public void Every_auto_choice_is_an_endless_series_until_its_stop_and_the_no_win_road_shows_a_pending_jackpot()
    {
        // Ten spins are asked for, yet the series is endless, and the test ends it with the stop
        // below.
        _rig.Spin.AutoSpin(10);
        Assert.False(Spin.autoButton!.ActiveSelf);
        Assert.True(_rig.Spin.infiniteSpin);
        for (var n = 1; n <= 3; n++)
        {
            Assert.True(_rig.Host.RunUntil(() => _rig.SpinsSent == n, 5), $"spin {n}");
            _rig.Answer(Reply(Board), 1000 - n, 1000 - n);
            Assert.True(_rig.Host.RunUntil(() => _rig.Times("ReelStopCompleted") == n, 10));
        }
        _rig.Spin.AutoStopFromUser();
        Assert.True(Spin.autoButton.ActiveSelf);
        Assert.True(_rig.RunUntilSpinnable(5));
        Assert.Equal(3, _rig.SpinsSent);

        _rig.PressSpin();
        // The jackpot arrives while the spin is pending. Its 1046 is the answer's 996 plus 50, and
        // it is the figure left on the balance at the end.
        _rig.Socket.Push("jackpot", new { JackpotType = "MINI", WinAmount = 50, CurrentBalance = 1046 });
        _rig.Answer(Reply(Board), 996, 996);
        Assert.True(_rig.Host.RunUntil(() => _rig.Connection.popUp!.ActiveSelf, 10));
        Assert.True(_rig.RunUntilSpinnable(8));
        Assert.Equal("1046.00", Manager.userBalance!.Value);
    }

    /// <summary>
    /// The first argument is this spin's own win, the second the running total including the
    /// trigger's line win. A positive retrigger sets the scatter cells, the flag and the number of
    /// added spins together; with no line win the list of win lines is empty.
    /// </summary>
    static Dictionary<string, object?> Free(float lines, float cumulative, int retrigger = 0) =>
        Map(("win", Win(lines, lines, cumulative)), ("slotBoard", Map(("board", Board), ("scatters", Cells(retrigger > 0 ? ThreeScatters : [])))),
            ("winLines", lines > 0 ? new[] { Line(0, 3, lines, "Vase") } : []), ("additionalSpinTrigger", retrigger > 0), ("freeSpinCount", retrigger));

    void PlayUntilStartPending()
    {
        Assert.True(_rig.Host.RunUntil(() => Bonus.StartPending, 20), string.Join(",", _rig.Events));
        Assert.True(Bonus.startButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_free_game_counts_its_total_spin_by_spin_from_the_triggers_line_win_shows_its_retrigger_and_ends_on_a_big_win()
    {
        // The trigger's own line win first, in the ordinary pop-up although the server flags a big win for the whole.
        var spins = new[] { Free(0.5f, 0.7f, retrigger: 1), Free(0, 0.7f), Free(0.3f, 1f) };
        _rig.PressSpin();
        _rig.Socket.Push("big-win", new { winType = "BIGWIN", winAmount = 1f });
        // Three free spins are sent against a count of 2, because the first retriggers one more.
        // The total runs 0.2 from the trigger, 0.7 after the first spin, 0.7 after the second and
        // 1.0 after the third.
        _rig.Answer(Reply(Scatters, lines: 0.2f, total: 1f, winLines: [Line(1, 3, 0.2f, "Vase")], scatters: ThreeScatters, freeSpins: spins,
            extra: [("triggerFreeSpin", true), ("freeSpinCount", 2)]), 999, 1000);
        Assert.True(_rig.Host.RunUntil(() => Manager.normalWinObject!.ActiveSelf, 10));
        Assert.False(Manager.bigWinObject!.ActiveSelf);
        Assert.True(_rig.Host.RunUntil(() => Manager.infoText!.Value == "2 Free Spins Awarded", 10));
        Assert.Equal(0.2m, Manager.StartValueForBonus);
        // The server has settled 1000, but the win stays off the balance until the free game is
        // over.
        Assert.Equal("999.00", Manager.userBalance!.Value);
        PlayUntilStartPending();
        Assert.Equal(2, Bonus.maxFreeSpin);
        Assert.Equal(SecondTitleRig.FreeLook, _rig.LookShown());

        Bonus.startButton!.Press();
        Assert.True(_rig.Host.RunUntil(() => Manager.infoText!.Value == "Spins Played : 1 of 2", 5));
        Assert.True(_rig.Host.RunUntil(() => Manager.winTextMain!.Value == "0.70", 10));
        Assert.True(_rig.Host.RunUntil(() => Manager.infoText!.Value == "1 Free Spins Awarded", 10));
        Assert.Equal(3, Bonus.maxFreeSpin);
        Assert.True(_rig.Host.RunUntil(() => Manager.infoText!.Value == "Spins Played : 3 of 3", 20));
        Assert.True(_rig.Host.RunUntil(() => Manager.winTextMain!.Value == "1.00", 10));
        Assert.True(_rig.Host.RunUntil(() => Bonus.endPanel!.ActiveSelf, 10));
        Assert.Equal(1, _rig.Acks);
        Assert.Equal("1.00", Bonus.winAmountText!.Value);
        // The server's balance after the acknowledgement waits for the final count.
        _rig.Socket.Push("user-balance", new { oldBalance = 1000, newBalance = 1000 });
        _rig.Host.StepFrames(2);
        Assert.Equal("999.00", Manager.userBalance.Value);
        Assert.True(_rig.Host.RunUntil(() => Manager.bigWinObject.ActiveSelf, 5));
        Assert.Equal("SENSATIONAL WIN", Manager.bigWinHeading!.Value);
        Assert.True(_rig.RunUntilSpinnable(15));
        Assert.Equal(SecondTitleRig.BaseLook, _rig.LookShown());
        Assert.Equal("1000.00", Manager.userBalance.Value);
        Assert.False(Bonus.holdUpdateBalance);
        // One request went out; SpinCount also counts the three free spins played from its reply.
        Assert.Equal(1, _rig.SpinsSent);
        Assert.Equal(1 + 3, _rig.Spin.SpinCount);
    }

    [Fact]
    public void Each_free_game_counts_from_its_own_start()
    {
        _rig.PressSpin();
        _rig.Answer(Reply(Scatters, total: 0.6f, scatters: ThreeScatters, freeSpins: [Free(0.6f, 0.6f)], extra: [("triggerFreeSpin", true), ("freeSpinCount", 1)]),
            999, 999.6);
        PlayUntilStartPending();
        Bonus.StartBonus();
        Assert.True(_rig.RunUntilSpinnable(30));
        // This trigger has no line win, so the 0.6 comes from the free game itself and stays
        // behind when it ends.
        Assert.Equal(0.6m, Manager.StartValueForBonus);
        Assert.Equal("Good Luck", Manager.infoText!.Value);                 // the free game's "Spins Played" goes with it

        _rig.PressSpin();
        _rig.Answer(Reply(Scatters, total: 0.4f, scatters: ThreeScatters, freeSpins: [Free(0, 0), Free(0.4f, 0.4f)],
            extra: [("triggerFreeSpin", true), ("freeSpinCount", 2)]), 998.6, 999);
        PlayUntilStartPending();
        // The new trigger brings no line win, so the start value must be back at 0 and not the 0.6
        // left above.
        Assert.Equal(0m, Manager.StartValueForBonus);
        Bonus.StartBonus();
        // Stops at the first non-zero figure shown in the second free spin. A count that began at
        // the previous game's 0.6 would fall outside 0 to 0.4.
        Assert.True(_rig.Host.RunUntil(() => Bonus.freeSpinIndex == 2 && Manager.winTextMain!.Value is not ("" or "0.00"), 20));
        var firstShown = float.Parse(Manager.winTextMain!.Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(firstShown, 0f, 0.4f);
        Assert.True(_rig.RunUntilSpinnable(30));
        Assert.Equal("999.00", Manager.userBalance!.Value);
    }
}
