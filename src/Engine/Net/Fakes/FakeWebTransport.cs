using System.Collections.Concurrent;
using System.Text;

namespace Engine.Net.Fakes;

/// <summary>
/// An in-memory HTTP server for unit tests: replies are scripted per request, every request is
/// recorded, and replies can be held back to test what happens while a request is pending.
/// Install with <c>WebRequest.Transport = fake</c> (or pass it to a request).
/// </summary>
public sealed class FakeWebTransport : IWebTransport
{
    readonly List<Func<WebRequest, WebResponse?>> _routes = new();
    readonly ConcurrentQueue<WebRequest> _requests = new();
    readonly List<TaskCompletionSource> _held = new();

    /// <summary>Every request sent, in order.</summary>
    public IReadOnlyList<WebRequest> Requests => _requests.ToArray();

    /// <summary>While true, replies wait for <see cref="Release"/>.</summary>
    public bool Hold { get; set; }

    /// <summary>Replies to requests of <paramref name="method"/> whose address is <paramref name="url"/> (a trailing "*" matches any rest).</summary>
    public FakeWebTransport Reply(string method, string url, long status, string body, IReadOnlyDictionary<string, string>? headers = null) =>
        Reply(method, url, status, Encoding.UTF8.GetBytes(body), headers);

    public FakeWebTransport Reply(string method, string url, long status, byte[] body, IReadOnlyDictionary<string, string>? headers = null) =>
        Reply(r => Matches(r, method, url) ? Response(status, body, headers) : null);

    /// <summary>Requests matching make the transfer fail as if the server were unreachable.</summary>
    public FakeWebTransport FailConnection(string method, string url, string message = "Cannot connect to destination host") =>
        Reply(r => Matches(r, method, url) ? throw new WebTransportException(WebRequestResult.ConnectionError, message) : null);

    /// <summary>A handler of its own: null means "not mine", and the next route is asked. Later routes are asked first.</summary>
    public FakeWebTransport Reply(Func<WebRequest, WebResponse?> handler)
    {
        lock (_routes) _routes.Insert(0, handler);
        return this;
    }

    public static WebResponse Response(long status, byte[] body, IReadOnlyDictionary<string, string>? headers = null)
    {
        var h = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase) { ["Content-Length"] = body.Length.ToString() };
        if (headers is not null) foreach (var (k, v) in headers) h[k] = v;
        return new WebResponse(status, h, body);
    }

    /// <summary>Lets every held reply go and stops holding, so a request still on its way is not caught.</summary>
    public void Release()
    {
        TaskCompletionSource[] held;
        lock (_held) { Hold = false; held = _held.ToArray(); _held.Clear(); }
        // Continuations run inline only without a synchronisation context (test runners install one);
        // inline, the reply reaches the main-thread queue before Release returns.
        var context = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try { foreach (var h in held) h.TrySetResult(); }
        finally { SynchronizationContext.SetSynchronizationContext(context); }
    }

    public async Task<WebResponse> SendAsync(WebRequest request, Action<long, long?> progress, CancellationToken cancellation)
    {
        _requests.Enqueue(request);
        TaskCompletionSource? gate = null;
        lock (_held)
        {
            // Released replies continue on the releasing thread, so a test that releases on the main
            // thread sees the reply at the next frame, however busy the thread pool is.
            if (Hold) _held.Add(gate = new TaskCompletionSource());
        }
        if (gate != null)
        {
            using (cancellation.Register(() => gate.TrySetCanceled(cancellation)))
                await gate.Task.ConfigureAwait(false);
        }
        Func<WebRequest, WebResponse?>[] routes;
        lock (_routes) routes = _routes.ToArray();
        foreach (var route in routes)
        {
            if (route(request) is { } response)
            {
                progress(response.Body.Length, response.Body.Length);
                return response;
            }
        }
        return Response(404, Encoding.UTF8.GetBytes($"no fake reply for {request.Method} {request.Url}"));
    }

    static bool Matches(WebRequest r, string method, string url) =>
        string.Equals(r.Method, method, StringComparison.OrdinalIgnoreCase) &&
        (url.EndsWith('*') ? r.Url.StartsWith(url[..^1], StringComparison.Ordinal) : r.Url == url);
}
