using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The loop as a world of its own: its platform, its singletons, its static events, its facades' state and its
/// main-thread queue. Several loops may live in one process (a server and its players in a test); the current
/// one is the loop whose scope is entered, else the one a host made current.
/// </summary>
public sealed partial class EngineLoop
{
    static EngineLoop? _ambient;
    static readonly AsyncLocal<EngineLoop?> Scoped = new();

    /// <summary>
    /// The loop whose scope is entered, else the last one made current; a default one is made on first use. An
    /// entered loop stays current after it is disposed: work left over from a finished world (a test's) finds that
    /// dead world, never another's.
    /// </summary>
    public static EngineLoop Current => Scoped.Value ?? Ambient;

    static EngineLoop Ambient
    {
        get
        {
            if (_ambient is { } a) return a;
            // Made once even when two threads ask first at the same time; the one not kept is dropped unused.
            var made = new EngineLoop(new VirtualClock(), Platform.InMemory());
            return Interlocked.CompareExchange(ref _ambient, made, null) ?? made;
        }
    }

    /// <summary>
    /// The loop work started now belongs to: the current one, the entered one even when it is gone (so what it
    /// posts is dropped, never run in another world).
    /// </summary>
    internal static EngineLoop Owner => Current;

    /// <summary><see cref="Owner"/> without making a default loop: null when no loop was entered or started.</summary>
    internal static EngineLoop? OwnerIfAny => Scoped.Value ?? _ambient;

    readonly ConcurrentQueue<Action> _posted = new();
    readonly Dictionary<Type, object> _locals = new();
    int _mainThreadId;

    /// <summary>
    /// Makes a fresh loop current for code that enters no scope, in place of the previous one (every object of
    /// which is gone).
    /// </summary>
    public static EngineLoop Start(IClock clock, Platform? platform = null)
    {
        _ambient?.Dispose();
        var loop = new EngineLoop(clock, platform);
        _ambient = loop;
        // Work started from here on in this flow belongs to the new loop, as if its scope were entered.
        Scoped.Value = loop;
        return loop;
    }

    /// <summary>
    /// Makes this loop current for the calling flow from here on (what it runs, awaits and starts), leaving the
    /// process's current loop alone: a test's world is its own, and several run side by side.
    /// </summary>
    public void MakeCurrentInThisFlow() => Scoped.Value = this;

    /// <summary>Makes this loop current until the scope is disposed (scopes nest).</summary>
    public LoopScope Enter()
    {
        var previous = Scoped.Value;
        Scoped.Value = this;
        return new LoopScope(previous);
    }

    /// <summary>Leaves a loop's scope, making the loop that was current before it current again.</summary>
    public readonly struct LoopScope : IDisposable
    {
        readonly EngineLoop? _previous;
        internal LoopScope(EngineLoop? previous) => _previous = previous;
        public void Dispose() => Scoped.Value = _previous;
    }

    /// <summary>What the outside world provides this loop.</summary>
    public Platform Platform { get; }
    /// <summary>The handlers of this loop's static events.</summary>
    public LoopEventTable Events { get; } = new();
    /// <summary>This loop's session-wide and scene-wide singletons.</summary>
    public LoopSingletons Singletons { get; } = new();
    public bool IsDisposed { get; private set; }

    /// <summary>
    /// This loop's instance of a static facade's state, made on first use: a facade keeps its mutable state here
    /// so every loop has its own.
    /// </summary>
    public T Local<T>() where T : class, new()
    {
        lock (_locals)
        {
            if (_locals.TryGetValue(typeof(T), out var v)) return (T)v;
            var made = new T();
            _locals[typeof(T)] = made;
            return made;
        }
    }

    // A facade's state that holds something outside the loop (a log hook) lets go of it with the loop.
    void DisposeLocals()
    {
        object[] locals;
        lock (_locals) locals = [.. _locals.Values];
        foreach (var l in locals) (l as IDisposable)?.Dispose();
    }

    // ---- the main-thread queue ----

    /// <summary>Whether the caller runs on the thread that steps this loop.</summary>
    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Runs <paramref name="action"/> at the start of this loop's next frame (from any thread).</summary>
    public void Post(Action action)
    {
        if (!IsDisposed) _posted.Enqueue(action);
    }

    /// <summary>Number of posted actions not yet run.</summary>
    public int PendingPosts => _posted.Count;

    /// <summary>Runs everything posted so far; an action posted while draining waits for the next frame.</summary>
    internal void DrainPosted()
    {
        var n = _posted.Count;
        for (var i = 0; i < n && _posted.TryDequeue(out var action); i++)
        {
            try { action(); }
            catch (Exception e) { Log.Error($"Main-thread action failed: {e}"); }
        }
    }

    internal void ClearPosted() { while (_posted.TryDequeue(out _)) { } }
}
