/*
 * Tests two pieces of scene behaviour on a headless host whose clock moves only when stepped. The
 * first part checks how a camera viewport is fitted to a window: the letterbox arithmetic
 * directly, then the two components that apply it. The second part drives the inactivity watchdog
 * through its warning, countdown and exit to the lobby. There the touch detector and the watchdog
 * refer to each other, and a shared rig wires them up inside a game scene loaded on top of the
 * lobby.
 */
using Casino.Core;
using Engine;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Core;

public class ScreenFitTests
{
    /// <summary>
    /// Rows give the aspect, the window, then the expected viewport as fractions of the window. For
    /// 16:9 in 2000x1000 the window is 2 / 1.7778 = 1.125 times too wide, so the width is 1 / 1.125
    /// = 0.8889 and x is half the rest, 0.0556. A window that is too tall shrinks the height in the
    /// same way.
    /// </summary>
    [Theory]
    [InlineData(16, 9, 2000, 1000, 0.0556f, 0f, 0.8889f, 1f)]   // 2:1, bars left and right
    [InlineData(16, 9, 1024, 768, 0f, 0.125f, 1f, 0.75f)]        // 4:3, bars above and below
    [InlineData(16, 9, 1920, 1080, 0f, 0f, 1f, 1f)]              // exact 16:9
    [InlineData(16, 9, 2520, 1080, 0.1190f, 0f, 0.7619f, 1f)]    // 21:9
    [InlineData(9, 16, 1080, 1920, 0f, 0f, 1f, 1f)]              // a 9:16 screen shows all of it
    [InlineData(9, 16, 1920, 1080, 0.3418f, 0f, 0.3164f, 1f)]    // a landscape window: a centred column
    [InlineData(9, 16, 1080, 2400, 0f, 0.1f, 1f, 0.8f)]          // a taller phone: bars above and below
    public void A_scene_is_letterboxed_to_its_aspect_in_any_window(int aw, int ah, int w, int h, float x, float y, float vw, float vh)
    {
        var r = FixAspectRatio.Letterbox(w, h, aw, ah);
        // Compared to three decimals, as the expected values are rounded to four.
        Assert.Equal(x, r.X, 3);
        Assert.Equal(y, r.Y, 3);
        Assert.Equal(vw, r.Width, 3);
        Assert.Equal(vh, r.Height, 3);
    }

    [Fact]
    public void A_portrait_scene_on_a_4_by_3_screen_still_gets_the_landscape_layout()
    {
        var host = new HeadlessHost(screenWidth: 1024, screenHeight: 768);
        var camObj = new SceneObject("cam");
        var cam = camObj.Add<Engine.Rendering.Camera>();
        camObj.Add<FixAspectRatio>(f => f.isLandscape = false);
        host.StepFrame();
        // The same numbers as the 16:9 row for 1024x768: 1.3333 / 1.7778 = 0.75 high, with 0.125
        // above and below. A 9:16 fit would have put the bars left and right.
        Assert.Equal(0.125f, cam.Viewport.Y, 3);
        Assert.Equal(0.75f, cam.Viewport.Height, 3);
    }

    [Fact]
    public void The_older_twin_follows_the_scene_alone_and_always_runs_its_opening_to_the_hidden_cover()
    {
        // On a 4:3 screen a portrait scene stays portrait here: 9:16 with bars left and right.
        using var host = new HeadlessHost(screenWidth: 1024, screenHeight: 768);
        var camObj = new SceneObject("cam");
        var cam = camObj.Add<Engine.Rendering.Camera>();
        var cover = new SceneObject("cover");
        var opening = cover.Add<Engine.Animation.Animator>(a => a.Enabled = false);
        var fit = camObj.Add<FixAspectRatioTest>(f => { f.isLandscape = false; f.animator = opening; f.rotateObject = cover; });
        host.StepFrame();
        Assert.Equal((Engine.ScreenOrientation.Portrait, 9f, 16f), (fit.orientation, fit._aspectScreenWidth, fit._aspectScreenHeight));
        // Window 1.3333 against aspect 0.5625 gives a width of about 0.422 and an x of about
        // 0.289.
        var expected = FixAspectRatio.Letterbox(1024, 768, 9, 16);
        Assert.Equal((expected.X, expected.Width), (cam.Viewport.X, cam.Viewport.Width));

        // The opening is sampled twice: after about 0.25 s the animator runs and the cover shows,
        // and by about 0.55 s the cover is hidden.
        host.Step(0.25f);
        Assert.Equal((true, true), (opening.Enabled, cover.ActiveSelf));
        host.Step(0.3f);
        Assert.False(cover.ActiveSelf);
    }
}

