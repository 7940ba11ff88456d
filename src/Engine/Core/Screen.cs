namespace Engine;

public enum ScreenOrientation { Landscape, Portrait }

/// <summary>The drawable area in pixels of the current loop's screen, its orientation and the safe area.</summary>
public static class Screen
{
    sealed class State
    {
        public int Width = 1280, Height = 720;
        public float Dpi = 96;
        public bool KeepAwake;
        public Rect? SafeArea;
    }

    static State S => EngineLoop.Current.Local<State>();
    static readonly LoopEvent<Action> ResizedEvent = new();

    public static int Width => S.Width;
    public static int Height => S.Height;
    public static float Dpi { get => S.Dpi; set => S.Dpi = value; }
    /// <summary>The part of the screen free of notches and rounded corners (all of it on a desktop).</summary>
    public static Rect SafeArea => S.SafeArea ?? new(0, 0, Width, Height);
    public static ScreenOrientation Orientation => Width >= Height ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;
    /// <summary>When false the screen may dim; a no-op on the desktop.</summary>
    public static bool KeepAwake { get => S.KeepAwake; set => S.KeepAwake = value; }
    public static event Action? Resized { add => ResizedEvent.Add(value); remove => ResizedEvent.Remove(value); }

    /// <summary>Sets the safe area a device with a notch reports; null means the whole screen.</summary>
    public static void SetSafeArea(Rect? area) => S.SafeArea = area;

    public static void Set(int width, int height)
    {
        width = Math.Max(1, width); height = Math.Max(1, height);
        var s = S;
        if (width == s.Width && height == s.Height) return;
        s.Width = width; s.Height = height;
        ResizedEvent.Handlers?.Invoke();
    }
}
