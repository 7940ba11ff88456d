/*
 * Drives the lobby's downloader, lists, favourite hearts, tabs and tile scaling without a screen,
 * by stepping the rig's host frame by frame. In the downloader tests a tile is marked as pressed,
 * its load routine is started on the downloader, and the outcome is read from slots, stored
 * numbers and message objects. The lobby tests load the main menu, build a manager with two lists
 * in code, and then act on the boxes. Stored numbers, scenes and the current manager are reached
 * through static members, so a rig is made for each test and disposed after it.
 */
using Casino.Lobby;
using Casino.Lobby.Older;
using Casino.Tests.Core;
using Engine;
using Engine.Prefs;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lobby;

/// <summary>
/// xUnit makes a new instance for each test case, so each one starts with three free slots, hidden
/// messages and a content server with no bundles added.
/// </summary>
public sealed class OlderDownloaderTests : IDisposable
{
    readonly SessionRig _rig = new();
    readonly TestContentServer _content = new();
    readonly AddressableManager _downloader;
    readonly SceneObject _noSlot, _failed, _loading;

    static readonly string[] Games = ["g1", "g2", "g3", "g4"];

    public OlderDownloaderTests()
    {
        // The content server is handed over before the downloader exists, so no load can start
        // without it.
        _rig.UseContent(_content);
        var o = new SceneObject("older downloader");
        (_noSlot, _failed, _loading) = (o.CreateChild("no slot"), o.CreateChild("failed"), o.CreateChild("loading"));
        // The three messages start hidden, so one found active later was shown during the test.
        foreach (var m in new[] { _noSlot, _failed, _loading }) m.SetActive(false);
        // Three slot entries set the limit of three downloads at once. The order of fishingGame
        // matters too: "room-b" stands at index 1, the number the fish room test expects as
        // playerId.
        _downloader = o.Add<AddressableManager>(a =>
        {
            a.availableDownloadSlot = [0, 1, 2];
            a.errorMessageMenu = _noSlot;
            a.downloadFailedMessageMenu = _failed;
            a.gameLoadMenu = _loading;
            a.fishingGame = ["room-a", "room-b"];
        });
        _rig.Host.StepFrame();
    }

    public void Dispose()
    {
        _rig.Dispose();
        _content.Dispose();
    }

    /// <summary>
    /// Builds a tile whose label and slug are the same text, because Press passes the label on as
    /// the name to load. The progress field takes the text's scene object, not the text itself.
    /// </summary>
    static MainMenuGameButtonPress Tile(string slug)
    {
        var o = new SceneObject("tile " + slug, ui: true);
        var progress = o.Text("progress", "", 20).SceneObject;
        var menu = o.CreateChild("menu");
        var press = o.Add<MainMenuGameButtonPress>(p => { p.progressMenu = menu; p.progressText = progress; p._button = o.Add<Button>(); });
        press.SetLabel(slug, slug);
        return press;
    }

    /// <summary>
    /// Does by hand what a press needs: SetPreload marks the tile first, then the downloader runs
    /// the load as a routine. The two frames let the routine get as far as taking a slot or showing
    /// a message.
    /// </summary>
    void Press(MainMenuGameButtonPress tile)
    {
        tile.SetPreload();
        _downloader.StartRoutine(_downloader.LoadAddressableLevel(tile.label));
        _rig.Host.StepFrames(2);
    }

