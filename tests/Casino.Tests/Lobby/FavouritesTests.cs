/*
 * Checks the hearts on the lobby's tiles, the stored favourites record and the favourites carousel
 * and, in a second class, the free ticket badges. The favourites tests build the lobby from a
 * small game list. Hearts, the record in Prefs and the tiles of the favourites grid show the same
 * state in three places, and a helper reads each of them. The badge test pushes a socket message
 * and reads which badge objects are on.
 */
using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Prefs;
using Xunit;

namespace Casino.Tests.Lobby;

public sealed class FavouritesTests
{
    static readonly string[] Hearts = [FavouriteButton.ActiveSpriteName, FavouriteButton.InActiveSpriteName];

    static LobbyRig Rig() => new(GameLists.StandardPosterNames().Concat(Hearts));

    // The hearts of the mood the lobby wears.
    static string Heart(bool on) => (on ? MoodManager.Worn!.activeSprite : MoodManager.Worn!.inActiveSprite)!.Name;

    // "slot-a" is listed in two categories, so it has two tiles.
    static string List() => GameLists.List(4, [],
        GameLists.Category("Slots", GameLists.Game("slot-a"), GameLists.Game("slot-b")),
        GameLists.Category("Other", GameLists.Game("blackjack"), GameLists.Game("slot-a")));

    /// <summary>
    /// Takes only the grids before index FavouritesGrid and skips empty slots. The result follows
    /// grid order, so for "slot-a" the first heart is the one in Slots and the second the one in
    /// Other.
    /// </summary>
    static FavouriteButton[] HeartsOf(ButtonSetupManager lobby, string slug) =>
        lobby.gameGrids.Take(ButtonSetupManager.FavouritesGrid).Where(g => g != null).SelectMany(g => g!.gameList)
            .Where(t => t.GetGameSlug() == slug).Select(t => t.favouriteButton!).ToArray();

    /// <summary>
    /// Only the first gameCount entries of gameList are read, so tiles beyond the current
    /// favourites are left out.
    /// </summary>
    static FavouriteButton[] FavouriteTiles(ButtonSetupManager lobby)
    {
        var grid = lobby.gameGrids[ButtonSetupManager.FavouritesGrid]!;
        return grid.gameList.Take(grid.gameCount).Select(t => t.favouriteButton!).ToArray();
    }

    static string[] Stored() => FavouriteButton.ReadStored()!.games.Select(g => g.slug).ToArray();

    [Fact]
    public void Hearts_store_the_game_once_rebuild_the_carousel_and_a_removal_switches_off_every_heart_of_it()
    {
        using var rig = Rig();
        var lobby = rig.LogInAndBuild(List());
        var (first, second) = (HeartsOf(lobby, "slot-a")[0], HeartsOf(lobby, "slot-a")[1]);
        Assert.False(first.IsFavourite);
        Assert.Equal(Heart(false), first.image!.Sprite!.Name);

        // The heart's own button takes the press, not the tile under it.
        rig.Host.Click(Engine.UI.Canvas.ScreenCenterOf(first.RectTransform));
        Assert.True(first.IsFavourite);
        Assert.Equal(Heart(true), first.image.Sprite!.Name);
        Assert.Equal("", AuthenticationManager.Instance!.gameSlug ?? "");
        Assert.Equal(["slot-a"], Stored());
        Assert.Equal(["slot-a"], FavouriteTiles(lobby).Select(f => f.Slug));

        // The other tile of the game still shows its heart off; pressing it stores nothing twice.
        Assert.False(second.IsFavourite);
        // This heart is off, so its press asks to add the game again, and the record must still
        // hold "slot-a" once. Favourites stay in the order in which they were added.
        second.OnFavouriteButton();
        HeartsOf(lobby, "blackjack")[0].OnFavouriteButton();
        Assert.Equal(["slot-a", "blackjack"], Stored());
        Assert.Equal(["slot-a", "blackjack"], FavouriteTiles(lobby).Select(f => f.Slug));
        var stored = Prefs.GetString(APICommunicationManager.FavouriteDataKey);
        Assert.Contains("\n", stored);
        // The record's own fields, written whole.
        var keys = System.Text.Json.JsonDocument.Parse(stored).RootElement.EnumerateObject().Select(p => p.Name);
        // Both the names and their order count, so a field added, left out or moved fails here.
        Assert.Equal(["id", "name", "variants", "games"], keys);

        // Removed from the favourites carousel: every heart of the game goes off and the carousel shrinks.
        rig.Host.StepFrames(1);
        FavouriteTiles(lobby)[0].OnFavouriteButton();
        Assert.Equal(["blackjack"], Stored());
        Assert.Equal(["blackjack"], FavouriteTiles(lobby).Select(f => f.Slug));
        Assert.False(first.IsFavourite);
        Assert.Equal(Heart(false), first.image.Sprite!.Name);
        // The other tile's category was never shown: its heart catches up when it is.
        Component.Find<GameCategoryController>()!.SetCategory(2);
        rig.Host.StepFrames(1);
        Assert.False(second.IsFavourite);
    }

