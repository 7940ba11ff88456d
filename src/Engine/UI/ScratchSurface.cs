using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A coating over a UI area that a pointer erases: a grid of small cells, each showing its part of the coating
/// picture, that disappear under the brush. Reports the erased fraction, a hole event where the pointer went down
/// and a line event for each drag step (local positions). A scripted scratch runs strokes across the whole area on
/// its own clock, which advances each frame by the frame time plus <see cref="ScriptExtraStep"/>; when its strokes
/// are done it raises <see cref="ScriptStopped"/> and then its completion.
/// </summary>
public sealed class ScratchSurface : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public int columns = 24;
    public int rows = 24;
    /// <summary>Brush radius as a fraction of the surface's width.</summary>
    public float brushRadius = 0.07f;
    /// <summary>Seconds the scripted strokes take on the frame clock alone.</summary>
    public float scriptDuration = 3f;
    /// <summary>Strokes of the scripted scratch: zigzag rows across the area.</summary>
    public int scriptStrokes = 8;
    /// <summary>Pointer scratching is on (the scratch area's collider); the script scratches regardless.</summary>
    public bool interactable = true;
    /// <summary>The coating picture, cut into the cells; null draws <see cref="coatingColor"/>.</summary>
    public Sprite? coating;
    public Color coatingColor = new(0.72f, 0.74f, 0.78f);
    /// <summary>Optional cursor that follows the scripted scratch.</summary>
    public Image? cursor;

    /// <summary>A pointer went down on the surface (local position).</summary>
    public event Action<Vector2>? Hole;
    /// <summary>A drag step from one local position to the next.</summary>
    public event Action<Vector2, Vector2>? Line;
    /// <summary>The pointer was released (or the drag ended).</summary>
    public event Action? Released;
    public event Action? ScriptStopped;

    /// <summary>Added to the script's clock each frame, in seconds.</summary>
    public float ScriptExtraStep { get; set; }
    public bool ScriptPlaying => _scriptPlaying;

    readonly List<Image> _cells = new();
    bool[] _erased = [];
    int _erasedCount;
    Vector2 _last;
    bool _scriptPlaying;
    float _scriptClock;
    Action? _onScriptComplete;

    /// <summary>0 (untouched) to 1 (all erased).</summary>
    public float ErasedFraction => _cells.Count == 0 ? 0f : (float)_erasedCount / _cells.Count;

    public int CellCount => _cells.Count;

    protected internal override void OnCreate() => Build();

    void Build()
    {
        // The surface catches the pointer; its cells only draw.
        var catcher = SceneObject.GetComponent<Image>() ?? SceneObject.Add<Image>();
        catcher.Color = Color.Clear;
        foreach (var c in _cells) Destroy(c.SceneObject);
        _cells.Clear();
        _erased = new bool[columns * rows];
        _erasedCount = 0;
        for (var r = 0; r < rows; r++)
            for (var c = 0; c < columns; c++)
            {
                var o = SceneObject.Ui($"Cell {c},{r}");
                var rect = (RectTransform)o.Transform;
                rect.AnchorMin = new Vector2((float)c / columns, (float)r / rows);
                rect.AnchorMax = new Vector2((float)(c + 1) / columns, (float)(r + 1) / rows);
                rect.SizeDelta = Vector2.Zero;
                rect.AnchoredPosition = Vector2.Zero;
                var image = o.Add<Image>(i => { i.RaycastTarget = false; i.Color = coating?.Texture == null ? coatingColor : Color.White; });
                _cells.Add(image);
            }
        ApplyCoating();
        if (cursor != null) cursor.SceneObject.SetActive(false);
    }

    /// <summary>Cuts the coating picture into the cells (again, after it changed).</summary>
    public void ApplyCoating()
    {
        for (var i = 0; i < _cells.Count; i++)
        {
            var cell = _cells[i];
            cell.Color = coating?.Texture == null ? coatingColor : Color.White;
            if (coating?.Texture is not { } tex) { cell.Sprite = null; continue; }
            int c = i % columns, r = i / columns;
            var region = coating.Region;
            float w = region.Width / columns, h = region.Height / rows;
            // Texture rows run downwards, cell rows upwards.
            cell.Sprite = new Sprite($"{coating.Name} {c},{r}", tex, new Rect(region.X + c * w, region.Y + (rows - 1 - r) * h, w, h));
        }
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Restores the whole coating.</summary>
    public void Clear()
    {
        for (var i = 0; i < _cells.Count; i++) _cells[i].Enabled = true;
        Array.Clear(_erased);
        _erasedCount = 0;
    }

    RectTransform Area => (RectTransform)SceneObject.Transform;

    /// <summary>Erases a circle of the brush's radius at a local position.</summary>
    public void EraseAt(Vector2 local)
    {
        var rect = Area.Rect;
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var radius = brushRadius * rect.Width;
        float cw = rect.Width / columns, ch = rect.Height / rows;
        int c0 = (int)MathF.Floor((local.X - radius - rect.X) / cw), c1 = (int)MathF.Floor((local.X + radius - rect.X) / cw);
        int r0 = (int)MathF.Floor((local.Y - radius - rect.Y) / ch), r1 = (int)MathF.Floor((local.Y + radius - rect.Y) / ch);
        for (var r = Math.Max(0, r0); r <= Math.Min(rows - 1, r1); r++)
            for (var c = Math.Max(0, c0); c <= Math.Min(columns - 1, c1); c++)
            {
                var centre = new Vector2(rect.X + (c + 0.5f) * cw, rect.Y + (r + 0.5f) * ch);
                if (Vector2.Distance(centre, local) > radius + MathF.Max(cw, ch) * 0.5f) continue;
                var i = r * columns + c;
                if (_erased[i]) continue;
                _erased[i] = true;
                _erasedCount++;
                _cells[i].Enabled = false;
            }
    }

    /// <summary>Erases along a segment, in brush-sized steps.</summary>
    public void EraseAlong(Vector2 from, Vector2 to)
    {
        var step = MathF.Max(1f, brushRadius * Area.Rect.Width * 0.5f);
        var n = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / step));
        for (var k = 1; k <= n; k++) EraseAt(Vector2.Lerp(from, to, (float)k / n));
    }

    // ---- pointer ----

    public void OnPointerDown(PointerEventData e)
    {
        if (!interactable) return;
        _last = e.LocalPosition(Area);
        EraseAt(_last);
        Hole?.Invoke(_last);
    }

    public void OnDrag(PointerEventData e)
    {
        if (!interactable) return;
        var p = e.LocalPosition(Area);
        EraseAlong(_last, p);
        Line?.Invoke(_last, p);
        _last = p;
    }

    public void OnPointerUp(PointerEventData e) => Released?.Invoke();

    // ---- the scripted scratch ----

    /// <summary>Plays the scripted strokes from the start; <paramref name="onComplete"/> runs once when they are done.</summary>
    public void PlayScript(Action? onComplete = null)
    {
        _onScriptComplete = onComplete;
        _scriptClock = 0f;
        _lastScriptT = 0f;
        _scriptPlaying = true;
        _last = ScriptPoint(0f);
    }

    public void StopScript()
    {
        _scriptPlaying = false;
        _onScriptComplete = null;
    }

    /// <summary>Where the script's brush is at a fraction of its strokes: rows of zigzags from top to bottom.</summary>
    public Vector2 ScriptPoint(float t)
    {
        var rect = Area.Rect;
        t = Math.Clamp(t, 0f, 1f) * scriptStrokes;
        var stroke = Math.Min(scriptStrokes - 1, (int)MathF.Floor(t));
        var along = t - stroke;
        if (stroke % 2 == 1) along = 1 - along;
        var y = rect.YMax - (stroke + 0.5f) / scriptStrokes * rect.Height;
        return new Vector2(rect.X + along * rect.Width, y);
    }

    protected internal override void OnUpdate()
    {
        if (!_scriptPlaying) return;
        _scriptClock += Time.DeltaTime + ScriptExtraStep;
        var t = scriptDuration <= 0 ? 1f : Math.Min(1f, _scriptClock / scriptDuration);
        // Sub-steps keep fast scripts from skipping the turns between strokes.
        var from = _last;
        var steps = Math.Max(1, (int)MathF.Ceiling(scriptStrokes * 4 * (t - _lastScriptT)));
        for (var k = 1; k <= steps; k++)
        {
            var p = ScriptPoint(_lastScriptT + (t - _lastScriptT) * k / steps);
            EraseAlong(from, p);
            from = p;
        }
        _lastScriptT = t;
        _last = from;
        if (cursor != null && cursor.SceneObject.ActiveSelf) ((RectTransform)cursor.SceneObject.Transform).AnchoredPosition = from;
        if (t < 1f) return;
        _scriptPlaying = false;
        _lastScriptT = 0f;
        // What the strokes missed goes as well, so a finished script leaves nothing covered.
        for (var i = 0; i < _cells.Count; i++)
            if (!_erased[i]) { _erased[i] = true; _erasedCount++; _cells[i].Enabled = false; }
        ScriptStopped?.Invoke();
        var done = _onScriptComplete;
        _onScriptComplete = null;
        done?.Invoke();
    }

    float _lastScriptT;

    // ---- the cursor ----

    public void ShowCursor() => cursor?.SceneObject.SetActive(true);

    public void HideCursor() => cursor?.SceneObject.SetActive(false);
}
