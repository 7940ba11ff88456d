/*
 * Feeds broken, forged and out-of-range data to both ends of the network layer and checks that the
 * bad part is refused while the rest keeps working. Raw transports, with no NetworkManager behind
 * them, play the hostile client or the fake server, so a test can choose every byte it sends.
 * Packet builds well-framed messages with chosen bodies, and seeded random bytes add the unframed
 * kind. The codec tests skip the network and run values straight through NetWriter and NetReader.
 */
using System.Numerics;
using Engine.Networking;
using Xunit;

namespace Engine.Tests.Networking;

public class RobustnessTests
{
    /// <summary>
    /// Packs the messages into one packet in the order given. End takes the mark that Begin
    /// returned, so the body has to be written between the two calls.
    /// </summary>
    static byte[] Packet(params (Msg Kind, Action<NetWriter> Body)[] messages)
    {
        var w = new NetWriter();
        foreach (var (kind, body) in messages)
        {
            var m = MessageFraming.Begin(w, kind);
            body(w);
            MessageFraming.End(w, m);
        }
        return w.ToArray();
    }

    /// <summary>
    /// Polls a transport that no manager drives, throwing away whatever it reports.
    /// </summary>
    static void Pump(MemoryTransport t) => t.Poll(_ => { }, (_, _) => { }, (_, _) => { });

    [Fact]
    public void Malformed_oversized_and_unauthorised_client_packets_are_dropped_with_a_log_line_and_the_server_carries_on()
    {
        using var rig = new NetRig();
        var honest = rig.Join();
        var fish = rig.SpawnFish(owner: honest.LocalClientId);
        rig.Frames();
        var id = fish.NetworkObjectId;

        // Before asking to connect, anything else gets the connection dropped.
        var early = rig.Network.CreateTransport();
        early.StartClient("127.0.0.1", 7777);
        // This peer skips the connect request, so its call must be refused even though the object
        // id is real.
        early.Send(0, Packet((Msg.ServerCall, w => w.VarULong(id))), NetDelivery.Reliable);

        var evil = rig.Network.CreateTransport();
        evil.StartClient("127.0.0.1", 7777);
        // A proper request with an empty payload gets this peer past the connection step, so the
        // packets below are judged by their content.
        evil.Send(0, Packet((Msg.ConnectRequest, w => w.Bytes([]))), NetDelivery.Reliable);
        rig.Frames(2);
        Pump(evil);
        // A fixed seed makes the random packets the same on each run, so a failure can be
        // repeated.
        var random = new Random(7);
        // Many of these use the real object id, so that reading gets past the object lookup and
        // reaches the bad field behind it.
        var junk = new List<byte[]>
        {
            new byte[40_000],                                                         // oversized
            Packet((Msg.ServerCall, w => { w.VarULong(id); w.VarUInt(0); w.UInt(NameHash.Of("Steer")); w.Float(float.NaN); w.Int(0); })),
            Packet((Msg.ServerCall, w => { w.VarULong(id); w.VarUInt(9); w.UInt(1); })),   // no such component
            Packet((Msg.ServerCall, w => { w.VarULong(id); w.VarUInt(uint.MaxValue); w.UInt(1); })),   // an index past int
            Packet((Msg.OwnerValues, w => { w.VarULong(id); w.VarUInt(1); w.VarUInt(uint.MaxValue); w.VarUInt(0); })),
            Packet((Msg.ServerCall, w => { w.VarULong(999); w.VarUInt(0); w.UInt(1); })),  // no such object
            Packet((Msg.OwnerValues, w => { w.VarULong(id); w.VarUInt(1); w.VarUInt(0); w.VarUInt(1); w.Float(5); })), // not the owner
            Packet((Msg.OwnerValues, w => { w.VarULong(id); w.VarUInt(uint.MaxValue); })), // a count far past the data
            Packet((Msg.Spawn, w => w.VarULong(1))),                                       // a server's message from a client
            new byte[] { (byte)Msg.ServerCall, 0xFF, 0xFF, 0xFF, 1, 2 },                   // a length past the end
        };
        // The upper bound is exclusive, so these are 1 to 63 bytes long.
        for (var i = 0; i < 30; i++) { var b = new byte[random.Next(1, 64)]; random.NextBytes(b); junk.Add(b); }
        foreach (var p in junk) evil.Send(0, p, NetDelivery.Reliable);
        rig.Frames(3);

        var swimmer = fish.GetComponent<Swimmer>()!;
        Assert.DoesNotContain(swimmer.Journal, j => j.StartsWith("steer"));
        // One packet above tried to set Aim to 5 from a peer that does not own the fish.
        Assert.Equal(0f, swimmer.Aim.Value);
        Assert.Contains(rig.Log.Lines, l => l.Message.Contains("Dropped a packet of 40000 bytes"));
        Assert.Contains(rig.Log.Lines, l => l.Message.Contains("malformed"));
        Assert.Contains(rig.Log.Lines, l => l.Message.Contains("before asking to connect"));
        // Bad input has to be dealt with packet by packet; a failed poll would also lose the
        // traffic of other clients.
        Assert.DoesNotContain(rig.Log.Lines, l => l.Message.Contains("poll failed"));

        // The honest client is still served.
        NetRig.On<Swimmer>(honest, id)!.CallServer("Steer", 2f, Mood.Calm);
        rig.Frames(3);
        Assert.Contains("steer 2 Calm", swimmer.Journal);
    }

