using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Rendering;

public class SceneRendererTests
{
    /// <summary>
    /// 10 x 10 pixels at 10 pixels a unit make a sprite of 1 x 1 world unit. The texture carries
    /// the sprite's name, so a recorded quad can be traced to the object that drew it.
    /// </summary>
    static Sprite Solid(string name) => new(name, TextureLoader.Solid(name, Color.White, 10, 10), pixelsPerUnit: 10);

    /// <summary>
    /// layer is the number a camera's culling mask tests, while sortingLayer and order only decide
    /// when the sprite is drawn. Without a position it sits at the origin, in view of a default
    /// camera.
    /// </summary>
    static SpriteRenderer AddSprite(string name, int order = 0, int sortingLayer = 0, Transform? parent = null, int layer = 0, Vector3? at = null)
    {
        var o = new SceneObject(name, parent) { Layer = layer };
        o.Transform.LocalPosition = at ?? Vector3.Zero;
        return o.Add<SpriteRenderer>(r => { r.Sprite = Solid(name); r.SortingOrder = order; r.SortingLayer = sortingLayer; });
    }

    /// <summary>
    /// A plain HeadlessHost has no renderer, so without the assignment to the loop StepFrame would
    /// record nothing.
    /// </summary>
    static (HeadlessHost Host, RecordingBackend Backend, SceneRenderer Renderer) Setup()
    {
        var host = new HeadlessHost();
        var backend = new RecordingBackend();
        var renderer = new SceneRenderer(backend);
        host.Loop.Renderer = renderer;
        return (host, backend, renderer);
    }

    [Fact]
    public void World_drawables_sort_by_layer_then_order_then_hierarchy_and_screen_layers_come_last_by_order()
    {
        var (host, backend, _) = Setup();
        new SceneObject("cam").Add<Camera>();
        var parent = new SceneObject("parent");
        AddSprite("late-layer", order: -5, sortingLayer: 1);
        AddSprite("b", order: 2);
        AddSprite("child1", order: 2, parent: parent.Transform);
        AddSprite("child2", order: 2, parent: parent.Transform);
        AddSprite("a", order: 1);
        new SceneObject("ui2").Add<Layer>(l => { l.Order = 5; l.Label = "ui-high"; });
        new SceneObject("ui1").Add<Layer>(l => { l.Order = -1; l.Label = "ui-low"; });
        AddSprite("hidden").SceneObject.SetActive(false);
        AddSprite("disabled").Enabled = false;

        host.StepFrame();

        // parent was created before b, so its children come first in the hierarchy.
        Assert.Equal(["a", "child1", "child2", "b", "late-layer", "ui-low", "ui-high"],
            backend.Ops.Where(o => o.StartsWith("quad:") || o.StartsWith("text:")).Select(o => o[(o.IndexOf(':') + 1)..]));
        // Sibling order is draw order among equals.
        parent.Transform.GetChild(1).SiblingIndex = 0;
        // The record grows from frame to frame; without clearing it the first frame's names would
        // be compared too.
        backend.Ops.Clear();
        host.StepFrame();
        Assert.Equal(["a", "child2", "child1", "b", "late-layer"], backend.Quads);
    }

    [Fact]
    public void Cameras_draw_by_depth_each_seeing_only_its_layers_and_what_is_in_view()
    {
        var (host, backend, renderer) = Setup();
        // Each mask bit stands for one object layer: 1 << 0 sees layer 0 and 1 << 5 sees layer 5,
        // so the two cameras share no sprite.
        var world = new SceneObject("world cam").Add<Camera>(c => { c.Depth = 0; c.CullingMask = 1 << 0; });
        var overlay = new SceneObject("overlay cam").Add<Camera>(c => { c.Depth = -1; c.CullingMask = 1 << 5; c.ClearBackground = false; });
        AddSprite("ground", layer: 0);
        AddSprite("hud", layer: 5);
        AddSprite("far away", layer: 0, at: new Vector3(100, 0, 0));

        host.StepFrame();

        // The overlay camera has the lower depth, so it draws first; the far sprite is outside every view.
        Assert.Equal(["hud", "ground"], backend.Quads);
        // Only "far away" counts, and once. Sprites that a camera's mask leaves out are not
        // counted as culled, or the hud and the ground would raise the number.
        Assert.Equal(1, renderer.LastWorldCulled);
        // Only the clearing camera paints its background.
        Assert.Equal(1, backend.Ops.Count(o => o == "poly"));

        // The move brings the far sprite into view and leaves the ground behind; the hud goes with
        // its disabled camera.
        world.Transform.Position = new Vector3(100, 0, 0);
        overlay.Enabled = false;
        backend.Ops.Clear();
        host.StepFrame();
        Assert.Equal(["far away"], backend.Quads);
    }

