using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// Draws a frame: for each camera by depth, the world drawables on layers it sees, ordered by sorting layer,
/// sorting order, then hierarchy order; then every screen layer (the canvases) by sorting order.
/// </summary>
public sealed class SceneRenderer : IFrameRenderer
{
    readonly struct WorldEntry(IWorldDrawable drawable, int layer, int index)
    {
        public readonly IWorldDrawable Drawable = drawable;
        public readonly IWorldBounds? Bounds = drawable as IWorldBounds;
        /// <summary>The drawable when it is a sprite: what it draws is kept from frame to frame.</summary>
        public readonly SpriteRenderer? Sprite = drawable as SpriteRenderer;
        public readonly int Layer = layer, Index = index;
    }

    /// <summary>A world drawable a camera draws: where it is in the walk's list, and its sorting layer and order as
    /// they are now (they may change without the tree changing).</summary>
    readonly struct Visible(int slot, int sortLayer, int order, int index)
    {
        public readonly int Slot = slot, SortLayer = sortLayer, Order = order, Index = index;
    }

    /// <summary>
    /// What a sprite draws, kept while the sprite tells of no change, in two parts, each read by one pass over the
    /// sprites: its world bounds and sorting, for culling; the sprite, its picture and tint, and its corners on the
    /// screen once worked out under the kept matrix to the screen (<see cref="KeptDraw.Epoch"/>), for drawing.
    /// </summary>
    struct KeptPlace
    {
        public Rect Bounds;
        public int SortLayer, Order;
    }

    struct KeptDraw
    {
        public SpriteRenderer? Sprite;
        /// <summary>Null for a drawable that is no sprite, or a sprite without a picture (drawn the long way).</summary>
        public Texture? Texture;
        public Rect Region;
        public Color Color;
        public int Epoch;
        public Vector2 C0, C1, C2, C3;
    }

    readonly struct ScreenEntry(IScreenLayer layer, int index)
    {
        public readonly IScreenLayer Layer = layer;
        public readonly int Order = layer.SortingOrder, Index = index;

        public ScreenEntry Now() => new(Layer, Index);
    }

    static readonly Comparison<Visible> WorldOrder = (a, b) =>
        a.SortLayer != b.SortLayer ? a.SortLayer.CompareTo(b.SortLayer)
        : a.Order != b.Order ? a.Order.CompareTo(b.Order)
        : a.Index.CompareTo(b.Index);

    static readonly Comparison<ScreenEntry> ScreenOrder = (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index);

    // What the walk of the tree found, in hierarchy order: kept while the tree stays the same.
    readonly List<WorldEntry> _world = new();
    readonly List<ScreenEntry> _screenFound = new();
    EngineLoop? _walked;
    int _walkedVersion;
    readonly List<Scene> _walkedScenes = new();
    readonly List<Visible> _visible = new();
    // The sprites' kept draws, by their place in _world, while this renderer is the loop's sprite keeper; which
    // have told of a change since the last frame; the matrix to the screen kept corners are worked out under.
    KeptPlace[] _places = [];
    KeptDraw[] _draws = [];
    bool[] _stale = [];
    readonly List<int> _staleList = new();
    bool _keeping;
    int _renderedFrame = int.MinValue;
    Matrix3x2 _keptToScreen;
    int _epoch = 1;
    readonly List<ScreenEntry> _screen = new();
    readonly List<Camera> _cameras = new();
    long[] _keys = [];
    // The keys of the last sort and their order, for a frame whose keys are the same.
    long[] _sortedFrom = [], _sortedTo = [];
    int _sortedCount;
    int _index;
    // Which of the visible is being drawn.
    int _drawingAt;

    public SceneRenderer(IRenderBackend backend)
    {
        Backend = backend;
        Context = new DrawContext(backend);
    }

    public IRenderBackend Backend { get; }
    public DrawContext Context { get; }
    /// <summary>Skip world drawables whose bounds are outside a camera's view.</summary>
    public bool CullOutOfView { get; set; } = true;
    /// <summary>Colour of the screen where no camera draws.</summary>
    public Color NoCameraColor { get; set; } = Color.Black;

