/*
 * Builds the drawing games' screens in code from one table of formats. Registering hands the
 * catalog a factory for each format, and that factory builds the whole scene around one
 * controller, which it returns. A ball press goes from the button to its number component, then to
 * the row manager that accepts or refuses the pick, and from there to the indicator dots. The
 * quick-pick, multiplier and play-type toggles only change state and colours, and the submit
 * button hands over to the controller. The parts find each other through fields set here, so the
 * controller is made before the rows, and the rows before their buttons.
 */
using Casino.Catalog;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lottery.Drawing;

/// <summary>One format of the drawing game: how many numbers of which row, and whether a red ball is picked.</summary>
public sealed record DrawingFormat(GameType Type, string Title, int Picks, int Numbers, bool RedBall);

/// <summary>The drawing games of the lobby's "Lotto" category, one scene per format.</summary>
public static class DrawingGames
{
    /// <summary>
    /// The red row numbers its buttons from 1, so the picks run from 1 to 25.
    /// </summary>
    public const int RedNumbers = 25;

    /// <summary>
    /// Numbers is the count of buttons in one row. For the three-digit format, Picks is also the
    /// count of rows: three rows of ten buttons, numbered 0 to 9.
    /// </summary>
    public static readonly IReadOnlyList<DrawingFormat> Formats =
    [
        new(GameType.trelloquin, "Trelloquin Drawing", 5, 69, true),
        new(GameType.vastrimos, "Vastrimos Drawing", 5, 69, true),
        new(GameType.zelvantor, "Zelvantor Drawing", 5, 69, true),
        new(GameType.grivanel, "Grivanel Drawing", 6, 69, true),
        new(GameType.marvolet, "Marvolet Drawing", 4, 69, true),
        new(GameType.jestiveen, "Jestiveen Drawing", 12, 24, false),
        new(GameType.kadrelle, "Kadrelle Drawing", 3, 10, false),
    ];

    /// <summary>
    /// The slug serves as catalog key, scene root name and picture bundle key, so all three change
    /// together. It is built from the enum member's name: GameType.kadrelle gives
    /// "drawing-kadrelle".
    /// </summary>
    public static string SlugOf(DrawingFormat f) => "drawing-" + f.Type;

    public static void Register()
    {
        // The lambda captures this iteration's format, and the scene is built only when the
        // factory is invoked.
        foreach (var f in Formats) GameCatalog.Register(new GameEntry(SlugOf(f), GameKind.Lottery, _ => DrawingScene.Create(f)));
    }
}

/// <summary>The portrait pick-number screen of one drawing format with its result panel.</summary>
public static class DrawingScene
{
    static readonly Color Backdrop = new(0.05f, 0.1f, 0.2f), Gold = new(0.98f, 0.82f, 0.3f), Panel = new(0.1f, 0.16f, 0.3f, 0.95f);
    static readonly string[] Effects = ["ButtonClick"];

