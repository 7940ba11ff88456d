/*
 * Drives match servers and clients through whole sessions in one process: sign-in, matchmaking,
 * approval, backfill, replacement and shutdown. Tests add devices to a shared MatchWorld, start
 * work on a device through Do, and advance simulated frames with Step or StepUntil until the
 * outcome shows. Nothing awaited moves on between steps, so an assertion made without a step
 * checks what a call did at once. Clients must finish signing in before they connect or matchmake,
 * which the SignedInClient helper takes care of. xUnit builds a new instance per test, so the
 * world is not shared between tests.
 */
using System.Text;
using System.Text.Json;
using Casino.Fishing.Hosting.MatchFramework;
using Engine.Networking;
using Engine.Services;
using Xunit;

namespace Casino.Tests.Fishing.MatchFramework;

public sealed class MatchFrameworkTests : IDisposable
{
    readonly MatchWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Initialized also turns true after a failed sign-in, so waiting for it is not enough and the
    /// state is asserted separately.
    /// </summary>
    MatchClient SignedInClient()
    {
        var c = _world.Add(new MatchClient(_world));
        _world.StepUntil(() => c.Manager.Initialized, "the client signs in");
        Assert.Equal(AuthState.Authenticated, c.Manager.SignIn);
        return c;
    }

    /// <summary>
    /// Needs a signed-in client and a backfill ticket to join. Success arrives before the
    /// connection is complete, hence the second wait for the seat.
    /// </summary>
    void Matchmake(MatchClient c)
    {
        MatchmakerPollingResult? result = null;
        // Do takes an Action, so this lambda is async void: it returns at its first unfinished
        // await and resumes in the client's frames. A null result therefore means the run has not
        // ended.
        c.Do(async () => result = await c.Manager.GetMatchAsync());
        _world.StepUntil(() => result != null, "matchmaking ends");
        Assert.Equal(MatchmakerPollingResult.Success, result);
        _world.StepUntil(() => c.Seated, "the client is seated");
    }

    [Fact]
    public void A_ticket_is_matched_into_the_servers_backfill_and_the_player_is_seated_with_name_and_colour()
    {
        var server = _world.Add(new MatchServer(_world, maxPlayers: 4));
        var client = SignedInClient();
        // The ticket must be open before the client asks for a match, as it carries the address
        // the client will be sent to.
        _world.StepUntil(() => _world.Matchmaking.Backfills.Count == 1, "the server opens a backfill ticket");
        Assert.Equal("10.0.0.5:7777", _world.Matchmaking.Backfills[0].Connection);

        Matchmake(client);
        _world.Step(20);

        Assert.Equal([ConnectStatus.Success], client.Connections);
        var user = client.Manager.User;
        var player = client.In(() => client.Net.LocalPlayerObject!.GetComponent<Quellbrooker>()!);
        // The expected name goes through NetworkString too, because the networked name is limited
        // in bytes and a long one would come back cut.
        Assert.Equal(new NetworkString(user.Name).Value, player.PlayerName.Value.Value);
        Assert.Equal(Customization.IDToColor(client.Net.LocalClientId), player.PlayerColor.Value);
        Assert.True(server.Manager.NetworkServer.Users.ContainsKey(user.AuthId));
        Assert.Equal(1, server.Manager.Backfiller!.QuellbrookerCount);
        Assert.Equal(0, _world.Matchmaking.OpenTickets - 1); // the matched ticket stays until its owner drops it
    }

