using System.Text;

namespace Engine.Net;

public enum WebRequestResult
{
    InProgress,
    Success,
    /// <summary>The server could not be reached, the connection broke, or the time-out passed.</summary>
    ConnectionError,
    /// <summary>The server answered with an error status (not 2xx).</summary>
    ProtocolError,
    /// <summary>The reply could not be read.</summary>
    DataProcessingError,
}

/// <summary>
/// One HTTP request: build it, add headers, <see cref="SendWebRequest"/> once, then read the reply
/// after the operation is done. The reply and the done flag change only on the main thread.
/// A connection error and an HTTP error status both count as failure.
/// </summary>
public sealed class WebRequest
{
    /// <summary>Where the current loop's requests go (its platform's): the shared HTTP client, or a fake in tests.</summary>
    public static IWebTransport Transport
    {
        get => Platform.Current.Web;
        set => Platform.Current.Web = value;
    }

    /// <summary>A hung request must not hang the app: this applies unless a request sets its own.</summary>
    public static TimeSpan DefaultTimeout
    {
        get => Platform.Current.WebTimeout;
        set => Platform.Current.WebTimeout = value;
    }

    public const string FormContentType = "application/x-www-form-urlencoded";

    readonly List<KeyValuePair<string, string>> _headers = new();
    readonly IWebTransport? _transport;
    WebRequestOperation? _operation;
    long _downloaded;
    long _expected = -1;
    IReadOnlyDictionary<string, string> _responseHeaders = EmptyHeaders;
    byte[] _bytes = [];
    string? _text;

    static readonly IReadOnlyDictionary<string, string> EmptyHeaders = new Dictionary<string, string>();

    public WebRequest(string method, string url, byte[]? body = null, string? contentType = null, IWebTransport? transport = null)
    {
        Method = method.ToUpperInvariant();
        Url = url;
        Body = body;
        ContentType = contentType;
        _transport = transport;
    }

    public string Method { get; }
    public string Url { get; }
    /// <summary>The request body; null sends none.</summary>
    public byte[]? Body { get; }
    public string? ContentType { get; }
    /// <summary>Overrides <see cref="DefaultTimeout"/> for this request.</summary>
    public TimeSpan? Timeout { get; set; }

    public static WebRequest Get(string url) => new("GET", url);

    /// <summary>A GET for a picture or any file: read <see cref="Bytes"/> when done.</summary>
    public static WebRequest DownloadBytes(string url) => new("GET", url);

    /// <summary>A form POST: URL-encoded name=value pairs in the order given; no fields sends no body.</summary>
    public static WebRequest Post(string url, IEnumerable<KeyValuePair<string, string>>? fields)
    {
        var list = fields?.ToList() ?? [];
        return list.Count == 0 ? new WebRequest("POST", url) : new WebRequest("POST", url, EncodeForm(list), FormContentType);
    }

    public static WebRequest Post(string url, WebForm? form) => Post(url, form?.Fields);

    /// <summary>A raw POST of <paramref name="body"/> as UTF-8 text.</summary>
    public static WebRequest Post(string url, string body, string contentType) =>
        new("POST", url, Encoding.UTF8.GetBytes(body), contentType);

    public static WebRequest Post(string url, byte[] body, string contentType) => new("POST", url, body, contentType);

    public static WebRequest Patch(string url, string? body = null, string contentType = "application/json") =>
        body is null ? new WebRequest("PATCH", url) : new WebRequest("PATCH", url, Encoding.UTF8.GetBytes(body), contentType);

    public static byte[] EncodeForm(IEnumerable<KeyValuePair<string, string>> fields) =>
        Encoding.ASCII.GetBytes(string.Join("&", fields.Select(f => FormEscape(f.Key) + "=" + FormEscape(f.Value ?? ""))));

    static string FormEscape(string s) => Uri.EscapeDataString(s).Replace("%20", "+");

    // ---- request headers ----

