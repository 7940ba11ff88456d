/*
 * Pins down when suspended work resumes: routines started on a component, scheduled calls, awaited
 * frame waits and actions posted from other threads. Each test first builds a HeadlessHost, then
 * starts the work and moves time on by hand with StepFrame, StepFrames or Step. Logs and counters
 * read between steps show what the last step let through, so the order of steps and assertions is
 * the test itself. The async tests also compare thread ids, since a continuation may otherwise
 * come back on a pool thread.
 */
using System.Collections;
using Xunit;

namespace Engine.Tests.Core;

public class RoutineTests
{
    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_wait_then_resumes_on_time()
    {
        var host = new HeadlessHost();
        var p = new SceneObject("p").Add<Probe>();
        var log = new List<string>();
        var r = p.StartRoutine(p.Steps(log));
        Assert.Equal(["a"], log);
        // Stops just short of the first wait: "b" must still be missing here, and the single frame
        // that follows must bring it.
        host.Step(0.99f);
        Assert.Equal(["a"], log);
        host.StepFrame();
        Assert.Equal(["a", "b"], log);
        host.StepFrame();
        Assert.Equal(["a", "b", "c"], log);
        Assert.True(r.IsDone);
    }

    /// <summary>
    /// Yields the inner enumerator itself, not a started routine, so the runner has to drive Inner
    /// to its end before this one goes on.
    /// </summary>
    static IEnumerator Outer(List<string> log, Probe p)
    {
        log.Add("outer-start");
        yield return Inner(log);
        log.Add("outer-end");
    }

    /// <summary>
    /// The condition reads the same log the test writes to, so adding "go" from outside is what
    /// opens the wait.
    /// </summary>
    static IEnumerator Inner(List<string> log)
    {
        log.Add("inner");
        yield return Wait.Until(() => log.Contains("go"));
        log.Add("inner-end");
    }

    [Fact]
    public void Nested_routines_and_conditions()
    {
        var host = new HeadlessHost();
        var p = new SceneObject("p").Add<Probe>();
        var log = new List<string>();
        p.StartRoutine(Outer(log, p));
        host.StepFrames(3);
        Assert.Equal(["outer-start", "inner"], log);
        // One frame must then finish both levels: "outer-end" is expected in the same frame as
        // "inner-end", with no frame lost on the way out.
        log.Add("go");
        host.StepFrame();
        Assert.Equal(["outer-start", "inner", "go", "inner-end", "outer-end"], log);
    }

    /// <summary>
    /// Marks the late update in the shared log, which lets the test place the end-of-frame wait
    /// after it. Until Log is set, a late update records nothing.
    /// </summary>
    sealed class LateProbe : Component
    {
        public List<string>? Log;
        protected internal override void OnLateUpdate() => Log?.Add("late");
    }

    [Fact]
    public void Each_wait_kind_resumes_when_its_thing_is_done()
    {
        var host = new HeadlessHost();
        var p = new SceneObject("p").Add<Probe>();
        var log = new List<string>();
        p.SceneObject.Add<LateProbe>().Log = log;
        var task = new TaskCompletionSource();
        var pending = new SceneOperation();
        var flag = true;
        IEnumerator Child() { yield return Wait.Seconds(0.05f); log.Add("child"); }
        IEnumerator Body()
        {
            yield return Wait.EndOfFrame; log.Add("end of frame");
            yield return Wait.FixedUpdate; log.Add("fixed");
            yield return Wait.While(() => flag); log.Add("while");
            yield return Wait.ForTask(task.Task); log.Add("task");
            yield return Wait.For(pending); log.Add("pending");
            // Yields the handle that StartRoutine returns, so Body waits for Child's 0.05 s to
            // pass, unlike Outer, which yields a bare enumerator.
            yield return p.StartRoutine(Child()); log.Add("routine");
        }
        p.StartRoutine(Body());
        host.StepFrame();
        Assert.Equal(["late", "end of frame"], log);
        // Three frames leave time for a fixed step to come round. The flag is still true, so the
        // log must stop at "fixed".
        host.StepFrames(3);
        Assert.Equal(["end of frame", "fixed"], log.Where(l => l != "late"));
        flag = false;
        host.StepFrame();
        task.SetResult();
        host.StepFrame();
        Assert.Equal(["end of frame", "fixed", "while", "task"], log.Where(l => l != "late"));
        pending.Complete();
        // The 0.2 s covers three resumptions in a row: the completed operation, Child's 0.05 s
        // wait, then Body after Child.
        host.Step(0.2f);
        Assert.Equal(["end of frame", "fixed", "while", "task", "pending", "child", "routine"], log.Where(l => l != "late"));
    }

