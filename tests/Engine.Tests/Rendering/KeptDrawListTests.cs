/*
 * Compares what a long-lived SceneRenderer draws with what a newly made one draws from the same
 * scene. BothWays is set as the loop's renderer, so each host step fills two recordings, Kept and
 * Fresh, and the tests compare their operations, corners and colours. One test applies a single
 * named change between two frames, one piles changes up over twelve frames, and one checks that a
 * destroyed sprite lets go of its object's transform.
 */
using System.Numerics;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Rendering;

/// <summary>
/// The renderer keeps the drawables it found, and what each sprite draws, from frame to frame: after each kind of
/// change, a frame drawn by the one renderer kept all along must be the frame a renderer walking the whole tree anew
/// draws.
/// </summary>
public class KeptDrawListTests
{
    /// <summary>Draws each frame twice: with the renderer kept all along, then with a new one.</summary>
    sealed class BothWays : IFrameRenderer
    {
        /// <summary>
        /// In each recording the three lists run in step: entry i of Ops, Corners and Colors
        /// belongs to the same draw, which Frame relies on.
        /// </summary>
        public readonly RecordingBackend Kept = new(), Fresh = new();
        readonly SceneRenderer _kept;

        /// <summary>
        /// Made once, so whatever it remembers carries over from frame to frame.
        /// </summary>
        public BothWays() => _kept = new SceneRenderer(Kept);

        public void RenderFrame(EngineLoop loop)
        {
            // Emptied first, so that the lists hold this frame alone.
            foreach (var b in new[] { Kept, Fresh }) { b.Ops.Clear(); b.Corners.Clear(); b.Colors.Clear(); }
            // The kept renderer goes first and meets the changed tree before the fresh walk has
            // read anything from it.
            _kept.RenderFrame(loop);
            new SceneRenderer(Fresh).RenderFrame(loop);
        }
    }

    static readonly Texture Red = TextureLoader.Solid("red", Color.Red, 10, 10), Blue = TextureLoader.Solid("blue", Color.Blue, 10, 10);

    /// <summary>
    /// A red square of one unit, 10 pixels at 10 to the unit. The position is set before the
    /// renderer is added. Inside this class the method's name hides the Sprite type in expressions,
    /// hence the full name wherever Placeholder is called.
    /// </summary>
    static SpriteRenderer Sprite(string name, Transform? parent = null, int order = 0, float x = 0) =>
        new SceneObject(name, parent) { Transform = { LocalPosition = new Vector3(x, 0, 0) } }
            .Add<SpriteRenderer>(r => { r.Sprite = new Sprite(name, Red, pixelsPerUnit: 10); r.SortingOrder = order; });

