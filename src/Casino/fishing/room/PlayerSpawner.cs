using System.Collections;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Networking;

namespace Casino.Fishing;

/// <summary>
/// On the default player object of every admitted client: once the room's spawner runs on the server, the server
/// gives that client the room's player object, once. A client has no say in it, so it cannot take a second seat.
/// </summary>
public class PlayerSpawner : NetworkedComponent
{
    public readonly List<NetworkTemplate> playerPrefabs = new();
    public NetworkObject? playerObject;

    protected override void OnNetworkSpawn()
    {
        if (IsServer) StartRoutine(SpawnPlayerOnceTheRoomRuns());
    }

    IEnumerator SpawnPlayerOnceTheRoomRuns()
    {
        while (MultiplayerManager.Existing is not { isFishSpawnerSpawned: true }) yield return Wait.NextFrame;
        yield return Wait.Seconds(0.1f);
        if (IsSpawned) SpawnPlayer(OwnerClientId);
    }

    void SpawnPlayer(ulong clientId)
    {
        if (playerObject is { IsSpawned: true }) return;
        var room = MultiplayerManager.playerId;
        if (room < 0 || room >= playerPrefabs.Count) { Log.Error($"No player object template for room {room}."); return; }
        var o = playerPrefabs[room].Instantiate().GetComponent<NetworkObject>()!;
        playerObject = o;
        o.SpawnAsPlayerObject(clientId, destroyWithScene: false);
    }
}
