namespace Engine.UI;

/// <summary>The tints a selectable gives its target graphic in each state.</summary>
public record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ColorBlock Default = new(
        Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>A control the pointer can use: interactable flag, hover and press state, colour transition on its target graphic.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    public bool Interactable { get; set; } = true;
    /// <summary>The graphic tinted by state; the image on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    public bool IsHovered { get; private set; }
    public bool IsPressed { get; private set; }

    /// <summary>Interactable, and no canvas group above says otherwise.</summary>
    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Transform);

    protected internal override void OnCreate() => TargetGraphic ??= GetComponent<Image>();

    protected internal override void OnDisable()
    {
        IsHovered = IsPressed = false;
        ApplyTint();
    }

    // Every frame, for a canvas group above that changed; a loop without pointer events (a dedicated server) draws
    // nothing, and its own state changes still tint at once.
    protected internal override void OnLateUpdate()
    {
        if (SceneObject.Loop.FindSystem<UiEventSystem>() is not { Enabled: false }) ApplyTint();
    }

    /// <summary>Sets the target's tint for the current state (also done every frame).</summary>
    public void ApplyTint()
    {
        TargetGraphic ??= GetComponent<Image>();
        if (TargetGraphic == null) return;
        TargetGraphic.StateTint = !IsInteractable() ? Colors.Disabled
            : IsPressed && IsHovered ? Colors.Pressed
            : IsPressed || IsHovered ? Colors.Highlighted
            : Colors.Normal;
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsPressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPressed = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        IsHovered = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        IsHovered = false;
        ApplyTint();
    }
}
