using Casino.Catalog;
using Casino.Core;

namespace Casino.Slots.SlotEngine;

/// <summary>The first framework's unattended-play hook: the spin button, the end of a spin's play and the settled balance.</summary>
public abstract partial class SlotManagerTesting : ISlotPlay
{
    bool ISlotPlay.IsReady => slotSpinTesting != null && initialData.symbols.Count > 0 && !DynamicLoadingSlider.Showing;

    bool ISlotPlay.TrySpin()
    {
        var spin = slotSpinTesting;
        if (spin == null || !spin.spinTimer) return false;
        var before = spin.SpinCount;
        if (spin.slotHoldTimeTesting?.Button is { } button) PointerPress.Press(button, out _);
        else spin.Spin();
        return spin.SpinCount != before;
    }

    Engine.UI.Button? ISlotPlay.SpinButton => slotSpinTesting?.slotHoldTimeTesting?.Button;

    // Settled: the reels have stopped, no free game is pending or running and its win, if any, is taken, spinning
    // is allowed again and the balance shown is the server's settled one (a win's count-up has finished).
    bool ISlotPlay.IsSettled =>
        slotSpinTesting is { spinTimer: true }
        && checkingGranted
        && !IsPresenting
        && slotBonusTesting is not { HoldsBalanceSettle: true }
        && APICommunicationManager.Existing?.GetCoinCount() is { } shown
        && shown == balanceCollected.newBalance;

    /// <summary>The title still presents the last spin although spinning is allowed (a chain of cascades, say).</summary>
    protected virtual bool IsPresenting => false;

    decimal ISlotPlay.SettledBalance => balanceCollected.newBalance;

    // A feature that plays its own spins (a long one outlasts an unattended run's patience) counts as well.
    int ISlotPlay.Progress => (slotSpinTesting?.SpinCount ?? 0) + (slotBonusTesting?.FeatureSteps ?? 0);

    void ISlotPlay.Exit() => SlotGameHooks.LeaveBy(slotUIManagerTesting?.exit);
}
