/*
 * Pins down the bet ladder's arithmetic and the order in which WinSteps runs named steps. A step
 * is a plain action, a function whose false ends the presentation, or a factory for a routine that
 * may pause it. Run without an owner finishes in the call, while Run with an owner, or Play
 * started as a routine, can wait across frames. The routine tests therefore need a HeadlessHost
 * and a component to own the routine, and they check the list of steps run just before and just
 * after a pause should end.
 */
using System.Collections;
using Casino.Slots.SlotEngine;
using Engine;
using Xunit;

namespace Casino.Tests.Slots;

/// <summary>The shared roles every framework delegates to: the bet ladder and the win presentation's steps.</summary>
public class SlotRolesTests
{
    /// <summary>
    /// Wrap goes round, so 4 + 1 in a list of 5 gives 0 and 0 - 1 gives 4; Stop holds at 4 and 0
    /// instead. An empty list answers 0, which is no valid index into it.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 1, BetEnds.Wrap, 1)]
    [InlineData(4, 5, 1, BetEnds.Wrap, 0)]
    [InlineData(0, 5, -1, BetEnds.Wrap, 4)]
    [InlineData(4, 5, 1, BetEnds.Stop, 4)]
    [InlineData(0, 5, -1, BetEnds.Stop, 0)]
    [InlineData(2, 5, -1, BetEnds.Stop, 1)]
    [InlineData(0, 0, 1, BetEnds.Wrap, 0)]
    [InlineData(0, 1, 1, BetEnds.Wrap, 0)]
    public void The_bet_ladder_steps_round_or_stays_at_its_ends(int position, int count, int by, BetEnds ends, int expected) =>
        Assert.Equal(expected, BetLadder.Step(position, count, by, ends));

    [Fact]
    public void The_ladder_keeps_the_set_ups_default_inside_the_list_and_leaves_out_bets_that_are_no_positive_number()
    {
        // Valid positions are 0 to count - 1, so 3 in a list of 3 is already outside and falls
        // back to 0, as -1 does.
        Assert.Equal(2, BetLadder.Default(2, 3));
        Assert.Equal(0, BetLadder.Default(3, 3));
        Assert.Equal(0, BetLadder.Default(-1, 3));
        // The 9 is there to show that Fill replaces the old contents rather than adding to them.
        var list = new List<decimal> { 9 };
        BetLadder.Fill(list, [0.5m, 0, -1, 2]);
        Assert.Equal([0.5m, 2m], list);
    }

    [Fact]
    public void Win_steps_run_in_order_until_one_ends_the_presentation_and_a_title_inserts_or_replaces_by_name()
    {
        var ran = new List<string>();
        var steps = new WinSteps()
            .Add("count-up", () => ran.Add("count-up"))
            .Add("banner", () => ran.Add("banner"))
            .Add("settle", () => { ran.Add("settle"); return false; })
            .Add("after the end", () => ran.Add("never"));
        // Edits find their place by step name. Replace swaps the action but keeps name and
        // position, which is why Names still says "banner" where the run recorded "own banner".
        steps.InsertBefore("count-up", "sounds", () => ran.Add("sounds"))
            .InsertAfter("banner", "wilds", () => ran.Add("wilds"))
            .Replace("banner", () => ran.Add("own banner"))
            .Remove("after the end");
        steps.Run();
        Assert.Equal(["sounds", "count-up", "own banner", "wilds", "settle"], ran);
        Assert.Equal(["sounds", "count-up", "banner", "wilds", "settle"], steps.Names);
        var unknown = Assert.Throws<InvalidOperationException>(() => steps.Replace("jackpot", () => { }));
        Assert.Contains("no step \"jackpot\"", unknown.Message);
        // Names are unique within a presentation; a second "settle" would make the edits by name
        // ambiguous.
        Assert.Throws<InvalidOperationException>(() => steps.Add("settle", () => { }));
    }

    /// <summary>
    /// An empty component, since a routine has to be owned by one.
    /// </summary>
    sealed class Owner : Component;

    static IEnumerator Seconds(float s)
    {
        yield return Wait.Seconds(s);
    }

    /// <summary>
    /// Ends at its first advance without yielding, so it is a routine step that never asks for a
    /// wait.
    /// </summary>
    static IEnumerator NoWait()
    {
        yield break;
    }

    [Fact]
    public void A_routine_step_pauses_the_presentation_until_it_ends_and_one_without_a_wait_costs_no_frame()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("manager").Add<Owner>();
        var ran = new List<string>();
        var steps = new WinSteps()
            .Add("count-up", () => ran.Add("count-up"))
            .Add("no pause", NoWait)
            .Add("banner", () => ran.Add("banner"))
            .Add("settle", () => ran.Add("settle"));
        // The step is a factory, so each run gets a fresh one-second wait instead of an enumerator
        // already used up.
        steps.InsertAfter("banner", "pause", () => Seconds(1));

        steps.Run(owner);
        Assert.Equal(["count-up", "banner"], ran);
        host.Step(0.9f);
        Assert.Equal(["count-up", "banner"], ran);
        host.Step(0.2f);
        Assert.Equal(["count-up", "banner", "settle"], ran);

        // Without a routine step the presentation runs whole in the call, as before.
        ran.Clear();
        steps.Remove("pause").Run(owner);
        Assert.Equal(["count-up", "banner", "settle"], ran);
        ran.Clear();
        // "no pause" is still in the list, so a run without an owner accepts a routine step as
        // long as it doesn't wait.
        steps.Run();
        Assert.Equal(["count-up", "banner", "settle"], ran);
    }

    [Fact]
    public void A_paused_presentation_ends_with_its_owners_routines_and_a_step_that_ends_it_skips_the_pauses_after()
    {
        using var host = new HeadlessHost();
        var owner = new SceneObject("manager").Add<Owner>();
        var ran = new List<string>();
        var steps = new WinSteps()
            .Add("pause", () => Seconds(1))
            .Add("settle", () => ran.Add("settle"));

        steps.Run(owner);
        // Stopping the owner's routines drops the rest of the presentation: "settle" hasn't run
        // even after 2 s, twice the pause.
        owner.StopAllRoutines();
        host.Step(2);
        Assert.Empty(ran);

        // As a routine of its own (the stand-alone check), and ended before its pause.
        steps.InsertBefore("pause", "free-game trigger", () => false);
        owner.StartRoutine(steps.Play());
        host.Step(2);
        Assert.Empty(ran);

        // With no owner there is nothing to carry a wait, so a step that does wait throws instead
        // of being skipped.
        var error = Assert.Throws<InvalidOperationException>(() => new WinSteps().Add("pause", () => Seconds(1)).Run());
        Assert.Contains("routine step", error.Message);
    }
}
