namespace Engine.Rendering;

/// <summary>A picture in memory (RGBA, 8 bits a channel, rows top to bottom). The backend uploads it on first draw.</summary>
public sealed class Texture
{
    public Texture(string name, int width, int height, byte[]? rgba = null)
    {
        Name = name;
        Width = width;
        Height = height;
        Pixels = rgba;
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    /// <summary>Raw pixels until the backend has uploaded them; may be dropped afterwards.</summary>
    public byte[]? Pixels { get; set; }
    /// <summary>The picture as encoded (PNG) when no raw pixels were given; the window decodes it on first draw.</summary>
    public byte[]? EncodedData { get; set; }
    /// <summary>File type of <see cref="EncodedData"/>, with its dot (".png").</summary>
    public string EncodedFormat { get; set; } = ".png";
    /// <summary>The backend's own handle (a GPU texture in the window).</summary>
    public object? BackendHandle { get; set; }
    /// <summary>Set when pixels change so the backend uploads again.</summary>
    public int Version { get; set; }
}
