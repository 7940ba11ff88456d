using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>The colours of a slot title's scene; its controls take the app's theme (<see cref="UiTheme"/>) with the title's bar.</summary>
public sealed record TitleTheme(Color Backdrop, Color ReelWindow, Color Bar, Color Accent)
{
    public static readonly TitleTheme Default = new(new Color(0.06f, 0.16f, 0.14f), new Color(0.02f, 0.05f, 0.05f),
        new Color(0.1f, 0.08f, 0.06f, 0.95f), new Color(0.98f, 0.78f, 0.22f));

    /// <summary>
    /// The factory style of the title's controls: the mood's buttons and fields, the title's panels, and texts that
    /// shrink to their box rather than run out of the panel they sit on.
    /// </summary>
    public UiStyle Style => UiTheme.Current.Style with { PanelColor = Bar, FitText = true };

    /// <summary>Gives the canvas at or above <paramref name="o"/> the title's style.</summary>
    public void StyleCanvas(SceneObject o)
    {
        if (o.GetComponentInParent<Canvas>() is { } c) c.Style = Style;
    }
}
