/*
 * Builds the Tramolex scene in code and hands its objects to the manager, spin, bonus and panel
 * components that drive them at play time. Create lets the shared binder assemble the common frame
 * with Tramolex's own classes, then adds cell extras, banner, skip buttons and announcements, and
 * calls FeatureBoard, CardPick and Controls for the rest. Pop-up objects are built inactive, and
 * the components switch them on later through the fields filled here. The code therefore rests on
 * agreements with those components: parallel lists that share an index, child names used as
 * animation paths, and trigger names taken from their constants.
 */
using System.Numerics;
using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;
using Color = Engine.Color;

namespace Casino.Slots.Titles.Tramolex;

/// <summary>
/// The "tramolex" scene: orb glows and prize labels on the cells, the win-line banner and skip buttons, the orb
/// feature's board of eight rows with its locks and flame, the card pick, the auto-spin panel, and the jackpot column.
/// </summary>
public static class TramolexScene
{
    public const string Key = TramolexValues.Slug;
    /// <summary>
    /// Pixels on the canvas. A column step is width plus gap, 126, so five columns take 630.
    /// FeatureColumnMargin is the clear space kept on each side of the boxes beside the grid.
    /// </summary>
    public const float FeatureCellWidth = 120, FeatureGap = 6, FeatureColumnMargin = 14;

