using System.Numerics;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Networking;
using Xunit;

namespace Casino.Tests.Fishing;

/// <summary>One device of a fish room in a loop of its own, on a shared in-memory network: the session manager and the room's templates.</summary>
public sealed class FishPeer : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly MultiplayerManager Session;
    public readonly LogCapture Log;

    public FishPeer(MemoryNetwork network, int room = 0, Action<Scene>? lobby = null, Engine.Net.IWebTransport? web = null,
        Engine.Net.ISocketConnectionFactory? sockets = null, int? seed = null, bool render = false, Func<string, Engine.Rendering.Sprite?>? pictures = null)
    {
        var platform = Platform.InMemory(web, sockets);
        platform.NetTransports = network.CreateTransport;
        Host = new HeadlessHost(platform, render: render, current: false);
        using (Host.Enter())
        {
            Log = Engine.Log.Capture(Host.Loop);
            // Seeded always: waits the room draws (a retry, a join delay) come out the same on every run.
            FishRoomRandom.Seed(seed ?? FishRoomFixture.Seed);
            FishingGames.Register();
            SceneRegistry.Register("Main_Menu", lobby ?? (scene => { _ = new SceneObject("lobby-root"); }));
            Session = new SceneObject("MultiplayerManager").Add<MultiplayerManager>();
            Session.SetPlayer(room);
            Session.SetGameName(FishingGames.Rooms[room]);
            // No content system: the templates register with drawn shapes at once, or with the pictures given.
            var templates = new SceneObject("templates").Add<NetworkPrefabAddToManager>();
            if (pictures != null) templates.LoadPicture = key => Task.FromResult((pictures(key), (string?)null));
            templates.DownloadAsset();
        }
        Host.StepFrames(2);
    }

    public NetworkManager Net => Session.Network;

    public T In<T>(Func<T> read)
    {
        using (Host.Enter()) return read();
    }

    public void Do(Action act)
    {
        using (Host.Enter()) act();
    }

    /// <summary>This device's own room player object, once seated.</summary>
    public PlayerController? Own => In(() => Net.LocalPlayerObject?.GetComponent<PlayerController>());

    /// <summary>Every player object this device shows, by the seat it shows it in.</summary>
    public Dictionary<int, CanvasController> Seats => In(() =>
        Net.SpawnedObjects.Values.Select(o => o.GetComponentInChildren<CanvasController>(true)).OfType<CanvasController>()
            .Where(c => c.seatIndex.Value >= 0).ToDictionary(c => c.seatIndex.Value));

    public void Dispose()
    {
        using (Host.Enter()) Net.Shutdown(true);
        Log.Dispose();
        Host.Dispose();
    }
}

/// <summary>Devices of fish rooms on one in-memory network, stepped together frame by frame.</summary>
public abstract class FishRoomFixture : IDisposable
{
    protected const string Room = "holliskVorquill";
    /// <summary>The room's draws unless a test gives its own seed.</summary>
    public const int Seed = 1;
    protected readonly MemoryNetwork _network = new();
    protected readonly List<FishPeer> _peers = new();

    public void Dispose()
    {
        foreach (var p in _peers) p.Dispose();
    }

    protected void Step(int frames = 1, float seconds = 1 / 60f)
    {
        for (var i = 0; i < frames; i++)
            foreach (var p in _peers) p.Host.StepFrame(seconds);
    }

    protected void StepUntil(Func<bool> done, string what, int frames = 900)
    {
        for (var i = 0; i < frames && !done(); i++) Step();
        Assert.True(done(), what);
    }

    /// <summary>A new device that joins the room hosted on this network.</summary>
    protected FishPeer JoinPeer(FishPeer c)
    {
        c.Do(() =>
        {
            c.Net.ConnectionPayload = FishRoomNetwork.Payload(Room, "token");
            Assert.True(c.Session.StartClient());
        });
        return c;
    }
}

/// <summary>A room hosted on one device (its spawner quiet) that clients may join, with fish placed and killed at will.</summary>
public abstract class HostedRoomFixture : FishRoomFixture
{
    /// <summary>The pictures the room's templates are drawn with; none (drawn shapes) unless a fixture names them.</summary>
    protected virtual Func<string, Engine.Rendering.Sprite?>? Pictures => null;

    protected FishPeer NewPeer(int seed = 5)
    {
        var p = new FishPeer(_network, seed: seed, pictures: Pictures);
        _peers.Add(p);
        return p;
    }

    protected FishPeer Host()
    {
        var host = NewPeer();
        host.Do(() => new SceneObject("setup").Add<ClientSetupManager>().PlaySingleplayer());
        StepUntil(() => host.Own?.GetPositionId() == 0 && host.In(() => FishingSpawnManager.Instance) != null, "the host is seated");
        host.Do(() => FishingSpawnManager.Instance!.SetForBonus());
        return host;
    }

    protected FishPeer Join()
    {
        var c = JoinPeer(NewPeer(9));
        StepUntil(() => c.Own?.GetPositionId() >= 1, "the client is seated");
        return c;
    }

    /// <summary>The server's copy of the player object of <paramref name="peer"/>.</summary>
    protected static PlayerController ServerCopy(FishPeer server, FishPeer peer)
    {
        var id = peer.In(() => peer.Net.LocalClientId);
        return server.In(() => server.Net.SpawnedObjects.Values.Select(o => o.GetComponent<PlayerController>())
            .OfType<PlayerController>().Single(p => p.OwnerClientId == id));
    }

    protected static FishTakeDamage Place(FishPeer host, NetworkTemplate template, Vector2 at) => host.In(() =>
    {
        var fish = NetworkObjectPool.Instance!.GetNetworkObject(template, new Vector3(at, 0), 0);
        fish.Spawn();
        var setup = fish.GetComponent<FishSetupOnSpawn>()!;
        var spawner = FishingSpawnManager.Instance!;
        var entry = spawner.gameFishes.FindIndex(f => f.fishPrefabList.Contains(template));
        setup.SetIndex(Math.Max(0, spawner.gameFishes[entry].fishPrefabList.IndexOf(template)), entry);
        setup.SetFishMovementBehaviour(at.X, at.Y, 0, 0, 0);
        setup.SetSorting(50);
        return fish.GetComponent<FishTakeDamage>()!;
    });

    protected static NetworkTemplate BonusFish(FishBonusType type) => FishRoomTemplates.BonusFish[Array.IndexOf(FishRoomTemplates.BonusTypes, type)];

    protected static NetworkTemplate RoomFish(FishPeer host, int kind) => host.In(() => FishingSpawnManager.Instance!.gameFishes[kind].fishPrefabList[0]);

    protected static void Kill(FishPeer server, FishTakeDamage fish, PlayerController shooter, decimal bet = 0.1m) =>
        server.Do(() => fish.Hit(20, shooter.OwnerClientId, shooter, bet));
}
