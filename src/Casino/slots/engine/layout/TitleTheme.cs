using Engine;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>The colours of a slot title's scene.</summary>
public sealed record TitleTheme(Color Backdrop, Color ReelWindow, Color Bar, Color Accent)
{
    public static readonly TitleTheme Default = new(new Color(0.06f, 0.16f, 0.14f), new Color(0.02f, 0.05f, 0.05f),
        new Color(0.1f, 0.08f, 0.06f, 0.95f), new Color(0.98f, 0.78f, 0.22f));
}
