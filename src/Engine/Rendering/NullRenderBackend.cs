using System.Numerics;

namespace Engine.Rendering;

/// <summary>Accepts every draw and only counts it: headless runs and measurements.</summary>
public sealed class NullRenderBackend(int width = 1280, int height = 720) : IRenderBackend
{
    public int Width { get; set; } = width;
    public int Height { get; set; } = height;
    public int Calls { get; private set; }
    public List<string> Texts { get; } = new();
    public bool RecordTexts { get; set; }
    /// <summary>The pixels the draws since the last reset cover, as a rasteriser would shade them.</summary>
    public ShadedPixels Shaded { get; } = new();

    public void DrawQuad(Texture texture, Rect source, ReadOnlySpan<Vector2> corners, Color tint) { Calls++; Shaded.Polygon(corners, Width, Height); }
    public void DrawPolygon(ReadOnlySpan<Vector2> corners, Color color) { Calls++; Shaded.Polygon(corners, Width, Height); }
    public void DrawRoundedRect(Rect screenRect, float roundness, Color color) { Calls++; Shaded.Box(screenRect, Width, Height); }
    public void DrawLine(Vector2 a, Vector2 b, float width, Color color) => Calls++;
    /// <summary>A clear sets every pixel without shading one (as a window's clear does).</summary>
    public void Clear(Color color) { Calls++; Clears++; }
    public int Clears { get; private set; }
    public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees = 0)
    {
        Calls++;
        if (RecordTexts) Texts.Add(text);
        var size = MeasureText(text, fontSize);
        Shaded.Box(new Rect(position.X, position.Y, size.X, size.Y), Width, Height);
    }
    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);
    public void PushClip(Rect screenRect) => Shaded.PushClip(screenRect);
    public void PopClip() => Shaded.PopClip();
    public void ResetCounters() { Calls = Clears = 0; Texts.Clear(); Shaded.Reset(); }
    /// <summary>Screens' worth of pixels shaded since the last reset.</summary>
    public double ScreensShaded => Shaded.Pixels / Math.Max(1, Width * Height);
}
