/*
 * Plays Pelmarin through StandAloneRig, covering bets and menu, paid spins, scatter anticipation,
 * the staged free game, the wilds that collect fish money, and the big-win overlay. Replies are
 * built by Free and Trigger, and PlayFreeGame takes a trigger reply through the start to the take.
 * The order matters: a free game has to reach StartPending before FreeSpinStarted and TakePending
 * before TakeMethod. Many checks wait for checkingGranted or canSpin first, because texts and
 * cells are only final for the moment under test once the reels are done.
 */
using System.Globalization;
using Casino.Slots.Titles.Pelmarin;
using Casino.Slots.Titles.StandAlonePattern;
using Xunit;
using static Casino.Tests.Slots.StandAloneRig;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>Pelmarin on the stand-alone pattern, headless on the virtual clock with scripted replies.</summary>
public sealed class PelmarinTests
{
    /// <summary>
    /// The default index 4 is the total 1.00, and index 5, which the pair tests use, is 2.00.
    /// </summary>
    static readonly float[] Totals = [0.1f, 0.2f, 0.4f, 0.5f, 1f, 2f, 2.5f, 5f, 10f];

    static StandAloneRig NewRig(float[]? bets = null, int defaultIndex = 4) =>
        new(PelmarinValues.Slug, PelmarinValues.Values.Symbols, bets: bets ?? Totals, defaultIndex: defaultIndex);

    static readonly string[][] Board =
    [
        ["Ten", "Jack", "Queen", "King", "Ace"],
        ["Anchor", "Tackle", "Boat", "Ten", "Jack"],
        ["Queen", "King", "Ace", "Anchor", "Tackle"],
    ];

    /// <summary>
    /// Wilds stand at (0,1), (1,1) and (2,3), fish at (0,0), (1,2) and (2,4), as row and reel. The
    /// positions given to Free have to match these cells, or the money would land on other symbols.
    /// </summary>
    static readonly string[][] Fishy =
    [
        ["Fish1", "Wild", "Queen", "King", "Ace"],
        ["Anchor", "Wild", "Fish2", "Ten", "Jack"],
        ["Queen", "King", "Ace", "Wild", "Fish3"],
    ];

    /// <summary>
    /// The scatters sit on reels 0, 2 and 4, so a reply with them also makes reels 3 and 4
    /// anticipate. Waits for the start have to allow for that extra time.
    /// </summary>
    static readonly (int, int)[] ThreeScatters = [(0, 0), (1, 2), (2, 4)];

    /// <summary>
    /// The rig hands out the pattern's general types; the cast fails at once if the scene was built
    /// with another title's parts.
    /// </summary>
    static PelmarinGameManager Manager(StandAloneRig rig) => (PelmarinGameManager)rig.Manager;
    static PelmarinBonusManager Bonus(StandAloneRig rig) => (PelmarinBonusManager)rig.Bonus;
    static PelmarinUIManager Panel(StandAloneRig rig) => (PelmarinUIManager)rig.Panel;
    static PelmarinDisplayItem Cell(StandAloneRig rig, int row, int reel) => Manager(rig).PelmarinCellAt(row, reel)!;
    /// <summary>
    /// Reads the stake from the newest "spin" message, so at least one has to have been sent.
    /// </summary>
    static double Sent(StandAloneRig rig) => rig.Socket.LastSent("spin")!.Args.GetJson(0)!.Value.GetProperty("betAmount").GetDouble();

    /// <summary>A free spin of the reply: its wins, the wilds that collect and the fish whose money they collect.</summary>
    static Dictionary<string, object?> Free(float lines = 0, float collected = 0, float perWild = 0, float cumulative = 0,
        (int, int)[]? wilds = null, (int Row, int Column, float Amt)[]? fishes = null, params Dictionary<string, object?>[] winLines) =>
        Map(("win", Map(("lines", lines), ("total", lines + collected), ("cummulativeTotal", cumulative), ("moneySymbolCollection", collected),
                ("every4thWildMltWinAmt", perWild))),
            ("slotBoard", Map(("board", wilds == null ? Board : Fishy), ("scatters", Cells()), ("wilds", Cells(wilds ?? [])))),
            ("winLines", winLines),
            ("fishes", fishes?.Select(f => (object)Map(("position", Map(("row", f.Row), ("column", f.Column))), ("amt", f.Amt))).ToArray()));

