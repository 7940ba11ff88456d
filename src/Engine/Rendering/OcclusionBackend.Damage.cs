using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Rendering;

/// <summary>What a frame changed against the last one, as <see cref="OcclusionBackend.FindChanges"/> finds it.</summary>
public enum FrameChange
{
    /// <summary>The frame draws what the last one drew: what is kept from it is the picture.</summary>
    Nothing,
    /// <summary>Only the areas in <see cref="OcclusionBackend.LastDamage"/> differ: only they are drawn.</summary>
    Part,
    /// <summary>Everything is drawn.</summary>
    Everything,
}

public sealed partial class OcclusionBackend
{
    /// <summary>Changed draws past which finding where they lie costs more than drawing everything.</summary>
    const int MaxChanged = 512;
    /// <summary>Draws a run of changes of different lengths may hold to be matched up one by one.</summary>
    const int MaxMatched = 2048;
    /// <summary>Past this share of the screen, or this many pieces, the damage is drawn as everything.</summary>
    const double MaxDamageShare = 0.5;
    const int MaxDamageRects = 64;

    Command[] _last = new Command[256];
    /// <summary>How many of <see cref="_commands"/> hold a draw of an earlier frame.</summary>
    int _written;
    Vector2[] _lastPoints = new Vector2[1024];
    Scope[] _lastScopes = new Scope[16];
    int _lastCount;
    Rect _lastScreen;
    bool _lastValid;
    FrameChange _change = FrameChange.Everything;
    readonly DamageMap _damage = new();
    readonly List<Rect> _damageRects = new();
    int _changed;
    // Matching a run of changes: old draws by hash, chained in order; which are taken; the pairs found.
    readonly Dictionary<int, int> _heads = new();
    int[] _chain = [], _lis = [], _lisAt = [], _lisFrom = [];
    bool[] _taken = [], _kept = [];
    readonly List<(int New, int Old)> _pairs = new();

    /// <summary>
    /// Keep each frame's draws to compare the next one with: <see cref="Inner"/> is taken to hold the last frame's
    /// picture, so a frame that changed part of it is drawn only there, and one that changed nothing is not drawn.
    /// </summary>
    public bool Retained { get; set; }

    /// <summary>What the last <see cref="FindChanges"/> found.</summary>
    public FrameChange LastChange => _change;

    /// <summary>The areas that <see cref="FindChanges"/> found changed when it found a part: disjoint, on whole pixels.</summary>
    public IReadOnlyList<Rect> LastDamage => _damageRects;

    /// <summary>The picture <see cref="Inner"/> holds is not the last frame's any more: the next frame draws everything.</summary>
    public void Invalidate() => _lastValid = false;

    /// <summary>
    /// Compares the draws kept since the last flush with the last frame's and says what the next
    /// <see cref="Flush"/> draws. A pixel is drawn again when a draw that reaches it differs from the last frame's,
    /// was added or left out, or comes in another order among the rest; every other pixel keeps what it was. Without
    /// <see cref="Retained"/>, or after <see cref="Invalidate"/> or a change of the screen's size, it is everything.
    /// </summary>
    public FrameChange FindChanges()
    {
        _screen = new Rect(0, 0, Width, Height);
        _damageRects.Clear();
        _damage.Reset((int)_screen.Width, (int)_screen.Height);
        _change = Compare();
        if (_change != FrameChange.Part) _damageRects.Clear();
        return _change;
    }

    FrameChange Compare()
    {
        if (!Retained || !_lastValid || _screen != _lastScreen) return FrameChange.Everything;
        int n = _count, m = _lastCount, first = 0, same = 0;
        while (first < n && first < m && Same(first, first)) first++;
        if (first == n && first == m) return FrameChange.Nothing;
        while (same < n - first && same < m - first && Same(n - 1 - same, m - 1 - same)) same++;
        int newEnd = n - same, oldEnd = m - same;
        _changed = 0;
        if (newEnd - first == oldEnd - first)
        {
            // The same number of draws: compared pair by pair (an animation changes draws, not how many there are).
            for (var k = first; k < newEnd; k++)
                if (!Same(k, k) && !Changed(k, k)) return FrameChange.Everything;
        }
        else if (newEnd - first + oldEnd - first > MaxMatched || !Match(first, newEnd, oldEnd)) return FrameChange.Everything;
        if (_damage.IsEmpty) return FrameChange.Nothing;
        if (_damage.Share > MaxDamageShare || _damage.Rects(_damageRects) > MaxDamageRects) return FrameChange.Everything;
        return FrameChange.Part;
    }

