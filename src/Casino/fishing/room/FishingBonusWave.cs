/*
 * Runs a room's timed bonus event on a dedicated server and mirrors its visible parts on the
 * clients. FishingBonusWave measures the interval in OnUpdate; StartWave then spawns the sea wave,
 * raises the start event and runs Batches, which places pooled fish as BonusFish describes and
 * ends in ResetSpawn, where the interval begins again. The flag startCountingTime switches between
 * these two phases, so waves never overlap. A fish goes back to its pool through SetInactive, by
 * the batch kind it was given at spawn. BonusWaves.Add attaches the component with its data, and
 * SeaWaveController moves the wave object.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Networking;
using Engine.Physics2D;
using Engine.Rendering;
using Color = Engine.Color;

namespace Casino.Fishing;

/// <summary>What a bonus wave's batches are made of; the lists are parallel by batch kind, the point lists by point.</summary>
public sealed class BonusFish
{
    /// <summary>
    /// An index into this list is the batch kind that a fish carries until SetInactive, so
    /// reordering entries while fish are out would return them under the wrong template.
    /// </summary>
    public readonly List<NetworkTemplate> fishPrefabList = new();
    public readonly List<float> fishSpawnWaitTime = new();
    public readonly List<int> fishSpawnCount = new();
    public readonly List<int> sameFishSpawnIteration = new();
    /// <summary>
    /// Read only by FixedPoints, when bonusType is not 0: point k pairs with angle k.
    /// </summary>
    public readonly List<Vector3> fishSpawnPosition = new();
    public readonly List<int> fishSpawnAngle = new();
    public float spawnFishSpeed = 2f;
}

/// <summary>
/// On a dedicated server, every three to six minutes: a pop-up, a sea wave that erases the fish it touches, every
/// fish rushing off, then rings (or fixed-point batches) of bonus fish; normal spawning resumes after the last batch.
/// A local host counts too but never starts a wave.
/// </summary>
public class FishingBonusWave : NetworkedComponent
{
    public const float FirstBatchWait = 5f, PopUpTime = 3f;
    public const int FirstSortingIndex = 300;
    public const int MinInterval = 180, MaxInterval = 360;

    public static FishingBonusWave? Instance => EngineLoop.Current.Singletons.Get<FishingBonusWave>();

    static readonly LoopEvent<Action> StartEvent = new(), EndEvent = new();
    public static event Action? OnBonusStart { add => StartEvent.Add(value); remove => StartEvent.Remove(value); }
    public static event Action? OnBonusEnd { add => EndEvent.Add(value); remove => EndEvent.Remove(value); }

    public int bonusType;
    public readonly BonusFish bonusFishInfo = new();
    public float bonusResetWaitTime = 10f;
    public NetworkTemplate? bonusSeaWave;
    public bool hasBonusStartPopUp;
    public SceneObject? bonusStartPopUp;
    public float maxTime = 30f;
    /// <summary>
    /// The moment the present count began, not the time elapsed; OnUpdate subtracts it from
    /// Time.Now.
    /// </summary>
    public double currentTime;
    public bool startCountingTime;
    public int sortingIndex;

    /// <summary>
    /// Before OnStart the counting flag is false as well, so _started is what keeps this from
    /// reporting a wave then.
    /// </summary>
    public bool IsWaveRunning => !startCountingTime && _started;
    bool _started;

    protected override void OnCreate() => EngineLoop.Current.Singletons.Take(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EngineLoop.Current.Singletons.Release(this);
    }

    protected override void OnStart()
    {
        bonusStartPopUp?.SetActive(false);
        // Both bounds are int, so the integer Range applies and excludes the upper one: whole
        // seconds from 180 to 359.
        maxTime = FishRoomRandom.Range(MinInterval, MaxInterval);
        currentTime = Time.Now;
        startCountingTime = true;
        _started = true;
    }

    protected override void OnUpdate()
    {
        if (!IsServer || IsHost || !startCountingTime || Time.Now - currentTime <= maxTime) return;
        StartWave();
    }

    void StartWave()
    {
        StopAllRoutines();
        if (hasBonusStartPopUp && bonusStartPopUp != null)
        {
            ShowPopUp();
            CallClients(nameof(BonusPopUpClientRpc));
        }
        // Cleared before the batches begin, so OnUpdate cannot start a second wave; only
        // ResetSpawn sets it again.
        startCountingTime = false;
        if (bonusSeaWave != null)
        {
            var wave = bonusSeaWave.Instantiate();
            wave.GetComponent<NetworkObject>()?.Spawn();
        }
        Log.Info("Bonus wave started.");
        StartEvent.Handlers?.Invoke();
        CallClients(nameof(BonusStartedClientRpc));
        sortingIndex = FirstSortingIndex;
        StartRoutine(Batches());
    }

    void ShowPopUp()
    {
        bonusStartPopUp?.SetActive(true);
        // Drops a hide still pending from an earlier show, which would otherwise cut this one
        // short of its three seconds.
        CancelScheduled(DisableBonusPopUp);
        Schedule(DisableBonusPopUp, PopUpTime);
    }

    [ClientCall]
    void BonusPopUpClientRpc()
    {
        // The server has already shown its own pop-up in StartWave.
        if (!IsServer) ShowPopUp();
    }

    public void DisableBonusPopUp() => bonusStartPopUp?.SetActive(false);

    [ClientCall]
    void BonusStartedClientRpc()
    {
        if (IsSpawned) FishingSpawnManager.Instance?.ClearFish();
    }

    /// <summary>
    /// With the data from BonusWaves.Add, rings come 7, 9 and 11 s after the start, then 14 and 17
    /// s, and the wave ends at 27 s.
    /// </summary>
    IEnumerator Batches()
    {
        yield return Wait.Seconds(FirstBatchWait);
        var info = bonusFishInfo;
        for (var kind = 0; kind < info.fishPrefabList.Count; kind++)
        {
            // Gaps in the parallel lists are tolerated: no iteration entry means no batches of
            // this kind, and no wait entry means no pause.
            var times = kind < info.sameFishSpawnIteration.Count ? info.sameFishSpawnIteration[kind] : 0;
            for (var n = 0; n < times; n++)
            {
                yield return Wait.Seconds(kind < info.fishSpawnWaitTime.Count ? info.fishSpawnWaitTime[kind] : 0f);
                if (bonusType == 0) Ring(kind);
                else FixedPoints(kind);
            }
        }
        yield return Wait.Seconds(bonusResetWaitTime);
        ResetSpawn();
    }

    void Ring(int kind)
    {
        var count = kind < bonusFishInfo.fishSpawnCount.Count ? bonusFishInfo.fishSpawnCount[kind] : 0;
        if (count <= 0) return;
        // Integer division: 12 fish stand 30 degrees apart, from 0 to 330. A count that does not
        // divide 360 leaves a wider last gap, as 7 fish step by 51 and end at 306.
        var step = 360 / count;
        for (var j = 0; j < count; j++) SpawnBonusFish(bonusFishInfo.fishPrefabList[kind], Vector3.Zero, step * j, bonusFishInfo.spawnFishSpeed, kind);
    }

    void FixedPoints(int kind)
    {
        var info = bonusFishInfo;
        for (var k = 0; k < info.fishSpawnPosition.Count && k < info.fishSpawnAngle.Count; k++)
            SpawnBonusFish(info.fishPrefabList[kind], info.fishSpawnPosition[k], info.fishSpawnAngle[k], info.spawnFishSpeed, kind);
    }

    void SpawnBonusFish(NetworkTemplate template, Vector3 at, float angle, float speed, int kind)
    {
        var pool = Require<NetworkObjectPool>();
        NetworkObject fish;
        // A pool that throws here costs only this fish; the error is logged and the batch goes on.
        try { fish = pool.GetNetworkObject(template, at, 0); }
        catch (InvalidOperationException e) { Log.Error(e.Message); return; }
        fish.Transform.Position = at;
        if (!fish.IsSpawned) fish.Spawn();
        if (!fish.IsSpawned || fish.GetComponent<FishSetupOnSpawn>() is not { } setup) { pool.ReturnNetworkObject(fish, template); return; }
        // Index and movement come before the fish can go back: SetFishMovementForBonus marks it as
        // a bonus fish, which routes its return to SetInactive here, and the index names the
        // template to return it under. SetSorting also resets its health and bet totals.
        setup.SetIndex(kind, 0);
        setup.SetFishMovementForBonus(speed, angle);
        setup.SetSorting(sortingIndex);
        sortingIndex++;
        if (!IsHost) CallClients(nameof(SpawnBonusFishClientRpc), fish.NetworkObjectId, angle, sortingIndex, speed, at);
    }

    [ClientCall]
    void SpawnBonusFishClientRpc(ulong id, float angle, int sI, float speed, Vector3 spawnPos)
    {
        try
        {
            // The id may name no object on this client, in which case the call does nothing.
            if (Manager?.GetSpawned(id) is not { } fish || fish.GetComponent<FishSetupOnSpawn>() is not { } setup) return;
            fish.Transform.Position = spawnPos;
            setup.SetFishMovementForBonus(speed, angle);
            setup.SetSorting(sI);
        }
        catch (Exception) { }
    }

    /// <summary>Server: a bonus fish goes back to the pool of its batch kind.</summary>
    public void SetInactive(int kind, NetworkObject fish)
    {
        if (!IsServer) return;
        if (kind < 0 || kind >= bonusFishInfo.fishPrefabList.Count) { Log.Error($"Bonus fish '{fish}' names no batch kind {kind}."); return; }
        FishingSpawnManager.Instance?.RemoveFish(fish.Transform);
        NetworkObjectPool.Instance?.ReturnNetworkObject(fish, bonusFishInfo.fishPrefabList[kind]);
        // Despawned without being destroyed, because the pool hands the same object out again.
        if (fish.IsSpawned) fish.Despawn(destroy: false);
    }

    void ResetSpawn()
    {
        // The next interval is drawn now and counted from the end of this wave, so the wave's own
        // length comes on top of it.
        maxTime = FishRoomRandom.Range(MinInterval, MaxInterval);
        currentTime = Time.Now;
        startCountingTime = true;
        Log.Info("Bonus wave ended.");
        EndEvent.Handlers?.Invoke();
    }
}

/// <summary>The sea wave of a bonus wave start: it sweeps the room from right to left and is gone after its time.</summary>
public class SeaWaveController : NetworkedComponent
{
    public const float WaveShownTime = 5f, SweepFrom = 14f, SweepTo = -14f;

    public float despawnTime = 25f;
    public SceneObject? wave;
    double _startedAt;
    bool _gone;

    protected override void OnNetworkSpawn()
    {
        // Server and clients each time the wave from their own spawn moment; a client uses it only
        // to hide the picture, while the server also moves and despawns the object.
        _startedAt = Time.Now;
        wave?.SetActive(true);
        if (IsServer) Transform.Position = new Vector3(SweepFrom, 0, 0);
    }

    protected override void OnUpdate()
    {
        var t = Time.Now - _startedAt;
        if (wave is { ActiveSelf: true } && t >= WaveShownTime) wave.SetActive(false);
        if (!IsServer) return;
        // Linear in time: at 2.5 s the factor is 0.5 and x is 14 - 28 * 0.5 = 0, the middle of the
        // room. After 5 s the position is no longer written.
        if (t < WaveShownTime) Transform.Position = new Vector3(SweepFrom + (SweepTo - SweepFrom) * (float)(t / WaveShownTime), 0, 0);
        // With the default despawnTime the object goes at 26.5 s, long after its picture was
        // hidden; _gone keeps later updates from despawning it twice.
        if (!_gone && t >= despawnTime + 1.5f)
        {
            _gone = true;
            NetworkObject?.Despawn(destroy: true);
        }
    }
}

/// <summary>The room's bonus wave: its data, its pop-up and the sea-wave template.</summary>
public static class BonusWaves
{
    /// <summary>
    /// The lambda reads the picture when a wave object is built, not when this field is set, so it
    /// uses what that loop has downloaded by then.
    /// </summary>
    public static readonly NetworkTemplate SeaWave = new("fish-sea-wave", () =>
    {
        var o = new SceneObject("Sea Wave") { Layer = FishRoomTemplates.BulletLayer };
        o.Add<NetworkObject>();
        o.Add<NetworkTransform>();
        o.Add<BoxCollider2D>(c => { c.IsTrigger = true; c.Size = new Vector2(3f, 12f); });
        o.Add<EraseFishOnBonusStart>();
        var picture = o.CreateChild("Wave");
        picture.Add<SpriteRenderer>(r => { r.Sprite = FishRoomArt.Current.Get("fish-wave"); r.DrawSize = new Vector2(4f, 12f); r.SortingOrder = 480; });
        o.Add<SeaWaveController>(s => s.wave = picture);
        return o;
    });

    /// <summary>Puts the bonus wave on a room's spawner object: rings of the room's first two fish at the centre.</summary>
    public static void Add(SceneObject spawner, IReadOnlyList<NetworkTemplate> fish)
    {
        var popUp = FishRoomTemplates.RoomPopUp(spawner, "Bonus Pop-up", "BONUS WAVE!", new Color(0.05f, 0.35f, 0.6f, 0.9f), FishRoomArt.Current.Get("fish-wave"));
        spawner.Add<FishingBonusWave>(w =>
        {
            w.bonusSeaWave = SeaWave;
            w.hasBonusStartPopUp = true;
            w.bonusStartPopUp = popUp;
            var info = w.bonusFishInfo;
            (int Fish, float Wait, int Count, int Times)[] kinds = [(0, 2f, 12, 3), (1, 3f, 8, 2)];
            foreach (var (index, wait, count, times) in kinds)
            {
                // A room with fewer fish skips the entry whole, so the four lists stay the same
                // length. With both kinds present a wave brings 3 * 12 + 2 * 8 = 52 fish, with
                // sorting orders 300 to 351.
                if (index >= fish.Count) continue;
                info.fishPrefabList.Add(fish[index]);
                info.fishSpawnWaitTime.Add(wait);
                info.fishSpawnCount.Add(count);
                info.sameFishSpawnIteration.Add(times);
            }
        });
    }
}
