using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>
/// The picture of each pay line over the reel window, drawn once the set-up's pay lines are known: bars from cell
/// centre to cell centre in the line's own colour, above the lit cells.
/// </summary>
public class PayLinePictures : Component
{
    public TitleValues values = new();
    public ReelGridShape shape = ReelGridShape.Default;
    /// <summary>One hidden picture per pay line, by pay-line index.</summary>
    public List<SceneObject> lines = new();

    protected override void OnStart() => SlotManagerTesting.initialDataSet += Build;

    protected override void OnDestroy() => SlotManagerTesting.initialDataSet -= Build;

    /// <summary>The colour of pay line <paramref name="p"/>, spread around the colour wheel.</summary>
    public static Color Colour(int p) => Hue(p * 0.618034f % 1f);

    void Build()
    {
        if (lines.Count > 0) return;
        lines.AddRange(Draw(SceneObject, SlotManagerTesting.Instance?.initialData.paylines ?? [], values.Reels, values.Rows, shape,
            values.LitCellSortingOrder + 1));
    }

    /// <summary>One hidden picture per pay line under <paramref name="parent"/>, by pay-line index, drawn over the reel window's cells.</summary>
    public static List<SceneObject> Draw(SceneObject parent, IReadOnlyList<List<int>?> paylines, int reels, int rows, ReelGridShape shape, int sortingOrder)
    {
        var drawn = new List<SceneObject>();
        (float X, float Y) Centre(int reel, int row) =>
            ((reel - (reels - 1) / 2f) * (shape.CellWidth + shape.ReelGap), ((rows - 1) / 2f - row) * shape.CellHeight);
        for (var p = 0; p < paylines.Count; p++)
        {
            var line = parent.Ui($"Pay Line {p}").Anchor(UiAnchor.Center).Stretch().Active(false);
            line.Add<Canvas>(c => { c.OverrideSorting = true; c.SortingOrder = sortingOrder; });
            var cells = paylines[p] ?? [];
            for (var k = 0; k + 1 < cells.Count && k + 1 < reels; k++)
            {
                var (x0, y0) = Centre(k, cells[k]);
                var (x1, y1) = Centre(k + 1, cells[k + 1]);
                var length = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
                var bar = line.Panel($"Segment {k}", Colour(p)).SceneObject.Anchor(UiAnchor.Center).Size(length + 10, 10).At((x0 + x1) / 2, (y0 + y1) / 2);
                bar.Transform.LocalRotation = MathF.Atan2(y1 - y0, x1 - x0) * 180f / MathF.PI;
                bar.Get<Image>().RaycastTarget = false;
            }
            drawn.Add(line);
        }
        return drawn;
    }

    /// <summary>Shows pay line <paramref name="p"/> alone.</summary>
    public void SetLineActive(int p)
    {
        for (var i = 0; i < lines.Count; i++) lines[i].SetActive(i == p);
    }

    public void SetLine(int p, bool on)
    {
        if (p >= 0 && p < lines.Count) lines[p].SetActive(on);
    }

    public void SetSingleLineToInActive(int p) => SetLine(p, false);

    public void SetLinesToInActive()
    {
        foreach (var l in lines) l.SetActive(false);
    }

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
