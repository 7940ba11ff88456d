using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.SlotEngine.SecondFramework;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Kemblaro;

/// <summary>
/// The "kemblaro" scene: the second framework's layout in the title's own look, the line bet and the lines with
/// their pictures, the win bar, the line amount that stands on its last cell, the fires and sparks that turn green
/// in the free game, the curtains, the counter, the retrigger and the won panel with its take, and the info pages.
/// </summary>
public static class KemblaroScene
{
    public const string Key = KemblaroValues.Slug;
    public const int InfoPages = 3;

    public static void Build(Scene scene) => Create();

    public static SecondFrameworkScene<KemblaroGameManager, KemblaroSpin, KemblaroReel, KemblaroDisplayItem, KemblaroUiManager, ButtonManager,
        KemblaroBonusManager, KemblaroHoldTime> Create()
    {
        var values = KemblaroValues.Values;
        var s = SecondFrameworkBinder.Classes<KemblaroGameManager, KemblaroSpin, KemblaroReel, KemblaroDisplayItem, KemblaroUiManager, KemblaroBonusManager>()
            .Hold<KemblaroHoldTime>()
            .Build(values);
        var (manager, panel, bonus, spin) = (s.Manager, s.Panel, s.Bonus, s.Spin);
        var theme = values.Theme;
        var overlay = s.Banners.Overlay;
        var look = s.Look();
        manager.kemblaroBonusManager = bonus;

        // The cells ride on their column's items; each knows its column for the crown's stop sound.
        var reels = s.Reels;
        AnimatedCell.TakeSceneSettings(manager);
        foreach (var cell in s.Cells) cell.kemblaroReel = reels[cell.reelId];

        // Line bet and lines; the lines picked are drawn over the reels for a second after each change.
        panel.lineBetText = s.BarValue("Line Bet", "LINE BET", 180, -78);
        panel.selectedLinesText = s.LineStepper(panel);
        s.Grid.Window.Add<PaylineOverlays>(p =>
        {
            p.reels = values.Reels;
            p.rows = values.Rows;
            p.shape = values.Grid;
            p.lines = panel.linesGameObjList;
        });

        // The win bar swells while a win counts; its picture goes back to its own at each spin.
        var winBar = s.BetBar.WinInfo.Ui("Win Bar Glow").Stretch(24);
        winBar.Transform.SiblingIndex = 0;
        manager.winBarImg = winBar.Add<Image>(i => { i.Color = theme.Accent with { A = 0.18f }; i.RaycastTarget = false; });
        manager.winBarAnim = SecondSceneParts.Pulse(winBar, "WinBar", 1.06f);

        // The line's amount, which stands on the line's last cell.
        manager.lineWinText = UiTheme.Display(s.Canvas.Text("Line Win Amount", "", 44, color: theme.Accent), 3).Anchor(UiAnchor.Center).Size(300, 120);
        manager.lineWinText.SceneObject.SetActive(false);
        manager.particleText = UiTheme.Display(overlay.Text("Particle Text", "", 90, color: theme.Accent), 4).Anchor(UiAnchor.Center).Size(900, 130)
            .At(0, 300);
        var burst = SlotLayers.Lift(overlay.Ui("Particle Spin").Anchor(UiAnchor.Center).Size(900, 200).At(0, 300), SlotLayers.WinEffects).Active(false);
        s.PictureImage(burst, "Sparkle Left", "Sparkle", 120, 120).Anchor(UiAnchor.Center).At(-380, 0);
        s.PictureImage(burst, "Sparkle Right", "Sparkle", 120, 120).Anchor(UiAnchor.Center).At(380, 0);
        manager.particleText.SceneObject.Transform.SetParent(burst.Transform);
        manager.particleText.Anchor(UiAnchor.Center).At(0, 0);
        manager.particleSpin = burst;
        manager.winCoinParticle = s.Shower(overlay, "Win Coin Particle", "Coin");
        manager.coinParticleBg = s.Shower(overlay, "Coin Particle Bg", "Coin", 21);
        manager.coinParticleBg.Transform.SetAsFirstSibling();

        // The fires beside the reels, and the sparks above them, take the free game's colours.
        var window = s.Grid.Window.RectTransform!;
        var side = window.SizeDelta.X / 2 + 110;
        foreach (var x in new[] { -side, side })
        {
            for (var i = 0; i < 3; i++)
                bonus.fireParticles.Add(s.PictureImage(s.Canvas, $"Fire {x} {i}", "Flame", 110, 110).Anchor(UiAnchor.Center)
                    .At(x, window.AnchoredPosition.Y - 180 + i * 180).Get<Image>());
            bonus.fireFlies.Add(s.PictureImage(s.Canvas, $"Fire Flies {x}", "Sparkle", 90, 90).Anchor(UiAnchor.Center)
                .At(x, window.AnchoredPosition.Y + 330).Get<Image>());
        }
        foreach (var f in bonus.fireParticles) f.Color = KemblaroBonusManager.FireNormal;

        // The logo's shine while the free game runs.
        var shine = look.Logo.SceneObject.Panel("Logo Shine", new Color(1, 1, 1, 0.35f)).SceneObject.Anchor(UiAnchor.Center).Size(900, 150).Active(false);
        shine.Get<Image>().RaycastTarget = false;
        bonus.logoUiEffect = shine;
        bonus.logoUiEffectTween = SecondSceneParts.Pulse(shine, "Shine", 1.04f, 0.8f);

        // The free game's start prompt, curtains, counter, retrigger, won panel with its take, and end.
        var prompt = BannerLayer.AddNotice(overlay, "Start For Free", "");
        manager.startForFree = prompt;
        manager.startforFreeText = prompt.GetComponentInChildren<Text>(true);
        bonus.freeStartObject = prompt;
        var curtains = BannerLayer.AddBanner(overlay, "Free Spin Pop Up", "FREE SPINS", theme);
        s.PictureImage(curtains.Object, "Curtain Left", "Curtain", 140, 140).Anchor(UiAnchor.Left).At(40, 0);
        s.PictureImage(curtains.Object, "Curtain Right", "Curtain", 140, 140).Anchor(UiAnchor.Right).At(-40, 0);
        manager.freePopUpText = curtains.Amount;
        bonus.freeSpinPopUp = curtains.Object;
        var left = s.Canvas.Panel("Free Spin Left Panel", theme.Bar).SceneObject.Anchor(UiAnchor.Top).Size(700, 60).At(0, -150).Active(false);
        manager.freeSpinTxt = UiTheme.Display(left.Text("Free Spin Text", "", 36, color: theme.Accent), 0).Stretch(4);
        bonus.freeSpinLeftPanel = left;
        var more = BannerLayer.AddBanner(overlay, "Additional Free Pop Up", "MORE FREE SPINS", theme);
        manager.additionalFreePopUp = more.Object;
        manager.additionalFreeText = more.Amount;
        var won = BannerLayer.AddBanner(overlay, "Won Pop Up", "FREE SPINS WIN", theme);
        manager.freeCreditWon = won.Amount;
        bonus.wonPopUp = won.Object;
        bonus.takeBtn = won.Object.Button("Take", "TAKE", bonus.TakeMethod, width: 240, height: 80).Anchor(UiAnchor.Bottom).At(0, 24).AsPlayerStep("take");
        bonus.takeBtn.SceneObject.SetActive(false);
        bonus.freeSpinParticle = s.Shower(overlay, "Free Spin Particle", "Sparkle");
        var end = BannerLayer.AddBanner(overlay, "Free Spin End", "FREE SPINS OVER", theme);
        end.Amount.Value = "Good luck!";
        bonus.freeSpinEnd = end.Object;

        // The endless series' mark on the auto-stop button; the choices slide up from below their place.
        var stop = spin.autoStopButton!;
        spin.infiniteSymbol = s.PictureImage(stop, "Infinite Symbol", "Infinity", 60, 50).Anchor(UiAnchor.Bottom).At(0, 8).Active(false);
        var list = s.AutoSpin.List.RectTransform!;
        var hold = s.Hold;
        hold.loopDestination = s.Canvas.Ui("Loop Destination").Anchor(UiAnchor.BottomRight).At(list.AnchoredPosition.X, list.AnchoredPosition.Y);
        hold.loopDefault = s.Canvas.Ui("Loop Default").Anchor(UiAnchor.BottomRight).At(list.AnchoredPosition.X, list.AnchoredPosition.Y - 200);
        list.AnchoredPosition = list.AnchoredPosition with { Y = list.AnchoredPosition.Y - 200 };
        return s;
    }
}
