/*
 * Runs the loading of moods from content bundles against a test server, with one bundle that is
 * good, one whose data the reader refuses and one that is not in the catalog. The manager must
 * keep the first, log the other two and go on.
 */
using Casino.Lobby;
using Engine;
using Xunit;

namespace Casino.Tests.Lobby;

public sealed class MoodContentTests
{
    static byte[] Png()
    {
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 4, 0, 0, 0, 4, 8, 6, 0, 0, 0];
        return png;
    }

    [Fact]
    public void The_moods_are_loaded_from_their_content_bundles_and_a_refused_or_missing_one_is_skipped()
    {
        using var server = new TestContentServer();
        using var rig = new Casino.Tests.Core.SessionRig();
        // Source is static, so it is pointed at the content loader before the manager is created
        // and starts loading.
        MoodManager.Source = MoodManager.FromContent;
        server.AddBundle(MoodAssets.KeyOf("normal"), ["login"], new()
        {
            ["data/mood.json"] = """{"moodName": "normal", "bgSprite": "bgSprite", "moodBgAnimatorController": "shimmer", "slotSelectedWidth": 150}"""u8.ToArray(),
            ["sprites/mood/bgSprite.png"] = Png(),
        });
        // The bundle itself is found; it is the text "wide" where a number belongs that gets the
        // mood refused.
        server.AddBundle(MoodAssets.KeyOf("rage"), ["login"], new() { ["data/mood.json"] = """{"moodName": "rage", "slotSelectedWidth": "wide"}"""u8.ToArray() });
        // "nirvana" is not in the catalog at all.
        rig.UseContent(server);
        var moods = new SceneObject("moods").Add<MoodManager>();
        // Waits for both failures as well as the good mood, because the log checks below need all
        // three loads to have ended.
        Assert.True(rig.Settle(() => moods.moodDataArray.Count == 1 && rig.LogLines.Count(l => l.Contains("could not be loaded")) == 2));

        var normal = Assert.Single(moods.moodDataArray);
        Assert.Equal(("normal", "bgSprite", "shimmer", 150f), (normal.moodName, normal.bgSprite!.Name, normal.moodBgAnimatorController!.Name, normal.slotSelectedWidth));
        Assert.Contains(rig.LogLines, l => l.Contains("Mood_rage") && l.Contains("could not be loaded"));
        Assert.Contains(rig.LogLines, l => l.Contains("Mood_nirvana") && l.Contains("could not be loaded"));
        // A refused mood must be unknown to the manager, not half loaded.
        Assert.False(moods.SetMood("rage"));
        Assert.True(moods.SetMood("normal"));
    }
}
