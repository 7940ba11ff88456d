using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Ready-made controls with their usual parts, so scene builders stay short.</summary>
public static class UiFactory
{
    public static readonly Color PanelColor = new(0.12f, 0.13f, 0.18f, 0.92f);
    public static readonly Color ButtonColor = new(0.22f, 0.42f, 0.75f);
    public static readonly Color FieldColor = new(0.95f, 0.95f, 0.97f);
    public static readonly Color LabelColor = Color.White;

    /// <summary>A root screen-space canvas.</summary>
    public static Canvas Canvas(string name, float referenceWidth = 1920, float referenceHeight = 1080,
        CanvasScaleMode mode = CanvasScaleMode.Fit, int sortingOrder = 0)
    {
        var o = new SceneObject(name, ui: true);
        return o.Add<Canvas>(c =>
        {
            c.ReferenceResolution = new Vector2(referenceWidth, referenceHeight);
            c.ScaleMode = mode;
            c.SortingOrder = sortingOrder;
        });
    }

    /// <summary>An image filling its parent (re-anchor it to place it elsewhere).</summary>
    public static Image Panel(SceneObject parent, string name, Color? color = null, Sprite? sprite = null) =>
        parent.Ui(name).Stretch().With<Image>(i =>
        {
            i.Color = color ?? (sprite == null ? PanelColor : Color.White);
            i.Sprite = sprite;
        }).Get<Image>();

    public static Text Text(SceneObject parent, string name, string value, float fontSize = 32,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null) =>
        parent.Ui(name).Size(400, fontSize * 1.5f).With<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Alignment = alignment;
            t.Color = color ?? LabelColor;
        }).Get<Text>();

    /// <summary>A button with a background image and a centred label child named "Label".</summary>
    public static Button Button(SceneObject parent, string name, string label, Action? onClick = null,
        Sprite? sprite = null, float width = 240, float height = 80)
    {
        var o = parent.Ui(name).Size(width, height)
            .With<Image>(i => { i.Sprite = sprite; i.Color = sprite == null ? ButtonColor : Color.White; });
        var b = o.Add<Button>();
        if (label.Length > 0)
        {
            var t = Text(o, "Label", label, Math.Min(36, height * 0.45f));
            t.Stretch(4);
            t.BestFit = true;
        }
        if (onClick != null) b.OnClick.AddListener(onClick);
        return b;
    }
}
