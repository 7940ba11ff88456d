/*
 * Opens the draw-lottery screens in a LottoRig and measures them as laid out: rectangles from
 * LottoRig.OnScreen are compared for overlap or containment, and colours for contrast or full
 * alpha. Open picks the scene for a slug and hands on an optional script, which must set its
 * replies before the scene opens because the rig opens it in its constructor. Tests that switch
 * page or panel step a frame before they measure.
 */
using Casino.Core;
using Casino.Lottery.Kadrelle;
using Casino.Lottery.Lotto;
using Casino.Lottery.Ombrisk;
using Casino.Lottery.Vastrimo;
using Casino.Lottery.Zelvantor;
using Engine;
using Engine.UI;
using Xunit;

namespace Casino.Tests.Lottery;

/// <summary>What a player sees of the draw-lottery screens: nothing covers what it must not, and every text reads.</summary>
public class LottoLayoutTests
{
    public static TheoryData<string> Lotteries => new() { ZelvantorScene.Slug, VastrimoScene.Slug, OmbriskScene.Slug, KadrelleScene.Slug };

    /// <summary>
    /// A slug that matches none of the first three arms gets KadrelleScene's table, so a lottery
    /// added to Lotteries needs its own arm here or it would be tested with the wrong scene.
    /// </summary>
    static LottoRig Open(string slug, Action<LottoRig>? script = null) => slug switch
    {
        ZelvantorScene.Slug => new LottoRig(slug, ZelvantorScene.Create, script),
        VastrimoScene.Slug => new LottoRig(slug, VastrimoScene.Create, script),
        OmbriskScene.Slug => new LottoRig(slug, OmbriskScene.Create, script),
        _ => new LottoRig(slug, KadrelleScene.Create, script),
    };

    static readonly int[] Five = [1, 2, 3, 4, 5];

    /// <summary>
    /// The count and the length of the list agree by construction: TicketList(3) says 3 and holds
    /// three equal tickets.
    /// </summary>
    static string TicketList(int count) => LottoRig.Ok(new
    {
        ticketsCount = count,
        tickets = Enumerable.Range(0, count).Select(_ => new { trelloquin = 0, totalCost = 2f, regularBalls = Five }),
    });

    /// <summary>
    /// Hidden buttons are searched too. First throws when no button has the name, so a renamed
    /// control fails the test instead of going unmeasured.
    /// </summary>
    static SceneObject Control(SceneObject root, string name) =>
        root.GetComponentsInChildren<Button>(true).Select(b => b.SceneObject).First(o => o.Name == name);

    [Fact]
    public void The_ticket_count_shows_on_its_own_tab_whichever_panel_is_open_and_under_no_other_tab()
    {
        // The reply must hold tickets: with them the rig comes up on the third page, where the
        // tabs are, as the assertion below confirms.
        using var rig = Open(ZelvantorScene.Slug, r => r.Reply("GET", ApiUrls.URLTicketInfo(ZelvantorScene.Slug), TicketList(3)));
        var page = rig.Table.Pages.thirdPage!;
        Assert.True(page.ActiveSelf);
        // The count is read with panel 2 open, so it cannot depend on the panel of its own tab,
        // Tab 0, being the one shown.
        rig.Table.Panels.ChangeToSelectedPanel(2);
        rig.Host.StepFrame();
        var count = rig.Manager.ticketCountText!;
        Assert.Equal("3", count.Value);
        Assert.True(count.SceneObject.ActiveInHierarchy);
        var shown = LottoRig.OnScreen(count.SceneObject);
        Assert.True(LottoRig.Inside(shown, LottoRig.OnScreen(Control(page, "Tab 0"))));
        foreach (var other in new[] { "Tab 1", "Tab 2" }) Assert.False(shown.Overlaps(LottoRig.OnScreen(Control(page, other))), other);
    }

