/*
 * Checks how Pandrevi presents results and recovers from bad ones: replies with nil parts, refused
 * or missing replies, and the timing of big wins, jackpots and free games. Each test opens its own
 * rig, presses spin, pushes any big-win or jackpot message, and only then answers the spin, so the
 * messages are already waiting when the reels stop. checkingGranted marks that stop and is the
 * zero point for the timed checks; spinTimer tells when the next spin is allowed. Map and Detail
 * build replies by hand where the rig's Reply would make a well-formed one.
 */
using Engine;
using Xunit;
using static Casino.Tests.Slots.PandreviRig;

namespace Casino.Tests.Slots;

public class PandreviPresentationTests
{
    static Dictionary<string, object?> Map(params (string Key, object? Value)[] entries) => entries.ToDictionary(e => e.Key, e => e.Value);

    /// <summary>
    /// Wraps the given fields as the details of a successful spin. Success stays true so that the
    /// nil parts themselves are reached and the reply is not simply treated as refused.
    /// </summary>
    static byte[] Detail(params (string Key, object? Value)[] detail) =>
        Pack(Map(("data", Map(("success", true), ("spinDetails", Map(detail))))));

    /// <summary>
    /// A slot board with no scatters entry at all, unlike the rows below that send scatters as nil.
    /// </summary>
    static readonly Dictionary<string, object?> Board3 = Map(("board", Board()));

