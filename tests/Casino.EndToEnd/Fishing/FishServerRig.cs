using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Casino.Core;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Net;
using Engine.Networking;
using LiteNetLib;
using Xunit;

namespace Casino.EndToEnd.Fishing;

/// <summary>
/// The local backend told of a few fish server addresses on free UDP ports: each test's server takes one of its own,
/// since the backend keeps an address for the first server session that registers it.
/// </summary>
public sealed class FishServerBackend : IAsyncLifetime
{
    const int Addresses = 16;
    readonly Queue<int> _ports = new();

    public BackendFixture Backend { get; private set; } = null!;

    public async Task InitializeAsync()
    {
        // Held together while chosen, so that no two are the same.
        var probes = Enumerable.Range(0, Addresses).Select(_ => new UdpClient(new IPEndPoint(IPAddress.Loopback, 0))).ToList();
        foreach (var p in probes) _ports.Enqueue(((IPEndPoint)p.Client.LocalEndPoint!).Port);
        foreach (var p in probes) p.Dispose();
        Backend = new BackendFixture { ExtraArgs = _ports.SelectMany(p => new[] { "--fish-server", $"127.0.0.1:{p}" }).ToArray() };
        await Backend.InitializeAsync();
    }

    public int NextPort() => _ports.Dequeue();

    public Task DisposeAsync() => Backend.DisposeAsync();
}

/// <summary>One loop of the rig on the real clock, stepped by the test's thread.</summary>
public abstract class RigLoop : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly LogCapture Log;

    protected RigLoop(string backendBase)
    {
        var platform = Platform.InMemory();
        platform.NetTransports = () => new UdpTransport();
        Host = new HeadlessHost(platform, realClock: true, current: false);
        using (Host.Enter())
        {
            Engine.Log.ToConsole = false;
            Log = Engine.Log.Capture(Host.Loop);
            ApiUrls.UseSingleBase(backendBase);
            FishingGames.Register();
        }
    }

    public T In<T>(Func<T> read)
    {
        using (Host.Enter()) return read();
    }

    public void Do(Action act)
    {
        using (Host.Enter()) act();
    }

    public void Step() => Host.StepFrame(0.001f);

    public string Report(string who) => $"{who}:\n" + string.Join('\n', Log.Lines.TakeLast(40).Select(l => $"  [{l.Level}] {l.Message}"));

    public virtual void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}

/// <summary>The dedicated fish server, as the program runs it, listening on 127.0.0.1 at the given UDP port.</summary>
public sealed class FishServerLoop : RigLoop
{
    public readonly int Port;

    public FishServerLoop(BackendFixture backend, int port) : base(backend.BaseUrl)
    {
        Port = port;
        Do(() =>
        {
            DedicatedServer.Register();
            DedicatedServer.Account = ServerAccount.Load([], k => k == ServerAccount.UserVariable ? "fishserver" : "fishserver-secret", out _);
            SceneManager.LoadScene(DedicatedServer.SceneKey);
            var net = MultiplayerManager.Existing!.Network;
            net.Port = port;
            net.Address = "127.0.0.1";
            net.ListenAddress = "127.0.0.1";
        });
    }

    public NetworkManager Net => In(() => MultiplayerManager.Existing!.Network);
    public bool Registered => Log.Contains("Socket Connected Server");

    /// <summary>The room player objects the server holds for a client.</summary>
    public List<PlayerController> SeatsOf(ulong clientId) => In(() => Net.SpawnedObjects.Values
        .Where(o => o.OwnerClientId == clientId).Select(o => o.GetComponent<PlayerController>()).OfType<PlayerController>().ToList());

    /// <summary>A fish that pays its multiplier when killed, alive here.</summary>
    public FishTakeDamage PayingFish() => In(() => Net.SpawnedObjects.Values
        .Select(o => o.GetComponent<FishTakeDamage>()).OfType<FishTakeDamage>()
        .First(f => f.IsSpawned && !f.hasBonus && !f._isKilled && f.multiplier > 0));

    /// <summary>One shot of the player at its lowest bet, once its bullet is here.</summary>
    public BulletController Shot(FishRig rig, FishPlayerLoop p)
    {
        var pc = p.Own!;
        var id = p.In(() => p.Net.LocalClientId);
        p.Do(() =>
        {
            pc.betPosition.Value = 0;
            pc.betAmount.Value = pc.betList[0];
            pc.shootBehavior!.Fire();
        });
        BulletController? bullet = null;
        rig.Until(() => (bullet = In(() => Net.SpawnedObjects.Values.Select(o => o.GetComponent<BulletController>())
            .OfType<BulletController>().FirstOrDefault(b => b.OwnerClientId == id && !b.HasHit))) != null, $"{p.User}'s bullet is on the server");
        return bullet!;
    }

    /// <summary>The bullet is made to kill the fish.</summary>
    public void Kill(BulletController bullet, FishTakeDamage fish) => Do(() =>
    {
        fish.m_EnemyHealthPoints.Value = 1;
        bullet.damage = 20;
        bullet.OnTriggerEnter(fish.GetComponentInChildren<Engine.Physics2D.Collider2D>(includeInactive: true)!);
    });

