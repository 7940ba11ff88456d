/*
 * Runs a dedicated room server against client devices on one in-memory network and checks the
 * server's recorded reports, log and exit code. Each device and the server has a loop of its own,
 * so state is read or changed by entering that loop through In or Do. The usual path is to issue a
 * ticket, start a client with it, step both sides until a condition holds, then assert. Backend
 * answers are scripted: a test can hold them, drop the connection or reply by hand to place an
 * event at an exact moment. The login test stands apart, with a server and network of its own and
 * no clients.
 */
using Casino.Core;
using Casino.Fishing;
using Casino.Fishing.Hosting;
using Engine;
using Engine.Net.Fakes;
using Engine.Networking;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Fishing;

/// <summary>A server whose account cannot log in tries again with growing waits and then ends with its own exit code.</summary>
public sealed class FishServerLoginTests
{
    /// <summary>
    /// Time is simulated at 1/30 s a frame: 300 frames make 10 s in which the server must still be
    /// trying, and up to 900 more make 30 s in which it must quit. Both loops stop at the quit
    /// request, so a quit that comes too early fails the first assertion.
    /// </summary>
    [Fact]
    public void A_login_that_keeps_failing_is_retried_with_back_off_then_the_server_quits_with_an_error_code()
    {
        using var server = new FishServerPeer(new MemoryNetwork(), loginFails: true);
        for (var i = 0; i < 30 * 10 && !server.Host.Loop.QuitRequested; i++) server.Host.StepFrame(1 / 30f);
        Assert.False(server.Host.Loop.QuitRequested);
        for (var i = 0; i < 30 * 30 && !server.Host.Loop.QuitRequested; i++) server.Host.StepFrame(1 / 30f);
        Assert.True(server.Host.Loop.QuitRequested);
        Assert.Equal(ServerSetupManager.ExitLoginFailed, server.Setup.ExitCode);
        // One failure line for each permitted attempt shows that the server neither gave up early
        // nor tried once more after the limit.
        Assert.Equal(FishingGameWebSocketConnection.MaxLoginAttempts, server.Log.Lines.Count(l => l.Message.StartsWith("Login Failed", StringComparison.Ordinal)));
        Assert.DoesNotContain(server.Log.Lines, l => l.Message.Contains("secret", StringComparison.Ordinal));
        // With no login there must be no backend socket either, so the failure is met before any
        // connection is created.
        Assert.Empty(server.Sockets.Created);
    }
}

/// <summary>The dedicated server's admissions, registry records, balance reports and end, with players each in a loop of their own.</summary>
public sealed class FishHostingTests : FishRoomFixture, IDisposable
{
    /// <summary>
    /// Kept out of _peers, so the inherited Step and Dispose don't reach it; StepServer and this
    /// class's own Dispose handle it.
    /// </summary>
    readonly FishServerPeer _server;

    public FishHostingTests()
    {
        // The 60 frames give the server 2 s of its own time to start and register before a test
        // body runs. No player exists yet, so the inherited Step has nothing to step here.
        _server = new FishServerPeer(_network);
        StepServer(60);
    }

    /// <summary>
    /// One frame moves each client by 1/60 s and then the server by 1/30 s, so server time runs
    /// twice as fast. 60 frames are 1 s for a client and 2 s for the server; choose a frame count
    /// by the side whose timer matters.
    /// </summary>
    void StepServer(int frames)
    {
        for (var i = 0; i < frames; i++) { Step(); _server.Host.StepFrame(1 / 30f); }
    }

    /// <summary>
    /// The condition is tested before each frame and once more in the assertion, so it should have
    /// no side effects. The default 900 frames are 15 s for clients and 30 s for the server.
    /// </summary>
    void StepUntilBoth(Func<bool> done, string what, int frames = 900)
    {
        for (var i = 0; i < frames && !done(); i++) StepServer(1);
        Assert.True(done(), what);
    }

