/*
 * Replays, scales, turns, fades and moves on-screen objects through small components that share no
 * state with one another. Some hand their motion to tweens started when they are enabled or
 * started, and stop them when disabled or destroyed, because an endless tween does not finish by
 * itself. Others advance in a routine or recompute a pose each frame. The engine's lifecycle
 * methods drive nearly all of it; the bonus text instead waits for SetBonusText, which relies on
 * OnStart having stored the resting position first.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Core;

/// <summary>Restarts an animation from its first state every few seconds, the first time at once.</summary>
public class LoopAnimation : Component
{
    public Animator? anim;
    public float waitTime;

    protected override void OnStart() => StartRoutine(Loop());

    IEnumerator Loop()
    {
        while (true)
        {
            // Tested on each pass, so an animator assigned later is picked up on the next one, up
            // to waitTime seconds on.
            if (anim != null)
            {
                anim.Rebind();
                anim.SetBool("Play", true);
            }
            yield return Wait.Seconds(waitTime);
        }
    }
}

/// <summary>A scale pulse while enabled; disabling it puts the scale back at once.</summary>
public class ScaleUpTween : Component
{
    public Transform? transform;
    public Vector3 scaleValue = Vector3.One;
    public Vector3 originalScale = Vector3.One;
    public float durationTime = 1f;
    public float speed = 1f;
    public LoopType loopType = LoopType.Yoyo;
    public Ease easeType = Ease.Linear;
    /// <summary>
    /// A count of -1 repeats until the component is disabled.
    /// </summary>
    public int repeatCount = -1;

    Transform Target => transform ?? Transform;

    protected override void OnCreate() => Target.LocalScale = originalScale;

    protected override void OnEnable()
    {
        Target.LocalScale = originalScale;
        Target.ScaleTo(scaleValue, durationTime).SetLoops(repeatCount, loopType).SetEase(easeType).SetSpeed(speed);
    }

    protected override void OnDisable()
    {
        // The tweens go first: one still running would overwrite the scale restored below.
        Target.KillTweens();
        SceneObject.KillTweens();
        Target.LocalScale = originalScale;
    }
}

/// <summary>A glow turning once every 30 s, for ever.</summary>
public class GlowRotate : Component
{
    public const float TurnSeconds = 30f;

    /// <summary>
    /// Each loop adds a further 360 degrees to the last, and the linear ease keeps the speed even
    /// where one turn meets the next.
    /// </summary>
    protected override void OnStart() =>
        Transform.LocalRotateTo(360f, TurnSeconds, RotateMode.Direct).SetRelative().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

    protected override void OnDestroy() => Transform.KillTweens();
}

/// <summary>Holds an animated image faded and straight while the animation that drives it is off.</summary>
public class SetAlphaandRotation : Component
{
    public const float FadedAlpha = 100f / 255f;

    public Animator? parentAnim;
    public Image? thisImage;
    public Color _color;
    public RectTransform? rectTransform;
    public bool hasReset;

    protected override void OnStart()
    {
        thisImage ??= GetComponent<Image>();
        if (thisImage != null) _color = thisImage.Color;
        rectTransform ??= RectTransform;
    }

    protected override void OnUpdate()
    {
        // A missing animator counts as off. While it is off the flag flips every frame, so the
        // fade and the zero rotation are written on every second frame.
        if (parentAnim is { IsActiveAndEnabled: true } || hasReset)
        {
            hasReset = false;
            return;
        }
        if (thisImage != null) thisImage.Color = thisImage.Color with { A = FadedAlpha };
        if (rectTransform != null) rectTransform.LocalRotation = 0f;
        hasReset = true;
    }
}

/// <summary>Swings along a chain of quadratic curves, one sweep per <see cref="duration"/>, and back again.</summary>
public class BezierMovementLoop : Component
{
    /// <summary>
    /// Each run of three neighbouring points makes one curve, so n points give n - 2 curves and
    /// segmentIndex stays within 0 to n - 3.
    /// </summary>
    public Transform[] controlPoints = [];
    public float duration = 5f;
    public float timeElapsed;
    public int segmentIndex;
    public bool reverse;

    protected override void OnUpdate()
    {
        var n = controlPoints.Length;
        if (n <= 2) return;
        // Time is kept as a fraction of one curve: at a duration of 5 s, a 0.02 s frame moves it
        // by 0.004.
        timeElapsed += (reverse ? -1 : 1) * Time.DeltaTime / duration;
        if (timeElapsed >= 1f)
        {
            timeElapsed = 1f;
            segmentIndex++;
            // With three points the index stays 0 and just the direction turns round.
            if (segmentIndex >= n - 2) { segmentIndex = n - 3; reverse = true; }
        }
        else if (timeElapsed <= 0f)
        {
            timeElapsed = 0f;
            segmentIndex--;
            if (segmentIndex < 0) { segmentIndex = 0; reverse = false; }
        }
        Transform.Position = Point(controlPoints[segmentIndex].Position, controlPoints[segmentIndex + 1].Position,
            controlPoints[segmentIndex + 2].Position, timeElapsed);
    }

    /// <summary>
    /// Quadratic Bezier: t = 0 gives p0 and t = 1 gives p2, while p1 merely pulls the curve. At t =
    /// 0.5 the weights are 0.25, 0.5 and 0.25.
    /// </summary>
    public static Vector3 Point(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var u = 1f - t;
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }
}

/// <summary>A bonus text that flies to a target, then hides and goes back to where it stood.</summary>
public class BonusTextFollow : Component
{
    public Transform? target;
    /// <summary>
    /// Passed as the flight's length in seconds, so a larger value is slower.
    /// </summary>
    public float moveSpeed = 0.5f;
    public Vector3 originalPosition;
    public Text? bonusText;

    protected override void OnStart()
    {
        bonusText ??= GetComponent<Text>();
        originalPosition = Transform.Position;
    }

    public void SetBonusText(string text, Transform? newTarget)
    {
        if (bonusText != null)
        {
            bonusText.Value = text;
            bonusText.Enabled = true;
        }
        target = newTarget;
        MoveToTarget();
    }

    void MoveToTarget()
    {
        if (target == null || target.SceneObject.IsDestroyed) return;
        // The target's position is read once here, so a target that moves during the flight is not
        // followed.
        Transform.MoveTo(target.Position, moveSpeed).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            // Hidden before it is moved, so the jump back is not seen.
            if (bonusText != null) bonusText.Enabled = false;
            Transform.Position = originalPosition;
        });
    }
}

/// <summary>Pops the hourly wheel panel in from nothing each time it is shown.</summary>
public class HourlyWheelTween : Component
{
    /// <summary>
    /// The tween's length in seconds, not a rate.
    /// </summary>
    public float speed = 0.8f;
    public Ease tweenType = Ease.OutBack;

    protected override void OnEnable() => Transform.ScaleTo(1f, speed).SetEase(tweenType);

    protected override void OnDisable()
    {
        Transform.KillTweens();
        // Leaves the panel at zero so the next enable has something to grow from; the first
        // showing grows from whatever scale the object already has.
        Transform.LocalScale = Vector3.Zero;
    }
}
