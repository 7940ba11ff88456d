using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// The one queue by which library threads (sockets, HTTP, UDP) hand work to the main thread.
/// It is drained at the start of every frame, in the order things were posted.
/// </summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> Queue = new();
    static int _mainThreadId = -1;

    public static bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    public static void Post(Action action) => Queue.Enqueue(action);

    /// <summary>Number of posted actions not yet run.</summary>
    public static int Pending => Queue.Count;

    internal static void BindToCurrentThread() => _mainThreadId = Environment.CurrentManagedThreadId;

    /// <summary>Runs everything posted so far; an action posted while draining waits for the next frame.</summary>
    internal static void Drain()
    {
        var n = Queue.Count;
        for (var i = 0; i < n && Queue.TryDequeue(out var a); i++)
        {
            try { a(); }
            catch (Exception e) { Log.Error($"Main-thread action failed: {e}"); }
        }
    }

    internal static void Clear() { while (Queue.TryDequeue(out _)) { } }
}
