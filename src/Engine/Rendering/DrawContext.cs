using System.Numerics;

namespace Engine.Rendering;

/// <summary>What a drawable needs to draw: the backend, the world-to-screen transform in force, an alpha factor.</summary>
public sealed class DrawContext
{
    public DrawContext(IRenderBackend backend) => Backend = backend;

    public IRenderBackend Backend { get; }
    /// <summary>From the drawable's space (world units, or canvas units) to screen pixels.</summary>
    public Matrix3x2 ToScreen { get; set; } = Matrix3x2.Identity;
    /// <summary>Multiplies every alpha (canvas groups).</summary>
    public float Alpha { get; set; } = 1f;
    /// <summary>The camera drawing the world now; null while screen layers draw.</summary>
    public Camera? Camera { get; set; }
    /// <summary>While set, a layer draws nothing until it comes to this (its cover: what it hides is not drawn).</summary>
    public object? HiddenUntil { get; set; }
    /// <summary>Number of draw calls submitted this frame (for measurements).</summary>
    public int DrawCalls { get; set; }
    /// <summary>Placeholder shapes drawn this frame, for pictures that were missing.</summary>
    public int PlaceholderDraws { get; set; }
    /// <summary>The names of the placeholders drawn this frame.</summary>
    public HashSet<string> PlaceholderNames { get; } = new(StringComparer.Ordinal);

    /// <summary>Draws a sprite over a local rectangle under a local-to-world matrix.</summary>
    public void DrawSprite(Sprite? sprite, Rect localRect, Matrix3x2 localToWorld, Color tint, bool flipX = false, bool flipY = false)
    {
        Corners(localRect, localToWorld * ToScreen, flipX, flipY, out var c0, out var c1, out var c2, out var c3);
        DrawSprite(sprite, tint, c0, c1, c2, c3);
    }

    /// <summary>The screen corners of a local rectangle under a local-to-screen matrix: top-left, top-right,
    /// bottom-right, bottom-left of the picture.</summary>
    internal static void Corners(Rect localRect, Matrix3x2 m, bool flipX, bool flipY, out Vector2 c0, out Vector2 c1, out Vector2 c2, out Vector2 c3)
    {
        float x0 = localRect.XMin, x1 = localRect.XMax, y0 = localRect.YMin, y1 = localRect.YMax;
        if (flipX) (x0, x1) = (x1, x0);
        if (flipY) (y0, y1) = (y1, y0);
        c0 = Vector2.Transform(new Vector2(x0, y1), m);
        c1 = Vector2.Transform(new Vector2(x1, y1), m);
        c2 = Vector2.Transform(new Vector2(x1, y0), m);
        c3 = Vector2.Transform(new Vector2(x0, y0), m);
    }

    /// <summary>Draws a sprite over its corners on the screen.</summary>
    internal void DrawSprite(Sprite? sprite, Color tint, Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3)
    {
        if (sprite?.Texture is { } tex)
        {
            DrawPicture(tex, sprite.Region, tint, c0, c1, c2, c3);
            return;
        }
        Span<Vector2> c = [c0, c1, c2, c3];
        DrawCalls++;
        DrawPlaceholder(sprite?.Name ?? "", c, tint with { A = tint.A * Alpha });
    }

    /// <summary>Draws a region of a picture over its corners on the screen.</summary>
    internal void DrawPicture(Texture texture, Rect region, Color tint, Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3)
    {
        Span<Vector2> c = [c0, c1, c2, c3];
        DrawCalls++;
        Backend.DrawQuad(texture, region, c, tint with { A = tint.A * Alpha });
    }

    // Placeholder labels by name: their colour and their size at a font size of one. Text grows in proportion to
    // its font size (no letter spacing), so each label is measured once, not every frame.
    readonly Dictionary<string, (Color Fill, Vector2 Unit)> _labels = new();
    const float MeasureSize = 100;

    void DrawPlaceholder(string name, ReadOnlySpan<Vector2> c, Color tint)
    {
        PlaceholderDraws++;
        PlaceholderNames.Add(name);
        if (name.Length == 0)
        {
            Backend.DrawPolygon(c, Color.Gray * tint);
            return;
        }
        if (!_labels.TryGetValue(name, out var label))
        {
            if (_labels.Count >= 4096) _labels.Clear();
            label = (Color.FromName(name), Backend.MeasureText(name, MeasureSize) / MeasureSize);
            _labels[name] = label;
        }
        Backend.DrawPolygon(c, label.Fill * tint);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        var size = max - min;
        if (size.X < 12 || size.Y < 8) return;
        // A digit or a short mark stands for a glyph: it fills its box; a longer name is a small caption.
        var fontSize = name.Length <= 3 ? Math.Max(8, size.Y * 0.7f) : Math.Clamp(size.Y * 0.25f, 8, 28);
        var width = label.Unit.X * fontSize;
        if (width > size.X * 0.95f) fontSize = Math.Max(6, fontSize * size.X * 0.95f / width);
        var text = label.Unit * fontSize;
        Backend.DrawText(name, min + (size - text) / 2, fontSize, new Color(0.08f, 0.08f, 0.1f, tint.A));
    }
}
