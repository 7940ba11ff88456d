using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Nodes;
using SocketIOClient.Common.Messages;
using SocketIOClient.Serializer;
using SocketIOClient.Serializer.Decapsulation;
using SocketIOClient.Serializer.SystemTextJson;

namespace Engine.Net;

/// <summary>
/// The package's packet reader, with what the connection needs of it. It runs on the receive loop, in
/// wire order, so it also reports the server's namespace connect and disconnect packets as they come;
/// the package raises its own connect and disconnect events on separate tasks, in either order.
/// Event and acknowledgement payloads nested deeper than the package reads (64) are read up to
/// <see cref="MaxDepth"/>; a deeper one is dropped alone, with a log line, and the connection stays.
/// </summary>
sealed class WireSerializer(IDecapsulable decapsulator, JsonSerializerOptions options, string where)
    : SystemJsonSerializer(decapsulator, options)
{
    /// <summary>Well past the about 4,000 levels JSON.stringify manages on a default Node.js stack.</summary>
    public const int MaxDepth = 8192;
    const int PackageDepth = 64;

    /// <summary>The server accepted the namespace.</summary>
    public Action? Accepted { get; init; }
    /// <summary>The server disconnected the namespace.</summary>
    public Action? SentAway { get; init; }

    bool _recovering;
    readonly JsonWriterOptions _writing = new() { Encoder = options.Encoder, MaxDepth = MaxDepth };

    /// <summary>
    /// What goes out: the event name and JSON values, written as they are. The package would build new serializer
    /// options for every packet (a converter of its own in each, for attachments), so each packet's type metadata
    /// would be made again by reflection; only a packet with bytes in it goes its way.
    /// </summary>
    protected override SerializationResult SerializeCore(object[] data)
    {
        foreach (var item in data)
            if (item is not (string or JsonElement)) return base.SerializeCore(data);
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var w = new Utf8JsonWriter(buffer, _writing))
        {
            w.WriteStartArray();
            foreach (var item in data)
            {
                if (item is string text) w.WriteStringValue(text);
                else ((JsonElement)item).WriteTo(w);
            }
            w.WriteEndArray();
        }
        return new SerializationResult { Json = System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan), Bytes = new List<byte[]>() };
    }

    /// <summary>A packet this reader dropped: the package still routes it (so its attachments and its acknowledgement id are used up), without a payload.</summary>
    public static bool IsDropped(string? rawText) => rawText is null;

    protected override IMessage NewMessage(MessageType type, string text)
    {
        switch (type)
        {
            case MessageType.Opened when !RuntimeFeature.IsDynamicCodeSupported:
                return JsonSerializer.Deserialize(text, PackageJson.Default.OpenedMessage) ?? throw new JsonException("an empty open packet");
            case MessageType.Connected:
            {
                var m = base.NewMessage(type, text);
                _recovering = HasRecoveryId(text);
                Accepted?.Invoke();
                return m;
            }
            case MessageType.Disconnected:
                SentAway?.Invoke();
                return base.NewMessage(type, text);
            case MessageType.Event or MessageType.Binary or MessageType.Ack or MessageType.BinaryAck:
            {
                var m = (ISystemJsonAckMessage)ReadData(type, text);
                if (_recovering && type is MessageType.Event or MessageType.Binary && !HasAckId(type, text))
                    StripOffset(m);
                return m;
            }
            default:
                return base.NewMessage(type, text);
        }
    }

    IMessage ReadData(MessageType type, string text)
    {
        try { return base.NewMessage(type, text); }
        catch (JsonException) when (Scan(DataOf(text)).Depth > PackageDepth)
        {
            // Only the depth was too much for the package: let it read the header from a shallow stand-in,
            // then put the real payload in.
            var at = text.IndexOf('[', StringComparison.Ordinal);
            var data = text[at..];
            var isEvent = type is MessageType.Event or MessageType.Binary;
            var name = isEvent ? EventName(data) : null;
            var stub = text[..at] + (name is null ? "[]" : "[" + JsonSerializer.Serialize(name) + "]");
            var m = (ISystemJsonAckMessage)base.NewMessage(type, stub);
            if (Scan(data).Depth > MaxDepth)
            {
                Log.Warning($"Socket {where}: {(isEvent ? $"event \"{name}\"" : "an acknowledgement")} dropped: its payload is too deeply nested (more than {MaxDepth} levels)");
                m.RawText = null!;
                return m;
            }
            var items = JsonNode.Parse(data, null, new JsonDocumentOptions { MaxDepth = MaxDepth })!.AsArray();
            if (isEvent) items.RemoveAt(0);
            m.DataItems = items;
            m.RawText = data;
            return m;
        }
    }

    static string DataOf(string text)
    {
        var at = text.IndexOf('[', StringComparison.Ordinal);
        return at < 0 ? "" : text[at..];
    }

    static string EventName(string data)
    {
        var reader = new Utf8JsonReader(System.Text.Encoding.UTF8.GetBytes(data));
        if (reader.Read() && reader.TokenType == JsonTokenType.StartArray && reader.Read() && reader.TokenType == JsonTokenType.String)
            return reader.GetString()!;
        throw new JsonException("an event packet without an event name");
    }

    /// <summary>A recovering server sends a session id ("pid") with the namespace connect.</summary>
    static bool HasRecoveryId(string text)
    {
        var brace = text.IndexOf('{', StringComparison.Ordinal);
        if (brace < 0) return false;
        try
        {
            using var doc = JsonDocument.Parse(text.AsMemory(brace));
            return doc.RootElement.ValueKind == JsonValueKind.Object
                   && doc.RootElement.TryGetProperty("pid", out var pid) && pid.ValueKind == JsonValueKind.String;
        }
        catch (JsonException) { return false; }
    }

    /// <summary>Digits between the header ("2-" attachments, "/ns,") and the payload: the server wants an answer.</summary>
    static bool HasAckId(MessageType type, string text)
    {
        var head = text.AsSpan(0, Math.Max(0, text.IndexOf('[', StringComparison.Ordinal)));
        var start = head.LastIndexOf(',') + 1;
        if (start == 0 && type == MessageType.Binary) start = head.IndexOf('-') + 1;
        return start < head.Length;
    }

    /// <summary>
    /// A server with connection state recovery on appends the packet's offset to every event it stores
    /// (those without an acknowledgement). Handlers see what the server emitted: the offset is taken off,
    /// and not kept, since every reconnection is a fresh session. A volatile event is not stored and carries
    /// no offset, yet looks the same on the wire: one that ends in a string loses that string here.
    /// </summary>
    static void StripOffset(ISystemJsonAckMessage m)
    {
        if (IsDropped(m.RawText) || m.DataItems.Count == 0) return;
        if (m.DataItems[^1] is not JsonValue last || last.GetValueKind() != JsonValueKind.String) return;
        m.DataItems.RemoveAt(m.DataItems.Count - 1);
        m.RawText = m.RawText![..Scan(m.RawText).LastTopLevelComma] + "]";
    }

    /// <summary>How deep <paramref name="json"/> nests, and where its last comma between top-level values is.</summary>
    internal static (int Depth, int LastTopLevelComma) Scan(string json)
    {
        int depth = 0, max = 0, comma = -1;
        var inString = false;
        for (var i = 0; i < json.Length; i++)
        {
            var c = json[i];
            if (inString)
            {
                if (c == '\\') i++;
                else if (c == '"') inString = false;
                continue;
            }
            switch (c)
            {
                case '"': inString = true; break;
                case '[' or '{': max = Math.Max(max, ++depth); break;
                case ']' or '}': depth--; break;
                case ',' when depth == 1: comma = i; break;
            }
        }
        return (max, comma);
    }
}
