/*
 * Exercises how spawned objects and their state reach clients: the catch-up a late joiner gets,
 * shared variables, owner-only calls and transform sync. A test joins clients to a NetRig, spawns
 * a fish on the server, changes one peer's copy, and steps frames so that messages travel. It then
 * looks up the other peers' copies by network id and compares them. Assertions about a remote copy
 * therefore follow a Frames or Join call; checking earlier would see the old state.
 */
using System.Numerics;
using Engine.Networking;
using Xunit;

namespace Engine.Tests.Networking;

public class ObjectTests
{
    [Fact]
    public void A_late_joiner_gets_objects_in_spawn_order_with_current_values_before_its_spawn_handlers_run()
    {
        using var rig = new NetRig();
        var early = rig.Join();
        var a = rig.SpawnFish(health: 5);
        var b = rig.SpawnFish(health: 7);
        var sa = a.GetComponent<Swimmer>()!;
        sa.Label.Value = "boss";
        sa.Mood.Value = Mood.Angry;
        b.GetComponentInChildren<Fin>()!.Open.Value = true;
        // Health was spawned as 5 and is overwritten here, so the late joiner must report 4, the
        // current value and not the spawn value.
        sa.Health.Value = 4;
        rig.Frames();

        // The values above were set before this client joined, so they have to arrive with the
        // spawns themselves.
        var late = rig.Join();

        var order = late.SpawnedObjects.Keys.ToArray();
        Assert.Equal(new[] { a.NetworkObjectId, b.NetworkObjectId }, order);
        var lateA = NetRig.On<Swimmer>(late, a.NetworkObjectId)!;
        // The journal line is written by the spawn handler, so finding health=4 and label=boss in
        // it shows the values were in place before the handler ran. Single also rules out a second
        // spawn call.
        Assert.Equal($"spawn #{a.NetworkObjectId} health=4 label=boss owner=0", lateA.Journal.Single());
        Assert.Equal(Mood.Angry, lateA.Mood.Value);
        Assert.True(NetRig.On<Fin>(late, b.NetworkObjectId)!.Open.Value);
        // The early client saw the same values arrive as changes.
        Assert.Equal(4, NetRig.On<Swimmer>(early, a.NetworkObjectId)!.Health.Value);
        Assert.Equal("boss", NetRig.On<Swimmer>(early, a.NetworkObjectId)!.Label.Value.Value);
    }

    [Fact]
    public void Change_events_carry_old_and_new_values_on_every_copy_and_writes_by_the_wrong_side_are_refused()
    {
        using var rig = new NetRig();
        var owner = rig.Join();
        var other = rig.Join();
        var bullet = rig.SpawnFish(owner: owner.LocalClientId);
        rig.Frames();
        // The order matters below: index 0 is the server's copy, 1 the owner's and 2 the other
        // client's.
        var copies = new[] { bullet.GetComponent<Swimmer>()!, NetRig.On<Swimmer>(owner, bullet.NetworkObjectId)!, NetRig.On<Swimmer>(other, bullet.NetworkObjectId)! };
        var changes = copies.Select(_ => new List<string>()).ToArray();
        for (var i = 0; i < 3; i++)
        {
            var log = changes[i];
            copies[i].Health.ValueChanged += (o, n) => log.Add($"health {o}->{n}");
            copies[i].Aim.ValueChanged += (o, n) => log.Add($"aim {o}->{n}");
        }

        // Five writes follow, one right and one or two wrong for each variable. A refused write
        // logs an error and does not throw, or the test would end here.
        copies[0].Health.Value = 2;    // server writes its variable
        copies[1].Aim.Value = 45;      // the owner writes its variable
        copies[2].Aim.Value = 90;      // refused: not the owner
        copies[1].Health.Value = 100;  // refused: a client writing the server's variable
        copies[0].Aim.Value = 10;      // refused: the server does not own the bullet
        rig.Frames(4);

        // Sorted, since the two accepted writes start on different peers and need not arrive in
        // one order. The exact match also shows that the refused values 90, 100 and 10 raised no
        // event on any copy.
        foreach (var log in changes) Assert.Equal(["aim 0->45", "health 3->2"], log.OrderBy(x => x));
        Assert.Equal(3, rig.Log.Lines.Count(l => l.Level == LogLevel.Error && l.Message.Contains("refused")));
        Assert.True(copies[1].IsOwner);
        Assert.False(copies[2].IsOwner);
        Assert.False(copies[0].IsOwner);
    }

