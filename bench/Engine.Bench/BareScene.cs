using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Engine.Bench;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// The scene of <see cref="SceneBench"/> drawn with Raylib-cs alone, as a program without the engine would draw it:
/// the same sprites on one texture page, the same panels and labels, the same clips (one per UI row), cut on the CPU
/// as the engine cuts them (a panel to the part inside its row, a glyph to its visible part with its picture cut
/// alike), so both send the GPU the same draw calls. It is the reference the engine's draw submission is measured
/// against; it uses nothing of the engine.
/// </summary>
sealed unsafe class BareScene : IDisposable
{
    struct Sprite
    {
        public Vector2 Position; // world units
        public float Rotation;   // degrees, counter-clockwise
        public Rectangle Source;
        public bool Spins;
    }

    readonly Sprite[] _sprites;
    readonly Texture2D _page;
    readonly Font _font;
    readonly bool _ownFont;
    readonly (Rectangle Clip, Rectangle[] Panels, (int[] Glyphs, Vector2 At)[] Labels)[] _rows;
    readonly float _fontPixels;

    public BareScene()
    {
        // One texture page holding the solid pictures, like the engine's atlas.
        const int side = SceneBench.TextureSide, page = 2048;
        var img = Raylib.GenImageColor(page, page, Raylib_cs.Color.Blank);
        var cells = new Rectangle[SceneBench.Textures];
        for (var t = 0; t < cells.Length; t++)
        {
            var c = SceneBench.TextureColor(t);
            cells[t] = new Rectangle(1 + t * (side + 2), 1, side, side);
            Raylib.ImageDrawRectangle(ref img, (int)cells[t].X - 1, 0, side + 2, side + 2,
                new Raylib_cs.Color((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)255));
        }
        _page = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        Raylib.SetTextureFilter(_page, TextureFilter.Bilinear);

        var order = Enumerable.Range(0, SceneBench.Sprites).OrderBy(i => i % 5).ThenBy(i => i).ToArray();
        _sprites = order.Select(i => new Sprite
        {
            Position = SceneBench.SpritePosition(i),
            Source = cells[i % SceneBench.Textures],
            Spins = i % 10 == 0,
        }).ToArray();

        var fontFile = Path.Combine(AppContext.BaseDirectory, "Fonts", "DejaVuSans.ttf");
        if (File.Exists(fontFile))
        {
            int[] cps = [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96)];
            _font = Raylib.LoadFontEx(fontFile, 96, cps, cps.Length);
            var tex = _font.Texture;
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
            _font.Texture = tex;
            _ownFont = true;
        }
        else _font = Raylib.GetFontDefault();

