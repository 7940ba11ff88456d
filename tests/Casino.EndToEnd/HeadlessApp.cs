using System.Numerics;
using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Content;
using Engine.Prefs;
using Engine.Services;
using Engine.UI;
using Xunit;

namespace Casino.EndToEnd;

/// <summary>
/// The app's own scenes and services, headless on the real clock, pointed at the local backend, with
/// preferences in memory and a data folder of its own, in a world of its own; disposing ends the session.
/// </summary>
public sealed class HeadlessApp : IDisposable
{
    readonly BackendFixture _backend;
    readonly LogCapture _log;

    public HeadlessApp(BackendFixture backend, string name, int screenWidth = 1920, int screenHeight = 1080)
    {
        _backend = backend;
        Folder = Directory.CreateTempSubdirectory($"casino-e2e-{name}-").FullName;
        Host = new HeadlessHost(Platform.InMemory(), realClock: true, screenWidth: screenWidth, screenHeight: screenHeight);
        _log = Log.Capture(Host.Loop);
        CredentialStore.Folder = Folder;
        ContentDelivery.Current = new ContentDelivery(new ContentOptions { ContentBase = backend.BaseUrl, CacheFolder = Path.Combine(Folder, "content") });
        CloudServices.BackendBase = backend.BaseUrl;
        Device.ReachabilityProbe = () => true;
        ApiUrls.UseSingleBase(backend.BaseUrl);
        MainMenuScene.Register();
        CasinoScenes.RegisterAll();
        Casino.Catalog.GameRegistrations.RegisterAll();
    }

    public HeadlessHost Host { get; }
    public string Folder { get; }

    /// <summary>What to show when a step does not come about: the app's last log lines and the backend's output.</summary>
    public string Report =>
        "app log:\n" + string.Join('\n', _log.Lines.TakeLast(60).Select(l => $"[{l.Level}] {l.Message}")) + "\nbackend:\n" + _backend.Output;

    /// <summary>Opens the login screen, as the boot scene hands over to it.</summary>
    public void OpenLogin(int frames = 1)
    {
        SceneManager.LoadScene(LoginPageScene.Key);
        Host.StepFrames(frames);
    }

    /// <summary>Logs in through the session's manager and waits for the lobby to be built.</summary>
    public void LogInToLobby(string user = "player1", string password = "secret1")
    {
        AuthenticationManager.Instance!.Login(user, password);
        WaitForLobby();
    }

    /// <summary>
    /// From the lobby, presses the game's tile twice (download, then open) and waits until <paramref name="ready"/>
    /// says the game has its set-up.
    /// </summary>
    public void OpenFromLobby(string slug, Func<bool> ready)
    {
        var tile = LobbyTiles.Show(slug) ?? throw new InvalidOperationException($"the lobby has no tile for {slug}");
        tile.SetPreload();
        Assert.True(Host.RunUntil(() => Prefs.GetInt(slug, 0) == 1, 30), Report);
        tile.SetPreload();
        // Ready as a player finds it: past the moment in which the screen just shown ignores presses.
        Assert.True(Host.RunUntil(() => ready() && !UiEventSystem.Current.PressesHeldOff, 30), Report);
    }

    /// <summary>Gives player1 <paramref name="balance"/> at the backend, logs in and opens the game as <see cref="OpenFromLobby"/> does.</summary>
    public void LogInAndOpen(string slug, int balance, Func<bool> ready)
    {
        _backend.TestControl("balance", new { username = "player1", balance });
        OpenLogin();
        LogInToLobby();
        OpenFromLobby(slug, ready);
    }

    public void WaitForLobby() =>
        Assert.True(Host.RunUntil(() => Component.Find<ButtonSetupManager>() is { IsBuilt: true }, 30), Report);

    /// <summary>Logs in as a player would: the mood, both fields typed into, the login button.</summary>
    public void LogInThroughTheForm(string user, string password)
    {
        Click(Named("Mood normal"));
        TypeInto("Username", user);
        TypeInto("Password", password);
        Click(Named("Login Button"));
    }

    void TypeInto(string field, string text)
    {
        Click(Named(field));
        Host.Type(text);
        Host.StepFrame();
    }

    /// <summary>A player's click: after the moment in which a screen just shown ignores presses.</summary>
    public void Click(SceneObject o)
    {
        while (UiEventSystem.Current.PressesHeldOff) Host.StepFrame();
        Host.Click(CentreOf(o));
    }

    static Vector2 CentreOf(SceneObject o) => Canvas.ScreenCenterOf(o.RectTransform);

    public static SceneObject Named(string name) => SceneObject.Find(name) ?? throw new InvalidOperationException($"nothing named '{name}' is shown");

    public void Dispose()
    {
        _log.Dispose();
        AuthenticationWebSocketConnection.Existing?.SocketDisconnectMethod();
        Host.Dispose();
        try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}