    [Fact]
    public void A_claimed_identity_whose_token_the_identity_service_does_not_confirm_is_refused_and_kicks_nobody()
    {
        var server = _world.Add(new MatchServer(_world, maxPlayers: 4));
        var first = SignedInClient();
        _world.Step(5);
        first.Do(() => first.Manager.BeginConnection("10.0.0.5", 7777));
        _world.StepUntil(() => first.Seated, "the first player is seated");

        // A second device claims the first player's identity with a token of its own making.
        var forger = _world.Add(new MatchClient(_world));
        _world.StepUntil(() => forger.Manager.Initialized, "the forger signs in");
        // Both identity fields are changed before BeginConnection, so the connection is made with
        // the forged values. The id is genuine and the token is not, which leaves the token check
        // as the thing under test.
        forger.Do(() =>
        {
            forger.Manager.User.AuthId = first.Manager.User.AuthId;
            forger.Manager.User.Data.authToken = "made-up";
            forger.Manager.BeginConnection("10.0.0.5", 7777);
        });
        _world.StepUntil(() => forger.Disconnections.Count > 0, "the forger is turned away", 300);
        // One more simulated second gives a wrongly triggered kick of the first player time to
        // show before the checks below.
        _world.Step(60);

        Assert.Equal(ConnectStatus.GenericDisconnect, forger.Disconnections[^1]);
        Assert.False(forger.In(() => forger.Net.IsListening));
        Assert.True(first.Seated);
        Assert.Empty(first.Disconnections);
        // Users is keyed by auth id, so an accepted forgery would have taken over this entry. The
        // unchanged network id shows that it still points to the first connection.
        Assert.Equal(first.In(() => first.Net.LocalClientId), server.Manager.NetworkServer.Users[first.Manager.User.AuthId].networkId);
        Assert.True(server.Log.Contains("was not confirmed"));
    }

    [Fact]
    public void The_same_confirmed_user_connecting_again_replaces_the_older_connection_which_is_told_LoggedInAgain()
    {
        var server = _world.Add(new MatchServer(_world, maxPlayers: 4));
        var first = SignedInClient();
        first.Do(() => first.Manager.BeginConnection("10.0.0.5", 7777));
        _world.StepUntil(() => first.Seated, "the first connection is seated");

        // The same player on a second device: same confirmed sign-in.
        var again = _world.Add(new MatchClient(_world));
        _world.StepUntil(() => again.Manager.Initialized, "second device initialised");
        // Here the token is copied from a confirmed sign-in along with the id, so the identity
        // check passes and the server sees one user connecting twice.
        again.Do(() =>
        {
            again.Manager.User.AuthId = first.Manager.User.AuthId;
            again.Manager.User.Data.authToken = first.Manager.User.Data.authToken;
            again.Manager.BeginConnection("10.0.0.5", 7777);
        });
        _world.StepUntil(() => again.Seated, "the new connection is seated");
        _world.StepUntil(() => first.Disconnections.Count > 0, "the older connection is dropped", 120);

        Assert.Equal(ConnectStatus.LoggedInAgain, first.Disconnections[^1]);
        Assert.Equal([ConnectStatus.Success], again.Connections);
        // The old connection's departure must not remove the entry now held by the new one. If it
        // did, the server would count no users and close, which the last assertion rules out.
        var entry = server.Manager.NetworkServer.Users[first.Manager.User.AuthId];
        Assert.Equal(again.In(() => again.Net.LocalClientId), entry.networkId);
        Assert.False(server.Manager.Closed);
    }

    [Fact]
    public void A_failed_sign_in_gives_no_made_up_identity_and_the_client_does_not_connect()
    {
        _world.Add(new MatchServer(_world, maxPlayers: 4));
        // Set before the client exists, because sign-in starts with the client. Just one failure
        // is armed, so a retry would succeed and show up as Authenticated with two sign-ins.
        _world.Identity.FailNextSignIns = 1;
        var c = _world.Add(new MatchClient(_world));
        _world.StepUntil(() => c.Manager.Initialized, "sign-in gives up", 2000);

        Assert.Equal(AuthState.TimedOut, c.Manager.SignIn);
        Assert.Equal(1, _world.Identity.SignIns); // a failed attempt ends the sign-in: it is not retried
        Assert.Equal("", c.Manager.User.Data.authToken);
        c.Do(() => c.Manager.BeginConnection("10.0.0.5", 7777));
        _world.Step(5);
        Assert.False(c.In(() => c.Net.IsListening));
        // The refused attempt is still reported to listeners, as a single disconnection with
        // Undefined, although the network never started.
        Assert.Equal([ConnectStatus.Undefined], c.Disconnections);
    }

