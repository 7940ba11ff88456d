using System.Text;
using System.Text.Json;

namespace Engine.Net;

/// <summary>
/// The arguments of a socket event or acknowledgement, in order. Each is JSON or binary (byte[]).
/// Read them with <see cref="Get{T}"/> (JSON by member name, as <see cref="Json"/> does) or <see cref="GetBytes"/>.
/// </summary>
public sealed class SocketArgs
{
    public static readonly SocketArgs Empty = new([]);

    readonly object[] _items;   // JsonElement or byte[]

    SocketArgs(object[] items) => _items = items;

    public int Count => _items.Length;
    public bool IsEmpty => _items.Length == 0;

    public bool IsBinary(int index) => index >= 0 && index < _items.Length && _items[index] is byte[];

    /// <summary>The binary argument at <paramref name="index"/>; null when it is not binary or absent.</summary>
    public byte[]? GetBytes(int index) => index >= 0 && index < _items.Length ? _items[index] as byte[] : null;

    public JsonElement? GetJson(int index) =>
        index >= 0 && index < _items.Length && _items[index] is JsonElement e ? e : null;

    /// <summary>
    /// A JSON string argument as text (as sent, a lone surrogate included), any other JSON argument as
    /// its JSON text; null for binary or absent.
    /// </summary>
    public string? GetText(int index)
    {
        if (GetJson(index) is not { } e) return null;
        return e.ValueKind == JsonValueKind.String ? JsonStrings.Of(e) : e.GetRawText();
    }

    /// <summary>Reads the argument at <paramref name="index"/> as <typeparamref name="T"/>; a failure is logged and returned.</summary>
    public DecodeResult<T> Get<T>(int index)
    {
        if (index < 0 || index >= _items.Length)
            return Failed<T>($"Socket payload has no argument {index} (it has {_items.Length})");
        if (_items[index] is byte[] bytes)
            return bytes is T t ? DecodeResult.Success(t) : Failed<T>($"Socket argument {index} is binary, not {typeof(T).Name}");
        return Json.Deserialize<T>((JsonElement)_items[index], $"socket argument {index}");
    }

    static DecodeResult<T> Failed<T>(string message)
    {
        Log.Warning(message);
        return DecodeResult.Failure<T>(message);
    }

    /// <summary>Builds arguments from values: byte[] stays binary, anything else becomes JSON by member name.</summary>
    public static SocketArgs From(params object?[]? values)
    {
        if (values is null || values.Length == 0) return Empty;
        var items = new object[values.Length];
        for (var i = 0; i < values.Length; i++) items[i] = ToWire(values[i]);
        return new SocketArgs(items);
    }

    /// <summary>A value as it goes on the wire: byte[] as is, anything else as a JSON element.</summary>
    internal static object ToWire(object? value) => value switch
    {
        byte[] b => b,
        JsonElement e => e,
        _ => Json.ToElement(value),
    };

    internal static SocketArgs FromItems(object[] items) => items.Length == 0 ? Empty : new SocketArgs(items);

    /// <summary>The values as sent to the socket library.</summary>
    internal object[] WireValues => _items;

    public override string ToString()
    {
        var sb = new StringBuilder("[");
        for (var i = 0; i < _items.Length; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append(_items[i] is byte[] b ? $"<{b.Length} bytes>" : ((JsonElement)_items[i]).GetRawText());
        }
        return sb.Append(']').ToString();
    }
}
