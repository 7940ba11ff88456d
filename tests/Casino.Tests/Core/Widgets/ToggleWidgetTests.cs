/*
 * Exercises small interface widgets one at a time: an image stepper, sprite toggles, a folding
 * menu, a drop-down, touch ripples, a marquee and a self-destroying object. Each test builds its
 * widget on a fresh headless host, sets its fields in the Add callback and calls it as a button
 * would or sends a click. Timed behaviour is pinned by stepping to just before and just after the
 * expected moment.
 */
using System.Numerics;
using Casino.Core;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Core.Widgets;

public class ToggleWidgetTests
{
    static List<SceneObject> Row(int n) => Enumerable.Range(0, n).Select(i => new SceneObject("item" + i)).ToList();

    /// <summary>
    /// Gives one sign per item in list order, so "--+" means that the third of three is active and
    /// the others are not.
    /// </summary>
    static string Shown(List<SceneObject> items) => string.Concat(items.Select(i => i.ActiveSelf ? '+' : '-'));

    [Fact]
    public void Stepper_wraps_at_both_ends_and_shows_only_its_entry()
    {
        using var host = new HeadlessHost();
        var items = Row(3);
        var stepper = new SceneObject("stepper").Add<ChangeImage>(c => c.images = items);
        // Stepping back from entry 0 of three wraps to 2, and the step forward from 2 wraps to 0.
        stepper.Previous();
        Assert.Equal(2, stepper.id);
        Assert.Equal("--+", Shown(items));
        stepper.Next();
        Assert.Equal(0, stepper.id);
        Assert.Equal("+--", Shown(items));
    }

    [Fact]
    public void Sprite_toggles_swap_pictures_and_the_single_image_starts_inactive()
    {
        using var host = new HeadlessHost();
        Sprite on = Sprite.Placeholder("on", 1, 1), off = Sprite.Placeholder("off", 1, 1);
        var button = new SceneObject("b", ui: true);
        var image = button.Add<Image>();
        var change = button.Add<ButtonSpriteChange>(c => { c.activeSprite = on; c.inActiveSprite = off; });
        host.StepFrame();
        change.ChangeSprite();
        Assert.Same(on, image.Sprite);
        change.ChangeSprite();
        Assert.Same(off, image.Sprite);
        // The third change puts the active picture back, so that Default has something to undo; it
        // must reset the flag as well as the picture.
        change.ChangeSprite();
        change.Default();
        Assert.Same(off, image.Sprite);
        Assert.False(change._isActive);

        var other = new SceneObject("i", ui: true).Add<Image>();
        var single = new SceneObject("s").Add<ChangeSingleImageSprite>(c => { c.image = other; c.activeImage = on; c.inActiveImage = off; });
        host.StepFrame();
        // Nothing has called the widget yet, so the inactive picture comes from its own start-up.
        Assert.Same(off, other.Sprite);
        single.SetSprite();
        Assert.Same(on, other.Sprite);
    }

    [Fact]
    public void Side_menu_unfolds_one_by_one_and_a_second_press_folds_it_at_once()
    {
        using var host = new HeadlessHost();
        var buttons = Row(3);
        var menu = new SceneObject("menu").Add<SideCloseButton>(m => { m.buttons = buttons; m.buttonExpandWaitTime = 0.2f; });
        menu.ButtonPress();
        host.StepFrame();
        Assert.Equal(1, buttons.Count(b => b.ActiveSelf));
        // One entry shows at once and one more after each 0.2 s, so 0.21 s brings the second while
        // the third is still waiting.
        host.Step(0.21f);
        Assert.Equal(2, buttons.Count(b => b.ActiveSelf));
        // This press comes in the middle of the unfolding. No step lies between it and the check,
        // so the folding has to happen inside the call.
        menu.ButtonPress();
        Assert.All(buttons, b => Assert.False(b.ActiveSelf));
        // One second is far beyond the third entry's turn; an unfolding that was still running
        // would have shown it again.
        host.Step(1f);
        Assert.All(buttons, b => Assert.False(b.ActiveSelf));
        Assert.False(menu._isActive);
    }

