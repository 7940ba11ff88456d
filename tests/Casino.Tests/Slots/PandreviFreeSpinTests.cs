/*
 * Follows the Pandrevi title through a free-spin feature: the trigger, the start, the series
 * played from a single reply, the take and the one acknowledgement that closes it. PandreviRig
 * supplies the scene, the scripted socket and the clock, and Feature supplies the reply that the
 * three tests share. The first test walks the whole sequence in order. The others check what the
 * feature does to its surroundings: a limited auto-spin series is interrupted with its remainder
 * kept, and the idle watchdog and paid spins hold off until the take.
 */
using Xunit;
using static Casino.Tests.Slots.PandreviRig;

namespace Casino.Tests.Slots;

public class PandreviFreeSpinTests
{
    /// <summary>
    /// Each board is built on a different symbol, which appears in the top-left cell, so the sprite
    /// read there tells which free spin is on the reels.
    /// </summary>
    static readonly string[][][] Boards = [Board("Panda"), Board("Lotus"), Board("Drum")];

    /// <summary>
    /// The running totals go 0, 2, 3: the second spin wins 2 on a line and the third adds 1 without
    /// one.
    /// </summary>
    static byte[] Feature() => Reply(Board("Scatter"), lines: 0, total: 3,
        freeSpins:
        [
            FreeSpin(Boards[0], Win(0, 0, 0)),
            FreeSpin(Boards[1], Win(2, 2, 2), Line(0, 3, 2)),
            FreeSpin(Boards[2], Win(0, 1, 3)),      // won by scatters only: nothing to count line by line
        ],
        scatters: [(0, 0), (1, 2), (2, 4)]);

    [Fact]
    public void A_free_spin_series_plays_every_entry_without_requests_and_acknowledges_once_after_the_take()
    {
        using var rig = new PandreviRig();
        // Remembered because the spin buttons move for the feature and must return to exactly this
        // place after the take.
        var normalPlace = rig.Panel.spinButtons[0].Transform.Position;
        rig.PressSpin();
        rig.Answer(Feature(), 999, 1002);
        rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5);
        rig.Host.StepFrames(2);

        // Triggered: scatters lit, the announcement shows, spinning stays locked until the set-up.
        Assert.True(rig.Bonus.bonusTriggered);
        Assert.True(rig.Manager.freeSpinPanel!.ActiveSelf);
        Assert.All(new[] { (0, 0), (1, 2), (2, 4) }, c => Assert.True(((Casino.Slots.Titles.FirstFrameworkPattern.TitleDisplayItemTesting)rig.Manager.Cell(c.Item1, c.Item2)!).WinAnimate!.ActiveSelf));
        Assert.False(rig.Spin.spinTimer);
        // The two steps bracket the announcement: at 4.9 s the set-up has not happened, and by 5.1
        // s the panel has closed and the free-spin controls are out.
        rig.Host.Step(4.9f);
        Assert.False(rig.Panel.autoSpinButton!.SceneObject.ActiveSelf);
        rig.Host.Step(0.2f);
        Assert.False(rig.Manager.freeSpinPanel.ActiveSelf);
        Assert.True(rig.Panel.autoSpinButton.SceneObject.ActiveSelf);
        Assert.True(rig.Panel.scatterSpinLeft!.ActiveSelf);
        Assert.Equal("3", rig.Bonus.spinLeftText!.Value);
        Assert.False(rig.Panel.maximumBet!.SceneObject.ActiveSelf);
        Assert.NotEqual(normalPlace, rig.Panel.spinButtons[0].Transform.Position);

        rig.Click("Free Spin Start");
        var shown = new List<string>();
        var left = new List<string>();
        var last = -1;
        rig.Host.RunUntil(() =>
        {
            if (rig.Bonus.isBonusActive && rig.Bonus.freeSpinIndex != last && rig.Manager.checkingGranted)
            {
                last = rig.Bonus.freeSpinIndex;
                shown.Add(rig.Manager.Cell(0, 0)!.itemImage!.Sprite!.Name);
                // Read once the reels have been checked, when the spin on show has already been
                // counted off: three spins give 2, 1, 0.
                left.Add(rig.Bonus.spinLeftText.Value);
            }
            return rig.Bonus.freeSpinCompleted && !rig.Bonus.isBonusActive;
        }, 60);
        Assert.Equal(["Panda", "Lotus", "Drum"], shown);
        Assert.Equal(["2", "1", "0"], left);
        Assert.Equal(1, rig.SpinsSent);                 // free spins send nothing
        Assert.Equal("3.00", rig.WinText);              // the running total
        // The 3 won stays out of the balance during the series, although the reply already gave
        // 1002 as the final figure.
        Assert.Equal("999.00", rig.Balance);