    /// <summary>
    /// The with expression copies the default layout and replaces only its theme, so sizes and
    /// positions stay those of TitleLayout.Default.
    /// </summary>
    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(new Color(0.35f, 0.05f, 0.04f), new Color(0.1f, 0.01f, 0.01f), new Color(0.16f, 0.03f, 0.02f, 0.95f),
            new Color(1f, 0.8f, 0.3f)),
    };

    /// <summary>
    /// Drops the returned TitleScene, since the scene's components already hold references to each
    /// other. Callers that need the parts call Create.
    /// </summary>
    public static void Build(Scene scene) => Create();

    /// <summary>
    /// Null values fall back to TramolexValues.Values. The parts come back in the TitleScene, so a
    /// caller can reach the manager, spin, bonus and panel without searching the scene.
    /// </summary>
    public static TitleScene Create(TitleValues? values = null)
    {
        // The type chain decides which component classes are created and also types s.Manager,
        // s.Spin and the others, which is why the Tramolex-only fields below can be set without
        // casts.
        var s = FirstFrameworkBinder.Classes
            .Manager<TramolexManager>().Spin<TramolexSpin>().Reel<TramolexReel>().Cell<TramolexItemDisplay>().Bonus<TramolexBonusGame>()
            .Panel<TramolexUIManager>()
            .Build(
            values ?? TramolexValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        var canvas = s.Canvas;
        var window = s.Grid.Window;
        var (_, logo) = s.BundleLook();

        manager.darkPanel = null;
        manager.winParticle = null;
        manager.freeSpinPanel = null;
        spin._tramolexUIManager = panel;
        spin._slotManager = manager;
        // Hidden from the start; the spin component holds the label and decides when the count is
        // shown.
        spin.autoSpinLeftTxt = s.SpinButtons.Root.Text("Auto Spins Left", "0", 1);
        spin.autoSpinLeftTxt.SceneObject.SetActive(false);
        bonus._tramolexUIManager = panel;
        bonus._tramolexSpin = spin;
        // Base-game reels get the bonus object here; the feature's single-cell reels get the same
        // one in FeatureBoard.
        foreach (var reel in s.Reels) reel._slotBonusTesting = bonus;
        CellExtras(s, s.Cells);

        // The two backgrounds whose look the free spins change.
        bonus.bg = canvas.Transform.Find("Background")?.SceneObject.GetComponent<Image>();
        // The bundle's backdrop, tinted in the free spins.
        bonus.mainBgImg = Color.White;
        // Despite their names, mainBgImg and freeSpinBgImg hold tint colours, not images. White
        // leaves the backdrop's picture as drawn, while this one takes some red and green out of
        // it.
        bonus.freeSpinBgImg = new Color(0.8f, 0.6f, 1f);
        bonus.slotBgImg = window.GetComponent<Image>();
        bonus.slotBaseGame = window;
        bonus.titleTop = logo;

        // The win-line banner over the reels, the spin particle and the two skip buttons.
        var wr = window.RectTransform;
        // Centred 50 above the reel window's top edge. At 80 high it runs from 10 to 90 above that
        // edge, clear of the reels. The manager's win-line routines switch it on for each line and
        // off at the end.
        manager.payLineObj = UiTheme.Box(canvas.Panel("Pay Line", theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(620, 80)
            .At(wr.AnchoredPosition.X, wr.AnchoredPosition.Y + wr.SizeDelta.Y / 2 + 50).Active(false);
        manager.payLineText = UiTheme.Display(manager.payLineObj.Text("Text", "", 40, color: theme.Accent)).Stretch(6);
        manager.spinParticle = s.PictureImage(window, "Spin Particle", "Flame", 90, 90).Anchor(UiAnchor.Bottom).At(0, -30).Active(false);
        // The 200-wide button ends flush with the window's right edge and starts 10 below its
        // bottom. DisplayWinLines shows it only when neither feature was triggered, so a skip
        // cannot cut off a pending announcement. The free-spin skip button takes the same place.
        manager.skipWin = canvas.Button("Skip Win", "SKIP", manager.SkipWinLines, width: 200, height: 80).Anchor(UiAnchor.Center)
            .At(wr.AnchoredPosition.X + wr.SizeDelta.X / 2 - 100, wr.AnchoredPosition.Y - wr.SizeDelta.Y / 2 - 50).SceneObject.Active(false);
        // A winning free spin cycles its lines until it is skipped.
        manager.skipWinInFreeSpin = canvas.Button("Skip Win In Free Spin", "SKIP", manager.SkipWinInBonus, width: 200, height: 80)
            .Anchor(UiAnchor.Center).At(wr.AnchoredPosition.X + wr.SizeDelta.X / 2 - 100, wr.AnchoredPosition.Y - wr.SizeDelta.Y / 2 - 50)
            .AsPlayerStep("free-spin win skip").SceneObject.Active(false);
        // Centred 130 left of the window, so the 200-wide badge leaves a gap of 30. It shows only
        // while a free-spin line that used a wild is lit.
        manager.multiplierGameObject = UiTheme.Box(canvas.Panel("Multiplier", theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(200, 200)
            .At(wr.AnchoredPosition.X - wr.SizeDelta.X / 2 - 130, wr.AnchoredPosition.Y).Active(false);
        manager.multiplierImg = manager.multiplierGameObject.Ui("Picture").Stretch(10)
            .With<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; }).Get<Image>();
        // MultiplierPicture searches this list by sprite name, not by position: a multiplier of 3
        // needs a sprite named "3". Order is free, but a sprite with another name is not found and
        // the badge gets no picture.
        manager.multiplierSprites = [.. TramolexValues.Multipliers.Select(m => s.Picture(m))];
        // Moves the disabled-spin picture behind its siblings in the child list, so it draws over
        // those added so far. Siblings added after this call come above it again.
        spin.spinButtonDisabled?.Transform.SetAsLastSibling();

        // The orb feature's announcement: the flame curtain, then its start screen.
        manager.featureTriggerTransition = Curtain(s, "Feature Trigger Transition", "FIRE ORBS!");
        // Added to the overlay after the flame curtain, so it covers the curtain when
        // FeatureTriggerScreen switches it on 0.3 seconds later.
        var startScreen = s.Banners.Overlay.Panel("Feature Trigger Screen", new Color(0.12f, 0.02f, 0.02f, 0.92f)).SceneObject.Stretch().Active(false);
        UiTheme.Display(startScreen.Text("Heading", "ORB FEATURE", 110, color: theme.Accent), 5).Anchor(UiAnchor.Center).Size(1400, 160).At(0, 160);
        startScreen.Text("Rules", "Every orb that lands brings back three spins.\nEight, twelve, sixteen and eighteen orbs open the locked rows.", 36)
            .Anchor(UiAnchor.Center).Size(1400, 120).At(0, 20);
        var start = startScreen.Button("Start", "START", bonus.BonusSpinStart, width: 300, height: 110).Anchor(UiAnchor.Center).At(0, -160).AsPlayerStep("orb feature start");
        // A press does nothing until something sets Interactable, even once the screen is visible.
        start.Interactable = false;
        // The manager and the bonus game share this one object: hiding it through either field
        // hides it for both.
        manager.featureTriggerScreen = startScreen;
        bonus.featureTriggerScreen = startScreen;
        bonus.featureTransition = Curtain(s, "Feature Transition", "");

        // These calls add children to the same canvas and overlay, so their order also settles
        // which panels draw on top.
        FeatureBoard(s, bonus);
        CardPick(s, bonus);
        Controls(s, panel, spin, bonus);
        return s;
    }

    // Each base-game cell: an orb glow with its prize label, and its win frame.
    static void CellExtras(TitleScene s, IEnumerable<TramolexItemDisplay> cells)
    {
        foreach (var cell in cells)
        {
            // The prize label is a child of the glow, so switching the glow off hides the label
            // too.
            var glow = cell.SceneObject.Panel("Orb Glow", new Color(1f, 0.55f, 0.1f, 0.25f)).SceneObject.Stretch(4).Active(false);
            // Presses pass through the glow to whatever lies under it.
            glow.Get<Image>().RaycastTarget = false;
            var label = UiTheme.Display(glow.Text("Orb Pay", "", 40, color: Color.White), 3).Anchor(UiAnchor.Bottom).Size(190, 50).At(0, 4);
            cell.orbPay = label;
            cell.bonusAnimationObj = glow;
            cell.bonusAnimator = glow.Add<Animator>(a => a.Controller = Pulse("Orb", "Orb", 1.06f));
            // The pulse is a looping clip in the controller's single state, so Enabled serves as
            // its on and off switch; it starts off.
            cell.bonusAnimator.Enabled = false;
            // Reuses the cell's existing win animation object, which the shared build must have
            // set before this runs.
            cell.boxAnim = cell.WinAnimate;
        }
    }

    // The orb feature's board: eight rows of five single-cell reels (row 0 at the bottom), the locks of rows 5 to 8,
    // the spins left, the running total, the flame and its fire ball, and the end panel.
    static void FeatureBoard(TitleScene s, TramolexBonusGame bonus)
    {
        var theme = s.Layout.Theme;
        // Eight rows fit in the reel frame's opening, which the base game's reels leave to the board: above the bottom bar.
        var window = s.Grid.Window.RectTransform;
        // A child of the canvas with the window's own height and vertical centre, so the board
        // fits the frame's opening.
        var board = s.Canvas.Ui("Featured Game Panel").Anchor(UiAnchor.Center).Size(1500, window.SizeDelta.Y)
            .At(0, window.AnchoredPosition.Y).Active(false);
        bonus.featuredGamePanel = board;
        // The 16 is the grid panel's border, 8 on each side. For a window 720 high and eight rows,
        // (720 - 16) / 8 - 6 gives cells of 82; the rows then add up to 8 * 88 = 704, and with the
        // border the grid is 720 again.
        var cellHeight = (window.SizeDelta.Y - 16) / TramolexValues.FeatureRows - FeatureGap;
        var width = TramolexValues.FeatureColumns * (FeatureCellWidth + FeatureGap);
        var height = TramolexValues.FeatureRows * (cellHeight + FeatureGap);
        var grid = board.Panel("Feature Grid", theme.ReelWindow).SceneObject.Anchor(UiAnchor.Center).Size(width + 16, height + 16);
        // Centres the columns on zero: with five, column 0 sits at (0 - 2) * 126 = -252 and column
        // 4 at 252.
        float X(int col) => (col - (TramolexValues.FeatureColumns - 1) / 2f) * (FeatureCellWidth + FeatureGap);
        // The float division matters for an even row count: eight rows centre on 3.5, where
        // integer division would give 3 and shift the grid by half a row. Y grows upward, so row 0
        // is the lowest.
        float Y(int row) => (row - (TramolexValues.FeatureRows - 1) / 2f) * (cellHeight + FeatureGap);
        for (var row = 0; row < TramolexValues.FeatureRows; row++)
        {
            // Two grids are filled in step, so the same row and column find a cell's orb in
            // gridCell and its empty flame in gridCellAnim. The latter holds scene objects, not
            // animators.
            var orbs = new GridForFeatureGame();
            var empties = new GridForFeatureGame();
            for (var col = 0; col < TramolexValues.FeatureColumns; col++)
            {
                var cell = grid.Panel($"Feature Cell {row} {col}", new Color(0.22f, 0.05f, 0.04f)).SceneObject.Anchor(UiAnchor.Center)
                    .Size(FeatureCellWidth, cellHeight).At(X(col), Y(row));
                // The name "Empty" is the path that the spin and stop clips look up under the
                // cell; renaming the child would leave those clips without a target.
                var empty = s.PictureImage(cell, "Empty", "Flame", cellHeight * 0.6f, cellHeight * 0.6f).Anchor(UiAnchor.Center);
                empty.Get<Image>().Color = new Color(1, 1, 1, 0.25f);
                var orb = s.PictureImage(cell, "Orb", "FeatureOrb", cellHeight * 0.8f, cellHeight * 0.8f).Anchor(UiAnchor.Center).Active(false);
                UiTheme.Display(orb.Text("Prize", "", 30, color: Color.White), 3).Anchor(UiAnchor.Bottom).Size(FeatureCellWidth, 36).At(0, -6);
                var animator = cell.Add<Animator>(a => a.Controller = FeatureCellAnimation());
                // The initialiser reads row and col when it runs, so it has to run inside Add. A
                // for variable is shared by closures, and a later read would see the loop's end
                // value.
                cell.Add<TramolexReel>(r =>
                {
                    r.values = s.Values;
                    r.isFeaturedReel = true;
                    r.reelId = row;
                    r.columnId = col;
                    r.animator = animator;
                    r._slotBonusTesting = bonus;
                });
                orbs.column.Add(orb);
                empties.column.Add(empty);
            }
            bonus.gridCell.Add(orbs);
            bonus.gridCellAnim.Add(empties);
        }
        // One cover for each row above the open ones. With eight rows and four open, i = 0 covers
        // row index 4 and is named "Locked Row 5". LockCounters needs an entry for each cover, or
        // the indexing throws.
        for (var i = 0; i < TramolexValues.FeatureRows - TramolexValues.OpenRows; i++)
        {
            // Added after the cells to the same grid, so the cover draws over the row it locks.
            var cover = grid.Panel($"Locked Row {i + 5}", new Color(0.08f, 0.02f, 0.02f, 0.95f)).SceneObject.Anchor(UiAnchor.Center)
                .Size(width, cellHeight).At(0, Y(TramolexValues.OpenRows + i));
            s.PictureImage(cover, "Lock", "Lock", cellHeight * 0.8f, cellHeight * 0.8f).Anchor(UiAnchor.Left).At(40, 0);
            var counter = UiTheme.Display(cover.Text("Counter", TramolexBonusGame.LockCounters[i].ToString(System.Globalization.CultureInfo.InvariantCulture), 44, color: theme.Accent), 3).Anchor(UiAnchor.Center).Size(300, 70);
            // The cover, its counter and its animator share index i across three lists, with 0 the
            // lowest locked row. Adding to one list alone would break the match.
            bonus.lockedRows.Add(cover);
            bonus.lockedRowsTexts.Add(counter);
            bonus.lockedRowsAnim.Add(cover.Add<Animator>(a => a.Controller = UnlockAnimation()));
        }

        // The spins left beside the grid on the left, the flame and the running total on the right, both inside the
        // frame's opening: the frame stays round the board and the side buttons stay beside it.
        var column = (window.SizeDelta.X / 2 + width / 2 + 8) / 2;
        // The strip between grid and window edge, less a margin on both sides. For a window 1200
        // wide and a grid of 630, that is 600 - 315 - 8 - 28 = 249, centred at (600 + 323) / 2 =
        // 461.5.
        var columnWidth = window.SizeDelta.X / 2 - width / 2 - 8 - 2 * FeatureColumnMargin;
        var left = UiTheme.Box(board.Panel("Feature Spins", theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(columnWidth, 180).At(-column, 0);
        UiTheme.Display(left.Text("Label", "SPINS LEFT", 30, color: theme.Accent), 0).Anchor(UiAnchor.Top).Size(columnWidth - 20, 40).At(0, -10);
        bonus.featureSpinsLeft = UiTheme.Display(left.Text("Count", "3", 90), 3).Anchor(UiAnchor.Bottom).Size(columnWidth - 20, 120).At(0, 10);
        bonus.featureSpinAnim = bonus.featureSpinsLeft.SceneObject.Add<Animator>(a => a.Controller = Pulse("Spins Left", "Pulse", 1.25f));
        bonus.featureSpinAnim.Enabled = false;

        // Lowered by 80 to make room for the flame: the box's top is at 10 and the flame's bottom
        // at 65.
        var right = UiTheme.Box(board.Panel("Feature Total", theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(columnWidth, 180).At(column, -80);
        UiTheme.Display(right.Text("Label", "TOTAL WIN", 30, color: theme.Accent), 0).Anchor(UiAnchor.Top).Size(columnWidth - 20, 40).At(0, -10);
        bonus.featuredTotalWinTxt = UiTheme.Display(right.Text("Amount", "", 56), 3).Anchor(UiAnchor.Bottom).Size(columnWidth - 20, 120).At(0, 10);
        // Lets the text size adapt, so a long total still fits the narrow column.
        bonus.featuredTotalWinTxt.BestFit = true;
        var flame = s.PictureImage(board, "Flame", "Flame", 170, 170).Anchor(UiAnchor.Center).At(column, 150);
        // Added last to the board, so it passes over the grid and boxes when it moves; its amount
        // is a child and travels with it.
        bonus.fireBall = s.PictureImage(board, "Fire Ball", "FireBall", 90, 90).Anchor(UiAnchor.Center).Active(false);
        bonus.fireBallAmount = UiTheme.Display(bonus.fireBall.Text("Amount", "", 28, color: Color.White), 3).Anchor(UiAnchor.Bottom).Size(160, 36).At(0, -30);

        // Sits on the overlay instead of the board, so hiding the board does not hide the final
        // amount.
        var win = UiTheme.Box(s.Banners.Overlay.Panel("Win Panel", theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(900, 300).Active(false);
        bonus.winPanel = win;
        bonus.winAmount = UiTheme.Display(win.Text("Text", "", 80, color: theme.Accent), 4).Stretch(20);
    }

    // The card pick over the game, and during the free spins the counter with the picked card's face.
    static void CardPick(TitleScene s, TramolexBonusGame bonus)
    {
        var theme = s.Layout.Theme;
        var pick = s.Banners.Overlay.Panel("Free Pick Panel", new Color(0.1f, 0.02f, 0.12f, 0.94f)).SceneObject.Stretch().Active(false);
        UiTheme.Display(pick.Text("Heading", "PICK A CARD", 100, color: theme.Accent), 5).Anchor(UiAnchor.Top).Size(1400, 150).At(0, -60);
        // An unseen marker handed to each card's tween. It lies where the middle card of three
        // rests.
        var destination = pick.Ui("Destination").Anchor(UiAnchor.Center).Size(10, 10).At(0, -20);
        bonus.freePickPanel = pick;
        var buttons = new List<Button>();
        // Index i ties together a card's button in cardPickers, its face in cardSprites and the
        // tween's cardIndex, so all three must follow the order of Cards.
        for (var i = 0; i < TramolexValues.Cards.Count; i++)
        {
            var (option, face) = TramolexValues.Cards[i];
            // The spacing is centred for three cards, at -360, 0 and 360; another count would sit
            // off centre.
            var card = pick.Ui($"Card {i}").Anchor(UiAnchor.Center).Size(230, 320).At((i - 1) * 360, -20);
            var cardCanvas = card.Add<Canvas>();
            card.Add<Image>(im => { im.Sprite = s.Picture("CardBack", 230, 320); im.PreserveAspect = true; });
            var button = card.Add<Button>();
            var back = s.PictureImage(card, "Back Side", "Flame", 200, 200).Anchor(UiAnchor.Center).Active(false);
            // The tween's bonus field takes the option from Cards, while tramolexBonusGame takes
            // the game component.
            var tween = card.Add<TramolexFreeGameCardPickTween>(t =>
            {
                t.destination = destination;
                t.backSide = back;
                t.canvas = cardCanvas;
                t.tramolexBonusGame = bonus;
                t.bonus = option;
                t.cardIndex = i;
            });
            button.OnClick.AddListener(tween.AnimateCardPicker);
            // CardsPickable is passed as a lambda, so it is read whenever the step is checked and
            // not once at build time.
            button.AsPlayerStep("card pick", () => bonus.CardsPickable);
            buttons.Add(button);
            bonus.cardSprites.Add(s.Picture(face));
        }
        bonus.cardPickers = [.. buttons];

        // Placed on the game canvas, not in the pick panel, so it can stay visible after the pick
        // closes.
        var counter = UiTheme.Box(s.Canvas.Panel("Free Spin Text Panel", theme.Bar)).SceneObject.Anchor(UiAnchor.Left).Size(330, 460).At(30, 60).Active(false);
        UiTheme.Display(counter.Text("Label", "FREE SPIN", 34, color: theme.Accent), 0).Anchor(UiAnchor.Top).Size(310, 50).At(0, -14);
        bonus.spinLeftText = UiTheme.Display(counter.Text("Index", "0", 80), 3).Anchor(UiAnchor.Top).Size(150, 100).At(-70, -70);
        counter.Text("Of", "of", 34).Anchor(UiAnchor.Top).Size(60, 100).At(10, -70);
        bonus.totalFreeSpins = UiTheme.Display(counter.Text("Total", "0", 80), 3).Anchor(UiAnchor.Top).Size(150, 100).At(90, -70);
        // Built without a sprite; the picked card's face has to be set before the panel shows
        // anything here.
        bonus.cardImg = counter.Ui("Picked Card").Anchor(UiAnchor.Bottom).Size(180, 240).At(0, 20)
            .With<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; }).Get<Image>();
        bonus.freeSpinTextPanel = counter;
    }

    // The jackpot column, the side buttons with their panels, and the auto-spin panel on the auto button.
    static void Controls(TitleScene s, TramolexUIManager panel, TramolexSpin spin, TramolexBonusGame bonus)
    {
        var theme = s.Layout.Theme;
        var canvas = s.Canvas;
        (bonus.jackpotPanel, panel.megaText, panel.majorText, panel.minorText, panel.miniText) = s.JackpotColumn("Jackpot Panel", "Mega", "0.00");

        var side = canvas.Ui("Side Buttons").Anchor(UiAnchor.Right).Size(220, 260).At(-40, 120);
        panel.settingBtn = side.Button("Settings", "SETTINGS", panel.SettingsOpen, width: 220, height: 100).Anchor(UiAnchor.Top).At(0, 0);
        // The "Bet" names lead to the pay rules: the button reads PAYS and its panel only shows
        // text, with no stake control.
        panel.betBtn = side.Button("Bet", "PAYS", panel.BetParentOpen, width: 220, height: 100).Anchor(UiAnchor.Bottom).At(0, 0);
        // Both buttons share this parent, so the bonus game can show or hide them with one call.
        bonus.sideButtons = side;
        panel.settingsParent = SidePanel(s, "Settings Panel", "Sound and music follow the lobby's settings.", panel.SettingsClosed);
        panel.betParent = SidePanel(s, "Bet Panel",
            "Twenty lines pay left to right.\nSix orbs start the orb feature.\nThree scatters open the card pick.", panel.BetParentClose);

        var auto = s.SpinButtons.AutoSpin.GetComponent<Button>()!;
        // Without this, a press would also run whatever the shared build attached to the button.
        // Now it only opens the panel, and the run begins from the panel's START button.
        auto.OnClick.RemoveAllListeners();
        auto.OnClick.AddListener(panel.AutoSpinPanelOpen);
        panel.autoSpinBtn = auto;
        panel.spinBtn = s.SpinButtons.Spin.GetComponent<Button>();

        var ap = UiTheme.Box(s.Banners.Overlay.Panel("Auto Spin Panel", theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(900, 620).Active(false);
        UiTheme.Display(ap.Text("Heading", "AUTO SPIN", 60, color: theme.Accent), 3).Anchor(UiAnchor.Top).Size(860, 80).At(0, -20);
        // Adds one labelled row with minus and plus buttons and returns its empty value text for
        // the panel to fill. Rows start at -120, -240 and -360 and are 100 high, which leaves the
        // bottom of the 620-high panel for START and CLOSE.
        Text Selector(string label, int i, Action minus, Action plus)
        {
            var row = ap.Ui(label).Anchor(UiAnchor.Top).Size(860, 100).At(0, -120 - i * 120);
            row.Text("Label", label, 34).Anchor(UiAnchor.Left).Size(330, 90).At(10, 0);
            row.Button("Minus", "-", minus, width: 90, height: 90).Anchor(UiAnchor.Center).At(40, 0);
            var value = UiTheme.Display(row.Text("Value", "", 40)).Anchor(UiAnchor.Center).Size(220, 90).At(195, 0);
            row.Button("Plus", "+", plus, width: 90, height: 90).Anchor(UiAnchor.Center).At(350, 0);
            return value;
        }
        panel.numberOfSpinsTxt = Selector("Number of spins", 0, panel.AutoSpinNumberSubtract, panel.AutoSpinNumberAdd);
        panel.stopWhenTxt = Selector("Stop when stakes exceed", 1, panel.StopWhenSubtract, panel.StopWhenAdd);
        panel.stopOnTxt = Selector("Stop on a win above", 2, panel.StopOnSubtract, panel.StopOnAdd);
        ap.Button("Start", "START", spin.AutoSpin, width: 260, height: 100).Anchor(UiAnchor.Bottom).At(-160, 30);
        ap.Button("Close", "CLOSE", panel.AutoSpinPanelClose, width: 260, height: 100).Anchor(UiAnchor.Bottom).At(160, 30);
        panel.autoSpinPanel = ap;
        // Points the panel at the shared normal-win banner's amount text instead of creating
        // another one.
        panel.winAmountPopUp = s.Banners.NormalWin.Amount;
        panel.winAmountNormalPopUp = null;
        // Called last, when the selector texts and the panel assigned above are in place.
        panel.DefaultAutoSpinValues();
    }

    /// <summary>
    /// Returns the panel hidden, with only its closing action wired; the caller stores it where the
    /// matching open method can find it.
    /// </summary>
    static SceneObject SidePanel(TitleScene s, string name, string text, Action close)
    {
        var p = UiTheme.Box(s.Banners.Overlay.Panel(name, s.Layout.Theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(900, 420).Active(false);
        p.Text("Text", text, 36).Anchor(UiAnchor.Top).Size(860, 260).At(0, -30);
        p.Button("Close", "CLOSE", close, width: 240, height: 90).Anchor(UiAnchor.Bottom).At(0, 24);
        return p;
    }

    static SceneObject Curtain(TitleScene s, string name, string heading)
    {
        var o = s.Banners.Overlay.Panel(name, new Color(0.75f, 0.2f, 0.02f, 0.9f)).SceneObject.Stretch().Active(false);
        // An empty heading adds no text object, which gives the plain flame curtain used for
        // "Feature Transition".
        if (heading.Length > 0) UiTheme.Display(o.Text("Heading", heading, 120, color: Color.White), 5).Anchor(UiAnchor.Center).Size(1400, 180);
        s.PictureImage(o, "Flame", "Flame", 300, 300).Anchor(UiAnchor.Center).At(0, -220);
        return o;
    }

    // A pulse of the object's scale in its one state.
    static AnimatorController Pulse(string name, string state, float peak)
    {
        var c = new AnimatorController(name);
        // Scale goes from 1 to the peak at 0.3 seconds and back to 1 at 0.6, so the loop joins
        // without a jump. A peak of 1.25 grows the object by a quarter; depth stays 1.
        c.AddState(state, new AnimationClip(state, 0.6f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.3f, new Vector3(peak, peak, 1)), (0.6f, Vector3.One))));
        return c;
    }

    // A feature cell: "SpinFeature" shakes its empty flame, "StopFeature" settles it, "featureWinCollect" pulses the cell.
    static AnimatorController FeatureCellAnimation()
    {
        var c = new AnimatorController("Feature Cell").AddTrigger(TramolexReel.SpinFeature).AddTrigger(TramolexReel.StopFeature);
        c.AddState("Idle");
        // The flame slides from 12 above its rest to 12 below over three seconds, then the loop
        // jumps back to the top.
        c.AddState("Spin", new AnimationClip("Spin", 3f, loop: true)
            .Add(new FloatTrack(TrackProperty.AnchoredPositionY, KeyframeCurve.Line(0, 12, 3f, -12)) { Path = "Empty" }));
        // Starts at -8 whatever height the spin had reached, and eases to the rest position over
        // three seconds.
        var stop = c.AddState("Stop", new AnimationClip("Stop", 3f)
            .Add(new FloatTrack(TrackProperty.AnchoredPositionY, KeyframeCurve.Line(0, -8, 3f, 0)) { Path = "Empty" }));
        // No transition leads here, so it must be played by its state name. Having no path, the
        // track scales the whole cell, orb included.
        c.AddState("featureWinCollect", new AnimationClip("featureWinCollect", 0.9f)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.45f, new Vector3(1.12f, 1.12f, 1)), (0.9f, Vector3.One))));
        // Taken from any state, so a new spin can start while the three-second settling is still
        // running.
        c.AddAnyStateTransition("Spin").When(TramolexReel.SpinFeature);
        // Stop is reachable only from Spin; the cell then returns to Idle once the stop clip has
        // played through.
        c.State("Spin")!.AddTransition("Stop").When(TramolexReel.StopFeature);
        stop.AddTransition("Idle").AfterExitTime(1);
        return c;
    }

    // A lock cover's opening: it folds away, then rests in "Idle".
    static AnimatorController UnlockAnimation()
    {
        // RowAnim names the trigger, the state and the clip alike, so the bonus game's constant is
        // the single place to change it.
        var c = new AnimatorController("Locked Row").AddTrigger(TramolexBonusGame.RowAnim);
        var idle = c.AddState("Idle");
        // Only the height shrinks to zero over half a second; the width is kept, so the cover
        // closes like a shutter.
        var open = c.AddState(TramolexBonusGame.RowAnim, new AnimationClip(TramolexBonusGame.RowAnim, 0.5f)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.5f, new Vector3(1, 0, 1)))));
        idle.AddTransition(TramolexBonusGame.RowAnim).When(TramolexBonusGame.RowAnim);
        open.AddTransition("Idle").AfterExitTime(1);
        return c;
    }
}
