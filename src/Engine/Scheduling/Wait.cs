namespace Engine;

/// <summary>What a timed routine can yield. A bare <c>yield return null</c> waits one frame.</summary>
public static class Wait
{
    /// <summary>Scaled engine seconds.</summary>
    public static WaitInstruction Seconds(float seconds) => new WaitSeconds(seconds, false);
    /// <summary>Real seconds, unaffected by the time scale.</summary>
    public static WaitInstruction Realtime(float seconds) => new WaitSeconds(seconds, true);
    public static WaitInstruction Until(Func<bool> condition) => new WaitCondition(condition, true);
    public static WaitInstruction While(Func<bool> condition) => new WaitCondition(condition, false);
    public static readonly WaitInstruction NextFrame = new WaitFrames();
    /// <summary>After every update and the drawing of the current frame.</summary>
    public static readonly WaitInstruction EndOfFrame = new WaitEndOfFrame();
    public static readonly WaitInstruction FixedUpdate = new WaitFixed();
    public static WaitInstruction ForTask(Task task) => new WaitCondition(() => task.IsCompleted, true);
    public static WaitInstruction For(IPendingOperation op) => new WaitCondition(() => op.IsDone, true);
}

public abstract class WaitInstruction { }

internal sealed class WaitSeconds(float seconds, bool realtime) : WaitInstruction
{
    public float Seconds { get; } = seconds;
    public bool Realtime { get; } = realtime;
}

internal sealed class WaitCondition(Func<bool> condition, bool until) : WaitInstruction
{
    public bool Satisfied() => condition() == until;
}

internal sealed class WaitFrames : WaitInstruction { }
internal sealed class WaitEndOfFrame : WaitInstruction { }
internal sealed class WaitFixed : WaitInstruction { }