    [Fact]
    public void Three_downloads_run_at_once_a_fourth_request_gets_the_no_slot_message_and_a_finished_one_frees_its_slot()
    {
        foreach (var s in Games) _content.AddBundle(s, [s], new() { ["art.bin"] = new byte[64 * 1024] });
        // With a count of 0 the gate holds each download midway, so the first three are still
        // running when the fourth is asked for. Without it they could finish early and free a
        // slot.
        _content.HalfwayGate = new SemaphoreSlim(0);
        var tiles = new[] { Tile("g1"), Tile("g2"), Tile("g3"), Tile("g4") };
        for (var i = 0; i < 3; i++) Press(tiles[i]);
        Assert.Equal(["g1", "g2", "g3"], _downloader.downloadingSlugs);
        Assert.Empty(_downloader.availableDownloadSlot);
        Assert.All(tiles.Take(3), t => Assert.False(t._button!.Interactable));

        // No slot is left, so g4 gets the message and does not join the running downloads.
        Press(tiles[3]);
        Assert.True(_noSlot.ActiveSelf);
        Assert.DoesNotContain("g4", _downloader.downloadingSlugs);
        _rig.Host.Step(AddressableManager.MessageSeconds + 0.1f);
        Assert.False(_noSlot.ActiveSelf);

        // 100 permits are far more than three downloads, so none of them stays held at the gate.
        _content.HalfwayGate.Release(100);
        _rig.WaitFor(() => _downloader.downloadingSlugs.Count == 0);
        // A finished download stores 1 under its slug. The refused g4 reads 0, so it was not
        // queued to run once a slot came free.
        Assert.Equal([1, 1, 1, 0], Games.Select(s => Prefs.GetInt(s)));
        Assert.Equal(3, _downloader.availableDownloadSlot.Count);
        Assert.All(tiles.Take(3), t => Assert.True(t._button!.Interactable));
        // A finished download does not open the game; the next press does.
        Assert.False(_loading.ActiveSelf);
    }

    /// <summary>
    /// A stored 1 means the game is on the device. No bundle is added here, so a press that tried
    /// to download would find nothing to fetch.
    /// </summary>
    [Fact]
    public void A_game_on_the_device_opens_at_once_and_gives_its_slot_back_and_a_fish_room_opens_the_selection()
    {
        Prefs.SetInt("g1", 1);
        Prefs.SetInt("room-b", 1);
        var fishing = new SceneObject("fishing").Add<Casino.Fishing.Hosting.MultiplayerManager>();
        Press(Tile("g1"));
        // The slot count is back at three within the two frames of Press, so opening a stored game
        // does not use up a slot.
        Assert.Equal(3, _downloader.availableDownloadSlot.Count);
        Assert.Empty(_downloader.downloadingSlugs);

        Press(Tile("room-b"));
        // playerId is static and carries the room's place in fishingGame, here 1, while gameName
        // is set on the manager found in the world.
        Assert.Equal(1, Casino.Fishing.Hosting.MultiplayerManager.playerId);
        Assert.Equal("room-b", fishing.gameName);
        Assert.False(_loading.ActiveSelf);
    }

    [Fact]
    public void A_failed_download_shows_its_message_for_3_s_stores_0_and_the_tile_is_pressable_again()
    {
        _content.AddBundle("g1", ["g1"], new() { ["art.bin"] = new byte[1024] });
        // Flips every bit of what is served, so a 0 arrives as 255 and the bundle no longer holds
        // what was added.
        _content.Tamper = (_, bytes) => [.. bytes.Select(b => (byte)~b)];
        var done = new List<bool>();
        _downloader.completionEvent += ok => done.Add(ok);
        var tile = Tile("g1");
        Press(tile);
        _rig.WaitFor(() => done.Count == 1);
        Assert.Equal([false], done);
        Assert.True(_failed.ActiveSelf);
        // The default of -1 tells a stored 0 from a missing key, so this proves that the failure
        // wrote 0.
        Assert.Equal(0, Prefs.GetInt("g1", -1));
        Assert.True(tile._button!.Interactable);
        _rig.Host.Step(AddressableManager.MessageSeconds + 0.1f);
        Assert.False(_failed.ActiveSelf);
    }

    /// <summary>
    /// The tenth is a tenth of the last report, not of the whole download. After 0.011 the bar is
    /// 0.0121, so 0.012 is held back and 0.013 is reported. After 0 any progress passes, but 0
    /// itself does not.
    /// </summary>
    [Theory]
    [InlineData(0.005f, 0f, true)]
    [InlineData(0f, 0f, false)]
    [InlineData(0.012f, 0.011f, false)]
    [InlineData(0.013f, 0.011f, true)]
    public void A_fraction_is_reported_once_it_passes_the_last_report_by_a_tenth(float p, float last, bool reported) =>
        Assert.Equal(reported, AddressableManager.ShouldReport(p, last));
}

