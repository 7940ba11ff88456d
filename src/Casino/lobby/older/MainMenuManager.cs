/*
 * Builds the older lobby's tile lists and keeps its favourites in step with the hearts. LoadToEnd
 * takes the fetched categories, turns each game into a tile with its thumbnail, fills one list per
 * category and then the favourites, and last selects the first tab. Meanwhile OnUpdate moves the
 * loading slider towards targerProgress and closes the loading menu when it is full. A heart's
 * press later arrives through UpdateFavourites, which changes _favGames, the list each heart reads
 * for its colour.
 */
using System.Collections;
using Casino.Core;
using Engine;
using Engine.Net;
using Engine.Prefs;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Lobby.Older;

/// <summary>
/// The older lobby's builder: fills circular lists of game tiles with thumbnails downloaded over HTTP, and the
/// favourites list from "favouriteData". Nothing starts its build but a scene that binds <see cref="LoadToEnd"/>.
/// </summary>
public class MainMenuManager : SessionSingleton<MainMenuManager>
{
    public const string ObjectTag = "MainMenuManager";
    public const int FavouritesGrid = 5;
    public const float ListPollSeconds = 1f;
    public const float TexturePollSeconds = 0.033f;

    public Slider? loadingSlider;
    public TabGroupScript? _tabGroup;
    /// <summary>One circular list per category position; entry 5 holds the favourites.</summary>
    public List<CircularList?> gameGrids = new();
    public SceneObject? _loadingMenu;
    public float targerProgress;

    /// <summary>
    /// True once the favourites list has been filled from its first item; later changes then keep
    /// its scroll position.
    /// </summary>
    bool _isInitialised;
    bool _isLoaded;
    APICommunicationManager? _apiManager;
    MainMenuDTO _mainMenuDto = new();
    CatogeryDto? _favouriteGames;
    readonly List<GamesDto> _favGames = new();

    public List<GamesDto> FavGames => _favGames;
    public bool IsInitialised => _isInitialised;
    public bool IsLoaded => _isLoaded;

    protected override void OnCreate()
    {
        // A second manager destroys itself before claiming the instance, so the first keeps its
        // lists.
        if (Existing != null && Existing != this)
        {
            Log.Info("Destroyed MainMenu Manager");
            SceneObject.Destroy(SceneObject);
            return;
        }
        ClaimInstance();
        // Hearts find this manager by the tag.
        SceneObject.Tag = ObjectTag;
        _apiManager = APICommunicationManager.Existing;
    }

    protected override void OnDestroy() => ReleaseInstance();

    protected override void OnStart() => StartRoutine(WaitForList());

    // The desktop window is always landscape: the orientation the older lobby asks for needs no call.
    IEnumerator WaitForList()
    {
        while (APICommunicationManager.Existing is not { areGamesFetched: true }) yield return Wait.Seconds(ListPollSeconds);
        _loadingMenu?.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // The manager does not outlive a return to the login scene.
        if (SceneManager.GetActiveScene()?.Key == AuthenticationWebSocketConnection.LoginScene)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        if (_isLoaded || loadingSlider == null) return;
        // Half the bar per second: a target of 0.75 from an empty bar takes 1.5 seconds.
        if (loadingSlider.Value < targerProgress) loadingSlider.Value += Time.DeltaTime * 0.5f;
        if (loadingSlider.Value == 1f)
        {
            _loadingMenu?.SetActive(false);
            _isLoaded = true;
        }
    }

    /// <summary>
    /// Counts from the value shown, not from the earlier target: with 0.25 shown and a target of
    /// 0.75, adding 0.25 makes the target 0.5.
    /// </summary>
    public void IncrimentProgress(float progress) => targerProgress = (loadingSlider?.Value ?? 0) + progress;

    public string GetPlayerName() => AuthenticationManager.Existing?.GetUsername() ?? "";

