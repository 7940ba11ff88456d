/*
 * Checks scenes that bring a content bundle with them: loading, delayed activation, additive
 * loading, unloading and failure. A scene needs a builder in SceneRegistry, while a bundle under
 * the same key is optional and is downloaded before the scene is built. Loads advance with the
 * frame loop, so tests start one and then call Frames until its handle is done. The handle then
 * reports the status and is used to activate or unload the scene.
 */
using Engine.Content;
using Xunit;

namespace Engine.Tests.Content;

public class ContentSceneTests : IDisposable
{
    readonly TempFolder _dir = new();
    readonly TestContentServer _server = new();
    readonly HeadlessHost _host = new();
    readonly ContentDelivery _content;

    public ContentSceneTests()
    {
        // Three builders but two bundles: SelectionRoom gets none, which the last test depends on.
        SceneRegistry.Register("Login_Page", scene => _ = new SceneObject("LoginRoot"));
        SceneRegistry.Register("kenoKing", scene => _ = new SceneObject("GameRoot"));
        SceneRegistry.Register("SelectionRoom", scene => _ = new SceneObject("RoomRoot"));
        _server.AddBundle("Login_Page", ["boot"], new() { ["bg.png"] = [1, 2, 3] });
        _server.AddBundle("kenoKing", ["kenoKing"], new() { ["ball.png"] = [4, 5, 6] });
        _content = new ContentDelivery(new ContentOptions { ContentBase = _server.Base, CacheFolder = _dir.Combine("cache") });
    }

    public void Dispose()
    {
        _server.Dispose();
        _dir.Dispose();
    }

    /// <summary>Frames on the virtual clock, with real pauses so the HTTP replies can arrive.</summary>
    void Frames(Func<bool> until)
    {
        // The limit runs on the real clock, not the host's virtual one, so a load that hangs fails
        // the test after 30 seconds instead of blocking the run.
        var deadline = Environment.TickCount64 + 30_000;
        while (!until())
        {
            if (Environment.TickCount64 > deadline) throw new TimeoutException();
            _host.StepFrame();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void A_scene_loaded_without_activation_waits_then_activates_with_its_bundle_on_the_device()
    {
        var h = _content.LoadScene("Login_Page", LoadSceneMode.Single, activateOnLoad: false);
        // With activateOnLoad false, done means downloaded and ready, not shown; activation is a
        // second operation with its own frames.
        Frames(() => h.IsDone);
        Assert.Equal(ContentStatus.Succeeded, h.Status);
        Assert.Equal(1, _server.BundleRequests);
        Assert.False(h.IsActivated);
        // Extra frames show that time passing does not activate the scene; it takes the Activate
        // call.
        _host.StepFrames(5);
        Assert.NotEqual("Login_Page", SceneManager.GetActiveScene().Key);

        var activation = h.Activate();
        Frames(() => activation.IsDone);
        Assert.Equal("Login_Page", SceneManager.GetActiveScene().Key);
        Assert.Equal("Login_Page", h.Scene!.Key);
        // "boot" is the label of the Login_Page bundle. Size zero shows that the scene load stored
        // it in the same cache that label downloads use.
        Assert.Equal(0, Pump.Done(_content.GetDownloadSize("boot")).Result);
    }

    [Fact]
    public void A_scene_builder_reads_its_own_bundle_at_once_and_other_bundles_not_yet_on_the_device_give_nothing()
    {
        IReadOnlyList<ContentAsset>? seen = null;
        SceneRegistry.Register("plinko", s =>
        {
            // Runs while the scene is being built and cannot wait, so the bundle has to be on the
            // device before the builder is called. If the builder did not run, seen stays null and
            // the check below fails.
            seen = _content.LoadedAssets<ContentAsset>("plinko");
            _ = new SceneObject("PlinkoRoot");
        });
        _server.AddBundle("plinko", ["plinko"], new() { ["peg.png"] = [7, 8, 9] });
        // Asks before anything has been downloaded, so the later result must come from the scene
        // load.
        Assert.Empty(_content.LoadedAssets<ContentAsset>("plinko"));

        var h = _content.LoadScene("plinko");
        Frames(() => h.IsDone);
        Assert.Equal(ContentStatus.Succeeded, h.Status);
        Assert.Equal(new byte[] { 7, 8, 9 }, Assert.Single(seen!).Bytes);
        // Known to the catalog but never downloaded; unknown; not a key.
        Assert.Empty(_content.LoadedAssets<ContentAsset>("kenoKing"));
        Assert.Empty(_content.LoadedAssets<ContentAsset>("nothing-here"));
        // A malformed key gives an empty list here, where the asynchronous calls report a failed
        // operation.
        Assert.Empty(_content.LoadedAssets<ContentAsset>("../plinko"));
    }

    [Fact]
    public void An_additive_game_scene_unloads_through_its_handle_and_the_handle_is_released()
    {
        var lobby = _content.LoadScene("Login_Page");
        Frames(() => lobby.IsDone);
        var game = _content.LoadScene("kenoKing", LoadSceneMode.Additive);
        Frames(() => game.IsDone);
        Assert.Equal(ContentStatus.Succeeded, game.Status);
        // Counts by key, so any other scene the host keeps loaded does not upset the number.
        Assert.Equal(2, SceneManager.LoadedScenes.Count(s => s.Key is "Login_Page" or "kenoKing"));

        var unload = _content.UnloadScene(game);
        Assert.True(unload.IsValid);
        Frames(() => unload.IsDone);
        Assert.Equal(ContentStatus.Succeeded, unload.Status);
        // The unload operation and the scene's handle are separate: the first succeeds and the
        // second becomes invalid.
        Assert.False(game.IsValid);
        Assert.Null(SceneManager.GetSceneByName("kenoKing"));
        Assert.NotNull(SceneManager.GetSceneByName("Login_Page"));

        // Unloading twice, or unloading null, gives an invalid handle instead of throwing, so
        // callers can test IsValid.
        var again = _content.UnloadScene(game);
        Assert.False(again.IsValid);
        Assert.False(_content.UnloadScene(null).IsValid);
    }

    [Fact]
    public void A_registered_scene_without_a_bundle_loads_and_the_failures_are_reported()
    {
        var room = _content.LoadScene("SelectionRoom", LoadSceneMode.Additive);
        Frames(() => room.IsDone);
        Assert.Equal(ContentStatus.Succeeded, room.Status);

        // One key is well formed but has no builder, the other is malformed. Both end as failed
        // handles, and activating such a handle fails at once, without a frame.
        var unknown = _content.LoadScene("NotRegistered");
        var bad = _content.LoadScene("../Login_Page");
        Frames(() => unknown.IsDone && bad.IsDone);
        Assert.Equal(ContentStatus.Failed, unknown.Status);
        Assert.Equal(ContentStatus.Failed, bad.Status);
        Assert.True(bad.Activate().Failed);

        // One extra byte makes the bundle differ from its catalog entry. This test has not loaded
        // kenoKing yet, so no cached copy can hide the fault, and the scene must not appear
        // without its content.
        _server.Tamper = (_, d) => [.. d, 1];
        var broken = _content.LoadScene("kenoKing", LoadSceneMode.Additive);
        Frames(() => broken.IsDone);
        Assert.Equal(ContentStatus.Failed, broken.Status);
        Assert.Null(SceneManager.GetSceneByName("kenoKing"));
        Assert.True(broken.Activate().Failed);
    }
}
