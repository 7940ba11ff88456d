using System.Numerics;
using Engine;

namespace Casino.Slots.Titles.Melkovar;

/// <summary>A decoration that turns about its x axis through <see cref="rotationAngle"/> in <see cref="duration"/> seconds, again and again.</summary>
public class MelkovarImageRotate : Component
{
    public SceneObject? imageToRotate;
    public float rotationAngle = 360f;
    public float duration = 2f;

    float _started;

    protected override void OnStart() => _started = Time.TimeSinceStart;

    protected override void OnUpdate() => Rotate();

    public void Rotate()
    {
        if (imageToRotate == null || duration <= 0) return;
        var t = (Time.TimeSinceStart - _started) % duration / duration;
        // A turn about the x axis seen flat on: the picture's height follows the angle's cosine.
        var s = MathF.Cos(rotationAngle * t * MathF.PI / 180f);
        imageToRotate.Transform.LocalScale = new Vector3(1, s, 1);
    }
}
