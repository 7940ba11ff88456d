using System.Buffers;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Threading.Channels;
using Microsoft.Extensions.DependencyInjection;
using SocketIOClient;
using SocketIOClient.Common;
using SocketIOClient.Common.Messages;
using SocketIOClient.Exceptions;
using SocketIOClient.Protocol.WebSocket;
using SocketIOClient.Serializer;
using SocketIOClient.Serializer.Decapsulation;
using SocketIOClient.Serializer.SystemTextJson;

namespace Engine.Net;

/// <summary>
/// A Socket.IO namespace on the SocketIOClient package, WebSocket transport. The package's threads
/// only queue work: events, acknowledgements and state changes all reach game code on the main thread.
/// Added on top of the package: acknowledgement time-outs, acknowledgements failed on disconnect, one
/// ordered emit queue, emits while disconnected failing with a clear error, the handshake callback
/// evaluated before each (re)connect, a heartbeat watchdog, and reconnection with capped back-off.
/// Each attempt gets a fresh package client, so no state of a broken one leaks into the next, and each
/// reconnection is a fresh session: a server's connection state recovery is not used (its offsets, appended
/// to events, are taken off before listeners see them).
/// </summary>
public sealed class SocketIoConnection : SocketConnectionBase
{
    enum State { Idle, Connecting, Connected, WaitingToReconnect, Disposed }

    sealed class Session(SocketIO io, int generation)
    {
        public readonly SocketIO Io = io;
        public readonly int Generation = generation;
        public int ConnectRaised;
        public long LastHeardTicks = Environment.TickCount64;
        public volatile bool Live = true;
        /// <summary>The server's namespace connect packet came: from then on a loss is a disconnect, not a failed connect.</summary>
        public volatile bool Accepted;
        public Task ConnectTask = Task.CompletedTask;
        readonly List<WatchedWebSocket> _transports = new();

        /// <summary>The package asks for its WebSocket here, so the session can see it close and can end it.</summary>
        public WatchedWebSocket NewTransport(Action<string> closed)
        {
            var t = new WatchedWebSocket(closed);
            lock (_transports)
            {
                _transports.Add(t);
                if (!Live) t.Abort();
            }
            return t;
        }

        /// <summary>Ends the session's connection whatever state it is in, a connect in flight included.</summary>
        public void Abort()
        {
            Live = false;
            lock (_transports)
                foreach (var t in _transports) t.Abort();
        }
    }

    // Emits that wait for one before them: each after the one sent directly before it was queued, if any.
    readonly Channel<(SocketEmit Emit, Session Session, Task After)> _queue =
        Channel.CreateUnbounded<(SocketEmit, Session, Task)>(new UnboundedChannelOptions { SingleReader = true });
    int _queued;
    Task _lastDirect = Task.CompletedTask;
    readonly Timer _watchdog;
    readonly Random _jitter = new();
    State _state = State.Idle;
    Session? _session;
    int _generation;
    int _attempt;
    CancellationTokenSource? _retry;

    public SocketIoConnection(string baseAddress, string namespacePath, SocketIoOptions? options = null)
        : base(baseAddress, namespacePath, options)
    {
        if (!Uri.TryCreate(BaseAddress, UriKind.Absolute, out _))
            throw new ArgumentException($"Socket base address must be absolute: {baseAddress}");
        _ = Task.Run(PumpAsync);
        _watchdog = new Timer(_ => CheckHeartbeat(), null, 1000, 1000);
    }

    public override bool Connected => _state == State.Connected;

    /// <summary>The server's id of this client while connected.</summary>
    public string? Id => _state == State.Connected ? _session?.Io.Id : null;

    public override void Connect()
    {
        if (_state is State.Connecting or State.Connected or State.Disposed) return;
        CancelRetry();
        _attempt = 0;
        StartAttempt();
    }

    public override void Disconnect()
    {
        if (_state == State.Disposed) return;
        CancelRetry();
        var wasConnected = _state == State.Connected;
        _state = State.Idle;
        CloseSession(graceful: true);
        FailPending("io client disconnect");
        if (wasConnected) Dispatch(SocketEvents.Disconnect, SocketArgs.From("io client disconnect"));
    }

    public override void Dispose()
    {
        if (_state == State.Disposed) return;
        base.Dispose();
        _state = State.Disposed;
        _watchdog.Dispose();
        _queue.Writer.TryComplete();
    }

    // ---- connecting (main thread) ----