        // The canvas: 1920 x 1080 units fitted to the window, y up from its bottom-left.
        var scale = Math.Min(Raylib.GetScreenWidth() / 1920f, Raylib.GetScreenHeight() / 1080f);
        var offset = new Vector2((Raylib.GetScreenWidth() - 1920 * scale) / 2, (Raylib.GetScreenHeight() - 1080 * scale) / 2);
        Rectangle Px(float x, float y, float w, float h) =>
            new(offset.X + x * scale, offset.Y + (1080 - y - h) * scale, w * scale, h * scale);
        _fontPixels = SceneBench.FontSize * scale;
        _rows = SceneBench.Rows().Select(row =>
        {
            // Snapped to whole pixels, as a scissor (and the engine's clip) is.
            var c = Px(0, row.Y, SceneBench.RowWidth, row.Height);
            var clip = new Rectangle(MathF.Floor(c.X), MathF.Floor(c.Y), MathF.Ceiling(c.Width), MathF.Ceiling(c.Height));
            var panels = row.Texts ? [] : row.Items.Select(i => Px(SceneBench.ItemX(i), row.Y, 80, 40)).ToArray();
            var labels = !row.Texts ? [] : row.Items.Select(i =>
            {
                var text = SceneBench.Label(i);
                var r = Px(SceneBench.ItemX(i), row.Y, 80, 30);
                var size = Raylib.MeasureTextEx(_font, text, _fontPixels, 0);
                // Each character's glyph looked up once, as any program drawing the same labels each frame would.
                var glyphs = text.Select(ch => Raylib.GetGlyphIndex(_font, ch)).ToArray();
                return (glyphs, new Vector2(r.X + (r.Width - size.X) / 2, r.Y + (r.Height - size.Y) / 2));
            }).ToArray();
            return (clip, panels, labels);
        }).ToArray();
    }

    /// <summary>The last frame's submission in its stages: the world's sprites (after the clear), the UI, handing the
    /// batch to the GPU.</summary>
    public (double Sprites, double Ui, double HandOver) Stages { get; private set; }

    static double Seconds(long from, long to) => (double)(to - from) / Stopwatch.Frequency;

    /// <summary>Moves the spinning sprites and draws one frame; returns the seconds spent submitting and presenting.</summary>
    public (double Submit, double Present) Frame(float dt)
    {
        for (var i = 0; i < _sprites.Length; i++)
            if (_sprites[i].Spins) _sprites[i].Rotation += 90 * dt;

        var start = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.DrawRectangle(0, 0, w, h, new Raylib_cs.Color(26, 31, 41, 255));
        // The camera: orthographic size 5 (half the height in world units), y up, centred; every sprite is in view.
        var ppu = h / (2f * 5);
        var centre = new Vector2(w / 2f, h / 2f);
        var size = SceneBench.TextureSide / 100f * ppu;
        foreach (ref var s in _sprites.AsSpan())
        {
            var at = centre + new Vector2(s.Position.X, -s.Position.Y) * ppu;
            Raylib.DrawTexturePro(_page, s.Source, new Rectangle(at.X, at.Y, size, size), new Vector2(size / 2), -s.Rotation, Raylib_cs.Color.White);
        }

        var sprites = Stopwatch.GetTimestamp();
        var panel = new Raylib_cs.Color(51, 77, 153, 204);
        var scale = _fontPixels / _font.BaseSize;
        var pad = (float)_font.GlyphPadding;
        foreach (var row in _rows)
        {
            var clip = row.Clip;
            foreach (var r in row.Panels)
                if (Cut(r, clip, out var part)) Raylib.DrawRectangleRec(part, panel);
            foreach (var (glyphs, at) in row.Labels)
            {
                var x = at.X;
                foreach (var g in glyphs)
                {
                    var info = _font.Glyphs[g];
                    var rec = _font.Recs[g];
                    var dst = new Rectangle(x + info.OffsetX * scale - pad * scale, at.Y + info.OffsetY * scale - pad * scale,
                        (rec.Width + 2 * pad) * scale, (rec.Height + 2 * pad) * scale);
                    var src = new Rectangle(rec.X - pad, rec.Y - pad, rec.Width + 2 * pad, rec.Height + 2 * pad);
                    x += info.AdvanceX == 0 ? rec.Width * scale : info.AdvanceX * scale;
                    if (info.Value == ' ' || !Cut(dst, clip, out var seen)) continue;
                    // The picture cut in proportion to the glyph's box.
                    var kx = src.Width / dst.Width;
                    var ky = src.Height / dst.Height;
                    src = new Rectangle(src.X + (seen.X - dst.X) * kx, src.Y + (seen.Y - dst.Y) * ky, seen.Width * kx, seen.Height * ky);
                    Raylib.DrawTexturePro(_font.Texture, src, seen, Vector2.Zero, 0, Raylib_cs.Color.White);
                }
            }
        }
        var ui = Stopwatch.GetTimestamp();
        Engine.Raylib.GpuBatch.Flush(); // counted as submission, as in the engine's window
        var submit = Stopwatch.GetElapsedTime(start).TotalSeconds;
        Stages = (Seconds(start, sprites), Seconds(sprites, ui), Stopwatch.GetElapsedTime(ui).TotalSeconds);
        start = Stopwatch.GetTimestamp();
        Raylib.EndDrawing();
        return (submit, Stopwatch.GetElapsedTime(start).TotalSeconds);
    }

    /// <summary>The part of <paramref name="r"/> inside <paramref name="clip"/>; false when none is.</summary>
    static bool Cut(Rectangle r, Rectangle clip, out Rectangle part)
    {
        var x0 = Math.Max(r.X, clip.X);
        var y0 = Math.Max(r.Y, clip.Y);
        var x1 = Math.Min(r.X + r.Width, clip.X + clip.Width);
        var y1 = Math.Min(r.Y + r.Height, clip.Y + clip.Height);
        part = new Rectangle(x0, y0, x1 - x0, y1 - y0);
        return x1 > x0 && y1 > y0;
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_page);
        if (_ownFont) Raylib.UnloadFont(_font);
    }
}
