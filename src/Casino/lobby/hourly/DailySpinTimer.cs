using Engine;

namespace Casino.Lobby;

/// <summary>The session's countdown to the next hourly-wheel spin; it runs across scene changes.</summary>
public class DailySpinTimer : SessionSingleton<DailySpinTimer>
{
    public float timeRemaining;
    public bool timerISRunning;
    public bool freeSpinAvailable;

    protected override void OnCreate()
    {
        if (!ClaimInstance()) return;
        EngineLoop.Current.TargetFrameRate = 60;
    }

    protected override void OnDestroy() => ReleaseInstance();

    protected override void OnUpdate()
    {
        if (!timerISRunning) return;
        if (timeRemaining > 0) timeRemaining = Math.Max(0, timeRemaining - Time.DeltaTime);
        else timerISRunning = false;
    }

    public void SetTime(double seconds)
    {
        timeRemaining = (float)Math.Max(0, seconds);
        timerISRunning = true;
    }

    public double GetCurrentTime() => timeRemaining;
}
