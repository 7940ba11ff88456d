using System.Numerics;
using Engine;
using Engine.Networking;

namespace Casino.Fishing;

/// <summary>
/// On a fish: prepares it each time a spawner takes it from the pool, knows which spawn entry it came from, and
/// sends it back to the pool exactly once per life.
/// </summary>
public class FishSetupOnSpawn : NetworkedComponent
{
    /// <summary>Seconds a killed fish stays for its death effects before it goes back to the pool.</summary>
    public const float LateDespawnDelay = 4f;

    public float minimumSpeed = 1f, maximumSpeed = 1.5f;
    public readonly List<SceneObject> effectList = new();
    public FishMovement? fishMovement;
    public FishTakeDamage? fishTakeDamage;
    public int fishListIndex, fishIndex;
    public bool isBonus;
    /// <summary>A boss: the room's big-boss effect follows once it has been in play a moment.</summary>
    public bool hasShakeEffect;
    public const float ShakeAfter = 0.3f;
    public readonly SharedVariable<bool> hasDespawned = new(false, SharedWrite.Server);

    protected override void OnNetworkSpawn()
    {
        foreach (var e in effectList) e.SetActive(false);
        LookUp();
    }

    void LookUp()
    {
        fishMovement ??= GetComponent<FishMovement>();
        fishTakeDamage ??= GetComponent<FishTakeDamage>();
    }

    public float GetSpeed() => FishRoomRandom.Range(minimumSpeed, maximumSpeed);

    public void SetIndex(int index, int listIndex)
    {
        fishIndex = index;
        fishListIndex = listIndex;
    }

    public void SetFishMovementBehaviour(float x, float y, float z, int angle, float speed)
    {
        LookUp();
        if (IsServer) hasDespawned.Value = false;
        isBonus = false;
        if (fishMovement == null) return;
        fishMovement.Enabled = true;
        fishMovement.SetPath(new Vector3(x, y, z), angle, speed);
        if (hasShakeEffect && IsServer) Schedule(ShakeRoom, ShakeAfter);
        fishMovement.CheckPosition();
        fishMovement.SetInterpolation(true);
    }

    /// <summary>A bonus-wave fish: straight out from where it was placed, at the wave's speed and heading.</summary>
    public void SetFishMovementForBonus(float speed, float angle)
    {
        LookUp();
        if (IsServer) hasDespawned.Value = false;
        isBonus = true;
        if (fishMovement == null) return;
        fishMovement.Enabled = true;
        fishMovement.CheckPosition();
        fishMovement.SetForBonus(speed, angle);
    }

    public void SetSorting(int order)
    {
        LookUp();
        fishTakeDamage?.SetSortingOrder(order);
        fishTakeDamage?.ResetAll();
    }

    /// <summary>Server: the one way back to the pool; late leaves the death effects time to play.</summary>
    public void DeSpawnFish(bool lateDespawn)
    {
        if (!IsServer || hasDespawned.Value) return;
        hasDespawned.Value = true;
        if (lateDespawn) { Schedule(LateDespawn, LateDespawnDelay); return; }
        foreach (var e in effectList) e.SetActive(true);
        LookUp();
        if (fishMovement != null) fishMovement.Enabled = true;
        fishTakeDamage?.EnableSprites();
        ReturnToPool();
    }

    void LateDespawn() => ReturnToPool();

    void ShakeRoom() => FishingSpawnManager.Instance?.StartShakeEffect();

    void ReturnToPool()
    {
        CancelAllScheduled();
        if (NetworkObject is not { } o) return;
        if (isBonus) FishingBonusWave.Instance?.SetInactive(fishIndex, o);
        else FishingSpawnManager.Instance?.SetInactive(fishIndex, fishListIndex, o);
    }

    public Transform GetFishTransform() => Transform;
}
