using Engine;

namespace Casino.Lobby;

/// <summary>
/// The session's countdown to the next hourly-wheel spin; it runs across scene changes. It counts to the moment the
/// server named (its seconds from when they came), on the loop's real clock, so slow frames, scene loads and a
/// game's time scale do not hold it back.
/// </summary>
public class DailySpinTimer : SessionSingleton<DailySpinTimer>
{
    public float timeRemaining;
    public bool timerISRunning;
    public bool freeSpinAvailable;
    double _readyAt;

    protected override void OnCreate()
    {
        if (!ClaimInstance()) return;
        EngineLoop.Current.TargetFrameRate = 60;
    }

    protected override void OnDestroy() => ReleaseInstance();

    protected override void OnUpdate()
    {
        if (!timerISRunning) return;
        timeRemaining = (float)Math.Max(0, _readyAt - Time.RealtimeSinceStartup);
        // The session keeps it too, so a lobby built again starts from where it is now.
        Casino.Core.AuthenticationManager.Existing?.SetHourlySpinTime(timeRemaining);
        if (timeRemaining <= 0) timerISRunning = false;
    }

    public void SetTime(double seconds)
    {
        timeRemaining = (float)Math.Max(0, seconds);
        _readyAt = Time.RealtimeSinceStartup + timeRemaining;
        timerISRunning = true;
    }

    public double GetCurrentTime() => timeRemaining;
}
