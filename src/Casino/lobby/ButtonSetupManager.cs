/*
 * Brings the lobby from a fetched list to a finished menu through a chain of routines: WaitForList
 * polls for the list, GetGameInfo takes it, DownlaodAllImages requests posters, WaitForPosters
 * polls until all are counted, and SetMainMenu builds the tiles. Posters pass through the
 * thumbnail storage, so it must be filled before the build reads it. Once the storage is marked
 * initialised, later lobbies go straight from list to build. A lost connection stops the chain,
 * and its return resumes it at the list or at the posters, depending on how far it had got.
 */
using System.Collections;
using System.Globalization;
using Casino.Core;
using Engine;
using Engine.Prefs;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>
/// Builds the lobby's game offer from the fetched game list: waits for the list, loads the posters of
/// "game-posters", fills every category carousel, the scratch-off variants, the favourites and the featured banner,
/// and gives up 60 s after the first lobby of the run started without a list.
/// </summary>
public class ButtonSetupManager : Component
{
    public const string ObjectTag = "ButtonSetupManager";
    public const string IsLoadedKey = "isLoaded";
    public const string GiveUpText = "Warning: Something went wrong!!";
    public const float GiveUpSeconds = 60f;
    public const float ExitDelay = 3f;
    public const float PollSeconds = 0.1f;
    /// <summary>The favourites carousel's place in <see cref="gameGrids"/>.</summary>
    public const int FavouritesGrid = 5;
    /// <summary>Posters of an ordinary category loaded during the loading screen; the rest are looked up by their tiles.</summary>
    public const int PostersLoadedFirst = 4;

    public Text? totalGameCount;
    public SceneObject? errorObject;
    public Text? errorText;
    /// <summary>
    /// Indexed by a category's position in the fetched list, except for the FavouritesGrid entry.
    /// </summary>
    public List<RotateGameList?> gameGrids = new();
    /// <summary>
    /// Indexed by variant number. Entry 0 isn't read here, because the first variant goes into the
    /// carousel of its own category.
    /// </summary>
    public List<RotateGameList?> variantsGrids = new();
    public MainMenuLoadingScreen? loadingScreen;
    public List<SceneObject?> currentCategory = new();
    public List<SceneObject?> category = new();
    /// <summary>Category button templates (container, panel id), parallel to <see cref="categoryName"/>.</summary>
    public List<Func<SceneObject, int, GameCategoryScript>> categoryImagePrefab = new();
    public List<string> categoryName = new();
    public List<GameCategoryScript> categoryScriptList = new();
    public Sprite? defaultSprite;
    public FeatureGame? featureGames;
    public SceneObject? lotterySubCategory;
    public GameCategoryController? gaeCategoryController;
    /// <summary>This scene's pop-up for a failed list request, lent to the list holder when it has none.</summary>
    public SceneObject? fetchFailedMessage;

    public float tempSliderValue;
    /// <summary>
    /// The panel id of the scratch-off category, counted from 1; 0 means the list has none or the
    /// menu isn't built yet.
    /// </summary>
    public int lotteryId;

    MainMenuDTO _mainMenuDto = new();
    CatogeryDto? _favouriteGames;
    /// <summary>
    /// Counts posters that are settled: loaded, looked up without a match, or given a placeholder.
    /// </summary>
    int _totalImageDownloaded;
    bool _hasDownloadCompleted;
    int _totalGamesAvailable;
    float _step;
    /// <summary>
    /// Tells OnConnected whether to wait for the list again or only to restart the posters.
    /// </summary>
    bool _listTaken;
    bool _built;
    /// <summary>
    /// The number of the current download. Requests carry the value they started with, which
    /// exposes answers from an earlier one.
    /// </summary>
    int _round;
    ThumbnailStorageManager? _thumbnailStorageManager;

    public bool IsBuilt => _built;
    public int PostersCounted => _totalImageDownloaded;
    public int PostersExpected => _totalGamesAvailable;
    public MainMenuDTO MenuData => _mainMenuDto;

    protected override void OnCreate() => SceneObject.Tag = ObjectTag;

