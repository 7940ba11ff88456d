namespace Engine.Networking;

/// <summary>
/// An in-process network: transports created from one instance reach each other by address and port.
/// Packets arrive at the receiver's next poll, in order. Used to run a server and clients in one test.
/// </summary>
public sealed class MemoryNetwork
{
    readonly Dictionary<string, MemoryTransport> _listeners = new();

    public MemoryTransport CreateTransport() => new(this);

    internal bool Listen(string key, MemoryTransport t) => _listeners.TryAdd(key, t);
    internal void Unlisten(string key, MemoryTransport t) { if (_listeners.TryGetValue(key, out var x) && x == t) _listeners.Remove(key); }
    internal MemoryTransport? Find(string key) => _listeners.GetValueOrDefault(key);
}

public sealed class MemoryTransport : INetTransport
{
    readonly MemoryNetwork _network;
    readonly Queue<(int Kind, int Connection, byte[]? Data, string? Reason)> _inbox = new();
    readonly Dictionary<int, (MemoryTransport Peer, int RemoteId)> _links = new();
    string? _listenKey;
    int _nextConnection = 1;

    internal MemoryTransport(MemoryNetwork network) => _network = network;

    public int MaxSequencedSize { get; set; } = 1200;
    public long BytesSent { get; private set; }

    /// <summary>When set, sequenced packets are dropped (to test that nothing depends on them).</summary>
    public bool DropSequenced { get; set; }

    /// <summary>When set, sequenced packets wait for <see cref="ReleaseHeld"/>: they arrive after reliable ones sent later, as they may on a real network.</summary>
    public bool HoldSequenced { get; set; }

    readonly List<(MemoryTransport Peer, int RemoteId, byte[] Data)> _held = new();

    /// <summary>Delivers the sequenced packets held back so far.</summary>
    public void ReleaseHeld()
    {
        foreach (var (peer, remote, data) in _held) peer._inbox.Enqueue((1, remote, data, null));
        _held.Clear();
    }

    public bool StartServer(string listenAddress, int port)
    {
        _listenKey = $"{listenAddress}:{port}";
        if (_network.Listen(_listenKey, this)) return true;
        _listenKey = null;
        return false;
    }

    /// <summary>Connects at once; the client sends its approval payload as a message.</summary>
    public bool StartClient(string address, int port, byte[]? request = null)
    {
        var server = _network.Find($"{address}:{port}");
        if (server == null)
        {
            _inbox.Enqueue((2, 0, null, "no server at that address"));
            return true;
        }
        var remote = server.Accept(this);
        _links[0] = (server, remote);
        _inbox.Enqueue((0, 0, null, null));
        return true;
    }

    int Accept(MemoryTransport client)
    {
        var id = _nextConnection++;
        _links[id] = (client, 0);
        _inbox.Enqueue((0, id, null, null));
        return id;
    }

    public void Send(int connection, ReadOnlySpan<byte> packet, NetDelivery delivery)
    {
        if (!_links.TryGetValue(connection, out var link)) return;
        BytesSent += packet.Length;
        if (delivery == NetDelivery.Sequenced && DropSequenced) return;
        if (delivery == NetDelivery.Sequenced && HoldSequenced) { _held.Add((link.Peer, link.RemoteId, packet.ToArray())); return; }
        link.Peer._inbox.Enqueue((1, link.RemoteId, packet.ToArray(), null));
    }

    public bool CarriesRequest => false;

    public void Accept(int request) { }

    public void Reject(int request, string reason) => Disconnect(request);

    public void Disconnect(int connection)
    {
        if (!_links.Remove(connection, out var link)) return;
        link.Peer.Lost(link.RemoteId, "disconnected by peer");
    }

    void Lost(int connection, string reason)
    {
        if (!_links.Remove(connection)) return;
        _inbox.Enqueue((2, connection, null, reason));
    }

    public void Poll(Action<int> connected, Action<int, ReadOnlySpan<byte>> received, Action<int, string> disconnected, Action<int, ReadOnlySpan<byte>>? requested = null)
    {
        var n = _inbox.Count;
        for (var i = 0; i < n && _inbox.TryDequeue(out var e); i++)
        {
            if (e.Kind == 0) connected(e.Connection);
            else if (e.Kind == 1) received(e.Connection, e.Data);
            else disconnected(e.Connection, e.Reason ?? "");
        }
    }

    public void Flush() { }

    public void Shutdown()
    {
        foreach (var id in _links.Keys.ToArray()) Disconnect(id);
        if (_listenKey != null) _network.Unlisten(_listenKey, this);
        _listenKey = null;
        _inbox.Clear();
    }

    public void Dispose() => Shutdown();
}
