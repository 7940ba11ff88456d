/*
 * Covers two widgets: the ping display, which turns a round trip into text and a graded icon, and
 * the sliding pager, which moves two panels in turn through a list of pages. The ping tests either
 * call Show directly or let a probe run against a fake transport whose reply is held back. The
 * pager tests build a complete Pager and drive it through simulated pointer swipes or its dot
 * buttons. A slide takes simulated time, so the tests step the host before checking where a panel
 * came to rest.
 */
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Net;
using Engine.Net.Fakes;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Core.Widgets;

public class PingAndPagerTests
{
    static readonly Sprite High = Sprite.Placeholder("high", 1, 1), Mid = Sprite.Placeholder("mid", 1, 1), Low = Sprite.Placeholder("low", 1, 1);

    /// <summary>
    /// Adds a ping display with thresholds of 50 and 120 and one named sprite per grade. The high
    /// sprite stands for a good connection, that is a low number of milliseconds.
    /// </summary>
    static (PingDisplay Ping, Text Text, Image Icon) Ping(SceneObject o)
    {
        var text = new SceneObject("ms", ui: true).Add<Text>();
        var icon = new SceneObject("icon", ui: true).Add<Image>();
        var ping = o.Add<PingDisplay>(p =>
        {
            p.pingText = text; p.pingNetworkDisplay = icon; p.lowPingThershold = 50; p.averagePingThershold = 120;
            p.highPingSprite = High; p.averagePingSprite = Mid; p.lowPingSprite = Low;
        });
        return (ping, text, icon);
    }

    /// <summary>
    /// Below 50 is high, 50 to 120 inclusive is mid and anything above is low; the rows sit on both
    /// sides of each limit.
    /// </summary>
    [Theory]
    [InlineData(49, "high")]
    [InlineData(50, "mid")] // the low threshold itself is average
    [InlineData(120, "mid")] // and so is the average one
    [InlineData(121, "low")]
    public void Round_trips_are_graded_at_the_thresholds(int ms, string icon)
    {
        using var host = new HeadlessHost();
        var (ping, text, image) = Ping(new SceneObject("ping"));
        ping.Show(ms);
        Assert.Equal(ms + "ms", text.Value);
        Assert.Equal(icon, image.Sprite!.Name);
        Assert.Equal(0.5f, text.Color.A);
        Assert.Equal(image.Color, text.Color);
    }

    [Fact]
    public void Probe_goes_to_the_backend_by_default_and_a_failed_probe_keeps_the_last_reading()
    {
        using var host = new HeadlessHost();
        // Hold keeps the reply back until Release, which lets the test decide how long the round
        // trip lasts.
        var web = new FakeWebTransport { Hold = true }.Reply("GET", "*", 200, "{}");
        WebRequest.Transport = web;
        var (ping, text, image) = Ping(new SceneObject("ping"));
        Assert.Equal(ApiUrls.api.TrimEnd('/') + "/api/ping", ping._probeUrl);
        host.StepFrame();
        // The 0.08 seconds spent waiting make a round trip of about 80 ms, which falls between the
        // thresholds and so gives the mid icon.
        host.Step(0.08f);
        web.Release();
        Assert.True(host.RunUntil(() => text.Value.EndsWith("ms", StringComparison.Ordinal), 2));
        Assert.Same(Mid, image.Sprite);
        // Remembered because the exact reading is not predicted; the failed probe only has to
        // leave it unchanged.
        var shown = text.Value;

        web.FailConnection("GET", "*");
        host.Step(5.2f);
        host.StepFrames(3);
        Assert.Equal(shown, text.Value);
        Assert.Same(Mid, image.Sprite);
        // Shows that a second probe really went out. Without this check the unchanged reading
        // would prove nothing.
        Assert.True(web.Requests.Count >= 2);
    }

    /// <summary>
    /// A pager with two panels, three resting places at x = -500, 0 and 500, and one sprite and one
    /// dot per page.
    /// </summary>
    sealed class Pager
    {
        public readonly SlidingInfoPanel Panel;
        public readonly List<SceneObject> Dots;
        public readonly Button Close;
        public readonly SceneObject Root;

        public Pager(int pages)
        {
            Root = new SceneObject("pager", ui: true);
            Transform Slot(string name, float x) { var o = Root.CreateChild(name, ui: true); o.Transform.Position = new Vector3(x, 0, 0); return o.Transform; }
            var left = Slot("left", -500); var mid = Slot("mid", 0); var right = Slot("right", 500);
            var a = Root.CreateChild("a", ui: true); var b = Root.CreateChild("b", ui: true);
            var sprites = Enumerable.Range(0, pages).Select(i => Sprite.Placeholder("page" + i, 1, 1)).ToList();
            Dots = Enumerable.Range(0, pages).Select(i => Root.CreateChild("dot" + i, ui: true)).ToList();
            // Dot 0 alone starts active, which matches page zero being shown.
            for (var i = 1; i < pages; i++) Dots[i].SetActive(false);
            Close = Root.CreateChild("close", ui: true).Add<Button>();
            var ia = a.Add<Image>(); var ib = b.Add<Image>();
            Panel = Root.Add<SlidingInfoPanel>(p =>
            {
                p.activeImage = ia; p.sideImage = ib; p.activePanel = a.Transform; p.sidePanel = b.Transform;
                p.leftPosition = left; p.midPosition = mid; p.rightPosition = right;
                p.infoPanelImageList = sprites; p.radioFillArea = Dots; p.closeButton = Close; p.speed = 2000f;
            });
        }

