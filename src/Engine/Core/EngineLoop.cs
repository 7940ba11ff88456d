namespace Engine;

/// <summary>
/// The world and its frame: its scene list and component registry, systems, routines, delayed calls and awaited
/// delays on one clock, run in the order <see cref="RunFrame"/> reads. The world's other part (its platform,
/// singletons, static events, main-thread queue and scope) is in EngineLoop.World.cs.
/// </summary>
public sealed partial class EngineLoop
{
    readonly List<EngineSystem> _systems = new();
    readonly List<(SceneObject Obj, double Due)> _destroyLater = new();
    readonly List<(double Due, int Frame, TaskCompletionSource Tcs, CancellationToken Cancel)> _delays = new();
    readonly FrameSynchronizationContext _sync;

    /// <summary>The context that resumes awaited work at this loop's frames.</summary>
    internal SynchronizationContext Context => _sync;

    /// <summary>
    /// Makes this loop's context the calling thread's own, so work the app starts between frames (at start-up) also
    /// resumes at a frame. For the app's main thread; a test runner keeps its own.
    /// </summary>
    public void InstallOnThisThread() => SynchronizationContext.SetSynchronizationContext(_sync);
    double _lastClock;
    double _fixedAccumulator;

    /// <summary>
    /// Changes whenever what a frame walks may have changed: an object added, removed, moved in the hierarchy,
    /// shown, hidden or put on another layer, a component added, removed, enabled or disabled. The renderer keeps
    /// its list of drawables while it stays the same.
    /// </summary>
    internal int TreeVersion { get; private set; }

    internal void TreeChanged() => TreeVersion++;

    /// <summary>The one renderer that keeps this loop's sprite draws from frame to frame (a scene renderer): the
    /// sprites tell it of their changes.</summary>
    internal object? SpriteKeeper { get; set; }

    public EngineLoop(IClock clock, Platform? platform = null)
    {
        Clock = clock;
        Platform = platform ?? Platform.InMemory();
        _sync = new FrameSynchronizationContext(this);
        _lastClock = clock.Now;
        _mainThreadId = Environment.CurrentManagedThreadId;
        Routines = new RoutineRunner(this);
        DelayedCalls = new DelayedCalls(this);
        Components = new ComponentRegistry(this);
        Scenes = new SceneList(Components);
    }

    public IClock Clock { get; }
    public IFrameRenderer? Renderer { get; set; }
    internal RoutineRunner Routines { get; }
    internal DelayedCalls DelayedCalls { get; }
    internal ComponentRegistry Components { get; }
    internal SceneList Scenes { get; }

