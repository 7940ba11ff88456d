using System.Collections;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.SecondFramework;

/// <summary>
/// Sits on the spin button: a press marks the click that follows as a spin; a press held for <see cref="holdTime"/>
/// clears that mark and opens the auto-spin choices instead.
/// </summary>
public class SlotHoldTime : Component
{
    public Button? spinButton;
    public SceneObject? autoButtonList;
    public float holdTime = 1f;
    public bool isButtonPressed;

    protected override void OnStart()
    {
        spinButton ??= GetComponent<Button>();
        if (spinButton == null)
        {
            Log.Warning($"'{Name}' has no spin button: the hold detector does nothing.");
            return;
        }
        spinButton.Pressed.AddListener(OnPointerPressed);
        spinButton.Released.AddListener(OnPointerReleased);
    }

    protected override void OnDestroy()
    {
        spinButton?.Pressed.RemoveListener(OnPointerPressed);
        spinButton?.Released.RemoveListener(OnPointerReleased);
    }

    public virtual void OnPointerReleased() => StopAllRoutines();

    public virtual void OnPointerPressed()
    {
        if (spinButton is not { Interactable: true }) return;
        isButtonPressed = true;
        StopAllRoutines();
        StartRoutine(HoldRoutine());
    }

    protected virtual IEnumerator HoldRoutine()
    {
        yield return Wait.Seconds(holdTime);
        isButtonPressed = false;
        autoButtonList?.SetActive(true);
    }

    public virtual void DisableAutoButtonObject()
    {
        if (autoButtonList is { ActiveSelf: true }) autoButtonList.SetActive(false);
    }

    public void SetButtonPressed(bool status) => isButtonPressed = status;

    public bool GetButtonPressed() => isButtonPressed;
}
