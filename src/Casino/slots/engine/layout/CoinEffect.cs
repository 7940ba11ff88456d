using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>A win's coin effect: the title's bundle's coin pictures spread over the middle of the screen on a clear holder.</summary>
public static class CoinEffect
{
    /// <summary>The bundle's picture of a coin; the content build gives every slot bundle one.</summary>
    public const string Picture = "Coin";

    /// <summary>
    /// A hidden holder centred on <paramref name="parent"/> with <paramref name="count"/> coins in rows of seven, about
    /// <paramref name="spread"/> either side of the middle. Neither the holder nor its coins take presses.
    /// </summary>
    public static SceneObject Build(string slug, SceneObject parent, string name, int count, float spread, float size = 90)
    {
        var o = parent.Ui(name).Anchor(UiAnchor.Center).Size(1600, 900).Active(false);
        for (var i = 0; i < count; i++)
        {
            var x = (i % 7 - 3) * spread / 3f + (i / 7 % 2) * spread / 6f;
            var y = 300 - i / 7 * 260f - (i % 3) * 40;
            TitleLook.PictureImage(slug, o, $"Coin {i}", Picture, size, size).Anchor(UiAnchor.Center).At(x, y);
        }
        return o;
    }
}
