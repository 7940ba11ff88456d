using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Rendering;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using Texture = Engine.Rendering.Texture;

namespace Engine.Raylib;

using Raylib = Raylib_cs.Raylib;

/// <summary>The drawing primitives on Raylib. Must be used on the window's thread between BeginDrawing and EndDrawing.</summary>
public sealed unsafe class RaylibBackend : IRenderBackend, IDisposable
{
    /// <summary>Glyph size the font atlas is rasterised at; text is scaled from it.</summary>
    const int AtlasSize = 96;

    sealed class GpuTexture
    {
        public Texture2D Tex;
        /// <summary>Where the picture lies in <see cref="Tex"/>, in pixels (all of it unless atlased).</summary>
        public Rectangle Region;
        public bool Shared;
        public int Version;
        public bool Failed;
        /// <summary>From the picture's own pixels to the region's, and the texture's size: what each quad's
        /// texture coordinates are worked out from.</summary>
        public float Sx, Sy, Pw, Ph;

        public void Measure(Texture texture)
        {
            (Sx, Sy) = (Region.Width / Math.Max(1, texture.Width), Region.Height / Math.Max(1, texture.Height));
            (Pw, Ph) = (Tex.Width, Tex.Height);
        }
    }

    readonly List<GpuTexture> _uploaded = new();
    readonly Stack<Rect> _clips = new();
    readonly Stack<Rect> _cuts = new();
    readonly TextureAtlas _atlas = new();
    Font _regular;
    FontFace _regularFace = null!;
    // The bold face loads when a bold text first needs it: loading a face costs start-up time.
    FontFace? _boldFace;
    string? _boldFile;

    /// <summary>A loaded font with its glyph lookup (Raylib searches the glyph list for each character it draws).</summary>
    sealed class FontFace
    {
        public readonly Font Font;
        readonly int[] _byCodepoint;
        readonly int _fallback;

        public FontFace(Font font)
        {
            Font = font;
            var max = 0;
            for (var i = 0; i < font.GlyphCount; i++) max = Math.Max(max, font.Glyphs[i].Value);
            _byCodepoint = new int[max + 1];
            Array.Fill(_byCodepoint, -1);
            for (var i = font.GlyphCount - 1; i >= 0; i--)
                if (font.Glyphs[i].Value >= 0) _byCodepoint[font.Glyphs[i].Value] = i;
            // Raylib's own answer for a character the font lacks ('?' when it has one).
            _fallback = Raylib.GetGlyphIndex(font, -1);
            Glyphs = new Glyph[font.GlyphCount];
            var pad = (float)font.GlyphPadding;
            float tw = font.Texture.Width, th = font.Texture.Height;
            for (var i = 0; i < Glyphs.Length; i++)
            {
                var info = font.Glyphs[i];
                var rec = font.Recs[i];
                float sx = rec.X - pad, sy = rec.Y - pad, sw = rec.Width + 2.0f * pad, sh = rec.Height + 2.0f * pad;
                Glyphs[i] = new Glyph
                {
                    OffsetX = info.OffsetX, OffsetY = info.OffsetY, Advance = info.AdvanceX == 0 ? rec.Width : info.AdvanceX,
                    Width = rec.Width, Height = rec.Height,
                    U0 = sx / tw, V0 = sy / th, U1 = (sx + sw) / tw, V1 = (sy + sh) / th,
                };
            }
        }

        /// <summary>What a line's layout reads of each glyph, read from the font once rather than for each character drawn.</summary>
        public readonly Glyph[] Glyphs;

        public int Index(int codepoint) =>
            (uint)codepoint < (uint)_byCodepoint.Length && _byCodepoint[codepoint] is >= 0 and var i ? i : _fallback;
    }

    struct Glyph
    {
        public float OffsetX, OffsetY, Advance, Width, Height, U0, V0, U1, V1;
    }
    bool _ownFonts;
    readonly string _fontFolder;
    // Named faces load on first use; a name with no file maps to the regular face (warned once).
    readonly Dictionary<string, FontFace> _named = new(StringComparer.Ordinal);

    readonly FontShelf _shelf;

    public RaylibBackend(string? fontFolder = null) : this(fontFolder, null) { }

    /// <param name="fonts">The folder's fonts, started on by <see cref="StartFonts"/> before the window opened.</param>
    internal RaylibBackend(string? fontFolder, FontShelf? fonts)
    {
        _fontFolder = fontFolder ?? DefaultFontFolder;
        _shelf = fonts ?? StartFonts(_fontFolder);
        LoadFonts(_fontFolder);
    }

    internal static string DefaultFontFolder => Path.Combine(AppContext.BaseDirectory, "Fonts");

