using Engine;

namespace Casino.Slots.Engine;

/// <summary>
/// Base spin controller of the first slot framework: raises the framework's spin and stop events and
/// stops the reels by itself a while after the reply. The spin button's checks, auto-spin and the
/// controls are built on this by the spin road.
/// </summary>
public class SlotSpinTesting : Component
{
    public static event Action? SetSpin;
    public static event Action? SetStop;

    public const float StopAllowedAfter = 0.5f;

    public float currentTime;
    public float maxTime = 3f;
    public bool startCountingTime;
    public bool spinTimer = true;
    public bool stopTimer;

    protected static void RaiseSetSpin() => SetSpin?.Invoke();
    protected static void RaiseSetStop() => SetStop?.Invoke();

    /// <summary>The reply is in: stopping is allowed 0.5 s later and happens by itself after <see cref="maxTime"/>.</summary>
    public virtual void StoppingConditionAPI()
    {
        CancelScheduled(AllowStop);
        Schedule(AllowStop, StopAllowedAfter);
        startCountingTime = true;
        currentTime = Time.TimeSinceStart;
    }

    public virtual void AllowStop() => stopTimer = true;

    public virtual void Stop()
    {
        if (!stopTimer) return;
        RaiseSetStop();
        startCountingTime = false;
    }

    protected override void OnUpdate()
    {
        if (startCountingTime && Time.TimeSinceStart - currentTime > maxTime)
        {
            startCountingTime = false;
            Stop();
        }
    }
}
