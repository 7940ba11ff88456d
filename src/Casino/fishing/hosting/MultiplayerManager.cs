using Casino.Core;
using Engine;
using Engine.Networking;

namespace Casino.Fishing.Hosting;

/// <summary>
/// Session-wide holder of the fish shooter's session: the chosen room, single-player or client mode, the mirrored
/// lobby balance, the rooms' downloaded spawner templates and the networked-object layer of this loop.
/// </summary>
public class MultiplayerManager : SessionSingleton<MultiplayerManager>
{
    public const decimal DUMMY_COINS = 1000m;
    public const string LoaderScene = "Loader";

    sealed class LoopState
    {
        public bool IsSinglePlayer;
        public int PlayerId = 4;
    }

    static LoopState State => EngineLoop.Current.Local<LoopState>();

    public static bool IsSinglePlayer { get => State.IsSinglePlayer; set => State.IsSinglePlayer = value; }
    public static int playerId { get => State.PlayerId; set => State.PlayerId = value; }

    public string gameName = FishingGames.Rooms[0];
    public bool isExperience;
    public bool isFishSpawnerSpawned;
    public decimal playerCoins;
    /// <summary>One slot per room index, filled as rooms are downloaded.</summary>
    public readonly NetworkTemplate?[] fishSpawnerPrefabs = new NetworkTemplate?[FishingGames.Rooms.Length];

    NetworkManager? _network;
    bool _clientHandlers;

    /// <summary>The networked-object layer of this session, made once with the room templates every side knows.</summary>
    public NetworkManager Network => _network ??= FishRoomNetwork.Create();

    protected override void OnCreate()
    {
        if (!ClaimInstance()) return;
        // The lobby's coin count is mirrored here, and a logout ends any fishing session.
        Listen(() =>
        {
            APICommunicationManager.CoinsSet += SetPlayerCoins;
            AuthenticationWebSocketConnection.ReturningToLogin += SetNetworkConnection;
        });
    }

    protected override void OnStart()
    {
        if (!IsInstance) return;
        Time.TargetFrameRate = 60;
        _ = Network;
    }

    protected override void OnDestroy()
    {
        if (IsInstance && _network != null)
        {
            DropClientHandlers();
            _network.Shutdown(discardMessageQueue: true);
        }
        if (IsInstance) ReleaseInstance();
    }

    public void SetPlayer(int id) => playerId = id;
    public int GetPlayerId() => playerId;
    public void SetGameName(string name) => gameName = name;
    public string GetGameName() => gameName;
    public void SetPlayerCoins(decimal coins) => playerCoins = coins;
    public decimal GetPlayerCoins() => IsSinglePlayer ? DUMMY_COINS : playerCoins;
    public void SetFishSpawnerSpawned(bool spawned) => isFishSpawnerSpawned = spawned;
    public bool GetFishSpawnerBool() => isFishSpawnerSpawned;

    public void AddFishSpawnerPrefab(NetworkTemplate template, int id)
    {
        if (id < 0 || id >= fishSpawnerPrefabs.Length) { Log.Error($"No spawner slot for room {id}."); return; }
        fishSpawnerPrefabs[id] = template;
    }

    /// <summary>The spawner template of the current room; null when it was never downloaded.</summary>
    public NetworkTemplate? GetFishSpawner() =>
        playerId >= 0 && playerId < fishSpawnerPrefabs.Length ? fishSpawnerPrefabs[playerId] : null;

    /// <summary>Joins a dedicated server; its address and approval payload are set on <see cref="Network"/> first.</summary>
    public bool StartClient()
    {
        var net = Network;
        if (!_clientHandlers)
        {
            net.ClientDisconnected += OnClientDisconnected;
            net.ClientConnected += OnClientConnected;
            _clientHandlers = true;
        }
        return net.StartClient();
    }

    public void DisConnectPlayer() => NetworkShutdown();

    /// <summary>Ends the local session (client or host), queued messages discarded; back through "Loader" unless the lobby shows.</summary>
    public void NetworkShutdown()
    {
        if (SceneManager.GetActiveScene()?.Key != SceneManagerGame.LobbyScene) SceneManager.LoadScene(LoaderScene);
        if (_network is { IsListening: true, IsClient: true }) _network.Shutdown(discardMessageQueue: true);
        DropClientHandlers();
    }

    /// <summary>Ends any fishing session at logout; safe when none runs. Loads no scene.</summary>
    public void SetNetworkConnection()
    {
        IsSinglePlayer = false;
        isFishSpawnerSpawned = false;
        try
        {
            _network?.Shutdown(discardMessageQueue: true);
            NetworkManager.Instance?.Shutdown(discardMessageQueue: true);
        }
        catch (Exception e) { Log.Error($"MultiplayerManager: network shutdown failed: {e.Message}"); }
    }

    void OnClientDisconnected(ulong _) => NetworkShutdown();

    static void OnClientConnected(ulong _) { }

    void DropClientHandlers()
    {
        if (!_clientHandlers || _network == null) return;
        _network.ClientDisconnected -= OnClientDisconnected;
        _network.ClientConnected -= OnClientConnected;
        _clientHandlers = false;
    }
}
