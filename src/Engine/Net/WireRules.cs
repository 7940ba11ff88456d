using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Net;

/// <summary>
/// Refused at decode (JSON and MessagePack) when below zero or not a finite number: amounts, counts
/// and indices. On a list, every element (lists of lists too).
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property, AllowMultiple = false)]
public sealed class NonNegativeAttribute : Attribute;

/// <summary>What a value broke: where inside it ("" or "[2]") and why.</summary>
readonly record struct WireFault(string Path, string Reason);

/// <summary>The value checks both decoders apply to a member.</summary>
static class WireRules
{
    /// <summary>The check of <paramref name="member"/>'s value, or null when it has none.</summary>
    public static Func<T, WireFault?>? For<T>(MemberInfo member)
    {
        if (member.GetCustomAttribute<NonNegativeAttribute>() is null) return null;
        return NonNegative(typeof(T)) as Func<T, WireFault?>
               ?? throw new InvalidOperationException($"{member.DeclaringType?.Name}.{member.Name}: [NonNegative] needs a number or a list of numbers");
    }

    static Delegate? NonNegative(Type t)
    {
        if (t == typeof(int)) return (Func<int, WireFault?>)(v => v < 0 ? Negative(v) : null);
        if (t == typeof(long)) return (Func<long, WireFault?>)(v => v < 0 ? Negative(v) : null);
        if (t == typeof(short)) return (Func<short, WireFault?>)(v => v < 0 ? Negative(v) : null);
        if (t == typeof(sbyte)) return (Func<sbyte, WireFault?>)(v => v < 0 ? Negative(v) : null);
        if (t == typeof(float)) return (Func<float, WireFault?>)(v => !float.IsFinite(v) ? NotFinite(v) : v < 0 ? Negative(v) : null);
        if (t == typeof(decimal)) return (Func<decimal, WireFault?>)(v => v < 0 ? Negative(v) : null);
        if (t == typeof(double)) return (Func<double, WireFault?>)(v => !double.IsFinite(v) ? NotFinite(v) : v < 0 ? Negative(v) : null);
        if (t.IsValueType) return null;   // unsigned numbers cannot be negative
        var element = t.IsArray ? t.GetElementType()
            : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;
        if (element is null) return null;
        var inner = NonNegative(element);
        if (inner is null) return null;
        return (Delegate)typeof(WireRules).GetMethod(nameof(Each), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(element).Invoke(null, [inner])!;
    }

    /// <summary>
    /// The same check over a boxed value (the JSON reader's setters take objects), made without a generic method per
    /// value type, which a program compiled ahead of time would lack.
    /// </summary>
    public static Func<object, WireFault?>? BoxedFor(MemberInfo member, Type t)
    {
        if (member.GetCustomAttribute<NonNegativeAttribute>() is null) return null;
        return Boxed(t) ?? throw new InvalidOperationException($"{member.DeclaringType?.Name}.{member.Name}: [NonNegative] needs a number or a list of numbers");
    }

    static Func<object, WireFault?>? Boxed(Type t)
    {
        if (t.IsValueType) return NonNegative(t) is null ? null : BoxedNumber;
        var element = t.IsArray ? t.GetElementType()
            : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;
        if (element is null || Boxed(element) is not { } inner) return null;
        return v =>
        {
            var list = (System.Collections.IList)v;
            for (var i = 0; i < list.Count; i++)
                if (list[i] is { } e && inner(e) is { } f) return new WireFault($"[{i}]{f.Path}", f.Reason);
            return null;
        };
    }

    static WireFault? BoxedNumber(object v) => v switch
    {
        int x => x < 0 ? Negative(x) : null,
        long x => x < 0 ? Negative(x) : null,
        short x => x < 0 ? Negative(x) : null,
        sbyte x => x < 0 ? Negative(x) : null,
        float x => !float.IsFinite(x) ? NotFinite(x) : x < 0 ? Negative(x) : null,
        decimal x => x < 0 ? Negative(x) : null,
        double x => !double.IsFinite(x) ? NotFinite(x) : x < 0 ? Negative(x) : null,
        _ => null,
    };

    // Contravariance lets this serve List<T> and T[] members alike.
    static Func<IReadOnlyList<T>?, WireFault?> Each<T>(Func<T, WireFault?> check) => list =>
    {
        if (list is null) return null;
        for (var i = 0; i < list.Count; i++)
            if (check(list[i]) is { } f) return new WireFault($"[{i}]{f.Path}", f.Reason);
        return null;
    };

    static WireFault Negative<T>(T v) => new("", $"must not be negative, got {v}");
    static WireFault NotFinite<T>(T v) => new("", $"must be a finite number, got {v}");
    internal static string NotFiniteReason<T>(T v) => NotFinite(v).Reason;
}

/// <summary>
/// How much object memory a payload may build: a message class whose constructor fills in
/// records and lists costs far more than the one byte of an empty map, so without a bound a small
/// reply can ask for gigabytes.
/// </summary>
static class WireBudget
{
    public const int BytesPerInputByte = 32;
    public const int BaseBytes = 64 * 1024;

    public static long For(int inputBytes) => BaseBytes + (long)BytesPerInputByte * inputBytes;

    public static string Exceeded(int inputBytes) =>
        $"the payload would build more than {For(inputBytes)} bytes of objects from its {inputBytes} bytes";

    /// <summary>Bytes one call of <paramref name="create"/> allocates (a new object with its defaults), measured once.</summary>
    public static long CostOf(Func<object> create)
    {
        create();
        var before = GC.GetAllocatedBytesForCurrentThread();
        create();
        return Math.Max(24, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Bytes a collection of <paramref name="count"/> elements of <typeparamref name="T"/> takes, roughly.</summary>
    public static long CollectionCost<T>(int count) => 32 + (long)count * Unsafe.SizeOf<T>();
}
