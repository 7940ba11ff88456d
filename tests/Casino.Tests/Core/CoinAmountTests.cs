/*
 * Checks that coin amounts keep their full precision internally and are rounded only when shown.
 * Balances go from JSON through the socket handler into the coin count, and CoinText.Format turns
 * them into text with two decimals.
 */
using System.Globalization;
using Casino.Core;
using Engine.Net;
using Xunit;

namespace Casino.Tests.Core;

public class CoinAmountTests
{
    // Written against the shown text and the count's own digits, so it reads the same whatever type holds the count.
    [Theory]
    [InlineData("2500000.07", "2500000.07", "2500000.07")]
    [InlineData("1700.0001", "1700.00", "1700.0001")]
    [InlineData("1700.0003", "1700.00", "1700.0003")]
    [InlineData("123456.7891", "123456.79", "123456.7891")]
    public void A_pushed_balance_is_kept_exactly_and_shown_to_the_cent(string wire, string shown, string kept)
    {
        using var rig = new SessionRig();
        // The number is placed in the JSON without quotes, so its digits pass through the real
        // number parsing.
        var push = Json.Deserialize<Balance>($$"""{"balance":{{wire}}}""");
        Assert.True(push.Ok, push.Error);
        AuthenticationWebSocketConnection.HandleBalanceUpdate(push.Value);
        Assert.Equal(shown, CoinText.Format(rig.Api.GetCoinCount()));
        Assert.Equal(kept, rig.Api.GetCoinCount().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Halves move away from zero, so 0.625 becomes 0.63 and -0.625 becomes -0.63; rounding to even
    /// would give 0.62. The last case uses all the digits of decimal.MaxValue, with no room for a
    /// further decimal place.
    /// </summary>
    [Theory]
    [InlineData("0.625", "0.63")]
    [InlineData("0.615", "0.62")]
    [InlineData("2.675", "2.68")]
    [InlineData("0.005", "0.01")]
    [InlineData("0.0049", "0.00")]
    [InlineData("-0.625", "-0.63")]
    [InlineData("-2.675", "-2.68")]
    [InlineData("2500000.075", "2500000.08")]
    [InlineData("79228162514264337593543950.335", "79228162514264337593543950.34")]
    public void Every_amount_shown_rounds_half_away_from_zero_to_the_cent(string amount, string shown) =>
        Assert.Equal(shown, CoinText.Format(decimal.Parse(amount, CultureInfo.InvariantCulture)));

    [Fact]
    public void A_wire_float_or_double_goes_through_the_same_rule_at_its_own_digits()
    {
        // 0.625 at a line bet of 0.125: WIN and CREDIT now agree.
        Assert.Equal("0.63", CoinText.Format(CoinAmount.FromWire(0.625f)));
        Assert.Equal("0.63", CoinText.Format(CoinAmount.FromWire(0.625)));
        Assert.Equal("2.68", CoinText.Format(CoinAmount.FromWire(2.675)));   // the double just below 2.675 still stands for 2.675
        // NaN has no decimal value, so it is shown as zero instead of throwing.
        Assert.Equal("0.00", CoinText.Format(CoinAmount.FromWire(double.NaN)));
    }
}
