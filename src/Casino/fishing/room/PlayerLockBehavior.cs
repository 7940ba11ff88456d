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
/// gun and draws the aim lines from the published position, so nothing is sent per frame. The locked looks (the
/// auto-lock sprite, the second gun object, the line base) are relayed by the server when they change.
/// </summary>
public class PlayerLockBehavior : NetworkedComponent
{
    public const string FishTag = "Fish";
    public const float HoldCheck = 0.1f, TapWatchDelay = 0.5f;
    public const float HoldHalfWidth = 10f, HoldHalfHeight = 5f, TapReleaseHalfWidth = 12f, TapReleaseHalfHeight = 7f;

    public PlayerController? playerController;
    public SpriteLine? spriteLine;
    /// <summary>While locked the gun shows this sprite, and the aim line stands for its bullets.</summary>
    public bool hasAutoLockSprite;
    public Sprite? autoLockSprite;
    /// <summary>Shown on every copy while a target is held.</summary>
    public bool haseLineBase;
    public SceneObject? lineBase;
    /// <summary>While locked the gun body fades out and a second object shows instead.</summary>
    public bool hasDifferentLockObject;
    public SceneObject? lockPlayerObject;
    public SpriteRenderer? playerBody;
    public readonly SharedVariable<float> fishPositionX = new(0f, SharedWrite.Owner);
    public readonly SharedVariable<float> fishPositionY = new(0f, SharedWrite.Owner);
    public Transform? _fish, _selectedFish;
    public bool _isLineVisible, _checkFish, _isInitialized;
    Routine? _hold, _watch;

    public void SetInitialized() => _isInitialized = true;
    public bool GetIsLineVisisble() => _isLineVisible;
    public float GetFishXPosition() => fishPositionX.Value;
    public float GetFishYPosition() => fishPositionY.Value;
    public bool HasAutoLockSprite() => hasAutoLockSprite;
    public bool GetrIfHasAutoLockSprite() => hasAutoLockSprite;

    /// <summary>Only a process that shows the room draws; a dedicated server only relays.</summary>
    bool Draws => Manager is not { IsClient: false };

    protected override void OnNetworkSpawn()
    {
        if (playerController is { } pc)
        {
            pc.isLock.ValueChanged += OnLineStateChanged;
            pc.enableLine.ValueChanged += OnLineStateChanged;
        }
        if (IsOwner) spriteLine?.SetLine(false);
        if (!IsClient) return;
        CallServer(nameof(SetSpriteServerRpc));
        // A copy that joins while the owner is locked shows the locked looks at once.
        if (playerController is { } p && p.isLock.Value && hasDifferentLockObject) EnableSecondObject(true, 0);
        if (playerController is { } q && q.enableLine.Value && haseLineBase) ShowLineBase(true);
    }

    protected override void OnNetworkDespawn()
    {
        if (playerController is not { } pc) return;
        pc.isLock.ValueChanged -= OnLineStateChanged;
        pc.enableLine.ValueChanged -= OnLineStateChanged;
    }

    protected override void OnStart() => spriteLine?.SetLine(playerController?.GetEnableLine() == true);

    void OnLineStateChanged(bool old, bool now) => SetSpriteLine(playerController!.GetEnableLine());

    /// <summary>Every copy, when the lock mode or the line changes: the aim line follows the line state.</summary>
    public void SetSpriteLine(bool enableLine) => spriteLine?.SetLine(enableLine);

    /// <summary>Owner: lock mode was switched by the lock button.</summary>
    public void UpdateLockState(bool isLocked)
    {
        if (!IsOwner || playerController == null) return;
        playerController.SetLock(isLocked);
        if (isLocked) HandleLock();
        else
        {
            HandleUnlock();
            _selectedFish = null;
        }
    }

