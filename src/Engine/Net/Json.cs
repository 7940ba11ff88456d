using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Net;

[Flags]
public enum JsonWrite
{
    Default = 0,
    /// <summary>Members holding null are left out.</summary>
    SkipNulls = 1,
    /// <summary>Members holding their type's default (null, 0, false) are left out.</summary>
    SkipDefaults = 2,
    /// <summary>Line breaks and indentation, for JSON kept on the device.</summary>
    Indented = 4,
}

/// <summary>
/// JSON reading and writing for message classes: keys are the members' names exactly (or their
/// <see cref="WireKeyAttribute"/>), public fields and properties both count, unknown keys are
/// ignored, and an absent key or a JSON null leaves the member at whatever its constructor gave it.
/// Strings read as sent, lone surrogates included.
/// A payload that cannot be read gives a failed <see cref="DecodeResult{T}"/> and a log line.
/// </summary>
public static class Json
{
    static readonly ConcurrentDictionary<JsonWrite, JsonSerializerOptions> WriteOptions = new();
    static JsonSerializerOptions? _readOptions;
    static IJsonTypeInfoResolver[] _metadata = [];

    internal static JsonSerializerOptions ReadOptions => _readOptions ??= Build(JsonWrite.Default, reading: true);

    /// <summary>
    /// Metadata made at compile time (a serializer context) for the types it names, asked before reflection. A program
    /// compiled ahead of time needs it for its collections; given before the first read or write.
    /// </summary>
    public static void UseMetadata(IJsonTypeInfoResolver metadata)
    {
        if (_readOptions != null || !WriteOptions.IsEmpty) throw new InvalidOperationException("JSON metadata is given before the first read or write.");
        _metadata = [.. _metadata, metadata];
    }

    public static string Serialize(object? value, JsonWrite mode = JsonWrite.Default) =>
        JsonSerializer.Serialize(value, value?.GetType() ?? typeof(object), OptionsFor(mode));

    public static byte[] SerializeToUtf8(object? value, JsonWrite mode = JsonWrite.Default) =>
        JsonSerializer.SerializeToUtf8Bytes(value, value?.GetType() ?? typeof(object), OptionsFor(mode));

    /// <summary>The value as a JSON element (for building socket payloads).</summary>
    public static JsonElement ToElement(object? value, JsonWrite mode = JsonWrite.Default) =>
        JsonSerializer.SerializeToElement(value, value?.GetType() ?? typeof(object), OptionsFor(mode));

    public static DecodeResult<T> Deserialize<T>(string? text, string? what = null)
    {
        if (string.IsNullOrWhiteSpace(text)) return Fail<T>("the payload is empty", what);
        using var budget = new Budget(text.Length);
        try { return Wrap(JsonSerializer.Deserialize<T>(text, ReadOptions), what); }
        catch (Exception e) when (IsReadError(e)) { return Fail<T>(Reason(e), what); }
    }

    public static DecodeResult<T> Deserialize<T>(ReadOnlySpan<byte> utf8, string? what = null)
    {
        if (utf8.IsEmpty) return Fail<T>("the payload is empty", what);
        using var budget = new Budget(utf8.Length);
        try { return Wrap(JsonSerializer.Deserialize<T>(utf8, ReadOptions), what); }
        catch (Exception e) when (IsReadError(e)) { return Fail<T>(Reason(e), what); }
    }

    public static DecodeResult<T> Deserialize<T>(JsonElement element, string? what = null)
    {
        using var budget = new Budget(element.ValueKind == JsonValueKind.Undefined ? 0 : JsonMarshal.GetRawUtf8Value(element).Length);
        try { return Wrap(element.Deserialize<T>(ReadOptions), what); }
        catch (Exception e) when (IsReadError(e)) { return Fail<T>(Reason(e), what); }
    }

    /// <summary>A refused value names where it was, as the MessagePack reader does; the library's own messages carry their path already.</summary>
    static string Reason(Exception e) => e is WireValueException v
        ? $"{(v.Path is { } p && p.StartsWith("$.", StringComparison.Ordinal) ? p[2..] : v.Path)}{v.Inside}: {v.Message}"
        : e.Message;

