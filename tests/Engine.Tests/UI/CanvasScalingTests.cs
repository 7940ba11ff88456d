/*
 * Checks how canvases map to the screen and which element a pointer hits. The screen size is given
 * to the host before a canvas is built, then points are converted or clicked and compared with
 * pixels worked out by hand. Canvas y grows upwards and screen y downwards, so the canvas origin
 * lies at the bottom left of its area.
 */
using System.Numerics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

/// <summary>
/// For Fit on 1024x768 the scale is the smaller of 1024/1920 and 768/1080, about 0.533. The 1080
/// units of height become 576 px, which leaves 192 px, or 96 for each bar, and puts canvas y = 0 at
/// 768 - 96 = 672.
/// </summary>
public class CanvasScalingTests
{
    // A 1920x1080 reference on a 4:3 and a 21:9 screen: canvas point -> expected screen pixel (y down).
    public static TheoryData<CanvasScaleMode, int, int, float, float, float, float> Cases => new()
    {
        { CanvasScaleMode.Fit, 1024, 768, 0, 0, 0, 672 },           // bars above and below (96 px each)
        { CanvasScaleMode.Fit, 1024, 768, 1920, 1080, 1024, 96 },
        { CanvasScaleMode.Fit, 2520, 1080, 0, 0, 300, 1080 },       // bars left and right (300 px each)
        { CanvasScaleMode.Fit, 2520, 1080, 960, 540, 1260, 540 },
        { CanvasScaleMode.MatchWidth, 1024, 768, 0, 0, 0, 768 },    // canvas grows to 1920x1440
        { CanvasScaleMode.MatchWidth, 1024, 768, 1920, 1440, 1024, 0 },
        { CanvasScaleMode.MatchHeight, 2520, 1080, 2520, 1080, 2520, 0 }, // canvas grows to 2520x1080
    };

    [Theory, MemberData(nameof(Cases))]
    public void Canvas_points_map_to_the_screen_and_back(CanvasScaleMode mode, int sw, int sh, float cx, float cy, float px, float py)
    {
        _ = new HeadlessHost(screenWidth: sw, screenHeight: sh);
        var canvas = UiFactory.Canvas("c", 1920, 1080, mode);
        var screen = canvas.WorldToScreenPoint(new Vector2(cx, cy));
        Assert.Equal(px, screen.X, 2);
        Assert.Equal(py, screen.Y, 2);
        // The computed screen point, not the expected one, goes back through the inverse, so the
        // two conversions must agree with each other.
        var back = canvas.ScreenToWorld(screen);
        Assert.Equal(cx, back.X, 2);
        Assert.Equal(cy, back.Y, 2);
    }

    [Fact]
    public void A_stretched_child_follows_the_canvas_when_the_screen_changes_shape()
    {
        var host = new HeadlessHost(screenWidth: 1920, screenHeight: 1080);
        var canvas = UiFactory.Canvas("c", 1920, 1080, CanvasScaleMode.MatchWidth);
        var panel = canvas.SceneObject.Panel("panel");
        Assert.Equal(new Vector2(1920, 1080), panel.RectTransform.Size);
        Screen.Set(1440, 1080); // 4:3
        // The new size is applied by a frame. The scale becomes 1440 / 1920 = 0.75, so the canvas
        // is 1080 / 0.75 = 1440 units high and the stretched panel with it.
        host.StepFrame();
        Assert.Equal(1440, canvas.ScaleFactor * 1920, 2);
        Assert.Equal(new Rect(0, 0, 1440, 1080), canvas.ScreenRect);
        Assert.Equal(1440f, panel.RectTransform.Size.Y, 2);
    }
}

public class WorldCanvasTests
{
    [Fact]
    public void A_world_space_canvas_is_drawn_and_clicked_through_its_camera()
    {
        var host = new HeadlessHost(screenWidth: 1280, screenHeight: 720);
        var cam = new SceneObject("cam").Add<Engine.Rendering.Camera>(c => c.OrthographicSize = 5); // 72 px a unit
        var root = new SceneObject("world ui", ui: true);
        // At 0.01 a unit, the 400x200 canvas measures 4x2 world units and the 100-wide button 1
        // unit, or 72 px. Its edge is 36 px from its centre, so a click 30 px away hits.
        root.Transform.LocalScale = new System.Numerics.Vector3(0.01f, 0.01f, 1);
        var canvas = root.Add<Canvas>(c => c.RenderMode = CanvasRenderMode.WorldSpace);
        root.RectTransform.SizeDelta = new Vector2(400, 200);
        var clicks = 0;
        var button = root.Button("b", "B", () => clicks++, width: 100, height: 100);
        host.StepFrame();
        Assert.Equal(new Vector2(640, 360), Canvas.ScreenCenterOf(button.RectTransform));
        host.Click(new Vector2(640 + 30, 360)); // 0.42 world units right: inside the 1-unit button
        Assert.Equal(1, clicks);

        // Two units to the right move the button 2 * 72 = 144 px to the left. It then spans x 460
        // to 532, and a click at 640 misses.
        cam.Transform.LocalPosition = new System.Numerics.Vector3(2, 0, 0);
        Assert.Equal(640 - 144, Canvas.ScreenCenterOf(button.RectTransform).X, 3);
        host.Click(new Vector2(640, 360));
        Assert.Equal(1, clicks);

        var rec = new RecordingBackend();
        canvas.DrawLayer(new Engine.Rendering.DrawContext(rec));
        Assert.Equal("push", rec.Log[0]); // clipped to the camera's part of the screen
    }

    [Fact]
    public void Canvases_of_equal_order_stack_in_hierarchy_order()
    {
        _ = new HeadlessHost(screenWidth: 1920, screenHeight: 1080);
        var a = UiFactory.Canvas("a");
        var inA = a.SceneObject.Panel("inA");
        var b = UiFactory.Canvas("b");
        var inB = b.SceneObject.Panel("inB");
        var p = new Vector2(960, 540);
        // Both panels cover the point, so the later sibling wins. Reordering must count at the
        // next raycast, without a frame in between.
        Assert.Same(inB, UiEventSystem.Current.Raycast(p));
        a.Transform.SetAsLastSibling();
        Assert.Same(inA, UiEventSystem.Current.Raycast(p));
    }
}
