using System.Numerics;

namespace Engine.Tweening;

public abstract partial class Tween
{
    /// <summary>Seed the shakes' randomness starts from in every new loop.</summary>
    public const int DefaultSeed = 7919;

    static TweenSystem Sys => EngineLoop.Current.GetSystem<TweenSystem>();

    /// <summary>Tweens a value read through <paramref name="getter"/> (when it starts) to <paramref name="end"/>.</summary>
    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(getter, setter, end, duration, TweenMath.Float);

    public static ValueTween<double> To(Func<double> getter, Action<double> setter, double end, float duration) =>
        new(getter, setter, end, duration, TweenMath.Double);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(getter, setter, end, duration, TweenMath.Vector2);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(getter, setter, end, duration, TweenMath.Vector3);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(getter, setter, end, duration, TweenMath.Color);

    /// <summary>Runs from one fixed value to another, handing each value to <paramref name="onUpdate"/>.</summary>
    public static ValueTween<float> Value(float from, float to, float duration, Action<float> onUpdate) =>
        new(from, to, duration, onUpdate, TweenMath.Float);

    public static ValueTween<Vector2> Value(Vector2 from, Vector2 to, float duration, Action<Vector2> onUpdate) =>
        new(from, to, duration, onUpdate, TweenMath.Vector2);

    public static ValueTween<Vector3> Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdate) =>
        new(from, to, duration, onUpdate, TweenMath.Vector3);

    public static ValueTween<Color> Value(Color from, Color to, float duration, Action<Color> onUpdate) =>
        new(from, to, duration, onUpdate, TweenMath.Color);

    /// <summary>An empty sequence to fill with Append, Join, Insert and the like.</summary>
    public static Sequence Sequence() => new();

    /// <summary>
    /// Kills every tween of <paramref name="target"/> (a scene object stands for its transform and components too);
    /// with <paramref name="complete"/> they jump to their end first. Returns how many.
    /// </summary>
    public static int Kill(object target, bool complete = false)
    {
        var n = 0;
        foreach (var t in Sys.Of(target).ToArray()) { t.Kill(complete); n++; }
        return n;
    }

    /// <summary>Completes every tween of <paramref name="target"/> at once.</summary>
    public static int Complete(object target)
    {
        var n = 0;
        foreach (var t in Sys.Of(target).ToArray()) { t.Complete(); n++; }
        return n;
    }

    public static bool IsTweening(object target) => Sys.Of(target).Any();

    public static IReadOnlyList<Tween> TweensOf(object target) => Sys.Of(target).ToArray();

    public static void KillAll(bool complete = false) => Sys.KillAll(complete);
}