    /// <summary>A value refused by a converter, reported with its member's path.</summary>
    internal static JsonException ValueFault(string reason) => new WireValueException(reason);

    /// <summary>The library fills in <see cref="JsonException.Path"/> (the member); <see cref="Inside"/> goes on from there.</summary>
    sealed class WireValueException(string reason, string inside = "") : JsonException(reason)
    {
        public string Inside { get; } = inside;
    }

    /// <summary>Bounds the objects one read may build, by the size of its input (see <see cref="WireBudget"/>).</summary>
    readonly struct Budget : IDisposable
    {
        [ThreadStatic] static long _left;
        [ThreadStatic] static int _inputBytes;
        [ThreadStatic] static bool _active;
        readonly bool _outer;

        public Budget(int inputBytes)
        {
            _outer = !_active;
            if (!_outer) return;
            _active = true;
            _inputBytes = inputBytes;
            _left = WireBudget.For(inputBytes);
        }

        public static void Charge(long bytes)
        {
            if (_active && (_left -= bytes) < 0) throw new WireValueException(WireBudget.Exceeded(_inputBytes));
        }

        public void Dispose() { if (_outer) _active = false; }
    }

    /// <summary>Reads <paramref name="text"/>; on failure logs why and leaves <paramref name="value"/> at default.</summary>
    public static bool TryDeserialize<T>(string? text, out T? value)
    {
        var r = Deserialize<T>(text);
        value = r.Value;
        return r.Ok;
    }

    static DecodeResult<T> Wrap<T>(T? value, string? what) =>
        value is null ? Fail<T>("the payload is null", what) : DecodeResult.Success(value);

    static DecodeResult<T> Fail<T>(string reason, string? what)
    {
        // The payload itself is never logged: replies carry access tokens.
        var message = $"JSON {(what is null ? "" : what + " ")}could not be read as {typeof(T).Name}: {reason}";
        Log.Warning(message);
        return DecodeResult.Failure<T>(message);
    }

    static bool IsReadError(Exception e) =>
        e is JsonException or NotSupportedException or InvalidOperationException or ArgumentException or FormatException or OverflowException;

    static JsonSerializerOptions OptionsFor(JsonWrite mode) => WriteOptions.GetOrAdd(mode, m => Build(m, reading: false));

