using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The look <see cref="UiFactory"/> gives the controls it makes under a canvas (<see cref="Canvas.Style"/>): colours,
/// the buttons' state tints, rounded corners, a drop shadow and the label font.
/// </summary>
public sealed record UiStyle
{
    public Color PanelColor { get; init; } = new(0.12f, 0.13f, 0.18f, 0.92f);
    public Color ButtonColor { get; init; } = new(0.22f, 0.42f, 0.75f);
    public Color FieldColor { get; init; } = new(0.95f, 0.95f, 0.97f);
    public Color LabelColor { get; init; } = Color.White;
    /// <summary>Tints of a button's background by state (normal, hover, pressed, disabled).</summary>
    public ColorBlock ButtonColors { get; init; } = ColorBlock.Default;
    /// <summary>Corner radius of buttons, fields and check boxes in canvas units; square when zero.</summary>
    public float CornerRadius { get; init; }
    /// <summary>The drop shadow under buttons; none while clear.</summary>
    public Color ShadowColor { get; init; } = Color.Clear;
    public Vector2 ShadowOffset { get; init; } = new(0, -6);
    /// <summary>The font of button labels; null for the regular face.</summary>
    public string? LabelFont { get; init; }
    /// <summary>Texts made under the canvas shrink to stay inside their rectangle (<see cref="Text.BestFit"/>).</summary>
    public bool FitText { get; init; }

    public static readonly UiStyle Default = new();

    sealed class LoopStyle { public UiStyle Style = Default; }

    /// <summary>The style the current loop's new canvases start with: <see cref="Default"/> unless the app sets its own.</summary>
    public static UiStyle Current
    {
        get => EngineLoop.Current.Local<LoopStyle>().Style;
        set => EngineLoop.Current.Local<LoopStyle>().Style = value ?? Default;
    }
}