    void HandleLock()
    {
        var pc = playerController!;
        if (hasAutoLockSprite)
        {
            CallServer(nameof(SetAutoLockSpriteServerRpc), true);
            pc.SetSprite(autoLockSprite);
        }
        if (pc.GetHasGunChangeAnimation()) pc.HandleGunChangeAnimation();
        if (hasDifferentLockObject) CallServer(nameof(EnableSecondObjectServerRpc), true, 0);
        _fish = FishingSpawnManager.Instance?.GetFish();
        if (_fish != null) pc.SetFishId(IdOf(_fish));
        AudioManager.Existing?.Play("Lock");
        StartHold();
    }

    void HandleUnlock()
    {
        var pc = playerController!;
        if (pc.GetHasGunChangeAnimation()) pc.HandleGunChangeAnimation();
        if (hasDifferentLockObject) CallServer(nameof(EnableSecondObjectServerRpc), false, 1);
        spriteLine?.SetLine(false);
        if (hasAutoLockSprite && !pc._isBonus)
        {
            CallServer(nameof(SetAutoLockSpriteServerRpc), false);
            pc.SetSprite();
        }
        AudioManager.Existing?.Stop("Lock");
        pc.SetFishId(0);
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
            // The looks are sent when they change, not on every pass.
            if (!_isLineVisible) LineShown(true);
            _isLineVisible = true;
            pc.SetEnableLine(true);
            yield return check;
        }
        _fish = null;
        pc.SetEnableLine(false);
        pc.SetFishId(0);
        fishPositionX.Value = 0;
        fishPositionY.Value = 0;
        if (_isLineVisible) LineShown(false);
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

    void LineShown(bool on)
    {
        if (haseLineBase)
        {
            ShowLineBase(on);
            CallServer(nameof(SetLineBaseServerRpc), on);
        }
        spriteLine?.SetLine(on);
    }

    // ---- the gun's look ----

    /// <summary>After a bonus: every copy takes the gun's look of the lock state again, through the server.</summary>
    public void SetSprite()
    {
        GunSpriteReevaluation();
        if (IsClient) CallServer(nameof(SetSpriteServerRpc));
    }

    /// <summary>The auto-lock sprite while locked, else the bet's look; the laser's look stays while it is armed.</summary>
    public void GunSpriteReevaluation()
    {
        if (playerController is not { } pc || !Draws || pc.playerBonus is { _superLaserActive: true }) return;
        if (hasAutoLockSprite && pc.GetIsLock()) pc.SetSprite(autoLockSprite);
        else pc.SetSprite();
    }

    // Visuals only: any copy may ask for them to be relayed.
    [ServerCall(CallAccess.AnyClient)]
    void SetSpriteServerRpc()
    {
        GunSpriteReevaluation();
        CallClients(nameof(SetSpriteClientRpc));
    }

    [ClientCall]
    void SetSpriteClientRpc() => GunSpriteReevaluation();

    [ServerCall]
    void SetAutoLockSpriteServerRpc(bool on)
    {
        if (IsHost) SetSpriteServerRpc();
        CallClients(nameof(SetForAutoLockClientRpc), on);
    }

    [ClientCall]
    void SetForAutoLockClientRpc(bool on) => CallServer(nameof(SetSpriteServerRpc));

    [ServerCall]
    void EnableSecondObjectServerRpc(bool active, int alpha)
    {
        EnableSecondObject(active, alpha);
        CallClients(nameof(EnableSecondObjectClientRpc), active, alpha);
    }

    [ClientCall]
    void EnableSecondObjectClientRpc(bool active, int alpha) => EnableSecondObject(active, alpha);

    void EnableSecondObject(bool active, int alpha)
    {
        if (!Draws) return;
        lockPlayerObject?.SetActive(active);
        if (playerBody != null) playerBody.Color = playerBody.Color with { A = alpha };
    }

    [ServerCall(CallAccess.AnyClient)]
    void SetLineBaseServerRpc(bool on)
    {
        ShowLineBase(on);
        CallClients(nameof(SetLineClientRpc), on);
    }

    [ClientCall]
    void SetLineClientRpc(bool on) => ShowLineBase(on);

    void ShowLineBase(bool on)
    {
        if (Draws) lineBase?.SetActive(on);
    }
}