    public static TrelloquinGamemanager Create(DrawingFormat format)
    {
        var kadrelle = format.Type == GameType.kadrelle;
        // Without a configured content delivery this is empty, both ball pictures are null, and
        // Ball draws plain round faces instead.
        var pictures = LotteryPictures.Of(DrawingGames.SlugOf(format));
        var whiteBall = pictures.GetValueOrDefault("white-ball");
        var redBallPicture = pictures.GetValueOrDefault("red-ball");
        var root = new SceneObject(DrawingGames.SlugOf(format));
        var canvas = UiFactory.Canvas("Drawing Canvas", 1080, 1920).SceneObject;
        canvas.Add<SceneSounds>(s => s.sfxSounds = Effects.Select(n => new Sound { name = n }).ToList());
        FixAspectRatio.CreateSceneCamera(Backdrop, isLandscape: false);
        canvas.Panel("Background", Backdrop);

        // The address is set while the component is being added because DataManager fetches from
        // it in its OnStart.
        var data = root.Add<DataManager>(d => d.URL = DataManager.UrlFor(format.Type));
        var game = root.Add<TrelloquinGamemanager>(g =>
        {
            g._gametype = format.Type;
            // A digit row takes one pick, so the three-digit format has 1 here and gets its three
            // digits from three rows.
            g.winningNumbers = kadrelle ? 1 : format.Picks;
            g.isSambrel = format.RedBall;
            g.isKadrelle = kadrelle;
            g._dataManager = data;
        });
        // Its OnStart looks up the controller and, for the three-digit format, counts the
        // controller's rows, so the rows added further down must be in place by then.
        root.Add<CheckWin>();

        var bar = canvas.Panel("Top Bar", new Color(0, 0, 0, 0.45f)).SceneObject.Anchor(UiAnchor.Top).Size(1080, 150).At(0, 0);
        var home = bar.Button("Home", "LOBBY", null, width: 220, height: 100).Anchor(UiAnchor.Left).At(130, 0);
        var exit = home.SceneObject.Add<ExitToMainMenu>();
        home.OnClick.AddListener(exit.Exit);
        UiTheme.Display(bar.Text("Title", format.Title.ToUpperInvariant(), 56, color: Gold)).Anchor(UiAnchor.Center).Size(640, 100).At(70, 0);

        // Indicators of the picks.
        var display = canvas.Ui("Indicators").Anchor(UiAnchor.Top).Size(1000, 60).At(0, -190).With<DisplayManager>().GetComponent<DisplayManager>()!;
        // The three-digit format picks one digit in each of its rows: each row lights a dot of its own.
        var displays = new List<DisplayManager> { display };
        // One dot per pick plus one for the red ball: 5 picks and a red make 6 dots, the
        // three-digit format has 3.
        var dots = format.Picks + (format.RedBall ? 1 : 0);
        for (var i = 0; i < dots; i++)
        {
            // Subtracting half of (dots - 1) centres the line: 6 dots sit from -140 to 140 in
            // steps of 56. The float divisor keeps the half step for even counts.
            var dot = display.SceneObject.Panel($"Dot {i}", Color.White).SceneObject.Anchor(UiAnchor.Center).Size(44, 44).At((i - (dots - 1) / 2f) * 56, 0);
            dot.Get<Image>().CornerRadius = 22;
            // The last dot is the red one where a red ball is played. In the three-digit format
            // the first dot stays with the shared display and each later one gets its own, so the
            // index in displays equals the row number.
            if (format.RedBall && i == dots - 1) { display.redImage = dot.Get<Image>(); display.redImage.Color = DisplayManager.Red; }
            else if (kadrelle && i > 0) displays.Add(dot.Add<DisplayManager>(d => d.whiteImages.Add(dot.Get<Image>())));
            else display.whiteImages.Add(dot.Get<Image>());
        }

        // The white rows: one grid of numbers, or three rows of digits.
        var board = canvas.Panel("Whites", Panel).SceneObject.Anchor(UiAnchor.Top).Size(1020, 760).At(0, -250);
        UiTheme.Box(board.Get<Image>());
        var rows = kadrelle ? 3 : 1;
        for (var r = 0; r < rows; r++)
        {
            var row = board.Ui($"Row {r}").Stretch().With<WhiteManager>(w =>
            {
                w.controller = game;
                w.isThree = kadrelle;
                // AutoPickKadrelle draws from at most totalBoxes - 1 buttons, so the ball formats
                // add one: 69 numbers give 70, and all 69 can be drawn.
                w.totalBoxes = format.Numbers + (kadrelle ? 0 : 1);
                w._displayManager = displays[kadrelle ? r : 0];
            }).GetComponent<WhiteManager>()!;
            // 24 numbers fill 6 columns and 4 lines of large balls; 69 fill 10 columns and 7 lines
            // of small ones, 980 units wide with their gaps on a board of 1020.
            var columns = kadrelle ? 10 : format.Numbers <= 24 ? 6 : 10;
            var size = !kadrelle && format.Numbers <= 24 ? 120f : 86f;
            var step = size + 12;
            for (var i = 0; i < format.Numbers; i++)
            {
                // The digit rows are all stretched over the same board, so the line comes from the
                // row number; i / columns would be 0 for every digit and stack the rows on top of
                // each other.
                int c = i % columns, line = kadrelle ? r : i / columns;
                var b = Ball(row.SceneObject, $"White {r} {i}", whiteBall, size, new Color(0.1f, 0.1f, 0.2f), out var text)
                    .Anchor(UiAnchor.Top).At((c - (columns - 1) / 2f) * step, -40 - line * (step + (kadrelle ? 60 : 0)));
                var button = b.SceneObject.Add<WhiteSingleButton>(w =>
                {
                    w._buttonManager = row;
                    w.buttonImage = b.SceneObject.Get<Image>();
                    w.numberText = text;
                });
                b.OnClick.AddListener(button.OnClick);
                // List order decides the numbers: WhiteManager numbers the buttons by position
                // when it starts, from 0 in a digit row and from 1 otherwise. Until then the balls
                // have no caption.
                row.buttons.Add(button);
            }
            game._whiteManager.Add(row);
        }

        var controls = canvas.Ui("Controls").Anchor(UiAnchor.Bottom).Size(1020, 900).At(0, 40);
        if (format.RedBall)
        {
            var redPanel = controls.Panel("Reds", Panel).SceneObject.Anchor(UiAnchor.Top).Size(1020, 220).At(0, 0);
            UiTheme.Box(redPanel.Get<Image>());
            var red = redPanel.Add<RedManager>(m => { m.controller = game; m._displayManager = display; });
            for (var i = 0; i < DrawingGames.RedNumbers; i++)
            {
                // 25 balls make lines of 13 and 12; column 6 is the middle of the 13, hence c - 6.
                int c = i % 13, line = i / 13;
                var b = Ball(redPanel, $"Red {i}", redBallPicture, 70, Color.White, out var text).Anchor(UiAnchor.Top).At((c - 6) * 76, -30 - line * 84);
                var button = b.SceneObject.Add<RedSingleButton>(w =>
                {
                    w._buttonManager = red;
                    w.buttonImage = b.SceneObject.Get<Image>();
                    w.numberText = text;
                });
                b.OnClick.AddListener(button.OnClick);
                red.buttons.Add(button);
            }
            game._redManager = red;
        }

        // Toggles.
        var toggles = controls.Ui("Toggles").Anchor(UiAnchor.Top).Size(1020, 110).At(0, -250);
        // The white toggle gets all displays, so in the three-digit format it lights every row's
        // dot; the red toggle needs only the shared display that holds the red dot.
        QuickPickToggle(toggles, "Quick Pick", "QUICK PICK", true, game, displays, -340);
        if (format.RedBall) QuickPickToggle(toggles, "Red Quick Pick", "RED QUICK PICK", false, game, [display], 0);
        // The three-digit prize ignores the multiplier, so that format gets an add-on toggle and
        // play types in its place.
        if (!kadrelle)
        {
            var power = toggles.Button("Multiplier", "MULTIPLIER", game.OnPowerupClick, width: 320, height: 100).Anchor(UiAnchor.Center).At(340, 0);
            game._powerUpButton = power.SceneObject.Get<Image>();
            LightFace(power);
        }
        else
        {
            var manager = controls.Add<KadrelleManager>();
            game._kadrelleManager = manager;
            var addOn = toggles.Button("Add On", "ADD-ON", manager.SetSambrel, width: 320, height: 100).Anchor(UiAnchor.Center).At(340, 0);
            manager.setSambrelButton = addOn.SceneObject.Get<Image>();
            LightFace(addOn);
            var types = controls.Ui("Play Types").Anchor(UiAnchor.Top).Size(1020, 110).At(0, -380).With<SelectOnlyOne>().GetComponent<SelectOnlyOne>()!;
            // These must match the KadrelleGameTypes members, case included: SetGameType parses
            // the name and keeps the previous type when that fails. Only the label is upper-cased.
            string[] names = ["Exact", "Any", "EA", "Combo"];
            for (var i = 0; i < names.Length; i++)
            {
                // A for loop has one variable shared by all its lambdas; without this copy every
                // handler would see i as 4 and mark no button.
                var index = i;
                var name = names[i];
                var t = types.SceneObject.Button(name, name.ToUpperInvariant(), () => { manager.SetGameType(name); types.OnClick(index); }, width: 230, height: 90)
                    .Anchor(UiAnchor.Center).At((i - 1.5f) * 245, 0);
                LightFace(t);
                types.gameTypes.Add(t.SceneObject.Get<Image>());
            }
            // Marks Exact, the manager's default type. It only recolours, so it has to follow the
            // loop that fills the image list.
            types.OnClick(0);
        }

        game.invalidInputText = canvas.Text("Invalid Input", "", 40, color: new Color(1f, 0.45f, 0.4f));
        game.invalidInputText.Anchor(UiAnchor.Bottom).Size(1000, 80).At(0, 330);
        game.invalidInputText.SceneObject.SetActive(false);
        var submit = canvas.Button("Submit", "SUBMIT", game.SubmitButton, width: 620, height: 140).Anchor(UiAnchor.Bottom).At(0, 180);
        submit.SceneObject.Get<Image>().Color = new Color(0.15f, 0.65f, 0.35f);

        // The result.
        var overlay = UiFactory.Canvas("Drawing Overlay", 1080, 1920, sortingOrder: 10).SceneObject;
        var result = overlay.Panel("You Win", new Color(0, 0, 0, 0.6f)).SceneObject.Active(false);
        var box = result.Panel("Box", new Color(0.12f, 0.1f, 0.24f)).SceneObject.Anchor(UiAnchor.Center).Size(960, 900);
        UiTheme.Box(box.Get<Image>());
        box.Text("Drawn Label", "WINNING NUMBERS", 44, color: Gold).Anchor(UiAnchor.Top).Size(900, 70).At(0, -40);
        var shown = kadrelle ? 3 : format.Picks;
        // At most 6 balls per line: 12 picks take two lines, 5 picks one.
        var perLine = Math.Min(shown, 6);
        for (var i = 0; i < shown; i++)
        {
            int c = i % perLine, line = i / perLine;
            Ball(box, $"Ball {i}", whiteBall, 110, new Color(0.1f, 0.1f, 0.2f), out var t).Anchor(UiAnchor.Top).At((c - (perLine - 1) / 2f) * 130, -140 - line * 130);
            game.whiteWinningNumbersUI.Add(t);
        }
        // The red ball (the three-digit format's add-on digit) under the whites, clear of the amount; none where it is not played.
        var lines = (shown + perLine - 1) / perLine;
        // The line count is rounded up, (12 + 5) / 6 = 2 and (5 + 4) / 5 = 1, which puts this ball
        // at -270 under a single line.
        var redBall = Ball(box, "Red Ball", redBallPicture, 110, Color.White, out var redText).Anchor(UiAnchor.Top).At(0, -140 - lines * 130);
        game.redWinningNumberUI = redText;
        // The ball is made for every format so the controller's text field is set, and merely
        // hidden where neither a red ball nor an add-on exists.
        redBall.SceneObject.SetActive(format.RedBall || kadrelle);
        game.winningAmountText = UiTheme.Display(box.Text("Amount", "", 110, color: Gold));
        game.winningAmountText.Anchor(UiAnchor.Center).Size(900, 140).At(0, -110);
        game.powerupText = box.Text("Multiplier", "", 44);
        game.powerupText.Anchor(UiAnchor.Center).Size(900, 70).At(0, -220);
        box.Button("Play Again", "PLAY AGAIN", game.Restart, width: 520, height: 120).Anchor(UiAnchor.Bottom).At(0, 50);
        game.youWinUI = result;
        return game;
    }

