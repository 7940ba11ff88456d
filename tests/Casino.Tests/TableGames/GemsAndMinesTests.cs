#pragma warning disable CA1861 // scripted replies, each used once
using Casino.Core;
using Casino.TableGames.GemsAndMines;
using Casino.Tests.Core;
using Engine;
using Engine.Net.Fakes;
using Xunit;

namespace Casino.Tests.TableGames;

/// <summary>The gems-and-mines scene over a stand-in lobby on the virtual clock, both namespaces on the socket fake.</summary>
public sealed class GemsAndMinesRig : IDisposable
{
    /// <summary>
    /// Owns the host, the session, the API and the fake sockets that the properties below pass
    /// through, so disposing it ends them for this rig.
    /// </summary>
    readonly GameSceneRig _world = new("http://games.test");
    public HeadlessHost Host => _world.Host;
    public APICommunicationManager Api => _world.Api;
    /// <summary>
    /// Filled by the scene factory when OpenGame loads the scene, so Game and Screen cannot be used
    /// before the constructor has run that far.
    /// </summary>
    public GemsAndMinesTable Table { get; private set; } = null!;
    public GemsAndMinesManager Game => Table.Game;
    public GemsAndMinesUIManager Screen => Table.Screen;

    /// <summary>
    /// The ladder served for three mines: entry 0 is the multiplier after one gem. It has nine
    /// entries against the eight slots of the screen, which lets the tests see the ladder scroll.
    /// </summary>
    public static readonly double[] Three = [1.13, 1.29, 1.49, 1.73, 2.02, 2.37, 2.81, 3.36, 4.05];

    public GemsAndMinesRig()
    {
        // The factory must be registered before OpenGame asks for the slug. It also captures the
        // table it creates, which is how the rig gets hold of the scene's objects.
        SceneRegistry.Register(GemsAndMinesGame.Slug, _ => Table = GemsAndMinesScene.Create());
        // The token and the coins are in place before the scene opens, so the table finds a
        // signed-in player with a balance of 100 from its first frame.
        _world.Session.Add<AuthenticationManager>(a => a.tdData.result.accessToken = "tok-gm");
        _world.Api.SetCoins(100);
        _world.OpenGame(GemsAndMinesGame.Slug);
        Host.StepFrames(3);
    }

    /// <summary>
    /// Looked up afresh at each use rather than kept. The null-forgiving mark means that a use
    /// before the scene has opened its socket fails with a null reference.
    /// </summary>
    public FakeSocketConnection Manual => _world.Sockets.Find(GemsAndMinesManualWebSocket.Path)!;
    public FakeSocketConnection Auto => _world.Sockets.Find(GemsAndMinesAutoWebSocket.Path)!;
    public bool Left => GameSceneRig.Left(GemsAndMinesGame.Slug);

    /// <summary>
    /// Answers the init of both sockets. Without a state the table starts fresh; with one, the
    /// reply carries it as "gameState" and the table resumes that round. Only mine counts 1 and 3
    /// get multipliers here, so a test that plays on other counts must extend the table.
    /// </summary>
    public void Init(object? gameState = null)
    {
        // Lets a little over a second of virtual time pass before the replies, so that the scene
        // has connected and is waiting for them.
        Host.Step(1.1f);
        var multipliers = new Dictionary<string, double[]> { ["1"] = [1.03, 1.08], ["3"] = Three };
        object data = gameState == null
            ? new { betMultipliers = multipliers, allowedBetAmounts = new[] { 0.1, 0.5, 1 }, gridSize = 25, minMines = 1, maxMines = 24 }
            : new { betMultipliers = multipliers, allowedBetAmounts = new[] { 0.1, 0.5, 1 }, gridSize = 25, minMines = 1, maxMines = 24, gameState };
        Manual.Reply("init", new { success = true, data });
        Auto.Reply("init", new { success = true });
        Host.StepFrames(2);
    }

    /// <summary>Stake 1 and three mines, as most rounds here play.</summary>
    public void ChooseOneAndThree()
    {
        // The steps are relative: from a fresh Init the stake goes 0.1, 0.5, 1 and the mines 1, 2,
        // 3. Called from any other position it lands elsewhere.
        Screen.AddBet();
        Screen.AddBet();
        Screen.AddMine();
        Screen.AddMine();
    }

