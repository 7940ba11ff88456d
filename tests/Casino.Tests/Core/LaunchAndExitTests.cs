/*
 * Drives the lobby launcher, AssetDownloadManager, from a tile press to an open game scene and
 * back, against a test content server and a logged-in SessionRig. The constructor gives each test
 * a served bundle, a registered scene, the main menu, an exit service and a small lobby with a
 * busy and a failed pop-up. A press goes through SetPreload, and WaitFor then runs until a tile,
 * pop-up or scene shows the outcome. Results are read from the Prefs flag stored under the content
 * label, from the active scene, and from the enter_game and exit_game messages on the auth socket.
 */
using Casino.Catalog;
using Casino.Core;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Prefs;
using Xunit;

namespace Casino.Tests.Core;

/// <summary>A lobby tile stand-in that records what the launcher shows on it.</summary>
public class RecordingTile : Component, ILaunchTile
{
    public readonly List<float> Progress = new();
    public bool Loading;
    /// <summary>
    /// A count rather than a flag, so that a second finished attempt can be told from the first:
    /// the failed-download test waits for 1, then for 2.
    /// </summary>
    public int Allowed;
    public void StartLoadingMenu(bool show) => Loading = show;
    public void UpdateProgress(float percent) => Progress.Add(percent);
    public void AllowButtonPress() { Allowed++; Loading = false; }
}

public sealed class LaunchAndExitTests : IDisposable
{
    /// <summary>
    /// Serves as bundle name, content label, scene key and Prefs key at once, which ties the
    /// server, the launcher and the saved flag together.
    /// </summary>
    const string Slug = "test-slot";
    readonly SessionRig _rig = new();
    readonly TestContentServer _content = new();
    readonly AssetDownloadManager _launcher;
    readonly SceneObject _lobbyContent, _busyPopUp, _failedPopUp;
    readonly RecordingTile _tile;

    public LaunchAndExitTests()
    {
        _content.AddBundle(Slug, new[] { Slug }, new() { ["art.bin"] = new byte[256 * 1024] });
        _rig.UseContent(_content);
        SceneRegistry.Register(Slug, scene => _ = new SceneObject("test-game-root"));
        _rig.ReplyToLogin(200, SessionRig.LoginReply());
        _rig.LogIn();
        // Both parts are needed: tests return to Main_Menu on exit, and they read enter_game and
        // exit_game from the connected auth socket.
        WaitFor(() => SceneManager.GetActiveScene().Key == "Main_Menu" && _rig.AuthConnected);
        new SceneObject("exit-service").Add<SceneManagerGame>();
        var lobby = new SceneObject("lobby-ui");
        _lobbyContent = lobby.CreateChild("content");
        _busyPopUp = lobby.CreateChild("busy");
        _failedPopUp = lobby.CreateChild("failed");
        // Both pop-ups start hidden, so finding one active later means that the launcher showed
        // it.
        _busyPopUp.SetActive(false);
        _failedPopUp.SetActive(false);
        _launcher = lobby.Add<AssetDownloadManager>(a =>
        {
            a.parent = _lobbyContent;
            a.downloadingPopupImg = _busyPopUp;
            a.downloadFailedMessageMenu = _failedPopUp;
        });
        _tile = _lobbyContent.CreateChild("tile").Add<RecordingTile>();
        _rig.Host.StepFrame();
    }

    /// <summary>
    /// The limit is in real milliseconds (30,000 is 30 s), not in simulated host time as with
    /// Host.Step.
    /// </summary>
    void WaitFor(Func<bool> done, int realMs = 30_000) => _rig.WaitFor(done, realMs);

    /// <summary>
    /// The first and the second press are this same call; whether it downloads or opens the game
    /// depends on the flag stored under the slug.
    /// </summary>
    void Press() => _launcher.SetPreload(Slug, _tile.SceneObject, Slug, false);

    [Fact]
    public void First_press_downloads_with_progress_second_opens_the_game_and_exit_restores_the_lobby()
    {
        Press();
        // Waits for the tile to be released, not for the flag, so the next assertion proves that
        // the flag is already 1 when the player may press again.
        WaitFor(() => _tile.Allowed == 1);
        Assert.Equal(1, Prefs.GetInt(Slug));
        Assert.NotEmpty(_tile.Progress);
        Assert.All(_tile.Progress, p => Assert.InRange(p, 0, 100));
        // A finished download must neither open the game nor tell the backend that the player
        // entered it; that is left to the second press.
        Assert.Null(SceneManager.GetSceneByName(Slug));
        Assert.Empty(_rig.AuthSocket.SentOf("enter_game"));

        Press();
        WaitFor(() => SceneManager.GetActiveScene().Key == Slug);
        Assert.False(_lobbyContent.ActiveSelf);
        Assert.Single(_rig.AuthSocket.SentOf("enter_game"));
        // The game is loaded on top of the lobby scene, which stays loaded and is what the exit
        // goes back to.
        Assert.NotNull(SceneManager.GetSceneByName("Main_Menu"));

        SceneManagerGame.Instance!.UnloadAdditiveScene();
        WaitFor(() => SceneManager.GetActiveScene().Key == "Main_Menu");
        Assert.True(_lobbyContent.ActiveSelf);
        Assert.Null(SceneManager.GetSceneByName(Slug));
        Assert.Single(_rig.AuthSocket.SentOf("exit_game"));
    }

