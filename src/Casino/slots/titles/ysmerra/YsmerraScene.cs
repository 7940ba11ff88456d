using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Ysmerra;

/// <summary>
/// The "ysmerra" scene: five reels with a picture per pay line and a numbered marker per line either side, the
/// lines control beside the bet, the second win display, the waiting animation of a spin, the auto-spin count,
/// and the free game's start offer, doors, counter and closing texts.
/// </summary>
public static class YsmerraScene
{
    public const string Key = YsmerraValues.Slug;
    /// <summary>The lines a new game starts with.</summary>
    public const int StartLines = 20;
    /// <summary>The bundle's pay-table and game-rule pages.</summary>
    public const string PayTablePicture = "PayTable", GameRulePicture = "GameRule";

    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(new Color(0.28f, 0.18f, 0.06f), new Color(0.08f, 0.05f, 0.02f), new Color(0.18f, 0.11f, 0.04f, 0.95f),
            new Color(1f, 0.84f, 0.35f)),
        Grid = ReelGridShape.Default with { CellWidth = 180, CellHeight = 150, ReelGap = 14, CentreY = 40 },
        MaxBet = false,
    };

    public static void Build(Scene scene) => Create();

    public static TitleScene Create(TitleValues? values = null)
    {
        var s = FirstFrameworkBinder.Classes
            .Manager<YsmerraGameManager>().Spin<YsmerraSpin>().Reel<YsmerraReel>().Cell<YsmerraDisplayItem>()
            .Bonus<YsmerraBonusGameManager>().Panel<YsmerraUIManager>()
            .Build(values ?? YsmerraValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        var canvas = s.Canvas;
        var window = s.Grid.Window;
        var shape = s.Grid.Shape;
        s.BundleLook();

        // The menu pages through the pay tables and the game rules instead of the common info pages.
        var menu = s.Parts.Menu;
        menu.WithoutInfo();
        panel.payTableSprites = menu.PicturesOf(PayTablePicture);
        panel.payTableDisplayImage = menu.AddScreen("Pay Table", "PAYS", PayTablePicture, panel.NextPayTable, panel.PreviousPayTable);
        panel.gameRuleSprites = menu.PicturesOf(GameRulePicture);
        panel.gameRuleDisplayImage = menu.AddScreen("Game Rules", "RULES", GameRulePicture, panel.NextGameRule, panel.PreviousGameRule);

        // Over the reels: the shade behind lit wins and a picture per pay line; a numbered marker per line either side.
        manager.darkEffect = s.OverReels("Dark Effect", new Color(0, 0, 0, 0.5f));
        manager.payLines = window.Ui("Pay Lines").Stretch().Add<PayLinePictures>(p => { p.values = s.Values; p.shape = shape; });
        var size = window.RectTransform.SizeDelta;
        for (var id = 0; id < YsmerraValues.MaxLines; id++)
        {
            var side = id % 2 == 0 ? -1 : 1;
            var marker = canvas.Panel($"Line Marker {id + 1}", PayLinePictures.Colour(id)).SceneObject.Anchor(UiAnchor.Center).Size(44, 44)
                .At(side * (size.X / 2 + 34), window.RectTransform.AnchoredPosition.Y + size.Y / 2 - 30 - id / 2 * (size.Y - 40) / 9);
            marker.Text("Number", (id + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 22, color: Color.Black).Stretch();
            panel.winBorderObject.Add(marker.Get<Image>());
            panel.bubbleEnabled.Add(PayLinePictures.Colour(id));
            manager.winBorderObject.Add(PayLinePictures.Colour(id));
            manager.winBorderEndObject.Add(PayLinePictures.Colour(id) with { A = 0.9f });
        }

        // Each cell's frame is its win frame; its line amount sits at its foot.
        // The binder lists the cells as the grid holds them, reel by reel from the top.
        foreach (var (cell, item) in s.Grid.Reels.SelectMany(c => c.Cells.Where(x => !x.Hidden)).Zip(s.Cells))
        {
            item.slotBonusTesting = bonus;
            item.WinAnimate = null;
            item.winBorder = cell.WinFrame?.Get<Image>();
            item.lineTextAmount = UiTheme.Display(cell.Object.Text("Line Amount", "0.00", 34), 3).Anchor(UiAnchor.Bottom).Size(180, 46).At(0, 4);
            item.lineTextAmount.SceneObject.SetActive(false);
        }
        foreach (var reel in s.Reels) reel.slotBonusTesting = bonus;

        // The lines control and the line bet on the bar; they hide during the free game.
        var normal = canvas.Panel("Lines Control", theme.Bar).SceneObject.Anchor(UiAnchor.TopLeft).Size(470, 64).At(30, -135);
        UiTheme.Display(normal.Text("Lines Label", "LINES", 24, color: theme.Accent), 0).Anchor(UiAnchor.Left).Size(90, 40).At(50, 0);
        var lineDown = normal.Button("Lines Down", "-", panel.RemoveLine, width: 52, height: 52).Anchor(UiAnchor.Left).At(125, 0);
        var lines = UiTheme.Display(normal.Text("Lines", StartLines.ToString(System.Globalization.CultureInfo.InvariantCulture), 36)).Anchor(UiAnchor.Left).Size(60, 50).At(182, 0);
        var lineUp = normal.Button("Lines Up", "+", panel.AddLine, width: 52, height: 52).Anchor(UiAnchor.Left).At(240, 0);
        UiTheme.Display(normal.Text("Line Bet Label", "LINE BET", 20, color: theme.Accent), 0).Anchor(UiAnchor.Left).Size(130, 26).At(380, 14);
        var lineBet = UiTheme.Display(normal.Text("Line Bet", "0.00", 28)).Anchor(UiAnchor.Left).Size(130, 32).At(380, -12);
        var locked = normal.Panel("Locked", new Color(0, 0, 0, 0.35f)).SceneObject.Active(false);
        var bonusWin = UiTheme.Display(canvas.Text("Bonus Win", "0.00", 56, color: theme.Accent), 3).Anchor(UiAnchor.Bottom).Size(500, 70).At(0, 250);
        bonusWin.SceneObject.SetActive(false);
        var notice = UiTheme.Display(canvas.Text("Not Offered", "", 34, color: new Color(1f, 0.6f, 0.5f)), 2).Anchor(UiAnchor.Bottom).Size(1200, 50).At(0, 320);
        notice.SceneObject.SetActive(false);

        // The spin's waiting animation over the stop button's place, the auto-spin count and the disabled looks.
        var root = s.SpinButtons.Root;
        var waiting = root.Panel("Waiting", new Color(0.3f, 0.2f, 0.05f, 0.9f)).SceneObject.Anchor(UiAnchor.Right).Size(200, 200).At(0, 0).Active(false);
        UiTheme.Display(waiting.Text("Dots", "...", 64), 2).Stretch();
        waiting.Add<Animator>(a => a.Controller = Pulse());
        var stopPlay = root.Panel("Stop Play", new Color(0, 0, 0, 0)).SceneObject.Active(false);
        var countPanel = root.Panel("Auto Count", theme.Bar).SceneObject.Anchor(UiAnchor.Top).Size(160, 56).At(0, 60).Active(false);
        var count = UiTheme.Display(countPanel.Text("Count", "0", 36), 2).Stretch();
        var autoObject = s.SpinButtons.AutoSpin;
        var startAutoDisabled = autoObject.Panel("Disabled", new Color(0, 0, 0, 0.45f)).SceneObject.Active(false);
        var stopAutoDisabled = s.SpinButtons.StopAutoSpin.SceneObject.Panel("Disabled", new Color(0, 0, 0, 0.45f)).SceneObject.Active(false);

        // The free game: the start offer, the doors either side of the reels, its background, counter and texts.
        var start = s.FreeSpinStartButton(bonus.BonusStart);
        // The free game's texts on banners of their own, never loose over the symbols.
        var offerBanner = BannerLayer.AddBanner(s.Banners.Overlay, "Free Game Offer", "FREE GAMES!", theme);
        offerBanner.Amount.Value = "PRESS START";
        var offer = offerBanner.Object;
        var background = window.Panel("Free Game Background", FreeGameTint).SceneObject.Stretch().Active(false);
        background.Transform.SetAsFirstSibling();
        background.Get<Image>().RaycastTarget = false;
        var left = Door(s.Values.Slug, canvas, "Left Door", -1, window);
        var right = Door(s.Values.Slug, canvas, "Right Door", 1, window);
        // Beyond the line numbers and the door at the window's left.
        var (counterPanel, counter) = s.FreeSpinsLeft(gap: 310);
        var award = BannerLayer.AddBanner(s.Banners.Overlay, "Spin Award", "FREE SPINS", theme).Object;
        var congratulationBanner = BannerLayer.AddBanner(s.Banners.Overlay, "Congratulation", "CONGRATULATIONS", theme);
        var congratulation = congratulationBanner.Object;
        var congratulationAmount = congratulationBanner.Amount;

        manager.darkPanel = null;
        manager.winParticle = null;
        manager.normalWin = null;
        manager.ysmerraSpin = spin;
        manager.bigWinParticles = s.Coins(s.Banners.Overlay, "Big Win Particles", 14, 820);
        manager.numberOfLines = StartLines;
        panel.numberOfLines = StartLines;
        panel.ysmerraManager = manager;
        panel.numberOfLinesDisplay = lines;
        panel.lineIncrement = lineUp;
        panel.lineDecrement = lineDown;
        panel.lineBetAmountText = lineBet;
        panel.disableObjectList = [locked];
        panel.bonusWinAmount = bonusWin;
        panel.autoPanel = s.AutoSpin.List;
        spin.ysmerraUIManager = panel;
        spin.stopAnimation = waiting;
        spin.stopPlay = stopPlay;
        spin.currentIndex = count;
        spin.indexDisplayPanel = countPanel;
        spin.stopAuto = s.SpinButtons.StopAutoSpin.SceneObject;
        spin.stopAutoDisabled = stopAutoDisabled;
        spin.startAutoDisabled = startAutoDisabled;
        spin.notOfferedNotice = notice;
        bonus.ysmerraManager = manager;
        bonus._ysmerraSpin = spin;
        bonus.bonusStartButton = start;
        bonus.bonusStartText = offer;
        bonus.bonusBackground = background.Get<Image>();
        bonus.bonusBackgroundColour = FreeGameTint;
        bonus.normalButtonUI = normal;
        bonus.bonusButtonUI = counterPanel;
        bonus.spinLeftText = counter;
        bonus.leftFrameAnimator = left;
        bonus.rightFrameAnimator = right;
        bonus.spinAwardText = award;
        bonus.congratulationText = congratulation;
        bonus.congratulationWinAmount = congratulationAmount;
        return s;
    }

    // The free game's tint over the reel window: the symbols show through it.
    static readonly Color FreeGameTint = new(0.35f, 0.1f, 0.45f, 0.35f);

    /// <summary>The bundle's picture of a free-game door; the content build draws it from the title's look.</summary>
    public const string DoorPicture = "Door";

    // A door beside the reel window: "open" swings it out, "transition" glows, "close" brings it back.
    static Animator Door(string slug, SceneObject canvas, string name, int side, SceneObject window)
    {
        var rect = window.RectTransform;
        var x = side * (rect.SizeDelta.X / 2 + 110);
        var door = TitleLook.PictureImage(slug, canvas, name, DoorPicture, 60, rect.SizeDelta.Y + 40).Anchor(UiAnchor.Center).At(x, rect.AnchoredPosition.Y);
        var open = side < 0 ? "open" : "OpenRight";
        var close = side < 0 ? "close" : "closeRight";
        var c = new AnimatorController(name);
        c.AddState("Rest");
        c.AddState(open, new AnimationClip(open, 0.5f).Add(new FloatTrack(TrackProperty.AnchoredPositionX, KeyframeCurve.Line(0, x, 0.5f, x + side * 60))));
        c.AddState("transition", new AnimationClip("transition", 1f)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, System.Numerics.Vector3.One), (0.5f, new System.Numerics.Vector3(1.4f, 1.05f, 1)), (1f, System.Numerics.Vector3.One))));
        c.AddState(close, new AnimationClip(close, 0.5f).Add(new FloatTrack(TrackProperty.AnchoredPositionX, KeyframeCurve.Line(0, x + side * 60, 0.5f, x))));
        return door.Add<Animator>(a => a.Controller = c);
    }

    static AnimatorController Pulse()
    {
        var c = new AnimatorController("Waiting");
        c.AddState("Pulse", new AnimationClip("Pulse", 0.6f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, System.Numerics.Vector3.One), (0.3f, new System.Numerics.Vector3(0.9f, 0.9f, 1)), (0.6f, System.Numerics.Vector3.One))));
        return c;
    }
}
