/*
 * Tests the Vintorra title on a one-row, five-reel board: win bubbles, the count-up of score and
 * balance, the free-spin series and what becomes of auto spin after it. The small builders at the
 * top make the server replies, and Shown reads a number back from its digit sprites. A test opens
 * a rig, starts a spin, answers it with a built reply and then advances the host by exact times,
 * so many checks depend on the order and length of the steps before them. Amounts appear as scores
 * at a hundred times their value, so 1.5 shows as 150.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.Vintorra;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class VintorraTests
{
    static readonly string[] Symbols = [.. VintorraValues.Values.Symbols];
    static readonly string[][] Row = [["Frog", "Fish", "Shell", "Lotus", "Snail"]];
    /// <summary>
    /// Ducklings stand on reels 0, 2 and 4. Tests that trigger free spins must pass the same three
    /// cells as scatters.
    /// </summary>
    static readonly string[][] Ducklings = [["Duckling", "Frog", "Duckling", "Snail", "Duckling"]];

    /// <summary>
    /// The default index selects the bet of 0.5, which is why most replies below open with a
    /// balance of 999.5.
    /// </summary>
    static TitleRig Open(float[]? bets = null, int defaultIndex = 1) =>
        new(VintorraValues.Slug, Symbols, [[0, 0, 0, 0, 0]], Row, bets ?? [0.1f, 0.5f, 1f], defaultIndex);

    static Dictionary<string, object?> Won(int reel, double amount, string symbol = "Frog") =>
        Map(("symbol", symbol), ("amount", amount), ("position", reel));

    /// <summary>
    /// Omitted lists are sent as empty arrays, not left out. The spin's own win and the running
    /// total are separate fields, so a free spin can win 0 and still carry the total so far.
    /// </summary>
    static Dictionary<string, object?> Spin(string[][] board, double normalWin = 0, Dictionary<string, object?>[]? wins = null,
        (int, int)[]? scatters = null, object[]? freeSpins = null, double cumulative = 0) =>
        Map(("win", wins ?? []), ("normalWin", normalWin), ("cummulativeTotal", cumulative),
            ("slotBoard", Map(("board", board), ("scatters", (scatters ?? []).Select(s => (object)Map(("row", s.Item1), ("column", s.Item2))).ToArray()))),
            ("freeSpins", freeSpins ?? []));

    static byte[] Reply(Dictionary<string, object?> spin) => Pack(Map(("data", Map(("success", true), ("spinDetails", spin)))));

    /// <summary>
    /// Joins the visible digits in array order and skips empty slots and hidden images. The digit
    /// is what remains of the sprite's name without "Digit", so the result depends on that naming.
    /// </summary>
    static string Shown(NumberToSprite digits) =>
        string.Concat(digits.numberToChange.Where(i => i != null && i.SceneObject.ActiveSelf).Select(i => i!.Sprite!.Name.Replace("Digit", "")));

    /// <summary>
    /// Both amounts fall on half a point, 12.5 and 37.5, and are expected to go to the even
    /// neighbour, 12 and 38. Rounding halves up would give 13 for the first.
    /// </summary>
    [Theory]
    [InlineData(0.125, "12")]
    [InlineData(0.375, "38")]
    public void A_reel_win_shows_as_a_score_in_its_bubble_as_the_reel_stops(double amount, string score)
    {
        using var rig = Open();
        var reel = rig.Get<VintorraReelTesting>();
        rig.PressSpin();
        // The request id is cut out before comparing, so that only the bet and the line choice are
        // checked.
        Assert.Equal("""{"betAmount":0.5,"selectedLines":0}""", System.Text.RegularExpressions.Regex.Replace(rig.Socket.LastSent("spin")!.Args.GetJson(0)!.Value.GetRawText(),
            ",?\"requestId\":\"[^\"]*\"", ""));
        rig.Answer(Reply(Spin(Row, amount + 0.5, [Won(2, 0.5), Won(2, amount), Won(4, 0.5)])), 999.5, 1000 + amount);
        Assert.True(rig.Host.RunUntil(() => reel.bubbleEffect[2].ActiveSelf, 5));
        Assert.False(reel.bubbleEffect[4].ActiveSelf);                   // reel 4 stops 0.6 s later
        Assert.False(reel.bubbleEffect[0].ActiveSelf);
        rig.Host.Step(0.25f);
        Assert.Equal(score, Shown(reel.numberToSpriteItemWinAmount[2])); // two wins on one reel: the bubble shows the second
        Assert.True(rig.Host.RunUntil(() => reel.bubbleEffect[4].ActiveSelf, 2));
        Assert.Equal("50", Shown(reel.numberToSpriteItemWinAmount[4]));
        // The old bubble has to survive until the next spin is pressed, so the test first waits
        // until that press is possible.
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 5));
        rig.PressSpin();
        Assert.False(reel.bubbleEffect[2].ActiveSelf);
    }

    [Fact]
    public void A_win_counts_the_score_and_the_balance_up_and_the_next_spin_waits_for_the_win_display_even_by_hand()
    {
        using var rig = Open(defaultIndex: 0);
        var manager = rig.Get<VintorraManagerTesting>();
        var panel = rig.Get<VintorraUIManagerTesting>();
        string[][] withDuckling = [["Frog", "Fish", "Duckling", "Lotus", "Snail"]];
        Assert.False(panel.betDecreaseButton!.Interactable);
        // The lowest bet, 0.1, leaves 999.9, and three wins of 0.5 bring it to 1001.4.
        rig.SpinAndStop(Reply(Spin(withDuckling, 1.5, [Won(0, 0.5), Won(1, 0.5), Won(2, 0.5)])), 999.9, 1001.4);
        Assert.Equal(VintorraValues.DucklingSize, manager.grid[2].RectTransform.SizeDelta.X);
        Assert.Equal(VintorraValues.CellSize, manager.grid[1].RectTransform.SizeDelta.X);
        Assert.True(manager.normalWin!.ActiveSelf);
        Assert.Equal("You won a total of 150", panel.winDetailText!.Value);
        rig.Host.Step(2.1f);
        Assert.Equal(("150", "1001.40", "100140"), (Shown(panel.numberToSpriteWinAmount!), rig.Balance, manager.userScore!.Value));
        // 2.1 seconds have passed and the display needs 2.2 + 0.5 = 2.7. The steps below reach
        // 2.6, still locked, and then 2.9, free again.
        Assert.False(rig.Spin.spinTimer);
        rig.Host.Step(0.5f);                                             // 2.2 s, then the pattern's half second
        Assert.False(rig.Spin.spinTimer);
        rig.Host.Step(0.3f);
        Assert.True(rig.Spin.spinTimer);
        Assert.False(panel.betDecreaseButton.Interactable);              // the first bet stays at its end

        rig.PressSpin();
        // The new spin has to put the enlarged duckling cell back to normal size, or it would stay
        // large under another symbol.
        Assert.Equal(VintorraValues.CellSize, manager.grid[2].RectTransform.SizeDelta.X);
        Assert.Equal("Good Luck", panel.winDetailText.Value);
        rig.Answer(Reply(Spin(Row)), 1001.3, 1001.3);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5));
        rig.Host.StepFrames(2);
        Assert.True(rig.Spin.spinTimer);                                 // no win: at once
    }

    /// <summary>
    /// A positive win is placed on reel 0, and zero gives no win entry. The cumulative value is
    /// passed in, so callers must keep it rising in step with the wins.
    /// </summary>
    static Dictionary<string, object?> FreeSpin(double normalWin, double cumulative) =>
        Spin(Row, normalWin, normalWin > 0 ? [Won(0, normalWin)] : [], cumulative: cumulative);

    [Fact]
    public void Free_spins_play_their_intro_number_each_spin_show_the_x3_tip_and_are_acknowledged_once_after_the_series()
    {
        using var rig = Open();
        var bonus = rig.Get<VintorraBonusTesting>();
        var panel = rig.Get<VintorraUIManagerTesting>();
        // The running total includes the trigger's own win of 1: it goes 1, 2.5, 2.5, 3. The final
        // balance is therefore 999.5 + 3 = 1002.5.
        var spins = new[] { FreeSpin(0, 1), FreeSpin(1.5, 2.5), FreeSpin(0, 2.5), FreeSpin(0.5, 3) };
        rig.SpinAndStop(Reply(Spin(Ducklings, 1, [Won(0, 0.34, "Duckling"), Won(2, 0.33, "Duckling"), Won(4, 0.33, "Duckling")],
            [(0, 0), (0, 2), (0, 4)], spins)), 999.5, 1002.5);
        Assert.Equal(0, rig.Acks);                                        // not when the reply comes
        Assert.True(bonus.bonusTriggered);
        rig.Host.Step(2.3f);
        Assert.Equal(("1000.50", "100050"), (rig.Balance, panel.userScore!.Value));  // the trigger's win stays counted
        var shown = new List<double> { 1000.5 };
        // The three waits fix the order of the intro: the blink, then the balloon, then the active
        // bonus.
        Assert.True(rig.Host.RunUntil(() => bonus.bonusBlinkGameObject!.ActiveSelf, 7));
        Assert.False(bonus.topTitleGameObject!.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => bonus.bonusBallonGameObject!.ActiveSelf, 3));
        Assert.True(rig.Host.RunUntil(() => bonus.isBonusActive, 7));

        var numbers = new List<string>();
        var tips = 0;
        var wasTip = false;
        // Samples every frame. A spin number is stored only when it differs from the last one, and
        // a tip is counted only in the frame where it appears, so long displays are not counted
        // twice.
        Assert.True(rig.Host.RunUntil(() =>
        {
            shown.Add(double.Parse(rig.Balance, System.Globalization.CultureInfo.InvariantCulture));
            var n = Shown(bonus.numberToSpriteSpinLeft!);
            if (bonus.isBonusActive && n != "0" && (numbers.Count == 0 || numbers[^1] != n)) numbers.Add(n);
            if (bonus.bonusX3!.ActiveSelf && !wasTip) tips++;
            wasTip = bonus.bonusX3.ActiveSelf;
            return !bonus.isBonusActive;
        }, 60));
        Assert.Equal(["1", "2", "3", "4"], numbers);
        Assert.Equal(shown.Order(), shown);                               // the balance shown never goes back
        Assert.Equal(2, tips);
        Assert.Equal(1, rig.Acks);
        Assert.True(bonus.topTitleGameObject.ActiveSelf);
        Assert.False(bonus.bonusCountDownGameObject!.ActiveSelf);
        rig.Host.Step(2.5f);
        Assert.Equal(("1002.50", "100250"), (rig.Balance, panel.userScore.Value));   // the balance before the win plus the series' running total
        Assert.Equal("300", Shown(panel.numberToSpriteWinAmount!));                 // what the round paid, as a score
        Assert.Equal(1, rig.Acks);
        Assert.True(rig.Spin.spinTimer);
    }

    [Fact]
    public void A_free_spin_moves_on_a_second_after_it_stops_without_a_win_and_five_after_one()
    {
        using var rig = Open();
        // Taken before the spin starts, so paid + 1 is the first free spin and paid + 2 the
        // second.
        var paid = rig.Spin.SpinCount + 1;
        rig.SpinAndStop(Reply(Spin(Ducklings, 0, [], [(0, 0), (0, 2), (0, 4)], [FreeSpin(0, 0), FreeSpin(1, 1), FreeSpin(0, 1)])), 999.5, 1000.5);
        // The first free spin wins nothing and should move on after one second; the second wins 1
        // and should take five. The third only supplies the start that ends the second
        // measurement.
        foreach (var (spin, next) in new[] { (1, 1f), (2, 5f) })
        {
            Assert.True(rig.Host.RunUntil(() => rig.Spin.SpinCount == paid + spin && rig.Manager.checkingGranted, 30));
            var stopped = Engine.Time.TimeSinceStart;
            Assert.True(rig.Host.RunUntil(() => rig.Spin.SpinCount == paid + spin + 1, 7));
            // The small margin on both sides allows for times being read only once a frame.
            Assert.InRange(Engine.Time.TimeSinceStart - stopped, next - 0.05f, next + 0.1f);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_endless_auto_spin_stopped_by_the_free_spins_starts_again_after_them_and_a_counted_one_does_not(bool endless)
    {
        using var rig = Open();
        if (endless) rig.Spin.AutoSpinInfinite();
        else rig.Spin.AutoSpinX(10);
        rig.Host.StepFrames(2);
        // Read after the auto spin has started its paid spin, so the three free spins must bring
        // the count to exactly paid + 3.
        var paid = rig.Spin.SpinCount;
        rig.Answer(Reply(Spin(Ducklings, 0, [], [(0, 0), (0, 2), (0, 4)], [FreeSpin(0, 0), FreeSpin(0, 0), FreeSpin(0, 0)])), 999.5, 999.5);
        Assert.True(rig.Host.RunUntil(() => rig.Acks == 1, 60));
        Assert.Equal(paid + 3, rig.Spin.SpinCount);                       // every free spin was played
        // No new spin may be sent 0.45 seconds after the acknowledgement; at 0.65 the endless auto
        // spin must have sent its second one, while the counted one stays at one even though it
        // had spins left.
        rig.Host.Step(0.45f);
        Assert.Equal(1, rig.SpinsSent);
        rig.Host.Step(0.2f);
        Assert.Equal(endless ? 2 : 1, rig.SpinsSent);
    }
}