    /// <summary>
    /// Starts a device that asks for admission and returns before the server has decided, so
    /// callers wait on Seated or Refused. It joins _peers first, which is what gets it stepped and
    /// disposed.
    /// </summary>
    FishPeer Player(string map, string ticket, int room = 0, Engine.Net.ISocketConnectionFactory? sockets = null)
    {
        var p = new FishPeer(_network, room: room, sockets: sockets);
        _peers.Add(p);
        p.Do(() =>
        {
            // The payload has to be in place before StartClient, because approval judges the map
            // and ticket it carries.
            p.Net.ConnectionPayload = FishRoomNetwork.Payload(map, ticket);
            Assert.True(p.Session.StartClient());
        });
        return p;
    }

    /// <summary>
    /// Writes the ticket into the table the server's backend answers from. The text is built from
    /// user and map, so player2 can hold separate tickets for two rooms, while a second call with
    /// the same pair writes the same entry again.
    /// </summary>
    string Ticket(string user, string map = Room)
    {
        var t = $"ticket-{user}-{map}";
        _server.Tickets[t] = (map, user);
        return t;
    }

    /// <summary>
    /// Before the player object exists Own is null, and null &gt;= 0 is false, so an unseated
    /// device needs no special case.
    /// </summary>
    bool Seated(FishPeer p) => p.Own?.GetPositionId() >= 0 && p.In(() => p.Net.IsConnectedClient);
    /// <summary>
    /// True for any device whose network is stopped, including one that left by itself. It means a
    /// refusal here because Player has already asserted that the client started.
    /// </summary>
    bool Refused(FishPeer p) => p.In(() => !p.Net.IsListening);

    [Fact]
    public void The_server_registers_once_reporting_is_up_and_its_first_player_names_the_room_the_count_follows_connects_and_leaves()
    {
        Assert.Equal((null, 0), _server.Updates[0]);
        var first = Player(Room, Ticket("player1"));
        StepUntilBoth(() => Seated(first), "the first player is seated");
        Assert.Equal(Room, _server.In(() => SceneManager.GetActiveScene().Key));
        var second = Player(Room, Ticket("player2"));
        StepUntilBoth(() => Seated(second), "the second player is seated");
        // The whole list is compared in order, so a missing, extra or swapped report fails, and
        // the repeated (Room, 1) is part of what is expected.
        Assert.Equal([(null, 0), (Room, 0), (Room, 1), (Room, 1), (Room, 2)], _server.Updates);
        // Each player's reports name the user the backend confirmed, not anything the device claims.
        Assert.Equal("player2", _server.In(() => ConfirmedPlayer.NameOf(_server.Net, _server.Net.ConnectedClientIds.Max())));
        second.Do(() => second.Own!.Disconnect());
        StepUntilBoth(() => _server.Updates[^1] == (Room, 1), "the count drops on the leave");
        // One player is still seated, so the leave must not end the server.
        Assert.False(_server.Host.Loop.QuitRequested);
    }

    [Fact]
    public void Approval_refuses_an_unknown_room_a_bad_or_reused_ticket_another_room_and_a_fifth_player_and_refusals_never_lower_the_count()
    {
        var unknown = Player("nowhere", Ticket("player1", "nowhere"));
        var bad = Player(Room, "forged");
        StepUntilBoth(() => Refused(unknown) && Refused(bad), "the unknown room and the forged ticket are refused");
        // Refused requests must not make the server load the room; that is left to the first
        // admitted player.
        Assert.NotEqual(Room, _server.In(() => SceneManager.GetActiveScene().Key));

        var ticket = Ticket("player1");
        var first = Player(Room, ticket);
        StepUntilBoth(() => Seated(first), "the first player is seated");
        // Passes the same string on instead of calling Ticket again, which would write the entry
        // anew and make this no reuse.
        var reused = Player(Room, ticket);
        // The ticket is valid for the room it asks for, so the refusal can come only from the
        // server already running another room.
        var other = Player("quilldaven", Ticket("player2", "quilldaven"), room: 1);
        StepUntilBoth(() => Refused(reused) && Refused(other), "a reused ticket and another room are refused");

        // Range(2, 3) gives player2 to player4. ToList is needed because a lazy query would start
        // new devices each time it was enumerated.
        var more = Enumerable.Range(2, 3).Select(i => Player(Room, Ticket($"player{i}"))).ToList();
        StepUntilBoth(() => more.All(Seated), "three more fill the room");
        var fifth = Player(Room, Ticket("player9"));
        StepUntilBoth(() => Refused(fifth), "a fifth is refused");
        // Five devices were refused by now and four are seated, so a refusal that lowered the
        // count would show here.
        Assert.Equal(4, _server.Setup.playerCount);
        Assert.Equal(4, _server.Updates[^1].Count);
    }

