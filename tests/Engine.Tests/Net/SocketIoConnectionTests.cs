/*
 * Exercises SocketIoConnection over live connections: handshake, acknowledgements, binary,
 * ordering, disconnects and reconnection. A typical test calls Open, adds handlers, calls Connect,
 * waits for Connected, then emits through Ask and reads the reply. Handlers are expected on the
 * test's own thread, so tests wait by pumping with Pump or MainThread.Drain, and a bare sleep is
 * followed by a drain before anything is asserted. The event list filled by Open is the main
 * evidence, often compared whole so that an extra or missing event fails. Tests that stop, restart
 * or count connections on a server create their own; the others share the fixture's.
 */
using System.Text.Json;
using Engine.Net;
using Xunit;

namespace Engine.Tests.Net;

/// <summary>The wrapper against a real socket.io server.</summary>
public class SocketIoConnectionTests : IClassFixture<SocketIoTestServer>, IDisposable
{
    readonly SocketIoTestServer _server;
    readonly HeadlessHost _host = new();
    readonly List<SocketIoConnection> _open = new();
    /// <summary>
    /// Read in a field initializer, so it is the thread that constructs the test class. xUnit
    /// builds a new instance for each test case, which also gives each its own host and connection
    /// list.
    /// </summary>
    readonly int _mainThread = Environment.CurrentManagedThreadId;

    public SocketIoConnectionTests(SocketIoTestServer server)
    {
        _server = server;
    }

    /// <summary>
    /// Connections close first, then the drain runs what is still queued for the main thread while
    /// the host exists, and the host goes last. Two tests dispose sockets themselves and leave them
    /// in _open, so SocketIoConnection.Dispose has to accept a second call.
    /// </summary>
    public void Dispose()
    {
        foreach (var c in _open) c.Dispose();
        MainThread.Drain();
        _host.Dispose();
    }

    public class Who { public Dictionary<string, object>? auth; public int connections; public string? nsp; }
    public class Token { public string? token; public string? user_id; }
    public class Thing { public int a; public string? b; }

    /// <summary>A connection that records its own events as "name:arg0", checking each arrives on the main thread.</summary>
    (SocketIoConnection Socket, List<string> Events) Open(string ns = "/echo", SocketIoOptions? options = null, string? baseAddress = null)
    {
        // The delays of 100 to 400 ms keep reconnecting tests short, and other numbers depend on
        // them: the 600 ms sleeps must outlast the 400 ms maximum, and the back-off test checks
        // its ranges against both. Options passed by a caller replace this set whole.
        var socket = new SocketIoConnection(baseAddress ?? _server.Base, ns, options ?? new SocketIoOptions
        {
            AckTimeout = TimeSpan.FromSeconds(5), ReconnectionDelay = TimeSpan.FromMilliseconds(100), ReconnectionDelayMax = TimeSpan.FromMilliseconds(400),
        });
        // Registered before the caller gets it, so a test that fails halfway still has its
        // connection closed by Dispose.
        _open.Add(socket);
        var events = new List<string>();
        foreach (var name in new[] { SocketEvents.Connect, SocketEvents.Disconnect, SocketEvents.ConnectError })
            socket.On(name, a =>
            {
                Assert.Equal(_mainThread, Environment.CurrentManagedThreadId);
                // An event without arguments is stored as its bare name, so a successful connect
                // reads "connect", while a disconnect with a reason reads "disconnect:transport
                // close".
                events.Add(a.IsEmpty ? name : name + ":" + a.GetText(0));
            });
        return (socket, events);
    }

    /// <summary>
    /// Pumps until the emit has finished in whatever way, then hands it back, so a caller can
    /// inspect a failed Status as well as a Reply.
    /// </summary>
    static SocketEmit Ask(SocketIoConnection s, string name, params object?[] args) => Pump.Done(s.EmitWithAck(name, args));

    /// <summary>The server's acknowledgement of <paramref name="name"/> on a fresh connection to the shared server.</summary>
    SocketArgs ReplyTo(string name)
    {
        var (socket, _) = Open();
        socket.Connect();
        Pump.Until(() => socket.Connected);
        return Ask(socket, name).Reply;
    }

