/*
 * Keeps the state of a connection while a subclass does the wire work: the subclass supplies
 * Connected, Connect, Disconnect and Send, and reports back through Dispatch, Acknowledge,
 * MarkSent, Fail and FailPending. Both kinds of emit run through Start, which refuses what cannot
 * go out and hands the rest to Send. An emit awaiting its acknowledgement sits in a pending list;
 * the first of reply, time-out, failure or disconnect to take it out completes it, and later ones
 * find it gone. The list and the listeners have no lock, so calls belong on the main thread.
 */
namespace Engine.Net;

/// <summary>What the real connection and the fake share: listeners, pending acknowledgements and emit checks.</summary>
public abstract class SocketConnectionBase : ISocketConnection
{
    /// <summary>
    /// Ordinal keys: names that differ only in letter case are different events.
    /// </summary>
    readonly Dictionary<string, Action<SocketArgs>> _listeners = new(StringComparer.Ordinal);
    readonly List<SocketEmit> _pending = new();

    protected SocketConnectionBase(string baseAddress, string namespacePath, SocketIoOptions? options)
    {
        BaseAddress = baseAddress.TrimEnd('/');
        Namespace = NormaliseNamespace(namespacePath);
        Options = options ?? new SocketIoOptions();
    }

    public string BaseAddress { get; }
    public string Namespace { get; }
    public SocketIoOptions Options { get; }
    public abstract bool Connected { get; }
    /// <summary>
    /// Nothing in this class sets, clears or reads it; the subclass must keep it current.
    /// </summary>
    public bool HandshakeRefused { get; protected set; }
    public Func<object?>? Handshake { get; set; }

    /// <summary>
    /// Gives a path that starts with "/": " chat " becomes "/chat", null or blank becomes "/". A
    /// trailing slash is kept.
    /// </summary>
    public static string NormaliseNamespace(string path)
    {
        path = (path ?? "").Trim();
        if (path.Length == 0) return "/";
        return path[0] == '/' ? path : "/" + path;
    }

    public void On(string eventName, Action<SocketArgs> listener) => _listeners[eventName] = listener;
    public void Off(string eventName) => _listeners.Remove(eventName);
    public void OffAll() => _listeners.Clear();
    public bool HasListener(string eventName) => _listeners.ContainsKey(eventName);

    public abstract void Connect();
    public abstract void Disconnect();

    public SocketEmit Emit(string eventName, params object?[] args) => Start(eventName, args, false, null, null);

    public SocketEmit EmitWithAck(string eventName, object?[] args, Action<SocketEmit>? onReply = null, TimeSpan? timeout = null) =>
        Start(eventName, args, true, onReply, timeout);

    SocketEmit Start(string eventName, object?[]? args, bool wantsAck, Action<SocketEmit>? onReply, TimeSpan? timeout)
    {
        SocketArgs payload;
        // Objects become JSON here, so changing one after the call does not alter what is sent. A
        // byte[] is kept by reference.
        try { payload = SocketArgs.From(args); }
        catch (Exception e)
        {
            var bad = new SocketEmit(eventName, SocketArgs.Empty, wantsAck, TimeSpan.Zero, onReply);
            FailLater(bad, SocketEmitStatus.Failed, $"Socket {Namespace}: \"{eventName}\" payload could not be written as JSON: {e.Message}");
            return bad;
        }
        var emit = new SocketEmit(eventName, payload, wantsAck, timeout ?? Options.AckTimeout, onReply);
        // Tests the resolved time-out, so a zero in Options.AckTimeout is refused like a zero
        // argument. Plain emits skip this check.
        if (wantsAck && emit.AckTimeout <= TimeSpan.Zero)
        {
            // Not sent: a reply nobody waits for would still be acted on by the server.
            FailLater(emit, SocketEmitStatus.Failed, $"Socket {Namespace}: \"{eventName}\" not sent: an acknowledgement time-out must be positive, not {emit.AckTimeout.TotalSeconds:0.###} s");
            return emit;
        }
        if (!Connected)
        {
            FailLater(emit, SocketEmitStatus.NotConnected, $"Socket {Namespace}: cannot emit \"{eventName}\" while not connected");
            return emit;
        }
        // Registered before Send, because an acknowledgement handled while Send runs would
        // otherwise be taken for a late one and dropped. Time spent sending counts towards the
        // time-out.
        if (wantsAck)
        {
            _pending.Add(emit);
            StartAckTimer(emit);
        }
        // A plain emit is not completed here; the subclass does that with MarkSent or Fail.
        Send(emit);
        return emit;
    }

