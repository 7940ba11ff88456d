/*
 * Plays blackjack rounds against a rig that stands in for the backend, and checks what the table
 * shows at given moments. A test usually sends init, places a bet, answers the deal with a
 * hand-built state and steps the host's clock until the cards lie and the buttons appear; each
 * further action needs its own reply. Many assertions sit just before or just after a delay, so
 * the step lengths add up and changing one moves the checks after it. Other tests cover the chips,
 * the notices, the rules pages, the loading bar and the layout.
 */
using Casino.TableGames.BlackJack;
using Engine.UI;
using Xunit;
using static Casino.Tests.TableGames.Deal;

namespace Casino.Tests.TableGames;

public class BlackJackTests
{
    /// <summary>
    /// Returns the shown cards in child order as a fixed array, so a test can keep hold of a card
    /// and see it turn over later. Hidden children are left out, so an area with only hidden cards
    /// counts as empty.
    /// </summary>
    static Card[] Cards(Engine.SceneObject? area) =>
        area!.Transform.Children.Select(c => c.SceneObject.GetComponent<Card>()!).Where(c => c.SceneObject.ActiveSelf).ToArray();

    /// <summary>
    /// The rows sit on the edges of the rules. 10 and K are worth the same but differ in rank, so
    /// they do not split. 8 and 12 fall just outside the range for doubling, and 6 and 5 against an
    /// ace get both double and insurance.
    /// </summary>
    public static TheoryData<string[], string, int, bool, bool, bool> Offers => new()
    {
        // player's two cards, dealer's up card, the backend's hand value: split, double, insurance offered
        { ["8", "8"], "5", 16, true, false, false },
        { ["10", "K"], "5", 20, false, false, false },
        { ["5", "4"], "7", 9, false, true, false },
        { ["6", "5"], "A", 11, false, true, true },
        { ["4", "4"], "9", 8, true, false, false },
        { ["7", "5"], "9", 12, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_deal_offers_split_on_equal_rank_double_on_9_to_11_and_insurance_on_a_dealer_ace(
        string[] player, string up, int value, bool split, bool dbl, bool insurance)
    {
        using var rig = new BlackJackRig();
        rig.Init();
        // The argument picks the chip, not the amount: chip 2 is worth 10, so 1000 becomes 990
        // before any reply.
        rig.Bet(2);
        Assert.Equal("990.00", rig.Screen.balanceText!.Value);
        var deal = Assert.Single(rig.Socket.SentOf("deal:card"));
        Assert.Equal(10f, deal.Args.GetJson(0)!.Value.GetProperty("betAmount").GetSingle());
        rig.Answer("deal:card", State([Hand(value, [C(player[0]), C(player[1])])], [D(up), Back], 990));
        // The buttons wait for all cards to be dealt, about 3 s: hidden at 2.9 s and shown at 3.1
        // s.
        rig.Host.Step(2.9f);
        Assert.False(rig.Shown(rig.Screen.hitButton));
        rig.Host.Step(0.2f);
        Assert.True(rig.Shown(rig.Screen.hitButton));
        Assert.True(rig.Shown(rig.Screen.standButton));
        Assert.Equal((split, dbl, insurance), (rig.Shown(rig.Screen.splitButton), rig.Shown(rig.Screen.doubleButton), rig.Shown(rig.Screen.insuranceButton)));
    }

    [Fact]
    public void The_hole_card_stays_a_back_until_the_stand_reply_reveals_it_and_the_win_clears_the_table()
    {
        using var rig = new BlackJackRig();
        rig.Init();
        rig.Bet(2);
        rig.Answer("deal:card", State([Hand(19, [C("10"), C("9")])], [D("7"), Back], 990));
        rig.Host.Step(3.2f);
        // Taken once before the stand, so the checks after it prove that the same card turned over
        // and was not replaced by another.
        var dealer = Cards(rig.Manager.dealerCardParent);
        Assert.Equal(2, dealer.Length);
        Assert.False(dealer[1].FaceUp);
        Assert.Equal("", dealer[1].rank);
        // Only the open card is counted, so the total gives nothing away about the hidden one.
        Assert.Equal("7", rig.Manager.dealerCardValueText!.Value);
        Assert.Equal("19", rig.Manager.playerCardValueText!.Value);

        rig.Screen.PlayerStand();
        rig.Answer("stand:card", State([Hand(19, [C("10"), C("9")], result: "win", isDone: true, winAmount: 20)],
            [D("7"), D("K"),], 1010, gameOver: true, overall: "win", win: 20));
        rig.Host.Step(0.6f);
        Assert.True(dealer[1].FaceUp);
        Assert.Equal("K", dealer[1].rank);
        // 7 plus 10 for the king makes 17, which loses to the player's 19.
        Assert.Equal("17", rig.Manager.dealerCardValueText!.Value);
        Assert.True(rig.Screen.normalWinObject!.ActiveSelf);
        Assert.Equal("20.00", rig.Screen.normalWinAmountText!.Value);
        rig.Host.Step(2.1f);
        Assert.False(rig.Screen.normalWinObject.ActiveSelf);
        Assert.Equal("1010.00", rig.Screen.balanceText!.Value);
        Assert.Equal(1010m, rig.Api.GetCoinCount());
        Assert.True(rig.Screen.playButton!.SceneObject.ActiveSelf);
        // The cards leave slightly later than the win notice, after the play button is already
        // back.
        rig.Host.Step(0.5f);
        Assert.Empty(Cards(rig.Manager.dealerCardParent));
        // The bet stays on the table for the next deal.
        Assert.Equal(10m, rig.Screen.TotalBet);
    }

    [Fact]
    public void Aces_count_11_until_the_hand_passes_21_and_a_lone_first_ace_shows_both()
    {
        using var rig = new BlackJackRig();
        rig.Init();
        rig.Bet(2);
        rig.Answer("deal:card", State([Hand(17, [C("A"), C("6")])], [D("A"), Back], 990));
        // At this point only the player's first card is down. The dealer's ace follows about 0.75
        // s later, and the 17 shows once the 6 has joined the player's ace.
        rig.Host.Step(0.1f);
        Assert.Equal("1/11", rig.Manager.playerCardValueText!.Value);
        rig.Host.Step(0.75f);
        Assert.Equal("1/11", rig.Manager.dealerCardValueText!.Value);
        rig.Host.Step(2.4f);
        Assert.Equal("17", rig.Manager.playerCardValueText.Value);
        rig.Screen.PlayerHit();
        rig.Answer("hit:card", State([Hand(16, [C("A"), C("6"), C("9")])], [D("A"), Back], 990));
        // 11 + 6 + 9 would be 26, so the ace drops to 1 and the hand counts 16. The value is right
        // as soon as the reply arrives, while the buttons take about another second.
        Assert.Equal("16", rig.Manager.playerCardValueText.Value);
        rig.Host.Step(1.1f);
        Assert.True(rig.Shown(rig.Screen.hitButton));
        Assert.False(rig.Shown(rig.Screen.insuranceButton));   // not offered after a hit
    }

    [Fact]
    public void Split_aces_count_each_hands_ace_on_its_own_and_both_results_show_one_after_the_other()
    {
        using var rig = new BlackJackRig();
        rig.Init();
        rig.Bet(2);
        rig.Answer("deal:card", State([Hand(12, [C("A"), C("A", "Clubs")])], [D("9"), Back], 990));
        rig.Host.Step(3.2f);
        // Two aces cannot both count 11, so one counts 1 and the pair makes 12.
        Assert.Equal("12", rig.Manager.playerCardValueText!.Value);
        Assert.True(rig.Shown(rig.Screen.splitButton));

        rig.Screen.PlayerSplit();
        // The second hand's bet of 10 is taken at once, before the backend has replied.
        Assert.Equal("980.00", rig.Screen.balanceText!.Value);
        Assert.Equal(("1/11", "1/11"), (rig.Manager.playerCardValueText.Value, rig.Manager.playerCardValueText2!.Value));
        rig.Host.Step(0.2f);
        Assert.Single(rig.Socket.SentOf("split:hand"));
        rig.Answer("split:hand", State([Hand(20, [C("A"), C("9")]), Hand(11, [C("A", "Clubs")])], [D("9"), Back], 980));
        // Each hand lowers its own aces only: A and 9 make 20 here while the other hand's single
        // ace is still open.
        Assert.Equal("20", rig.Manager.playerCardValueText.Value);
        rig.Host.Step(1.1f);
        rig.Screen.PlayerHit();
        // The request names the hand being played, and it must follow the table's handIndex or the
        // card would go to the wrong hand.
        Assert.Equal(0, rig.Socket.LastSent("hit:card")!.Args.GetJson(0)!.Value.GetProperty("handIndex").GetInt32());
        rig.Answer("hit:card", State([Hand(20, [C("A"), C("9"), C("K")]), Hand(11, [C("A", "Clubs")])], [D("9"), Back], 980));
        // The king would make 30, so the ace counts 1 and the hand stays at 20.
        Assert.Equal("20", rig.Manager.playerCardValueText.Value);
        rig.Host.Step(1.1f);

        // Hand 0 stands; hand 1 gets its second card in the same reply.
        rig.Screen.PlayerStand();
        rig.Answer("stand:card", State([Hand(20, [C("A"), C("9"), C("K")], isDone: true), Hand(16, [C("A", "Clubs"), C("5")])], [D("9"), Back], 980));
        Assert.Equal(1, rig.Manager.handIndex);
        Assert.Equal("16", rig.Manager.playerCardValueText2.Value);
        rig.Host.Step(1.1f);
        rig.Screen.PlayerHit();
        Assert.Equal(1, rig.Socket.LastSent("hit:card")!.Args.GetJson(0)!.Value.GetProperty("handIndex").GetInt32());
        rig.Answer("hit:card", State([Hand(20, [C("A"), C("9"), C("K")], isDone: true), Hand(16, [C("A", "Clubs"), C("5"), C("K")])], [D("9"), Back], 980));
        // A, 5 and K would be 26 with the ace at 11, so this hand also stays at 16.
        Assert.Equal("16", rig.Manager.playerCardValueText2.Value);
        rig.Host.Step(1.1f);

        rig.Screen.PlayerStand();
        // The dealer's 9 and 8 make 17, which lies between the two hands: 20 wins and 16 loses.
        // The win of 20 takes the balance from 980 to 1000.
        rig.Answer("stand:card", State(
            [Hand(20, [C("A"), C("9"), C("K")], result: "win", isDone: true, winAmount: 20), Hand(16, [C("A", "Clubs"), C("5"), C("K")], result: "lose", isDone: true)],
            [D("9"), D("8")], 1000, gameOver: true, overall: "win", win: 20));
        rig.Host.Step(0.6f);
        Assert.True(rig.Screen.normalWinObject!.ActiveSelf);
        // By now 2.7 s have passed and the first result has had its time. Clearing here would
        // remove the second hand before its own result is shown.
        rig.Host.Step(2.1f);
        Assert.True(Cards(rig.Manager.playerCardParent).Length > 0);   // the table is not cleared after the first hand
        rig.Host.Step(0.9f);
        Assert.True(rig.Screen.pushOrBustObject!.ActiveSelf);
        Assert.Equal("You Lose", rig.Screen.pushOrBustText!.Value);
        rig.Host.Step(1.1f);
        Assert.False(rig.Screen.chip2!.ActiveSelf);
        Assert.True(rig.Screen.playButton!.SceneObject.ActiveSelf);
        Assert.Equal("1000.00", rig.Screen.balanceText.Value);
    }

    [Fact]
    public void A_result_or_notice_without_a_title_holds_its_line_in_its_middle_and_no_result_lies_over_the_insurance_chip()
    {
        using var rig = new BlackJackRig();
        rig.Init();
        var screen = rig.Screen;
        Engine.SceneObject[] results = [screen.normalWinObject!, screen.blackJackWinObject!, screen.insuranceWinObject!, screen.pushOrBustObject!];
        // All results are shown together, and a frame is run so that their positions are laid out
        // before they are measured.
        foreach (var r in results) r.SetActive(true);
        rig.Host.StepFrame();
        var box = ScreenRects.Of(screen.pushOrBustObject!);
        var line = ScreenRects.Of(screen.pushOrBustText!.SceneObject);
        // Compares the vertical middles of box and text to one decimal place.
        Assert.Equal(box.Y + box.Height / 2, line.Y + line.Height / 2, 1);
        foreach (var r in results) ScreenRects.CoversNone(r, [screen.insurance!]);

        // The notices: opaque, their message in their middle, over no button.
        Engine.SceneObject[] notices = [screen.inSufficientFund!, screen.refusedPopUp!, screen.noInternetPopUp!, rig.Table.ConnectionIssue];
        foreach (var n in notices) n.SetActive(true);
        rig.Host.StepFrame();
        foreach (var n in notices)
        {
            var at = ScreenRects.Of(n);
            // Single also fails if a notice ever gains a second text, since the centring only
            // holds for a lone message.
            var text = ScreenRects.Of(n.GetComponentsInChildren<Text>().Single().SceneObject);
            Assert.Equal(at.Y + at.Height / 2, text.Y + text.Height / 2, 1);
            Assert.Equal(1f, n.GetComponent<Image>()!.Color.A);
            ScreenRects.CoversNone(n, ScreenRects.Buttons(screen.SceneObject));
        }
    }

    [Fact]
    public void Chips_are_checked_as_their_running_total_against_the_balance()
    {
        using var rig = new BlackJackRig();
        rig.Init(balance: 12);
        // The first chip makes 10. The second would make 20, more than the balance of 12, so it is
        // refused and the bet stays at 10. A chip of 1 then still fits, as 11 is within 12.
        rig.Screen.chipValue[2].PlaceChipForBet();
        rig.Screen.chipValue[2].PlaceChipForBet();
        Assert.Equal(10m, rig.Screen.TotalBet);
        Assert.True(rig.Screen.inSufficientFund!.ActiveSelf);
        rig.Screen.chipValue[0].PlaceChipForBet();
        Assert.Equal(11m, rig.Screen.TotalBet);
        rig.Host.Step(3.1f);
        Assert.False(rig.Screen.inSufficientFund.ActiveSelf);
        rig.Screen.ClearBet();
        Assert.Equal(0m, rig.Screen.TotalBet);
        Assert.True(rig.Screen.betInfo!.ActiveSelf);
    }

    [Fact]
    public void The_chip_rail_turns_both_ways_round_the_rules_pages_wrap_and_a_placed_chip_flies_from_its_button()
    {
        using var rig = new BlackJackRig();
        rig.Init();
        var chips = rig.Screen.chipValue.Select(c => c.SceneObject.Get<ChipsMovement>()).ToList();
        var n = chips[0].positions.Count;
        rig.Screen.MoveBetToLeft();
        // The first chip starts at position 0, so one step left wraps to the last position.
        Assert.Equal(n - 1, chips[0].currentPos);
        Assert.Equal(chips[0].positions[n - 1].Transform.Position, chips[0].Transform.Position);
        rig.Screen.MoveBetToRight();
        rig.Screen.MoveBetToRight();
        // One step left and two right leave each chip one place further on than it began. The last
        // chip wraps from 4 to 0.
        Assert.Equal([1, 2, 3, 4, 0], chips.Select(c => c.currentPos));
        Assert.Equal(chips[4].positions[0].Transform.Position, chips[4].Transform.Position);

        var pages = rig.Screen.infoList;
        Assert.True(pages.Count > 1);
        // Going back from the first page opens the last one, and exactly one page may be visible
        // at a time.
        rig.Screen.Previous();
        Assert.Equal(pages.Count - 1, rig.Screen.InfoIndex);
        Assert.True(pages[^1].ActiveSelf);
        Assert.False(pages[0].ActiveSelf);
        rig.Screen.Next();
        Assert.Equal(0, rig.Screen.InfoIndex);
        Assert.Single(pages, p => p.ActiveSelf);

        var button = rig.Screen.chipValue[2];
        button.PlaceChipForBet();
        var chip = rig.Screen.chipPosition!.Transform.GetChild(0).SceneObject;
        // The chip is created at its button and moves from there, so its position is read before
        // any time passes. After 0.3 s it has reached the stack's horizontal position.
        Assert.Equal(button.Transform.Position, chip.Transform.Position);
        rig.Host.Step(0.3f);
        Assert.NotEqual(button.Transform.Position, chip.Transform.Position);
        Assert.Equal(rig.Screen.chipPosition.Transform.Position.X, chip.Transform.Position.X, 1);
    }

    [Fact]
    public void The_stand_alone_chip_stack_doubles_every_kind_stacked_and_clears_one_chip_after_another()
    {
        using var rig = new BlackJackRig();
        var canvas = Engine.UI.UiFactory.Canvas("Stack").SceneObject;
        var stack = canvas.Add<Chips>(c =>
        {
            c.chipButtons = [canvas.Ui("Button 0"), canvas.Ui("Button 1")];
            c.chipPosition = canvas.Ui("Stack");
            c.chipHolderPosition = canvas.Ui("Holder");
        });
        // Kind 7 has no button and is ignored, so doubling repeats 1, 0 as 1, 0, 1, 0.
        stack.SpawnChip(1);
        stack.SpawnChip(0);
        stack.SpawnChip(7); // no such kind
        stack.Double();
        Assert.Equal([1, 0, 1, 0], stack.spawnedChipIndices);
        Assert.Equal(4, stack.StackCount);
        // Copied before the clear, which empties the stack's count at once while the chip objects
        // are only destroyed over the next second.
        var chips = stack.SpawnedChips.ToList();
        stack.Clear();
        Assert.Equal(0, stack.StackCount);
        rig.Host.Step(0.6f);
        Assert.True(chips[0].IsDestroyed);
        Assert.False(chips[3].IsDestroyed); // the last one leaves 0.45 s later
        rig.Host.Step(0.5f);
        Assert.All(chips, c => Assert.True(c.IsDestroyed));
    }

    [Fact]
    public void A_refused_deal_shows_its_message_and_keeps_the_player_at_the_table_but_a_refused_action_gives_up()
    {
        using var rig = new BlackJackRig();
        rig.Init();
        rig.Bet(2);
        // A refused deal returns the stake, so the balance goes from 990 back to 1000.
        rig.Answer("deal:card", null, success: false);
        Assert.True(rig.Screen.refusedPopUp!.ActiveSelf);
        Assert.Equal("Insufficient balance", rig.Screen.refusedText!.Value);
        Assert.Equal("1000.00", rig.Screen.balanceText!.Value);
        Assert.True(rig.Screen.playButton!.SceneObject.ActiveSelf);
        // Longer than the 25 s allowed for a reply, which proves that the refusal also ended the
        // waiting.
        rig.Host.Step(30f);
        Assert.False(rig.Table.ConnectionIssue.ActiveSelf);
        Assert.False(rig.Left);

        // No chip is placed again: the bet is kept after the refusal, so the same deal can be
        // repeated.
        rig.Screen.PlaceBet();
        rig.Answer("deal:card", State([Hand(19, [C("10"), C("9")])], [D("7"), Back], 990));
        rig.Host.Step(3.2f);
        rig.Screen.PlayerHit();
        rig.Answer("hit:card", null, success: false);
        Assert.True(rig.Table.ConnectionIssue.ActiveSelf);
        // The connection notice stays up for about 3 s before the player is taken out of the
        // table.
        rig.Host.Step(3.1f);
        Assert.True(rig.Left);
        // The lobby keeps the last balance the backend reported.
        Assert.Equal(990m, rig.Api.GetCoinCount());
    }

    [Fact]
    public void An_action_without_a_reply_gives_up_25_s_after_it_and_one_pressed_before_init_sends_nothing()
    {
        using var rig = new BlackJackRig();
        rig.Screen.chipValue[0].PlaceChipForBet();   // worth nothing yet
        Assert.Equal(0m, rig.Screen.TotalBet);
        rig.Init();
        rig.Bet(2);
        // The limit counts from the deal that the bet sent: nothing at 24.9 s, given up by 25.1 s.
        rig.Host.Step(24.9f);
        Assert.False(rig.Table.ConnectionIssue.ActiveSelf);
        rig.Host.Step(0.2f);
        Assert.True(rig.Table.ConnectionIssue.ActiveSelf);
    }

    [Fact]
    public void An_unfinished_game_is_rebuilt_from_init_with_its_bet_and_balance()
    {
        using var rig = new BlackJackRig();
        // The balance already has the bet of 25 taken off, so rebuilding the game must show 975
        // and not subtract it again.
        rig.Init(balance: 975, gameState: State([Hand(10, [C("6"), C("4")], bet: 25)], [D("A"), Back], 975));
        // Half the time of a fresh deal is enough here for the buttons to appear.
        rig.Host.Step(1.6f);
        Assert.Equal("975.00", rig.Screen.balanceText!.Value);
        Assert.Equal(25m, rig.Screen.TotalBet);
        var chip = rig.Screen.chipPosition!.GetComponentsInChildren<Engine.UI.Image>().Single(i => i.SceneObject.Name == "Chip");
        Assert.Same(rig.Screen.chipValue.Single(c => c.Value == 25).chipColor, chip.Sprite);   // the 25 chip's colour
        Assert.Equal("10", rig.Manager.playerCardValueText!.Value);
        Assert.False(rig.Screen.playButton!.SceneObject.ActiveSelf);
        // The offers are worked out again from the cards: 6 and 4 make 10, which allows double,
        // and the dealer's ace allows insurance.
        Assert.True(rig.Shown(rig.Screen.hitButton));
        Assert.True(rig.Shown(rig.Screen.doubleButton));
        Assert.True(rig.Shown(rig.Screen.insuranceButton));
        Assert.False(Cards(rig.Manager.dealerCardParent)[1].FaceUp);
    }

    [Fact]
    public void The_loading_bar_fills_after_init_and_raises_its_signal_once()
    {
        using var rig = new BlackJackRig();
        var raised = 0;
        void Count() => raised++;
        // The event is static and outlives the rig, so the handler has to be removed in the
        // finally block, even when an assertion fails.
        BlackJackLoading.LoadingComplete += Count;
        try
        {
            rig.Init();
            rig.Host.Step(4f);
            Assert.False(rig.Table.LoadingPanel.ActiveSelf);
            // The panel is gone after 4 s. The extra 2 s would let a second signal show up in the
            // count.
            rig.Host.Step(2f);
            Assert.Equal(1, raised);
        }
        finally
        {
            BlackJackLoading.LoadingComplete -= Count;
        }
    }
}
