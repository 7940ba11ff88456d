using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// One loop's components: their lifecycle (create, enable, start, disable, destroy), the components created while
/// a scene is being built (activated when the build ends), and the per-phase lists of those with an update hook.
/// A component's own code failing is logged; the frame goes on.
/// </summary>
internal sealed class ComponentRegistry(EngineLoop loop)
{
    [Flags]
    enum Hooks { None = 0, Update = 1, Late = 2, Fixed = 4 }

    // Which update hooks a component type overrides, found once per type.
    static readonly ConcurrentDictionary<Type, Hooks> HookCache = new();

    readonly List<Component> _components = new();
    readonly List<Component> _pendingCreate = new();
    readonly List<Component> _pendingStart = new();
    // The per-phase lists change only between phases: components added since are appended there, and destroyed
    // ones are dropped there, so a phase never sees its list change while it runs.
    readonly List<Component> _update = new();
    readonly List<Component> _late = new();
    readonly List<Component> _fixed = new();
    readonly List<Component> _added = new();
    bool _anyDestroyed;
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
        _added.Add(c);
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
        loop.TreeChanged();
        loop.Routines.StopAll(c);
        loop.DelayedCalls.CancelAll(c);
        if (c.Created) Call(c, static c => c.OnDestroy(), "OnDestroy");
        c.ReleaseSubscriptions(all: true);
        _anyDestroyed = true;
    }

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
        c.ReleaseSubscriptions(all: false);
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

    internal void RunFixedUpdates() => Run(Refresh()._fixed, static c => c.OnFixedUpdate(), "OnFixedUpdate");
    internal void RunUpdates() => Run(Refresh()._update, static c => c.OnUpdate(), "OnUpdate");
    internal void RunLateUpdates() => Run(Refresh()._late, static c => c.OnLateUpdate(), "OnLateUpdate");

    static void Run(List<Component> list, Action<Component> call, string what)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.EnabledCalled && c.Started && !c.IsDestroyed) Call(c, call, what);
        }
    }

    /// <summary>Brings the phase lists up to date: the destroyed out, then those added since, in the order they came.</summary>
    ComponentRegistry Refresh()
    {
        if (_anyDestroyed)
        {
            _anyDestroyed = false;
            _components.RemoveAll(static c => c.IsDestroyed);
            _update.RemoveAll(static c => c.IsDestroyed);
            _late.RemoveAll(static c => c.IsDestroyed);
            _fixed.RemoveAll(static c => c.IsDestroyed);
        }
        if (_added.Count == 0) return this;
        foreach (var c in _added)
        {
            if (c.IsDestroyed) continue;
            var hooks = HooksOf(c.GetType());
            if ((hooks & Hooks.Update) != 0) _update.Add(c);
            if ((hooks & Hooks.Late) != 0) _late.Add(c);
            if ((hooks & Hooks.Fixed) != 0) _fixed.Add(c);
        }
        _added.Clear();
        return this;
    }

    static Hooks HooksOf(Type t) => HookCache.GetOrAdd(t, static t =>
        (Overrides(t, nameof(Component.OnUpdate)) ? Hooks.Update : Hooks.None)
        | (Overrides(t, nameof(Component.OnLateUpdate)) ? Hooks.Late : Hooks.None)
        | (Overrides(t, nameof(Component.OnFixedUpdate)) ? Hooks.Fixed : Hooks.None));

    static bool Overrides(Type t, string method)
    {
        var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
