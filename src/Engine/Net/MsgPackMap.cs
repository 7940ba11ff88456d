/*
 * Turns MessagePack bytes into typed objects through a tree of readers, built by reflection on
 * first use and then reused. The generic ReaderFor answers from a per-type field, or takes a lock
 * and lets ReaderFor(Type) pick or compose a reader, recursing into element and member types.
 * Reading walks that tree: a container checks the next token, the depth and the cost, then hands
 * the same WireReader to its child readers at depth + 1. Objects route each known map key to a
 * MemberBinding, which reads, checks and stores one member. Decode errors gain path segments
 * through Under on their way out.
 */
using System.Reflection;
using System.Text;
using MessagePack;

namespace Engine.Net;

/// <summary>Builds and caches one reader per message type, by reflection, once.</summary>
static class MsgPackMap
{
    /// <summary>
    /// Guards Readers and the whole build, so no other thread can fetch an ObjectReader whose Build
    /// is still running.
    /// </summary>
    static readonly object Gate = new();
    static readonly Dictionary<Type, object> Readers = new();

    /// <summary>
    /// Each T gets its own static field, so a repeat lookup needs neither the lock nor the
    /// dictionary.
    /// </summary>
    static class Cache<T> { public static ValueReader<T>? Reader; }

    public static ValueReader<T> ReaderFor<T>()
    {
        // The volatile read pairs with the volatile write below: a thread that sees the reference
        // also sees the finished tables behind it.
        var r = Volatile.Read(ref Cache<T>.Reader);
        if (r is not null) return r;
        lock (Gate)
        {
            r = (ValueReader<T>)ReaderFor(typeof(T));
            Volatile.Write(ref Cache<T>.Reader, r);
            return r;
        }
    }

