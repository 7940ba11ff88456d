using System.Numerics;

namespace Engine.Physics2D;

enum ShapeKind { Circle, Polygon }

/// <summary>A collider's outline in world space, refreshed each step; polygons are convex and counter-clockwise.</summary>
sealed class Shape2D
{
    public ShapeKind Kind;
    public Vector2 Center;
    public float Radius;
    public Vector2[] Vertices = [];
    public Vector2[] Normals = [];
    public int Count;
    public Vector2 Min, Max;

    /// <summary>The distance from the centre to the nearest side: how far it may move before a thin pass is missed.</summary>
    public float InnerExtent;

    public void SetCircle(Vector2 center, float radius)
    {
        Kind = ShapeKind.Circle;
        Center = center;
        Radius = MathF.Max(0, radius);
        Min = center - new Vector2(Radius);
        Max = center + new Vector2(Radius);
        InnerExtent = Radius;
    }

    /// <summary>Takes world points of a convex outline in either winding.</summary>
    public void SetPolygon(ReadOnlySpan<Vector2> points)
    {
        Kind = ShapeKind.Polygon;
        var n = points.Length;
        if (Vertices.Length < n) { Vertices = new Vector2[n]; Normals = new Vector2[n]; }
        Count = n;
        var area = 0f;
        for (var i = 0; i < n; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % n];
            area += a.X * b.Y - b.X * a.Y;
        }
        // A mirrored transform turns the winding round; keep it counter-clockwise.
        for (var i = 0; i < n; i++) Vertices[i] = area >= 0 ? points[i] : points[n - 1 - i];
        var c = Vector2.Zero;
        Min = new Vector2(float.MaxValue);
        Max = new Vector2(float.MinValue);
        for (var i = 0; i < n; i++)
        {
            var v = Vertices[i];
            c += v;
            Min = Vector2.Min(Min, v);
            Max = Vector2.Max(Max, v);
            var e = Vertices[(i + 1) % n] - v;
            var len = e.Length();
            Normals[i] = len > 1e-9f ? new Vector2(e.Y, -e.X) / len : Vector2.Zero;
        }
        Center = n > 0 ? c / n : Vector2.Zero;
        var inner = float.MaxValue;
        for (var i = 0; i < n; i++)
            if (Normals[i] != Vector2.Zero) inner = MathF.Min(inner, Vector2.Dot(Normals[i], Vertices[i] - Center));
        InnerExtent = inner == float.MaxValue ? 0 : MathF.Max(0, inner);
    }

    public bool Contains(Vector2 p)
    {
        if (p.X < Min.X || p.Y < Min.Y || p.X > Max.X || p.Y > Max.Y) return false;
        if (Kind == ShapeKind.Circle) return Vector2.DistanceSquared(p, Center) <= Radius * Radius;
        if (Count < 3) return false;
        for (var i = 0; i < Count; i++)
            if (Vector2.Dot(Normals[i], p - Vertices[i]) > 0) return false;
        return true;
    }
}