    /// <summary>
    /// The triggering spin pays no lines itself; total is the sum the free spins bring. Three
    /// scatters are the default.
    /// </summary>
    static byte[] Trigger(IEnumerable<Dictionary<string, object?>> freeSpins, (int, int)[]? scatters = null, float total = 0) =>
        StandAloneRig.Reply(Board, 0, total, freeSpins: [.. freeSpins], scatters: scatters ?? ThreeScatters, triggerFreeSpin: true);

    /// <summary>Spins the trigger, starts the free game and plays it to its take.</summary>
    static void PlayFreeGame(StandAloneRig rig, byte[] trigger, float seconds, Action? eachFrame = null)
    {
        // The equal balances mean that nothing is won on top of the stake as far as the server's
        // settled amount goes.
        rig.SpinAndStop(trigger, 999, 999);
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 12));
        rig.Bonus.FreeSpinStarted();
        Assert.True(rig.Host.RunUntil(() =>
        {
            // Runs before the take is tested, so eachFrame also sees the state in which the free
            // game ends.
            eachFrame?.Invoke();
            return rig.Bonus.TakePending;
        }, seconds));
    }

    [Fact]
    public void The_total_shown_is_the_stake_sent_on_every_factor_combination()
    {
        using var rig = NewRig();
        var panel = Panel(rig);
        // The default total of 1.00: the last coins per line with a fitting coin value, that value the first to fit.
        Assert.Equal(("1.00", "10.00", "0.01"), (panel.totalBetAmountText!.Value, panel.coinsPerLineAmountText!.Value, panel.coinValueAmountText!.Value));
        for (var c = 0; c < PelmarinValues.CoinsPerLine.Length; c++)
        {
            for (var v = 0; v < PelmarinValues.CoinValues.Length; v++)
            {
                panel.AddCoinValue();
                // Worked out anew from the two indices and compared with the shown total and with
                // betAmount, so a step that updates just one of them fails.
                var product = panel.coinValues[panel.coinValueIndex] * panel.coinsPerLine[panel.coinsPerLineIndex];
                Assert.Equal(product.ToString("f2", CultureInfo.InvariantCulture), panel.totalBetAmountText.Value);
                Assert.Equal(panel.totalBetAmountText.Value, rig.Manager.betAmount.ToString("f2", CultureInfo.InvariantCulture));
            }
            panel.AddCoinsPerLine();
        }
        rig.PressSpin();
        // Compared to four decimals, since the stake passes through floating point on its way to
        // the message.
        Assert.Equal((double)rig.Manager.betAmount, Sent(rig), 4);
        Assert.Equal(double.Parse(panel.totalBetAmountText.Value, CultureInfo.InvariantCulture), Sent(rig), 4);

        // The totals wrap at both ends.
        rig.Answer(StandAloneRig.Reply(Board));
        // The highest total is the last, so one step up comes round to 0.10 and one step down
        // returns to 10.00.
        panel.MaxBet();
        panel.AddBet();
        Assert.Equal("0.10", panel.totalBetAmountText.Value);
        panel.RemoveBet();
        Assert.Equal("10.00", panel.totalBetAmountText.Value);

        // Of two pairs making 2.00 the last coins per line is taken; 25 coins show as 2.00.
        (panel.coinsPerLine, panel.coinValues, panel.betPosition) = ([10, 20], [0.1m, 0.2m, 0.5m], 5);
        // Total index 5 is 2.00. Both 10 x 0.2 and 20 x 0.1 make it, and the larger, later count
        // wins: 20 coins show as 2.00 with a value of 0.10.
        panel.UpdateBetValues();
        Assert.Equal(("2.00", "0.10"), (panel.coinsPerLineAmountText.Value, panel.coinValueAmountText.Value));
        (panel.coinsPerLine, panel.coinValues) = ([25], [0.08m]);
        // 25 x 0.08 makes 2.00 as well. The coins are divided by ten with the rest dropped, so 25
        // shows as 2.00 and not as 2.50.
        panel.UpdateBetValues();
        Assert.Equal("2.00", panel.coinsPerLineAmountText.Value);
    }

    [Fact]
    public void A_server_total_no_pair_makes_is_shown_and_sent_as_it_is_and_a_factor_change_from_there_lands_on_a_total()
    {
        // With totals of 0.30, 1.00 and 2.00 the default 0.30 has no matching pair, so both
        // factors show 0.00 while the total stays payable.
        using var rig = NewRig([0.3f, 1f, 2f], defaultIndex: 0);
        var panel = Panel(rig);
        Assert.Equal(("0.30", "0.00", "0.00"), (panel.totalBetAmountText!.Value, panel.coinsPerLineAmountText!.Value, panel.coinValueAmountText!.Value));
        rig.PressSpin();
        Assert.Equal(0.3, Sent(rig), 4);
        rig.Answer(StandAloneRig.Reply(Board));
        // The first spin has to be over before the bet is changed and a second one is pressed.
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin, 10));

        // The first coin value with the coins per line that fit: 100 x 0.01 makes the total 1.00.
        panel.AddCoinValue();
        Assert.Equal(("1.00", "10.00", "0.01"), (panel.totalBetAmountText.Value, panel.coinsPerLineAmountText.Value, panel.coinValueAmountText.Value));
        // No fewer coins per line make a total at 0.01: the step comes round to where it was.
        panel.DecreaseCoinsPerLine();
        Assert.Equal(("1.00", "10.00"), (panel.totalBetAmountText.Value, panel.coinsPerLineAmountText.Value));
        // 0.02 makes 2.00 with the 100.
        panel.AddCoinValue();
        Assert.Equal("2.00", panel.totalBetAmountText.Value);
        rig.PressSpin();
        // The stake follows the factors again once a pair fits, where the first spin had sent the
        // server's own 0.30.
        Assert.Equal(2, Sent(rig), 4);
    }

    [Fact]
    public void The_menu_closes_when_a_spin_starts_and_the_paytable_turns_round_its_pages()
    {
        using var rig = NewRig();
        var panel = Panel(rig);
        panel.menuOpenButton!.GetComponent<Engine.UI.Button>()!.Press();
        Assert.True(panel.mainMenuList!.ActiveSelf);
        rig.PressSpin();
        Assert.False(panel.mainMenuList.ActiveSelf);
        Assert.True(panel.menuOpenButton.ActiveSelf);
        Assert.False(panel.menuCloseButton!.ActiveSelf);

        Assert.Equal(PelmarinValues.InfoPages, panel.infoDisplayList.Count);
        // From the first page one step back comes round to the last, and one step forward from
        // there returns to the first. One page at a time is active.
        panel.PreviousInfo();
        Assert.Equal([false, false, true], panel.infoDisplayList.Select(p => p.ActiveSelf));
        panel.NextInfo();
        Assert.Equal([true, false, false], panel.infoDisplayList.Select(p => p.ActiveSelf));
    }

    [Fact]
    public void A_paid_spin_stops_by_itself_shows_its_lines_and_settles_a_second_after_the_count_up()
    {
        using var rig = NewRig();
        rig.PressSpin();
        rig.Answer(StandAloneRig.Reply(Board), 999, 999);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5));
        Assert.Equal(1, rig.SetStops);
        // A condition that is never true just lets the time pass. The spin must still be locked
        // after 0.8 s and free within the next 0.5 s, which brackets the release a second after
        // the reels.
        rig.Host.RunUntil(() => false, 0.8f);
        Assert.False(rig.Spin.canSpin);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin, 0.5f));

        // A line of 1.5 on pay line index 3: its three cells pulse and the message names line 4.
        rig.PressSpin();
        rig.Answer(StandAloneRig.Reply(Board, 1.5f, winLines: [Line(3, 3, 1.5f)]), 998, 999.5);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5));
        Assert.True(rig.Host.RunUntil(() => rig.Credit == "You won 1.5 on line 4", 1));
        Assert.True(Cell(rig, 2, 2).animator!.IsInState(PelmarinGameManager.Anim));
        // The cell one row up on the same reel is not on the line, which shows that the pulse
        // follows the line and not the whole reel.
        Assert.False(Cell(rig, 1, 2).animator!.Enabled);
        // The balance after the stake until the count-up has settled.
        Assert.Equal("998.00", rig.Balance);
        // The lock has to hold for this further stretch because a line win is still being counted
        // up, where the spin without a win was released after about a second.
        rig.Host.RunUntil(() => false, 1.3f);
        Assert.False(rig.Spin.canSpin);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin, 0.5f));
        Assert.True(rig.Host.RunUntil(() => rig.Balance == "999.50", 3));
        Assert.Equal("1.50", rig.WinText);
        // The win shown stays until a second after the next press.
        rig.PressSpin();
        Assert.Equal("1.50", rig.WinText);
        // The press does not clear the old win at once; the wait of 1.2 s leaves a little room
        // past the second it stays.
        Assert.True(rig.Host.RunUntil(() => rig.WinText == "0.00", 1.2f));
    }

    /// <summary>
    /// The start is the reel after the second scatter, but no later than the last reel, 4: columns
    /// 0 and 2 give 3, while 3 and 4 give 4 rather than 5. Two on one reel count as two, so 2 and 2
    /// give 3. A start of 0 in a row means no anticipation.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 2 }, 3)]
    [InlineData(new[] { 3, 4 }, 4)]
    [InlineData(new[] { 2, 2 }, 3)]
    [InlineData(new[] { 4, 4 }, 4)]
    [InlineData(new[] { 2 }, 0)]
    public void Two_scatters_make_the_reels_after_the_second_anticipate(int[] columns, int start)
    {
        using var rig = NewRig();
        rig.PressSpin();
        // The index serves as the row, so two scatters on the same reel still take two different
        // cells. The board's symbols do not matter here, only the list of positions.
        rig.Answer(StandAloneRig.Reply(Board, scatters: [.. columns.Select((c, i) => (i, c))]));
        rig.Host.StepFrames(1);
        var m = Manager(rig);
        Assert.Equal(start > 0, m.isSuspenseSpin);
        if (start > 0) Assert.Equal(start, m.suspenseStartReel);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 12));
    }

    [Fact]
    public void Under_anticipation_the_reel_before_lights_the_next_ones_sparkle_and_the_last_reel_runs_out_its_longer_time()
    {
        using var rig = NewRig();
        var m = Manager(rig);
        rig.PressSpin();
        // The second scatter is on reel 3, so reel 4 is the only one that anticipates and reel 3,
        // as it stops, lights the sparkle for it.
        rig.Answer(StandAloneRig.Reply(Board, scatters: [(0, 1), (1, 3)]));
        Assert.True(rig.Host.RunUntil(() => !rig.Manager.reels[3].spin, 4));
        Assert.True(m.reelSparkleObject[4].ActiveSelf);
        // Its normal time would have stopped it by now.
        rig.Host.RunUntil(() => false, 2.5f);
        // Still turning 2.5 s after its neighbour, where a plain spin leaves about a third of a
        // second between reels.
        Assert.True(rig.Manager.reels[4].spin);
        Assert.True(rig.Host.RunUntil(() => m.checkingGranted, 8));
        Assert.All(m.reelSparkleObject, s => Assert.False(s.ActiveSelf));
    }

    /// <summary>
    /// Three, four or five scatters give a first stage of 10, 15 or 20 spins, and later stages take
    /// 10 each. Stage four takes all that remain: 45 entries split into 10, 10, 10 and 15. Fewer
    /// than ten left make a short last stage, as 25 does with 10, 10 and 5.
    /// </summary>
    [Theory]
    [InlineData(3, 10, new[] { 10 })]
    [InlineData(3, 20, new[] { 10, 10 })]
    [InlineData(3, 30, new[] { 10, 10, 10 })]
    [InlineData(3, 40, new[] { 10, 10, 10, 10 })]
    [InlineData(3, 25, new[] { 10, 10, 5 })]
    [InlineData(4, 15, new[] { 15 })]
    [InlineData(5, 30, new[] { 20, 10 })]
    [InlineData(3, 45, new[] { 10, 10, 10, 15 })]
    public void The_free_game_plays_its_stages_each_with_its_count_and_multiplier_picture_and_is_taken_once(int scatters, int entries, int[] stages)
    {
        using var rig = NewRig();
        var bonus = Bonus(rig);
        var m = Manager(rig);
        var played = new List<(int Stage, string Size, int Picture)>();
        // Records the stage, its size text and the multiplier picture as each free spin starts.
        // The triggering spin is left out because the bonus is not active yet.
        StandAloneSpin.SetSpin += () => { if (bonus.isBonusActive) played.Add((bonus.PlayingStage, bonus.stageSizeText!.Value, m.wildImageIndex)); };
        var panels = 0;
        var wasShown = false;
        // The list starts with the three default scatters and adds up to two more. The time limit
        // grows by 6 s per spin, so 45 entries may take 330 s.
        PlayFreeGame(rig, Trigger(Enumerable.Range(0, entries).Select(_ => Free()), ThreeScatters.Concat([(0, 1), (1, 3)]).Take(scatters).ToArray()),
            60 + entries * 6f, () =>
            {
                var shown = bonus.nextStagePanel!.ActiveSelf;
                // Counts the change from hidden to shown, since the panel stays up for many frames
                // and would otherwise be counted in each.
                if (shown && !wasShown) panels++;
                wasShown = shown;
            });
        Assert.Equal(stages, played.GroupBy(p => p.Stage).Select(g => g.Count()));
        foreach (var (stage, size, picture) in played)
        {
            // Stage one shows its own count. Later ones show at least 10, so the short stage of 5
            // reads "/ 10" and the long one of 15 reads "/ 15".
            Assert.Equal(stage == 1 ? $"/ {stages[0]}" : $"/ {Math.Max(10, stages[stage - 1])}", size);
            // The picture index is the stage less two: -1, no picture, in stage one, then 0 for
            // "Multiplier2" in stage two and so on up to 2.
            Assert.Equal(stage - 2, picture);
        }
        // The panel stands between two stages, so there is one fewer than there are stages and
        // none for a single stage.
        Assert.Equal(stages.Length - 1, panels);
        Assert.Equal("Bonus Game Ended!", rig.Credit);
        // The free spins all come out of the first reply, so the server has seen one spin.
        Assert.Equal(1, rig.SpinsSent);
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.takeButton!.Interactable, 5));
        rig.Bonus.TakeMethod();
        // The second take must do nothing: one acknowledgement goes out, not two.
        rig.Bonus.TakeMethod();
        Assert.Equal(1, rig.Acks);
        Assert.Equal(-1, m.wildImageIndex);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin, 2));
        Assert.Equal(["Multiplier2", "Multiplier3", "Multiplier10"], m.multipliersSprites.Select(s => s.Name));
    }

    [Fact]
    public void A_free_game_that_finds_auto_spin_off_in_its_later_stages_still_plays_every_spin_to_its_end()
    {
        using var rig = NewRig();
        var bonus = Bonus(rig);
        var count = 0;
        StandAloneSpin.SetSpin += () => { if (bonus.isBonusActive) count++; };
        // Add returns true the first time a stage is entered, which limits the switch-off to once
        // per stage. It is tested last, so a stage is not marked until a moment between two spins
        // has really been found.
        var offIn = new HashSet<int>();
        PlayFreeGame(rig, Trigger(Enumerable.Range(0, 40).Select(_ => Free())), 300, () =>
        {
            // Switched off once in each of the stages 2 to 4, between two of their spins.
            if (bonus.PlayingStage >= 2 && rig.Spin.canSpin && offIn.Add(bonus.PlayingStage)) rig.Spin.autoSpinStatus = false;
        });
        // The free game must carry on by its own count; if it leaned on the auto-spin flag, it
        // would stall in stage two.
        Assert.Equal(40, count);
        Assert.Equal([2, 3, 4], offIn.Order());
        Assert.Equal("Bonus Game Ended!", rig.Credit);
    }

    [Fact]
    public void Wilds_collect_every_fishs_money_light_the_meter_and_from_stage_two_show_the_servers_multiplied_amount()
    {
        using var rig = NewRig();
        var m = Manager(rig);
        var bonus = Bonus(rig);
        (int, int)[] wilds = [(0, 1), (1, 1)];
        (int, int, float)[] fishes = [(0, 0, 0.5f), (1, 2, 1f), (2, 4, 2f)];
        // The fish hold 0.5 + 1 + 2 = 3.5, and two wilds collect it in full each, which makes the
        // 7 collected.
        var spins = new List<Dictionary<string, object?>> { Free(collected: 7, cumulative: 7, wilds: wilds, fishes: fishes) };
        // Nine empty spins fill up the ten of stage one, so the next entry opens stage two. They
        // repeat the cumulative 7 because nothing is added.
        spins.AddRange(Enumerable.Range(0, 9).Select(_ => Free(cumulative: 7)));
        // Stage 2's first spin: one wild, two fish of 1.00 at x2; then one with wilds and no fish list.
        spins.Add(Free(collected: 4, perWild: 4, cumulative: 11, wilds: [(2, 3)], fishes: [(0, 0, 1f), (1, 2, 1f)]));
        // Brings the meter to 2 + 1 + 2 = 5 wilds. With no fish list there is no collection to
        // wait for, and the line of 1 lifts the total from 11 to 12.
        spins.Add(Free(lines: 1, cumulative: 12, wilds: [(0, 1), (1, 1)], winLines: [Line(0, 3, 1)]));
        rig.SpinAndStop(Trigger(spins, total: 12), 999, 1011);
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 12));
        rig.Bonus.FreeSpinStarted();

        // Three fish to each of two wilds: six flights, and each wild holds the three fish's sum.
        Assert.True(rig.Host.RunUntil(() => Cell(rig, 2, 4).moneyObject!.ActiveSelf, 4));
        Assert.Equal("2.00", Cell(rig, 2, 4).moneyText!.Value);
        // Turns true when the flights have landed; the amounts on the wilds are read after that,
        // as they would still be partial before.
        Assert.True(rig.Host.RunUntil(() => m.fishMoneyManager!.canIncrementWild, 15));
        Assert.All(wilds, w => Assert.Equal("3.50", Cell(rig, w.Item1, w.Item2).holderText!.Value));
        Assert.True(rig.Host.RunUntil(() => m.wildIndex == 2, 3));
        // Two wilds light the first two lamps, and the third shows that the meter does not run
        // ahead.
        Assert.True(m.wildCounters[0].ActiveSelf && m.wildCounters[1].ActiveSelf && !m.wildCounters[2].ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => rig.WinText == "7.00", 4));

        // freeSpinIndex starts again from 0 in each stage, so the stage has to be tested with it
        // to find this spin.
        Assert.True(rig.Host.RunUntil(() => bonus.PlayingStage == 2 && bonus.freeSpinIndex == 0 && Cell(rig, 2, 3).multiplierImage!.SceneObject.ActiveSelf, 60));
        Assert.Equal("Multiplier2", Cell(rig, 2, 3).multiplierImage!.Sprite!.Name);
        // Two fish of 1.00 at x2 make 4.00, the server's amount per wild, in place of the plain
        // sum of 2.00.
        Assert.True(rig.Host.RunUntil(() => Cell(rig, 2, 3).holderText!.Value == "4.00" && m.fishMoneyManager!.canIncrementWild, 15));
        Assert.True(rig.Host.RunUntil(() => rig.WinText == "11.00", 6));

        // Wilds with no fish list light the meter and go straight on to the lines.
        Assert.True(rig.Host.RunUntil(() => bonus.freeSpinIndex == 1 && m.wildIndex == 5, 20));
        Assert.True(rig.Host.RunUntil(() => rig.Credit == "You won 1 on line 1", 6));
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending, 20));

        // A picture index with no picture shows none.
        Cell(rig, 0, 0).DisableMoneyFish();
        // -1 is the index of stage one, so it must hide the picture and not reach into the list.
        Cell(rig, 0, 0).SetMultipliersOnWild(-1);
        Assert.False(Cell(rig, 0, 0).multiplierImage!.SceneObject.ActiveSelf);
        rig.Bonus.TakeMethod();
        // Taking the win empties the meter, so the next free game starts without lamps from this
        // one.
        Assert.Equal(0, m.wildIndex);
        Assert.All(m.wildCounters, l => Assert.False(l.ActiveSelf));
    }

    [Fact]
    public void Wilds_with_an_empty_fish_list_reset_their_money_and_a_wild_past_the_last_light_lights_nothing()
    {
        using var rig = NewRig();
        var m = Manager(rig);
        // The fish list is empty here and not nil. Free keeps the two apart: an empty list still
        // runs the collection, with nothing to collect.
        rig.SpinAndStop(Trigger([Free(wilds: [(0, 1), (1, 1)], fishes: [])]), 999, 999);
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 12));
        // One lamp is left for two wilds. The first lights it and the second has none, yet both
        // are counted, so the index ends at MeterLights + 1 without reaching past the list.
        m.wildIndex = PelmarinValues.MeterLights - 1;
        rig.Bonus.FreeSpinStarted();
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted && rig.Bonus.isBonusActive && m.fishMoneyManager!.canIncrementWild, 15));
        Assert.Equal("0", Cell(rig, 0, 1).holderText!.Value);
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending, 15));
        Assert.Equal(PelmarinValues.MeterLights + 1, m.wildIndex);
        Assert.True(m.wildCounters[^1].ActiveSelf);
    }

    [Fact]
    public void A_big_wins_count_up_takes_four_times_the_frames_and_a_free_spin_count_up_with_no_step_shows_its_total_at_once()
    {
        using (var rig = NewRig())
        {
            rig.PressSpin();
            rig.Socket.Push("big-win", new { winType = "BIGWIN", winAmount = 48f });
            rig.Answer(StandAloneRig.Reply(Board, 48, winLines: [Line(1, 3, 48)]), 998, 1046);
            Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5));
            // 240 of 480 frames is half the count, so about half of 48 should show; the range
            // around 24 allows for a few frames of offset.
            rig.Host.StepFrames(240);
            Assert.InRange(double.Parse(rig.WinText, CultureInfo.InvariantCulture), 20, 28);
        }
        using (var rig = NewRig())
        {
            var bonus = Bonus(rig);
            // Money collected without a line win: the count-up's step is nothing, its total is the cumulative 3.00.
            rig.SpinAndStop(Trigger([Free(collected: 3, cumulative: 3), Free(lines: 2, cumulative: 5, winLines: [Line(0, 3, 2)])], total: 5), 999, 1004);
            Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 12));
            rig.Bonus.FreeSpinStarted();
            Assert.True(rig.Host.RunUntil(() => bonus.commonFreeSpinIndex == 1 && rig.Manager.checkingGranted, 10));
            rig.Host.StepFrames(2);
            Assert.Equal("3.00", rig.WinText);
            // The next one counts from there over 120 frames.
            Assert.True(rig.Host.RunUntil(() => bonus.commonFreeSpinIndex == 2 && rig.Manager.checkingGranted, 10));
            // Counting from 3.00 to 5.00 over 120 frames, 62 frames give about 3 + 2 x 62 / 120 =
            // 4.03. A count that started from zero would be near 2.6.
            rig.Host.StepFrames(62);
            Assert.InRange(double.Parse(rig.WinText, CultureInfo.InvariantCulture), 3.8, 4.2);
            Assert.True(rig.Host.RunUntil(() => rig.WinText == "5.00", 2));
        }
    }

    /// <summary>
    /// The second and third rows take away the amount or the frames. Either would leave nothing to
    /// count or to divide by, and the overlay must still end and release the spin.
    /// </summary>
    [Theory]
    [InlineData(12f, PelmarinValues.BigWinFrames)]
    [InlineData(0f, PelmarinValues.BigWinFrames)]
    [InlineData(12f, 0)]
    public void A_big_win_shows_its_overlay_which_ends_once_counted_and_then_settles_and_releases_the_spin(float amount, int frames)
    {
        using var rig = NewRig();
        var overlay = rig.Get<PelmarinBigWinManager>();
        // Set before the big win arrives, as the overlay counts with the frames it finds when it
        // starts.
        overlay.timer = frames;
        rig.PressSpin();
        rig.Socket.Push("big-win", new { winType = "BIGWIN", winAmount = amount });
        rig.Answer(StandAloneRig.Reply(Board, 12, winLines: [Line(1, 3, 12)]), 998, 1010);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5));
        rig.Host.StepFrames(2);
        Assert.True(overlay.bigWinPanel!.ActiveSelf);
        Assert.False(overlay.megaWinPanel!.ActiveSelf);
        // The count takes its frames (none without an amount or frames), then the total shows for 2 s.
        var counting = amount > 0 && frames > 0 ? frames / 60f : 0;
        // 1.5 s into the 2 s for which the total stays up, the spin has to be locked still. The
        // next wait allows up to 3 s after the count.
        rig.Host.RunUntil(() => false, counting + 1.5f);
        Assert.False(rig.Spin.canSpin);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin && !overlay.IsShown, 1.5f));
        // The overlay shows the pushed amount and not the line win, so the row with 0 reads 0.00
        // although the reply pays 12.
        Assert.Equal(amount.ToString("f2", CultureInfo.InvariantCulture), overlay.bigWinText!.Value);
        Assert.Equal("1010.00", rig.Balance);
    }

    [Fact]
    public void A_free_game_ending_with_a_mega_win_shows_the_mega_panel_and_its_end_makes_the_take_usable()
    {
        using var rig = NewRig();
        var overlay = rig.Get<PelmarinBigWinManager>();
        rig.PressSpin();
        rig.Socket.Push("big-win", new { winType = "MEGAWIN", winAmount = 40f });
        // Ten spins of 4 with a running total of 4, 8 and on to 40, the same amount as the mega
        // win and the step from 999 to 1039.
        rig.Answer(Trigger(Enumerable.Range(0, 10).Select(i => Free(lines: 4, cumulative: 4 * (i + 1), winLines: [Line(0, 3, 4)])), total: 40), 999, 1039);
        // The scatters on reels 0 and 2 make reels 3 and 4 anticipate.
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 20));
        rig.Bonus.FreeSpinStarted();
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending, 120));
        Assert.True(overlay.megaWinPanel!.ActiveSelf);
        // TakePending is reached while the overlay still counts, so the button has to refuse a
        // press until the panel is over.
        Assert.False(rig.Bonus.takeButton!.Interactable);
        Assert.True(rig.Host.RunUntil(() => overlay.megaWinText!.Value == "40.00", PelmarinValues.BigWinFrames / 60f + 1));
        // 1.8 s and then up to 0.5 s more bracket the 2 s for which the finished total stays
        // before the take is usable.
        rig.Host.RunUntil(() => false, 1.8f);
        Assert.False(rig.Bonus.takeButton.Interactable);
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.takeButton.Interactable, 0.5f));
        Assert.Equal("1039.00", rig.Balance);
        rig.Bonus.TakeMethod();
        // Checked after the take, so neither the panel nor a second acknowledgement is carried
        // into the next spin.
        Assert.False(overlay.IsShown);
        Assert.Equal(1, rig.Acks);
    }
}
