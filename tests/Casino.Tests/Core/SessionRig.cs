using Casino.Core;
using Engine;
using Engine.Net.Fakes;
using Engine.Prefs;
using Engine.Services;

namespace Casino.Tests.Core;

/// <summary>
/// A headless session on the virtual clock: the session-wide managers, a login screen, prefs in memory,
/// a credential store in a temp folder and HTTP answered by a fake.
/// </summary>
public sealed class SessionRig : IDisposable
{
    public const string Base = "http://backend.test";
    public readonly FakeWebTransport Http = new();
    public readonly FakeSocketConnectionFactory Sockets = new();
    public readonly MemoryPrefsStore PrefsStore = new();
    // Its own world: the fakes and the in-memory prefs are its platform's, the credentials in its temp folder.
    public readonly HeadlessHost Host;
    public bool Online = true;
    public readonly List<string> ScenesLoaded = new();

    public AuthenticationManager Auth { get; }
    public APICommunicationManager Api { get; }
    public AuthenticationWebSocketConnection Session { get; }
    LoginManager _login = null!;
    /// <summary>The login screen now shown (a return to login builds a new one).</summary>
    public LoginManager Login { get => LoginManager.Existing ?? _login; private set => _login = value; }

    // What the session logged, for the message of a wait that did not come about.
    readonly LogCapture _log;

    public SessionRig(bool realScreens = false)
    {
        Host = new HeadlessHost(Platform.InMemory(Http, Sockets, PrefsStore), screenWidth: 1920, screenHeight: 1080);
        _log = Log.Capture(Host.Loop);
        ApiUrls.UseSingleBase(Base);
        // Every login fetches the game list; an empty one unless a test scripts its own.
        Http.Reply("GET", ApiUrls.mainMenuGamesUrl, 200, "{\"status\":\"ok\",\"result\":{\"totalGames\":0,\"categories\":[]}}");
        NetworkChecker.Reachability = () => Online;
        // Remote settings would otherwise go to a host that does not exist.
        CloudServices.BackendBase = "http://127.0.0.1:9";
        SceneManager.SceneLoaded += (s, _) => ScenesLoaded.Add(s.Key);
        // The moods the content would bring.
        Casino.Tests.Lobby.TestMoods.Use();

        if (realScreens)
        {
            CasinoScenes.RegisterAll();
            SceneRegistry.Register(EmptyLobbyScene.Key, EmptyLobbyScene.Build);
            SceneManager.LoadScene("Login_Page");
            Login = LoginManager.Existing!;
            Api = APICommunicationManager.Existing!;
            Auth = AuthenticationManager.Existing!;
            Session = AuthenticationWebSocketConnection.Existing!;
        }
        else
        {
            SceneRegistry.Register("Main_Menu", scene => _ = new SceneObject("lobby-root"));
            SceneRegistry.Register("Login_Page", _ => BuildLoginScreen());
            var session = new SceneObject("session");
            Api = session.Add<APICommunicationManager>();
            Auth = session.Add<AuthenticationManager>();
            Session = session.Add<AuthenticationWebSocketConnection>();
            session.Add<JackpotWebSocketConnection>();
            session.Add<NetworkChecker>();
            SceneManager.LoadScene("Login_Page");
        }
        Host.StepFrame();
    }

    void BuildLoginScreen()
    {
        var root = new SceneObject("login");
        var error = root.CreateChild("error");
        var loading = root.CreateChild("loading");
        Login = root.Add<LoginManager>(l => { l.errorObject = error; l.loadingGameObject = loading; });
    }

    public static string LoginReply(string status = "ok", string message = "", string token = "tok-1", float balance = 512.25f) =>
        "{\"status\":\"" + status + "\",\"message\":\"" + message + "\",\"result\":{\"accessToken\":\"" + token +
        "\",\"tokenType\":\"Bearer\",\"playerInfo\":{\"userId\":\"1001\",\"username\":\"player1\",\"balance\":" +
        balance.ToString(System.Globalization.CultureInfo.InvariantCulture) +
        "},\"storeInfo\":{\"storeId\":\"store-1\"},\"hourlySpin\":{\"winAmounts\":[\"1\",\"2\"],\"hourlySpinRemainingTime\":120}}}";

    public void ReplyToLogin(long status, string body) => Http.Reply("POST", ApiUrls.loginUrl, status, body);

    /// <summary>Logs in through the manager and steps until the reply is handled.</summary>
    public void LogIn(string user = "player1", string password = "secret1")
    {
        Auth.Login(user, password);
        Host.StepFrames(3);
    }

    /// <summary>Scene loads and game downloads go to <paramref name="server"/>, cached in a temp folder of this rig.</summary>
    public void UseContent(TestContentServer server)
    {
        // Cached in the platform's temporary data folder.
        Engine.Content.ContentDelivery.Current = new Engine.Content.ContentDelivery(
            new Engine.Content.ContentOptions { ContentBase = server.Base });
    }

    /// <summary>
    /// Steps frames until <paramref name="done"/> holds or <paramref name="realMs"/> of real time pass: content loads
    /// run on real threads, so the virtual clock alone cannot wait for them.
    /// </summary>
    public bool Settle(Func<bool> done, int realMs = 30_000)
    {
        var deadline = Environment.TickCount64 + realMs;
        while (!done() && Environment.TickCount64 < deadline)
        {
            Host.StepFrame();
            Thread.Sleep(1);
        }
        return done();
    }

    /// <summary><see cref="Settle"/> that fails the test when the time runs out.</summary>
    public void WaitFor(Func<bool> done, int realMs = 30_000)
    {
        if (!Settle(done, realMs)) throw new TimeoutException("not reached in time; last log lines:\n" + RecentLog());
    }

    /// <summary>The latest "/auth" client the session opened.</summary>
    public FakeSocketConnection AuthSocket => Sockets.Find("/auth") ?? throw new InvalidOperationException("no /auth socket");

    /// <summary>Whether the "/auth" client exists and is connected; safe to poll before the session opened it.</summary>
    public bool AuthConnected => Sockets.Find("/auth")?.Connected == true;

    /// <summary>The last lines the session logged, one per line.</summary>
    public IEnumerable<string> LogLines => _log.Lines.Select(l => l.Message);

    public string RecentLog(int lines = 30) =>
        string.Join("\n", _log.Lines.TakeLast(lines).Select(l => $"{l.Level}: {l.Message}"));

    public void Dispose()
    {
        _log.Dispose();
        Host.Dispose();
    }
}
