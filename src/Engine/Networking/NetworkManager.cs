namespace Engine.Networking;

/// <summary>
/// The networked-object session of this process: starts as host (server plus local client), server or client;
/// admits clients through connection approval; spawns, despawns and looks up networked objects; carries shared
/// variables, remote calls and transform state; and loads networked scenes. Polled and flushed by
/// <see cref="NetworkSystem"/> every frame on the main thread. Several managers may run in one process (tests).
/// </summary>
public sealed partial class NetworkManager
{
    public const ulong ServerClientId = 0;
    sealed class Slot { public NetworkManager? Manager; }

    readonly Dictionary<uint, NetworkTemplate> _templates = new();
    readonly Dictionary<uint, INetworkInstanceHandler> _handlers = new();
    readonly Dictionary<ulong, NetworkObject> _spawned = new();
    readonly HashSet<NetworkObject> _dirty = new();
    readonly List<NetworkTransform> _transforms = new();
    readonly List<NetworkObject> _flushing = new();
    EngineLoop? _loop;

    public NetworkManager(INetTransport transport)
    {
        Transport = transport;
        ApplyCommandLine(Environment.GetCommandLineArgs());
    }

    /// <summary>The manager game code of the current loop reaches by default: the last one started in it.</summary>
    public static NetworkManager? Instance
    {
        get => EngineLoop.Current.Local<Slot>().Manager;
        set => EngineLoop.Current.Local<Slot>().Manager = value;
    }

    public INetTransport Transport { get; }

    // ---- settings ----

    /// <summary>Where a client connects, and the address a server advertises.</summary>
    public string Address { get; set; } = "127.0.0.1";
    public int Port { get; set; } = 7777;
    /// <summary>Where a server listens; null listens on <see cref="Address"/>.</summary>
    public string? ListenAddress { get; set; }
    /// <summary>Bytes a client presents to the server's approval; set before starting.</summary>
    public byte[] ConnectionPayload { get; set; } = [];
    /// <summary>Decides on each connecting client (the host's own connection included). Null admits everyone.</summary>
    public Action<ConnectionRequest, ConnectionResponse>? ConnectionApproval { get; set; }
    /// <summary>Template of the player object an approval may create.</summary>
    public NetworkTemplate? DefaultPlayerTemplate { get; set; }
    public INetSceneLoader SceneLoader { get; set; } = new SingleSceneLoader();
    /// <summary>Transform states per second the server sends.</summary>
    public int TickRate { get; set; } = 30;
    public int MaxPayloadSize { get; set; } = 4096;
    /// <summary>Largest packet the server takes from a client; bigger ones are dropped.</summary>
    public int MaxClientPacketSize { get; set; } = 16 * 1024;
    /// <summary>Seconds a new connection has to present its approval request; a client sends it at once.</summary>
    public float RequestTimeout { get; set; } = 3f;
    /// <summary>Seconds an approval may stay pending; then the client is rejected and <see cref="ApprovalAbandoned"/> fires.</summary>
    public float ApprovalTimeout { get; set; } = 30f;

    /// <summary>Reads "-port N" from the command line.</summary>
    public void ApplyCommandLine(string[] args)
    {
        for (var i = 0; i + 1 < args.Length; i++)
            if (args[i] == "-port")
            {
                if (int.TryParse(args[i + 1], System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var p) && p is > 0 and < 65536) Port = p;
                else Log.Warning($"Ignoring -port {args[i + 1]}: not a port number.");
            }
    }

    // ---- state ----

    public bool IsServer { get; private set; }
    public bool IsClient { get; private set; }
    public bool IsHost => IsServer && IsClient;
    public bool IsListening { get; private set; }
    public bool IsConnectedClient { get; private set; }
    public ulong LocalClientId { get; private set; }
    /// <summary>Why the client's session ended (a rejection's reason, or the transport's).</summary>
    public string? DisconnectReason { get; private set; }
    /// <summary>Key of the networked scene in force, once loaded through <see cref="LoadScene"/>.</summary>
    public string? ActiveSceneKey { get; private set; }

    public event Action? ServerStarted;
    public event Action<ulong>? ClientConnected;
    /// <summary>On the server, only for clients it admitted; on a client, when its own session ends.</summary>
    public event Action<ulong>? ClientDisconnected;
    /// <summary>On the server, once a networked scene is loaded and active and its objects are spawned.</summary>
    public event Action<string>? SceneLoaded;
    /// <summary>
    /// On the server, when a pending approval ends unanswered: its client left, it timed out, or the server
    /// shut down (the reason says which). Its response is marked <see cref="ConnectionResponse.Abandoned"/>.
    /// </summary>
    public event Action<ConnectionRequest, string>? ApprovalAbandoned;