/// <summary>
/// Each test gets its own rig. Those that need the lists call Lobby for a manager, while the tab
/// and scaling tests do without one.
/// </summary>
public sealed class OlderLobbyTests : IDisposable
{
    readonly SessionRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Only the name gets the " name" ending, so an assertion can tell whether a name or a slug
    /// reached a tile.
    /// </summary>
    static GameData Game(string slug) => new(null, slug, slug + " name", slug, slug, false, false);

    (MainMenuManager Manager, CircularList Favourites, CircularList Slots) Lobby()
    {
        // It leaves with the login screen: it lives in the lobby.
        SceneManager.LoadScene("Main_Menu");
        _rig.Host.StepFrames(2);
        var root = new SceneObject("older lobby", ui: true);
        // Makes a list with its bank on the same object and adds the boxes in order, so box 0
        // shows the first visible item. Each box carries its press, loader and heart on one
        // object; only the heart's image is a child.
        CircularList List(string name, int boxes)
        {
            var o = root.Ui(name);
            var list = o.Add<CircularList>(l => l.bank = o.Add<IntListBank>());
            for (var b = 0; b < boxes; b++)
            {
                var box = o.Ui($"box {b}");
                var heartObject = box.Ui("heart").With<Image>();
                list.boxes.Add(box.Add<IntListBox>(x =>
                {
                    x._contentText = box.Add<Image>();
                    x.buttonPress = box.Add<MainMenuGameButtonPress>();
                    x.sceneLoader = box.Add<SceneLoader>();
                    x.heart = box.Add<GameButtonScript>(h => h._favButton = heartObject);
                }));
            }
            return list;
        }
        var slots = List("slots", 3);
        // The place in gameGrids gives a list its role: slots are at 0 and favourites at 5. The
        // empty places between must stay, or the manager would no longer find the favourites list
        // at its index.
        var grids = new List<CircularList?> { slots, null, null, null, null, List("favourites", 3) };
        var manager = root.Add<MainMenuManager>(m => m.gameGrids = grids);
        _rig.Host.StepFrame();
        return (manager, grids[5]!, slots);
    }

    static IntListBox Box(CircularList list, int i) => list.boxes[i];

    [Fact]
    public void A_circular_list_shows_its_items_from_its_start_wrapping_round_and_hands_each_tile_its_game()
    {
        var (_, _, slots) = Lobby();
        slots.Fill([Game("a"), Game("b"), Game("c"), Game("d")]);
        Assert.Equal(["a", "b", "c"], slots.boxes.Select(b => b._gameSlug));
        // Scrolling by -1 moves the start from 0 to -1, which wraps to index 3 of four games, so
        // the boxes show d, a, b.
        slots.Scroll(-1);
        Assert.Equal(["d", "a", "b"], slots.boxes.Select(b => b._gameSlug));
        Assert.Equal(("d name", "d", "d"), (Box(slots, 0).buttonPress!.GetLabel(), Box(slots, 0).buttonPress!.gameSlug, Box(slots, 0).sceneLoader!.addressableName));
        Assert.Equal("d name", Box(slots, 0)._gameName);

        // With fewer games than boxes the spare boxes are hidden; the single game is not repeated
        // round the circle.
        slots.Fill([Game("x")]);
        Assert.Equal([true, false, false], slots.boxes.Select(b => b.SceneObject.ActiveSelf));
    }

