using Engine;

namespace Casino.Core;

/// <summary>
/// The device back key: inside a game it leaves the game; on the lobby or the login screen it opens the exit menu.
/// </summary>
public class Scene_Manager : SceneSingleton<Scene_Manager>
{
    public const string LobbyScene = "Main_Menu";
    public const string LoginScene = "Login_Page";

    /// <summary>Raised when <see cref="LoadScene"/> leaves the lobby: it is built anew next time (the poster cache listens).</summary>
    public static event Action? LeavingLobby { add => _leavingLobby.Add(value); remove => _leavingLobby.Remove(value); }
    static readonly LoopEvent<Action> _leavingLobby = new();

    public SceneObject? _exitMenu;
    public bool _isMenuActive;

    protected override void OnCreate() => ClaimInstanceIfFree();

    protected override void OnDestroy() => ReleaseInstance();

    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(Key.Escape) || _isMenuActive) return;
        var active = SceneManager.GetActiveScene().Key;
        if (active != LobbyScene && active != LoginScene)
        {
            // A pop-up the game shows takes the key first: it closes, the game stays.
            if (OpenPopUpOf(SceneManager.GetActiveScene()) is { } popUp)
            {
                popUp.Close();
                return;
            }
            // The back key does what the game's own exit button may do now: nothing while it is held off (mid-spin).
            if (ExitButtonOf(SceneManager.GetActiveScene()) is { } button)
            {
                if (button.Button == null || button.Button.IsInteractable()) button.Exit();
                return;
            }
            // A game leaves by the exit road, so "exit_game" is sent and the lobby comes back as it was.
            var exit = SceneManagerGame.Existing;
            if (exit != null && SceneManager.GetSceneByName(LobbyScene) != null) exit.UnloadAdditiveScene();
            else SceneManager.LoadScene(LobbyScene);
            return;
        }
        ShowExitMenu();
    }

    /// <summary>Opens the exit menu of the lobby or the login screen (the back key, or a button that asks the same).</summary>
    public void ShowExitMenu()
    {
        // A scene without an exit menu has nothing to show, and must not wait for a Cancel that cannot come.
        if (_exitMenu == null || _exitMenu.IsDestroyed) return;
        _isMenuActive = true;
        _exitMenu.SetActive(true);
    }

    static ClosedByBackKey? OpenPopUpOf(Scene scene)
    {
        foreach (var o in scene.AllObjects())
            if (o.ActiveInHierarchy && o.GetComponent<ClosedByBackKey>() is { IsActiveAndEnabled: true } c) return c;
        return null;
    }

    static ExitToMainMenu? ExitButtonOf(Scene scene)
    {
        foreach (var o in scene.AllObjects())
            if (o.ActiveInHierarchy && o.GetComponent<ExitToMainMenu>() is { IsActiveAndEnabled: true } e) return e;
        return null;
    }

    public void LoadScene(string _level)
    {
        // Leaving the lobby this way means it is built anew next time.
        if (IsMainMenu()) _leavingLobby.Handlers?.Invoke();
        SceneManager.LoadScene(_level);
    }

    public bool IsMainMenu() => SceneManager.GetActiveScene().Key == LobbyScene;

    public void Cancel()
    {
        _exitMenu?.SetActive(false);
        _isMenuActive = false;
    }

    public void Confirm()
    {
        // Quitting through the device announces it, so the session signs out on the way.
        if (SceneManager.GetActiveScene().Key == LoginScene) Engine.Services.Device.Quit();
        else APICommunicationManager.ReturnToLoginScreen();
    }
}

/// <summary>Hands its scene's exit menu to the back-key handler once the scene has started (the handler lives across scenes).</summary>
public class ExitMenuOwner : Component
{
    public SceneObject? menu;

    protected override void OnStart()
    {
        if (Scene_Manager.Existing is { } back) back._exitMenu = menu;
    }
}
