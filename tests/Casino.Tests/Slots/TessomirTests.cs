/*
 * Covers a five-reel title whose amounts appear as digit pictures: the bet buttons, the release of
 * the next spin and a pick bonus in two stages. Open gives a bet of 0.05, which on fifty lines
 * takes 2.50 from the 1000 balance, so the replies settle from 997.5. The bonus tests build a list
 * of picks, have Feature pack it into a triggering reply and OpenBoard play up to the board, and
 * only then press the bonus buttons, mostly through PickAndWait.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.Tessomir;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

public class TessomirTests
{
    static readonly string[] Symbols = ["Bird", "Zebra", "Rhino", "Lion", "Elephant", "Girl", "A", "K", "Q", "J", "10", "Giraffe", "Scatter"];
    /// <summary>
    /// Each line gives a row per reel, so payline 1 runs along row 0.
    /// </summary>
    static readonly int[][] Paylines = [[1, 1, 1, 1, 1], [0, 0, 0, 0, 0], [2, 2, 2, 2, 2]];
    static readonly float[] Bets = [0.01f, 0.02f, 0.05f, 0.1f];

    /// <summary>
    /// Only the first cell varies, so a test can place one symbol there, such as the Giraffe that
    /// is reported as a wild at (0, 0).
    /// </summary>
    static string[][] Board(string first = "A") =>
        [[first, "K", "Q", "J", "10"], ["Bird", "Zebra", "Rhino", "Lion", "Girl"], ["Q", "J", "A", "K", "Elephant"]];

    static TitleRig Open(double balance = 1000) => new(TessomirValues.Slug, Symbols, Paylines, Board(), Bets, defaultIndex: 2, balance: balance);

    /// <summary>The number a digit display shows, from its pictures' names.</summary>
    static string Shown(NumberToSprite? digits) =>
        string.Concat(digits!.numberToChange.Where(i => i!.SceneObject.ActiveSelf).Select(i => i!.Sprite!.Name.Replace("Digit", "")));

    /// <summary>
    /// With four bets, index 2 leaves room both ways, index 0 has nothing below it and index 3, the
    /// last, has nothing above.
    /// </summary>
    [Theory]
    [InlineData(2, true, true)]
    [InlineData(0, false, true)]
    [InlineData(3, true, false)]
    public void On_entry_the_bet_buttons_follow_the_default_bet_s_place_in_the_list(int defaultIndex, bool down, bool up)
    {
        using var rig = new TitleRig(TessomirValues.Slug, Symbols, Paylines, Board(), Bets, defaultIndex: defaultIndex);
        var panel = rig.Get<TessomirUIManagerTesting>();
        Assert.Equal((down, up), (panel.betDecreaseButton!.IsInteractable(), panel.betIncreaseButton!.IsInteractable()));
    }

    [Fact]
    public void Amounts_show_times_100_on_digits_and_the_bet_buttons_stop_at_the_ends_of_the_list()
    {
        using var rig = Open(1234.5);
        var manager = rig.Get<TessomirGameManagerTesting>();
        var panel = rig.Get<TessomirUIManagerTesting>();
        Assert.Equal("123450", Shown(manager.userBalanceDigits));
        // A line bet of 0.05 shows as 5, and 0.05 × 50 lines × 100 as 250.
        Assert.Equal(("5", "250"), (Shown(panel.lineAmountNumberToSprite), Shown(panel.betAmountNumberToSprite)));
        panel.AddBet2();
        Assert.Equal(("10", "500"), (Shown(panel.lineAmountNumberToSprite), Shown(panel.betAmountNumberToSprite)));
        Assert.False(panel.betIncreaseButton!.Interactable);
        panel.AddBet2();
        Assert.Equal(0.1m, rig.Manager.betAmount);
        // From 0.1 there are three steps down to 0.01; the fourth press must change nothing.
        for (var i = 0; i < 4; i++) panel.RemoveBet2();
        // 0.01 is not cut to 0 by its float form.
        Assert.Equal(("1", "50"), (Shown(panel.lineAmountNumberToSprite), Shown(panel.betAmountNumberToSprite)));
        Assert.False(panel.betDecreaseButton!.Interactable);

        // The fund check covers the bet on all fifty lines.
        rig.Socket.Push("user-balance", new { oldBalance = 0.4, newBalance = 0.4 });
        rig.Host.StepFrames(1);
        panel.AddBet2();                                              // 0.02 × 50 = 1.00 > 0.40
        rig.PressSpin();
        Assert.Equal(0, rig.SpinsSent);
        panel.RemoveBet2();                                           // 0.01 × 50 = 0.50 > 0.40 still
        rig.PressSpin();
        Assert.Equal(0, rig.SpinsSent);
    }

    [Fact]
    public void A_manual_line_win_releases_at_once_and_lights_its_wild_reels_and_the_count_up_shows_the_win_times_100()
    {
        using var rig = Open();
        var manager = rig.Get<TessomirGameManagerTesting>();
        var panel = rig.Get<TessomirUIManagerTesting>();
        // The wild is reported in column 0, so of the two reels checked below only reel 0 may
        // light. The balance goes 1000 − 2.50 = 997.5, then + 1.25 = 998.75.
        rig.SpinAndStop(Reply(Board("Giraffe"), lines: 1.25f, winLines: [Line(1, 5, 1.25f, "Bird")], wilds: [(0, 0)]), 997.5, 998.75);
        Assert.True(rig.Spin.spinTimer);
        Assert.True(manager.wildOnReel[0].ActiveSelf);
        Assert.False(manager.wildOnReel[1].ActiveSelf);
        Assert.True(manager.darkEffect!.ActiveSelf);
        Assert.True(manager.winLinesGameObject!.lines[1].ActiveSelf);
        // 110 frames let the count-up reach 1.25, shown as 125; the balance digits are read after
        // a further 1.1 s.
        rig.Host.StepFrames(110);
        Assert.Equal(("125", "125"), (Shown(panel.winAmountDigits), Shown(panel.winAmountPopUpDigits)));
        rig.Host.Step(1.1f);
        Assert.Equal("99875", Shown(manager.userBalanceDigits));
    }

    [Fact]
    public void A_spin_without_a_win_in_auto_spin_releases_the_next_spin_after_0_8_s()
    {
        using var rig = Open();
        rig.Spin.autoSpinStatus = true;
        rig.SpinAndStop(Reply(Board()), 997.5, 997.5);
        // 0.7 s is still short of the delay, and the further 0.15 s takes it past.
        rig.Host.Step(0.7f);
        Assert.False(rig.Spin.spinTimer);
        rig.Host.Step(0.15f);
        Assert.True(rig.Spin.spinTimer);
    }

    /// <summary>
    /// The pay is a multiple of the total bet, and the running total decides the stage and the
    /// closing amount. The doubled m in the key is the reply's own spelling, which Feature reads
    /// back, so it has to stay.
    /// </summary>
    static Dictionary<string, object?> Pick(string animal, int pay, int cumulative) =>
        Map(("Animal", animal), ("Pay", pay), ("Round", "stage1"), ("CummulativeTotal", cumulative));

    /// <summary>
    /// The win is the last entry's running total times the 2.50 bet, so the list must not be empty:
    /// picks[^1] would throw. The scatters lie on the diagonal, in the board and in the cell list
    /// alike.
    /// </summary>
    static byte[] Feature(params Dictionary<string, object?>[] picks) =>
        Reply([["Scatter", "K", "Q", "J", "10"], ["Bird", "Scatter", "Rhino", "Lion", "Girl"], ["Q", "J", "Scatter", "K", "Elephant"]],
            total: 2.5f * Convert.ToInt32(picks[^1]["CummulativeTotal"]), scatters: [(0, 0), (1, 1), (2, 2)], extra: [("bonusGame", picks), ("totalBet", 2.5f)]);

    /// <summary>
    /// Plays from the trigger to the open board. The steps add up to 0.55 s for the lit scatters,
    /// 3.05 s for the entry picture and 4.1 s for the board, with the next spin held back from the
    /// start. The settled balance passed in already contains the bonus win.
    /// </summary>
    static void OpenBoard(TitleRig rig, TessomirBonusTesting bonus, byte[] feature, double settled)
    {
        rig.SpinAndStop(feature, 997.5, settled);
        Assert.True(bonus.bonusTriggered);
        Assert.False(rig.Spin.spinTimer);
        rig.Host.Step(0.55f);
        Assert.True(rig.Manager.Cell(1, 1)!.canvas!.OverrideSorting);     // the scatter cells light half a second in
        rig.Host.Step(2.5f);
        Assert.True(bonus.bonusEntryGameObject!.ActiveSelf);
        Assert.False(bonus.bonusGameObject!.ActiveSelf);
        rig.Host.Step(1.05f);
        Assert.True(bonus.bonusGameObject.ActiveSelf);
        Assert.Equal("250", Shown(bonus.betAmountOnBonusNumberToSprite));
        rig.PressSpin();
        Assert.Equal(1, rig.SpinsSent);                                  // no paid spin while the board is up
    }

    static void PickAndWait(TitleRig rig, TessomirBonusTesting bonus, int button)
    {
        // Buttons are numbered through both stages, stage one first. The 2.1 s wait outlasts the
        // sparkle, which would otherwise block the next press.
        var items = bonus.bonusItemsStage1List.Concat(bonus.bonusItemsStage2List).ToList();
        items[button].SelectionStage();
        rig.Host.Step(2.1f);
    }

    [Fact]
    public void Ten_picks_at_50_or_less_end_the_bonus_at_the_tenth_acknowledge_it_once_and_settle_the_pushed_balance()
    {
        using var rig = Open();
        var bonus = rig.Get<TessomirBonusTesting>();
        var picks = new List<Dictionary<string, object?>>();
        // The pays add up to 29, not above the 50 that stage two needs, so the win is 2.5 × 29 =
        // 72.50 and the settled balance 1070, shown as 107000.
        int[] pays = [1, 2, 0, 5, 10, 1, 2, 5, 1, 2];
        var total = 0;
        for (var i = 0; i < pays.Length; i++)
        {
            total += pays[i];
            picks.Add(Pick(i == 2 ? "cameraadd" : pays[i] switch { 1 => "ostrich", 2 => "girrafe", 5 => "rhino", _ => "elephant" }, pays[i], total));
        }
        OpenBoard(rig, bonus, Feature([.. picks]), 997.5 + 2.5 * total);

        bonus.bonusItemsStage1List[0].SelectionStage();
        Assert.Equal("250", Shown(bonus.winAmountOnBonusNumberToSprite));  // 2.50 × 100 × 1
        Assert.True(bonus.Blocked);
        bonus.bonusItemsStage1List[1].SelectionStage();                    // blocked while the sparkle runs
        // The blocked press uses up no entry.
        Assert.Equal(1, bonus.selectionCount);
        rig.Host.Step(2.1f);
        PickAndWait(rig, bonus, 1);
        Assert.Equal("750", Shown(bonus.winAmountOnBonusNumberToSprite));
        bonus.bonusItemsStage1List[2].SelectionStage();                    // a camera: no picture, no change, no block
        Assert.Null(bonus.bonusItemsStage1List[2].displayItemImage!.Sprite);
        Assert.Equal("750", Shown(bonus.winAmountOnBonusNumberToSprite));
        Assert.False(bonus.Blocked);
        for (var i = 3; i < 9; i++) PickAndWait(rig, bonus, i);
        // Pressed without the usual wait, since the end is checked two frames later.
        bonus.bonusItemsStage1List[9].SelectionStage();
        rig.Host.StepFrames(2);
        Assert.False(bonus.stage2!.ActiveSelf);
        Assert.True(bonus.freeSpinCompleted);
        Assert.Equal(1, rig.Acks);
        Assert.True(bonus.youWinGameObject!.ActiveSelf);
        Assert.Equal((2.5 * total * 100).ToString(System.Globalization.CultureInfo.InvariantCulture), Shown(bonus.numberToSpriteWinAmountOnBonus));
        Assert.Equal((2.5 * total * 100).ToString(System.Globalization.CultureInfo.InvariantCulture), Shown(rig.Get<TessomirUIManagerTesting>().winAmountDigits));
        rig.Socket.Push("user-balance", new { oldBalance = 997.5 + 2.5 * total, newBalance = 997.5 + 2.5 * total });
        rig.Host.StepFrames(2);
        Assert.Equal(((997.5 + 2.5 * total) * 100).ToString(System.Globalization.CultureInfo.InvariantCulture), Shown(rig.Get<TessomirGameManagerTesting>().userBalanceDigits));
        rig.Host.Step(2.1f);                                               // the result shows 2 s
        Assert.False(bonus.bonusGameObject!.ActiveSelf);
        Assert.True(rig.Spin.spinTimer);
        Assert.False(bonus.InBonus);
        Assert.True(bonus.bonusItemsStage1List[0].displayItemButton!.Interactable);
        rig.PressSpin();
        Assert.Equal(2, rig.SpinsSent);
    }

    [Fact]
    public void A_total_above_50_opens_stage_two_and_the_press_after_the_last_entry_shows_the_closing_picture_and_ends_2_s_later()
    {
        using var rig = Open();
        var bonus = rig.Get<TessomirBonusTesting>();
        // Twelve entries of 20 run up to 240, worth 600 at a bet of 2.50. The total is 40 after
        // two picks and passes 50 at the third.
        var picks = Enumerable.Range(1, 12).Select(i => Pick("lion", 20, 20 * i)).ToArray();
        OpenBoard(rig, bonus, Feature(picks), 997.5 + 2.5 * 240);
        PickAndWait(rig, bonus, 0);
        PickAndWait(rig, bonus, 1);
        Assert.False(bonus.stage2!.ActiveSelf);
        PickAndWait(rig, bonus, 2);                                        // 60: stage two 1.5 s after the pick
        Assert.True(bonus.stage2.ActiveSelf);
        Assert.False(bonus.stage1Jeep!.ActiveSelf);
        for (var i = 3; i < 12; i++) PickAndWait(rig, bonus, i);
        Assert.False(bonus.freeSpinCompleted);                             // pick 10 above 50 plays on
        // The thirteenth press has no entry left, so it closes the bonus instead of paying.
        var last = bonus.bonusItemsStage2List[5];
        last.SelectionStage();
        Assert.Same(bonus.camerSub, last.displayItemImage!.Sprite);
        Assert.False(last.displayItemButton!.Interactable);
        // No acknowledgement at 1.9 s and one at 2.1 s put the end at about 2 s after the press.
        rig.Host.Step(1.9f);
        Assert.Equal(0, rig.Acks);
        rig.Host.Step(0.2f);
        Assert.Equal(1, rig.Acks);
        Assert.Equal("60000", Shown(bonus.numberToSpriteWinAmountOnBonus));
    }

    [Fact]
    public void A_list_longer_than_the_board_ends_with_its_last_button_instead_of_waiting_for_a_press_that_cannot_come()
    {
        using var rig = Open();
        var bonus = rig.Get<TessomirBonusTesting>();
        // Thirty entries meet a board of twenty buttons, so ten stay unplayed and the twentieth
        // press has to end the bonus itself. Otherwise the game would stay in the bonus with no
        // button left to press.
        var picks = Enumerable.Range(1, 30).Select(i => Pick("lion", 20, 20 * i)).ToArray();
        OpenBoard(rig, bonus, Feature(picks), 997.5 + 2.5 * 600);
        for (var i = 0; i < 20; i++) PickAndWait(rig, bonus, i);
        Assert.Equal(20, bonus.selectionCount);
        Assert.True(bonus.freeSpinCompleted);
        Assert.Equal(1, rig.Acks);
        Assert.True(rig.Host.RunUntil(() => !bonus.InBonus && rig.Spin.spinTimer, 15));
    }
}
