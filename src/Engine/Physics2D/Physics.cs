/*
 * Forwards static calls to the current loop's PhysicsSystem2D, looked up anew on each use, so no
 * world is cached here and gravity or layer rules set through it belong to that loop's system.
 */
using System.Numerics;

namespace Engine.Physics2D;

/// <summary>The running loop's 2D world: gravity, layers and queries.</summary>
public static class Physics
{
    /// <summary>
    /// All 32 bits are set, so each layer from 0 to 31 passes.
    /// </summary>
    public const int AllLayers = ~0;

    public static PhysicsSystem2D World => EngineLoop.Current.GetSystem<PhysicsSystem2D>();

    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => World.OverlapPoint(point, layerMask);

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) => World.OverlapPointAll(point, layerMask);

    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        World.Raycast(origin, direction, distance, layerMask);

    public static void IgnoreLayerCollision(int a, int b, bool ignore = true) => World.IgnoreLayerCollision(a, b, ignore);
}
