using System.Numerics;
using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.SlotEngine.SecondFramework;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.WildOstravel;

/// <summary>
/// The "wild-ostravel" scene: the second framework's layout in the title's own look, the totems and their glowing
/// logs beside the reels, the drum, the camera that zooms onto the board in suspense, the lightning and the line
/// pays, the auto list that drops into place, the free game's announcement, skin and end panel with its take, and
/// the info pages.
/// </summary>
public static class WildOstravelScene
{
    public const string Key = WildOstravelValues.Slug;
    public const int InfoPages = 2;

    public static void Build(Scene scene) => Create();

    public static SecondFrameworkScene<WildOstravelManager, WildOstravelSpin, WildOstravelReel, WildOstravelDisplayItem, WildOstravelUIManager,
        ButtonManager, WildOstravelBonusManager, SlotHoldTime> Create()
    {
        var values = WildOstravelValues.Values;
        var s = SecondFrameworkBinder.Classes<WildOstravelManager, WildOstravelSpin, WildOstravelReel, WildOstravelDisplayItem, WildOstravelUIManager, WildOstravelBonusManager>()
            .Build(values);
        var (manager, panel, bonus, spin) = (s.Manager, s.Panel, s.Bonus, s.Spin);
        var theme = values.Theme;
        var overlay = s.Banners.Overlay;
        var look = s.Look();
        AnimatedCell.TakeSceneSettings(manager);
        manager.wildOstravelBonusManager = bonus;
        spin.wildOstravelUIManager = panel;
        var shape = values.Grid;
        manager.blurItemImages = SymbolSprites.For(values.Slug, WildOstravelValues.ReelSymbols, shape.CellWidth - 10, shape.CellHeight - 10);

        // The camera, and the board that shows its zoom and shake.
        manager.camera = Component.FindAll<Camera>().LastOrDefault(c => c.SceneObject.Scene == s.Canvas.Scene) ?? Camera.Main;
        manager.cameraDefault = new SceneObject("Camera Default");
        if (manager.camera != null) manager.cameraDefault.Transform.LocalPosition = manager.camera.Transform.LocalPosition;
        s.Canvas.Add<WildOstravelCameraView>(v =>
        {
            v.camera = manager.camera;
            v.cameraDefault = manager.cameraDefault;
            v.targets = [s.Grid.Window, look.ReelFrame.SceneObject];
        });

        // The totems beside the reels with their glowing logs, and the drum under the left one.
        var window = s.Grid.Window.RectTransform!;
        var side = window.SizeDelta.X / 2 + 120;
        var totemStates = TotemStates();
        Image Totem(string name, float x)
        {
            var o = s.PictureImage(s.Canvas, name, "Totem", 200, 420).Anchor(UiAnchor.Center).At(x, window.AnchoredPosition.Y);
            manager.totemAnims.Add(o.Add<Animator>(a => a.Controller = totemStates));
            var glow = s.PictureImage(s.Canvas, name + " Log Glow", "Fire", 120, 120).Anchor(UiAnchor.Center).At(x, window.AnchoredPosition.Y - 260)
                .Active(false);
            manager.logGlow.Add(SecondSceneParts.Pulse(glow, WildOstravelManager.LogGlowState, 1.2f));
            return o.Get<Image>();
        }
        bonus.leftFrame = Totem("Totem Left", -side);
        bonus.rightFrame = Totem("Totem Right", side);
        bonus.normalLeftSprite = bonus.normalRightSprite = s.Picture("Totem", 200, 420);
        bonus.freeLeftSprite = bonus.freeRightSprite = s.Picture("TotemFree", 200, 420);
        var drum = s.PictureImage(s.Canvas, "Drum", "Drum", 110, 110).Anchor(UiAnchor.Top).At(-698, -640);
        bonus.drum = drum.Get<Image>();
        bonus.normalDrumSprite = s.Picture("Drum", 110, 110);
        bonus.freeDrumSprite = s.Picture("DrumFree", 110, 110);
        manager.objectsToTurnOff = [look.Logo.SceneObject, drum, .. manager.totemAnims.Select(t => t.SceneObject)];

        // The free game's skin beside the logo and reel frame (which the bonus took with the look): the backdrop and
        // the bars' colour.
        var freeBackdrop = s.PictureImage(s.Canvas, "Free Backdrop", "TitleBackdropBonus", 1920, 1080).Stretch().Active(false);
        freeBackdrop.Get<Image>().PreserveAspect = false;
        freeBackdrop.Transform.SiblingIndex = look.Backdrop.Transform.SiblingIndex + 1;
        bonus.bgFreeObject = freeBackdrop;
        bonus.ribbons = [s.BetBar.Bar.Get<Image>(), s.Header.CoinBar.Get<Image>()];
        bonus.normalRibbonColor = theme.Bar;
        bonus.freeRibbonColor = new Color(0.24f, 0.08f, 0.3f, 0.95f);

        // The spin button's light on a player's spin.
        var light = s.Parts.SpinButton.SceneObject.Panel("Spin Button Anim", theme.Accent with { A = 0.35f }).SceneObject.Active(false);
        light.Get<Image>().RaycastTarget = false;
        light.Get<Image>().CornerRadius = 100;
        manager.spinBtnAnim = light;
        spin.spinBtnAnim = SecondSceneParts.Pulse(light, WildOstravelSpin.SpinBtnState, 1.15f, 0.5f);

        // Wins: the coins, the lightning over the board, the line's pay and the amount on its last cell.
        manager.normalCoinParticle = s.Shower(overlay, "Normal Coin Particle", "Coin", 7);
        manager.bigMegaCoinParticle = s.Shower(overlay, "Big Mega Coin Particle", "Coin", 21);
        manager.bigMegaCoinParticle.Transform.SetAsFirstSibling();
        foreach (var x in new[] { -300f, 300f })
        {
            var bolt = s.PictureImage(overlay, $"Lightning {x}", "Lightning", 220, 220).Anchor(UiAnchor.Center).At(x, 260);
            bolt.Transform.SetParent(manager.normalWinObj!.Transform);
            manager.normalWinLightnings.Add(SecondSceneParts.Pulse(bolt, WildOstravelManager.WhiteLightState, 1.25f, 0.3f));
        }
        manager.winLineText = UiTheme.Display(s.Canvas.Text("Win Line Text", "", 44, color: theme.Accent), 3).Anchor(UiAnchor.Center).Size(300, 80);
        manager.winLineText.SceneObject.SetActive(false);
        var pay = s.Canvas.Panel("Line Pay", theme.Bar).SceneObject.Anchor(UiAnchor.Bottom).Size(900, 56).At(0, 240).Active(false);
        manager.linePayObj = pay;
        manager.linePayText = UiTheme.Display(pay.Text("Line Pay Text", "", 34), 0).Stretch(4);
        foreach (var x in new[] { -side, side })
        {
            var glow = s.PictureImage(s.Canvas, $"Free Glow {x}", "Glow", 160, 160).Anchor(UiAnchor.Center).At(x, window.AnchoredPosition.Y + 300).Active(false);
            manager.freeGlowBgs.Add(glow);
            manager.freeBgGlows.Add(SecondSceneParts.Pulse(glow, WildOstravelManager.FreeBgLightState, 1.3f));
        }

        // The free spins' pop-up, shared by the announcement, the retrigger and the end with its take.
        // Heading, count, line under it and the take, one above the other: the end's take never lies over its amount.
        var popUp = BannerLayer.AddBanner(overlay, "Free Spin Pop Up", "FREE SPINS", theme);
        popUp.Object.Size(900, 480);
        popUp.Amount.At(0, 40);
        var bottomText = UiTheme.Display(popUp.Object.Text("Free Won Bot Text", "", 40, color: theme.Accent), 0).Anchor(UiAnchor.Bottom).Size(860, 100)
            .At(0, 120);
        manager.freeSpinPopUp = bonus.freeSpinPopUp = popUp.Object;
        manager.freeNumber = bonus.freeSpinsCount = popUp.Amount;
        manager.freeWon = bonus.freeWonBotText = bottomText;
        bonus.takeButton = popUp.Object.Button("Take", "TAKE", bonus.TakeMethod, width: 240, height: 80).Anchor(UiAnchor.Bottom).At(0, 24)
            .AsPlayerStep("take");
        bonus.takeButton.SceneObject.SetActive(false);
        bonus.freeEndParticle = s.Shower(overlay, "Free End Particle", "Coin");

        // The bet panel: the maximum bet, the auto list that drops into place from the auto button, the info pages.
        panel.maxBetButton = s.BetBar.MaxBet;
        panel.autoList = s.AutoSpin.List;
        var list = s.AutoSpin.List.RectTransform!;
        panel.loopDestination = s.Canvas.Ui("Loop Destination").Anchor(UiAnchor.BottomRight).At(list.AnchoredPosition.X, list.AnchoredPosition.Y);
        panel.loopDefault = s.Canvas.Ui("Loop Default").Anchor(UiAnchor.BottomRight).At(list.AnchoredPosition.X, list.AnchoredPosition.Y + 300);
        list.AnchoredPosition = list.AnchoredPosition with { Y = list.AnchoredPosition.Y + 300 };
        var auto = s.BetBar.Bar.Button("Auto", "AUTO", panel.AutoListBehaviour, width: 160, height: 90).Anchor(UiAnchor.Right).At(-560, -10);
        s.Buttons.uiButtonList.Add(auto);
        panel.menuOpenButton!.Get<Button>().OnClick.AddListener(panel.InfoPanelSound);
        spin.infiniteSymbol = s.PictureImage(spin.autoStopButton!, "Infinite Symbol", "Infinity", 60, 50).Anchor(UiAnchor.Bottom).At(0, 8).Active(false);
        return s;
    }

    static AnimatorController TotemStates()
    {
        var c = new AnimatorController("Totem");
        void State(string name, float seconds, Vector3 peak) => c.AddState(name, new AnimationClip(name, seconds, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (seconds / 2, peak), (seconds, Vector3.One))));
        State(WildOstravelManager.Idle, 2f, new Vector3(1.01f, 1.01f, 1));
        State(WildOstravelManager.LookAround, 1.2f, new Vector3(0.94f, 1.03f, 1));
        State(WildOstravelManager.Laugh, 0.4f, new Vector3(1.08f, 1.08f, 1));
        State(WildOstravelManager.Burn, 0.3f, new Vector3(1.15f, 1.15f, 1));
        c.DefaultState = WildOstravelManager.Idle;
        return c;
    }
}
