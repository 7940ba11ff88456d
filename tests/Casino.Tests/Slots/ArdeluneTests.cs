/*
 * Plays the Ardelune title through a TitleRig: a scripted reply goes in, the clock is stepped by
 * hand, and the tests read the scene objects, the balance text and the count of acknowledgements
 * sent. BellReply builds the replies that carry bell values, and IntoBellPick takes a rig from the
 * spin to the opened pick, where two of the tests take over. Delays are checked by stepping to
 * just before and just after the moment, so the order and size of the steps matter. The remaining
 * tests cover replies that must not open the pick, and free spins from their pop-up to the take.
 */
using Casino.Catalog;
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.Ardelune;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class ArdeluneTests
{
    static readonly string[] Symbols = ["Cherry", "Lemon", "Orange", "Plum", "Grapes", "Melon", "Bell", "Seven", "Wild", "Scatter"];
    static readonly int[][] Paylines = [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2]];
    static readonly float[] Bets = [0.5f, 1f, 2f];

    /// <summary>
    /// Three rows of five reels, row first. The argument changes only the top left cell, which is
    /// enough to tell one free spin's board from another.
    /// </summary>
    static string[][] Board(string first = "Cherry") =>
        [[first, "Lemon", "Orange", "Plum", "Grapes"], ["Melon", "Bell", "Seven", "Lemon", "Cherry"], ["Plum", "Grapes", "Orange", "Melon", "Bell"]];

    /// <summary>
    /// The scatters lie on the diagonal (0,0), (1,1), (2,2), the same cells BellReply names in its
    /// scatter list, so the two must be changed together.
    /// </summary>
    static readonly string[][] ScatterBoard =
        [["Scatter", "Lemon", "Orange", "Plum", "Grapes"], ["Melon", "Scatter", "Seven", "Lemon", "Cherry"], ["Plum", "Grapes", "Scatter", "Melon", "Bell"]];

    static TitleRig Open() => new(ArdeluneValues.Slug, Symbols, Paylines, Board(), Bets);

    /// <summary>
    /// The total is the line win plus the sum of the bell values; what the free spins pay is not
    /// added. The wild positions are cells where ScatterBoard holds Grapes, Lemon and Grapes, so a
    /// cell lit there was lit by the reply's list and not by its symbol.
    /// </summary>
    static byte[] BellReply(float[] values, bool isBonus = true, float lines = 0, params Dictionary<string, object?>[] freeSpins) =>
        Reply(ScatterBoard, lines: lines, total: lines + values.Sum(), winLines: lines > 0 ? [Line(0, 3, lines, "Cherry")] : null,
            freeSpins: freeSpins, scatters: [(0, 0), (1, 1), (2, 2)], wilds: [(0, 4), (1, 3), (2, 1)],
            extra: [("isBonus", isBonus), ("selectiveBonuses", values)]);

    /// <summary>Spins into the bell pick and waits until its bells can be opened.</summary>
    static (ArdeluneManagerTesting Manager, ArdeluneBonusTesting Bonus) IntoBellPick(TitleRig rig, float[] values)
    {
        var manager = rig.Get<ArdeluneManagerTesting>();
        var bonus = rig.Get<ArdeluneBonusTesting>();
        // The new balance already includes the bells: values of 1.5, 2, 0.5, 10 and 3 sum to 17,
        // which makes 999 + 17 = 1016.
        rig.SpinAndStop(BellReply(values), 999, 999 + values.Sum());
        Assert.True(bonus.bonusTriggered);
        Assert.True(((TitleDisplayItemTesting)manager.Cell(1, 1)!).WinAnimate!.ActiveSelf);  // the scatters light
        // The two steps bracket the opening: still closed 2.9 s after the stop, open at 3.1 s.
        rig.Host.Step(2.9f);
        Assert.False(manager.bonusGame!.ActiveSelf);
        rig.Host.Step(0.2f);
        Assert.True(manager.bonusGame.ActiveSelf);
        Assert.False(bonus.topPanel!.ActiveSelf);
        return (manager, bonus);
    }

    /// <summary>
    /// Bell 3 is pressed twice. OpenedBells holds the same order without the repeat, so its entries
    /// line up with the first four server values; keep both arrays in step.
    /// </summary>
    static readonly int[] PressedBells = [7, 0, 3, 3, 5];
    static readonly int[] OpenedBells = [7, 0, 3, 5];

    [Fact]
    public void Bells_opened_in_any_order_show_the_servers_values_in_pick_order_and_the_pick_is_acknowledged_once()
    {
        using var rig = Open();
        var (_, bonus) = IntoBellPick(rig, [1.5f, 2, 0.5f, 10, 3]);
        Assert.Equal("5", bonus.remainingSelectionText!.Value);
        foreach (var bell in PressedBells) bonus.BellSelected(bell);   // a bell opened twice counts once
        // Values go to bells by order of picking, not by bell number: bell 7 was first and shows
        // 1.50, bell 0 second and shows 2.00.
        Assert.Equal(["1.50", "2.00", "0.50", "10.00"], OpenedBells.Select(b => bonus.bellValueTexts[b].Value));
        Assert.Equal("1", bonus.remainingSelectionText.Value);
        Assert.False(bonus.bellList[3].Interactable);
        rig.PressSpin();
        rig.Host.StepFrame();
        Assert.Equal(1, rig.SpinsSent);                                 // no paid spin during the pick
        // The fifth distinct bell takes the last value and ends the pick: 1.5 + 2 + 0.5 + 10 + 3 =
        // 17. The screen is blocked at once, while the result screen is looked for only 1.1 s
        // later.
        bonus.BellSelected(2);
        Assert.Equal("3.00", bonus.bellValueTexts[2].Value);
        Assert.Equal("17.00", bonus.bellGameWinTotalText!.Value);
        Assert.True(bonus.blockScreen!.ActiveSelf);
        rig.Host.Step(1.1f);
        Assert.True(bonus.bellGameWinScreen!.ActiveSelf);
        Assert.Equal("17.00", bonus.bellGameWinScreenText!.Value);
        // Showing the result acknowledges nothing yet; that waits until the player closes the
        // screen.
        Assert.Equal(0, rig.Acks);

        bonus.BonusCompleted();
        Assert.False(bonus.bellGameWinScreen.ActiveSelf);
        Assert.True(bonus.topPanel!.ActiveSelf);
        rig.Host.Step(0.45f);
        Assert.False(rig.Spin.spinTimer);
        Assert.Equal(0, rig.Acks);
        rig.Host.Step(0.1f);
        Assert.True(rig.Spin.spinTimer);                                // half a second after the close: spin and acknowledgement
        Assert.Equal(1, rig.Acks);
        rig.Socket.Push("user-balance", new { oldBalance = 1016.0, newBalance = 1016.0 });
        rig.Host.StepFrames(2);
        Assert.Equal("1016.00", rig.Balance);
        // Closing a second time must not acknowledge again, so the test runs well past the half
        // second that the first close needed.
        bonus.BonusCompleted();
        rig.Host.Step(2);
        Assert.Equal(1, rig.Acks);
        Assert.False(bonus.InBonus);
    }

    [Fact]
    public void A_bell_pick_with_fewer_values_than_picks_ends_after_its_values_and_more_presses_change_nothing()
    {
        using var rig = Open();
        // With two values the counter starts at 2 instead of 5, so the number of picks follows the
        // length of the list.
        var (_, bonus) = IntoBellPick(rig, [2, 3]);
        Assert.Equal("2", bonus.remainingSelectionText!.Value);
        bonus.BellSelected(0);
        bonus.BellSelected(1);
        // Both values are used up by now. A further bell and the index 99 must neither throw nor
        // change the total of 2 + 3 = 5.
        bonus.BellSelected(2);
        bonus.BellSelected(99);
        Assert.Equal("5.00", bonus.bellGameWinTotalText!.Value);
        Assert.Equal("0", bonus.remainingSelectionText.Value);
        rig.Host.Step(1.1f);
        bonus.BonusCompleted();
        rig.Host.Step(1.1f);
        Assert.True(rig.Spin.spinTimer);
        Assert.Equal(1, rig.Acks);
    }

    [Theory]
    [InlineData(true, new float[0])]              // the flag without values
    [InlineData(false, new[] { 1f, 2f, 3f, 4f, 5f })]   // values without the flag
    public void A_reply_that_does_not_bring_a_playable_bell_pick_gives_the_controls_back_at_once(bool isBonus, float[] values)
    {
        using var rig = Open();
        var manager = rig.Get<ArdeluneManagerTesting>();
        rig.SpinAndStop(BellReply(values, isBonus), 999, 999);
        Assert.False(rig.Bonus.bonusTriggered);
        Assert.True(rig.Spin.spinTimer);
        Assert.True(rig.Panel.betIncreaseButton!.Interactable);
        // Four seconds is longer than the three or so after which a real pick opens, so a pick
        // that was merely late would be caught here.
        rig.Host.Step(4);
        Assert.False(manager.bonusGame!.ActiveSelf);
    }

    [Fact]
    public void A_bell_pick_won_big_shows_the_big_win_instead_of_the_result_and_closes_by_itself_nine_seconds_later()
    {
        using var rig = Open();
        var (_, bonus) = IntoBellPick(rig, [10, 10, 10, 10, 10]);
        // The big win arrives before the first bell is opened, yet the banner is expected in place
        // of the result screen once the fifth bell is open.
        rig.Socket.Push("big-win", new { winType = "BIGWIN", winAmount = 50f });
        rig.Host.StepFrames(2);
        for (var i = 0; i < 5; i++) bonus.BellSelected(i);
        rig.Host.Step(1.1f);
        Assert.False(bonus.bellGameWinScreen!.ActiveSelf);
        Assert.True(rig.Connection.bigWinPopUp!.ActiveSelf);
        // Nobody calls BonusCompleted here. The pick still runs 1.1 + 8.8 = 9.9 s after the last
        // bell and has been acknowledged by 11.1 s.
        rig.Host.Step(8.8f);
        Assert.True(bonus.PickRunning);
        rig.Host.Step(1.2f);
        Assert.Equal(1, rig.Acks);
        Assert.True(rig.Spin.spinTimer);
    }

    [Fact]
    public void A_reply_with_free_spins_and_the_bell_pick_plays_the_free_spins_announced_by_the_wilds_and_a_jackpot_takes_itself()
    {
        using var rig = Open();
        var manager = rig.Get<ArdeluneManagerTesting>();
        var bonus = rig.Get<ArdeluneBonusTesting>();
        // The reply carries both features. Free spins take precedence: the wild cells light
        // instead of the scatters, and the bell pick stays closed past its usual opening time.
        rig.SpinAndStop(BellReply([1, 1, 1, 1, 1], freeSpins:
        [
            FreeSpin(Board("Lemon"), Win(0, 0, 0)),
            FreeSpin(Board("Cherry"), Win(4, 4, 4), Line(0, 3, 4, "Cherry")),
        ]), 999, 1003);
        Assert.True(((TitleDisplayItemTesting)manager.Cell(0, 4)!).WinAnimate!.ActiveSelf);  // a wild cell
        Assert.False(((TitleDisplayItemTesting)manager.Cell(1, 1)!).WinAnimate!.ActiveSelf); // not the scatters
        rig.Host.Step(3.1f);
        Assert.False(manager.bonusGame!.ActiveSelf);
        Assert.True(bonus.freeSpinStartedButton!.SceneObject.ActiveSelf);
        Assert.True(bonus.scatterSpinLeft!.ActiveSelf);
        Assert.Equal("2", bonus.spinLeftText!.Value);
        // The flag is set by hand before the free spins start, so that the take at their end runs
        // by itself; the test presses no take button.
        rig.Connection.isJackpotWon = true;
        bonus.FreeSpinStarted();
        Assert.True(rig.Host.RunUntil(() => bonus.TakePending, 30));
        Assert.False(bonus.scatterWin!.ActiveSelf);
        // The automatic take comes about three seconds after it becomes pending: no
        // acknowledgement at 2.9 s, one at 3.1 s.
        rig.Host.Step(2.9f);
        Assert.Equal(0, rig.Acks);
        rig.Host.Step(0.2f);
        Assert.Equal(1, rig.Acks);
        Assert.Equal("1003.00", rig.Balance);
        Assert.False(bonus.scatterSpinLeft.ActiveSelf);
        // The free spins are played from the entries of the one reply, so the count of spins sent
        // stays at the single paid spin.
        Assert.Equal(1, rig.SpinsSent);
    }

    [Fact]
    public void Free_spins_start_from_a_pop_up_with_the_spins_won_over_the_lit_wilds_and_the_lobby_button_stays_through_them()
    {
        using var rig = Open();
        var bonus = rig.Get<ArdeluneBonusTesting>();
        var manager = rig.Get<ArdeluneManagerTesting>();
        var lobby = rig.Panel.exit!.SceneObject;
        rig.SpinAndStop(Reply(Board(), total: 4, wilds: [(0, 0), (1, 2), (2, 4)], freeSpins:
        [
            FreeSpin(Board("Lemon"), Win(0, 0, 0)),
            FreeSpin(Board("Cherry"), Win(4, 4, 4), Line(0, 3, 4, "Cherry")),
        ]), 999, 1003);
        rig.Host.Step(3.1f);

        var popUp = bonus.freeSpinStartedButton!.SceneObject;
        Assert.True(popUp.ActiveInHierarchy);
        Assert.Contains("2", popUp.GetComponentsInChildren<Text>().Select(t => t.Value));     // the spins won
        Assert.Equal(1f, popUp.GetComponent<Image>()!.Color.A);
        var litWild = (TitleDisplayItemTesting)manager.Cell(1, 2)!;
        Assert.True(litWild.WinAnimate!.ActiveSelf);
        // Overriding the sorting lets the pop-up's own order decide. The second comparison ties
        // the two constants together, so raising the lit cells' order to the panels' level fails
        // here.
        Assert.True(popUp.GetComponent<Canvas>() is { OverrideSorting: true, SortingOrder: >= SlotLayers.Panels }
            && SlotLayers.Panels > ArdeluneValues.Values.LitCellSortingOrder, "the pop-up draws above the lit wilds");
        Assert.Contains(PlayerStep.In(popUp.Scene!), p => p.step == "free-game start" && p.IsOffered && p.SceneObject == popUp);
        var cover = SceneObject.Find("Free Spin Start")!;
        Assert.True(cover.ActiveInHierarchy && cover.Transform.Parent == rig.Spin.spinButtonDisabled!.Transform.Parent);   // the spin button's place is covered too
        Assert.False(bonus.topPanel!.ActiveSelf);
        Assert.True(lobby.ActiveInHierarchy);

        // A press on the pop-up, over the lit wild in the middle of the reels, starts the free spins.
        rig.Host.Click(Canvas.ScreenCenterOf(popUp.RectTransform));
        // The start came from a click at a screen position and not from a direct call, so it also
        // shows that nothing drawn above the pop-up caught the press.
        Assert.True(bonus.isBonusActive);
        Assert.False(popUp.ActiveSelf);
        Assert.False(cover.ActiveSelf);
        // The flag gathers over the checks made while the free spins run, so the button vanishing
        // for a moment is noticed even if it is back at the end.
        var lobbyGone = false;
        Assert.True(rig.Host.RunUntil(() =>
        {
            lobbyGone |= !lobby.ActiveInHierarchy;
            return bonus.TakePending;
        }, 30));
        Assert.False(lobbyGone, "the Lobby button went during the free spins");
        Assert.Equal(1, rig.SpinsSent);

        Assert.True(bonus.scatterWin!.ActiveSelf);
        Assert.Equal("4.00", bonus.scatterText!.Value);
        // Without a jackpot the win panel waits for this press, and two frames later the pick is
        // acknowledged and the top panel is back.
        bonus.takeScatterButton!.Press();
        rig.Host.StepFrames(2);
        Assert.True(bonus.topPanel.ActiveSelf);
        Assert.True(lobby.ActiveInHierarchy);
        Assert.True(rig.Panel.exit.Interactable);
        Assert.Equal(1, rig.Acks);
    }
}
