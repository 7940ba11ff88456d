/*
 * Measures what a fixed scene of sprites and UI costs per frame, as update time and
 * draw-submission time, and prints the results to the console. Both entry paths create a host
 * first, then call Build to fill the scene, run warm-up frames that are not recorded, and collect
 * one sample per measured frame in lists. Headless gets its split by wrapping the renderer in a
 * timer and subtracting drawing from the whole step. Window reads the host's own timings after
 * each frame and alternates with BareScene, so that it can also report ratios. Report, Ms and
 * Median turn the lists into text.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Bench;

/// <summary>
/// 2,000 world sprites (one in ten turning every frame) and 200 UI elements (100 images, 100 texts in ten rows,
/// each row clipped by a mask that cuts its last element) on one canvas: the engine's update and draw-submission
/// cost per frame, headless and in the window. In the window the same scene is also drawn by <see cref="BareScene"/>
/// with Raylib alone, the two taking turns every few frames, and they are reported side by side.
/// </summary>
static class SceneBench
{
    public const int Sprites = 2000, UiImages = 100, UiTexts = 100, TextureSide = 32, FontSize = 20, RowWidth = 1860;
    /// <summary>
    /// RoundFrames must be a multiple of TurnFrames: 300 / 10 gives 30 turns a round, and the
    /// per-frame averages divide by WindowRounds * RoundFrames, here 1,500.
    /// </summary>
    const int Warmup = 120, Measured = 600, WindowRounds = 5, RoundFrames = 300, TurnFrames = 10;

    /// <summary>
    /// Scaling by the frame time keeps the turning speed the same at any frame rate; a faster run
    /// only turns less per frame.
    /// </summary>
    sealed class Spinner : Component
    {
        protected internal override void OnUpdate() => Transform.LocalRotation += 90 * Time.DeltaTime;
    }

    /// <summary>How many different textures the sprites cycle through (each change of texture is a new draw call).</summary>
    public static int Textures { get; set; } = 8;

    /// <summary>Only frames drawn whole (false) or only frames kept (true) in the window; both when null.</summary>
    public static bool? KeptFrames { get; set; }

    public static Color TextureColor(int t) => Color.FromName($"t{t}");
    /// <summary>
    /// Fills rows of 50 from the bottom left, with i / 50 as an integer division: sprite 0 is at
    /// (-8.5, -4.8) and sprite 1999, in column 49 of row 39, at (8.65, 4.95).
    /// </summary>
    public static Vector2 SpritePosition(int i) => new(-8.5f + (i % 50) * 0.35f, -4.8f + (i / 50) * 0.25f);
    /// <summary>
    /// The last item of a row starts at 20 + 19 * 94 = 1806 and is 80 wide, so it ends at 1886 and
    /// the mask at RowWidth 1860 cuts 26 off it. The item before it ends at 1792 and stays whole.
    /// </summary>
    public static float ItemX(int i) => 20 + (i % 20) * 94;
    public static string Label(int i) => $"Label {i}";

    /// <summary>The UI rows: five of images (80 x 40), then five of texts (80 x 30), twenty items each.</summary>
    public static IEnumerable<(float Y, float Height, bool Texts, int[] Items)> Rows()
    {
        for (var r = 0; r < UiImages / 20; r++) yield return (20 + r * 50, 40, false, Enumerable.Range(r * 20, 20).ToArray());
        // Text indices start again from 0, so an index alone does not identify an item; the Texts
        // flag tells image 7 from text 7.
        for (var r = 0; r < UiTexts / 20; r++) yield return (300 + r * 40, 30, true, Enumerable.Range(r * 20, 20).ToArray());
    }

    /// <summary>
    /// Needs a host to exist already, and reads Textures once, so a later change to that property
    /// does not alter a built scene. Textures must be at least 1, because sprites pick theirs with
    /// i % Textures.
    /// </summary>
    static void Build()
    {
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.Add<Camera>(c => c.OrthographicSize = 5);
        var textures = Enumerable.Range(0, Textures).Select(i => TextureLoader.Solid($"t{i}", TextureColor(i), TextureSide, TextureSide)).ToArray();
        var world = new SceneObject("World");
        for (var i = 0; i < Sprites; i++)
        {
            var o = world.CreateChild($"s{i}");
            o.Transform.LocalPosition = new Vector3(SpritePosition(i), 0);
            // The two remainders run out of step, so with 8 textures every sorting order holds a
            // mix of them: sprites 0, 5, 10 and 15 share order 0 but use textures 0, 5, 2 and 7.
            o.Add<SpriteRenderer>(r => { r.Sprite = new Sprite($"s{i}", textures[i % Textures], pixelsPerUnit: 100); r.SortingOrder = i % 5; });
            if (i % 10 == 0) o.Add<Spinner>();
        }
        var canvas = UiFactory.Canvas("Canvas");
        var n = 0;
        foreach (var (y, height, texts, items) in Rows())
        {
            var row = canvas.SceneObject.Ui($"row{n++}").Anchor(UiAnchor.BottomLeft).Size(RowWidth, height).At(0, y).With<Mask>();
            foreach (var i in items)
            {
                var item = texts
                    ? row.Text($"txt{i}", Label(i), FontSize).SceneObject
                    : row.Panel($"img{i}", new Color(0.2f, 0.3f, 0.6f, 0.8f)).SceneObject;
                // The position is relative to the row, which already carries the Y, so only X
                // varies here.
                item.Anchor(UiAnchor.BottomLeft).Size(80, height).At(ItemX(i), 0);
            }
        }
    }

    /// <summary>
    /// Holds the figures of the latest frame only, overwritten by each RenderFrame; the caller must
    /// read them after a step and before the next one.
    /// </summary>
    sealed class TimedRenderer(IFrameRenderer inner) : IFrameRenderer
    {
        public double Seconds;
        public long Bytes;
        public void RenderFrame(EngineLoop loop)
        {
            var t = Stopwatch.GetTimestamp();
            // This counter covers the current thread alone, so allocations made by other threads
            // during drawing are not in Bytes.
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            inner.RenderFrame(loop);
            Bytes = GC.GetAllocatedBytesForCurrentThread() - a0;
            Seconds = Stopwatch.GetElapsedTime(t).TotalSeconds;
        }
    }

    /// <summary>Takes every draw and does nothing with it: what is left is the engine's own cost.</summary>
    sealed class Sink : IRenderBackend
    {
        public int Width => 1280;
        public int Height => 720;
        public int Calls;
        public void DrawQuad(Texture texture, Rect source, ReadOnlySpan<Vector2> corners, Color tint) => Calls++;
        public void DrawPolygon(ReadOnlySpan<Vector2> corners, Color color) => Calls++;
        public void DrawRoundedRect(Rect screenRect, float roundness, Color color) => Calls++;
        public void DrawLine(Vector2 a, Vector2 b, float width, Color color) => Calls++;
        public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees = 0) => Calls++;
        /// <summary>
        /// An estimate from the length alone, so no font is needed: "Label 7" at size 20 measures 7
        /// * 20 * 0.55 = 77 wide and 20 high.
        /// </summary>
        public Vector2 MeasureText(string text, float fontSize) => new(text.Length * fontSize * 0.55f, fontSize);
        public void PushClip(Rect screenRect) { }
        public void PopClip() { }
    }

    /// <summary>
    /// The inner renderer must draw into this same occlusion backend, as Headless arranges. The
    /// order matters: the clear begins the frame, the inner renderer fills it, and only then can
    /// changes be found and the draws be sent on.
    /// </summary>
    sealed class Flushed(IFrameRenderer inner, OcclusionBackend occlusion) : IFrameRenderer
    {
        public void RenderFrame(EngineLoop loop)
        {
            occlusion.Clear(Color.Black);
            inner.RenderFrame(loop);
            occlusion.FindChanges();
            occlusion.Flush();
        }
    }

    public static void Headless() => Headless(false);

    /// <summary>As in the window, every frame drawn whole: through the backend that keeps a frame's draws and sends
    /// them on cut to what shows, to one that takes them and does nothing.</summary>
    public static void HeadlessOccluded() => Headless(true);

    static void Headless(bool occlusion)
    {
        var host = new HeadlessHost();
        IRenderBackend backend = new NullRenderBackend();
        OcclusionBackend? front = occlusion ? new OcclusionBackend(new Sink()) : null;
        var scene = new SceneRenderer(front ?? backend);
        // The timer goes outermost, so finding changes and flushing count as drawing rather than
        // as update.
        var timed = new TimedRenderer(front == null ? scene : new Flushed(scene, front));
        host.Loop.Renderer = timed;
        Build();
        var update = new List<double>();
        var submit = new List<double>();
        long allocated = 0, drawAllocated = 0;
        for (var i = 0; i < Warmup + Measured; i++)
        {
            var t = Stopwatch.GetTimestamp();
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            host.StepFrame();
            var total = Stopwatch.GetElapsedTime(t).TotalSeconds;
            if (i < Warmup) continue;
            // Read before the samples are added below, so that growth of the lists is not counted
            // as the engine's allocation.
            allocated += GC.GetAllocatedBytesForCurrentThread() - a0;
            drawAllocated += timed.Bytes;
            // Whatever the step does outside RenderFrame counts as update, since it is the
            // remainder of the total.
            update.Add(total - timed.Seconds);
            submit.Add(timed.Seconds);
        }
        Report(occlusion ? "headless (through the window's occlusion, to a backend that does nothing)" : "headless (null backend)", update, submit, null, scene);
        Console.WriteLine($"  allocated: {allocated / Measured} bytes a frame, {drawAllocated / Measured} of them in drawing");
    }

    public static void Window()
    {
        if (!RaylibHost.CanOpenWindow(out var reason))
        {
            Console.WriteLine($"window: skipped, {reason} (run under xvfb-run)");
            return;
        }
        using var host = new RaylibHost("Engine.Bench");
        host.Loop.TargetFrameRate = 100_000; // as fast as the machine goes
        Build();
        // Declared after the host and therefore disposed before it, while the window is still
        // open.
        using var bare = new BareScene();
        // The same work as the bare program first: every frame drawn whole. Then as the window runs, drawing each frame
        // only where it changed (here a tenth of the sprites turn, all over the screen).
        foreach (var keep in KeptFrames == null ? [false, true] : new[] { KeptFrames.Value })
        {
            // Both modes use the same host and scene, so the second starts with the sprites as the
            // first left them; each call warms up again before it records.
            host.KeepFrames = keep;
            Window(host, bare, keep ? "window (Raylib), frames kept and drawn where they changed" : "window (Raylib), every frame drawn whole");
        }
    }

    static void Window(RaylibHost host, BareScene bare, string what)
    {
        var update = new List<double>();
        var submit = new List<double>();
        var present = new List<double>();
        var stages = new List<(double Walk, double Compare, double Send, double HandOver)>();
        var bareStages = new List<(double Sprites, double Ui, double HandOver)>();
        // Record runs on every frame the host ends, so this flag is what keeps the warm-up frames
        // out of the samples.
        var recording = false;
        void Record()
        {
            if (!recording) return;
            update.Add(host.LastUpdateSeconds);
            submit.Add(host.LastSubmitSeconds);
            present.Add(host.LastPresentSeconds);
            stages.Add(host.LastSubmitStages);
        }
        host.FrameEnded += Record;
        host.Run(Warmup);
        for (var i = 0; i < Warmup; i++) bare.Frame(1 / 60f);

        // The two take turns every few frames, so that a change in the machine's load falls on both alike;
        // each round gives a ratio.
        var bareSubmit = new List<double>();
        var barePresent = new List<double>();
        var ratios = new List<(double Submit, double Frame)>();
        (long Draws, long Quads) engineGpu = (0, 0), bareGpu = (0, 0);
        var sw = Stopwatch.StartNew();
        for (var round = 0; round < WindowRounds; round++)
        {
            // Marks where this round's samples begin: the lists grow over all rounds, and Skip
            // with these counts leaves just the current round for its ratio.
            var e0 = submit.Count;
            var b0 = bareSubmit.Count;
            for (var turn = 0; turn < RoundFrames / TurnFrames; turn++)
            {
                recording = true;
                // The engine and the bare scene share these counters, so they are reset before
                // each side's turn and added to that side's total right after it.
                GpuBatch.ResetCounts();
                host.Run(TurnFrames);
                (engineGpu.Draws, engineGpu.Quads) = (engineGpu.Draws + GpuBatch.Draws, engineGpu.Quads + GpuBatch.Quads);
                recording = false;
                GpuBatch.ResetCounts();
                var last = Stopwatch.GetTimestamp();
                for (var i = 0; i < TurnFrames; i++)
                {
                    var now = Stopwatch.GetTimestamp();
                    // The first frame of a turn has no earlier bare frame to measure from, as last
                    // was taken only just before, so it gets a nominal 1/60 s step.
                    var (s, p) = bare.Frame(i == 0 ? 1 / 60f : (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds);
                    last = now;
                    bareSubmit.Add(s);
                    barePresent.Add(p);
                    bareStages.Add(bare.Stages);
                }
                (bareGpu.Draws, bareGpu.Quads) = (bareGpu.Draws + GpuBatch.Draws, bareGpu.Quads + GpuBatch.Quads);
            }
            var es = Median(submit.Skip(e0));
            var bs = Median(bareSubmit.Skip(b0));
            // Submission and present are added frame by frame before the median is taken, because
            // a sum of two medians need not match any real frame.
            var ef = Median(submit.Skip(e0).Zip(present.Skip(e0), (a, b) => a + b));
            var bf = Median(bareSubmit.Skip(b0).Zip(barePresent.Skip(b0), (a, b) => a + b));
            // Above 1 the engine is slower: 2.0 ms against 1.6 ms gives 1.25.
            ratios.Add((es / bs, ef / bf));
        }
        // The host outlives this call and is used again for the next mode, so the handler must be
        // removed or it would go on running and keep these lists alive.
        host.FrameEnded -= Record;
        var frames = WindowRounds * RoundFrames;
        Report(what, update, submit, present, host.Renderer);
        static string Med(IEnumerable<double> v) => $"{Median(v) * 1000:0.000}";
        Console.WriteLine($"  submission's stages (medians, ms): walk {Med(stages.Select(s => s.Walk))}, compare {Med(stages.Select(s => s.Compare))}, "
            + $"send {Med(stages.Select(s => s.Send))}, hand-over {Med(stages.Select(s => s.HandOver))}");
        // The stopwatch spans both sides' turns, hence twice the frames: 3,000 for 1,500 each.
        Console.WriteLine($"  frames per second overall (engine and bare): {2 * frames / sw.Elapsed.TotalSeconds:0}");
        Console.WriteLine($"bare Raylib-cs, the same scene and clips: {frames} frames");
        Console.WriteLine($"  draw submission:      {Ms(bareSubmit)}");
        Console.WriteLine($"  present (raster+swap): {Ms(barePresent)}");
        Console.WriteLine($"  submission's stages (medians, ms): sprites {Med(bareStages.Select(s => s.Sprites))}, UI {Med(bareStages.Select(s => s.Ui))}, "
            + $"hand-over {Med(bareStages.Select(s => s.HandOver))}");
        Console.WriteLine($"sent to the GPU a frame: engine {engineGpu.Draws / (double)frames:0.#} draw calls of {engineGpu.Quads / (double)frames:0} quads, "
            + $"bare {bareGpu.Draws / (double)frames:0.#} draw calls of {bareGpu.Quads / (double)frames:0} quads");
        var quads = (double)engineGpu.Quads / frames;
        Console.WriteLine($"engine / bare, median of {WindowRounds} rounds (taking turns every {TurnFrames} frames):");
        Console.WriteLine($"  draw submission:        {Median(ratios.Select(r => r.Submit)):0.00}x (rounds {string.Join(" ", ratios.Select(r => $"{r.Submit:0.00}"))})");
        Console.WriteLine($"  submission + present:   {Median(ratios.Select(r => r.Frame)):0.00}x (rounds {string.Join(" ", ratios.Select(r => $"{r.Frame:0.00}"))})");
        // Seconds per frame over quads per frame, times 1e6 for microseconds: 1.2 ms over 2,400
        // quads is 0.5 us.
        Console.WriteLine($"  submission per quad:    {Median(submit) / quads * 1e6:0.000} us against {Median(bareSubmit) / (bareGpu.Quads / (double)frames) * 1e6:0.000} us");
    }

    /// <summary>
    /// With an even count this takes the upper of the two middle values, not their mean: 1, 2, 3, 4
    /// gives 3. An empty sequence gives NaN.
    /// </summary>
    static double Median(IEnumerable<double> values)
    {
        var s = values.Order().ToArray();
        return s.Length == 0 ? double.NaN : s[s.Length / 2];
    }

    /// <summary>
    /// Needs at least one sample, as Average throws on an empty list. The p95 is the value at 95%
    /// of the sorted list, index 570 of 600.
    /// </summary>
    static string Ms(List<double> v)
    {
        var s = v.Order().ToArray();
        return $"mean {v.Average() * 1000:0.000} ms, median {s[s.Length / 2] * 1000:0.000} ms, p95 {s[(int)(s.Length * 0.95)] * 1000:0.000} ms";
    }

    static void Report(string what, List<double> update, List<double> submit, List<double>? present, SceneRenderer scene)
    {
        // Pairs the lists by position, so both must have been filled once per frame in the same
        // order.
        var both = update.Zip(submit, (a, b) => a + b).ToList();
        Console.WriteLine($"{what}: {Sprites} sprites over {Textures} textures, {UiImages + UiTexts} UI elements, {update.Count} frames");
        Console.WriteLine($"  update:               {Ms(update)}");
        Console.WriteLine($"  draw submission:      {Ms(submit)}");
        Console.WriteLine($"  update + submission:  {Ms(both)}");
        if (present != null) Console.WriteLine($"  present (raster+swap): {Ms(present)}");
        // These counts describe the last rendered frame alone; they are not averages over the run.
        Console.WriteLine($"  last frame: {scene.LastWorldDrawn} world drawn, {scene.LastWorldCulled} culled, {scene.LastScreenLayers} screen layers, {scene.LastDrawCalls} draw calls");
    }
}
