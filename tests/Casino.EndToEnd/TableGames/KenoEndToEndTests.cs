/*
 * Checks the keno games in two ways: by playing a round of each against the backend, and by
 * comparing the client's constants with the backend's keno.json. The played round forces a draw
 * with two hits out of three picks, then ties together the pay row on the screen, the reported win
 * and the change in balance. The games run one after another in one app and on one account, so
 * each round measures from the balance just before it and returns to the lobby before the next
 * tile is opened.
 */
using System.Globalization;
using System.Text.Json;
using Casino.Core;
using Casino.Lobby;
using Casino.TableGames.Keno;
using Engine;
using Xunit;

namespace Casino.EndToEnd.TableGames;

/// <summary>The headless app against the local backend: each keno game opened from its tile plays a round and shows the backend's balance.</summary>
public sealed class KenoEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    /// <summary>
    /// Backend balances come as double while bets and wins are decimal; the two overloads bring
    /// both to the same two-decimal text for comparison.
    /// </summary>
    static string Coins(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
    static string Coins(decimal v) => v.ToString("0.00", CultureInfo.InvariantCulture);

    [Fact]
    public void Each_keno_game_plays_a_round_from_its_tile_and_the_shown_balance_is_the_backends()
    {
        _app = new HeadlessApp(backend, "keno", 1920, 1080);
        var host = _app.Host;
        backend.TestControl("balance", new { username = "player1", balance = 300 });
        _app.OpenLogin();
        _app.LogInToLobby();

        foreach (var v in KenoValues.All)
        {
            _app.OpenFromLobby(v.Slug, () => Component.Find<KenoUIManager>() is { betList.Count: > 0 });
            var manager = Component.Find<KenoGameManager>()!;
            var ui = Component.Find<KenoUIManager>()!;
            Assert.Equal(Coins(backend.BalanceOf("player1")), ui.userBalance!.Value);

            // Three picks, two of them drawn: the round pays the pay-table row for two hits that the screen shows.
            int[] picks = [1, 2, 3];
            foreach (var n in picks) manager.SelectedButton(n);
            // Only active rows count, so a hidden row that still holds the text "2" is not taken.
            // The index found is then used in paysList, which runs parallel to hitList.
            var twoHits = manager.hitList.FindIndex(t => t.SceneObject.ActiveSelf && t.Value == "2");
            Assert.True(twoHits >= 0, "no pay row for two hits");
            var shownPay = manager.paysList[twoHits].Value;
            // Draw puts 1 and 2 first and fills up from 10 onwards, so pick 3 is a sure miss. With
            // 80 numbers and 20 draws it would give 1, 2 and 10 to 27.
            backend.TestControl("next-keno-draw", new { slug = v.Slug, numbers = Draw(v, 1, 2) });
            var before = backend.BalanceOf("player1");
            manager.PlayGame();
            // The lock must be on as soon as PlayGame returns; otherwise the next wait, which
            // looks for an unlocked screen, could pass before the round had begun.
            Assert.True(ui.IsLocked);
            Assert.True(host.RunUntil(() => !ui.IsLocked, 30), _app.Report);

            var settled = backend.BalanceOf("player1");
            Assert.Equal(Coins(settled), ui.userBalance.Value);
            Assert.Equal((decimal)settled, APICommunicationManager.Instance!.GetCoinCount());
            Assert.Equal([1, 2], manager.gameData.data!.hits);
            Assert.Equal(shownPay, Coins(manager.gameData.data.winAmount));
            // The bet is taken and the win added in full: from 300, a bet of 1 that wins 2 would
            // settle at 301.
            Assert.Equal(Coins((decimal)before - manager.betAmount + manager.gameData.data.winAmount), Coins(settled));

            SceneManagerGame.Instance!.UnloadAdditiveScene();
            // The next pass opens its game from the lobby, so the old scene must be gone and the
            // main menu active first.
            Assert.True(host.RunUntil(() => SceneManager.GetSceneByName(v.Slug) == null, 10), _app.Report);
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().Key == MainMenuScene.Key, 10), _app.Report);
        }
    }

    /// <summary>A draw of the game's size that holds <paramref name="first"/> and none of 3 .. 9.</summary>
    static int[] Draw(KenoValues v, params int[] first) =>
        first.Concat(Enumerable.Range(10, v.Numbers - 9)).Take(v.Draws).ToArray();

    [Fact]
    public void The_keno_games_are_the_ones_the_backend_serves()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(BackendFixture.BackendDirectory, "data", "keno.json")));
        var games = doc.RootElement.GetProperty("games");
        foreach (var v in KenoValues.All)
        {
            // GetProperty throws when the slug is absent, so a client game the backend's data
            // lacks fails here.
            var g = games.GetProperty(v.Slug);
            Assert.Equal((v.Numbers, v.Draws, v.MinPicks, v.MaxPicks),
                (g.GetProperty("numbers").GetInt32(), g.GetProperty("draws").GetInt32(), g.GetProperty("minPicks").GetInt32(), g.GetProperty("maxPicks").GetInt32()));
        }
        // The shape is the number of entries per pay table, in the order of the json, and
        // InfoEntries must match it in that order too. PayRows only has to reach the longest
        // table.
        var shape = doc.RootElement.GetProperty("payTable").EnumerateObject().Select(p => p.Value.GetArrayLength()).ToArray();
        Assert.All(KenoValues.All, v => Assert.Equal(shape, v.InfoEntries));
        Assert.All(KenoValues.All, v => Assert.True(v.PayRows >= shape.Max()));
    }
}
