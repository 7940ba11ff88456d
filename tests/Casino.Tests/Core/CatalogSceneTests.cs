using Casino.Catalog;
using Engine;
using Xunit;

namespace Casino.Tests.Core;

/// <summary>The lines of a captured log that say a required collaborator was missing.</summary>
internal static class MissingCollaborators
{
    public static string[] In(LogCapture log) =>
        [.. log.Lines.Where(l => l.Level == LogLevel.Error && l.Message.Contains(nameof(MissingCollaboratorException), StringComparison.Ordinal)).Select(l => l.Message)];
}

/// <summary>
/// Every built game of the catalog besides the slot titles (whose own catalog test builds them), the local
/// mini-games and the fish rooms open over the lobby with every collaborator they require.
/// </summary>
public sealed class CatalogSceneTests
{
    public static TheoryData<string> Scenes()
    {
        using var rig = new GameSceneRig("http://games.test");
        GameRegistrations.RegisterAll();
        return [.. GameCatalog.Entries.Where(e => e.IsBuilt && !e.Kind.IsSlot()).Select(e => e.EntryScene)
            .Concat(GameSoundContentTests.OtherScenes).Distinct().Order(StringComparer.Ordinal)];
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_scene_opens_with_every_collaborator_it_requires(string key)
    {
        using var rig = new GameSceneRig("http://games.test");
        GameRegistrations.RegisterAll();
        using var log = Log.Capture(rig.Host.Loop);
        rig.OpenGame(key);
        rig.Host.StepFrames(3);
        Assert.NotNull(SceneManager.GetSceneByName(key));
        Assert.Empty(MissingCollaborators.In(log));
    }
}
