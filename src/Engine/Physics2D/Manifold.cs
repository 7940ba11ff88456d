using System.Numerics;

namespace Engine.Physics2D;

/// <summary>Where two shapes touch: the normal points from the first shape to the second.</summary>
struct Manifold
{
    public Vector2 Normal;
    public Vector2 Point;
    public float Depth;

    public Manifold Flipped() => new() { Normal = -Normal, Point = Point, Depth = Depth };
}
