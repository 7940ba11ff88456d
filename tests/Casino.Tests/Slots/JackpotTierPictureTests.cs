/*
 * Checks which picture the jackpot pop-up shows, with the scene opened on top of a downloaded
 * content bundle. BuiltBundle or a hand-made TestContentServer supplies the bundle,
 * OpenWithContent downloads it and then opens the title, and Win pushes a jackpot and shows it.
 * The download must finish before the scene opens, because the scene takes its tier pictures from
 * the bundle. The first test covers each title with its built bundle, the second a bundle that has
 * just one tier.
 */
using System.Security.Cryptography;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles;
using Casino.Tests.Core;
using Engine;
using Engine.Content;
using Xunit;

namespace Casino.Tests.Slots;

/// <summary>The jackpot pop-up shows the won tier's picture from the scene's bundle in every slot title.</summary>
public class JackpotTierPictureTests
{
    /// <summary>
    /// Climbs from the test's output folder to the one holding Casino.slnx, so the path does not
    /// depend on where the tests are started. Reaching the root without finding it throws. The
    /// result is worked out once and shared.
    /// </summary>
    internal static readonly Lazy<string> Bundles = new(() =>
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Casino.slnx"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new DirectoryNotFoundException("Casino.slnx not found"), "tools", "local-backend", "content", "bundles");
    });

    public static TheoryData<string> Titles() => SlotCatalogSceneTests.Titles();

    // The launcher has the title's bundle on the device before the scene opens (the download runs on real threads).
    internal static GameSceneRig OpenWithContent(TestContentServer content, string slug)
    {
        var world = new GameSceneRig(TitleRig.Base);
        ContentDelivery.Current = new ContentDelivery(new ContentOptions { ContentBase = content.Base });
        var download = ContentDelivery.Current.DownloadLabel(slug);
        // The limit is 30 s of real time, as the virtual clock says nothing about real threads.
        // Each pass steps a frame so the game loop can take in the download's progress, and sleeps
        // 1 ms to let those threads run.
        var deadline = Environment.TickCount64 + 30_000;
        while (!download.IsDone && Environment.TickCount64 < deadline)
        {
            world.Host.StepFrame();
            Thread.Sleep(1);
        }
        // Catches a failed download and one still running at the deadline alike.
        Assert.Equal(ContentStatus.Succeeded, download.Status);
        SlotTitleScenes.RegisterAll();
        world.OpenGame(slug);
        world.Host.StepFrames(3);
        return world;
    }

    /// <summary>A content server with the title's bundle as the content build wrote it.</summary>
    internal static TestContentServer BuiltBundle(string slug)
    {
        // Reads the built zip from disk, so the content build must have produced this title's
        // bundle; a missing file throws here.
        var bytes = File.ReadAllBytes(Path.Combine(Bundles.Value, slug + ".zip"));
        var content = new TestContentServer();
        content.Files[slug + ".zip"] = bytes;
        // Size and hash are taken from the very bytes being served, so the catalog entry matches
        // its file.
        content.Entries.Add(new CatalogEntry(slug, [slug], slug + ".zip", bytes.Length, Convert.ToHexStringLower(SHA256.HashData(bytes))));
        return content;
    }

    /// <summary>
    /// One frame lets the connection take the message and set isJackpotWon; the pop-up is then
    /// shown by a direct call, without waiting for a spin's presentation.
    /// </summary>
    static void Win(GameSceneRig world, SlotWebSocketConnection connection, string type)
    {
        world.Sockets.Find("/" + connection.GameSlug)!.Push("jackpot", new { JackpotType = type, WinAmount = 50f, CurrentBalance = 1050f });
        world.Host.StepFrame();
        Assert.True(connection.isJackpotWon);
        connection.DisplayJackpotWon();
    }

    [Theory]
    [MemberData(nameof(Titles))]
    public void The_scene_has_the_bundles_picture_of_every_tier_the_backend_pays_and_shows_the_won_one(string slug)
    {
        using var content = BuiltBundle(slug);
        using var world = OpenWithContent(content, slug);
        using var log = Log.Capture(world.Host.Loop);
        var connection = Component.Find<SlotWebSocketConnection>()!;

        Assert.Equal(SlotWebSocketConnection.JackpotTiers, connection.gameTypes);
        // Names and pictures are parallel lists, so their order matters as well as their content:
        // the picture at index 1 has to be that of the tier at index 1.
        Assert.Equal(SlotWebSocketConnection.JackpotTiers.Select(SlotWebSocketConnection.TierPictureName), connection.gameTypeSprites.Select(s => s!.Name));
        Assert.All(connection.gameTypeSprites, s => Assert.False(s!.IsPlaceholder));

        // The backend names a tier in any case.
        Win(world, connection, "MAJOR");
        Assert.True(connection.popUp!.ActiveSelf);
        Assert.Same(connection.gameTypeSprites[1], connection.popUpImage!.Sprite);
        Assert.False(log.Contains("has no picture"));
    }

    [Fact]
    public void A_tier_the_bundle_lacks_keeps_the_pop_ups_own_image_says_so_and_still_shows_and_hides()
    {
        const string slug = "pandrevi";
        using var content = new TestContentServer();
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 4, 0, 0, 0, 4, 8, 6, 0, 0, 0];
        // The bundle holds the grand picture alone, so the scene's tier list shrinks to that one
        // entry.
        content.AddBundle(slug, [slug], new() { ["sprites/pictures/JackpotGrand.png"] = png });
        using var world = OpenWithContent(content, slug);
        using var log = Log.Capture(world.Host.Loop);
        var connection = Component.Find<SlotWebSocketConnection>()!;
        Assert.Equal(["grand"], connection.gameTypes);
        // Kept before any win, so the check below can tell that the pop-up's image was left
        // untouched.
        var own = connection.popUpImage!.Sprite;
        var shown = 0;
        SlotWebSocketConnection.JackpotBalanceUpdate += () => shown++;

        Win(world, connection, "mini");
        Assert.True(connection.popUp!.ActiveSelf);
        Assert.Same(own, connection.popUpImage.Sprite);
        Assert.True(log.Contains("Jackpot tier \"mini\" has no picture in this scene."));
        // The balance update is still raised, exactly once, although the tier has no picture.
        Assert.Equal(1, shown);
        // Once its time is up the pop-up closes and the flag is cleared, which lets the next Win
        // check that its own message sets it again.
        world.Host.Step(SlotWebSocketConnection.JackpotPopUpSeconds + 0.1f);
        Assert.False(connection.popUp.ActiveSelf);
        Assert.False(connection.isJackpotWon);

        // A tier that does have a picture still gets it after one that had none, and "Grand" finds
        // the entry "grand".
        Win(world, connection, "Grand");
        Assert.Equal("JackpotGrand", connection.popUpImage.Sprite!.Name);
    }
}
