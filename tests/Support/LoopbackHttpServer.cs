using System.Net;
using System.Net.Sockets;

namespace Support;

/// <summary>An HTTP listener on a free 127.0.0.1 port; each request goes to the handler on its own task.</summary>
public sealed class LoopbackHttpServer : IDisposable
{
    readonly HttpListener _listener = null!;

    public LoopbackHttpServer(Func<HttpListenerContext, Task> handle)
    {
        // The probed port is free only until someone else binds it: try another if it was taken meanwhile.
        for (var attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try { listener.Start(); }
            catch (HttpListenerException) when (attempt < 5) { listener.Close(); continue; }
            _listener = listener;
            Base = $"http://127.0.0.1:{port}";
            break;
        }
        _ = Task.Run(async () =>
        {
            while (true)
            {
                HttpListenerContext ctx;
                try { ctx = await _listener.GetContextAsync(); } catch (Exception) { return; }
                _ = Task.Run(async () =>
                {
                    try { await handle(ctx); }
                    catch (Exception) { try { ctx.Response.Abort(); } catch (Exception) { } }
                });
            }
        });
    }

    /// <summary>"http://127.0.0.1:port", without a trailing slash.</summary>
    public string Base { get; }

    public void Dispose()
    {
        try { _listener.Stop(); _listener.Close(); } catch (Exception) { }
    }
}
