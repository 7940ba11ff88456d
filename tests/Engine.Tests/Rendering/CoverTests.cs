using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>
/// What an opaque full-screen graphic hides is not drawn, and the topmost such fill is a clear of the screen: the pixels
/// a frame shades, counted headless.
/// </summary>
public class CoverTests
{
    static readonly Color Opaque = new(0.2f, 0.3f, 0.4f), SeeThrough = new(0.2f, 0.3f, 0.4f, 0.5f);

    public static TheoryData<string, Action<Canvas>, double> Cases => new()
    {
        // One backdrop drawn twice: the lower one is hidden, the upper one is the clear.
        { "two opaque fills", c => { c.SceneObject.Panel("a", Opaque).Stretch(); c.SceneObject.Panel("b", Opaque).Stretch(); }, 0.0 },
        { "a see-through fill over an opaque one", c => { c.SceneObject.Panel("a", Opaque).Stretch(); c.SceneObject.Panel("b", SeeThrough).Stretch(); }, 1.0 },
        { "an opaque fill in a group faded to half", c =>
            {
                c.SceneObject.Panel("a", Opaque).Stretch();
                var g = c.SceneObject.Ui("group").Stretch();
                g.Add<CanvasGroup>(x => x.Alpha = 0.5f);
                g.Panel("b", Opaque).Stretch();
            }, 1.0 },
        { "an opaque fill inside a smaller mask", c =>
            {
                c.SceneObject.Panel("a", Opaque).Stretch();
                var m = c.SceneObject.Ui("mask").Stretch(270); // 1920 x 1080 less 270 all round: 1380 x 540
                m.Add<Mask>();
                m.Panel("b", Opaque).Stretch(-500);
            }, 1380.0 * 540 / (1920.0 * 1080) },
        { "a picture over the fill (it may be see-through)", c =>
            {
                c.SceneObject.Panel("a", Opaque).Stretch();
                c.SceneObject.Panel("b", Color.White, new Sprite("pic", TextureLoader.Solid("pic", Color.Red, 4, 4))).Stretch();
            }, 1.0 },
        // Turned, it still covers the screen, but it is no upright rectangle: it is drawn over the clear.
        { "a fill turned a little", c =>
            {
                c.SceneObject.Panel("a", Opaque).Stretch();
                c.SceneObject.Panel("b", Opaque).Stretch(-600).SceneObject.Transform.LocalRotation = 10;
            }, 1.0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_what_is_not_hidden_is_shaded(string what, Action<Canvas> build, double screens)
    {
        var host = new HeadlessHost(render: true, screenWidth: 1920, screenHeight: 1080);
        build(UiFactory.Canvas("canvas"));
        host.StepFrame();
        host.Backend!.ResetCounters();
        host.StepFrame();
        Assert.True(Math.Abs(host.Backend.ScreensShaded - screens) < 0.01, $"{what}: {host.Backend.ScreensShaded:0.000} screens");
        Assert.Equal(1, host.Backend.Clears);
    }

    [Fact]
    public void A_cover_hides_the_world_and_the_layers_under_it_but_not_those_above()
    {
        var host = new HeadlessHost(render: true, screenWidth: 1920, screenHeight: 1080);
        new SceneObject("camera").Add<Camera>();
        new SceneObject("sprite").Add<SpriteRenderer>(r => r.Sprite = Sprite.Placeholder("s"));
        UiFactory.Canvas("under", sortingOrder: 0).SceneObject.Panel("u", SeeThrough).Stretch();
        UiFactory.Canvas("cover", sortingOrder: 1).SceneObject.Panel("c", Opaque).Stretch();
        var over = UiFactory.Canvas("over", sortingOrder: 2);
        over.SceneObject.Panel("o", SeeThrough).Anchor(UiAnchor.BottomLeft).Size(192, 108).At(0, 0);
        host.StepFrame();
        host.Backend!.ResetCounters();
        host.StepFrame();
        Assert.True(host.Renderer!.LastCovered);
        Assert.Equal(0, host.Renderer.LastWorldDrawn);
        Assert.Equal(0.01, host.Backend.ScreensShaded, 3);
        Assert.Equal(1, host.Backend.Clears);

        // Uncovered, everything is drawn again.
        SceneObject.Find("c")!.SetActive(false);
        host.StepFrame();
        Assert.False(host.Renderer.LastCovered);
        Assert.Equal(1, host.Renderer.LastWorldDrawn);
    }
    public static TheoryData<string, Action, double, int> CameraCases => new()
    {
        // The first camera's opaque background over the whole screen is the frame's clear: nothing shaded for it.
        { "one camera", () => Cam(Opaque, 0), 0.0, 1 },
        { "a see-through background", () => Cam(SeeThrough, 0), 1.0, 0 },
        // A clear would wipe what the first camera drew: the second's background is a fill.
        { "two cameras", () => { Cam(Opaque, 0); Cam(Opaque, 1); }, 1.0, 1 },
        { "a camera on the left half", () => Cam(Opaque, 0).Viewport = new Rect(0, 0, 0.5f, 1), 0.5, 0 },
    };

    static Camera Cam(Color background, float depth) =>
        new SceneObject("camera").Add<Camera>(c => { c.BackgroundColor = background; c.Depth = depth; });

    [Theory]
    [MemberData(nameof(CameraCases))]
    public void A_plain_whole_screen_background_first_drawn_is_a_clear(string what, Action build, double screens, int clears)
    {
        var host = new HeadlessHost(render: true, screenWidth: 1920, screenHeight: 1080);
        build();
        host.StepFrame();
        host.Backend!.ResetCounters();
        host.StepFrame();
        Assert.True(Math.Abs(host.Backend.ScreensShaded - screens) < 0.01, $"{what}: {host.Backend.ScreensShaded:0.000} screens");
        Assert.Equal(clears, host.Backend.Clears);
    }

    // A 600 x 400 face, corners of 20, on a see-through fill so that nothing is a cover; one canvas unit a pixel.
    public static TheoryData<string, Color, float, double> ShadowCases => new()
    {
        // Dropped 8: the band below (8 + 2 x 20 high) and the upper corners' band (2 x 20), not the rest.
        { "under an opaque face", Opaque, -8, 600 * 48 + 600 * 40 },
        // Dropped past the corners, the upper corners hide it all.
        { "dropped far", Opaque, -30, 600 * 70 },
        // Seen through the face: all of it.
        { "under a see-through face", SeeThrough, -8, 600 * 400 },
        { "cast upwards", Opaque, 8, 600 * 400 },
    };

    [Theory]
    [MemberData(nameof(ShadowCases))]
    public void A_shadow_is_shaded_only_where_it_can_show(string what, Color face, float drop, double shadowPixels)
    {
        var host = new HeadlessHost(render: true, screenWidth: 1920, screenHeight: 1080);
        var canvas = UiFactory.Canvas("canvas");
        canvas.SceneObject.Panel("under", SeeThrough).Stretch();
        var image = canvas.SceneObject.Panel("face", face).Anchor(UiAnchor.Center).Size(600, 400);
        image.CornerRadius = 20;
        image.ShadowColor = new Color(0, 0, 0, 0.45f);
        image.ShadowOffset = new System.Numerics.Vector2(0, drop);
        host.StepFrame();
        host.Backend!.ResetCounters();
        host.StepFrame();
        var expected = 1 + (600 * 400 + shadowPixels) / (1920.0 * 1080);
        Assert.True(Math.Abs(host.Backend.ScreensShaded - expected) < 0.001, $"{what}: {host.Backend.ScreensShaded:0.0000} screens, not {expected:0.0000}");
    }
}
