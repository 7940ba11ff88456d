/*
 * Turns a press on a game tile into a scene load or a background download. SetPreload has to run
 * first: it takes a slot and records the label, the tile and whether the game is already
 * downloaded. LoadAddressableLevel then reads those fields and picks loading, downloading or the
 * no-slot message. DownloadAsset copies the slot and label it works with, because a later press
 * overwrites the shared fields, and stores the outcome in Prefs under the label, where the next
 * SetPreload finds it. Tiles follow a running download through downloadingSlugs and
 * gameProgressUpdates, both by slug.
 */
using System.Collections;
using System.Globalization;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Content;
using Engine.Prefs;
using Engine.UI;

namespace Casino.Lobby.Older;

/// <summary>
/// The older lobby's downloader: up to three game downloads at a time, each in a slot with its tile and progress
/// text; a press on a downloaded game replaces the lobby with the game's scene (the fish rooms open the room
/// selection). Nothing but the older tiles calls it.
/// </summary>
public class AddressableManager : SessionSingleton<AddressableManager>
{
    public const int Slots = 3;
    public const float MessageSeconds = 3f;
    public const string SelectionRoomScene = "SelectionRoom";

    /// <summary>
    /// Logs an error when there is no manager; code that can do without one, such as a tile's
    /// per-frame update, reads Existing instead.
    /// </summary>
    public static new AddressableManager? Instance
    {
        get
        {
            var i = Existing;
            if (i == null) Log.Error("Addressable Manager is Null");
            return i;
        }
    }

    /// <summary>
    /// Shares its index with _progressText: entry s of both belongs to the download in slot s.
    /// </summary>
    public readonly MainMenuGameButtonPress?[] gameButton = new MainMenuGameButtonPress?[Slots];
    public readonly Text?[] _progressText = new Text?[Slots];
    /// <summary>
    /// Free slot indexes, taken from the front and returned at the end; while it is empty no new
    /// download can start.
    /// </summary>
    public List<int> availableDownloadSlot = new();
    /// <summary>
    /// The slot taken by the latest successful SetPreload, not the slot of every running download.
    /// </summary>
    public int currentGameDownload;
    public bool hasSlot;
    public MainMenuGameButtonPress? loadGameButton;
    public string preloadLabel = "";
    public bool _isGameDownloaded;
    public bool _setPreloadInProgress, _setPreloadComplete;
    public readonly List<string> downloadingSlugs = new();
    public readonly Dictionary<string, float> gameProgressUpdates = new(StringComparer.Ordinal);
    /// <summary>Content labels of the fish rooms, in room order.</summary>
    public List<string> fishingGame = new();
    public SceneObject? errorMessageMenu;
    public SceneObject? downloadFailedMessageMenu;
    public SceneObject? gameLoadMenu;
    /// <summary>Raised with the fraction as a download advances.</summary>
    public event Action<float>? progressEvent;
    /// <summary>Raised with the success at the end of a download.</summary>
    public event Action<bool>? completionEvent;

    protected override void OnCreate() => ClaimInstance();

    protected override void OnDestroy() => ReleaseInstance();

    public void SetPreload(string txt, MainMenuGameButtonPress? button, SceneObject? progressGameObject)
    {
        _setPreloadInProgress = true;
        _setPreloadComplete = false;
        if (availableDownloadSlot.Count == 0)
        {
            hasSlot = false;
            // Only the hiding is timed here; the message itself is shown by LoadAddressableLevel,
            // and only if the game is not yet downloaded.
            Schedule(HideErrorMessage, MessageSeconds);
        }
        else
        {
            var s = availableDownloadSlot[0];
            availableDownloadSlot.RemoveAt(0);
            currentGameDownload = s;
            gameButton[s] = button;
            _progressText[s] = progressGameObject?.GetComponent<Text>();
            hasSlot = true;
        }
        loadGameButton = button;
        preloadLabel = txt ?? "";
        // An empty label counts as not downloaded, without a look at Prefs.
        _isGameDownloaded = preloadLabel.Length > 0 && Prefs.GetInt(preloadLabel, 0) != 0;
        _setPreloadInProgress = false;
        _setPreloadComplete = true;
    }

    void HideErrorMessage() => errorMessageMenu?.SetActive(false);

    void HideDownloadFailedMessage() => downloadFailedMessageMenu?.SetActive(false);

    /// <summary>
    /// Runs as a routine after SetPreload, whose fields decide the branch. The download is started
    /// without being awaited, so the routine ends while it goes on.
    /// </summary>
    public IEnumerator LoadAddressableLevel(string addressableKey)
    {
        while (_setPreloadInProgress && !_setPreloadComplete) yield return null;
        if (_isGameDownloaded)
        {
            gameLoadMenu?.SetActive(true);
            // SetPreload takes a slot even for a game that needs no download, so it goes back
            // before the scene loads.
            FreeSlot(currentGameDownload);
            LoadThroughLabel(addressableKey);
        }
        else if (hasSlot) _ = DownloadAddressableScene(addressableKey);
        else errorMessageMenu?.SetActive(true);
    }

