using Casino.Catalog;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles;
using Casino.Tests.Core;
using Engine;
using Xunit;

namespace Casino.Tests.Slots;

/// <summary>
/// Every slot title of the catalog builds headless with every reference its framework and its page must set and every
/// collaborator it requires, and no usable button of it lies under an opaque panel of its own.
/// </summary>
public class SlotCatalogSceneTests
{
    public static TheoryData<string> Titles()
    {
        using var rig = new GameSceneRig("http://slots.test");
        SlotTitleScenes.RegisterAll();
        return [.. GameCatalog.Entries.Where(e => e.Kind.IsSlot() && e.IsBuilt).Select(e => e.Slug).Order(StringComparer.Ordinal)];
    }

    [Theory]
    [MemberData(nameof(Titles))]
    public void The_scene_builds_with_no_part_left_unset_one_play_hook_and_no_button_under_a_panel(string slug)
    {
        using var rig = new GameSceneRig("http://slots.test");
        SlotTitleScenes.RegisterAll();
        using var log = Log.Capture(rig.Host.Loop);
        rig.OpenGame(slug);
        rig.Host.StepFrames(2);
        var scene = SceneManager.GetSceneByName(slug)!;
        var components = SlotParts.Of(scene).ToList();
        Assert.Empty(SlotParts.Unset(components));
        Assert.Single(components.OfType<ISlotPlay>());
        Assert.Single(components.OfType<SlotWebSocketConnection>());
        Assert.Empty(MissingCollaborators.In(log));
        Assert.Empty(PointerPress.CoveredButtons(scene));
    }
}
