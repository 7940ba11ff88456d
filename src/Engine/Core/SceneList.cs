/*
 * Keeps one loop's scenes and carries out their loading and unloading. LoadNow runs the builder
 * registered for a key, while LoadAsync and UnloadAsync queue operations that ProcessOperations
 * later finishes through LoadNow and UnloadNow. Building is set while a builder runs, so new root
 * objects land in that scene instead of the active one. Session is kept out of the loaded list, so
 * scene changes leave its objects alone.
 */
namespace Engine;

/// <summary>
/// One loop's scenes: the session-wide one, the loaded ones and the active one, loads and unloads at once or over
/// the next frames, and the scene being built (where new objects go).
/// </summary>
internal sealed class SceneList
{
    readonly ComponentRegistry _components;
    readonly List<Scene> _loaded = new();
    readonly List<SceneLoadOperation> _loads = new();
    readonly List<(Scene Scene, SceneOperation Op)> _unloads = new();

    public Scene Session { get; } = new("KeepAcrossScenes", -1);
    public Scene Active { get; private set; }
    public IReadOnlyList<Scene> Loaded => _loaded;
    public Scene? Building { get; private set; }
    public Scene ForNewObjects => Building ?? Active;

    public SceneList(ComponentRegistry components)
    {
        _components = components;
        Active = new Scene("Untitled", -1);
        _loaded.Add(Active);
    }

    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var s in _loaded.ToArray())
            foreach (var o in s.AllObjects()) yield return o;
        foreach (var o in Session.AllObjects()) yield return o;
    }

    public void SetActive(Scene s)
    {
        if (s == Active) return;
        var old = Active;
        Active = s;
        SceneManager.RaiseActiveChanged(old, s);
    }

    public Scene LoadNow(string key, LoadSceneMode mode)
    {
        var entry = SceneRegistry.Get(key) ?? throw new InvalidOperationException($"Scene '{key}' is not registered.");
        var scene = new Scene(entry.Key, entry.BuildIndex);
        if (mode == LoadSceneMode.Single)
        {
            // The new scene is listed and active before the old ones go; otherwise unloading the
            // last old one would make UnloadNow create an empty replacement.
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
        // Saved rather than reset to null, so a builder that loads another scene gets its own
        // scene back afterwards.
        var previous = Building;
        Building = scene;
        _components.BeginBuild();
        try { builder(scene); }
        catch (Exception e)
        {
            scene.BuildError = $"{e.GetType().Name}: {e.Message}";
            Log.Error($"Building scene '{scene.Key}' failed: {e}");
        }
        finally { Building = previous; }
        _components.EndBuild();
    }

    void UnloadNow(Scene s)
    {
        // Two unloads can be queued for one scene; the second stops here and its operation still
        // completes.
        if (!s.IsLoaded) return;
        // Copied because DestroyNow removes each root from this list.
        foreach (var o in s.RootObjects.ToArray()) o.DestroyNow();
        s.IsLoaded = false;
        _loaded.Remove(s);
        SceneManager.RaiseUnloaded(s);
        if (Active == s)
        {
            // Something must stay active: the next loaded scene, else an empty one.
            var next = _loaded.FirstOrDefault();
            if (next == null) { next = new Scene("Untitled", -1); _loaded.Add(next); }
            SetActive(next);
        }
    }

    public SceneLoadOperation LoadAsync(string key, LoadSceneMode mode, bool activate)
    {
        var op = new SceneLoadOperation(key, mode) { AllowSceneActivation = activate };
        _loads.Add(op);
        return op;
    }

    public SceneOperation UnloadAsync(Scene s)
    {
        var op = new SceneOperation();
        if (!s.IsLoaded || !_loaded.Contains(s))
        {
            op.Failed = true;
            op.Error = $"Scene '{s.Key}' is not loaded.";
            // Completed before it is returned, so a Completed handler added by the caller will not
            // run; IsDone is already true.
            op.Complete();
            return op;
        }
        _unloads.Add((s, op));
        return op;
    }

    /// <summary>Advances the pending loads (each takes two frames) and carries out the pending unloads.</summary>
    public void ProcessOperations()
    {
        // Iterates a copy, so finished loads can be removed and a load queued by a handler waits
        // for the next call.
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
            // The first frame reports 0.45 and the second 0.9; a load held back by
            // AllowSceneActivation stays queued at 0.9.
            op.Progress = Math.Min(0.9f, op.FramesWaited * 0.45f);
            if (op.FramesWaited < 2 || !op.AllowSceneActivation) continue;
            _loads.Remove(op);
            // A builder's exception does not arrive here, because Build stores it in the scene's
            // BuildError and the operation completes without Failed.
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

    /// <summary>Destroys every object of every scene, the session-wide ones included.</summary>
    public void DestroyAll()
    {
        // Destroys objects only: the scenes stay in the loaded list and no unload event is raised.
        foreach (var s in _loaded.ToArray()) foreach (var o in s.RootObjects.ToArray()) o.DestroyNow();
        foreach (var o in Session.RootObjects.ToArray()) o.DestroyNow();
    }
}