    /// <summary>Marks where a changed draw was and where it is now (-1: not there); false when too many have changed.</summary>
    bool Changed(int now, int before)
    {
        if (++_changed > MaxChanged) return false;
        if (now >= 0) _damage.Add(BoxOf(ref _commands[now], _points, _scopes));
        if (before >= 0) _damage.Add(BoxOf(ref _last[before], _lastPoints, _lastScopes));
        return true;
    }

    /// <summary>
    /// A run of changes that added or left out draws: each draw is matched to an equal one of the last frame's, the
    /// longest set of pairs in the same order is kept, and every other draw is changed.
    /// </summary>
    bool Match(int first, int newEnd, int oldEnd)
    {
        var olds = oldEnd - first;
        if (_chain.Length < olds) (_chain, _taken) = (new int[olds], new bool[olds]);
        Array.Clear(_taken, 0, olds);
        _heads.Clear();
        for (var j = oldEnd - 1; j >= first; j--)
        {
            if (IsClipOp(_last[j].Op)) continue;
            var h = Hash(in _last[j], _lastPoints, _lastScopes);
            _chain[j - first] = _heads.TryGetValue(h, out var next) ? next : -1;
            _heads[h] = j;
        }
        _pairs.Clear();
        for (var k = first; k < newEnd; k++)
        {
            if (IsClipOp(_commands[k].Op)) continue;
            var h = Hash(in _commands[k], _points, _scopes);
            if (!_heads.TryGetValue(h, out var j)) continue;
            while (j >= 0 && (_taken[j - first] || !Same(k, j))) j = _chain[j - first];
            if (j < 0) continue;
            _taken[j - first] = true;
            // The head of its chain moves on past what is taken, so equal draws are matched in order at no cost.
            if (_heads[h] == j) _heads[h] = _chain[j - first];
            _pairs.Add((k, j));
        }
        var kept = InOrder();
        var p = 0;
        for (var k = first; k < newEnd; k++)
        {
            if (IsClipOp(_commands[k].Op)) continue;
            if (p < _pairs.Count && _pairs[p].New == k)
            {
                if (!kept[p] && !Changed(k, _pairs[p].Old)) return false;
                p++;
            }
            else if (!Changed(k, -1)) return false;
        }
        for (var j = first; j < oldEnd; j++)
            if (!IsClipOp(_last[j].Op) && !_taken[j - first] && !Changed(-1, j)) return false;
        return true;
    }

    /// <summary>Which of <see cref="_pairs"/> (in this frame's order) form the longest run rising in the last frame's order.</summary>
    ReadOnlySpan<bool> InOrder()
    {
        var n = _pairs.Count;
        if (_lis.Length < n + 1) (_lis, _lisAt, _lisFrom, _kept) = (new int[n + 1], new int[n + 1], new int[n + 1], new bool[n + 1]);
        var length = 0;
        for (var i = 0; i < n; i++)
        {
            // _lis[l]: the smallest old index ending a rising run of length l + 1; _lisAt[l]: the pair it is.
            int lo = 0, hi = length;
            while (lo < hi)
            {
                var mid = (lo + hi) / 2;
                if (_lis[mid] < _pairs[i].Old) lo = mid + 1;
                else hi = mid;
            }
            _lis[lo] = _pairs[i].Old;
            _lisAt[lo] = i;
            _lisFrom[i] = lo > 0 ? _lisAt[lo - 1] : -1;
            if (lo == length) length++;
        }
        Array.Clear(_kept, 0, n);
        for (var i = length > 0 ? _lisAt[length - 1] : -1; i >= 0; i = _lisFrom[i]) _kept[i] = true;
        return _kept.AsSpan(0, n);
    }

    static bool IsClipOp(Op op) => op is Op.PushClip or Op.PopClip or Op.PushCut or Op.PopCut;

