using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite (or a plain colour when it has none) drawn over the rectangle. A sprite whose picture is missing
/// draws its placeholder. Filled images show <see cref="FillAmount"/> of the picture.
/// </summary>
public sealed class Image : Graphic, ISpriteTarget
{
    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;
    float _fill = 1f;
    public float FillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }
    /// <summary>Keeps the sprite's aspect ratio, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }
    /// <summary>Canvas units per border pixel of a sliced sprite.</summary>
    public float SliceScale { get; set; } = 1f;

    /// <summary>Corner radius in canvas units of a plain-colour image (one without a sprite); square when zero.</summary>
    public float CornerRadius { get; set; }
    /// <summary>A plain shadow under the image, as rounded as it; none while clear.</summary>
    public Color ShadowColor { get; set; } = Color.Clear;
    /// <summary>Where the shadow lies from the image, in canvas units (x right, y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(0, -6);

    /// <summary>Sizes the rectangle to the sprite's pixels.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) RectTransform.Size = Sprite.Region.Size;
    }

    protected internal override void OnDraw(DrawContext ctx)
    {
        var rect = RectTransform.Rect;
        var m = Transform.WorldMatrix;
        var color = DrawColor(ctx);
        if (color.A <= 0) return;
        if (PreserveAspect && Sprite != null && Type != ImageType.Sliced) rect = FitAspect(rect, Sprite.Region.Size);
        if (ShadowColor.A > 0) DrawShadow(ctx, rect, m, ShadowColor with { A = ShadowColor.A * color.A }, color.A >= 1f);
        switch (Type)
        {
            case ImageType.Sliced when Sprite is { Texture: not null } s && s.Border != Vector4.Zero:
                DrawSliced(ctx, s, rect, m, color);
                break;
            case ImageType.Filled when _fill < 1f:
                DrawFilled(ctx, rect, m, color);
                break;
            default:
                DrawWhole(ctx, rect, m, color);
                break;
        }
    }

    /// <summary>
    /// The shadow, or under an opaque plain face only the bands of it that show: a shadow dropped straight down peeks
    /// out below the face and, when it is dropped less than the corners' radius, beside the face's upper corners.
    /// Each band is the shadow's own rounded end, long enough that its other end lies under the face.
    /// </summary>
    void DrawShadow(DrawContext ctx, Rect rect, Matrix3x2 m, Color shadowColor, bool faceOpaque)
    {
        var shadow = new Rect(rect.X + ShadowOffset.X, rect.Y + ShadowOffset.Y, rect.Width, rect.Height);
        var (r, drop) = (Math.Max(0, CornerRadius), -ShadowOffset.Y);
        var bands = faceOpaque && Sprite == null && (Type != ImageType.Filled || _fill >= 1f) && ShadowOffset.X == 0 && drop > 0
            && rect.Width >= 2 * r && rect.Height >= 5 * r + 2 * drop;
        if (!bands) { UiDraw.Rounded(ctx, shadow, m, shadowColor, CornerRadius); return; }
        UiDraw.Rounded(ctx, new Rect(shadow.X, shadow.YMin, shadow.Width, drop + 2 * r), m, shadowColor, r);
        if (drop < r) UiDraw.Rounded(ctx, new Rect(shadow.X, shadow.YMax - 2 * r, shadow.Width, 2 * r), m, shadowColor, r);
    }

    // Only a plain colour is sure to be opaque: a picture may have see-through pixels.
    internal override bool HidesScreen(DrawContext ctx, Rect clip) =>
        Sprite == null && CornerRadius <= 0 && (Type != ImageType.Filled || _fill >= 1f) && DrawColor(ctx).A >= 1f
        && Covers(ctx, RectTransform.Rect, clip);

    internal Color CoverColor(DrawContext ctx) => DrawColor(ctx);

    void DrawWhole(DrawContext ctx, Rect rect, Matrix3x2 m, Color color)
    {
        if (Sprite == null) { UiDraw.Rounded(ctx, rect, m, color, CornerRadius); return; }
        // DrawSprite applies the context alpha itself.
        ctx.DrawSprite(Sprite, rect, m, color with { A = (Color * StateTint).A });
    }

    static Rect FitAspect(Rect r, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        var aspect = size.X / size.Y;
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new Rect(r.X + (r.Width - w) / 2, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + (r.Height - h) / 2, r.Width, h);
    }

    Color FlatColor(Color color) => Sprite is { Texture: null } s ? s.PlaceholderColor * color : color;

    void DrawFilled(DrawContext ctx, Rect r, Matrix3x2 m, Color color)
    {
        if (_fill <= 0) return;
        if (FillMethod == FillMethod.Radial360) { DrawRadial(ctx, r, m, FlatColor(color)); return; }
        Rect part, uv;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = r.Width * _fill;
            var fromRight = FillOrigin == 1;
            part = new Rect(fromRight ? r.XMax - w : r.X, r.Y, w, r.Height);
            uv = new Rect(fromRight ? 1 - _fill : 0, 0, _fill, 1);
        }
        else
        {
            var h = r.Height * _fill;
            var fromTop = FillOrigin == 1;
            part = new Rect(r.X, fromTop ? r.YMax - h : r.Y, r.Width, h);
            uv = new Rect(0, fromTop ? 1 - _fill : 0, 1, _fill);
        }
        if (Sprite is { Texture: not null } s) UiDraw.Textured(ctx, s, part, uv, m, color);
        else UiDraw.Solid(ctx, part, m, FlatColor(color));
    }

    // The backend has no textured triangles, so a radial fill is a flat pie in the image's colour:
    // a fan of convex pieces of at most a quarter turn each.
    void DrawRadial(DrawContext ctx, Rect r, Matrix3x2 m, Color color)
    {
        var toScreen = m * ctx.ToScreen;
        var centre = r.Center;
        var radii = r.Size / 2;
        var start = FillOrigin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f } * Mathf.Deg2Rad;
        var sweep = _fill * MathF.Tau * (FillClockwise ? -1 : 1);
        const int stepsPerQuarter = 8;
        var quarters = (int)MathF.Ceiling(_fill * 4 - 1e-4f);
        Span<Vector2> pts = stackalloc Vector2[stepsPerQuarter + 2];
        for (var q = 0; q < quarters; q++)
        {
            var a0 = start + sweep * q / quarters;
            var a1 = start + sweep * (q + 1) / quarters;
            pts[0] = Vector2.Transform(centre, toScreen);
            for (var i = 0; i <= stepsPerQuarter; i++)
            {
                var a = a0 + (a1 - a0) * i / stepsPerQuarter;
                pts[i + 1] = Vector2.Transform(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radii, toScreen);
            }
            ctx.DrawCalls++;
            ctx.Backend.DrawPolygon(pts, color);
        }
    }

    void DrawSliced(DrawContext ctx, Sprite s, Rect r, Matrix3x2 m, Color color)
    {
        var region = s.Region;
        // Border: left, bottom, right, top in pixels.
        float l = s.Border.X * SliceScale, b = s.Border.Y * SliceScale, rt = s.Border.Z * SliceScale, t = s.Border.W * SliceScale;
        // Borders shrink together when the rectangle is smaller than they are.
        var fx = l + rt > r.Width && l + rt > 0 ? r.Width / (l + rt) : 1f;
        var fy = b + t > r.Height && b + t > 0 ? r.Height / (b + t) : 1f;
        l *= fx; rt *= fx; b *= fy; t *= fy;
        Span<float> xs = [r.XMin, r.XMin + l, r.XMax - rt, r.XMax];
        Span<float> ys = [r.YMin, r.YMin + b, r.YMax - t, r.YMax];
        Span<float> us = [0, s.Border.X / region.Width, 1 - s.Border.Z / region.Width, 1];
        Span<float> vs = [0, s.Border.Y / region.Height, 1 - s.Border.W / region.Height, 1];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
            {
                var part = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                var uv = new Rect(us[i], vs[j], us[i + 1] - us[i], vs[j + 1] - vs[j]);
                UiDraw.Textured(ctx, s, part, uv, m, color);
            }
    }
}
