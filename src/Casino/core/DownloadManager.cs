using System.Globalization;
using Engine;
using Engine.Content;
using Engine.Net;
using Engine.Services;
using Engine.UI;

namespace Casino.Core;

// The game-type reply; keys are the field names exactly.

public class DownloadBool
{
    public string status = "";
    public string message = "";
    public DownloadResult? result;
}

public class DownloadResult
{
    public bool msg;
    public bool updateGame;
}

/// <summary>
/// The start-up content download: reports the app version, makes sure every start-up label is on the device
/// (three tries each, 2 s apart), starts the poster download and opens the login scene, preloaded during the boot
/// when its content is already cached.
/// </summary>
public class DownloadManager : Component
{
    public const string DownloadFailedText = "Warning: Download Failed!!";
    public const string PosterLabel = "game-posters";
    const float RetryDelay = 2f, QuitDelay = 3f;

    public List<string> downloadList = ["login", "lobby"];
    public List<string> dummyGameDownloadList = ["decoy-games"];
    /// <summary>The local mini-games' menu the game-type flag can send the app to, opened by name.</summary>
    public string dummyGameScene = "TrobbickMainMenu";
    /// <summary>The store page <see cref="Continue"/> opens (a build-time setting; none: it only quits).</summary>
    public string storePage = "";
    /// <summary>Development setting: the boot takes the start that applies the game-type flag.</summary>
    public bool applyGameTypeFlag;
    public LoadingBar? progressImage;
    public Text? downloadedBytes;
    public SceneObject? errorObject;
    public Text? errorText;
    public SceneObject? Videopanel;
    public string logInScene = LoginPageScene.Key;
    public bool playAuthenticGame;
    public DownloadBool? tdData;
    public int maxRetries = 3;

    ContentSceneHandle? _handle;
    bool _logInLoaded;
    Task? _preloading;
    bool _isDownloadFailed;
    bool _started;
    // The login scene is loading on the road without preload: a late preload must not load it twice.
    bool _opening;

    static ContentDelivery? Content => ContentDelivery.IsConfigured ? ContentDelivery.Current : null;

    protected override void OnStart()
    {
        playAuthenticGame = true;
        Videopanel?.SetActive(true);
        _preloading = Preload();
    }

    async Task Preload()
    {
        if (Content is not { } content || downloadList.Count == 0) return;
        var size = content.GetDownloadSize(downloadList[0]);
        await size;
        if (!IsAlive || _opening || size.Status != ContentStatus.Succeeded || size.Result != 0) return;
        _handle = content.LoadScene(logInScene, LoadSceneMode.Single, activateOnLoad: false, priority: 100);
        _logInLoaded = true;
    }

    /// <summary>Starts the game-type request and then the label downloads; once only.</summary>
    public void DownloadGame()
    {
        if (applyGameTypeFlag)
        {
            ApplyGameType();
            return;
        }
        if (_started) return;
        _started = true;
        _ = GameType();
    }

    async Task GameType()
    {
        while (IsAlive && !NetworkChecker.CurrentlyConnected) await Frame.NextFrame();
        if (!IsAlive) return;
        var request = GameTypeRequest();
        await request.AwaitSend();
        if (!IsAlive) return;
        if (request.Succeeded)
        {
            var parsed = Json.Deserialize<DownloadBool>(request.Text, "game type reply");
            if (parsed.Ok) tdData = parsed.Value;
            else Log.Warning($"Game type: {parsed.Error}");
        }
        else Log.Warning($"Game type request failed: {request.Error}");
        // Whatever the reply, the casino starts.
        if (playAuthenticGame) await DownloadLabels();
    }

    static WebRequest GameTypeRequest()
    {
        var request = WebRequest.Post(ApiUrls.gameTypeUrl, new WebForm().AddField("version", LoginManager.AppVersion));
        request.SetRequestHeader("Accept", "application/json");
        return request;
    }

    async Task DownloadLabels()
    {
        SetProgress(0);
        if (Content == null)
        {
            // Without a content system (a bare test host) there is nothing to fetch.
            SceneManager.LoadSceneAsync(logInScene);
            return;
        }
        await Task.WhenAll(downloadList.Select((label, i) => DownloadLabel(Content, label, i, startsLogin: true)));
        if (IsAlive && !_isDownloadFailed) await OpenLogin();
    }

    // The second label of the casino's start activates the preloaded login scene and starts the posters.
    async Task DownloadLabel(ContentDelivery content, string label, int index, bool startsLogin)
    {
        var second = startsLogin && index == 1;
        try
        {
            for (var attempt = 1; ; attempt++)
            {
                var size = content.GetDownloadSize(label);
                await size;
                if (!IsAlive) return;
                if (size.Status == ContentStatus.Succeeded && size.Result == 0)
                {
                    SetProgress(0.5f);
                    if (second && _logInLoaded) await ActivatePreloaded();
                    return;
                }
                var download = content.DownloadLabel(label);
                while (!download.IsDone)
                {
                    SetText("Downloading   " + Percent(download.CompletedFraction) + "/100");
                    SetProgress(download.CompletedFraction);
                    await Frame.NextFrame();
                }
                if (!IsAlive) return;
                if (download.Status == ContentStatus.Succeeded)
                {
                    if (second)
                    {
                        DownloadPosters(content);
                        if (_logInLoaded) await ActivatePreloaded();
                    }
                    SetProgress(1);
                    SetText("Downloading   100/100");
                    content.Release(download);
                    return;
                }
                content.Release(download);
                Log.Warning($"Download of \"{label}\" failed (try {attempt} of {maxRetries}): {download.Error}");
                if (attempt >= maxRetries) break;
                await Frame.Delay(RetryDelay);
                if (!IsAlive) return;
            }
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            Log.Error($"Download of \"{label}\" failed: {e.Message}");
        }
        Fail();
    }

