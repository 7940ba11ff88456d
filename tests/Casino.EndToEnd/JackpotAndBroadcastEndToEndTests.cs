/*
 * Logs the headless app in to the lobby, makes the backend produce a jackpot win or a broadcast
 * through its test control, and steps the app until the lobby's widgets show it. xUnit creates a
 * new instance of the class for each test, so each has its own app, disposed afterwards, while
 * both share one backend.
 */
using Casino.Core;
using Casino.Lobby;
using Engine;
using Xunit;

namespace Casino.EndToEnd;

/// <summary>The lobby's jackpot panel and broadcast ticker, fed by the local backend's "/jackpot" and "/broadcast".</summary>
public sealed class JackpotAndBroadcastEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    [Fact]
    public void A_jackpot_win_pushes_the_pots_to_the_panel_and_its_winner_shows_after_the_next_login()
    {
        _app = new HeadlessApp(backend, "jackpot");
        var host = _app.Host;
        _app.OpenLogin();
        _app.LogInToLobby();
        var panel = Component.Find<JackpotSetup>()!;
        Assert.True(host.RunUntil(() => panel.jackpotButton!.Interactable, 20), _app.Report);
        Assert.NotEqual("", panel.grandText!.Value);
        var changes = 0;
        // Subscribed before the win is triggered, so its push cannot slip by uncounted.
        JackpotWebSocketConnection.OnJackpotChange += () => changes++;

        backend.TestControl("jackpot", new { username = "player1", slug = "pandrevi", type = "GRAND", amount = 777 });
        Assert.True(host.RunUntil(() => changes > 0, 20), _app.Report);
        var pots = JackpotWebSocketConnection.Existing!.GetJackpotAccumulated();
        Assert.Equal("10000.00", panel.grandText.Value);
        Assert.Equal(panel.grandText.Value, panel.jackpotText!.Value);
        // The invariant culture keeps the decimal point whatever the machine's locale: 12345.6
        // becomes "12345.60".
        Assert.Equal(pots.Sum.ToString("f2", System.Globalization.CultureInfo.InvariantCulture), panel.allText!.Value);

        // The winners come with the connection's first push: the next login lists the win.
        Component.Find<LogOut>()!.Logout();
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().Key == LoginPageScene.Key, 20), _app.Report);
        _app.LogInToLobby();
        // Looked up again because logging out left the lobby, and the panel found earlier belonged
        // to that visit.
        panel = Component.Find<JackpotSetup>()!;
        var grand = panel.jackpotLeaderboardPlayerInfo[0].typeList[0];
        Assert.True(host.RunUntil(() => grand.playerId!.Value == "player1", 20), _app.Report);
        Assert.Equal("777.00", grand.bonus!.Value);
        // Only the shape is checked, as in "01-02 09:05", because the app runs on the real clock.
        Assert.Matches(@"^\d\d-\d\d \d\d:\d\d$", grand.time!.Value);
        Assert.Equal("jackpot-grand", grand.jackpotTypeImage!.Sprite!.Name);
    }

    [Fact]
    public void A_broadcast_scrolls_into_the_ticker_after_the_welcome()
    {
        _app = new HeadlessApp(backend, "broadcast");
        var host = _app.Host;
        _app.OpenLogin();
        _app.LogInToLobby();
        var ticker = Component.Find<DisplayBroadcastMessage>()!;
        Assert.Equal(BroadcastWebSocketConnection.WelcomeText, ticker.messageText[0].Value);
        // The broadcast is sent only once the socket is connected, so there is a connection to
        // receive it.
        Assert.True(host.RunUntil(() => BroadcastWebSocketConnection.Existing is { IsSocketConnected: true }, 20), _app.Report);

        backend.TestControl("broadcast", new { username = "player1", text = "Double pots tonight" });
        // The name may stand within a longer line, so Contains is used, while the message must
        // match whole. Each has its own wait, so they need not be on show together.
        Assert.True(host.RunUntil(() => ticker.messageText.Any(l => l.Value.Contains("player1", StringComparison.Ordinal)), 30), _app.Report);
        Assert.True(host.RunUntil(() => ticker.messageText.Any(l => l.Value == "Double pots tonight"), 30), _app.Report);
    }
}
