using System.Buffers;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using LiteNetLib.Utils;

namespace Engine.Networking;

/// <summary>
/// UDP on LiteNetLib. Events are queued by the library and handed over in <see cref="Poll"/> on the main thread;
/// <see cref="Flush"/> sends at once, so a loopback round trip stays near a millisecond. A server has no network
/// threads of its own: <see cref="Poll"/> reads what came and <see cref="Flush"/> sends, acknowledges and resends.
/// A client's connection request carries its approval payload, and a server takes a connection only once the
/// manager has approved that request: a peer that cannot be approved never holds a place.
/// </summary>
public sealed class UdpTransport : INetTransport
{
    /// <summary>Both sides must present the same key; it names the protocol, it is no secret.</summary>
    public const string ProtocolKey = "casino-netobj-2";
    public const int MaxReasonBytes = 512;

    static UdpTransport() => NetDebug.Logger ??= new QuietLibraryLog();

    readonly EventBasedNetListener _listener = new();
    readonly Dictionary<int, NetPeer> _peers = new();
    readonly Dictionary<NetPeer, int> _ids = new();
    // A message's bytes are in a pooled buffer from its arrival until it has been handed over.
    readonly Queue<(Kind Kind, int Connection, byte[]? Data, int Length, string? Reason)> _events = new();
    /// <summary>Server: requests waiting for the manager's answer, with their remote address.</summary>
    readonly Dictionary<int, (LiteNetLib.ConnectionRequest Request, IPAddress From)> _requests = new();
    /// <summary>Server: addresses whose last request was refused, and until when their next ones wait.</summary>
    readonly Dictionary<IPAddress, long> _refusedUntil = new();
    readonly UdpDatagramGuard _guard = new();
    NetManager? _net;
    bool _isServer;
    // A server runs the library on the loop's thread: no receive thread woken per datagram and no update thread; it
    // reads what came when the frame polls and acknowledges and sends when the frame flushes.
    bool _manual;
    long _updatedAt;
    int _nextId = 1;
    // Requests turned away since the last count was logged: no room to wait, or not one of ours.
    int _busy, _unreadable;
    long _countedAt, _guardLogged;
    // Messages by delivery and their bytes, sent and received (the datagrams are the library's own count).
    long _reliableSent, _reliableSentBytes, _sequencedSent, _sequencedSentBytes;
    long _reliableReceived, _reliableReceivedBytes, _sequencedReceived, _sequencedReceivedBytes;

    enum Kind { Connected, Received, Disconnected, Requested }

    public UdpTransport()
    {
        _listener.ConnectionRequestEvent += OnRequest;
        _listener.PeerConnectedEvent += peer =>
        {
            // A server's connection is known from its request on.
            if (_isServer) return;
            _peers[0] = peer;
            _ids[peer] = 0;
            _events.Enqueue((Kind.Connected, 0, null, 0, null));
        };
        _listener.PeerDisconnectedEvent += (peer, info) =>
        {
            var reason = info.Reason.ToString();
            if (info.Reason == DisconnectReason.ConnectionRejected && ReadReason(info.AdditionalData) is { Length: > 0 } why) reason = why;
            if (!_ids.Remove(peer, out var id))
            {
                if (!_isServer) _events.Enqueue((Kind.Disconnected, 0, null, 0, reason));
                return;
            }
            _peers.Remove(id);
            _events.Enqueue((Kind.Disconnected, id, null, 0, reason));
        };
        _listener.NetworkReceiveEvent += (peer, reader, channel, method) =>
        {
            try
            {
                if (_ids.TryGetValue(peer, out var id))
                {
                    var length = reader.AvailableBytes;
                    if (method == DeliveryMethod.Sequenced) { _sequencedReceived++; _sequencedReceivedBytes += length; }
                    else { _reliableReceived++; _reliableReceivedBytes += length; }
                    var data = ArrayPool<byte>.Shared.Rent(length);
                    reader.GetBytes(data, length);
                    _events.Enqueue((Kind.Received, id, data, length, null));
                }
            }
            finally { reader.Recycle(); }
        };
        _listener.NetworkErrorEvent += (endPoint, error) => Log.Warning($"UDP transport error {error} from {endPoint}");
    }

