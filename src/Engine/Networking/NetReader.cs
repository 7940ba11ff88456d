/*
 * Walks a received span from front to back, with each read taking its bytes through one
 * bounds-checked step that moves the position. Reads must follow the order and types of the
 * writes, since the data does not describe itself. Pass the reader by ref: a copy advances on its
 * own and leaves the caller's position behind. Byte spans it returns are views into the packet and
 * last only as long as it does.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Engine.Networking;

/// <summary>Reads what <see cref="NetWriter"/> wrote; every read is bounds-checked and throws <see cref="NetFormatException"/>.</summary>
public ref struct NetReader
{
    readonly ReadOnlySpan<byte> _data;

    public NetReader(ReadOnlySpan<byte> data) { _data = data; Position = 0; }

    public int Position { get; private set; }
    public int Remaining => _data.Length - Position;
    public bool AtEnd => Position >= _data.Length;

    ReadOnlySpan<byte> Take(int n)
    {
        // Checked before the position moves, so a refused take consumes nothing.
        if (n < 0 || Position + n > _data.Length) throw new NetFormatException($"message ends early (wanted {n} bytes at {Position} of {_data.Length})");
        var s = _data.Slice(Position, n);
        Position += n;
        return s;
    }

    public byte Byte() => Take(1)[0];

    public bool Bool()
    {
        var b = Byte();
        return b switch { 0 => false, 1 => true, _ => throw new NetFormatException($"bad bool {b}") };
    }

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));
    public uint UInt() => BinaryPrimitives.ReadUInt32LittleEndian(Take(4));
    public long Long() => BinaryPrimitives.ReadInt64LittleEndian(Take(8));
    public ulong ULong() => BinaryPrimitives.ReadUInt64LittleEndian(Take(8));

    /// <summary>Non-finite floats are refused: a NaN position would poison every copy.</summary>
    public float Float()
    {
        var f = BinaryPrimitives.ReadSingleLittleEndian(Take(4));
        if (!float.IsFinite(f)) throw new NetFormatException("non-finite number");
        return f;
    }

    public Vector2 Vector2() => new(Float(), Float());
    public Vector3 Vector3() => new(Float(), Float(), Float());

    /// <summary>What <see cref="NetWriter.Decimal"/> wrote; parts that make no decimal are refused.</summary>
    public decimal Decimal()
    {
        // The four parts are read in the order decimal.GetBits gives them: low, middle, high, then
        // sign and scale. The constructor throws ArgumentException for a scale above 28 or stray
        // bits in the last part.
        Span<int> bits = [Int(), Int(), Int(), Int()];
        try { return new decimal(bits); }
        catch (ArgumentException) { throw new NetFormatException("bad amount"); }
    }

    public ulong VarULong()
    {
        // Seven bits per byte, lowest group first; a set top bit means more follow. AC 02 gives
        // 0x2C + (2 << 7) = 44 + 256 = 300. A tenth byte that still asks for more is refused.
        ulong v = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var b = Byte();
            v |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80) return v;
        }
        throw new NetFormatException("variable-length number too long");
    }

    public uint VarUInt()
    {
        var v = VarULong();
        if (v > uint.MaxValue) throw new NetFormatException("number out of range");
        return (uint)v;
    }

    /// <summary>A count or list index: past <see cref="int.MaxValue"/> it would turn negative.</summary>
    public int Index()
    {
        var v = VarUInt();
        if (v > int.MaxValue) throw new NetFormatException("index out of range");
        return (int)v;
    }

    public ReadOnlySpan<byte> Bytes(int max)
    {
        var n = VarUInt();
        // The limit is checked before the cast, so n fits an int by the time it is used.
        if (n > max) throw new NetFormatException($"{n} bytes where at most {max} are allowed");
        return Take((int)n);
    }

    public string String(int maxBytes)
    {
        var bytes = Bytes(maxBytes);
        // The limit counts bytes, not characters. Invalid UTF-8 does not throw; it decodes to
        // replacement characters.
        return Encoding.UTF8.GetString(bytes);
    }

    internal int Length24()
    {
        // Lowest byte first: 2C 01 00 is 300. Three bytes cannot make a negative int.
        var s = Take(3);
        return s[0] | (s[1] << 8) | (s[2] << 16);
    }

    /// <summary>
    /// Takes bytes that carry no length of their own; with Remaining it skips the rest of a
    /// message.
    /// </summary>
    internal ReadOnlySpan<byte> Slice(int n) => Take(n);
}
