/*
 * Runs the password form from key press to reply. ConfirmPassword checks the connection and the
 * three fields, then hands them to AuthenticationManager and switches the buttons off. The outcome
 * comes back through two static events: Answered switches the buttons on again and shows a
 * refusal, while Close hides the form and brings up the success pop-up.
 */
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lobby;

/// <summary>The password form: checks the three fields, sends the change once and waits for the answer.</summary>
public class ChangePassword : Component
{
    public const string EmptyFieldsText = "Please fill in all required fields";
    public const string MismatchText = "New & Confirm Password Do Not Match";
    /// <summary>Shown for a refused change whose reply carries no message of its own.</summary>
    public const string RefusedText = "The password could not be changed. Try again.";
    public const float ErrorSeconds = 2f;

    public InputField? oldPassword;
    public InputField? newPassword;
    public InputField? confirmPassword;
    public Button? passwordChangeButton;
    public Button? exitButton;
    public SceneObject? errorMessageObject;
    public Text? errorMessageText;

    protected override void OnStart() => Listen(() =>
    {
        AuthenticationManager.OnPasswordChanged += Close;
        AuthenticationManager.OnPasswordResponse += Answered;
    });

    protected override void OnEnable()
    {
        // Empties the fields on each enable, so typed passwords do not survive a closed form; no
        // change listeners run.
        foreach (var f in new[] { oldPassword, newPassword, confirmPassword }) f?.SetTextWithoutNotify("");
    }

    public void ConfirmPassword()
    {
        CancelScheduled(HideError);
        HideError();
        if (!NetworkChecker.CurrentlyConnected)
        {
            MainMenuSettings.EnableNoInternetPopUp();
            return;
        }
        var (old, next, confirm) = (oldPassword?.Text ?? "", newPassword?.Text ?? "", confirmPassword?.Text ?? "");
        if (old.Length == 0 || next.Length == 0 || confirm.Length == 0)
        {
            ShowError(EmptyFieldsText);
            return;
        }
        // Ordinal comparison makes case count: "Abc1" and "abc1" are a mismatch.
        if (!string.Equals(next, confirm, StringComparison.Ordinal))
        {
            ShowError(MismatchText);
            return;
        }
        var auth = Require<AuthenticationManager>();
        // Both buttons stay off until Answered runs, so a second press cannot send the change
        // twice.
        SetButtons(false);
        auth.ResetCredentials(old, next, confirm);
    }

    void Answered()
    {
        HideError();
        SetButtons(true);
        // A refused change says why, in the backend's words when it gave some.
        if (AuthenticationManager.Existing is { passwordChanged: false } auth)
            ShowError(auth.passwordResponseMessage.Length > 0 ? auth.passwordResponseMessage : RefusedText);
    }

    /// <summary>
    /// MainMenuSettings listens to the same event, so its pop-up may be activated twice; the second
    /// call only restarts its two seconds.
    /// </summary>
    void Close()
    {
        SceneObject.SetActive(false);
        MainMenuSettings.Existing?.ActivateChangePasswordOpUp();
    }

    void SetButtons(bool on)
    {
        if (passwordChangeButton != null) passwordChangeButton.Interactable = on;
        if (exitButton != null) exitButton.Interactable = on;
    }

    void ShowError(string text)
    {
        // Drops the hide still pending from an earlier message, which would otherwise cut this one
        // short.
        CancelScheduled(HideError);
        if (errorMessageText != null) errorMessageText.Value = text;
        errorMessageObject?.SetActive(true);
        Schedule(HideError, ErrorSeconds);
    }

    void HideError() => errorMessageObject?.SetActive(false);
}
