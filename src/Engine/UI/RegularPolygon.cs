using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A solid regular polygon inscribed in the rectangle: a disc with many sides, a hexagon with six. Drawn shapes for
/// balls, pegs and tiles where no picture exists.
/// </summary>
public sealed class RegularPolygon : Graphic
{
    int _sides = 32;

    /// <summary>Corners, at least 3.</summary>
    public int Sides
    {
        get => _sides;
        set => _sides = Math.Max(3, value);
    }

    /// <summary>Where the first corner sits, degrees anticlockwise from the right.</summary>
    public float RotationDegrees { get; set; }

    protected internal override void OnDraw(DrawContext ctx)
    {
        var color = DrawColor(ctx);
        var r = RectTransform.Rect;
        if (color.A <= 0 || r.Width <= 0 || r.Height <= 0) return;
        var m = Transform.WorldMatrix * ctx.ToScreen;
        Span<Vector2> corners = _sides <= 64 ? stackalloc Vector2[_sides] : new Vector2[_sides];
        var start = RotationDegrees * MathF.PI / 180f;
        for (var i = 0; i < _sides; i++)
        {
            // Clockwise, as the rectangle's own corners go.
            var a = start - i * 2 * MathF.PI / _sides;
            corners[i] = Vector2.Transform(r.Center + new Vector2(MathF.Cos(a) * r.Width / 2, MathF.Sin(a) * r.Height / 2), m);
        }
        ctx.DrawCalls++;
        ctx.Backend.DrawPolygon(corners, color);
    }

    public override bool HitTest(Vector2 local)
    {
        var r = RectTransform.Rect;
        if (r.Width <= 0 || r.Height <= 0) return false;
        var d = (local - r.Center) / (new Vector2(r.Width, r.Height) / 2);
        return d.LengthSquared() <= 1;
    }
}
