using System.Buffers;
using System.Buffers.Text;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Net;

/// <summary>
/// JSON strings as the sender wrote them. A lone surrogate ("\ud800") is valid JSON and a .NET string
/// holds it, but the library refuses to read it; here it is kept.
/// </summary>
static class JsonStrings
{
    /// <summary>The string at the reader: a string value or a property name.</summary>
    public static string? Read(ref Utf8JsonReader reader)
    {
        if (reader.TokenType is not (JsonTokenType.String or JsonTokenType.PropertyName)) return reader.GetString();
        try { return reader.GetString(); }
        catch (InvalidOperationException)
        {
            return Unescape(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan);
        }
    }

    /// <summary>The text of a string element.</summary>
    public static string Of(JsonElement e)
    {
        try { return e.GetString()!; }
        catch (InvalidOperationException)
        {
            var raw = JsonMarshal.GetRawUtf8Value(e);
            return Unescape(raw[1..^1]);   // without its quotes
        }
    }

    /// <summary>The contents of a JSON string the reader has checked already: only the escapes need undoing.</summary>
    static string Unescape(ReadOnlySpan<byte> utf8)
    {
        var sb = new StringBuilder(utf8.Length);
        while (!utf8.IsEmpty)
        {
            var slash = utf8.IndexOf((byte)'\\');
            if (slash < 0) { sb.Append(Encoding.UTF8.GetString(utf8)); break; }
            sb.Append(Encoding.UTF8.GetString(utf8[..slash]));
            var c = (char)utf8[slash + 1];
            utf8 = utf8[(slash + 2)..];
            switch (c)
            {
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    if (!Utf8Parser.TryParse(utf8[..4], out ushort code, out _, 'X')) throw new FormatException("a \\u escape without four hex digits");
                    sb.Append((char)code);
                    utf8 = utf8[4..];
                    break;
                default: sb.Append(c); break;   // \" \\ \/
            }
        }
        return sb.ToString();
    }
}

/// <summary>Reads strings through <see cref="JsonStrings"/>; writes them as the library does.</summary>
sealed class LenientStringConverter : JsonConverter<string>
{
    public override string? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => JsonStrings.Read(ref reader);

    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WriteStringValue(value);

    public override string ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => JsonStrings.Read(ref reader)!;

    public override void WriteAsPropertyName(Utf8JsonWriter writer, string value, JsonSerializerOptions options) => writer.WritePropertyName(value);
}

/// <summary>Reads an amount from the number's own text (or a quoted number), kept to <see cref="WireDecimal.Places"/> decimals.</summary>
sealed class WireDecimalConverter : JsonConverter<decimal>
{
    public override decimal Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.String)
            return WireDecimal.Keep(decimal.Parse(reader.GetString()!, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture));
        if (reader.TryGetDecimal(out var d)) return WireDecimal.Keep(d);
        if (reader.TokenType != JsonTokenType.Number) return reader.GetDecimal();   // the library's own message
        throw Json.ValueFault(reader.TryGetDouble(out var x) && double.IsFinite(x)
            ? $"is beyond an amount's range, got {x.ToString(System.Globalization.CultureInfo.InvariantCulture)}"
            : WireRules.NotFiniteReason(double.PositiveInfinity));
    }

    public override void Write(Utf8JsonWriter writer, decimal value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
