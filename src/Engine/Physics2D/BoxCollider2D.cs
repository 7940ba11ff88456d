/*
 * Turns a local size and offset into four world-space corners, which replace the polygon of the
 * inherited shape at each refresh.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>A rectangle of <see cref="Size"/> local units, turned and scaled with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    readonly Vector2[] _corners = new Vector2[4];

    public Vector2 Size { get; set; } = Vector2.One;

    internal override void RefreshShape()
    {
        var h = Size / 2;
        var m = Transform.WorldMatrix;
        // Corners run counter-clockwise before the transform: size (2, 1) without offset starts at
        // (-1, -0.5).
        _corners[0] = Vector2.Transform(Offset + new Vector2(-h.X, -h.Y), m);
        _corners[1] = Vector2.Transform(Offset + new Vector2(h.X, -h.Y), m);
        _corners[2] = Vector2.Transform(Offset + new Vector2(h.X, h.Y), m);
        _corners[3] = Vector2.Transform(Offset + new Vector2(-h.X, h.Y), m);
        Shape.SetPolygon(_corners);
    }
}
