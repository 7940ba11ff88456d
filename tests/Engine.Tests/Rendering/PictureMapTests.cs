using System.Numerics;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>Where a picture is empty and where opaque, and which of its texels a quad drawn with it must cover.</summary>
public class PictureMapTests
{
    /// <summary>An RGBA picture whose alpha is given per texel (its colour varies, so a sample shows where it came from).</summary>
    internal static Texture Picture(string name, int w, int h, Func<int, int, byte> alpha)
    {
        var px = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = (y * w + x) * 4;
                (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)(x * 9), (byte)(y * 7), 90, alpha(x, y));
            }
        return new Texture(name, w, h, px);
    }

    /// <summary>A 40 x 30 frame: a ring 4 texels wide, opaque, round a see-through middle.</summary>
    internal static Texture Frame() => Picture("frame", 40, 30, (x, y) => x < 4 || x >= 36 || y < 4 || y >= 26 ? (byte)255 : (byte)0);

    static Rect[] Shown(PictureMap map, Rect source)
    {
        var into = new Rect[4];
        return into[..map.Shown(source, into)];
    }

    static Rect[] Solid(PictureMap map, Rect source)
    {
        var into = new Rect[map.Opaque.Count];
        return into[..map.Solid(source, into)];
    }

    [Fact]
    public void A_picture_with_empty_borders_is_drawn_over_its_content_and_a_texel_round_it()
    {
        // Content in columns 5..14 and rows 2..7 of 20 x 10, half see-through at its edge.
        var map = PictureMap.Measure(Picture("p", 20, 10, (x, y) => x is >= 5 and < 15 && y is >= 2 and < 8 ? (x == 5 ? (byte)100 : (byte)255) : (byte)0).Pixels, 20, 10, wraps: true);
        Assert.Equal(new Rect(5, 2, 10, 6), map.Content);
        Assert.Equal(new Rect(0, 0, 0, 0), map.Hole);
        Assert.Equal([new Rect(4, 1, 12, 8)], Shown(map, new Rect(0, 0, 20, 10)));
        // A source that is part of the picture keeps only its own part of that.
        Assert.Equal([new Rect(10, 1, 6, 8)], Shown(map, new Rect(10, 0, 10, 10)));
        // The opaque part (columns 6..14) less a texel where filtering reaches the see-through one.
        Assert.Equal([new Rect(7, 3, 7, 4)], Solid(map, new Rect(0, 0, 20, 10)));
    }

    [Fact]
    public void Content_at_one_edge_of_a_wrapping_picture_keeps_the_opposite_edge()
    {
        // Filtering at column 0 of a repeating texture reaches round to column 19, which has content.
        var pixels = Picture("p", 20, 10, (x, y) => x >= 12 && y is >= 3 and < 6 ? (byte)255 : (byte)0).Pixels!;
        Assert.Equal([new Rect(0, 2, 20, 5)], Shown(PictureMap.Measure(pixels, 20, 10, wraps: true), new Rect(0, 0, 20, 10)));
        // Where the edge texels repeat outwards instead, the empty columns are left out.
        Assert.Equal([new Rect(11, 2, 9, 5)], Shown(PictureMap.Measure(pixels, 20, 10, wraps: false), new Rect(0, 0, 20, 10)));
    }

    [Fact]
    public void A_frame_is_drawn_as_its_ring_and_its_opaque_sides_are_known()
    {
        var map = PictureMap.Measure(Frame().Pixels, 40, 30, wraps: true);
        Assert.Equal(new Rect(0, 0, 40, 30), map.Content);
        Assert.Equal(new Rect(4, 4, 32, 22), map.Hole);
        // The hole a texel smaller all round is left out: bands above and below, sides beside it.
        Assert.Equal(
            [new Rect(0, 0, 40, 5), new Rect(0, 25, 40, 5), new Rect(0, 5, 5, 20), new Rect(35, 5, 5, 20)],
            Shown(map, new Rect(0, 0, 40, 30)));
        Assert.Equal([new Rect(0, 0, 40, 4), new Rect(0, 26, 40, 4), new Rect(0, 4, 4, 22), new Rect(36, 4, 4, 22)], map.Opaque);
        // Filtering keeps the full-width bands whole across (they wrap onto themselves) but not at their inner edge.
        Assert.Equal(
            [new Rect(0, 1, 40, 2), new Rect(0, 27, 40, 2), new Rect(1, 5, 2, 20), new Rect(37, 5, 2, 20)],
            Solid(map, new Rect(0, 0, 40, 30)));
    }

    [Fact]
    public void A_small_hole_is_not_worth_leaving_out()
    {
        var map = PictureMap.Measure(Picture("p", 40, 30, (x, y) => x is >= 18 and < 22 && y is >= 12 and < 16 ? (byte)0 : (byte)255).Pixels, 40, 30, wraps: true);
        Assert.Equal(new Rect(0, 0, 0, 0), map.Hole);
        Assert.Equal([new Rect(0, 0, 40, 30)], Shown(map, new Rect(0, 0, 40, 30)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_opaque_picture_is_drawn_whole_and_hides_all_it_covers(bool wraps)
    {
        var map = PictureMap.Measure(Picture("p", 16, 12, (_, _) => 255).Pixels, 16, 12, wraps);
        Assert.Equal(new Rect(0, 0, 16, 12), map.Content);
        Assert.Equal([new Rect(3, 2, 8, 6)], Shown(map, new Rect(3, 2, 8, 6)));
        Assert.Equal([new Rect(3, 2, 8, 6)], Solid(map, new Rect(3, 2, 8, 6)));
        Assert.Equal([new Rect(0, 0, 16, 12)], Solid(map, new Rect(0, 0, 16, 12)));
    }

    [Fact]
    public void An_empty_picture_shows_nothing()
    {
        var map = PictureMap.Measure(new byte[8 * 8 * 4], 8, 8, wraps: true);
        Assert.True(map.IsEmpty);
        Assert.Empty(Shown(map, new Rect(0, 0, 8, 8)));
        Assert.Empty(map.Opaque);
    }

    public static TheoryData<string, Vector2[]> Quads => new()
    {
        { "upright", [new(3.3f, 2.2f), new(53.7f, 2.2f), new(53.7f, 40.9f), new(3.3f, 40.9f)] },
        { "flipped both ways", [new(53.7f, 40.9f), new(3.3f, 40.9f), new(3.3f, 2.2f), new(53.7f, 2.2f)] },
        { "turned and sheared", [new(10.2f, 4.1f), new(50.3f, 12.7f), new(44.9f, 44.6f), new(4.8f, 36.0f)] },
        { "shrunk to a few pixels", [new(20.4f, 20.3f), new(27.1f, 20.3f), new(27.1f, 25.6f), new(20.4f, 25.6f)] },
    };

    [Theory]
    [MemberData(nameof(Quads))]
    public void A_quad_drawn_over_its_parts_shades_the_same_pixels_as_the_whole(string what, Vector2[] corners)
    {
        // A picture with empty borders and an empty middle, drawn whole and in the parts its map gives, over the
        // same backdrop: the colour of every pixel is the same, and fewer pixels are shaded.
        var picture = Picture("p", 40, 30, (x, y) => x is >= 6 and < 34 && y is >= 5 and < 25 && !(x is >= 9 and < 31 && y is >= 8 and < 22) ? (byte)(120 + x) : (byte)0);
        var whole = new SoftwareBackend(64, 48);
        var parts = new SoftwareBackend(64, 48);
        var cut = new OcclusionBackend(parts);
        whole.DrawQuad(picture, new Rect(0, 0, 40, 30), corners, Color.White);
        cut.DrawQuad(picture, new Rect(0, 0, 40, 30), corners, Color.White);
        cut.Flush();
        for (var i = 0; i < whole.Pixels.Length; i++)
            Assert.True(Vector4.Distance(whole.Pixels[i], parts.Pixels[i]) < 1e-3f, $"{what}: pixel {i % 64},{i / 64}: {whole.Pixels[i]} against {parts.Pixels[i]}");
        Assert.True(parts.Shaded < whole.Shaded, $"{what}: {parts.Shaded} pixels shaded, the whole quad {whole.Shaded}");
    }
}