    public int PendingReports => In(() => UpdateBalanceWebSocketConnection.Existing!.PendingReports);

    public override void Dispose()
    {
        Do(() => MultiplayerManager.Existing?.Network.Shutdown(true));
        base.Dispose();
    }
}

/// <summary>A player's device: logged in to the backend over HTTP, then its fish-room session over UDP.</summary>
public sealed class FishPlayerLoop : RigLoop
{
    public const string Room = "holliskVorquill";

    public readonly string User;
    public readonly MultiplayerManager Session;
    readonly FishingGameWebSocketConnection _registry;

    public FishPlayerLoop(BackendFixture backend, string user, string password, float lobbyCoins) : base(backend.BaseUrl)
    {
        User = user;
        var login = Login(backend.BaseUrl, user, password);
        MultiplayerManager? session = null;
        FishingGameWebSocketConnection? registry = null;
        Do(() =>
        {
            SceneRegistry.Register("Main_Menu", scene => { _ = new SceneObject("lobby-root"); });
            new SceneObject("AuthenticationManager").Add<Casino.Core.AuthenticationManager>().tdData = login;
            session = new SceneObject("MultiplayerManager").Add<MultiplayerManager>();
            session.SetPlayer(0);
            session.SetGameName(Room);
            session.SetPlayerCoins((decimal)lobbyCoins);
            new SceneObject("templates").Add<NetworkPrefabAddToManager>().DownloadAsset();
            registry = new SceneObject("registry").Add<FishingGameWebSocketConnection>();
        });
        Session = session!;
        _registry = registry!;
        Host.StepFrames(2);
        Do(() => _registry.StartConnection(login.result.accessToken));
    }

    static TokenData Login(string backendBase, string user, string password)
    {
        using var http = new HttpClient();
        using var form = new FormUrlEncodedContent([new("username", user), new("password", password)]);
        using var res = http.PostAsync(backendBase + "/api/v2/login", form).GetAwaiter().GetResult();
        var text = res.Content.ReadAsStringAsync().GetAwaiter().GetResult();
        var reply = Json.Deserialize<TokenData>(text, "login reply");
        Assert.True(reply.Ok && reply.Value!.result.accessToken.Length > 0, $"login of {user}: {text}");
        return reply.Value!;
    }

    public NetworkManager Net => Session.Network;

    /// <summary>This device's own room player object, once seated.</summary>
    public PlayerController? Own => In(() => Net.LocalPlayerObject?.GetComponent<PlayerController>());

    public bool Seated => Own != null && In(() => Net.IsConnectedClient);
    public bool Refused => In(() => !Net.IsListening);

    /// <summary>Asks the registry for a server of the room; the answer is <see cref="FoundServer"/> once <see cref="Searching"/> is over.</summary>
    public void FindServer() => Do(() => _registry.FindMatch(new UserMap { map = Room }));

    public bool Searching => In(() => _registry.SearchInProgress());
    public string FoundServer => In(() => _registry.GetServerInfo());

    /// <summary>Asks the backend for a join ticket for the server at <paramref name="port"/>.</summary>
    public SocketEmit AskTicket(int port) => In(() => _registry.RequestJoinTicket(Room, $"127.0.0.1:{port}")!);

    public bool RegistryUp => In(() => _registry.IsSocketConnected());

    public void Join(int port, string ticket) => Join(port, FishRoomNetwork.Payload(Room, ticket));

    public void Join(int port, byte[] payload) => Do(() =>
    {
        Net.Address = "127.0.0.1";
        Net.Port = port;
        Net.ConnectionPayload = payload;
        Assert.True(Session.StartClient());
    });

    /// <summary>Sends bytes to the server as they are, past the layer's own checks.</summary>
    public void SendRaw(byte[] packet) => Do(() =>
    {
        Net.Transport.Send(0, packet, NetDelivery.Reliable);
        Net.Transport.Flush();
    });

    public override void Dispose()
    {
        Do(() => Net.Shutdown(true));
        base.Dispose();
    }
}

/// <summary>
/// Connections from other loopback addresses that present the protocol's key with a request of their own making (no
/// room and ticket, or a made-up ticket); each one that is turned away or gives up asks again at once.
/// </summary>
public sealed class Flood : IDisposable
{
    readonly List<NetManager> _nets = new();
    readonly Queue<NetManager> _again = new();
    readonly int _port;
    readonly Func<byte[]> _request;

    public Flood(IEnumerable<string> from, int perAddress, int port, Func<byte[]> request)
    {
        _port = port;
        _request = request;
        foreach (var address in from)
            for (var i = 0; i < perAddress; i++)
            {
                var listener = new EventBasedNetListener();
                var net = new NetManager(listener) { DisconnectTimeout = 5000, ChannelsCount = 1 };
                listener.PeerDisconnectedEvent += (_, _) => _again.Enqueue(net);
                listener.PeerConnectedEvent += _ => Accepted++;
                Assert.True(net.Start(IPAddress.Parse(address), IPAddress.IPv6None, 0));
                Connect(net);
                _nets.Add(net);
            }
    }

