/*
 * Plays one scripted free-game round per slot title on a headless host and checks the win field
 * once the round has settled. Three tables hold the titles by slot pattern, and each pattern has
 * its own rig and reply builder because boards and payloads differ. A test builds the rig, spins,
 * answers with the trigger reply and hands over to PlayToTheSettle, which presses the player's
 * steps and answers the acknowledgement. The stand-alone and second-framework titles run again
 * with a long series and a delayed take. A last test holds the tables against the catalog.
 */
using Casino.Catalog;
using Casino.Core;
using Casino.Slots.Titles.Ardelune;
using Casino.Slots.Titles.Carvessa;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Gallinor;
using Casino.Slots.Titles.Halvoric;
using Casino.Slots.Titles.Kemblaro;
using Casino.Slots.Titles.Krendaly;
using Casino.Slots.Titles.Melkovar;
using Casino.Slots.Titles.Nimbrath;
using Casino.Slots.Titles.Oskelvar;
using Casino.Slots.Titles.Ostravel777;
using Casino.Slots.Titles.Pandrevi;
using Casino.Slots.Titles.Pelmarin;
using Casino.Slots.Titles.Pesquanel;
using Casino.Slots.Titles.Pimbrosk;
using Casino.Slots.Titles.Quarnel;
using Casino.Slots.Titles.QuivmereFortune;
using Casino.Slots.Titles.Sandrivel;
using Casino.Slots.Titles.Soldravin;
using Casino.Slots.Titles.Sorvique777;
using Casino.Slots.Titles.Tarquell;
using Casino.Slots.Titles.Tovalline;
using Casino.Slots.Titles.Wendoria;
using Casino.Slots.Titles.WildOstravel;
using Casino.Slots.Titles.Ysmerra;
using Engine;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>
/// Every slot title's free game, played through as a player would: after the take the win field shows what the round
/// paid, the trigger spin's own pay with the free spins', as the free game's summary says, whatever the free spins'
/// running total counted.
/// </summary>
public class FreeGameWinTests
{
    // The trigger spin pays 2 on a line; its free spins pay 1 and 3, their running total counting from 0 as the
    // backend's does: the round paid 6.
    const float TriggerPay = 2, RoundPay = 6;

    /// <summary>
    /// Extra goes into the trigger reply and Init into the rig's opening data; null means nothing
    /// to add. Shown turns the round's pay into the text the win field should hold, and when it is
    /// null the plain coin format is expected.
    /// </summary>
    sealed record FirstTitle(TitleValues Values, string[] Plain, string Scatter, int Lines,
        (string Key, object? Value)[]? Extra = null, (string Key, object? Value)[]? Init = null, Func<float, string>? Shown = null);

    /// <summary>
    /// A title's Plain list must leave out its scatter and repeat no symbol: Board lays the list
    /// out diagonally, and Trigger then adds the three scatters that the reply names.
    /// </summary>
    static readonly Dictionary<string, FirstTitle> First = new()
    {
        [PandreviValues.Slug] = new(PandreviValues.Values, ["Ten", "Jack", "Queen", "King", "Ace", "Lotus"], "Scatter", 3),
        [Ostravel777Values.Slug] = new(Ostravel777Values.Values, ["K", "Q", "J", "10", "A", "Bull"], "CoinBag", 5),
        [MelkovarValues.Slug] = new(MelkovarValues.Values, ["Cherry", "Lemon", "Peach", "Grapes", "Melon", "Bell"], "Scatter", 3),
        [QuivmereFortuneValues.Slug] = new(QuivmereFortuneValues.Values, ["K", "Q", "J", "10", "A", "Sultan"], "Quivmere", 3, [("shuffledSymbol", "Genie")]),
        [PesquanelValues.Slug] = new(PesquanelValues.Values, ["Ten", "Jack", "Queen", "King", "Ace", "Shell"], "Scatter", 3),
        [ArdeluneValues.Slug] = new(ArdeluneValues.Values, ["Cherry", "Lemon", "Orange", "Plum", "Grapes", "Melon"], "Scatter", 3),
        [WendoriaValues.Slug] = new(WendoriaValues.Values, ["Ten", "Jack", "Queen", "King", "Ace", "Mushroom"], "Scatter", 3),
        [OskelvarValues.Slug] = new(OskelvarValues.Values, ["J", "Q", "K", "A", "Seven", "Belmoray"], "Dravoss", 3),
        [KrendalyValues.Slug] = new(KrendalyValues.Values, ["Cherry", "Lemon", "Melon", "Bell", "Bar", KrendalyValues.Blank], "Scatter", 3),
        [PimbroskValues.Slug] = new(PimbroskValues.Values, ["Juice", "Swimwear", "Wakesurfing", "Snorkel", "Unicorn", "Watergun"], "Bonus", 3),
        // Its wins are scores, the coins times 100.
        [SoldravinValues.Slug] = new(SoldravinValues.Values, ["Apple", "Cherry", "Lemon", "Grapes", "Pear", "Bell"], "Star", 3, Shown: p => SoldravinValues.Score((decimal)p)),
        // Its bet is a bet on a chosen count of its twenty lines.
        [YsmerraValues.Slug] = new(YsmerraValues.Values, ["A", "K", "Q", "J", "10", "Eye"], "Pyramid", 20,
            Init: [("betAmounts", Map(("amounts", new[] { 1f, 2f }), ("lines", new[] { 1, 5, 9, 15, 20 }), ("defaultIndex", 1)))]),
    };

