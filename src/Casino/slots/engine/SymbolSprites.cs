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
        var byName = ByName(bundleKey);
        return symbols.Select(s => byName.GetValueOrDefault(s) ?? Sprite.Placeholder(s, width, height)).ToList();
    }

    /// <summary>
    /// The bundle's run of numbered pictures <paramref name="prefix"/>0, 1, ... up to the first one missing; without
    /// the first, <paramref name="fallback"/> placeholders of that name.
    /// </summary>
    public static List<Sprite> Numbered(string bundleKey, string prefix, int fallback, float width, float height)
    {
        var byName = ByName(bundleKey);
        static string Name(string prefix, int i) => prefix + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var run = new List<Sprite>();
        while (byName.TryGetValue(Name(prefix, run.Count), out var found)) run.Add(found);
        if (run.Count == 0) for (var i = 0; i < fallback; i++) run.Add(Sprite.Placeholder(Name(prefix, i), width, height));
        return run;
    }

    /// <summary>The sprites of the bundle by name, ignoring case; none when the bundle is not on the device.</summary>
    public static Dictionary<string, Sprite> ByName(string bundleKey)
    {
        var byName = new Dictionary<string, Sprite>(StringComparer.OrdinalIgnoreCase);
        if (ContentDelivery.IsConfigured && bundleKey.Length > 0)
            foreach (var s in ContentDelivery.Current.LoadedAssets<Sprite>(bundleKey)) byName.TryAdd(s.Name, s);
        return byName;
    }

    /// <summary>One picture of the bundle by its name, ignoring case; a placeholder of the given size when the bundle lacks it.</summary>
    public static Sprite Named(string bundleKey, string name, float width, float height) => For(bundleKey, [name], width, height)[0];
}