    [Fact]
    public void Delayed_calls_stack_survive_stopping_routines_and_cancel_by_handler()
    {
        var host = new HeadlessHost();
        var p = new SceneObject("p").Add<Probe>();
        var hits = 0;
        // A named function rather than a lambda, because IsScheduled and CancelScheduled find
        // calls by handler. Delegates made from it share target and method, so they compare equal.
        void Hit() => hits++;
        var other = 0;
        p.Schedule(Hit, 1);
        p.Schedule(Hit, 1.5f);
        p.Schedule(() => other++, 1);
        p.StopAllRoutines();
        Assert.True(p.IsScheduled(Hit));
        host.Step(1.01f);
        Assert.Equal(1, hits);
        Assert.Equal(1, other);
        p.CancelScheduled(Hit);
        Assert.False(p.IsScheduled(Hit));
        // Takes the clock to about 2.01 s, past the 1.5 s call, so hits staying at 1 proves that
        // the cancel removed it.
        host.Step(1);
        Assert.Equal(1, hits);
    }

    [Fact]
    public void Repeating_calls_fire_each_period_until_cancelled()
    {
        var host = new HeadlessHost();
        var p = new SceneObject("p").Add<Probe>();
        var n = 0;
        void Tick() => n++;
        // First call after 0.5 s, then one each second: 0.5, 1.5 and 2.5 fall within the 2.6 s
        // step, which gives 3. Without the cancel, 3.5 and 4.5 would follow in the next 2 s.
        p.ScheduleRepeating(Tick, 0.5f, 1);
        host.Step(2.6f);
        Assert.Equal(3, n);
        p.CancelAllScheduled();
        host.Step(2);
        Assert.Equal(3, n);
    }

    [Fact]
    public void Time_scale_slows_scaled_waits_but_not_realtime_ones()
    {
        var host = new HeadlessHost();
        var p = new SceneObject("p").Add<Probe>();
        var scaled = false; var real = false;
        IEnumerator S() { yield return Wait.Seconds(1); scaled = true; }
        IEnumerator R() { yield return Wait.Realtime(1); real = true; }
        Time.TimeScale = 0.5f;
        p.StartRoutine(S());
        p.StartRoutine(R());
        // Step counts unscaled seconds: 1.05 s of them is 0.525 s at half speed, so the realtime
        // wait is over and the scaled one is half way. The next step brings scaled time to about
        // 1.025 s.
        host.Step(1.05f);
        Assert.True(real);
        Assert.False(scaled);
        Assert.InRange(Time.Now, 0.5f, 0.55f);
        Assert.InRange(Time.UnscaledTime, 1.0f, 1.1f);
        host.Step(1);
        Assert.True(scaled);
    }

    [Fact]
    public void Routines_of_a_hidden_or_destroyed_component_stop()
    {
        var host = new HeadlessHost();
        var o = new SceneObject("o");
        var p = o.Add<Probe>();
        var log = new List<string>();
        var r = p.StartRoutine(p.Steps(log));
        o.SetActive(false);
        host.Step(2);
        // IsDone means ended, not run through: the routine is done although "b" and "c" were never
        // logged.
        Assert.True(r.IsDone);
        Assert.Equal(["a"], log);
        o.SetActive(true);
        var r2 = p.StartRoutine(p.Steps(log));
        SceneObject.Destroy(o);
        host.Step(2);
        Assert.True(r2.IsDone);
    }

