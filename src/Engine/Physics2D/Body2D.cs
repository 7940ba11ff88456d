using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// Moves its object on the fixed step: velocity (units per second), angular velocity (degrees per second),
/// gravity and forces for dynamic bodies. Colliders on the object and its children move with it.
/// </summary>
public sealed class Body2D : Component
{
    Vector2 _force;
    float _torque;
    PhysicsSystem2D? _system;

    public BodyKind Kind { get; set; } = BodyKind.Dynamic;
    public Vector2 Velocity { get; set; }
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity { get; set; }
    public float GravityScale { get; set; } = 1f;
    public float Mass { get; set; } = 1f;
    /// <summary>Rotational inertia; 0 takes it from the mass (a unit disc).</summary>
    public float Inertia { get; set; }
    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }
    public float AngularDrag { get; set; } = 0.05f;
    public bool FreezeRotation { get; set; }

    public Vector2 Position
    {
        get { var p = Transform.Position; return new Vector2(p.X, p.Y); }
        set => Transform.Position = new Vector3(value, Transform.Position.Z);
    }

    public float Rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    internal bool IsDynamic => Kind == BodyKind.Dynamic;
    internal float InverseMass => IsDynamic && Mass > 0 ? 1f / Mass : 0f;
    float EffectiveInertia => Inertia > 0 ? Inertia : MathF.Max(1e-4f, Mass * 0.5f);

    /// <summary>A force acts over the next step; an impulse changes the velocity at once. Dynamic bodies only.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!IsDynamic) return;
        if (mode == ForceMode2D.Impulse) Velocity += force * InverseMass;
        else _force += force;
    }

    /// <summary>Torque turns counter-clockwise when positive. Dynamic bodies only.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (!IsDynamic || FreezeRotation) return;
        if (mode == ForceMode2D.Impulse) AngularVelocity += torque / EffectiveInertia * Mathf.Rad2Deg;
        else _torque += torque;
    }

    internal void Integrate(float dt, Vector2 gravity)
    {
        if (IsDynamic)
        {
            Velocity += (gravity * GravityScale + _force * InverseMass) * dt;
            if (Drag > 0) Velocity *= 1f / (1f + Drag * dt);
            if (!FreezeRotation)
            {
                AngularVelocity += _torque / EffectiveInertia * Mathf.Rad2Deg * dt;
                if (AngularDrag > 0) AngularVelocity *= 1f / (1f + AngularDrag * dt);
            }
            else AngularVelocity = 0;
        }
        _force = Vector2.Zero;
        _torque = 0;
        if (Velocity != Vector2.Zero) Position += Velocity * dt;
        if (AngularVelocity != 0) Transform.LocalRotation += AngularVelocity * dt;
    }

    protected internal override void OnEnable()
    {
        _system = SceneObject.Loop.GetSystem<PhysicsSystem2D>();
        _system.Register(this);
    }

    protected internal override void OnDisable() => _system?.Unregister(this);
}
