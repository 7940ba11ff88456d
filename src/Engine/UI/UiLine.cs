using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A polyline drawn on a canvas through points given in the canvas's world space (not its own rectangle), so a
/// stroke can follow the pointer wherever it goes. It catches no pointer.
/// </summary>
public sealed class UiLine : Graphic
{
    readonly List<Vector2> _points = new();

    /// <summary>Line width in canvas world units.</summary>
    public float Width { get; set; } = 8f;

    public IReadOnlyList<Vector2> Points => _points;
    public int PointCount => _points.Count;

    protected internal override void OnCreate() => RaycastTarget = false;

    public void AddPoint(Vector2 world) => _points.Add(world);
    public void SetPoint(int index, Vector2 world) => _points[index] = world;
    public void ClearPoints() => _points.Clear();

    protected internal override void OnDraw(DrawContext ctx)
    {
        var color = DrawColor(ctx);
        if (color.A <= 0 || _points.Count < 2) return;
        var scale = Vector2.TransformNormal(Vector2.UnitX, ctx.ToScreen).Length();
        for (var i = 1; i < _points.Count; i++)
        {
            ctx.DrawCalls++;
            ctx.Backend.DrawLine(Vector2.Transform(_points[i - 1], ctx.ToScreen), Vector2.Transform(_points[i], ctx.ToScreen), Width * scale, color);
        }
    }

    public override bool HitTest(Vector2 local) => false;
}
