using System.Collections;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Networking;

namespace Casino.Fishing;

/// <summary>
/// On the default player object of every admitted client: once the room's spawner exists on the client, it asks
/// the server for the room's player object.
/// </summary>
public class PlayerSpawner : NetworkedComponent
{
    public readonly List<NetworkTemplate> playerPrefabs = new();
    public NetworkObject? playerObject;

    protected override void OnNetworkSpawn()
    {
        if (IsOwner) StartRoutine(AskForPlayer());
    }

    IEnumerator AskForPlayer()
    {
        while (MultiplayerManager.Existing is not { isFishSpawnerSpawned: true }) yield return Wait.NextFrame;
        yield return Wait.Seconds(0.1f);
        if (IsSpawned) CallServer(nameof(SpawnPlayerServerRpc), Manager!.LocalClientId);
    }

    [ServerCall(CallAccess.AnyClient)]
    void SpawnPlayerServerRpc(ulong clientId, CallSender sender)
    {
        if (clientId != sender.ClientId)
        {
            Log.Warning($"Player object for client {clientId} asked by client {sender.ClientId}: ignored.");
            return;
        }
        var room = MultiplayerManager.playerId;
        if (room < 0 || room >= playerPrefabs.Count) { Log.Error($"No player object template for room {room}."); return; }
        var o = playerPrefabs[room].Instantiate().GetComponent<NetworkObject>()!;
        playerObject = o;
        o.SpawnAsPlayerObject(clientId, destroyWithScene: false);
    }
}
