/*
 * Drives the Plinko table through its scene, manager, screen and socket, with the test itself
 * answering for the server. Each test builds its own rig and calls Init before touching the game,
 * so no state passes between tests. A typical drop goes in this order: request a bet, step a frame
 * so that it is sent, make a path with Walk, answer with Land, then run frames until the ball is
 * gone or the screen unlocks. The checks then compare what the screen shows with what the reply
 * said.
 */
using Casino.TableGames.Plinko;
using Engine;
using Engine.UI;
using Xunit;

namespace Casino.Tests.TableGames;

public class PlinkoTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(8)]
    public void Each_board_shows_its_buckets_in_their_colours_and_sizes_its_ball(int board)
    {
        using var rig = new PlinkoRig();
        rig.Init();
        rig.Ui.PegBoardToActivate(board);
        // A board has board + 8 rows and one more bucket than rows: 9 buckets on board 0, 13 on
        // board 4, 17 on board 8.
        var n = board + 9;
        Assert.Equal(n, rig.Ui.bucketObjects.Count(b => b.ActiveSelf));
        Assert.All(Enumerable.Range(0, rig.Ui.pegBoards.Count), i => Assert.Equal(i == board, rig.Ui.pegBoards[i].ActiveSelf));
        var ui = rig.Ui;
        // Colours mirror from both edges inward: one red, one orange, two yellow, the rest green.
        // The order of the conditions matters, since the first match wins. With n = 9, indexes 0
        // and 8 are red, 1 and 7 orange, 2, 3, 5 and 6 yellow, and 4 is green.
        var expected = Enumerable.Range(0, n).Select(i =>
            i is 0 || i == n - 1 ? ui.bucketRed : i is 1 || i == n - 2 ? ui.bucketOrange : i is 2 or 3 || i == n - 3 || i == n - 4 ? ui.bucketYellow : ui.bucketGreen);
        Assert.Equal(expected, ui.bucketImages.Take(n).Select(b => b.Sprite));
        // The smallest board is also written out by hand, so a mistake in the formula above cannot
        // confirm itself.
        if (board == 0) Assert.Equal([ui.bucketRed, ui.bucketOrange, ui.bucketYellow, ui.bucketYellow, ui.bucketGreen, ui.bucketYellow, ui.bucketYellow, ui.bucketOrange, ui.bucketRed], ui.bucketImages.Take(9).Select(b => b.Sprite));
        Assert.Equal(PlinkoBoards.Look(board), (ui.GetBallSize(), ui.bucketHorizontalLayoutGroup!.Padding.Left));
        Assert.All(rig.Manager.ballManagers, b => Assert.Equal(PlinkoBoards.Look(board).BallSize, b.SceneObject.RectTransform.Size.X));
        Assert.False(ui.rowSelectors[board].Interactable);
        Assert.Equal(PlinkoBoards.PegCount(board + 8), rig.Manager.plinkoBoard[board].pegs.Count);
    }

    [Fact]
    public void The_win_display_covers_no_peg_of_any_board_and_no_control()
    {
        using var rig = new PlinkoRig();
        rig.Init();
        var win = rig.Ui.winObject!;
        // Shown by hand, without a drop, so that its rectangle can be measured against board after
        // board.
        win.SetActive(true);
        for (var board = 0; board < rig.Ui.pegBoards.Count; board++)
        {
            rig.Ui.PegBoardToActivate(board);
            rig.Host.StepFrame();
            ScreenRects.CoversNone(win, rig.Manager.plinkoBoard[board].pegs.Select(p => p.SceneObject));
            ScreenRects.CoversNone(win, ScreenRects.Buttons(rig.Ui.SceneObject));
        }
    }

    [Fact]
    public void Notices_show_clear_of_every_control_and_the_active_tabs_highlight_lies_under_nothing_but_its_label()
    {
        using var rig = new PlinkoRig();
        rig.Init();
        SceneObject[] notices = [rig.Ui.infoPopUp!, rig.Ui.errorPopUp!, rig.Ui.insufficientBalance!, rig.Ui.noInternetConnectionPopUp!, rig.Scene.Connection.reconnectingObject!];
        foreach (var n in notices) n.SetActive(true);
        rig.Host.StepFrame();
        var controls = ScreenRects.Buttons(rig.Ui.SceneObject);
        // CoversNone passes on an empty list, so this proves that the search really found controls
        // to compare with.
        Assert.Contains(controls, c => c.Name == "Bet Up");
        foreach (var n in notices)
        {
            // All notices share the first one's rectangle, and the alpha check below makes sure
            // that nothing behind them shows through.
            Assert.Equal(ScreenRects.Of(notices[0]), ScreenRects.Of(n));
            Assert.Equal(1f, n.GetComponent<Image>()!.Color.A);
            ScreenRects.CoversNone(n, controls);
            // Hidden again so that the notice does not count among the images over the tab
            // highlight in the second half of the test.
            n.SetActive(false);
        }

        // The game opens on the manual tab, so starting with the automatic one makes both passes a
        // real switch.
        foreach (var auto in new[] { true, false })
        {
            if (auto) rig.Ui.AutoMode();
            else rig.Ui.ManualMode();
            // The highlight slides to the open tab, so it gets time to arrive before its rectangle
            // is read.
            rig.Host.Step(1);
            // What the canvas draws after the highlight, over it, shows it through.
            var highlight = rig.Ui.betModeBg!.SceneObject;
            var at = ScreenRects.Of(highlight);
            var drawn = rig.Ui.SceneObject.GetComponentsInChildren<Image>().ToList();
            // List order is taken as drawing order, so what follows the highlight is painted over
            // it. Fully transparent images are left out, and the tab's label is a Text, not an
            // Image, so it never enters this list.
            var over = drawn.Skip(drawn.IndexOf(highlight.Get<Image>()) + 1)
                .Where(i => i.Color.A > 0 && at.Overlaps(ScreenRects.Of(i.SceneObject))).Select(i => i.SceneObject.Name);
            Assert.Empty(over);
        }
    }

    [Fact]
    public void A_path_walks_every_board_peg_by_peg_and_lands_in_the_bucket_under_its_last_peg()
    {
        using var rig = new PlinkoRig(coins: 1000);
        rig.Init();
        // A fixed seed makes the same paths come up on every run, so a failure can be repeated.
        var random = new Random(5);
        for (var board = 0; board < PlinkoBoards.TotalBoardCount; board++)
        {
            rig.Ui.PegBoardToActivate(board);
            rig.Host.StepFrames(2);
            var rows = board + 8;
            var (path, end) = PlinkoRig.Walk(rows, _ => random.Next(2) == 1);
            rig.Manager.PlaceBetRequest();
            rig.Host.StepFrame();
            // The request carries the number of rows, not the board index: board 0 sends 8.
            Assert.Equal(rows, rig.Socket.LastSent("place:bet")!.Args.Get<PlinkoPlaceBetRequest>(0).Value!.row);
            // After the path and the bucket come the win, the multiplier and the balance that the
            // reply reports.
            rig.Land(path, end, 0.5f, 0.5f, 999);

            var points = rig.Manager.paths;
            // One point for each row's peg and a last one for the bucket.
            Assert.Equal(rows + 1, points.Count);
            var pegs = rig.Manager.plinkoBoard[board].pegs;
            for (var k = 0; k < rows; k++)
            {
                // PegAt turns the flat peg index into a row and a column. The k-th entry of the
                // path must lie in row k, so no row is skipped or visited twice.
                var (row, column) = PlinkoBoards.PegAt(rows, path[k])!.Value;
                Assert.Equal(k, row);
                Assert.Equal(pegs[path[k]].Position.X, points[k].X, 0.01f);
                Assert.True(points[k].Y > pegs[path[k]].Position.Y, "the ball rests on top of its peg");
                // From one row to the next the column stays or grows by one, which are the two
                // pegs a ball can reach. The first row has no earlier peg to compare with.
                if (k > 0) Assert.InRange(column - PlinkoBoards.PegAt(rows, path[k - 1])!.Value.Column, 0, 1);
            }
            // The bucket lies under the gap beside the last peg, on the side the ball fell.
            var last = pegs[path[^1]].Position.X;
            var spacing = pegs[1].Position.X - pegs[0].Position.X;
            Assert.Equal(rig.Manager.buckets[end].Position, points[^1]);
            // The distance is taken without its sign because the ball may fall to either side. The
            // check above already fixes which bucket it is.
            Assert.Equal(spacing / 2, Math.Abs(points[^1].X - last), 0.5f);
            // The ball has to finish before the loop moves on to another board.
            Assert.True(rig.Host.RunUntil(() => rig.Manager.AreAllBallsInactive(), 30));
        }
    }

    [Fact]
    public void A_drop_takes_the_bet_off_at_the_launch_and_adds_the_win_at_the_landing()
    {
        using var rig = new PlinkoRig(coins: 10);
        rig.Init();
        Assert.Equal("10.00", rig.Ui.balanceTxt!.Value);
        Assert.Equal("1.00", rig.Ui.betAmount!.Value);
        Assert.Equal("0.5", rig.Ui.multiplierAmounts[4].Value);
        rig.Scene.Play.Press();
        rig.Host.StepFrame();
        Assert.True(rig.Ui.IsLocked);
        var (path, end) = PlinkoRig.Walk(8, r => r % 2 == 0);
        rig.Land(path, end, 1.5f, 0.5f, 10.5);
        // The stake leaves the screen at the launch: 10.00 - 1.00 = 9.00. The settled 10.5 is
        // already in the coin count below, while the screen holds the win back until the ball
        // lands.
        Assert.Equal("9.00", rig.Ui.balanceTxt.Value);
        Assert.Equal(10.5m, rig.Api.GetCoinCount());
        Assert.True(rig.Scene.Play.Interactable);         // the launch frees the play button

        Assert.True(rig.Host.RunUntil(() => rig.Ui.winObject!.ActiveSelf, 30));
        // Both figures are shown as the reply gave them. A win of 1.50 is not 0.5 times the 1.00
        // bet, so a screen that worked one out from the other would fail here.
        Assert.Equal(("Win 1.50!", "x0.5"), (rig.Ui.winTxt!.Value, rig.Ui.winMultiplierTxt!.Value));
        // 9.00 + 1.50 = 10.50, which now agrees with the coin count.
        Assert.Equal("10.50", rig.Ui.balanceTxt.Value);
        Assert.False(rig.Ui.IsLocked);
        Assert.All(rig.Manager.ballManagers, b => Assert.False(b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_open_tab_stays_lit_through_a_drop_and_the_drop_count_shows_on_the_automatic_tab_only()
    {
        using var rig = new PlinkoRig(coins: 10);
        rig.Init();
        var ui = rig.Ui;
        var (auto, manual) = (ui.betModeBtns[0], ui.betModeBtns[1]);
        // Checks both tabs at once: the open one's label has the highlight colour, the other's is
        // white, and both have the given alpha.
        void Lit(Engine.UI.Button open, Engine.UI.Button other, float alpha)
        {
            foreach (var tab in new[] { open, other })
            {
                // The tabs are see-through: the sliding highlight shows which is open.
                Assert.Equal(0f, tab.SceneObject.Get<Image>().Color.A);
                var label = tab.SceneObject.GetComponentInChildren<Text>()!;
                // The label's own colour times its state tint is what gets drawn, so dimming
                // counts whichever of the two carries it.
                Assert.Equal(tab == open ? PlinkoUiManager.HighlightedColor with { A = alpha } : Color.White with { A = alpha }, label.Color * label.StateTint);
            }
        }
        Lit(manual, auto, 1);
        Assert.False(ui.autoCountRow!.ActiveInHierarchy);
        rig.Scene.Play.Press();
        rig.Host.StepFrame();
        // While the drop locks the screen both labels fade to half, but the open tab keeps its
        // colour.
        Lit(manual, auto, 0.5f);
        var (path, end) = PlinkoRig.Walk(8, r => r % 2 == 0);
        rig.Land(path, end, 1.5f, 0.5f, 10.5);
        Assert.True(rig.Host.RunUntil(() => !ui.IsLocked, 30));
        Lit(manual, auto, 1);
        Assert.False(ui.autoCountRow.ActiveInHierarchy);

        ui.AutoMode();
        rig.Host.StepFrame();
        Lit(auto, manual, 1);
        Assert.True(ui.autoCountRow.ActiveInHierarchy);
        ui.ManualMode();
        Assert.False(ui.autoCountRow.ActiveInHierarchy);
    }

    [Fact]
    public void A_refused_drop_shows_its_message_keeps_the_player_and_the_next_drop_goes_out()
    {
        using var rig = new PlinkoRig();
        rig.Init();
        rig.Manager.PlaceBetRequest();
        rig.Host.StepFrame();
        rig.Socket.Reply("place:bet", new { success = false, message = "Bet amount not allowed" });
        rig.Host.StepFrames(2);
        Assert.True(rig.Ui.errorPopUp!.ActiveSelf);
        Assert.Equal("Bet amount not allowed", rig.Ui.errorText!.Value);
        // A little more than the notice's display time, so that its timer has surely run out.
        rig.Host.Step(PlinkoUiManager.PopUpSeconds + 0.1f);
        Assert.False(rig.Ui.errorPopUp.ActiveSelf);
        Assert.False(rig.Ui.IsLocked);
        // Its reply ended the wait: nothing sends the player back later.
        rig.Host.Step(PlinkoWebSocketManager.RequestTimeoutSeconds + 5);
        Assert.False(rig.Left);

        rig.Manager.PlaceBetRequest();
        rig.Host.StepFrame();
        var (path, end) = PlinkoRig.Walk(8, _ => true);
        rig.Land(path, end, 0, 0, 99);
        // An active ball shows that the second drop launched, so the refusal left nothing
        // blocking.
        Assert.False(rig.Manager.AreAllBallsInactive());
    }

    [Fact]
    public void After_an_unreadable_drop_the_next_landing_shows_the_balance_the_backend_settled_on()
    {
        using var rig = new PlinkoRig(coins: 10);
        rig.Init();
        // The backend settled this drop (1 staked, 2 won) but its reply cannot be read: the screen never saw it.
        rig.Manager.PlaceBetRequest();
        rig.Host.StepFrame();
        // A bare string in place of the reply object, so that it cannot be read as a drop result.
        rig.Socket.Reply("place:bet", "no reply");
        rig.Host.Step(PlinkoUiManager.PopUpSeconds + 0.1f);
        Assert.Equal(PlinkoWebSocketManager.UnreadableText, rig.Ui.errorText!.Value);
        Assert.Equal("10.00", rig.Ui.balanceTxt!.Value);

        rig.Manager.PlaceBetRequest();
        rig.Host.StepFrame();
        var (path, end) = PlinkoRig.Walk(8, r => r % 2 == 0);
        // The backend went 10 - 1 + 2 = 11, then 11 - 1 + 0.5 = 10.5. A screen adding up only the
        // drops it saw would reach 10 - 1 + 0.5 = 9.5, so 10.50 proves that it takes the balance
        // from the reply.
        rig.Land(path, end, 0.5f, 0.5f, 10.5);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.AreAllBallsInactive() && !rig.Ui.IsLocked, 30));
        Assert.Equal("10.50", rig.Ui.balanceTxt.Value);
        Assert.Equal(10.5m, rig.Ui.GetBalance());
    }

    [Fact]
    public void An_unanswered_drop_shows_the_connection_issue_and_leaves_3_s_later()
    {
        using var rig = new PlinkoRig();
        rig.Init();
        rig.Manager.PlaceBetRequest();
        rig.Host.Step(PlinkoWebSocketManager.RequestTimeoutSeconds + 0.1f);
        Assert.Equal(PlinkoWebSocketManager.ConnectionIssueText, rig.Ui.errorText!.Value);
        // The notice closes before the game leaves: nothing more can be dropped meanwhile.
        rig.Host.Step(PlinkoUiManager.PopUpSeconds + 0.1f);
        Assert.False(rig.Ui.errorPopUp!.ActiveSelf);
        Assert.True(rig.Ui.IsLocked);
        Assert.False(rig.Scene.Play.Interactable);
        Assert.False(rig.Left);
        rig.Host.Step(2);
        Assert.True(rig.Left);
        // The unanswered bet was sent once and not tried again.
        Assert.Single(rig.Socket.SentOf("place:bet"));
    }

    [Fact]
    public void Automatic_play_drops_the_chosen_number_of_balls_and_then_returns_to_the_manual_tab()
    {
        using var rig = new PlinkoRig(coins: 100);
        rig.Init();
        var drops = 0;
        var random = new Random(2);
        // Answers each bet at once with a losing drop, so the balance falls by the 1.00 stake each
        // time: 99, 98 and so on.
        rig.Socket.AutoReply("place:bet", _ =>
        {
            drops++;
            var (path, end) = PlinkoRig.Walk(8, _ => random.Next(2) == 1);
            return [new { success = true, message = "", data = new { bet = 1f, playerBalance = 100.0 - drops, row = 8, path, endPoint = end, winMultiplier = 0f, totalWinAmount = 0f } }];
        });
        var left = new List<string>();
        rig.Ui.AutoMode();
        Assert.True(rig.Manager._isAutoOn);
        Assert.Equal(10, rig.Manager._autoBet);
        rig.Scene.Play.Press();
        Assert.True(rig.Scene.Stop.SceneObject.ActiveSelf);
        // Noted before the first frame runs, or the starting "10" could be missed.
        left.Add(rig.Manager.autoBetText!.Value);
        // The frame limit ends the loop even if the run never stops, and the checks below then
        // fail.
        for (var i = 0; i < 600 && rig.Manager._isAutoOn; i++)
        {
            rig.Host.StepFrame();
            var shown = rig.Manager.autoBetText!.Value;
            // Noted only when the text changes, so the list shows that the count falls by one
            // without skipping or repeating.
            if (left.Count == 0 || left[^1] != shown) left.Add(shown);
        }
        Assert.Equal(10, drops);
        Assert.Equal(["10", "9", "8", "7", "6", "5", "4", "3", "2", "1", "0"], left);
        Assert.False(rig.Manager._isAutoOn);
        // The setting returns to 10 for the next run, while the text still shows the 0 the
        // finished run reached.
        Assert.Equal(10, rig.Manager._autoBet);
        Assert.Equal("0", rig.Manager.autoBetText!.Value);
        Assert.False(rig.Scene.Stop.SceneObject.ActiveSelf);
        Assert.Equal(PlinkoUiManager.HighlightedColor, rig.Ui.betModeTexts[1].Color);
    }

    [Fact]
    public void The_manual_tab_ends_a_run_the_full_pool_paused_and_takes_its_stop_button_away()
    {
        using var rig = new PlinkoRig(coins: 100);
        rig.Init();
        var drops = 0;
        rig.Socket.AutoReply("place:bet", _ =>
        {
            drops++;
            var (path, end) = PlinkoRig.Walk(8, _ => true);
            return [new { success = true, message = "", data = new { bet = 1f, playerBalance = 100.0 - drops, row = 8, path, endPoint = end, winMultiplier = 0f, totalWinAmount = 0f } }];
        });
        rig.Ui.AddAutoBet();                                  // 25 drops, more than the pool holds
        rig.Ui.AutoMode();
        rig.Scene.Play.Press();
        Assert.True(rig.Host.RunUntil(() => rig.Manager.AreAllBallsInactive() && !rig.Ui.IsLocked, 60));
        // The run stops at the size of the pool although 25 drops were asked for.
        Assert.Equal(PlinkoScene.BallPool, drops);
        Assert.True(rig.Manager._isAutoOn);                   // paused, not ended
        Assert.True(rig.Scene.Stop.SceneObject.ActiveSelf);

        rig.Ui.betModeBtns[1].Press();
        Assert.False(rig.Manager._isAutoOn);
        Assert.False(rig.Scene.Stop.SceneObject.ActiveSelf);
        // Leaving the run restores the full count chosen, not what was left of it.
        Assert.Equal(25, rig.Manager._autoBet);
        rig.Host.Step(1);
        // The count has not moved a second later, so the paused run did not pick up again.
        Assert.Equal(PlinkoScene.BallPool, drops);
    }

    [Fact]
    public void The_balance_check_uses_the_balance_number_and_a_full_pool_drops_nothing()
    {
        // The balance equals the bet, the edge case in which a drop must still be allowed.
        using var rig = new PlinkoRig(coins: 1);
        rig.Init();
        rig.Manager.PlaceBetRequest();                    // 1.00 on 1.00: allowed
        rig.Host.StepFrame();
        Assert.Single(rig.Socket.SentOf("place:bet"));
        var (path, end) = PlinkoRig.Walk(8, _ => false);
        rig.Land(path, end, 0, 0, 0);
        rig.Ui.balanceTxt!.Value = "50.00";               // what the text says does not count
        rig.Manager.PlaceBetRequest();
        rig.Host.StepFrame();
        // Still the one request from before: the reply set the balance to 0, so this drop was
        // refused despite the 50.00 in the text.
        Assert.Single(rig.Socket.SentOf("place:bet"));
        Assert.True(rig.Ui.insufficientBalance!.ActiveSelf);

        // Enough money again, so that the full pool is the only thing left to refuse the next
        // drop.
        rig.Ui._playerBalance = 100;
        foreach (var b in rig.Manager.ballManagers) b.SceneObject.SetActive(true);
        rig.Manager.PlaceBetRequest();
        rig.Host.StepFrame();
        Assert.Single(rig.Socket.SentOf("place:bet"));
        Assert.Equal(PlinkoManager.MaxBallsText, rig.Ui.infoText!.Value);
    }

    [Fact]
    public void A_server_gone_away_shows_the_reconnecting_panel_until_its_namespace_is_back_and_a_drop_waits()
    {
        using var rig = new PlinkoRig();
        rig.Init();
        rig.Socket.Drop();
        rig.Host.StepFrames(2);
        Assert.True(rig.Scene.Connection.reconnectingObject!.ActiveSelf);
        rig.Manager.PlaceBetRequest();
        rig.Host.StepFrame();
        Assert.Empty(rig.Socket.SentOf("place:bet"));
        rig.Socket.Reconnect();
        rig.Host.StepFrames(2);
        Assert.False(rig.Scene.Connection.reconnectingObject!.ActiveSelf);
        rig.Init();
        rig.Manager.PlaceBetRequest();
        rig.Host.StepFrame();
        // One request in all after two attempts: the one made while the server was away was
        // neither sent then nor kept for later.
        Assert.Single(rig.Socket.SentOf("place:bet"));
        Assert.False(rig.Left);
    }

    [Fact]
    public void A_second_init_after_a_reconnection_keeps_the_chosen_board_risk_and_bet()
    {
        using var rig = new PlinkoRig();
        rig.Init();
        rig.Ui.PegBoardToActivate(3);
        rig.Ui.ChangeRiskLevel("high");
        rig.Ui.AddBet();
        rig.Socket.Drop();
        rig.Host.StepFrames(2);
        rig.Socket.Reconnect();
        // This init names 16 rows, which is board 8. The player's board 3, with 11 rows, has to
        // win over it.
        rig.Init(row: 16);
        Assert.Equal((3, "high", "2.00"), (rig.Ui.GetActiveIndex(), rig.Manager._risk, rig.Ui.betAmount!.Value));
        // _row holds the board index here, 3, and not the 11 rows of that board.
        Assert.Equal(3, rig.Manager._row);
    }
}
