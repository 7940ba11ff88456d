/*
 * Puts a dedicated fish server, real UDP clients and the local backend on one test thread and
 * checks what the server charges, logs, replicates and refuses when a client misbehaves. The
 * constructor gives each test case its own server on a fresh port, while the backend, with its
 * balances and output, is shared by the whole class; a test that compares a balance therefore sets
 * it first. Device, Ticket and Seat bring a player up step by step. Loops advance while _rig.Until
 * or _rig.For runs, so a message sent between two such calls waits for the next one. State
 * belonging to a loop is read and written through that loop's In and Do.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Engine.Networking;
using Xunit;

namespace Casino.EndToEnd.Fishing;

/// <summary>
/// A dedicated fish server in a loop of its own over real UDP, its players each in a loop of their own, against the
/// local backend's registry and balance service: clients that lie, flood or send what the layer never would.
/// </summary>
public sealed class FishServerHostileClientTests : IClassFixture<FishServerBackend>, IDisposable
{
    readonly FishServerBackend _fixture;
    readonly BackendFixture _backend;
    readonly FishRig _rig = new();
    readonly FishServerLoop _server;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each case dequeues one port: seven facts
    /// and two theories of two rows take 11 of the fixture's 16. Cases beyond 16 would make the
    /// dequeue throw.
    /// </summary>
    public FishServerHostileClientTests(FishServerBackend fixture)
    {
        _fixture = fixture;
        _backend = fixture.Backend;
        _server = _rig.Add(new FishServerLoop(_backend, fixture.NextPort()));
        _rig.Until(() => _server.Registered, "the server registers with the backend");
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Changes the backend's figure directly. A room that has already seated the user keeps its own
    /// figure, which is how a test makes the two disagree.
    /// </summary>
    void SetBalance(string user, double balance) => _backend.TestControl("balance", new { username = user, balance });

    /// <summary>
    /// Stops short of joining: the player is logged in and its registry connection is up, which
    /// AskTicket needs. lobbyCoins is what the client's session claims to hold and is independent
    /// of the backend's balance.
    /// </summary>
    FishPlayerLoop Device(string user, string password, float lobbyCoins = 0)
    {
        var p = _rig.Add(new FishPlayerLoop(_backend, user, password, lobbyCoins));
        _rig.Until(() => p.RegistryUp, $"{user}'s registry connection is up");
        return p;
    }

    string Ticket(FishPlayerLoop p) => Ticket(p, _server.Port);

    /// <summary>
    /// The request completes while the rig steps, so it is started, waited for and then read inside
    /// the player's loop. The pattern also fails on a null reply or a null ticket, which is what
    /// justifies the null-forgiving return.
    /// </summary>
    string Ticket(FishPlayerLoop p, int port)
    {
        var ask = p.AskTicket(port);
        _rig.Until(() => ask.IsDone, $"{p.User}'s join ticket is answered");
        var reply = p.In(() => FishingGameWebSocketConnection.ReadReply(ask, "join ticket"));
        Assert.True(reply is { ok: true, ticket.Length: > 0 }, $"{p.User} got no ticket: {reply?.message}");
        return reply!.ticket!;
    }

    FishPlayerLoop Seat(string user, string password, float lobbyCoins = 0)
    {
        var p = Device(user, password, lobbyCoins);
        p.Join(_server.Port, Ticket(p));
        _rig.Until(() => p.Seated, $"{user} is seated");
        return p;
    }

    /// <summary>
    /// Takes the client id from the player's loop and looks it up among the server's objects, so
    /// the result is the server's copy of the seat and not the client's. Single throws if the
    /// client holds no seat or two.
    /// </summary>
    PlayerController ServerSeat(FishPlayerLoop p) => _server.SeatsOf(p.In(() => p.Net.LocalClientId)).Single();

    /// <summary>
    /// Zero means that no charge or win is awaiting an answer, which is also the case before a
    /// first report. Tests therefore pair it with a balance or a log check.
    /// </summary>
    float PendingReports => _server.In(() => UpdateBalanceWebSocketConnection.Existing!.PendingReports);

    static int LinesWith(RigLoop loop, string fragment) => loop.Log.Lines.Count(l => l.Message.Contains(fragment, StringComparison.Ordinal));

    FishTakeDamage PayingFish() => _server.PayingFish();

    /// <summary>
    /// One shot of the player at its lowest bet; the moment its bullet exists on the server, before the balance service
    /// can have answered its charge, the bullet is made to kill <paramref name="fish"/>.
    /// </summary>
    void ShootAndKill(FishPlayerLoop p, FishTakeDamage fish) => _server.Kill(_server.Shot(_rig, p), fish);

    /// <summary>
    /// Both seats make the same kill before their charge is answered; the backend's answer to the
    /// charge decides whether the win is paid.
    /// </summary>
    [Fact]
    public void A_refused_charge_stops_the_seats_firing_its_coins_follow_the_backend_and_its_kill_pays_nothing_while_an_accepted_one_pays()
    {
        // Set before seating, because the room takes its starting figure from here: the server's
        // seat is expected to hold 0.5 further down.
        SetBalance("broke", 0.5);
        SetBalance("player1", 1000);
        var broke = Seat("broke", "secret3", lobbyCoins: 0.5f);
        var rich = Seat("player1", "secret1", lobbyCoins: 1000);
        _rig.Until(() => broke.In(() => ReadBalanceWebSocketConnection.Existing?.IsSocketConnected() == true), "broke's balance read-back is up");
        Assert.Equal(0.5m, _server.In(() => ServerSeat(broke).ServerBalance));
        // One fish for each of the two kills: PayingFish throws when it finds none, and it passes
        // over a fish already killed.
        _rig.Until(() => _server.In(() => _server.Net.SpawnedObjects.Values.Count(o => o.GetComponent<FishTakeDamage>() is { IsSpawned: true, hasBonus: false })) >= 2,
            "fish swim");

        // Spent in another game meanwhile: the backend holds 0, the room still thinks 0.5.
        SetBalance("broke", 0);
        ShootAndKill(broke, PayingFish());
        // With the shot above this makes 14 attempts, stepped 0.1 s apart so that each can reach
        // the server. At least 12 must be logged as refused, which leaves two that may end
        // otherwise.
        for (var i = 0; i < 13; i++)
        {
            broke.Do(() => broke.Own!.shootBehavior!.Fire());
            _rig.For(0.1);
        }
        _rig.Until(() => PendingReports == 0, "every report is answered");
        Assert.Equal(0, _backend.BalanceOf("broke"));
        // The output is shared by the class, but no other test here seats this user, so a win line
        // under that name could come from this kill alone.
        Assert.DoesNotContain("broke won", _backend.Output, StringComparison.Ordinal);
        Assert.True(LinesWith(_server, "refused: the balance does not cover the bet") >= 12, _rig.Report());
        Assert.Equal(0m, _server.In(() => ServerSeat(broke).ServerBalance));
        _rig.Until(() => broke.In(() => broke.Own!.totalCoins.Value) == 0m, "broke's seat shows the backend's balance");

        // The same kill with a charge the backend accepts is paid once its answer is in.
        var fish = PayingFish();
        // Read before the kill, while the fish is still alive on the server.
        var multiplier = _server.In(() => fish.multiplier);
        ShootAndKill(rich, fish);
        _rig.Until(() => PendingReports == 0, "the charge and the win are answered");
        // The lowest bet is 0.01, so a fish of multiplier 10 gives 1000 - 0.01 + 0.10 = 1000.09. A
        // win paid twice would give 1000.19 and fail.
        Assert.Equal(1000 - 0.01 + (0.01 * multiplier), _backend.BalanceOf("player1"), 3);
    }

    [Fact]
    public void A_client_gets_one_seat_however_often_it_asks_and_the_next_player_still_gets_one()
    {
        var hostile = Seat("player1", "secret1", 1000);
        var spawner = hostile.In(() => hostile.Net.SpawnedObjects.Values.Select(o => o.GetComponent<PlayerSpawner>()).OfType<PlayerSpawner>().Single(s => s.IsOwner));
        var id = hostile.In(() => hostile.Net.LocalClientId);
        // The client is already seated, so these are four surplus requests, written by hand to
        // reach the server whatever the client's own layer would do.
        for (var i = 0; i < 4; i++) hostile.SendRaw(hostile.In(() => RawMessages.Call(spawner, "SpawnPlayerServerRpc", w => w.ULong(id))));
        // There is no event to wait for when nothing should happen; the second gives a surplus
        // seat time to appear.
        _rig.For(1);

        var next = Seat("player2", "secret2", 250);
        Assert.Single(_server.SeatsOf(id));
        Assert.NotEqual(_server.In(() => ServerSeat(hostile).GetPositionId()), _server.In(() => ServerSeat(next).GetPositionId()));
        Assert.True(hostile.Seated);
    }

    /// <summary>
    /// The backend does issue the second ticket, as Ticket asserts, so the refusal comes from the
    /// fish server at the join.
    /// </summary>
    [Fact]
    public void One_user_holds_one_seat_a_second_connection_with_a_second_ticket_is_refused()
    {
        var first = Seat("player1", "secret1", 1000);
        var again = Device("player1", "secret1", 1000);
        again.Join(_server.Port, Ticket(again));
        _rig.Until(() => again.Refused, "the second connection of the same user is refused");
        // Refused says merely that the client is no longer listening; the reason text shows that
        // the duplicate user was the cause.
        Assert.Contains("already", again.In(() => again.Net.DisconnectReason) ?? "", StringComparison.Ordinal);
        Assert.True(first.Seated);
        Assert.Single(_server.In(() => _server.Net.ConnectedClientIds.Where(c => ConfirmedPlayer.NameOf(_server.Net, c) == "player1").ToList()));
    }

    public static TheoryData<string> FloodRequests => new() { "no ticket", "made-up ticket" };

    [Theory]
    [MemberData(nameof(FloodRequests))]
    public void Connections_from_six_addresses_that_bring_no_confirmed_ticket_hold_no_place_and_an_honest_player_joins(string kind)
    {
        // The fixed seed repeats the same run of tickets each time, while the shared generator
        // gives every request a new one: 24 random bytes, written as 48 hex digits, beside the
        // correct room name.
        var made = new Random(5);
        byte[] Request() => kind == "no ticket" ? []
            : FishRoomNetwork.Payload(FishPlayerLoop.Room, Convert.ToHexStringLower(RandomBytes(made, 24)));
        using var flood = new Flood(Enumerable.Range(2, 6).Select(i => $"127.0.0.{i}"), perAddress: 4, _server.Port, Request);
        // Without this poll the flood would not notice its refusals and would stop after its first
        // requests.
        _rig.Also(flood.Poll);
        _rig.For(2);
        var player = Device("player1", "secret1", 1000);
        player.Join(_server.Port, Ticket(player));
        // Waiting for either outcome lets a refusal fail at once with its reason instead of as a
        // timeout.
        _rig.Until(() => player.Seated || player.Refused, "the honest player is answered", seconds: 20);
        Assert.True(player.Seated, $"refused: {player.In(() => player.Net.DisconnectReason)}\n{_rig.Report()}");
        Assert.Equal(0, flood.Accepted);
        // The first 24 requests are the opening ones, so a higher count proves that refused
        // connections came back and the flood was still going.
        Assert.True(flood.Requests > 24, $"the flood asked {flood.Requests} times");
    }

    [Fact]
    public void Datagrams_that_claim_to_be_one_of_65535_parts_cost_the_server_no_more_than_they_carry()
    {
        var device = Device("player2", "secret2");
        // The device itself does not join; it is there to obtain a genuine ticket, with which the
        // peer is admitted like a player.
        using var hostile = new PartsClaimingPeer(_server.Port, FishRoomNetwork.Payload(FishPlayerLoop.Room, Ticket(device)));
        _rig.Also(hostile.Poll);
        _rig.Until(() => hostile.Connected, "the peer is admitted");
        // Lets the admission traffic pass, so that its allocations fall before the first reading.
        _rig.For(1);
        var transport = (UdpTransport)_server.Net.Transport;
        var before = transport.ReceiveAllocatedBytes;
        // Each such datagram had the library set aside 512 KB for the parts it claimed.
        hostile.SendClaims(200);
        _rig.For(2);
        var allocated = transport.ReceiveAllocatedBytes - before;
        // The 200 messages of 1500 bytes carry about 293 KB, well under the 1 MB limit, whereas
        // two claims honoured at 512 KB each would already reach it.
        Assert.True(allocated < 1 << 20, $"reading them allocated {allocated >> 10} KB\n{_rig.Report()}");
    }

    static byte[] RandomBytes(Random random, int n)
    {
        var b = new byte[n];
        random.NextBytes(b);
        return b;
    }

    [Fact]
    public void A_packet_with_stray_bytes_or_a_bad_message_after_a_good_call_is_refused_whole_before_anything_is_carried_out()
    {
        SetBalance("player1", 1000);
        var p = Seat("player1", "secret1", 1000);
        var gun = p.Own!.shootBehavior!;
        var seat = p.In(() => p.Own!.GetPositionId());
        byte[] Shot(int stray) => p.In(() => RawMessages.Call(gun, "FireBulletServerRpc", w =>
        {
            w.ULong(0);
            w.Bool(true);
            w.Int(seat);
            w.Int(0);
            // Stray bytes are written inside the body and so are counted in the message's length.
            // The framing stays correct, and the surplus shows up when the call's arguments are
            // read.
            for (var i = 0; i < stray; i++) w.Byte(0xAB);
        }));
        p.SendRaw(Shot(stray: 2));
        // The call in front is valid by itself and would cost 0.01 if messages were carried out as
        // they are read. An unchanged balance shows that the packet is checked to its end first.
        p.SendRaw(RawMessages.Join(Shot(stray: 0), RawMessages.Message(99, w => w.Byte(1))));
        _rig.Until(() => LinesWith(_server, "Dropped a malformed") >= 2, "both packets are refused");
        _rig.For(0.5);
        Assert.Equal(0, PendingReports);
        Assert.Equal(1000, _backend.BalanceOf("player1"));

        // The same call alone is a shot, charged once.
        p.SendRaw(Shot(stray: 0));
        _rig.Until(() => _backend.BalanceOf("player1") < 1000, "the well-formed shot is charged");
        // One charge leaves 999.99; a late charge from either refused packet would leave 999.98
        // and fail at three decimals.
        Assert.Equal(1000 - 0.01, _backend.BalanceOf("player1"), 3);
    }

    [Fact]
    public void A_client_that_floods_refused_shots_is_logged_as_counts_and_dropped_while_the_others_play_on()
    {
        SetBalance("player1", 1000);
        var hostile = Seat("player1", "secret1", 1000);
        var honest = Seat("player2", "secret2", 250);
        var gun = hostile.Own!.shootBehavior!;
        var seat = hostile.In(() => hostile.Own!.GetPositionId());
        // A packet that arrives in one piece, full of shots from a seat that is not the sender's.
        var shot = hostile.In(() => RawMessages.Call(gun, "FireBulletServerRpc", w => { w.ULong(0); w.Bool(true); w.Int(seat + 1); w.Int(0); }));
        // Integer division keeps the packet within 900 bytes: a shot of 40 bytes, say, would be
        // repeated 22 times for 880.
        var packet = RawMessages.Join(Enumerable.Repeat(shot, 900 / shot.Length).ToArray());
        var sent = 0;
        // The condition does the sending: Until evaluates it before each step, so one packet goes
        // out per round until the client is dropped or 400 have been sent.
        _rig.Until(() =>
        {
            if (!hostile.Refused && sent < 400) { hostile.SendRaw(packet); sent++; }
            return hostile.Refused;
        }, "the flooding client is dropped", seconds: 20);
        _rig.For(1);
        var refusals = _server.Log.Lines.Count(l => l.Message.StartsWith("Shot of seat", StringComparison.Ordinal));
        // The upper bound is the server's own limit on such lines. Far more shots than that were
        // refused, and the remainder must appear as a count in the summary line checked next.
        Assert.InRange(refusals, 1, _server.In(() => _server.Net.FaultLogLines));
        Assert.Contains(_server.Log.Lines, l => l.Message.Contains("more refused or unreadable calls", StringComparison.Ordinal));
        Assert.Contains(_server.Log.Lines, l => l.Message.Contains("dropped: it sends refused", StringComparison.Ordinal));
        Assert.True(honest.Seated);
        Assert.Equal(1000, _backend.BalanceOf("player1"));
    }

    [Fact]
    public void Owner_values_out_of_range_are_refused_with_a_log_line_kept_from_the_others_and_put_right_on_the_owner()
    {
        var hostile = Seat("player1", "secret1", 1000);
        var watcher = Seat("player2", "secret2", 250);
        var id = hostile.In(() => hostile.Net.LocalClientId);
        // The watcher's replica of the hostile seat, found by owner id in the watcher's own loop;
        // it shows what the server passed on to other clients.
        PlayerController Watched() => watcher.In(() => watcher.Net.SpawnedObjects.Values.Where(o => o.OwnerClientId == id)
            .Select(o => o.GetComponent<PlayerController>()).OfType<PlayerController>().Single());
        _rig.Until(() => watcher.In(() => Watched().totalCoins.Value) == 1000m, "the watcher sees the hostile seat");
        var pc = hostile.Own!;
        // The owner writes to its own copy, so the bad values stand there first and the server has
        // to send the right ones back.
        hostile.Do(() =>
        {
            pc.betAmount.Value = -1m;
            pc.betPosition.Value = -1;
            pc.totalCoins.Value = -5m;
        });
        _rig.Until(() => LinesWith(_server, "out of range") >= 3, "each write is refused with a log line");
        // The seat's values from before the writes: bet 0.1 at position 5, and 1000 coins. Owner,
        // server and watcher must all end on them.
        _rig.Until(() => hostile.In(() => (pc.betAmount.Value, pc.betPosition.Value, pc.totalCoins.Value)) == (0.1m, 5, 1000m), "the owner's copy is put right");
        Assert.Equal((0.1m, 5, 1000m), _server.In(() => (ServerSeat(hostile).betAmount.Value, ServerSeat(hostile).betPosition.Value, ServerSeat(hostile).totalCoins.Value)));
        var seen = Watched();
        Assert.Equal((0.1m, 5, 1000m), watcher.In(() => (seen.betAmount.Value, seen.betPosition.Value, seen.totalCoins.Value)));

        // Coins beyond any balance (a hundred times them is past what an amount holds) are refused as well.
        hostile.Do(() => pc.totalCoins.Value = decimal.MaxValue);
        // The count runs over the whole log, so the three earlier refusals are included and the
        // fourth is this one.
        _rig.Until(() => LinesWith(_server, "out of range") >= 4, "the write is refused with a log line");
        _rig.Until(() => hostile.In(() => pc.totalCoins.Value) == 1000m, "the owner's copy is put right again");
        Assert.Equal(1000m, watcher.In(() => seen.totalCoins.Value));
    }

    public static TheoryData<string> BadRoomNames => new() { "invalid UTF-8", "lone surrogate" };

    static byte[] Payload(string bad) => bad == "invalid UTF-8"
        ? [.. Encoding.ASCII.GetBytes("{\"map\":\""), 0xFF, 0xFE, .. Encoding.ASCII.GetBytes("\",\"token\":\"t\"}")]
        : Encoding.ASCII.GetBytes("{\"map\":\"\\ud800\",\"token\":\"t\"}");

    [Theory]
    [MemberData(nameof(BadRoomNames))]
    public void A_room_name_that_is_no_text_is_refused_for_the_readers_own_reason_by_the_server_and_by_a_host(string bad)
    {
        var p = Device("player1", "secret1");
        p.Join(_server.Port, Payload(bad));
        _rig.Until(() => p.Refused, "the dedicated server refuses the payload");
        Assert.Equal("The connection request names no fish room and ticket.", p.In(() => p.Net.DisconnectReason));
        // Tells the reader's own refusal apart from an approval that failed and was logged as
        // such; the client is turned away in both cases.
        Assert.Equal(0, LinesWith(_server, "Connection approval failed"));

        // A room hosted on this device reads the same payload with its own reader.
        var host = Device("player2", "secret2");
        var port = FreeUdpPort();
        host.Do(() =>
        {
            host.Net.Address = "127.0.0.1";
            host.Net.Port = port;
            MultiplayerManager.IsSinglePlayer = true;
            Assert.True(host.Net.StartHost());
        });
        var guest = Device("player1", "secret1");
        guest.Join(port, Payload(bad));
        _rig.Until(() => guest.Refused, "the host refuses the payload");
        // The host's reader asks for a room and no ticket, hence the shorter reason than the
        // dedicated server's.
        Assert.Equal("The connection request names no fish room.", guest.In(() => guest.Net.DisconnectReason));
        Assert.Equal(0, LinesWith(host, "failed"));
    }

    /// <summary>
    /// Port 0 makes the system pick a free port; the probe is closed on return so that the host can
    /// bind it.
    /// </summary>
    static int FreeUdpPort()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }
}
