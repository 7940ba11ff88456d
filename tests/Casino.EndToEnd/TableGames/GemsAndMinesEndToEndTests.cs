/*
 * Plays two gems-and-mines rounds in one scene, first by hand with a cash-out and then in auto
 * mode, with the mines fixed on tiles 1 to 3 through the backend's test control. Tiles are chosen
 * outside that row so that both rounds win. The balance read from the backend after the manual
 * round is the floor for the auto round, so the two parts depend on their order.
 */
using Casino.Core;
using Casino.TableGames.GemsAndMines;
using Engine;
using Xunit;

namespace Casino.EndToEnd.TableGames;

/// <summary>The headless app on the real clock: a manual gems-and-mines round cashed out, then an auto round, balances equal.</summary>
public sealed class GemsAndMinesEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;
    static readonly int[] TopRow = [1, 2, 3];

    public void Dispose() => _app?.Dispose();

    [Fact]
    public void A_manual_round_and_an_auto_round_settle_at_the_backends_balance()
    {
        _app = new HeadlessApp(backend, "gems-and-mines", 1920, 1080);
        var host = _app.Host;
        backend.TestControl("balance", new { username = "broke", balance = 50 });
        _app.OpenLogin();
        _app.LogInToLobby("broke", "secret3");
        // Manual and auto play have a socket each, and both must have had their first response
        // because the test uses both modes.
        _app.OpenFromLobby(GemsAndMinesGame.Slug, () => GemsAndMinesManualWebSocket.Instance is { initialResponseRecieved: true } && GemsAndMinesAutoWebSocket.Instance is { initialResponseRecieved: true });
        var game = Component.Find<GemsAndMinesManager>()!;
        var screen = Component.Find<GemsAndMinesUIManager>()!;
        Assert.Equal("50.00", screen.balance!.Value);
        screen.AddBet();
        screen.AddBet();   // stake 1
        screen.AddMine();
        screen.AddMine();  // three mines

        // The mines are set before the round starts, and their number matches the three chosen on
        // the screen.
        backend.TestControl("gems-mines", new { mines = TopRow });
        game.StartGameEvent();
        Assert.True(host.RunUntil(() => game.IsGameStarted, 10), _app.Report);
        // Tile 25 is not among 1, 2 and 3, so it is a gem and the cash-out button can appear.
        game.SelectTiles(25);
        Assert.True(host.RunUntil(() => screen.cashOutBtn!.SceneObject.ActiveSelf, 10), _app.Report);
        game.CashOutEvent();
        Assert.True(host.RunUntil(() => !game.IsGameStarted && screen.winPopUp!.ActiveSelf, 10), _app.Report);
        var afterManual = backend.BalanceOf("broke");
        Assert.True(afterManual > 50);
        Assert.Equal(afterManual.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), screen.balance.Value);

        backend.TestControl("gems-mines", new { mines = TopRow });
        game.AutoMode();
        // Auto mode takes its tiles before the start, whereas the manual round picked one after
        // it. There is no cash-out call here: the round is over when the play button is back and
        // the selection is empty.
        game.SelectTiles(10);
        game.SelectTiles(11);
        game.StartGameEvent();
        Assert.True(host.RunUntil(() => screen.playButton!.SceneObject.ActiveSelf && game.SelectedTiles.Count == 0, 15), _app.Report);
        var afterAuto = backend.BalanceOf("broke");
        Assert.True(afterAuto > afterManual);
        Assert.Equal(afterAuto.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture), screen.balance.Value);
        Assert.Equal((decimal)afterAuto, APICommunicationManager.Instance!.GetCoinCount());
    }
}
