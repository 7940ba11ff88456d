using System.Numerics;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.Ardelune;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Krendaly;
using Casino.Slots.Titles.Melkovar;
using Casino.Slots.Titles.Oskelvar;
using Casino.Slots.Titles.Ostravel777;
using Casino.Slots.Titles.Pandrevi;
using Casino.Slots.Titles.Pesquanel;
using Casino.Slots.Titles.Pimbrosk;
using Casino.Slots.Titles.QuivmereFortune;
using Casino.Slots.Titles.Tessomir;
using Casino.Slots.Titles.Virtanel;
using Casino.Slots.Titles.Wendoria;
using Casino.Slots.Titles.Ysmerra;
using Casino.Slots.Titles.Zubrelin;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>
/// A winning cell pulses while it is lit. However the pulse is switched off (a line's end, the presentation's end,
/// the next spin cutting in), the cell is left at its rest scale, not where the pulse had got to.
/// </summary>
public class LitCellRestTests
{
    // The first-framework titles whose winning cells pulse on a plain line win. Bremmoth's cells only draw on top;
    // Soldravin's play their resting state before they stop; Kestrilon's and Tramolex's, like the pattern's, pulse on
    // a bool whose end brings them back. Zubrelin's pop by a tween within their cascade step (below).
    public static TheoryData<string> Titles() =>
    [
        ArdeluneValues.Slug, KrendalyValues.Slug, MelkovarValues.Slug, OskelvarValues.Slug, Ostravel777Values.Slug, PandreviValues.Slug,
        PesquanelValues.Slug, PimbroskValues.Slug, QuivmereFortuneValues.Slug, TessomirValues.Slug, VirtanelValues.Slug,
        WendoriaValues.Slug, YsmerraValues.Slug,
    ];

    static readonly float[] Bets = [1f, 2f, 5f];
    static readonly int[] LineCounts = [1, 5, 9, 15, 20];
    static readonly float[] Levels = [1f, 5f, 10f];

    /// <summary>A title opened, its winning and losing replies, and the cells the win lights.</summary>
    sealed record Case(TitleRig Rig, byte[] Win, byte[] Lose, IReadOnlyList<SlotDisplayItemTesting> Lit);

    static Case Open(string slug) => slug switch
    {
        VirtanelValues.Slug => Virtanel(),
        YsmerraValues.Slug => OnLines(YsmerraValues.Values, ("betAmounts", Map(("amounts", Bets), ("lines", LineCounts), ("defaultIndex", 1)))),
        ArdeluneValues.Slug => OnLines(ArdeluneValues.Values),
        KrendalyValues.Slug => OnLines(KrendalyValues.Values),
        MelkovarValues.Slug => OnLines(MelkovarValues.Values),
        OskelvarValues.Slug => OnLines(OskelvarValues.Values),
        Ostravel777Values.Slug => OnLines(Ostravel777Values.Values),
        PandreviValues.Slug => OnLines(PandreviValues.Values),
        PesquanelValues.Slug => OnLines(PesquanelValues.Values),
        PimbroskValues.Slug => OnLines(PimbroskValues.Values),
        QuivmereFortuneValues.Slug => OnLines(QuivmereFortuneValues.Values),
        TessomirValues.Slug => OnLines(TessomirValues.Values),
        WendoriaValues.Slug => OnLines(WendoriaValues.Values),
        _ => throw new ArgumentOutOfRangeException(nameof(slug)),
    };

    // The middle row wins on the first pay line, with a symbol the cells animate.
    static Case OnLines(TitleValues v, params (string Key, object? Value)[] initExtra)
    {
        var (rows, reels, mid) = (v.Rows, v.Reels, v.Rows / 2);
        var symbol = v.Symbols.FirstOrDefault(s => v.SymbolAnimations.Contains(s.ToLowerInvariant())) ?? v.Symbols[0];
        var others = v.Symbols.Where(s => s != symbol).ToList();
        string[][] Board(bool win) =>
            [.. Enumerable.Range(0, rows).Select(r => Enumerable.Range(0, reels).Select(k => win && r == mid ? symbol : others[(r * reels + k) % others.Count]).ToArray())];
        int[][] paylines = [Enumerable.Repeat(mid, reels).ToArray(), new int[reels], Enumerable.Repeat(rows - 1, reels).ToArray()];
        var rig = new TitleRig(v.Slug, [.. v.Symbols], paylines, Board(false), Bets, initExtra: initExtra);
        return new(rig, Reply(Board(true), lines: 2, winLines: [Line(0, reels, 2, symbol)]), Reply(Board(false)), rig.Manager.gridRow[mid].column);
    }

    // One row of three reels; the reply says which reels pay.
    static Case Virtanel()
    {
        var rig = new TitleRig(VirtanelValues.Slug, [.. VirtanelValues.Symbols], [], [["One", "Zero", "Dot"]], [0.5f, 1f, 2f],
            initExtra: ("betLevels", Map(("levels", Levels), ("defaultIndex", 2))));
        static byte[] V(string[] board, float lines, int[] paying) => Pack(Map(("data", Map(("success", true), ("spinDetails", Map(
            ("win", Map(("lines", lines), ("total", lines))),
            ("slotBoard", Map(("board", new[] { board }), ("manipulatedBoard", board))),
            ("payingPosition", paying.Select(r => (object)Map(("row", 0), ("column", r))).ToArray()),
            ("reSpins", Array.Empty<object>()), ("triggerRedRespin", false), ("triggerZeroRespin", false)))))));
        return new(rig, V(["Five", "Five", "Five"], 12, [0, 1, 2]), V(["Ten", "Dot", "Two"], 0, []), rig.Manager.gridRow[0].column);
    }

