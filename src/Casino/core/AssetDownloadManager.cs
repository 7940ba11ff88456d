using Casino.Catalog;
using Engine;
using Engine.Content;
using Engine.Prefs;
using Engine.Rendering;

namespace Casino.Core;

/// <summary>
/// The lobby's game launcher: a press downloads the game's content once (progress on the tile), and a press with the
/// content on the device opens the game's scene over the lobby and announces it on the session socket. The game
/// catalog says which content and scene a slug goes by; a slug it does not hold goes by the slug itself.
/// </summary>
public class AssetDownloadManager : SceneSingleton<AssetDownloadManager>
{
    public static new AssetDownloadManager? Instance
    {
        get
        {
            if (Existing is { } i) return i;
            Log.Error("AssetDownloadManager is missing: no game launcher in this scene");
            return null;
        }
    }

    public const int MaxDownloads = 1;

    public static event Action? OnGameDownloadStart { add => OnGameDownloadStartEvent.Add(value); remove => OnGameDownloadStartEvent.Remove(value); }

    static readonly LoopEvent<Action> OnGameDownloadStartEvent = new();
    public static event Action? OnGameDownloadFailed { add => OnGameDownloadFailedEvent.Add(value); remove => OnGameDownloadFailedEvent.Remove(value); }
    static readonly LoopEvent<Action> OnGameDownloadFailedEvent = new();
    /// <summary>Raised with a content label once it has been downloaded: every tile of that label is on the device now.</summary>
    public static event Action<string>? OnGameDownloaded { add => OnGameDownloadedEvent.Add(value); remove => OnGameDownloadedEvent.Remove(value); }
    static readonly LoopEvent<Action<string>> OnGameDownloadedEvent = new();

    public SceneObject? mainMenuBlackOverlay;
    public SceneObject? parent;
    public NetworkPrefabRemover? prefabRemover;
    public FixAspectRatio? aspectFix;
    public ContentSceneHandle? loadSceneHandle;
    public SceneObject? loadingCanvas;
    public SceneObject? downloadFailedMessageMenu;
    public SceneObject? downloadingPopupImg;
    /// <summary>Shown when a game's scene cannot be opened; the lobby stays usable.</summary>
    public SceneObject? loadFailedMessageMenu;
    public Camera? cam;

    public bool _isGameDownloaded;
    public string _addressableKey = "";
    readonly Dictionary<string, ILaunchTile> _gameButtons = new(StringComparer.Ordinal);
    readonly Dictionary<string, ILaunchTile> _featureGames = new(StringComparer.Ordinal);
    readonly Queue<string> _downloadQueue = new();
    public int _activeDownloads;

    protected override void OnCreate() => TakeInstance();

    protected override void OnDestroy() => ReleaseInstance();

    /// <summary>The entry point of a tile or banner press.</summary>
    public void SetPreload(string txt, SceneObject? button, string addressable, bool feature)
    {
        var tile = button?.GetComponents<ILaunchTile>().FirstOrDefault();
        if (tile != null)
        {
            if (feature) _featureGames[txt] = tile; else _gameButtons[txt] = tile;
        }
        var label = ContentLabelOf(txt);
        _addressableKey = txt;
        _isGameDownloaded = IsDownloaded(txt);
        _ = PreloadComplete(label);
    }

    /// <summary>The content a game goes by: the catalog's label, not the list's (the featured banner has none, and fish rooms share one).</summary>
    public static string ContentLabelOf(string slug) => GameCatalog.Find(slug)?.ContentLabel ?? slug;

    /// <summary>The scene a game opens: the catalog's entry scene, else the slug.</summary>
    static string SceneKeyOf(string slug) => GameCatalog.Find(slug)?.EntryScene ?? slug;

    /// <summary>Whether the app has a scene to open the game in.</summary>
    public static bool CanOpen(string slug) => SceneRegistry.Contains(SceneKeyOf(slug));

    /// <summary>Whether the content the game goes by is on the device (its downloaded flag, kept under the label).</summary>
    public static bool IsDownloaded(string slug)
    {
        var label = ContentLabelOf(slug);
        return IsValidLabel(label) && Prefs.GetInt(label, 0) != 0;
    }

    static bool IsValidLabel(string label) => ContentNames.IsValidLabel(label);

