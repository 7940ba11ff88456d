/*
 * Plays Gallinor through a StandAloneRig: each test builds its own rig, sends a spin with
 * PressSpin or AutoSpinX, scripts the server's reply, then runs the virtual clock until the state
 * it waits for appears. A reply is given only once its spin is sent, and a free game is started
 * only once StartPending is set. FreeGame builds the reply that triggers a three-spin feature, and
 * PlayFreeGame plays that feature from the start button to the take. Several tests share the two,
 * so the amounts in one must match the checks in the other.
 */
using Casino.Slots.Titles.Gallinor;
using Casino.Slots.Titles.StandAlonePattern;
using Xunit;
using static Casino.Tests.Slots.StandAloneRig;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>Gallinor on the stand-alone pattern, headless on the virtual clock with scripted replies.</summary>
public sealed class GallinorTests
{
    /// <summary>
    /// Indexed by row, then reel, as in CellAt. The first test relies on the middle row: a cherry
    /// at (1, 0), a blank at (1, 1) and a bar at (1, 2).
    /// </summary>
    static readonly string[][] Board =
    [
        ["Bar", "Seven", "Blank"],
        ["Cherry", "Blank", "Bar"],
        ["Blank", "Bar", "Seven"],
    ];

    /// <summary>
    /// The eggs fill the middle row, the same three cells FreeGame names as scatters.
    /// </summary>
    static readonly string[][] Eggs =
    [
        ["Blank", "Bar", "Blank"],
        ["GoldenEgg", "GoldenEgg", "GoldenEgg"],
        ["Seven", "Blank", "Bar"],
    ];

    static readonly int[][] Lines = [[1, 1, 1], [0, 0, 0], [2, 2, 2], [0, 1, 2], [2, 1, 0]];
    static readonly float[] TotalBets = [0.25f, 0.5f, 1f, 2f, 5f];

    /// <summary>
    /// The two default places differ on purpose: index 3 of the amounts is 2.00 and index 0 is
    /// 0.25, so the total bet shown tells which one was used.
    /// </summary>
    static StandAloneRig NewRig(double balance = 1000) => new(GallinorValues.Slug, GallinorValues.Values.Symbols, balance,
        ("board", Board), ("paylines", Lines), ("betAmounts", Map(("amounts", TotalBets), ("defaultIndex", 0))),
        ("coinValues", Map(("values", TotalBets), ("defaultIndex", 3))));

    /// <summary>
    /// The specials are the first cells of the middle row: length 2 gives (1, 0) and (1, 1). Reel 0
    /// alone is the default.
    /// </summary>
    static Dictionary<string, object?> Cherry(float amount, int length = 1) =>
        Map(("payline", 0), ("length", length), ("amount", amount), ("symbol", "Cherry"), ("specials", Cells(Enumerable.Range(0, length).Select(c => (1, c)).ToArray())));

    static GallinorDisplayItem CellAt(StandAloneRig rig, int row, int reel) => (GallinorDisplayItem)rig.Manager.CellAt(row, reel)!;

