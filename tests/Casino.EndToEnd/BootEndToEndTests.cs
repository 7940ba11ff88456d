/*
 * Loads the boot scene in a headless app and runs it until it reaches the login page, hands off an
 * install or shows its error. ColdStart sets the backend's update mode, builds the app, pins the
 * public key from the backend's reply and only then loads the scene; each test then waits for its
 * outcome. The tests share one backend, so Dispose puts its mode back to none for the next.
 */
using System.Text.Json;
using Casino.Core;
using Engine;
using Engine.Services;
using Xunit;

namespace Casino.EndToEnd;

/// <summary>A cold start from the boot scene against the local backend: up to date, and an update signed or not.</summary>
public sealed class BootEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>, IDisposable
{
    HeadlessApp? _app;

    HeadlessApp ColdStart(string update)
    {
        var reply = backend.TestControl("update", new { mode = update });
        _app = new HeadlessApp(backend, "boot-" + update);
        Device.InstallPublicKeyPem = JsonDocument.Parse(reply).RootElement.GetProperty("result").GetProperty("publicKeyPem").GetString();
        BootScene.Register();
        CasinoScenes.RegisterAll();
        SceneManager.LoadScene(BootScene.Key);
        // Set after the load, because the component must exist before it can be found.
        Component.Find<BootstrapSceneChange>()!.videoWaitTime = 0.2f;
        return _app;
    }

    public void Dispose()
    {
        // _app is still null when the test-control call in ColdStart fails.
        _app?.Dispose();
        backend.TestControl("update", new { mode = "none" });
    }

    [Fact]
    public void Up_to_date_the_boot_scene_opens_the_login_screen()
    {
        var app = ColdStart("none");
        Assert.True(app.Host.RunUntil(() => SceneManager.GetActiveScene().Key == LoginPageScene.Key, 20), app.Report);
        Assert.NotNull(LoginManager.Existing);
    }

    [Theory]
    [InlineData("signed", true)]
    [InlineData("unsigned", false)]
    public void A_required_update_is_handed_off_only_when_signed_with_the_pinned_key(string update, bool handedOff)
    {
        var app = ColdStart(update);
        var handed = new List<string>();
        Device.InstallHandedOff += handed.Add;
        var sequence = Component.Find<BootstrapSceneChange>()!;
        // Either outcome ends the wait, so a wrong one fails at the asserts below instead of using
        // up the limit.
        Assert.True(app.Host.RunUntil(() => handed.Count > 0 || sequence.errorObject!.ActiveSelf, 20), app.Report);
        Assert.Equal(handedOff, handed.Count == 1);
        Assert.Equal(!handedOff, sequence.errorObject!.ActiveSelf);
        if (!handedOff) Assert.Equal(BootstrapSceneChange.NotUpdatedText, sequence.errorText!.Value);
        Assert.NotEqual(LoginPageScene.Key, SceneManager.GetActiveScene().Key);
    }
}