    [Fact]
    public void Handshake_auth_reaches_the_server_and_is_evaluated_again_on_reconnect()
    {
        using var server = new SocketIoTestServer();
        var (socket, events) = Open(baseAddress: server.Base);
        var n = 0;
        // Each evaluation raises n, so the token the server reports tells which evaluation it
        // received: "t1" for the first connection, a higher number after the restart.
        socket.Handshake = () => new Token { token = "t" + ++n, user_id = null };
        socket.Connect();
        Pump.Until(() => socket.Connected);
        var who = Ask(socket, "whoami").Reply.Get<Who>(0).Value!;
        Assert.Equal("t1", who.auth!["token"].ToString());
        Assert.True(who.auth.ContainsKey("user_id"));

        server.Restart();
        Pump.Until(() => events.Count(e => e == "connect") == 2, 15_000);
        // Only the entry straight after the first connect is certain to be the disconnect; failed
        // attempts may add connect_error entries before the second connect.
        Assert.StartsWith("disconnect:", events[1]);
        // Reconnecting may take several attempts, and each may evaluate the handshake again, so
        // the token is compared with the latest n and not with a fixed "t2".
        Assert.Equal("t" + n, Ask(socket, "whoami").Reply.Get<Who>(0).Value!.auth!["token"].ToString());
        Assert.True(n >= 2);
    }

    [Fact]
    public void A_refused_handshake_raises_connect_error_only_and_is_not_retried()
    {
        var (socket, events) = Open();
        socket.Handshake = () => new Token { token = "refuse" };
        socket.Connect();
        Pump.Until(() => events.Count > 0);
        // Longer than the 400 ms maximum delay, so a retry would have had time to add a second
        // connect_error, which the comparison with a single entry would catch.
        Thread.Sleep(600);
        MainThread.Drain();
        Assert.Equal(["connect_error:refused: bad token"], events);
        Assert.False(socket.Connected);
    }

    [Fact]
    public void Json_and_binary_acknowledgements()
    {
        var (socket, _) = Open();
        socket.Connect();
        Pump.Until(() => socket.Connected);

        // The null must keep its place among the arguments: the count stays 5 and the byte array
        // is still found at index 4.
        var echo = Ask(socket, "echo", new Thing { a = 1, b = "x" }, 5, "text", null, new byte[] { 9, 8 });
        Assert.Equal(SocketEmitStatus.Acknowledged, echo.Status);
        Assert.Equal(5, echo.Reply.Count);
        Assert.Equal(1, echo.Reply.Get<Thing>(0).Value!.a);
        Assert.Equal("x", echo.Reply.Get<Thing>(0).Value!.b);
        Assert.Equal(5, echo.Reply.Get<int>(1).Value);
        Assert.Equal("text", echo.Reply.GetText(2));
        Assert.Equal([9, 8], echo.Reply.GetBytes(4));

        var reversed = Ask(socket, "reverse-bytes", new byte[] { 1, 2, 3, 0, 255 });
        Assert.True(reversed.Reply.IsBinary(0));
        Assert.Equal([255, 0, 3, 2, 1], reversed.Reply.GetBytes(0));
    }

    [Fact]
    public void Messages_of_every_frame_length_cross_the_plain_websocket_both_ways()
    {
        var (socket, _) = Open();
        socket.Connect();
        Pump.Until(() => socket.Connected);
        // Lengths in the short, 16-bit and 64-bit frame sizes.
        foreach (var length in new[] { 3, 200, 70_000 })
        {
            // The final "é" takes two bytes in UTF-8, so the text is one byte longer than its
            // character count: length 3 gives "xxé", 4 bytes. A frame length counted in characters
            // would break here. The byte array wraps after 255, which makes lost or shifted parts
            // visible.
            var text = new string('x', length - 1) + "é";
            var bytes = Enumerable.Range(0, length).Select(i => (byte)i).ToArray();
            var echo = Ask(socket, "echo", text, bytes);
            Assert.Equal(SocketEmitStatus.Acknowledged, echo.Status);
            Assert.Equal(text, echo.Reply.GetText(0));
            Assert.Equal(bytes, echo.Reply.GetBytes(1));
        }
    }

