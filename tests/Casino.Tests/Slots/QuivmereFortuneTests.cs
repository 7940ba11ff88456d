/*
 * Checks the Quivmere Fortune slot on a simulated scene: bet display, the pause after an auto-spin
 * win, the roulette that reveals the chosen symbol, and free spins in which that symbol expands
 * over its reels. SpinAndStop plays a paid spin with a scripted reply, after which the tests step
 * the clock by fixed amounts and read the title's own manager and bonus components. Feature and
 * Expanding build the free-spin replies. The bonus goes through a fixed sequence of trigger, start
 * button, symbol reveal, free spins and take, so the timed steps must keep their order.
 */
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.QuivmereFortune;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class QuivmereFortuneTests
{
    static readonly string[] Symbols = ["Quivmere", "MagicCarpet", "10", "Genie", "J", "Q", "Sickel", "A", "Sultan", "K"];
    static readonly int[][] Paylines = [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2]];
    static readonly float[] Bets = [0.1f, 0.2f, 0.5f];

    static string[][] Board(string first = "A") =>
        [[first, "K", "Q", "J", "10"], ["Genie", "Sultan", "Sickel", "MagicCarpet", "A"], ["Q", "J", "A", "K", "Sultan"]];

    static TitleRig Open() => new(QuivmereFortuneValues.Slug, Symbols, Paylines, Board(), Bets);

    [Fact]
    public void The_bet_shows_per_line_and_on_ten_lines_and_a_line_win_in_auto_spin_releases_2_s_after_its_single_pass()
    {
        using var rig = Open();
        var panel = rig.Get<QuivmereFortuneUIManagerTesting>();
        // The total is ten times the line bet, 0.20 × 10 = 2.00, although the rig is given only
        // three paylines; the factor does not come from that table.
        Assert.Equal(("0.20", "2.00"), (panel.lineBetAmountText!.Value, panel.totalBetAmountText!.Value));
        panel.RemoveBet();
        panel.RemoveBet();                                            // round from the first bet to the last
        Assert.Equal(("0.50", "5.00"), (panel.lineBetAmountText.Value, panel.totalBetAmountText.Value));
        // Two steps up go from 0.50 round to 0.10 and on to 0.20, so the spin below costs 2.00 and
        // leaves 998.
        panel.AddBet();
        panel.AddBet();
        var spin = rig.Get<TitleSpinTesting>();
        spin.Fast();
        Assert.Equal(1.5f, spin.maxTime);
        spin.Fast();
        rig.Spin.autoSpinStatus = true;
        // The two line wins add up to the reply's 0.8, which is also the step from 998 to 998.8.
        rig.SpinAndStop(Reply(Board(), lines: 0.8f, winLines: [Line(1, 3, 0.5f, "A"), Line(2, 3, 0.3f, "Q")]), 998, 998.8);
        var manager = rig.Get<QuivmereFortuneManagerTesting>();
        Assert.True(manager.quivmereFortuneSetLine!.lines[1].ActiveSelf);
        // Stops at 4.5 s, just short of the 4.6 s release; the further 0.2 s passes it. Changing
        // either duration in the title means changing both steps.
        rig.Host.Step(2.6f + 1.9f);                                   // two lines of 1.3 s, then 2 s
        Assert.False(rig.Spin.spinTimer);
        rig.Host.Step(0.2f);
        Assert.True(rig.Spin.spinTimer);
        Assert.True(rig.Manager.Cell(0, 0)!.canvas!.OverrideSorting); // the winning cells stay lit
    }

    /// <summary>
    /// The cases cover a picture, a letter and a number, whose lower-case form is the same text.
    /// </summary>
    [Theory]
    [InlineData("Genie")]
    [InlineData("K")]
    [InlineData("10")]
    public void The_roulette_puts_the_chosen_symbol_at_place_6_among_nine(string chosen)
    {
        using var rig = Open();
        var manager = rig.Get<QuivmereFortuneManagerTesting>();
        rig.SpinAndStop(Feature(chosen, FreeSpin(Board(), Win(0, 0, 0))), 998, 998);
        rig.Host.StepFrames(2);
        Assert.Equal(9, manager.keyListRoulete.Count);
        // Index 6 is the seventh entry, and the keys are held in lower case. Symbols has ten names
        // for nine places, so one is left out, but never the chosen one.
        Assert.Equal(chosen.ToLowerInvariant(), manager.keyListRoulete[6]);
        Assert.Equal(9, manager.keyListRoulete.Distinct().Count());
    }

    /// <summary>
    /// The listed scatter cells must match the three Quivmere positions on the board, and
    /// shuffledSymbol names the symbol that will expand.
    /// </summary>
    static byte[] Feature(string chosen, params Dictionary<string, object?>[] freeSpins) =>
        Reply([["Quivmere", "K", "Q", "J", "10"], ["Genie", "Quivmere", "Sickel", "MagicCarpet", "A"], ["Q", "J", "Quivmere", "K", "Sultan"]],
            total: 1, freeSpins: freeSpins, scatters: [(0, 0), (1, 1), (2, 2)], extra: [("shuffledSymbol", chosen)]);

    /// <summary>
    /// The expanded board goes in as the main board, with the one the reels stopped on nested
    /// beneath it as originalBoard.
    /// </summary>
    static Dictionary<string, object?> Expanding(string[][] before, string[][] after, Dictionary<string, object?> win, params Dictionary<string, object?>[] lines) =>
        Map(("win", win), ("slotBoard", Map(("board", after), ("originalBoard", Map(("board", before))))), ("winLines", lines));

    [Fact]
    public void A_free_spin_expands_exactly_the_reels_the_chosen_symbol_stopped_on_and_the_take_acknowledges_once_and_settles()
    {
        using var rig = Open();
        var manager = rig.Get<QuivmereFortuneManagerTesting>();
        var bonus = rig.Get<QuivmereFortuneBonusTesting>();
        // Genie stops on reel 1 in rows 0 and 2 and on reel 3 in row 1, so the second board fills
        // just those two reels and changes nothing else.
        string[][] before = [["A", "Genie", "Q", "J", "10"], ["K", "Sultan", "Q", "Genie", "A"], ["Q", "Genie", "A", "K", "Sultan"]];
        string[][] after = [["A", "Genie", "Q", "Genie", "10"], ["K", "Genie", "Q", "Genie", "A"], ["Q", "Genie", "A", "Genie", "Sultan"]];
        rig.SpinAndStop(Feature("Genie",
            Expanding(before, after, Win(0, 0, 0)),
            Expanding(before, after, Win(1, 1, 1), Line(1, 3, 1, "Genie"))), 998, 999);
        Assert.True(bonus.bonusTriggered);
        rig.Host.Step(3.1f);
        Assert.True(bonus.freeSpin!.ActiveSelf);
        rig.Host.Step(2.6f);
        Assert.True(bonus.startButton!.SceneObject.ActiveSelf);
        // A press while the start button waits must be ignored; the count of 1 is the triggering
        // spin.
        rig.PressSpin();
        Assert.Equal(1, rig.SpinsSent);                               // no paid spin before the start
        bonus.StartScatterSelection();
        rig.Host.Step(2.8f);
        Assert.True(bonus.generatedScatterChangeSprite!.ActiveSelf);
        Assert.Same(manager.ShuffledPicture, manager.changeSprite!.Sprite);
        rig.Host.Step(5.5f + 2.1f);
        Assert.True(bonus.isBonusActive);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 6));
        rig.Host.StepFrames(2);
        // The expansion list is read before the pictures change; the short step after it lets the
        // cells on reels 1 and 3 turn over.
        Assert.Equal([1, 3], manager.reelId);
        rig.Host.Step(0.35f);
        Assert.All(manager.verticalItemList[1].vertical.Concat(manager.verticalItemList[3].vertical), c => Assert.True(c.shuffledImage));
        Assert.All(manager.verticalItemList[0].vertical.Concat(manager.verticalItemList[2].vertical), c => Assert.False(c.shuffledImage));
        Assert.True(rig.Host.RunUntil(() => bonus.TakePending, 20));
        Assert.True(bonus.scatterWin!.ActiveSelf);
        // Here the acknowledgement waits for the take, and calling the take twice must still send
        // just one.
        Assert.Equal(0, rig.Acks);
        bonus.TakeMethod();
        bonus.TakeMethod();
        rig.Host.StepFrames(2);
        Assert.Equal(1, rig.Acks);
        Assert.Equal("999.00", rig.Balance);
        Assert.False(bonus.InBonus);
        Assert.True(rig.Spin.spinTimer);
    }
}
