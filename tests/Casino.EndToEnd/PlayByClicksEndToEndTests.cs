using Casino.Lobby;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Pandrevi;
using Engine;
using Engine.Prefs;
using Xunit;

namespace Casino.EndToEnd;

/// <summary>
/// The headless app against the local backend, driven only by what a player does: clicks on what is drawn
/// and typing. Catches a control that is built but cannot be reached under the pointer.
/// </summary>
public sealed class PlayByClicksEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    [Fact]
    public void A_player_logs_in_opens_Pandrevi_from_its_tile_spins_and_returns_by_clicks_alone()
    {
        _app = new HeadlessApp(backend, "clicks", 1280, 720);
        var host = _app.Host;
        _app.OpenLogin(frames: 2);
        _app.LogInThroughTheForm("player1", "secret1");
        _app.WaitForLobby();
        host.StepFrames(30); // the carousel settles

        var tile = Component.FindAll<GameButton>().First(b => b.GetGameSlug() == PandreviValues.Slug);
        _app.Click(tile.SceneObject);
        Assert.True(host.RunUntil(() => Prefs.GetInt(PandreviValues.Slug, 0) == 1 && tile.button!.Interactable, 30), _app!.Report);
        _app.Click(tile.SceneObject);
        Assert.True(host.RunUntil(() => Component.Find<TitleManagerTesting>() is { initialData.symbols.Count: > 0 }, 30), _app!.Report);

        var spin = Component.Find<TitleSpinTesting>()!;
        // As a player does, the press waits for the loading screen to go.
        Assert.True(host.RunUntil(() => spin.spinTimer && SceneObject.Find("Loading Screen") == null, 20));
        _app.Click(HeadlessApp.Named("Spin"));
        Assert.True(host.RunUntil(() => spin.SpinCount == 1, 5), "the spin button did not take the click");
        // The reels stop by themselves on the server's board and spinning is allowed again.
        Assert.True(host.RunUntil(() => spin.spinTimer && Component.Find<TitleManagerTesting>()!.checkingGranted, 20), _app!.Report);

        _app.Click(HeadlessApp.Named("Exit"));
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(PandreviValues.Slug) == null, 10));
        Assert.Equal(MainMenuScene.Key, SceneManager.GetActiveScene().Key);
        Assert.True(HeadlessApp.Named("Lobby").ActiveInHierarchy);
    }
}
