using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>Awaiting on the main thread: <c>await task.OnLoop()</c> goes on at a frame, never on a worker thread.</summary>
public static class LoopAwait
{
    public static LoopAwaitable OnLoop(this Task task) => new(task);
    public static LoopAwaitable<T> OnLoop<T>(this Task<T> task) => new(task);
}

/// <summary>A task awaited through <see cref="LoopAwaiter"/>.</summary>
public readonly struct LoopAwaitable
{
    readonly Task _task;

    internal LoopAwaitable(Task task) => _task = task;

    public LoopAwaiter GetAwaiter() => new(_task);

    /// <summary>The task itself, to combine with others (awaiting it follows the caller's context).</summary>
    public Task AsTask() => _task;
}

/// <summary>A task with a result awaited through <see cref="LoopAwaiter{T}"/>.</summary>
public readonly struct LoopAwaitable<T>
{
    readonly Task<T> _task;

    internal LoopAwaitable(Task<T> task) => _task = task;

    public LoopAwaiter<T> GetAwaiter() => new(_task);

    public Task<T> AsTask() => _task;
}

/// <summary>
/// Awaits a task and resumes on the engine's main thread, whatever synchronisation context the caller had: main-thread
/// code started outside a frame (at start-up, or by a test) must not go on on a worker thread.
/// </summary>
public readonly struct LoopAwaiter : ICriticalNotifyCompletion
{
    readonly Task _task;

    internal LoopAwaiter(Task task) => _task = task;

    public bool IsCompleted => _task.IsCompleted;
    public void GetResult() => _task.GetAwaiter().GetResult();
    public void OnCompleted(Action continuation) => LoopResume.When(_task, continuation);
    public void UnsafeOnCompleted(Action continuation) => LoopResume.When(_task, continuation);
}

/// <summary><see cref="LoopAwaiter"/> with a result.</summary>
public readonly struct LoopAwaiter<T> : ICriticalNotifyCompletion
{
    readonly Task<T> _task;

    internal LoopAwaiter(Task<T> task) => _task = task;

    public bool IsCompleted => _task.IsCompleted;
    public T GetResult() => _task.GetAwaiter().GetResult();
    public void OnCompleted(Action continuation) => LoopResume.When(_task, continuation);
    public void UnsafeOnCompleted(Action continuation) => LoopResume.When(_task, continuation);
}

static class LoopResume
{
    /// <summary>
    /// Runs <paramref name="continuation"/> once <paramref name="task"/> is done: at once when it completes during a
    /// frame of the loop that was running when the wait began, else at that loop's next frame. A loop replaced
    /// meanwhile never resumes it.
    /// </summary>
    internal static void When(Task task, Action continuation)
    {
        // ContinueWith rather than the task's own awaiter: that one will not run inline while a frame's context is set.
        var context = EngineLoop.Current.Context;
        task.ContinueWith(static (_, state) =>
        {
            var (context, continuation) = ((SynchronizationContext, Action))state!;
            if (SynchronizationContext.Current == context) continuation();
            else context.Post(static s => ((Action)s!)(), continuation);
        }, (context, continuation), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }
}
