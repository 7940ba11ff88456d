/*
 * Checks how the JSON and MessagePack decoders turn a wire number into a decimal member, and which
 * numbers they refuse. The accepted cases compare the decoded balance with a decimal parsed from
 * the expected text, so a rounding slip of a ten-thousandth fails the test.
 */
using Engine.Net;
using Xunit;
using static Support.Slots.SlotPayloads;

namespace Engine.Tests.Net;

public class WireDecimalTests
{
    public class Amount
    {
        [NonNegative] public decimal balance;
    }

    [Theory]
    [InlineData("2500000.07", "2500000.07")]
    [InlineData("1700.0001", "1700.0001")]
    [InlineData("0.625", "0.625")]
    [InlineData("12.34567", "12.3457")]   // kept to 1/10,000
    [InlineData("\"5.5\"", "5.5")]        // a quoted number still reads
    public void A_json_amount_is_read_from_its_own_text(string wire, string expected)
    {
        // Two dollar signs make single braces literal, so wire lands unquoted: 0.625 gives
        // {"balance":0.625}, while the case with its own quotes gives a JSON string.
        var r = Json.Deserialize<Amount>($$"""{"balance":{{wire}}}""");
        Assert.True(r.Ok, r.Error);
        Assert.Equal(decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), r.Value!.balance);
    }

    [Theory]
    [InlineData(2500000.07, "2500000.07")]
    [InlineData(1700.0001, "1700.0001")]
    [InlineData(0.1, "0.1")]
    [InlineData(99999999.9999, "99999999.9999")]
    public void A_messagepack_double_becomes_the_amount_it_was_written_as(double wire, string expected)
    {
        // A double such as 2500000.07 has no exact binary form, yet the decoded decimal must equal
        // the short text exactly.
        var r = MsgPack.Decode<Amount>(Pack(new Dictionary<string, object?> { ["balance"] = wire }));
        Assert.True(r.Ok, r.Error);
        Assert.Equal(decimal.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), r.Value!.balance);
    }

    [Theory]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    [InlineData(1e30)]
    public void A_negative_or_unreadable_messagepack_amount_is_refused(double wire) =>
        Assert.False(MsgPack.Decode<Amount>(Pack(new Dictionary<string, object?> { ["balance"] = wire })).Ok);

    [Theory]
    [InlineData("-1")]
    [InlineData("1e40")]
    public void A_negative_or_out_of_range_json_amount_is_refused(string wire) =>
        Assert.False(Json.Deserialize<Amount>($$"""{"balance":{{wire}}}""").Ok);
}
