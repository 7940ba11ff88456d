/*
 * Answers each loopback HTTP request by passing its path and query to the replaceable Handler
 * delegate, then writing back the status and UTF-8 body it returns.
 */
using System.Net;
using System.Text;

namespace Engine.Tests.Services;

/// <summary>A one-route-table HTTP server on 127.0.0.1 for the service stand-ins.</summary>
public sealed class TestHttpServer : IDisposable
{
    readonly LoopbackHttpServer _http;
    public Func<string, (int Status, string Body)> Handler = _ => (404, "");
    public int Requests;

    public TestHttpServer() => _http = new LoopbackHttpServer(Handle);

    async Task Handle(HttpListenerContext ctx)
    {
        // Counted before Handler runs, so a request whose Handler throws is still included.
        Interlocked.Increment(ref Requests);
        var (status, body) = Handler(ctx.Request.Url!.PathAndQuery);
        ctx.Response.StatusCode = status;
        await ctx.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(body));
        ctx.Response.Close();
    }

    public string Base => _http.Base;
    public void Dispose() => _http.Dispose();
}
