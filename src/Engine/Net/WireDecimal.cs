using System.Globalization;

namespace Engine.Net;

/// <summary>
/// Exact amounts from the wire. A decimal member is read from a JSON number's own text or from the shortest text
/// that gives back a MessagePack double, so 2500000.07 stays 2500000.07; either is kept to <see cref="Places"/>
/// decimals, the finest unit the backend keeps.
/// </summary>
public static class WireDecimal
{
    public const int Places = 4;

    /// <summary>The amount a wire double stands for, or null when it is not a number or beyond a decimal's range.</summary>
    public static decimal? FromDouble(double value)
    {
        if (!double.IsFinite(value)) return null;
        return decimal.TryParse(value.ToString("R", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture, out var d)
            ? Keep(d) : null;
    }

    /// <summary>The amount a float stands for, at its own digits (0.1f is 0.1).</summary>
    public static decimal? FromSingle(float value)
    {
        if (!float.IsFinite(value)) return null;
        return decimal.TryParse(value.ToString("R", CultureInfo.InvariantCulture), NumberStyles.Float, CultureInfo.InvariantCulture, out var d)
            ? Keep(d) : null;
    }

    /// <summary>An amount kept to <see cref="Places"/> decimals (half away from zero).</summary>
    public static decimal Keep(decimal value) => Math.Round(value, Places, MidpointRounding.AwayFromZero);
}
