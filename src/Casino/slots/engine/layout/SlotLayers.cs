using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>
/// The draw order of what a slot scene lifts above its canvas: lit cells and their frames and lines stay under the
/// panels the player opens (pay tables, menus, the auto-spin choices), and all of them under the banner overlay.
/// </summary>
public static class SlotLayers
{
    /// <summary>The shade that darkens the reels while a win shows: under the winning cells it sets off.</summary>
    public const int Shade = 14;
    /// <summary>Winning cells lifted above their neighbours.</summary>
    public const int LitCells = 15;
    /// <summary>Win lines and the lines a bet change shows, above the lit cells.</summary>
    public const int WinLines = 16;
    /// <summary>A win's coins and bursts over the reels, still under every panel and banner.</summary>
    public const int WinEffects = 17;
    /// <summary>Panels the player opens or reads over the reels: pay tables, info pages, menus.</summary>
    public const int Panels = 18;
    /// <summary>The auto-spin choices, above a panel they may open over.</summary>
    public const int AutoSpinChoices = 19;

    /// <summary>The banner overlay: win banners, the free game's panels, notices.</summary>
    public const int Banners = 20;
    /// <summary>The take buttons, above every panel of the overlay, a title's own among them, so a shown take is never covered.</summary>
    public const int Take = 21;

    /// <summary>Draws <paramref name="o"/> (and takes its presses) at <paramref name="order"/>, above the lit cells and win lines.</summary>
    public static SceneObject Lift(SceneObject o, int order)
    {
        o.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = order; });
        return o;
    }
}
