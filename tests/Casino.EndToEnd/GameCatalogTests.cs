using System.Text.Json;
using Casino.App;
using Casino.Catalog;
using Casino.Fishing;
using Engine;
using Xunit;

namespace Casino.EndToEnd;

/// <summary>The app's game catalog against the local backend's game list.</summary>
public sealed class GameCatalogTests
{
    /// <summary>
    /// Games the backend lists that are not built yet. Building one means registering its entry with a scene
    /// builder and taking it off this list.
    /// </summary>
    static readonly string[] NotBuilt = [];

    /// <summary>Every slug of the backend's game list (categories, their scratch-off variants, the featured games), as its game list module reads them.</summary>
    static HashSet<string> BackendSlugs()
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(BackendFixture.BackendDirectory, "data", "game-list.json")));
        var slugs = new HashSet<string>(StringComparer.Ordinal);
        var root = doc.RootElement;
        foreach (var f in root.GetProperty("featuredGames").EnumerateArray()) slugs.Add(f.GetProperty("slug").GetString()!);
        foreach (var c in root.GetProperty("categories").EnumerateArray())
        {
            var lists = new List<JsonElement>();
            if (c.TryGetProperty("games", out var games)) lists.Add(games);
            if (c.TryGetProperty("variants", out var variants)) lists.AddRange(variants.EnumerateArray().Select(v => v.GetProperty("games")));
            foreach (var list in lists) foreach (var g in list.EnumerateArray()) slugs.Add(g.GetProperty("slug").GetString()!);
        }
        return slugs;
    }

    [Fact]
    public void Every_listed_game_is_built_in_the_catalog_or_on_the_not_built_list_and_nothing_else()
    {
        using var host = new HeadlessHost();
        GameRegistrations.RegisterAll();
        var listed = BackendSlugs();
        Assert.True(listed.Count > 60, $"the backend lists only {listed.Count} games");

        var missing = listed.Where(s => GameCatalog.Find(s) is not { IsBuilt: true } && !NotBuilt.Contains(s)).ToList();
        Assert.True(missing.Count == 0, "listed but neither built in the catalog nor on the not-built list: " + string.Join(", ", missing));
        var builtButListed = NotBuilt.Where(s => GameCatalog.Find(s) is { IsBuilt: true }).ToList();
        Assert.True(builtButListed.Count == 0, "built, so take them off the not-built list: " + string.Join(", ", builtButListed));
        var stale = NotBuilt.Where(s => !listed.Contains(s)).ToList();
        Assert.True(stale.Count == 0, "on the not-built list but not in the backend's game list: " + string.Join(", ", stale));
        var unlisted = GameCatalog.Entries.Where(e => !listed.Contains(e.Slug)).Select(e => e.Slug).ToList();
        Assert.True(unlisted.Count == 0, "in the catalog but the backend does not list them: " + string.Join(", ", unlisted));

        // Each built game's entry scene is registered, and every game with a play hook and every fish room can be driven unattended.
        foreach (var e in GameCatalog.Entries.Where(e => e.IsBuilt))
        {
            Assert.True(SceneRegistry.Contains(e.EntryScene), $"{e.Slug}: no scene registered under {e.EntryScene}");
            Assert.True(AutoPlay.CanPlay(e.Slug, out _, out var why) || !(e.HasPlayHook || e.Kind == GameKind.FishRoom), why);
        }
    }

    [Fact]
    public void Fish_rooms_share_the_room_selection_content_and_scene()
    {
        using var host = new HeadlessHost();
        GameRegistrations.RegisterAll();
        var rooms = GameCatalog.Entries.Where(e => e.Kind == GameKind.FishRoom).Select(e => e.Slug).ToArray();
        Assert.Equal(FishingGames.Rooms, rooms);
        Assert.All(rooms.Select(r => GameCatalog.Find(r)!), e =>
        {
            Assert.Equal(FishingGames.SelectionLabel, e.ContentLabel);
            Assert.Equal(FishingGames.SelectionRoomScene, e.EntryScene);
        });
        Assert.Equal(GameKind.FirstFrameworkSlot, GameCatalog.Find("pandrevi")!.Kind);
        Assert.True(AutoPlay.CanPlay("sellumbra", out _, out var why), why);
        Assert.False(AutoPlay.CanPlay("no-such-game", out _, out why));
        Assert.Contains("not in the game catalog", why);
    }
}
