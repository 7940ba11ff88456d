using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// The world and its frame: scenes, objects, components, systems, routines and delayed calls, on one clock,
/// with its platform, its singletons, its static events and its main-thread queue. Several loops may live in one
/// process (a server and its players in a test); the current one is the loop whose scope is entered, else the
/// one a host made current.
/// </summary>
public sealed class EngineLoop
{
    static EngineLoop? _ambient;
    static readonly AsyncLocal<EngineLoop?> Scoped = new();

    /// <summary>The loop whose scope is entered, else the last one made current; a default one is made on first use.</summary>
    public static EngineLoop Current => Scoped.Value is { IsDisposed: false } s ? s : Ambient;

    static EngineLoop Ambient => _ambient ??= new EngineLoop(new VirtualClock(), Platform.InMemory());

    /// <summary>
    /// The loop work started now belongs to: the entered one even when it is gone (so what it posts is dropped,
    /// never run in another world), else the current one.
    /// </summary>
    internal static EngineLoop Owner => Scoped.Value ?? Ambient;

    readonly List<Component> _components = new();
    readonly List<Component> _pendingCreate = new();
    readonly List<Component> _pendingStart = new();
    readonly List<EngineSystem> _systems = new();
    readonly List<Scene> _loaded = new();
    readonly List<(SceneObject Obj, double Due)> _destroyLater = new();
    readonly List<(double Due, int Frame, TaskCompletionSource Tcs, CancellationToken Cancel)> _delays = new();
    readonly List<SceneLoadOperation> _loads = new();
    readonly List<(Scene Scene, SceneOperation Op)> _unloads = new();
    readonly FrameSynchronizationContext _sync;
    readonly ConcurrentQueue<Action> _posted = new();
    readonly Dictionary<Type, object> _locals = new();
    int _mainThreadId;

    /// <summary>The context that resumes awaited work at this loop's frames.</summary>
    internal SynchronizationContext Context => _sync;

    /// <summary>
    /// Makes this loop's context the calling thread's own, so work the app starts between frames (at start-up) also
    /// resumes at a frame. For the app's main thread; a test runner keeps its own.
    /// </summary>
    public void InstallOnThisThread() => SynchronizationContext.SetSynchronizationContext(_sync);
    Component[] _updateSnapshot = [];
    Component[] _lateSnapshot = [];
    Component[] _fixedSnapshot = [];
    bool _listsDirty = true;
    int _building;
    double _lastClock;
    double _fixedAccumulator;

    public EngineLoop(IClock clock, Platform? platform = null)
    {
        Clock = clock;
        Platform = platform ?? Platform.InMemory();
        _sync = new FrameSynchronizationContext(this);
        _lastClock = clock.Now;
        _mainThreadId = Environment.CurrentManagedThreadId;
        Routines = new RoutineRunner(this);
        DelayedCalls = new DelayedCalls(this);
        SessionScene = new Scene("KeepAcrossScenes", -1);
        ActiveScene = new Scene("Untitled", -1);
        _loaded.Add(ActiveScene);
    }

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

    public IClock Clock { get; }
    public IFrameRenderer? Renderer { get; set; }
    internal RoutineRunner Routines { get; }
    internal DelayedCalls DelayedCalls { get; }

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

    // ---- scenes ----

    public Scene SessionScene { get; }
    public Scene ActiveScene { get; private set; }
    public IReadOnlyList<Scene> LoadedScenes => _loaded;
    internal Scene? BuildingScene { get; private set; }
    internal Scene SceneForNewObjects => BuildingScene ?? ActiveScene;

