using System.Reflection;

namespace Engine;

/// <summary>
/// One loop's components: their lifecycle (create, enable, start, disable, destroy), the components created while
/// a scene is being built (activated when the build ends), and the per-phase lists of those with an update hook.
/// A component's own code failing is logged; the frame goes on.
/// </summary>
internal sealed class ComponentRegistry(EngineLoop loop)
{
    static readonly Dictionary<(Type, string), bool> OverrideCache = new();

    readonly List<Component> _components = new();
    readonly List<Component> _pendingCreate = new();
    readonly List<Component> _pendingStart = new();
    Component[] _updateSnapshot = [];
    Component[] _lateSnapshot = [];
    Component[] _fixedSnapshot = [];
    bool _listsDirty = true;
    int _building;

    /// <summary>While a scene is being built its components wait; they are activated together when it ends.</summary>
    internal void BeginBuild() => _building++;

    internal void EndBuild()
    {
        _building--;
        if (_building > 0) return;
        var list = _pendingCreate.ToArray();
        _pendingCreate.Clear();
        foreach (var c in list)
            if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy) Activate(c);
    }

    internal T? Find<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    internal T[] FindAll<T>() where T : class =>
        _components.Where(c => c.IsActiveAndEnabled).OfType<T>().ToArray();

    internal void Added(Component c)
    {
        _components.Add(c);
        _listsDirty = true;
        if (_building > 0) { _pendingCreate.Add(c); return; }
        if (c.SceneObject.ActiveInHierarchy) Activate(c);
    }

    internal void ObjectActivated(Component c)
    {
        if (_building > 0) { if (!_pendingCreate.Contains(c)) _pendingCreate.Add(c); return; }
        Activate(c);
    }

    internal void ObjectDeactivated(Component c)
    {
        loop.Routines.StopAll(c);
        Disable(c);
    }

    internal void EnabledChanged(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy || _building > 0) return;
        if (c.Enabled) Activate(c);
        else Disable(c);
    }

    internal void Destroy(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        c.IsDestroyed = true;
        loop.Routines.StopAll(c);
        loop.DelayedCalls.CancelAll(c);
        if (c.Created) Call(c, static c => c.OnDestroy(), "OnDestroy");
        _listsDirty = true;
    }

    internal void ObjectDestroyed() => _listsDirty = true;

    void Activate(Component c)
    {
        if (!c.Created)
        {
            c.Created = true;
            Call(c, static c => c.OnCreate(), "OnCreate");
        }
        if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Call(c, static c => c.OnEnable(), "OnEnable");
            if (!c.Started) _pendingStart.Add(c);
        }
    }

    static void Disable(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Call(c, static c => c.OnDisable(), "OnDisable");
    }

    static void Call(Component c, Action<Component> call, string what)
    {
        try { call(c); }
        catch (Exception e) { Log.Error($"{c.GetType().Name}.{what} on '{c.Name}' failed: {e}"); }
    }

    // ---- the frame's phases ----

    /// <summary>Starts every component enabled since the last pass; a start can create components, started in the same pass.</summary>
    internal void RunStarts()
    {
        for (var guard = 0; _pendingStart.Count > 0 && guard < 100; guard++)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var c in batch)
            {
                // A component hidden before its start is queued again by its next OnEnable.
                if (c.Started || c.IsDestroyed || !c.EnabledCalled) continue;
                c.Started = true;
                Call(c, static c => c.OnStart(), "OnStart");
            }
        }
    }

    internal void RunFixedUpdates() => Run(Refresh()._fixedSnapshot, static c => c.OnFixedUpdate(), "OnFixedUpdate");
    internal void RunUpdates() => Run(Refresh()._updateSnapshot, static c => c.OnUpdate(), "OnUpdate");
    internal void RunLateUpdates() => Run(Refresh()._lateSnapshot, static c => c.OnLateUpdate(), "OnLateUpdate");

    static void Run(Component[] list, Action<Component> call, string what)
    {
        foreach (var c in list)
            if (c.EnabledCalled && c.Started && !c.IsDestroyed) Call(c, call, what);
    }

    ComponentRegistry Refresh()
    {
        if (!_listsDirty) return this;
        _components.RemoveAll(c => c.IsDestroyed);
        _updateSnapshot = _components.Where(c => Overrides(c.GetType(), nameof(Component.OnUpdate))).ToArray();
        _lateSnapshot = _components.Where(c => Overrides(c.GetType(), nameof(Component.OnLateUpdate))).ToArray();
        _fixedSnapshot = _components.Where(c => Overrides(c.GetType(), nameof(Component.OnFixedUpdate))).ToArray();
        _listsDirty = false;
        return this;
    }

    static bool Overrides(Type t, string method)
    {
        lock (OverrideCache)
        {
            if (OverrideCache.TryGetValue((t, method), out var v)) return v;
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            v = m != null && m.DeclaringType != typeof(Component);
            OverrideCache[(t, method)] = v;
            return v;
        }
    }
}