    void Fail()
    {
        if (!IsAlive) return;
        _isDownloadFailed = true;
        if (errorText != null) errorText.Value = DownloadFailedText;
        errorObject?.SetActive(true);
        if (!IsScheduled(ExitToLogin)) Schedule(ExitToLogin, QuitDelay);
    }

    /// <summary>Quits the app (after a failed start-up download).</summary>
    public void ExitToLogin() => Device.Quit();

    /// <summary>Bound to the boot scene's control: opens the store page, then quits.</summary>
    public void Continue()
    {
        if (storePage.Length > 0) Device.OpenUrl(storePage);
        else Log.Warning("No store page is set");
        Device.Quit();
    }

    /// <summary>
    /// The start that applies the game-type flag, which no road of the app takes: true is the casino (the intro panel,
    /// the login scene preloaded, the labels); false opens the local mini-games' menu by name instead.
    /// </summary>
    public void ApplyGameType()
    {
        if (_started) return;
        _started = true;
        _ = ApplyGameTypeAsync();
    }

    async Task ApplyGameTypeAsync()
    {
        while (IsAlive && !NetworkChecker.CurrentlyConnected) await Frame.NextFrame();
        if (!IsAlive) return;
        var request = GameTypeRequest();
        await request.AwaitSend();
        if (!IsAlive) return;
        var parsed = request.Succeeded ? Json.Deserialize<DownloadBool>(request.Text, "game type reply") : default;
        if (!request.Succeeded || !parsed.Ok || parsed.Value?.result is not { } result)
        {
            Log.Error("Error: " + (request.Error ?? parsed.Error ?? "the reply carries no result"));
            return;
        }
        tdData = parsed.Value;
        if (!result.msg)
        {
            SceneManager.LoadSceneAsync(dummyGameScene);
            return;
        }
        Videopanel?.SetActive(true);
        _preloading ??= Preload();
        // The preloaded login scene is activated once the labels are in, as on the live start.
        await DownloadLabels();
    }

    /// <summary>The other start no road of the app takes: the mini-games' labels, then their menu.</summary>
    public void DownloadDummyGame()
    {
        if (_started) return;
        _started = true;
        _ = DownloadDummyGameAsync();
    }

    async Task DownloadDummyGameAsync()
    {
        SetProgress(0);
        if (Content is { } content) await Task.WhenAll(dummyGameDownloadList.Select((label, i) => DownloadLabel(content, label, i, startsLogin: false)));
        if (IsAlive && !_isDownloadFailed) SceneManager.LoadSceneAsync(dummyGameScene);
    }

    static void DownloadPosters(ContentDelivery content)
    {
        var posters = content.DownloadLabel(PosterLabel);
        posters.Completed += op =>
        {
            if (op.Status == ContentStatus.Succeeded) content.Release(op);
            else Log.Warning("Failed to download game posters!");
        };
    }

    async Task OpenLogin()
    {
        // The preload's own size check may still be under way: let it decide first, or the scene would be loaded twice.
        if (_preloading != null) await _preloading;
        if (!IsAlive) return;
        // Activated already when the second label was settled; this catches a preload that finished later.
        if (_logInLoaded && await ActivatePreloaded()) return;
        if (!IsAlive) return;
        _opening = true;
        var handle = Content!.LoadScene(logInScene, LoadSceneMode.Single, activateOnLoad: false, priority: 100);
        while (!handle.IsDone)
        {
            SetText("Opening " + Percent(handle.CompletedFraction) + "/100");
            SetProgress(handle.CompletedFraction);
            await Frame.NextFrame();
        }
        if (!IsAlive) return;
        if (handle.Status == ContentStatus.Succeeded) handle.Activate();
        else
        {
            Log.Error($"The login scene could not be loaded: {handle.Error}");
            Fail();
        }
    }

    /// <summary>Activates the preloaded login scene once it is loaded; false when the preload failed.</summary>
    async Task<bool> ActivatePreloaded()
    {
        var handle = _handle!;
        await handle;
        if (!IsAlive) return true;
        if (handle.Status == ContentStatus.Succeeded)
        {
            handle.Activate();
            return true;
        }
        // Loaded afresh after all labels instead.
        Log.Warning($"The preloaded login scene failed: {handle.Error}");
        _logInLoaded = false;
        return false;
    }

    static string Percent(float fraction) => (fraction * 100).ToString("0.00", CultureInfo.InvariantCulture);

    void SetText(string text)
    {
        if (downloadedBytes != null) downloadedBytes.Value = text;
    }

    void SetProgress(float progress)
    {
        if (progressImage != null) progressImage.Progress = progress;
    }
}