    static JsonSerializerOptions Build(JsonWrite mode, bool reading)
    {
        var resolver = JsonTypeInfoResolver.Combine([.. _metadata, new DefaultJsonTypeInfoResolver()]).WithAddedModifier(ti => Shape(ti, mode));
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNameCaseInsensitive = false,
            PropertyNamingPolicy = null,
            NumberHandling = JsonNumberHandling.AllowReadingFromString,
            WriteIndented = mode.HasFlag(JsonWrite.Indented),
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = resolver,
        };
        if (!RuntimeFeature.IsDynamicCodeSupported) options.Converters.Add(new PlainNullables());
        if (reading) options.Converters.Add(new LenientStringConverter());
        if (reading) options.Converters.Add(new WireDecimalConverter());
        options.MakeReadOnly();
        return options;
    }

    static void Shape(JsonTypeInfo ti, JsonWrite mode)
    {
        if (ti.Kind != JsonTypeInfoKind.Object) return;
        if (ti.CreateObject is { } create)
        {
            var cost = -1L;
            ti.CreateObject = () =>
            {
                if (cost < 0) cost = WireBudget.CostOf(create);
                Budget.Charge(cost);
                return create();
            };
        }
        for (var i = ti.Properties.Count - 1; i >= 0; i--)
        {
            var p = ti.Properties[i];
            var member = p.AttributeProvider as MemberInfo;
            if (member?.GetCustomAttribute<WireIgnoreAttribute>() is not null) { ti.Properties.RemoveAt(i); continue; }
            if (member?.GetCustomAttribute<WireKeyAttribute>() is { } key) p.Name = key.Key;
            var omitDefault = mode.HasFlag(JsonWrite.SkipDefaults) || member?.GetCustomAttribute<OmitWhenDefaultAttribute>() is not null;
            var type = p.PropertyType;

            if (type.IsValueType && Nullable.GetUnderlyingType(type) is null && p.CustomConverter is null && p.Set is not null)
            {
                // Read through T? so a JSON null is accepted and simply not assigned.
                p = NullTolerant(ti, p, type);
                ti.Properties[i] = p;
            }
            else if (!type.IsValueType && p.Set is { } set)
            {
                p.Set = (o, v) => { if (v is not null) set(o, v); };
            }

            if (member is not null && p.Set is not null && WireRules.BoxedFor(member, type) is { } check)
                Checked(p, check);

            if (omitDefault)
            {
                var zero = type.IsValueType ? Activator.CreateInstance(type) : null;
                p.ShouldSerialize = (_, v) => v is not null && !v.Equals(zero);
            }
            else if (mode.HasFlag(JsonWrite.SkipNulls))
            {
                p.ShouldSerialize = (_, v) => v is not null;
            }
        }
    }

    /// <summary>Refuses, at read, a value that breaks the member's rules (<see cref="WireRules"/>).</summary>
    static void Checked(JsonPropertyInfo p, Func<object, WireFault?> check)
    {
        var set = p.Set!;
        p.Set = (o, v) =>
        {
            if (v is not null && check(v) is { } f) throw new WireValueException(f.Reason, f.Path);
            set(o, v);
        };
    }

    // Built by type, not by a generic method per value type: a program compiled ahead of time has no code for
    // instantiations it could not see.
    static JsonPropertyInfo NullTolerant(JsonTypeInfo owner, JsonPropertyInfo original, Type type)
    {
        var p = owner.CreateJsonPropertyInfo(typeof(Nullable<>).MakeGenericType(type), original.Name);
        var get = original.Get;
        var set = original.Set!;
        if (get is not null) p.Get = get;
        p.Set = (o, v) => { if (v is not null) set(o, v); };
        p.Order = original.Order;
        return p;
    }
}

/// <summary>
/// T? of the plain value types without the library's own factory, which makes its converter by a generic type built at
/// run time: a program compiled ahead of time has no code for one it could not see. Each reads and writes its value as
/// the options read a T (numbers in quotes, amounts to their places).
/// </summary>
sealed class PlainNullables : JsonConverterFactory
{
    static readonly Dictionary<Type, JsonConverter> Known = new()
    {
        [typeof(bool?)] = new Of<bool>(), [typeof(byte?)] = new Of<byte>(), [typeof(sbyte?)] = new Of<sbyte>(),
        [typeof(short?)] = new Of<short>(), [typeof(ushort?)] = new Of<ushort>(), [typeof(int?)] = new Of<int>(),
        [typeof(uint?)] = new Of<uint>(), [typeof(long?)] = new Of<long>(), [typeof(ulong?)] = new Of<ulong>(),
        [typeof(float?)] = new Of<float>(), [typeof(double?)] = new Of<double>(), [typeof(decimal?)] = new Of<decimal>(),
        [typeof(char?)] = new Of<char>(), [typeof(DateTime?)] = new Of<DateTime>(), [typeof(TimeSpan?)] = new Of<TimeSpan>(),
        [typeof(Guid?)] = new Of<Guid>(),
    };

    public override bool CanConvert(Type typeToConvert) => Known.ContainsKey(typeToConvert);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) => Known[typeToConvert];

    sealed class Of<T> : JsonConverter<T?> where T : struct
    {
        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? null : JsonSerializer.Deserialize<T>(ref reader, options);

        public override void Write(Utf8JsonWriter writer, T? value, JsonSerializerOptions options)
        {
            if (value is { } v) JsonSerializer.Serialize(writer, v, options);
            else writer.WriteNullValue();
        }
    }
}
