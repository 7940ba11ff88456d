/*
 * Plays the start-up sequence from intro to login screen or update package, with scripted replies
 * for the version check and the download. The nested Boot class joins a SessionRig with a fresh
 * RSA key whose public half the device pins. Each test scripts its replies, calls Start, then
 * steps the host until the login opens, a banner shows or a package is handed off. A failed check
 * or download lets the installed version start, while a package with a bad signature stops it.
 */
using System.Security.Cryptography;
using Casino.Core;
using Engine;
using Engine.Services;
using Xunit;

namespace Casino.Tests.Core;

public class BootSequenceTests
{
    const string PackageUrl = SessionRig.Base + "/downloads/quenvale.apk";

    sealed class Boot : IDisposable
    {
        public readonly SessionRig Rig = new();
        public readonly List<string> HandedOff = new();
        public BootstrapSceneChange Sequence = null!;
        public readonly RSA Key = RSA.Create(2048);

        public Boot()
        {
            // The device gets only the public half; tests sign packages with the private half.
            // HandedOff records the paths that would go to the installer.
            Device.InstallPublicKeyPem = Key.ExportSubjectPublicKeyInfoPem();
            Device.InstallHandedOff += HandedOff.Add;
        }

        public void Start(float videoWaitTime = 2f)
        {
            BootScene.Register();
            // Clearing the list makes LoginOpened reflect only scenes loaded from here on.
            Rig.ScenesLoaded.Clear();
            SceneManager.LoadScene(BootScene.Key);
            Sequence = Component.Find<BootstrapSceneChange>()!;
            // Set straight after the scene loads and before a frame is stepped, so the sequence
            // waits this long; zero lets a test skip the intro.
            Sequence.videoWaitTime = videoWaitTime;
        }

        /// <summary>
        /// The trailing wildcard is needed because the request adds ?current_version= and the app
        /// version to the address.
        /// </summary>
        public void ReplyToCheck(long status, string body) => Rig.Http.Reply("GET", ApiUrls.gameUpdateUrl + "*", status, body);

        public void RequireUpdate(string link = PackageUrl) =>
            ReplyToCheck(200, "{\"status\":\"ok\",\"message\":\"\",\"result\":{\"updateRequired\":true,\"downloadLink\":\"" + link + "\"}}");

        public bool LoginOpened => Rig.ScenesLoaded.Contains("Login_Page");
        public string Status => Sequence.updateStatus!.Value;
        /// <summary>
        /// Null means that the error object is hidden, whatever text it still holds.
        /// </summary>
        public string? Banner => Sequence.errorObject!.ActiveSelf ? Sequence.errorText!.Value : null;
        public int Checks => Rig.Http.Requests.Count(r => r.Url.StartsWith(ApiUrls.gameUpdateUrl, StringComparison.Ordinal));

        public void Dispose()
        {
            Key.Dispose();
            Rig.Dispose();
        }
    }

    [Fact]
    public void Up_to_date_fills_the_bar_and_opens_the_login_screen_after_the_intro()
    {
        using var boot = new Boot();
        boot.ReplyToCheck(200, "{\"status\":\"ok\",\"message\":\"\",\"result\":{\"updateRequired\":false,\"downloadLink\":\"\"}}");
        boot.Start();
        boot.Rig.Host.StepFrames(3);
        Assert.True(boot.Sequence.videoPlayer!.ActiveSelf);
        Assert.False(boot.Sequence.loadingScreen!.ActiveSelf);
        // Three frames fall well inside the two-second intro, so the check has not been sent yet.
        Assert.Equal(0, boot.Checks);
        Assert.True(Device.KeepScreenAwake);

        Assert.True(boot.Rig.Host.RunUntil(() => boot.LoginOpened, 5));
        Assert.Equal("Up-To-Date", boot.Status);
        Assert.Null(boot.Banner);
        var check = boot.Rig.Http.Requests.Single(r => r.Url.StartsWith(ApiUrls.gameUpdateUrl, StringComparison.Ordinal));
        Assert.Equal(ApiUrls.gameUpdateUrl + "?current_version=" + LoginManager.AppVersion, check.Url);
        Assert.Empty(check.RequestHeaders);
    }

