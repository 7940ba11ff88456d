using Engine.Animation;

namespace Engine.Tweening;

/// <summary>Fluent settings of a tween; they keep the tween's own type. Set them before it starts (by the next frame).</summary>
public static class TweenOptions
{
    public static T SetDelay<T>(this T t, float seconds) where T : Tween
    {
        if (t.CanConfigure("SetDelay")) t.Delay = Math.Max(0, seconds);
        return t;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 for ever).</summary>
    public static T SetLoops<T>(this T t, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        if (!t.CanConfigure("SetLoops")) return t;
        t.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        t.LoopType = type;
        return t;
    }

    public static T SetEase<T>(this T t, Ease ease) where T : Tween
    {
        t.Ease = ease;
        t.CustomEase = null;
        return t;
    }

    /// <summary>A curve of our own: maps linear progress 0..1 to eased progress (0 and 1 stay exact).</summary>
    public static T SetEase<T>(this T t, Func<float, float> curve) where T : Tween
    {
        t.CustomEase = curve;
        return t;
    }

    public static T SetEase<T>(this T t, KeyframeCurve curve) where T : Tween => t.SetEase(curve.Evaluate);

    /// <summary>Plays on unscaled time, so it runs while the time scale is 0 (pause screens).</summary>
    public static T SetUnscaledTime<T>(this T t, bool unscaled = true) where T : Tween
    {
        t.UsesUnscaledTime = unscaled;
        return t;
    }

    /// <summary>Playback rate of a top-level tween (2 plays twice as fast).</summary>
    public static T SetSpeed<T>(this T t, float speed) where T : Tween
    {
        t.Speed = Math.Max(0, speed);
        return t;
    }

    /// <summary>The end value is an offset from the start value (call before From).</summary>
    public static T SetRelative<T>(this T t, bool relative = true) where T : Tween
    {
        if (t.CanConfigure("SetRelative")) t.IsRelative = relative;
        return t;
    }

    /// <summary>What Kill(target) finds this tween by; the tween also stops when that object is destroyed.</summary>
    public static T SetTarget<T>(this T t, object? target) where T : Tween
    {
        t.Target = target;
        return t;
    }

    /// <summary>Swaps the ends: jumps to the given value now and tweens back to the current one.</summary>
    public static ValueTween<TValue> From<TValue>(this ValueTween<TValue> t)
    {
        if (t.CanConfigure("From")) t.MakeFrom();
        return t;
    }

    public static T Apply<T>(this T t, TweenSettings settings) where T : Tween
    {
        if (settings.Delay > 0) t.SetDelay(settings.Delay);
        if (settings.Loops != 1) t.SetLoops(settings.Loops, settings.LoopType);
        t.SetEase(settings.Ease);
        if (settings.Unscaled) t.SetUnscaledTime();
        return t;
    }

    public static T OnStart<T>(this T t, Action callback) where T : Tween { t.StartCallback = callback; return t; }
    /// <summary>Called after each change of the value.</summary>
    public static T OnUpdate<T>(this T t, Action callback) where T : Tween { t.UpdateCallback = callback; return t; }
    /// <summary>Called at the end of each loop.</summary>
    public static T OnStepComplete<T>(this T t, Action callback) where T : Tween { t.StepCompleteCallback = callback; return t; }
    public static T OnComplete<T>(this T t, Action callback) where T : Tween { t.CompleteCallback = callback; return t; }
    /// <summary>Called when the tween is killed, also after it completes.</summary>
    public static T OnKill<T>(this T t, Action callback) where T : Tween { t.KillCallback = callback; return t; }
}

/// <summary>A tween's timing as a scene sets it: duration, ease, delay, loops.</summary>
public sealed record TweenSettings
{
    public float Duration { get; init; } = 1f;
    public Ease Ease { get; init; } = Ease.OutQuad;
    public float Delay { get; init; }
    public int Loops { get; init; } = 1;
    public LoopType LoopType { get; init; }
    public bool Unscaled { get; init; }
}