    [Fact]
    public void The_handshake_digest_is_the_protocols()
    {
        // The protocol's own example key and accept value.
        var accept = Convert.ToBase64String(Sha1.Hash(System.Text.Encoding.ASCII.GetBytes("dGhlIHNhbXBsZSBub25jZQ==" + "258EAFA5-E914-47DA-95CA-C5AB0DC85B11")));
        Assert.Equal("s3pPLMBiTxaQ9kYGzzhZRbK+xOo=", accept);
        // Checking Sha1.Hash on its own tells a hashing error from one in the concatenation or
        // Base64 step above.
        Assert.Equal("2fd4e1c67a2d28fced849ee1bb76e7391b93eb12", Convert.ToHexStringLower(Sha1.Hash("The quick brown fox jumps over the lazy dog"u8)));
        Assert.Equal("da39a3ee5e6b4b0d3255bfef95601890afd80709", Convert.ToHexStringLower(Sha1.Hash([])));
    }

    [Fact]
    public void An_unanswered_emit_times_out_once_and_a_late_answer_is_ignored()
    {
        var (socket, _) = Open();
        socket.Connect();
        Pump.Until(() => socket.Connected);
        var calls = 0;
        // The client gives up after 200 ms, well before the answer asked for with 600, so the
        // acknowledgement arrives for an emit that is already finished.
        var late = socket.EmitWithAck("ack-later", [600], _ => calls++, TimeSpan.FromMilliseconds(200));
        var silent = socket.EmitWithAck("silent", [], timeout: TimeSpan.FromMilliseconds(200));
        Pump.Until(() => late.IsDone && silent.IsDone);
        Assert.Equal(SocketEmitStatus.TimedOut, late.Status);
        Assert.Equal(SocketEmitStatus.TimedOut, silent.Status);
        Assert.Contains("no acknowledgement", late.Error);
        // The server answers this one after the late answer, on the same connection: once it is here, so is that.
        Pump.Done(socket.EmitWithAck("ack-later", [650], timeout: TimeSpan.FromSeconds(30)), 30_000);
        MainThread.Drain();
        // The time-out itself runs the callback once; a second call would mean the late answer
        // still found its emit.
        Assert.Equal(1, calls);
        Assert.Equal(SocketEmitStatus.TimedOut, late.Status);
        Assert.True(socket.Connected);
        Assert.Equal(SocketEmitStatus.Acknowledged, Ask(socket, "echo", 1).Status);
    }

    [Fact]
    public void A_disconnect_fails_pending_acknowledgements_and_a_server_kick_is_final()
    {
        var (socket, events) = Open();
        socket.Connect();
        Pump.Until(() => socket.Connected);
        // With 30 seconds allowed, only the disconnect can finish this emit within the test, so
        // the status can't come from a time-out.
        var pending = socket.EmitWithAck("silent", [], timeout: TimeSpan.FromSeconds(30));
        socket.Emit("kick");
        Pump.Done(pending);
        Assert.Equal(SocketEmitStatus.Disconnected, pending.Status);
        Pump.Until(() => events.Contains("disconnect:io server disconnect"));
        // Outlasts the longest reconnection delay, so the two-entry list below shows that no
        // automatic reconnect follows a kick. An explicit Connect must still work, as the next
        // step proves.
        Thread.Sleep(600);
        MainThread.Drain();
        Assert.False(socket.Connected);
        Assert.Equal(["connect", "disconnect:io server disconnect"], events);

        // Our own disconnect fails what is pending too.
        socket.Connect();
        Pump.Until(() => socket.Connected);
        var second = socket.EmitWithAck("silent", [], timeout: TimeSpan.FromSeconds(30));
        socket.Disconnect();
        Pump.Done(second);
        Assert.Equal(SocketEmitStatus.Disconnected, second.Status);
        // Read with no further pumping: by the time the pending emit is reported done, the
        // disconnect event must have been delivered too.
        Assert.Equal("disconnect:io client disconnect", events[^1]);
    }

    [Fact]
    public void Emits_while_disconnected_fail_with_a_clear_error()
    {
        var (socket, _) = Open();
        using var log = Log.Capture();
        var plain = socket.Emit("echo", 1);
        var withAck = socket.EmitWithAck("echo", [1]);
        // Both kinds of emit return an object that finishes with a status, so a refusal is seen by
        // waiting and not by catching an exception.
        Pump.Until(() => plain.IsDone && withAck.IsDone);
        Assert.Equal(SocketEmitStatus.NotConnected, plain.Status);
        Assert.Equal(SocketEmitStatus.NotConnected, withAck.Status);
        Assert.Contains("cannot emit \"echo\" while not connected", withAck.Error);
        Assert.True(log.Contains("/echo: cannot emit"));
    }

