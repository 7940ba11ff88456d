using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>Pieces the twin titles add to the scene the binder built: the free game's panels and texts, and the bundle's pictures.</summary>
public static class SecondSceneParts
{
    /// <summary>A picture of the title's bundle by name, a named shape where the bundle has none.</summary>
    public static Sprite Picture(this SecondFrameworkScene s, string name, float width = 160, float height = 160) =>
        SymbolSprites.Named(s.Values.Slug, name, width, height);

    /// <summary>An image of a picture of the title's bundle, its proportions kept, not hit by presses.</summary>
    public static SceneObject PictureImage(this SecondFrameworkScene s, SceneObject parent, string objectName, string picture, float width, float height) =>
        parent.Ui(objectName).Size(width, height).With<Image>(i =>
        {
            i.Sprite = s.Picture(picture, width, height);
            i.PreserveAspect = true;
            i.RaycastTarget = false;
        });

    /// <summary>The free game's intro, hint, transition, retrigger and end panels, its counter and info strip, on the bonus.</summary>
    public static void FreeGamePanels(this SecondFrameworkScene s, TwinTitleBonus bonus, TwinTitleManager manager, string freeGamesHeading)
    {
        var theme = s.Values.Theme;
        var overlay = s.Banners.Overlay;
        bonus.bonusTriggeredInitial = BannerLayer.AddBanner(overlay, "Bonus Triggered", freeGamesHeading, theme).Object;
        // The hint sits in the line description's strip beneath the reels: along the top it covered the top row.
        var hint = BannerLayer.AddNotice(overlay, "Press To Start", "Press START to play the free games", warning: false)
            .Anchor(UiAnchor.Bottom).Size(1240, 50).At(0, 240);
        var hintText = hint.GetComponentInChildren<Text>(true)!;
        hintText.FontSize = 30;
        hintText.SceneObject.Stretch(2);
        bonus.pressToStartBonusInfo = hint;
        var transition = BannerLayer.AddBanner(overlay, "Transition", freeGamesHeading, theme);
        transition.Amount.Value = "Good luck!";
        bonus.transitionObject = transition.Object;
        var retrigger = BannerLayer.AddBanner(overlay, "Retrigger", "MORE FREE GAMES", theme);
        retrigger.Amount.Value = "Retriggered!";
        bonus.reTriggerObject = retrigger.Object;
        var end = BannerLayer.AddBanner(overlay, "Free Game End", "FREE GAMES WIN", theme);
        bonus.freeSpinEndObject = end.Object;
        bonus.totalWinAmountText = end.Amount;
        bonus.bonusSpinCountDisplay = UiTheme.Display(s.Canvas.Text("Free Spin Counter", "", 40, color: theme.Accent), 0)
            .Anchor(UiAnchor.Top).Size(900, 56).At(0, -124);
        var info = s.Canvas.Panel("Bonus Game Info", theme.Bar).SceneObject.Anchor(UiAnchor.Bottom).Size(700, 50).At(0, 240).Active(false);
        UiTheme.Display(info.Text("Text", "FREE GAMES IN PLAY", 32, color: theme.Accent), 0).Stretch(4);
        manager.bonusGameInfo = info;
        bonus.maxFreeSpin = s.Values.FreeGames;
    }

    /// <summary>The parts of a title's own look: its backdrop, the frame round its reels and its logo in place of its name.</summary>
    public sealed record TitleLook(Image Backdrop, Image ReelFrame, Image Logo);

    /// <summary>
    /// The title's look from its bundle: the "TitleBackdrop" over the plain backdrop, the "ReelFrame" behind the reel
    /// window (its rim of <paramref name="rim"/> outside the window, as the content build draws it) and the "Logo" in
    /// place of the title's name. The title's free game takes from it the pictures it changes
    /// (<see cref="SecondTitleBonus.BindLook"/>).
    /// </summary>
    public static TitleLook Look(this SecondFrameworkScene s, float rim = 28)
    {
        var canvas = s.Canvas;
        var children = canvas.Transform.Children.Select(c => c.SceneObject).ToList();
        var backdrop = s.PictureImage(canvas, "Backdrop Picture", "TitleBackdrop", 1920, 1080).Stretch();
        backdrop.Get<Image>().PreserveAspect = false;
        if (children.FirstOrDefault(c => c.Name == "Background") is { } plain) backdrop.Transform.SiblingIndex = plain.Transform.SiblingIndex + 1;
        var window = s.Grid.Window.RectTransform!;
        var (frameWidth, frameHeight) = FrameSize(window.SizeDelta, rim);
        var frame = s.PictureImage(canvas, "Reel Frame", "ReelFrame", frameWidth, frameHeight).Anchor(UiAnchor.Center)
            .At(window.AnchoredPosition.X, window.AnchoredPosition.Y);
        frame.Get<Image>().PreserveAspect = false;
        frame.Transform.SiblingIndex = s.Grid.Window.Transform.SiblingIndex;
        var title = children.FirstOrDefault(c => c.Name == "Title");
        title?.SetActive(false);
        var logo = s.PictureImage(canvas, "Logo", "Logo", 900, 150).Anchor(UiAnchor.Top).At(0, -16);
        if (title != null) logo.Transform.SiblingIndex = title.Transform.SiblingIndex;
        var look = new TitleLook(backdrop.Get<Image>(), frame.Get<Image>(), logo.Get<Image>());
        if (s.Bonus is SecondTitleBonus bonus) bonus.BindLook(look, s.Values.Slug);
        return look;
    }

