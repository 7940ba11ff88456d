/*
 * Plays the scratch-off screen from purchase to result against a fake socket and fake web
 * transport, with time stepped by hand. The constructor sets up the session, the lottery
 * connection and the screen, and each test then acts as both player and backend. Buy carries a
 * purchase through to a scratchable ticket: request, reply, then the balances, which arrive as a
 * separate push. The win shown comes from those balances, while the matching numbers only decide
 * what lights up. A ticket has to be claimed and its pop-up finished before the next purchase.
 */
using System.Numerics;
using System.Text.Json;
using Casino.Core;
using Casino.Lottery.ScratchOff;
using Engine;
using Engine.Net;
using Engine.Net.Fakes;
using Engine.Services;
using Xunit;

namespace Casino.Tests.Lottery;

/// <summary>The scratch-off screen against a fake "/lottery-tickets" on the virtual clock.</summary>
public sealed class ScratchOffTests : IDisposable
{
    /// <summary>
    /// The pushed ticket list and the created screen must use the same slug, or the screen would
    /// have no ticket to sell.
    /// </summary>
    const string Slug = "diamond-dig-5";
    readonly FakeSocketConnectionFactory _sockets = new();
    readonly FakeWebTransport _http = new();
    readonly HeadlessHost _host;
    readonly LotterySetup _screen;
    readonly APICommunicationManager _api;
    /// <summary>
    /// The reachability check reads this field anew at each call, so a test goes offline just by
    /// changing it and stepping some frames.
    /// </summary>
    bool _online = true;
    int _vibrations;

