/*
 * Plays the three-reel Krendaly title inside a TitleRig, covering its line and bet steppers, the
 * blanks and fillers on its reels, its line wins with their skip, and its auto-spins and free
 * games. Each test opens its own rig, sends replies made from Board and Places, and steps the
 * clock past the delays it wants to see. State is read straight from the title's components, found
 * through the rig or by searching the scene. The last two tests belong together: one shows what an
 * auto-spin cut short by free spins remembers, and the other starts from that memory and shows it
 * resume.
 */
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Krendaly;
using Engine;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class KrendalyTests
{
    static readonly string[] Symbols = [.. KrendalyValues.Values.Symbols];
    static readonly int[][] Paylines = [[1, 1, 1], [0, 0, 0], [2, 2, 2], [0, 1, 2], [2, 1, 0], [0, 1, 0], [2, 1, 2], [1, 0, 1], [1, 2, 1]];
    static readonly float[] Bets = [0.1f, 0.2f, 0.5f];

    /// <summary>
    /// Builds new arrays on each call, so a test may change cells of its board without touching
    /// another. The blanks lie at (1, 0) and (2, 2), and Places moves them to places 2 and 4.
    /// </summary>
    static string[][] Board(string first = "Cherry") => [[first, "Bell", "Lemon"], ["Blank", "Seven", "Bar"], ["Melon", "Lemon", "Blank"]];

    /// <summary>
    /// Five places per reel: the board's three rows sit at places 0, 2 and 4, with fillers between
    /// them at 1 and 3. Place 3 gets a Bell and a Cherry on its outer reels, so a filler with a
    /// symbol can be told from an empty one.
    /// </summary>
    static List<string?[]> Places(string[][] board, string filler = "Blank") =>
        [board[0], [filler, filler, filler], board[1], ["Bell", filler, "Cherry"], board[2]];

    /// <summary>
    /// With defaultIndex 1 the stake starts at 0.20 a line, or 1.80 on all nine.
    /// </summary>
    static TitleRig Open(double balance = 1000) => new(KrendalyValues.Slug, Symbols, Paylines, Board(), Bets, defaultIndex: 1, balance: balance);

    /// <summary>
    /// Single throws if no cell or more than one has this place and reel, so each lookup also
    /// checks that the pair is unique.
    /// </summary>
    static KrendalySlotDisplayItem Place(int place, int reel) => Component.FindAll<KrendalySlotDisplayItem>().Single(c => c.place == place && c.reelId == reel);

    /// <summary>
    /// A clear cell is told by zero alpha and may still carry a sprite.
    /// </summary>
    static bool Clear(KrendalySlotDisplayItem c) => c.itemImage!.Color.A == 0;

    /// <summary>
    /// Walks the line count round in both directions and checks the totals: 0.20 on nine lines is
    /// 1.80, on three 0.60, and 0.50 on nine 4.50. Stepping the lines shows the chosen ones, while
    /// changing the bet or spinning hides them.
    /// </summary>
    [Fact]
    public void Lines_step_one_to_nine_and_round_the_bet_is_per_line_and_every_spin_sends_the_lines()
    {
        using var rig = Open();
        var panel = rig.Get<KrendalyUIManager>();
        var manager = rig.Get<KrendalyManager>();
        rig.Host.StepFrames(2);
        Assert.Equal(9, manager.numberOfLines);
        Assert.Equal("1.80", panel.totalBetAmountText!.Value);
        Assert.Equal("0.20", panel.lineBetAmountText!.Value);
        Assert.Equal(9, manager.linesList.Count);       // drawn from the set-up's pay lines

        panel.AddLine();                                 // from nine round to one, the others hidden
        Assert.Equal(("1", 1), (panel.linesText!.Value, manager.numberOfLines));
        Assert.Equal([true, false, false, false, false, false, false, false, false], manager.linesList.Select(l => l.ActiveSelf));
        panel.AddLine();
        panel.AddLine();
        Assert.Equal("0.60", panel.totalBetAmountText.Value);
        Assert.Equal(3, manager.linesList.Count(l => l.ActiveSelf));
        panel.RemoveLine();
        Assert.Equal(2, manager.linesList.Count(l => l.ActiveSelf));
        panel.RemoveLine();
        // Two lines go to one with the press before, and this one wraps to nine.
        panel.RemoveLine();                              // from one round to nine, all shown
        Assert.Equal(("9", 9), (panel.linesText.Value, manager.numberOfLines));
        Assert.All(manager.linesList, l => Assert.True(l.ActiveSelf));
        panel.AddBet();
        Assert.All(manager.linesList, l => Assert.False(l.ActiveSelf));
        Assert.Equal("4.50", panel.totalBetAmountText.Value);

        // From nine, the first press wraps to one and the second gives two, the number the request
        // must carry.
        panel.AddLine();
        panel.AddLine();
        rig.PressSpin();
        var request = rig.Socket.SentOf("spin").Single().Args.GetJson(0)!.Value;
        // The request carries the bet for one line, 0.50, not the 1.00 staked on two; the server
        // is given the line count beside it.
        Assert.Equal(0.5f, request.GetProperty("betAmount").GetSingle());
        Assert.Equal(2, request.GetProperty("selectedLines").GetInt32());
        Assert.All(manager.linesList, l => Assert.False(l.ActiveSelf));
    }

    /// <summary>
    /// The balance of 1.70 covers one line many times over but not nine, so a check against the
    /// line bet alone would let the first press through.
    /// </summary>
    [Fact]
    public void The_balance_must_cover_the_bet_on_every_line()
    {
        using var rig = Open(balance: 1.7);
        rig.PressSpin();                                 // 0.2 on nine lines is 1.80
        Assert.Equal(0, rig.SpinsSent);
        Assert.True(rig.Spin.insufficientFund!.ActiveSelf);
        // Eight lines cost 1.60, which 1.70 covers, so the same button now sends the spin.
        rig.Get<KrendalyUIManager>().RemoveLine();
        rig.PressSpin();
        Assert.Equal(1, rig.SpinsSent);
    }

    /// <summary>
    /// Follows cells through the set-up, a stop, the next press and a second stop. Blanks and
    /// fillers differ: a board cell keeps its symbol in view when the spin starts, while a filler
    /// is cleared at once.
    /// </summary>
    [Fact]
    public void Every_place_shows_the_replys_symbol_a_blank_is_clear_and_fillers_are_clear_while_the_reels_turn()
    {
        using var rig = Open();
        Assert.True(Clear(Place(2, 0)));            // the set-up's blank
        Assert.False(Clear(Place(0, 0)));
        Assert.True(Clear(Place(1, 1)));            // a filler before any stop
        var board = Board("Seven");
        // The reply carries the board twice, as the three rows that count and as the five places
        // to be shown.
        rig.SpinAndStop(Reply(board, extra: [("slotBoard", Map(("board", board), ("dummyBoard", Places(board))))]));
        Assert.Equal("Seven", Place(0, 0).itemImage!.Sprite!.Name);
        // This Cherry exists only in place 3 of the five-place list, so the fillers must come from
        // there.
        Assert.Equal("Cherry", Place(3, 2).itemImage!.Sprite!.Name);
        Assert.False(Clear(Place(3, 2)));
        Assert.True(Clear(Place(3, 1)) && Place(3, 1).disabledItem);
        Assert.True(Clear(Place(2, 0)));
        Assert.Equal("Seven", Place(2, 1).itemImage!.Sprite!.Name);

        rig.Host.Step(1);
        rig.PressSpin();
        // Checked before any answer is given, so the press alone clears the filler.
        Assert.True(Clear(Place(3, 2)));            // fillers go clear with the spin
        Assert.False(Clear(Place(0, 0)));
        var next = Board("Bar");
        // Puts a Bell where the first board had its blank, at place 2 of reel 0, so the cell has
        // to turn visible again.
        next[1][0] = "Bell";
        rig.Answer(Reply(next, extra: [("slotBoard", Map(("board", next), ("dummyBoard", Places(next))))]));
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 6));
        rig.Host.Step(0.5f);
        Assert.False(Clear(Place(2, 0)));           // the blank is gone where a symbol lands
    }

    /// <summary>
    /// Plays the same win twice: first left to run, to see the skip go and the line come round
    /// again, then skipped, to see the line go out and the next spin freed early.
    /// </summary>
    [Fact]
    public void A_winning_line_names_itself_and_its_pay_the_skip_is_offered_on_the_first_line_only_and_frees_the_next_spin()
    {
        using var rig = Open();
        var manager = rig.Get<KrendalyManager>();
        var board = Board("Seven");
        // The title's own symbol stands in for the middle Seven, and the reply lists that cell
        // among the wilds.
        board[0][1] = "Krendaly";
        board[0][2] = "Seven";
        var line = Map(("payline", 1), ("length", 3), ("amount", 1.5f), ("symbol", "Seven"), ("usedWild", true),
            ("wilds", new object[] { Map(("row", 0), ("column", 1)) }));
        rig.SpinAndStop(Reply(board, lines: 1.5f, winLines: [line]), 999, 1000.5);
        Assert.True(rig.Manager.normalWin!.ActiveSelf);
        rig.Host.Step(0.55f);
        Assert.True(manager.skipButton!.SceneObject.ActiveSelf);
        Assert.True(manager.linesList[1].ActiveSelf);
        Assert.True(manager.paylinePanel!.ActiveSelf);
        Assert.Equal("Line 2 Pays: <color=#00FF00>1.50</color>", manager.payLineText!.Value);
        var wild = (KrendalySlotDisplayItem)rig.Manager.Cell(0, 1)!;
        Assert.True(wild.animator!.GetBool(KrendalyValues.WildAnimation));
        Assert.True(wild.effectTweener!.ActiveSelf);
        Assert.True(((TitleDisplayItemTesting)rig.Manager.Cell(0, 2)!).WinAnimate!.ActiveSelf);
        // 3.5 s after the stop the first showing is over and the skip has gone with it.
        rig.Host.Step(2.95f);
        Assert.False(manager.skipButton.SceneObject.ActiveSelf);     // gone after the first line
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 1));
        rig.Host.Step(0.2f);
        Assert.True(manager.linesList[1].ActiveSelf);                // and the lines go round again

        rig.PressSpin();
        Assert.False(manager.linesList[1].ActiveSelf);
        rig.Answer(Reply(board, lines: 1.5f, winLines: [line]), 999, 1000.5);
        Assert.True(rig.Host.RunUntil(() => manager.skipButton.SceneObject.ActiveSelf, 6));
        // While the skip is on offer the next spin is still held back; that is what makes pressing
        // it worthwhile.
        Assert.False(rig.Spin.spinTimer);
        manager.skipButton.Press();
        // The line and the wild's effect go out with the press itself, before the clock moves; the
        // spin is freed within the next 0.55 s.
        Assert.False(manager.linesList[1].ActiveSelf);
        Assert.False(wild.effectTweener.ActiveSelf);
        rig.Host.Step(0.55f);
        Assert.True(rig.Spin.spinTimer);
        // Longer than the 3.5 s a full showing took above, so a line that was still going round
        // would have come back by now.
        rig.Host.Step(5);
        Assert.False(manager.paylinePanel.ActiveSelf);                // the skipped lines stay off
    }

    /// <summary>
    /// Fixes the order after a losing spin: the button is freed within two frames, and the jackpot
    /// pop-up waits about half a second more.
    /// </summary>
    [Fact]
    public void A_spin_without_win_and_with_a_pending_jackpot_allows_the_next_spin_at_once_and_shows_the_jackpot_half_a_second_later()
    {
        using var rig = Open();
        rig.PressSpin();
        // Pushed between the press and the answer, so the jackpot is already pending when the
        // reels stop.
        rig.Socket.Push("jackpot", new { JackpotType = "MINI", WinAmount = 50f, CurrentBalance = 1049f });
        rig.Answer(Reply(Board()), 999, 999);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 6));
        rig.Host.StepFrames(2);
        Assert.True(rig.Spin.spinTimer);
        Assert.False(rig.Connection.popUp!.ActiveSelf);
        rig.Host.Step(0.55f);
        Assert.True(rig.Connection.popUp.ActiveSelf);
    }

    /// <summary>
    /// Follows a count of three through its spins. The number shown includes the spin that is
    /// running: 3 before the first and during it, then 2, then 1.
    /// </summary>
    [Fact]
    public void A_counted_auto_spin_shows_its_count_then_the_spins_left_and_stops_before_free_spins_remembering_them()
    {
        using var rig = Open();
        var spin = rig.Get<KrendalySpin>();
        var bonus = rig.Get<KrendalyBonus>();
        var shown = new List<string>();
        spin.AutoSpinX(3);
        shown.Add(spin.spinLeft!.Value);
        Assert.True(spin.stopSpinPanel!.ActiveSelf);
        for (var n = 1; n <= 2; n++)
        {
            Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == n, 8));
            shown.Add(spin.spinLeft.Value);
            rig.Answer(Reply(Board()), 999, 999);
        }
        Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == 3, 8));
        shown.Add(spin.spinLeft.Value);
        Assert.Equal(["3", "3", "2", "1"], shown);
        var scatters = Board("Scatter");
        rig.Answer(Reply(scatters, scatters: [(0, 0), (1, 1), (2, 2)], freeSpins: [FreeSpin(Board(), Win(0, 0))], extra: [("triggerFreeSpin", true)]));
        Assert.True(rig.Host.RunUntil(() => bonus.StartPending && !spin.autoSpinStatus, 8));
        Assert.True(spin.isLimitedSpinContinued);
        // The scatters came on the third spin, while the count stood at 1, and that 1 is what is
        // kept for later.
        Assert.Equal(1, spin.limitedSpinLeft);
        Assert.False(spin.stopSpinPanel.ActiveSelf);
    }

    /// <summary>
    /// Goes from the scatters through two free spins to the take, then waits to see that no second
    /// acknowledgement follows and that the auto-spin starts again by itself.
    /// </summary>
    [Fact]
    public void A_free_game_is_acknowledged_once_at_its_take_and_the_interrupted_auto_spin_resumes_after()
    {
        using var rig = Open();
        var bonus = rig.Get<KrendalyBonus>();
        var spin = rig.Get<KrendalySpin>();
        // Sets by hand what an interrupted auto-spin leaves behind, as the test above shows, so
        // this one can begin at the triggering spin.
        spin.isLimitedSpinContinued = true;
        spin.limitedSpinLeft = 2;
        var scatters = Board("Scatter");
        // The balances follow the stake and the pay: 1000 less 1.80 is 998.20, and the 3.00 won
        // makes 1001.20. Only the second free spin pays.
        rig.SpinAndStop(Reply(scatters, total: 3, scatters: [(0, 0), (1, 1), (2, 2)], extra: [("triggerFreeSpin", true)],
            freeSpins: [FreeSpin(Board("Bell"), Win(0, 0)), FreeSpin(Board("Seven"), Win(3, 3, 3), Line(0, 3, 3, "Seven"))]), 998.2, 1001.2);
        Assert.True(((TitleDisplayItemTesting)rig.Manager.Cell(1, 1)!).canvas!.OverrideSorting);   // the scatters drawn above
        Assert.False(bonus.scatterPopUp!.ActiveSelf);
        rig.Host.Step(0.85f);
        Assert.True(bonus.scatterPopUp.ActiveSelf);
        Assert.True(bonus.freeSpinBtn!.Interactable && bonus.freeSpinStartGameObject!.ActiveSelf);
        Assert.False(bonus.autoSpin!.Interactable);
        Assert.Equal("2", bonus.spinLeftText!.Value);
        rig.Host.Step(2.6f);
        Assert.False(bonus.scatterPopUp.ActiveSelf);

        bonus.freeSpinBtn.Press();
        Assert.True(rig.Host.RunUntil(() => bonus.TakePending, 30));
        Assert.Equal("3.00", rig.WinText);
        Assert.True(bonus.scatterWin!.ActiveSelf);
        Assert.Equal("3.00", bonus.scatterText!.Value);
        Assert.True(bonus.autoSpin.Interactable);
        Assert.Equal(0, rig.Acks);
        var panel = rig.Get<KrendalyUIManager>();
        // Lets a frame pass so that the buttons' tints are read after the take has disabled them.
        rig.Host.StepFrame();
        var stake = new[] { panel.betIncreaseButton!, panel.betDecreaseButton!, panel.lineIncreaseButton!, panel.lineDecreaseButton! };
        // At the take every stake control is dead and looks it, the lines as the bet.
        foreach (var b in stake)
            Assert.False(b.IsInteractable() || ((Engine.UI.Image)b.TargetGraphic!).StateTint != b.Colors.Disabled, $"{b.SceneObject.Name} at the take");

        bonus.TakeMethod();
        rig.Host.StepFrame();
        Assert.Equal(1, rig.Acks);
        Assert.False(bonus.scatterspinLeftPanel!.ActiveSelf);
        foreach (var b in stake)
            Assert.True(b.IsInteractable() && ((Engine.UI.Image)b.TargetGraphic!).StateTint == b.Colors.Normal, $"{b.SceneObject.Name} after the take");
        rig.Socket.Push("user-balance", new { oldBalance = 1001.2, newBalance = 1001.2 });
        // Goes past the half second after which a repeated acknowledgement would show.
        rig.Host.Step(0.7f);
        Assert.Equal("1001.20", rig.Balance);
        Assert.Equal(1, rig.Acks);                      // no second acknowledgement half a second later
        // Nothing is pressed after the take, so the second request can only come from the
        // remembered auto-spin.
        Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == 2, 2));   // the remembered auto-spin goes on
        Assert.Equal(1, rig.Acks);
    }
}
