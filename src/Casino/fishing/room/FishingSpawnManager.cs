using Casino.Fishing.Hosting;
using Engine;
using Engine.Networking;

namespace Casino.Fishing;

/// <summary>The room's spawner object, on the server and every client; while it exists the room is ready for players.</summary>
public class FishingSpawnManager : NetworkedComponent
{
    public static FishingSpawnManager? Instance => EngineLoop.Current.Singletons.Get<FishingSpawnManager>();

    protected override void OnCreate() => EngineLoop.Current.Singletons.Take(this);

    protected override void OnNetworkSpawn()
    {
        if (MultiplayerManager.Existing is { } mm) mm.isFishSpawnerSpawned = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EngineLoop.Current.Singletons.Release(this);
    }
}

/// <summary>In every room scene: the server creates the room's spawner object from the downloaded template.</summary>
public class FishSpawnScriptSpawnner : NetworkedComponent
{
    protected override void OnNetworkSpawn()
    {
        if (!IsServer) return;
        var template = MultiplayerManager.Existing?.GetFishSpawner();
        if (template == null) { Log.Error($"Room {MultiplayerManager.playerId} has no spawner template: it was not downloaded."); return; }
        template.Instantiate().GetComponent<NetworkObject>()!.Spawn();
    }
}
