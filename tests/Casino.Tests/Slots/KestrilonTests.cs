/*
 * Plays the Kestrilon title inside a TitleRig, checking when its wins light and release the next
 * spin, and how its free-spin series are stacked and totalled. Each test opens its own rig, feeds
 * it replies built by the helpers and moves the clock itself with Step or RunUntil. A free game
 * goes from a trigger reply to the open offer, then through SendBonusDetails and a "free-spin"
 * reply to TakePending, and TakeMethod closes it. The order matters: a test waits for OfferOpen
 * before it chooses, and answers only after the choice.
 */
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.Kestrilon;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class KestrilonTests
{
    static readonly string[] Symbols = ["Ten", "Jack", "Queen", "King", "Ace", "Egg", "Feather", "Sheaf", "Bird", "Kestrel", "Sun"];
    /// <summary>
    /// One row index per reel, so payline 0 is the middle row and payline 1 the top one.
    /// </summary>
    static readonly int[][] Paylines = [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2]];
    static readonly float[] Bets = [0.5f, 1f, 2f];

    /// <summary>
    /// Three rows of five, in which only the first cell varies. That cell is what lets a test tell
    /// which reply is on screen.
    /// </summary>
    static string[][] Board(string first = "Ten") =>
        [[first, "Jack", "Queen", "King", "Ace"], ["Egg", "Feather", "Sheaf", "Jack", "Ten"], ["King", "Ace", "Queen", "Egg", "Bird"]];

    static TitleRig Open() => new(KestrilonValues.Slug, Symbols, Paylines, Board(), Bets);

    /// <summary>
    /// The cast and the null-forgiving marks make a cell of another type, or one without a win
    /// animation, throw instead of counting as unlit.
    /// </summary>
    static bool Lit(TitleRig rig, int row, int reel) => ((TitleDisplayItemTesting)rig.Manager.Cell(row, reel)!).WinAnimate!.ActiveSelf;

    /// <summary>
    /// The symbol is sent as "Egg" whatever the board holds at those cells, so what lights follows
    /// the listed rows and columns.
    /// </summary>
    static Dictionary<string, object?> Path(int payline, int length, float amount, params (int Row, int Column)[] cells) =>
        Map(("payline", payline), ("length", length), ("amount", amount), ("symbol", "Egg"),
            ("paths", cells.Select(c => (object)Map(("row", c.Row), ("column", c.Column))).ToArray()));

    /// <summary>
    /// Only cell (0, 0) of this board holds a Sun; (2, 4) holds a Bird. A light at (2, 4) therefore
    /// comes from the scatter positions in the reply, not from a search of the board.
    /// </summary>
    static byte[] Trigger() => Reply(Board("Sun"), scatters: [(0, 0), (1, 2), (2, 4)], extra: [("triggerFreeSpin", true)]);

    /// <summary>A series of free spins, each shown on a board whose first cell names it; <paramref name="retriggers"/> are the indexes that trigger again.</summary>
    static byte[] Series(string name, int count, params int[] retriggers) =>
        Pack(Map(("data", Map(("success", true), ("spinDetails", Map(
            ("totalWin", 0f),
            ("spinResponses", Enumerable.Range(0, count).Select(i => (object)Map(
                ("win", Win(0, 0)),
                ("slotBoard", Map(("board", Board(i == 0 ? name : "Ten")))),
                ("winLines", Array.Empty<object>()),
                ("triggerFreeSpin", retriggers.Contains(i)))).ToArray())))))));

    /// <summary>
    /// Follows two releases of the spin button on one clock: the one after the first pass, about
    /// 2.8 s after the stop, and a later one at 3 s. Pressing between them leaves the 3 s release
    /// outstanding, and the test shows that it does not free the spin that is then running.
    /// </summary>
    [Fact]
    public void A_manual_win_lights_its_paths_and_the_release_it_left_pending_never_frees_the_next_spin()
    {
        using var rig = Open();
        var manager = rig.Get<KestrilonManagerTesting>();
        var panel = rig.Get<KestrilonUIManagerTesting>();
        rig.SpinAndStop(Reply(Board("Egg"), lines: 2, winLines: [Path(0, 3, 2, (0, 0), (1, 1), (2, 2))]), 999, 1001);
        Assert.True(manager.darkEffect!.ActiveSelf);
        Assert.True(panel.winDisplayAnimation!.ActiveSelf);
        // Cell (1, 0) is off the path, so it shows that the listed cells light and not the whole
        // board.
        Assert.True(Lit(rig, 0, 0) && Lit(rig, 1, 1) && Lit(rig, 2, 2) && !Lit(rig, 1, 0));
        Assert.False(rig.Spin.spinTimer);
        // At 2.1 s the cells have gone dark again, while the pass as a whole still has 0.2 s to
        // run.
        rig.Host.Step(2.1f);
        Assert.False(Lit(rig, 1, 1));
        rig.Host.Step(0.75f);                              // the first pass ended at 2.3 s: released 0.5 s later
        Assert.True(rig.Spin.spinTimer);
        Assert.Equal("2.00", rig.WinText);

        rig.PressSpin();                                   // 2.85 s: the 3 s release of the last spin is still pending
        Assert.Equal(2, rig.SpinsSent);
        // The clock goes from 2.85 s to 3.35 s, past the 3 s mark. Had the old release survived
        // the press, spinTimer would be true here, with the new spin not even answered.
        rig.Host.Step(0.5f);
        Assert.False(rig.Spin.spinTimer);
        Assert.False(manager.darkEffect.ActiveSelf);
        rig.Host.Step(1.2f);
        Assert.False(panel.winDisplayAnimation.ActiveSelf);
        Assert.False(rig.Spin.spinTimer);
        // The answer is held back until now, so the reels could not have stopped earlier, and a
        // true spinTimer before this point could only have come from the previous spin.
        rig.Answer(Reply(Board()));
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 6));
        Assert.True(rig.Manager.checkingGranted);          // only once its own reels have stopped
    }

    /// <summary>
    /// Runs series A, B and C, each triggered from within the one before, in a single polled loop
    /// that answers offers and records what each free spin showed. Afterwards it checks the order
    /// of play, the spins left, the requests sent and that both stacks are empty.
    /// </summary>
    [Fact]
    public void Nested_series_three_deep_resume_the_series_below_and_the_game_ends_only_when_the_stack_is_empty()
    {
        using var rig = Open();
        var manager = rig.Get<KestrilonManagerTesting>();
        var bonus = rig.Get<KestrilonBonusTesting>();
        rig.SpinAndStop(Trigger(), 999);
        Assert.True(bonus.bonusTriggered);
        Assert.True(Lit(rig, 0, 0) && Lit(rig, 2, 4));
        Assert.True(rig.Host.RunUntil(() => bonus.OfferOpen, 6));
        Assert.True(bonus.scatterOnReel[0].ActiveSelf);

        // Series A of 4 retriggers on its second spin; B of 3 on its last; C of 2 plays out; then B is done and A goes on.
        var offers = new Queue<(string Round, byte[] Series)>([("8-spins", Series("Egg", 4, 1)), ("12-spins", Series("Bird", 3, 2)),
            ("20-spins", Series("Sheaf", 2))]);
        var firstCells = new List<string>();
        // Expected by hand: A leaves 3, then 2. B adds 3 to make 5 and plays down to 4, 3, 2. C
        // adds 2 to make 4 and plays down to 3, 2. The two spins A still holds then leave 1 and 0.
        var left = new List<string>();
        // Starts from the count after the paid spin, so that spin is not recorded among the free
        // ones.
        var lastSpin = rig.Spin.SpinCount;
        // The condition doubles as the player: it presses and answers as it is polled, and ends
        // the run only when the take is waiting.
        Assert.True(rig.Host.RunUntil(() =>
        {
            if (bonus.OfferOpen && offers.Count > 0)
            {
                var (round, series) = offers.Dequeue();
                manager.SendBonusDetails(round);
                manager.SendBonusDetails(round);            // a second press takes nothing more
                rig.Socket.Reply("free-spin", series);
            }
            // The count moves when a spin starts and checkingGranted tells that its reels have
            // stopped. Needing both, and then updating lastSpin, records each free spin once, with
            // its final board showing.
            if (rig.Spin.SpinCount != lastSpin && rig.Manager.checkingGranted)
            {
                lastSpin = rig.Spin.SpinCount;
                firstCells.Add(rig.Manager.Cell(0, 0)!.itemImage!.Sprite!.Name);
                left.Add(bonus.spinLeftText!.Value);
            }
            return bonus.TakePending;
        }, 200));
        // Read as Egg, Ten from A; Bird, Ten, Ten from B; Sheaf, Ten from C; then A's last two. B
        // retriggered on its last spin, so nothing of it is left to resume after C and play falls
        // through to A.
        Assert.Equal(["Egg", "Ten", "Bird", "Ten", "Ten", "Sheaf", "Ten", "Ten", "Ten"], firstCells);
        // The spins left in the whole game: a nested series adds its spins to those the interrupted ones still hold.
        Assert.Equal(["3", "2", "4", "3", "2", "3", "2", "1", "0"], left);
        var requests = rig.Socket.SentOf("free-spin").Select(e => e.Args.GetJson(0)!.Value).ToList();
        // Three requests for six presses: the repeated press in the loop sent nothing.
        Assert.Equal(["8-spins", "12-spins", "20-spins"], requests.Select(r => r.GetProperty("gameRound").GetString()));
        Assert.All(requests, r => Assert.Equal(1f, r.GetProperty("betAmount").GetSingle()));
        Assert.Empty(manager.dataCollectedBonusList);
        Assert.Empty(bonus.lastIndexList);
        // Nine free spins were played, yet just the paid spin was sent as a spin request; the free
        // ones come out of the series replies.
        Assert.Equal(1, rig.SpinsSent);
        Assert.True(bonus.scatterWin!.ActiveSelf);
        Assert.Equal(0, rig.Acks);

        // The new balance arrives while the take is still waiting. The acknowledgement count was
        // zero just before, and it reaches one only after TakeMethod.
        rig.Socket.Push("user-balance", new { oldBalance = 999.0, newBalance = 1040.0 });
        rig.Host.StepFrames(2);
        bonus.TakeMethod();
        rig.Host.StepFrames(2);
        Assert.Equal(1, rig.Acks);
        Assert.Equal("1040.00", rig.Balance);
        Assert.False(bonus.InBonus);

        // The next trigger starts again from an empty stack.
        Assert.True(rig.Host.RunUntil(() => rig.Spin.spinTimer, 3));
        rig.SpinAndStop(Trigger(), 1039);
        Assert.True(rig.Host.RunUntil(() => bonus.OfferOpen, 6));
        manager.SendBonusDetails("8-spins");
        rig.Socket.Reply("free-spin", Series("Egg", 1));
        rig.Host.StepFrames(3);
        // One series is playing, so the list holds exactly one entry; anything left over from the
        // first game would make it longer.
        Assert.Single(manager.dataCollectedBonusList);
    }

    /// <summary>
    /// Checks that the final total counts each pay once, although the replies carry per-spin pays,
    /// series totals and a cumulative figure that runs on from one series into the next.
    /// </summary>
    [Fact]
    public void A_game_of_nested_series_totals_every_free_spin_played_with_the_paid_spins_pay_and_the_take_shows_it()
    {
        using var rig = Open();
        var manager = rig.Get<KestrilonManagerTesting>();
        var bonus = rig.Get<KestrilonBonusTesting>();
        rig.SpinAndStop(Reply(Board("Sun"), lines: 2, total: 2, winLines: [Path(0, 3, 2, (1, 0), (1, 1), (1, 2))], scatters: [(0, 0), (1, 2), (2, 4)],
            extra: [("triggerFreeSpin", true)]), 999);
        Assert.True(rig.Host.RunUntil(() => bonus.OfferOpen, 12));
        // A pays 4 (retriggering) and 6; B, drawn after all of A, runs its total on from A's whole 10 to 21.25.
        object Spin(float pay, float cumulative, bool retrigger = false) => Map(("win", Win(pay, pay, cumulative)), ("slotBoard", Map(("board", Board("Egg")))),
            ("winLines", new object[] { Path(0, 3, pay, (1, 0), (1, 1), (1, 2)) }), ("triggerFreeSpin", retrigger));
        // Hides the class's helper of the same name: this one takes the series total and
        // ready-made spins, so the pays can be chosen.
        byte[] Series(float total, params object[] spins) => Pack(Map(("data", Map(("success", true), ("spinDetails", Map(("totalWin", total), ("spinResponses", spins)))))));
        var series = new Queue<byte[]>([Series(10, Spin(4, 4, retrigger: true), Spin(6, 10)), Series(11.25f, Spin(11.25f, 21.25f))]);
        Assert.True(rig.Host.RunUntil(() =>
        {
            if (bonus.OfferOpen && series.Count > 0)
            {
                manager.SendBonusDetails("8-spins");
                rig.Socket.Reply("free-spin", series.Dequeue());
            }
            return bonus.TakePending;
        }, 200));
        rig.Host.Step(KestrilonBonusTesting.TotalCountSeconds + 0.5f);
        // The paid spin's 2 plus 4, 6 and 11.25 makes 23.25. Taking B's total alone would give
        // 13.25 with the paid spin, and adding both cumulative ends, 10 and 21.25, would count A
        // twice.
        Assert.Equal("23.25", bonus.scatterWinAmountFinalText!.Value);
        bonus.TakeMethod();
        rig.Host.StepFrames(2);
        Assert.Equal("23.25", rig.WinText);
    }

    /// <summary>
    /// Covers the choice refused and then accepted. A refusal must bring back the offer and the
    /// scatter objects that the choice had hidden, or the player could not choose again.
    /// </summary>
    [Fact]
    public void A_refused_choice_shows_the_offer_again_and_a_won_series_counts_its_total_up_to_the_take()
    {
        using var rig = Open();
        var manager = rig.Get<KestrilonManagerTesting>();
        var bonus = rig.Get<KestrilonBonusTesting>();
        rig.SpinAndStop(Trigger(), 999);
        Assert.True(rig.Host.RunUntil(() => bonus.OfferOpen, 6));
        rig.PressSpin();
        rig.Host.StepFrame();
        Assert.Equal(1, rig.SpinsSent);                    // the offer holds paid spins
        manager.SendBonusDetails("8-spins");
        Assert.False(bonus.scatterOnReel[0].ActiveSelf);
        rig.Socket.Reply("free-spin", Pack(Map(("data", Map(("success", false))))));
        rig.Host.StepFrames(2);
        Assert.True(bonus.OfferOpen);
        Assert.True(bonus.scatterOnReel[0].ActiveSelf);

        // The same round can be chosen again after the refusal. The one spin in this series has no
        // triggerFreeSpin entry, and play goes on to the take as for a spin that does not
        // retrigger.
        manager.SendBonusDetails("8-spins");
        rig.Socket.Reply("free-spin", Pack(Map(("data", Map(("success", true), ("spinDetails", Map(("totalWin", 6f), ("spinResponses", new object[]
        {
            Map(("win", Win(6, 6, 6)), ("slotBoard", Map(("board", Board("Egg")))), ("winLines", new object[] { Path(0, 3, 6, (1, 0), (1, 1), (1, 2)) })),
        }))))))));
        Assert.True(rig.Host.RunUntil(() => bonus.isBonusActive && rig.Manager.checkingGranted && Lit(rig, 1, 1), 10));
        Assert.Equal(6m, bonus.totalWin);
        Assert.True(rig.Host.RunUntil(() => bonus.TakePending, 10));
        Assert.True(bonus.scatterWin!.ActiveSelf);
        rig.Host.Step(5.1f);
        Assert.Equal("6.00", bonus.scatterWinAmountFinalText!.Value);
        Assert.Equal(0, rig.Acks);
        bonus.TakeMethod();
        rig.Host.StepFrame();
        Assert.Equal(1, rig.Acks);
        // The total goes back to zero with the take, so the next game does not start from this
        // one's 6.
        Assert.Equal(0m, bonus.totalWin);
    }

    /// <summary>
    /// Covers a choice whose answer is late. The offer returns after the time-out, but the earlier
    /// choice stands: a further press repeats that request word for word, and two answers still
    /// give one series.
    /// </summary>
    [Fact]
    public void A_choice_left_unanswered_shows_the_offer_again_and_asks_again_as_sent_and_the_series_plays_once()
    {
        using var rig = Open();
        var manager = rig.Get<KestrilonManagerTesting>();
        var bonus = rig.Get<KestrilonBonusTesting>();
        rig.SpinAndStop(Trigger(), 999);
        Assert.True(rig.Host.RunUntil(() => bonus.OfferOpen, 6));
        manager.SendBonusDetails("8-spins");
        Assert.False(bonus.OfferOpen);
        // No answer: at the time-out the offer is back on screen with the error.
        Assert.True(rig.Host.RunUntil(() => bonus.OfferOpen, 20));
        Assert.True(bonus.scatterOnReel[0].ActiveSelf);
        Assert.True(rig.Get<TitleUIManagerTesting>().slotSpinError!.ActiveSelf);

        // Another offer pressed asks for the first one again, request id and all: the server played that one.
        manager.SendBonusDetails("20-spins");
        var sent = rig.Socket.SentOf("free-spin").Select(e => e.Args.GetJson(0)!.Value).ToList();
        Assert.Equal(2, sent.Count);
        // Comparing the raw text covers the whole request, so the "20-spins" that was pressed
        // appears nowhere in it.
        Assert.Equal(sent[0].GetRawText(), sent[1].GetRawText());
        Assert.Equal("8-spins", sent[1].GetProperty("gameRound").GetString());
        // Without this check, two requests that both had an empty id would also compare as equal.
        Assert.False(string.IsNullOrEmpty(sent[1].GetProperty("requestId").GetString()));

        // Both sends answered (the late first one and the re-sent one): one series is played.
        rig.Socket.Reply("free-spin", Series("Egg", 2));
        rig.Socket.Reply("free-spin", Series("Egg", 2));
        Assert.True(rig.Host.RunUntil(() => bonus.TakePending, 30));
        // Gives a second series time to begin, if the duplicate answer had queued one.
        rig.Host.Step(3);
        // One paid spin and two free ones. Playing both answers would have made it five.
        Assert.Equal(1 + 2, rig.Spin.SpinCount);
        Assert.Equal(2, rig.Socket.SentOf("free-spin").Count());
    }
}