    /// <summary>Builds every list from the fetched game list (no code of the app calls it).</summary>
    public async Task LoadToEnd()
    {
        // The API manager may not have existed yet in OnCreate, so it is looked up again.
        _apiManager ??= APICommunicationManager.Existing;
        if (_apiManager == null) return;
        _mainMenuDto = _apiManager.GetMainMenuData();
        targerProgress = (loadingSlider?.Value ?? 0) + 0.75f;
        _favouriteGames = FavouriteButton.ReadStored();
        var stored = new HashSet<string>(_favouriteGames?.games.Where(g => g != null).Select(g => g.slug) ?? [], StringComparer.Ordinal);

        var categories = _mainMenuDto.result?.categories ?? [];
        for (var i = 0; i < categories.Length; i++)
        {
            var tiles = new List<GameData>();
            foreach (var g in categories[i].games)
            {
                // Awaited one by one, which keeps the tiles in the category's order but makes the
                // build as long as all its thumbnail downloads together.
                tiles.Add(await ToGameData(g).OnLoop());
                // A game may stand in several categories; the slug check lets it into the
                // favourites once.
                if (stored.Contains(g.slug) && !_favGames.Any(f => f.slug == g.slug)) _favGames.Add(g);
            }
            // The manager may be destroyed while thumbnails load, and its lists must then be left
            // alone.
            if (!IsAlive) return;
            if (i < gameGrids.Count && gameGrids[i] is { } list) list.Fill(tiles.ToArray());
        }

        var favourites = new List<GameData>();
        foreach (var g in _favGames) favourites.Add(await ToGameData(g).OnLoop());
        if (!IsAlive) return;
        var favouriteList = FavouritesGrid < gameGrids.Count ? gameGrids[FavouritesGrid] : null;
        if (favourites.Count > 0)
        {
            favouriteList?.SceneObject.SetActive(true);
            favouriteList?.Fill(favourites.ToArray());
            _isInitialised = true;
        }
        else favouriteList?.SceneObject.SetActive(false);

        Prefs.SetInt(ButtonSetupManager.IsLoadedKey, 1);
        await Frame.NextFrame();
        // Selects the first tab subscribed; tabs subscribe in their own OnStart, and with none
        // this does nothing.
        _tabGroup?.StartGame();
        targerProgress = 1f;
    }

    static async Task<GameData> ToGameData(GamesDto g)
    {
        var sprite = await GetRemoteTexture(g.thumbnail).OnLoop();
        return new GameData(sprite, g.thumbnail, g.name, g.addressable, g.slug, g.hasTicket, g.coming_soon);
    }

    /// <summary>The picture at <paramref name="url"/> as a sprite over the whole image; null when it cannot be had.</summary>
    public static async Task<Sprite?> GetRemoteTexture(string url)
    {
        // Only absolute http and https addresses are requested; an empty or relative one gives
        // null, and the tile then shows no picture.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)) return null;
        var request = WebRequest.Get(url);
        // The returned task is dropped; the loop below watches IsDone instead.
        _ = request.SendWebRequest();
        while (!request.IsDone) await Frame.Delay(TexturePollSeconds);
        if (!request.Succeeded)
        {
            Log.Warning($"Thumbnail {url}: {request.Error}");
            return null;
        }
        var texture = TextureLoader.FromPng(url, request.Bytes);
        if (texture == null) return null;
        return new Sprite(url, texture);
    }

    /// <summary>After a heart's toggle: the favourites list follows the stored record.</summary>
    public async Task UpdateFavourites(string jsonData, GamesDto game, bool isAdded)
    {
        // Here isAdded means the game was a favourite before the press, since the heart passes its
        // state before flipping it: true removes the game, false adds it.
        if (isAdded) _favGames.RemoveAll(g => g.slug == game.slug);
        else if (!_favGames.Any(g => g.slug == game.slug)) _favGames.Add(game);
        // The tiles come from the record just stored by the heart, so they follow its order rather
        // than that of _favGames.
        var record = Json.Deserialize<CatogeryDto>(jsonData, "stored favourites");
        var items = new List<GameData>();
        foreach (var g in record.Value?.games ?? []) if (g != null) items.Add(await ToGameData(g).OnLoop());
        if (!IsAlive || FavouritesGrid >= gameGrids.Count || gameGrids[FavouritesGrid] is not { } list) return;
        list.SceneObject.SetActive(true);
        // The first favourite after a build without any: one game, just added, and no earlier
        // fill. Fill starts at the first item, while Refresh keeps the place the player scrolled
        // to.
        if (_favGames.Count == 1 && !isAdded && !_isInitialised)
        {
            list.Fill(items.ToArray());
            _isInitialised = true;
        }
        else list.Refresh(items.ToArray());
    }
}
