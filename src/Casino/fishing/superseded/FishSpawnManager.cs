/*
 * Runs a fish room from the server and mirrors it on clients. StartLoops gives each fish category
 * its own endless routine; these end in SpawnFish, which places a fish at a room edge, spawns it
 * on the network and sends its movement values to clients. BonusWave interrupts this on a timer:
 * SetForBonus stops the routines, SpawnBonusFish is called for each fish of the wave, and
 * ResetFishSpawning starts the routines again. Normal and bonus fish draw their sorting order from
 * one shared counter. The small components at the end time the hiding or despawning of single
 * objects.
 */
using System.Collections;
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Networking;

namespace Casino.Fishing.Superseded;

/// <summary>
/// The earlier fish-room server logic: one spawner that spawned six categories of fish (new objects, no pool), kept
/// the on-screen lists and ran the big-boss effect and the bonus start itself. No room uses it; the live rooms split
/// its duties over the spawner, the bonus wave and the scene effects.
/// </summary>
public class FishSpawnManager : NetworkedComponent
{
    public const float BigBossDelay = 6f, BigBossTime = 6f, BonusPopUpTime = 3f;

    public static FishSpawnManager? Instance => EngineLoop.Current.Singletons.Get<FishSpawnManager>();

    static readonly LoopEvent<Action> BonusWaveStartedEvent = new();
    public static event Action? OnBonusWaveStarted { add => BonusWaveStartedEvent.Add(value); remove => BonusWaveStartedEvent.Remove(value); }

    public readonly List<NetworkTemplate> singleFishPrefabs = new(), groupFishPrefabs = new(), midLevelFishPrefabs = new(),
        combinationFishPrefabs = new(), bigFishPrefabs = new(), rareFishPrefabs = new();
    /// <summary>
    /// Seconds between two spawns of a category. Each value is handed to its routine when the loops
    /// start, so a later change takes effect only after the next StartLoops.
    /// </summary>
    public float singleFishSpawnWaitTime = 3, groupFishSpawnWaitTime = 3, midLevelFishSpawnWaitTime = 5,
        combinationFishSpawnWaitTime = 5, bigFishSpawnWaitTime = 5, rareFishWaitTime = 15;
    public readonly List<Transform> onBigScreenFish = new(), onScreenBigRareFish = new(), onScreenSmallFish = new(), onScreenSmallFishRemoved = new();
    public bool storeSmallFishToList;
    public bool hasShakeEffect;
    /// <summary>
    /// An index into rareFishPrefabs, compared with the template just drawn; it is not a network
    /// object id.
    /// </summary>
    public int fishIdThatShakes;
    public Transform? background;
    public SceneObject? bigBossIsComing;
    public bool hasBonusStartPopUp;
    public SceneObject? bonusStartPopUp;
    public bool isBonusStarted;
    /// <summary>
    /// The sorting order runs from minSortingIndex to maxSortingIndex, both included, and then
    /// starts over.
    /// </summary>
    public int sortingIndex, minSortingIndex = 10, maxSortingIndex = 400;
    public int sideId;
    /// <summary>
    /// The template index last drawn in each alternating category. -1 matches no index, so the
    /// first draw is accepted as it comes.
    /// </summary>
    public int currentBigFishSpawnId = -1, currentRareFishSpawnId = -1, currentGroupFishSpawnId = -1, currentCombinationFishSpawnId = -1;

