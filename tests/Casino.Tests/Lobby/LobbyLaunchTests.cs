/*
 * Runs tile presses through the real lobby scene, from the press to the pop-up, the download or
 * the opened game, and back to the lobby. Each test logs in through the rig, points the session at
 * a local content server, registers a scene for the slug and then presses a tile with SetPreload.
 * The downloaded state sits in Prefs under the slug, where 1 means the game is on the device, so a
 * test either downloads first or sets that value to go straight to opening. Progress comes only
 * from stepping the host or from WaitFor. The static hooks a test sets are cleared in Dispose.
 */
using Casino.Catalog;
using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Prefs;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lobby;

/// <summary>Tile presses in the real lobby scene reach the lobby's launcher with its pop-ups and loading view.</summary>
public sealed class LobbyLaunchTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the session and the content
    /// server are not shared between the cases of the theory.
    /// </summary>
    readonly LobbyRig _rig = new();
    readonly TestContentServer _content = new();

    void WaitFor(Func<bool> done) => _rig.Session.WaitFor(done);

    /// <summary>
    /// False both when no object has the name and when the object is there but switched off, so a
    /// pop-up that was not built yet counts as not shown.
    /// </summary>
    static bool Shown(string name) => SceneObject.Find(name) is { ActiveSelf: true };

    [Fact]
    public void Busy_pop_up_during_a_download_and_the_tile_pressable_again_after_it()
    {
        var lobby = _rig.LogInAndBuild(GameLists.Standard());
        // The bundle has the same name as its one scene and as the Prefs key checked below.
        _content.AddBundle("slot-a", ["slot-a"], new() { ["art.bin"] = new byte[128 * 1024] });
        _rig.Session.UseContent(_content);
        SceneRegistry.Register("slot-a", scene => _ = new SceneObject("game"));
        var tiles = lobby.gameGrids[0]!.gameList;
        var (a, b) = (tiles[0], tiles[1]);

        // With a count of zero the gate holds the transfer part way, which keeps the first tile's
        // download running while the second tile is pressed. It has to be set before the press.
        _content.HalfwayGate = new SemaphoreSlim(0);
        a.SetPreload();
        WaitFor(() => a.progressObject!.ActiveSelf);
        // The second tile only meets the busy pop-up if the first download has really begun, hence
        // the wait for its progress object above.
        b.SetPreload();
        Assert.True(Shown("Downloading PopUp"));
        // The pop-up closes by itself within 1.6 seconds, while the download is still held at the
        // gate.
        _rig.Host.Step(1.6f);
        Assert.False(Shown("Downloading PopUp"));

        // A generous count, so that the transfer passes however often it waits at the gate.
        _content.HalfwayGate.Release(100);
        // Both conditions are needed: the stored flag says the bundle is on the device, the hidden
        // progress object that the tile has finished with it.
        WaitFor(() => Prefs.GetInt("slot-a") == 1 && !a.progressObject!.ActiveSelf);
        Assert.True(a.IsPressable);
        Assert.False(a.downloadGameImage!.ActiveSelf);
        // The press that downloads does not open the game as well; the scene is still absent once
        // the tile is ready.
        Assert.Null(SceneManager.GetSceneByName("slot-a"));
    }

    /// <summary>Part of a game scene that reports the player's entry as soon as it starts, as the lottery games do.</summary>
    sealed class EntryRecordOnStart : Component
    {
        /// <summary>
        /// Goes through Existing with a null check, so without a manager the start does nothing
        /// instead of throwing.
        /// </summary>
        protected override void OnStart() => AuthenticationManager.Existing?.SetGameRecord(1, 0, 0, 1, GameRecordData.Enter);
    }

    /// <summary>
    /// Each name selects a case in the switch below; a name added here without a case there would
    /// run with no scene registered, like "not in the catalog".
    /// </summary>
    public static TheoryData<string> Faults => new() { "no builder", "not in the catalog", "download fails", "checksum fails", "builder throws" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_game_that_cannot_open_tells_the_player_leaves_the_lobby_as_it_was_and_a_second_press_tries_again(string fault)
    {
        const string Slug = "slot-a";
        var lobby = _rig.LogInAndBuild(GameLists.Standard());
        _content.AddBundle(Slug, [Slug], new() { ["art.bin"] = new byte[64 * 1024] });
        _rig.Session.UseContent(_content);
        var builds = 0;
        // Counts the builds and puts the entry reporter in the scene, so a game that wrongly got
        // as far as starting would show up in the record requests checked below.
        void Openable() => SceneRegistry.Register(Slug, scene => { builds++; _ = new SceneObject("game").Add<EntryRecordOnStart>(); });
        var (popUp, text) = ("Game Load Failed PopUp", "This game could not be opened.");
        switch (fault)
        {
            case "no builder":
                // The catalog knows the slug, but the entry has null where a scene would come
                // from.
                GameCatalog.Register(new GameEntry(Slug, GameKind.FirstFrameworkSlot, null));
                break;
            case "not in the catalog":
                break;
            case "download fails":
                Openable();
                _content.Files.Clear(); // the catalog lists the bundle; its file answers 404
                (popUp, text) = ("Download Failed PopUp", "The download failed. Press the game to try again.");
                break;
            case "checksum fails":
                Openable();
                // Reversing keeps the length of the file and changes only its content, so the size
                // alone cannot give the fault away.
                _content.Tamper = (_, bytes) => [.. bytes.Reverse()];
                (popUp, text) = ("Download Failed PopUp", "The download failed. Press the game to try again.");
                break;
            case "builder throws":
                SceneRegistry.Register(Slug, scene =>
                {
                    // Counted before the throw, so a failed build still counts as an attempt. The
                    // object made next is the half-built rest that must be gone afterwards.
                    builds++;
                    _ = new SceneObject("half a game").Add<EntryRecordOnStart>();
                    throw new InvalidOperationException("a part of the game is missing");
                });
                Prefs.SetInt(Slug, 1); // on the device already: the press opens the scene
                break;
        }
        var explored = new List<string>();
        MissionEvents.ExploreGameSender = explored.Add;
        var tile = lobby.gameGrids[0]!.gameList[0];
        var lobbyRoot = SceneObject.Find("Lobby")!;

        // The second round repeats every check, which shows that the first failure left nothing
        // behind that blocks or changes a later press.
        for (var press = 1; press <= 2; press++)
        {
            // Taken before the press, so the checks below measure this round only.
            var (requests, built) = (_content.BundleRequests, builds);
            tile.SetPreload();
            // Waits for the download count to fall to zero as well, because the pop-up alone does
            // not show that the manager is ready for another press.
            WaitFor(() => Shown(popUp) && AssetDownloadManager.Existing!._activeDownloads == 0);
            Assert.Equal(text, SceneObject.Find(popUp + " Text")!.GetComponent<Text>()!.Value);
            // Extra frames give late starts and unloads time to happen before the scene is checked
            // for leftovers.
            _rig.Host.StepFrames(3);

            // Nothing of the game is left, and the lobby is as it was.
            Assert.Equal([MainMenuScene.Key], SceneManager.LoadedScenes.Select(s => s.Key));
            Assert.Equal(MainMenuScene.Key, SceneManager.GetActiveScene().Key);
            Assert.True(lobbyRoot.ActiveInHierarchy);
            Assert.False(Shown("Game Loading Screen"));
            Assert.True(AudioManager.Instance!.ReturnId("GameOpen") >= 0, "the lobby's sounds are registered again");
            // A game that never opened was neither entered nor left.
            Assert.Empty(_rig.Session.AuthSocket.SentOf("enter_game"));
            Assert.Empty(_rig.Session.AuthSocket.SentOf("exit_game"));
            Assert.Empty(explored);
            Assert.DoesNotContain(_rig.Session.Http.Requests, r => r.Url == ApiUrls.gameRecordUrl);

            // The tile takes the next press, and says whether the game is on the device.
            Assert.True(tile.IsPressable);
            Assert.False(tile.progressObject!.ActiveSelf);
            Assert.Equal(!AssetDownloadManager.IsDownloaded(Slug), tile.downloadGameImage!.ActiveSelf);
            if (fault is "download fails" or "checksum fails")
            {
                // The check above only compares the icon with the stored state; this one fixes the
                // state itself, as a failed download must not count as being on the device.
                Assert.True(tile.downloadGameImage.ActiveSelf);
                Assert.True(_content.BundleRequests > requests, "each press downloads again");
            }
            if (fault == "builder throws") Assert.Equal(built + 1, builds);
            // Nothing is downloaded for a game the app has no scene for.
            if (fault is "no builder" or "not in the catalog") Assert.Equal(0, _content.BundleRequests);

            // Lets the pop-up time out. Otherwise the next round's wait could be met by the old
            // pop-up before the new press had any result.
            _rig.Host.Step(3.1f);
            Assert.False(Shown(popUp));
        }
    }

    [Fact]
    public void Leaving_a_game_brings_back_the_lobby_with_its_sounds_and_music_and_removes_fishing_templates()
    {
        var lobby = _rig.LogInAndBuild(GameLists.Standard());
        _rig.Session.UseContent(_content);
        // The game brings one sound of its own, "Spin", which makes the swap of sound lists
        // visible in both directions.
        SceneRegistry.Register("slot-a", _ => new SceneObject("game").Add<SceneSounds>(s => s.sfxSounds = [new() { name = "Spin" }]));
        var audio = AudioManager.Instance!;
        audio.bgAudioClips.Add(Engine.Audio.AudioClip.Silent("lobby-tune", 5));
        var removals = 0;
        NetworkPrefabRemover.RemoveRegisteredTemplates = () => removals++;
        // Marks the game as downloaded, so the single press below opens it without a transfer.
        Prefs.SetInt("slot-a", 1);
        var tile = lobby.gameGrids[0]!.gameList[0];
        var lobbyRoot = SceneObject.Find("Lobby")!;

        tile.SetPreload();
        WaitFor(() => SceneManager.GetActiveScene().Key == "slot-a");
        _rig.Host.StepFrames(2);
        Assert.False(lobbyRoot.ActiveInHierarchy);
        Assert.Single(_rig.Session.AuthSocket.SentOf("enter_game"));
        // ReturnId gives -1 for a name that is not registered: the lobby's sounds are out while
        // the game's are in.
        Assert.Equal(-1, audio.ReturnId("GameOpen"));
        Assert.True(audio.ReturnId("Spin") >= 0);

        // A second press of the exit button before the game is gone changes nothing.
        SceneManagerGame.Instance!.UnloadAdditiveScene();
        SceneManagerGame.Instance.UnloadAdditiveScene();
        WaitFor(() => SceneManager.GetActiveScene().Key == MainMenuScene.Key);
        Assert.True(lobbyRoot.ActiveInHierarchy);
        Assert.Single(_rig.Session.AuthSocket.SentOf("exit_game"));
        Assert.Equal(-1, audio.ReturnId("Spin"));
        Assert.True(audio.ReturnId("GameOpen") >= 0);
        Assert.True(audio.GetAudioSource("MusicTheme") is { IsPlaying: true, Clip.Name: "lobby-tune" });
        Assert.Equal(1, removals);
    }

    /// <summary>
    /// The two hooks are static and would outlive the test. The gate is opened before the server is
    /// disposed, so that a transfer still held there is not left waiting; tests without a gate skip
    /// that step.
    /// </summary>
    public void Dispose()
    {
        MissionEvents.ExploreGameSender = null;
        NetworkPrefabRemover.RemoveRegisteredTemplates = null;
        _content.HalfwayGate?.Release(100);
        _content.Dispose();
        _rig.Dispose();
    }
}
