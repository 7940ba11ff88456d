using System.Diagnostics;
using System.Numerics;
using Engine.Audio;
using Engine.Rendering;
using Engine.Services;
using Raylib_cs;

namespace Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// The window: runs the engine loop on the real clock at <see cref="Time.TargetFrameRate"/>, feeds mouse,
/// keys and typed text into the input system, keeps <see cref="Screen"/> at the window's size, and draws
/// each frame through <see cref="SceneRenderer"/> on Raylib.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    readonly WindowFrame _frame;
    int _appliedFps = -1;
    bool _disposed;

    /// <summary>Whether a window can be opened here; opening one without a display kills the process.</summary>
    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return true;
        reason = "no DISPLAY is set (no X server to open a window on)";
        return false;
    }

    /// <summary>Opens the window and starts a fresh engine loop on the real clock, on the desktop unless given a platform.</summary>
    public RaylibHost(string title = "Casino", int width = 1280, int height = 720, Platform? platform = null)
    {
        if (!CanOpenWindow(out var reason)) throw new InvalidOperationException($"Cannot open a window: {reason}.");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (no usable OpenGL display).");
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the back key, not "close"
        Raylib.SetWindowMinSize(320, 240);
        GpuBatch.Install();
        if (!MouseButtonEvents.TryInstall(out var why))
            Log.Warning($"Mouse presses are read once a frame ({why}): a click shorter than a frame may be lost.");

        Loop = EngineLoop.Start(new RealClock(), platform ?? Platform.Desktop());
        Screen.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Loop.Platform.Clipboard = new RaylibClipboard();
        Backend = new RaylibBackend();
        // Under a software rasteriser every pixel shaded costs: what would not show is left out before drawing.
        Occlusion = new OcclusionBackend(Backend);
        Renderer = new SceneRenderer(Occlusion);
        _frame = new WindowFrame(this);
        Loop.Renderer = _frame;
        AudioReady = InitAudio();
        if (AudioReady)
        {
            Audio = new RaylibAudioOutput();
            AudioOutput.Current = Audio;
        }
    }

    public EngineLoop Loop { get; }
    public RaylibBackend Backend { get; }
    /// <summary>What the renderer draws into: keeps a frame's draws and sends them to <see cref="Backend"/> cut to what shows.</summary>
    public OcclusionBackend Occlusion { get; }
    public SceneRenderer Renderer { get; }
    /// <summary>False when no sound device could be opened: sound then plays as silence.</summary>
    public bool AudioReady { get; }
    /// <summary>The sound output while a device works (also set as <see cref="AudioOutput.Current"/>).</summary>
    public RaylibAudioOutput? Audio { get; }
    public int FramesRun { get; private set; }
    /// <summary>Whether <see cref="Run"/> wrote the screenshot it was asked for.</summary>
    public bool ScreenshotWritten => _frame.ScreenshotTaken;

    /// <summary>Seconds the last frame spent in the engine (updates, routines, systems) besides drawing.</summary>
    public double LastUpdateSeconds { get; private set; }
    /// <summary>Seconds the last frame spent walking the scenes and submitting draws, up to handing the last batch to the GPU.</summary>
    public double LastSubmitSeconds { get; private set; }
    /// <summary>Seconds the last frame spent presenting (rasterising, swapping, waiting for the frame rate).</summary>
    public double LastPresentSeconds { get; private set; }

    static bool InitAudio()
    {
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return true;
            Log.Warning("No sound device: audio is silent.");
        }
        catch (Exception e) { Log.Warning($"Sound device failed to start ({e.Message}): audio is silent."); }
        return false;
    }

    /// <summary>
    /// Runs frames until the window closes, the game quits, or <paramref name="frames"/> have run (negative: no limit).
    /// With <paramref name="screenshotPath"/> the last frame is written there as a PNG.
    /// </summary>
    public void Run(int frames = -1, string? screenshotPath = null)
    {
        var run = 0;
        while (frames < 0 || run < frames)
        {
            // Closing the window is quitting the app: announced like any other quit.
            if (Raylib.WindowShouldClose() && !Loop.QuitRequested) Device.Quit();
            if (Loop.QuitRequested) break;
            if (_appliedFps != Loop.TargetFrameRate)
            {
                _appliedFps = Loop.TargetFrameRate;
                Raylib.SetTargetFPS(_appliedFps);
            }
            FeedInput();
            Screen.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            _frame.ScreenshotPath = frames >= 0 && run == frames - 1 ? screenshotPath : null;
            var start = Stopwatch.GetTimestamp();
            Loop.Tick();
            Audio?.Update();
            LastUpdateSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds - _frame.SubmitSeconds - _frame.PresentSeconds;
            LastSubmitSeconds = _frame.SubmitSeconds;
            LastPresentSeconds = _frame.PresentSeconds;
            FrameEnded?.Invoke();
            run++;
            FramesRun++;
        }
        if (screenshotPath != null && !_frame.ScreenshotTaken)
        {
            // Ended early: draw the current state once more for the picture.
            _frame.ScreenshotPath = screenshotPath;
            _frame.RenderFrame(Loop);
        }
    }

    /// <summary>After each frame (measurements).</summary>
    public event Action? FrameEnded;

    void FeedInput()
    {
        var input = Loop.GetSystem<InputSystem>();
        if (MouseButtonEvents.Installed)
        {
            // Each press and release where it was made, then the pointer where it is now.
            MouseButtonEvents.Drain(input);
            input.MovePointer(Raylib.GetMousePosition());
        }
        else input.SetPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) input.AddScroll(wheel);
        foreach (var (key, rk) in KeyMap.All)
        {
            input.SetKey(key, Raylib.IsKeyDown(rk));
            if (Raylib.IsKeyPressedRepeat(rk)) input.TapKey(key);
        }
        // A key pressed and released between two polls shows only in the queue.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (KeyMap.FromRaylib.TryGetValue((KeyboardKey)k, out var key)) input.TapKey(key);
        for (var cp = Raylib.GetCharPressed(); cp != 0; cp = Raylib.GetCharPressed())
            if (cp is >= 32 and <= 0x10FFFF and not (>= 0xD800 and <= 0xDFFF)) input.TypeText(char.ConvertFromUtf32(cp));
    }

    static bool Capture(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            GpuBatch.Flush(); // everything queued must be in the framebuffer before reading it
            var img = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(img, Path.GetFullPath(path));
            Raylib.UnloadImage(img);
            if (ok) Log.Info($"Screenshot written to {path}.");
            else Log.Error($"Screenshot could not be written to {path}.");
            return ok;
        }
        catch (Exception e)
        {
            Log.Error($"Screenshot to {path} failed: {e.Message}");
            return false;
        }
    }

    // Which pictures were missing in the screenshot, for the window tests and for whoever reads the log.
    static void LogPlaceholders(SceneRenderer renderer)
    {
        var names = renderer.LastPlaceholderNames.Order(StringComparer.Ordinal).Select(n => n.Length == 0 ? "(unnamed)" : n);
        Log.Info($"Placeholders drawn in the screenshot's frame: {renderer.LastPlaceholderDraws} [{string.Join(", ", names)}]");
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Backend.Dispose();
        if (Audio != null)
        {
            if (AudioOutput.Current == Audio) AudioOutput.Current = NullAudioOutput.Instance;
            Audio.Dispose();
        }
        if (AudioReady) Raylib.CloseAudioDevice();
        GpuBatch.Uninstall();
        Raylib.CloseWindow();
    }

    /// <summary>One window frame around the scene renderer: begin, clear, draw, capture, present.</summary>
    sealed class WindowFrame(RaylibHost host) : IFrameRenderer
    {
        public string? ScreenshotPath;
        public bool ScreenshotTaken;
        public double SubmitSeconds, PresentSeconds;

        public void RenderFrame(EngineLoop loop)
        {
            var start = Stopwatch.GetTimestamp();
            // The screenshot's frame also counts the pixels it shades (not every frame: counting costs).
            var shading = ScreenshotPath != null ? new ShadedPixels() : null;
            host.Backend.Shading = shading;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            host.Backend.BeginFrame();
            try { host.Renderer.RenderFrame(loop); }
            finally
            {
                try { host.Occlusion.Flush(); }
                catch (Exception e) { Log.Error($"Drawing the frame failed: {e.Message}"); }
                host.Backend.EndFrame();
                // The batch's last draws go to the GPU here rather than in EndDrawing, so that the time spent handing
                // over vertices counts as submission wherever the batch happens to be flushed.
                GpuBatch.Flush();
                SubmitSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
                start = Stopwatch.GetTimestamp();
                if (ScreenshotPath != null)
                {
                    ScreenshotTaken |= Capture(ScreenshotPath);
                    ScreenshotPath = null;
                    LogPlaceholders(host.Renderer);
                    var screen = Math.Max(1, host.Backend.Width * host.Backend.Height);
                    Log.Info($"Screens shaded in the screenshot's frame: {shading!.Pixels / screen:0.00} ({host.Renderer.LastDrawCalls} draws)");
                    host.Backend.Shading = null;
                }
                Raylib.EndDrawing();
                PresentSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            }
        }
    }
}
