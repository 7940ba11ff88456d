using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>A button with a long press: held for 1 s it runs <see cref="onLongClick"/> once; a click runs <see cref="onShortClick"/>.</summary>
public class ButtonHold : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public const float LongPressSeconds = 1f;

    public bool pointerDown;
    public float holdDownTime;
    public UiEvent onLongClick { get; } = new();
    public UiEvent onShortClick { get; } = new();

    public void OnPointerDown(PointerEventData e) => pointerDown = true;
    public void OnPointerUp(PointerEventData e) => ResetHold();
    public void OnPointerClick(PointerEventData e) => onShortClick.Invoke();

    protected override void OnUpdate()
    {
        if (!pointerDown) return;
        holdDownTime += Time.DeltaTime;
        if (holdDownTime < LongPressSeconds) return;
        onLongClick.Invoke();
        ResetHold();
    }

    void ResetHold()
    {
        pointerDown = false;
        holdDownTime = 0;
    }
}