    /// <summary>Most connections a server holds at the transport level (approval decides who is admitted).</summary>
    public int MaxConnections { get; set; } = 16;
    /// <summary>Most requests waiting for their approval, in all and from one address; more wait for a place.</summary>
    public int MaxPending { get; set; } = 8;
    public int MaxPendingPerAddress { get; set; } = 2;
    /// <summary>After a refusal, how long the same address's next requests wait (they are asked again by their client).</summary>
    public int RefusedWaitMs { get; set; } = 1000;
    public int DisconnectTimeoutMs { get; set; } = 5000;
    /// <summary>Client: how long its request is asked again while the server decides (its approval may load a room).</summary>
    public int RequestPatienceMs { get; set; } = 32_000;
    public bool CarriesRequest => true;
    public int MaxSequencedSize => 1000;
    public long BytesSent => _net?.Statistics.BytesSent ?? 0;
    /// <summary>Server: bytes the library allocated reading what arrived (a figure for tests and benchmarks).</summary>
    public long ReceiveAllocatedBytes => _guard.Allocated;

    /// <summary>What this end has sent and received so far.</summary>
    public NetTraffic Traffic => new(_reliableSent, _reliableSentBytes, _sequencedSent, _sequencedSentBytes,
        _reliableReceived, _reliableReceivedBytes, _sequencedReceived, _sequencedReceivedBytes,
        _net?.Statistics.PacketsSent ?? 0, _net?.Statistics.PacketsReceived ?? 0);

    void OnRequest(LiteNetLib.ConnectionRequest request)
    {
        if (!_isServer) { request.RejectForce(); return; }
        var from = request.RemoteEndPoint.Address;
        if (!TryReadRequest(request.Data, out var payload))
        {
            _unreadable++;
            request.RejectForce(ReasonBytes("The connection request is not one of this server's."));
            return;
        }
        if (_peers.Count + _requests.Count >= MaxConnections) { request.Reject(ReasonBytes("The server is full.")); return; }
        // No room to wait now: nothing is answered, so the client asks again shortly.
        var waiting = 0;
        foreach (var r in _requests.Values) if (r.From.Equals(from)) waiting++;
        if (waiting >= MaxPendingPerAddress || _requests.Count >= MaxPending
            || (_refusedUntil.TryGetValue(from, out var until) && Environment.TickCount64 < until))
        {
            _busy++;
            request.RejectForce();
            return;
        }
        var id = _nextId++;
        _requests[id] = (request, from);
        _events.Enqueue((Kind.Requested, id, payload, payload.Length, null));
    }

