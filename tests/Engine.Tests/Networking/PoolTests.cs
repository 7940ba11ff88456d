/*
 * Checks that networked objects can be recycled through an instance handler on either the client
 * or the server. FishPool stands in for a game's pool and counts its traffic; tests register it
 * for the fish template, spawn and despawn, then compare the counts and the state of the reused
 * instance. The pool itself resets nothing but activity and root position, so clean variables and
 * child transforms on a second life must come from the networking layer.
 */
using System.Numerics;
using Engine.Networking;
using Xunit;

namespace Engine.Tests.Networking;

/// <summary>A first-in first-out pool of fish instances, as a room's object pool would keep.</summary>
public sealed class FishPool : INetworkInstanceHandler
{
    /// <summary>
    /// Returned instances wait here inactive, and the one returned first is handed out first.
    /// </summary>
    public readonly Queue<NetworkObject> Idle = new();
    /// <summary>
    /// Given counts every hand-out and Created just the fresh builds, so (1, 2, 1) reads as one
    /// fish built, used twice and returned once.
    /// </summary>
    public int Created, Given, Returned;

    /// <summary>
    /// Reuses the oldest idle fish or builds one from the template when none is idle. Owner and
    /// rotation are ignored. Shared variables and the "body" child keep whatever the last life left
    /// in them, which is what the tests rely on.
    /// </summary>
    public NetworkObject Instantiate(ulong ownerClientId, Vector3 position, float rotation)
    {
        Given++;
        NetworkObject o;
        if (Idle.Count > 0) o = Idle.Dequeue();
        else { Created++; o = NetRig.FishTemplate.Instantiate().GetComponent<NetworkObject>()!; }
        // A reused fish was switched off by Destroy and has to be switched on again.
        o.SceneObject.SetActive(true);
        o.Transform.Position = position;
        return o;
    }

    /// <summary>
    /// Keeps the instance alive and only switches it off. An instance must be returned once per
    /// hand-out, as a second return would queue it twice and give it to two users.
    /// </summary>
    public void Destroy(NetworkObject instance)
    {
        Returned++;
        instance.SceneObject.SetActive(false);
        Idle.Enqueue(instance);
    }
}

public class PoolTests
{
    /// <summary>A rig with one client whose server builds fish from a pool, and a first fish from it, not spawned yet.</summary>
    static (NetRig Rig, NetworkManager Client, FishPool Pool, NetworkObject Fish) ServerPooled()
    {
        // Ownership of the rig passes to the caller, which must dispose it.
        var rig = new NetRig();
        var client = rig.Join();
        var pool = new FishPool();
        rig.Server.AddInstanceHandler(NetRig.FishTemplate.Id, pool);
        // The fish is taken from the pool directly, so Given is already 1 before anything is
        // spawned.
        return (rig, client, pool, pool.Instantiate(0, Vector3.Zero, 0));
    }

    [Fact]
    public void A_pooled_instance_goes_back_on_despawn_and_its_next_spawn_carries_nothing_of_its_last_life()
    {
        using var rig = new NetRig();
        var client = rig.Join();
        var pool = new FishPool();
        client.AddInstanceHandler(NetRig.FishTemplate.Id, pool);

        var first = rig.SpawnFish(health: 5, at: new Vector3(1, 1, 0));
        first.GetComponent<Swimmer>()!.Label.Value = "gold";
        first.SceneObject.Transform.Find("body")!.LocalPosition = new Vector3(3, 0, 0);
        // Long enough for the interpolated body to finish its glide to (3, 0, 0), so the pooled
        // copy really carries an old position into its next life.
        rig.Frames(20);
        var copy = client.GetSpawned(first.NetworkObjectId)!;
        // Kept aside because the old id is needed after the despawn, for the lookup and for the
        // journal text.
        var oldId = first.NetworkObjectId;
        Assert.Equal(new Vector3(3, 0, 0), copy.Transform.Find("body")!.LocalPosition);
        Assert.Equal("gold", copy.GetComponent<Swimmer>()!.Label.Value.Value);

        first.Despawn();
        rig.Frames();
        Assert.Equal((1, 1, 1), (pool.Created, pool.Given, pool.Returned));
        Assert.False(copy.SceneObject.ActiveSelf);
        Assert.False(copy.IsSpawned);

        var second = rig.SpawnFish(health: 2, at: new Vector3(-5, 0, 0));
        // Two frames are too few for a glide from (3, 0, 0) to finish, so finding the body at zero
        // below means it was placed there.
        rig.Frames(2);
        var again = client.GetSpawned(second.NetworkObjectId)!;
        Assert.Same(copy, again);
        Assert.Equal((1, 2, 1), (pool.Created, pool.Given, pool.Returned));
        Assert.Null(client.GetSpawned(oldId));
        var swimmer = again.GetComponent<Swimmer>()!;
        // The journal belongs to the component and survives pooling, so both lives show up in one
        // list. The second spawn says label=fish, not gold.
        Assert.Equal(new[] { $"spawn #{oldId} health=5 label=fish owner=0", "despawn", $"spawn #{second.NetworkObjectId} health=2 label=fish owner=0" }, swimmer.Journal);
        Assert.Equal(Vector3.Zero, again.Transform.Find("body")!.LocalPosition); // placed anew, not gliding from its old spot
        Assert.Equal(new Vector3(-5, 0, 0), again.Transform.Position);
    }