/// <summary>
/// An aim line of a player object, from the muzzle to the published target: one sprite stretched between them, or a
/// row of dots in the seat's look; a marker sits on the target. Every copy draws it from the shared lock state; the
/// owner's switches are relayed by the server.
/// </summary>
public class SpriteLine : NetworkedComponent
{
    public PlayerController? player;
    public Transform? StartObject;
    /// <summary>The stretched sprite (the line component itself).</summary>
    public SpriteRenderer? line;
    public Vector3 InitialScale = Vector3.One;
    public bool hasTargetHitObject = true;
    public SpriteRenderer? targetHitObjectSpriteRenderer;
    public readonly List<Sprite?> targetSprites = new();
    public Transform? targetHitObject;
    /// <summary>The stretched sprite runs along its right axis (else its up axis).</summary>
    public bool isLookAtDirectionRight;
    /// <summary>Length of the stretched sprite at scale 1: the distance it covers per unit of scale.</summary>
    public float halfDivisible = 1.4f;
    public bool isTiledLine;
    public bool rotateToTarget;
    public readonly List<SpriteRenderer> sprites = new();
    public readonly List<Sprite?> anchors = new();
    public float distanceBetweenSprites = 0.6f;
    public bool _isObjectActive;
    Vector3 _highestFishTransform;
    int _seatLook = -1;

    public Vector3 HighestFishTransform => _highestFishTransform;

    bool Draws => Manager is not { IsClient: false };

    /// <summary>Dots a line of length <paramref name="d"/> needs: evenly spaced, the first at the gun, none on the target.</summary>
    public static int DotCount(float d, float spacing)
    {
        var q = MathF.Ceiling(d / spacing);
        return (int)MathF.Max(1, float.IsFinite(q) ? q : int.MaxValue);
    }

    protected override void OnStart()
    {
        if (player == null) return;
        if (isTiledLine && IsServer) SetSprite(player.GetPositionId());
        if (_isObjectActive) Draw();
    }

    /// <summary>Switches the line here and, from its owner, on every copy through the server.</summary>
    public void SetLine(bool on)
    {
        SetObject(on);
        if (IsOwner && IsSpawned) CallServer(nameof(SetObjectServerRpc), on);
    }

    public void SetObject(bool on)
    {
        _isObjectActive = on;
        if (!Draws) return;
        if (line != null) line.Enabled = on;
        if (targetHitObjectSpriteRenderer != null) targetHitObjectSpriteRenderer.Enabled = on && hasTargetHitObject;
        if (!on) Collapse();
        else
        {
            if (isTiledLine) Transform.LocalScale = Vector3.One;
            // The seat's look, also on a copy that was not there when the server sent it.
            if (player != null && player.SeatIndex != _seatLook) ResetSprite(player.SeatIndex);
        }
    }

    void Collapse()
    {
        Transform.LocalScale = isLookAtDirectionRight ? Vector3.Zero : new Vector3(2, 0, 0);
        foreach (var dot in sprites) dot.Enabled = false;
    }

    // Visuals only: any copy may ask for them to be relayed.
    [ServerCall(CallAccess.AnyClient)]
    void SetObjectServerRpc(bool on)
    {
        SetObject(on);
        CallClients(nameof(SetObjectClientRpc), on);
    }

    [ClientCall]
    void SetObjectClientRpc(bool on) => SetObject(on);

    /// <summary>Server: the dots and the marker take the seat's look on every copy.</summary>
    public void SetSprite(int id)
    {
        ResetSprite(id);
        CallClients(nameof(SetSpriteClientRpc), id);
    }

    [ClientCall]
    void SetSpriteClientRpc(int id) => ResetSprite(id);

    public void ResetSprite(int id)
    {
        if (!Draws || id < 0) return;
        _seatLook = id;
        if (id < anchors.Count)
            foreach (var dot in sprites) dot.Sprite = anchors[id];
        if (targetHitObjectSpriteRenderer != null && id < targetSprites.Count) targetHitObjectSpriteRenderer.Sprite = targetSprites[id];
    }

    protected override void OnLateUpdate()
    {
        if (_isObjectActive && Draws) Draw();
    }

