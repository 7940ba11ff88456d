using System.Numerics;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Networking;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Fishing;

/// <summary>
/// The gun of a player object. The owner aims and presses; the server decides whether the shot is made (a bet of the
/// bet list at the sender's own seat, within the bullet limit and the fire rate, and paid for) and spawns its bullet.
/// </summary>
public class PlayerShootBehavior : NetworkedComponent
{
    /// <summary>Shots the server lets through back to back after a pause (they may arrive bunched), then one per hold cadence.</summary>
    public const float FireBurst = 3f;

    public PlayerController? playerController;
    public NetworkTemplate? bulletPrefab;
    public Transform? bulletSpawnPosition;
    public int maxBulletCount = 20;
    /// <summary>Shown on the seat, to its owner, while auto fire is on.</summary>
    public SceneObject? autoAnimation;
    public float _fireTime = 0.15f, _holdFireTime = 0.08f, _waitTime = 0.15f, _currentTime;
    public bool _fireAgain, _waitTimeUpdated, _isInitialized, takeposition;
    /// <summary>A world point the gun follows instead of the pointer (automated play).</summary>
    public Vector2? aimAt;
    public readonly SharedVariable<float> _mousePosX = new(0f, SharedWrite.Owner);
    public readonly SharedVariable<float> _mousePosY = new(0f, SharedWrite.Owner);
    public readonly SharedVariable<int> bulletCount = new(0, SharedWrite.Owner);

    // server
    int _serverBullets;
    float _fireBudget = FireBurst;
    double _budgetAt = double.NegativeInfinity;

    public int ServerBullets => _serverBullets;

    public void SetInitialized() => _isInitialized = true;
    public float GetFireTime() => _fireTime;

    protected override void OnUpdate()
    {
        if (!IsOwner || !_isInitialized || playerController == null) return;
        Aim();
        Cadence();
        if (_fireAgain) { FireBullet(); return; }
        _currentTime += Time.DeltaTime;
        if (_waitTime <= _currentTime) _fireAgain = true;
    }

    void Cadence()
    {
        if (Input.PointerHeld && !_waitTimeUpdated)
        {
            _waitTimeUpdated = true;
            Schedule(SwitchToHoldCadence, 1f);
        }
        else if (!Input.PointerHeld && _waitTimeUpdated)
        {
            CancelScheduled(SwitchToHoldCadence);
            _waitTimeUpdated = false;
            _waitTime = _fireTime;
        }
    }

    void SwitchToHoldCadence() => _waitTime = _holdFireTime;

    void Aim()
    {
        var pc = playerController!;
        var gun = pc.playerController;
        if (gun == null || pc.ShouldPreventMovement() || (pc.GetIsLock() && pc.GetFishId() != 0 && !pc.GetIsBonus())) return;
        if (takeposition) { gun.Transform.Rotation = Transform.Rotation; return; }
        Vector3 world;
        if (aimAt is { } point) world = new Vector3(point, 0);
        else if (Camera.Main is { } cam) world = cam.ScreenToWorld(Input.PointerPosition);
        else return;
        _mousePosX.Value = world.X;
        _mousePosY.Value = world.Y;
        PointGun(gun.Transform, world.X, world.Y);
    }

    /// <summary>Turns a gun so that its up axis points at (x, y).</summary>
    public static void PointGun(Transform gun, float x, float y)
    {
        var p = gun.Position;
        var d = new Vector2(x - p.X, y - p.Y);
        if (d.LengthSquared() < 1e-8f) return;
        gun.Rotation = BulletController.UpAngle(d);
    }

    void FireBullet()
    {
        var pc = playerController!;
        if (!pc.AllowBulletFire()) return;
        if (!Input.PointerHeld || UiEventSystem.IsPointerOverUi) return;
        // During a bonus a press fires nothing; with the laser armed it starts the beam.
        if (pc.GetIsBonus()) { pc.playerBonus?.CallStartLaser(); return; }
        _fireAgain = false;
        _currentTime = 0;
        Fire();
    }

    /// <summary>Owner: one shot attempt.</summary>
    public void Fire()
    {
        var pc = playerController!;
        if (bulletCount.Value < maxBulletCount)
        {
            pc.UpdateBulletFire();
            // Counted before sending: a host's refusal comes back at once and gives it back.
            bulletCount.Value += 1;
            CallServer(nameof(FireBulletServerRpc), pc.GetFishId(), pc.ShouldDisplayBullet(), pc.GetPositionId(), pc.GetBetPosition());
        }
        else pc.MaxBulletReached();
        takeposition = false;
    }

