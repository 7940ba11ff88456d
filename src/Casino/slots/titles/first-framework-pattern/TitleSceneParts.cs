using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>Pieces several titles add to the scene the binder built: a layer over the reel window, the free-spin start button, the free spins left, the bundle's own pictures and digit displays.</summary>
public static class TitleSceneParts
{
    /// <summary>A hidden layer exactly over the reel window that lets presses through; lit cells draw above it.</summary>
    public static SceneObject OverReels(this TitleScene s, string name, Color color)
    {
        var window = s.Grid.Window.RectTransform;
        var o = s.Canvas.Panel(name, color).SceneObject.Anchor(UiAnchor.Center).Size(window.SizeDelta.X, window.SizeDelta.Y)
            .At(window.AnchoredPosition.X, window.AnchoredPosition.Y).Active(false);
        o.Get<Image>().RaycastTarget = false;
        return o;
    }

    /// <summary>The free game's start button, hidden, over the spin button's place so a press there cannot start a paid spin instead.</summary>
    public static Button FreeSpinStartButton(this TitleScene s, Action onStart) => s.SpinButtons.FreeGameStart(onStart);

    /// <summary>
    /// A hidden, opaque panel with the free spins left, left of the reel window (its centre <paramref name="gap"/> from
    /// the window's edge, more where the title has its own things beside the reels), covering none of the bet bar's
    /// fields and buttons.
    /// </summary>
    public static (SceneObject Panel, Text Count) FreeSpinsLeft(this TitleScene s, float gap = 190)
    {
        var window = s.Grid.Window.RectTransform;
        var x = window.AnchoredPosition.X - (window.SizeDelta.X / 2 + gap);
        var panel = UiTheme.Box(s.Canvas.Panel("Free Spins Left", s.Layout.Theme.Bar with { A = 1f })).SceneObject
            .Anchor(UiAnchor.Center).Size(300, 170).At(x, window.AnchoredPosition.Y).Active(false);
        UiTheme.Display(panel.Text("Label", "FREE SPINS", 28, color: s.Layout.Theme.Accent), 0).Anchor(UiAnchor.Top).Size(280, 40).At(0, -10);
        var count = UiTheme.Display(panel.Text("Count", "0", 72), 3).Anchor(UiAnchor.Bottom).Size(280, 100).At(0, 10);
        return (panel, count);
    }

    /// <summary>The four jackpot pots in a column at the left, each a boxed label over its amount (shown as <paramref name="initial"/>).</summary>
    public static (SceneObject Column, Text Grand, Text Major, Text Minor, Text Mini) JackpotColumn(this TitleScene s, string name, string grandLabel,
        string initial)
    {
        var theme = s.Layout.Theme;
        var column = s.Canvas.Ui(name).Anchor(UiAnchor.Left).Size(330, 560).At(30, 60);
        Text Pot(string label, int i, Color colour)
        {
            var box = UiTheme.Box(column.Panel(label, theme.Bar)).SceneObject.Anchor(UiAnchor.Top).Size(330, 125).At(0, -i * 140);
            UiTheme.Display(box.Text("Label", label.ToUpperInvariant(), 30, color: colour), 0).Anchor(UiAnchor.Top).Size(310, 40).At(0, -8);
            return UiTheme.Display(box.Text("Amount", initial, 46)).Anchor(UiAnchor.Bottom).Size(310, 70).At(0, 6);
        }
        return (column, Pot(grandLabel, 0, new Color(1f, 0.4f, 0.35f)), Pot("Major", 1, new Color(1f, 0.75f, 0.3f)),
            Pot("Minor", 2, new Color(0.55f, 0.9f, 0.4f)), Pot("Mini", 3, new Color(0.5f, 0.8f, 1f)));
    }

    /// <summary>A picture of the title's bundle by name (beside its symbols), a named shape where the bundle has none.</summary>
    public static Sprite Picture(this TitleScene s, string name, float width = 160, float height = 160) =>
        SymbolSprites.Named(s.Values.Slug, name, width, height);

