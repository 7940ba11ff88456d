/*
 * Runs Wendoria, a three-row, five-reel title, headless through TitleRig and checks when the next
 * spin is allowed after a loss, a jackpot, a line win and a free game. Each test presses spin,
 * feeds a scripted reply and steps time, then reads the flags and texts of the manager, spinning
 * and bonus components. A free game arrives whole in one reply, so its boards play without further
 * requests and the win is held back until the take.
 */
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Wendoria;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class WendoriaTests
{
    public static readonly string[] Symbols = ["Ten", "Jack", "Queen", "King", "Ace", "Mushroom", "Owl", "Deer", "Fox", "Wild", "Scatter"];
    public static readonly int[][] Paylines = [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2]];
    static readonly float[] Bets = [0.5f, 1f, 2f];

    /// <summary>
    /// Only the top-left cell varies, so reading that one cell is enough to tell which board is
    /// showing. A new array is built on each call.
    /// </summary>
    public static string[][] Board(string first = "Ten") =>
        [[first, "Jack", "Queen", "King", "Ace"], ["Owl", "Deer", "Fox", "Jack", "Ten"], ["King", "Ace", "Queen", "Owl", "Deer"]];

    static TitleRig Open() => new(WendoriaValues.Slug, Symbols, Paylines, Board(), Bets);

    /// <summary>
    /// Reads the win animation object of one cell; the row comes before the reel, both counted from
    /// 0.
    /// </summary>
    static bool Lit(TitleRig rig, int row, int reel) => ((TitleDisplayItemTesting)rig.Manager.Cell(row, reel)!).WinAnimate!.ActiveSelf;

    /// <summary>
    /// Plays a loss without and then with a pending jackpot, to show that the jackpot's pop-up
    /// delays the release.
    /// </summary>
    [Fact]
    public void A_losing_spin_allows_the_next_half_a_second_after_the_stop_and_a_lone_jackpot_shows_first()
    {
        using var rig = Open();
        rig.SpinAndStop(Reply(Board()), 999);
        Assert.Equal(1, rig.SpinsSent);
        var sent = Assert.Single(rig.Socket.SentOf("spin")).Args.GetJson(0)!.Value;
        Assert.Equal((1f, 0), (sent.GetProperty("betAmount").GetSingle(), sent.GetProperty("selectedLines").GetInt32()));
        Assert.False(rig.Manager.normalWin!.ActiveSelf);
        // 0.4 s is before the half-second release and 0.6 s is after it.
        rig.Host.Step(0.4f);
        Assert.False(rig.Spin.spinTimer);
        rig.Host.Step(0.2f);
        Assert.True(rig.Spin.spinTimer);
        Assert.Equal("0.00", rig.WinText);

        rig.Connection.gameTypes = ["MINI"];
        rig.PressSpin();
        // The jackpot is pushed before the reply, so it is already waiting when the reels stop.
        rig.Socket.Push("jackpot", new { JackpotType = "MINI", WinAmount = 50.0, CurrentBalance = 1049.0 });
        rig.Answer(Reply(Board()), 998);
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 12));
        rig.Host.StepFrames(2);
        rig.Host.Step(0.6f);
        Assert.True(rig.Connection.popUp!.ActiveSelf);
        Assert.False(rig.Spin.spinTimer);
        // With the pop-up the spin is still locked at 4.3 s and free at 4.6 s, where a plain loss
        // took half a second.
        rig.Host.Step(3.7f);
        Assert.False(rig.Spin.spinTimer);
        rig.Host.Step(0.3f);
        Assert.True(rig.Spin.spinTimer);
    }

    /// <summary>
    /// The win of 0.125 takes the balance from 999 to 999.125 and is chosen to lie midway between
    /// two cents.
    /// </summary>
    [Fact]
    public void A_manual_win_is_released_under_its_banner_and_cycles_its_lines_until_the_next_spin()
    {
        using var rig = Open();
        rig.SpinAndStop(Reply(Board(), lines: 0.125f, winLines: [Line(0, 3, 0.125f)]), 999, 999.125);
        Assert.True(rig.Manager.normalWin!.ActiveSelf);
        Assert.False(Lit(rig, 1, 0));
        rig.Host.Step(0.6f);
        Assert.True(rig.Spin.spinTimer);                   // released while the banner still shows
        rig.Host.Step(2.1f);
        Assert.Equal("0.13", rig.WinText);                 // the midpoint rounds away from zero, as every amount shown
        Assert.False(rig.Manager.normalWin.ActiveSelf);
        Assert.True(Lit(rig, 1, 0) && Lit(rig, 1, 2) && !Lit(rig, 1, 3));
        rig.Host.Step(0.5f);
        Assert.False(Lit(rig, 1, 0));
        rig.Host.Step(0.35f);
        Assert.True(Lit(rig, 1, 0));                       // the cycle goes on until the next spin

        // A new spin while the last one's cycle runs stays locked until its own reels have stopped.
        rig.PressSpin();
        // The old win cycle would be due again within these 2 s, so the cell staying dark shows
        // that the press ended it.
        rig.Host.Step(2f);
        Assert.False(rig.Spin.spinTimer);
        Assert.False(Lit(rig, 1, 0));
        rig.Answer(Reply(Board()));
        rig.Host.Step(2.5f);
        Assert.False(rig.Spin.spinTimer);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 5));
    }

    /// <summary>
    /// Follows one free game from its scatters to the take, checking that nothing is acknowledged
    /// or added to the balance before the player takes it.
    /// </summary>
    [Fact]
    public void A_free_game_lights_the_scatters_opens_the_panel_plays_every_board_and_is_acknowledged_once_at_the_take()
    {
        using var rig = Open();
        var bonus = rig.Get<PlainTitleBonusTesting>();
        var boards = new[] { Board("Fox"), Board("Owl"), Board("Deer") };
        // The last argument of each Win is the running sum: 0, then 3, then 3 + 1 = 4, which
        // matches the reply's total and the step from 999 to 1003.
        var feature = Reply(Board("Scatter"), lines: 0, total: 4, scatters: [(0, 0), (1, 2), (2, 4)], freeSpins:
        [
            FreeSpin(boards[0], Win(0, 0, 0)),
            FreeSpin(boards[1], Win(3, 3, 3), Line(0, 3, 3)),
            FreeSpin(boards[2], Win(1, 1, 4), Line(1, 3, 1)),
        ]);
        rig.SpinAndStop(feature, 999, 1003);
        Assert.True(bonus.bonusTriggered);
        Assert.False(Lit(rig, 0, 0));
        rig.Host.Step(0.6f);
        Assert.True(Lit(rig, 0, 0) && Lit(rig, 1, 2) && Lit(rig, 2, 4));
        Assert.False(bonus.scatterSpinDetail!.ActiveSelf);
        rig.Host.Step(2.5f);
        Assert.True(bonus.scatterSpinDetail.ActiveSelf);
        Assert.True(bonus.freeSpinStartButton!.SceneObject.ActiveSelf);
        Assert.Equal("3", bonus.spinLeftText!.Value);
        // spinTimer may be true here only while the start is pending, and the press that follows
        // shows that even then no paid spin is sent.
        Assert.False(rig.Spin.spinTimer && !bonus.StartPending);
        rig.PressSpin();
        rig.Host.StepFrame();
        Assert.Equal(1, rig.SpinsSent);                    // no paid spin before the free game

        bonus.freeSpinStartButton.Press();
        var shown = new List<string>();
        var left = new List<string>();
        var last = 3;
        Assert.True(rig.Host.RunUntil(() =>
        {
            // The condition is polled as time runs, so a board is noted only once its reels have
            // stopped and the count has changed. Keeping the last count makes each free spin add
            // one entry.
            if (bonus.isBonusActive && bonus.spinLeft != last && rig.Manager.checkingGranted)
            {
                last = bonus.spinLeft;
                shown.Add(rig.Manager.Cell(0, 0)!.itemImage!.Sprite!.Name);
                left.Add(bonus.spinLeftText.Value);
            }
            return bonus.TakePending;
        }, 60));
        Assert.Equal(["Fox", "Owl", "Deer"], shown);
        Assert.Equal(["2", "1", "0"], left);
        Assert.Equal("4.00", rig.WinText);
        Assert.Equal("4.00", bonus.scatterText!.Value);
        Assert.True(bonus.scatterWin!.ActiveSelf);
        Assert.Equal(1, rig.SpinsSent);
        // Waiting alone must not finish the feature: there is no acknowledgement and the balance
        // stays at 999.
        rig.Host.Step(5);
        Assert.Equal(0, rig.Acks);
        Assert.Equal("999.00", rig.Balance);

        // Called twice on purpose, since a double press must still send a single acknowledgement.
        bonus.TakeMethod();
        bonus.TakeMethod();
        rig.Host.StepFrames(2);
        Assert.Equal(1, rig.Acks);
        Assert.Equal("1003.00", rig.Balance);
        Assert.False(bonus.scatterSpinDetail.ActiveSelf);
        Assert.True(rig.Panel.betIncreaseButton!.SceneObject.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 2));
    }
}
