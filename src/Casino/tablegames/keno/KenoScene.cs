/*
 * Builds a keno game's whole screen in code from a KenoValues record, and registers that building
 * step in the game catalog under each slug. Create makes the connection, then a manager and a UI
 * manager whose subclasses follow the record's Style, and then lays out the card, the drawn balls,
 * the side panel and the pop-ups. While it does so it fills the manager's lists, which are read by
 * position, so the order of creation matters. The cross references come after that, and a last
 * switch adds the variant's own pieces with help from LastBallPieces and BuildInfoPanel. The
 * returned KenoScene only hands out references; the managers drive the screen from there.
 */
using System.Globalization;
using System.Numerics;
using Casino.Catalog;
using Casino.Core;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.TableGames.Keno;

/// <summary>What a keno scene built, for the variant's own pieces and for tests.</summary>
public sealed class KenoScene
{
    public required KenoValues Values { get; init; }
    public required KenoWebSocketConnection Connection { get; init; }
    public required KenoGameManager Manager { get; init; }
    public required KenoUIManager Ui { get; init; }
    /// <summary>
    /// Number n is at index n - 1, in the same order as the manager's tile lists.
    /// </summary>
    public required List<Button> Tiles { get; init; }
    public required Button Play { get; init; }
    public required Button QuickPick { get; init; }
    public required Button Clear { get; init; }
    /// <summary>
    /// Shares Play's place and size in the side panel and starts hidden; the variant's manager
    /// receives it as its stopButton.
    /// </summary>
    public required Button Stop { get; init; }
    public required SceneObject Loading { get; init; }
    public required SceneObject ConnectionIssue { get; init; }
    /// <summary>
    /// Null unless the manager is a BrastimelGameManager, and the same holds for AutoStop.
    /// </summary>
    public Button? Auto { get; init; }
    public Button? AutoStop { get; init; }
    /// <summary>
    /// Null unless the manager is a GrendavoKenoManager. Brastimel's help panel is handed to its
    /// manager instead and does not appear here.
    /// </summary>
    public SceneObject? InfoPanel { get; init; }

    /// <summary>Each keno game in the game catalog under its slug, with its scene.</summary>
    public static void RegisterAll()
    {
        // The lambda delays Create until the catalog calls it, so registering builds no scene. A
        // foreach variable is new in each pass, so each entry opens its own v.
        foreach (var v in KenoValues.All) GameCatalog.Register(new GameEntry(v.Slug, GameKind.TableGame, _ => Create(v)) { HasPlayHook = true });
    }

    /// <summary>
    /// These strings have to match the names given to TableSounds.Play and Stop, such as
    /// "NumberSelect" in KenoGameManager. The background track is passed to Begin in a list of its
    /// own.
    /// </summary>
    static readonly string[] Effects = ["ButtonClick", "NumberSelect", "NumberRemove", "PlayNotAllowed", "HitBall", "YouWin", "TryAgain",
        "GameOpen", "BallsDrop", "Play", "LastBall", "StopAll"];
    // The draw's sound goes on until the last ball lands or the draw is stopped.
    static readonly string[] Looping = ["Play"];
    static readonly Color BallText = new(0.1f, 0.1f, 0.2f);
    static readonly Color Ink = new(0.05f, 0.02f, 0.1f, 0.85f);
    /// <summary>
    /// Where every notice shows: under the card, over the drawn balls' row, left of the side panel and right of the
    /// ball container, so it covers no tile and no button.
    /// </summary>
    public static readonly Vector2 NoticeSpot = new(-300, -380);

