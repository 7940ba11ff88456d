/*
 * Plays a lottery screen against scripted HTTP replies on a virtual clock and checks the requests
 * sent, the texts shown and the manager's state. Vastrimo, which needs a bonus ball, serves most
 * tests; Zelvantor stands for the lottery played on regular numbers alone. Replies for the
 * screen's first requests go into the script, which runs before the scene opens, while a reply set
 * later changes what the next request gets. Time moves only when a test steps the host, so each
 * one acts, steps frames for replies or seconds for timed effects, and then asserts.
 */
using Casino.Core;
using Casino.Lottery.Lotto;
using Casino.Lottery.Vastrimo;
using Casino.Lottery.Zelvantor;
using Engine;
using Xunit;

namespace Casino.Tests.Lottery;

public class LottoScreenTests
{
    static readonly int[] Pick = [3, 11, 22, 33, 44];
    /// <summary>
    /// The numbers run downwards so that a test can tell a sorted result from one shown as
    /// received.
    /// </summary>
    static readonly int[] Drawn = [9, 8, 7, 6, 5];

    /// <summary>
    /// The default balance of 100 covers the purchases made here; a test about too few coins passes
    /// its own.
    /// </summary>
    static LottoRig Vastrimo(Action<LottoRig>? script = null, decimal balance = 100) => new(VastrimoScene.Slug, VastrimoScene.Create, script, balance);

    static LottoRig Zelvantor(Action<LottoRig>? script = null) => new(ZelvantorScene.Slug, ZelvantorScene.Create, script);

    /// <summary>
    /// Ball n sits at index n - 1. Selecting is a toggle, so a second call on the same rig would
    /// take the picks out again; the numbers match Pick, and the default bonus of 7 matches the
    /// replies below.
    /// </summary>
    static void PickVastrimo(LottoRig rig, int bonus = 7)
    {
        var pages = rig.Table.Pages;
        foreach (var n in new[] { 3, 11, 22, 33, 44 }) pages.lottoPicks[n - 1].SetSelected(n);
        pages.lottoBonusPicks[bonus - 1].SetSelectedPick(bonus);
    }

    /// <summary>
    /// The balance is given apart from the cost: with Ticket(96) a screen that took totalCost off
    /// the starting 100 would show 98, so seeing 96 shows that the reply's balance is used.
    /// </summary>
    static string Ticket(float balanceAfterBuy) =>
        LottoRig.Ok(new { trelloquin = 7, sambrel = 0, multiDraw = 1, totalCost = 2f, balanceAfterBuy, playType = "", regularBalls = Pick });

    /// <summary>
    /// The tickets are all alike, so this serves tests that count rows; a test that must tell
    /// tickets apart builds its own list.
    /// </summary>
    static string TicketList(int count) =>
        LottoRig.Ok(new { ticketsCount = count, tickets = Enumerable.Range(0, count).Select(_ => new { trelloquin = 7, totalCost = 2f, regularBalls = Pick }) });