    // Called under Gate only.
    static object ReaderFor(Type t)
    {
        // This hit also ends recursion: a type that contains itself finds its own entry here while
        // its Build is still running, and only the reference is stored.
        if (Readers.TryGetValue(t, out var existing)) return existing;
        object reader;
        // The integer readers refuse a float token, even 5.0, while the float, double and decimal
        // readers below also take an integer token.
        if (t == typeof(int)) reader = Integer((ref WireReader r) => r.ReadInt32());
        else if (t == typeof(long)) reader = Integer((ref WireReader r) => r.ReadInt64());
        else if (t == typeof(uint)) reader = Integer((ref WireReader r) => r.ReadUInt32());
        else if (t == typeof(ulong)) reader = Integer((ref WireReader r) => r.ReadUInt64());
        else if (t == typeof(short)) reader = Integer((ref WireReader r) => r.ReadInt16());
        else if (t == typeof(ushort)) reader = Integer((ref WireReader r) => r.ReadUInt16());
        else if (t == typeof(byte)) reader = Integer((ref WireReader r) => r.ReadByte());
        else if (t == typeof(sbyte)) reader = Integer((ref WireReader r) => r.ReadSByte());
        else if (t == typeof(float)) reader = Number((ref WireReader r) => Finite(r.ReadSingle()));
        else if (t == typeof(double)) reader = Number((ref WireReader r) => Finite(r.ReadDouble()));
        else if (t == typeof(decimal)) reader = Number((ref WireReader r) => Exact(r.ReadDouble()));
        else if (t == typeof(bool)) reader = new ScalarReader<bool>("a bool", (ref WireReader r) => r.ReadBoolean(), MessagePackType.Boolean);
        else if (t == typeof(string)) reader = new StringReader();
        else if (t == typeof(byte[])) reader = new BytesReader();
        else if (t == typeof(object)) reader = new AnyReader();
        else if (Nullable.GetUnderlyingType(t) is { } inner)
            reader = Make(typeof(NullableReader<>), [inner], ReaderFor(inner));
        else if (t.IsArray && t.GetArrayRank() == 1)
            reader = Make(typeof(ArrayReader<>), [t.GetElementType()!], ReaderFor(t.GetElementType()!));
        else if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
            reader = Make(typeof(ListReader<>), t.GetGenericArguments(), ReaderFor(t.GetGenericArguments()[0]));
        else if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>) && t.GetGenericArguments()[0] == typeof(string))
            reader = Make(typeof(DictionaryReader<>), [t.GetGenericArguments()[1]], ReaderFor(t.GetGenericArguments()[1]));
        else if (t.IsClass && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) is not null)
        {
            // Registered before its members are built: message types nest themselves (cascade steps).
            var objectReader = (IObjectReader)Activator.CreateInstance(typeof(ObjectReader<>).MakeGenericType(t))!;
            Readers[t] = objectReader;
            objectReader.Build(ReaderFor);
            return objectReader;
        }
        else throw new InvalidOperationException($"{t.Name} cannot be read from MessagePack (no public parameterless constructor or unsupported type)");
        Readers[t] = reader;
        return reader;
    }

    static ScalarReader<T> Integer<T>(WireRead<T> read) => new("an integer", read, MessagePackType.Integer);
    static ScalarReader<T> Number<T>(WireRead<T> read) => new("a number", read, MessagePackType.Float, MessagePackType.Integer);

    static object Make(Type generic, Type[] args, params object[] ctorArgs) =>
        Activator.CreateInstance(generic.MakeGenericType(args), ctorArgs)!;

    /// <summary>Names what the next value is, for error messages.</summary>
    internal static string Describe(ref WireReader r) => r.End ? "the end of the payload" : r.NextType switch
    {
        MessagePackType.Nil => "nil",
        MessagePackType.Integer => "an integer",
        MessagePackType.Float => "a float",
        MessagePackType.Boolean => "a bool",
        MessagePackType.String => "a string",
        MessagePackType.Binary => "binary",
        MessagePackType.Array => "an array",
        MessagePackType.Map => "a map",
        MessagePackType.Extension => "an extension",
        _ => "an unknown code",
    };

    // No amount, position or size the protocol carries is NaN or infinite.
    internal static float Finite(float v) => float.IsFinite(v) ? v : throw NotFinite(v);
    internal static double Finite(double v) => double.IsFinite(v) ? v : throw NotFinite(v);
    internal static decimal Exact(double v) => WireDecimal.FromDouble(Finite(v)) ?? throw new MsgPackDecodeException("", $"{v} is beyond an amount's range");
    static MsgPackDecodeException NotFinite<T>(T v) => new("", WireRules.NotFiniteReason(v));

    internal static MsgPackDecodeException Wrong(string expected, ref WireReader r) =>
        new("", $"expected {expected}, got {Describe(ref r)}");

    /// <summary>
    /// Container readers and AnyReader call this before they read a header or raw value. Depths 0
    /// to MaxDepth - 1 pass: a limit of 3 would allow containers at depths 0, 1 and 2 and refuse
    /// one at 3. Scalars don't call it, so they may sit one level deeper.
    /// </summary>
    internal static void Enter(int depth)
    {
        if (depth >= MsgPack.MaxDepth) throw new MsgPackDecodeException("", $"nested deeper than {MsgPack.MaxDepth} levels");
    }

}

abstract class ValueReader<T>
{
    /// <summary>
    /// depth is the level this value sits at; a container passes depth + 1 to its children. A null
    /// result stands for nil, which the scalar readers refuse.
    /// </summary>
    public abstract T? Read(ref WireReader r, int depth);
}

delegate T WireRead<T>(ref WireReader r);

/// <summary>A single-token value of one kind (or either of two), read by one of <see cref="WireReader"/>'s primitives.</summary>
sealed class ScalarReader<T>(string expected, WireRead<T> read, MessagePackType kind, MessagePackType alsoKind) : ValueReader<T>
{
    public ScalarReader(string expected, WireRead<T> read, MessagePackType kind) : this(expected, read, kind, kind) { }