    // Records and lists sent as nil, lists holding nil: the spin still ends and the game stays playable.
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "win nil", Detail(("win", null), ("slotBoard", Board3)) },
        { "slotBoard nil", Detail(("win", Win(0, 0)), ("slotBoard", null)) },
        { "winLines nil with a line win", Detail(("win", Win(2, 2)), ("slotBoard", Board3), ("winLines", null)) },
        { "a nil win line", Detail(("win", Win(2, 2)), ("slotBoard", Board3), ("winLines", new object?[] { null })) },
        { "freeSpins nil", Detail(("win", Win(0, 0)), ("slotBoard", Board3), ("freeSpins", null)) },
        { "scatters nil with free spins", Detail(("win", Win(0, 1)), ("slotBoard", Map(("board", Board()), ("scatters", null))),
            ("freeSpins", new object?[] { FreeSpin(Board("Lotus"), Win(0, 0)) })) },
        { "a nil scatter and a nil free spin", Detail(("win", Win(0, 1)),
            ("slotBoard", Map(("board", Board()), ("scatters", new object?[] { null }))), ("freeSpins", new object?[] { null })) },
        { "a free spin without win or lines", Detail(("win", Win(0, 1)), ("slotBoard", Board3),
            ("freeSpins", new object?[] { Map(("win", null), ("slotBoard", null), ("winLines", null)) })) },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_reply_with_nil_records_or_lists_still_ends_the_spin(string what, byte[] reply)
    {
        using var rig = new PandreviRig();
        // Capture starts before the press, so the log check at the end covers the whole spin.
        using var log = Log.Capture();
        rig.PressSpin();
        rig.Answer(reply, 999, 1000);
        rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5);
        // A free game the reply brought is played out and taken.
        if (rig.Host.RunUntil(() => rig.Panel.autoSpinButton!.SceneObject.ActiveSelf, 6))
        {
            rig.Click("Free Spin Start");
            Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending, 20), what);
            rig.Bonus.TakeMethod();
        }
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 10), what);
        // An exception that was caught and logged would not fail the test by itself, so the log is
        // searched for one.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("failed: System.", StringComparison.Ordinal));
        // A second spin that really goes out proves the game is still playable, not just that a
        // flag was set.
        rig.PressSpin();
        Assert.Equal(2, rig.SpinsSent);
    }

    // Credited before the backend took the spin, the jackpot's balance is older than the spin's settled one; credited
    // after it, the jackpot's balance is the newest.
    [Theory]
    [InlineData(750.0, 750.0, 749.6, "749.60")]
    [InlineData(1049.0, 999.0, 999.0, "1049.00")]
    public void The_balance_after_a_jackpot_ends_on_the_newest_the_backend_sent(double jackpotBalance, double oldBalance, double newBalance, string shown)
    {
        using var rig = new PandreviRig();
        rig.Connection.gameTypes = ["MINI"];
        rig.PressSpin();
        rig.Socket.Push("jackpot", new { JackpotType = "MINI", WinAmount = 50f, CurrentBalance = jackpotBalance });
        // In the first case the spin's old balance is 750, the jackpot's own, so the credit is
        // already in it and 749.60 is newest. In the second the spin settled at 999 and 999 + 50 =
        // 1049, so the credit came later and must win.
        rig.Answer(NoWin, oldBalance, newBalance);
        Assert.True(rig.Host.RunUntil(() => rig.Connection.popUp!.ActiveSelf, 5));
        // Long enough for the jackpot display to run its course, so the balance read is the final
        // one.
        rig.Host.Step(6);
        Assert.Equal(shown, rig.Balance);
    }

    [Fact]
    public void No_line_win_but_a_jackpot_shows_it_half_a_second_after_the_last_reel_and_allows_spinning_4_seconds_after()
    {
        using var rig = new PandreviRig();
        rig.Connection.gameTypes = ["MINI"];
        rig.PressSpin();
        rig.Socket.Push("jackpot", new { JackpotType = "MINI", WinAmount = 50f, CurrentBalance = 1049f });
        rig.Answer(NoWin, 999, 999);
        rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5);
        rig.Host.StepFrame();
        var popUp = rig.Connection.popUp!;
        Assert.False(popUp.ActiveSelf);
        // Measured from the stop, the pop-up is still hidden at 0.45 s and shown at 0.55 s. The
        // next steps reach 3.85 s, still locked, and 4.05 s, released.
        rig.Host.Step(0.45f);
        Assert.False(popUp.ActiveSelf);
        rig.Host.Step(0.1f);
        Assert.True(popUp.ActiveSelf);
        rig.Host.Step(3.3f);
        Assert.False(rig.Spin.spinTimer);
        rig.Host.Step(0.2f);
        Assert.True(rig.Spin.spinTimer);
    }

    /// <summary>
    /// The last figure is the hold after the line cycle: 9 s with both a big win and a jackpot, 6 s
    /// with the big win alone, 3.5 s with the jackpot alone and 0.5 s with neither.
    /// </summary>
    [Theory]
    [InlineData(true, true, 9f)]
    [InlineData(true, false, 6f)]
    [InlineData(false, true, 3.5f)]
    [InlineData(false, false, 0.5f)]
    public void In_auto_spin_a_line_win_holds_the_next_spin_after_the_first_line_cycle(bool bigWin, bool jackpot, float wait)
    {
        using var rig = new PandreviRig();
        // Auto spin is set up directly through its two flags, which must be in place before Spin
        // is called.
        rig.Spin.autoSpinStatus = true;
        rig.Spin.slotHoldTimeTesting!.isButtonPressed = true;
        rig.Spin.Spin();
        if (bigWin) rig.Socket.Push("big-win", new { winType = "BIGWIN", winAmount = 40f });
        if (jackpot) rig.Socket.Push("jackpot", new { JackpotType = "MINI", WinAmount = 50f, CurrentBalance = 1089f });
        rig.Answer(Reply(Board(), 40, winLines: [Line(0, 3, 40)]), 999, 1039);
        rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5);
        var stopped = Time.TimeSinceStart;
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 15));
        // Banner 2.5 s, one line lit 0.5 s and its gap 0.3 s, then the wait.
        Assert.InRange(Time.TimeSinceStart - stopped, 3.3f + wait - 0.05f, 3.3f + wait + 0.1f);
    }

    [Fact]
    public void A_big_win_counts_up_over_480_frames_and_calls_no_jackpot_at_its_end()
    {
        using var rig = new PandreviRig();
        rig.PressSpin();
        rig.Socket.Push("big-win", new { winType = "BIGWIN", winAmount = 40f });
        rig.Socket.Push("jackpot", new { JackpotType = "MINI", WinAmount = 50f, CurrentBalance = 1089f });
        rig.Answer(Reply(Board(), 40, winLines: [Line(0, 3, 40)]), 999, 1039);
        rig.Host.RunUntil(() => rig.Manager.checkingGranted, 5);
        rig.Host.StepFrame();
        Assert.True(rig.Connection.bigWinPopUp!.ActiveSelf);
        // With the single step before it this makes 471 frames, short of 480, so the count is
        // unfinished; 15 more make 486 and the full 40.00 stands.
        rig.Host.StepFrames(470);
        Assert.NotEqual("40.00", rig.WinText);
        rig.Host.StepFrames(15);
        Assert.Equal("40.00", rig.WinText);
        // The jackpot came with the big win, 9 s after it; the count-up's end did not show it early.
        Assert.False(rig.Connection.popUp!.ActiveSelf);
    }

    [Fact]
    public void Free_spins_that_end_with_a_big_win_show_its_pop_up_over_the_total_and_its_take()
    {
        using var rig = new PandreviRig();
        rig.PressSpin();
        rig.Socket.Push("big-win", new { winType = "MEGAWIN", winAmount = 60f });
        // The paid spin has no line win; its total of 60 comes wholly from the one free spin, and
        // 999 + 60 = 1059.
        rig.Answer(Reply(Board("Scatter"), 0, 60, freeSpins: [FreeSpin(Board("Panda"), Win(60, 60, 60), Line(0, 5, 60))]), 999, 1059);
        rig.Host.RunUntil(() => rig.Panel.autoSpinButton!.SceneObject.ActiveSelf, 10);
        // The big win arrived with the paid spin, but its pop-up is held back until the free game
        // has ended.
        Assert.False(rig.Connection.megaWinPopUp!.ActiveSelf);
        rig.Click("Free Spin Start");
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending, 20));
        Assert.True(rig.Connection.megaWinPopUp.ActiveSelf);
        Assert.True(rig.Bonus.scatterWin!.ActiveSelf);
        Assert.True(rig.Bonus.takeButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_refused_spin_shows_the_spin_error_until_the_next_spin_and_a_missing_reply_until_the_socket_reconnects()
    {
        using var rig = new PandreviRig();
        var error = rig.Panel.slotSpinError!;
        rig.PressSpin();
        // A refusal carries no details and no balances, so the stake has to be given back: the
        // balance reads 1000.00 again.
        rig.Answer(Pack(Map(("data", Map(("success", false))))));
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 5));
        Assert.True(error.ActiveSelf);
        Assert.Equal("1000.00", rig.Balance);
        rig.PressSpin();
        Assert.False(error.ActiveSelf);

        // No reply in 15 s, nor in 15 s more to the request asked for again: the reels stop, spinning is allowed, and
        // the error stays over the next spins.
        rig.Host.Step(30.1f);
        Assert.True(error.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 3));
        // Unlike after a refusal, a new press does not clear the error here.
        rig.PressSpin();
        Assert.True(error.ActiveSelf);
        // The drop and the reconnect each get two frames, so the game handles them one after the
        // other.
        rig.Socket.Drop();
        rig.Host.StepFrames(2);
        rig.Socket.Reconnect();
        rig.Host.StepFrames(2);
        Assert.False(error.ActiveSelf);
    }

    [Fact]
    public void In_the_free_spin_layout_a_press_on_the_spin_place_starts_the_free_game_not_a_paid_spin()
    {
        using var rig = new PandreviRig();
        rig.PressSpin();
        rig.Answer(Reply(Board("Scatter"), 0, 2, freeSpins: [FreeSpin(Board("Panda"), Win(2, 2, 2), Line(0, 3, 2))]), 999, 1001);
        Assert.True(rig.Host.RunUntil(() => rig.Panel.autoSpinButton!.SceneObject.ActiveSelf, 10));
        rig.Host.StepFrame();
        // The paid spin is over and spinning is allowed, so a lock cannot be the reason why the
        // click below sends nothing.
        Assert.True(rig.Spin.spinTimer);
        // Both buttons share one centre in this layout, so a click aimed at Spin lands on the free
        // game's start.
        Assert.Equal(rig.CentreOf("Free Spin Start"), rig.CentreOf("Spin"));
        rig.Host.Click(rig.CentreOf("Spin"));
        Assert.Equal(1, rig.SpinsSent);
        Assert.True(rig.Bonus.isBonusActive);
        Assert.False(rig.Panel.autoSpinButton!.SceneObject.ActiveSelf);
        Assert.True(rig.Host.RunUntil(() => rig.Bonus.TakePending, 20));
        // Checked again after the free game has played, so a paid spin sent late would show up.
        Assert.Equal(1, rig.SpinsSent);
    }
}
