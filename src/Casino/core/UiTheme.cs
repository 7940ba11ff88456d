using System.Numerics;
using Engine;
using Engine.UI;

namespace Casino.Core;

/// <summary>
/// The app's look: one palette per mood (the theme the login screen offers), rounded panels, button tints by
/// state, drop shadows and the display font for titles, digits and big wins. Scene builders make their canvases
/// with <see cref="Canvas"/> so the factory's controls come out themed, and style their own parts from it.
/// </summary>
public sealed record UiTheme(
    string Mood, Color Backdrop, Color Panel, Color Button, Color Field, Color Label, Color Accent,
    Color Go, Color Halt, Color Danger)
{
    /// <summary>The display font bundled with the window (its file name without the extension).</summary>
    public const string DisplayFont = "LilitaOne-Regular";
    public const float PanelRadius = 28;
    public const float ButtonRadius = 22;

    public static readonly UiTheme Normal = new("normal",
        Backdrop: new(0.09f, 0.05f, 0.16f), Panel: new(0.17f, 0.1f, 0.3f, 0.94f), Button: new(0.45f, 0.27f, 0.86f),
        Field: new(0.96f, 0.95f, 0.99f), Label: Color.White, Accent: new(0.98f, 0.78f, 0.22f),
        Go: new(0.16f, 0.66f, 0.34f), Halt: new(0.8f, 0.2f, 0.22f), Danger: new(0.6f, 0.12f, 0.18f, 0.96f));

    public static readonly UiTheme Rage = Normal with
    {
        Mood = "rage",
        Backdrop = new(0.13f, 0.03f, 0.03f),
        Panel = new(0.27f, 0.06f, 0.06f, 0.94f),
        Button = new(0.86f, 0.24f, 0.12f),
        Accent = new(1f, 0.62f, 0.16f),
    };

    public static readonly UiTheme Nirvana = Normal with
    {
        Mood = "nirvana",
        Backdrop = new(0.03f, 0.11f, 0.13f),
        Panel = new(0.06f, 0.22f, 0.25f, 0.94f),
        Button = new(0.13f, 0.62f, 0.6f),
        Accent = new(0.78f, 0.96f, 0.8f),
    };

    /// <summary>The face of a pop-up: the panel colour, opaque, so nothing behind shows through its text.</summary>
    public Color PopUp => Panel with { A = 1 };

    /// <summary>Hover lifts the colour, a press darkens it, disabled greys it out.</summary>
    public static readonly ColorBlock ButtonStates = new(
        Color.White, new Color(1.18f, 1.18f, 1.18f), new Color(0.72f, 0.72f, 0.72f), new Color(0.5f, 0.5f, 0.55f, 0.7f));

    public static readonly Color Shadow = new(0, 0, 0, 0.45f);
    public static readonly Vector2 ShadowOffset = new(0, -8);

    /// <summary>The palette of a mood; normal for an unknown or missing name.</summary>
    public static UiTheme For(string? mood) => mood?.ToLowerInvariant() switch
    {
        "rage" => Rage,
        "nirvana" => Nirvana,
        _ => Normal,
    };

    sealed class Choice { public string? Mood; }

    /// <summary>The theme of the mood chosen on the login screen in this loop (normal until one is chosen).</summary>
    public static UiTheme Current => For(EngineLoop.Current.Local<Choice>().Mood);

    public static void Choose(string mood)
    {
        EngineLoop.Current.Local<Choice>().Mood = mood;
        Use();
    }

    /// <summary>Makes the current theme the style of every canvas the factory makes from now on, whichever builder asks.</summary>
    public static void Use() => UiStyle.Current = Current.Style;

    /// <summary>What the engine's factory needs to make themed controls.</summary>
    public UiStyle Style => new()
    {
        PanelColor = Panel, ButtonColor = Button, FieldColor = Field, LabelColor = Label, ButtonColors = ButtonStates,
        CornerRadius = ButtonRadius, ShadowColor = Shadow, ShadowOffset = ShadowOffset, LabelFont = DisplayFont,
    };

    /// <summary>A root canvas whose factory controls take this theme (whatever <see cref="Use"/> set last).</summary>
    public Canvas Canvas(string name, int sortingOrder = 0)
    {
        var canvas = UiFactory.Canvas(name, sortingOrder: sortingOrder);
        canvas.Style = Style;
        return canvas;
    }

    /// <summary>A rounded panel with a drop shadow (pop-ups, menus, bars that float).</summary>
    public static Image Box(Image image, bool shadow = true)
    {
        image.CornerRadius = PanelRadius;
        if (shadow) { image.ShadowColor = Shadow; image.ShadowOffset = ShadowOffset; }
        return image;
    }

    /// <summary>
    /// Gives what was built in <paramref name="from"/>'s palette under <paramref name="root"/> the same roles in this
    /// one (the login screen once a mood is chosen); the objects in <paramref name="keep"/> and all under them stay as they are.
    /// </summary>
    public void Recolour(SceneObject root, UiTheme from, IReadOnlyCollection<SceneObject>? keep = null)
    {
        if (ReferenceEquals(from, this)) return;
        (Color From, Color To)[] roles = [(from.Backdrop, Backdrop), (from.Panel, Panel), (from.Button, Button), (from.Accent, Accent), (from.Danger, Danger)];
        foreach (var g in root.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            if (keep != null && keep.Any(k => Under(g.SceneObject, k))) continue;
            // A role's colour made see-through (a backdrop at 80 %) keeps its own alpha.
            foreach (var (old, now) in roles)
                if (g.Color == old || SameRgb(g.Color, old)) { g.Color = now with { A = g.Color == old ? now.A : g.Color.A }; break; }
        }
        if (Engine.Rendering.Camera.Main is { } camera && camera.BackgroundColor == from.Backdrop) camera.BackgroundColor = Backdrop;
    }

    static bool SameRgb(Color a, Color b) => a.R == b.R && a.G == b.G && a.B == b.B;

    static bool Under(SceneObject o, SceneObject ancestor)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (ReferenceEquals(t.SceneObject, ancestor)) return true;
        return false;
    }

    /// <summary>
    /// The label colour that reads on a face of this palette: white, unless white would barely show on it (a pale
    /// accent), then the backdrop's dark.
    /// </summary>
    public Color TextOn(Color face) => Contrast(face, Color.White) >= MinimumContrast ? Color.White : Backdrop with { A = 1 };

    /// <summary>Paints a tab's or button's face and gives its label (the factory's "Label" child) the colour that reads on it.</summary>
    public void PaintFace(Image face, Color colour)
    {
        face.Color = colour;
        if (face.SceneObject.Transform.Find("Label")?.SceneObject.GetComponent<Text>() is { } label) label.Color = TextOn(colour);
    }

    /// <summary>The contrast ratio white text needs on a face before the dark takes over.</summary>
    const double MinimumContrast = 3;

    /// <summary>The contrast ratio of two colours (1 to 21), alpha left aside.</summary>
    public static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    static double Luminance(Color c)
    {
        static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(Math.Clamp(c.R, 0, 1)) + 0.7152 * Linear(Math.Clamp(c.G, 0, 1)) + 0.0722 * Linear(Math.Clamp(c.B, 0, 1));
    }

    /// <summary>Titles, digits and wins: the display font with a dark outline.</summary>
    public static Text Display(Text text, float outline = 2)
    {
        text.Font = DisplayFont;
        text.OutlineWidth = outline;
        text.OutlineColor = new Color(0.05f, 0.02f, 0.08f, 0.85f);
        return text;
    }
}
