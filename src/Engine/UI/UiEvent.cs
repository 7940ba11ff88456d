/*
 * Two listener lists, without and with a value, that call their listeners in the order they were
 * added and log an exception instead of passing it on.
 */
namespace Engine.UI;

/// <summary>Listeners added and removed at run time; one failing listener does not stop the others.</summary>
public sealed class UiEvent
{
    readonly List<Action> _listeners = new();

    public void AddListener(Action listener) => _listeners.Add(listener);
    /// <summary>
    /// Removes one matching entry, so a listener added twice still runs once; a lambda must be kept
    /// in a variable to be removed later.
    /// </summary>
    public void RemoveListener(Action listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    public void Invoke()
    {
        foreach (var l in _listeners.ToArray())
        {
            try { l(); }
            catch (Exception e) { Log.Error($"A UI listener failed: {e}"); }
        }
    }
}

/// <summary>Listeners of a value change.</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> _listeners = new();

    public void AddListener(Action<T> listener) => _listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);
    public void RemoveAllListeners() => _listeners.Clear();
    public int ListenerCount => _listeners.Count;

    public void Invoke(T value)
    {
        // The copy lets listeners add or remove others during the call; such changes count from
        // the next Invoke.
        foreach (var l in _listeners.ToArray())
        {
            try { l(value); }
            catch (Exception e) { Log.Error($"A UI listener failed: {e}"); }
        }
    }
}
