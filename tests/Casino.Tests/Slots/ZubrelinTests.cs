/*
 * Runs the Zubrelin game on the title rig and checks its stakes, falling cells, cascades, free
 * spins, alien effects and auto spins. The board builders nest: Board goes into Step and
 * FreeSpinOf, and Cascading packs them into a reply whose positions name the cells to remove and
 * whose steps hold the boards that follow. SpinToCheck brings a test to the moment the win check
 * starts, and Shown reads back what stands on the reels. Cells change rows during a cascade, so
 * they are looked up by their current position and not by their place in a list.
 */
using Casino.Slots.Titles.Zubrelin;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class ZubrelinTests
{
    static readonly string[] Symbols = ["Nine", "Ten", "Jack", "Queen", "King", "Ace", "Comet", "Satellite", "Rocket", "Planet", "BrownCow", "BlackCow", "WhiteCow", "Ufo"];
    // The middle row, the top row, the bottom row.
    static readonly int[][] Paylines = [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2]];
    /// <summary>
    /// The bet is per line and there are three paylines, so the stakes are 0.06, 0.12 and 0.30. A
    /// game opens on the middle bet.
    /// </summary>
    static readonly float[] Bets = [0.02f, 0.04f, 0.1f];

    /// <summary>
    /// Boards are rows of five reels, top row first. A refused reply brings no board, so the cells
    /// have to come back to this one.
    /// </summary>
    static readonly string[][] Start = [["Ten", "Ten", "Ten", "Ten", "Ten"], ["Nine", "Nine", "Nine", "Nine", "Nine"], ["Ace", "Ace", "Ace", "Ace", "Ace"]];
    /// <summary>
    /// The three Kings in the middle row are the cells that MiddleThree removes.
    /// </summary>
    static readonly string[][] B0 = [["Nine", "Jack", "Ten", "Queen", "Comet"], ["King", "King", "King", "Satellite", "Ace"], ["Ten", "Queen", "Nine", "Jack", "Rocket"]];
    /// <summary>
    /// This is B0 after that removal. On reels 0 to 2 the top cell has dropped to the middle, the
    /// bottom one has stayed and a new symbol has come in on top: reel 0 goes from Nine, King, Ten
    /// to Ace, Nine, Ten. Reels 3 and 4 are unchanged.
    /// </summary>
    static readonly string[][] B1 = [["Ace", "Comet", "Jack", "Queen", "Comet"], ["Nine", "Jack", "Ten", "Satellite", "Ace"], ["Ten", "Queen", "Nine", "Jack", "Rocket"]];
    /// <summary>
    /// B1 after the whole of reel 0 has gone: three new symbols there, and the other four reels as
    /// they were. A new board in this chain must keep to the same rule, or the cells shown and the
    /// reply will differ.
    /// </summary>
    static readonly string[][] B2 = [["Planet", "Comet", "Jack", "Queen", "Comet"], ["Rocket", "Jack", "Ten", "Satellite", "Ace"], ["Comet", "Queen", "Nine", "Jack", "Rocket"]];
    static readonly (int, int)[] MiddleThree = [(1, 0), (1, 1), (1, 2)];

    static TitleRig Open(double balance = 1000) => new(ZubrelinValues.Slug, Symbols, Paylines, Start, Bets, balance: balance);

    static object[] Cells((int Row, int Column)[] cells) => cells.Select(c => (object)Map(("row", c.Row), ("column", c.Column))).ToArray();

    /// <summary>
    /// The positions are the cells to be removed from this very board, not those that were removed
    /// to reach it. Without scatters an empty list is sent instead of null.
    /// </summary>
    static Dictionary<string, object?> Board(string[][] board, (int, int)[] positions, (int, int)[]? scatters = null) =>
        Map(("board", board), ("cascadedPosition", Cells(positions)), ("scatters", Cells(scatters ?? [])));

    /// <summary>
    /// One board of a chain. Its positions lead on to the next step, so the last step of a chain
    /// has an empty list.
    /// </summary>
    static Dictionary<string, object?> Step(string[][] board, (int, int)[] positions, float lines, float cumulative, params Dictionary<string, object?>[] winLines) =>
        Map(("win", Win(lines, lines, cumulative)), ("slotBoard", Board(board, positions)), ("winLines", winLines));

    /// <summary>
    /// A free spin is a step with a chain of its own, passed in steps. An empty array means that it
    /// lands without cascading.
    /// </summary>
    static Dictionary<string, object?> FreeSpinOf(string[][] board, (int, int)[] positions, float lines, float cumulative, Dictionary<string, object?>[] steps,
        params Dictionary<string, object?>[] winLines) =>
        Map(("win", Win(lines, lines, cumulative)), ("slotBoard", Board(board, positions)), ("winLines", winLines), ("cascadeSpins", steps));

    /// <summary>A reply whose board <paramref name="board"/> removes <paramref name="positions"/> and cascades through <paramref name="steps"/>.</summary>
    static byte[] Cascading(string[][] board, (int, int)[] positions, float lines, float firstWin, Dictionary<string, object?>[] steps,
        Dictionary<string, object?>[]? winLines = null, Dictionary<string, object?>[]? freeSpins = null, (int, int)[]? scatters = null, float? total = null) =>
        Pack(Map(("data", Map(("success", true), ("spinDetails", Map(
            ("win", Win(lines, total ?? lines, firstWin)),
            ("slotBoard", Board(board, positions, scatters)),
            ("winLines", winLines ?? []),
            ("cascadeSpins", steps),
            ("freeSpins", freeSpins ?? []),
            ("triggerFreeSpin", freeSpins is { Length: > 0 })))))));

    // The two-step chain: the middle three of the first reels pay, then all of reel 0.
    static byte[] TwoSteps(Dictionary<string, object?>[]? freeSpins = null) => Cascading(B0, MiddleThree, 3, 1,
    [
        Step(B1, [(0, 0), (1, 0), (2, 0)], 2, 1, Line(1, 3, 2, "Ace")),
        Step(B2, [], 0, 3),
    ], winLines: [Line(0, 3, 1, "King")], freeSpins: freeSpins, total: freeSpins == null ? 3 : 5);

    static ZubrelinsSpinTesting Z(TitleRig rig) => rig.Get<ZubrelinsSpinTesting>();

    static string SymbolOf(ZubrelinDisplayItem c) => c.itemImage!.Sprite!.Name;

    /// <summary>
    /// Picks the cell for each row and reel by its current ids. Single throws if two cells claim
    /// one place or none does, so reading the board also checks that a cascade has left the
    /// numbering whole.
    /// </summary>
    static string[][] Shown(ZubrelinGameManager m) =>
        [.. Enumerable.Range(0, 3).Select(r => Enumerable.Range(0, 5).Select(k => m.allDisplayItems.Single(c => c.positionId == r && c.reelId == k)).Select(SymbolOf).ToArray())];

    /// <summary>Spins, answers and runs to the automatic stop, when the win check runs.</summary>
    static void SpinToCheck(TitleRig rig, byte[] reply, double? oldBalance = null, double? newBalance = null)
    {
        rig.PressSpin();
        rig.Answer(reply, oldBalance, newBalance);
        // Both conditions are needed: checkingGranted turns true when the last reel's bottom cell
        // lands, while the automatic stop comes later and sets spinTimer.
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer && rig.Manager.checkingGranted, 6), "the cells did not land or the stop did not come");
        // One more frame lets the win check run before a test looks at its results.
        rig.Host.StepFrames(1);
    }

    [Fact]
    public void The_stake_shown_checked_and_sent_is_the_line_bet_on_every_line_and_a_short_balance_refuses_the_spin()
    {
        using var rig = Open(balance: 0.25);
        var panel = rig.Get<ZubrelinUI>();
        var manager = rig.Get<ZubrelinGameManager>();
        Assert.Equal(("0.04", "0.12"), (panel.lineBetAmountText!.Value, panel.totalBetAmountText!.Value));
        Assert.Equal(3, manager.betLevel);
        Assert.Equal("25 Lines x 0.04 Per Lines= 0.12 Total Bet", panel.winAmountInfoText!.Value);
        panel.AddBet();
        // A bet of 0.10 on three lines costs 0.30, more than the balance of 0.25, so the spin is
        // refused before anything is sent.
        Assert.Equal("0.30", panel.totalBetAmountText.Value);
        rig.PressSpin();
        Assert.Equal(0, rig.SpinsSent);
        Assert.True(rig.Spin.insufficientFund!.ActiveSelf);
        panel.AddBet();                                        // past the last bet: the first
        Assert.Equal("0.02", panel.lineBetAmountText.Value);
        panel.RemoveBet();                                     // before the first: the last
        // From 0.02 the first step back wraps to 0.10 and this second one reaches 0.04, whose
        // stake of 0.12 the balance covers.
        panel.RemoveBet();
        Assert.Equal("0.04", panel.lineBetAmountText.Value);
        rig.PressSpin();
        var sent = Assert.Single(rig.Socket.SentOf("spin")).Args.GetJson(0)!.Value;
        Assert.Equal(0.04f, sent.GetProperty("betAmount").GetSingle());
        // The level may be missing or zero; a value other than zero would fail.
        Assert.False(sent.TryGetProperty("betLevel", out var level) && level.GetSingle() != 0);
        Assert.Equal("Good Luck", panel.winAmountInfoText.Value);
    }

    [Fact]
    public void The_cells_fall_from_the_bottom_left_and_the_bottom_cell_of_the_last_reel_lets_the_check_run()
    {
        using var rig = Open();
        var manager = rig.Get<ZubrelinGameManager>();
        ZubrelinDisplayItem At(int row, int reel) => manager.allDisplayItems.Single(c => c.positionId == row && c.reelId == reel);
        rig.PressSpin();
        rig.Answer(Cascading(B1, [], 0, 0, []));
        rig.Host.Step(1.2f);
        // The first cell lands at 1.24 s, the sum given below, so the 1.2 s and 1.3 s readings lie
        // on either side of it.
        Assert.False(At(2, 0).reel!.allreelStop);
        rig.Host.Step(0.1f);                                   // 0.2 + 0.28 + 0.28 + 0.2 + 0.28
        Assert.True(At(2, 0).reel!.allreelStop);
        Assert.False(At(1, 0).reel!.allreelStop);
        Assert.Equal("Ace", SymbolOf(At(0, 0)));
        rig.Host.Step(1.2f);                                   // reel 4's bottom cell lands at 2.44 s
        Assert.True(manager.checkingGranted);
        // The check is released by the bottom cell of reel 4 while the cell at the top of that
        // reel is still falling, so checkingGranted does not mean that the board is complete.
        Assert.False(At(0, 4).reel!.allreelStop);
        // About 2.5 s have passed since the reply, so the automatic stop is still to come. The
        // next step goes to about 3.1 s.
        Assert.False(rig.Spin.spinTimer);
        rig.Host.Step(0.6f);                                   // the automatic stop 3 s after the reply
        Assert.True(rig.Spin.spinTimer);
        Assert.Equal(B1, Shown(manager));
        Assert.True(manager.Spin_Btn!.Interactable);
        // Being on the right symbol is not enough: each cell has to rest exactly at the height of
        // its row.
        Assert.All(manager.allDisplayItems, c => Assert.Equal(ZubrelinRows.RestY(c.positionId), c.RectTransform.AnchoredPosition.Y));
    }

    [Fact]
    public void A_refused_reply_lets_the_waiting_cells_land_on_their_symbols_and_gives_the_controls_back()
    {
        using var rig = Open();
        var manager = rig.Get<ZubrelinGameManager>();
        rig.PressSpin();
        rig.Host.Step(2f);                                     // the cells wait above the reels for the reply
        // The cells hang above the reels without a result, which is the state the refusal has to
        // release.
        Assert.False(manager.DataReceived);
        rig.Answer(Pack(Map(("data", Map(("success", false))))));
        Assert.True(rig.Host.RunUntil(() => manager.checkingGranted && rig.Spin.spinTimer, 6));
        rig.Host.StepFrames(2);
        // With no board in the reply, the cells land on the symbols they had before the spin.
        Assert.Equal(Start, Shown(manager));
        Assert.True(manager.Spin_Btn!.Interactable);
        Assert.True(Z(rig).AddBtn!.Interactable);
        Assert.True(manager.allDisplayItems.All(c => c.itemImage!.Enabled));
    }

    [Fact]
    public void A_chain_of_two_steps_counts_up_twice_removes_shows_and_drops_the_cells_and_ends_on_the_last_board()
    {
        using var rig = Open();
        var manager = rig.Get<ZubrelinGameManager>();
        var panel = rig.Get<ZubrelinUI>();
        // The cell is kept by reference so that its row can be followed through both removals;
        // looking it up again by row would find a different cell.
        var firstTop = manager.allDisplayItems.Single(c => c.positionId == 0 && c.reelId == 0);
        // The stake of 0.12 leaves 999.88 of 1000. The chain pays 1 for the Kings and 2 for the
        // Aces, which makes 1002.88.
        SpinToCheck(rig, TwoSteps(), 999.88, 1002.88);
        Assert.True(manager.HasCascade);
        // The controls stay locked while the chain runs, although the reels have already stopped.
        Assert.False(manager.Spin_Btn!.Interactable);
        Assert.False(Z(rig).home_btn!.Interactable);

        // Step 0: the reply's line, its winning cells boxed; the count-up to the reply's running total.
        Assert.True(rig.Host.RunUntil(() => panel.winAmountInfoText!.Value.StartsWith("Payline", StringComparison.Ordinal), 2));
        Assert.Equal("Payline <color=#8AFF00>1</color> pays <color=#8AFF00>1.00</color>", panel.winAmountInfoText!.Value);
        Assert.True(manager.gridRowZubrelinsList[1].column[0].Winbox!.ActiveSelf);
        Assert.False(manager.gridRowZubrelinsList[1].column[3].Winbox!.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => rig.WinText == "1.00", 3));
        // cascadespin moves on once the first removal is finished, so the board is compared when
        // B1 has settled.
        Assert.True(rig.Host.RunUntil(() => manager.cascadespin == 1, 8));
        Assert.Equal(B1, Shown(manager));
        // The top cell of reel 0 dropped to the middle row; the removed cell came in on top.
        Assert.Equal(1, firstTop.positionId);

        // Step 1: cascade entry 0's line; the count-up to entry 1's running total; all of reel 0 goes.
        Assert.True(rig.Host.RunUntil(() => panel.winAmountInfoText!.Value.Contains(">2.00<", StringComparison.Ordinal), 3));
        Assert.True(rig.Host.RunUntil(() => !manager.HasCascade, 10));
        Assert.Equal(B2, Shown(manager));
        Assert.Equal(1, firstTop.positionId);                  // a whole reel that goes keeps its middle cell in the middle
        Assert.All(manager.allDisplayItems, c => Assert.Equal(ZubrelinRows.RestY(c.positionId), c.RectTransform.AnchoredPosition.Y));
        // The fall target has to follow the cell to its new row, or the next spin would land it at
        // the height of its old one.
        Assert.All(manager.allDisplayItems, c => Assert.Equal(ZubrelinRows.Fall[c.positionId], c.reel!.maxPosition.Y));
        // The grid rows must be regrouped too. The projection gives the row's index when all its
        // cells carry that position and -1 otherwise, so a misplaced cell shows up as -1 in the
        // sequence.
        Assert.Equal(Enumerable.Range(0, 3), manager.gridRowZubrelinsList.Select((row, r) => row.column.All(c => c.positionId == r) ? r : -1));
        Assert.True(rig.Host.RunUntil(() => rig.WinText == "3.00", 3));
        Assert.Equal("1002.88", rig.Balance);
        Assert.True(manager.Spin_Btn.Interactable);
        Assert.True(Z(rig).home_btn!.Interactable);
        Assert.False(manager.freeSpinPanel!.ActiveSelf);
        // The count equals the number of cascade steps in the reply and is still readable after
        // the chain has ended.
        Assert.Equal(2, manager.ConsecutiveSpinCount);
    }

    [Fact]
    public void A_chain_of_four_steps_lights_four_free_play_stars_and_the_next_reply_puts_them_out()
    {
        using var rig = Open();
        var manager = rig.Get<ZubrelinGameManager>();
        var stars = rig.Get<ZubrelinfreeplayEnable>();
        (int, int)[] reel0 = [(0, 0), (1, 0), (2, 0)];
        // Four steps follow the first board. The King line and three Ace lines pay 1 apiece, which
        // gives the total of 4 and lifts 999.88 to 1003.88. Repeating B1 is enough here, since the
        // number of steps is what matters.
        var reply = Cascading(B0, MiddleThree, 4, 1,
            [Step(B1, reel0, 1, 2, Line(1, 3, 1, "Ace")), Step(B1, reel0, 1, 3, Line(1, 3, 1, "Ace")), Step(B1, reel0, 1, 4, Line(1, 3, 1, "Ace")), Step(B2, [], 0, 4)],
            winLines: [Line(0, 3, 1, "King")]);
        SpinToCheck(rig, reply, 999.88, 1003.88);
        Assert.True(rig.Host.RunUntil(() => !manager.HasCascade, 40));
        Assert.Equal(4, manager.ConsecutiveSpinCount);
        // Seven stars in all: the first four have to show a lit sprite and the remaining three
        // must not.
        Assert.Equal([.. Enumerable.Repeat(true, 4), .. Enumerable.Repeat(false, 3)], stars.FreePlayIcons.Select(i => stars.FreePlayImage.Contains(i.Sprite)));
        Assert.Equal(B2, Shown(manager));
        Assert.True(rig.Host.RunUntil(() => rig.WinText == "4.00", 3));
        Assert.Equal("1003.88", rig.Balance);
        // Lit stars alone do not open the free spin panel; this reply carries no free spins.
        Assert.False(manager.freeSpinPanel!.ActiveSelf);

        // A second paid spin without winning cells is enough to put the stars out, since the count
        // belongs to one reply.
        SpinToCheck(rig, Cascading(B1, [], 0, 0, []));
        Assert.All(stars.FreePlayIcons, i => Assert.Contains(i.Sprite, stars.ResetFreePlayImage));
        Assert.True(manager.Spin_Btn!.Interactable);
    }

    [Fact]
    public void A_board_with_winning_cells_but_no_cascade_boards_plays_no_chain_and_gives_the_controls_back()
    {
        using var rig = Open();
        var manager = rig.Get<ZubrelinGameManager>();
        // The reply names cells to remove but has no board to replace them with. A chain started
        // here would have nothing to show next, so HasCascade has to stay false.
        SpinToCheck(rig, Cascading(B0, MiddleThree, 1, 1, [], winLines: [Line(0, 3, 1, "King")]), 999.88, 1000.88);
        rig.Host.Step(0.5f);
        Assert.False(manager.HasCascade);
        Assert.True(manager.Spin_Btn!.Interactable);
        Assert.Equal("1000.88", rig.Balance);
        // A second spin going out shows that the game really is free, beyond the button looking
        // enabled.
        rig.PressSpin();
        Assert.Equal(2, rig.SpinsSent);
    }

    [Fact]
    public void Free_spins_after_a_short_chain_are_announced_and_played_with_their_chains_whatever_the_hold_says_then_acknowledged_once()
    {
        using var rig = Open();
        var manager = rig.Get<ZubrelinGameManager>();
        var bonus = rig.Get<ZubrelinBonus>();
        var look = rig.Get<ZubrelinFreeSpin>();
        // Kept so that the background can be compared by identity, changed during the free spins
        // and restored after them.
        var scenery = look.BackgroundImage!.Sprite;
        // The three Rockets in the top row are the winning cells. Nothing lies above them to drop,
        // so fsAfter differs from this board in those three places alone.
        string[][] fsBoard = [["Rocket", "Rocket", "Rocket", "Nine", "Ten"], ["Nine", "Jack", "Ten", "Queen", "Comet"], ["Ten", "Queen", "Nine", "Jack", "Ace"]];
        string[][] fsAfter = [["Planet", "Comet", "Ace", "Nine", "Ten"], ["Nine", "Jack", "Ten", "Queen", "Comet"], ["Ten", "Queen", "Nine", "Jack", "Ace"]];
        var freeSpins = new[]
        {
            FreeSpinOf(fsBoard, [(0, 0), (0, 1), (0, 2)], 2, 2, [Step(fsAfter, [], 0, 2)], Line(1, 3, 2, "Rocket")),
            FreeSpinOf(B1, [], 0, 2, []),
        };
        // The round pays 5, made up of 3 from the paid chain and 2 from the first free spin, which
        // takes 999.88 to 1004.88.
        SpinToCheck(rig, TwoSteps(freeSpins), 999.88, 1004.88);
        // The bonus is marked at the check, but its panel has to wait until the paid chain has
        // played out.
        Assert.True(bonus.bonusTriggered);
        Assert.True(rig.Host.RunUntil(() => manager.freeSpinPanel!.ActiveSelf, 20));
        Assert.False(manager.HasCascade);
        Assert.Equal("2 ", look.FreeSpinCountText!.Value);
        rig.PressSpin();                                       // no paid spin before the free game
        Assert.Equal(1, rig.SpinsSent);

        look.FreeSpinCallBack();
        Assert.NotSame(scenery, look.BackgroundImage.Sprite);
        Assert.False(look.HomeBtn!.Interactable);
        // A hold of the spin button meanwhile clears its press.
        rig.Spin.slotHoldTimeTesting!.isButtonPressed = false;
        rig.Host.Step(0.3f);
        Assert.True(bonus.isBonusActive);
        // The paid spin was the first, so SpinCount reads 2 during the first free spin and 3
        // during the second.
        Assert.True(rig.Host.RunUntil(() => rig.Spin.SpinCount == 2, 3));
        Assert.True(rig.Host.RunUntil(() => manager.HasCascade, 5));
        // A free spin's line reads as a paid spin's does: "Payline 2 pays 2.00".
        Assert.True(rig.Host.RunUntil(() => manager.winInfoTxt!.Value.StartsWith("Payline", StringComparison.Ordinal), 5));
        Assert.Equal("Payline <color=#8AFF00>2</color> pays <color=#8AFF00>2.00</color>", manager.winInfoTxt!.Value);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.SpinCount == 3, 15));
        // Taken at the moment the second free spin starts, before its own symbols land, so the end
        // of the first one's chain is still showing.
        Assert.Equal(fsAfter, Shown(manager));
        Assert.True(rig.Host.RunUntil(() => !bonus.isBonusActive, 10));
        rig.Host.StepFrames(2);
        Assert.Equal(B1, Shown(manager));
        Assert.Equal("5.00", rig.WinText);                      // what the round paid: its chain and its free spins
        // The free spins and their chains were played out of the first reply: no second spin was
        // sent, and the round was acknowledged once.
        Assert.Equal(1, rig.Acks);
        Assert.Equal(1, rig.SpinsSent);
        Assert.Same(scenery, look.BackgroundImage.Sprite);
        Assert.True(look.HomeBtn.Interactable);
        Assert.False(rig.Spin.autoSpinStatus);
        Assert.True(manager.Spin_Btn!.Interactable);
        rig.Host.Step(1f);
        rig.PressSpin();
        // The hold on paid spins ends with the free game, so this press goes out. It must not
        // bring a second acknowledgement with it.
        Assert.Equal(2, rig.SpinsSent);
        Assert.Equal(1, rig.Acks);
    }

    [Fact]
    public void Free_spins_without_a_winning_cell_are_announced_at_the_check()
    {
        using var rig = Open();
        var manager = rig.Get<ZubrelinGameManager>();
        // No cell wins, so there is no chain whose end could announce the free spins; the check
        // itself has to do it.
        SpinToCheck(rig, Cascading(B1, [], 0, 0, [], freeSpins: [FreeSpinOf(B1, [], 0, 0, [])], scatters: [(0, 0), (1, 2), (2, 4)]));
        rig.Host.Step(0.3f);
        Assert.True(manager.freeSpinPanel!.ActiveSelf);
        // Paid spins are held as soon as the panel is shown, before the player has accepted the
        // free game.
        Assert.True(rig.Get<ZubrelinBonus>().HoldsPaidSpins);
    }

    [Fact]
    public void A_count_up_with_nothing_to_add_shows_its_total_at_once()
    {
        using var rig = Open();
        var panel = rig.Get<ZubrelinUI>();
        // The bonus is switched on by hand, without a reply, so that the count-up can be called
        // directly.
        rig.Bonus.isBonusActive = true;
        panel.countToDisplay = 1;
        // Nothing is added to a total of 2.50. A display that waited for a counting step would
        // stay at its old text, so one frame has to be enough.
        panel.WinAmountUpdate(0, 2.5m);
        rig.Host.StepFrames(1);
        Assert.Equal("2.50", rig.WinText);
    }

    [Fact]
    public void A_winning_cow_on_top_is_lifted_by_its_own_aliens_beam_and_a_cell_below_is_shot_by_one_of_the_first_four()
    {
        using var rig = Open();
        var manager = rig.Get<ZubrelinGameManager>();
        // The cow stands in the top row of reel 3. The other winning cell chosen below, (2, 1), is
        // the Queen at the bottom of reel 1, so one reply brings up both ways of removing a cell.
        string[][] cow = [["Nine", "Jack", "Ten", "WhiteCow", "Comet"], ["King", "King", "King", "Satellite", "Ace"], ["Ten", "Queen", "Nine", "Jack", "Rocket"]];
        SpinToCheck(rig, Cascading(cow, [(0, 3), (2, 1)], 1, 1, [Step(B1, [], 0, 1)], winLines: [Line(1, 3, 1, "Nine")]));
        Assert.True(rig.Host.RunUntil(() => manager.alienItems[3].BeamRays[0].ActiveSelf, 5));
        // The alien has the same index as the cow's reel, 3, and entry 0 stands for the top row.
        // The overlay is a separate image that is pulled up in place of the cell.
        var overlay = manager.alienItems[3].Reelanim[0]!;
        Assert.True(overlay.image!.Enabled);
        Assert.True(overlay.animator!.GetBool("WhitePull"));
        // Which of the first four aliens shoots is left open, so the test accepts a ray from any
        // one of them.
        Assert.Contains(manager.alienItems.Take(4), a => a.pos2Ray[1].ActiveSelf);
        // The bottom cell is shot and not lifted, so no alien may show the beam of index 2.
        Assert.DoesNotContain(manager.alienItems, a => a.BeamRays[2].ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => !overlay.image.Enabled, 2));   // the beam takes it up to the alien
    }

    [Fact]
    public void A_hold_opens_the_choices_without_spinning_and_a_counted_auto_spin_counts_down_in_the_info_line()
    {
        using var rig = Open();
        var panel = rig.Get<ZubrelinUI>();
        var hold = rig.Get<Zubrelinslothold>();
        hold.PointerPressed();
        // The press lasts 0.55 s before it is released, long enough to count as a hold and open
        // the choices.
        rig.Host.Step(0.55f);
        hold.PointerReleased();
        Assert.True(rig.Spin.loopButtonList!.ActiveSelf);
        // Letting go of the button also raises a click. That click has to be swallowed, or opening
        // the choices would cost a spin.
        rig.Spin.Spin();                                       // the click after the hold
        Assert.Equal(0, rig.SpinsSent);

        // Every spin is answered at once with a board that wins nothing, so no chain or bonus
        // delays the series.
        rig.Socket.AutoReply("spin", _ => [Cascading(B1, [], 0, 0, [])]);
        rig.Spin.AutoSpinX(2);
        Assert.False(rig.Spin.loopButtonList.ActiveSelf);
        // The line counts the spin that is running: 2 during the first and 1 during the second.
        Assert.True(rig.Host.RunUntil(() => panel.winAmountInfoText!.Value == "2 autospins remaining", 1));
        Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == 2, 10));
        Assert.Equal("1 autospins remaining", panel.winAmountInfoText!.Value);
        Assert.True(rig.Host.RunUntil(() => !rig.Spin.autoSpinStatus, 10));
        // Three more seconds give a third spin time to go out by mistake before the count is read
        // again.
        rig.Host.Step(3f);
        Assert.Equal(2, rig.SpinsSent);
        Assert.True(rig.Get<ZubrelinGameManager>().Spin_Btn!.Interactable);
        Assert.False(Z(rig).StopAutospin!.ActiveSelf);
    }
}