    [Fact]
    public void Backfill_stops_when_full_reopens_when_a_seat_frees_and_fills_it_and_the_server_closes_when_all_leave()
    {
        // Two seats let two clients fill the match, so one leaving is enough to take it from full
        // to open again.
        var server = _world.Add(new MatchServer(_world, maxPlayers: 2));
        var a = SignedInClient();
        var b = SignedInClient();
        _world.StepUntil(() => _world.Matchmaking.Backfills.Count == 1, "backfill ticket open");
        Matchmake(a);
        Matchmake(b);
        _world.StepUntil(() => !server.Manager.Backfiller!.Backfilling, "a full match stops backfilling");
        Assert.Empty(_world.Matchmaking.Backfills);

        b.Do(() => b.Manager.Disconnect());
        // Checked without a step: the client raises its own disconnection inside the Disconnect
        // call, while the server learns of it in later frames.
        Assert.Equal(ConnectStatus.UserRequestedDisconnect, b.Disconnections[^1]);
        _world.StepUntil(() => _world.Matchmaking.Backfills.Count == 1, "a freed seat reopens the backfill");
        Assert.Equal(1, server.Manager.Backfiller!.QuellbrookerCount);

        var c = SignedInClient();
        Matchmake(c);
        _world.StepUntil(() => !server.Manager.Backfiller!.Backfilling, "the filled seat stops backfilling again");
        // The server itself is not among ConnectedClients, so 2 means a and c, with b's seat taken
        // over by c.
        Assert.Equal(2, server.In(() => server.Net.ConnectedClients.Count));
        Assert.Empty(_world.Matchmaking.Backfills);

        a.Do(() => a.Manager.Disconnect());
        c.Do(() => c.Manager.Disconnect());
        // Closing needs the user count to reach zero, so both clients leave first. It also asks
        // the server's loop to quit and leaves no backfill ticket behind to attract new players.
        _world.StepUntil(() => server.Manager.Closed, "the last user leaving closes the server");
        Assert.True(server.Host.Loop.QuitRequested);
        Assert.Empty(_world.Matchmaking.Backfills);
    }

    [Fact]
    public void A_server_that_never_answers_the_approval_times_the_client_out_after_its_buffer_time()
    {
        // A bare device with a plain NetworkManager stands in for the server, since a MatchServer
        // would answer the approval.
        var silent = _world.Add(new MatchDevice(_world));
        silent.Do(() =>
        {
            var net = new NetworkManager(_world.Network.CreateTransport()) { Address = "10.0.0.9", Port = 7777, ApprovalTimeout = 300 };
            // Pending is set and never cleared, so the request stays open. The long
            // ApprovalTimeout keeps this side from ending the wait before the client does.
            net.ConnectionApproval = (_, r) => r.Pending = true;
            Assert.True(net.StartServer());
        });
        var c = SignedInClient();
        c.Do(() => c.Manager.BeginConnection("10.0.0.9", 7777));
        // 540 frames at 1/60 s are nine seconds without a disconnection, and the next wait allows
        // 120 frames more. The client's limit must therefore fall between about 9 and 11 simulated
        // seconds; changing it means changing both numbers.
        _world.Step(60 * 9);
        Assert.Empty(c.Disconnections);
        _world.StepUntil(() => c.Disconnections.Count > 0, "the client gives up", 120);
        Assert.Equal(ConnectStatus.Timeout, c.Disconnections[^1]);
        Assert.False(c.In(() => c.Net.IsListening));
    }

    [Fact]
    public void Cancelling_a_polled_ticket_ends_with_the_cancellation_and_deletes_the_ticket()
    {
        var c = SignedInClient();
        MatchmakerPollingResult? result = null;
        c.Do(async () => result = await c.Manager.GetMatchAsync());
        // No server is running, so after 90 frames, or 1.5 seconds, the ticket is still unmatched
        // and being polled.
        _world.Step(90);
        Assert.Null(result);
        Assert.True(c.Manager.Matchmaker!.IsMatchmaking);
        // A second request during a run must leave the first one alone. It logs its refusal before
        // any await, so the log can be read without a step.
        c.Do(() => _ = c.Manager.MatchmakeAsync());
        Assert.True(c.Log.Contains("Already matchmaking, please wait or cancel."));

        c.Do(() => _ = c.Manager.CancelMatchmaking());
        // The value awaited here belongs to the first GetMatchAsync call: cancelling makes that
        // run return, instead of leaving its caller waiting.
        _world.StepUntil(() => result != null, "the run ends");
        Assert.Equal(MatchmakerPollingResult.TicketCancellationError, result);
        Assert.Equal(0, _world.Matchmaking.OpenTickets);
    }

