using System.Numerics;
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

    internal sealed class Packed(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count)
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

    internal static Packed? Pack(string file, int size, int[] codepoints)
    {
        var data = File.ReadAllBytes(file);
        fixed (byte* bytes = data)
        fixed (int* cps = codepoints)
        {
            var glyphs = Raylib.LoadFontData(bytes, data.Length, size, cps, codepoints.Length, FontType.Default);
            if (glyphs == null) return null;
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
            return new Packed(glyphs, recs, WithMipmaps(atlas), codepoints.Length);
        }
    }

    /// <summary>
    /// The atlas with its smaller levels made here, on the worker: when the GPU makes them, the software rasteriser first
    /// compiles a shader for it, on the window's thread before the first frame. Each texel of a level is the mean of the
    /// four below it, rounded as the GPU rounds it (the texels come out the same). Only a power-of-two grey-and-alpha
    /// atlas (what the packing makes) is done here; the levels stop at a row or column of one texel.
    /// </summary>
    static Image WithMipmaps(Image atlas)
    {
        int w = atlas.Width, h = atlas.Height;
        if (atlas.Data == null || atlas.Mipmaps != 1 || atlas.Format != PixelFormat.UncompressedGrayAlpha
            || w < 2 || h < 2 || !BitOperations.IsPow2(w) || !BitOperations.IsPow2(h)) return atlas;
        var levels = 1 + BitOperations.Log2((uint)Math.Min(w, h));
        long total = 0;
        for (int l = 0, lw = w, lh = h; l < levels; l++, lw /= 2, lh /= 2) total += 2L * lw * lh;
        var data = (byte*)Raylib.MemAlloc((uint)total);
        if (data == null) return atlas;
        Buffer.MemoryCopy(atlas.Data, data, total, 2L * w * h);
        var src = data;
        for (int l = 1, sw = w, sh = h; l < levels; l++, sw /= 2, sh /= 2)
        {
            var dst = src + 2L * sw * sh;
            int dw = sw / 2, dh = sh / 2;
            for (var y = 0; y < dh; y++)
            {
                var top = src + 2L * (2 * y) * sw;
                var bottom = top + 2L * sw;
                var row = dst + 2L * y * dw;
                // Byte j is channel j & 1 of texel j / 2, made of texels 2 (j / 2) and 2 (j / 2) + 1 of the two rows below.
                for (var j = 0; j < 2 * dw; j++)
                {
                    var k = 2 * j - (j & 1);
                    row[j] = Mean(top[k], top[k + 2], bottom[k], bottom[k + 2]);
                }
            }
            src = dst;
        }
        Raylib.UnloadImage(atlas);
        return new Image { Data = data, Width = w, Height = h, Mipmaps = levels, Format = PixelFormat.UncompressedGrayAlpha };
    }

    // As the GPU's linear filter halves a level: a rounded mean of each pair across, then of the two down.
    static byte Mean(byte a, byte b, byte c, byte d) => (byte)((((a + b + 1) >> 1) + ((c + d + 1) >> 1) + 1) >> 1);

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
