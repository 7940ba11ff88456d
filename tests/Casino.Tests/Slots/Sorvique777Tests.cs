/*
 * Tests the Sorvique 777 slot, whose play comes mostly from the shared stand-alone game pattern,
 * by feeding it scripted spin replies on a stepped clock. Detail builds the result of one spin,
 * and Reply adds the free spin flags and entries and packs the whole for the rig. Tests then step
 * the clock and read the reels, panels and credit line. Features pause at two points, before the
 * start and before the take, and go on when the test calls FreeSpinStarted and TakeMethod in that
 * order.
 */
using System.Numerics;
using Casino.Slots.Titles.Sorvique777;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.UI;
using Xunit;
using static Casino.Tests.Slots.StandAloneRig;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>Sorvique 777 on the stand-alone pattern, headless on the virtual clock with scripted replies.</summary>
public sealed class Sorvique777Tests
{
    static readonly string[][] Board =
    [
        ["Blue7", "TripleSorvique3X", "Blank"],
        ["Single7Sorvique", "Single7Sorvique", "TripleSorvique3X"],
        ["Triple7Sorvique", "Blank", "Bonus"],
    ];

    static readonly string[] Above = ["White7", "Blank", "Double7Sorvique"];
    static readonly string[] Below = ["Blank", "Bonus", "Blue7"];
    /// <summary>
    /// Five rows: the strip's row above, the board's three and the row below. A place on a reel is
    /// therefore one more than the board row it shows, so place 2 holds board row 1.
    /// </summary>
    static readonly string[][] Dummy = [Above, .. Board, Below];

    static readonly int[][] Lines = [[1, 1, 1], [0, 0, 0], [2, 2, 2], [0, 1, 2], [2, 1, 0]];
    /// <summary>
    /// The rig picks index 1 here and in the line counts, a coin of 0.1 on 3 lines. That makes the
    /// opening bet 0.30 and the balance after a spin 99.7.
    /// </summary>
    static readonly float[] Coins = [0.05f, 0.1f, 0.25f];
    static readonly int[] LineCounts = [1, 3, 5];
    /// <summary>
    /// Seven spins but six different values, since 7 comes twice. The title has one object for each
    /// value from 2 to 7, so multiplier m lights object m - 2.
    /// </summary>
    static readonly int[] Multipliers = [2, 3, 4, 5, 6, 7, 7];

    static StandAloneRig NewRig() => new(Sorvique777Values.Slug, Sorvique777Values.Values.Symbols, 100,
        ("board", Board), ("paylines", Lines),
        ("betAmounts", Map(("amounts", Coins), ("lines", LineCounts), ("defaultLinesIndex", 1), ("JackpotTier", Map()))),
        ("coinValues", Map(("values", Coins), ("defaultIndex", 1))));

    /// <summary>
    /// The total defaults to the line win plus the other-way win. A reply that triggers free spins
    /// passes its own total, because what the round pays is not part of the triggering spin's
    /// lines.
    /// </summary>
    static Dictionary<string, object?> Detail(string[][]? dummy = null, float lines = 0, float oww = 0, float? total = null, Dictionary<string, object?>[]? winLines = null,
        (int, int)[]? wilds = null, (int, int)[]? scatters = null, int[]? sparkle = null, int multiplier = 0, float cumulative = 0) =>
        Map(("win", Map(("lines", lines), ("oww", oww), ("total", total ?? lines + oww), ("cummulativeTotal", cumulative))),
            ("slotBoard", Map(("board", Board), ("dummyBoard", dummy ?? Dummy), ("wilds", Cells(wilds ?? [])), ("scatters", Cells(scatters ?? [])))),
            ("winLines", winLines ?? []), ("sparkleReels", sparkle ?? []), ("multiplier", multiplier));

    /// <summary>
    /// Writes the flags and entries into the map it is given, so a detail used for a reply should
    /// be built for that call. The free spin entries themselves stay without these keys.
    /// </summary>
    static byte[] Reply(Dictionary<string, object?> detail, bool triggerFreeSpin = false, bool triggerMiniFreeSpin = false,
        params Dictionary<string, object?>[] freeSpins)
    {
        detail["triggerFreeSpin"] = triggerFreeSpin;
        detail["triggerMiniFreeSpin"] = triggerMiniFreeSpin;
        detail["freeSpins"] = freeSpins;
        return Pack(Map(("data", Map(("success", true), ("spinDetails", detail)))));
    }

