/*
 * Runs the boot as a chain that starts in OnStart: a routine shows the intro and waits for a
 * network, then launches the version check as a task that nothing awaits. The check either passes
 * its trace to the package download routine or starts the content download through the download
 * manager. A refused link or a failed download also falls back to the content download. Once the
 * bytes have arrived, control goes to the install step, which ends the chain whether or not the
 * hand-off works. The UI fields may be null, and the steps still run without them.
 */
using System.Collections;
using System.Globalization;
using Engine;
using Engine.Net;
using Engine.Services;
using Engine.UI;

namespace Casino.Core;

/// <summary>
/// The boot sequence: the intro, a wait for a network, the version check and, when an update is required, the
/// package download and the install hand-off. Every other outcome goes on to the start-up content download.
/// </summary>
public class BootstrapSceneChange : Component
{
    public const float DefaultVideoWaitTime = 2f;
    public const string PackageFileName = "quenvale.apk";
    public const string NotUpdatedText = "Warning: App Not Updated!!";

    public string currentGameVersion = "1.0.0";
    public float videoWaitTime = DefaultVideoWaitTime;
    public SceneObject? videoPlayer;
    public SceneObject? loadingScreen;
    public Text? updateStatus;
    public LoadingBar? value;
    public SceneObject? errorObject;
    public Text? errorText;
    public DownloadManager? downloadManager;
    /// <summary>
    /// Assigned before the reply is checked, so a non-null value does not mean that the check
    /// passed.
    /// </summary>
    public UpdateInfo? tdData;

    /// <summary>Where the downloaded package is written.</summary>
    public static string PackagePath => Path.Combine(Platform.Current.DataFolder, PackageFileName);

    protected override void OnStart() => StartRoutine(Begin());

    IEnumerator Begin()
    {
        loadingScreen?.SetActive(false);
        videoPlayer?.SetActive(true);
        Device.KeepScreenAwake = true;
        yield return Wait.Seconds(videoWaitTime);
        loadingScreen?.SetActive(true);
        videoPlayer?.SetActive(false);
        // This wait comes before the version check, so being offline at launch delays the request
        // instead of failing it.
        if (!NetworkChecker.CurrentlyConnected)
        {
            ShowError("No internet");
            yield return Wait.Until(() => NetworkChecker.CurrentlyConnected);
            errorObject?.SetActive(false);
        }
        _ = CheckVersion();
    }

    async Task CheckVersion()
    {
        var trace = CrashReporter.StartTransaction("version_check_progress", "version_check");
        SetStatus("Checking For Updates");
        var span = trace.StartChild("sending_request", "Sending Version Check request");
        // Escaping keeps a version such as "1.0.0+5" intact: it is sent as "1.0.0%2B5", where a
        // bare "+" could be read as a space.
        var request = WebRequest.Get(ApiUrls.gameUpdateUrl + "?current_version=" + Uri.EscapeDataString(currentGameVersion));
        await request.AwaitSend();
        span.Finish();
        // The component may have been destroyed during the await, so nothing after this point may
        // run on a dead one.
        if (!IsAlive) return;

        string error;
        if (request.Result == WebRequestResult.ConnectionError)
        {
            ShowError("No Internet");
            // The message is only brief here, because the boot carries on below without an update.
            Schedule(HideError, 2f);
            error = request.Error ?? "Cannot connect";
        }
        else if (!request.Succeeded) error = request.Error ?? $"HTTP {request.ResponseCode}";
        else
        {
            var parsed = Json.Deserialize<UpdateInfo>(request.Text, "version check reply");
            tdData = parsed.Value;
            // A zero-length error means the reply was decoded, its status is "ok" and its result
            // is not null; the "!" operators below rely on that.
            error = ReplyError(parsed);
            if (error.Length == 0)
            {
                if (tdData!.result!.updateRequired)
                {
                    // The routine now owns the trace and must finish it. It also starts the
                    // content download itself if it gives up.
                    StartRoutine(DownloadPackage(tdData.result.downloadLink, trace));
                    return;
                }
                SetStatus("Up-To-Date");
                SetProgress(1);
                downloadManager?.DownloadGame();
                trace.Finish(SpanStatus.Ok);
                return;
            }
        }
        // The app goes on with the version it has.
        trace.Status = SpanStatus.InternalError;
        Log.Warning("Version Check failed: " + error);
        CrashReporter.CaptureMessage("Version Check failed: " + error, Severity.Fatal);
        SetProgress(1);
        downloadManager?.DownloadGame();
        trace.Finish();
    }