    // Figures of the last frame, for measurements and tests.
    public int LastWorldDrawn { get; private set; }
    public int LastWorldCulled { get; private set; }
    public int LastScreenLayers { get; private set; }
    /// <summary>Whether the last frame had a cover: an opaque full-screen graphic under which nothing was drawn.</summary>
    public bool LastCovered { get; private set; }
    public int LastDrawCalls { get; private set; }
    /// <summary>Placeholder shapes the last frame drew (pictures that were missing), and their names.</summary>
    public int LastPlaceholderDraws { get; private set; }
    public IReadOnlySet<string> LastPlaceholderNames => Context.PlaceholderNames;

    public void RenderFrame(EngineLoop loop)
    {
        Collect(loop);
        Context.DrawCalls = 0;
        Context.PlaceholderDraws = 0;
        Context.PlaceholderNames.Clear();
        LastWorldDrawn = LastWorldCulled = 0;

        // The topmost layer that hides the whole screen: nothing under it is drawn.
        var first = 0;
        object? cover = null;
        Context.Camera = null;
        for (var i = _screen.Count - 1; i >= 0 && cover == null; i--)
        {
            Context.ToScreen = Matrix3x2.Identity;
            Context.Alpha = 1f;
            try { cover = _screen[i].Layer.FindCover(Context); }
            catch (Exception ex) { Log.Error($"Looking for what screen layer {_screen[i].Layer.GetType().Name} hides failed: {ex.Message}"); }
            if (cover != null) first = i;
        }

        Camera.CollectLive(_cameras);
        var cameras = _cameras;
        if (cover == null)
        {
            if (cameras.Count == 0 && _screen.Count == 0) ClearRect(new Rect(0, 0, Screen.Width, Screen.Height), NoCameraColor);
            var nothingYet = true;
            foreach (var cam in cameras) { DrawCamera(cam, nothingYet); nothingYet = false; }
        }

        Context.Camera = null;
        for (var i = first; i < _screen.Count; i++)
        {
            var e = _screen[i];
            Context.ToScreen = Matrix3x2.Identity;
            Context.Alpha = 1f;
            Context.HiddenUntil = i == first ? cover : null;
            try { e.Layer.DrawLayer(Context); }
            catch (Exception ex) { Log.Error($"Drawing screen layer {e.Layer.GetType().Name} failed: {ex.Message}"); }
        }
        Context.HiddenUntil = null;
        LastCovered = cover != null;
        LastScreenLayers = _screen.Count;
        LastDrawCalls = Context.DrawCalls;
        LastPlaceholderDraws = Context.PlaceholderDraws;
    }

    /// <param name="first">Nothing is drawn yet this frame: a whole-screen opaque background is then the frame's clear.</param>
    void DrawCamera(Camera cam, bool first)
    {
        var px = cam.PixelRect;
        if (px.Width < 1 || px.Height < 1) return;
        // A view of the whole screen needs no clip (the screen's edge is one): every quad is spared the test.
        var clipped = px.XMin > 0 || px.YMin > 0 || px.XMax < Screen.Width || px.YMax < Screen.Height;
        if (clipped) Backend.PushClip(px);
        if (cam.ClearBackground)
        {
            // The first fill of the whole screen in a plain colour is a clear: no pixel shaded for it.
            if (first && !clipped && cam.BackgroundColor.A >= 1f)
            {
                Context.DrawCalls++;
                Backend.Clear(cam.BackgroundColor);
            }
            else ClearRect(px, cam.BackgroundColor);
        }
        var view = cam.ViewBounds;
        var toScreen = cam.WorldToScreenMatrix;
        Context.ToScreen = toScreen;
        Context.Camera = cam;
        // Kept corners are for one matrix to the screen: the first camera's. When it changes they are worked out anew.
        if (first && _keeping && toScreen != _keptToScreen) (_keptToScreen, _epoch) = (toScreen, _epoch + 1);
        var keptCorners = _keeping && toScreen == _keptToScreen;
        // Culled first, so only what this camera draws is sorted.
        _visible.Clear();
        var world = CollectionsMarshal.AsSpan(_world);
        for (var i = 0; i < world.Length; i++)
        {
            ref readonly var e = ref world[i];
            if (!cam.SeesLayer(e.Layer)) continue;
            if (_keeping && e.Sprite != null)
            {
                ref readonly var k = ref _places[i];
                if (CullOutOfView && !k.Bounds.Overlaps(view)) { LastWorldCulled++; continue; }
                _visible.Add(new Visible(i, k.SortLayer, k.Order, e.Index));
                continue;
            }
            if (CullOutOfView && e.Bounds != null && e.Bounds.TryGetWorldBounds(out var b) && !b.Overlaps(view))
            {
                LastWorldCulled++;
                continue;
            }
            _visible.Add(new Visible(i, e.Drawable.SortingLayer, e.Drawable.SortingOrder, e.Index));
        }
        SortVisible();
        var n = _visible.Count;
        // A drawable that fails is logged and passed over; the loop itself is kept free of a try round each draw.
        for (var next = 0; next < n;)
        {
            try { next = DrawVisible(next, n, keptCorners); }
            catch (Exception ex)
            {
                Log.Error($"Drawing {_world[(int)_keys[_drawingAt]].Drawable.GetType().Name} failed: {ex.Message}");
                next = _drawingAt + 1;
            }
        }
        LastWorldDrawn += n;
        if (clipped) Backend.PopClip();
    }

