using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.SecondFramework;

/// <summary>
/// Sits on the spin button: a press marks the click that follows as a spin; a press held for
/// <see cref="SpinButtonHold.holdTime"/> clears that mark and opens the auto-spin choices instead.
/// </summary>
public class SlotHoldTime : SpinButtonHold
{
    public Button? spinButton;
    public SceneObject? autoButtonList;

    public virtual void Bind(SecondFrameworkParts parts)
    {
        spinButton = parts.SpinButton;
        autoButtonList = parts.AutoSpin.List;
    }

    protected override Button? FindButton() => spinButton ??= GetComponent<Button>();

    protected override string? NoButtonWarning => $"'{Name}' has no spin button: the hold detector does nothing.";

    protected override bool MayHold => spinButton is { Interactable: true };

    protected override void Held() => autoButtonList?.SetActive(true);

    public virtual void OnPointerReleased() => PointerReleased();

    public virtual void OnPointerPressed() => PointerPressed();

    public virtual void DisableAutoButtonObject()
    {
        if (autoButtonList is { ActiveSelf: true }) autoButtonList.SetActive(false);
    }
}
