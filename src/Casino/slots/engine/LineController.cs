/*
 * Draws a win line on a LineRenderer, a UiLine or both, whichever is set. The set-up methods all
 * go through Begin, which sizes the line, paints it and places its points; OnUpdate then calls
 * Follow each frame, so the line keeps up with moving cells until StopLineRender empties it. Only
 * SetUpLine also starts the blink.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// Draws one win line through a list of points and follows them as the cells move: in the world, or on a canvas
/// through its <see cref="uiLine"/> when the points are canvas objects.
/// </summary>
public class LineController : Component
{
    public const float BlinkSeconds = 0.4f;
    static readonly Color Cyan = new(0, 1, 1, 1);

    public LineRenderer? lr;
    public UiLine? uiLine;
    public Transform?[] rayCaster = [];
    public Color color = Color.White;
    public bool startLineRender;

    Routine? _blink;

    protected override void OnCreate() => lr ??= GetComponent<LineRenderer>();

    /// <summary>Draws the line in <paramref name="clr"/>, blinking to black every 0.4 s.</summary>
    public void SetUpLine(Transform?[] points, Color clr)
    {
        Begin(points, clr);
        _blink = StartRoutine(Blink());
    }

    public void SetPimbroskLine(Transform?[] points, Color clr) => Begin(points, clr);
    public void SetTovallineLine(Transform?[] points) => Begin(points, Cyan);
    public void SetBremmothLine(Transform?[] points) => Begin(points, Color.Red);

    public void StopLineRender()
    {
        if (lr != null) lr.PositionCount = 0;
        uiLine?.ClearPoints();
        startLineRender = false;
    }

    void Begin(Transform?[] points, Color clr)
    {
        // A blink left from the last line would go on painting black over a line that should stay
        // steady.
        StopRoutine(_blink);
        _blink = null;
        rayCaster = points ?? [];
        color = clr;
        if (lr != null) lr.PositionCount = rayCaster.Length;
        if (uiLine != null)
        {
            uiLine.ClearPoints();
            // Zero is only a placeholder: Follow sets points by index, so they must exist first,
            // and it runs before Begin returns.
            foreach (var _ in rayCaster) uiLine.AddPoint(Vector2.Zero);
        }
        Paint(clr);
        startLineRender = true;
        Follow();
    }

    IEnumerator Blink()
    {
        while (true)
        {
            Paint(color);
            yield return Wait.Seconds(BlinkSeconds);
            Paint(Color.Black);
            yield return Wait.Seconds(BlinkSeconds);
        }
    }

    void Paint(Color c)
    {
        if (uiLine != null) uiLine.Color = c;
        if (lr == null) return;
        lr.StartColor = c;
        lr.EndColor = c;
    }

    protected override void OnUpdate()
    {
        if (startLineRender) Follow();
    }

    void Follow()
    {
        for (var k = 0; k < rayCaster.Length; k++)
        {
            // A null or destroyed point is passed over, and its place in the line keeps the
            // position it last had.
            if (rayCaster[k] is not { SceneObject.IsDestroyed: false } point) continue;
            var p = point.Position;
            // Depth is dropped, so the whole line lies at z = 0 whatever the cells' own depth.
            if (lr != null && k < lr.PositionCount) lr.SetPosition(k, new Vector3(p.X, p.Y, 0));
            if (uiLine != null && k < uiLine.PointCount) uiLine.SetPoint(k, new Vector2(p.X, p.Y));
        }
    }
}
