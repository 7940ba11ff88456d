using System.Numerics;
using Engine;
using Engine.UI;

namespace Casino.Lottery.LocalScratch;

/// <summary>
/// Turns a drag into stroke segments and hit-tests the UI along the stroke: at each pointer position and every
/// half world unit between the previous point and the new one, so a fast stroke does not jump over samples.
/// World units are canvas units divided by <see cref="canvasUnitsPerWorldUnit"/>.
/// </summary>
public class DrawingManager : SceneSingleton<DrawingManager>
{
    /// <summary>The first living manager of the running loop.</summary>
    public static DrawingManager? instance => Existing;

    /// <summary>The stroke template: a line copied for every segment.</summary>
    public UiLine? lineTemplate;
    public float canvasUnitsPerWorldUnit = 100f;
    public UiLine? currentLineRender;
    public List<UiLine> myLineInstances = new();
    public List<Vector3> positions = new();
    public List<Vector3> resampledPositions = new();

    public const float ResampleStep = 0.5f;
    readonly List<UiHit> _hits = new();

    protected override void OnCreate() => ClaimInstanceIfFree();

    protected override void OnDestroy() => ReleaseInstance();

    public void OnBeginDrag(PointerEventData e) => EndStroke();

    /// <summary>The next drag step starts a new stroke.</summary>
    public void EndStroke() => currentLineRender = null;

    public void OnDrag(PointerEventData e) => Draw(e);

    public void Draw(PointerEventData e)
    {
        if (e.Target is not { IsAlive: true } target || target.GetComponentInParent<Canvas>() is not { } canvas) return;
        DrawAt(canvas, e.Position);
    }

    /// <summary>One drag step to a screen point over <paramref name="canvas"/> (what a drag event carries).</summary>
    public void DrawAt(Canvas canvas, Vector2 screenPoint)
    {
        var q = ToWorld(canvas.ScreenToWorld(screenPoint));
        if (currentLineRender == null)
        {
            CreateLineWithSamePoint(q, screenPoint);
            return;
        }
        var p0 = currentLineRender.PointCount > 0 ? ToWorld(currentLineRender.Points[0]) : q;
        UpdateLinePosition(q);
        CreateLineWithSamePoint(q, screenPoint);

        var v = q - p0;
        var d = v.Length();
        var direction = d <= 0.00001f ? Vector3.Zero : v / d;
        if (d < ResampleStep) return;
        for (var h = 0; h < 2 * d; h++)
        {
            var p = p0 + direction * ResampleStep * h;
            RaycastMe(canvas.WorldToScreenPoint(ToCanvas(p)), resampled: true);
        }
    }

    void CreateLineWithSamePoint(Vector3 at, Vector2 screenPoint)
    {
        var line = NewSegment();
        if (line != null)
        {
            line.AddPoint(ToCanvas(at));
            line.AddPoint(ToCanvas(at));
            myLineInstances.Add(line);
        }
        currentLineRender = line;
        RaycastMe(screenPoint, resampled: false);
    }

    void UpdateLinePosition(Vector3 q) => currentLineRender?.AddPoint(ToCanvas(q));

    UiLine? NewSegment()
    {
        if (lineTemplate == null) return null;
        var parent = lineTemplate.Transform.Parent?.SceneObject ?? lineTemplate.SceneObject;
        var o = parent.Ui($"Stroke {myLineInstances.Count}").Stretch();
        return o.Add<UiLine>(l => { l.Width = lineTemplate.Width; l.Color = lineTemplate.Color; });
    }

    /// <summary>Every UI hit at a screen point: its world position is recorded and a coating sample under it is scratched off.</summary>
    public void RaycastMe(Vector2 screenPoint, bool resampled)
    {
        _hits.Clear();
        EngineLoop.Current.GetSystem<UiEventSystem>().RaycastAll(screenPoint, _hits);
        foreach (var hit in _hits)
        {
            (resampled ? resampledPositions : positions).Add(ToWorld(hit.WorldPosition) with { Z = 0 });
            hit.Graphic.GetComponent<Sample>()?.VisitSample();
        }
    }

    /// <summary>Removes every stroke; it gives no coating back.</summary>
    public void ClearInstances()
    {
        foreach (var line in myLineInstances) if (line.IsAlive) Destroy(line.SceneObject);
        positions.Clear();
        myLineInstances.Clear();
        resampledPositions.Clear();
        currentLineRender = null;
    }

    Vector3 ToWorld(Vector2 canvasWorld) => new(canvasWorld / canvasUnitsPerWorldUnit, 0);
    Vector2 ToCanvas(Vector3 world) => new Vector2(world.X, world.Y) * canvasUnitsPerWorldUnit;
}
