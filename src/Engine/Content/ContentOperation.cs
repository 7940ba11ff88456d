namespace Engine.Content;

public enum ContentStatus { None, Succeeded, Failed }

/// <summary>
/// The handle of a content request: a timed routine can yield it, a task can await it (awaiting never throws;
/// read <see cref="Status"/> after). Completion and the <see cref="Completed"/> event arrive on the main thread.
/// </summary>
public class ContentOperation : IPendingOperation
{
    readonly TaskCompletionSource _done = new();
    Action<ContentOperation>? _completed;
    internal Func<float>? Progress;

    internal ContentOperation(string name) => Name = name;

    /// <summary>The label or key it was asked for.</summary>
    public string Name { get; }
    public ContentStatus Status { get; private set; }
    public bool IsDone => Status != ContentStatus.None;
    public string? Error { get; private set; }
    /// <summary>False once released; a released handle holds no result.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>Completed fraction, 0 to 1; 1 once done.</summary>
    public float CompletedFraction => IsDone ? 1f : Math.Clamp(Progress?.Invoke() ?? 0f, 0f, 1f);

    /// <summary>Raised once on the main thread when done; a handler added afterwards runs at once.</summary>
    public event Action<ContentOperation> Completed
    {
        add { if (IsDone) value(this); else _completed += value; }
        remove => _completed -= value;
    }

    public Task Task => _done.Task;
    public LoopAwaiter GetAwaiter() => new(_done.Task);

    internal void Succeed() => Finish(ContentStatus.Succeeded, null);

    internal void Fail(string error) => Finish(ContentStatus.Failed, error);

    void Finish(ContentStatus status, string? error)
    {
        if (IsDone) return;
        Status = status;
        Error = error;
        if (status == ContentStatus.Failed) Log.Warning($"Content: {Describe()} failed: {error}");
        var handlers = _completed;
        _completed = null;
        try { handlers?.Invoke(this); }
        catch (Exception e) { Log.Error($"Content: a completion handler of {Describe()} failed: {e}"); }
        _done.TrySetResult();
    }

    internal virtual void OnRelease() { }

    internal void Invalidate()
    {
        IsValid = false;
        OnRelease();
    }

    protected virtual string Describe() => $"\"{ContentNames.ForLog(Name)}\"";
}

/// <summary>A content request with a result.</summary>
public sealed class ContentOperation<T> : ContentOperation
{
    internal ContentOperation(string name) : base(name) { }

    public T? Result { get; private set; }

    internal void Succeed(T result)
    {
        Result = result;
        Succeed();
    }

    internal override void OnRelease() => Result = default;
}