    /// <summary>
    /// The cell at row r, column c takes Plain[(r + c + shift) % count], so neighbours in a row
    /// differ and a flat payline shows no run by accident. With Pandrevi's list and shift 0, row 0
    /// begins Ten, Jack, Queen and row 1 begins Jack, Queen, King; shift 1 moves every row on by
    /// one symbol, which makes each free spin's board differ from the trigger's.
    /// </summary>
    static string[][] Board(FirstTitle t, int shift = 0) =>
        [.. Enumerable.Range(0, t.Values.Rows).Select(r => Enumerable.Range(0, t.Values.Reels).Select(c => t.Plain[(r + c + shift) % t.Plain.Length]).ToArray())];

    static int[][] Paylines(FirstTitle t) =>
        [.. Enumerable.Range(0, t.Lines).Select(p => Enumerable.Repeat(p % t.Values.Rows, t.Values.Reels).ToArray())];

    /// <summary>
    /// The free spins' running total goes 1, then 4, and leaves out the trigger's 2, while the
    /// reply's total is 2 + 4 = 6. A win field that kept the running total would therefore show 4
    /// and fail the test.
    /// </summary>
    static byte[] Trigger(FirstTitle t)
    {
        var board = Board(t);
        // On three or more rows this fills (0, 0), (1, 1) and (2, 2), the cells the reply lists as
        // scatters. Cell (1, 0) keeps Plain[1], the symbol named by the trigger's winning line.
        // Board returns new arrays on each call, so writing into this one is local.
        for (var i = 0; i < 3; i++) board[i % t.Values.Rows][i] = t.Scatter;
        return Reply(board, lines: TriggerPay, total: RoundPay, winLines: [Line(1, 3, TriggerPay, t.Plain[1])], scatters: [(0, 0), (1, 1), (2, 2)],
            extra: t.Extra ?? [], freeSpins:
            [
                FreeSpin(Board(t, 1), Win(1, 1, 1), Line(0, 3, 1, t.Plain[2])),
                FreeSpin(Board(t, 2), Win(3, 3, 4), Line(0, 3, 3, t.Plain[3])),
            ]);
    }

