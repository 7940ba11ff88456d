namespace Engine.Animation;

/// <summary>How a curve gets from one key to the next.</summary>
public enum CurveInterpolation
{
    Linear,
    /// <summary>Smooth through the keys (tangents from the neighbours).</summary>
    Smooth,
    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}

public readonly record struct Keyframe(float Time, float Value);

/// <summary>A float over time given by keys; before the first key and after the last the end values hold.</summary>
public sealed class KeyframeCurve
{
    readonly Keyframe[] _keys;

    public KeyframeCurve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        _keys = keys.OrderBy(k => k.Time).ToArray();
        Interpolation = interpolation;
    }

    public KeyframeCurve(params Keyframe[] keys) : this(CurveInterpolation.Linear, keys) { }

    public static KeyframeCurve Constant(float value) => new(new Keyframe(0, value));
    public static KeyframeCurve Line(float t0, float v0, float t1, float v1) => new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    public CurveInterpolation Interpolation { get; }
    public IReadOnlyList<Keyframe> Keys => _keys;
    /// <summary>Time of the last key.</summary>
    public float EndTime => _keys.Length == 0 ? 0 : _keys[^1].Time;

    public float Evaluate(float time)
    {
        if (_keys.Length == 0) return 0;
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;
        var i = 0;
        while (i < _keys.Length - 2 && time >= _keys[i + 1].Time) i++;
        var a = _keys[i];
        var b = _keys[i + 1];
        var span = b.Time - a.Time;
        if (span <= 0) return b.Value;
        var u = (time - a.Time) / span;
        switch (Interpolation)
        {
            case CurveInterpolation.Step: return a.Value;
            case CurveInterpolation.Smooth:
                var m0 = Tangent(i) * span;
                var m1 = Tangent(i + 1) * span;
                var u2 = u * u;
                var u3 = u2 * u;
                return (2 * u3 - 3 * u2 + 1) * a.Value + (u3 - 2 * u2 + u) * m0 + (-2 * u3 + 3 * u2) * b.Value + (u3 - u2) * m1;
            default:
                return a.Value + (b.Value - a.Value) * u;
        }
    }

    // Slope at key i from its neighbours; flat at the ends so a curve eases in and out of its first and last key.
    float Tangent(int i)
    {
        if (i == 0 || i == _keys.Length - 1) return 0;
        var prev = _keys[i - 1];
        var next = _keys[i + 1];
        var dt = next.Time - prev.Time;
        return dt <= 0 ? 0 : (next.Value - prev.Value) / dt;
    }
}
