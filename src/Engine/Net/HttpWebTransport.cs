/*
 * Turns a WebRequest into an HttpClient call and gathers the whole reply in memory, reporting
 * progress along the way. SendAsync builds the message, merges both header sets through Collect,
 * then reads the body chunk by chunk. Error statuses such as 404 come back as ordinary responses,
 * while connection failures and cancellation surface as exceptions.
 */
using System.Net.Http.Headers;

namespace Engine.Net;

/// <summary>Sends requests through one shared <see cref="HttpClient"/>.</summary>
public sealed class HttpWebTransport : IWebTransport, IDisposable
{
    public static readonly HttpWebTransport Shared = new();

    readonly HttpClient _client = new(new SocketsHttpHandler
    {
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        AutomaticDecompression = System.Net.DecompressionMethods.All,
    })
    {
        // Each request has its own time-out (WebRequest.Timeout).
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    public async Task<WebResponse> SendAsync(WebRequest request, Action<long, long?> progress, CancellationToken cancellation)
    {
        using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Body is { } body)
        {
            message.Content = new ByteArrayContent(body);
            if (request.ContentType is { } type) message.Content.Headers.TryAddWithoutValidation("Content-Type", type);
        }
        foreach (var (name, value) in request.RequestHeaders)
        {
            // Request headers refuse content headers such as Content-Language by returning false;
            // those go on the content, which is created empty when there is no body.
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            message.Content ??= new ByteArrayContent([]);
            // Removing first lets an explicit Content-Type replace the one set from ContentType.
            message.Content.Headers.Remove(name);
            message.Content.Headers.TryAddWithoutValidation(name, value);
        }

        // Returning once headers arrive leaves the body to be streamed, so progress can be
        // reported during the download.
        using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        Collect(response.Headers, headers);
        Collect(response.Content.Headers, headers);
        // Null when the server gives no length or the handler decompressed the body.
        var expected = response.Content.Headers.ContentLength;
        progress(0, expected);

        await using var stream = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        // Only a presized capacity; the buffer still grows if more arrives.
        var buffer = new MemoryStream(expected is > 0 and < int.MaxValue ? (int)expected : 0);
        var chunk = new byte[81920];
        int n;
        while ((n = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            buffer.Write(chunk, 0, n);
            progress(buffer.Length, expected);
        }
        return new WebResponse((long)response.StatusCode, headers, buffer.ToArray(), response.ReasonPhrase);
    }

    static void Collect(HttpHeaders from, Dictionary<string, string> to)
    {
        foreach (var (name, values) in from) to[name] = string.Join(", ", values);
    }

    public void Dispose() => _client.Dispose();
}
