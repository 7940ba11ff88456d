/*
 * Plays the Pimbrosk slot title on a TitleRig with scripted replies and stepped time, checking its
 * two-sided line wins, stake, reel timing, auto-spin hold and free spins. The bets are per line
 * and there are twenty lines, so the stake is twenty times the bet shown. The paylines repeat the
 * middle, top and bottom rows in that order, which is how a payline number in a reply maps to a
 * row in the asserts. A test starts with its own rig, and its time steps add up.
 */
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Pimbrosk;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class PimbroskTests
{
    static readonly string[] Symbols = ["Juice", "Swimwear", "Wakesurfing", "Snorkel", "Unicorn", "Watergun", "Yatch", "Beachchair", "Wild", "Bonus"];
    static readonly float[] Bets = [0.05f, 0.25f, 0.5f];

    // Twenty lines: the three rows, then the rows again.
    static readonly int[][] Paylines = [.. Enumerable.Range(0, 20).Select(p => Enumerable.Repeat(new[] { 1, 0, 2 }[p % 3], 5).ToArray())];

    /// <summary>
    /// The top row ends in three Yatch and the middle row begins with four Unicorn, which gives one
    /// line paying from the right and one from the left. The argument changes only the top-left
    /// cell.
    /// </summary>
    static string[][] Board(string corner = "Juice") =>
        [[corner, "Snorkel", "Yatch", "Yatch", "Yatch"], ["Unicorn", "Unicorn", "Unicorn", "Unicorn", "Juice"], ["Swimwear", "Snorkel", "Watergun", "Juice", "Beachchair"]];

    static TitleRig Open(double balance = 1000) => new(PimbroskValues.Slug, Symbols, Paylines, Board(), Bets, balance: balance);

    /// <summary>
    /// Hides the rig's own Line helper and adds the direction, which decides the end of the row
    /// that the length is counted from.
    /// </summary>
    static Dictionary<string, object?> Line(int payline, int length, float amount, string direction) =>
        Map(("payline", payline), ("length", length), ("amount", amount), ("symbol", "Yatch"), ("direction", direction));

    [Fact]
    public void A_line_lights_the_cells_of_the_side_it_pays_from_and_is_drawn_across_the_board_in_its_colour()
    {
        using var rig = Open();
        var manager = rig.Get<PimbroskManagerTesting>();
        var panel = rig.Get<PimbroskUIManagerTesting>();
        // The default line bet of 0.25 costs 5, so 1000 becomes 995, and the wins of 1.5 and 2.5
        // bring it to 999.
        rig.SpinAndStop(Reply(Board(), lines: 4, winLines: [Line(1, 3, 1.5f, "right"), Line(0, 4, 2.5f, "left")]), 995, 999);
        Assert.True(manager.normalWin!.ActiveSelf);
        rig.Host.Step(0.35f);
        // A cell counts as lit when its frame object is on and its still image is switched off.
        bool Lit(int row, int reel) => manager.gridRowGameObject[row].column[reel].ActiveSelf && !manager.gridRowImage[row].column[reel].Enabled;
        // Payline 1 is the top row; three cells counted from the right are reels 2, 3 and 4.
        Assert.Equal([false, false, true, true, true], Enumerable.Range(0, 5).Select(k => Lit(0, k)));
        Assert.True(manager.lineController!.SceneObject.ActiveSelf);
        Assert.Equal(PaylineDrawing.Colour(1), manager.lineController.color);
        // The drawn line runs through all five cells of the row, although only three of them pay.
        Assert.Equal(Enumerable.Range(0, 5).Select(k => manager.Cell(0, k)!.Transform), manager.lineController.rayCaster);
        Assert.True(panel.coinShine!.ActiveSelf);
        Assert.True(manager.Cell(0, 4)!.animator!.GetBool("yatch"));
        // By 2.95 s the display has moved on to payline 0, the middle row, where four cells from
        // the left are reels 0 to 3.
        rig.Host.Step(2.6f);
        Assert.Equal([true, true, true, true, false], Enumerable.Range(0, 5).Select(k => Lit(1, k)));
        Assert.False(Lit(0, 4));
        Assert.False(manager.normalWin.ActiveSelf);
        Assert.True(rig.Spin.spinTimer);                       // half a second after the stop, the lines still showing
        rig.PressSpin();
        // No frame is stepped after the press, so the frames and the line must be cleared within
        // the press itself.
        Assert.All(manager.gridRowGameObject.SelectMany(r => r.column), f => Assert.False(f.ActiveSelf));
        Assert.False(manager.lineController.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_stake_is_the_line_bet_on_twenty_lines_and_a_balance_short_of_it_is_refused()
    {
        // One cent below the 10.00 that a line bet of 0.50 costs, while the starting stake of 5.00
        // is still covered.
        using var rig = Open(balance: 9.99);
        var panel = rig.Get<PimbroskUIManagerTesting>();
        Assert.Equal(("0.25", "5.00"), (panel.lineBetAmountText!.Value, panel.totalBetAmountText!.Value));
        panel.AddBet();
        Assert.Equal(("0.50", "10.00"), (panel.lineBetAmountText.Value, panel.totalBetAmountText.Value));
        rig.PressSpin();
        Assert.Equal(0, rig.SpinsSent);
        Assert.True(rig.Spin.insufficientFund!.ActiveSelf);
        panel.AddBet();                                        // wraps to the first
        Assert.Equal("1.00", panel.totalBetAmountText.Value);
        rig.PressSpin();
        // The request carries the line bet of 0.05, not the total of 1.00.
        Assert.Equal(0.05f, Assert.Single(rig.Socket.SentOf("spin")).Args.GetJson(0)!.Value.GetProperty("betAmount").GetSingle());
    }

    [Fact]
    public void A_losing_spin_allows_the_next_at_once_and_fast_mode_stops_the_reels_in_half_the_time()
    {
        using var rig = Open();
        var spin = rig.Get<PimbroskSpinTesting>();
        rig.SpinAndStop(Reply(Board()), 995, 995);
        // No time is stepped after the stop: without a win the next spin is released at once, not
        // after half a second.
        Assert.True(spin.spinTimer);
        spin.Fast();
        rig.PressSpin();
        rig.Answer(Reply(Board()), 990, 990);
        // The reels still run at 1.4 s and have stopped by 1.6 s, around 1.5 s, which is half of
        // the normal maxTime of 3 checked at the end.
        rig.Host.Step(1.4f);
        Assert.True(spin.startCountingTime);
        rig.Host.Step(0.2f);
        Assert.False(spin.startCountingTime);
        spin.Fast();
        Assert.Equal(3f, spin.maxTime);
    }

    [Fact]
    public void Holding_the_spin_button_for_a_second_opens_the_auto_spin_choices_and_does_not_spin()
    {
        using var rig = Open();
        var hold = rig.Get<ChoicesHoldTimeTesting>();
        hold.PointerPressed();
        rig.Host.Step(1.05f);
        hold.PointerReleased();
        Assert.True(rig.Spin.loopButtonList!.ActiveSelf);
        // A spin call that follows the long press must be swallowed while the choices are open, so
        // nothing is sent.
        rig.Spin.Spin();
        Assert.Equal(0, rig.SpinsSent);
    }

    /// <summary>
    /// Pairs a free spin count with the index of its picture. Ten uses index 1; eight has no
    /// picture, and -1 matches no index, so all three must stay hidden.
    /// </summary>
    public static TheoryData<int, int> CountPictures => new() { { 10, 1 }, { 8, -1 } };

    [Theory]
    [MemberData(nameof(CountPictures))]
    public void Free_spins_show_their_count_picture_number_each_free_spin_and_end_on_the_take_before_the_acknowledgement(int count, int picture)
    {
        using var rig = Open();
        var bonus = rig.Get<PimbroskBonusTesting>();
        var panel = rig.Get<PimbroskUIManagerTesting>();
        // Kept from before the feature, so that the end of the test can check that the very same
        // sprite is put back.
        var normal = bonus.slotBoardImage!.Sprite;
        // Only the first free spin pays; the later ones win 0 but still carry the running total of
        // 1.5.
        var freeSpins = Enumerable.Range(0, count).Select(i => FreeSpin(Board(), i == 0 ? Win(1.5f, 1.5f, 1.5f) : Win(0, 0, 1.5f),
            i == 0 ? [Line(1, 3, 1.5f, "right")] : [])).ToArray();
        rig.SpinAndStop(Reply(Board("Bonus"), lines: 0, total: 1.5f, freeSpins: freeSpins, scatters: [(0, 0), (1, 2), (2, 4)]), 995, 996.5);
        Assert.True(rig.Host.RunUntil(() => bonus.StartPending, 4));
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == picture), bonus.numberOfPlayBonus.Select(o => o.ActiveSelf));
        Assert.Equal(("1", count.ToString(System.Globalization.CultureInfo.InvariantCulture)), (bonus.spinLeftText!.Value, bonus.totalNumberOfFreeSpin!.Value));
        Assert.NotSame(normal, bonus.slotBoardImage.Sprite);
        bonus.FreeSpinStarted();
        var shown = new List<string>();
        Assert.True(rig.Host.RunUntil(() =>
        {
            // Records the number only when it changes, so the list must come out as 1 up to count,
            // with no number skipped or repeated.
            if (shown.Count == 0 || shown[^1] != bonus.spinLeftText.Value) shown.Add(bonus.spinLeftText.Value);
            return bonus.TakePending;
        }, 120));
        Assert.Equal(Enumerable.Range(1, count).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), shown);
        Assert.Equal("1.50", panel.winTextDuringBonus!.Value);
        Assert.True(bonus.scatterWin!.ActiveSelf);
        Assert.All(bonus.numberOfPlayBonus, o => Assert.False(o.ActiveSelf));
        // The total is on show, but the round stays unacknowledged until the player takes it.
        Assert.Equal(0, rig.Acks);
        bonus.TakeMethod();
        rig.Host.StepFrames(2);
        Assert.Equal(1, rig.Acks);
        Assert.Same(normal, bonus.slotBoardImage.Sprite);
        Assert.Equal("996.50", rig.Balance);
        Assert.Equal("1.50", rig.WinText);                             // what the round paid, as its total says
    }
}
