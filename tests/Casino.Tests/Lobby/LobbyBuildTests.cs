/*
 * Checks how the lobby scene turns a server game list into panels, carousels, tiles and tabs, and
 * how it behaves when the list, the posters or the connection fail. Each test creates its own
 * LobbyRig; most then call LogInAndBuild with a list from GameLists, while the tests of waiting
 * and reconnecting load the scene by hand to stop partway. Time moves only when the test steps the
 * rig's host, so assertions depend on the frames or seconds stepped before them. State also passes
 * through statics (Prefs, GamePosters.Source, ThumbnailStorageManager.Instance), so stored values
 * that should shape the first build are written before the login.
 */
using Casino.Core;
using Casino.Lobby;
using Engine;
using Engine.Prefs;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lobby;

public sealed class LobbyBuildTests
{
    /// <summary>
    /// Reads only the first gameCount tiles, because a carousel can keep more tiles than it uses:
    /// after favourites shrink from three to two, gameList still holds three.
    /// </summary>
    static string[] Slugs(RotateGameList? grid) =>
        grid!.gameList.Take(grid.gameCount).Select(t => t.GetGameSlug()).ToArray();

    /// <summary>
    /// Searches the main carousels before the variant ones and returns the first match, so a slug
    /// listed twice yields its earliest tile. An unknown slug throws here rather than failing an
    /// assertion.
    /// </summary>
    static GameButton Tile(ButtonSetupManager lobby, string slug) =>
        lobby.gameGrids.Concat(lobby.variantsGrids).Where(g => g != null).SelectMany(g => g!.gameList).First(t => t.GetGameSlug() == slug);

    [Fact]
    public void Each_server_category_fills_the_carousel_of_panel_i_plus_1_and_the_first_category_is_shown()
    {
        using var rig = new LobbyRig();
        var lobby = rig.LogInAndBuild(GameLists.Standard());

        // Carousels are indexed by server category, one below their panel. A scratch-off category
        // keeps its first variant in gameGrids and a later one in variantsGrids under the
        // variant's number, which is why scr-4 to scr-8 are read from variantsGrids[1].
        Assert.Equal(["slot-a", "slot-b", "slot-c", "slot-d", "slot-e"], Slugs(lobby.gameGrids[0]));
        Assert.Equal(["scr-1", "scr-2", "scr-3"], Slugs(lobby.gameGrids[1]));
        Assert.Equal(["scr-4", "scr-5", "scr-6", "scr-7", "scr-8"], Slugs(lobby.variantsGrids[1]));
        Assert.Equal(["blackjack"], Slugs(lobby.gameGrids[2]));
        // This is the panel number, not the category index: scratch-off is category 1, so its
        // panel is 2.
        Assert.Equal(2, lobby.ReturnLotteryId());
        // Panel 1 holds server category 0's carousel.
        Assert.Same(lobby.gameGrids[0], lobby.currentCategory[1]!.GetComponentInChildren<RotateGameList>(true));
        Assert.Same(lobby.gameGrids[ButtonSetupManager.FavouritesGrid], lobby.currentCategory[0]!.GetComponentInChildren<RotateGameList>(true));
        Assert.Equal([false, true, false, false, false, false], lobby.currentCategory.Select(p => p!.ActiveSelf));
        Assert.False(lobby.lotterySubCategory!.ActiveSelf);
        Assert.False(lobby.loadingScreen!.SceneObject.ActiveSelf);
        // The carousels checked above add up to the same number: 5 slots + 3 and 5 scratch-offs +
        // 1 blackjack = 14.
        Assert.Equal("14", lobby.totalGameCount!.Value);
        Assert.Equal(1, Prefs.GetInt(ButtonSetupManager.IsLoadedKey));
        // The favourites button, then one per listed server category.
        Assert.Equal(4, lobby.categoryScriptList.Count);
    }

