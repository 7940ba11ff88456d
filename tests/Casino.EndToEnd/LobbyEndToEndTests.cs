/*
 * Logs a headless app in against the local backend and compares the lobby it builds with the
 * backend's own game-list.json, slug by slug and in order. Expected slugs come from the file on
 * disk, actual ones from the grids of ButtonSetupManager, and the two Slugs overloads bring both
 * to plain arrays. Posters are awaited last, because tiles can be in place before their sprites
 * are.
 */
using System.Text.Json;
using Casino.Lobby;
using Engine;
using Xunit;

namespace Casino.EndToEnd;

/// <summary>The headless app on the real clock: after login the lobby is built from the backend's list and posters.</summary>
public sealed class LobbyEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    public void Dispose() => _app?.Dispose();

    /// <summary>
    /// Entries past gameCount are cut off, so only the games the grid counts as its own enter the
    /// comparison.
    /// </summary>
    static string[] Slugs(RotateGameList? grid) => grid!.gameList.Take(grid.gameCount).Select(t => t.GetGameSlug()).ToArray();

    static string[] Slugs(JsonElement games) => games.EnumerateArray().Select(g => g.GetProperty("slug").GetString()!).ToArray();

    [Fact]
    public void After_login_the_lobby_shows_every_category_of_the_backends_list_with_its_tiles_and_posters()
    {
        _app = new HeadlessApp(backend, "lobby", 1920, 1080);
        var host = _app.Host;
        _app.OpenLogin();
        _app.LogInToLobby();
        host.StepFrames(5);
        var lobby = Component.Find<ButtonSetupManager>()!;

        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(BackendFixture.BackendDirectory, "data", "game-list.json")));
        var categories = doc.RootElement.GetProperty("categories").EnumerateArray().ToArray();
        Assert.Equal(5, categories.Length);
        for (var i = 0; i < categories.Length; i++)
        {
            var c = categories[i];
            if (c.GetProperty("name").GetString() == "Scratch Off")
            {
                // The lottery id is one-based: were Scratch Off at index 2, the lobby would have
                // to return 3.
                Assert.Equal(i + 1, lobby.ReturnLotteryId());
                var variants = c.GetProperty("variants").EnumerateArray().ToArray();
                Assert.Equal(Slugs(variants[0].GetProperty("games")), Slugs(lobby.gameGrids[i]));
                // Variant 0 is compared with the category's own grid above, so variantsGrids is
                // read from index 1, with the same index as in the JSON.
                for (var k = 1; k < variants.Length; k++) Assert.Equal(Slugs(variants[k].GetProperty("games")), Slugs(lobby.variantsGrids[k]));
                Assert.All(lobby.gameGrids[i]!.gameList, t => Assert.True(t.ticket!.HasTicket));
            }
            else Assert.Equal(Slugs(c.GetProperty("games")), Slugs(lobby.gameGrids[i]));
        }
        Assert.Equal("66", lobby.totalGameCount!.Value);
        // The shown category's first tiles carry their own posters from "game-posters".
        var slots = lobby.gameGrids[0]!;
        // A tile without an image sprite yet compares as null against its slug, so the poll goes
        // on instead of throwing.
        Assert.True(host.RunUntil(() => slots.gameList.Take(6).All(t => t.buttonImage!.Sprite?.Name == t.GetGameSlug()), 10));
        Assert.True(slots.gameList[0].buttonImage!.Sprite!.Texture != null);
        Assert.NotEmpty(lobby.featureGames!.gameSlug);
    }
}