    internal void SetActive(Scene s)
    {
        if (s == ActiveScene) return;
        var old = ActiveScene;
        ActiveScene = s;
        SceneManager.RaiseActiveChanged(old, s);
    }

    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var s in _loaded.ToArray())
            foreach (var o in s.AllObjects()) yield return o;
        foreach (var o in SessionScene.AllObjects()) yield return o;
    }

    internal T? FindComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsActiveAndEnabled) return t;
        return null;
    }

    internal T[] FindComponents<T>() where T : class =>
        _components.Where(c => c.IsActiveAndEnabled).OfType<T>().ToArray();

    internal Scene LoadNow(string key, LoadSceneMode mode)
    {
        var entry = SceneRegistry.Get(key) ?? throw new InvalidOperationException($"Scene '{key}' is not registered.");
        var scene = new Scene(entry.Key, entry.BuildIndex);
        if (mode == LoadSceneMode.Single)
        {
            var old = _loaded.ToArray();
            _loaded.Add(scene);
            SetActive(scene);
            foreach (var s in old) UnloadNow(s);
        }
        else _loaded.Add(scene);
        Build(scene, entry.Build);
        SceneManager.RaiseLoaded(scene, mode);
        return scene;
    }

    void Build(Scene scene, Action<Scene> builder)
    {
        var previous = BuildingScene;
        BuildingScene = scene;
        _building++;
        try { builder(scene); }
        catch (Exception e) { Log.Error($"Building scene '{scene.Key}' failed: {e}"); }
        finally
        {
            _building--;
            BuildingScene = previous;
        }
        if (_building == 0) FlushPendingCreate();
    }

    void FlushPendingCreate()
    {
        var list = _pendingCreate.ToArray();
        _pendingCreate.Clear();
        foreach (var c in list)
            if (!c.IsDestroyed && c.SceneObject.ActiveInHierarchy) ActivateComponent(c);
    }

    void UnloadNow(Scene s)
    {
        if (!s.IsLoaded) return;
        foreach (var o in s.RootObjects.ToArray()) o.DestroyNow();
        s.IsLoaded = false;
        _loaded.Remove(s);
        SceneManager.RaiseUnloaded(s);
        if (ActiveScene == s)
        {
            // Something must stay active: the next loaded scene, else an empty one.
            var next = _loaded.FirstOrDefault();
            if (next == null) { next = new Scene("Untitled", -1); _loaded.Add(next); }
            SetActive(next);
        }
    }

    internal SceneLoadOperation LoadAsync(string key, LoadSceneMode mode, bool activate)
    {
        var op = new SceneLoadOperation(key, mode) { AllowSceneActivation = activate };
        _loads.Add(op);
        return op;
    }

    internal SceneOperation UnloadAsync(Scene s)
    {
        var op = new SceneOperation();
        if (!s.IsLoaded || !_loaded.Contains(s))
        {
            op.Failed = true;
            op.Error = $"Scene '{s.Key}' is not loaded.";
            op.Complete();
            return op;
        }
        _unloads.Add((s, op));
        return op;
    }

    void ProcessSceneOperations()
    {
        foreach (var op in _loads.ToArray())
        {
            op.FramesWaited++;
            if (!SceneRegistry.Contains(op.Key))
            {
                _loads.Remove(op);
                op.Failed = true;
                op.Error = $"Scene '{op.Key}' is not registered.";
                Log.Error(op.Error);
                op.Complete();
                continue;
            }
            op.Progress = Math.Min(0.9f, op.FramesWaited * 0.45f);
            if (op.FramesWaited < 2 || !op.AllowSceneActivation) continue;
            _loads.Remove(op);
            try { op.Scene = LoadNow(op.Key, op.Mode); }
            catch (Exception e) { op.Failed = true; op.Error = e.Message; Log.Error($"Loading '{op.Key}' failed: {e.Message}"); }
            op.Complete();
        }
        foreach (var (scene, op) in _unloads.ToArray())
        {
            _unloads.Remove((scene, op));
            UnloadNow(scene);
            op.Complete();
        }
    }

    // ---- components ----

    static readonly Dictionary<(Type, string), bool> OverrideCache = new();

    static bool Overrides(Type t, string method)
    {
        lock (OverrideCache)
        {
            if (OverrideCache.TryGetValue((t, method), out var v)) return v;
            var m = t.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
            v = m != null && m.DeclaringType != typeof(Component);
            OverrideCache[(t, method)] = v;
            return v;
        }
    }

    internal void OnComponentAdded(Component c)
    {
        _components.Add(c);
        _listsDirty = true;
        if (_building > 0) { _pendingCreate.Add(c); return; }
        if (c.SceneObject.ActiveInHierarchy) ActivateComponent(c);
    }

    void ActivateComponent(Component c)
    {
        if (!c.Created)
        {
            c.Created = true;
            Call(c, static c => c.OnCreate(), "OnCreate");
        }
        if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        if (c.Enabled && !c.EnabledCalled)
        {
            c.EnabledCalled = true;
            Call(c, static c => c.OnEnable(), "OnEnable");
            if (!c.Started) _pendingStart.Add(c);
        }
    }

    static void Disable(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Call(c, static c => c.OnDisable(), "OnDisable");
    }

    // A component's own code failing is logged; the frame goes on.
    static void Call(Component c, Action<Component> call, string what)
    {
        try { call(c); }
        catch (Exception e) { Log.Error($"{c.GetType().Name}.{what} on '{c.Name}' failed: {e}"); }
    }

    internal void OnObjectActivated(Component c)
    {
        if (_building > 0) { if (!_pendingCreate.Contains(c)) _pendingCreate.Add(c); return; }
        ActivateComponent(c);
    }

    internal void OnObjectDeactivated(Component c)
    {
        Routines.StopAll(c);
        Disable(c);
    }

    internal void OnEnabledChanged(Component c)
    {
        if (!c.SceneObject.ActiveInHierarchy || _building > 0) return;
        if (c.Enabled) ActivateComponent(c);
        else Disable(c);
    }

    internal void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c);
        c.IsDestroyed = true;
        Routines.StopAll(c);
        DelayedCalls.CancelAll(c);
        if (c.Created) Call(c, static c => c.OnDestroy(), "OnDestroy");
        _listsDirty = true;
    }

    internal void OnObjectDestroyed(SceneObject o) => _listsDirty = true;

    internal void DestroyLater(SceneObject o, float delay) => _destroyLater.Add((o, ScaledTime + delay));

    void RefreshLists()
    {
        if (!_listsDirty) return;
        _components.RemoveAll(c => c.IsDestroyed);
        _updateSnapshot = _components.Where(c => Overrides(c.GetType(), nameof(Component.OnUpdate))).ToArray();
        _lateSnapshot = _components.Where(c => Overrides(c.GetType(), nameof(Component.OnLateUpdate))).ToArray();
        _fixedSnapshot = _components.Where(c => Overrides(c.GetType(), nameof(Component.OnFixedUpdate))).ToArray();
        _listsDirty = false;
    }

    void RunStarts()
    {
        // A start can create components; they start in the same pass.
        for (var guard = 0; _pendingStart.Count > 0 && guard < 100; guard++)
        {
            var batch = _pendingStart.ToArray();
            _pendingStart.Clear();
            foreach (var c in batch)
            {
                // A component hidden before its start is queued again by its next OnEnable.
                if (c.Started || c.IsDestroyed || !c.EnabledCalled) continue;
                c.Started = true;
                Call(c, static c => c.OnStart(), "OnStart");
            }
        }
    }

    static void Run(Component[] list, Action<Component> call, string what)
    {
        foreach (var c in list)
            if (c.EnabledCalled && c.Started && !c.IsDestroyed) Call(c, call, what);
    }

    // ---- systems ----

    public T GetSystem<T>() where T : EngineSystem, new()
    {
        foreach (var s in _systems) if (s is T t) return t;
        var created = new T { Loop = this };
        _systems.Add(created);
        _systems.Sort((a, b) => a.Order.CompareTo(b.Order));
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

    void RunFrame(float unscaledDt)
    {
        var previousContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(_sync);
        var scope = Enter();
        _mainThreadId = Environment.CurrentManagedThreadId;
        try
        {
            FrameCount++;
            UnscaledDeltaTime = unscaledDt;
            DeltaTime = unscaledDt * TimeScale;
            UnscaledTime += unscaledDt;
            ScaledTime += DeltaTime;

            DrainPosted();
            ProcessDelays();
            _sync.Pump();
            ProcessSceneOperations();

            foreach (var s in _systems.ToArray()) Guard(s.PreUpdate, s, "PreUpdate");

            _fixedAccumulator += DeltaTime;
            var steps = 0;
            while (_fixedAccumulator + 1e-7 >= FixedDeltaTime && steps < 8)
            {
                _fixedAccumulator -= FixedDeltaTime;
                steps++;
                InFixedStep = true;
                RefreshLists();
                Run(_fixedSnapshot, static c => c.OnFixedUpdate(), "OnFixedUpdate");
                foreach (var s in _systems.ToArray()) Guard(s.FixedStep, s, "FixedStep");
                Routines.Tick(endOfFrame: false, fixedStep: true);
                InFixedStep = false;
            }
            if (steps == 8) _fixedAccumulator = 0;

            RunStarts();
            RefreshLists();
            Run(_updateSnapshot, static c => c.OnUpdate(), "OnUpdate");
            DelayedCalls.Tick();
            Routines.Tick(endOfFrame: false);
            foreach (var s in _systems.ToArray()) Guard(s.Update, s, "Update");

            RunStarts();
            RefreshLists();
            Run(_lateSnapshot, static c => c.OnLateUpdate(), "OnLateUpdate");
            foreach (var s in _systems.ToArray()) Guard(s.LateUpdate, s, "LateUpdate");

            try { Renderer?.RenderFrame(this); }
            catch (Exception e) { Log.Error($"Drawing the frame failed: {e}"); }

            Routines.Tick(endOfFrame: true);

            for (var i = _destroyLater.Count - 1; i >= 0; i--)
            {
                if (_destroyLater[i].Due > ScaledTime + 1e-6) continue;
                var o = _destroyLater[i].Obj;
                _destroyLater.RemoveAt(i);
                o.DestroyNow();
            }
        }
        finally
        {
            scope.Dispose();
            SynchronizationContext.SetSynchronizationContext(previousContext);
        }
    }

    /// <summary>Runs one frame of exactly <paramref name="seconds"/> (virtual clocks only advance by it).</summary>
    public void TickBy(float seconds)
    {
        if (Clock is VirtualClock vc) vc.Advance(seconds);
        _lastClock = Clock.Now;
        RunFrame(Math.Max(0, seconds));
    }

    static void Guard(Action a, EngineSystem s, string what)
    {
        try { a(); }
        catch (Exception e) { Log.Error($"{s.GetType().Name}.{what} failed: {e}"); }
    }

    /// <summary>Destroys every object and stops the systems; what is posted to the loop afterwards is dropped.</summary>
    public void Dispose()
    {
        if (IsDisposed) return;
        using var scope = Enter();
        foreach (var s in _systems.ToArray()) Guard(s.Shutdown, s, "Shutdown");
        foreach (var s in _loaded.ToArray()) foreach (var o in s.RootObjects.ToArray()) o.DestroyNow();
        foreach (var o in SessionScene.RootObjects.ToArray()) o.DestroyNow();
        foreach (var d in _delays) d.Tcs.TrySetCanceled();
        _delays.Clear();
        IsDisposed = true;
        ClearPosted();
        Platform.Dispose();
        if (_ambient == this) _ambient = null;
    }
}