    /// <summary>
    /// Builds the scene in a fixed order: both managers first, because buttons bind to their
    /// methods and the loops fill their lists, then the visible pieces, then the references, then
    /// the variant's additions. Without a theme the default one is used.
    /// </summary>
    public static KenoScene Create(KenoValues v, TableTheme? theme = null)
    {
        theme ??= TableTheme.Default;
        var (game, canvas, watchdog) = TableGameScene.Begin(v.DisplayName, theme.Backdrop, v.Slug, Effects, ["BackgroundAudio"], Looping);
        // The game's bundle is on the device while its scene is built: the card's cells in their states, the balls.
        var art = BundleSprites.For(game, v.Slug);
        // The three looks share a white tint and differ only in their sprite. The manager moves a
        // tile between them with ApplyTo, so a tile's state shows only through its picture.
        var plain = new TileLook(Color.White, art.Get("KenoCell"));
        var picked = new TileLook(Color.White, art.Get("KenoCellPicked"));
        var drawn = new TileLook(Color.White, art.Get("KenoCellDrawn"));
        var connection = game.CreateChild("Keno Connection").Add<KenoWebSocketConnection>(c => c.gameSlug = v.Slug);
        // This switch and the one for the UI manager below must pair the same styles, since the
        // variant code casts ui to the matching subclass and would throw on a mismatch. A style
        // that is neither Hexa nor Brastimel gets the Grendavo pair.
        KenoGameManager manager = v.Style switch
        {
            KenoStyle.Hexa => game.CreateChild("Game Manager").Add<HexaKenoGameManager>(),
            KenoStyle.Brastimel => game.CreateChild("Game Manager").Add<BrastimelGameManager>(),
            _ => game.CreateChild("Game Manager").Add<GrendavoKenoManager>(),
        };
        manager.gameSlug = v.Slug;
        manager.minAvailableNumber = 1;
        // The upper bound is exclusive: quick pick calls random.Next(min, max) and unattended play
        // loops while n < max. A card of 80 numbers therefore needs 81, which gives 1 to 80;
        // passing 80 would leave the last number out of both.
        manager.maxAvailableNumber = v.Numbers + 1;
        manager.maxSelectAllowed = v.MaxPicks;
        manager.minimumSelection = v.MinPicks;
        manager.baseImage = plain;
        manager.selectedImage = picked;
        manager.generatedNumberImage = drawn;

        KenoUIManager ui = v.Style switch
        {
            KenoStyle.Hexa => canvas.Add<HexaKenoUiManager>(),
            KenoStyle.Brastimel => canvas.Add<BrastimelUIManager>(),
            _ => canvas.Add<GrendavoKenoUIManager>(),
        };
        var (balance, _) = TableGameScene.Header(canvas, v.DisplayName, theme);

        // The card
        var card = canvas.Ui("Card").Anchor(UiAnchor.Center).Size(1000, 620).At(-300, 30);
        var tiles = new List<Button>();
        for (var n = 1; n <= v.Numbers; n++)
        {
            var (position, size) = TilePlace(v, n);
            // A for variable is shared by all passes of the loop, so a handler capturing n would
            // see its final value, v.Numbers + 1, on every tile. The copy gives each tile its own
            // number.
            var number = n;
            var tile = card.Ui($"Tile {n}").Anchor(UiAnchor.Center).Size(size.X, size.Y).At(position.X, position.Y);
            Image look;
            if (v.Style == KenoStyle.Hexa)
            {
                // The round hit area between the hexagons' corners stays; the cell's picture lies on it.
                tile.With<RegularPolygon>(p => { p.Sides = 6; p.RotationDegrees = 90; p.Color = new Color(0, 0, 0, 0); });
                // The picture ignores raycasts so that the click is judged by the polygon on the
                // tile, not by the square cell image.
                look = tile.Ui("Cell").Stretch().With<Image>(i => i.RaycastTarget = false).Get<Image>();
            }
            else look = tile.With<Image>().Get<Image>();
            // Gives the tile the same look that ResetButton gives an unpicked one, so the card is
            // right before the first redraw.
            plain.ApplyTo(look);
            tile.OnClick(() => manager.SelectedButton(number));
            // Lies over the tile and 6 units beyond it, so it must ignore raycasts or a hit tile
            // could not be clicked. The label is added later and so stays on top of it.
            var hit = tile.Ui("Hit").Stretch(-6).With<Image>(i => { i.Sprite = art.Get("KenoCellHit"); i.RaycastTarget = false; });
            // The pulse runs on IsCommon, the parameter MarkDrawn sets right after it activates
            // this object. DisableWinAnim hides the object again.
            hit.With<Animator>(a => a.Controller = TableAnimations.Pulse("Tile Hit", KenoGameManager.IsCommon)).Active(false);
            var label = tile.Text("Number", number.ToString(CultureInfo.InvariantCulture), 30).Stretch();
            label.RaycastTarget = false;
            label.OutlineWidth = 1.5f;
            label.OutlineColor = Ink;
            tiles.Add(tile.Get<Button>());
            // These three lists grow together, one entry per number, because the manager looks up
            // number n at index n - 1 in each. What goes in is look and not the tile's own
            // graphic, since on a hexagon that graphic is the invisible polygon.
            manager.topImage.Add(look);
            manager.isButtonSelected.Add(false);
            manager.commonNumberWinAnim.Add(hit);
        }
        // Reaches 10 units past the card and is almost transparent. It comes after the tiles so
        // that it lies above them and takes their clicks while it is active; ui receives it as
        // pickBlocker.
        var blocker = card.Ui("Pick Blocker").Stretch(-10).With<Image>(i => i.Color = new Color(0, 0, 0, 0.01f)).Active(false);

        // Messages above the card
        var strip = canvas.Ui("Messages").Anchor(UiAnchor.Center).Size(1000, 70).At(-300, 390);
        // Each message fills the same strip and starts hidden, so two active ones would be drawn
        // over each other.
        SceneObject Message(string name, string text, Color color) =>
            strip.Text(name, text, 40, color: color).Stretch().SceneObject.Active(false);
        // The position is the message's number: CheckCanBeEnabled asks for 0 with too few picks, 1
        // while there is room and 2 when the card is full. Reordering the list would show the
        // wrong text.
        var messages = new List<SceneObject>
        {
            Message("Message 0", $"Pick at least {v.MinPicks} number{(v.MinPicks == 1 ? "" : "s")}", Color.White),
            Message("Message 1", $"Pick up to {v.MaxPicks} numbers, or press PLAY", Color.White),
            Message("Message 2", "Your card is full: press PLAY", Color.White),
            Message("Message 3", "YOU WIN!", theme.Accent),
        };
        messages[0].SetActive(true);
        // A child of the win message, so the amount appears and disappears with it.
        var winDisplay = messages[3].Text("Amount", "0.00", 40, TextAnchor.MiddleRight, theme.Accent).Stretch();
        TableGameScene.PictureOver(messages[3].Ui("Badge").Anchor(UiAnchor.Left).Size(64, 64).At(150, 0), v.Slug, "WinBadge");
        var goodLuck = Message("Good Luck", "GOOD LUCK!", theme.Accent);

        // Drawn balls along the bottom, their last one clear of the resting last ball's rim.
        var balls = canvas.Ui("Drawn Balls").Anchor(UiAnchor.Bottom).Size(1400, 100).At(-320, 16);
        var ballObjects = new List<SceneObject>();
        // Rows of more than ten balls are packed tighter to fit the 1400 wide strip: 20 balls at
        // 60 take 1200, where 90 would take 1800.
        var pitch = v.Draws > 10 ? 60f : 90f;
        for (var k = 0; k < v.Draws; k++)
        {
            // Centres the row on the strip. With 20 draws, ball 0 sits at (0 - 9.5) * 60 = -570
            // and ball 19 at +570. Each ball is 6 smaller than the pitch, which leaves the gap.
            var ball = balls.Ui($"Ball {k}").Anchor(UiAnchor.Center).Size(pitch - 6, pitch - 6).At((k - (v.Draws - 1) / 2f) * pitch, 0)
                .With<Image>(i => i.Sprite = art.Get("KenoBall"));
            // A ball whose number is a hit shows the hit ball while it pulses: the animator finds it from its first pose.
            ball.Ui("Hit").Stretch().With<Image>(i => { i.Sprite = art.Get("KenoBallHit"); i.RaycastTarget = false; }).Active(false);
            ball.Add<Animator>(a => a.Controller = TableAnimations.PulseShowing("Ball", "Hit", KenoGameManager.CommonBall, KenoGameManager.IsCommon));
            // Label k and animator k belong to the k-th drawn number: SetDrawnNumbers writes the
            // first, PlayAnimationOnBall starts the second. Both lists need one entry per ball, in
            // draw order.
            manager.generatedNumberText.Add(ball.Text("Number", "", pitch * 0.4f, color: BallText).Stretch());
            manager.ballAnimations.Add(ball.Get<Animator>());
            ballObjects.Add(ball);
        }

        // The side panel: pay table, picks, win, bet, actions
        var side = canvas.Panel("Side Panel", theme.Panel).SceneObject.Anchor(UiAnchor.Right).Size(540, 860).At(-24, -40);
        side.Text("Hits Header", "HITS", 28, color: theme.Accent).Anchor(UiAnchor.Top).Size(200, 40).At(-120, -16);
        side.Text("Pays Header", "PAYS", 28, color: theme.Accent).Anchor(UiAnchor.Top).Size(200, 40).At(120, -16);
        // SetHitPay fills as many rows as exist here, so table entries beyond PayRows are not
        // shown. Seven rows fit: the seventh ends 368 below the panel's top, just where the PICKS
        // label begins, and an eighth would run into it.
        for (var r = 0; r < v.PayRows; r++)
        {
            var y = -64 - r * 44f;
            manager.hitList.Add(side.Text($"Hit {r}", "", 30).Anchor(UiAnchor.Top).Size(200, 40).At(-120, y));
            manager.paysList.Add(side.Text($"Pay {r}", "", 30).Anchor(UiAnchor.Top).Size(240, 40).At(120, y));
            // The rows stay hidden until SetHitPay finds entries for the current number of picks.
            manager.hitList[r].SceneObject.SetActive(false);
            manager.paysList[r].SceneObject.SetActive(false);
        }
        side.Text("Picks Label", "PICKS", 28, TextAnchor.MiddleLeft, theme.Accent).Anchor(UiAnchor.Center).Size(200, 44).At(-130, 40);
        manager.totalPickText = side.Text("Picks", "0", 36, TextAnchor.MiddleRight).Anchor(UiAnchor.Center).Size(200, 44).At(130, 40);
        side.Text("Win Label", "WIN", 28, TextAnchor.MiddleLeft, theme.Accent).Anchor(UiAnchor.Center).Size(200, 44).At(-130, -10);
        var winText = side.Text("Win", "0.00", 36, TextAnchor.MiddleRight).Anchor(UiAnchor.Center).Size(260, 44).At(100, -10);
        var betDown = side.Button("Bet Down", "-", ui.RemoveBet, width: 80, height: 70).Anchor(UiAnchor.Center).At(-210, -90);
        var betText = side.Text("Bet", "0.00", 36).Anchor(UiAnchor.Center).Size(180, 60).At(-70, -90);
        var betUp = side.Button("Bet Up", "+", ui.AddBet, width: 80, height: 70).Anchor(UiAnchor.Center).At(70, -90);
        var maxBet = side.Button("Max Bet", "MAX", ui.MaxBet, width: 130, height: 70).Anchor(UiAnchor.Center).At(195, -90);
        // QuickPick, WipeCard and PlayGame are virtual, and a delegate made from the instance
        // calls the variant's override, so the base-typed manager is enough here.
        var quick = side.Button("Quick Pick", "QUICK PICK", manager.QuickPick, width: 230, height: 70).Anchor(UiAnchor.Center).At(-125, -175);
        var clear = side.Button("Clear", "CLEAR", manager.WipeCard, width: 230, height: 70).Anchor(UiAnchor.Center).At(125, -175);
        var play = side.Button("Play", "PLAY", manager.PlayGame, width: 480, height: 100).Anchor(UiAnchor.Bottom).At(0, 24);
        play.SceneObject.Get<Image>().Color = theme.Play;
        // The card starts without picks. The manager calls ui.UpdatePlayButton when the picks
        // change.
        play.Interactable = false;
        // Has no handler yet because the stop method belongs to the variant's class; the switch at
        // the end adds it as a listener.
        var stop = side.Button("Stop", "STOP", null, width: 480, height: 100).Anchor(UiAnchor.Bottom).At(0, 24);
        stop.SceneObject.Get<Image>().Color = new Color(0.75f, 0.2f, 0.2f);
        stop.SceneObject.SetActive(false);

        // Pop-ups
        var overlay = UiFactory.Canvas(v.DisplayName + " Overlay", sortingOrder: 20).SceneObject;
        var insufficient = TableGameScene.NoticeAt(overlay, "Insufficient", "Not enough balance for this bet", NoticeSpot, out _);
        var noInternet = TableGameScene.NoticeAt(overlay, "No Internet", "No Internet! Waiting for the network...", NoticeSpot, out _);
        // The other notices have fixed wording and drop their label. This one starts empty and
        // keeps it, because the text is only known when a play fails.
        var playFailed = TableGameScene.NoticeAt(overlay, "Play Failed", "", NoticeSpot, out var playFailedText);
        var connectionIssue = TableGameScene.NoticeAt(overlay, "Connection Issue", "Connection problem. Returning to the lobby...", NoticeSpot, out _);
        var reconnecting = TableGameScene.NoticeAt(overlay, "Reconnecting", "Reconnecting...", NoticeSpot, out _);
        TableGameScene.IdleWarning(overlay, watchdog);
        var loadingCanvas = UiFactory.Canvas(v.DisplayName + " Loading", sortingOrder: 30).SceneObject;
        var loading = TableGameScene.LoadingPanel(loadingCanvas, v.DisplayName, theme.Backdrop, theme.Accent, out var bar);
        loading.Add<DynamicLoadingKeno>(l => { l.slider = bar; l.loadingMenu = loading; });

        // References, as a scene sets them
        connection.connectionIssue = connectionIssue;
        connection.reConnection = reconnecting;
        // The two managers refer to each other, so neither link can be set before both exist.
        // KenoGameManager.PlayGame returns without sending a play while kenoUIManager is null.
        manager.kenoUIManager = ui;
        ui.kenoGameManager = manager;
        ui.userBalance = balance;
        ui.betAmount = betText;
        ui.betPosition = v.StartBetPosition;
        ui.playerInActive = watchdog;
        ui.pickBlocker = blocker;
        ui.messageList = messages;
        ui.goodLuckMessage = goodLuck;
        ui.playGame = play;
        ui.winText = winText;
        ui.winDisplayAmount = winDisplay;
        ui.noInternet = noInternet;
        ui.insufficient = insufficient;
        ui.playFailed = playFailed;
        ui.playFailedText = playFailedText;
        // This assigns a new list, so it has to come before the switch below, where Brastimel adds
        // its Auto button; the other way round that button would be lost from the list. Stop is
        // left out of it.
        ui.buttonObjects = [betDown, betUp, maxBet, quick, clear, play];

        Button? auto = null, autoStop = null;
        SceneObject? info = null;
        switch (manager)
        {
            case HexaKenoGameManager hexa:
                hexa.stopButton = stop.SceneObject;
                stop.OnClick.AddListener(hexa.StopButton);
                for (var k = 0; k < ballObjects.Count; k++)
                {
                    // The same formula as for the ball's place in the row, so each ball ends in
                    // its own slot: it breaks at 70 above the slot and finishes at height 0. If
                    // the row's formula changes, this one must change with it.
                    var x = (k - (v.Draws - 1) / 2f) * pitch;
                    hexa.ballDropManager.Add(ballObjects[k].Add<BallsDropManager>(b =>
                    {
                        b.spawnPoint = new Vector2(-700, 40);
                        b.entryPosition = new Vector2(-640, 70);
                        b.breakPosition = new Vector2(x, 70);
                        b.finalPosition = new Vector2(x, 0);
                    }));
                }
                break;
            case BrastimelGameManager brastimel:
            {
                brastimel.stopButton = stop.SceneObject;
                stop.OnClick.AddListener(brastimel.Stop);
                // The state and trigger names come from the manager's own constants, so the
                // container's animator is built with the names its manager uses.
                var last = LastBallPieces(canvas, theme, art, v.Slug, BrastimelGameManager.ContainerEndState, BrastimelGameManager.GenerateBall);
                brastimel.ballContainer = last.Container;
                brastimel.containerAnimation = last.Container.Get<Animator>();
                brastimel.lastBall = last.Ball;
                brastimel.lastBallNumber = last.Number;
                brastimel.lastBallStartPosition = last.Start;
                brastimel.target = last.Target;
                brastimel.finalPosition = last.Rest;
                brastimel.grendavoAnimation = last.Glow;
                brastimel.lastNumberBlink = last.Blink;
                var help = overlay.Panel("Help", theme.PopUp).SceneObject.Anchor(UiAnchor.Center).Size(1000, 420).Active(false);
                help.Text("Text", $"Pick {v.MinPicks} to {v.MaxPicks} numbers and press PLAY. {v.Draws} numbers are drawn; " +
                    "the pay table shows what each number of hits pays at your bet. AUTO plays again 2 s after each round until AUTO STOP.", 34).Stretch(30).Wrap = true;
                // The close button and the "?" button both call the manager's Help.
                help.Button("Close", "CLOSE", brastimel.Help, width: 200, height: 70).Anchor(UiAnchor.Bottom).At(0, 20);
                help.Add<ClosedByBackKey>();
                brastimel.infoPanel = help;
                canvas.Button("Help", "?", brastimel.Help, width: 80, height: 80).Anchor(UiAnchor.TopRight).At(-240, -24);
                var b = (BrastimelUIManager)ui;
                auto = side.Button("Auto", "AUTO", brastimel.Autoplay, width: 230, height: 70).Anchor(UiAnchor.Center).At(-125, -255);
                // Sits exactly where Auto sits, so only one of the two should be active at a time;
                // this one starts hidden.
                autoStop = side.Button("Auto Stop", "AUTO STOP", brastimel.AutoStop, width: 230, height: 70).Anchor(UiAnchor.Center).At(-125, -255);
                autoStop.SceneObject.Get<Image>().Color = new Color(0.75f, 0.2f, 0.2f);
                autoStop.SceneObject.SetActive(false);
                // Starts off for the same reason as Play: the card has no picks yet.
                auto.Interactable = false;
                b.autoButton = auto;
                b.autoStopButton = autoStop;
                ui.buttonObjects.Add(auto);
                break;
            }
            case GrendavoKenoManager grendavo:
            {
                grendavo.stopButton = stop.SceneObject;
                stop.OnClick.AddListener(grendavo.StopGame);
                var last = LastBallPieces(canvas, theme, art, v.Slug, GrendavoKenoManager.ContainerEndState, GrendavoKenoManager.GenerateBall);
                grendavo.ballContainer = last.Container;
                grendavo.containerAnimation = last.Container.Get<Animator>();
                grendavo.lastBall = last.Ball;
                grendavo.lastBallNumber = last.Number;
                grendavo.lastBallStartPosition = last.Start;
                grendavo.target = last.Target;
                grendavo.finalPosition = last.Rest;
                grendavo.grendavo = last.Glow;
                grendavo.lastNumberSelect = last.Blink;
                grendavo.lastBallBg = last.RestHalo;
                // The last ball sets off once the board has shown the other numbers.
                grendavo.lastBallStartWaitTime = GrendavoKenoManager.DefaultWaitTime * (v.Draws - 1);
                // The cast holds because both style switches pair this manager with
                // GrendavoKenoUIManager. The panel must be built before the button below can be
                // pressed, since its handler uses info.
                info = BuildInfoPanel(overlay, v, theme, (GrendavoKenoUIManager)ui);
                canvas.Button("Info", "INFO", () =>
                {
                    info.SetActive(true);
                    ((GrendavoKenoUIManager)ui).ResetAll();
                }, width: 140, height: 80).Anchor(UiAnchor.TopRight).At(-240, -24);
                break;
            }
        }

        return new KenoScene
        {
            Values = v, Connection = connection, Manager = manager, Ui = ui, Tiles = tiles, Play = play, QuickPick = quick,
            Clear = clear, Stop = stop, Loading = loading, ConnectionIssue = connectionIssue, Auto = auto, AutoStop = autoStop, InfoPanel = info,
        };
    }