    [Fact]
    public void The_screen_starts_with_four_requests_under_the_bearer_token_and_shows_the_result_and_countdown()
    {
        using var rig = Vastrimo(r => r.Reply("GET", Casino.Core.ApiUrls.URLTicketInfo(VastrimoScene.Slug),
            // A count of 0 wins over a list that is not empty.
            LottoRig.Ok(new { ticketsCount = 0, tickets = new[] { new { trelloquin = 1 } } })));
        var slug = VastrimoScene.Slug;
        // Assert.Single also pins the number: each address is asked once during the start, not
        // again while the rig steps past the loading bar.
        foreach (var url in new[] { ApiUrls.URLInfo(slug), ApiUrls.URLTicketInfo(slug), ApiUrls.URLPastWinningNumbers(slug), ApiUrls.URLCheckTickets(slug) })
            Assert.Equal("Bearer " + LottoRig.Token, Assert.Single(rig.Sent(url)).GetRequestHeader("Authorization"));
        var m = rig.Manager;
        Assert.Equal("5000.00", m.firstUIResultInfo.jackpotAmount!.Value);
        Assert.Equal("06/04/2024", m.firstUIResultInfo.resultDate!.Value);
        Assert.Equal(["1", "2", "3", "4", "5"], m.firstUIResultInfo.regularBalls.Select(t => t.Value));
        Assert.Equal("7", m.firstUIResultInfo.bonusBall!.Value);
        Assert.True(rig.Table.Countdown._timeParsed);
        // The rig's clock starts half an hour before the draw and has moved a few seconds since,
        // so 29 whole minutes are left.
        Assert.Equal(("00", "29"), (rig.Table.Countdown.hour!.Value, rig.Table.Countdown.minute!.Value));
        Assert.False(LottoAPI.hasTicket);
        Assert.True(rig.Table.Pages.firstPage!.ActiveSelf);
        Assert.Equal("100.00", m.firstTotalCoinsText!.Value);
        // The default reply holds two past draws, and its null next link ends the list there.
        Assert.Equal(2, rig.Table.PastList.count);
    }

    /// <summary>
    /// Follows one draw through three stages: counting down with no requests, due but not yet drawn
    /// with only the info address asked again, and drawn, when the lists are read anew and the
    /// asking stops.
    /// </summary>
    [Fact]
    public void Once_the_countdown_ends_the_screen_asks_until_the_draw_shows_then_takes_what_the_draw_changed()
    {
        var slug = VastrimoScene.Slug;
        using var rig = Vastrimo(r => r.Reply("GET", ApiUrls.URLTicketInfo(slug), TicketList(2)));
        var m = rig.Manager;
        Assert.Equal(2, m.instantiatedTickets.Count);
        rig.Host.Step(10f);
        Assert.Single(rig.Sent(ApiUrls.URLInfo(slug)));   // nothing is asked while the countdown runs

        // The draw time has passed, but the service has not drawn yet: it is asked again a moment later.
        rig.UtcNow = LottoRig.DrawUtc.AddSeconds(1);
        // The margin of 0.2 seconds takes the clock just past one check, so exactly one more info
        // request is expected.
        rig.Host.Step(LottoAPI.DrawCheckSeconds + 0.2f);
        Assert.Equal(2, rig.Sent(ApiUrls.URLInfo(slug)).Length);
        // The info reply still names the draw of 06/04, so the other lists are left alone until a
        // new result appears.
        Assert.Single(rig.Sent(ApiUrls.URLCheckTickets(slug)));

        // It has drawn: the last result, the tickets left for coming draws, the past numbers and the checks come anew.
        var drawn = LottoRig.Draw("06/05/2024", Drawn);
        // All four replies are changed before the next check, because the new result found by the
        // info request sets off the other three.
        rig.Reply("GET", ApiUrls.URLInfo(slug), LottoRig.Ok(new { nextDrawDate = "Sun. 09:22 PM 06/05/2024 CT", jackpotAmount = 5000, previousDrawInfo = drawn }));
        rig.Reply("GET", ApiUrls.URLTicketInfo(slug), TicketList(1));
        rig.Reply("GET", ApiUrls.URLPastWinningNumbers(slug), LottoRig.Ok(new
        {
            data = new[] { drawn, LottoRig.Draw("06/04/2024", 1, 2, 3, 4, 5), LottoRig.Draw("06/03/2024", 6, 7, 8, 9, 10) },
            links = new { next = (string?)null },
        }));
        rig.Reply("GET", ApiUrls.URLCheckTickets(slug), LottoRig.Ok(new
        {
            data = new[]
            {
                new
                {
                    ticketsCount = 1, drawDate = "06/05/2024 09:12:00 PM", drawTime = "", winningTotal = 4f, claimed = false,
                    winningNumbers = new { regularBalls = Drawn, bonusBall = 7 },
                    lottoTickets = new[] { new { yourNumbers = new { regularBalls = Pick, bonusBall = 7 }, amountWon = 4f } },
                },
            },
        }));
        rig.Host.Step(LottoAPI.DrawCheckSeconds + 0.2f);
        Assert.Equal("06/05/2024", m.firstUIResultInfo.resultDate!.Value);
        Assert.Equal(["5", "6", "7", "8", "9"], m.firstUIResultInfo.regularBalls.Select(t => t.Value));   // from the lowest up
        Assert.Equal((1, "1"), (m.instantiatedTickets.Count, m.ticketCountText!.Value));
        Assert.Equal(3, rig.Table.PastList.count);   // read again from the first page, not added to the old rows
        Assert.Single(m.instantiatedCheckTickets);
        Assert.Equal("09", rig.Table.Countdown.minute!.Value);   // on to the next draw, ten minutes on

        // The info reply now names a draw that lies ahead, so the count must stay the same over
        // ten more seconds.
        var asked = rig.Sent(ApiUrls.URLInfo(slug)).Length;
        rig.Host.Step(10f);
        Assert.Equal(asked, rig.Sent(ApiUrls.URLInfo(slug)).Length);
    }

