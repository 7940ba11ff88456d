using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A simple emitter: particles leave the object's position at <see cref="StartSpeed"/> in a direction within
/// <see cref="Spread"/> degrees of <see cref="Direction"/>, fall with <see cref="Gravity"/>, fade from
/// <see cref="StartColor"/> to <see cref="EndColor"/> and die after <see cref="StartLifetime"/>. Particles live in
/// world space, so moving the emitter leaves them behind. Play, stop and clear reach child systems too.
/// </summary>
public sealed class ParticleSystem : Component, IWorldDrawable, IWorldBounds
{
    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Lifetime, Size;
    }

    readonly List<Particle> _particles = new();
    Random _random = new();
    float _emitDebt;
    float _playTime;

    public Color StartColor { get; set; } = Color.White;
    /// <summary>Colour at the end of a particle's life; null: the start colour fading to transparent.</summary>
    public Color? EndColor { get; set; }
    /// <summary>Edge length in world units.</summary>
    public float StartSize { get; set; } = 0.2f;
    public float StartSpeed { get; set; } = 2f;
    public float StartLifetime { get; set; } = 1f;
    /// <summary>Particles per second while emitting.</summary>
    public float Rate { get; set; } = 10f;
    /// <summary>World units per second squared, downwards.</summary>
    public float Gravity { get; set; }
    /// <summary>Degrees, counter-clockwise from the x axis, before the object's rotation.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Full width of the emission cone in degrees (360: every direction).</summary>
    public float Spread { get; set; } = 30f;
    /// <summary>Seconds of emission per cycle; a looping system starts over, another stops emitting.</summary>
    public float Duration { get; set; } = 5f;
    public bool Looping { get; set; } = true;
    public bool PlayOnEnable { get; set; } = true;
    public int MaxParticles { get; set; } = 1000;
    /// <summary>Pictures each particle; null draws plain squares.</summary>
    public Sprite? Sprite { get; set; }
    public bool UseUnscaledTime { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    public bool IsPlaying { get; private set; }
    public bool IsEmitting => IsPlaying && (Looping || _playTime < Duration);
    public int ParticleCount => _particles.Count;

    /// <summary>Makes the random directions repeatable (tests).</summary>
    public int Seed { set => _random = new Random(value); }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play(false);
    }

    protected internal override void OnDisable()
    {
        IsPlaying = false;
        _particles.Clear();
    }

    public void Play(bool withChildren = true)
    {
        foreach (var s in Family(withChildren))
        {
            if (s.IsPlaying) continue;
            s.IsPlaying = true;
            s._playTime = 0;
            s._emitDebt = 0;
        }
    }

    /// <summary>Stops emitting; live particles finish unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var s in Family(withChildren))
        {
            s.IsPlaying = false;
            if (clear) s._particles.Clear();
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var s in Family(withChildren)) s._particles.Clear();
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _particles.Count < MaxParticles; i++) Spawn();
    }

    IEnumerable<ParticleSystem> Family(bool withChildren)
    {
        yield return this;
        if (!withChildren) yield break;
        foreach (var s in SceneObject.GetComponentsInChildren<ParticleSystem>())
            if (s != this) yield return s;
    }

    void Spawn()
    {
        var origin = Transform.Position;
        var angle = (Direction + Transform.Rotation + ((float)_random.NextDouble() - 0.5f) * Spread) * Mathf.Deg2Rad;
        _particles.Add(new Particle
        {
            Position = new Vector2(origin.X, origin.Y),
            Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * StartSpeed,
            Lifetime = Math.Max(0.001f, StartLifetime),
            Size = StartSize,
        });
    }

    protected internal override void OnUpdate()
    {
        var dt = UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
        if (dt <= 0) return;
        Simulate(dt);
    }

    void Simulate(float dt)
    {
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            var p = _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) { _particles.RemoveAt(i); continue; }
            p.Velocity.Y -= Gravity * dt;
            p.Position += p.Velocity * dt;
            _particles[i] = p;
        }
        if (!IsPlaying) return;
        if (!Looping && _playTime >= Duration)
        {
            // A finished one-shot stops by itself once its last particle is gone.
            if (_particles.Count == 0) IsPlaying = false;
            return;
        }
        var emitTime = Looping ? dt : Math.Min(dt, Duration - _playTime);
        _playTime += dt;
        if (Looping && Duration > 0 && _playTime >= Duration) _playTime %= Duration;
        _emitDebt += emitTime * Math.Max(0, Rate);
        var n = (int)_emitDebt;
        _emitDebt -= n;
        Emit(n);
    }

    public void Draw(DrawContext ctx)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        var end = EndColor ?? StartColor with { A = 0 };
        foreach (var p in _particles)
        {
            var colour = Color.LerpUnclamped(StartColor, end, p.Age / p.Lifetime);
            colour = colour with { A = colour.A * ctx.Alpha };
            var h = p.Size / 2;
            if (Sprite != null)
            {
                ctx.DrawSprite(Sprite, new Rect(-h, -h, p.Size, p.Size), Matrix3x2.CreateTranslation(p.Position), colour);
                continue;
            }
            quad[0] = Vector2.Transform(p.Position + new Vector2(-h, h), ctx.ToScreen);
            quad[1] = Vector2.Transform(p.Position + new Vector2(h, h), ctx.ToScreen);
            quad[2] = Vector2.Transform(p.Position + new Vector2(h, -h), ctx.ToScreen);
            quad[3] = Vector2.Transform(p.Position + new Vector2(-h, -h), ctx.ToScreen);
            ctx.Backend.DrawPolygon(quad, colour);
            ctx.DrawCalls++;
        }
    }

    public bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = default;
        if (_particles.Count == 0) return false;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in _particles)
        {
            min = Vector2.Min(min, p.Position - new Vector2(p.Size / 2));
            max = Vector2.Max(max, p.Position + new Vector2(p.Size / 2));
        }
        bounds = Rect.FromMinMax(min, max);
        return true;
    }
}
