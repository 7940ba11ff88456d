using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Drawing helpers for UI graphics: solid and textured parts of a rectangle.</summary>
internal static class UiDraw
{
    /// <summary>Corners in screen space: top-left, top-right, bottom-right, bottom-left.</summary>
    public static void Corners(Rect r, Matrix3x2 m, Span<Vector2> c)
    {
        c[0] = Vector2.Transform(new Vector2(r.XMin, r.YMax), m);
        c[1] = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        c[2] = Vector2.Transform(new Vector2(r.XMax, r.YMin), m);
        c[3] = Vector2.Transform(new Vector2(r.XMin, r.YMin), m);
    }

    public static void Solid(DrawContext ctx, Rect local, Matrix3x2 localToWorld, Color color)
    {
        if (color.A <= 0 || local.Width <= 0 || local.Height <= 0) return;
        Span<Vector2> c = stackalloc Vector2[4];
        Corners(local, localToWorld * ctx.ToScreen, c);
        ctx.DrawCalls++;
        ctx.Backend.DrawPolygon(c, color);
    }

    /// <summary>
    /// A solid rectangle with rounded corners (<paramref name="radius"/> in local units); square when it is turned
    /// or sheared on screen, since the backend rounds only upright rectangles.
    /// </summary>
    public static void Rounded(DrawContext ctx, Rect local, Matrix3x2 localToWorld, Color color, float radius)
    {
        if (radius <= 0) { Solid(ctx, local, localToWorld, color); return; }
        if (color.A <= 0 || local.Width <= 0 || local.Height <= 0) return;
        Span<Vector2> c = stackalloc Vector2[4];
        var m = localToWorld * ctx.ToScreen;
        Corners(local, m, c);
        const float eps = 0.01f;
        if (MathF.Abs(c[0].Y - c[1].Y) > eps || MathF.Abs(c[0].X - c[3].X) > eps) { Solid(ctx, local, localToWorld, color); return; }
        var min = Vector2.Min(c[0], c[2]);
        var size = Vector2.Abs(c[2] - c[0]);
        var px = radius * new Vector2(m.M21, m.M22).Length();
        var half = Math.Min(size.X, size.Y) / 2;
        ctx.DrawCalls++;
        ctx.Backend.DrawRoundedRect(new Rect(min.X, min.Y, size.X, size.Y), half > 0 ? Math.Min(1, px / half) : 0, color);
    }

    /// <summary>Part of a texture: <paramref name="uv"/> is 0..1 over the sprite's region, y up.</summary>
    public static void Textured(DrawContext ctx, Sprite sprite, Rect local, Rect uv, Matrix3x2 localToWorld, Color color)
    {
        if (sprite.Texture == null || color.A <= 0 || local.Width <= 0 || local.Height <= 0) return;
        Span<Vector2> c = stackalloc Vector2[4];
        Corners(local, localToWorld * ctx.ToScreen, c);
        var r = sprite.Region;
        var src = new Rect(r.X + uv.XMin * r.Width, r.Y + (1 - uv.YMax) * r.Height, uv.Width * r.Width, uv.Height * r.Height);
        ctx.DrawCalls++;
        ctx.Backend.DrawQuad(sprite.Texture, src, c, color);
    }
}
