namespace Engine.UI;

/// <summary>A choice among named values; a click on it moves to the next choice. Reports the chosen text.</summary>
public sealed class DropDown : Selectable, IPointerClickHandler
{
    readonly List<string> _choices = new();
    int _index = -1;

    public Text? Label { get; set; }
    public UiEvent<string> OnValueChanged { get; } = new();

    public IReadOnlyList<string> Choices => _choices;

    public void SetChoices(IEnumerable<string> choices)
    {
        _choices.Clear();
        _choices.AddRange(choices);
        _index = _choices.Count > 0 ? 0 : -1;
        Show();
    }

    /// <summary>The chosen text; setting a text that is no choice is ignored.</summary>
    public string Value
    {
        get => _index >= 0 ? _choices[_index] : "";
        set
        {
            var i = _choices.IndexOf(value);
            if (i < 0 || i == _index) return;
            _index = i;
            Show();
            OnValueChanged.Invoke(Value);
        }
    }

    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable() || _choices.Count == 0) return;
        Value = _choices[(_index + 1) % _choices.Count];
    }

    void Show()
    {
        if (Label != null) Label.Value = Value;
    }
}
