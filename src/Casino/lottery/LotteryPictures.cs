using Engine.Content;
using Engine.Rendering;

namespace Casino.Lottery;

/// <summary>The pictures a lottery game's bundle carries, by name; none when the bundle is not loaded.</summary>
public static class LotteryPictures
{
    public static Dictionary<string, Sprite> Of(string bundleKey)
    {
        var byName = new Dictionary<string, Sprite>(StringComparer.OrdinalIgnoreCase);
        if (ContentDelivery.IsConfigured)
            foreach (var s in ContentDelivery.Current.LoadedAssets<Sprite>(bundleKey)) byName.TryAdd(s.Name, s);
        return byName;
    }
}
