using System.Numerics;
using Casino.Core;
using Casino.Lobby;
using Casino.Slots.Titles.Pandrevi;
using Engine;
using Engine.Content;
using Engine.Net;
using Engine.Prefs;
using Engine.Services;
using Engine.UI;
using Xunit;

namespace Casino.EndToEnd;

/// <summary>
/// The headless app against the local backend, driven only by what a player does: clicks on what is drawn
/// and typing. Catches a control that is built but cannot be reached under the pointer.
/// </summary>
[Collection(BackendCollection.Name)]
public sealed class PlayByClicksEndToEndTests(BackendFixture backend) : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("casino-e2e-clicks-").FullName;

    public void Dispose()
    {
        AuthenticationWebSocketConnection.Existing?.SocketDisconnectMethod();
        ApiUrls.Configure(_ => null);
        ContentDelivery.Current = null!;
        GamePosters.Reset();
        Device.Reset();
        CloudServices.Reset();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    static Vector2 CentreOf(SceneObject o) => Canvas.ScreenCenterOf(o.RectTransform);

    static SceneObject Named(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"nothing named '{name}' is shown");

    [Fact]
    public void A_player_logs_in_opens_Pandrevi_from_its_tile_spins_and_returns_by_clicks_alone()
    {
        Log.ToConsole = false;
        var host = new HeadlessHost(realClock: true, screenWidth: 1280, screenHeight: 720);
        Prefs.Store = new MemoryPrefsStore();
        CredentialStore.Folder = _folder;
        WebRequest.Transport = HttpWebTransport.Shared;
        SocketConnections.Factory = SocketIoConnectionFactory.Shared;
        ContentDelivery.Current = new ContentDelivery(new ContentOptions { ContentBase = backend.BaseUrl, CacheFolder = Path.Combine(_folder, "content") });
        GamePosters.Reset();
        CloudServices.Reset();
        CloudServices.BackendBase = backend.BaseUrl;
        Device.Reset();
        Device.ReachabilityProbe = () => true;
        ApiUrls.UseSingleBase(backend.BaseUrl);
        MainMenuScene.Register();
        CasinoScenes.RegisterAll();
        SceneManager.LoadScene(LoginPageScene.Key);
        host.StepFrames(2);

        host.Click(CentreOf(Named("Mood normal")));
        host.Click(CentreOf(Named("Username")));
        host.Type("player1");
        host.StepFrame();
        host.Click(CentreOf(Named("Password")));
        host.Type("secret1");
        host.StepFrame();
        host.Click(CentreOf(Named("Login Button")));
        Assert.True(host.RunUntil(() => Component.Find<ButtonSetupManager>() is { IsBuilt: true }, 30), backend.Output);
        host.StepFrames(30); // the carousel settles

        var tile = Component.FindAll<GameButton>().First(b => b.GetGameSlug() == PandreviValues.Slug);
        host.Click(CentreOf(tile.SceneObject));
        Assert.True(host.RunUntil(() => Prefs.GetInt(PandreviValues.Slug, 0) == 1 && tile.button!.Interactable, 30), backend.Output);
        host.Click(CentreOf(tile.SceneObject));
        Assert.True(host.RunUntil(() => Component.Find<PandreviGameManagerTesting>() is { initialData.symbols.Count: > 0 }, 30), backend.Output);

        var spin = Component.Find<PandreviSpinTesting>()!;
        Assert.True(host.RunUntil(() => spin.spinTimer, 20));
        host.Click(CentreOf(Named("Spin")));
        Assert.True(host.RunUntil(() => spin.SpinCount == 1, 5), "the spin button did not take the click");
        // The reels stop by themselves on the server's board and spinning is allowed again.
        Assert.True(host.RunUntil(() => spin.spinTimer && Component.Find<PandreviGameManagerTesting>()!.checkingGranted, 20), backend.Output);

        host.Click(CentreOf(Named("Exit")));
        Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(PandreviValues.Slug) == null, 10));
        Assert.Equal(MainMenuScene.Key, SceneManager.GetActiveScene().Key);
        Assert.True(Named("Lobby").ActiveInHierarchy);
    }
}
