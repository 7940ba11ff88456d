/*
 * Gives game code static access to the current loop's SceneList and defines the operations that
 * list hands out. Calls are forwarded to the list, which reports back through the Raise methods so
 * that event subscribers hear of each change. An asynchronous call returns its operation at once;
 * the caller polls IsDone, awaits Task or subscribes to Completed, then reads Failed and Error for
 * the outcome.
 */
namespace Engine;

/// <summary>Loads and unloads the registered scenes of the running loop.</summary>
public static class SceneManager
{
    static EngineLoop L => EngineLoop.Current;

    /// <summary>Raised after a scene's objects are built and active.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded { add => LoadedEvent.Add(value); remove => LoadedEvent.Remove(value); }
    public static event Action<Scene>? SceneUnloaded { add => UnloadedEvent.Add(value); remove => UnloadedEvent.Remove(value); }
    public static event Action<Scene?, Scene>? ActiveSceneChanged { add => ActiveEvent.Add(value); remove => ActiveEvent.Remove(value); }

    static readonly LoopEvent<Action<Scene, LoadSceneMode>> LoadedEvent = new();
    static readonly LoopEvent<Action<Scene>> UnloadedEvent = new();
    static readonly LoopEvent<Action<Scene?, Scene>> ActiveEvent = new();

    internal static void RaiseLoaded(Scene s, LoadSceneMode m) => LoadedEvent.Handlers?.Invoke(s, m);
    internal static void RaiseUnloaded(Scene s) => UnloadedEvent.Handlers?.Invoke(s);
    internal static void RaiseActiveChanged(Scene? a, Scene b) => ActiveEvent.Handlers?.Invoke(a, b);

    public static Scene GetActiveScene() => L.ActiveScene;

    public static bool SetActiveScene(Scene scene)
    {
        // Being loaded is not enough: a scene that belongs to another loop is missing from this
        // list and is refused.
        if (!scene.IsLoaded || !L.LoadedScenes.Contains(scene)) return false;
        L.Scenes.SetActive(scene);
        return true;
    }

    public static IReadOnlyList<Scene> LoadedScenes => L.LoadedScenes;

    public static Scene? GetSceneByName(string key) => L.LoadedScenes.FirstOrDefault(s => s.Key == key);

    /// <summary>Loads at once. Single mode destroys every loaded scene's objects except the session-wide ones.</summary>
    public static Scene LoadScene(string key, LoadSceneMode mode = LoadSceneMode.Single) => L.Scenes.LoadNow(key, mode);

    public static Scene LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        // An unknown index throws here, before any loaded scene is touched.
        var e = SceneRegistry.Get(buildIndex) ?? throw new ArgumentException($"No scene at build index {buildIndex}.");
        return L.Scenes.LoadNow(e.Key, mode);
    }

    /// <summary>
    /// Loads over the next frames. With <paramref name="activateOnLoad"/> false the load waits at 0.9
    /// until <see cref="SceneLoadOperation.AllowSceneActivation"/> is set.
    /// </summary>
    public static SceneLoadOperation LoadSceneAsync(string key, LoadSceneMode mode = LoadSceneMode.Single, bool activateOnLoad = true) =>
        L.Scenes.LoadAsync(key, mode, activateOnLoad);

    public static SceneOperation UnloadSceneAsync(Scene scene) => L.Scenes.UnloadAsync(scene);

    public static SceneOperation UnloadSceneAsync(string key)
    {
        var s = GetSceneByName(key);
        if (s == null)
        {
            // An unknown key is reported through an already completed operation, so callers check
            // Failed here as they do for a queued unload.
            var op = new SceneOperation { Failed = true, Error = $"Scene '{key}' is not loaded." };
            op.Complete();
            return op;
        }
        return L.Scenes.UnloadAsync(s);
    }
}

/// <summary>An unload (or load) that finishes on a later frame.</summary>
public class SceneOperation : IPendingOperation
{
    /// <summary>
    /// Without this option TrySetResult could run awaiting code inside Complete, in the middle of
    /// SceneList.ProcessOperations.
    /// </summary>
    readonly TaskCompletionSource _tcs = new(TaskCreationOptions.RunContinuationsAsynchronously);
    public bool IsDone { get; private set; }
    public bool Failed { get; internal set; }
    public string? Error { get; internal set; }
    public float Progress { get; internal set; }
    public Task Task => _tcs.Task;
    public event Action<SceneOperation>? Completed;

    /// <summary>
    /// Failed, Error and the loaded scene must be set before this call, because waiters read them
    /// as soon as it signals. Failure also ends with Progress 1 and a successfully finished Task,
    /// so awaiting code has to check Failed. A repeated call does nothing, which keeps Completed to
    /// one raise.
    /// </summary>
    internal void Complete()
    {
        if (IsDone) return;
        IsDone = true;
        Progress = 1f;
        _tcs.TrySetResult();
        Completed?.Invoke(this);
    }
}

public sealed class SceneLoadOperation : SceneOperation
{
    internal SceneLoadOperation(string key, LoadSceneMode mode) { Key = key; Mode = mode; }
    public string Key { get; }
    public LoadSceneMode Mode { get; }
    public bool AllowSceneActivation { get; set; } = true;
    /// <summary>
    /// Assigned once LoadNow has returned, so it is null while the load waits and after a failed
    /// one.
    /// </summary>
    public Scene? Scene { get; internal set; }
    internal int FramesWaited { get; set; }
}
