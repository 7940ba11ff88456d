/*
 * Checks the two digit lotteries, one with four digits and one with three, through the manager
 * that belongs to a built scene. Open starts a scene inside a LottoRig; Enter feeds it digits,
 * play type, draw time, amount and number of draws, then lets the host run before a test reads
 * prices, panels or the posted form. Tests that press buttons find them by object name in the
 * scene tree. A rig serves a single test case and is disposed with it, so no choice carries over
 * between cases.
 */
using Casino.Core;
using Casino.Lottery.Kadrelle;
using Casino.Lottery.Lotto;
using Casino.Lottery.Ombrisk;
using Xunit;

namespace Casino.Tests.Lottery;

public class DigitLottoTests
{
    static readonly int[] FourDigits = [1, 2, 3, 4];

    /// <summary>
    /// The builder is chosen by comparing with the Ombrisk slug alone; other slugs get the Kadrelle
    /// scene. The optional script goes to the rig, where a test registers its server replies.
    /// </summary>
    static LottoRig Open(string slug, Action<LottoRig>? script = null) =>
        slug == OmbriskScene.Slug ? new LottoRig(slug, OmbriskScene.Create, script) : new LottoRig(slug, KadrelleScene.Create, script);

    /// <summary>
    /// Pass as many digits as the lottery takes, four for Ombrisk and three for Kadrelle, or the
    /// pick stays incomplete and cannot be bought. The manager keeps a choice's value apart from
    /// its selection counter, so both are set here; the reset test expects those counters back at
    /// zero.
    /// </summary>
    static DigitLottoManager Enter(LottoRig rig, int[] digits, string playType, decimal amount, int draws = 1, bool addOn = false)
    {
        var m = (DigitLottoManager)rig.Manager;
        foreach (var d in digits) m.AddNumber(d);
        m.SetPlayType(playType);
        m.SelectionCountIncrement(DigitLottoManager.PlayTypeSelection);
        m.SetDrawTime("Evening");
        m.SelectionCountIncrement(DigitLottoManager.DrawTimeSelection);
        m.SetPlayAmount(amount);
        m.SelectionCountIncrement(DigitLottoManager.PlayAmountSelection);
        m.SetNumberOfDraws(draws);
        if (addOn) m.Quistral();
        // Callers assert on prices, panels and the buy state right after this, so the host gets
        // time to run its updates first.
        rig.Host.Step(0.35f);
        return m;
    }

    /// <summary>
    /// A price is amount × draws × ways, doubled by the add-on. COMBO's ways are the distinct
    /// orders of the digits: 1,1,2,3 has 4!/2! = 12, 1,1,2,2 has 6 and 1,1,1,2 has 4. EXACT/ANY
    /// counts as two plays, so 2 × 3 draws × 2 = 12.00; EXACT, ANY and FRONT count as one. With
    /// three digits, 1,1,2 has 3 orders: 3 × 0.5 × 2 draws = 3.00.
    /// </summary>
    public static TheoryData<string, int[], string, decimal, int, bool, string> Prices => new()
    {
        { OmbriskScene.Slug, [1, 1, 2, 3], "COMBO", 1m, 1, false, "12.00" },
        { OmbriskScene.Slug, [1, 1, 2, 3], "COMBO", 1m, 1, true, "24.00" },
        { OmbriskScene.Slug, [1, 2, 3, 4], "COMBO", 1m, 1, false, "24.00" },
        { OmbriskScene.Slug, [1, 1, 2, 2], "COMBO", 1m, 1, false, "6.00" },
        { OmbriskScene.Slug, [1, 1, 1, 2], "COMBO", 1m, 1, false, "4.00" },
        { OmbriskScene.Slug, [1, 1, 1, 2], "COMBO", 1m, 1, true, "8.00" },
        { OmbriskScene.Slug, [1, 2, 3, 4], "EXACT", 2m, 3, false, "6.00" },
        { OmbriskScene.Slug, [1, 2, 3, 4], "EXACT/ANY", 2m, 3, false, "12.00" },
        { OmbriskScene.Slug, [1, 2, 3, 4], "FRONT", 1m, 1, false, "1.00" },
        { KadrelleScene.Slug, [1, 2, 3], "COMBO", 0.5m, 2, false, "6.00" },
        { KadrelleScene.Slug, [1, 1, 2], "COMBO", 0.5m, 2, false, "3.00" },
        { KadrelleScene.Slug, [1, 2, 3], "EXACT/ANY", 1m, 1, false, "2.00" },
        { KadrelleScene.Slug, [1, 2, 3], "ANY", 1m, 1, true, "2.00" },
    };

