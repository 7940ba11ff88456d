using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws a sprite at its object's transform, sized by the sprite's world size (or <see cref="DrawSize"/>).</summary>
public sealed class SpriteRenderer : Component, IWorldDrawable, IWorldBounds, IColorTarget, ISpriteTarget
{
    Sprite? _sprite;
    Color _color = Color.White;
    bool _flipX, _flipY;
    int _sortingLayer, _sortingOrder;
    Vector2? _drawSize;

    public Sprite? Sprite { get => _sprite; set { if (!ReferenceEquals(_sprite, value)) { _sprite = value; Changed(); } } }
    public Color Color { get => _color; set { if (_color != value) { _color = value; Changed(); } } }
    public bool FlipX { get => _flipX; set { if (_flipX != value) { _flipX = value; Changed(); } } }
    public bool FlipY { get => _flipY; set { if (_flipY != value) { _flipY = value; Changed(); } } }
    public int SortingLayer { get => _sortingLayer; set { if (_sortingLayer != value) { _sortingLayer = value; Changed(); } } }
    public int SortingOrder { get => _sortingOrder; set { if (_sortingOrder != value) { _sortingOrder = value; Changed(); } } }
    /// <summary>Size in world units instead of the sprite's own (stretches the picture).</summary>
    public Vector2? DrawSize { get => _drawSize; set { if (_drawSize != value) { _drawSize = value; Changed(); } } }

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

    public void Draw(DrawContext ctx)
    {
        ScreenCorners(ctx.ToScreen, out var c0, out var c1, out var c2, out var c3);
        ctx.DrawSprite(Sprite, Color, c0, c1, c2, c3);
    }

    /// <summary>Where the sprite's corners are on the screen under <paramref name="toScreen"/>.</summary>
    internal void ScreenCorners(Matrix3x2 toScreen, out Vector2 c0, out Vector2 c1, out Vector2 c2, out Vector2 c3) =>
        DrawContext.Corners(LocalRect, Transform.WorldMatrix * toScreen, FlipX, FlipY, out c0, out c1, out c2, out c3);

    public bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = WorldBounds.Around(LocalRect, Transform.WorldMatrix);
        return true;
    }

    // The renderer that keeps what this sprite draws from frame to frame, and where: told of every change that may
    // change the draw (a property set to another value, the world matrix gone stale), so that it works the draw out
    // again then and only then.
    SceneRenderer? _keptBy;
    int _keptAt;
    Action? _moved;
    Transform? _watched;

    internal void KeepIn(SceneRenderer renderer, int at)
    {
        (_keptBy, _keptAt) = (renderer, at);
        if (_moved != null) return;
        (_moved, _watched) = (Changed, Transform);
        _watched.WorldChanged += _moved;
    }

    void Changed() => _keptBy?.SpriteChanged(_keptAt, this);

    // The object may live on without this component: it is told of no more changes.
    protected internal override void OnDestroy()
    {
        if (_watched != null) _watched.WorldChanged -= _moved;
        (_moved, _watched, _keptBy) = (null, null, null);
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
        Extent.Of(a, b, c, d, out var min, out var max);
        return Rect.FromMinMax(min, max);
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