    void Draw()
    {
        var target = player?.GetFishPosition() ?? Vector3.Zero;
        _highestFishTransform = target;
        if (StartObject == null) return;
        var start = StartObject.Position;
        var on = target.X != 0 || target.Y != 0;
        var d = Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(target.X, target.Y));
        var along = new Vector2(target.X - start.X, target.Y - start.Y);
        if (isTiledLine) DrawDots(start, target, on ? Math.Min(DotCount(d, distanceBetweenSprites), sprites.Count) : 0, along);
        else if (!on) Collapse();
        else
        {
            var s = d / halfDivisible;
            Transform.LocalScale = isLookAtDirectionRight ? new Vector3(s, InitialScale.Y, InitialScale.Z) : new Vector3(2, s, InitialScale.Z);
            Transform.Position = new Vector3((start.X + target.X) / 2, (start.Y + target.Y) / 2, 0);
            if (along.LengthSquared() > 1e-10f)
                Transform.Rotation = isLookAtDirectionRight ? MathF.Atan2(along.Y, along.X) * Mathf.Rad2Deg : BulletController.UpAngle(along);
        }
        if (on && hasTargetHitObject && targetHitObject != null)
        {
            targetHitObject.Position = new Vector3(target.X, target.Y, 0);
            if (!isTiledLine) targetHitObject.Rotation = Transform.Rotation;
        }
    }

    void DrawDots(Vector3 start, Vector3 target, int count, Vector2 along)
    {
        for (var i = 0; i < sprites.Count; i++)
        {
            var dot = sprites[i];
            dot.Enabled = i < count;
            if (i >= count) continue;
            var f = Math.Clamp(i / (float)count, 0f, 1f);
            dot.Transform.Position = new Vector3(start.X + (target.X - start.X) * f, start.Y + (target.Y - start.Y) * f, 0);
            if (rotateToTarget && along.LengthSquared() > 1e-10f) dot.Transform.Rotation = BulletController.UpAngle(along);
        }
    }
}

/// <summary>
/// The animated aim line: a two-point line from the muzzle to the published target whose texture steps through its
/// frames; a marker sits on the target. Every copy draws it while the player's aim line is on.
/// </summary>
public class GunAutoLineRenderer : NetworkedComponent
{
    public readonly List<Texture?> textures = new();
    public int animationStep;
    public float fps = 30f;
    public float fpsCounter;
    public Transform? startPos;
    public PlayerController? player;
    public SpriteRenderer? targetHitObject;
    public bool hasTargetHitObject;
    public LineRenderer? _lineRenderer;
    public bool isAuto;
    Vector3 _highestFishTransform;

    public Vector3 HighestFishTransform => _highestFishTransform;

    protected override void OnCreate()
    {
        _lineRenderer ??= GetComponent<LineRenderer>();
        if (_lineRenderer == null) return;
        _lineRenderer.PositionCount = 2;
        _lineRenderer.Enabled = false;
    }

    protected override void OnUpdate()
    {
        // A dedicated server draws nothing.
        if (player == null || _lineRenderer == null || Manager is { IsClient: false }) return;
        isAuto = player.GetEnableLine();
        if (isAuto)
        {
            _lineRenderer.Enabled = true;
            var target = player.GetFishPosition();
            _highestFishTransform = target;
            if (target != Vector3.Zero)
            {
                if (hasTargetHitObject && targetHitObject != null)
                {
                    targetHitObject.Enabled = true;
                    targetHitObject.Transform.Position = target;
                }
                _lineRenderer.SetPosition(0, startPos?.Position ?? Transform.Position);
                _lineRenderer.SetPosition(1, target);
            }
        }
        else
        {
            _lineRenderer.Enabled = false;
            if (targetHitObject != null) targetHitObject.Enabled = false;
        }
        fpsCounter += Time.DeltaTime;
        if (fps <= 0 || fpsCounter < 1f / fps || textures.Count == 0) return;
        animationStep = (animationStep + 1) % textures.Count;
        _lineRenderer.Texture = textures[animationStep];
        fpsCounter = 0;
    }
}