    public async Task PreloadComplete(string preloadLabel)
    {
        OnGameDownloadStartEvent.Handlers?.Invoke();
        if (_activeDownloads > 0) { PopupActiveBtn(); return; }
        // A game the app has no scene for would only download and then fail to open: the player is told at once.
        if (!CanOpen(_addressableKey))
        {
            Log.Warning($"Game \"{ContentNames.ForLog(_addressableKey)}\" cannot be opened: no scene is registered under \"{ContentNames.ForLog(SceneKeyOf(_addressableKey))}\".");
            ShowOpenFailed();
            return;
        }
        if (_isGameDownloaded) LoadThroughLabel(preloadLabel);
        else await QueueDownloadAsset(preloadLabel).OnLoop();
    }

    public async Task QueueDownloadAsset(string preloadLabel)
    {
        if (_activeDownloads < MaxDownloads)
        {
            _activeDownloads++;
            await DownloadAsset(preloadLabel).OnLoop();
        }
        else _downloadQueue.Enqueue(preloadLabel);
    }

    // Tiles are kept by slug; a label that several games share (the fish rooms) finds the one pressed.
    ILaunchTile? EntryFor(string label) =>
        Find(_gameButtons, label) ?? Find(_featureGames, label);

    static ILaunchTile? Find(Dictionary<string, ILaunchTile> tiles, string label) =>
        tiles.TryGetValue(label, out var t) ? t : tiles.FirstOrDefault(e => ContentLabelOf(e.Key) == label).Value;

    public async Task DownloadAsset(string preloadLabel)
    {
        try
        {
            AudioManager.Existing?.Play("GameOpen");
            EntryFor(preloadLabel)?.StartLoadingMenu(true);
            if (!IsValidLabel(preloadLabel)) throw new InvalidOperationException($"\"{preloadLabel}\" is not a content label");
            var op = ContentDelivery.Current.DownloadLabel(preloadLabel);
            while (!op.IsDone)
            {
                EntryFor(preloadLabel)?.UpdateProgress(op.CompletedFraction * 100f);
                await Frame.NextFrame();
            }
            if (!IsAlive) return;
            if (op.Status == ContentStatus.Succeeded)
            {
                downloadingPopupImg?.SetActive(false);
                _isGameDownloaded = true;
                _downloadQueue.Clear();
            }
            else
            {
                Log.Warning($"Download of \"{preloadLabel}\" failed: {op.Error}");
                DownloadFailed();
            }
            Prefs.SetInt(preloadLabel, _isGameDownloaded ? 1 : 0);
            ContentDelivery.Current.Release(op);
            EntryFor(preloadLabel)?.AllowButtonPress();
            if (_isGameDownloaded) OnGameDownloadedEvent.Handlers?.Invoke(preloadLabel);
        }
        catch (Exception e)
        {
            Log.Error($"Download of \"{preloadLabel}\" could not run: {e.Message}");
            if (IsAlive)
            {
                DownloadFailed();
                EntryFor(preloadLabel)?.AllowButtonPress();
            }
        }
        finally
        {
            _activeDownloads--;
            if (IsAlive) ProcessNextDownload();
        }
    }

    void DownloadFailed()
    {
        OnGameDownloadFailedEvent.Handlers?.Invoke();
        _isGameDownloaded = false;
        downloadFailedMessageMenu?.SetActive(true);
        downloadingPopupImg?.SetActive(false);
        // A retry that fails again shows the message its full time.
        CancelScheduled(SetDownloadFailedMenu);
        Schedule(SetDownloadFailedMenu, 3f);
    }

    public void ProcessNextDownload()
    {
        if (_downloadQueue.Count > 0 && _activeDownloads <= 0) _ = QueueDownloadAsset(_downloadQueue.Dequeue());
    }

    public void ClearDownloadQueue() => _downloadQueue.Clear();

    public void LoadThroughLabel(string preloadLabel)
    {
        var exit = SceneManagerGame.Instance;
        if (exit != null && exit.parent is not { IsAlive: true })
        {
            exit.parent = parent;
            exit.prefabRemover = prefabRemover;
            exit.aspectFix = aspectFix;
        }
        if (_isGameDownloaded && AudioManager.Existing is { } audio)
        {
            audio.isCleared = true;
            audio.ClearAudioComponent();
        }
        GameCatalog.Find(_addressableKey)?.Prepare?.Invoke();
        LoadScene(SceneKeyOf(_addressableKey));
    }

