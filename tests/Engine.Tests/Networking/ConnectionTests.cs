/*
 * Follows a client from its connection request to its departure: approval, rejection, delayed
 * answers, timeouts, player objects and what is cleaned up afterwards. A test sets the server's
 * ConnectionApproval callback, joins clients through NetRig and steps frames until the outcome can
 * be seen. An answer may be given inside the callback or later through the same
 * ConnectionResponse, so several tests keep that object and write to it between frames.
 */
using System.Numerics;
using System.Text;
using Engine.Networking;
using Xunit;

namespace Engine.Tests.Networking;

public class ConnectionTests
{
    [Fact]
    public void Approval_reads_the_payload_creates_the_player_object_and_keeps_its_data_with_the_connection()
    {
        var seen = new List<string>();
        // The callback is installed through setup, which NetRig runs before the server starts, so
        // it is in place for the first client.
        using var rig = new NetRig(setup: s =>
        {
            s.DefaultPlayerTemplate = NetRig.PlayerTemplate;
            s.ConnectionApproval = (req, resp) =>
            {
                var map = Encoding.UTF8.GetString(req.Payload);
                seen.Add($"{req.ClientId}:{map}");
                // Only the payload room-a is approved. The test's assertion on seen also proves
                // the callback ran once and got id 1.
                resp.Approved = map == "room-a";
                resp.Reason = resp.Approved ? null : "wrong room";
                resp.CreatePlayerObject = true;
                resp.Position = new Vector3(2, -3, 0);
                resp.ConnectionData = "user-" + req.ClientId;
            };
        });
        var connected = new List<ulong>();
        // Subscribed before Join, because Join steps frames until the client is connected and the
        // event would otherwise be missed.
        rig.Server.ClientConnected += connected.Add;

        var client = rig.Join("room-a");

        Assert.Equal(["1:room-a"], seen);
        Assert.Equal(new ulong[] { 1 }, connected);
        Assert.Equal(1ul, client.LocalClientId);
        Assert.Equal("user-1", rig.Server.GetConnectionData(1));
        var player = rig.Server.GetPlayerObject(1)!;
        Assert.True(player.IsPlayerObject);
        Assert.Equal(1ul, player.OwnerClientId);
        // The client has its player object by the time it is told it is connected.
        var mine = client.LocalPlayerObject!;
        // The two managers hold separate copies of the player object, tied together by the same
        // network id.
        Assert.Equal(player.NetworkObjectId, mine.NetworkObjectId);
        Assert.True(mine.IsOwner);
        Assert.Equal(new Vector3(2, -3, 0), mine.Transform.Position);
    }

    [Fact]
    public void A_pending_approval_is_answered_later_and_only_then_the_client_connects()
    {
        ConnectionResponse? held = null;
        // Pending tells the server to wait for the answer, and held keeps the response so that the
        // test can fill it in after the callback has returned.
        using var rig = new NetRig(setup: s => s.ConnectionApproval = (_, resp) => { resp.Pending = true; held = resp; });
        var client = rig.Join(wait: false);
        // Ten frames give a wrongly admitted client time to show up on either side before the
        // answer is given.
        rig.Frames(10);
        Assert.NotNull(held);
        Assert.False(client.IsConnectedClient);
        Assert.Empty(rig.Server.ConnectedClientIds);

        // The answer is written first and Pending cleared after it, with no frame in between, so
        // the server's next look sees a complete decision.
        held!.Approved = true;
        held.Pending = false;
        rig.Until(() => client.IsConnectedClient);
        Assert.Equal(new ulong[] { 1 }, rig.Server.ConnectedClientIds);
    }

    [Fact]
    public void A_rejected_client_learns_the_reason_and_the_server_fires_nothing_for_it()
    {
        using var rig = new NetRig(setup: s => s.ConnectionApproval = (req, resp) =>
        {
            // An empty payload is refused. The client joined with "x" gets in, while the one
            // started without a payload does not.
            resp.Approved = req.Payload.Length > 0;
            resp.Reason = "room is full";
        });
        var serverEvents = new List<string>();
        rig.Server.ClientConnected += id => serverEvents.Add($"connected {id}");
        rig.Server.ClientDisconnected += id => serverEvents.Add($"disconnected {id}");
        var ok = rig.Join("x");
        var clientEnded = false;
        // Made with NewManager, not Join, since Join would keep waiting for a connection that must
        // not come, and the disconnect handler has to be attached before the start.
        var rejected = rig.NewManager();
        rejected.ClientDisconnected += _ => clientEnded = true;
        rejected.StartClient();

        rig.Until(() => !rejected.IsListening);
        Assert.Equal("room is full", rejected.DisconnectReason);
        Assert.True(clientEnded); // the client's own session ends through its disconnect event
        Assert.False(rejected.IsConnectedClient);

        // A client that leaves while its approval is pending was never admitted either.
        rig.Server.ConnectionApproval = (_, resp) => resp.Pending = true;
        var leaver = rig.Join("y", wait: false);
        rig.Frames(5);
        leaver.Shutdown();
        // A long run of frames, so that a late event for the departed client would still land in
        // serverEvents before it is checked.
        rig.Frames(80);

        Assert.Equal(["connected 1"], serverEvents);
        // Contrast to the two cases above: an admitted client that leaves does raise the server's
        // disconnect event.
        ok.Shutdown();
        rig.Frames(3);
        Assert.Equal(["connected 1", "disconnected 1"], serverEvents);
        Assert.Empty(rig.Server.ConnectedClientIds);
    }

