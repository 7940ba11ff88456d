using System.Numerics;
using Engine;
using Engine.Networking;
using Engine.Rendering;
using Color = Engine.Color;

namespace Casino.Fishing;

/// <summary>
/// What the gun looks like on every copy: its size by bet position, its locked colour, a flash when the gun model
/// changes and a recoil with a muzzle flash per shot. It reads the shared bet and lock state, so every copy agrees.
/// </summary>
public class PlayerGunSpriteChanges : NetworkedComponent
{
    public const float FlashTime = 1f, RecoilTime = 0.1f;
    static readonly Color LockedTint = new(1f, 0.55f, 0.5f);

    public PlayerController? playerController;
    public SpriteRenderer? spriteRenderer;
    public Sprite? gunSprite;
    /// <summary>The gun's drawn size per bet position.</summary>
    public readonly List<Vector2> sizeOnBetPosition = new();
    public bool hasDifferentSpriteListForFishLock = true;
    public bool hasGunChangeAnimation = true;
    public SceneObject? gunChangeEffect;
    public readonly List<int> gunChangePositionOnRemoveBet = new();
    public SceneObject? fireEffect;
    public int _betPosition = -1;
    Vector3 _restAt;
    bool _rest;

    protected override void OnNetworkSpawn()
    {
        if (playerController == null) return;
        playerController.betPosition.ValueChanged += OnBetChanged;
        playerController.isLock.ValueChanged += OnLockChanged;
        Apply();
    }

    protected override void OnNetworkDespawn()
    {
        if (playerController == null) return;
        playerController.betPosition.ValueChanged -= OnBetChanged;
        playerController.isLock.ValueChanged -= OnLockChanged;
    }

    void OnBetChanged(int old, int now)
    {
        if (old == now) return;
        Apply();
        CheckHandleGunChangeAnimation(now);
    }

    void OnLockChanged(bool old, bool now)
    {
        if (old == now) return;
        Apply();
        HandleGunChangeAnimation();
    }

    /// <summary>The look of the current bet and lock state (the laser's look stays while it is armed).</summary>
    public void Apply()
    {
        if (spriteRenderer == null || playerController == null) return;
        if (playerController.playerBonus is { _superLaserActive: true }) return;
        SetSprite(playerController.GetBetPosition());
    }

    public void SetSprite(int betPosition)
    {
        _betPosition = betPosition;
        if (spriteRenderer == null) return;
        spriteRenderer.Sprite = gunSprite;
        if (betPosition >= 0 && betPosition < sizeOnBetPosition.Count) spriteRenderer.DrawSize = sizeOnBetPosition[betPosition];
        var locked = hasDifferentSpriteListForFishLock && playerController?.GetIsLock() == true;
        spriteRenderer.Color = locked ? LockedTint : Color.White;
    }

    public void CheckHandleGunChangeAnimation(int betPosition)
    {
        if (hasGunChangeAnimation && gunChangePositionOnRemoveBet.Contains(betPosition)) HandleGunChangeAnimation();
    }

    public void HandleGunChangeAnimation()
    {
        if (gunChangeEffect == null) return;
        CancelScheduled(DisableGunChangeAnimation);
        gunChangeEffect.SetActive(false);
        gunChangeEffect.SetActive(true);
        Schedule(DisableGunChangeAnimation, FlashTime);
    }

    void DisableGunChangeAnimation() => gunChangeEffect?.SetActive(false);

    /// <summary>Server: an accepted shot kicks the gun on every copy.</summary>
    public void Shot()
    {
        if (!IsServer) return;
        CallClients(nameof(AnimateGunClientRpc));
    }

    [ClientCall]
    void AnimateGunClientRpc() => AnimateGun();

    /// <summary>A shot: the barrel kicks back and the muzzle flashes for a moment.</summary>
    public void AnimateGun()
    {
        if (spriteRenderer == null) return;
        if (!_rest) { _restAt = spriteRenderer.Transform.LocalPosition; _rest = true; }
        spriteRenderer.Transform.LocalPosition = _restAt - new Vector3(0, 0.12f, 0);
        fireEffect?.SetActive(true);
        CancelScheduled(DisableAnimator);
        Schedule(DisableAnimator, RecoilTime);
    }

    void DisableAnimator()
    {
        if (spriteRenderer != null && _rest) spriteRenderer.Transform.LocalPosition = _restAt;
        fireEffect?.SetActive(false);
    }
}