    /// <summary>
    /// Climbs from one reel to the parent the reels share and searches below all of its children,
    /// inactive objects included. Single makes the test stop if the place is missing or if two
    /// cells claim the same place and reel.
    /// </summary>
    static Sorvique777DisplayItem Place(StandAloneRig rig, int place, int reel) =>
        rig.Get<Sorvique777Reel>().SceneObject.Transform.Parent!.SceneObject.Transform.Children.Select(c => c.SceneObject)
            .SelectMany(o => o.GetComponentsInChildren<Sorvique777DisplayItem>(true)).Single(c => c.positionId == place && c.reelId == reel);

    [Fact]
    public void A_spin_sends_the_coin_on_the_lines_shows_the_strip_and_the_win_box_and_names_each_line()
    {
        using var rig = NewRig();
        Assert.Equal("3", rig.Get<Sorvique777UI>().lineText!.Value);
        Assert.Equal("0.30", rig.Panel.totalBetAmountText!.Value);
        rig.PressSpin();
        var sent = rig.Socket.LastSent("spin")!.Args.GetJson(0)!.Value;
        // Accepts a request without a total bet or with one of zero, but not a real amount: this
        // title sends the coin and the number of lines instead. The coin is compared to four
        // places because it starts as a float.
        Assert.False(sent.TryGetProperty("betAmount", out var total) && total.GetDouble() != 0);
        Assert.Equal(3, sent.GetProperty("selectedLines").GetInt32());
        Assert.Equal(0.1, sent.GetProperty("lineBetAmt").GetDouble(), 4);
        Assert.Equal("Good Luck", rig.Credit);                          // the manager's, as the spin starts
        var shower = rig.Panel.coinParticle!;
        Assert.True(shower.ActiveSelf);                                  // the bet panel's coin shower bursts as the spin starts
        Assert.NotSame(rig.Manager.coinParticle, shower);

        // The win is 3 on a line plus 0.5 the other way, 3.5 together, which takes the balance
        // from 99.7 to 103.2. Keeping the parts different shows which label uses which amount.
        rig.Answer(Reply(Detail(lines: 3, oww: 0.5f, winLines: [Map(("payline", 0), ("length", 3), ("amount", 3f), ("wilds", Cells((1, 2))))], wilds: [(0, 1), (1, 2)])),
            oldBalance: 99.7, newBalance: 103.2);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 10));
        Assert.False(shower.ActiveSelf);
        rig.Host.StepFrames(2);
        // The places show the dummy board: the strip's symbols above and below the board, blanks clear.
        Assert.Equal("White7", Place(rig, 0, 0).itemImage!.Sprite!.Name);
        Assert.Equal("Blue7", Place(rig, 1, 0).itemImage!.Sprite!.Name);
        Assert.Equal(0, Place(rig, 0, 1).itemImage!.Color.A);
        Assert.True(Place(rig, 0, 0).isDummyItem);
        Assert.Same(Place(rig, 2, 1), rig.Manager.CellAt(1, 1));
        Assert.True(rig.Manager.winLineObjects[0].ActiveSelf);
        Assert.True(rig.Get<Sorvique777Manager>().winBox!.ActiveSelf);
        Assert.Equal("3.50", rig.Get<Sorvique777Manager>().winBoxAmount!.Value);
        rig.Host.Step(0.6f);
        Assert.False(rig.Manager.winLineObjects[0].ActiveSelf);
        Assert.Equal(StandAloneGameManager.YouWon + "3.00</color> in Line 1", rig.Credit);
        Assert.True(rig.Spin.canSpin);
        rig.Host.Step(1);
        Assert.False(rig.Get<Sorvique777Manager>().winBox!.ActiveSelf);
        Assert.Equal("3.50", rig.WinText);
        Assert.True(rig.Host.RunUntil(() => rig.Balance == "103.20", 3));

        // The next spin clears the dummy places and the places that stopped on a blank, the win field empty.
        rig.PressSpin();
        Assert.Equal(0, Place(rig, 0, 0).itemImage!.Color.A);
        // Place 1 on the last reel is board row 0, a blank, so it is cleared along with the dummy
        // places. Place 2 on the first reel holds a real symbol and stays visible.
        Assert.Equal(0, Place(rig, 1, 2).itemImage!.Color.A);
        Assert.Equal(1, Place(rig, 2, 0).itemImage!.Color.A);
        Assert.Equal("", rig.WinText);
    }

    [Fact]
    public void An_other_way_win_alone_shows_the_boards_wilds_together_once_for_each_wild()
    {
        using var rig = NewRig();
        rig.SpinAndStop(Reply(Detail(oww: 5, wilds: [(0, 1), (1, 2)])), oldBalance: 99.7, newBalance: 104.7);
        var wilds = new[] { rig.Manager.CellAt(0, 1)!, rig.Manager.CellAt(1, 2)! };
        rig.Host.Step(0.6f);
        Assert.Equal(StandAloneGameManager.YouWon + "5.00</color>", rig.Credit);
        // A scale other than one shows that the symbol is being animated. Checking both wilds at
        // the same moment shows that they move together and not in turn.
        Assert.All(wilds, w => Assert.NotEqual(Vector3.One, w.Transform.LocalScale));
        Assert.Equal("5.00", rig.WinText);
        // Two wilds, two seconds, then the pass again: spinning is allowed all the while.
        rig.Host.Step(2.5f);
        Assert.Equal(StandAloneGameManager.YouWon + "5.00</color>", rig.Credit);
        Assert.True(rig.Spin.canSpin);
    }

    /// <summary>
    /// Adding lines steps through 1, 3 and 5 and wraps from 5 back to 1, and the line objects shown
    /// follow the number played. The largest bet raises the coin to 0.25 but keeps the lines, so
    /// one line gives a total of 0.25.
    /// </summary>
    [Fact]
    public void Changing_the_lines_shows_the_lines_played()
    {
        using var rig = NewRig();
        var panel = rig.Get<Sorvique777UI>();
        panel.AddLine();
        Assert.Equal("5", panel.lineText!.Value);
        Assert.Equal("0.50", panel.totalBetAmountText!.Value);
        Assert.All(rig.Manager.winLineObjects, l => Assert.True(l.ActiveSelf));
        panel.AddLine();
        Assert.Equal("1", panel.lineText.Value);
        Assert.Equal([true, false, false, false, false], rig.Manager.winLineObjects.Select(l => l.ActiveSelf));
        panel.MaxBet();
        Assert.Equal("0.25", panel.totalBetAmountText.Value);
        Assert.Equal("1", panel.lineText.Value);
    }

    [Fact]
    public void Seven_free_spins_count_to_seven_light_each_multiplier_with_its_flame_and_start_again_at_one()
    {
        using var rig = NewRig();
        var bonus = rig.Get<Sorvique777Bonus>();
        // The round is played twice on one rig, because a counter, multiplier or panel left over
        // from the first would show in the second, which must again begin at "1/7".
        for (var feature = 1; feature <= 2; feature++)
        {
            rig.SpinAndStop(Reply(Detail(scatters: [(2, 2), (0, 0), (1, 1)], total: 14, sparkle: [1, 2]), triggerFreeSpin: true,
                freeSpins: [.. Multipliers.Select(m => Detail(lines: m, winLines: [Map(("payline", 0), ("length", 3), ("amount", (float)m))],
                    multiplier: m, cumulative: m))]), oldBalance: 99.7, newBalance: 113.7);
            Assert.True(rig.Bonus.bonusTriggered);
            Assert.Equal("", rig.WinText);
            Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 5));
            Assert.Equal("1/7", rig.Bonus.spinLeftText!.Value);
            bonus.FreeSpinStarted();
            Assert.True(rig.Get<Sorvique777UI>().freeTitle!.ActiveSelf);
            var counts = new List<string>();
            Assert.True(rig.Host.RunUntil(() =>
            {
                if (counts.LastOrDefault() != rig.Bonus.spinLeftText.Value) counts.Add(rig.Bonus.spinLeftText.Value);
                // The index counts from 0, so 6 is the seventh spin. Waiting for its reels to
                // settle as well makes sure its multiplier is shown before the checks below.
                return bonus.freeSpinIndex == 6 && rig.Manager.checkingGranted;
            }, 60));
            Assert.Equal(Enumerable.Range(1, 7).Select(i => $"{i}/7"), counts);
            // The last entry's multiplier is 7: the sixth object lit and enlarged, the flame its colour.
            Assert.Equal(new Vector3(1.5f, 1.5f, 1), bonus.Multipliers[5].Transform.LocalScale);
            Assert.Equal(1f, bonus.Multipliers[5].GetComponent<Image>()!.Color.A);
            Assert.Equal(100f / 255f, bonus.Multipliers[0].GetComponent<Image>()!.Color.A, 3);
            Assert.Equal(Color.Parse("#FF1500"), bonus.fireFlamesBonus!.Color);
            Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending, 10));
            Assert.True(rig.Bonus.takeButton!.Interactable);
            // The total counts up on the take panel and ends on what the round paid.
            Assert.True(bonus.TakePanel!.ActiveSelf);
            Assert.False(rig.Panel.coinParticle!.ActiveSelf);                // no shower over the total
            // The 14.00 is the triggering reply's total. The seven entries' own wins add up to 34,
            // so a panel that summed them would not pass.
            Assert.True(rig.Host.RunUntil(() => bonus.takeMethodWinText!.Value == "14.00", 5));
            rig.Bonus.TakeMethod();
            // The count of acknowledgements equals the number of rounds played, so each take sends
            // exactly one.
            Assert.Equal(feature, rig.Acks);
            Assert.False(bonus.TakePanel.ActiveSelf);
            Assert.Equal("14.00", rig.WinText);
            Assert.False(rig.Get<Sorvique777UI>().freeTitle!.ActiveSelf);
            Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin, 3));
        }
    }

    [Fact]
    public void Bonus_symbols_on_the_first_reels_sparkle_the_next_reels_while_they_stop()
    {
        using var rig = NewRig();
        var reels = rig.Manager.reels;
        // The first reel's list is indexed by reel, so entry 1 is the sparkle on the second reel.
        // Each sparkle goes on as the reel before it stops and off as its own reel stops.
        var sparkles = ((Sorvique777Reel)reels[0]).sparkleReel;
        rig.PressSpin();
        rig.Answer(Reply(Detail(sparkle: [1, 2])));
        Assert.True(rig.Host.RunUntil(() => !reels[0].spin, 10));
        Assert.True(sparkles[1]!.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => !reels[1].spin, 10));
        Assert.False(sparkles[1]!.ActiveSelf);
        Assert.True(sparkles[2]!.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 10));
        Assert.False(sparkles[2]!.ActiveSelf);
    }

    [Fact]
    public void A_mini_free_spin_without_free_spins_starts_no_feature_and_gives_the_controls_back()
    {
        using var rig = NewRig();
        // The reply carries the mini flag and one entry but not the free spin flag. The feature
        // must depend on the latter, or the game would wait for a start that is not offered.
        rig.SpinAndStop(Reply(Detail(), triggerMiniFreeSpin: true, freeSpins: [Detail()]), oldBalance: 99.7);
        rig.Host.Step(1.5f);
        Assert.False(rig.Bonus.bonusTriggered);
        Assert.False(rig.Bonus.StartPending);
        Assert.True(rig.Spin.canSpin);
        Assert.True(rig.Panel.exit!.Interactable);
    }
    /// <summary>
    /// The numbers are the length of the series, the spin that triggers the free game and the count
    /// shown once the series goes on: 10, 3 and 8 mean that the fourth paid spin goes out with 8 on
    /// display. A 0 marks the case where the trigger used up the series and no spin follows.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 8, false)]
    [InlineData(3, 3, 0, false)]
    // The start pressed while the series still pauses after the trigger.
    [InlineData(10, 3, 8, true)]
    public void A_counted_series_that_a_free_game_interrupts_goes_on_after_the_take_from_the_count_its_trigger_showed(int series, int triggerOn,
        int resumed, bool startAtOnce)
    {
        using var rig = NewRig();
        rig.Spin.AutoSpinX(series);
        for (var n = 1; n <= triggerOn; n++)
        {
            // Waits for the series to send spin n by itself before answering it, so replies cannot
            // get ahead of requests. The last reply alone starts the free game.
            Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == n, 10), $"spin {n} was not sent");
            rig.Answer(n < triggerOn ? Reply(Detail()) : Reply(Detail(scatters: [(2, 2), (0, 0), (1, 1)], total: 2), triggerFreeSpin: true,
                freeSpins: [Detail(lines: 2, winLines: [Map(("payline", 0), ("length", 3), ("amount", 2f))], multiplier: 2, cumulative: 2)]));
        }
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 10));
        // Waiting two seconds lets the pause of the series run out before the start is pressed;
        // skipping it presses the start inside that pause. Both orders must lead to the same
        // count.
        if (!startAtOnce) rig.Host.Step(2);
        rig.Get<Sorvique777Bonus>().FreeSpinStarted();
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending, 30));
        rig.Bonus.TakeMethod();
        // The free spin was played from the reply and sent nothing, so up to the take the requests
        // still equal the paid spins.
        Assert.Equal(triggerOn, rig.SpinsSent);
        if (resumed == 0)
        {
            // A trigger on the last count ends the series: the take starts no spin.
            rig.Host.Step(5);
            Assert.Equal(triggerOn, rig.SpinsSent);
            Assert.False(rig.Spin.autoSpinStatus);
            return;
        }
        Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == triggerOn + 1, 5));
        Assert.True(rig.Spin.autoSpinStatus);
        Assert.Equal(resumed.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Spin.AutoSpinInfoText!.Value);
    }
}
