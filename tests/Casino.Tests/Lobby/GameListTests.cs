/*
 * Tests the main menu's game list from its fetch to its removal: the request, the rules that mark
 * and clean the games, and what a failure or a new session does to it. The session tests set up
 * HTTP replies, log in or start a fetch directly, and step frames until the replies land. The rule
 * tests need no session: they parse JSON and, where a rule is tested, call GameListRules, which
 * changes the list in place. The last two cover the default favourites record and the coin count.
 */
using Casino.Core;
using Casino.Fishing.Hosting;
using Casino.Tests.Core;
using Engine;
using Engine.Net;
using Engine.Prefs;
using Xunit;

namespace Casino.Tests.Lobby;

public sealed class GameListTests
{
    /// <summary>
    /// The replies are set up before the login, because logging in starts the fetch. The three
    /// frames give them time to arrive, and the caller disposes the rig.
    /// </summary>
    static SessionRig LoggedInWithList(string listJson, long status = 200)
    {
        var rig = new SessionRig();
        rig.Http.Reply("GET", ApiUrls.mainMenuGamesUrl, status, listJson);
        rig.ReplyToLogin(200, SessionRig.LoginReply(token: "tok-9"));
        rig.LogIn();
        rig.Host.StepFrames(3);
        return rig;
    }

    [Fact]
    public void The_list_is_fetched_with_the_session_token_and_the_scratch_off_games_are_marked()
    {
        using var rig = LoggedInWithList(GameLists.Standard());
        var request = rig.Http.Requests.Single(r => r.Url == ApiUrls.mainMenuGamesUrl);
        Assert.Equal("GET", request.Method);
        Assert.Equal("Bearer tok-9", request.GetRequestHeader("Authorization"));
        Assert.Equal("application/json", request.GetRequestHeader("Accept"));

        Assert.True(rig.Api.GetFetchGameStatus());
        Assert.Equal(14, rig.Api.GetTotalGameCount());
        var cats = rig.Api.GetMainMenuData().result.categories;
        Assert.Equal(["Slots", "Scratch Off", "Other"], cats.Select(c => c.name));
        Assert.All(cats[1].variants.SelectMany(v => v.games), g => Assert.True(g.hasTicket));
        // The third Slots game has a ticket although its category is not the scratch-off one, so
        // the mark alone does not tell the category.
        Assert.Equal([false, false, true, false, false], cats[0].games.Select(g => g.hasTicket));
        Assert.True(cats[0].games[2].coming_soon);
    }

    /// <summary>
    /// The match is exact: another letter case or a trailing space leaves the games unmarked. The
    /// games to mark sit in the category's variants, not in its own list.
    /// </summary>
    [Theory]
    [InlineData("Scratch Off", true)]
    [InlineData("scratch off", false)]
    [InlineData("Scratch Off ", false)]
    public void Only_a_category_named_exactly_Scratch_Off_marks_ticket_games(string name, bool marked)
    {
        var list = Json.Deserialize<MainMenuDTO>(GameLists.List(2, [],
            GameLists.Category("Slots", GameLists.Game("s1")),
            GameLists.ScratchOff(name, [GameLists.Game("t1")], [GameLists.Game("t2")]))).Value!;
        GameListRules.MarkTicketGames(list);
        Assert.False(list.result.categories[0].games[0].hasTicket);
        Assert.All(list.result.categories[1].variants.SelectMany(v => v.games), g => Assert.Equal(marked, g.hasTicket));
    }

    [Fact]
    public void Absent_keys_keep_their_defaults_and_keys_of_another_letter_case_are_not_read()
    {
        // "Slug" is not the key "slug", so that field keeps its empty default. Lists missing from
        // the JSON come out empty, not null.
        var list = Json.Deserialize<MainMenuDTO>("""{"result":{"categories":[{"name":"Slots","games":[{"Slug":"x","name":"X"}]}]}}""").Value!;
        Assert.Empty(list.result.featuredGames);
        var cat = list.result.categories[0];
        Assert.Empty(cat.variants);
        var g = cat.games[0];
        Assert.Equal("", g.slug);
        Assert.False(g.hasTicket);
        Assert.False(g.coming_soon);
    }

    [Fact]
    public void Games_and_featured_entries_with_unusable_names_are_dropped_before_anyone_reads_them()
    {
        var list = Json.Deserialize<MainMenuDTO>(GameLists.List(4,
            [GameLists.Featured("ok-game"), GameLists.Featured("../etc", "x"), GameLists.Featured("fine", "bad/../name")],
            GameLists.Category("Slots", GameLists.Game("ok-game"), GameLists.Game("../../evil"), GameLists.Game("with space"),
                GameLists.Game("label-bad", addressable: "../x"), "null"))).Value!;
        // A bad slug or a null entry costs the whole game, and a featured entry goes if either of
        // its names is bad, as with "fine". A bad addressable alone does not: it is replaced by
        // the slug, so "label-bad" stays.
        GameListRules.Sanitize(list);
        Assert.Equal(["ok-game"], list.result.featuredGames.Select(f => f.slug));
        Assert.Equal(["ok-game", "label-bad"], list.result.categories[0].games.Select(g => g.slug));
        Assert.Equal("label-bad", list.result.categories[0].games[1].addressable);
    }

