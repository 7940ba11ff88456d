namespace Engine.Rendering;

/// <summary>
/// Upright rectangles on a screen, looked up by where they lie: the screen is a grid of cells, each listing the
/// rectangles over it, so a draw is tested only against those near it.
/// </summary>
internal sealed class CoverGrid
{
    const int Cell = 128;

    readonly List<Rect> _rects = new();
    List<int>[] _cells = [];
    int _columns, _rows;
    int[] _seen = [];
    int _query;

    public int Count => _rects.Count;

    /// <summary>Empties the grid, for a screen of <paramref name="width"/> x <paramref name="height"/> pixels.</summary>
    public void Reset(int width, int height)
    {
        for (var i = 0; i < _columns * _rows; i++) _cells[i].Clear();
        _rects.Clear();
        _columns = Math.Max(1, (width + Cell - 1) / Cell);
        _rows = Math.Max(1, (height + Cell - 1) / Cell);
        if (_cells.Length < _columns * _rows)
        {
            var old = _cells.Length;
            Array.Resize(ref _cells, _columns * _rows);
            for (var i = old; i < _cells.Length; i++) _cells[i] = new List<int>();
        }
    }

    /// <summary>Adds a rectangle that lies on the screen.</summary>
    public void Add(Rect r)
    {
        var index = _rects.Count;
        _rects.Add(r);
        Cells(r, out var c0, out var r0, out var c1, out var r1);
        for (var y = r0; y <= r1; y++)
            for (var x = c0; x <= c1; x++) _cells[y * _columns + x].Add(index);
    }

    /// <summary>Every rectangle that overlaps <paramref name="r"/>, once each, in the order they were added.</summary>
    public void Overlapping(Rect r, List<Rect> into)
    {
        into.Clear();
        if (_rects.Count == 0) return;
        if (_seen.Length < _rects.Count) _seen = new int[Math.Max(_rects.Count, _seen.Length * 2)];
        if (++_query == int.MaxValue)
        {
            Array.Clear(_seen);
            _query = 1;
        }
        Cells(r, out var c0, out var r0, out var c1, out var r1);
        for (var y = r0; y <= r1; y++)
            for (var x = c0; x <= c1; x++)
                foreach (var i in _cells[y * _columns + x])
                {
                    if (_seen[i] == _query) continue;
                    _seen[i] = _query;
                    if (_rects[i].Overlaps(r)) into.Add(_rects[i]);
                }
    }

    /// <summary>Whether any rectangle overlaps <paramref name="r"/>.</summary>
    public bool Any(Rect r)
    {
        if (_rects.Count == 0) return false;
        Cells(r, out var c0, out var r0, out var c1, out var r1);
        for (var y = r0; y <= r1; y++)
            for (var x = c0; x <= c1; x++)
                foreach (var i in _cells[y * _columns + x])
                    if (_rects[i].Overlaps(r)) return true;
        return false;
    }

    void Cells(Rect r, out int c0, out int r0, out int c1, out int r1)
    {
        c0 = Math.Clamp((int)MathF.Floor(r.XMin / Cell), 0, _columns - 1);
        r0 = Math.Clamp((int)MathF.Floor(r.YMin / Cell), 0, _rows - 1);
        c1 = Math.Clamp((int)MathF.Floor(r.XMax / Cell), 0, _columns - 1);
        r1 = Math.Clamp((int)MathF.Floor(r.YMax / Cell), 0, _rows - 1);
    }
}
