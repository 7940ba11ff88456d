using Engine;
using Engine.Networking;
using Engine.Physics2D;
using Engine.Rendering;
using Color = Engine.Color;

namespace Casino.Fishing;

/// <summary>
/// What a hit or a kill looks like on every copy: the red flash, the death (hit box off, movement stopped, sprites
/// hidden), the burst at a kill, and the coin bursts of a kill and a division kill. The server decides, the clients
/// are told by client calls (a host's own copy runs them too).
/// </summary>
public class FishDeathEffect : NetworkedComponent
{
    public const float FlashTime = 0.1f, DeathAnimationTime = 1f, BurstTime = 0.8f;

    public SpriteRenderer? fishSprite;
    public bool hasDeathEffect = true;
    public SceneObject? deathEffectAnimationGameObject;
    public bool hasSpawnBeforePlayerEffect = true;
    public bool hasCoinController = true;
    public CoinController? coinController;
    public bool changeCurrentSpriteColor = true;
    public bool hasFishDeathAnimation;
    public bool hasScreenShakeOnDeath;
    public readonly List<SpriteRenderer> childrenSprite = new();
    public readonly List<SceneObject> shadowObject = new();
    public Collider2D? boxCollider2D;
    public FishMovement? fishMovement;

    static readonly Color Flash = new(1, 0, 0, 1);

    protected override void OnNetworkSpawn()
    {
        boxCollider2D ??= GetComponent<Collider2D>();
        fishMovement ??= GetComponent<FishMovement>();
    }

    // ---- hit flash ----

    public void FishHit()
    {
        if (IsServer) CallClients(nameof(SetFishHitColorClientRpc));
    }

    [ClientCall]
    void SetFishHitColorClientRpc()
    {
        if (fishSprite == null) return;
        Tint(Flash);
        Schedule(ResetColor, FlashTime);
    }

    void ResetColor() => Tint(Color.White);

    void Tint(Color c)
    {
        foreach (var s in childrenSprite) s.Color = c;
        if (changeCurrentSpriteColor && fishSprite != null) fishSprite.Color = c;
    }

    // ---- death ----

    public void StartDeathEffect(PlayerController player, int multiplier, float winAmount)
    {
        if (hasSpawnBeforePlayerEffect) player.SetWinEffect(multiplier, winAmount);
        if (hasDeathEffect) CallClients(nameof(EnableDeathAnimationClientRpc));
    }

    [ClientCall]
    void EnableDeathAnimationClientRpc()
    {
        if (deathEffectAnimationGameObject == null) return;
        deathEffectAnimationGameObject.Transform.Position = Transform.Position;
        deathEffectAnimationGameObject.SetActive(true);
        Schedule(HideDeathEffect, BurstTime);
    }

    void HideDeathEffect() => deathEffectAnimationGameObject?.SetActive(false);

    /// <summary>Server: the fish stops where it is and can no longer be hit; every copy hides it.</summary>
    public void SetFishOnKilled()
    {
        if (!IsServer) return;
        Stop();
        CallClients(nameof(DeactivateFishClientRpc));
    }

    void Stop()
    {
        if (boxCollider2D != null) boxCollider2D.Enabled = false;
        if (fishMovement != null) fishMovement.Enabled = false;
        FishingSpawnManager.Instance?.RemoveFish(Transform);
    }

    [ClientCall]
    void DeactivateFishClientRpc()
    {
        Stop();
        if (hasFishDeathAnimation) Schedule(DisableSprites, DeathAnimationTime);
        else DisableSprites();
    }

    void DisableSprites() => SetSprites(false);

    public void SetSprites(bool on)
    {
        if (fishSprite != null) fishSprite.Enabled = on;
        foreach (var s in childrenSprite) s.Enabled = on;
        foreach (var s in shadowObject) s.SetActive(on);
    }

    // ---- coin bursts ----

    public void SetDeathWinPopUp(PlayerController player, float winAmount, int multiplier)
    {
        if (hasScreenShakeOnDeath && IsServer) FishingSpawnManager.Instance?.fishingSceneEffects?.StartShakeEffectFishDeath();
        if (!hasCoinController || coinController == null) return;
        coinController.Transform.Position = Transform.Position;
        coinController.ResetController();
        SetCoinController(coinController, player, winAmount, multiplier);
    }

    public void SetDivisionKill(PlayerController player, float winAmount, int multiplier)
    {
        if (!hasCoinController || coinController == null) return;
        coinController.Transform.Position = Transform.Position;
        coinController.ResetController();
        SetCoinController(coinController, player, winAmount, multiplier);
    }

    static void SetCoinController(CoinController burst, PlayerController player, float winAmount, int multiplier)
    {
        burst.SetCoin(player.CoinTarget);
        burst.SetMultiplier(winAmount, multiplier);
    }

    /// <summary>At every set-up, on every side: hit box on, sprites shown, effects of the last life gone.</summary>
    public void ResetFish()
    {
        boxCollider2D ??= GetComponent<Collider2D>();
        if (boxCollider2D != null) boxCollider2D.Enabled = true;
        CancelAllScheduled();
        Tint(Color.White);
        SetSprites(true);
        if (hasDeathEffect) deathEffectAnimationGameObject?.SetActive(false);
        if (hasCoinController) coinController?.DespawnCoin();
    }
}
