/*
 * Checks that raw pointer, key and text events fed to InputSystem become per-frame state on
 * Engine.Input and clicks on buttons. Events are only queued when fed; a stepped frame publishes
 * them, so the tests feed first, step, then read. Changes of the pointer button that arrive
 * together are spread over several frames, which keeps a quick press and release from being lost.
 */
using System.Numerics;
using Engine.Tests.UI;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Input;

public class InputTests
{
    [Fact]
    public void Touch_phases_follow_the_pointer_and_keys_have_one_frame_edges()
    {
        var host = new HeadlessHost();
        var input = host.Loop.GetSystem<InputSystem>();
        var seen = new List<string>();
        // Feeds events, steps one frame and records the result as text, such as "Moved 20,2 held".
        // Down and up are tested before held, so an edge wins over the steady state, and Trim
        // drops the space left by an idle frame.
        void Frame(Action feed)
        {
            feed();
            host.StepFrame();
            var touch = Engine.Input.GetTouch(0);
            var t = Engine.Input.TouchCount == 0 ? "-" : touch.Phase == TouchPhase.Moved ? $"Moved {touch.DeltaPosition.X},{touch.DeltaPosition.Y}" : touch.Phase.ToString();
            seen.Add($"{t} {(Engine.Input.PointerDown ? "down" : Engine.Input.PointerUp ? "up" : Engine.Input.PointerHeld ? "held" : "")}".Trim());
        }

        Frame(() => input.SetPointer(new Vector2(10, 10), false));
        Frame(() => input.SetPointer(new Vector2(10, 10), true));
        Frame(() => { });
        // From (10, 10) to (30, 12) with the button still down, hence the expected delta of 20,2.
        Frame(() => input.SetPointer(new Vector2(30, 12), true));
        Frame(() => input.SetPointer(new Vector2(30, 12), false));
        Frame(() => { });
        // Pressed and released between two frames still gives a press, then a release.
        Frame(() => { input.SetPointer(new Vector2(5, 5), true); input.SetPointer(new Vector2(5, 5), false); });
        Frame(() => { });
        Assert.Equal(["-", "Began down", "Stationary held", "Moved 20,2 held", "Ended up", "-", "Began down", "Ended up"], seen);

        input.SetKey(Key.Escape, true);
        // The down edge lasts for this frame alone, while GetKey stays true until the release has
        // been taken in.
        host.StepFrame();
        Assert.True(Engine.Input.GetKeyDown(Key.Escape) && Engine.Input.GetKey(Key.Escape));
        host.StepFrame();
        Assert.False(Engine.Input.GetKeyDown(Key.Escape));
        Assert.True(Engine.Input.GetKey(Key.Escape));
        input.SetKey(Key.Escape, false);
        host.StepFrame();
        Assert.True(Engine.Input.GetKeyUp(Key.Escape));
        Assert.False(Engine.Input.GetKey(Key.Escape));
        host.TapKey(Key.Enter);
        host.Type("ab");
        host.StepFrame();
        Assert.True(Engine.Input.GetKeyDown(Key.Enter));
        Assert.Equal("ab", Engine.Input.TypedText);
        // Typed text lives for one frame as well: with nothing new typed, it is empty again.
        host.StepFrame();
        Assert.Equal("", Engine.Input.TypedText);
    }

    [Fact]
    public void Presses_and_releases_made_between_two_frames_each_click_in_order_where_they_were_made()
    {
        var (host, canvas) = Ui.Start(1280, 720);
        var clicks = new List<string>();
        var left = canvas.SceneObject.Button("Left", "L", () => clicks.Add("left")).Anchor(UiAnchor.Left).At(200, 0);
        var right = canvas.SceneObject.Button("Right", "R", () => clicks.Add("right")).Anchor(UiAnchor.Right).At(-200, 0);
        var input = host.InputSystem();
        host.StepFrame();

        // Two quick clicks, then one on the other button and the pointer moved away, all before the next frame.
        input.SetPointer(Ui.CentreOf(left), true);
        input.SetPointer(Ui.CentreOf(left), false);
        input.SetPointer(Ui.CentreOf(left), true);
        input.SetPointer(Ui.CentreOf(left), false);
        input.SetPointer(Ui.CentreOf(right), true);
        input.SetPointer(Ui.CentreOf(right), false);
        // A move after the last release: it must not drag the queued clicks away from their
        // buttons, yet has to be the final position.
        input.MovePointer(new Vector2(640, 700));
        // Six button changes are waiting and a press and its release need separate frames, so
        // eight frames leave room for them all.
        host.StepFrames(8);
        Assert.Equal(["left", "left", "right"], clicks);
        Assert.False(Engine.Input.PointerHeld);
        Assert.Equal(new Vector2(640, 700), Engine.Input.PointerPosition);

        // A press made between frames and held is a press there, released later where the pointer then is.
        clicks.Clear();
        input.SetPointer(Ui.CentreOf(right), true);
        input.MovePointer(Ui.CentreOf(right) + new Vector2(2, 0));
        host.StepFrame();
        Assert.True(Engine.Input.PointerDown);
        // The press is reported where it was made, not at the later position 2 units to the right.
        Assert.Equal(Ui.CentreOf(right), Engine.Input.PointerPosition);
        host.StepFrame();
        Assert.True(Engine.Input.PointerHeld && !Engine.Input.PointerDown);
        input.SetPointer(Ui.CentreOf(right) + new Vector2(2, 0), false);
        host.StepFrame();
        Assert.Equal(["right"], clicks);
    }
}
