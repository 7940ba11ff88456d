/*
 * Steps a column of symbol holders from place to place and moves the whole column out and back
 * around a spin. StartSpin calls StartReelSpin, where a title's loop can lift with ElevateReel,
 * step with SpinReel and settle with StopReelSpin. The events are static, so the reels share them
 * and they carry no reel id. When the reel numbered LastReelId has settled, ReelStopCompleted
 * tells SlotManager that the spin is over.
 */
using Engine;
using Engine.Tweening;

namespace Casino.Slots.SlotEngine.SecondFramework;

/// <summary>
/// Base of the second framework's reels: a column of <see cref="SlotItem"/>s stepped by tweens from position slot
/// to position slot. A title supplies the spin loop (<see cref="StartReelSpin"/>) and its stop timing.
/// </summary>
public abstract class SlotReel : FrameworkListener
{
    public static event Action? ReelStopStarted { add => ReelStopStartedEvent.Add(value); remove => ReelStopStartedEvent.Remove(value); }
    static readonly LoopEvent<Action> ReelStopStartedEvent = new();
    public static event Action? ReelStopCompleted { add => ReelStopCompletedEvent.Add(value); remove => ReelStopCompletedEvent.Remove(value); }
    static readonly LoopEvent<Action> ReelStopCompletedEvent = new();
    public static event Action? EnableStop { add => EnableStopEvent.Add(value); remove => EnableStopEvent.Remove(value); }
    static readonly LoopEvent<Action> EnableStopEvent = new();
    public static event Action? OnFinalReelStopped { add => OnFinalReelStoppedEvent.Add(value); remove => OnFinalReelStoppedEvent.Remove(value); }
    static readonly LoopEvent<Action> OnFinalReelStoppedEvent = new();

    protected static void RaiseReelStopStarted() => ReelStopStartedEvent.Handlers?.Invoke();
    protected static void RaiseEnableStop() => EnableStopEvent.Handlers?.Invoke();
    protected static void RaiseFinalReelStopped() => OnFinalReelStoppedEvent.Handlers?.Invoke();

    /// <summary>The last reel: its settle ends the spin.</summary>
    public const int LastReelId = 4;

    public int reelId;
    public Ease tweenEaseType = Ease.Linear;
    /// <summary>
    /// Time of one step, handed to the item's tween as its duration: a smaller value spins faster.
    /// </summary>
    public float speed = 0.05f;
    public float spinDuration = 1f;
    public int totalItems;
    public List<SlotItem> items = new();
    public List<SceneObject> positions = new();
    public float suspenseDuration = 2f;
    public float suspenseSpeed = 0.04f;
    public SceneObject? suspenseObject;
    public bool isSuspense;
    public bool setSuspenseDuration;
    public float zoomValue;
    public int reelElevateDistance;
    public float reelElevateDuration = 0.1f;
    public int reelDescendDistance;
    public float reelDescendDuration = 0.1f;
    public float NormalizedTime;
    public float Duration;
    public bool Spin;


    protected static SlotManager? Manager => Require<SlotManager>(nameof(SlotReel));

    protected override bool ListensWhileEnabled => true;

    public override void AddListener() => SlotSpin.StartSpin += StartReelSpin;

    public override void RemoveListener() => SlotSpin.StartSpin -= StartReelSpin;

    public abstract void StartReelSpin();

    /// <summary>The column's local height, tweened by the lift and the settle.</summary>
    float Height
    {
        get => SceneObject.RectTransform?.AnchoredPosition.Y ?? Transform.LocalPosition.Y;
        set
        {
            if (SceneObject.RectTransform is { } rt) rt.AnchoredPosition = rt.AnchoredPosition with { Y = value };
            else Transform.LocalPosition = Transform.LocalPosition with { Y = value };
        }
    }

    float _restHeight;
    /// <summary>
    /// Tells a height not yet taken from a resting height that is really 0.
    /// </summary>
    bool _restTaken;

    /// <summary>The column's resting height, taken the first time it moves.</summary>
    protected float RestHeight
    {
        get
        {
            if (!_restTaken) (_restHeight, _restTaken) = (Height, true);
            return _restHeight;
        }
    }

    /// <summary>Puts the column back at its resting height at once.</summary>
    protected void ResetHeight()
    {
        Tween.Kill(this);
        Height = RestHeight;
    }

    /// <summary>
    /// Two Yoyo loops take the column out and back: from rest at 0 with distance 30 it goes 0, 30,
    /// 0. Measuring from RestHeight keeps offsets from adding up over many spins, and the target
    /// lets ResetHeight kill the move.
    /// </summary>
    ValueTween<float> ThereAndBack(float distance, float duration) =>
        Tween.To(() => Height, v => Height = v, RestHeight + distance, Math.Max(0.001f, duration))
            .SetEase(tweenEaseType).SetLoops(2, LoopType.Yoyo).SetTarget(this);

    public virtual void ElevateReel() => ThereAndBack(reelElevateDistance, reelElevateDuration);

    public virtual void SpinReel()
    {
        foreach (var item in items)
        {
            // The index names the slot to move to, and MoveY then advances it. With totalItems 5,
            // an item at index 2 glides to positions[2] and becomes 3; one at index 4 becomes 0
            // and jumps to positions[4]. An index without a slot is skipped and kept.
            var index = item.GetItemIndex();
            if (index < 0 || index >= positions.Count) continue;
            item.MoveY(positions[index], isSuspense ? suspenseSpeed : speed, totalItems - 1, tweenEaseType);
        }
    }

    public virtual void StopReelSpin()
    {
        DescendReel();
        // This kills only the items' tweens, as the settle targets the reel. Default indexes start
        // the next spin from the same arrangement.
        foreach (var item in items) item.ResetToRest();
    }

    public virtual void DescendReel() =>
        ThereAndBack(reelDescendDistance, reelDescendDuration).OnComplete(() =>
        {
            // Raised after the settle, so the win check does not begin while this column moves. It
            // needs a reel with id 4, or the manager's ReelsStopped is not called.
            if (reelId == LastReelId) ReelStopCompletedEvent.Handlers?.Invoke();
        });

    public virtual void DisableSuspense() { }

    public virtual void EnableSuspense() { }
}
