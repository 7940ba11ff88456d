using System.Numerics;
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
    }

    readonly List<GpuTexture> _uploaded = new();
    readonly Stack<Rect> _clips = new();
    readonly TextureAtlas _atlas = new();
    Font _regular, _bold;
    bool _ownFonts;

    public RaylibBackend(string? fontFolder = null)
    {
        LoadFonts(fontFolder ?? Path.Combine(AppContext.BaseDirectory, "Fonts"));
    }

    public int Width => Raylib.GetScreenWidth();
    public int Height => Raylib.GetScreenHeight();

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
        var cps = CodePoints();
        var regular = Path.Combine(folder, "DejaVuSans.ttf");
        var bold = Path.Combine(folder, "DejaVuSans-Bold.ttf");
        if (File.Exists(regular))
        {
            _regular = Raylib.LoadFontEx(regular, AtlasSize, cps, cps.Length);
            _bold = File.Exists(bold) ? Raylib.LoadFontEx(bold, AtlasSize, cps, cps.Length) : _regular;
            // Mipmaps keep small text from shimmering when it is scaled down from the atlas.
            Smooth(ref _regular);
            if (File.Exists(bold)) Smooth(ref _bold);
            _ownFonts = true;
        }
        else
        {
            Log.Warning($"Font not found at {regular}; texts use the built-in ASCII font.");
            _regular = _bold = Raylib.GetFontDefault();
        }
    }

    static void Smooth(ref Font font)
    {
        var tex = font.Texture;
        Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        font.Texture = tex;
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
        _clips.Clear();
    }

    public void EndFrame()
    {
        EndQuads();
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Clear();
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
            var img = Raylib.LoadImageFromMemory(texture.EncodedFormat, data);
            if (img.Data != null)
            {
                Raylib.ImageFormat(ref img, PixelFormat.UncompressedR8G8B8A8);
                Place(g, texture, new ReadOnlySpan<byte>(img.Data, img.Width * img.Height * 4), img.Width, img.Height);
                Raylib.UnloadImage(img);
            }
        }
        if (g.Tex.Id == 0)
        {
            g.Failed = true;
            Log.Warning($"Texture '{texture.Name}' could not be loaded; it draws as a plain shape.");
            return null;
        }
        return g;
    }

    void Place(GpuTexture g, Texture texture, ReadOnlySpan<byte> rgba, int width, int height)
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

    // What rlgl was last given by DrawQuad, so a run of quads repeats only the vertices: every other Raylib call
    // (shapes, text, clips, a flush) may change it, and forgets it first.
    uint _quadTexture;
    RColor _quadColor;
    bool _quadsOpen;

    /// <summary>Ends a run of quads before any other drawing.</summary>
    void EndQuads()
    {
        if (!_quadsOpen) return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        _quadsOpen = false;
    }

    public void DrawQuad(Texture texture, Rect source, ReadOnlySpan<Vector2> corners, Color tint)
    {
        var g = Upload(texture);
        if (g == null) { DrawPolygon(corners, tint * Color.Gray); return; }
        // The source is in the texture's own pixels; map it into the region it was given on the GPU.
        float sx = g.Region.Width / Math.Max(1, texture.Width), sy = g.Region.Height / Math.Max(1, texture.Height);
        float pw = g.Tex.Width, ph = g.Tex.Height;
        float u0 = (g.Region.X + source.XMin * sx) / pw, u1 = (g.Region.X + source.XMax * sx) / pw;
        float v0 = (g.Region.Y + source.YMin * sy) / ph, v1 = (g.Region.Y + source.YMax * sy) / ph;
        var col = C(tint);
        // A flush starts the batch anew, texture and mode included.
        if (Rlgl.CheckRenderBatchLimit(4)) _quadTexture = 0;
        if (!_quadsOpen)
        {
            Rlgl.SetTexture(g.Tex.Id);
            Rlgl.Begin((int)DrawMode.Quads);
            Rlgl.Normal3f(0, 0, 1);
            Rlgl.Color4ub(col.R, col.G, col.B, col.A);
            (_quadsOpen, _quadTexture, _quadColor) = (true, g.Tex.Id, col);
        }
        else
        {
            if (_quadTexture != g.Tex.Id)
            {
                Rlgl.SetTexture(g.Tex.Id);
                _quadTexture = g.Tex.Id;
            }
            if (_quadColor.R != col.R || _quadColor.G != col.G || _quadColor.B != col.B || _quadColor.A != col.A)
            {
                Rlgl.Color4ub(col.R, col.G, col.B, col.A);
                _quadColor = col;
            }
        }
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(corners[0].X, corners[0].Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(corners[3].X, corners[3].Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(corners[2].X, corners[2].Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(corners[1].X, corners[1].Y);
    }

    public void DrawPolygon(ReadOnlySpan<Vector2> corners, Color color)
    {
        if (corners.Length < 3) return;
        EndQuads();
        Rlgl.CheckRenderBatchLimit(4 * corners.Length);
        fixed (Vector2* p = corners) Raylib.DrawTriangleFan(p, corners.Length, C(color));
    }

    public void DrawRoundedRect(Rect screenRect, float roundness, Color color)
    {
        EndQuads();
        Raylib.DrawRectangleRounded(new Rectangle(screenRect.X, screenRect.Y, screenRect.Width, screenRect.Height),
            Math.Clamp(roundness, 0, 1), 8, C(color));
    }

    public void DrawLine(Vector2 a, Vector2 b, float width, Color color)
    {
        EndQuads();
        Raylib.DrawLineEx(a, b, width, C(color));
    }

    public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees = 0) =>
        DrawText(text, position, fontSize, color, rotationDegrees, false);

    public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees, bool bold)
    {
        if (string.IsNullOrEmpty(text)) return;
        EndQuads();
        Raylib.DrawTextPro(bold ? _bold : _regular, text, position, Vector2.Zero, rotationDegrees, fontSize, 0, C(color));
    }

    public Vector2 MeasureText(string text, float fontSize) => MeasureText(text, fontSize, false);

    public Vector2 MeasureText(string text, float fontSize, bool bold) =>
        string.IsNullOrEmpty(text) ? new Vector2(0, fontSize) : Raylib.MeasureTextEx(bold ? _bold : _regular, text, fontSize, 0);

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
        Scissor(r);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count > 0) Scissor(_clips.Peek());
        else { EndQuads(); Raylib.EndScissorMode(); }
    }

    void Scissor(Rect r)
    {
        EndQuads();
        Raylib.BeginScissorMode((int)MathF.Floor(r.X), (int)MathF.Floor(r.Y), (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    public void Dispose()
    {
        foreach (var g in _uploaded) if (g.Tex.Id != 0 && !g.Shared) Raylib.UnloadTexture(g.Tex);
        _uploaded.Clear();
        _atlas.Dispose();
        if (_ownFonts)
        {
            Raylib.UnloadFont(_regular);
            if (_bold.Texture.Id != _regular.Texture.Id) Raylib.UnloadFont(_bold);
        }
    }
}
