/*
 * Runs the Feluvan title without a display, feeding it server messages and checking what its
 * managers show and send. xUnit makes a new instance for each test, so the rig in the field is
 * fresh and Dispose ends it. The usual path is a pressed spin, any pushed jackpot or big win, the
 * answer with the balances before and after, the wait for the reels, then the feature until the
 * game can spin again. Pushes come before the answer they belong to. Event counts run on over a
 * whole test, so a second stop is awaited as two.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Casino.Slots.Titles.Feluvan;
using Engine;
using Engine.UI;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>
/// Feluvan headless with scripted replies: its ways wins after the bats, the no-win road, the free game on each of
/// its four boards with its option pick and the pick's failures, and the pot blast's coins to their end.
/// </summary>
public sealed class FeluvanTests : IDisposable
{
    /// <summary>
    /// Boards are indexed by row, then column. Start holds no Wild, while Board has one at row 1,
    /// column 2, the cell the tests name in their wilds.
    /// </summary>
    internal static readonly string[][] Start = [["A", "K", "Q", "J", "Skull"], ["Goblet", "Candle", "Spider", "A", "K"], ["Q", "J", "A", "K", "Q"]];
    internal static readonly string[][] Board = [["A", "A", "K", "Q", "J"], ["Skull", "Goblet", "Wild", "J", "Q"], ["K", "Q", "J", "A", "Spider"]];
    /// <summary>
    /// Positions only: Start has ordinary symbols in these cells, so the free game in these tests
    /// rests on the reply's fields and not on what the board shows.
    /// </summary>
    internal static readonly (int, int)[] Scatters = [(0, 0), (1, 2), (2, 4)];

    /// <summary>
    /// The two default indexes differ on purpose or not, but the outcome is fixed: the panel opens
    /// on 1.00, which is index 1 of the bets, the one given in the extras.
    /// </summary>
    readonly SecondTitleRig _rig = new(FeluvanValues.Slug, Start, [0.5f, 1f, 2f, 5f], defaultBetIndex: 0, betExtras:
        [("defaultIndex", 1), ("JackpotTier", Map(("GRAND", 250f), ("MAJOR", 50f), ("MINOR", 15f), ("MINI", 5f)))]);

    public void Dispose() => _rig.Dispose();

    FeluvanManager Manager => _rig.Get<FeluvanManager>();
    FeluvanFreeManager Free => _rig.Get<FeluvanFreeManager>();
    FeluvanCoinManager Coins => _rig.Get<FeluvanCoinManager>();
    FeluvanUIManager Panel => _rig.Get<FeluvanUIManager>();

    internal static object[] Cells(params (int Row, int Column)[] cells) => cells.Select(c => (object)Map(("row", c.Row), ("column", c.Column))).ToArray();

    /// <summary>
    /// Derives length and usedWild from the cells given, so they can't disagree with them: a path
    /// of three cells with one wild gives length 3 and usedWild true. A wild is expected in the
    /// path too; the helper does not add it.
    /// </summary>
    internal static Dictionary<string, object?> Way(string symbol, float amount, (int, int)[] path, params (int, int)[] wilds) =>
        Map(("symbol", symbol), ("amount", amount), ("length", path.Length), ("paths", Cells(path)), ("wilds", Cells(wilds)), ("usedWild", wilds.Length > 0));

    /// <summary>
    /// Reads the symbol back from the sprite's name, which therefore has to equal the symbol's name
    /// in the reply.
    /// </summary>
    static string Shown(DisplayItem cell) => cell.ItemImage!.Sprite!.Name;

    /// <summary>
    /// Counts stops since the rig began, free spins included, and compares for equality: a second
    /// spin needs 2, and a count already past the number runs out the limit and gives false.
    /// </summary>
    bool ReelsStopped(int times = 1) => _rig.Host.RunUntil(() => _rig.Times("ReelStopCompleted") == times, 10);

    [Fact]
    public void A_spin_stakes_the_whole_bet_and_its_ways_show_after_the_bats_with_their_count_and_amount()
    {
        Assert.Equal("1.00", Panel.totalBetText!.Value);
        Assert.Equal("x2", Panel.multiplierText!.Value);
        // Each jackpot is its tier times the x2 on show: 250 gives 500.00, 50 gives 100.00, 15
        // gives 30.00 and 5 gives 10.00.
        Assert.Equal(["500.00", "100.00", "30.00", "10.00"], Panel.jackpotTexts!.Select(t => t!.Value));
        _rig.PressSpin();
        Assert.Equal(1f, _rig.LastSpinBody.GetProperty("betAmount").GetSingle());
        Assert.Equal(0, _rig.LastSpinBody.GetProperty("selectedLines").GetInt32());
        // Two ways of 1.50 make the line win of 3, which takes the balance from 999 to 1002. Both
        // paths go through the wild.
        _rig.Answer(Reply(Board, lines: 3, winLines: [Way("A", 1.5f, [(0, 0), (0, 1), (1, 2)], (1, 2)), Way("K", 1.5f, [(2, 0), (0, 2), (1, 2)], (1, 2))],
            wilds: [(1, 2)]), 999, 1002);
        Assert.True(ReelsStopped());
        _rig.Host.StepFrames(2);
        var wild = Manager.gridRow[1].column[2];
        Assert.True(wild.GetComponentInChildren<BatsFlyTween>(true)!.SceneObject.ActiveSelf, "the wild's bats fly");
        Assert.Equal(FeluvanManager.BatWait, Manager.WaitForBats);
        // This step and the next bracket the wait for the bats: the text is still hidden after 1.8
        // seconds and on show 0.4 seconds later.
        _rig.Host.Step(1.8f);
        Assert.False(Manager.winInfoText!.SceneObject.ActiveSelf, "nothing shows while the bats fly");
        _rig.Host.Step(0.4f);
        Assert.Equal("2 ways = 3", Manager.winInfoText.Value);
        Assert.True(Manager.winInfoText.SceneObject.ActiveSelf);
        Assert.True(Manager.gridRow[0].column[1].GetComponent<Engine.Animation.Animator>()!.IsInState(FeluvanDisplayItem.Anim));
        Assert.True(wild.GetComponent<Engine.Animation.Animator>()!.IsInState(FeluvanDisplayItem.WildTrigger));
        // The win is already on show, but the balance keeps the figure from before it until the
        // spin settles.
        Assert.Equal("999.00", Manager.userBalance!.Value);
        Assert.True(_rig.RunUntilSpinnable(6));
        Assert.Equal("1002.00", Manager.userBalance.Value);
        Assert.Equal("3.00", Manager.winDisplayText!.Value);
        Assert.Equal(1, _rig.Times("SpinCompleted"));
        Assert.Equal(Board[1][0], Shown(Manager.gridRow[1].column[0]));
    }

    [Fact]
    public void The_info_pages_open_from_the_scene_menu_step_round_and_a_spin_closes_the_menu()
    {
        SceneObject.Find("Menu Open")!.Get<Button>()!.Press();
        SceneObject.Find("Info")!.Get<Button>()!.Press();
        Assert.Equal("InfoPage0", Panel.infoImage!.Sprite!.Name);
        Panel.PreviousInfoPanel();
        // Stepping back from page 0 wraps to the last page, so the two steps forward below go
        // through page 0 to page 1.
        Assert.Equal($"InfoPage{Panel.infoSpriteList.Count - 1}", Panel.infoImage.Sprite!.Name);
        Panel.NextInfoPanel();
        Panel.NextInfoPanel();
        Assert.Equal("InfoPage1", Panel.infoImage.Sprite!.Name);
        SceneObject.Find("Close Info")!.Get<Button>()!.Press();
        SceneObject.Find("Menu Open")!.Get<Button>()!.Press();
        // Proves the menu is open before the spin; otherwise the null check afterwards could pass
        // on a menu that never opened.
        Assert.NotNull(SceneObject.Find("Main Menu List"));
        _rig.PressSpin();
        Assert.Null(SceneObject.Find("Main Menu List"));
    }

    /// <summary>
    /// The amounts are floats cast to decimal because an attribute can't hold a decimal. The
    /// builder starts with "old" in it, so the text is right only if Describe clears it first. Only
    /// a count of 1 takes the singular; 0 reads "0 ways".
    /// </summary>
    [Theory]
    [InlineData(1, 2.5f, "1 way = 2.5")]
    [InlineData(12, 30f, "12 ways = 30")]
    [InlineData(0, 5f, "0 ways = 5")]
    public void The_ways_line_counts_the_servers_ways(int ways, float amount, string text) =>
        Assert.Equal(text, WaysWin.Describe(new System.Text.StringBuilder("old"), ways, (decimal)amount));

    [Fact]
    public void A_spin_without_wilds_or_a_win_hands_back_at_once_and_one_without_a_win_still_shows_a_pending_jackpot()
    {
        _rig.PressSpin();
        _rig.Answer(Reply(Start), 999, 999);
        Assert.True(ReelsStopped());
        _rig.Host.StepFrames(2);
        Assert.Equal(1, _rig.Times("SpinCompleted"));

        _rig.PressSpin();
        // Pushed before the answer so that the jackpot is pending when the reels stop. Its balance
        // of 1048 is the 998 after the stake plus the 50 won.
        _rig.Socket.Push("jackpot", new { JackpotType = "MINI", WinAmount = 50, CurrentBalance = 1048 });
        _rig.Answer(Reply(Start), 998, 998);
        Assert.True(ReelsStopped(2));
        Assert.True(_rig.Host.RunUntil(() => _rig.Connection.popUp!.ActiveSelf, 2));
        // Still the first spin's event: the second spin is not complete while the jackpot's pop-up
        // is open.
        Assert.Equal(1, _rig.Times("SpinCompleted"));
        Assert.True(_rig.RunUntilSpinnable(6));
        Assert.Equal("1048.00", Manager.userBalance!.Value);
    }

    [Fact]
    public void A_big_win_counts_on_its_panel_for_six_seconds_before_it_settles()
    {
        _rig.PressSpin();
        // The big win has to be known before the reels stop, so it is pushed ahead of the answer.
        _rig.Socket.Push("big-win", new { winType = "BIGWIN", winAmount = 20f });
        _rig.Answer(Reply(Start, lines: 20, winLines: [Way("Skull", 20, [(0, 4), (0, 4), (0, 4)])]), 999, 1019);
        Assert.True(ReelsStopped());
        _rig.Host.StepFrames(3);
        Assert.True(Manager.bigWinObj!.ActiveSelf);
        Assert.Equal(FeluvanManager.BigCountSeconds, Manager.TimeToUpdate);
        // A failed wait still uses up its time, so the two limits add: the game must stay busy for
        // 5.5 seconds from here and be free within the 4 after that.
        Assert.False(_rig.RunUntilSpinnable(5.5f));
        Assert.True(_rig.RunUntilSpinnable(4));
        Assert.False(Manager.bigWinObj.ActiveSelf);
        Assert.Equal("1019.00", Manager.userBalance!.Value);
    }

    /// <summary>
    /// Shifts the rows of Start by column, so each symbol stays in a column where Start has it: row
    /// 1, column 2 takes Start[0][2], a Q. The pattern repeats after three rows, so row 3 equals
    /// row 0.
    /// </summary>
    internal static string[][] FreeBoard(int rows) =>
        Enumerable.Range(0, rows).Select(r => Enumerable.Range(0, 5).Select(c => Start[(r + c) % 3][c]).ToArray()).ToArray();

    /// <summary>
    /// The cumulative win is the caller's to work out, not summed here: a spin of 8 followed by an
    /// empty one is given as 8, 8 and then 0, 8.
    /// </summary>
    internal static Dictionary<string, object?> FreeSpin(string[][] board, float lines, float cumulative, bool retrigger = false,
        Dictionary<string, object?>[]? ways = null, (int, int)[]? wilds = null) =>
        Map(("win", Win(lines, lines, cumulative)), ("slotBoard", Map(("board", board), ("wilds", Cells(wilds ?? [])), ("scatters", Cells()))),
            ("winLines", ways ?? []), ("triggerFreeSpin", retrigger));

    /// <summary>
    /// The rows named for the new board are independent of the size of the boards in the spins,
    /// which lets a test name a size the game has no board for. totalWin stays 0, so a total shown
    /// at the take can't come from it. Called without spins, it makes a successful reply with no
    /// free game in it.
    /// </summary>
    internal static byte[] FreeGame(int rows, params Dictionary<string, object?>[] spins) =>
        Pack(Map(("data", Map(("success", true), ("spinDetails", Map(("totalWin", 0f), ("newBoard", Map(("row", rows), ("column", 5))),
            ("spinResponses", spins)))))));

    /// <summary>A base spin that brings the free game, played to the open picker.</summary>
    void TriggerToPicker(float lines = 0)
    {
        _rig.PressSpin();
        // Sends scatters together with triggerFreeSpin; a line win, if given, is added to the
        // balance of 999.
        _rig.Answer(Reply(Start, lines: lines, scatters: Scatters, extra: [("triggerFreeSpin", true)]), 999, 999 + lines);
        Assert.True(ReelsStopped());
        // A line win is shown before the picker opens, hence the longer limit when there is one.
        Assert.True(_rig.Host.RunUntil(() => Free.PickOpen, lines > 0 ? 10 : 4));
        Assert.True(Free.freeGamePicker!.ActiveSelf);
        Assert.True(Free.freeSelectButtons.All(b => b.Interactable));
    }

    /// <summary>
    /// Rows 3 to 6 pick boards 0 to 3, and 8, which has no board of its own, falls back to board 0.
    /// The option chosen is 2 in each case, so the board and the announced count can only follow
    /// the reply.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 3, 0.9f)]
    [InlineData(4, 1, 5, 0.7f)]
    [InlineData(5, 2, 10, 0.7f)]
    [InlineData(6, 3, 15, 0.7f)]
    [InlineData(8, 0, 3, 0.9f)]
    public void The_free_game_plays_on_the_board_of_the_rows_the_server_names(int rows, int board, int announced, float drum)
    {
        TriggerToPicker();
        Free.SelectFreeSpin(2);
        Assert.Equal(2, _rig.Socket.LastSent("free-spin")!.Args.GetJson(0)!.Value.GetProperty("freeSpinsOptionSelected").GetInt32());
        Assert.False(Free.freeSelectButtons[0].Interactable);
        // Takes the height from the board expected on show and not from the rows sent, so the case
        // of 8 rows still gets boards that fit board 0.
        var shownRows = FeluvanValues.BoardRows[board];
        var (first, second) = (FreeBoard(shownRows), FreeBoard(shownRows).Reverse().ToArray());
        // Sent before the free game plays, yet the new balance must stay hidden until the take:
        // 999.00 is checked when the take is offered and 1007.00 after it.
        _rig.Socket.Push("user-balance", new { oldBalance = 999, newBalance = 1007 });
        _rig.Socket.Reply("free-spin", FreeGame(rows, FreeSpin(first, 8, 8, ways: [Way("A", 8, [(0, 0), (1, 1), (2, 2)])], wilds: [(2, 2)]),
            FreeSpin(second, 0, 8)));
        Assert.True(_rig.Host.RunUntil(() => Free.freeBottomPanels[board]!.ActiveSelf, 1));
        // The count comes from the board, not from the spins in the reply: only two are sent, so
        // the game ends on "2 of 3" in the first case.
        Assert.Equal(announced, Free.freeCount);
        _rig.Host.Step(0.6f);
        Assert.Equal((GridType)board, Manager.gridType);
        Assert.Equal(drum, Free.drum!.LocalScale.X, 3);
        // Exactly one board may be active, so the one used before has to be switched off as well.
        for (var b = 0; b < Free.freeBoards.Length; b++) Assert.Equal(b == board, Free.freeBoards[b].slotController!.ActiveSelf);

        // The first free spin lands the reply's first board on the board on show and counts "1 of n".
        Assert.True(ReelsStopped(2));
        // The bottom right cell is compared because it is reached only if the board on show has
        // its full height and width.
        var last = shownRows - 1;
        Assert.Equal(first[last][4], Shown(Manager.GetGridColumn(last)![4]));
        Assert.Equal($"1 of {announced}", Free.freeSpinCountText!.Value);
        Assert.True(_rig.Host.RunUntil(() => Free.waysText!.SceneObject.ActiveSelf, 4));
        Assert.Equal("1 way = 8", Free.waysText!.Value);
        Assert.True(_rig.Host.RunUntil(() => Free.TakeOffered, 40));
        Assert.Equal($"2 of {announced}", Free.freeSpinCountText.Value);
        Assert.Equal("8.00", Free.freeSpinTotalText!.Value);
        // The acknowledgement goes out by the time the take is offered, without waiting for the
        // button.
        Assert.Single(_rig.Socket.SentOf("free-spin-ack"));
        Assert.Equal("999.00", Manager.userBalance!.Value);

        Free.TakeButton();
        Assert.True(_rig.RunUntilSpinnable(2));
        Assert.Equal("1007.00", Manager.userBalance.Value);
        Assert.Equal(GridType.X3x5, Manager.gridType);
        Assert.True(Free.freeBoards[0].slotController!.ActiveSelf);
        Assert.False(Manager.bonusGame);
        // The free spins come from the one reply, so the base spin stays the only spin sent.
        Assert.Equal(1, _rig.SpinsSent);
    }

    [Fact]
    public void A_retrigger_adds_three_to_the_count_and_the_spins_played_are_the_replys()
    {
        TriggerToPicker();
        Free.SelectFreeSpin(1);
        var b = FreeBoard(3);
        // Four spins against a count of 3 + 3 = 6: the game stops after the fourth and reads "4 of
        // 6", so the reply sets the end and the count is only shown.
        _rig.Socket.Reply("free-spin", FreeGame(3, FreeSpin(b, 0, 0, retrigger: true), FreeSpin(b, 0, 0), FreeSpin(b, 0, 0), FreeSpin(b, 0, 0)));
        Assert.True(_rig.Host.RunUntil(() => Free.spinReTrigger!.ActiveSelf, 20));
        // The count still reads 3 while the retrigger panel is up; the added three appear with the
        // next spin.
        Assert.Equal("1 of 3", Free.freeSpinCountText!.Value);
        Assert.True(_rig.Host.RunUntil(() => !Free.spinReTrigger!.ActiveSelf, 5));
        Assert.Equal("2 of 6", Free.freeSpinCountText.Value);
        Assert.True(_rig.Host.RunUntil(() => Free.TakeOffered, 40));
        Assert.Equal(4, Free.freeSpinIndex);
        Assert.Equal("4 of 6", Free.freeSpinCountText.Value);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("refused")]
    [InlineData("no free spins")]
    [InlineData("none in time")]
    public void An_option_answered_without_a_free_game_gives_the_cards_back_with_a_message(string answer)
    {
        TriggerToPicker();
        Free.SelectFreeSpin(0);
        switch (answer)
        {
            case "empty": _rig.Socket.Reply("free-spin"); break;
            case "refused": _rig.Socket.Reply("free-spin", Pack(Map(("data", Map(("success", false)))))); break;
            case "no free spins": _rig.Socket.Reply("free-spin", FreeGame(4)); break;
            // No reply at all: steps half a second past the connection's bonus timeout.
            default: _rig.Host.Step(SlotWebSocketConnection.BonusTimeoutSeconds + 0.5f); break;
        }
        _rig.Host.StepFrames(2);
        Assert.True(Free.PickOpen);
        Assert.True(Free.freeSelectButtons.All(b => b.Interactable));
        Assert.True(Free.pickMessage!.SceneObject.ActiveSelf);
        Assert.Equal(FeluvanFreeManager.PickAgainMessage, Free.pickMessage.Value);
        // A failed pick must not start the bonus, since the picker is still the state the player
        // is in.
        Assert.Equal(0, _rig.Times("BonusGameStart"));

        Free.SelectFreeSpin(3);
        Assert.Equal(2, _rig.Socket.SentOf("free-spin").Count());
        Assert.False(Free.pickMessage.SceneObject.ActiveSelf);
        // Answers the latest request explicitly, because two have been sent by now and in the
        // timeout case the first never had a reply.
        _rig.Socket.Reply(_rig.Socket.LastSent("free-spin")!, FreeGame(5, FreeSpin(FreeBoard(5), 0, 0)));
        Assert.True(_rig.Host.RunUntil(() => Manager.gridType == GridType.X5x5, 2));
        Assert.Equal(1, _rig.Times("BonusGameStart"));
    }

    /// <summary>
    /// The jackpot's name and the coins are given separately, so a test can make them disagree. The
    /// total is lines plus bonus: 2 and 50 give 52, which takes 998 to 1050.
    /// </summary>
    internal static byte[] PotBlast(string winBonus, float bonus, string[][] pot, float lines = 0) =>
        Reply(Board, lines: lines, total: lines + bonus, winLines: lines > 0 ? [Way("J", lines, [(0, 4), (1, 3), (1, 4)])] : null,
            extra: [("potBlastDetail", Map(("winBonus", winBonus), ("board", pot))), ("win", Map(("lines", lines), ("total", lines + bonus), ("bonus", bonus)))]);

    /// <summary>
    /// Finds the coin by its row (positionId) and column (reelId); Single throws unless exactly one
    /// matches. The press may be refused, so callers check the state afterwards.
    /// </summary>
    void TurnCoin(int row, int column)
    {
        var coin = Coins.feluvanBonusCoins.Single(c => c.positionId == row && c.reelId == column);
        coin.GetComponent<Button>()!.Press();
    }

    [Fact]
    public void The_pot_blast_turns_a_coin_a_second_until_three_match_and_pays_the_spins_bonus_at_collect()
    {
        string[][] pot = [["mini", "grand", "minor"], ["grand", "major", "mini"], ["minor", "grand", "major"]];
        _rig.PressSpin();
        _rig.Answer(PotBlast("GRAND", 100, pot), 998, 1098);
        Assert.True(ReelsStopped());
        Assert.True(_rig.Host.RunUntil(() => Manager.drumClose!.ActiveSelf, 2));
        Assert.False(Manager.normalDrum!.ActiveSelf);
        Assert.True(_rig.Host.RunUntil(() => Coins.bonusGameScreen!.ActiveSelf, 4));
        Assert.True(_rig.Host.RunUntil(() => Coins.MayTurn, 3));

        TurnCoin(0, 0);
        // Pressed with no time in between, so this coin is refused and only the first is revealed;
        // the loop below turns it again after a second.
        TurnCoin(0, 1);
        Assert.Single(Coins.revealed);
        // With the mini already turned, these add grand, grand and mini: two of each, which must
        // not end the pick. The grand at row 2, column 1 is then the third.
        foreach (var (r, c) in new[] { (0, 1), (1, 0), (1, 2) })
        {
            _rig.Host.Step(1.05f);
            TurnCoin(r, c);
        }
        Assert.False(Coins.isOver, "two of two kinds is no match");
        _rig.Host.Step(1.05f);
        TurnCoin(2, 1);
        Assert.True(Coins.isOver);
        Assert.True(Coins.feluvanBonusCoins.All(c => !c.GetComponent<Button>()!.Interactable));
        _rig.Host.Step(0.6f);
        Assert.Single(_rig.Socket.SentOf("pot-blast-ack"));
        // The pot bonus is acknowledged and its flag cleared before collect, but the balance and
        // the spin's completion wait for the button.
        Assert.False(Manager.isPotBonus);
        Assert.True(_rig.Host.RunUntil(() => Coins.CollectOffered, 3));
        Assert.Equal("Grand", Coins.jackPotWonImage!.Sprite!.Name);
        Assert.Equal("100.00", Coins.jackpotWonText!.Value);
        Assert.Equal("998.00", Manager.userBalance!.Value);
        Assert.Equal(0, _rig.Times("SpinCompleted"));

        Coins.ColelctBtn();
        Assert.True(_rig.RunUntilSpinnable(2));
        Assert.Equal("1098.00", Manager.userBalance.Value);
        Assert.True(Manager.normalDrum.ActiveSelf);
        Assert.False(Coins.bonusGameScreen!.ActiveSelf);
        // Still one acknowledgement: collecting must not send a second.
        Assert.Single(_rig.Socket.SentOf("pot-blast-ack"));
    }

    [Fact]
    public void The_pot_blasts_coins_and_collect_waiting_longer_than_the_idle_wait_ask_no_idle_question()
    {
        string[][] pot = [["mini", "grand", "minor"], ["grand", "major", "mini"], ["minor", "grand", "major"]];
        var idle = Component.Find<Casino.Core.PlayerInActive>()!;
        // Longer than the idle limit and its countdown together, so a question that was going to
        // come would have come within it.
        const float linger = Casino.Core.PlayerInActive.MAX_TIME + Casino.Core.PlayerInActive.CountdownSeconds + 10;
        bool Asked() => idle.inActiveMessage is { ActiveInHierarchy: true };
        _rig.PressSpin();
        _rig.Answer(PotBlast("GRAND", 100, pot), 998, 1098);
        Assert.True(_rig.Host.RunUntil(() => Coins.MayTurn, 10));
        // A false result means the whole wait passed without the question.
        Assert.False(_rig.Host.RunUntil(Asked, linger), "the idle question came while the coins waited");
        // Turns only the three grands, so the pick ends on the third coin.
        foreach (var (r, c) in new[] { (0, 1), (1, 0), (2, 1) })
        {
            TurnCoin(r, c);
            _rig.Host.Step(1.05f);
        }
        Assert.True(_rig.Host.RunUntil(() => Coins.CollectOffered, 3));
        Assert.False(_rig.Host.RunUntil(Asked, linger), "the idle question came while collect waited");
        Coins.ColelctBtn();
        Assert.True(_rig.RunUntilSpinnable(2));
    }

    /// <summary>
    /// Coins are turned row by row. In the first pot the fourth coin is the third minor, hence 4
    /// turns; in the second no name comes more than twice, hence 9.
    /// </summary>
    public static TheoryData<string[][], string, int, string> Picks => new()
    {
        // The coins' triple names another jackpot than the server's: the panel shows what the player matched.
        { [["minor", "minor", "grand"], ["minor", "grand", "mini"], ["major", "mini", "major"]], "grand", 4, "Minor" },
        // No name three times: every coin is turned, and the pick ends on the server's jackpot.
        { [["mini", "mini", "minor"], ["minor", "major", "major"], ["grand", "grand", "other"]], "grand", 9, "Grand" },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void The_pick_ends_on_the_matched_coins_or_once_every_coin_is_turned(string[][] pot, string winBonus, int turns, string shown)
    {
        _rig.PressSpin();
        _rig.Answer(PotBlast(winBonus, 50, pot, lines: 2), 998, 1050);
        Assert.True(ReelsStopped());
        Assert.True(_rig.Host.RunUntil(() => Coins.MayTurn, 16), "the pot blast follows the line win");
        // Row by row from the top left: index 5 gives row 1, column 2.
        var order = Enumerable.Range(0, 9).Select(i => (i / 3, i % 3)).ToList();
        for (var i = 0; i < turns; i++)
        {
            // Checked before each turn, so the pick has to end on the last turn counted and not
            // sooner.
            Assert.False(Coins.isOver);
            TurnCoin(order[i].Item1, order[i].Item2);
            _rig.Host.Step(1.05f);
        }
        Assert.True(Coins.isOver);
        Assert.True(_rig.Host.RunUntil(() => Coins.CollectOffered, 3));
        Assert.Equal(shown, Coins.jackPotWonImage!.Sprite!.Name);
        Coins.ColelctBtn();
        Assert.True(_rig.RunUntilSpinnable(2));
        // The money is the server's figure in both cases, even where the panel names the jackpot
        // of the matched coins.
        Assert.Equal("1050.00", Manager.userBalance!.Value);
    }

    [Fact]
    public void A_wilds_bats_fly_to_the_pot_and_hide_when_the_first_lands_the_sparkle_after_1_3_seconds()
    {
        _rig.PressSpin();
        _rig.Answer(Reply(Board, wilds: [(1, 2)]), 999, 999);
        Assert.True(ReelsStopped());
        var flock = Manager.gridRow[1].column[2].GetComponentInChildren<BatsFlyTween>(true)!;
        var sparkle = FeluvanBatsControlPoints.Existing!.sparkleParticles!.burst!;
        var pot = FeluvanBatsControlPoints.Existing.endPoint!.Transform.Position;
        _rig.Host.Step(0.1f);
        // Measured after a short step, once the flight has begun, as the length that must have
        // more than halved 1.1 seconds later.
        var start = System.Numerics.Vector3.Distance(flock.bats[0].Transform.Position, pot);
        _rig.Host.Step(1.1f);
        Assert.True(System.Numerics.Vector3.Distance(flock.bats[0].Transform.Position, pot) < start / 2);
        Assert.False(sparkle.ActiveSelf);
        // The sparkle is off after 1.2 seconds and must come on within 0.3 more, which brackets
        // the 1.3 in the test's name.
        Assert.True(_rig.Host.RunUntil(() => sparkle.ActiveSelf, 0.3f));
        Assert.True(_rig.Host.RunUntil(() => !flock.SceneObject.ActiveSelf, 0.5f));
        Assert.All(flock.bats, b => Assert.False(b.ActiveSelf));
        // The bat is back at its stored local position once hidden, ready to start another flight
        // from its wild.
        Assert.Equal(flock.batsOriginalPosision[0], flock.bats[0].Transform.LocalPosition);
        Assert.True(_rig.RunUntilSpinnable(2));
    }

    [Fact]
    public void The_flight_is_the_quadratic_curve_by_the_control_point()
    {
        var (p0, p1, p2) = (new System.Numerics.Vector3(0, 0, 0), new System.Numerics.Vector3(10, 20, 0), new System.Numerics.Vector3(40, 0, 0));
        Assert.Equal(p0, BatsFlyTween.CalculateQuadraticBezierPoint(0, p0, p1, p2));
        Assert.Equal(p2, BatsFlyTween.CalculateQuadraticBezierPoint(1, p0, p1, p2));
        // Halfway the weights are 0.25, 0.5 and 0.25: x is 0 + 5 + 10 = 15 and y is 0 + 10 + 0 =
        // 10. The control point bends the path, which does not pass through it.
        Assert.Equal(new System.Numerics.Vector3(15, 10, 0), BatsFlyTween.CalculateQuadraticBezierPoint(0.5f, p0, p1, p2));
    }
}
