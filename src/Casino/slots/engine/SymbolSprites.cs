using Engine.Content;
using Engine.Rendering;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// The pictures of a title's symbols: the sprites of the title's bundle (its key is the title's slug) named like the
/// symbols, ignoring case; a symbol the bundle lacks gets a placeholder of the cell's size.
/// </summary>
public static class SymbolSprites
{
    public static List<Sprite> For(string bundleKey, IEnumerable<string> symbols, float width, float height)
    {
        var byName = new Dictionary<string, Sprite>(StringComparer.OrdinalIgnoreCase);
        if (ContentDelivery.IsConfigured && bundleKey.Length > 0)
            foreach (var s in ContentDelivery.Current.LoadedAssets<Sprite>(bundleKey)) byName.TryAdd(s.Name, s);
        return symbols.Select(s => byName.GetValueOrDefault(s) ?? Sprite.Placeholder(s, width, height)).ToList();
    }

    /// <summary>One picture of the bundle by its name, ignoring case; a placeholder of the given size when the bundle lacks it.</summary>
    public static Sprite Named(string bundleKey, string name, float width, float height) => For(bundleKey, [name], width, height)[0];
}
