/*
 * Assembles the lobby's object tree in code and connects its components by hand. Register files
 * Build under the scene key; Build makes sure the session and poster cache exist, creates the
 * lobby's managers, then builds the visible parts and stores references to them in the managers'
 * fields and lists. Several of those lists are read by position, so the order of the Add calls is
 * part of the contract with the classes that read them. Game tiles and server category buttons are
 * handed over as factories that run later. Loading screens and message pop-ups hang from the
 * canvas, outside the lobby object that is hidden during a game.
 */
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// The lobby scene "Main_Menu": top bar, featured banner, the category panels with their carousels, the category
/// bar, the scratch-off variant tabs, and the loading, give-up and no-internet pop-ups over them.
/// </summary>
public static class MainMenuScene
{
    public const string Key = "Main_Menu";
    /// <summary>Server categories the scene has panels for (panel ids 1 to 5); favourites are panel 0.</summary>
    public const int ServerCategories = 5;
    /// <summary>Scratch-off variants with panels of their own (1 to 3); variant 0 uses the category's panel.</summary>
    public const int VariantPanels = 3;
    /// <summary>
    /// Canvas units. Panels are 640 high and a carousel's content 600, so a tile of 560 keeps 20
    /// units free above and below it within the content; raise the three together.
    /// </summary>
    public const float TileWidth = 400, TileHeight = 560;

    /// <summary>Server category names with a button, the first child's name it carries, and its title.</summary>
    static readonly (string Category, string Child, string Title)[] CategoryButtons =
    [
        ("Slots", "Slots", "Slots"),
        ("Scratch Off", "Lottery", "Scratch"),
        ("Lotto", "Lotto", "Lotto"),
        ("Fishing", "Fishing", "Fishing"),
        ("Other", "Other", "Other"),
    ];

    /// <summary>
    /// Black at 60 %, shared by the full-screen error pop-ups, the "Coming Soon" cover and the
    /// download fills, so a change here shows in all of them.
    /// </summary>
    static readonly Color Dim = new(0, 0, 0, 0.6f);

    /// <summary>
    /// Only hands over the delegate; nothing is created until the registry calls Build for this
    /// key.
    /// </summary>
    public static void Register() => SceneRegistry.Register(Key, Build);

