namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: the current state's clip is written every frame after the
/// updates and routines, so a trigger set in an update is seen the same frame. Enabling the animator (or showing its
/// object) starts it afresh in the default state with the parameters at their defaults, as the platform does.
/// </summary>
public sealed class Animator : Component
{
    sealed class Value
    {
        public AnimatorParameterType Type;
        public float Number;
    }

    readonly Dictionary<string, Value> _values = new(StringComparer.Ordinal);
    readonly Dictionary<string, SceneObject?> _bindings = new(StringComparer.Ordinal);
    readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    AnimatorController? _controller;
    AnimatorState? _state;
    double _time;
    float _transitionLeft;
    bool _fresh;
    int _stateVersion;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebind();
        }
    }

    /// <summary>Playback rate of every state (0 holds the pose).</summary>
    public float Speed { get; set; } = 1f;

    public AnimatorState? CurrentState => _state;
    public string? CurrentStateName => _state?.Name;
    /// <summary>Seconds played in the current state.</summary>
    public float StateTime => (float)_time;
    /// <summary>Progress through the current state: 1 at the end of its first pass, 2.5 halfway through a loop's third.</summary>
    public float NormalizedTime => _state == null ? 0 : (float)(_time / _state.Length);
    public bool IsInTransition => _transitionLeft > 0;
    public bool IsInState(string name) => _state?.Name == name;

    protected internal override void OnEnable()
    {
        Rebind();
        Loop().Add(this);
    }

    protected internal override void OnDisable() => Loop().Remove(this);
    protected internal override void OnDestroy() => Loop().Remove(this);

    AnimatorSystem Loop() => SceneObject.Loop.GetSystem<AnimatorSystem>();

    /// <summary>Back to the default state at its start, parameters at their defaults, bindings looked up again.</summary>
    public void Rebind()
    {
        _values.Clear();
        _bindings.Clear();
        _transitionLeft = 0;
        _state = null;
        if (_controller == null) return;
        foreach (var p in _controller.Parameters) _values[p.Name] = new Value { Type = p.Type, Number = p.Default };
        var start = _controller.DefaultState != null ? _controller.State(_controller.DefaultState) : null;
        start ??= _controller.States is [var first, ..] ? first : null;
        if (start != null) Enter(start, 0);
        if (!IsDestroyed && Enabled && SceneObject.ActiveInHierarchy) ApplyPose();
    }

    /// <summary>Switches to <paramref name="state"/> at once, from <paramref name="normalizedTime"/> (1: shows its end now).</summary>
    public void Play(string state, float normalizedTime = 0)
    {
        var s = _controller?.State(state);
        if (s == null) { WarnOnce($"state:{state}", $"Animator '{SafeName}': no state '{state}'."); return; }
        Enter(s, Math.Max(0, normalizedTime) * s.Length);
        _transitionLeft = 0;
        if (IsActiveAndEnabled) ApplyPose();
    }

    // ---- parameters ----

    public void SetTrigger(string name) { if (Get(name, AnimatorParameterType.Trigger) is { } v) v.Number = 1; }
    public void ResetTrigger(string name) { if (Get(name, AnimatorParameterType.Trigger) is { } v) v.Number = 0; }
    public bool IsTriggerSet(string name) => Get(name, AnimatorParameterType.Trigger)?.Number > 0;
    public void SetBool(string name, bool value) { if (Get(name, AnimatorParameterType.Bool) is { } v) v.Number = value ? 1 : 0; }
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool)?.Number > 0;
    public void SetInteger(string name, int value) { if (Get(name, AnimatorParameterType.Integer) is { } v) v.Number = value; }
    public int GetInteger(string name) => (int)(Get(name, AnimatorParameterType.Integer)?.Number ?? 0);
    public void SetFloat(string name, float value) { if (Get(name, AnimatorParameterType.Float) is { } v) v.Number = value; }
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float)?.Number ?? 0;
    public bool HasParameter(string name) => _values.ContainsKey(name);

    Value? Get(string name, AnimatorParameterType type)
    {
        if (!_values.TryGetValue(name, out var v))
        {
            WarnOnce($"param:{name}", $"Animator '{SafeName}': no parameter '{name}'.");
            return null;
        }
        if (v.Type != type)
        {
            WarnOnce($"type:{name}", $"Animator '{SafeName}': parameter '{name}' is a {v.Type}, not a {type}.");
            return null;
        }
        return v;
    }

    string SafeName => IsDestroyed ? "?" : Name;

    void WarnOnce(string key, string message)
    {
        if (_warned.Add(key)) Log.Warning(message);
    }

    // ---- the frame ----

    void Enter(AnimatorState s, double time)
    {
        _state = s;
        _time = time;
        _fresh = true;
        _stateVersion++;
    }

    /// <summary>Advances by <paramref name="dt"/> seconds of game time (the animator's speed applied here).</summary>
    internal void Tick(float dt)
    {
        if (_state == null) return;
        var step = (double)dt * Speed;
        if (step < 0) step = 0;
        var state = _state;
        var before = _time / state.Length;
        _time += step * state.Speed;
        if (_time < 0) _time = 0;
        var after = _time / state.Length;
        if (_transitionLeft > 0) _transitionLeft = (float)Math.Max(0, _transitionLeft - step);

        var version = _stateVersion;
        var fresh = _fresh;
        _fresh = false;
        FireEvents(state, before, after, fresh);
        if (version != _stateVersion || IsDestroyed) return; // an event changed the state; it has applied its own pose
        if (_transitionLeft <= 0) TryTransition(state, before, after, fresh);
        if (IsActiveAndEnabled) ApplyPose();
    }

    void FireEvents(AnimatorState state, double before, double after, bool fresh)
    {
        var events = state.Clip.Events;
        if (events.Count == 0 || after < before) return;
        var version = _stateVersion;
        var first = state.Loop ? Math.Floor(before) : 0;
        var last = state.Loop ? Math.Floor(after) : 0;
        for (var k = first; k <= last && k - first < 100; k++)
        {
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var at = k + e.NormalizedTime;
                var passed = (at > before || fresh && at >= before) && at <= after;
                if (!passed) continue;
                try { e.Callback(this); }
                catch (Exception ex) { Log.Error($"Animation event of '{state.Clip.Name}' on '{SafeName}' failed: {ex}"); }
                if (version != _stateVersion || IsDestroyed) return;
            }
        }
    }

    void TryTransition(AnimatorState state, double before, double after, bool fresh)
    {
        if (_controller == null) return;
        // Indexed: a foreach through the read-only lists would box an enumerator for every animator every frame.
        var any = _controller.AnyStateTransitions;
        for (var i = 0; i < any.Count; i++)
        {
            var t = any[i];
            if (t.To == state.Name && !t.CanTransitionToSelf) continue;
            if (Take(t, state, before, after, fresh)) return;
        }
        var own = state.Transitions;
        for (var i = 0; i < own.Count; i++)
            if (Take(own[i], state, before, after, fresh)) return;
    }

    bool Take(StateTransition t, AnimatorState state, double before, double after, bool fresh)
    {
        double? crossed = null;
        if (t.HasExitTime)
        {
            crossed = ExitPoint(t.ExitTime, state.Loop, before, after, fresh);
            if (crossed == null) return false;
        }
        var conditions = t.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (!Holds(conditions[i])) return false;
        var to = _controller!.State(t.To);
        if (to == null)
        {
            WarnOnce($"state:{t.To}", $"Animator '{SafeName}': transition to missing state '{t.To}'.");
            return false;
        }
        for (var i = 0; i < conditions.Count; i++)
            if (_values.TryGetValue(conditions[i].Parameter, out var v) && v.Type == AnimatorParameterType.Trigger) v.Number = 0;

        // Time past the exit point carries into the next state, so chains of timed states do not drift.
        var carried = 0.0;
        if (crossed is { } at && state.Speed > 0)
            carried = Math.Max(0, after - at) * state.Length / state.Speed * to.Speed;
        // The state being left shows its pose at the moment it is left (its exact end for an exit time of 1).
        if (crossed is { } leftAt) _time = Math.Min(_time, leftAt * state.Length);
        if (IsActiveAndEnabled) ApplyPose();
        Enter(to, t.Offset * to.Length + carried);
        _transitionLeft = t.Duration;
        return true;
    }

    /// <summary>The normalised time at which the exit time was met this frame, or null when it was not.</summary>
    static double? ExitPoint(float exit, bool loop, double before, double after, bool fresh)
    {
        if (loop && exit < 1)
        {
            // Checked once per loop, at the same fraction of each.
            var k = Math.Floor(after - exit);
            var at = k + exit;
            if (at < 0) return null;
            return at > before || fresh && at >= before ? at : null;
        }
        return after >= exit ? Math.Max(exit, before) : null;
    }

    bool Holds(TransitionCondition c)
    {
        if (!_values.TryGetValue(c.Parameter, out var v)) return false;
        return c.Mode switch
        {
            ConditionMode.If => v.Number > 0,
            ConditionMode.IfNot => v.Number <= 0,
            ConditionMode.Greater => v.Number > c.Threshold,
            ConditionMode.Less => v.Number < c.Threshold,
            ConditionMode.Equals => v.Number == c.Threshold,
            ConditionMode.NotEqual => v.Number != c.Threshold,
            _ => false,
        };
    }

    void ApplyPose()
    {
        var s = _state;
        if (s == null) return;
        var len = s.Length;
        var t = s.Loop ? (float)(_time - Math.Floor(_time / len) * len) : (float)Math.Min(_time, len);
        var tracks = s.Clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var track = tracks[i];
            var target = Bind(track.Path);
            if (target == null || target.IsDestroyed) continue;
            try { track.Apply(target, t); }
            catch (Exception e) { WarnOnce($"track:{s.Name}:{track.Path}", $"Animator '{SafeName}': a track of '{s.Clip.Name}' failed: {e.Message}"); }
        }
    }

    SceneObject? Bind(string path)
    {
        if (path.Length == 0) return SceneObject;
        if (_bindings.TryGetValue(path, out var o) && o is { IsDestroyed: false }) return o;
        o = Transform.Find(path)?.SceneObject;
        _bindings[path] = o;
        if (o == null) WarnOnce($"path:{path}", $"Animator '{SafeName}': nothing at '{path}' to animate.");
        return o;
    }
}

/// <summary>Advances every enabled animator of a loop once a frame, after the tweens.</summary>
public sealed class AnimatorSystem : EngineSystem
{
    readonly List<Animator> _animators = new();
    readonly List<Animator> _buffer = new();

    public override int Order => 110;

    /// <summary>Off where nothing is drawn (a dedicated server): the animators keep their parameters and stand still.</summary>
    public bool Enabled { get; set; } = true;

    internal void Add(Animator a)
    {
        if (!_animators.Contains(a)) _animators.Add(a);
    }

    internal void Remove(Animator a) => _animators.Remove(a);

    protected internal override void Update()
    {
        if (!Enabled) return;
        _buffer.Clear();
        _buffer.AddRange(_animators);
        var dt = Loop.DeltaTime;
        foreach (var a in _buffer)
        {
            if (!a.IsActiveAndEnabled) continue;
            try { a.Tick(dt); }
            catch (Exception e) { Log.Error($"Animator on '{a.Name}' failed: {e}"); }
        }
        _buffer.Clear();
    }
}
