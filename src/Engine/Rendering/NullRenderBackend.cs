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

    public void DrawQuad(Texture texture, Rect source, ReadOnlySpan<Vector2> corners, Color tint) => Calls++;
    public void DrawPolygon(ReadOnlySpan<Vector2> corners, Color color) => Calls++;
    public void DrawRoundedRect(Rect screenRect, float roundness, Color color) => Calls++;
    public void DrawLine(Vector2 a, Vector2 b, float width, Color color) => Calls++;
    public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees = 0)
    {
        Calls++;
        if (RecordTexts) Texts.Add(text);
    }
    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);
    public void PushClip(Rect screenRect) { }
    public void PopClip() { }
    public void ResetCounters() { Calls = 0; Texts.Clear(); }
}
