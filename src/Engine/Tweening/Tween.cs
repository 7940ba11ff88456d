namespace Engine.Tweening;

/// <summary>How a tween repeats.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Odd loops play backwards, so the value swings there and back.</summary>
    Yoyo,
    /// <summary>Each loop carries on from where the previous one ended (value tweens only; a sequence restarts).</summary>
    Incremental,
}

/// <summary>
/// A change over time: a value tween, a shake, a jump or a sequence of them. Tweens play by themselves from the
/// frame after they are made, on the loop's scaled time (or unscaled, see <see cref="TweenOptions.SetUnscaledTime{T}"/>).
/// Progress is taken from the time elapsed, not summed per frame, so the end value is exact whatever the frame sizes.
/// A finished tween is killed; <c>yield return tween</c> in a timed routine waits until then.
/// A tween whose target's object is destroyed stops silently.
/// </summary>
public abstract partial class Tween : IPendingOperation
{
    // Frame sums of float seconds fall short of the exact total by a hair; this much counts as arrived.
    internal const double Epsilon = 1e-5;

    internal Action? StartCallback, UpdateCallback, StepCompleteCallback, CompleteCallback, KillCallback;

    double _elapsed;
    int _loopIndex;
    int _completedLoops;

    private protected Tween()
    {
        var loop = EngineLoop.Current;
        System = loop.GetSystem<TweenSystem>();
        CreatedFrame = loop.FrameCount;
        System.Add(this);
    }

    internal TweenSystem System { get; }
    internal int CreatedFrame { get; set; }
    internal Sequence? Parent { get; set; }

    /// <summary>What the tween acts on (a transform, a component, or any object given to SetTarget); used by Kill(target).</summary>
    public object? Target { get; internal set; }
    /// <summary>Seconds of one loop.</summary>
    public abstract float Duration { get; }
    public float Delay { get; internal set; }
    /// <summary>Number of loops; -1 repeats for ever.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    internal Func<float, float>? CustomEase { get; set; }
    public bool UsesUnscaledTime { get; internal set; }
    /// <summary>Playback rate (1 normal); ignored inside a sequence, where the sequence's time rules.</summary>
    public float Speed { get; internal set; } = 1f;
    public bool IsRelative { get; internal set; }

    /// <summary>False once killed or completed.</summary>
    public bool IsActive => !IsKilled;
    public bool IsKilled { get; private set; }
    public bool IsPaused { get; private set; }
    /// <summary>Active and not paused (also while waiting out its delay).</summary>
    public bool IsPlaying => IsActive && !IsPaused;
    /// <summary>True once the delay is over and the start values are taken.</summary>
    public bool HasStarted { get; private set; }
    public bool IsComplete { get; private set; }
    /// <summary>Loops finished so far.</summary>
    public int CompletedLoops => _completedLoops;
    /// <summary>Seconds played, the delay included.</summary>
    public float Elapsed => (float)_elapsed;
    bool IPendingOperation.IsDone => IsKilled;

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public double TotalDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    /// <summary>Span inside a sequence: endless loops count once there.</summary>
    internal double Span => Delay + (double)Duration * Math.Max(1, Loops);

    internal bool IsTargetAlive => Target switch
    {
        Transform t => !t.SceneObject.IsDestroyed,
        Component c => c.IsAlive,
        SceneObject o => !o.IsDestroyed,
        _ => true,
    };

    internal bool CanConfigure(string what)
    {
        if (!IsKilled && !HasStarted) return true;
        Log.Warning($"Tween: {what} ignored on a tween that has already started or been killed.");
        return false;
    }

    // ---- control ----

    public void Pause() => IsPaused = true;
    public void Play() => IsPaused = false;
    public void TogglePause() => IsPaused = !IsPaused;

    /// <summary>Back to the start values and plays again (the delay too, unless told otherwise).</summary>
    public void Restart(bool includeDelay = true)
    {
        if (IsKilled) { Log.Warning("Tween: Restart of a killed tween ignored."); return; }
        if (Parent != null) { Log.Warning("Tween: a tween inside a sequence is controlled by its sequence."); return; }
        if (HasStarted) Rewind();
        _elapsed = includeDelay ? 0 : Delay;
        _loopIndex = 0;
        _completedLoops = 0;
        IsComplete = false;
        IsPaused = false;
        CreatedFrame = EngineLoop.Current.FrameCount;
    }

    /// <summary>Jumps to the end (the end of the current loop when endless), fires the completion and kills.</summary>
    public void Complete()
    {
        if (IsKilled || Parent != null) return;
        var end = Loops < 0 ? Delay + (double)Duration * (_loopIndex + 1) : TotalDuration;
        MoveTo(end, forceFinish: true);
        if (IsComplete && !IsKilled) Kill();
    }

