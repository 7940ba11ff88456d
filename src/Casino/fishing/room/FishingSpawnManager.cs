using System.Collections;
using System.Numerics;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Networking;

namespace Casino.Fishing;

/// <summary>One spawn entry of a room: the templates it takes turns with, its wait and whether it spawns formations.</summary>
public sealed class Fish
{
    public readonly List<NetworkTemplate> fishPrefabList = new();
    public float spawnWaitTime = 3f;
    public int previousFishIndex;
    public bool spawnInGroup;
    public bool spawnWithDefinedPath;
    public Vector3 definedSpawnPosition;
}

/// <summary>A room's formations: each a list of offsets, one per fish.</summary>
public class FishingGroupSpawnPosition : Component
{
    public readonly List<List<Vector3>> groupList = new();

    /// <summary>The offsets of a formation picked at random; a single fish at the origin when the table is empty.</summary>
    public IReadOnlyList<Vector3> GetPositionList() =>
        groupList.Count == 0 ? [Vector3.Zero] : groupList[FishRoomRandom.Range(0, groupList.Count)];
}

/// <summary>
/// The room's spawner, on the server and every client. The server keeps the room filled: one endless spawn loop per
/// entry, each fish taken from the pool, placed at an edge point and given its turn, speed and draw order. Every side
/// keeps its own lists of the fish on screen, which aiming and homing bullets pick from.
/// </summary>
public class FishingSpawnManager : NetworkedComponent
{
    public static FishingSpawnManager? Instance => EngineLoop.Current.Singletons.Get<FishingSpawnManager>();

    public const float ViewHalfWidth = 10f, ViewHalfHeight = 5f;
    public const float CleanUpPeriod = 5f;

    public readonly List<Fish> gameFishes = new();
    public int sortingIndex;
    public int minSortingIndex = 10, maxSortingIndex = 400;
    /// <summary>Most fish alive at once; a spawn over it is skipped (the room stays playable however long it runs).</summary>
    public int maxLiveFish = 60;
    public FishingGroupSpawnPosition? fishingGroupSpawnPosition;
    public FishingSceneEffects? fishingSceneEffects;
    public readonly List<Transform> onScreenBigFishList = new(), onScreenSmallFishList = new();
    /// <summary>Fish objects of the spawner's own data, taken out of the room when the server's scene changes.</summary>
    public readonly List<NetworkObject> activeFishes = new();
    public int sideId;
    int _liveFish;
    readonly List<Routine> _spawning = new();

    public int LiveFish => _liveFish;

    protected override void OnCreate()
    {
        if (Instance is { IsAlive: true } other && other != this) { SceneObject.Destroy(SceneObject); return; }
        EngineLoop.Current.Singletons.Take(this);
    }

    protected override void OnNetworkSpawn()
    {
        if (MultiplayerManager.Existing is { } mm) mm.isFishSpawnerSpawned = true;
        sortingIndex = minSortingIndex;
        StartRoutine(CheckOnScreenFishRoutine(onScreenBigFishList));
        StartRoutine(CheckOnScreenFishRoutine(onScreenSmallFishList));
        if (!IsServer) return;
        StartSpawn();
        ServerSetupManager.OnSceneChange += OnSceneChange;
        _sceneChangeHeard = true;
    }

    protected override void OnNetworkDespawn()
    {
        StopAllRoutines();
        _spawning.Clear();
        DropSceneChange();
    }

    bool _sceneChangeHeard;

    void DropSceneChange()
    {
        if (!_sceneChangeHeard) return;
        ServerSetupManager.OnSceneChange -= OnSceneChange;
        _sceneChangeHeard = false;
    }

    // The change that brought this spawner's own room in is not one to clear it for.
    void OnSceneChange()
    {
        if (SceneObject.Scene != SceneManager.GetActiveScene()) DespawnAll();
    }

    /// <summary>Server, on a scene change: spawning stops and the spawner's own fish leave every copy, up to the first that cannot.</summary>
    public void DespawnAll()
    {
        StopAllRoutines();
        _spawning.Clear();
        foreach (var fish in activeFishes)
        {
            try
            {
                if (fish is not { IsSpawned: true }) throw new InvalidOperationException($"'{(fish.IsAlive ? fish.Name : "(destroyed)")}' is not spawned");
                fish.Despawn(destroy: true);
            }
            catch (Exception e)
            {
                Log.Error($"Fish not despawned on the scene change: {e.Message}");
                return;
            }
        }
    }

    protected override void OnStart()
    {
        FishingBonusWave.OnBonusStart += SetForBonus;
        FishingBonusWave.OnBonusEnd += ResetFishSpawning;
    }

    /// <summary>Server, at a bonus wave start: the spawn loops stop (the lists' clean-up goes on).</summary>
    public void SetForBonus()
    {
        foreach (var r in _spawning) StopRoutine(r);
        _spawning.Clear();
    }

