/*
 * Plays the one-row, three-reel Virtanel title headless through TitleRig and checks reels, bet
 * panel, wins, re-spins and auto spin. A test opens a rig, presses spin, answers with a packed
 * reply from VReply, steps the host's clock and then reads the state of the manager, panel, bonus
 * and spinning components. The reply must come after the press, since the reels have no result to
 * stop on before it. The two amounts given beside a reply are the balance after the stake and the
 * balance after the win, so a test can tell when the second one is shown. Most timings are checked
 * just before and just after the moment they are due.
 */
using Casino.Slots.Titles.Virtanel;
using Engine;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class VirtanelTests
{
    static readonly string[] Symbols = [.. VirtanelValues.Symbols];
    static readonly float[] Bets = [0.5f, 1f, 2f];

    /// <summary>
    /// The rig is opened with defaultIndex 2, so a test starts on level 10. With a bet of 1 the
    /// stake is 1 × 10, which is why a balance of 1000 becomes 990 after one spin.
    /// </summary>
    static readonly float[] Levels = [1f, 5f, 10f];

    /// <summary>
    /// No paylines are passed, and the opening board One, Zero, Dot matters: a reel that is out of
    /// play must still show its opening picture later. The balance is a parameter so that the fund
    /// checks can start with too little money.
    /// </summary>
    static TitleRig Open(double balance = 1000) => new(VirtanelValues.Slug, Symbols, [], [["One", "Zero", "Dot"]], Bets, balance: balance,
        initExtra: ("betLevels", Map(("levels", Levels), ("defaultIndex", 2))));

    /// <summary>
    /// The row is fixed at 0 because the board has a single row, so Paying(0, 1) gives the
    /// positions (0,0) and (0,1).
    /// </summary>
    static object[] Paying(params int[] reels) => reels.Select(r => (object)Map(("row", 0), ("column", r))).ToArray();

    /// <summary>A Virtanel spin reply; a re-spin result when <paramref name="reSpin"/> is given.</summary>
    static byte[] VReply(string[] board, double lines = 0, int[]? paying = null, string? trigger = null,
        string[]? reSpin = null, float reSpinTotal = 0, int[]? reSpinPaying = null)
    {
        // Without a re-spin the key is still sent, with an empty list; with one, the list has a
        // single entry carrying its own win, board and paying positions.
        var reSpins = reSpin == null ? Array.Empty<object>() : [Map(
            ("win", Map(("lines", reSpinTotal), ("total", reSpinTotal))),
            ("slotBoard", Map(("board", new[] { reSpin }), ("manipulatedBoard", reSpin))),
            ("payingPosition", Paying(reSpinPaying ?? [])))];
        return Pack(Map(("data", Map(("success", true), ("spinDetails", Map(
            ("win", Map(("lines", lines), ("total", reSpin == null ? lines : reSpinTotal))),
            ("slotBoard", Map(("board", new[] { board }), ("manipulatedBoard", board))),
            ("payingPosition", Paying(paying ?? [])),
            ("reSpins", reSpins),
            ("triggerRedRespin", trigger == "red"),
            ("triggerZeroRespin", trigger == "zero")))))));
    }

    /// <summary>
    /// Takes row 0 of the grid, so an index into the list is the reel's number.
    /// </summary>
    static List<VirtaneldisplayItem> Cells(TitleRig rig) => rig.Manager.gridRow[0].column.Cast<VirtaneldisplayItem>().ToList();
    static string Shown(TitleRig rig, int reel) => Cells(rig)[reel].itemImage!.Sprite!.Name;

    /// <summary>
    /// Covers both ways a strip moves: the normal spin, driven by a reply, and the zero re-spin,
    /// driven by setting ZeroSpin and calling spinDetect directly so that single items can be
    /// watched.
    /// </summary>
    [Fact]
    public void A_reels_strip_sweeps_with_it_on_its_budget_and_holds_off_the_blank_in_a_zero_re_spin()
    {
        using var rig = Open();
        var reels = Component.FindAll<VirtanelReel>().OrderBy(r => r.reelId).ToList();
        var items = reels.Select(r => r.spinItem!).ToList();
        var rect = items[0].Item!.RectTransform;
        // The resting positions are read before the press, because the stop is later required to
        // bring strip and reel back to exactly these values.
        var rest = rect.AnchoredPosition;
        var reelRect = reels[0].Reel!.RectTransform;
        var reelRest = reelRect.AnchoredPosition;
        rig.PressSpin();
        rig.Host.Step(0.05f);
        Assert.NotEqual(rest, rect.AnchoredPosition);
        Assert.NotEqual(reelRest, reelRect.AnchoredPosition);
        // The strip and the reel each take their share of the reel's budget: 0.1 s a cycle of 0.3 s, 0.13 s a cycle of 0.39 s.
        rig.Host.Step(0.9f);
        // At 0.95 s the strip can have finished three cycles (0.3 s) and the reel two (0.26 s),
        // leaving 2.44 of the 3 s budget. One cycle fewer of each leaves 2.67, and 0.01 is added
        // on both sides for rounding.
        Assert.InRange(reels[0].spinTimer, 3f - 0.3f - 0.26f - 0.01f, 3f - 0.2f - 0.13f + 0.01f);
        rig.Answer(VReply(["Ten", "Five", "Two"]));
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 10));
        Assert.Equal((rest, reelRest), (rect.AnchoredPosition, reelRect.AnchoredPosition));
        Assert.True(items[0].Item!.GetComponent<Engine.UI.Image>()!.Enabled);

        // A zero re-spin: an item that does not show the blank holds and says so; one that shows it spins the other way,
        // 0.3 s of budget a cycle.
        using var log = Log.Capture(rig.Host.Loop);
        rig.Manager.ZeroSpin = true;
        // Reel 1 landed on Five, not on the blank Dot, so it has to hold.
        items[1].spinDetect();
        Assert.Equal((false, true, 1), (items[1].shouldSpin, items[1].zerospin, items[1].ZeroId));
        Assert.Contains(log.Lines, l => l.Message == "ZeroId set to 1 for reelId 1");
        var image = items[2].Item!.GetComponent<Engine.UI.Image>()!;
        // Reel 2 landed on Two, so its picture is swapped for one named Dot to make the same call
        // take the turning branch.
        image.Sprite = Engine.Rendering.Sprite.Placeholder("Dot");
        reels[2].spinTimer = 1f;
        var top = items[2].Item!.RectTransform;
        var at = top.AnchoredPosition;
        items[2].spinDetect();
        Assert.Equal((true, false, VirtanelReel.NoZeroId), (items[2].shouldSpin, items[2].zerospin, items[2].ZeroId));
        rig.Host.Step(0.05f);
        Assert.True(top.AnchoredPosition.Y < at.Y);                       // down first
        Assert.True(rig.Host.RunUntil(() => reels[2].spinTimer <= 0, 2));
        // A budget of 1 s lasts four cycles: after three, 0.1 s is left and another cycle starts,
        // which ends at -0.2.
        Assert.InRange(reels[2].spinTimer, -0.21f, 0.01f);                 // four cycles of 0.3 s
        items[2].stop();
        // The stop must undo the sweep completely, with the strip at its starting position and its
        // picture visible.
        Assert.Equal((at, true), (top.AnchoredPosition, image.Enabled));
    }

    /// <summary>
    /// Walks the level and the bet past both ends of their lists. The level wraps round, while the
    /// bet stays on its first or last value.
    /// </summary>
    [Fact]
    public void The_bet_level_lights_its_reels_prices_the_fund_check_and_goes_with_the_spin()
    {
        using var rig = Open(balance: 5);
        var panel = rig.Get<VirtanelUIContrtoller>();
        // The amount shown is bet × level, here 1 × 10.
        Assert.Equal((10, "10"), (panel.betLevel, panel.totalBetAmountText!.Value));
        Assert.Equal((Color.White, true, true), (panel.Reel3!.Color, panel.reelShine2!.ActiveSelf, panel.reelShine3!.ActiveSelf));

        rig.PressSpin();                                                    // 1 × 10 is more than the 5 held
        Assert.Equal(0, rig.SpinsSent);
        Assert.True(rig.Spin.insufficientFund!.ActiveSelf);

        panel.AddBet();                                                     // past the last level round to the first
        Assert.Equal((1, "1"), (panel.betLevel, panel.totalBetAmountText.Value));
        Assert.Equal((VirtanelUIContrtoller.Grey, VirtanelUIContrtoller.Grey), (panel.Reel2!.Color, panel.Reel3.Color));
        Assert.False(panel.reelShine2.ActiveSelf);
        // The first call moves the bet from 1 to 2 and the second has nowhere to go, so the total
        // is 2 × level 1.
        panel.AddBet2();
        panel.AddBet2();                                                    // stays on the last bet
        Assert.Equal(("2", 2m), (panel.totalBetAmountText.Value, rig.Manager.betAmount));
        // Three steps down from 2 give 1, then 0.5, then 0.5 again.
        panel.RemoveBet2();
        panel.RemoveBet2();
        panel.RemoveBet2();                                                 // stays on the first
        Assert.Equal("0.5", panel.totalBetAmountText.Value);

        rig.PressSpin();
        var sent = Assert.Single(rig.Socket.SentOf("spin")).Args.GetJson(0)!.Value;
        // Bet and level travel as separate values; the server is not sent their product.
        Assert.Equal((0.5f, 1f), (sent.GetProperty("betAmount").GetSingle(), sent.GetProperty("betLevel").GetSingle()));
        var reels = Component.FindAll<VirtanelReel>().OrderBy(r => r.reelId).ToList();
        // Level 1 puts only the first reel in play, so the other two must not start.
        Assert.Equal([true, false, false], reels.Select(r => r.shouldSpin));
        rig.Answer(VReply(["Ten", "Five", "Two"]));
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 10));
        rig.Host.StepFrames(2);
        // The reply names Five and Two for reels 1 and 2, but these never turned and still show
        // the opening Zero and Dot.
        Assert.Equal(("Ten", "Zero", "Dot"), (Shown(rig, 0), Shown(rig, 1), Shown(rig, 2)));   // reels out of play keep theirs
    }

    /// <summary>
    /// Near 2345 a float moves in steps of about 0.00024, too coarse for a fourth decimal, so the
    /// amount has to keep a wider type from the reply to the text.
    /// </summary>
    [Fact]
    public void A_win_of_thousands_of_coins_is_shown_to_the_ten_thousandth_coin()
    {
        using var rig = Open();
        rig.SpinAndStop(VReply(["Five", "Zero", "Dot"], lines: 2345.6789, paying: [0, 1]), 990, 3335.6789);
        Assert.Equal("You won a total of 2345.6789", rig.Get<VirtanelUIContrtoller>().winDetailText!.Value);
    }

    /// <summary>
    /// Separates what happens at the stop (lights, tints, text, permission to spin) from what waits
    /// for the count-up (final win text, then the balance).
    /// </summary>
    [Fact]
    public void A_plain_win_lights_its_paying_reels_counts_up_and_settles_while_spinning_is_let_in_at_once()
    {
        using var rig = Open();
        var manager = rig.Get<VirtanelManager>();
        var panel = rig.Get<VirtanelUIContrtoller>();
        rig.SpinAndStop(VReply(["Five", "Zero", "Dot"], lines: 12, paying: [0, 1]), 990, 1002);
        Assert.Equal((manager.greenColor, manager.greenColor), (manager.reelBgImage[0].Color, manager.reelBgImage[1].Color));
        // Reel 2 did not pay, so its tint stays fully transparent.
        Assert.Equal(0f, manager.reelBgImage[2].Color.A);
        Assert.Equal([true, true, false], manager.winItemGameObjects.Select(o => o.ActiveSelf));
        // The reel's own image is hidden while the win tint shows, and the next spin must bring it
        // back to full opacity.
        Assert.Equal(0f, manager.spinReelImage[0].Color.A);
        Assert.True(Cells(rig)[0].animator!.GetBool("Five"));
        Assert.Equal("You won a total of 12", panel.winDetailText!.Value);
        Assert.True(rig.Spin.spinTimer);
        // 110 frames fall short of the 120-frame count and the 15 after them pass its end, so the
        // checks on either side do not hang on one exact frame.
        rig.Host.StepFrames(110);
        Assert.NotEqual("12.00", rig.WinText);                              // a 120-frame count-up
        // The balance must not give the win away early; it moves from 990 to 1002 only after the
        // count has ended.
        Assert.Equal("990.00", rig.Balance);
        rig.Host.StepFrames(15);
        Assert.Equal("12.00", rig.WinText);
        rig.Host.Step(0.2f);
        Assert.Equal("1002.00", rig.Balance);

        // The next spin clears the lights and tints.
        rig.PressSpin();
        Assert.Equal(VirtanelUIContrtoller.GoodLuck, panel.winDetailText.Value);
        Assert.All(manager.winItemGameObjects, o => Assert.False(o.ActiveSelf));
        Assert.Equal(1f, manager.spinReelImage[0].Color.A);
    }

    /// <summary>
    /// The base spin pays nothing and no reel is held, so all three turn again and the 40 comes
    /// from the re-spin alone.
    /// </summary>
    [Fact]
    public void A_red_re_spin_of_three_reels_turns_them_on_red_pictures_and_shows_its_win_only_after_the_last_stop()
    {
        using var rig = Open();
        var manager = rig.Get<VirtanelManager>();
        var bonus = rig.Get<VirtanelBonus>();
        rig.SpinAndStop(VReply(["Dot", "Dot", "One"], trigger: "red", reSpin: ["Two", "Zero", "Zero"], reSpinTotal: 40, reSpinPaying: [0, 1, 2]),
            990, 1030);
        // The start is noted so that the later step can aim at 9.35 s from here, however far the
        // steps in between have really moved the clock.
        var start = Time.TimeSinceStart;
        Assert.True(manager.redSpin);
        rig.Host.Step(1.1f);
        Assert.True(manager.redBg!.ActiveSelf && manager.redReSpin!.ActiveSelf);
        Assert.False(manager.VirtanelTitle!.ActiveSelf);
        // Reel 2 has not turned yet, but its picture must already come from the red set.
        Assert.Contains(Cells(rig)[2].itemImage!.Sprite, manager.gameItemRedSprites);
        rig.PressSpin();                                                    // no paid spin while the re-spin runs
        Assert.Equal(1, rig.SpinsSent);

        // Reels turn 2 s after the check and stop 2.5 s apart: 4.5, 7 and 9.5 s.
        rig.Host.Step(9.35f - (Time.TimeSinceStart - start));
        Assert.True(manager.redReSpin.ActiveSelf);
        // At 9.35 s the third reel is still 0.15 s from its stop, and no win tint may show before
        // that.
        Assert.Equal(0f, manager.reelBgImage[2].Color.A);
        rig.Host.Step(0.5f);
        Assert.False(manager.redReSpin.ActiveSelf);
        Assert.True(manager.Redspin!.ActiveSelf && manager.VirtanelTitle.ActiveSelf);
        Assert.Equal(manager.redColor, manager.reelBgImage[2].Color);
        Assert.Equal(("Two", "Zero", "Zero"), (Shown(rig, 0), Shown(rig, 1), Shown(rig, 2)));
        Assert.Contains(Cells(rig)[1].itemImage!.Sprite, manager.gameItemRedSprites);
        // A red re-spin sets its own animator flag, the symbol's name followed by Red, where a
        // plain win uses the name alone.
        Assert.True(Cells(rig)[1].animator!.GetBool("ZeroRed"));
        Assert.False(bonus.ReSpinRunning);
        Assert.True(rig.Host.RunUntil(() => rig.Balance == "1030.00", 5));
        Assert.Equal("40.00", rig.WinText);

        // The next spin puts the normal pictures and dressing back.
        rig.PressSpin();
        Assert.Equal(2, rig.SpinsSent);
        Assert.DoesNotContain(Cells(rig)[1].itemImage!.Sprite, manager.gameItemRedSprites);
        Assert.True(manager.greenBg!.ActiveSelf);
        Assert.False(manager.redBg.ActiveSelf);
    }

    /// <summary>
    /// Reels 0 and 2 show Dot and turn again, while reel 1 shows Zero and holds.
    /// </summary>
    [Fact]
    public void A_zero_re_spin_turns_the_blank_reels_with_growing_budgets_holds_the_others_and_ends_with_spinning_allowed()
    {
        using var rig = Open();
        var manager = rig.Get<VirtanelManager>();
        rig.SpinAndStop(VReply(["Dot", "Zero", "Dot"], trigger: "zero", reSpin: ["Five", "Zero", "Two"], reSpinTotal: 10, reSpinPaying: [0, 1]),
            990, 1000);
        Assert.True(manager.ZeroSpin);
        Assert.True(rig.Host.RunUntil(() => manager.GreenRespin!.ActiveSelf, 3));
        rig.Host.StepFrame();
        var cells = Cells(rig);
        var reels = Component.FindAll<VirtanelReel>().OrderBy(r => r.reelId).ToList();
        // The first turning reel gets 2 s and the next one 1.5 s more, so they stop one after the
        // other.
        Assert.Equal((2f, 3.5f), (cells[0].zeroSpinTime, cells[2].zeroSpinTime));
        Assert.Equal(VirtanelReel.NoZeroId, reels[0].ZeroId);
        // spinTimer may be true by now, but only while the re-spin is marked as running; true
        // without it would mean that a paid spin could start over the re-spin.
        Assert.False(rig.Spin.spinTimer && !rig.Get<VirtanelBonus>().ReSpinRunning);

        // ZeroSpin going false marks the end of the re-spin, so board, dressing and text are read
        // only after it.
        Assert.True(rig.Host.RunUntil(() => !manager.ZeroSpin, 8));
        Assert.Equal(("Five", "Zero", "Two"), (Shown(rig, 0), Shown(rig, 1), Shown(rig, 2)));
        Assert.False(manager.GreenRespin!.ActiveSelf);
        Assert.True(manager.VirtanelTitle!.ActiveSelf);
        Assert.Equal("You won a total of 10", rig.Get<VirtanelUIContrtoller>().winDetailText!.Value);
        Assert.True(rig.Spin.spinTimer);
        Assert.True(rig.Host.RunUntil(() => rig.Balance == "1000.00", 5));
    }

    /// <summary>
    /// With no reel turning there is no last stop to end the re-spin, so it has to finish by
    /// itself. A lock left behind here would block the title for good, which the second spin at the
    /// end rules out.
    /// </summary>
    [Theory]
    [InlineData("red")]
    [InlineData("zero")]
    public void A_re_spin_with_no_reel_to_turn_shows_its_result_and_lets_spinning_in(string trigger)
    {
        using var rig = Open();
        var manager = rig.Get<VirtanelManager>();
        // Every lit reel paid (red) or none shows the blank (zero).
        rig.SpinAndStop(VReply(["One", "Zero", "Zero"], lines: 20, paying: [0, 1, 2], trigger: trigger, reSpin: ["One", "Zero", "Zero"], reSpinTotal: 20,
            reSpinPaying: [0, 1, 2]), 990, 1010);
        Assert.True(rig.Host.RunUntil(() => !rig.Get<VirtanelBonus>().ReSpinRunning, 4));
        Assert.False(manager.ZeroSpin);
        Assert.True(rig.Host.RunUntil(() => rig.Balance == "1010.00", 4));
        rig.PressSpin();
        Assert.Equal(2, rig.SpinsSent);
    }

    /// <summary>
    /// Answers a running auto-spin series with losing boards. It waits until exactly i spins have
    /// been sent before answering the i-th, so a spin sent too early fails the test. The balances
    /// function gets the spin's number counted from 1, and the last spin is answered but not waited
    /// for.
    /// </summary>
    static void PlaySeries(TitleRig rig, int spins, Func<int, (double Old, double New)> balances)
    {
        for (var i = 1; i <= spins; i++)
        {
            Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == i, 15), $"spin {i} was not sent");
            var (o, n) = balances(i);
            rig.Answer(VReply(["Two", "Dot", "One"]), o, n);
        }
    }

    /// <summary>
    /// Opens the box through the scene's button, but starts the series by calling AutoSpinX.
    /// </summary>
    [Fact]
    public void A_counted_auto_spin_series_counts_down_on_each_spin_and_ends_with_the_normal_picture()
    {
        using var rig = Open();
        var panel = rig.Get<VirtanelUIContrtoller>();
        SceneObject.Find("Auto Spin")!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();
        Assert.True(panel.AutospinBox!.ActiveSelf);
        Assert.Equal("AutoOpen", panel.autoSpinImage!.Sprite!.Name);
        rig.Spin.AutoSpinX(5);
        Assert.True(panel.autospinStart);
        Assert.Equal("5", panel.AutoSpinText!.Value);
        Assert.Equal("AutoSpinPicture", panel.SpinButton!.Sprite!.Name);
        // Each spin costs 10 and wins nothing, so the balance goes 990, 980 and so on down to 950.
        PlaySeries(rig, 5, i => (1000 - 10 * i, 1000 - 10 * i));
        // Checked straight after the fifth answer, with no wait for the reels: the series counts
        // as over once its last spin is under way.
        Assert.Equal(("SpinPicture", "AutoClosed"), (panel.SpinButton.Sprite!.Name, panel.autoSpinImage.Sprite!.Name));
        Assert.False(panel.autospinStart);
        Assert.False(rig.Spin.autoSpinStatus);
        Assert.Equal("", panel.AutoSpinText.Value);
        Assert.False(panel.AutoSpinSymbol!.ActiveSelf);
        // Long enough for another spin to go out if the series had not really ended.
        rig.Host.Step(12);
        Assert.Equal(5, rig.SpinsSent);
    }

    /// <summary>
    /// At 10 a spin, 25 covers two spins and leaves 5, so the third must be refused with the pop-up
    /// and nothing sent.
    /// </summary>
    [Fact]
    public void A_series_the_balance_stops_covering_runs_through_its_count_on_the_funds_pop_up_and_spins_no_more()
    {
        using var rig = Open(balance: 25);
        var panel = rig.Get<VirtanelUIContrtoller>();
        rig.Spin.AutoSpinX(5);
        PlaySeries(rig, 2, i => (25 - 10 * i, 25 - 10 * i));
        Assert.True(rig.Host.RunUntil(() => rig.Spin.insufficientFund!.ActiveSelf, 15));
        // Gives the rest of the count time to run out, after which auto spin must be off and
        // manual spinning allowed.
        rig.Host.Step(15);
        Assert.Equal(2, rig.SpinsSent);
        Assert.False(rig.Spin.autoSpinStatus);
        Assert.True(rig.Spin.spinTimer);
        Assert.Equal("3", panel.AutoSpinText!.Value);                     // the count shown stays where the funds ran out
        Assert.Equal("5.00", rig.Balance);
    }

    /// <summary>
    /// Stopping the series would normally free the button, but a pending re-spin has to keep it
    /// locked, or a paid spin could start in between.
    /// </summary>
    [Fact]
    public void Stopping_auto_spin_during_a_red_re_spin_keeps_the_spin_button_locked_until_the_re_spin_lets_spinning_in()
    {
        using var rig = Open();
        var panel = rig.Get<VirtanelUIContrtoller>();
        var spin = rig.Get<VirtanelSpinning>();
        spin.AutoSpinX(5);
        Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == 1, 5));
        // Reel 0 pays and is held, so only the other two turn again. The total of 40 replaces the
        // 0.4, which gives 990 + 40 = 1030.
        rig.Answer(VReply(["Two", "Dot", "One"], lines: 0.4f, paying: [0], trigger: "red", reSpin: ["Two", "Zero", "Zero"], reSpinTotal: 40,
            reSpinPaying: [0, 1, 2]), 990, 1030);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 10));
        spin.StopAutoSpinX();
        Assert.False(spin.autoSpinStatus);
        Assert.False(spin.spinButtonControl!.Interactable);
        rig.Host.Step(3);
        Assert.False(spin.spinButtonControl.Interactable);                  // the re-spin still turns
        Assert.True(rig.Host.RunUntil(() => spin.spinButtonControl.Interactable, 10));
        rig.Host.StepFrames(2);
        Assert.True(rig.Spin.spinTimer);
        Assert.False(panel.autospinStart);
        Assert.Equal(0, panel.autospinIndex);
        // After the wait there is still only one spin sent, so releasing the button did not revive
        // the stopped series.
        rig.Host.Step(8);
        Assert.Equal(1, rig.SpinsSent);
        Assert.Equal("1030.00", rig.Balance);
    }

    /// <summary>
    /// Calls Stop twice: before the reply it must change nothing, and after it, but before
    /// stopTimer allows a normal stop, it must take effect within the call.
    /// </summary>
    [Fact]
    public void Stop_before_the_allowance_stops_the_reels_at_once_and_lets_the_next_spin_in_but_not_before_the_reply()
    {
        using var rig = Open();
        var spin = rig.Get<VirtanelSpinning>();
        rig.PressSpin();
        rig.Host.StepFrames(2);
        spin.Stop();                                                        // no reply yet: nothing to stop on
        Assert.False(spin.spinTimer);
        rig.Answer(VReply(["Two", "Dot", "One"]), 990, 990);
        rig.Host.Step(0.5f);
        Assert.False(spin.stopTimer);
        spin.Stop();
        Assert.True(spin.spinTimer);
        // The limit is 2 s, against the 10 s given to a normal stop elsewhere, so a stop that was
        // ignored would fail here.
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 2));
    }
}
