using System.Numerics;
using System.Text;
using Casino.Core;
using Engine;
using Engine.Net;
using Engine.Prefs;
using Engine.Services;
using Engine.UI;
using Xunit;

namespace Casino.EndToEnd;

/// <summary>The headless app on the real clock against the local backend: the login screen, the session socket, a forced logout.</summary>
[Collection(BackendCollection.Name)]
public sealed class LoginEndToEndTests(BackendFixture backend) : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("casino-e2e-login-").FullName;
    HeadlessHost _host = null!;

    void Start()
    {
        Log.ToConsole = false;
        _host = new HeadlessHost(realClock: true, screenWidth: 1920, screenHeight: 1080);
        Prefs.Store = new MemoryPrefsStore();
        CredentialStore.Folder = _folder;
        WebRequest.Transport = HttpWebTransport.Shared;
        SocketConnections.Factory = SocketIoConnectionFactory.Shared;
        Engine.Content.ContentDelivery.Current = null!;
        CloudServices.Reset();
        CloudServices.BackendBase = backend.BaseUrl;
        Device.Reset();
        Device.ReachabilityProbe = () => true;
        ApiUrls.UseSingleBase(backend.BaseUrl);
        CasinoScenes.RegisterAll();
        if (!SceneRegistry.Contains(EmptyLobbyScene.Key)) SceneRegistry.Register(EmptyLobbyScene.Key, EmptyLobbyScene.Build);
        SceneManager.LoadScene(LoginPageScene.Key);
        _host.StepFrame();
    }

    public void Dispose()
    {
        AuthenticationWebSocketConnection.Existing?.SocketDisconnectMethod();
        ApiUrls.Configure(_ => null);
        Device.Reset();
        CloudServices.Reset();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }

    // Blocking on purpose: the host must keep being stepped from the test's own thread.
    void TestControl(string route, string json)
    {
        using var http = new HttpClient();
        using var res = http.PostAsync(backend.BaseUrl + "/test-control/" + route, new StringContent(json, Encoding.UTF8, "application/json")).GetAwaiter().GetResult();
        Assert.True(res.IsSuccessStatusCode, $"{route}: {(int)res.StatusCode} {res.Content.ReadAsStringAsync().GetAwaiter().GetResult()}");
    }

    string Player(string username)
    {
        using var http = new HttpClient();
        return http.GetStringAsync(backend.BaseUrl + "/test-control/players/" + username).GetAwaiter().GetResult();
    }

    void ClickOn(string name)
    {
        var o = SceneObject.Find(name) ?? throw new InvalidOperationException($"'{name}' is not shown");
        _host.Click(Canvas.ScreenCenterOf(o.RectTransform));
    }

    void TypeInto(string field, string text)
    {
        ClickOn(field);
        _host.Type(text);
        _host.StepFrame();
    }

    void LogInThroughTheForm(string user, string password)
    {
        ClickOn("Mood normal");
        TypeInto("Username", user);
        TypeInto("Password", password);
        ClickOn("Login Button");
    }

    static bool Shows(string scene) => SceneManager.GetActiveScene().Key == scene;

    [Fact]
    public void Wrong_credentials_show_the_backends_message()
    {
        Start();
        LogInThroughTheForm("player1", "wrong-password");
        Assert.True(_host.RunUntil(() => LoginManager.Existing?.IsErrorShown == true, 10), backend.Output);
        Assert.Equal("Invalid username or password", LoginManager.Existing!.errorText!.Value);
        Assert.True(Shows(LoginPageScene.Key));
    }

    [Fact]
    public void Login_shows_the_balance_follows_pushes_and_a_forced_logout_returns_to_login_after_ten_seconds()
    {
        TestControl("balance", """{"username":"player2","balance":321.5}""");
        Start();
        LogInThroughTheForm("player2", "secret2");
        var api = () => APICommunicationManager.Existing!;
        Assert.True(_host.RunUntil(() => Shows(EmptyLobbyScene.Key) && api().GetCoinCount() == 321.5f, 10), backend.Output);
        var session = AuthenticationWebSocketConnection.Existing!;
        Assert.True(_host.RunUntil(() => session.IsSocketConnected, 10), backend.Output);

        // Remote settings arrive from the backend, and with them the key game records need.
        var remote = RemoteConfig.Existing!;
        Assert.True(_host.RunUntil(() => remote.GetRefreshThreshold() == 300 && remote.GetGameRecordKey() != "", 10));
        var auth = AuthenticationManager.Existing!;
        auth.gameSlug = "e2e-lotto";
        auth.SetGameRecord(321.5f, 10, 4, 315.5f, GameRecordData.Enter);
        var checkedAt = 0f;
        Assert.True(_host.RunUntil(() =>
        {
            if (Time.RealtimeSinceStartup - checkedAt < 0.1f) return false;
            checkedAt = Time.RealtimeSinceStartup;
            return Player("player2").Contains("e2e-lotto");
        }, 10), "the game record did not arrive");

        TestControl("balance", """{"username":"player2","balance":777.25}""");
        Assert.True(_host.RunUntil(() => api().GetCoinCount() == 777.25f, 10), backend.Output);

        TestControl("force-logout", """{"username":"player2"}""");
        Assert.True(_host.RunUntil(() => session.popUp!.ActiveSelf, 10), backend.Output);
        var shownAt = Time.TimeSinceStart;
        Assert.True(_host.RunUntil(() => Shows(LoginPageScene.Key), 15));
        Assert.InRange(Time.TimeSinceStart - shownAt, 9.9f, 12f);
        _host.StepFrames(2);
        Assert.False(session.popUp!.ActiveSelf);
        Assert.Equal("", AuthenticationManager.Existing!.GetAccessToken());
    }
}
