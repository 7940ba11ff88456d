/*
 * Plays the three-reel Melkovar title against scripted server replies on a clock the tests step by
 * hand, checking when wins, balance changes, free-game panels and acknowledgements appear. Each
 * test opens its own TitleRig, sends a spin and answers it with a board plus the balances before
 * and after the win. Feature builds a reply that holds a whole free game, and PlayFreeGame takes a
 * rig from that reply to the end of its last free spin. The caller then checks the take, which a
 * winning game leaves to the player and a game without a win does by itself.
 */
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Melkovar;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class MelkovarTests
{
    static readonly string[] Symbols = ["Cherry", "Lemon", "Peach", "Grapes", "Melon", "Bell", "Seven", "Wild", "Scatter"];
    static readonly int[][] Paylines = [[1, 1, 1], [0, 0, 0], [2, 2, 2], [0, 1, 2], [2, 1, 0]];
    static readonly float[] Bets = [0.5f, 1f, 2f];

    /// <summary>
    /// Just the left cell of the middle row varies, so boards for successive free spins differ in
    /// one known place.
    /// </summary>
    static string[][] Board(string middle = "Peach") => [["Cherry", "Lemon", "Bell"], [middle, "Melon", "Grapes"], ["Lemon", "Bell", "Cherry"]];

    static TitleRig Open() => new(MelkovarValues.Slug, Symbols, Paylines, Board(), Bets);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_win_shows_at_once_and_the_balance_settles_two_seconds_later(bool bigWin)
    {
        // Both cases run the same timing checks, so a big-win push that arrives ahead of the reply
        // must not delay the win text, the release or the balance.
        using var rig = Open();
        rig.PressSpin();
        if (bigWin) rig.Socket.Push("big-win", new { winType = "BIGWIN", winAmount = 20f });
        // The board holds no Seven: the expected figures come from the reply's own line entry and
        // balances, 999 + 20 = 1019.
        rig.Answer(Reply(Board(), lines: 20, winLines: [Line(0, 3, 20, "Seven")]), 999, 1019);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 6));
        rig.Host.StepFrames(2);
        Assert.Equal("20.00", rig.WinText);
        Assert.Equal("999.00", rig.Balance);
        Assert.False(rig.Spin.spinTimer);
        rig.Host.Step(0.55f);
        Assert.True(rig.Spin.spinTimer);                             // released 0.5 s after the check
        Assert.True(rig.Panel.betIncreaseButton!.Interactable);
        // With the 0.55 s already stepped, 2.05 s have passed since the check, just over the two
        // seconds for which the balance holds at 999.
        rig.Host.Step(1.5f);
        Assert.Equal("1019.00", rig.Balance);
        Assert.True(rig.Get<MelkovarManagerTesting>().darkEffect!.ActiveSelf);
    }

    /// <summary>
    /// The three Win figures read as line win, this spin's total and running total. With a total of
    /// 4 the second free spin wins 4, and the third wins nothing but still carries 4 forward. With
    /// 0 the line entry stays in the reply and pays nothing.
    /// </summary>
    static byte[] Feature(float total) => Reply([["Scatter", "Lemon", "Bell"], ["Peach", "Scatter", "Grapes"], ["Lemon", "Bell", "Scatter"]],
        lines: 0, total: total,
        freeSpins:
        [
            FreeSpin(Board("Cherry"), Win(0, 0, 0)),
            FreeSpin(Board("Lemon"), Win(total, total, total), Line(0, 3, total, "Peach")),
            FreeSpin(Board("Melon"), Win(0, 0, total)),
        ],
        scatters: [(0, 0), (1, 1), (2, 2)]);

    /// <summary>
    /// Leaves the rig at the moment the free game has completed and is no longer active, with the
    /// take still to come. FreeSpinStarted is called here in place of the player's start button,
    /// after the pop-up has come and gone.
    /// </summary>
    static void PlayFreeGame(TitleRig rig, MelkovarBonusTesting bonus, float total, bool stopAutoSpinOnTheWay)
    {
        rig.SpinAndStop(Feature(total), 999, 999 + total);
        Assert.True(bonus.bonusTriggered);
        Assert.False(bonus.scatterPopUp!.ActiveSelf);
        rig.Host.Step(2.6f);
        Assert.True(bonus.scatterPopUp.ActiveSelf);
        Assert.True(bonus.freeSpinStartedButton!.SceneObject.ActiveSelf);
        Assert.False(bonus.infoButton!.ActiveSelf);
        Assert.Equal("3", bonus.spinLeftText!.Value);
        rig.Host.Step(2.6f);
        Assert.False(bonus.scatterPopUp.ActiveSelf);
        bonus.FreeSpinStarted();
        var played = new List<int>();
        // The condition is polled as time runs, so it also serves as the recorder. An index goes
        // into the list once its reels have been checked, and Contains stops later polls from
        // adding it again.
        rig.Host.RunUntil(() =>
        {
            if (bonus.isBonusActive && rig.Manager.checkingGranted && !played.Contains(bonus.freeSpinIndex))
            {
                played.Add(bonus.freeSpinIndex);
                // The stop-auto-spin button during the free game: the free game goes on.
                if (stopAutoSpinOnTheWay && played.Count == 1) rig.Spin.StopAutoSpinAsset();
            }
            return bonus.freeSpinCompleted && !bonus.isBonusActive;
        }, 60);
        Assert.Equal([0, 1, 2], played);
        // The count stays at the one paid spin, because the free spins are played from the reply
        // already received.
        Assert.Equal(1, rig.SpinsSent);
    }

    [Fact]
    public void A_free_game_plays_every_free_spin_of_the_reply_even_with_auto_spin_switched_off_and_is_taken_by_the_player()
    {
        using var rig = Open();
        var bonus = rig.Get<MelkovarBonusTesting>();
        PlayFreeGame(rig, bonus, 4, stopAutoSpinOnTheWay: true);
        Assert.True(bonus.scatterWin!.ActiveSelf);
        Assert.Equal("4.00", bonus.scatterText!.Value);
        Assert.True(bonus.takeButton!.SceneObject.ActiveSelf);
        rig.Host.Step(5);
        Assert.Equal(0, rig.Acks);                                  // the player takes
        bonus.TakeMethod();
        // The two steps bracket the delay between take and acknowledgement: nothing at 0.45 s,
        // sent by 0.55 s.
        rig.Host.Step(0.45f);
        Assert.Equal(0, rig.Acks);
        rig.Host.Step(0.1f);
        Assert.Equal(1, rig.Acks);
        Assert.True(bonus.infoButton!.ActiveSelf);
        Assert.False(bonus.scatterSpinLeft!.ActiveSelf);
    }

    [Fact]
    public void A_free_game_that_won_nothing_takes_itself_a_second_after_its_last_free_spin_without_a_panel()
    {
        using var rig = Open();
        var bonus = rig.Get<MelkovarBonusTesting>();
        PlayFreeGame(rig, bonus, 0, stopAutoSpinOnTheWay: false);
        Assert.False(bonus.scatterWin!.ActiveSelf);
        // The take is still pending at 0.9 s. By 1.6 s both the one-second wait and the half
        // second from take to acknowledgement have run out.
        rig.Host.Step(0.9f);
        Assert.True(bonus.TakePending);
        rig.Host.Step(0.7f);
        Assert.False(bonus.TakePending);
        Assert.Equal(1, rig.Acks);
        rig.Host.Step(1.1f);                                        // the auto-spin button is back a second after the take
        Assert.True(rig.Spin.spinTimer);
        Assert.True(rig.Get<ScatterTitleSpinTesting>().autoSpinButton!.Interactable);
    }
}
