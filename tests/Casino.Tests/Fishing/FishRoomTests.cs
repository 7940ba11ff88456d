using Casino.Fishing;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Networking;
using Xunit;

namespace Casino.Tests.Fishing;

/// <summary>A fish room hosted on one device with three more players, each device in its own loop.</summary>
public sealed class FishRoomTests : IDisposable
{
    const string Room = "holliskVorquill";
    readonly MemoryNetwork _network = new();
    readonly List<FishPeer> _peers = new();

    public void Dispose()
    {
        foreach (var p in _peers) p.Dispose();
    }

    FishPeer NewPeer()
    {
        var p = new FishPeer(_network);
        _peers.Add(p);
        return p;
    }

    void Step(int frames = 1, float seconds = 1 / 60f)
    {
        for (var i = 0; i < frames; i++)
            foreach (var p in _peers) p.Host.StepFrame(seconds);
    }

    void StepUntil(Func<bool> done, string what, int frames = 600)
    {
        for (var i = 0; i < frames && !done(); i++) Step();
        Assert.True(done(), what);
    }

    FishPeer StartHost()
    {
        var host = NewPeer();
        host.Do(() => new SceneObject("setup").Add<ClientSetupManager>().PlaySingleplayer());
        StepUntil(() => host.Own?.GetPositionId() == 0 && host.Seats.Count == 1, "the host is seated");
        return host;
    }

    FishPeer Join()
    {
        var c = NewPeer();
        c.Do(() =>
        {
            c.Net.ConnectionPayload = FishRoomNetwork.Payload(Room, "token");
            Assert.True(c.Session.StartClient());
        });
        return c;
    }

    [Fact]
    public void Players_take_the_seats_in_order_see_every_seat_and_a_fifth_is_turned_away()
    {
        var host = StartHost();
        Assert.Equal("100000", host.In(() => host.Own!.canvasController!.playerCoinText!.Value));
        var clients = new List<FishPeer>();
        for (var i = 1; i <= 3; i++)
        {
            var c = Join();
            clients.Add(c);
            var seat = i;
            StepUntil(() => c.Own?.GetPositionId() == seat && c.Seats.Count == seat + 1, $"player {seat} is seated");
        }
        StepUntil(() => _peers.All(p => p.Seats.Count == 4), "every device shows four seats");

        // The last to join sees the looks of the seats taken before it came.
        foreach (var p in _peers)
        {
            var seats = p.Seats;
            Assert.Equal(["1P", "2P", "3P", "4P"], p.In(() => seats.OrderBy(s => s.Key).Select(s => s.Value.playerPositionText!.Value).ToArray()));
        }
        Assert.Equal(180f, clients[1].In(() => clients[1].Own!.Transform.Rotation)); // seat 2 is in the upper half
        Assert.Equal(0f, clients[0].In(() => clients[0].Own!.Transform.Rotation));

        var fifth = Join();
        StepUntil(() => fifth.In(() => !fifth.Net.IsListening), "the fifth player is turned away");
        Assert.Equal("The room is full.", fifth.In(() => fifth.Net.DisconnectReason));
        Assert.Equal(4, host.In(() => host.Net.ConnectedClients.Count));
    }

    [Fact]
    public void A_leave_frees_only_the_leavers_seat_and_the_room_goes_on()
    {
        var host = StartHost();
        var a = Join();
        StepUntil(() => a.Own?.GetPositionId() == 1, "a is seated");
        var b = Join();
        StepUntil(() => b.Own?.GetPositionId() == 2, "b is seated");

        a.Do(() => a.Own!.Disconnect());
        StepUntil(() => host.In(() => host.Net.ConnectedClients.Count) == 2 && b.Seats.Count == 2, "a is gone everywhere");
        Assert.Equal([3, 1], host.In(() => SpawnManager.Instance!.availableSlots.ToArray()));
        Assert.True(b.In(() => b.Net.IsConnectedClient));
        Assert.Equal(MultiplayerManager.LoaderScene, a.In(() => SceneManager.GetActiveScene()?.Key));

        var c = Join();
        StepUntil(() => c.Own?.GetPositionId() == 3, "the next player takes the first free seat");
    }

