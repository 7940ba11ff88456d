/*
 * Drives the Ysmerra slot title through its UI, spin, game and bonus managers while a rig plays
 * the server. The spin tests share one path: open the title, press spin, answer with a hand-built
 * reply, then run the host until the screen reaches the expected state. The order of those waits
 * is itself checked, because the total win, the line amount, the scatters and the balance appear
 * one after another. The door test works differently: it opens the scene with the title's built
 * content bundle and checks the pictures there.
 */
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Ysmerra;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class YsmerraTests
{
    static readonly string[] Symbols = [.. YsmerraValues.Values.Symbols];
    static readonly int[][] Paylines = [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2], [0, 1, 2, 1, 0], [2, 1, 0, 1, 2], [0, 0, 1, 2, 2], [2, 2, 1, 0, 0],
        [1, 0, 0, 0, 1], [1, 2, 2, 2, 1], [1, 0, 1, 2, 1], [1, 2, 1, 0, 1], [0, 1, 1, 1, 0], [2, 1, 1, 1, 2], [0, 1, 0, 1, 0], [2, 1, 2, 1, 2],
        [1, 1, 0, 1, 1], [1, 1, 2, 1, 1], [0, 0, 2, 0, 0], [2, 2, 0, 2, 2], [0, 2, 2, 2, 0]];
    /// <summary>
    /// The init data picks index 1 as the default, so the tests start at 0.1 a line, which makes
    /// 2.00 on all 20 lines.
    /// </summary>
    static readonly float[] Bets = [0.05f, 0.1f, 0.5f];
    static readonly int[] AllSteps = [1, 5, 9, 15, 20];

    /// <summary>
    /// Indexed by row, then reel. Only the top left symbol varies, and each call builds new arrays,
    /// so a test can overwrite cells without changing another test's board.
    /// </summary>
    static string[][] Board(string first = "A") => [[first, "K", "Q", "J", "10"], ["Eye", "Ankh", "Scarab", "K", "Q"], ["J", "10", "A", "Q", "K"]];

    /// <summary>
    /// The line counts passed here are those the server offers in its init data; leaving them out
    /// offers all five.
    /// </summary>
    static TitleRig Open(int[]? lines = null) => new(YsmerraValues.Slug, Symbols, Paylines, Board(), Bets,
        initExtra: ("betAmounts", Map(("amounts", Bets), ("lines", lines ?? AllSteps), ("defaultIndex", 1))));

    [Fact]
    public void The_lines_step_through_the_five_counts_lock_at_the_ends_and_preview_the_chosen_lines()
    {
        using var rig = Open();
        var panel = rig.Get<YsmerraUIManager>();
        var manager = rig.Get<YsmerraGameManager>();
        Assert.Equal(("20", "2.00"), (panel.numberOfLinesDisplay!.Value, panel.totalBetAmountText!.Value));
        var down = new List<int>();
        // Four presses are exactly enough to go from 20 down to 1, so the button must be locked
        // right after the last one.
        for (var i = 0; i < 4; i++) { panel.RemoveLine(); down.Add(panel.numberOfLines); }
        Assert.Equal([15, 9, 5, 1], down);
        Assert.False(panel.lineDecrement!.Interactable);
        var up = new List<int>();
        for (var i = 0; i < 4; i++) { panel.AddLine(); up.Add(panel.numberOfLines); }
        Assert.Equal([5, 9, 15, 20], up);
        Assert.False(panel.lineIncrement!.Interactable);
        Assert.True(panel.lineDecrement.Interactable);

        panel.RemoveLine();
        panel.RemoveLine();                                                 // 9 lines
        Assert.Equal(("9", "0.90", 9), (panel.numberOfLinesDisplay.Value, panel.totalBetAmountText.Value, manager.numberOfLines));
        // Line ids start at 0, so nine lines means ids 0 to 8. The other borders stay visible at
        // half opacity instead of being hidden.
        Assert.All(Enumerable.Range(0, 20), id => Assert.Equal(id < 9, manager.winLines[id].ActiveSelf));
        Assert.All(Enumerable.Range(0, 20), id => Assert.Equal(id < 9 ? 1f : 0.5f, panel.winBorderObject[id].Color.A));

        rig.PressSpin();                                                    // the spin carries the bet and the lines
        var sent = Assert.Single(rig.Socket.SentOf("spin")).Args.GetJson(0)!.Value;
        Assert.Equal((0.1f, 9), (sent.GetProperty("betAmount").GetSingle(), sent.GetProperty("selectedLines").GetInt32()));
        // Pressing spin must take the preview down, or the chosen lines would still be lit as if
        // they had won.
        Assert.All(manager.winLines, l => Assert.False(l.ActiveSelf));
    }

    [Fact]
    public void A_line_count_the_server_does_not_offer_is_not_spun_and_the_player_is_told()
    {
        // Only 5 and 20 are offered, yet the panel still steps through 15 and 9. The refusal
        // therefore has to come when a spin is asked for, by hand or automatically.
        using var rig = Open(lines: [5, 20]);
        var panel = rig.Get<YsmerraUIManager>();
        var spin = rig.Get<YsmerraSpin>();
        panel.RemoveLine();
        panel.RemoveLine();                                                 // 9: not offered
        rig.PressSpin();
        spin.AutoSpinX(10);
        Assert.Equal(0, rig.SpinsSent);
        Assert.True(spin.notOfferedNotice!.SceneObject.ActiveSelf);
        Assert.Equal(YsmerraSpin.LinesNotOffered, spin.notOfferedNotice.Value);
        Assert.False(spin.autoSpinStatus);
        panel.AddLine();
        panel.AddLine();                                                    // 20
        rig.PressSpin();
        Assert.Equal(1, rig.SpinsSent);
    }

    [Fact]
    public void Two_scatters_show_the_whole_win_and_after_the_lines_light_with_twice_the_total_bet()
    {
        // The reply's total of 5.50 is the line's 1.50 plus 4.00 for the scatters, twice the total
        // bet of 2. The balance goes from 998 after the bet to 998 + 5.5 = 1003.50.
        using var rig = Open();
        var manager = rig.Get<YsmerraGameManager>();
        var board = Board("Pyramid");
        board[1][2] = "Pyramid";
        rig.SpinAndStop(Reply(board, lines: 1.5f, total: 5.5f, winLines: [Line(2, 3, 1.5f, "J")], scatters: [(0, 0), (1, 2)], extra: ("totalBet", 2f)),
            998, 1003.5);
        Assert.True(rig.Host.RunUntil(() => rig.WinText == "5.50", 5));
        var last = (YsmerraDisplayItem)manager.Cell(2, 2)!;               // the line's last cell shows its amount
        Assert.True(rig.Host.RunUntil(() => last.lineTextAmount!.SceneObject.ActiveSelf, 3));
        Assert.Equal("1.50", last.lineTextAmount!.Value);
        // The reply gives the scatter positions but no amount for them, so the 4.00 has to be
        // worked out from the total bet.
        var scatter = (YsmerraDisplayItem)manager.Cell(1, 2)!;
        Assert.True(rig.Host.RunUntil(() => scatter.lineTextAmount!.SceneObject.ActiveSelf, 4));
        Assert.Equal("4.00", scatter.lineTextAmount!.Value);
        Assert.True(((YsmerraDisplayItem)manager.Cell(0, 0)!).winBorder!.SceneObject.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => rig.Balance == "1003.50", 3));
    }

    [Fact]
    public void A_reply_the_server_refused_takes_the_waiting_animation_down()
    {
        using var rig = Open();
        var spin = rig.Get<YsmerraSpin>();
        rig.PressSpin();
        Assert.True(spin.stopAnimation!.ActiveSelf);
        // A refusal carries no board, so the reels have nothing to stop on. The waiting animation
        // and the stop button must still go, and spinTimer must come back or the player could not
        // spin again.
        rig.Answer(Pack(Map(("data", Map(("success", false))))));
        rig.Host.StepFrames(3);
        Assert.False(spin.stopAnimation.ActiveSelf);
        Assert.False(spin.stopButton!.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 8));
    }

    [Fact]
    public void Free_spins_are_offered_after_the_scatters_count_out_of_their_own_number_and_end_acknowledged_with_the_total()
    {
        using var rig = Open();
        var manager = rig.Get<YsmerraGameManager>();
        var bonus = rig.Get<YsmerraBonusGameManager>();
        var board = Board("Pyramid");
        board[1][2] = "Pyramid";
        board[2][4] = "Pyramid";
        rig.SpinAndStop(Reply(board, lines: 0, total: 3, scatters: [(0, 0), (1, 2), (2, 4)],
            freeSpins: [FreeSpin(Board("K"), Win(0, 0, 0)), FreeSpin(Board("A"), Win(3, 3, 3), Line(1, 3, 3, "A"))]), 998, 1001);
        Assert.True(bonus.bonusTriggered);
        Assert.Equal("0.00", rig.WinText);                                  // nothing counted before the free game
        Assert.True(rig.Host.RunUntil(() => manager.Cell(1, 2)!.canvas!.OverrideSorting, 2));   // the scatters light
        Assert.True(rig.Host.RunUntil(() => bonus.StartOffered, 4));
        rig.PressSpin();                                                    // no paid spin while the offer stands
        Assert.Equal(1, rig.SpinsSent);

        bonus.BonusStart();
        // The counter shows spins started out of those won, so it reads 0 until the first free
        // spin begins.
        Assert.Equal("0 / 2", bonus.spinLeftText!.Value);
        Assert.True(rig.Host.RunUntil(() => bonus.isBonusActive, 4));
        Assert.True(rig.Host.RunUntil(() => bonus.spinLeftText.Value == "1 / 2", 2));
        Assert.True(rig.Host.RunUntil(() => bonus.spinLeftText.Value == "2 / 2", 10));
        Assert.True(rig.Host.RunUntil(() => !bonus.isBonusActive, 15));
        Assert.Equal(1, rig.SpinsSent);
        Assert.Equal(1, rig.Acks);
        // The free game outlasts its last spin: isBonusActive drops first, FreeGameRunning later,
        // and paid spins stay locked until the total of 3.00 is on screen.
        Assert.True(rig.Host.RunUntil(() => !bonus.FreeGameRunning, 6));
        Assert.False(rig.Spin.spinTimer);
        Assert.True(rig.Host.RunUntil(() => rig.WinText == "3.00" && rig.Spin.spinTimer, 5));
        Assert.True(rig.Host.RunUntil(() => rig.Balance == "1001.00", 1));
        Assert.Equal(1, rig.Acks);
    }

    [Fact]
    public void A_free_spin_turns_each_reel_forwards_or_backwards_as_drawn_and_a_paid_spin_only_forwards()
    {
        using var rig = Open();
        var bonus = rig.Get<YsmerraBonusGameManager>();
        var reels = Engine.Component.FindAll<YsmerraReel>().Select(r => r.animator!).ToList();
        var board = Board("Pyramid");
        board[1][2] = "Pyramid";
        board[2][4] = "Pyramid";
        // The paid spin is checked before its reply arrives, while the reels are still turning.
        rig.PressSpin();
        rig.Host.StepFrames(2);
        Assert.All(reels, a => Assert.Equal("Spin", a.CurrentStateName));
        rig.Answer(Reply(board, lines: 0, total: 3, scatters: [(0, 0), (1, 2), (2, 4)],
            freeSpins: [FreeSpin(Board("K"), Win(0, 0, 0)), FreeSpin(Board("A"), Win(0, 0, 0))]), 998, 998);
        Assert.True(rig.Host.RunUntil(() => bonus.StartOffered, 12));

        bonus.BonusStart();
        // Waits for a moment when all reels turn within the active free game, because the states
        // are read once, straight afterwards.
        Assert.True(rig.Host.RunUntil(() => reels.All(a => a.CurrentStateName is "Spin" or TitleAnimations.SpinReverse) && bonus.isBonusActive, 6));
        var turns = reels.Select(a => a.CurrentStateName).ToList();
        Assert.Contains(TitleAnimations.SpinReverse, turns);
        Assert.Contains("Spin", turns);
    }

    [Fact]
    public void The_menu_pages_the_pay_tables_and_the_game_rules_each_around_its_own_pages()
    {
        using var rig = Open();
        var panel = rig.Get<YsmerraUIManager>();
        static void Press(string name) => Engine.SceneObject.Find(name)!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        Press("Menu Open");
        Assert.Null(Engine.SceneObject.Find("Info"));
        Press("Pay Table");
        Assert.Equal("PayTable0", panel.payTableDisplayImage!.Sprite!.Name);
        // From page 0, Previous wraps to page 2. Two presses of Next then wrap to 0 and go on to
        // 1.
        Press("Previous Page");
        Assert.Equal("PayTable2", panel.payTableDisplayImage.Sprite!.Name);
        Press("Next Page");
        Press("Next Page");
        Assert.Equal("PayTable1", panel.payTableDisplayImage.Sprite!.Name);
        Press("Close Pay Table");

        Press("Menu Open");
        Press("Game Rules");
        Press("Next Page");
        Assert.Equal(("GameRule1", 1), (panel.gameRuleDisplayImage!.Sprite!.Name, panel.gameRuleIndex));
        // The pay table keeps its page 1. If Next turned both sets of pages, it would be at 2
        // here.
        Assert.Equal(1, panel.payTableIndex);
    }

    [Fact]
    public void The_free_game_doors_draw_the_bundles_door_picture_and_take_no_presses()
    {
        using var content = JackpotTierPictureTests.BuiltBundle(YsmerraValues.Slug);
        // Declared after the content, so it is disposed before the bundle it uses.
        using var world = JackpotTierPictureTests.OpenWithContent(content, YsmerraValues.Slug);
        var bonus = Engine.Component.Find<YsmerraBonusGameManager>()!;
        foreach (var door in new[] { bonus.leftFrameAnimator!, bonus.rightFrameAnimator! })
        {
            var image = door.SceneObject.GetComponent<Engine.UI.Image>()!;
            Assert.Equal(YsmerraScene.DoorPicture, image.Sprite?.Name);
            Assert.False(image.Sprite!.IsPlaceholder, door.SceneObject.Name);
            // A door that took presses would block whatever lies beneath it.
            Assert.False(image.RaycastTarget);
        }
    }
}
