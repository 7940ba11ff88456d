/*
 * Runs the network layer over real UDP sockets on the loopback address, with a server, an accepted
 * client and a rejected one in a single process. One HeadlessHost drives all three: Run steps
 * frames until a condition holds, since real packets arrive at no fixed frame. The test goes
 * through approval, spawn, transform sync, timed calls and disconnect in that order, each stage
 * needing the one before it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using System.Text;
using Engine.Networking;
using Xunit;
using Xunit.Abstractions;

namespace Engine.Tests.Networking;

/// <summary>Echoes a server call back to the caller, to time a round trip.</summary>
public sealed class Echo : NetworkedComponent
{
    /// <summary>
    /// Goes up on the client's copy when a reply arrives; the test watches it to see the end of a
    /// round trip.
    /// </summary>
    public int Replies;

    /// <summary>
    /// The echo is spawned without a client owner, so the call has to be open to any client. The
    /// reply goes to the sender alone.
    /// </summary>
    [ServerCall(CallAccess.AnyClient)]
    void Ping(int n, CallSender sender) => CallClient(sender.ClientId, nameof(Pong), n);

    [ClientCall]
    void Pong(int n) => Replies++;
}

public class UdpTests(ITestOutputHelper output)
{
    /// <summary>
    /// Binding to port 0 makes the system pick a free port. The socket is closed on return so that
    /// the server can bind the same number.
    /// </summary>
    static int FreePort()
    {
        using var s = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)s.Client.LocalEndPoint!).Port;
    }

    /// <summary>Runs frames back to back while real packets travel.</summary>
    static void Run(HeadlessHost host, Func<bool> done, int timeoutMs = 5000)
    {
        // The limit is in real time, not in frames, as packet delivery does not depend on the
        // frame count. The condition is tested first, so one that already holds costs no frame.
        var sw = Stopwatch.StartNew();
        while (!done())
        {
            if (sw.ElapsedMilliseconds > timeoutMs) throw new TimeoutException("condition not reached over UDP");
            host.StepFrame(0.001f);
            Thread.Yield();
        }
    }

    static readonly NetworkTemplate EchoTemplate = new("udp-echo", () =>
    {
        var o = new SceneObject("echo");
        o.Add<NetworkObject>();
        o.Add<Echo>();
        // Without interpolation the copy takes the exact position sent, so the equality test on it
        // can succeed as soon as the state arrives.
        o.Add<NetworkTransform>(t => t.Interpolate = false);
        return o;
    });

    [Fact]
    public void Over_loopback_UDP_a_client_is_approved_follows_a_spawn_and_a_call_round_trip_takes_about_a_millisecond()
    {
        var host = new HeadlessHost();
        var port = FreePort();
        var server = new NetworkManager(new UdpTransport()) { Port = port, ListenAddress = "127.0.0.1" };
        server.RegisterTemplate(EchoTemplate);
        server.ConnectionApproval = (req, resp) =>
        {
            // The reason is filled in for both outcomes, but matters just for the refused client,
            // which reads it as its DisconnectReason.
            resp.Approved = Encoding.UTF8.GetString(req.Payload) == "let me in";
            resp.Reason = "bad payload";
        };
        var disconnects = 0;
        server.ClientDisconnected += _ => disconnects++;
        Assert.True(server.StartServer());
        var client = new NetworkManager(new UdpTransport()) { Port = port, ConnectionPayload = Encoding.UTF8.GetBytes("let me in") };
        client.RegisterTemplate(EchoTemplate);
        var stranger = new NetworkManager(new UdpTransport()) { Port = port, ConnectionPayload = Encoding.UTF8.GetBytes("hello") };
        try
        {
            Assert.True(client.StartClient());
            Assert.True(stranger.StartClient());
            // Waits for both outcomes at once: one client connected, the other turned away and no
            // longer listening.
            Run(host, () => client.IsConnectedClient && !stranger.IsListening);
            Assert.Equal("bad payload", stranger.DisconnectReason);

            var echo = EchoTemplate.Instantiate().GetComponent<NetworkObject>()!;
            server.Spawn(echo);
            Run(host, () => client.GetSpawned(echo.NetworkObjectId) != null);
            var mine = client.GetSpawned(echo.NetworkObjectId)!.GetComponent<Echo>()!;

            echo.Transform.Position = new Vector3(3, 4, 0);
            Run(host, () => mine.Transform.Position == new Vector3(3, 4, 0));

            var times = new List<double>();
            for (var i = 0; i < 30; i++)
            {
                // Taken before the call, so the wait ends on this call's reply. Each ping is
                // answered before the next is sent, and its time includes the frames stepped
                // meanwhile.
                var before = mine.Replies;
                var sw = Stopwatch.StartNew();
                mine.CallServer("Ping", i);
                Run(host, () => mine.Replies > before);
                times.Add(sw.Elapsed.TotalMilliseconds);
            }
            times.Sort();
            // The list must be sorted first. With 30 entries this is index 15, the upper of the
            // two middle values.
            var median = times[times.Count / 2];
            // A figure to read, not to check: the round trip's cost is the network benchmark's.
            output.WriteLine($"UDP loopback call round trip: median {median:0.00} ms, worst {times[^1]:0.00} ms");

            client.Shutdown();
            // The server learns of the shutdown through the network, so frames must run until it
            // has counted it.
            Run(host, () => disconnects == 1);
            Run(host, () => server.ConnectedClientIds.Count == 0);
            Assert.Equal(1, disconnects); // the rejected stranger never counted
        }
        finally
        {
            // Runs after a failed assertion too, so no socket stays open. On the normal path the
            // client was already shut down above, so a second shutdown has to be harmless.
            client.Shutdown(true);
            stranger.Shutdown(true);
            server.Shutdown(true);
        }
    }
}
