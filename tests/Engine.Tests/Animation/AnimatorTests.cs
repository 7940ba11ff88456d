/*
 * Exercises the animator's states, transitions, timing, events and curves on a headless host. Make
 * puts an Animator and a Picture on one object, with the Reel controller unless a test passes its
 * own. Tests set parameters, step the host and then read the state, because conditions are tested
 * during a step. Play, Rebind, enabling and swapping the controller act at once and are checked
 * without one. The curve test needs no host and evaluates KeyframeCurve directly.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Xunit;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Receives what the sprite and colour tracks write and keeps the last value for the test to
    /// read.
    /// </summary>
    sealed class Picture : Component, ISpriteTarget, IColorTarget
    {
        public Sprite? Sprite { get; set; }
        public Color Color { get; set; } = Color.White;
    }

    static readonly Sprite[] Frames = [Sprite.Placeholder("f0"), Sprite.Placeholder("f1"), Sprite.Placeholder("f2"), Sprite.Placeholder("f3")];

    // A reel: idle, spinning (looping frames) on "Spin", a one-second stop on "Stop", then idle again after it has played.
    static AnimatorController Reel()
    {
        var c = new AnimatorController("Reel").AddTrigger("Spin").AddTrigger("Stop").AddBool("AnimateItem").AddFloat("Power");
        c.AddState("Idle");
        c.AddState("Spinning", AnimationClip.FromFrames("spin", Frames, 8));
        // The line runs from value 0 at time 0 to -2 at time 1, so Y also tells how far the state
        // has played: -1 is half way.
        c.AddState("Stopping", new AnimationClip("stop", 1f)
            .Add(new FloatTrack(TrackProperty.LocalPositionY, KeyframeCurve.Line(0, 0, 1, -2))));
        c.AddState("Win", new AnimationClip("win", 0.5f, loop: true)
            .Add(new VectorTrack(VectorProperty.LocalScale, (0, Vector3.One), (0.25f, new Vector3(2)), (0.5f, Vector3.One))));
        c.State("Idle")!.AddTransition("Spinning").When("Spin");
        c.State("Spinning")!.AddTransition("Stopping").When("Stop");
        c.State("Stopping")!.AddTransition("Idle").AfterExitTime(1);
        // Can be taken from whichever state is current, and Win is left only once the bool is off
        // again.
        c.AddAnyStateTransition("Win").When("AnimateItem");
        c.State("Win")!.AddTransition("Idle").WhenNot("AnimateItem");
        return c;
    }

    static (HeadlessHost Host, Animator Animator, Picture Picture) Make(AnimatorController? controller = null)
    {
        var host = new HeadlessHost();
        var obj = new SceneObject("reel");
        var pic = obj.Add<Picture>();
        var a = obj.Add<Animator>(x => x.Controller = controller ?? Reel());
        return (host, a, pic);
    }

    [Fact]
    public void Triggers_move_between_states_and_are_used_up()
    {
        var (host, a, pic) = Make();
        host.StepFrame();
        Assert.Equal("Idle", a.CurrentStateName);
        a.SetTrigger("Spin");
        host.StepFrame();
        Assert.Equal("Spinning", a.CurrentStateName);
        Assert.False(a.IsTriggerSet("Spin"));
        Assert.Same(Frames[0], pic.Sprite);
        host.Step(0.25f);
        Assert.Same(Frames[2], pic.Sprite); // 8 frames a second
        // 0.75 s in all is 6 frames, and 6 modulo 4 frames is index 2 again.
        host.Step(0.5f);
        Assert.Same(Frames[2], pic.Sprite); // looped round once
        // Set and withdrawn before a frame runs, so no transition ever sees the trigger.
        a.SetTrigger("Stop");
        a.ResetTrigger("Stop");
        host.StepFrame();
        Assert.Equal("Spinning", a.CurrentStateName);
        a.SetTrigger("Stop");
        host.StepFrame();
        Assert.Equal("Stopping", a.CurrentStateName);
    }

    [Fact]
    public void An_exit_time_transition_waits_for_the_state_to_play_through_without_drift()
    {
        var (host, a, _) = Make();
        a.Play("Stopping");
        host.Step(0.5f);
        Assert.Equal(0.5f, a.NormalizedTime, 3);
        Assert.Equal(-1f, a.Transform.LocalPosition.Y, 3);
        // 0.95 s of a one-second clip: just short of the exit time.
        host.Step(0.45f);
        Assert.Equal("Stopping", a.CurrentStateName);
        // The step ends at 1.05 s, 0.05 s past the exit.
        host.StepFrame(0.1f);
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.Equal(0.05f, a.StateTime, 3); // the time past the exit carried over
        // Idle has no clip to write a position, so the last pose of Stopping remains.
        Assert.Equal(-2f, a.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void Exit_time_below_one_in_a_looping_state_is_checked_once_per_loop()
    {
        var c = new AnimatorController("c").AddBool("Go");
        c.AddState("Loop", new AnimationClip("l", 1, loop: true));
        c.AddState("Next");
        c.State("Loop")!.AddTransition("Next").AfterExitTime(0.5f).When("Go");
        var (host, a, _) = Make(c);
        // Passes the exit point at 0.5 while Go is still off, so that chance is lost.
        host.Step(0.6f);
        a.SetBool("Go", true);
        // Now at 1.4: Go is on, but the next exit point is at 1.5.
        host.Step(0.8f);
        Assert.Equal("Loop", a.CurrentStateName); // 0.5 passed before Go was set
        host.Step(0.15f);
        Assert.Equal("Next", a.CurrentStateName); // at 1.5
    }

    [Fact]
    public void Bool_conditions_and_any_state_transitions()
    {
        var (host, a, _) = Make();
        a.SetTrigger("Spin");
        host.StepFrame();
        a.SetBool("AnimateItem", true);
        host.StepFrame();
        Assert.Equal("Win", a.CurrentStateName);
        host.Step(0.25f);
        Assert.Equal(2f, a.Transform.LocalScale.X, 1);
        // 1.25 s in a 0.5 s loop is a normalised time of 2.5, as it counts whole loops. A restart
        // on each frame would hold it near 0.
        host.Step(1f);
        Assert.Equal("Win", a.CurrentStateName); // not restarted every frame by its any-state transition
        Assert.True(a.NormalizedTime > 2f);
        a.SetBool("AnimateItem", false);
        host.StepFrame();
        Assert.Equal("Idle", a.CurrentStateName);
    }

    /// <summary>
    /// Both ordered comparisons are meant strictly: for Greater, a value equal to the threshold
    /// does not move.
    /// </summary>
    [Theory]
    [InlineData(ConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(ConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(ConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(ConditionMode.Equals, 3f, 3f, true)]
    [InlineData(ConditionMode.NotEqual, 3f, 3f, false)]
    public void Number_conditions(ConditionMode mode, float threshold, float value, bool moves)
    {
        var c = new AnimatorController("c").AddFloat("F").AddInteger("I");
        c.AddState("A");
        c.AddState("B");
        var t = c.State("A")!.AddTransition("B");
        var isInt = mode is ConditionMode.Equals or ConditionMode.NotEqual;
        // The builder call changes the transition itself, so its result is dropped. Equals and
        // NotEqual use the integer parameter, the others the float.
        _ = mode switch
        {
            ConditionMode.Greater => t.WhenGreater("F", threshold),
            ConditionMode.Less => t.WhenLess("F", threshold),
            ConditionMode.Equals => t.WhenEquals("I", (int)threshold),
            _ => t.WhenNotEquals("I", (int)threshold),
        };
        var (host, a, _) = Make(c);
        if (isInt) a.SetInteger("I", (int)value); else a.SetFloat("F", value);
        host.StepFrame();
        Assert.Equal(moves ? "B" : "A", a.CurrentStateName);
    }

    [Fact]
    public void Speed_scales_playback_and_zero_holds_the_pose()
    {
        var (host, a, _) = Make();
        a.Play("Stopping");
        a.Speed = 2;
        // 0.25 s at double speed plays half of the one-second clip.
        host.Step(0.25f);
        Assert.Equal(0.5f, a.NormalizedTime, 3);
        a.Speed = 0;
        host.Step(1f);
        Assert.Equal(0.5f, a.NormalizedTime, 3);
        a.Speed = 1;
        a.CurrentState!.Speed = 0.5f;
        // The two speeds multiply: 0.5 s × 1 × 0.5 adds 0.25 to the held 0.5.
        host.Step(0.5f);
        Assert.Equal(0.75f, a.NormalizedTime, 3);
        a.CurrentState!.Speed = 1;
    }

    [Fact]
    public void Events_fire_at_their_normalised_time_once_per_pass()
    {
        var hits = new List<string>();
        var c = new AnimatorController("c");
        c.AddState("Loop", new AnimationClip("l", 1, loop: true)
            .AddEvent(0, () => hits.Add($"start {Time.Now:0.0}"))
            .AddEvent(0.5f, an => hits.Add($"half {an.NormalizedTime:0.0}")));
        var (host, _, _) = Make(c);
        // 25 steps of 0.1 s make 2.5 passes. The event at 0 fires on entry and again at each wrap,
        // the one at 0.5 once in each pass.
        for (var i = 0; i < 25; i++) host.StepFrame(0.1f);
        Assert.Equal(["start 0.1", "half 0.5", "start 1.0", "half 1.5", "start 2.0", "half 2.5"], hits);

        var bad = new AnimatorController("bad");
        // An exception thrown by an event must end up in the log and leave the animator in its
        // state, not break out of the host's step.
        bad.AddState("S", new AnimationClip("s", 1).AddEvent(0.5f, () => throw new InvalidOperationException("boom")));
        var (host2, a2, _) = Make(bad);
        using var log = Log.Capture();
        host2.Step(1f);
        Assert.True(log.Contains("boom"));
        Assert.Equal("S", a2.CurrentStateName);
    }

    [Fact]
    public void Play_at_the_end_shows_the_last_pose_at_once_and_rebind_returns_to_the_default()
    {
        var (host, a, _) = Make();
        // Starts at normalised time 1, and the final pose must be there before any step.
        a.Play("Stopping", 1f);
        Assert.Equal(-2f, a.Transform.LocalPosition.Y, 4);
        a.SetBool("AnimateItem", true);
        a.Rebind();
        Assert.Equal("Idle", a.CurrentStateName);
        Assert.False(a.GetBool("AnimateItem"));
        // Had Rebind left AnimateItem on, this frame would move the animator to Win.
        host.StepFrame();
        Assert.Equal("Idle", a.CurrentStateName);
    }

    [Fact]
    public void A_disabled_animator_holds_still_and_starts_afresh_when_enabled()
    {
        var (host, a, _) = Make();
        a.Play("Stopping");
        host.Step(0.3f);
        a.Enabled = false;
        host.Step(0.3f);
        Assert.Equal(0.3f, a.NormalizedTime, 3);
        a.Enabled = true;
        // Enabling returns to the default state at once; the 0.3 s already played is not resumed.
        Assert.Equal("Idle", a.CurrentStateName);
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        a.SetTrigger("Spin");
        host.StepFrame();
        Assert.Equal("Spinning", a.CurrentStateName);
    }

    [Fact]
    public void Swapping_the_controller_at_run_time_starts_the_new_one()
    {
        var (host, a, pic) = Make();
        a.SetTrigger("Spin");
        host.StepFrame();
        var other = new AnimatorController("Glow").AddBool("Play");
        other.AddState("Pulse", new AnimationClip("pulse", 1)
            .Add(new ColorTrack((0, Color.White), (1, Color.Red)))
            .Add(new ActiveTrack((0, true), (0.5f, false)) { Path = "spark" }));
        var spark = a.SceneObject.CreateChild("spark");
        a.Controller = other;
        // No default state is named, so the first one added is entered.
        Assert.Equal("Pulse", a.CurrentStateName);
        Assert.False(a.HasParameter("Spin"));
        host.Step(0.5f);
        // Half way from white to red: green and blue have dropped to 0.5.
        Assert.Equal(new Color(1, 0.5f, 0.5f), pic.Color);
        Assert.False(spark.ActiveSelf);
        using var log = Log.Capture();
        a.SetTrigger("Spin"); // the old controller's parameter: a warning, nothing else
        a.SetTrigger("Spin");
        // Two calls, one line: the same missing parameter is reported only once.
        Assert.Single(log.Lines);
        host.StepFrame();
        Assert.Equal("Pulse", a.CurrentStateName);
    }

    [Fact]
    public void In_transition_for_the_transition_duration()
    {
        var c = new AnimatorController("c").AddTrigger("Go").AddTrigger("Back");
        c.AddState("A");
        c.AddState("B");
        c.State("A")!.AddTransition("B").When("Go").WithDuration(0.25f);
        c.State("B")!.AddTransition("A").When("Back");
        var (host, a, _) = Make(c);
        a.SetTrigger("Go");
        host.StepFrame(0.1f);
        Assert.True(a.IsInTransition);
        // The target counts as the current state from the start of the transition, not from its
        // end.
        Assert.True(a.IsInState("B"));
        a.SetTrigger("Back");
        host.StepFrame(0.1f);
        Assert.Equal("B", a.CurrentStateName); // no new transition while one runs
        // 0.4 s after the start the 0.25 s transition is over. The Back trigger was kept while it
        // ran and now fires in the same step.
        host.StepFrame(0.2f);
        Assert.False(a.IsInTransition);
        Assert.Equal("A", a.CurrentStateName);
    }

    [Fact]
    public void Curves_interpolate_linear_smooth_and_step()
    {
        var keys = new[] { new Keyframe(0, 0), new Keyframe(1, 10), new Keyframe(2, 0) };
        Assert.Equal(5f, new KeyframeCurve(CurveInterpolation.Linear, keys).Evaluate(0.5f), 4);
        // Step holds the earlier key's value right up to the next key.
        Assert.Equal(0f, new KeyframeCurve(CurveInterpolation.Step, keys).Evaluate(0.99f));
        var smooth = new KeyframeCurve(CurveInterpolation.Smooth, keys);
        Assert.Equal(10f, smooth.Evaluate(1f));
        // A straight line would give exactly 1 here, so a smaller value shows the slow start.
        Assert.True(smooth.Evaluate(0.1f) < 1f); // eases out of the first key
        // Past the last key, at time 2, the curve holds that key's value.
        Assert.Equal(0f, smooth.Evaluate(5f));
    }
}
