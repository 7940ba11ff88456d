using Engine.Net;

namespace Casino.Core;

/// <summary>
/// Money is a decimal of coins kept to 1/10,000 (the backend's unit). Wire doubles and floats become amounts here,
/// at the edge; <see cref="ToCents"/> is the one rounding rule for an amount shown.
/// </summary>
public static class CoinAmount
{
    /// <summary>The amount a wire double stands for; 0 with a log line when it is not a number.</summary>
    public static decimal FromWire(double value, string what = "an amount")
    {
        if (WireDecimal.FromDouble(value) is { } amount) return amount;
        Engine.Log.Error($"{what} was not a number ({value}); 0 used.");
        return 0m;
    }

    /// <summary>The amount a float field of a Part stands for, at the float's own digits; 0 with a log line when it is not a number.</summary>
    public static decimal FromWire(float value, string what = "an amount")
    {
        if (WireDecimal.FromSingle(value) is { } amount) return amount;
        Engine.Log.Error($"{what} was not a number ({value}); 0 used.");
        return 0m;
    }

    /// <summary>Kept to the backend's 1/10,000 coin.</summary>
    public static decimal Keep(decimal value) => WireDecimal.Keep(value);

    /// <summary>A win as the backend pays it: down to the whole cent (a 0.10 stake at x1.07 pays 0.10, not 0.107).</summary>
    public static decimal SettledWin(decimal value) => Math.Floor(value * 100) / 100;

    /// <summary>The one rounding rule for what is shown: to the cent, half away from zero (0.625 shows 0.63, -0.625 -0.63).</summary>
    public static decimal ToCents(decimal value) => Math.Round(value, 2, MidpointRounding.AwayFromZero);
}