    [Fact]
    public void Matchmaking_ends_as_assignment_errors_without_a_port_and_when_no_match_comes_in_time()
    {
        var c = SignedInClient();
        MatchmakingResult? result = null;
        // Puts a ticket straight into the service with an address that has no port. The client is
        // matched to it and then fails while reading the assignment.
        c.Do(async () => await _world.Matchmaking.CreateBackfillTicketAsync(new CreateBackfillTicketOptions("holliskVorquill", "10.0.0.7", 4, new MatchProperties())));
        // Calls the matchmaker directly because its MatchmakingResult carries the message as well
        // as the result code.
        c.Do(async () => result = await c.Manager.Matchmaker!.Matchmake(c.Manager.User.Data));
        _world.StepUntil(() => result != null, "the run ends");
        Assert.Equal(MatchmakerPollingResult.MatchAssignmentError, result!.result);
        Assert.StartsWith("Port missing? - \n-", result.resultMessage);

        // Cleared so that the next StepUntil waits for the second run instead of accepting the
        // first one's result.
        result = null;
        c.Do(async () =>
        {
            c.Manager.User.QueuePreference = GameQueue.sellumbra; // nobody serves this queue
            // The short timeout has to end the run within the 480 frames, or eight seconds,
            // allowed below. It yields the same MatchAssignmentError as the missing port.
            c.Manager.Matchmaker!.MatchTimeout = 5;
            result = await c.Manager.Matchmaker.Matchmake(c.Manager.User.Data);
        });
        _world.StepUntil(() => result != null, "the run gives up", 60 * 8);
        Assert.Equal(MatchmakerPollingResult.MatchAssignmentError, result!.result);
        Assert.Equal(0, _world.Matchmaking.OpenTickets - 1); // the first run's ticket stays, the timed-out one is gone
    }

    [Fact]
    public void DoAuth_when_signed_in_returns_at_once_without_signing_in_again()
    {
        var c = SignedInClient();
        // Compared with the count after the first sign-in, so the test shows that DoAuth adds no
        // call to the service.
        var before = _world.Identity.SignIns;
        AuthState? again = null;
        c.Do(async () => again = await AuthenticationWrapper.DoAuth(5));
        // No frame is stepped after the call, so a value here proves that DoAuth completed without
        // waiting.
        Assert.Equal(AuthState.Authenticated, again);
        Assert.Equal(before, _world.Identity.SignIns);
    }

    /// <summary>
    /// The two sizes sit on either side of the limit: 1024 is still accepted and 1025 is the first
    /// to be refused.
    /// </summary>
    [Theory]
    [InlineData(1024, true)]
    [InlineData(1025, false)]
    public void The_approval_takes_a_payload_of_up_to_1024_bytes(int size, bool takesIt)
    {
        var server = _world.Add(new MatchServer(_world, maxPlayers: 4));
        var user = new UserData { userName = "x", userAuthId = "id" };
        var json = JsonSerializer.Serialize(user);
        // The JSON already holds a one-byte name, so replacing it with 1 + size - length bytes
        // gives exactly size. With a JSON of 200 bytes and size 1024, the name is 825 long and 199
        // + 825 = 1024. This works because x takes one byte and is not escaped.
        user.userName = new string('x', 1 + size - Encoding.UTF8.GetByteCount(json));
        var payload = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(user));
        Assert.Equal(size, payload.Length);
        ConnectionResponse? response = null;
        server.Do(() =>
        {
            // The constructor is not public, hence reflection. Building the request by hand lets
            // ApprovalCheck be called directly with a payload of exact size, without a connection.
            var request = (ConnectionRequest)Activator.CreateInstance(typeof(ConnectionRequest), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance, null, [5UL, payload], null)!;
            response = new ConnectionResponse();
            server.Manager.NetworkServer.ApprovalCheck(request, response);
        });
        // A taken payload goes on to the identity check, which refuses its empty token.
        Assert.Equal(takesIt ? "identity not confirmed" : "payload too big", response!.Reason);
        Assert.Equal(!takesIt, server.Log.Contains("Connection payload was too big! : 1025 / 1024"));
    }
}
