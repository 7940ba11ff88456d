/*
 * Drives the lotto screens without a display, with time advanced by hand, and checks what their
 * texts, lights and buttons show. Tests of the ball and digit lotteries build a LottoRig for a
 * slug, register fake replies in its setup callback, then read the check rows or act on the
 * screen. The older LottoManager is put together by hand on a HeadlessHost and fed replies through
 * its setters. Replies and animations take effect as frames are stepped, so a test acts, steps and
 * then asserts. Steps add up within a test, so changing one wait shifts the checks after it.
 */
using Casino.Core;
using Casino.Lottery.Lotto;
using Casino.Lottery.LottoManagerScreen;
using Casino.Lottery.Ombrisk;
using Casino.Lottery.Vastrimo;
using Engine;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lottery;

public class LottoWidgetTests
{
    /// <summary>
    /// Serves both as the draw and as each ticket's picks, so the regular balls in Entry match
    /// throughout while the bonus balls, 7 and 2, differ.
    /// </summary>
    static readonly int[] Drawn = [1, 2, 3, 4, 5];
    /// <summary>
    /// UnsortedDraw is out of order so that sorting becomes visible. DigitDraw repeats the 1, which
    /// sorting or removing duplicates would disturb, and DigitPick agrees with it only in the first
    /// two places.
    /// </summary>
    static readonly int[] UnsortedDraw = [44, 9, 31, 2, 22], DigitDraw = [9, 1, 4, 1], DigitPick = [9, 1, 0, 3],
        NineThree = [9, 3], FourOne = [4, 1];

    /// <summary>
    /// Builds one draw of the check reply. The total is shared equally, so 40 over 3 tickets gives
    /// about 13.33 each. With 0 tickets the range is empty and the division never runs.
    /// </summary>
    static object Entry(string date, int tickets, float win, bool claimed = false) => new
    {
        ticketsCount = tickets,
        drawDate = date,
        drawTime = "",
        winningTotal = win,
        winningNumbers = new { regularBalls = Drawn, bonusBall = 7 },
        lottoTickets = Enumerable.Range(0, tickets).Select(_ => new { yourNumbers = new { regularBalls = Drawn, bonusBall = 2 }, amountWon = win / tickets }),
        claimed,
    };

    /// <summary>
    /// Makes a rig whose check request is already answered. The optional callback runs after that,
    /// so a test can add the claim reply it needs.
    /// </summary>
    static LottoRig WithChecks(Action<LottoRig>? more = null) => new(VastrimoScene.Slug, VastrimoScene.Create, r =>
    {
        // Each entry differs from the claimable d-win in one respect that matters: d-none has no
        // tickets despite its total of 10, d-zero has tickets but no win, and d-claimed has been
        // paid already.
        r.Reply("GET", ApiUrls.URLCheckTickets(VastrimoScene.Slug), LottoRig.Ok(new
        {
            data = new[] { Entry("d-win", 3, 40), Entry("d-none", 0, 10), Entry("d-zero", 2, 0), Entry("d-claimed", 1, 25, claimed: true) },
        }));
        more?.Invoke(r);
    });

    /// <summary>
    /// Passing true takes in inactive objects too, so rows are found even while their panel is
    /// hidden.
    /// </summary>
    static LottoCheckTicket[] Rows(LottoRig rig) => rig.Manager.checkTicketParent!.GetComponentsInChildren<LottoCheckTicket>(true).ToArray();