    /// <summary>The protocol key, then the approval payload.</summary>
    static bool TryReadRequest(NetDataReader data, out byte[] payload)
    {
        payload = [];
        try
        {
            if (data.AvailableBytes < 2 || data.GetString(ProtocolKey.Length * 4) != ProtocolKey) return false;
            payload = data.GetRemainingBytes();
            return true;
        }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or InvalidOperationException) { return false; }
    }

    static string? ReadReason(NetDataReader data)
    {
        try { return data.AvailableBytes >= 2 ? data.GetString(MaxReasonBytes) : null; }
        catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or InvalidOperationException) { return null; }
    }

    static NetDataWriter ReasonBytes(string reason)
    {
        var w = new NetDataWriter();
        w.Put(reason.Length > MaxReasonBytes / 4 ? reason[..(MaxReasonBytes / 4)] : reason, MaxReasonBytes);
        return w;
    }

    public void Accept(int request)
    {
        if (!_requests.Remove(request, out var r)) return;
        var peer = r.Request.Accept();
        _peers[request] = peer;
        _ids[peer] = request;
    }

    public void Reject(int request, string reason)
    {
        if (!_requests.Remove(request, out var r)) return;
        r.Request.Reject(ReasonBytes(reason));
        if (_refusedUntil.Count > 1024) _refusedUntil.Clear();
        _refusedUntil[r.From] = Environment.TickCount64 + RefusedWaitMs;
    }

    NetManager Create(bool server) => new(_listener, server ? _guard : null)
    {
        AutoRecycle = false,
        // A client's network thread flushes every millisecond; a server has none (it is updated by its loop).
        UpdateTime = 1,
        DisconnectTimeout = DisconnectTimeoutMs,
        EnableStatistics = true,
        UnconnectedMessagesEnabled = false,
        ChannelsCount = 1,
    };

    public bool StartServer(string listenAddress, int port)
    {
        _isServer = true;
        _net = Create(server: true);
        _countedAt = Environment.TickCount64;
        try
        {
            var ok = IPAddress.TryParse(listenAddress, out var ip)
                ? _net.StartInManualMode(ip, IPAddress.IPv6None, port)
                : _net.StartInManualMode(port);
            _manual = ok;
            _updatedAt = System.Diagnostics.Stopwatch.GetTimestamp();
            if (!ok) Log.Error($"Cannot listen on {listenAddress}:{port}");
            return ok;
        }
        catch (SocketException e)
        {
            Log.Error($"Cannot listen on {listenAddress}:{port}: {e.Message}");
            return false;
        }
    }

    public bool StartClient(string address, int port, byte[]? request = null)
    {
        _isServer = false;
        _manual = false;
        _net = Create(server: false);
        _net.MaxConnectAttempts = Math.Max(10, RequestPatienceMs / Math.Max(1, _net.ReconnectDelay));
        if (!_net.Start()) return false;
        var w = new NetDataWriter();
        w.Put(ProtocolKey);
        if (request != null) w.Put(request);
        return _net.Connect(address, port, w) != null;
    }

    public void Send(int connection, ReadOnlySpan<byte> packet, NetDelivery delivery)
    {
        if (!_peers.TryGetValue(connection, out var peer)) return;
        if (delivery == NetDelivery.Reliable) { _reliableSent++; _reliableSentBytes += packet.Length; }
        else { _sequencedSent++; _sequencedSentBytes += packet.Length; }
        peer.Send(packet, 0, delivery == NetDelivery.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced);
    }

    public void Disconnect(int connection)
    {
        if (_peers.TryGetValue(connection, out var peer)) peer.Disconnect();
        else if (_requests.Remove(connection, out var r)) r.Request.RejectForce();
    }

    public void Poll(Action<int> connected, Action<int, ReadOnlySpan<byte>> received, Action<int, string> disconnected, Action<int, ReadOnlySpan<byte>>? requested = null)
    {
        if (_manual)
        {
            UdpDatagramGuard.PassStarted();
            try { _net!.PollEvents(); }
            finally { _guard.PassEnded(); }
        }
        else _net?.PollEvents();
        while (_events.TryDequeue(out var e))
        {
            switch (e.Kind)
            {
                case Kind.Connected: connected(e.Connection); break;
                case Kind.Received:
                    try { received(e.Connection, e.Data.AsSpan(0, e.Length)); }
                    finally { ArrayPool<byte>.Shared.Return(e.Data!); }
                    break;
                case Kind.Requested:
                    if (requested != null) requested(e.Connection, e.Data.AsSpan(0, e.Length));
                    else Reject(e.Connection, "This end does not take connections.");
                    break;
                default: disconnected(e.Connection, e.Reason ?? ""); break;
            }
        }
        if (_isServer) LogCounts();
    }

    // A flood must not flood the log as well: what was turned away is told as counts, every few seconds.
    void LogCounts()
    {
        var now = Environment.TickCount64;
        if (now - _countedAt < 10_000) return;
        if (_busy + _unreadable > 0)
            Log.Warning($"Connection requests turned away in the last {(now - _countedAt) / 1000} s: {_busy} while the places to wait were taken, {_unreadable} not of this protocol.");
        var dropped = _guard.Dropped;
        if (dropped > _guardLogged) Log.Warning($"{dropped - _guardLogged} datagrams that claimed to be parts of a longer message were dropped.");
        _guardLogged = dropped;
        _busy = _unreadable = 0;
        _countedAt = now;
    }

    public void Flush()
    {
        if (_net == null) return;
        if (!_manual) { _net.TriggerUpdate(); return; }
        var now = System.Diagnostics.Stopwatch.GetTimestamp();
        _net.ManualUpdate((float)System.Diagnostics.Stopwatch.GetElapsedTime(_updatedAt, now).TotalMilliseconds);
        _updatedAt = now;
    }

    public void Shutdown()
    {
        if (_net == null) return;
        foreach (var r in _requests.Values) r.Request.RejectForce();
        _requests.Clear();
        if (_manual) Flush();
        _net.Stop(true);
        _net = null;
        _manual = false;
        _peers.Clear();
        _ids.Clear();
        foreach (var e in _events) if (e.Data != null && e.Kind == Kind.Received) ArrayPool<byte>.Shared.Return(e.Data);
        _events.Clear();
        _refusedUntil.Clear();
    }

    public void Dispose() => Shutdown();

    /// <summary>The library's own diagnostics: counted, and only the first few of every minute written out.</summary>
    sealed class QuietLibraryLog : INetLogger
    {
        long _minute, _lines;

        public void WriteNet(NetLogLevel level, string str, params object[] args)
        {
            var minute = Environment.TickCount64 / 60_000;
            if (Interlocked.Exchange(ref _minute, minute) != minute) Interlocked.Exchange(ref _lines, 0);
            if (Interlocked.Increment(ref _lines) > 5) return;
            Console.Error.WriteLine($"[network library] {level}: {(args.Length > 0 ? string.Format(System.Globalization.CultureInfo.InvariantCulture, str, args) : str)}");
        }
    }
}
