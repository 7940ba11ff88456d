using Engine;
using Engine.Networking;

namespace Casino.Fishing;

/// <summary>The room's seats: their positions, the free ones in the order they are taken, and the pop-ups that face the local player.</summary>
public class SpawnManager : NetworkedComponent
{
    public static SpawnManager? Instance => EngineLoop.Current.Singletons.Get<SpawnManager>();

    public readonly List<Transform> playerSpawnPositions = new();
    public readonly List<int> availableSlots = new();
    public readonly List<SceneObject> popUps = new();

    protected override void OnCreate() => EngineLoop.Current.Singletons.Take(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EngineLoop.Current.Singletons.Release(this);
    }

    public int GetSpawnId() => availableSlots.Count > 0 ? availableSlots[0] : -1;

    /// <summary>Takes the first free seat out of the list and gives the position of seat <paramref name="id"/>; null when none is free.</summary>
    public Transform? GetSpawnPosition(int id)
    {
        if (availableSlots.Count == 0) return null;
        availableSlots.RemoveAt(0);
        return id >= 0 && id < playerSpawnPositions.Count ? playerSpawnPositions[id] : null;
    }

    public void AddSpawnId(int id) => availableSlots.Add(id);

    public void RotatePopUpToPlayer(float angle)
    {
        foreach (var p in popUps)
            if (p is { IsAlive: true }) p.Transform.Rotation = angle;
    }
}
