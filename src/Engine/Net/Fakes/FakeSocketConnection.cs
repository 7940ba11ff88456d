namespace Engine.Net.Fakes;

/// <summary>
/// An in-memory socket for unit tests. The test plays the server: it accepts or refuses the
/// handshake, pushes events, answers acknowledgements and drops the connection. Everything it
/// raises goes through the main-thread queue, as the real connection's does, so a frame must pass
/// before listeners see it. Acknowledgement time-outs run on real time only when asked for
/// (<see cref="UseRealAckTimeouts"/>); otherwise call <see cref="TimeOutPending"/>.
/// </summary>
public sealed class FakeSocketConnection(string baseAddress, string namespacePath, SocketIoOptions? options = null)
    : SocketConnectionBase(baseAddress, namespacePath, options)
{
    readonly List<SocketEmit> _sent = new();
    readonly Dictionary<string, Func<SocketArgs, object?[]?>> _autoReplies = new(StringComparer.Ordinal);
    bool _connected;
    bool _connecting;

    public FakeSocketConnection(string namespacePath = "/") : this("http://fake", namespacePath) { }

    public override bool Connected => _connected;

    /// <summary>When set, the next handshakes are refused with this message (a "connect_error", no "connect").</summary>
    public string? RefuseWith { get; set; }

    /// <summary>When false, <see cref="Connect"/> waits for <see cref="Accept"/> (the server is slow or away).</summary>
    public bool AcceptAtOnce { get; set; } = true;

    public bool UseRealAckTimeouts { get; set; }

    /// <summary>Every handshake object produced, one per connect or reconnect.</summary>
    public List<object?> Handshakes { get; } = new();

    /// <summary>Every emit that reached the wire, in order.</summary>
    public IReadOnlyList<SocketEmit> Sent => _sent;

    public IEnumerable<SocketEmit> SentOf(string eventName) => _sent.Where(e => e.EventName == eventName);

    public SocketEmit? LastSent(string eventName) => _sent.LastOrDefault(e => e.EventName == eventName);

    public int ConnectCalls { get; private set; }
    public int DisconnectCalls { get; private set; }

    public override void Connect()
    {
        ConnectCalls++;
        if (_connected || _connecting) return;
        _connecting = true;
        if (AcceptAtOnce) Accept();
    }

    /// <summary>The server answers the pending handshake (accepting it unless <see cref="RefuseWith"/> is set).</summary>
    public void Accept()
    {
        Handshakes.Add(Handshake?.Invoke());
        var refusal = RefuseWith;
        MainThread.Post(() =>
        {
            _connecting = false;
            HandshakeRefused = refusal is not null;
            if (refusal is not null) { Dispatch(SocketEvents.ConnectError, SocketArgs.From(refusal)); return; }
            _connected = true;
            Dispatch(SocketEvents.Connect, SocketArgs.Empty);
        });
    }

    public override void Disconnect()
    {
        DisconnectCalls++;
        _connecting = false;
        if (!_connected) return;
        _connected = false;
        FailPending("io client disconnect");
        Dispatch(SocketEvents.Disconnect, SocketArgs.From("io client disconnect"));
    }

    /// <summary>The connection breaks: pending acknowledgements fail and "disconnect" is raised, next frame.</summary>
    public void Drop(string reason = "transport close") => MainThread.Post(() =>
    {
        if (!_connected) return;
        _connected = false;
        FailPending(reason);
        Dispatch(SocketEvents.Disconnect, SocketArgs.From(reason));
    });

    /// <summary>Comes back after <see cref="Drop"/>: the handshake is evaluated again, then "connect".</summary>
    public void Reconnect()
    {
        _connecting = true;
        Accept();
    }

    /// <summary>The server pushes an event; listeners see it next frame (only while connected, as on a real socket).</summary>
    public void Push(string eventName, params object?[] args)
    {
        var payload = SocketArgs.From(args);
        MainThread.Post(() => { if (_connected) Dispatch(eventName, payload); });
    }

    /// <summary>Answers <paramref name="emit"/>'s acknowledgement next frame.</summary>
    public void Reply(SocketEmit emit, params object?[] args)
    {
        var payload = SocketArgs.From(args);
        MainThread.Post(() => Acknowledge(emit, payload));
    }

    /// <summary>Answers the latest pending emit of <paramref name="eventName"/>.</summary>
    public void Reply(string eventName, params object?[] args)
    {
        var emit = _sent.LastOrDefault(e => e.EventName == eventName && e.WantsAck && !e.IsDone)
                   ?? throw new InvalidOperationException($"No pending \"{eventName}\" emit to reply to");
        Reply(emit, args);
    }

    /// <summary>Every future emit of <paramref name="eventName"/> with an acknowledgement is answered with what the function returns (null: no answer).</summary>
    public void AutoReply(string eventName, Func<SocketArgs, object?[]?> reply) => _autoReplies[eventName] = reply;

    /// <summary>Times out every pending acknowledgement now.</summary>
    public void TimeOutPending()
    {
        foreach (var e in _sent.Where(e => e.WantsAck && !e.IsDone).ToArray()) TimeOut(e);
    }

    protected override void StartAckTimer(SocketEmit emit)
    {
        if (UseRealAckTimeouts) base.StartAckTimer(emit);
    }

    protected override void Send(SocketEmit emit)
    {
        _sent.Add(emit);
        if (!emit.WantsAck) { MainThread.Post(() => MarkSent(emit)); return; }
        if (_autoReplies.TryGetValue(emit.EventName, out var auto) && auto(emit.Args) is { } reply) Reply(emit, reply);
    }
}

/// <summary>Hands out fake connections and remembers them by namespace.</summary>
public sealed class FakeSocketConnectionFactory : ISocketConnectionFactory
{
    public List<FakeSocketConnection> Created { get; } = new();

    /// <summary>Called on each new connection, to script it before game code uses it.</summary>
    public Action<FakeSocketConnection>? OnCreate { get; set; }

    public ISocketConnection Create(string baseAddress, string namespacePath, SocketIoOptions? options = null)
    {
        var c = new FakeSocketConnection(baseAddress, namespacePath, options);
        Created.Add(c);
        OnCreate?.Invoke(c);
        return c;
    }

    public FakeSocketConnection? Find(string namespacePath) =>
        Created.LastOrDefault(c => c.Namespace == SocketConnectionBase.NormaliseNamespace(namespacePath));
}