    void StartAttempt()
    {
        CloseSession(graceful: false);
        _state = State.Connecting;

        object? auth;
        try { auth = Handshake?.Invoke(); }
        catch (Exception e)
        {
            Log.Error($"Socket {Namespace}: handshake callback failed: {e}");
            auth = null;
        }

        var options = new SocketIOOptions
        {
            Transport = TransportProtocol.WebSocket,
            Reconnection = false,   // reconnection is ours: a fresh client and a fresh handshake each time
            ConnectionTimeout = Options.ConnectTimeout,
            Path = Options.Path,
            Auth = auth is null ? null : Json.ToElement(auth),
        };
        Session? session = null;
        var io = new SocketIO(new Uri(BaseAddress + (Namespace == "/" ? "" : Namespace)), options, services =>
        {
            services.AddTransient<IWebSocketClient>(_ => session!.NewTransport(reason => Post(session!, () => Lost(session!, reason))));
            services.AddSingleton<ISerializer>(sp => new WireSerializer(sp.GetRequiredService<IDecapsulable>(), sp.GetRequiredService<JsonSerializerOptions>(), Namespace)
            {
                Accepted = () => session!.Accepted = true,
                // The package reports this on a task of its own, possibly before its connect: this comes in wire order.
                SentAway = () => Post(session!, () => Lost(session!, DisconnectReason.IOServerDisconnect)),
            });
        });
        session = new Session(io, ++_generation);
        _session = session;

        io.OnConnected += (_, _) => RaiseConnect(session);
        io.OnDisconnected += (_, reason) => Post(session, () => Lost(session, reason ?? "transport close"));
        io.OnPing += (_, _) => Heard(session);
        io.OnPong += (_, _) => Heard(session);
        io.OnAny((name, ctx) =>
        {
            Heard(session);
            RaiseConnect(session);
            if (WireSerializer.IsDropped(ctx.RawText)) return Task.CompletedTask;
            var args = ReadEvent(ctx);
            Post(session, () => Dispatch(name, args));
            return Task.CompletedTask;
        });

        session.ConnectTask = Task.Run(async () =>
        {
            try
            {
                await io.ConnectAsync().ConfigureAwait(false);
                RaiseConnect(session);
            }
            catch (Exception e)
            {
                // A handshake the server refused carries its message and is not retried (as any
                // Socket.IO client does); an unreachable server is retried with back-off.
                var refused = e is ConnectionException && e.InnerException is null;
                var message = e is TimeoutException ? "connection timed out" : e.Message;
                Post(session, () => ConnectFailed(session, message, refused));
            }
        });
    }

    void RaiseConnect(Session session)
    {
        if (Interlocked.Exchange(ref session.ConnectRaised, 1) != 0) return;
        Heard(session);
        Post(session, MarkConnected);
    }

    void MarkConnected()
    {
        if (_state != State.Connecting) return;
        _state = State.Connected;
        _attempt = 0;
        HandshakeRefused = false;
        Dispatch(SocketEvents.Connect, SocketArgs.Empty);
    }

    void ConnectFailed(Session session, string message, bool refused)
    {
        if (_state != State.Connecting) return;
        CloseSession(graceful: false);
        _state = State.Idle;
        Log.Warning($"Socket {Namespace}: connect failed: {message}");
        HandshakeRefused = refused;
        Dispatch(SocketEvents.ConnectError, SocketArgs.From(message));
        if (!refused) ScheduleReconnect();
    }

    void Lost(Session session, string reason)
    {
        if (_state != State.Connected && _state != State.Connecting) return;
        if (_state == State.Connecting && session.Accepted)
        {
            // The server took the socket in and let it go before the package said so: it was connected all the same.
            Interlocked.Exchange(ref session.ConnectRaised, 1);
            MarkConnected();
            if (!ReferenceEquals(_session, session)) return;   // the connect listener closed it
        }
        var wasConnected = _state == State.Connected;
        CloseSession(graceful: false);
        _state = State.Idle;
        FailPending(reason);
        if (wasConnected) Dispatch(SocketEvents.Disconnect, SocketArgs.From(reason));
        // A server that sends the client away means it; anything else is worth another try.
        if (reason != DisconnectReason.IOServerDisconnect) ScheduleReconnect();
    }

    void ScheduleReconnect()
    {
        if (!Options.Reconnection || _state == State.Disposed) return;
        if (_attempt >= Options.ReconnectionAttempts)
        {
            Log.Warning($"Socket {Namespace}: gave up reconnecting after {_attempt} attempts");
            return;
        }
        var delay = ReconnectDelay(_attempt++);
        _state = State.WaitingToReconnect;
        var cts = _retry = new CancellationTokenSource();
        _ = Task.Delay(delay, cts.Token).ContinueWith(t =>
        {
            if (t.IsCanceled) return;
            MainThread.Post(() =>
            {
                if (cts.IsCancellationRequested || _state != State.WaitingToReconnect) return;
                StartAttempt();
            });
        }, TaskScheduler.Default);
    }

