using System.Numerics;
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
        Frame(() => input.SetPointer(new Vector2(30, 12), true));
        Frame(() => input.SetPointer(new Vector2(30, 12), false));
        Frame(() => { });
        // Pressed and released between two frames still gives a press, then a release.
        Frame(() => { input.SetPointer(new Vector2(5, 5), true); input.SetPointer(new Vector2(5, 5), false); });
        Frame(() => { });
        Assert.Equal(["-", "Began down", "Stationary held", "Moved 20,2 held", "Ended up", "-", "Began down", "Ended up"], seen);

        input.SetKey(Key.Escape, true);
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
        host.StepFrame();
        Assert.Equal("", Engine.Input.TypedText);
    }
}