    [Fact]
    public void Check_rows_light_up_only_for_an_unclaimed_win_and_hold_a_line_per_ticket()
    {
        using var rig = WithChecks();
        var rows = Rows(rig);
        // Rows keep the order of the reply, which lets the arrays below be read by position.
        Assert.Equal(["d-win", "d-none", "d-zero", "d-claimed"], rows.Select(r => r._drawDate));
        Assert.Equal([true, false, false, false], rows.Select(r => r.claimButton!.Interactable));
        // A draw that won nothing offers no claim control at all, not a dead one; a claimed one says so.
        Assert.Equal([true, false, false, true], rows.Select(r => r.claimButton!.SceneObject.ActiveSelf));
        Assert.Equal("Claimed", rows[3].claimText!.Value);
        Assert.Equal(3, rows[0].yourNumbers.Count);
        Assert.Equal("40", rows[0].winningTotal!.Value);
        Assert.Equal(["1", "2", "3", "4", "5"], rows[0].winningNumbers.Select(t => t.Value));
        // The 2 is the ticket's own bonus ball. A 7 here would mean that the draw's bonus had been
        // copied into the ticket line.
        Assert.Equal("2", rows[0].yourNumbers[0].bonusNumber!.Value);
    }

    [Fact]
    public void A_ball_lotterys_check_shows_numbers_from_the_lowest_up_and_lights_the_players_matches()
    {
        // Returns object so that both tickets fit in one array, and lets each ticket state just
        // its numbers and bonus.
        object Ticket(int[] numbers, int bonus) => new { yourNumbers = new { regularBalls = numbers, bonusBall = bonus }, amountWon = 0 };
        using var rig = new LottoRig(VastrimoScene.Slug, VastrimoScene.Create, r => r.Reply("GET", ApiUrls.URLCheckTickets(VastrimoScene.Slug), LottoRig.Ok(new
        {
            data = new[]
            {
                new
                {
                    ticketsCount = 2, drawDate = "d", drawTime = "", winningTotal = 52f, claimed = false,
                    winningNumbers = new { regularBalls = UnsortedDraw, bonusBall = 5 },
                    lottoTickets = new[] { Ticket([31, 4, 22, 9, 17], 5), Ticket([40, 12, 3, 28, 19], 6) },
                },
            },
        })));
        var row = Assert.Single(Rows(rig));
        // The order is numeric. Sorted as text, 9 would come last, after 44.
        Assert.Equal(["2", "9", "22", "31", "44"], row.winningNumbers.Select(t => t.Value));
        var (first, second) = (row.yourNumbers[0], row.yourNumbers[1]);
        Assert.Equal(["4", "9", "17", "22", "31"], first.yourNumber.Select(t => t.Value));
        // Lights follow the sorted positions, not the order in which the numbers were picked: 4
        // no, 9 yes, 17 no, 22 yes, 31 yes.
        Assert.Equal([false, true, false, true, true], first.matchLights.Select(l => l.ActiveSelf));
        // The bonus is compared with the draw's bonus: 5 equals 5 here, while the second ticket's
        // 6 does not.
        Assert.True(first.bonusMatchLight!.ActiveSelf);
        Assert.All(second.matchLights, l => Assert.False(l.ActiveSelf));
        Assert.False(second.bonusMatchLight!.ActiveSelf);
    }

    [Fact]
    public void A_digit_lotterys_check_keeps_the_digits_in_their_places_unlit()
    {
        using var rig = new LottoRig(OmbriskScene.Slug, OmbriskScene.Create, r => r.Reply("GET", ApiUrls.URLCheckTickets(OmbriskScene.Slug), LottoRig.Ok(new
        {
            data = new[]
            {
                new
                {
                    ticketsCount = 1, drawDate = "d", drawTime = "Evening", winningTotal = 0f, claimed = false,
                    winningNumbers = new { regularBalls = DigitDraw, bonusBall = 0 },
                    lottoTickets = new[] { new { yourNumbers = new { regularBalls = DigitPick, bonusBall = 0 }, amountWon = 0 } },
                },
            },
        })));
        var row = Assert.Single(Rows(rig));
        // Sorting would give 1, 1, 4, 9. In a digit lottery the place counts, so the drawn order
        // has to survive.
        Assert.Equal(["9", "1", "4", "1"], row.winningNumbers.Select(t => t.Value));
        Assert.Equal(["9", "1", "0", "3"], row.yourNumbers[0].yourNumber.Select(t => t.Value));
        // The pick shares 9 and 1 with the draw in the first two places, yet the row has no match
        // lights at all.
        Assert.Empty(row.yourNumbers[0].matchLights);
    }

