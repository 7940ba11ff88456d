/*
 * Plays the Pesquanel slot title on a TitleRig, feeding it scripted replies and socket pushes and
 * stepping simulated time, then checks what the screen, balance and acknowledgements show. A test
 * opens its own rig, and its Step calls add up, so an assert holds only at its place in the
 * sequence. The free-game tests share the Feature reply, whose second free spin pays the whole
 * total. PlayFreeGame carries a fresh rig from that reply to the end of the last free spin, and
 * its callers go on from there to the take, the exit transition or the pop-ups.
 */
using Casino.Core;
using Casino.Slots.Titles.Pesquanel;
using Engine;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class PesquanelTests
{
    static readonly string[] Symbols = ["Ten", "Jack", "Queen", "King", "Ace", "Shell", "Crab", "Octopus", "Fish", "Wild", "Scatter"];
    /// <summary>
    /// An entry gives the row used on each reel, so payline 0 is the middle row, 1 the top and 2
    /// the bottom.
    /// </summary>
    static readonly int[][] Paylines = [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2]];
    static readonly float[] Bets = [0.5f, 1f, 2f];

    /// <summary>
    /// Three rows of five cells. Only the top-left cell follows the argument, which gives the free
    /// spins in Feature boards that differ from one another.
    /// </summary>
    static string[][] Board(string first = "Ten") =>
        [[first, "Jack", "Queen", "King", "Ace"], ["Shell", "Crab", "Octopus", "Fish", "Ten"], ["Jack", "Queen", "King", "Ace", "Shell"]];

    /// <summary>
    /// The optional session callback lets a test add components, such as the jackpot connection,
    /// that the title should find when it starts.
    /// </summary>
    static TitleRig Open(Action<SceneObject>? session = null) => new(PesquanelValues.Slug, Symbols, Paylines, Board(), Bets,
        jackpotTier: Map(("GRAND", 2500f), ("MAJOR", 750f), ("MINOR", 150f), ("MINI", 25f)), session: session);

    [Fact]
    public void A_line_win_shows_on_the_credit_strip_until_the_next_spin_brings_the_good_luck_sign_back()
    {
        using var rig = Open();
        var manager = rig.Get<PesquanelManagerTesting>();
        Assert.True(manager.goodLuck!.ActiveSelf);
        // The two numbers are the balance with the stake taken and the balance with the win added:
        // 999 + 12.5 = 1011.5.
        rig.SpinAndStop(Reply(Board(), lines: 12.5f, winLines: [Line(0, 3, 12.5f)]), 999, 1011.5);
        Assert.False(manager.goodLuck.ActiveSelf);
        Assert.True(manager.creditGameObject!.ActiveSelf);
        Assert.Equal("12.50", manager.creditText!.Value);
        Assert.True(manager.normalWin!.ActiveSelf);
        rig.Host.Step(0.55f);
        Assert.True(rig.Spin.spinTimer);                                 // released 0.5 s after the check
        rig.Host.Step(2);
        Assert.False(manager.normalWin.ActiveSelf);                      // the banner goes after 2.5 s
        rig.Host.Step(1);
        Assert.Equal("1011.50", rig.Balance);                            // the count-up's 120 frames, then a second

        // No reply is given for this spin, so the swap back to the sign has to come from the start
        // of the spin and not from its result.
        rig.PressSpin();
        rig.Host.StepFrame();
        Assert.True(manager.goodLuck.ActiveSelf);
        Assert.False(manager.creditGameObject.ActiveSelf);
    }

    [Fact]
    public void The_jackpot_labels_show_the_set_up_pots_a_second_after_the_start()
    {
        using var rig = Open();
        var panel = rig.Get<PesquanelUIManagerTesting>();
        rig.Host.Step(1.1f);
        // The GRAND pot lands in the label called megaText; the others go to the label of their
        // own name.
        Assert.Equal(["$2500.00", "$750.00", "$150.00", "$25.00"],
            new[] { panel.megaText!.Value, panel.majorText!.Value, panel.minorText!.Value, panel.miniText!.Value });
    }

    [Fact]
    public void The_session_jackpot_connection_wins_over_the_set_up_pots_and_its_pushes_update_the_labels()
    {
        using var rig = Open(session => session.Add<JackpotWebSocketConnection>().StartConnection("token"));
        var panel = rig.Get<PesquanelUIManagerTesting>();
        string[] Labels() => [panel.megaText!.Value, panel.majorText!.Value, panel.minorText!.Value, panel.miniText!.Value];
        rig.Host.Step(1.1f);
        Assert.Equal(["$0.00", "$0.00", "$0.00", "$0.00"], Labels());   // no "init" yet: the labels stay
        var jackpot = rig.Sockets.Find(JackpotWebSocketConnection.Namespace)!;
        // The "init" message nests the pots under Accumulated, while the later "accumulated"
        // message carries them at its top level, so both shapes are covered.
        jackpot.Push("init", new { Leaderboard = new { Result = Array.Empty<object>() }, Accumulated = new { grand = 5000.5f, major = 800f, minor = 90f, mini = 9f } });
        rig.Host.StepFrame();
        // After "init" the labels are refreshed by this call; after "accumulated" a single frame
        // is enough for the new amounts to show.
        panel.SetJackpotAmounts();
        Assert.Equal(["$5000.50", "$800.00", "$90.00", "$9.00"], Labels());
        jackpot.Push("accumulated", new { gameType = "slots", grand = 5001f, major = 801f, minor = 91f, mini = 10f });
        rig.Host.StepFrame();
        Assert.Equal(["$5001.00", "$801.00", "$91.00", "$10.00"], Labels());
    }

    // Three free spins, not the ten a fixed counter would claim.
    static byte[] Feature(float total) => Reply(
        [["Scatter", "Jack", "Queen", "King", "Ace"], ["Shell", "Scatter", "Octopus", "Fish", "Ten"], ["Jack", "Queen", "Scatter", "Ace", "Shell"]],
        lines: 0, total: total,
        freeSpins:
        [
            FreeSpin(Board("Jack"), Win(0, 0, 0)),
            FreeSpin(Board("Queen"), Win(total, total, total), Line(0, 3, total)),
            FreeSpin(Board("King"), Win(0, 0, total)),
        ],
        scatters: [(0, 0), (1, 1), (2, 2)]);

    /// <summary>
    /// Row 1, reel 1 holds the middle one of Feature's three scatters, so its win animation tells
    /// whether the scatters are blinking.
    /// </summary>
    static bool Lit(PesquanelManagerTesting manager) => ((PesquanelDisplayItemTesting)manager.Cell(1, 1)!).WinAnimate!.ActiveSelf;

    /// <summary>Spins into the free game and plays it to its end, switching auto-spin off after the first free spin.</summary>
    static void PlayFreeGame(TitleRig rig, float total, Action? beforeStart = null)
    {
        var manager = rig.Get<PesquanelManagerTesting>();
        var bonus = rig.Get<PesquanelBonusTesting>();
        var transition = rig.Get<PesquanelFreeGameTransition>();
        // The triggering spin has no line win, so the normal win banner must stay off although the
        // balance still rises by the free game's total.
        rig.SpinAndStop(Feature(total), 999, 999 + total);
        Assert.True(bonus.bonusTriggered);
        Assert.False(manager.normalWin!.ActiveSelf);
        Assert.False(Lit(manager));
        rig.Host.Step(0.55f);
        Assert.True(Lit(manager));          // the scatters blink half a second after the check
        Assert.False(manager.freeGameTransition!.ActiveSelf);
        rig.Host.Step(1);
        Assert.True(manager.freeGameTransition.ActiveSelf);               // the entry transition a second after "Bell"
        Assert.False(Lit(manager));
        rig.Host.Step(2);
        Assert.False(manager.freeGameTransition.ActiveSelf);
        Assert.False(transition.jackPotDisplay!.ActiveSelf);
        Assert.True(transition.freeGameBg!.ActiveSelf);
        Assert.Equal("3", transition.freeGameIndex!.Value);
        Assert.True(bonus.freeSpinStartButton!.SceneObject.ActiveSelf);
        Assert.True(bonus.scatterAwarded!.ActiveSelf);
        // The start button is showing and no free spin has run yet, so what a caller sets here is
        // already waiting when the free game ends.
        beforeStart?.Invoke();
        bonus.FreeSpinStarted();
        var played = new List<int>();
        rig.Host.RunUntil(() =>
        {
            // The condition is tested again and again while time runs and an index stays the same
            // for many frames, so Contains records each free spin once, when its result is being
            // checked.
            if (bonus.isBonusActive && rig.Manager.checkingGranted && !played.Contains(bonus.freeSpinIndex))
            {
                played.Add(bonus.freeSpinIndex);
                if (played.Count == 1) rig.Spin.StopAutoSpinAsset();    // the free game goes on
            }
            return bonus.freeSpinCompleted && !bonus.isBonusActive;
        }, 60);
        Assert.Equal([0, 1, 2], played);
        // The free spins come out of the one reply already received, so no further spin request
        // may be sent.
        Assert.Equal(1, rig.SpinsSent);
        // The spin button stays locked after the last free spin; the take test sees it released
        // only once the exit transition is over.
        Assert.False(bonus.spinButton!.Interactable);
    }

    [Fact]
    public void A_free_game_enters_through_its_transition_plays_every_free_spin_and_its_take_settles_and_acknowledges_at_once()
    {
        using var rig = Open();
        var bonus = rig.Get<PesquanelBonusTesting>();
        var transition = rig.Get<PesquanelFreeGameTransition>();
        PlayFreeGame(rig, 4);
        Assert.True(bonus.scatterWin!.ActiveSelf);
        Assert.Equal("4.00", bonus.scatterText!.Value);
        rig.Host.Step(5);
        Assert.Equal(0, rig.Acks);                                       // the player takes
        bonus.TakeMethod();
        rig.Host.StepFrame();
        Assert.Equal(1, rig.Acks);
        Assert.Equal("1003.00", rig.Balance);
        Assert.Equal("4.00", rig.WinText);                             // what the round paid, as its total said
        Assert.True(bonus.transitionObject!.ActiveSelf);
        // The look changes back while the transition still covers the board; the transition object
        // goes and the buttons unlock only by 3.1 s after the take.
        rig.Host.Step(2);
        Assert.True(transition.jackPotDisplay!.ActiveSelf);              // the exit transition swapped the look back
        Assert.False(transition.freeGameBg!.ActiveSelf);
        rig.Host.Step(1.1f);
        Assert.False(bonus.transitionObject.ActiveSelf);
        Assert.True(bonus.spinButton!.Interactable);
        Assert.True(rig.Panel.betIncreaseButton!.Interactable);
        // A second take after the round has settled must not acknowledge it again, so the count
        // stays at 1.
        bonus.TakeMethod();
        rig.Host.Step(1);
        Assert.Equal(1, rig.Acks);
    }

    [Theory]
    [InlineData(true, false, null)]      // a jackpot alone: its pop-up, then the total 4 s later for the take
    [InlineData(false, true, 9f)]        // a big win takes itself
    [InlineData(true, true, 12f)]
    public void The_end_of_a_free_game_follows_its_jackpot_and_big_win(bool jackpot, bool bigWin, float? takesItselfAfter)
    {
        using var rig = Open();
        var bonus = rig.Get<PesquanelBonusTesting>();
        PlayFreeGame(rig, 40, () =>
        {
            if (jackpot) rig.Connection.isJackpotWon = true;
            if (bigWin) rig.Socket.Push("big-win", new { winType = "BIGWIN", winAmount = 40f });
            // Two frames let the pushed message be handled before the first free spin starts.
            rig.Host.StepFrames(2);
        });
        // With a big win the jackpot follows its pop-up.
        Assert.True(bigWin ? rig.Connection.bigWinPopUp!.ActiveSelf : rig.Connection.popUp!.ActiveSelf);
        // The moment is bracketed by 0.2 s on either side: for 9 there is no acknowledgement at
        // 8.8 s and one at 9.2 s, without TakeMethod being called. A null value goes on to the
        // case where the player has to take.
        if (takesItselfAfter is { } after)
        {
            Assert.False(bonus.scatterWin!.ActiveSelf);
            rig.Host.Step(after - 0.2f);
            Assert.Equal(0, rig.Acks);
            rig.Host.Step(0.4f);
            Assert.Equal(1, rig.Acks);
            return;
        }
        Assert.False(bonus.scatterWin!.ActiveSelf);
        rig.Host.Step(4.1f);
        Assert.True(bonus.scatterWin.ActiveSelf);
        Assert.True(bonus.takeButton!.SceneObject.ActiveSelf);
        Assert.Equal(0, rig.Acks);
    }

    [Fact]
    public void An_endless_auto_spin_hands_over_to_the_free_game_and_resumes_after_the_exit_transition()
    {
        using var rig = Open();
        var bonus = rig.Get<PesquanelBonusTesting>();
        rig.Spin.AutoSpinInfinite();
        // Auto-spin sends its spin without a button press, so the reply is given only after two
        // frames.
        rig.Host.StepFrames(2);
        rig.Answer(Feature(4), 999, 1003);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 6));
        rig.Host.StepFrames(3);
        // Auto-spin is paused, but the endless flag stays set; the two together mark a run that is
        // to resume after the free game.
        Assert.True(rig.Spin.isInfiniteSpinContinued);
        Assert.False(rig.Spin.autoSpinStatus);
        Assert.True(rig.Host.RunUntil(() => bonus.StartPending, 5));
        bonus.FreeSpinStarted();
        Assert.True(rig.Host.RunUntil(() => bonus.TakePending, 60));
        bonus.TakeMethod();
        // 3.2 s is just past the exit transition, and still only the first spin has been sent. The
        // next step reaches 3.7 s, beyond the extra half second.
        rig.Host.Step(3.2f);
        Assert.Equal(1, rig.SpinsSent);
        rig.Host.Step(0.5f);
        Assert.Equal(2, rig.SpinsSent);                                  // 0.5 s after the transition, auto-spin goes on
        Assert.True(rig.Spin.autoSpinStatus);
    }

    [Fact]
    public void A_free_spin_that_won_nothing_lets_the_next_start_a_second_after_its_last_reel()
    {
        using var rig = Open();
        var bonus = rig.Get<PesquanelBonusTesting>();
        rig.SpinAndStop(Feature(4), 999, 1003);
        Assert.True(rig.Host.RunUntil(() => bonus.StartPending, 5));
        bonus.FreeSpinStarted();
        // checkingGranted can still be true from the triggering spin, so the test first waits for
        // it to drop and then for it to rise again, which marks the stop of free spin 0.
        Assert.True(rig.Host.RunUntil(() => bonus.isBonusActive && !rig.Manager.checkingGranted, 6));
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 6));
        rig.Host.StepFrames(2);
        Assert.Equal(0, bonus.freeSpinIndex);
        // Free spin 0 in Feature wins nothing. The index must still be 0 at about 0.9 s and be 1
        // at about 1.1 s, which brackets the one-second pause.
        rig.Host.Step(0.9f);
        Assert.Equal(0, bonus.freeSpinIndex);
        rig.Host.Step(0.2f);
        Assert.Equal(1, bonus.freeSpinIndex);
    }
}
