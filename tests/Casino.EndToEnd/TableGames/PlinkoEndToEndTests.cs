/*
 * Drops a ball on two plinko boards in one scene and checks that the landing bucket, the
 * multiplier and the balance agree, then compares the client's board constants with the backend's
 * plinko.json. A drop is followed in two waits, first for a ball in play and then for the board to
 * come to rest, and the bet's response is read in between. The balance is taken anew before each
 * drop, so the second board builds on whatever the first one left.
 */
using System.Globalization;
using System.Text.Json;
using Casino.Core;
using Casino.Lobby;
using Casino.TableGames.Plinko;
using Engine;
using Xunit;

namespace Casino.EndToEnd.TableGames;

/// <summary>The headless app against the local backend: plinko opened from its tile drops balls and shows the backend's balance.</summary>
public sealed class PlinkoEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    static string Coins(decimal v) => v.ToString("0.00", CultureInfo.InvariantCulture);

    [Fact]
    public void Plinko_drops_balls_on_two_boards_and_the_shown_balance_is_the_backends()
    {
        _app = new HeadlessApp(backend, "plinko", 1920, 1080);
        var host = _app.Host;
        backend.TestControl("balance", new { username = "player1", balance = 200 });
        _app.OpenLogin();
        _app.LogInToLobby();
        // Both the allowed bets and the socket connection are needed before a bet can be placed.
        _app.OpenFromLobby(PlinkoScene.Slug, () => Component.Find<PlinkoUiManager>() is { _allowedBets.Count: > 0, _hasSocketConnection: true });
        var ui = Component.Find<PlinkoUiManager>()!;
        var manager = Component.Find<PlinkoManager>()!;
        Assert.Equal("200.00", ui.balanceTxt!.Value);

        foreach (var board in new[] { 0, 8 })
        {
            ui.PegBoardToActivate(board);
            ui.ChangeRiskLevel();
            host.StepFrames(2);
            var before = backend.BalanceOf("player1");
            manager.PlaceBetRequest();
            // Before the drop the balls are inactive as well, so without this wait the later one
            // for a resting board could pass at once.
            Assert.True(host.RunUntil(() => !manager.AreAllBallsInactive(), 20), _app.Report);
            var drop = manager._placeBetResponse;
            // Board 0 shows 9 buckets and board 8 shows 17.
            Assert.Equal(board + 9, ui.bucketObjects.Count(b => b.ActiveSelf));
            // The end point is an index into the multipliers of the current board and risk level,
            // so the screen's list must agree with the backend's answer.
            Assert.Equal(ui._multiplierList[drop.endPoint], drop.winMultiplier);
            Assert.True(host.RunUntil(() => manager.AreAllBallsInactive() && !ui.IsLocked, 30), _app.Report);
            var settled = backend.BalanceOf("player1");
            // The balance loses the bet and gains the total win: from 200, a bet of 1 that returns
            // 0.50 would settle at 199.50.
            Assert.Equal(Coins((decimal)before - manager._betAmount + drop.totalWinAmount), Coins((decimal)settled));
            Assert.Equal(Coins((decimal)settled), ui.balanceTxt.Value);
            Assert.Equal((decimal)settled, APICommunicationManager.Instance!.GetCoinCount());
        }

        SceneManagerGame.Instance!.UnloadAdditiveScene();
        Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().Key == MainMenuScene.Key, 10), _app.Report);
    }

    [Fact]
    public void The_boards_are_the_ones_the_backend_describes()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(BackendFixture.BackendDirectory, "data", "plinko.json")));
        var root = doc.RootElement;
        Assert.Equal(PlinkoBoards.FirstRowPegs, root.GetProperty("firstRowPegs").GetInt32());
        // Rows is evaluated for board 0 up to the last one and compared in order, so the json must
        // list the same boards in the same sequence.
        Assert.Equal(Enumerable.Range(0, PlinkoBoards.TotalBoardCount).Select(PlinkoBoards.Rows), root.GetProperty("rows").EnumerateArray().Select(r => r.GetInt32()));
    }
}
