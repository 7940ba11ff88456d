/*
 * Run starts the backend, gives the accounts their coins and builds the players' side, which logs
 * them in, gets a server allocated and seats them. It then finds that server's process through
 * /proc, so it needs Linux, and starts the bare relay with rates the players have just counted.
 * Each round passes the rates of the span before to the relay, then reads both processes over one
 * common span. The players are ticked on the calling thread, the relay's clients on their own, so
 * both go on together. At the end the seats' coins are checked against the backend's balances,
 * which decides the exit code.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Text.Json;
using Casino.Core;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Net;
using Engine.Networking;
using LiteNetLib;

namespace Casino.Bench;

/// <summary>
/// The dedicated fish server as it runs for real: the app's own program started with "--server" by the local
/// backend's allocator, for a VIP search of four players (in this process, each in its own loop) who are then seated
/// with join tickets the backend confirms, and fire on auto. Beside it, over the same spans, a bare LiteNetLib relay
/// process that sends and receives, at 30 Hz, the messages a second the real one did (count, size and delivery, as
/// its players counted them). Each side's CPU comes from the kernel's accounting of its process, its resident memory
/// from /proc, and its packets (datagrams in and out) from its clients' counts.
/// </summary>
static class FishServerBench
{
    /// <summary>
    /// Exactly "1" turns it on; it lets the four players' logs through to the console.
    /// </summary>
    static readonly bool Verbose = Environment.GetEnvironmentVariable("BENCH_VERBOSE") == "1";
    /// <summary>
    /// The same name goes into the search, the join tickets, the connection payloads and the
    /// sessions, so they all speak of one room.
    /// </summary>
    const string Room = "holliskVorquill";
    /// <summary>
    /// Must not exceed the number of accounts: the seating loop indexes them by player, and the
    /// per-player figures divide by it.
    /// </summary>
    const int Players = 4, WarmSeconds = 8;
    // Enough for the run.
    const double Coins = 10_000;
    /// <summary>
    /// The order matters: a player's index here is its index in the hosts, the sessions and the
    /// final comparison of balances.
    /// </summary>
    static readonly (string User, string Password)[] Accounts = [("player1", "secret1"), ("player2", "secret2"), ("broke", "secret3"), ("highroller", "secret4")];

    /// <summary>
    /// Returns 0 when the coins match, and 1 on a mismatch or an InvalidOperationException, such as
    /// a wait that timed out.
    /// </summary>
    public static int Run(string[] args)
    {
        // The relay's child is this same program started again as "fish-server bare-child PORT
        // MODE". It must branch off here, before it would start a backend of its own.
        if (args.Length > 1 && args[1] == "bare-child") return Bare.RunServer(args);
        var rounds = IntOption(args, "--rounds", 3);
        var seconds = IntOption(args, "--seconds", 10);
        // The server as the Release build makes it (compiled ahead of time) unless --app names another build.
        var app = args.Contains("--app") ? AppBench.AppDll(args) : NativeOr(AppBench.AppDll(args));
        Console.WriteLine($"fish server: {Players} players firing on auto; {app} --server, started by the local backend, against a bare LiteNetLib relay{(args.Contains("--bare-manual") ? " without network threads" : "")}");
        Console.WriteLine($"  {WarmSeconds} s to settle, then {rounds} spans of {seconds} s with both sides measured over each");

        // The test-control switch is needed by the balance calls below. The command travels as a
        // JSON array, so a path with spaces remains one word.
        using var backend = AppBench.Backend.Start("--test-control", "--fish-server-command", JsonSerializer.Serialize(ServerCommand(app)));
        // Done before anyone logs in, so that the seats and the ledger start from the same amount
        // and the spending can be told by subtraction.
        foreach (var (user, _) in Accounts) backend.TestControl("balance", new { username = user, balance = Coins });
        // Declared outside the try so that the finally block can end whatever was started; a
        // server of -1 means no process was found yet.
        RoomPlayers? players = null;
        BareRelay? bare = null;
        var server = -1;
        try
        {
            players = new RoomPlayers(backend);
            // Possible only now: the port is known once the registry has named the server, which
            // the constructor above waits for.
            server = ServerPid(players.ServerPort);
            players.RunFor(WarmSeconds);
            // A short first count, because the relay needs rates before it can imitate anything.
            var rates = players.Measure(2);
            bare = new BareRelay(rates, args.Contains("--bare-manual"));
            // The relay and its clients run on their own meanwhile, so their start-up falls
            // outside the first span.
            players.RunFor(3);
            var rows = new List<(Side Project, Side Bare)>();
            var datagrams = new List<(double ProjectIn, double ProjectOut, double BareIn, double BareOut)>();
            Console.WriteLine($"  {"",5} {"project: CPU",14} {"RSS",7} {"packets/s",10}   {"bare: CPU",10} {"RSS",7} {"packets/s",10}   {"ratio: CPU",10} {"RSS",6} {"packets",8}");
            for (var r = 1; r <= rounds; r++)
            {
                // The relay runs one span behind: round 1 follows the two-second count, round 2
                // what round 1 counted, and so on.
                bare.Follow(rates);
                var cpu0 = (P: ProcStat.CpuSeconds(server), B: ProcStat.CpuSeconds(bare.Pid));
                var bare0 = bare.Traffic;
                var wall = Stopwatch.StartNew();
                // Blocks for the whole span while it ticks the players; the relay's clients go on
                // in their own thread.
                rates = players.Measure(seconds);
                var span = wall.Elapsed.TotalSeconds;
                // CPU is a percentage of one core: 1.5 CPU seconds over a 10 s span give 15 %.
                // Memory is a single reading at the span's end, not a mean.
                var project = new Side((ProcStat.CpuSeconds(server) - cpu0.P) / span * 100, ProcStat.ResidentMb(server), rates.Packets / rates.Seconds);
                var b = bare.Traffic - bare0;
                var bareSide = new Side((ProcStat.CpuSeconds(bare.Pid) - cpu0.B) / span * 100, ProcStat.ResidentMb(bare.Pid), (b.PacketsSent + b.PacketsReceived) / span);
                rows.Add((project, bareSide));
                // The counts are the clients' own, so what they sent is what goes into the server,
                // and the rest of their datagrams came out of it.
                datagrams.Add((rates.ToServer / rates.Seconds, (rates.Packets - rates.ToServer) / rates.Seconds, b.PacketsSent / span, b.PacketsReceived / span));
                Print($"{r}", project, bareSide);
            }
            Print("median", Median(rows.Select(x => x.Project)), Median(rows.Select(x => x.Bare)));
            Console.WriteLine($"  datagrams a second into / out of the server: project {datagrams.Average(d => d.ProjectIn):0} / {datagrams.Average(d => d.ProjectOut):0}, bare {datagrams.Average(d => d.BareIn):0} / {datagrams.Average(d => d.BareOut):0}");
            // The rates are those of the last round and sum over the four players, hence the
            // division by their number.
            Console.WriteLine($"  each player a second: {rates.ReliableIn / Players / rates.Seconds:0} reliable ({rates.ReliableInSize:0} B) and {rates.SequencedIn / Players / rates.Seconds:0} sequenced ({rates.SequencedInSize:0} B) messages from the server, {rates.Out / Players / rates.Seconds:0} ({rates.OutSize:0} B) to it");
            // Every charge and win the server decided is on the backend's ledger: once the players stop firing and the
            // last reports are answered, each seat's coins are the backend's balance.
            players.RunFor(4, fire: false);
            var seats = players.SeatCoins().ToList();
            // Read in the order of the accounts, which is the order of the seats, so that Zip
            // pairs each player with its own balance.
            var held = Accounts.Select(a => backend.Balance(a.User)).ToList();
            // Exact: the seats and the backend both keep coins to the backend's unit.
            var match = seats.Zip(held).All(x => x.First is { } seat && seat == Engine.Net.WireDecimal.FromDouble(x.Second));
            // Spent is net of winnings: a balance of 9,950 prints 50.00, and one of 10,020 prints
            // -20.00.
            Console.WriteLine($"  {backend.Count("killed by seat")} catches; spent by the four players {string.Join(", ", held.Select(h => (Coins - h).ToString("0.00", CultureInfo.InvariantCulture)))};"
                + $" the seats' coins {(match ? "match" : "DO NOT match")} the backend's balances");
            return match ? 0 : 1;
        }
        catch (InvalidOperationException e)
        {
            // Other exception types pass through to the caller, though the finally block still
            // runs for them.
            Console.Error.WriteLine($"fish-server: {e.Message}\nthe backend's last lines:\n{backend.Tail}");
            return 1;
        }
        finally
        {
            // The order counts: the players must leave before the wait for the server to quit, and
            // the backend, declared outside the try, is disposed after both.
            bare?.Dispose();
            players?.Dispose();
            // The server quits once its last player has left; one that does not is ended here.
            if (server > 0) StopServer(server);
        }
    }

    /// <summary>
    /// Looks for "server/Casino.App" beside the managed build and falls back to the DLL itself when
    /// there is none.
    /// </summary>
    static string NativeOr(string dll)
    {
        var native = Path.Combine(Path.GetDirectoryName(dll)!, "server", "Casino.App");
        return File.Exists(native) ? native : dll;
    }

    /// <summary>A program built to native code starts by itself; the managed build through the dotnet host.</summary>
    static string[] ServerCommand(string app) => app.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? ["dotnet", app] : [app];

    /// <summary>
    /// CPU in percent of one core, resident memory in MB, and datagrams of both directions
    /// together.
    /// </summary>
    readonly record struct Side(double Cpu, double RssMb, double PacketsPerSecond);

    /// <summary>
    /// The tiny floor under the divisors keeps the ratio finite when the relay's CPU or packet
    /// reading is zero.
    /// </summary>
    static void Print(string label, Side p, Side b) => Console.WriteLine(
        $"  {label,-5} {p.Cpu,12:0.0} % {p.RssMb,5:0} MB {p.PacketsPerSecond,10:0}   {b.Cpu,8:0.0} % {b.RssMb,5:0} MB {b.PacketsPerSecond,10:0}   "
        + $"{p.Cpu / Math.Max(1e-9, b.Cpu),9:0.00}x {p.RssMb / b.RssMb,5:0.00}x {p.PacketsPerSecond / Math.Max(1e-9, b.PacketsPerSecond),7:0.00}x");

    /// <summary>
    /// Takes the median of each column by itself, so the row printed may mix figures from different
    /// rounds.
    /// </summary>
    static Side Median(IEnumerable<Side> sides)
    {
        var s = sides.ToList();
        // With an even count this is the upper of the two middle values: 10, 20, 30, 40 gives 30.
        // It needs at least one value.
        static double M(IEnumerable<double> v) { var o = v.Order().ToArray(); return o[o.Length / 2]; }
        return new Side(M(s.Select(x => x.Cpu)), M(s.Select(x => x.RssMb)), M(s.Select(x => x.PacketsPerSecond)));
    }

    /// <summary>
    /// A missing option, or one standing last without a value, gives the fallback; a value that is
    /// no integer throws.
    /// </summary>
    static int IntOption(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
    }

    /// <summary>
    /// Round-trip and culture-free, because the relay's child splits the line at spaces and parses
    /// the words with the invariant culture.
    /// </summary>
    static string Str(double v) => v.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>The process the allocator started for this room: the one whose command line names its UDP port.</summary>
    static int ServerPid(int port)
    {
        // Compared with whole arguments, so port 400 does not match a server on port 4000.
        var wanted = $"--FishServer:Port={port.ToString(CultureInfo.InvariantCulture)}";
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            // Skips the entries of /proc that are not processes, such as "self".
            if (!int.TryParse(Path.GetFileName(dir), NumberStyles.None, CultureInfo.InvariantCulture, out var pid)) continue;
            try
            {
                // The kernel separates the arguments with NUL. A process may end between the
                // listing and this read, which the catches below pass over.
                var words = File.ReadAllText(Path.Combine(dir, "cmdline")).Split('\0');
                if (words.Contains("--server") && words.Contains(wanted)) return pid;
            }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
        throw new InvalidOperationException($"no server process listens on UDP {port}");
    }

    static void StopServer(int pid)
    {
        try
        {
            // Throws ArgumentException when the process has already gone, which is the good case
            // here.
            using var p = Process.GetProcessById(pid);
            if (!p.WaitForExit(10_000))
            {
                Console.Error.WriteLine("fish-server: the server did not quit when its players left; it is ended");
                p.Kill();
            }
        }
        catch (ArgumentException) { } // already gone
    }

    /// <summary>What the players counted over a span: messages from the server by delivery, to it, and datagrams both ways.</summary>
    sealed record Rates(double Seconds, double ReliableIn, double ReliableInSize, double SequencedIn, double SequencedInSize, double Out, double OutSize, double Packets, double ToServer)
    {
        /// <summary>
        /// Counts stay totals over the span and all the players, while sizes become means: 300
        /// messages of 12,000 bytes give 40. The floor of 1 makes the size 0 when no message came.
        /// </summary>
        public static Rates Of(NetTraffic t, double seconds) => new(seconds,
            t.ReliableReceived, t.ReliableReceivedBytes / (double)Math.Max(1, t.ReliableReceived),
            t.SequencedReceived, t.SequencedReceivedBytes / (double)Math.Max(1, t.SequencedReceived),
            t.ReliableSent + t.SequencedSent, (t.ReliableSentBytes + t.SequencedSentBytes) / (double)Math.Max(1, t.ReliableSent + t.SequencedSent),
            t.PacketsSent + t.PacketsReceived, t.PacketsSent);
    }

    // ---- the project's side ----

    /// <summary>
    /// Four players of the room, each in its own loop on the real clock: logged in over HTTP, the first one has the
    /// backend allocate a server, and each is seated in turn with a join ticket, as players come into a room.
    /// </summary>
    sealed class RoomPlayers : IDisposable
    {
        /// <summary>
        /// The four lists run in parallel: index i in each belongs to the same account.
        /// </summary>
        readonly List<HeadlessHost> _hosts = new();
        readonly List<MultiplayerManager> _sessions = new();
        readonly List<FishingGameWebSocketConnection> _registries = new();
        readonly List<LogCapture> _logs = new();

        public int ServerPort { get; }

        /// <summary>
        /// Returns once all four are seated; any step that fails or takes too long throws
        /// InvalidOperationException.
        /// </summary>
        public RoomPlayers(AppBench.Backend backend)
        {
            foreach (var (user, password) in Accounts) Add(backend.Url, user, password);
            Until(() => _registries.All(r => r.IsSocketConnected()), 30, "the players' registry connections are up");

            // VIP with no server: the backend starts one for the room, and the search asks until it has registered.
            var allocation = In(0, () => _registries[0].RequestAllocation(Room)) ?? throw new InvalidOperationException("the registry is down");
            Until(() => allocation.IsDone, 90, "the backend allocates a server");
            var found = "";
            // While a search runs it waits. When the last answer names no server it asks again,
            // but just on frames divisible by 60, about once a second, rather than on each frame.
            Until(() =>
            {
                if (In(0, () => _registries[0].SearchInProgress())) return false;
                found = In(0, () => _registries[0].GetServerInfo());
                if (FishingGameWebSocketConnection.TryParseServer(found, out _, out _)) return true;
                if (_hosts[0].Loop.FrameCount % 60 == 0) In(0, () => { _registries[0].FindMatch(new UserMap { map = Room }); return 0; });
                return false;
            }, 120, "the allocated server registers");
            // Parsed once more to bring address and port out of the lambda, which threw them away.
            if (!FishingGameWebSocketConnection.TryParseServer(found, out var address, out var port)) throw new InvalidOperationException($"the registry named {found}");
            ServerPort = port;

            for (var i = 0; i < Players; i++)
            {
                var ask = In(i, () => _registries[i].RequestJoinTicket(Room, $"{address}:{port}")) ?? throw new InvalidOperationException("the registry is down");
                Until(() => ask.IsDone, 30, $"{Accounts[i].User}'s join ticket");
                var reply = In(i, () => FishingGameWebSocketConnection.ReadReply(ask, "join ticket"));
                // One pattern refuses a missing reply, a refusal and an empty ticket alike.
                if (reply is not { ok: true, ticket.Length: > 0 }) throw new InvalidOperationException($"{Accounts[i].User} got no ticket: {reply?.message}");
                In(i, () =>
                {
                    // Address, port and payload must be in place before the client starts.
                    var net = _sessions[i].Network;
                    (net.Address, net.Port, net.ConnectionPayload) = (address, port, FishRoomNetwork.Payload(Room, reply.ticket!));
                    return _sessions[i].StartClient() ? 0 : throw new InvalidOperationException("a player could not start");
                });
                // The wait covers the earlier players too, so the next one joins only while those
                // before it still hold their seats.
                var seated = i + 1;
                Until(() => Seats().Take(seated).All(s => s >= 0), 90, $"{Accounts[i].User} is seated");
            }
        }

        /// <summary>
        /// Logs in first, then builds a host with its own platform and objects, as one player's app
        /// would have. The registry connection starts last, after two frames and with the token
        /// from the login.
        /// </summary>
        void Add(string url, string user, string password)
        {
            var login = Login(url, user, password);
            var platform = Platform.InMemory();
            // Replaces the in-memory platform's transport with real UDP, which reaches the
            // server's process and whose counters Traffic reads.
            platform.NetTransports = () => new UdpTransport();
            var host = new HeadlessHost(platform, realClock: true, current: false);
            using (host.Enter())
            {
                Log.ToConsole = Verbose;
                _logs.Add(Log.Capture(host.Loop));
                ApiUrls.UseSingleBase(url);
                FishingGames.Register();
                SceneRegistry.Register("Main_Menu", scene => { _ = new SceneObject("lobby-root"); });
                new SceneObject("AuthenticationManager").Add<Casino.Core.AuthenticationManager>().tdData = login;
                var session = new SceneObject("MultiplayerManager").Add<MultiplayerManager>();
                session.SetPlayer(0);
                session.SetGameName(Room);
                session.SetPlayerCoins((decimal)Coins);
                new SceneObject("templates").Add<NetworkPrefabAddToManager>().DownloadAsset();
                _registries.Add(new SceneObject("registry").Add<FishingGameWebSocketConnection>());
                _sessions.Add(session);
            }
            _hosts.Add(host);
            host.StepFrames(2);
            using (host.Enter()) _registries[^1].StartConnection(login.result.accessToken);
        }

        /// <summary>
        /// Judges by the reply's body: unless it parses and holds an access token, the login has
        /// failed.
        /// </summary>
        static TokenData Login(string url, string user, string password)
        {
            using var http = new HttpClient();
            using var form = new FormUrlEncodedContent([new("username", user), new("password", password)]);
            using var res = http.PostAsync(url + "/api/v2/login", form).GetAwaiter().GetResult();
            var reply = Json.Deserialize<TokenData>(res.Content.ReadAsStringAsync().GetAwaiter().GetResult(), "login reply");
            return reply.Ok && reply.Value!.result.accessToken.Length > 0 ? reply.Value : throw new InvalidOperationException($"{user} could not log in");
        }

        /// <summary>
        /// Runs the delegate with player i's host entered, and leaves it even when the delegate
        /// throws. Callers with nothing to return give 0.
        /// </summary>
        T In<T>(int i, Func<T> read)
        {
            using (_hosts[i].Enter()) return read();
        }

        PlayerController? Own(int i) => In(i, () => _sessions[i].Network.LocalPlayerObject?.GetComponent<PlayerController>());

        /// <summary>
        /// Evaluated afresh at each enumeration, so a waiting loop sees the current seats; -1
        /// stands for a player without an object yet.
        /// </summary>
        IEnumerable<int> Seats() => Enumerable.Range(0, _hosts.Count).Select(i => Own(i)?.GetPositionId() ?? -1);

        public IEnumerable<decimal?> SeatCoins() => Enumerable.Range(0, _hosts.Count).Select(i => In(i, () => Own(i)?.totalCoins.Value));

        /// <summary>
        /// Ticks the players between checks, since their loops stand still otherwise and no reply
        /// would be handled. Firing is off meanwhile, also for those already seated.
        /// </summary>
        void Until(Func<bool> done, double seconds, string what)
        {
            var clock = Stopwatch.StartNew();
            while (!done())
            {
                if (clock.Elapsed.TotalSeconds > seconds) throw new InvalidOperationException($"timed out waiting: {what}");
                RunFor(1 / 60.0, fire: false);
            }
        }

        /// <summary>
        /// Running totals since the start, so callers subtract two readings; a player without a UDP
        /// transport adds zeros.
        /// </summary>
        NetTraffic Traffic() => Enumerable.Range(0, _hosts.Count)
            .Select(i => In(i, () => (_sessions[i].Network.Transport as UdpTransport)?.Traffic ?? default)).Aggregate((a, b) => a + b);

        /// <summary>Plays for <paramref name="seconds"/> and says what the players counted meanwhile.</summary>
        public Rates Measure(double seconds)
        {
            var t0 = Traffic();
            var wall = Stopwatch.StartNew();
            RunFor(seconds);
            // Divides by the time really spent, as RunFor can overshoot the span by part of a
            // frame.
            return Rates.Of(Traffic() - t0, wall.Elapsed.TotalSeconds);
        }

        // The players at 60 frames a second on the real clock, firing on auto at a fish once seated.
        public void RunFor(double seconds, bool fire = true)
        {
            var sw = Stopwatch.StartNew();
            // Deadlines are counted from the start, not from the last pass. If a pass ends at 40
            // ms, those due at 16.7 and 33.3 ms are made up without sleeping, so the mean stays at
            // 60 a second.
            var next = 0.0;
            do
            {
                for (var i = 0; i < _hosts.Count; i++)
                {
                    using (_hosts[i].Enter())
                    {
                        if (_sessions[i].Network.LocalPlayerObject?.GetComponent<PlayerController>() is { } p && p.GetPositionId() >= 0)
                        {
                            // Auto flips the setting, so it is called only when the status differs
                            // from the one wanted.
                            if (p.GetAutoStatus() != fire) p.Auto();
                            if (p.shootBehavior is { } gun && FishingSpawnManager.Instance?.GetFish() is { } fish)
                                gun.aimAt = new System.Numerics.Vector2(fish.Position.X, fish.Position.Y);
                        }
                    }
                    // Ticked one after another on the calling thread, so a slow player delays the
                    // others.
                    _hosts[i].Loop.Tick();
                }
                next += 1 / 60.0;
                var wait = next - sw.Elapsed.TotalSeconds;
#pragma warning disable RS0030 // the benchmark's own pacing, off any game loop
                if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
#pragma warning restore RS0030
            }
            while (sw.Elapsed.TotalSeconds < seconds);
        }

        /// <summary>
        /// Each session is shut down while its host still exists, and inside it.
        /// </summary>
        public void Dispose()
        {
            for (var i = 0; i < _hosts.Count; i++)
            {
                using (_hosts[i].Enter()) _sessions[i].Network.Shutdown(true);
                _logs[i].Dispose();
                _hosts[i].Dispose();
            }
        }
    }

    // ---- the bare side ----

    /// <summary>The bare relay process and its four clients, which run on a thread of their own.</summary>
    sealed class BareRelay : IDisposable
    {
        /// <summary>
        /// A process of its own, so that its CPU and memory can be read apart from the clients',
        /// which live in this process.
        /// </summary>
        readonly Process _child;
        readonly List<NetManager> _nets = new();
        readonly Thread _thread;
        volatile bool _stop;
        /// <summary>
        /// An immutable record replaced as a whole, so the clients' thread sees one consistent set
        /// of rates without a lock.
        /// </summary>
        volatile Rates _rates;
        long _reliableSent, _reliableSentBytes;

        public int Pid => _child.Id;

        public BareRelay(Rates rates, bool manual)
        {
            _rates = rates;
            var port = FreeUdpPort();
            _child = Self.Start(["fish-server", "bare-child", port.ToString(CultureInfo.InvariantCulture), manual ? "manual" : "threads"]);
            // Printed once the relay is listening, so the clients below do not knock too early.
            if (_child.StandardOutput.ReadLine() != "ready") throw new InvalidOperationException("the bare relay did not start");
            Follow(rates);
            for (var i = 0; i < Players; i++)
            {
                // Statistics must be on, as Traffic reads the packet counts from them.
                var net = new NetManager(new EventBasedNetListener()) { AutoRecycle = true, UpdateTime = 1, ChannelsCount = 1, EnableStatistics = true };
                net.Start();
                net.Connect("127.0.0.1", port, UdpTransport.ProtocolKey);
                _nets.Add(net);
            }
            // Started after the list of clients is complete, because the thread walks that list
            // without a lock.
            _thread = new Thread(Run) { IsBackground = true, Name = "bare clients" };
            _thread.Start();
            var clock = Stopwatch.StartNew();
            while (_nets.Any(n => n.ConnectedPeersCount == 0))
            {
                if (clock.Elapsed.TotalSeconds > 10) throw new InvalidOperationException("the bare clients did not connect");
#pragma warning disable RS0030 // the benchmark's own wait, off any game loop
                Thread.Sleep(10);
#pragma warning restore RS0030
            }
        }

        /// <summary>The server and its clients go on at the rates the players counted last.</summary>
        public void Follow(Rates r)
        {
            _rates = r;
            // Messages a second for all the players together, each followed by its mean size. The
            // child reads them by position, so the order must stay: 2,400 reliable messages in 10
            // s go out as 240.
            _child.StandardInput.WriteLine($"rates {Str(r.ReliableIn / r.Seconds)} {Str(r.ReliableInSize)} {Str(r.SequencedIn / r.Seconds)} {Str(r.SequencedInSize)}");
            _child.StandardInput.Flush();
        }

        public NetTraffic Traffic
        {
            get
            {
                long sent = 0, received = 0;
                foreach (var n in _nets) (sent, received) = (sent + n.Statistics.PacketsSent, received + n.Statistics.PacketsReceived);
                // Fills in just the reliable messages sent and the datagrams both ways; the zeros
                // are counts not taken here.
                return new NetTraffic(Interlocked.Read(ref _reliableSent), Interlocked.Read(ref _reliableSentBytes), 0, 0, 0, 0, 0, 0, sent, received);
            }
        }

        // 60 times a second, every client sends its share of what the players sent.
        void Run()
        {
            var sw = Stopwatch.StartNew();
            var next = 0.0;
            var due = 0.0;
            byte[] message = [];
            while (!_stop)
            {
                var r = _rates;
                if (message.Length != (int)Math.Max(1, r.OutSize)) message = new byte[(int)Math.Max(1, r.OutSize)];
                // The fraction is carried over: 180 messages a second are 0.75 a pass for each
                // client, sent as 0, 1, 1, 1. They go out reliable, though the rate also includes
                // the players' sequenced messages.
                due += r.Out / r.Seconds / Players / 60.0;
                var n = (int)due;
                due -= n;
                foreach (var net in _nets)
                {
                    net.PollEvents();
                    for (var k = 0; k < n; k++)
                        foreach (var p in Peers(net))
                        {
                            p.Send(message, DeliveryMethod.ReliableOrdered);
                            Interlocked.Increment(ref _reliableSent);
                            Interlocked.Add(ref _reliableSentBytes, message.Length);
                        }
                    // Sends now what was queued, instead of at the network thread's next wake-up.
                    net.TriggerUpdate();
                }
                next += 1 / 60.0;
                var wait = next - sw.Elapsed.TotalSeconds;
#pragma warning disable RS0030 // the benchmark's own pacing, off any game loop
                if (wait > 0) Thread.Sleep(TimeSpan.FromSeconds(wait));
#pragma warning restore RS0030
            }
        }

        readonly List<NetPeer> _peers = new();

        List<NetPeer> Peers(NetManager net)
        {
            // Refills one shared list, so the result holds only until the next call; the clients'
            // thread is its one user.
            net.GetConnectedPeers(_peers);
            return _peers;
        }

        /// <summary>
        /// The thread is joined first, so that it does not poll clients already stopped. The child
        /// then gets ten seconds to quit by itself.
        /// </summary>
        public void Dispose()
        {
            _stop = true;
            _thread.Join();
            foreach (var n in _nets) n.Stop();
            _child.StandardInput.WriteLine("quit");
            _child.StandardInput.Flush();
            if (!_child.WaitForExit(10_000)) _child.Kill();
            _child.Dispose();
        }

        /// <summary>
        /// Binding to port 0 lets the system choose; the socket closes on return, leaving the port
        /// for the child to bind.
        /// </summary>
        static int FreeUdpPort()
        {
            using var s = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.InterNetwork, System.Net.Sockets.SocketType.Dgram, System.Net.Sockets.ProtocolType.Udp);
            s.Bind(new IPEndPoint(IPAddress.Loopback, 0));
            return ((IPEndPoint)s.LocalEndPoint!).Port;
        }
    }

    static class Bare
    {
        /// <summary>
        /// Takes every connection with the protocol's key; each tick, at 30 a second, sends its peers what the real
        /// server sent its players (the rates and sizes the parent gives as "rates R RS S SS") and reads what came.
        /// </summary>
        public static int RunServer(string[] args)
        {
            var port = int.Parse(args[2], CultureInfo.InvariantCulture);
            var manual = args.Length > 3 && args[3] == "manual";
            var listener = new EventBasedNetListener();
            // By default its network threads wake between the flushes of its ticks every 15 ms (UpdateTime); with
            // --bare-manual it has none, like the real server: its tick reads what came and sends (manual mode).
            var net = new NetManager(listener) { AutoRecycle = true, UpdateTime = 15, ChannelsCount = 1 };
            listener.ConnectionRequestEvent += req => req.AcceptIfKey(UdpTransport.ProtocolKey);
            long received = 0;
            // Incoming messages are counted and dropped. What the relay sends follows from the
            // rates alone, not from what arrives.
            listener.NetworkReceiveEvent += (_, reader, _, _) => received += reader.AvailableBytes;
            if (manual) net.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6None, port);
            else net.Start(IPAddress.Loopback, IPAddress.IPv6None, port);
            Console.WriteLine("ready");
            var commands = new System.Collections.Concurrent.ConcurrentQueue<string>();
            // Reading blocks, so it has its own thread and hands lines to the tick through the
            // queue. End of input counts as "quit", so the child does not outlive a parent that
            // has gone.
            new Thread(() => { for (string? l; (l = Console.ReadLine()) != null;) commands.Enqueue(l); commands.Enqueue("quit"); }) { IsBackground = true }.Start();
            // Rate and size of the reliable messages, then of the sequenced; zero rates keep it
            // silent until the first command.
            double[] r = [0, 1, 0, 1];
            byte[] reliable = [0], sequenced = [0];
            double reliableDue = 0, sequencedDue = 0;
            var peers = new List<NetPeer>();
            var period = TimeSpan.FromSeconds(1 / 30.0);
            var clock = Stopwatch.StartNew();
            var next = clock.Elapsed;
            var updated = clock.Elapsed;
            while (true)
            {
                while (commands.TryDequeue(out var cmd))
                {
                    if (cmd == "quit") { net.Stop(); return 0; }
                    if (!cmd.StartsWith("rates ", StringComparison.Ordinal)) continue;
                    r = cmd.Split(' ').Skip(1).Select(w => double.Parse(w, CultureInfo.InvariantCulture)).ToArray();
                    reliable = new byte[(int)Math.Max(1, r[1])];
                    sequenced = new byte[(int)Math.Max(1, r[3])];
                }
                net.PollEvents();
                net.GetConnectedPeers(peers);
                // The rates are totals, but each message due goes to every peer, hence the
                // division: 240 a second at 30 ticks and four peers are 2 due a tick, or 8 sends.
                // The floor of 1 covers the time before anyone has connected.
                var count = Math.Max(1, peers.Count);
                reliableDue += r[0] / 30.0 / count;
                sequencedDue += r[2] / 30.0 / count;
                for (; reliableDue >= 1; reliableDue--)
                    foreach (var p in peers) p.Send(reliable, DeliveryMethod.ReliableOrdered);
                for (; sequencedDue >= 1; sequencedDue--)
                    foreach (var p in peers) p.Send(sequenced, DeliveryMethod.Sequenced);
                // Without network threads this call does the receiving and sending, and needs the
                // milliseconds passed since the last one.
                if (manual) net.ManualUpdate((float)(clock.Elapsed - updated).TotalMilliseconds);
                else net.TriggerUpdate();
                updated = clock.Elapsed;
                next += period;
                // A late tick moves the schedule to the present, so missed ticks are dropped and
                // not made up in a burst.
                var wait = next - clock.Elapsed;
#pragma warning disable RS0030 // the bare relay's own 30 Hz pacing
                if (wait > TimeSpan.Zero) Thread.Sleep(wait);
#pragma warning restore RS0030
                else next = clock.Elapsed;
            }
        }
    }
}
