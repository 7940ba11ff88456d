// Plain stopwatch figures for the Net layer and the scene: run with `dotnet run -c Release --project bench/Engine.Bench`
// (optionally one of: msgpack, socket, scene, scene-headless, scene-window, physics, network; the scene takes --textures N,
// and --whole or --kept for only one of the window's two runs).
using System.Diagnostics;
using Engine;
using Engine.Bench;
using Engine.Net;
using SocketIOClient;
using SocketIOClient.Common;
using Support;
using Support.Slots;

var what = args.Length > 0 ? args[0] : "all";
if (what is "all" or "msgpack") MsgPackDecode();
if (what is "all" or "socket") await SocketRoundTrip();
var textures = Array.IndexOf(args, "--textures");
if (textures >= 0 && textures + 1 < args.Length && int.TryParse(args[textures + 1], out var n) && n > 0) SceneBench.Textures = n;
if (args.Contains("--whole")) SceneBench.KeptFrames = false;
if (args.Contains("--kept")) SceneBench.KeptFrames = true;
// The window first: the runtime tunes the engine's code to the backend it meets first, and the window's figures are
// the ones measured against the bare program.
if (what is "all" or "scene" or "scene-window") SceneBench.Window();
if (what is "all" or "scene" or "scene-headless") SceneBench.Headless();
if (what is "all" or "scene" or "scene-headless") SceneBench.HeadlessOccluded();
if (what is "all" or "physics") PhysicsBench.Run();
if (what is "all" or "network") NetworkBench.Run();

static void MsgPackDecode()
{
    var payload = SlotPayloads.SpinReply(lines: 10, freeSpins: 10);
    // Timed alone and before any other decode here, since the first call also bears the one-time
    // set-up cost.
    var cold = Stopwatch.StartNew();
    var first = MsgPack.Decode<SlotAPIResponse>(payload);
    cold.Stop();
    if (!first.Ok) throw new InvalidOperationException(first.Error);
    // Warm-up decodes, left out of the figures, so that the rounds below measure code that has
    // already run many times.
    for (var i = 0; i < 5000; i++) MsgPack.Decode<SlotAPIResponse>(payload);

    const int n = 50_000;
    var runs = new List<double>();
    long allocated = 0;
    for (var round = 0; round < 5; round++)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < n; i++) MsgPack.Decode<SlotAPIResponse>(payload);
        sw.Stop();
        // Overwritten in each round: the last round's figure is the one reported, in whole bytes.
        allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / n;
        runs.Add(sw.Elapsed.TotalMicroseconds / n);
    }
    runs.Sort();
    Console.WriteLine($"MessagePack spin reply (5x3 board, 10 win lines, 10 free spins; {payload.Length} bytes)");
    Console.WriteLine($"  first decode (reader build): {cold.Elapsed.TotalMilliseconds:0.0} ms");
    // Five sorted rounds: index 2 is the median and index 0 the fastest.
    Console.WriteLine($"  decode: median {runs[2]:0.00} us, best {runs[0]:0.00} us, {allocated} bytes allocated per decode");
}

static async Task SocketRoundTrip()
{
    using var server = new SocketIoTestServer();
    // The first 200 trips run like the rest, but their times are dropped.
    const int warm = 200, n = 2000;
    var payload = new { betAmount = 1.5, selectedLines = 20 };

    // The package used bare.
    var bare = new SocketIO(new Uri(server.Base + "/echo"), new SocketIOOptions { Transport = TransportProtocol.WebSocket });
    await bare.ConnectAsync();
    var bareTimes = new List<double>();
    for (var i = 0; i < warm + n; i++)
    {
        // Without this option, completing the task could run the rest of this loop inside the
        // package's acknowledgement callback.
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var sw = Stopwatch.StartNew();
        await bare.EmitAsync("echo", [payload], _ => { done.TrySetResult(); return Task.CompletedTask; });
        await done.Task;
        sw.Stop();
        if (i >= warm) bareTimes.Add(sw.Elapsed.TotalMilliseconds);
    }
    // The bare connection is closed before the wrapper is timed, so the two are not open together.
    await bare.DisconnectAsync();
    bare.Dispose();

    // The wrapper, with the main-thread queue drained in a tight loop (a frame loop adds up to a frame).
    using var socket = new SocketIoConnection(server.Base, "/echo");
    socket.Connect();
    // This thread plays the main thread: work queued for it waits until Drain is called, so a
    // plain wait would hold that work up.
    while (!socket.Connected) { MainThread.Drain(); Thread.Yield(); }
    var wrapTimes = new List<double>();
    for (var i = 0; i < warm + n; i++)
    {
        var sw = Stopwatch.StartNew();
        var emit = socket.EmitWithAck("echo", [payload]);
        while (!emit.IsDone) { MainThread.Drain(); Thread.SpinWait(20); }
        sw.Stop();
        // Any other ending stops the run, so a failed emit cannot enter the list as a quick round
        // trip.
        if (emit.Status != SocketEmitStatus.Acknowledged) throw new InvalidOperationException(emit.ToString());
        if (i >= warm) wrapTimes.Add(sw.Elapsed.TotalMilliseconds);
    }

    Console.WriteLine($"Socket.IO emit with acknowledgement on loopback ({n} round trips)");
    Report("  package bare", bareTimes);
    Report("  wrapper     ", wrapTimes);
}

static void Report(string name, List<double> times)
{
    // Sorts the caller's list in place; the order of the trips is lost afterwards.
    times.Sort();
    // For 2000 times, 0.5 reads index 1000 and 0.99 reads index 1980.
    double P(double q) => times[Math.Min(times.Count - 1, (int)(q * times.Count))];
    Console.WriteLine($"{name}: median {P(0.5):0.000} ms, p99 {P(0.99):0.000} ms");
}
