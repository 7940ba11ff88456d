namespace Engine.Tweening;

/// <summary>Plays every tween of a loop after the frame's updates and routines.</summary>
public sealed class TweenSystem : EngineSystem
{
    readonly List<Tween> _tweens = new();
    readonly List<Tween> _buffer = new();

    public override int Order => 100;

    /// <summary>Source of the shakes' randomness; reseed it for repeatable shakes.</summary>
    public Random Random { get; private set; } = new(Tween.DefaultSeed);

    public void Reseed(int seed) => Random = new Random(seed);

    /// <summary>Tweens playing at top level (not counting those inside sequences).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens) if (!t.IsKilled && t.Parent == null) n++;
            return n;
        }
    }

    internal void Add(Tween t) => _tweens.Add(t);

    protected internal override void Update()
    {
        var frame = Loop.FrameCount;
        _buffer.Clear();
        _buffer.AddRange(_tweens);
        foreach (var t in _buffer)
        {
            // A tween made during this frame plays from the next one, so it does not take time it was not alive for.
            if (t.IsKilled || t.Parent != null || t.IsPaused || t.CreatedFrame >= frame) continue;
            t.Advance(t.UsesUnscaledTime ? Loop.UnscaledDeltaTime : Loop.DeltaTime);
        }
        _buffer.Clear();
        _tweens.RemoveAll(t => t.IsKilled || t.Parent != null);
    }

    internal IEnumerable<Tween> Of(object target)
    {
        foreach (var t in _tweens.ToArray())
            if (!t.IsKilled && t.Parent == null && Matches(t.Target, target)) yield return t;
    }

    static bool Matches(object? tweenTarget, object target)
    {
        if (tweenTarget == null) return false;
        if (ReferenceEquals(tweenTarget, target)) return true;
        // An object stands for its transform and components.
        if (target is SceneObject so)
            return tweenTarget is Transform tr && tr.SceneObject == so
                || tweenTarget is Component c && !c.IsDestroyed && c.SceneObject == so;
        return false;
    }

    internal void KillAll(bool complete)
    {
        foreach (var t in _tweens.ToArray())
            if (t.Parent == null) t.Kill(complete);
    }

    protected internal override void Shutdown()
    {
        // The world is going away: no callbacks into it.
        foreach (var t in _tweens) t.MarkKilled(silent: true);
        _tweens.Clear();
    }
}