    [Fact]
    public void Events_and_emits_keep_their_order_and_arrive_on_the_main_thread()
    {
        var (socket, _) = Open();
        var seq = new List<int>();
        byte[]? bytes = null;
        socket.On("seq", a => { Assert.Equal(_mainThread, Environment.CurrentManagedThreadId); seq.Add(a.Get<int>(0).Value); });
        socket.On("bytes", a => bytes = a.GetBytes(0));
        socket.Connect();
        Pump.Until(() => socket.Connected);

        // Starts at -1 so that a callback that never ran can't pass for one that ran before any
        // event. The value 300 shows that the whole burst was handled before its acknowledgement.
        var countAtAck = -1;
        var burst = socket.EmitWithAck("burst", [300], _ => countAtAck = seq.Count);
        Pump.Done(burst);
        Assert.Equal(300, countAtAck);
        Assert.Equal(Enumerable.Range(0, 300), seq);
        Assert.Equal([1, 2, 3], bytes);

        // Sent without waiting for each other. The log is requested last on the same connection,
        // so it holds 0 to 199 in sequence only if the emits went out in call order.
        for (var i = 0; i < 200; i++) socket.Emit("order", i);
        Assert.Equal(Enumerable.Range(0, 200), Ask(socket, "order-log").Reply.Get<List<int>>(0).Value!);
    }

    [Fact]
    public void Two_namespaces_started_at_once_both_connect()
    {
        var (a, _) = Open("/echo");
        // Given without a leading slash; the server must still see "/other".
        var (b, _) = Open("other");
        a.Connect();
        b.Connect();
        Pump.Until(() => a.Connected && b.Connected);
        Assert.Equal("/echo", Ask(a, "whoami").Reply.Get<Who>(0).Value!.nsp);
        Assert.Equal("/other", Ask(b, "whoami").Reply.Get<Who>(0).Value!.nsp);
    }

    [Fact]
    public void A_connection_the_server_closed_is_noticed_at_once_and_reopened()
    {
        var (socket, events) = Open();
        socket.Connect();
        Pump.Until(() => socket.Connected);
        socket.Emit("drop");
        // Unnoticed, it would never reconnect; a loaded machine may take a few seconds.
        Pump.Until(() => events.Count(e => e == "connect") == 2, 10_000);
        Assert.Equal(["connect", "disconnect:transport close", "connect"], events);
        Assert.Equal(SocketEmitStatus.Acknowledged, Ask(socket, "echo", 1).Status);
    }

    [Fact]
    public void A_server_shutdown_is_noticed_within_two_seconds_emits_are_refused_and_it_reconnects_after()
    {
        using var server = new SocketIoTestServer();
        var (socket, events) = Open(baseAddress: server.Base);
        socket.Connect();
        Pump.Until(() => socket.Connected);
        socket.Emit("shutdown");
        // The 2 second limit, with the reason "transport close", shows that the closed connection
        // itself was noticed, not a later heartbeat time-out.
        Pump.Until(() => events.Contains("disconnect:transport close"), 2_000);
        Assert.False(socket.Connected);
        var lost = Pump.Done(socket.Emit("echo", 1));
        Assert.Equal(SocketEmitStatus.NotConnected, lost.Status);

        server.Restart();
        Pump.Until(() => socket.Connected, 15_000);
        Assert.Equal(SocketEmitStatus.Acknowledged, Ask(socket, "echo", 1).Status);
    }

    [Fact]
    public void A_server_gone_silent_is_noticed_by_the_heartbeat_watchdog()
    {
        // The watchdog is set to 3 seconds so that silence, detection and reconnection fit in the
        // 10 second wait. The frozen server leaves the transport open, which is why the expected
        // reason is "ping timeout" and not "transport close".
        var (socket, events) = Open(options: new SocketIoOptions
        {
            HeartbeatTimeout = TimeSpan.FromSeconds(3), ReconnectionDelay = TimeSpan.FromMilliseconds(100), ReconnectionDelayMax = TimeSpan.FromMilliseconds(300),
        });
        socket.Connect();
        Pump.Until(() => socket.Connected);
        socket.Emit("freeze");
        Pump.Until(() => events.Count(e => e == "connect") == 2, 10_000);
        Assert.Equal(["connect", "disconnect:ping timeout", "connect"], events);
    }

