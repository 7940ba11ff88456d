using System.Numerics;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public class ExtentTests
{
    public static TheoryData<float, float, float, float> Points => new()
    {
        { 1, 2, 3, 4 },
        { -5, 0.5f, 7, -8 },
        { 3, 3, 3, 3 },
        { float.NegativeInfinity, 2, float.PositiveInfinity, -1 },
        { float.NaN, 1, 2, 3 },
        { 1, 2, float.NaN, 3 },
        { 1, 2, 3, float.NaN },
        { 0, -0f, 1e-30f, -1e30f },
    };

    /// <summary>The box of four points is the one the vector minimum and maximum give, a not-a-number lane included.</summary>
    [Theory]
    [MemberData(nameof(Points))]
    public void The_box_of_points_is_what_the_vector_minimum_and_maximum_give(float a, float b, float c, float d)
    {
        Vector2[] p = [new(a, b), new(c, d), new(b, c), new(d, a)];
        var min = Vector2.Min(Vector2.Min(p[0], p[1]), Vector2.Min(p[2], p[3]));
        var max = Vector2.Max(Vector2.Max(p[0], p[1]), Vector2.Max(p[2], p[3]));
        Extent.Of(p, out var lo, out var hi);
        Extent.Of(p[0], p[1], p[2], p[3], out var lo4, out var hi4);
        // Equal as numbers (a signed zero may come out with the other sign), not-a-number where they give one.
        foreach (var (want, got) in new[] { (min, lo), (max, hi), (min, lo4), (max, hi4) })
        {
            Assert.True(want.X == got.X || (float.IsNaN(want.X) && float.IsNaN(got.X)), $"{want} {got}");
            Assert.True(want.Y == got.Y || (float.IsNaN(want.Y) && float.IsNaN(got.Y)), $"{want} {got}");
        }
    }
}