    /// <summary>An image of a picture of the title's bundle, its proportions kept, not hit by presses.</summary>
    public static SceneObject PictureImage(this TitleScene s, SceneObject parent, string objectName, string picture, float width, float height) =>
        TitleLook.PictureImage(s.Values.Slug, parent, objectName, picture, width, height);

    /// <summary>
    /// A whole number on the bundle's digit pictures ("Digit0" to "Digit9"), left-aligned unless <paramref name="centred"/>: <paramref name="places"/> places
    /// of <paramref name="height"/> from the left edge of a hidden-free object of that height.
    /// </summary>
    public static NumberToSprite Digits(this TitleScene s, SceneObject parent, string name, int places, float height, bool centred = false)
    {
        var step = height * 0.55f;
        var digits = parent.Ui(name).Size(places * step + height * 0.45f, height).Add<NumberToSprite>(n => n.centred = centred);
        for (var d = 0; d < 10; d++) digits.numbers[d] = s.Picture("Digit" + d.ToString(CultureInfo.InvariantCulture), height, height);
        for (var place = 0; place < places; place++)
            digits.numberToChange.Add(digits.SceneObject.Ui($"Digit {place}").Anchor(UiAnchor.Left).Pivot(0, 0.5f).Size(height, height)
                .At(place * step - height * 0.2f, 0).With<Image>(i => { i.PreserveAspect = true; i.RaycastTarget = false; }).Get<Image>());
        digits.SetNumberFishGame(0);
        return digits;
    }

    /// <summary>
    /// The title's own look from its bundle: the "TitleBackdrop" behind everything, the "Logo" in place of the title's
    /// name and the "ReelFrame" round the reel window (its rim of <paramref name="rim"/> outside the window, clear
    /// inside, as the content build draws it).
    /// </summary>
    public static (SceneObject Frame, SceneObject Logo) BundleLook(this TitleScene s, float rim = 28)
    {
        var (_, frame, logo) = TitleLook.Apply(s.Values.Slug, s.Canvas, s.Grid, rim);
        return (frame, logo);
    }

    /// <summary>A box under the balance with the balance as a score (coins × 100), for the titles that show one beside the coins.</summary>
    public static Text ScoreBox(this TitleScene s, string initial)
    {
        var theme = s.Layout.Theme;
        var box = UiTheme.Box(s.Canvas.Panel("Score Bar", theme.Bar)).SceneObject.Anchor(UiAnchor.TopLeft).Pivot(0, 1).Size(420, 90).At(30, -130);
        UiTheme.Display(box.Text("Label", "SCORE", 24, TextAnchor.UpperLeft, theme.Accent), 0).Stretch(10);
        return UiTheme.Display(box.Text("Score", initial, 48, TextAnchor.LowerRight)).Stretch(10);
    }

    /// <summary>A frame of four bars, centred on its parent unless placed, that draws above lit cells.</summary>
    public static SceneObject Frame(this SceneObject parent, string name, float width, float height, float thickness = 8, Color? colour = null)
    {
        var o = parent.Ui(name).Anchor(UiAnchor.Center).Size(width, height);
        o.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = 16; });
        foreach (var (anchor, w, h) in new[] { (UiAnchor.Top, width, thickness), (UiAnchor.Bottom, width, thickness), (UiAnchor.Left, thickness, height), (UiAnchor.Right, thickness, height) })
            o.Panel("Bar", colour ?? Color.White).SceneObject.Anchor(anchor).Size(w, h).Get<Image>().RaycastTarget = false;
        return o;
    }

    /// <summary>A hidden spread of coin pictures over the middle of the screen.</summary>
    public static SceneObject Coins(this TitleScene s, SceneObject parent, string name, int count, float spread) =>
        CoinEffect.Build(s.Values.Slug, parent, name, count, spread);
}