    /// <summary>
    /// The columns are the HTTP code, the reply body and a fragment the log must contain.
    /// </summary>
    public static TheoryData<long, string, string> FailedChecks => new()
    {
        // Not "ok": a failure, never "Up-To-Date".
        { 200, "{\"status\":\"error\",\"message\":\"maintenance\",\"result\":{\"updateRequired\":false}}", "maintenance" },
        { 200, "{\"status\":\"ok\",\"message\":\"\"}", "no result" },
        { 200, "not json", "version check reply" },
        { 500, "{\"status\":\"error\",\"message\":\"boom\"}", "Version Check failed" },
    };

    [Theory]
    [MemberData(nameof(FailedChecks))]
    public void A_failed_check_goes_on_with_the_installed_version(long code, string body, string logged)
    {
        using var boot = new Boot();
        boot.ReplyToCheck(code, body);
        boot.Start(videoWaitTime: 0);
        Assert.True(boot.Rig.Host.RunUntil(() => boot.LoginOpened, 5));
        // The login opens here as well, so the status text is what tells a failed check from a
        // successful one.
        Assert.NotEqual("Up-To-Date", boot.Status);
        Assert.Null(boot.Banner);
        Assert.Contains("Version Check failed: ", boot.Rig.RecentLog());
        Assert.Contains(logged, boot.Rig.RecentLog());
        Assert.Empty(boot.HandedOff);
    }

    [Fact]
    public void A_check_that_cannot_connect_flashes_no_internet_for_two_seconds()
    {
        using var boot = new Boot();
        boot.Rig.Http.FailConnection("GET", ApiUrls.gameUpdateUrl + "*");
        boot.Start(videoWaitTime: 0);
        // The boot screen stays, so the banner can be watched.
        boot.Sequence.downloadManager = null;
        Assert.True(boot.Rig.Host.RunUntil(() => boot.Banner != null, 5));
        Assert.Equal("No Internet", boot.Banner);
        Assert.Equal(1f, boot.Sequence.value!.Progress);
        // The two steps add up to 2.1 seconds: the banner is still there at 1.9 and gone just past
        // 2.
        boot.Rig.Host.Step(1.9f);
        Assert.Equal("No Internet", boot.Banner);
        boot.Rig.Host.Step(0.2f);
        Assert.Null(boot.Banner);
    }

    [Fact]
    public void Offline_at_start_shows_no_internet_after_the_intro_and_checks_once_the_network_is_back()
    {
        using var boot = new Boot();
        boot.ReplyToCheck(200, "{\"status\":\"ok\",\"message\":\"\",\"result\":{\"updateRequired\":false,\"downloadLink\":\"\"}}");
        boot.Start();
        boot.Rig.Host.StepFrames(2);
        // Gone offline during the intro.
        boot.Rig.Online = false;
        // About 1.5 seconds is still within the intro, so no banner yet. Thirty more seconds
        // offline bring the banner but neither a check nor the login.
        boot.Rig.Host.Step(1.5f);
        Assert.Null(boot.Banner);
        boot.Rig.Host.Step(30);
        // This text has a small "i", unlike the "No Internet" shown when the check itself cannot
        // connect; the comparison is exact, so the two must not be merged by accident.
        Assert.Equal("No internet", boot.Banner);
        Assert.Equal(0, boot.Checks);
        Assert.False(boot.LoginOpened);

        boot.Rig.Online = true;
        Assert.True(boot.Rig.Host.RunUntil(() => boot.LoginOpened, 5));
        Assert.Null(boot.Banner);
        Assert.Equal(1, boot.Checks);
    }

    [Fact]
    public void A_package_signed_with_the_pinned_key_is_written_and_handed_off_and_never_the_login()
    {
        using var boot = new Boot();
        boot.RequireUpdate();
        var package = PackageSignature.Sign("new version"u8, boot.Key);
        boot.Rig.Http.Reply("GET", PackageUrl, 200, package);
        boot.Start(videoWaitTime: 0);
        Assert.True(boot.Rig.Host.RunUntil(() => boot.HandedOff.Count > 0, 5));
        Assert.Equal(BootstrapSceneChange.PackagePath, boot.HandedOff.Single());
        // The file on disk equals the whole download, signature included, not just the signed
        // content.
        Assert.Equal(package, File.ReadAllBytes(BootstrapSceneChange.PackagePath));
        Assert.Equal("Applying Changes...", boot.Status);
        boot.Rig.Host.Step(3);
        Assert.Null(boot.Banner);
        Assert.False(boot.LoginOpened);
    }