    /// <summary>
    /// xUnit builds a new instance for each test, so tests do not share a session. The order
    /// matters: the fakes go in before the components that use them, the connection opens before
    /// the ticket list is pushed, and the list arrives before the screen is created. The balance
    /// starts at 100 and the ticket on offer is number 7.
    /// </summary>
    public ScratchOffTests()
    {
        _host = new HeadlessHost(Platform.InMemory(sockets: _sockets), screenWidth: 1080, screenHeight: 1920);
        ApiUrls.UseSingleBase("http://scratch.test");
        NetworkChecker.Reachability = () => _online;
        WebRequest.Transport = _http;
        var session = new SceneObject("session");
        session.Add<AuthenticationManager>(a => a.tdData.result.accessToken = "tok");
        _api = session.Add<APICommunicationManager>();
        session.Add<NetworkChecker>();
        var lottery = session.Add<LotteryWebSocketConnection>();
        _api.SetCoins(100);
        lottery.StartConnectionNew("tok");
        _host.StepFrames(2);
        Socket.Push("ticket:all", J($$"""[{"gameSlug":"{{Slug}}","variantId":1,"batchId":1,"ticketNumber":"7"}]"""));
        Device.Vibrated += () => _vibrations++;
        _screen = ScratchOffScene.Create(Slug);
        _host.StepFrames(3);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Looks the connection up by its namespace, so it is usable only once the lottery connection
    /// has been started.
    /// </summary>
    FakeSocketConnection Socket => _sockets.Find(LotteryWebSocketConnection.Namespace)!;

    /// <summary>
    /// The clone no longer depends on the parsed document, so it can be handed to the fake socket
    /// and read frames later.
    /// </summary>
    static JsonElement J(string json) => JsonDocument.Parse(json).RootElement.Clone();

    /// <summary>
    /// Writes a successful purchase reply: the player's eight numbers, and the winning numbers each
    /// with its prize.
    /// </summary>
    static string Ticket(int[] regular, (int Number, int Amount)[] winning, int number = 7) =>
        JsonSerializer.Serialize(new
        {
            success = true,
            msg = "",
            data = new { ticketNumber = number, regularNumbers = regular, winningNumbers = winning.Select(w => new { number = w.Number, amount = w.Amount }) },
        });

    /// <summary>
    /// The tickets in these tests match at most 9 and 20. No ticket holds 7 or 8, so a prize of 500
    /// or 5 on show would be a mistake.
    /// </summary>
    static readonly (int, int)[] FourWinning = [(9, 25), (20, 10), (7, 500), (8, 5)];

    /// <summary>Buys a ticket that the fake accepts, pushes its balances after the confirmation and waits until it can be scratched.</summary>
    void Buy(string ticket, float afterBuy, float afterClaim)
    {
        // The request has to go out before the fake can answer it, and the balances follow the
        // confirmation. The win is afterClaim minus afterBuy. The last wait lets the ticket become
        // ready, and the assertion stops a test here if it did not.
        _screen.BuyTicket();
        Socket.Reply("ticket:buy", J(ticket));
        _host.StepFrames(2);
        Socket.Push("ticket:buy:user:balance", J($$"""{"balanceAfterBuy":{{afterBuy}},"balanceAfterClaim":{{afterClaim}}}"""));
        _host.Step(1.6f);
        Assert.True(_screen.fastScratch!.Interactable);
    }

    [Fact]
    public void A_fast_scratched_ticket_lights_its_matches_then_shows_the_backends_win_and_the_credited_balance()
    {
        // The ticket number is padded to three digits, so 7 reads 007.
        Assert.Equal(("007", "100.00"), (_screen.ticketNumber!.Value, _screen.playerCoinsText!.Value));
        Assert.False(AuthenticationWebSocketConnection.Existing?.isLandscape ?? false);
        // Numbers 9 and 20 match for 25 + 10 = 35. The balances agree: 100 - 5 = 95 after buying
        // and 95 + 35 = 130 after claiming.
        Buy(Ticket([3, 9, 12, 20, 1, 2, 4, 5], FourWinning), 95, 130);
        // Prizes only under the matches, the backend's amounts.
        Assert.Equal(["", "$25", "", "$10", "", "", "", ""], _screen.yourWinningAmount.Select(t => t!.Value));
        Assert.Equal(("95.00", 95m), (_screen.playerCoinsText.Value, _api.GetCoinCount()));
        // These are positions, not numbers: 9 and 20 stand at 1 and 3 among the player's numbers
        // and at 0 and 1 among the winning ones.
        Assert.Equal([1, 3], _screen.sameYourNumberIndex);
        Assert.Equal([0, 1], _screen.sameWinningNumberIndex);

        _screen.FastScratch();
        // RunUntil reports whether the condition came true within its limit, so a scratch that
        // never ends fails here and does not hang. The claim button disappearing marks the end of
        // the scratching.
        Assert.True(_host.RunUntil(() => _screen.claim?.SceneObject.ActiveSelf == false, 10));
        Assert.Equal(1f, _screen.scratchScript!.ErasedFraction);
        // Two matches light in two seconds, then the pop-up.
        _host.Step(1.9f);
        Assert.False(_screen.winPopUp!.ActiveSelf);
        _host.Step(0.2f);
        Assert.True(_screen.winPopUp.ActiveSelf);
        // The coin count already holds 130 when the pop-up opens, although the text on the screen
        // stays at 95.00 until the pop-up has run its course.
        Assert.Equal(("35", 130m, 1), (_screen.winDisplayText!.Value, _api.GetCoinCount(), _vibrations));
        // Index 1 of the winning numbers and index 3 of the player's are both the 20, so the
        // second match lights on both sides.
        Assert.True(_screen.winningNumberBackgroundAnimators[1]!.ActiveSelf && _screen.yourNumberBackgroundAnimators[3]!.ActiveSelf);
        Assert.Equal("95.00", _screen.playerCoinsText.Value);
        _host.Step(4.1f);
        Assert.Equal("130.00", _screen.playerCoinsText.Value);
        // Being idle again is what allows the next purchase.
        Assert.True(_screen.IsIdle);

        // The next ticket: one result of its own.
        Buy(Ticket([1, 2, 3, 4, 5, 6, 10, 11], FourWinning, 8), 125, 125);
        // This ticket matches nothing and its balances are equal, 130 - 5 = 125, so it must lose.
        _screen.Claim();
        Assert.True(_host.RunUntil(() => _screen.tryAgainPopUp!.ActiveSelf, 10));
        Assert.False(_screen.winPopUp.ActiveSelf);
        // The count is still the 1 from the first ticket: a losing ticket does not vibrate.
        Assert.Equal((1, 125m), (_vibrations, _api.GetCoinCount()));
    }

    /// <summary>
    /// The balance difference decides: 100 - 95 = 5 opens the win pop-up, 95 - 95 = 0 the other
    /// one. Each case sets the matches against the balances, so a screen that judged by the numbers
    /// would fail both.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 10, 11 }, 95f, 100f, true)] // nothing matched, but the backend credited 5
    [InlineData(new[] { 9, 2, 3, 4, 5, 6, 10, 11 }, 95f, 95f, false)] // a match, but nothing was credited
    public void The_pop_up_follows_the_tickets_balances_not_its_matches(int[] regular, float afterBuy, float afterClaim, bool win)
    {
        Buy(Ticket(regular, FourWinning), afterBuy, afterClaim);
        // One diagonal stroke leaves the ticket partly scratched before the claim finishes it.
        _screen.scratchScript!.EraseAlong(new Vector2(-500, 500), new Vector2(500, -500));
        _screen.Claim();
        // Waiting for either pop-up lets a wrong result fail at the next assertion and not as a
        // timeout.
        Assert.True(_host.RunUntil(() => _screen.winPopUp!.ActiveSelf || _screen.tryAgainPopUp!.ActiveSelf, 15));
        Assert.Equal(win, _screen.winPopUp!.ActiveSelf);
    }

    [Fact]
    public void A_claim_scratches_slowly_over_little_erased_and_the_coin_claims_a_mostly_scratched_ticket()
    {
        Buy(Ticket([1, 2, 3, 4, 5, 6, 10, 11], FourWinning), 95, 95);
        _screen.Claim();
        Assert.True(_screen.scratchScript!.ScriptPlaying);
        // The small extra step makes the automatic scratching slow. With the coin below it is 1,
        // which finishes almost at once.
        Assert.Equal(0.001f, _screen.scratchScript.ScriptExtraStep);
        Assert.True(_host.RunUntil(() => _screen.tryAgainPopUp!.ActiveSelf, 15));
        // Lets the pop-up close, since a new ticket can be bought only after that.
        _host.Step(4f);

        Buy(Ticket([1, 2, 3, 4, 5, 6, 10, 11], FourWinning, 8), 90, 90);
        var surface = _screen.scratchScript;
        var rect = ((RectTransform)surface.SceneObject.Transform).Rect;
        // Rows of strokes over most of the ticket, then the finger comes up.
        for (var y = rect.YMax; surface.ErasedFraction < 0.85f; y -= 10) surface.EraseAlong(new Vector2(rect.X, y), new Vector2(rect.XMax, y));
        // Confirms the starting point: mostly scratched, but with something left for the coin to
        // finish.
        Assert.InRange(surface.ErasedFraction, 0.8f, 0.95f);
        var coin = Component.Find<ScratchCoin>()!;
        // The touch is set by hand, so the coin need not be moved over the surface. Lifting the
        // finger then claims the ticket without a call to Claim.
        coin.isTouching = true;
        surface.OnPointerUp(null!);
        Assert.True(_screen.HasClaimed);
        Assert.Equal(1f, surface.ScriptExtraStep);
        Assert.True(_host.RunUntil(() => _screen.tryAgainPopUp!.ActiveSelf, 5));
    }

    [Fact]
    public void Offline_buying_is_refused_but_a_held_ticket_can_be_claimed_or_left_and_online_leaving_is_held_back()
    {
        Buy(Ticket([1, 2, 3, 4, 5, 6, 10, 11], FourWinning), 95, 95);
        // Online, with an unclaimed ticket in hand, leaving only brings up the reminder, which is
        // gone again within 3.1 s.
        _screen.Exit();
        Assert.True(_screen.claimReminder!.ActiveSelf);
        _host.Step(3.1f);
        Assert.False(_screen.claimReminder.ActiveSelf);

        _online = false;
        // The connection state is polled, so the pop-up needs some frames to appear.
        _host.StepFrames(2);
        Assert.True(_screen.noInternetPopUp!.ActiveSelf);
        // Claiming works offline because the ticket's balances have already arrived.
        _screen.Claim();
        Assert.True(_screen.HasClaimed);
        Assert.True(_host.RunUntil(() => _screen.tryAgainPopUp!.ActiveSelf, 15));
        _host.Step(4f);
        _screen.BuyTicket();
        // The one request is the purchase made while online; the offline attempt sent nothing and
        // left the button usable.
        Assert.Single(Socket.SentOf("ticket:buy"));
        Assert.True(_screen.buy!.Interactable);
    }

    [Fact]
    public void A_refused_or_unanswered_purchase_shows_its_pop_up_and_buying_comes_back()
    {
        _screen.BuyTicket();
        Socket.Reply("ticket:buy", J("""{"success":false,"msg":"Insufficient Balance"}"""));
        _host.StepFrames(2);
        Assert.True(_screen.insufficientCoinsPopUp!.ActiveSelf);
        Assert.False(_screen.buyLoadingScreen!.ActiveSelf);
        _host.Step(2.1f);
        Assert.True(_screen.buy!.Interactable);

        _screen.BuyTicket();
        // No reply is given this time, so the purchase has to give up by itself, which it has done
        // by 5.1 s.
        _host.Step(5.1f);
        Assert.True(_screen.ticketPurchaseFailedPopUp!.ActiveSelf);
        // The button stays locked while the failure is shown and comes back within another 3.1 s.
        Assert.False(_screen.buy.Interactable);
        _host.Step(3.1f);
        Assert.True(_screen.buy.Interactable);
        Assert.False(_screen.HasBought);
    }

    [Fact]
    public void An_unanswered_purchase_asks_the_backend_for_the_balance_it_may_have_charged_and_shows_it()
    {
        // The balance request travels over the separate session socket, so this test opens that
        // connection as well.
        var session = new SceneObject("session socket").Add<AuthenticationWebSocketConnection>();
        session.StartConnectionNew("tok");
        _host.StepFrames(2);
        var auth = _sockets.Find("/auth")!;
        _screen.BuyTicket();
        _host.Step(5.1f);
        Assert.True(_screen.ticketPurchaseFailedPopUp!.ActiveSelf);
        Assert.Single(auth.SentOf("get_balance"));
        // Plays the case where the backend charged the 5 although its answer never came: 100 - 5 =
        // 95.
        auth.Push("balance_update", new { balance = 95 });
        _host.StepFrames(2);
        Assert.Equal("95.00", _screen.playerCoinsText!.Value);
    }

    [Fact]
    public void The_bought_tickets_numbers_stay_hidden_under_the_buying_screen_and_no_pop_up_shows_the_ticket_through()
    {
        _screen.BuyTicket();
        Socket.Reply("ticket:buy", J(Ticket([3, 9, 12, 20, 1, 2, 4, 5], FourWinning)));
        _host.StepFrames(2);
        // The numbers are in, the coating comes a moment later: until then the buying screen covers them whole.
        Assert.Equal("9", _screen.yourNumber[1]!.Value);
        var buying = _screen.buyLoadingScreen!;
        Assert.True(buying.ActiveSelf);
        Assert.Equal(1f, buying.GetComponent<Engine.UI.Image>()!.Color.A);
        var covered = LottoRig.OnScreen(buying);
        // Compares the rectangles on the screen, so a number sticking out past the edge of the
        // buying screen fails too.
        foreach (var t in _screen.winningNumber.Concat(_screen.yourNumber)) Assert.True(LottoRig.Inside(LottoRig.OnScreen(t!.SceneObject), covered));

        Assert.Equal(1f, _screen.flipAnimator!.GetComponent<Engine.UI.Image>()!.Color.A);
        foreach (var p in new[] { _screen.winPopUp, _screen.tryAgainPopUp, _screen.insufficientCoinsPopUp, _screen.ticketPurchaseFailedPopUp, _screen.claimReminder, _screen.noInternetPopUp })
        {
            // The pop-ups are closed here, so inactive children are searched as well. Each must
            // have exactly one image named Box.
            var box = p!.GetComponentsInChildren<Engine.UI.Image>(true).Single(i => i.SceneObject.Name == "Box");
            // The name stands on both sides so that a failure message tells which pop-up is
            // see-through.
            Assert.Equal((p.Name, 1f), (p.Name, box.Color.A));
        }
    }

    [Fact]
    public void The_buy_button_names_the_free_tickets_held_for_its_price_and_the_price_once_they_are_used()
    {
        var label = _screen.buy!.SceneObject.GetComponentInChildren<Engine.UI.Text>()!;
        Assert.Equal("BUY $5", label.Value);
        Socket.Push("ticket:free", J("""[{"price":2,"remaining":3,"name":"$2 Scratch"}]"""));
        _host.StepFrames(2);
        Assert.Equal("BUY $5", label.Value);   // another price's
        Socket.Push("ticket:free", J("""[{"price":5,"remaining":2,"name":"$5 Scratch"}]"""));
        _host.StepFrames(2);
        Assert.Equal("FREE TICKET (2 LEFT)", label.Value);
        // A remaining count of 0 must bring the price back, not read as zero free tickets left.
        Socket.Push("ticket:free", J("""[{"price":5,"remaining":0,"name":"$5 Scratch"}]"""));
        _host.StepFrames(2);
        Assert.Equal("BUY $5", label.Value);
    }

    [Fact]
    public void Scratch_dust_shows_while_the_finger_scratches_the_ticket_and_goes_a_moment_after_it_stops()
    {
        Buy(Ticket([3, 9, 12, 20, 1, 2, 4, 5], FourWinning), 95, 130);
        var dust = _screen.SceneObject.GetComponentInChildren<DisplayParticleEffect>(true)!.particleEffect!;
        var area = _screen.scratchScript!.SceneObject.RectTransform;
        // Starts 300 left of the centre. Twelve moves of 40 make 480, so the stroke ends 180 right
        // of it.
        var start = Engine.UI.Canvas.ScreenCenterOf(area) - new Vector2(300, 0);
        _host.PointerDown(start);
        _host.StepFrame();
        for (var i = 1; i <= 12; i++)
        {
            // A repeated press at a new position acts as a drag. One frame per move lets the
            // surface see each step.
            _host.PointerDown(start + new Vector2(i * 40, 0));
            _host.StepFrame();
        }
        Assert.True(dust.ActiveSelf);
        Assert.True(_screen.scratchScript.ErasedFraction > 0);
        // The finger rests: the dust stays a moment, then goes.
        _host.Step(0.2f);
        Assert.True(dust.ActiveSelf);
        _host.Step(0.2f);
        Assert.False(dust.ActiveSelf);
        // Lifting the finger afterwards must not bring the dust back.
        _host.PointerUp(start);
        _host.StepFrames(2);
        Assert.False(dust.ActiveSelf);
    }

    [Fact]
    public void Each_minute_of_play_posts_an_in_game_record_of_the_tickets_played_and_won_then_counts_afresh()
    {
        // Picks out the bodies of the records that contain the given state in quotes.
        string[] Records(string state) => _http.Requests.Where(r => r.Url == ApiUrls.gameRecordUrl)
            .Select(r => System.Text.Encoding.UTF8.GetString(r.Body ?? [])).Where(b => b.Contains($"\"{state}\"", StringComparison.Ordinal)).ToArray();
        Assert.Single(Records("enter"));
        Buy(Ticket([3, 9, 12, 20, 1, 2, 4, 5], FourWinning), 95, 130);
        _screen.Claim();
        Assert.True(_host.RunUntil(() => _screen.IsIdle, 15));
        // One ticket was played, and its win is the balance difference, 130 - 95 = 35.
        Assert.Equal((1, 35m), (_screen.totalPlayed, _screen.totalWon));
        // The screen has already been running for a while, so its first full minute ends within
        // the next 60 s.
        Assert.True(_host.RunUntil(() => Records("in_game").Length > 0, 60));
        var record = JsonDocument.Parse(Assert.Single(Records("in_game"))).RootElement;
        Assert.Equal((1d, 35d), (record.GetProperty("total_played").GetDouble(), record.GetProperty("total_win").GetDouble()));
        // Both counters return to zero once they are posted, or the next record would count this
        // ticket again.
        Assert.Equal((0, 0m), (_screen.totalPlayed, _screen.totalWon));
    }

    /// <summary>
    /// Includes hidden buttons, so a notice may not cover a control that happens to be off at the
    /// moment.
    /// </summary>
    static IEnumerable<SceneObject> ScreenRectsOfControls(SceneObject canvas) =>
        canvas.GetComponentsInChildren<Engine.UI.Button>(true).Select(b => b.SceneObject);

    [Fact]
    public void A_brief_notice_lies_clear_of_the_ticket_and_of_every_control()
    {
        var canvas = _screen.buy!.SceneObject.GetComponentInParent<Engine.UI.Canvas>()!.SceneObject;
        var ticket = canvas.Transform.Children.Select(c => c.SceneObject).Single(o => o.Name == "Ticket");
        // Buttons on the ticket are left out one by one because the whole ticket joins the list as
        // a single rectangle.
        var onTicket = ticket.GetComponentsInChildren<Engine.UI.Button>(true).Select(b => b.SceneObject).ToHashSet();
        var controls = ScreenRectsOfControls(canvas).Where(o => !onTicket.Contains(o)).Append(ticket).ToArray();
        foreach (var notice in new[] { _screen.insufficientCoinsPopUp, _screen.ticketPurchaseFailedPopUp, _screen.claimReminder })
        {
            notice!.SetActive(true);
            // Only active children are searched here, so the notice has to be switched on first.
            var box = notice.GetComponentsInChildren<Engine.UI.Image>().Single(i => i.SceneObject.Name == "Box").SceneObject;
            var at = LottoRig.OnScreen(box);
            foreach (var c in controls) Assert.False(at.Overlaps(LottoRig.OnScreen(c)), $"{notice.Name} covers {c.Name}");
            // Only its box takes a press: the controls around it stay usable while it shows.
            var hit = Engine.UI.UiEventSystem.Current.Raycast(Engine.UI.Canvas.ScreenCenterOf(_screen.buy.RectTransform));
            // The ray may strike the button's label or picture, so the search climbs from there to
            // the button that owns it.
            Assert.Same(_screen.buy, hit?.SceneObject.GetComponentInParent<Engine.UI.Button>());
            // Closed before the next round, so that each notice is judged alone.
            notice.SetActive(false);
        }
    }

    [Fact]
    public void The_insufficient_coins_notice_of_a_failed_purchase_shows_for_3_s()
    {
        // Calls the failure handler directly, with no purchase or reply before it. The waits place
        // the closing between 2.9 and 3.1 s.
        _screen.TicketBoughtFailed();
        Assert.True(_screen.insufficientCoinsPopUp!.ActiveSelf);
        _host.Step(2.9f);
        Assert.True(_screen.insufficientCoinsPopUp.ActiveSelf);
        _host.Step(0.2f);
        Assert.False(_screen.insufficientCoinsPopUp.ActiveSelf);
    }
}
