using System.Collections;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.StandAlonePattern;

/// <summary>
/// Sits on the spin button and tells a short press (a spin) from a long one: held for <see cref="holdTime"/> it
/// clears <see cref="isButtonPressed"/>, so the release does not spin, and opens the auto-spin list where the title has one.
/// </summary>
public class StandAloneHoldTime : Component
{
    public float holdTime = 1f;
    public bool isButtonPressed;
    public StandAloneSpin? spinControl;
    /// <summary>The auto-spin choices a long press opens; none opens nothing.</summary>
    public SceneObject? loopButtonList;

    Button? _button;

    protected override void OnStart()
    {
        _button = GetComponent<Button>();
        if (_button == null) return;
        _button.Pressed.AddListener(PointerPressed);
        _button.Released.AddListener(PointerReleased);
    }

    protected override void OnDestroy()
    {
        _button?.Pressed.RemoveListener(PointerPressed);
        _button?.Released.RemoveListener(PointerReleased);
    }

    public void PointerPressed()
    {
        if (spinControl is not { canSpin: true }) return;
        isButtonPressed = true;
        StopAllRoutines();
        StartRoutine(HoldRoutine());
    }

    public void PointerReleased() => StopAllRoutines();

    IEnumerator HoldRoutine()
    {
        yield return Wait.Seconds(holdTime);
        isButtonPressed = false;
        loopButtonList?.SetActive(true);
    }

    public bool ReturnIsButtonPressed() => isButtonPressed;
    public void SetButtonPressed(bool status) => isButtonPressed = status;
}
