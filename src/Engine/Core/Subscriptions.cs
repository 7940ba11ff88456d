using System.Diagnostics.CodeAnalysis;
using System.Reflection;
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
        // (target, a, b, ...) => target.S.Released ? default : target.Inner(a, b, ...), compiled once per type. A program
        // compiled ahead of time cannot emit it: there the guard is one of the plain shapes below.
        static readonly DynamicMethod? Method = RuntimeFeature.IsDynamicCodeSupported ? Emit() : null;
        static readonly Func<Delegate, Subscription, Delegate>? Plain = Method == null ? PlainGuards.For(typeof(T)) : null;

        [RequiresDynamicCode("Emits IL.")]
        static DynamicMethod Emit() => Emitted.GuardedCall<T>(typeof(Target),
            typeof(Target).GetField(nameof(Target.Inner))!,
            typeof(Target).GetField(nameof(Target.S))!, typeof(Subscription).GetField(nameof(Subscription.Released))!);

        internal static T Make(T inner, Subscription s)
        {
            if (Method != null) return (T)Method.CreateDelegate(typeof(T), new Target(inner, s));
            if (Plain != null) return (T)Plain(inner, s);
            return inner;
        }

        sealed class Target(T inner, Subscription s)
        {
            public readonly T Inner = inner;
            public readonly Subscription S = s;
        }
    }

    /// <summary>
    /// Guards built without code generation, for the shapes the loop's events have: an action of up to two arguments.
    /// Instantiations over value types exist only when named here (there is no compiler at run time to make them);
    /// over classes the shared code serves every one.
    /// </summary>
    internal static class PlainGuards
    {
        static readonly Dictionary<Type, Func<Delegate, Subscription, Delegate>> Known = new()
        {
            [typeof(Action)] = Zero,
            [typeof(Action<string>)] = One<string>,
            [typeof(Action<bool>)] = One<bool>,
            [typeof(Action<int>)] = One<int>,
            [typeof(Action<float>)] = One<float>,
            [typeof(Action<decimal>)] = One<decimal>,
            [typeof(Action<System.Numerics.Vector2>)] = One<System.Numerics.Vector2>,
            [typeof(Action<int, bool>)] = Two<int, bool>,
            [typeof(Action<decimal, float>)] = Two<decimal, float>,
            [typeof(Action<Scene, LoadSceneMode>)] = Two<Scene, LoadSceneMode>,
            [typeof(Action<Scene?, Scene>)] = Two<Scene?, Scene>,
        };

        /// <summary>The guard maker for <paramref name="type"/>; null for a shape that has none (its handlers go unguarded).</summary>
        [UnconditionalSuppressMessage("AOT", "IL3050", Justification = "Over classes the shared instantiation is there; a missing one is caught and logged.")]
        [UnconditionalSuppressMessage("Trimming", "IL2060", Justification = "As above.")]
        internal static Func<Delegate, Subscription, Delegate>? For(Type type)
        {
            lock (Known)
            {
                if (Known.TryGetValue(type, out var known)) return known;
                Func<Delegate, Subscription, Delegate>? made = null;
                try
                {
                    if (type.IsGenericType && type.GetGenericTypeDefinition() is var def && (def == typeof(Action<>) || def == typeof(Action<,>)))
                    {
                        var shape = typeof(PlainGuards).GetMethod(def == typeof(Action<>) ? nameof(One) : nameof(Two), BindingFlags.NonPublic | BindingFlags.Static)!;
                        made = shape.MakeGenericMethod(type.GetGenericArguments()).CreateDelegate<Func<Delegate, Subscription, Delegate>>();
                    }
                }
                catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException) { }
                if (made == null) Log.Warning($"Handlers of {type} are not guarded against their release in the middle of a dispatch.");
                Known[type] = made!;
                return made;
            }
        }

        static Delegate Zero(Delegate inner, Subscription s)
        {
            var a = (Action)inner;
            return new Action(() =>
            {
                if (!s.Released) a();
            });
        }

        static Delegate One<TA>(Delegate inner, Subscription s)
        {
            var a = (Action<TA>)inner;
            return new Action<TA>(x =>
            {
                if (!s.Released) a(x);
            });
        }

        static Delegate Two<TA, TB>(Delegate inner, Subscription s)
        {
            var a = (Action<TA, TB>)inner;
            return new Action<TA, TB>((x, y) =>
            {
                if (!s.Released) a(x, y);
            });
        }
    }
}
