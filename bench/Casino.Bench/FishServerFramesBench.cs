/*
 * Measures the frame cost of a fishing server hosted in this process. Run builds the fixture and
 * calls Measure, which starts the server, seats four clients, swaps the usual spawning for
 * circling fish and lets the room run briefly before timing. Server and players are stepped by
 * hand in turn on one thread, so simulated time is counted in frames, and the rates printed at the
 * end divide by those ten simulated seconds, not by elapsed time.
 */
using System.Diagnostics;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Casino.Tests.Fishing;
using Engine.Networking;
using Xunit;

namespace Casino.Bench;

/// <summary>
/// A dedicated server's full room: four players seated with confirmed tickets and 300 fish swimming. Times the
/// server's frames at its 30 a second (median, p99, share of one core), counts the bytes it sends each player and
/// what its frames allocate.
/// </summary>
sealed class FishServerFramesBench : FishRoomFixture
{
    const int FishCount = 300;

    public static void Run()
    {
        using var bench = new FishServerFramesBench();
        bench.Measure();
    }

    void Measure()
    {
        using var server = new FishServerPeer(_network);
        for (var i = 0; i < 60; i++) server.Host.StepFrame(1 / 30f);
        var players = new List<FishPeer>();
        for (var i = 1; i <= 4; i++)
        {
            // The ticket is registered before the client that presents it starts connecting.
            server.Tickets[$"t{i}"] = (Room, $"player{i}");
            var p = new FishPeer(_network, seed: 3);
            _peers.Add(p);
            players.Add(p);
            var ticket = $"t{i}";
            p.Do(() => { p.Net.ConnectionPayload = FishRoomNetwork.Payload(Room, ticket); Assert.True(p.Session.StartClient()); });
        }
        // An Own that is still null compares false here, so the wait goes on; after 900 rounds it
        // gives up and the assertion below reports it.
        for (var i = 0; i < 900 && !players.All(p => p.Own?.GetPositionId() >= 0); i++) { Step(); server.Host.StepFrame(1 / 30f); }
        Assert.True(players.All(p => p.Own?.GetPositionId() >= 0), "four players are seated");
        server.Do(() =>
        {
            FishingSpawnManager.Instance!.StopAllRoutines();
            FishRoomBench.SpawnCircling(FishCount);
        });
        for (var i = 0; i < 30; i++) { Step(); server.Host.StepFrame(1 / 30f); }
        var fish = server.In(() => server.Net.SpawnedObjects.Values.Count(o => o.GetComponent<FishSetupOnSpawn>() != null));
        Assert.True(fish >= FishCount, $"{fish} fish");

        // Ten simulated seconds: the server at 30 frames a second, the players at 60.
        const int serverFrames = 300;
        var transport = server.In(() => (MemoryTransport)server.Net.Transport);
        var bytesBefore = transport.BytesSent;
        var ticks = new List<double>(serverFrames);
        var clock = new Stopwatch();
        long allocated = 0;
        // BENCH_ALLOC=1: what the server's frames allocate, by type (the runtime's samples).
        using var types = Environment.GetEnvironmentVariable("BENCH_ALLOC") == "1" ? new AllocationTypes() : null;
        for (var f = 0; f < serverFrames; f++)
        {
            if (types != null) types.On = true;
            // Counts this thread's allocations only; work the frame hands to other threads is not
            // included.
            var a0 = GC.GetAllocatedBytesForCurrentThread();
            clock.Restart();
            server.Host.StepFrame(1 / 30f);
            clock.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - a0;
            if (types != null) types.On = false;
            ticks.Add(clock.Elapsed.TotalMilliseconds);
            // Stepped outside the clock and the allocation count, so the players' own work stays
            // out of the server's figures.
            Step(2);
        }
        ticks.Sort();
        var median = ticks[ticks.Count / 2];
        // With 300 sorted frames this is index 297, leaving two slower ones above it; the median
        // is index 150.
        var p99 = ticks[(int)(ticks.Count * 0.99)];
        // Busy seconds over simulated seconds: 300 frames of 2 ms are 0.6 s in 10 s, or 6 %.
        var core = ticks.Sum() / 1000 / (serverFrames / 30.0) * 100;
        var perClient = (transport.BytesSent - bytesBefore) / (serverFrames / 30.0) / players.Count;
        Console.WriteLine($"dedicated server: {fish} fish, 4 players, {server.In(() => server.Net.TickRate)} Hz network tick, 30 frames a second");
        Console.WriteLine($"server frame: {median:0.000} ms median, {p99:0.000} ms p99, {core:0.0} % of one core");
        Console.WriteLine($"server to each player: {perClient / 1024:0.0} KiB/s");
        Console.WriteLine($"server frame allocates {allocated / serverFrames} bytes");
        if (types != null) Console.WriteLine($"allocated: {types.Top(25)}");
        Console.WriteLine($"managed heap of the test process (server and four players): {GC.GetTotalMemory(false) / (1024 * 1024)} MiB");
    }
}
