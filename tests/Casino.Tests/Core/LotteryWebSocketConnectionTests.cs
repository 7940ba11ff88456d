/*
 * Tests the lottery connection against a fake socket on a headless host, covering the ticket list,
 * free tickets, purchases with their time-outs, and the session teardown. The constructor ties the
 * connection's static events to named counters, which Raised reads back. A test calls Connect
 * first, then pushes events or answers a sent purchase with JSON, and steps a few frames so that
 * the handlers run. It then compares the counters with the data the connection has stored;
 * time-outs are reached by stepping the host by seconds.
 */
using System.Text.Json;
using Casino.Core;
using Engine;
using Engine.Net.Fakes;
using Xunit;

namespace Casino.Tests.Core;

public sealed class LotteryWebSocketConnectionTests : IDisposable
{
    readonly FakeSocketConnectionFactory _sockets = new();
    readonly HeadlessHost _host;
    readonly LotteryWebSocketConnection _lottery;
    readonly Dictionary<string, int> _raised = new();

    public LotteryWebSocketConnectionTests()
    {
        // The fake factory has to be in the platform before the component connects, or there would
        // be no recorded socket to push to and reply from.
        _host = new HeadlessHost(Platform.InMemory(sockets: _sockets));
        ApiUrls.UseSingleBase("http://lottery.test");
        _lottery = new SceneObject("lottery").Add<LotteryWebSocketConnection>();
        Count("all", h => LotteryWebSocketConnection.OnTicketDataGetAll += h);
        Count("get", h => LotteryWebSocketConnection.OnTicketDataGet += h);
        Count("free", h => LotteryWebSocketConnection.UpdateFreeTicketData += h);
        Count("starts", h => LotteryWebSocketConnection.TicketBoughtPanelDisable += h);
        Count("accepted", h => LotteryWebSocketConnection.OnTicketDataReceive += h);
        Count("insufficient", h => LotteryWebSocketConnection.OnBalanceInsufficient += h);
        Count("failed", h => LotteryWebSocketConnection.TicketBoughtFailed += h);
        Count("balance", h => LotteryWebSocketConnection.OnBalanceData += h);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Outside its own class an event can only be used with += or -=, so it can't be passed as a
    /// value; each caller passes a lambda that does the subscribing. The handler adds one to the
    /// current count, starting from 0 for a name not raised yet.
    /// </summary>
    void Count(string name, Action<Action> subscribe) => subscribe(() => _raised[name] = Raised(name) + 1);

    int Raised(string name) => _raised.GetValueOrDefault(name);

    /// <summary>
    /// Looked up on each use, and found only once StartConnectionNew has created the connection.
    /// </summary>
    FakeSocketConnection Socket => _sockets.Find(LotteryWebSocketConnection.Namespace)!;

    /// <summary>
    /// Clone detaches the element from its JsonDocument, which is not kept here.
    /// </summary>
    static JsonElement J(string json) => JsonDocument.Parse(json).RootElement.Clone();

    const string Tickets = """[{"gameSlug":"lucky-cherry-2","variantId":0,"batchId":1,"ticketNumber":"7"},{"gameSlug":"diamond-dig-5","variantId":1,"batchId":3,"ticketNumber":"12"}]""";

    /// <summary>
    /// The frames before the push let the connection open, and those after it let the list be
    /// handled. With null no list is pushed.
    /// </summary>
    void Connect(string? tickets = Tickets)
    {
        _lottery.StartConnectionNew("tok");
        _host.StepFrames(2);
        if (tickets != null) Socket.Push("ticket:all", J(tickets));
        _host.StepFrames(2);
    }

    void Push(string eventName, string json)
    {
        Socket.Push(eventName, J(json));
        _host.StepFrames(2);
    }

    /// <summary>
    /// With three dollar signs only triple braces insert a value, so the JSON's own single and
    /// double braces stay literal.
    /// </summary>
    static string Accepted(int ticketNumber = 7) =>
        $$$"""{"success":true,"msg":"","data":{"ticketNumber":{{{ticketNumber}}},"regularNumbers":[1,2],"winningNumbers":[{"amount":5,"number":2}]}}""";

    [Fact]
    public void The_ticket_list_is_replaced_and_updated_per_game_and_a_reconnection_adds_no_second_listener()
    {
        Connect();
        Assert.Equal(1, Raised("all"));
        Assert.Equal("7", _lottery.GetTicketNumber("lucky-cherry-2"));
        // A game that is not in the list gives an empty string, not null or an exception.
        Assert.Equal("", _lottery.GetTicketNumber("gold-rush-2"));
        var handshake = Assert.IsType<AuthData>(Socket.Handshakes[0]);
        Assert.Equal("tok", handshake.token);

        Push("ticket:get", """{"gameSlug":"diamond-dig-5","variantId":9,"batchId":4,"ticketNumber":"13"}""");
        var updated = _lottery.ticketData.Single(t => t.gameSlug == "diamond-dig-5");
        // The push carried variantId 9, yet the ticket keeps 1: an update takes over the number
        // and the batch but leaves the variant alone.
        Assert.Equal(("13", 4, 1), (updated.ticketNumber, updated.batchId, updated.variantId));
        // Updating one ticket also raises the whole-list event: once from Connect and once here
        // makes 2.
        Assert.Equal((1, 2), (Raised("get"), Raised("all")));

        // The session socket connects again: the same namespace stays, with one listener per event.
        Socket.Drop();
        _host.StepFrames(2);
        _lottery.StartConnectionNew("tok");
        Socket.Reconnect();
        _host.StepFrames(2);
        Assert.Single(_sockets.Created);
        Assert.True(_lottery.IsSocketConnected);
        Push("ticket:all", Tickets);
        // One listener brings the count from 2 to 3; a second one added by the reconnection would
        // have made it 4.
        Assert.Equal(3, Raised("all"));
    }

    [Fact]
    public void Free_tickets_follow_the_pushes_by_price_and_the_wheel_by_name()
    {
        Connect();
        Push("ticket:free", """[{"price":2,"remaining":0,"name":"A"}]""");
        // An entry with nothing remaining is not stored.
        Assert.Empty(_lottery.freeLotteryData);
        Push("ticket:free", """[{"price":2,"remaining":1,"name":"A"},{"price":5,"remaining":1,"name":"B"}]""");
        Push("ticket:free", """[{"price":5,"remaining":3}]""");
        // The last push named only price 5, and price 2 survived it: entries are merged by price,
        // not replaced as a list.
        Assert.Equal([(2, 1), (5, 3)], _lottery.freeLotteryData.Select(f => (f.price, f.remaining)));
        Assert.Equal(3, Raised("free"));
        // A count that is not a count is dropped; the rest of the push still applies.
        Push("ticket:free", """[{"price":5,"remaining":-4},{"price":2,"remaining":0}]""");
        // The -4 is ignored, so price 5 keeps its 3, while the 0 in the same push removes price 2.
        Assert.Equal([(5, 3)], _lottery.freeLotteryData.Select(f => (f.price, f.remaining)));
        Push("ticket:free", "null");
        // Three earlier pushes and the mixed one make 4; the null push raises nothing.
        Assert.Equal(4, Raised("free"));

        _lottery.IncreaseFreeTicketLeft("$10 Scratch");
        _lottery.IncreaseFreeTicketLeft("$10 Scratch");
        _lottery.IncreaseFreeTicketLeft("$");
        // The price is read from the wheel's name: two calls with "$10 Scratch" give (10, 2), and
        // "$" without digits counts as price 0.
        Assert.Equal([(5, 3), (10, 2), (0, 1)], _lottery.freeLotteryData.Select(f => (f.price, f.remaining)));
        Assert.Equal(5, LotteryWebSocketConnection.PriceInName("$5 Scratch"));
    }

    [Fact]
    public void An_accepted_purchase_is_confirmed_and_its_balance_push_stored_with_one_listener()
    {
        Connect();
        // Two rounds are needed to expose a listener added per purchase: the second balance push
        // would then raise the event twice and leave its count at 3.
        for (var round = 1; round <= 2; round++)
        {
            _lottery.BuyTicket("lucky-cherry-2");
            var sent = Socket.LastSent("ticket:buy")!;
            Assert.Equal("lucky-cherry-2", sent.Args.Get<TicketInfo>(0).Value!.gameSlug);
            Socket.Reply(sent, J(Accepted(6 + round)));
            _host.StepFrames(2);
            Assert.Equal(6 + round, _lottery.lotteryTicketData!.data!.ticketNumber);
            // In the second round this also shows that the first round's balance is cleared and
            // can't pass for the new one.
            Assert.Null(_lottery.balanceDetail);
            Assert.Equal(round, Socket.SentOf("ticket:buy:ack").Count());
            Push("ticket:buy:user:balance", """{"balanceAfterBuy":98,"balanceAfterClaim":103}""");
            Assert.Equal((98m, 103m), (_lottery.BalanceAfterBuy(), _lottery.BalanceAfterClaim()));
            Assert.Equal((round, round, round), (Raised("starts"), Raised("accepted"), Raised("balance")));
        }
        // Goes past the 5 s time-out: an accepted purchase must not be reported as failed later.
        _host.Step(6);
        Assert.Equal(0, Raised("failed"));
        // A balance that is no balance is not stored.
        Push("ticket:buy:user:balance", """{"balanceAfterBuy":-1,"balanceAfterClaim":3}""");
        // One negative amount rejects the push: the count stays at 2 and the earlier 98 remains.
        Assert.Equal((2, 98m), (Raised("balance"), _lottery.BalanceAfterBuy()));
    }

    [Fact]
    public void An_accepted_ticket_reports_one_scratch_off_play_and_a_refused_one_none()
    {
        // The missions socket is opened before any purchase, so that a report sent by either one
        // would be recorded.
        var missions = Casino.Tests.Lobby.PlayReports.Open(_sockets, () => _host.StepFrames(2));
        Connect();
        _lottery.BuyTicket("lucky-cherry-2");
        Socket.Reply(Socket.LastSent("ticket:buy")!, J("""{"success":false,"msg":"Insufficient Balance"}"""));
        _host.StepFrames(2);
        Assert.Empty(Casino.Tests.Lobby.PlayReports.Sent(missions));
        _lottery.BuyTicket("lucky-cherry-2");
        Socket.Reply(Socket.LastSent("ticket:buy")!, J(Accepted()));
        _host.StepFrames(2);
        Assert.Equal([("playGame", "lucky-cherry-2", "scratch-off", null)], Casino.Tests.Lobby.PlayReports.Sent(missions));
    }

    [Fact]
    public void Each_purchase_ends_on_its_own_answer_or_time_out()
    {
        Connect();
        _lottery.BuyTicket("lucky-cherry-2");
        // Each request is kept as it is sent, so that an answer can be aimed at one purchase while
        // both are waiting.
        var first = Socket.LastSent("ticket:buy")!;
        _lottery.BuyTicket("diamond-dig-5");
        var second = Socket.LastSent("ticket:buy")!;
        Socket.Reply(first, J("""{"success":false,"msg":"Insufficient Balance"}"""));
        _host.StepFrames(2);
        Assert.Equal(1, Raised("insufficient"));
        // The first answer does not cancel the second purchase's time-out.
        _host.Step(5.1f);
        Assert.Equal((1, 0), (Raised("failed"), _lottery.PendingPurchases));
        // The second purchase never got an answer, so it was the time-out that ended it.
        Assert.False(second.IsDone);

        // Any other refusal leaves the time-out to decide; a game without a ticket only announces the start.
        _lottery.BuyTicket("diamond-dig-5");
        Socket.Reply("ticket:buy", J("""{"success":false,"msg":"Batch closed"}"""));
        _host.Step(5.1f);
        Assert.Equal(2, Raised("failed"));
        _lottery.BuyTicket("gold-rush-2");
        _host.Step(5.1f);
        // Four purchases announced a start, but the one for a game without a ticket began no wait,
        // so the failures stay at 2.
        Assert.Equal((4, 2), (Raised("starts"), Raised("failed")));
    }

    [Fact]
    public void The_session_teardown_closes_the_connection_and_drops_free_tickets_and_waiting_purchases()
    {
        Connect();
        Push("ticket:free", """[{"price":2,"remaining":1,"name":"A"}]""");
        _lottery.BuyTicket("lucky-cherry-2");
        var s = Socket;
        var session = new SceneObject("session").Add<AuthenticationWebSocketConnection>();
        // Only the session is ended here; the lottery connection has to close itself in response.
        session.EndSession(null);
        _host.StepFrames(2);
        Assert.False(s.Connected);
        Assert.True(s.DisconnectCalls > 0);
        Assert.Null(_lottery.socket);
        Assert.False(_lottery.IsSocketConnected);
        Assert.Empty(_lottery.freeLotteryData);
        // The ticket list outlives the teardown, unlike the free tickets.
        Assert.Equal("7", _lottery.GetTicketNumber("lucky-cherry-2"));
        _host.Step(6);
        // Six seconds exceed the purchase time-out, so no failure means that the waiting purchase
        // was dropped, not left running.
        Assert.Equal(0, Raised("failed"));
    }
}
