/*
 * Plays child tweens and callbacks from one playhead. The building methods check through
 * CanConfigure or Accept that changes are allowed and store items with Place, which stretches the
 * duration; Capture then sorts them into two play orders. Apply turns eased progress into a time,
 * compares it with _lastPos to tell the direction, fires the callbacks passed over and moves
 * children with MoveTo. Rewind resets children and playhead for a replay, and killing the sequence
 * marks its children killed.
 */
namespace Engine.Tweening;

/// <summary>
/// Tweens and callbacks placed on one timeline and played as one tween. Build it before it starts
/// (by the next frame); a tween put in a sequence is driven by it alone.
/// </summary>
public sealed class Sequence : Tween
{
    /// <summary>
    /// Holds either a tween or a callback, never both. Order is the insertion index and settles
    /// ties between equal times.
    /// </summary>
    sealed class Item(double at, Tween? tween, Action? callback, int order)
    {
        public double At = at;
        public readonly Tween? Tween = tween;
        public readonly Action? Callback = callback;
        public readonly int Order = order;
        public double End => At + (Tween?.Span ?? 0);
    }

    readonly List<Item> _items = new();
    Item[] _forward = [], _backward = [];
    bool _dirty;
    double _duration;
    /// <summary>
    /// Where Join places its tween: Append and Insert set it, while callbacks and AppendInterval
    /// leave it. Append 2 s, Append 1 s, then Join 3 s puts the last at 2, making the duration 5.
    /// </summary>
    double _lastAppendAt;
    /// <summary>
    /// -1 means nothing has played yet, so a callback at time 0 still counts as passed on the first
    /// step.
    /// </summary>
    double _lastPos = -1;

    internal Sequence() => Ease = Ease.Linear;

    public override float Duration => (float)_duration;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween)
    {
        if (!Accept(tween)) return this;
        _lastAppendAt = _duration;
        Place(_duration, tween, null);
        return this;
    }

    /// <summary>Adds a tween that starts with the last appended or inserted one.</summary>
    public Sequence Join(Tween tween)
    {
        if (!Accept(tween)) return this;
        Place(_lastAppendAt, tween, null);
        return this;
    }

    /// <summary>Adds a tween at a time of its own.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (!Accept(tween)) return this;
        _lastAppendAt = Math.Max(0, at);
        Place(_lastAppendAt, tween, null);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (!CanConfigure("AppendInterval")) return this;
        _duration += Math.Max(0, seconds);
        return this;
    }

    /// <summary>Moves everything later by <paramref name="seconds"/>.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (!CanConfigure("PrependInterval")) return this;
        var s = Math.Max(0, seconds);
        foreach (var i in _items) i.At += s;
        _duration += s;
        _lastAppendAt += s;
        _dirty = true;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        if (!CanConfigure("AppendCallback")) return this;
        Place(_duration, null, callback);
        return this;
    }

    public Sequence InsertCallback(float at, Action callback)
    {
        if (!CanConfigure("InsertCallback")) return this;
        Place(Math.Max(0, at), null, callback);
        return this;
    }

    bool Accept(Tween tween)
    {
        if (!CanConfigure("adding to a sequence")) return false;
        if (tween == this || tween.Parent != null || tween.HasStarted || tween.IsKilled)
        {
            Log.Warning("Tween: only a fresh tween that is in no other sequence can be added to a sequence.");
            return false;
        }
        if (tween.Loops < 0) Log.Warning("Tween: an endless tween inside a sequence plays one loop.");
        // Prevents a cycle: after a.Append(b), b.Append(a) finds a among b's parents and is
        // refused.
        for (var p = Parent; p != null; p = p.Parent)
            if (p == tween) return false;
        tween.Parent = this;
        return true;
    }

    void Place(double at, Tween? tween, Action? callback)
    {
        var item = new Item(at, tween, callback, _items.Count);
        _items.Add(item);
        _duration = Math.Max(_duration, item.End);
        _dirty = true;
    }

    void Sort()
    {
        if (!_dirty) return;
        _forward = _items.OrderBy(i => i.At).ThenBy(i => i.Order).ToArray();
        // Going back, items that end last are undone first, so when tweens follow one another on
        // one value, the earliest one's start value is what remains.
        _backward = _items.OrderByDescending(i => i.End).ThenByDescending(i => i.Order).ToArray();
        _dirty = false;
    }

    private protected override void Capture() => Sort();

    private protected override void Apply(float eased, float linear, int increment)
    {
        // An ease such as OutBack exceeds 1, so the time is held at the end.
        var t = eased >= 1f ? _duration : eased * _duration;
        var prev = _lastPos;
        _lastPos = t;
        if (t >= prev)
        {
            foreach (var item in _forward)
            {
                // A callback may have killed the sequence, so this is tested before each item.
                if (IsKilled) return;
                if (item.Callback != null)
                {
                    // Excludes prev and includes t, so stepping from 0.5 to 1 and on to 1.5 fires
                    // a callback at 1 once. The backward test mirrors this, including t and
                    // excluding prev.
                    if (item.At > prev && item.At <= t || (prev < 0 && item.At <= t)) Invoke(item.Callback, "sequence");
                    continue;
                }
                var tw = item.Tween!;
                if (item.At > t && !tw.HasStarted) continue;
                if (!tw.IsTargetAlive) continue;
                // Clamping lands a child on its end even when a long step jumps past it: placed at
                // 2 with a Span of 1, time 5 gives 1.
                var local = Math.Clamp(t - item.At, 0, tw.Span);
                if (tw.HasStarted && tw.Elapsed >= local && local >= tw.Span && tw.IsComplete) continue;
                tw.MoveTo(local);
            }
        }
        else
        {
            foreach (var item in _backward)
            {
                if (IsKilled) return;
                if (item.Callback != null)
                {
                    if (item.At >= t && item.At < prev) Invoke(item.Callback, "sequence");
                    continue;
                }
                var tw = item.Tween!;
                if (!tw.HasStarted || !tw.IsTargetAlive) continue;
                tw.MoveTo(Math.Clamp(t - item.At, 0, tw.Span));
            }
        }
    }

    private protected override void Rewind()
    {
        foreach (var item in _backward)
            if (item.Tween is { HasStarted: true } tw && tw.IsTargetAlive) tw.MoveTo(0);
        _lastPos = -1;
    }

    private protected override void OnLoopWrapped(int newLoop)
    {
        // Restarting loops (incremental ones too) replay the timeline from its start; yoyo loops play it backwards.
        if (LoopType != LoopType.Yoyo) Rewind();
    }

    private protected override void OnKilled(bool silent)
    {
        foreach (var item in _items)
            if (item.Tween is { } tw) tw.MarkKilled(silent);
    }
}
