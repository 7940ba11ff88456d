using System.Collections.Concurrent;

namespace Engine.Content;

/// <summary>
/// How raw assets become the types game code asks for (a sprite, an audio clip). The renderer and the audio layer
/// register theirs; a converter returns null for an asset it does not handle. Converters run on the main thread.
/// </summary>
public static class AssetConverters
{
    static readonly ConcurrentDictionary<Type, Func<ContentAsset, object?>> Map = new();

    // Textures are decoded by the window on first draw, so sprites convert headless too.
    static AssetConverters()
    {
        Map[typeof(Audio.AudioClip)] = Audio.AudioClip.FromAsset;
        Map[typeof(Rendering.Sprite)] = Rendering.SpriteAssets.FromAsset;
    }

    public static void Register<T>(Func<ContentAsset, T?> convert) where T : class => Map[typeof(T)] = a => convert(a);

    public static void Unregister<T>() => Map.TryRemove(typeof(T), out _);

    public static bool CanConvert<T>() => typeof(T) == typeof(ContentAsset) || Map.ContainsKey(typeof(T));

    /// <summary>The asset as a T, or null when no converter for T exists or it declines this asset.</summary>
    public static T? Convert<T>(ContentAsset asset) where T : class
    {
        if (asset is T same) return same;
        if (!Map.TryGetValue(typeof(T), out var f)) return null;
        try { return f(asset) as T; }
        catch (Exception e)
        {
            Log.Error($"Content: could not turn {asset.Name} into {typeof(T).Name}: {e.Message}");
            return null;
        }
    }
}
