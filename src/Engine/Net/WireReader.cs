/*
 * Decodes MessagePack values one at a time from a span, moving a single position forward as each
 * is consumed. Common short forms are decoded inline; the rest go through the MessagePack
 * primitives, and Advance turns their outcome into a move or an exception. Callers peek with
 * NextType or TryReadNil, read a header, then read exactly that many elements, since nothing here
 * tracks open containers. ReadString passes its slice of the payload to a process-wide cache, so
 * repeated short texts can share one string. A separate budget, spent through Charge, bounds the
 * objects callers build.
 */
using System.Text;
using MessagePack;

namespace Engine.Net;

/// <summary>
/// A forward reader over one contiguous MessagePack payload, on the package's span primitives:
/// several times quicker than the sequence-based reader for the small replies a game gets.
/// Running out of bytes throws <see cref="EndOfStreamException"/>; a wrong token, a <see cref="MsgPackDecodeException"/>.
/// </summary>
ref struct WireReader(ReadOnlySpan<byte> buffer)
{
    readonly ReadOnlySpan<byte> _buffer = buffer;
    /// <summary>
    /// The reader is a mutable struct, so pass it by ref: a copy would advance its own position and
    /// budget and leave the caller's where they were.
    /// </summary>
    int _pos;
    /// <summary>
    /// Starts at 64 KiB plus 32 bytes per payload byte, so a 100-byte payload allows 65536 + 3200 =
    /// 68736. The reads here do not spend it; code that allocates objects has to call Charge.
    /// </summary>
    long _budget = WireBudget.For(buffer.Length);

    /// <summary>Counts <paramref name="bytes"/> of objects against what the payload's size allows.</summary>
    public void Charge(long bytes)
    {
        // The subtraction comes first, so spending the budget to exactly zero still passes and the
        // first byte beyond it throws.
        if ((_budget -= bytes) < 0) throw new MsgPackDecodeException("", WireBudget.Exceeded(_buffer.Length));
    }

    public readonly bool End => _pos >= _buffer.Length;
    public readonly int Position => _pos;
    readonly int Remaining => _buffer.Length - _pos;
    readonly ReadOnlySpan<byte> Rest => _buffer[_pos..];

    public readonly MessagePackType NextType =>
        _pos < _buffer.Length ? MessagePackCode.ToMessagePackType(_buffer[_pos]) : throw new EndOfStreamException();

    public bool TryReadNil()
    {
        if (_pos >= _buffer.Length) throw new EndOfStreamException();
        if (_buffer[_pos] != MessagePackCode.Nil) return false;
        _pos++;
        return true;
    }

    /// <summary>
    /// Moves only on success, so a failed read leaves the position on the offending value and the
    /// mismatch message can still quote its code byte. Outcomes other than success and mismatch are
    /// reported as running out of bytes.
    /// </summary>
    void Advance(MessagePackPrimitives.DecodeResult result, int size)
    {
        switch (result)
        {
            case MessagePackPrimitives.DecodeResult.Success: _pos += size; return;
            case MessagePackPrimitives.DecodeResult.TokenMismatch:
                throw new MsgPackDecodeException("", $"unexpected code 0x{_buffer[_pos]:x2}");
            default: throw new EndOfStreamException();
        }
    }

    // Fast paths for the single-byte forms that make up most of a reply; the rest goes to the package's primitives.

    public int ReadInt32()
    {
        if (_pos < _buffer.Length)
        {
            var b = _buffer[_pos];
            if (b <= MessagePackCode.MaxFixInt) { _pos++; return b; }
            // Codes 0xe0 to 0xff are the value itself in two's complement: 0xff becomes -1 and
            // 0xe0 becomes -32.
            if (b >= MessagePackCode.MinNegativeFixInt) { _pos++; return (sbyte)b; }
        }
        Advance(MessagePackPrimitives.TryReadInt32(Rest, out var v, out var n), n);
        return v;
    }

    public float ReadSingle()
    {
        // Five bytes are the code plus a big-endian float. A truncated value fails this test too
        // and goes on to the primitive, whose result makes Advance throw.
        if (_pos + 5 <= _buffer.Length && _buffer[_pos] == MessagePackCode.Float32)
        {
            var v = System.Buffers.Binary.BinaryPrimitives.ReadSingleBigEndian(_buffer.Slice(_pos + 1, 4));
            _pos += 5;
            return v;
        }
        Advance(MessagePackPrimitives.TryReadSingle(Rest, out var f, out var n), n);
        return f;
    }

    public double ReadDouble()
    {
        if (_pos + 9 <= _buffer.Length && _buffer[_pos] == MessagePackCode.Float64)
        {
            var v = System.Buffers.Binary.BinaryPrimitives.ReadDoubleBigEndian(_buffer.Slice(_pos + 1, 8));
            _pos += 9;
            return v;
        }
        Advance(MessagePackPrimitives.TryReadDouble(Rest, out var d, out var n), n);
        return d;
    }

    public bool ReadBoolean()
    {
        if (_pos < _buffer.Length)
        {
            var b = _buffer[_pos];
            if (b == MessagePackCode.True) { _pos++; return true; }
            if (b == MessagePackCode.False) { _pos++; return false; }
        }
        Advance(MessagePackPrimitives.TryReadBool(Rest, out var v, out var n), n);
        return v;
    }

    public long ReadInt64() { Advance(MessagePackPrimitives.TryReadInt64(Rest, out var v, out var n), n); return v; }
    public uint ReadUInt32() { Advance(MessagePackPrimitives.TryReadUInt32(Rest, out var v, out var n), n); return v; }
    public ulong ReadUInt64() { Advance(MessagePackPrimitives.TryReadUInt64(Rest, out var v, out var n), n); return v; }
    public short ReadInt16() { Advance(MessagePackPrimitives.TryReadInt16(Rest, out var v, out var n), n); return v; }
    public ushort ReadUInt16() { Advance(MessagePackPrimitives.TryReadUInt16(Rest, out var v, out var n), n); return v; }
    public byte ReadByte() { Advance(MessagePackPrimitives.TryReadByte(Rest, out var v, out var n), n); return v; }
    public sbyte ReadSByte() { Advance(MessagePackPrimitives.TryReadSByte(Rest, out var v, out var n), n); return v; }

    /// <summary>Element count; refused when the payload cannot hold that many elements.</summary>
    public int ReadArrayHeader()
    {
        if (_pos < _buffer.Length && (_buffer[_pos] & 0xf0) == MessagePackCode.MinFixArray)
        {
            var c = _buffer[_pos++] & 0x0f;
            // An element takes at least one byte, so a count above the remaining bytes cannot be
            // real. Refusing it here keeps a caller from sizing a list by a huge count in a tiny
            // payload.
            if (c > Remaining) throw new EndOfStreamException();
            return c;
        }
        Advance(MessagePackPrimitives.TryReadArrayHeader(Rest, out var count, out var n), n);
        if (count > (uint)Remaining) throw new EndOfStreamException();
        return (int)count;
    }

    public int ReadMapHeader()
    {
        if (_pos < _buffer.Length && (_buffer[_pos] & 0xf0) == MessagePackCode.MinFixMap)
        {
            var c = _buffer[_pos++] & 0x0f;
            // A pair needs at least two bytes, one for the key and one for the value: with 5 bytes
            // left, 5 / 2 = 2 pairs is the most accepted.
            if (c > Remaining / 2) throw new EndOfStreamException();
            return c;
        }
        Advance(MessagePackPrimitives.TryReadMapHeader(Rest, out var count, out var n), n);
        if (count > (uint)Remaining / 2) throw new EndOfStreamException();
        return (int)count;
    }

    /// <summary>
    /// Returns a view of the payload, not a copy, and does not check that the bytes are valid
    /// UTF-8. In the short form the low five bits are the length: 0xa3 means three bytes follow.
    /// </summary>
    public ReadOnlySpan<byte> ReadStringBytes()
    {
        if (_pos < _buffer.Length && (_buffer[_pos] & 0xe0) == MessagePackCode.MinFixStr)
        {
            var fixLength = _buffer[_pos] & 0x1f;
            if (_pos + 1 + fixLength > _buffer.Length) throw new EndOfStreamException();
            var s = _buffer.Slice(_pos + 1, fixLength);
            _pos += 1 + fixLength;
            return s;
        }
        Advance(MessagePackPrimitives.TryReadStringHeader(Rest, out var length, out var n), n);
        return Take(length);
    }

    public ReadOnlySpan<byte> ReadBinary()
    {
        Advance(MessagePackPrimitives.TryReadBinHeader(Rest, out var length, out var n), n);
        return Take(length);
    }

    ReadOnlySpan<byte> Take(uint length)
    {
        // Compared as unsigned before the cast: a length over int.MaxValue is refused here instead
        // of turning negative in the slice.
        if (length > (uint)Remaining) throw new EndOfStreamException();
        var s = _buffer.Slice(_pos, (int)length);
        _pos += (int)length;
        return s;
    }

    public string ReadString() => StringCache.Get(ReadStringBytes());

    /// <summary>Skips one value with its whole content, within the depth limit.</summary>
    public void Skip(int depth)
    {
        switch (NextType)
        {
            case MessagePackType.Map:
            {
                MsgPackMap.Enter(depth);
                var count = ReadMapHeader();
                // The count is of pairs, so each round skips a key and a value, both one level
                // deeper than the map.
                for (var i = 0; i < count; i++) { Skip(depth + 1); Skip(depth + 1); }
                return;
            }
            case MessagePackType.Array:
            {
                MsgPackMap.Enter(depth);
                var count = ReadArrayHeader();
                for (var i = 0; i < count; i++) Skip(depth + 1);
                return;
            }
            case MessagePackType.Nil: _pos++; return;
            case MessagePackType.Boolean: ReadBoolean(); return;
            case MessagePackType.Integer:
                // UInt64 has its own branch because values above long.MaxValue do not fit
                // ReadInt64.
                if (_buffer[_pos] is <= MessagePackCode.MaxFixInt or >= MessagePackCode.MinNegativeFixInt) _pos++;
                else if (_buffer[_pos] == MessagePackCode.UInt64) ReadUInt64();
                else ReadInt64();
                return;
            case MessagePackType.Float: ReadDouble(); return;
            case MessagePackType.String: ReadStringBytes(); return;
            case MessagePackType.Binary: ReadBinary(); return;
            case MessagePackType.Extension:
                Advance(MessagePackPrimitives.TryReadExtensionHeader(Rest, out var header, out var n), n);
                // The header read stops before the extension's body, so the body must be stepped
                // over separately.
                Take(header.Length);
                return;
            default:
                throw new MsgPackDecodeException("", $"unexpected code 0x{_buffer[_pos]:x2}");
        }
    }

    /// <summary>The bytes of the next value, which is skipped.</summary>
    public ReadOnlySpan<byte> ReadRaw(int depth)
    {
        var start = _pos;
        Skip(depth);
        return _buffer[start.._pos];
    }
}

