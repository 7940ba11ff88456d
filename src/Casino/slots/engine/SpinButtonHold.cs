using System.Collections;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// The spin button's long press, as every framework has it: a press marks <see cref="isButtonPressed"/>, so the click
/// that follows spins once; held for <see cref="holdTime"/> the mark is cleared (the release does not spin) and the
/// framework's auto-spin starts or its choices open.
/// </summary>
public abstract class SpinButtonHold : Component
{
    public float holdTime = 1f;
    public bool isButtonPressed;

    Button? _button;

    /// <summary>Whether a press counts now (the spin control allows a spin).</summary>
    protected abstract bool MayHold { get; }

    /// <summary>The press was held for <see cref="holdTime"/>.</summary>
    protected abstract void Held();

    /// <summary>The button listened to: the one on this object unless the framework names another.</summary>
    protected virtual Button? FindButton() => GetComponent<Button>();

    /// <summary>Logged when there is no button to listen to; null says nothing.</summary>
    protected virtual string? NoButtonWarning => null;

    protected override void OnStart()
    {
        _button = FindButton();
        if (_button == null)
        {
            if (NoButtonWarning is { } warning) Log.Warning(warning);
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
        if (!MayHold) return;
        isButtonPressed = true;
        StopAllRoutines();
        StartRoutine(HoldRoutine());
    }

    public virtual void PointerReleased() => StopAllRoutines();

    protected virtual IEnumerator HoldRoutine()
    {
        yield return Wait.Seconds(holdTime);
        isButtonPressed = false;
        Held();
    }

    /// <summary>The button whose press this watches.</summary>
    public Button? Button => _button ?? FindButton();

    public bool ReturnIsButtonPressed() => isButtonPressed;
    public bool GetButtonPressed() => isButtonPressed;
    public void SetButtonPressed(bool status) => isButtonPressed = status;
}
