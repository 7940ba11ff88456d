/*
 * Drives the Ylvaneth game through a stand-alone rig and checks bets, two-sided win lines,
 * expanding stars, re-spins, counted auto spins and the streak markers. A test opens its own rig,
 * feeds it a reply built from plain maps, then steps the virtual clock and reads the panel,
 * manager or socket. The static boards are shared between tests, so the helpers copy a board
 * before changing it. Way, StarEntry and StarReply build the parts of a reply, and the win amounts
 * and balances passed with them have to agree with each other.
 */
using System.Numerics;
using Casino.Slots.Titles.Ylvaneth;
using Xunit;
using static Casino.Tests.Slots.StandAloneRig;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>Ylvaneth on the stand-alone pattern, headless on the virtual clock with scripted replies.</summary>
public sealed class YlvanethTests
{
    /// <summary>
    /// Rows of five reels, top row first. The middle row holds four Sevens, so a line of three from
    /// the left covers reels 0 to 2 and one from the right covers reels 4 to 2.
    /// </summary>
    static readonly string[][] Board =
    [
        ["Orange", "Blue", "Green", "Purple", "Yellow"],
        ["Seven", "Seven", "Seven", "Seven", "Bar"],
        ["Bar", "Orange", "Yellow", "Green", "Purple"],
    ];

    static readonly string[][] StarBoard =
    [
        ["Orange", "Blue", "Green", "Purple", "Yellow"],
        ["Seven", "Green", "Star", "Bar", "Blue"],
        ["Bar", "Orange", "Yellow", "Green", "Purple"],
    ];

    static readonly float[] Levels = [1, 2, 3];
    static readonly float[] CoinValues = [0.05f, 0.2f];

    /// <summary>
    /// The default indexes select level 1 and coin 0.20, so a game opens with a total of 1 x 10 x
    /// 0.20 = 2.00. A test that starts from other values has to step there through the panel.
    /// </summary>
    static StandAloneRig NewRig() => new(YlvanethValues.Slug, YlvanethValues.Values.Symbols, 100,
        ("board", Board), ("betAmounts", Map(("amounts", Levels), ("defaultIndex", 0), ("JackpotTier", Map()))),
        ("betLevels", Map(("levels", Levels), ("defaultIndex", 0))), ("coinValues", Map(("values", CoinValues), ("defaultIndex", 1))));

    static Dictionary<string, object?> Way(int payline, int length, float amount, string direction, string symbol = "Seven") =>
        Map(("payline", payline), ("length", length), ("amount", amount), ("symbol", symbol), ("direction", direction));

    /// <summary>
    /// The star list is used twice, painted on to the board and sent as the wilds, so the two
    /// cannot disagree. The lines argument is this entry's own win and cumulative is the running
    /// total up to and including it.
    /// </summary>
    static Dictionary<string, object?> StarEntry(float lines, float cumulative, (int, int)[] stars, params Dictionary<string, object?>[] winLines) =>
        Map(("win", Win(lines, lines, cumulative)), ("slotBoard", Map(("board", WithStars(stars)), ("wilds", Cells(stars)))), ("winLines", winLines));

    // The re-spin's board: the trigger board with a star at each wild listed.
    static string[][] WithStars((int Row, int Reel)[] stars)
    {
        // Cloning the outer array alone would still share the rows, and the writes below would
        // change StarBoard for later tests.
        var board = StarBoard.Select(r => (string[])r.Clone()).ToArray();
        foreach (var (row, reel) in stars) board[row][reel] = YlvanethValues.Star;
        return board;
    }

    /// <summary>
    /// The trigger board pays nothing itself, so total has to come from the entries. The single
    /// wild at (1, 2) is the star already standing in StarBoard's middle row, and entries that keep
    /// it must list (1, 2) again.
    /// </summary>
    static byte[] StarReply(float total, params Dictionary<string, object?>[] entries) => Pack(Map(("data", Map(("success", true), ("spinDetails", Map(
        ("win", Win(0, total)), ("slotBoard", Map(("board", StarBoard), ("wilds", Cells((1, 2))), ("scatters", Cells()))),
        ("winLines", Array.Empty<object>()), ("freeSpins", entries), ("triggerFreeSpin", true)))))));

    static YlvanethGameManager Manager(StandAloneRig rig) => (YlvanethGameManager)rig.Manager;

