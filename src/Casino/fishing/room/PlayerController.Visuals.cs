using System.Collections;
using Casino.Core;
using Engine;
using Engine.Networking;
using Engine.Rendering;

namespace Casino.Fishing;

/// <summary>The player object's looks: the gun's sprite and firing animation, its reset, the seat's auto animation and the shot's sound.</summary>
public partial class PlayerController
{
    public const float GunAnimationTime = 0.1f;

    /// <summary>Whether a shot plays "Fire" while the aim line is shown.</summary>
    public bool hasSoundOnLock = true;
    /// <summary>Whether auto fire shows an animation on the seat (to its owner).</summary>
    public bool hasAnimationOnAutoOnPlayer;
    Routine? _gunAnimationStop;

    /// <summary>The seat as every copy knows it: the server-written seat of the HUD, else the one this copy was told.</summary>
    public int SeatIndex => canvasController is { } c && c.seatIndex.Value >= 0 ? c.seatIndex.Value : _posId;

    bool HasAutoLockLook => isLock.Value && lockBehavior?.hasAutoLockSprite == true;

    public void SetSprite() => gunLook?.SetSprite(betPosition.Value);

    public void SetSprite(Sprite? sprite) => gunLook?.SetSprite(sprite);

    public void SetLock(bool on)
    {
        if (on) gunLook?.SetForLockActive();
        else gunLook?.SetForLockInActive();
    }

    public bool GetHasGunChangeAnimation() => gunLook?.GetHasGunChangeAnimation() == true;

    public void HandleGunChangeAnimation() => gunLook?.HandleGunChangeAnimation();

    /// <summary>The bullet is invisible while the aim line of an auto-lock look stands for it.</summary>
    public bool ShouldDisplayBullet() => !(isLock.Value && lockBehavior is { hasAutoLockSprite: true } l && l.GetIsLineVisisble());

    /// <summary>Owner, after a bet step: the flash and the look of the new step, unless the auto-lock look holds the gun. True when the look was set.</summary>
    bool ApplyBetLook()
    {
        if (HasAutoLockLook) return false;
        gunLook?.CheckHandleGunChangeAnimation(betPosition.Value);
        gunLook?.SetSprite(betPosition.Value);
        return true;
    }

    /// <summary>A bet configuration from the server: the look (when asked for) and the firing animation of the step.</summary>
    void ApplyBetConfiguration(int id, bool bl)
    {
        if (bl) gunLook?.SetSprite(id);
        gunLook?.SetAnimation(id);
    }

    void PlayFireSound()
    {
        if (!hasSoundOnLock && lockBehavior?.GetIsLineVisisble() == true) return;
        AudioManager.Existing?.Play("Fire");
    }

    void ShowAutoAnimation(bool on)
    {
        if (hasAnimationOnAutoOnPlayer) shootBehavior?.AutoAnimationOnPlayer(on);
    }

    // ---- the firing animation ----

    /// <summary>Server: a shot's firing animation here and on every other copy.</summary>
    public void PlayGunAnimation(int betPos, int posId)
    {
        AnimateGunHere(betPos, posId);
        CallClients(nameof(AnimateGunClientRpc), posId, betPos);
    }

    [ClientCall]
    void AnimateGunClientRpc(int posId, int betPos)
    {
        if (!IsServer) AnimateGunHere(betPos, posId);
    }

    void AnimateGunHere(int betPos, int posId)
    {
        if (gunLook == null || Manager is { IsClient: false }) return;
        gunLook.AnimateGun(betPos, posId);
        // A shot within the animation keeps it going until its own end.
        if (_gunAnimationStop != null) StopRoutine(_gunAnimationStop);
        _gunAnimationStop = StartRoutine(StopGunAnimation(betPos));
    }

    IEnumerator StopGunAnimation(int betPos)
    {
        yield return Wait.Seconds(GunAnimationTime);
        _gunAnimationStop = null;
        gunLook?.DisableAnimator();
        if (_isBonus) yield break;
        // The animation's frames replaced the picture: the look of the moment comes back.
        if (!HasAutoLockLook) gunLook?.SetSprite(betPos);
        else SetSprite(lockBehavior!.autoLockSprite);
    }

    // ---- the gun's reset ----

    /// <summary>The gun body turns back to its seat's direction.</summary>
    public void ResetPlayerPosition()
    {
        if (playerController != null) playerController.Transform.LocalRotation = 0;
    }

    [ServerCall(CallAccess.AnyClient)]
    void ResetPositionServerRpc()
    {
        ResetPlayerPosition();
        CallClients(nameof(ResetPositionClientRpc));
    }

    [ClientCall]
    void ResetPositionClientRpc() => ResetPlayerPosition();
}
