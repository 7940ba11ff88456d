using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Bremmoth;

/// <summary>
/// The "bremmoth" scene: the shared layout in ice colours with the title's backdrop, frame and logo, the shade and the
/// red line of the win display, the re-spin's announcement and button, the free-spin frame and start, fast mode, and
/// the boards of the gem pick and the pick-me bonus.
/// </summary>
public static class BremmothScene
{
    public const string Key = BremmothValues.Slug;

    public static readonly TitleLayout Layout = TitleLayout.Default with
    {
        Theme = new TitleTheme(new Color(0.1f, 0.28f, 0.45f), new Color(0.02f, 0.07f, 0.14f), new Color(0.04f, 0.13f, 0.25f, 0.95f),
            new Color(0.75f, 0.95f, 1f)),
    };

    public static void Build(Scene scene) => Create();

    public static TitleScene Create(TitleValues? values = null)
    {
        var s = FirstFrameworkBinder.Classes
            .Manager<BremmothManagerTesting>().Spin<BremmothSpinTesting>().Reel<BremmothReelTesting>().Cell<BremmothDisplayItemTesting>()
            .Bonus<BremmothBonusTesting>().Panel<BremmothUIManagerTesting>().Hold<BremmothSlotHoldTimeTesting>()
            .Build(values ?? BremmothValues.Values, Layout);
        var manager = s.Manager;
        var spin = s.Spin;
        var bonus = s.Bonus;
        var panel = s.Panel;
        var theme = s.Layout.Theme;
        s.BundleLook();
        manager.betLevel = (decimal)BremmothValues.BetLevel;

        // The win display: a shade over the reels under the lit cells, and the red line above them.
        var dark = s.OverReels("Win Dark Effect", new Color(0.01f, 0.04f, 0.1f, 0.55f));
        var line = s.Canvas.Ui("Win Line").Stretch().Active(false);
        line.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = 17; });
        var stroke = line.Add<UiLine>(l => { l.Width = 12; l.Color = Color.Red; });
        manager.lineController = line.Add<LineController>(c => c.uiLine = stroke);
        manager.winDarkEffect = dark;

        // The re-spin: its announcement, and its button where the spin button is.
        var reSpinWon = BannerLayer.AddBanner(s.Banners.Overlay, "Re Spin Won", "MYSTERY RE-SPIN", theme);
        reSpinWon.Amount.Value = "One reel turns again";
        reSpinWon.Object.Get<Image>().RaycastTarget = false;
        var reSpin = s.SpinButtons.Root.Button("Re Spin", "RE-SPIN", manager.MysteryReSpin, width: 220, height: 210).Anchor(UiAnchor.Right).At(10, 0)
            .AsPlayerStep("re-spin");
        reSpin.SceneObject.Get<Image>().Color = new Color(0.2f, 0.65f, 0.95f);
        reSpin.SceneObject.SetActive(false);
        manager.reSpinWonDisplay = reSpinWon.Object;
        manager.reSpinButton = reSpin;
        manager.reelToReSpin = [.. s.Reels];
        for (var k = 0; k < s.Values.Reels; k++)
            manager.rowList.Add(new RowForBremmoth { row = [.. s.Cells.Where(c => c.reelId == k)] });

        // Free spins: the won pop-up, a frame round the reels with the spins left beside them, and the start button.
        var freeFrame = s.Canvas.Ui("Free Spin Frame").Stretch().Active(false);
        var window = s.Grid.Window.RectTransform;
        freeFrame.Frame("Frame", window.SizeDelta.X + 28, window.SizeDelta.Y + 28, 14, theme.Accent).At(window.AnchoredPosition.X, window.AnchoredPosition.Y);
        var plate = UiTheme.Box(freeFrame.Panel("Spins Left", theme.Bar)).SceneObject.Anchor(UiAnchor.Center).Size(300, 230).At(-790, 60);
        UiTheme.Display(plate.Text("Label", "FREE SPINS", 40, color: theme.Accent), 2).Anchor(UiAnchor.Top).Size(280, 60).At(0, -16);
        var spinsLeft = UiTheme.Display(plate.Text("Count", "0", 100), 3).Anchor(UiAnchor.Bottom).Size(280, 130).At(0, 14);
        s.Banners.FreeGame.Amount.Value = "Free spins won!";
        bonus.freeSpinWonDisplay = s.Banners.FreeGame.Object;
        bonus.scatterSetUp = freeFrame;
        bonus.spinLeftText = spinsLeft;
        bonus.startButton = s.SpinButtons.FreeGameStart(bonus.StartFreeSpin);
        bonus.darkEffect = dark;

        // Fast mode at the top, beside the way out.
        var fast = s.Canvas.Button("Fast", "FAST", null, width: 200, height: 80).Anchor(UiAnchor.TopRight).At(-30, -130);
        var fastLabel = fast.SceneObject.GetComponentInChildren<Text>()!;
        fast.OnClick.AddListener(() =>
        {
            spin.Fast();
            fastLabel.Value = spin.isFast ? "FAST ON" : "FAST";
        });

        panel.winEffectAnimator = s.BetBar.WinAmount.SceneObject.Add<Animator>(a => a.Controller = TitleAnimations.WinFlash());
        BremmothBonusBoards.Build(s, manager, bonus, panel);
        return s;
    }
}
