using Engine.Rendering;

namespace Engine;

/// <summary>Something with a tint that tweens and animation tracks can drive (images, texts, sprite renderers).</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}

/// <summary>Something with a single opacity value (a canvas group).</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// <summary>Something that shows one sprite at a time (images, sprite renderers); animators set frames through it.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
