using System.Globalization;
using Casino.Core;
using Xunit;

namespace Casino.Tests.Core;

public class CoinTextTests
{
    [Fact]
    public void Amounts_show_two_decimals_with_a_point_in_any_language_each_type_at_its_own_precision()
    {
        var before = CultureInfo.CurrentCulture;
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal("1234.50", CoinText.Format(1234.5));
            Assert.Equal("0.00", CoinText.Format(0f));
            Assert.Equal("-2.25", CoinText.Format(-2.25f));
            // 8587.435f lies just below the midpoint: a float rounds its own digits up, the same value as a double down.
            Assert.Equal("8587.44", CoinText.Format(8587.435f));
            Assert.Equal("8587.43", CoinText.Format((double)8587.435f));
            Assert.Equal("12346", CoinText.Whole(12345.5f));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }
}