    public async Task DownloadAddressableScene(string addressableKey)
    {
        // The tile stays disabled until DownloadAsset ends, which keeps it from starting the same
        // download again.
        gameButton[currentGameDownload]?.DisableButtonPress();
        await DownloadAsset(currentGameDownload).OnLoop();
    }

    /// <summary>
    /// Runs one download from slot to stored result. A refused label, an exception and an
    /// unsuccessful operation all end as ok = false and share the same clean-up, so the slot comes
    /// back after a failure too.
    /// </summary>
    public async Task DownloadAsset(int currentGame)
    {
        var s = currentGame;
        var tile = gameButton[s];
        var slug = tile?.gameSlug ?? "";
        Log.Info("Game Slug: " + slug);
        downloadingSlugs.Add(slug);
        tile?.StartLoadingMenu(true);
        gameProgressUpdates[slug] = 0;
        // Copied before the first await: another press may change preloadLabel while this download
        // runs, and the result must be stored under this game's label.
        var label = preloadLabel;
        var ok = false;
        ContentOperation? op = null;
        try
        {
            // Thrown inside the try, so a label that is not valid takes the ordinary failure path.
            if (!ContentNames.IsValidLabel(label)) throw new InvalidOperationException($"\"{label}\" is not a content label");
            op = ContentDelivery.Current.DownloadLabel(label);
            var reported = 0f;
            while (!op.IsDone)
            {
                Progress(s, slug, op.CompletedFraction, ref reported);
                await Frame.NextFrame();
            }
            // The loop ends without reporting the fraction reached at completion, so it is
            // reported once more here.
            Progress(s, slug, op.CompletedFraction, ref reported);
            ok = op.Status == ContentStatus.Succeeded;
            if (!ok) Log.Warning($"Older downloader: \"{label}\" failed: {op.Error}");
        }
        catch (Exception e)
        {
            Log.Error($"Older downloader: \"{label}\" could not run: {e.Message}");
        }
        // The manager may have been destroyed during the awaits; nothing below may then touch its
        // menus or timers.
        if (!IsAlive) return;
        completionEvent?.Invoke(ok);
        _isGameDownloaded = ok;
        if (!ok)
        {
            downloadFailedMessageMenu?.SetActive(true);
            tile?.AllowButtonPress();
            Schedule(HideDownloadFailedMessage, MessageSeconds);
        }
        // A failure writes 0, so the next press downloads again instead of trying to open the
        // game.
        Prefs.SetInt(label, ok ? 1 : 0);
        downloadingSlugs.Remove(slug);
        // The operation is null when the label was refused or the request itself threw, and there
        // is nothing to release.
        if (op != null) ContentDelivery.Current.Release(op);
        tile?.AllowButtonPress();
        FreeSlot(s);
    }

    void Progress(int slot, string slug, float p, ref float reported)
    {
        gameProgressUpdates[slug] = p;
        // The cast drops the fraction: 0.427 shows as 42%.
        if (_progressText[slot] is { } text) text.Value = ((int)(p * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        // The text changes on each call, the event only on a large enough step: after a report of
        // 0.5 the next needs more than 0.55. After 0.95 even 1 is not reported, so completionEvent
        // marks the end.
        if (!ShouldReport(p, reported)) return;
        progressEvent?.Invoke(p);
        reported = p;
    }

    /// <summary>A fraction is reported when it exceeds the last report by a tenth of it (any positive one first).</summary>
    public static bool ShouldReport(float p, float lastReported) => p > 1.1f * lastReported && p > 0;

    void FreeSlot(int s)
    {
        // Keeps each index in the list once; a duplicate would hand one slot to two downloads.
        if (!availableDownloadSlot.Contains(s)) availableDownloadSlot.Add(s);
    }

    /// <summary>
    /// Opens a downloaded game. A key listed in fishingGame opens the room selection with its index
    /// as the room; any other key is loaded as a scene itself.
    /// </summary>
    public void LoadThroughLabel(string addressableKey)
    {
        loadGameButton?.AllowButtonPress();
        var room = fishingGame.IndexOf(addressableKey);
        if (room < 0)
        {
            var handle = ContentDelivery.Current.LoadScene(addressableKey, LoadSceneMode.Single, activateOnLoad: true, priority: 100);
            handle.Completed += _ =>
            {
                gameLoadMenu?.SetActive(false);
                errorMessageMenu?.SetActive(false);
            };
            return;
        }
        // The room and game name are set before the selection scene is requested; without a
        // MultiplayerManager both are skipped and the scene still loads.
        MultiplayerManager.Existing?.SetPlayer(room);
        gameLoadMenu?.SetActive(false);
        if (MultiplayerManager.Existing is { } fishing) fishing.gameName = addressableKey;
        ContentDelivery.Current.LoadScene(SelectionRoomScene, LoadSceneMode.Single, activateOnLoad: true, priority: 100);
    }

    /// <summary>
    /// Hides the failure message, despite its name.
    /// </summary>
    public void SetDownloadFailedMenu() => downloadFailedMessageMenu?.SetActive(false);
}
