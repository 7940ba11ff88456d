using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Networking;
using Engine.Physics2D;
using Engine.Rendering;

namespace Casino.Fishing;

/// <summary>
/// A bullet the server spawns for one shot. Every copy flies it (homing on a locked fish for at most 1.5 s, bouncing
/// off the room's walls); the server alone hits fish with it, charged at the bet it was fired with, and removes it.
/// A bullet hits one fish once: at its first hit it stops and hits nothing more.
/// </summary>
public class BulletController : NetworkedComponent, ITriggerHandler, ICollisionHandler
{
    public const string BoundariesTag = "Boundaries";

    public int damage = 1;
    public float _speed = 20f;
    public float _limitWith = 10f, _limitHeight = 18f;
    public float _maxTime = 1.5f;
    public float bulletDespawnTime = 0.5f;
    public bool _move = true;
    public bool hasDespawned;
    public PlayerController? pC;
    public Transform? _fish;
    public double _currentTime;
    public int _id;
    public int gunPosition;
    public SpriteRenderer? _sprite;
    /// <summary>The bullet's image per bet position, or per seat and bet position when <see cref="changeBulletAccordingToPosition"/>.</summary>
    public readonly List<Sprite?> bulletSpriteOnBetPosition = new();
    public bool changeBulletAccordingToPosition;
    public readonly List<BulletSprite> bulletSprites = new();
    /// <summary>When set, the animator's integer "Gun" picks the bullet's animation (the seat, or the bet position + 1).</summary>
    public bool hasMultipleAnimation;
    public Animator? animator;
    /// <summary>Hit effects shown on a hit: the entry whose index <see cref="bulletEffectId"/> gives for the bet position.</summary>
    public bool hasHitEffect = true;
    public readonly List<SceneObject> hitEffect = new();
    public readonly List<int> bulletEffectId = new();
    /// <summary>When set, a hit also shows the image of the shooter's seat and bet.</summary>
    public bool hitEffectAccordingToPosition;
    public DeathEffect? deathEffect;
    /// <summary>A short-lived networked effect the server puts where the bullet hit.</summary>
    public NetworkTemplate? webPrefab;
    public Collider2D? hitBox;
    PlayerShootBehavior? _shooter;
    decimal _bet;
    ShotCharge? _charge;
    bool _hasHit;

    public decimal Bet => _bet;
    public bool HasHit => _hasHit;

    /// <summary>The rotation, in degrees, whose up axis points along <paramref name="d"/>.</summary>
    public static float UpAngle(Vector2 d) => MathF.Atan2(-d.X, d.Y) * Mathf.Rad2Deg;

    public Vector2 Up
    {
        get
        {
            var a = Transform.Rotation * Mathf.Deg2Rad;
            return new Vector2(-MathF.Sin(a), MathF.Cos(a));
        }
        set
        {
            if (value.LengthSquared() > 1e-10f) Transform.Rotation = UpAngle(value);
        }
    }

    protected override void OnCreate() => SceneObject.KeepAcrossScenes(SceneObject);

    protected override void OnNetworkSpawn()
    {
        hitBox ??= GetComponent<Collider2D>();
        // A server's bullet comes back from its pool: nothing of its last flight stays.
        CancelAllScheduled();
        hasDespawned = _hasHit = false;
        _move = true;
        _fish = null;
        if (hitBox != null) hitBox.Enabled = true;
        if (deathEffect != null) deathEffect.SceneObject.SetActive(false);
        foreach (var e in hitEffect) e.SetActive(false);
        _currentTime = Time.Now;
        // A dedicated server draws nothing.
        if (animator != null && !Manager!.IsClient) animator.Enabled = false;
    }

    /// <summary>Server: the picture of the shooter's bet and seat, on every copy.</summary>
    public void SetSprite(int id, bool bl, int posId)
    {
        ApplySprite(id, bl, posId);
        CallClients(nameof(SetSpriteClientRpc), id, bl, posId);
    }

    [ClientCall]
    void SetSpriteClientRpc(int id, bool bl, int posId)
    {
        if (!IsServer) ApplySprite(id, bl, posId);
        if (hasMultipleAnimation && animator != null) animator.SetInteger(PlayerGunSpriteChanges.GunParameter, changeBulletAccordingToPosition ? gunPosition : id + 1);
    }

    void ApplySprite(int id, bool bl, int posId)
    {
        _id = id;
        gunPosition = posId;
        if (_sprite == null) return;
        _sprite.Enabled = bl;
        if (Manager is { IsClient: false }) return;
        var list = changeBulletAccordingToPosition && posId >= 0 && posId < bulletSprites.Count ? bulletSprites[posId].sprites : bulletSpriteOnBetPosition;
        if (id >= 0 && id < list.Count && list[id] != null) _sprite.Sprite = list[id];
    }