    /// <summary>Starts rasterising the folder's fonts on worker threads (this needs no window yet).</summary>
    internal static FontShelf StartFonts(string folder) => FontShelf.Start(folder, AtlasSize, CodePoints());

    /// <summary>The font of a file in the font folder, rasterised already or now; false when it could not be had.</summary>
    bool TryLoad(string file, out Font font)
    {
        if (!_shelf.TryTake(Path.GetFileNameWithoutExtension(file), out font))
        {
            if (!File.Exists(file)) return false;
            var cps = CodePoints();
            font = Raylib.LoadFontEx(file, AtlasSize, cps, cps.Length);
        }
        // Mipmaps keep small text from shimmering when it is scaled down from the atlas.
        Smooth(ref font);
        return true;
    }

    FontFace Named(string name)
    {
        if (_named.TryGetValue(name, out var face)) return face;
        var file = Path.Combine(_fontFolder, name + ".ttf");
        if (name.AsSpan().IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && TryLoad(file, out var font)) face = new FontFace(font);
        else
        {
            Log.Warning($"Font '{name}' not found in {_fontFolder}; its texts use the regular face.");
            face = _regularFace;
        }
        _named[name] = face;
        return face;
    }

    /// <summary>Counts the pixels each draw covers while set (a frame that is measured); null the rest of the time.</summary>
    public ShadedPixels? Shading { get; set; }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

    // The screen's size as the frame began, for counting what each draw shades without asking the window each time.
    int _frameWidth, _frameHeight;
    int ShadeWidth => _frameWidth > 0 ? _frameWidth : Width;
    int ShadeHeight => _frameHeight > 0 ? _frameHeight : Height;

