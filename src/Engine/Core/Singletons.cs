namespace Engine;

/// <summary>One loop's singleton slots, by the type that claims them.</summary>
public sealed class LoopSingletons
{
    readonly Dictionary<Type, Component> _slots = new();

    /// <summary>The live holder of <typeparamref name="T"/>'s slot, or null.</summary>
    public T? Get<T>() where T : Component => _slots.GetValueOrDefault(typeof(T)) is T { IsAlive: true } t ? t : null;

    /// <summary>Whether <paramref name="self"/> holds the slot (alive or not: usable from OnDestroy).</summary>
    public bool Holds<T>(T self) where T : Component => ReferenceEquals(_slots.GetValueOrDefault(typeof(T)), self);

    /// <summary>First wins: false, with <paramref name="self"/>'s object destroyed, when a live instance holds the slot.</summary>
    public bool Claim<T>(T self, bool keepAcrossScenes) where T : Component
    {
        if (Get<T>() is { } held && !ReferenceEquals(held, self))
        {
            SceneObject.Destroy(self.SceneObject);
            return false;
        }
        _slots[typeof(T)] = self;
        if (keepAcrossScenes) SceneObject.KeepAcrossScenes(self.SceneObject);
        return true;
    }

    /// <summary>Takes the slot only while no live instance holds it; a later one is left alive and unregistered.</summary>
    public void ClaimIfFree<T>(T self) where T : Component
    {
        if (Get<T>() == null) _slots[typeof(T)] = self;
    }

    /// <summary>Last wins: <paramref name="self"/> takes the slot whoever held it.</summary>
    public void Take<T>(T self) where T : Component => _slots[typeof(T)] = self;

    /// <summary>Empties the slot when <paramref name="self"/> holds it.</summary>
    public void Release<T>(T self) where T : Component
    {
        if (Holds(self)) _slots.Remove(typeof(T));
    }
}

/// <summary>
/// The static surface of a one-instance component, backed by the current loop's slot for <typeparamref name="T"/>.
/// </summary>
#pragma warning disable CA1000 // the static Instance on each type (AudioManager.Instance) is what these bases are for
public abstract class LoopSingleton<T> : Component where T : LoopSingleton<T>
{
    /// <summary>The current loop's live instance, or null with the log line "Instance is Null".</summary>
    public static T? Instance
    {
        get
        {
            var i = Existing;
            if (i == null) Log.Warning("Instance is Null");
            return i;
        }
    }

    /// <summary>The current loop's live instance or null, without a log line (for optional collaborators).</summary>
    public static T? Existing => EngineLoop.Current.Singletons.Get<T>();

    /// <summary>Whether this component holds the slot (also while it is being destroyed).</summary>
    protected bool IsInstance => SceneObject.Loop.Singletons.Holds((T)this);

    protected void ReleaseInstance() => SceneObject.Loop.Singletons.Release((T)this);
}

/// <summary>
/// One instance per loop that lives for the session: the first claims the slot and survives scene changes, and a
/// later duplicate destroys its own object. Call <see cref="ClaimInstance"/> first thing in OnCreate.
/// </summary>
public abstract class SessionSingleton<T> : LoopSingleton<T> where T : SessionSingleton<T>
{
    /// <summary>False (and this object destroyed) for a duplicate.</summary>
    protected bool ClaimInstance(bool keepAcrossScenes = true) => SceneObject.Loop.Singletons.Claim((T)this, keepAcrossScenes);
}

/// <summary>
/// One instance per loop for the scene that built it: not kept across scenes and never destroys a second one.
/// OnCreate calls <see cref="TakeInstance"/> (the latest wins) or <see cref="ClaimInstanceIfFree"/> (the first wins).
/// </summary>
public abstract class SceneSingleton<T> : LoopSingleton<T> where T : SceneSingleton<T>
{
    protected void TakeInstance() => SceneObject.Loop.Singletons.Take((T)this);

    protected void ClaimInstanceIfFree() => SceneObject.Loop.Singletons.ClaimIfFree((T)this);
}
#pragma warning restore CA1000
