/*
 * Shared test rig that runs a server and its clients in one process over an in-memory network,
 * with components that write down what reaches them. The constructor starts the server or host,
 * Join adds clients, and SpawnFish puts a networked object into the world. Nothing travels until
 * frames are stepped, so tests call Frames or Until before they look at the other side through On.
 * All managers share the rig's one host and log capture.
 */
using System.Numerics;
using Engine.Networking;
using Xunit;

namespace Engine.Tests.Networking;

public enum Mood { Calm, Angry }

/// <summary>A fish-like networked component that records what reaches it.</summary>
public sealed class Swimmer : NetworkedComponent
{
    public readonly SharedVariable<int> Health = new(3);
    public readonly SharedVariable<float> Aim = new(0, SharedWrite.Owner);
    public readonly SharedVariable<FixedText128> Label = new("fish");
    /// <summary>
    /// The field has the same name as the enum and hides it here, so the value has to be qualified
    /// with its namespace.
    /// </summary>
    public readonly SharedVariable<Mood> Mood = new(Networking.Mood.Calm);
    public readonly List<string> Journal = new();
    public readonly List<ulong> Senders = new();

    /// <summary>
    /// Records the values as they stand at the moment of spawning, so a test can tell whether they
    /// arrived with the spawn or after it.
    /// </summary>
    protected internal override void OnNetworkSpawn() =>
        Journal.Add($"spawn #{NetworkObjectId} health={Health.Value} label={Label.Value} owner={OwnerClientId}");
    protected internal override void OnNetworkDespawn() => Journal.Add("despawn");

    [ClientCall]
    void Flash(int times, Vector3 at) => Journal.Add($"flash {times} at {at.X} spawned={IsSpawned} health={Health.Value}");

    [ServerCall]
    void Steer(float aim, Mood mood) => Journal.Add($"steer {aim} {mood}");

    [ServerCall(CallAccess.AnyClient)]
    void Poke(ulong claimed, CallSender sender)
    {
        Journal.Add($"poke claimed={claimed} sender={sender.ClientId}");
        Senders.Add(sender.ClientId);
    }
}

/// <summary>A second networked component on a child, with its own variables and calls.</summary>
public sealed class Fin : NetworkedComponent
{
    public readonly SharedVariable<bool> Open = new(false);
    public readonly List<string> Journal = new();

    [ClientCall]
    void Wave(bool up) => Journal.Add($"wave {up}");
}

/// <summary>Server and clients in one process over the in-memory transport.</summary>
public sealed class NetRig : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before the network, the log
    /// capture and the server that the constructor builds.
    /// </summary>
    public readonly HeadlessHost Host = new();
    public readonly MemoryNetwork Network = new();
    public readonly NetworkManager Server;
    public readonly List<NetworkManager> Clients = new();
    public readonly LogCapture Log = Engine.Log.Capture();
    public static readonly NetworkTemplate FishTemplate = new("test-fish", BuildFish);
    public static readonly NetworkTemplate PlayerTemplate = new("test-player", () =>
    {
        var o = new SceneObject("player");
        o.Add<NetworkObject>();
        o.Add<Swimmer>();
        return o;
    });

    public NetRig(bool host = false, Action<NetworkManager>? setup = null)
    {
        Server = NewManager();
        Server.SceneLoader = new SingleSceneLoader();
        // Runs before the start, so approval callbacks and player templates already apply to the
        // first connection, including a host's own client.
        setup?.Invoke(Server);
        Assert.True(host ? Server.StartHost() : Server.StartServer());
    }

    static SceneObject BuildFish()
    {
        var o = new SceneObject("fish");
        o.Add<NetworkObject>();
        o.Add<Swimmer>();
        // Fin and NetworkTransform go on a child, so that calls and variables are also tested on
        // components below the networked root.
        var body = o.CreateChild("body");
        body.Add<Fin>();
        body.Add<NetworkTransform>();
        return o;
    }

    public NetworkManager NewManager()
    {
        var m = new NetworkManager(Network.CreateTransport()) { SceneLoader = new AdditiveSceneLoader() };
        // Both templates are registered with every manager made here, since a client has to build
        // its own copy of what the server spawns.
        m.RegisterTemplate(FishTemplate);
        m.RegisterTemplate(PlayerTemplate);
        return m;
    }

    public NetworkManager Join(string payload = "", bool wait = true)
    {
        var c = NewManager();
        c.ConnectionPayload = System.Text.Encoding.UTF8.GetBytes(payload);
        Assert.True(c.StartClient());
        Clients.Add(c);
        // With wait set to false the client is returned before it is admitted, as needed when
        // approval is pending or the client leaves early.
        if (wait) Until(() => c.IsConnectedClient);
        return c;
    }

    public void Until(Func<bool> condition, int maxFrames = 120)
    {
        // The condition is tested before each frame, so one that already holds costs no frame; it
        // is tested once more after the last, to fail the test if it is still unmet.
        for (var i = 0; i < maxFrames && !condition(); i++) Host.StepFrame();
        Assert.True(condition(), "condition not reached");
    }

    public void Frames(int n = 3) => Host.StepFrames(n);

    public NetworkObject SpawnFish(int health = 3, Vector3 at = default, ulong? owner = null)
    {
        var o = FishTemplate.Instantiate(at).GetComponent<NetworkObject>()!;
        // Set between instantiating and spawning, so the health is part of the spawn itself and
        // not a later change.
        o.GetComponent<Swimmer>()!.Health.Value = health;
        if (owner is { } id) Server.Spawn(o, id); else Server.Spawn(o);
        return o;
    }

    /// <summary>
    /// Returns null when that manager has no such object. The search covers children, which is how
    /// Fin is found, and inactive objects too.
    /// </summary>
    public static T? On<T>(NetworkManager m, ulong id) where T : class =>
        m.GetSpawned(id)?.SceneObject.GetComponentInChildren<T>(includeInactive: true);

    public void Dispose()
    {
        // Clients are shut down before the server. Only managers added by Join are in the list;
        // one made directly with NewManager is left to its test.
        foreach (var c in Clients) c.Shutdown(true);
        Server.Shutdown(true);
        Log.Dispose();
    }
}
