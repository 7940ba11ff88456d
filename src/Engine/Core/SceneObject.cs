/*
 * Ties a transform, a list of components and a scene together and keeps them consistent while the
 * object is activated, moved or destroyed. The hierarchy itself lives in the transforms; a scene
 * lists only the objects without a parent. Changes to the layer, activity or component list are
 * announced through Loop.TreeChanged, and component lifecycle steps go through Loop.Components.
 * Once IsDestroyed is set, activation changes are ignored and adding a component throws.
 */
namespace Engine;

/// <summary>
/// A named thing in a scene: a transform, child objects and components. Created into the scene being
/// built, else the active scene; a child lives in its parent's scene.
/// </summary>
public sealed class SceneObject
{
    readonly List<Component> _components = new();
    bool _activeSelf = true;
    int _layer;

    public SceneObject(string name, Transform? parent = null, bool? ui = null)
    {
        Name = name;
        // When ui is not given, the kind follows the parent: a rectangle under a RectTransform, a
        // plain transform otherwise or without a parent.
        var rect = ui ?? parent is RectTransform;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        var loop = EngineLoop.Current;
        // Must be set before the object joins a scene, because Scene.AddRoot calls TreeChanged on
        // this loop.
        Loop = loop;
        if (parent != null)
        {
            Scene = parent.SceneObject.Scene;
            Transform.SetParent(parent);
        }
        else
        {
            Scene = loop.Scenes.ForNewObjects;
            Scene.AddRoot(this);
        }
    }

