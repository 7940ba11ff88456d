using Engine.Animation;

namespace Casino.Lobby;

/// <summary>
/// The lobby's animations, defined in code and named by the mood assets (content carries no code). Each writes
/// only its own object's scale, turn or colour, so it goes on an object nothing else moves or tints.
/// </summary>
public static class LobbyAnimations
{
    /// <summary>The trigger that starts the shine once.</summary>
    public const string Play = "Play";

    static readonly Dictionary<string, Func<AnimatorController>> Made = new(StringComparer.Ordinal)
    {
        // a gentle grow and shrink
        ["pulse"] = () => Loop("pulse", 1.6f, Scale(1.6f, 1.06f)),
        // at rest at its own size: what the other scale animations hand back to
        ["rest"] = () => Loop("rest", 1f, new FloatTrack(TrackProperty.LocalScaleX, KeyframeCurve.Constant(1)), new FloatTrack(TrackProperty.LocalScaleY, KeyframeCurve.Constant(1))),
        // a slight slow swell, for a wide panel
        ["breathe"] = () => Loop("breathe", 2f, Scale(2f, 1.015f)),
        // a livelier one, for what is selected
        ["bounce"] = () => Loop("bounce", 0.8f, Scale(0.8f, 1.12f)),
        // a slow rock to either side
        ["sway"] = () => Loop("sway", 3f, new FloatTrack(TrackProperty.LocalRotation, Smooth((0, 0), (0.75f, 4), (2.25f, -4), (3, 0)))),
        // a slow full turn
        ["spin"] = () => Loop("spin", 20f, new FloatTrack(TrackProperty.LocalRotation, new KeyframeCurve(new Keyframe(0, 0), new Keyframe(20, -360)))),
        // dims and comes back: frames and strips
        ["glow"] = () => Loop("glow", 2f, Brightness(Smooth((0, 1), (1, 0.72f), (2, 1)))),
        // a restless light: the rage backdrop and frame
        ["flicker"] = () => Loop("flicker", 1.2f, Brightness(new KeyframeCurve(new Keyframe(0, 1), new Keyframe(0.15f, 0.62f), new Keyframe(0.3f, 1), new Keyframe(0.7f, 0.82f), new Keyframe(1.2f, 1)))),
        // fades a little and back, slowly: the nirvana backdrop and frame
        ["shimmer"] = () => Loop("shimmer", 4f, new FloatTrack(TrackProperty.ColorA, Smooth((0, 1), (2, 0.72f), (4, 1)))),
        ["shine"] = Shine,
    };

    public static IReadOnlyCollection<string> Names => Made.Keys;

    /// <summary>A new controller of that animation, or null when there is none of that name.</summary>
    public static AnimatorController? Find(string name) => Made.TryGetValue(name, out var make) ? make() : null;

    static AnimatorController Loop(string name, float seconds, params AnimationTrack[] tracks)
    {
        var clip = new AnimationClip(name, seconds, loop: true);
        foreach (var t in tracks) clip.Add(t);
        var c = new AnimatorController(name);
        c.AddState(name, clip);
        return c;
    }

    // At rest the shine is clear; "Play" sweeps its light up and away once.
    static AnimatorController Shine()
    {
        var c = new AnimatorController("shine").AddTrigger(Play);
        c.AddState("Idle", new AnimationClip("Idle", 1f, loop: true).Add(new FloatTrack(TrackProperty.ColorA, KeyframeCurve.Constant(0))));
        var shine = new AnimationClip("Shine", 0.9f).Add(new FloatTrack(TrackProperty.ColorA, Smooth((0, 0), (0.3f, 0.5f), (0.9f, 0))));
        c.AddState("Shine", shine);
        c.AddAnyStateTransition("Shine").When(Play);
        c.State("Shine")!.AddTransition("Idle").AfterExitTime();
        return c;
    }

    static AnimationTrack[] Scale(float seconds, float peak)
    {
        KeyframeCurve Curve() => Smooth((0, 1), (seconds / 2, peak), (seconds, 1));
        return [new FloatTrack(TrackProperty.LocalScaleX, Curve()), new FloatTrack(TrackProperty.LocalScaleY, Curve())];
    }

    // The same level on the three channels: the picture's own colours, darker and back.
    static AnimationTrack[] Brightness(KeyframeCurve curve) =>
        [new FloatTrack(TrackProperty.ColorR, curve), new FloatTrack(TrackProperty.ColorG, curve), new FloatTrack(TrackProperty.ColorB, curve)];

    static KeyframeCurve Smooth(params (float Time, float Value)[] keys) =>
        new(CurveInterpolation.Smooth, keys.Select(k => new Keyframe(k.Time, k.Value)).ToArray());
}
