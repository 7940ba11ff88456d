/*
 * Plays the Bremmoth title through a TitleRig, with scripted replies and a clock stepped by hand.
 * The tests cover the re-spin, the cycling win lines, the gem pick, the pick-me buttons, the free
 * spins, fast mode and holding the spin button. A feature is switched on by flags in the reply's
 * extra fields, starts some time after the reels have stopped, and ends in an acknowledgement that
 * the rig counts. Small helpers fetch the title's components from the rig and read cells as the
 * player sees them. Elapsed times add up within a test, so changing one step shifts the checks
 * after it.
 */
using System.Numerics;
using Casino.Slots.Titles.Bremmoth;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class BremmothTests
{
    /// <summary>
    /// Copied from the title's own values, so the rig follows when the title's symbol list changes.
    /// </summary>
    static readonly string[] Symbols = [.. BremmothValues.Values.Symbols];
    static readonly int[][] Paylines = [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2]];
    static readonly float[] Bets = [0.5f, 1f, 2f];

    /// <summary>
    /// Builds new arrays on each call, which lets a test overwrite single cells without touching
    /// the board of another test.
    /// </summary>
    static string[][] Board(string first = "Ten") =>
        [[first, "Jack", "Queen", "King", "Ace"], ["Deer", "Wolf", "Fire", "Jack", "Ten"], ["King", "Ace", "Queen", "Deer", "Wolf"]];

    static TitleRig Open() => new(BremmothValues.Slug, Symbols, Paylines, Board(), Bets);

    static BremmothManagerTesting Manager(TitleRig rig) => rig.Get<BremmothManagerTesting>();
    static BremmothBonusTesting Bonus(TitleRig rig) => rig.Get<BremmothBonusTesting>();
    /// <summary>
    /// Row first, then reel, both from zero. It reads the sprite on the cell, so it tells what is
    /// on screen and not what the reply said. A cell without an image or sprite fails with a null
    /// reference.
    /// </summary>
    static string Sprite(TitleRig rig, int row, int reel) => rig.Manager.Cell(row, reel)!.itemImage!.Sprite!.Name;

    [Fact]
    public void A_re_spin_waits_for_its_button_which_goes_once_pressed_and_the_lines_shown_are_over_the_re_spun_reel()
    {
        using var rig = Open();
        var manager = Manager(rig);
        // The middle line lands on Deer, Wolf, Fire and pays once the third reel has turned again to a Deer... over a wild.
        var after = Board();
        // The two boards differ in one cell, the middle of the third reel. The middle row reads
        // Deer, Deer, Fire on landing and Deer, Deer, Mammoth after the re-spin.
        after[1][2] = "Mammoth";
        after[1][1] = "Deer";
        var landing = Board();
        landing[1][1] = "Deer";
        // The re-spun reel is counted from one, so 3 means index 2 in reelToReSpin. Inside
        // slotBoard, "board" is what the reels land on and "initialBoard" is what shows after the
        // re-spin, as the Fire and Mammoth checks below prove.
        rig.SpinAndStop(Reply(landing, lines: 1.5f, winLines: [Line(0, 3, 1.5f, "Deer")],
            extra: [("triggerReSpin", true), ("respinnedReel", 3), ("slotBoard", Map(("board", landing), ("initialBoard", after)))]), 999, 1000.5);
        rig.Host.Step(0.55f);
        Assert.True(manager.reSpinWonDisplay!.ActiveSelf);
        Assert.False(manager.reSpinButton!.SceneObject.ActiveSelf);
        Assert.Equal("0.00", rig.WinText);                 // nothing is counted before the re-spin
        // By 1.6 s after the stop the announcement has given way to the button. The two are not
        // shown together.
        rig.Host.Step(1.05f);
        Assert.True(manager.reSpinButton.SceneObject.ActiveSelf);
        Assert.False(manager.reSpinWonDisplay.ActiveSelf);
        Assert.True(manager.ReSpinPending);
        rig.Host.Step(20);
        Assert.False(rig.Spin.spinTimer);                  // it holds until pressed
        Assert.Equal("Fire", Sprite(rig, 1, 2));

        manager.reSpinButton.Press();
        Assert.False(manager.reSpinButton.SceneObject.ActiveSelf);
        var reel = manager.reelToReSpin[2];
        Assert.True(reel.sparkleEffect!.ActiveSelf);
        rig.Host.Step(1f);
        // Pressed one second into the turn. Had it restarted the two seconds, the sparkle would
        // still be on at 2.1 s, where it is checked to be off.
        manager.MysteryReSpin();                           // a second press reruns nothing
        rig.Host.Step(0.6f);
        Assert.Equal("Mammoth", Sprite(rig, 1, 2));
        // The top cell of the reel is Queen on both boards, so the re-spin puts the whole column
        // back in its place and not just the changed symbol.
        Assert.Equal("Queen", Sprite(rig, 0, 2));
        rig.Host.Step(0.5f);
        Assert.False(reel.sparkleEffect.ActiveSelf);       // stopped 2 s after the one press
        rig.Host.Step(0.5f);
        Assert.True(rig.Manager.normalWin!.ActiveSelf);
        Assert.True(manager.winDarkEffect!.ActiveSelf);
        Assert.True(manager.lineController!.SceneObject.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 1));
        Assert.True(rig.Host.RunUntil(() => rig.WinText == "1.50", 3));
        // The re-spin plays from the reply already received and sends no second spin.
        Assert.Equal(1, rig.SpinsSent);
    }

    [Fact]
    public void A_winning_line_is_drawn_in_red_through_its_five_cells_and_manual_play_may_spin_while_the_lines_cycle()
    {
        using var rig = Open();
        var manager = Manager(rig);
        // Payline 2 is the bottom row, with three cells paying. That row holds King, Ace, Queen,
        // so the drawing follows the line named in the reply and not a match worked out on the
        // client.
        rig.SpinAndStop(Reply(Board("Deer"), lines: 2, winLines: [Line(2, 3, 2, "King")]), 999, 1001);
        Assert.False(manager.lineController!.SceneObject.ActiveSelf);
        rig.Host.Step(0.55f);                              // the check comes half a second after the last reel
        var stroke = manager.lineController.uiLine!;
        Assert.True(manager.lineController.SceneObject.ActiveSelf);
        Assert.Equal(Engine.Color.Red, stroke.Color);
        // The stroke runs through the five cells of the row, while the borders mark only the
        // paying three: on at reel 2, off at reel 3.
        Assert.Equal(Enumerable.Range(0, 5).Select(k => Flat(rig.Manager.Cell(2, k)!.Transform.Position)), stroke.Points);
        Assert.True(((BremmothDisplayItemTesting)rig.Manager.Cell(2, 2)!).winBorder!.ActiveSelf);
        Assert.False(((BremmothDisplayItemTesting)rig.Manager.Cell(2, 3)!).winBorder!.ActiveSelf);
        Assert.False(rig.Spin.spinTimer);
        rig.Host.Step(0.55f);
        Assert.True(rig.Spin.spinTimer);
        // This is 3.3 s after the stop, in the gap between two passes: the line is hidden and the
        // banner is gone. At 3.7 s the line is drawn again.
        rig.Host.Step(2.2f);
        Assert.False(manager.lineController.SceneObject.ActiveSelf);
        Assert.False(rig.Manager.normalWin!.ActiveSelf);   // the banner's 2.5 s
        rig.Host.Step(0.4f);
        Assert.True(manager.lineController.SceneObject.ActiveSelf);   // and round again until the next spin
    }

    /// <summary>
    /// Drops the depth, because the stroke's points have only two coordinates.
    /// </summary>
    static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    [Fact]
    public void The_gem_pick_uncovers_the_servers_multipliers_as_they_are_ends_on_over_and_is_acknowledged_at_the_take()
    {
        using var rig = Open();
        var manager = Manager(rig);
        var bonus = Bonus(rig);
        // The multipliers sum to the total: 1.5 + 2.5 + 3 = 7. That is why the running total and
        // the final win can both be checked against 7.
        rig.SpinAndStop(Reply(Board("Esmivane"), total: 7, extra: [("isBallPickBonus", true), ("selectiveBonuses", new List<float> { 1.5f, 2.5f, 3f })]), 999, 1006);
        rig.Host.Step(0.55f);
        Assert.True(bonus.bonusTriggered);
        rig.Host.Step(0.55f);
        Assert.True(bonus.ballGaleBonusWonDisplay!.ActiveSelf);
        Assert.True(bonus.isBallpickBonus);
        // An early press must not use up a multiplier. The "x2" is the text a covered gem holds
        // beforehand, not a result.
        bonus.gemButton[0].Press();                        // before the field opens: nothing
        Assert.Equal("x2", bonus.multiplierText[0].Value);
        rig.Host.Step(3.05f);
        Assert.True(bonus.GemFieldOpen);
        Assert.True(bonus.BallGaleBonusSetup!.GetBool(BremmothBonusTesting.FieldShown));

        var reads = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            bonus.gemButton[i].Press();
            reads.Add(bonus.multiplierText[i].Value + " " + manager.totalMultiplier!.Value);
        }
        // Each entry pairs the gem's own multiplier with the running total after it: 1.5, then 1.5
        // + 2.5 = 4, then 4 + 3 = 7. Whole numbers are written without decimals.
        Assert.Equal(["x1.5 x1.5", "x2.5 x4", "x3 x7"], reads);
        // The three multipliers are used up, so the fourth gem has nothing to show but "Over", and
        // that ends the pick.
        bonus.gemButton[4].Press();
        Assert.Equal("Over", bonus.multiplierText[4].Value);
        Assert.False(bonus.gem[4].ActiveSelf);
        bonus.gemButton[5].Press();                        // between "Over" and the end: only the sound
        Assert.Equal("x2", bonus.multiplierText[5].Value);
        Assert.True(bonus.gemButton[5].Interactable);
        // The pick moves the multipliers out of the reply's list into the manager's own, so
        // afterwards the first is empty and the second holds them in order of picking.
        Assert.Equal([1.5f, 2.5f, 3f], manager.esmivaneMultiplier);
        Assert.Empty(manager.Detail!.selectiveBonuses);
        rig.Host.Step(1.05f);
        Assert.True(bonus.esmivaneTakeButton!.SceneObject.ActiveSelf);
        Assert.True(bonus.displayWinObject!.ActiveSelf);
        // A second after the end the texts are back to their covered value, ready for the next
        // pick.
        Assert.All(bonus.multiplierText, t => Assert.Equal("x2", t.Value));
        Assert.True(rig.Host.RunUntil(() => bonus.bonusWinText!.Value == "7.00" && rig.WinText == "7.00", 3));
        Assert.Equal(0, rig.Acks);
        Assert.False(rig.Spin.spinTimer);

        // Taken twice on purpose: the second call must not send another acknowledgement.
        bonus.TakeBallBonus();
        bonus.TakeBallBonus();
        Assert.Equal(1, rig.Acks);
        Assert.False(bonus.displayWinObject.ActiveSelf);
        Assert.Equal("7.00", rig.WinText);                           // what the pick paid stays after the take
        rig.Socket.Push("user-balance", new { oldBalance = 1006.0, newBalance = 1006.0 });
        rig.Host.StepFrames(2);
        Assert.Equal("1006.00", rig.Balance);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 1.1f));

        // A later pick starts from covered gems and no total; an empty list is over at the first tap, its win still counted.
        rig.SpinAndStop(Reply(Board("Esmivane"), total: 3, extra: [("isBallPickBonus", true), ("selectiveBonuses", Array.Empty<float>())]), 1005, 1008);
        Assert.True(rig.Host.RunUntil(() => bonus.GemFieldOpen, 6));
        // Nothing is left of the earlier pick's x7: the total is blank, the gems are back and
        // their buttons can be pressed again.
        Assert.Equal("", manager.totalMultiplier!.Value);
        Assert.All(bonus.gem, g => Assert.True(g.ActiveSelf));
        Assert.All(bonus.gemButton, b => Assert.True(b.Interactable));
        bonus.gemButton[7].Press();
        Assert.Equal("Over", bonus.multiplierText[7].Value);
        Assert.Equal("", manager.totalMultiplier.Value);
        Assert.True(rig.Host.RunUntil(() => bonus.esmivaneTakeButton!.SceneObject.ActiveSelf, 2));
        rig.Host.StepFrames(10);
        bonus.esmivaneTakeButton!.Press();                 // taken while it still counts: the count ends with it, on its win
        rig.Host.StepFrames(10);
        Assert.Equal("3.00", rig.WinText);
        // One acknowledgement for each of the two picks, the interrupted count included.
        Assert.Equal(2, rig.Acks);
    }

    [Fact]
    public void The_pick_me_buttons_sit_on_the_symbol_cells_and_the_pick_shows_the_servers_multiplier_as_it_is()
    {
        using var rig = Open();
        var manager = Manager(rig);
        var panel = rig.Get<BremmothUIManagerTesting>();
        var board = Board();
        board[0][1] = "Morvessa";
        board[1][3] = "Morvessa";
        board[2][0] = "Morvessa";
        rig.SpinAndStop(Reply(board, total: 2.5f, extra: [("isMorvessaBonus", true), ("selectiveBonuses", new List<float> { 2.5f })]), 999, 1001.5);
        Assert.True(rig.Host.RunUntil(() => manager.PickMeOpen, 3));
        var shown = manager.morvessaPickMeButtons.Where(b => b.SceneObject.ActiveSelf).ToList();
        Assert.Equal(3, shown.Count);
        // The active buttons come in reading order, row by row, matching the three cells set
        // above. This order is what the indexes into shown rely on below.
        Assert.Equal([(0, 1), (1, 3), (2, 0)], shown.Select(b => Place(rig, b)));
        // The buttons hold the same value before the press, so the choice of button does not
        // change what the player wins.
        Assert.All(shown, b => Assert.Equal(2.5f, b.userSelectedValue));
        Assert.False(rig.Spin.spinTimer);
        rig.Host.Step(5);
        Assert.True(manager.pickMePrompt!.ActiveInHierarchy);      // the player is told to pick for as long as the pick waits

        shown[1].button!.Press();
        Assert.False(manager.pickMePrompt.ActiveInHierarchy);
        // The first press settles the pick, so this button ends up as a decoy and the count of
        // acknowledgements stays at one.
        shown[0].button!.Press();                          // the pick is taken: no second one
        Assert.Equal("x2.5", shown[1].selectedMultiplier!.Value);
        Assert.True(shown[1].selectedMultiplier!.SceneObject.ActiveSelf);
        Assert.False(shown[1].pickMeGameObject!.ActiveSelf);
        foreach (var decoy in new[] { shown[0], shown[2] })
        {
            Assert.False(decoy.selectedMultiplier!.SceneObject.ActiveSelf);
            Assert.True(decoy.nonSelectedMultiplier!.SceneObject.ActiveSelf);
            // The reply brings only one multiplier, so the decoys' numbers come from the client.
            // The test can fix just their range, a whole number from 2 to 6.
            Assert.Matches("^x[2-6]$", decoy.nonSelectedMultiplier.Value);
        }
        Assert.All(shown, b => Assert.False(b.button!.Interactable));
        Assert.Equal(1, rig.Acks);
        rig.Host.Step(0.35f);
        Assert.True(panel.winDisplayMorvessa!.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => panel.morvessaWinAmount!.Value == "2.50", 4));
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 2));
        Assert.Equal("1001.50", rig.Balance);
        Assert.Equal("2.50", rig.WinText);                         // what the pick paid
        Assert.False(Bonus(rig).InBonus);
        Assert.True(shown[1].SceneObject.ActiveSelf);      // the revealed buttons stay until the next spin
        rig.PressSpin();
        Assert.All(manager.morvessaPickMeButtons, b => Assert.False(b.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pick_me_bonus_without_its_multiplier_or_its_symbol_still_shows_the_settled_win(bool withSymbol)
    {
        using var rig = Open();
        var manager = Manager(rig);
        var panel = rig.Get<BremmothUIManagerTesting>();
        var board = Board();
        if (withSymbol) board[1][1] = "Morvessa";
        rig.SpinAndStop(Reply(board, total: 4, extra: [("isMorvessaBonus", true), ("selectiveBonuses", Array.Empty<float>())]), 999, 1003);
        // With the symbol a button opens and has to be pressed; without it there is nothing to
        // press, and the win must appear unaided.
        if (withSymbol)
        {
            Assert.True(rig.Host.RunUntil(() => manager.PickMeOpen, 3));
            var button = manager.morvessaPickMeButtons[0];
            button.button!.Press();
            // An empty list leaves the multiplier text blank, and the win shown later is the
            // reply's total of 4.
            Assert.Equal("", button.selectedMultiplier!.Value);
        }
        Assert.True(rig.Host.RunUntil(() => panel.morvessaWinAmount!.Value == "4.00", 6));
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 2));
        Assert.Equal(1, rig.Acks);
        Assert.Equal("1003.00", rig.Balance);
    }

    /// <summary>
    /// Finds the cell a button lies on by comparing positions, with a small tolerance for rounding.
    /// A button on no cell gives (-1, -1), which matches no expected place and so fails the
    /// comparison.
    /// </summary>
    static (int, int) Place(TitleRig rig, MorvessaPickMeButton b)
    {
        for (var r = 0; r < 3; r++)
            for (var k = 0; k < 5; k++)
                if (Vector3.Distance(rig.Manager.Cell(r, k)!.Transform.Position, b.Transform.Position) < 0.01f) return (r, k);
        return (-1, -1);
    }

    /// <summary>
    /// The columns are a label for the test run, the three flags in order of precedence, and the
    /// feature expected to start. Free spins beat the gem pick, which beats the pick-me.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, string> Dispatches => new()
    {
        { "free spins first", true, true, true, "free spins" },
        { "gem pick before pick-me", false, true, true, "gem pick" },
        { "pick-me alone", false, false, true, "pick-me" },
    };

    [Theory]
    [MemberData(nameof(Dispatches))]
    public void Of_several_features_flagged_together_only_the_first_starts_half_a_second_after_the_check_with_lose_played(string _, bool free,
        bool ball, bool pickMe, string started)
    {
        using var rig = Open();
        var manager = Manager(rig);
        var bonus = Bonus(rig);
        var board = Board();
        board[2][2] = "Morvessa";
        rig.SpinAndStop(Reply(board, total: 3,
            freeSpins: free ? [FreeSpin(Board(), Win(0, 0))] : null,
            extra: [("isBallPickBonus", ball), ("isMorvessaBonus", pickMe), ("selectiveBonuses", new List<float> { 2f })]), 999, 1002);
        rig.Host.Step(0.55f);
        Assert.True(bonus.bonusTriggered);
        // At 0.55 s the bonus is known but no feature has begun; half a second later the chosen
        // one has. Checking both moments pins the delay.
        Assert.False(bonus.StartPending || bonus.isBallpickBonus || manager.PickMeRunning);
        rig.Host.Step(0.5f);
        var what = bonus.StartPending ? "free spins" : bonus.isBallpickBonus ? "gem pick" : manager.PickMeRunning ? "pick-me" : "none";
        Assert.Equal(started, what);
        Assert.Equal(started == "free spins", bonus.freeSpinWonDisplay!.ActiveSelf);
    }

    [Fact]
    public void Free_spins_start_by_their_button_count_on_from_the_running_total_and_always_wait_for_the_take()
    {
        using var rig = Open();
        var bonus = Bonus(rig);
        // The third number in Win is the running total: 2, then 2 again for the losing spin, then
        // 2 + 3 = 5, which is also the reply's total.
        rig.SpinAndStop(Reply(Board("Snowflake"), total: 5, scatters: [(0, 0), (1, 2), (2, 4)],
            freeSpins: [FreeSpin(Board("Deer"), Win(2, 2, 2), Line(0, 3, 2, "Deer")), FreeSpin(Board("Wolf"), Win(0, 0, 2)),
                FreeSpin(Board("Fire"), Win(3, 3, 5), Line(1, 3, 3, "Fire"))]), 999, 1004);
        rig.Host.Step(1.1f);
        Assert.True(bonus.StartPending);
        Assert.True(bonus.freeSpinWonDisplay!.ActiveSelf);
        Assert.True(bonus.scatterSetUp!.ActiveSelf);
        Assert.True(bonus.startButton!.SceneObject.ActiveSelf);
        Assert.Equal("3", bonus.spinLeftText!.Value);
        rig.Host.Step(3.05f);
        Assert.False(bonus.freeSpinWonDisplay.ActiveSelf);   // the pop-up goes by itself, the start stays
        Assert.True(bonus.startButton.SceneObject.ActiveSelf);
        rig.PressSpin();
        Assert.Equal(1, rig.SpinsSent);                     // no paid spin while the free game waits

        bonus.startButton.Press();
        Assert.False(bonus.startButton.SceneObject.ActiveSelf);
        var firstCells = new List<string>();
        var wins = new List<string>();
        // Starts from the paid spin's count, so that spin's board is not recorded among the free
        // ones.
        var last = rig.Spin.SpinCount;
        // The condition also serves as a recorder while the clock runs: it notes the top left
        // symbol once for each stopped free spin, and the win text when it changes.
        Assert.True(rig.Host.RunUntil(() =>
        {
            if (rig.Spin.SpinCount != last && rig.Manager.checkingGranted)
            {
                last = rig.Spin.SpinCount;
                firstCells.Add(Sprite(rig, 0, 0));
            }
            if (wins.Count == 0 || wins[^1] != rig.WinText) wins.Add(rig.WinText);
            return bonus.TakePending;
        }, 60));
        Assert.Equal(["Deer", "Wolf", "Fire"], firstCells);
        // The third free spin counts on from the 2.00 already won, never from nothing.
        var shown = wins.Select(w => float.Parse(w, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.True(shown.SkipWhile(w => w < 2).All(w => w >= 2), string.Join(" ", wins));
        // More than ten different readings between 2 and 5 show that the win is counted up; a jump
        // straight to 5.00 would leave none.
        Assert.True(shown.Count(w => w > 2.1f && w < 5) > 10);
        Assert.Equal(5f, shown[^1]);
        Assert.Equal(1, rig.SpinsSent);
        Assert.True(bonus.scatterWin!.ActiveSelf);
        Assert.Equal("5.00", bonus.scatterText!.Value);
        Assert.Equal("5.00", rig.WinText);
        // Twenty seconds without an acknowledgement show that the win waits for the player.
        rig.Host.Step(20);
        Assert.Equal(0, rig.Acks);                          // no automatic take
        bonus.TakeMethod();
        rig.Host.StepFrame();
        Assert.Equal(1, rig.Acks);
        Assert.False(bonus.scatterSetUp.ActiveSelf);
        Assert.Equal("1004.00", rig.Balance);
    }

    [Fact]
    public void Fast_mode_stops_the_reels_by_themselves_in_half_the_time_and_holding_spin_opens_the_auto_spin_choices()
    {
        using var rig = Open();
        var spin = rig.Get<BremmothSpinTesting>();
        spin.Fast();
        // The spin is pressed and answered separately because the reels have to stop by
        // themselves. They are still running at 1.4 s and have been stopped by 1.6 s.
        rig.PressSpin();
        rig.Answer(Reply(Board()));
        rig.Host.Step(1.4f);
        Assert.True(spin.startCountingTime);
        rig.Host.Step(0.2f);
        Assert.False(spin.startCountingTime);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 3));

        var hold = rig.Get<BremmothSlotHoldTimeTesting>();
        // The button is pressed and not released. After about a second the choices open and the
        // pressed state clears itself, but no auto spin starts until one is chosen.
        hold.PointerPressed();
        rig.Host.Step(1.05f);
        Assert.True(hold.loopButtonList!.ActiveSelf);
        Assert.False(hold.isButtonPressed);
        Assert.False(spin.autoSpinStatus);
    }
}
