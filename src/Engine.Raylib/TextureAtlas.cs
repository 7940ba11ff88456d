using Raylib_cs;

namespace Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Packs small textures into shared GPU pages, so sprites with different pictures still draw in one batch
/// (each change of texture is a separate draw call, which dominates the frame under a software renderer).
/// Rows of a page fill left to right; each picture gets a one-pixel border copied from its edge so
/// filtering never picks up a neighbour.
/// </summary>
sealed unsafe class TextureAtlas : IDisposable
{
    public const int PageSize = 2048;
    /// <summary>Larger pictures get a texture of their own.</summary>
    public const int MaxSide = 256;
    const int Pad = 1;

    sealed class Page
    {
        public Texture2D Tex;
        public int X, Y, RowHeight;
    }

    readonly List<Page> _pages = new();

    /// <summary>Places RGBA pixels; false when the picture is too big for a page slot.</summary>
    public bool TryAdd(ReadOnlySpan<byte> rgba, int width, int height, out Texture2D page, out Rectangle region)
    {
        page = default;
        region = default;
        if (width > MaxSide || height > MaxSide || width <= 0 || height <= 0) return false;
        int w = width + 2 * Pad, h = height + 2 * Pad;
        var p = _pages.Count > 0 ? _pages[^1] : null;
        if (p != null && p.X + w > PageSize) { p.X = 0; p.Y += p.RowHeight; p.RowHeight = 0; }
        if (p == null || p.Y + h > PageSize) p = NewPage();
        if (p == null) return false;

        var padded = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            var sy = Math.Clamp(y - Pad, 0, height - 1);
            for (var x = 0; x < w; x++)
            {
                var sx = Math.Clamp(x - Pad, 0, width - 1);
                var s = (sy * width + sx) * 4;
                var d = (y * w + x) * 4;
                padded[d] = rgba[s]; padded[d + 1] = rgba[s + 1]; padded[d + 2] = rgba[s + 2]; padded[d + 3] = rgba[s + 3];
            }
        }
        fixed (byte* ptr = padded) Raylib.UpdateTextureRec(p.Tex, new Rectangle(p.X, p.Y, w, h), ptr);
        page = p.Tex;
        region = new Rectangle(p.X + Pad, p.Y + Pad, width, height);
        p.X += w;
        p.RowHeight = Math.Max(p.RowHeight, h);
        return true;
    }

    Page? NewPage()
    {
        // Made without pixels: only the pictures placed in it (with their borders) are ever sampled, and a page of
        // blank pixels first would cost a few milliseconds more of start-up each.
        var id = Rlgl.LoadTexture(null, PageSize, PageSize, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0) return null;
        var tex = new Texture2D { Id = id, Width = PageSize, Height = PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        var p = new Page { Tex = tex };
        _pages.Add(p);
        return p;
    }

    public void Dispose()
    {
        foreach (var p in _pages) Raylib.UnloadTexture(p.Tex);
        _pages.Clear();
    }
}