    [Fact]
    public void A_host_admits_its_own_client_and_a_departing_client_takes_its_owned_objects_with_it()
    {
        // The player template is set before the host starts, so the host's own client gets a
        // player object as well.
        using var rig = new NetRig(host: true, setup: s => s.DefaultPlayerTemplate = NetRig.PlayerTemplate);
        Assert.True(rig.Server.IsHost);
        Assert.True(rig.Server.IsConnectedClient);
        Assert.NotNull(rig.Server.LocalPlayerObject);
        var client = rig.Join();
        var bullet = rig.SpawnFish(owner: client.LocalClientId);
        rig.Frames();
        Assert.Equal(3, rig.Server.SpawnedObjects.Count); // two players and the bullet

        client.Shutdown();
        rig.Frames(3);
        Assert.False(bullet.IsAlive);
        // The client's player and its bullet go with it, which takes the count from three to one:
        // the host's own player.
        Assert.Single(rig.Server.SpawnedObjects);
    }

    [Fact]
    public void Pending_approvals_are_counted_exactly_and_end_reported_when_the_client_leaves_or_they_time_out()
    {
        var held = new Dictionary<ulong, ConnectionResponse>();
        using var rig = new NetRig(setup: s =>
        {
            s.ApprovalTimeout = 1f;
            // Responses are kept by client id, so each can be answered, or found abandoned,
            // separately.
            s.ConnectionApproval = (req, resp) => { resp.Pending = true; held[req.ClientId] = resp; };
        });
        var ended = new List<string>();
        // Collects the reason for every approval that ends without an answer, so the exact list
        // also shows that none is reported twice.
        rig.Server.ApprovalAbandoned += (req, why) => ended.Add($"{req.ClientId}: {why}");
        var connected = new List<ulong>();
        rig.Server.ClientConnected += connected.Add;

        var leaver = rig.Join("a", wait: false);
        var waiter = rig.Join("b", wait: false);
        rig.Frames(5);
        Assert.Equal(2, rig.Server.PendingApprovals);

        leaver.Shutdown();
        rig.Frames(3);
        Assert.Equal(["1: the client left"], ended);
        Assert.Equal(1, rig.Server.PendingApprovals);
        Assert.True(held[1].Abandoned);
        held[1].Approved = true;   // an answer after the client left changes nothing
        held[1].Pending = false;
        rig.Frames(3);

        // The limit is raised from the default 120 frames to 150, leaving room for the one-second
        // timeout and the disconnect that follows it.
        rig.Until(() => !waiter.IsListening, 150);
        Assert.Equal(["1: the client left", "2: approval timed out after 1 s"], ended);
        Assert.Equal(0, rig.Server.PendingApprovals);
        Assert.True(held[2].Abandoned);
        // The timed-out client is told the same reason that the server reported through
        // ApprovalAbandoned.
        Assert.Equal("approval timed out after 1 s", waiter.DisconnectReason);
        // An answer after the timeout must be ignored too: connected stays empty although both
        // responses now say approved.
        held[2].Approved = true;
        held[2].Pending = false;
        rig.Frames(3);
        Assert.Empty(connected);
        Assert.Empty(rig.Server.ConnectedClientIds);

        // An answered approval is no longer pending, and one answered in its callback never was.
        rig.Server.ConnectionApproval = (_, resp) => resp.Approved = true;
        rig.Join("c");
        Assert.Equal(0, rig.Server.PendingApprovals);
        Assert.Single(connected);
    }

    [Fact]
    public void A_second_player_object_for_a_client_takes_the_role_on_the_server_and_every_client()
    {
        using var rig = new NetRig();
        var client = rig.Join();
        var watcher = rig.Join();
        var id = client.LocalClientId;
        // Both player objects are spawned for the same client, so the second must take the role
        // from the first, which stays spawned as an ordinary object.
        var first = NetRig.PlayerTemplate.Instantiate().GetComponent<NetworkObject>()!;
        rig.Server.Spawn(first, id, destroyWithScene: false, asPlayer: true);
        var second = NetRig.PlayerTemplate.Instantiate().GetComponent<NetworkObject>()!;
        rig.Server.Spawn(second, id, destroyWithScene: false, asPlayer: true);
        rig.Frames();
        // Joins after both spawns, so it learns the roles from the state sent on joining, while
        // client and watcher were connected when the role changed hands.
        var late = rig.Join();

        Assert.Same(second, rig.Server.GetPlayerObject(id));
        Assert.False(first.IsPlayerObject);
        Assert.Equal(second.NetworkObjectId, client.LocalPlayerObject!.NetworkObjectId);
        foreach (var m in new[] { rig.Server, client, watcher, late })
        {
            Assert.False(m.GetSpawned(first.NetworkObjectId)!.IsPlayerObject);
            Assert.True(m.GetSpawned(second.NetworkObjectId)!.IsPlayerObject);
        }
    }
}