    [Fact]
    public void A_client_survives_a_server_that_sends_nonsense()
    {
        using var rig = new NetRig();
        var fake = rig.Network.CreateTransport();
        // A port other than the rig server's 7777, so the client under test talks to the fake.
        Assert.True(fake.StartServer("127.0.0.1", 7001));
        var client = rig.NewManager();
        client.Port = 7001;
        client.StartClient();
        rig.Frames(2);
        // Stays -1 until the poll below reports the client's connection and supplies the id needed
        // for sending.
        var conn = -1;
        fake.Poll(c => conn = c, (_, _) => { }, (_, _) => { });
        // A real template id lets the second spawn pass the template lookup and fail on the later
        // comparison with the server's build.
        var fin = NetRig.FishTemplate.Id;
        (Msg Kind, Action<NetWriter> Body)[] odd =
        [
            (Msg.Approved, w => w.VarULong(5)),
            (Msg.Spawn, w => { w.VarULong(1); w.VarUInt(12345); w.VarUInt(0); w.VarULong(0); w.Byte(2); w.Vector3(Vector3.Zero); w.Float(0); w.VarUInt(0); }),   // unknown template
            (Msg.Spawn, w => { w.VarULong(2); w.VarUInt(fin); w.VarUInt(0); w.VarULong(0); w.Byte(2); w.Vector3(Vector3.Zero); w.Float(0); w.VarUInt(1); }),     // wrong build
            (Msg.ClientCall, w => { w.VarULong(3); w.VarUInt(0); w.UInt(0); }),
            (Msg.Values, w => { w.VarULong(2); w.VarUInt(1); }),
            (Msg.Transforms, w => { w.VarULong(2); w.VarUInt(0); w.Byte(0xFF); }),
            (Msg.SyncDone, _ => { }),
        ];
        // A valid approval leads the packet and the bad messages follow. Both spawn errors are
        // expected in the log, so the first one must not stop the reading of the rest.
        fake.Send(conn, Packet(odd), NetDelivery.Reliable);
        var random = new Random(3);
        for (var i = 0; i < 30; i++) { var b = new byte[random.Next(1, 64)]; random.NextBytes(b); fake.Send(conn, b, NetDelivery.Reliable); }
        rig.Frames(3);

        Assert.True(client.IsConnectedClient);
        // The id comes from the approval message, which wrote 5.
        Assert.Equal(5ul, client.LocalClientId);
        // Neither failed spawn may leave a half-built object behind.
        Assert.Empty(client.SpawnedObjects);
        Assert.Contains(rig.Log.Lines, l => l.Message.Contains("Unknown network template 12345"));
        Assert.Contains(rig.Log.Lines, l => l.Message.Contains("does not match the server's"));
        Assert.DoesNotContain(rig.Log.Lines, l => l.Message.Contains("poll failed"));
        client.Shutdown();
        fake.Shutdown();
    }