    [Fact]
    public void Disconnect_or_dispose_right_after_connect_leaves_nothing_connected_on_the_server()
    {
        using var server = new SocketIoTestServer();
        for (var i = 0; i < 10; i++)
        {
            var (socket, _) = Open(baseAddress: server.Base);
            socket.Connect();
            // Even rounds disconnect and odd ones dispose, five of each. Connected must be false
            // straight after either call, before anything is pumped.
            if (i % 2 == 0) socket.Disconnect(); else socket.Dispose();
            Assert.False(socket.Connected);
        }
        // The probe counts itself, so the server is clear of the ten earlier sockets when its
        // count comes down to 1.
        var (probe, _) = Open(baseAddress: server.Base);
        probe.Connect();
        Pump.Until(() => probe.Connected);
        // The server lets each go as it hears of it; asked until then, within the 4 s a silent one would take to time out.
        Pump.Until(() => Ask(probe, "count").Reply.Get<int>(0).Value == 1, 3_500);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(-5000)]
    public void An_acknowledgement_time_out_of_zero_or_less_is_refused_unsent(int ms)
    {
        var (socket, _) = Open();
        socket.Connect();
        Pump.Until(() => socket.Connected);
        var emit = Pump.Done(socket.EmitWithAck("ack-later", [50], timeout: TimeSpan.FromMilliseconds(ms)), 500);
        Assert.Equal(SocketEmitStatus.Failed, emit.Status);
        Assert.Contains("time-out must be positive", emit.Error);
        // A refused emit must leave no entry waiting for an answer.
        Assert.Equal(0, socket.PendingAcks);
    }

    [Fact]
    public void Nested_binary_in_an_acknowledgement_is_rebuilt()
    {
        // Socket.IO carries byte arrays outside the JSON with numbered placeholders in their
        // slots. The reply is right only if each attachment returns to its own slot: a field, the
        // items of a list, and the second argument.
        var reply = ReplyTo("nested-binary");
        var pic = reply.Get<Picture>(0).Value!;
        Assert.Equal("pic", pic.name);
        Assert.Equal([1, 2, 3], pic.data);
        Assert.Equal([[4], [5, 6]], pic.parts);
        Assert.Equal([7], reply.GetBytes(1));
    }

    public class Picture { public string? name; public byte[]? data; public List<byte[]>? parts; }

    [Fact]
    public void A_lone_surrogate_reads_as_the_server_sent_it()
    {
        var reply = ReplyTo("lone-surrogate");
        // A high surrogate with no partner has no valid UTF-8 form, and System.Text.Json's
        // ordinary string read throws on its escape, so both GetText and Get<string> need to cope
        // with it.
        Assert.Equal("a\ud800b", reply.GetText(0));
        Assert.Equal("a\ud800b", reply.Get<string>(0).Value);
    }

    [Fact]
    public void A_socket_sent_away_inside_the_connection_handler_sees_connect_then_disconnect_every_time()
    {
        for (var i = 0; i < 20; i++)
        {
            var (socket, events) = Open("/kick-at-once");
            socket.Connect();
            // Waits for the two events and not for Connected, which may be true too briefly to be
            // observed. Twenty rounds give a race between connect and disconnect a chance to show.
            Pump.Until(() => events.Count >= 2);
            Assert.Equal(["connect", "disconnect:io server disconnect"], events);
            Assert.False(socket.Connected);
            socket.Dispose();
        }
    }

