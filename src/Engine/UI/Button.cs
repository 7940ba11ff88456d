namespace Engine.UI;

/// <summary>
/// A clickable control. <see cref="OnClick"/> runs on a press and release over it while it is interactable.
/// <see cref="Pressed"/>, <see cref="Released"/>, <see cref="Entered"/> and <see cref="Exited"/> serve hold detectors.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();
    public UiEvent Pressed { get; } = new();
    public UiEvent Released { get; } = new();
    public UiEvent Entered { get; } = new();
    public UiEvent Exited { get; } = new();

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable()) Pressed.Invoke();
    }

    public override void OnPointerUp(PointerEventData e)
    {
        var was = IsPressed;
        base.OnPointerUp(e);
        if (was) Released.Invoke();
    }

    public override void OnPointerEnter(PointerEventData e)
    {
        base.OnPointerEnter(e);
        if (IsInteractable()) Entered.Invoke();
    }

    public override void OnPointerExit(PointerEventData e)
    {
        base.OnPointerExit(e);
        Exited.Invoke();
    }

    /// <summary>Runs the click as if pressed (for keyboard shortcuts and tests); ignored when not interactable.</summary>
    public void Press()
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
