namespace Engine;

public enum ScreenOrientation { Landscape, Portrait }

/// <summary>The drawable area in pixels, its orientation and the safe area.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1280;
    public static int Height { get; private set; } = 720;
    public static float Dpi { get; set; } = 96;
    /// <summary>The part of the screen free of notches and rounded corners (all of it on a desktop).</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);
    public static ScreenOrientation Orientation => Width >= Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;
    /// <summary>When false the screen may dim; a no-op on the desktop.</summary>
    public static bool KeepAwake { get; set; }
    public static event Action? Resized;

    public static void Set(int width, int height)
    {
        width = Math.Max(1, width); height = Math.Max(1, height);
        if (width == Width && height == Height) return;
        Width = width; Height = height;
        Resized?.Invoke();
    }
}