    /// <summary>Server, at a bonus wave end: the spawn loops start again.</summary>
    public void ResetFishSpawning()
    {
        if (IsServer && _spawning.Count == 0) StartSpawn();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        FishingBonusWave.OnBonusStart -= SetForBonus;
        FishingBonusWave.OnBonusEnd -= ResetFishSpawning;
        DropSceneChange();
        EngineLoop.Current.Singletons.Release(this);
    }

    public void StartSpawn()
    {
        for (var i = 0; i < gameFishes.Count; i++) _spawning.Add(StartRoutine(SpawnFishesRoutine(gameFishes[i], i)));
    }

    IEnumerator SpawnFishesRoutine(Fish entry, int entryIndex)
    {
        var count = entry.fishPrefabList.Count;
        if (count == 0) yield break;
        yield return Wait.NextFrame;
        var wait = Wait.Seconds(entry.spawnWaitTime);
        while (true)
        {
            var index = FishRoomRandom.Range(0, count);
            while (index == entry.previousFishIndex && count >= 2)
            {
                yield return Wait.NextFrame;
                index = FishRoomRandom.Range(0, count);
            }
            entry.previousFishIndex = index;
            yield return wait;
            if (entry.spawnInGroup) GroupFishSpawn(index, entry, entry.fishPrefabList[index], entryIndex);
            else FishSpawn(index, entry, entry.fishPrefabList[index], entryIndex);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>A random edge point outside the view box; the side is kept in <see cref="sideId"/>.</summary>
    public Vector3 GenerateStartPosition()
    {
        sideId = FishRoomRandom.Range(0, 4);
        return sideId switch
        {
            0 => new Vector3(FishRoomRandom.Range(12f, 14f), FishRoomRandom.Range(-3f, 3f), 0),
            1 => new Vector3(FishRoomRandom.Range(-14f, -12f), FishRoomRandom.Range(-3f, 3f), 0),
            2 => new Vector3(FishRoomRandom.Range(-8f, 8f), FishRoomRandom.Range(-8f, -6f), 0),
            _ => new Vector3(FishRoomRandom.Range(-8f, 8f), FishRoomRandom.Range(6f, 8f), 0),
        };
    }

    public static Vector3 SetRotationPoint() => GenerateVector(-8f, 8f, -4f, 4f);

    public static Vector3 GenerateVector(float xMin, float xMax, float yMin, float yMax) =>
        new(FishRoomRandom.Range(xMin, xMax), FishRoomRandom.Range(yMin, yMax), 0);

    public void FishSpawn(int index, Fish entry, NetworkTemplate template, int entryIndex)
    {
        if (!IsServer || _liveFish >= maxLiveFish) return;
        var start = GenerateStartPosition();
        var turn = SetRotationPoint();
        var angle = FishRoomRandom.Range(-60, 60);
        var place = entry.spawnWithDefinedPath ? entry.definedSpawnPosition : start;
        var fish = Take(template, place);
        if (fish == null) return;
        var setup = fish.GetComponent<FishSetupOnSpawn>()!;
        SetUp(fish, setup, index, entryIndex, turn.X, turn.Y, 0, angle, setup.GetSpeed(), place);
    }

    public void GroupFishSpawn(int index, Fish entry, NetworkTemplate template, int entryIndex)
    {
        if (!IsServer) return;
        var origin = GenerateStartPosition();
        var shift = SetRotationPoint();
        var angle = FishRoomRandom.Range(-60, 60);
        var offsets = fishingGroupSpawnPosition?.GetPositionList() ?? [Vector3.Zero];
        float? speed = null;
        foreach (var offset in offsets)
        {
            if (_liveFish >= maxLiveFish) return;
            var place = origin + offset;
            var fish = Take(template, place);
            if (fish == null) return;
            var setup = fish.GetComponent<FishSetupOnSpawn>()!;
            // One speed for the whole formation, so it keeps its shape.
            speed ??= setup.GetSpeed();
            SetUp(fish, setup, index, entryIndex, shift.X + offset.X, shift.Y + offset.Y, offset.Z, angle, speed.Value, place);
        }
    }

    NetworkObject? Take(NetworkTemplate template, Vector3 place)
    {
        var pool = NetworkObjectPool.Instance;
        if (pool == null) { Log.Error("No fish pool in this room."); return null; }
        NetworkObject fish;
        try { fish = pool.GetNetworkObject(template, place, 0); }
        catch (InvalidOperationException e) { Log.Error(e.Message); return null; }
        fish.Transform.Position = place;
        if (!fish.IsSpawned) fish.Spawn();
        if (!fish.IsSpawned) { pool.ReturnNetworkObject(fish, template); return null; }
        _liveFish++;
        return fish;
    }

    void SetUp(NetworkObject fish, FishSetupOnSpawn setup, int index, int entryIndex, float turnX, float turnY, float turnZ, int angle, float speed, Vector3 place)
    {
        setup.SetIndex(index, entryIndex);
        setup.SetFishMovementBehaviour(turnX, turnY, turnZ, angle, speed);
        var order = sortingIndex;
        setup.SetSorting(order);
        UpdateSortingIndex();
        // The clients get the order this fish was given here, so every copy draws the fish alike.
        if (!IsHost) CallClients(nameof(SpawnFishClientRpc), turnX, turnY, angle, fish.NetworkObjectId, order, speed, place.X, place.Y);
    }

    public void UpdateSortingIndex()
    {
        sortingIndex++;
        if (sortingIndex > maxSortingIndex) sortingIndex = minSortingIndex;
    }

    [ClientCall]
    void SpawnFishClientRpc(float rPosX, float rPosY, int angle, ulong id, int sortIndex, float speed, float spawnPosX, float spawnPosY)
    {
        try
        {
            if (Manager?.GetSpawned(id) is not { } fish || fish.GetComponent<FishSetupOnSpawn>() is not { } setup) return;
            fish.Transform.Position = new Vector3(spawnPosX, spawnPosY, 0);
            setup.SetFishMovementBehaviour(rPosX, rPosY, 0, angle, speed);
            setup.SetSorting(sortIndex);
        }
        catch (Exception e) { Log.Error("Exception: " + e.Message); }
    }

    /// <summary>Server: a fish goes back to its pool and leaves every client.</summary>
    public void SetInactive(int index, int entryIndex, NetworkObject fish)
    {
        if (!IsServer) return;
        if (entryIndex < 0 || entryIndex >= gameFishes.Count || index < 0 || index >= gameFishes[entryIndex].fishPrefabList.Count)
        {
            Log.Error($"Fish '{fish}' names no spawn entry ({entryIndex}, {index}).");
            return;
        }
        var template = gameFishes[entryIndex].fishPrefabList[index];
        // Pooled fish are never destroyed: the lists must not keep them.
        RemoveFish(fish.Transform);
        NetworkObjectPool.Instance?.ReturnNetworkObject(fish, template);
        if (fish.IsSpawned) fish.Despawn(destroy: false);
        if (_liveFish > 0) _liveFish--;
    }

    public void StartShakeEffect() => fishingSceneEffects?.SetShakeEffect();
    public void StartShakeOnDeath() => fishingSceneEffects?.StartShakeEffectFishDeath();

    // ---- the on-screen lists ----

    public void AddBigFish(Transform fish) => onScreenBigFishList.Add(fish);
    public void AddSmallFish(Transform fish) => onScreenSmallFishList.Add(fish);

    public void RemoveFish(Transform fish)
    {
        if (!onScreenBigFishList.Remove(fish)) onScreenSmallFishList.Remove(fish);
    }

    public bool HasFish(Transform fish) => onScreenBigFishList.Contains(fish) || onScreenSmallFishList.Contains(fish);

    public Transform? GetFish() =>
        onScreenBigFishList.Count > 0 ? GetBigFish() : onScreenSmallFishList.Count > 0 ? GetSmallFish() : null;

    public Transform? GetBigFish() => PickOnScreen(onScreenBigFishList);
    public Transform? GetSmallFish() => PickOnScreen(onScreenSmallFishList);

    static Transform? PickOnScreen(List<Transform> list)
    {
        if (list.Count == 0) return null;
        var fish = list[FishRoomRandom.Range(0, list.Count)];
        return IsInView(fish.Position) ? fish : null;
    }

    public static bool IsInView(Vector3 p) => MathF.Abs(p.X) < ViewHalfWidth && MathF.Abs(p.Y) < ViewHalfHeight;

    public void ClearFish()
    {
        onScreenBigFishList.Clear();
        onScreenSmallFishList.Clear();
    }

    static IEnumerator CheckOnScreenFishRoutine(List<Transform> list)
    {
        var wait = Wait.Seconds(CleanUpPeriod);
        while (true)
        {
            yield return wait;
            if (list.Count > 0) list.RemoveAll(t => !t.SceneObject.IsAlive);
        }
    }
}

/// <summary>
/// In every room scene: the server creates the room's spawner object from the downloaded template; a client of a
/// dedicated server greets the room with its opening sound.
/// </summary>
public class FishSpawnScriptSpawnner : NetworkedComponent
{
    public const float GameOpenDelay = 0.2f;

    protected override void OnNetworkSpawn()
    {
        if (!IsServer)
        {
            Schedule(PlayGameOpen, GameOpenDelay);
            return;
        }
        var template = MultiplayerManager.Existing?.GetFishSpawner();
        if (template == null) { Log.Error($"Room {MultiplayerManager.playerId} has no spawner template: it was not downloaded."); return; }
        template.Instantiate().GetComponent<NetworkObject>()!.Spawn();
    }

    public static void PlayGameOpen() => Casino.Core.AudioManager.Existing?.Play("GameOpen");
}
