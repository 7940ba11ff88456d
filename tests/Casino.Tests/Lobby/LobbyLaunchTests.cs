using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Prefs;
using Xunit;

namespace Casino.Tests.Lobby;

/// <summary>Tile presses in the real lobby scene reach the lobby's launcher with its pop-ups and loading view.</summary>
public sealed class LobbyLaunchTests : IDisposable
{
    readonly LobbyRig _rig = new();
    readonly TestContentServer _content = new();

    void WaitFor(Func<bool> done) => _rig.Session.WaitFor(done);

    static bool Shown(string name) => SceneObject.Find(name) is { ActiveSelf: true };

    [Fact]
    public void Busy_pop_up_during_a_download_and_a_failed_open_leaves_the_lobby_usable()
    {
        var lobby = _rig.LogInAndBuild(GameLists.Standard());
        _content.AddBundle("slot-a", ["slot-a"], new() { ["art.bin"] = new byte[128 * 1024] });
        _rig.Session.UseContent(_content);
        var tiles = lobby.gameGrids[0]!.gameList;
        var (a, b) = (tiles[0], tiles[1]);

        _content.HalfwayGate = new SemaphoreSlim(0);
        a.SetPreload();
        WaitFor(() => a.progressObject!.ActiveSelf);
        b.SetPreload();
        Assert.True(Shown("Downloading PopUp"));
        _rig.Host.Step(1.6f);
        Assert.False(Shown("Downloading PopUp"));

        _content.HalfwayGate.Release(100);
        WaitFor(() => Prefs.GetInt("slot-a") == 1 && !a.progressObject!.ActiveSelf);
        Assert.True(a.IsPressable);

        // No scene is registered under "slot-a": the open fails, the player is told and stays in the lobby.
        a.SetPreload();
        WaitFor(() => Shown("Game Load Failed PopUp"));
        Assert.False(Shown("Game Loading Screen"));
        Assert.True(SceneObject.Find("Lobby")!.ActiveInHierarchy);
        Assert.True(AudioManager.Instance!.ReturnId("GameOpen") >= 0, "the lobby's sounds are registered again");
    }

    [Fact]
    public void Leaving_a_game_brings_back_the_lobby_with_its_sounds_and_music_and_removes_fishing_templates()
    {
        var lobby = _rig.LogInAndBuild(GameLists.Standard());
        _rig.Session.UseContent(_content);
        SceneRegistry.Register("slot-a", _ => new SceneObject("game").Add<SceneSounds>(s => s.sfxSounds = [new() { name = "Spin" }]));
        var audio = AudioManager.Instance!;
        audio.bgAudioClips.Add(Engine.Audio.AudioClip.Silent("lobby-tune", 5));
        var removals = 0;
        NetworkPrefabRemover.RemoveRegisteredTemplates = () => removals++;
        Prefs.SetInt("slot-a", 1);
        var tile = lobby.gameGrids[0]!.gameList[0];
        var lobbyRoot = SceneObject.Find("Lobby")!;

        tile.SetPreload();
        WaitFor(() => SceneManager.GetActiveScene().Key == "slot-a");
        _rig.Host.StepFrames(2);
        Assert.False(lobbyRoot.ActiveInHierarchy);
        Assert.Single(_rig.Session.AuthSocket.SentOf("enter_game"));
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

    public void Dispose()
    {
        NetworkPrefabRemover.RemoveRegisteredTemplates = null;
        _content.HalfwayGate?.Release(100);
        _content.Dispose();
        _rig.Dispose();
    }
}
