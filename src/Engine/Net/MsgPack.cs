using MessagePack;

namespace Engine.Net;

/// <summary>
/// Reads MessagePack maps with string keys into message classes. Keys are matched by their exact
/// bytes (the member's name, or its <see cref="WireKeyAttribute"/>); unknown keys are skipped with
/// their whole value; absent keys leave what the class's constructor set; nil stores null.
/// Float members take any number, integer members need an integer, bool members need a bool.
/// Garbage, wrong types and truncated input give a failed result, never an exception.
/// </summary>
public static class MsgPack
{
    /// <summary>Payloads larger than this are refused unread.</summary>
    public const int MaxPayloadBytes = 16 * 1024 * 1024;

    /// <summary>Deepest nesting of maps and arrays accepted.</summary>
    public const int MaxDepth = 64;

    public static DecodeResult<T> Decode<T>(byte[]? payload, string? what = null) where T : class =>
        payload is null ? Fail<T>("the payload is missing", what) : Decode<T>(new ReadOnlySpan<byte>(payload), what);

    public static DecodeResult<T> Decode<T>(ReadOnlyMemory<byte> payload, string? what = null) where T : class =>
        Decode<T>(payload.Span, what);

    public static DecodeResult<T> Decode<T>(ReadOnlySpan<byte> payload, string? what = null) where T : class
    {
        if (payload.IsEmpty) return Fail<T>("the payload is empty", what);
        if (payload.Length > MaxPayloadBytes) return Fail<T>($"the payload has {payload.Length} bytes, more than {MaxPayloadBytes}", what);
        try
        {
            var reader = new WireReader(payload);
            var value = MsgPackMap.ReaderFor<T>().Read(ref reader, 0);
            return value is null ? Fail<T>("the payload is nil", what) : DecodeResult.Success(value);
        }
        catch (MsgPackDecodeException e) { return Fail<T>(e.Message, what); }
        catch (Exception e) when (e is MessagePackSerializationException or EndOfStreamException or OverflowException
                                       or InvalidOperationException or ArgumentException or FormatException)
        {
            return Fail<T>(e is EndOfStreamException ? "the payload is truncated" : e.Message, what);
        }
    }

    /// <summary>Builds the reader of <typeparamref name="T"/> and everything it holds, so the first real payload is quick.</summary>
    public static void Prepare<T>() where T : class => MsgPackMap.ReaderFor<T>();

    static DecodeResult<T> Fail<T>(string reason, string? what)
    {
        var message = $"MessagePack {(what is null ? "" : what + " ")}could not be read as {typeof(T).Name}: {reason}";
        Log.Warning(message);
        return DecodeResult.Failure<T>(message);
    }
}

/// <summary>A payload that does not fit the message class; names the member path where it went wrong.</summary>
sealed class MsgPackDecodeException(string path, string reason) : Exception
{
    public string PathText { get; } = path;
    public string Reason { get; } = reason;
    public override string Message => PathText.Length == 0 ? Reason : $"{PathText}: {Reason}";

    public MsgPackDecodeException Under(string segment) =>
        new(PathText.Length == 0 ? segment : PathText[0] == '[' ? segment + PathText : segment + "." + PathText, Reason);
}
