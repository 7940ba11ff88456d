using System.Collections;
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Networking;
using Engine.Physics2D;
using Engine.Rendering;

namespace Casino.Fishing;

/// <summary>
/// Lock-on. The owner picks the target (a random on-screen fish, big ones first, or the fish it taps), checks it every
/// 0.1 s and publishes its position; when it is lost another is taken while lock mode stays on. Every copy turns the
/// gun and draws the aim line from the published position, so nothing is sent per frame.
/// </summary>
public class PlayerLockBehavior : NetworkedComponent
{
    public const string FishTag = "Fish";
    public const float HoldCheck = 0.1f, TapWatchDelay = 0.5f;
    public const float HoldHalfWidth = 10f, HoldHalfHeight = 5f, TapReleaseHalfWidth = 12f, TapReleaseHalfHeight = 7f;

    public PlayerController? playerController;
    public readonly SharedVariable<float> fishPositionX = new(0f, SharedWrite.Owner);
    public readonly SharedVariable<float> fishPositionY = new(0f, SharedWrite.Owner);
    public Transform? _fish, _selectedFish;
    public bool _isLineVisible, _checkFish, _isInitialized;
    Routine? _hold, _watch;

    public void SetInitialized() => _isInitialized = true;
    public bool GetIsLineVisisble() => _isLineVisible;
    public float GetFishXPosition() => fishPositionX.Value;
    public float GetFishYPosition() => fishPositionY.Value;

    /// <summary>Owner: lock mode was switched by the lock button.</summary>
    public void UpdateLockState(bool isLocked)
    {
        if (!IsOwner || playerController == null) return;
        if (isLocked) HandleLock();
        else
        {
            HandleUnlock();
            _selectedFish = null;
        }
    }

    void HandleLock()
    {
        _fish = FishingSpawnManager.Instance?.GetFish();
        if (_fish != null) playerController!.SetFishId(IdOf(_fish));
        AudioManager.Existing?.Play("Lock");
        StartHold();
    }

    void HandleUnlock()
    {
        AudioManager.Existing?.Stop("Lock");
        playerController!.SetFishId(0);
        // The running hold routine ends at its next pass, which clears the published target.
    }

    void StartHold()
    {
        if (_hold != null) StopRoutine(_hold);
        _hold = StartRoutine(LineToFishLocal(_fish));
    }

    static ulong IdOf(Transform fish) => fish.SceneObject.GetComponentInParent<NetworkObject>() is { IsSpawned: true } o ? o.NetworkObjectId : 0;

    static bool MayHold(PlayerController pc) =>
        pc._isSocketLoggedIn && pc._hasInternet && pc._hasBalanceSocketConnection && !pc._isBonus && pc.isLock.Value;

    IEnumerator LineToFishLocal(Transform? fish)
    {
        var pc = playerController;
        if (!IsOwner || pc == null) yield break;
        var check = Wait.Seconds(HoldCheck);
        while (true)
        {
            if (_selectedFish != null && _selectedFish.SceneObject.IsAlive) fish = _fish = _selectedFish;
            if (fish == null || !fish.SceneObject.IsAlive || !MayHold(pc) || !Holds(fish)) break;
            var p = fish.Position;
            fishPositionX.Value = p.X;
            fishPositionY.Value = p.Y;
            _isLineVisible = true;
            pc.SetEnableLine(true);
            yield return check;
        }
        _fish = null;
        pc.SetEnableLine(false);
        pc.SetFishId(0);
        fishPositionX.Value = 0;
        fishPositionY.Value = 0;
        _isLineVisible = false;
        yield return Wait.NextFrame;
        _hold = null;
        if (pc.isLock.Value) RestartLockLocal();
    }

    bool Holds(Transform fish)
    {
        var p = fish.Position;
        var listed = fish.SceneObject.ActiveInHierarchy && (FishingSpawnManager.Instance?.HasFish(fish) == true || fish == _selectedFish);
        return listed && MathF.Abs(p.X) <= HoldHalfWidth && MathF.Abs(p.Y) <= HoldHalfHeight;
    }

    void RestartLockLocal()
    {
        _fish = FishingSpawnManager.Instance?.GetFish();
        if (_selectedFish != null) _fish = _selectedFish;
        if (_fish != null)
        {
            if (_fish.SceneObject.IsAlive) playerController!.SetFishId(IdOf(_fish));
            else _fish = _selectedFish = null;
        }
        StartHold();
    }

