using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Ostravel777;

/// <summary>The "ostravel-777" scene: three reels beside the pay table, the win decorations and particles, fast mode, and the free game's run-in and start button.</summary>
public static class Ostravel777Scene
{
    public const string Key = Ostravel777Values.Slug;

    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(new Color(0.22f, 0.05f, 0.06f), new Color(0.06f, 0.02f, 0.02f), new Color(0.14f, 0.05f, 0.05f, 0.95f),
            new Color(1f, 0.82f, 0.3f)),
        Grid = ReelGridShape.Default with { CellWidth = 230, CellHeight = 180 },
        MaxBet = false,
    };

    public static void Build(Scene scene) => Create();

    public static TitleScene Create(TitleValues? values = null)
    {
        var s = FirstFrameworkBinder.Classes
            .Manager<Ostravel777ManagerTesting>().Spin<Ostravel777SpinTesting>().Reel<Ostravel777ReelTesting>()
            .Cell<Ostravel777DisplayItemTesting>().Bonus<Ostravel777BonusTesting>().Panel<Ostravel777UIManagerTesting>()
            .Hold<ChoicesHoldTimeTesting>().Build(values ?? Ostravel777Values.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        var canvas = s.Canvas;
        s.BundleLook();

        // The pay table at the right of the reels: a row per symbol, its amount at the current bet.
        var table = canvas.Panel("Pay Table", theme.Bar).SceneObject.Anchor(UiAnchor.Center).Size(440, 560).At(640, 60);
        table.Text("Heading", "PAYS", 34, color: theme.Accent).Anchor(UiAnchor.Top).Size(420, 46).At(0, -6);
        var rows = Ostravel777Values.PayTableRows;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = table.Ui($"Row {i}").Anchor(UiAnchor.Top).Size(420, 42).At(0, -58 - i * 44);
            // Three of the row's symbol as the reels show them; any bar is one of each bar.
            string[] three = rows[i] == "AnyBar" ? ["TripleBar", "DoubleBar", "Bar"] : [rows[i], rows[i], rows[i]];
            for (var k = 0; k < three.Length; k++)
                s.PictureImage(row, $"Symbol {k}", three[k], 40, 40).Anchor(UiAnchor.Left).At(34 + k * 46, 0);
            panel.displayBetItem.Add(row.Text("Amount", "0.00", 26, TextAnchor.MiddleRight, theme.Accent).Anchor(UiAnchor.Right).Size(150, 42).At(-85, 0));
            manager.betInfoPositions.Add(row.Transform);
        }
        panel.multiplierList = [.. Ostravel777Values.Multipliers];
        var particle = table.Panel("Win Particle", theme.Accent with { A = 0.55f }).SceneObject.Anchor(UiAnchor.Top).Size(430, 44).Active(false);
        particle.Get<Image>().RaycastTarget = false;

        // Over the reel window: the shade behind lit cells (they draw above it) and the win line's glow; lights
        // either side of it while a win shows.
        var window = s.Grid.Window.RectTransform;
        var dark = s.OverReels("Dark Effect", new Color(0, 0, 0, 0.55f));
        var glow = s.OverReels("Win Line Particles", theme.Accent with { A = 0.18f });
        var side = window.SizeDelta.X / 2 + 26;
        var lights = new List<SceneObject>();
        foreach (var x in new[] { -side, side })
            lights.Add(canvas.Panel($"Win Lights {lights.Count}", theme.Accent with { A = 0.8f }).SceneObject
                .Anchor(UiAnchor.Center).Size(24, window.SizeDelta.Y).At(x, window.AnchoredPosition.Y).Active(false));

        // The free game's look behind the reels, its run-in and its start button over the spin button's place.
        var backdrop = canvas.Transform.Find("Background")!.SceneObject;
        var freeBackdrop = backdrop.Panel("Free Game Background", new Color(0.45f, 0.55f, 1f), s.Picture("TitleBackdrop", 1920, 1080)).SceneObject.Active(false);
        var runIn = BannerLayer.AddBanner(s.Banners.Overlay, "Ostravel Run", "FREE SPINS", theme);
        runIn.Amount.Value = "777";
        runIn.Object.Add<Animator>(a => a.Controller = RunInAnimation());
        var (spinsLeft, spinsLeftText) = s.FreeSpinsLeft();
        var start = s.FreeSpinStartButton(bonus.FreeSpinStarted);

        var fast = s.BetBar.Bar.Button("Fast", "FAST", spin.Fast, width: 140, height: 90).Anchor(UiAnchor.Right).At(-640, 0);
        fast.SceneObject.Get<Image>().Color = new Color(0.3f, 0.3f, 0.6f);
        var winAnimator = s.BetBar.WinInfo.Add<Animator>(a => a.Controller = TitleAnimations.WinFlash());

        manager.darkPanel = null;
        manager.winParticle = null;
        manager.darkEffect = dark;
        manager.winLineParticleEffect = glow;
        manager.winParticleEffect = particle;
        manager.winItemGameObjects = lights;
        spin.ostravel777UIManagerTesting = panel;
        bonus.scatterOstravelRun = runIn.Object;
        bonus.scatterBackGround = freeBackdrop;
        bonus.freeSpinStartButton = start;
        bonus.scatterSpinLeft = spinsLeft;
        bonus.spinLeftText = spinsLeftText;
        bonus.takeScatterButton = null;
        panel.winAmountAnimator = winAnimator;
        foreach (var cell in s.Cells) cell.slotBonusTesting = bonus;
        return s;
    }

    // The run-in grows from small to full size over its first second.
    static AnimatorController RunInAnimation()
    {
        var c = new AnimatorController("Ostravel Run");
        c.AddState("Run", new AnimationClip("Run", 1f)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, new System.Numerics.Vector3(0.2f, 0.2f, 1)), (1f, System.Numerics.Vector3.One))));
        return c;
    }
}
