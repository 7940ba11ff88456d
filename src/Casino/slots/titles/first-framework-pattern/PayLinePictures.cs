using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.Layout;
using Engine;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>
/// The picture of each pay line over the reel window, drawn once the set-up's pay lines are known: bars from cell
/// centre to cell centre in the line's own colour, above the lit cells.
/// </summary>
public class PayLinePictures : Component
{
    public TitleValues values = new();
    public ReelGridShape shape = ReelGridShape.Default;
    /// <summary>The grid rows from one pay-line row to the next: 2 where a place lies between each two rows.</summary>
    public int rowStep = 1;
    /// <summary>One hidden picture per pay line, by pay-line index.</summary>
    public List<SceneObject> lines = new();

    protected override void OnStart() => Listen(() => SlotManagerTesting.initialDataSet += Build);

    /// <summary>The colour of pay line <paramref name="p"/>, spread around the colour wheel.</summary>
    public static Color Colour(int p) => PaylineDrawing.Colour(p);

    void Build()
    {
        if (lines.Count > 0) return;
        IReadOnlyList<List<int>?> paylines = Require<SlotManagerTesting>().initialData.paylines ?? [];
        if (rowStep != 1) paylines = [.. paylines.Select(l => l?.Select(r => r * rowStep).ToList())];
        lines.AddRange(Draw(SceneObject, paylines, values.Reels, values.Rows, shape, values.LitCellSortingOrder + 1));
    }

    /// <summary>One hidden picture per pay line under <paramref name="parent"/>, by pay-line index, drawn over the reel window's cells.</summary>
    public static List<SceneObject> Draw(SceneObject parent, IReadOnlyList<List<int>?> paylines, int reels, int rows, ReelGridShape shape, int sortingOrder)
    {
        var drawn = new List<SceneObject>();
        for (var p = 0; p < paylines.Count; p++)
            drawn.Add(PaylineDrawing.Draw(parent, $"Pay Line {p}", paylines[p] ?? [], reels, rows, shape, Colour(p), sortingOrder));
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
}
