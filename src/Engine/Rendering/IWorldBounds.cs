namespace Engine.Rendering;

/// <summary>A world drawable that knows where it is, so cameras can skip it when it is out of view.</summary>
public interface IWorldBounds
{
    /// <summary>False when the bounds are unknown (the drawable is then always drawn).</summary>
    bool TryGetWorldBounds(out Rect bounds);
}
