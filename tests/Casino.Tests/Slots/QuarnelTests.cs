/*
 * Plays the Quarnel slot through paid spins, free rounds, auto-spin and bet changes on a virtual
 * clock, with the test acting as the server. Each test opens its own rig, presses a control,
 * pushes a balance with a scripted reply, then runs the clock until the screen shows what is
 * expected. The helpers at the top build the replies: FreeEntry makes one free spin's record, and
 * Round wraps such records in a reply whose board holds three scatters. Order matters: a reply
 * follows a sent spin, StartFreeGame follows the enabled start button, and TakeMethod follows
 * TakePending.
 */
using Casino.Core;
using Casino.Slots.Titles.Quarnel;
using Xunit;
using static Casino.Tests.Slots.StandAloneRig;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>Quarnel on the stand-alone pattern, headless on the virtual clock with scripted replies.</summary>
public sealed class QuarnelTests
{
    /// <summary>
    /// A losing board: none of the five paylines below reads three alike on it.
    /// </summary>
    static readonly string[][] Fruit = [["Lemon", "Grapes", "Star"], ["Bell", "Cherry", "Lemon"], ["Grapes", "Star", "Bell"]];
    static readonly string[][] TopLemons = [["Lemon", "Lemon", "Lemon"], ["Bell", "Cherry", "Star"], ["Grapes", "Star", "Bell"]];
    static readonly string[][] Scatters = [["Scatter", "Grapes", "Star"], ["Bell", "Scatter", "Lemon"], ["Grapes", "Star", "Scatter"]];
    /// <summary>
    /// One row index per reel, so [0, 1, 2] reads the diagonal from the top left to the bottom
    /// right.
    /// </summary>
    static readonly int[][] Lines = [[1, 1, 1], [0, 0, 0], [2, 2, 2], [0, 1, 2], [2, 1, 0]];

    static StandAloneRig NewRig() => new(QuarnelValues.Slug, QuarnelValues.Values.Symbols, board: Fruit, paylines: Lines);

    static QuarnelGameManager Manager(StandAloneRig rig) => (QuarnelGameManager)rig.Manager;
    static string Message(StandAloneRig rig) => Manager(rig).messageText!.Value;
    /// <summary>
    /// Both conditions are needed: the button becomes visible before it can be pressed, so waiting
    /// for visibility alone would call StartFreeGame too early. A missing button counts as not
    /// offered.
    /// </summary>
    static bool StartOffered(QuarnelGameManager m) => m.startFreeSpinBtn is { Interactable: true } b && b.SceneObject.ActiveSelf;

    /// <summary>
    /// Starts from the common entry and then replaces its win and its board, so that the record can
    /// carry a mystery win and scatter cells.
    /// </summary>
    static Dictionary<string, object?> FreeEntry(string[][] board, float lines, float mystery, float cumulative, (int, int)[]? scatters = null,
        params Dictionary<string, object?>[] winLines)
    {
        var e = Entry(board, lines, cumulative, null, winLines);
        // The total covers this entry alone, while the cumulative figure is a running sum the
        // caller must supply. In the three-entry round below, a mystery win of 3, nothing, and a
        // line win of 2 give totals 3, 0, 2 and running sums 3, 3, 5.
        e["win"] = Map(("lines", lines), ("mysteryWin", mystery), ("total", lines + mystery), ("cummulativeTotal", cumulative));
        e["slotBoard"] = Board(board, scatters);
        return e;
    }

    /// <summary>
    /// The triggering spin itself wins nothing on lines. The total stays 5 whatever entries are
    /// passed, so a test that checks amounts needs entries adding up to 5, or its own reply as in
    /// the try-again test.
    /// </summary>
    static byte[] Round(params Dictionary<string, object?>[] entries) =>
        StandAloneRig.Reply(Scatters, 0, total: 5, scatters: [(0, 0), (1, 1), (2, 2)], freeSpins: entries);