    public void LoadScene(string sceneKey)
    {
        loadingCanvas?.SetActive(true);
        downloadingPopupImg?.SetActive(false);
        cam = Camera.AllCameras is [var first, ..] ? first : null;
        var handle = ContentDelivery.Current.LoadScene(sceneKey, LoadSceneMode.Additive, activateOnLoad: false, priority: 100);
        loadSceneHandle = handle;
        var kind = GameCatalog.Find(_addressableKey)?.Kind;
        handle.Completed += _ => OnSceneLoaded(handle, sceneKey, kind);
    }

    void OnSceneLoaded(ContentSceneHandle handle, string sceneKey, GameKind? kind)
    {
        if (!IsAlive) return;
        if (handle.Status != ContentStatus.Succeeded)
        {
            Log.Error("Failed to load scene: " + sceneKey);
            OpenFailed();
            return;
        }
        parent?.SetActive(false);
        var activation = handle.Activate();
        loadingCanvas?.SetActive(false);
        activation.Completed += op =>
        {
            if (!IsAlive) return;
            var scene = handle.Scene;
            if (op.Failed || scene is not { IsLoaded: true } || scene.BuildError != null)
            {
                Log.Error($"Failed to open scene: {sceneKey} ({op.Error ?? scene?.BuildError ?? "not loaded"})");
                DropHalfOpened(handle, scene);
                OpenFailed();
                return;
            }
            SceneManager.SetActiveScene(scene);
            AuthenticationWebSocketConnection.Existing?.EmitGameEnter();
            // The room selection is not a game of its own to the missions.
            if (kind != GameKind.FishRoom) MissionEvents.ExploreGame(sceneKey);
        };
    }

    /// <summary>
    /// A game scene that did not build completely goes at once: switched off before any of it starts (so it records
    /// no entry and opens no connection), then unloaded. The exit road is not taken, for the game was never entered.
    /// </summary>
    void DropHalfOpened(ContentSceneHandle handle, Scene? scene)
    {
        if (scene is not { IsLoaded: true }) return;
        foreach (var root in scene.RootObjects.ToArray()) root.SetActive(false);
        var unload = ContentDelivery.Current.UnloadScene(handle);
        if (!unload.IsValid) SceneManager.UnloadSceneAsync(scene);
        if (ReferenceEquals(loadSceneHandle, handle)) loadSceneHandle = null;
    }

    /// <summary>The game did not open: the lobby is shown and heard again as it was, and the player is told.</summary>
    void OpenFailed()
    {
        if (cam is { IsAlive: true }) cam.CullingMask = ~0;
        loadingCanvas?.SetActive(false);
        if (SceneManager.GetSceneByName(SceneManagerGame.LobbyScene) is { } lobby) SceneManager.SetActiveScene(lobby);
        parent?.SetActive(true);
        ShowOpenFailed();
        // The lobby's sounds were dropped for the game that did not come: register them and play music again.
        Component.Find<SceneSounds>()?.AudioSourceSetUp();
        AudioManager.Existing?.RandomBgAudio();
    }

    void ShowOpenFailed()
    {
        downloadingPopupImg?.SetActive(false);
        (loadFailedMessageMenu ?? downloadFailedMessageMenu)?.SetActive(true);
        CancelScheduled(HideLoadFailed);
        Schedule(HideLoadFailed, 3f);
    }

    void HideLoadFailed() => (loadFailedMessageMenu ?? downloadFailedMessageMenu)?.SetActive(false);

    public void PopupActiveBtn()
    {
        downloadingPopupImg?.SetActive(true);
        Schedule(DisableDownloadingPopUp, 1.5f);
    }

    public void DisableDownloadingPopUp() => downloadingPopupImg?.SetActive(false);

    public void SetDownloadFailedMenu()
    {
        downloadFailedMessageMenu?.SetActive(false);
        downloadingPopupImg?.SetActive(false);
    }

    public void EnableOverlay() => mainMenuBlackOverlay?.SetActive(true);
}

/// <summary>Shows its message while the pointer is held, hiding it 3 s later.</summary>
public class DownloadingGamePopUp : Component
{
    public SceneObject? message;

    protected override void OnUpdate()
    {
        if (!Input.PointerHeld) return;
        message?.SetActive(true);
        CancelScheduled(DisablePopUp);
        Schedule(DisablePopUp, 3f);
    }

    public void DisablePopUp() => message?.SetActive(false);
}