    [Fact]
    public void A_sprite_covers_its_world_size_at_its_transform_and_flips()
    {
        var (host, backend, _) = Setup();
        new SceneObject("cam").Add<Camera>(); // 72 px a unit
        var r = AddSprite("box", at: new Vector3(1, 0, 0)); // 10 px at 10 px a unit: 1 x 1 unit
        host.StepFrame();
        // Corners runs in step with Ops, one entry for each operation, so an index found in one
        // serves the other.
        var c = backend.Corners[backend.Ops.IndexOf("quad:box")];
        // Corners: top-left, top-right, bottom-right, bottom-left.
        Assert.Equal(new Vector2(640 + 36, 360 - 36), c[0]);
        // One unit right of the screen's middle puts the centre at x = 640 + 72 = 712; half a unit
        // is 36, so the box spans 676 to 748 across and 324 to 396 down.
        Assert.Equal(new Vector2(640 + 108, 360 + 36), c[2]);

        r.FlipX = true;
        r.DrawSize = new Vector2(2, 1);
        r.Transform.LocalScale = new Vector3(1, 2, 1);
        // Both lists must be cleared together, or their indices would no longer match.
        backend.Ops.Clear(); backend.Corners.Clear();
        host.StepFrame();
        c = backend.Corners[backend.Ops.IndexOf("quad:box")];
        // Two units wide and, by the scale, two high: 144 x 144 pixels about (712, 360). The flip
        // swaps left and right, so the first corner is now at the right edge, 784, and the third
        // at the left, 640.
        Assert.Equal(new Vector2(640 + 144, 360 - 72), c[0]);
        Assert.Equal(new Vector2(640, 360 + 72), c[2]);
    }

    [Fact]
    public void A_missing_picture_draws_a_coloured_shape_with_its_name_and_the_frame_counts_it()
    {
        var host = new HeadlessHost();
        var backend = new NullRenderBackend { RecordTexts = true };
        var renderer = new SceneRenderer(backend);
        host.Loop.Renderer = renderer;
        new SceneObject("cam").Add<Camera>();
        var coin = new SceneObject("coin").Add<SpriteRenderer>(r => r.Sprite = Sprite.Placeholder("Coin", 200, 100));
        new SceneObject("none").Add<SpriteRenderer>();
        host.StepFrame();
        Assert.Equal(["Coin"], backend.Texts);
        // Background, two shapes, one name.
        Assert.Equal(4, backend.Calls);
        Assert.Equal(2, renderer.LastPlaceholderDraws);
        // A renderer with no sprite is counted under an empty name, which sorts before "Coin" and
        // leaves the bar at the front.
        Assert.Equal("|Coin", string.Join("|", renderer.LastPlaceholderNames.Order(StringComparer.Ordinal)));

        // Each frame counts afresh: once the picture is there, only the unnamed shape is left.
        coin.Sprite = Solid("Coin");
        host.StepFrame();
        Assert.Equal(1, renderer.LastPlaceholderDraws);
        Assert.Equal("", Assert.Single(renderer.LastPlaceholderNames));
    }

    [Fact]
    public void A_drawable_that_throws_is_logged_and_the_rest_still_draws()
    {
        var (host, backend, _) = Setup();
        new SceneObject("cam").Add<Camera>();
        AddSprite("before", order: -1);
        new SceneObject("bad").Add<Broken>();
        AddSprite("after", order: 1);
        AddSprite("last", order: 2);
        using var log = Log.Capture();
        host.StepFrame();
        // Drawing goes on with the next in order, whatever came before the one that failed.
        Assert.Equal(["before", "after", "last"], backend.Quads);
        // The object is called "bad" and the exception says "no", so the word looked for can only
        // come from the component's type.
        Assert.True(log.Contains("Broken"));
    }

    [Fact]
    public void Png_header_gives_the_size_and_damaged_bytes_give_null()
    {
        // The size is stored high byte first: 1 and 0x2C give 256 + 44 = 300 across, 0x64 gives
        // 100 down. No picture data follows, so loading must not depend on decoding any.
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 1, 0x2C, 0, 0, 0, 0x64, 8, 6, 0, 0, 0];
        var tex = TextureLoader.FromPng("card", png);
        Assert.NotNull(tex);
        Assert.Equal((300, 100), (tex.Width, tex.Height));
        // The texture keeps the very array it was given, so a later change to the array would show
        // in it.
        Assert.Same(png, tex.EncodedData);
        Assert.Equal(new Vector2(3, 1), new Sprite("card", tex).WorldSize);
        using var log = Log.Capture();
        // Twenty bytes end just after the width, so the height is missing.
        Assert.Null(TextureLoader.FromPng("bad", png[..20]));
        Assert.Null(TextureLoader.FromPng("text", "hello, this is not a picture"u8.ToArray()));
        Assert.True(log.Contains("bad"));
    }

    [Fact]
    public void A_headless_host_draws_its_frames_only_when_asked_to()
    {
        Assert.Null(new HeadlessHost().Loop.Renderer);

        var host = new HeadlessHost(render: true);
        host.Backend!.RecordTexts = true;
        new SceneObject("cam").Add<Camera>();
        AddSprite("fish");
        var canvas = UiFactory.Canvas("Canvas", 1280, 720);
        canvas.SceneObject.Ui("label").Size(200, 40).With<Text>(t => t.Value = "Balance");
        host.StepFrame();
        Assert.Same(host.Renderer, host.Loop.Renderer);
        // Only the sprite counts as a world draw; the canvas's text does not.
        Assert.Equal(1, host.Renderer!.LastWorldDrawn);
        Assert.Contains("Balance", host.Backend.Texts);
        Assert.True(host.Backend.Calls >= 2);
    }

    /// <summary>
    /// Draws its label as text, so its place among the screen layers can be read from the recorded
    /// operations.
    /// </summary>
    sealed class Layer : Component, IScreenLayer
    {
        public int Order;
        public string Label = "";
        public int SortingOrder => Order;
        public void DrawLayer(DrawContext ctx) => ctx.Backend.DrawText(Label, Vector2.Zero, 10, Color.White);
    }

    sealed class Broken : Component, IWorldDrawable
    {
        public int SortingLayer => 0;
        public int SortingOrder => 0;
        public void Draw(DrawContext ctx) => throw new InvalidOperationException("no");
    }
}
