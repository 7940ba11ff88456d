using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Net.Fakes;
using Engine.Networking;
using LiteNetLib;

namespace Casino.Bench;

/// <summary>
/// The dedicated fish server as a process of its own on real UDP, with four players (in this process) seated and firing
/// on auto; then a bare LiteNetLib server process that receives and sends the same messages a second (count, size and
/// delivery as the real one did). Each server's CPU comes from the kernel's accounting of its process over the same
/// span, its resident memory from /proc, and the real server's allocation per tick from the server itself.
/// </summary>
static class FishServerBench
{
    static readonly bool Verbose = Environment.GetEnvironmentVariable("BENCH_VERBOSE") == "1";
    const string Room = "holliskVorquill";
    const int Players = 4, WarmSeconds = 8, MeasureSeconds = 15;

    public static int Run(string[] args)
    {
        var mode = args.Length > 1 ? args[1] : "";
        if (mode == "child") return Child.RunServer(int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
        if (mode == "bare-child") return Bare.RunServer(args);

        Console.WriteLine($"fish server: {Players} players firing on auto, {WarmSeconds} s to settle, {MeasureSeconds} s measured");
        var port = FreeUdpPort();
        var real = Measure(["fish-server", "child", Str(port)], () => new Players4(port));
        var bare = Measure(["fish-server", "bare-child", Str(port), .. real.Rates.Select(Str)], () => new BareClients(port, real.Rates));
        Console.WriteLine($"  dedicated server: {real.CpuPercent:0.0} % of a core ({real.CpuPercent / 3:0.00} ms a 30 Hz tick), resident {real.RssMb:0} MB, {real.Report}");
        Console.WriteLine($"  bare LiteNetLib:  {bare.CpuPercent:0.0} % of a core, resident {bare.RssMb:0} MB, {bare.Report}");
        Console.WriteLine($"  messages a second, each way, per player: {real.Rates[0] / Players:0} reliable and {real.Rates[2] / Players:0} sequenced sent, {real.Rates[4] / Players:0} received");
        Console.WriteLine($"  dedicated / bare CPU: {real.CpuPercent / Math.Max(1e-9, bare.CpuPercent):0.00}x");
        return 0;
    }

    static string Str(double v) => v.ToString("R", System.Globalization.CultureInfo.InvariantCulture);
    static string Str(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static int FreeUdpPort()
    {
        using var s = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        s.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)s.LocalEndPoint!).Port;
    }

    sealed record Result(double CpuPercent, double RssMb, string Report, double[] Rates);

