/*
 * Checks the prize functions of the drawing formats directly, without a scene or host. Data packs
 * the picks, the drawn numbers and the red ball or add-on digit into the object a format reads,
 * and the format returns a whole-number prize. Kadrelle also needs its play type set before it is
 * asked.
 */
using Casino.Lottery.Drawing.GameTypes;
using Xunit;

namespace Casino.Tests.Lottery;

public class DrawingPrizeTests
{
    /// <summary>
    /// By default the picked and the drawn red are both 0 and so equal; sambrel false is what keeps
    /// them out of the prize.
    /// </summary>
    static GameDataDTO Data(int[] whites, int[] drawn, int red = 0, int drawnRed = 0, bool sambrel = false, int multiplier = 1) => new()
    {
        whiteList = [.. whites], redList = [red], whiteWinningNumbers = [.. drawn], redWinningNumber = drawnRed, isSambrel = sambrel, multiplier = multiplier,
    };

    /// <summary>
    /// Three whites pay 7; with the red they pay 100, times multiplier 2 = 200. After five 9s, the
    /// 1 in sixth place matches a drawn number but is not counted. With six whites the red changes
    /// nothing.
    /// </summary>
    public static TheoryData<string, BallFormat, GameDataDTO, int> BallCases => new()
    {
        { "three whites, red missed", new Trelloquin(), Data([1, 2, 3, 4, 5], [1, 2, 3, 40, 50], 7, 8, true), 7 },
        { "three whites and the red, multiplier 2", new Trelloquin(), Data([1, 2, 3, 4, 5], [1, 2, 3, 40, 50], 8, 8, true, 2), 200 },
        { "no whites, red matched", new Trelloquin(), Data([1, 2, 3, 4, 5], [11, 12, 13, 14, 15], 8, 8, true), 4 },
        { "red not in play", new Trelloquin(), Data([1, 2, 3, 4, 5], [1, 2, 3, 40, 50], 8, 8), 7 },
        { "only the first five count", new Trelloquin(), Data([9, 9, 9, 9, 9, 1], [1, 2, 3, 4, 5]), 0 },
        { "six whites", new Grivanel(), Data([1, 2, 3, 4, 5, 6], [1, 2, 3, 4, 5, 6], 1, 9, true), 3000000 },
        { "six whites and the red", new Grivanel(), Data([1, 2, 3, 4, 5, 6], [1, 2, 3, 4, 5, 6], 9, 9, true), 3000000 },
        { "four of four", new Marvolet(), Data([1, 2, 3, 4], [1, 2, 3, 4, 5]), 100 },
    };

    [Theory]
    [MemberData(nameof(BallCases))]
    public void Ball_formats_price_matched_whites_and_the_red_by_the_table(string name, BallFormat format, GameDataDTO data, int prize) =>
        Assert.True(prize == format.ReturnWinningNumber(data), name);

    /// <summary>
    /// Twenty numbers are drawn: 1 up to matched, the rest from 50 on, clear of the picks. For 11
    /// that makes 11 hits and 9 misses.
    /// </summary>
    [Theory]
    [InlineData(0, 10000)]
    [InlineData(12, 10000)]
    [InlineData(11, 0)]
    public void All_or_nothing_pays_none_or_all_of_twelve(int matched, int prize)
    {
        var picks = Enumerable.Range(1, 12).ToArray();
        var drawn = Enumerable.Range(1, matched).Concat(Enumerable.Range(50, 20 - matched)).ToArray();
        Assert.Equal(prize, new Jestiveen().ReturnWinningNumber(Data(picks, drawn)));
    }

    /// <summary>
    /// EA adds the Exact and Any prizes: 250 + 80 = 330. A pair cuts the orders from 6 to 3 and
    /// doubles Any to 160. Add-on 9 stands in for the drawn 3, so 1,2,9 pays 90.
    /// </summary>
    [Theory]
    [InlineData("Exact", new[] { 1, 2, 3 }, new[] { 1, 2, 3 }, null, 250)]
    [InlineData("Exact", new[] { 1, 2, 3 }, new[] { 3, 2, 1 }, null, 0)]
    [InlineData("Exact", new[] { 1, 2, 9 }, new[] { 1, 2, 3 }, 9, 90)]
    [InlineData("Any", new[] { 1, 1, 2 }, new[] { 1, 2, 1 }, null, 160)]
    [InlineData("Any", new[] { 1, 2, 3 }, new[] { 3, 2, 1 }, null, 80)]
    [InlineData("EA", new[] { 1, 2, 3 }, new[] { 1, 2, 3 }, null, 330)]
    [InlineData("Combo", new[] { 1, 2, 9 }, new[] { 1, 2, 3 }, 9, 90)]
    [InlineData("Combo", new[] { 1, 2, 3 }, new[] { 2, 3, 1 }, null, 250)]
    public void Three_digit_play_types(string type, int[] picks, int[] drawn, int? addOn, int prize)
    {
        var k = new Kadrelle();
        k.SetGameType(type);
        Assert.Equal(prize, k.ReturnWinningNumber(Data(picks, drawn, drawnRed: addOn ?? 0, sambrel: addOn != null)));
    }
}
