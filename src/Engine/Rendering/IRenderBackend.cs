using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The drawing primitives a window (or a null backend) provides. Coordinates are screen pixels,
/// origin top-left, y down; a screen <see cref="Rect"/> has its top-left corner at (X, Y).
/// </summary>
public interface IRenderBackend
{
    int Width { get; }
    int Height { get; }

    /// <summary>A textured quad: <paramref name="corners"/> are top-left, top-right, bottom-right, bottom-left;
    /// <paramref name="source"/> is the region of the texture in pixels (origin top-left).</summary>
    void DrawQuad(Texture texture, Rect source, ReadOnlySpan<Vector2> corners, Color tint);

    /// <summary>A solid convex polygon (corners in order).</summary>
    void DrawPolygon(ReadOnlySpan<Vector2> corners, Color color);

    /// <summary><paramref name="roundness"/> 0..1: the corner radius as a fraction of half the shorter side.</summary>
    void DrawRoundedRect(Rect screenRect, float roundness, Color color);

    void DrawLine(Vector2 a, Vector2 b, float width, Color color);

    /// <summary>Text with its top-left at <paramref name="position"/>, rotated about it by <paramref name="rotationDegrees"/> clockwise.</summary>
    void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees = 0);

    Vector2 MeasureText(string text, float fontSize);

    /// <summary>Text in the bold face where the backend has one (else the regular face).</summary>
    void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees, bool bold) =>
        DrawText(text, position, fontSize, color, rotationDegrees);

    Vector2 MeasureText(string text, float fontSize, bool bold) => MeasureText(text, fontSize);

    /// <summary>Text in the font named <paramref name="font"/> (a font file's name without its extension) where the
    /// backend has it, else in the regular face.</summary>
    void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees, string font) =>
        DrawText(text, position, fontSize, color, rotationDegrees);

    Vector2 MeasureText(string text, float fontSize, string font) => MeasureText(text, fontSize);

    /// <summary>Fills the whole screen (within a scissor in force) with <paramref name="color"/> (opaque) over everything drawn so far this frame.</summary>
    void Clear(Color color)
    {
        Span<Vector2> c = [new(0, 0), new(Width, 0), new(Width, Height), new(0, Height)];
        DrawPolygon(c, color);
    }

    /// <summary>Restricts drawing to a screen rectangle (intersected with the current one) until the matching pop.</summary>
    void PushClip(Rect screenRect);
    void PopClip();

    /// <summary>
    /// Restricts drawing to a screen rectangle within the clip in force until the matching <see cref="PopCut"/>, as it
    /// stands: unlike a clip it is not widened to whole pixels by the window. A draw cut into pieces along whole pixel
    /// lines so shades each of its pixels in exactly one piece.
    /// </summary>
    void PushCut(Rect screenRect) => PushClip(screenRect);
    void PopCut() => PopClip();

    /// <summary>
    /// Restricts every pixel written, a clear's too, to a screen rectangle on whole pixels until <see cref="PopScissor"/>,
    /// without changing any draw: each pixel inside comes out as it would without it. Not nested.
    /// </summary>
    void PushScissor(Rect screenRect) => PushCut(screenRect);
    void PopScissor() => PopCut();

    /// <summary>Makes the picture ready to be drawn now, so that its <see cref="Texture.Map"/> is known (the window
    /// decodes and uploads it); nothing by default.</summary>
    void Prepare(Texture texture) { }
}

/// <summary>Drawn by each camera that sees its layer, ordered by sorting layer, then order.</summary>
public interface IWorldDrawable
{
    int SortingLayer { get; }
    int SortingOrder { get; }
    void Draw(DrawContext ctx);
}

/// <summary>A layer drawn after the world, ordered by <see cref="SortingOrder"/> (the UI canvases).</summary>
public interface IScreenLayer
{
    int SortingOrder { get; }
    void DrawLayer(DrawContext ctx);

    /// <summary>
    /// The last thing this layer draws that hides the whole screen (opaque and covering all of it), or null. What is
    /// drawn before it, in this layer, earlier layers and the world, is not seen and is not drawn.
    /// </summary>
    object? FindCover(DrawContext ctx) => null;
}
