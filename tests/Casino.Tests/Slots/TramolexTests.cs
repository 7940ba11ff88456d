/*
 * Drives the Tramolex title through a headless scene, with the test standing in for both player
 * and server. Each test opens a rig, presses a control, pushes hand-built MessagePack replies
 * through the fake socket, then steps the virtual clock and reads the scene's components. The
 * helpers at the top build the reply pieces: a board, its orbs, the orb feature's steps and the
 * free spins. Order matters throughout: a spin is pressed before it is answered, the balance push
 * goes ahead of the reply it belongs to, and the clock must pass an animation before its result is
 * asserted.
 */
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.Tramolex;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>
/// Rows and columns count from 0 at the top left, while the pay line labels on screen count from 1.
/// The rig is disposed at the end of each test, and that disposal throws if the title asked for a
/// sound its scene did not register, so a test can fail after its last assertion has passed.
/// </summary>
public class TramolexTests
{
    static readonly string[] Symbols = [.. TramolexValues.Values.Symbols];
    static readonly int[][] Paylines = [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2]];
    static readonly float[] Bets = [1, 2, 5, 10, 20];

    /// <summary>
    /// Only the top left cell varies. With "Scatter" the board still holds a single scatter symbol;
    /// the three scatter cells a trigger needs are given separately in the reply's scatters list.
    /// </summary>
    static string[][] Board(string first = "Ten") =>
        [[first, "Jack", "Queen", "King", "Ace"], ["Lantern", "Fan", "Tiger", "Dragon", "Ten"], ["Queen", "King", "Ace", "Jack", "Fan"]];

    /// <summary>
    /// The orb cells here must agree with the positions passed to Orbs beside it: (0,0), (0,1),
    /// (1,0), (1,2), (2,0) and (2,3).
    /// </summary>
    static readonly string[][] SixOrbs =
        [["Orb", "Orb", "Ten", "Jack", "Queen"], ["Orb", "King", "Orb", "Ace", "Ten"], ["Orb", "Jack", "Queen", "Orb", "King"]];

    /// <summary>
    /// Default index 0 picks the stake of 1, which is why a balance of 1000 stands at 999 in the
    /// replies once a spin is paid for.
    /// </summary>
    static TitleRig Open(double balance = 1000, Action<Engine.SceneObject>? session = null, bool pastLoading = true) =>
        new(TramolexValues.Slug, Symbols, Paylines, Board(), Bets, defaultIndex: 0, balance: balance, session: session, pastLoading: pastLoading);

    static object[] Orbs(params (int Row, int Column, int Pay)[] orbs) =>
        [.. orbs.Select(o => (object)Map(("row", o.Row), ("column", o.Column), ("pay", o.Pay)))];

    /// <summary>
    /// Unlike the rig's own Reply, total does not fall back to lines, so a paying reply must give
    /// both. A non-null feature is what sets triggerBonusSpin, and its entries become the bonusOrbs
    /// list; an empty array would still trigger the feature.
    /// </summary>
    static byte[] OrbReply(string[][] board, object[] orbs, object[]? feature = null, float lines = 0, float total = 0,
        Dictionary<string, object?>[]? winLines = null, (int, int)[]? scatters = null, bool freeSpins = false)
    {
        var detail = Map(
            ("win", Win(lines, total)),
            ("slotBoard", Map(("board", board), ("orbs", orbs), ("scatters", (scatters ?? []).Select(s => (object)Map(("row", s.Item1), ("column", s.Item2))).ToArray()))),
            ("winLines", winLines ?? []),
            ("triggerBonusSpin", feature != null),
            ("triggerFreeSpin", freeSpins),
            ("bonusOrbs", feature ?? []));
        return Pack(Map(("data", Map(("success", true), ("spinDetails", detail)))));
    }

    /// <summary>
    /// One step of the orb feature. Entry(3, 2, true, 3, 4, 7) lands an orb at row 3, column 2 that
    /// pays 4, leaves three spins and brings the orb count to seven. A step that lands nothing is
    /// written with row 8, exists false and pay 0, and keeps the count as it was.
    /// </summary>
    static Dictionary<string, object?> Entry(int row, int col, bool exists, int left, int pay, int length) =>
        Map(("row", row), ("column", col), ("exists", exists), ("remainingCount", left), ("pay", pay), ("orbLength", length));

    /// <summary>
    /// The reply holds two orbs, too few for the feature, and two line wins of 1.50. The steps that
    /// follow are cut to fall just past each change of the win display, so altering one duration
    /// shifts the assertions after it.
    /// </summary>
    [Fact]
    public void Orbs_get_their_prize_labels_and_a_base_win_lights_each_line_once_then_the_next_spin_follows_half_a_second_later()
    {
        using var rig = Open();
        var manager = rig.Get<TramolexManager>();
        string[][] board = [["Orb", "Jack", "Queen", "King", "Ace"], ["Ten", "Ten", "Ten", "Dragon", "Orb"], ["Queen", "King", "Ace", "Jack", "Fan"]];
        // The spin is pressed and answered separately, not through SpinAndStop, because the sent
        // request and the prize labels are checked before the reels have stopped.
        rig.PressSpin();
        // The request id differs from spin to spin, so it is cut out before the rest of the JSON
        // is compared literally.
        Assert.Equal("""{"betAmount":1,"selectedLines":0}""",
            System.Text.RegularExpressions.Regex.Replace(rig.Socket.LastSent("spin")!.Args.GetJson(0)!.Value.GetRawText(), ",\"requestId\":\"[^\"]*\"", ""));
        rig.Answer(OrbReply(board, Orbs((0, 0, 5), (1, 4, 12)), lines: 3, total: 3, winLines: [Line(0, 3, 1.5f), Line(1, 1, 1.5f, "Jack")]), 999, 1002);
        rig.Host.StepFrames(2);
        var orbCell = (TramolexItemDisplay)manager.Cell(0, 0)!;
        Assert.Equal(("$ 5", "$ 12"), (orbCell.orbPay!.Value, ((TramolexItemDisplay)manager.Cell(1, 4)!).orbPay!.Value));
        Assert.True(rig.Host.RunUntil(() => manager.checkingGranted, 8));
        rig.Host.StepFrames(2);
        // The orb's animation starts once the win check has been granted; the plain cell beside it
        // shows that only orb cells get one.
        Assert.True(orbCell.bonusAnimationObj!.ActiveSelf);
        Assert.False(((TramolexItemDisplay)manager.Cell(0, 1)!).bonusAnimationObj!.ActiveSelf);

        rig.Host.Step(0.35f);
        Assert.True(manager.skipWin!.ActiveSelf);
        Assert.Equal("Line 1 Pays $1.50", manager.payLineText!.Value);
        Assert.True(manager.Cell(1, 2)!.canvas!.OverrideSorting);
        rig.Host.Step(1.05f);                                           // 1 s lit, then 0.3 s dark
        Assert.False(manager.Cell(1, 2)!.canvas!.OverrideSorting);
        rig.Host.Step(0.25f);
        Assert.Equal("Line 2 Pays $1.50", manager.payLineText.Value);
        rig.Host.Step(1.35f);                                           // the second line's pass ends: once only
        Assert.False(manager.skipWin.ActiveSelf);
        Assert.False(manager.payLineObj!.ActiveSelf);
        Assert.False(rig.Spin.spinTimer);
        // The line display ended just before this step with spinTimer still false; 0.55 s carries
        // the clock past the half second pause, after which the next spin is allowed.
        rig.Host.Step(0.55f);
        Assert.True(rig.Spin.spinTimer);
        Assert.Equal("3.00", rig.WinText);
        rig.Host.Step(1f);
        Assert.Equal("1002.00", rig.Balance);
    }

    /// <summary>
    /// Six starting orbs pay 1+2+3+5+1+2 = 14 and the three that land pay 4+6+10 = 20, giving the
    /// total of 34 and the balance of 999 + 34 = 1033. The steps, the orbs and the total have to be
    /// changed together.
    /// </summary>
    [Fact]
    public void Six_orbs_play_the_orb_feature_locks_count_down_and_open_and_the_total_is_the_orbs_collected_then_the_balance_settles()
    {
        using var rig = Open();
        var manager = rig.Get<TramolexManager>();
        var bonus = rig.Get<TramolexBonusGame>();
        object[] feature =
        [
            Entry(3, 2, true, 3, 4, 7),
            Entry(8, 0, false, 2, 0, 7),
            Entry(3, 4, true, 3, 6, 8),                                 // the eighth orb opens row 5
            Entry(4, 0, true, 3, 10, 9),                                // and an orb lands in it
            Entry(8, 0, false, 2, 0, 9), Entry(8, 0, false, 1, 0, 9), Entry(8, 0, false, 0, 0, 9),
        ];
        var orbs = Orbs((0, 0, 1), (0, 1, 2), (1, 0, 3), (1, 2, 5), (2, 0, 1), (2, 3, 2));
        rig.SpinAndStop(OrbReply(SixOrbs, orbs, feature, total: 34), 999, 1033);
        Assert.True(bonus.featureTriggered);
        rig.Host.Step(4.9f);                                            // 1 s, the alarm, 2.5 s, the flame, 0.3 s, the start screen, 1 s
        Assert.True(bonus.featuredGamePanel!.ActiveSelf);
        Assert.False(bonus.slotBaseGame!.ActiveSelf);
        Assert.True(manager.featureTriggerScreen!.ActiveSelf);
        Assert.Equal("999.00", rig.Balance);                           // the prizes are not shown before they are collected
        Assert.Equal("$0.00", bonus.featuredTotalWinTxt!.Value);        // the running total reads from the start, not empty
        // The feature has been triggered but not started, so a press of the spin button must send
        // nothing: the count stays at the one spin that won it.
        rig.PressSpin();
        Assert.Equal(1, rig.SpinsSent);

        bonus.BonusSpinStart();
        string[] Counters() => [.. bonus.lockedRowsTexts.Select(t => t.Value)];
        // Each counter is the number of orbs still needed to open its row. The rows open at 8, 12,
        // 16 and 20 orbs, so six orbs leave 2, 6, 10 and 14.
        Assert.Equal(["2", "6", "10", "14"], Counters());
        Assert.True(bonus.lockedRows.All(c => c.ActiveSelf));
        // Cell (1,2) held a starting orb worth 5, so the feature board must show it with its prize
        // from the first moment, with its landing animation off.
        Assert.True(bonus.gridCell[1].column[2].ActiveSelf);
        Assert.Equal("$5.00", bonus.gridCell[1].column[2].GetComponentInChildren<Engine.UI.Text>()!.Value);
        Assert.False(bonus.gridCellAnim[1].column[2].ActiveSelf);

        Assert.True(rig.Host.RunUntil(() => bonus.gridCell[3].column[2].ActiveSelf, 10));
        Assert.Equal("$4.00", bonus.gridCell[3].column[2].GetComponentInChildren<Engine.UI.Text>()!.Value);
        // The first lock goes when the eighth orb lands: its counter reads 8 - 8 = 0 and the other
        // three drop by the same two orbs, while the second lock stays up.
        Assert.True(rig.Host.RunUntil(() => !bonus.lockedRows[0].ActiveSelf, 20));
        Assert.True(bonus.lockedRows[1].ActiveSelf);
        Assert.Equal(["0", "4", "8", "12"], Counters());
        Assert.True(rig.Host.RunUntil(() => bonus.winPanel!.ActiveSelf, 60));
        // Nine orbs in the end. The counter of a row that is already open runs on below zero, 8 -
        // 9 = -1, and is not clamped.
        Assert.Equal(["-1", "3", "7", "11"], Counters());
        Assert.Equal(9, bonus.gridCell.SelectMany(r => r.column).Count(c => c.ActiveSelf));   // entries that land nothing show no orb
        Assert.Equal("You Won $34", bonus.winAmount!.Value);
        Assert.Equal("$34.00", bonus.featuredTotalWinTxt!.Value);
        Assert.Equal("0", bonus.featureSpinsLeft!.Value);
        // The end panel closes by itself and spinning is allowed again. Only then are the feature
        // board cleared, the base game's balance settled at 1033 and the win field filled.
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 8));
        Assert.False(bonus.featureTriggered);
        Assert.False(bonus.featuredGamePanel.ActiveSelf);
        Assert.False(manager.skipWinInFreeSpin!.ActiveSelf);           // the feature's skip goes with it
        Assert.True(bonus.gridCell.SelectMany(r => r.column).All(c => !c.ActiveSelf));
        Assert.Equal("1033.00", rig.Balance);
        Assert.Equal("34.00", rig.WinText);
    }

    /// <summary>
    /// The single feature step lands nothing and leaves no spins, so the feature consists of the
    /// six starting orbs alone and their 14.
    /// </summary>
    [Fact]
    public void The_starting_orbs_show_their_prizes_on_the_feature_board_even_when_start_is_pressed_as_its_screen_appears()
    {
        using var rig = Open();
        var manager = rig.Get<TramolexManager>();
        var bonus = rig.Get<TramolexBonusGame>();
        (int Row, int Column, int Pay)[] orbs = [(0, 0, 1), (0, 1, 2), (1, 0, 3), (1, 2, 5), (2, 0, 1), (2, 3, 2)];
        rig.SpinAndStop(OrbReply(SixOrbs, Orbs(orbs), [Entry(8, 0, false, 0, 0, 6)], total: 14), 999, 1013);
        Assert.True(rig.Host.RunUntil(() => manager.featureTriggerScreen!.ActiveSelf, 8));
        var start = manager.featureTriggerScreen!.GetComponentInChildren<Engine.UI.Button>()!;
        // The button is pressed twice, once as the screen appears and again 1.1 s later. The test
        // does not fix which press takes effect; it requires that after both the screen is gone
        // and the board shows the orbs.
        start.Press();                                                  // before the board behind the screen is set up
        rig.Host.Step(1.1f);
        start.Press();
        Assert.False(manager.featureTriggerScreen.ActiveSelf);
        Assert.True(bonus.featuredGamePanel!.ActiveInHierarchy);
        foreach (var (row, col, pay) in orbs)
        {
            var cell = bonus.gridCell[row].column[col];
            // ActiveInHierarchy is stricter than ActiveSelf: the cell's parents must be shown too,
            // so a cell switched on inside a hidden board fails here.
            Assert.True(cell.ActiveInHierarchy);
            Assert.Equal($"${pay}.00", cell.GetComponentInChildren<Engine.UI.Text>()!.Value);
        }
    }

    /// <summary>
    /// Compares screen rectangles on the feature board. The base game's rectangle serves as the
    /// frame's opening, and each of the three pieces must lie wholly within it.
    /// </summary>
    [Fact]
    public void The_feature_boards_spins_left_total_and_flame_sit_inside_the_reel_frame_beside_the_grid_and_cover_no_control()
    {
        using var rig = Open();
        var bonus = rig.Get<TramolexBonusGame>();
        rig.SpinAndStop(OrbReply(SixOrbs, Orbs((0, 0, 1), (0, 1, 2), (1, 0, 3), (1, 2, 5), (2, 0, 1), (2, 3, 2)), [Entry(8, 0, false, 0, 0, 6)], total: 14), 999, 1013);
        Assert.True(rig.Host.RunUntil(() => bonus.featuredGamePanel!.ActiveSelf, 8));
        var board = bonus.featuredGamePanel!;
        var opening = Casino.Tests.TableGames.ScreenRects.Of(bonus.slotBaseGame!);
        var grid = board.Transform.Find("Feature Grid")!.SceneObject;
        string[] names = ["Feature Spins", "Feature Total", "Flame"];
        var pieces = names.Select(n => board.Transform.Find(n)!.SceneObject).ToArray();
        var controls = Casino.Tests.TableGames.ScreenRects.Buttons(Engine.Component.Find<Engine.UI.Canvas>()!.SceneObject)
            .Where(b => b.ActiveInHierarchy).ToArray();
        // Without this, a search that found no visible button would let the overlap check pass
        // with nothing to compare against.
        Assert.NotEmpty(controls);
        foreach (var piece in pieces)
        {
            var at = Casino.Tests.TableGames.ScreenRects.Of(piece);
            Assert.True(at.XMin >= opening.XMin && at.XMax <= opening.XMax && at.YMin >= opening.YMin && at.YMax <= opening.YMax,
                $"{piece.Name} leaves the frame's opening");
            // The piece itself is left out of the list, since it would overlap its own rectangle;
            // the grid, the other two pieces and the visible buttons remain.
            Casino.Tests.TableGames.ScreenRects.CoversNone(piece, [grid, .. pieces.Where(p => p != piece), .. controls]);
        }
    }

    /// <summary>
    /// Nine orbs are past the first threshold of 8 before any feature spin, so the first counter
    /// starts at -1 and its lock is already gone, while the second row still needs three.
    /// </summary>
    [Fact]
    public void Nine_orbs_start_with_row_5_open_and_the_feature_ends_even_when_the_socket_is_down_at_a_cells_start()
    {
        using var rig = Open();
        var bonus = rig.Get<TramolexBonusGame>();
        string[][] board = [["Orb", "Orb", "Orb", "Jack", "Queen"], ["Orb", "King", "Orb", "Orb", "Ten"], ["Orb", "Orb", "Queen", "Orb", "King"]];
        var orbs = Orbs((0, 0, 1), (0, 1, 1), (0, 2, 1), (1, 0, 1), (1, 2, 1), (1, 3, 1), (2, 0, 1), (2, 1, 1), (2, 3, 1));
        rig.SpinAndStop(OrbReply(board, orbs, [Entry(8, 0, false, 2, 0, 9), Entry(8, 0, false, 1, 0, 9), Entry(8, 0, false, 0, 0, 9)], total: 9), 999, 1008);
        rig.Host.Step(4.9f);
        bonus.BonusSpinStart();
        Assert.Equal(["-1", "3", "7", "11"], bonus.lockedRowsTexts.Select(t => t.Value));
        Assert.False(bonus.lockedRows[0].ActiveSelf);
        Assert.True(bonus.lockedRows[1].ActiveSelf);
        // Only the spin controller's flag is cleared; the fake socket itself is not dropped. The
        // feature plays from steps it already received, so it must reach its end panel regardless.
        rig.Spin.hasSocketConnection = false;
        Assert.True(rig.Host.RunUntil(() => bonus.winPanel!.ActiveSelf, 60));
        Assert.Equal("You Won $9", bonus.winAmount!.Value);
    }

    /// <summary>
    /// Plays the feature as the unattended run does, polling a FeatureDriver and the title's
    /// progress on each pass. Six starting orbs and fourteen landing ones, each paying 1, fill the
    /// twenty cells of the first four rows and make the total of 20.
    /// </summary>
    [Fact]
    public void A_long_orb_feature_plays_itself_to_the_end_without_unattended_play_taking_it_for_stuck()
    {
        using var rig = Open();
        var bonus = rig.Get<TramolexBonusGame>();
        var play = (Casino.Catalog.ISlotPlay)rig.Get<TramolexManager>();
        // Fourteen orbs land, each bringing back the three spins, then three spins land nothing: over two minutes of
        // feature spins and collection, with no spin of the spin controller and no button to press after the start.
        (int Row, int Col)[] lands = [(3, 0), (3, 1), (3, 2), (3, 3), (3, 4), (2, 1), (2, 2), (2, 4), (1, 1), (1, 3), (1, 4), (0, 2), (0, 3), (0, 4)];
        object[] feature =
        [
            .. lands.Select((c, i) => (object)Entry(c.Row, c.Col, true, 3, 1, 7 + i)),
            Entry(8, 0, false, 2, 0, 20), Entry(8, 0, false, 1, 0, 20), Entry(8, 0, false, 0, 0, 20),
        ];
        var orbs = Orbs((0, 0, 1), (0, 1, 1), (1, 0, 1), (1, 2, 1), (2, 0, 1), (2, 3, 1));
        rig.SpinAndStop(OrbReply(SixOrbs, orbs, feature, total: 20), 999, 1019);

        // The unattended run's reading: a step offered, or the game's progress moving, shows it is not stuck.
        var scene = Engine.SceneManager.GetSceneByName(TramolexValues.Slug)!;
        var driver = new Casino.Catalog.FeatureDriver();
        var pressed = new List<string>();
        // Holds the last progress seen, when it last moved, the longest standstill so far and the
        // start time. Movement resets the clock before the standstill is measured, so a pass that
        // shows progress counts as zero.
        var (progress, movedAt, longest, started) = (play.Progress, Engine.Time.RealtimeSinceStartup, 0f, Engine.Time.RealtimeSinceStartup);
        Assert.True(rig.Host.RunUntil(() =>
        {
            var now = Engine.Time.RealtimeSinceStartup;
            if (driver.Step(scene, now) is { } step) pressed.Add(step);
            if (play.Progress != progress || driver.Holding) (progress, movedAt) = (play.Progress, now);
            longest = Math.Max(longest, now - movedAt);
            // A step must have been pressed before the end counts, so the run cannot finish on a
            // state read before the feature was started.
            return pressed.Count > 0 && !bonus.featureTriggered && play.IsSettled;
        }, 300), $"pressed [{string.Join(", ", pressed)}]; waiting on {driver.WaitingOn(scene)}");
        // The start is the only press the driver may find. The two checks after it keep the test
        // meaningful: the feature must last over 120 s, yet show no standstill of 10 s or more.
        Assert.Equal(["orb feature start"], pressed);
        Assert.True(Engine.Time.RealtimeSinceStartup - started > 120, "the feature is a long one");
        Assert.True(longest < 10, $"{longest:0.0} s without a sign of the feature going on");
        Assert.Equal("1019.00", rig.Balance);
        Assert.Equal("You Won $20", bonus.winAmount!.Value);
    }

    /// <summary>
    /// One free spin of a series: lines is its own win and cumulative the series total up to and
    /// including it. A spin of 2.05 after one of 1.20 is BonusSpin(2.05f, 3.25f, ...).
    /// </summary>
    static Dictionary<string, object?> BonusSpin(float lines, float cumulative, params Dictionary<string, object?>[] winLines) =>
        Map(("win", Win(lines, lines, cumulative)), ("slotBoard", Map(("board", Board("Wild")))), ("winLines", winLines));

    /// <summary>
    /// Follows one pick from the scatters to the base game's return. Two free spins come back, a
    /// losing one and one paying 6 with a multiplier of 3, so the balance goes from 999 to 1005,
    /// but only at the end.
    /// </summary>
    [Fact]
    public void The_card_pick_sends_its_option_waits_for_the_flips_plays_the_returned_spins_and_settles_after_the_end_panel()
    {
        using var rig = Open();
        var manager = rig.Get<TramolexManager>();
        var bonus = rig.Get<TramolexBonusGame>();
        var scatters = new[] { (0, 0), (1, 1), (2, 2) };
        rig.SpinAndStop(OrbReply(Board("Scatter"), [], scatters: scatters, freeSpins: true), 999, 999);
        Assert.True(bonus.bonusTriggered);
        rig.Host.Step(1.05f);
        // Cell (1,1) holds an ordinary symbol on this board, so its being lit shows that the
        // reply's scatters list decides which cells are raised.
        Assert.True(manager.Cell(1, 1)!.canvas!.OverrideSorting);
        rig.Host.Step(2f);
        Assert.True(bonus.freePickPanel!.ActiveSelf);
        Assert.False(manager.Cell(1, 1)!.canvas!.OverrideSorting);

        var cards = Engine.Component.FindAll<TramolexFreeGameCardPickTween>().OrderBy(c => c.cardIndex).ToList();
        cards[1].AnimateCardPicker();
        Assert.Equal(2, rig.Socket.LastSent("free-spin")!.Args.GetJson(0)!.Value.GetProperty("bonus").GetInt32());
        Assert.True(bonus.cardPickers.All(c => !c.Interactable));
        // The first pick has locked the cards, so pressing another must not send a second request.
        cards[0].AnimateCardPicker();
        Assert.Single(rig.Socket.SentOf("free-spin"));

        var wild = Map(("payline", 0), ("length", 5), ("amount", 6f), ("usedWild", true), ("multiplier", 3));
        rig.Socket.Push("user-balance", new { oldBalance = 999.0, newBalance = 1005.0 });
        rig.Socket.Reply("free-spin", Pack(Map(("data", Map(("success", true), ("spinDetails",
            Map(("spinResponses", new object[] { BonusSpin(0, 0), BonusSpin(6, 6, wild) }), ("totalWin", 6f))))))));
        rig.Host.Step(1f);
        Assert.True(bonus.freePickPanel.ActiveSelf);                   // the reply came early: the flips go on
        // SpinCount includes the base spin that won the pick, so 1 here means that no free spin
        // has begun while the cards are still turning.
        Assert.Equal(0, rig.Spin.SpinCount - 1);
        rig.Host.Step(1.5f);
        Assert.False(bonus.freePickPanel.ActiveSelf);
        Assert.True(bonus.freeSpinTextPanel!.ActiveSelf);
        Assert.Equal("2", bonus.totalFreeSpins!.Value);
        rig.Socket.Push("user-balance", new { oldBalance = 1005.0, newBalance = 1005.0 });   // the acknowledgement's push
        rig.Host.StepFrames(2);
        Assert.Equal("999.00", rig.Balance);                           // the free spins' win shows at their end
        Assert.True(rig.Host.RunUntil(() => manager.multiplierGameObject!.ActiveSelf, 15));
        Assert.Equal("3", manager.multiplierImg!.Sprite!.Name);
        Assert.Equal("2", bonus.spinLeftText!.Value);
        // A winning free spin shows its lines once and the free spins go on without a press: no endless cycle.
        var acks = rig.Acks;
        Assert.True(rig.Host.RunUntil(() => bonus.winPanel!.ActiveSelf, 6));
        Assert.False(manager.skipWinInFreeSpin!.ActiveSelf);
        Assert.Equal(acks + 1, rig.Acks);
        Assert.Equal("You Won $6", bonus.winAmount!.Value);
        rig.Host.Step(3.1f);
        Assert.False(bonus.winPanel!.ActiveSelf);
        Assert.Equal("1005.00", rig.Balance);
        Assert.True(bonus.cardPickers.All(c => c.Interactable));
        Assert.True(bonus.jackpotPanel!.ActiveSelf);
        Assert.False(bonus.InBonus);
    }

    /// <summary>
    /// The series pays 1.20 + 2.05 = 3.25. It ends either on the second win or on a third, losing
    /// spin that carries the same cumulative total; in both cases skipping must not leave a
    /// half-counted amount or a single spin's win on show.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Wins_skipped_at_once_still_leave_the_series_total_in_the_win_field_and_on_the_end_panel(bool lastSpinLoses)
    {
        using var rig = Open();
        var manager = rig.Get<TramolexManager>();
        var bonus = rig.Get<TramolexBonusGame>();
        PickPanel(rig)[0].AnimateCardPicker();
        // Hides the rig's Line within this test, because free spin lines carry usedWild and
        // multiplier where base game lines carry a symbol.
        static Dictionary<string, object?> Line(float amount) =>
            Map(("payline", 0), ("length", 3), ("amount", amount), ("usedWild", false), ("multiplier", 1));
        rig.Socket.Reply("free-spin", Pack(Map(("data", Map(("success", true), ("spinDetails",
            Map(("spinResponses", new object[] { BonusSpin(1.2f, 1.2f, Line(1.2f)), BonusSpin(2.05f, 3.25f, Line(2.05f)), BonusSpin(0, 3.25f) }
                .Take(lastSpinLoses ? 3 : 2).ToArray()), ("totalWin", 3.25f))))))));
        // Each win is skipped as soon as the skip is usable: the next free spin, or the end panel, comes while its
        // count-up still runs.
        for (var spin = 0; spin < 2; spin++)
        {
            Assert.True(rig.Host.RunUntil(() => bonus.freeSpinIndex == spin && manager.skipWinInFreeSpin!.GetComponent<Engine.UI.Button>()!.Interactable, 15));
            manager.SkipWinInBonus();
        }
        Assert.True(rig.Host.RunUntil(() => bonus.winPanel!.ActiveSelf, 10));
        Assert.Equal("You Won $3.25", bonus.winAmount!.Value);
        // Gives a count-up that was still running time to end, so the field is read at its final
        // value.
        rig.Host.Step(2.5f);
        Assert.Equal("3.25", rig.WinText);
    }

    /// <summary>
    /// Both spins lose, so a test using this reply can follow the order and number of spins without
    /// any balance change.
    /// </summary>
    static byte[] TwoFreeSpins() => Pack(Map(("data", Map(("success", true), ("spinDetails",
        Map(("spinResponses", new object[] { BonusSpin(0, 0), BonusSpin(0, 0) }), ("totalWin", 0f)))))));

    /// <summary>
    /// Wins the pick and steps 3.1 s, past the display of the scatters, so the panel is up when the
    /// cards are returned. They are sorted by cardIndex because the search's own order is not
    /// relied on.
    /// </summary>
    static List<TramolexFreeGameCardPickTween> PickPanel(TitleRig rig)
    {
        rig.SpinAndStop(OrbReply(Board("Scatter"), [], scatters: [(0, 0), (1, 1), (2, 2)], freeSpins: true), 999, 999);
        rig.Host.Step(3.1f);
        return [.. Engine.Component.FindAll<TramolexFreeGameCardPickTween>().OrderBy(c => c.cardIndex)];
    }

    /// <summary>
    /// Covers a pick whose answer comes after the time-out and one whose answer does not come until
    /// it is asked for again. Either way two free spins must play, making a SpinCount of 1 + 2.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_pick_left_unanswered_shows_the_cards_again_and_its_spins_play_once(bool answeredLate)
    {
        using var rig = Open();
        var bonus = rig.Get<TramolexBonusGame>();
        var cards = PickPanel(rig);
        cards[1].AnimateCardPicker();
        // No answer: at the time-out the cards are back on the pick panel, pickable, with the error.
        Assert.True(rig.Host.RunUntil(() => bonus.CardsPickable, 20));
        Assert.True(bonus.freePickPanel!.ActiveSelf);
        Assert.True(bonus.cardPickers.All(c => c.Interactable));
        Assert.True(rig.Get<SlotUIManagerTesting>().slotSpinError!.ActiveSelf);

        if (answeredLate) rig.Socket.Reply("free-spin", TwoFreeSpins());
        rig.Host.StepFrames(2);
        Assert.True(bonus.freePickPanel.ActiveSelf);
        // A different card is pressed than the first time. The first pick still stands: with a
        // late answer in hand nothing is sent, and without one the first request is repeated
        // unchanged.
        cards[0].AnimateCardPicker();
        var sent = rig.Socket.SentOf("free-spin").Select(e => e.Args.GetJson(0)!.Value.GetRawText()).ToList();
        if (answeredLate) Assert.Single(sent);          // the late answer is the pick's: nothing is asked again
        else
        {
            // The first pick is asked for again, request id and all; both sends answered, one is played.
            Assert.Equal([sent[0], sent[0]], sent);
            Assert.Contains("\"requestId\":\"", sent[0]);
            rig.Socket.Reply("free-spin", TwoFreeSpins());
            rig.Socket.Reply("free-spin", TwoFreeSpins());
        }
        Assert.True(rig.Host.RunUntil(() => bonus.totalFreeSpins!.Value == "2" && !bonus.freePickPanel.ActiveSelf, 10));
        Assert.True(rig.Host.RunUntil(() => !bonus.InBonus && bonus.cardPickers.All(c => c.Interactable), 40));
        Assert.Equal(1 + 2, rig.Spin.SpinCount);
        Assert.Equal(answeredLate ? 1 : 2, rig.Socket.SentOf("free-spin").Count());
    }

    /// <summary>
    /// The balance push arrives but the spin's reply does not. One time-out later the spin has been
    /// sent a second time, and the answer to that must lead to the card pick without showing the
    /// error.
    /// </summary>
    [Fact]
    public void A_spin_whose_reply_is_lost_while_the_socket_stays_up_still_offers_the_card_pick_it_won_and_pays_it_once()
    {
        using var rig = Open();
        var bonus = rig.Get<TramolexBonusGame>();
        rig.PressSpin();
        // The server settled the spin and pushed its balance; its reply never came.
        rig.Socket.Push("user-balance", new { oldBalance = 999.0, newBalance = 999.0 });
        rig.Host.Step(SlotWebSocketConnection.SpinTimeoutSeconds + 0.1f);
        Assert.Equal(2, rig.SpinsSent);
        rig.Socket.Reply("spin", OrbReply(Board("Scatter"), [], scatters: [(0, 0), (1, 1), (2, 2)], freeSpins: true));
        Assert.True(rig.Host.RunUntil(() => bonus.freePickPanel!.ActiveSelf && bonus.CardsPickable, 15));
        Assert.False(rig.Get<SlotUIManagerTesting>().slotSpinError!.ActiveSelf);

        Engine.Component.FindAll<TramolexFreeGameCardPickTween>().OrderBy(c => c.cardIndex).First().AnimateCardPicker();
        var wild = Map(("payline", 0), ("length", 5), ("amount", 6f), ("usedWild", true), ("multiplier", 3));
        rig.Socket.Push("user-balance", new { oldBalance = 999.0, newBalance = 1005.0 });
        rig.Socket.Reply("free-spin", Pack(Map(("data", Map(("success", true), ("spinDetails",
            Map(("spinResponses", new object[] { BonusSpin(0, 0), BonusSpin(6, 6, wild) }), ("totalWin", 6f))))))));
        Assert.True(rig.Host.RunUntil(() => bonus.totalFreeSpins!.Value == "2" && !bonus.freePickPanel!.ActiveSelf, 10));
        rig.Socket.Push("user-balance", new { oldBalance = 1005.0, newBalance = 1005.0 });
        Assert.True(rig.Host.RunUntil(() => !bonus.InBonus && bonus.cardPickers.All(c => c.Interactable), 40));
        Assert.Equal("1005.00", rig.Balance);
        Assert.Equal(1 + 2, rig.Spin.SpinCount);
        Assert.Single(rig.Socket.SentOf("free-spin"));
        // The two sends are the first and its repeat; the free spins, which the server has already
        // returned, add no further spin request.
        Assert.Equal(2, rig.SpinsSent);
    }

    [Fact]
    public void A_spin_given_up_unanswered_is_asked_for_again_by_the_next_spin_of_its_bet_after_reopening_and_its_card_pick_plays()
    {
        using var rig = Open();
        rig.PressSpin();
        rig.Socket.Push("user-balance", new { oldBalance = 999.0, newBalance = 999.0 });
        // The wait covers two time-outs and a margin: the first send and its repeat both go
        // unanswered before the spin is given up and the button is freed.
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer && rig.Spin.SpinCount == 1, 2 * SlotWebSocketConnection.SpinTimeoutSeconds + 5));
        // Single throws unless the sends were identical, request id included, so this also proves
        // that the repeat was the same request.
        var lost = rig.Socket.SentOf("spin").Select(e => e.Args.GetJson(0)!.Value.GetRawText()).Distinct().Single();

        rig.Reopen(balance: 999);
        // The bonus component is fetched only after reopening, as the scene was unloaded and
        // loaded again; one found earlier would belong to the old scene.
        var bonus = rig.Get<TramolexBonusGame>();
        rig.Host.Step(2);
        Assert.Empty(rig.Socket.SentOf("spin"));                       // nothing goes before the player spins
        rig.PressSpin();
        Assert.Equal(lost, rig.Socket.LastSent("spin")!.Args.GetJson(0)!.Value.GetRawText());
        rig.Socket.Reply("spin", OrbReply(Board("Scatter"), [], scatters: [(0, 0), (1, 1), (2, 2)], freeSpins: true));
        Assert.True(rig.Host.RunUntil(() => bonus.freePickPanel!.ActiveSelf && bonus.CardsPickable, 15));
        Engine.Component.FindAll<TramolexFreeGameCardPickTween>().OrderBy(c => c.cardIndex).First().AnimateCardPicker();
        rig.Socket.Push("user-balance", new { oldBalance = 999.0, newBalance = 999.0 });
        rig.Socket.Reply("free-spin", TwoFreeSpins());
        Assert.True(rig.Host.RunUntil(() => !bonus.InBonus && bonus.cardPickers.All(c => c.Interactable) && rig.Spin.spinTimer, 60));
        Assert.Equal("999.00", rig.Balance);
        Assert.Single(rig.Socket.SentOf("free-spin"));

        // Answered: the next spin is a spin of its own.
        rig.PressSpin();
        // The bet is unchanged, so what sets this request apart from the lost one is its request
        // id.
        Assert.NotEqual(lost, rig.Socket.LastSent("spin")!.Args.GetJson(0)!.Value.GetRawText());
    }

    /// <summary>
    /// A refusal has success false and no spin details. The title must close the pick panel, leave
    /// the bonus, allow spinning and make the cards pickable again for the next trigger.
    /// </summary>
    [Fact]
    public void A_refused_card_pick_brings_the_base_game_back()
    {
        using var rig = Open();
        var bonus = rig.Get<TramolexBonusGame>();
        rig.SpinAndStop(OrbReply(Board("Scatter"), [], scatters: [(0, 0), (1, 1), (2, 2)], freeSpins: true), 999, 999);
        rig.Host.Step(3.1f);
        Engine.Component.FindAll<TramolexFreeGameCardPickTween>().First().AnimateCardPicker();
        rig.Socket.Reply("free-spin", Pack(Map(("data", Map(("success", false))))));
        rig.Host.StepFrames(3);
        Assert.False(bonus.freePickPanel!.ActiveSelf);
        Assert.False(bonus.InBonus);
        Assert.True(rig.Spin.spinTimer);
        Assert.True(bonus.cardPickers.All(c => c.Interactable));
    }

    /// <summary>
    /// Each spin stakes 1 and loses. The limit of 5 is exceeded only by the sixth stake, so a run
    /// is six spins long, and a second run must reach six again instead of stopping on the first
    /// run's sum.
    /// </summary>
    [Fact]
    public void The_auto_spin_panel_wraps_its_choices_and_a_run_stops_on_its_stake_limit_counted_afresh_each_run()
    {
        using var rig = Open();
        var panel = rig.Get<TramolexUIManager>();
        var spin = rig.Get<TramolexSpin>();
        panel.AutoSpinPanelOpen();
        Assert.Equal(("5", "$5.00", "Never"), (panel.numberOfSpinsTxt!.Value, panel.stopWhenTxt!.Value, panel.stopOnTxt!.Value));
        Assert.False(panel.spinBtn!.Interactable);
        // Going back from "Never" wraps to the last choice, 20, and going forward again returns to
        // "Never".
        panel.StopOnSubtract();
        Assert.Equal(("$20.00", 20m), (panel.stopOnTxt.Value, panel.GetStopOn()));
        panel.StopOnAdd();
        panel.AutoSpinNumberAdd();                                      // 25 spins, stakes above 5 end the run, no win limit

        for (var run = 0; run < 2; run++)
        {
            var before = rig.SpinsSent;
            var shown = new List<string>();
            if (run == 1)
            {
                panel.AutoSpinPanelOpen();
                // Reopening the panel puts the number of spins back to its first choice, so 25 has
                // to be chosen again.
                panel.AutoSpinNumberAdd();
            }
            spin.AutoSpin();
            Assert.False(panel.autoSpinPanel!.ActiveSelf);
            for (var i = 0; i < 10 && spin.autoSpinStatus; i++)
            {
                // Waits for spin number i + 1 of this run, or for the run to end. The loop's bound
                // of ten keeps a run that ignores its limit from going on, and the count of six
                // below then fails.
                if (!rig.Host.RunUntil(() => rig.SpinsSent > before + i || !spin.autoSpinStatus, 5)) break;
                if (!spin.autoSpinStatus) break;
                rig.Host.StepFrames(1);
                shown.Add(spin.autoSpinLeftTxt!.Value);
                rig.Answer(OrbReply(Board(), []), 999, 999);
                rig.Host.RunUntil(() => rig.Spin.spinTimer || !spin.autoSpinStatus, 8);
            }
            rig.Host.StepFrames(3);
            Assert.Equal(6, rig.SpinsSent - before);
            Assert.Equal(["25", "24", "23", "22", "21", "20"], shown);
            Assert.Equal("0", spin.autoSpinLeftTxt!.Value);
            Assert.False(spin.autoSpinStatus);
            Assert.True(panel.spinBtn.Interactable);
        }
    }

    [Fact]
    public void A_win_above_the_limit_ends_the_run_and_a_free_spin_trigger_ends_it_too()
    {
        using var rig = Open();
        var panel = rig.Get<TramolexUIManager>();
        var spin = rig.Get<TramolexSpin>();
        panel.AutoSpinPanelOpen();
        panel.AutoSpinNumberAdd();
        // Steps back from the first choice, $5, and wraps to the highest, so the stake limit
        // cannot be what ends this run.
        panel.StopWhenSubtract();                                       // stakes up to 100
        panel.StopOnAdd();
        panel.StopOnAdd();                                              // a win above 10 ends it
        spin.AutoSpin();
        Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == 1, 5));
        rig.Answer(OrbReply(Board(), [], lines: 12, total: 12, winLines: [Line(0, 3, 12)]), 999, 1011);
        Assert.True(rig.Host.RunUntil(() => !spin.autoSpinStatus, 15));
        Assert.Equal(1, rig.SpinsSent);

        // The second run keeps the default number of spins and is ended by the scatters after one.
        // SpinsSent counts both runs, hence 2, and the card pick must still open afterwards.
        panel.AutoSpinPanelOpen();
        spin.AutoSpin();
        Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == 2, 5));
        rig.Answer(OrbReply(Board("Scatter"), [], scatters: [(0, 0), (1, 1), (2, 2)], freeSpins: true), 1010, 1010);
        Assert.True(rig.Host.RunUntil(() => !spin.autoSpinStatus, 15));
        Assert.Equal(2, rig.SpinsSent);
        Assert.True(rig.Host.RunUntil(() => rig.Get<TramolexBonusGame>().freePickPanel!.ActiveSelf, 6));
    }

    [Fact]
    public void The_jackpot_labels_are_read_once_from_the_session_jackpot_record()
    {
        // The jackpot connection has to be in the session before the title opens, and the loading
        // screen is not waited out because the labels are read within the first seconds.
        using var rig = Open(session: s => s.Add<JackpotWebSocketConnection>().StartConnection("token"), pastLoading: false);
        var panel = rig.Get<TramolexUIManager>();
        var jackpot = rig.Sockets.Find(JackpotWebSocketConnection.Namespace)!;
        jackpot.Push("init", new { Leaderboard = new { Result = Array.Empty<object>() }, Accumulated = new { grand = 5000.5f, major = 800f, minor = 90f, mini = 9f } });
        rig.Host.Step(1.1f);
        string[] Labels() => [panel.megaText!.Value, panel.majorText!.Value, panel.minorText!.Value, panel.miniText!.Value];
        Assert.Equal(["5000.50", "800.00", "90.00", "9.00"], Labels());
        // The later push carries a new grand amount of 6000, and the label must keep the 5000.50
        // it read first.
        jackpot.Push("accumulated", new { gameType = "slots", grand = 6000f, major = 801f, minor = 91f, mini = 10f });
        rig.Host.StepFrames(2);
        Assert.Equal("5000.50", panel.megaText!.Value);
    }
}
