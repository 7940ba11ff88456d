/*
 * Carries the player's choices from the lobby into the match framework: room id, room name, coins
 * and spawner templates. LoadToNewScene makes sure a ClientSingleton exists, which starts the
 * sign-in, and then opens the selection room. SetMultiplayerScene turns the room name into the
 * client manager's map and queue, which the next matchmaking run reads. The static properties
 * share one LoopState per engine loop, so MatchmakingUI can use them without holding this
 * component.
 */
using Engine;
using Engine.Networking;

namespace Casino.Fishing.Hosting.MatchFramework;

/// <summary>
/// The framework's session holder: the chosen room, the coins handed over from the lobby, the rooms' spawner
/// templates, and the hand-over to the framework's client and its selection screen.
/// </summary>
public class ApplicationController : Component
{
    public const decimal DUMMY_COINS = 1000m;

    /// <summary>
    /// Backs the static properties below. The values belong to the current engine loop instead of
    /// the process, so another loop starts again from these defaults.
    /// </summary>
    sealed class LoopState
    {
        public bool IsSinglePlayer, IsPrefabAdded;
        public string DefaultQueue = "vintalquor";
        public int PlayerId = 4;
        public ApplicationController? Instance;
    }

    static LoopState State => EngineLoop.Current.Local<LoopState>();

    public static ApplicationController? Instance { get => State.Instance; private set => State.Instance = value; }
    public static bool IsSinglePlayer { get => State.IsSinglePlayer; set => State.IsSinglePlayer = value; }
    public static string DEFAULT_QUEUE { get => State.DefaultQueue; set => State.DefaultQueue = value; }
    public static int playerId { get => State.PlayerId; set => State.PlayerId = value; }
    public static bool isPrefabAdded { get => State.IsPrefabAdded; set => State.IsPrefabAdded = value; }

    /// <summary>Builds the client holder; set on the component.</summary>
    public Func<ClientSingleton>? m_ClientPrefab;
    public ClientSingleton? client;
    public bool isFishSpawnerSpawned;
    public decimal playerCoins;
    public string gameName = "vintalquor";
    public readonly List<NetworkTemplate?> fishSpawnerPrefabs = new(5);

    protected override void OnStart()
    {
        Instance = this;
        Time.TargetFrameRate = 60;
        SceneObject.KeepAcrossScenes(SceneObject);
    }

    public void SetPlayer(int id) => playerId = id;
    public int GetPlayerId() => playerId;
    public void SetGameName(string name) => gameName = name;
    public string GetGameName() => gameName;
    public void SetPlayerCoins(decimal coins) => playerCoins = coins;
    /// <summary>
    /// A single-player session reports the fixed 1000 and leaves playerCoins untouched, so the
    /// lobby's amount is back once IsSinglePlayer is false.
    /// </summary>
    public decimal GetPlayerCoins() => IsSinglePlayer ? DUMMY_COINS : playerCoins;
    public void SetFishSpawnerSpawned(bool spawned) => isFishSpawnerSpawned = spawned;
    public bool GetFishSpawnerBool() => isFishSpawnerSpawned;

    /// <summary>
    /// Pads the list with nulls so that the index equals the room id: on an empty list, id 3 gives
    /// four entries, the first three null. Adding an id again replaces its template.
    /// </summary>
    public void AddFishSpawnerPrefab(NetworkTemplate template, int id)
    {
        if (id < 0) { Log.Error($"No spawner slot for room {id}."); return; }
        while (fishSpawnerPrefabs.Count <= id) fishSpawnerPrefabs.Add(null);
        fishSpawnerPrefabs[id] = template;
    }

    /// <summary>
    /// Null for an id outside the list and also for a slot that was only padded, so callers must
    /// check.
    /// </summary>
    public NetworkTemplate? GetFishSpawner() => playerId >= 0 && playerId < fishSpawnerPrefabs.Count ? fishSpawnerPrefabs[playerId] : null;

    public void SetNetworkConnection()
    {
        IsSinglePlayer = false;
        isFishSpawnerSpawned = false;
        try { NetworkManager.Instance?.Shutdown(discardMessageQueue: true); }
        catch (Exception e) { Log.Error($"ApplicationController: network shutdown failed: {e.Message}"); }
    }

    public void LoadToNewScene(decimal coins)
    {
        // CreateClient starts a sign-in, so an existing holder is kept together with its session.
        if (ClientSingleton.Existing == null)
        {
            client = m_ClientPrefab?.Invoke() ?? new SceneObject("ClientSingleton").Add<ClientSingleton>();
            client.CreateClient("default");
        }
        playerCoins = coins;
        ClientGameManager.ToMainMenu(FrameworkScenes.SelectionRoom);
    }

    /// <summary>Takes the room as the user's map and queue; a room that names neither is logged and changes nothing.</summary>
    public void SetMultiplayerScene()
    {
        DEFAULT_QUEUE = gameName;
        // The name must match a member of both enums, including its case.
        if (!Enum.TryParse<Map>(gameName, out var map) || !Enum.TryParse<GameQueue>(gameName, out var queue))
        {
            Log.Error($"\"{gameName}\" is no fish room of the match framework.");
            return;
        }
        // The field stays null when LoadToNewScene found a holder already there, hence the second
        // lookup.
        var manager = (client ?? ClientSingleton.Existing)?.Manager;
        if (manager == null) return;
        manager.SetGameMap(map);
        manager.SetGameQueue(queue);
    }

    public void DisConnectPlayer() => (client ?? ClientSingleton.Existing)?.Manager?.NetworkClient?.DisconnectClient();
}

/// <summary>Holds a controller for editing; no behaviour.</summary>
public class EditorApplicationController : Component
{
    public ApplicationController? m_Controller;
}