    [Fact]
    public void Approvals_under_way_hold_their_seats_five_at_once_admit_four_and_two_first_players_of_different_rooms_admit_one_room()
    {
        // Holds the backend's answers to ticket checks until Confirm, so that several approvals
        // are undecided at the same time.
        _server.HoldConfirmations = true;
        var a = Player(Room, Ticket("player1"));
        var b = Player("quilldaven", Ticket("player2", "quilldaven"), room: 1);
        // Four devices, player3 to player6, make five for this room together with player1.
        var rest = Enumerable.Range(3, 4).Select(i => Player(Room, Ticket($"player{i}"))).ToList();
        // Counts refusals among the rest because which of them comes fifth doesn't matter. Exactly
        // four ticket checks show that the other two were turned away without asking the backend.
        StepUntilBoth(() => _server.Registry.SentOf("confirm-ticket").Count() == 4 && Refused(b) && rest.Count(Refused) == 1,
            "the other room and the fifth are refused while four confirmations are under way");
        _server.Confirm();
        StepUntilBoth(() => Seated(a) && rest.Count(Seated) == 3, "the four are seated");
        Assert.Equal(4, _server.Setup.playerCount);
    }

    [Fact]
    public void Shots_are_reported_with_ids_held_while_reporting_is_down_resent_after_the_reconnect_applied_once_and_flushed_before_the_quit()
    {
        var p = Player(Room, Ticket("player1"));
        StepUntilBoth(() => Seated(p), "seated");
        var reports = _server.In(() => UpdateBalanceWebSocketConnection.Existing!);
        // Hands a report straight to the server's connection, without a shot, so the amount and
        // moment are the test's choice. A negative amount is a charge, a positive one a win.
        void Report(decimal amount) => _server.Do(() => reports.UpdateBalance(new PlayerUpdateBalance { username = "player1", amount = amount }));

        Report(-0.5m);
        StepServer(2);
        Assert.Single(_server.Applied);

        // The answer is lost: the report goes again, with its id, and counts once.
        _server.HoldReports = true;
        Report(10m);
        StepServer(2);
        // The time-out comes while answers are still held; answering resumes afterwards, so it is
        // the repeated report that gets the reply.
        _server.Do(_server.Reports.TimeOutPending);
        _server.HoldReports = false;
        StepServer(2);
        Assert.Equal(2, _server.Applied.Count);
        // The 10 was sent more than once, yet the sends carry two distinct ids, one for each
        // report. A resend under a fresh id would give three.
        Assert.Equal(2, _server.Reports.SentOf("update-balance").Select(e => e.Args.GetJson(0)!.Value.GetProperty("id").GetString()).Distinct().Count());

        // Down: held, and the room refuses shots; back: sent.
        var script = _server.Sockets.OnCreate!;
        // A socket created from now on waits to be accepted, so a reconnect can't succeed before
        // the test has looked at the disconnected state.
        _server.Sockets.OnCreate = s => { s.AcceptAtOnce = false; };
        _server.Do(() => _server.Reports.Drop());
        StepServer(2);
        Assert.False(_server.In(() => reports.IsSocketConnected()));
        Report(-0.5m);
        StepServer(2);
        Assert.Equal(1, _server.In(() => reports.PendingReports));
        Assert.False(p.In(() => p.Own!.GetHasSocketConnection()));
        p.Do(() => p.Own!.shootBehavior!.Fire());
        StepServer(4);
        Assert.True(_server.Log.Contains("refused: balance reporting is down"));
        // Still the one report held before the shot: a refused shot adds no charge.
        Assert.Equal(1, _server.In(() => reports.PendingReports));
        _server.Sockets.OnCreate = script;
        var latest = _server.Reports;
        // This socket was created while the replacement was in force, so it is given the usual
        // answers by hand, and before Accept, so they are ready when the held report arrives.
        script(latest);
        _server.Do(latest.Accept);
        StepUntilBoth(() => _server.In(() => reports.PendingReports) == 0, "the held report is sent after the reconnect");
        Assert.Equal(3, _server.Applied.Count);

        // The last leave ends the server only once every report is acknowledged.
        _server.HoldReports = true;
        Report(-0.5m);
        p.Do(() => p.Own!.Disconnect());
        // 90 frames are 3 s of server time, in which the unacknowledged report must keep the empty
        // server running.
        StepServer(90);
        Assert.False(_server.Host.Loop.QuitRequested);
        _server.Do(() => _server.Reports.Reply("update-balance", new { ok = true }));
        StepUntilBoth(() => _server.Host.Loop.QuitRequested, "the server quits once the report is acknowledged");
        Assert.Equal(0, _server.Setup.ExitCode);
        Assert.Equal(0, _server.Updates[^1].Count);
        Assert.False(_server.In(() => _server.Net.IsListening));
    }