    protected override void OnCreate() => EngineLoop.Current.Singletons.Take(this);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EngineLoop.Current.Singletons.Release(this);
    }

    protected override void OnStart()
    {
        sortingIndex = minSortingIndex;
        StartLoops();
    }

    /// <summary>
    /// Stops nothing itself. Called while the loops still run, it would double every spawn rate, so
    /// SetForBonus has to come before ResetFishSpawning.
    /// </summary>
    void StartLoops()
    {
        StartRoutine(CleanUp());
        // Clients run only the list clean-up; fish reach them through the network spawn and the
        // client calls.
        if (!IsServer) return;
        StartRoutine(Endless(singleFishPrefabs, singleFishSpawnWaitTime, false));
        StartRoutine(Endless(midLevelFishPrefabs, midLevelFishSpawnWaitTime, false));
        // The last index travels as a getter and a setter because an iterator method can't take
        // ref parameters.
        StartRoutine(Alternating(groupFishPrefabs, groupFishSpawnWaitTime, () => currentGroupFishSpawnId, i => currentGroupFishSpawnId = i, waitFirst: false, rare: false));
        StartRoutine(Alternating(bigFishPrefabs, bigFishSpawnWaitTime, () => currentBigFishSpawnId, i => currentBigFishSpawnId = i, waitFirst: false, rare: false));
        StartRoutine(Alternating(combinationFishPrefabs, combinationFishSpawnWaitTime, () => currentCombinationFishSpawnId, i => currentCombinationFishSpawnId = i, waitFirst: true, rare: false));
        StartRoutine(Alternating(rareFishPrefabs, rareFishWaitTime, () => currentRareFishSpawnId, i => currentRareFishSpawnId = i, waitFirst: true, rare: true));
    }

    IEnumerator CleanUp()
    {
        while (true)
        {
            DropGone(onBigScreenFish);
            DropGone(onScreenBigRareFish);
            if (storeSmallFishToList) DropGone(onScreenSmallFish);
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Looks at the front entry only and drops at most one per call. A dead entry further back
    /// stays until those before it have gone, so readers of these lists can still meet one.
    /// </summary>
    static void DropGone(List<Transform> list)
    {
        if (list.Count > 0 && !list[0].SceneObject.IsAlive) list.RemoveAt(0);
    }

    IEnumerator Endless(List<NetworkTemplate> templates, float wait, bool rare)
    {
        // An empty category ends its routine at once, which also keeps the draw below from
        // indexing an empty list.
        if (templates.Count == 0) yield break;
        while (true)
        {
            SpawnFish(templates[FishRoomRandom.Range(0, templates.Count)], rare);
            yield return Wait.Seconds(wait);
        }
    }

    /// <summary>
    /// Like Endless, but never draws the same template twice running. With waitFirst the pause
    /// comes between the draw and the spawn, so combination and rare fish don't appear the moment
    /// the room opens.
    /// </summary>
    IEnumerator Alternating(List<NetworkTemplate> templates, float wait, Func<int> last, Action<int> setLast, bool waitFirst, bool rare)
    {
        if (templates.Count == 0) yield break;
        while (true)
        {
            // With one template the redraw is skipped, as it could never find a different index
            // and would hang the loop. With three templates and a last index of 1, draws repeat
            // until 0 or 2 comes up.
            var index = FishRoomRandom.Range(0, templates.Count);
            while (templates.Count > 1 && index == last()) index = FishRoomRandom.Range(0, templates.Count);
            setLast(index);
            if (waitFirst) yield return Wait.Seconds(wait);
            // Scheduled in the same step as the spawn, so the boss message follows its fish by
            // BigBossDelay, six seconds.
            if (rare && hasShakeEffect && index == fishIdThatShakes) Schedule(BigBossEffect, BigBossDelay);
            SpawnFish(templates[index], rare);
            if (!waitFirst) yield return Wait.Seconds(wait);
        }
    }

    /// <summary>An edge point by a random side, with the heading that side gives.</summary>
    public Vector3 EdgePoint(out float heading)
    {
        // The side is kept in a field so that SpawnFish can send it to clients, which work out the
        // heading from it.
        sideId = FishRoomRandom.Range(0, 4);
        heading = Heading(sideId);
        return sideId switch
        {
            0 => new Vector3(FishRoomRandom.Range(10f, 12f), FishRoomRandom.Range(-8f, 8f), 0),
            1 => new Vector3(FishRoomRandom.Range(-12f, -10f), FishRoomRandom.Range(-8f, 8f), 0),
            2 => new Vector3(FishRoomRandom.Range(-15f, 15f), FishRoomRandom.Range(-8f, -6f), 0),
            _ => new Vector3(FishRoomRandom.Range(-15f, 15f), FishRoomRandom.Range(6f, 8f), 0),
        };
    }

    /// <summary>
    /// Each heading points into the room. Side 0 is the right edge (x from 10 to 12) and faces 180,
    /// side 2 is the bottom edge (y from -8 to -6) and faces 90. The ranges in EdgePoint must keep
    /// to the same numbering.
    /// </summary>
    public static float Heading(int side) => side switch { 0 => 180f, 1 => 0f, 2 => 90f, _ => -90f };

    void SpawnFish(NetworkTemplate template, bool rare)
    {
        var at = EdgePoint(out var heading);
        // Rare fish get a tighter turn box (5 by 3 instead of 9 by 5, either side of the centre)
        // and a turn angle within 10 degrees instead of 60, so their paths stay straighter and
        // nearer the middle.
        var turn = rare ? FishingSpawnManager.GenerateVector(-5f, 5f, -3f, 3f) : FishingSpawnManager.GenerateVector(-9f, 9f, -5f, 5f);
        var angle = rare ? FishRoomRandom.Range(-10, 10) : FishRoomRandom.Range(-60, 60);
        var o = template.Instantiate();
        o.Transform.Position = at;
        o.Transform.Rotation = heading;
        // A template without a NetworkObject can't be spawned for clients, so the fresh copy is
        // destroyed instead of being left on the server alone.
        if (o.GetComponent<NetworkObject>() is not { } net) { SceneObject.Destroy(o); return; }
        net.Spawn();
        if (o.GetComponent<FishSetupOnSpawn>() is not { } setup) return;
        // Read once and sent along, so that the fish moves at the same speed on server and
        // clients.
        var speed = setup.GetSpeed();
        setup.SetFishMovementBehaviour(turn.X, turn.Y, 0, angle, speed);
        setup.SetSorting(sortingIndex);
        Advance();
        // The side goes along: a client's own record of it is not the server's.
        if (!IsHost) CallClients(nameof(SpawnFishClientRpc), turn.X, turn.Y, angle, net.NetworkObjectId, sortingIndex, speed, sideId);
    }

    void Advance()
    {
        sortingIndex++;
        // With the default limits, 400 is followed by 401, which is over the maximum and becomes
        // 10.
        if (sortingIndex > maxSortingIndex) sortingIndex = minSortingIndex;
    }

    [ClientCall]
    void SpawnFishClientRpc(float x, float y, int angle, ulong id, int order, float speed, int side)
    {
        // An id this client doesn't know, or a fish without the setup component, is passed over
        // silently.
        if (Manager?.GetSpawned(id) is not { } fish || fish.GetComponent<FishSetupOnSpawn>() is not { } setup) return;
        fish.Transform.Rotation = Heading(side);
        setup.SetFishMovementBehaviour(x, y, 0, angle, speed);
        setup.SetSorting(order);
    }

    // ---- targets ----

    static bool InRareBox(Transform t) => MathF.Abs(t.Position.X) < 9f && MathF.Abs(t.Position.Y) < 4f;

    /// <summary>
    /// A rare fish inside the central box (x within 9, y within 4) takes priority and makes the
    /// index irrelevant. Otherwise the index picks a big fish, and one that has gone out of range
    /// since it was drawn gives null.
    /// </summary>
    public Transform? GetFish(int index)
    {
        if (onScreenBigRareFish.Count > 0 && InRareBox(onScreenBigRareFish[0])) return onScreenBigRareFish[0];
        return index >= 0 && index < onBigScreenFish.Count ? onBigScreenFish[index] : null;
    }

    /// <summary>
    /// Returns 0 for an empty list as well; GetFish then answers null for it, so callers need no
    /// check of their own.
    /// </summary>
    public int GetFishLocation() => onBigScreenFish.Count == 0 ? 0 : FishRoomRandom.Range(0, onBigScreenFish.Count);

    /// <summary>
    /// Follows the same priority as GetFish: while a rare fish is in the box, a big fish that is
    /// still on screen answers false.
    /// </summary>
    public bool HasFish(Transform fish) =>
        onScreenBigRareFish.Count > 0 && InRareBox(onScreenBigRareFish[0]) ? onScreenBigRareFish.Contains(fish) : onBigScreenFish.Contains(fish);

    // ---- big boss ----

    void BigBossEffect()
    {
        // A boss effect that comes due after a bonus has begun shows nothing, neither here nor on
        // clients.
        if (isBonusStarted) return;
        ShowBigBoss(BigBossTime);
        CallClients(nameof(StartShakeEffectClientRpc));
    }

    void ShowBigBoss(float time)
    {
        bigBossIsComing?.SetActive(true);
        AudioManager.Existing?.Play("BigBoss");
        Schedule(DisableBigBossMessage, time);
        StartRoutine(FishingSceneEffects.ShakeRoutine(background, FishingSceneEffects.BigShakeCycles));
    }

    [ClientCall]
    void StartShakeEffectClientRpc()
    {
        // A server that receives its own call has already shown the message. Clients keep it up
        // for seven seconds against the server's six.
        if (!IsServer) ShowBigBoss(BigBossTime + 1f);
    }

    public void DisableBigBossMessage() => bigBossIsComing?.SetActive(false);

    // ---- bonus ----

    public void SetForBonus()
    {
        // Set before anything else, so a boss effect still waiting on its delay is turned away.
        isBonusStarted = true;
        // Stops the spawn loops along with the shake, as both run as routines of this component.
        // No normal fish appears again until ResetFishSpawning.
        DisableShake();
        CallClients(nameof(DisableShakeEffectClientRpc));
        BonusWaveStartedEvent.Handlers?.Invoke();
        if (!hasBonusStartPopUp) return;
        ShowBonusPopUp();
        CallClients(nameof(BonusPopUpClientRpc));
    }

    void DisableShake()
    {
        DisableBigBossMessage();
        StopAllRoutines();
        // Stopping the shake midway can leave the background displaced, so it is put back by hand.
        // This takes the origin as its resting place.
        if (background != null) background.Position = Vector3.Zero;
    }

    [ClientCall]
    void DisableShakeEffectClientRpc()
    {
        if (!IsServer) DisableShake();
    }

    void ShowBonusPopUp()
    {
        bonusStartPopUp?.SetActive(true);
        Schedule(HideBonusPopUp, BonusPopUpTime);
    }

    void HideBonusPopUp() => bonusStartPopUp?.SetActive(false);

    [ClientCall]
    void BonusPopUpClientRpc()
    {
        if (!IsServer) ShowBonusPopUp();
    }

    /// <summary>
    /// The caller supplies position, angle and speed, so nothing is drawn at random here. The
    /// sorting order comes from the counter that normal fish use too.
    /// </summary>
    public void SpawnBonusFish(NetworkTemplate template, Vector3 position, float angle, float speed)
    {
        var o = template.Instantiate();
        o.Transform.Position = position;
        if (o.GetComponent<NetworkObject>() is not { } net) { SceneObject.Destroy(o); return; }
        net.Spawn();
        if (o.GetComponent<FishSetupOnSpawn>() is not { } setup) return;
        setup.SetFishMovementForBonus(speed, angle);
        setup.SetSorting(sortingIndex);
        Advance();
        if (!IsHost) CallClients(nameof(SpawnBonusFishClientRpc), net.NetworkObjectId, angle, sortingIndex, speed);
    }

    [ClientCall]
    void SpawnBonusFishClientRpc(ulong id, float angle, int order, float speed)
    {
        if (Manager?.GetSpawned(id) is not { } fish || fish.GetComponent<FishSetupOnSpawn>() is not { } setup) return;
        setup.SetFishMovementForBonus(speed, angle);
        setup.SetSorting(order);
    }

    public void ResetFishSpawning() => StartLoops();
}

/// <summary>The earlier bonus driver: every three to six minutes on a dedicated server, one of three wave shapes.</summary>
public class BonusWave : NetworkedComponent
{
    public int bonusType;
    public float centerFishSpeed = 0.5f, sideToSideFishSpeed = 2f, diagonalFishSpeed = 2f;
    /// <summary>
    /// Positions and angles are paired by index. Wave stops at the shorter list, so an entry
    /// without a partner is ignored.
    /// </summary>
    public readonly List<Vector3> sideToSideSpawnPos = new(), diagonalSpawnPos = new();
    public readonly List<float> sideToSideAngle = new(), diagonalAngle = new();
    public readonly List<NetworkTemplate> bonusFishPrefabs = new();
    /// <summary>
    /// Wait times and amounts run parallel to bonusFishPrefabs, one entry per batch. A missing wait
    /// counts as 0 seconds and a missing amount as 0 fish.
    /// </summary>
    public readonly List<float> bonusFishWaitTime = new();
    public readonly List<int> bonusFishSpawnAmount = new();
    public FishSpawnManager? fishSpawnManager;
    public NetworkTemplate? bonusSeaWave;
    public Vector3 bonusSeaWaveSpawnPosition;
    /// <summary>
    /// The interval in seconds; OnStart replaces this starting value with a random one before the
    /// first check.
    /// </summary>
    public float maxTime = 30;
    public double currentTime;
    public bool startCountingTime;

    protected override void OnStart()
    {
        maxTime = FishRoomRandom.Range(FishingBonusWave.MinInterval, FishingBonusWave.MaxInterval);
        currentTime = Time.Now;
        startCountingTime = true;
    }

    protected override void OnUpdate()
    {
        // Only a dedicated server goes past this line. The clock is also off while a wave runs, so
        // waves can't overlap.
        if (!IsServer || IsHost || !startCountingTime || Time.Now - currentTime <= maxTime) return;
        StopAllRoutines();
        startCountingTime = false;
        if (bonusSeaWave?.Instantiate() is { } wave)
        {
            wave.Transform.Position = bonusSeaWaveSpawnPosition;
            wave.GetComponent<NetworkObject>()?.Spawn();
        }
        // Normal spawning has to stop before Wave sends its first batch; Wave starts it again at
        // its end.
        fishSpawnManager?.SetForBonus();
        if (bonusType is < 0 or > 2) { Log.Info("No other Bonus Type"); return; }
        StartRoutine(Wave());
    }

    IEnumerator Wave()
    {
        yield return Wait.Seconds(FishingBonusWave.FirstBatchWait);
        for (var i = 0; i < bonusFishPrefabs.Count; i++)
        {
            yield return Wait.Seconds(i < bonusFishWaitTime.Count ? bonusFishWaitTime[i] : 0f);
            var template = bonusFishPrefabs[i];
            switch (bonusType)
            {
                case 0:
                    var n = i < bonusFishSpawnAmount.Count ? bonusFishSpawnAmount[i] : 0;
                    // The division is in whole degrees. Twelve fish stand 30 apart, from 0 to 330;
                    // seven stand 51 apart, which leaves a last gap of 54. With n at 0 the loop
                    // body doesn't run, so nothing is divided by zero.
                    for (var j = 0; j < n; j++) fishSpawnManager?.SpawnBonusFish(template, Vector3.Zero, 360 / n * j, centerFishSpeed);
                    break;
                case 1:
                    for (var k = 0; k < sideToSideSpawnPos.Count && k < sideToSideAngle.Count; k++)
                        fishSpawnManager?.SpawnBonusFish(template, sideToSideSpawnPos[k], sideToSideAngle[k], sideToSideFishSpeed);
                    break;
                default:
                    for (var k = 0; k < diagonalSpawnPos.Count && k < diagonalAngle.Count; k++)
                        fishSpawnManager?.SpawnBonusFish(template, diagonalSpawnPos[k], diagonalAngle[k], diagonalFishSpeed);
                    break;
            }
        }
        yield return Wait.Seconds(10f);
        maxTime = FishRoomRandom.Range(FishingBonusWave.MinInterval, FishingBonusWave.MaxInterval);
        // The next interval counts from the end of this wave, after the ten seconds that let the
        // last batch swim off, and not from its start.
        currentTime = Time.Now;
        startCountingTime = true;
        fishSpawnManager?.ResetFishSpawning();
    }
}

/// <summary>An earlier fish's turn point and angle, and a despawn of its own object, once.</summary>
public class FishMovementBehaviour : NetworkedComponent
{
    public Vector3 rotationPoint;
    public int rotateAngle;
    public bool hasDespawned;
    public readonly List<SceneObject> fishList = new();

    public Vector3 GetRotationPoint() => rotationPoint;
    public int GetRotateAngle() => rotateAngle;

    public void SetUp(Vector3 point, int angle)
    {
        rotationPoint = point;
        rotateAngle = angle;
    }

    public void DeSpawnFish()
    {
        if (!IsServer || hasDespawned) return;
        // Set before the despawn, so a second call returns early and the object is despawned once
        // at most.
        hasDespawned = true;
        NetworkObject?.Despawn(destroy: true);
    }
}

/// <summary>An effect object that the server despawns <see cref="despawnTime"/> seconds after it starts.</summary>
public class BonusWaveController : NetworkedComponent
{
    public float despawnTime = 25f;

    protected override void OnNetworkSpawn()
    {
        // Timed on the server alone, since the despawn is its decision.
        if (IsServer) Schedule(Despawn, despawnTime);
    }

    void Despawn() => NetworkObject?.Despawn(destroy: true);
}

/// <summary>Hides its object again <see cref="waitTime"/> seconds after it is shown.</summary>
public class DeathAnimationBehaviour : Component
{
    public float waitTime = 1f;

    /// <summary>
    /// Scheduled on enabling and not on start, so an object that is shown again gets a fresh wait
    /// each time.
    /// </summary>
    protected override void OnEnable() => Schedule(Hide, waitTime);

    void Hide() => SceneObject.SetActive(false);
}

/// <summary>Earlier markers without behaviour.</summary>
public class AddToOnScreenList : NetworkedComponent;

/// <inheritdoc cref="AddToOnScreenList"/>
public class BigFishMovement : NetworkedComponent;

/// <inheritdoc cref="AddToOnScreenList"/>
public class TakeDamage : NetworkedComponent;
