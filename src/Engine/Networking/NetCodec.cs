/*
 * Turns shared-variable and remote-call values into bytes and back. No type tag goes on the wire,
 * so both ends must already agree on the type, and each read must take exactly the bytes its write
 * produced. The generic pair handles common types without boxing and hands the rest to the
 * overloads that take a Type. Supporting a new type means changing the support test, the write
 * side and the read side together. Enums travel as 32-bit integers and are checked on arrival
 * against the values their type declares.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Networking;

/// <summary>The value types that shared variables and remote calls carry, and how each goes on the wire.</summary>
static class NetCodec
{
    /// <summary>
    /// Enums with a 64-bit underlying type are left out because every enum is sent as an Int.
    /// </summary>
    public static bool IsSupported(Type t) =>
        t == typeof(bool) || t == typeof(int) || t == typeof(uint) || t == typeof(float) || t == typeof(decimal) || t == typeof(long) ||
        t == typeof(ulong) || t == typeof(Color) || t == typeof(Vector2) || t == typeof(Vector3) || t == typeof(FixedText128) ||
        (t.IsEnum && Type.GetTypeCode(Enum.GetUnderlyingType(t)) is TypeCode.Int32 or TypeCode.Byte or TypeCode.Int16 or TypeCode.UInt16 or TypeCode.SByte or TypeCode.UInt32);

    /// <summary>
    /// Picks the encoding from the value's runtime type, while the reader picks it from its
    /// declared type, so the value must really be a t. Null matches no case and ends in the
    /// ArgumentException.
    /// </summary>
    public static void Write(NetWriter w, Type t, object? value)
    {
        switch (value)
        {
            case bool b: w.Bool(b); return;
            case int i: w.Int(i); return;
            case uint u: w.UInt(u); return;
            case float f: w.Float(f); return;
            case decimal m: w.Decimal(m); return;
            case long l: w.Long(l); return;
            case ulong ul: w.ULong(ul); return;
            case Color c: w.Float(c.R); w.Float(c.G); w.Float(c.B); w.Float(c.A); return;
            case Vector2 v2: w.Vector2(v2); return;
            case Vector3 v3: w.Vector3(v3); return;
            case FixedText128 s: w.String(s.Value); return;
        }
        // A boxed enum does not match the integer cases above, even when that integer is its
        // underlying type, so it is handled here. A byte enum also takes four bytes.
        if (t.IsEnum && value != null) { w.Int(Convert.ToInt32(value)); return; }
        throw new ArgumentException($"A {value?.GetType().Name ?? "null"} cannot be sent as {t.Name}.");
    }

    /// <summary>As <see cref="Write(NetWriter, Type, object?)"/>, without boxing the value (a shared variable's every write).</summary>
    public static void Write<T>(NetWriter w, T value)
    {
        // Unsafe.As only reinterprets the reference, with no conversion or check; the typeof test
        // on the same line is what makes it valid. Test and cast must name the same type.
        if (typeof(T) == typeof(bool)) w.Bool(Unsafe.As<T, bool>(ref value));
        else if (typeof(T) == typeof(int)) w.Int(Unsafe.As<T, int>(ref value));
        else if (typeof(T) == typeof(uint)) w.UInt(Unsafe.As<T, uint>(ref value));
        else if (typeof(T) == typeof(float)) w.Float(Unsafe.As<T, float>(ref value));
        else if (typeof(T) == typeof(decimal)) w.Decimal(Unsafe.As<T, decimal>(ref value));
        else if (typeof(T) == typeof(long)) w.Long(Unsafe.As<T, long>(ref value));
        else if (typeof(T) == typeof(ulong)) w.ULong(Unsafe.As<T, ulong>(ref value));
        else if (typeof(T) == typeof(Vector2)) w.Vector2(Unsafe.As<T, Vector2>(ref value));
        else if (typeof(T) == typeof(Vector3)) w.Vector3(Unsafe.As<T, Vector3>(ref value));
        else Write(w, typeof(T), value);
    }

    /// <summary>As <see cref="Read(ref NetReader, Type)"/>, without boxing the common types.</summary>
    public static T Read<T>(ref NetReader r)
    {
        // The value is read into a local first because Unsafe.As needs a reference to reinterpret.
        if (typeof(T) == typeof(bool)) { var v = r.Bool(); return Unsafe.As<bool, T>(ref v); }
        if (typeof(T) == typeof(int)) { var v = r.Int(); return Unsafe.As<int, T>(ref v); }
        if (typeof(T) == typeof(uint)) { var v = r.UInt(); return Unsafe.As<uint, T>(ref v); }
        if (typeof(T) == typeof(float)) { var v = r.Float(); return Unsafe.As<float, T>(ref v); }
        if (typeof(T) == typeof(decimal)) { var v = r.Decimal(); return Unsafe.As<decimal, T>(ref v); }
        if (typeof(T) == typeof(long)) { var v = r.Long(); return Unsafe.As<long, T>(ref v); }
        if (typeof(T) == typeof(ulong)) { var v = r.ULong(); return Unsafe.As<ulong, T>(ref v); }
        if (typeof(T) == typeof(Vector2)) { var v = r.Vector2(); return Unsafe.As<Vector2, T>(ref v); }
        if (typeof(T) == typeof(Vector3)) { var v = r.Vector3(); return Unsafe.As<Vector3, T>(ref v); }
        // Unboxing demands the exact type, so the other overload must return a boxed t, which for
        // an enum means the enum itself and not its integer.
        return (T)Read(ref r, typeof(T));
    }

    public static object Read(ref NetReader r, Type t)
    {
        if (t == typeof(bool)) return r.Bool();
        if (t == typeof(int)) return r.Int();
        if (t == typeof(uint)) return r.UInt();
        if (t == typeof(float)) return r.Float();
        if (t == typeof(decimal)) return r.Decimal();
        if (t == typeof(long)) return r.Long();
        if (t == typeof(ulong)) return r.ULong();
        // Arguments are evaluated left to right, so the floats are taken in the order R, G, B, A
        // in which Write sends them.
        if (t == typeof(Color)) return new Color(r.Float(), r.Float(), r.Float(), r.Float());
        if (t == typeof(Vector2)) return r.Vector2();
        if (t == typeof(Vector3)) return r.Vector3();
        // Up to 512 bytes are accepted and cut to 128; a longer length makes the whole read throw.
        if (t == typeof(FixedText128))
        {
            // A peer may send longer text than fits; it is cut as any local write would be.
            return new FixedText128(r.String(FixedText128.Capacity * 4));
        }
        if (t.IsEnum)
        {
            var i = r.Int();
            // Checked before the conversion, because Enum.ToObject narrows to the underlying type:
            // 257 would become 1 in a byte enum.
            if (!EnumRange.Of(t).Holds(i)) throw new NetFormatException($"{i} is not a {t.Name}");
            return Enum.ToObject(t, i);
        }
        throw new NetFormatException($"unsupported type {t.Name}");
    }

    /// <summary>The values a peer may send for an enum: its named ones, or for flags any mix of their bits.</summary>
    sealed class EnumRange
    {
        /// <summary>
        /// Keeps the reflection to about once per type. Threads racing on a new type may each build
        /// a range, but they are equal and one is kept.
        /// </summary>
        static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, EnumRange> Cache = new();
        readonly HashSet<int> _named = new();
        readonly long _bits;
        readonly bool _flags;

        EnumRange(Type t)
        {
            _flags = t.IsDefined(typeof(FlagsAttribute), false);
            foreach (var v in Enum.GetValues(t))
            {
                // Widened to 64 bits so that both signed and unsigned underlying types fit without
                // overflow.
                var n = Convert.ToInt64(v, System.Globalization.CultureInfo.InvariantCulture);
                _named.Add(unchecked((int)n));
                _bits |= n;
            }
        }

        public static EnumRange Of(Type t) => Cache.GetOrAdd(t, x => new EnumRange(x));

        /// <summary>
        /// For flags valued 1, 2 and 4 the mask is 7: 5 passes, while 8 leaves a bit outside the
        /// mask and fails. Zero passes for any flags enum, named or not. The cast to uint stops a
        /// set top bit from spreading into the upper half of the 64-bit comparison.
        /// </summary>
        public bool Holds(int value) => _named.Contains(value) || (_flags && ((uint)value & ~(ulong)_bits) == 0);
    }
}
