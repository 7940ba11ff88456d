/*
 * Decides whether two shapes overlap and gives the direction, depth and point of the contact.
 * Collide picks a routine by shape kind; polygon pairs compare the gaps MaxSeparation finds from
 * each shape's sides and take the contact point from Support. The offsets let a caller test poses
 * along a motion without moving the shapes, while Ray queries a single unshifted shape. No state
 * is kept between calls. Polygon normals are taken as unit length, outward, and indexed by the
 * vertex where their side starts.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>Overlap tests between circles and convex polygons, each shape shifted by an offset (for sweeping).</summary>
static class Narrowphase
{
    public static bool Collide(Shape2D a, Vector2 sa, Shape2D b, Vector2 sb, out Manifold m)
    {
        if (a.Kind == ShapeKind.Circle && b.Kind == ShapeKind.Circle) return CircleCircle(a, sa, b, sb, out m);
        if (a.Kind == ShapeKind.Polygon && b.Kind == ShapeKind.Circle) return PolygonCircle(a, sa, b, sb, out m);
        if (a.Kind == ShapeKind.Circle && b.Kind == ShapeKind.Polygon)
        {
            // PolygonCircle's normal runs from polygon to circle, so with the circle first the
            // arguments are swapped and the result is flipped to point from a to b.
            var hit = PolygonCircle(b, sb, a, sa, out var f);
            m = f.Flipped();
            return hit;
        }
        return PolygonPolygon(a, sa, b, sb, out m);
    }

    static bool CircleCircle(Shape2D a, Vector2 sa, Shape2D b, Vector2 sb, out Manifold m)
    {
        m = default;
        var ca = a.Center + sa;
        var d = b.Center + sb - ca;
        // Radii 1 and 0.5 with centres 1.2 apart give depth 0.3; at exactly 1.5 they still touch,
        // at depth 0.
        var r = a.Radius + b.Radius;
        var dist2 = d.LengthSquared();
        if (dist2 > r * r) return false;
        var dist = MathF.Sqrt(dist2);
        m.Normal = dist > 1e-6f ? d / dist : Vector2.UnitY;
        m.Depth = r - dist;
        m.Point = ca + m.Normal * a.Radius;
        return true;
    }

    static bool PolygonCircle(Shape2D p, Vector2 sp, Shape2D c, Vector2 sc, out Manifold m)
    {
        m = default;
        if (p.Count < 2) return false;
        var center = c.Center + sc;
        var r = c.Radius;
        var sep = float.MinValue;
        var best = 0;
        for (var i = 0; i < p.Count; i++)
        {
            // How far the centre lies outside side i: beyond the radius for one side rules out
            // contact, and the largest value marks the side to push through.
            var s = Vector2.Dot(p.Normals[i], center - (p.Vertices[i] + sp));
            if (s > r) return false;
            if (s > sep) { sep = s; best = i; }
        }
        var v1 = p.Vertices[best] + sp;
        var v2 = p.Vertices[(best + 1) % p.Count] + sp;
        if (sep < 1e-6f)
        {
            // The centre is inside: push out through the nearest side.
            m.Normal = p.Normals[best];
            // sep is negative or about zero here, so the depth is the radius plus the way back to
            // the side.
            m.Depth = r - sep;
            m.Point = center - m.Normal * sep;
            return true;
        }
        // Beyond either end of the side the corner decides. With corner (1, 1), centre (1.8, 1.8)
        // and radius 1 the side distance is 0.8, but the corner is 1.13 away: a miss.
        var u1 = Vector2.Dot(center - v1, v2 - v1);
        var u2 = Vector2.Dot(center - v2, v1 - v2);
        Vector2 corner;
        if (u1 <= 0) corner = v1;
        else if (u2 <= 0) corner = v2;
        else
        {
            m.Normal = p.Normals[best];
            m.Depth = r - sep;
            m.Point = center - m.Normal * sep;
            return true;
        }
        var d = center - corner;
        var dist2 = d.LengthSquared();
        if (dist2 > r * r) return false;
        var dist = MathF.Sqrt(dist2);
        m.Normal = dist > 1e-6f ? d / dist : p.Normals[best];
        m.Depth = r - dist;
        m.Point = corner;
        return true;
    }

    static float MaxSeparation(Shape2D p, Vector2 sp, Shape2D q, Vector2 sq, out int edge)
    {
        var max = float.MinValue;
        edge = 0;
        for (var i = 0; i < p.Count; i++)
        {
            var n = p.Normals[i];
            var v = p.Vertices[i] + sp;
            var min = float.MaxValue;
            // The gap at a side is set by q's vertex furthest behind it; a positive gap proves the
            // shapes apart, a negative one measures the overlap along that normal.
            for (var j = 0; j < q.Count; j++) min = MathF.Min(min, Vector2.Dot(n, q.Vertices[j] + sq - v));
            if (min > max) { max = min; edge = i; }
        }
        return max;
    }

    static bool PolygonPolygon(Shape2D a, Vector2 sa, Shape2D b, Vector2 sb, out Manifold m)
    {
        m = default;
        if (a.Count < 2 || b.Count < 2) return false;
        var sepA = MaxSeparation(a, sa, b, sb, out var ea);
        if (sepA > 0) return false;
        var sepB = MaxSeparation(b, sb, a, sa, out var eb);
        if (sepB > 0) return false;
        // The side with the least overlap wins, and the margin gives near-ties to a. When b's side
        // wins, its normal is negated to keep pointing from a to b.
        if (sepA >= sepB - 1e-4f)
        {
            m.Normal = a.Normals[ea];
            m.Depth = -sepA;
            m.Point = Support(b, sb, -m.Normal);
        }
        else
        {
            m.Normal = -b.Normals[eb];
            m.Depth = -sepB;
            m.Point = Support(a, sa, m.Normal);
        }
        return true;
    }

    static Vector2 Support(Shape2D p, Vector2 sp, Vector2 dir)
    {
        // The offset shifts each vertex alike, so it can wait until the choice is made.
        var best = p.Vertices[0];
        var bestDot = Vector2.Dot(best, dir);
        for (var i = 1; i < p.Count; i++)
        {
            var d = Vector2.Dot(p.Vertices[i], dir);
            if (d > bestDot) { bestDot = d; best = p.Vertices[i]; }
        }
        return best + sp;
    }

    /// <summary>Distance along a unit ray to the shape's outline; 0 when the origin is inside.</summary>
    public static bool Ray(Shape2D s, Vector2 origin, Vector2 dir, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = Vector2.Zero;
        if (s.Contains(origin)) return true;
        if (s.Kind == ShapeKind.Circle)
        {
            var m = origin - s.Center;
            var b = Vector2.Dot(m, dir);
            var c = m.LengthSquared() - s.Radius * s.Radius;
            var disc = b * b - c;
            if (disc < 0) return false;
            // The nearer root is the entry point; it is negative when the circle lies behind the
            // origin.
            var t = -b - MathF.Sqrt(disc);
            if (t < 0 || t > maxDistance) return false;
            distance = t;
            normal = Vector2.Normalize(origin + dir * t - s.Center);
            return true;
        }
        // Clip the ray against every side's half-plane.
        float lower = 0, upper = maxDistance;
        var index = -1;
        for (var i = 0; i < s.Count; i++)
        {
            // A negative den means the ray heads inward, so t may be the entry; otherwise it is an
            // exit. A box spanning x 2 to 3, seen from the origin along +x, has entry 2 and exit
            // 3: distance 2.
            var num = Vector2.Dot(s.Normals[i], s.Vertices[i] - origin);
            var den = Vector2.Dot(s.Normals[i], dir);
            if (MathF.Abs(den) < 1e-9f)
            {
                if (num < 0) return false;
                continue;
            }
            var t = num / den;
            if (den < 0) { if (t > lower) { lower = t; index = i; } }
            else if (t < upper) upper = t;
            if (upper < lower) return false;
        }
        // No side was entered ahead of the origin, which also covers a shape without sides.
        if (index < 0) return false;
        distance = lower;
        normal = s.Normals[index];
        return true;
    }
}
