using Casino.Fishing.Hosting;
using Engine;
using Engine.Networking;
using Engine.Rendering;

namespace Casino.Fishing;

/// <summary>The kinds of bonus a bonus fish starts.</summary>
public enum FishBonusType { Laser = 0, PickEm = 1, Wheel = 2, Zibbolt = 3, Bomb = 4 }

/// <summary>What bullets, blasts and lasers hit: the server alone decides what a hit does.</summary>
public interface IDamagable
{
    /// <param name="bet">the bet the shot was charged with when it was fired</param>
    /// <param name="charge">the shot's charge, whose answer its wins wait for; none for a hit already paid for</param>
    void Hit(int damage, ulong clientId, PlayerController pC, decimal bet, ShotCharge? charge = null);
}

/// <summary>What can be removed without payout (the bonus wave's eraser).</summary>
public interface IDestroyable
{
    void Damage();
}

/// <summary>
/// A fish's health, bet accumulation and kill rule, decided on the server: a hit lowers the health and adds the
/// shot's bet; a normal bullet kills once the health is gone and the fish has taken more than its target (the
/// highest bet seen times the multiplier, a tenth of the multiplier above it in rooms and below it alone).
/// </summary>
public class FishTakeDamage : NetworkedComponent, IDamagable, IDestroyable
{
    public const int DivisionMultiplier = 30;

    public readonly SharedVariable<int> m_EnemyHealthPoints = new(3, SharedWrite.Server);
    public readonly SharedVariable<decimal> m_FishTargetAccumulation = new(0m, SharedWrite.Server);
    public readonly SharedVariable<decimal> m_FishCurrentAccumulation = new(0m, SharedWrite.Server);
    public readonly SharedVariable<int> m_SortingOrder = new(0, SharedWrite.Server);

    public SpriteRenderer? fishSprite;
    public int multiplier;
    public int minimumMultiplier = 2, maximumMultiplier = 3;
    public int startingHealth = 3;
    public bool hasBonus;
    public FishBonusType bonusType;
    public bool allowWinningsDisplay;
    /// <summary>A catch of this fish joins its killer's bubble queue.</summary>
    public bool hasQueueEffect;
    public bool destroyByDivision;
    public int divisibleHealth;
    public FishDeathEffect? fishDeathEffect;
    public FishSetupOnSpawn? fishSetupScript;

    public bool shouldWin;
    public float winPercentage = 50f;
    public bool _isKilled;
    public decimal _maxBet;
    public int _possibleTargetChangeCount;
    public bool _checkForNewBetMax;
    bool _multiplierDrawn;

    public int Health => m_EnemyHealthPoints.Value;
    public bool IsKilled => _isKilled;

    protected override void OnNetworkSpawn()
    {
        fishDeathEffect ??= GetComponent<FishDeathEffect>();
        fishSetupScript ??= GetComponent<FishSetupOnSpawn>();
        m_SortingOrder.ValueChanged += ApplySortingOrder;
        // Drawn once per pooled object: respawns keep it.
        if (IsServer && !_multiplierDrawn) InitializeMultiplier();
    }

    protected override void OnNetworkDespawn() => m_SortingOrder.ValueChanged -= ApplySortingOrder;

    public void InitializeMultiplier()
    {
        multiplier = FishRoomRandom.Range(minimumMultiplier, maximumMultiplier);
        _multiplierDrawn = true;
    }

    void ApplySortingOrder(int old, int now)
    {
        if (fishSprite != null) fishSprite.SortingOrder = now;
    }

    public void SetSortingOrder(int order)
    {
        if (fishSprite != null) fishSprite.SortingOrder = order;
        if (IsServer) m_SortingOrder.Value = order;
    }

    /// <summary>At every spawn: a new life with full health and nothing carried over from the last one.</summary>
    public void ResetAll()
    {
        if (IsServer)
        {
            m_EnemyHealthPoints.Value = startingHealth;
            m_FishTargetAccumulation.Value = 0;
            m_FishCurrentAccumulation.Value = 0;
            _isKilled = false;
            _maxBet = 0;
            _possibleTargetChangeCount = 0;
            _checkForNewBetMax = false;
        }
        fishDeathEffect?.ResetFish();
    }