    [Fact]
    public void Another_players_seat_cannot_be_changed_by_a_stranger()
    {
        StartHost();
        var a = Join();
        StepUntil(() => a.Own?.GetPositionId() == 1, "a is seated");
        var b = Join();
        StepUntil(() => b.Seats.Count == 3, "b sees a");
        b.Do(() =>
        {
            var aOnB = b.Seats[1].GetComponentInParent<PlayerController>()!;
            aOnB.CallServer("AddBetAmountServerRpc", 2, true);
        });
        Step(5);
        Assert.Contains(_peers[0].Log.Lines, l => l.Message.Contains("AddBetAmountServerRpc", StringComparison.Ordinal) && l.Message.Contains("refused", StringComparison.Ordinal));
    }

    [Fact]
    public void A_silent_player_is_warned_then_sent_away_while_the_host_never_is()
    {
        var host = StartHost();
        var a = Join();
        StepUntil(() => a.Own?.GetPositionId() == 1, "a is seated");
        var watchdog = a.In(() => a.Own!.setPlayerActive!);
        Step(104 * 2, 0.5f);
        Assert.False(a.In(() => watchdog.inActiveMessage!.ActiveSelf));
        Step(4, 0.5f);
        Assert.True(a.In(() => watchdog.inActiveMessage!.ActiveSelf));
        Assert.StartsWith("30 seconds....", a.In(() => watchdog.timeText!.Value), StringComparison.Ordinal);

        // Activity hides it and restarts the clock.
        a.Do(watchdog.Continue);
        Assert.False(a.In(() => watchdog.inActiveMessage!.ActiveSelf));
        Step(92 * 2, 0.5f);
        Assert.True(a.In(() => watchdog.inActiveMessage!.ActiveSelf));
        Step(30 * 2, 0.5f);
        Assert.Equal("1 seconds....", a.In(() => watchdog.timeText!.Value));
        StepUntil(() => !a.In(() => a.Net.IsListening), "the idle player left");
        Assert.Equal(1, host.In(() => host.Net.ConnectedClients.Count));
        Assert.False(host.In(() => host.Own!.setPlayerActive!.inActiveMessage!.ActiveSelf));
    }

    [Fact]
    public void The_pool_reuses_its_oldest_idle_instance_and_serves_the_clients_through_the_layer()
    {
        var host = StartHost();
        var a = Join();
        StepUntil(() => a.Own?.GetPositionId() == 1, "a is seated");
        var template = host.In(() => host.Net.GetTemplate(NameHash.Of(FishRoomTemplates.FishKeys(0)[0]))!);
        var pool = host.In(() => NetworkObjectPool.Instance!);
        Assert.Equal(FishingScenes.PrewarmPerFish, host.In(() => pool.IdleCount(template)));
        var clientPool = a.In(() => NetworkObjectPool.Instance!);
        var clientTemplate = a.In(() => a.Net.GetTemplate(template.Id)!);
        var clientCreated = a.In(() => clientPool.spawnedFishList.Count);

        NetworkObject fish = null!;
        host.Do(() =>
        {
            fish = pool.GetNetworkObject(template, new System.Numerics.Vector3(3, 1, 0), 0);
            fish.Spawn();
        });
        StepUntil(() => a.In(() => a.Net.SpawnedObjects.ContainsKey(fish.NetworkObjectId)), "the client shows the fish");
        // The client's copy came from its own pool, not a new object.
        Assert.Equal(clientCreated, a.In(() => clientPool.spawnedFishList.Count));
        Assert.Equal(FishingScenes.PrewarmPerFish - 1, a.In(() => clientPool.IdleCount(clientTemplate)));

        var id = fish.NetworkObjectId;
        host.Do(() =>
        {
            pool.ReturnNetworkObject(fish, template);
            fish.Despawn(destroy: false);
        });
        StepUntil(() => a.In(() => !a.Net.SpawnedObjects.ContainsKey(id)), "the fish is gone on the client");
        Assert.Equal(FishingScenes.PrewarmPerFish, a.In(() => clientPool.IdleCount(clientTemplate)));
        Assert.False(fish.SceneObject.ActiveSelf);

        // First in, first out: the instance idle longest comes next; an empty queue makes a new one.
        host.Do(() =>
        {
            var taken = Enumerable.Range(0, FishingScenes.PrewarmPerFish + 1).Select(_ => pool.GetNetworkObject(template)).ToList();
            Assert.Same(fish, taken[FishingScenes.PrewarmPerFish - 1]);
            Assert.Equal(FishingScenes.PrewarmPerFish + 1, taken.Distinct().Count());
        });
    }
}