    [Fact]
    public void A_paid_win_shows_the_balance_less_the_stake_cycles_its_line_and_flies_the_win_to_the_balance()
    {
        using var rig = NewRig();
        Assert.Equal("0.05", rig.Panel.totalBetAmountText!.Value);
        rig.PressSpin();
        Assert.Equal(0.05, rig.Socket.LastSent("spin")!.Args.GetJson(0)!.Value.GetProperty("betAmount").GetDouble(), 4);
        // The reels turn with the stake off the balance shown; the lobby's count keeps the settled balance.
        Assert.Equal("999.95", rig.Balance);
        Assert.Equal(1000m, APICommunicationManager.Existing!.GetCoinCount());
        Assert.Equal("Good Luck!", Message(rig));

        // The amounts must agree: 1000 less 0.05 is 999.95, and the win of 2 brings it to 1001.95.
        rig.Answer(StandAloneRig.Reply(TopLemons, 2, winLines: [Line(1, 3, 2, "Lemon")]), oldBalance: 999.95, newBalance: 1001.95);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5));
        Assert.Equal("Lemon", rig.Manager.CellAt(0, 2)!.itemImage!.Sprite!.Name);
        Assert.Equal("999.95", rig.Balance);
        Assert.True(rig.Host.RunUntil(() => Message(rig) == "Won 2.00 on line 2", 2));
        // Count-up, 1 s settle, then the flight: the new balance shows as the win lands.
        Assert.True(rig.Host.RunUntil(() => Manager(rig).flyingWin!.ActiveSelf, 6));
        Assert.Equal("999.95", rig.Balance);
        Assert.True(rig.Host.RunUntil(() => rig.Balance == "1001.95", 3));
        Assert.False(Manager(rig).flyingWin!.ActiveSelf);
        // The line keeps cycling until the next spin.
        var line = rig.Manager.winLineObjects[1];
        // Waiting for the line to go dark and then light again proves the cycling; a line that
        // merely stayed lit would fail the first wait.
        Assert.True(rig.Host.RunUntil(() => !line.ActiveSelf, 4));
        Assert.True(rig.Host.RunUntil(() => line.ActiveSelf, 4));
        Assert.True(rig.Spin.canSpin);
        rig.PressSpin();
        Assert.Equal("Good Luck!", Message(rig));
        Assert.Equal(2, rig.SpinsSent);
    }

    [Fact]
    public void A_round_plays_every_entry_counts_them_reveals_its_mystery_win_and_settles_at_the_take()
    {
        using var rig = NewRig();
        var m = Manager(rig);
        var bonus = (QuarnelBonusManager)rig.Bonus;
        rig.PressSpin();
        // The entries carry one, three and no scatters, yet the round must stay at three spins.
        rig.Answer(Round(
            FreeEntry(Fruit, 0, 3, 3, [(0, 0)]),
            FreeEntry(Scatters, 0, 0, 3, [(0, 0), (1, 1), (2, 2)]),
            FreeEntry(TopLemons, 2, 0, 5, null, Line(1, 3, 2, "Lemon"))), oldBalance: 999.95, newBalance: 1004.95);
        Assert.True(rig.Host.RunUntil(() => m.startFreeSpinBtn!.SceneObject.ActiveSelf, 5));
        // The start button is shown disabled at first, and the message must not yet invite a
        // press.
        Assert.False(m.startFreeSpinBtn!.Interactable);
        Assert.NotEqual("Press Spin to begin", Message(rig));             // the spin button is not what starts the round
        Assert.True(rig.Host.RunUntil(() => StartOffered(m), 4));
        Assert.Equal("3 FREE SPINS", m.freeSpinWonText!.Value);
        Assert.Equal("Press START to begin", Message(rig));
        m.StartFreeGame();

        // "x out of y" counts the entries of the reply, whatever their scatters.
        Assert.True(rig.Host.RunUntil(() => Message(rig) == "1 out of 3 spin", 2));
        Assert.True(rig.Host.RunUntil(() => m.mysteryWinAmount!.SceneObject.ActiveSelf, 8));
        Assert.Equal("3.00", m.mysteryWinAmount!.Value);
        Assert.Equal("Mystery win", m.mysteryTitleText!.Value);
        Assert.True(rig.Host.RunUntil(() => Message(rig) == "2 out of 3 spin", 6));
        Assert.True(rig.Host.RunUntil(() => Message(rig) == "3 out of 3 spin", 6));
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending, 12));
        Assert.Equal("5.00", rig.WinText);
        // The round is acknowledged by the time the take is offered, and the count must still be 1
        // after the take. No further spin is sent either, because the free spins are played out of
        // the one reply.
        Assert.Equal(1, rig.Acks);
        Assert.Equal(1, rig.SpinsSent);
        Assert.Equal("Total win", m.mysteryTitleText.Value);
        Assert.Equal("5.00", bonus.totalWin!.Value);
        Assert.Equal("999.95", rig.Balance);

        // A balance that arrives while the take is pending must not reach the display; only
        // TakeMethod releases it.
        rig.Socket.Push("user-balance", new { oldBalance = 1004.95, newBalance = 1004.95 });
        rig.Host.StepFrames(2);
        Assert.Equal("999.95", rig.Balance);
        rig.Bonus.TakeMethod();
        Assert.True(rig.Host.RunUntil(() => rig.Balance == "1004.95" && rig.Spin.canSpin, 5));
        Assert.Equal(1, rig.Acks);

        // The round is over: the next spin's balance record is shown again.
        Assert.False(rig.Bonus.freeSpinCompleted);
        // Guards against a round that leaves the balance display held back: 1004.95 less the 0.05
        // stake must appear as 1004.90.
        rig.PressSpin();
        rig.Answer(StandAloneRig.Reply(Fruit), oldBalance: 1004.90, newBalance: 1004.90);
        Assert.True(rig.Host.RunUntil(() => rig.Balance == "1004.90", 2));
    }

    [Fact]
    public void A_round_without_a_win_says_try_again()
    {
        using var rig = NewRig();
        var m = Manager(rig);
        rig.PressSpin();
        // Builds its own reply because Round would claim a total of 5; here the zero total has to
        // select the losing text and leave the title empty.
        rig.Answer(StandAloneRig.Reply(Scatters, 0, total: 0, scatters: [(0, 0), (1, 1), (2, 2)], freeSpins: [FreeEntry(Fruit, 0, 0, 0)]),
            oldBalance: 999.95, newBalance: 999.95);
        Assert.True(rig.Host.RunUntil(() => StartOffered(m), 8));
        m.StartFreeGame();
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending, 8));
        Assert.Equal("Try Again", ((QuarnelBonusManager)rig.Bonus).totalWin!.Value);
        Assert.Equal("", m.mysteryTitleText!.Value);
    }

    [Fact]
    public void A_long_press_opens_the_auto_spin_choices_without_spinning_and_max_bet_locks_on_the_last_bet()
    {
        using var rig = NewRig();
        var hold = (QuarnelHoldTime)rig.Spin.hold!;
        hold.PointerPressed();
        // The condition is never true, so this simply lets 1.6 s pass. That is long enough to open
        // the list, while the 1 s hold further down is not.
        rig.Host.RunUntil(() => false, 1.6f);
        Assert.True(hold.loopButtonList!.ActiveSelf);
        hold.PointerReleased();
        // Stands for the click that follows the release. After a long hold it must be swallowed,
        // so nothing is sent.
        rig.Spin.Spin();
        Assert.Equal(0, rig.SpinsSent);

        hold.PointerPressed();
        rig.Host.RunUntil(() => false, 1f);
        hold.PointerReleased();
        rig.Spin.Spin();
        Assert.Equal(1, rig.SpinsSent);
        Assert.False(hold.loopButtonList.ActiveSelf);
        rig.Answer(StandAloneRig.Reply(Fruit), oldBalance: 999.95, newBalance: 999.95);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin, 5));

        var max = rig.Panel.maxBetButton!;
        rig.Panel.MaxBet();
        Assert.Equal("0.10", rig.Panel.totalBetAmountText!.Value);
        Assert.False(max.Interactable);
        // Refreshing the buttons around a spin must not unlock the maximum button while the last
        // bet is selected.
        rig.Panel.ButtonStatusDuringSpin(true);
        Assert.False(max.Interactable);
        // Stepping wraps at both ends: up from the last bet gives the first, 0.01, and down from
        // there returns to the last and locks the button again.
        rig.Panel.AddBet();
        Assert.Equal("0.01", rig.Panel.totalBetAmountText.Value);
        Assert.True(max.Interactable);
        rig.Panel.RemoveBet();
        Assert.False(max.Interactable);
    }

    [Fact]
    public void A_counted_auto_spin_that_a_round_interrupts_resumes_with_the_spins_not_yet_played()
    {
        using var rig = NewRig();
        var m = Manager(rig);
        rig.Spin.AutoSpinX(10);
        for (var n = 1; n <= 4; n++)
        {
            Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == n, 6), $"spin {n} was not sent");
            // The fourth reply brings the round. The balance falls by 0.05 a spin, reaching 999.80
            // at n = 4.
            rig.Answer(n < 4 ? StandAloneRig.Reply(Fruit) : Round(FreeEntry(Fruit, 0, 0, 0)), oldBalance: 1000 - n * 0.05, newBalance: 1000 - n * 0.05);
        }
        Assert.True(rig.Host.RunUntil(() => StartOffered(m), 8));
        Assert.False(rig.Spin.autoSpinStatus);
        // Ten ordered less four sent leaves six. The round switches auto-spin off but has to keep
        // this number for the resumption.
        Assert.Equal(6, rig.Spin.limitedSpinLeft);
        m.StartFreeGame();
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending, 8));
        rig.Bonus.TakeMethod();
        // Nothing presses the button here: the fifth spin must go out by itself after the take.
        Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == 5, 5));
        Assert.True(rig.Spin.autoSpinStatus);
        Assert.Equal(6, rig.Spin.autoAfterBonusCount);
    }
}
