using System.Globalization;
using System.Numerics;
using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.SlotEngine.SecondFramework;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Tarquell;

/// <summary>
/// The "tarquell" scene: the second framework's layout in the title's own look, the line bet and the lines, the
/// info line under the reels, the character and his lightning beside them, the pop-up and the big panel, the
/// auto button of the endless series, the free game's overlay with its count, figure and start button, its end
/// panel and lightning, and the info pages.
/// </summary>
public static class TarquellScene
{
    public const string Key = TarquellValues.Slug;
    public const int InfoPages = 2;

    public static void Build(Scene scene) => Create();

    public static SecondFrameworkScene<TarquellManager, TarquellSpin, TarquellReel, TarquellDisplayItem, TarquellUiManager, ButtonManager,
        TarquellBonusManager, SlotHoldTime> Create()
    {
        var values = TarquellValues.Values;
        var s = SecondFrameworkBinder.Classes<TarquellManager, TarquellSpin, TarquellReel, TarquellDisplayItem, TarquellUiManager, TarquellBonusManager>()
            .Build(values);
        var (manager, panel, bonus, spin) = (s.Manager, s.Panel, s.Bonus, s.Spin);
        var theme = values.Theme;
        var overlay = s.Banners.Overlay;
        var look = s.Look();
        manager.tarquellBonus = bonus;
        panel.tarquellManager = manager;
        manager.targetUI = s.Grid.Window;

        // The bet: a line bet and the lines, with their line under the reels.
        panel.lineBetText = s.BarValue("Line Bet", "LINE BET", 180, -78);
        panel.selectedLinesText = s.LineStepper(panel);
        manager.infoText = UiTheme.Display(s.Canvas.Text("Info Text", "Good Luck", 32, color: theme.Accent), 0).Anchor(UiAnchor.Bottom).Size(1000, 44)
            .At(0, 244);
        var auto = s.BetBar.Bar.Button("Auto", "AUTO", () => spin.AutoSpin(-1), width: 160, height: 90).Anchor(UiAnchor.Right).At(-560, -10);
        spin.autoButton = auto.SceneObject;

        // The character beside the reels, and the lightning over them.
        var window = s.Grid.Window.RectTransform!;
        var figure = s.PictureImage(s.Canvas, "Tarquell", "Tarquell", 260, 260).Anchor(UiAnchor.Center).At(-window.SizeDelta.X / 2 - 140, window.AnchoredPosition.Y);
        manager.tarquell = figure.Add<Animator>(a => a.Controller = CharacterStates());
        var bolt = s.PictureImage(overlay, "Tarquell Transition", "Lightning", 520, 520).Anchor(UiAnchor.Center).At(0, window.AnchoredPosition.Y).Active(false);
        manager.tarquellTransition = SecondSceneParts.Pulse(bolt, TarquellManager.TransitionLightning, 1.3f, 0.3f);

        // Wins: the shade, the pop-up that punches in, its coins and crystals, the big panel with its gems.
        manager.winBlackBg = s.Banners.DarkPanel;
        manager.punchObject = manager.normalWinObject;
        manager.coinParticle = s.Shower(overlay, "Coin Particle", "Coin", 7);
        manager.crystalParticle = s.Shower(overlay, "Crystal Particle", "Crystal", 7);
        manager.gemParticle = s.Shower(overlay, "Gem Particle", "Gem", 21);
        manager.bigScaleObject = manager.bigWinObject;
        manager.bigWinHeading = manager.bigWinObject?.Transform.Find("Heading")?.SceneObject.GetComponent<Text>();

        // The free game's overlay: its count, the figure small then big, the prompt and the start button.
        var freeOverlay = overlay.Panel("Free Game Overlay", new Color(0.02f, 0.03f, 0.12f, 0.82f)).SceneObject.Active(false);
        bonus.canvasGroup = freeOverlay.Add<CanvasGroup>();
        var count = UiTheme.Box(freeOverlay.Panel("Free Count Panel", theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(720, 320).At(0, TarquellBonusManager.OutOfSight);
        UiTheme.Display(count.Text("Heading", "FREE SPINS", 70, color: theme.Accent), 3).Anchor(UiAnchor.Top).Size(700, 90).At(0, -16);
        bonus.freeCountPanel = count;
        bonus.freeSpinCount = s.PictureImage(count, "Free Spin Count", "FreeCount10", 280, 180).Anchor(UiAnchor.Bottom).At(0, 24).Get<Image>();
        foreach (var n in new[] { 10, 20, 30 }) bonus.freeCountImageList.Add(s.Picture("FreeCount" + n.ToString(CultureInfo.InvariantCulture), 280, 180));
        bonus.smallTarquell = s.PictureImage(freeOverlay, "Small Tarquell", "Tarquell", 220, 220).Anchor(UiAnchor.Center).At(-520, 20).Active(false);
        bonus.bigTarquell = s.PictureImage(freeOverlay, "Big Tarquell", "Tarquell", 560, 560).Anchor(UiAnchor.Center).At(0, 40).Active(false);
        // The prompt stands clear under the count panel's resting place and over the start button.
        bonus.clickToStartText = UiTheme.Display(freeOverlay.Text("Click To Start", "Press START to summon the free spins", 40, color: theme.Accent), 2)
            .Anchor(UiAnchor.Bottom).Size(1100, 60).At(0, 225).SceneObject;
        bonus.startButton = freeOverlay.Button("Start", "START", bonus.StartBonus, width: 260, height: 100).Anchor(UiAnchor.Bottom).At(0, 115)
            .AsPlayerStep("free-game start");
        bonus.startButton.SceneObject.SetActive(false);

        // The end panel, the lightning that closes it, and the free game's lightning in the background.
        var end = BannerLayer.AddBanner(overlay, "Free Game End", "FREE GAME WIN", theme);
        bonus.endPanel = bonus.winBg = end.Object;
        bonus.winAmountText = end.Amount;
        bonus.lightning = s.PictureImage(overlay, "Lightning", "Lightning", 900, 900).Anchor(UiAnchor.Center).At(0, 60).Active(false);
        var storm = s.PictureImage(s.Canvas, "Bonus Lightning Bg", "Lightning", 300, 300).Anchor(UiAnchor.Center).At(window.SizeDelta.X / 2 + 140, window.AnchoredPosition.Y)
            .Active(false);
        storm.Transform.SiblingIndex = look.ReelFrame.Transform.SiblingIndex;
        bonus.bonusLightningBg = storm;

        // The info pages are objects shown in turn, on the scene menu's info screen in place of its one picture.
        var screen = s.Parts.Menu.InfoScreen;
        var shared = s.Parts.Menu.PageImage;
        shared.Enabled = false;
        for (var i = 0; i < InfoPages; i++)
            panel.infoList.Add(s.PictureImage(screen, $"Info Page {i}", "InfoPage" + i.ToString(CultureInfo.InvariantCulture), 1400, 760).Anchor(UiAnchor.Center)
                .At(shared.RectTransform!.AnchoredPosition.X, shared.RectTransform.AnchoredPosition.Y).Active(i == 0));
        return s;
    }

    static AnimatorController CharacterStates()
    {
        var c = new AnimatorController("Tarquell");
        void State(string name, float seconds, Vector3 peak, bool loop = true) => c.AddState(name, new AnimationClip(name, seconds, loop)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (seconds / 2, peak), (seconds, Vector3.One))));
        State(TarquellManager.Idle, 2f, new Vector3(1.02f, 1.02f, 1));
        State(TarquellManager.IdleThunder, 0.8f, new Vector3(1.06f, 1.06f, 1));
        State(TarquellManager.SummonTitan, 0.5f, new Vector3(1.15f, 1.15f, 1));
        State(TarquellManager.Charging, TarquellManager.ChargingSeconds, new Vector3(1.25f, 1.25f, 1), loop: false);
        c.DefaultState = TarquellManager.Idle;
        return c;
    }
}