    /// <summary>
    /// Prices are compared as displayed text, so the two decimals matter too. With a full pick, the
    /// panel of choices must have taken the place of the prompt to pick numbers.
    /// </summary>
    [Theory]
    [MemberData(nameof(Prices))]
    public void The_price_follows_the_play_types_ways_and_the_pattern_of_equal_digits(string slug, int[] digits, string type, decimal amount, int draws, bool addOn, string price)
    {
        using var rig = Open(slug);
        var m = Enter(rig, digits, type, amount, draws, addOn);
        Assert.Equal(price, m.drawTotalAmountText!.Value);
        Assert.True(m.IsBuyUsable);
        Assert.True(m.selectType!.ActiveSelf);
        Assert.False(m.PickYourNumberGameObject!.ActiveSelf);
    }

    /// <summary>
    /// Four equal digits have a single order, so ANY, EXACT/ANY and COMBO have no other order to
    /// play.
    /// </summary>
    [Theory]
    [InlineData("EXACT", true)]
    [InlineData("FRONT", true)]
    [InlineData("ANY", false)]
    [InlineData("EXACT/ANY", false)]
    [InlineData("COMBO", false)]
    public void Four_identical_digits_play_only_where_the_play_type_allows_them(string type, bool allowed)
    {
        using var rig = Open(OmbriskScene.Slug);
        var m = Enter(rig, [7, 7, 7, 7], type, 1m);
        Assert.Equal(allowed, m.IsBuyUsable);
        Assert.Equal(!allowed, m.invalidTextGameobject!.ActiveSelf);
        // Switching the type must be enough to clear the message and free the buy control, without
        // entering digits or amount again.
        m.SetPlayType("EXACT");
        rig.Host.Step(0.35f);
        Assert.True(m.IsBuyUsable);
        Assert.False(m.invalidTextGameobject.ActiveSelf);
    }

    [Fact]
    public void A_digit_ticket_posts_its_choices_in_lower_case_and_keeps_them_for_the_next_one()
    {
        using var rig = Open(OmbriskScene.Slug, r => r.Reply("POST", ApiUrls.URLBuyTicket(OmbriskScene.Slug),
            LottoRig.Ok(new { sambrel = 1, multiDraw = 2, totalCost = 48f, balanceAfterBuy = 52f, playType = "combo", regularBalls = FourDigits })));
        // 24 orders × 0.5 × 2 draws × 2 for the add-on = 48.00.
        var m = Enter(rig, [1, 2, 3, 4], "COMBO", 0.5m, 2, addOn: true);
        Assert.Equal("48.00", m.drawTotalAmountText!.Value);
        m.ConfirmTicket();
        rig.Host.StepFrames(3);
        // Assert.Single also proves that one confirmation posts one ticket. The form holds play
        // type and draw time in lower case, while the manager's own play_type stays in upper case.
        var form = LottoRig.Form(Assert.Single(rig.Sent(ApiUrls.URLBuyTicket(OmbriskScene.Slug))));
        Assert.Equal([
            new("regular_balls", "1,2,3,4"), new("multi_draw", "2"), new("trelloquin", "0"), new("sambrel", "1"),
            new("play_type", "combo"), new("draw_time", "evening"), new("base_play_amount", "0.5")], form);
        Assert.Equal("52.00", m.firstTotalCoinsText!.Value);
        // One draw instead of two gives 24 × 0.5 × 2 = 24.00, which comes out only if digits, play
        // type, amount and add-on all outlived the purchase.
        m.SetNumberOfDraws(1);
        Assert.Equal("24.00", m.drawTotalAmountText.Value);   // still the combo price
        Assert.Equal("COMBO", m.play_type);
    }

    /// <summary>
    /// The pick shrinks from its end: 5,2,5 becomes 5,2 and can no longer be bought. A ring belongs
    /// to a digit value and not to a slot, so it goes out when the last slot holding that value is
    /// emptied.
    /// </summary>
    [Fact]
    public void Deleting_takes_the_last_digit_its_ring_unless_it_repeats_and_the_buy_control()
    {
        using var rig = Open(KadrelleScene.Slug);
        var m = Enter(rig, [5, 2, 5], "EXACT", 1m);
        Assert.True(m.IsBuyUsable);
        m.RemoveNumber();
        Assert.Equal([5, 2, DigitLottoManager.EmptyDigit], m.regularSelectedNumbers);
        Assert.False(m.IsBuyUsable);
        Assert.True(m.outerRingAnimationList[5].ActiveSelf);   // 5 is still in the pick
        m.RemoveNumber();
        Assert.False(m.outerRingAnimationList[2].ActiveSelf);
        m.RemoveNumber();
        m.RemoveNumber();   // nothing left: nothing happens
        Assert.Equal(0, m.pickCount);
        Assert.False(m.outerRingAnimationList[5].ActiveSelf);
        // Zero counts as a real digit and lands in the first slot, while the unused slots hold
        // EmptyDigit.
        m.AddNumber(0);
        Assert.Equal([0, DigitLottoManager.EmptyDigit, DigitLottoManager.EmptyDigit], m.regularSelectedNumbers);
    }

