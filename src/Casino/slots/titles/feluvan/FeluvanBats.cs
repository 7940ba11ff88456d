using System.Collections;
using System.Numerics;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;
using Engine.Tweening;

namespace Casino.Slots.Titles.Feluvan;

/// <summary>The points every bat flock flies by and to, and the sparkle that plays where they land.</summary>
public class FeluvanBatsControlPoints : SceneSingleton<FeluvanBatsControlPoints>
{
    public SceneObject? controlPoint1;
    public SceneObject? endPoint;
    public SparkleBurst? sparkleParticles;

    protected override void OnCreate() => TakeInstance();

    protected override void OnDestroy() => ReleaseInstance();
}

/// <summary>A burst where the bats land: shown, grown and faded, then hidden (stands in for a particle effect).</summary>
public class SparkleBurst : Component
{
    public SceneObject? burst;
    public float seconds = 0.7f;

    /// <summary>Plays the burst after <paramref name="delay"/> seconds (at once for 0).</summary>
    public void PlayIn(float delay)
    {
        if (delay > 0) Schedule(Play, delay);
        else Play();
    }

    public void Play()
    {
        if (burst == null) return;
        Tween.Kill(burst.Transform);
        burst.SetActive(true);
        burst.Transform.LocalScale = new Vector3(0.3f, 0.3f, 1);
        burst.Transform.ScaleTo(new Vector3(1.6f, 1.6f, 1), seconds).SetEase(Ease.OutQuad).OnComplete(() => burst.SetActive(false));
    }
}

/// <summary>
/// The bat flock of one cell: each time it is shown its bats leave one after another, a few hundredths of a second
/// apart, and fly on a curve by the shared control point to the shared end point, turned along their way; the first
/// to land puts the flock back and hides it, so the cell's next wild hit shows it again.
/// </summary>
public class BatsFlyTween : Component
{
    public const float SparkleAfter = 1.3f;

    public SceneObject[] bats = [];
    public Vector3[] batsOriginalPosision = [];
    public TweenSettings tweenSettings = new() { Duration = 1.5f, Ease = Ease.InOutQuad };
    public SceneObject? controlPoint1;
    public SceneObject? endPoint;
    public SparkleBurst? sparkleParticles;

    protected override void OnCreate() => batsOriginalPosision = bats.Select(b => b.Transform.LocalPosition).ToArray();

    protected override void OnEnable()
    {
        var points = FeluvanBatsControlPoints.Existing;
        controlPoint1 = points?.controlPoint1;
        endPoint = points?.endPoint;
        sparkleParticles = points?.sparkleParticles;
        StartRoutine(FlyTheBats());
    }

    protected override void OnDisable() => PutBack();

    static float Gap() => 0.01f + 0.02f * (float)(SlotManager.Existing?.random.NextDouble() ?? 0.5);

    IEnumerator FlyTheBats()
    {
        yield return null;
        var gap = Gap();
        sparkleParticles?.PlayIn(SparkleAfter);
        foreach (var bat in bats)
        {
            bat.SetActive(true);
            var p0 = bat.Transform.Position;
            var last = p0;
            Tween.Value(0f, 1f, tweenSettings.Duration, t =>
            {
                var p1 = controlPoint1?.Transform.Position ?? p0;
                var p2 = endPoint?.Transform.Position ?? p0;
                var p = CalculateQuadraticBezierPoint(t, p0, p1, p2);
                bat.Transform.Position = p;
                var move = p - last;
                if (move.LengthSquared() > 0.0001f) bat.Transform.Rotation = MathF.Atan2(-move.X, move.Y) * 180f / MathF.PI;
                last = p;
            }).SetEase(tweenSettings.Ease).SetTarget(bat.Transform).OnComplete(ResetBats);
            yield return Wait.Seconds(gap);
        }
    }

    /// <summary>Every bat back in its place and hidden, and the flock hidden.</summary>
    public void ResetBats()
    {
        PutBack();
        SceneObject.SetActive(false);
    }

    void PutBack()
    {
        for (var i = 0; i < bats.Length; i++)
        {
            Tween.Kill(bats[i].Transform);
            if (i < batsOriginalPosision.Length) bats[i].Transform.LocalPosition = batsOriginalPosision[i];
            bats[i].Transform.LocalRotation = 0;
            bats[i].SetActive(false);
        }
    }

    /// <summary>B(t) = (1 - t)² p0 + 2 (1 - t) t p1 + t² p2.</summary>
    public static Vector3 CalculateQuadraticBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2)
    {
        var u = 1 - t;
        return u * u * p0 + 2 * u * t * p1 + t * t * p2;
    }
}
