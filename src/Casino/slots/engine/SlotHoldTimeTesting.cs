using System.Collections;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// Sits on the spin button: a press that is held for <see cref="holdTime"/> starts endless auto-spin; a shorter
/// press leaves <see cref="isButtonPressed"/> on, so the button's click spins once.
/// </summary>
public class SlotHoldTimeTesting : Component
{
    public float holdTime = 1f;
    public bool isButtonPressed;
    public SlotSpinTesting? slotSpinTesting;

    Button? _button;

    protected override void OnStart()
    {
        _button = GetComponent<Button>();
        if (_button == null)
        {
            Log.Warning($"'{Name}' has no button: the hold-to-spin detector does nothing.");
            return;
        }
        _button.Pressed.AddListener(PointerPressed);
        _button.Released.AddListener(PointerReleased);
    }

    protected override void OnDestroy()
    {
        _button?.Pressed.RemoveListener(PointerPressed);
        _button?.Released.RemoveListener(PointerReleased);
    }

    public virtual void PointerPressed()
    {
        if (slotSpinTesting == null || !slotSpinTesting.spinTimer) return;
        isButtonPressed = true;
        StopAllRoutines();
        StartRoutine(HoldRoutine());
    }

    public virtual void PointerReleased() => StopAllRoutines();

    protected virtual IEnumerator HoldRoutine()
    {
        yield return Wait.Seconds(holdTime);
        isButtonPressed = false;
        slotSpinTesting?.AutoSpinInfinite();
    }

    public bool ReturnIsButtonPressed() => isButtonPressed;
    public void SetButtonPressed(bool status) => isButtonPressed = status;
}