    /// <summary>Where tile <paramref name="n"/> sits on the card and its size: a square grid, or hexagons in offset rows.</summary>
    static (Vector2 Position, Vector2 Size) TilePlace(KenoValues v, int n)
    {
        // Works from a zero-based index, so integer division gives the row and the remainder the
        // column. With 10 columns, number 80 becomes 79, which is row 7, column 9.
        var i = n - 1;
        var (row, column) = (i / v.Columns, i % v.Columns);
        // Rounds up so that a part-filled last row still counts when the card is centred: 80
        // numbers in 10 columns give 89 / 10 = 8 rows, and 81 give 9.
        var rows = (v.Numbers + v.Columns - 1) / v.Columns;
        if (v.Style == KenoStyle.Hexa)
        {
            // A row height of 94 is about 108 * 0.87, the spacing at which offset hexagon rows
            // interlock. Even rows shift 27 to the left and odd rows 27 to the right, so
            // neighbouring rows lie 54 apart, half a column.
            const float w = 108, h = 94;
            return (new Vector2((column - (v.Columns - 1) / 2f) * w + (row % 2 == 0 ? -w / 4 : w / 4), ((rows - 1) / 2f - row) * h), new Vector2(112, 112));
        }
        // Row 0 is at the top. In a grid of 8 rows and 10 columns the last tile lands at x = 4.5 *
        // 96 = 432 and y = -3.5 * 74 = -259, and its edges at 476 and 292 stay inside the 1000 x
        // 620 card.
        const float pw = 96, ph = 74;
        return (new Vector2((column - (v.Columns - 1) / 2f) * pw, ((rows - 1) / 2f - row) * ph), new Vector2(88, 66));
    }

