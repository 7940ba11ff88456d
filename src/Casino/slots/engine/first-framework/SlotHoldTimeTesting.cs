namespace Casino.Slots.SlotEngine;

/// <summary>
/// Sits on the spin button: a press that is held for <see cref="SpinButtonHold.holdTime"/> starts endless auto-spin; a
/// shorter press leaves <see cref="SpinButtonHold.isButtonPressed"/> on, so the button's click spins once.
/// </summary>
public class SlotHoldTimeTesting : SpinButtonHold
{
    [Part] public SlotSpinTesting? slotSpinTesting;

    public virtual void Bind(FirstFrameworkParts parts) => slotSpinTesting = parts.Spin;

    protected override bool MayHold => slotSpinTesting is { spinTimer: true };

    protected override void Held() => slotSpinTesting?.AutoSpinInfinite();

    protected override string? NoButtonWarning => $"'{Name}' has no button: the hold-to-spin detector does nothing.";
}