public class WatchdogTests
{
    sealed class Rig : IDisposable
    {
        public readonly HeadlessHost Host = new();
        public readonly PlayerInActive Watchdog;
        public readonly SceneObject Warning;
        public readonly Text TimeText;
        public readonly DetectScreenTouch Touch;
        public int Exits;

        public Rig()
        {
            SceneRegistry.Register("Main_Menu", scene => _ = new SceneObject("lobby"));
            SceneRegistry.Register("watchdog-game", _ => { });
            // The lobby is loaded first and the game added on top and made active, so that leaving
            // has a scene to unload and one to fall back to.
            SceneManager.LoadScene("Main_Menu");
            SceneManager.LoadScene("watchdog-game", LoadSceneMode.Additive);
            SceneManager.SetActiveScene(SceneManager.GetSceneByName("watchdog-game")!);
            new SceneObject("session").Add<SceneManagerGame>();
            // Counts unloads of the game scene only, so a test can tell one exit from none or from
            // a repeated one.
            SceneManager.SceneUnloaded += s => { if (s.Key == "watchdog-game") Exits++; };
            var root = new SceneObject("game", ui: true);
            Warning = root.CreateChild("warning");
            TimeText = Warning.Add<Text>();
            Warning.SetActive(false);
            Watchdog = root.Add<PlayerInActive>(p => { p.inActiveMessage = Warning; p.timeText = TimeText; p.hasScreenTouch = true; });
            Touch = root.Add<DetectScreenTouch>(d => d.playerInActiveScript = Watchdog);
            // The two components need each other, so this link can be set only once both exist. It
            // is made before the first frame is stepped.
            Watchdog.detectScreenTouch = Touch;
            Host.StepFrame();
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void No_activity_warns_after_105_s_counts_down_and_leaves_30_s_later()
    {
        using var r = new Rig();
        // The steps add up around the limits: 104.9 s is just short of 105, 105.1 s is past it,
        // and the 29 s and 1.1 s that follow bring the countdown to 1 and then beyond 30.
        r.Host.Step(104.9f);
        Assert.False(r.Warning.ActiveSelf);
        r.Host.Step(0.2f);
        Assert.True(r.Warning.ActiveSelf);
        Assert.Equal("30 seconds....", r.TimeText.Value);
        r.Host.Step(29f);
        Assert.Equal("1 seconds....", r.TimeText.Value);
        Assert.Equal(0, r.Exits);
        r.Host.Step(1.1f);
        Assert.Equal(1, r.Exits);
        Assert.Equal("Main_Menu", SceneManager.GetActiveScene().Key);
    }

    [Fact]
    public void A_held_touch_resets_the_clock_but_not_during_the_countdown_where_continue_does()
    {
        using var r = new Rig();
        r.Host.Step(100f);
        r.Host.PointerDown(new(10, 10));
        r.Host.Step(0.1f);
        r.Host.PointerUp(new(10, 10));
        // Now 89.6 s after the press. The warning must come within the next second, so a touch
        // leaves roughly 90 s, less than the 105 s of a fresh start.
        r.Host.Step(89.5f);
        Assert.False(r.Warning.ActiveSelf);
        r.Host.Step(1f);
        Assert.True(r.Warning.ActiveSelf);
        // Touch detection is off while the warning counts down.
        r.Host.PointerDown(new(10, 10));
        // Held for longer than the two-second repeat, so a detector still running would have had
        // time to report it.
        r.Host.Step(3f);
        r.Host.PointerUp(new(10, 10));
        Assert.True(r.Warning.ActiveSelf);
        r.Watchdog.Continue();
        Assert.False(r.Warning.ActiveSelf);
        Assert.True(r.Touch.Enabled);
        // Far more than the 30 s countdown: had Continue only hidden the warning, the exit would
        // have happened by now.
        r.Host.Step(60f);
        Assert.Equal(0, r.Exits);
    }

    [Fact]
    public void A_finger_held_down_counts_once_every_two_seconds()
    {
        using var r = new Rig();
        r.Host.Step(20f);
        var updates = 0;
        // The event is static and outlives this rig, so the handler is removed in the finally
        // block even when an assertion fails.
        PlayerInActive.OnPlayerUpdate += OnUpdate;
        void OnUpdate(bool active) { if (active) updates++; }
        try
        {
            r.Host.PointerDown(new(5, 5));
            // The next count would fall at 6 s, which leaves room on both sides of the 5.05 s
            // step.
            r.Host.Step(5.05f);
            Assert.Equal(3, updates); // at 0, 2 and 4 s
        }
        finally { PlayerInActive.OnPlayerUpdate -= OnUpdate; }
    }
}