    public override T Read(ref WireReader r, int depth)
    {
        var next = r.NextType;
        // The type is checked before the primitive runs, so nil or a wrong token gives an error
        // that names the expected kind.
        return next == kind || next == alsoKind ? read(ref r) : throw MsgPackMap.Wrong(expected, ref r);
    }
}
sealed class StringReader : ValueReader<string>
{
    public override string? Read(ref WireReader r, int depth)
    {
        if (r.TryReadNil()) return null;
        if (r.NextType != MessagePackType.String) throw MsgPackMap.Wrong("a string", ref r);
        var s = r.ReadString();
        // Charged by the decoded length, two bytes per char plus a fixed 24: ten characters cost
        // 44. The long factor keeps the sum from overflowing int.
        r.Charge(24 + 2L * s.Length);
        return s;
    }
}
sealed class BytesReader : ValueReader<byte[]>
{
    public override byte[]? Read(ref WireReader r, int depth)
    {
        if (r.TryReadNil()) return null;
        if (r.NextType != MessagePackType.Binary) throw MsgPackMap.Wrong("binary", ref r);
        var bytes = r.ReadBinary();
        r.Charge(WireBudget.CollectionCost<byte>(bytes.Length));
        return bytes.ToArray();
    }
}
sealed class AnyReader : ValueReader<object>
{
    /// <summary>
    /// The value is decoded by the library, outside these readers, so its options carry the depth
    /// limit again, counted afresh from the value's own root.
    /// </summary>
    static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(MsgPack.MaxDepth));

    public override object? Read(ref WireReader r, int depth)
    {
        MsgPackMap.Enter(depth);
        var raw = r.ReadRaw(depth);
        // Charged before decoding, from the encoded size: 100 raw bytes cost 1600.
        r.Charge(16L * raw.Length);   // maps and boxed numbers of the package's own reader
        return MessagePackSerializer.Deserialize<object>(raw.ToArray(), Options);
    }
}
sealed class NullableReader<T>(ValueReader<T> inner) : ValueReader<T?> where T : struct
{
    /// <summary>
    /// Nil is taken here because the inner scalar reader would refuse it. Depth is passed on
    /// unchanged, since a nullable adds no nesting.
    /// </summary>
    public override T? Read(ref WireReader r, int depth) => r.TryReadNil() ? null : inner.Read(ref r, depth);
}
sealed class ListReader<T>(ValueReader<T> element) : ValueReader<List<T>>
{
    public override List<T>? Read(ref WireReader r, int depth)
    {
        if (r.TryReadNil()) return null;
        if (r.NextType != MessagePackType.Array) throw MsgPackMap.Wrong("an array", ref r);
        MsgPackMap.Enter(depth);
        var n = r.ReadArrayHeader();
        // Charged from the declared count before the list is sized, so a header claiming many
        // elements meets the budget before memory is taken for them.
        r.Charge(WireBudget.CollectionCost<T>(n));
        var list = new List<T>(n);
        for (var i = 0; i < n; i++)
        {
            // The index joins the path as the exception leaves, so the innermost segment is added
            // first.
            try { list.Add(element.Read(ref r, depth + 1)!); }
            catch (MsgPackDecodeException e) { throw e.Under($"[{i}]"); }
        }
        return list;
    }
}
sealed class ArrayReader<T>(ValueReader<T> element) : ValueReader<T[]>
{
    public override T[]? Read(ref WireReader r, int depth)
    {
        if (r.TryReadNil()) return null;
        if (r.NextType != MessagePackType.Array) throw MsgPackMap.Wrong("an array", ref r);
        MsgPackMap.Enter(depth);
        var n = r.ReadArrayHeader();
        r.Charge(WireBudget.CollectionCost<T>(n));
        var array = new T[n];
        for (var i = 0; i < n; i++)
        {
            try { array[i] = element.Read(ref r, depth + 1)!; }
            catch (MsgPackDecodeException e) { throw e.Under($"[{i}]"); }
        }
        return array;
    }
}
sealed class DictionaryReader<T>(ValueReader<T> value) : ValueReader<Dictionary<string, T>>
{
    public override Dictionary<string, T>? Read(ref WireReader r, int depth)
    {
        if (r.TryReadNil()) return null;
        if (r.NextType != MessagePackType.Map) throw MsgPackMap.Wrong("a map", ref r);
        MsgPackMap.Enter(depth);
        var n = r.ReadMapHeader();
        r.Charge(WireBudget.CollectionCost<T>(n) * 3);
        // n presizes the map; the final count can be lower, since entries with non-string keys are
        // dropped and a repeated key overwrites its earlier value.
        var map = new Dictionary<string, T>(n, StringComparer.Ordinal);
        for (var i = 0; i < n; i++)
        {
            // Both halves of the entry must be skipped, key then value, or the next turn would
            // take the value for a key.
            if (r.NextType != MessagePackType.String) { r.Skip(depth + 1); r.Skip(depth + 1); continue; }
            var key = r.ReadString();
            try { map[key] = value.Read(ref r, depth + 1)!; }
            catch (MsgPackDecodeException e) { throw e.Under(key); }
        }
        return map;
    }
}