    /// <summary>
    /// Fixed at creation, so later work such as a delayed destroy goes to the loop the object was
    /// made in, even if another is current by then.
    /// </summary>
    internal EngineLoop Loop { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            Loop.TreeChanged();
        }
    }
    public Transform Transform { get; }
    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"'{Name}' is not a UI object.");
    public Scene? Scene { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool IsAlive => !IsDestroyed;
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            if (IsDestroyed) return false;
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.SceneObject._activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed) return;
        // Read before the flag changes, to detect whether the effective state flips. Under an
        // inactive parent it is false before and after, so no component is notified.
        var was = ActiveInHierarchy;
        _activeSelf = value;
        Loop.TreeChanged();
        HierarchyActivationChanged(was);
    }

    /// <summary>Creates a child object; UI children of UI objects get a rectangle transform.</summary>
    public SceneObject CreateChild(string name, bool? ui = null) => new(name, Transform, ui);

    /// <summary>Adds a component. <paramref name="configure"/> runs before its <c>OnCreate</c>.</summary>
    public T Add<T>(Action<T>? configure = null) where T : Component, new()
    {
        var c = new T();
        AttachComponent(c, configure == null ? null : () => configure(c));
        return c;
    }

    public Component Add(Type type)
    {
        // The type must derive from Component and have a public parameterless constructor,
        // otherwise this throws.
        var c = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException(type.Name));
        AttachComponent(c, null);
        return c;
    }

    /// <summary>
    /// The order matters: the component is attached and listed before configure runs, so configure
    /// can already reach its object, and Added comes last so that the registry receives a
    /// configured component.
    /// </summary>
    void AttachComponent(Component c, Action? configure)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        c.Attach(this);
        _components.Add(c);
        Loop.TreeChanged();
        configure?.Invoke();
        Loop.Components.Added(c);
    }

    public T? GetComponent<T>() where T : class
    {
        // T may be an interface or a base class; the first match in the order of adding wins.
        foreach (var c in _components) if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The out value is null when the method returns false, although its type does not say so.
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>
    /// Evaluated lazily over the live list: adding or removing a component between steps makes the
    /// next step throw, so copy the result first if the loop body does that.
    /// </summary>
    public IEnumerable<T> GetComponents<T>() where T : class =>
        _components.Where(c => !c.IsDestroyed).OfType<T>();

    /// <summary>The first of this object and its descendants, in hierarchy order, with a <typeparamref name="T"/>.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => FirstInChildren<T>(Transform, includeInactive);

    // Walked without iterators: game code asks this every frame.
    static T? FirstInChildren<T>(Transform t, bool includeInactive) where T : class
    {
        var o = t.SceneObject;
        if (!includeInactive && !o.ActiveInHierarchy) return null; // so is everything under it
        var found = o.GetComponent<T>();
        if (found != null) return found;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            found = FirstInChildren<T>(children[i], includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        foreach (var t in Transform.DescendantsAndSelf())
        {
            // The walk still visits what lies below a skipped object, but those fail the same test
            // because ActiveInHierarchy takes in the ancestors.
            if (!includeInactive && !t.SceneObject.ActiveInHierarchy) continue;
            foreach (var c in t.SceneObject.GetComponents<T>()) yield return c;
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // Starts at this object and ignores activity, so a component on an inactive ancestor is
        // found too.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    public override string ToString() => Name;

    // ---- static helpers (the engine's global look-ups) ----

    /// <summary>The first active object with this name in any loaded scene.</summary>
    public static SceneObject? Find(string name) =>
        EngineLoop.Current.AllObjects().FirstOrDefault(o => o.Name == name && o.ActiveInHierarchy);

    public static SceneObject? FindWithTag(string tag) =>
        EngineLoop.Current.AllObjects().FirstOrDefault(o => o.Tag == tag && o.ActiveInHierarchy);

    public static SceneObject[] FindAllWithTag(string tag) =>
        EngineLoop.Current.AllObjects().Where(o => o.Tag == tag && o.ActiveInHierarchy).ToArray();

    /// <summary>Destroys the object and its children now, or after <paramref name="delay"/> seconds.</summary>
    public static void Destroy(SceneObject? obj, float delay = 0)
    {
        if (obj == null || obj.IsDestroyed) return;
        // A zero or negative delay destroys at once.
        if (delay > 0) { obj.Loop.DestroyLater(obj, delay); return; }
        obj.DestroyNow();
    }

    /// <summary>Moves a root object into the session-wide scene that no scene change unloads.</summary>
    public static void KeepAcrossScenes(SceneObject obj)
    {
        // A child is detached first, because MoveToScene changes the scenes' root lists only for
        // an object without a parent.
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null, true);
        obj.MoveToScene(obj.Loop.SessionScene);
    }

    // ---- internals ----

    internal void MoveToScene(Scene? target)
    {
        // Stopping here relies on a subtree sharing one scene. The topmost root switches root
        // lists, while its descendants just take the new Scene value.
        if (target == Scene) return;
        if (Transform.Parent == null)
        {
            Scene?.RemoveRoot(this);
            Scene = target;
            target?.AddRoot(this);
        }
        else Scene = target;
        foreach (var c in Transform.Children) c.SceneObject.MoveToScene(target);
    }

    /// <summary>
    /// The caller passes the state from before its change, since it can no longer be computed
    /// afterwards.
    /// </summary>
    internal void HierarchyActivationChanged(bool wasActive)
    {
        var now = ActiveInHierarchy;
        if (now == wasActive) return;
        PropagateActivation(now);
    }

    void PropagateActivation(bool active)
    {
        // Children whose own flag is off stay inactive either way.
        foreach (var c in _components.ToArray())
        {
            if (active) Loop.Components.ObjectActivated(c); else Loop.Components.ObjectDeactivated(c);
        }
        foreach (var child in Transform.Children.ToArray())
            if (child.SceneObject._activeSelf) child.SceneObject.PropagateActivation(active);
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        // Children go first, while their parent still exists; the copy is needed because each
        // child takes itself out of this list.
        foreach (var child in Transform.Children.ToArray()) child.SceneObject.DestroyNow();
        foreach (var c in _components.ToArray()) Loop.Components.Destroy(c);
        // Set after the components are destroyed, so the object still counts as alive while they
        // are being torn down.
        IsDestroyed = true;
        Loop.TreeChanged();
        // A child is held by its parent's transform and a root by its scene, so only that one
        // holder has to let go.
        if (Transform.Parent != null) Transform.Parent.RemoveChildInternal(Transform);
        else Scene?.RemoveRoot(this);
    }

    internal void RemoveComponentInternal(Component c)
    {
        Loop.TreeChanged();
        _components.Remove(c);
    }
}
