/*
 * Carries saved credentials into the login inputs on start and hands whatever they hold at the
 * button press to AuthenticationManager. OnStart fills the inputs and the toggle without raising
 * their change events, then begins listening to the toggle. OnLogin reads the inputs afresh, so
 * edits made after the prefill count, and LoginManager shows the loading and empty-input states.
 */
using Engine;
using Engine.Prefs;
using Engine.UI;

namespace Casino.Core;

/// <summary>The login form: user name, masked password and remember-me, filled from what the device remembers.</summary>
public class MenuUIManager : Component
{
    public InputField? usernameText;
    public InputField? passwordText;
    public Toggle? remmemberMe;

    string _savedUsername = "";
    string _savedPassword = "";

    protected override void OnStart()
    {
        _savedUsername = Prefs.GetString(AuthenticationManager.SavedEmailKey);
        _savedPassword = CredentialStore.Get(AuthenticationManager.SavedPasswordKey);
        if (usernameText != null) usernameText.SetTextWithoutNotify(_savedUsername);
        if (passwordText != null) passwordText.SetTextWithoutNotify(_savedPassword);
        // The input now holds the password, so this component drops its own reference.
        _savedPassword = "";
        if (remmemberMe != null)
        {
            // The box shows the flag the run actually uses.
            if (APICommunicationManager.Existing is { } api) remmemberMe.SetIsOnWithoutNotify(api.isRemmemberMeOn);
            // The local keeps add and remove on the same toggle even if the public field is
            // reassigned later.
            var box = remmemberMe;
            Listen(() => box.OnValueChanged.AddListener(OnRememberMeChanged), () => box.OnValueChanged.RemoveListener(OnRememberMeChanged));
        }
    }

    void OnRememberMeChanged(bool isOn)
    {
        AudioManager.Instance?.Play("Click");
        Require<APICommunicationManager>().isRemmemberMeOn = isOn;
    }

    /// <summary>The login button.</summary>
    public void OnLogin()
    {
        AudioManager.Instance?.Play("Click");
        var user = usernameText?.Text ?? "";
        var password = passwordText?.Text ?? "";
        var screen = Require<LoginManager>();
        // Only zero length is refused: a single space passes and is sent as typed.
        if (user.Length == 0 || password.Length == 0)
        {
            screen.DisableLoading();
            screen.DisplayEmptyUserDataInput(LoginManager.EmptyInputText);
            return;
        }
        var auth = Require<AuthenticationManager>();
        screen.EnableLoading();
        auth.Login(user, password);
        screen.DisableLogInButton();
    }
}