    // ---- templates ----

    /// <summary>Registers (or replaces) a template under its id; server and clients must register the same.</summary>
    public void RegisterTemplate(NetworkTemplate template)
    {
        if (_templates.TryGetValue(template.Id, out var old) && old != template)
            Log.Warning($"Template id {template.Id} of '{old.Name}' now names '{template.Name}'.");
        _templates[template.Id] = template;
    }

    public bool RemoveTemplate(uint templateId) => _templates.Remove(templateId);
    public bool RemoveTemplate(NetworkTemplate template) => _templates.Remove(template.Id);
    public NetworkTemplate? GetTemplate(uint templateId) => _templates.GetValueOrDefault(templateId);
    public IReadOnlyCollection<NetworkTemplate> Templates => _templates.Values;

    public void AddInstanceHandler(uint templateId, INetworkInstanceHandler handler) => _handlers[templateId] = handler;
    public bool RemoveInstanceHandler(uint templateId) => _handlers.Remove(templateId);
    public INetworkInstanceHandler? GetInstanceHandler(uint templateId) => _handlers.GetValueOrDefault(templateId);

    // ---- objects ----

    public IReadOnlyDictionary<ulong, NetworkObject> SpawnedObjects => _spawned;

    public NetworkObject? GetSpawned(ulong networkObjectId) => _spawned.GetValueOrDefault(networkObjectId);

    public bool TryGetSpawned(ulong networkObjectId, out NetworkObject obj) => _spawned.TryGetValue(networkObjectId, out obj!);

    /// <summary>The local player's object (a client's own, or the host's).</summary>
    public NetworkObject? LocalPlayerObject =>
        _spawned.Values.FirstOrDefault(o => o.IsPlayerObject && o.OwnerClientId == LocalClientId && IsClient);

    internal void MarkDirty(NetworkObject obj)
    {
        obj.Dirty = true;
        _dirty.Add(obj);
    }

    // ---- start and stop ----

    public bool StartServer() => Start(server: true, client: false);
    public bool StartHost() => Start(server: true, client: true);
    public bool StartClient() => Start(server: false, client: true);

    bool Start(bool server, bool client)
    {
        if (IsListening) { Log.Error("The network manager is already running."); return false; }
        _loop = EngineLoop.Current;
        DisconnectReason = null;
        LocalClientId = ServerClientId;
        var ok = server ? Transport.StartServer(ListenAddress ?? Address, Port) : Transport.StartClient(Address, Port, ConnectionPayload);
        if (!ok)
        {
            Log.Error(server ? $"Cannot start the server on {ListenAddress ?? Address}:{Port}." : $"Cannot connect to {Address}:{Port}.");
            Transport.Shutdown();
            return false;
        }
        IsServer = server;
        IsClient = client;
        IsListening = true;
        _loop.Local<Slot>().Manager = this;
        _loop.GetSystem<NetworkSystem>().Add(this);
        if (server)
        {
            _nextTransformTick = double.MinValue;
            Raise(ServerStarted, "server started");
            if (client) StartLocalClient();
        }
        else
        {
            _clientPhase = ClientPhase.Connecting;
            _clientStartedAt = Now;
        }
        return true;
    }

    /// <summary>Ends the session. Without <paramref name="discardMessageQueue"/> what is queued is sent first.</summary>
    public void Shutdown(bool discardMessageQueue = false)
    {
        if (!IsListening) return;
        if (!discardMessageQueue)
        {
            try { Flush(); }
            catch (Exception e) { Log.Error($"Sending before shutdown failed: {e}"); }
        }
        if (IsServer)
        {
            foreach (var p in _peers.Values.ToArray())
            {
                if (p.State == PeerState.Pending) Abandon(p, "the server shut down");
                if (p.Connection >= 0) Transport.Disconnect(p.Connection);
            }
        }
        else Transport.Disconnect(0);
        Transport.Flush();
        IsListening = false;
        foreach (var o in _spawned.Values.ToArray())
        {
            LocalDespawn(o);
            if (!o.IsSceneObject) DestroyInstance(o);
        }
        _spawned.Clear();
        _dirty.Clear();
        _transforms.Clear();
        _peers.Clear();
        _peersByClient.Clear();
        _peersVersion++;
        _clients.Clear();
        _clientQueue.Clear();
        _sceneObjects.Clear();
        _clientLoading = false;
        _serverLoading = false;
        ActiveSceneKey = null;
        Transport.Shutdown();
        _loop?.FindSystem<NetworkSystem>()?.Remove(this);
        IsServer = IsClient = IsConnectedClient = false;
        _clientPhase = ClientPhase.None;
        if (_loop?.Local<Slot>() is { } slot && slot.Manager == this) slot.Manager = null;
    }