    [Fact]
    public void A_failed_download_stores_0_shows_its_message_for_3_s_and_the_next_press_downloads_again()
    {
        var failures = 0;
        AssetDownloadManager.OnGameDownloadFailed += () => failures++;
        _content.Tamper = (_, bytes) => [.. bytes.Reverse()]; // the bundle fails its hash check
        Press();
        WaitFor(() => _failedPopUp.ActiveSelf);
        Assert.Equal(1, failures);
        // The default of -1 tells a stored 0 from a missing key: had nothing been written, this
        // would read -1 and fail.
        Assert.Equal(0, Prefs.GetInt(Slug, -1));
        Assert.False(_busyPopUp.ActiveSelf);
        // Together the two steps bracket the 3 s limit: still shown at 2.9 s, gone at 3.1 s.
        _rig.Host.Step(2.9f);
        Assert.True(_failedPopUp.ActiveSelf);
        _rig.Host.Step(0.2f);
        Assert.False(_failedPopUp.ActiveSelf);
        Assert.Null(SceneManager.GetSceneByName(Slug));
        Assert.Equal(1, _tile.Allowed); // pressable again: the player retries by pressing it

        // Taken before the retry because the failed attempt has already made requests; only growth
        // beyond this number shows a new download.
        var requests = _content.BundleRequests;
        _content.Tamper = null;
        Press();
        WaitFor(() => _tile.Allowed == 2);
        Assert.True(_content.BundleRequests > requests); // downloaded again, not taken as done
        Assert.Equal(1, Prefs.GetInt(Slug));
    }

    [Fact]
    public void A_press_during_a_download_only_shows_the_busy_pop_up()
    {
        // With no permits the gate holds the transfer partway, so the first download is surely
        // still running when the second press comes.
        _content.HalfwayGate = new SemaphoreSlim(0);
        Press();
        WaitFor(() => _tile.Loading);
        // With its flag at 1, "other" would open at once. Getting the busy pop-up instead shows
        // that a running download also holds back games that are already on the device.
        Prefs.SetInt("other", 1);
        _launcher.SetPreload("other", null, "other", false);
        Assert.True(_busyPopUp.ActiveSelf, _rig.RecentLog());
        _rig.Host.Step(1.6f);
        Assert.False(_busyPopUp.ActiveSelf, _rig.RecentLog());
        Assert.Null(SceneManager.GetSceneByName("other"));
        // Enough permits for repeated waits at the gate. The first download then ends normally,
        // untouched by the refused press.
        _content.HalfwayGate.Release(100);
        WaitFor(() => _tile.Allowed == 1);
    }

    [Fact]
    public void A_failed_scene_load_hides_the_loading_view_and_leaves_the_lobby_usable()
    {
        // On the device by its flag, but the scene's bundle fails its check when the load fetches it again.
        const string Broken = "broken-content";
        _content.AddBundle(Broken, [Broken], new() { ["art.bin"] = new byte[1024] });
        // Only paths holding this name are corrupted, so other content still passes its check.
        _content.Tamper = (path, bytes) => path.Contains(Broken) ? [.. bytes.Reverse()] : bytes;
        _rig.UseContent(_content);
        SceneRegistry.Register(Broken, scene => _ = new SceneObject("broken-root"));
        // Set by hand, the flag makes the launcher skip the download step and go straight to
        // loading the scene.
        Prefs.SetInt(Broken, 1);
        var loading = new SceneObject("loading");
        loading.SetActive(false);
        _launcher.loadingCanvas = loading;
        var shownWhileLoading = false;
        _launcher.SetPreload(Broken, null, Broken, false);
        // The loading view is hidden again by the time the failure shows, so its state has to be
        // gathered on each poll. The |= stands left of the && for that reason: it is evaluated
        // every time, even while the pop-up is still hidden.
        WaitFor(() => (shownWhileLoading |= loading.ActiveSelf) && _failedPopUp.ActiveSelf);
        Assert.Null(SceneManager.GetSceneByName(Broken));
        Assert.False(loading.ActiveSelf);
        Assert.Empty(_rig.AuthSocket.SentOf("enter_game"));
        Assert.True(_lobbyContent.ActiveSelf);
        Assert.Equal("Main_Menu", SceneManager.GetActiveScene().Key);
        _rig.Host.Step(3.1f);
        Assert.False(_failedPopUp.ActiveSelf);
    }

