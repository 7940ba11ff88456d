using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Prefs;
using Xunit;

namespace Casino.EndToEnd;

/// <summary>The headless app against the local backend: a tile press downloads, a second opens the game, exit returns.</summary>
public sealed class GameLaunchEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    [Fact]
    public void Log_in_download_a_game_open_it_over_the_lobby_and_leave_it()
    {
        _app = new HeadlessApp(backend, "launch", 1920, 1080);
        var host = _app.Host;
        _app.OpenLogin();
        _app.LogInToLobby();
        host.StepFrames(5);
        // The lobby's music comes from the mood playlists in the backend's content.
        var audio = AudioManager.Instance!;
        Assert.True(host.RunUntil(() => audio.GetAudioSource("MusicTheme") is { IsPlaying: true }, 10), _app!.Report);
        Assert.Equal(3, audio.bgAudioClips.Count);

        Assert.Single(Component.FindAll<AssetDownloadManager>());
        var tile = Component.Find<ButtonSetupManager>()!.gameGrids[0]!.gameList[1];
        var slug = tile.GetGameSlug();
        // A plain stand-in scene under the game's slug: the launch road is what is tested here.
        SceneRegistry.Register(slug, scene => _ = new SceneObject("e2e-game-root"));

        tile.SetPreload();
        Assert.True(host.RunUntil(() => Prefs.GetInt(slug) == 1 && tile.button!.Interactable, 30), _app!.Report);
        Assert.Null(SceneManager.GetSceneByName(slug));

        tile.SetPreload();
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().Key == slug, 20), _app!.Report);
        Assert.NotNull(SceneObject.Find("e2e-game-root"));
        Assert.NotNull(SceneManager.GetSceneByName(MainMenuScene.Key));
        Assert.True(AuthenticationWebSocketConnection.Existing!.IsInGame);

        SceneManagerGame.Instance!.UnloadAdditiveScene();
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().Key == MainMenuScene.Key, 10));
        Assert.Null(SceneManager.GetSceneByName(slug));
        Assert.False(AuthenticationWebSocketConnection.Existing!.IsInGame);
        Assert.True(SceneObject.Find("Lobby")!.ActiveInHierarchy);
        Assert.True(Component.Find<ButtonSetupManager>()!.IsBuilt);
    }
}
