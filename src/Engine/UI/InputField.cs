using System.Text;

namespace Engine.UI;

public enum InputContentType { Standard, Password, IntegerNumber, DecimalNumber }

/// <summary>
/// A one-line text entry. Pressing it gives it the focus; typed characters are added, Backspace removes the last,
/// Enter or a press elsewhere ends the edit; Enter also presses the form's <see cref="SubmitButton"/>, and Tab moves
/// the focus to the next field. Password content shows '*' for every character.
/// </summary>
public sealed class InputField : Selectable, ISelectHandler
{
    string _text = "";

    /// <summary>The text that shows the value (masked for passwords).</summary>
    public Text? TextComponent { get; set; }
    /// <summary>Shown while the value is empty.</summary>
    public Graphic? Placeholder { get; set; }
    public InputContentType ContentType { get; set; } = InputContentType.Standard;
    /// <summary>Most characters accepted; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }
    public char MaskCharacter { get; set; } = '*';
    public bool ReadOnly { get; set; }
    public UiEvent<string> OnValueChanged { get; } = new();
    /// <summary>The edit ended (Enter, or the focus went elsewhere), with the final text.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();
    public bool IsFocused { get; private set; }
    /// <summary>The form's default button, pressed by Enter.</summary>
    public Button? SubmitButton { get; set; }

    public string Text { get => _text; set => SetText(value, true); }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    void SetText(string? value, bool notify)
    {
        var v = value ?? "";
        if (CharacterLimit > 0 && v.Length > CharacterLimit) v = v[..CharacterLimit];
        if (v == _text) return;
        _text = v;
        UpdateDisplay();
        if (notify) OnValueChanged.Invoke(v);
    }

    /// <summary>Gives the field the keyboard focus.</summary>
    public void ActivateInputField() => SceneObject.Loop.GetSystem<UiEventSystem>().Select(SceneObject);

    public void DeactivateInputField()
    {
        var es = SceneObject.Loop.GetSystem<UiEventSystem>();
        if (es.Selected == SceneObject) es.Select(null);
    }

    public void OnSelect()
    {
        if (!IsInteractable() || ReadOnly) return;
        IsFocused = true;
        UpdateDisplay();
    }

    public void OnDeselect()
    {
        if (!IsFocused) return;
        IsFocused = false;
        UpdateDisplay();
        OnEndEdit.Invoke(_text);
    }

    protected internal override void OnCreate()
    {
        base.OnCreate();
        UpdateDisplay();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void OnUpdate()
    {
        if (!IsFocused) return;
        if (!IsInteractable()) { DeactivateInputField(); return; }
        var typed = Input.TypedText;
        if (typed.Length > 0)
        {
            var sb = new StringBuilder(_text);
            foreach (var c in typed)
            {
                if (CharacterLimit > 0 && sb.Length >= CharacterLimit) break;
                if (Accepts(sb, c)) sb.Append(c);
            }
            SetText(sb.ToString(), true);
        }
        if (Input.GetKeyDown(Key.Backspace) && _text.Length > 0)
        {
            // Do not split a surrogate pair.
            var cut = _text.Length >= 2 && char.IsLowSurrogate(_text[^1]) ? 2 : 1;
            SetText(_text[..^cut], true);
        }
        if (Input.GetKeyDown(Key.Enter))
        {
            DeactivateInputField();
            SubmitButton?.Press();
        }
    }

    bool Accepts(StringBuilder sofar, char c)
    {
        if (char.IsControl(c)) return false;
        return ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && sofar.Length == 0),
            InputContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && sofar.Length == 0)
                || (c == '.' && !sofar.ToString().Contains('.')),
            _ => true,
        };
    }

    protected internal override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (TextComponent != null) TextComponent.ShowCaret = IsFocused && (SceneObject.Loop.UnscaledTime * 2 % 2) < 1;
    }

    /// <summary>What the text component shows: the value, or a mask of it for passwords.</summary>
    public string DisplayText => ContentType == InputContentType.Password ? new string(MaskCharacter, _text.Length) : _text;

    void UpdateDisplay()
    {
        if (TextComponent != null)
        {
            TextComponent.RichText = false;
            TextComponent.Value = DisplayText;
            if (!IsFocused) TextComponent.ShowCaret = false;
        }
        if (Placeholder != null) Placeholder.Enabled = _text.Length == 0;
    }
}
