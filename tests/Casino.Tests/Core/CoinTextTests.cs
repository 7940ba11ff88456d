/*
 * Checks that CoinText prints coin amounts the same way whatever the current culture, with a
 * comma-decimal culture set while the assertions run.
 */
using System.Globalization;
using Casino.Core;
using Xunit;

namespace Casino.Tests.Core;

public class CoinTextTests
{
    [Fact]
    public void Amounts_show_two_decimals_with_a_point_in_any_language()
    {
        var before = CultureInfo.CurrentCulture;
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal("1234.50", CoinText.Format(1234.5m));
            Assert.Equal("1234.50", CoinText.Format(CoinAmount.FromWire(1234.5)));
            Assert.Equal("0.00", CoinText.Format(0m));
            Assert.Equal("-2.25", CoinText.Format(-2.25m));
            // The float nearest 8587.435 is about 8587.4346, so .44 comes out only if it is read
            // as a short decimal first.
            Assert.Equal("8587.44", CoinText.Format(CoinAmount.FromWire(8587.435f)));
            Assert.Equal("12346", CoinText.Whole(12345.5m));
        }
        finally { CultureInfo.CurrentCulture = before; }
    }
}
