using Casino.Core;
using Casino.Lobby;
using Engine;

namespace Casino.App;

/// <summary>
/// Development settings for unattended runs (screenshots, smoke tests): "AutoLogin:User" and "AutoLogin:Password"
/// log in as soon as the login screen opens; "AutoLogin:ExitWhenLobbyShown" ends the run once the lobby is built;
/// "AutoLogin:PressInLobby" presses the lobby buttons of those object names (comma-separated, in order) once the lobby
/// is built, and "AutoLogin:ExitAfterFrames" (default 30) is how long the run goes on after that (a panel's screenshot).
/// Nothing happens unless the user is given; the password is never logged.
/// </summary>
public static class AutoLogin
{
    public static void Install()
    {
        var user = Settings.Get("AutoLogin:User");
        if (string.IsNullOrEmpty(user)) return;
        var password = Settings.Get("AutoLogin:Password") ?? "";
        var exit = Settings.Get("AutoLogin:ExitWhenLobbyShown", false);
        var press = Settings.Get("AutoLogin:PressInLobby") ?? "";
        var frames = Settings.Get("AutoLogin:ExitAfterFrames", 30);
        Log.Info($"Development setting: logging in as {user} when the login screen opens.");
        var loggedIn = false;
        SceneManager.SceneLoaded += (scene, _) =>
        {
            if (scene.Key == LoginPageScene.Key && !loggedIn)
            {
                loggedIn = true;
                // Made while scenes change: kept apart from them until it has done its work.
                var o = new SceneObject("Auto Login");
                SceneObject.KeepAcrossScenes(o);
                o.Add<AutoLoginRunner>(r => { r.user = user; r.password = password; });
            }
            else if (scene.Key == MainMenuScene.Key && (exit || press.Length > 0))
            {
                var o = new SceneObject("Exit When Lobby Shown");
                SceneObject.KeepAcrossScenes(o);
                o.Add<ExitWhenLobbyShown>(e => { e.quit = exit; e.press = press; e.framesAfterBuild = frames; });
            }
        };
    }
}

/// <summary>Logs in once, a frame after the login screen started.</summary>
public sealed class AutoLoginRunner : Component
{
    public string user = "";
    public string password = "";

    protected override void OnStart() => Schedule(Run, 0.1f);

    void Run()
    {
        try { Require<AuthenticationManager>().Login(user, password); }
        finally
        {
            password = "";
            SceneObject.Destroy(SceneObject);
        }
    }
}

/// <summary>Ends the run a few frames after the lobby has been built, so the last frame shows it.</summary>
/// <remarks><see cref="PressButtons"/> also serves "AutoPlay:PressInGame".</remarks>
public sealed class ExitWhenLobbyShown : Component
{
    public int framesAfterBuild = 30;
    public bool quit = true;
    public string press = "";
    int _left = -1;

    /// <summary>The gap between two lobby presses: a panel that the first opens has popped in before the next.</summary>
    public const float PressGapSeconds = 1f;
    float _nextPressAt;
    bool _shown;

    protected override void OnUpdate()
    {
        if (!_shown)
        {
            if (Find<ButtonSetupManager>() is not { IsBuilt: true } lobby) return;
            _shown = true;
            _left = framesAfterBuild;
            var categories = lobby.MenuData.result.categories.Length;
            var tiles = FindAll<GameButton>().Length;
            Log.Info($"Lobby shown: {categories} categories, {tiles} tiles.");
        }
        // One name at a time, each once the lobby takes presses and the last press's panel has settled.
        if (press.Length > 0)
        {
            if (Time.RealtimeSinceStartup < _nextPressAt) return;
            var names = press.Split(',', 2, StringSplitOptions.TrimEntries);
            if (PressButtons(names[0], "AutoLogin:PressInLobby").Length > 0) return;
            press = names.Length > 1 ? names[1] : "";
            _nextPressAt = Time.RealtimeSinceStartup + PressGapSeconds;
            return;
        }
        if (_left > 0) _left--;
        if (_left == 0 && quit) EngineLoop.Current.RequestQuit();
    }

    /// <summary>
    /// Presses the shown buttons of those object names (comma-separated), in order; <paramref name="setting"/> names a
    /// missing one's setting. The names not pressed yet because presses are held off (comma-separated, from the
    /// first of them), or "" when all were pressed.
    /// </summary>
    public static string PressButtons(string names, string setting)
    {
        var list = names.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < list.Length; i++)
        {
            var name = list[i];
            if (Casino.Catalog.PointerPress.HeldOff) return string.Join(",", list[i..]);
            // The first shown object of that name that is a button: a panel may share a button's name.
            var button = EngineLoop.Current.AllObjects().Where(o => o.Name == name && o.ActiveInHierarchy)
                .Select(o => o.GetComponent<Engine.UI.Button>()).FirstOrDefault(b => b != null);
            // As a player's press, at its place on screen: a button that is not interactable or is covered does nothing.
            if (button == null) Log.Warning($"{setting}: no button named {name}.");
            else if (!button.IsInteractable()) Log.Warning($"{setting}: {name} is not interactable; not pressed.");
            else if (!Casino.Catalog.PointerPress.Press(button, out var missed)) Log.Warning($"{setting}: {missed}; not pressed.");
        }
        return "";
    }
}
