/*
 * Runs the boot scene against a local content server and canned HTTP replies, and checks which
 * labels are fetched, what the progress display says and which scene opens. Each test builds a
 * Boot, adjusts replies, bundles or the cache, calls Start, and then waits on a condition while
 * the rig runs. Cache has to come before Start, and Downloads is null until Start has found the
 * manager in the loaded scene. Fetch counts come from the server's request log, so they show real
 * downloads and not what the manager reports.
 */
using Casino.Core;
using Engine;
using Engine.Content;
using Xunit;

namespace Casino.Tests.Core;

public class StartUpDownloadTests
{
    /// <summary>
    /// Owns the rig and the content server for one test. The constructor prepares a start in which
    /// nothing is cached, no update is required and the game type flag is true; tests override only
    /// what they need.
    /// </summary>
    sealed class Boot : IDisposable
    {
        public readonly SessionRig Rig = new();
        public readonly TestContentServer Content = new();
        public DownloadManager Downloads = null!;

        public Boot()
        {
            foreach (var label in new[] { "login", "lobby", DownloadManager.PosterLabel })
                Content.AddBundle(label, [label], new() { ["art.txt"] = [1, 2, 3] });
            Rig.UseContent(Content);
            // The trailing star matches whatever follows the update address, so the reply holds
            // for any query the start appends.
            Rig.Http.Reply("GET", ApiUrls.gameUpdateUrl + "*", 200, "{\"status\":\"ok\",\"message\":\"\",\"result\":{\"updateRequired\":false,\"downloadLink\":\"\"}}");
            Rig.Http.Reply("POST", ApiUrls.gameTypeUrl, 200, "{\"status\":\"ok\",\"message\":\"\",\"result\":{\"msg\":true,\"updateGame\":false}}");
        }

        /// <summary>Puts labels in the cache beforehand, as an earlier start would have.</summary>
        public void Cache(params string[] labels)
        {
            foreach (var label in labels)
            {
                // Downloads through the same content delivery the start uses, then waits and
                // checks success, so a failed preparation is reported here and not as a wrong
                // count later.
                var op = ContentDelivery.Current.DownloadLabel(label);
                Rig.WaitFor(() => op.IsDone);
                Assert.Equal(ContentStatus.Succeeded, op.Status);
            }
        }

        public void Start()
        {
            BootScene.Register();
            // Cleared so that later counts of login scene loads cover this start only, including a
            // load made as a preload.
            Rig.ScenesLoaded.Clear();
            SceneManager.LoadScene(BootScene.Key);
            // Set right after the load and before a frame is stepped, so the start does not wait
            // for the video. Tests can likewise still change fields on Downloads once Start
            // returns.
            Component.Find<BootstrapSceneChange>()!.videoWaitTime = 0;
            Downloads = Component.Find<DownloadManager>()!;
        }

        public static bool LoginShown => SceneManager.GetActiveScene().Key == "Login_Page";
        /// <summary>
        /// Compares the whole request path, so a label counts once per request for its zip,
        /// repeated attempts included.
        /// </summary>
        public int Fetches(string label) => Content.Requests.Count(r => r == "/content/bundles/" + label + ".zip");

        public void Dispose()
        {
            // The rig goes first, so the server outlives the client that may still be asking it
            // for bundles.
            Rig.Dispose();
            Content.Dispose();
        }
    }

    [Fact]
    public void Nothing_cached_downloads_every_label_then_the_posters_and_opens_the_login_scene()
    {
        using var boot = new Boot();
        boot.Start();
        boot.Rig.WaitFor(() => Boot.LoginShown);
        Assert.Equal(1, boot.Fetches("login"));
        Assert.Equal(1, boot.Fetches("lobby"));
        // The login scene can open before the posters are requested, so this needs a wait of its
        // own instead of a direct assertion.
        boot.Rig.WaitFor(() => boot.Fetches(DownloadManager.PosterLabel) == 1);
        Assert.StartsWith("Opening ", boot.Downloads.downloadedBytes!.Value, StringComparison.Ordinal);
        var form = boot.Rig.Http.Requests.Single(r => r.Url == ApiUrls.gameTypeUrl);
        Assert.Equal("version=" + LoginManager.AppVersion, System.Text.Encoding.UTF8.GetString(form.Body!));
        Assert.Equal("application/json", form.GetRequestHeader("Accept"));
    }

    [Fact]
    public void Everything_cached_goes_to_the_preloaded_login_scene_at_half_a_bar_without_download_text()
    {
        using var boot = new Boot();
        boot.Cache("login", "lobby");
        // Read after Cache, whose own downloads are in the log already. An unchanged number once
        // the login scene shows means the start got there without requesting a bundle.
        var before = boot.Content.BundleRequests;
        boot.Start();
        boot.Rig.WaitFor(() => Boot.LoginShown);
        Assert.Equal(before, boot.Content.BundleRequests);
        Assert.Equal(0.5f, boot.Downloads.progressImage!.Progress);
        Assert.DoesNotContain("Downloading", boot.Downloads.downloadedBytes!.Value);
        // A preload followed by a second load of the same scene would count 2 here.
        Assert.Equal(1, boot.Rig.ScenesLoaded.Count(s => s == "Login_Page"));
    }

