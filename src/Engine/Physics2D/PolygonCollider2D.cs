/*
 * Gives contacts a convex world-space polygon made from local points. Setting the points only
 * empties the cached hull. The next RefreshShape rebuilds it, and each call transforms it again
 * before passing it to the shape.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>An outline of local points. Contacts use its convex hull: a dent in the outline is filled in.</summary>
public sealed class PolygonCollider2D : Collider2D
{
    Vector2[] _points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f)];
    Vector2[] _hull = [];
    Vector2[] _world = [];

    public IReadOnlyList<Vector2> Points
    {
        get => _points;
        set
        {
            _points = value.ToArray();
            _hull = [];
        }
    }

    internal override void RefreshShape()
    {
        if (_hull.Length == 0 && _points.Length > 0)
        {
            _hull = ConvexHull(_points);
            _world = new Vector2[_hull.Length];
        }
        var m = Transform.WorldMatrix;
        // The offset goes in before the matrix, so it turns and scales too.
        for (var i = 0; i < _hull.Length; i++) _world[i] = Vector2.Transform(Offset + _hull[i], m);
        Shape.SetPolygon(_world);
    }

    static Vector2[] ConvexHull(Vector2[] points)
    {
        var p = points.Distinct().OrderBy(v => v.X).ThenBy(v => v.Y).ToArray();
        if (p.Length < 3) return p;
        var hull = new Vector2[p.Length * 2];
        var k = 0;
        static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);
        // Lower side, left to right. A zero cross also pops: (0,0), (1,0), (2,0) loses its middle
        // point.
        foreach (var v in p)
        {
            while (k >= 2 && Cross(hull[k - 2], hull[k - 1], v) <= 0) k--;
            hull[k++] = v;
        }
        // Upper side, right to left; the bound keeps the finished lower side from being popped.
        for (int i = p.Length - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 2], hull[k - 1], p[i]) <= 0) k--;
            hull[k++] = p[i];
        }
        // The walk ends on its starting point again, so that duplicate is cut.
        return hull[..(k - 1)];
    }
}