    /// <summary>
    /// Start, Target and Rest are empty markers that only carry a position; the other members are
    /// things that can be seen.
    /// </summary>
    sealed record LastBall(SceneObject Container, RectTransform Ball, Text Number, RectTransform Start, RectTransform Target, RectTransform Rest,
        SceneObject Glow, SceneObject Blink, SceneObject RestHalo);

    /// <summary>The ball container, the travelling last ball with its start and rest markers, the marker on its tile and the effects.</summary>
    static LastBall LastBallPieces(SceneObject canvas, TableTheme theme, BundleSprites art, string slug, string endState, string trigger)
    {
        var container = canvas.Panel("Ball Container", theme.Panel).SceneObject.Anchor(UiAnchor.BottomLeft).Size(150, 150).At(40, 150)
            .With<Animator>(a => a.Controller = TableAnimations.Shake("Ball Container", trigger, endState)).Active(false);
        // The bundle's cage where it has one, else a heap of balls.
        if (TableGameScene.PictureOver(container, slug, "BallContainer", 10) == null)
            for (var k = 0; k < 5; k++)
                container.Ui($"Ball {k}").Anchor(UiAnchor.Center).Size(40, 40).At((k - 2) * 24, (k % 2) * 30 - 15).With<Image>(i => i.Sprite = art.Get("KenoBall"));
        // The middle of the container, which is 150 wide and high from (40, 150): 40 + 75 = 115
        // and 150 + 75 = 225. The ball itself is created at the same point, so moving the
        // container means changing all three.
        var start = canvas.Ui("Last Ball Start").Anchor(UiAnchor.BottomLeft).Pivot(0.5f, 0.5f).Size(10, 10).At(115, 225).RectTransform;
        // Height 66 is the centre line of the drawn balls' row, 16 + 100 / 2, so the resting ball
        // lines up with the others. The halo below repeats these coordinates and must move along
        // with them.
        var rest = canvas.Ui("Last Ball Rest").Anchor(UiAnchor.BottomRight).Pivot(0.5f, 0.5f).Size(10, 10).At(-620, 66).RectTransform;
        // A solid rim behind the resting ball, not a see-through ring over it.
        var halo = canvas.Ui("Last Ball Halo").Anchor(UiAnchor.BottomRight).Pivot(0.5f, 0.5f).Size(108, 108).At(-620, 66)
            .With<Image>(i => i.Sprite = art.Get("KenoBallRest")).Active(false);
        // The target, the glow and the blink get no place here, because they belong to the tile of
        // the last number, which is only known once a round has been drawn.
        var target = canvas.Ui("Target").Anchor(UiAnchor.Center).Size(10, 10).RectTransform;
        var glow = canvas.Ui("Last Number Glow").Anchor(UiAnchor.Center).Size(140, 140)
            .With<Image>(i => { i.Sprite = art.Get("KenoGlow"); i.RaycastTarget = false; }).Active(false);
        var blink = canvas.Ui("Last Number Blink").Anchor(UiAnchor.Center).Size(100, 100)
            .With<Image>(i => { i.Sprite = art.Get("KenoGlow"); i.Color = Color.White with { A = 0.6f }; i.RaycastTarget = false; })
            .With<Animator>(a => a.Controller = TableAnimations.Pulse("Blink", "On")).Active(false);
        blink.Get<Animator>().SetBool("On", true);
        // Created after the halo so that it lies in front of it: 92 against 108 leaves a rim of 8
        // all round.
        var ball = canvas.Ui("Last Ball").Anchor(UiAnchor.BottomLeft).Pivot(0.5f, 0.5f).Size(92, 92).At(115, 225)
            .With<Image>(i => { i.Sprite = art.Get("KenoLastBall"); i.RaycastTarget = false; }).Active(false);
        var number = ball.Text("Number", "", 40, color: BallText).Stretch();
        number.RaycastTarget = false;
        return new LastBall(container, ball.RectTransform, number, start, target, rest, glow, blink, halo);
    }

