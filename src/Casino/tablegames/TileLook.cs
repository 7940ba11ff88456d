using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.TableGames;

/// <summary>How a tile looks in one of its states: a picture, or a colour where no picture exists.</summary>
public sealed record TileLook(Color Color, Sprite? Sprite = null)
{
    public void ApplyTo(Graphic? g)
    {
        if (g == null) return;
        g.Color = Color;
        if (g is Image image) image.Sprite = Sprite;
    }

    /// <summary>Whether the graphic shows this look.</summary>
    public bool IsOn(Graphic? g) => g != null && g.Color == Color && (g is not Image image || image.Sprite == Sprite);
}