    /// <summary>
    /// Delivers a reply and then runs three frames, so the assertions that follow see the game
    /// after it has handled the message.
    /// </summary>
    public void Reply(FakeSocketConnection s, string eventName, object reply)
    {
        s.Reply(eventName, reply);
        Host.StepFrames(3);
    }

    /// <summary>
    /// Takes the tile number as the backend counts it, so tile 1 is cell 0.
    /// </summary>
    public bool CellShown(int tile) => Game.gridCells[tile - 1].SceneObject.ActiveSelf;

    public void Dispose()
    {
        // The world goes first, while the slug is still registered; the registration is global and
        // would otherwise outlast this rig.
        _world.Dispose();
        SceneRegistry.Unregister(GemsAndMinesGame.Slug);
    }
}

public class GemsAndMinesTests
{
    /// <summary>
    /// Reads a number out of the first argument of the latest message sent under that event name.
    /// It fails if no such message was sent, so it also proves the request went out.
    /// </summary>
    static double Arg(FakeSocketConnection s, string e, string key) => s.LastSent(e)!.Args.GetJson(0)!.Value.GetProperty(key).GetDouble();

    [Fact]
    public void Every_notice_is_opaque_and_shows_in_the_one_spot_that_covers_no_control_the_opened_menu_included()
    {
        using var rig = new GemsAndMinesRig();
        rig.Init();
        // Both sockets share one reconnecting notice, so the list below takes it from the manual
        // side alone.
        Assert.Same(rig.Table.Manual.reconnectingObject, rig.Table.Auto.reconnectingObject);
        SceneObject[] notices = [rig.Screen.winPopUp!, rig.Game.insufficientCoinsPopUp!, rig.Game.startGamePopUpError!, rig.Game.revealFailedPopUp!,
            rig.Game.autoErrorOverlay!, rig.Game.noInternetConnectionPopUp!, rig.Table.Manual.reconnectingObject!, rig.Table.Manual.connectionIssue!];
        // Opens the menu, so its controls are measured where they lie when open, then shows all
        // notices together. A frame must pass before the rectangles are read.
        rig.Screen.MenuBar();
        foreach (var n in notices) n.SetActive(true);
        rig.Host.StepFrame();

        // Maps two opposite corners to the screen and sorts them per axis, so the width and height
        // come out positive whichever way the screen's Y axis runs.
        static Engine.Rect OnScreen(SceneObject o)
        {
            var r = o.RectTransform;
            var a = Engine.UI.Canvas.LocalToScreen(r, new System.Numerics.Vector2(r.Rect.XMin, r.Rect.YMin));
            var b = Engine.UI.Canvas.LocalToScreen(r, new System.Numerics.Vector2(r.Rect.XMax, r.Rect.YMax));
            var min = System.Numerics.Vector2.Min(a, b);
            var max = System.Numerics.Vector2.Max(a, b);
            return new Engine.Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
        // Every control of the table, shown or not: tabs, steppers, round choices, the actions, the tiles, the menu and its bar.
        var controls = rig.Screen.SceneObject.GetComponentsInChildren<Engine.UI.Button>(true).Select(b => b.SceneObject).ToArray();
        // Guards the search itself: if the menu or the tabs were missing from the list, the
        // overlap check would pass without having tested them.
        Assert.Contains(controls, c => c.Name == "Sound");
        Assert.Contains(controls, c => c.Name == "Auto");
        // The first notice sets the reference rectangle. As each other one must equal it, testing
        // this one rectangle against the controls covers them all.
        var spot = OnScreen(notices[0]);
        foreach (var n in notices)
        {
            Assert.Equal(spot, OnScreen(n));
            Assert.Equal(1f, n.GetComponent<Engine.UI.Image>()!.Color.A);
            foreach (var c in controls) Assert.False(spot.Overlaps(OnScreen(c)), $"{n.Name} covers {c.Name}");
        }
    }

    [Fact]
    public void The_chosen_number_of_auto_rounds_shows_as_the_one_choice_not_pressable_and_a_new_init_goes_back_to_the_fewest()
    {
        using var rig = new GemsAndMinesRig();
        rig.Init();
        var choices = rig.Screen.roundToggles;
        // The chosen option is the one that cannot be pressed, so this array shows the selection:
        // false at index 2 means 10 rounds.
        bool[] Pressable() => choices.Select(t => t.toggle!.Interactable).ToArray();
        Assert.Equal([1, 5, 10, 25], choices.Select(t => t.rounds));
        Assert.Equal([false, true, true, true], Pressable());
        choices[2].toggle!.Press();
        Assert.Equal(10, rig.Game._numberOfRounds);
        Assert.Equal([true, true, false, true], Pressable());
        choices[2].toggle!.Press();                       // pressing the chosen one does nothing
        Assert.Equal([true, true, false, true], Pressable());

        // After a reconnection the game plays the fewest rounds again, and that is the choice shown.
        rig.Table.Manual.SocketDisconnectMethod();
        // Both sockets are dropped and both retried, because the table needs an init from each;
        // the second Init then answers the new connections.
        rig.Table.Auto.SocketDisconnectMethod();
        rig.Table.Manual.RetryConnection();
        rig.Table.Auto.RetryConnection();
        rig.Host.StepFrames(2);
        rig.Init();
        Assert.Equal(1, rig.Game._numberOfRounds);
        Assert.Equal([false, true, true, true], Pressable());
    }

    [Fact]
    public void A_player_idle_at_the_table_is_asked_on_an_opaque_box_and_sent_back_only_after_the_countdown()
    {
        using var rig = new GemsAndMinesRig();
        rig.Init();
        var idle = Component.Find<PlayerInActive>()!.inActiveMessage!;
        // The idle clock starts after the arming delay, so the message is due at the sum of the
        // two; the extra second carries the test past the boundary.
        rig.Host.Step(PlayerInActive.ArmingDelay + PlayerInActive.MAX_TIME + 1);
        Assert.True(idle.ActiveSelf);
        var heading = idle.GetComponentsInChildren<Engine.UI.Text>(true).First(t => t.Value == "Are you still there?");
        // The box behind the text is the heading's parent, and an alpha of 1 means the table
        // cannot show through it.
        Assert.Equal(1f, heading.Transform.Parent!.SceneObject.GetComponent<Engine.UI.Image>()!.Color.A);
        Assert.False(rig.Left);
        // The four seconds beyond the countdown leave room for the return to the lobby itself.
        rig.Host.Step(PlayerInActive.CountdownSeconds + 4);
        Assert.True(rig.Left);
    }

    [Fact]
    public void A_manual_round_starts_reveals_a_gem_climbs_the_ladder_and_cashes_out_at_the_backends_balance()
    {
        using var rig = new GemsAndMinesRig();
        rig.Init();
        Assert.Equal(("0.10", "1"), (rig.Screen.betAmount!.Value, rig.Screen.minesAmount!.Value));
        // One below the minimum of 1 goes round to the maximum of 24, and the AddMine after it
        // goes back to 1, which ChooseOneAndThree needs as its starting point.
        rig.Screen.RemoveMine();
        Assert.Equal("24", rig.Screen.minesAmount.Value);   // wraps
        rig.Screen.AddMine();
        rig.ChooseOneAndThree();
        Assert.Equal(("1.00", "3"), (rig.Screen.betAmount.Value, rig.Screen.minesAmount.Value));
        Assert.Equal(8, rig.Screen.multiplierGameObject.Count(o => o.ActiveSelf));   // the scene's eight steps of nine

        rig.Game.StartGameEvent();
        Assert.Equal((3d, 1d), (Arg(rig.Manual, "start:game", "mines"), Arg(rig.Manual, "start:game", "betAmount")));
        rig.Reply(rig.Manual, "start:game", new { success = true });
        Assert.True(rig.Screen.cancelButton!.SceneObject.ActiveSelf);
        // The risk is mines over hidden tiles: 3 / 25 = 12%. After one gem it is 3 / 24 = 12.5%,
        // as checked further down.
        Assert.Equal("12.00%", rig.Screen.minesRisk!.Value);

        rig.Game.SelectTiles(4);
        // Clicks are blocked from the pick until its reply, so a second tile cannot be sent while
        // the first is undecided.
        Assert.True(rig.Game.blockClick!.ActiveSelf);
        Assert.Equal(4d, Arg(rig.Manual, "place:bet", "index"));
        rig.Reply(rig.Manual, "place:bet", new { success = true, data = new { status = true } });
        Assert.True(rig.CellShown(4));
        Assert.False(rig.Game.blockClick.ActiveSelf);
        Assert.True(rig.Screen.cashOutBtn!.SceneObject.ActiveSelf);
        // Stake 1 times the first ladder entry, 1.13.
        Assert.Equal("$ 1.13", rig.Screen.payOutTxt!.Value);
        Assert.Equal("12.50%", rig.Screen.minesRisk.Value);
        Assert.Equal("1/25", rig.Screen.tilesRevealed!.Value);

        // A refused cash out keeps the button usable; the next one pays.
        rig.Game.CashOutEvent();
        // The button is disabled while the request is out, which keeps one round from being cashed
        // out twice.
        Assert.False(rig.Screen.cashOutBtn.Interactable);
        rig.Reply(rig.Manual, "cash:out", new { success = false });
        Assert.True(rig.Screen.cashOutBtn.Interactable);
        rig.Game.CashOutEvent();
        rig.Reply(rig.Manual, "cash:out", new { success = true, data = new { balance = 100.13 } });
        Assert.True(rig.Screen.winPopUp!.ActiveSelf);
        // The screen and the session's coin count both take the balance from the reply; the
        // session holds it as a decimal, so the comparison is exact.
        Assert.Equal("100.13", rig.Screen.balance!.Value);
        Assert.Equal(100.13m, rig.Api.GetCoinCount());
        Assert.False(rig.CellShown(4));
        Assert.True(rig.Screen.playButton!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The rows play at one mine, whose ladder is 1.03 then 1.08. 0.5 * 1.03 = 0.515 shows as 0.51,
    /// so the part below a cent is cut off and not rounded up. Each stake must be one of the
    /// allowed amounts, or the loop that steps up to it would never end.
    /// </summary>
    [Theory]
    [InlineData(0.1, 1, "$ 0.1")]                         // 0.103 is paid as 0.10
    [InlineData(0.5, 1, "$ 0.51")]                        // 0.515
    [InlineData(1, 2, "$ 1.08")]
    public void The_payout_offered_is_the_win_the_backend_pays_in_whole_cents(double stake, int gems, string shown)
    {
        using var rig = new GemsAndMinesRig();
        rig.Init();
        while ((double)rig.Game._betAmount != stake) rig.Screen.AddBet();
        rig.Game.StartGameEvent();
        rig.Reply(rig.Manual, "start:game", new { success = true });
        for (var tile = 1; tile <= gems; tile++)
        {
            rig.Game.SelectTiles(tile);
            rig.Reply(rig.Manual, "place:bet", new { success = true, data = new { status = true } });
        }
        // The offer on the cash-out button and the win amount must read the same, down to the
        // missing trailing zero of "$ 0.1".
        Assert.Equal((shown, shown), (rig.Screen.payOutTxt!.Value, rig.Screen.winAmount!.Value));
    }

    [Fact]
    public void The_risk_of_the_first_pick_shows_before_it_and_the_ladder_moves_up_as_gems_are_found()
    {
        using var rig = new GemsAndMinesRig();
        rig.Init();
        Assert.Equal("4.00%", rig.Screen.minesRisk!.Value);   // one mine in 25 tiles
        rig.ChooseOneAndThree();
        Assert.Equal("12.00%", rig.Screen.minesRisk.Value);
        // Collects the texts of the active slots in slot order, so it checks both which steps show
        // and their sequence.
        string[] Shown() => rig.Screen.multiplierGameObject.Where(o => o.ActiveSelf)
            .Select(o => o.Transform.Find("Text")!.SceneObject.GetComponent<Engine.UI.Text>()!.Value).ToArray();
        Assert.Equal(GemsAndMinesRig.Three.Take(8).Select(m => "x" + m.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)), Shown());

        rig.Game.StartGameEvent();
        rig.Reply(rig.Manual, "start:game", new { success = true });
        // After gem n the window starts at entry n - 1. Gem 1 leaves it at 1.13 to 3.36, gem 2
        // moves it to 1.29 to 4.05, and gem 3 has seven entries left, so the last slot goes dark.
        for (var gem = 1; gem <= 3; gem++)
        {
            rig.Game.SelectTiles(gem);
            rig.Reply(rig.Manual, "place:bet", new { success = true, data = new { status = true } });
            // The step reached leads, lit; the coming ones follow with no slot left empty before them.
            var expected = GemsAndMinesRig.Three.Skip(gem - 1).Take(8).Select(m => "x" + m.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(expected, Shown());
            var steps = rig.Screen.multiplierGameObject;
            // Counts the unbroken run of active slots from the first one. If it is shorter than
            // the number shown, there is a gap in between.
            Assert.True(steps.TakeWhile(o => o.ActiveSelf).Count() == Shown().Length, "an empty slot stands before a shown step");
            Assert.Equal(GemsAndMinesUIManager.SelectedStepColor, steps[0].GetComponent<Engine.UI.Image>()!.Color);
            Assert.All(steps.Skip(1).Where(o => o.ActiveSelf), o => Assert.Equal(GemsAndMinesUIManager.StepColor, o.GetComponent<Engine.UI.Image>()!.Color));
        }
    }

    [Fact]
    public void A_mine_reveals_the_board_for_3_s_but_a_failed_reveal_is_a_failure_not_a_mine()
    {
        using var rig = new GemsAndMinesRig();
        rig.Init();
        rig.ChooseOneAndThree();
        rig.Game.StartGameEvent();
        rig.Reply(rig.Manual, "start:game", new { success = true });

        rig.Game.SelectTiles(7);
        // Here success is false, meaning the request failed and says nothing about the tile. A
        // mine is success true with status false, as in the later pick of tile 5.
        rig.Reply(rig.Manual, "place:bet", new { success = false });
        Assert.False(rig.CellShown(7));
        // Index 6 is tile 7: it stays pressable so that the player can try it again, and the round
        // goes on.
        Assert.True(rig.Game.gridButtons[6].Interactable);
        Assert.True(rig.Game.revealFailedPopUp!.ActiveSelf);
        Assert.True(rig.Game.IsGameStarted);
        Assert.Empty(rig.Game.Bombs);

        rig.Game.SelectTiles(1);
        rig.Reply(rig.Manual, "place:bet", new { success = true, data = new { status = true } });
        rig.Game.SelectTiles(5);
        // The reply lists the whole board's mines, but Bombs keeps just the one the player
        // pressed, tile 5.
        rig.Reply(rig.Manual, "place:bet", new { success = true, data = new { status = false, balance = 99.0, mines = new[] { 5, 6, 20 } } });
        // The board shows the round that ended, and so do its details; there is nothing left to cash out.
        Assert.Equal(("1", "1/25", "12.50%"), (rig.Screen.gemsRevealed!.Value, rig.Screen.tilesRevealed!.Value, rig.Screen.minesRisk!.Value));
        Assert.False(rig.Screen.payOutTxt!.SceneObject.ActiveSelf);
        Assert.Equal([5], rig.Game.Bombs);
        // Revealing covers all 25 tiles, not just the pressed one and the mines.
        Assert.All(Enumerable.Range(1, 25), t => Assert.True(rig.CellShown(t)));
        // The pressed mine bursts; the other mines and the gems show their pictures.
        Assert.Equal([rig.Game.bombImg, rig.Game.mineImg, rig.Game.gemImg], new[] { 4, 19, 0 }.Select(i => rig.Game.gridCells[i].Sprite));
        Assert.Same(rig.Game.selectedTile, rig.Game.gridButtons[4].SceneObject.GetComponent<Engine.UI.Image>()!.Sprite);
        Assert.Equal("99.00", rig.Screen.balance!.Value);
        // Tile 1 stays locked while the finished board is on show, and opens again when the board
        // is cleared.
        Assert.False(rig.Game.gridButtons[0].Interactable);
        // Just past the 3 seconds of the reveal; the board then resets with stake and mines kept,
        // which is why the risk reads 3 / 25 again.
        rig.Host.Step(3.1f);
        Assert.False(rig.CellShown(5));
        // Back to the next round's first pick: three mines in 25 tiles.
        Assert.Equal(("0", "0/25", "12.00%"), (rig.Screen.gemsRevealed.Value, rig.Screen.tilesRevealed.Value, rig.Screen.minesRisk.Value));
        Assert.True(rig.Game.gridButtons[0].Interactable);
        Assert.True(rig.Screen.playButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_server_that_went_away_and_cannot_be_reached_says_so_and_the_lobby_comes_back_3_s_later()
    {
        using var rig = new GemsAndMinesRig();
        rig.Init();
        Assert.Same(rig.Table.Manual.connectionIssue, rig.Table.Auto.connectionIssue);
        rig.Manual.Drop();
        rig.Host.StepFrames(2);
        // The refusal must be set before Reconnect, since that attempt is the one meant to fail.
        rig.Manual.RefuseWith = "Cannot connect to server";
        rig.Manual.Reconnect();
        rig.Host.StepFrames(2);
        Assert.True(rig.Table.Manual.connectionIssue!.ActiveSelf);
        // The notice comes first and the lobby after 3 seconds, so the player gets time to read
        // why.
        Assert.False(rig.Left);
        rig.Host.Step(3.2f);
        Assert.True(rig.Left);
    }

    [Fact]
    public void Requests_time_out_back_to_the_lobby_and_a_cancel_before_the_round_opened_waits_for_nothing()
    {
        using var rig = new GemsAndMinesRig();
        rig.Init();
        rig.ChooseOneAndThree();
        rig.Game.StartGameEvent();
        rig.Game.CancelGameEvent();   // the start has no reply yet
        // Until the start is confirmed there is no round to cancel, so nothing is sent and no
        // reply is awaited. The start's reply still opens the round, and the second cancel then
        // does go out.
        Assert.Empty(rig.Manual.SentOf("cancel:game"));
        rig.Reply(rig.Manual, "start:game", new { success = true });
        rig.Game.CancelGameEvent();
        rig.Reply(rig.Manual, "cancel:game", new { success = true });
        Assert.False(rig.Game.IsGameStarted);

        rig.Game.StartGameEvent();
        rig.Reply(rig.Manual, "start:game", new { success = true });
        rig.Game.SelectTiles(3);
        // Stops half a second short of the timeout of the unanswered pick. The next 3.7 seconds
        // cover that half second, the 3 seconds before leaving and a small margin.
        rig.Host.Step(GemsAndMinesManualWebSocket.RequestTimeout - 0.5f);
        Assert.False(rig.Left);
        rig.Host.Step(3.7f);
        Assert.True(rig.Left);
    }

    [Fact]
    public void A_resumed_round_shows_its_gems_ladder_step_and_cash_out_and_an_unknown_stake_is_kept_without_failing()
    {
        using var rig = new GemsAndMinesRig();
        // The resumed stake and mine count replace the defaults of 0.10 and 1 on the steppers.
        rig.Init(new { betAmount = 0.5, numberOfMines = 3, collectedGems = new[] { 4, 9 } });
        Assert.Equal(("0.50", "3"), (rig.Screen.betAmount!.Value, rig.Screen.minesAmount!.Value));
        Assert.True(rig.CellShown(4) && rig.CellShown(9));
        // The count is one behind the gems, so it serves as the ladder index: two gems give 1, the
        // entry 1.29.
        Assert.Equal(1, rig.Game.TilesClickedCount);
        Assert.True(rig.Screen.cashOutBtn!.SceneObject.ActiveSelf);
        // Tile 4 was already opened before the resume and must not be picked again.
        Assert.False(rig.Game.gridButtons[3].Interactable);

        using var other = new GemsAndMinesRig();
        // 0.7 is not among the allowed amounts, so it has no stepper position. With no gems
        // collected there is nothing to cash out, and the cancel button is offered instead.
        other.Init(new { betAmount = 0.7, numberOfMines = 3, collectedGems = Array.Empty<int>() });
        Assert.Equal(0.7m, other.Game._betAmount);
        Assert.True(other.Screen.cancelButton!.SceneObject.ActiveSelf);
        Assert.False(other.Left);
    }

    [Fact]
    public void Auto_play_chooses_up_to_the_gem_count_plays_its_rounds_and_stops_after_the_round_under_way()
    {
        using var rig = new GemsAndMinesRig();
        rig.Init();
        rig.ChooseOneAndThree();
        rig.Game.AutoMode();
        // Three mines leave 25 - 3 = 22 gems, so the 23rd tile is refused. In auto mode a click
        // toggles a tile, which is why clicking 22 again takes it out.
        for (var t = 1; t <= 23; t++) rig.Game.SelectTiles(t);
        Assert.Equal(22, rig.Game.SelectedTiles.Count);
        rig.Game.SelectTiles(22);
        Assert.Equal(21, rig.Game.SelectedTiles.Count);
        Assert.Equal(20, rig.Game.TilesClickedCount);
        rig.Screen.AddMine();   // the limit changes: the selection goes
        Assert.Empty(rig.Game.SelectedTiles);
        rig.Screen.RemoveMine();
        rig.Game.SelectTiles(1);
        rig.Game.SelectTiles(2);
        rig.Game.ChangeNumberOfRounds(5);

        rig.Game.StartGameEvent();
        rig.Host.StepFrames(2);
        var first = rig.Auto.LastSent("multiplace:bet")!.Args.GetJson(0)!.Value;
        Assert.Equal("[1,2]", first.GetProperty("selectedTiles").GetRawText());
        // The counter still includes the round whose reply is outstanding.
        Assert.Equal("5 left", rig.Game.roundsRemaining!.Value);
        rig.Reply(rig.Auto, "multiplace:bet", new { success = true, data = new { isWin = false, mines = new[] { 2, 10, 11 }, balance = 99.0 } });
        // Of the mines at 2, 10 and 11, tile 2 alone was in the selection, so it is the one marked
        // as hit.
        Assert.Equal([2], rig.Game.Bombs);
        // The next round starts by itself after the pause that shows the last result; by now the
        // second request is out.
        rig.Host.Step(1.9f);
        Assert.Equal(2, rig.Auto.SentOf("multiplace:bet").Count());
        // Cancelled with the second of five rounds under way: its reply is still settled and
        // shown, but no third request follows and the selection is cleared.
        rig.Game.CancelGameEvent();
        rig.Reply(rig.Auto, "multiplace:bet", new { success = true, data = new { isWin = true, mines = new[] { 9, 10, 11 }, balance = 100.29 } });
        Assert.True(rig.Screen.winPopUp!.ActiveSelf);
        rig.Host.Step(2.6f);
        Assert.Equal(2, rig.Auto.SentOf("multiplace:bet").Count());
        Assert.Empty(rig.Game.SelectedTiles);
        Assert.True(rig.Screen.playButton!.SceneObject.ActiveSelf);
        Assert.Equal("100.29", rig.Screen.balance!.Value);

        // A refused round shows its message and gives the controls back.
        rig.Game.SelectTiles(1);
        rig.Game.StartGameEvent();
        rig.Host.StepFrames(2);
        rig.Reply(rig.Auto, "multiplace:bet", new { success = false, message = "Insufficient balance" });
        Assert.Equal("Insufficient balance", rig.Game.autoErrorMsg!.Value);
        Assert.True(rig.Game.autoErrorOverlay!.ActiveSelf);
    }

    [Fact]
    public void The_loading_screen_waits_for_both_inits()
    {
        using var rig = new GemsAndMinesRig();
        rig.Host.Step(1.1f);
        // This init carries just the grid and mine limits. Even after 5 seconds the loading screen
        // must hold, since the auto socket has not answered yet.
        rig.Manual.Reply("init", new { success = true, data = new { gridSize = 25, minMines = 1, maxMines = 24 } });
        rig.Host.Step(5f);
        Assert.True(rig.Table.LoadingMenu.ActiveSelf);
        rig.Auto.Reply("init", new { success = true });
        rig.Host.Step(3f);
        Assert.False(rig.Table.LoadingMenu.ActiveSelf);
    }
}
