using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A string drawn in the rectangle: size, colour, one of nine alignments, bold, a simple outline,
/// word wrap within the rectangle and best fit (shrinks until it fits). Rich text understands
/// &lt;color=#hex&gt; and &lt;b&gt;.
/// </summary>
public sealed class Text : Graphic
{
    string _value = "";
    TextLayout? _layout;
    (string, float, float, float, bool, bool, bool, float, IRenderBackend, string?, bool, float) _layoutKey;

    public Text() => RaycastTarget = false;

    public string Value { get => _value; set => _value = value ?? ""; }
    /// <summary>Font size in canvas units (the largest size when <see cref="BestFit"/> is on).</summary>
    public float FontSize { get; set; } = 32;
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;
    public bool Bold { get; set; }
    /// <summary>The font's name (its file without the extension) where the backend has it; null for the regular face.</summary>
    public string? Font { get; set; }
    public bool RichText { get; set; } = true;
    /// <summary>Breaks lines at spaces to stay within the rectangle's width.</summary>
    public bool Wrap { get; set; } = true;
    /// <summary>Shrinks the font, down to <see cref="MinFontSize"/>, until the text fits the rectangle.</summary>
    public bool BestFit { get; set; }
    public float MinFontSize { get; set; } = 10;
    public float LineSpacing { get; set; } = 1.15f;
    /// <summary>Outline thickness in canvas units; none when zero.</summary>
    public float OutlineWidth { get; set; }
    public Color OutlineColor { get; set; } = Color.Black;
    /// <summary>
    /// When set, each line's letters fade from <see cref="Graphic.Color"/> at the top to this colour at the bottom
    /// (an upright text only; a turned one keeps its one colour).
    /// </summary>
    public Color? BottomColor { get; set; }
    /// <summary>Draws a caret after the text (an input field that has the focus).</summary>
    internal bool ShowCaret { get; set; }

    /// <summary>The font size of the last layout (after best fit).</summary>
    public float ResolvedFontSize => _layout?.FontSize ?? FontSize;

    internal TextLayout Layout(IRenderBackend backend)
    {
        var size = RectTransform.Rect.Size;
        var font = Font;
        // Everything the layout is built from: a label turned bold (or back) is laid out anew.
        var k = (_value, FontSize, size.X, size.Y, Wrap, BestFit, RichText, MinFontSize, backend, font, Bold, LineSpacing);
        if (_layout != null && k.Equals(_layoutKey)) return _layout;
        // Made only when the text is laid out anew: a method group is a new delegate each time.
        var measure = Measure(backend, font);
        var runs = RichText ? UI.RichText.Parse(_value, Bold) : [new TextRun(_value, null, Bold)];
        var fs = FontSize;
        var layout = TextLayout.Build(runs, fs, LineSpacing, size.X, Wrap, measure);
        if (BestFit)
        {
            while (fs > MinFontSize && (layout.Height > size.Y + 0.01f || layout.Width > size.X + 0.01f))
            {
                fs = Math.Max(MinFontSize, fs - Math.Max(1f, fs * 0.05f));
                layout = TextLayout.Build(runs, fs, LineSpacing, size.X, Wrap, measure);
            }
        }
        _layout = layout;
        _layoutKey = k;
        return layout;
    }

    // Apart from Layout, so the lambda's captures cost nothing while the layout is kept.
    static Func<string, float, Vector2> Measure(IRenderBackend backend, string? font) =>
        font == null ? backend.MeasureText : (s, f) => backend.MeasureText(s, f, font);

    protected internal override void OnDraw(DrawContext ctx)
    {
        var color = DrawColor(ctx);
        if (color.A <= 0 || (_value.Length == 0 && !ShowCaret)) return;
        var backend = ctx.Backend;
        var font = Font;
        var layout = Layout(backend);
        var rect = RectTransform.Rect;
        var m = Transform.WorldMatrix * ctx.ToScreen;
        var pixelScale = new Vector2(m.M21, m.M22).Length();
        var xAxis = new Vector2(m.M11, m.M12);
        var rotation = MathF.Atan2(xAxis.Y, xAxis.X) * Mathf.Rad2Deg;
        var along = xAxis.LengthSquared() > 0 ? Vector2.Normalize(xAxis) : Vector2.UnitX;
        var px = layout.FontSize * pixelScale;
        if (px < 1f) return;
        var boldOffset = along * Math.Max(1f, px * 0.04f);
        var outline = OutlineWidth * pixelScale;
        var outlineColor = OutlineColor with { A = OutlineColor.A * color.A };

        var top = rect.YMax - (rect.Height - layout.Height) * Alignment.FromTop();
        var h = Alignment.Horizontal();
        var lineTop = top;
        Vector2 end = default;
        foreach (var line in layout.Lines)
        {
            var x0 = rect.XMin + (rect.Width - line.Width) * h;
            foreach (var seg in line.Segments)
            {
                var p = Vector2.Transform(new Vector2(x0 + seg.X, lineTop), m);
                var c = seg.Color is { } sc ? sc with { A = sc.A * color.A } : color;
                if (outline > 0)
                {
                    for (var dx = -1; dx <= 1; dx++)
                        for (var dy = -1; dy <= 1; dy++)
                            if (dx != 0 || dy != 0)
                                Draw(backend, seg.Text, p + new Vector2(dx, dy) * outline, px, outlineColor, rotation, font);
                }
                if (BottomColor is { } bottom && seg.Color == null && MathF.Abs(rotation) < 0.5f)
                    DrawGradient(ctx, seg, p, px, c, bottom with { A = bottom.A * color.A }, lineTop, layout.LineHeight, m, boldOffset, font);
                else
                {
                    Draw(backend, seg.Text, p, px, c, rotation, font);
                    if (seg.Bold) Draw(backend, seg.Text, p + boldOffset, px, c, rotation, font);
                }
                ctx.DrawCalls++;
            }
            end = new Vector2(x0 + line.Width, lineTop);
            lineTop -= layout.LineHeight;
        }
        if (ShowCaret) backend.DrawText("|", Vector2.Transform(end, m), px, color, rotation);
    }

    const int GradientBands = 4;

    // The backend draws a string in one colour: the line is drawn once per horizontal band, clipped to it.
    static void DrawGradient(DrawContext ctx, TextLayout.Segment seg, Vector2 p, float px, Color top, Color bottom, float lineTop,
        float lineHeight, Matrix3x2 m, Vector2 boldOffset, string? font)
    {
        var y0 = Vector2.Transform(new Vector2(0, lineTop), m).Y;
        var y1 = Vector2.Transform(new Vector2(0, lineTop - lineHeight), m).Y;
        var (upper, height) = (MathF.Min(y0, y1), MathF.Abs(y1 - y0));
        for (var b = 0; b < GradientBands; b++)
        {
            var c = Color.Lerp(top, bottom, (b + 0.5f) / GradientBands);
            ctx.Backend.PushClip(new Rect(-1e5f, upper + height * b / GradientBands, 2e5f, height / GradientBands + 0.5f));
            Draw(ctx.Backend, seg.Text, p, px, c, 0, font);
            if (seg.Bold) Draw(ctx.Backend, seg.Text, p + boldOffset, px, c, 0, font);
            ctx.Backend.PopClip();
        }
    }

    static void Draw(IRenderBackend backend, string text, Vector2 p, float px, Color c, float rotation, string? font)
    {
        if (font == null) backend.DrawText(text, p, px, c, rotation);
        else backend.DrawText(text, p, px, c, rotation, font);
    }
}