    /// <summary>
    /// Each name must match a case in the switch below. One that does not would leave the scene as
    /// it was, and the test would fail at its last check, which wants a different frame.
    /// </summary>
    public static TheoryData<string> Changes =>
    [
        "moved", "parent moved", "turned", "sorting order", "sorting layer", "sibling order", "root order", "hidden",
        "shown", "disabled", "enabled", "re-parented", "to the root", "re-textured", "re-coloured", "destroyed",
        "destroyed parent", "component destroyed", "added", "added child", "component added", "other layer",
        "out of view", "second camera", "scene loaded", "scaled", "re-sized", "faded", "flipped", "grandparent moved",
        "moved twice", "moved after a read", "parent moved after a read", "camera moved", "camera zoomed",
        "to a placeholder", "from a placeholder", "sorting order of a hidden one",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_shows_the_same_frame_as_a_whole_walk_draws(string change)
    {
        var host = new HeadlessHost();
        var both = new BothWays();
        host.Loop.Renderer = both;
        // The mask lets through layer 0 alone, so moving an object to layer 3 takes it out of the
        // picture.
        var cam = new SceneObject("cam").Add<Camera>(c => { c.OrthographicSize = 5; c.CullingMask = 1; });
        var group = new SceneObject("group");
        // The sprites a, b and d share sorting order 1, so their place in the tree settles which
        // is drawn first; the sibling and root order cases depend on that tie.
        var a = Sprite("a", group.Transform, order: 1, x: -2);
        var inner = new SceneObject("inner", group.Transform);
        // Two levels below group, so a change to group has to reach it through inner.
        var e = Sprite("e", inner.Transform, order: 0, x: 3);
        var ph = new SceneObject("ph").Add<SpriteRenderer>(r => r.Sprite = global::Engine.Rendering.Sprite.Placeholder("ph", 20, 20));
        var b = Sprite("b", group.Transform, order: 1, x: 2);
        var c = Sprite("c", order: 0);
        var d = Sprite("d", order: 1, x: 1);
        var hidden = Sprite("hidden", order: 2);
        // Switched off before the first frame, as is the next sprite, so the kept renderer has not
        // drawn either when a case turns it on.
        hidden.SceneObject.SetActive(false);
        var off = Sprite("off", order: 2);
        off.Enabled = false;
        host.StepFrame();
        // Both must agree before the change too, or a later difference would say nothing about the
        // change.
        Assert.Equal(both.Fresh.Ops, both.Kept.Ops);
        // Taken as text because the recording's lists are emptied and refilled by the next frame.
        var before = Frame(both.Kept);

        switch (change)
        {
            case "moved": a.Transform.LocalPosition = new Vector3(-1, 1, 0); break;
            case "parent moved": group.Transform.LocalPosition = new Vector3(0, -1, 0); break;
            case "turned": b.Transform.LocalRotation = 30; break;
            case "sorting order": a.SortingOrder = 5; break;
            case "sorting layer": c.SortingLayer = 1; break;
            // Puts b ahead of a under the same parent, which swaps two draws of equal sorting
            // order without moving either.
            case "sibling order": b.Transform.SiblingIndex = 0; break;
            case "root order": d.Transform.SiblingIndex = 0; break;
            case "hidden": group.SetActive(false); break;
            case "shown": hidden.SceneObject.SetActive(true); break;
            case "disabled": d.Enabled = false; break;
            case "enabled": off.Enabled = true; break;
            case "re-parented": d.Transform.SetParent(a.Transform); break;
            case "to the root": a.Transform.SetParent(null); break;
            case "re-textured": c.Sprite = new Sprite("c2", Blue, pixelsPerUnit: 10); break;
            case "re-coloured": d.Color = Color.Green; break;
            case "destroyed": SceneObject.Destroy(b.SceneObject); break;
            case "destroyed parent": SceneObject.Destroy(group); break;
            case "component destroyed": Component.Destroy(c); break;
            case "added": Sprite("new", order: 1); break;
            case "added child": Sprite("new child", group.Transform, order: 0); break;
            case "component added": c.SceneObject.Add<SpriteRenderer>(r => r.Sprite = new Sprite("late", Blue, pixelsPerUnit: 10)); break;
            case "other layer": a.SceneObject.Layer = 3; break;
            case "out of view": d.Transform.LocalPosition = new Vector3(100, 0, 0); break;
            // Draws the scene a second time, after the first camera, without clearing what is
            // there.
            case "second camera": new SceneObject("cam2").Add<Camera>(k => { k.Depth = 1; k.ClearBackground = false; }); break;
            case "scaled": a.Transform.LocalScale = new Vector3(2, 0.5f, 1); break;
            case "re-sized": c.DrawSize = new Vector2(2, 1); break;
            case "faded": d.Color = Color.White with { A = 0.5f }; break;
            case "flipped": b.FlipX = true; break;
            case "grandparent moved": group.Transform.LocalRotation = 10; break;
            case "moved twice":
                a.Transform.LocalPosition = new Vector3(-1, 1, 0);
                a.Transform.LocalPosition = new Vector3(-1, 2, 0);
                break;
            case "moved after a read":
                a.Transform.LocalPosition = new Vector3(-1, 1, 0);
                // Asks for the matrix between the two moves. The frame must still show y = 2, not
                // the position worked out for this read.
                _ = a.Transform.WorldMatrix;
                a.Transform.LocalPosition = new Vector3(-1, 2, 0);
                break;
            case "parent moved after a read":
                group.Transform.LocalPosition = new Vector3(0, 1, 0);
                // Reads only the grandchild e before group moves again, so a and b go unread while
                // e has been brought up to date once.
                _ = e.Transform.Position;
                group.Transform.LocalPosition = new Vector3(0, 2, 0);
                break;
            case "camera moved": cam.Transform.LocalPosition = new Vector3(1, 0, 0); break;
            case "camera zoomed": cam.OrthographicSize = 4; break;
            case "to a placeholder": c.Sprite = global::Engine.Rendering.Sprite.Placeholder("c", 20, 20); break;
            case "from a placeholder": ph.Sprite = new Sprite("ph2", Blue, pixelsPerUnit: 10); break;
            case "sorting order of a hidden one":
                // The order changes from 2 to -1 while nothing of the sprite is drawn, and must
                // count once it is shown.
                hidden.SortingOrder = -1;
                hidden.SceneObject.SetActive(true);
                break;
            case "scene loaded":
                SceneRegistry.Register("Other", _ => Sprite("other", order: 3));
                // Additive keeps the objects already there, so the new sprite joins the frame
                // instead of replacing it.
                SceneManager.LoadScene("Other", LoadSceneMode.Additive);
                break;
        }
        host.StepFrame();

        // Operations, corners and colours are compared apart, so a failure tells whether the
        // draws, their shape or their tint went wrong.
        Assert.Equal(both.Fresh.Ops, both.Kept.Ops);
        Assert.Equal(both.Fresh.Corners, both.Kept.Corners);
        Assert.Equal(both.Fresh.Colors, both.Kept.Colors);
        // Each change shows in the frame drawn right after it (a draw moved, added, left out, re-ordered or re-coloured).
        Assert.NotEqual(before, Frame(both.Kept));
    }

    [Fact]
    public void Changes_over_many_frames_show_in_each_frame_as_a_whole_walk_draws_them()
    {
        var host = new HeadlessHost();
        var both = new BothWays();
        host.Loop.Renderer = both;
        new SceneObject("cam").Add<Camera>(c => c.OrthographicSize = 5);
        var parent = new SceneObject("parent");
        // Even sprites hang under parent and odd ones stand at the root; orders run 0, 1, 2, 0, 1,
        // 2 and x runs from -3 to 2, so tree order and sorting order both matter.
        var sprites = Enumerable.Range(0, 6).Select(i => Sprite($"s{i}", i % 2 == 0 ? parent.Transform : null, order: i % 3, x: i - 3)).ToArray();
        for (var frame = 0; frame < 12; frame++)
        {
            // Something each frame: one turning all along, one going out of view, changed there and coming back.
            sprites[0].Transform.LocalRotation += 15;
            // Out of view from here until frame 6. The colour and the order 7 given meanwhile must
            // show when it returns.
            if (frame == 2) sprites[1].Transform.LocalPosition = new Vector3(100, 0, 0);
            if (frame == 4) sprites[1].Color = Color.Green;
            if (frame == 5) sprites[1].SortingOrder = 7;
            if (frame == 6) sprites[1].Transform.LocalPosition = new Vector3(0, 1, 0);
            if (frame == 7) parent.Transform.LocalScale = new Vector3(1.5f, 1, 1);
            // From the root to two levels below parent, so the move of parent in frame 9 must now
            // carry this sprite too.
            if (frame == 8) sprites[3].Transform.SetParent(sprites[2].Transform);
            if (frame == 9) parent.Transform.LocalPosition = new Vector3(0, -1, 0);
            if (frame == 10) sprites[5].FlipY = true;
            host.StepFrame();
            // Checked in each frame, so a mistake shows where it arises and cannot be covered by a
            // later change.
            Assert.Equal(both.Fresh.Ops, both.Kept.Ops);
            Assert.Equal(both.Fresh.Corners, both.Kept.Corners);
            Assert.Equal(both.Fresh.Colors, both.Kept.Colors);
        }
    }

    [Fact]
    public void A_sprite_destroyed_on_an_object_that_lives_on_is_told_of_no_more_moves()
    {
        var host = new HeadlessHost();
        host.Loop.Renderer = new BothWays();
        new SceneObject("cam").Add<Camera>(c => c.OrthographicSize = 5);
        var s = Sprite("s");
        host.StepFrame();
        // Once the sprite has been drawn, something listens for moves of its transform; without
        // this check the null below would prove nothing.
        Assert.NotNull(s.Transform.WorldChanged);
        // Destroys the component alone; its object and transform live on, so a listener left
        // behind would go on being called.
        Component.Destroy(s);
        host.StepFrame();
        // Looked at after another frame has run. Null means that no listener is left, neither from
        // the kept renderer nor from the new ones made for each frame.
        Assert.Null(s.SceneObject.Transform.WorldChanged);
    }

    /// <summary>
    /// One line of text for the whole frame, with each operation beside the corners and colour of
    /// the same index, so a change in any of them or in their order makes the text differ.
    /// </summary>
    static string Frame(RecordingBackend b) =>
        string.Join("; ", b.Ops.Select((op, i) => $"{op} {string.Join(" ", b.Corners[i])} {b.Colors[i]}"));
}
