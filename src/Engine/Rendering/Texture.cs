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

    PictureMap? _map;
    int _mapVersion = -1;

    /// <summary>
    /// Where the picture is empty and where opaque, for the version of its pixels in use: measured once, by the backend
    /// that decodes it or from <see cref="Pixels"/>; null while neither has been done.
    /// </summary>
    public PictureMap? Map
    {
        get
        {
            if (_mapVersion == Version) return _map;
            if (Pixels is not { } px || px.Length < Width * Height * 4 || Width <= 0 || Height <= 0) return null;
            // Not knowing how the backend samples past the edges, take the one that trims less.
            SetMap(PictureMap.Measure(px, Width, Height, wraps: true));
            return _map;
        }
    }

    /// <summary>The map of the pixels now in use (a backend that decodes the picture measures them).</summary>
    public void SetMap(PictureMap? map)
    {
        _map = map;
        _mapVersion = Version;
    }
}
