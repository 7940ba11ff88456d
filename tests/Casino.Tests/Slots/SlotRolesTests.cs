using Casino.Slots.SlotEngine;
using Xunit;

namespace Casino.Tests.Slots;

/// <summary>The shared roles every framework delegates to: the bet ladder and the win presentation's steps.</summary>
public class SlotRolesTests
{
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
        Assert.Equal(2, BetLadder.Default(2, 3));
        Assert.Equal(0, BetLadder.Default(3, 3));
        Assert.Equal(0, BetLadder.Default(-1, 3));
        var list = new List<float> { 9 };
        BetLadder.Fill(list, [0.5f, 0, -1, float.NaN, 2]);
        Assert.Equal([0.5f, 2f], list);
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
        steps.InsertBefore("count-up", "sounds", () => ran.Add("sounds"))
            .InsertAfter("banner", "wilds", () => ran.Add("wilds"))
            .Replace("banner", () => ran.Add("own banner"))
            .Remove("after the end");
        steps.Run();
        Assert.Equal(["sounds", "count-up", "own banner", "wilds", "settle"], ran);
        Assert.Equal(["sounds", "count-up", "banner", "wilds", "settle"], steps.Names);
        var unknown = Assert.Throws<InvalidOperationException>(() => steps.Replace("jackpot", () => { }));
        Assert.Contains("no step \"jackpot\"", unknown.Message);
        Assert.Throws<InvalidOperationException>(() => steps.Add("settle", () => { }));
    }
}
