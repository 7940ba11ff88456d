using System.Numerics;

namespace Engine.Physics2D;

/// <summary>One solid contact as seen from one side (a value: telling it allocates nothing).</summary>
public readonly struct Collision2D
{
    internal Collision2D(Collider2D collider, Collider2D otherCollider, Vector2 point, Vector2 normal, Vector2 relativeVelocity)
    {
        Collider = collider;
        OtherCollider = otherCollider;
        Point = point;
        Normal = normal;
        RelativeVelocity = relativeVelocity;
    }

    /// <summary>The collider that was touched (the other one).</summary>
    public Collider2D Collider { get; }
    /// <summary>This side's collider.</summary>
    public Collider2D OtherCollider { get; }
    public SceneObject SceneObject => Collider.SceneObject;
    /// <summary>The first contact point in world space.</summary>
    public Vector2 Point { get; }
    /// <summary>The first contact's unit normal, pointing from the other collider towards this one.</summary>
    public Vector2 Normal { get; }
    public Vector2 RelativeVelocity { get; }
}
