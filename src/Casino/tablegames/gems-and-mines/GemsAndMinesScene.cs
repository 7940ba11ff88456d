/*
 * Builds the whole gems-and-mines scene in code and wires it together. Register puts the game in
 * the catalog with Build as its builder, and Build calls Create, which does the work. Create makes
 * the connections, the screen and the manager first, because the buttons built afterwards bind to
 * their methods. Each control is then stored in a field of the screen or the manager, which drive
 * it from there on. The pop-ups and the loading panel follow on a canvas of their own.
 */
using Casino.Catalog;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.TableGames.GemsAndMines;

/// <summary>Gems and mines in the game catalog.</summary>
public static class GemsAndMinesGame
{
    /// <summary>
    /// Shared by the catalog entry, the scene start and the picture bundle, so a change here has to
    /// match the bundle's name as well.
    /// </summary>
    public const string Slug = "gems-and-mines";

    public static void Register() => GameCatalog.Register(new GameEntry(Slug, GameKind.TableGame, GemsAndMinesScene.Build));
}

/// <summary>What a built scene holds, for the tests that drive it.</summary>
public sealed record GemsAndMinesTable(GemsAndMinesManualWebSocket Manual, GemsAndMinesAutoWebSocket Auto, GemsAndMinesManager Game,
    GemsAndMinesUIManager Screen, SceneObject LoadingMenu);

/// <summary>The gems-and-mines scene: a 5 by 5 grid, the ladder above it, stake and mine steppers, actions and mode tabs.</summary>
public static class GemsAndMinesScene
{
    /// <summary>
    /// Tile numbers and the loops follow Columns and Rows, but the grid's size is written out as 5
    /// * 150, so change them together. Eight ladder steps end at 7 * 150 + 140 = 1190, just inside
    /// the ladder's 1200.
    /// </summary>
    public const int Columns = 5, Rows = 5, LadderSteps = 8;
    /// <summary>
    /// Where every notice shows (a notice is 900 by 180): over the details and the ladder, midway between the side
    /// panel's right edge (560 wide, 40 from the left) and the menu bar's left edge (300 wide, 30 from the right), so
    /// it covers neither the mode tabs, the tiles, the menu nor the opened menu's sound switch.
    /// </summary>
    static readonly System.Numerics.Vector2 NoticeSpot = new(((-1920 / 2f + 40 + 560) + (1920 / 2f - 30 - 300)) / 2, 420);
    static readonly Color Backdrop = new(0.07f, 0.06f, 0.14f), Bar = new(0.12f, 0.1f, 0.22f, 0.95f), Gold = new(0.98f, 0.8f, 0.25f);
    static readonly string[] Effects = ["ButtonClick", "Gems", "Mines", "Win", "GameOpen"];

    /// <summary>
    /// The catalog's entry point; it drops the table that Create returns, which only callers that
    /// drive the scene directly need.
    /// </summary>
    public static void Build(Scene scene) => Create();

