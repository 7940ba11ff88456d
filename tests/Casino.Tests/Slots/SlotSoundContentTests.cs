using System.Text.Json;
using Casino.Catalog;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles;
using Casino.Tests.Core;
using Engine;
using Xunit;

namespace Casino.Tests.Slots;

/// <summary>
/// Every slot title's bundle carries a clip for each sound its scene registers: the content build makes the clips
/// from the names in the local backend's slot-sounds.json, so the names there must be the scene's own.
/// </summary>
public class SlotSoundContentTests
{
    sealed record Entry(string[] music, string[] effects);
    sealed record Table(Dictionary<string, Entry> titles);

    static readonly Lazy<Table> Listed = new(() =>
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Casino.slnx"))) dir = dir.Parent;
        var file = Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("Casino.slnx not found"), "tools", "local-backend", "data", "slot-sounds.json");
        return JsonSerializer.Deserialize<Table>(File.ReadAllText(file))!;
    });

    static List<string> Slugs()
    {
        using var rig = new GameSceneRig(TitleRig.Base);
        SlotTitleScenes.RegisterAll();
        return [.. GameCatalog.Entries.Where(e => e.Kind.IsSlot() && e.IsBuilt).Select(e => e.Slug).Order(StringComparer.Ordinal)];
    }

    public static TheoryData<string> Titles() => [.. Slugs()];

    [Theory]
    [MemberData(nameof(Titles))]
    public void The_bundle_lists_every_sound_the_scene_registers_and_no_other(string slug)
    {
        using var rig = new GameSceneRig(TitleRig.Base);
        SlotTitleScenes.RegisterAll();
        rig.OpenGame(slug);
        rig.Host.StepFrames(2);
        var scene = Component.Find<SceneSounds>()!;
        var music = scene.musicSounds.Select(s => s.name).ToArray();
        var effects = scene.sfxSounds.Select(s => s.name).ToArray();
        var expected = $"\"{slug}\": {{ \"music\": {JsonSerializer.Serialize(music)}, \"effects\": {JsonSerializer.Serialize(effects)} }}";

        Assert.True(Listed.Value.titles.TryGetValue(slug, out var listed), "slot-sounds.json has no entry; add " + expected);
        Assert.True(listed.music.Order(StringComparer.Ordinal).SequenceEqual(music.Order(StringComparer.Ordinal))
            && listed.effects.Order(StringComparer.Ordinal).SequenceEqual(effects.Order(StringComparer.Ordinal)),
            "slot-sounds.json lists other sounds than the scene registers; the entry should read " + expected);
        // The music plays on and on; effects play once, but for those that say they loop.
        Assert.All(scene.musicSounds, s => Assert.Equal(!SlotSounds.Jingles.Contains(s.name), s.loop));
    }

    [Fact]
    public void Every_title_listed_is_a_slot_title_of_the_catalog() =>
        Assert.Equal(Slugs(), Listed.Value.titles.Keys.Order(StringComparer.Ordinal));
}