    [Theory]
    [MemberData(nameof(Titles))]
    public void A_lit_cell_is_back_at_rest_when_its_line_ends_and_when_the_next_spin_cuts_into_its_pulse(string slug)
    {
        var (rig, win, lose, lit) = Open(slug);
        using var _ = rig;
        var cells = rig.Manager.gridRow.SelectMany(r => r.column).Where(c => c.animator != null).ToList();
        var rest = cells.ToDictionary(c => c, c => c.Transform.LocalScale);
        bool Pulsing() => lit.Any(c => c.Transform.LocalScale.X > rest[c].X + 0.05f);
        void AtRest(string when, bool evenIfAnimating)
        {
            foreach (var c in cells)
                if (evenIfAnimating || !c.animator!.IsActiveAndEnabled)
                    Assert.True(Vector3.Distance(c.Transform.LocalScale, rest[c]) < 1e-3f, $"{slug}: cell ({c.positionId}, {c.reelId}) at {c.Transform.LocalScale} {when}");
        }

        // The presentation frame by frame: lines lit and switched off as the title does it.
        rig.SpinAndStop(win, 998, 1000);
        Assert.True(rig.Host.RunUntil(Pulsing, 6), $"{slug}: the winning cells never pulsed");
        for (var t = 0f; t < 6; t += rig.Host.FrameDuration)
        {
            rig.Host.StepFrame();
            AtRest("with its animation stopped", evenIfAnimating: false);
        }

        // Another win, and the spin after it pressed while its cells are halfway through a pulse.
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 10), $"{slug}: no spin allowed after the win");
        rig.SpinAndStop(win, 998, 1000);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer && Pulsing(), 6), $"{slug}: no spin allowed while the winning cells pulse");
        rig.PressSpin();
        rig.Host.StepFrame();
        AtRest("once the next spin had started", evenIfAnimating: true);
        rig.Answer(lose);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 12), $"{slug}: the reels did not stop");
        rig.Host.Step(1);
        AtRest("once the next spin had stopped", evenIfAnimating: true);
    }

    [Fact]
    public void A_Zubrelin_winning_cell_pops_while_its_line_shows_on_every_chain_and_is_at_rest_once_its_line_ends()
    {
        string[][] start = [["Ten", "Ten", "Ten", "Ten", "Ten"], ["Nine", "Nine", "Nine", "Nine", "Nine"], ["Ace", "Ace", "Ace", "Ace", "Ace"]];
        string[][] won = [["Nine", "Jack", "Ten", "Queen", "Comet"], ["King", "King", "King", "Satellite", "Ace"], ["Ten", "Queen", "Nine", "Jack", "Rocket"]];
        string[][] after = [["Ace", "Comet", "Jack", "Queen", "Comet"], ["Nine", "Jack", "Ten", "Satellite", "Ace"], ["Ten", "Queen", "Nine", "Jack", "Rocket"]];
        static Dictionary<string, object?> Board(string[][] board, params (int Row, int Column)[] gone) =>
            Map(("board", board), ("cascadedPosition", gone.Select(c => (object)Map(("row", c.Row), ("column", c.Column))).ToArray()), ("scatters", Array.Empty<object>()));
        // The middle three of the first reels pay, then nothing: a chain of one step.
        var reply = Pack(Map(("data", Map(("success", true), ("spinDetails", Map(
            ("win", Win(1, 1, 1)), ("slotBoard", Board(won, (1, 0), (1, 1), (1, 2))), ("winLines", new[] { Line(0, 3, 1, "King") }),
            ("cascadeSpins", new[] { Map(("win", Win(0, 0, 1)), ("slotBoard", Board(after)), ("winLines", Array.Empty<object>())) }),
            ("freeSpins", Array.Empty<object>())))))));
        using var rig = new TitleRig(ZubrelinValues.Slug, [.. ZubrelinValues.Values.Symbols], [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2]], start, [0.02f, 0.04f, 0.1f]);
        var manager = rig.Get<ZubrelinGameManager>();
        for (var chain = 1; chain <= 2; chain++)
        {
            rig.PressSpin();
            rig.Answer(reply);
            Assert.True(rig.Host.RunUntil(() => manager.HasCascade, 6), $"chain {chain}: no chain started");
            var popped = false;
            for (var t = 0f; manager.HasCascade; t += rig.Host.FrameDuration)
            {
                Assert.True(t < 20, $"chain {chain}: the chain never ended");
                rig.Host.StepFrame();
                foreach (var c in manager.allDisplayItems)
                {
                    if (c.Winbox is { ActiveSelf: true }) popped |= c.Transform.LocalScale.X > 1.05f;
                    else Assert.True(Vector3.Distance(c.Transform.LocalScale, Vector3.One) < 1e-3f, $"chain {chain}: cell ({c.positionId}, {c.reelId}) at {c.Transform.LocalScale} with its line off");
                }
            }
            Assert.True(popped, $"chain {chain}: the winning cells never popped");
            Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 6), $"chain {chain}: no spin allowed after the chain");
        }
    }
}
