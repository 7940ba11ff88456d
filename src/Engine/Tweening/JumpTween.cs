using System.Numerics;

namespace Engine.Tweening;

/// <summary>Moves to a point in a number of arcs of a given height (negative dips down).</summary>
public sealed class JumpTween : Tween
{
    readonly Func<Vector3> _getter;
    readonly Action<Vector3> _setter;
    readonly Vector3 _endSpec;
    readonly float _duration;
    Vector3 _start, _end;

    internal JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
    {
        _getter = getter;
        _setter = setter;
        _endSpec = end;
        JumpPower = power;
        Jumps = Math.Max(1, jumps);
        _duration = Math.Max(0, duration);
    }

    public override float Duration => _duration;
    public float JumpPower { get; }
    public int Jumps { get; }

    private protected override void Capture()
    {
        _start = _getter();
        _end = IsRelative ? _start + _endSpec : _endSpec;
    }

    private protected override void Apply(float eased, float linear, int increment)
    {
        var p = eased == 1f ? _end : _start + (_end - _start) * eased;
        if (increment > 0) p += (_end - _start) * increment;
        var phase = eased * Jumps;
        var f = phase - MathF.Floor(phase);
        if (eased < 1f && eased > 0f) p.Y += JumpPower * 4 * f * (1 - f);
        _setter(p);
    }
}

/// <summary>
/// Adds a decaying wiggle to a value and returns it to where it was (shakes and punches). The wiggle is a list of
/// offsets worked out when the tween starts, passed through at an even pace.
/// </summary>
public sealed class OffsetTween : Tween
{
    readonly Func<Vector3> _getter;
    readonly Action<Vector3> _setter;
    readonly Func<Vector3[]> _makeKeys;
    readonly float _duration;
    Vector3 _base;
    Vector3[] _keys = [Vector3.Zero, Vector3.Zero];

    internal OffsetTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Func<Vector3[]> makeKeys)
    {
        _getter = getter;
        _setter = setter;
        _duration = Math.Max(0, duration);
        _makeKeys = makeKeys;
        Ease = Ease.Linear;
    }

    public override float Duration => _duration;

    private protected override void Capture()
    {
        _base = _getter();
        _keys = _makeKeys();
    }

    private protected override void Apply(float eased, float linear, int increment)
    {
        if (eased <= 0f || eased >= 1f) { _setter(_base); return; }
        var n = _keys.Length - 1;
        var x = eased * n;
        var i = Math.Clamp((int)MathF.Floor(x), 0, n - 1);
        _setter(_base + Vector3.Lerp(_keys[i], _keys[i + 1], x - i));
    }

    internal static int Segments(int vibrato, float duration) => Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * duration));

    /// <summary>Offsets that change direction by about half a turn each time (give or take the randomness in degrees).</summary>
    internal static Vector3[] ShakeKeys(Random rng, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var n = Segments(vibrato, duration);
        var keys = new Vector3[n + 1];
        randomness = Math.Clamp(randomness, 0, 180);
        var angle = rng.NextSingle() * 360f;
        for (var i = 1; i < n; i++)
        {
            var decay = fadeOut ? 1f - (float)i / n : 1f;
            angle += 180f + (rng.NextSingle() * 2 - 1) * randomness;
            var rad = angle * Mathf.Deg2Rad;
            keys[i] = new Vector3(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y, 0) * decay;
            // A depth strength (rotations) swings back and forth on its own.
            var swing = (i & 1) == 1 ? 1f : -1f;
            keys[i].Z = strength.Z * decay * swing * (1f - rng.NextSingle() * randomness / 360f);
        }
        return keys;
    }

    /// <summary>Offsets that hit the punch and spring back, each swing smaller (elasticity 0..1 sets the back swing).</summary>
    internal static Vector3[] PunchKeys(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var n = Segments(vibrato, duration);
        var keys = new Vector3[n + 1];
        elasticity = Math.Clamp(elasticity, 0, 1);
        for (var i = 1; i < n; i++)
        {
            var decay = 1f - (float)(i - 1) / n;
            keys[i] = punch * decay * ((i & 1) == 1 ? 1f : -elasticity);
        }
        return keys;
    }
}
