using System.Numerics;

namespace Engine.UI;

/// <summary>Space kept free inside a layout group's rectangle.</summary>
public record struct Padding(float Left, float Right, float Top, float Bottom)
{
    public static Padding All(float p) => new(p, p, p, p);
}

/// <summary>
/// Places the active children in the rectangle (every late update, or now with <see cref="Apply"/>).
/// Children are anchored to the top-left corner and keep their own sizes unless the group sets them.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set; }
    /// <summary>Where the block of children sits when it is smaller than the rectangle.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;
    /// <summary>Grows or shrinks this rectangle along the layout to hold the children (scroll content).</summary>
    public bool FitContent { get; set; }

    protected List<RectTransform> LaidOutChildren()
    {
        var list = new List<RectTransform>();
        foreach (var c in Transform.Children)
            if (c.SceneObject.ActiveSelf && c is RectTransform rt) list.Add(rt);
        return list;
    }

    protected Vector2 Available
    {
        get
        {
            var s = RectTransform.Size;
            return new Vector2(s.X - Padding.Left - Padding.Right, s.Y - Padding.Top - Padding.Bottom);
        }
    }

    /// <summary>Puts a child's rectangle at (x, y) measured from this rectangle's top-left, y down.</summary>
    protected static void Place(RectTransform child, float x, float yFromTop, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.SizeDelta = size;
        var p = child.Pivot;
        child.AnchoredPosition = new Vector2(x + p.X * size.X, -yFromTop - (1 - p.Y) * size.Y);
    }

    protected internal override void OnStart() => Apply();
    protected internal override void OnLateUpdate() => Apply();

    public abstract void Apply();
}

/// <summary>Children side by side, left to right.</summary>
public sealed class HorizontalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public override void Apply()
    {
        var kids = LaidOutChildren();
        var total = kids.Sum(k => k.Size.X) + Spacing * Math.Max(0, kids.Count - 1);
        if (FitContent) RectTransform.SetSizeWithCurrentAnchors(true, total + Padding.Left + Padding.Right);
        var avail = Available;
        var x = Padding.Left + (avail.X - total) * ChildAlignment.Horizontal();
        foreach (var k in kids)
        {
            var size = k.Size;
            Place(k, x, Padding.Top + (avail.Y - size.Y) * ChildAlignment.FromTop(), size);
            x += size.X + Spacing;
        }
    }
}

/// <summary>Children one under another, top to bottom.</summary>
public sealed class VerticalLayoutGroup : LayoutGroup
{
    public float Spacing { get; set; }

    public override void Apply()
    {
        var kids = LaidOutChildren();
        var total = kids.Sum(k => k.Size.Y) + Spacing * Math.Max(0, kids.Count - 1);
        if (FitContent) RectTransform.SetSizeWithCurrentAnchors(false, total + Padding.Top + Padding.Bottom);
        var avail = Available;
        var y = Padding.Top + (avail.Y - total) * ChildAlignment.FromTop();
        foreach (var k in kids)
        {
            var size = k.Size;
            Place(k, Padding.Left + (avail.X - size.X) * ChildAlignment.Horizontal(), y, size);
            y += size.Y + Spacing;
        }
    }
}

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>Children in cells of one size, row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;
    public int ConstraintCount { get; set; } = 2;

    public int Columns(int count)
    {
        if (count == 0) return 1;
        return Constraint switch
        {
            GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
            GridConstraint.FixedRowCount => Math.Max(1, (int)Math.Ceiling(count / (double)Math.Max(1, ConstraintCount))),
            _ => Math.Clamp((int)MathF.Floor((Available.X + Spacing.X + 1e-3f) / (CellSize.X + Spacing.X)), 1, count),
        };
    }

    public override void Apply()
    {
        var kids = LaidOutChildren();
        var cols = Columns(kids.Count);
        var rows = Math.Max(1, (int)Math.Ceiling(kids.Count / (double)cols));
        var usedCols = Math.Min(cols, Math.Max(1, kids.Count));
        var block = new Vector2(usedCols * CellSize.X + (usedCols - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        if (FitContent) RectTransform.SetSizeWithCurrentAnchors(false, block.Y + Padding.Top + Padding.Bottom);
        var avail = Available;
        var x0 = Padding.Left + (avail.X - block.X) * ChildAlignment.Horizontal();
        var y0 = Padding.Top + (avail.Y - block.Y) * ChildAlignment.FromTop();
        for (var i = 0; i < kids.Count; i++)
        {
            int col = i % cols, row = i / cols;
            Place(kids[i], x0 + col * (CellSize.X + Spacing.X), y0 + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }
}
