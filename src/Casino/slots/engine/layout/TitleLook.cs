using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>A slot title's own look from its bundle, whatever its framework.</summary>
public static class TitleLook
{
    /// <summary>
    /// The "TitleBackdrop" behind everything, the "Logo" in place of the title's name and the "ReelFrame" round the reel
    /// window (its rim of <paramref name="rim"/> outside the window, clear inside, as the content build draws it).
    /// </summary>
    public static (SceneObject Frame, SceneObject Logo) Apply(SceneObject canvas, ReelGrid grid, string slug, float rim = 28)
    {
        if (canvas.Transform.Find("Background")?.SceneObject.GetComponent<Image>() is { } backdrop)
        {
            backdrop.Sprite = SymbolSprites.Named(slug, "TitleBackdrop", 1920, 1080);
            backdrop.Color = Color.White;
        }
        canvas.Transform.Find("Title")?.SceneObject.SetActive(false);
        var logo = Picture(canvas, "Logo", SymbolSprites.Named(slug, "Logo", 900, 150), 900, 150).Anchor(UiAnchor.Top).At(0, -10);
        var window = grid.Window.RectTransform;
        // The corner studs reach 1.1 rims beyond the rim (the content build's frame); a scaled window keeps its rim.
        var margin = rim * 2 + rim * 2.2f;
        var scale = window.LocalScale.X;
        var (w, h) = (window.SizeDelta.X * scale + margin, window.SizeDelta.Y * scale + margin);
        var frame = Picture(canvas, "Reel Frame", SymbolSprites.Named(slug, "ReelFrame", w, h), w, h)
            .Anchor(UiAnchor.Center).At(window.AnchoredPosition.X, window.AnchoredPosition.Y);
        frame.Get<Image>().PreserveAspect = false;
        frame.Transform.SiblingIndex = grid.Window.Transform.SiblingIndex + 1;
        return (frame, logo);
    }

    static SceneObject Picture(SceneObject parent, string name, Engine.Rendering.Sprite sprite, float width, float height) =>
        parent.Ui(name).Size(width, height).With<Image>(i => { i.Sprite = sprite; i.PreserveAspect = true; i.RaycastTarget = false; });
}
