namespace Engine.Rendering;

/// <summary>
/// Where a picture is empty and where it is opaque, measured once from its pixels. A quad drawn with it need not
/// cover the picture's empty border nor a frame's empty middle (their pixels blend to nothing), and what its opaque
/// parts lie over is not seen. Rectangles are in texels, origin top-left.
/// </summary>
/// <remarks>
/// A picture is sampled with bilinear filtering: a sample blends the texels within half a texel of it. So the parts
/// that may show are the content grown by a texel, a hole is a texel smaller all round, and an opaque rectangle is a
/// texel smaller on every side where filtering could reach a texel that is not opaque.
/// </remarks>
public sealed class PictureMap
{
    /// <summary>A hole is left out of the drawing only when it is at least this share of what would be drawn.</summary>
    const float HoleWorth = 0.25f;

    readonly Rect[] _opaque;

    PictureMap(int width, int height, bool wraps, Rect content, Rect hole, Rect drawn, Rect[] opaque)
    {
        Width = width;
        Height = height;
        Wraps = wraps;
        Content = content;
        Hole = hole;
        _drawn = drawn;
        _opaque = opaque;
    }

    readonly Rect _drawn;

    public int Width { get; }
    public int Height { get; }
    /// <summary>Whether sampling past an edge of the picture comes round from the opposite edge (a texture of its own)
    /// rather than repeating the edge texel.</summary>
    public bool Wraps { get; }
    /// <summary>The smallest rectangle that holds every texel that is not fully transparent; empty for an empty picture.</summary>
    public Rect Content { get; }
    /// <summary>The largest fully transparent rectangle inside <see cref="Content"/> when it is worth leaving out (a frame's
    /// middle); empty otherwise.</summary>
    public Rect Hole { get; }
    /// <summary>Fully opaque rectangles: the largest one, or in a frame the largest of each side of its ring.</summary>
    public IReadOnlyList<Rect> Opaque => _opaque;

    public bool IsEmpty => Content.Width <= 0 || Content.Height <= 0;

    /// <summary>Whether every part of the picture may show (nothing to trim, no hole): a quad of it is drawn whole.</summary>
    public bool DrawnWhole => _drawn.Width >= Width && _drawn.Height >= Height && Hole.Width <= 0;

