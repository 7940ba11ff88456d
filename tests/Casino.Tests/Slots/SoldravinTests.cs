/*
 * Plays scripted server replies into the Soldravin slot on a headless rig and checks what its
 * cells, panels, counters and balance show as the clock is stepped. A test opens a rig, builds a
 * reply from nested maps with Spin and Reply, and hands it over through SpinAndStop, or through
 * PressSpin followed by Answer when something must happen in between. The two numbers beside a
 * reply are the balance after the bet and the balance after the win. Time moves just when a test
 * steps it, by seconds, by frames or until a condition holds, so the order of steps and checks is
 * part of what is tested. The static tables are shared between tests and have to stay unchanged.
 */
using System.Numerics;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.Soldravin;
using Engine;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class SoldravinTests
{
    static readonly string[] Symbols = [.. SoldravinValues.Values.Symbols];
    static readonly int[][] Paylines = [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2]];

    /// <summary>
    /// Builds new arrays on each call, so a test may write stars into the result without touching
    /// another test's board. The parameter changes the top left cell alone, enough to tell one free
    /// spin's board from the next.
    /// </summary>
    static string[][] Board(string first = "Apple") =>
        [[first, "Cherry", "Lemon", "Bell", "Pear"], ["Grapes", "Pear", "Bell", "Lemon", "Cherry"], ["Lemon", "Bell", "Pear", "Grapes", "Apple"]];

    /// <summary>
    /// Holds orbs at (0, 0), (0, 1), (1, 0), (1, 2), (2, 0) and (2, 3); the prize lists given to
    /// Cells must name the same cells. The arrays are shared, so a test that needs other symbols
    /// copies the rows first.
    /// </summary>
    static readonly string[][] SixOrbs =
        [["Orb", "Orb", "Apple", "Lemon", "Cherry"], ["Orb", "Bell", "Orb", "Pear", "Grapes"], ["Orb", "Cherry", "Lemon", "Orb", "Bell"]];

    /// <summary>
    /// The default index 2 picks the bet 0.5, which is why replies in tests that start with 1000
    /// carry 999.5 as the balance after the bet. A test that passes its own bets has to work out
    /// that number again.
    /// </summary>
    static TitleRig Open(double balance = 1000, float[]? bets = null, int defaultIndex = 2) =>
        new(SoldravinValues.Slug, Symbols, Paylines, Board(), bets ?? [0.1f, 0.2f, 0.5f, 1f, 2f, 5f], defaultIndex, balance);

    /// <summary>
    /// Prizes are whole numbers in score units, a hundred to one unit of balance: a pay of 150 is
    /// shown as "150" and stands for 1.50 of the spin's total.
    /// </summary>
    static object[] Cells(params (int Row, int Column, int Pay)[] orbs) =>
        [.. orbs.Select(o => (object)Map(("row", o.Row), ("column", o.Column), ("pay", o.Pay)))];

    /// <summary>
    /// Describes the outcome of one spin of the orb bonus. The remaining count is 0 in each entry,
    /// hit or miss, so the spins-left numbers the tests expect have to come from the exists flags
    /// and not from this field.
    /// </summary>
    static Dictionary<string, object?> Entry(int row, int column, bool exists, int pay = 0) =>
        Map(("row", row), ("column", column), ("exists", exists), ("pay", pay), ("remainingCount", 0));

    /// <summary>
    /// Points at row 3, which a board of rows 0 to 2 does not have, so code that looked up the cell
    /// before checking the exists flag would find nothing there.
    /// </summary>
    static readonly Dictionary<string, object?> Miss = Entry(3, 0, false);

    static Dictionary<string, object?> Spin(string[][] board, object[]? orbs = null, float lines = 0, float total = 0,
        Dictionary<string, object?>[]? winLines = null, object[]? freeSpins = null, object[]? bonusOrbs = null, (int, int)[]? scatters = null) =>
        Map(("win", Win(lines, total, total)),
            ("slotBoard", Map(("board", board), ("orbs", orbs ?? []), ("scatters", (scatters ?? []).Select(s => (object)Map(("row", s.Item1), ("column", s.Item2))).ToArray()))),
            ("winLines", winLines ?? []), ("freeSpins", freeSpins ?? []), ("bonusOrbs", bonusOrbs ?? []));

    static byte[] Reply(Dictionary<string, object?> spin) => Pack(Map(("data", Map(("success", true), ("spinDetails", spin)))));

    static SoldravinDisplayItemTesting CellOf(TitleRig rig, int row, int reel) => (SoldravinDisplayItemTesting)rig.Manager.Cell(row, reel)!;

    /// <summary>The number a digit display shows (its pictures are named "Digit0" to "Digit9").</summary>
    static string Shown(NumberToSprite digits) =>
        string.Concat(digits.numberToChange.Where(i => i != null && i.SceneObject.ActiveSelf).Select(i => i!.Sprite!.Name.Replace("Digit", "")));

    /// <summary>
    /// Reads the balance as the title's own score label shows it, in hundredths and without a
    /// point, so 12.50 reads "1250". The rig's Balance reads the same amount in coins.
    /// </summary>
    static string Score(TitleRig rig) => rig.Get<SoldravinManagerTesting>().balanceText!.Value;

    [Fact]
    public void Orbs_show_their_prizes_as_the_stop_is_raised_and_the_balance_shows_as_a_score_beside_the_coins()
    {
        using var rig = Open(balance: 12.5);
        Assert.Equal(("12.50", "1250"), (rig.Balance, Score(rig)));
        rig.PressSpin();
        // The balance is 12 both before and after the result: the 0.5 bet is gone and nothing is
        // won, although two orbs landed with prizes.
        rig.Answer(Reply(Spin(Board(), Cells((0, 0, 150), (1, 4, 300)))), 12, 12);
        rig.Host.StepFrames(2);
        Assert.Equal("1200", Score(rig));
        var (first, second) = (CellOf(rig, 0, 0), CellOf(rig, 1, 4));
        Assert.False(first.cashPrize!.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => first.cashPrize.ActiveSelf, 4));
        Assert.False(rig.Manager.checkingGranted);                    // shown as the stop is raised, before the reels settle
        Assert.True(second.cashPrize!.ActiveSelf);
        Assert.Equal(("150", "300"), (Shown(first.numberToSprite!), Shown(second.numberToSprite!)));
        Assert.False(CellOf(rig, 0, 1).cashPrize!.ActiveSelf);
        // The flag turns true once the reels have settled. Checking it false above and true here
        // places the prizes between the raised stop and the end of the spin.
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 3));
        rig.Host.StepFrames(2);
        Assert.True(rig.Spin.spinTimer);                               // a losing spin allows the next at once
        Assert.False(rig.Spin.stopButton!.ActiveSelf);

        rig.PressSpin();
        Assert.False(first.cashPrize.ActiveSelf);                      // a landed orb's prize lasts until the next spin
    }

    /// <summary>
    /// Follows one win along a single timeline, so each step below adds to the ones before it: 0.4
    /// s, 0.6 s, 1.1 s and at last 3.1 s after the stop. Changing one step moves the later checks.
    /// </summary>
    [Fact]
    public void A_manual_win_lights_its_lines_a_second_at_a_time_never_an_apple_and_is_released_half_a_second_after_the_stop()
    {
        using var rig = Open();
        bool Lit(int row, int reel) => CellOf(rig, row, reel).WinAnimate!.ActiveSelf;
        rig.SpinAndStop(Reply(Spin(Board(), lines: 1.25f, total: 1.25f, winLines: [Line(0, 3, 1f, "Bell"), Line(1, 3, 0.25f, "APPLE")])), 999.5, 1000.75);
        Assert.True(rig.Manager.normalWin!.ActiveSelf);
        Assert.True(Lit(1, 0) && Lit(1, 2) && !Lit(1, 3));
        rig.Host.Step(0.4f);
        Assert.False(rig.Spin.spinTimer);
        rig.Host.Step(0.2f);
        Assert.True(rig.Spin.spinTimer);
        rig.Host.Step(0.5f);
        Assert.False(Lit(1, 0));                                       // 1 s lit
        // Forty steps of 0.05 s run from 1.1 s to 3.1 s. The bell line is lit until 1 s, from 1.3
        // s to 2.3 s and again from 2.6 s to 3.6 s, so the loop covers more than a whole cycle and
        // ends well inside a lit stretch.
        for (var t = 0; t < 40; t++)
        {
            Assert.False(Lit(0, 0) || Lit(0, 1) || Lit(0, 2));         // the apple line never
            rig.Host.Step(0.05f);
        }
        Assert.True(Lit(1, 0));                                        // 0.3 s dark, then the cycle again
        Assert.Equal("125", rig.WinText);                             // 120 frames
        Assert.False(rig.Manager.normalWin.ActiveSelf);
    }

    /// <summary>
    /// Covers a win that comes with no lines and one whose lines are all apples, in both spellings.
    /// Neither gives the line display anything to light, so a pass that simply started over would
    /// spin without using up time.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Apple,APPLE")]
    public void A_win_whose_lines_show_nothing_ends_its_line_pass_at_once_rather_than_repeating_it(string symbols)
    {
        var lines = symbols.Split(',', StringSplitOptions.RemoveEmptyEntries);
        using var rig = Open();
        var manager = rig.Get<SoldravinManagerTesting>();
        // The remainder keeps the payline number within the three lines the rig was opened with,
        // however many symbols a case names.
        var winLines = lines.Select((s, i) => Line(i % 3, 3, 0.1f, s)).ToArray();
        rig.SpinAndStop(Reply(Spin(Board(), lines: 0.2f, total: 0.2f, winLines: winLines)), 999.5, 999.7);
        // Steps the line display's enumerator by hand, outside the scheduler, so its waits take no
        // time and each yield counts as one step. The cap of 100 turns a pass that keeps yielding
        // into a failed check instead of an endless loop.
        var pass = manager.DisplayWinLines();
        var steps = 0;
        while (pass.MoveNext() && steps < 100) steps++;
        Assert.True(steps < 100, "the pass repeats without waiting");
        // Ending the pass early must not skip the release of the controls, so the next spin has to
        // be allowed within a second.
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 1));
    }

    /// <summary>
    /// Plays the whole orb bonus in order: trigger, lock, six scripted spins, count of prizes,
    /// acknowledgement. The six locked prizes add up to 800 and the landed one is 250, so the total
    /// of 10.5 agrees with a count of 1050 and with the rise from 999.5 to 1010.
    /// </summary>
    [Fact]
    public void The_orb_bonus_locks_the_orbs_spins_its_entries_and_counts_every_prize_then_acknowledges_once()
    {
        using var rig = Open();
        var bonus = rig.Get<SoldravinBonusTesting>();
        var orbs = Cells((0, 0, 100), (0, 1, 50), (1, 0, 200), (1, 2, 50), (2, 0, 100), (2, 3, 300));
        // Two misses, a hit and three misses. From 3 the first three spins count down to 0, the
        // landed orb puts the count back to 3, and the last three misses bring it to 0 again,
        // which ends the bonus.
        var entries = new object[] { Miss, Miss, Entry(1, 1, true, 250), Miss, Miss, Miss };
        rig.SpinAndStop(Reply(Spin(SixOrbs, orbs, total: 10.5f, bonusOrbs: entries)), 999.5, 1010);
        Assert.True(bonus.bonusTriggered);
        Assert.False(CellOf(rig, 0, 0).isBonus);
        // The bonus is triggered at the stop, but the orbs are not locked until about two seconds
        // later; the extra 0.05 s steps past that moment.
        rig.Host.Step(2.05f);
        Assert.True(CellOf(rig, 0, 0).isBonus && CellOf(rig, 2, 3).isBonus && !CellOf(rig, 1, 1).isBonus);
        Assert.Equal("300", Shown(CellOf(rig, 2, 3).bonusNumberToSprite!));

        var spinsLeft = new List<string>();
        var orbCounts = new List<string>();
        var spinsBefore = rig.Spin.SpinCount;
        // The condition is evaluated as the clock advances, so it doubles as a sampler. It notes a
        // value when it differs from the last one noted, which keeps repeats such as the second
        // "SpinsLeft3" while dropping frames without change.
        Assert.True(rig.Host.RunUntil(() =>
        {
            if (bonus.bonusFrame2!.ActiveSelf)
            {
                var left = bonus.spinCount!.Sprite!.Name;
                if (spinsLeft.Count == 0 || spinsLeft[^1] != left) spinsLeft.Add(left);
                var count = Shown(bonus.orbCountNumber!);
                if (orbCounts.Count == 0 || orbCounts[^1] != count) orbCounts.Add(count);
            }
            return bonus.bonusFrame3!.ActiveSelf;
        }, 60));
        Assert.Equal(["SpinsLeft3", "SpinsLeft2", "SpinsLeft1", "SpinsLeft0", "SpinsLeft3", "SpinsLeft2", "SpinsLeft1", "SpinsLeft0"], spinsLeft);
        Assert.Equal(["6", "7"], orbCounts);
        Assert.Equal(6, rig.Spin.SpinCount - spinsBefore);
        Assert.Equal(1, rig.SpinsSent);                                // the bonus spins send nothing
        Assert.True(CellOf(rig, 1, 1).isBonus);
        Assert.Equal("250", Shown(CellOf(rig, 1, 1).bonusNumberToSprite!));
        Assert.Equal(7, rig.Manager.gridRow.SelectMany(r => r.column).Count(c => ((SoldravinDisplayItemTesting)c).isBonus));
        Assert.Equal("999.50", rig.Balance);                          // the balance waits for the bonus's end
        // A press during the bonus must be swallowed: the count stays at the six bonus spins.
        rig.PressSpin();
        Assert.Equal(6, rig.Spin.SpinCount - spinsBefore);             // no paid spin inside the bonus

        // Seven prizes, two seconds each, one after the other; then a second and the count-up's two.
        var totals = new List<string>();
        var counting = Time.TimeSinceStart;
        Assert.True(rig.Host.RunUntil(() =>
        {
            var t = Shown(bonus.bonusWinAmountText!);
            if (t.Length > 0 && (totals.Count == 0 || totals[^1] != t)) totals.Add(t);
            return rig.Acks > 0;
        }, 20));
        // Seven prizes at 2 s make 14, and the pause and count-up bring it to 17 s. The range
        // allows a tenth of a second either way for whole frames.
        Assert.InRange(Time.TimeSinceStart - counting, 16.9f, 17.1f);
        // The running sums show the order: the locked orbs as the reply lists them, then the
        // landed one. Counting row by row instead would add the 250 of cell (1, 1) straight after
        // 350 and give 600.
        Assert.Equal(["100", "150", "350", "400", "500", "800", "1050"], totals);
        Assert.False(bonus.secondBonus || bonus.InBonus);
        Assert.True(rig.Manager.gridRow.SelectMany(r => r.column).All(c => !((SoldravinDisplayItemTesting)c).isBonus));
        rig.Socket.Push("user-balance", new { oldBalance = 1010.0, newBalance = 1010.0 });
        rig.Host.Step(1.1f);
        Assert.Equal(("1010.00", "101000", "1050"), (rig.Balance, Score(rig), rig.WinText));
        Assert.True(rig.Spin.spinTimer);
        // Leaves time for a second acknowledgement to show up, since a count of 1 straight after
        // the first would prove little.
        rig.Host.Step(5);
        Assert.Equal(1, rig.Acks);
    }

    [Fact]
    public void A_miss_lands_no_orb_where_it_points_and_the_spins_left_never_go_below_nothing()
    {
        using var rig = Open();
        var bonus = rig.Get<SoldravinBonusTesting>();
        var orbs = Cells((0, 0, 100), (0, 1, 100), (1, 0, 100), (1, 2, 100), (2, 0, 100), (2, 3, 100));
        // A reply that names a cell of the board for a miss, and five misses in a row.
        var entries = new object[] { Entry(0, 4, false, 500), Miss, Miss, Miss, Miss };
        rig.SpinAndStop(Reply(Spin(SixOrbs, orbs, total: 6, bonusOrbs: entries)), 999.5, 1005.5);
        var left = new List<int>();
        Assert.True(rig.Host.RunUntil(() =>
        {
            if (bonus.bonusFrame2!.ActiveSelf && (left.Count == 0 || left[^1] != bonus.SpinsLeft)) left.Add(bonus.SpinsLeft);
            // Sits inside the condition so that the prize is checked throughout the bonus; a prize
            // shown briefly and hidden again would escape a check made at the end.
            Assert.False(CellOf(rig, 0, 4).cashPrize!.ActiveSelf);
            return bonus.bonusFrame3!.ActiveSelf;
        }, 60));
        Assert.DoesNotContain(left, n => n < 0);
        Assert.Equal(0, left[^1]);
        Assert.False(CellOf(rig, 0, 4).isBonus);
        Assert.NotEqual("Orb", CellOf(rig, 0, 4).itemImage!.Sprite!.Name);
        Assert.True(rig.Host.RunUntil(() => rig.Acks == 1, 20));
        rig.Host.Step(1);
        Assert.Equal("600", rig.WinText);
    }

    // An endless series met by a free game ends with auto-spin left on, so the free game's end resumes it.
    [Fact]
    public void An_endless_series_met_by_the_free_game_leaves_auto_spin_on_for_its_end()
    {
        using var rig = Open();
        rig.Spin.AutoSpinInfinite();
        rig.Host.StepFrames(2);
        var stars = Board();
        (stars[0][2], stars[1][1], stars[2][2]) = ("Star", "Star", "Star");
        rig.Answer(Reply(Spin(stars, lines: 1, total: 1, winLines: [Line(0, 3, 1, "Apple")], freeSpins: [Spin(Board()), Spin(Board("Pear"))],
            scatters: [(0, 2), (1, 1), (2, 2)])), 999.5, 1000.5);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 6));
        rig.Host.StepFrames(3);
        // Both flags must hold at this point: the series is marked as one to continue and
        // auto-spin is still on, yet no second paid spin has been sent while the free game waits
        // to start.
        Assert.True(rig.Spin.isInfiniteSpinContinued);
        Assert.True(rig.Spin.autoSpinStatus);
        Assert.Equal(1, rig.SpinsSent);
    }

    /// <summary>
    /// Sends six orbs and three stars in one reply, so both features could start, and expects just
    /// the free spins to play. It then walks through the start pop-up, the three boards, the score
    /// panel and the take, each of which waits for the one before.
    /// </summary>
    [Fact]
    public void Free_spins_win_over_the_orbs_and_play_their_boards_with_doubled_pictures_then_wait_for_the_take()
    {
        using var rig = Open();
        var manager = rig.Get<SoldravinManagerTesting>();
        var bonus = rig.Get<SoldravinBonusTesting>();
        // Carries the picture symbol at (1, 2), the cell whose doubled mark is watched during the
        // first free spin.
        string[][] picture = [["Apple", "Cherry", "Lemon", "Bell", "Pear"], ["Grapes", "Pear", "Picture", "Lemon", "Cherry"], ["Lemon", "Bell", "Pear", "Grapes", "Apple"]];
        var freeSpins = new object[]
        {
            Spin(picture),
            Spin(Board("Bell"), lines: 1.5f, total: 1.5f, winLines: [Line(0, 3, 1.5f, "Bell")]),
            Spin(Board("Pear")),
        };
        // Copies row by row, since copying the outer array alone would still share the rows and
        // write stars into SixOrbs. The stars replace an apple, a bell and a lemon, so the six
        // orbs remain.
        var stars = SixOrbs.Select(r => r.ToArray()).ToArray();
        (stars[0][2], stars[1][1], stars[2][2]) = ("Star", "Star", "Star");
        rig.SpinAndStop(Reply(Spin(stars, Cells((0, 0, 100), (0, 1, 100), (1, 0, 100), (1, 2, 100), (2, 0, 100), (2, 3, 100)), total: 4,
            freeSpins: freeSpins, bonusOrbs: [Miss, Miss, Miss], scatters: [(0, 2), (1, 1), (2, 2)])), 999.5, 1003.5);
        Assert.True(bonus.bonusTriggered);
        // The pop-up opens between 1.4 s and 1.6 s after the stop, and its button shows up to 1.5
        // s later, so a player cannot press it as soon as the pop-up appears.
        rig.Host.Step(1.4f);
        Assert.False(manager.freeSpinStartPopUp!.ActiveSelf);
        rig.Host.Step(0.2f);
        Assert.True(manager.freeSpinStartPopUp.ActiveSelf);
        Assert.False(manager.pressToContinueButton!.SceneObject.ActiveSelf);
        rig.Host.Step(1.5f);
        Assert.True(manager.pressToContinueButton.SceneObject.ActiveSelf);
        manager.pressToContinueButton.Press();
        Assert.True(bonus.freeSpinSetUp!.ActiveSelf && bonus.frame2!.ActiveSelf && !bonus.frame1!.ActiveSelf);

        var numbers = new List<string>();
        var doubled = false;
        Assert.True(rig.Host.RunUntil(() =>
        {
            if (bonus.isBonusActive && (numbers.Count == 0 || numbers[^1] != bonus.indexImage!.Sprite!.Name)) numbers.Add(bonus.indexImage!.Sprite!.Name);
            // The mark need not be visible in each frame of the first spin, so one sighting is
            // remembered. The index counts from 0: index 0 goes with the picture "FreeSpin1".
            doubled |= bonus.freeSpinIndex == 0 && CellOf(rig, 1, 2).wildDouble!.ActiveSelf;
            if (bonus.freeSpinIndex == 1) Assert.False(CellOf(rig, 1, 2).wildDouble!.ActiveSelf);   // the next spin hides it
            return bonus.scatterWinGameObject!.ActiveSelf;
        }, 40));
        Assert.Equal(["FreeSpin1", "FreeSpin2", "FreeSpin3"], numbers);
        Assert.True(doubled);
        Assert.False(bonus.secondBonus);                                // the orb bonus is not played
        // The two amounts have different sources: the panel shows the triggering reply's total of
        // 4, while the win field shows the 1.5 won on the free spins' lines.
        Assert.Equal("400", bonus.totalScoreText!.Value);
        Assert.Equal("150", rig.WinText);
        // Without the take nothing may move on, however long it lasts: no acknowledgement, no
        // release, and a press of spin sends nothing.
        rig.Host.Step(5);
        Assert.Equal(0, rig.Acks);
        Assert.False(rig.Spin.spinTimer);
        rig.PressSpin();
        Assert.Equal(1, rig.SpinsSent);

        bonus.TakeMethod();
        rig.Host.StepFrames(2);
        Assert.Equal(1, rig.Acks);
        Assert.False(bonus.InBonus || bonus.scatterWinGameObject!.ActiveSelf || bonus.freeSpinSetUp.ActiveSelf);
        Assert.True(bonus.frame1.ActiveSelf && rig.Spin.spinTimer);
        Assert.Equal(("1003.50", "100350"), (rig.Balance, Score(rig)));
        // A second take must change nothing, so a double press cannot acknowledge the same round
        // twice.
        bonus.TakeMethod();
        rig.Host.Step(1);
        Assert.Equal(1, rig.Acks);
    }

    [Fact]
    public void A_counted_auto_spin_met_by_free_spins_lets_them_all_play_and_goes_on_after_the_take()
    {
        using var rig = Open();
        var manager = rig.Get<SoldravinManagerTesting>();
        var bonus = rig.Get<SoldravinBonusTesting>();
        rig.Spin.AutoSpinX(5);
        rig.Host.StepFrames(2);
        // Taken after the paid spin has started, so the later difference of 3 counts the free
        // spins alone. A series that cut in between them would raise it further.
        var paid = rig.Spin.SpinCount;
        var stars = Board();
        (stars[0][0], stars[1][2], stars[2][4]) = ("Star", "Star", "Star");
        rig.Answer(Reply(Spin(stars, total: 0, freeSpins: [Spin(Board()), Spin(Board()), Spin(Board())], scatters: [(0, 0), (1, 2), (2, 4)])), 999.5, 999.5);
        Assert.True(rig.Host.RunUntil(() => manager.pressToContinueButton!.SceneObject.ActiveSelf, 10));
        manager.pressToContinueButton!.Press();
        Assert.True(rig.Host.RunUntil(() => bonus.scatterWinGameObject!.ActiveSelf, 30));
        Assert.Equal(paid + 3, rig.Spin.SpinCount);
        bonus.TakeMethod();
        Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == 2, 2));        // the series goes on after the take
    }

    /// <summary>
    /// The same win of 1.25 is counted up with and without a big-win message. The message makes the
    /// count four times as long, 480 frames instead of 120.
    /// </summary>
    [Theory]
    [InlineData(false, 120)]
    [InlineData(true, 480)]
    public void Bets_step_between_their_overlays_and_a_win_counts_up_in_scores(bool bigWin, int frames)
    {
        using var rig = Open(bets: [0.1f, 0.2f, 0.5f], defaultIndex: 0);
        var panel = rig.Get<SoldravinUIManagerTesting>();
        string Bet() => panel.totalBetAmountText!.Value;
        Assert.Equal("10", Bet());
        Assert.True(panel.betDecreaseDisabled!.ActiveSelf);
        panel.AddBet2();
        Assert.False(panel.betDecreaseDisabled.ActiveSelf);
        panel.AddBet2();
        Assert.Equal("50", Bet());
        Assert.True(panel.betIncreaseDisabled!.ActiveSelf);
        // The steps stop at the ends of the list instead of wrapping: at the highest bet a further
        // press leaves both the label and the manager's amount at 0.5.
        panel.AddBet2();
        Assert.Equal(("50", 0.5m), (Bet(), rig.Manager.betAmount));
        panel.RemoveBet2();
        Assert.Equal("20", Bet());
        Assert.False(panel.betIncreaseDisabled.ActiveSelf);

        rig.PressSpin();
        // Pushed before the reply, so the title knows of the big win by the time the reels stop
        // and the count-up begins.
        if (bigWin) rig.Socket.Push("big-win", new { winType = "BIGWIN", winAmount = 1.25f });
        rig.Answer(Reply(Spin(Board(), lines: 1.25f, total: 1.25f, winLines: [Line(0, 3, 1.25f, "Bell")])), 999.8, 1001.05);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5));
        // Counting starts when the field has left "00", so the first frames of the count-up are
        // already spent. The range below allows for that with three frames less and one more, 117
        // to 121 for the plain win.
        Assert.True(rig.Host.RunUntil(() => rig.WinText != "00", 1));
        var counted = 0;
        while (rig.WinText != "125" && counted < 1000)
        {
            rig.Host.StepFrame();
            counted++;
        }
        Assert.InRange(counted, frames - 3, frames + 1);
    }

    [Fact]
    public void The_info_panel_pages_wrap_with_swipes_lock_for_two_seconds_and_open_again_on_page_0()
    {
        using var rig = Open();
        var info = SlotParts.Of(SceneManager.GetSceneByName(SoldravinValues.Slug)!).OfType<SoldravinInfoPanel>().Single();
        var input = rig.Host.Loop.GetSystem<InputSystem>();
        info.SceneObject.SetActive(true);
        rig.Host.StepFrames(2);
        // Presses at a fixed point, holds for one frame, then releases at the shifted point, since
        // the panel needs to see the press and the release in separate frames. The two frames
        // after it let the panel react.
        void Swipe(float dx, float dy)
        {
            var from = new Vector2(900, 500);
            input.SetPointer(from, true);
            rig.Host.StepFrame();
            input.SetPointer(from + new Vector2(dx, dy), false);
            rig.Host.StepFrames(2);
        }
        string Page(Engine.UI.Image? i) => i!.Sprite!.Name;
        // Gives the first lit page mark, or -1 when none is lit. It would not notice a second lit
        // mark, which is why the end of the test also checks that there is a single one.
        int Indicated() => info.fillArea.FindIndex(f => f.ActiveSelf);

        // A drag of 15 is too short to count as a swipe: the page stays and no lock begins.
        Swipe(15, 0);
        Assert.Equal((0, true), (info.index, info.oneDragCompleted));
        Swipe(120, 0);                                                  // to the right from page 0: the last page
        Assert.Equal(5, info.index);
        Assert.Equal("InfoPage5", Page(info.sideImage));
        Assert.Equal(5, Indicated());
        Assert.False(info.closeButton!.Interactable);
        Swipe(-120, 0);                                                 // within the lock: ignored
        Assert.Equal(5, info.index);
        // The lock ends within two seconds, and by then the sliding panel is back at its middle
        // position, ready for the next swipe.
        rig.Host.Step(2f);
        Assert.True(info.closeButton.Interactable && info.swap);
        Assert.Equal(info.midPosition!.AnchoredPosition, info.sidePanel!.AnchoredPosition);
        Swipe(-120, 0);                                                 // to the left from the last page: page 0
        Assert.Equal((0, 0), (info.index, Indicated()));
        rig.Host.Step(2f);
        Swipe(0, 120);                                                  // straight down: no page, but the lock and the turn
        Assert.Equal(0, info.index);
        Assert.False(info.oneDragCompleted);
        rig.Host.Step(2f);
        Assert.True(info.oneDragCompleted);
        Assert.True(info.swap);
        info.ButtonFunction(3);
        Assert.Equal((3, 3), (info.index, Indicated()));

        // Closing on page 3 and opening again must reset the page, its mark, its picture and the
        // list of visited indexes; a leftover from page 3 would show up in one of the checks
        // below.
        info.SceneObject.SetActive(false);
        info.SceneObject.SetActive(true);
        rig.Host.StepFrame();
        Assert.Equal((0, 0), (info.index, Indicated()));
        Assert.Equal([0], info.indexList);
        Assert.Single(info.fillArea, f => f.ActiveSelf);
        Assert.Equal("InfoPage0", Page(info.activeImage));
    }
}