    [ServerCall]
    void FireBulletServerRpc(ulong targetFishId, bool displayBullet, int posId, int betPos, CallSender sender)
    {
        var pc = playerController!;
        if (!AcceptShot(pc, posId, betPos, out var bet, out var why))
        {
            if (Manager!.RefuseFromClient(sender.ClientId, $"Shot of seat {pc.GetPositionId()} refused: {why}.")) UpdateBullet(sender.ClientId);
            return;
        }
        var charge = pc.UpdateBulletFireServer(bet);
        pc.UpdateCoins();
        var gun = pc.playerController;
        if (gun != null && !pc.GetIsLock()) PointGun(gun.Transform, _mousePosX.Value, _mousePosY.Value);
        if (bulletPrefab == null) { UpdateBullet(sender.ClientId); return; }
        // A bullet a shot: the server reuses its copies rather than building each from the template.
        var at = (bulletSpawnPosition ?? Transform).Position;
        var turn = gun?.Transform.Rotation ?? Transform.Rotation;
        var net = NetworkObjectPool.Instance is { } pool ? pool.GetServerInstance(bulletPrefab, at, turn) : NewBullet(bulletPrefab, at, turn);
        var o = net.SceneObject;
        net.SpawnWithOwnership(OwnerClientId);
        if (!net.IsSpawned) { SceneObject.Destroy(o); UpdateBullet(sender.ClientId); return; }
        _serverBullets++;
        var bullet = o.GetComponent<BulletController>()!;
        bullet.SetSprite(betPos, displayBullet, posId);
        bullet.SetReference(pc, this, targetFishId, bet, charge);
        pc.PlayGunAnimation(betPos, posId);
    }

    static NetworkObject NewBullet(NetworkTemplate template, System.Numerics.Vector3 at, float turn)
    {
        var o = template.Instantiate();
        o.Transform.Position = at;
        o.Transform.Rotation = turn;
        return o.GetComponent<NetworkObject>()!;
    }

    bool AcceptShot(PlayerController pc, int posId, int betPos, out decimal bet, out string why)
    {
        bet = 0;
        if (posId != pc.GetPositionId()) { why = $"seat {posId} is not the sender's"; return false; }
        if (betPos < 0 || betPos >= pc.betList.Count) { why = $"bet step {betPos} is not in the bet list"; return false; }
        bet = pc.betList[betPos];
        if (_serverBullets >= maxBulletCount) { why = "the bullet limit is reached"; return false; }
        var now = Time.Now;
        _fireBudget = MathF.Min(FireBurst, _fireBudget + (float)((now - _budgetAt) / _holdFireTime));
        _budgetAt = now;
        if (_fireBudget < 1f) { why = "faster than the fire rate"; return false; }
        if (!pc.MayCharge(bet, out why)) return false;
        if (UpdateBalanceWebSocketConnection.Existing is { } reports && !reports.IsSocketConnected()) { why = "balance reporting is down"; return false; }
        _fireBudget -= 1f;
        why = "";
        return true;
    }

    /// <summary>Server: one of this player's bullets is gone; its owner may fire one more.</summary>
    public void UpdateBullet(ulong clientId)
    {
        if (!IsServer) return;
        CallClient(clientId, nameof(UpdateBulletClientRpc));
    }

    internal void BulletRemoved(ulong clientId)
    {
        if (_serverBullets > 0) _serverBullets--;
        UpdateBullet(clientId);
    }

    [ClientCall]
    void UpdateBulletClientRpc()
    {
        if (IsOwner) bulletCount.Value = Math.Max(0, bulletCount.Value - 1);
    }

    /// <summary>Owner: auto fire went on or off; the seat's animation follows on the owner's screen.</summary>
    public void AutoAnimationOnPlayer(bool auto) => CallServer(nameof(AutoAnimationServerRpc), auto);

    [ServerCall]
    void AutoAnimationServerRpc(bool auto)
    {
        // A dedicated server draws nothing.
        if (Manager!.IsClient) autoAnimation?.SetActive(auto);
        CallClients(nameof(AutoAnimationClientRpc), auto);
    }

    [ClientCall]
    void AutoAnimationClientRpc(bool auto)
    {
        if (IsOwner) autoAnimation?.SetActive(auto);
    }
}
