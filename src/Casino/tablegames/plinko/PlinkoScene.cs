/*
 * Builds the whole plinko table in code and wires it up. Create opens the scene, adds the
 * connection, drop logic and screen components, and then makes the nine peg boards, one bucket row
 * shared by them, a pool of hidden balls, the controls and the pop-ups. The references between the
 * components are set last, when the objects they point to exist. List order is the contract
 * throughout: board, peg, bucket, tab and risk numbers used by the other classes are positions in
 * the lists filled here, so a change of building order changes what those numbers mean.
 */
using System.Globalization;
using System.Numerics;
using Casino.Catalog;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.TableGames.Plinko;

/// <summary>What the plinko scene built, for tests.</summary>
public sealed class PlinkoScene
{
    public const string Slug = "plinko";
    /// <summary>
    /// Create makes this many balls and leaves them inactive; a ball deactivates itself again after
    /// landing, which frees it for another drop.
    /// </summary>
    public const int BallPool = 10;
    /// <summary>How much of its rectangle a ball fills on screen.</summary>
    public const float BallScale = 0.4f;
    /// <summary>
    /// Canvas units from the centre. The bucket row's top edge is at -470 + 64 / 2 = -438, and the
    /// boards are stacked upwards from there.
    /// </summary>
    const float BucketRowY = -470, BoardX = 250, BucketHeight = 64;
    /// <summary>Where every notice shows: over the board, right of the controls and under the win, clear of every button.</summary>
    public static readonly Vector2 NoticeSpot = new(BoardX, 150);

    public required PlinkoWebSocketManager Connection { get; init; }
    public required PlinkoManager Manager { get; init; }
    public required PlinkoUiManager Ui { get; init; }
    public required Button Play { get; init; }
    public required Button Stop { get; init; }
    public required SceneObject Loading { get; init; }

    /// <summary>
    /// The lambda defers the work: the scene is built when the catalogue calls it, with the default
    /// theme, not at registration.
    /// </summary>
    public static void Register() => GameCatalog.Register(new GameEntry(Slug, GameKind.TableGame, _ => Create()) { HasPlayHook = true });

    /// <summary>
    /// The pegs, the win and the buttons play the first four by these exact names through
    /// TableSounds, so a renamed sound has to change in both places.
    /// </summary>
    static readonly string[] Effects = ["ballHit", "winSound", "click", "play", "game_open"];

