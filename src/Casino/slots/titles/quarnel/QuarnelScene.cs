/*
 * Assembles the Quarnel scene in code. Create first has the stand-alone binder build the shared
 * parts from Quarnel's classes, values, theme and grid shape, then adds the title's own objects
 * and stores them in the fields of the manager, panel and bonus. Those classes skip a missing
 * object in most places, so a field left unassigned here tends to show up as a silent gap in the
 * presentation rather than an error.
 */
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Quarnel;

/// <summary>The "qv-quarnel" scene: three fruit reels in an orchard's greens, the message bar, the flying win and the round's panels.</summary>
public static class QuarnelScene
{
    public const string Key = QuarnelValues.Slug;

    static readonly TitleTheme Theme = new(new Color(0.1f, 0.32f, 0.12f), new Color(0.03f, 0.12f, 0.05f),
        new Color(0.06f, 0.2f, 0.08f, 0.95f), new Color(1f, 0.85f, 0.25f));
    /// <summary>
    /// Changes only the cell size, gap and centre; the rest of the shape stays at the default.
    /// </summary>
    static readonly ReelGridShape Shape = ReelGridShape.Default with { CellWidth = 250, CellHeight = 190, ReelGap = 26, CentreY = 90 };

    public static void Build(Scene scene) => Create();

    public static StandAloneScene<QuarnelGameManager, QuarnelSpin, QuarnelReel, QuarnelItemDisplay, QuarnelUIManager, QuarnelBonusManager> Create()
    {
        // The type arguments decide which classes the binder uses, and they have to agree with the
        // return type of Create.
        var s = StandAloneBinder.Classes<QuarnelGameManager>()
            .Spin<QuarnelSpin>().Hold<QuarnelHoldTime>().Reel<QuarnelReel>().Cell<QuarnelItemDisplay>().Panel<QuarnelUIManager>()
            .Bonus<QuarnelBonusManager>()
            .Build(QuarnelValues.Values, Theme, Shape);
        var (manager, bonus, panel) = (s.Manager, s.Bonus, s.Panel);
        var canvas = s.Canvas;
        var overlay = s.Banners.Overlay;
        var window = s.Grid.Window.RectTransform;
        var (backdrop, _, _) = s.BundleLook();
        bonus.bg = backdrop;

        // Each cell that has an animator gets a controller of its own, with the state names
        // AnimateItems plays.
        foreach (var cell in manager.AllCells)
            if (cell.animator != null) cell.animator.Controller = QuarnelItemDisplay.QuarnelAnimations();

        // The message bar under the reels takes the place of the credits line.
        s.Parts.Credit.SceneObject.SetActive(false);
        var bar = UiTheme.Box(canvas.Panel("Message Bar", Theme.Bar)).SceneObject.Anchor(UiAnchor.Bottom).Size(1000, 64).At(0, 232);
        manager.messageText = UiTheme.Display(bar.Text("Message", "Press Spin to begin", 36, color: Theme.Accent), 0).Stretch(6);

        // The win bar's glow behind the win amount while a win shows.
        var winInfo = s.BetBar.WinInfo;
        var glow = winInfo.Panel("Win Bar Glow", Theme.Accent with { A = 0.3f }).SceneObject.Stretch().Active(false);
        // Moved to the front of the sibling order so that the glow is drawn before the amount and
        // stays behind it.
        glow.Transform.SetAsFirstSibling();
        // The glow is decoration and must not catch clicks meant for what lies under it.
        glow.Get<Image>().RaycastTarget = false;
        glow.Get<Image>().CornerRadius = UiTheme.ButtonRadius;
        panel.winBarAnim = glow;

        // The win that flies from the win bar to the balance bar.
        var fly = canvas.Ui("Flying Win").Anchor(UiAnchor.TopLeft).Size(400, 90);
        manager.winText = UiTheme.Display(fly.Text("Win Text", "0.00", 64, color: Theme.Accent), 4).Stretch();
        manager.flyingWin = fly;
        // Both places are measured from the top-left anchor with negative Y downwards, so the
        // flight goes 720 to the left and 825 up.
        manager.winStartPos = new System.Numerics.Vector2(960, -900);
        manager.winTargetPos = new System.Numerics.Vector2(240, -75);
        fly.SetActive(false);
        manager.bigWinParticles = s.Banners.WinParticles;
        // Connects the manager's big-win event to its own particle show, which hides itself again
        // after 6 s.
        manager.onBigWin += manager.BigWinParticle;

        // The round: its start over the spin button, the announcement, and the panel of mystery wins and the total.
        manager.startFreeSpinBtn = s.SpinButtons.FreeGameStart(manager.StartFreeGame);
        var won = BannerLayer.AddBanner(overlay, "Free Spin Won Panel", "FREE SPINS!", Theme);
        manager.freeSpinWonPanel = won.Object;
        manager.freeSpinWonText = won.Amount;
        var mystery = UiTheme.Box(overlay.Panel("Mystery Win Panel", new Color(0.08f, 0.2f, 0.06f, 0.96f))).SceneObject.Anchor(UiAnchor.Center)
            .Size(900, 400).At(0, 80).Active(false);
        manager.mysteryWinPanel = mystery;
        manager.mysteryTitleText = UiTheme.Display(mystery.Text("Title", "Mystery win", 72, color: Theme.Accent), 4).Anchor(UiAnchor.Top).Size(860, 100).At(0, -16);
        // The question mark, the mystery amount and the total share the same centre, so only one
        // may be visible at a time; the manager hides the mark before it shows the amount.
        manager.questionMarkObj = UiTheme.Display(mystery.Text("Question Mark", "?", 150), 5).Anchor(UiAnchor.Center).Size(300, 180).At(0, -20)
            .SceneObject.Active(false);
        manager.mysteryWinAmount = UiTheme.Display(mystery.Text("Amount", "0.00", 96), 4).Anchor(UiAnchor.Center).Size(860, 120).At(0, -20);
        manager.mysteryWinAmount.SceneObject.SetActive(false);
        // The text is fixed, whatever number of spins the reply adds.
        manager.additionalFreeSpin = UiTheme.Display(mystery.Text("Additional Free Spins", "+10 FREE SPINS", 44, color: Theme.Accent), 0)
            .Anchor(UiAnchor.Bottom).Size(860, 60).At(0, 20).SceneObject.Active(false);
        // Placed in the mystery panel but owned by the bonus object; it starts empty and hidden.
        bonus.totalWin = UiTheme.Display(mystery.Text("Total Win", "", 96), 4).Anchor(UiAnchor.Center).Size(860, 120).At(0, -20);
        bonus.totalWin.SceneObject.SetActive(false);
        // The same particle object the manager uses for big wins, so hiding it from one side hides
        // it for the other.
        bonus.freeWinParticle = s.Banners.WinParticles;
        bonus.takeButton = s.Banners.Collect;
        return s;
    }
}
