using Engine;
using Engine.UI;

namespace Casino.Core;

/// <summary>A password-change form: sends the three texts as typed.</summary>
public class ResetPassword : Component
{
    public InputField? _oldPassword;
    public InputField? _newPassword;
    public InputField? _confirmPassword;

    public void ResetCredentials() =>
        Require<AuthenticationManager>().ResetCredentials(_oldPassword?.Text ?? "", _newPassword?.Text ?? "", _confirmPassword?.Text ?? "");
}

/// <summary>Empties a list of input fields.</summary>
public class EmptyInputField : Component
{
    public List<InputField> inputfeilds = new();

    public void EmptyAllField()
    {
        foreach (var f in inputfeilds) f.Text = "";
    }
}
