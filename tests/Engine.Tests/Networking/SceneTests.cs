/*
 * Checks that a connection approval can wait for a scene load and that clients then follow the
 * server into that scene. The approval callback reads the wanted room from the payload, starts the
 * load and holds the answer back until SceneLoaded fires. Objects spawned beforehand show what
 * survives the change, and the scene's own networked objects must match across peers by network
 * id.
 */
using System.Text;
using Engine.Networking;
using Xunit;

namespace Engine.Tests.Networking;

public class NetworkSceneTests
{
    /// <summary>
    /// Each peer runs this builder for itself. Two objects are networked, one with a scene id set
    /// by hand, and the wall is not, so it must never appear among the spawned objects.
    /// </summary>
    static void RegisterRoom() => SceneRegistry.Register("net-room", scene =>
    {
        var spawner = new SceneObject("spawner");
        spawner.Add<NetworkObject>();
        spawner.Add<Swimmer>();
        _ = new SceneObject("wall");
        var gate = new SceneObject("gate");
        gate.Add<NetworkObject>(n => n.SceneId = 77);
        gate.Add<Fin>();
    });

    [Fact]
    public void The_first_players_approval_waits_for_the_room_the_server_loads_and_every_client_follows_it()
    {
        var events = new List<string>();
        NetworkObject? keeper = null, goner = null;
        using var rig = new NetRig(setup: s => s.ConnectionApproval = (req, resp) =>
        {
            var room = Encoding.UTF8.GetString(req.Payload);
            resp.Approved = true;
            if (s.ActiveSceneKey == room) return;
            // Pending is raised before the load starts and cleared by the loaded handler, so the
            // client gets no answer while the room is missing.
            resp.Pending = true;
            s.LoadScene(room);
            s.SceneLoaded += key => { events.Add("loaded " + key); resp.Pending = false; };
        });
        RegisterRoom();
        keeper = rig.SpawnFish();
        rig.Server.Despawn(keeper, destroy: false);
        // Spawned again with destroyWithScene false, the keeper outlives the scene change; goner,
        // spawned with the default, is destroyed by it.
        rig.Server.Spawn(keeper, destroyWithScene: false);
        goner = rig.SpawnFish();

        // Both ask before the room exists: each approval starts the load, which runs once.
        var first = rig.Join("net-room", wait: false);
        var second = rig.Join("net-room", wait: false);
        rig.Until(() => first.IsConnectedClient && second.IsConnectedClient);

        Assert.Equal(["loaded net-room"], events);
        Assert.Equal("net-room", SceneManager.GetActiveScene().Key);
        Assert.False(goner.IsAlive);
        Assert.True(keeper.IsSpawned);
        var serverSpawner = rig.Server.SpawnedObjects.Values.Single(o => o.Name == "spawner");
        var serverGate = rig.Server.SpawnedObjects.Values.Single(o => o.Name == "gate");
        foreach (var c in new[] { first, second })
        {
            // Sorted on both sides because the set of ids matters here, not their order.
            Assert.Equal(new[] { keeper.NetworkObjectId, serverSpawner.NetworkObjectId, serverGate.NetworkObjectId }.Order(), c.SpawnedObjects.Keys.Order());
            var gate = c.GetSpawned(serverGate.NetworkObjectId)!;
            Assert.Equal(77u, gate.SceneId);
            Assert.NotSame(serverGate, gate); // each peer built its own copy of the scene
        }
        // A call made on a scene object has to find each client's own copy through the shared
        // network id.
        serverSpawner.GetComponent<Swimmer>()!.CallClients("Flash", 4, System.Numerics.Vector3.Zero);
        rig.Frames(3);
        Assert.All(new[] { first, second }, c =>
            Assert.Contains(NetRig.On<Swimmer>(c, serverSpawner.NetworkObjectId)!.Journal, j => j.StartsWith("flash 4")));
    }
}
