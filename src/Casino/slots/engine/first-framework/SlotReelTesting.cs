using System.Collections;
using Engine;
using Engine.Animation;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// One reel of a first-framework title: starts its spin animation on the framework's spin event and stops
/// 0.3 s after its left neighbour, later still while the spin's anticipation effect runs on it.
/// </summary>
public class SlotReelTesting : Component
{
    public const float StopStagger = 0.3f;
    public const float AnticipationStep = 0.9f;
    public const float AnticipationEffectAfterStop = 0.17f;
    /// <summary>The framework's last reel: its stop lets the win check run.</summary>
    public const int LastReelId = 4;

    public Animator? animator;
    public int reelId;
    public float speed = 30f;
    public float sparkleReelSpeed = 25f;
    public SceneObject? sparkleEffect;

    static SlotManagerTesting? Manager => SlotManagerTesting.Instance;

    /// <summary>The last reel has stopped on the spin's result: the manager's win check may run.</summary>
    public static event Action? StoppedOnResult { add => StoppedOnResultEvent.Add(value); remove => StoppedOnResultEvent.Remove(value); }
    static readonly LoopEvent<Action> StoppedOnResultEvent = new();

    /// <summary>Tells the manager the reels rest on the result (a title whose own reel ends the spin calls it).</summary>
    protected static void ReportStoppedOnResult() => StoppedOnResultEvent.Handlers?.Invoke();

    protected override void OnStart()
    {
        SlotSpinTesting.SetSpin += SetToSpin;
        SlotSpinTesting.SetStop += SetToStop;
        SlotWebSocketConnection.APIError += StopOneByOne;
    }

    protected override void OnDestroy()
    {
        SlotSpinTesting.SetSpin -= SetToSpin;
        SlotSpinTesting.SetStop -= SetToStop;
        SlotWebSocketConnection.APIError -= StopOneByOne;
    }

    public virtual void SetToSpin()
    {
        if (animator == null) return;
        animator.Speed = speed;
        animator.SetTrigger("Spin");
    }

    public virtual void SetToStop()
    {
        var manager = Manager;
        if (manager != null && manager.stopAtOnce)
        {
            StopOneByOne();
            return;
        }
        if (manager != null && manager.sparkleEffect && reelId >= manager.reelNumberForSparkleEffect)
        {
            StartRoutine(Anticipation(manager.reelNumberForSparkleEffect));
            return;
        }
        Schedule(StopOneByOne, reelId * StopStagger);
    }

    IEnumerator Anticipation(int firstReel)
    {
        yield return Wait.Seconds(reelId * StopStagger + (reelId - firstReel) * AnticipationStep);
        if (animator != null) animator.Speed = sparkleReelSpeed;
        sparkleEffect?.SetActive(true);
        yield return Wait.Seconds(AnticipationStep);
        StopOneByOne();
        yield return Wait.Seconds(AnticipationEffectAfterStop);
        sparkleEffect?.SetActive(false);
    }

    /// <summary>The reel whose stop ends the spin; a title with another reel count says which.</summary>
    protected virtual int LastReel => LastReelId;

    public virtual void StopOneByOne()
    {
        if (animator != null)
        {
            animator.Speed = speed;
            animator.SetTrigger("Stop");
        }
        if (reelId != LastReel) return;
        OnLastReelStopped();
        ReportStoppedOnResult();
    }

    /// <summary>Runs when the last reel stops, just before the win check is let run.</summary>
    protected virtual void OnLastReelStopped() { }
}
