/*
 * Checks that redrawing just the changed parts of a frame gives the same picture as drawing it
 * whole. Draw calls go to an OcclusionBackend, which with Retained set is asked by FindChanges how
 * the frame differs from the last one, and then draws on Flush; that order matters in each test. A
 * SoftwareBackend below it holds the pixels and counts those shaded, and it has to live on from
 * frame to frame, since the undamaged parts are not drawn again. The tests compare it with a
 * second backend made new for the frame. They go from a small scene through random draws to the
 * damage map alone.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>
/// Frames drawn only where they differ from the last one, over the picture the last one left: what a frame draws when
/// nothing moves, when one sprite moves and when a panel opens, and that the picture is each time the one a whole
/// frame draws.
/// </summary>
public class DamageTests
{
    const int W = 320, H = 180;

    /// <summary>Each frame drawn both ways: kept and drawn where it changed, and whole on a fresh screen.</summary>
    sealed class BothWays : IFrameRenderer
    {
        public readonly SoftwareBackend Kept = new(W, H);
        public SoftwareBackend Whole = new(W, H);
        public readonly OcclusionBackend Occlusion;
        readonly SceneRenderer _kept, _whole;
        public FrameChange Change;
        public long Shaded;

        public BothWays()
        {
            // Retained goes on the kept side alone. The other side draws each frame in full and
            // has nothing to compare with.
            Occlusion = new OcclusionBackend(Kept) { Retained = true };
            _kept = new SceneRenderer(Occlusion);
            _whole = new SceneRenderer(new OcclusionBackend(Whole));
        }

        /// <summary>
        /// The loop calls this once a frame. Rendering through the occlusion backend comes first,
        /// FindChanges then compares the result with the last frame, and Flush draws it. Change and
        /// Shaded keep the figures of the latest frame for the asserts.
        /// </summary>
        public void RenderFrame(EngineLoop loop)
        {
            var before = Kept.Shaded;
            _kept.RenderFrame(loop);
            Change = Occlusion.FindChanges();
            Occlusion.Flush();
            // Kept.Shaded is a running total over the frames, so the frame's own share is the
            // difference.
            Shaded = Kept.Shaded - before;
            // A new backend each time, so that no pixel of an earlier frame can hide a mistake in
            // the comparison.
            Whole = new SoftwareBackend(W, H);
            var whole = new OcclusionBackend(Whole);
            new SceneRenderer(whole).RenderFrame(loop);
            whole.Flush();
        }

        public void AssertSamePicture(string when)
        {
            // Pixels are stored row by row, so index 1000 at a width of 320 is x = 1000 % 320 =
            // 40, y = 1000 / 320 = 3. The small tolerance allows for float rounding.
            for (var i = 0; i < Kept.Pixels.Length; i++)
                Assert.True(Vector4.Distance(Kept.Pixels[i], Whole.Pixels[i]) < 1e-4f,
                    $"{when}: pixel {i % W},{i / W} is {Kept.Pixels[i]} kept, {Whole.Pixels[i]} drawn whole");
        }
    }

    static readonly Texture Checker = PictureMapTests.Picture("checker", 8, 8, (x, y) => (byte)((x + y) % 2 == 0 ? 255 : 90));

    /// <summary>
    /// Builds a still scene of six tiles, a see-through mover and a hidden panel. The mover and the
    /// panel are handed back so that a test can change one thing and leave the rest alone. The
    /// renderer is put in before the first frame, so that frame is drawn both ways too.
    /// </summary>
    static (HeadlessHost Host, BothWays Frame, SceneObject Mover, SceneObject Panel) Scene()
    {
        var host = new HeadlessHost(screenWidth: W, screenHeight: H);
        var frame = new BothWays();
        host.Loop.Renderer = frame;
        // 18 world units high: 10 pixels a unit; the camera clears to a colour.
        new SceneObject("cam").Add<Camera>(c => { c.OrthographicSize = 9; c.BackgroundColor = new Color(0.1f, 0.2f, 0.3f); });
        for (var i = 0; i < 6; i++)
        {
            var o = new SceneObject($"tile{i}");
            // Centres run from x = -12 to 8 in steps of 4. A tile is 8 texels at 4 a unit, so 2
            // units or 20 pixels wide, with a gap of 20 pixels to the next.
            o.Transform.LocalPosition = new Vector3(-12 + i * 4, 3, 0);
            o.Add<SpriteRenderer>(r => r.Sprite = new Sprite($"tile{i}", Checker, pixelsPerUnit: 4));
        }
        var mover = new SceneObject("mover");
        mover.Transform.LocalPosition = new Vector3(-10, -4, 0);
        mover.Add<SpriteRenderer>(r => { r.Sprite = new Sprite("mover", Checker, pixelsPerUnit: 2); r.Color = new Color(1, 0.5f, 0.5f, 0.7f); r.SortingOrder = 1; });
        var canvas = UiFactory.Canvas("ui", W, H);
        var panel = canvas.SceneObject.Panel("panel", new Color(0.9f, 0.9f, 0.2f, 0.8f)).SceneObject.Anchor(UiAnchor.BottomLeft).Size(60, 40).At(200, 20);
        panel.SetActive(false);
        return (host, frame, mover, panel);
    }

    [Fact]
    public void A_frame_that_changes_nothing_draws_nothing()
    {
        var (host, frame, _, _) = Scene();
        host.StepFrame();
        // There is no earlier picture to build on yet, so the first frame counts as wholly
        // changed. The tests step it before they measure anything.
        Assert.Equal(FrameChange.Everything, frame.Change);
        host.StepFrame();
        Assert.Equal(FrameChange.Nothing, frame.Change);
        Assert.Equal(0, frame.Shaded);
        frame.AssertSamePicture("nothing moved");
    }

    [Fact]
    public void A_moving_sprite_draws_only_where_it_was_and_where_it_is()
    {
        var (host, frame, mover, _) = Scene();
        host.StepFrame();
        for (var step = 1; step <= 3; step++)
        {
            mover.Transform.LocalPosition += new Vector3(1.5f, 0.5f, 0);
            host.StepFrame();
            Assert.Equal(FrameChange.Part, frame.Change);
            // The sprite is 40 pixels square (8 texels at 2 a unit); it moved 15 across and 5 down: one area of about
            // 55 x 45, on whole tiles, and far less than the screen shaded.
            var damage = frame.Occlusion.LastDamage;
            var at = mover.Transform.LocalPosition;
            // World to screen by hand: after the first step the mover is at (-8.5, -3.5), so its
            // centre is at 160 - 85 = 75 across and 90 + 35 = 125 down.
            var centre = new Vector2(W / 2f + at.X * 10, H / 2f - at.Y * 10);
            Assert.All(damage, r => Assert.True(r.Overlaps(new Rect(centre.X - 45, centre.Y - 40, 90, 80)), $"{r} is away from the sprite"));
            // The lower bound is the area the old and new places span together, 55 x 45 = 2475
            // pixels. The upper one, 5600, leaves room for rounding out to tiles.
            Assert.InRange(damage.Sum(r => r.Width * r.Height), 55 * 45, 80 * 70);
            Assert.InRange(frame.Shaded, 1, W * H / 4);
            frame.AssertSamePicture($"moved {step}");
        }
    }

    [Fact]
    public void A_panel_that_opens_and_closes_draws_only_its_own_area()
    {
        var (host, frame, _, panel) = Scene();
        host.StepFrame();
        // The panel is placed 20 pixels up from the bottom left, while damage is measured from the
        // top: 180 - 20 - 40 = 120 is its upper edge.
        var area = new Rect(200, H - 20 - 40, 60, 40);
        // Closing matters as much as opening: the panel is then no longer among the draws, yet
        // what lay behind it has to be painted back.
        foreach (var open in new[] { true, false })
        {
            panel.SetActive(open);
            host.StepFrame();
            Assert.Equal(FrameChange.Part, frame.Change);
            var damage = Assert.Single(frame.Occlusion.LastDamage);
            Assert.True(damage.XMin <= area.XMin && damage.YMin <= area.YMin && damage.XMax >= area.XMax && damage.YMax >= area.YMax, $"{damage} does not hold {area}");
            // Rounding out to whole tiles adds less than one tile on a side, hence two tiles in
            // each direction.
            Assert.True(damage.Width <= area.Width + 2 * DamageMap.Tile && damage.Height <= area.Height + 2 * DamageMap.Tile, $"{damage} is much larger than {area}");
            frame.AssertSamePicture(open ? "opened" : "closed");
        }
    }

    /// <summary>
    /// Corners go round from the top left, so 0 and 2 are opposite ones. DrawOne relies on that
    /// order to get a rectangle back.
    /// </summary>
    static Vector2[] Box(float x, float y, float w, float h) => [new(x, y), new(x + w, y), new(x + w, y + h), new(x, y + h)];

    /// <summary>A draw of a random frame, kept from frame to frame and changed now and then.</summary>
    sealed record Draw(int Kind, Vector2[] Corners, Color Tint, Rect Clip, float Roundness);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Frames_that_move_add_remove_and_reorder_draws_look_as_drawn_whole(int seed)
    {
        // A fixed seed gives the same run each time, so a failing frame can be repeated. Adding or
        // moving a call to rng changes all that follows it.
        var rng = new Random(seed);
        float F(float max) => (float)rng.NextDouble() * max;
        // About one tint in three is see-through, with an alpha from 0.3 to 0.9. Both sorts are
        // needed, as an opaque draw can hide what is below it and a see-through one cannot.
        Color Tint() => rng.Next(3) == 0 ? new Color(F(1), F(1), F(1), 0.3f + F(0.6f)) : new Color(F(1), F(1), F(1));
        // Boxes start up to 20 pixels off the left and top edges and may run past the right and
        // bottom ones, so the screen's borders are tried too. About one draw in four has a clip;
        // the default Rect, of zero width, means none.
        Draw New() => new(rng.Next(4), Box(F(W) - 20, F(H) - 20, 4 + F(80), 4 + F(60)), Tint(),
            rng.Next(4) == 0 ? new Rect(F(W) - 40, F(H) - 40, 60 + F(150), 60 + F(100)) : default, F(1));
        var draws = Enumerable.Range(0, 40).Select(_ => New()).ToList();
        var kept = new SoftwareBackend(W, H);
        var occlusion = new OcclusionBackend(kept) { Retained = true };
        var parts = 0;
        for (var frame = 0; frame < 30; frame++)
        {
            // A few changes a frame, of every kind; now and then none.
            for (var k = rng.Next(4); k > 0; k--)
            {
                var i = rng.Next(draws.Count);
                switch (rng.Next(5))
                {
                    // Each corner moves by its own amount, up to 3 pixels either way, so a box
                    // turns into an uneven four-sided shape.
                    case 0: draws[i] = draws[i] with { Corners = draws[i].Corners.Select(p => p + new Vector2(F(6) - 3, F(6) - 3)).ToArray() }; break;
                    case 1: draws[i] = draws[i] with { Tint = Tint() }; break;
                    case 2: draws.Insert(i, New()); break;
                    case 3: draws.RemoveAt(i); break;
                    // Swapping two draws changes nothing but their order, which shows where they
                    // overlap. If i and j happen to be equal, nothing changes.
                    default:
                        var j = rng.Next(draws.Count);
                        (draws[i], draws[j]) = (draws[j], draws[i]);
                        break;
                }
            }
            var whole = new SoftwareBackend(W, H);
            var wholeOcclusion = new OcclusionBackend(whole);
            // Both backends get the same clear and the same draws in the same order, so any
            // difference in the pixels comes from how the kept one redraws.
            foreach (var b in new IRenderBackend[] { occlusion, wholeOcclusion })
            {
                b.Clear(new Color(0.05f, 0.05f, 0.1f));
                foreach (var d in draws) DrawOne(b, d);
            }
            // Asked before Flush, while the frame is recorded but not yet drawn. Frames without a
            // change, or changed throughout, are not counted.
            if (occlusion.FindChanges() == FrameChange.Part) parts++;
            occlusion.Flush();
            wholeOcclusion.Flush();
            for (var i = 0; i < whole.Pixels.Length; i++)
                Assert.True(Vector4.Distance(whole.Pixels[i], kept.Pixels[i]) < 1e-4f, $"frame {frame}, pixel {i % W},{i / W}: {whole.Pixels[i]} drawn whole, {kept.Pixels[i]} kept");
        }
        // Most frames were drawn in part, as they should be for so few changes.
        Assert.True(parts >= 10, $"only {parts} frames drawn in part");
    }

    static void DrawOne(IRenderBackend b, Draw d)
    {
        // The same test guards the pop at the end. If the two came apart, a clip would leak into
        // later draws or a pop would find nothing to take.
        if (d.Clip.Width > 0) b.PushClip(d.Clip);
        var min = Vector2.Min(d.Corners[0], d.Corners[2]);
        switch (d.Kind)
        {
            case 0: b.DrawPolygon(d.Corners, d.Tint); break;
            // Random shifts may have skewed the corners, so the rectangle is rebuilt from the
            // smaller and larger coordinates of two opposite ones.
            case 1: b.DrawRoundedRect(Rect.FromMinMax(min, Vector2.Max(d.Corners[0], d.Corners[2])), d.Roundness, d.Tint); break;
            default: b.DrawQuad(d.Kind == 2 ? Checker : Backdrop, new Rect(0, 0, 8, 8), d.Corners, d.Tint); break;
        }
        if (d.Clip.Width > 0) b.PopClip();
    }

    static readonly Texture Backdrop = PictureMapTests.Picture("opaque", 8, 8, (_, _) => 255);

    /// <summary>
    /// Before the reference rasteriser, the cuts each quad of one picture is sent under (the window cuts a picture's
    /// corners to them, and samples it a hair differently for each: a picture sent otherwise changes its pixels).
    /// </summary>
    sealed class CutsOfPicture(SoftwareBackend inner, Texture picture) : IRenderBackend
    {
        readonly Stack<Rect?> _cuts = new();
        public bool Recording;
        public readonly List<Rect?> Sent = new();
        public int Width => inner.Width;
        public int Height => inner.Height;

        public void DrawQuad(Texture texture, Rect source, ReadOnlySpan<Vector2> corners, Color tint)
        {
            // The innermost cut is noted, or null when the picture goes out uncut. Quads of other
            // textures, and those sent while Recording is off, are drawn but not noted.
            if (Recording && texture == picture) Sent.Add(_cuts.Count > 0 ? _cuts.Peek() : null);
            inner.DrawQuad(texture, source, corners, tint);
        }

        public void DrawPolygon(ReadOnlySpan<Vector2> corners, Color color) => inner.DrawPolygon(corners, color);
        public void DrawRoundedRect(Rect screenRect, float roundness, Color color) => inner.DrawRoundedRect(screenRect, roundness, color);
        public void DrawLine(Vector2 a, Vector2 b, float width, Color color) => inner.DrawLine(a, b, width, color);
        public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees = 0) =>
            inner.DrawText(text, position, fontSize, color, rotationDegrees);
        public Vector2 MeasureText(string text, float fontSize) => inner.MeasureText(text, fontSize);
        public void Clear(Color color) => inner.Clear(color);
        public void PushClip(Rect screenRect) => inner.PushClip(screenRect);
        public void PopClip() => inner.PopClip();

        public void PushCut(Rect screenRect)
        {
            // The cut is remembered here and passed on as a plain clip, so the pixels are still
            // limited to it. PopCut has to undo both, or the stack and the inner clips fall out of
            // step.
            _cuts.Push(screenRect);
            inner.PushClip(screenRect);
        }

        public void PopCut()
        {
            _cuts.Pop();
            inner.PopClip();
        }

        // The damage's scissor is no cut of the picture: it leaves its corners as they are.
        public void PushScissor(Rect screenRect) => inner.PushClip(screenRect);
        public void PopScissor() => inner.PopClip();
    }

    [Fact]
    public void A_kept_picture_under_a_moving_cover_is_sent_as_before_wherever_the_damage_does_not_reach()
    {
        var cuts = new CutsOfPicture(new SoftwareBackend(W, H), Backdrop);
        var occlusion = new OcclusionBackend(cuts) { Retained = true };
        // The whole frame of a frame drawn in part, as the window's check draws it, is the one recorded.
        occlusion.CheckWhole = whole => cuts.Recording = !whole;
        List<Rect?>? before = null;
        for (var frame = 0; frame < 6; frame++)
        {
            occlusion.Clear(Color.Black);
            occlusion.DrawQuad(Backdrop, new Rect(0, 0, 8, 8), Box(0, 0, W, H), Color.White);
            // The cover moves 3 pixels right and 2 down a frame, from (100, 60) to (115, 70) in
            // the sixth, over a picture that fills the screen and never changes.
            occlusion.DrawPolygon(Box(100 + frame * 3, 60 + frame * 2, 60, 40), new Color(0.8f, 0.2f, 0.2f));
            var change = occlusion.FindChanges();
            // Emptied just before Flush, so that the list holds this frame's quads and none from
            // the frame before.
            cuts.Sent.Clear();
            cuts.Recording = change == FrameChange.Everything;
            occlusion.Flush();
            cuts.Recording = false;
            if (before != null)
            {
                Assert.Equal(FrameChange.Part, change);
                var damage = occlusion.LastDamage;
                // A null cut is never within the damage, so a picture sent uncut in one frame and
                // cut in the next fails the check.
                bool Within(Rect? r) => r is { } cut && damage.Any(d => d.XMin <= cut.XMin && d.YMin <= cut.YMin && d.XMax >= cut.XMax && d.YMax >= cut.YMax);
                // Looks at the difference both ways: cuts that are new in this frame and cuts that
                // have gone since the last. Those found in both frames need no check.
                foreach (var cut in cuts.Sent.Where(c => !before.Contains(c)).Concat(before.Where(c => !cuts.Sent.Contains(c))))
                    Assert.True(Within(cut), $"frame {frame}: the picture sent under {cut?.ToString() ?? "no cut"} as against the last frame, past the damage {string.Join(", ", damage)}");
            }
            // A copy, because Sent is emptied and filled again in the next frame.
            before = [.. cuts.Sent];
        }
    }

    [Fact]
    public void Damaged_tiles_come_back_as_disjoint_rectangles_holding_every_area()
    {
        var map = new DamageMap();
        map.Reset(100, 60);
        // The first two areas overlap, the third runs over the right and bottom edges, and the
        // last ends at -15, wholly off the screen.
        Rect[] areas = [new(3, 2, 10, 10), new(10, 9, 20, 4), new(60.5f, 50, 100, 100), new(-20, -20, 5, 5)];
        foreach (var a in areas) map.Add(a);
        var rects = new List<Rect>();
        map.Rects(rects);
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++) Assert.False(rects[i].Overlaps(rects[j]), $"{rects[i]} and {rects[j]} overlap");
        // Every pixel of each area on the screen lies in one of them; the one off the screen is left out.
        foreach (var a in areas.Take(3))
            for (var y = (int)a.YMin; y < Math.Min(60, a.YMax); y++)
                for (var x = (int)a.XMin; x < Math.Min(100, a.XMax); x++)
                    Assert.Contains(rects, r => r.Contains(new Vector2(x + 0.5f, y + 0.5f)));
        Assert.All(rects, r => Assert.True(r.XMin >= 0 && r.YMin >= 0 && r.XMax <= 100 && r.YMax <= 60, $"{r} is off the screen"));
        // Whole tiles, and no more of them than the areas touch.
        Assert.Equal(2 * 2 + 2 + 6 * 2, map.Tiles);
        // Reset forgets the earlier damage, so one map can serve frame after frame.
        map.Reset(100, 60);
        Assert.True(map.IsEmpty);
        Assert.Equal(0, map.Rects(rects));
    }
}