interface IObjectReader
{
    /// <summary>
    /// Lets ReaderFor build an ObjectReader whose T is known only at run time. It must run before
    /// the first Read, since until then there is no constructor delegate and no table.
    /// </summary>
    void Build(Func<Type, object> readerFor);
}

sealed class ObjectReader<T> : ValueReader<T>, IObjectReader where T : class
{
    Func<T> _create = null!;
    long _cost;
    MemberBinding<T>[] _members = [];
    int[] _table = [];   // open addressing: index + 1 into _members, 0 = empty
    int _mask;

    public void Build(Func<Type, object> readerFor)
    {
        _create = Emitted.Constructor<T>();
        _cost = WireBudget.CostOf(_create);
        var members = new List<MemberBinding<T>>();
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        foreach (var m in typeof(T).GetMembers(flags))
        {
            // Takes instance fields that can be assigned and properties with a public setter, init
            // included; indexers, read-only members and constants are passed over.
            Type type;
            if (m is FieldInfo f && !f.IsInitOnly && !f.IsLiteral) type = f.FieldType;
            else if (m is PropertyInfo p && p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0) type = p.PropertyType;
            else continue;
            if (m.GetCustomAttribute<WireIgnoreAttribute>() is not null) continue;
            var key = m.GetCustomAttribute<WireKeyAttribute>()?.Key ?? m.Name;
            var binding = (MemberBinding<T>)Activator.CreateInstance(
                typeof(MemberBinding<,>).MakeGenericType(typeof(T), type), m, key, readerFor(type))!;
            members.RemoveAll(b => b.Name == key);   // a derived member of the same key wins
            members.Add(binding);
        }
        _members = members.ToArray();
        // The smallest power of two, from 4 up, that holds twice the members: 5 members give 16.
        // At least half the slots stay empty, so probing always reaches an end.
        var size = 4;
        while (size < _members.Length * 2) size <<= 1;
        _table = new int[size];
        _mask = size - 1;
        for (var i = 0; i < _members.Length; i++)
        {
            // A taken slot sends the key on to the next one, so Find must probe in the same order,
            // and no slot may be cleared without rebuilding the table.
            var slot = (int)(Hash(_members[i].Key) & (uint)_mask);
            while (_table[slot] != 0) slot = (slot + 1) & _mask;
            _table[slot] = i + 1;
        }
    }

    // Cheap on purpose: keys differ in length and ends far more often than not, and probing settles the rest.
    static uint Hash(ReadOnlySpan<byte> key) => key.Length == 0 ? 0u
        : (uint)(key.Length * 0x9E3779B1) ^ (uint)(key[0] * 0x85EBCA77) ^ (uint)(key[^1] * 0xC2B2AE3D) ^ (uint)(key[key.Length >> 1] * 0x27D4EB2F);

