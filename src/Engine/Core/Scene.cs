namespace Engine;

/// <summary>A loaded scene: its key, build index and root objects in order.</summary>
public sealed class Scene
{
    readonly List<SceneObject> _roots = new();
    static int _nextHandle;

    internal Scene(string key, int buildIndex)
    {
        Key = key;
        BuildIndex = buildIndex;
        Handle = Interlocked.Increment(ref _nextHandle);
    }

    /// <summary>The scene's key (its content key / name).</summary>
    public string Key { get; }
    public string Name => Key;
    public int BuildIndex { get; }
    public int Handle { get; }
    public bool IsLoaded { get; internal set; } = true;
    /// <summary>Why the scene's builder stopped before the end (the scene holds what it built so far); null when it completed.</summary>
    public string? BuildError { get; internal set; }
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    internal void AddRoot(SceneObject o)
    {
        o.Loop.TreeChanged();
        if (!_roots.Contains(o)) _roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        o.Loop.TreeChanged();
        _roots.Remove(o);
    }

    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);
    internal void MoveRoot(SceneObject o, int index)
    {
        if (!_roots.Remove(o)) return;
        o.Loop.TreeChanged();
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    public IEnumerable<SceneObject> AllObjects()
    {
        foreach (var r in _roots.ToArray())
            foreach (var t in r.Transform.DescendantsAndSelf())
                yield return t.SceneObject;
    }

    public override string ToString() => Key;
}

public enum LoadSceneMode { Single, Additive }
