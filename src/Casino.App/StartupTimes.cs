using System.Diagnostics;
using Casino.Core;
using Casino.Lobby;
using Engine;

namespace Casino.App;

/// <summary>
/// Logs how long the start-up road takes, counted from the process start: the window, the first frame, the login
/// screen, the login reply and the lobby built from the game list.
/// </summary>
public static class StartupTimes
{
    static readonly DateTime ProcessStart = Process.GetCurrentProcess().StartTime.ToUniversalTime();
    static double _loginReplyMs = -1;

    public static double SinceProcessStartMs => (DateTime.UtcNow - ProcessStart).TotalMilliseconds;

    public static void Mark(string what) => Log.Info($"Start-up: {what} at {SinceProcessStartMs:0} ms.");

    public static void Install()
    {
        var loginShown = false;
        SceneManager.SceneLoaded += (scene, _) =>
        {
            if (scene.Key != LoginPageScene.Key || loginShown) return;
            loginShown = true;
            Mark("login screen");
        };
        APICommunicationManager.CoinsSet += _ =>
        {
            if (_loginReplyMs >= 0) return;
            _loginReplyMs = SinceProcessStartMs;
            Mark("login reply handled");
        };
        var lobby = new SceneObject("Start-up Times");
        SceneObject.KeepAcrossScenes(lobby);
        lobby.Add<LobbyShownTime>();
    }

    /// <summary>Logs once, on the first frame the lobby's tiles are built.</summary>
    sealed class LobbyShownTime : Component
    {
        protected override void OnUpdate()
        {
            if (Find<ButtonSetupManager>() is not { IsBuilt: true }) return;
            var now = SinceProcessStartMs;
            Log.Info(_loginReplyMs >= 0
                ? $"Start-up: lobby built at {now:0} ms, {now - _loginReplyMs:0} ms after the login reply."
                : $"Start-up: lobby built at {now:0} ms.");
            SceneObject.Destroy(SceneObject);
        }
    }
}
