using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Each frame, finds the topmost raycast target under the pointer across the screen canvases (highest sorting
/// order first, then the last drawn) and sends down, up, click, enter, exit and drag to the handlers on it or
/// the nearest object above it that has them.
/// </summary>
public sealed class UiEventSystem : EngineSystem
{
    public override int Order => -900; // after input sampling, before components update

    readonly List<Canvas> _canvases = new();
    readonly PointerEventData _data = new();
    List<SceneObject> _hoverChain = new();
    SceneObject? _press, _click, _drag, _selected;
    bool _pressActive, _dragging;
    Vector2 _lastPosition;
    double _pressesFrom = double.NegativeInfinity;

    /// <summary>Pixels the pointer must move while held before a drag begins (and the click is off).</summary>
    public float DragThreshold { get; set; } = 10;
    public bool Enabled { get; set; } = true;
    /// <summary>
    /// Drops the presses that begin within the next <paramref name="seconds"/> of unscaled time, so a screen just shown
    /// does not take a press meant for the one before it (a second press of a button that has already done its work).
    /// </summary>
    public void HoldOffPresses(float seconds) => _pressesFrom = Math.Max(_pressesFrom, Loop.UnscaledTime + seconds);

    /// <summary>Whether a press that began now would be dropped.</summary>
    public bool PressesHeldOff => Loop.UnscaledTime < _pressesFrom;

    /// <summary>The raycast target under the pointer this frame.</summary>
    public Graphic? Hovered { get; private set; }
    public bool PointerOverUi => Hovered != null;
    /// <summary>The object with the keyboard focus (an input field), if any.</summary>
    public SceneObject? Selected => _selected is { IsDestroyed: false } s ? s : null;
    public bool IsDragging => _dragging;

    public static UiEventSystem Current => EngineLoop.Current.GetSystem<UiEventSystem>();
    /// <summary>True when the pointer is over a raycast target of any screen canvas.</summary>
    public static bool IsPointerOverUi => EngineLoop.Current.FindSystem<UiEventSystem>()?.PointerOverUi ?? false;

    internal void Register(Canvas c) { if (!_canvases.Contains(c)) _canvases.Add(c); }
    internal void Unregister(Canvas c) => _canvases.Remove(c);

    /// <summary>The canvases drawn as layers of their own, bottom first.</summary>
    public IReadOnlyList<Canvas> Layers()
    {
        var list = _canvases.Where(c => c.IsActiveAndEnabled && c.UsesOwnLayer && c.CanBeSeen && c.SceneObject.Loop == Loop)
            .Select(c => (Canvas: c, Path: HierarchyPath(c.SceneObject))).ToList();
        // The renderer's order: sorting order, then where the canvas is in the loaded scenes' hierarchy.
        list.Sort((a, b) =>
        {
            var o = a.Canvas.SortingOrder.CompareTo(b.Canvas.SortingOrder);
            return o != 0 ? o : ComparePaths(a.Path, b.Path);
        });
        return list.Select(p => p.Canvas).ToList();
    }

    List<int> HierarchyPath(SceneObject o)
    {
        var path = new List<int>();
        for (var t = o.Transform; t != null; t = t.Parent) path.Add(t.SiblingIndex);
        var scenes = Loop.LoadedScenes;
        var si = o.Scene == null ? int.MaxValue : o.Scene == Loop.SessionScene ? scenes.Count : IndexOf(scenes, o.Scene);
        path.Add(si);
        path.Reverse();
        return path;
    }

    static int IndexOf(IReadOnlyList<Scene> scenes, Scene s)
    {
        for (var i = 0; i < scenes.Count; i++) if (scenes[i] == s) return i;
        return int.MaxValue;
    }

    static int ComparePaths(List<int> a, List<int> b)
    {
        for (var i = 0; i < Math.Min(a.Count, b.Count); i++)
            if (a[i] != b[i]) return a[i].CompareTo(b[i]);
        return a.Count.CompareTo(b.Count); // an ancestor comes first
    }

    /// <summary>The topmost raycast target at a screen point (pixels, origin top-left).</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var layers = Layers();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var canvas = layers[i];
            var world = canvas.ScreenToWorld(screenPoint);
            if (!canvas.IsRootCanvas && !OpenAbove(canvas.Transform.Parent, world)) continue;
            var hit = UiTree.Hit(canvas.Transform, world, canvas);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Every raycast target at a screen point with the world point it was hit at, topmost first across the
    /// canvases (not only the one <see cref="Raycast"/> gives).
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<UiHit> into)
    {
        var layers = Layers();
        var graphics = new List<Graphic>();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var canvas = layers[i];
            var world = canvas.ScreenToWorld(screenPoint);
            if (!canvas.IsRootCanvas && !OpenAbove(canvas.Transform.Parent, world)) continue;
            graphics.Clear();
            UiTree.HitAll(canvas.Transform, world, canvas, graphics);
            foreach (var g in graphics) into.Add(new UiHit(g, world));
        }
    }

    /// <summary>
    /// A tap at a screen point, as a press and release shorter than a frame: the pointer's own hit test there, then
    /// down, up and click to the handlers it finds. The raycast target hit, or null when nothing was hit. While
    /// <see cref="PressesHeldOff"/> it is dropped as a pointer's press is: nothing is sent, null.
    /// </summary>
    public Graphic? Tap(Vector2 screenPoint)
    {
        if (PressesHeldOff) return null;
        var hit = Raycast(screenPoint);
        if (hit == null) return null;
        var o = hit.SceneObject;
        var data = new PointerEventData { Position = screenPoint, PressPosition = screenPoint, Target = hit };
        var press = FindHandler<IPointerDownHandler>(o);
        var click = FindHandler<IPointerClickHandler>(o);
        data.PressObject = press ?? o;
        Select(FindHandler<ISelectHandler>(o));
        if (press != null)
        {
            Send<IPointerDownHandler>(press, h => h.OnPointerDown(data));
            Send<IPointerUpHandler>(press, h => h.OnPointerUp(data));
        }
        if (click != null) Send<IPointerClickHandler>(click, h => h.OnPointerClick(data));
        return hit;
    }

    /// <summary>
    /// Whether a pointer at the centre of <paramref name="control"/> on screen (<paramref name="at"/>) reaches it.
    /// When it does not, <paramref name="cover"/> is the raycast target that takes the press there, or null when
    /// nothing is hit there or the centre is off the screen.
    /// </summary>
    public bool Reaches(Component control, out Vector2 at, out Graphic? cover)
    {
        at = Canvas.ScreenCenterOf(control.RectTransform);
        cover = null;
        if (at.X < 0 || at.Y < 0 || at.X >= Screen.Width || at.Y >= Screen.Height) return false;
        cover = Raycast(at);
        if (cover != null && FindHandler<IPointerClickHandler>(cover.SceneObject) == control.SceneObject)
        {
            cover = null;
            return true;
        }
        return false;
    }

    /// <summary>How opaque a panel must be to hide what lies under it.</summary>
    public const float OpaqueAlpha = 0.9f;

    /// <summary>
    /// The shown, usable buttons of <paramref name="scene"/> that a press at their centre does not reach because an
    /// opaque panel drawn later in the same layer lies over them there; each with that panel. A control laid over
    /// another on purpose (a disabled look, a start over the spin) is no panel, and a layer above (a pop-up's own
    /// canvas) may hide the game below it while it shows.
    /// </summary>
    public List<CoveredControl> CoveredButtons(Scene scene)
    {
        var found = new List<CoveredControl>();
        foreach (var root in scene.RootObjects)
        {
            foreach (var button in root.GetComponentsInChildren<Button>())
            {
                if (!button.IsInteractable() || CanvasGroup.InheritedAlpha(button.Transform) <= 0) continue;
                if (Reaches(button, out _, out var cover) || cover is not Image panel || panel.SceneObject.Scene != scene) continue;
                if (panel.Color.A * CanvasGroup.InheritedAlpha(panel.Transform) < OpaqueAlpha) continue;
                if (FindHandler<IPointerClickHandler>(panel.SceneObject) != null || button.Transform.IsSelfOrBelow(panel.Transform)) continue;
                if (LayerOf(panel.Transform) != LayerOf(button.Transform)) continue;
                found.Add(new CoveredControl(button, panel));
            }
        }
        return found;
    }

    static Canvas? LayerOf(Transform? t)
    {
        for (; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { Enabled: true, UsesOwnLayer: true } c) return c;
        return null;
    }

    // A nested canvas is still under its parents' groups and masks.
    static bool OpenAbove(Transform? t, Vector2 world)
    {
        if (!CanvasGroup.AllowsRaycasts(t)) return false;
        for (; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Mask>() is { Enabled: true } && t is RectTransform rt && !rt.ContainsWorldPoint(world))
                return false;
        return true;
    }

    /// <summary>Gives the keyboard focus to an object (null clears it).</summary>
    public void Select(SceneObject? obj)
    {
        if (obj == Selected) return;
        var old = Selected;
        _selected = obj;
        if (old != null) Send<ISelectHandler>(old, h => h.OnDeselect());
        if (obj != null) Send<ISelectHandler>(obj, h => h.OnSelect());
    }

    protected internal override void PreUpdate()
    {
        if (!Enabled) return;
        var input = Loop.GetSystem<InputSystem>();
        var pos = input.Position;
        var hit = Raycast(pos);
        Hovered = hit;
        _data.Position = pos;
        _data.Delta = pos - _lastPosition;
        _lastPosition = pos;
        _data.Target = hit;
        UpdateHover(hit?.SceneObject);
        if (input.KeysDown.Contains(Key.Tab)) MoveFocus(back: input.KeysHeld.Contains(Key.LeftShift) || input.KeysHeld.Contains(Key.RightShift));

        if (input.Down && PressesHeldOff)
        {
            // Not a press at all: no focus, no down, no click when it is released.
            _press = _click = _drag = null;
            _pressActive = _dragging = false;
        }
        else if (input.Down)
        {
            var o = hit?.SceneObject;
            _data.PressPosition = pos;
            _data.Dragging = false;
            Select(o == null ? null : FindHandler<ISelectHandler>(o));
            _press = o == null ? null : FindHandler<IPointerDownHandler>(o);
            _click = o == null ? null : FindHandler<IPointerClickHandler>(o);
            _drag = o == null ? null : FindHandler<IDragHandler>(o) ?? FindHandler<IBeginDragHandler>(o);
            _data.PressObject = _press ?? o;
            _pressActive = true;
            _dragging = false;
            if (_press != null) Send<IPointerDownHandler>(_press, h => h.OnPointerDown(_data));
        }
        else if (input.Held && _pressActive)
        {
            if (_drag != null && !_dragging && Vector2.Distance(pos, _data.PressPosition) >= DragThreshold)
            {
                _dragging = true;
                _data.Dragging = true;
                Send<IBeginDragHandler>(_drag, h => h.OnBeginDrag(_data));
            }
            if (_dragging && _drag != null && _data.Delta != Vector2.Zero) Send<IDragHandler>(_drag, h => h.OnDrag(_data));
        }

        if (input.Up && _pressActive)
        {
            if (_press != null) Send<IPointerUpHandler>(_press, h => h.OnPointerUp(_data));
            if (!_dragging && _click != null && hit != null && hit.Transform.IsSelfOrBelow(_click.Transform))
                Send<IPointerClickHandler>(_click, h => h.OnPointerClick(_data));
            if (_dragging && _drag != null)
            {
                if (_data.Delta != Vector2.Zero) Send<IDragHandler>(_drag, h => h.OnDrag(_data));
                Send<IEndDragHandler>(_drag, h => h.OnEndDrag(_data));
            }
            _press = _click = _drag = null;
            _pressActive = _dragging = false;
            _data.Dragging = false;
            _data.PressObject = null;
        }
    }

    // Tab and Shift+Tab walk the focus through the editable fields of the focused field's canvas, in layout order.
    void MoveFocus(bool back)
    {
        if (Selected?.GetComponent<InputField>() is not { } current) return;
        var root = current.Transform;
        while (root.Parent != null) root = root.Parent;
        var fields = new List<InputField>();
        Collect(root, fields);
        var at = fields.IndexOf(current);
        if (fields.Count < 2 || at < 0) return;
        var next = fields[(at + (back ? fields.Count - 1 : 1)) % fields.Count];
        Select(next.SceneObject);
    }

    static void Collect(Transform t, List<InputField> into)
    {
        if (!t.SceneObject.ActiveInHierarchy) return;
        if (t.SceneObject.GetComponent<InputField>() is { ReadOnly: false } f && f.IsInteractable()) into.Add(f);
        foreach (var c in t.Children) Collect(c, into);
    }

    void UpdateHover(SceneObject? target)
    {
        var chain = new List<SceneObject>();
        for (var t = target?.Transform; t != null; t = t.Parent) chain.Add(t.SceneObject);
        foreach (var o in _hoverChain)
            if (!chain.Contains(o) && !o.IsDestroyed) Send<IPointerExitHandler>(o, h => h.OnPointerExit(_data));
        for (var i = chain.Count - 1; i >= 0; i--)
            if (!_hoverChain.Contains(chain[i])) Send<IPointerEnterHandler>(chain[i], h => h.OnPointerEnter(_data));
        _hoverChain = chain;
    }

    /// <summary>The object itself or the nearest one above it with an active handler of <typeparamref name="T"/>.</summary>
    public static SceneObject? FindHandler<T>(SceneObject from) where T : class
    {
        for (var t = from.Transform; t != null; t = t.Parent)
            foreach (var c in t.SceneObject.Components)
                if (c is T && c.IsActiveAndEnabled) return t.SceneObject;
        return null;
    }

    static void Send<T>(SceneObject o, Action<T> call) where T : class
    {
        if (o.IsDestroyed) return;
        foreach (var c in o.Components.ToArray())
        {
            if (c is not T h || !c.IsActiveAndEnabled) continue;
            try { call(h); }
            catch (Exception e) { Log.Error($"{c.GetType().Name} on '{o.Name}' failed handling the pointer: {e}"); }
        }
    }
}

/// <summary>A control a press at its centre does not reach, and the image that takes the press there instead.</summary>
public readonly record struct CoveredControl(Selectable Control, Graphic Cover);

/// <summary>A raycast target under a screen point and the world point of its canvas that the point maps to.</summary>
public readonly record struct UiHit(Graphic Graphic, Vector2 WorldPosition);
