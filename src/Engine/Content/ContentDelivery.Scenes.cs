namespace Engine.Content;

public sealed partial class ContentDelivery
{
    /// <summary>
    /// Loads the scene registered under the key, after making sure the bundle with the same key (its art and sound)
    /// is downloaded and verified. Without activation, the handle is done once the scene is ready to activate.
    /// </summary>
    public ContentSceneHandle LoadScene(string key, LoadSceneMode mode = LoadSceneMode.Single, bool activateOnLoad = true, int priority = 100)
    {
        var h = new ContentSceneHandle(key, mode, activateOnLoad, priority);
        if (!ContentNames.IsValidLabel(key))
        {
            FailLater(h, "refused: not a valid key");
            return h;
        }
        _ = Task.Run(async () =>
        {
            string? error = null;
            try
            {
                var (catalog, catalogError) = await Catalog();
                var bundle = catalog?.ForKey(key);
                if (catalog == null) Log.Warning($"Content: catalog unavailable ({catalogError}); scene \"{key}\" loads without its bundle");
                else if (bundle != null) error = await EnsureDownloaded(h, [bundle]);
            }
            catch (Exception e) { error = $"{e.GetType().Name}: {e.Message}"; }
            MainThread.Post(() => StartSceneLoad(h, error));
        });
        return h;
    }

    static void StartSceneLoad(ContentSceneHandle h, string? error)
    {
        if (error != null) { h.Fail(error); return; }
        if (!h.IsValid) return;
        if (!SceneRegistry.Contains(h.Name)) { h.Fail("no scene is registered under this key"); return; }
        h.Progress = () => h.SceneLoad?.Progress ?? 0f;
        h.SceneLoad = SceneManager.LoadSceneAsync(h.Name, h.Mode, h.ActivateOnLoad);
        EngineLoop.Current.GetSystem<ContentSceneWatcher>().Watch(h);
    }

    /// <summary>
    /// Unloads the scene behind a load handle and releases the handle when done. The returned operation is not valid
    /// when the handle holds no loaded scene.
    /// </summary>
    public ContentOperation UnloadScene(ContentSceneHandle? handle)
    {
        var op = new ContentOperation(handle?.Name ?? "");
        var scene = handle?.Scene;
        if (handle == null || scene == null || !scene.IsLoaded)
        {
            op.Invalidate();
            FailLater(op, "no loaded scene behind this handle");
            return op;
        }
        var unload = SceneManager.UnloadSceneAsync(scene);
        void Done(SceneOperation u)
        {
            if (handle.IsValid) Release(handle);
            if (u.Failed) op.Fail(u.Error ?? "unload failed");
            else op.Succeed();
        }
        if (unload.IsDone) Done(unload);
        else unload.Completed += Done;
        return op;
    }
}
