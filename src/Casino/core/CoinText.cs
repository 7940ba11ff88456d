using System.Globalization;

namespace Casino.Core;

/// <summary>
/// Coin amounts as every screen shows them: two decimals with "." whatever the device's language. A float is
/// rounded at its own precision and a double at its, so a caller passes the type whose digits it shows.
/// </summary>
public static class CoinText
{
    public const string Pattern = "0.00";

    public static string Format(double amount) => amount.ToString(Pattern, CultureInfo.InvariantCulture);

    public static string Format(float amount) => amount.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>An amount shown without decimals: the score titles' coins times 100.</summary>
    public static string Whole(float amount) => amount.ToString("0", CultureInfo.InvariantCulture);
}
