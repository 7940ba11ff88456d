/*
 * Lets unattended play drive a title through the references the binder sets: it checks IsReady,
 * spins with TrySpin, then reads IsSettled and SettledBalance.
 */
using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>The second framework's unattended-play hook: the spin button, the end of a spin's play and the settled balance.</summary>
public class SecondFrameworkPlay : Component, ISlotPlay
{
    public SlotManager? manager;
    public TitleSpin? spin;
    public SlotBonus? bonus;
    public Button? exit;

    /// <summary>
    /// Missing initial data or an empty board keeps this false.
    /// </summary>
    public bool IsReady => manager is { initialData.board.Count: > 0 } && spin != null && !DynamicLoadingSlider.Showing;

    public bool TrySpin()
    {
        if (spin?.spinButton is not { Interactable: true } b || !b.SceneObject.ActiveInHierarchy) return false;
        // The press alone proves nothing, so success is judged by whether SpinCount changed.
        var before = spin.SpinCount;
        PointerPress.Press(b, out _);
        return spin.SpinCount != before;
    }

    public Button? SpinButton => spin?.spinButton;

    /// <summary>
    /// A missing coin count gives false, and so does one that differs from the manager's balance,
    /// such as 90 shown against 100.
    /// </summary>
    public bool IsSettled =>
        manager is { SpinInFlight: false, bonusGame: false }
        && bonus is not { InFeature: true }
        && spin?.spinButton is { Interactable: true } b && b.SceneObject.ActiveInHierarchy
        && APICommunicationManager.Existing?.GetCoinCount() is { } shown
        && shown == manager.balanceCollected.newBalance;

    public decimal SettledBalance => manager?.balanceCollected.newBalance ?? 0;

    public int Progress => spin?.SpinCount ?? 0;

    public void Exit() => SlotGameHooks.LeaveBy(exit);
}