    [Fact]
    public void Millions_and_cents_stay_exact_in_a_shared_room_from_the_confirmed_balance_through_the_reports_to_the_seat()
    {
        // Set before the player joins, since the seat takes its starting balance from the
        // confirmation.
        _server.ConfirmedBalance = 2_500_000.07m;
        var sockets = new FakeSocketConnectionFactory();
        var p = Player(Room, Ticket("player1"), sockets: sockets);
        StepUntilBoth(() => Seated(p), "seated");
        var seat = _server.In(() => _server.Net.SpawnedObjects.Values.Select(o => o.GetComponent<PlayerController>()).OfType<PlayerController>().Single(c => c.OwnerClientId == p.In(() => p.Net.LocalClientId)));
        p.Do(() =>
        {
            var pc = p.Own!;
            pc.betPosition.Value = 2;
            pc.betAmount.Value = pc.betList[2]; // 0.03
        });
        // Lets the new bet reach the server's copy before the first shot is charged.
        StepServer(2);
        for (var shot = 0; shot < 2; shot++)
        {
            p.Do(() => p.Own!.shootBehavior!.Fire());
            StepServer(10);
        }
        // Called on the server's copy of the seat: a multiplier of 7 on a bet of 0.03 pays 0.21.
        _server.Do(() => seat.UpdateFishKill(7, 0.03m, seat.OwnerClientId));
        StepUntilBoth(() => _server.Applied.Count == 3 && _server.In(() => UpdateBalanceWebSocketConnection.Existing!.PendingReports) == 0, "the shots and the win are applied");

        // Sorted because the order of a dictionary's values is no promise.
        Assert.Equal([-0.03m, -0.03m, 0.21m], _server.Applied.Values.Select(a => a.Amount).Order());
        // 2,500,000.07 - 0.03 - 0.03 + 0.21 = 2,500,000.22. A float has steps of 0.25 at this size
        // and could not hold it, so the amounts must stay decimal all the way.
        Assert.Equal(2_500_000.22m, _server.In(() => seat.ServerBalance));

        // The balance service pushes what it holds; the seat shows it to the cent.
        var readBack = p.In(() => sockets.Find(ReadBalanceWebSocketConnection.Namespace)!);
        p.Do(() => readBack.Push("balance-updated", new { success = true, message = "ok", updatedBalance = 2_500_000.22m }));
        StepServer(2);
        Assert.Equal(2_500_000.22m, p.In(() => p.Own!.GetTotalCoins()));
        // The text is the balance in whole cents without a separator: 2,500,000.22 becomes
        // 250000022.
        Assert.Equal("250000022", p.In(() => p.Own!.canvasController!.playerCoinText!.Value));
    }

