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

    /// <summary>
    /// Whether this graphic, drawn now, hides every pixel of <paramref name="clip"/> (screen pixels) and so all of
    /// the screen: only what is sure to be opaque and upright says so; false by default.
    /// </summary>
    internal virtual bool HidesScreen(DrawContext ctx, Rect clip) => false;

    /// <summary>Whether the local rectangle, drawn now, is upright on screen and covers all of <paramref name="clip"/>.</summary>
    internal bool Covers(DrawContext ctx, Rect local, Rect clip)
    {
        if (clip.Width < Screen.Width || clip.Height < Screen.Height) return false; // a clip above it cuts it
        Span<Vector2> c = stackalloc Vector2[4];
        UiDraw.Corners(local, Transform.WorldMatrix * ctx.ToScreen, c);
        const float eps = 0.01f;
        if (MathF.Abs(c[0].Y - c[1].Y) > eps || MathF.Abs(c[0].X - c[3].X) > eps) return false;
        var min = Vector2.Min(c[0], c[2]);
        var max = Vector2.Max(c[0], c[2]);
        return min.X <= clip.XMin + eps && min.Y <= clip.YMin + eps && max.X >= clip.XMax - eps && max.Y >= clip.YMax - eps;
    }

    /// <summary>Whether a point in local space hits the graphic (its rectangle by default).</summary>
    public virtual bool HitTest(Vector2 local) => RectTransform.Rect.Contains(local);
}