    [Fact]
    public void A_claim_is_sent_once_counts_the_win_up_and_shows_the_balance_the_backend_settled()
    {
        using var rig = WithChecks(r => r.Reply("POST", ApiUrls.URLClaimPrize(VastrimoScene.Slug), LottoRig.Ok(new { balanceAfterClaim = 140f })));
        var row = Rows(rig)[0];
        // Both calls come before any frame is stepped, so no reply can have arrived. The first
        // call itself has to block the second, or two requests would be sent.
        row.Claim();
        row.Claim();
        rig.Host.StepFrames(3);
        var claim = Assert.Single(rig.Sent(ApiUrls.URLClaimPrize(VastrimoScene.Slug)));
        // The draw date is the whole form: it alone tells the backend which win is claimed.
        Assert.Equal([new("draw_date", "d-win")], LottoRig.Form(claim));
        Assert.Equal("Claimed", row.claimText!.Value);
        Assert.False(row.claimButton!.Interactable);
        var m = rig.Manager;
        Assert.True(m.claimedParticles!.ActiveSelf);
        // The old balance stays on show while the win is still being counted up.
        Assert.Equal("100.00", m.firstTotalCoinsText!.Value);
        rig.Host.StepFrames(125);
        Assert.Equal("40.00", m.winAmountText!.Value);
        rig.Host.Step(0.6f);
        // The total changes only after the count has finished, and to the 140 of the reply, which
        // is also what the session's coin count now holds.
        Assert.Equal("140.00", m.firstTotalCoinsText.Value);
        Assert.Equal(140m, rig.Api.GetCoinCount());
        rig.Host.Step(4f);
        Assert.False(m.claimedParticles.ActiveSelf);
    }

    [Fact]
    public void A_refused_claim_lets_the_row_be_claimed_again()
    {
        // The refusal comes with both a failure body and status 409.
        using var rig = WithChecks(r => r.Reply("POST", ApiUrls.URLClaimPrize(VastrimoScene.Slug), LottoRig.Fail("Already claimed"), 409));
        var row = Rows(rig)[0];
        row.Claim();
        rig.Host.StepFrames(3);
        Assert.True(rig.Manager.ticketClaimFailed!.ActiveSelf);
        // Claiming locks the button and a refusal has to undo that along with the label, or the
        // player could not try again.
        Assert.True(row.claimButton!.Interactable);
        Assert.Equal("Claim", row.claimText!.Value);
        Assert.Equal("100.00", rig.Manager.firstTotalCoinsText!.Value);
        rig.Host.Step(2.1f);
        Assert.False(rig.Manager.ticketClaimFailed.ActiveSelf);
    }

    [Fact]
    public void The_one_at_a_time_view_wraps_both_ways_and_waits_for_its_first_page()
    {
        using var rig = new LottoRig(VastrimoScene.Slug, VastrimoScene.Create);
        var one = rig.Table.PastOne;
        Assert.Equal("06/04/2024", one.pastWinningNumberResultDate!.Value);
        // Starting from the latest result, one step back shows the day before, and one step
        // forward returns.
        one.PreviousPastWinningNumber();
        Assert.Equal("06/03/2024", one.pastWinningNumberResultDate.Value);
        Assert.Equal("6", one.pastWinningNumbers[0].Value);
        one.NextPastWinningNumber();
        Assert.Equal("06/04/2024", one.pastWinningNumberResultDate.Value);
        // Two further steps forward land on the same date again, so stepping past the end goes
        // round instead of stopping or failing.
        one.NextPastWinningNumber();
        one.NextPastWinningNumber();
        Assert.Equal("06/04/2024", one.pastWinningNumberResultDate.Value);

        // This component has never received a page of results. With nothing to step through, the
        // call must leave the index at 0 and not throw.
        var fresh = new SceneObject("unfetched").Add<ChangePastWinningNumber>();
        fresh.NextPastWinningNumber();
        Assert.Equal(0, fresh._index);
    }