    /// <summary>Starts a server child, drives it with <paramref name="drive"/> (settle, then a measured span) and reads its figures.</summary>
    static Result Measure(string[] childArgs, Func<IDriver> drive)
    {
        using var child = Self.Start(childArgs);
        var line = child.StandardOutput.ReadLine();
        if (line != "ready") throw new InvalidOperationException($"server child said: {line}");
        using var driver = drive();
        driver.RunFor(WarmSeconds, settling: true);
        var cpu0 = ProcStat.CpuSeconds(child.Id);
        var wall = Stopwatch.StartNew();
        child.StandardInput.WriteLine("mark");
        child.StandardInput.Flush();
        driver.RunFor(MeasureSeconds, settling: false);
        child.StandardInput.WriteLine("report");
        child.StandardInput.Flush();
        var report = child.StandardOutput.ReadLine() ?? "";
        var cpu = ProcStat.CpuSeconds(child.Id) - cpu0;
        var seconds = wall.Elapsed.TotalSeconds;
        var rss = ProcStat.ResidentMb(child.Id);
        var rates = report.Split(' ').SkipWhile(w => w != "rates").Skip(1).Select(w => double.Parse(w, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        child.StandardInput.WriteLine("quit");
        child.StandardInput.Flush();
        if (!child.WaitForExit(10_000)) child.Kill();
        return new Result(cpu / seconds * 100, rss, report.Split(" rates")[0], rates);
    }

    interface IDriver : IDisposable
    {
        void RunFor(double seconds, bool settling);
    }

    // ---- the real server ----

    static class Child
    {
        public static int RunServer(int port)
        {
            // The protocol with the parent on standard output; the log, when asked for, on standard error.
            var protocol = Console.Out;
            Console.SetOut(Console.Error);
            Log.ToConsole = Verbose;
            Settings.Set(DedicatedServer.PortSetting, Str(port));
            var web = new FakeWebTransport().Reply(r => r.Url.EndsWith("/api/v2/login", StringComparison.Ordinal)
                ? FakeWebTransport.Response(200, """{"status":"ok","message":"","result":{"accessToken":"t","playerInfo":{"userId":"9001","username":"fishserver","balance":0}}}"""u8.ToArray())
                : null);
            var sockets = new FakeSocketConnectionFactory
            {
                OnCreate = s =>
                {
                    if (s.Namespace == FishingGameWebSocketConnection.NamespacePath)
                        s.AutoReply("confirm-ticket", a => [new { ok = true, username = "p" + a.GetJson(0)!.Value.GetProperty("ticket").GetString(), balance = 100000f }]);
                    else if (s.Namespace == UpdateBalanceWebSocketConnection.NamespacePath)
                        s.AutoReply("update-balance", _ => [new { ok = true }]);
                },
            };
            var platform = Platform.InMemory(web, sockets);
            var counting = new CountingTransport(new UdpTransport());
            platform.NetTransports = () => counting;
            var host = new HeadlessHost(platform, realClock: true);
            FishingGames.Register();
            DedicatedServer.Register();
            DedicatedServer.Account = ServerAccount.Load([], k => k == ServerAccount.UserVariable ? "fishserver" : "secret", out _);
            SceneManager.LoadScene(DedicatedServer.SceneKey);
            for (var i = 0; i < 10; i++) host.StepFrame();
            protocol.WriteLine("ready");
            protocol.Flush();

            var commands = new System.Collections.Concurrent.ConcurrentQueue<string>();
            var reader = new Thread(() => { for (string? l; (l = Console.ReadLine()) != null;) commands.Enqueue(l); commands.Enqueue("quit"); }) { IsBackground = true };
            reader.Start();
            long ticks = 0, bytes0 = 0, ticksAtMark = 0;
            CountingTransport.Counts c0 = default;
            var marked = false;
            using var types = Environment.GetEnvironmentVariable("BENCH_ALLOC") == "1" ? new AllocationTypes() : null;
            while (true)
            {
                while (commands.TryDequeue(out var cmd))
                {
                    if (cmd == "mark")
                    {
                        if (types != null) types.On = true;
                        marked = true;
                        (ticksAtMark, bytes0, c0) = (ticks, 0, counting.Now);
                    }
                    else if (cmd == "report")
                    {
                        var n = Math.Max(1, ticks - ticksAtMark);
                        var seconds = n / 30.0;
                        var d = counting.Now - c0;
                        int objects;
                        using (host.Enter()) objects = MultiplayerManager.Existing?.Network.SpawnedObjects.Count ?? 0;
                        protocol.WriteLine($"{n} ticks, {bytes0 / n} bytes allocated a tick, {objects} networked objects"
                            + $" rates {Str(d.Reliable / seconds)} {Str(d.ReliableBytes / (double)Math.Max(1, d.Reliable))} {Str(d.Sequenced / seconds)}"
                            + $" {Str(d.SequencedBytes / (double)Math.Max(1, d.Sequenced))} {Str(d.Received / seconds)} {Str(d.ReceivedBytes / (double)Math.Max(1, d.Received))}");
                        protocol.Flush();
                        if (types != null) Console.Error.WriteLine($"allocated: {types.Top(25)}");
                    }
                    else if (cmd == "quit")
                    {
                        using (host.Enter()) MultiplayerManager.Existing?.Network.Shutdown(true);
                        return 0;
                    }
                }
                // The server's own frame pacing, as the program runs it.
                var a0 = GC.GetAllocatedBytesForCurrentThread();
                host.StepFrame();
                if (marked) bytes0 += GC.GetAllocatedBytesForCurrentThread() - a0;
                ticks++;
            }
        }
    }

    /// <summary>Four players of the room on real UDP, each in its own loop, firing on auto at the fish.</summary>
    sealed class Players4 : IDriver
    {
        readonly List<HeadlessHost> _hosts = new();
        readonly List<MultiplayerManager> _sessions = new();

        public Players4(int port)
        {
            for (var i = 1; i <= Players; i++)
            {
                var platform = Platform.InMemory(new FakeWebTransport(), new FakeSocketConnectionFactory());
                platform.NetTransports = () => new UdpTransport();
                var host = new HeadlessHost(platform, realClock: true, current: false);
                MultiplayerManager session = null!;
                using (host.Enter())
                {
                    Log.ToConsole = Verbose;
                    FishingGames.Register();
                    SceneRegistry.Register("Main_Menu", scene => { _ = new SceneObject("lobby-root"); });
                    session = new SceneObject("MultiplayerManager").Add<MultiplayerManager>();
                    session.SetPlayer(0);
                    session.SetGameName(Room);
                    new SceneObject("templates").Add<NetworkPrefabAddToManager>().DownloadAsset();
                    session.Network.Address = "127.0.0.1";
                    session.Network.Port = port;
                    session.Network.ConnectionPayload = FishRoomNetwork.Payload(Room, Str(i));
                }
                _hosts.Add(host);
                _sessions.Add(session);
            }
            // One after another, each seated before the next comes, as players come into a room.
            for (var i = 0; i < Players; i++)
            {
                using (_hosts[i].Enter()) if (!_sessions[i].StartClient()) throw new InvalidOperationException("a player could not start");
                for (var f = 0; f < 30 * 60 && !Seated(i + 1); f++) RunFor(1 / 60.0, settling: false);
            }
        }

        // The players at 60 frames a second on the real clock.
        public void RunFor(double seconds, bool settling)
        {
            var sw = Stopwatch.StartNew();
            var next = 0.0;
            while (sw.Elapsed.TotalSeconds < seconds)
            {
                for (var i = 0; i < _hosts.Count; i++)
                {
                    using (_hosts[i].Enter())
                    {
                        if (_sessions[i].Network.LocalPlayerObject?.GetComponent<PlayerController>() is { } p && p.GetPositionId() >= 0)
                        {
                            if (!p.GetAutoStatus()) p.Auto();
                            if (p.shootBehavior is { } gun && FishingSpawnManager.Instance?.GetFish() is { } fish)
                                gun.aimAt = new System.Numerics.Vector2(fish.Position.X, fish.Position.Y);
                        }
                    }
                    _hosts[i].Loop.Tick();
                }
                next += 1 / 60.0;
                var wait = next - sw.Elapsed.TotalSeconds;
                if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
            }
            if (!settling) return;
            var seated = _sessions.Select(s => s.Network.LocalPlayerObject?.GetComponent<PlayerController>()?.GetPositionId() ?? -1).ToArray();
            if (seated.Any(s => s < 0)) throw new InvalidOperationException($"not every player is seated: {string.Join(",", seated)}; objects {string.Join(",", _sessions.Select(s => s.Network.SpawnedObjects.Count))}; local {string.Join(",", _sessions.Select(s => s.Network.LocalPlayerObject != null))} connected {string.Join(",", _sessions.Select(s => s.Network.IsConnectedClient))}");
        }

        bool Seated(int players = Players) => _sessions.Take(players).All(s => s.Network.LocalPlayerObject?.GetComponent<PlayerController>()?.GetPositionId() >= 0);

        public void Dispose()
        {
            for (var i = 0; i < _hosts.Count; i++)
            {
                using (_hosts[i].Enter()) _sessions[i].Network.Shutdown(true);
                _hosts[i].Dispose();
            }
        }
    }

    // ---- the bare server ----

    static class Bare
    {
        /// <summary>Receives and sends, each tick at 30 a second, what the real server did: messages of the same sizes and deliveries.</summary>
        public static int RunServer(string[] args)
        {
            var port = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
            var r = args.Skip(3).Select(a => double.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
            var listener = new EventBasedNetListener();
            var net = new NetManager(listener) { AutoRecycle = true, UpdateTime = 1, ChannelsCount = 1, EnableStatistics = true };
            listener.ConnectionRequestEvent += req => req.AcceptIfKey(UdpTransport.ProtocolKey);
            long received = 0;
            listener.NetworkReceiveEvent += (_, reader, _, _) => received += reader.AvailableBytes;
            net.Start(IPAddress.Loopback, IPAddress.IPv6None, port);
            Console.WriteLine("ready");
            var reliable = new byte[(int)Math.Max(1, r[1])];
            var sequenced = new byte[(int)Math.Max(1, r[3])];
            var commands = new System.Collections.Concurrent.ConcurrentQueue<string>();
            new Thread(() => { for (string? l; (l = Console.ReadLine()) != null;) commands.Enqueue(l); commands.Enqueue("quit"); }) { IsBackground = true }.Start();
            double reliableDue = 0, sequencedDue = 0;
            long ticks = 0, ticksAtMark = 0, bytes = 0;
            var marked = false;
            var period = TimeSpan.FromSeconds(1 / 30.0);
            var clock = Stopwatch.StartNew();
            var next = clock.Elapsed;
            while (true)
            {
                while (commands.TryDequeue(out var cmd))
                {
                    if (cmd == "mark") { marked = true; ticksAtMark = ticks; bytes = 0; }
                    else if (cmd == "report") Console.WriteLine($"{ticks - ticksAtMark} ticks, {bytes / Math.Max(1, ticks - ticksAtMark)} bytes allocated a tick, {net.ConnectedPeersCount} peers");
                    else if (cmd == "quit") { net.Stop(); return 0; }
                }
                var a0 = GC.GetAllocatedBytesForCurrentThread();
                net.PollEvents();
                var peers = Math.Max(1, net.ConnectedPeersCount);
                reliableDue += r[0] / 30.0 / peers;
                sequencedDue += r[2] / 30.0 / peers;
                for (; reliableDue >= 1; reliableDue--)
                    foreach (var p in Peers(net)) p.Send(reliable, DeliveryMethod.ReliableOrdered);
                for (; sequencedDue >= 1; sequencedDue--)
                    foreach (var p in Peers(net)) p.Send(sequenced, DeliveryMethod.Sequenced);
                net.TriggerUpdate();
                if (marked) bytes += GC.GetAllocatedBytesForCurrentThread() - a0;
                ticks++;
                next += period;
                var wait = next - clock.Elapsed;
                if (wait > TimeSpan.Zero) Thread.Sleep(wait);
                else next = clock.Elapsed;
            }
        }
    }

    /// <summary>Four bare clients, each with its own socket, sending the messages a second the real players sent, of the same size.</summary>
    sealed class BareClients : IDriver
    {
        readonly List<NetManager> _nets = new();
        readonly double _perSecond;
        readonly byte[] _message;

        public BareClients(int port, double[] rates)
        {
            for (var i = 0; i < Players; i++)
            {
                var net = new NetManager(new EventBasedNetListener()) { AutoRecycle = true, UpdateTime = 1, ChannelsCount = 1 };
                net.Start();
                net.Connect("127.0.0.1", port, UdpTransport.ProtocolKey);
                _nets.Add(net);
            }
            _perSecond = rates[4] / Players;
            _message = new byte[(int)Math.Max(1, rates[5])];
        }

        public void RunFor(double seconds, bool settling)
        {
            var sw = Stopwatch.StartNew();
            var next = 0.0;
            double due = 0;
            while (sw.Elapsed.TotalSeconds < seconds)
            {
                due += _perSecond / 60.0;
                foreach (var net in _nets)
                {
                    net.PollEvents();
                    for (var k = 0; k < (int)due; k++)
                        foreach (var p in Peers(net)) p.Send(_message, DeliveryMethod.ReliableOrdered);
                    net.TriggerUpdate();
                }
                due -= (int)due;
                next += 1 / 60.0;
                var wait = next - sw.Elapsed.TotalSeconds;
                if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
            }
        }

        public void Dispose()
        {
            foreach (var net in _nets) net.Stop();
        }
    }

    static readonly List<NetPeer> PeerList = new();

    static List<NetPeer> Peers(NetManager net)
    {
        net.GetConnectedPeers(PeerList);
        return PeerList;
    }

    /// <summary>Counts the messages a transport sends and receives, by delivery.</summary>
    sealed class CountingTransport(INetTransport inner) : INetTransport
    {
        public readonly record struct Counts(long Reliable, long ReliableBytes, long Sequenced, long SequencedBytes, long Received, long ReceivedBytes)
        {
            public static Counts operator -(Counts a, Counts b) => new(a.Reliable - b.Reliable, a.ReliableBytes - b.ReliableBytes,
                a.Sequenced - b.Sequenced, a.SequencedBytes - b.SequencedBytes, a.Received - b.Received, a.ReceivedBytes - b.ReceivedBytes);
        }

        long _r, _rb, _s, _sb, _in, _inb;
        public Counts Now => new(_r, _rb, _s, _sb, _in, _inb);

        public bool StartServer(string listenAddress, int port) => inner.StartServer(listenAddress, port);
        public bool StartClient(string address, int port, byte[]? request = null) => inner.StartClient(address, port, request);
        public bool CarriesRequest => inner.CarriesRequest;
        public void Accept(int request) => inner.Accept(request);
        public void Reject(int request, string reason) => inner.Reject(request, reason);

        public void Send(int connection, ReadOnlySpan<byte> packet, NetDelivery delivery)
        {
            if (delivery == NetDelivery.Reliable) { _r++; _rb += packet.Length; }
            else { _s++; _sb += packet.Length; }
            inner.Send(connection, packet, delivery);
        }

        public void Disconnect(int connection) => inner.Disconnect(connection);

        Action<int, ReadOnlySpan<byte>>? _received, _counted;

        public void Poll(Action<int> connected, Action<int, ReadOnlySpan<byte>> received, Action<int, string> disconnected, Action<int, ReadOnlySpan<byte>>? requested = null)
        {
            // Wrapped once, so counting adds nothing to what a tick allocates.
            if (!ReferenceEquals(received, _received)) (_received, _counted) = (received, (c, data) => { _in++; _inb += data.Length; received(c, data); });
            inner.Poll(connected, _counted!, disconnected, requested);
        }

        public void Flush() => inner.Flush();
        public void Shutdown() => inner.Shutdown();
        public int MaxSequencedSize => inner.MaxSequencedSize;
        public long BytesSent => inner.BytesSent;
        public void Dispose() => inner.Dispose();
    }
}
