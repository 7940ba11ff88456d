/*
 * Plays Halvoric through a StandAloneRig with scripted replies: plain spins, lost and refused
 * replies, auto-spin series, re-spins and free games. Most tests send a spin, answer it with a
 * board and balances, and run the virtual clock until the game reaches the next state; the
 * count-up test calls the panel directly instead. The paid request is the only one a feature
 * needs, since its spins come as entries in the trigger's reply. A free game therefore goes from
 * trigger to StartPending, FreeSpinStarted, TakePending and TakeMethod, and each step must wait
 * for the one before.
 */
using System.Globalization;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.Halvoric;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Xunit;
using static Casino.Tests.Slots.StandAloneRig;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>Halvoric on the stand-alone pattern, headless on the virtual clock with scripted replies.</summary>
public sealed class HalvoricTests
{
    /// <summary>
    /// Three tens lead the top row, so CellAt(0, 2) is a ten when this board is shown. The
    /// refused-reply test also uses them to tell this board from Plain.
    /// </summary>
    static readonly string[][] TopTens =
    [
        ["Ten", "Ten", "Ten", "King", "Ace"],
        ["Ring", "Goblet", "Crown", "Knight", "Ten"],
        ["Jack", "Queen", "King", "Ace", "Ring"],
    ];

    /// <summary>
    /// No balance, bets or lines are passed, so the rig's own apply: the first test reads a balance
    /// of 1000.00, a line bet of 0.05 and a total of 1.00.
    /// </summary>
    static StandAloneRig NewRig() => new(HalvoricValues.Slug, HalvoricValues.Values.Symbols);

    static byte[] TopLineWin(float amount = 12f) => StandAloneRig.Reply(TopTens, amount, winLines: [Line(1, 3, amount)]);

