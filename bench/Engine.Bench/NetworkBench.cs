/*
 * Run starts a server on a headless host, connects plain UDP transports to it, spawns the objects
 * and then times a paced loop of ticks, with server and clients driven in turn from one thread.
 * The order matters: the template is registered before the server starts, and spawning begins once
 * the clients are connected. Client polling stays outside the stopwatch, so the CPU figure holds
 * the moves, the variable changes and the loop's tick. Received bytes are added up in the polling
 * callback and divided by the elapsed wall time.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Numerics;
using Engine.Networking;

namespace Engine.Bench;

/// <summary>
/// A dedicated server at 30 Hz over loopback UDP with 4 connected clients: 300 objects whose synchronised
/// transforms move every tick and 100 shared-variable changes a second. Reports the server's CPU per tick and
/// the bytes each client receives per second. The clients are bare transports that only count bytes, so the
/// figure is the server's own.
/// </summary>
static class NetworkBench
{
    const int Objects = 300, Clients = 4, Hz = 30, Seconds = 5, ChangesPerSecond = 100;

    sealed class Fish : NetworkedComponent
    {
        /// <summary>
        /// The loop makes about 500 changes in turn over 300 fish, so a value ends one or two below
        /// 100.
        /// </summary>
        public readonly SharedVariable<int> Health = new(100);
    }

    public static void Run()
    {
        var host = new HeadlessHost(realClock: true);
        host.Loop.TargetFrameRate = Hz;
        Log.MinimumConsoleLevel = LogLevel.Warning;
        var template = new NetworkTemplate("bench-fish", () =>
        {
            var o = new SceneObject("fish");
            o.Add<NetworkObject>();
            o.Add<Fish>();
            o.Add<NetworkTransform>();
            return o;
        });
        int port;
        // Binding to port 0 lets the system choose a free port; the probe is disposed at once so
        // that the server can bind that number.
        using (var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0))) port = ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
        var server = new NetworkManager(new UdpTransport()) { Port = port, ListenAddress = "127.0.0.1", TickRate = Hz };
        server.RegisterTemplate(template);
        server.StartServer();

        // A connect request with an empty payload: kind 1, length 1, payload length 0.
        byte[] request = [1, 1, 0, 0, 0];
        var clients = new UdpTransport[Clients];
        var received = new long[Clients];
        for (var i = 0; i < Clients; i++)
        {
            clients[i] = new UdpTransport();
            clients[i].StartClient("127.0.0.1", port);
        }
        // Polls each client once. A new connection is answered with the request and flushed at
        // once; payload lengths are added only when count is true, which keeps connecting and
        // settling out of the totals.
        void PollClients(bool count)
        {
            for (var i = 0; i < Clients; i++)
            {
                // A copy for each pass: the lambdas capture variables, and i itself would have
                // moved on for a callback run later.
                var k = i;
                clients[i].Poll(c => { clients[k].Send(c, request, NetDelivery.Reliable); clients[k].Flush(); },
                    (_, data) => { if (count) received[k] += data.Length; }, (_, _) => { });
            }
        }
        var wait = Stopwatch.StartNew();
        // The clients' request and the server's answer both need this thread, so polling and
        // ticking alternate until all are in or five seconds have passed.
        while (server.ConnectedClientIds.Count < Clients && wait.ElapsedMilliseconds < 5000)
        {
            PollClients(false);
            host.Loop.Tick();
            Thread.Sleep(1);
        }
        if (server.ConnectedClientIds.Count < Clients) throw new InvalidOperationException("clients did not connect");

        var fish = new List<(NetworkObject Obj, Fish F, float Phase)>();
        // The fixed seed gives the same positions and phases on each run.
        var random = new Random(1);
        for (var i = 0; i < Objects; i++)
        {
            var o = template.Instantiate(new Vector3(random.Next(-12, 12), random.Next(-6, 6), 0)).GetComponent<NetworkObject>()!;
            server.Spawn(o);
            fish.Add((o, o.GetComponent<Fish>()!, (float)random.NextDouble() * 6));
        }
        // Thirty ticks outside the figures, so that the burst of spawn messages is not measured as
        // steady traffic.
        for (var i = 0; i < 30; i++) { host.Loop.Tick(); PollClients(false); Thread.Sleep(2); }

        var ticks = new List<double>();
        var frame = TimeSpan.FromSeconds(1.0 / Hz);
        var clock = Stopwatch.StartNew();
        var next = clock.Elapsed;
        var changes = 0.0;
        var changed = 0;
        var totalTicks = Hz * Seconds;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var t = 0; t < totalTicks; t++)
        {
            while (clock.Elapsed < next) Thread.Sleep(1);
            // The due time advances by a fixed frame, not from the present moment, so a late tick
            // is followed by shorter waits and the average rate holds.
            next += frame;
            var sw = Stopwatch.StartNew();
            // The server's own work of a tick: every fish swims, a few take a hit.
            var time = t / (float)Hz;
            foreach (var (o, _, phase) in fish)
                o.Transform.Position += new Vector3(MathF.Cos(time + phase), MathF.Sin(time + phase), 0) * (3f / Hz);
            // 100 / 30 is about 3.33 changes a tick; the fraction left over is carried on, so a
            // tick makes three or four.
            changes += ChangesPerSecond / (double)Hz;
            while (changes >= 1) { var f = fish[changed++ % Objects].F; f.Health.Value = f.Health.Value - 1; changes--; }
            host.Loop.Tick();
            sw.Stop();
            ticks.Add(sw.Elapsed.TotalMilliseconds);
            PollClients(true);
        }
        var seconds = clock.Elapsed.TotalSeconds;
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / totalTicks;
        ticks.Sort();
        // With 150 sorted ticks, 0.5 picks index 75 and 0.99 picks index 148; Math.Min keeps q = 1
        // inside the list.
        double P(double q) => ticks[Math.Min(ticks.Count - 1, (int)(q * ticks.Count))];
        Console.WriteLine($"Networked server tick ({Clients} UDP clients, {Objects} moving synchronised objects, {ChangesPerSecond} shared-variable changes/s, {Hz} Hz, {Seconds} s)");
        Console.WriteLine($"  CPU per tick (game moves + layer + send): median {P(0.5):0.000} ms, p99 {P(0.99):0.000} ms, {allocated / 1024.0:0.0} KB allocated per tick");
        Console.WriteLine($"  received per client: {received.Average() / seconds / 1024:0.0} KB/s (min {received.Min() / seconds / 1024:0.0}, max {received.Max() / seconds / 1024:0.0})");
        foreach (var c in clients) c.Shutdown();
        server.Shutdown(true);
    }
}
