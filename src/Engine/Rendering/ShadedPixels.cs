using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Counts the pixels a frame's draws cover, each as often as it is drawn over (what a software rasteriser shades):
/// every shape cut to the clip in force and to the screen. Divided by the screen's pixels it says how many screens a
/// frame shades.
/// </summary>
public sealed class ShadedPixels
{
    readonly Stack<Rect> _clips = new();

    public double Pixels { get; private set; }

    public void Reset()
    {
        Pixels = 0;
        _clips.Clear();
    }

    public void PushClip(Rect r)
    {
        if (_clips.Count > 0) r = Intersect(r, _clips.Peek());
        _clips.Push(r);
    }

    public void PopClip()
    {
        if (_clips.Count > 0) _clips.Pop();
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float x0 = Math.Max(a.XMin, b.XMin), y0 = Math.Max(a.YMin, b.YMin);
        float x1 = Math.Min(a.XMax, b.XMax), y1 = Math.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>A convex polygon on a screen of <paramref name="width"/> x <paramref name="height"/>.</summary>
    public void Polygon(ReadOnlySpan<Vector2> corners, int width, int height)
    {
        if (corners.Length < 3) return;
        var clip = new Rect(0, 0, width, height);
        if (_clips.Count > 0) clip = Intersect(clip, _clips.Peek());
        if (clip.Width <= 0 || clip.Height <= 0) return;
        Extent.Of(corners, out var min, out var max);
        // Most shapes lie wholly inside: their area as they stand, without cutting them.
        if (min.X >= clip.XMin && min.Y >= clip.YMin && max.X <= clip.XMax && max.Y <= clip.YMax)
        {
            Pixels += Area(corners, corners.Length);
            return;
        }
        Span<Vector2> p = stackalloc Vector2[PolygonClip.MaxCorners(corners.Length)];
        Span<Vector2> t = stackalloc Vector2[PolygonClip.MaxCorners(corners.Length)];
        corners.CopyTo(p);
        Pixels += Area(p, PolygonClip.ToRect(p, t, corners.Length, clip));
    }

    static double Area(ReadOnlySpan<Vector2> p, int n)
    {
        double twice = 0;
        for (var i = 0; i < n; i++)
        {
            var a = p[i];
            var b = p[i + 1 < n ? i + 1 : 0];
            twice += (double)a.X * b.Y - (double)b.X * a.Y;
        }
        return Math.Abs(twice) / 2;
    }

    /// <summary>An upright rectangle (rounded shapes, text boxes).</summary>
    public void Box(Rect r, int width, int height)
    {
        Span<Vector2> c = [new(r.XMin, r.YMin), new(r.XMax, r.YMin), new(r.XMax, r.YMax), new(r.XMin, r.YMax)];
        Polygon(c, width, height);
    }
}
