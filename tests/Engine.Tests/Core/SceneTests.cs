/*
 * Checks how scenes are loaded, unloaded and activated, and which objects outlive them. Each test
 * builds a host and registers two scenes whose builders make one named object, so SceneObject.Find
 * tells whether a scene's content is there. LoadScene gives its scene back at once, while the
 * async calls return an operation that the test completes by stepping frames.
 */
using Xunit;

namespace Engine.Tests.Core;

public class SceneTests
{
    static void RegisterScenes()
    {
        SceneRegistry.Register("lobby-t", scene => _ = new SceneObject("lobby-thing"));
        SceneRegistry.Register("game-t", scene => _ = new SceneObject("game-thing"));
    }

    [Fact]
    public void Additive_load_and_unload_keep_the_other_scene_and_session_objects()
    {
        var host = new HeadlessHost();
        RegisterScenes();
        var session = new SceneObject("session");
        // Must come before the Single load below, which destroys objects that are not kept.
        SceneObject.KeepAcrossScenes(session);
        var lobby = SceneManager.LoadScene("lobby-t");
        var game = SceneManager.LoadScene("game-t", LoadSceneMode.Additive);
        Assert.Same(lobby, SceneManager.GetActiveScene());
        Assert.NotNull(SceneObject.Find("game-thing"));
        // The object belongs to the scene whose builder made it, even though the lobby is still
        // the active scene.
        Assert.Same(game, SceneObject.Find("game-thing")!.Scene);
        var op = SceneManager.UnloadSceneAsync(game);
        host.StepFrame();
        Assert.True(op.IsDone);
        Assert.Null(SceneObject.Find("game-thing"));
        Assert.NotNull(SceneObject.Find("lobby-thing"));
        Assert.True(session.IsAlive);
    }

    [Fact]
    public void Single_load_destroys_everything_but_session_objects()
    {
        var host = new HeadlessHost();
        RegisterScenes();
        var session = new SceneObject("session");
        SceneObject.KeepAcrossScenes(session);
        SceneManager.LoadScene("lobby-t");
        SceneManager.LoadScene("game-t", LoadSceneMode.Additive);
        var loose = new SceneObject("loose");
        // Loads a key that is already loaded: the old scenes go, loose objects with them, and one
        // fresh scene remains.
        SceneManager.LoadScene("lobby-t");
        Assert.True(loose.IsDestroyed);
        Assert.Null(SceneObject.Find("game-thing"));
        Assert.Single(SceneManager.LoadedScenes);
        Assert.True(session.IsAlive);
        host.StepFrame();
    }

    [Fact]
    public void Deferred_activation_holds_at_ninety_percent_until_allowed()
    {
        var host = new HeadlessHost();
        RegisterScenes();
        var op = SceneManager.LoadSceneAsync("game-t", LoadSceneMode.Single, activateOnLoad: false);
        // Ten frames show that the operation waits for permission rather than for time. The
        // scene's builder has not run, so nothing of it can be found.
        host.StepFrames(10);
        Assert.False(op.IsDone);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.Null(SceneObject.Find("game-thing"));
        op.AllowSceneActivation = true;
        host.StepFrame();
        Assert.True(op.IsDone);
        Assert.NotNull(SceneObject.Find("game-thing"));
    }

    [Fact]
    public void Loading_an_unknown_scene_fails_the_operation_without_touching_what_is_loaded()
    {
        var host = new HeadlessHost();
        RegisterScenes();
        SceneManager.LoadScene("lobby-t");
        var op = SceneManager.LoadSceneAsync("no-such-scene", LoadSceneMode.Additive);
        host.StepFrame();
        // A failed operation also counts as done, so a caller that checks IsDone alone would take
        // it for a success.
        Assert.True(op.IsDone);
        Assert.True(op.Failed);
        Assert.NotNull(SceneObject.Find("lobby-thing"));
    }

    [Fact]
    public void Scenes_load_by_build_index_announce_themselves_and_the_active_one_takes_new_objects()
    {
        var host = new HeadlessHost();
        RegisterScenes();
        var loaded = new List<string>();
        // Subscribed before the loads, since the handler records what it hears from then on.
        SceneManager.SceneLoaded += (scene, mode) => loaded.Add($"{scene.Key} {mode}");
        var lobby = SceneManager.LoadScene(SceneRegistry.Get("lobby-t")!.BuildIndex);
        var game = SceneManager.LoadScene(SceneRegistry.Get("game-t")!.BuildIndex, LoadSceneMode.Additive);
        Assert.Equal(["lobby-t Single", "game-t Additive"], loaded);
        Assert.Same(lobby, SceneManager.GetActiveScene());
        Assert.True(SceneManager.SetActiveScene(game));
        // An object made outside a builder goes into the active scene, here the one just chosen.
        Assert.Same(game, new SceneObject("made-now").Scene);
        // An unknown build index throws at the call, whereas an unknown key given to
        // LoadSceneAsync fails the operation.
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene(10_000));
        // An unloaded scene cannot be made active; the next loaded one is.
        var op = SceneManager.UnloadSceneAsync(game);
        host.StepFrame();
        Assert.True(op.IsDone);
        // Refusal is reported by the return value, not by an exception, and leaves the lobby
        // active.
        Assert.False(SceneManager.SetActiveScene(game));
        Assert.Same(lobby, SceneManager.GetActiveScene());
    }
}
