namespace Engine.Tweening;

/// <summary>Tweens one value read and written through a getter and a setter.</summary>
public class ValueTween<T> : Tween
{
    readonly Func<T> _getter;
    readonly Action<T> _setter;
    readonly TweenMath<T> _math;
    readonly float _duration;
    readonly T _endSpec;
    T _start = default!, _end = default!, _exactEnd = default!;
    bool _captured;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, TweenMath<T> math)
    {
        _getter = getter;
        _setter = setter;
        _endSpec = end;
        _duration = Math.Max(0, duration);
        _math = math;
    }

    /// <summary>A tween between two fixed values (nothing is read).</summary>
    internal ValueTween(T from, T to, float duration, Action<T> setter, TweenMath<T> math)
        : this(() => from, setter, to, duration, math)
    {
        _start = from;
        _end = _exactEnd = to;
        _captured = true;
    }

    public override float Duration => _duration;
    public T StartValue => _start;
    public T EndValue => _end;

    /// <summary>Turns the end the tween will reach, given where it starts (the short way round for angles).</summary>
    internal Func<T, T, T>? AdjustEnd { get; set; }

    /// <summary>Starts from the given end value (relative to the current one when relative) and goes to the current value.</summary>
    internal void MakeFrom()
    {
        var current = _getter();
        var from = IsRelative ? _math.Add(current, _endSpec) : _endSpec;
        _start = from;
        _end = _exactEnd = current;
        _captured = true;
        if (IsTargetAlive) _setter(from);
    }

    private protected override void Capture()
    {
        if (_captured) return;
        _captured = true;
        _start = _getter();
        _exactEnd = IsRelative ? _math.Add(_start, _endSpec) : _endSpec;
        _end = AdjustEnd != null ? AdjustEnd(_start, _exactEnd) : _exactEnd;
    }

    private protected override void Apply(float eased, float linear, int increment)
    {
        T v;
        if (eased == 1f) v = _exactEnd;
        else if (eased == 0f) v = _start;
        else v = _math.Lerp(_start, _end, eased);
        if (increment > 0) v = _math.Add(v, _math.Scale(_math.Subtract(_end, _start), increment));
        _setter(v);
    }
}
