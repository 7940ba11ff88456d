using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Tessomir;

/// <summary>The picture of each pay line over the reel window: bars from cell centre to cell centre in the line's own colour.</summary>
public static class TessomirLinePictures
{
    /// <summary>The colour of pay line <paramref name="p"/>, spread around the colour wheel.</summary>
    public static Color Colour(int p) => Hue(p * 0.618034f % 1f);

    /// <summary>A hidden picture for each pay line of the set-up, by index.</summary>
    public static List<SceneObject> Build(SceneObject window, TitleValues values, ReelGridShape shape, IReadOnlyList<List<int>?> paylines)
    {
        var pictures = new List<SceneObject>();
        for (var p = 0; p < paylines.Count; p++)
        {
            var line = window.Ui($"Pay Line {p}").Anchor(UiAnchor.Center).Stretch().Active(false);
            // Above the lit cells, which draw above the window.
            line.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = 16; });
            var rows = paylines[p] ?? [];
            for (var k = 0; k + 1 < rows.Count && k + 1 < values.Reels; k++)
            {
                var (x0, y0) = Centre(k, rows[k], values, shape);
                var (x1, y1) = Centre(k + 1, rows[k + 1], values, shape);
                var length = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
                var bar = line.Panel($"Segment {k}", Colour(p)).SceneObject.Anchor(UiAnchor.Center).Size(length + 10, 10).At((x0 + x1) / 2, (y0 + y1) / 2);
                bar.Transform.LocalRotation = MathF.Atan2(y1 - y0, x1 - x0) * 180f / MathF.PI;
                bar.Get<Image>().RaycastTarget = false;
            }
            pictures.Add(line);
        }
        return pictures;
    }

    static (float X, float Y) Centre(int reel, int row, TitleValues values, ReelGridShape shape) =>
        ((reel - (values.Reels - 1) / 2f) * (shape.CellWidth + shape.ReelGap), ((values.Rows - 1) / 2f - row) * shape.CellHeight);

    static Color Hue(float h)
    {
        float F(float n)
        {
            var k = (n + h * 6) % 6;
            return 1 - Math.Max(0, Math.Min(Math.Min(k, 4 - k), 1)) * 0.85f;
        }
        return new Color(F(5), F(3), F(1));
    }
}