    /// <summary>
    /// Follows a purchase from the pick to the ticket page: one POST, then a fresh ticket list,
    /// with the balance taken from the POST's reply and the play reported to the missions once.
    /// </summary>
    [Fact]
    public void A_purchase_posts_the_pick_and_shows_the_new_ticket_and_the_balance_after_it()
    {
        using var rig = Vastrimo(r => r.Reply("POST", ApiUrls.URLBuyTicket(VastrimoScene.Slug), Ticket(96)));
        // The mission connection has to be open, with its task that takes any play, before the
        // purchase; otherwise there would be no socket on which to read the report.
        var missions = Casino.Tests.Lobby.PlayReports.Open(rig.Sockets, () => rig.Host.StepFrames(2));
        var m = rig.Manager;
        PickVastrimo(rig);
        Assert.True(m.IsBuyUsable);
        m.SetNumberOfDraws(2);
        // The start was answered with an empty list; this one is what the request after the
        // purchase will get.
        rig.Reply("GET", ApiUrls.URLTicketInfo(VastrimoScene.Slug), TicketList(1));
        m.ConfirmTicket();
        Assert.True(m.ticketBoughtWaitPopUp!.ActiveSelf);
        m.ConfirmTicket();   // in flight: nothing more
        rig.Host.StepFrames(4);
        var buy = Assert.Single(rig.Sent(ApiUrls.URLBuyTicket(VastrimoScene.Slug)));
        // The comparison covers the order of the fields as well as their values. Here multi_draw
        // is the 2 set above, trelloquin the bonus ball 7, and quistral 0 because the add-on was
        // not chosen.
        Assert.Equal([
            new("regular_balls", "3,11,22,33,44"), new("multi_draw", "2"), new("trelloquin", "7"), new("quistral", "0"),
            new("play_type", ""), new("draw_time", ""), new("base_play_amount", "0")], LottoRig.Form(buy));
        Assert.Equal("application/json", buy.GetRequestHeader("Accept"));
        // One request comes from the start and one from the purchase.
        Assert.Equal(2, rig.Sent(ApiUrls.URLTicketInfo(VastrimoScene.Slug)).Length);
        Assert.Equal("96.00", m.firstTotalCoinsText!.Value);
        Assert.Equal(96m, rig.Api.GetCoinCount());
        Assert.Single(m.instantiatedTickets);
        Assert.True(rig.Table.Pages.thirdPage!.ActiveSelf);
        Assert.Equal([("playGame", VastrimoScene.Slug, "drawings", null)], Casino.Tests.Lobby.PlayReports.Sent(missions));
        Assert.False(m.ticketBoughtWaitPopUp.ActiveSelf);
        // The control stays locked for a moment after a successful purchase, which keeps a quick
        // second press from buying twice; the pick itself is kept.
        Assert.False(m.IsBuyUsable);
        rig.Host.Step(1.1f);
        Assert.True(m.IsBuyUsable);   // the same pick can be bought again
    }