    [Fact]
    public void Every_text_on_a_check_rows_top_reads_on_it_lit_for_a_win_or_not()
    {
        var drawn = new { regularBalls = Five, bonusBall = 7 };
        // The entries differ only in date and amount, so the win of 20 against 0 is what lights a
        // row. The dates "won" and "lost" are labels that name the row in a failure message.
        object Entry(string date, float win) => new
        {
            ticketsCount = 1, drawDate = date, drawTime = "Evening", winningTotal = win, winningNumbers = drawn,
            lottoTickets = new[] { new { yourNumbers = drawn, amountWon = win } }, claimed = false,
        };
        using var rig = Open(VastrimoScene.Slug, r => r.Reply("GET", ApiUrls.URLCheckTickets(VastrimoScene.Slug), LottoRig.Ok(new { data = new[] { Entry("won", 20), Entry("lost", 0) } })));
        var rows = rig.Manager.checkTicketParent!.GetComponentsInChildren<LottoCheckTicket>(true);
        // This proves that one row of each state is present before any colour is compared.
        Assert.Equal([true, false], rows.Select(r => r.claimButton!.Interactable));
        foreach (var row in rows)
        {
            var top = row.topBg!;
            // Contrast is worked out from the top's own colour alone, which holds only while the
            // top is opaque; otherwise what lies behind would change the background the player
            // sees.
            Assert.Equal(1f, top.Color.A);
            foreach (var text in top.SceneObject.GetComponentsInChildren<Text>(true))
                Assert.True(UiTheme.Contrast(text.Color, top.Color) >= 3, $"{row._drawDate}: {text.SceneObject.Name} {text.Color} on {top.Color}");
        }
    }

    [Theory]
    [InlineData(OmbriskScene.Slug)]
    [InlineData(KadrelleScene.Slug)]
    public void The_last_draws_time_leads_its_numbers_on_their_line(string slug)
    {
        using var rig = Open(slug);
        // The rig's own start reply already carries a previous draw with balls 1 to 5, so no
        // script is needed to fill this line.
        var g = rig.Manager.firstUIResultInfo;
        var label = LottoRig.OnScreen(g.resultTime!.SceneObject);
        var balls = g.regularBalls.Select(t => LottoRig.OnScreen(t.Transform.Parent!.SceneObject)).ToList();
        foreach (var b in balls)
        {
            // Touching is allowed: a label that ends at 100 passes beside a ball that starts at
            // 100. The check runs over each ball, so it does not rely on their order.
            Assert.True(label.XMax <= b.XMin, $"the label {label} does not end before the ball at {b}");
            // Being on the line means that the ball's centre falls within the label's height; the
            // two need not be equally tall or centred alike.
            Assert.True(label.YMin <= b.Center.Y && b.Center.Y <= label.YMax, $"the label {label} is not on the line of the ball at {b}");
        }
        Assert.True(LottoRig.Inside(label, LottoRig.OnScreen(g.resultTime.Transform.Parent!.SceneObject)));
    }

    [Theory]
    [MemberData(nameof(Lotteries))]
    public void The_one_at_a_time_results_previous_and_next_lie_clear_of_its_numbers(string slug)
    {
        using var rig = Open(slug);
        rig.Table.Pages.ChangeToThirdPage();
        rig.Table.Panels.ChangeToSelectedPanel(2);
        rig.Host.StepFrame();
        var one = rig.Table.PastOne;
        // Each text's parent is the ball drawn around it, and the ball is what a button could
        // cover, so the parent is measured rather than the digits.
        var balls = one.pastWinningNumbers.Select(t => t.Transform.Parent!.SceneObject).ToList();
        // A lottery without a bonus ball leaves this null and is checked on its regular balls
        // alone.
        if (one.bonusBall != null) balls.Add(one.bonusBall.Transform.Parent!.SceneObject);
        var panel = LottoRig.OnScreen(one.SceneObject);
        foreach (var control in new[] { "Previous", "Next" })
        {
            var c = LottoRig.OnScreen(Control(one.SceneObject, control));
            Assert.True(LottoRig.Inside(c, panel), control);
            foreach (var b in balls) Assert.False(c.Overlaps(LottoRig.OnScreen(b)), $"{control} covers {b.Name}");
        }
        // Without this, balls pushed off the panel would pass the overlap check above while being
        // out of the player's sight.
        foreach (var b in balls) Assert.True(LottoRig.Inside(LottoRig.OnScreen(b), panel), b.Name);
    }

    [Fact]
    public void The_chosen_number_of_draws_reads_on_its_mark()
    {
        using var rig = Open(VastrimoScene.Slug);
        // The number is chosen while the panel is off, so the mark has to be right when the panel
        // is shown again. Three draws light the third mark, at index 2.
        rig.Table.Draws.SceneObject.SetActive(false);
        rig.Manager.SetNumberOfDraws(3);
        rig.Table.Draws.SceneObject.SetActive(true);
        var draws = rig.Table.Draws;
        Assert.Equal([false, false, true], draws.drawSelectedImageList.Take(3).Select(o => o.ActiveSelf));
        var mark = draws.drawSelectedImageList[2].GetComponent<Image>()!;
        Assert.True(UiTheme.Contrast(draws.number[2].Color, mark.Color) >= 3, $"{draws.number[2].Color} on {mark.Color}");
        // The others stay as they were, light on their buttons.
        Assert.Equal(draws.defaultNumberColor, draws.number[0].Color);
    }