    [Fact]
    public void A_spin_sends_the_level_and_the_coin_value_and_the_total_is_level_times_ten_times_coin()
    {
        using var rig = NewRig();
        var panel = rig.Get<YlvanethUI>();
        Assert.Equal("1", panel.lineBetAmountText!.Value);
        Assert.Equal("0.20", panel.coinAmountText!.Value);
        Assert.Equal("2.00", panel.totalBetAmountText!.Value);
        panel.AddBet();
        panel.AddBet();
        Assert.Equal("3", panel.lineBetAmountText.Value);
        Assert.Equal("6.00", panel.totalBetAmountText.Value);
        // The coin starts on the last of two values, so one step up wraps round to the first,
        // 0.05.
        panel.AddCoin();
        Assert.Equal("0.05", panel.coinAmountText.Value);
        // The level is already 3, so a total of 6.00 shows that the coin is back at its highest
        // value: 3 x 10 x 0.20.
        panel.MaxBet();
        Assert.Equal("6.00", panel.totalBetAmountText.Value);
        rig.PressSpin();
        var sent = rig.Socket.LastSent("spin")!.Args.GetJson(0)!.Value;
        Assert.Equal(3, sent.GetProperty("betLevel").GetDouble());
        // The coin value starts as a float, so it is compared to four decimals rather than
        // exactly.
        Assert.Equal(0.2, sent.GetProperty("coinValue").GetDouble(), 4);
        Assert.False(sent.TryGetProperty("betAmount", out _));
    }

    [Fact]
    public void Lines_from_either_side_light_their_reels_and_a_cell_they_share_is_a_combination_with_its_streaks()
    {
        using var rig = NewRig();
        var m = Manager(rig);
        // Both lines carry payline 0, the middle row, and differ in direction alone. Their two
        // amounts of 12.50 make the 25 that takes the balance from 98 to 123.
        rig.SpinAndStop(Reply(Board, 25, winLines: [Way(0, 3, 12.5f, "left"), Way(0, 3, 12.5f, "right")]), oldBalance: 98, newBalance: 123);
        // The left line lights reels 0 to 2, the right one reels 4 to 2 of the middle row: reel 2 is shared.
        Assert.Equal([0, 1, 2], m.LineCells(WinLineOf(rig, 0)).Select(c => c.reelId));
        Assert.Equal([4, 3, 2], m.LineCells(WinLineOf(rig, 1)).Select(c => c.reelId));
        Assert.True(m.winLineStreakLeft!.ActiveSelf);
        Assert.True(m.winLineStreakLeftCombo!.ActiveSelf);
        Assert.True(m.winLineStreakRight!.ActiveSelf);
        Assert.True(m.winLineStreakRightCombo!.ActiveSelf);
        Assert.Equal("Seven", m.symbolName);
        // The line cycle follows a second later: the first line's amount over the middle row.
        Assert.Equal("", rig.Credit);
        rig.Host.Step(1.1f);
        Assert.Equal("12.50", rig.Credit);
        Assert.True(m.winLineObjects[0].ActiveSelf);
        Assert.True(m.lineBallsRight[0].ActiveSelf);
    }

    static Casino.Slots.SlotEngine.WinLines WinLineOf(StandAloneRig rig, int i) => rig.Manager.Detail!.winLines[i];

    /// <summary>
    /// Payline 1 puts the amount 200 above the centre, payline 2 puts it 200 below and payline 0
    /// leaves it there. Payline 9 matches none of the three rows and also stays at the centre. An
    /// amount of 25 reads "25", while 2.5 reads "2.50".
    /// </summary>
    [Theory]
    [InlineData(25f, 2, "25", -200f)]
    [InlineData(2.5f, 1, "2.50", 200f)]
    [InlineData(4f, 0, "4", 0f)]
    [InlineData(4f, 9, "4", 0f)]
    public void A_line_amount_shows_whole_amounts_without_decimals_over_its_row(float amount, int payline, string shown, float above)
    {
        using var rig = NewRig();
        rig.SpinAndStop(Reply(Board, amount, winLines: [Way(payline, 3, amount, "left")]), oldBalance: 98, newBalance: 98 + amount);
        rig.Host.Step(0.2f);
        Assert.Equal(shown, rig.Credit);
        Assert.Equal(Manager(rig).lineTextCentreY + above, rig.Panel.creditWonText!.RectTransform.AnchoredPosition.Y);
    }

