/*
 * Drives FakeSocketConnection through connecting, pushes, acknowledgements, drops and refusals.
 * Events are queued on the main thread's queue, so a test acts on the socket, calls
 * MainThread.Drain and only then reads what the listeners recorded. The host gives each test its
 * own world to run in.
 */
using Engine.Net;
using Engine.Net.Fakes;
using Xunit;

namespace Engine.Tests.Net;

/// <summary>The fake behaves as the real connection does where game code can tell.</summary>
public class FakeSocketConnectionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the host is fresh every time and
    /// Dispose ends it afterwards.
    /// </summary>
    readonly HeadlessHost _host = new();
    public void Dispose() => _host.Dispose();

    public class Balance { public float balance; }

    [Fact]
    public void Scripted_server_connects_pushes_and_answers()
    {
        var socket = new FakeSocketConnection("/auth");
        var log = new List<string>();
        var token = "a";
        // A function rather than a value, so that each connection attempt picks up the token as it
        // is at that moment.
        socket.Handshake = () => new { token };
        socket.On("connect", _ => log.Add("connect"));
        socket.On("balance_update", a => log.Add("balance " + a.Get<Balance>(0).Value!.balance));
        socket.Push("balance_update", new Balance { balance = 1 });   // not connected yet: lost, as on a socket
        socket.Connect();
        Assert.Empty(log);                                            // delivered with the next frame
        MainThread.Drain();
        socket.Push("balance_update", new Balance { balance = 250.5f });
        var login = socket.EmitWithAck("login", [new { }]);
        // Answers the emit made just above; the order matters, as the reply is for a call already
        // sent. The status is read after the drain.
        socket.Reply("login", new { ok = true });
        MainThread.Drain();
        Assert.Equal(["connect", "balance 250.5"], log);
        Assert.Equal(SocketEmitStatus.Acknowledged, login.Status);
        Assert.Equal("""{}""", socket.LastSent("login")!.Args.GetText(0));

        token = "b";
        socket.Drop();
        socket.Reconnect();
        MainThread.Drain();
        Assert.Equal(2, socket.Handshakes.Count);
        // The handshake is an anonymous object, so its token is read through dynamic. That works
        // because the type belongs to this same assembly.
        Assert.Equal("b", ((dynamic)socket.Handshakes[1]!).token);
    }

    [Fact]
    public void Drop_fails_pending_acks_and_emits_while_disconnected_fail()
    {
        var socket = new FakeSocketConnection("/slot");
        socket.Connect();
        MainThread.Drain();
        var reasons = new List<string?>();
        socket.On("disconnect", a => reasons.Add(a.GetText(0)));
        var spin = socket.EmitWithAck("spin", [new { betAmount = 1 }]);
        // The spin has no reply yet, so the drop has to settle it as Disconnected rather than
        // leave its caller waiting.
        socket.Drop();
        MainThread.Drain();
        Assert.Equal(SocketEmitStatus.Disconnected, spin.Status);
        Assert.Equal(["transport close"], reasons);

        var again = socket.EmitWithAck("spin", [1]);
        MainThread.Drain();
        Assert.Equal(SocketEmitStatus.NotConnected, again.Status);
        // Only the first spin was sent: an emit made while disconnected fails and is not recorded.
        Assert.Single(socket.SentOf("spin"));
    }

    [Fact]
    public void One_listener_per_event_name_and_all_removed_at_once()
    {
        var socket = new FakeSocketConnection("/x");
        var seen = new List<string>();
        socket.On("e", _ => seen.Add("first"));
        // Replaces the first listener instead of joining it, so a push of "e" logs "second" alone.
        socket.On("e", _ => seen.Add("second"));
        socket.On("f", _ => seen.Add("f"));
        socket.Connect();
        MainThread.Drain();
        socket.Push("e");
        socket.Push("f");
        MainThread.Drain();
        socket.OffAll();
        socket.Push("e");
        MainThread.Drain();
        Assert.Equal(["second", "f"], seen);
    }

    [Fact]
    public void Refusals_time_outs_and_automatic_replies()
    {
        var socket = new FakeSocketConnection("/x") { RefuseWith = "invalid token" };
        var errors = new List<string?>();
        socket.On("connect_error", a => errors.Add(a.GetText(0)));
        socket.Connect();
        MainThread.Drain();
        Assert.Equal(["invalid token"], errors);
        Assert.False(socket.Connected);

        // Clearing the refusal lets the same socket connect on the next attempt.
        socket.RefuseWith = null;
        socket.Connect();
        socket.AutoReply("spin", args => [MsgPackPayload(), args.GetText(0)]);
        MainThread.Drain();
        var spin = socket.EmitWithAck("spin", ["bet"]);
        // No automatic reply is set for this event, so it stays pending through the drain until
        // TimeOutPending ends it.
        var slow = socket.EmitWithAck("free-spin", []);
        MainThread.Drain();
        Assert.True(spin.Reply.IsBinary(0));
        Assert.Equal("bet", spin.Reply.GetText(1));
        Assert.False(slow.IsDone);
        socket.TimeOutPending();
        Assert.Equal(SocketEmitStatus.TimedOut, slow.Status);
    }

    /// <summary>
    /// Real binary content for the reply; the test checks that it arrives as binary and does not
    /// decode it.
    /// </summary>
    static byte[] MsgPackPayload() => Support.Slots.SlotPayloads.SpinReply(1, 0);
}
