using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// The loop's 2D world, stepped on the fixed step after the components' fixed updates: bodies move, contacts are
/// found (swept over the step's motion so a fast mover cannot pass a thin shape), dynamic bodies are pushed apart,
/// then enter/stay/exit are told. Reach it through <see cref="Physics"/>.
/// </summary>
public sealed class PhysicsSystem2D : EngineSystem
{
    const int MaxSubsteps = 64;

    readonly List<Collider2D> _colliders = new();
    readonly List<Body2D> _bodies = new();
    readonly Dictionary<long, Contact> _contacts = new();
    readonly List<Contact> _touching = new();
    readonly List<Event> _events = new();
    Event[] _dispatchCopy = [];
    bool _dispatching;
    readonly List<Event> _pendingExits = new();
    // Reused every step, so a steady world allocates nothing.
    readonly List<Body2D> _bodyBuffer = new();
    readonly List<long> _stale = new();
    readonly Stack<Contact> _spare = new();
    readonly uint[] _ignoreLayers = new uint[32];
    Collider2D[] _sorted = [];
    // Bodies enabled or disabled since the last step: only the colliders below them can change body.
    readonly List<Body2D> _bindChanged = new();
    int _stepCount;

    public Vector2 Gravity { get; set; } = new(0, -9.81f);

    /// <summary>A move longer than this in one step is taken as a jump (a pooled object placed anew), not swept.</summary>
    public float MaxSweepDistance { get; set; } = 5f;

    public IReadOnlyList<Collider2D> Colliders => _colliders;

    /// <summary>
    /// A pair in the order the sweep found it, with M's normal pointing from A to B. Instances are
    /// recycled, so no reference may be kept once one is pushed to _spare.
    /// </summary>
    sealed class Contact
    {
        public Collider2D A = null!, B = null!;
        public bool Trigger;
        public Manifold M;
        public Vector2 RelativeVelocity;
        public int Step;
    }

    enum Phase { Enter, Stay, Exit }

    /// <summary>
    /// Copies the values out of a Contact, which may be recycled before the event is dispatched.
    /// </summary>
    readonly record struct Event(Phase Phase, Collider2D A, Collider2D B, bool Trigger, Manifold M, Vector2 RelativeVelocity);

    // ---- layers ----

