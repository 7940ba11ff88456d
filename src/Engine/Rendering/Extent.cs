using System.Numerics;
using System.Runtime.Intrinsics;

namespace Engine.Rendering;

/// <summary>
/// The least and greatest of points, for bounding boxes worked out for each draw, with the processor's own minimum and
/// maximum: the vector minimum and maximum also order signed zeros, which costs several instructions a lane and changes
/// no box. A not-a-number coordinate spreads as it does through those (the box's side along it is not a number).
/// </summary>
internal static class Extent
{
    public static void Of(ReadOnlySpan<Vector2> points, out Vector2 min, out Vector2 max)
    {
        Vector128<float> lo = Vector128.Create(float.MaxValue), hi = Vector128.Create(float.MinValue), nan = default;
        foreach (var p in points)
        {
            var v = p.AsVector128Unsafe();
            (lo, hi, nan) = (Vector128.MinNative(lo, v), Vector128.MaxNative(hi, v), nan | Vector128.IsNaN(v));
        }
        // A lane marked all ones is a not-a-number itself.
        min = Vector128.ConditionalSelect(nan, nan, lo).AsVector2();
        max = Vector128.ConditionalSelect(nan, nan, hi).AsVector2();
    }

    public static void Of(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out Vector2 min, out Vector2 max)
    {
        Vector128<float> va = a.AsVector128Unsafe(), vb = b.AsVector128Unsafe(), vc = c.AsVector128Unsafe(), vd = d.AsVector128Unsafe();
        var nan = Vector128.IsNaN(va) | Vector128.IsNaN(vb) | Vector128.IsNaN(vc) | Vector128.IsNaN(vd);
        var lo = Vector128.MinNative(Vector128.MinNative(va, vb), Vector128.MinNative(vc, vd));
        var hi = Vector128.MaxNative(Vector128.MaxNative(va, vb), Vector128.MaxNative(vc, vd));
        min = Vector128.ConditionalSelect(nan, nan, lo).AsVector2();
        max = Vector128.ConditionalSelect(nan, nan, hi).AsVector2();
    }
}