    public static GemsAndMinesTable Create()
    {
        var (root, canvas, watchdog) = TableGameScene.Begin("Gems And Mines", Backdrop, GemsAndMinesGame.Slug, Effects);

        var manual = root.CreateChild("Manual Connection").Add<GemsAndMinesManualWebSocket>();
        var auto = root.CreateChild("Auto Connection").Add<GemsAndMinesAutoWebSocket>();
        var screen = canvas.Add<GemsAndMinesUIManager>(u => u.playerInActive = watchdog);
        // The game's bundle is on the device while its scene is built.
        var art = BundleSprites.For(root, GemsAndMinesGame.Slug);
        // Made before the controls, as the buttons take its methods as handlers and the tiles read
        // its manualDefaultTile picture.
        var game = root.CreateChild("Game Manager").Add<GemsAndMinesManager>(g =>
        {
            g.gemsAndMinesUIManager = screen;
            g.gemImg = art.Get("gem");
            g.mineImg = art.Get("mine");
            g.bombImg = art.Get("bomb");
            g.manualDefaultTile = art.Get("tile-manual");
            g.autoDefaultTile = art.Get("tile-auto");
            g.selectedTile = art.Get("tile-selected");
        });
        // Screen and manager refer to each other; the screen exists first, so its half of the link
        // can be set only here.
        screen.gemsAndMinesManager = game;

        // Left panel: balance, stake, mines, actions, mode tabs, rounds.
        var side = canvas.Panel("Side Panel", Bar).SceneObject.Anchor(UiAnchor.Left).Size(560, 1000).At(40, 0);
        side.Text("Balance Label", "BALANCE", 26, TextAnchor.MiddleLeft, Gold).Anchor(UiAnchor.Top).Size(500, 40).At(0, -30);
        screen.balance = side.Text("Balance", "0.00", 48, TextAnchor.MiddleLeft);
        screen.balance.Anchor(UiAnchor.Top).Size(500, 60).At(0, -75);
        screen.homeBtn = side.Button("Home", "LOBBY", null, width: 160, height: 60).Anchor(UiAnchor.TopRight).At(-20, -30);
        screen.homeBtn.SceneObject.Add<ExitToMainMenu>();
        var home = screen.homeBtn;
        // Added after the button is made, because the exit component sits on the button itself. It
        // is looked up at press time, and a press does nothing if it is gone.
        home.OnClick.AddListener(() => home.SceneObject.GetComponent<ExitToMainMenu>()?.Exit());

        screen.manualBtn = side.Button("Manual", "MANUAL", game.ManualMode, width: 240, height: 70).Anchor(UiAnchor.Top).At(-125, -170);
        screen.autoBtn = side.Button("Auto", "AUTO", game.AutoMode, width: 240, height: 70).Anchor(UiAnchor.Top).At(125, -170);
        var manualTab = screen.manualBtn;
        var autoTab = screen.autoBtn;
        // These listeners come on top of the mode handlers given above. The tab in use is locked
        // and the other freed, so the current mode cannot be chosen twice; the scene starts on
        // manual.
        manualTab.OnClick.AddListener(() => { manualTab.Interactable = false; autoTab.Interactable = true; });
        autoTab.OnClick.AddListener(() => { autoTab.Interactable = false; manualTab.Interactable = true; });
        manualTab.Interactable = false;

        screen.betAmount = Stepper(side, "Stake", -300, screen.RemoveBet, screen.AddBet, out screen.removeBetBtn, out screen.addBetBtn);
        screen.minesAmount = Stepper(side, "Mines", -430, screen.RemoveMine, screen.AddMine, out screen.removeMineBtn, out screen.addMineBtn);

        var rounds = side.Ui("Round Selector").Anchor(UiAnchor.Top).Size(500, 70).At(0, -560);
        int[] choices = [1, 5, 10, 25];
        for (var i = 0; i < choices.Length; i++)
        {
            var choice = rounds.Button($"Rounds {choices[i]}", $"{choices[i]}x", null, width: 110, height: 60).Anchor(UiAnchor.Left).At(i * 125, 0);
            // A copy for each pass, as a for loop's i is one variable shared by all the lambdas
            // that capture it.
            var count = choices[i];
            screen.roundToggles.Add(choice.SceneObject.Add<ToggleRoundSelector>(t => { t.gemsAndMinesManager = game; t.toggle = choice; t.rounds = count; }));
        }
        // A second loop, so each toggle gets the complete group. The one whose rounds equal the
        // screen's minimumNumberOfRounds shows as chosen; if that is not 1, 5, 10 or 25, none
        // does.
        foreach (var t in screen.roundToggles)
        {
            t.group = screen.roundToggles;
            t.Show(t.rounds == screen.minimumNumberOfRounds);
        }
        // Lies on the same spot as the round selector and starts hidden. The manager gets both
        // further down and has to show just one of them at a time.
        var remaining = side.Text("Rounds Remaining", "", 34, color: Gold);
        remaining.Anchor(UiAnchor.Top).Size(500, 60).At(0, -560);
        remaining.SceneObject.SetActive(false);

        screen.playButton = side.Button("Play", "PLAY", game.StartGameEvent, width: 500, height: 110).Anchor(UiAnchor.Bottom).At(0, 150);
        screen.playButton.SceneObject.Get<Image>().Color = new Color(0.15f, 0.65f, 0.35f);
        screen.cashOutBtn = side.Button("Cash Out", "CASH OUT", game.CashOutEvent, width: 500, height: 110).Anchor(UiAnchor.Bottom).At(0, 150);
        screen.cashOutBtn.SceneObject.Get<Image>().Color = new Color(0.85f, 0.6f, 0.1f);
        screen.cancelButton = side.Button("Cancel", "CANCEL", game.CancelGameEvent, width: 500, height: 110).Anchor(UiAnchor.Bottom).At(0, 150);
        screen.cancelButton.SceneObject.Get<Image>().Color = new Color(0.6f, 0.2f, 0.25f);
        screen.payOutTxt = side.Text("Payout", "", 40, color: Gold);
        screen.payOutTxt.Anchor(UiAnchor.Bottom).Size(500, 60).At(0, 50);
        // Play, cash out and cancel share one position, so a single one should be up at a time.
        // This sets the starting choice and comes after all three are made and stored.
        screen.EventButtonToActivate(true, false, false);

        // Details and ladder above the grid.
        var board = canvas.Ui("Board").Anchor(UiAnchor.Right).Size(1240, 1000).At(-40, 0);
        var details = board.Ui("Details").Anchor(UiAnchor.Top).Size(1200, 60).At(0, -10);
        screen.gemsRevealed = Detail(details, "Gems", -400);
        screen.tilesRevealed = Detail(details, "Tiles", 0);
        screen.minesRisk = Detail(details, "Risk", 400);
        var ladder = board.Ui("Ladder").Anchor(UiAnchor.Top).Size(1200, 70).At(0, -90);
        // Steps are stored from left to right and start hidden, so the screen can fill and show as
        // many as the ladder needs.
        for (var i = 0; i < LadderSteps; i++)
        {
            var step = ladder.Panel($"Step {i}", GemsAndMinesUIManager.StepColor).SceneObject.Anchor(UiAnchor.Left).Size(140, 60).At(i * 150, 0).Active(false);
            step.Text("Text", "", 28).Stretch(4);
            screen.multiplierGameObject.Add(step);
        }

        var grid = board.Ui("Grid").Anchor(UiAnchor.Bottom).Size(5 * 150, 5 * 150).At(0, 20);
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                // Tiles count from 1, row by row: row 2, column 3 (both from 0) is 2 * 5 + 3 + 1 =
                // 14, and the last is 25. Declared inside the loop, so each button's handler keeps
                // its own number.
                var tile = r * Columns + c + 1;
                var b = grid.Button($"Tile {tile}", "", () => game.SelectTiles(tile), sprite: game.manualDefaultTile, width: 140, height: 140)
                    .Anchor(UiAnchor.TopLeft).At(c * 150 + 5, -(r * 150 + 5));
                var cell = b.SceneObject.Panel("Cell", GemsAndMinesManager.GemColor);
                cell.SceneObject.Stretch(18);
                cell.PreserveAspect = true;
                // The cell covers part of its button, so it must let presses through to it.
                cell.RaycastTarget = false;
                var label = cell.SceneObject.Text("Label", "", 70);
                label.Stretch(8);
                label.BestFit = true;
                cell.SceneObject.SetActive(false);
                // Both lists grow together in tile order, so tile n is at index n - 1 in each.
                game.gridButtons.Add(b);
                game.gridCells.Add(cell);
            }
        }
        // Almost invisible at an alpha of 0.01 and off at first; it goes to the manager below as
        // blockClick.
        var block = grid.Panel("Block Click", new Color(0, 0, 0, 0.01f)).SceneObject.Active(false);

        // Pop-ups.
        screen.menuBar = TableGameScene.MenuBar(canvas, UiAnchor.TopRight, -30, -30, screen.MenuBar);
        var overlay = UiFactory.Canvas("Gems And Mines Overlay", sortingOrder: 10).SceneObject;
        // Over the details and the ladder it sums up.
        var win = Notice(overlay, "Win Pop Up", "YOU WIN", out _, oneLine: false);
        screen.winMultiplier = win.Text("Multiplier", "", 40, color: Gold);
        screen.winMultiplier.Anchor(UiAnchor.Bottom).Size(400, 60).At(-200, 10);
        screen.winAmount = win.Text("Amount", "", 40);
        screen.winAmount.Anchor(UiAnchor.Bottom).Size(400, 60).At(200, 10);
        screen.winPopUp = win;
        game.insufficientCoinsPopUp = Notice(overlay, "Insufficient Coins", "Not enough coins for this stake.", out _);
        game.startGamePopUpError = Notice(overlay, "Start Error", "The round could not be started.", out _);
        game.revealFailedPopUp = Notice(overlay, "Reveal Failed", "The tile could not be revealed. Try again.", out _);
        // Starts with no message; its text is handed to the manager as autoErrorMsg, so the reason
        // can be filled in when the notice is shown.
        game.autoErrorOverlay = Notice(overlay, "Auto Error", "", out var autoError);
        game.autoErrorMsg = autoError;
        game.noInternetConnectionPopUp = Notice(overlay, "No Internet", "No Internet! Waiting for the network...", out _);
        // One notice serves both connections, so either of them can show or hide it; the
        // connection issue below is shared in the same way.
        var reconnecting = Notice(overlay, "Reconnecting", "Reconnecting...", out _);
        manual.reconnectingObject = reconnecting;
        auto.reconnectingObject = reconnecting;
        // A server gone away (a restart) or a request left unanswered says why the lobby comes back.
        var connectionIssue = Notice(overlay, "Connection Issue", "Connection problem. Returning to the lobby...", out _);
        manual.connectionIssue = connectionIssue;
        auto.connectionIssue = connectionIssue;
        game.blockClick = block;
        game.roundSelector = rounds;
        game.roundsRemaining = remaining;
        TableGameScene.IdleWarning(overlay, watchdog);

        var loading = TableGameScene.LoadingPanel(overlay, "GEMS AND MINES", new Color(0.04f, 0.03f, 0.09f, 1), Gold, out var slider);
        loading.Add<LoadingSliderGemsNMines>(l => { l.value = slider; l.loadingMenu = loading; });
        return new GemsAndMinesTable(manual, auto, game, screen, loading);
    }

    /// <summary>A notice at the scene's one spot; a one-line notice holds its message in its middle.</summary>
    static SceneObject Notice(SceneObject overlay, string name, string message, out Text text, bool oneLine = true)
    {
        var notice = TableGameScene.Notice(overlay, name, message, out text);
        // Works out to x = (-360 + 630) / 2 = 135, so a notice 900 wide spans -315 to 585 and
        // keeps 45 clear on either side.
        notice.RectTransform.AnchoredPosition = NoticeSpot;
        if (oneLine) text.Stretch(20);
        return notice;
    }

    /// <summary>
    /// Builds a heading with a value between a minus and a plus button. The buttons come back
    /// through out parameters so the caller can store them straight in the screen's fields; the
    /// value is left empty for the screen to fill.
    /// </summary>
    static Text Stepper(SceneObject parent, string name, float y, Action less, Action more, out Button? minus, out Button? plus)
    {
        var row = parent.Ui(name).Anchor(UiAnchor.Top).Size(500, 100).At(0, y);
        row.Text("Label", name.ToUpperInvariant(), 24, TextAnchor.UpperCenter, Gold).Anchor(UiAnchor.Top).Size(300, 30).At(0, 0);
        minus = row.Button("Less", "-", less, width: 90, height: 70).Anchor(UiAnchor.Left).At(0, -10);
        plus = row.Button("More", "+", more, width: 90, height: 70).Anchor(UiAnchor.Right).At(0, -10);
        var value = row.Text("Value", "", 44);
        value.Anchor(UiAnchor.Center).Size(280, 60).At(0, -10);
        return value;
    }

    /// <summary>
    /// The heading sits above the centre line and the returned value text below it. Callers place
    /// these 400 apart, which leaves 100 between the 300-wide columns.
    /// </summary>
    static Text Detail(SceneObject parent, string name, float x)
    {
        parent.Text(name + " Label", name.ToUpperInvariant(), 22, color: Gold).Anchor(UiAnchor.Center).Size(300, 30).At(x, 15);
        var t = parent.Text(name, "", 30);
        t.Anchor(UiAnchor.Center).Size(300, 36).At(x, -18);
        return t;
    }
}
