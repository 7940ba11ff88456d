/*
 * Checks the camera's mapping between world units and screen pixels, and the choice of
 * Camera.Main. World y points up and screen y points down from the top left corner, so the
 * expected y values are subtracted from the centre. OrthographicSize is half the view's height in
 * world units. Cameras belong to the current HeadlessHost, so a test makes its host first, then
 * the cameras, and steps a frame before it reads them.
 */
using System.Numerics;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

public class CameraTests
{
    static Camera NewCamera(float size = 5, Vector3? position = null, float rotation = 0)
    {
        var cam = new SceneObject("cam").Add<Camera>(c => c.OrthographicSize = size);
        cam.Transform.Position = position ?? Vector3.Zero;
        cam.Transform.Rotation = rotation;
        return cam;
    }

    [Fact]
    public void World_and_screen_points_map_through_size_position_and_y_flip_and_back()
    {
        var host = new HeadlessHost(screenWidth: 1280, screenHeight: 720);
        var cam = NewCamera(5, new Vector3(2, 1, -10));
        host.StepFrame();
        // 720 px over 10 units: 72 px a unit, the camera's position at the centre.
        Assert.Equal(72, cam.PixelsPerUnit, 3);
        AssertNear(new Vector2(640, 360), cam.WorldToScreen(new Vector2(2, 1)));
        // One unit right and two up from the camera's (2, 1): x is 640 + 72 = 712, and y is 360 -
        // 144 = 216.
        AssertNear(new Vector2(640 + 72, 360 - 2 * 72), cam.WorldToScreen(new Vector2(3, 3)));
        var w = cam.ScreenToWorld(new Vector2(0, 720));
        // The bottom left corner of the screen is half a view away from the camera: 640 / 72 =
        // 8.89 units to the left, giving x = -6.89, and 5 units down, giving y = -4.
        AssertNear(new Vector2(2 - 640 / 72f, 1 - 5), new Vector2(w.X, w.Y));
        Assert.Equal(0, w.Z);
        var view = cam.ViewBounds;
        Assert.Equal(10, view.Height, 3);
        Assert.Equal(1280 / 72f, view.Width, 3);
    }

    [Fact]
    public void A_turned_camera_turns_the_view_the_other_way()
    {
        var host = new HeadlessHost();
        var cam = NewCamera(5, rotation: 180);
        host.StepFrame();
        // Seats on the far side turn the camera half a turn: world up points down the screen.
        AssertNear(new Vector2(640, 360 + 72), cam.WorldToScreen(new Vector2(0, 1)));
        AssertNear(new Vector2(640 - 72, 360), cam.WorldToScreen(new Vector2(1, 0)));
        var back = cam.ScreenToWorld(cam.WorldToScreen(new Vector2(1.5f, -2)));
        AssertNear(new Vector2(1.5f, -2), new Vector2(back.X, back.Y));
    }

    [Fact]
    public void The_viewport_places_the_view_in_part_of_the_screen_for_bars()
    {
        var host = new HeadlessHost(screenWidth: 1000, screenHeight: 500);
        var cam = NewCamera(5);
        cam.Viewport = new Rect(0.1f, 0, 0.8f, 1); // pillar-boxed: 800 x 500
        host.StepFrame();
        AssertNear(new Rect(100, 0, 800, 500), cam.PixelRect);
        // 800 / 500 = 1.6: the aspect is that of the viewport, not the 2.0 of the whole screen.
        Assert.Equal(1.6f, cam.Aspect, 3);
        AssertNear(new Vector2(500, 250), cam.WorldToScreen(Vector2.Zero));
        cam.Viewport = new Rect(0, 0.5f, 1, 0.5f); // the upper half
        // Viewport y counts from the bottom and pixel y from the top, so the range 0.5 to 1
        // becomes pixels 0 to 250. The new viewport takes effect without another frame.
        AssertNear(new Rect(0, 0, 1000, 250), cam.PixelRect);
        AssertNear(new Vector2(500, 125), cam.WorldToScreen(Vector2.Zero));
    }

    [Fact]
    public void Main_is_the_tagged_camera_else_the_first_and_never_a_disabled_or_destroyed_one()
    {
        var host = new HeadlessHost();
        Assert.Null(Camera.Main);
        var first = NewCamera();
        var tagged = NewCamera();
        host.StepFrame();
        Assert.Same(first, Camera.Main);
        tagged.SceneObject.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.Main);
        tagged.SceneObject.SetActive(false);
        Assert.Same(first, Camera.Main);
        SceneObject.Destroy(first.SceneObject);
        // The tagged camera is inactive and the first is destroyed, so none is left. Both changes
        // count at once, with no frame stepped in between.
        Assert.Null(Camera.Main);
        tagged.SceneObject.SetActive(true);
        Assert.Same(tagged, Camera.Main);
        // A new loop does not see the old loop's cameras.
        _ = new HeadlessHost();
        Assert.Null(Camera.Main);
    }

    static void AssertNear(Rect expected, Rect actual)
    {
        AssertNear(expected.Min, actual.Min);
        AssertNear(expected.Size, actual.Size);
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