    /// <summary>Sets a header (replacing one of the same name, any letter case).</summary>
    public void SetRequestHeader(string name, string value)
    {
        if (_operation is not null) throw new InvalidOperationException("Headers cannot change once the request is sent.");
        _headers.RemoveAll(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase));
        _headers.Add(new(name, value));
    }

    public string? GetRequestHeader(string name) =>
        _headers.FirstOrDefault(h => string.Equals(h.Key, name, StringComparison.OrdinalIgnoreCase)).Value;

    public IReadOnlyList<KeyValuePair<string, string>> RequestHeaders => _headers;

    // ---- sending ----

    /// <summary>Starts the transfer. A timed routine can wait on the operation; a task can await it.</summary>
    public WebRequestOperation SendWebRequest()
    {
        if (_operation is not null) return _operation;
        _operation = new WebRequestOperation(this);
        // The reply goes to the loop that sent the request, whichever loop is current when it arrives.
        _ = RunAsync(_operation, EngineLoop.Owner);
        return _operation;
    }

    async Task RunAsync(WebRequestOperation op, EngineLoop loop)
    {
        var timeout = Timeout ?? loop.Platform.WebTimeout;
        WebResponse? response = null;
        WebRequestResult result;
        string? error = null;
        using var cts = timeout > TimeSpan.Zero && timeout != System.Threading.Timeout.InfiniteTimeSpan ? new CancellationTokenSource(timeout) : new CancellationTokenSource();
        try
        {
            if (!Uri.TryCreate(Url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                throw new WebTransportException(WebRequestResult.ConnectionError, $"Malformed address: {Url}");
            var transport = _transport ?? loop.Platform.Web;
            response = await transport.SendAsync(this, ReportProgress, cts.Token).ConfigureAwait(false);
            result = response.StatusCode is >= 200 and < 300 ? WebRequestResult.Success : WebRequestResult.ProtocolError;
            if (result == WebRequestResult.ProtocolError) error = $"HTTP/1.1 {response.StatusCode} {response.ReasonPhrase}".TrimEnd();
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            result = WebRequestResult.ConnectionError;
            error = $"Request timeout after {timeout.TotalSeconds:0.#} s";
        }
        catch (WebTransportException e) { result = e.Result; error = e.Message; }
        catch (HttpRequestException e) { result = WebRequestResult.ConnectionError; error = e.Message; }
        catch (IOException e) { result = WebRequestResult.ConnectionError; error = e.Message; }
        catch (Exception e) { result = WebRequestResult.DataProcessingError; error = e.Message; }

        loop.Post(() =>
        {
            if (response is not null)
            {
                ResponseCode = response.StatusCode;
                _responseHeaders = response.Headers;
                _bytes = response.Body;
            }
            Result = result;
            Error = error;
            if (result == WebRequestResult.Success && _expected < 0) Interlocked.Exchange(ref _expected, _bytes.Length);
            op.Complete();
        });
    }

    void ReportProgress(long downloaded, long? expected)
    {
        Interlocked.Exchange(ref _downloaded, downloaded);
        if (expected is { } e) Interlocked.Exchange(ref _expected, e);
    }

    // ---- reply (read once done) ----

    public bool IsDone => _operation?.IsDone ?? false;
    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;
    public bool Succeeded => Result == WebRequestResult.Success;
    /// <summary>Why the request failed; null on success.</summary>
    public string? Error { get; private set; }
    /// <summary>The HTTP status; 0 when no reply came.</summary>
    public long ResponseCode { get; private set; }
    public IReadOnlyDictionary<string, string> ResponseHeaders => _responseHeaders;
    public string? GetResponseHeader(string name) => _responseHeaders.TryGetValue(name, out var v) ? v : null;
    public byte[] Bytes => _bytes;
    /// <summary>The reply body as UTF-8 text.</summary>
    public string Text => IsDone ? _text ??= Encoding.UTF8.GetString(_bytes) : "";

    /// <summary>Bytes received so far (updated while the transfer runs).</summary>
    public long DownloadedBytes => Interlocked.Read(ref _downloaded);

    /// <summary>0..1; 0 while the size is unknown, 1 once done.</summary>
    public float DownloadProgress
    {
        get
        {
            if (IsDone) return 1f;
            var expected = Interlocked.Read(ref _expected);
            return expected > 0 ? Math.Clamp((float)DownloadedBytes / expected, 0f, 1f) : 0f;
        }
    }

    public override string ToString() => $"{Method} {Url}";
}

/// <summary>The pending transfer of a <see cref="WebRequest"/>; done on the main thread.</summary>
public sealed class WebRequestOperation : IPendingOperation
{
    readonly TaskCompletionSource<WebRequest> _done = new();

    internal WebRequestOperation(WebRequest request) => Request = request;

    public WebRequest Request { get; }
    public bool IsDone { get; private set; }
    /// <summary>Completes with the request itself, never with an exception: read its result.</summary>
    public Task<WebRequest> Task => _done.Task;
    public LoopAwaiter<WebRequest> GetAwaiter() => new(_done.Task);

    internal void Complete()
    {
        IsDone = true;
        _done.TrySetResult(Request);
    }
}

/// <summary>Form fields in the order they are added.</summary>
public sealed class WebForm
{
    readonly List<KeyValuePair<string, string>> _fields = new();
    public IReadOnlyList<KeyValuePair<string, string>> Fields => _fields;
    public WebForm AddField(string name, string value) { _fields.Add(new(name, value)); return this; }
}
