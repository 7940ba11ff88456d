namespace Engine.Net;

/// <summary>Carries a <see cref="WebRequest"/> to a server; the shared HTTP client, or a fake in tests.</summary>
public interface IWebTransport
{
    /// <summary>
    /// Sends the request and reads the whole reply. Reports progress as (bytes so far, expected size if known).
    /// Throws <see cref="WebTransportException"/> (or an HTTP or I/O exception) when no reply can be had.
    /// </summary>
    Task<WebResponse> SendAsync(WebRequest request, Action<long, long?> progress, CancellationToken cancellation);
}

/// <summary>A reply as it came: status, headers (any letter case) and body.</summary>
public sealed class WebResponse(long statusCode, IReadOnlyDictionary<string, string> headers, byte[] body, string? reasonPhrase = null)
{
    public long StatusCode { get; } = statusCode;
    public string? ReasonPhrase { get; } = reasonPhrase;
    public IReadOnlyDictionary<string, string> Headers { get; } = headers;
    public byte[] Body { get; } = body;
}

public sealed class WebTransportException(WebRequestResult result, string message) : Exception(message)
{
    public WebRequestResult Result { get; } = result;
}