    public void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        // The cast turns a negative layer into a huge number, so one comparison covers both ends
        // of the range.
        if ((uint)a > 31 || (uint)b > 31) throw new ArgumentOutOfRangeException(nameof(a), "Layers are 0 to 31.");
        if (ignore) { _ignoreLayers[a] |= 1u << b; _ignoreLayers[b] |= 1u << a; }
        else { _ignoreLayers[a] &= ~(1u << b); _ignoreLayers[b] &= ~(1u << a); }
    }

    public bool GetIgnoreLayerCollision(int a, int b) =>
        (uint)a <= 31 && (uint)b <= 31 && (_ignoreLayers[a] & (1u << b)) != 0;

    static bool InMask(Collider2D c, int mask)
    {
        var layer = c.SceneObject.Layer;
        // Layer 3 tests bit 8 of the mask; a layer outside 0 to 31 has no bit and passes any mask.
        return (uint)layer > 31 || (mask & (1 << layer)) != 0;
    }

    // ---- registration ----

    internal void Register(Collider2D c)
    {
        if (_colliders.Contains(c)) return;
        _colliders.Add(c);
        // Sweeping starts from where it appeared, so its first step's move is swept too.
        c.PreviousPosition = c.WorldPosition2;
        c.HasPrevious = true;
        // An inactive or disabled body does not count, leaving the collider static until a later
        // rebind.
        c.AttachedBody = c.GetComponentInParent<Body2D>() is { IsActiveAndEnabled: true } b ? b : null;
    }

    internal void Unregister(Collider2D c)
    {
        if (!_colliders.Remove(c)) return;
        c.Registration++;
        c.HasPrevious = false;
        // Whoever still touches it is told it left, on the next step.
        _stale.Clear();
        // Keys are gathered first and removed afterwards, so the dictionary is not changed while
        // it is being walked.
        foreach (var (key, k) in _contacts)
            if (k.A == c || k.B == c) _stale.Add(key);
        foreach (var key in _stale)
        {
            _contacts.Remove(key, out var k);
            _pendingExits.Add(new Event(Phase.Exit, k!.A, k.B, k.Trigger, k.M, k.RelativeVelocity));
            _spare.Push(k);
        }
    }

    internal void Register(Body2D b)
    {
        if (!_bodies.Contains(b)) _bodies.Add(b);
        if (!_bindChanged.Contains(b)) _bindChanged.Add(b);
    }

    internal void Unregister(Body2D b)
    {
        _bodies.Remove(b);
        if (!_bindChanged.Contains(b)) _bindChanged.Add(b);
    }

    /// <summary>Whether a body that came or went since the last step may be the collider's own: the one it had, or one above it.</summary>
    bool MayRebind(Collider2D c)
    {
        if (c.AttachedBody is { } had && _bindChanged.Contains(had)) return true;
        for (var t = c.Transform; t != null; t = t.Parent)
            foreach (var b in _bindChanged)
                if (b.SceneObject == t.SceneObject) return true;
        return false;
    }

    // ---- the step ----

    protected internal override void FixedStep() => Step(Loop.FixedDeltaTime);

    /// <summary>One physics step of <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        _stepCount++;
        if (_bindChanged.Count > 0)
        {
            foreach (var c in _colliders)
                if (MayRebind(c)) c.AttachedBody = c.GetComponentInParent<Body2D>() is { IsActiveAndEnabled: true } b ? b : null;
            _bindChanged.Clear();
        }

        _bodyBuffer.Clear();
        _bodyBuffer.AddRange(_bodies);
        foreach (var b in _bodyBuffer)
            if (b.IsActiveAndEnabled) b.Integrate(dt, Gravity);

        foreach (var c in _colliders)
        {
            c.RefreshShape();
            var p = c.WorldPosition2;
            var d = c.HasPrevious ? p - c.PreviousPosition : Vector2.Zero;
            c.Displacement = d.Length() <= MaxSweepDistance ? d : Vector2.Zero;
        }

        FindContacts(dt);

        _events.Clear();
        _events.AddRange(_pendingExits);
        _pendingExits.Clear();
        foreach (var k in _touching)
        {
            var key = Key(k.A, k.B);
            var found = _contacts.TryGetValue(key, out var old);
            var known = found && old!.Trigger == k.Trigger;
            k.Step = _stepCount;
            _contacts[key] = k;
            if (found) _spare.Push(old!);
            _events.Add(new Event(known ? Phase.Stay : Phase.Enter, k.A, k.B, k.Trigger, k.M, k.RelativeVelocity));
        }
        _stale.Clear();
        foreach (var (key, k) in _contacts)
            if (k.Step != _stepCount) _stale.Add(key);
        foreach (var key in _stale)
        {
            _contacts.Remove(key, out var k);
            _events.Add(new Event(Phase.Exit, k!.A, k.B, k.Trigger, k.M, k.RelativeVelocity));
            _spare.Push(k);
        }

        foreach (var c in _colliders)
        {
            c.PreviousPosition = c.WorldPosition2;
            c.HasPrevious = true;
        }

        // Handlers may change the world (and so the lists): they are told from a copy of this step's events.
        // The copy is the system's own buffer, not the shared pool's: the shared pool drops its arrays under memory
        // pressure, and a steady world must not allocate. A handler that steps the world again gets a fresh one.
        var count = _events.Count;
        var reentered = _dispatching;
        var events = reentered ? new Event[count] : _dispatchCopy.Length >= count ? _dispatchCopy : _dispatchCopy = new Event[Math.Max(count, _dispatchCopy.Length * 2)];
        _events.CopyTo(events);
        _dispatching = true;
        try
        {
            for (var i = 0; i < count; i++) Dispatch(events[i]);
        }
        finally
        {
            Array.Clear(events, 0, count);
            _dispatching = reentered;
        }
    }

    /// <summary>
    /// The smaller id goes in the upper half, so ids 3 and 7 give the same key in either order.
    /// </summary>
    static long Key(Collider2D a, Collider2D b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>
    /// Shapes stand at the end of the motion, so subtracting the displacement gives the start: a
    /// left edge at 3 after moving 2 makes the swept box begin at 1.
    /// </summary>
    static (Vector2 Min, Vector2 Max) SweptBounds(Collider2D c) =>
        (Vector2.Min(c.Shape.Min, c.Shape.Min - c.Displacement), Vector2.Max(c.Shape.Max, c.Shape.Max - c.Displacement));

    void FindContacts(float dt)
    {
        _touching.Clear();
        // Doubling leaves room for growth; the array can be longer than the list, so just the
        // first n entries are current.
        if (_sorted.Length < _colliders.Count) _sorted = new Collider2D[_colliders.Count * 2];
        var n = _colliders.Count;
        _colliders.CopyTo(_sorted);
        // The sort key must equal the left edge of SweptBounds, or the early break below would
        // miss pairs.
        _sorted.AsSpan(0, n).Sort(ByMinX);
        for (var i = 0; i < n; i++)
        {
            var a = _sorted[i];
            var (aMin, aMax) = SweptBounds(a);
            for (var j = i + 1; j < n; j++)
            {
                var b = _sorted[j];
                var (bMin, bMax) = SweptBounds(b);
                // Later entries start at least as far right, so none of them can reach a either.
                if (bMin.X > aMax.X) break;
                if (bMin.Y > aMax.Y || bMax.Y < aMin.Y || bMax.X < aMin.X) continue;
                if (!ShouldPair(a, b)) continue;
                if (!Touch(a, b, out var m, out var t)) continue;
                var trigger = a.IsTrigger || b.IsTrigger;
                // Read before Resolve, so the reported relative velocity is the one before this
                // contact's impulse. Earlier contacts in the same step may already have changed
                // it.
                var va = a.AttachedBody?.Velocity ?? Vector2.Zero;
                var vb = b.AttachedBody?.Velocity ?? Vector2.Zero;
                var k = _spare.Count > 0 ? _spare.Pop() : new Contact();
                (k.A, k.B, k.Trigger, k.M, k.RelativeVelocity) = (a, b, trigger, m, va - vb);
                _touching.Add(k);
                if (!trigger) Resolve(a, b, m, t);
            }
        }
    }

    bool ShouldPair(Collider2D a, Collider2D b)
    {
        if (a.SceneObject == b.SceneObject) return false;
        // Colliders moved by the same body form one rigid whole and must not push each other.
        if (a.AttachedBody != null && a.AttachedBody == b.AttachedBody) return false;
        var la = a.SceneObject.Layer;
        var lb = b.SceneObject.Layer;
        if (GetIgnoreLayerCollision(la, lb)) return false;
        // Two solid shapes without bodies are walls touching walls.
        if (!a.IsTrigger && !b.IsTrigger && a.AttachedBody == null && b.AttachedBody == null) return false;
        return true;
    }

    /// <summary>First overlap over the step's motion: sub-steps fine enough that neither shape can skip the other.</summary>
    static bool Touch(Collider2D a, Collider2D b, out Manifold m, out float time)
    {
        var rel = a.Displacement - b.Displacement;
        var len = rel.Length();
        // The sub-step is half the smaller inner extent, at least 0.01. With inner extents of 0.5
        // and a relative move of 2, that is 0.25 and 8 steps; the cap lengthens the steps for
        // longer moves.
        var grain = MathF.Max(0.01f, 0.5f * MathF.Min(a.Shape.InnerExtent, b.Shape.InnerExtent));
        var steps = len <= 1e-6f ? 1 : Math.Clamp((int)MathF.Ceiling(len / grain), 1, MaxSubsteps);
        for (var k = 1; k <= steps; k++)
        {
            // The share of the motion still to come, by which both shapes are set back. At step 2
            // of 8 it is 0.75, giving time 0.25; the last step tests the final positions.
            var back = 1f - (float)k / steps;
            if (Narrowphase.Collide(a.Shape, -a.Displacement * back, b.Shape, -b.Displacement * back, out m))
            {
                time = 1f - back;
                return true;
            }
        }
        m = default;
        time = 1;
        return false;
    }

    /// <summary>
    /// Separates a pair and corrects linear velocity in proportion to inverse mass; angular
    /// velocity is left alone. Static and kinematic sides have inverse mass 0, so they stay put,
    /// and a pair without a movable side returns early.
    /// </summary>
    static void Resolve(Collider2D a, Collider2D b, Manifold m, float time)
    {
        var ba = a.AttachedBody;
        var bb = b.AttachedBody;
        var ia = ba?.InverseMass ?? 0;
        var ib = bb?.InverseMass ?? 0;
        var sum = ia + ib;
        if (sum <= 0) return;
        var n = m.Normal;

        // A dynamic body that went through within the step goes back to where it first touched.
        if (time < 1f)
        {
            if (ia > 0) ba!.Position -= a.Displacement * (1 - time);
            if (ib > 0) bb!.Position -= b.Displacement * (1 - time);
        }

        const float slop = 0.005f, share = 0.8f;
        // The slop leaves a small overlap in place, and the share removes 80% of the rest. Depth
        // 0.105 against a wall with mass 1 moves the body 0.08; two such bodies move 0.04 each.
        var correction = MathF.Max(m.Depth - slop, 0) / sum * share;
        if (ia > 0) ba!.Position -= n * correction * ia;
        if (ib > 0) bb!.Position += n * correction * ib;

        var va = ba?.Velocity ?? Vector2.Zero;
        var vb = bb?.Velocity ?? Vector2.Zero;
        var rv = vb - va;
        var vn = Vector2.Dot(rv, n);
        // The sides are already parting, so an impulse would pull them back together; the position
        // correction above still holds.
        if (vn >= 0) return;
        var e = MathF.Max(a.Bounciness, b.Bounciness);
        // Closing at 4 with bounciness 0.5 and an inverse mass sum of 1 gives an impulse of 6, so
        // they part at 2.
        var j = -(1 + e) * vn / sum;
        var impulse = n * j;
        var tangent = rv - n * vn;
        if (tangent.LengthSquared() > 1e-12f)
        {
            tangent = Vector2.Normalize(tangent);
            // The impulse that would stop all sliding, then clamped to the friction share of the
            // normal impulse. Friction 0.4 and 0.1 combine to 0.2, and a zero on either side
            // removes it.
            var jt = -Vector2.Dot(rv, tangent) / sum;
            var mu = MathF.Sqrt(a.Friction * b.Friction);
            impulse += tangent * Math.Clamp(jt, -j * mu, j * mu);
        }
        if (ia > 0) ba!.Velocity -= impulse * ia;
        if (ib > 0) bb!.Velocity += impulse * ib;
    }

    static void Dispatch(Event e)
    {
        if (e.Trigger)
        {
            Tell(e.A, new TriggerCall(e.Phase, e.B));
            Tell(e.B, new TriggerCall(e.Phase, e.A));
            return;
        }
        // Each side gets the normal pointing towards itself and the velocity relative to the
        // other, so the signs differ between the two calls.
        Tell(e.A, new CollisionCall(e.Phase, new Collision2D(e.B, e.A, e.M.Point, -e.M.Normal, e.RelativeVelocity)));
        Tell(e.B, new CollisionCall(e.Phase, new Collision2D(e.A, e.B, e.M.Point, e.M.Normal, -e.RelativeVelocity)));
    }

    /// <summary>One contact report for the handlers of one side: a struct, so telling it allocates nothing.</summary>
    interface IContactCall
    {
        void TryCall(Component c);
    }

    readonly struct TriggerCall(Phase phase, Collider2D other) : IContactCall
    {
        public void TryCall(Component c) { if (c is ITriggerHandler h) Trigger(h, phase, other); }
    }

    readonly struct CollisionCall(Phase phase, Collision2D collision) : IContactCall
    {
        public void TryCall(Component c) { if (c is ICollisionHandler h) Collide(h, phase, collision); }
    }

    static void Trigger(ITriggerHandler h, Phase p, Collider2D other)
    {
        if (p == Phase.Enter) h.OnTriggerEnter(other);
        else if (p == Phase.Stay) h.OnTriggerStay(other);
        else h.OnTriggerExit(other);
    }

    static void Collide(ICollisionHandler h, Phase p, Collision2D c)
    {
        if (p == Phase.Enter) h.OnCollisionEnter(c);
        else if (p == Phase.Stay) h.OnCollisionStay(c);
        else h.OnCollisionExit(c);
    }

    static void Tell<T>(Collider2D c, T call) where T : struct, IContactCall
    {
        // The exit of a destroyed object is still told to the other side, since each side is
        // checked separately.
        if (c.SceneObject.IsDestroyed) return;
        TellObject(c.SceneObject, call);
        var body = c.AttachedBody;
        // A body on the collider's own object was reached by the call above; skipping it avoids
        // telling its handlers twice.
        if (body != null && body.IsAlive && body.SceneObject != c.SceneObject) TellObject(body.SceneObject, call);
    }

    static void TellObject<T>(SceneObject o, T call) where T : struct, IContactCall
    {
        var list = o.Components;
        // The count is read on each pass because a handler may add or remove components, and each
        // call is guarded so that one failing handler does not silence the rest.
        for (var i = 0; i < list.Count; i++)
        {
            if (!list[i].IsActiveAndEnabled) continue;
            try { call.TryCall(list[i]); }
            catch (Exception ex) { Log.Error($"{list[i].GetType().Name} contact handler on '{o.Name}' failed: {ex}"); }
        }
    }

    // ---- queries ----

    /// <summary>The collider under a world point (triggers included); the one nearest the viewer (lowest z) wins.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics.AllLayers)
    {
        Collider2D? best = null;
        var bestZ = float.MaxValue;
        foreach (var c in _colliders)
        {
            if (!InMask(c, layerMask) || !c.OverlapPoint(point)) continue;
            var z = c.Transform.Position.Z;
            // On equal z the collider registered earlier stays.
            if (best == null || z < bestZ) { best = c; bestZ = z; }
        }
        return best;
    }

    public Collider2D[] OverlapPointAll(Vector2 point, int layerMask = Physics.AllLayers) =>
        _colliders.Where(c => InMask(c, layerMask) && c.OverlapPoint(point)).ToArray();

    /// <summary>The nearest collider along the ray. A zero direction asks what lies at the origin itself.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = Physics.AllLayers)
    {
        // Such a direction cannot be normalized; the answer's collider is null when nothing lies
        // at the origin.
        if (direction.LengthSquared() < 1e-12f)
        {
            var c = OverlapPoint(origin, layerMask);
            return new RaycastHit2D(c, origin, Vector2.Zero, 0);
        }
        // Ray needs a unit direction for its result to be a world distance, so the caller's length
        // has no effect on reach.
        var dir = Vector2.Normalize(direction);
        RaycastHit2D best = default;
        var bestDistance = float.PositiveInfinity;
        foreach (var c in _colliders)
        {
            if (!InMask(c, layerMask)) continue;
            c.RefreshShape();
            // A collider around the origin hits at distance 0 with a zero normal. Equal distances
            // keep the earlier collider, and no hit returns the default value.
            if (!Narrowphase.Ray(c.Shape, origin, dir, distance, out var t, out var normal) || t >= bestDistance) continue;
            bestDistance = t;
            best = new RaycastHit2D(c, origin + dir * t, normal, t);
        }
        return best;
    }

    protected internal override void Shutdown()
    {
        _colliders.Clear();
        _bodies.Clear();
        _contacts.Clear();
        _pendingExits.Clear();
        _spare.Clear();
        _bindChanged.Clear();
    }

    // A span sort with a stored delegate: sorting with an IComparer makes a new delegate every call.
    static readonly Comparison<Collider2D> ByMinX = (x, y) =>
        (x.Shape.Min.X - MathF.Max(0, x.Displacement.X)).CompareTo(y.Shape.Min.X - MathF.Max(0, y.Displacement.X));
}
