/*
 * Covers Ostravel777's hold for auto spin, its pay table, its win particle and a free game from
 * trigger to take. The tests share a symbol list, five paylines and four bets, and each opens a
 * separate rig, so nothing carries over between them. Wins come from scripted replies, and the
 * display is then followed by stepping the clock, with each step adding to the ones before. The
 * free game test needs its calls in order: reels stopped, start button shown, FreeSpinStarted,
 * entries played, TakeMethod.
 */
using Casino.Slots.Titles.Ostravel777;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class Ostravel777Tests
{
    static readonly string[] Symbols = ["CoinBag", "TripleBar", "DoubleBar", "Bar", "Bull", "A", "K", "Q", "J", "10"];
    /// <summary>
    /// Rows crossed on the three reels: middle, top, bottom, then the two diagonals.
    /// </summary>
    static readonly int[][] Paylines = [[1, 1, 1], [0, 0, 0], [2, 2, 2], [0, 1, 2], [2, 1, 0]];
    static readonly float[] Bets = [0.5f, 1f, 2f, 5f];

    static string[][] Board(string middle = "Q") => [["A", "K", "J"], [middle, "Bull", "10"], ["J", "10", "Q"]];

    /// <summary>
    /// The title opens on the second bet, 1, as the pay table test's first figures show.
    /// </summary>
    static TitleRig Open() => new(Ostravel777Values.Slug, Symbols, Paylines, Board(), Bets);

    [Fact]
    public void Holding_the_spin_button_for_a_second_opens_the_auto_spin_choices_and_neither_spins_nor_starts_a_series()
    {
        using var rig = Open();
        var hold = rig.Spin.slotHoldTimeTesting!;
        hold.PointerPressed();
        // Just over the one second needed; the release afterwards leaves the choices open and must
        // not switch auto spin on.
        rig.Host.Step(1.05f);
        hold.PointerReleased();
        Assert.True(rig.Spin.loopButtonList!.ActiveSelf);
        Assert.False(rig.Spin.autoSpinStatus);
        rig.Spin.Spin();                     // the click that ends the hold
        Assert.Equal(0, rig.SpinsSent);
    }

    [Fact]
    public void The_pay_table_shows_each_rows_win_at_the_bet_as_the_bet_steps_round()
    {
        using var rig = Open();
        var panel = rig.Get<Ostravel777UIManagerTesting>();
        Assert.Equal(11, panel.displayBetItem.Count);
        string Row(int i) => panel.displayBetItem[i].Value;
        // At bet 1 the figures are the rows' multiples: 20 for row 0, 1 for row 4 and 8 for row 5.
        // At 0.5 row 0 halves to 10.00, and at 5 it reaches 100.00.
        Assert.Equal(("20.00", "1.00", "8.00"), (Row(0), Row(4), Row(5)));     // bet 1: coin bags, any bar, bulls
        panel.RemoveBet();
        Assert.Equal(("10.00", "0.50"), (Row(0), Row(10)));
        panel.RemoveBet();                                                  // from the first bet round to the last
        Assert.Equal("100.00", Row(0));
        Assert.Equal(5m, rig.Manager.betAmount);
        // Adding from the last bet goes round to the first, 0.5, so row 0 is 20 x 0.5 = 10.00
        // again.
        panel.AddBet();
        Assert.Equal("10.00", Row(0));
    }

    [Fact]
    public void A_win_points_the_particle_at_each_lines_pay_table_row_and_an_unlisted_symbol_leaves_it_where_it_was()
    {
        using var rig = Open();
        var manager = rig.Get<Ostravel777ManagerTesting>();
        // Bull has a pay table row, while Seven is not among this title's symbols; the two
        // amounts, 2 and 1, make the 3 between 999 and 1002.
        rig.SpinAndStop(Reply(Board(), lines: 3, winLines: [Line(0, 3, 2, "Bull"), Line(1, 3, 1, "Seven")]), 999, 1002);
        Assert.Equal(1, manager.spinSoundIndex);
        Assert.True(manager.darkEffect!.ActiveSelf);
        rig.Host.Step(2.1f);
        Assert.All(manager.winItemGameObjects, o => Assert.True(o.ActiveSelf));
        // Index 5 is the row that pays 8 times the bet, the bulls' row. The particle is moved
        // there first and switched on only within the next half second, so it does not show at its
        // old place.
        Assert.Equal(manager.betInfoPositions[5].Position, manager.winParticleEffect!.Transform.Position);
        Assert.False(manager.winParticleEffect.ActiveSelf);
        rig.Host.Step(0.5f);
        Assert.True(manager.winParticleEffect.ActiveSelf);
        Assert.True(((Ostravel777DisplayItemTesting)manager.Cell(1, 1)!).animator!.GetBool("bull"));
        rig.Host.Step(2.2f);                                                // the second line: "Seven" has no row
        // At 4.8 s the second line has its turn, and with no row found the particle keeps the
        // bulls' position.
        Assert.Equal(manager.betInfoPositions[5].Position, manager.winParticleEffect.Transform.Position);
        // Lit cells stay lit until the next spin, which also moves the spin sound on.
        rig.Host.Step(3);
        Assert.True(manager.Cell(1, 1)!.animator!.GetBool("bull"));
        Assert.True(rig.Spin.spinTimer);
        // A spin without a win shows that the clearing comes from the new spin itself: the cell's
        // animator is off and the win items are hidden.
        rig.SpinAndStop(Reply(Board()), 1001, 1001);
        Assert.False(manager.Cell(1, 1)!.animator!.Enabled);
        Assert.Equal(2, manager.spinSoundIndex);
        Assert.False(manager.winItemGameObjects[0].ActiveSelf);
    }

    /// <summary>
    /// Three coin bags on the diagonal trigger two free spins. The third figure of each Win is the
    /// running total, 2 and then 6, and ends on the reply's total of 6.
    /// </summary>
    static byte[] Feature() => Reply([["CoinBag", "K", "J"], ["Q", "CoinBag", "10"], ["J", "10", "CoinBag"]], lines: 0, total: 6,
        freeSpins:
        [
            FreeSpin(Board("A"), Win(0, 2, 2)),                             // scatters only: nothing shows
            FreeSpin(Board("K"), Win(4, 4, 6), Line(0, 3, 4, "K")),
        ],
        scatters: [(0, 0), (1, 1), (2, 2)]);

    [Fact]
    public void Free_spins_run_in_wait_for_their_start_play_the_replys_entries_and_end_with_the_jackpot_and_big_win_over_the_total()
    {
        using var rig = Open();
        var manager = rig.Get<Ostravel777ManagerTesting>();
        var bonus = rig.Get<Ostravel777BonusTesting>();
        rig.SpinAndStop(Feature(), 999, 1005);
        Assert.True(bonus.bonusTriggered);
        Assert.All(manager.winItemGameObjects, o => Assert.True(o.ActiveSelf));
        Assert.True(manager.Cell(2, 2)!.animator!.GetBool("coinbag"));
        // The run is on screen at 1.1 s without its start button, which has appeared by 5.1 s.
        rig.Host.Step(1.1f);
        Assert.True(bonus.scatterOstravelRun!.ActiveSelf);
        Assert.False(bonus.freeSpinStartButton!.SceneObject.ActiveSelf);
        rig.Host.Step(4);
        Assert.True(bonus.freeSpinStartButton.SceneObject.ActiveSelf);
        Assert.Equal("2", bonus.spinLeftText!.Value);
        // Spinning is allowed here, so it is the waiting free game that stops the press below from
        // sending a paid spin, not a locked button.
        Assert.True(rig.Spin.spinTimer);

        // The spin button cannot start a paid spin before the free game.
        rig.PressSpin();
        rig.Host.StepFrames(2);
        Assert.Equal(1, rig.SpinsSent);

        // Both are set before the free game starts, so they are already waiting when it ends.
        rig.Connection.isJackpotWon = true;
        rig.Socket.Push("big-win", new { winType = "BIGWIN", winAmount = 20f });
        rig.Host.StepFrames(2);
        bonus.FreeSpinStarted();
        Assert.False(bonus.scatterOstravelRun.ActiveSelf);
        var wins = new List<string>();
        var last = -1;
        // The condition doubles as a sampler: when a free spin's reels have stopped it runs two
        // more frames so the win text is set, then records it. Keeping the last index makes that
        // happen once per free spin.
        rig.Host.RunUntil(() =>
        {
            if (bonus.isBonusActive && bonus.freeSpinIndex != last && rig.Manager.checkingGranted)
            {
                last = bonus.freeSpinIndex;
                rig.Host.StepFrames(2);
                wins.Add(rig.WinText);
            }
            return bonus.freeSpinCompleted && !bonus.isBonusActive;
        }, 60);
        Assert.Equal("0.00", wins[0]);                                   // lines 0: shown nothing, whatever its total
        Assert.Equal("6.00", rig.WinText);
        Assert.Equal(1, rig.SpinsSent);
        // One paid spin and two free ones.
        Assert.Equal(3, manager.spinSoundIndex);                        // free spins take part in the rotation

        Assert.True(bonus.takeButton!.SceneObject.ActiveSelf);
        // The big-win banner lies over the free game's total, which stays with its take when the banner closes.
        Assert.True(bonus.scatterWin!.ActiveSelf);
        Assert.Equal("6.00", bonus.scatterText!.Value);
        Assert.True(Casino.Slots.SlotEngine.SlotWebSocketConnection.Instance!.bigWinPopUp!.ActiveSelf);
        bonus.TakeMethod();
        rig.Host.StepFrame();
        Assert.Equal(1, rig.Acks);
        Assert.False(bonus.scatterBackGround!.ActiveSelf);
        Assert.Equal("1005.00", rig.Balance);
        // A second take must do nothing: a full second later there is still only one
        // acknowledgement.
        bonus.TakeMethod();
        rig.Host.Step(1);
        Assert.Equal(1, rig.Acks);
    }
}
