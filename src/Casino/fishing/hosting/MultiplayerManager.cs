using Casino.Core;
using Engine;
using Engine.Networking;

namespace Casino.Fishing.Hosting;

/// <summary>
/// Session-wide holder of the fish shooter's session: the chosen room, single-player or client mode and the
/// mirrored lobby balance. The networked-object parts join it with the fishing game.
/// </summary>
public class MultiplayerManager : SessionSingleton<MultiplayerManager>
{
    public const float DUMMY_COINS = 1000f;

    sealed class Mode { public bool IsSinglePlayer; public int PlayerId = 4; }
    static Mode M => EngineLoop.Current.Local<Mode>();

    public static bool IsSinglePlayer { get => M.IsSinglePlayer; set => M.IsSinglePlayer = value; }
    public static int playerId { get => M.PlayerId; set => M.PlayerId = value; }

    public string gameName = "holliskVorquill";
    public bool isExperience;
    public bool isFishSpawnerSpawned;
    public float playerCoins;

    bool _listening;

    protected override void OnCreate()
    {
        if (!ClaimInstance()) return;
        // The lobby's coin count is mirrored here, and a logout ends any fishing session.
        APICommunicationManager.CoinsSet += SetPlayerCoins;
        AuthenticationWebSocketConnection.ReturningToLogin += SetNetworkConnection;
        _listening = true;
    }

    protected override void OnDestroy()
    {
        if (_listening)
        {
            APICommunicationManager.CoinsSet -= SetPlayerCoins;
            AuthenticationWebSocketConnection.ReturningToLogin -= SetNetworkConnection;
            _listening = false;
        }
        ReleaseInstance();
    }

    public void SetPlayer(int id) => playerId = id;
    public int GetPlayerId() => playerId;
    public void SetGameName(string name) => gameName = name;
    public string GetGameName() => gameName;
    public void SetPlayerCoins(float coins) => playerCoins = coins;
    public float GetPlayerCoins() => IsSinglePlayer ? DUMMY_COINS : playerCoins;
    public void SetFishSpawnerSpawned(bool spawned) => isFishSpawnerSpawned = spawned;
    public bool GetFishSpawnerBool() => isFishSpawnerSpawned;

    /// <summary>Ends any fishing session at logout; safe when none runs. Loads no scene.</summary>
    public void SetNetworkConnection()
    {
        IsSinglePlayer = false;
        isFishSpawnerSpawned = false;
        try { NetworkManager.Instance?.Shutdown(discardMessageQueue: true); }
        catch (Exception e) { Log.Error($"MultiplayerManager: network shutdown failed: {e.Message}"); }
    }
}
