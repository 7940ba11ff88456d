/*
 * Checks small visual helpers by stepping a headless clock and reading transforms, anchors and
 * active flags. Most tests add one component to a fresh object, advance simulated seconds and
 * compare the result with a range, because the exact value depends on how the time is cut into
 * frames. Exact values are used where a helper must reset, stop or show a page at once. Several
 * tests also disable and re-enable the object, since that is when these helpers restore their
 * starting state.
 */
using System.Numerics;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Core.Widgets;

public class EffectAndSlotHelperTests
{
    /// <summary>
    /// Makes a bare object to act as a control point or flight target and hands back its transform.
    /// </summary>
    static Transform Point(float x, float y)
    {
        var o = new SceneObject($"p{x},{y}");
        o.Transform.Position = new Vector3(x, y, 0);
        return o.Transform;
    }

    [Fact]
    public void Curve_mover_needs_three_points_and_swings_back_along_one_curve()
    {
        using var host = new HeadlessHost();
        var idle = new SceneObject("idle");
        // Two points do not make a quadratic curve, so the object has to stay at the origin and
        // not fail.
        idle.Add<BezierMovementLoop>(b => b.controlPoints = [Point(0, 0), Point(10, 0)]);
        host.Step(1f);
        Assert.Equal(Vector3.Zero, idle.Transform.Position);

        var mover = new SceneObject("mover").Add<BezierMovementLoop>(b =>
        {
            b.controlPoints = [Point(0, 0), Point(50, 100), Point(100, 0)];
            b.duration = 1f;
        });
        host.Step(0.5f);
        // Halfway, x = 0.5 * 50 + 0.25 * 100 = 50 and y = 0.5 * 100 = 50. That is the top of the
        // curve, hence the tight upper bound on y.
        Assert.InRange(mover.Transform.Position.X, 45f, 55f);
        Assert.InRange(mover.Transform.Position.Y, 45f, 52f);
        // Brings the total to 1.05 seconds, just past the 1 second duration. Three points give a
        // single curve, so the direction flips while the segment stays 0.
        host.Step(0.55f);
        Assert.True(mover.reverse);
        Assert.Equal(0, mover.segmentIndex);
        // About 1.95 seconds in all puts the mover near t = 0.05 on the way back; x is 100 * t on
        // this curve, so about 5.
        host.Step(0.9f);
        Assert.True(mover.Transform.Position.X < 15f);
        Assert.Equal(new Vector3(50, 50, 0), BezierMovementLoop.Point(new(0, 0, 0), new(50, 100, 0), new(100, 0, 0), 0.5f));
    }

    [Fact]
    public void Bonus_text_flies_to_its_target_and_without_one_stays_shown_where_it_stands()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("bonus", ui: true);
        var text = o.Add<Text>();
        var follow = o.Add<BonusTextFollow>();
        host.StepFrame();
        // With a null target there is no flight, so the text neither moves nor hides, even after a
        // full second.
        follow.SetBonusText("+50", null);
        host.Step(1f);
        Assert.True(text.Enabled);
        Assert.Equal("+50", text.Value);
        Assert.Equal(Vector3.Zero, o.Transform.Position);

