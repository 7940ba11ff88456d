using System.Numerics;
using Engine.Rendering;

namespace Engine;

/// <summary>
/// Runs the real loop without a window or audio. On a virtual clock tests step time;
/// on the real clock it paces frames at the target rate (end-to-end runs and the dedicated server).
/// No renderer by default; with <c>render: true</c> every frame is drawn into a <see cref="NullRenderBackend"/>.
/// The host's loop owns its world: the platform given to it, its scenes, singletons and static events.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>
    /// A host on <paramref name="platform"/>. With <paramref name="current"/> its loop is current for the calling
    /// flow from here on (a test's body, what it awaits and starts); without, only inside <see cref="Enter"/> and its
    /// own frames. Either way other hosts of the process are left alone, so several run side by side.
    /// <paramref name="processWide"/> is for a program's one world: its loop replaces the process's current one, also
    /// for threads that started outside any flow of it.
    /// </summary>
    public HeadlessHost(Platform platform, bool realClock = false, int screenWidth = 1280, int screenHeight = 720,
        bool render = false, bool current = true, bool processWide = false)
    {
        Clock = realClock ? new RealClock() : new VirtualClock();
        Loop = processWide ? EngineLoop.Start(Clock, platform) : new EngineLoop(Clock, platform);
        if (current && !processWide) Loop.MakeCurrentInThisFlow();
        using (Loop.Enter()) Screen.Set(screenWidth, screenHeight);
        if (render)
        {
            Backend = new NullRenderBackend(screenWidth, screenHeight);
            Renderer = new SceneRenderer(Backend);
            Loop.Renderer = Renderer;
        }
    }

    /// <summary>A host on an in-memory platform, current for the calling flow.</summary>
    public HeadlessHost(bool realClock = false, int screenWidth = 1280, int screenHeight = 720, bool render = false)
        : this(Platform.InMemory(), realClock, screenWidth, screenHeight, render) { }

    /// <summary>Makes this host's loop current until the scope is disposed.</summary>
    public EngineLoop.LoopScope Enter() => Loop.Enter();

    public Platform Platform => Loop.Platform;

    /// <summary>Destroys the world's objects and releases its platform.</summary>
    public void Dispose() => Loop.Dispose();

    /// <summary>Counts what was drawn (with <c>render: true</c> only).</summary>
    public NullRenderBackend? Backend { get; }
    public SceneRenderer? Renderer { get; }

    public IClock Clock { get; }
    public EngineLoop Loop { get; }
    public bool IsVirtual => Clock is VirtualClock;
    public float FrameDuration => 1f / Math.Max(1, Loop.TargetFrameRate);

    /// <summary>One frame of <paramref name="seconds"/> (default: one frame at the target rate).</summary>
    public void StepFrame(float? seconds = null)
    {
        if (IsVirtual) Loop.TickBy(seconds ?? FrameDuration);
        else
        {
            // Frames fall due one period after the last was due, not after the last ended, so the rate holds; a
            // frame late by more than a period starts the count again. The wait is slept, never spun.
            var now = Clock.Now;
            _due = now - _due > (seconds ?? FrameDuration) ? now : _due + (seconds ?? FrameDuration);
            for (var left = _due - now; left > 0; left = _due - Clock.Now)
            {
#pragma warning disable RS0030 // pacing the real clock: this thread is the loop and has nothing to run until the frame is due
                Thread.Sleep(TimeSpan.FromMilliseconds(Math.Ceiling(Math.Min(left, 0.05) * 1000)));
#pragma warning restore RS0030
            }
            Loop.Tick();
        }
    }

    double _due = double.NegativeInfinity;

    /// <summary>Advances <paramref name="seconds"/> in frames at the target rate (the last one shorter).</summary>
    public void Step(float seconds)
    {
        var left = (double)seconds;
        while (left > 1e-6)
        {
            var dt = (float)Math.Min(left, FrameDuration);
            StepFrame(dt);
            left -= dt;
        }
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++) StepFrame();
    }

    /// <summary>Steps frames until the condition holds; false when <paramref name="timeoutSeconds"/> pass first.</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds = 10)
    {
        var start = Clock.Now;
        while (!condition())
        {
            if (Clock.Now - start >= timeoutSeconds) return condition();
            StepFrame();
        }
        return true;
    }

    // ---- simulated input ----

    InputSystem InputSys => Loop.GetSystem<InputSystem>();

    /// <summary>Presses at a screen point (pixels, y down), holds for a frame and releases.</summary>
    public void Click(Vector2 screenPoint)
    {
        InputSys.SetPointer(screenPoint, true);
        StepFrame();
        InputSys.SetPointer(screenPoint, false);
        StepFrame();
    }

    public void PointerDown(Vector2 screenPoint) => InputSys.SetPointer(screenPoint, true);
    public void PointerUp(Vector2 screenPoint) => InputSys.SetPointer(screenPoint, false);
    public void TapKey(Key key) => InputSys.TapKey(key);
    public void Type(string text) => InputSys.TypeText(text);
}
