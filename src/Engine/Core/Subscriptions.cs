using System.Reflection.Emit;
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// The subscriptions a component made with <see cref="Component.Listen(Action)"/>: each one's undo, released on the
/// component's destroy (or, for those made to last while it is enabled, on its next disable).
/// </summary>
internal sealed class Subscriptions
{
    // The component whose Listen call is running on this thread: per-loop events added meanwhile belong to it.
    [ThreadStatic] static Recording? _recording;

    readonly List<Subscription> _list = new();

    /// <summary>Runs <paramref name="subscribe"/>, keeping each per-loop event subscription it makes; how many it made.</summary>
    internal int Record(Action subscribe, bool untilDisabled)
    {
        var previous = _recording;
        var recording = new Recording(this, untilDisabled);
        _recording = recording;
        try { subscribe(); }
        finally { _recording = previous; }
        return recording.Count;
    }

    /// <summary>Keeps a subscription made by hand, undone by <paramref name="unsubscribe"/>.</summary>
    internal void Add(Action unsubscribe, bool untilDisabled) => _list.Add(new Subscription(unsubscribe, untilDisabled));

    /// <summary>Undoes the subscriptions that last until the next disable, or every one.</summary>
    internal void Release(bool all)
    {
        // An undo may itself run component code (a hand-made unsubscribe): take the list first.
        var released = all ? _list.ToArray() : _list.Where(static s => s.UntilDisabled).ToArray();
        if (all) _list.Clear(); else _list.RemoveAll(static s => s.UntilDisabled);
        foreach (var s in released) s.Release();
    }

    /// <summary>
    /// Called by a per-loop event's add: while a Listen call runs, the handler is kept as the component's
    /// subscription and put in the table behind a guard, so a subscription released in the middle of a dispatch
    /// (its component destroyed by an earlier handler) is not called for the rest of it.
    /// </summary>
    internal static T Adding<T>(T handler, LoopEventTable table, object key) where T : Delegate
    {
        if (_recording is not { } r) return handler;
        var s = new Subscription(null, r.UntilDisabled);
        var guarded = Guard<T>.Make(handler, s);
        s.Undo = () => table.Remove(key, guarded);
        Guarded.AddOrUpdate(guarded, handler);
        r.Owner._list.Add(s);
        r.Count++;
        return guarded;
    }

    // Each guard's own handler, so that removing the handler by hand removes its guard.
    static readonly ConditionalWeakTable<Delegate, Delegate> Guarded = new();

    /// <summary>The last guard in <paramref name="handlers"/> around <paramref name="handler"/>, or null.</summary>
    internal static Delegate? GuardOf(Delegate? handlers, Delegate handler)
    {
        if (handlers == null) return null;
        var list = handlers.GetInvocationList();
        for (var i = list.Length - 1; i >= 0; i--)
            if (Guarded.TryGetValue(list[i], out var inner) && inner.Equals(handler)) return list[i];
        return null;
    }

    sealed class Recording(Subscriptions owner, bool untilDisabled)
    {
        public readonly Subscriptions Owner = owner;
        public readonly bool UntilDisabled = untilDisabled;
        public int Count;
    }

    /// <summary>One subscription: its undo, and whether it has been released (read by its guard).</summary>
    internal sealed class Subscription(Action? undo, bool untilDisabled)
    {
        public Action? Undo = undo;
        public readonly bool UntilDisabled = untilDisabled;
        public bool Released;

        public void Release()
        {
            if (Released) return;
            Released = true;
            Undo?.Invoke();
        }
    }

    /// <summary>Wraps a handler of any delegate type in a check of its subscription.</summary>
    static class Guard<T> where T : Delegate
    {
        // (target, a, b, ...) => target.S.Released ? default : target.Inner(a, b, ...), compiled once per type.
        static readonly DynamicMethod Method = Emitted.GuardedCall<T>(typeof(Target),
            typeof(Target).GetField(nameof(Target.Inner))!,
            typeof(Target).GetField(nameof(Target.S))!, typeof(Subscription).GetField(nameof(Subscription.Released))!);

        internal static T Make(T inner, Subscription s) => (T)Method.CreateDelegate(typeof(T), new Target(inner, s));

        sealed class Target(T inner, Subscription s)
        {
            public readonly T Inner = inner;
            public readonly Subscription S = s;
        }
    }
}
