using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The one queue by which library threads (sockets, HTTP, UDP) hand work to the main thread.
/// It is drained at the start of every frame, in the order things were posted.
/// </summary>
public static class MainThread
{
    static readonly ConcurrentQueue<(int Generation, Action Action)> Queue = new();
    static int _mainThreadId = -1;
    static int _generation;

    // Work started under one loop carries that loop's generation through its awaits and worker threads,
    // so a reply that arrives after its loop was replaced (a finished test) is dropped, not run in the next.
    static readonly AsyncLocal<int> FlowGeneration = new();

    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public static void Post(Action action) => Queue.Enqueue((FlowGeneration.Value, action));

    /// <summary>Number of posted actions not yet run.</summary>
    public static int Pending => Queue.Count;

    internal static void BindToCurrentThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>A new loop starts: what was posted for earlier loops is dropped from now on.</summary>
    internal static void BeginGeneration()
    {
        _generation++;
        FlowGeneration.Value = _generation;
    }

    /// <summary>Runs everything posted so far; an action posted while draining waits for the next frame.</summary>
    internal static void Drain()
    {
        var n = Queue.Count;
        for (var i = 0; i < n && Queue.TryDequeue(out var item); i++)
        {
            if (item.Generation != 0 && item.Generation != _generation) continue;
            try { item.Action(); }
            catch (Exception e) { Log.Error($"Main-thread action failed: {e}"); }
        }
    }

    internal static void Clear() { while (Queue.TryDequeue(out _)) { } }
}
