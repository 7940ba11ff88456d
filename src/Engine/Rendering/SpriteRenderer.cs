using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, sized by the sprite's world size (or <see cref="DrawSize"/>).</summary>
public sealed class SpriteRenderer : Component, IWorldDrawable, IWorldBounds, IColorTarget, ISpriteTarget
{
    public Sprite? Sprite { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }
    /// <summary>Size in world units instead of the sprite's own (stretches the picture).</summary>
    public Vector2? DrawSize { get; set; }

    /// <summary>The drawn rectangle in local units, around the sprite's pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = DrawSize ?? Sprite?.WorldSize ?? Vector2.One;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f, 0.5f);
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public void Draw(DrawContext ctx) =>
        ctx.DrawSprite(Sprite, LocalRect, Transform.WorldMatrix, Color, FlipX, FlipY);

    public bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = WorldBounds.Around(LocalRect, Transform.WorldMatrix);
        return true;
    }
}

/// <summary>Bounding boxes of transformed rectangles.</summary>
public static class WorldBounds
{
    public static Rect Of(Rect local, Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(local.XMin, local.YMin), m);
        var b = Vector2.Transform(new Vector2(local.XMax, local.YMin), m);
        var c = Vector2.Transform(new Vector2(local.XMax, local.YMax), m);
        var d = Vector2.Transform(new Vector2(local.XMin, local.YMax), m);
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>The same box from the centre and the matrix's reach (cheaper; may differ in the last bits): for culling.</summary>
    public static Rect Around(Rect local, Matrix3x2 m)
    {
        var centre = Vector2.Transform(local.Center, m);
        float hw = local.Width / 2, hh = local.Height / 2;
        var reach = new Vector2(MathF.Abs(m.M11) * hw + MathF.Abs(m.M21) * hh, MathF.Abs(m.M12) * hw + MathF.Abs(m.M22) * hh);
        return Rect.FromMinMax(centre - reach, centre + reach);
    }
}