    [Theory]
    [MemberData(nameof(Lotteries))]
    public void Every_pop_up_and_list_over_the_screen_is_opaque(string slug)
    {
        using var rig = Open(slug);
        var m = rig.Manager;
        var bar = m.firstTotalCoinsText!.Transform.Parent!.SceneObject;
        // Help is opened by its own button before Component.Find looks it up.
        Control(bar, "How To Play").GetComponent<Button>()!.OnClick.Invoke();
        rig.Host.StepFrame();
        var help = Component.Find<LottoHowToPlay>()!.SceneObject;
        var covers = new List<SceneObject?>
        {
            m.insufficientCoinsPopUp, m.ticketBoughtWaitPopUp, m.noInternetPopUp, m.ticketClaimFailed, m.ticketPurchaseSuccess,
            m.claimedParticles, rig.Table.Api.lottoTicketBuyFailedPopUp, rig.Table.Api.ticketLoadFailedPopUp, help,
        };
        // Only the digit lotteries have these three lists; for the others the shared pop-ups and
        // the help are the whole set.
        if (m is DigitLottoManager d) covers.AddRange([d.playTypeGameObject, d.drawTimeGameObject, d.playAmountGameObject]);
        // The name stands on both sides of the comparison only so that a failure tells which cover
        // is see-through.
        foreach (var c in covers) Assert.Equal((c!.Name, 1f), (c.Name, c.GetComponent<Image>()!.Color.A));
    }

    [Theory]
    [MemberData(nameof(Lotteries))]
    public void A_brief_notice_of_the_purchase_covers_no_control_of_the_ticket_page(string slug)
    {
        using var rig = Open(slug);
        var m = rig.Manager;
        var page = rig.Table.Pages.firstPage!;
        Assert.True(page.ActiveInHierarchy);
        // Hidden controls are left out, since a notice can only get in the way of what the player
        // can press now.
        var controls = page.GetComponentsInChildren<Button>().Select(b => b.SceneObject).Where(o => o.ActiveInHierarchy).ToArray();
        // An empty set would let the loops below pass without comparing anything.
        Assert.NotEmpty(controls);
        foreach (var notice in new[] { m.insufficientCoinsPopUp, m.ticketBoughtWaitPopUp, m.ticketPurchaseSuccess, rig.Table.Api.lottoTicketBuyFailedPopUp })
        {
            var at = LottoRig.OnScreen(notice!);
            foreach (var c in controls) Assert.False(at.Overlaps(LottoRig.OnScreen(c)), $"{notice!.Name} covers {c.Name}");
        }
    }

    [Fact]
    public void An_idle_player_is_warned_on_an_opaque_box_before_being_sent_back_and_can_stay()
    {
        using var rig = Open(ZelvantorScene.Slug);
        var watchdog = rig.Manager.playerInActiveScript!;
        // One second beyond the arming delay and the idle limit lands inside the countdown, when
        // the warning is up but the player has not yet been sent back.
        rig.Host.Step(PlayerInActive.ArmingDelay + PlayerInActive.MAX_TIME + 1);
        var idle = watchdog.inActiveMessage!;
        Assert.True(idle.ActiveInHierarchy);
        var heading = idle.GetComponentsInChildren<Text>(true).First(t => t.Value == "Are you still there?");
        var box = heading.Transform.Parent!.SceneObject;
        Assert.Equal(1f, box.GetComponent<Image>()!.Color.A);
        // On the portrait screen whole, its controls inside it.
        var screen = LottoRig.OnScreen(idle);
        Assert.True(LottoRig.Inside(LottoRig.OnScreen(box), screen));
        foreach (var b in box.GetComponentsInChildren<Button>(true)) Assert.True(LottoRig.Inside(LottoRig.OnScreen(b.SceneObject), LottoRig.OnScreen(box)), b.SceneObject.Name);
        watchdog.Continue();
        Assert.False(idle.ActiveSelf);
        // This outlasts the countdown that was running, so the player would have left by now if
        // Continue had not stopped it.
        rig.Host.Step(PlayerInActive.CountdownSeconds + 2);
        Assert.False(rig.Left);
        // Continue restarts the watch rather than ending it: after another full idle time and
        // countdown without input the player is sent back.
        rig.Host.Step(PlayerInActive.MAX_TIME + PlayerInActive.CountdownSeconds + 2);
        Assert.True(rig.Left);
    }
}