    /// <summary>Draws the visible from <paramref name="from"/> on, in their order; returns how many there are.</summary>
    int DrawVisible(int from, int n, bool keptCorners)
    {
        var world = CollectionsMarshal.AsSpan(_world);
        var keys = _keys;
        var draws = _draws;
        for (var i = from; i < n; i++)
        {
            var slot = (int)keys[i];
            _drawingAt = i;
            Context.Alpha = 1f;
            // A sprite kept here is drawn from what is kept, without reading the sprite.
            if (keptCorners && draws[slot].Texture != null) DrawKept(ref draws[slot]);
            else world[slot].Drawable.Draw(Context);
        }
        return n;
    }

    /// <summary>A sprite's kept draw: its corners worked out only when they may have changed.</summary>
    void DrawKept(ref KeptDraw k)
    {
        if (k.Epoch != _epoch)
        {
            k.Sprite!.ScreenCorners(Context.ToScreen, out k.C0, out k.C1, out k.C2, out k.C3);
            k.Epoch = _epoch;
        }
        Context.DrawPicture(k.Texture!, k.Region, k.Color, k.C0, k.C1, k.C2, k.C3);
    }

    /// <summary>
    /// Puts the draw order of <see cref="_visible"/> (collected in hierarchy order), as places in the walk's list, into
    /// the low half of <see cref="_keys"/>. Sorting layers and orders that fit in 16 bits each go into the high half, so the sort is
    /// one of plain numbers; an order already right is left alone.
    /// </summary>
    void SortVisible()
    {
        var n = _visible.Count;
        if (_keys.Length < n) _keys = new long[Math.Max(n, _keys.Length * 2)];
        var visible = CollectionsMarshal.AsSpan(_visible);
        var packable = true;
        var sorted = true;
        for (var i = 0; i < n; i++)
        {
            ref readonly var e = ref visible[i];
            packable &= e.SortLayer is >= short.MinValue and <= short.MaxValue && e.Order is >= short.MinValue and <= short.MaxValue;
            _keys[i] = ((long)(ushort)(e.SortLayer - short.MinValue) << 48) | ((long)(ushort)(e.Order - short.MinValue) << 32) | (uint)e.Slot;
            // Packed keys order as the comparison does; the place in the low half keeps equal ones in hierarchy order.
            if (i > 0 && sorted) sorted = _keys[i - 1] < _keys[i];
        }
        if (packable)
        {
            if (sorted) return;
            // The same keys as last time (nothing moved in the order): the order found then holds.
            var keys = _keys.AsSpan(0, n);
            if (_sortedFrom.Length >= n && _sortedCount == n && keys.SequenceEqual(_sortedFrom.AsSpan(0, n)))
            {
                _sortedTo.AsSpan(0, n).CopyTo(keys);
                return;
            }
            if (_sortedFrom.Length < n) (_sortedFrom, _sortedTo) = (new long[_keys.Length], new long[_keys.Length]);
            keys.CopyTo(_sortedFrom);
            keys.Sort();
            keys.CopyTo(_sortedTo);
            _sortedCount = n;
            return;
        }
        visible.Sort(WorldOrder);
        for (var i = 0; i < n; i++) _keys[i] = visible[i].Slot;
    }

