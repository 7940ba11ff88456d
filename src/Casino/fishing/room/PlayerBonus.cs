using System.Globalization;
using Casino.Core;
using Engine;
using Engine.Networking;
using Engine.Physics2D;
using Engine.Rendering;

namespace Casino.Fishing;

/// <summary>
/// The bonus games of a player object. The laser and the bomb hit fish on the server like bullets. Pick-em and wheel
/// are drawn on the server when they start, shown and played on the owner's device only, and the server pays the
/// result it drew: the owner's report of the end carries its amount only for the log.
/// </summary>
public class PlayerBonus : NetworkedComponent
{
    public const float LaserTime = 3f;

    public PlayerController? playerController;
    public SpriteRenderer? spriteRenderer;
    public bool hasSuperLaser = true;
    public LaserBulletEffect? laserObject;
    public Sprite? laserGunSprite;
    public bool _superLaserActive, _isLaserRunning;
    public bool hasPickEmBonus = true;
    public bool hasWheelBonus = true;
    /// <summary>The board's multipliers and the wheel's rings: every copy carries them, the server draws from them.</summary>
    public readonly List<int> pickEmWinnings = new();
    public readonly List<decimal> innerWinAmount = new(), outerWinAmount = new();
    public PickEmBonus? pickEm;
    public WheelBonus? wheelBonus;
    /// <summary>Owner: makes the board and the wheel in the room scene when the owner's object starts.</summary>
    public Func<PlayerBonus, (PickEmBonus, WheelBonus)>? panelsPrefab;

    // server
    decimal _laserBet;
    decimal? _dueWin;

    /// <summary>Server: the win of the pick-em or wheel now running, not yet paid; null when none is due.</summary>
    public decimal? DueWin => _dueWin;
    public decimal LaserBet => _laserBet;

    protected override void OnNetworkSpawn()
    {
        if (hasSuperLaser) laserObject?.SetLaser(false);
    }

    protected override void OnStart()
    {
        if (IsOwner && panelsPrefab != null) (pickEm, wheelBonus) = panelsPrefab(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (pickEm is { IsAlive: true }) SceneObject.Destroy(pickEm.SceneObject);
        if (wheelBonus is { IsAlive: true }) SceneObject.Destroy(wheelBonus.SceneObject);
    }

    /// <summary>Server: a bonus fish of this player died. False when this player object has no such bonus.</summary>
    public bool StartBonus(FishBonusType bonus, bool isAuto, decimal betAmount) => bonus switch
    {
        FishBonusType.Laser => SetupLaser(isAuto, betAmount),
        FishBonusType.PickEm => SetupPickEmBonus(betAmount),
        FishBonusType.Wheel => SetupWheelBonus(betAmount),
        _ => false,
    };

    // ---- super laser ----

    bool SetupLaser(bool isAuto, decimal bet)
    {
        if (!hasSuperLaser || laserObject == null) return false;
        if (_superLaserActive) return true;
        _laserBet = bet;
        ArmLaser();
        CallClients(nameof(SetupLaserClientRpc));
        if (isAuto) StartLaser();
        return true;
    }

    void ArmLaser()
    {
        _superLaserActive = true;
        if (spriteRenderer != null && laserGunSprite != null) spriteRenderer.Sprite = laserGunSprite;
    }

    [ClientCall]
    void SetupLaserClientRpc() => ArmLaser();

    /// <summary>Owner: a fire press while the laser is armed starts the beam.</summary>
    public bool CallStartLaser()
    {
        if (!_superLaserActive || _isLaserRunning) return false;
        CallServer(nameof(StartLaserServerRpc));
        return true;
    }

    [ServerCall]
    void StartLaserServerRpc()
    {
        if (_superLaserActive && !_isLaserRunning) StartLaser();
    }

    void StartLaser()
    {
        RunLaser();
        CallClients(nameof(StartLaserClientRpc));
    }

    void RunLaser()
    {
        if (_isLaserRunning) return;
        _isLaserRunning = true;
        laserObject?.SetLaser(true);
        Schedule(DisableSuperLaser, LaserTime);
    }

    [ClientCall]
    void StartLaserClientRpc() => RunLaser();

    void DisableSuperLaser()
    {
        _superLaserActive = false;
        _isLaserRunning = false;
        laserObject?.SetLaser(false);
        playerController?.ResetAfterBonus();
    }

    // ---- pick-em ----

    bool SetupPickEmBonus(decimal bet)
    {
        if (!hasPickEmBonus || pickEmWinnings.Count == 0) return false;
        var (board, prize) = PickEmBonus.Draw(pickEmWinnings);
        _dueWin = bet * board[prize];
        var text = string.Join(",", board.Select(v => v.ToString(CultureInfo.InvariantCulture)));
        CallClient(OwnerClientId, nameof(SetupPickEmBonusClientRpc), bet, new FixedText128(text));
        return true;
    }

    [ClientCall]
    void SetupPickEmBonusClientRpc(decimal bet, FixedText128 board)
    {
        if (!IsOwner) return;
        var values = PickEmBonus.ParseBoard(board.ToString());
        if (pickEm == null || values == null)
        {
            Log.Error($"Pick-em of seat {playerController?.GetPositionId()} cannot be shown (board \"{board}\"); the bonus ends.");
            playerController?.ResetAfterBonus(0m);
            return;
        }
        StopRoomSounds();
        pickEm.Show(bet, values);
    }

    public void ResetPickEmBonus(decimal winAmount)
    {
        pickEm?.Hide();
        playerController?.ResetAfterBonus(winAmount);
        AudioManager.Existing?.Play("Background");
    }

    // ---- wheel ----

    bool SetupWheelBonus(decimal bet)
    {
        if (!hasWheelBonus || innerWinAmount.Count == 0 || outerWinAmount.Count == 0) return false;
        var inner = FishRoomRandom.Range(0, innerWinAmount.Count);
        var outer = FishRoomRandom.Range(0, outerWinAmount.Count);
        _dueWin = bet * (innerWinAmount[inner] + outerWinAmount[outer]);
        CallClient(OwnerClientId, nameof(SetupWheelBonusClientRpc), bet, inner, outer);
        return true;
    }

    [ClientCall]
    void SetupWheelBonusClientRpc(decimal betAmount, int inner, int outer)
    {
        if (!IsOwner) return;
        if (wheelBonus == null || inner < 0 || inner >= innerWinAmount.Count || outer < 0 || outer >= outerWinAmount.Count)
        {
            Log.Error($"Wheel of seat {playerController?.GetPositionId()} cannot be shown (stops {inner}, {outer}); the bonus ends.");
            playerController?.ResetAfterBonus(0m);
            return;
        }
        StopRoomSounds();
        wheelBonus.SetupWheel(betAmount, inner, outer);
    }

    public void ResetWheelBonus(decimal winAmount)
    {
        wheelBonus?.Hide();
        playerController?.ResetAfterBonus(winAmount);
        AudioManager.Existing?.Play("Background");
    }

    static void StopRoomSounds()
    {
        AudioManager.Existing?.Stop("Lock");
        AudioManager.Existing?.Stop("Background");
    }

    /// <summary>Server: the drawn win of the running pick-em or wheel, once; null when none is due.</summary>
    public decimal? TakeDueWin()
    {
        var win = _dueWin;
        _dueWin = null;
        return win;
    }
}

/// <summary>The laser's beam along the gun's barrel: on the server every fish that enters it is hit hard.</summary>
public class LaserBulletEffect : NetworkedComponent, ITriggerHandler
{
    public PlayerController? pC;
    public PlayerBonus? bonus;
    public int damage = 20;
    public Collider2D? boxCollider;
    public SceneObject? beam;

