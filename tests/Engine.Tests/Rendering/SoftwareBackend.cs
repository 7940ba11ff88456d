using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>
/// A small rasteriser for checking what a frame looks like: a pixel belongs to a shape when its centre lies in it,
/// pictures are sampled bilinearly (wrapping round at their edges, as a texture of its own is) and blended over what
/// is there by their alpha. Clips and cuts are taken as they stand. Lines and texts are not drawn.
/// </summary>
sealed class SoftwareBackend(int width, int height) : IRenderBackend
{
    readonly Stack<Rect> _clips = new();
    public Vector4[] Pixels { get; } = new Vector4[width * height];
    /// <summary>Pixels written, each as often as it was (what a rasteriser shades).</summary>
    public long Shaded { get; private set; }
    public int Width => width;
    public int Height => height;

    public void DrawQuad(Texture texture, Rect source, ReadOnlySpan<Vector2> c, Color tint)
    {
        var (o, ax, ay) = (c[0], c[1] - c[0], c[3] - c[0]);
        var det = ax.X * ay.Y - ax.Y * ay.X;
        if (MathF.Abs(det) < 1e-9f) return;
        var corners = c.ToArray();
        Fill(c, p =>
        {
            // Only the quad's own pixels, as a window draws it: its mapping is the first three corners' parallelogram,
            // which for a quad that is not one reaches past the fourth.
            if (!Inside(corners, p)) return null;
            var d = p - o;
            var s = (d.X * ay.Y - d.Y * ay.X) / det;
            var t = (ax.X * d.Y - ax.Y * d.X) / det;
            if (s < 0 || s >= 1 || t < 0 || t >= 1) return null;
            var texel = Sample(texture, source.X + s * source.Width, source.Y + t * source.Height);
            return texel * new Vector4(tint.R, tint.G, tint.B, tint.A);
        });
    }

    public void DrawPolygon(ReadOnlySpan<Vector2> c, Color color)
    {
        var corners = c.ToArray();
        Fill(c, p => Inside(corners, p) ? new Vector4(color.R, color.G, color.B, color.A) : null);
    }

    public void DrawRoundedRect(Rect r, float roundness, Color color)
    {
        var radius = roundness <= 0 || r.Width < 1 || r.Height < 1 ? 0 : Math.Min(r.Width, r.Height) * Math.Min(roundness, 1) / 2;
        Fill([r.Min, new(r.XMax, r.YMin), r.Max, new(r.XMin, r.YMax)], p =>
        {
            if (p.X < r.XMin || p.X >= r.XMax || p.Y < r.YMin || p.Y >= r.YMax) return null;
            var corner = new Vector2(Math.Clamp(p.X, r.XMin + radius, r.XMax - radius), Math.Clamp(p.Y, r.YMin + radius, r.YMax - radius));
            return Vector2.Distance(p, corner) > radius ? null : new Vector4(color.R, color.G, color.B, color.A);
        });
    }

    /// <summary>Every pixel within the clip in force (a window's clear keeps to its scissor).</summary>
    public void Clear(Color color)
    {
        var fill = new Vector4(color.R, color.G, color.B, 1);
        if (_clips.Count == 0)
        {
            Array.Fill(Pixels, fill);
            return;
        }
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                if (Within(_clips.Peek(), new Vector2(x + 0.5f, y + 0.5f))) Pixels[y * width + x] = fill;
    }

    public void DrawLine(Vector2 a, Vector2 b, float w, Color color) { }
    public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees = 0) { }
    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize / 2, fontSize);
    public void PushClip(Rect r) => _clips.Push(_clips.Count > 0 ? Intersect(r, _clips.Peek()) : r);
    public void PopClip() => _clips.Pop();

    static Rect Intersect(Rect a, Rect b)
    {
        float x0 = Math.Max(a.XMin, b.XMin), y0 = Math.Max(a.YMin, b.YMin);
        float x1 = Math.Min(a.XMax, b.XMax), y1 = Math.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    void Fill(ReadOnlySpan<Vector2> c, Func<Vector2, Vector4?> colorAt)
    {
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        for (var y = Math.Max(0, (int)MathF.Floor(min.Y)); y < Math.Min(height, (int)MathF.Ceiling(max.Y) + 1); y++)
            for (var x = Math.Max(0, (int)MathF.Floor(min.X)); x < Math.Min(width, (int)MathF.Ceiling(max.X) + 1); x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                if (_clips.Count > 0 && !Within(_clips.Peek(), p)) continue;
                if (colorAt(p) is not { } src) continue;
                Shaded++;
                ref var dst = ref Pixels[y * width + x];
                var a = Math.Clamp(src.W, 0, 1);
                dst = new Vector4(Vector3.Clamp(new Vector3(src.X, src.Y, src.Z), Vector3.Zero, Vector3.One) * a + new Vector3(dst.X, dst.Y, dst.Z) * (1 - a), a + dst.W * (1 - a));
            }
    }

    static bool Within(Rect r, Vector2 p) => p.X >= r.XMin && p.X < r.XMax && p.Y >= r.YMin && p.Y < r.YMax;

    static bool Inside(Vector2[] c, Vector2 p)
    {
        // A convex polygon in either winding: the point is on one side of every edge.
        int pos = 0, neg = 0;
        for (var i = 0; i < c.Length; i++)
        {
            var a = c[i];
            var b = c[(i + 1) % c.Length];
            var cross = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            if (cross > 0) pos++;
            else if (cross < 0) neg++;
        }
        return pos == 0 || neg == 0;
    }

    /// <summary>Bilinear, the picture repeating past its edges.</summary>
    static Vector4 Sample(Texture t, float u, float v)
    {
        var px = t.Pixels!;
        float x = u - 0.5f, y = v - 0.5f;
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        Vector4 At(int tx, int ty)
        {
            tx = ((tx % t.Width) + t.Width) % t.Width;
            ty = ((ty % t.Height) + t.Height) % t.Height;
            var i = (ty * t.Width + tx) * 4;
            return new Vector4(px[i], px[i + 1], px[i + 2], px[i + 3]) / 255f;
        }
        return Vector4.Lerp(Vector4.Lerp(At(x0, y0), At(x0 + 1, y0), fx), Vector4.Lerp(At(x0, y0 + 1), At(x0 + 1, y0 + 1), fx), fy);
    }
}