    [Fact]
    public void Drop_down_closes_itself_four_seconds_after_each_opening()
    {
        using var host = new HeadlessHost();
        var list = new SceneObject("list");
        list.SetActive(false);
        var drop = new SceneObject("drop").Add<DropDownActive>(d => d.dropDown = list);
        drop.OnBtnClick();
        Assert.True(list.ActiveSelf);
        host.Step(3f);
        drop.OnBtnClick(); // closed by hand
        drop.OnBtnClick(); // and opened again: a fresh 4 s
        // This is 5 s after the first opening, so a timer left over from it would already have
        // closed the list.
        host.Step(2f);
        Assert.True(list.ActiveSelf);
        // 2 + 2.1 = 4.1 s after the second opening, just past its own 4 s.
        host.Step(2.1f);
        Assert.False(list.ActiveSelf);
    }

    [Fact]
    public void Ripples_come_from_the_pool_which_grows_only_when_every_ripple_is_in_use()
    {
        using var host = new HeadlessHost();
        var made = 0;
        var canvas = UiFactory.Canvas("touch canvas");
        // The factory counts its calls and numbers the names, so the test can tell a new ripple
        // from a reused one.
        var touch = canvas.SceneObject.Add<TouchEffect>(t =>
            t.touchEffectPrefab = parent => { made++; return new SceneObject("ripple" + made, parent, ui: true); });
        host.Click(new Vector2(100, 100));
        host.StepFrame();
        Assert.Equal(1, made);
        // After 0.3 s the first ripple is still out, so the second click finds the pool empty and
        // a new one is made.
        host.Step(0.3f);
        host.Click(new Vector2(200, 200));
        host.StepFrame();
        Assert.Equal(2, made);
        // The first ripple is now about 0.55 s old and back in the pool, while the second, about
        // 0.25 s old, is still showing.
        host.Step(0.25f);
        // The first ripple went back, whichever touch made it.
        Assert.Single(touch.unusedTouchEffect);
        Assert.Equal("ripple1", touch.unusedTouchEffect[0].Name);
        Assert.False(touch.unusedTouchEffect[0].ActiveSelf);
        // A free ripple exists, so the count stays at 2, and the reused one, returned inactive,
        // has to be switched on again.
        host.Click(new Vector2(300, 300));
        host.StepFrame();
        Assert.Equal(2, made);
        Assert.True(touch.usedTouchEffectList[^1].ActiveSelf);
    }

    [Fact]
    public void Marquee_starts_right_of_the_window_and_comes_round_once_it_has_left()
    {
        using var host = new HeadlessHost();
        var canvas = UiFactory.Canvas("marquee canvas");
        var mask = canvas.SceneObject.CreateChild("mask", ui: true);
        mask.RectTransform.SizeDelta = new Vector2(300, 50);
        var textObject = mask.CreateChild("text", ui: true);
        textObject.RectTransform.SizeDelta = new Vector2(200, 50);
        var text = textObject.Add<Text>();
        var marquee = new SceneObject("m").Add<MarqueeScroll>(m => { m.marqueeText = text; m.maskTransform = mask.RectTransform; });
        // The start position equals the mask's width of 300, and at 150 a second the text is near
        // 150 after one second.
        marquee.Measure();
        Assert.Equal(300f, textObject.RectTransform.AnchoredPosition.X);
        host.Step(1f);
        Assert.InRange(textObject.RectTransform.AnchoredPosition.X, 140f, 160f);
        host.Step(2.3f); // 300 - 150 x 3.3 = -195: still partly in view
        Assert.True(textObject.RectTransform.AnchoredPosition.X < 0);
        // Another 0.2 s would bring it to -225, past its own width of 200, so it restarts near 300
        // and can have moved 30 at most.
        host.Step(0.2f);
        Assert.True(textObject.RectTransform.AnchoredPosition.X > 250f);
    }

    [Fact]
    public void An_object_destroys_itself_after_its_timer()
    {
        using var host = new HeadlessHost();
        var o = new SceneObject("temp");
        o.Add<DestroyItself>(d => d.destroyTimer = 1f);
        // The checks at 0.9 s and 1.1 s enclose the 1 s timer.
        host.Step(0.9f);
        Assert.False(o.IsDestroyed);
        host.Step(0.2f);
        Assert.True(o.IsDestroyed);
    }
}
