using Engine;
using Engine.Animation;
using Engine.Networking;
using Engine.Rendering;

namespace Casino.Fishing;

/// <summary>
/// What the gun looks like: its sprite per bet position (another list while lock mode is on, for guns that have one),
/// the controller that animates it locked or not, the flash when the gun model changes and the firing animation with
/// its muzzle effect. Lock changes reach every copy through the server. A dedicated server draws nothing, so it only
/// relays.
/// </summary>
public class PlayerGunSpriteChanges : NetworkedComponent
{
    public const float FlashTime = 1f;
    /// <summary>The gun animator's integer that selects the firing animation, and the muzzle effect's seat.</summary>
    public const string GunParameter = "Gun", PosParameter = "Pos";

    public readonly List<Sprite?> spriteOnBetPosition = new();
    public SpriteRenderer? spriteRenderer;
    public Animator? animator;
    public bool isSingleAnimation;
    public PlayerController? playerController;
    public bool hasDifferentSpriteListForFishLock;
    public readonly List<Sprite?> lockSpriteOnBetPosition = new();
    public AnimatorController? lockAnimator, defaultAnimator;
    public bool hasGunChangeAnimation = true;
    public SceneObject? gunChangeEffect;
    public readonly List<int> gunChangePositionOnAddBet = new(), gunChangePositionOnRemoveBet = new();
    public bool changeBulletAccordingToPosition;
    public Animator? fireEffect;
    public bool hasStaticAnimation;
    public int _betPosition = PlayerController.StartBetPosition;

    /// <summary>Only a process that shows the room draws the gun; a dedicated server skips the picture work.</summary>
    bool Draws => Manager is not { IsClient: false };

    protected override void OnNetworkSpawn()
    {
        if (Draws) SetSprite(playerController?.GetBetPosition() ?? _betPosition);
        // A copy that joins agrees with the others on the locked look.
        if (IsClient) SetAnimator();
    }

    public void SetSprite(int betPosition)
    {
        _betPosition = betPosition;
        var locked = hasDifferentSpriteListForFishLock && playerController?.GetIsLock() == true;
        Show(locked ? lockSpriteOnBetPosition : spriteOnBetPosition, betPosition);
    }

    public void SetSprite(Sprite? sprite)
    {
        if (spriteRenderer != null && sprite != null && Draws) spriteRenderer.Sprite = sprite;
    }

    void Show(List<Sprite?> list, int betPosition)
    {
        if (betPosition >= 0 && betPosition < list.Count) SetSprite(list[betPosition]);
    }

    public void SetAnimation(int id)
    {
        if (animator != null && Draws) animator.SetInteger(GunParameter, id + 1);
    }

    public bool GetHasGunChangeAnimation() => hasGunChangeAnimation;

    // ---- lock ----

    public void SetForLockActive()
    {
        if (!hasDifferentSpriteListForFishLock) return;
        ApplyLocked(true, _betPosition);
        if (IsClient) CallServer(nameof(SetForLockActiveServerRpc));
    }

    public void SetForLockInActive()
    {
        if (!hasDifferentSpriteListForFishLock) return;
        ApplyLocked(false, _betPosition);
        if (IsClient) CallServer(nameof(SetForLockInActiveServerRpc));
    }

    void ApplyLocked(bool locked, int betPosition)
    {
        if (!Draws) return;
        if (animator != null && (locked ? lockAnimator : defaultAnimator) is { } controller && animator.Controller != controller) animator.Controller = controller;
        Show(locked ? lockSpriteOnBetPosition : spriteOnBetPosition, betPosition);
    }

    // Visuals only: any copy may ask the server to relay them.
    [ServerCall(CallAccess.AnyClient)]
    void SetForLockActiveServerRpc() => CallClients(nameof(SetForLockActiveClientRpc));

    [ClientCall]
    void SetForLockActiveClientRpc()
    {
        if (hasDifferentSpriteListForFishLock) ApplyLocked(true, _betPosition);
    }

    [ServerCall(CallAccess.AnyClient)]
    void SetForLockInActiveServerRpc() => CallClients(nameof(SetForLockInActiveClientRpc));

    [ClientCall]
    void SetForLockInActiveClientRpc()
    {
        if (hasDifferentSpriteListForFishLock) ApplyLocked(false, _betPosition);
    }

    public void SetAnimator()
    {
        if (IsClient) CallServer(nameof(SetAnimatorServerRpc));
    }

    [ServerCall(CallAccess.AnyClient)]
    void SetAnimatorServerRpc() => CallClients(nameof(SetAnimatorClientRpc));

    [ClientCall]
    void SetAnimatorClientRpc()
    {
        if (hasDifferentSpriteListForFishLock && playerController is { } pc && pc.GetIsLock()) ApplyLocked(true, pc.GetBetPosition());
    }

    // ---- the flash of a gun change ----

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

    // ---- firing ----

    /// <summary>A shot: the firing animation of the bet (or the only one) and the seat's muzzle effect.</summary>
    public void AnimateGun(int betPos, int posId)
    {
        if (!Draws) return;
        if (animator != null)
        {
            // Enabling starts the animator afresh (and a shot during the last one starts it again), so the choice is made after it.
            if (animator.Enabled) animator.Rebind();
            else animator.Enabled = true;
            animator.SetInteger(GunParameter, isSingleAnimation ? 1 : betPos + 1);
        }
        if (changeBulletAccordingToPosition && fireEffect != null)
        {
            fireEffect.SceneObject.SetActive(true);
            fireEffect.SetInteger(PosParameter, posId);
        }
    }

    public void DisableAnimator()
    {
        if (!Draws) return;
        if (animator != null)
        {
            animator.Rebind();
            if (!hasStaticAnimation) animator.Enabled = false;
        }
        if (changeBulletAccordingToPosition) fireEffect?.SceneObject.SetActive(false);
    }
}