    [Fact]
    public void Favourites_are_restored_by_the_next_lobby_and_the_next_login()
    {
        using var rig = Rig();
        var lobby = rig.LogInAndBuild(List());
        HeartsOf(lobby, "slot-b")[0].OnFavouriteButton();

        // Loading the scene again builds a new lobby, so it is read afresh from the rig below; its
        // hearts and carousel must then come from the stored record.
        SceneManager.LoadScene(MainMenuScene.Key);
        rig.Host.StepFrames(3);
        lobby = rig.Lobby!;
        Assert.Equal(["slot-b"], FavouriteTiles(lobby).Select(f => f.Slug));
        Assert.True(HeartsOf(lobby, "slot-b")[0].IsFavourite);
        Assert.True(FavouriteTiles(lobby)[0].IsFavourite);
        Assert.False(HeartsOf(lobby, "slot-a")[0].IsFavourite);
    }

    [Fact]
    public void A_record_stored_with_a_text_id_still_reads()
    {
        using var rig = Rig();
        // Stored before the login so that the lobby is built from it. The id is the text "6" and
        // must read as the number 6, and the record has no variants key either.
        Prefs.SetString(APICommunicationManager.FavouriteDataKey, "{\n  \"id\": \"6\",\n  \"name\": \"favourites\",\n  \"games\": [{\"slug\":\"slot-b\"}]\n}");
        var lobby = rig.LogInAndBuild(List());
        Assert.Equal(6, FavouriteButton.ReadStored()!.id);
        Assert.True(HeartsOf(lobby, "slot-b")[0].IsFavourite);
        Assert.Equal(["slot-b"], FavouriteTiles(lobby).Select(f => f.Slug));
    }

    [Fact]
    public void A_new_favourite_launches_one_flying_heart_at_a_time_per_particle_each_landing_within_5_s()
    {
        using var rig = Rig();
        var lobby = rig.LogInAndBuild(List());
        var enabler = Component.Find<FavouriteEnabler>()!;
        var start = HeartsOf(lobby, "slot-b")[0].Transform;
        var n = enabler.favouriteStatus.Count;
        // One call more than there are particles: with n of them busy, the last call finds none
        // free and must do no harm.
        for (var i = 0; i < n + 1; i++) enabler.SetFavourite(start);
        Assert.All(enabler.favouriteStatus, s => Assert.True(s._isActive && s.particle!.ActiveSelf));

        // The flight ends on the favourites button (or after 5 s); then every particle is free again.
        rig.Host.Step(FavouriteEnabler.FlightSeconds + 0.1f);
        Assert.All(enabler.favouriteStatus, s => Assert.False(s._isActive || s.particle!.ActiveSelf));
        var target = SceneObject.FindWithTag(FavouriteSelectedBehaviour.TargetTag)!;
        // The tag has to sit on the object of the first category entry; moving it elsewhere fails
        // here.
        Assert.Same(lobby.categoryScriptList[0].SceneObject, target);
    }
}

public sealed class FreeTicketBadgeTests
{
    /// <summary>
    /// A badge needs a ticket of its own exact price: 5 and 2 light both although they come in the
    /// other order, while 1 and 10 light neither.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false, false)]
    [InlineData(new[] { 2 }, true, false)]
    [InlineData(new[] { 5, 2 }, true, true)]
    [InlineData(new[] { 1, 10 }, false, false)]
    public void The_badges_show_the_free_tickets_of_price_2_and_5(int[] prices, bool two, bool five)
    {
        using var rig = new LobbyRig();
        rig.LogInAndBuild(GameLists.Standard());
        var categories = Component.Find<GameCategoryController>()!;
        // This rig's login screen makes no session managers; the lobby's do, after the first connect of "/auth".
        LotteryWebSocketConnection.Existing!.StartConnectionNew("tok-1");
        rig.Host.StepFrames(2);
        var socket = rig.Session.Sockets.Find("/lottery-tickets")!;
        // Each price becomes one entry with a single ticket remaining, so { 5, 2 } sends two
        // entries in one message.
        socket.Push("ticket:free", System.Text.Json.JsonSerializer.SerializeToElement(
            prices.Select(p => new { price = p, remaining = 1, name = $"${p} Scratch" }).ToArray()));
        rig.Host.StepFrames(2);
        // The badge objects are in order of price, 2 before 5.
        Assert.Equal([two, five], categories.freeTicketObjects.Select(b => b!.ActiveSelf));

        // Free tickets end with the session: no badge after logout.
        LotteryWebSocketConnection.Existing!.DisconnectSocket();
        // A direct call redraws the badges, so the check does not wait for some other event after
        // the disconnect.
        categories.FreeTicketDisplay();
        Assert.Equal([false, false], categories.freeTicketObjects.Select(b => b!.ActiveSelf));
    }
}
