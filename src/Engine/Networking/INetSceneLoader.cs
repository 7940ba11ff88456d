namespace Engine.Networking;

/// <summary>How a network manager loads the scenes the server names; tests give each in-process peer its own copy.</summary>
public interface INetSceneLoader
{
    void Load(string key, Action<Scene?> loaded);
}

/// <summary>Loads in single mode through the scene manager, over the next frames.</summary>
public sealed class SingleSceneLoader : INetSceneLoader
{
    public void Load(string key, Action<Scene?> loaded)
    {
        var op = SceneManager.LoadSceneAsync(key, LoadSceneMode.Single);
        op.Completed += o => loaded(((SceneLoadOperation)o).Scene);
    }
}

/// <summary>Loads additively, so several in-process peers can each hold their own copy of a scene.</summary>
public sealed class AdditiveSceneLoader : INetSceneLoader
{
    public void Load(string key, Action<Scene?> loaded)
    {
        var op = SceneManager.LoadSceneAsync(key, LoadSceneMode.Additive);
        op.Completed += o => loaded(((SceneLoadOperation)o).Scene);
    }
}