    /// <summary>
    /// Shows that the rows follow the latest list as a whole, through three cases: the old ticket
    /// replaced, one replaced while the total grows, and one simply added.
    /// </summary>
    [Fact]
    public void A_purchase_after_a_draw_the_screen_missed_shows_the_backends_tickets_not_the_played_one()
    {
        int[] played = [1, 2, 3, 4, 5], bought = [3, 11, 22, 33, 44], other = [6, 7, 8, 9, 10];
        static string List(params int[][] tickets) =>
            LottoRig.Ok(new { ticketsCount = tickets.Length, tickets = tickets.Select(t => new { trelloquin = 7, totalCost = 2f, regularBalls = t }) });
        using var rig = Vastrimo(r =>
        {
            r.Reply("GET", ApiUrls.URLTicketInfo(VastrimoScene.Slug), List(played));
            r.Reply("POST", ApiUrls.URLBuyTicket(VastrimoScene.Slug), Ticket(96));
        });
        var m = rig.Manager;
        PickVastrimo(rig);
        // Each row is turned into a text such as "3,11,22,33,44", so that both the tickets and
        // their order can be compared in one assertion.
        string[] Shown() => m.instantiatedTickets.Select(t => string.Join(",", t.regularNumberText.Select(x => x.Value))).ToArray();
        Assert.Equal(["1,2,3,4,5"], Shown());

        // The ticket shown has played its last draw meanwhile: the list after the purchase holds only the new one.
        rig.Reply("GET", ApiUrls.URLTicketInfo(VastrimoScene.Slug), List(bought));
        m.ConfirmTicket();
        rig.Host.StepFrames(4);
        Assert.Equal(["3,11,22,33,44"], Shown());
        Assert.Equal(["1"], m.instantiatedTickets.Select(t => t.ticketNumberText!.Value));

        // Bought again and another one gone: two left, both shown.
        rig.Host.Step(1.1f);
        // The total grows from 1 to 2 just as in the usual case, but the first ticket is a
        // different one. A screen that only appended the purchase to its old row would show
        // 3,11,22,33,44 twice.
        rig.Reply("GET", ApiUrls.URLTicketInfo(VastrimoScene.Slug), List(other, bought));
        m.ConfirmTicket();
        rig.Host.StepFrames(4);
        Assert.Equal(["6,7,8,9,10", "3,11,22,33,44"], Shown());
        Assert.Equal("2", m.ticketCountText!.Value);

        // The usual case: the list grew by this purchase.
        rig.Host.Step(1.1f);
        rig.Reply("GET", ApiUrls.URLTicketInfo(VastrimoScene.Slug), List(other, bought, bought));
        m.ConfirmTicket();
        rig.Host.StepFrames(4);
        Assert.Equal(["6,7,8,9,10", "3,11,22,33,44", "3,11,22,33,44"], Shown());
        // Two equal tickets remain two rows, each with its own running number.
        Assert.Equal(["1", "2", "3"], m.instantiatedTickets.Select(t => t.ticketNumberText!.Value));
    }

