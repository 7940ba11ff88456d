using System.Numerics;
using Casino.Slots.SlotEngine;
using Engine.Animation;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>The animations the framework's reels and cells drive by their parameter names.</summary>
public static class TitleAnimations
{
    public const float ReelSpinClip = 3.6f, ReelStopClip = 9f;

    /// <summary>
    /// A reel's animation: "Spin" loops its cells up and down, "Stop" settles them back with a small bounce. Clip
    /// times are scaled by the animator's speed (30 while spinning and stopping).
    /// </summary>
    public static AnimatorController Reel(string name, IReadOnlyList<(string Path, float Y)> cells, float cellHeight)
    {
        var c = new AnimatorController(name).AddTrigger("Spin").AddTrigger("Stop");
        var idle = c.AddState("Idle");
        var spin = new AnimationClip("Spin", ReelSpinClip, loop: true);
        var stop = new AnimationClip("Stop", ReelStopClip);
        foreach (var (path, y) in cells)
        {
            spin.Add(new FloatTrack(TrackProperty.AnchoredPositionY,
                new KeyframeCurve(new Keyframe(0, y), new Keyframe(ReelSpinClip / 2, y - cellHeight * 0.4f), new Keyframe(ReelSpinClip, y)))
            { Path = path });
            stop.Add(new FloatTrack(TrackProperty.AnchoredPositionY,
                new KeyframeCurve(new Keyframe(0, y - 40), new Keyframe(ReelStopClip * 0.5f, y + 14), new Keyframe(ReelStopClip, y)))
            { Path = path });
        }
        c.AddState("Spin", spin);
        var stopState = c.AddState("Stop", stop);
        c.AddAnyStateTransition("Spin").When("Spin");
        idle.AddTransition("Stop").When("Stop");
        c.State("Spin")!.AddTransition("Stop").When("Stop");
        stopState.AddTransition("Idle").AfterExitTime(1);
        return c;
    }

    /// <summary>A cell's win animation: a gentle pulse while "AnimateItem" is on.</summary>
    public static AnimatorController Cell() => PulseWhileAny("Cell", [SlotDisplayItemTesting.AnimateItem]);

    /// <summary>A cell whose animator has one bool per symbol: it pulses while any of them (or "AnimateItem") is on.</summary>
    public static AnimatorController SymbolCell(IReadOnlyList<string> symbols) =>
        PulseWhileAny("Symbol Cell", [SlotDisplayItemTesting.AnimateItem, .. symbols]);

    static AnimatorController PulseWhileAny(string name, IReadOnlyList<string> bools)
    {
        var c = new AnimatorController(name);
        foreach (var b in bools) c.AddBool(b);
        var idle = c.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.1f, Vector3.One))));
        var win = c.AddState("Win", new AnimationClip("Win", 0.5f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.25f, new Vector3(1.1f, 1.1f, 1)), (0.5f, Vector3.One))));
        foreach (var b in bools) idle.AddTransition("Win").When(b);
        var back = win.AddTransition("Idle");
        foreach (var b in bools) back.WhenNot(b);
        return c;
    }

    /// <summary>A menu that unfolds downwards while <paramref name="parameter"/> is on and folds away when it goes off.</summary>
    public static AnimatorController FoldingMenu(string parameter)
    {
        var c = new AnimatorController("Menu").AddBool(parameter);
        var closed = c.AddState("Closed", new AnimationClip("Closed", 0.1f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, new Vector3(1, 0, 1)), (0.1f, new Vector3(1, 0, 1)))));
        var open = c.AddState("Open", new AnimationClip("Open", 0.2f)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, new Vector3(1, 0, 1)), (0.2f, Vector3.One))));
        closed.AddTransition("Open").When(parameter);
        open.AddTransition("Closed").WhenNot(parameter);
        return c;
    }

    // "Win" pulses the win display once.
    public static AnimatorController WinFlash()
    {
        var c = new AnimatorController("Win Amount").AddTrigger("Win");
        var idle = c.AddState("Idle");
        var flash = c.AddState("Flash", new AnimationClip("Flash", 0.4f)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.2f, new Vector3(1.15f, 1.15f, 1)), (0.4f, Vector3.One))));
        idle.AddTransition("Flash").When("Win");
        flash.AddTransition("Idle").AfterExitTime(1);
        return c;
    }
}
