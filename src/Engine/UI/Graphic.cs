using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A UI object that draws into its rectangle and can catch the pointer.</summary>
public abstract class Graphic : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Multiplied into <see cref="Color"/> by a selectable's state (normal, highlighted, pressed, disabled).</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>The colour drawn: colour, state tint and the context's alpha.</summary>
    protected Color DrawColor(DrawContext ctx)
    {
        var c = Color * StateTint;
        return c with { A = c.A * ctx.Alpha };
    }

    /// <summary>Draws the graphic; <see cref="DrawContext.ToScreen"/> maps world space to the screen.</summary>
    protected internal abstract void OnDraw(DrawContext ctx);

    /// <summary>Whether a point in local space hits the graphic (its rectangle by default).</summary>
    public virtual bool HitTest(Vector2 local) => RectTransform.Rect.Contains(local);
}