    /// <summary>Stops the tween where it is (or at its end, with <paramref name="complete"/>). Fires OnKill.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled) return;
        if (Parent != null) { Log.Warning("Tween: a tween inside a sequence is killed with its sequence."); return; }
        if (complete && !IsComplete)
        {
            Complete();
            if (IsKilled) return;
        }
        MarkKilled();
    }

    internal void MarkKilled(bool silent = false)
    {
        if (IsKilled) return;
        IsKilled = true;
        if (!silent) Invoke(KillCallback, "OnKill");
        OnKilled(silent);
    }

    private protected virtual void OnKilled(bool silent) { }

    // ---- time ----

    /// <summary>One frame of a top-level tween.</summary>
    internal void Advance(float dt)
    {
        if (!IsTargetAlive) { MarkKilled(silent: true); return; }
        MoveTo(_elapsed + (double)dt * Speed);
        if (IsComplete && !IsKilled) MarkKilled();
    }

    /// <summary>
    /// Puts the tween at <paramref name="elapsed"/> seconds (delay included), firing the callbacks it passes.
    /// Forward moves walk loop by loop so each loop's end and callbacks are seen; sequences also move children backwards.
    /// </summary>
    internal void MoveTo(double elapsed, bool forceFinish = false)
    {
        if (IsKilled) return;
        _elapsed = Math.Max(0, elapsed);
        var t = _elapsed - Delay;
        if (!HasStarted)
        {
            if (t < -Epsilon && !forceFinish) return;
            HasStarted = true;
            try { Capture(); }
            catch (Exception e) { Fail("reading its start value", e); return; }
            Invoke(StartCallback, "OnStart");
            if (IsKilled) return;
        }
        t = Math.Max(0, t);
        var d = (double)Duration;
        int loop;
        double cycle;
        bool finished;
        if (d <= 0)
        {
            loop = Loops < 0 ? 0 : Math.Max(0, Loops - 1);
            cycle = d;
            finished = true;
        }
        else if (Loops >= 0 && t >= d * Loops - Epsilon)
        {
            loop = Loops - 1;
            cycle = d;
            finished = true;
        }
        else
        {
            loop = (int)Math.Min(int.MaxValue - 1, Math.Floor((t + Epsilon) / d));
            cycle = Math.Max(0, t - loop * d);
            finished = forceFinish;
            if (forceFinish) { loop = Math.Max(0, loop - (cycle <= Epsilon && loop > 0 ? 1 : 0)); cycle = d; }
        }

        if (loop > _loopIndex && loop - _loopIndex < 10_000)
        {
            // Finish each loop passed over in this move, so loop ends and their callbacks are not skipped.
            for (var k = _loopIndex; k < loop; k++)
            {
                if (!ApplyAt(k, d)) return;
                _completedLoops = Math.Max(_completedLoops, k + 1);
                Invoke(StepCompleteCallback, "OnStepComplete");
                if (IsKilled) return;
                OnLoopWrapped(k + 1);
            }
        }
        else if (loop < _loopIndex) OnLoopWrapped(loop);
        _loopIndex = loop;

        if (!ApplyAt(loop, cycle)) return;
        Invoke(UpdateCallback, "OnUpdate");
        if (IsKilled) return;

        var done = finished ? Math.Max(1, Loops < 0 ? loop + 1 : Loops) : loop;
        if (done < _completedLoops) _completedLoops = done;
        if (finished && _completedLoops < done)
        {
            _completedLoops = done;
            Invoke(StepCompleteCallback, "OnStepComplete");
            if (IsKilled) return;
        }
        if (finished && !IsComplete)
        {
            IsComplete = true;
            Invoke(CompleteCallback, "OnComplete");
        }
        else if (!finished) IsComplete = false;
    }

    bool ApplyAt(int loop, double cycle)
    {
        var d = (double)Duration;
        var reversed = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        var pos = reversed ? d - cycle : cycle;
        float linear;
        if (d <= 0) linear = reversed ? 0f : 1f;
        else if (pos >= d - Epsilon) linear = 1f;
        else if (pos <= Epsilon) linear = 0f;
        else linear = (float)(pos / d);
        var eased = CustomEase != null ? SafeCustom(linear) : Easing.Evaluate(Ease, linear);
        try { Apply(eased, linear, LoopType == LoopType.Incremental ? loop : 0); }
        catch (Exception e) { Fail("applying its value", e); return false; }
        return !IsKilled;
    }

    float SafeCustom(float t)
    {
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        return CustomEase!(t);
    }

    void Fail(string what, Exception e)
    {
        Log.Error($"Tween on {Target ?? "a value"} failed {what}: {e.Message}");
        if (Parent == null) MarkKilled();
    }

    internal static void Invoke(Action? callback, string name)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { Log.Error($"Tween {name} callback failed: {e}"); }
    }

    /// <summary>Takes the start values (once, when the delay is over).</summary>
    private protected abstract void Capture();

    /// <summary>Shows the value at <paramref name="eased"/> progress of a loop; <paramref name="increment"/> counts finished loops for incremental loops.</summary>
    private protected abstract void Apply(float eased, float linear, int increment);

    /// <summary>Shows the start values again without firing callbacks.</summary>
    private protected virtual void Rewind() => ApplyAt(0, 0);

    /// <summary>A loop boundary was crossed (the new loop index).</summary>
    private protected virtual void OnLoopWrapped(int newLoop) { }
}
