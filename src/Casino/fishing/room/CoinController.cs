using System.Globalization;
using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.Animation;
using Engine.Networking;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Fishing;

/// <summary>
/// A killed fish's coin burst: its coins fly from the fish to the killer's seat and a label shows the win, as text or
/// in digit pictures, with the burst's extra effects around it. The server starts it; every copy animates its own
/// coins.
/// </summary>
public class CoinController : NetworkedComponent
{
    public readonly List<CoinMovement> childrenCoins = new();
    public readonly List<Vector3> coinPositions = new();
    public bool hasOtherEffect;
    public readonly List<SceneObject> otherEffectList = new();
    public readonly List<Animator> otherEffectAnimators = new();
    /// <summary>Extra effects go back to the burst's origin on a reset.</summary>
    public bool resetToZero = true;
    public bool hasMultiplier = true;
    public Text? multiplier;
    public SceneObject? multiplierObject;
    public bool showTextMultiplier;
    /// <summary>The amount is shown in digit pictures instead of the text label.</summary>
    public bool changeToImage;
    public NumberToSprite? changeNumberToImage;
    /// <summary>Hiding the burst hides the digit pictures too.</summary>
    public bool disableMultiplierInfo = true;
    public bool despawnAutomatically = true;
    public float despawnWaitTime = 3f;
    public bool _isMultiplierUpdated;

    // A burst that was never shown, or was put away with its object, shows nothing.
    protected override void OnNetworkSpawn() => Hide();
    protected override void OnEnable() => Hide();
    protected override void OnDisable() => Hide();

    /// <summary>Server: shows the burst again at its home positions; the label may be set once more.</summary>
    public void ResetController()
    {
        if (!IsServer) return;
        _isMultiplierUpdated = false;
        CallClients(nameof(ResetCoinsClientRpc), Transform.Position);
    }

    [ClientCall]
    void ResetCoinsClientRpc(Vector3 at)
    {
        Transform.Position = at;
        // Upright whichever way the fish was swimming.
        Transform.Rotation = 0;
        ResetCoins();
    }

    /// <summary>Shows the burst on this copy: its coins at home, its extra effects playing from their start.</summary>
    public void ResetCoins()
    {
        if (coinPositions.Count != childrenCoins.Count)
        {
            coinPositions.Clear();
            foreach (var c in childrenCoins) coinPositions.Add(c.Transform.LocalPosition);
        }
        for (var i = 0; i < childrenCoins.Count; i++)
        {
            var c = childrenCoins[i];
            c.Transform.LocalPosition = coinPositions[i];
            c.ShowStill();
        }
        if (!hasOtherEffect) return;
        foreach (var e in otherEffectList)
        {
            if (resetToZero) e.Transform.LocalPosition = Vector3.Zero;
            e.SetActive(true);
        }
        foreach (var a in otherEffectAnimators)
        {
            a.Enabled = true;
            a.Rebind();
        }
    }

    /// <summary>Server: every coin flies to <paramref name="target"/> after its short wait.</summary>
    public void SetCoin(Vector3 target)
    {
        if (!IsServer) return;
        CallClients(nameof(SetCoinClientRpc), target);
    }

    [ClientCall]
    void SetCoinClientRpc(Vector3 target)
    {
        AudioManager.Existing?.Play("Beep");
        AudioManager.Existing?.Play("CoinSpawn");
        foreach (var c in childrenCoins) c.SetCoin(target);
    }

    /// <summary>Server: turns the burst to <paramref name="rot"/> degrees on every copy.</summary>
    public void SetRotation(float rot)
    {
        if (!IsServer) return;
        Transform.Rotation = rot;
        CallClients(nameof(SetRotationClientRpc), rot);
    }

    [ClientCall]
    void SetRotationClientRpc(float rot) => Transform.Rotation = rot;

    /// <summary>Server: the win label, once per burst.</summary>
    public void SetMultiplier(decimal amt, int mulAmt)
    {
        if (!IsServer || _isMultiplierUpdated) return;
        _isMultiplierUpdated = true;
        CallClients(nameof(SetMultiplierClientRpc), amt, mulAmt);
    }

    [ClientCall]
    void SetMultiplierClientRpc(decimal amt, int mulAmt)
    {
        if (despawnAutomatically)
        {
            CancelScheduled(DespawnCoin);
            Schedule(DespawnCoin, despawnWaitTime);
        }
        if (!hasMultiplier) return;
        if (changeToImage && changeNumberToImage != null)
        {
            changeNumberToImage.SceneObject.SetActive(true);
            changeNumberToImage.SetNumberFishGame(amt is >= int.MinValue and <= int.MaxValue ? (int)amt : 0);
            return;
        }
        if (multiplier == null) return;
        multiplier.Value = showTextMultiplier ? "x" + mulAmt.ToString(CultureInfo.InvariantCulture) : CoinText.Whole(amt);
        multiplierObject?.SetActive(true);
    }

