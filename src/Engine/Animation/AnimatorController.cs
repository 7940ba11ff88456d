namespace Engine.Animation;

public enum AnimatorParameterType { Trigger, Bool, Integer, Float }

public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default);

/// <summary>
/// A state machine defined in code: parameters, states and the transitions between them. One controller can serve
/// many animators; each keeps its own parameter values and current state.
/// </summary>
public sealed class AnimatorController(string name)
{
    readonly Dictionary<string, AnimatorParameter> _parameters = new(StringComparer.Ordinal);
    readonly List<AnimatorState> _states = new();
    readonly List<StateTransition> _anyState = new();

    public string Name { get; } = name;
    public IReadOnlyCollection<AnimatorParameter> Parameters => _parameters.Values;
    public IReadOnlyList<AnimatorState> States => _states;
    /// <summary>Transitions tried from every state, before the current state's own.</summary>
    public IReadOnlyList<StateTransition> AnyStateTransitions => _anyState;
    /// <summary>The state an animator starts in and returns to on Rebind; the first added unless set.</summary>
    public string? DefaultState { get; set; }

    public AnimatorController AddTrigger(string name) => Param(name, AnimatorParameterType.Trigger, 0);
    public AnimatorController AddBool(string name, bool value = false) => Param(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public AnimatorController AddInteger(string name, int value = 0) => Param(name, AnimatorParameterType.Integer, value);
    public AnimatorController AddFloat(string name, float value = 0) => Param(name, AnimatorParameterType.Float, value);

    AnimatorController Param(string name, AnimatorParameterType type, float value)
    {
        _parameters[name] = new AnimatorParameter(name, type, value);
        return this;
    }

    public AnimatorParameter? Parameter(string name) => _parameters.GetValueOrDefault(name);

    /// <summary>Adds a state playing <paramref name="clip"/> (none: an empty one-second state).</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1)
    {
        if (State(name) != null) throw new ArgumentException($"State '{name}' already exists in '{Name}'.");
        var s = new AnimatorState(name, clip ?? new AnimationClip(name, 1), speed);
        _states.Add(s);
        DefaultState ??= name;
        return s;
    }

    public AnimatorState? State(string name)
    {
        foreach (var s in _states) if (s.Name == name) return s;
        return null;
    }

    /// <summary>A transition that can be taken from whatever state is playing.</summary>
    public StateTransition AddAnyStateTransition(string to)
    {
        var t = new StateTransition(to);
        _anyState.Add(t);
        return t;
    }
}

public sealed class AnimatorState
{
    readonly List<StateTransition> _transitions = new();

    internal AnimatorState(string name, AnimationClip clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    /// <summary>Multiplies the animator's speed for this state.</summary>
    public float Speed { get; set; }
    public float Length => Clip.Length;
    public bool Loop => Clip.Loop;
    public IReadOnlyList<StateTransition> Transitions => _transitions;

    public StateTransition AddTransition(string to)
    {
        var t = new StateTransition(to);
        _transitions.Add(t);
        return t;
    }

    public override string ToString() => Name;
}

public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

public sealed record TransitionCondition(string Parameter, ConditionMode Mode, float Threshold = 0);

/// <summary>
/// A move to another state when every condition holds (and, with an exit time, once the state has played that far).
/// The switch is a cut; <see cref="Duration"/> only keeps the animator "in transition" that long.
/// </summary>
public sealed class StateTransition
{
    readonly List<TransitionCondition> _conditions = new();

    internal StateTransition(string to) => To = to;

    public string To { get; }
    public IReadOnlyList<TransitionCondition> Conditions => _conditions;
    public bool HasExitTime { get; private set; }
    /// <summary>Normalised time of the source state; below 1 in a looping state it is checked once per loop.</summary>
    public float ExitTime { get; private set; } = 1;
    /// <summary>Seconds the animator reports being in transition after the cut.</summary>
    public float Duration { get; private set; }
    /// <summary>Normalised time the destination starts at.</summary>
    public float Offset { get; private set; }
    /// <summary>For any-state transitions: whether it may restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; private set; }

    /// <summary>A trigger is set or a bool is true.</summary>
    public StateTransition When(string parameter) => Add(new(parameter, ConditionMode.If));
    /// <summary>A bool is false.</summary>
    public StateTransition WhenNot(string parameter) => Add(new(parameter, ConditionMode.IfNot));
    public StateTransition WhenGreater(string parameter, float value) => Add(new(parameter, ConditionMode.Greater, value));
    public StateTransition WhenLess(string parameter, float value) => Add(new(parameter, ConditionMode.Less, value));
    public StateTransition WhenEquals(string parameter, int value) => Add(new(parameter, ConditionMode.Equals, value));
    public StateTransition WhenNotEquals(string parameter, int value) => Add(new(parameter, ConditionMode.NotEqual, value));

    public StateTransition AfterExitTime(float normalizedTime = 1)
    {
        HasExitTime = true;
        ExitTime = Math.Max(0, normalizedTime);
        return this;
    }

    public StateTransition WithDuration(float seconds)
    {
        Duration = Math.Max(0, seconds);
        return this;
    }

    public StateTransition StartingAt(float normalizedOffset)
    {
        Offset = Math.Max(0, normalizedOffset);
        return this;
    }

    public StateTransition AllowSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }

    StateTransition Add(TransitionCondition c)
    {
        _conditions.Add(c);
        return this;
    }
}
