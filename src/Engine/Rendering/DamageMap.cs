namespace Engine.Rendering;

/// <summary>
/// The parts of a screen that must be drawn again, gathered on a grid of small tiles and read back as a few disjoint
/// rectangles on whole pixels: the rows of damaged tiles in runs, a run that lies under one of the same span joined
/// to it. Many small overlapping areas so come back as few pieces, each drawn once.
/// </summary>
public sealed class DamageMap
{
    /// <summary>Side of a tile, in pixels.</summary>
    public const int Tile = 8;

    bool[] _tiles = [];
    int _columns, _rows, _width, _height;
    // The damaged tiles lie within these (inclusive, exclusive), so a small area is read back quickly.
    int _c0, _r0, _c1, _r1;
    readonly List<(int X0, int X1, int Y0)> _open = new(), _next = new();

    public int Width => _width;
    public int Height => _height;
    public bool IsEmpty => _c1 <= _c0;
    /// <summary>Tiles marked damaged.</summary>
    public int Tiles { get; private set; }

    /// <summary>Nothing damaged, on a screen of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Reset(int width, int height)
    {
        (_width, _height) = (Math.Max(0, width), Math.Max(0, height));
        var columns = (_width + Tile - 1) / Tile;
        var rows = (_height + Tile - 1) / Tile;
        if (columns != _columns || rows != _rows || _tiles.Length < columns * rows)
        {
            (_columns, _rows) = (columns, rows);
            _tiles = new bool[columns * rows];
        }
        else if (!IsEmpty)
            for (var r = _r0; r < _r1; r++) Array.Clear(_tiles, r * _columns + _c0, _c1 - _c0);
        (_c0, _r0, _c1, _r1) = (int.MaxValue, int.MaxValue, 0, 0);
        Tiles = 0;
    }

    /// <summary>Marks the tiles a screen rectangle touches (what lies off the screen is left out).</summary>
    public void Add(Rect r)
    {
        if (r.Width <= 0 || r.Height <= 0 || r.XMax <= 0 || r.YMax <= 0 || r.XMin >= _width || r.YMin >= _height) return;
        var c0 = Math.Max(0, (int)MathF.Floor(r.XMin) / Tile);
        var r0 = Math.Max(0, (int)MathF.Floor(r.YMin) / Tile);
        var c1 = Math.Min(_columns, ((int)MathF.Ceiling(r.XMax) + Tile - 1) / Tile);
        var r1 = Math.Min(_rows, ((int)MathF.Ceiling(r.YMax) + Tile - 1) / Tile);
        for (var y = r0; y < r1; y++)
        {
            var row = _tiles.AsSpan(y * _columns, _columns);
            for (var x = c0; x < c1; x++)
            {
                if (row[x]) continue;
                row[x] = true;
                Tiles++;
            }
        }
        (_c0, _r0, _c1, _r1) = (Math.Min(_c0, c0), Math.Min(_r0, r0), Math.Max(_c1, c1), Math.Max(_r1, r1));
    }

    /// <summary>Marks the whole screen.</summary>
    public void AddAll() => Add(new Rect(0, 0, _width, _height));

    /// <summary>The share of the screen marked, 0 to 1.</summary>
    public double Share => _columns * _rows == 0 ? 0 : (double)Tiles / (_columns * _rows);

    /// <summary>The damaged tiles as disjoint rectangles in pixels, cut to the screen; returns their count.</summary>
    public int Rects(List<Rect> into)
    {
        into.Clear();
        if (IsEmpty) return 0;
        _open.Clear();
        for (var y = _r0; y <= _r1; y++)
        {
            _next.Clear();
            var k = 0;
            if (y < _r1)
            {
                var row = _tiles.AsSpan(y * _columns, _columns);
                for (var x = _c0; x < _c1; x++)
                {
                    if (!row[x]) continue;
                    var x0 = x;
                    while (x < _c1 && row[x]) x++;
                    // The open rectangles are in order of their left edge, as the runs are found.
                    while (k < _open.Count && _open[k].X0 < x0) Close(_open[k++], y, into);
                    if (k < _open.Count && _open[k].X0 == x0 && _open[k].X1 == x) _next.Add(_open[k++]);
                    else _next.Add((x0, x, y));
                }
            }
            while (k < _open.Count) Close(_open[k++], y, into);
            _open.Clear();
            _open.AddRange(_next);
        }
        return into.Count;
    }

    void Close((int X0, int X1, int Y0) r, int y, List<Rect> into)
    {
        float x0 = r.X0 * Tile, y0 = r.Y0 * Tile;
        float x1 = Math.Min(_width, r.X1 * Tile), y1 = Math.Min(_height, y * Tile);
        into.Add(new Rect(x0, y0, x1 - x0, y1 - y0));
    }
}