    /// <summary>A number on a ball picture; the ball turns red when picked (its colour tints the picture).</summary>
    static Button Ball(SceneObject parent, string name, Engine.Rendering.Sprite? picture, float size, Color textColor, out Text text)
    {
        // No press handler is given here: the pick rows add their own listener afterwards, while
        // the result balls stay display only.
        var b = parent.Button(name, "", null, picture, width: size, height: size);
        var image = b.SceneObject.Get<Image>();
        image.Color = Color.White;
        // A radius of half the size turns the square face into a circle when there is no picture
        // to give the shape.
        if (picture == null) image.CornerRadius = size / 2;
        text = UiTheme.Display(b.SceneObject.Text("Label", "", size * 0.42f, color: textColor), outline: 0);
        text.Stretch(4);
        return b;
    }

    static void QuickPickToggle(SceneObject parent, string name, string label, bool white, TrelloquinGamemanager game, List<DisplayManager> displays, float x)
    {
        var b = parent.Button(name, label, null, width: 320, height: 100).Anchor(UiAnchor.Center).At(x, 0);
        LightFace(b);
        var q = b.SceneObject.Add<QuickPick>(p =>
        {
            p.isWhite = white;
            p.controller = game;
            p.buttonImage = b.SceneObject.Get<Image>();
            // The list is copied, so the toggle keeps its own set of displays, apart from the
            // caller's list.
            p._displayManager = [.. displays];
        });
        b.OnClick.AddListener(q.OnClick);
    }

    // Toggles show their state in the face colour, so their labels are dark on a white face.
    static void LightFace(Button b)
    {
        // White is also the colour the toggles return to when switched off, so a fresh button
        // shows the off state.
        b.SceneObject.Get<Image>().Color = Color.White;
        if (b.SceneObject.GetComponentInChildren<Text>() is { } t) t.Color = new Color(0.1f, 0.1f, 0.2f);
    }
}