/// <summary>Short strings repeat in every reply (symbol names, modes): decode each once.</summary>
static class StringCache
{
    sealed class Entry(byte[] bytes, string value)
    {
        public readonly byte[] Bytes = bytes;
        public readonly string Value = value;
    }

    const int MaxLength = 24;
    /// <summary>
    /// One entry per slot, shared by all threads; a newcomer replaces the old entry, so the table
    /// holds at most 1024 strings of up to 24 bytes.
    /// </summary>
    static readonly Entry?[] Entries = new Entry?[1024];

    public static string Get(ReadOnlySpan<byte> utf8)
    {
        if (utf8.Length == 0) return "";
        if (utf8.Length > MaxLength) return Encoding.UTF8.GetString(utf8);
        var h = 2166136261u;
        foreach (var b in utf8) h = (h ^ b) * 16777619u;
        // The mask picks a valid slot evenly only while the length is a power of two: 1024 - 1
        // keeps the low ten bits.
        ref var slot = ref Entries[h & (Entries.Length - 1)];
        var e = Volatile.Read(ref slot);
        // Different texts can land in one slot, so the bytes themselves must match.
        if (e is not null && utf8.SequenceEqual(e.Bytes)) return e.Value;
        var value = Encoding.UTF8.GetString(utf8);
        // The bytes are copied because a span cannot be stored in a class. Entries do not change
        // once built and are published by one volatile write, so a racing thread sees a complete
        // old or new entry; losing the race costs only another decode.
        Volatile.Write(ref slot, new Entry(utf8.ToArray(), value));
        return value;
    }
}