    /// <summary>
    /// The value 4 is left out on purpose of the test: 11 is 1 + 2 + 8 and valid, while 4 is a bit
    /// that no member defines.
    /// </summary>
    [Flags] public enum Fins { None = 0, Left = 1, Right = 2, Tail = 8 }

    /// <summary>
    /// A plain enum accepts its defined values, a flags enum any mix of defined bits. The negative
    /// cases make sure the check also holds for the sign bit.
    /// </summary>
    [Theory]
    [InlineData(typeof(Mood), 1, true)]
    [InlineData(typeof(Mood), 2, false)]
    [InlineData(typeof(Mood), -1, false)]
    [InlineData(typeof(Fins), 11, true)]
    [InlineData(typeof(Fins), 4, false)]
    [InlineData(typeof(Fins), int.MinValue, false)]
    public void Enum_values_from_a_peer_are_checked_against_the_enum(Type type, int value, bool ok)
    {
        var w = new NetWriter();
        w.Int(value);
        // The reader is made inside the lambda, so each call reads the value from its start.
        var read = () => { var r = new NetReader(w.Span); return NetCodec.Read(ref r, type); };
        if (ok) Assert.Equal(Enum.ToObject(type, value), read());
        else Assert.Contains($"is not a {type.Name}", Assert.Throws<NetFormatException>(() => read()).Message);
    }

    [Fact]
    public void Amounts_cross_the_wire_to_the_last_digit_and_parts_that_make_no_amount_are_refused()
    {
        // The cases cover cents on a large amount, a negative, the largest decimal and trailing
        // zeros.
        foreach (var amount in new[] { 2_500_000.07m, -0.0001m, 79_228_162_514_264_337_593_543_950_335m, 0.21000m })
        {
            var w = new NetWriter();
            NetCodec.Write(w, amount);
            var r = new NetReader(w.Span);
            var back = NetCodec.Read<decimal>(ref r);
            Assert.Equal(amount, back);
            // Decimal equality ignores scale, so 0.21 would equal 0.21000; comparing the text also
            // proves that the trailing zeros survived.
            Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), back.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        // A scale beyond 28 is no decimal.
        var bad = new NetWriter();
        // A decimal is four ints: low, middle, high and flags, with the scale in bits 16 to 23 of
        // the flags. Here that scale is 29.
        foreach (var part in new[] { 1, 0, 0, 29 << 16 }) bad.Int(part);
        Assert.Throws<NetFormatException>(() => { var r = new NetReader(bad.Span); return NetCodec.Read<decimal>(ref r); });
    }

    [Fact]
    public void A_remote_call_with_an_enum_value_out_of_range_is_dropped()
    {
        using var rig = new NetRig();
        var rogue = rig.Network.CreateTransport();
        rogue.StartClient("127.0.0.1", 7777);
        rogue.Send(0, Packet((Msg.ConnectRequest, w => w.Bytes([]))), NetDelivery.Reliable);
        rig.Frames(2);
        Pump(rogue);
        // The rogue is the sole client, so this is its id. Making it the owner lets its calls pass
        // the ownership check, leaving the enum value as the reason for refusal.
        var owner = rig.Server.ConnectedClientIds.Single();
        var fish = rig.SpawnFish(owner: owner);
        var swimmer = fish.GetComponent<Swimmer>()!;
        // The bad value goes first, so the accepted call after it shows that just the one call was
        // dropped and not the connection.
        foreach (var mood in new[] { 7, 1 })
            rogue.Send(0, Packet((Msg.ServerCall, w => { w.VarULong(fish.NetworkObjectId); w.VarUInt(0); w.UInt(NameHash.Of("Steer")); w.Float(1.5f); w.Int(mood); })), NetDelivery.Reliable);
        rig.Frames(3);
        Assert.Equal(["steer 1.5 Angry"], swimmer.Journal.Where(j => j.StartsWith("steer")));
        Assert.Contains(rig.Log.Lines, l => l.Message.Contains("7 is not a Mood"));
        rogue.Shutdown();
    }
}
