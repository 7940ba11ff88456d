using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Ready-made controls with their usual parts, so scene builders stay short. Each is made under its parent in the
/// same chain as <see cref="UiBuilder"/>: <c>panel.Button("Spin", "SPIN", Spin).Anchor(UiAnchor.Bottom).At(0, 40)</c>.
/// </summary>
public static class UiFactory
{
    // The default style's colours, for code that predates styles.
    public static readonly Color PanelColor = UiStyle.Default.PanelColor;
    public static readonly Color ButtonColor = UiStyle.Default.ButtonColor;
    public static readonly Color FieldColor = UiStyle.Default.FieldColor;
    public static readonly Color LabelColor = UiStyle.Default.LabelColor;

    /// <summary>The style of the nearest canvas at or above <paramref name="o"/>.</summary>
    public static UiStyle StyleOf(SceneObject o) => o.GetComponentInParent<Canvas>()?.Style ?? UiStyle.Default;

    static Image Themed(this Image i, UiStyle style, bool shadow)
    {
        i.CornerRadius = style.CornerRadius;
        if (shadow) { i.ShadowColor = style.ShadowColor; i.ShadowOffset = style.ShadowOffset; }
        return i;
    }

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
            c.Style = UiStyle.Current;
        });
    }

    /// <summary>An image filling its parent (re-anchor it to place it elsewhere).</summary>
    public static Image Panel(this SceneObject parent, string name, Color? color = null, Sprite? sprite = null) =>
        parent.Ui(name).Stretch().With<Image>(i =>
        {
            i.Color = color ?? (sprite == null ? StyleOf(parent).PanelColor : Color.White);
            i.Sprite = sprite;
        }).Get<Image>();

    public static Text Text(this SceneObject parent, string name, string value, float fontSize = 32,
        TextAnchor alignment = TextAnchor.MiddleCenter, Color? color = null) =>
        parent.Ui(name).Size(400, fontSize * 1.5f).With<Text>(t =>
        {
            t.Value = value;
            t.FontSize = fontSize;
            t.Alignment = alignment;
            t.Color = color ?? StyleOf(parent).LabelColor;
            t.BestFit = StyleOf(parent).FitText;
        }).Get<Text>();

    /// <summary>A button with a background image and a centred label child named "Label".</summary>
    public static Button Button(this SceneObject parent, string name, string label, Action? onClick = null,
        Sprite? sprite = null, float width = 240, float height = 80)
    {
        var style = StyleOf(parent);
        var o = parent.Ui(name).Size(width, height).With<Image>(i =>
        {
            i.Sprite = sprite;
            i.Color = sprite == null ? style.ButtonColor : Color.White;
            if (sprite == null) i.Themed(style, shadow: true);
        });
        var b = o.Add<Button>(x => x.Colors = style.ButtonColors);
        if (label.Length > 0)
        {
            var t = o.Text("Label", label, Math.Min(36, height * 0.45f));
            t.Stretch(4);
            t.BestFit = true;
            t.Font = style.LabelFont;
        }
        if (onClick != null) b.OnClick.AddListener(onClick);
        return b;
    }

    /// <summary>A text entry: background, a "Text" child showing the value and a "Placeholder" child.</summary>
    public static InputField InputField(this SceneObject parent, string name, string placeholder = "",
        bool password = false, int characterLimit = 0, float width = 480, float height = 72)
    {
        var style = StyleOf(parent);
        var o = parent.Ui(name).Size(width, height).With<Image>(i => i.Themed(style, shadow: false).Color = style.FieldColor);
        Text Line(string part, string text, Color color)
        {
            var t = o.Text(part, text, height * 0.45f, TextAnchor.MiddleLeft, color).Stretch(12);
            t.Wrap = false;
            return t;
        }
        var hint = Line("Placeholder", placeholder, new Color(0.45f, 0.45f, 0.5f));
        var value = Line("Text", "", new Color(0.1f, 0.1f, 0.12f));
        return o.Add<InputField>(f =>
        {
            f.TextComponent = value;
            f.Placeholder = hint;
            f.ContentType = password ? InputContentType.Password : InputContentType.Standard;
            f.CharacterLimit = characterLimit;
        });
    }

    /// <summary>A horizontal slider: "Background", "Fill Area/Fill" and "Handle Slide Area/Handle".</summary>
    public static Slider Slider(this SceneObject parent, string name, float min = 0, float max = 1, float value = 0,
        bool wholeNumbers = false, float width = 400, float height = 40)
    {
        var o = parent.Ui(name).Size(width, height);
        o.Ui("Background").Stretch().With<Image>(i => i.Color = new Color(0.25f, 0.25f, 0.3f));
        var fillArea = o.Ui("Fill Area").Stretch();
        var fill = fillArea.Ui("Fill").Stretch().With<Image>(i => i.Color = StyleOf(parent).ButtonColor);
        var handleArea = o.Ui("Handle Slide Area").Stretch();
        var handle = handleArea.Ui("Handle").Stretch().With<Image>(i => i.Color = Color.White);
        handle.RectTransform.SizeDelta = new Vector2(height, 0);
        var slider = o.Add<Slider>(s =>
        {
            s.FillRect = fill.RectTransform;
            s.HandleRect = handle.RectTransform;
            s.TargetGraphic = handle.Get<Image>();
        });
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A check box with a "Checkmark" child and a label to its right.</summary>
    public static Toggle Toggle(this SceneObject parent, string name, string label, bool isOn = false,
        ToggleGroup? group = null, float size = 48)
    {
        var o = parent.Ui(name).Size(size + 300, size);
        var style = StyleOf(parent);
        // A rounded square with a mark of its own shape: at a button's radius a box this small would be a circle,
        // and the mark in it a square.
        var radius = Math.Min(style.CornerRadius, size * 0.2f);
        var box = o.Ui("Background").Anchor(UiAnchor.Left).Size(size, size)
            .With<Image>(i => { i.Themed(style, shadow: false).Color = style.FieldColor; i.CornerRadius = radius; });
        var check = box.Ui("Checkmark").Stretch(size * 0.2f).With<Image>(i => { i.Color = style.ButtonColor; i.CornerRadius = radius * 0.6f; }).Get<Image>();
        if (label.Length > 0)
        {
            var t = o.Text("Label", label, size * 0.6f, TextAnchor.MiddleLeft);
            t.RaycastTarget = true; // the label is clickable too
            t.Anchor(Vector2.Zero, Vector2.One);
            t.RectTransform.SizeDelta = new Vector2(-(size + 12), 0);
            t.RectTransform.AnchoredPosition = new Vector2((size + 12) / 2, 0);
        }
        var toggle = o.Add<Toggle>(tg => { tg.Graphic = check; tg.TargetGraphic = box.Get<Image>(); });
        toggle.SetIsOnWithoutNotify(isOn);
        toggle.Group = group;
        return toggle;
    }

    /// <summary>
    /// A vertical scrolling list: a masked "Viewport" holding "Content", whose vertical layout grows with the
    /// items added to it (add them to <c>scroll.Content</c>).
    /// </summary>
    public static ScrollRect ScrollList(this SceneObject parent, string name, float spacing = 8, float width = 600, float height = 800)
    {
        var o = parent.Ui(name).Size(width, height).With<Image>(i => i.Color = StyleOf(parent).PanelColor);
        var viewport = o.Ui("Viewport").Stretch().With<Image>(i => i.Color = Color.Clear).With<Mask>();
        var content = viewport.Ui("Content").Anchor(new Vector2(0, 1), new Vector2(1, 1)).Pivot(0.5f, 1)
            .With<VerticalLayoutGroup>(l => { l.Spacing = spacing; l.FitContent = true; l.ChildAlignment = TextAnchor.UpperCenter; });
        content.RectTransform.SizeDelta = Vector2.Zero;
        content.RectTransform.AnchoredPosition = Vector2.Zero;
        return o.Add<ScrollRect>(s =>
        {
            s.Content = content.RectTransform;
            s.Viewport = viewport.RectTransform;
            s.Horizontal = false;
        });
    }
}
