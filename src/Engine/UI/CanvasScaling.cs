using System.Numerics;

namespace Engine.UI;

/// <summary>How a screen-space canvas scales its reference resolution to the screen.</summary>
public enum CanvasScaleMode
{
    /// <summary>Canvas width is the reference width; its height follows the screen.</summary>
    MatchWidth,
    /// <summary>Canvas height is the reference height; its width follows the screen.</summary>
    MatchHeight,
    /// <summary>The whole reference area fits the screen, centred, with bars on the spare sides.</summary>
    Fit,
}

/// <summary>The result of scaling a canvas to a screen: pixels per canvas unit, canvas size, and where it sits.</summary>
public readonly record struct CanvasScaling(float Scale, Vector2 Size, Vector2 Offset)
{
    public static CanvasScaling Compute(Vector2 reference, CanvasScaleMode mode, float screenWidth, float screenHeight)
    {
        var rw = Math.Max(1f, reference.X);
        var rh = Math.Max(1f, reference.Y);
        float sw = Math.Max(1f, screenWidth), sh = Math.Max(1f, screenHeight);
        switch (mode)
        {
            case CanvasScaleMode.MatchWidth:
            {
                var s = sw / rw;
                return new CanvasScaling(s, new Vector2(rw, sh / s), Vector2.Zero);
            }
            case CanvasScaleMode.MatchHeight:
            {
                var s = sh / rh;
                return new CanvasScaling(s, new Vector2(sw / s, rh), Vector2.Zero);
            }
            default:
            {
                var s = Math.Min(sw / rw, sh / rh);
                return new CanvasScaling(s, new Vector2(rw, rh), new Vector2((sw - rw * s) / 2, (sh - rh * s) / 2));
            }
        }
    }

    /// <summary>The canvas's area on screen, in pixels (origin top-left).</summary>
    public Rect ScreenRect => new(Offset.X, Offset.Y, Size.X * Scale, Size.Y * Scale);
}
