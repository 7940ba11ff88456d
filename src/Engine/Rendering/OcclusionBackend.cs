using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Keeps a frame's draws and, at <see cref="Flush"/>, sends them on to <see cref="Inner"/> without the pixels that
/// would not show, so that a software rasteriser shades each pixel less often. A picture is drawn only over the parts
/// its <see cref="PictureMap"/> says may show (not its empty border, not a frame's empty middle). A draw is cut, along
/// whole pixel lines, round what a later opaque draw covers: an opaque fill, the opaque parts of a picture drawn
/// opaque and upright, the straight body of an opaque rounded rectangle, a clear. What the window shows is the same,
/// pixel for pixel.
/// <para>While <see cref="Retained"/>, the last frame's draws are kept too, and what <see cref="Inner"/> holds from the
/// last frame is drawn again only where this frame's draws differ (see <see cref="FindChanges"/>).</para>
/// </summary>
public sealed partial class OcclusionBackend(IRenderBackend inner) : IRenderBackend
{
    /// <summary>Hidden area, in pixels, below which a draw is not cut (each piece costs a little to set up).</summary>
    const float MinCut = 256;
    /// <summary>Pieces a draw is cut into at most: a few, and one more for each so many pixels it covers.</summary>
    const int MinPieces = 8, MaxPieces = 64;
    const float PixelsAPiece = 16384;
    /// <summary>Opaque areas smaller than this (pixels) are not kept as covers: many small ones would cost more to
    /// look through than the little they hide saves.</summary>
    const float MinCover = 1024;
    const int MaxCovers = 2048;
    /// <summary>How far a quad's corners may be from an upright parallelogram, in pixels, to be taken as one.</summary>
    const float Eps = 0.01f;

    enum Op : byte { Quad, Polygon, Rounded, Line, Text, BoldText, FontText, Clear, PushClip, PopClip, PushCut, PopCut }

    struct Command
    {
        public Op Op;
        public Texture? Texture;
        /// <summary>Quad: the source; rounded rectangle, clip, cut: the screen rectangle.</summary>
        public Rect Rect;
        public Color Color;
        /// <summary>Rounded rectangle: roundness; line: width; text: font size (A) and rotation (B).</summary>
        public float A, B;
        /// <summary>Corners (quad, polygon), ends (line) or position (text) in <see cref="_points"/>.</summary>
        public int First, Count;
        public string? Text, Font;
        public bool Bold;
        /// <summary>The clips and cuts round the draw, in the frame's <see cref="_scopes"/>; 0: none.</summary>
        public int Scope;
        public int TextureVersion;
        /// <summary>The whole pixels the draw may touch, once <see cref="HasBox"/>.</summary>
        public Rect Box;
        public bool HasBox;
        /// <summary>The parts of a picture that are drawn, in <see cref="_parts"/>; -1: the whole quad.</summary>
        public int PartFirst, PartCount;
        /// <summary>The pieces it is drawn in, in <see cref="_pieces"/>; -1: whole, 0: hidden.</summary>
        public int PieceFirst, PieceCount;
    }

    /// <summary>
    /// The clips and cuts in force round some draws: kept apart from the draws, as most of them share one (and a draw
    /// is the smaller for it).
    /// </summary>
    struct Scope
    {
        /// <summary>The clip in force, as given: the clips and cuts round the draw, together.</summary>
        public Rect Clip;
        /// <summary>The clips round the draw and the cuts, apart (the window widens one and not the other).</summary>
        public Rect ClipOnly, CutOnly;
        /// <summary>1: a clip is in force; 2: a cut is.</summary>
        public byte Kinds;
    }

    // The frame's scopes (the first is none), the one in force and those under it.
    Scope[] _scopes = new Scope[16];
    int _scopeCount = 1, _scope;
    readonly Stack<int> _scopesUnder = new();

    /// <summary>A part of a picture's quad: its source and corners.</summary>
    struct Part
    {
        public Rect Source;
        public Vector2 C0, C1, C2, C3;
    }