    /// <summary>
    /// Three answers that must end alike: an error status, a success status around a failed
    /// envelope, and a body that cannot be parsed.
    /// </summary>
    public static TheoryData<long, string> Refusals => new()
    {
        { 402, LottoRig.Fail("Insufficient balance") },
        { 200, LottoRig.Fail("Ticket refused") },   // an HTTP success whose envelope says it failed
        { 200, "not json" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_purchase_shows_its_pop_up_leaves_the_counter_and_lets_the_player_try_again(long status, string body)
    {
        using var rig = Vastrimo(r => r.Reply("POST", ApiUrls.URLBuyTicket(VastrimoScene.Slug), body, status));
        var missions = Casino.Tests.Lobby.PlayReports.Open(rig.Sockets, () => rig.Host.StepFrames(2));
        var m = rig.Manager;
        PickVastrimo(rig);
        m.ConfirmTicket();
        // The counter goes up as soon as the purchase is confirmed, before any reply, so a refusal
        // has to take it back to 0.
        Assert.Equal("1", m.ticketCountText!.Value);
        rig.Host.StepFrames(3);
        Assert.Equal(0, m.ticketCount);
        Assert.Equal("0", m.ticketCountText.Value);
        Assert.True(rig.Table.Api.lottoTicketBuyFailedPopUp!.ActiveSelf);
        Assert.False(m.ticketBoughtWaitPopUp!.ActiveSelf);
        // The single request is the one made at the start.
        Assert.Single(rig.Sent(ApiUrls.URLTicketInfo(VastrimoScene.Slug)));   // no list asked for after it
        // The failure pop-up closes by itself in about two seconds, after which buying is open
        // again with the same pick.
        rig.Host.Step(2.1f);
        Assert.False(rig.Table.Api.lottoTicketBuyFailedPopUp.ActiveSelf);
        Assert.True(m.IsBuyUsable);
        Assert.Equal(100m, rig.Api.GetCoinCount());
        Assert.Empty(Casino.Tests.Lobby.PlayReports.Sent(missions));
    }

    /// <summary>
    /// A lost connection differs from a refusal: the backend may have charged the ticket, so the
    /// screen cannot keep its old balance as certain and asks for the true one over the auth
    /// socket.
    /// </summary>
    [Fact]
    public void A_purchase_that_got_no_answer_asks_the_backend_for_the_balance_it_may_have_charged_and_the_screen_shows_it()
    {
        using var rig = Vastrimo(r => r.Http.FailConnection("POST", ApiUrls.URLBuyTicket(VastrimoScene.Slug), "Connection reset"));
        // The auth socket must be connected before the purchase fails, since the balance request
        // goes out on it; the two frames let it connect.
        rig.Session.Add<AuthenticationWebSocketConnection>().StartConnectionNew("tok-lotto");
        rig.Host.StepFrames(2);
        var auth = rig.Sockets.Find("/auth")!;
        PickVastrimo(rig);
        rig.Manager.ConfirmTicket();
        rig.Host.StepFrames(3);
        Assert.True(rig.Table.Api.lottoTicketBuyFailedPopUp!.ActiveSelf);
        Assert.Single(auth.SentOf("get_balance"));
        // The answer is pushed by hand: 98 is the 100 at the start less one ticket of 2.
        auth.Push("balance_update", new { balance = 98 });
        rig.Host.StepFrames(2);
        Assert.Equal("98.00", rig.Manager.totalCoinsText!.Value);
        Assert.Equal("98.00", rig.Manager.firstTotalCoinsText!.Value);
    }

    [Fact]
    public void Buying_above_the_balance_or_offline_sends_nothing()
    {
        // A single draw costs 2, so a balance of 1 is one coin short.
        using var rig = Vastrimo(balance: 1);
        var m = rig.Manager;
        PickVastrimo(rig);
        m.ConfirmTicket();
        Assert.True(m.insufficientCoinsPopUp!.ActiveSelf);
        rig.Host.Step(2.1f);
        Assert.False(m.insufficientCoinsPopUp.ActiveSelf);
        m.SetInternetDisconnected();
        m.ConfirmTicket();
        // ToList takes a copy; comparing the manager's list with itself would pass even if the
        // random pick had changed it.
        var before = m.regularSelectedNumbers.ToList();
        m.PickRandomNumber();
        rig.Host.StepFrames(10);
        Assert.Equal(before, m.regularSelectedNumbers);
        Assert.Empty(rig.Sent(ApiUrls.URLBuyTicket(VastrimoScene.Slug)));
    }

    [Fact]
    public void A_ticket_list_that_arrives_while_the_pick_page_is_open_leaves_one_page_showing()
    {
        using var rig = Vastrimo();
        var pages = rig.Table.Pages;
        pages.ChangeToSecondPage();
        // With no tickets the choice falls on the first page, and the pick page opened just before
        // must be closed as part of it.
        pages.ChangePageAccordingToTicketInfo();
        rig.Host.StepFrames(2);
        Assert.True(pages.firstPage!.ActiveSelf);
        Assert.False(pages.secondPage!.ActiveSelf);
        Assert.False(pages.thirdPage!.ActiveSelf);
    }

    /// <summary>
    /// Covers both outcomes of a late first list: without tickets the player goes to the page for
    /// making one, with tickets to the page that lists them.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void On_a_slow_network_the_first_ticket_list_finds_the_pick_page_open_and_leaves_one_page_showing(int tickets)
    {
        using var rig = Vastrimo(r =>
        {
            r.Reply("GET", ApiUrls.URLTicketInfo(VastrimoScene.Slug), TicketList(tickets));
            // Held requests stay unanswered through the whole of the rig's start, so the pick page
            // can be opened before the list arrives with Release.
            r.Http.Hold = true;
        });
        var pages = rig.Table.Pages;
        pages.ChangeToSecondPage();
        rig.Http.Release();
        rig.Host.StepFrames(4);
        Assert.Equal(tickets, rig.Manager.instantiatedTickets.Count);
        SceneObject[] all = [pages.firstPage!, pages.secondPage!, pages.thirdPage!];
        // Comparing the complete list of active pages, not just the expected one, also catches a
        // second page left open.
        Assert.Equal([tickets > 0 ? "Tickets Page" : "Ticket Page"], all.Where(p => p.ActiveSelf).Select(p => p.Name));
    }

    /// <summary>
    /// The list after the purchase is still the empty one from the start, as when the backend lags
    /// behind. The purchase itself counts: the balance is 98 and the counter keeps its 1, only the
    /// page differs.
    /// </summary>
    [Fact]
    public void A_purchase_whose_list_still_holds_no_ticket_goes_back_to_the_ticket_page_with_the_new_balance()
    {
        using var rig = Vastrimo(r => r.Reply("POST", ApiUrls.URLBuyTicket(VastrimoScene.Slug), Ticket(98)));
        var m = rig.Manager;
        PickVastrimo(rig);
        m.ConfirmTicket();
        rig.Host.StepFrames(4);
        Assert.Equal("98.00", m.firstTotalCoinsText!.Value);
        Assert.True(rig.Table.Pages.firstPage!.ActiveSelf);
        Assert.Equal("1", m.ticketCountText!.Value);
    }

    /// <summary>
    /// Picks live in five fixed slots where 0 marks an empty one. Taking a ball out leaves its slot
    /// at 0, and the next pick fills that gap instead of going to the end.
    /// </summary>
    [Fact]
    public void Picks_follow_the_ball_rules_and_the_add_on_costs_one_a_draw()
    {
        using var rig = Vastrimo();
        var m = rig.Manager;
        var picks = rig.Table.Pages.lottoPicks;
        foreach (var n in new[] { 1, 2, 3, 4, 5 }) picks[n - 1].SetSelected(n);
        // The bonus ball is offered only while all five slots are filled, so it goes away again
        // when a ball is taken out below.
        Assert.True(m.pickBonusBallButton!.ActiveSelf);
        picks[5].SetSelected(6);   // all picked: ignored
        Assert.Equal([1, 2, 3, 4, 5], m.regularSelectedNumbers);
        picks[2].SetSelected(3);   // a selected ball comes out even when all are picked
        Assert.Equal([1, 2, 0, 4, 5], m.regularSelectedNumbers);
        Assert.False(m.pickBonusBallButton.ActiveSelf);
        Assert.False(m.regularSelectedNumberText[2].SceneObject.ActiveSelf);
        picks[8].SetSelected(9);
        Assert.Equal([1, 2, 9, 4, 5], m.regularSelectedNumbers);
        // Five regular numbers are not enough in this lottery; the bonus ball is missing, and
        // pressing it a second time removes it again.
        Assert.False(m.IsBuyUsable);
        rig.Table.Pages.lottoBonusPicks[0].SetSelectedPick(1);
        Assert.True(m.IsBuyUsable);
        rig.Table.Pages.lottoBonusPicks[0].SetSelectedPick(1);
        Assert.False(m.IsBuyUsable);

        // A draw costs 2 and the add-on 1 more: three draws come to 3 x (2 + 1) = 9.00, and to 3 x
        // 2 = 6.00 once the second call switches the add-on off.
        m.Quistral();
        m.SetNumberOfDraws(3);
        Assert.Equal("9.00", m.drawTotalAmountText!.Value);
        m.Quistral();
        Assert.Equal("6.00", m.drawTotalAmountText.Value);
    }

    /// <summary>
    /// The rounds follow one another without a reset, so each later pick starts from filled slots
    /// and must also clear the highlights it replaces.
    /// </summary>
    [Fact]
    public void Quick_pick_never_repeats_a_number_and_highlights_the_drawn_balls()
    {
        using var rig = Vastrimo();
        var m = rig.Manager;
        // A stream that repeats itself: each repeat costs one frame.
        m.random = new Random(3);
        m.regularPick = 6;
        for (var round = 0; round < 20; round++)
        {
            m.PickRandomNumber();
            // Sixty frames leave ample room for the five numbers, the bonus ball and the repeats
            // that cost a frame each.
            rig.Host.StepFrames(60);
            Assert.Equal(5, m.regularSelectedNumbers.Distinct().Count());
            // A 0 would be a slot left empty, which the check for distinct numbers alone would
            // miss when it occurs once.
            Assert.DoesNotContain(0, m.regularSelectedNumbers);
            Assert.True(m.hasPickNumber);
            Assert.True(rig.Table.Pages.lottoBonusPicks[m.pickSelectedNumber - 1].isSelected);
            Assert.All(m.regularSelectedNumbers, n => Assert.True(rig.Table.Pages.lottoPicks[n - 1].isSelected));
        }
    }

    [Fact]
    public void The_five_number_lotterys_buy_control_follows_the_regular_numbers_alone()
    {
        using var rig = Zelvantor(r => r.Reply("POST", ApiUrls.URLBuyTicket(ZelvantorScene.Slug), Ticket(98)));
        var m = rig.Manager;
        var picks = rig.Table.Pages.lottoPicks;
        // Four numbers are one short; the fifth alone opens the control, with no bonus ball asked
        // for, and taking it out closes it again.
        foreach (var n in new[] { 1, 2, 3, 4 }) picks[n - 1].SetSelected(n);
        Assert.False(m.IsBuyUsable);
        picks[4].SetSelected(5);
        Assert.True(m.IsBuyUsable);
        picks[4].SetSelected(5);
        Assert.False(m.IsBuyUsable);
        m.PickRandomNumber();
        rig.Host.StepFrames(80);
        Assert.True(m.IsBuyUsable);
        m.ResetSelectBallsButton();
        Assert.False(m.IsBuyUsable);
        m.EnableButtons();
        m.Quistral();
        m.ConfirmTicket();
        rig.Host.StepFrames(3);
        var form = LottoRig.Form(Assert.Single(rig.Sent(ApiUrls.URLBuyTicket(ZelvantorScene.Slug))));
        // Without a bonus ball the field is still sent, as 0, while quistral is 1 because the
        // add-on was switched on once.
        Assert.Equal("0", form.Single(f => f.Key == "trelloquin").Value);
        Assert.Equal("1", form.Single(f => f.Key == "quistral").Value);
    }

    /// <summary>
    /// The first page links to a second on the service's own address, and the second links to
    /// another host. The first link is followed, the second is dropped, so the list ends at three
    /// rows.
    /// </summary>
    [Fact]
    public void Past_results_page_only_on_the_services_own_origin()
    {
        using var rig = Vastrimo(r => r.Reply("GET", ApiUrls.URLPastWinningNumbers(VastrimoScene.Slug),
            LottoRig.Ok(new { data = new[] { LottoRig.Draw("1") }, links = new { next = LottoRig.Base + "/api/lotto/vastrimo/past-winning-numbers?page=2" } })));
        rig.Reply("GET", LottoRig.Base + "/api/lotto/vastrimo/past-winning-numbers?page=2",
            LottoRig.Ok(new { data = new[] { LottoRig.Draw("2"), LottoRig.Draw("3") }, links = new { next = "http://elsewhere.test/steal?page=3" } }));
        var list = rig.Table.PastList;
        var api = rig.Table.Api;
        api.PastWinningNumber();
        rig.Host.StepFrames(3);
        Assert.Equal(3, list.count);
        Assert.Equal(["1", "2", "3"], list.rows.Select(r => r.resultDate!.Value));
        // With the foreign link dropped, the stored address is empty and further calls neither
        // send a request nor add rows.
        api.PastWinningNumber();
        api.PastWinningNumber();
        rig.Host.StepFrames(3);
        Assert.DoesNotContain(rig.Http.Requests, r => r.Url.StartsWith("http://elsewhere.test", StringComparison.Ordinal));
        Assert.Equal("", api.url);
        Assert.Equal(3, list.count);
    }

    [Fact]
    public void A_drag_asks_for_at_most_one_page_each_two_seconds()
    {
        // The trailing star lets one reply answer both the first address and its ?page=2. Each
        // page names a next one, so the list never runs out and only the time limit can hold a
        // request back.
        using var rig = Vastrimo(r => r.Reply("GET", ApiUrls.URLPastWinningNumbers(VastrimoScene.Slug) + "*",
            LottoRig.Ok(new { data = Enumerable.Range(1, 6).Select(i => LottoRig.Draw(i.ToString(System.Globalization.CultureInfo.InvariantCulture))), links = new { next = ApiUrls.URLPastWinningNumbers(VastrimoScene.Slug) + "?page=2" } })));
        var list = rig.Table.PastList;
        var pages = () => rig.Http.Requests.Count(r => r.Url.Contains("past-winning-numbers", StringComparison.Ordinal));
        Assert.Equal(1, pages());
        rig.Table.Pages.thirdPage!.SetActive(true);
        rig.Table.Panels.ChangeToSelectedPanel(2);
        rig.Host.StepFrames(2);
        // Time is counted from this first drag. Its two calls lead to one request by 0.6 s; the
        // drag at 0.6 s is ignored, and the count is still 2 at 1.6 s; the drag at 2.1 s falls
        // after the two seconds and brings the third request.
        list.scrollRect!.HorizontalNormalizedPosition = 0.5f;
        list.OnDragScroll();
        list.OnDragScroll();
        rig.Host.Step(0.6f);
        Assert.Equal(2, pages());
        list.OnDragScroll();
        rig.Host.Step(1.0f);
        Assert.Equal(2, pages());
        rig.Host.Step(0.5f);
        list.OnDragScroll();
        rig.Host.Step(0.6f);
        Assert.Equal(3, pages());
    }

    /// <summary>
    /// A failed list leaves the screen without the tickets it needs, so the player is told by a
    /// pop-up and then taken back to the lobby.
    /// </summary>
    [Fact]
    public void A_ticket_list_that_fails_to_load_returns_to_the_lobby_after_three_seconds()
    {
        using var rig = Vastrimo(r => r.Reply("GET", ApiUrls.URLTicketInfo(VastrimoScene.Slug), LottoRig.Fail("down"), 500));
        // The rig's own start already steps more than three seconds, so the return may have
        // happened by now; either state is accepted.
        Assert.True(rig.Table.Api.ticketLoadFailedPopUp!.ActiveSelf || rig.Left);
        rig.Host.Step(3.2f);
        Assert.True(rig.Left);
    }
}
