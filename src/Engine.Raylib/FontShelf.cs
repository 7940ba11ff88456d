using Raylib_cs;

namespace Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// The window's font files, each rasterised and packed into its atlas on a worker thread from the moment the window
/// starts to open (that is pure CPU work, the longest part of loading a font), so that the two go on at once. A face
/// gets its texture on the window's thread when it is first taken; the result is what loading the file there gives.
/// </summary>
internal sealed unsafe class FontShelf
{
    /// <summary>The glyph padding a font rasterised from a file gets.</summary>
    const int Padding = 4;

    sealed class Packed(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count)
    {
        public readonly GlyphInfo* Glyphs = glyphs;
        public readonly Rectangle* Recs = recs;
        public readonly Image Atlas = atlas;
        public readonly int Count = count;
    }

    readonly Dictionary<string, Task<Packed?>> _files = new(StringComparer.Ordinal);
    readonly int _size;

    FontShelf(int size) => _size = size;

    /// <summary>Starts on every font file (*.ttf) in <paramref name="folder"/>, by its name without the extension.</summary>
    public static FontShelf Start(string folder, int size, int[] codepoints)
    {
        var shelf = new FontShelf(size);
        if (!Directory.Exists(folder)) return shelf;
        foreach (var file in Directory.EnumerateFiles(folder, "*.ttf"))
            shelf._files[Path.GetFileNameWithoutExtension(file)] = Task.Run(() => Pack(file, size, codepoints));
        return shelf;
    }

    static Packed? Pack(string file, int size, int[] codepoints)
    {
        var data = File.ReadAllBytes(file);
        fixed (byte* bytes = data)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib.LoadFontData(bytes, data.Length, size, cps, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            return new Packed(glyphs, recs, atlas, codepoints.Length);
        }
    }

    /// <summary>
    /// The font of the file named <paramref name="name"/> (waiting for its rasterising when it is not done yet), its
    /// texture made now: on the window's thread, once it is open. False when there is no such file or it could not be read.
    /// </summary>
    public bool TryTake(string name, out Font font)
    {
        font = default;
        if (!_files.Remove(name, out var task)) return false;
        Packed? packed;
        // Before the frame it is first drawn in: there is no frame to hold up but this one.
        try { packed = task.GetAwaiter().GetResult(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Font '{name}' could not be read: {e.Message}");
            return false;
        }
        if (packed == null) return false;
        font = new Font
        {
            BaseSize = _size,
            GlyphCount = packed.Count,
            GlyphPadding = Padding,
            Glyphs = packed.Glyphs,
            Recs = packed.Recs,
            Texture = Raylib.LoadTextureFromImage(packed.Atlas),
        };
        Raylib.UnloadImage(packed.Atlas);
        return true;
    }
}