    Command[] _commands = new Command[256];
    int _count;
    Vector2[] _points = new Vector2[1024];
    int _pointCount;
    Part[] _parts = new Part[64];
    int _partCount;
    Rect[] _pieces = new Rect[64];
    int _pieceCount;
    readonly CoverGrid _covers = new();
    readonly List<Rect> _near = new();
    Rect _screen;
    readonly Stack<Rect> _clips = new();
    readonly Stack<Rect> _clipOnly = new(), _cutOnly = new();
    readonly List<Rect> _work = new();
    readonly List<(float Area, Rect Cover)> _over = new();
    static readonly Comparison<(float Area, Rect Cover)> ByArea = (a, b) => b.Area.CompareTo(a.Area);

    public IRenderBackend Inner { get; } = inner;
    public int Width => Inner.Width;
    public int Height => Inner.Height;

    /// <summary>Draws of the last flush left out whole, and draws sent in pieces (for measurements and tests).</summary>
    public int LastHidden { get; private set; }
    public int LastCut { get; private set; }

    public void DrawQuad(Texture texture, Rect source, ReadOnlySpan<Vector2> corners, Color tint)
    {
        // Loaded now, when it would have been without this backend in front; its map is then known at the flush.
        Inner.Prepare(texture);
        ref var c = ref Add(Op.Quad, corners);
        c.Texture = texture;
        c.TextureVersion = texture.Version;
        c.Rect = source;
        c.Color = tint;
    }

    public void DrawPolygon(ReadOnlySpan<Vector2> corners, Color color) => Add(Op.Polygon, corners).Color = color;

    public void DrawRoundedRect(Rect screenRect, float roundness, Color color)
    {
        ref var c = ref Add(Op.Rounded, []);
        c.Rect = screenRect;
        c.A = roundness;
        c.Color = color;
    }

    public void DrawLine(Vector2 a, Vector2 b, float width, Color color)
    {
        ref var c = ref Add(Op.Line, [a, b]);
        c.A = width;
        c.Color = color;
    }

