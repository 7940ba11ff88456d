using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>A title's own look from its bundle, whatever its framework: its backdrop, its logo and its reel frame.</summary>
public static class TitleLook
{
    /// <summary>The bundle's name of a look picture's free-game form ("TitleBackdrop" becomes "TitleBackdropBonus").</summary>
    public const string BonusSuffix = "Bonus";

    /// <summary>
    /// The images a title's look shows: the backdrop (none when the scene has no "Background"), the reel frame, the
    /// logo and, when the title asked for it, the reel window's own ground.
    /// </summary>
    public sealed record Parts(Image? Backdrop, SceneObject Frame, SceneObject Logo, Image? ReelPanel)
    {
        public void Deconstruct(out Image? backdrop, out SceneObject frame, out SceneObject logo) =>
            (backdrop, frame, logo) = (Backdrop, Frame, Logo);
    }

    /// <summary>A picture of the title's bundle on its own object, keeping its shape and letting presses through.</summary>
    public static SceneObject PictureImage(string slug, SceneObject parent, string objectName, string picture, float width, float height)
    {
        var sprite = SymbolSprites.Named(slug, picture, width, height);
        return parent.Ui(objectName).Size(width, height).With<Image>(i => { i.Sprite = sprite; i.PreserveAspect = true; i.RaycastTarget = false; });
    }

    /// <summary>
    /// The free-game form of a look picture from the title's bundle; none for none, and none where the bundle has
    /// the picture but not its free-game form, so the free game keeps the picture rather than show a placeholder.
    /// A scene without its bundle shows the free-game form's placeholder, as it shows every picture's.
    /// </summary>
    public static Engine.Rendering.Sprite? BonusOf(string slug, Engine.Rendering.Sprite? picture) =>
        picture == null ? null : FreeForm(picture, SymbolSprites.Named(slug, picture.Name + BonusSuffix, picture.Region.Width, picture.Region.Height));

    /// <summary>What <see cref="BonusOf"/> gives for <paramref name="picture"/> when the bundle's lookup of its free-game form found <paramref name="found"/>.</summary>
    public static Engine.Rendering.Sprite? FreeForm(Engine.Rendering.Sprite picture, Engine.Rendering.Sprite found) =>
        found.IsPlaceholder && !picture.IsPlaceholder ? null : found;

    /// <summary>
    /// The "TitleBackdrop" behind everything, the "Logo" in place of the title's name and the "ReelFrame" round the
    /// reel window (its rim of <paramref name="rim"/> outside the window, clear inside, as the content build draws
    /// it); with <paramref name="reelPanel"/> the window's ground is the bundle's "ReelPanel".
    /// </summary>
    public static Parts Apply(string slug, SceneObject canvas, ReelGrid grid, float rim = 28, bool reelPanel = false)
    {
        var backdrop = canvas.Transform.Find("Background")?.SceneObject.GetComponent<Image>();
        if (backdrop != null)
        {
            backdrop.Sprite = SymbolSprites.Named(slug, "TitleBackdrop", 1920, 1080);
            backdrop.Color = Color.White;
        }
        canvas.Transform.Find("Title")?.SceneObject.SetActive(false);
        var logo = PictureImage(slug, canvas, "Logo", "Logo", 900, 150).Anchor(UiAnchor.Top).At(0, -10);
        var window = grid.Window.RectTransform;
        Image? panel = null;
        if (reelPanel && grid.Window.GetComponent<Image>() is { } ground)
        {
            ground.Sprite = SymbolSprites.Named(slug, "ReelPanel", window.SizeDelta.X, window.SizeDelta.Y);
            ground.Color = Color.White;
            panel = ground;
        }
        // The corner studs reach 1.1 rims beyond the rim (the content build's frame); a scaled window keeps its rim.
        var margin = rim * 2 + rim * 2.2f;
        var scale = window.LocalScale.X;
        var frame = PictureImage(slug, canvas, "Reel Frame", "ReelFrame", window.SizeDelta.X * scale + margin, window.SizeDelta.Y * scale + margin)
            .Anchor(UiAnchor.Center).At(window.AnchoredPosition.X, window.AnchoredPosition.Y);
        frame.Get<Image>().PreserveAspect = false;
        frame.Transform.SiblingIndex = grid.Window.Transform.SiblingIndex + 1;
        return new Parts(backdrop, frame, logo, panel);
    }
}
