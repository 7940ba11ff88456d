using Casino.Fishing;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Networking;

namespace Casino.Tests.Fishing;

/// <summary>One device of a fish room in a loop of its own, on a shared in-memory network: the session manager and the room's templates.</summary>
public sealed class FishPeer : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly MultiplayerManager Session;
    public readonly LogCapture Log;

    public FishPeer(MemoryNetwork network, int room = 0, Action<Scene>? lobby = null, Engine.Net.IWebTransport? web = null)
    {
        var platform = Platform.InMemory(web);
        platform.NetTransports = network.CreateTransport;
        Host = new HeadlessHost(platform, current: false);
        using (Host.Enter())
        {
            Engine.Log.ToConsole = false;
            Log = Engine.Log.Capture(Host.Loop);
            FishingGames.Register();
            SceneRegistry.Register("Main_Menu", lobby ?? (scene => { _ = new SceneObject("lobby-root"); }));
            Session = new SceneObject("MultiplayerManager").Add<MultiplayerManager>();
            Session.SetPlayer(room);
            Session.SetGameName(FishingGames.Rooms[room]);
            // No content system: the templates register with drawn shapes at once.
            new SceneObject("templates").Add<NetworkPrefabAddToManager>().DownloadAsset();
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