    /// <summary>Server: who fired it, at which bet and charge, and the fish it homes on (0 for none).</summary>
    public void SetReference(PlayerController shooter, PlayerShootBehavior gun, ulong fishId, decimal bet, ShotCharge? charge = null)
    {
        pC = shooter;
        _shooter = gun;
        _bet = bet;
        _charge = charge;
        _currentTime = Time.Now;
        SetFish(fishId);
        CallClients(nameof(SetFishClientRpc), fishId);
    }

    [ClientCall]
    void SetFishClientRpc(ulong fishId)
    {
        if (!IsServer) SetFish(fishId);
    }

    public void SetFish(ulong fishId)
    {
        _fish = null;
        if (fishId == 0) return;
        try
        {
            if (Manager?.GetSpawned(fishId) is { } o && o.GetComponent<FishSetupOnSpawn>() is { } fish) _fish = fish.GetFishTransform();
        }
        catch (Exception e) { Log.Error($"Bullet target {fishId}: {e.Message}"); }
    }

    protected override void OnFixedUpdate()
    {
        if (!_move) return;
        if (_fish != null && FishingSpawnManager.Instance is { } spawner && !spawner.HasFish(_fish)) _fish = null;
        if (_fish != null)
        {
            var f = _fish.Position;
            var p = Transform.Position;
            Up = new Vector2(f.X - p.X, f.Y - p.Y);
        }
        var step = Up * _speed * Time.FixedDeltaTime;
        var at = Transform.Position;
        Transform.Position = new Vector3(at.X + step.X, at.Y + step.Y, at.Z);
    }

    protected override void OnUpdate()
    {
        if (Time.Now - _currentTime > _maxTime)
        {
            _fish = null;
            _currentTime = Time.Now;
        }
        if (!IsServer || hasDespawned) return;
        var p = Transform.Position;
        if (MathF.Abs(p.X) > _limitWith + 2 || MathF.Abs(p.Y) > _limitHeight + 2) DeSpawnBullet();
    }

    /// <summary>Off a wall: the heading is reflected about the contact normal. A homing bullet passes through.</summary>
    public void OnCollisionEnter(Collision2D collision)
    {
        if (_fish != null || !_move || collision.SceneObject.Tag != BoundariesTag) return;
        Up = Reflect(Up, collision.Normal);
    }

    public static Vector2 Reflect(Vector2 direction, Vector2 normal)
    {
        var n = normal.LengthSquared() > 1e-10f ? Vector2.Normalize(normal) : normal;
        return direction - 2 * Vector2.Dot(direction, n) * n;
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (!IsServer || _hasHit || hasDespawned || pC == null) return;
        // A homing bullet passes the other fish on its way.
        if (_fish != null && other.Transform != _fish && other.GetComponentInParent<FishSetupOnSpawn>()?.GetFishTransform() != _fish) return;
        if (other.GetComponentInParent<IDamagable>() is not { } target) return;
        _hasHit = true;
        _move = false;
        if (hitBox != null) hitBox.Enabled = false;
        target.Hit(damage, OwnerClientId, pC, _bet, _charge);
        if (!IsSpawned) return;
        if (_sprite != null) _sprite.Enabled = false;
        if (webPrefab != null) webPrefab.Instantiate(Transform.Position).GetComponent<NetworkObject>()!.Spawn();
        CallClients(nameof(BulletHitClientRpc), hitEffectAccordingToPosition ? _id : 0);
        if (!hasHitEffect && !hitEffectAccordingToPosition) { DeSpawnBullet(); return; }
        Schedule(DeSpawnBullet, bulletDespawnTime);
    }

    [ClientCall]
    void BulletHitClientRpc(int id)
    {
        _move = false;
        if (hitBox != null) hitBox.Enabled = false;
        if (_sprite != null) _sprite.Enabled = false;
        if (hitEffectAccordingToPosition && deathEffect != null)
        {
            ShowUpright(deathEffect.SceneObject);
            deathEffect.SetSprite(gunPosition, id);
        }
        if (hasHitEffect && _id >= 0 && _id < bulletEffectId.Count && bulletEffectId[_id] is var e && e >= 0 && e < hitEffect.Count) ShowUpright(hitEffect[e]);
    }

    static void ShowUpright(SceneObject effect)
    {
        effect.SetActive(true);
        effect.Transform.Rotation = 0;
    }

    /// <summary>Server, once per bullet: the owner may fire one more, and the bullet goes.</summary>
    public void DeSpawnBullet()
    {
        if (hasDespawned) return;
        hasDespawned = true;
        _shooter?.BulletRemoved(OwnerClientId);
        if (NetworkObject is { IsSpawned: true } o) o.Despawn(destroy: true);
        else SceneObject.Destroy(SceneObject);
    }
}
