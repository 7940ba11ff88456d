using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Engine.Tests.Services;

/// <summary>A one-route-table HTTP server on 127.0.0.1 for the service stand-ins.</summary>
public sealed class TestHttpServer : IDisposable
{
    readonly HttpListener _listener = new();
    public Func<string, (int Status, string Body)> Handler = _ => (404, "");
    public int Requests;

    public TestHttpServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Base = $"http://127.0.0.1:{port}";
        _listener.Prefixes.Add(Base + "/");
        _listener.Start();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                HttpListenerContext ctx;
                try { ctx = await _listener.GetContextAsync(); } catch (Exception) { return; }
                Interlocked.Increment(ref Requests);
                var (status, body) = Handler(ctx.Request.Url!.PathAndQuery);
                ctx.Response.StatusCode = status;
                var bytes = Encoding.UTF8.GetBytes(body);
                try { await ctx.Response.OutputStream.WriteAsync(bytes); ctx.Response.Close(); } catch (Exception) { }
            }
        });
    }

    public string Base { get; }
    public void Dispose() { try { _listener.Stop(); _listener.Close(); } catch (Exception) { } }
}