    internal TimeSpan ReconnectDelay(int attempt)
    {
        var baseMs = Options.ReconnectionDelay.TotalMilliseconds * Math.Pow(2, Math.Min(attempt, 20));
        var spread = baseMs * Options.RandomizationFactor * (_jitter.NextDouble() * 2 - 1);
        return TimeSpan.FromMilliseconds(Math.Clamp(baseMs + spread, 0, Options.ReconnectionDelayMax.TotalMilliseconds));
    }

    void CancelRetry()
    {
        _retry?.Cancel();
        _retry = null;
    }

    void CloseSession(bool graceful)
    {
        var s = _session;
        _session = null;
        if (s is null) return;
        s.Live = false;
        _ = Task.Run(async () =>
        {
            // A graceful close says goodbye first; the abort then ends the transport in any state,
            // so a connect still in flight cannot leave a socket open on the server.
            try { if (graceful && s.Io.Connected) await s.Io.DisconnectAsync().ConfigureAwait(false); }
            catch { /* closing anyway */ }
            s.Abort();
            try { await s.ConnectTask.ConfigureAwait(false); } catch { }
            try { s.Io.Dispose(); } catch { }
        });
    }

    /// <summary>Queues <paramref name="action"/> for the main thread; dropped if the session has been replaced by then.</summary>
    void Post(Session session, Action action) => MainThread.Post(() =>
    {
        if (ReferenceEquals(_session, session) && session.Live) action();
    });

    static void Heard(Session session) => Interlocked.Exchange(ref session.LastHeardTicks, Environment.TickCount64);

    void CheckHeartbeat()
    {
        var s = _session;
        if (s is null || Volatile.Read(ref s.ConnectRaised) == 0) return;
        var silent = Environment.TickCount64 - Interlocked.Read(ref s.LastHeardTicks);
        if (silent < Options.HeartbeatTimeout.TotalMilliseconds) return;
        Heard(s);   // report once
        Post(s, () => Lost(s, DisconnectReason.PingTimeout));
    }

    // ---- emitting ----

    protected override void Send(SocketEmit emit)
    {
        var s = _session!;
        // Nothing queued or on its way: sent from here, which spares a pool thread's wake-up per emit (a dedicated
        // server reports every shot). A send the socket cannot take at once finishes on a pool thread, and what
        // comes after it queues behind it.
        if (Volatile.Read(ref _queued) == 0 && _lastDirect.IsCompleted && s.Live)
        {
            var context = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(null);
            try { _lastDirect = EmitAsync(emit, s); }
            finally { SynchronizationContext.SetSynchronizationContext(context); }
            return;
        }
        Interlocked.Increment(ref _queued);
        if (!_queue.Writer.TryWrite((emit, s, _lastDirect)))
        {
            Interlocked.Decrement(ref _queued);
            Fail(emit, SocketEmitStatus.NotConnected, $"Socket {Namespace}: closed, \"{emit.EventName}\" not sent");
        }
    }

    async Task PumpAsync()
    {
        await foreach (var (emit, session, after) in _queue.Reader.ReadAllAsync().ConfigureAwait(false))
        {
            // Its own failure is told by that emit.
            try { await after.ConfigureAwait(false); } catch { }
            await EmitAsync(emit, session).ConfigureAwait(false);
            Interlocked.Decrement(ref _queued);
        }
    }

    async Task EmitAsync(SocketEmit emit, Session session)
    {
        if (!session.Live)
        {
            MainThread.Post(() => Fail(emit, SocketEmitStatus.Disconnected, $"Socket {Namespace}: disconnected before \"{emit.EventName}\" was sent"));
            return;
        }
        try
        {
            var data = emit.Args.WireValues;
            if (emit.WantsAck)
            {
                await session.Io.EmitAsync(emit.EventName, data, message =>
                {
                    Heard(session);
                    if (WireSerializer.IsDropped(message.RawText))
                    {
                        Post(session, () => Fail(emit, SocketEmitStatus.Failed, $"Socket {Namespace}: the acknowledgement of \"{emit.EventName}\" could not be read"));
                        return Task.CompletedTask;
                    }
                    var reply = ReadAck(message);
                    Post(session, () => Acknowledge(emit, reply));
                    return Task.CompletedTask;
                }).ConfigureAwait(false);
            }
            else
            {
                await session.Io.EmitAsync(emit.EventName, data).ConfigureAwait(false);
                MainThread.Post(() => MarkSent(emit));
            }
        }
        catch (Exception e)
        {
            MainThread.Post(() => Fail(emit, SocketEmitStatus.Failed, $"Socket {Namespace}: \"{emit.EventName}\" could not be sent: {e.Message}"));
        }
    }

