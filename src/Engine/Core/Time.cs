namespace Engine;

/// <summary>Frame timing of the running loop.</summary>
public static class Time
{
    static EngineLoop L => EngineLoop.Current;

    /// <summary>Scaled seconds since the previous frame.</summary>
    public static float DeltaTime => L.DeltaTime;
    public static float UnscaledDeltaTime => L.UnscaledDeltaTime;
    /// <summary>Scaled seconds since start.</summary>
    public static float TimeSinceStart => (float)L.ScaledTime;
    public static float UnscaledTime => (float)L.UnscaledTime;
    /// <summary>Real seconds since the loop started, read from the clock now (not frame-cached).</summary>
    public static float RealtimeSinceStartup => (float)L.Clock.Now;
    public static float TimeScale { get => L.TimeScale; set => L.TimeScale = Math.Max(0f, value); }
    public static int FrameCount => L.FrameCount;
    public static float FixedDeltaTime { get => L.FixedDeltaTime; set => L.FixedDeltaTime = Math.Max(0.001f, value); }
    public static int TargetFrameRate { get => L.TargetFrameRate; set => L.TargetFrameRate = value <= 0 ? 60 : value; }

    /// <summary>Scaled seconds since start (the engine time the Parts call "time").</summary>
    public static float Now => (float)L.ScaledTime;
}
