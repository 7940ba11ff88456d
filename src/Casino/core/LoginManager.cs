using Engine;
using Engine.UI;

namespace Casino.Core;

/// <summary>
/// The login screen: error pop-up, busy indicator, login button state, and the menus (theme, login, help).
/// One per login scene.
/// </summary>
public class LoginManager : SceneSingleton<LoginManager>
{
    public const string EmptyInputText = "Username or Password Empty";
    public const string NoInternetText = "No Internet Connection!!";
    public const float ErrorShowSeconds = 3f;

    /// <summary>The app's version text (the "App:Version" setting), shown as "v" + it.</summary>
    public static string AppVersion => Settings.Get("App:Version", "1.0.0");

    public SceneObject? errorObject;
    public Text? errorText;
    public Button? loginButton;
    public Text? versionText;
    public SceneObject? loadingGameObject;
    public SceneObject? loginMenu;
    public SceneObject? moodMenu;
    public SceneObject? helpMenu;

    bool _hasNetwork = true;
    bool _loginButtonInteractable = true;
    string _errorMessage = "";

    public bool HasNetwork => _hasNetwork;
    public bool IsLoginButtonInteractable => _loginButtonInteractable;
    public bool IsErrorShown => errorObject?.ActiveSelf ?? false;
    public string ErrorMessage => _errorMessage;

    protected override void OnCreate() => ClaimInstanceIfFree();

    protected override void OnStart()
    {
        if (versionText != null) versionText.Value = "v" + AppVersion;
        // Start from the real status: the events only report changes.
        _hasNetwork = NetworkChecker.CurrentlyConnected;
        Listen(() =>
        {
            NetworkChecker.OnNetworkConnected += NetworkUp;
            NetworkChecker.OnNetworkDisconnected += NetworkDown;
        });
        var cameFromLogout = Casino.Lobby.MoodManager.Existing is { userLogOut: true };
        loginMenu?.SetActive(cameFromLogout);
        moodMenu?.SetActive(!cameFromLogout);
        errorObject?.SetActive(false);
        loadingGameObject?.SetActive(false);
        // The session ended without the player asking (refused by the backend): say so.
        if (AuthenticationWebSocketConnection.TakeLoginMessage() is { Length: > 0 } ended) DisplayEmptyUserDataInput(ended);
    }

    protected override void OnDestroy() => ReleaseInstance();

    void NetworkUp() => _hasNetwork = true;
    void NetworkDown() => _hasNetwork = false;

    public void HelpMenu()
    {
        if (helpMenu == null) return;
        var open = !helpMenu.ActiveSelf;
        if (open) AudioManager.Instance?.Play("PopUp");
        helpMenu.SetActive(open);
    }

    public void OpenMoodPanel()
    {
        if (moodMenu == null || moodMenu.ActiveSelf) return;
        AudioManager.Instance?.Play("PopUp");
        loginMenu?.SetActive(false);
        moodMenu.SetActive(true);
    }

    public void SetMood(string moodName)
    {
        AudioManager.Instance?.Play("Click");
        // Every scene from now on is built in the mood's palette, and this one takes it at once (its theme menu keeps
        // each choice in its own colours).
        var was = UiTheme.Current;
        if (!Require<Casino.Lobby.MoodManager>().SetMood(moodName)) return;
        var choices = moodMenu?.GetComponentsInChildren<Button>(includeInactive: true).Select(b => b.SceneObject).ToList();
        UiTheme.Current.Recolour(SceneObject, was, choices);
        Log.Info($"Theme '{moodName}' chosen.");
    }

    /// <summary>Leaves the theme menu for the login form (the theme buttons' second binding).</summary>
    public void ShowLoginMenu()
    {
        moodMenu?.SetActive(false);
        loginMenu?.SetActive(true);
    }

    public void ClickSound() => AudioManager.Instance?.Play("Click");

    public void EnableLoading() => loadingGameObject?.SetActive(true);
    public void DisableLoading() => loadingGameObject?.SetActive(false);
    public void EnableLogInButton() => SetLoginButton(true);
    public void DisableLogInButton() => SetLoginButton(false);

    /// <summary>Shows <paramref name="msg"/> for 3 s; a newer message replaces it and restarts the wait.</summary>
    public void DisplayEmptyUserDataInput(string msg)
    {
        CancelScheduled(HideError);
        _errorMessage = msg ?? "";
        if (errorText != null) errorText.Value = _errorMessage;
        errorObject?.SetActive(true);
        Schedule(HideError, ErrorShowSeconds);
    }

    public void DisplayLoginFailedMenu(string message)
    {
        DisableLoading();
        EnableLogInButton();
        DisplayEmptyUserDataInput(_hasNetwork ? message : NoInternetText);
    }

    void HideError() => errorObject?.SetActive(false);

    void SetLoginButton(bool interactable)
    {
        _loginButtonInteractable = interactable;
        if (loginButton != null) loginButton.Interactable = interactable;
    }
}