    [Fact]
    public void A_star_expands_over_its_reel_brings_the_re_spins_which_keep_it_and_every_star_retracts_at_the_end()
    {
        using var rig = NewRig();
        var m = Manager(rig);
        var effects = m.FreeSpinReelEffect;
        // Positions are (row, reel). The first entry repeats the trigger's star on reel 2 and wins
        // nothing; the second adds a star at the top of reel 4 and wins the 6 that lifts 98 to
        // 104.
        rig.SpinAndStop(StarReply(6,
            StarEntry(0, 0, [(1, 2)]),
            StarEntry(6, 6, [(1, 2), (0, 4)], Way(1, 3, 6, "left", "Orange"))), oldBalance: 98, newBalance: 104);
        Assert.True(rig.Bonus.bonusTriggered);
        Assert.True(effects[2].ActiveSelf);
        Assert.Equal("Middle", effects[2].GetComponent<Engine.Animation.Animator>()!.CurrentStateName);
        // The expanded star covers the whole reel, so the reel's own symbols are hidden until the
        // star retracts.
        Assert.All(((YlvanethReel)rig.Manager.reels[2]).items, i => Assert.False(i.SceneObject.ActiveSelf));
        // The feature is triggered at the stop but becomes active later, once the expansion on
        // reel 2 has had its time; the 2.2 s step below covers that wait.
        Assert.False(rig.Bonus.isBonusActive);
        rig.Host.Step(2.2f);
        Assert.True(rig.Bonus.isBonusActive);
        Assert.True(rig.Host.RunUntil(() => effects[4].ActiveSelf, 20));
        // Reel 2 keeps its expansion without playing it again; reel 4's star grows from the top.
        Assert.Equal("Middle", effects[2].GetComponent<Engine.Animation.Animator>()!.CurrentStateName);
        Assert.Equal("Top", effects[4].GetComponent<Engine.Animation.Animator>()!.CurrentStateName);
        Assert.True(rig.Host.RunUntil(() => !rig.Bonus.isBonusActive, 20));
        // The re-spins came with the first reply, so playing them sends no further spin, and the
        // whole feature is acknowledged once.
        Assert.Equal(1, rig.Acks);
        Assert.Equal(1, rig.SpinsSent);
        Assert.Equal("10", rig.Bonus.spinLeftText!.Value);
        Assert.Equal("6.00", rig.WinText);
        // The played marks are cleared when the feature ends, while the effects are hidden up to a
        // second later, so the two are checked on either side of the step.
        Assert.All(effects, e => Assert.False(e.GetComponent<StarAnimation>()!.isPlayed));
        rig.Host.Step(1);
        Assert.All(effects, e => Assert.False(e.ActiveSelf));
        Assert.All(((YlvanethReel)rig.Manager.reels[2]).items, i => Assert.True(i.SceneObject.ActiveSelf));
        rig.Socket.Push("user-balance", new { oldBalance = 104, newBalance = 104 });
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin && rig.Balance == "104.00", 3));
    }

    [Fact]
    public void A_mini_re_spin_flag_gives_the_controls_back_and_leaves_no_re_spin_marked_for_the_next_feature()
    {
        using var rig = NewRig();
        rig.SpinAndStop(Reply(Board, triggerMiniFreeSpin: true, freeSpins: [Entry(Board, 0, 0)]), oldBalance: 98);
        Assert.False(rig.Manager.isReSpin);
        Assert.False(rig.Bonus.bonusTriggered);
        Assert.True(rig.Spin.canSpin);
        Assert.True(rig.Panel.exit!.Interactable);
        // Three seconds pass to show that the listed free spin does not start late either.
        rig.Host.Step(3);
        Assert.False(rig.Bonus.isBonusActive);

        // A star feature afterwards counts its wins on to the running total, not each entry's own.
        rig.SpinAndStop(StarReply(9, StarEntry(4, 4, [(1, 2)], Way(1, 3, 4, "left", "Orange")), StarEntry(5, 9, [(1, 2)], Way(1, 3, 5, "left", "Orange"))),
            oldBalance: 96, newBalance: 105);
        Assert.True(rig.Host.RunUntil(() => !rig.Bonus.isBonusActive && rig.Bonus.freeSpinCompleted, 30));
        Assert.Equal("9.00", rig.WinText);
    }

    [Fact]
    public void A_counted_series_shows_the_spins_left_after_the_one_starting()
    {
        using var rig = NewRig();
        rig.Spin.AutoSpinX(3);
        var shown = new List<string>();
        for (var i = 1; i <= 3; i++)
        {
            // The text is read after the spin has gone out and before its answer, while that spin
            // is still running. With three spins ordered, the first therefore shows 2 and the last
            // 0.
            Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == i, 10));
            shown.Add(rig.Spin.AutoSpinInfoText!.Value);
            rig.Answer(Reply(Board));
        }
        Assert.Equal(["2", "1", "0"], shown);
        Assert.True(rig.Host.RunUntil(() => !rig.Spin.autoSpinStatus && rig.Spin.canSpin, 10));
        Assert.True(rig.Panel.exit!.Interactable);
    }

    [Fact]
    public void A_streak_marker_runs_along_its_line_at_its_speed()
    {
        using var rig = NewRig();
        // The markers hide themselves 1.5 s after the game opens.
        rig.Host.Step(YlvanethGameManager.StreaksHiddenAfter);
        var marker = Manager(rig).winLinesStreakObjectsLeft[0];
        var streak = marker.GetComponent<YlvanethWinStreak>()!;
        // The first leg is 4 units long and takes 2 s at speed 2. After 1.9 s the marker is still
        // on it, and after 2.05 s it has turned on to the second leg, which runs straight up and
        // so leaves X at 4.
        streak.positions = [new Vector2(4, 0), new Vector2(4, 4)];
        streak.speed = 2;
        streak.initialPosition = Vector2.Zero;
        marker.RectTransform.AnchoredPosition = Vector2.Zero;
        marker.SetActive(true);
        rig.Host.Step(1.9f);
        Assert.Equal(0, streak.index);
        rig.Host.Step(0.15f);
        Assert.Equal(1, streak.index);
        Assert.Equal(4, marker.RectTransform.AnchoredPosition.X);
        // Hidden, it is back at its place.
        marker.SetActive(false);
        Assert.Equal(Vector2.Zero, marker.RectTransform.AnchoredPosition);
    }
}
