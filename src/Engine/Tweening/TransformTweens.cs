using System.Numerics;

namespace Engine.Tweening;

/// <summary>How a rotation tween travels to its angle.</summary>
public enum RotateMode
{
    /// <summary>Straight from the current number of degrees to the given one (0 to 720 turns twice).</summary>
    Direct,
    /// <summary>The short way round (350 to 10 turns 20 degrees); ends on the given angle.</summary>
    Shortest,
}

/// <summary>Tween shortcuts for transforms; each tween's target is the transform.</summary>
public static class TransformTweens
{
    static ValueTween<T> On<T>(this ValueTween<T> t, object target) => t.SetTarget(target);

    // ---- move ----

    public static ValueTween<Vector3> MoveTo(this Transform tr, Vector3 position, float duration) =>
        Tween.To(() => tr.Position, v => tr.Position = v, position, duration).On(tr);

    public static ValueTween<float> MoveXTo(this Transform tr, float x, float duration) =>
        Tween.To(() => tr.Position.X, v => tr.Position = tr.Position with { X = v }, x, duration).On(tr);

    public static ValueTween<float> MoveYTo(this Transform tr, float y, float duration) =>
        Tween.To(() => tr.Position.Y, v => tr.Position = tr.Position with { Y = v }, y, duration).On(tr);

    public static ValueTween<float> MoveZTo(this Transform tr, float z, float duration) =>
        Tween.To(() => tr.Position.Z, v => tr.Position = tr.Position with { Z = v }, z, duration).On(tr);

    public static ValueTween<Vector3> LocalMoveTo(this Transform tr, Vector3 position, float duration) =>
        Tween.To(() => tr.LocalPosition, v => tr.LocalPosition = v, position, duration).On(tr);

    public static ValueTween<float> LocalMoveXTo(this Transform tr, float x, float duration) =>
        Tween.To(() => tr.LocalPosition.X, v => tr.LocalPosition = tr.LocalPosition with { X = v }, x, duration).On(tr);

    public static ValueTween<float> LocalMoveYTo(this Transform tr, float y, float duration) =>
        Tween.To(() => tr.LocalPosition.Y, v => tr.LocalPosition = tr.LocalPosition with { Y = v }, y, duration).On(tr);

    public static ValueTween<float> LocalMoveZTo(this Transform tr, float z, float duration) =>
        Tween.To(() => tr.LocalPosition.Z, v => tr.LocalPosition = tr.LocalPosition with { Z = v }, z, duration).On(tr);

    /// <summary>Tweens a UI rectangle's anchored position.</summary>
    public static ValueTween<Vector2> AnchorMoveTo(this RectTransform rt, Vector2 position, float duration) =>
        Tween.To(() => rt.AnchoredPosition, v => rt.AnchoredPosition = v, position, duration).On(rt);

    public static ValueTween<float> AnchorMoveXTo(this RectTransform rt, float x, float duration) =>
        Tween.To(() => rt.AnchoredPosition.X, v => rt.AnchoredPosition = rt.AnchoredPosition with { X = v }, x, duration).On(rt);

    public static ValueTween<float> AnchorMoveYTo(this RectTransform rt, float y, float duration) =>
        Tween.To(() => rt.AnchoredPosition.Y, v => rt.AnchoredPosition = rt.AnchoredPosition with { Y = v }, y, duration).On(rt);

    // ---- scale ----

    public static ValueTween<Vector3> ScaleTo(this Transform tr, Vector3 scale, float duration) =>
        Tween.To(() => tr.LocalScale, v => tr.LocalScale = v, scale, duration).On(tr);

    /// <summary>The same scale on every axis.</summary>
    public static ValueTween<Vector3> ScaleTo(this Transform tr, float scale, float duration) =>
        tr.ScaleTo(new Vector3(scale), duration);

    public static ValueTween<float> ScaleXTo(this Transform tr, float x, float duration) =>
        Tween.To(() => tr.LocalScale.X, v => tr.LocalScale = tr.LocalScale with { X = v }, x, duration).On(tr);

    public static ValueTween<float> ScaleYTo(this Transform tr, float y, float duration) =>
        Tween.To(() => tr.LocalScale.Y, v => tr.LocalScale = tr.LocalScale with { Y = v }, y, duration).On(tr);

    // ---- rotate ----

    /// <summary>Tweens the world rotation (degrees); <see cref="RotateMode.Direct"/> turns past 360 when asked to.</summary>
    public static ValueTween<float> RotateTo(this Transform tr, float degrees, float duration, RotateMode mode = RotateMode.Direct) =>
        Rotation(Tween.To(() => tr.Rotation, v => tr.Rotation = v, degrees, duration), mode).On(tr);

