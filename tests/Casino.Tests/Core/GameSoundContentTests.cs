using System.Text.Json;
using System.Text.RegularExpressions;
using Casino.Catalog;
using Casino.Core;
using Casino.Fishing;
using Casino.Lobby;
using Casino.Slots.Titles;
using Casino.TableGames.BasketCatch;
using Casino.TableGames.Trobbick;
using Casino.TableGames.UnderOver;
using Casino.Tests.Lobby;
using Engine;
using Xunit;

namespace Casino.Tests.Core;

/// <summary>
/// Every bundle carries a clip for each sound its scenes register through <see cref="GameSounds"/>: the content build
/// makes the clips from the names in the local backend's game-sounds.json, so the names there must be the scenes' own.
/// </summary>
public partial class GameSoundContentTests
{
    sealed record Entry(string[] music, string[] effects);
    sealed record Table(Dictionary<string, Entry> bundles);

    /// <summary>What one scene registered: the bundle its clips come from and its names.</summary>
    sealed record Registered(string Scene, string Bundle, string[] Music, string[] Effects, List<Sound> MusicSounds, bool GameScene = true);

    static readonly Lazy<string> Root = new(() =>
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Casino.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new DirectoryNotFoundException("Casino.slnx not found");
    });

    static readonly Lazy<Table> Listed = new(() =>
        JsonSerializer.Deserialize<Table>(File.ReadAllText(Path.Combine(Root.Value, "tools", "local-backend", "data", "game-sounds.json")))!);

    /// <summary>Besides every game's entry scene: the local mini-games' scenes and the fish rooms themselves.</summary>
    internal static readonly string[] OtherScenes =
        [TrobbickScenes.MenuName, TrobbickScenes.GameName, BasketCatchScene.Name, UnderOverScenes.MenuKey, UnderOverScenes.GameKey, .. FishingGames.Rooms];

    // Each scene opened once, in a world of its own.
    static readonly Lazy<List<Registered>> Scenes = new(() =>
    {
        List<string> keys;
        using (var rig = new GameSceneRig("http://sounds.test"))
        {
            GameRegistrations.RegisterAll();
            keys = [.. GameCatalog.Entries.Where(e => e.IsBuilt).Select(e => e.EntryScene).Distinct(), .. OtherScenes];
        }
        var found = new List<Registered>();
        foreach (var key in keys)
        {
            using var rig = new GameSceneRig("http://sounds.test");
            GameRegistrations.RegisterAll();
            rig.OpenGame(key);
            rig.Host.StepFrames(2);
            foreach (var c in Component.FindAll<GameSoundClips>())
            {
                var s = c.sounds!;
                found.Add(new(key, c.bundleKey, [.. s.musicSounds.Select(x => x.name)], [.. s.sfxSounds.Select(x => x.name)], s.musicSounds));
            }
        }
        found.AddRange(LobbyScenes());
        return found;
    });

    // The login screen and the lobby register one list, whose clips come with the start-up content.
    static IEnumerable<Registered> LobbyScenes()
    {
        Registered Of(string scene) => Component.FindAll<SceneSounds>().Select(s =>
            new Registered(scene, LobbySounds.Key, [.. s.musicSounds.Select(x => x.name)], [.. s.sfxSounds.Select(x => x.name)], s.musicSounds, GameScene: false)).Single();
        using (new SessionRig(realScreens: true)) yield return Of(LoginPageScene.Key);
        using var lobby = new LobbyRig();
        lobby.LogInAndBuild(GameLists.Standard());
        yield return Of(MainMenuScene.Key);
    }

    public static TheoryData<string> Bundles() => [.. Listed.Value.bundles.Keys.Order(StringComparer.Ordinal)];

    [Theory]
    [MemberData(nameof(Bundles))]
    public void A_listed_bundle_lists_every_sound_its_scenes_register_and_no_other(string bundle)
    {
        var scenes = Scenes.Value.Where(r => r.Bundle == bundle).ToList();
        Assert.True(scenes.Count > 0, $"game-sounds.json lists \"{bundle}\", but no scene registers sounds from that bundle");
        var music = scenes.SelectMany(r => r.Music).Distinct().ToArray();
        var effects = scenes.SelectMany(r => r.Effects).Distinct().ToArray();
        var listed = Listed.Value.bundles[bundle];
        Assert.True(listed.music.Order(StringComparer.Ordinal).SequenceEqual(music.Order(StringComparer.Ordinal))
            && listed.effects.Order(StringComparer.Ordinal).SequenceEqual(effects.Order(StringComparer.Ordinal)),
            "game-sounds.json lists other sounds than the scenes register; the entry should read " + EntryOf(bundle, music, effects));
        // The music plays on and on; effects play once, but for those that say they loop.
        Assert.All(scenes.Where(r => r.GameScene).SelectMany(r => r.MusicSounds), s => Assert.Equal(!GameSounds.Jingles.Contains(s.name), s.loop));
    }

    [Fact]
    public void Every_bundle_a_scene_takes_its_sounds_from_is_listed_and_every_slot_title_takes_them()
    {
        var unlisted = Scenes.Value.Where(r => !Listed.Value.bundles.ContainsKey(r.Bundle)).ToList();
        Assert.True(unlisted.Count == 0, "game-sounds.json has no entry; add " + string.Join(", ", unlisted.Select(r => EntryOf(r.Bundle, r.Music, r.Effects))));
        using var rig = new GameSceneRig("http://sounds.test");
        SlotTitleScenes.RegisterAll();
        var slots = GameCatalog.Entries.Where(e => e.Kind.IsSlot() && e.IsBuilt).Select(e => e.Slug).Order(StringComparer.Ordinal);
        Assert.Equal(slots, Scenes.Value.Where(r => r.Bundle == r.Scene && GameCatalog.Find(r.Scene)?.Kind.IsSlot() == true).Select(r => r.Bundle).Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// A name the code of the lobby or a fish room plays must be one its scene registers (the test above ties those to the
    /// bundle): any other plays nothing but a warning that it "is not a sound of this scene". The older lobby and the local
    /// bonus wheels are in no scene.
    /// </summary>
    [Theory]
    [InlineData("lobby-sounds", "src/Casino/lobby", "older,wheels")]
    [InlineData("fish-room-sounds", "src/Casino/fishing/room", "")]
    [InlineData("fish-room-sounds", "src/Casino/fishing/selection", "")]
    public void The_code_of_a_scene_plays_only_sounds_its_bundle_carries(string bundle, string folder, string skipped)
    {
        var skip = skipped.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(d => Path.Combine(Root.Value, folder, d) + Path.DirectorySeparatorChar).ToList();
        var files = Directory.EnumerateFiles(Path.Combine(Root.Value, folder), "*.cs", SearchOption.AllDirectories).Where(f => !skip.Any(f.StartsWith));
        var played = files.SelectMany(f => PlayedName().Matches(File.ReadAllText(f)).Select(m => (Name: m.Groups[1].Value, File: Path.GetFileName(f))));
        var entry = Listed.Value.bundles[bundle];
        var carried = entry.music.Concat(entry.effects).ToHashSet(StringComparer.Ordinal);
        var missing = played.Where(p => !carried.Contains(p.Name)).Select(p => $"{p.Name} ({p.File})").Distinct().ToList();
        Assert.True(missing.Count == 0, $"played but not a sound of \"{bundle}\": {string.Join(", ", missing)}");
    }

    [GeneratedRegex("""AudioManager\.(?:Existing|Instance)\??\.Play\("([^"]+)"\)""")]
    private static partial Regex PlayedName();

    static string EntryOf(string bundle, string[] music, string[] effects) =>
        $"\"{bundle}\": {{ \"music\": {JsonSerializer.Serialize(music)}, \"effects\": {JsonSerializer.Serialize(effects)} }}";
}