    /// <summary>
    /// Builds from the back to the front: later children of the canvas are meant to lie over
    /// earlier ones, so moving a block changes what covers what. Local variables carry the
    /// references between blocks, which also fixes the order: a component is created before the
    /// parts that receive it.
    /// </summary>
    public static void Build(Scene scene)
    {
        // Both must exist before the lobby's components start: LotteryVariantButtonBehavior, for
        // one, reads the poster cache in OnStart and does not restore the last chosen price tab
        // when there is no cache.
        CasinoSession.EnsureCreated();
        EnsurePosterCache();
        var theme = UiTheme.Current;
        var (backdrop, bar, gold) = (theme.Backdrop, theme.Panel, theme.Accent);

        // The lobby's screen fitting, run again by the lobby restore after a game.
        var fit = FixAspectRatio.CreateSceneCamera(backdrop);
        // The exit service is optional here: when none exists yet, the pattern fails and the build
        // goes on without this hand-off.
        if (SceneManagerGame.Existing is { } exit) exit.aspectFix = fit;
        if (AssetDownloadManager.Existing is { } opener) opener.aspectFix = fit;
        var canvas = theme.Canvas("Main Menu Canvas").SceneObject;
        var skin = LobbyMoodSkin.Build(canvas, canvas.Panel("Background", backdrop).SceneObject);
        LobbySounds.AddTo(canvas);
        canvas.Add<MainMenuBgSound>();

        // Everything the launcher hides while a game runs.
        var lobby = canvas.Ui("Lobby").Stretch();
        lobby.Add<SafeArea>();
        // Created before the other managers because they receive it. Its plain one-colour sprite
        // is also the featured banner's default, so both show the same picture for a game without
        // a poster.
        var setup = lobby.Add<ButtonSetupManager>(b => b.defaultSprite = new Sprite("default-poster", TextureLoader.Solid("default-poster", new Color(0.2f, 0.18f, 0.3f))));
        var categories = lobby.Add<GameCategoryController>(c => c.buttonSetupManager = setup);
        var select = lobby.Add<CategorySelect>(c => c.buttonSetupManager = setup);
        var tabs = lobby.Add<LotteryVariantButtonBehavior>(t => t.buttonSetupManager = setup);
        // Closes the circle: the controller already holds the setup, and the setup can only be
        // given the controller now that both exist.
        setup.gaeCategoryController = categories;

        // ---- top bar ----
        // The bar is its three pieces: no fill of its own under them.
        var top = lobby.Ui("Top Bar").Anchor(UiAnchor.Top).Size(1920, 120);
        LobbyMoodSkin.Frame(skin, top, theme);
        UiTheme.Display(top.Text("Title", "Casino", 72, TextAnchor.MiddleLeft, gold), 3).Anchor(UiAnchor.Left).Size(190, 100).At(120, 0);
        top.Text("Games Label", "Games", 32, TextAnchor.MiddleRight).Anchor(UiAnchor.Center).Size(200, 60).At(-480, 0);
        setup.totalGameCount = UiTheme.Display(top.Text("Total Game Count", "", 44, TextAnchor.MiddleLeft, gold)).Anchor(UiAnchor.Center).Size(160, 60).At(-290, 0);
        // This one text is shared: CoinCountText writes to it, and the hourly wheel panel further
        // down receives it too.
        var coins = LobbyMoodSkin.PlayerDetail(skin, top, theme);
        top.Add<CoinCountText>(c => c.text = coins);
        // Starts hidden and belongs to the canvas, not to the top bar, so it can cover the whole
        // screen; LogOut holds the reference to it.
        var overlay = canvas.Panel("Logout Overlay", new Color(0, 0, 0, 0.5f)).SceneObject.Active(false);
        var logout = top.Add<LogOut>(l => l.overlayImage = overlay);
        top.Button("Logout Button", "Log out", logout.Logout, width: 240, height: 80).Anchor(UiAnchor.Right).At(-30, 0);
        JackpotPanel.Build(top, canvas, theme);
        MissionPanel.Build(top, canvas, theme);
        SettingsPanel.Build(top, canvas, theme, skin);
        LeaderboardPanel.Build(lobby, canvas, theme, skin);
        CashBackPanel.Build(lobby, canvas, theme, skin);

        // ---- featured banner ----
        var banner = lobby.Ui("Featured Banner").Anchor(UiAnchor.TopLeft).Size(440, 660).At(30, -150)
            .With<Image>(i => UiTheme.Box(i).Color = bar).With<Animator>(a => a.Enabled = false);
        // The mask clips the posters to the window, so a poster placed beside it stays unseen
        // until it slides in. The clear fill keeps the window itself invisible.
        var window = banner.Ui("Banner Window").Stretch(14).With<Image>(i => i.Color = Color.Clear).With<Mask>();
        // Both posters are made alike because they trade places in a slide. Each starts disabled,
        // as an enabled image without a sprite would show as a white box.
        Image Poster(string name) => window.Ui(name).Stretch().With<Image>(i => { i.Color = Color.White; i.PreserveAspect = true; i.Enabled = false; }).Get<Image>();
        var bannerImage = Poster("Banner Poster");
        var incoming = Poster("Banner Poster Incoming");
        var feature = banner.Add<FeatureGame>(f =>
        {
            f.thumbnailImage = bannerImage;
            f.secondThumbnailImage = incoming;
            f.defaultSprite = setup.defaultSprite;
            f.featurePanel = banner.Get<Image>();
            f.featurePanelAnimator = banner.Get<Animator>();
        });
        // The distance is the window's width: the banner's 440 less the 14 inset on both sides
        // gives 412. Change it with the banner's size or the inset, or the incoming poster starts
        // overlapping the shown one or leaves a gap.
        feature.slideAnimator = banner.Add<BannerSlide>(a => { a.shown = bannerImage.RectTransform; a.incoming = incoming.RectTransform; a.distance = 412; });
        feature.slideAnimator.Enabled = false;
        // The click handler sits on the banner itself, so its whole area is the button; OnClick
        // comes before Get because it supplies the Button.
        feature.featureButton = banner.OnClick(feature.FeaturePress).Get<Button>();
        var dots = banner.Ui("Dots").Anchor(UiAnchor.Bottom).Size(400, 30).At(0, 24);
        // Eight dots, centred as a row: (0 - 3.5) * 34 = -119 for the first and +119 for the last.
        // They start hidden, and the points list keeps them from left to right. For another count,
        // replace 3.5 by (count - 1) / 2.
        for (var d = 0; d < 8; d++)
        {
            var dot = dots.Ui($"Dot {d + 1}").Anchor(UiAnchor.Center).Size(22, 22).At((d - 3.5f) * 34, 0).With<Image>(i => i.CornerRadius = 11).Active(false);
            feature.points.Add(dot.Get<Image>());
        }
        feature.downloadGameImage = banner.Ui("Download Icon").Anchor(UiAnchor.TopRight).Size(96, 96).At(-22, -80)
            .With<Image>(i => i.Sprite = Sprite.Placeholder("download", 96, 96)).Active(false);
        var bannerProgress = banner.Panel("Progress", new Color(0, 0, 0, 0.25f)).SceneObject.Active(false);
        feature.progressObject = bannerProgress;
        feature.progressFillImage = bannerProgress.Ui("Fill").Stretch(14).With<Image>(i =>
        {
            i.Color = Dim;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Vertical;
            i.FillOrigin = 1;
        }).Get<Image>();
        feature.progressText = UiTheme.Display(bannerProgress.Text("Percent", "0%", 72, color: Color.White)).Stretch(20);
        // Centred at 296 with a height of 56, the caption ends at 324, 6 units below the banner's
        // top edge at 330.
        var caption = banner.Ui("Featured Caption").Anchor(UiAnchor.Center).Size(230, 56).At(0, 296)
            .With<Image>(i => { i.Color = theme.Backdrop with { A = 0.8f }; i.CornerRadius = 28; });
        UiTheme.Display(caption.Text("Text", "Featured", 36, color: gold)).Stretch(4);
        feature.textDisplay = caption;
        setup.featureGames = feature;

        // The flying hearts of a new favourite, over the lobby, landing on the favourites button.
        var hearts = canvas.Add<FavouriteEnabler>();
        var flights = canvas.Ui("Favourite Flights").Stretch();

        // ---- games: one panel per category, the favourites first ----
        var games = lobby.Ui("Games").Anchor(UiAnchor.TopRight).Size(1400, 740).At(-20, -140);
        // The price tabs and the announcement strip take the same place, the 100 units left above
        // the 640-high panels. Only the strip starts visible; both go to the category controller.
        var header = games.Ui("Lottery Variants").Anchor(UiAnchor.Top).Size(900, 80).At(0, 0).Active(false);
        categories.boardcastGameObject = BroadcastStrip(games, theme);
        var panels = games.Ui("Panels").Anchor(UiAnchor.Bottom).Size(1400, 640);
        // Two index schemes meet here. currentCategory and categoryList are indexed by panel id
        // with the favourites at 0, while mainVariants and gameGrids leave the favourites out and
        // start at category 1. Category 3 is thus currentCategory[3] but mainVariants[2] and
        // gameGrids[2]; SetLottery relies on this when it subtracts 1 from lotteryId.
        for (var p = 0; p <= ServerCategories; p++)
        {
            var panel = panels.Ui(p == 0 ? "Favourites Panel" : $"Category {p} Panel").Stretch().Active(false);
            var grid = Carousel(panel, p == 0 ? "Favourites Carousel" : $"Category {p} Carousel", hearts);
            setup.currentCategory.Add(panel);
            categories.categoryList.Add(panel);
            if (p > 0) tabs.mainVariants.Add(panel);
            // Server position i uses entry i; the favourites carousel is entry 5.
            if (p > 0) setup.gameGrids.Add(grid);
        }
        // Comes after the loop so that the favourites carousel lands behind the five categories,
        // at index 5. Its panel is already inactive, so the search has to include inactive
        // objects, which is what the argument asks for.
        setup.gameGrids.Add(setup.currentCategory[0]!.GetComponentInChildren<RotateGameList>(true));
        // The three nulls hold place 0 for variant 0, which has no panel of its own. They keep
        // index equal to variant id: without them, SetLottery(1) would show the panel of variant
        // 2.
        setup.variantsGrids.Add(null);
        categories.lotteryCategoryList.Add(null);
        tabs.lotteryVarientList.Add(null);
        for (var k = 1; k <= VariantPanels; k++)
        {
            var panel = panels.Ui($"Variant {k} Panel").Stretch().Active(false);
            setup.variantsGrids.Add(Carousel(panel, $"Variant {k} Carousel", hearts));
            categories.lotteryCategoryList.Add(panel);
            tabs.lotteryVarientList.Add(panel);
        }
        for (var k = 0; k <= VariantPanels; k++)
        {
            // The handler needs its own copy, because a for loop has a single k that all closures
            // share. Reading k directly, every tab would call SetLottery(4) after the loop, which
            // hides the panels and then returns, as the list has only entries 0 to 3.
            var v = k;
            // Relabelled by price, and shown one per variant, once the game list has come.
            var tab = header.Button($"Variant Tab {k}", $"Tickets {k + 1}", () => tabs.SetLottery(v), width: 200, height: 64)
                .Anchor(UiAnchor.Center).At(-330 + k * 220, 0);
            // Position in this list is the variant id, as SetImageActive and ShowVariants assume.
            // The starting places match what ShowVariants computes for four prices: (0 - 1.5) *
            // 220 = -330 for the first tab.
            tabs.variationImages.Add(tab.SceneObject.Get<Image>());
            if (k == 0) skin.lotteryVariantActive = tab.SceneObject.Get<Image>();
            else skin.lotteryVariantInactive.Add(tab.SceneObject.Get<Image>());
        }
        // Free-ticket badges beside the tabs of their prices.
        for (var b = 0; b < 2; b++)
        {
            // The first two tabs are centred at -330 and -110 and are 200 wide, so adding 96 puts
            // a badge's centre at -234 or -14, just inside its tab's right edge.
            var badge = header.Ui(b == 0 ? "Free Ticket 2" : "Free Ticket 5").Anchor(UiAnchor.Center).Size(56, 56).At(-330 + b * 220 + 96, 30)
                .With<Image>(i => i.Enabled = false).Active(false);
            // The image starts disabled and the call's result is discarded, so the build does not
            // wait for the picture.
            _ = GamePosters.ShowOn(badge.Get<Image>(), "free-ticket");
            categories.freeTicketObjects = [.. categories.freeTicketObjects, badge];
        }
        setup.lotterySubCategory = header;
        categories.lotteryCategory = header;

        // Three hearts, each inside a hidden holder that also serves as its starting point. Each
        // has its own waypoint near the top, at x -300, -240 and -180, so their paths spread out
        // instead of coinciding.
        for (var f = 0; f < 3; f++)
        {
            var particle = flights.Ui($"Favourite Particle {f}").Anchor(UiAnchor.Center).Size(1, 1).Active(false);
            var flyer = particle.Ui("Heart").Anchor(UiAnchor.Center).Size(64, 64).With<Image>(i => i.Enabled = false);
            _ = GamePosters.ShowOn(flyer.Get<Image>(), FavouriteButton.ActiveSpriteName);
            var fly = flyer.Add<FavouriteSelectedBehaviour>(b => { b.speed = 18f; b.defaultTransform = particle.Transform; });
            fly.targetTop = flights.Ui($"Flight Top {f}").Anchor(UiAnchor.Top).Size(1, 1).At(-300 + f * 60, -200).Transform;
            hearts.favouriteStatus.Add(new FavouriteParticleStatus { particle = particle });
        }

        // ---- category bar: favourites, then one slot per server position ----
        var categoryBar = lobby.Ui("Category Bar").Anchor(UiAnchor.Bottom).Size(1300, 170).At(230, 10).With<Image>(i => UiTheme.Box(i).Color = bar);
        var star = categoryBar.Ui("Favourites Slot").Anchor(UiAnchor.Left).Size(200, 160).At(20, 0);
        var favourites = CategoryButton(star, "Star", "Favourites", 0, categories, select);
        // The tag marks this button as the hearts' landing place; it must stay on the favourites
        // button and on no other.
        favourites.SceneObject.Tag = FavouriteSelectedBehaviour.TargetTag;
        // The favourites button is added while the list is still empty, so it takes entry 0,
        // matching its panel id.
        setup.categoryScriptList.Add(favourites);
        // Empty containers only; entry i belongs to server position i. The last one starts at 230
        // + 4 * 210 = 1070 and ends at 1270, inside the 1300-wide bar, so a sixth slot needs a
        // wider bar or smaller steps.
        for (var i = 0; i < ServerCategories; i++)
            setup.category.Add(categoryBar.Ui($"Category Slot {i + 1}").Anchor(UiAnchor.Left).Size(200, 160).At(230 + i * 210, 0));
        foreach (var (name, child, title) in CategoryButtons)
        {
            // Name and factory share an index, so both are added in the same pass. The factory
            // makes its button only when it is called with a container and a panel id, which lets
            // the position of a category be decided after the build. Each pass of a foreach has
            // its own variables, so no copies are needed for the closure.
            setup.categoryName.Add(name);
            setup.categoryImagePrefab.Add((container, panelId) => CategoryButton(container, child, title, panelId, categories, select));
        }

        // ---- game launch: downloads on the tile, then opens the game over the lobby ----
        // Handed on to the exit service, which clears what a fishing game registered after every return.
        var prefabRemover = canvas.Add<NetworkPrefabRemover>();
        var launcher = canvas.Add<AssetDownloadManager>(a =>
        {
            // Only the lobby object is handed over for hiding, so what hangs directly from the
            // canvas, such as the game loading screen and the message pop-ups, can still show
            // while a game opens.
            a.parent = lobby;
            a.prefabRemover = prefabRemover;
        });
        canvas.Add<DownloadingGamePopUp>();

        // ---- pop-ups over everything ----
        HourlyWheelPanel.Build(lobby, canvas, theme, categories, select, tabs, coins);
        // Comes once the top bar, the category bar and the log-out component are complete, because
        // it receives all of them.
        LobbyMoodSkin.Dress(skin, canvas, top, categoryBar, theme, logout);

        // Left active, unlike the pop-ups built after it, so it covers the lobby from the first
        // frame.
        var loading = canvas.Panel("Loading Screen", backdrop).SceneObject;
        UiTheme.Display(loading.Text("Loading Text", "Loading games...", 56)).Anchor(UiAnchor.Center).Size(800, 80).At(0, 80);
        loading.Ui("Spinner").Anchor(UiAnchor.Center).Size(90, 90).At(0, 200).With<Image>(i => i.Color = gold).With<LoadingRotate>();
        // The bar's steps add up to 0.55 over a whole load (1 + 2 + ... + 10 hundredths).
        var slider = loading.Slider("Loading Bar", 0, 0.55f, 0, width: 900, height: 36).Anchor(UiAnchor.Center).At(0, -40);
        LoadingPictures(loading);
        // The bar only reports progress: a player must not drag it, since MainMenuLoadingScreen
        // adds to its current value.
        slider.Interactable = false;
        // Targets given to SetValue count steps, not per cent of the bar. From zero, SetValue(4)
        // adds 0.01 + 0.02 + 0.03 + 0.04 = 0.10, and a later SetValue(10) adds the remaining 0.45.
        setup.loadingScreen = loading.Add<MainMenuLoadingScreen>(l => l.value = slider);

        var error = canvas.Panel("Error PopUp", Dim).SceneObject.Active(false);
        var errorBox = error.Ui("Box").Anchor(UiAnchor.Center).Size(900, 260).With<Image>(i => UiTheme.Box(i).Color = theme.Danger);
        setup.errorObject = error;
        // Starts empty, since the message depends on the error; the fetch-failed pop-up below has
        // a fixed text instead.
        setup.errorText = errorBox.Text("Error Text", "", 44).Stretch(20);

        var fetchFailed = canvas.Panel("Fetch Failed PopUp", Dim).SceneObject.Active(false);
        fetchFailed.Ui("Box").Anchor(UiAnchor.Center).Size(900, 260).With<Image>(i => UiTheme.Box(i).Color = theme.PopUp)
            .Text("Fetch Failed Text", "The games could not be loaded. Please log in again.", 40).Stretch(20);
        setup.fetchFailedMessage = fetchFailed;

        // A child of the canvas on purpose: inside the lobby object it would vanish together with
        // it.
        launcher.loadingCanvas = canvas.Panel("Game Loading Screen", backdrop).SceneObject.Active(false);
        UiTheme.Display(launcher.loadingCanvas.Text("Game Loading Text", "Opening the game...", 56)).Anchor(UiAnchor.Center).Size(900, 80);
        launcher.downloadingPopupImg = MessagePopUp(canvas, theme, "Downloading PopUp", "A download is in progress. Please wait.");
        launcher.downloadFailedMessageMenu = MessagePopUp(canvas, theme, "Download Failed PopUp", "The download failed. Press the game to try again.");
        launcher.loadFailedMessageMenu = MessagePopUp(canvas, theme, "Game Load Failed PopUp", "This game could not be opened.");

        var noInternet = canvas.Ui("No Internet PopUp").Anchor(UiAnchor.Center).Size(800, 160).With<Image>(i => UiTheme.Box(i).Color = theme.PopUp).Active(false);
        noInternet.Text("No Internet Text", LoginManager.NoInternetText, 44).Stretch(16);
        canvas.Add<NoInternetPopUp>(n => n.popUp = noInternet);
    }