    [Theory]
    [InlineData("other key")]
    [InlineData("unsigned")]
    [InlineData("tampered")]
    public void A_package_that_fails_the_signature_check_is_never_handed_off(string kind)
    {
        using var boot = new Boot();
        boot.RequireUpdate();
        using var other = RSA.Create(2048);
        var package = kind switch
        {
            "other key" => PackageSignature.Sign("new version"u8, other),
            "unsigned" => "new version"u8.ToArray(),
            _ => PackageSignature.Sign("new version"u8, boot.Key),
        };
        // Flipping one bit after signing leaves a signature by the right key over different
        // content, which must fail like a foreign key or no signature.
        if (kind == "tampered") package[0] ^= 1;
        boot.Rig.Http.Reply("GET", PackageUrl, 200, package);
        boot.Start(videoWaitTime: 0);
        Assert.True(boot.Rig.Host.RunUntil(() => boot.Banner != null, 5));
        Assert.Equal(BootstrapSceneChange.NotUpdatedText, boot.Banner);
        boot.Rig.Host.Step(3);
        Assert.Empty(boot.HandedOff);
        // Unlike a failed download, a rejected package does not fall through to the login; the
        // player is left with NotUpdatedText.
        Assert.False(boot.LoginOpened);
    }

    /// <summary>
    /// Another host, a file path, ftp and a relative path are all refused before a request is made,
    /// and the login opens as if no update were offered.
    /// </summary>
    [Theory]
    [InlineData("http://elsewhere.test/quenvale.apk")]
    [InlineData("file:///tmp/quenvale.apk")]
    [InlineData("ftp://backend.test/quenvale.apk")]
    [InlineData("/downloads/quenvale.apk")]
    public void A_link_off_the_backend_is_not_followed_and_the_start_goes_on(string link)
    {
        using var boot = new Boot();
        boot.RequireUpdate(link);
        boot.Start(videoWaitTime: 0);
        Assert.True(boot.Rig.Host.RunUntil(() => boot.LoginOpened, 5));
        Assert.DoesNotContain(boot.Rig.Http.Requests, r => r.Url.Contains("quenvale", StringComparison.Ordinal));
        Assert.Empty(boot.HandedOff);
    }

    [Fact]
    public void A_failed_package_download_goes_on_with_the_installed_version()
    {
        using var boot = new Boot();
        boot.RequireUpdate();
        // A 404 ends the update attempt without a banner, and the login opens although the check
        // said an update was required.
        boot.Rig.Http.Reply("GET", PackageUrl, 404, "gone");
        boot.Start(videoWaitTime: 0);
        Assert.True(boot.Rig.Host.RunUntil(() => boot.LoginOpened, 5));
        Assert.Null(boot.Banner);
    }

    [Fact]
    public void The_download_shows_its_percent_with_two_integer_digits_and_two_decimals()
    {
        Assert.Equal("05.50", BootstrapSceneChange.UpdatingPercent(5.5f));
        Assert.Equal("00.00", BootstrapSceneChange.UpdatingPercent(0));
        Assert.Equal("100.00", BootstrapSceneChange.UpdatingPercent(100));

        // Without a size the line stays at zero until the transfer ends.
        using var boot = new Boot();
        boot.RequireUpdate();
        boot.Rig.Http.Reply("GET", PackageUrl, 200, PackageSignature.Sign("v2"u8, boot.Key));
        boot.Start(videoWaitTime: 0);
        Assert.True(boot.Rig.Host.RunUntil(() => boot.Checks == 1, 5));
        // Holding starts only after the check has gone out, so it is the package transfer that
        // hangs and the "Updating" line can be read before Release lets it finish.
        boot.Rig.Http.Hold = true;
        Assert.True(boot.Rig.Host.RunUntil(() => boot.Status.StartsWith("Updating", StringComparison.Ordinal), 5));
        boot.Rig.Host.Step(0.5f);
        Assert.Equal("Updating (00.00/100)", boot.Status);
        boot.Rig.Http.Release();
        Assert.True(boot.Rig.Host.RunUntil(() => boot.HandedOff.Count > 0, 5));
    }
}