    /// <summary>Whether this frame's draw <paramref name="now"/> is the last frame's <paramref name="before"/>; when it
    /// is, it takes the place the other was found to touch.</summary>
    bool Same(int now, int before)
    {
        ref var c = ref _commands[now];
        ref var o = ref _last[before];
        if (c.Op != o.Op || c.Count != o.Count || c.Rect != o.Rect || c.A != o.A || c.B != o.B
            || c.Color.R != o.Color.R || c.Color.G != o.Color.G || c.Color.B != o.Color.B || c.Color.A != o.Color.A
            || c.Bold != o.Bold || !ReferenceEquals(c.Texture, o.Texture) || c.TextureVersion != o.TextureVersion)
            return false;
        ref readonly var cs = ref _scopes[c.Scope];
        ref readonly var os = ref _lastScopes[o.Scope];
        if (cs.Kinds != os.Kinds || (cs.Kinds != 0 && (cs.ClipOnly != os.ClipOnly || cs.CutOnly != os.CutOnly))) return false;
        if (!ReferenceEquals(c.Text, o.Text) && !string.Equals(c.Text, o.Text, StringComparison.Ordinal)) return false;
        if (!ReferenceEquals(c.Font, o.Font) && !string.Equals(c.Font, o.Font, StringComparison.Ordinal)) return false;
        var a = _points.AsSpan(c.First, c.Count);
        var b = _lastPoints.AsSpan(o.First, o.Count);
        for (var i = 0; i < a.Length; i++)
            if (a[i].X != b[i].X || a[i].Y != b[i].Y) return false;
        if (o.HasBox) (c.Box, c.HasBox) = (o.Box, true);
        return true;
    }

    static int Hash(in Command c, Vector2[] points, Scope[] scopes)
    {
        ref readonly var scope = ref scopes[c.Scope];
        var h = new HashCode();
        h.Add(c.Op);
        h.Add(c.Rect);
        h.Add(c.Color.R);
        h.Add(c.Color.G);
        h.Add(c.Color.B);
        h.Add(c.Color.A);
        h.Add(c.A);
        h.Add(c.B);
        h.Add(scope.ClipOnly);
        h.Add(scope.CutOnly);
        h.Add(c.Texture == null ? 0 : RuntimeHelpers.GetHashCode(c.Texture));
        h.Add(c.Text);
        foreach (var p in points.AsSpan(c.First, c.Count)) h.Add(p);
        return h.ToHashCode();
    }

    /// <summary>The whole pixels a draw may touch (with a pixel to spare), within its clip and the screen.</summary>
    Rect BoxOf(ref Command c, Vector2[] points, Scope[] scopes)
    {
        if (c.HasBox) return c.Box;
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        switch (c.Op)
        {
            case Op.Quad or Op.Polygon:
                Extent.Of(points.AsSpan(c.First, c.Count), out min, out max);
                break;
            case Op.Rounded: (min, max) = (c.Rect.Min, c.Rect.Max); break;
            case Op.Clear: (min, max) = (_screen.Min, _screen.Max); break;
            case Op.Line or Op.Text or Op.BoldText or Op.FontText:
                if (!Reach(in c, points, out min, out max)) min = max;
                break;
        }
        var box = max.X > min.X && max.Y > min.Y ? OnScreen(Outward(min - Vector2.One, max + Vector2.One), in c, scopes) : default;
        (c.Box, c.HasBox) = (box, true);
        return box;
    }

    /// <summary>Forgets the frame's draws, or keeps them as the last frame's while <see cref="Retained"/>.</summary>
    void EndFrame()
    {
        _pointCount = 0;
        _clips.Clear();
        _clipOnly.Clear();
        _cutOnly.Clear();
        _scopesUnder.Clear();
        (_scopeCount, _scope) = (1, 0);
        _change = FrameChange.Everything;
        // Draws are written over by the next frame's; only what no later frame wrote over is let go here, so that
        // nothing holds on to a texture or a text for long.
        if (_written > _count) Array.Clear(_commands, _count, _written - _count);
        if (Retained)
        {
            (_commands, _last) = (_last, _commands);
            (_points, _lastPoints) = (_lastPoints, _points);
            (_scopes, _lastScopes) = (_lastScopes, _scopes);
            (_written, _lastCount, _lastScreen) = (_lastCount, _count, _screen);
        }
        else
        {
            _written = _count;
            _lastCount = 0;
        }
        _count = 0;
    }
}
