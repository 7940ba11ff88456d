using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A named picture: a region of a texture, or a placeholder when the picture is missing
/// (drawn as a coloured rounded shape with its name, so scenes are usable before art exists).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture? texture, Rect? region = null, Vector2? pivot = null, float pixelsPerUnit = 100)
    {
        Name = name;
        Texture = texture;
        Region = region ?? (texture == null ? new Rect(0, 0, 100, 100) : new Rect(0, 0, texture.Width, texture.Height));
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>A placeholder of the given size in pixels.</summary>
    public static Sprite Placeholder(string name, float width = 100, float height = 100) =>
        new(name, null, new Rect(0, 0, width, height));

    public string Name { get; }
    public Texture? Texture { get; }
    /// <summary>Region in texture pixels, origin top-left.</summary>
    public Rect Region { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    /// <summary>Nine-slice borders in pixels (left, bottom, right, top); zero when none.</summary>
    public Vector4 Border { get; init; }
    public bool IsPlaceholder => Texture == null;
    /// <summary>Colour of the placeholder shape, taken from the name.</summary>
    public Color PlaceholderColor => Color.FromName(Name);
    /// <summary>Size in world units.</summary>
    public Vector2 WorldSize => new(Region.Width / PixelsPerUnit, Region.Height / PixelsPerUnit);

    public override string ToString() => Name;
}
