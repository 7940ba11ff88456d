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
/// each frame through <see cref="SceneRenderer"/> on Raylib. The picture is kept from frame to frame: a frame is
/// drawn only where it differs from the last one, and one that differs nowhere is not drawn at all.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    readonly WindowFrame _frame;
    readonly RetainedFrame _kept = new(), _check = new();
    long _deadline;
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
        // The fonts are rasterised while the window opens.
        var fonts = RaylibBackend.StartFonts(RaylibBackend.DefaultFontFolder);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (no usable OpenGL display).");
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the back key, not "close"
        Raylib.SetWindowMinSize(320, 240);
        // The frame rate is kept here, so that a frame not drawn waits like one drawn.
        Raylib.SetTargetFPS(0);
        GpuBatch.Install();
        if (!MouseButtonEvents.TryInstall(out var why))
            Log.Warning($"Mouse presses are read once a frame ({why}): a click shorter than a frame may be lost.");

        Loop = EngineLoop.Start(new RealClock(), platform ?? Platform.Desktop());
        Screen.Set(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Loop.Platform.Clipboard = new RaylibClipboard();
        Backend = new RaylibBackend(null, fonts);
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
    /// <summary>Seconds the last frame spent presenting (copying the kept frame, rasterising, swapping).</summary>
    public double LastPresentSeconds { get; private set; }
    /// <summary>The last frame's submission in its stages: walking the scenes into kept draws, comparing them with the
    /// last frame's, working out what shows and sending it to Raylib, and handing the last batch to the GPU.</summary>
    public (double Walk, double Compare, double Send, double HandOver) LastSubmitStages => _frame.Stages;
    /// <summary>Whether the last frame was drawn (a frame that changes nothing is not).</summary>
    public bool LastDrawn => _frame.Drawn;
    public long FramesDrawn => _frame.FramesDrawn;
    /// <summary>Screens of pixels shaded a frame, over the last frames counted (one in eight; a frame not drawn shades none).</summary>
    public double ShadedScreens => _frame.ShadedScreens;
    /// <summary>Keep the picture from frame to frame, drawing only what changed (on unless the window cannot).</summary>
    public bool KeepFrames { get; set; } = true;
    /// <summary>
    /// Draws each frame that changed in part a second time whole and compares the two pictures, logging a frame that
    /// differs (for tests: it costs a frame's drawing and two read-backs).
    /// </summary>
    public bool CheckFrames { get; set; }
    public int FramesChecked { get; private set; }
    /// <summary>Frames checked that differ by more than a unit of a colour channel somewhere.</summary>
    public int FramesDiffering { get; private set; }
    /// <summary>
    /// Frames checked that differ by one unit at most: a draw that an opaque draw in front of it cuts into pieces on
    /// the CPU may come out a unit different at the cut when what is in front of it changes, though it is not drawn
    /// again there (either is the draw within a unit).
    /// </summary>
    public int FramesWithinAUnit { get; private set; }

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
            WaitForNextFrame();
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

    /// <summary>Holds the frame rate: each frame starts a period after the last one, unless it ran late.</summary>
    void WaitForNextFrame()
    {
        var fps = Loop.TargetFrameRate;
        if (fps <= 0) return;
        var period = Stopwatch.Frequency / fps;
        var now = Stopwatch.GetTimestamp();
        _deadline += period;
        // Late by more than a frame: start again from now rather than rush to catch up.
        if (_deadline < now - period || _deadline > now + period) _deadline = now;
        if (_deadline > now) Raylib.WaitTime((double)(_deadline - now) / Stopwatch.Frequency);
    }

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
        _kept.Dispose();
        _check.Dispose();
        if (Audio != null)
        {
            if (AudioOutput.Current == Audio) AudioOutput.Current = NullAudioOutput.Instance;
            Audio.Dispose();
        }
        if (AudioReady) Raylib.CloseAudioDevice();
        GpuBatch.Uninstall();
        Raylib.CloseWindow();
    }

    /// <summary>
    /// One window frame around the scene renderer: the scene's draws are kept and compared with the last frame's; what
    /// changed is drawn into the kept frame, which is copied to the window, captured when asked, and presented.
    /// </summary>
    sealed class WindowFrame(RaylibHost host) : IFrameRenderer
    {
        const int ShadingFrames = 30;
        /// <summary>Counting what a frame shades costs: one frame in so many is counted (and the screenshot's).</summary>
        const int ShadingEvery = 8;
        public string? ScreenshotPath;
        public bool ScreenshotTaken;
        public double SubmitSeconds, PresentSeconds;
        public (double Walk, double Compare, double Send, double HandOver) Stages;
        long _walked, _compared;
        public bool Drawn;
        public long FramesDrawn;
        readonly ShadedPixels _shading = new();
        readonly double[] _shaded = new double[ShadingFrames];
        long _frames, _frameCount;
        bool _counted;

        public double ShadedScreens => _shaded.Take((int)Math.Min(_frames, ShadingFrames)).DefaultIfEmpty().Average();

        public void RenderFrame(EngineLoop loop)
        {
            var start = Stopwatch.GetTimestamp();
            var kept = host._kept;
            var keep = host.KeepFrames && kept.Usable;
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            if (keep && kept.Fit(width, height)) host.Occlusion.Invalidate();
            keep &= kept.Usable;
            host.Occlusion.Retained = keep;
            host.Occlusion.CheckWhole = keep && host.CheckFrames ? CheckWhole : null;
            _shading.Reset();
            _counted = ScreenshotPath != null || _frameCount++ % ShadingEvery == 0;
            host.Backend.Shading = _counted ? _shading : null;
            // Each frame starts black, as a cleared window does; a later clear or cover hides it.
            host.Occlusion.Clear(Color.Black);
            try
            {
                host.Renderer.RenderFrame(loop);
                // The frame's new pictures, decoded side by side meanwhile, are uploaded before its draws are worked out.
                host.Backend.FinishPreparing();
            }
            finally { Present(keep, start, width * (double)height); }
        }

        void Present(bool keep, long start, double screen)
        {
            _walked = Stopwatch.GetTimestamp();
            var change = FrameChange.Everything;
            try { change = host.Occlusion.FindChanges(); }
            catch (Exception e) { Log.Error($"Comparing the frame with the last one failed: {e.Message}"); }
            _compared = Stopwatch.GetTimestamp();
            Drawn = !keep || change != FrameChange.Nothing || ScreenshotPath != null;
            if (!Drawn)
            {
                host.Occlusion.Flush();
                Raylib.PollInputEvents(); // as the end of a drawn frame does
                SubmitSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
                Stages = (Seconds(start, _walked), Seconds(_walked, _compared), Seconds(_compared, Stopwatch.GetTimestamp()), 0);
                PresentSeconds = 0;
                Record(0, screen);
                return;
            }
            FramesDrawn++;
            Raylib.BeginDrawing();
            if (keep) host._kept.Begin();
            else Raylib.ClearBackground(Raylib_cs.Color.Black);
            host.Backend.BeginFrame();
            try { host.Occlusion.Flush(); }
            catch (Exception e)
            {
                Log.Error($"Drawing the frame failed: {e.Message}");
                host.Occlusion.Invalidate();
            }
            host.Backend.EndFrame();
            var sent = Stopwatch.GetTimestamp();
            // The batch's last draws go to the GPU here rather than in EndDrawing, so that the time spent handing
            // over vertices counts as submission wherever the batch happens to be flushed.
            GpuBatch.Flush();
            SubmitSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
            Stages = (Seconds(start, _walked), Seconds(_walked, _compared), Seconds(_compared, sent), Stopwatch.GetElapsedTime(sent).TotalSeconds);
            start = Stopwatch.GetTimestamp();
            if (keep)
            {
                RetainedFrame.End();
                host._kept.Show();
            }
            // The copy to the window is a screen's worth of pixels too.
            Record(_shading.Pixels + (keep ? screen : 0), screen);
            if (ScreenshotPath != null)
            {
                ScreenshotTaken |= Capture(ScreenshotPath);
                ScreenshotPath = null;
                LogPlaceholders(host.Renderer);
                var what = change switch { FrameChange.Part => "drawn where it changed", FrameChange.Nothing => "unchanged", _ => "drawn whole" };
                Log.Info($"Screens shaded in the screenshot's frame: {_shaded[(_frames - 1) % ShadingFrames]:0.00} ({host.Renderer.LastDrawCalls} draws, {what}); "
                    + $"a frame over the last {Math.Min(_frames, ShadingFrames) * ShadingEvery}: {ShadedScreens:0.00}");
            }
            Raylib.EndDrawing();
            PresentSeconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        }

        /// <summary>Between the frame drawn where it changed and drawn whole into a second texture; then compares them.</summary>
        void CheckWhole(bool drawn)
        {
            host.Backend.EndFrame();
            GpuBatch.Flush();
            RetainedFrame.End();
            if (!drawn)
            {
                host._check.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                host._check.Begin();
                host.Backend.BeginFrame();
                host.Backend.Shading = null;
                return;
            }
            host.Backend.Shading = _counted ? _shading : null;
            host.FramesChecked++;
            var (differ, most, within) = host._kept.Differences(host._check);
            if (differ != 0 && most <= 1) host.FramesWithinAUnit++;
            else if (differ != 0)
            {
                host.FramesDiffering++;
                static string Box(Rect r) => $"{r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0}";
                Log.Error($"Frame {host.FramesRun}: {differ} pixels drawn where it changed differ by up to {most} from it drawn whole, "
                    + $"within {Box(within)}; the damage: {string.Join(", ", host.Occlusion.LastDamage.Select(Box))}.");
            }
            host._kept.Begin();
            host.Backend.BeginFrame();
        }

        static double Seconds(long from, long to) => (double)(to - from) / Stopwatch.Frequency;

        void Record(double pixels, double screen)
        {
            if (_counted) _shaded[_frames++ % ShadingFrames] = pixels / Math.Max(1, screen);
        }
    }
}
