using System.Numerics;

namespace Engine.UI;

/// <summary>What a pointer event handler is told. Positions are screen pixels, origin top-left.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }
    /// <summary>The raycast target under the pointer, if any.</summary>
    public Graphic? Target { get; internal set; }
    /// <summary>The object that received the pointer-down.</summary>
    public SceneObject? PressObject { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>The position in a UI object's local space.</summary>
    public Vector2 LocalPosition(RectTransform rect) =>
        Canvas.ScreenToLocal(rect, Position, out var local) ? local : default;
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
/// <summary>Down and up on the same object, without a drag in between.</summary>
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEventData e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEventData e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IEndDragHandler { void OnEndDrag(PointerEventData e); }
/// <summary>Takes the keyboard focus when pressed (input fields); loses it when the pointer goes down elsewhere.</summary>
public interface ISelectHandler { void OnSelect(); void OnDeselect(); }
