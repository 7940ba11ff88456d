using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Cuts convex polygons to an axis-aligned rectangle on the CPU, carrying texture coordinates along, so a backend
/// can clip without changing GPU state (which would end its batch).
/// </summary>
public static class PolygonClip
{
    /// <summary>Most corners a clipped polygon of <paramref name="corners"/> corners can have.</summary>
    public static int MaxCorners(int corners) => corners + 4;

    /// <summary>
    /// Clips the convex polygon in <paramref name="points"/> (with one texture coordinate per point in
    /// <paramref name="uvs"/>) to <paramref name="clip"/>, in place; both spans must hold <see cref="MaxCorners"/> of
    /// <paramref name="count"/> entries. Returns the number of corners left (below 3: nothing is left to draw).
    /// </summary>
    public static int ToRect(Span<Vector2> points, Span<Vector2> uvs, int count, Rect clip)
    {
        var capacity = MaxCorners(count);
        Span<Vector2> p2 = stackalloc Vector2[capacity];
        Span<Vector2> t2 = stackalloc Vector2[capacity];
        count = Edge(points, uvs, count, p2, t2, 0, clip.XMin, keepBelow: false);
        count = Edge(p2, t2, count, points, uvs, 0, clip.XMax, keepBelow: true);
        count = Edge(points, uvs, count, p2, t2, 1, clip.YMin, keepBelow: false);
        count = Edge(p2, t2, count, points, uvs, 1, clip.YMax, keepBelow: true);
        return count;
    }

    /// <summary>Keeps the part of the polygon on one side of the line where coordinate <paramref name="axis"/> is <paramref name="bound"/>.</summary>
    static int Edge(ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> t, int n, Span<Vector2> po, Span<Vector2> to, int axis, float bound, bool keepBelow)
    {
        if (n < 3) return 0;
        var m = 0;
        var prev = p[n - 1];
        var prevT = t[n - 1];
        var prevD = Inside(prev, axis, bound, keepBelow);
        for (var i = 0; i < n; i++)
        {
            var cur = p[i];
            var curT = t[i];
            var curD = Inside(cur, axis, bound, keepBelow);
            if ((curD >= 0) != (prevD >= 0))
            {
                // Where the side crosses the line; the crossing lies on it exactly.
                var f = prevD / (prevD - curD);
                var at = prev + (cur - prev) * f;
                if (axis == 0) at.X = bound; else at.Y = bound;
                po[m] = at;
                to[m] = prevT + (curT - prevT) * f;
                m++;
            }
            if (curD >= 0)
            {
                po[m] = cur;
                to[m] = curT;
                m++;
            }
            prev = cur;
            prevT = curT;
            prevD = curD;
        }
        return m;
    }

    /// <summary>How far inside the line a point lies (negative: outside).</summary>
    static float Inside(Vector2 v, int axis, float bound, bool keepBelow)
    {
        var c = axis == 0 ? v.X : v.Y;
        return keepBelow ? bound - c : c - bound;
    }
}