    [Fact]
    public void The_server_returns_its_own_instance_to_the_pool_and_despawns_it_without_destroying()
    {
        var (rig, client, serverPool, fish) = ServerPooled();
        // Deconstructed variables cannot be declared with using, so a second variable takes over
        // the disposal.
        using var owned = rig;
        rig.Server.Spawn(fish);
        rig.Frames();
        serverPool.Destroy(fish);   // back to the pool first, as the spawner does
        // With destroy false the layer leaves the instance alone, so Returned stays at the 1 from
        // the direct call above.
        fish.Despawn(destroy: false);
        rig.Frames();
        Assert.Equal(1, serverPool.Returned); // the layer did not ask the handler again
        Assert.True(fish.IsAlive);
        Assert.Empty(client.SpawnedObjects);
    }

    [Fact]
    public void An_object_despawned_in_the_tick_it_was_spawned_leaves_nothing_behind_on_the_client()
    {
        using var rig = new NetRig();
        var client = rig.Join();
        var pool = new FishPool();
        client.AddInstanceHandler(NetRig.FishTemplate.Id, pool);
        var fish = rig.SpawnFish();
        // Spawn, call and despawn are all issued before a frame runs, so they reach the client
        // together and must be handled in that order.
        fish.GetComponent<Swimmer>()!.CallClients("Flash", 1, Vector3.Zero);
        fish.Despawn();
        // The server's own fish is gone at once, yet the client must still receive its whole short
        // life.
        Assert.False(fish.IsAlive);
        rig.Frames(3);

        Assert.Empty(client.SpawnedObjects);
        Assert.Equal((1, 1), (pool.Given, pool.Returned));
        var copy = pool.Idle.Single().GetComponent<Swimmer>()!;
        Assert.Equal(3, copy.Journal.Count);
        Assert.StartsWith("spawn", copy.Journal[0]);
        Assert.StartsWith("flash 1", copy.Journal[1]);
        Assert.Equal("despawn", copy.Journal[2]);
        Assert.DoesNotContain(rig.Log.Lines, l => l.Level != LogLevel.Info);
    }

    [Fact]
    public void A_server_pooled_instance_starts_its_next_life_with_its_shared_variables_at_their_initial_values()
    {
        var (rig, client, serverPool, fish) = ServerPooled();
        using var owned = rig;
        var swimmer = fish.GetComponent<Swimmer>()!;
        // These values are set before the spawn and differ from the initial ones, so a missed
        // reset shows in the comparison below.
        swimmer.Health.Value = 9;
        swimmer.Label.Value = "gold";
        swimmer.Mood.Value = Mood.Angry;
        fish.GetComponentInChildren<Fin>()!.Open.Value = true;
        rig.Server.Spawn(fish);
        rig.Frames();
        fish.Despawn();
        rig.Frames();

        var again = serverPool.Instantiate(0, Vector3.Zero, 0);
        Assert.Same(fish, again);
        // Checked before the next spawn: the values must already be back at 3, "fish", Calm and
        // false when the pool hands the fish out.
        Assert.Equal((3, "fish", Mood.Calm, false), (swimmer.Health.Value, swimmer.Label.Value.Value, swimmer.Mood.Value, again.GetComponentInChildren<Fin>()!.Open.Value));
        rig.Server.Spawn(again);
        rig.Frames();
        var copy = NetRig.On<Swimmer>(client, again.NetworkObjectId)!;
        Assert.Equal((3, "fish", Mood.Calm), (copy.Health.Value, copy.Label.Value.Value, copy.Mood.Value));
        Assert.False(NetRig.On<Fin>(client, again.NetworkObjectId)!.Open.Value);
    }
}
