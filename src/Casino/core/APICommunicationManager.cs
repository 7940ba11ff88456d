using System.Collections;
using Engine;
using Engine.Content;
using Engine.Net;
using Engine.Prefs;
using Engine.Services;

namespace Casino.Core;

/// <summary>
/// The session-wide holder of the lobby's data: the game list fetched once per login, the app-wide coin count
/// and the login form's remember-me flag.
/// </summary>
public class APICommunicationManager : SessionSingleton<APICommunicationManager>
{
    public const string FavouriteDataKey = "favouriteData";
    public const string LoginScene = "Login_Page";
    public const float FailedMessageDelay = 1f;
    public const float FailedReturnDelay = 4f;

    public const int FavouritesRecordId = 6;
    /// <summary>The favourites record stored when none exists. The id is a number, as its record reads it; a stored text id still reads.</summary>
    public const string DefaultFavouriteData = "{\n    \"id\": 6,\n    \"name\": \"favourites\",\n    \"games\": []\n}";

    /// <summary>The login form's remember-me choice; starts true for the run.</summary>
    public bool isRemmemberMeOn = true;

    /// <summary>The last game list; an empty reply until a fetch succeeds.</summary>
    public MainMenuDTO mnData = new();

    /// <summary>Shown from 1 s to 4 s after a failed fetch; the lobby puts its pop-up here when none is set.</summary>
    public SceneObject? fetchGameFailedMessage;

    bool _areGamesFetched;
    decimal _coinCount = 1000m;
    Routine? _fetch;

    public bool areGamesFetched => _areGamesFetched;

    protected override void OnCreate()
    {
        if (!ClaimInstance()) return;
        Screen.KeepAwake = true;
        Listen(() => Device.QuitRequested += OnQuit);
    }

    protected override void OnDestroy() => ReleaseInstance();

    static void OnQuit() => AuthenticationManager.Existing?.SignOut();

    // ---- coins ----

    /// <summary>Raised by every <see cref="SetCoins"/> with the new count: every display of the balance is bound to it.</summary>
    public static event Action<decimal>? CoinsSet { add => _coinsSet.Add(value); remove => _coinsSet.Remove(value); }
    static readonly LoopEvent<Action<decimal>> _coinsSet = new();

    /// <summary>Sets the coin count (kept to the backend's 1/10,000) and hands it to <see cref="CoinsSet"/>.</summary>
    public void SetCoins(decimal balance)
    {
        _coinCount = CoinAmount.Keep(balance);
        _coinsSet.Handlers?.Invoke(_coinCount);
    }

    /// <summary>The one shown balance.</summary>
    public decimal GetCoinCount() => _coinCount;

    // ---- game list ----

    public bool GetFetchGameStatus() => _areGamesFetched;
    public MainMenuDTO GetMainMenuData() => mnData;
    public int GetTotalGameCount() => mnData.result?.totalGames ?? 0;

    /// <summary>Fetches the game list for the session that just logged in; stores default favourites when none exist.</summary>
    public void StartFetchGames()
    {
        // A new session never reads the list of the one before it.
        ClearGameList();
        if (_fetch != null) StopRoutine(_fetch);
        _fetch = StartRoutine(FetchGames(AuthenticationManager.Existing?.GetAccessToken() ?? ""));
        if (string.IsNullOrEmpty(Prefs.GetString(FavouriteDataKey))) Prefs.SetString(FavouriteDataKey, DefaultFavouriteData);
    }

    /// <summary>Forgets the list and its fetched flag (at logout and before every fetch).</summary>
    public void ClearGameList()
    {
        _areGamesFetched = false;
        mnData = new MainMenuDTO();
    }

    IEnumerator FetchGames(string token)
    {
        var request = WebRequest.Get(ApiUrls.mainMenuGamesUrl);
        request.SetRequestHeader("Authorization", "Bearer " + token);
        request.SetRequestHeader("Accept", "application/json");
        yield return Wait.For(request.SendWebRequest());
        _fetch = null;

        string? failure = null;
        MainMenuDTO? list = null;
        if (!request.Succeeded) failure = request.Error ?? $"HTTP {request.ResponseCode}";
        else
        {
            var parsed = Json.Deserialize<MainMenuDTO>(request.Text, "game list");
            if (!parsed.Ok) failure = "the reply could not be read";
            else if (parsed.Value!.status is { Length: > 0 } s && s != "ok") failure = $"status {s}";
            else list = parsed.Value;
        }

        if (list == null)
        {
            FetchFailed(failure ?? "no list");
            yield break;
        }
        GameListRules.Sanitize(list);
        GameListRules.MarkTicketGames(list);
        mnData = list;
        _areGamesFetched = true;
    }

    void FetchFailed(string why)
    {
        Log.Error("Game list request failed: " + why);
        ClearGameList();
        AuthenticationManager.Existing?.SignOut();
        CancelScheduled(ShowFetchFailed);
        CancelScheduled(ReturnToLogin);
        Schedule(ShowFetchFailed, FailedMessageDelay);
        Schedule(ReturnToLogin, FailedReturnDelay);
    }

    void ShowFetchFailed()
    {
        if (fetchGameFailedMessage is { IsAlive: true } popUp) popUp.SetActive(true);
        else Log.Warning("Game list: no failure pop-up in this scene.");
    }

    void ReturnToLogin()
    {
        if (fetchGameFailedMessage is { IsAlive: true } popUp) popUp.SetActive(false);
        ReturnToLoginScreen();
    }

    /// <summary>Back to the login screen through the session's one teardown (the bare scene load when no session runs).</summary>
    internal static void ReturnToLoginScreen(string? message = null)
    {
        if (AuthenticationWebSocketConnection.Existing is { } session) session.EndSession(message);
        else LoadLoginScene();
    }

    /// <summary>
    /// Loads "Login_Page" through the content system; the built-in scene is the fallback, so a content failure
    /// (likely when the network is what failed) does not leave the player in a lobby without a session.
    /// </summary>
    internal static void LoadLoginScene() => LoadSingleScene(LoginScene);

    /// <summary>
    /// A single-mode scene load through the content system (its bundle first), the built-in scene as fallback.
    /// Gives the load's completed fraction, 1 once the scene is in.
    /// </summary>
    internal static Func<float> LoadSingleScene(string key) => LoadSingleScene(key, out _);

    /// <inheritdoc cref="LoadSingleScene(string)"/>
    /// <param name="key">The scene's key.</param>
    /// <param name="handle">The content load's handle, or null without a content system.</param>
    internal static Func<float> LoadSingleScene(string key, out ContentSceneHandle? handle)
    {
        handle = null;
        if (!ContentDelivery.IsConfigured)
        {
            var direct = SceneManager.LoadSceneAsync(key);
            return () => direct.IsDone ? 1f : direct.Progress;
        }
        SceneLoadOperation? fallback = null;
        var load = ContentDelivery.Current.LoadScene(key, LoadSceneMode.Single, activateOnLoad: true, priority: 100);
        load.Completed += h =>
        {
            if (h.Status == ContentStatus.Succeeded) return;
            Log.Error($"Loading {key} through content failed ({h.Error}); loading the built-in scene.");
            fallback = SceneManager.LoadSceneAsync(key);
        };
        handle = load;
        return () => fallback != null ? (fallback.IsDone ? 1f : fallback.Progress)
            : load.Status == ContentStatus.Succeeded ? 1f : load.IsDone ? 0f : load.CompletedFraction;
    }
}
