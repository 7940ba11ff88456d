using System.Globalization;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// The base of a title's bonus component: the bonus state the framework and the titles share, and the hooks
/// in which a title starts its free game and its pick bonus.
/// </summary>
public class SlotBonusTesting : Component
{
    // Set by the first framework's Bind; the stand-alone pattern's bonus has collaborators of its own.
    public SlotSpinTesting? slotSpinTesting;
    public SlotUIManagerTesting? slotUIManagerTesting;

    public bool bonusTriggered;
    public bool featureTriggered;
    public bool isBonusActive;
    public int freeSpinIndex;
    public int spinLeft;
    public Text? spinLeftText;
    public SceneObject? scatterWin;
    public Button? takeButton;
    public SceneObject? takeButtonDisabled;
    public bool freeSpinCompleted;
    public bool secondBonus;
    public int bonusIndex;

    /// <summary>A bonus was triggered or is being played (free spins, or a second bonus of the title's own).</summary>
    public bool InBonus => bonusTriggered || isBonusActive || secondBonus;

    /// <summary>A feature's end waits for its take: no paid spin may start before it.</summary>
    public virtual bool HoldsPaidSpins => false;

    /// <summary>The free game has ended and its win waits for the take.</summary>
    public virtual bool AwaitsTake => false;

    /// <summary>
    /// The bonus shows the settled balance itself, so a count-up's settle leaves the balance alone: while the bonus is
    /// triggered or played, and until its win is taken.
    /// </summary>
    public bool HoldsBalanceSettle => InBonus || AwaitsTake;

    /// <summary>
    /// A feature holds the game, from its trigger through its start, its play and its take: the controls that change the
    /// stake or start paid play stay locked meanwhile.
    /// </summary>
    public virtual bool HoldsControls => InBonus || AwaitsTake || HoldsPaidSpins;

    /// <summary>The game waits on the player to go on with a feature; the idle watchdog holds meanwhile.</summary>
    public virtual bool WaitsOnPlayer => InBonus;

    /// <summary>Counts the steps a feature plays by itself, without a spin of the spin controller (its own spins, its
    /// collections): with the spins, what an unattended run sees as the game going on.</summary>
    public virtual int FeatureSteps => 0;

    /// <summary>The scene's connection, from the parts.</summary>
    [field: Part] private protected SlotWebSocketConnection? SceneConnection { get; set; }

    // The reply whose free game was acknowledged last: one "free-spin-ack" per feature.
    object? _acknowledged;

    /// <summary>Takes the scene's references from the framework's parts: the collaborators, the scatter-win panel and the take.</summary>
    public virtual void Bind(FirstFrameworkParts parts)
    {
        SceneConnection = parts.Connection;
        slotSpinTesting = parts.Spin;
        slotUIManagerTesting = parts.Panel;
        scatterWin = parts.Banners.ScatterWin.Object;
        takeButton = parts.Banners.Collect;
    }

    /// <summary>The title starts its free game here.</summary>
    public virtual void FreeSpinSetUp() { }

    /// <summary>Called by the manager when a bonus reply has been stored; titles start their free-spin loop here.</summary>
    public virtual void FreeSpinStarted() { }

    /// <summary>The title's pick bonus.</summary>
    public virtual void BonusGameSetUp() { }

    public void SpinLeftDisplay()
    {
        spinLeft--;
        ShowSpinLeft(spinLeft);
    }

    protected void ShowSpinLeft(int count)
    {
        if (spinLeftText != null) spinLeftText.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Sends "free-spin-ack" {ack: true}, once for the free game of the current spin reply.</summary>
    public void DelayBalanceUpdate() => AcknowledgeOnce(SceneConnection?.GetSpinData());

    /// <summary>Sends "free-spin-ack" {ack: true}, once for the free game of <paramref name="feature"/> (a title's own reply).</summary>
    protected void AcknowledgeOnce(object? feature)
    {
        var connection = SceneConnection;
        if (connection == null) return;
        if (feature != null && ReferenceEquals(feature, _acknowledged))
        {
            Log.Info("This free game was already acknowledged; no second \"free-spin-ack\" is sent.");
            return;
        }
        _acknowledged = feature;
        connection.SendFreeSpinAcknowledgement(new SlotResponseAcknowledgement { ack = true });
    }
}
