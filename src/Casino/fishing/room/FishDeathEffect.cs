using Engine;
using Engine.Animation;
using Engine.Networking;
using Engine.Physics2D;
using Engine.Rendering;
using Color = Engine.Color;

namespace Casino.Fishing;

/// <summary>
/// What a hit or a kill looks like on every copy: the red flash, the death (hit box off, movement stopped, the
/// "Death" animation, sprites and shadows hidden), the burst at a kill, the coin bursts of a kill and a division kill
/// (at the fish, or in front of the killer's seat), and the bomb's blast. The server decides, the clients are told by
/// client calls (a host's own copy runs them too).
/// </summary>
public class FishDeathEffect : NetworkedComponent
{
    public const float FlashTime = 0.1f, DeathAnimationTime = 1f, BurstTime = 0.8f;
    public const string DeathTrigger = "Death";

    /// <summary>The main sprite is the one given; otherwise it is the body's own.</summary>
    public bool isChildSprite;
    public SpriteRenderer? fishSprite;
    public bool hasDeathEffect = true;
    public SceneObject? deathEffectAnimationGameObject;
    /// <summary>The win coins appear at the killer's effect point instead of at the fish.</summary>
    public bool spawnInFrontOfPlayer;
    /// <summary>With <see cref="spawnInFrontOfPlayer"/>: a burst of its own in front of the killer, and the usual one at the fish.</summary>
    public bool hasDifferentSpawnEffect;
    public bool hasSpawnBeforePlayerEffect = true;
    public CoinController? spawnBeforePlayerEffectCoinController;
    public bool hasCoinController = true;
    public CoinController? coinController;
    public bool hasBombEffect;
    public BombEffect? bombEffect;
    public float bombEffectWaitTime = 3f;
    public bool changeCurrentSpriteColor = true;
    /// <summary>The sprites stay <see cref="DeathAnimationTime"/> after the death, playing "Death".</summary>
    public bool hasFishDeathAnimation;
    public bool hasScreenShakeOnDeath;
    public readonly List<SpriteRenderer> childrenSprite = new();
    public readonly List<SceneObject> shadowObject = new();
    public readonly List<Animator> animator = new();
    public Collider2D? boxCollider2D;
    public FishMovement? fishMovement;

    static readonly Color Flash = new(1, 0, 0, 1);

    protected override void OnNetworkSpawn()
    {
        if (!isChildSprite) fishSprite = GetComponent<SpriteRenderer>();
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

    public void StartDeathEffect(PlayerController player, int multiplier, decimal winAmount)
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

    /// <summary>Server: the fish stops where it is and can no longer be hit; every copy plays its death and hides it.</summary>
    public void SetFishOnKilled()
    {
        if (!IsServer) return;
        Stop();
        HideSprites();
        CallClients(nameof(DeactivateFishClientRpc));
    }

    // A dead fish is nobody's target, on any side.
    void Stop()
    {
        if (boxCollider2D != null) boxCollider2D.Enabled = false;
        if (fishMovement != null) fishMovement.Enabled = false;
        FishingSpawnManager.Instance?.RemoveFish(Transform);
    }

    // The shadows go at once; a fish with a death animation stays a moment to play it.
    void HideSprites()
    {
        foreach (var s in shadowObject) s.SetActive(false);
        CancelScheduled(DisableSprites);
        if (hasFishDeathAnimation) Schedule(DisableSprites, DeathAnimationTime);
        else DisableSprites();
    }

    [ClientCall]
    void DeactivateFishClientRpc()
    {
        Stop();
        foreach (var a in animator) a.SetTrigger(DeathTrigger);
        HideSprites();
    }

    public void EnableSprites() => SetSprites(true);
    public void DisableSprites() => SetSprites(false);

    /// <summary>The main sprite, the further sprites, their animations and the shadows, on or off together.</summary>
    public void SetSprites(bool on)
    {
        if (fishSprite != null) fishSprite.Enabled = on;
        foreach (var s in childrenSprite) s.Enabled = on;
        foreach (var a in animator) a.Enabled = on;
        foreach (var s in shadowObject) s.SetActive(on);
    }

    // ---- coin bursts ----

    public void SetDeathWinPopUp(PlayerController player, decimal winAmount, int multiplier)
    {
        var at = spawnInFrontOfPlayer ? player.GetPositionInFrontOfPlayer() : Transform.Position;
        if (hasDifferentSpawnEffect && spawnInFrontOfPlayer && spawnBeforePlayerEffectCoinController != null)
        {
            StartBurst(spawnBeforePlayerEffectCoinController, at, player, winAmount, multiplier);
            at = Transform.Position;
        }
        if (hasCoinController && coinController != null) StartBurst(coinController, at, player, winAmount, multiplier);
    }

    public void SetDivisionKill(PlayerController player, decimal winAmount, int multiplier)
    {
        if (hasCoinController && coinController != null) StartBurst(coinController, Transform.Position, player, winAmount, multiplier);
    }

    void StartBurst(CoinController burst, System.Numerics.Vector3 at, PlayerController player, decimal winAmount, int multiplier)
    {
        burst.Transform.Position = at;
        burst.ResetController();
        SetCoinController(burst, player, winAmount, multiplier);
    }

    void SetCoinController(CoinController burst, PlayerController player, decimal winAmount, int multiplier)
    {
        if (hasScreenShakeOnDeath && IsServer) FishingSpawnManager.Instance?.StartShakeOnDeath();
        if (!hasCoinController) return;
        burst.SetCoin(player.CoinTarget);
        burst.SetMultiplier(winAmount, multiplier);
    }

    // ---- bomb ----

    /// <summary>Server: the fish's blast goes off where it died, for <paramref name="player"/>, and ends after <see cref="bombEffectWaitTime"/>.</summary>
    public void SetupBombEffect(PlayerController player, decimal bet)
    {
        if (!IsServer || !hasBombEffect || bombEffect == null) return;
        bombEffect.Transform.Position = Transform.Position;
        bombEffect.SetReference(player, bet);
        Schedule(EndBomb, bombEffectWaitTime);
        CallClients(nameof(SetupBombEffectClientRpc));
    }

    [ClientCall]
    void SetupBombEffectClientRpc()
    {
        if (IsServer || bombEffect == null) return;
        bombEffect.Transform.Position = Transform.Position;
        bombEffect.SetReference();
        Schedule(EndBomb, bombEffectWaitTime);
    }

    void EndBomb() => bombEffect?.DisableEffect();

    /// <summary>At every set-up, on every side: hit box on, sprites shown, effects of the last life gone.</summary>
    public void ResetFish()
    {
        boxCollider2D ??= GetComponent<Collider2D>();
        if (boxCollider2D != null) boxCollider2D.Enabled = true;
        CancelAllScheduled();
        Tint(Color.White);
        EnableSprites();
        if (hasDeathEffect) deathEffectAnimationGameObject?.SetActive(false);
        if (hasDifferentSpawnEffect) spawnBeforePlayerEffectCoinController?.DespawnCoin();
        if (hasCoinController) coinController?.DespawnCoin();
        if (hasBombEffect) bombEffect?.DisableEffect();
    }
}

/// <summary>A fish's shadow: whenever it is shown again it takes its own transparency back.</summary>
public class ResetFishShadow : Component
{
    public SpriteRenderer? spriteRenderer;
    public float colorAlpha = 0.62f;

    protected override void OnEnable()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        if (spriteRenderer == null) return;
        var c = spriteRenderer.Color;
        spriteRenderer.Color = new Color(c.R, c.G, c.B, colorAlpha);
    }
}