    [Fact]
    public void The_missions_label_and_the_balance_keep_a_margin_inside_their_plates_where_best_fit_puts_their_ends()
    {
        using var rig = new LobbyRig();
        rig.LogInAndBuild(GameLists.Standard());
        var top = Component.Find<CoinCountText>()!.SceneObject;
        // Walks the descendants depth first, each child before its own subtree, and leaves out the
        // root. Named therefore returns the first match in that order and throws when no object
        // has the name.
        static IEnumerable<Transform> Under(Transform t) => t.Children.SelectMany(c => Under(c).Prepend(c));
        SceneObject Named(SceneObject root, string name) => Under(root.Transform).First(t => t.SceneObject.Name == name).SceneObject;
        var mission = Named(top, "Mission Button");
        var plate = Named(top, "Player Detail");
        // A best-fit text spans its box whole when it is long ("Missions", a six-figure balance): the box stays clear
        // of its plate's rounded ends (the balance's place within its plate is the mood's).
        Rect label = Casino.Tests.Lottery.LottoRig.OnScreen(Named(mission, "Label")), button = Casino.Tests.Lottery.LottoRig.OnScreen(mission);
        Assert.True(button.XMax - label.XMax >= 14, $"{label} in {button}");
        var coins = Named(plate, "Coins").RectTransform.Rect.Width;
        // Compares widths only, since the box may sit anywhere along the plate; 28 is 14 for each
        // of the two ends.
        Assert.True(plate.RectTransform.Rect.Width - coins >= 28, $"a balance {coins} wide on a plate {plate.RectTransform.Rect.Width} wide");
        Assert.False(Casino.Tests.Lottery.LottoRig.OnScreen(Named(mission, "Label")).Overlaps(Casino.Tests.Lottery.LottoRig.OnScreen(Named(mission, "Target"))));
    }

