namespace Engine.Net;

public enum SocketEmitStatus
{
    Pending,
    /// <summary>Written to the socket (emits without acknowledgement).</summary>
    Sent,
    /// <summary>The server acknowledged; <see cref="SocketEmit.Reply"/> holds its arguments.</summary>
    Acknowledged,
    /// <summary>No acknowledgement within the time-out.</summary>
    TimedOut,
    /// <summary>The socket disconnected before the acknowledgement came.</summary>
    Disconnected,
    /// <summary>The socket was not connected when the emit was made.</summary>
    NotConnected,
    /// <summary>The socket library refused the emit (the error says why).</summary>
    Failed,
}

/// <summary>
/// One emit. Done once it is sent (no acknowledgement wanted) or once the acknowledgement, the
/// time-out or the disconnect has decided it. Finished on the main thread; never throws to the caller.
/// </summary>
public sealed class SocketEmit : IPendingOperation
{
    readonly TaskCompletionSource<SocketEmit> _done = new();
    readonly Action<SocketEmit>? _callback;

    internal SocketEmit(string eventName, SocketArgs args, bool wantsAck, TimeSpan ackTimeout, Action<SocketEmit>? callback)
    {
        EventName = eventName;
        Args = args;
        WantsAck = wantsAck;
        AckTimeout = ackTimeout;
        _callback = callback;
    }

    public string EventName { get; }
    public SocketArgs Args { get; }
    public bool WantsAck { get; }
    public TimeSpan AckTimeout { get; }

    public SocketEmitStatus Status { get; private set; } = SocketEmitStatus.Pending;
    public bool IsDone => Status != SocketEmitStatus.Pending;
    /// <summary>Sent, or acknowledged when an acknowledgement was asked for.</summary>
    public bool Succeeded => Status is SocketEmitStatus.Sent or SocketEmitStatus.Acknowledged;
    public string? Error { get; private set; }
    /// <summary>The acknowledgement's arguments; empty until it arrives.</summary>
    public SocketArgs Reply { get; private set; } = SocketArgs.Empty;

    public Task<SocketEmit> Task => _done.Task;
    public LoopAwaiter<SocketEmit> GetAwaiter() => new(_done.Task);

    internal CancellationTokenSource? TimeoutCancel;

    /// <summary>Main thread only. False when already done (a late acknowledgement, say).</summary>
    internal bool Complete(SocketEmitStatus status, SocketArgs? reply = null, string? error = null)
    {
        if (IsDone) return false;
        Status = status;
        Reply = reply ?? SocketArgs.Empty;
        Error = error;
        TimeoutCancel?.Cancel();
        TimeoutCancel?.Dispose();
        TimeoutCancel = null;
        try { _callback?.Invoke(this); }
        catch (Exception e) { Log.Error($"Socket callback for \"{EventName}\" failed: {e}"); }
        _done.TrySetResult(this);
        return true;
    }

    public override string ToString() => $"{EventName} {Status}{(Error is null ? "" : ": " + Error)}";
}