    // ---- reading payloads (library thread) ----

    static readonly FieldInfo? ContextMessage = typeof(EventContext).GetField("<message>P", BindingFlags.NonPublic | BindingFlags.Instance);

    static SocketArgs ReadEvent(IEventContext ctx) =>
        Read(ctx.RawText, skipFirst: true, (ContextMessage?.GetValue(ctx) as SystemJsonBinaryAckMessage)?.Bytes, i => ctx.GetValue<byte[]>(i) ?? []);

    static SocketArgs ReadAck(IDataMessage message) =>
        Read(message.RawText, skipFirst: false, (message as SystemJsonBinaryAckMessage)?.Bytes, i => message.GetValue<byte[]>(i) ?? []);

    /// <summary>
    /// The raw packet is a JSON array (an event's starts with its name); binary parts are placeholders
    /// numbering the attachments. A top-level one becomes a byte[] argument; one nested in an object or
    /// array becomes a base64 string there, which reads back into a byte[] member.
    /// </summary>
    static SocketArgs Read(string? raw, bool skipFirst, IList<byte[]>? attachments, Func<int, byte[]> bytesAt)
    {
        if (string.IsNullOrEmpty(raw)) return SocketArgs.Empty;
        try
        {
            using var doc = JsonDocument.Parse(raw, DeepDocument);
            if (doc.RootElement.ValueKind != JsonValueKind.Array) return SocketArgs.Empty;
            var items = new List<object>();
            var index = 0;
            foreach (var e in doc.RootElement.EnumerateArray())
            {
                if (skipFirst && index++ == 0) continue;
                var i = items.Count;
                if (PlaceholderNumber(e) is { } num)
                    items.Add(attachments is null ? bytesAt(i) : Attachment(attachments, num));
                else if (HasPlaceholder(e))
                    items.Add(WithAttachments(e, attachments ?? throw new FormatException($"argument {i} holds binary data that cannot be reached")));
                else
                    items.Add(e.Clone());
            }
            return SocketArgs.FromItems(items.ToArray());
        }
        catch (Exception e)
        {
            Log.Warning($"Socket payload could not be read: {e.Message}");
            return SocketArgs.Empty;
        }
    }

    static int? PlaceholderNumber(JsonElement e) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty("_placeholder", out var ph) && ph.ValueKind == JsonValueKind.True
            ? e.TryGetProperty("num", out var n) && n.TryGetInt32(out var num) ? num : throw new FormatException("a binary placeholder has no number")
            : null;

    static readonly JsonDocumentOptions DeepDocument = new() { MaxDepth = WireSerializer.MaxDepth };

    /// <summary>Walks with a list of its own, not the call stack: payloads may nest thousands deep.</summary>
    static bool HasPlaceholder(JsonElement root)
    {
        var todo = new Stack<JsonElement>();
        todo.Push(root);
        while (todo.TryPop(out var e))
        {
            if (e.ValueKind == JsonValueKind.Object)
            {
                if (PlaceholderNumber(e) is not null) return true;
                foreach (var p in e.EnumerateObject()) todo.Push(p.Value);
            }
            else if (e.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in e.EnumerateArray()) todo.Push(item);
            }
        }
        return false;
    }

    static byte[] Attachment(IList<byte[]> attachments, int num) =>
        num >= 0 && num < attachments.Count ? attachments[num]
            : throw new FormatException($"binary attachment {num} is missing (the packet has {attachments.Count})");

    static JsonElement WithAttachments(JsonElement e, IList<byte[]> attachments)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { MaxDepth = WireSerializer.MaxDepth })) Write(w, e);
        using var doc = JsonDocument.Parse(buffer.WrittenMemory, DeepDocument);
        return doc.RootElement.Clone();

        void Write(Utf8JsonWriter w, JsonElement v)
        {
            // Binary data nested thousands deep: refused (the payload cannot be read) rather than the stack overflowing.
            RuntimeHelpers.EnsureSufficientExecutionStack();
            if (PlaceholderNumber(v) is { } num) { w.WriteBase64StringValue(Attachment(attachments, num)); return; }
            switch (v.ValueKind)
            {
                case JsonValueKind.Object:
                    w.WriteStartObject();
                    foreach (var p in v.EnumerateObject()) { w.WritePropertyName(p.Name); Write(w, p.Value); }
                    w.WriteEndObject();
                    break;
                case JsonValueKind.Array:
                    w.WriteStartArray();
                    foreach (var item in v.EnumerateArray()) Write(w, item);
                    w.WriteEndArray();
                    break;
                default:
                    v.WriteTo(w);
                    break;
            }
        }
    }
}
