/*
 * Runs one server and four players in a single process, each in its own HeadlessHost loop over a
 * shared MemoryNetwork, to show that no state leaks between loops. A World bundles a host, a
 * network manager and a log capture. Code that relies on the current loop runs inside Host.Enter,
 * and frames are stepped host by host. The test first brings all players online, then checks scene
 * graphs, singletons, events, logs and main-thread queues in turn.
 */
using Engine.Networking;
using Xunit;

namespace Engine.Tests.Networking;

/// <summary>A dedicated server and its players, each in a loop of its own over the in-memory network.</summary>
public sealed class DedicatedServerTests
{
    /// <summary>
    /// Claiming the instance on creation makes this room the one that Room.Existing returns in the
    /// loop it was created in.
    /// </summary>
    public sealed class Room : SessionSingleton<Room>
    {
        public string Title = "";
        protected internal override void OnCreate() => ClaimInstance();
    }

    sealed class World : IDisposable
    {
        /// <summary>
        /// The host is not made current on creation, so five of them can exist side by side and a
        /// loop is current only within an Enter scope.
        /// </summary>
        public readonly HeadlessHost Host = new(Platform.InMemory(), current: false);
        public readonly NetworkManager Net;
        public readonly LogCapture Log;

        public World(MemoryNetwork network, string name)
        {
            // The whole setup runs inside the host's scope, so the manager, the room and the log
            // line belong to this loop and not to the test's own.
            using var scope = Host.Enter();
            Log = Engine.Log.Capture(Host.Loop);
            Net = new NetworkManager(network.CreateTransport());
            Net.RegisterTemplate(NetRig.FishTemplate);
            Net.RegisterTemplate(NetRig.PlayerTemplate);
            new SceneObject("room").Add<Room>(r => r.Title = name);
            // The test later compares the name in this line with the room's title, so it has to be
            // the first line this capture sees.
            Engine.Log.Info("hello from " + name);
        }

        public void Dispose()
        {
            // Shutdown needs the host's loop to be current, and the host goes last because the
            // manager and the capture both work on its loop.
            using (Host.Enter()) Net.Shutdown(true);
            Log.Dispose();
            Host.Dispose();
        }
    }

    [Fact]
    public void A_server_and_four_players_each_keep_their_own_scene_graph_singletons_events_and_queue()
    {
        var network = new MemoryNetwork();
        using var server = new World(network, "server");
        var players = Enumerable.Range(1, 4).Select(i => new World(network, "player" + i)).ToArray();
        // The server comes first, so in each round of frames it steps ahead of the players.
        var worlds = players.Prepend(server).ToArray();
        try
        {
            NetworkObject[] fish;
            using (server.Host.Enter())
            {
                server.Net.DefaultPlayerTemplate = NetRig.PlayerTemplate;
                server.Net.ConnectionApproval = (_, resp) => { resp.Approved = true; resp.CreatePlayerObject = true; };
                Assert.True(server.Net.StartServer());
                // The three fish are spawned before any player starts, so players receive them on
                // joining. With four player objects that makes the 7 objects the frame loop waits
                // for.
                fish = Enumerable.Range(0, 3).Select(_ =>
                {
                    var f = NetRig.FishTemplate.Instantiate().GetComponent<NetworkObject>()!;
                    server.Net.Spawn(f);
                    return f;
                }).ToArray();
            }
            foreach (var p in players)
                using (p.Host.Enter()) Assert.True(p.Net.StartClient());

            // Each frame enters its own loop; no loop is current outside these calls but the test's own.
            for (var i = 0; i < 120 && !players.All(p => p.Net.IsConnectedClient && p.Net.SpawnedObjects.Count == 7); i++)
                foreach (var w in worlds) w.Host.StepFrame();

            foreach (var p in players)
            {
                Assert.True(p.Net.IsConnectedClient);
                Assert.All(fish, f => Assert.True(p.Net.SpawnedObjects.ContainsKey(f.NetworkObjectId)));
                var own = p.Net.LocalPlayerObject;
                Assert.NotNull(own);
                // Maps from the server's player object for this client to the player's own copy by
                // network id, which proves that both sides agree on who owns which player.
                Assert.Same(own, p.Net.SpawnedObjects[server.Net.GetPlayerObject(p.Net.LocalClientId)!.NetworkObjectId]);
                // The copies live in the player's own scene graph, not in the server's or another player's.
                Assert.All(p.Net.SpawnedObjects.Values, o => Assert.Contains(o.SceneObject, p.Host.Loop.AllObjects()));
                Assert.DoesNotContain(own!.SceneObject, server.Host.Loop.AllObjects());
                using (p.Host.Enter()) Assert.Same(p.Net, NetworkManager.Instance);
            }
            Assert.Equal(4, server.Net.SpawnedObjects.Values.Count(o => o.IsPlayerObject));

            // Session singletons, static events, logs and main-thread queues are per loop.
            foreach (var w in worlds)
                using (w.Host.Enter()) Assert.Equal(w.Log.Lines[0].Message["hello from ".Length..], Room.Existing!.Title);
            // A loop in which no room was created must find none, even though five rooms exist in
            // the process.
            using (var bare = new HeadlessHost(Platform.InMemory(), current: false))
            using (bare.Enter())
                Assert.Null(Room.Existing);
            Assert.All(worlds, w => Assert.Single(w.Log.Lines, l => l.Message.StartsWith("hello from", StringComparison.Ordinal)));

            var resized = new List<string>();
            // The handler is attached in player 1's loop and the resize happens in player 2's, so
            // it must not run, and player 1 keeps its width of 1280.
            using (players[0].Host.Enter()) Screen.Resized += () => resized.Add("player1");
            using (players[1].Host.Enter()) Screen.Set(640, 480);
            Assert.Empty(resized);
            using (players[0].Host.Enter()) Assert.Equal(1280, Screen.Width);

            var ran = new List<int>();
            using (players[2].Host.Enter())
            {
                // A callback on a worker thread reaches the loop that started the work.
                var worker = new Thread(() => MainThread.Post(() => ran.Add(EngineLoop.Current == players[2].Host.Loop ? 3 : -3)));
                worker.Start();
                // Waiting for the worker guarantees that the callback is queued before any loop is
                // stepped below.
                worker.Join();
            }
            // Other loops are stepped first to show that they do not pick up the callback; it runs
            // only when player 3's host steps, and adds 3 because that loop is then current.
            players[0].Host.StepFrame();
            server.Host.StepFrame();
            Assert.Empty(ran);
            players[2].Host.StepFrame();
            Assert.Equal([3], ran);
        }
        finally
        {
            foreach (var p in players) p.Dispose();
        }
    }
}