    /// <summary>Flood connections the server took.</summary>
    public int Accepted { get; private set; }
    /// <summary>Requests sent, the first ones and every one after a refusal.</summary>
    public int Requests { get; private set; }

    void Connect(NetManager net)
    {
        var w = new LiteNetLib.Utils.NetDataWriter();
        w.Put(UdpTransport.ProtocolKey);
        w.Put(_request());
        net.Connect("127.0.0.1", _port, w);
        Requests++;
    }

    public void Poll()
    {
        foreach (var n in _nets) n.PollEvents();
        while (_again.TryDequeue(out var n)) Connect(n);
    }

    public void Dispose()
    {
        foreach (var n in _nets) n.Stop();
    }
}

/// <summary>Steps every loop of a test in turn until something comes about.</summary>
public sealed class FishRig : IDisposable
{
    readonly List<RigLoop> _loops = new();
    readonly List<Action> _extra = new();

    public T Add<T>(T loop) where T : RigLoop
    {
        _loops.Add(loop);
        return loop;
    }

    public void Also(Action poll) => _extra.Add(poll);

    public void Step()
    {
        foreach (var l in _loops) l.Step();
        foreach (var e in _extra) e();
    }

    public bool RunUntil(Func<bool> done, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > seconds) return done();
            Step();
        }
        return true;
    }

    public void Until(Func<bool> done, string what, double seconds = 30) => Assert.True(RunUntil(done, seconds), $"{what}\n{Report()}");

    /// <summary>Runs for a while (for what must not happen); no fixed sleep, the loops keep going.</summary>
    public void For(double seconds) => RunUntil(() => false, seconds);

    public string Report() => string.Join('\n', _loops.Select(l => l.Report(l is FishPlayerLoop p ? p.User : "server")));

    public void Dispose()
    {
        foreach (var l in _loops) l.Dispose();
    }
}

/// <summary>Writes the layer's messages by hand, as a peer that does not run the layer would.</summary>
public static class RawMessages
{
    const byte ServerCall = 2;

    public static byte[] Message(byte kind, Action<NetWriter> body)
    {
        var b = new NetWriter();
        body(b);
        var w = new NetWriter();
        w.Byte(kind);
        w.Byte((byte)b.Length);
        w.Byte((byte)(b.Length >> 8));
        w.Byte((byte)(b.Length >> 16));
        w.Raw(b.Span);
        return w.ToArray();
    }

    /// <summary>A server call of <paramref name="component"/>, by name, with its arguments written by <paramref name="args"/>.</summary>
    public static byte[] Call(NetworkedComponent component, string call, Action<NetWriter> args) => Message(ServerCall, w =>
    {
        w.VarULong(component.NetworkObjectId);
        w.VarUInt((uint)IndexOf(component));
        w.UInt(NameHash.Of(call));
        args(w);
    });

    public static int IndexOf(NetworkedComponent component) =>
        component.NetworkObject!.SceneObject.GetComponentsInChildren<NetworkedComponent>(includeInactive: true).ToList().IndexOf(component);

    public static byte[] Join(params byte[][] messages) => messages.SelectMany(m => m).ToArray();
}

/// <summary>
/// A peer on the library itself, admitted with a join ticket, whose reliable datagrams that come in parts are made to
/// claim 65,535 parts each: a datagram of a kilobyte that asks its receiver to set aside half a megabyte.
/// </summary>
public sealed class PartsClaimingPeer : IDisposable
{
    readonly NetManager _net;
    readonly Claimer _claimer = new();
    NetPeer? _peer;

    public PartsClaimingPeer(int port, byte[] request)
    {
        var listener = new EventBasedNetListener();
        listener.PeerConnectedEvent += p => _peer = p;
        listener.NetworkReceiveEvent += (_, reader, _, _) => reader.Recycle();
        _net = new NetManager(listener, _claimer) { ChannelsCount = 1, MaxConnectAttempts = 64, AutoRecycle = false };
        Assert.True(_net.Start());
        var w = new LiteNetLib.Utils.NetDataWriter();
        w.Put(UdpTransport.ProtocolKey);
        w.Put(request);
        _net.Connect("127.0.0.1", port, w);
    }

    public bool Connected => _peer != null;

    public void Poll() => _net.PollEvents();

    /// <summary>Sends <paramref name="count"/> messages that each go as several datagrams, every one of them lying about the count.</summary>
    public void SendClaims(int count)
    {
        _claimer.On = true;
        for (var i = 0; i < count; i++) _peer!.Send(new byte[1500], i % 2 == 0 ? DeliveryMethod.ReliableOrdered : DeliveryMethod.ReliableUnordered);
    }

    public void Dispose() => _net.Stop();

    sealed class Claimer() : LiteNetLib.Layers.PacketLayerBase(0)
    {
        public volatile bool On;

        public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) { }

        public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
        {
            // A reliable datagram that is one part of a message: its part count is at bytes 8 and 9.
            if (On && (data[offset] & 0x80) != 0 && length >= 10) data[offset + 8] = data[offset + 9] = 0xFF;
        }
    }
}
