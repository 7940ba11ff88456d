/*
 * Builds messages by appending to one array, each write claiming its bytes at the end and filling
 * them at once. Clearing only resets the length, so the array is reused and a span taken earlier
 * will show later writes. Lengths not known in advance are reserved first and patched once the
 * body is written.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Engine.Networking;

/// <summary>Little-endian message writer over a growing buffer; ids and counts as variable-length integers.</summary>
public sealed class NetWriter
{
    byte[] _buffer;

    public NetWriter(int capacity = 256) => _buffer = new byte[capacity];

    public int Length { get; private set; }
    public ReadOnlySpan<byte> Span => _buffer.AsSpan(0, Length);
    public byte[] ToArray() => Span.ToArray();
    public void Clear() => Length = 0;

    Span<byte> Take(int n)
    {
        // Doubling keeps repeated small writes cheap, and the larger need wins when doubling is
        // not enough: a full 256-byte buffer asked for 1000 more grows to 1256. Growth replaces
        // the array, so spans from before it no longer see new writes.
        if (Length + n > _buffer.Length) Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, Length + n));
        var s = _buffer.AsSpan(Length, n);
        Length += n;
        return s;
    }

    public void Byte(byte v) => Take(1)[0] = v;
    public void Bool(bool v) => Byte(v ? (byte)1 : (byte)0);
    public void Int(int v) => BinaryPrimitives.WriteInt32LittleEndian(Take(4), v);
    public void UInt(uint v) => BinaryPrimitives.WriteUInt32LittleEndian(Take(4), v);
    public void Long(long v) => BinaryPrimitives.WriteInt64LittleEndian(Take(8), v);
    public void ULong(ulong v) => BinaryPrimitives.WriteUInt64LittleEndian(Take(8), v);
    public void Float(float v) => BinaryPrimitives.WriteSingleLittleEndian(Take(4), v);
    public void Vector2(Vector2 v) { Float(v.X); Float(v.Y); }
    public void Vector3(Vector3 v) { Float(v.X); Float(v.Y); Float(v.Z); }

    /// <summary>An exact amount: the decimal's four 32-bit parts, so no digit is lost on the way.</summary>
    public void Decimal(decimal v)
    {
        Span<int> bits = stackalloc int[4];
        decimal.GetBits(v, bits);
        foreach (var b in bits) Int(b);
    }

    public void VarULong(ulong v)
    {
        while (v >= 0x80)
        {
            // The cast keeps the low eight bits: 300 writes AC, then 2 remains and is written as
            // 02. Values below 128, zero included, take one byte.
            Byte((byte)(v | 0x80));
            v >>= 7;
        }
        Byte((byte)v);
    }

    public void VarUInt(uint v) => VarULong(v);

    public void Bytes(ReadOnlySpan<byte> data)
    {
        VarUInt((uint)data.Length);
        data.CopyTo(Take(data.Length));
    }

    /// <summary>
    /// Writes no length, so the reader must know the size by other means.
    /// </summary>
    public void Raw(ReadOnlySpan<byte> data) => data.CopyTo(Take(data.Length));

    public void String(string s)
    {
        // The byte count comes first because it is the prefix and sizes the space the text is
        // encoded into.
        var n = Encoding.UTF8.GetByteCount(s);
        VarUInt((uint)n);
        Encoding.UTF8.GetBytes(s, Take(n));
    }

    /// <summary>Reserves room for a length written later with <see cref="PatchLength"/>.</summary>
    internal int ReserveLength()
    {
        // An offset is returned, not a span, because the body may grow the buffer and replace the
        // array.
        var at = Length;
        Take(3);
        return at;
    }

    /// <summary>Writes the bytes since the reservation as a fixed three-byte length.</summary>
    internal void PatchLength(int at)
    {
        // The three length bytes are not counted. With the mark at 1 and Length at 304, n is 300,
        // stored as 2C 01 00. Reservations may nest if each is patched with its own mark.
        var n = Length - at - 3;
        if (n > 0xFFFFFF) throw new InvalidOperationException("Message too large.");
        _buffer[at] = (byte)n;
        _buffer[at + 1] = (byte)(n >> 8);
        _buffer[at + 2] = (byte)(n >> 16);
    }
}