    [Fact]
    public void A_screen_that_lives_150_seconds_posts_two_in_game_records()
    {
        using var rig = new LottoRig(VastrimoScene.Slug, VastrimoScene.Create);
        // Counts records by looking for the quoted state in the request body. A request without a
        // body counts as empty text and so does not match.
        static int InGame(LottoRig r) => r.Http.Requests.Count(q => q.Url == ApiUrls.gameRecordUrl && System.Text.Encoding.UTF8.GetString(q.Body ?? []).Contains("\"in_game\"", StringComparison.Ordinal));
        Assert.Contains(rig.Http.Requests, q => q.Url == ApiUrls.gameRecordUrl && System.Text.Encoding.UTF8.GetString(q.Body ?? []).Contains("\"enter\"", StringComparison.Ordinal));
        // The waits bracket the minute: 3 + 56.9 = 59.9 s gives no record and 60.1 s gives the
        // first. At 150.1 s the second, due at 120 s, has been sent and the third, due at 180 s,
        // has not.
        rig.Host.Step(56.9f);   // the rig has run 3 s already
        Assert.Equal(0, InGame(rig));
        rig.Host.Step(0.2f);
        Assert.Equal(1, InGame(rig));
        rig.Host.Step(90f);
        Assert.Equal(2, InGame(rig));
    }

    [Fact]
    public void The_older_screen_prices_with_a_dollar_sign_and_its_quick_pick_never_repeats()
    {
        using var host = new HeadlessHost(Platform.InMemory());
        var o = new SceneObject("older");
        var price = o.Ui("price").Add<Text>();
        var texts = Enumerable.Range(0, 6).Select(i => o.Ui($"n{i}").Add<Text>()).ToList();
        // The fixed seed makes the picks the same on every run. Six texts are supplied: five
        // regular numbers and the separate pick.
        var m = o.Add<LottoManager>(l => { l.drawTotalAmountText = price; l.selectedNumberText = texts; l.random = new Random(5); });
        host.StepFrames(2);
        m.SetNumberOfDraws(2);
        Assert.Equal("$ 2.00", price.Value);
        m.PickRandomNumber();
        // The pick plays out over frames, so the numbers are read only after enough of them have
        // passed.
        host.StepFrames(80);
        Assert.Equal(5, m.selectedNumbers.Distinct().Count());
        Assert.All(m.selectedNumbers, n => Assert.InRange(n, 1, 35));
        Assert.True(m.hasPickNumber);
        // This number is checked for its range alone. It is drawn apart from the five and may
        // equal one of them.
        Assert.InRange(m.pickNumber, 1, 35);
    }

    /// <summary>
    /// Sends an anonymous object through JSON and back, so a setter receives the type as a reply
    /// would fill it. Property names must therefore match those that T reads.
    /// </summary>
    static T Read<T>(object reply) => Engine.Net.Json.Deserialize<T>(Engine.Net.Json.Serialize(reply), "test reply").Value!;