    [Fact]
    public void A_failed_fetch_signs_out_shows_the_pop_up_from_1_s_and_returns_to_login_at_4_s()
    {
        using var rig = new SessionRig();
        var popUp = new SceneObject("fetch-failed");
        // The pop-up has to outlive the scene changes that follow the login.
        SceneObject.KeepAcrossScenes(popUp);
        popUp.SetActive(false);
        rig.Api.fetchGameFailedMessage = popUp;
        rig.Http.Reply("GET", ApiUrls.mainMenuGamesUrl, 500, """{"status":"error","message":"boom","result":null}""");
        rig.Http.Reply("POST", ApiUrls.logoutUrl, 200, """{"status":"ok"}""");
        rig.ReplyToLogin(200, SessionRig.LoginReply());
        rig.LogIn();
        rig.Host.StepFrames(2);
        // Cleared so that a Login_Page found below comes from the failure and not from the start
        // of the session.
        rig.ScenesLoaded.Clear();

        Assert.False(rig.Api.GetFetchGameStatus());
        // The sign-out request goes out at once, before the pop-up shows.
        Assert.Contains(rig.Http.Requests, r => r.Url == ApiUrls.logoutUrl);
        // The waits add up: at 0.9 s it is too early, at 1.1 s the pop-up shows, and by 4.1 s it
        // is gone and the login scene follows.
        rig.Host.Step(0.9f);
        Assert.False(popUp.ActiveSelf);
        rig.Host.Step(0.2f);
        Assert.True(popUp.ActiveSelf);
        Assert.DoesNotContain("Login_Page", rig.ScenesLoaded);
        rig.Host.Step(3f);
        Assert.False(popUp.ActiveSelf);
        Assert.True(rig.Settle(() => rig.ScenesLoaded.Contains("Login_Page"), 5000));
    }

    [Fact]
    public void An_unreadable_reply_is_a_failure_too()
    {
        // The status is 200 here, so the unreadable body alone makes the fetch fail.
        using var rig = LoggedInWithList("<html>oops</html>");
        Assert.False(rig.Api.GetFetchGameStatus());
        rig.Host.Step(4.1f);
        Assert.True(rig.Settle(() => rig.ScenesLoaded.Contains("Login_Page"), 5000));
    }

    [Fact]
    public void A_new_login_forgets_the_previous_list_until_its_own_arrives()
    {
        using var rig = LoggedInWithList(GameLists.Standard());
        Assert.True(rig.Api.GetFetchGameStatus());
        // The call itself clears the status and the list, before its reply can arrive.
        rig.Api.StartFetchGames();
        // Replies arrive at the start of a later frame, so this is the moment between the two lists.
        Assert.False(rig.Api.GetFetchGameStatus());
        Assert.Empty(rig.Api.GetMainMenuData().result.categories);
        Assert.True(rig.Host.RunUntil(() => rig.Api.GetFetchGameStatus()));
    }

    [Fact]
    public void The_back_to_login_road_forgets_the_list_so_the_next_player_never_sees_it()
    {
        using var rig = LoggedInWithList(GameLists.Standard());
        Assert.True(rig.Api.GetFetchGameStatus());
        rig.Session.Ok();
        Assert.False(rig.Api.GetFetchGameStatus());
        Assert.Empty(rig.Api.GetMainMenuData().result.categories);
        Assert.Equal(0, rig.Api.GetTotalGameCount());
    }

    [Fact]
    public void Default_favourites_are_stored_only_when_none_exist()
    {
        using var rig = new SessionRig();
        // No login is needed: the default record is written during the call, before a reply
        // arrives.
        rig.Api.StartFetchGames();
        var stored = Prefs.GetString(APICommunicationManager.FavouriteDataKey);
        var fav = Json.Deserialize<CatogeryDto>(stored).Value!;
        Assert.Equal((6, "favourites"), (fav.id, fav.name));
        Assert.Empty(fav.games);
        Assert.Contains("\"id\": 6,", stored);

        // This record has no id and no games, yet the second fetch must leave its text exactly as
        // it is.
        Prefs.SetString(APICommunicationManager.FavouriteDataKey, "{\"name\":\"mine\"}");
        rig.Api.StartFetchGames();
        Assert.Equal("{\"name\":\"mine\"}", Prefs.GetString(APICommunicationManager.FavouriteDataKey));
    }

    [Fact]
    public void Coins_are_1000_before_any_login_and_SetCoins_reaches_the_fishing_manager_once()
    {
        using var rig = new SessionRig();
        Assert.Equal(1000m, rig.Api.GetCoinCount());
        var fishing = new SceneObject("mm").Add<MultiplayerManager>();
        rig.Api.SetCoins(250.5m);
        Assert.Equal(250.5m, rig.Api.GetCoinCount());
        Assert.Equal(250.5m, fishing.playerCoins);
        // Read again after the fishing manager got its amount, to show that passing the coins on
        // does not use them up.
        Assert.Equal(250.5m, rig.Api.GetCoinCount());
        SceneObject.Destroy(fishing.SceneObject);
        rig.Host.StepFrame();
    }
}
