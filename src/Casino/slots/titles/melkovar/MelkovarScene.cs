using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Melkovar;

/// <summary>The "melkovar" scene: three reels with a shade for lit lines, the scatter pop-up and free-game background, its info button and a turning decoration.</summary>
public static class MelkovarScene
{
    public const string Key = MelkovarValues.Slug;

    static readonly Color Backdrop = new(0.1f, 0.05f, 0.22f);

    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(Backdrop, new Color(0.04f, 0.02f, 0.1f), new Color(0.08f, 0.04f, 0.16f, 0.95f), new Color(1f, 0.75f, 0.35f)),
        Grid = ReelGridShape.Default with { CellWidth = 240, CellHeight = 180 },
        MaxBet = false,
    };

    public static void Build(Scene scene) => Create();

    public static TitleScene Create(TitleValues? values = null)
    {
        var s = FirstFrameworkBinder.Classes
            .Manager<MelkovarManagerTesting>().Spin<ScatterTitleSpinTesting>().Bonus<MelkovarBonusTesting>()
            .Panel<MelkovarUIManagerTesting>()
            .Build(values ?? MelkovarValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        s.BundleLook();

        var dark = s.OverReels("Dark Effect", new Color(0, 0, 0, 0.55f));
        var popUp = BannerLayer.AddBanner(s.Banners.Overlay, "Scatter Pop Up", "FREE GAMES", theme);
        popUp.Amount.Value = "Scatters!";
        var start = s.FreeSpinStartButton(bonus.FreeSpinStarted);
        var (spinsLeft, spinsLeftText) = s.FreeSpinsLeft();

        // The info button opens the info pages, as the menu's INFO does; it is hidden during the free game.
        var infoButton = s.BetBar.Bar.Button("Info", "INFO", () => s.Parts.Menu.Info.OnClick.Invoke(), width: 140, height: 90)
            .Anchor(UiAnchor.Right).At(-640, 0).SceneObject;

        // A star that turns without end left of the reels: the wild's own picture when the bundle carries it.
        var wild = manager.gameItemSprites.FirstOrDefault(p => string.Equals(p.Name, "Wild", StringComparison.OrdinalIgnoreCase));
        var star = wild == null
            ? s.Canvas.Panel("Turning Star", theme.Accent).SceneObject
            : s.Canvas.Ui("Turning Star").With<Image>(i => { i.Sprite = wild; i.PreserveAspect = true; });
        star.Anchor(UiAnchor.Top).Pivot(0.5f, 0.5f).Size(90, 90).At(-620, -260); // turns about its centre
        star.Get<Image>().RaycastTarget = false;
        s.Canvas.Add<MelkovarImageRotate>(r => r.imageToRotate = star);

        manager.darkPanel = null;
        manager.winParticle = null;
        manager.darkEffect = dark;
        spin.rules = MelkovarValues.SpinRules;
        spin.autoSpinButton = s.SpinButtons.AutoSpin.GetComponent<Button>();
        bonus.melkovarUIManagerTesting = panel;
        bonus.scatterPopUp = popUp.Object;
        bonus.freeSpinStartedButton = start;
        bonus.scatterSpinLeft = spinsLeft;
        bonus.spinLeftText = spinsLeftText;
        bonus.infoButton = infoButton;
        bonus.backgroundImage = s.Canvas.Transform.Find("Background")!.SceneObject.GetComponent<Image>();
        // The bundle's backdrop, tinted in the free game.
        bonus.normalBackground = Color.White;
        bonus.scatterBackground = new Color(1f, 0.55f, 0.9f);
        bonus.takeScatterButton = null;
        return s;
    }
}