        /// <summary>
        /// One character per dot, plus for active: "--+" means page 2 of three, and two plus signs
        /// would reveal a dot left on.
        /// </summary>
        public string Shown => string.Concat(Dots.Select(d => d.ActiveSelf ? '+' : '-'));
    }

    /// <summary>
    /// Steps a frame after the press and another after the release, so the panel sees them as
    /// separate events. Only the end points matter, as no movement is sent in between.
    /// </summary>
    static void Swipe(HeadlessHost host, Vector2 from, Vector2 to)
    {
        host.PointerDown(from);
        host.StepFrame();
        host.PointerUp(to);
        host.StepFrame();
    }

    [Fact]
    public void Swipes_wrap_round_the_pages_and_lock_the_close_button_while_sliding()
    {
        using var host = new HeadlessHost();
        var pager = new Pager(3);
        host.StepFrame();
        // A swipe to the right asks for the previous page, so page 0 wraps to 2.
        Swipe(host, new Vector2(300, 300), new Vector2(400, 300)); // to the right from page 0
        Assert.Equal(2, pager.Panel.index);
        Assert.Equal("--+", pager.Shown);
        Assert.False(pager.Close.Interactable);
        Swipe(host, new Vector2(300, 300), new Vector2(100, 300)); // ignored mid-slide
        Assert.Equal(2, pager.Panel.index);
        host.Step(0.75f);
        Assert.True(pager.Close.Interactable);
        // The side panel is the one that comes in on the first slide, while the active panel
        // leaves.
        Assert.Equal(0f, pager.Panel.sidePanel!.Position.X, 1); // the incoming panel reached the middle

        Swipe(host, new Vector2(300, 300), new Vector2(200, 300)); // to the left from the last page
        Assert.Equal(0, pager.Panel.index);
        Assert.Equal("+--", pager.Shown);
    }

    [Fact]
    public void A_travel_of_exactly_the_distance_is_no_swipe_and_a_vertical_one_goes_left()
    {
        using var host = new HeadlessHost();
        var pager = new Pager(3);
        host.StepFrame();
        // A travel of 25 is exactly the limit and must not count, so the comparison is a strict
        // one. The drag is still marked completed, or the next swipe would be blocked.
        Swipe(host, new Vector2(300, 300), new Vector2(325, 300));
        Assert.Equal(0, pager.Panel.index);
        Assert.True(pager.Panel.oneDragCompleted);
        // There is no horizontal change but 100 units of travel, and that is treated as a swipe to
        // the left: page 0 goes to 1.
        Swipe(host, new Vector2(300, 300), new Vector2(300, 400));
        Assert.Equal(1, pager.Panel.index);
        Assert.True(pager.Panel.rightToLeft);
    }

    [Fact]
    public void A_dot_for_the_page_shown_does_nothing_and_reopening_shows_page_zero()
    {
        using var host = new HeadlessHost();
        var pager = new Pager(4);
        host.StepFrame();
        // Page 0 is already shown, so no slide may start; swap staying false after a second
        // confirms that the panels did not trade roles.
        pager.Panel.RadioIndexButtonFunction(0);
        Assert.True(pager.Panel.oneDragCompleted);
        host.Step(1f);
        Assert.False(pager.Panel.swap);

        pager.Panel.RadioIndexButtonFunction(2);
        Assert.True(pager.Panel.rightToLeft);
        Assert.Equal("--+-", pager.Shown);
        host.Step(1f);
        // The flag flips when a slide ends and tells which panel is in the middle: true after the
        // side panel came in. The next slide therefore brings in the active panel, with its image
        // set to page1.
        Assert.True(pager.Panel.swap);
        // The panel now shown is the one that slid in, and the next slide brings the other one in.
        Assert.Equal(0f, pager.Panel.sidePanel!.Position.X, 1);
        pager.Panel.RadioIndexButtonFunction(1);
        host.Step(1f);
        Assert.Equal(0f, pager.Panel.activePanel!.Position.X, 1);
        Assert.Equal("page1", pager.Panel.activeImage!.Sprite!.Name);

        // Closing and reopening must undo the state left by two slides: index, dots, history and
        // panel roles.
        pager.Root.SetActive(false);
        pager.Root.SetActive(true);
        Assert.Equal(0, pager.Panel.index);
        Assert.Equal("+---", pager.Shown);
        Assert.Equal(0, Assert.Single(pager.Panel.indexList));
        Assert.Equal("page0", pager.Panel.activeImage.Sprite!.Name);
        // The side image is preloaded with the last of the four pages, the neighbour that a swipe
        // to the right from page zero would bring in.
        Assert.Equal("page3", pager.Panel.sideImage!.Sprite!.Name);
        Assert.False(pager.Panel.swap);
    }
}