    /// <summary>One of the lobby's pictures above the loading text, chosen at random, gently pulsing.</summary>
    static void LoadingPictures(SceneObject loading)
    {
        string[] pictures = ["category-slots", "jackpot-button", "redeem-spin"];
        // Both lists are filled in the same pass, so a picture and its pulse share an index. All
        // three pictures stay active here with image and animator disabled; the choice of one is
        // left to RandomizeImage.
        var shown = new List<SceneObject>();
        var pulses = new List<Animator>();
        foreach (var name in pictures)
        {
            var o = loading.Ui("Loading Picture " + name).Anchor(UiAnchor.Center).Size(200, 200).At(0, 300)
                .With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; });
            _ = GamePosters.ShowOn(o.Get<Image>(), name);
            pulses.Add(o.Add<Animator>(a => { a.Controller = LobbyAnimations.Find("pulse"); a.Enabled = false; }));
            shown.Add(o);
        }
        loading.Add<RandomizeImage>(r => r.backgrounds = shown);
        loading.Add<AnimationPlayer>(a => a.animatorList = pulses);
    }

    /// <summary>
    /// Makes a hidden, centred message box and returns it for the launcher to switch on. It has no
    /// dimmed full-screen panel behind it, so the rest of the screen stays visible around it.
    /// </summary>
    static SceneObject MessagePopUp(SceneObject canvas, UiTheme theme, string name, string message)
    {
        var box = canvas.Ui(name).Anchor(UiAnchor.Center).Size(900, 200).With<Image>(i => UiTheme.Box(i).Color = theme.PopUp).Active(false);
        box.Text(name + " Text", message, 40).Stretch(20);
        return box;
    }

    /// <summary>
    /// Creates the cache only when there is none, so building the lobby again keeps the existing
    /// one and what it remembers, such as the current category and price tab.
    /// </summary>
    static void EnsurePosterCache()
    {
        if (ThumbnailStorageManager.Existing != null) return;
        new SceneObject("ThumbnailStorageManager").Add<ThumbnailStorageManager>();
    }

    /// <summary>The ticker of the backend's announcements, with its connection: two lines taking turns.</summary>
    static SceneObject BroadcastStrip(SceneObject games, UiTheme theme)
    {
        var strip = games.Ui("Broadcast Strip").Anchor(UiAnchor.Top).Size(1100, 80).At(0, 0)
            .With<Image>(i => { UiTheme.Box(i, shadow: false).Color = theme.Panel; i.CornerRadius = 40; });
        strip.Add<BroadcastWebSocketConnection>(b => b.connectOnStart = true);
        var icon = strip.Ui("Megaphone").Anchor(UiAnchor.Left).Size(64, 64).At(16, 0).With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; });
        _ = GamePosters.ShowOn(icon.Get<Image>(), "broadcast");
        var window = strip.Ui("Lines").Anchor(UiAnchor.Left).Size(980, 80).At(96, 0).With<Image>(i => i.Color = Color.Clear).With<Mask>();
        var display = strip.Add<DisplayBroadcastMessage>();
        var scroll = strip.Add<TickerScroll>();
        for (var l = 0; l < 2; l++)
        {
            // The second line starts 80 units down, exactly the window's height, so the mask hides
            // it until the scroll brings it up. Line height, window height and this offset must
            // stay equal.
            var line = window.Text($"Line {l + 1}", l == 0 ? BroadcastWebSocketConnection.WelcomeText : "", 36, TextAnchor.MiddleLeft).Anchor(UiAnchor.Left).Size(980, 80).At(0, -l * 80);
            // Text and position of a line go to two components; the same order in both lists keeps
            // index l pointing at the same line.
            display.messageText.Add(line);
            scroll.lines.Add(line.RectTransform);
        }
        return strip;
    }

    /// <summary>A masked, horizontally scrolling strip of tiles filling its panel.</summary>
    static RotateGameList Carousel(SceneObject panel, string name, FavouriteEnabler hearts)
    {
        var view = panel.Ui(name).Stretch().With<Image>(i => i.Color = Color.Clear).With<Mask>();
        // Has no width yet because it holds no tiles; its RectTransform goes to RotateGameList as
        // scrollView and to the ScrollRect as content.
        var content = view.Ui("Content").Anchor(UiAnchor.Left).Pivot(0.5f, 0.5f).Size(0, 600);
        var scroll = view.Add<ScrollRect>(s => { s.Content = content.RectTransform; s.Viewport = view.RectTransform; s.Vertical = false; });
        return view.Add<RotateGameList>(r =>
        {
            r.scrollView = content.RectTransform;
            r.scroll = scroll;
            // Called for each tile as it is needed. It reads the theme at that moment, so tiles
            // made after a theme change take the new colours and not those of the build.
            r.gameButtonPrefab = p => Tile(p, UiTheme.Current, hearts);
            // No room beyond the end tiles: the row comes to rest with tiles across the whole view, never half empty.
            r._sideWidthAddition = 0;
        });
    }

    /// <summary>The tile template: frame, poster, name, and the overlays the tile switches.</summary>
    static GameButton Tile(SceneObject parent, UiTheme theme, FavouriteEnabler hearts)
    {
        var gold = theme.Accent;
        var o = parent.Ui("Game Tile").Anchor(UiAnchor.Left).Pivot(0.5f, 0.5f).Size(TileWidth, TileHeight);
        var frame = o.With<Image>(i => { i.Color = gold; i.CornerRadius = 20; i.ShadowColor = UiTheme.Shadow; i.ShadowOffset = UiTheme.ShadowOffset; }).Get<Image>();
        // The inset of 8 leaves a rim of the gold frame visible around the tile. The poster added
        // below has the same inset and so covers this back and the name on it.
        var back = o.Ui("Poster Back").Stretch(8).With<Image>(i => { i.Color = theme.Panel with { A = 1 }; i.CornerRadius = 14; });
        // The poster carries the game's name; the name shows on the back only while there is no poster.
        var nameText = UiTheme.Display(back.Text("Name", "", 48)).Stretch(24);
        nameText.BestFit = true;
        var poster = o.Ui("Poster").Stretch(8).With<Image>(i => i.Color = Color.White).Get<Image>();

        var loading = o.Ui("Loading").Anchor(UiAnchor.Center).Size(70, 70).With<Image>(i => i.Color = gold).With<LoadingRotate>();
        var shine = o.Ui("Shine").Stretch(8).With<Image>(i => { i.Color = new Color(1, 1, 1, 0); i.CornerRadius = 14; })
            .With<Animator>(a => { a.Controller = LobbyAnimations.Find("shine"); a.Enabled = false; }).Active(false);
        // The border's own animator, on the tile's root, apart from the one on the shine; both
        // stay off until something enables them.
        o.Add<Animator>(a => a.Enabled = false);
        var download = o.Ui("Download Icon").Anchor(UiAnchor.TopRight).Size(84, 84).At(-14, -14)
            .With<Image>(i => i.Sprite = Sprite.Placeholder("download", 84, 84));
        var comingSoon = o.Panel("Coming Soon", Dim).SceneObject.Active(false);
        UiTheme.Display(comingSoon.Text("Coming Soon Text", "Coming Soon", 52, color: gold)).Stretch(20);

        var progress = o.Panel("Progress", new Color(0, 0, 0, 0.25f)).SceneObject.Active(false);
        var fill = progress.Ui("Fill").Stretch().With<Image>(i =>
        {
            i.Color = Dim;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Vertical;
            i.FillOrigin = 1;
        }).Get<Image>();
        var percent = UiTheme.Display(progress.Text("Percent", "0%", 64, color: Color.White)).Stretch(20);

        var badge = o.Ui("Ticket Badge").Anchor(UiAnchor.TopLeft).Size(120, 64).At(14, -14).With<Image>(i => { i.Color = theme.Halt; i.CornerRadius = 32; }).Active(false);
        var ticketText = UiTheme.Display(badge.Text("Ticket Number", "", 36)).Stretch(4);
        var heart = o.Ui("Favourite Heart").Anchor(UiAnchor.BottomRight).Size(84, 84).At(-12, 12)
            .With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; });
        var favourite = heart.Add<FavouriteButton>(f => { f.image = heart.Get<Image>(); f.favouriteEnabler = hearts; });
        // The heart has its own handler, apart from the one on the whole tile, so marking a
        // favourite is a different press from starting the game.
        heart.OnClick(favourite.OnFavouriteButton);

        var tile = o.Add<GameButton>(g =>
        {
            g.thumbnailBorder = frame;
            g.buttonImage = poster;
            g.nameText = nameText;
            g.loadingMenu = loading;
            g.thumbanilAnimatorImage = shine;
            g.thumbanilAnimator = shine.Get<Animator>();
            g.borderAnimator = o.Get<Animator>();
            g.downloadGameImage = download;
            g.comingSoonObj = comingSoon;
            g.progressObject = progress;
            g.progressFillImage = fill;
            g.progressText = percent;
        });
        // The remaining links need the finished GameButton: the ticket badge refers back to it,
        // and the tile's click calls its SetPreload.
        tile.favouriteButton = favourite;
        tile.ticket = badge.Add<TicketAvailable>(t => { t.ticket = ticketText; t.gameButton = tile; });
        tile.button = o.OnClick(tile.SetPreload).Get<Button>();
        // Button state colours act on the target graphic, so a press tints the poster and leaves
        // the gold frame as it is.
        tile.button.TargetGraphic = poster;
        tile.button.Colors = UiTheme.ButtonStates;
        download.Active(false);
        return tile;
    }

    /// <summary>A category button in its container: its first child's name tells which category it is.</summary>
    static GameCategoryScript CategoryButton(SceneObject container, string child, string title, int panelId,
        GameCategoryController categories, CategorySelect select)
    {
        var theme = UiTheme.Current;
        var o = container.Ui("Category Button").Anchor(UiAnchor.Bottom).Size(132, 120).At(0, 21).With<Image>(i =>
        {
            i.Color = theme.Button;
            i.CornerRadius = UiTheme.ButtonRadius;
            i.ShadowColor = UiTheme.Shadow;
            i.ShadowOffset = UiTheme.ShadowOffset;
        });
        // The first child names the category; it carries the category's picture.
        var face = o.Ui(child).Anchor(new Vector2(0, 0.3f), Vector2.One).With<Image>(i => { i.Enabled = false; i.PreserveAspect = true; });
        // Takes 6 units off each side. On the 120-high button the picture then begins at 0.3 * 120
        // + 6 = 42, just above the title area, which ends at 0.34 * 120 = 40.8, although their
        // anchors overlap.
        face.RectTransform.SizeDelta = new Vector2(-12, -12);
        // "Lottery" becomes "category-lottery"; the invariant lower-casing keeps the picture names
        // independent of the device's language.
        _ = GamePosters.ShowOn(face.Get<Image>(), "category-" + child.ToLowerInvariant());
        var titleArea = o.Ui("Title Area").Anchor(Vector2.Zero, new Vector2(1, 0.34f));
        titleArea.RectTransform.SizeDelta = Vector2.Zero;
        var label = UiTheme.Display(titleArea.Text("Title", title, 26)).Stretch(2);
        label.BestFit = true;
        var animation = o.Add<Animator>(a => a.Enabled = false);
        var script = o.Add<GameCategoryScript>(s =>
        {
            s.categoryTitle = label;
            s.categoryImage = o.Get<Image>();
            // The container, not the button: it is the slot that has a place in the category bar.
            s.categoryTransform = container.RectTransform;
            s.buttonAnimation = animation;
        });
        // Both calls get the same panel id, so the shown panel and the marked button agree; 0
        // stands for the favourites.
        o.OnClick(() =>
        {
            categories.SetCategory(panelId);
            select.SetCategoryActive(panelId);
        });
        // Has to follow OnClick, which gives the object its Button.
        o.Get<Button>().Colors = UiTheme.ButtonStates;
        return script;
    }
}
