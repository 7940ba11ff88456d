/*
 * Draws a chain of points as one flat quad per segment, textured or plain. The points live in one
 * list that the setters change and that both Draw and TryGetWorldBounds read through ToWorld, so
 * drawing and culling agree on where the line is. Draw walks the segments twice: first to add up
 * their lengths, then to turn each distance into a fraction of the total that sets width, colour
 * and texture region. Nothing is cached between calls, so a moved point or transform shows at the
 * next draw.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A polyline through <see cref="Positions"/>, in world space or in its object's local space, with a width in
/// world units and a colour running from <see cref="StartColor"/> to <see cref="EndColor"/>; with a texture the
/// picture is stretched along the whole line.
/// </summary>
public sealed class LineRenderer : Component, IWorldDrawable, IWorldBounds
{
    readonly List<Vector3> _positions = new();

    public bool UseWorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    /// <summary>Both widths at once.</summary>
    public float Width { get => StartWidth; set => StartWidth = EndWidth = value; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }
    public int SortingLayer { get; set; }
    public int SortingOrder { get; set; }

    public int PositionCount
    {
        get => _positions.Count;
        set
        {
            // A negative count becomes zero; growing adds points at the origin, and shrinking
            // drops them from the end.
            value = Math.Max(0, value);
            while (_positions.Count > value) _positions.RemoveAt(_positions.Count - 1);
            while (_positions.Count < value) _positions.Add(Vector3.Zero);
        }
    }

    public IReadOnlyList<Vector3> Positions => _positions;

    public void SetPosition(int index, Vector3 position) => _positions[index] = position;
    public Vector3 GetPosition(int index) => _positions[index];

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        // The list is emptied before the sequence is read, so the sequence must not read from
        // Positions.
        _positions.Clear();
        _positions.AddRange(positions);
    }

    public void SetPositions(IEnumerable<Vector2> positions) => SetPositions(positions.Select(p => new Vector3(p, 0)));

    Vector2 ToWorld(int i)
    {
        // Z is dropped: lengths, widths and bounds are worked out in the XY plane.
        var p = new Vector2(_positions[i].X, _positions[i].Y);
        return UseWorldSpace ? p : Vector2.Transform(p, Transform.WorldMatrix);
    }

    public void Draw(DrawContext ctx)
    {
        var n = _positions.Count;
        if (n < 2) return;
        var segments = Loop ? n : n - 1;
        // Fraction along the line of each point, for colour, width and texture coordinates.
        Span<float> at = stackalloc float[segments + 1];
        // Holds running distances, not yet fractions: points at x = 0, 3 and 4 give 0, 3, 4, so
        // the first segment later spans 0 to 0.75 and takes the left three quarters of the
        // texture.
        var total = 0f;
        for (var i = 0; i < segments; i++)
        {
            at[i] = total;
            total += Vector2.Distance(ToWorld(i), ToWorld((i + 1) % n));
        }
        at[segments] = total;
        // All points coincide, and the divisions by total below would give NaN.
        if (total <= 0) return;

        Span<Vector2> quad = stackalloc Vector2[4];
        for (var i = 0; i < segments; i++)
        {
            var a = ToWorld(i);
            var b = ToWorld((i + 1) % n);
            var dir = b - a;
            // A segment this short has no usable direction to normalize; its neighbours still
            // draw.
            if (dir.LengthSquared() < 1e-12f) continue;
            var normal = Vector2.Normalize(new Vector2(-dir.Y, dir.X));
            float t0 = at[i] / total, t1 = at[i + 1] / total;
            var wa = Mathf.LerpUnclamped(StartWidth, EndWidth, t0) / 2;
            var wb = Mathf.LerpUnclamped(StartWidth, EndWidth, t1) / 2;
            var m = ctx.ToScreen;
            // Top-left, top-right, bottom-right, bottom-left of the segment (the line runs left to right).
            quad[0] = Vector2.Transform(a + normal * wa, m);
            quad[1] = Vector2.Transform(b + normal * wb, m);
            quad[2] = Vector2.Transform(b - normal * wb, m);
            quad[3] = Vector2.Transform(a - normal * wa, m);
            // Each quad has a single colour, taken at its middle, so a two-point line shows the
            // halfway blend and not a gradient.
            var colour = Color.LerpUnclamped(StartColor, EndColor, (t0 + t1) / 2);
            colour = colour with { A = colour.A * ctx.Alpha };
            ctx.DrawCalls++;
            if (Texture is { } tex)
                ctx.Backend.DrawQuad(tex, new Rect(t0 * tex.Width, 0, (t1 - t0) * tex.Width, tex.Height), quad, colour);
            else
                ctx.Backend.DrawPolygon(quad, colour);
        }
    }

    public bool TryGetWorldBounds(out Rect bounds)
    {
        bounds = default;
        if (_positions.Count == 0) return false;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < _positions.Count; i++)
        {
            var p = ToWorld(i);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        // Quad corners lie half the local width from a point, so half the larger width covers
        // them.
        var pad = Math.Max(StartWidth, EndWidth) / 2;
        bounds = Rect.FromMinMax(min - new Vector2(pad), max + new Vector2(pad));
        return true;
    }
}
