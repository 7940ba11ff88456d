/*
 * Measures on the virtual clock when two stand-alone titles allow the next spin and when a jackpot
 * without a line win pops up. Each test presses spin, pushes the jackpot if there is one, answers,
 * and runs until checkingGranted; the delays count from there. Each delay is bracketed by a check
 * shortly before it and one shortly after.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.Carvessa;
using Casino.Slots.Titles.Halvoric;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>The stand-alone titles' win presentation as steps: when spinning comes back and when a lone jackpot shows.</summary>
public sealed class StandAloneWinStepsTests
{
    /// <summary>
    /// Also used for the line win: the reply's winLines make the win, not these symbols.
    /// </summary>
    static readonly string[][] NoLine =
    [
        ["Ten", "Jack", "Queen", "King", "Ace"],
        ["Jack", "Queen", "King", "Ace", "Ten"],
        ["Queen", "King", "Ace", "Ten", "Jack"],
    ];

    /// <summary>
    /// Any slug other than Halvoric's gets Carvessa's symbols, so a third title needs its own case
    /// here.
    /// </summary>
    static IReadOnlyList<string> Symbols(string slug) => slug == HalvoricValues.Slug ? HalvoricValues.Values.Symbols : CarvessaValues.Values.Symbols;

    public enum Road { NoWin, LoneJackpot, LineWin }

    [Theory]
    [InlineData(HalvoricValues.Slug, Road.NoWin)]
    [InlineData(HalvoricValues.Slug, Road.LoneJackpot)]
    [InlineData(HalvoricValues.Slug, Road.LineWin)]
    [InlineData(CarvessaValues.Slug, Road.NoWin)]
    [InlineData(CarvessaValues.Slug, Road.LoneJackpot)]
    [InlineData(CarvessaValues.Slug, Road.LineWin)]
    public void Spinning_comes_back_at_once_without_a_win_half_a_second_after_a_line_win_and_four_seconds_after_a_lone_jackpot(string slug, Road road)
    {
        using var rig = new StandAloneRig(slug, Symbols(slug));
        rig.PressSpin();
        // Sent between the press and the answer, so the jackpot is already known when the reels
        // stop.
        if (road == Road.LoneJackpot) rig.Socket.Push("jackpot", new { JackpotType = "MINI", WinAmount = 50f, CurrentBalance = 1049f });
        rig.Answer(road == Road.LineWin ? StandAloneRig.Reply(NoLine, 2, winLines: [Line(1, 3, 2)]) : StandAloneRig.Reply(NoLine));
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 10));
        var allowedAfter = road switch { Road.NoWin => 0f, Road.LoneJackpot => 4f, _ => 0.5f };
        if (allowedAfter > 0)
        {
            // Checks 0.15 seconds early, then 0.05 seconds late: 0.35 and 0.55 for a line win,
            // 3.85 and 4.05 for a lone jackpot. Without a win only the later check runs, 0.2
            // seconds after the win check.
            rig.Host.Step(allowedAfter - 0.15f);
            Assert.False(rig.Spin.canSpin);
        }
        rig.Host.Step(0.2f);
        Assert.True(rig.Spin.canSpin);
    }

    [Theory]
    [InlineData(HalvoricValues.Slug)]
    [InlineData(CarvessaValues.Slug)]
    public void A_lone_jackpot_shows_half_a_second_after_the_check(string slug)
    {
        using var rig = new StandAloneRig(slug, Symbols(slug));
        rig.PressSpin();
        rig.Socket.Push("jackpot", new { JackpotType = "MINI", WinAmount = 50f, CurrentBalance = 1049f });
        rig.Answer(StandAloneRig.Reply(NoLine));
        Assert.True(rig.Host.RunUntil(() => rig.Manager.checkingGranted, 10));
        var popUp = rig.Get<SlotWebSocketConnection>().popUp!;
        // Hidden at 0.4 seconds and shown at 0.6, which brackets the half second.
        rig.Host.Step(0.4f);
        Assert.False(popUp.ActiveSelf);
        rig.Host.Step(0.2f);
        Assert.True(popUp.ActiveSelf);
    }
}