    [Fact]
    public void A_report_the_service_says_to_ask_again_is_sent_again_and_a_charge_refused_without_a_balance_holds_the_seat_until_asked_it_tells_one()
    {
        var p = Player(Room, Ticket("player1"));
        StepUntilBoth(() => Seated(p), "seated");
        var id = p.In(() => p.Net.LocalClientId);
        var seat = _server.In(() => _server.Net.SpawnedObjects.Values.Select(o => o.GetComponent<PlayerController>()).OfType<PlayerController>().Single(c => c.OwnerClientId == id));
        var reports = _server.In(() => UpdateBalanceWebSocketConnection.Existing!);
        object answer = new { ok = false, message = "Player not admitted by this server", retry = true };
        // The reply function reads the variable at each call, so assigning answer later changes
        // the replies without a new script.
        _server.Reports.AutoReply("update-balance", _ => [answer]);
        var asked = 0;
        // The first question is turned down and the second is told 321, so the seat has to ask
        // again after a failed answer.
        _server.Reports.AutoReply("player-balance", _ => [++asked < 2 ? new { ok = false, message = "not now" } : new { ok = true, balance = 321f }]);

        p.Do(() => p.Own!.shootBehavior!.Fire());
        // 120 frames are 4 s of server time: long enough for a resend, while the report stays
        // pending and the seat may still charge.
        StepServer(30 * 4);
        Assert.Equal(1, _server.In(() => reports.PendingReports));
        Assert.True(_server.Reports.SentOf("update-balance").Count() >= 2);
        Assert.True(_server.In(() => seat.MayCharge(0.1m, out _)));

        // Refused for good, with no balance: the seat holds its fire and asks until the service tells it.
        answer = new { ok = false, message = "Player not admitted by this server" };
        StepServer(30 * 4);
        Assert.Equal(0, _server.In(() => reports.PendingReports));
        Assert.False(_server.In(() => seat.MayCharge(0.1m, out _)));
        StepUntilBoth(() => _server.In(() => seat.MayCharge(0.1m, out _)), "the seat fires again once the service told its balance", frames: 30 * 10);
        // Two questions were enough, and the seat stopped asking once it had a balance.
        Assert.Equal(2, asked);
        Assert.Equal(321m, _server.In(() => seat.ServerBalance));
    }

    /// <summary>A player's selection room with its registry connection scripted: what "get" answers, and allocation and tickets as given.</summary>
    (FishPeer Peer, ClientSetupManager Setup, FakeSocketConnection Registry, List<string> Explored) SelectionRoom(bool allocationWorks = true, bool serverAppears = true)
    {
        var sockets = new FakeSocketConnectionFactory();
        var explored = new List<string>();
        var allocated = false;
        sockets.OnCreate = s =>
        {
            // The factory runs this for each socket it creates; those of other namespaces stay
            // unscripted.
            if (s.Namespace != FishingGameWebSocketConnection.NamespacePath) return;
            s.AutoReply("allocate", _ =>
            {
                allocated = allocationWorks;
                return [allocationWorks ? new { ok = true } : new { ok = false }];
            });
            // The ticket is entered at the server at the moment it is handed out, so the join that
            // follows can be confirmed.
            s.AutoReply("join-ticket", _ => [new { ok = true, ticket = Ticket("player7") }]);
        };
        var p = new FishPeer(_network, sockets: sockets);
        _peers.Add(p);
        ClientSetupManager? setup = null;
        p.Do(() =>
        {
            MissionEvents.ExploreGameSender = explored.Add;
            p.Session.SetPlayerCoins(500);
            var o = new SceneObject("selection");
            o.Add<FishingGameWebSocketConnection>();
            setup = o.Add<ClientSetupManager>(c =>
            {
                c.matchNotFoundPopUp = o.CreateChild("not found").Active(false);
                c.matchNotFoundText = c.matchNotFoundPopUp.Add<Text>();
            });
        });
        // Gives the new components two frames, so that the registry socket exists when it is
        // looked up below.
        StepServer(2);
        var registry = p.In(() => sockets.Find(FishingGameWebSocketConnection.NamespacePath)!);
        // Each "get" is answered at once: no server until the allocation is made, then this dedicated server.
        _answer = () =>
        {
            foreach (var get in registry.SentOf("get").Skip(_answered).ToList())
            {
                // Counts the answered requests, so each "get" gets one push. ToList fixes the
                // batch first, as a push may lead the client to send again while the requests are
                // being walked.
                _answered++;
                p.Do(() => registry.Push("get-server", allocated && serverAppears ? "[\"127.0.0.1:7777\"]" : null));
            }
        };
        return (p, setup!, registry, explored);
    }