    protected override void OnStart()
    {
        _thumbnailStorageManager = ThumbnailStorageManager.Instance;
        if (APICommunicationManager.Existing is { } api && fetchFailedMessage != null && api.fetchGameFailedMessage is not { IsAlive: true })
            api.fetchGameFailedMessage = fetchFailedMessage;
        StartRoutine(WaitForList());
        Listen(() =>
        {
            NetworkChecker.OnNetworkConnected += OnConnected;
            NetworkChecker.OnNetworkDisconnected += OnDisconnected;
        });
        // An initialised storage means the posters are at hand, so no give-up timer is needed.
        if (!CacheInitialized) Schedule(FailedMessage, GiveUpSeconds);
    }

    /// <summary>
    /// A missing storage counts as not initialised, which leads to the full download.
    /// </summary>
    bool CacheInitialized => _thumbnailStorageManager?.IsInitialized() ?? false;

    IEnumerator WaitForList()
    {
        // A missing list holder is waited for in the same way as an unfinished fetch.
        while (APICommunicationManager.Existing is not { areGamesFetched: true })
            yield return Wait.Seconds(PollSeconds);
        GetGameInfo();
    }

    public void GetGameInfo()
    {
        var api = APICommunicationManager.Existing;
        if (api == null) return;
        if (totalGameCount != null) totalGameCount.Value = api.GetTotalGameCount().ToString(CultureInfo.InvariantCulture);
        _mainMenuDto = api.GetMainMenuData();
        _listTaken = true;
        if (CacheInitialized)
        {
            StartSetMainMenu();
            return;
        }
        _thumbnailStorageManager?.ResetDict();
        DownlaodAllImages();
        StartRoutine(WaitForPosters());
    }

    IEnumerator WaitForPosters()
    {
        while (!_hasDownloadCompleted) yield return Wait.Seconds(PollSeconds);
        // Cancelled before the build, so the give-up message can't appear over a finished lobby.
        CancelScheduled(FailedMessage);
        StartSetMainMenu();
    }

    /// <summary>
    /// Both the expected count and the load loops rest on this choice: a scratch-off category
    /// counts its variants' games and not its own list. If the two differed, the count would miss
    /// its target.
    /// </summary>
    static IEnumerable<GamesDto> GamesOf(CatogeryDto c) => c.IsScratchOff ? c.variants.SelectMany(v => v.games) : c.games;

    public void DownlaodAllImages()
    {
        var round = ++_round;
        var result = _mainMenuDto.result ?? new MainMenuResult();
        float expected = 0;
        foreach (var c in result.categories) expected += GamesOf(c).Count();

        // Featured posters aren't part of the expected count, so the menu doesn't wait for them.
        foreach (var f in result.featuredGames) _ = LoadFeaturedPoster(f.thumbnail, f.slug, round);
        if (featureGames != null) StartRoutine(featureGames.AutoSlideStart());

        // The target and the flag must be set before the first poster is requested, since each
        // answer is compared with them.
        _totalGamesAvailable = (int)expected;
        _hasDownloadCompleted = false;
        // The bar's share per poster. With 40 games it is 2.5, which adds up to 100, and MoveBar
        // divides by 10 for a slider value of 10. An empty list gets 0 to avoid an infinite step.
        _step = expected > 0 ? 100f / expected : 0f;

        foreach (var c in result.categories)
        {
            if (c.IsScratchOff)
            {
                // The first variant's size is the limit for all of them. With variants of 6 and 10
                // games, the first loads whole and the second loads 6 and gives 4 a placeholder.
                var firstVariant = c.variants.Count > 0 ? c.variants[0].games.Count : 0;
                foreach (var v in c.variants)
                    for (var p = 0; p < v.games.Count; p++) LoadOrPlaceholder(v.games[p], p < firstVariant, round);
            }
            else
            {
                for (var p = 0; p < c.games.Count; p++) LoadOrPlaceholder(c.games[p], p < PostersLoadedFirst, round);
            }
        }
        // Placeholders raise the count without checking it, and an empty list brings no answer
        // that would. This call completes the download in both cases.
        CheckComplete();
    }

    /// <summary>
    /// Expects the routines to be stopped already, as OnConnected does. A WaitForPosters left over
    /// from before would otherwise build the menu a second time.
    /// </summary>
    public void RestartDownload()
    {
        _totalImageDownloaded = 0;
        _thumbnailStorageManager?.ResetDict();
        DownlaodAllImages();
        StartRoutine(WaitForPosters());
    }

