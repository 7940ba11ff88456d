using System.Text;

namespace Engine.Networking;

/// <summary>Text of at most 128 UTF-8 bytes, for shared variables; longer text is cut at a character boundary.</summary>
public readonly struct FixedText128 : IEquatable<FixedText128>
{
    public const int Capacity = 128;
    readonly string? _value;

    public FixedText128(string? value) => _value = Cut(value ?? "");

    public string Value => _value ?? "";
    public override string ToString() => Value;

    public static implicit operator FixedText128(string? s) => new(s);
    public static implicit operator string(FixedText128 t) => t.Value;

    static string Cut(string s) => CutUtf8(s, Capacity);

    /// <summary>The longest start of <paramref name="s"/> whose UTF-8 form fits in <paramref name="maxBytes"/>, cut at a character boundary.</summary>
    public static string CutUtf8(string s, int maxBytes)
    {
        if (Encoding.UTF8.GetByteCount(s) <= maxBytes) return s;
        var n = 0;
        var i = 0;
        while (i < s.Length)
        {
            var len = char.IsSurrogatePair(s, i) ? 2 : 1;
            var bytes = Encoding.UTF8.GetByteCount(s.AsSpan(i, len));
            if (n + bytes > maxBytes) break;
            n += bytes;
            i += len;
        }
        return s[..i];
    }

    public bool Equals(FixedText128 other) => string.Equals(Value, other.Value, StringComparison.Ordinal);
    public override bool Equals(object? obj) => obj is FixedText128 t && Equals(t);
    public override int GetHashCode() => Value.GetHashCode(StringComparison.Ordinal);
    public static bool operator ==(FixedText128 a, FixedText128 b) => a.Equals(b);
    public static bool operator !=(FixedText128 a, FixedText128 b) => !a.Equals(b);
}