    /// <summary>Hands the emit to the wire, in call order. Called on the main thread.</summary>
    protected abstract void Send(SocketEmit emit);

    /// <summary>
    /// The delay ends off the main thread, so TimeOut is posted back to it. An override must bring
    /// about the TimeOut call itself.
    /// </summary>
    protected virtual void StartAckTimer(SocketEmit emit)
    {
        var cts = new CancellationTokenSource();
        emit.TimeoutCancel = cts;
        // Only a time-out runs on: the cancel of an answered emit queues nothing on the thread pool.
        _ = Task.Delay(emit.AckTimeout, cts.Token).ContinueWith(_ => MainThread.Post(() => TimeOut(emit)), CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>Main thread: the acknowledgement did not come in time.</summary>
    protected void TimeOut(SocketEmit emit)
    {
        // The reply may have been handled while this call was queued; the emit is then already
        // complete.
        if (!_pending.Remove(emit)) return;
        var message = $"Socket {Namespace}: no acknowledgement for \"{emit.EventName}\" within {emit.AckTimeout.TotalSeconds:0.###} s";
        Log.Warning(message);
        emit.Complete(SocketEmitStatus.TimedOut, null, message);
    }

    /// <summary>Main thread: the acknowledgement came.</summary>
    protected void Acknowledge(SocketEmit emit, SocketArgs reply)
    {
        if (!_pending.Remove(emit))
        {
            Log.Info($"Socket {Namespace}: late acknowledgement for \"{emit.EventName}\" ignored ({emit.Status})");
            return;
        }
        emit.Complete(SocketEmitStatus.Acknowledged, reply);
    }

    /// <summary>Main thread: the emit went out (no acknowledgement wanted).</summary>
    protected static void MarkSent(SocketEmit emit) => emit.Complete(SocketEmitStatus.Sent);

    /// <summary>Main thread: the emit could not be written.</summary>
    protected void Fail(SocketEmit emit, SocketEmitStatus status, string message)
    {
        // Refused and plain emits were never in the list, so IsDone, not the removal, decides
        // whether to go on.
        _pending.Remove(emit);
        if (emit.IsDone) return;
        Log.Warning(message);
        emit.Complete(status, null, message);
    }

    /// <summary>
    /// Posted rather than completed inside Start, so the caller can hold the returned emit before
    /// its callback runs.
    /// </summary>
    void FailLater(SocketEmit emit, SocketEmitStatus status, string message) => MainThread.Post(() => Fail(emit, status, message));

    /// <summary>Main thread: the connection is gone, so nothing pending can be answered.</summary>
    protected void FailPending(string reason)
    {
        if (_pending.Count == 0) return;
        // Copied and cleared first: a callback may emit again or disconnect, and changing the list
        // during the loop would throw.
        var pending = _pending.ToArray();
        _pending.Clear();
        foreach (var emit in pending)
            if (!emit.IsDone)
                emit.Complete(SocketEmitStatus.Disconnected, null, $"Socket {Namespace}: disconnected ({reason}) before \"{emit.EventName}\" was acknowledged");
    }

    public int PendingAcks => _pending.Count;

    /// <summary>Main thread: runs the listener of <paramref name="eventName"/>, if any.</summary>
    protected void Dispatch(string eventName, SocketArgs args)
    {
        if (!_listeners.TryGetValue(eventName, out var listener)) return;
        // A throwing listener is logged and goes no further, so it cannot break the subclass code
        // that delivers events.
        try { listener(args); }
        catch (Exception e) { Log.Error($"Socket {Namespace}: listener of \"{eventName}\" failed: {e}"); }
    }

    public virtual void Dispose()
    {
        // Disconnects while the listeners are still in place, so a "disconnect" event dispatched
        // during the call still reaches its listener.
        Disconnect();
        OffAll();
        GC.SuppressFinalize(this);
    }
}
