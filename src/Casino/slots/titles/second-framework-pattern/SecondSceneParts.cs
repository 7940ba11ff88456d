using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Engine;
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
        bonus.pressToStartBonusInfo = BannerLayer.AddNotice(overlay, "Press To Start", "Press START to play the free games", warning: false);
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

    /// <summary>A small label and value on the bet bar under the total bet (the line bet).</summary>
    public static Text BarValue(this SecondFrameworkScene s, string name, string label, float x, float y)
    {
        var bar = s.BetBar.Bar;
        UiTheme.Display(bar.Text(name + " Label", label, 22, color: s.Values.Theme.Accent), 0).Anchor(UiAnchor.Left).Size(120, 30).At(x, y);
        return UiTheme.Display(bar.Text(name, "0.00", 30), 0).Anchor(UiAnchor.Left).Size(120, 34).At(x + 110, y);
    }
}