    /// <summary>
    /// The arguments travel inside an outer array, so 63 levels make 64 in all, System.Text.Json's
    /// default limit, and 64 levels go one past it. 3000 is far beyond.
    /// </summary>
    [Theory]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(3000)]
    public void Deeply_nested_json_in_an_event_and_an_acknowledgement_is_delivered(int levels)
    {
        var (socket, events) = Open();
        JsonElement? pushed = null;
        // The element is kept and read after the handler returns, so its JSON must stay valid that
        // long.
        socket.On("deep", a => pushed = a.GetJson(0));
        socket.Connect();
        Pump.Until(() => socket.Connected);
        var reply = Ask(socket, "deep", levels);
        Assert.Equal(SocketEmitStatus.Acknowledged, reply.Status);
        Assert.Equal(levels, Depth(reply.Reply.GetJson(0)!.Value));
        Pump.Until(() => pushed is not null);
        Assert.Equal(levels, Depth(pushed!.Value));
        Assert.Equal(["connect"], events);
    }

    /// <summary>
    /// Follows the first element down and counts arrays: [[1]] gives 2, since the number ends the
    /// loop. The innermost array must not be empty, or e[0] throws. A loop keeps 3000 levels off
    /// the call stack.
    /// </summary>
    static int Depth(JsonElement e)
    {
        var n = 0;
        for (; e.ValueKind == JsonValueKind.Array; n++) e = e[0];
        return n;
    }

    [Fact]
    public void A_server_greeting_every_socket_with_json_too_deep_to_read_drops_that_packet_only()
    {
        var (socket, events) = Open("/deep-greeting");
        socket.Handshake = () => new Dictionary<string, int> { ["levels"] = 100_000 };
        using var log = Log.Capture();
        string? hello = null;
        var deep = 0;
        // Registered so that a delivered packet would be counted; zero then means it was dropped,
        // not merely unhandled.
        socket.On("deep", _ => deep++);
        socket.On("hello", a => hello = a.GetText(0));
        socket.Connect();
        Pump.Until(() => hello is not null);
        Assert.Equal("after", hello);
        Assert.Equal(0, deep);
        Assert.True(log.Contains("event \"deep\" dropped: its payload is too deeply nested"));
        // An unreadable acknowledgement must finish its emit as Failed at once, and the connection
        // must stay up, as the next emit and the lone "connect" entry show.
        var tooDeep = Ask(socket, "deep-ack");
        Assert.Equal(SocketEmitStatus.Failed, tooDeep.Status);
        Assert.Contains("acknowledgement of \"deep-ack\" could not be read", tooDeep.Error);
        Assert.Equal(SocketEmitStatus.Acknowledged, Ask(socket, "deep", 3).Status);
        Assert.Equal(["connect"], events);
    }

    [Fact]
    public void An_offset_appended_by_a_recovering_server_is_not_an_argument()
    {
        var (socket, events) = Open(options: new SocketIoOptions { Path = "/recovering", AckTimeout = TimeSpan.FromSeconds(5) });
        var seen = new List<string>();
        socket.On("back", a => seen.Add(a.ToString()));
        socket.Connect();
        Pump.Until(() => socket.Connected);
        // The cast to object passes the array as one argument. Without it the params call would
        // take the array as the argument list, and the server would get 0 and "x" separately.
        foreach (object[] args in new[] { new object[] { 0, "x" }, ["only"], [] })
            Assert.Equal(SocketEmitStatus.Acknowledged, Ask(socket, "emit-back", (object)args).Status);
        Pump.Until(() => seen.Count == 3);
        // ToString shows the whole argument list, so an appended offset would appear as an extra
        // item, most plainly in the empty case.
        Assert.Equal(["[0,\"x\"]", "[\"only\"]", "[]"], seen);
    }

    [Fact]
    public void An_unreachable_server_is_retried_with_capped_back_off()
    {
        var (socket, events) = Open(baseAddress: "http://127.0.0.1:1");
        socket.Connect();
        Pump.Until(() => events.Count(e => e.StartsWith("connect_error")) >= 3, 10_000);
        socket.Disconnect();
        // Compares whole entries, so the "connect_error:" ones don't match.
        Assert.DoesNotContain("connect", events);

        var delays = Enumerable.Range(0, 12).Select(i => socket.ReconnectDelay(i).TotalMilliseconds).ToArray();
        Assert.All(delays, d => Assert.InRange(d, 0, 400));
        // The first delay may vary by half around the configured 100 ms, while later ones must
        // stay within the 400 ms maximum even with that variation.
        Assert.InRange(delays[0], 50, 150);
    }
}