    public void SetLaser(bool on)
    {
        if (boxCollider != null) boxCollider.Enabled = on;
        beam?.SetActive(on);
    }

    protected override void OnUpdate()
    {
        // The server's gun follows the owner's aim while the beam is on, so it hits where the owner sees it.
        if (!IsServer || IsOwner || boxCollider is not { Enabled: true } || pC?.playerController is not { } gun || pC.shootBehavior is not { } shoot) return;
        var at = pC.GetIsLock() && pC.GetEnableLine() ? pC.GetFishPosition() : new System.Numerics.Vector3(shoot._mousePosX.Value, shoot._mousePosY.Value, 0);
        PlayerShootBehavior.PointGun(gun.Transform, at.X, at.Y);
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (!IsServer || pC == null || bonus == null || other.GetComponentInParent<IDamagable>() is not { } target) return;
        target.Hit(damage, OwnerClientId, pC, bonus.LaserBet);
    }
}

/// <summary>The blast of a bomb fish: on the server it hits every fish it touches for the player who killed the fish.</summary>
public class BombEffect : NetworkedComponent, ITriggerHandler
{
    public PlayerController? pC;
    public int damage = 20;
    public Collider2D? boxCollider;
    public SpriteRenderer? sprite;
    public ulong _clientId;
    decimal _bet;

    /// <summary>Server: the blast goes off for <paramref name="player"/>, charged at the killing shot's bet; the bomb fish ends it.</summary>
    public void SetReference(PlayerController player, decimal bet)
    {
        pC = player;
        _clientId = player.OwnerClientId;
        _bet = bet;
        SetReference();
    }

    /// <summary>The blast shows; only the server's hits anything.</summary>
    public void SetReference()
    {
        if (boxCollider != null) boxCollider.Enabled = IsServer;
        if (sprite != null) sprite.Enabled = true;
    }

    public void DisableEffect()
    {
        if (boxCollider != null) boxCollider.Enabled = false;
        if (sprite != null) sprite.Enabled = false;
    }

    public void OnTriggerEnter(Collider2D other)
    {
        if (!IsServer || pC == null || boxCollider is not { Enabled: true }) return;
        if (other.GetComponentInParent<IDamagable>() is not { } target || ReferenceEquals(target, GetComponentInParent<IDamagable>())) return;
        target.Hit(damage, _clientId, pC, _bet);
    }
}