    [Fact]
    public void An_invalid_unload_still_restores_the_lobby_and_sends_exit_game()
    {
        // The game is opened past the launcher, so the test itself has to hide the lobby and hand
        // the exit service the content to restore.
        SceneManager.LoadScene(Slug, LoadSceneMode.Additive);
        SceneManager.SetActiveScene(SceneManager.GetSceneByName(Slug)!);
        _lobbyContent.SetActive(false);
        SceneManagerGame.Instance!.parent = _lobbyContent;
        SceneManagerGame.Instance.UnloadAdditiveScene();
        WaitFor(() => SceneManager.GetSceneByName(Slug) == null);
        Assert.Equal("Main_Menu", SceneManager.GetActiveScene().Key);
        Assert.True(_lobbyContent.ActiveSelf);
        Assert.Single(_rig.AuthSocket.SentOf("exit_game"));
    }

    [Fact]
    public void A_fish_room_goes_by_the_room_selection_and_a_slot_by_its_slug_as_the_catalog_says()
    {
        FishingGames.Register();
        GameCatalog.Register(new GameEntry(Slug, GameKind.FirstFrameworkSlot, scene => _ = new SceneObject("test-game-root")));
        // The bundle is named after the room scene but labelled with SelectionLabel, and it is the
        // label that the stored flag goes by.
        _content.AddBundle(FishingGames.SelectionRoomScene, [FishingGames.SelectionLabel], new() { ["room.bin"] = new byte[64 * 1024] });
        _rig.UseContent(_content);
        SceneRegistry.Register(FishingGames.SelectionRoomScene, scene => _ = new SceneObject("room-selection-root"));
        var fishing = new SceneObject("fishing").Add<MultiplayerManager>();
        var explored = new List<string>();
        MissionEvents.ExploreGameSender = explored.Add;
        try
        {
            // Another room's tile, not pressed: its content is the same selection.
            var other = _lobbyContent.CreateChild("other room").Add<Casino.Lobby.GameButton>(g => g.downloadGameImage = new SceneObject("download icon"));
            _rig.Host.StepFrame();
            other.SetButton("Quilldaven", "quilldaven", "quilldaven", null, false, false);
            Assert.True(other.downloadGameImage!.ActiveSelf);

            // The room's own label is never downloaded: the selection's is, and its flag decides.
            _launcher.SetPreload("sellumbra", _tile.SceneObject, "sellumbra", false);
            // The flag alone is not enough: the next press must find no download running, or it
            // would only bring up the busy pop-up.
            WaitFor(() => Prefs.GetInt(FishingGames.SelectionLabel) == 1 && _launcher._activeDownloads == 0);
            Assert.Equal(0, Prefs.GetInt("sellumbra"));
            Assert.Null(SceneManager.GetSceneByName(FishingGames.SelectionRoomScene));
            // The pressed tile showed the download; every room's tile now says what is on the device.
            Assert.NotEmpty(_tile.Progress);
            Assert.Equal(1, _tile.Allowed);
            // No SetButton call has happened since the download, so the tile must have updated
            // itself; the call below then has to give the same answer.
            Assert.False(other.downloadGameImage.ActiveSelf);
            Assert.True(AssetDownloadManager.IsDownloaded("quilldaven"));
            other.SetButton("Quilldaven", "quilldaven", "quilldaven", null, false, false);
            Assert.False(other.downloadGameImage.ActiveSelf);

            _launcher.SetPreload("sellumbra", _tile.SceneObject, "sellumbra", false);
            WaitFor(() => SceneManager.GetActiveScene().Key == FishingGames.SelectionRoomScene);
            // The scene opened is the shared room selection, so the pressed room has to reach the
            // fishing manager separately, as a player id and a game name.
            Assert.Equal(3, fishing.GetPlayerId());
            Assert.Equal("sellumbra", fishing.GetGameName());
            Assert.Single(_rig.AuthSocket.SentOf("enter_game"));
            // Entering a fish room sends no explore report, while the slot opened below sends its
            // slug.
            Assert.Empty(explored);
            SceneManagerGame.Instance!.UnloadAdditiveScene();
            WaitFor(() => SceneManager.GetActiveScene().Key == "Main_Menu");

            Prefs.SetInt(Slug, 1);
            Press();
            WaitFor(() => SceneManager.GetActiveScene().Key == Slug);
            Assert.Equal([Slug], explored);
        }
        finally
        {
            // These are static and outlive the test, so they are put back even when an assertion
            // fails.
            MissionEvents.ExploreGameSender = null;
            MultiplayerManager.playerId = 4;
        }
    }

    public void Dispose()
    {
        // A test that failed with the gate closed can leave a transfer waiting, so the gate is
        // opened before the server is disposed. Tests that set no gate skip this.
        _content.HalfwayGate?.Release(100);
        _content.Dispose();
        _rig.Dispose();
    }
}
