/*
 * Simulates several machines of the match framework in one process. MatchWorld owns the in-memory
 * network, the two services and the list of devices, and steps them in turn. Each MatchDevice has
 * its own headless host and loop, entered through In for reads and Do for actions; MatchServer and
 * MatchClient build their managers on top of that. A device must be passed to Add, or it is
 * neither stepped nor disposed.
 */
using Casino.Fishing.Hosting.MatchFramework;
using Engine;
using Engine.Networking;
using Engine.Services;
using Xunit;

namespace Casino.Tests.Fishing.MatchFramework;

/// <summary>One process of the match framework in a loop of its own, sharing a network and the two services with the others.</summary>
public class MatchDevice : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly LogCapture Log;

    public MatchDevice(MatchWorld world)
    {
        var platform = Platform.InMemory();
        // Set before the host is built from this platform, so that transports created in it join
        // the shared network.
        platform.NetTransports = world.Network.CreateTransport;
        Host = new HeadlessHost(platform, current: false);
        // The services are static properties, so they are assigned with this host entered. Devices
        // of one world receive the same two instances, which is how a client finds a server's
        // ticket.
        using (Host.Enter())
        {
            Log = Engine.Log.Capture(Host.Loop);
            Matchmaking.Service = world.Matchmaking;
            Identity.Service = world.Identity;
        }
    }

    /// <summary>
    /// Enters the host but installs no synchronization context, so it suits plain reads; code that
    /// awaits belongs in Do.
    /// </summary>
    public T In<T>(Func<T> read)
    {
        using (Host.Enter()) return read();
    }

    /// <summary>Runs code as this loop's main thread: what it awaits resumes in this loop's frames.</summary>
    public void Do(Action act)
    {
        // Restored in the finally block even when act throws. Otherwise, later awaits on the
        // test's thread would resume in this device's loop.
        var previous = SynchronizationContext.Current;
        Host.Loop.InstallOnThisThread();
        try
        {
            using (Host.Enter()) act();
        }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
    }

    public virtual void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}

public sealed class MatchServer : MatchDevice
{
    public NetworkManager Net { get; private set; } = null!;
    public ServerGameManager Manager { get; private set; } = null!;

    public MatchServer(MatchWorld world, int maxPlayers, string address = "10.0.0.5", int port = 7777) : base(world)
    {
        Do(() =>
        {
            Net = new NetworkManager(world.Network.CreateTransport()) { Address = address, Port = port };
            Manager = new ServerGameManager(address, port, 7787, Net, maxPlayers);
            Assert.True(Net.StartServer());
            // Not awaited, because backfilling goes on over many frames and resumes in this
            // device's loop as the world is stepped.
            _ = Manager.StartBackfilling();
        });
    }

    public override void Dispose()
    {
        // The manager is disposed as this loop's own code and before the base class takes the host
        // away.
        Do(() => Manager.Dispose());
        base.Dispose();
    }
}

public sealed class MatchClient : MatchDevice
{
    public ClientSingleton Holder { get; private set; } = null!;
    public readonly List<ConnectStatus> Connections = new(), Disconnections = new();

    public MatchClient(MatchWorld world) : base(world)
    {
        Do(() =>
        {
            Holder = new SceneObject("ClientSingleton").Add<ClientSingleton>();
            Holder.CreateClient("default");
            // Subscribed in the same Do that creates the client, before the world steps it, so the
            // lists hold events from the first frame on.
            Manager.NetworkClient!.OnLocalConnection += Connections.Add;
            Manager.NetworkClient!.OnLocalDisconnection += Disconnections.Add;
        });
    }

    public ClientGameManager Manager => In(() => Holder.Manager!);
    public NetworkManager Net => Holder.networkManager!;
    /// <summary>
    /// Being connected is not enough: the player object must have arrived too, as tests read its
    /// components straight afterwards.
    /// </summary>
    public bool Seated => In(() => Net.IsConnectedClient && Net.LocalPlayerObject != null);
}

/// <summary>Devices on one in-memory network with one matchmaking and one identity service, stepped together.</summary>
public sealed class MatchWorld : IDisposable
{
    public readonly MemoryNetwork Network = new();
    public readonly InMemoryMatchmaking Matchmaking = new();
    public readonly InMemoryIdentity Identity = new();
    readonly List<MatchDevice> _devices = new();

    public T Add<T>(T device) where T : MatchDevice
    {
        _devices.Add(device);
        return device;
    }

    /// <summary>
    /// A frame is 1/60 s of simulated time, so 60 frames make one second however fast the test
    /// runs. Devices run in the order they were added, and the copied list lets one be added during
    /// a frame.
    /// </summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            foreach (var d in _devices.ToArray()) d.Host.StepFrame(1 / 60f);
    }

    /// <summary>
    /// The condition is tested before each step, so one already met costs no frame. The default of
    /// 1200 frames is 20 simulated seconds, after which the test fails with the given text.
    /// </summary>
    public void StepUntil(Func<bool> done, string what, int frames = 1200)
    {
        for (var i = 0; i < frames && !done(); i++) Step();
        Assert.True(done(), what);
    }

    public void Dispose()
    {
        foreach (var d in _devices) d.Dispose();
    }
}