    [Fact]
    public void First_label_cached_and_the_second_changed_preloads_the_login_scene_and_its_download_opens_it()
    {
        using var boot = new Boot();
        boot.Cache("login");
        boot.Start();
        boot.Rig.WaitFor(() => Boot.LoginShown);
        Assert.Equal(1, boot.Fetches("lobby"));
        // Only the lobby label had to be fetched, and its finished download leaves the text at 100
        // of 100.
        Assert.Equal("Downloading   100/100", boot.Downloads.downloadedBytes!.Value);
        boot.Rig.WaitFor(() => boot.Fetches(DownloadManager.PosterLabel) == 1);
        Assert.Equal(1, boot.Rig.ScenesLoaded.Count(s => s == "Login_Page"));
    }

    [Fact]
    public void A_label_failing_three_times_shows_the_banner_and_quits_three_seconds_later()
    {
        using var boot = new Boot();
        // Takes away the bundle the constructor added, so login still downloads while each lobby
        // request fails.
        boot.Content.Files.Remove("lobby.zip");
        boot.Start();
        boot.Rig.WaitFor(() => boot.Downloads.errorObject!.ActiveSelf, 20_000);
        // The log holds every attempt: three requests for the lobby zip, and no fourth by the time
        // the banner is up.
        Assert.Equal(3, boot.Fetches("lobby"));
        Assert.Equal(DownloadManager.DownloadFailedText, boot.Downloads.errorText!.Value);
        // A banner across the screen's top, with its way out inside it.
        var banner = boot.Downloads.errorObject!.RectTransform;
        Assert.Equal((1100f, 110f), (banner.Rect.Width, banner.Rect.Height));
        var (outer, inner) = (banner.GetWorldCorners(), banner.SceneObject.Transform.Find("Continue")!.SceneObject.RectTransform.GetWorldCorners());
        Assert.True(inner.Min(c => c.X) > outer.Min(c => c.X) && inner.Max(c => c.X) < outer.Max(c => c.X));
        // The quit must still be pending while the banner is read; stepping 3.1 seconds then
        // passes the three second delay with a small margin.
        Assert.False(boot.Rig.Host.Loop.QuitRequested);
        boot.Rig.Host.Step(3.1f);
        Assert.True(boot.Rig.Host.Loop.QuitRequested);
        Assert.False(Boot.LoginShown);
    }

    [Theory]
    [InlineData(false, false, "Login_Page")]   // the live start goes to the casino whatever the flag says
    [InlineData(false, true, "Login_Page")]
    [InlineData(true, true, "Login_Page")]     // the start that applies the flag
    [InlineData(true, false, "TrobbickMainMenu")]
    public void Only_the_start_that_applies_the_game_type_flag_sends_a_false_flag_to_the_mini_games(bool applies, bool msg, string opened)
    {
        using var boot = new Boot();
        SceneRegistry.Register("TrobbickMainMenu", scene => { _ = new SceneObject("mini-games"); });
        // Replaces the constructor's reply for the same address with one that carries this row's
        // flag.
        boot.Rig.Http.Reply("POST", ApiUrls.gameTypeUrl, 200, "{\"status\":\"ok\",\"message\":\"\",\"result\":{\"msg\":" + (msg ? "true" : "false") + ",\"updateGame\":false}}");
        boot.Start();
        // Start has loaded the scene but stepped no frames, so the setting is in place before the
        // game type reply is acted on.
        boot.Downloads.applyGameTypeFlag = applies;
        boot.Rig.WaitFor(() => SceneManager.GetActiveScene().Key == opened);
        Assert.Equal(msg, boot.Downloads.tdData!.result!.msg);
        // Only applies = true with msg = false gives 0 lobby fetches, since that start leaves for
        // the mini-games; the other three rows fetch the lobby once.
        Assert.Equal(applies && !msg ? 0 : 1, boot.Fetches("lobby"));
    }

    [Fact]
    public void The_mini_games_start_downloads_their_labels_then_opens_their_menu_and_continue_opens_the_store_and_quits()
    {
        using var boot = new Boot();
        // This label is not among those the constructor adds, so it has to be served here before
        // the mini-games download can succeed.
        boot.Content.AddBundle("decoy-games", ["decoy-games"], new() { ["art.txt"] = [4, 5] });
        SceneRegistry.Register("TrobbickMainMenu", scene => { _ = new SceneObject("mini-games"); });
        boot.Start();
        boot.Downloads.DownloadDummyGame();
        boot.Rig.WaitFor(() => SceneManager.GetActiveScene().Key == "TrobbickMainMenu");
        Assert.Equal((1, 0), (boot.Fetches("decoy-games"), boot.Fetches("lobby")));

        var opened = new List<string>();
        // Records the launch arguments and reports success, so the store address can be checked
        // without starting a real process.
        Engine.Services.Device.ProcessLauncher = psi => { opened.AddRange(psi.ArgumentList); return true; };
        // The mini-games menu is the active scene by now, so Continue is tried on a manager
        // created here with a known store address.
        var downloads = new SceneObject("boot").Add<DownloadManager>(d => d.storePage = "https://store.test/casino");
        downloads.Continue();
        Assert.Equal(["https://store.test/casino"], opened);
        Assert.True(boot.Rig.Host.Loop.QuitRequested);
    }

    [Fact]
    public void A_failed_game_type_request_does_not_stop_the_start()
    {
        using var boot = new Boot();
        boot.Rig.Http.Reply("POST", ApiUrls.gameTypeUrl, 500, "{\"status\":\"error\",\"message\":\"boom\"}");
        boot.Start();
        boot.Rig.WaitFor(() => Boot.LoginShown);
        // The 500 reply leaves no parsed data behind, yet the login scene has opened; code that
        // reads tdData must therefore expect null.
        Assert.Null(boot.Downloads.tdData);
    }
}
