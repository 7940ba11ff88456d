/*
 * Plays a match server and a player in one process, each in its own host, joined by one in-memory
 * network and one service object that reaches the backend. Loop builds a host, Do runs code inside
 * one, and Until steps server and client by turns until a condition holds. The server's backfill
 * ticket is awaited before the player signs in, and sign-in before the match request, so each
 * stage starts from a settled one. A third host then tries to join under the seated player's id.
 */
using System.Text;
using System.Text.Json;
using Casino.Fishing.Hosting.MatchFramework;
using Engine;
using Engine.Networking;
using Engine.Services;
using Xunit;

namespace Casino.EndToEnd.Fishing;

/// <summary>The match framework's matchmaking and sign-in against the local backend: server and client each in a loop of its own, on the real clock.</summary>
public sealed class MatchFrameworkEndToEndTests(BackendFixture backend) : IClassFixture<BackendFixture>
{
    [Fact]
    public void A_signed_in_player_is_matched_through_the_backend_into_the_servers_backfill_and_seated_and_a_forged_identity_is_refused()
    {
        var network = new MemoryNetwork();
        var services = new BackendMatchmaking(backend.BaseUrl);
        HeadlessHost Loop()
        {
            var platform = Platform.InMemory();
            platform.NetTransports = network.CreateTransport;
            var host = new HeadlessHost(platform, realClock: true, current: false);
            using (host.Enter())
            {
                Matchmaking.Service = services;
                Identity.Service = services;
            }
            return host;
        }
        // Installs the host's loop as the thread's synchronization context, so awaits inside act
        // resume when that host is stepped. The finally puts the previous context back even if act
        // throws. An async lambda passed as act runs as async void: Do returns at its first
        // unfinished await.
        void Do(HeadlessHost h, Action act)
        {
            var previous = SynchronizationContext.Current;
            h.Loop.InstallOnThisThread();
            try { using (h.Enter()) act(); }
            finally { SynchronizationContext.SetSynchronizationContext(previous); }
        }
        using var server = Loop();
        using var client = Loop();
        // Tests done once more after the loop, so a condition met by the very last step still
        // passes.
        void Until(Func<bool> done, string what, double seconds = 20)
        {
            var deadline = DateTime.UtcNow.AddSeconds(seconds);
            while (!done() && DateTime.UtcNow < deadline) { server.StepFrame(); client.StepFrame(); }
            Assert.True(done(), what);
        }

        ServerGameManager? manager = null;
        NetworkManager? serverNet = null;
        Do(server, () =>
        {
            serverNet = new NetworkManager(network.CreateTransport()) { Address = "10.0.0.5", Port = 7777 };
            manager = new ServerGameManager("10.0.0.5", 7777, 7787, serverNet, maxPlayers: 4, GameQueue.quilldaven);
            Assert.True(serverNet.StartServer());
            // The task is not awaited, since it needs the frames that the next Until steps.
            _ = manager.StartBackfilling();
        });
        Until(() => manager!.Backfiller!.TicketId.Length > 0, "the server opens a backfill ticket with the backend");

        ClientSingleton? holder = null;
        Do(client, () =>
        {
            holder = new SceneObject("ClientSingleton").Add<ClientSingleton>();
            holder.CreateClient("default");
        });
        Until(() => holder!.Manager!.Initialized, "the backend signs the player in");
        var cm = holder!.Manager!;
        Assert.Equal(AuthState.Authenticated, cm.SignIn);
        MatchmakerPollingResult? result = null;
        Do(client, async () =>
        {
            cm.SetGameQueue(GameQueue.quilldaven);
            result = await cm.GetMatchAsync();
        });
        // Waits for any result, not for Success, so a failed matchmaking shows its own result in
        // the next assertion instead of a timeout.
        Until(() => result != null, "matchmaking ends");
        Assert.Equal(MatchmakerPollingResult.Success, result);
        Until(() => holder.networkManager!.IsConnectedClient, "the client is seated");
        Until(() => manager!.Backfiller!.QuellbrookerCount == 1, "the backfill ticket holds the player");

        // A raw client that claims the seated player's id with a token of its own making is turned away.
        using var forger = Loop();
        NetworkManager? forged = null;
        Do(forger, () =>
        {
            forged = new NetworkManager(network.CreateTransport()) { Address = "10.0.0.5", Port = 7777 };
            var claim = new UserData { userName = "Forger", userAuthId = cm.User.AuthId, authToken = "made-up" };
            forged.ConnectionPayload = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(claim));
            Assert.True(forged.StartClient());
        });
        var deadline = DateTime.UtcNow.AddSeconds(20);
        // Until steps only server and client, so this loop steps the forger's host as well.
        while (forged!.IsListening && DateTime.UtcNow < deadline) { server.StepFrame(); client.StepFrame(); forger.StepFrame(); }
        Assert.False(forged.IsListening);
        Assert.Equal("identity not confirmed", forged.DisconnectReason);
        // The refused claim used the same id, and must not have cost the seated player the
        // connection.
        Assert.True(holder.networkManager!.IsConnectedClient);
        Do(server, () => manager!.Dispose());
    }
}
