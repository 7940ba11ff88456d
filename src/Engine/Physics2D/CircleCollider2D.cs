namespace Engine.Physics2D;

/// <summary>A circle; its radius grows with the larger of the object's two scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    internal override void RefreshShape() =>
        Shape.SetCircle(Transform.TransformPoint(Offset), Radius * MaxAbs(Transform.LossyScale));
}
