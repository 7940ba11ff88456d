using System.Numerics;

namespace Engine.Physics2D;

/// <summary>
/// A 2D shape on a scene object. Solid colliders collide (and push dynamic bodies); triggers only report overlaps.
/// Enter/stay/exit reach components of this object (and of its body's object) that implement
/// <see cref="ITriggerHandler"/> or <see cref="ICollisionHandler"/>. Without a <see cref="Body2D"/> above it a
/// collider is static, but it may still be moved by its transform: such moves are swept too.
/// </summary>
public abstract class Collider2D : Component
{
    static int _nextId;
    internal readonly int Id = Interlocked.Increment(ref _nextId);
    internal readonly Shape2D Shape = new();
    internal Vector2 PreviousPosition;
    internal bool HasPrevious;
    internal Vector2 Displacement;
    internal int Registration;
    PhysicsSystem2D? _system;

    /// <summary>Reports overlaps only; never pushes or is pushed.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Shape centre relative to the object, in local units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>0 keeps no speed along the normal on impact, 1 bounces back fully.</summary>
    public float Bounciness { get; set; }

    public float Friction { get; set; } = 0.4f;

    /// <summary>The body that moves this collider: the nearest one on this object or above it.</summary>
    public Body2D? AttachedBody { get; internal set; }

    /// <summary>World bounds as of the last step or query.</summary>
    public (Vector2 Min, Vector2 Max) Bounds { get { RefreshShape(); return (Shape.Min, Shape.Max); } }

    internal Vector2 WorldPosition2
    {
        get { var p = Transform.Position; return new Vector2(p.X, p.Y); }
    }

    internal abstract void RefreshShape();

    /// <summary>Whether the world point lies inside the shape as it is now.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        RefreshShape();
        return Shape.Contains(point);
    }

    protected internal override void OnEnable()
    {
        _system = SceneObject.Loop.GetSystem<PhysicsSystem2D>();
        _system.Register(this);
    }

    protected internal override void OnDisable()
    {
        _system?.Unregister(this);
    }

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y));
}