    public void EnableSprites() => fishDeathEffect?.EnableSprites();
    public void DisableSprites() => fishDeathEffect?.DisableSprites();

    public void Hit(int damage, ulong clientId, PlayerController pC, decimal bet, ShotCharge? charge = null)
    {
        // A shot the balance service refused to charge does not count.
        if (!IsServer || !pC.IsAllowedBet(bet) || charge?.IsRefused == true) return;
        var health = Math.Max(0, m_EnemyHealthPoints.Value - damage);
        m_EnemyHealthPoints.Value = health;
        var holding = pC.GetHolding();
        winPercentage = holding;
        shouldWin = holding > 70 || MultiplayerManager.IsSinglePlayer;
        fishDeathEffect?.FishHit();

        if (bet > _maxBet || _checkForNewBetMax)
        {
            _maxBet = bet;
            _checkForNewBetMax = false;
        }
        m_FishCurrentAccumulation.Value += bet;
        var margin = multiplier / 10;
        var candidate = (shouldWin ? -margin : margin) + _maxBet * multiplier;
        if (m_FishTargetAccumulation.Value < candidate)
        {
            m_FishTargetAccumulation.Value = candidate;
            _possibleTargetChangeCount = 0;
        }
        else
        {
            var c = _possibleTargetChangeCount;
            _possibleTargetChangeCount = c + 1;
            if (c == 12)
            {
                m_FishTargetAccumulation.Value = candidate;
                _possibleTargetChangeCount = 0;
            }
            else if (c == 9) _checkForNewBetMax = true;
        }

        if ((damage >= 2 || m_FishCurrentAccumulation.Value > m_FishTargetAccumulation.Value) && health == 0 && !_isKilled)
        {
            SetKill(clientId, pC, bet, charge);
            return;
        }
        // A fish with no health left pays no more division kills.
        if (destroyByDivision && health > 0 && !_isKilled)
        {
            var r = divisibleHealth == 0 ? health : health % divisibleHealth;
            if (r == 0) SetDivisionKill(clientId, pC, bet, charge);
        }
    }

    void SetKill(ulong clientId, PlayerController pC, decimal bet, ShotCharge? charge)
    {
        _isKilled = true;
        var m = multiplier;
        var shown = bet * m * 100;
        Log.Info($"Fish {NetworkObjectId} killed by seat {pC.GetPositionId()}: x{m} at bet {bet.ToString(System.Globalization.CultureInfo.InvariantCulture)}.");
        // A bonus fish pays nothing itself: its bonus does, for the player who killed it.
        // What the kill wins waits until the balance service has taken the shot's charge.
        if (!hasBonus)
        {
            var kind = fishSetupScript?.fishListIndex ?? 0;
            ShotCharge.Pay(charge, () =>
            {
                pC.UpdateFishKill(m, bet, clientId);
                if (hasQueueEffect) pC.SetQueue(kind, shown);
            });
        }
        else if (bonusType == FishBonusType.Bomb) ShotCharge.Pay(charge, () => { if (IsSpawned) fishDeathEffect?.SetupBombEffect(pC, bet); });
        else
        {
            var bonus = bonusType;
            ShotCharge.Pay(charge, () => pC.StartBonus(bonus, bet));
        }
        fishDeathEffect?.StartDeathEffect(pC, m, shown);
        fishDeathEffect?.SetFishOnKilled();
        fishSetupScript?.DeSpawnFish(lateDespawn: true);
        if (!hasBonus || allowWinningsDisplay) fishDeathEffect?.SetDeathWinPopUp(pC, shown, m);
    }

    void SetDivisionKill(ulong clientId, PlayerController pC, decimal bet, ShotCharge? charge)
    {
        ShotCharge.Pay(charge, () => pC.UpdateFishKill(DivisionMultiplier, bet, clientId));
        fishDeathEffect?.SetDivisionKill(pC, bet * DivisionMultiplier * 100, multiplier);
    }

    /// <summary>Server: removed without payout.</summary>
    public void Damage()
    {
        if (!IsServer) return;
        fishDeathEffect?.SetFishOnKilled();
        fishSetupScript?.DeSpawnFish(lateDespawn: false);
    }
}
