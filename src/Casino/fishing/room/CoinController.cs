using System.Globalization;
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Networking;
using Engine.UI;

namespace Casino.Fishing;

/// <summary>
/// A killed fish's coin burst: its coins fly from the fish to the killer's seat and a label shows the win. The
/// server starts it; every copy animates its own coins.
/// </summary>
public class CoinController : NetworkedComponent
{
    public readonly List<CoinMovement> childrenCoins = new();
    public readonly List<Vector3> coinPositions = new();
    public bool hasMultiplier = true;
    public Text? multiplier;
    public SceneObject? multiplierObject;
    public bool showTextMultiplier;
    public bool despawnAutomatically = true;
    public float despawnWaitTime = 3f;
    public bool _isMultiplierUpdated;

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
            c.SceneObject.SetActive(true);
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
    public void SetMultiplier(float amt, int mulAmt)
    {
        if (!IsServer || _isMultiplierUpdated) return;
        _isMultiplierUpdated = true;
        CallClients(nameof(SetMultiplierClientRpc), amt, mulAmt);
    }

    [ClientCall]
    void SetMultiplierClientRpc(float amt, int mulAmt)
    {
        if (despawnAutomatically)
        {
            CancelScheduled(DespawnCoin);
            Schedule(DespawnCoin, despawnWaitTime);
        }
        if (!hasMultiplier || multiplier == null) return;
        multiplier.Value = showTextMultiplier ? "x" + mulAmt.ToString(CultureInfo.InvariantCulture) : amt.ToString("0", CultureInfo.InvariantCulture);
        multiplierObject?.SetActive(true);
    }

    /// <summary>Hides the burst on this copy.</summary>
    public void DespawnCoin()
    {
        multiplierObject?.SetActive(false);
        foreach (var c in childrenCoins)
        {
            c.Stop();
            c.SceneObject.SetActive(false);
        }
    }
}

/// <summary>One coin of a burst: waits a moment, then flies straight to its target; the first to arrive hides the burst.</summary>
public class CoinMovement : Component
{
    public CoinController? mainCoin;
    public float startMovingTime = 0.4f;
    public float speed = 15f;
    public bool _startMoving;
    Vector3 _target;

    public void SetCoin(Vector3 target)
    {
        _target = target;
        _startMoving = false;
        CancelScheduled(StartMoving);
        Schedule(StartMoving, startMovingTime);
    }

    public void StartMoving()
    {
        AudioManager.Existing?.Play("CoinMove");
        _startMoving = true;
    }

    public void Stop()
    {
        _startMoving = false;
        if (IsAlive) CancelScheduled(StartMoving);
    }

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
            mainCoin?.DespawnCoin();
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
