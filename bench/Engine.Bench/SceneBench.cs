using System.Diagnostics;
using System.Numerics;
using Engine.Raylib;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Bench;

/// <summary>
/// 2,000 world sprites (one in ten turning every frame) and 200 UI elements (100 images, 100 texts) on one canvas:
/// the engine's update and draw-submission cost per frame, headless and in the window.
/// </summary>
static class SceneBench
{
    const int Sprites = 2000, UiImages = 100, UiTexts = 100;
    const int Warmup = 120, Measured = 600;

    sealed class Spinner : Component
    {
        protected internal override void OnUpdate() => Transform.LocalRotation += 90 * Time.DeltaTime;
    }

    /// <summary>How many different textures the sprites cycle through (each change of texture is a new draw call).</summary>
    public static int Textures { get; set; } = 8;

    static void Build()
    {
        new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.Add<Camera>(c => c.OrthographicSize = 5);
        var textures = Enumerable.Range(0, Textures).Select(i => TextureLoader.Solid($"t{i}", Color.FromName($"t{i}"), 32, 32)).ToArray();
        var world = new SceneObject("World");
        for (var i = 0; i < Sprites; i++)
        {
            var o = world.CreateChild($"s{i}");
            o.Transform.LocalPosition = new Vector3(-8.5f + (i % 50) * 0.35f, -4.8f + (i / 50) * 0.25f, 0);
            o.Add<SpriteRenderer>(r => { r.Sprite = new Sprite($"s{i}", textures[i % Textures], pixelsPerUnit: 100); r.SortingOrder = i % 5; });
            if (i % 10 == 0) o.Add<Spinner>();
        }
        var canvas = UiFactory.Canvas("Canvas");
        for (var i = 0; i < UiImages; i++)
            canvas.SceneObject.Panel($"img{i}", new Color(0.2f, 0.3f, 0.6f, 0.8f)).SceneObject
                .Anchor(UiAnchor.BottomLeft).Size(80, 40).At(20 + (i % 20) * 94, 20 + (i / 20) * 50);
        for (var i = 0; i < UiTexts; i++)
            canvas.SceneObject.Text($"txt{i}", $"Label {i}", 20).SceneObject
                .Anchor(UiAnchor.BottomLeft).Size(80, 30).At(20 + (i % 20) * 94, 300 + (i / 20) * 40);
    }

    sealed class TimedRenderer(IFrameRenderer inner) : IFrameRenderer
    {
        public double Seconds;
        public void RenderFrame(EngineLoop loop)
        {
            var t = Stopwatch.GetTimestamp();
            inner.RenderFrame(loop);
            Seconds = Stopwatch.GetElapsedTime(t).TotalSeconds;
        }
    }

    public static void Headless()
    {
        var host = new HeadlessHost();
        var backend = new NullRenderBackend();
        var scene = new SceneRenderer(backend);
        var timed = new TimedRenderer(scene);
        host.Loop.Renderer = timed;
        Build();
        var update = new List<double>();
        var submit = new List<double>();
        for (var i = 0; i < Warmup + Measured; i++)
        {
            var t = Stopwatch.GetTimestamp();
            host.StepFrame();
            var total = Stopwatch.GetElapsedTime(t).TotalSeconds;
            if (i < Warmup) continue;
            update.Add(total - timed.Seconds);
            submit.Add(timed.Seconds);
        }
        Report("headless (null backend)", update, submit, null, scene);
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
        var update = new List<double>();
        var submit = new List<double>();
        var present = new List<double>();
        var frame = 0;
        host.FrameEnded += () =>
        {
            if (frame++ < Warmup) return;
            update.Add(host.LastUpdateSeconds);
            submit.Add(host.LastSubmitSeconds);
            present.Add(host.LastPresentSeconds);
        };
        var sw = Stopwatch.StartNew();
        host.Run(Warmup + Measured);
        Report("window (Raylib)", update, submit, present, host.Renderer);
        Console.WriteLine($"  frames per second overall: {(Warmup + Measured) / sw.Elapsed.TotalSeconds:0}");
    }

    static void Report(string what, List<double> update, List<double> submit, List<double>? present, SceneRenderer scene)
    {
        static string Ms(List<double> v)
        {
            var s = v.Order().ToArray();
            return $"mean {v.Average() * 1000:0.000} ms, median {s[s.Length / 2] * 1000:0.000} ms, p95 {s[(int)(s.Length * 0.95)] * 1000:0.000} ms";
        }
        var both = update.Zip(submit, (a, b) => a + b).ToList();
        Console.WriteLine($"{what}: {Sprites} sprites over {Textures} textures, {UiImages + UiTexts} UI elements, {update.Count} frames");
        Console.WriteLine($"  update:               {Ms(update)}");
        Console.WriteLine($"  draw submission:      {Ms(submit)}");
        Console.WriteLine($"  update + submission:  {Ms(both)}");
        if (present != null) Console.WriteLine($"  present (raster+swap): {Ms(present)}");
        Console.WriteLine($"  last frame: {scene.LastWorldDrawn} world drawn, {scene.LastWorldCulled} culled, {scene.LastScreenLayers} screen layers, {scene.LastDrawCalls} draw calls");
    }
}