    /// <summary>
    /// The cases come straight from the table's keys, so a title added there is tested without
    /// further wiring; ordinal order keeps the list the same in any culture.
    /// </summary>
    public static TheoryData<string> FirstFrameworkTitles => new(First.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(FirstFrameworkTitles))]
    public void A_first_framework_free_game_leaves_the_rounds_pay_in_the_win_field_after_its_take(string slug)
    {
        var t = First[slug];
        using var rig = new TitleRig(slug, [.. t.Values.Symbols], Paylines(t), Board(t), [1f, 2f], initExtra: t.Init ?? []);
        var play = (ISlotPlay)rig.Manager;
        Assert.True(play.TrySpin());
        // The old balance is 999 and the new one 999 + 6 = 1005, so the settled balance already
        // holds the whole round while the feature has yet to play.
        rig.Answer(Trigger(t), 999, 999 + RoundPay);
        PlayToTheSettle(rig.Host, slug, play, () => rig.Acks, rig.Socket, 999 + RoundPay, 0);
        Assert.Equal(t.Shown?.Invoke(RoundPay) ?? CoinText(RoundPay), rig.WinText);
        // A title's own total box says the same.
        if (rig.Panel is PimbroskUIManagerTesting pimbrosk) Assert.Equal(CoinText(RoundPay), pimbrosk.winTextDuringBonus!.Value);
    }

    /// <summary>
    /// These titles differ in reel count and blanks, so both boards are written out instead of
    /// being built from a symbol list. Scatters must name the very cells where Trigger holds the
    /// feature symbol.
    /// </summary>
    sealed record AloneTitle(IReadOnlyList<string> Symbols, string[][] Plain, string[][] Trigger, (int, int)[] Scatters);

    /// <summary>
    /// Static fields are initialised in the order they are written, so FiveReels, SixReels and
    /// Diagonal have to stay above Alone, whose initialiser reads them; below it they would still
    /// be null at that point.
    /// </summary>
    static readonly string[][] FiveReels = StandAloneRig.Plain;
    static readonly string[][] SixReels =
    [
        ["Ten", "Jack", "Queen", "King", "Ace", "Fox"], ["Owl", "Deer", "Rabbit", "Ten", "Jack", "Queen"], ["King", "Ace", "Fox", "Owl", "Deer", "Rabbit"],
    ];

    /// <summary>
    /// Copies each row before writing, because the boards passed in are static arrays shared
    /// between titles; writing in place would put one title's scatters on another's plain board.
    /// </summary>
    static string[][] With(string[][] board, string symbol, params (int Row, int Column)[] at)
    {
        var b = board.Select(r => r.ToArray()).ToArray();
        foreach (var (r, c) in at) b[r][c] = symbol;
        return b;
    }

    static readonly (int, int)[] Diagonal = [(0, 0), (1, 1), (2, 2)];

    /// <summary>
    /// Gallinor's feature symbols fill the middle row, so it lists its own cells; the other titles
    /// here use the diagonal.
    /// </summary>
    static readonly Dictionary<string, AloneTitle> Alone = new()
    {
        [GallinorValues.Slug] = new(GallinorValues.Values.Symbols, [["Blank", "Bar", "Blank"], ["Seven", "Cherry", "Bar"], ["Seven", "Blank", "Bar"]],
            [["Blank", "Bar", "Blank"], ["GoldenEgg", "GoldenEgg", "GoldenEgg"], ["Seven", "Blank", "Bar"]], [(1, 0), (1, 1), (1, 2)]),
        [Sorvique777Values.Slug] = new(Sorvique777Values.Values.Symbols, [["Blue7", "Blank", "Blank"], ["Blank", "White7", "White7"], ["Blue7", "Blank", "Blank"]],
            [["Bonus", "Blank", "Blank"], ["Blank", "Bonus", "White7"], ["Blue7", "Blank", "Bonus"]], Diagonal),
        [CarvessaValues.Slug] = new(CarvessaValues.Values.Symbols, FiveReels, With(FiveReels, "Scatter", Diagonal), Diagonal),
        [TovallineValues.Slug] = new(TovallineValues.Values.Symbols, SixReels, With(SixReels, "Scatter", Diagonal), Diagonal),
        [QuarnelValues.Slug] = new(QuarnelValues.Values.Symbols, [["Lemon", "Grapes", "Bell"], ["Star", "Cherry", "Star"], ["Bell", "Lemon", "Grapes"]],
            [["Scatter", "Lemon", "Bell"], ["Star", "Scatter", "Star"], ["Bell", "Lemon", "Scatter"]], Diagonal),
        [PelmarinValues.Slug] = new(PelmarinValues.Values.Symbols, FiveReels, With(FiveReels, "Scatter", Diagonal), Diagonal),
        [HalvoricValues.Slug] = new(HalvoricValues.Values.Symbols, FiveReels, With(FiveReels, HalvoricValues.Scatter, Diagonal), Diagonal),
    };

    public static TheoryData<string> StandAloneTitles => new(Alone.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(StandAloneTitles))]
    public void A_stand_alone_free_game_leaves_the_rounds_pay_in_the_win_field_after_its_take(string slug) => PlayStandAlone(slug, 2, 0);

    // A free game of some length whose take then waits longer than the idle watchdog's wait and its countdown together.
    const int LongSeries = 20;
    const float LingerAtTake = PlayerInActive.MAX_TIME + PlayerInActive.CountdownSeconds + 10;

    [Theory]
    [MemberData(nameof(StandAloneTitles))]
    public void A_stand_alone_free_game_and_its_take_waiting_longer_than_the_idle_wait_ask_no_idle_question(string slug) =>
        PlayStandAlone(slug, LongSeries, LingerAtTake);

    /// <summary>
    /// Plays a series of the given length that pays the same whatever that length is. The spins
    /// parameter must be at least 2, for the paying first and last entries: a smaller value makes
    /// the count of empty spins between them negative, and Enumerable.Range throws.
    /// </summary>
    static void PlayStandAlone(string slug, int spins, float lingerAtTake)
    {
        var t = Alone[slug];
        var reels = t.Plain[0].Length;
        int[][] paylines = [.. StandAloneRig.Paylines.Select(l => l[..Math.Min(l.Length, reels)].Concat(Enumerable.Repeat(1, Math.Max(0, reels - l.Length))).ToArray())];
        using var rig = new StandAloneRig(slug, t.Symbols, 1000, bets: [0.5f, 1f], defaultIndex: 1, board: t.Plain, paylines: paylines);
        var play = (ISlotPlay)rig.Manager;
        Assert.True(play.TrySpin());
        var line = Line(0, 3, TriggerPay, t.Plain[1][0]);
        // The first entry pays 1, the spins - 2 entries after it pay nothing and hold the running
        // total at 1, and the last pays 3 and brings it to 4. With 20 spins that is 18 empty ones,
        // and the round still pays 2 + 4 = 6.
        rig.Answer(StandAloneRig.Reply(t.Trigger, lines: TriggerPay, total: RoundPay, winLines: [line], scatters: t.Scatters, winScatters: t.Scatters,
            triggerFreeSpin: true, freeSpins:
            [
                StandAloneRig.Entry(t.Plain, 1, 1, null, Line(0, 3, 1, t.Plain[1][0])),
                .. Enumerable.Range(0, spins - 2).Select(_ => StandAloneRig.Entry(t.Plain, 0, 1)),
                StandAloneRig.Entry(t.Plain, 3, 4, null, Line(0, 3, 3, t.Plain[1][0])),
            ]), 999, 999 + RoundPay);
        PlayToTheSettle(rig.Host, slug, play, () => rig.Acks, rig.Socket, 999 + RoundPay, lingerAtTake);
        Assert.Equal(CoinText(RoundPay), rig.WinText);
    }

    /// <summary>
    /// Only the trigger board is written out; PlaySecond derives the plain board and the scatter
    /// cells from it, so the three cannot disagree. Filler is the symbol that takes the scatters'
    /// places.
    /// </summary>
    sealed record SecondTitle(string[][] Trigger, string Scatter, string Filler);

    /// <summary>
    /// Each board holds three of its scatter, in places that differ from title to title.
    /// </summary>
    static readonly Dictionary<string, SecondTitle> Second = new()
    {
        [SandrivelValues.Slug] = new([["Ten", "UncleSam", "Q", "UncleSam", "K"], ["A", "StatueOfLiberty", "UncleSam", "J", "Q"], ["K", "Q", "J", "A", "Ten"]], "UncleSam", "Hat"),
        [NimbrathValues.Slug] = new([["A", "Bonus", "Q", "Bonus", "K"], ["A", "Owl", "Bonus", "Ten", "J"], ["A", "J", "Q", "A", "Ten"]], "Bonus", "Frog"),
        [KemblaroValues.Slug] = new([["Crown", "Plum", "Crown", "Orange", "Crown"], ["Lemon", "Bell", "Cherry", "Plum", "Orange"], ["Bell", "Orange", "Plum", "Grapes", "Seven"]], "Crown", "Cherry"),
        [WildOstravelValues.Slug] = new([["Bonus", "J", "Bonus", "A", "K"], ["Fox", "Nine", "Fox", "Bonus", "Q"], ["Ten", "Eagle", "K", "Q", "J"]], "Bonus", "Tiger"),
        [TarquellValues.Slug] = new([["Scatter", "Boat", "Scatter", "Helmet", "Vase"], ["Vase", "Vase", "Vase", "Scatter", "Boat"], ["Wreath", "Helmet", "Boat", "Vase", "Harp"]], "Scatter", "Harp"),
    };

    public static TheoryData<string> SecondFrameworkTitles => new(Second.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(SecondFrameworkTitles))]
    public void A_second_framework_free_game_leaves_the_rounds_pay_in_the_win_field_after_its_take(string slug) => PlaySecond(slug, 2, 0);

    [Theory]
    [MemberData(nameof(SecondFrameworkTitles))]
    public void A_second_framework_free_game_and_its_take_waiting_longer_than_the_idle_wait_ask_no_idle_question(string slug) =>
        PlaySecond(slug, LongSeries, LingerAtTake);

    static void PlaySecond(string slug, int spins, float lingerAtTake)
    {
        var t = Second[slug];
        // The same board without its scatters serves as the opening board and as every free spin's
        // board, so no free spin shows a fresh trigger.
        var plain = t.Trigger.Select(r => r.Select(c => c == t.Scatter ? t.Filler : c).ToArray()).ToArray();
        // Reads the scatter cells off the trigger board, row by row. Sandrivel's gives (0, 1), (0,
        // 3) and (1, 2).
        var scatters = t.Trigger.SelectMany((r, row) => r.Select((c, column) => (c, row, column))).Where(x => x.c == t.Scatter)
            .Select(x => (object)Map(("row", x.row), ("column", x.column))).ToArray();
        using var rig = new SecondTitleRig(slug, plain, [0.5f, 1f, 2f]);
        var play = rig.Get<Casino.Slots.Titles.SecondFrameworkPattern.SecondFrameworkPlay>();
        Assert.True(play.TrySpin());
        // Builds one free spin that triggers nothing further. An empty one, Free(0, 1), still
        // carries a winning line, with amount 0, unlike the empty entries of the stand-alone
        // series.
        object Free(float lines, float cumulative) => Map(("win", Win(lines, lines, cumulative)),
            ("slotBoard", Map(("board", plain), ("scatters", Array.Empty<object>()))), ("winLines", new[] { Line(1, 3, lines, plain[1][0]) }),
            ("triggerFreeSpin", false), ("freeSpinCount", 0));
        // The reply is packed by hand in this framework's own shape. freeSpinCount has to equal
        // the number of entries, which is why both come from spins.
        rig.Answer(Pack(Map(("data", Map(("success", true), ("spinDetails", Map(
            ("win", Win(TriggerPay, RoundPay)),
            ("slotBoard", Map(("board", t.Trigger), ("scatters", scatters))),
            ("winLines", new[] { Line(2, 3, TriggerPay, t.Trigger[2][0]) }),
            ("freeSpins", (object[])[Free(1, 1), .. Enumerable.Range(0, spins - 2).Select(_ => Free(0, 1)), Free(3, 4)]),
            ("triggerFreeSpin", true),
            ("freeSpinCount", spins))))))), 999, 999 + RoundPay);
        PlayToTheSettle(rig.Host, slug, play, () => rig.Acks, rig.Socket, 999 + RoundPay, lingerAtTake);
        Assert.Equal(CoinText(RoundPay), Component.Find<Casino.Slots.SlotEngine.SecondFramework.SlotManager>()!.winTextMain!.Value);
    }

    // The titles whose feature is no plain free game of the trigger's reply, and the test that shows its win after it.
    static readonly Dictionary<string, string> Elsewhere = new()
    {
        ["kestrilon"] = "KestrilonTests: its chosen series, nested, total every free spin played",
        ["zubrelin"] = "ZubrelinTests: its free spins are chains of cascades",
        ["vintorra"] = "VintorraTests: its series counts the balance up live and ends by itself",
        ["bremmoth"] = "BremmothTests: its gem pick and pick-me bonus end on what they paid",
        ["tessomir"] = "UnattendedFeatureTests: an animal pick, the spin's whole win in the win field",
        ["tramolex"] = "UnattendedFeatureTests: a card pick asks for its series",
        ["virtanel"] = "VirtanelTests: red and zero re-spins of one row",
        ["qv-ylvaneth"] = "YlvanethTests: star re-spins that take by themselves",
        ["feluvan"] = "UnattendedFeatureTests: a free game chosen from options, asked for with \"free-spin\"",
    };

    [Fact]
    public void Every_slot_title_of_the_catalog_has_its_feature_win_tested()
    {
        // Only the keys count here; the texts in Elsewhere tell the reader where to look and are
        // not checked. A catalog title found in none of the four tables fails the test by name, so
        // a new title needs either a row in a table or a test of its own.
        var covered = First.Keys.Concat(Alone.Keys).Concat(Second.Keys).Concat(Elsewhere.Keys).ToHashSet();
        var untested = SlotCatalogSceneTests.Titles().Cast<object[]>().Select(t => (string)t[0]).Where(s => !covered.Contains(s)).ToList();
        Assert.True(untested.Count == 0, $"no free-game win test for {string.Join(", ", untested)}");
    }

    /// <summary>Presses every step a player would until the spin has settled; the backend answers the acknowledgement with the balance.</summary>
    static void PlayToTheSettle(HeadlessHost host, string slug, ISlotPlay play, Func<int> acks, Engine.Net.Fakes.FakeSocketConnection socket, double settled,
        float lingerAtTake)
    {
        // The rig must already have loaded the title's scene and answered the spin, since the
        // scene and the idle watchdog are looked up once, before the loop runs.
        var scene = SceneManager.GetSceneByName(slug)!;
        var driver = new FeatureDriver();
        var pressed = new List<string>();
        var pushed = false;
        var idle = Component.Find<PlayerInActive>()!;
        Assert.True(host.RunUntil(() =>
        {
            // The feature is time at the table: the idle question never comes while it plays.
            Assert.False(idle.inActiveMessage is { ActiveInHierarchy: true }, $"{slug}: the idle question came during the feature");
            // Runs the clock on from inside the outer condition, with nothing pressed, so the
            // offered take is left waiting. The inner run stops early if the idle question
            // appears, and the assertion after it then reports that.
            if (lingerAtTake > 0 && PlayerStep.In(scene).Any(s => s.step == "take" && s.IsOffered))
            {
                // The player looks at the total a while before the take.
                host.RunUntil(() => idle.inActiveMessage is { ActiveInHierarchy: true }, lingerAtTake);
                Assert.False(idle.inActiveMessage is { ActiveInHierarchy: true }, $"{slug}: the idle question came while the take waited");
                // Zeroed so the wait happens once; otherwise each later pass with the take on
                // offer would wait again before pressing it.
                lingerAtTake = 0;
            }
            // A step comes back only when something was pressed. The names serve the failure
            // message and the check after the loop.
            if (driver.Step(scene, Time.RealtimeSinceStartup) is { } step) pressed.Add(step);
            // The balance goes out once, and only after the client has acknowledged, the order a
            // real round follows.
            if (!pushed && acks() > 0)
            {
                pushed = true;
                socket.Push("user-balance", new { oldBalance = settled, newBalance = settled });
            }
            // Settling counts only after the balance push, so a spin that reports itself settled
            // too early does not end the run. A blocked driver does end it, and the check behind
            // the loop turns that into a failure at once instead of using up the whole limit.
            return pushed && play.IsSettled || driver.Blocked != null;
        }, 900) && driver.Blocked == null, $"{slug}: not settled; pressed [{string.Join(", ", pressed)}]; waiting on {driver.WaitingOn(scene)}");
        // Without this, a title that skipped its feature and merely settled on the right balance
        // would pass.
        Assert.Contains("free-game start", pressed);
        Assert.Equal((decimal)settled, play.SettledBalance);
    }

    /// <summary>
    /// Goes through the game's own formatter, so expected texts follow its format: 6 becomes 6.00.
    /// </summary>
    static string CoinText(double amount) => Casino.Core.CoinText.Format((decimal)amount);
}