    // ---- per frame ----

    Action<int>? _onConnected;
    Action<int, ReadOnlySpan<byte>>? _onData;
    Action<int, string>? _onDisconnected;
    Action<int, ReadOnlySpan<byte>>? _onRequested;

    internal void Poll()
    {
        if (!IsListening) return;
        // The handlers made once: a method group passed each frame would be three new delegates a frame.
        _onConnected ??= OnTransportConnected;
        _onData ??= OnTransportData;
        _onDisconnected ??= OnTransportDisconnected;
        _onRequested ??= OnTransportRequested;
        Transport.Poll(_onConnected, _onData, _onDisconnected, _onRequested);
        if (IsServer && IsListening) ServerPoll();
        else if (IsListening) ClientPoll();
    }

    internal void Flush()
    {
        if (!IsListening) return;
        if (_dirty.Count > 0)
        {
            _flushing.AddRange(_dirty);
            _dirty.Clear();
            foreach (var o in _flushing) FlushValues(o);
            _flushing.Clear();
        }
        if (IsServer) SendTransforms();
        if (IsServer)
        {
            foreach (var p in _peers.Values)
                if (p.Connection >= 0 && !p.AwaitsAccept && p.Out.Length > 0) { Transport.Send(p.Connection, p.Out.Span, NetDelivery.Reliable); p.Out.Clear(); }
        }
        else if (_toServer.Length > 0)
        {
            SendToServerInPieces();
            _toServer.Clear();
        }
        Transport.Flush();
    }

    /// <summary>
    /// A client's frame of messages, cut at message boundaries into packets that arrive in one piece: a server takes
    /// no packet that comes in parts.
    /// </summary>
    void SendToServerInPieces()
    {
        var data = _toServer.Span;
        var limit = Transport.MaxSequencedSize;
        if (data.Length <= limit) { Transport.Send(0, data, NetDelivery.Reliable); return; }
        int start = 0, at = 0;
        while (at + 4 <= data.Length)
        {
            var size = 4 + (data[at + 1] | (data[at + 2] << 8) | (data[at + 3] << 16));
            if (size > limit) Log.Warning($"A message of {size} bytes to the server is larger than a packet that arrives in one piece.");
            if (at > start && at + size - start > limit)
            {
                Transport.Send(0, data[start..at], NetDelivery.Reliable);
                start = at;
            }
            at += size;
        }
        if (start < data.Length) Transport.Send(0, data[start..], NetDelivery.Reliable);
    }

    double Now => _loop?.UnscaledTime ?? 0;

    void OnTransportConnected(int connection)
    {
        if (IsServer) ServerConnected(connection); else ClientTransportConnected();
    }

    void OnTransportData(int connection, ReadOnlySpan<byte> packet)
    {
        if (IsServer) ServerReceive(connection, packet); else ClientReceive(packet);
    }

    void OnTransportRequested(int connection, ReadOnlySpan<byte> payload)
    {
        if (IsServer) ServerRequested(connection, payload);
        else Transport.Reject(connection, "A client takes no connections.");
    }

    void OnTransportDisconnected(int connection, string reason)
    {
        if (IsServer) ServerDisconnected(connection); else ClientTransportLost(reason);
    }

    static void Raise(Action? e, string what)
    {
        try { e?.Invoke(); }
        catch (Exception ex) { Log.Error($"Handler of '{what}' failed: {ex}"); }
    }

    static void Raise<T>(Action<T>? e, T arg, string what)
    {
        try { e?.Invoke(arg); }
        catch (Exception ex) { Log.Error($"Handler of '{what}' failed: {ex}"); }
    }

    static void Raise<T1, T2>(Action<T1, T2>? e, T1 a, T2 b, string what)
    {
        try { e?.Invoke(a, b); }
        catch (Exception ex) { Log.Error($"Handler of '{what}' failed: {ex}"); }
    }
}
