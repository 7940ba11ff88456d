using System.Numerics;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public class PolygonClipTests
{
    static readonly Rect Clip = new(10, 20, 100, 50);

    static float Area(ReadOnlySpan<Vector2> p, int n)
    {
        var a = 0f;
        for (var i = 0; i < n; i++) a += p[i].X * p[(i + 1) % n].Y - p[(i + 1) % n].X * p[i].Y;
        return MathF.Abs(a) / 2;
    }

    /// <summary>A square (x, y, side) cut to the clip: how many corners and how much area are left.</summary>
    [Theory]
    [InlineData(30, 30, 10, 4, 100)]     // inside: unchanged
    [InlineData(200, 30, 10, 0, 0)]      // outside to the right
    [InlineData(30, -20, 10, 0, 0)]      // above
    [InlineData(105, 30, 10, 4, 50)]     // across the right edge: half of it
    [InlineData(5, 15, 10, 4, 25)]       // over the top-left corner: a quarter
    [InlineData(0, 0, 200, 4, 5000)]     // larger than the clip: the clip itself
    public void A_square_keeps_the_part_inside_the_clip(float x, float y, float side, int corners, float area)
    {
        Span<Vector2> p = stackalloc Vector2[PolygonClip.MaxCorners(4)];
        Span<Vector2> t = stackalloc Vector2[PolygonClip.MaxCorners(4)];
        (p[0], p[1], p[2], p[3]) = (new(x, y), new(x + side, y), new(x + side, y + side), new(x, y + side));
        var n = PolygonClip.ToRect(p, t, 4, Clip);
        Assert.Equal(corners, n < 3 ? 0 : n);
        Assert.Equal(area, n < 3 ? 0 : Area(p, n), 3);
        for (var i = 0; i < n; i++)
        {
            Assert.InRange(p[i].X, Clip.XMin, Clip.XMax);
            Assert.InRange(p[i].Y, Clip.YMin, Clip.YMax);
        }
    }

    [Fact]
    public void A_turned_quad_across_a_corner_gets_new_corners_and_texture_coordinates_that_follow_the_cut()
    {
        // A diamond centred on the clip's top-right corner; texture coordinates equal to the position over 100.
        Span<Vector2> p = stackalloc Vector2[PolygonClip.MaxCorners(4)];
        Span<Vector2> t = stackalloc Vector2[PolygonClip.MaxCorners(4)];
        (p[0], p[1], p[2], p[3]) = (new(110, 0), new(130, 20), new(110, 40), new(90, 20));
        for (var i = 0; i < 4; i++) t[i] = p[i] / 100;
        var n = PolygonClip.ToRect(p, t, 4, Clip);
        Assert.True(n >= 3);
        Assert.Equal(200f, Area(p, n), 2); // a quarter of the diamond (800)
        for (var i = 0; i < n; i++) Assert.Equal(p[i] / 100, t[i]);
    }

    [Fact]
    public void A_hexagon_over_a_smaller_clip_leaves_the_clip_with_its_four_corners_cut_off()
    {
        var hex = new Vector2[6];
        for (var i = 0; i < 6; i++) hex[i] = new Vector2(60, 45) + 40 * new Vector2(MathF.Cos(i * MathF.PI / 3), MathF.Sin(i * MathF.PI / 3));
        Span<Vector2> p = stackalloc Vector2[PolygonClip.MaxCorners(6)];
        Span<Vector2> t = stackalloc Vector2[PolygonClip.MaxCorners(6)];
        hex.CopyTo(p);
        var clip = new Rect(30, 20, 60, 50);
        var n = PolygonClip.ToRect(p, t, 6, clip);
        Assert.Equal(8, n); // the hexagon's slanted sides cut each corner off the clip
        for (var i = 0; i < n; i++) Assert.True(clip.Contains(p[i]), $"{p[i]} is outside the clip");
    }
}