    /// <summary>The size of the bundle's reel frame round a window of <paramref name="window"/>: its rim, and the corner studs 1.1 rims beyond it.</summary>
    public static (float Width, float Height) FrameSize(Vector2 window, float rim = 28) => (window.X + rim * 4.2f, window.Y + rim * 4.2f);

    /// <summary>
    /// The lines the player picks, with their own down and up buttons, beside the bet bar; locked during a spin. It
    /// keeps left of the reel frame (its rim of <paramref name="rim"/> and corner studs), narrower where the frame is wide.
    /// </summary>
    public static Text LineStepper(this SecondFrameworkScene s, SlotUiManager panel, float rim = 28)
    {
        var (x, width) = LineStepperPlace(s.Grid.Window.RectTransform!, rim);
        var lines = s.Canvas.Panel("Lines", s.Values.Theme.Bar).SceneObject.Anchor(UiAnchor.BottomLeft).Size(width, 76).At(x, 236);
        lines.Get<Image>().CornerRadius = UiTheme.ButtonRadius;
        var down = lines.Button("Lines Down", "-", panel.RemoveLine, width: 60, height: 60).Anchor(UiAnchor.Left).At(8, 0);
        var up = lines.Button("Lines Up", "+", panel.AddLine, width: 60, height: 60).Anchor(UiAnchor.Right).At(-8, 0);
        // The label and the value share the middle between the two buttons (a left anchor places their left edges).
        var middle = width - 2 * 68;
        UiTheme.Display(lines.Text("Label", "LINES", 24, color: s.Values.Theme.Accent), 0).Anchor(UiAnchor.Left).Size(middle * 0.55f, 30).At(68, 0);
        s.Buttons.uiButtonList.AddRange([down, up]);
        return UiTheme.Display(lines.Text("Lines Value", "0", 40), 0).Anchor(UiAnchor.Left).Size(middle * 0.45f, 50).At(68 + middle * 0.55f, 0);
    }

    /// <summary>The lines stepper's left edge and width on the canvas: its usual place, or the room left of the reel frame.</summary>
    public static (float X, float Width) LineStepperPlace(RectTransform window, float rim = 28)
    {
        const float Usual = 380, Margin = 16, CanvasWidth = 1920;
        var frameLeft = CanvasWidth / 2 + window.AnchoredPosition.X - FrameSize(window.SizeDelta, rim).Width / 2;
        return frameLeft - 40 - Margin >= Usual ? (40, Usual) : (Margin, Math.Max(260, frameLeft - 2 * Margin));
    }

    /// <summary>A hidden shower of a picture of the bundle over the reels (coins, sparks).</summary>
    public static SceneObject Shower(this SecondFrameworkScene s, SceneObject parent, string name, string picture, int count = 14)
    {
        var o = parent.Ui(name).Anchor(UiAnchor.Center).Size(1600, 900).Active(false);
        // Over the reels and their lines, under the menu, the pay pages and every banner, whatever it hangs from.
        SlotLayers.Lift(o, SlotLayers.WinEffects);
        for (var c = 0; c < count; c++)
        {
            var (col, row) = (c % 7, c / 7);
            s.PictureImage(o, $"{picture} {c}", picture, 80, 80).Anchor(UiAnchor.Center).At((col - 3) * 200f + row % 2 * 100f, 300 - row * 520f / Math.Max(1, (count - 1) / 7));
        }
        return o;
    }

    /// <summary>An animator on <paramref name="o"/> with one looping state that swells it and back; it starts switched off.</summary>
    public static Animator Pulse(SceneObject o, string state, float scale = 1.12f, float seconds = 0.6f)
    {
        var controller = new AnimatorController(o.Name + " " + state);
        controller.AddState(state, new AnimationClip(state, seconds, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (seconds / 2, new Vector3(scale, scale, 1)), (seconds, Vector3.One))));
        var animator = o.Add<Animator>(a => a.Controller = controller);
        animator.Enabled = false;
        return animator;
    }

    /// <summary>A small label and value on the bet bar under the total bet (the line bet).</summary>
    public static Text BarValue(this SecondFrameworkScene s, string name, string label, float x, float y)
    {
        var bar = s.BetBar.Bar;
        UiTheme.Display(bar.Text(name + " Label", label, 22, color: s.Values.Theme.Accent), 0).Anchor(UiAnchor.Left).Size(120, 30).At(x, y);
        return UiTheme.Display(bar.Text(name, "0.00", 30), 0).Anchor(UiAnchor.Left).Size(120, 34).At(x + 110, y);
    }
}