    /// <summary>What each pay-table entry wins at a chosen bet: one line per number of picks.</summary>
    static SceneObject BuildInfoPanel(SceneObject overlay, KenoValues v, TableTheme theme, GrendavoKenoUIManager ui)
    {
        var panel = overlay.Panel("Info Panel", theme.PopUp).SceneObject.Anchor(UiAnchor.Center).Size(1300, 820).Active(false);
        panel.Text("Heading", "WHAT YOU CAN WIN", 44, color: theme.Accent).Anchor(UiAnchor.Top).Size(900, 60).At(0, -16);
        panel.Button("Info Bet Down", "-", ui.InfoRemoveBet, width: 80, height: 64).Anchor(UiAnchor.Top).At(-160, -90);
        // Handed to the UI manager because the two bet buttons beside it change the bet shown
        // here, which has its own handlers apart from the side panel's bet.
        ui.betAmountDisplay = panel.Text("Info Bet", "0.00", 36).Anchor(UiAnchor.Top).Size(200, 64).At(0, -90);
        panel.Button("Info Bet Up", "+", ui.InfoAddBet, width: 80, height: 64).Anchor(UiAnchor.Top).At(160, -90);
        // Index p stands for p + 1 picks. The texts go into one flat list, row after row, so
        // whoever fills it must walk the entries in the same order: with rows of 1, 1 and 2
        // entries, the row for 3 picks holds indexes 2 and 3.
        for (var p = 0; p < v.InfoEntries.Count; p++)
        {
            var y = -175 - p * 52f;
            panel.Text($"Picks {p + 1}", p == 0 ? "1 PICK" : $"{p + 1} PICKS", 28, TextAnchor.MiddleLeft, theme.Accent).Anchor(UiAnchor.Top).Size(180, 44).At(-540, y);
            // Columns are 175 apart from -350. Six fit: the sixth is centred at 525 and ends at
            // 610, inside the panel's half width of 650, while a seventh would stick out.
            for (var e = 0; e < v.InfoEntries[p]; e++)
                ui.winablePerBetDisplayList.Add(panel.Text($"Win {p + 1}.{e}", "", 28).Anchor(UiAnchor.Top).Size(170, 44).At(-350 + e * 175, y));
        }
        panel.Button("Close", "CLOSE", () => panel.SetActive(false), width: 200, height: 64).Anchor(UiAnchor.Bottom).At(0, 16);
        panel.Add<ClosedByBackKey>();
        return panel;
    }
}
