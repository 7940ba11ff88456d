/*
 * Plays whole Carvessa rounds against a scripted server and checks what the panel shows, what is
 * sent and when play may go on. Each test builds its own rig, starts a spin, and only then answers
 * it with a board, wins and an old and new balance. It then advances the virtual clock until a
 * condition holds or a time limit runs out, so a hang shows up as a false result. Free-game tests
 * add a fixed order: wait for the start to be pending, start, wait for the take, take, after which
 * the acknowledgement count or the next spin is checked.
 */
using Casino.Slots.Titles.Carvessa;
using Engine;
using Xunit;
using static Casino.Tests.Slots.StandAloneRig;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>Carvessa on the stand-alone pattern, headless on the virtual clock with scripted replies.</summary>
public sealed class CarvessaTests
{
    static StandAloneRig NewRig() => new(CarvessaValues.Slug, CarvessaValues.Values.Symbols);

    /// <summary>
    /// Boards are written row by row, five reels wide. The top row opens with three Tens, which the
    /// tests pair with a three-long line win.
    /// </summary>
    static readonly string[][] TopTens =
    [
        ["Ten", "Ten", "Ten", "King", "Ace"],
        ["Rose", "Mask", "Fan", "Dancer", "Ten"],
        ["Jack", "Queen", "King", "Ace", "Rose"],
    ];

    /// <summary>
    /// The scatters sit on the diagonal, so replies using this board must list the positions (0,
    /// 0), (1, 1) and (2, 2).
    /// </summary>
    static readonly string[][] Scatters =
    [
        ["Scatter", "Jack", "Queen", "Wild", "Ace"],
        ["Rose", "Scatter", "Fan", "Dancer", "Ten"],
        ["Jack", "Queen", "Scatter", "Ace", "Rose"],
    ];

