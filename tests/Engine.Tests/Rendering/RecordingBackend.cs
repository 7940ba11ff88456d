/*
 * Takes the place of a real render target in tests: each draw or clip call adds one entry to three
 * parallel lists, so the same index gives an operation's name, its points and its colour. The
 * lists grow from frame to frame until a test clears them, and clearing only some of them breaks
 * the shared index.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>Remembers what was drawn, in order: "quad:texture", "poly", "text:string".</summary>
sealed class RecordingBackend(int width = 1280, int height = 720) : IRenderBackend
{
    public readonly List<string> Ops = new();
    public readonly List<Vector2[]> Corners = new();
    public readonly List<Color> Colors = new();
    public int Width => width;
    public int Height => height;

    public void DrawQuad(Texture texture, Rect source, ReadOnlySpan<Vector2> corners, Color tint) => Add("quad:" + texture.Name, corners, tint);
    public void DrawPolygon(ReadOnlySpan<Vector2> corners, Color color) => Add("poly", corners, color);
    public void DrawRoundedRect(Rect screenRect, float roundness, Color color) => Add("round", [], color);
    public void DrawLine(Vector2 a, Vector2 b, float w, Color color) => Add("line", [a, b], color);
    public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees = 0) => Add("text:" + text, [position], color);
    /// <summary>
    /// Needs no font: each character counts as half the font size in width, so four characters at
    /// size 10 measure 20 by 10.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);
    public void PushClip(Rect screenRect) => Add("clip", [], Color.Clear);
    public void PopClip() => Add("unclip", [], Color.Clear);

    void Add(string op, ReadOnlySpan<Vector2> c, Color color)
    {
        Ops.Add(op);
        // A span cannot be stored, so its points are copied; an operation without points still
        // adds an empty array to keep the indexes aligned.
        Corners.Add(c.ToArray());
        Colors.Add(color);
    }

    /// <summary>Only the textured quads, by texture name.</summary>
    public IEnumerable<string> Quads => Ops.Where(o => o.StartsWith("quad:")).Select(o => o[5..]);
}
