/*
 * Runs the login form and the player's session in a headless app against the local backend: one
 * test is refused with the backend's message, the other goes through login, a game record, a
 * balance push and a forced logout. Each test calls Start first, which fills _app and _host.
 * TestControl changes the backend's state and RunUntil waits for the app to show it. The steps of
 * the second test build on one another, so their order matters.
 */
using Casino.Core;
using Engine;
using Xunit;

namespace Casino.EndToEnd;

/// <summary>The headless app on the real clock against the local backend: the login screen, the session socket, a forced logout.</summary>
public sealed class LoginEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;
    /// <summary>
    /// Filled by Start, so it must not be used before a test has called that.
    /// </summary>
    HeadlessHost _host = null!;

    void Start()
    {
        _app = new HeadlessApp(backend, "login");
        _host = _app.Host;
        _app.OpenLogin();
    }

    public void Dispose() => _app?.Dispose();

    static bool Shows(string scene) => SceneManager.GetActiveScene().Key == scene;

    [Fact]
    public void Wrong_credentials_show_the_backends_message()
    {
        Start();
        _app!.LogInThroughTheForm("player1", "wrong-password");
        Assert.True(_host.RunUntil(() => LoginManager.Existing?.IsErrorShown == true, 10), _app!.Report);
        Assert.Equal("Invalid username or password", LoginManager.Existing!.errorText!.Value);
        Assert.True(Shows(LoginPageScene.Key));
    }

    [Fact]
    public void Login_shows_the_balance_follows_pushes_and_a_forced_logout_returns_to_login_after_ten_seconds()
    {
        // Set before the login, so that a coin count of exactly 321.5 shows the balance was taken
        // from the backend.
        backend.TestControl("balance", new { username = "player2", balance = 321.5 });
        Start();
        _app!.LogInThroughTheForm("player2", "secret2");
        // A lambda, so that Existing is read anew at each poll; the scene check before it keeps it
        // from being read until the lobby is active.
        var api = () => APICommunicationManager.Existing!;
        Assert.True(_host.RunUntil(() => Shows(EmptyLobbyScene.Key) && api().GetCoinCount() == 321.5m, 10), _app!.Report);
        var session = AuthenticationWebSocketConnection.Existing!;
        Assert.True(_host.RunUntil(() => session.IsSocketConnected, 10), _app!.Report);

        // Remote settings arrive from the backend, and with them the key game records need.
        var remote = RemoteConfig.Existing!;
        Assert.True(_host.RunUntil(() => remote.GetRefreshThreshold() == 300 && remote.GetGameRecordKey() != "", 10));
        var auth = AuthenticationManager.Existing!;
        auth.gameSlug = "e2e-lotto";
        auth.SetGameRecord(321.5m, 10, 4, 315.5m, GameRecordData.Enter);
        var checkedAt = 0f;
        Assert.True(_host.RunUntil(() =>
        {
            // The condition may be polled far more often than the backend should be asked, so
            // between requests, 0.1 seconds apart, it answers false at once.
            if (Time.RealtimeSinceStartup - checkedAt < 0.1f) return false;
            checkedAt = Time.RealtimeSinceStartup;
            return backend.Player("player2").Contains("e2e-lotto");
        }, 10), "the game record did not arrive");

        backend.TestControl("balance", new { username = "player2", balance = 777.25 });
        Assert.True(_host.RunUntil(() => api().GetCoinCount() == 777.25m, 10), _app!.Report);

        backend.TestControl("force-logout", new { username = "player2" });
        Assert.True(_host.RunUntil(() => session.popUp!.ActiveSelf, 10), _app!.Report);
        var shownAt = Time.TimeSinceStart;
        Assert.True(_host.RunUntil(() => Shows(LoginPageScene.Key), 15));
        // The clock starts when the poll sees the pop-up, which can be a little after it opened,
        // so slightly under ten seconds is accepted; the upper bound leaves room for the scene
        // change.
        Assert.InRange(Time.TimeSinceStart - shownAt, 9.9f, 12f);
        _host.StepFrames(2);
        Assert.False(session.popUp!.ActiveSelf);
        // A forced logout has to drop the token as well as change the scene, and a dropped token
        // reads as an empty string.
        Assert.Equal("", AuthenticationManager.Existing!.GetAccessToken());
    }
}
