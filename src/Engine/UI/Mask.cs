namespace Engine.UI;

/// <summary>Clips the object's children to its rectangle, for drawing and for the pointer.</summary>
public sealed class Mask : Component
{
    /// <summary>Whether the object's own graphic is drawn (the clip applies either way).</summary>
    public bool ShowMaskGraphic { get; set; } = true;
}
