/*
 * Keeps handlers with due times on the loop's scaled clock; Tick calls those that have come due.
 * Cancelling only marks an entry, and Tick removes marked ones after its loop, so handlers may add
 * or cancel while it runs.
 */
namespace Engine;

/// <summary>Calls scheduled on a component by handler; they fire on scaled time and die with the component.</summary>
internal sealed class DelayedCalls(EngineLoop loop)
{
    sealed class Entry
    {
        public required Component Owner;
        public required Action Handler;
        public double Due;
        public float Every;
        public bool Cancelled;
    }

    readonly List<Entry> _entries = new();

    public void Add(Component owner, Action handler, float seconds, float every)
    {
        ArgumentNullException.ThrowIfNull(handler);
        _entries.Add(new Entry { Owner = owner, Handler = handler, Due = loop.ScaledTime + Math.Max(0, seconds), Every = every });
    }

    public void Cancel(Component owner, Action handler)
    {
        // Delegates compare by target and method, so a method group written anew still matches the
        // one added.
        foreach (var e in _entries) if (e.Owner == owner && e.Handler.Equals(handler)) e.Cancelled = true;
    }

    public void CancelAll(Component owner)
    {
        foreach (var e in _entries) if (e.Owner == owner) e.Cancelled = true;
    }

    public bool IsScheduled(Component owner, Action? handler) =>
        _entries.Any(e => !e.Cancelled && e.Owner == owner && (handler == null || e.Handler.Equals(handler)));

    public void Tick()
    {
        var now = loop.ScaledTime;
        // Snapshot the count: calls scheduled by a handler wait for their own due time.
        var n = _entries.Count;
        for (var i = 0; i < n; i++)
        {
            var e = _entries[i];
            if (e.Cancelled) continue;
            if (!e.Owner.IsAlive) { e.Cancelled = true; continue; }
            if (now + 1e-6 < e.Due) continue;
            // Settled before the handler runs, so a one-shot can schedule itself again. A repeat
            // counts from its old due time: due 1.0, every 0.5, now 2.2 gives 1.5, so the next
            // tick fires it again.
            if (e.Every > 0) e.Due += Math.Max(e.Every, 1e-4); else e.Cancelled = true;
            try { e.Handler(); }
            catch (Exception ex) { Log.Error($"Delayed call on '{e.Owner.Name}' failed: {ex}"); }
        }
        _entries.RemoveAll(e => e.Cancelled);
    }
}
