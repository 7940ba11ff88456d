using System.Buffers;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Engine.Networking;

/// <summary>
/// UDP on LiteNetLib. Events are queued by the library and handed over in <see cref="Poll"/> on the main thread;
/// <see cref="Flush"/> sends at once, so a loopback round trip stays near a millisecond.
/// </summary>
public sealed class UdpTransport : INetTransport
{
    /// <summary>Both sides must present the same key; it names the protocol, it is no secret.</summary>
    public const string ProtocolKey = "casino-netobj-1";

    readonly EventBasedNetListener _listener = new();
    readonly Dictionary<int, NetPeer> _peers = new();
    readonly Dictionary<NetPeer, int> _ids = new();
    // A message's bytes are in a pooled buffer from its arrival until it has been handed over.
    readonly Queue<(int Kind, int Connection, byte[]? Data, int Length, string? Reason)> _events = new();
    /// <summary>Server: connections not yet admitted, with their remote address.</summary>
    readonly Dictionary<NetPeer, IPAddress> _pending = new();
    readonly Dictionary<IPAddress, long> _refusalLogged = new();
    NetManager? _net;
    bool _isServer;
    int _nextId = 1;

    public UdpTransport()
    {
        _listener.ConnectionRequestEvent += OnRequest;
        _listener.PeerConnectedEvent += peer =>
        {
            var id = _isServer ? _nextId++ : 0;
            _peers[id] = peer;
            _ids[peer] = id;
            _events.Enqueue((0, id, null, 0, null));
        };
        _listener.PeerDisconnectedEvent += (peer, info) =>
        {
            _pending.Remove(peer);
            if (!_ids.Remove(peer, out var id))
            {
                if (!_isServer) _events.Enqueue((2, 0, null, 0, info.Reason.ToString()));
                return;
            }
            _peers.Remove(id);
            _events.Enqueue((2, id, null, 0, info.Reason.ToString()));
        };
        _listener.NetworkReceiveEvent += (peer, reader, channel, method) =>
        {
            try
            {
                if (_ids.TryGetValue(peer, out var id))
                {
                    var length = reader.AvailableBytes;
                    var data = ArrayPool<byte>.Shared.Rent(length);
                    reader.GetBytes(data, length);
                    _events.Enqueue((1, id, data, length, null));
                }
            }
            finally { reader.Recycle(); }
        };
        _listener.NetworkErrorEvent += (endPoint, error) => Log.Warning($"UDP transport error {error} from {endPoint}");
    }

    /// <summary>Most connections a server accepts at the transport level (approval decides who stays).</summary>
    public int MaxConnections { get; set; } = 16;
    /// <summary>
    /// Most connections not yet admitted, in all and from one address: below <see cref="MaxConnections"/>, so that
    /// connections that never ask to join cannot take the places of those who do.
    /// </summary>
    public int MaxPending { get; set; } = 8;
    public int MaxPendingPerAddress { get; set; } = 4;
    public int DisconnectTimeoutMs { get; set; } = 5000;
    public int MaxSequencedSize => 1000;
    public long BytesSent => _net?.Statistics.BytesSent ?? 0;

    void OnRequest(LiteNetLib.ConnectionRequest request)
    {
        if (!_isServer || _peers.Count >= MaxConnections) { request.Reject(); return; }
        var from = request.RemoteEndPoint.Address;
        var waiting = 0;
        foreach (var a in _pending.Values) if (a.Equals(from)) waiting++;
        if (waiting >= MaxPendingPerAddress || _pending.Count >= MaxPending)
        {
            LogRefusal(from, waiting);
            request.Reject();
            return;
        }
        if (request.AcceptIfKey(ProtocolKey) is { } peer) _pending[peer] = from;
    }

    // One line per address every few seconds: a flood must not flood the log as well.
    void LogRefusal(IPAddress from, int waiting)
    {
        var now = Environment.TickCount64;
        if (_refusalLogged.TryGetValue(from, out var at) && now - at < 5000) return;
        if (_refusalLogged.Count > 1024) _refusalLogged.Clear();
        _refusalLogged[from] = now;
        Log.Warning($"Connections from {from} refused: {waiting} from it and {_pending.Count} in all wait for admission.");
    }

    public void Admitted(int connection)
    {
        if (_peers.TryGetValue(connection, out var peer)) _pending.Remove(peer);
    }

    NetManager Create() => new(_listener)
    {
        AutoRecycle = false,
        UpdateTime = 1,
        DisconnectTimeout = DisconnectTimeoutMs,
        EnableStatistics = true,
        UnconnectedMessagesEnabled = false,
        ChannelsCount = 1,
    };

    public bool StartServer(string listenAddress, int port)
    {
        _isServer = true;
        _net = Create();
        try
        {
            var ok = IPAddress.TryParse(listenAddress, out var ip)
                ? _net.Start(ip, IPAddress.IPv6None, port)
                : _net.Start(port);
            if (!ok) Log.Error($"Cannot listen on {listenAddress}:{port}");
            return ok;
        }
        catch (SocketException e)
        {
            Log.Error($"Cannot listen on {listenAddress}:{port}: {e.Message}");
            return false;
        }
    }

    public bool StartClient(string address, int port)
    {
        _isServer = false;
        _net = Create();
        if (!_net.Start()) return false;
        var peer = _net.Connect(address, port, ProtocolKey);
        return peer != null;
    }

    public void Send(int connection, ReadOnlySpan<byte> packet, NetDelivery delivery)
    {
        if (!_peers.TryGetValue(connection, out var peer)) return;
        peer.Send(packet, 0, delivery == NetDelivery.Reliable ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced);
    }

    public void Disconnect(int connection)
    {
        if (_peers.TryGetValue(connection, out var peer)) peer.Disconnect();
    }

    public void Poll(Action<int> connected, Action<int, ReadOnlySpan<byte>> received, Action<int, string> disconnected)
    {
        _net?.PollEvents();
        while (_events.TryDequeue(out var e))
        {
            if (e.Kind == 0) connected(e.Connection);
            else if (e.Kind == 1)
            {
                try { received(e.Connection, e.Data.AsSpan(0, e.Length)); }
                finally { ArrayPool<byte>.Shared.Return(e.Data!); }
            }
            else disconnected(e.Connection, e.Reason ?? "");
        }
    }

    public void Flush() => _net?.TriggerUpdate();

    public void Shutdown()
    {
        if (_net == null) return;
        _net.Stop(true);
        _net = null;
        _peers.Clear();
        _ids.Clear();
        foreach (var e in _events) if (e.Data != null) ArrayPool<byte>.Shared.Return(e.Data);
        _events.Clear();
        _pending.Clear();
        _refusalLogged.Clear();
    }

    public void Dispose() => Shutdown();
}
