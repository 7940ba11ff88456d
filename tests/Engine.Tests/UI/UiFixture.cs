/*
 * Gives the UI tests a recording render backend and short helpers for setting up a scene. Ui.Start
 * makes the host and canvas, Ui.Box adds images, and Ui.Draw sends one canvas to a backend, whose
 * lists the test then reads. Text metrics are simple products of length and font size, so expected
 * positions can be worked out by hand.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Records what the UI draws: texts, solid shapes and clip pushes and pops.</summary>
public sealed class RecordingBackend(int width = 1280, int height = 720) : IRenderBackend
{
    /// <summary>
    /// The default size differs from the 1920x1080 of Ui.Start, yet tests using both expect
    /// positions on the larger screen: canvas layout follows the host's screen, not this size.
    /// </summary>
    public int Width { get; } = width;
    public int Height { get; } = height;
    /// <summary>
    /// Holds calls of different kinds in one sequence, which the separate lists cannot show.
    /// </summary>
    public readonly List<string> Log = new();
    public readonly List<Rect> Clips = new();
    public readonly List<(string Text, Vector2 Position, float Size, Color Color)> Texts = new();
    public readonly List<(Vector2[] Corners, Color Color)> Polygons = new();
    public readonly List<(Rect Rect, float Roundness, Color Color)> Rounded = new();
    /// <summary>The font name of each text drawn through the named-font call.</summary>
    public readonly List<(string Text, string Font)> FontTexts = new();
    /// <summary>
    /// PushClip raises it and PopClip lowers it. Polygon and text entries in Log carry it, which
    /// shows whether they were drawn inside a clip.
    /// </summary>
    public int ClipDepth;

    public void DrawQuad(Texture texture, Rect source, ReadOnlySpan<Vector2> corners, Color tint) => Log.Add($"quad {texture.Name}");
    public void DrawPolygon(ReadOnlySpan<Vector2> corners, Color color)
    {
        // The span is only valid during the call and cannot be stored in a list, so the corners
        // are copied.
        Polygons.Add((corners.ToArray(), color));
        Log.Add($"polygon depth={ClipDepth}");
    }
    public void DrawRoundedRect(Rect screenRect, float roundness, Color color)
    {
        Rounded.Add((screenRect, roundness, color));
        Log.Add("rounded");
    }
    public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees, string font)
    {
        FontTexts.Add((text, font));
        // Forwarding to the plain overload puts a named-font text in Texts and Log as well, so
        // position checks work for both kinds.
        DrawText(text, position, fontSize, color, rotationDegrees);
    }
    // A named font is wider here, so a test sees that layout measured with it.
    public Vector2 MeasureText(string text, float fontSize, string font) => new(text.Length * fontSize, fontSize);
    public void DrawLine(Vector2 a, Vector2 b, float width, Color color) => Log.Add("line");
    public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees = 0)
    {
        Texts.Add((text, position, fontSize, color));
        Log.Add($"text {text} depth={ClipDepth}");
    }
    /// <summary>
    /// Half the font size per character: 10 at size 20, against 20 for a named font.
    /// </summary>
    public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.5f, fontSize);
    public void PushClip(Rect screenRect) { Clips.Add(screenRect); ClipDepth++; Log.Add("push"); }
    public void PopClip() { ClipDepth--; Log.Add("pop"); }
}

static class Ui
{
    /// <summary>A host with a 1920x1080 screen and a canvas of the same reference size (1 unit = 1 pixel).</summary>
    public static (HeadlessHost Host, Canvas Canvas) Start(int width = 1920, int height = 1080)
    {
        // The host is made first, since Canvas is not told which host it belongs to. The canvas
        // keeps its 1920x1080 reference whatever the screen, so Start(960, 540) gives half a pixel
        // per unit.
        var host = new HeadlessHost(screenWidth: width, screenHeight: height);
        var canvas = UiFactory.Canvas("Canvas", 1920, 1080);
        return (host, canvas);
    }

    /// <summary>
    /// x and y run from the parent's bottom left corner to the box's own, with y upwards.
    /// </summary>
    public static Image Box(SceneObject parent, string name, float x, float y, float w = 100, float h = 100) =>
        parent.Ui(name).Anchor(UiAnchor.BottomLeft).Size(w, h).At(x, y).With<Image>().Get<Image>();

    public static Vector2 CentreOf(Component c) => Canvas.ScreenCenterOf(c.RectTransform);

    /// <summary>
    /// Draws this one canvas without running a frame; a nested canvas with its own sorting is left
    /// out.
    /// </summary>
    public static void Draw(Canvas canvas, IRenderBackend backend) => canvas.DrawLayer(new DrawContext(backend));
}