    /// <summary>
    /// Takes the default theme when given none. Components come first because the buttons bind to
    /// their methods as they are made; the fields of those components are filled at the end.
    /// </summary>
    public static PlinkoScene Create(TableTheme? theme = null)
    {
        theme ??= TableTheme.Default;
        var (game, canvas, watchdog) = TableGameScene.Begin("Plinko", theme.Backdrop, Slug, Effects, ["Bg"]);
        var connection = game.CreateChild("Plinko Connection").Add<PlinkoWebSocketManager>();
        var manager = game.CreateChild("Plinko Manager").Add<PlinkoManager>();
        var ui = canvas.Add<PlinkoUiManager>();
        var (balance, home) = TableGameScene.Header(canvas, "Plinko", theme);
        // The game's bundle is on the device while its scene is built: pegs, buckets by band, the ball.
        var art = BundleSprites.For(game, Slug);
        var pegPicture = art.Get("Peg");
        var pegLight = art.Get("PegLight");

        // The boards and their buckets
        for (var b = 0; b < PlinkoBoards.TotalBoardCount; b++)
        {
            var rows = PlinkoBoards.Rows(b);
            var s = PlinkoBoards.Spacing(b);
            // A board's origin is its top row, so its height is worked back from the buckets: the
            // last row sits 0.7 spacings above their top edge and the other rows climb 0.82
            // spacings apiece. Board 0 has 8 rows and a spacing of (1100 - 160) / 9 = 104.4, which
            // puts the last row at about -365 and the top at about 235.
            var top = BucketRowY + BucketHeight / 2 + s * 0.7f + (rows - 1) * s * 0.82f;
            var board = canvas.Ui($"Board {rows}").Anchor(UiAnchor.Center).Size(10, 10).At(BoardX, top).Active(false);
            var pegs = new PlinkoPegs();
            for (var r = 0; r < rows; r++)
            {
                for (var c = 0; c < PlinkoBoards.FirstRowPegs + r; c++)
                {
                    // Rows are centred on the board. The last row of board 0 has ten pegs from
                    // -4.5 to +4.5 spacings, which leaves nine gaps for its nine buckets.
                    var at = PlinkoBoards.PegPosition(b, r, c);
                    // The name takes the list's count before the peg is added, so it equals the
                    // peg's index. Pegs and lights ignore the pointer.
                    var peg = board.Ui($"Peg {pegs.pegs.Count}").Anchor(UiAnchor.Center).Size(s * 0.18f, s * 0.18f).At(at.X, at.Y)
                        .With<Image>(i => { i.Sprite = pegPicture; i.RaycastTarget = false; });
                    // The negative margin makes the light larger than its peg: 0.18 + 2 × 0.12 =
                    // 0.42 spacings across. It starts hidden and PegManager shows it on a hit.
                    var light = peg.Ui("Light").Stretch(-s * 0.12f)
                        .With<Image>(i => { i.Sprite = pegLight; i.RaycastTarget = false; }).Active(false);
                    peg.Add<PegManager>(m => m.pegAnim = light);
                    // Added row by row from the top and left to right, the numbering of the
                    // server's path, so a path entry can index this list directly.
                    pegs.pegs.Add(peg.RectTransform);
                }
            }
            // The manager's pegs and the screen's board objects are added in the same pass, so one
            // board index fits both lists.
            manager.plinkoBoard.Add(pegs);
            ui.pegBoards.Add(board);
        }
        var bucketRow = canvas.Ui("Buckets").Anchor(UiAnchor.Center).Size(PlinkoBoards.RowWidth, BucketHeight).At(BoardX, BucketRowY)
            .With<HorizontalLayoutGroup>(l => l.ChildAlignment = TextAnchor.MiddleCenter);
        ui.bucketHorizontalLayoutGroup = bucketRow.Get<HorizontalLayoutGroup>();
        ui.bucketRed = art.Get("BucketRed");
        ui.bucketOrange = art.Get("BucketOrange");
        ui.bucketYellow = art.Get("BucketYellow");
        ui.bucketGreen = art.Get("BucketGreen");
        // Enough buckets for the largest board, 16 rows + 1 = 17. Smaller boards hide the surplus
        // at the end, and the width of 60 is replaced when a board is activated.
        for (var k = 0; k < PlinkoBoards.Buckets(PlinkoBoards.TotalBoardCount - 1); k++)
        {
            var bucket = bucketRow.Ui($"Bucket {k}").Size(60, BucketHeight);
            var image = bucket.Ui("Face").Stretch(3).With<Image>().Get<Image>();
            // A margin inside the face: the narrow buckets of 16 rows still show a whole "112.78".
            var text = bucket.Text("Multiplier", "", 22, color: new Color(0.1f, 0.1f, 0.15f)).Stretch(7);
            text.BestFit = true;
            text.Wrap = false;
            // Object, picture, text and transform of bucket k go into four lists at the same
            // index; the screen and the landing logic rely on that match.
            ui.bucketObjects.Add(bucket);
            ui.bucketImages.Add(image);
            ui.multiplierAmounts.Add(text);
            manager.buckets.Add(bucket.RectTransform);
        }
        var start = canvas.Ui("Start").Anchor(UiAnchor.Center).Size(10, 10).At(BoardX, 440).RectTransform;
        var particle = canvas.Ui("Win Particle").Anchor(UiAnchor.Center).Size(120, 120)
            .With<Image>(i => { i.Sprite = art.Get("WinBurst"); i.RaycastTarget = false; }).Active(false);
        var balls = canvas.Ui("Balls").Stretch();
        for (var i = 0; i < BallPool; i++)
        {
            var ball = balls.Ui($"Ball {i}").Anchor(UiAnchor.Center).Size(130, 130)
                .With<Image>(p => { p.Sprite = art.Get("Ball"); p.PreserveAspect = true; p.RaycastTarget = false; });
            // Scaled before the ball component is added, because that component records the scale
            // in OnCreate as the one to restore after a drop. Set later, the ball could return to
            // full size.
            ball.Transform.LocalScale = new Vector3(BallScale, BallScale, 1);
            manager.ballManagers.Add(ball.Add<PlinkoBallManager>());
            ball.SetActive(false);
        }

        // The controls on the left
        var side = canvas.Panel("Controls", theme.Panel).SceneObject.Anchor(UiAnchor.Left).Size(560, 880).At(24, -40);
        var tabs = side.Ui("Tabs").Anchor(UiAnchor.Top).Size(500, 80).At(0, -20);
        // The tabs lie on a track; the highlight slides along it under their labels, so the tabs themselves are see-through.
        UiTheme.Box(tabs.Panel("Track", theme.Backdrop).SceneObject.Stretch().Get<Image>(), shadow: false);
        // Starts under the manual tab; SetMode slides it between the same two positions that place
        // the tabs.
        var highlight = tabs.Panel("Highlight", theme.Button).SceneObject.Anchor(UiAnchor.Center).Size(240, 70);
        var manualAt = new Vector2(-125, 0);
        var autoAt = new Vector2(125, 0);
        highlight.RectTransform.AnchoredPosition = manualAt;
        // Makes a tab whose label is also its target graphic, and hands the label out so that
        // SetMode can recolour it.
        Button Tab(string name, string label, float x, Action onClick, out Text text)
        {
            var b = tabs.Button(name, "", onClick, width: 240, height: 70).Anchor(UiAnchor.Center).At(x, 0);
            b.SceneObject.Get<Image>().Color = Color.Clear;
            text = b.SceneObject.Text("Label", label, 32).Stretch();
            text.RaycastTarget = false;
            // The see-through tab is its label: locking dims the label, and the open tab keeps its colour.
            b.TargetGraphic = text;
            b.Colors = ColorBlock.Default with { Disabled = Color.White };
            return b;
        }
        var autoTab = Tab("Auto Tab", "AUTO", autoAt.X, ui.AutoMode, out var autoLabel);
        var manualTab = Tab("Manual Tab", "MANUAL", manualAt.X, ui.ManualMode, out var manualLabel);

        side.Text("Bet Label", "BET", 26, TextAnchor.MiddleLeft, theme.Accent).Anchor(UiAnchor.Top).Size(480, 36).At(0, -120);
        var betDown = side.Button("Bet Down", "-", ui.RemoveBet, width: 90, height: 70).Anchor(UiAnchor.Top).At(-190, -160);
        var betText = side.Text("Bet", "0.00", 36).Anchor(UiAnchor.Top).Size(240, 70).At(0, -160);
        var betUp = side.Button("Bet Up", "+", ui.AddBet, width: 90, height: 70).Anchor(UiAnchor.Top).At(190, -160);

        side.Text("Risk Label", "RISK", 26, TextAnchor.MiddleLeft, theme.Accent).Anchor(UiAnchor.Top).Size(480, 36).At(0, -245);
        // This order must match the indices in PlinkoUiManager.RiskLevelMap (high 0, medium 1, low
        // 2), since the screen picks the selected button by that index.
        string[] risks = ["high", "medium", "low"];
        for (var i = 0; i < risks.Length; i++)
        {
            // A copy per pass for the click handler. Capturing i instead would leave the handlers
            // with its final value, 3, which is outside the array.
            var risk = risks[i];
            var b = side.Button($"Risk {risk}", "", () => ui.ChangeRiskLevel(risk), width: 150, height: 64).Anchor(UiAnchor.Top).At((i - 1) * 165, -285);
            var label = b.SceneObject.Text("Label", risk.ToUpperInvariant(), 26).Stretch();
            label.RaycastTarget = false;
            ui.riskButtons.Add(b);
            // The same button is in both lists, so code that sets both must give them the same
            // state, or the later loop wins.
            ui.riskTextButtons.Add(b);
            ui.riskLevelTexts.Add(label);
        }

        side.Text("Rows Label", "ROWS", 26, TextAnchor.MiddleLeft, theme.Accent).Anchor(UiAnchor.Top).Size(480, 36).At(0, -370);
        for (var b = 0; b < PlinkoBoards.TotalBoardCount; b++)
        {
            // Copied because a for loop shares one b between its handlers; without the copy, every
            // selector would ask for board 9, which does not exist.
            var board = b;
            var selector = side.Button($"Rows {PlinkoBoards.Rows(b)}", PlinkoBoards.Rows(b).ToString(CultureInfo.InvariantCulture), () =>
            {
                // The board goes first: the multipliers are then looked up for the active board's
                // row count, so the reverse order would show those of the previous board.
                ui.PegBoardToActivate(board);
                ui.ChangeRiskLevel();
            }, width: 150, height: 56).Anchor(UiAnchor.Top).At((b % 3 - 1) * 165, -410 - b / 3 * 64);
            ui.rowSelectors.Add(selector);
        }

        var autoRow = side.Ui("Auto Count").Anchor(UiAnchor.Top).Size(500, 70).At(0, -620);
        autoRow.Text("Label", "DROPS", 26, TextAnchor.MiddleLeft, theme.Accent).Anchor(UiAnchor.Left).Size(120, 60).At(0, 0);
        var autoDown = autoRow.Button("Auto Down", "-", ui.RemoveAutoBet, width: 70, height: 60).Anchor(UiAnchor.Center).At(-70, 0);
        var autoCount = autoRow.Text("Count", "0", 32).Anchor(UiAnchor.Center).Size(100, 60).At(20, 0);
        var autoUp = autoRow.Button("Auto Up", "+", ui.AddAutoBet, width: 70, height: 60).Anchor(UiAnchor.Center).At(110, 0);
        var left = autoRow.Text("Left", "0", 28, TextAnchor.MiddleRight).Anchor(UiAnchor.Right).Size(90, 60).At(0, 0);

        var play = side.Button("Play", "DROP", () => { ui.PlayClickSound(); manager.PlaceBetRequest(); }, width: 500, height: 100).Anchor(UiAnchor.Bottom).At(0, 24);
        play.SceneObject.Get<Image>().Color = theme.Play;
        var stop = side.Button("Stop", "STOP AUTO", manager.StopAutoMode, width: 500, height: 60).Anchor(UiAnchor.Bottom).At(0, 134);
        stop.SceneObject.Get<Image>().Color = new Color(0.75f, 0.2f, 0.2f);
        // Hidden until the drop logic raises StartAuto; StopAuto hides it again.
        stop.SceneObject.SetActive(false);

        // The win and the pop-ups; the win beside the board's narrow top, where no board has pegs.
        var win = canvas.Panel("Win", theme.Panel).SceneObject.Anchor(UiAnchor.Top).Size(420, 120).At(BoardX + 420, -110).Active(false);
        var winText = win.Text("Win", "", 44, color: theme.Accent).Anchor(UiAnchor.Top).Size(400, 60).At(0, -6);
        var winMultiplier = win.Text("Multiplier", "", 32).Anchor(UiAnchor.Bottom).Size(400, 50).At(0, 6);
        TableGameScene.PictureOver(win.Ui("Badge").Anchor(UiAnchor.Left).Size(84, 84).At(14, 0), Slug, "WinBadge");
        // Notices have their own canvas with sorting order 20, and the loading panel below uses
        // 30, so loading covers the notices too.
        var overlay = UiFactory.Canvas("Plinko Overlay", sortingOrder: 20).SceneObject;
        var info = TableGameScene.NoticeAt(overlay, "Info", "", NoticeSpot, out var infoText);
        var error = TableGameScene.NoticeAt(overlay, "Error", "", NoticeSpot, out var errorText);
        var insufficient = TableGameScene.NoticeAt(overlay, "Insufficient", "Not enough balance for this bet", NoticeSpot, out _);
        var noInternet = TableGameScene.NoticeAt(overlay, "No Internet", "No Internet! Waiting for the network...", NoticeSpot, out _);
        var reconnecting = TableGameScene.NoticeAt(overlay, "Reconnecting", "Reconnecting...", NoticeSpot, out _);
        TableGameScene.IdleWarning(overlay, watchdog);
        var loadingCanvas = UiFactory.Canvas("Plinko Loading", sortingOrder: 30).SceneObject;
        var loading = TableGameScene.LoadingPanel(loadingCanvas, "Plinko", theme.Backdrop, theme.Accent, out var bar);
        loading.Add<PlinkoLoader>(l => { l.value = bar; l.loadingMenu = loading; });

        // References, as a scene sets them
        connection.reconnectingObject = reconnecting;
        manager.plinkoUiManager = ui;
        manager.startPos = start;
        // Two different texts share a field name: the manager gets the one at the right end of the
        // row, while the screen's autoBetText is the chosen count between the minus and plus
        // buttons.
        manager.autoBetText = left;
        ui.plinkoManager = manager;
        ui.playerInactive = watchdog;
        ui.infoPopUp = info;
        ui.infoText = infoText;
        ui.errorPopUp = error;
        ui.errorText = errorText;
        ui.noInternetConnectionPopUp = noInternet;
        ui.balanceTxt = balance;
        ui.insufficientBalance = insufficient;
        ui.winTxt = winText;
        ui.winMultiplierTxt = winMultiplier;
        ui.winObject = win;
        ui.winParticle = particle;
        // Both bet and drop-count steppers are listed, so they lock and unlock together.
        ui.betButtons = [betDown, betUp, autoDown, autoUp];
        ui.betAmount = betText;
        ui.betModeBg = highlight.RectTransform;
        ui.manualActivePosition = manualAt;
        ui.autoActivePosition = autoAt;
        // Automatic first, manual second, for the tabs and for their labels; SetMode and
        // IsModeFree use these indices.
        ui.betModeBtns = [autoTab, manualTab];
        // The tabs have no separate text buttons here, so the loops over this list do nothing.
        ui.betModeTextBtns = [];
        ui.betModeTexts = [autoLabel, manualLabel];
        ui.autoBetText = autoCount;
        ui.autoCountRow = autoRow;
        ui.stopButton = stop.SceneObject;
        ui.playButton = play;
        ui.homeButton = home;
        return new PlinkoScene { Connection = connection, Manager = manager, Ui = ui, Play = play, Stop = stop, Loading = loading };
    }
}
