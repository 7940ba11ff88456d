/*
 * Writes keyed values onto scene objects as a clip plays. A caller hands Apply a target object and
 * a time in seconds; the track works out its value for that time and assigns it to the target's
 * transform, active flag or a component it looks up. Numeric tracks split their keys into one
 * KeyframeCurve per channel, while sprite frames are searched directly. No track keeps playback
 * state, so times may be applied in any order, and a target lacking the needed component or
 * transform type is left untouched.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Animation;

/// <summary>A single float an animation track can drive.</summary>
public enum TrackProperty
{
    LocalPositionX, LocalPositionY, LocalPositionZ,
    LocalRotation,
    LocalScaleX, LocalScaleY,
    AnchoredPositionX, AnchoredPositionY,
    /// <summary>Colour channels of the object's <see cref="IColorTarget"/>.</summary>
    ColorR, ColorG, ColorB, ColorA,
    /// <summary>The object's <see cref="IAlphaTarget"/> (a canvas group).</summary>
    Alpha,
}

/// <summary>A vector an animation track can drive.</summary>
public enum VectorProperty { LocalPosition, LocalScale, AnchoredPosition }

/// <summary>
/// Keyed values over a clip's time, written to one object: the animator's own object, or the descendant
/// at <see cref="Path"/> ("child/grandchild").
/// </summary>
public abstract class AnimationTrack
{
    /// <summary>
    /// Apply never reads this: the caller has to find the object at the path and pass it in as the
    /// target.
    /// </summary>
    public string Path { get; init; } = "";

    /// <summary>Writes the value at <paramref name="time"/> seconds into the clip.</summary>
    internal abstract void Apply(SceneObject target, float time);

    /// <summary>One channel of keyed values as a curve of its own.</summary>
    private protected static KeyframeCurve Channel<T>(CurveInterpolation interpolation, (float Time, T Value)[] keys, Func<T, float> channel) =>
        new(interpolation, keys.Select(k => new Keyframe(k.Time, channel(k.Value))).ToArray());
}

public sealed class FloatTrack : AnimationTrack
{
    /// <summary>
    /// Chosen once in the constructor, so Apply runs no switch over the property each time.
    /// </summary>
    readonly Action<SceneObject, float> _write;

    public FloatTrack(TrackProperty property, KeyframeCurve curve)
    {
        Property = property;
        Curve = curve;
        _write = Writer(property);
    }

    /// <summary>A float written by a setter of our own (fill amount, a material value).</summary>
    public FloatTrack(Action<SceneObject, float> setter, KeyframeCurve curve)
    {
        // Property stays null on this route, since no enum value describes a custom setter.
        Curve = curve;
        _write = setter;
    }

    public TrackProperty? Property { get; }
    public KeyframeCurve Curve { get; }

    internal override void Apply(SceneObject target, float time) => _write(target, Curve.Evaluate(time));

    /// <summary>
    /// Vectors are read whole, changed in one component and written back, so separate X and Y
    /// tracks on one object combine instead of overwriting each other.
    /// </summary>
    static Action<SceneObject, float> Writer(TrackProperty p) => p switch
    {
        TrackProperty.LocalPositionX => (o, v) => o.Transform.LocalPosition = o.Transform.LocalPosition with { X = v },
        TrackProperty.LocalPositionY => (o, v) => o.Transform.LocalPosition = o.Transform.LocalPosition with { Y = v },
        TrackProperty.LocalPositionZ => (o, v) => o.Transform.LocalPosition = o.Transform.LocalPosition with { Z = v },
        TrackProperty.LocalRotation => (o, v) => o.Transform.LocalRotation = v,
        TrackProperty.LocalScaleX => (o, v) => o.Transform.LocalScale = o.Transform.LocalScale with { X = v },
        TrackProperty.LocalScaleY => (o, v) => o.Transform.LocalScale = o.Transform.LocalScale with { Y = v },
        TrackProperty.AnchoredPositionX => AnchorX,
        TrackProperty.AnchoredPositionY => AnchorY,
        TrackProperty.ColorR => (o, v) => Tint(o, c => c with { R = v }),
        TrackProperty.ColorG => (o, v) => Tint(o, c => c with { G = v }),
        TrackProperty.ColorB => (o, v) => Tint(o, c => c with { B = v }),
        TrackProperty.ColorA => (o, v) => Tint(o, c => c with { A = v }),
        TrackProperty.Alpha => Fade,
        _ => Ignore,
    };

    static void AnchorX(SceneObject o, float v)
    {
        // Only a RectTransform has an anchored position; with any other transform the write is
        // skipped.
        if (o.Transform is RectTransform r) r.AnchoredPosition = r.AnchoredPosition with { X = v };
    }

    static void AnchorY(SceneObject o, float v)
    {
        if (o.Transform is RectTransform r) r.AnchoredPosition = r.AnchoredPosition with { Y = v };
    }

    static void Fade(SceneObject o, float v)
    {
        if (o.GetComponent<IAlphaTarget>() is { } a) a.Alpha = v;
    }

    /// <summary>
    /// Stands in for enum values without a case, so an undefined TrackProperty gives a track that
    /// does nothing.
    /// </summary>
    static void Ignore(SceneObject o, float v) { }

    static void Tint(SceneObject o, Func<Color, Color> change)
    {
        // Starts from the target's current colour, so tracks for different channels add up
        // whatever order they run in.
        if (o.GetComponent<IColorTarget>() is { } t) t.Color = change(t.Color);
    }
}

public sealed class VectorTrack : AnimationTrack
{
    readonly KeyframeCurve _x, _y, _z;

    public VectorTrack(VectorProperty property, CurveInterpolation interpolation, params (float Time, Vector3 Value)[] keys)
    {
        Property = property;
        // The three curves share key times and interpolation, so each component is interpolated on
        // its own.
        _x = Channel(interpolation, keys, v => v.X);
        _y = Channel(interpolation, keys, v => v.Y);
        _z = Channel(interpolation, keys, v => v.Z);
    }

    public VectorTrack(VectorProperty property, params (float Time, Vector3 Value)[] keys)
        : this(property, CurveInterpolation.Linear, keys) { }

    public VectorProperty Property { get; }

    public Vector3 Evaluate(float time) => new(_x.Evaluate(time), _y.Evaluate(time), _z.Evaluate(time));

    internal override void Apply(SceneObject target, float time)
    {
        var v = Evaluate(time);
        switch (Property)
        {
            case VectorProperty.LocalPosition: target.Transform.LocalPosition = v; break;
            // Z is written too, so scale keys need a sensible Z, unlike the float scale tracks,
            // which leave it alone.
            case VectorProperty.LocalScale: target.Transform.LocalScale = v; break;
            case VectorProperty.AnchoredPosition:
                // The key's Z is dropped, as anchored positions are two-dimensional.
                if (target.Transform is RectTransform r) r.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
        }
    }
}

/// <summary>Drives the colour of the object's <see cref="IColorTarget"/>.</summary>
public sealed class ColorTrack : AnimationTrack
{
    readonly KeyframeCurve _r, _g, _b, _a;

    public ColorTrack(CurveInterpolation interpolation, params (float Time, Color Value)[] keys)
    {
        _r = Channel(interpolation, keys, c => c.R);
        _g = Channel(interpolation, keys, c => c.G);
        _b = Channel(interpolation, keys, c => c.B);
        _a = Channel(interpolation, keys, c => c.A);
    }

    public ColorTrack(params (float Time, Color Value)[] keys) : this(CurveInterpolation.Linear, keys) { }

    public Color Evaluate(float time) => new(_r.Evaluate(time), _g.Evaluate(time), _b.Evaluate(time), _a.Evaluate(time));

    internal override void Apply(SceneObject target, float time)
    {
        // Replaces all four channels, alpha included, so a ColorA track applied earlier to the
        // same target is overwritten.
        if (target.GetComponent<IColorTarget>() is { } t) t.Color = Evaluate(time);
    }
}

/// <summary>Shows and hides the object; each key holds until the next.</summary>
public sealed class ActiveTrack : AnimationTrack
{
    readonly KeyframeCurve _curve;

    /// <summary>
    /// Booleans become 1 or 0 on a stepped curve, which Apply turns back with a threshold of 0.5.
    /// </summary>
    public ActiveTrack(params (float Time, bool Active)[] keys) =>
        _curve = Channel(CurveInterpolation.Step, keys, on => on ? 1f : 0f);

    internal override void Apply(SceneObject target, float time)
    {
        var on = _curve.Evaluate(time) > 0.5f;
        // SetActive is called only when the object's own flag would change, not on every Apply.
        if (target.ActiveSelf != on) target.SetActive(on);
    }
}

/// <summary>Frames of pictures set on the object's <see cref="ISpriteTarget"/>; each holds until the next.</summary>
public sealed class SpriteTrack : AnimationTrack
{
    readonly (float Time, Sprite Sprite)[] _frames;

    /// <summary>
    /// SpriteAt relies on this ascending order to stop early. The sort is stable, so of two frames
    /// with equal times the one given later wins.
    /// </summary>
    public SpriteTrack(params (float Time, Sprite Sprite)[] frames) => _frames = frames.OrderBy(f => f.Time).ToArray();

    public IReadOnlyList<(float Time, Sprite Sprite)> Frames => _frames;

    public Sprite? SpriteAt(float time)
    {
        if (_frames.Length == 0) return null;
        // Times before the first key show the first frame.
        var s = _frames[0].Sprite;
        foreach (var f in _frames)
        {
            // The tolerance absorbs float rounding at frame edges: with a key at 1/12 s (about
            // 0.083333), a time of 0.083325 already selects that frame.
            if (f.Time > time + 1e-5f) break;
            s = f.Sprite;
        }
        return s;
    }

    internal override void Apply(SceneObject target, float time)
    {
        if (target.GetComponent<ISpriteTarget>() is not { } t) return;
        var s = SpriteAt(time);
        // An empty track leaves the current picture in place, and an unchanged sprite is not
        // assigned again.
        if (s != null && t.Sprite != s) t.Sprite = s;
    }
}