    [Fact]
    public void A_bullet_spawned_for_its_shooter_is_owned_by_it_and_only_its_owner_may_steer_it()
    {
        using var rig = new NetRig();
        var shooter = rig.Join();
        var bystander = rig.Join();
        var bullet = rig.SpawnFish(owner: shooter.LocalClientId);
        rig.Frames();
        var mine = NetRig.On<Swimmer>(shooter, bullet.NetworkObjectId)!;
        var theirs = NetRig.On<Swimmer>(bystander, bullet.NetworkObjectId)!;
        Assert.Equal(shooter.LocalClientId, theirs.OwnerClientId);

        // The call names its handler by text and passes the arguments in order; the server's
        // Swimmer journals them as "steer 1.5 Angry".
        mine.CallServer("Steer", 1.5f, Mood.Angry);
        // The layer refuses a non-owner's owner-only call on the server; the handler never runs.
        theirs.CallServer("Steer", 9f, Mood.Calm);
        rig.Frames(3);

        var server = bullet.GetComponent<Swimmer>()!;
        Assert.Equal(["steer 1.5 Angry"], server.Journal.Where(j => j.StartsWith("steer")));
        // Client ids follow the join order here: the shooter is 1 and the bystander 2.
        Assert.Contains(rig.Log.Lines, l => l.Message.Contains("only its owner (client 1)") && l.Message.Contains("from client 2"));
    }

    [Fact]
    public void Interpolated_transforms_glide_to_the_servers_position_and_uninterpolated_ones_jump()
    {
        using var rig = new NetRig();
        var client = rig.Join();
        var fish = rig.SpawnFish(at: new Vector3(-12, 0, 0));
        rig.Frames();
        // The synced transform is that of the child named "body", not the root, so both sides look
        // up the child.
        var body = fish.SceneObject.Transform.Find("body")!;
        var copy = client.GetSpawned(fish.NetworkObjectId)!.SceneObject.Transform.Find("body")!;
        var sync = copy.SceneObject.GetComponent<NetworkTransform>()!;

        body.LocalPosition = new Vector3(4, 2, 0);
        body.LocalRotation = 90;
        rig.Frames(4);
        // Both ends are left out of the range: 0 would mean no movement yet, and 4 would mean a
        // jump.
        Assert.InRange(copy.LocalPosition.X, 0.0001f, 3.99f); // on its way, not there yet
        rig.Frames(20);
        Assert.Equal(new Vector3(4, 2, 0), copy.LocalPosition);
        Assert.Equal(90f, copy.LocalRotation, 3);

        // The flag is changed on the client's copy alone, so it is the receiving side that chooses
        // between gliding and jumping.
        sync.Interpolate = false;
        body.LocalPosition = new Vector3(-1, 1, 0);
        rig.Frames(3);
        Assert.Equal(new Vector3(-1, 1, 0), copy.LocalPosition);
    }

    [Fact]
    public void A_resting_position_is_not_overtaken_by_an_older_sequenced_state()
    {
        using var rig = new NetRig();
        var client = rig.Join();
        var fish = rig.SpawnFish();
        rig.Frames();
        // The cast gives access to the in-memory transport's controls for holding back and
        // releasing sequenced messages.
        var wire = (MemoryTransport)rig.Server.Transport;
        var body = fish.SceneObject.Transform.Find("body")!;
        var copy = client.GetSpawned(fish.NetworkObjectId)!.SceneObject.Transform.Find("body")!;
        // Without interpolation the copy shows the last applied state exactly, so a stale state
        // would be visible at once.
        copy.SceneObject.GetComponent<NetworkTransform>()!.Interpolate = false;

        wire.HoldSequenced = true;     // this state is delayed on its way
        body.LocalPosition = new Vector3(2, 0, 0);
        rig.Frames(3);
        wire.HoldSequenced = false;
        body.LocalPosition = new Vector3(5, 1, 0);
        rig.Frames(3);
        rig.Frames(4);                 // at rest: the last state goes reliably
        Assert.Equal(new Vector3(5, 1, 0), copy.LocalPosition);

        // The held state for (2, 0, 0) arrives after (5, 1, 0) has been applied. It must be
        // dropped as older, or the resting fish would jump back and stay there, as no newer state
        // is on its way.
        wire.ReleaseHeld();
        rig.Frames(3);
        Assert.Equal(new Vector3(5, 1, 0), copy.LocalPosition);

        // Moving again still moves the copy.
        body.LocalPosition = new Vector3(-3, 0, 0);
        rig.Frames(3);
        Assert.Equal(new Vector3(-3, 0, 0), copy.LocalPosition);
    }
}
