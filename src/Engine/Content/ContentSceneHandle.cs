namespace Engine.Content;

/// <summary>
/// The load handle of a scene loaded by key. Done when the scene is loaded: activated already, or (loaded without
/// activation) waiting for <see cref="Activate"/>. Unload it through <see cref="ContentDelivery.UnloadScene"/>.
/// </summary>
public sealed class ContentSceneHandle : ContentOperation
{
    internal ContentSceneHandle(string key, LoadSceneMode mode, bool activateOnLoad, int priority) : base(key)
    {
        Mode = mode;
        ActivateOnLoad = activateOnLoad;
        Priority = priority;
    }

    public LoadSceneMode Mode { get; }
    public bool ActivateOnLoad { get; }
    /// <summary>Kept for callers that pass one; loads run in the order they are asked for.</summary>
    public int Priority { get; }

    internal SceneLoadOperation? SceneLoad { get; set; }

    /// <summary>The loaded scene once it is activated.</summary>
    public Scene? Scene => IsValid ? SceneLoad?.Scene : null;
    public bool IsActivated => SceneLoad is { IsDone: true, Failed: false };

    /// <summary>Lets a scene loaded without activation become active; completes when its objects are built.</summary>
    public SceneOperation Activate()
    {
        if (!IsValid || SceneLoad == null || Status == ContentStatus.Failed)
        {
            var failed = new SceneOperation { Failed = true, Error = $"Scene \"{ContentNames.ForLog(Name)}\" is not loaded." };
            failed.Complete();
            return failed;
        }
        SceneLoad.AllowSceneActivation = true;
        return SceneLoad;
    }

    protected override string Describe() => $"scene \"{ContentNames.ForLog(Name)}\"";
}

/// <summary>Watches the engine's scene loads behind content handles, once a frame.</summary>
internal sealed class ContentSceneWatcher : EngineSystem
{
    readonly List<ContentSceneHandle> _pending = new();

    public void Watch(ContentSceneHandle h) => _pending.Add(h);

    protected internal override void Update()
    {
        for (var i = _pending.Count - 1; i >= 0; i--)
        {
            var h = _pending[i];
            var op = h.SceneLoad!;
            if (op.IsDone)
            {
                _pending.RemoveAt(i);
                if (op.Failed) h.Fail(op.Error ?? "the scene failed to load");
                else h.Succeed();
            }
            else if (!h.ActivateOnLoad && op.Progress >= 0.9f)
            {
                _pending.RemoveAt(i);
                h.Succeed();
            }
        }
    }
}
