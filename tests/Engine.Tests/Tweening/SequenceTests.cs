/*
 * Checks tween sequences and single-tween edge cases by running them on simulated time and
 * comparing the transform, the active flag or a log of callbacks with values worked out by hand.
 * Each test creates a HeadlessHost first, builds its tweens, then advances time through the host;
 * between steps nothing moves unless the test calls Complete, Kill or Restart. Expected numbers
 * depend on the step lengths before them, so changing one step shifts every later assertion in
 * that test.
 */
using System.Numerics;
using Engine.Tweening;
using Xunit;

namespace Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Append_join_insert_intervals_and_callbacks_play_on_one_timeline()
    {
        var host = new HeadlessHost();
        var tr = new SceneObject("o").Transform;
        var log = new List<string>();
        var t0 = 0f;
        // Reads t0 when a callback fires, not when the lambda is built, so assigning t0 after the
        // chain still gives times relative to the start.
        void Note(string what) => log.Add($"{what}@{Time.Now - t0:0.00}");
        var seq = Tween.Sequence()
            .AppendCallback(() => Note("begin"))
            .Append(tr.LocalMoveXTo(10, 1).SetEase(Ease.Linear).OnComplete(() => Note("moved")))
            .Join(tr.ScaleTo(2, 0.5f).OnComplete(() => Note("scaled")))
            .AppendInterval(0.5f)
            .AppendCallback(() => Note("gap"))
            .Append(tr.LocalMoveYTo(5, 1).SetEase(Ease.Linear))
            .Insert(0.25f, Tween.Value(0f, 1f, 0.25f, _ => { }).OnComplete(() => Note("inserted")))
            .Join(Tween.Value(0f, 1f, 0.5f, _ => { }).OnComplete(() => Note("joined")))
            .PrependInterval(0.5f)
            .OnComplete(() => Note("done"));
        t0 = Time.Now;
        void Run(int frames) { for (var i = 0; i < frames; i++) host.StepFrame(0.05f); }
        // 0.5 prepended + 1 for X + 0.5 interval + 1 for Y = 3; the joined and inserted tweens end
        // inside that span and add nothing.
        Assert.Equal(3f, seq.Duration, 4);
        Run(30);
        Assert.Equal(10f, tr.LocalPosition.X);
        Assert.Equal(0f, tr.LocalPosition.Y);
        // Reaches 2.5 s; the Y move began at 2.0, so it is halfway to 5.
        Run(20);
        Assert.Equal(2.5f, tr.LocalPosition.Y, 3);
        Run(10);
        Assert.Equal(new Vector3(10, 5, 0), tr.LocalPosition);
        Assert.Equal(new Vector3(2), tr.LocalScale);
        Assert.Equal(["begin@0.50", "scaled@1.00", "inserted@1.00", "joined@1.25", "moved@1.50", "gap@2.00", "done@3.00"], log);
    }

    [Fact]
    public void Tweens_of_one_target_in_a_sequence_each_start_where_the_last_ended_even_in_one_big_frame()
    {
        var host = new HeadlessHost();
        var tr = new SceneObject("o").Transform;
        var seq = Tween.Sequence()
            .Append(tr.LocalMoveTo(new Vector3(1, 0, 0), 0.2f))
            .Append(tr.LocalMoveTo(new Vector3(1, 1, 0), 0.2f).SetRelative())
            .Append(tr.LocalMoveTo(new Vector3(1, 1, 0), 0.2f).SetRelative());
        // Ends the first move at 0.2 and is halfway through the second. The next frame crosses the
        // boundary at 0.4, so the third must take its start from the second's end value: (1,0,0),
        // (2,1,0), (3,2,0).
        host.StepFrame(0.3f);
        host.StepFrame(0.3f);
        Assert.Equal(new Vector3(3, 2, 0), tr.LocalPosition);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_the_start_and_restart_loops_repeat_callbacks()
    {
        var host = new HeadlessHost();
        var tr = new SceneObject("o").Transform;
        var yoyo = Tween.Sequence()
            .Append(tr.LocalMoveXTo(4, 0.5f).SetEase(Ease.Linear))
            .Append(tr.ScaleTo(3, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // One pass lasts 1 s, so 1.25 s is 0.25 s into the backward pass, at position 0.75: X
        // still holds 4 and the scale is halfway between 1 and 3.
        host.Step(1.25f);
        Assert.Equal(4f, tr.LocalPosition.X);
        Assert.Equal(2f, tr.LocalScale.X, 3);
        host.Step(0.5f);
        Assert.Equal(2f, tr.LocalPosition.X, 3);
        Assert.Equal(1f, tr.LocalScale.X, 3);
        host.Step(0.25f);
        Assert.Equal(Vector3.Zero, tr.LocalPosition);
        Assert.False(yoyo.IsActive);

        var calls = 0;
        var other = new SceneObject("p").Transform;
        Tween.Sequence().AppendCallback(() => calls++).Append(other.LocalMoveXTo(1, 0.3f)).SetLoops(3);
        host.Step(0.3f * 3);
        Assert.Equal(3, calls);
        Assert.Equal(1f, other.LocalPosition.X);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_and_a_started_tween_cannot_be_added()
    {
        var host = new HeadlessHost();
        var tr = new SceneObject("o").Transform;
        var inner = tr.LocalMoveXTo(10, 1).SetEase(Ease.Linear);
        var seq = Tween.Sequence().Append(inner).SetTarget(tr);
        host.Step(0.5f);
        // Kills by target, which the sequence has through SetTarget; X then stays at the 5 reached
        // after half of the linear move.
        Tween.Kill(tr);
        Assert.False(seq.IsActive);
        Assert.False(inner.IsActive);
        host.Step(1f);
        Assert.Equal(5f, tr.LocalPosition.X, 3);

        var started = tr.LocalMoveYTo(1, 1);
        host.Step(0.1f);
        // Capture has to begin before Append, since the refused tween is reported there and leaves
        // the sequence empty with duration 0.
        using var log = Log.Capture();
        var s2 = Tween.Sequence().Append(started);
        Assert.Equal(0f, s2.Duration);
        Assert.NotEmpty(log.Lines);
    }
}

public class TweenEdgeTests
{
    [Fact]
    public void Zero_duration_completes_on_the_next_frame_and_endless_complete_stops_at_a_loop_end()
    {
        var host = new HeadlessHost();
        var tr = new SceneObject("o").Transform;
        var done = 0;
        tr.LocalMoveXTo(3, 0).OnComplete(() => done++);
        host.StepFrame();
        Assert.Equal(3f, tr.LocalPosition.X);
        Assert.Equal(1, done);

        var endless = tr.ScaleTo(2, 1).SetLoops(-1, LoopType.Yoyo);
        host.Step(1.5f);
        endless.Complete();
        Assert.False(endless.IsActive);
        Assert.Equal(Vector3.One, tr.LocalScale); // the end of the (backward) second loop
    }

    [Fact]
    public void A_failing_setter_is_logged_and_stops_its_tween_and_a_kill_from_a_callback_holds()
    {
        var host = new HeadlessHost();
        using var log = Log.Capture();
        // The exception must not escape host.Step; the test expects it in the log and the tween
        // inactive.
        var bad = Tween.Value(0f, 1f, 1f, v => { if (v > 0.5f) throw new InvalidOperationException("bad setter"); });
        host.Step(1f);
        Assert.False(bad.IsActive);
        Assert.True(log.Contains("bad setter"));

        var tr = new SceneObject("o").Transform;
        ValueTween<float>? self = null;
        self = tr.LocalMoveXTo(10, 1).SetEase(Ease.Linear).OnUpdate(() => { if (tr.LocalPosition.X > 2) self!.Kill(); });
        host.Step(1f);
        // X moves 10 units per second, so the 0.5 above the threshold allows 0.05 s of overshoot
        // in the frame that triggers the kill.
        Assert.InRange(tr.LocalPosition.X, 2f, 2.5f);
    }

    [Fact]
    public void A_sequence_in_a_sequence_and_a_restarted_sequence()
    {
        var host = new HeadlessHost();
        var tr = new SceneObject("o").Transform;
        var inner = Tween.Sequence().Append(tr.LocalMoveXTo(1, 0.5f)).Append(tr.LocalMoveXTo(2, 0.5f));
        var outer = Tween.Sequence().Append(inner).Append(tr.LocalMoveYTo(1, 0.5f));
        Assert.Equal(1.5f, outer.Duration, 4);
        host.Step(1f);
        Assert.Equal(2f, tr.LocalPosition.X);
        host.Step(0.25f);
        // Rewinds both the nested X moves and the partly played Y move at once, before any further
        // step.
        outer.Restart();
        Assert.Equal(Vector3.Zero, tr.LocalPosition);
        host.Step(1.5f);
        Assert.Equal(new Vector3(2, 1, 0), tr.LocalPosition);
        Assert.False(outer.IsActive);
    }

    [Fact]
    public void Settings_records_and_speed()
    {
        var host = new HeadlessHost();
        var tr = new SceneObject("o").Transform;
        var s = new TweenSettings { Ease = Ease.Linear, Delay = 0.5f, Loops = 2, LoopType = LoopType.Yoyo };
        var t = tr.LocalMoveXTo(4, 1).Apply(s).SetSpeed(2);
        host.Step(0.5f);
        Assert.Equal(2f, tr.LocalPosition.X, 3); // the delay and half a loop, at double speed
        // At double speed the 0.5 s delay and two 1 s loops take 2.5 / 2 = 1.25 s, so this step
        // lands on the end of the backward loop.
        host.Step(0.75f);
        Assert.Equal(0f, tr.LocalPosition.X);
        Assert.False(t.IsActive);
    }
}
