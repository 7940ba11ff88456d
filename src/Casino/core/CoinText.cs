using System.Globalization;

namespace Casino.Core;

/// <summary>
/// Coin amounts as every screen shows them: two decimals with "." whatever the device's language, rounded by
/// <see cref="CoinAmount.ToCents"/>. A float or double still shown goes through the same rule, taken at its own digits.
/// </summary>
public static class CoinText
{
    public const string Pattern = "0.00";

    public static string Format(decimal amount) => CoinAmount.ToCents(amount).ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>An amount shown without decimals: the score titles' coins times 100.</summary>
    public static string Whole(decimal amount) => Math.Round(amount, 0, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture);
}