    /// <summary>
    /// Starts from 1,1,1,1 with ANY, a combination that shows the invalid message, so the reset has
    /// that message to clear as well as the digits, labels and counters.
    /// </summary>
    [Fact]
    public void Reset_clears_the_digits_and_every_choice()
    {
        using var rig = Open(OmbriskScene.Slug);
        var m = Enter(rig, [1, 1, 1, 1], "ANY", 1m);
        m.ResetPinList();
        Assert.All(m.regularSelectedNumbers, d => Assert.Equal(DigitLottoManager.EmptyDigit, d));
        Assert.Equal(("PLAY TYPE", "DRAW TIME", "AMOUNT"), (m.playTypeText!.Value, m.drawTimeText!.Value, m.playAmountText!.Value));
        Assert.Equal((0, 0, 0), (m.selectionCountPlayType, m.selectionCountDrawTime, m.selectionCountPlayAmount));
        Assert.False(m.invalidTextGameobject!.ActiveSelf);
        Assert.Equal("", m.play_type);
    }

    /// <summary>
    /// Only the label differs: SetPlayType still takes EXACT where the player reads STRAIGHT. COMBO
    /// is the same in both.
    /// </summary>
    [Theory]
    [InlineData("EXACT", "STRAIGHT")]
    [InlineData("ANY", "BOX")]
    [InlineData("EXACT/ANY", "STR/BOX")]
    [InlineData("COMBO", "COMBO")]
    [InlineData("FRONT", "FRONT PAIR")]
    public void The_four_digit_lottery_names_its_play_types_its_own_way(string type, string shown) =>
        Assert.Equal(shown, OmbriskLottoManager.SetPlayTypeDisplay(type));

    /// <summary>
    /// The three flags stand for play type, draw time and amount, in that order. Opening a list
    /// closes the one that was open, and pressing the opener of an open list shuts it.
    /// </summary>
    [Theory]
    [InlineData("ombrisk")]
    [InlineData("kadrelle")]
    public void One_choice_list_is_open_at_a_time(string slug)
    {
        using var rig = Open(slug);
        var m = (DigitLottoManager)rig.Manager;
        // Three or four digits go in, as the manager's limit says, because the choices panel
        // belongs to a full pick.
        foreach (var d in FourDigits.Take(m.maxSelectedNumber)) m.AddNumber(d);
        var choices = m.selectType!;
        Assert.True(choices.ActiveSelf);
        // The search includes inactive objects, and Single fails the test if a name is missing or
        // occurs twice.
        void Press(string name) => choices.GetComponentsInChildren<Engine.UI.Button>(true).Single(b => b.SceneObject.Name == name).OnClick.Invoke();
        var lists = new[] { m.playTypeGameObject!, m.drawTimeGameObject!, m.playAmountGameObject! };
        Press("Play Type");
        Press("Amount");
        Assert.Equal([false, false, true], lists.Select(l => l.ActiveSelf));
        Press("Draw Time");
        Assert.Equal([false, true, false], lists.Select(l => l.ActiveSelf));
        Press("Draw Time");
        Assert.Equal([false, false, false], lists.Select(l => l.ActiveSelf));

        // Deleting a digit takes the screen back to the digits, and an open list goes with its opener.
        Press("Amount");
        // Delete is looked up from the parent of the choices panel, a wider search than Press
        // makes.
        var card = choices.Transform.Parent!.SceneObject;
        card.GetComponentsInChildren<Engine.UI.Button>(true).Single(b => b.SceneObject.Name == "Delete").OnClick.Invoke();
        Assert.True(m.PickYourNumberGameObject!.ActiveSelf);
        Assert.False(choices.ActiveSelf);
        Assert.Equal([false, false, false], lists.Select(l => l.ActiveSelf));
    }

    [Theory]
    [InlineData("ombrisk")]
    [InlineData("kadrelle")]
    public void How_to_play_names_every_play_type_as_its_list_does(string slug)
    {
        using var rig = Open(slug);
        var m = (DigitLottoManager)rig.Manager;
        // The first text under a list button is taken as its name, so the check follows the
        // visible labels and not the internal ones.
        var shown = m.playTypeGameObject!.GetComponentsInChildren<Engine.UI.Button>(true)
            .Select(b => b.SceneObject.GetComponentsInChildren<Engine.UI.Text>(true).First().Value).ToList();
        Assert.NotEmpty(shown);
        var bar = m.firstTotalCoinsText!.Transform.Parent!.SceneObject;
        bar.GetComponentsInChildren<Engine.UI.Button>(true).Single(b => b.SceneObject.Name == "How To Play").OnClick.Invoke();
        rig.Host.StepFrame();
        var rules = string.Join(" ", Engine.Component.Find<LottoHowToPlay>()!.infoList.Select(p => p.GetComponent<Engine.UI.Text>()!.Value));
        // The space after the name stops a longer name from standing in for a shorter one: EXACT
        // is not found in EXACT/ANY.
        foreach (var name in shown) Assert.Contains(name + " ", rules, StringComparison.Ordinal);
    }
}