    [Fact]
    public void A_spin_stops_by_itself_after_the_reply_reel_by_reel_and_counts_the_win_up_in_credits()
    {
        using var rig = NewRig();
        // One stake: fifteen line bets shown, charged and checked.
        Assert.Equal("0.05", rig.Panel.lineBetAmountText!.Value);
        Assert.Equal("0.75", rig.Panel.totalBetAmountText!.Value);
        Assert.Equal(0.75m, rig.Manager.Stake);

        rig.PressSpin();
        // The spin carries the line bet, not the total: 0.75 over fifteen lines is 0.05.
        Assert.Equal(0.05, rig.Socket.LastSent("spin")!.Args.GetJson(0)!.Value.GetProperty("betAmount").GetDouble(), 4);
        rig.Answer(StandAloneRig.Reply(TopTens, 3, winLines: [Line(1, 3, 3)]), oldBalance: 999.25, newBalance: 1002.25);
        var spin = (CarvessaSpin)rig.Spin;
        // Nothing presses stop here, so the spin has to end through its own maxTime; the extra 1
        // is slack. The reels then stop one after another, which is why checking is not yet
        // granted right after this.
        Assert.True(rig.Host.RunUntil(() => rig.SetStops == 1, spin.maxTime + 1));
        Assert.False(rig.Manager.checkingGranted);
        // Reel 4 stops 1.2 s after the stop.
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 3));
        Assert.Equal("Ten", rig.Manager.CellAt(0, 2)!.itemImage!.Sprite!.Name);
        Assert.True(rig.Host.RunUntil(() => rig.Credit == "3.00 Credits Won", 4));
        Assert.Equal("3.00", rig.WinText);
        // The stake is already out of the old balance, so 999.25 plus the win of 3 gives 1002.25.
        Assert.True(rig.Host.RunUntil(() => rig.Balance == "1002.25" && rig.Spin.canSpin, 3));
        Assert.Equal(1, rig.SetStops);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Fast_mode_runs_at_1_2_and_is_back_at_1_when_switched_off_or_when_the_game_closes(bool closeTheGame)
    {
        using var rig = NewRig();
        rig.Spin.Fast();
        // The time scale is static and outlives the scene, so a value left at 1.2 would carry over
        // into whatever runs next.
        Assert.Equal(1.2f, Time.TimeScale, 3);
        if (closeTheGame) Component.Destroy(rig.Spin.SceneObject);
        else rig.Spin.Fast();
        rig.Host.StepFrames(2);
        Assert.Equal(1f, Time.TimeScale, 3);
    }

    [Fact]
    public void A_line_win_without_lines_and_a_refused_reply_neither_hang_nor_present_anything_they_should_not()
    {
        using var rig = NewRig();
        rig.PressSpin();
        rig.Answer(StandAloneRig.Reply(TopTens, 5), oldBalance: 999.25, newBalance: 1004.25);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 8));
        // The line cycle has no line to show: it waits between passes instead of spinning in one frame.
        rig.Host.RunUntil(() => false, 6);
        Assert.True(rig.Spin.canSpin);

        rig.PressSpin();
        // The refused reply still carries a board and a win of 50, so anything presented from it
        // would show up in the checks below.
        rig.Answer(StandAloneRig.Reply(Plain, 50, winLines: [Line(0, 5, 50)], success: false));
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin && rig.Manager.checkingGranted, 8));
        Assert.Equal("0.00", rig.WinText);
        // This Ten is the one at row 0, reel 1 of the first reply's board, still in place after
        // the refusal.
        Assert.Equal("Ten", rig.Manager.CellAt(0, 1)!.itemImage!.Sprite!.Name);
    }

    [Fact]
    public void A_free_game_shows_its_entry_count_each_entrys_multiplier_and_is_taken_once()
    {
        using var rig = NewRig();
        var bonus = (CarvessaBonus)rig.Bonus;
        // Adds the multiplier to the rig's entry. The cumulative value is the running total: wins
        // of 2, 0 and 7 give 2, 2 and 9, and the last must match the reply's total.
        static Dictionary<string, object?> Entry(float lines, float cumulative, int multiplier, params Dictionary<string, object?>[] winLines)
        {
            var e = StandAloneRig.Entry(TopTens, lines, cumulative, null, winLines);
            e["multiplier"] = multiplier;
            return e;
        }
        rig.PressSpin();
        rig.Answer(StandAloneRig.Reply(Scatters, 0, total: 9, scatters: [(0, 0), (1, 1), (2, 2)], freeSpins:
        [
            Entry(2, 2, 2, Line(1, 3, 2)),
            Entry(0, 2, 3),
            Entry(7, 9, 5, Line(1, 3, 7)),
        ]), oldBalance: 999.25, newBalance: 1008.25);
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.bonusTriggered, 8));
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 4));
        Assert.Equal("3", bonus.spinLeftText!.Value);
        rig.Bonus.FreeSpinStarted();
        // The second entry wins nothing, so its 3 has to appear without a win to trigger it.
        Assert.True(rig.Host.RunUntil(() => bonus.multiplierCountText!.Value == "3", 30));
        Assert.Equal("1", bonus.wildCount!.Value);
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending && rig.Bonus.takeButton!.Interactable, 60));
        // The free spins are played from the one reply, so no further spin is sent for them.
        Assert.Equal(1, rig.SpinsSent);
        Assert.Equal("9.00", rig.Panel.scatterWinText!.Value);
        rig.Bonus.TakeMethod();
        // The second take must do nothing; otherwise two acknowledgements would be counted.
        rig.Bonus.TakeMethod();
        Assert.Equal(1, rig.Acks);
        Assert.Equal("2", bonus.multiplierCountText!.Value);
        rig.Socket.Push("user-balance", new { oldBalance = 1008.25, newBalance = 1008.25 });
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin && rig.Balance == "1008.25", 3));
    }

    [Fact]
    public void A_free_game_of_ten_entries_counts_ten_down_and_ending_on_a_big_win_leaves_its_total_and_take_when_the_banner_closes()
    {
        using var rig = NewRig();
        var bonus = (CarvessaBonus)rig.Bonus;
        string[][] top = [["Scatter", "Ten", "Scatter", "Jack", "Scatter"], ["Ten", "Jack", "Queen", "King", "Ace"], ["Rose", "Mask", "Fan", "Dancer", "Ten"]];
        // The entries win nothing themselves; the 30 comes only from the reply's total, and 999.25
        // + 30 gives 1029.25.
        var entries = Enumerable.Range(0, 10).Select(i => StandAloneRig.Entry(top, 0, 0)).ToArray();
        rig.PressSpin();
        rig.Answer(StandAloneRig.Reply(top, 0, total: 30, scatters: [(0, 0), (0, 2), (0, 4)], freeSpins: entries, triggerFreeSpin: true),
            oldBalance: 999.25, newBalance: 1029.25);
        rig.Socket.Push("big-win", new { winType = "BIGWIN", winAmount = 30f });
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 15));
        Assert.Equal("10", bonus.spinLeftText!.Value);
        rig.Bonus.FreeSpinStarted();
        var shown = new List<string>();
        // Records the counter only when its text changes, giving the sequence of values instead of
        // one per check. A timeout is not asserted here, but an unfinished countdown fails the
        // comparison that follows.
        rig.Host.RunUntil(() =>
        {
            if (shown.Count == 0 || shown[^1] != bonus.spinLeftText.Value) shown.Add(bonus.spinLeftText.Value);
            return rig.Bonus.TakePending;
        }, 120);
        // Ten entries give eleven texts, 10 down to 0.
        Assert.Equal(Enumerable.Range(0, 11).Reverse().Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), shown);

        var connection = Casino.Slots.SlotEngine.SlotWebSocketConnection.Instance!;
        Assert.True(connection.bigWinPopUp!.ActiveSelf);
        rig.Host.RunUntil(() => !connection.bigWinPopUp.ActiveSelf, 30);
        // What is left when the banner closes: the total on its panel and a take that can be pressed.
        Assert.True(rig.Panel.scatterWin!.ActiveSelf);
        Assert.Equal("30.00", rig.Panel.scatterWinText!.Value);
        // Being active in the hierarchy also requires active parents, so a button inside a hidden
        // panel fails this.
        Assert.True(rig.Bonus.takeButton!.SceneObject.ActiveInHierarchy && rig.Bonus.takeButton.Interactable);
        rig.Bonus.TakeMethod();
        Assert.Equal(1, rig.Acks);
        rig.Socket.Push("user-balance", new { oldBalance = 1029.25, newBalance = 1029.25 });
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin && rig.Balance == "1029.25", 3));
        Assert.Equal(1, rig.SpinsSent);
    }

    [Fact]
    public void A_counted_auto_spin_whose_third_spin_triggers_the_free_game_resumes_after_the_take_from_the_count_that_spin_showed()
    {
        using var rig = NewRig();
        rig.Spin.AutoSpinX(10);
        for (var n = 1; n <= 3; n++)
        {
            // The series sends its own spins, so each reply has to wait until the matching spin is
            // out.
            Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == n, 10), $"spin {n} was not sent");
            rig.Answer(n < 3 ? StandAloneRig.Reply(TopTens) : StandAloneRig.Reply(Scatters, 0, total: 0, scatters: [(0, 0), (1, 1), (2, 2)],
                freeSpins: [StandAloneRig.Entry(TopTens, 0, 0)]), oldBalance: 1000 - n * 0.75, newBalance: 1000 - n * 0.75);
        }
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 10));
        // The set-up lets the series see the trigger: it pauses with the count the triggering spin showed.
        Assert.True(rig.Host.RunUntil(() => !rig.Spin.autoSpinStatus, 1));
        Assert.True(rig.Spin.isLimitedSpinContinued);
        // Two spins came before the triggering one, so 10 - 2 = 8; the triggering spin itself is
        // not taken off.
        Assert.Equal(8, rig.Spin.limitedSpinLeft);
        rig.Bonus.FreeSpinStarted();
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending && rig.Bonus.takeButton!.Interactable, 60));
        rig.Bonus.TakeMethod();
        // The fourth spin goes out without a press, which shows that the take alone resumes the
        // series.
        Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == 4, 5));
        Assert.True(rig.Spin.autoSpinStatus);
        Assert.Equal(8, rig.Spin.autoAfterBonusCount);
    }
}