    public int FrameCount { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public double ScaledTime { get; private set; }
    public double UnscaledTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public float FixedDeltaTime { get; set; } = 0.02f;
    public int TargetFrameRate { get; set; } = 60;
    /// <summary>Longest frame the loop simulates in one go; a stall beyond it slows the game instead.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;
    public bool QuitRequested { get; private set; }
    public bool InFixedStep { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    // ---- scenes and objects ----

    public Scene SessionScene => Scenes.Session;
    public Scene ActiveScene => Scenes.Active;
    public IReadOnlyList<Scene> LoadedScenes => Scenes.Loaded;
    public IEnumerable<SceneObject> AllObjects() => Scenes.AllObjects();

    internal void DestroyLater(SceneObject o, float delay) => _destroyLater.Add((o, ScaledTime + delay));

    // ---- systems ----

    public T GetSystem<T>() where T : EngineSystem, new()
    {
        foreach (var s in _systems) if (s is T t) return t;
        var created = new T { Loop = this };
        _systems.Add(created);
        _systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        _systemsRun = null;
        return created;
    }

    public T? FindSystem<T>() where T : EngineSystem
    {
        foreach (var s in _systems) if (s is T t) return t;
        return null;
    }

    // ---- awaitables ----

    internal Task DelayTask(float seconds, CancellationToken cancel, bool nextFrame = false)
    {
        // Completed by the frame itself; awaiting it through LoopAwaiter resumes within that frame.
        var tcs = new TaskCompletionSource();
        _delays.Add((nextFrame ? double.MinValue : ScaledTime + seconds, FrameCount, tcs, cancel));
        return tcs.Task;
    }

    readonly List<(TaskCompletionSource Tcs, CancellationToken Cancel, bool Cancelled)> _dueDelays = new();

    void ProcessDelays()
    {
        for (var i = _delays.Count - 1; i >= 0; i--)
        {
            var d = _delays[i];
            var cancelled = d.Cancel.IsCancellationRequested;
            var due = cancelled || (d.Due == double.MinValue ? FrameCount > d.Frame : ScaledTime + 1e-6 >= d.Due);
            if (!due) continue;
            _delays.RemoveAt(i);
            _dueDelays.Add((d.Tcs, d.Cancel, cancelled));
        }
        // Completed after the scan: what resumes may wait again, which adds to the list.
        foreach (var (tcs, cancel, cancelled) in _dueDelays)
        {
            if (cancelled) tcs.TrySetCanceled(cancel);
            else tcs.TrySetResult();
        }
        _dueDelays.Clear();
    }

    // ---- the frame ----

    /// <summary>Runs one frame with the time that passed on the clock since the previous one.</summary>
    public void Tick()
    {
        var now = Clock.Now;
        var dt = (float)Math.Clamp(now - _lastClock, 0, MaximumDeltaTime);
        _lastClock = now;
        RunFrame(dt);
    }

    // The frame, in order.
    void RunFrame(float unscaledDt)
    {
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_sync);
        var scope = Enter();
        _mainThreadId = Environment.CurrentManagedThreadId;
        try
        {
            AdvanceTime(unscaledDt);

            DrainPosted();
            ProcessDelays();
            _sync.Pump();
            Scenes.ProcessOperations();
            RunSystems(static s => s.PreUpdate(), "PreUpdate");

            FixedSteps();

            Components.RunStarts();
            Components.RunUpdates();
            DelayedCalls.Tick();
            Routines.Tick(endOfFrame: false);
            RunSystems(static s => s.Update(), "Update");

            Components.RunStarts();
            Components.RunLateUpdates();
            RunSystems(static s => s.LateUpdate(), "LateUpdate");

            try { Renderer?.RenderFrame(this); }
            catch (Exception e) { Log.Error($"Drawing the frame failed: {e}"); }

            Routines.Tick(endOfFrame: true);
            DestroyDue();
        }
        finally
        {
            scope.Dispose();
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    void AdvanceTime(float unscaledDt)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDt;
        DeltaTime = unscaledDt * TimeScale;
        UnscaledTime += unscaledDt;
        ScaledTime += DeltaTime;
    }

    // As many fixed steps as the frame's time holds, at most 8 (a longer stall drops the rest).
    void FixedSteps()
    {
        _fixedAccumulator += DeltaTime;
        var steps = 0;
        while (_fixedAccumulator + 1e-7 >= FixedDeltaTime && steps < 8)
        {
            _fixedAccumulator -= FixedDeltaTime;
            steps++;
            InFixedStep = true;
            Components.RunFixedUpdates();
            RunSystems(static s => s.FixedStep(), "FixedStep");
            Routines.Tick(endOfFrame: false, fixedStep: true);
            InFixedStep = false;
        }
        if (steps == 8) _fixedAccumulator = 0;
    }

    void DestroyDue()
    {
        for (var i = _destroyLater.Count - 1; i >= 0; i--)
        {
            if (_destroyLater[i].Due > ScaledTime + 1e-6) continue;
            var o = _destroyLater[i].Obj;
            _destroyLater.RemoveAt(i);
            o.DestroyNow();
        }
    }

    // What the phases run: the list as it was when the phase began (a system may create another), kept until it changes.
    EngineSystem[]? _systemsRun;

    // A system failing is logged; the frame goes on.
    void RunSystems(Action<EngineSystem> call, string what)
    {
        foreach (var s in _systemsRun ??= _systems.ToArray())
        {
            try { call(s); }
            catch (Exception e) { Log.Error($"{s.GetType().Name}.{what} failed: {e}"); }
        }
    }

    /// <summary>Runs one frame of exactly <paramref name="seconds"/> (virtual clocks only advance by it).</summary>
    public void TickBy(float seconds)
    {
        if (Clock is VirtualClock vc) vc.Advance(seconds);
        _lastClock = Clock.Now;
        RunFrame(Math.Max(0, seconds));
    }

    /// <summary>Destroys every object and stops the systems; what is posted to the loop afterwards is dropped.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        using var scope = Enter();
        RunSystems(static s => s.Shutdown(), "Shutdown");
        Scenes.DestroyAll();
        foreach (var d in _delays) d.Tcs.TrySetCanceled();
        _delays.Clear();
        IsDisposed = true;
        ClearPosted();
        DisposeLocals();
        Platform.Dispose();
        if (_ambient == this) _ambient = null;
    }
}
