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
            SceneObject.Loop.TreeChanged();
            SceneObject.Loop.Components.EnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    internal void Attach(SceneObject owner) => _owner = owner;

    Subscriptions? _subscriptions;

    /// <summary>Releases the subscriptions that last while enabled (on disable), or every one (on destroy).</summary>
    internal void ReleaseSubscriptions(bool all) => _subscriptions?.Release(all);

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

    // ---- collaborators ----

    /// <summary>
    /// The current loop's <typeparamref name="T"/> (the holder of its singleton slot), for a collaborator this
    /// component cannot do its work without: throws <see cref="MissingCollaboratorException"/> naming it and this
    /// component when none exists. An optional collaborator is read through its <c>Existing</c> (or <c>Instance</c>)
    /// and may be null.
    /// </summary>
    protected T Require<T>() where T : Component =>
        SceneObject.Loop.Singletons.Get<T>() ?? throw new MissingCollaboratorException(typeof(T), $"{GetType().Name} on '{Name}'");

    /// <summary><see cref="Require{T}()"/> for code outside a component, which names itself in <paramref name="askedBy"/>.</summary>
    public static T Require<T>(string askedBy) where T : Component =>
        EngineLoop.Current.Singletons.Get<T>() ?? throw new MissingCollaboratorException(typeof(T), askedBy);

    // ---- subscriptions ----

    /// <summary>
    /// Runs <paramref name="subscribe"/> (one or more <c>Event += Handler</c> on static events) now and removes what
    /// it added when this component is destroyed; a handler released in the middle of a dispatch is not called for
    /// the rest of it. Static events of the per-loop table only: it throws when <paramref name="subscribe"/> added
    /// none, and an instance's own event takes <see cref="Listen(Action, Action)"/>. Does nothing once destroyed.
    /// </summary>
    protected void Listen(Action subscribe) => Record(subscribe, untilDisabled: false);

    /// <summary>Runs <paramref name="subscribe"/> now and <paramref name="unsubscribe"/> when this component is destroyed.</summary>
    protected void Listen(Action subscribe, Action unsubscribe) => Keep(subscribe, unsubscribe, untilDisabled: false);

    /// <summary>
    /// <see cref="Listen(Action)"/> for a subscription made in <see cref="OnEnable"/>: released at the next disable
    /// (a hidden component stops hearing), so the next OnEnable makes it again.
    /// </summary>
    protected void ListenWhileEnabled(Action subscribe)
    {
        RequireEnabled();
        Record(subscribe, untilDisabled: true);
    }

    /// <summary><see cref="Listen(Action, Action)"/> released at the next disable; call it from OnEnable.</summary>
    protected void ListenWhileEnabled(Action subscribe, Action unsubscribe)
    {
        RequireEnabled();
        Keep(subscribe, unsubscribe, untilDisabled: true);
    }

    void Record(Action subscribe, bool untilDisabled)
    {
        if (IsDestroyed) return;
        if ((_subscriptions ??= new()).Record(subscribe, untilDisabled) == 0)
            throw new InvalidOperationException($"{GetType().Name}.Listen on '{Name}' added no handler to a static event: an instance's own event takes Listen(subscribe, unsubscribe).");
    }

    void Keep(Action subscribe, Action unsubscribe, bool untilDisabled)
    {
        if (IsDestroyed) return;
        subscribe();
        (_subscriptions ??= new()).Add(unsubscribe, untilDisabled);
    }

    void RequireEnabled()
    {
        if (!EnabledCalled && !IsDestroyed)
            throw new InvalidOperationException($"{GetType().Name}.ListenWhileEnabled on '{Name}' outside its enabled span: call it from OnEnable.");
    }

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
