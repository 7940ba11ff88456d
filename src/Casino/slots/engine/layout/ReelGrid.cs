using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.SlotEngine.Layout;

/// <summary>How a reel grid is laid out besides its reel and row counts: the hidden rows and the cell size.</summary>
public sealed record ReelGridShape
{
    public static readonly ReelGridShape Default = new();

    /// <summary>Cells above and below the visible rows, outside the window's mask; the reels roll them in.</summary>
    public int HiddenAbove { get; init; } = 1;
    public int HiddenBelow { get; init; } = 1;
    public float CellWidth { get; init; } = 210;
    public float CellHeight { get; init; } = 190;
    public float ReelGap { get; init; } = 20;
    /// <summary>The window's centre above the canvas centre.</summary>
    public float CentreY { get; init; } = 60;
}

/// <summary>One cell of a reel: a picture, and for a visible cell its win frame and the canvas that lifts it over its neighbours.</summary>
public sealed class GridCell
{
    public required int Reel { get; init; }
    /// <summary>Row from the top of the visible window: negative above it, the row count and more below it.</summary>
    public required int Row { get; init; }
    public required bool Hidden { get; init; }
    public required SceneObject Object { get; init; }
    public required Image Image { get; init; }
    /// <summary>The cell's place at rest, which the reel's motion starts from and returns to.</summary>
    public required float RestY { get; init; }
    public SceneObject? WinFrame { get; init; }
    public Canvas? Lift { get; init; }
}

/// <summary>One reel: its cells from top to bottom, hidden ones included, and its anticipation sparkle.</summary>
public sealed class ReelColumn
{
    public required int Index { get; init; }
    public required SceneObject Object { get; init; }
    public required IReadOnlyList<GridCell> Cells { get; init; }
    public required SceneObject Sparkle { get; init; }
    public IEnumerable<GridCell> Visible => Cells.Where(c => !c.Hidden);
}

/// <summary>
/// The reels in their masked window: one column per reel of visible cells and hidden cells above and below them.
/// It knows no framework; a binder adds the reel and cell components to what it returns.
/// </summary>
public sealed class ReelGrid
{
    public required SceneObject Window { get; init; }
    public required IReadOnlyList<ReelColumn> Reels { get; init; }
    public required ReelGridShape Shape { get; init; }

    /// <param name="picture">What every cell shows until the first board arrives.</param>
    public static ReelGrid Build(SceneObject parent, int reels, int rows, ReelGridShape shape, TitleTheme theme, Sprite? picture)
    {
        var (width, height) = (shape.CellWidth, shape.CellHeight);
        var window = parent.Panel("Reel Window", theme.ReelWindow).SceneObject.Anchor(UiAnchor.Center)
            .Size(reels * (width + shape.ReelGap), rows * height).At(0, shape.CentreY).With<Mask>();
        var columns = new List<ReelColumn>();
        for (var k = 0; k < reels; k++)
        {
            var x = (k - (reels - 1) / 2f) * (width + shape.ReelGap);
            var reel = window.Ui($"Reel {k}").Anchor(UiAnchor.Center).Size(width, rows * height).At(x, 0);
            var cells = new List<GridCell>();
            for (var r = -shape.HiddenAbove; r < rows + shape.HiddenBelow; r++)
            {
                var y = ((rows - 1) / 2f - r) * height;
                var hidden = r < 0 || r >= rows;
                var o = reel.Ui(CellName(r, rows)).Anchor(UiAnchor.Center).Size(width - 10, height - 10).At(0, y)
                    .With<Image>(i => i.Sprite = picture);
                var image = o.Get<Image>();
                if (hidden)
                {
                    cells.Add(new GridCell { Reel = k, Row = r, Hidden = true, Object = o, Image = image, RestY = y });
                    continue;
                }
                var frame = o.Panel("Win Frame", theme.Accent with { A = 0.35f }).SceneObject.Active(false);
                cells.Add(new GridCell { Reel = k, Row = r, Hidden = false, Object = o, Image = image, RestY = y, WinFrame = frame, Lift = o.Add<Canvas>() });
            }
            var sparkle = reel.Panel("Sparkle", theme.Accent with { A = 0.3f }).SceneObject.Active(false);
            columns.Add(new ReelColumn { Index = k, Object = reel, Cells = cells, Sparkle = sparkle });
        }
        return new ReelGrid { Window = window, Reels = columns, Shape = shape };
    }

    // "Above" and "Below" next to the window, then "Above 2", "Below 2" further out.
    static string CellName(int row, int rows) => row switch
    {
        -1 => "Above",
        < 0 => $"Above {-row}",
        _ when row == rows => "Below",
        _ when row > rows => $"Below {row - rows + 1}",
        _ => $"Row {row}",
    };
}
