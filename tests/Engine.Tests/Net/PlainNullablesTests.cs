/*
 * Sends JSON text through System.Text.Json with the PlainNullables converter registered and checks
 * what nullable numbers and a nullable flag become, in both directions. Both tests share one set
 * of options, so reading and writing run through the same converter.
 */
#pragma warning disable CS0649
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine.Net;
using Xunit;

namespace Engine.Tests.Net;

/// <summary>The nullable numbers of a program compiled ahead of time read and write as the options read the number itself.</summary>
public class PlainNullablesTests
{
    sealed class Reply
    {
        public int? count;
        public decimal? amount;
        public bool? flag;
    }

    /// <summary>
    /// Reply holds fields, which the serializer passes over unless IncludeFields is set.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new PlainNullables() },
    };

    [Theory]
    [InlineData("""{"count":5,"amount":1.25,"flag":true}""", 5, "1.25", true)]
    [InlineData("""{"count":"5","amount":"1.25"}""", 5, "1.25", null)]
    [InlineData("""{"count":null,"amount":null,"flag":null}""", null, null, null)]
    public void Reads_numbers_quoted_numbers_and_nulls(string json, int? count, string? amount, bool? flag)
    {
        var r = JsonSerializer.Deserialize<Reply>(json, Options)!;
        Assert.Equal(count, r.count);
        // The amount comes in as text because an attribute cannot hold a decimal; the invariant
        // culture reads "1.25" alike on every machine.
        Assert.Equal(amount is null ? null : decimal.Parse(amount, System.Globalization.CultureInfo.InvariantCulture), r.amount);
        Assert.Equal(flag, r.flag);
    }

    [Fact]
    public void Writes_values_and_nulls()
    {
        Assert.Equal("""{"count":7,"amount":null,"flag":false}""", JsonSerializer.Serialize(new Reply { count = 7, flag = false }, Options));
    }
}
