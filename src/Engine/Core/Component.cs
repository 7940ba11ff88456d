using System.Collections;

namespace Engine;

/// <summary>
/// Behaviour attached to a scene object. Life cycle: <see cref="OnCreate"/> once, the first time the object is
/// active; <see cref="OnEnable"/>/<see cref="OnDisable"/> on each show and hide; <see cref="OnStart"/> once before
/// the first update; then <see cref="OnUpdate"/>, <see cref="OnLateUpdate"/> every frame and
/// <see cref="OnFixedUpdate"/> on the fixed step; <see cref="OnDestroy"/> last.
/// </summary>
public abstract class Component
{
    bool _enabled = true;
    SceneObject? _owner;

    public SceneObject SceneObject => _owner ?? throw new InvalidOperationException("Component is not attached.");
    public Transform Transform => SceneObject.Transform;
    public RectTransform RectTransform => SceneObject.RectTransform;
    public string Name => SceneObject.Name;

    public bool IsDestroyed { get; internal set; }
    public bool IsAlive => !IsDestroyed && _owner is { IsDestroyed: false };

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }

    /// <summary>Whether updates run; toggling calls OnEnable/OnDisable while the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value || IsDestroyed) return;
            _enabled = value;
            SceneObject.Loop.Components.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    internal void Attach(SceneObject owner) => _owner = owner;

    protected internal virtual void OnCreate() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }
    protected internal virtual void OnFixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // ---- look-ups ----
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>The first live, enabled component of this type on an active object in any loaded scene.</summary>
    public static T? Find<T>() where T : class => EngineLoop.Current.Components.Find<T>();
    public static T[] FindAll<T>() where T : class => EngineLoop.Current.Components.FindAll<T>();

    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed || component._owner == null) return;
        component._owner.Loop.Components.Destroy(component);
        component._owner.RemoveComponentInternal(component);
    }

    public static void Destroy(SceneObject? obj, float delay = 0) => SceneObject.Destroy(obj, delay);

    // ---- timed routines ----

    /// <summary>Runs the routine now up to its first wait; it resumes on later frames.</summary>
    public Routine StartRoutine(IEnumerator routine) => SceneObject.Loop.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null) RoutineRunner.Stop(routine, this);
    }

    public void StopAllRoutines() => SceneObject.Loop.Routines.StopAll(this);

    // ---- delayed calls ----

    /// <summary>Calls <paramref name="handler"/> once after <paramref name="seconds"/> of scaled time. Each call adds one more.</summary>
    public void Schedule(Action handler, float seconds) => SceneObject.Loop.DelayedCalls.Add(this, handler, seconds, -1);

    public void ScheduleRepeating(Action handler, float first, float every) => SceneObject.Loop.DelayedCalls.Add(this, handler, first, every);

    /// <summary>Cancels every pending call of this handler on this component.</summary>
    public void CancelScheduled(Action handler) => SceneObject.Loop.DelayedCalls.Cancel(this, handler);

    public void CancelAllScheduled() => SceneObject.Loop.DelayedCalls.CancelAll(this);

    public bool IsScheduled(Action handler) => SceneObject.Loop.DelayedCalls.IsScheduled(this, handler);

    public bool IsAnyScheduled() => SceneObject.Loop.DelayedCalls.IsScheduled(this, null);
}