    void LoadOrPlaceholder(GamesDto game, bool now, int round)
    {
        if (now)
        {
            _ = LoadPoster(game.slug, round);
            return;
        }
        MoveBar();
        _thumbnailStorageManager?.SetImage(defaultSprite, game.slug);
        // The slug and thumbnail are noted so that the real poster can still be fetched later.
        _thumbnailStorageManager?.AddDownloadSlug(game.slug, game.thumbnail);
        _totalImageDownloaded++;
    }

    void MoveBar()
    {
        tempSliderValue += _step;
        loadingScreen?.SetValue(tempSliderValue / 10f);
    }

    async Task LoadPoster(string slug, int round)
    {
        Sprite? sprite;
        // A lookup that throws isn't counted, so the build keeps waiting and the give-up timer
        // decides. A poster that is merely not found is counted further down and holds nothing up.
        try { sprite = await GamePosters.Find(slug).OnLoop(); }
        catch (Exception e)
        {
            Log.Error($"Poster of '{slug}' could not be loaded: {e.Message}");
            return;
        }
        // A restarted download counts afresh; a late answer of the round before is ignored.
        if (!IsAlive || round != _round) return;
        if (sprite != null)
        {
            // The bar advances only while the loading screen is visible, but the poster is stored
            // and counted either way.
            if (loadingScreen is { } ls && ls.SceneObject.ActiveInHierarchy) MoveBar();
            _thumbnailStorageManager?.SetImage(sprite, slug);
        }
        else Log.Error("Sprite with slug '" + slug + "' not found.");
        _totalImageDownloaded++;
        CheckComplete();
    }

    async Task LoadFeaturedPoster(string thumbnail, string slug, int round)
    {
        Sprite? sprite;
        // Looked up by thumbnail but stored under the slug, unlike ordinary posters, which use the
        // slug for both.
        try { sprite = await GamePosters.Find(thumbnail).OnLoop(); }
        catch (Exception e)
        {
            Log.Error($"Featured poster '{thumbnail}' could not be loaded: {e.Message}");
            return;
        }
        if (!IsAlive || round != _round) return;
        if (sprite == null)
        {
            Log.Error("Sprite with slug '" + thumbnail + "' not found.");
            return;
        }
        _thumbnailStorageManager?.SetFeatureImage(sprite, slug);
        featureGames?.SetFeatureGame(slug, sprite);
    }

    void CheckComplete()
    {
        if (_totalImageDownloaded >= _totalGamesAvailable) _hasDownloadCompleted = true;
    }

    // ---- the build ----

    public void StartSetMainMenu() => StartRoutine(SetMainMenu());

    /// <summary>
    /// The only yield stands at the end, so the whole build runs in one step and no half-filled
    /// menu is shown.
    /// </summary>
    public IEnumerator SetMainMenu()
    {
        _favouriteGames = FavouriteButton.ReadStored();
        var favourites = new HashSet<string>(_favouriteGames?.games.Select(g => g.slug) ?? []);
        // Collected by Fill in category order, whereas UpdateFavouriteList keeps the order of the
        // list it is given.
        var shownFavourites = new List<GameData>();
        var categories = _mainMenuDto.result?.categories ?? [];

        for (var i = 0; i < categories.Length; i++)
        {
            var c = categories[i];
            CreateCategoryButton(c.name, i);
            if (c.IsScratchOff)
            {
                // Panel ids start at 1, so a scratch-off category at position 2 gets id 3.
                // CreateCategoryButton numbers its buttons the same way.
                lotteryId = i + 1;
                Require<LotteryVariantButtonBehavior>().ShowVariants([.. c.variants.Select(v => v.price)]);
                gaeCategoryController?.CheckCategory();
                for (var k = 0; k < c.variants.Count; k++)
                {
                    var grid = k == 0 ? Grid(i, c.name) : k < variantsGrids.Count ? variantsGrids[k] : null;
                    // Limited to later variants because Grid logs its own warning for the first.
                    if (grid == null && k > 0) Log.Warning($"Lobby: scratch-off variant {k} has no carousel in this scene.");
                    Fill(grid, c.variants[k].games, favourites, shownFavourites);
                }
            }
            else Fill(Grid(i, c.name), c.games, favourites, shownFavourites);
        }

        // From here on a new lobby skips the download and the give-up timer, and a change of
        // connection no longer restarts anything.
        _thumbnailStorageManager?.SetInitialized(true);
        if (shownFavourites.Count > 0) FavouritesCarousel?.InitialiseFavouriteContents(shownFavourites);
        Prefs.SetInt(IsLoadedKey, 1);

        // Reopens the category recorded in the storage, or panel 1 when there is no storage.
        var shown = _thumbnailStorageManager?.GetCurrentCategory() ?? 1;
        for (var p = 0; p < currentCategory.Count; p++) currentCategory[p]?.SetActive(p == shown);
        lotterySubCategory?.SetActive(shown == lotteryId);
        loadingScreen?.SceneObject.SetActive(false);
        _built = true;
        yield return null;
    }