    [Fact]
    public void Tiles_show_coming_soon_ticket_badges_and_the_download_icon()
    {
        using var rig = new LobbyRig();
        // Set before the build under the game's own slug; it is what makes the slot-b tile come up
        // without its download icon below.
        Prefs.SetInt("slot-b", 1);
        var lobby = rig.LogInAndBuild(GameLists.Standard());

        var soon = Tile(lobby, "slot-c");
        Assert.False(soon.IsPressable);
        Assert.True(soon.comingSoonObj!.ActiveSelf);
        Assert.False(soon.ticket!.SceneObject.ActiveSelf);

        var plain = Tile(lobby, "slot-a");
        Assert.True(plain.IsPressable);
        Assert.False(plain.comingSoonObj!.ActiveSelf);
        Assert.False(plain.ticket!.SceneObject.ActiveSelf);
        Assert.True(plain.downloadGameImage!.ActiveSelf);
        Assert.False(Tile(lobby, "slot-b").downloadGameImage!.ActiveSelf);

        Assert.All(["scr-1", "scr-4", "scr-8"], s => Assert.True(Tile(lobby, s).ticket!.HasTicket));
        // ActiveSelf is the badge's own flag, so it can be true here although the scratch-off
        // panel itself is hidden while the first category is shown.
        Assert.True(Tile(lobby, "scr-1").ticket!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_first_four_posters_of_a_category_and_the_first_variant_count_load_now_the_rest_wait_for_their_tiles()
    {
        using var rig = new LobbyRig();
        var lobby = rig.LogInAndBuild(GameLists.Standard());
        var cache = ThumbnailStorageManager.Instance!;

        Assert.Equal(14, lobby.PostersExpected);
        // Placeholders count towards the total as well, so the build can finish with posters still
        // pending: 11 loaded + 3 placeholders (slot-e, scr-7, scr-8) = 14.
        Assert.Equal(14, lobby.PostersCounted);
        // Variant 1 is not shown, so its placeholders are still pending.
        string[] variant = ["scr-4", "scr-5", "scr-6", "scr-7", "scr-8"];
        // A non-null URL marks a poster still to be fetched. The first variant has three games, so
        // the first three of this one (scr-4 to scr-6) are loaded and the remaining two wait.
        Assert.Equal(new[] { null, null, null, "scr-7", "scr-8" }, variant.Select(cache.GetUrl));
        Assert.Same(lobby.defaultSprite, cache.GetSprite("scr-8"));
        Assert.Equal("scr-4", cache.GetSprite("scr-4")!.Name);
        // slot-e got the placeholder, but its tile is shown and found its own poster.
        Assert.Null(cache.GetUrl("slot-e"));
        Assert.Equal("slot-e", cache.GetSprite("slot-e")!.Name);
        Assert.Equal("slot-e", Tile(lobby, "slot-e").buttonImage!.Sprite!.Name);
    }

    [Fact]
    public void A_poster_missing_from_the_label_is_counted_and_its_tile_keeps_looking()
    {
        // The build has to complete without this poster; if a missing one were not counted, the
        // count would stop at 13 of 14.
        using var rig = new LobbyRig(GameLists.StandardPosterNames().Where(n => n != "slot-a"));
        var lobby = rig.LogInAndBuild(GameLists.Standard());
        var tile = Tile(lobby, "slot-a");
        Assert.Null(ThumbnailStorageManager.Instance!.GetSprite("slot-a"));
        Assert.True(tile.loadingMenu!.ActiveSelf);
        Assert.False(tile.buttonImage!.Enabled);

        rig.Posters.Add("slot-a");
        GamePosters.Reset();
        var posters = rig.Posters;
        // The names are read when the source is called, not when it is assigned, so the slot-a
        // added above is among the sprites it returns.
        GamePosters.Source = () => Task.FromResult<IReadOnlyList<Engine.Rendering.Sprite>>(posters.Select(n => Engine.Rendering.Sprite.Placeholder(n)).ToList());
        // Switching the tile off and on gives it a fresh activation, and within the two frames
        // that follow it must have found the poster.
        tile.SceneObject.SetActive(false);
        tile.SceneObject.SetActive(true);
        rig.Host.StepFrames(2);
        Assert.False(tile.loadingMenu.ActiveSelf);
        Assert.Equal("slot-a", ThumbnailStorageManager.Instance!.GetSprite("slot-a")!.Name);
    }

    [Fact]
    public void Loading_the_lobby_again_rebuilds_from_the_cache_without_poster_loads_or_give_up()
    {
        using var rig = new LobbyRig();
        rig.LogInAndBuild(GameLists.Standard());
        // The chosen category outlives the scene, so the reloaded lobby must open on panel 3
        // instead of the default panel 1.
        ThumbnailStorageManager.Instance!.SetCurrentCategory(3);
        var reads = rig.PosterReads;
        // From here a poster request would throw, so the sprites checked after the reload have to
        // come from the cache.
        GamePosters.Source = () => throw new InvalidOperationException("no poster loads on a rebuild");

        SceneManager.LoadScene(MainMenuScene.Key);
        rig.Host.StepFrames(3);
        var lobby = rig.Lobby!;
        Assert.True(lobby.IsBuilt);
        Assert.Equal(reads, rig.PosterReads);
        Assert.Equal([false, false, false, true, false, false], lobby.currentCategory.Select(p => p!.ActiveSelf));
        // The give-up message must not be left scheduled, or it would later appear over a finished
        // lobby.
        Assert.False(lobby.IsScheduled(lobby.FailedMessage));
        Assert.Equal("slot-a", lobby.gameGrids[0]!.gameList[0].buttonImage!.Sprite!.Name);
    }

    [Fact]
    public void Favourites_fill_panel_0_in_catalogue_order_and_a_game_listed_twice_shows_twice()
    {
        using var rig = new LobbyRig();
        Prefs.SetString(APICommunicationManager.FavouriteDataKey,
            """{"id":6,"name":"favourites","games":[{"slug":"blackjack"},{"slug":"shared"},{"slug":"gone"}]}""");
        var list = GameLists.List(3, [],
            GameLists.Category("Slots", GameLists.Game("shared"), GameLists.Game("s2")),
            GameLists.Category("Other", GameLists.Game("blackjack"), GameLists.Game("shared")));
        var lobby = rig.LogInAndBuild(list);
        var fav = lobby.gameGrids[ButtonSetupManager.FavouritesGrid]!;
        // The catalogue sets the order, not the stored favourites: "shared" from Slots, then
        // "blackjack" and "shared" from Other. "gone" is in no category and drops out.
        Assert.Equal(["shared", "blackjack", "shared"], Slugs(fav));

        // A toggle rebuilds in stored order, the game that left the list included.
        lobby.UpdateFavouriteList(new CatogeryDto { games = [new() { slug = "gone" }, new() { slug = "s2" }] });
        Assert.Equal(["gone", "s2"], Slugs(fav));
        // Tiles are kept when the list shrinks: three remain for two games, and the spare one is
        // only deactivated.
        Assert.Equal(3, fav.gameList.Count);
        Assert.False(fav.gameList[2].SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_list_without_games_builds_empty_carousels_at_once()
    {
        using var rig = new LobbyRig([]);
        var lobby = rig.LogInAndBuild(GameLists.List(0, [], GameLists.Category("Slots"), GameLists.Category("Unknown Name")));
        // With nothing expected there is nothing to wait for, so the build finishes although the
        // rig has no posters at all.
        Assert.Equal(0, lobby.PostersExpected);
        Assert.Empty(lobby.gameGrids[0]!.gameList);
        // "Unknown Name" has a carousel but no button.
        Assert.Equal(2, lobby.categoryScriptList.Count);
    }

    [Fact]
    public void Without_a_list_the_first_lobby_gives_up_after_60_s_with_its_message_and_returns_to_login()
    {
        using var rig = new LobbyRig();
        SceneManager.LoadScene(MainMenuScene.Key);
        rig.Host.StepFrame();
        var lobby = rig.Lobby!;
        // Stops just short of the 60 s limit; the next step carries the clock past it, to about
        // 60.5 s.
        rig.Host.Step(59.5f);
        Assert.False(lobby.errorObject!.ActiveSelf);
        rig.Host.Step(1f);
        Assert.True(lobby.errorObject.ActiveSelf);
        Assert.Equal("Warning: Something went wrong!!", lobby.errorText!.Value);
        // Cleared so that only a scene loaded after the message appeared can satisfy the last
        // assertion.
        rig.Session.ScenesLoaded.Clear();
        rig.Host.Step(3.1f);
        Assert.Contains("Login_Page", rig.Session.ScenesLoaded);
    }

    [Fact]
    public void A_disconnection_before_the_list_arrived_resumes_the_wait_on_reconnect()
    {
        using var rig = new LobbyRig();
        SceneManager.LoadScene(MainMenuScene.Key);
        rig.Host.StepFrames(2);
        var lobby = rig.Lobby!;
        rig.Session.Online = false;
        // Longer than the 60 s limit, which shows that time spent offline does not use up the
        // wait.
        rig.Host.Step(90f);
        Assert.False(lobby.errorObject!.ActiveSelf);

        rig.Session.Online = true;
        rig.Host.Step(1f);
        rig.Session.Http.Reply("GET", ApiUrls.mainMenuGamesUrl, 200, GameLists.Standard());
        rig.Session.Api.StartFetchGames();
        Assert.True(rig.Host.RunUntil(() => lobby.IsBuilt, 10));
        // Runs past a whole further limit, so a give-up timer left over from before the list
        // arrived would show its message here.
        rig.Host.Step(70f);
        Assert.False(lobby.errorObject.ActiveSelf);
    }

    [Fact]
    public void A_disconnection_while_posters_load_restarts_the_count_on_reconnect()
    {
        using var rig = new LobbyRig();
        // Holds the poster load open until the test sets the result, which keeps the lobby halfway
        // through its count while the connection drops.
        var gate = new TaskCompletionSource<IReadOnlyList<Engine.Rendering.Sprite>>();
        GamePosters.Source = () => gate.Task;
        rig.Session.Http.Reply("GET", ApiUrls.mainMenuGamesUrl, 200, GameLists.Standard());
        rig.Session.Api.StartFetchGames();
        SceneManager.LoadScene(MainMenuScene.Key);
        rig.Host.StepFrames(10);
        var lobby = rig.Lobby!;
        // Only the placeholders (slot-e, scr-7, scr-8) are counted while the posters are on their way.
        Assert.Equal(3, lobby.PostersCounted);
        rig.Session.Online = false;
        // Lets the lobby run frames while offline before the connection returns.
        rig.Host.StepFrames(2);
        rig.Session.Online = true;
        rig.Host.StepFrames(2);
        // Counted afresh, not added to the first round's count.
        Assert.Equal(3, lobby.PostersCounted);
        gate.SetResult(GameLists.StandardPosterNames().Select(n => Engine.Rendering.Sprite.Placeholder(n)).ToList());
        Assert.True(rig.Host.RunUntil(() => lobby.IsBuilt, 5));
        Assert.Equal(14, lobby.PostersCounted);
    }

    [Fact]
    public void Category_buttons_switch_panels_and_the_scratch_off_tabs_show_their_variant()
    {
        using var rig = new LobbyRig();
        var lobby = rig.LogInAndBuild(GameLists.Standard());
        // Clicks the button's centre on screen, so the press goes through the host's input rather
        // than straight to a handler.
        void Press(string button) =>
            rig.Host.Click(Engine.UI.Canvas.ScreenCenterOf(SceneObject.Find(button)!.RectTransform));
        bool[] Panels() => lobby.currentCategory.Select(p => p!.ActiveSelf).ToArray();

        var scratch = lobby.categoryScriptList.Single(s => s.categoryName == "Lottery");
        rig.Host.Click(Engine.UI.Canvas.ScreenCenterOf(scratch.RectTransform));
        Assert.Equal([false, false, true, false, false, false], Panels());
        Assert.True(lobby.lotterySubCategory!.ActiveSelf);
        Assert.Equal(2, ThumbnailStorageManager.Instance!.GetCurrentCategory());
        Assert.True(scratch.isSelected);

        Press("Variant Tab 1");
        Assert.False(lobby.currentCategory[2]!.ActiveSelf);
        // ActiveInHierarchy also needs the parents active, so this holds only because the
        // variant's carousel lives outside panel 2, which was just hidden.
        Assert.True(lobby.variantsGrids[1]!.SceneObject.ActiveInHierarchy);
        Assert.Equal(1, ThumbnailStorageManager.Instance.GetLotteryType());

        var favourites = lobby.categoryScriptList[0];
        rig.Host.Click(Engine.UI.Canvas.ScreenCenterOf(favourites.RectTransform));
        Assert.Equal([true, false, false, false, false, false], Panels());
        Assert.False(lobby.lotterySubCategory.ActiveSelf);
        Assert.False(lobby.variantsGrids[1]!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_lottery_category_call_shows_the_tab_of_the_categorys_panel_id_half_a_second_later()
    {
        using var rig = new LobbyRig();
        var lobby = rig.LogInAndBuild(GameLists.List(9, [],
            GameLists.Category("Slots", GameLists.Game("slot-a")),
            GameLists.ScratchOff("Scratch Off", [GameLists.Game("scr-1")], [GameLists.Game("scr-2")], [GameLists.Game("scr-3")])));
        // Must come before SetLotteryCategory, which takes no argument. The panel id is 2, so the
        // third tab is expected, and the list needs three variants for that tab to exist.
        lobby.gaeCategoryController!.SetCategory(lobby.ReturnLotteryId());
        var tabs = LotteryVariantButtonBehavior.Instance!;
        tabs.SetLotteryCategory();
        // Checks both sides of the delay: 0.1 s before it the first tab is still current, and 0.1
        // s after it the switch has happened.
        rig.Host.Step(LotteryVariantButtonBehavior.LotteryCategoryDelay - 0.1f);
        Assert.Equal(0, tabs.prevIndex);
        rig.Host.Step(0.2f);
        Assert.Equal((2, 2), (tabs.prevIndex, ThumbnailStorageManager.Instance!.GetLotteryType()));
        Assert.True(lobby.variantsGrids[2]!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_scratch_off_tabs_are_one_per_variant_of_the_list_labelled_by_price_and_a_lost_variant_falls_back()
    {
        using var rig = new LobbyRig();
        rig.LogInAndBuild(GameLists.Standard());
        var tabs = LotteryVariantButtonBehavior.Instance!;
        string Label(Image tab) => tab.SceneObject.Transform.Find("Label")!.SceneObject.GetComponent<Text>()!.Value;

        var shown = tabs.variationImages.Where(t => t.SceneObject.ActiveSelf).ToArray();
        Assert.Equal(["$1", "$2"], shown.Select(Label));
        // The row is centred on zero: with a pitch of 100, two tabs would sit at -50 and 50.
        Assert.Equal([-tabs.tabPitch / 2, tabs.tabPitch / 2], shown.Select(t => t.RectTransform.AnchoredPosition.X));

        // The last visit ended on a variant this list no longer has: the lobby reopens on the first.
        var cache = ThumbnailStorageManager.Instance!;
        cache.SetCurrentLottryType(3);
        tabs.prevIndex = 3;
        // Three prices leave the indices 0 to 2, so the remembered 3 is out of range, and both the
        // cached variant and prevIndex must return to 0 together.
        tabs.ShowVariants(["2", "5", "10"]);
        Assert.Equal((0, 0), (cache.GetLotteryType(), tabs.prevIndex));
        Assert.Equal(["$2", "$5", "$10"], tabs.variationImages.Where(t => t.SceneObject.ActiveSelf).Select(Label));
    }
}
