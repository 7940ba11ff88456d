/*
 * Checks WebRequest over real loopback HTTP and then over FakeWebTransport, which needs no
 * network. EchoHttpServer records a request in Seen before choosing its answer by path, so once a
 * reply has arrived its request can be inspected there. Tests build a request, call SendWebRequest
 * and pump until the operation is done, because completion is delivered through the main-thread
 * queue. The outcome is then read from the request object, and what went over the wire from Seen.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using Engine.Net;
using Engine.Net.Fakes;
using Xunit;
using WebRequest = Engine.Net.WebRequest;

namespace Engine.Tests.Net;

/// <summary>A loopback HTTP server that echoes what it got, with a few slow and failing paths.</summary>
public sealed class EchoHttpServer : IDisposable
{
    readonly LoopbackHttpServer _http;
    /// <summary>
    /// Starts with no permits, so "/slow" stops after its first 400 bytes until a test or Dispose
    /// releases it.
    /// </summary>
    public readonly SemaphoreSlim SlowGate = new(0);
    /// <summary>
    /// Concurrent because handlers add entries from server threads while the test thread reads.
    /// </summary>
    public readonly ConcurrentQueue<(string Method, string Path, string Body, string? ContentType, NameValueHeaders Headers)> Seen = new();

    /// <summary>
    /// Keeps apart a header that was not sent, which reads as null, and one sent with an empty
    /// value, which reads as "" and counts for Has.
    /// </summary>
    public sealed class NameValueHeaders(System.Collections.Specialized.NameValueCollection c)
    {
        public string? this[string name] => c[name];
        public bool Has(string name) => c[name] is not null;
    }

    public EchoHttpServer() => _http = new LoopbackHttpServer(Handle);

    public string Base => _http.Base;

    async Task Handle(HttpListenerContext ctx)
    {
        try
        {
            var req = ctx.Request;
            var body = await new StreamReader(req.InputStream, Encoding.UTF8).ReadToEndAsync();
            Seen.Enqueue((req.HttpMethod, req.Url!.PathAndQuery, body, req.ContentType, new NameValueHeaders(req.Headers)));
            var res = ctx.Response;
            // Matches the path without its query, while Seen keeps both.
            switch (req.Url.AbsolutePath)
            {
                case "/missing":
                    res.StatusCode = 404;
                    await Write(res, """{"status":"error","message":"not here"}""");
                    break;
                case "/slow":   // half the body, then waits for the gate
                    // Declaring the full length first lets the client work out progress: 400 of
                    // 1000 bytes is 0.4. The flush pushes that half out before the wait.
                    res.ContentLength64 = 1000;
                    await res.OutputStream.WriteAsync(new byte[400]);
                    await res.OutputStream.FlushAsync();
                    await SlowGate.WaitAsync();
                    await res.OutputStream.WriteAsync(new byte[600]);
                    res.Close();
                    break;
                case "/hang":
                    // Far longer than the 300 ms the client allows, so the client's time-out comes
                    // first.
                    await Task.Delay(5000);
                    res.Abort();
                    break;
                default:
                    res.AddHeader("X-Echo", "yes");
                    // The "é" in front makes the reply to an empty body 2 bytes but 1 character,
                    // which exposes a wrong length or decoding.
                    await Write(res, "é" + body);
                    break;
            }
        }
        catch { }
    }

    static async Task Write(HttpListenerResponse res, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        // Counted in bytes after encoding, and set before the first write, since headers go out
        // with the body.
        res.ContentLength64 = bytes.Length;
        await res.OutputStream.WriteAsync(bytes);
        res.Close();
    }

    public void Dispose()
    {
        // Frees handlers still waiting at the gate before the server is stopped, as when a test
        // fails before its own release.
        SlowGate.Release(100);
        _http.Dispose();
    }
}

public class WebRequestTests : IDisposable
{
    readonly EchoHttpServer _server = new();
    // Replies are delivered to this test's own loop.
    readonly HeadlessHost _host = new();
    public void Dispose()
    {
        _host.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void Get_sends_its_headers_and_reads_status_headers_and_text()
    {
        var r = WebRequest.Get(_server.Base + "/api/v3/game-categories?x=1");
        r.SetRequestHeader("Authorization", "Bearer abc");
        r.SetRequestHeader("Accept", "application/json");
        var op = r.SendWebRequest();
        // Must hold however fast the server answers, because nothing has been pumped yet.
        Assert.False(op.IsDone);
        Pump.Done(op);
        Assert.Equal(WebRequestResult.Success, r.Result);
        Assert.Null(r.Error);
        Assert.Equal(200, r.ResponseCode);
        Assert.Equal("é", r.Text);
        Assert.Equal("2", r.GetResponseHeader("Content-Length"));
        // Asked for in lower case although sent as "X-Echo": header lookup ignores case.
        Assert.Equal("yes", r.GetResponseHeader("x-echo"));
        Assert.Equal(1f, r.DownloadProgress);
        var seen = _server.Seen.Single();
        Assert.Equal("/api/v3/game-categories?x=1", seen.Path);
        Assert.Equal("Bearer abc", seen.Headers["Authorization"]);
        Assert.Equal("application/json", seen.Headers["Accept"]);
    }

    [Fact]
    public void A_request_without_headers_sends_none_of_its_own()
    {
        Pump.Done(WebRequest.Get(_server.Base + "/api/check-version?current_version=1.0").SendWebRequest());
        var h = _server.Seen.Single().Headers;
        Assert.False(h.Has("Accept"));
        Assert.False(h.Has("User-Agent"));
        Assert.False(h.Has("Authorization"));
    }

    [Fact]
    public void Form_raw_and_patch_bodies_go_out_as_built()
    {
        // The values hold characters with a meaning in form encoding: the space becomes +, @
        // becomes %40, & becomes %26 and = becomes %3D. Left as they are, & and = would split the
        // password into another field.
        var login = WebRequest.Post(_server.Base + "/login", new WebForm().AddField("username", "a b@c").AddField("password", "p&q=1"));
        var logout = WebRequest.Post(_server.Base + "/logout", (WebForm?)new WebForm());
        var record = WebRequest.Post(_server.Base + "/record", """{"x":"ü"}""", "application/json");
        // A game record before the remote settings arrive carries the key header with an empty value.
        record.SetRequestHeader("x-api-key", "");
        var claim = WebRequest.Patch(_server.Base + "/cash-back/7");
        foreach (var r in new[] { login, logout, record, claim }) r.SendWebRequest();
        Pump.Until(() => login.IsDone && logout.IsDone && record.IsDone && claim.IsDone);

        // The four requests run together and may arrive in any order, so they are looked up by
        // path. ToDictionary throws on a repeated key, so a request sent twice fails here.
        var seen = _server.Seen.ToDictionary(s => s.Path);
        Assert.Equal("username=a+b%40c&password=p%26q%3D1", seen["/login"].Body);
        Assert.Equal(WebRequest.FormContentType, seen["/login"].ContentType);
        Assert.Equal("", seen["/logout"].Body);
        Assert.Null(seen["/logout"].ContentType);
        Assert.Equal("POST", seen["/logout"].Method);
        Assert.Equal("""{"x":"ü"}""", seen["/record"].Body);
        Assert.Equal("application/json", seen["/record"].ContentType);
        Assert.True(seen["/record"].Headers.Has("x-api-key"));
        Assert.Equal("", seen["/record"].Headers["x-api-key"]);
        Assert.Equal("PATCH", seen["/cash-back/7"].Method);
        Assert.All(new[] { login, logout, record, claim }, r => Assert.True(r.Succeeded));
    }

    [Fact]
    public void Failures_are_reported_not_thrown()
    {
        var missing = WebRequest.Get(_server.Base + "/missing");
        var unreachable = WebRequest.Get("http://127.0.0.1:1/nothing");
        var malformed = WebRequest.Get("not a url");
        var hung = WebRequest.Get(_server.Base + "/hang");
        hung.Timeout = TimeSpan.FromMilliseconds(300);
        // ToArray sends each request once, now. Select alone is lazy, and each later pass over ops
        // would call SendWebRequest again.
        var ops = new[] { missing, unreachable, malformed, hung }.Select(r => r.SendWebRequest()).ToArray();
        Pump.Until(() => ops.All(o => o.IsDone));

        Assert.Equal(WebRequestResult.ProtocolError, missing.Result);
        Assert.Equal(404, missing.ResponseCode);
        Assert.Contains("not here", missing.Text);   // the body of an error status is still readable
        Assert.Contains("404", missing.Error);
        Assert.Equal(WebRequestResult.ConnectionError, unreachable.Result);
        // No HTTP response arrived, so there is no status code and it stays 0.
        Assert.Equal(0, unreachable.ResponseCode);
        Assert.Equal(WebRequestResult.ConnectionError, malformed.Result);
        Assert.Equal(WebRequestResult.ConnectionError, hung.Result);
        Assert.Contains("timeout", hung.Error);
        Assert.All(ops, o => Assert.False(o.Request.Succeeded));
    }

    [Fact]
    public void Progress_counts_bytes_as_they_arrive()
    {
        var r = WebRequest.DownloadBytes(_server.Base + "/slow");
        var op = r.SendWebRequest();
        // The gate holds back the rest, so the count can't pass 400 and the progress stays at 0.4
        // while it is checked.
        Pump.Until(() => r.DownloadedBytes >= 400);
        Assert.Equal(0.4f, r.DownloadProgress, 2);
        Assert.False(op.IsDone);
        _server.SlowGate.Release();
        Pump.Done(op);
        Assert.Equal(1000, r.Bytes.Length);
        Assert.Equal(1f, r.DownloadProgress);
    }

    [Fact]
    public async Task Awaiting_the_send_resumes_after_the_main_thread_delivers_it()
    {
        var fake = new FakeWebTransport().Reply("GET", "http://backend/api/*", 200, """{"status":"ok"}""");
        var r = new WebRequest("GET", "http://backend/api/v2/game-type", transport: fake);
        var op = r.SendWebRequest();
        Assert.False(op.Task.IsCompleted);          // only the main-thread queue completes it
        // Has to come before the await: the test would otherwise wait for a completion that only
        // this queue can deliver.
        MainThread.Drain();
        var done = await op;
        Assert.Same(r, done);
        Assert.True(r.Succeeded);
        Assert.Equal("""{"status":"ok"}""", r.Text);
        Assert.Same(r, fake.Requests.Single());
    }

    [Fact]
    public void The_fake_holds_replies_and_fails_connections_on_request()
    {
        var fake = new FakeWebTransport { Hold = true }.FailConnection("POST", "http://backend/login");
        var login = new WebRequest("POST", "http://backend/login", transport: fake);
        var other = new WebRequest("GET", "http://backend/unknown", transport: fake);
        login.SendWebRequest();
        other.SendWebRequest();
        // Both requests have reached the fake by now, so the drain that follows would deliver a
        // reply that was not held.
        Pump.Until(() => fake.Requests.Count == 2);
        MainThread.Drain();
        Assert.False(login.IsDone);
        fake.Release();
        Pump.Until(() => login.IsDone && other.IsDone);
        Assert.Equal(WebRequestResult.ConnectionError, login.Result);
        // No rule was set for this address, and the fake answers such a request with 404, not a
        // connection error.
        Assert.Equal(404, other.ResponseCode);
    }
}