    /// <summary>Hides the burst on this copy; the server has every client hide it too.</summary>
    public void DespawnCoin()
    {
        Hide();
        if (IsServer) CallClients(nameof(DespawnCoinClientRpc));
    }

    [ClientCall]
    void DespawnCoinClientRpc()
    {
        if (!IsServer) Hide();
    }

    void Hide()
    {
        if (changeToImage && disableMultiplierInfo && changeNumberToImage is { IsAlive: true })
        {
            changeNumberToImage.SetNumbersToDeactive();
            changeNumberToImage.SceneObject.SetActive(false);
        }
        multiplierObject?.SetActive(false);
        foreach (var c in childrenCoins)
        {
            if (!c.IsAlive) continue;
            c.Stop();
            c.SceneObject.SetActive(false);
        }
        if (!hasOtherEffect) return;
        foreach (var e in otherEffectList)
            if (e.IsAlive) e.SetActive(false);
        foreach (var a in otherEffectAnimators)
            if (a.IsAlive) a.Enabled = false;
    }
}

/// <summary>
/// One coin of a burst: waits a moment, then flies straight to its target, in its flying picture when it has one; the
/// first to arrive hides the burst, at once or after a hold.
/// </summary>
public class CoinMovement : Component
{
    public CoinController? mainCoin;
    public float startMovingTime = 0.4f;
    public float speed = 15f;
    public bool _startMoving;
    public bool changeSpriteOnMove;
    public Sprite? moveSprite;
    public SpriteRenderer? spriteRenderer;
    /// <summary>After arrival the burst stays <see cref="waitTime"/> seconds before it is hidden.</summary>
    public bool waitForDeSpawn;
    public float waitTime = 2f;
    Vector3 _target;
    Sprite? _restSprite;
    bool _restKnown;

    public void SetCoin(Vector3 target)
    {
        _target = target;
        _startMoving = false;
        CancelScheduled(StartMoving);
        CancelScheduled(Despawn);
        Schedule(StartMoving, startMovingTime);
    }

    public void StartMoving()
    {
        AudioManager.Existing?.Play("CoinMove");
        _startMoving = true;
        if (!changeSpriteOnMove || spriteRenderer == null) return;
        Remember();
        spriteRenderer.Sprite = moveSprite;
    }

    /// <summary>Shown at rest in its own picture, as a reset puts it.</summary>
    public void ShowStill()
    {
        Stop();
        if (changeSpriteOnMove && spriteRenderer != null)
        {
            Remember();
            spriteRenderer.Sprite = _restSprite;
        }
        SceneObject.SetActive(true);
    }

    void Remember()
    {
        if (_restKnown || spriteRenderer == null) return;
        _restSprite = spriteRenderer.Sprite;
        _restKnown = true;
    }

    public void Stop()
    {
        _startMoving = false;
        if (!IsAlive) return;
        CancelScheduled(StartMoving);
        CancelScheduled(Despawn);
    }

    /// <summary>Hides the whole burst.</summary>
    public void Despawn() => mainCoin?.DespawnCoin();

    protected override void OnUpdate()
    {
        if (!_startMoving) return;
        var p = Transform.Position;
        var to = new Vector2(_target.X - p.X, _target.Y - p.Y);
        var step = speed * Time.DeltaTime;
        var d = to.Length();
        var next = d <= step ? new Vector2(_target.X, _target.Y) : new Vector2(p.X, p.Y) + to / d * step;
        Transform.Position = new Vector3(next, 0);
        // Coins fly in the plane: a target off it (a seat's box drawn in front) still ends the flight.
        if (MathF.Abs(next.X - _target.X) < 0.1f && MathF.Abs(next.Y - _target.Y) < 0.1f)
        {
            _startMoving = false;
            if (waitForDeSpawn) Schedule(Despawn, waitTime);
            else Despawn();
        }
    }
}

/// <summary>Carried by the bonus wave's sweep: every fish it touches leaves without payout (server).</summary>
public class EraseFishOnBonusStart : NetworkedComponent, Engine.Physics2D.ITriggerHandler
{
    public void OnTriggerEnter(Engine.Physics2D.Collider2D other)
    {
        if (IsServer && other.GetComponentInParent<IDestroyable>() is { } fish) fish.Damage();
    }
}
