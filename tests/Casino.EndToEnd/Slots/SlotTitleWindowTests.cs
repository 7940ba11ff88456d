/*
 * Runs the app in its window once per title and judges the stopped board from the screenshot's
 * pixels. Two tables map slugs to title values, and their keys supply the cases of the two
 * theories. Both theories end in StoppedBoard, which looks for symbols drawn as placeholders and
 * then counts colours and bright pixels inside the reel grid. The place of that grid is worked out
 * from the title's reels, rows and grid shape, so these must match what the scene draws.
 */
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.Ardelune;
using Casino.Slots.Titles.Carvessa;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Halvoric;
using Casino.Slots.Titles.Melkovar;
using Casino.Slots.Titles.Ostravel777;
using Casino.Slots.Titles.Pandrevi;
using Casino.Slots.Titles.Pesquanel;
using Casino.Slots.Titles.QuivmereFortune;
using Casino.Slots.Titles.StandAlonePattern;
using Casino.Slots.Titles.Tessomir;
using Xunit;
using Xunit.Abstractions;

namespace Casino.EndToEnd.Slots;

/// <summary>The app in its window logs in, opens a slot title from the lobby, spins against the local backend and writes a screenshot of the stopped board.</summary>
[Collection("Window")]
public sealed class SlotTitleWindowTests(ITestOutputHelper output)
{
    /// <summary>
    /// Pairs a title's values with the layout its scene uses. With the wrong layout the measured
    /// rectangle would miss part of the board.
    /// </summary>
    static readonly Dictionary<string, (TitleValues Values, TitleLayout Layout)> Shapes = new()
    {
        [PandreviValues.Slug] = (PandreviValues.Values, TitleLayout.Default),
        [Ostravel777Values.Slug] = (Ostravel777Values.Values, Ostravel777Scene.Layout),
        [MelkovarValues.Slug] = (MelkovarValues.Values, MelkovarScene.Layout),
        [TessomirValues.Slug] = (TessomirValues.Values, TessomirScene.Layout),
        [QuivmereFortuneValues.Slug] = (QuivmereFortuneValues.Values, QuivmereFortuneScene.Layout),
        [PesquanelValues.Slug] = (PesquanelValues.Values, PesquanelScene.Layout),
        [ArdeluneValues.Slug] = (ArdeluneValues.Values, ArdeluneScene.Layout),
    };

    /// <summary>
    /// Only the slug is passed to the test, which looks up the rest, so a case is named by a plain
    /// string.
    /// </summary>
    public static TheoryData<string> Titles => new(Shapes.Keys);

    /// <summary>The stand-alone titles: their symbols, reels and rows on the kit's plain grid.</summary>
    static readonly Dictionary<string, StandAloneValues> StandAloneShapes = new()
    {
        [HalvoricValues.Slug] = HalvoricValues.Values,
        [CarvessaValues.Slug] = CarvessaValues.Values,
    };

    public static TheoryData<string> StandAloneTitles => new(StandAloneShapes.Keys);

    [Theory]
    [MemberData(nameof(Titles))]
    public async Task The_window_shows_a_titles_stopped_board_after_a_spin(string slug)
    {
        var (values, layout) = Shapes[slug];
        await StoppedBoard(slug, values.Symbols, values.Reels, values.Rows, layout.Grid);
    }

    [Theory]
    [MemberData(nameof(StandAloneTitles))]
    public async Task The_window_shows_a_stand_alone_titles_stopped_board_after_a_spin(string slug)
    {
        var values = StandAloneShapes[slug];
        await StoppedBoard(slug, values.Symbols, values.Reels, values.Rows, ReelGridShape.Default);
    }

    async Task StoppedBoard(string slug, IReadOnlyList<string> symbols, int reels, int rows, ReelGridShape g)
    {
        var shot = await AppProcess.CheckedScreenshot(output, slug, 7200, $"{slug} spin 1 settled: balance ",
            "--AutoLogin:User=player1", "--AutoLogin:Password=secret1",
            $"--AutoPlay:Game={slug}", "--AutoPlay:Spins=1", "--AutoPlay:StayInGame=true", "--AutoPlay:ExitWhenStopped=true");
        // Without a screenshot there is nothing to measure, and the test returns before its
        // assertions.
        if (shot == null) return;
        var png = shot.Png;
        // Every symbol cell shows its picture from the title's bundle, not a named shape.
        var drawnAsShapes = shot.Placeholders.Intersect(symbols, StringComparer.OrdinalIgnoreCase).ToList();
        Assert.True(drawnAsShapes.Count == 0, $"symbols drawn as placeholders: {string.Join(", ", drawnAsShapes)}");
        // The reel window (the 1920 x 1080 layout drawn at 1280 x 720): symbol cells, not the dark window behind
        // them.
        const float scale = 1280f / 1920f;
        // Each reel is counted with one gap. With 5 reels, cells 200 wide and gaps of 10, the 1050
        // layout units become 700 pixels.
        var (w, h) = (reels * (g.CellWidth + g.ReelGap) * scale, rows * g.CellHeight * scale);
        // The picture's centre is (640, 360). Picture rows grow downwards while CentreY grows
        // upwards, so it is subtracted: a CentreY of 30 moves the centre to 340.
        var (cx, cy) = (640f, 360f - g.CentreY * scale);
        // Drawn in by 5 pixels on each side, so that rounding and the cells' edges stay out of the
        // count. A width of 700 gives 290 to 990, then 295 to 985.
        var (x0, y0, x1, y1) = ((int)(cx - w / 2) + 5, (int)(cy - h / 2) + 5, (int)(cx + w / 2) - 5, (int)(cy + h / 2) - 5);
        var (colours, cells) = png.Region(x0, y0, x1, y1, (r, gr, b) => r + gr + b > 200);
        Assert.True(colours > 20, $"the reel window has {colours} colours");
        // The limit is a share of the area because grids differ in size: a region of 690 x 300 has
        // 207,000 pixels and needs more than 82,800 bright ones.
        Assert.True(cells > (x1 - x0) * (y1 - y0) * 0.4, $"the reel window has {cells} of {(x1 - x0) * (y1 - y0)} pixels of symbol cells");
    }
}