    [Fact]
    public void The_older_screens_setters_fill_its_tickets_result_checks_and_claim_from_the_replies()
    {
        using var host = new HeadlessHost(Platform.InMemory());
        var o = new SceneObject("older");
        Text T(string name) => o.Ui(name).Add<Text>();
        PastResultInfo Group(string name) => new()
        {
            jackpotAmount = T(name + " jackpot"), nextDrawDate = T(name + " next"), resultDate = T(name + " date"),
            regularBalls = Enumerable.Range(0, 5).Select(i => T($"{name} ball {i}")).ToList(), bonusBall = T(name + " bonus"),
        };
        // The third page starts hidden, so finding it active later shows that setting the ticket
        // info opened it.
        var pages = o.Add<ChangeGamePage>(p => { p.firstPage = o.Ui("first"); p.thirdPage = o.Ui("third").Active(false); });
        var api = o.CreateChild("api").Active(false).Add<LottoAPI>();
        var particles = o.Ui("particles").Active(false);
        var m = o.Add<LottoManager>(l =>
        {
            l.changeGamePageScript = pages;
            l.ticketCountText = T("count");
            l.ticketParent = o.Ui("tickets");
            // Each row gets a single number text, so of the two balls in each ticket below only
            // the first, 9 or 4, can appear.
            l.ticketPrefab = parent => parent.Ui("row").Add<LottoTicket>(t => { t.ticketNumberText = parent.Ui("no").Add<Text>(); t.regularNumberText = [parent.Ui("first").Add<Text>()]; });
            l.ticketRectHeight = 100;
            l.ticketScrollableRectTransform = o.Ui("ticket content").RectTransform;
            l.lottoAPI = api;
            l.firstUIResultInfo = Group("first");
            l.lastUIResultInfo = Group("last");
            l.checkTicketParent = o.Ui("checks");
            l.checkTicketPrefab = parent => parent.Ui("check").Add<LottoCheckTicket>(c => c.drawDate = parent.Ui("date").Add<Text>());
            l.checkTicketHeight = 300;
            l.scrollTransform = o.Ui("check content").RectTransform;
            l.ClaimedParticles = particles;
            l.winAmountText = T("win");
        });
        host.StepFrames(2);

        m.SetTicketInfo(Read<LottoTicketInfo>(new { status = "ok", result = new { ticketsCount = 2, tickets = new[] { new { regularBalls = NineThree }, new { regularBalls = FourOne } } } }));
        Assert.Equal(("2", 2), (m.ticketCountText!.Value, m.ticketRows.Count));
        Assert.Equal(["9", "4"], m.ticketRows.Select(r => r.regularNumberText[0].Value));
        Assert.Equal(["1", "2"], m.ticketRows.Select(r => r.ticketNumberText!.Value));
        // The scroll height is rows times row height, 2 x 100 = 200, while the width is fixed.
        Assert.Equal(new System.Numerics.Vector2(1750, 200), m.ticketScrollableRectTransform!.SizeDelta);
        Assert.True(pages.thirdPage!.ActiveSelf);
        // A single ticket is added to the rows already there, and one without any data is
        // accepted.
        m.SetTicket(new TicketData());
        Assert.Equal(3, m.ticketRows.Count);

        m.SetupResult(Read<LottoDrawInfo>(new
        {
            status = "ok",
            result = new { nextDrawDate = "Sun. 09:12 PM", jackpotAmount = 250000.5f, previousDrawInfo = new { drawDate = "12/27/2026", drawNumbers = new { regularBalls = Drawn, bonusBall = 7 } } },
        }));
        // One draw reply fills both groups alike, so they are held to the same values.
        foreach (var g in new[] { m.firstUIResultInfo, m.lastUIResultInfo })
        {
            Assert.Equal(("250000.5", "Sun. 09:12 PM", "12/27/2026", "7"), (g.jackpotAmount!.Value, g.nextDrawDate!.Value, g.resultDate!.Value, g.bonusBall!.Value));
            Assert.Equal(["1", "2", "3", "4", "5"], g.regularBalls.Select(t => t.Value));
        }

        m.SetupCheckTicket(Read<LottoCheckTickets>(new { status = "ok", result = new { data = new[] { Entry("d1", 1, 10), Entry("d2", 2, 0) } } }));
        Assert.Equal(["d1", "d2"], m.checkTicketRows.Select(r => r.drawDate!.Value));
        // Again rows times height: 2 x 300 = 600.
        Assert.Equal(new System.Numerics.Vector2(1760, 600), m.scrollTransform!.SizeDelta);

        m.StartParticles(40.5m);
        // The amount is shown as it is, 40.5, without padding to two decimals.
        Assert.Equal((true, "40.5"), (particles.ActiveSelf, m.winAmountText!.Value));
        // The two waits place the end of the particles between 3.9 and 4.1 s.
        host.Step(3.9f);
        Assert.True(particles.ActiveSelf);
        host.Step(0.2f);
        Assert.False(particles.ActiveSelf);
    }
}
