/*
 * Queues callbacks posted from any thread and runs them in order in Pump; Send off the main thread
 * blocks until Pump has run its callback.
 */
using System.Collections.Concurrent;

namespace Engine;

/// <summary>Resumes awaited tasks on the main thread, at the start of the next frame.</summary>
internal sealed class FrameSynchronizationContext(EngineLoop loop) : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback, object?)> _queue = new();

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (loop.IsMainThread) d(state);
        else
        {
            using var done = new ManualResetEventSlim();
            // Set in finally, so a callback that throws still releases the waiting thread.
            Post(s => { try { d(s); } finally { done.Set(); } }, state);
            done.Wait();
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    public void Pump()
    {
        // Callbacks posted while these run wait for the next pump, so one that reposts itself
        // cannot loop here forever.
        var n = _queue.Count;
        for (var i = 0; i < n && _queue.TryDequeue(out var item); i++)
        {
            try { item.Item1(item.Item2); }
            catch (Exception e) { Log.Error($"Awaited continuation failed: {e}"); }
        }
    }
}