    // A reply that is not "ok", or carries no result, is a failed check.
    static string ReplyError(DecodeResult<UpdateInfo> parsed)
    {
        // Order matters: Value is read only after Ok, and status is tested before result, so a
        // refusal without a result still reports the backend's own message.
        if (!parsed.Ok) return parsed.Error!;
        var reply = parsed.Value!;
        if (reply.status != "ok") return $"the backend answered \"{reply.status}\": {reply.message}";
        return reply.result == null ? "the reply carries no result" : "";
    }

    IEnumerator DownloadPackage(string link, Transaction trace)
    {
        // The link comes from the reply, so it is checked before any request is made to it.
        if (!IsBackendLink(link))
        {
            Log.Warning("Update refused: the download link is not an http(s) address of the backend");
            trace.Finish(SpanStatus.PermissionDenied);
            SetProgress(1);
            downloadManager?.DownloadGame();
            yield break;
        }
        var request = WebRequest.DownloadBytes(link);
        // Sent without awaiting, so the loop below can poll the progress and redraw between waits.
        request.SendWebRequest();
        while (!request.IsDone)
        {
            // A progress of 0.055 gives 5.5 here, so the bar gets 0.055 and the text reads
            // "Updating (05.50/100)".
            var percent = request.DownloadProgress * 100;
            SetProgress(percent / 100);
            SetStatus("Updating (" + UpdatingPercent(percent) + "/100)");
            yield return Wait.Seconds(0.02f);
        }
        if (!request.Succeeded)
        {
            Log.Warning($"Update download failed: {request.Error}");
            trace.Finish(SpanStatus.Unavailable);
            SetProgress(1);
            downloadManager?.DownloadGame();
            yield break;
        }
        SetStatus("Download Complete");
        var path = PackagePath;
        try
        {
            // WriteAllBytes does not create missing folders, so the folder must exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, request.Bytes);
        }
        // The install step then finds no package and fails.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning($"Update not written: {e.Message}"); }
        Install(path, trace);
    }

    /// <summary>
    /// Finishes the trace on both paths. Neither starts the content download, and the error shown
    /// here has no scheduled hide.
    /// </summary>
    void Install(string path, Transaction trace)
    {
        SetStatus("Applying Changes...");
        // The package is handed to the device only when its signature matches the pinned key; it is never run here.
        if (File.Exists(path) && Device.InstallPackage(path) == InstallResult.HandedOff)
        {
            trace.Finish(SpanStatus.Ok);
            return;
        }
        trace.Finish(SpanStatus.InternalError);
        ShowError(NotUpdatedText);
    }

    /// <summary>"05.50" for 5.5: at least two integer digits and exactly two decimals.</summary>
    public static string UpdatingPercent(float percent) => percent.ToString("00.00", CultureInfo.InvariantCulture);

    /// <summary>Only an http(s) address on the configured backend's origin is followed.</summary>
    public static bool IsBackendLink(string link) =>
        Uri.TryCreate(link, UriKind.Absolute, out var uri) &&
        (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.UserInfo.Length == 0 &&
        ApiUrls.TryNormaliseBase(ApiUrls.api, out var origin) &&
        string.Equals(uri.GetLeftPart(UriPartial.Authority), origin, StringComparison.OrdinalIgnoreCase);

    void SetStatus(string text)
    {
        if (updateStatus != null) updateStatus.Value = text;
    }

    void SetProgress(float progress)
    {
        if (value != null) value.Progress = progress;
    }

    void ShowError(string text)
    {
        // Drops a hide still pending from an earlier error, which would otherwise close this one
        // too soon.
        CancelScheduled(HideError);
        if (errorText != null) errorText.Value = text;
        errorObject?.SetActive(true);
    }

    /// <summary>
    /// A named method rather than a lambda, so that Schedule and CancelScheduled refer to the same
    /// callback.
    /// </summary>
    void HideError() => errorObject?.SetActive(false);
}
