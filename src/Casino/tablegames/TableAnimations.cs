using Engine.Animation;

namespace Casino.TableGames;

/// <summary>The animations of table-game pieces, built in code.</summary>
public static class TableAnimations
{
    /// <summary>A gentle pulse while any of <paramref name="bools"/> is on (the first one drives it).</summary>
    public static AnimatorController Pulse(string name, params string[] bools) => Pulse(name, null, bools);

    /// <summary>The pulse, showing the child at <paramref name="showing"/> only while it pulses.</summary>
    public static AnimatorController PulseShowing(string name, string showing, params string[] bools) => Pulse(name, showing, bools);

    static AnimatorController Pulse(string name, string? showing, string[] bools)
    {
        var c = new AnimatorController(name);
        foreach (var b in bools) c.AddBool(b);
        var clip = new AnimationClip("Pulse", 0.6f, loop: true)
            .Add(new FloatTrack(TrackProperty.LocalScaleX, Curve()))
            .Add(new FloatTrack(TrackProperty.LocalScaleY, Curve()));
        if (showing == null) c.AddState("Idle");
        else
        {
            c.AddState("Idle", new AnimationClip("Rest", 0.6f, loop: true).Add(new ActiveTrack((0, false)) { Path = showing }));
            clip.Add(new ActiveTrack((0, true)) { Path = showing });
        }
        c.AddState("Pulse", clip);
        c.State("Idle")!.AddTransition("Pulse").When(bools[0]);
        c.State("Pulse")!.AddTransition("Idle").WhenNot(bools[0]);
        return c;

        static KeyframeCurve Curve() => new(new Keyframe(0, 1), new Keyframe(0.3f, 1.12f), new Keyframe(0.6f, 1));
    }

    /// <summary>A container that shakes once on <paramref name="trigger"/> and rests in <paramref name="endState"/>.</summary>
    public static AnimatorController Shake(string name, string trigger, string endState)
    {
        var c = new AnimatorController(name).AddTrigger(trigger);
        c.AddState("Idle");
        var clip = new AnimationClip(endState, 1.2f)
            .Add(new FloatTrack(TrackProperty.LocalRotation,
                new KeyframeCurve(new Keyframe(0, 0), new Keyframe(0.3f, 8), new Keyframe(0.6f, -8),
                    new Keyframe(0.9f, 5), new Keyframe(1.2f, 0))));
        c.AddState(endState, clip);
        c.AddAnyStateTransition(endState).When(trigger);
        return c;
    }
}
