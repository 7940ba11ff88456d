/*
 * Builds the whole Oskelvar scene in one pass and returns it. Create first has the shared binder
 * make the common title objects with Oskelvar's own component types, then adds the line selector,
 * line badges, pay-line pictures, line info and wild multiples. Its last part hands these objects
 * to the manager, spin, reels, bonus and panel, which find each other only through the fields set
 * there. Widgets therefore have to exist before that wiring, and a new widget needs both a place
 * in the layout and a field assignment.
 */
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Oskelvar;

/// <summary>
/// The "oskelvar" scene: the shared layout in sea colours with a line selector above the bet bar, a numbered badge
/// for each of the twenty lines beside the reels, the drawn pay lines, the line info, a multiple on each cell for
/// the wilds of free spins, and the free game's panels.
/// </summary>
public static class OskelvarScene
{
    public const string Key = OskelvarValues.Slug;

    /// <summary>
    /// A copy of the default layout with only the theme and the MaxBet switch replaced, so changes
    /// to the other defaults reach this title too.
    /// </summary>
    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(new Color(0.08f, 0.25f, 0.4f), new Color(0.02f, 0.08f, 0.15f), new Color(0.04f, 0.14f, 0.24f, 0.95f),
            new Color(0.5f, 0.9f, 1f)),
        MaxBet = false,
    };

    /// <summary>
    /// One instance is assigned to the spin component of every scene built here, so altering it at
    /// run time would affect them all.
    /// </summary>
    public static readonly ScatterSpinRules SpinRules = new() { SpinLocksAutoSpinButton = true, EndlessLocksAutoSpinButton = true };

    public static void Build(Scene scene) => Create();

    /// <summary>
    /// Null falls back to Oskelvar's values. Values passed in reach the shared build and the
    /// pay-line pictures, while the badges, the selector's text and the line counts still follow
    /// OskelvarValues.MaxLines.
    /// </summary>
    public static TitleScene Create(TitleValues? values = null)
    {
        // The type arguments give the scene's parts their Oskelvar types, which the field
        // assignments below rely on; callers receive the result as a plain TitleScene.
        var s = FirstFrameworkBinder.Classes
            .Manager<OskelvarManagerTesting>().Spin<OskelvarSpinTesting>().Reel<OskelvarReelTesting>().Cell<OskelvarDisplayItemTesting>()
            .Bonus<OskelvarBonusTesting>().Panel<OskelvarUIManagerTesting>()
            .Build(values ?? OskelvarValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        var autoSpin = s.SpinButtons.AutoSpin.GetComponent<Button>();
        s.BundleLook();

        // The bet buttons step through the bets without wrapping; the lines have their own selector.
        s.BetBar.BetUp.OnClick.RemoveAllListeners();
        // Listeners add up, so without the clearing before it one press would run the earlier
        // handler as well as this one.
        s.BetBar.BetUp.OnClick.AddListener(panel.AddBet2);
        s.BetBar.BetDown.OnClick.RemoveAllListeners();
        s.BetBar.BetDown.OnClick.AddListener(panel.RemoveBet2);
        var selector = UiTheme.Box(s.BetBar.Bar.Panel("Lines", theme.Bar)).SceneObject.Anchor(UiAnchor.Top).Size(720, 100).At(-560, 60);
        var linesDown = selector.Button("Lines Down", "-", panel.LineDecrement, width: 80, height: 80).Anchor(UiAnchor.Left).At(50, 0);
        UiTheme.Display(selector.Text("Lines Label", "LINES", 26, color: theme.Accent), 0).Anchor(UiAnchor.Left).Size(120, 40).At(160, 18);
        var linesText = UiTheme.Display(selector.Text("Lines", OskelvarValues.MaxLines.ToString(CultureInfo.InvariantCulture), 44), 0)
            .Anchor(UiAnchor.Left).Size(120, 50).At(160, -18);
        var linesUp = selector.Button("Lines Up", "+", panel.LineIncrement, width: 80, height: 80).Anchor(UiAnchor.Left).At(270, 0);
        UiTheme.Display(selector.Text("Line Bet Label", "LINE BET", 26, color: theme.Accent), 0).Anchor(UiAnchor.Right).Size(300, 40).At(-40, 18);
        var lineBet = UiTheme.Display(selector.Text("Line Bet", "0.00", 44), 0).Anchor(UiAnchor.Right).Size(300, 50).At(-40, -18);

        // A badge per line beside the reel window, ten on each side; a shade over the badges of lines not played.
        var window = s.Grid.Window.RectTransform;
        // Badges and line info are placed from these figures, so they follow the reel window when
        // the grid's size or position changes.
        var (wx, wy, ww, wh) = (window.AnchoredPosition.X, window.AnchoredPosition.Y, window.SizeDelta.X, window.SizeDelta.Y);
        for (var i = 0; i < OskelvarValues.MaxLines; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            // Integer division makes each pair share a row. Index 5 gives row 2, two ninths of the
            // way down; rows 0 and 9 lie 30 units inside the window's top and bottom edges. The 9
            // is the number of gaps between ten rows and must change with the line count.
            var y = wy + wh / 2 - 30 - i / 2 * (wh - 60) / 9f;
            var badge = s.Canvas.Panel($"Line Badge {i + 1}", PayLinePictures.Colour(i)).SceneObject.Anchor(UiAnchor.Center).Size(56, 40)
                .At(wx + side * (ww / 2 + 40), y);
            badge.Text("Number", (i + 1).ToString(CultureInfo.InvariantCulture), 26, color: new Color(0.05f, 0.05f, 0.1f)).Stretch();
            var off = badge.Panel("Not Played", new Color(0, 0, 0, 0.65f)).SceneObject.Stretch().Active(false);
            off.Get<Image>().RaycastTarget = false;
            // Both lists grow in step, so position i in either belongs to pay line i; the
            // manager's blinking looks badges up by that index.
            manager.lineIndicator.Add(badge);
            panel.lineGameObjectList.Add(off);
        }
        manager.winLines = s.Grid.Window.Ui("Pay Lines").Stretch().Add<PayLinePictures>(p => { p.values = s.Values; p.shape = s.Grid.Shape; });
        // Below the reel window, on the frame's lower edge and right of the lines selector: above the window the
        // title's picture runs under it.
        var info = UiTheme.Box(s.Canvas.Panel("Line Info", theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(520, 60)
            .At(wx + 70, wy - wh / 2 - 42).Active(false);
        UiTheme.Display(info.Text("Line Label", "LINE", 30, color: theme.Accent), 0).Anchor(UiAnchor.Left).Size(100, 60).At(60, 0);
        // The starting texts are overwritten by the manager's ShowLine, which writes the
        // zero-based pay line plus one.
        var lineNumber = UiTheme.Display(info.Text("Line Number", "1", 40), 0).Anchor(UiAnchor.Left).Size(80, 60).At(150, 0);
        UiTheme.Display(info.Text("Pays Label", "PAYS", 30, color: theme.Accent), 0).Anchor(UiAnchor.Left).Size(100, 60).At(260, 0);
        var lineAmount = UiTheme.Display(info.Text("Line Amount", "0.00", 40), 0).Anchor(UiAnchor.Left).Size(180, 60).At(390, 0);

        // The multiple of a free spin's wild, over its cell.
        foreach (var column in s.Grid.Reels)
            foreach (var cell in column.Visible)
            {
                // The cast-free lookup can assume a result because the binder was told to use this
                // cell type.
                var c = cell.Object.GetComponent<OskelvarDisplayItemTesting>()!;
                var badge = cell.Object.Panel("Wild Multiple", new Color(0.95f, 0.75f, 0.1f)).SceneObject.Anchor(UiAnchor.Bottom)
                    .Size(90, 50).At(0, 10).Active(false);
                badge.Get<Image>().RaycastTarget = false;
                c.wildText = UiTheme.Display(badge.Text("Multiple", "x2", 34, color: new Color(0.2f, 0.05f, 0.05f)), 0).Stretch();
                c.wildImage = badge;
                c.wildAnimator = badge.Add<Animator>(a => a.Controller = TitleAnimations.SymbolCell(OskelvarDisplayItemTesting.Multiples));
                // Disabled at the start, so the multiple's animation does not run until the
                // animator is enabled.
                c.wildAnimator.Enabled = false;
                c.slotBonusTesting = bonus;
                c.slotManagerTesting = manager;
            }

        var (spinsLeft, spinsLeftText) = s.FreeSpinsLeft();
        var won = BannerLayer.AddBanner(s.Banners.Overlay, "Free Game Won", "FREE GAME WIN", theme);

        manager.darkPanel = null;
        manager.winParticle = null;
        // The manager shows this shade when a line cycle opens and hides it in CallFreeSpin.
        manager.darkEffect = s.OverReels("Dark Effect", new Color(0, 0, 0, 0.55f));
        manager.bigWinParticle = s.Coins(s.Banners.Overlay, "Big Win Coins", 21, 600);
        manager.winText = info;
        manager.lineNumber = lineNumber;
        manager.lineAmount = lineAmount;
        // This count, the panel's count and the selector's text start from the same constant, so
        // the display agrees with the lines in play.
        manager.numberOfLines = OskelvarValues.MaxLines;
        spin.rules = SpinRules;
        spin.autoSpinButton = autoSpin;
        foreach (var reel in s.Reels)
        {
            reel.slotBonusTesting = bonus;
            reel.oskelvarManagerTesting = manager;
        }
        bonus.oskelvarUIManager = panel;
        bonus.oskelvarManagerTesting = manager;
        bonus.scatterSpinDetail = spinsLeft;
        bonus.spinLeftText = spinsLeftText;
        bonus.freeSpinStartButton = s.FreeSpinStartButton(bonus.FreeSpinStarted);
        bonus.freeGameWonPanel = won.Object;
        bonus.totalWinAmount = won.Amount;
        bonus.autoSpinButton = autoSpin;
        bonus.spinButton = s.SpinButtons.Spin.GetComponent<Button>();
        // Listing the selector itself covers its two buttons and both of its texts with one entry.
        bonus.freeSpinDisableGameObjects = [s.BetBar.BetUp.SceneObject, s.BetBar.BetDown.SceneObject, s.SpinButtons.AutoSpin, selector];
        // The free game ends on its own panel: no take button.
        bonus.takeButton = null;
        bonus.takeScatterButton = null;
        bonus.scatterWin = null;
        panel.oskelvarManagerTesting = manager;
        panel.numberOfLinesText = linesText;
        panel.betAmountOnEachLineText = lineBet;
        // These two fields hold the buttons; the panel methods of the same name with a capital
        // were bound as their click handlers when the buttons were made.
        panel.lineIncrement = linesUp;
        panel.lineDecrement = linesDown;
        panel.numberOfLines = OskelvarValues.MaxLines;
        return s;
    }
}