    RotateGameList? FavouritesCarousel => FavouritesGrid < gameGrids.Count ? gameGrids[FavouritesGrid] : null;

    RotateGameList? Grid(int position, string name)
    {
        // The favourites' position is refused even if a category falls on it; that category gets
        // the warning and no carousel.
        if (position != FavouritesGrid && position < gameGrids.Count && gameGrids[position] is { } g) return g;
        Log.Warning($"Lobby: category \"{name}\" at position {position} has no carousel in this scene.");
        return null;
    }

    void CreateCategoryButton(string name, int position)
    {
        // The button template is found by category name and its container by position. If either
        // is missing, the category goes without a button and nothing is logged.
        var t = categoryName.IndexOf(name);
        if (t < 0 || t >= categoryImagePrefab.Count || position >= category.Count || category[position] is not { } container) return;
        categoryScriptList.Add(categoryImagePrefab[t](container, position + 1));
    }

    void Fill(RotateGameList? grid, List<GamesDto> games, HashSet<string> favourites, List<GameData> shownFavourites)
    {
        // Made into an array because the tiles are used twice; a lazy query would create separate
        // objects for the favourites and the carousel.
        var tiles = games.Select(ToGameData).ToArray();
        foreach (var g in tiles)
            if (favourites.Contains(g.slug)) shownFavourites.Add(g);
        // A missing carousel drops only the tiles; the favourites among them have been collected
        // by then.
        grid?.InitialiseContents(tiles);
    }

    GameData ToGameData(GamesDto g) =>
        new(_thumbnailStorageManager?.GetSprite(g.slug), g.thumbnail, g.name, g.addressable, g.slug, g.hasTicket, g.coming_soon);


    /// <summary>Rebuilds the favourites carousel from the stored order; also when it is empty.</summary>
    public void UpdateFavouriteList(CatogeryDto favGames)
    {
        _favouriteGames = favGames;
        // Tolerates a null list and null entries, so an emptied selection clears the carousel
        // instead of failing.
        var list = (favGames?.games ?? new()).Where(g => g != null).Select(ToGameData).ToList();
        FavouritesCarousel?.InitialiseFavouriteContents(list);
    }

    public int ReturnLotteryId() => lotteryId;

    // ---- giving up ----

    public void FailedMessage()
    {
        if (errorText != null) errorText.Value = GiveUpText;
        errorObject?.SetActive(true);
        Log.Warning("Lobby: no game list or posters after 60 s; back to the login screen.");
        // The message stays readable for three seconds before the scene is left.
        Schedule(ExitToLogin, ExitDelay);
    }

    public void ExitToLogin() => APICommunicationManager.ReturnToLoginScreen();

    // ---- network ----

    void OnDisconnected()
    {
        // Ends the polling and the banner's slide; poster requests already under way still come
        // back.
        StopAllRoutines();
        // The give-up counts time online only: an outage is the no-internet pop-up's business.
        if (!CacheInitialized) CancelScheduled(FailedMessage);
    }

    void OnConnected()
    {
        if (CacheInitialized) return;
        // Clears what may still run, so that the restart below doesn't leave two waits side by
        // side.
        StopAllRoutines();
        // The full 60 seconds start anew, unless a timer is already running or the error is on
        // screen and the exit is on its way.
        if (!IsScheduled(FailedMessage) && !(errorObject?.ActiveSelf ?? false)) Schedule(FailedMessage, GiveUpSeconds);
        // Cut off before the list was taken: wait for it again.
        if (!_listTaken)
        {
            StartRoutine(WaitForList());
            return;
        }
        // Raises the round number, so answers still on their way from before the outage are
        // ignored and not counted twice.
        RestartDownload();
    }
}
