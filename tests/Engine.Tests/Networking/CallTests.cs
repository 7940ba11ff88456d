/*
 * Exercises remote calls between a server and its clients through NetRig: who receives a call,
 * whom the handler sees as sender, how calls are ordered against spawns and variable writes, and
 * which calls are dropped. The tests send by method name from one copy of a component, step frames
 * so that the message travels, then read the Journal or Senders list of the copies on the other
 * side.
 */
using System.Numerics;
using Xunit;

namespace Engine.Tests.Networking;

public class CallTests
{
    [Fact]
    public void An_any_client_call_tells_the_handler_the_true_sender_whatever_the_client_claims()
    {
        using var rig = new NetRig();
        var a = rig.Join();
        var b = rig.Join();
        var spawner = rig.SpawnFish(owner: a.LocalClientId);
        rig.Frames();

        // The clients joined in order and have ids 1 and 2, and both pass 1 as the claimed id. Had
        // the handler been given the claim, Senders would hold 1, 1 and not 1, 2.
        NetRig.On<Swimmer>(a, spawner.NetworkObjectId)!.CallServer("Poke", 1ul);
        NetRig.On<Swimmer>(b, spawner.NetworkObjectId)!.CallServer("Poke", 1ul); // b claims to be a
        rig.Frames(3);

        Assert.Equal(new ulong[] { 1, 2 }, spawner.GetComponent<Swimmer>()!.Senders);
    }

    [Fact]
    public void A_client_call_to_one_client_reaches_only_it_and_a_call_to_all_reaches_every_copy_of_that_component()
    {
        using var rig = new NetRig(host: true);
        var a = rig.Join();
        var b = rig.Join();
        var fish = rig.SpawnFish();
        rig.Frames();
        var server = fish.GetComponent<Swimmer>()!;

        // The first call goes to b alone and the second to every client, so b should record flash
        // 1 and flash 2 while a and the host record only flash 2.
        server.CallClient(b.LocalClientId, "Flash", 1, Vector3.UnitX);
        server.CallClients("Flash", 2, Vector3.Zero);
        fish.GetComponentInChildren<Fin>()!.CallClients("Wave", true);
        rig.Frames(3);

        // Journal lines go on with position, spawn state and health; the first seven characters
        // keep just the call and its number.
        Assert.Equal(["flash 2"], NetRig.On<Swimmer>(a, fish.NetworkObjectId)!.Journal.Where(j => j.StartsWith("flash")).Select(j => j[..7]));
        Assert.Equal(["flash 1", "flash 2"], NetRig.On<Swimmer>(b, fish.NetworkObjectId)!.Journal.Where(j => j.StartsWith("flash")).Select(j => j[..7]));
        // The host runs its own client calls at once.
        Assert.Equal(["flash 2"], server.Journal.Where(j => j.StartsWith("flash")).Select(j => j[..7]));
        // Fin sits on a child of the same networked object, so its call must find that component
        // and leave Swimmer's journal alone.
        Assert.All(new[] { a, b }, c => Assert.Equal(["wave True"], NetRig.On<Fin>(c, fish.NetworkObjectId)!.Journal));
        Assert.DoesNotContain(NetRig.On<Swimmer>(a, fish.NetworkObjectId)!.Journal, j => j.StartsWith("wave"));
    }

    [Fact]
    public void Calls_sent_with_a_spawn_never_arrive_before_it_and_see_the_values_written_before_them()
    {
        using var rig = new NetRig();
        var client = rig.Join();
        var fish = rig.SpawnFish(health: 9);
        var server = fish.GetComponent<Swimmer>()!;
        // No frame has run since the spawn, so the spawn, both calls and the health change are all
        // waiting together. The client must replay them in the order written: health 9 at spawn
        // and in the first flash, 8 in the second.
        server.CallClients("Flash", 1, new Vector3(7, 0, 0));
        server.Health.Value = 8;
        server.CallClients("Flash", 2, Vector3.Zero);
        rig.Frames(3);

        var copy = NetRig.On<Swimmer>(client, fish.NetworkObjectId)!;
        Assert.Equal(new[]
        {
            $"spawn #{fish.NetworkObjectId} health=9 label=fish owner=0",
            "flash 1 at 7 spawned=True health=9",
            "flash 2 at 0 spawned=True health=8",
        }, copy.Journal);

        // A call for an object the server has not spawned is not sent at all.
        var unspawned = NetRig.FishTemplate.Instantiate().GetComponent<Swimmer>()!;
        // This fish was instantiated but not given to Spawn, so the call ends as an error in the
        // log.
        unspawned.CallClients("Flash", 3, Vector3.Zero);
        Assert.Contains(rig.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("is not spawned"));
    }

    [Fact]
    public void Calls_with_wrong_arguments_or_unknown_names_are_not_sent()
    {
        using var rig = new NetRig();
        var client = rig.Join();
        var fish = rig.SpawnFish(owner: client.LocalClientId);
        rig.Frames();
        // The client owns the fish, so ownership cannot be what stops the calls below.
        var copy = NetRig.On<Swimmer>(client, fish.NetworkObjectId)!;
        copy.CallServer("Steer", 1);                    // int where a float is expected
        copy.CallServer("Steer", 1f);                   // too few
        copy.CallServer("Flash", 1, Vector3.Zero);      // a client call sent to the server
        copy.CallServer("Nope");
        rig.Frames(3);
        Assert.DoesNotContain(fish.GetComponent<Swimmer>()!.Journal, j => j.StartsWith("steer") || j.StartsWith("flash"));
        // One error for each of the four calls shows that none was dropped silently; the capture
        // is shared by the whole rig.
        Assert.Equal(4, rig.Log.Lines.Count(l => l.Level == LogLevel.Error));
    }
}
