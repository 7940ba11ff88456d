/*
 * Scrolls a content rectangle under a viewport, doing its measuring in the viewport's local space.
 * Drag steps, the wheel and the late-update glide all shift the content through Move, pull it back
 * with Clamp, then call Notify, which raises the change event only when the normalised position
 * differs from the last one reported. Drag steps also build up Velocity, which the late update
 * spends after release. Setting a normalised position moves the content directly, without Clamp.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Moves its content inside the viewport by dragging (and the mouse wheel), kept within bounds, gliding on
/// after release when <see cref="Inertia"/> is on. Normalised position 0..1: 0 is left / bottom.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    Vector2 _lastPointer;
    /// <summary>
    /// Frame of the last drag step; OnLateUpdate compares it with the current frame to detect a
    /// pointer held still.
    /// </summary>
    int _movedFrame;
    /// <summary>
    /// Starts outside 0..1 so that the first Notify raises the event even at (0, 0).
    /// </summary>
    Vector2 _lastNormalized = new(-1, -1);

    public RectTransform? Content { get; set; }
    /// <summary>The visible area; this object's rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }
    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;
    /// <summary>The fraction of velocity left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 40;
    /// <summary>Velocity in viewport units a second.</summary>
    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }
    public UiEvent<Vector2> OnValueChanged { get; } = new();

    RectTransform View => Viewport ?? RectTransform;

    (Vector2 Min, Vector2 Max) ContentBounds()
    {
        // Callers must have checked Content for null. The corners are sorted per axis at the end
        // because a negative scale can swap them.
        var view = View;
        var c = Content!;
        var r = c.Rect;
        var a = view.InverseTransformPoint(c.TransformPoint(r.Min));
        var b = view.InverseTransformPoint(c.TransformPoint(r.Max));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    void Move(Vector2 viewDelta)
    {
        if (Content == null || viewDelta == Vector2.Zero) return;
        var view = View;
        var parent = Content.Parent ?? view;
        // AnchoredPosition moves in the parent's space, so the delta is converted as the
        // difference of two points, which cancels the translation and keeps scale and rotation.
        var d = parent.InverseTransformPoint(view.TransformPoint(viewDelta)) - parent.InverseTransformPoint(view.TransformPoint(Vector2.Zero));
        Content.AnchoredPosition += d;
    }

    /// <summary>Moves the content back within bounds; returns which axes had to move.</summary>
    (bool X, bool Y) Clamp()
    {
        if (Content == null) return (false, false);
        var (min, max) = ContentBounds();
        var v = View.Rect;
        float Axis(float cMin, float cMax, float vMin, float vMax, bool alignMax)
        {
            // Content that fits is pinned to the left or top edge. Larger content may leave no
            // gap: with a view of 0..100, content at 20..220 returns -20 and content at -150..50
            // returns 50.
            if (cMax - cMin <= vMax - vMin) return alignMax ? vMax - cMax : vMin - cMin;
            if (cMin > vMin) return vMin - cMin;
            if (cMax < vMax) return vMax - cMax;
            return 0;
        }
        var off = Restrict(new Vector2(Axis(min.X, max.X, v.XMin, v.XMax, false), Axis(min.Y, max.Y, v.YMin, v.YMax, true)));
        // Rounding residue must not count as a correction, since callers zero the velocity of a
        // corrected axis.
        if (MathF.Abs(off.X) < 1e-4f) off.X = 0;
        if (MathF.Abs(off.Y) < 1e-4f) off.Y = 0;
        Move(off);
        return (off.X != 0, off.Y != 0);
    }

    float Normalized(int axis)
    {
        if (Content == null) return 0;
        var (min, max) = ContentBounds();
        var v = View.Rect;
        var hidden = axis == 0 ? (max.X - min.X) - v.Width : (max.Y - min.Y) - v.Height;
        // With nothing hidden there is no range to divide by, so the position reads 0.
        if (hidden <= 1e-4f) return 0;
        return Mathf.Clamp01(axis == 0 ? (v.XMin - min.X) / hidden : (v.YMin - min.Y) / hidden);
    }

    /// <summary>
    /// Works on an axis even when dragging it is turned off, and leaves Velocity alone, so a glide
    /// carries on from the new place unless StopMovement is called.
    /// </summary>
    void SetNormalized(int axis, float value)
    {
        if (Content == null) return;
        var (min, max) = ContentBounds();
        var v = View.Rect;
        var hidden = axis == 0 ? (max.X - min.X) - v.Width : (max.Y - min.Y) - v.Height;
        if (hidden <= 0) return;
        // Inverse of Normalized: with a view of 0..100 and content 300 wide, 200 is hidden, so
        // 0.25 puts the content's left edge at -50.
        var target = (axis == 0 ? v.XMin : v.YMin) - Mathf.Clamp01(value) * hidden;
        var delta = target - (axis == 0 ? min.X : min.Y);
        Move(axis == 0 ? new Vector2(delta, 0) : new Vector2(0, delta));
        Notify();
    }

    public float HorizontalNormalizedPosition { get => Normalized(0); set => SetNormalized(0, value); }
    public float VerticalNormalizedPosition { get => Normalized(1); set => SetNormalized(1, value); }

    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        // Each axis notifies separately, so listeners can be called twice, first with the new X
        // and the old Y.
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    void Notify()
    {
        var n = NormalizedPosition;
        if (n == _lastNormalized) return;
        _lastNormalized = n;
        OnValueChanged.Invoke(n);
    }

    Vector2 Restrict(Vector2 d) => new(Horizontal ? d.X : 0, Vertical ? d.Y : 0);

    public void OnBeginDrag(PointerEventData e)
    {
        // From where the press was, so the content moves with the pointer from the start.
        if (Content == null || !Canvas.ScreenToLocal(View, e.PressPosition, out _lastPointer)) return;
        IsDragging = true;
        Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData e)
    {
        if (!IsDragging || !Canvas.ScreenToLocal(View, e.Position, out var p)) return;
        // Measured in view space between successive pointer positions, with locked axes zeroed.
        var delta = Restrict(p - _lastPointer);
        _lastPointer = p;
        Move(delta);
        _movedFrame = SceneObject.Loop.FrameCount;
        var (cx, cy) = Clamp();
        var dt = SceneObject.Loop.UnscaledDeltaTime;
        if (dt > 0)
        {
            // Blends towards this step's speed to smooth jitter: at dt 0.02 the weight is 0.2, so
            // a 10-unit step (500 a second) lifts a velocity of 0 to 100. From dt 0.1 upwards the
            // new speed replaces the old.
            var v = Vector2.Lerp(Velocity, delta / dt, Math.Min(1f, dt * 10));
            Velocity = new Vector2(cx ? 0 : v.X, cy ? 0 : v.Y);
        }
        Notify();
    }

    /// <summary>
    /// Velocity is kept here, as the glide in OnLateUpdate starts from it.
    /// </summary>
    public void OnEndDrag(PointerEventData e) => IsDragging = false;

    protected internal override void OnUpdate()
    {
        var wheel = Input.ScrollDelta;
        if (wheel == Vector2.Zero || Content == null) return;
        var es = SceneObject.Loop.GetSystem<UiEventSystem>();
        // The wheel acts only while the hovered object is this one or lies below it.
        if (es.Hovered == null || !es.Hovered.Transform.IsSelfOrBelow(Transform)) return;
        // Wheel up shows what is above: the content moves down. A view that only scrolls sideways takes the
        // ordinary wheel as a sideways one, as desktop lists do.
        if (Horizontal && !Vertical && wheel.X == 0) wheel = new Vector2(wheel.Y, 0);
        Move(Restrict(new Vector2(wheel.X, -wheel.Y) * ScrollSensitivity));
        Clamp();
        Notify();
    }

    protected internal override void OnLateUpdate()
    {
        if (Content == null) return;
        var dt = SceneObject.Loop.UnscaledDeltaTime;
        if (!IsDragging && Inertia && Velocity != Vector2.Zero && dt > 0)
        {
            // Raising to the power dt makes the decay independent of frame rate: at a rate of
            // 0.25, two half-second frames each halve the velocity, leaving a quarter after one
            // second. The cut-off below ends a decay that would otherwise only approach zero.
            Velocity *= MathF.Pow(DecelerationRate, dt);
            if (Velocity.Length() < 1f) Velocity = Vector2.Zero;
            Move(Restrict(Velocity * dt));
        }
        else if (!Inertia && !IsDragging) Velocity = Vector2.Zero;
        // A pointer held still while dragging should not fling on release.
        else if (IsDragging && _movedFrame != SceneObject.Loop.FrameCount) Velocity = Vector2.Lerp(Velocity, Vector2.Zero, Math.Min(1f, dt * 10));
        // Runs even when nothing was scrolled, so content or a viewport resized elsewhere is
        // brought back within bounds. An axis that hits its edge stops gliding while the other
        // continues.
        var (cx, cy) = Clamp();
        if (cx) Velocity = Velocity with { X = 0 };
        if (cy) Velocity = Velocity with { Y = 0 };
        Notify();
    }
}
