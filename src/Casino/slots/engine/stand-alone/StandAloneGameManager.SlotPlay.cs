using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine;

namespace Casino.Slots.Titles.StandAlonePattern;

/// <summary>The stand-alone titles' unattended-play hook: the spin button, the end of a spin's play and the settled balance.</summary>
public abstract partial class StandAloneGameManager : ISlotPlay
{
    bool ISlotPlay.IsReady => spinControl != null && initialData.board.Count > 0 && !DynamicLoadingSlider.Showing;

    bool ISlotPlay.TrySpin()
    {
        if (spinControl is not { canSpin: true } spin) return false;
        if (spin.spinButton is not { } button)
        {
            // The spin button counts as pressed, as a player's short press leaves it.
            if (spin.hold != null) spin.hold.isButtonPressed = true;
            return spin.TrySpin() == StandAloneSpin.SpinOutcome.Started;
        }
        var before = spin.SpinCount;
        PointerPress.Press(button, out _);
        return spin.SpinCount != before;
    }

    Engine.UI.Button? ISlotPlay.SpinButton => spinControl?.spinButton;

    // Settled: the reels have stopped, no feature is pending, running or waiting for its take, spinning is allowed
    // again and the balance shown is the server's settled one (a win's count-up has finished). A free game that won
    // nothing shows the settled balance before its take.
    bool ISlotPlay.IsSettled =>
        spinControl is { canSpin: true }
        && checkingGranted
        && bonus is not { bonusTriggered: true } and not { isBonusActive: true } and not { HoldsControls: true }
        && APICommunicationManager.Existing?.GetCoinCount() is { } shown
        && shown == balanceCollected.newBalance;

    decimal ISlotPlay.SettledBalance => balanceCollected.newBalance;

    int ISlotPlay.Progress => spinControl?.SpinCount ?? 0;

    void ISlotPlay.Exit() => SlotGameHooks.LeaveBy(uiManager?.exit);
}
