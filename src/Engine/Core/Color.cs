/*
 * Holds a colour as four immutable floats and derives new ones by blending, multiplying or
 * converting text, bytes or hue. Construction does not clamp, so keeping components in 0..1 is up
 * to the caller. Hex text ends in FromBytes, a name is hashed to a hue for FromHsv, and Lerp
 * limits t before handing over to LerpUnclamped.
 */
using System.Globalization;

namespace Engine;

/// <summary>A colour with components 0..1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return LerpUnclamped(a, b, t);
    }

    /// <summary>
    /// A t outside 0..1 extrapolates: from 0 to 1 at t = 1.5 a component becomes 1.5.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA" or a few colour names; null when it is neither.</summary>
    public static Color? Parse(string text)
    {
        var t = text.Trim();
        switch (t.ToLowerInvariant())
        {
            case "white": return White;
            case "black": return Black;
            case "red": return Red;
            case "green": return Green;
            case "blue": return Blue;
            case "yellow": return Yellow;
            case "grey": case "gray": return Gray;
        }
        // The length counts the '#', so six or eight digits pass, which always fit in 32 bits.
        if (!t.StartsWith('#') || (t.Length != 7 && t.Length != 9)) return null;
        if (!uint.TryParse(t.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return null;
        // Six digits get an opaque alpha byte, so both forms unpack alike: "#FF8000" becomes
        // 0xFF8000FF.
        if (t.Length == 7) v = (v << 8) | 0xFF;
        return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>A stable, readable colour picked from a name (placeholder art).</summary>
    public static Color FromName(string name)
    {
        // Hashed by hand because string.GetHashCode differs between runs in .NET; changing either
        // constant recolours every name.
        uint h = 2166136261;
        foreach (var c in name) h = (h ^ c) * 16777619;
        var hue = (h % 360) / 360f;
        return FromHsv(hue, 0.55f, 0.85f);
    }

    public static Color FromHsv(float h, float s, float v)
    {
        // i is the sixth of the colour wheel and f the position within it. With s = v = 1, h = 0.5
        // gives i = 3, f = 0 and cyan (0, 1, 1); h = 1 gives i = 6, which wraps to red.
        var i = (int)MathF.Floor(h * 6);
        var f = h * 6 - i;
        float p = v * (1 - s), q = v * (1 - f * s), u = v * (1 - (1 - f) * s);
        return (i % 6) switch
        {
            0 => new(v, u, p),
            1 => new(q, v, p),
            2 => new(p, v, u),
            3 => new(p, q, v),
            4 => new(u, p, v),
            _ => new(v, p, q),
        };
    }
}
