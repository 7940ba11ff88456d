namespace Engine.Content;

/// <summary>Art, sound, or data (JSON values a game reads; never code).</summary>
public enum AssetKind { Sprite, Audio, Data }

/// <summary>One piece of art, sound or data out of a bundle, as raw bytes. Turning it into a sprite, clip or record is a converter's job.</summary>
public sealed class ContentAsset(string name, AssetKind kind, string fileName, string bundleKey, byte[] bytes)
{
    /// <summary>The name code looks it up by (a poster's name is its game's slug).</summary>
    public string Name { get; } = name;
    public AssetKind Kind { get; } = kind;
    /// <summary>File name inside the bundle; its extension says the format (".png", ".wav", ".ogg", ".json").</summary>
    public string FileName { get; } = fileName;
    public string BundleKey { get; } = bundleKey;
    public byte[] Bytes { get; } = bytes;
    public string Extension => Path.GetExtension(FileName).ToLowerInvariant();
    public override string ToString() => $"{Name} ({Kind}, {Bytes.Length} bytes, bundle {BundleKey})";
}