    [Fact]
    public void A_spin_sends_the_total_bet_shows_blanks_clear_pulses_a_short_lines_specials_and_settles()
    {
        using var rig = NewRig();
        // The bet's default place is the coin values' default.
        Assert.Equal("2.00", rig.Panel.totalBetAmountText!.Value);
        rig.PressSpin();
        var sent = rig.Socket.LastSent("spin")!.Args.GetJson(0)!.Value;
        // The bet is a float read back as a double, so it is compared to four places.
        Assert.Equal(2, sent.GetProperty("betAmount").GetDouble(), 4);
        Assert.Equal(0, sent.GetProperty("selectedLines").GetInt32());

        // The stake of 2 is off the old balance (1000 - 2 = 998) and the win of 0.40 is in the new
        // one.
        rig.Answer(Reply(Board, 0.4f, winLines: [Cherry(0.4f)]), oldBalance: 998, newBalance: 998.4);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 10));
        // The blank's image is fully transparent, while the cherry beside it stays opaque.
        Assert.Equal(0, CellAt(rig, 1, 1).itemImage!.Color.A);
        Assert.Equal(1, CellAt(rig, 1, 0).itemImage!.Color.A);
        rig.Host.StepFrames(2);
        // The cherry alone pulses, the rest of its line does not; the win info is lit at once.
        Assert.NotEqual(1f, CellAt(rig, 1, 0).Transform.LocalScale.X);
        Assert.Equal(1f, CellAt(rig, 1, 2).Transform.LocalScale.X);
        Assert.True(rig.Get<GallinorUI>().WinInfo!.ActiveSelf);
        Assert.Equal(StandAloneGameManager.YouWon + "0.40</color>", rig.Credit);
        // The controls come back within 0.6 s, but the balance shown may take up to 3 s more to
        // reach 998.40.
        rig.Host.Step(0.6f);
        Assert.True(rig.Spin.canSpin);
        Assert.True(rig.Panel.exit!.Interactable);
        Assert.True(rig.Host.RunUntil(() => rig.Balance == "998.40", 3));
        // The next spin puts the win info and the message away.
        rig.PressSpin();
        Assert.False(rig.Get<GallinorUI>().WinInfo!.ActiveSelf);
        Assert.Equal("", rig.Credit);
    }

    [Theory]
    [InlineData("BIGWIN", GallinorGameManager.WinInfoAfterBigWin)]
    [InlineData("MEGAWIN", GallinorGameManager.WinInfoAfterMegaWin)]
    public void A_big_win_lights_the_win_info_late_and_counts_up_fast(string kind, float after)
    {
        using var rig = NewRig();
        var bigWins = 0;
        rig.Manager.onBigWin += () => bigWins++;
        rig.PressSpin();
        // The win's kind comes as a message of its own, pushed here between the spin and its
        // reply.
        rig.Socket.Push("big-win", new { winType = kind, winAmount = 60f });
        rig.Answer(Reply(Board, 60, winLines: [Line(1, 3, 60, "Seven")]), oldBalance: 998, newBalance: 1058);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 10));
        // Sixteen frames must be enough to count up to 60.00, yet too few for the win info to
        // light.
        rig.Host.StepFrames(16);
        Assert.Equal("60.00", rig.WinText);
        Assert.Equal(1, bigWins);
        Assert.False(rig.Get<GallinorUI>().WinInfo!.ActiveSelf);
        // The extra 0.1 s carries the clock just past the delay for this kind of win.
        rig.Host.Step(after + 0.1f);
        Assert.True(rig.Get<GallinorUI>().WinInfo!.ActiveSelf);
    }

    [Fact]
    public void Free_spins_light_the_middle_row_count_from_the_entry_count_down_to_one_show_the_servers_amounts_and_are_taken_once()
    {
        using var rig = NewRig();
        // The new balance already holds the whole feature's total: 998 + 6 = 1004.
        rig.SpinAndStop(FreeGame(), oldBalance: 998, newBalance: 1004);
        Assert.True(rig.Bonus.bonusTriggered);
        Assert.All(rig.Manager.gridRow[1].column, c => Assert.NotEqual(1f, c.Transform.LocalScale.X));
        Assert.False(rig.Spin.loopButton!.Interactable);
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 3));
        PlayFreeGame(rig);
        // PlayFreeGame presses take twice, so a single acknowledgement shows that the second press
        // did nothing.
        Assert.Equal(1, rig.Acks);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin && rig.Spin.loopButton!.Interactable, 3));

        // A second feature counts from the entry count again.
        rig.SpinAndStop(FreeGame(), oldBalance: 1002, newBalance: 1008);
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 3));
        PlayFreeGame(rig);
        Assert.Equal(2, rig.Acks);
        // Only the two paid spins were requested; the free spins come from the entries of each
        // trigger's reply.
        Assert.Equal(2, rig.SpinsSent);
    }

    /// <summary>
    /// Each entry holds its own win and then the running total: 2.5 and 2.5, 0 and 2.5, 3.5 and 6.
    /// The last running total must equal the reply's total of 6, which PlayFreeGame expects as
    /// 6.00.
    /// </summary>
    static byte[] FreeGame() => Reply(Eggs, 0, total: 6, scatters: [(1, 0), (1, 1), (1, 2)], triggerFreeSpin: true, freeSpins:
    [
        Entry(Board, 2.5f, 2.5f, null, Cherry(2.5f, 2)),
        Entry(Board, 0, 2.5f),
        Entry(Board, 3.5f, 6, null, Cherry(3.5f)),
    ]);

    /// <summary>
    /// Needs StartPending to be set, and returns with the take already pressed, so callers can
    /// check acknowledgements and the return of the controls straight away.
    /// </summary>
    static void PlayFreeGame(StandAloneRig rig)
    {
        rig.Bonus.FreeSpinStarted();
        var counts = new List<string>();
        var credits = new List<string>();
        // The condition doubles as a recorder: each time it is evaluated it notes the count and
        // the message if they changed. Empty messages are skipped, so the gaps between wins leave
        // no entry.
        Assert.True(rig.Host.RunUntil(() =>
        {
            if (counts.LastOrDefault() != rig.Bonus.spinLeftText!.Value) counts.Add(rig.Bonus.spinLeftText.Value);
            if (rig.Credit.Length > 0 && credits.LastOrDefault() != rig.Credit) credits.Add(rig.Credit);
            return rig.Bonus.TakePending;
        }, 60));
        // Three entries count 3, 2, 1. A 0 shown before the take would fail here.
        Assert.Equal(["3", "2", "1"], counts);
        // The message shows each line's own amount.
        Assert.Equal([StandAloneGameManager.YouWon + "2.50</color>", StandAloneGameManager.YouWon + "3.50</color>"], credits.Distinct());
        Assert.Equal("6.00", rig.WinText);
        Assert.True(rig.Bonus.takeButton!.Interactable);
        rig.Bonus.TakeMethod();
        rig.Bonus.TakeMethod();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void A_mini_free_spin_without_free_spins_starts_no_feature_and_gives_the_controls_back(float lines)
    {
        using var rig = NewRig();
        // The reply carries an entry and the mini trigger, but not triggerFreeSpin, so the entry
        // must not be played.
        rig.SpinAndStop(Reply(Board, lines, winLines: lines > 0 ? [Cherry(lines)] : [], triggerMiniFreeSpin: true,
            freeSpins: [Entry(Board, 0, 0)]), oldBalance: 998, newBalance: 998 + lines);
        rig.Host.Step(0.6f);
        Assert.False(rig.Bonus.bonusTriggered);
        Assert.True(rig.Spin.canSpin);
        Assert.True(rig.Panel.exit!.Interactable);
        // The feature tests see StartPending within 3 s of a trigger, so a start that came late
        // would show up here.
        rig.Host.Step(3);
        Assert.False(rig.Bonus.StartPending);
        Assert.False(rig.Bonus.isBonusActive);
        rig.PressSpin();
        Assert.Equal(2, rig.SpinsSent);
    }

    [Fact]
    public void A_counted_series_hides_the_spin_button_while_it_runs_and_gives_it_back_at_its_end()
    {
        using var rig = NewRig();
        rig.Spin.AutoSpinX(2);
        for (var i = 1; i <= 2; i++)
        {
            Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == i, 10));
            // The count includes the spin now running: 2 during the first, 1 during the second.
            Assert.Equal(i == 1 ? "2" : "1", rig.Spin.AutoSpinInfoText!.Value);
            rig.Answer(Reply(Board));
            Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin, 10));
            // Spinning is allowed again between the spins of a series, yet the button stays
            // hidden. After the last spin it is on its way back, so only the first is checked.
            if (i == 1) Assert.False(rig.Spin.spinButton!.SceneObject.ActiveSelf);
        }
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinButton!.SceneObject.ActiveSelf, 3));
        Assert.False(rig.Spin.autoSpinStatus);
        Assert.True(rig.Panel.exit!.Interactable);
        Assert.Equal(2, rig.SpinsSent);
    }
    /// <summary>
    /// With 10 spins and the trigger on the third, the count reads 10, 9, 8, and the first spin
    /// after the take shows 8 again. With 3 spins the trigger falls on count 1, nothing is left,
    /// and resumed is 0.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 8, false)]
    [InlineData(3, 3, 0, false)]
    // The start pressed while the series still pauses after the trigger.
    [InlineData(10, 3, 8, true)]
    public void A_counted_series_that_a_free_game_interrupts_goes_on_after_the_take_from_the_count_its_trigger_showed(int series, int triggerOn,
        int resumed, bool startAtOnce)
    {
        using var rig = NewRig();
        rig.Spin.AutoSpinX(series);
        for (var n = 1; n <= triggerOn; n++)
        {
            Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == n, 10), $"spin {n} was not sent");
            rig.Answer(n < triggerOn ? Reply(Board) : FreeGame());
        }
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 10));
        // Two seconds let the pause after the trigger run out before the start is pressed; the
        // last case presses it within that pause.
        if (!startAtOnce) rig.Host.Step(2);
        PlayFreeGame(rig);
        // Neither the feature nor the waiting series may have sent a request while the free game
        // ran.
        Assert.Equal(triggerOn, rig.SpinsSent);
        if (resumed == 0)
        {
            // A trigger on the last count ends the series: the take starts no spin.
            rig.Host.Step(5);
            Assert.Equal(triggerOn, rig.SpinsSent);
            Assert.False(rig.Spin.autoSpinStatus);
            return;
        }
        Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == triggerOn + 1, 5));
        Assert.True(rig.Spin.autoSpinStatus);
        Assert.Equal(resumed.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Spin.AutoSpinInfoText!.Value);
    }
}
