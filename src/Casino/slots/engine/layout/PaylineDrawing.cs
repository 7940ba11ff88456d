using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>A payline's picture over a reel grid: bars from cell centre to cell centre in the line's colour.</summary>
public static class PaylineDrawing
{
    /// <summary>A hidden picture of the line through <paramref name="lineRows"/> (one row per reel), above the lit cells.</summary>
    public static SceneObject Draw(SceneObject parent, string name, IReadOnlyList<int> lineRows, int reels, int rows, ReelGridShape shape,
        Color colour, int sortingOrder)
    {
        var line = parent.Ui(name).Anchor(UiAnchor.Center).Stretch().Active(false);
        line.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = sortingOrder; });
        (float X, float Y) Centre(int reel, int row) =>
            ((reel - (reels - 1) / 2f) * (shape.CellWidth + shape.ReelGap), ((rows - 1) / 2f - row) * shape.CellHeight);
        for (var k = 0; k + 1 < lineRows.Count && k + 1 < reels; k++)
        {
            var (x0, y0) = Centre(k, lineRows[k]);
            var (x1, y1) = Centre(k + 1, lineRows[k + 1]);
            var length = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
            var bar = line.Panel($"Segment {k}", colour).SceneObject.Anchor(UiAnchor.Center).Size(length + 10, 10).At((x0 + x1) / 2, (y0 + y1) / 2);
            bar.Transform.LocalRotation = MathF.Atan2(y1 - y0, x1 - x0) * 180f / MathF.PI;
            bar.Get<Image>().RaycastTarget = false;
        }
        return line;
    }

    /// <summary>The colour of payline <paramref name="p"/>, spread around the colour wheel.</summary>
    public static Color Colour(int p)
    {
        var h = p * 0.618034f % 1f;
        float F(float n)
        {
            var k = (n + h * 6) % 6;
            return 1 - Math.Max(0, Math.Min(Math.Min(k, 4 - k), 1)) * 0.85f;
        }
        return new Color(F(5), F(3), F(1));
    }
}