    /// <summary>Latin-1 and the symbols game texts use (currency, arrows, suits, stars, punctuation).</summary>
    public static int[] CodePoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 160; c <= 255; c++) list.Add(c);
        list.AddRange(
        [
            0x0152, 0x0153, 0x0160, 0x0161, 0x0178, 0x017D, 0x017E, 0x0192,
            0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2020, 0x2021, 0x2022, 0x2026, 0x2030,
            0x2039, 0x203A, 0x20AC, 0x20B9, 0x20BD, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2212, 0x221E,
            0x2605, 0x2606, 0x2660, 0x2663, 0x2665, 0x2666, 0x2713, 0x2714, 0x2715, 0x2716, 0x25B2, 0x25BC, 0x25CF,
        ]);
        return list.ToArray();
    }

    void LoadFonts(string folder)
    {
        var regular = Path.Combine(folder, "DejaVuSans.ttf");
        var bold = Path.Combine(folder, "DejaVuSans-Bold.ttf");
        if (TryLoad(regular, out _regular))
        {
            _ownFonts = true;
            if (File.Exists(bold)) _boldFile = bold;
        }
        else
        {
            Log.Warning($"Font not found at {regular}; texts use the built-in ASCII font.");
            _regular = Raylib.GetFontDefault();
        }
        _regularFace = new FontFace(_regular);
    }

    FontFace BoldFace
    {
        get
        {
            if (_boldFace != null) return _boldFace;
            if (_boldFile == null || !TryLoad(_boldFile, out var font)) return _boldFace = _regularFace;
            return _boldFace = new FontFace(font);
        }
    }

    /// <summary>
    /// A font atlas given its levels on the CPU stops at a row of one texel, one level short of what the GPU makes: the
    /// texture is told so, or it would be incomplete. The levels are made by the GPU when GL cannot be reached here.
    /// </summary>
    internal static void CapLevels(Texture2D tex)
    {
        if (Gl.TexParameteri == null)
        {
            Raylib.GenTextureMipmaps(ref tex);
            return;
        }
        const int Texture2D = 0x0DE1, MaxLevel = 0x813D;
        // Bound and unbound as rlgl binds a texture it loads: the batch binds its own when it draws.
        Gl.BindTexture(Texture2D, tex.Id);
        Gl.TexParameteri(Texture2D, MaxLevel, tex.Mipmaps - 1);
        Gl.BindTexture(Texture2D, 0);
    }

    /// <summary>The two GL calls rlgl does not offer, from the GL library the window uses; null when not found.</summary>
    static class Gl
    {
        public static readonly delegate* unmanaged[Cdecl]<int, uint, void> BindTexture;
        public static readonly delegate* unmanaged[Cdecl]<int, int, int, void> TexParameteri;

        static Gl()
        {
            var name = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS()
                ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
            if (!NativeLibrary.TryLoad(name, out var lib)) return;
            if (!NativeLibrary.TryGetExport(lib, "glBindTexture", out var b) || !NativeLibrary.TryGetExport(lib, "glTexParameteri", out var p)) return;
            BindTexture = (delegate* unmanaged[Cdecl]<int, uint, void>)b;
            TexParameteri = (delegate* unmanaged[Cdecl]<int, int, int, void>)p;
        }
    }

    static void Smooth(ref Font font)
    {
        var tex = font.Texture;
        if (tex.Mipmaps <= 1) Raylib.GenTextureMipmaps(ref tex);
        else CapLevels(tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        font.Texture = tex;
    }

    // The last colour converted: runs of quads mostly share one tint.
    Color _lastColor = Color.White;
    RColor _lastRColor = new(255, 255, 255, 255);

    RColor Tint(Color c)
    {
        if (c.R == _lastColor.R && c.G == _lastColor.G && c.B == _lastColor.B && c.A == _lastColor.A) return _lastRColor;
        _lastColor = c;
        return _lastRColor = C(c);
    }

    static RColor C(Color c) => new(
        (byte)Math.Clamp((int)(c.R * 255 + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.G * 255 + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.B * 255 + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.A * 255 + 0.5f), 0, 255));

    /// <summary>Called once per frame after BeginDrawing.</summary>
    public void BeginFrame()
    {
        // Flipped sprites reverse the winding; nothing 2D should be culled.
        Rlgl.DisableBackfaceCulling();
        (_frameWidth, _frameHeight) = (Width, Height);
        _clips.Clear();
        _cuts.Clear();
        _clipping = _scissorOn = _outerOn = false;
        var shapes = Raylib.GetShapesTexture();
        var rect = Raylib.GetShapesTextureRectangle();
        _shapesTexture = shapes.Id;
        _shapesUv = new Vector2((rect.X + rect.Width / 2) / Math.Max(1, shapes.Width), (rect.Y + rect.Height / 2) / Math.Max(1, shapes.Height));
    }

    public void EndFrame()
    {
        (_frameWidth, _frameHeight) = (0, 0);
        EndQuads();
        if (_scissorOn) EndScissor();
        PopScissor();
        _clips.Clear();
        _cuts.Clear();
        _clipping = false;
    }

    /// <summary>
    /// Pictures being decoded on worker threads: started when first seen in a frame, so that the frame's new pictures
    /// decode side by side, and taken up by <see cref="FinishPreparing"/> (or their first draw) on the window's thread.
    /// </summary>
    readonly Dictionary<Texture, Task<Decoded>> _decoding = new();

    sealed class Decoded(Image image, PictureMap? map, bool wraps)
    {
        public readonly Image Image = image;
        /// <summary>Measured for sampling as <see cref="Wraps"/> says (a picture of its own wraps, an atlased one does not).</summary>
        public readonly PictureMap? Map = map;
        public readonly bool Wraps = wraps;
    }

    public void Prepare(Texture texture)
    {
        var g = texture.BackendHandle as GpuTexture;
        if (g != null && (g.Failed || g.Version == texture.Version)) return;
        if (_decoding.ContainsKey(texture)) return;
        if (texture.Pixels == null && texture.EncodedData is { } data)
        {
            var (format, version) = (texture.EncodedFormat, texture.Version);
            _decoding[texture] = Task.Run(() => Decode(format, data, version));
            return;
        }
        Upload(texture);
    }

    /// <summary>Uploads every picture started on by <see cref="Prepare"/>: before the frame's draws are worked out.</summary>
    public void FinishPreparing()
    {
        if (_decoding.Count == 0) return;
        foreach (var texture in _decoding.Keys.ToArray()) Upload(texture);
    }

    static unsafe Decoded Decode(string format, byte[] data, int version)
    {
        var img = Raylib.LoadImageFromMemory(format, data);
        if (img.Data == null) return new Decoded(img, null, false);
        Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
        // Where it will most likely go: the atlas when it is small and does not change.
        var wraps = !(version == 0 && img.Width <= TextureAtlas.MaxSide && img.Height <= TextureAtlas.MaxSide);
        var map = PictureMap.Measure(new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4), img.Width, img.Height, wraps);
        return new Decoded(img, map, wraps);
    }

    GpuTexture? Upload(Texture texture)
    {
        var g = texture.BackendHandle as GpuTexture;
        if (g != null && (g.Failed || g.Version == texture.Version)) return g.Failed ? null : g;
        if (g != null) { if (!g.Shared) Raylib.UnloadTexture(g.Tex); _uploaded.Remove(g); }
        g = new GpuTexture { Version = texture.Version };
        texture.BackendHandle = g;
        _uploaded.Add(g);
        if (texture.Pixels is { } px && px.Length >= texture.Width * texture.Height * 4)
            Place(g, texture, px, texture.Width, texture.Height);
        else if (texture.EncodedData is { } data)
        {
            // Decoded on a worker already (waited for when it is not done yet), or here.
            var decoded = _decoding.Remove(texture, out var task) ? task.GetAwaiter().GetResult() : Decode(texture.EncodedFormat, data, texture.Version);
            var img = decoded.Image;
            if (img.Data != null)
            {
                Place(g, texture, new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4), img.Width, img.Height, decoded);
                Raylib.UnloadImage(img);
            }
        }
        else _decoding.Remove(texture);
        if (g.Tex.Id == 0)
        {
            g.Failed = true;
            Log.Warning($"Texture '{texture.Name}' could not be loaded; it draws as a plain shape.");
            return null;
        }
        g.Measure(texture);
        return g;
    }

    void Place(GpuTexture g, Texture texture, ReadOnlySpan<byte> rgba, int width, int height, Decoded? decoded = null)
    {
        Put(g, texture, rgba, width, height);
        // Measured once, where the pixels are at hand. An atlas page repeats a picture's edge texels round it;
        // a texture of its own wraps when sampled past an edge.
        if (g.Tex.Id != 0 && width == texture.Width && height == texture.Height)
            texture.SetMap(decoded?.Map is { } map && decoded.Wraps == !g.Shared ? map : PictureMap.Measure(rgba, width, height, wraps: !g.Shared));
    }

    void Put(GpuTexture g, Texture texture, ReadOnlySpan<byte> rgba, int width, int height)
    {
        // Pictures that change are re-uploaded whole, so they keep a texture of their own.
        if (texture.Version == 0 && _atlas.TryAdd(rgba, width, height, out var page, out var region))
        {
            g.Tex = page;
            g.Region = region;
            g.Shared = true;
            return;
        }
        fixed (byte* p = rgba)
        {
            var img = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            g.Tex = Raylib.LoadTextureFromImage(img);
        }
        g.Region = new Rectangle(0, 0, g.Tex.Width, g.Tex.Height);
        if (g.Tex.Id != 0) Raylib.SetTextureFilter(g.Tex, TextureFilter.Bilinear);
    }

    // What rlgl was last given by the quad path, so a run of quads repeats only the vertices: every other Raylib
    // call (shapes, text, clips, a flush) may change it, and ends the run first.
    uint _quadTexture;
    RColor _quadColor;
    bool _quadsOpen;
    // Clips are cut on the CPU (a scissor change ends the batch); only shapes Raylib draws itself get a scissor,
    // and only when they cross the clip's edge. The clip is snapped to whole pixels, as a scissor would be.
    bool _clipping, _scissorOn;
    Rect _clipPx, _scissorPx;
    // A scissor round everything (the part of a frame drawn again), which a shape's own scissor lies within.
    bool _outerOn;
    Rect _outerPx;
    uint _shapesTexture;
    Vector2 _shapesUv;

    /// <summary>
    /// rlgl's per-vertex calls, called without the managed-to-native transition: they only store a few numbers
    /// (the batch has been checked for room first, so they never flush). Null where the library's exports could not
    /// be found; the bindings are used then.
    /// </summary>
    static class Fast
    {
        public static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void> TexCoord2f, Vertex2f;
        public static readonly delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void> Color4ub;

        static Fast()
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)) return;
            if (!NativeLibrary.TryGetExport(lib, "rlTexCoord2f", out var t) || !NativeLibrary.TryGetExport(lib, "rlVertex2f", out var v)
                || !NativeLibrary.TryGetExport(lib, "rlColor4ub", out var c)) return;
            TexCoord2f = (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void>)t;
            Vertex2f = (delegate* unmanaged[Cdecl, SuppressGCTransition]<float, float, void>)v;
            Color4ub = (delegate* unmanaged[Cdecl, SuppressGCTransition]<byte, byte, byte, byte, void>)c;
        }
    }

    static void Vertex(float x, float y, float u, float v)
    {
        if (Fast.Vertex2f != null)
        {
            Fast.TexCoord2f(u, v);
            Fast.Vertex2f(x, y);
            return;
        }
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(x, y);
    }

    static void Color4(RColor c)
    {
        if (Fast.Color4ub != null) Fast.Color4ub(c.R, c.G, c.B, c.A);
        else Rlgl.Color4ub(c.R, c.G, c.B, c.A);
    }

    // Quads the batch was last checked to have room for: one check covers many quads.
    int _room;
    const int RoomPerCheck = 64;

    /// <summary>Ends a run of quads before any other drawing.</summary>
    void EndQuads()
    {
        _room = 0;
        if (!_quadsOpen) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        _quadsOpen = false;
    }

    /// <summary>Starts the quad, or goes on with the run, with this texture and colour.</summary>
    void QuadState(uint texture, RColor col)
    {
        // A flush starts the batch anew, texture included. Only quads are added to the batch until the run ends.
        if (_room == 0)
        {
            if (GpuBatch.MakeRoom(4 * RoomPerCheck)) _quadTexture = 0;
            _room = RoomPerCheck;
        }
        _room--;
        if (!_quadsOpen)
        {
            Rlgl.SetTexture(texture);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Normal3f(0, 0, 1);
            Color4(col);
            (_quadsOpen, _quadTexture, _quadColor) = (true, texture, col);
            return;
        }
        if (_quadTexture != texture)
        {
            Rlgl.SetTexture(texture);
            _quadTexture = texture;
        }
        if (_quadColor.R != col.R || _quadColor.G != col.G || _quadColor.B != col.B || _quadColor.A != col.A)
        {
            Color4(col);
            _quadColor = col;
        }
    }

    static void Vertex(Vector2 p, Vector2 uv) => Vertex(p.X, p.Y, uv.X, uv.Y);

    enum Fit { Inside, Outside, Crosses }

    /// <summary>Where a box lies against the clip in force.</summary>
    Fit Classify(Vector2 min, Vector2 max)
    {
        if (!_clipping) return Fit.Inside;
        var c = _clipPx;
        if (c.Width <= 0 || c.Height <= 0 || max.X <= c.XMin || min.X >= c.XMax || max.Y <= c.YMin || min.Y >= c.YMax) return Fit.Outside;
        return min.X >= c.XMin && max.X <= c.XMax && min.Y >= c.YMin && max.Y <= c.YMax ? Fit.Inside : Fit.Crosses;
    }

    /// <summary>A textured quad (corners top-left, top-right, bottom-right, bottom-left), cut to the clip.</summary>
    void TexturedQuad(uint texture, RColor col, Vector2 c0, Vector2 c1, Vector2 c2, Vector2 c3, float u0, float v0, float u1, float v1)
    {
        Shading?.Polygon([c0, c1, c2, c3], ShadeWidth, ShadeHeight);
        if (_clipping)
        {
            Extent.Of(c0, c1, c2, c3, out var min, out var max);
            var fit = Classify(min, max);
            if (fit == Fit.Outside) return;
            if (fit == Fit.Crosses)
            {
                Span<Vector2> p = stackalloc Vector2[PolygonClip.MaxCorners(4)];
                Span<Vector2> t = stackalloc Vector2[PolygonClip.MaxCorners(4)];
                (p[0], p[1], p[2], p[3]) = (c0, c1, c2, c3);
                (t[0], t[1], t[2], t[3]) = (new(u0, v0), new(u1, v0), new(u1, v1), new(u0, v1));
                Fan(texture, col, p, t, PolygonClip.ToRect(p, t, 4, _clipPx));
                return;
            }
        }
        QuadState(texture, col);
        Vertex(c0.X, c0.Y, u0, v0);
        Vertex(c3.X, c3.Y, u0, v1);
        Vertex(c2.X, c2.Y, u1, v1);
        Vertex(c1.X, c1.Y, u1, v0);
    }

    /// <summary>A convex polygon as a fan of quads (the last one folded into a triangle when the count is odd).</summary>
    void Fan(uint texture, RColor col, ReadOnlySpan<Vector2> p, ReadOnlySpan<Vector2> t, int n)
    {
        for (var i = 1; i + 1 < n; i += 2)
        {
            var k = Math.Min(i + 2, n - 1);
            QuadState(texture, col);
            Vertex(p[0], t[0]);
            Vertex(p[i], t[i]);
            Vertex(p[i + 1], t[i + 1]);
            Vertex(p[k], t[k]);
        }
    }

    /// <summary>Before a shape Raylib draws itself: a scissor when it crosses the clip's edge, false when it is clipped away.</summary>
    bool ClipShape(Vector2 min, Vector2 max)
    {
        var fit = Classify(min, max);
        if (fit == Fit.Outside) return false;
        EndQuads();
        if (fit == Fit.Crosses && !_scissorOn)
        {
            var s = _outerOn ? Intersect(_clipPx, _outerPx) : _clipPx;
            GpuBatch.BeginScissor((int)s.X, (int)s.Y, (int)s.Width, (int)s.Height);
            (_scissorOn, _scissorPx) = (true, _clipPx);
        }
        return true;
    }

    public void DrawQuad(Texture texture, Rect source, ReadOnlySpan<Vector2> corners, Color tint)
    {
        // Uploaded already, nearly always: checked here without a call.
        var g = texture.BackendHandle as GpuTexture;
        if (g == null || g.Failed || g.Version != texture.Version) g = Upload(texture);
        if (g == null) { DrawPolygon(corners, tint * Color.Gray); return; }
        // The source is in the texture's own pixels; map it into the region it was given on the GPU.
        float sx = g.Sx, sy = g.Sy, pw = g.Pw, ph = g.Ph;
        float u0 = (g.Region.X + source.XMin * sx) / pw, u1 = (g.Region.X + source.XMax * sx) / pw;
        float v0 = (g.Region.Y + source.YMin * sy) / ph, v1 = (g.Region.Y + source.YMax * sy) / ph;
        TexturedQuad(g.Tex.Id, Tint(tint), corners[0], corners[1], corners[2], corners[3], u0, v0, u1, v1);
    }

    public void DrawPolygon(ReadOnlySpan<Vector2> corners, Color color)
    {
        var n = corners.Length;
        if (n < 3) return;
        Shading?.Polygon(corners, ShadeWidth, ShadeHeight);
        // Drawn with Raylib's shapes texture, as its own shapes are, so panels and sprites share one run.
        Span<Vector2> p = stackalloc Vector2[PolygonClip.MaxCorners(n)];
        Span<Vector2> t = stackalloc Vector2[PolygonClip.MaxCorners(n)];
        corners.CopyTo(p);
        t.Fill(_shapesUv);
        if (_clipping)
        {
            Vector2 min = p[0], max = p[0];
            for (var i = 1; i < n; i++) { min = Vector2.Min(min, p[i]); max = Vector2.Max(max, p[i]); }
            var fit = Classify(min, max);
            if (fit == Fit.Outside) return;
            if (fit == Fit.Crosses) n = PolygonClip.ToRect(p, t, n, _clipPx);
        }
        Fan(_shapesTexture, Tint(color), p, t, n);
    }

    public void Clear(Color color)
    {
        // A clear is not batched: what is queued goes first, and no scissor may cut it.
        EndQuads();
        if (_scissorOn) EndScissor();
        GpuBatch.Flush();
        Raylib.ClearBackground(C(color));
    }

    const float Deg2Rad = 3.14159265358979323846f / 180.0f;
    const int CornerSegments = 8;

    /// <summary>The points of each corner's arc on a circle of radius one, from Raylib's own arithmetic (same bits).</summary>
    static readonly Vector2[] CornerArcs = MakeCornerArcs();

    static Vector2[] MakeCornerArcs()
    {
        const float step = 90.0f / CornerSegments;
        var arcs = new Vector2[4 * (CornerSegments + 1)];
        Span<float> starts = [180.0f, 270.0f, 0.0f, 90.0f];
        for (var k = 0; k < 4; k++)
        {
            var angle = starts[k];
            // Raylib steps two segments at a time, from the corner's first angle, and takes the middle one from there.
            for (var i = 0; i < CornerSegments / 2; i++)
            {
                var at = k * (CornerSegments + 1) + 2 * i;
                arcs[at] = new Vector2(MathF.Cos(Deg2Rad * angle), MathF.Sin(Deg2Rad * angle));
                arcs[at + 1] = new Vector2(MathF.Cos(Deg2Rad * (angle + step)), MathF.Sin(Deg2Rad * (angle + step)));
                arcs[at + 2] = new Vector2(MathF.Cos(Deg2Rad * (angle + step * 2)), MathF.Sin(Deg2Rad * (angle + step * 2)));
                angle += step * 2;
            }
        }
        return arcs;
    }

    /// <summary>
    /// The shape Raylib's rounded rectangle is (eight segments a corner), vertex for vertex as Raylib computes it, but
    /// through the quad path: cut to the clip on the CPU like the rest, and no break in the run of quads.
    /// </summary>
    public void DrawRoundedRect(Rect screenRect, float roundness, Color color)
    {
        Shading?.Box(screenRect, ShadeWidth, ShadeHeight);
        if (_clipping && Classify(screenRect.Min, screenRect.Max) == Fit.Outside) return;
        var col = Tint(color);
        float x = screenRect.X, y = screenRect.Y, w = screenRect.Width, h = screenRect.Height;
        if (roundness <= 0 || w < 1 || h < 1)
        {
            ShapeQuad(col, new(x, y), new(x, y + h), new(x + w, y + h), new(x + w, y));
            return;
        }
        if (roundness >= 1) roundness = 1;
        var radius = w > h ? h * roundness / 2 : w * roundness / 2;
        if (radius <= 0) return;
        float left = x + radius, right = (x + w) - radius, top = y + radius, bottom = (y + h) - radius;
        Span<Vector2> centres = [new(left, top), new(right, top), new(right, bottom), new(left, bottom)];
        for (var k = 0; k < 4; k++)
        {
            var c = centres[k];
            var arc = CornerArcs.AsSpan(k * (CornerSegments + 1));
            // Each quad is two segments of the corner's arc.
            for (var i = 0; i < CornerSegments / 2; i++)
                ShapeQuad(col, c, Arc(c, arc[2 * i + 2], radius), Arc(c, arc[2 * i + 1], radius), Arc(c, arc[2 * i], radius));
        }
        ShapeQuad(col, new(left, y), centres[0], centres[1], new(right, y));
        ShapeQuad(col, new(x + w, top), centres[1], centres[2], new(x + w, bottom));
        ShapeQuad(col, centres[3], new(left, y + h), new(right, y + h), centres[2]);
        ShapeQuad(col, new(x, top), new(x, bottom), centres[3], centres[0]);
        ShapeQuad(col, centres[0], centres[3], centres[2], centres[1]);
    }

    static Vector2 Arc(Vector2 centre, Vector2 unit, float radius) => new(centre.X + unit.X * radius, centre.Y + unit.Y * radius);

    /// <summary>A convex quad in a plain colour (Raylib's shapes texture), cut to the clip.</summary>
    void ShapeQuad(RColor col, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Span<Vector2> p = stackalloc Vector2[PolygonClip.MaxCorners(4)];
        Span<Vector2> t = stackalloc Vector2[PolygonClip.MaxCorners(4)];
        (p[0], p[1], p[2], p[3]) = (a, b, c, d);
        var n = 4;
        if (_clipping)
        {
            Extent.Of(a, b, c, d, out var min, out var max);
            var fit = Classify(min, max);
            if (fit == Fit.Outside) return;
            if (fit == Fit.Crosses)
            {
                t[..4].Fill(_shapesUv);
                n = PolygonClip.ToRect(p, t, n, _clipPx);
                Fan(_shapesTexture, col, p, t, n);
                return;
            }
        }
        QuadState(_shapesTexture, col);
        Vertex(a, _shapesUv);
        Vertex(b, _shapesUv);
        Vertex(c, _shapesUv);
        Vertex(d, _shapesUv);
    }

    public void DrawLine(Vector2 a, Vector2 b, float width, Color color)
    {
        var reach = new Vector2(width / 2 + 1);
        if (!ClipShape(Vector2.Min(a, b) - reach, Vector2.Max(a, b) + reach)) return;
        Raylib.DrawLineEx(a, b, width, C(color));
    }

    public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees = 0) =>
        DrawText(text, position, fontSize, color, rotationDegrees, false);

    /// <summary>
    /// Glyph by glyph as Raylib lays a line out (same offsets, advances and fallback glyph), through the quad path,
    /// so text is clipped like the rest and costs no change of batch. Text with line breaks is left to Raylib.
    /// </summary>
    public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees, bool bold) =>
        DrawText(text, position, fontSize, color, rotationDegrees, bold ? BoldFace : _regularFace);

    public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees, string font) =>
        DrawText(text, position, fontSize, color, rotationDegrees, Named(font));

    void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees, FontFace face)
    {
        if (string.IsNullOrEmpty(text)) return;
        var font = face.Font;
        if (text.AsSpan().IndexOfAny('\n', '\r') >= 0)
        {
            if (!_clipping || ClipShape(new Vector2(float.MinValue), new Vector2(float.MaxValue)))
                Raylib.DrawTextPro(font, text, position, Vector2.Zero, rotationDegrees, fontSize, 0, C(color));
            return;
        }
        var col = Tint(color);
        var scale = fontSize / font.BaseSize;
        var pad = (float)font.GlyphPadding;
        var turned = rotationDegrees != 0;
        var (sin, cos) = turned ? MathF.SinCos(rotationDegrees * Mathf.Deg2Rad) : (0f, 1f);
        Vector2 At(float x, float y) => turned
            ? position + new Vector2(cos * x - sin * y, sin * x + cos * y)
            : new Vector2(x + position.X, y + position.Y);
        var offsetX = 0f;
        var glyphs = face.Glyphs;
        var id = font.Texture.Id;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            ref readonly var g = ref glyphs[face.Index(cp)];
            if (cp != ' ' && cp != '\t')
            {
                var x = offsetX + g.OffsetX * scale - pad * scale;
                var y = g.OffsetY * scale - pad * scale;
                var w = (g.Width + 2.0f * pad) * scale;
                var h = (g.Height + 2.0f * pad) * scale;
                TexturedQuad(id, col, At(x, y), At(x + w, y), At(x + w, y + h), At(x, y + h), g.U0, g.V0, g.U1, g.V1);
            }
            offsetX += g.Advance * scale;
        }
    }

    public Vector2 MeasureText(string text, float fontSize) => MeasureText(text, fontSize, false);

    public Vector2 MeasureText(string text, float fontSize, bool bold) =>
        string.IsNullOrEmpty(text) ? new Vector2(0, fontSize) : Raylib.MeasureTextEx(bold ? BoldFace.Font : _regular, text, fontSize, 0);

    public Vector2 MeasureText(string text, float fontSize, string font) =>
        string.IsNullOrEmpty(text) ? new Vector2(0, fontSize) : Raylib.MeasureTextEx(Named(font).Font, text, fontSize, 0);

    public void PushClip(Rect screenRect)
    {
        var r = screenRect;
        if (_clips.Count > 0)
        {
            var top = _clips.Peek();
            var x0 = Math.Max(r.XMin, top.XMin); var y0 = Math.Max(r.YMin, top.YMin);
            var x1 = Math.Min(r.XMax, top.XMax); var y1 = Math.Min(r.YMax, top.YMax);
            r = new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        }
        _clips.Push(r);
        Shading?.PushClip(r);
        ClipChanged();
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        Shading?.PopClip();
        ClipChanged();
    }

    public void PushCut(Rect screenRect)
    {
        var r = _cuts.Count > 0 ? Intersect(screenRect, _cuts.Peek()) : screenRect;
        _cuts.Push(r);
        Shading?.PushClip(r);
        ClipChanged();
    }

    public void PopCut()
    {
        if (_cuts.Count == 0) return;
        _cuts.Pop();
        Shading?.PopClip();
        ClipChanged();
    }

    static Rect Intersect(Rect a, Rect b)
    {
        float x0 = Math.Max(a.XMin, b.XMin), y0 = Math.Max(a.YMin, b.YMin);
        float x1 = Math.Min(a.XMax, b.XMax), y1 = Math.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    void ClipChanged()
    {
        _clipping = _clips.Count > 0 || _cuts.Count > 0;
        if (_clips.Count > 0)
        {
            var r = _clips.Peek();
            _clipPx = new Rect(MathF.Floor(r.X), MathF.Floor(r.Y), MathF.Ceiling(r.Width), MathF.Ceiling(r.Height));
            if (_cuts.Count > 0) _clipPx = Intersect(_clipPx, _cuts.Peek());
        }
        else if (_cuts.Count > 0) _clipPx = _cuts.Peek();
        // A scissor left on for a shape that crossed the old clip must not cut what comes next.
        if (_scissorOn && (!_clipping || _clipPx != _scissorPx)) EndScissor();
    }

    void EndScissor()
    {
        EndQuads();
        if (_outerOn) GpuBatch.BeginScissor((int)_outerPx.X, (int)_outerPx.Y, (int)_outerPx.Width, (int)_outerPx.Height);
        else GpuBatch.EndScissor();
        _scissorOn = false;
    }

    public void PushScissor(Rect screenRect)
    {
        if (_scissorOn) EndScissor();
        EndQuads();
        _outerPx = new Rect(MathF.Floor(screenRect.X), MathF.Floor(screenRect.Y), MathF.Ceiling(screenRect.Width), MathF.Ceiling(screenRect.Height));
        _outerOn = true;
        Shading?.PushClip(_outerPx);
        GpuBatch.BeginScissor((int)_outerPx.X, (int)_outerPx.Y, (int)_outerPx.Width, (int)_outerPx.Height);
    }

    public void PopScissor()
    {
        if (!_outerOn) return;
        if (_scissorOn) EndScissor();
        EndQuads();
        _outerOn = false;
        Shading?.PopClip();
        GpuBatch.EndScissor();
    }

    public void Dispose()
    {
        foreach (var task in _decoding.Values)
        {
            var img = task.GetAwaiter().GetResult().Image;
            if (img.Data != null) Raylib.UnloadImage(img);
        }
        _decoding.Clear();
        foreach (var g in _uploaded) if (g.Tex.Id != 0 && !g.Shared) Raylib.UnloadTexture(g.Tex);
        _uploaded.Clear();
        _atlas.Dispose();
        if (_ownFonts)
        {
            Raylib.UnloadFont(_regular);
            if (_boldFace != null && _boldFace != _regularFace) Raylib.UnloadFont(_boldFace.Font);
        }
        foreach (var face in _named.Values)
            if (face != _regularFace) Raylib.UnloadFont(face.Font);
        _named.Clear();
    }
}