        // The end: the total and the take buttons.
        Assert.True(rig.Bonus.scatterWin!.ActiveSelf);
        Assert.Equal("3.00", rig.Bonus.scatterText!.Value);
        Assert.True(rig.Bonus.takeButton!.SceneObject.ActiveSelf);
        rig.Click("Take");
        // Two more takes straight after the click: however often it is called, just one
        // acknowledgement may follow.
        rig.Bonus.TakeMethod();
        rig.Bonus.TakeMethod();
        rig.Host.StepFrame();
        Assert.False(rig.Bonus.scatterWin.ActiveSelf);
        Assert.False(rig.Bonus.takeButton.SceneObject.ActiveSelf);
        Assert.True(rig.Panel.coinShine!.ActiveSelf);
        Assert.Equal(normalPlace, rig.Panel.spinButtons[0].Transform.Position);
        Assert.True(rig.Panel.maximumBet.SceneObject.ActiveSelf);

        // The acknowledgement waits after the take: none at 2.3 s, one by 2.6 s, and still one
        // after five more seconds.
        rig.Host.Step(2.3f);
        Assert.Empty(rig.Socket.SentOf("free-spin-ack"));
        rig.Host.Step(0.3f);
        var ack = Assert.Single(rig.Socket.SentOf("free-spin-ack"));
        Assert.True(ack.Args.GetJson(0)!.Value.GetProperty("ack").GetBoolean());
        rig.Host.Step(5);
        Assert.Single(rig.Socket.SentOf("free-spin-ack"));

        // The push after the acknowledgement shows the new balance, the free game being complete.
        rig.Socket.Push("user-balance", new { oldBalance = 1002.0, newBalance = 1002.0 });
        rig.Host.StepFrames(2);
        Assert.Equal("1002.00", rig.Balance);
    }

    [Fact]
    public void Auto_spin_stops_at_a_bonus_and_keeps_the_spins_left_for_afterwards()
    {
        using var rig = new PandreviRig();
        // The third request is answered with the feature and the others with no win, so the series
        // is broken partway.
        rig.AutoAnswer(n => n == 3 ? Feature() : NoWin);
        rig.Spin.AutoSpinX(10);
        rig.Host.RunUntil(() => rig.Bonus.bonusTriggered, 30);
        rig.Host.RunUntil(() => !rig.Spin.autoSpinStatus, 10);
        Assert.Equal(3, rig.SpinsSent);
        Assert.True(rig.Spin.isLimitedSpinContinued);
        // Of the ten spins two have been counted off when the bonus stops the series at its third
        // request, which leaves 8.
        Assert.Equal(8, rig.Spin.limitedSpinLeft);
    }

    [Fact]
    public void The_idle_watchdog_and_paid_spins_wait_out_the_free_spin_start_and_the_take()
    {
        using var rig = new PandreviRig();
        var watchdog = Engine.Component.Find<Casino.Core.PlayerInActive>()!;
        // Gets past the arming delay first; an unarmed watchdog would not count down either, and
        // the checks below would prove nothing.
        rig.Host.Step(Casino.Core.PlayerInActive.ArmingDelay + 1);
        rig.PressSpin();
        rig.Answer(Feature(), 999, 1002);
        rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5);
        rig.Host.Step(200); // the START waits for the player
        Assert.False(watchdog.IsCountingDown);
        Assert.False(watchdog.inActiveMessage!.ActiveSelf);

        rig.Click("Free Spin Start");
        rig.Host.RunUntil(() => rig.Bonus.freeSpinCompleted && !rig.Bonus.isBonusActive, 60);
        rig.Host.Step(200); // and so does the take
        Assert.False(watchdog.IsCountingDown);
        Assert.True(rig.Bonus.takeButton!.SceneObject.ActiveSelf);

        // Calls the spin directly while the take is pending; the count must remain at the one paid
        // spin.
        rig.Spin.Spin(); // the spin button at its free-spin place: no paid spin before the take
        rig.Host.StepFrames(2);
        Assert.Equal(1, rig.SpinsSent);

        rig.Click("Take");
        // Shows that the earlier silence came from the waiting feature: with the take done, the
        // same watchdog counts down after its idle limit.
        rig.Host.Step(Casino.Core.PlayerInActive.MAX_TIME + 2);
        Assert.True(watchdog.IsCountingDown); // idling after the take is idling
    }
}
