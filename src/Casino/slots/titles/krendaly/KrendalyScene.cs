using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;
using Color = Engine.Color;

namespace Casino.Slots.Titles.Krendaly;

/// <summary>
/// The "krendaly" scene: three reels of five places in neon colours with the title's backdrop, frame and logo, a
/// picture of each of the nine lines, the line's pay beside the reels, the skip, the lines and line bet on the bar,
/// the menu, and the free spins' pop-up, start and spins left.
/// </summary>
public static class KrendalyScene
{
    public const string Key = KrendalyValues.Slug;

    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(new Color(0.3f, 0.08f, 0.4f), new Color(0.08f, 0.02f, 0.12f), new Color(0.16f, 0.04f, 0.22f, 0.95f),
            new Color(1f, 0.55f, 0.95f)),
        Grid = ReelGridShape.Default with { CellWidth = 260, CellHeight = 130, CentreY = 40 },
        MaxBet = false,
    };

    public static void Build(Scene scene) => Create();

    public static TitleScene Create(TitleValues? values = null)
    {
        var s = FirstFrameworkBinder.Classes
            .Manager<KrendalyManager>().Spin<KrendalySpin>().Cell<KrendalySlotDisplayItem>().Bonus<KrendalyBonus>()
            .Panel<KrendalyUIManager>()
            .Build(
            values ?? KrendalyValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        var shape = s.Grid.Shape;
        s.BundleLook();

        // Each reel shows five places: the board's rows, and a filler between each two. The board's rows are the grid the lines read.
        var places = manager.gridRow;
        for (var p = 0; p < places.Count; p++)
        {
            foreach (var c in s.Cells.Where(c => c.positionId == p))
            {
                c.place = p;
                c.isDummyItem = p % 2 == 1;
                c.positionId = c.isDummyItem ? -1 : p / 2;
                c.itemImage!.PreserveAspect = true;
                if (c.isDummyItem) c.itemImage.Color = c.itemImage.Color with { A = 0 };
                var shine = c.SceneObject.Panel("Wild Shine", theme.Accent with { A = 0.35f }).SceneObject.Active(false);
                shine.Get<Image>().RaycastTarget = false;
                c.effectTweener = shine;
            }
        }
        manager.gridRow = [.. places.Where((_, p) => p % 2 == 0)];
        manager.rowCount = KrendalyValues.BoardRows;

        // The lines: a picture of each over the reels, the pay of the one shown at the left, the skip at the right.
        var pictures = s.Grid.Window.Ui("Pay Lines").Stretch().Add<PayLinePictures>(p => { p.values = s.Values; p.shape = shape; p.rowStep = 2; });
        manager.linesList = pictures.lines;
        var payPanel = UiTheme.Box(s.Canvas.Panel("Pay Line Panel", theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(520, 120).At(-690, 40).Active(false);
        manager.paylinePanel = payPanel;
        manager.payLineText = UiTheme.Display(payPanel.Text("Pays", "", 40), 2).Stretch(10);
        var skip = s.Canvas.Button("Skip", "SKIP", manager.SkipWinLines, width: 240, height: 90).Anchor(UiAnchor.Center).At(690, -140);
        skip.SceneObject.SetActive(false);
        manager.skipButton = skip;
        manager.coinParticleObject = s.Coins(s.Banners.Overlay, "Big Win Coins", 14, 600);

        // The bar: the line bet under the total, and the lines with their buttons where a maximum bet would be.
        var bar = s.BetBar.Bar;
        UiTheme.Display(bar.Text("Line Bet Label", "PER LINE", 24, color: theme.Accent), 0).Anchor(UiAnchor.Left).Size(140, 40).At(130, -72);
        panel.lineBetAmountText = UiTheme.Display(bar.Text("Line Bet", "0.00", 30), 0).Anchor(UiAnchor.Left).Size(120, 40).At(240, -72);
        UiTheme.Display(bar.Text("Lines Label", "LINES", 28, color: theme.Accent), 0).Anchor(UiAnchor.Left).Size(200, 40).At(650, 50);
        panel.linesText = UiTheme.Display(bar.Text("Lines", "9", 52), 2).Anchor(UiAnchor.Left).Size(90, 70).At(650, -10);
        panel.lineDecreaseButton = bar.Button("Line Down", "-", panel.RemoveLine, width: 80, height: 90).Anchor(UiAnchor.Left).At(570, -10);
        panel.lineIncreaseButton = bar.Button("Line Up", "+", panel.AddLine, width: 80, height: 90).Anchor(UiAnchor.Left).At(730, -10);
        // The lines change the stake as the bet does: locked with it while the free game holds the game.
        var featureLock = s.Canvas.GetComponent<FeatureLock>()!;
        featureLock.Add(panel.lineDecreaseButton.SceneObject);
        featureLock.Add(panel.lineIncreaseButton.SceneObject);

        // The scene's menu is the title's: it unfolds as its arrows open it; its info pages tell what the game pays.
        var menu = s.Parts.Menu;
        panel.menuAnimator = menu.List.Add<Animator>(a => a.Controller = TitleAnimations.FoldingMenu(KrendalyUIManager.MenuVisibleParameter));
        menu.Open.OnClick.AddListener(panel.MenuOpen);
        menu.Close.OnClick.AddListener(panel.MenuClose);
        menu.Info.OnClick.AddListener(panel.MenuClose);
        panel.openArrow = menu.Open.SceneObject;
        panel.closeArrow = menu.Close.SceneObject;

        // Auto-spin: the spins left on the stop button.
        var autoSpin = s.SpinButtons.AutoSpin.GetComponent<Button>()!;
        s.SpinButtons.SpinsLeft.SceneObject.SetActive(false);
        var left = s.SpinButtons.StopAutoSpin.SceneObject.Ui("Spins Left Panel").Anchor(UiAnchor.Bottom).Size(150, 60).At(0, 6).Active(false);
        spin.spinLeft = UiTheme.Display(left.Text("Spins Left", "0", 44), 2).Stretch();
        spin.stopSpinPanel = left;
        spin.spinBtn = s.SpinButtons.Spin.GetComponent<Button>();
        spin.autoSpin = autoSpin;

        // Free spins: the pop-up, the start over the spin button, and the spins left at the right of the reels.
        var popUp = BannerLayer.AddBanner(s.Banners.Overlay, "Scatter Pop Up", "FREE SPINS", theme);
        popUp.Amount.Value = "Three stars!";
        popUp.Object.Get<Image>().RaycastTarget = false;
        var start = s.FreeSpinStartButton(bonus.FreeSpinStarted);
        var plate = UiTheme.Box(s.Canvas.Panel("Free Spins Left", theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(300, 220).At(690, 140).Active(false);
        UiTheme.Display(plate.Text("Label", "FREE SPINS", 40, color: theme.Accent), 2).Anchor(UiAnchor.Top).Size(280, 60).At(0, -14);
        bonus.spinLeftText = UiTheme.Display(plate.Text("Count", "0", 96), 3).Anchor(UiAnchor.Bottom).Size(280, 130).At(0, 12);
        bonus.scatterPopUp = popUp.Object;
        bonus.freeSpinStartGameObject = start.SceneObject;
        bonus.freeSpinBtn = start;
        bonus.scatterspinLeftPanel = plate;
        bonus.autoSpin = autoSpin;
        return s;
    }
}