    [Fact]
    public void A_spin_sends_the_line_bet_stops_the_reels_raises_one_stop_and_counts_the_win_up_to_the_settled_balance()
    {
        using var rig = NewRig();
        Assert.Equal("0.05", rig.Panel.lineBetAmountText!.Value);
        Assert.Equal("1.00", rig.Panel.totalBetAmountText!.Value);
        Assert.Equal("1000.00", rig.Balance);

        rig.PressSpin();
        Assert.Equal(1, rig.SetSpins);
        var sent = rig.Socket.LastSent("spin")!;
        // The request carries the line bet of 0.05, not the total of 1.00 that leaves the balance.
        Assert.Equal(0.05, sent.Args.GetJson(0)!.Value.GetProperty("betAmount").GetDouble(), 4);
        // A stop pressed before the reply does nothing.
        rig.Spin.StopPressed();
        Assert.False(rig.Manager.stopAtOnce);

        // 1000 less the stake of 1.00 is 999, and the win of 12 makes 1011.
        rig.Answer(TopLineWin(), oldBalance: 999, newBalance: 1011);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 10));
        // One stop is raised for the whole board, not one for each reel; the last check makes sure
        // that presenting the win raises no other.
        Assert.Equal(1, rig.SetStops);
        // The result is on the cells; the balance before the win stays shown.
        Assert.Equal("Ten", rig.Manager.CellAt(0, 2)!.itemImage!.Sprite!.Name);
        Assert.Equal("999.00", rig.Balance);

        // 120 frames of 0.10 end exactly on the win, the line is shown, and spinning is allowed again.
        Assert.True(rig.Host.RunUntil(() => rig.WinText == "12.00", 5));
        Assert.StartsWith("You won <color=green>12</color> on line 2", rig.Credit, StringComparison.Ordinal);
        Assert.True(rig.Spin.canSpin);
        Assert.True(rig.Manager.winLineObjects[1].ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => rig.Balance == "1011.00", 3));
        Assert.Equal(1, rig.SetStops);
    }

    [Theory]
    // win, cumulative, in the bonus, shown before, expected end
    [InlineData(12.0, 0f, false, 0.0, "12.00")]
    [InlineData(0.3, 0f, false, 0.0, "0.30")]
    [InlineData(0.0, 0f, false, 0.0, "0.00")]
    // A free spin that won nothing on its lines still ends on the free game's total.
    [InlineData(0.0, 5f, true, 3.0, "5.00")]
    [InlineData(2.0, 5f, true, 3.0, "5.00")]
    public void A_count_up_ends_exactly_on_its_target_and_never_overshoots(double win, float cumulative, bool inBonus, double shown, string end)
    {
        using var rig = NewRig();
        // The panel's state is set by hand and no spin is sent. In the bonus the target is the
        // cumulative total and not the spin's win: a win of 2 with a total of 5 counts from 3 to
        // 5.00.
        rig.Bonus.isBonusActive = inBonus;
        rig.Panel._countToDisplay = (decimal)shown;
        var seen = new List<double>();
        rig.Panel.WinAmountUpdate((decimal)win, (decimal)cumulative);
        // The loop ends as soon as the target shows. The cap of 200 frames leaves room for the
        // longest case, 12.00 in 120 steps of 0.10, and a count that never arrives fails the check
        // after it.
        for (var f = 0; f < 200 && rig.WinText != end; f++)
        {
            seen.Add(double.Parse(rig.WinText, CultureInfo.InvariantCulture));
            rig.Host.StepFrame();
        }
        Assert.Equal(end, rig.WinText);
        var target = double.Parse(end, CultureInfo.InvariantCulture);
        // An overshoot that was later corrected would still be among the values seen.
        Assert.All(seen, v => Assert.True(v <= target, $"{v} above {target}"));
    }

    [Fact]
    public void A_refused_reply_and_a_reply_that_never_comes_stop_the_reels_on_the_board_shown_without_presenting_anything()
    {
        using var rig = NewRig();
        // A good spin comes first, so that the board and balance on screen differ from what the
        // refused reply carries.
        rig.SpinAndStop(TopLineWin(), oldBalance: 999, newBalance: 1011);
        rig.Host.RunUntil(() => rig.Balance == "1011.00" && rig.Spin.canSpin, 5);

        rig.PressSpin();
        // The refused reply holds another board, a win of 50 and a win line; none of them may
        // reach the screen.
        rig.Answer(StandAloneRig.Reply(Plain, 50, winLines: [Line(0, 5, 50)], success: false));
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin, 10));
        Assert.Equal("0.00", rig.WinText);
        Assert.Equal("Ten", rig.Manager.CellAt(0, 0)!.itemImage!.Sprite!.Name);
        Assert.Equal("1011.00", rig.Balance);

        // No reply at all: the connection's time-out stops the reels.
        rig.PressSpin();
        // The first time-out only sends the request again, so giving up takes two of them. The
        // further 10 s leave time for the reels to stop.
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin, 2 * SlotWebSocketConnection.SpinTimeoutSeconds + 10));
        // One stop for each of the three spins: the won one, the refused one and the one never
        // answered.
        Assert.Equal(3, rig.SetStops);
        Assert.Equal("0.00", rig.WinText);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_auto_spin_series_short_of_funds_ends_instead_of_asking_again(bool endless)
    {
        using var rig = NewRig();
        if (endless) rig.Spin.AutoSpinInfinite();
        else rig.Spin.AutoSpinX(10);
        Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == 1, 2));
        // The spin leaves less than a stake.
        rig.Answer(StandAloneRig.Reply(Plain), oldBalance: 0.5, newBalance: 0.5);
        // The condition is never true, so this just lets 20 s pass, in which a wrongly continued
        // series would send again.
        rig.Host.RunUntil(() => false, 20);
        Assert.Equal(1, rig.SpinsSent);
        Assert.False(rig.Spin.autoSpinStatus);
        Assert.False(rig.Spin.insufficientFund!.ActiveSelf);
        Assert.True(rig.Spin.canSpin);
        // The series' end leaves the exit and the bet usable.
        Assert.True(rig.Panel.exit!.Interactable);
        // The one spin played came off the ten, and the end of the series leaves the other nine in
        // the counter.
        if (!endless) Assert.Equal(9, rig.Spin.limitedSpinLeft);
    }

    [Fact]
    public void Green_re_spins_play_the_replys_entries_count_the_landed_greens_and_acknowledge_once()
    {
        using var rig = NewRig();
        var g = new[] { (0, 0), (1, 2), (2, 4) };
        // Three greens on the trigger and one more landing in the first entry give four re-spins.
        // They pay 0 + 3 + 0.5 + 0 = 3.5, the reply's total, which the new balance already holds:
        // 999 + 3.5 = 1002.5.
        rig.SpinAndStop(StandAloneRig.Reply(Plain, winScatters: g, triggerMiniFreeSpin: true, total: 3.5f, freeSpins:
        [
            Entry(TopTens, 0, 0, winScatters: [(0, 1)]),
            Entry(TopTens, 3, 3, null, Line(1, 3, 3)),
            Entry(TopTens, 0.5f, 3.5f, null, Line(1, 3, 0.5f)),
            Entry(Plain, 0, 3.5f),
        ]), oldBalance: 999, newBalance: 1002.5);
        Assert.True(rig.Manager.isReSpin);
        Assert.False(rig.Spin.canSpin);
        // Three flights 2.5 s apart fill the counter before the first re-spin.
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.isBonusActive, 10));
        // Read as the first re-spin begins, so it holds just the trigger's three greens and not
        // yet the one that lands later.
        Assert.Equal(3, ((HalvoricGameManager)rig.Manager).halvoricWinScatterMove!.freeRemainingCount);
        Assert.True(rig.Host.RunUntil(() => !rig.Get<HalvoricReSpinManager>().Running, 60));
        Assert.Equal(1, rig.SpinsSent);
        // The paid spin and four re-spins each start the reels, although only one request was
        // sent.
        Assert.Equal(5, rig.SetSpins);
        Assert.Equal(1, rig.Acks);
        Assert.Equal("4", rig.Get<HalvoricReSpinManager>().freeSpinsPlayedText!.Value);
        Assert.False(rig.Manager.isReSpin);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin, 3));
        Assert.Equal("1002.50", rig.Balance);
        Assert.Equal("3.50", rig.WinText);                            // what the re-spins paid, as after any feature
    }

    [Fact]
    public void Free_spins_start_from_the_start_button_play_without_requests_and_take_the_total_once()
    {
        using var rig = NewRig();
        // The running totals 5, 5, 8 end on the reply's total of 8, and 999 + 8 = 1007 is the
        // settled balance.
        rig.SpinAndStop(StandAloneRig.Reply(Plain, scatters: [(0, 0), (1, 2), (2, 4)], triggerFreeSpin: true, total: 8, freeSpins:
        [
            Entry(TopTens, 5, 5, null, Line(1, 3, 5)),
            Entry(Plain, 0, 5),
            Entry(TopTens, 3, 8, null, Line(1, 3, 3)),
        ]), oldBalance: 999, newBalance: 1007);
        Assert.True(rig.Bonus.bonusTriggered);
        // Set up 2 s after the trigger, the start offered 2 s later.
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 6));
        Assert.Equal("3", rig.Bonus.spinLeftText!.Value);
        rig.Bonus.FreeSpinStarted();
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending, 60));
        Assert.Equal(1, rig.SpinsSent);
        Assert.Equal("8.00", rig.WinText);
        // The take button can become usable later than TakePending is set, so it is waited for
        // separately.
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.takeButton!.Interactable, 5));
        Assert.Equal("8.00", rig.Panel.scatterWinText!.Value);
        rig.Bonus.TakeMethod();
        // A second press must not acknowledge the feature again.
        rig.Bonus.TakeMethod();
        Assert.Equal(1, rig.Acks);
        // The feature's win was already in the settled balance, so the push after the take has the
        // same old and new amount.
        rig.Socket.Push("user-balance", new { oldBalance = 1007, newBalance = 1007 });
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin && rig.Balance == "1007.00", 3));
        // After the take the text reads 10, neither this game's 3 entries nor its last count.
        Assert.Equal("10", rig.Bonus.spinLeftText.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Free_spins_whose_trigger_reply_is_lost_while_the_socket_stays_up_still_play_and_take_the_total_once(bool givenUp)
    {
        using var rig = NewRig();
        rig.PressSpin();
        // The server settled the spin and pushed its balance; its reply never came, and the time-out asks again.
        rig.Socket.Push("user-balance", new { oldBalance = 999, newBalance = 1007 });
        // Just past the time-out, the same spin is asked for a second time without the player
        // doing anything.
        rig.Host.Step(SlotWebSocketConnection.SpinTimeoutSeconds + 0.1f);
        Assert.Equal(2, rig.SpinsSent);
        // Requests expected by the end: the spin and its repeat, plus the player's own press when
        // the repeat goes unanswered too.
        var sent = givenUp ? 3 : 2;
        if (givenUp)
        {
            // Unanswered again: given up; the player's next spin of that bet asks for it once more.
            var lost = rig.Socket.LastSent("spin")!.Args.GetJson(0)!.Value.GetRawText();
            Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin, SlotWebSocketConnection.SpinTimeoutSeconds + 5));
            rig.PressSpin();
            Assert.Equal(sent, rig.SpinsSent);
            Assert.Equal(lost, rig.Socket.LastSent("spin")!.Args.GetJson(0)!.Value.GetRawText());
        }
        // Only the reply is sent, because the balance of this spin was pushed before it was lost:
        // 999 + 8 = 1007.
        rig.Socket.Reply("spin", StandAloneRig.Reply(Plain, scatters: [(0, 0), (1, 2), (2, 4)], triggerFreeSpin: true, total: 8, freeSpins:
            [Entry(TopTens, 5, 5, null, Line(1, 3, 5)), Entry(TopTens, 3, 8, null, Line(1, 3, 3))]));
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 15));
        // A repeat that is answered must leave no error on the screen. The other case is not
        // checked, as that spin was given up.
        if (!givenUp) Assert.False(rig.Panel.slotSpinError!.ActiveSelf);
        rig.Bonus.FreeSpinStarted();
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending && rig.Bonus.takeButton!.Interactable, 60));
        Assert.Equal("8.00", rig.WinText);
        rig.Bonus.TakeMethod();
        rig.Socket.Push("user-balance", new { oldBalance = 1007, newBalance = 1007 });
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin && rig.Balance == "1007.00", 3));
        // Playing the recovered free game sends nothing more, and its take is acknowledged once,
        // as if the first reply had arrived.
        Assert.Equal(sent, rig.SpinsSent);
        Assert.Equal(1, rig.Acks);
    }

    // The four images the free game changes, by their objects on the title's canvas: the reel window's ground, the
    // backdrop, the reel frame and the logo.
    static readonly string[] LookObjects = ["Reel Window", "Background", "Reel Frame", "Logo"];

    /// <summary>
    /// The names come back in the order of LookObjects. A missing object, image or sprite gives
    /// "no" and the object's name, so a failed comparison says which one is absent.
    /// </summary>
    static string[] LookShown(StandAloneRig rig)
    {
        var canvas = rig.Panel.SceneObject.Transform;
        return LookObjects.Select(n => canvas.Find(n)?.SceneObject.GetComponent<Engine.UI.Image>()?.Sprite?.Name ?? $"no {n}").ToArray();
    }

    /// <summary>
    /// Both lists follow the order of LookObjects, entry by entry; a change to one needs the same
    /// change in the others.
    /// </summary>
    static readonly string[] BaseLook = ["ReelPanel", "TitleBackdrop", "ReelFrame", "Logo"];
    static readonly string[] FreeLook = ["ReelPanelBonus", "TitleBackdropBonus", "ReelFrameBonus", "LogoBonus"];

    [Fact]
    public void The_free_game_shows_its_own_pictures_from_the_set_up_through_the_total_and_the_take_puts_the_base_games_back()
    {
        using var rig = NewRig();
        var bonus = (HalvoricBonusManager)rig.Bonus;
        Assert.Equal(BaseLook, LookShown(rig));
        rig.SpinAndStop(StandAloneRig.Reply(Plain, scatters: [(0, 0), (1, 2), (2, 4)], triggerFreeSpin: true, total: 5, freeSpins:
            [Entry(TopTens, 5, 5, null, Line(1, 3, 5))]), oldBalance: 999, newBalance: 1004);
        Assert.Equal(BaseLook, LookShown(rig));
        // The set-up changes the pictures at once, before the start is offered.
        Assert.True(rig.Host.RunUntil(() => bonus.freeSpinTransition!.ActiveSelf, 5));
        Assert.Equal(FreeLook, LookShown(rig));
        // The pictures change during the set-up, while the start button is not yet on offer.
        Assert.False(rig.Bonus.StartPending);
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 5));
        bonus.FreeSpinStarted();
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending && rig.Bonus.takeButton!.Interactable, 60));
        Assert.Equal(FreeLook, LookShown(rig));
        bonus.TakeMethod();
        // No frame is stepped after the take, so the base pictures must be back within that call.
        Assert.Equal(BaseLook, LookShown(rig));
        // A second free game swaps them again from the same pictures.
        rig.Socket.Push("user-balance", new { oldBalance = 1004, newBalance = 1004 });
        Assert.True(rig.Host.RunUntil(() => rig.Spin.canSpin, 3));
        // The second feature pays nothing, so the balance only loses its stake: 1004 - 1 = 1003.
        rig.SpinAndStop(StandAloneRig.Reply(Plain, scatters: [(0, 0), (1, 2), (2, 4)], triggerFreeSpin: true, freeSpins: [Entry(Plain, 0, 0)]),
            oldBalance: 1003, newBalance: 1003);
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.StartPending, 10));
        Assert.Equal(FreeLook, LookShown(rig));
    }

    [Fact]
    public void A_series_of_ten_interrupted_by_re_spins_at_seven_resumes_with_the_six_left_and_its_stop_is_inert_meanwhile()
    {
        using var rig = NewRig();
        rig.Spin.AutoSpinX(10);
        // Three plain spins run at counts 10, 9 and 8; the fourth, at 7, triggers the re-spins and
        // leaves six.
        for (var i = 0; i < 3; i++)
        {
            Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == i + 1, 10));
            rig.Answer(StandAloneRig.Reply(Plain));
        }
        Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == 4, 10));
        rig.Answer(StandAloneRig.Reply(Plain, winScatters: [(0, 0)], triggerMiniFreeSpin: true, freeSpins: [Entry(Plain, 0, 0)]));
        Assert.True(rig.Host.RunUntil(() => rig.Manager.isReSpin, 10));
        // Pressed during the re-spins, the stop must change nothing: the flag stays set and the
        // series sends its fifth spin afterwards.
        rig.Spin.StopAutoSpinAsset();
        Assert.True(rig.Spin.isAutoSpinpresed);
        Assert.True(rig.Host.RunUntil(() => rig.SpinsSent == 5, 30));
        Assert.Equal(1, rig.Acks);
        Assert.Equal(6, rig.Spin.autoAfterBonusCount);
        Assert.True(rig.Spin.autoSpinStatus);
    }

    [Fact]
    public void The_bonus_instance_is_cleared_with_its_scene()
    {
        using var rig = NewRig();
        Assert.Same(rig.Bonus, StandAloneBonus.Instance);
        // Instance is static and would outlive the scene, so destroying the bonus object has to
        // clear it. The two frames give the destruction time to take effect.
        Component.Destroy(rig.Bonus.SceneObject);
        rig.Host.StepFrames(2);
        Assert.Null(StandAloneBonus.Instance);
    }
}