    void ClearRect(Rect px, Color color)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        c[0] = new Vector2(px.XMin, px.YMin);
        c[1] = new Vector2(px.XMax, px.YMin);
        c[2] = new Vector2(px.XMax, px.YMax);
        c[3] = new Vector2(px.XMin, px.YMax);
        Backend.DrawPolygon(c, color);
    }

    /// <summary>
    /// Walks the loaded scenes in hierarchy order, skipping hidden objects and disabled components; while nothing in
    /// the tree changed since the last walk, what it found then holds.
    /// </summary>
    void Collect(EngineLoop loop)
    {
        var scenes = loop.LoadedScenes;
        // Both asked each frame: the claim on the loop's sprites is renewed by drawing.
        if (!Walked(loop) | Claim(loop))
        {
            _world.Clear();
            _screenFound.Clear();
            _index = 0;
            for (var s = 0; s < scenes.Count; s++) CollectScene(scenes[s]);
            CollectScene(loop.SessionScene);
            (_walked, _walkedVersion) = (loop, loop.TreeVersion);
            _walkedScenes.Clear();
            _walkedScenes.AddRange(scenes);
            if (_keeping) KeepAll();
        }
        else if (_keeping)
        {
            foreach (var i in _staleList)
            {
                _stale[i] = false;
                Keep(i);
            }
        }
        _staleList.Clear();
        _screen.Clear();
        foreach (var e in _screenFound) _screen.Add(e.Now());
        CollectionsMarshal.AsSpan(_screen).Sort(ScreenOrder);
    }

    /// <summary>
    /// Becomes the loop's sprite keeper when it has none, or one that drew no frame lately; true when it just became
    /// it (the tree is walked again, so that each sprite is kept here).
    /// </summary>
    bool Claim(EngineLoop loop)
    {
        var was = _keeping && _walked == loop;
        var keeper = loop.SpriteKeeper as SceneRenderer;
        if (keeper != this && (keeper == null || keeper._renderedFrame < loop.FrameCount - 1)) loop.SpriteKeeper = keeper = this;
        _keeping = keeper == this;
        _renderedFrame = loop.FrameCount;
        return _keeping && !was;
    }

    void KeepAll()
    {
        var n = _world.Count;
        if (_draws.Length < n)
        {
            var size = Math.Max(n, _draws.Length * 2);
            (_places, _draws, _stale) = (new KeptPlace[size], new KeptDraw[size], new bool[size]);
        }
        Array.Clear(_stale, 0, n);
        for (var i = 0; i < n; i++)
        {
            if (_world[i].Sprite is not { } sprite)
            {
                _draws[i] = default;
                continue;
            }
            sprite.KeepIn(this, i);
            Keep(i);
        }
    }

    /// <summary>Works a sprite's draw out anew, but for its corners (worked out when it is next drawn).</summary>
    void Keep(int i)
    {
        var sprite = _world[i].Sprite!;
        ref var place = ref _places[i];
        // Reading the world matrix here also means its next change is told.
        sprite.TryGetWorldBounds(out place.Bounds);
        (place.SortLayer, place.Order) = (sprite.SortingLayer, sprite.SortingOrder);
        ref var draw = ref _draws[i];
        var picture = sprite.Sprite;
        (draw.Sprite, draw.Texture, draw.Region, draw.Color, draw.Epoch) = (sprite, picture?.Texture, picture?.Region ?? default, sprite.Color, 0);
    }

    /// <summary>A sprite kept here changed: its draw is worked out again at the next frame.</summary>
    internal void SpriteChanged(int at, SpriteRenderer sprite)
    {
        if (!_keeping || at >= _world.Count || !ReferenceEquals(_world[at].Sprite, sprite) || _stale[at]) return;
        _stale[at] = true;
        _staleList.Add(at);
    }

    bool Walked(EngineLoop loop)
    {
        if (_walked != loop || _walkedVersion != loop.TreeVersion) return false;
        var scenes = loop.LoadedScenes;
        if (scenes.Count != _walkedScenes.Count) return false;
        for (var i = 0; i < scenes.Count; i++)
            if (scenes[i] != _walkedScenes[i]) return false;
        return true;
    }

    void CollectScene(Scene scene)
    {
        var roots = scene.RootObjects;
        for (var i = 0; i < roots.Count; i++) CollectObject(roots[i]);
    }

    void CollectObject(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (!c.Enabled || c.IsDestroyed) continue;
            if (c is IWorldDrawable w) _world.Add(new WorldEntry(w, o.Layer, _index++));
            if (c is IScreenLayer l) _screenFound.Add(new ScreenEntry(l, _index++));
        }
        var children = o.Transform.Children;
        for (var i = 0; i < children.Count; i++) CollectObject(children[i].SceneObject);
    }
}