    /// <summary>
    /// Stays null until SelectionRoom sets it, and StepAnswering then only steps. The count belongs
    /// to one registry socket, so a test should open one selection room.
    /// </summary>
    Action? _answer;
    int _answered;

    /// <summary>
    /// Answers before stepping, so a "get" sent in one frame is answered at the start of the next.
    /// </summary>
    void StepAnswering(int frames)
    {
        for (var i = 0; i < frames; i++) { _answer?.Invoke(); StepServer(1); }
    }

    [Fact]
    public void VIP_with_no_server_allocates_once_asks_again_and_joins_with_a_ticket_sending_exploreGames_only_once_admitted()
    {
        var (p, setup, registry, explored) = SelectionRoom();
        p.Do(setup.FindMatch);
        // The second press falls into a search already under way and must not send another "get".
        p.Do(setup.FindMatch);
        StepAnswering(1);
        Assert.Single(registry.SentOf("get"));
        // The second "get" comes 1 to 2 s after the allocation and the join up to 3 s after the answer.
        for (var i = 0; i < (2 + ClientSetupManager.MaxJoinDelay + 2) * 60 && !Seated(p); i++) StepAnswering(1);
        Assert.True(Seated(p), "the player is seated on the dedicated server");
        Assert.Single(registry.SentOf("allocate"));
        // The first "get" finds no server and leads to the allocation; the second finds the
        // server.
        Assert.Equal(2, registry.SentOf("get").Count());
        Assert.Equal([Room], explored);
        Assert.Equal("player7", _server.In(() => ConfirmedPlayer.NameOf(_server.Net, _server.Net.ConnectedClientIds.Single())));
    }

    [Theory]
    // The last number: the client's seconds until the search has surely ended.
    [InlineData(false, true, 1, ClientSetupManager.AllocationFailedText)]
    [InlineData(true, false, 100, ClientSetupManager.NotFoundText)]
    public void A_failed_allocation_ends_the_search_and_a_server_that_never_appears_ends_it_after_the_time_out(bool allocationWorks, bool serverAppears, int seconds, string told)
    {
        var (p, setup, registry, explored) = SelectionRoom(allocationWorks, serverAppears);
        p.Do(setup.FindMatch);
        // 150 frames are 2.5 s of client time: a failed allocation has ended the search by then,
        // while a working one is still searching.
        StepAnswering(30 * 5);
        Assert.Equal(allocationWorks, setup._matchmakingButtonPressed);
        StepAnswering(seconds * 60);
        Assert.False(setup._matchmakingButtonPressed);
        // The player was told why the search ended.
        Assert.Equal(told, p.In(() => setup.matchNotFoundText!.Value));
        Assert.Single(registry.SentOf("allocate"));
        // A working allocation asks at least every 2 s and at most every 1 s, plus the first
        // request, which gives the range below; a failed one leaves just the first.
        var gets = registry.SentOf("get").Count();
        // Asked every 1 to 2 s while searching, and no more afterwards.
        Assert.InRange(gets, allocationWorks ? (int)(ClientSetupManager.SearchTimeout / 2) : 1, allocationWorks ? (int)ClientSetupManager.SearchTimeout + 1 : 1);
        StepAnswering(60);
        Assert.Equal(gets, registry.SentOf("get").Count());
        Assert.Empty(explored);
    }

    /// <summary>
    /// Hides the base method, which isn't virtual. Because the class names IDisposable again, a
    /// call through the interface also lands here; without that it would reach the base method and
    /// leave the server undisposed.
    /// </summary>
    public new void Dispose()
    {
        // Clients shut down first, while the server they are connected to still exists.
        base.Dispose();
        _server.Dispose();
    }
}