        follow.SetBonusText("+70", Point(200, 0));
        host.Step(0.25f);
        // A quarter of a second must cover at least half of the 200 units without arriving yet.
        Assert.InRange(o.Transform.Position.X, 100f, 199f);
        host.Step(0.3f);
        Assert.False(text.Enabled);
        // Once it has arrived, the text is hidden and the object is back where it started, ready
        // for the next call.
        Assert.Equal(Vector3.Zero, o.Transform.Position);
    }

    [Fact]
    public void Scale_pulse_disabled_mid_pulse_returns_at_once_and_the_wheel_panel_pops_in_from_nothing()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("pulse");
        var pulse = o.Add<ScaleUpTween>(s => { s.scaleValue = new Vector3(2); s.durationTime = 1f; });
        host.Step(0.5f);
        Assert.True(o.Transform.LocalScale.X > 1.2f);
        // No frame is stepped before the next assertion, so the scale has to be restored by the
        // disabling itself. The later half second shows that the pulse does not carry on.
        pulse.Enabled = false;
        Assert.Equal(Vector3.One, o.Transform.LocalScale);
        host.Step(0.5f);
        Assert.Equal(Vector3.One, o.Transform.LocalScale);

        var wheel = new SceneObject("wheel");
        wheel.Add<HourlyWheelTween>();
        host.Step(1f);
        Assert.Equal(1f, wheel.Transform.LocalScale.X, 3);
        // Closing sets the scale to zero, so that reopening grows from nothing and does not flash
        // at full size first.
        wheel.SetActive(false);
        Assert.Equal(Vector3.Zero, wheel.Transform.LocalScale);
        wheel.SetActive(true);
        host.Step(0.2f);
        Assert.InRange(wheel.Transform.LocalScale.X, 0.01f, 0.99f);
    }

    [Fact]
    public void Glow_keeps_turning_past_a_full_turn()
    {
        using var host = new HeadlessHost();
        var glow = new SceneObject("glow");
        glow.Add<GlowRotate>();
        host.Step(15f);
        // Around 180 degrees after 15 seconds means 12 degrees a second; after 45 seconds that is
        // 540, so the angle is expected to accumulate and not wrap at 360.
        Assert.InRange(glow.Transform.LocalRotation, 170f, 190f);
        host.Step(30f);
        Assert.InRange(glow.Transform.LocalRotation, 530f, 550f);
    }

    [Fact]
    public void Info_pages_open_on_page_zero_and_wrap_both_ways()
    {
        using var host = new HeadlessHost();
        var pages = Enumerable.Range(0, 3).Select(i => new SceneObject("page" + i)).ToList();
        var screen = new SceneObject("info");
        // Inactive while the component is added, so the later activation is the opening under
        // test; page zero must show without a frame being stepped.
        screen.SetActive(false);
        var info = screen.Add<InfoBehaviour>(i => i.infoImages = pages);
        screen.SetActive(true);
        Assert.True(pages[0].ActiveSelf && !pages[1].ActiveSelf && !pages[2].ActiveSelf);
        info.Previous();
        Assert.Equal(2, info.currentIndex);
        Assert.True(pages[2].ActiveSelf && !pages[0].ActiveSelf);
        info.Next();
        Assert.Equal(0, info.currentIndex);
        // Moves to page 1 first, so that the reset on reopening is visible.
        info.Next();
        screen.SetActive(false);
        screen.SetActive(true);
        Assert.Equal(0, info.currentIndex);
        Assert.False(pages[1].ActiveSelf);
    }

    /// <summary>
    /// Anchors are the safe area divided by the screen size of 1280 by 720: 64 / 1280 = 0.05 on the
    /// left and (64 + 1152) / 1280 = 0.95 on the right. An ignored axis keeps the full range 0 to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1280f, 720f, false, false, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 0f, 1280f, 660f, false, false, 0f, 0f, 1f, 660f / 720f)] // a notch at the top
    [InlineData(0f, 0f, 1280f, 660f, true, false, 0f, 0f, 1f, 1f)] // ...ignored vertically
    [InlineData(64f, 0f, 1152f, 720f, false, true, 0f, 0f, 1f, 1f)]
    [InlineData(64f, 0f, 1152f, 720f, false, false, 0.05f, 0f, 0.95f, 1f)]
    public void Panel_fits_the_safe_area(float x, float y, float w, float h, bool ignoreVertical, bool ignoreHorizontal,
        float minX, float minY, float maxX, float maxY)
    {
        using var host = new HeadlessHost();
        Screen.SetSafeArea(new Rect(x, y, w, h));
        var panel = new SceneObject("panel", ui: true);
        panel.Add<PotraitScreen>(p => { p.ignoreVertical = ignoreVertical; p.ignoreHorizontal = ignoreHorizontal; });
        host.StepFrame();
        Assert.Equal(minX, panel.RectTransform.AnchorMin.X, 3);
        Assert.Equal(minY, panel.RectTransform.AnchorMin.Y, 3);
        Assert.Equal(maxX, panel.RectTransform.AnchorMax.X, 3);
        Assert.Equal(maxY, panel.RectTransform.AnchorMax.Y, 3);
    }

    [Fact]
    public void Turning_the_device_refits_the_panel_in_the_next_frame()
    {
        using var host = new HeadlessHost();
        var panel = new SceneObject("panel", ui: true);
        panel.Add<PotraitScreen>();
        host.StepFrame();
        Assert.Equal(Vector2.One, panel.RectTransform.AnchorMax);
        // The panel was fitted for the old size, so both the new size and the new area must be
        // picked up on the next frame: 1200 / 1280 = 0.9375.
        Screen.Set(720, 1280);
        Screen.SetSafeArea(new Rect(0, 0, 720, 1200));
        host.StepFrame();
        Assert.Equal(1200f / 1280f, panel.RectTransform.AnchorMax.Y, 3);
    }

    [Fact]
    public void Zoom_panel_pulses_between_its_two_scales()
    {
        using var host = new HeadlessHost();
        var panel = new SceneObject("zoom", ui: true);
        panel.Add<ZoomInOutUI>(z => z.uiElement = panel.RectTransform);
        // One way takes about a second: the scale is down to 0.5 after the first step and back at
        // 1 after the next. The single decimal of precision absorbs the extra 0.02 seconds.
        host.Step(1.02f);
        Assert.Equal(0.5f, panel.Transform.LocalScale.X, 1);
        host.Step(1f);
        Assert.Equal(1f, panel.Transform.LocalScale.X, 1);
    }
}
