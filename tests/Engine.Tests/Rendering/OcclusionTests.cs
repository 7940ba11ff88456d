using System.Numerics;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>
/// A frame's draws sent on without what would not show: the pixels a frame shades, and a frame's picture drawn both
/// ways by a small rasteriser.
/// </summary>
public class OcclusionTests
{
    const int W = 400, H = 300;
    static readonly Color Opaque = new(0.2f, 0.3f, 0.4f), SeeThrough = new(0.8f, 0.3f, 0.1f, 0.5f);
    static readonly Texture Backdrop = PictureMapTests.Picture("backdrop", 16, 16, (_, _) => 255);

    static Vector2[] Box(float x, float y, float w, float h) => [new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)];

    static void Screen(IRenderBackend b) => b.DrawQuad(Backdrop, new Rect(0, 0, 16, 16), Box(0, 0, W, H), Color.White);

    public static TheoryData<string, Action<IRenderBackend>, double> Cases => new()
    {
        // An opaque 100 x 80 picture over the backdrop: the backdrop is not drawn under it.
        { "an opaque picture", b => { Screen(b); b.DrawQuad(Backdrop, new Rect(0, 0, 16, 16), Box(50, 40, 100, 80), Color.White); }, W * H },
        { "a picture drawn see-through", b => { Screen(b); b.DrawQuad(Backdrop, new Rect(0, 0, 16, 16), Box(50, 40, 100, 80), Color.White with { A = 0.9f }); }, W * H + 100 * 80 },
        { "an opaque fill at fractions of a pixel", b => { Screen(b); b.DrawPolygon(Box(50.5f, 40.5f, 100, 80), Opaque); }, W * H + 100 * 80 - 99 * 79 },
        // The frame (40 x 30 over the screen, ten pixels a texel) only over its ring, its middle less a texel all round
        // left out; the backdrop not under the ring's opaque parts, each a texel narrower where it meets the middle.
        { "a frame", b => { Screen(b); b.DrawQuad(PictureMapTests.Frame(), new Rect(0, 0, 40, 30), Box(0, 0, W, H), Color.White); },
            W * H - 2 * 400 * 20 - 2 * 20 * 200 + 2 * 400 * 50 + 2 * 50 * 200 },
        // A shadow dropped 6 under an opaque panel with corners of 10: only the band below the panel and the bits beside
        // its corners are drawn.
        { "a shadow under an opaque panel", b => { b.DrawRoundedRect(new Rect(100, 106, 200, 100), 0.2f, Color.Black with { A = 0.4f }); b.DrawRoundedRect(new Rect(100, 100, 200, 100), 0.2f, Opaque); },
            200 * 100 + 200 * 6 + 2 * 10 * (4 + 10) },
        // Under a clip a cover hides only what lies within it.
        { "an opaque picture under a clip", b =>
            {
                Screen(b);
                b.PushClip(new Rect(0, 0, 100, 300));
                b.DrawQuad(Backdrop, new Rect(0, 0, 16, 16), Box(50, 40, 100, 80), Color.White);
                b.PopClip();
            }, W * H },
        { "a clear over all", b => { Screen(b); b.DrawPolygon(Box(10, 10, 50, 50), SeeThrough); b.Clear(Opaque); }, 0 },
        // Hidden draws of any kind, one wholly off the screen.
        { "a text and a small fill under a picture, a fill off the screen", b =>
            {
                b.DrawText("hidden", new Vector2(60, 50), 12, Color.White);
                b.DrawPolygon(Box(60, 60, 10, 10), SeeThrough);
                b.DrawPolygon(Box(500, 60, 10, 10), SeeThrough);
                b.DrawQuad(Backdrop, new Rect(0, 0, 16, 16), Box(50, 40, 100, 80), Color.White);
            }, 100 * 80 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void What_a_later_opaque_draw_covers_is_not_shaded(string what, Action<IRenderBackend> draw, double pixels)
    {
        var inner = new NullRenderBackend(W, H);
        var occlusion = new OcclusionBackend(inner);
        draw(occlusion);
        occlusion.Flush();
        Assert.True(Math.Abs(inner.Shaded.Pixels - pixels) < 1, $"{what}: {inner.Shaded.Pixels} pixels shaded, not {pixels}");
    }

    [Fact]
    public void A_frame_is_sent_in_order_and_forgotten_once_sent()
    {
        var inner = new RecordingBackend(W, H);
        var occlusion = new OcclusionBackend(inner);
        occlusion.PushClip(new Rect(0, 0, 200, 200));
        occlusion.DrawPolygon(Box(10, 10, 20, 20), SeeThrough);
        occlusion.PopClip();
        occlusion.DrawText("over", new Vector2(5, 5), 10, Color.White);
        Assert.Empty(inner.Ops);
        occlusion.Flush();
        Assert.Equal(["clip", "poly", "unclip", "text:over"], inner.Ops);
        occlusion.Flush();
        Assert.Equal(4, inner.Ops.Count);
    }

    /// <summary>Pictures the random frames draw: opaque, with an empty border, a frame, and one half see-through.</summary>
    static readonly Texture[] Pictures =
    [
        Backdrop,
        PictureMapTests.Picture("bordered", 24, 20, (x, y) => x is >= 5 and < 19 && y is >= 3 and < 17 ? (byte)255 : (byte)0),
        PictureMapTests.Frame(),
        PictureMapTests.Picture("soft", 12, 12, (x, y) => (byte)(x * 20 + y)),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_random_frame_looks_the_same_drawn_whole_or_cut(int seed)
    {
        var rng = new Random(seed);
        var whole = new SoftwareBackend(W, H);
        var cut = new SoftwareBackend(W, H);
        var occlusion = new OcclusionBackend(cut);
        float F(float max) => (float)rng.NextDouble() * max;
        Color Tint() => rng.Next(3) == 0 ? new Color(F(1), F(1), F(1), 0.3f + F(0.6f)) : new Color(F(1), F(1), F(1));
        var draws = new List<Action<IRenderBackend>> { Screen };
        var clipped = false;
        for (var i = 0; i < 60; i++)
        {
            var (x, y, w, h) = (F(W) - 40, F(H) - 40, 4 + F(160), 4 + F(120));
            var tint = Tint();
            switch (rng.Next(7))
            {
                case 0: draws.Add(b => b.DrawPolygon(Box(x, y, w, h), tint)); break;
                case 1:
                    var roundness = F(1.2f) - 0.1f;
                    draws.Add(b => b.DrawRoundedRect(new Rect(x, y, w, h), roundness, tint));
                    break;
                case 2:
                    // Turned a little: hidden only where covered, never a cover.
                    var turn = F(0.5f);
                    var (s, c) = MathF.SinCos(turn);
                    Vector2[] q = [new(x, y), new(x + c * w, y + s * w), new(x + c * w - s * h, y + s * w + c * h), new(x - s * h, y + c * h)];
                    var tex = Pictures[rng.Next(Pictures.Length)];
                    draws.Add(b => b.DrawQuad(tex, new Rect(0, 0, tex.Width, tex.Height), q, tint));
                    break;
                case 3:
                    // A clip round the next few draws.
                    if (clipped) draws.Add(b => b.PopClip());
                    else draws.Add(b => b.PushClip(new Rect(x, y, w * 2, h * 2)));
                    clipped = !clipped;
                    break;
                default:
                    var picture = Pictures[rng.Next(Pictures.Length)];
                    // Flipped now and then, and sometimes only part of the picture.
                    var box = rng.Next(4) == 0 ? [new(x + w, y), new(x, y), new(x, y + h), new(x + w, y + h)] : Box(x, y, w, h);
                    var source = rng.Next(3) == 0 ? new Rect(2, 1, picture.Width - 4, picture.Height - 3) : new Rect(0, 0, picture.Width, picture.Height);
                    var color = rng.Next(2) == 0 ? Color.White : tint;
                    draws.Add(b => b.DrawQuad(picture, source, box, color));
                    break;
            }
        }
        if (clipped) draws.Add(b => b.PopClip());

        foreach (var d in draws) d(whole);
        foreach (var d in draws) d(occlusion);
        occlusion.Flush();
        for (var i = 0; i < whole.Pixels.Length; i++)
            Assert.True(Vector4.Distance(whole.Pixels[i], cut.Pixels[i]) < 2e-3f, $"pixel {i % W},{i / W}: {whole.Pixels[i]} drawn whole, {cut.Pixels[i]} cut");
        // The frame did put the cutting to work.
        Assert.True(occlusion.LastCut >= 5 && occlusion.LastHidden >= 5 && cut.Shaded < whole.Shaded * 0.9,
            $"{occlusion.LastCut} draws cut, {occlusion.LastHidden} hidden; {cut.Shaded} pixels shaded cut, {whole.Shaded} whole");
    }
}