    [Fact]
    public void Waits_awaited_by_code_started_outside_a_frame_still_resume_on_the_main_thread_in_a_frame()
    {
        var host = new HeadlessHost();
        var main = Environment.CurrentManagedThreadId;
        var resumed = new List<(int Thread, int Frame)>();
        async Task Body()
        {
            await Frame.NextFrame();
            resumed.Add((Environment.CurrentManagedThreadId, Time.FrameCount));
            await Frame.Delay(1);
            resumed.Add((Environment.CurrentManagedThreadId, Time.FrameCount));
        }
        // A caller whose context hands work to the thread pool, as a test runner's or a bare start-up thread's does.
        var previous = SynchronizationContext.Current;
        // The base SynchronizationContext posts to the thread pool, so a wait that resumed through
        // the captured context would come back on the wrong thread.
        SynchronizationContext.SetSynchronizationContext(new SynchronizationContext());
        Task body;
        // Body runs synchronously up to its first await, so it meets that await while the pool
        // context is current. The old context is put back before any frame is stepped.
        try { body = Body(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
        var start = Time.FrameCount;
        host.StepFrame();
        Assert.Equal([(main, start + 1)], resumed);
        host.Step(1.01f);
        Assert.Equal(2, resumed.Count);
        Assert.Equal(main, resumed[1].Thread);
        Assert.True(body.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_task_finished_on_a_worker_thread_and_awaited_on_the_loop_resumes_at_the_next_frame_on_the_main_thread()
    {
        var host = new HeadlessHost();
        var main = Environment.CurrentManagedThreadId;
        var worker = new TaskCompletionSource<int>();
        (int Thread, int Value)? resumed = null;
        async Task Body()
        {
            var value = await worker.Task.OnLoop();
            resumed = (Environment.CurrentManagedThreadId, value);
        }
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(new SynchronizationContext());
        try { _ = Body(); }
        finally { SynchronizationContext.SetSynchronizationContext(previous); }
        // Join makes sure the result is set before the null check, which then proves that the
        // continuation did not run inline on the worker.
        var t = new Thread(() => worker.SetResult(7));
        t.Start();
        t.Join();
        Assert.Null(resumed);
        host.StepFrame();
        Assert.Equal((main, 7), resumed);
    }

    [Fact]
    public async Task Awaited_delays_resume_on_the_main_thread_on_engine_time()
    {
        var host = new HeadlessHost();
        var done = false;
        var thread = -1;
        async Task Body()
        {
            await Frame.Delay(2);
            thread = Environment.CurrentManagedThreadId;
            done = true;
        }
        // Filled by the probe's first update; the ??= keeps later updates from starting Body
        // again.
        Task? t = null;
        // Start inside a frame so continuations come back through the frame's context.
        var starter = new SceneObject("s").Add<Probe>(x => x.OnUpdateAction = _ => t ??= Body());
        // The delay counts from the frame that starts Body, so 1.9 s falls short of 2 and the
        // further 0.3 s passes it.
        host.Step(1.9f);
        Assert.False(done);
        host.Step(0.3f);
        Assert.True(done);
        // This method has not awaited anything yet, so the current thread is still the one that
        // built the host.
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
        await t!;
        _ = starter;
    }

    [Fact]
    public void Posted_actions_from_other_threads_run_at_the_next_frame_in_order()
    {
        var host = new HeadlessHost();
        var seen = new List<int>();
        // Each lambda needs its own copy: the loop variable is shared, and would read 5 in all of
        // them by the time they run.
        var th = new Thread(() => { for (var i = 0; i < 5; i++) { var n = i; MainThread.Post(() => seen.Add(n)); } });
        th.Start(); th.Join();
        Assert.Empty(seen);
        host.StepFrame();
        Assert.Equal([0, 1, 2, 3, 4], seen);
    }
}