    public static ValueTween<float> LocalRotateTo(this Transform tr, float degrees, float duration, RotateMode mode = RotateMode.Direct) =>
        Rotation(Tween.To(() => tr.LocalRotation, v => tr.LocalRotation = v, degrees, duration), mode).On(tr);

    static ValueTween<float> Rotation(ValueTween<float> t, RotateMode mode)
    {
        if (mode == RotateMode.Shortest) t.AdjustEnd = (start, end) => start + DeltaAngle(start, end);
        return t;
    }

    /// <summary>The signed smallest turn from <paramref name="from"/> to <paramref name="to"/>, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    // ---- jump ----

    /// <summary>Moves to <paramref name="position"/> in <paramref name="jumps"/> arcs <paramref name="power"/> high (negative dips).</summary>
    public static JumpTween JumpTo(this Transform tr, Vector3 position, float power, int jumps, float duration) =>
        new JumpTween(() => tr.Position, v => tr.Position = v, position, power, jumps, duration).SetTarget(tr);

    public static JumpTween LocalJumpTo(this Transform tr, Vector3 position, float power, int jumps, float duration) =>
        new JumpTween(() => tr.LocalPosition, v => tr.LocalPosition = v, position, power, jumps, duration).SetTarget(tr);

    // ---- shake and punch ----

    static Random Rng(int? seed) => seed is { } s ? new Random(s) : EngineLoop.Current.GetSystem<TweenSystem>().Random;

    /// <summary>
    /// Shakes the local position about where it is and returns there. <paramref name="vibrato"/> is changes of direction
    /// per second, <paramref name="randomness"/> how far (0..180 degrees) each change strays from straight back.
    /// </summary>
    public static OffsetTween ShakePosition(this Transform tr, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90, bool fadeOut = true, int? seed = null)
    {
        var rng = Rng(seed);
        return new OffsetTween(() => tr.LocalPosition, v => tr.LocalPosition = v, duration,
            () => OffsetTween.ShakeKeys(rng, duration, strength with { Z = 0 }, vibrato, randomness, fadeOut)).SetTarget(tr);
    }

    public static OffsetTween ShakePosition(this Transform tr, float duration, float strength = 1, int vibrato = 10,
        float randomness = 90, bool fadeOut = true, int? seed = null) =>
        tr.ShakePosition(duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut, seed);

    /// <summary>Shakes the local rotation by up to <paramref name="degrees"/> either way.</summary>
    public static OffsetTween ShakeRotation(this Transform tr, float duration, float degrees = 90, int vibrato = 10,
        float randomness = 90, bool fadeOut = true, int? seed = null)
    {
        var rng = Rng(seed);
        return new OffsetTween(() => new Vector3(0, 0, tr.LocalRotation), v => tr.LocalRotation = v.Z, duration,
            () => OffsetTween.ShakeKeys(rng, duration, new Vector3(0, 0, degrees), vibrato, randomness, fadeOut)).SetTarget(tr);
    }

    public static OffsetTween ShakeScale(this Transform tr, float duration, float strength = 1, int vibrato = 10,
        float randomness = 90, bool fadeOut = true, int? seed = null)
    {
        var rng = Rng(seed);
        return new OffsetTween(() => tr.LocalScale, v => tr.LocalScale = v, duration,
            () => OffsetTween.ShakeKeys(rng, duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut)).SetTarget(tr);
    }

    /// <summary>Pushes the local position by <paramref name="punch"/> and springs back to where it was.</summary>
    public static OffsetTween PunchPosition(this Transform tr, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        new OffsetTween(() => tr.LocalPosition, v => tr.LocalPosition = v, duration,
            () => OffsetTween.PunchKeys(punch, duration, vibrato, elasticity)).SetTarget(tr);

    public static OffsetTween PunchRotation(this Transform tr, float degrees, float duration, int vibrato = 10, float elasticity = 1) =>
        new OffsetTween(() => new Vector3(0, 0, tr.LocalRotation), v => tr.LocalRotation = v.Z, duration,
            () => OffsetTween.PunchKeys(new Vector3(0, 0, degrees), duration, vibrato, elasticity)).SetTarget(tr);

    public static OffsetTween PunchScale(this Transform tr, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1) =>
        new OffsetTween(() => tr.LocalScale, v => tr.LocalScale = v, duration,
            () => OffsetTween.PunchKeys(punch, duration, vibrato, elasticity)).SetTarget(tr);

    // ---- kill ----

    /// <summary>Kills every tween of this transform; returns how many.</summary>
    public static int KillTweens(this Transform tr, bool complete = false) => Tween.Kill(tr, complete);

    /// <summary>Kills every tween of the object's transform and components.</summary>
    public static int KillTweens(this SceneObject obj, bool complete = false) => Tween.Kill(obj, complete);
}
