using System.Diagnostics;
using System.Numerics;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Casino.Tests.Fishing;
using Engine;
using Engine.Networking;
using Engine.Physics2D;
using Xunit;

namespace Casino.Bench;

/// <summary>
/// A full room: 300 fish swimming, 100 bullets in flight, four seats (the host and three players). Times the host's
/// frames (the server's work at a 30 Hz network tick, plus its own seat) and a player's frame with its draw
/// submission, counts the bytes the server sends each player and what the host's frames allocate once steady.
/// </summary>
sealed class FishRoomBench : FishRoomFixture
{
    const int FishCount = 300, BulletsPerSeat = 25;

    public static void Run()
    {
        using var bench = new FishRoomBench();
        bench.Measure();
    }

    void Measure()
    {
        var host = new FishPeer(_network, seed: 3);
        _peers.Add(host);
        host.Do(() => new SceneObject("setup").Add<ClientSetupManager>().PlaySingleplayer());
        StepUntil(() => host.Own?.GetPositionId() == 0 && host.In(() => FishingSpawnManager.Instance) != null, "the host is seated");
        host.Do(() => FishingSpawnManager.Instance!.StopAllRoutines());
        var players = new List<FishPeer>();
        for (var i = 1; i <= 3; i++)
        {
            var p = JoinPeer(new FishPeer(_network, seed: 3, render: true));
            _peers.Add(p);
            players.Add(p);
            var seat = i;
            StepUntil(() => p.Own?.GetPositionId() == seat, $"player {seat} is seated");
        }

        // The players' balances as a balance service would give them to the server.
        host.Do(() =>
        {
            foreach (var id in host.Net.ConnectedClientIds)
                host.Net.GetPlayerObject(id)?.GetComponent<PlayerController>()?.SetReportedBalance(1000m);
        });
        // Bullets pass the fish here, so the hundred of them stay in flight, bouncing off the walls.
        foreach (var p in _peers) p.Do(() => Physics.IgnoreLayerCollision(FishRoomTemplates.FishLayer, FishRoomTemplates.BulletLayer));
        foreach (var p in _peers)
        {
            p.Do(() => { foreach (var gun in Component.FindAll<PlayerShootBehavior>()) gun.maxBulletCount = BulletsPerSeat; });
            for (var b = 0; b < BulletsPerSeat; b++)
            {
                var angle = b * 7f;
                p.Do(() =>
                {
                    var gun = p.Own!.shootBehavior!;
                    gun.aimAt = new Vector2(MathF.Sin(angle) * 8f, p.Own!.Transform.Position.Y > 0 ? -4 : 4);
                });
                Step(6);
                p.Do(() => p.Own!.shootBehavior!.Fire());
            }
        }
        host.Do(() => SpawnCircling(FishCount));
        Step(30);
        var bullets = host.In(() => Component.FindAll<BulletController>().Length);
        var fishAlive = host.In(() => host.Net.SpawnedObjects.Values.Count(o => o.GetComponent<FishSetupOnSpawn>() != null));
        Assert.Equal(4 * BulletsPerSeat, bullets);
        Assert.Equal(FishCount, fishAlive);

        // Steady state, measured over 10 simulated seconds: the players at 60 frames a second, the host at the
        // 30 a dedicated server runs at.
        const int frames = 600;
        var serverTransport = host.In(() => (MemoryTransport)host.Net.Transport);
        var bytesBefore = serverTransport.BytesSent;
        double hostSeconds = 0, playerSeconds = 0, worstPlayer = 0;
        long allocated = 0;
        players[0].Host.Backend!.ResetCounters();
        var clock = new Stopwatch();
        for (var f = 0; f < frames; f++)
        {
            if (f % 2 == 0)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                host.Host.StepFrame(1 / 30f);
                clock.Stop();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                hostSeconds += clock.Elapsed.TotalSeconds;
            }
            for (var i = 0; i < players.Count; i++)
            {
                clock.Restart();
                players[i].Host.StepFrame(1 / 60f);
                clock.Stop();
                if (i != 0) continue;
                playerSeconds += clock.Elapsed.TotalSeconds;
                worstPlayer = Math.Max(worstPlayer, clock.Elapsed.TotalMilliseconds);
            }
        }
        var simulated = frames / 60.0;
        var bytesPerClient = (serverTransport.BytesSent - bytesBefore) / simulated / players.Count;
        var hostMs = hostSeconds * 1000 / (frames / 2);
        var playerMs = playerSeconds * 1000 / frames;
        var corePercent = hostSeconds / simulated * 100;
        var drawn = players[0].Host.Backend!.Calls / frames;
        Console.WriteLine($"room: {fishAlive} fish, {bullets} bullets, 4 seats, network tick {host.In(() => host.Net.TickRate)} Hz");
        Console.WriteLine($"host frame (server + its seat) at 30 frames a second: {hostMs:0.000} ms mean, {corePercent:0.0} % of one core");
        Console.WriteLine($"player frame (update + draw submission, {drawn} draw calls a frame): {playerMs:0.000} ms mean, {worstPlayer:0.000} ms worst");
        Console.WriteLine($"server to each player: {bytesPerClient / 1024:0.0} KiB/s");
        Console.WriteLine($"host frames allocated {allocated / (frames / 2)} bytes per frame once steady (the in-memory transport's packet copies included)");
    }

    /// <summary>On the server: that many fish of every kind in turn, swimming slow circles about the room's middle.</summary>
    internal static void SpawnCircling(int count)
    {
        var spawner = FishingSpawnManager.Instance!;
        spawner.maxLiveFish = count;
        var pool = NetworkObjectPool.Instance!;
        for (var i = 0; i < count; i++)
        {
            var kind = i % spawner.gameFishes.Count;
            var template = spawner.gameFishes[kind].fishPrefabList[0];
            var at = new Vector3(-8 + (i % 20) * 0.8f, -4 + (i / 20) * 0.55f, 0);
            var fish = pool.GetNetworkObject(template, at, 0);
            fish.Spawn();
            var setup = fish.GetComponent<FishSetupOnSpawn>()!;
            setup.SetIndex(0, kind);
            // Slow circles about the room's middle: every fish moves all the time and stays in the room.
            setup.SetFishMovementBehaviour(-at.X * 0.5f, -at.Y * 0.5f, 0, 30 + i % 90, 0.2f);
            setup.SetSorting(10 + i);
        }
    }
}