    [Fact]
    public void Hearts_store_a_game_once_and_follow_the_managers_favourites_in_red_and_black()
    {
        var (manager, favourites, slots) = Lobby();
        slots.Fill([Game("a"), Game("b")]);
        var heart = Box(slots, 0).heart!;
        _rig.Host.StepFrames(1);
        Assert.Equal(Color.Black, heart._favButton!.Get<Image>().Color);

        // The returned value is dropped, so the two frames give the change time to reach the
        // manager, the favourites list and the heart's colour.
        _ = heart.OnFavouriteButton();
        _rig.Host.StepFrames(2);
        Assert.True(heart.IsFavourite);
        Assert.Equal(["a"], manager.FavGames.Select(g => g.slug));
        // The test never fills this list itself, so its contents come from the manager.
        Assert.True(favourites.IsInitialised);
        Assert.Equal("a", Box(favourites, 0)._gameSlug);
        Assert.Equal(Color.Red, heart._favButton!.Get<Image>().Color);

        // The favourites list's own heart of the game removes it everywhere.
        _ = Box(favourites, 0).heart!.OnFavouriteButton();
        _rig.Host.StepFrames(2);
        Assert.Empty(manager.FavGames);
        // Removing the last favourite leaves a stored record with an empty list, not a missing
        // record.
        Assert.Empty(FavouriteButton.ReadStored()!.games);
        Assert.Equal(Color.Black, heart._favButton!.Get<Image>().Color);
    }

    /// <summary>
    /// A tab and its page are matched by position: t1 is the second child of the bar, so it shows
    /// objectsToSwap[1]. StartGame shows the first page, and a hidden page also stops taking input.
    /// </summary>
    [Fact]
    public void Tabs_show_the_page_at_the_tabs_place_and_fade_out_the_others()
    {
        var o = new SceneObject("tabs", ui: true);
        var group = o.Add<TabGroupScript>();
        var bar = o.Ui("bar");
        var tabs = new[] { bar.Ui("t0").Add<TabButtonScript>(t => t.tabGroup = group), bar.Ui("t1").Add<TabButtonScript>(t => t.tabGroup = group) };
        group.objectsToSwap = [o.Ui("p0").Add<CanvasGroup>(), o.Ui("p1").Add<CanvasGroup>()];
        _rig.Host.StepFrame();
        group.StartGame();
        Assert.Equal((1f, true, 0f, false), (group.objectsToSwap[0].Alpha, group.objectsToSwap[0].BlocksRaycasts, group.objectsToSwap[1].Alpha, group.objectsToSwap[1].Interactable));
        group.OnTabSelected(tabs[1]);
        Assert.Same(tabs[1], group.selectedTab);
        Assert.Equal((0f, 1f), (group.objectsToSwap[0].Alpha, group.objectsToSwap[1].Alpha));
    }

    /// <summary>
    /// Width counts as well as height: 960 high gives 1.7 at 1920 wide but 2.5 at 2658. At 1600 by
    /// 2560 both results are null, so callers must handle a screen with no scale.
    /// </summary>
    [Theory]
    [InlineData(700, 1280, 1f, 0.6f)]
    [InlineData(960, 2658, 2.5f, 0.6f)]
    [InlineData(960, 1920, 1.7f, 0.6f)]
    [InlineData(1080, 1920, 2.3f, 0.6f)]
    [InlineData(1440, 2560, 3.1f, 0.6f)]
    [InlineData(1600, 2560, null, null)]
    [InlineData(1700, 3000, 2.5f, 0.5f)]
    [InlineData(2160, 3840, 2.8f, 0.5f)]
    public void Tile_heights_follow_the_screen_height(int height, int width, float? divisor, float? aspect) =>
        Assert.Equal((divisor, aspect), GameButtonScript.ScaleFor(height, width));

    /// <summary>
    /// The newcomer gives way, so references to the first manager stay good. The frame after adding
    /// it is needed before its removal can be seen.
    /// </summary>
    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_leaves_with_the_login_screen()
    {
        var (manager, _, _) = Lobby();
        var second = new SceneObject("second").Add<MainMenuManager>();
        _rig.Host.StepFrame();
        Assert.False(second.IsAlive);
        Assert.Same(manager, MainMenuManager.Existing);
        Assert.Contains("Destroyed MainMenu Manager", _rig.RecentLog());

        SceneManager.LoadScene("Login_Page");
        _rig.Host.StepFrames(2);
        Assert.False(manager.IsAlive);
    }
}
