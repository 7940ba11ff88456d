namespace Engine;

/// <summary>Awaitable waits on the engine clock, for async code on the main thread.</summary>
public static class Frame
{
    /// <summary>Completes once <paramref name="seconds"/> of scaled engine time have passed.</summary>
    public static LoopAwaitable Delay(float seconds, CancellationToken cancel = default) => new(EngineLoop.Current.DelayTask(seconds, cancel));

    /// <summary>Completes at the start of the next frame.</summary>
    public static LoopAwaitable NextFrame() => new(EngineLoop.Current.DelayTask(0, default, nextFrame: true));
}
