/*
 * Supplies the arithmetic for each tweenable type as delegates, so generic tween code needs no
 * operators of its own; the Tween.To and Tween.Value factories pass in the matching shared
 * instance.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>The arithmetic a value tween needs for its type.</summary>
public sealed class TweenMath<T>(Func<T, T, float, T> lerp, Func<T, T, T> add, Func<T, T, T> subtract, Func<T, float, T> scale)
{
    public T Lerp(T a, T b, float t) => lerp(a, b, t);
    public T Add(T a, T b) => add(a, b);
    public T Subtract(T a, T b) => subtract(a, b);
    public T Scale(T a, float f) => scale(a, f);
}

public static class TweenMath
{
    /// <summary>
    /// The factor is not clamped, so an overshooting ease passes the end: 0 to 10 at 1.1 gives 11.
    /// </summary>
    public static readonly TweenMath<float> Float = new(
        (a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, (a, f) => a * f);

    /// <summary>
    /// Progress still arrives as a float and is widened only in the multiplication.
    /// </summary>
    public static readonly TweenMath<double> Double = new(
        (a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, (a, f) => a * f);

    public static readonly TweenMath<Vector2> Vector2 = new(
        (a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, (a, f) => a * f);

    public static readonly TweenMath<Vector3> Vector3 = new(
        (a, b, t) => a + (b - a) * t, (a, b) => a + b, (a, b) => a - b, (a, f) => a * f);

    /// <summary>
    /// Needs the Engine prefix because plain Color in an expression here means this field; alpha is
    /// treated like the other channels.
    /// </summary>
    public static readonly TweenMath<Color> Color = new(
        Engine.Color.LerpUnclamped,
        (a, b) => new Color(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A),
        (a, b) => new Color(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A),
        (a, f) => new Color(a.R * f, a.G * f, a.B * f, a.A * f));
}