    /// <summary>
    /// Starts at the hash slot and compares full keys until one matches or an empty slot proves the
    /// key unknown, so keys with equal hashes are still told apart.
    /// </summary>
    MemberBinding<T>? Find(ReadOnlySpan<byte> key)
    {
        var slot = (int)(Hash(key) & (uint)_mask);
        while (true)
        {
            var index = _table[slot];
            if (index == 0) return null;
            var m = _members[index - 1];
            if (key.SequenceEqual(m.Key)) return m;
            slot = (slot + 1) & _mask;
        }
    }

    /// <summary>
    /// Members missing from the map keep what the constructor gave them; a key that repeats is
    /// applied again, so its last value stays.
    /// </summary>
    public override T? Read(ref WireReader r, int depth)
    {
        if (r.TryReadNil()) return null;
        if (r.NextType != MessagePackType.Map) throw MsgPackMap.Wrong("a map", ref r);
        MsgPackMap.Enter(depth);
        var n = r.ReadMapHeader();
        r.Charge(_cost);
        var target = _create();
        for (var i = 0; i < n; i++)
        {
            if (r.NextType != MessagePackType.String)
            {
                r.Skip(depth + 1);
                r.Skip(depth + 1);
                continue;
            }
            var member = Find(r.ReadStringBytes());
            if (member is null) { r.Skip(depth + 1); continue; }
            try { member.Read(target, ref r, depth + 1); }
            catch (MsgPackDecodeException e) { throw e.Under(member.Name); }
            catch (Exception e) when (e is OverflowException or MessagePackSerializationException)
            {
                // Comes from the primitives, for example for a number too large for the member's
                // type; it is turned into a decode error that names the member.
                throw new MsgPackDecodeException(member.Name, e.Message);
            }
        }
        return target;
    }
}

abstract class MemberBinding<TOwner>(string key)
{
    public string Name { get; } = key;
    public byte[] Key { get; } = Encoding.UTF8.GetBytes(key);
    public abstract void Read(TOwner target, ref WireReader r, int depth);
}

sealed class MemberBinding<TOwner, TValue> : MemberBinding<TOwner>
{
    readonly Action<TOwner, TValue> _set;
    readonly ValueReader<TValue> _reader;
    readonly Func<TValue, WireFault?>? _check;

    public MemberBinding(MemberInfo member, string key, ValueReader<TValue> reader) : base(key)
    {
        _reader = reader;
        _check = WireRules.For<TValue>(member);
        if (member is PropertyInfo p)
            _set = (Action<TOwner, TValue>)Delegate.CreateDelegate(typeof(Action<TOwner, TValue>), p.SetMethod!);
        else
        {
            _set = Emitted.FieldSetter<TOwner, TValue>((FieldInfo)member);
        }
    }

    public override void Read(TOwner target, ref WireReader r, int depth)
    {
        // The common number and flag members read inline: the checks fold away per value type.
        TValue value;
        // The token type is tested too: on a mismatch, such as nil for an int, the last branch
        // runs and _reader raises the usual error.
        if (typeof(TValue) == typeof(int) && r.NextType == MessagePackType.Integer)
        {
            var v = r.ReadInt32();
            // Reinterprets the variable without boxing; valid only because the branch has
            // established that TValue is int.
            value = System.Runtime.CompilerServices.Unsafe.As<int, TValue>(ref v);
        }
        else if (typeof(TValue) == typeof(float) && r.NextType is MessagePackType.Float or MessagePackType.Integer)
        {
            var v = MsgPackMap.Finite(r.ReadSingle());
            value = System.Runtime.CompilerServices.Unsafe.As<float, TValue>(ref v);
        }
        else if (typeof(TValue) == typeof(bool) && r.NextType == MessagePackType.Boolean)
        {
            var v = r.ReadBoolean();
            value = System.Runtime.CompilerServices.Unsafe.As<bool, TValue>(ref v);
        }
        else value = _reader.Read(ref r, depth)!;
        // The check runs before the setter, so a refused value never reaches target.
        if (_check is not null && _check(value) is { } fault) throw new MsgPackDecodeException(fault.Path, fault.Reason);
        _set(target, value);
    }
}
