namespace Engine;

/// <summary>
/// A static event whose handlers belong to the current loop: each loop has its own subscribers, so a handler
/// added in one world never hears another's. Declare one per event and forward the event's add and remove to it.
/// </summary>
public sealed class LoopEvent<T> where T : Delegate
{
    public void Add(T? handler)
    {
        if (handler == null) return;
        var table = EngineLoop.Current.Events;
        // Inside a component's Listen call the handler becomes that component's subscription.
        table.Add(this, Subscriptions.Adding(handler, table, this));
    }

    public void Remove(T? handler)
    {
        if (handler != null) EngineLoop.Current.Events.Remove(this, handler);
    }

    /// <summary>The current loop's handlers, null when there are none (invoke with <c>?.Invoke</c>).</summary>
    public T? Handlers => EngineLoop.Current.Events.Get(this) as T;

    /// <summary>Drops the current loop's handlers.</summary>
    public void Clear() => EngineLoop.Current.Events.Clear(this);
}

/// <summary>The handlers of one loop's static events, by event.</summary>
public sealed class LoopEventTable
{
    readonly Dictionary<object, Delegate> _handlers = new();

    internal void Add(object key, Delegate handler)
    {
        lock (_handlers) _handlers[key] = Delegate.Combine(_handlers.GetValueOrDefault(key), handler);
    }

    internal void Remove(object key, Delegate handler)
    {
        lock (_handlers)
        {
            var current = _handlers.GetValueOrDefault(key);
            var left = Delegate.Remove(current, handler);
            // A handler added through a component's Listen sits behind its guard: a removal by hand finds it there.
            if (ReferenceEquals(left, current) && Subscriptions.GuardOf(current, handler) is { } guarded) left = Delegate.Remove(current, guarded);
            if (left == null) _handlers.Remove(key); else _handlers[key] = left;
        }
    }

    internal Delegate? Get(object key)
    {
        lock (_handlers) return _handlers.GetValueOrDefault(key);
    }

    internal void Clear(object key)
    {
        lock (_handlers) _handlers.Remove(key);
    }
}