    /// <summary>
    /// Measures RGBA pixels (8 bits a channel, rows top to bottom). <paramref name="wraps"/>: the picture is sampled
    /// as repeating (its filtering at one edge reaches the opposite edge); false when the edge texels repeat outwards.
    /// </summary>
    public static PictureMap Measure(ReadOnlySpan<byte> rgba, int width, int height, bool wraps)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"{rgba.Length} bytes are no {width} x {height} RGBA picture.", nameof(rgba));
        int x0 = width, y0 = height, x1 = 0, y1 = 0;
        var allOpaque = true;
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * width * 4, width * 4);
            for (var x = 0; x < width; x++)
            {
                var a = row[x * 4 + 3];
                if (a != 255) allOpaque = false;
                if (a == 0) continue;
                if (x < x0) x0 = x;
                if (x >= x1) x1 = x + 1;
                if (y < y0) y0 = y;
                y1 = y + 1;
            }
        }
        var full = new Rect(0, 0, width, height);
        if (allOpaque) return new PictureMap(width, height, wraps, full, default, full, [full]);
        if (x1 <= x0) return new PictureMap(width, height, wraps, default, default, default, []);

        var content = new Rect(x0, y0, x1 - x0, y1 - y0);
        // Grown by a texel; at an edge of a wrapping picture, out to the edge when the opposite edge has content.
        int dx0 = Math.Max(0, x0 - 1), dy0 = Math.Max(0, y0 - 1), dx1 = Math.Min(width, x1 + 1), dy1 = Math.Min(height, y1 + 1);
        if (wraps)
        {
            if (x1 == width) dx0 = 0;
            if (x0 == 0) dx1 = width;
            if (y1 == height) dy0 = 0;
            if (y0 == 0) dy1 = height;
        }
        var drawn = new Rect(dx0, dy0, dx1 - dx0, dy1 - dy0);

        var hole = Largest(rgba, width, x0, y0, x1, y1, opaque: false);
        var inner = Shrink(hole, 1);
        if (inner.Width * inner.Height < HoleWorth * drawn.Width * drawn.Height) hole = inner = default;

        var opaque = new List<Rect>(4);
        if (hole.Width > 0)
        {
            // The ring round the hole: the bands above and below it, the sides beside it.
            AddOpaque(opaque, Largest(rgba, width, x0, y0, x1, (int)hole.YMin, opaque: true));
            AddOpaque(opaque, Largest(rgba, width, x0, (int)hole.YMax, x1, y1, opaque: true));
            AddOpaque(opaque, Largest(rgba, width, x0, (int)hole.YMin, (int)hole.XMin, (int)hole.YMax, opaque: true));
            AddOpaque(opaque, Largest(rgba, width, (int)hole.XMax, (int)hole.YMin, x1, (int)hole.YMax, opaque: true));
        }
        else AddOpaque(opaque, Largest(rgba, width, x0, y0, x1, y1, opaque: true));
        return new PictureMap(width, height, wraps, content, hole, drawn, opaque.ToArray());
    }

    static void AddOpaque(List<Rect> into, Rect r)
    {
        // Too thin to hide anything once filtering has taken a texel off each side.
        if (r.Width >= 3 && r.Height >= 3) into.Add(r);
    }

    static Rect Shrink(Rect r, float by) =>
        r.Width > 2 * by && r.Height > 2 * by ? new Rect(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by) : default;

    /// <summary>
    /// The largest rectangle within [x0, x1) x [y0, y1) whose texels are all opaque (alpha 255) or all transparent
    /// (alpha 0): per row, the run of matching texels above each column is a histogram, and its largest rectangle is
    /// found with a stack of rising bars.
    /// </summary>
    static Rect Largest(ReadOnlySpan<byte> rgba, int width, int x0, int y0, int x1, int y1, bool opaque)
    {
        var w = x1 - x0;
        if (w <= 0 || y1 <= y0) return default;
        var want = opaque ? (byte)255 : (byte)0;
        var heights = new int[w];
        var stack = new int[w + 1];
        long best = 0;
        var result = default(Rect);
        for (var y = y0; y < y1; y++)
        {
            var row = rgba.Slice((y * width + x0) * 4, w * 4);
            for (var x = 0; x < w; x++) heights[x] = row[x * 4 + 3] == want ? heights[x] + 1 : 0;
            var top = 0;
            for (var x = 0; x <= w; x++)
            {
                var h = x < w ? heights[x] : 0;
                while (top > 0 && heights[stack[top - 1]] >= h)
                {
                    var bar = heights[stack[--top]];
                    var left = top > 0 ? stack[top - 1] + 1 : 0;
                    long area = (long)bar * (x - left);
                    if (area > best)
                    {
                        best = area;
                        result = new Rect(x0 + left, y + 1 - bar, x - left, bar);
                    }
                }
                stack[top++] = x;
            }
        }
        return result;
    }

    /// <summary>
    /// The parts of <paramref name="source"/> (texels) that may show anything when drawn: within the content grown by a
    /// texel, less the hole a texel smaller all round. Writes up to four rectangles; none when nothing shows.
    /// </summary>
    public int Shown(Rect source, Span<Rect> into)
    {
        var a = Intersect(Normal(source), _drawn);
        if (a.Width <= 0 || a.Height <= 0) return 0;
        var hole = Intersect(Shrink(Hole, 1), a);
        if (hole.Width * hole.Height < HoleWorth * a.Width * a.Height)
        {
            into[0] = a;
            return 1;
        }
        return Subtract(a, hole, into);
    }

    /// <summary>
    /// The parts of <paramref name="source"/> (texels) where every sample of the picture is fully opaque. Writes up
    /// to <see cref="Opaque"/>'s count of rectangles.
    /// </summary>
    public int Solid(Rect source, Span<Rect> into)
    {
        var s = Normal(source);
        var n = 0;
        foreach (var o in _opaque)
        {
            // A side at the picture's edge keeps its texels where filtering there stays within the rectangle: the edge
            // texel repeats outwards, or the picture wraps round to an opposite edge that the rectangle also holds.
            var spansX = o.XMin <= 0 && o.XMax >= Width;
            var spansY = o.YMin <= 0 && o.YMax >= Height;
            float l = o.XMin <= 0 && (!Wraps || spansX) ? o.XMin : o.XMin + 1;
            float r = o.XMax >= Width && (!Wraps || spansX) ? o.XMax : o.XMax - 1;
            float t = o.YMin <= 0 && (!Wraps || spansY) ? o.YMin : o.YMin + 1;
            float b = o.YMax >= Height && (!Wraps || spansY) ? o.YMax : o.YMax - 1;
            var c = Intersect(new Rect(l, t, r - l, b - t), s);
            if (c.Width > 0 && c.Height > 0) into[n++] = c;
        }
        return n;
    }

    static Rect Normal(Rect r) => Rect.FromMinMax(
        new(Math.Min(r.XMin, r.XMax), Math.Min(r.YMin, r.YMax)), new(Math.Max(r.XMin, r.XMax), Math.Max(r.YMin, r.YMax)));

    internal static Rect Intersect(Rect a, Rect b)
    {
        float x0 = Math.Max(a.XMin, b.XMin), y0 = Math.Max(a.YMin, b.YMin);
        float x1 = Math.Min(a.XMax, b.XMax), y1 = Math.Min(a.YMax, b.YMax);
        return x1 > x0 && y1 > y0 ? new Rect(x0, y0, x1 - x0, y1 - y0) : default;
    }

    /// <summary><paramref name="a"/> less <paramref name="hole"/> (which lies inside it): the full-width bands above and
    /// below the hole, then the pieces beside it.</summary>
    internal static int Subtract(Rect a, Rect hole, Span<Rect> into)
    {
        var n = 0;
        if (hole.YMin > a.YMin) into[n++] = new Rect(a.X, a.Y, a.Width, hole.YMin - a.YMin);
        if (hole.YMax < a.YMax) into[n++] = new Rect(a.X, hole.YMax, a.Width, a.YMax - hole.YMax);
        if (hole.XMin > a.XMin) into[n++] = new Rect(a.X, hole.Y, hole.XMin - a.XMin, hole.Height);
        if (hole.XMax < a.XMax) into[n++] = new Rect(hole.XMax, hole.Y, a.XMax - hole.XMax, hole.Height);
        return n;
    }
}
