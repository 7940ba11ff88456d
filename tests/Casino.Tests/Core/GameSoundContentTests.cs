using System.Text.Json;
using Casino.Catalog;
using Casino.Core;
using Casino.Lottery.Drawing;
using Casino.Lottery.LocalScratch;
using Casino.Lottery.Lotto;
using Casino.Lottery.ScratchOff;
using Casino.Slots.Titles;
using Casino.TableGames;
using Casino.TableGames.BasketCatch;
using Casino.TableGames.BlackJack;
using Casino.TableGames.GemsAndMines;
using Casino.TableGames.Keno;
using Casino.TableGames.Plinko;
using Casino.TableGames.Trobbick;
using Casino.TableGames.UnderOver;
using Engine;
using Xunit;

namespace Casino.Tests.Core;

/// <summary>
/// Every bundle carries a clip for each sound its scenes register through <see cref="GameSounds"/>: the content build
/// makes the clips from the names in the local backend's game-sounds.json, so the names there must be the scenes' own.
/// </summary>
public class GameSoundContentTests
{
    sealed record Entry(string[] music, string[] effects);
    sealed record Table(Dictionary<string, Entry> bundles);

    /// <summary>What one scene registered: the bundle its clips come from and its names.</summary>
    sealed record Registered(string Scene, string Bundle, string[] Music, string[] Effects, List<Sound> MusicSounds);

    static readonly Lazy<Table> Listed = new(() =>
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Casino.slnx"))) dir = dir.Parent;
        var file = Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("Casino.slnx not found"), "tools", "local-backend", "data", "game-sounds.json");
        return JsonSerializer.Deserialize<Table>(File.ReadAllText(file))!;
    });

    static void RegisterGames()
    {
        SlotTitleScenes.RegisterAll();
        BlackJackGame.Register();
        GemsAndMinesGame.Register();
        KenoScene.RegisterAll();
        PlinkoScene.Register();
        LottoGames.Register();
        ScratchOffGames.Register();
        DrawingGames.Register();
        LocalScratchGames.Register();
        LocalGames.RegisterScenes();
    }

    /// <summary>Every game scene but the fish rooms' (their sounds come with no bundle), and the local mini-games' scenes.</summary>
    static readonly string[] LocalScenes =
        [TrobbickScenes.MenuName, TrobbickScenes.GameName, BasketCatchScene.Name, UnderOverScenes.MenuKey, UnderOverScenes.GameKey];

    // Each scene opened once, in a world of its own.
    static readonly Lazy<List<Registered>> Scenes = new(() =>
    {
        List<string> keys;
        using (var rig = new GameSceneRig("http://sounds.test"))
        {
            RegisterGames();
            keys = [.. GameCatalog.Entries.Where(e => e.IsBuilt && e.Kind != GameKind.FishRoom).Select(e => e.EntryScene).Distinct(), .. LocalScenes];
        }
        var found = new List<Registered>();
        foreach (var key in keys)
        {
            using var rig = new GameSceneRig("http://sounds.test");
            RegisterGames();
            rig.OpenGame(key);
            rig.Host.StepFrames(2);
            foreach (var c in Component.FindAll<GameSoundClips>())
            {
                var s = c.sounds!;
                found.Add(new(key, c.bundleKey, [.. s.musicSounds.Select(x => x.name)], [.. s.sfxSounds.Select(x => x.name)], s.musicSounds));
            }
        }
        return found;
    });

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
        Assert.All(scenes.SelectMany(r => r.MusicSounds), s => Assert.Equal(!GameSounds.Jingles.Contains(s.name), s.loop));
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

    static string EntryOf(string bundle, string[] music, string[] effects) =>
        $"\"{bundle}\": {{ \"music\": {JsonSerializer.Serialize(music)}, \"effects\": {JsonSerializer.Serialize(effects)} }}";
}