    public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees = 0) =>
        AddText(Op.Text, text, position, fontSize, color, rotationDegrees);

    public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees, bool bold) =>
        AddText(Op.BoldText, text, position, fontSize, color, rotationDegrees).Bold = bold;

    public void DrawText(string text, Vector2 position, float fontSize, Color color, float rotationDegrees, string font) =>
        AddText(Op.FontText, text, position, fontSize, color, rotationDegrees).Font = font;

    ref Command AddText(Op op, string text, Vector2 position, float fontSize, Color color, float rotation)
    {
        ref var c = ref Add(op, [position]);
        c.Text = text;
        c.A = fontSize;
        c.B = rotation;
        c.Color = color;
        return ref c;
    }

    public Vector2 MeasureText(string text, float fontSize) => Inner.MeasureText(text, fontSize);
    public Vector2 MeasureText(string text, float fontSize, bool bold) => Inner.MeasureText(text, fontSize, bold);
    public Vector2 MeasureText(string text, float fontSize, string font) => Inner.MeasureText(text, fontSize, font);

    public void Clear(Color color) => Add(Op.Clear, []).Color = color;

    public void PushClip(Rect screenRect) => Push(Op.PushClip, screenRect);
    public void PopClip() => Pop(Op.PopClip);
    public void PushCut(Rect screenRect) => Push(Op.PushCut, screenRect);
    public void PopCut() => Pop(Op.PopCut);

    void Push(Op op, Rect screenRect)
    {
        Add(op, []).Rect = screenRect;
        // Clips and cuts alike bound what the draws inside them may touch.
        _clips.Push(_clips.Count > 0 ? PictureMap.Intersect(screenRect, _clips.Peek()) : screenRect);
        var apart = op == Op.PushClip ? _clipOnly : _cutOnly;
        apart.Push(apart.Count > 0 ? PictureMap.Intersect(screenRect, apart.Peek()) : screenRect);
        if (_scopeCount == _scopes.Length) Array.Resize(ref _scopes, _scopeCount * 2);
        ref var s = ref _scopes[_scopeCount];
        s = default;
        s.Clip = _clips.Peek();
        if (_clipOnly.Count > 0) (s.ClipOnly, s.Kinds) = (_clipOnly.Peek(), 1);
        if (_cutOnly.Count > 0) (s.CutOnly, s.Kinds) = (_cutOnly.Peek(), (byte)(s.Kinds | 2));
        _scopesUnder.Push(_scope);
        _scope = _scopeCount++;
    }

    void Pop(Op op)
    {
        var apart = op == Op.PopClip ? _clipOnly : _cutOnly;
        if (apart.Count == 0) return;
        Add(op, []);
        _clips.Pop();
        apart.Pop();
        _scope = _scopesUnder.Pop();
    }
    public void Prepare(Texture texture) => Inner.Prepare(texture);

    ref Command Add(Op op, scoped ReadOnlySpan<Vector2> points)
    {
        if (_count == _commands.Length) Array.Resize(ref _commands, _count * 2);
        if (_pointCount + points.Length > _points.Length) Array.Resize(ref _points, Math.Max(_points.Length * 2, _pointCount + points.Length));
        points.CopyTo(_points.AsSpan(_pointCount));
        ref var c = ref _commands[_count++];
        c = default;
        c.Op = op;
        c.First = _pointCount;
        c.Count = points.Length;
        _pointCount += points.Length;
        c.Scope = _scope;
        return ref c;
    }

    /// <summary>
    /// Sends the draws kept since the last flush on to <see cref="Inner"/>, cut to what shows (and, after
    /// <see cref="FindChanges"/> found a part changed, to that part), and forgets them (while <see cref="Retained"/>,
    /// keeps them as the last frame's).
    /// </summary>
    public void Flush()
    {
        _screen = new Rect(0, 0, Width, Height);
        if (_change == FrameChange.Nothing)
        {
            EndFrame();
            return;
        }
        _lastValid = false;
        try
        {
            var partial = _change == FrameChange.Part;
            SendAll(partial);
            if (partial && CheckWhole != null)
            {
                CheckWhole(false);
                _change = FrameChange.Everything;
                SendAll(false);
                CheckWhole(true);
            }
        }
        finally { EndFrame(); }
        _lastValid = Retained;
    }

    /// <summary>
    /// For checking the damage found: called after a frame drawn only where it changed (false) and again after the
    /// same frame drawn whole (true), so that the two pictures can be compared.
    /// </summary>
    public Action<bool>? CheckWhole { get; set; }

    /// <summary>
    /// Works out what of each draw shows and sends that. A frame drawn in part is worked out just as a whole one (so
    /// each draw is cut the same, and each pixel comes out the same), and sent once for each piece of the damage
    /// under a scissor, with only the draws that reach it.
    /// </summary>
    void SendAll(bool partial)
    {
        _partCount = _pieceCount = 0;
        _covers.Reset((int)_screen.Width, (int)_screen.Height);
        int hidden = 0, cut = 0;
        // From the last draw back, so that what covers a draw is known when it is reached.
        var cleared = false;
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var c = ref _commands[i];
            c.PartCount = c.PieceCount = -1;
            switch (c.Op)
            {
                case Op.PushClip or Op.PopClip or Op.PushCut or Op.PopCut:
                    continue;
                case Op.Clear:
                    if (cleared) c.PieceCount = 0;
                    cleared = true;
                    continue;
            }
            if (cleared)
            {
                c.PieceCount = 0;
                hidden++;
                continue;
            }
            if (c.Op is Op.Line or Op.Text or Op.BoldText or Op.FontText)
            {
                // Lines are drawn by the window with a scissor that a cut would change: whole or not at all.
                if (!LooseBounds(in c, out var reach)) continue;
                Cut(ref c, reach, pieces: c.Op != Op.Line && !Retained);
                if (c.PieceCount == 0) hidden++;
                else if (c.PieceCount > 0) cut++;
                continue;
            }
            if (c.Op == Op.Quad) Parts(ref c);
            if (c.PartCount == 0 || !Bounds(in c, out var bounds))
            {
                c.PieceCount = 0;
                hidden++;
                continue;
            }
            // A picture cut to pieces is sampled a hair differently along each piece's edges, and its pieces follow
            // the covers over it: kept from frame to frame, it would change where its own damage does not reach.
            if (_covers.Count > 0) Cut(ref c, bounds, pieces: c.Op != Op.Quad || !Retained);
            if (c.PieceCount == 0) { hidden++; continue; }
            if (c.PieceCount > 0) cut++;
            // Too small to hide anything worth keeping.
            if (bounds.Width * bounds.Height >= MinCover) Covers(in c);
        }
        LastHidden = hidden;
        LastCut = cut;

        if (!partial)
        {
            SendWithin(null);
            return;
        }
        foreach (var r in _damageRects)
        {
            Inner.PushScissor(r);
            try { SendWithin(r); }
            finally { Inner.PopScissor(); }
        }
    }

    /// <summary>Sends the draws that show, in their pieces; within <paramref name="area"/> only those that reach it.</summary>
    void SendWithin(Rect? area)
    {
        for (var i = 0; i < _count; i++)
        {
            ref var c = ref _commands[i];
            if (c.PieceCount == 0) continue;
            if (area is { } a && !IsClipOp(c.Op) && !BoxOf(ref c, _points, _scopes).Overlaps(a)) continue;
            if (c.PieceCount < 0)
            {
                Send(in c);
                continue;
            }
            for (var k = 0; k < c.PieceCount; k++)
            {
                var piece = _pieces[c.PieceFirst + k];
                if (area is { } b && !piece.Overlaps(b)) continue;
                Inner.PushCut(piece);
                try { Send(in c); }
                finally { Inner.PopCut(); }
            }
        }
    }

    void Send(in Command c)
    {
        var points = _points.AsSpan(c.First, c.Count);
        switch (c.Op)
        {
            case Op.Quad:
                if (c.PartCount < 0) { Inner.DrawQuad(c.Texture!, c.Rect, points, c.Color); break; }
                for (var k = 0; k < c.PartCount; k++)
                {
                    ref readonly var p = ref _parts[c.PartFirst + k];
                    Inner.DrawQuad(c.Texture!, p.Source, [p.C0, p.C1, p.C2, p.C3], c.Color);
                }
                break;
            case Op.Polygon: Inner.DrawPolygon(points, c.Color); break;
            case Op.Rounded: Inner.DrawRoundedRect(c.Rect, c.A, c.Color); break;
            case Op.Line: Inner.DrawLine(points[0], points[1], c.A, c.Color); break;
            case Op.Text: Inner.DrawText(c.Text!, points[0], c.A, c.Color, c.B); break;
            case Op.BoldText: Inner.DrawText(c.Text!, points[0], c.A, c.Color, c.B, c.Bold); break;
            case Op.FontText: Inner.DrawText(c.Text!, points[0], c.A, c.Color, c.B, c.Font!); break;
            case Op.Clear: Inner.Clear(c.Color); break;
            case Op.PushClip: Inner.PushClip(c.Rect); break;
            case Op.PopClip: Inner.PopClip(); break;
            case Op.PushCut: Inner.PushCut(c.Rect); break;
            case Op.PopCut: Inner.PopCut(); break;
        }
    }

    /// <summary>The parts of a picture's quad that may show, from its map: none, the whole quad, or up to four pieces.</summary>
    void Parts(ref Command c)
    {
        // A picture drawn whole has no parts, whatever its source: known without looking at the source.
        if (c.Texture?.Map is not { } whole || whole.DrawnWhole || Mapped(in c) is not { } map) return;
        var q = _points.AsSpan(c.First, 4);
        // Parts are cut from an upright parallelogram only (what an affine transform makes of a rectangle).
        if (Vector2.Distance(q[0] + q[2], q[1] + q[3]) > Eps) return;
        Span<Rect> shown = stackalloc Rect[4];
        var n = map.Shown(c.Rect, shown);
        var src = c.Rect;
        if (n == 1 && shown[0] == Normal(src)) return;
        if (_partCount + n > _parts.Length) Array.Resize(ref _parts, Math.Max(_parts.Length * 2, _partCount + n));
        c.PartFirst = _partCount;
        c.PartCount = n;
        for (var k = 0; k < n; k++)
        {
            var r = shown[k];
            // Where the part lies across the source, 0..1 from its first corner (the source may run backwards).
            var (s0, s1) = Order((r.XMin - src.X) / src.Width, (r.XMax - src.X) / src.Width);
            var (t0, t1) = Order((r.YMin - src.Y) / src.Height, (r.YMax - src.Y) / src.Height);
            float u0 = Lerp(src.XMin, src.XMax, s0), u1 = Lerp(src.XMin, src.XMax, s1);
            float v0 = Lerp(src.YMin, src.YMax, t0), v1 = Lerp(src.YMin, src.YMax, t1);
            _parts[_partCount++] = new Part
            {
                Source = new Rect(u0, v0, u1 - u0, v1 - v0),
                C0 = At(q, s0, t0), C1 = At(q, s1, t0), C2 = At(q, s1, t1), C3 = At(q, s0, t1),
            };
        }
    }

    /// <summary>The map of a quad's picture when its source lies within the picture (a source past its edges repeats it).</summary>
    static PictureMap? Mapped(in Command c)
    {
        if (c.Texture?.Map is not { } map) return null;
        var s = Normal(c.Rect);
        return s.XMin >= 0 && s.YMin >= 0 && s.XMax <= map.Width && s.YMax <= map.Height && s.Width > 0 && s.Height > 0 ? map : null;
    }

    static (float, float) Order(float a, float b) => a <= b ? (a, b) : (b, a);
    static float Lerp(float a, float b, float t) => a * (1 - t) + b * t;
    static Vector2 Lerp(Vector2 a, Vector2 b, float t) => new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t));

    /// <summary>The point of a quad (corners top-left, top-right, bottom-right, bottom-left of its source) at s across and t down.</summary>
    static Vector2 At(ReadOnlySpan<Vector2> q, float s, float t) => Lerp(Lerp(q[0], q[1], s), Lerp(q[3], q[2], s), t);

    static Rect Normal(Rect r) => Rect.FromMinMax(
        new(Math.Min(r.XMin, r.XMax), Math.Min(r.YMin, r.YMax)), new(Math.Max(r.XMin, r.XMax), Math.Max(r.YMin, r.YMax)));

    /// <summary>The whole pixels a draw may touch, within its clip; false when there are none.</summary>
    bool Bounds(in Command c, out Rect bounds)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        if (c.Op == Op.Rounded) (min, max) = (c.Rect.Min, c.Rect.Max);
        else if (c.PartCount > 0)
        {
            for (var k = 0; k < c.PartCount; k++)
            {
                ref readonly var p = ref _parts[c.PartFirst + k];
                Extent.Of(p.C0, p.C1, p.C2, p.C3, out var lo, out var hi);
                (min, max) = (Vector2.Min(min, lo), Vector2.Max(max, hi));
            }
        }
        else Extent.Of(_points.AsSpan(c.First, c.Count), out min, out max);
        bounds = OnScreen(Outward(min, max), in c, _scopes);
        return bounds.Width > 0;
    }

    /// <summary>A draw's pixels within its clip and the screen (a draw with none is not drawn at all).</summary>
    Rect OnScreen(Rect bounds, in Command c, Scope[] scopes)
    {
        bounds = PictureMap.Intersect(bounds, _screen);
        if (c.Scope == 0) return bounds;
        var clip = scopes[c.Scope].Clip;
        return PictureMap.Intersect(bounds, Outward(clip.Min, clip.Max));
    }

    /// <summary>
    /// What a line or a text may touch, when a cover lies near it (a text is measured only then); false when it is
    /// to be drawn whole.
    /// </summary>
    bool LooseBounds(in Command c, out Rect bounds)
    {
        bounds = default;
        if (_covers.Count == 0) return false;
        if (c.Op != Op.Line)
        {
            var text = c.Text!;
            if (text.Length == 0 || text.AsSpan().IndexOfAny('\n', '\r') >= 0) return false;
            // Nowhere near a cover: not worth measuring.
            var p = _points[c.First];
            var far = (text.Length + 2) * c.A * 1.5f;
            if (!Near(Rect.FromMinMax(p - new Vector2(far), p + new Vector2(far)))) return false;
        }
        if (!Reach(in c, _points, out var min, out var max)) return false;
        bounds = OnScreen(Outward(min, max), in c, _scopes);
        return bounds.Width > 0 && Near(bounds);
    }

    /// <summary>
    /// What a line or a text may touch, before its clip. A text's glyphs may reach past its measured box: it is taken
    /// half its size larger all round (a whole size for lines of text). False for an empty text.
    /// </summary>
    bool Reach(in Command c, Vector2[] points, out Vector2 min, out Vector2 max)
    {
        var p = points[c.First];
        if (c.Op == Op.Line)
        {
            var q = points[c.First + 1];
            var reach = new Vector2(c.A / 2 + 1);
            (min, max) = (Vector2.Min(p, q) - reach, Vector2.Max(p, q) + reach);
            return true;
        }
        (min, max) = (p, p);
        var text = c.Text!;
        if (text.Length == 0) return false;
        var size = c.Op switch
        {
            Op.BoldText => Inner.MeasureText(text, c.A, c.Bold),
            Op.FontText => Inner.MeasureText(text, c.A, c.Font!),
            _ => Inner.MeasureText(text, c.A),
        };
        var m = text.AsSpan().IndexOfAny('\n', '\r') >= 0 ? c.A : c.A / 2;
        Span<Vector2> box = [new(-m, -m), new(size.X + m, -m), new(size.X + m, size.Y + m), new(-m, size.Y + m)];
        var (sin, cos) = MathF.SinCos(c.B * MathF.PI / 180);
        (min, max) = (new(float.MaxValue), new(float.MinValue));
        foreach (var b in box)
        {
            var at = c.B == 0 ? p + b : p + new Vector2(cos * b.X - sin * b.Y, sin * b.X + cos * b.Y);
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        return true;
    }

    bool Near(Rect r) => _covers.Any(r);

    static Rect Outward(Vector2 min, Vector2 max)
    {
        float x0 = MathF.Floor(min.X), y0 = MathF.Floor(min.Y), x1 = MathF.Ceiling(max.X), y1 = MathF.Ceiling(max.Y);
        return new Rect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The whole pixels inside a rectangle: each pixel whose centre is in it lies half a pixel inside at least.</summary>
    static Rect Inward(Rect r)
    {
        float x0 = MathF.Ceiling(r.XMin), y0 = MathF.Ceiling(r.YMin), x1 = MathF.Floor(r.XMax), y1 = MathF.Floor(r.YMax);
        return x1 > x0 && y1 > y0 ? new Rect(x0, y0, x1 - x0, y1 - y0) : default;
    }

    /// <summary>Cuts the draw's bounds round the covers found after it: the pieces that are left, or none when all is hidden.</summary>
    void Cut(ref Command c, Rect bounds, bool pieces)
    {
        _work.Clear();
        _work.Add(bounds);
        var touched = false;
        var most = (int)Math.Clamp(MinPieces + bounds.Width * bounds.Height / PixelsAPiece, MinPieces, MaxPieces);
        Span<Rect> rest = stackalloc Rect[4];
        // The covers that hide most of it first: pieces are few, and should go round the large ones.
        _over.Clear();
        _covers.Overlapping(bounds, _near);
        foreach (var cover in _near)
        {
            var hidden = PictureMap.Intersect(bounds, cover);
            if (hidden.Width > 0) _over.Add((hidden.Width * hidden.Height, cover));
        }
        if (_over.Count > 1) _over.Sort(ByArea);
        foreach (var (_, cover) in _over)
        {
            for (var k = _work.Count - 1; k >= 0; k--)
            {
                var piece = _work[k];
                var hidden = PictureMap.Intersect(piece, cover);
                if (hidden.Width <= 0 || hidden.Height <= 0) continue;
                if (hidden == piece)
                {
                    _work.RemoveAt(k);
                    touched = true;
                    continue;
                }
                if (!pieces || hidden.Width * hidden.Height < MinCut || _work.Count + 3 > most) continue;
                _work.RemoveAt(k);
                var n = PictureMap.Subtract(piece, hidden, rest);
                for (var j = 0; j < n; j++) _work.Add(rest[j]);
                touched = true;
            }
            if (_work.Count == 0) break;
        }
        if (!touched || (!pieces && _work.Count > 0)) return;
        if (_pieceCount + _work.Count > _pieces.Length) Array.Resize(ref _pieces, Math.Max(_pieces.Length * 2, _pieceCount + _work.Count));
        c.PieceFirst = _pieceCount;
        c.PieceCount = _work.Count;
        foreach (var p in _work) _pieces[_pieceCount++] = p;
    }

    /// <summary>Keeps the whole pixels the draw is sure to cover with opaque colour.</summary>
    void Covers(in Command c)
    {
        if (_covers.Count >= MaxCovers) return;
        var clip = c.Scope != 0 ? PictureMap.Intersect(Inward(_scopes[c.Scope].Clip), _screen) : _screen;
        switch (c.Op)
        {
            case Op.Polygon when c.Count == 4 && c.Color.A >= 1f:
                if (UprightBox(_points.AsSpan(c.First, 4), out var box)) AddCover(box, clip);
                break;
            case Op.Rounded when c.Color.A >= 1f:
            {
                // The straight body: the rectangle less its corners' width at either side, and less their height.
                var r = c.Rect;
                var radius = RoundedRadius(r, c.A);
                AddCover(new Rect(r.X + radius, r.Y, r.Width - 2 * radius, r.Height), clip);
                if (radius > 0) AddCover(new Rect(r.X, r.Y + radius, r.Width, r.Height - 2 * radius), clip);
                break;
            }
            case Op.Quad when c.Color.A >= 1f && Mapped(in c) is { } map:
            {
                var q = _points.AsSpan(c.First, 4);
                bool across = MathF.Abs(q[0].Y - q[1].Y) <= Eps && MathF.Abs(q[0].X - q[3].X) <= Eps;
                bool down = MathF.Abs(q[0].X - q[1].X) <= Eps && MathF.Abs(q[0].Y - q[3].Y) <= Eps;
                if ((!across && !down) || Vector2.Distance(q[0] + q[2], q[1] + q[3]) > Eps) break;
                Span<Rect> solid = stackalloc Rect[map.Opaque.Count];
                var n = map.Solid(c.Rect, solid);
                var src = c.Rect;
                for (var k = 0; k < n; k++)
                {
                    var o = solid[k];
                    // Multiplied before divided: texel edges on whole pixels stay whole.
                    var a = q[0] + (q[1] - q[0]) * (o.XMin - src.X) / src.Width + (q[3] - q[0]) * (o.YMin - src.Y) / src.Height;
                    var b = q[0] + (q[1] - q[0]) * (o.XMax - src.X) / src.Width + (q[3] - q[0]) * (o.YMax - src.Y) / src.Height;
                    AddCover(Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b)), clip);
                }
                break;
            }
        }
    }

    void AddCover(Rect r, Rect clip)
    {
        var inside = PictureMap.Intersect(Inward(r), clip);
        if (inside.Width * inside.Height >= MinCover) _covers.Add(inside);
    }

    /// <summary>The corner radius a rounded rectangle is drawn with (half the shorter side at roundness one).</summary>
    static float RoundedRadius(Rect r, float roundness)
    {
        if (roundness <= 0 || r.Width < 1 || r.Height < 1) return 0;
        return Math.Min(r.Width, r.Height) * Math.Min(roundness, 1) / 2;
    }

    static bool UprightBox(ReadOnlySpan<Vector2> c, out Rect box)
    {
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        box = Rect.FromMinMax(min, max);
        // Each corner at a corner of the box, and each side along one of its sides.
        for (var i = 0; i < 4; i++)
        {
            var p = c[i];
            var n = c[(i + 1) % 4];
            var atCorner = (MathF.Abs(p.X - min.X) <= Eps || MathF.Abs(p.X - max.X) <= Eps) && (MathF.Abs(p.Y - min.Y) <= Eps || MathF.Abs(p.Y - max.Y) <= Eps);
            if (!atCorner || (MathF.Abs(p.X - n.X) > Eps && MathF.Abs(p.Y - n.Y) > Eps)) return false;
        }
        return true;
    }
}