    protected override void OnUpdate()
    {
        var pc = playerController;
        if (pc == null || !IsSpawned) return;
        // Every copy turns its gun to the published target.
        if (pc.isLock.Value && pc.GetLockStatus() && pc.playerController is { } gun)
        {
            var t = pc.GetFishPosition();
            PlayerShootBehavior.PointGun(gun.Transform, t.X, t.Y);
        }
        if (IsOwner && _isInitialized && pc.isLock.Value && Input.PointerDown) Tap(Input.PointerPosition);
    }

    /// <summary>Owner: a tap on a fish makes it the target until it leaves.</summary>
    public void Tap(Vector2 screen)
    {
        if (Camera.Main is not { } cam) return;
        var w = cam.ScreenToWorld(screen);
        TapAt(new Vector2(w.X, w.Y));
    }

    public void TapAt(Vector2 world)
    {
        if (!IsOwner || !_isInitialized || playerController is not { } pc || !pc.isLock.Value) return;
        foreach (var c in Physics.OverlapPointAll(world))
        {
            if (c.SceneObject.Tag != FishTag) continue;
            _checkFish = false;
            _selectedFish = c.Transform;
            pc.SetFishId(IdOf(c.Transform));
            if (_watch != null) StopRoutine(_watch);
            _watch = StartRoutine(CheckForFishStatus());
            return;
        }
    }

    IEnumerator CheckForFishStatus()
    {
        _checkFish = true;
        yield return Wait.Seconds(TapWatchDelay);
        while (_checkFish)
        {
            var fish = _selectedFish;
            if (fish == null || !fish.SceneObject.IsAlive) yield break;
            var p = fish.Position;
            if (FishingSpawnManager.Instance?.HasFish(fish) != true || MathF.Abs(p.X) > TapReleaseHalfWidth || MathF.Abs(p.Y) > TapReleaseHalfHeight)
            {
                _selectedFish = null;
                ResetFishId();
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    void ResetFishId()
    {
        if (_fish == null) return;
        if (_fish.SceneObject.IsAlive) playerController!.SetFishId(IdOf(_fish));
        else _fish = _selectedFish = null;
    }

    /// <summary>After a bonus: the gun's look of the lock state.</summary>
    public void SetSprite() => playerController?.gunLook?.Apply();
}

/// <summary>
/// The aim line of a player object: a row of dots in the seat's colour from the muzzle to the published target, with
/// a marker on the target. Drawn by every copy from the shared lock state.
/// </summary>
public class SpriteLine : Component
{
    public PlayerController? player;
    public Transform? StartObject;
    public readonly List<SpriteRenderer> sprites = new();
    public SpriteRenderer? targetHitObject;
    public float distanceBetweenSprites = 0.6f;
    public bool _isObjectActive;

    /// <summary>Dots a line of length <paramref name="d"/> needs: evenly spaced, the first at the gun, none on the target.</summary>
    public static int DotCount(float d, float spacing)
    {
        var q = MathF.Ceiling(d / spacing);
        return (int)MathF.Max(1, float.IsFinite(q) ? q : int.MaxValue);
    }

    protected override void OnLateUpdate()
    {
        var pc = player;
        var target = pc?.GetFishPosition() ?? Vector3.Zero;
        var on = pc != null && pc.GetLockStatus() && (target.X != 0 || target.Y != 0) && StartObject != null;
        if (!on && !_isObjectActive) return;
        _isObjectActive = on;
        if (targetHitObject != null) targetHitObject.Enabled = on;
        if (!on)
        {
            foreach (var s in sprites) s.Enabled = false;
            return;
        }
        var start = StartObject!.Position;
        var d = Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(target.X, target.Y));
        var count = Math.Min(DotCount(d, distanceBetweenSprites), sprites.Count);
        var colour = PlayerObjectBuilder.SeatColour(pc!.GetPositionId());
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            s.Enabled = i < count;
            if (i >= count) continue;
            var f = Math.Clamp(i / (float)count, 0f, 1f);
            s.Transform.Position = new Vector3(start.X + (target.X - start.X) * f, start.Y + (target.Y - start.Y) * f, 0);
            s.Color = colour;
        }
        if (targetHitObject != null) targetHitObject.Transform.Position = new Vector3(target.X, target.Y, 0);
    }
}
