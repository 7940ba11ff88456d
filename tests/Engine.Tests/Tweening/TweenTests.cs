/*
 * Exercises the tween engine through real scene objects, with time moved by hand. A test creates a
 * HeadlessHost first, starts tweens on transforms, components or plain values, advances the host
 * with Step, StepFrame or StepOdd, then reads back values, callback counts and state. Nested
 * components supply the colour and alpha targets and a routine that waits on a tween. End values
 * are mostly compared without a tolerance, so a tween has to land on its target exactly, while
 * midway values are compared to a few decimals.
 */
using System.Collections;
using System.Numerics;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public class TweenTests
{
    /// <summary>
    /// Has a colour but no separate alpha, so a fade on it must change Color.A and leave red, green
    /// and blue as they were.
    /// </summary>
    sealed class Tint : Component, IColorTarget
    {
        public Color Color { get; set; } = Color.White;
    }

    /// <summary>
    /// Offers both target kinds over one stored value: Alpha has no field of its own but reads
    /// Color.A and writes it through a copy of Color, so the two cannot drift apart.
    /// </summary>
    sealed class Both : Component, IColorTarget, IAlphaTarget
    {
        public Color Color { get; set; } = Color.White;
        public float Alpha { get => Color.A; set => Color = Color with { A = value }; }
    }

    sealed class Group : Component, IAlphaTarget
    {
        public float Alpha { get; set; } = 1;
    }

    /// <summary>
    /// Yields the tween itself to the routine runner. "after" reaches Log only once the runner
    /// resumes the routine, so the log shows whether the wait has ended.
    /// </summary>
    sealed class Waiter : Component
    {
        public readonly List<string> Log = new();
        public IEnumerator WaitFor(Tween t)
        {
            Log.Add("begin");
            yield return t;
            Log.Add("after");
        }
    }

    /// <summary>
    /// Cycles through five frame lengths and clips the last one to what is left. For 0.7 that is
    /// five full rounds of 0.1233, then 0.013, 0.041, 0.007 and a clipped 0.0225. The 1e-7 limit
    /// keeps a rounding remainder from adding one more tiny frame; a total at or below it steps
    /// nothing.
    /// </summary>
    static void StepOdd(HeadlessHost host, float total)
    {
        // Uneven frames that add up to the total (the last one takes the rest).
        float[] pattern = [0.013f, 0.041f, 0.007f, 0.029f, 0.0333f];
        var left = total;
        for (var i = 0; left > 1e-7f; i++)
        {
            var dt = Math.Min(pattern[i % pattern.Length], left);
            host.StepFrame(dt);
            left -= dt;
        }
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.OutElastic)]
    [InlineData(Ease.OutBounce)]
    public void A_tween_ends_exactly_on_its_end_value_whatever_the_frame_sizes(Ease ease)
    {
        // The duration of 0.731 is split into 0.7 and 0.031, so the tween is seen both just before
        // and at its end. The end is compared bit for bit, which a value merely interpolated close
        // to it would fail.
        var host = new HeadlessHost();
        var tr = new SceneObject("o").Transform;
        tr.LocalPosition = new Vector3(0.1f, 0.3f, 0);
        var end = new Vector3(0.7f, -13.37f, 2.2f);
        var done = 0;
        var t = tr.LocalMoveTo(end, 0.731f).SetEase(ease).OnComplete(() => done++);
        StepOdd(host, 0.7f);
        Assert.True(t.IsActive);
        Assert.NotEqual(end, tr.LocalPosition);
        StepOdd(host, 0.031f);
        Assert.Equal(end, tr.LocalPosition);
        Assert.Equal(1, done);
        Assert.False(t.IsActive);
        // Time goes on past the end to show that the completion callback does not fire a second
        // time.
        host.Step(0.5f);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Every_ease_starts_at_0_and_ends_at_1()
    {
        // Walks the enum itself, so a newly added ease is checked without touching this test. The
        // midpoint range is wider than 0 to 1 because some curves overshoot.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f));
            Assert.Equal(1f, Easing.Evaluate(ease, 1f));
            var mid = Easing.Evaluate(ease, 0.5f);
            Assert.True(mid > -1f && mid < 2f, $"{ease} at 0.5 gave {mid}");
        }
        // Quadratic easing at one half: in gives 0.5 * 0.5 = 0.25, and out gives the mirror, 1 -
        // 0.25 = 0.75.
        Assert.Equal(0.25f, Easing.Evaluate(Ease.InQuad, 0.5f), 5);
        Assert.Equal(0.75f, Easing.Evaluate(Ease.OutQuad, 0.5f), 5);
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.8f) > 1f, "back overshoots");
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f, "back pulls back first");
    }

    [Fact]
    public void A_custom_curve_shapes_the_progress()
    {
        var host = new HeadlessHost();
        var v = 0f;
        // Halfway, the curve returns 0.5 cubed = 0.125, and 0.125 of the way from 0 to 10 is 1.25.
        // At progress 1 it returns 1, hence the exact 10.
        Tween.Value(0f, 10f, 1f, x => v = x).SetEase(p => p * p * p);
        host.Step(0.5f);
        Assert.Equal(1.25f, v, 3);
        host.Step(0.5f);
        Assert.Equal(10f, v);
    }

    [Fact]
    public void Delay_start_values_and_callbacks_come_in_order()
    {
        var host = new HeadlessHost();
        var tr = new SceneObject("o").Transform;
        var log = new List<string>();
        // The timeline is 0.5 s of delay, then 1 s from the scale found at that moment. Starting
        // from 2, the value is 2.5 at 1.0 s and 3 at 1.5 s. A tween that ends by itself reports
        // complete first and kill after it.
        var t = tr.ScaleTo(3f, 1f).SetEase(Ease.Linear).SetDelay(0.5f)
            .OnStart(() => log.Add($"start {tr.LocalScale.X}"))
            .OnComplete(() => log.Add("complete"))
            .OnKill(() => log.Add("kill"));
        tr.LocalScale = new Vector3(2); // read when the delay is over, not when made
        host.Step(0.5f);
        Assert.Equal(["start 2"], log);
        Assert.Equal(2f, tr.LocalScale.X, 4);
        host.Step(0.5f);
        Assert.Equal(2.5f, tr.LocalScale.X, 3);
        host.Step(0.5f);
        Assert.Equal(["start 2", "complete", "kill"], log);
        Assert.Equal(new Vector3(3), tr.LocalScale);
    }

    [Fact]
    public void A_tween_made_mid_frame_takes_no_time_from_that_frame()
    {
        var host = new HeadlessHost();
        var tr = new SceneObject("o").Transform;
        // This frame passes before the tween exists. Only the second 0.25 s may count, giving
        // 0.25; if the earlier frame were charged too, the result would be 0.5.
        host.StepFrame(0.25f);
        tr.LocalMoveXTo(1f, 1f).SetEase(Ease.Linear);
        host.StepFrame(0.25f);
        Assert.Equal(0.25f, tr.LocalPosition.X, 5);
    }

    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Restart, 2, 10f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void Loops_end_where_their_type_says(LoopType type, int loops, float expected)
    {
        // With a move from 0 to 10, two yoyo loops end back at 0 and three at 10. Restart begins
        // each loop at 0 and so ends at 10, while Incremental adds 10 a loop and reaches 30. The
        // step callback counts the final loop as well.
        var host = new HeadlessHost();
        var tr = new SceneObject("o").Transform;
        var steps = 0;
        var t = tr.LocalMoveXTo(10f, 0.4f).SetLoops(loops, type).OnStepComplete(() => steps++);
        StepOdd(host, 0.4f * loops);
        Assert.Equal(expected, tr.LocalPosition.X);
        Assert.Equal(loops, steps);
        Assert.False(t.IsActive);
    }

    [Fact]
    public void A_yoyo_swings_back_and_an_endless_loop_never_finishes()
    {
        var host = new HeadlessHost();
        var tr = new SceneObject("o").Transform;
        // A loop count of -1 means no end. At 1.5 s the second loop is halfway back, at 5, and at
        // 1.75 s it is at 2.5. After 101.75 s, 101 loops are complete and the tween still plays.
        var t = tr.LocalMoveXTo(10f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        host.Step(1.5f);
        Assert.Equal(5f, tr.LocalPosition.X, 3);
        host.Step(0.25f);
        Assert.Equal(2.5f, tr.LocalPosition.X, 3);
        host.Step(100f);
        Assert.True(t.IsPlaying);
        Assert.Equal(101, t.CompletedLoops);
    }

    [Fact]
    public void Relative_and_from_tweens()
    {
        var host = new HeadlessHost();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        a.LocalPosition = new Vector3(5, 5, 0);
        b.LocalPosition = new Vector3(5, 5, 0);
        // SetRelative adds the given vector to the start: (5, 5) + (1, 2) = (6, 7). From swaps the
        // roles, so the given value becomes the start and the position held before becomes the
        // end.
        a.LocalMoveTo(new Vector3(1, 2, 0), 1f).SetRelative();
        b.LocalMoveTo(new Vector3(0, 0, 0), 1f).From();
        Assert.Equal(Vector3.Zero, b.LocalPosition); // jumps to the from value at once
        host.Step(1f);
        Assert.Equal(new Vector3(6, 7, 0), a.LocalPosition);
        Assert.Equal(new Vector3(5, 5, 0), b.LocalPosition);
    }

    [Theory]
    [InlineData(0f, 720f, RotateMode.Direct, 360f, 720f)]
    [InlineData(350f, 10f, RotateMode.Shortest, 360f, 10f)]
    [InlineData(350f, 10f, RotateMode.Direct, 180f, 10f)]
    public void Rotation_turns_past_360_or_the_short_way(float from, float to, RotateMode mode, float halfway, float end)
    {
        // Shortest takes 350 to 10 as +20 and stands at 360 halfway, yet must report 10 at the
        // end, not 370. Direct goes down by 340, so its middle is 180. From 0 to 720 the angle is
        // not wrapped, so 360 and 720 are read as they are.
        var host = new HeadlessHost();
        var tr = new SceneObject("o").Transform;
        tr.LocalRotation = from;
        tr.LocalRotateTo(to, 1f, mode).SetEase(Ease.Linear);
        host.Step(0.5f);
        Assert.Equal(halfway, tr.LocalRotation, 2);
        host.Step(0.5f);
        Assert.Equal(end, tr.LocalRotation);
    }

    [Fact]
    public void Kill_by_target_stops_all_of_its_tweens_and_only_those()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("o");
        var tint = obj.Add<Tint>();
        var other = new SceneObject("p").Transform;
        var killed = 0;
        obj.Transform.LocalMoveXTo(10, 1).OnKill(() => killed++);
        obj.Transform.ScaleTo(2, 1).OnKill(() => killed++);
        tint.FadeTo(0, 1).OnKill(() => killed++);
        var kept = other.LocalMoveXTo(10, 1);
        host.Step(0.5f);
        // Killing through the transform takes its move and its scale but leaves the fade, which
        // belongs to the Tint component. That one remains for the kill by object, hence 2 and then
        // 1.
        Assert.Equal(2, obj.Transform.KillTweens());
        Assert.Equal(1, Tween.Kill(obj)); // an object stands for its components too
        Assert.Equal(3, killed);
        // Position where the kill left it, partway to 10; it must not move in the next second. The
        // tween on the other object gets 1.5 s in total and finishes its 1 s normally.
        var x = obj.Transform.LocalPosition.X;
        host.Step(1f);
        Assert.Equal(x, obj.Transform.LocalPosition.X);
        Assert.False(Tween.IsTweening(obj));
        Assert.False(kept.IsActive);
        Assert.Equal(10f, other.LocalPosition.X);
    }

    [Fact]
    public void Kill_with_complete_jumps_to_the_end()
    {
        var host = new HeadlessHost();
        var tr = new SceneObject("o").Transform;
        var done = false;
        tr.LocalMoveXTo(4, 1).OnComplete(() => done = true);
        host.Step(0.2f);
        // No frame is stepped after this call, so both the jump to 4 and the completion callback
        // must happen inside it.
        Tween.Kill(tr, complete: true);
        Assert.True(done);
        Assert.Equal(4f, tr.LocalPosition.X);
    }

    [Fact]
    public void A_tween_whose_object_is_destroyed_stops_silently()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("o");
        var tint = obj.Add<Tint>();
        var updates = 0;
        var callbacks = 0;
        var move = obj.Transform.LocalMoveXTo(10, 1).OnUpdate(() => updates++)
            .OnComplete(() => callbacks++).OnKill(() => callbacks++);
        var fade = tint.FadeTo(0, 1);
        // The sequence lasts 1 s + 1 s. With 0.3 s before the destroy and 2.5 s after it, 2.8 s
        // pass, enough for it to end although its first child lost its object.
        var seq = Tween.Sequence().Append(obj.Transform.ScaleTo(3, 1)).Append(Tween.Value(0f, 1f, 1, _ => { }));
        host.Step(0.3f);
        using var log = Log.Capture();
        SceneObject.Destroy(obj);
        // Destroying the object must end its tweens without completion or kill callbacks, without
        // further updates and without a line in the log captured from just before the destroy.
        var seen = updates;
        host.Step(2.5f);
        Assert.Equal(seen, updates);
        Assert.Equal(0, callbacks);
        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.Empty(log.Lines);
        Assert.False(seq.IsActive); // it ran on; its destroyed child just stood still
    }

    [Fact]
    public void Unscaled_tweens_run_while_the_time_scale_is_zero()
    {
        var host = new HeadlessHost();
        var a = new SceneObject("a").Transform;
        var b = new SceneObject("b").Transform;
        a.LocalMoveXTo(1, 1).SetEase(Ease.Linear).SetUnscaledTime();
        b.LocalMoveXTo(1, 1).SetEase(Ease.Linear);
        // With scaled time stopped, only the tween set to unscaled time advances: 0.5 after half a
        // second, 1 after a whole one.
        Time.TimeScale = 0;
        host.Step(0.5f);
        Assert.Equal(0.5f, a.LocalPosition.X, 3);
        Assert.Equal(0f, b.LocalPosition.X);
        host.Step(0.5f);
        Assert.Equal(1f, a.LocalPosition.X);
        Time.TimeScale = 1;
    }

    [Fact]
    public void Pause_play_restart_and_a_routine_waiting_on_a_tween()
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("o");
        var w = obj.Add<Waiter>();
        var t = obj.Transform.LocalMoveXTo(10, 1).SetEase(Ease.Linear);
        // The routine waits across the pause and the restart. Restart puts the position back to 0
        // at once, so the full second runs again: at 0.9 s the routine still waits, at 1.1 s it
        // has gone on.
        w.StartRoutine(w.WaitFor(t));
        host.Step(0.5f);
        t.Pause();
        Assert.False(t.IsPlaying);
        host.Step(1f);
        Assert.Equal(5f, obj.Transform.LocalPosition.X, 3);
        t.Play();
        t.Restart();
        Assert.Equal(0f, obj.Transform.LocalPosition.X);
        host.Step(0.9f);
        Assert.Equal(["begin"], w.Log);
        host.Step(0.2f);
        Assert.Equal(["begin", "after"], w.Log);
    }

    [Fact]
    public void Jump_arcs_and_lands_exactly()
    {
        var host = new HeadlessHost();
        var tr = new SceneObject("o").Transform;
        // Two hops of height 2 over 4 units in 1 s take 0.5 s and 2 units each. The first peak is
        // therefore at 0.25 s and x = 1, and the first landing at 0.5 s.
        tr.LocalJumpTo(new Vector3(4, 0, 0), 2f, 2, 1f).SetEase(Ease.Linear);
        host.Step(0.25f);
        Assert.Equal(1f, tr.LocalPosition.X, 3);
        Assert.Equal(2f, tr.LocalPosition.Y, 3); // top of the first arc
        host.Step(0.25f);
        Assert.Equal(0f, tr.LocalPosition.Y, 3);
        host.Step(0.5f);
        Assert.Equal(new Vector3(4, 0, 0), tr.LocalPosition);
    }

    [Fact]
    public void Shakes_and_punches_wiggle_and_come_back_repeatably()
    {
        // Plays one shake on a fresh host and returns the 60 positions seen. It must stray more
        // than 0.1 from its base at least once, never more than the strength of 0.5 (plus
        // rounding), and end exactly on the base.
        List<Vector3> Run(int seed)
        {
            var host = new HeadlessHost();
            var tr = new SceneObject("o").Transform;
            tr.LocalPosition = new Vector3(1, 1, 0);
            tr.ShakePosition(1f, 0.5f, vibrato: 20, seed: seed);
            var seen = new List<Vector3>();
            for (var i = 0; i < 60; i++) { host.StepFrame(1f / 60); seen.Add(tr.LocalPosition); }
            Assert.Equal(new Vector3(1, 1, 0), tr.LocalPosition);
            Assert.Contains(seen, p => Vector3.Distance(p, new Vector3(1, 1, 0)) > 0.1f);
            Assert.All(seen, p => Assert.True(Vector3.Distance(p, new Vector3(1, 1, 0)) <= 0.5f + 1e-4f));
            return seen;
        }
        // Lists are compared element by element, so an equal seed must repeat the whole path and
        // another seed must change it.
        Assert.Equal(Run(3), Run(3));
        Assert.NotEqual(Run(3), Run(4));

        var h = new HeadlessHost();
        var t = new SceneObject("p").Transform;
        // Scale and rotation punches run on one transform at the same time. After 0.55 s both 0.5
        // s tweens are over, and the starting values must be back exactly.
        t.PunchScale(new Vector3(0.5f, 0.5f, 0), 0.5f);
        t.PunchRotation(30, 0.5f);
        h.Step(0.05f);
        Assert.True(t.LocalScale.X > 1.1f);
        Assert.True(t.LocalRotation > 5f);
        h.Step(0.5f);
        Assert.Equal(Vector3.One, t.LocalScale);
        Assert.Equal(0f, t.LocalRotation);
    }

    [Fact]
    public void Colour_fade_anchored_move_and_a_getter_setter_value()
    {
        var host = new HeadlessHost();
        var tint = new SceneObject("o").Add<Tint>();
        tint.Color = new Color(1, 0, 0, 1);
        tint.FadeTo(0.2f, 1);
        var rect = new SceneObject("r", ui: true).RectTransform;
        rect.AnchorMoveTo(new Vector2(30, -40), 1);
        var field = 3.0;
        // Tweens a captured local double through its getter and setter, with no scene object
        // involved.
        Tween.To(() => field, v => field = v, 9.0, 1);
        host.Step(1f);
        Assert.Equal(new Color(1, 0, 0, 0.2f), tint.Color);
        Assert.Equal(new Vector2(30, -40), rect.AnchoredPosition);
        Assert.Equal(9.0, field);
        tint.ColorTo(Color.Blue, 0.5f);
        // Fades a target with alpha only, then one with both alpha and colour; the colour-only
        // fade ran above.
        var group = new SceneObject("g").Add<Group>();
        group.FadeTo(0, 0.5f);
        var both = new SceneObject("b").Add<Both>();
        both.FadeTo(0.5f, 0.5f);
        host.Step(0.5f);
        Assert.Equal(Color.Blue, tint.Color);
        Assert.Equal(0f, group.Alpha);
        Assert.Equal(0.5f, both.Alpha);
    }
}
