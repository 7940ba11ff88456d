/*
 * Checks Oskelvar's line and bet selector, where its win text lies on screen, its cycle of paying
 * lines and its free game with multiplying wilds. Each test opens its own rig through Open and
 * fetches the title's panel, manager or bonus from it. Tests that need a result pass a reply and
 * two balances to SpinAndStop, then move the clock in small steps, so their assertions depend on
 * the sum of the steps before them. Inserting or changing a step shifts what the later ones see.
 */
using Casino.Slots.Titles.Oskelvar;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class OskelvarTests
{
    static readonly string[] Symbols = ["J", "Q", "K", "A", "Seven", "Belmoray", "Pavenzi", "Oltrese", "Mirabosk", "Sturnwick", "Veltrano", "Dravoss"];
    /// <summary>
    /// Each entry gives the row crossed on each reel, so payline 0 is the middle row and payline 1
    /// the top row; the screen numbers them from 1.
    /// </summary>
    static readonly int[][] Paylines = [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2]];
    static readonly float[] Bets = [0.25f, 0.5f, 1f];

    /// <summary>
    /// Only the first cells of the top and middle rows vary, so a test can place a scatter, wild or
    /// Seven there and leave the rest known.
    /// </summary>
    static string[][] Board(string first = "J", string middle = "Seven") =>
        [[first, "Q", "K", "A", "J"], [middle, "Pavenzi", "Oltrese", "Q", "K"], ["K", "A", "J", "Belmoray", "Q"]];

    static TitleRig Open(double balance = 1000) => new(OskelvarValues.Slug, Symbols, Paylines, Board(), Bets, balance: balance);

    [Fact]
    public void The_total_is_the_line_bet_times_the_lines_and_is_what_the_funds_cover_and_the_spin_states()
    {
        // 3.40 is chosen to fall between the two stakes tried below: short of 3.50, enough for
        // 1.75.
        using var rig = Open(balance: 3.4);
        var panel = rig.Get<OskelvarUIManagerTesting>();
        // Twenty lines at 0.50 each give 10.00. The count of 20 does not come from the three
        // paylines handed to the rig.
        Assert.Equal("20", panel.numberOfLinesText!.Value);
        Assert.Equal("10.00", panel.totalBetAmountText!.Value);
        panel.LineIncrement();
        Assert.Equal("1", panel.numberOfLinesText.Value);     // past the last line: back to one
        panel.LineDecrement();
        // Thirteen presses lead from 20 down to 7, and 7 x 0.50 = 3.50. The loop has no limit of
        // its own, so a selector that skipped 7 would hang the test.
        Assert.Equal("20", panel.numberOfLinesText.Value);    // below one: the last line
        while (panel.numberOfLines != 7) panel.LineDecrement();
        Assert.Equal("3.50", panel.totalBetAmountText.Value);
        Assert.Equal("0.50", panel.betAmountOnEachLineText!.Value);
        // The list is indexed by the line count itself, so seven lines light index 7 and leave 0
        // to 6 dark.
        Assert.Equal([false, false, false, false, false, false, false, true], panel.lineGameObjectList.Take(8).Select(o => o.ActiveSelf));

        rig.PressSpin();
        Assert.Equal(0, rig.SpinsSent);
        Assert.True(rig.Spin.insufficientFund!.ActiveSelf);

        panel.RemoveBet2();
        Assert.Equal("1.75", panel.totalBetAmountText.Value);
        Assert.False(panel.betDecreaseButton!.Interactable);  // at the first bet the decrease button rests
        rig.Host.Step(3.1f);
        rig.PressSpin();
        var sent = Assert.Single(rig.Socket.SentOf("spin")).Args.GetJson(0)!.Value;
        // The bet sent is that of one line, 0.25, with the line count beside it, not the 1.75
        // total.
        Assert.Equal((0.25f, 7), (sent.GetProperty("betAmount").GetSingle(), sent.GetProperty("selectedLines").GetInt32()));
    }

    [Fact]
    public void The_line_info_lies_clear_of_the_title_and_of_every_cell()
    {
        using var rig = Open();
        var manager = rig.Get<OskelvarManagerTesting>();
        rig.Host.StepFrames(2);
        var info = manager.winText!;
        // Switched on by hand, so its place can be measured without a win.
        info.SetActive(true);
        var at = Casino.Tests.Lottery.LottoRig.OnScreen(info);
        // The title's picture (or its text, where no picture came), the bet bar below the reels and its lines selector.
        static IEnumerable<Engine.Transform> Under(Engine.Transform t) => t.Children.SelectMany(c => Under(c).Prepend(c));
        // Under lists each parent ahead of its children, and First takes the earliest match in
        // that order; a name that is absent throws and fails the test.
        foreach (var name in new[] { "Title", "Logo", "Bottom Bar", "Lines" })
        {
            var other = Under(info.Transform.Parent!).First(t => t.SceneObject.Name == name).SceneObject;
            Assert.False(at.Overlaps(Casino.Tests.Lottery.LottoRig.OnScreen(other)), $"the line info covers the {name}");
        }
        for (var row = 0; row < 3; row++)
            for (var reel = 0; reel < 5; reel++)
                Assert.False(at.Overlaps(Casino.Tests.Lottery.LottoRig.OnScreen(manager.Cell(row, reel)!.SceneObject)), $"the line info covers cell {row}, {reel}");
    }

    [Fact]
    public void Each_paying_line_blinks_with_its_number_and_amount_for_its_time_and_the_cycle_repeats_until_the_next_spin()
    {
        using var rig = Open();
        var manager = rig.Get<OskelvarManagerTesting>();
        // Payline 0 pays 1 and payline 1 pays 2, which makes the 3 between 990 and 993. Both start
        // on a Seven, but their other cells hold different symbols.
        rig.SpinAndStop(Reply(Board("Seven", "Seven"), lines: 3, winLines: [Line(0, 3, 1, "Seven"), Line(1, 3, 2, "Seven")]), 990, 993);
        var pictures = manager.winLines!.lines;
        Assert.True(manager.darkEffect!.ActiveSelf);
        Assert.True(manager.normalWin!.ActiveSelf);
        Assert.Equal(("1", "1.00"), (manager.lineNumber!.Value, manager.lineAmount!.Value));
        // A lit cell plays the animation of the symbol it holds, in lower case, not of the line's
        // symbol: the third cell of the Seven line is an Oltrese.
        Assert.True(manager.Cell(1, 2)!.animator!.GetBool("oltrese"));
        rig.Host.Step(0.05f);
        // The line's picture and its indicator take turns: the picture is lit at 0.05 s, and by
        // 0.15 s they have swapped.
        Assert.True(pictures[0].ActiveSelf && !manager.lineIndicator[0].ActiveSelf);
        rig.Host.Step(0.1f);
        Assert.True(!pictures[0].ActiveSelf && manager.lineIndicator[0].ActiveSelf);
        rig.Host.Step(0.5f);
        Assert.True(rig.Spin.spinTimer);                     // released half a second after the stop
        rig.Host.Step(2f);
        // The steps add up to 2.65 s after the stop, when the second line has taken over; at 5.15
        // s the first is back.
        Assert.Equal(("2", "2.00"), (manager.lineNumber.Value, manager.lineAmount.Value));
        Assert.False(manager.normalWin.ActiveSelf);
        Assert.True(manager.Cell(0, 0)!.animator!.GetBool("seven"));
        // This cell lies on the middle row only, so it must go dark when the top line takes its
        // turn.
        Assert.False(manager.Cell(1, 2)!.animator!.GetBool("oltrese"));
        rig.Host.Step(2.5f);
        Assert.Equal("1", manager.lineNumber.Value);          // line 1 again
        rig.PressSpin();
        Assert.False(manager.winText!.ActiveSelf);
        Assert.All(pictures, p => Assert.False(p.ActiveSelf));
    }

    [Fact]
    public void A_free_spin_wild_shows_the_multiple_its_line_gives_it_and_the_game_ends_on_its_total_then_acknowledges()
    {
        using var rig = Open();
        var bonus = rig.Get<OskelvarBonusTesting>();
        var wildBoard = Board("J", "Veltrano");
        // Built by hand because it carries a wilds list: the wild in row 1, column 0 multiplies
        // this line by 3.
        var wildLine = Map(("payline", 0), ("length", 3), ("amount", 6f), ("symbol", "Seven"),
            ("wilds", new object[] { Map(("row", 1), ("column", 0), ("multiples", 3)) }));
        rig.SpinAndStop(Reply(Board("Dravoss"), lines: 0, total: 6, scatters: [(0, 0), (1, 2), (2, 4)], freeSpins:
        [
            FreeSpin(wildBoard, Win(6, 6, 6), wildLine),
            FreeSpin(Board(), Win(0, 0, 6)),
        ]), 990, 996);
        Assert.True(bonus.bonusTriggered);
        Assert.True(rig.Manager.Cell(0, 0)!.animator!.GetBool("dravoss"));
        Assert.True(rig.Manager.freeSpinPanel!.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => bonus.StartPending, 4));
        Assert.Equal("2", bonus.spinLeftText!.Value);
        bonus.FreeSpinStarted();
        // The count of 2 includes the paid spin, so this is the first free spin, the one with the
        // wild board.
        Assert.True(rig.Host.RunUntil(() => rig.Spin.SpinCount == 2 && rig.Manager.checkingGranted, 10));
        rig.Host.StepFrames(2);
        var wild = (OskelvarDisplayItemTesting)rig.Manager.Cell(1, 0)!;
        // The wild's animator flag is named after the multiple, so exactly the flag for 3 may be
        // up and not the one for 2.
        Assert.True(wild.wildAnimator!.GetBool("3") && !wild.wildAnimator.GetBool("2"));
        Assert.Equal("x3", wild.wildText!.Value);
        // This cell is on the same winning line but is no wild, so it shows no multiple.
        Assert.False(((OskelvarDisplayItemTesting)rig.Manager.Cell(1, 1)!).wildImage!.ActiveSelf);

        Assert.True(rig.Host.RunUntil(() => bonus.freeGameWonPanel!.ActiveSelf, 20));
        Assert.Equal("6.00", bonus.totalWinAmount!.Value);
        Assert.Equal(0, rig.Acks);
        // The total stays up for about 3 s: at 2.9 s nothing is acknowledged, at 3.1 s the one
        // acknowledgement is out and the panel is gone.
        rig.Host.Step(2.9f);
        Assert.Equal(0, rig.Acks);
        rig.Host.Step(0.2f);
        Assert.Equal(1, rig.Acks);
        Assert.False(bonus.freeGameWonPanel!.ActiveSelf);
        Assert.Equal("996.00", rig.Balance);
        Assert.True(rig.Spin.spinTimer);
    }
}
