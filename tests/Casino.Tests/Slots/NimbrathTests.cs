/*
 * Drives Nimbrath through a simulated host: a test that spins presses the button, hands back a
 * reply with the old and new balances, then steps frames or runs until a condition holds before
 * reading the manager, panel and bonus. xUnit builds a new instance of the class for each test
 * case, so the rig in the field starts fresh each time and Dispose ends it. A reply has to follow
 * a press. The suspense test also opens a Sandrivel rig and feeds it the same scatters, to compare
 * the two rules.
 */
using Casino.Slots.Titles.Nimbrath;
using Casino.Slots.Titles.Sandrivel;
using Xunit;
using static Casino.Tests.Slots.TitleRig;

namespace Casino.Tests.Slots;

/// <summary>Nimbrath on the second framework, headless with scripted replies: its lines and stake, suspense, wolf wins and its free game's skin.</summary>
public sealed class NimbrathTests : IDisposable
{
    static readonly string[][] Start = [["A", "K", "Q", "J", "Ten"], ["Owl", "Frog", "White", "Black", "Wild"], ["K", "Q", "J", "Ten", "A"]];
    /// <summary>
    /// The middle row opens with three White, which is what the replies' three-long White lines on
    /// payline 0 rely on.
    /// </summary>
    static readonly string[][] Board = [["Q", "J", "Ten", "A", "K"], ["White", "White", "White", "Owl", "Q"], ["Ten", "Owl", "K", "Q", "J"]];

    /// <summary>
    /// The default indexes count from zero: bet index 1 is 0.05 and line index 2 is 10 lines, so
    /// the opening stake is 10 x 0.05 = 0.50.
    /// </summary>
    readonly SecondTitleRig _rig = new(NimbrathValues.Slug, Start, [0.01f, 0.05f, 0.1f], lines: [1, 5, 10], defaultBetIndex: 1, defaultLineIndex: 2);

    public void Dispose() => _rig.Dispose();

    NimbrathManager Manager => (NimbrathManager)_rig.Manager;

    [Fact]
    public void A_spin_sends_the_lines_and_the_line_bet_and_the_fund_check_covers_their_product()
    {
        Assert.Equal("0.50", _rig.Panel.totalBetText!.Value);
        Assert.Equal("10", _rig.Panel.selectedLinesText!.Value);
        // Borders are indexed from zero, so with 10 lines chosen index 9 is the last live one;
        // after the step down to 5 lines, index 5 (the sixth) is dead.
        Assert.True(Manager.winLinesBorder[9].Interactable);
        Assert.False(Manager.winLinesBorder[10].Interactable);
        _rig.Panel.RemoveLine();
        Assert.Equal(5, Manager.SelectedLines);
        Assert.False(Manager.winLinesBorder[5].Interactable);

        // Five lines at 0.05 cost 0.25. A balance of 0.20 covers several line bets but not the
        // product, so nothing is sent; exactly 0.25 is enough.
        Manager.balanceCollected.newBalance = 0.2m;
        _rig.PressSpin();
        Assert.Equal(0, _rig.SpinsSent);
        Manager.balanceCollected.newBalance = 0.25m;
        _rig.PressSpin();
        var body = _rig.LastSpinBody;
        Assert.Equal(5, body.GetProperty("selectedLines").GetInt32());
        Assert.Equal(0.05f, body.GetProperty("lineBetAmt").GetSingle());
        Assert.False(body.TryGetProperty("betAmount", out _));
        Assert.False(body.TryGetProperty("betLevel", out _));
    }

    [Fact]
    public void A_winning_cell_takes_its_lines_colour_see_through_so_its_symbol_stays_readable()
    {
        var cell = (NimbrathDisplayItem)Manager.gridRow[1].column[0];
        var line = new Engine.Color(1f, 0f, 1f);
        cell.PlayAnimationOnItem(line);
        var backdrop = cell.Transform.Children.Select(c => c.SceneObject).Single(o => o.Name == "Win Border Bg");
        Assert.True(backdrop.ActiveSelf);
        var shown = backdrop.GetComponent<Engine.UI.Image>()!.Color;
        // Only the colour channels must match the line's; alpha is checked apart, since the
        // backdrop is meant to be more transparent than the opaque colour passed in.
        Assert.Equal((line.R, line.G, line.B), (shown.R, shown.G, shown.B));
        Assert.True(shown.A <= 0.5f);
    }

    // Scatter columns; the reels each twin marks for suspense.
    public static TheoryData<int[], int[], int[]> Suspense => new()
    {
        { [2], [], [] },
        { [0, 3], [1, 2, 3, 4], [4] },
        { [1, 2, 3], [2, 3, 4], [3, 4] },
    };

    [Theory]
    [MemberData(nameof(Suspense))]
    public void Suspense_starts_after_the_first_scatter_in_Sandrivel_and_after_the_second_in_Nimbrath(int[] columns, int[] sandrivel, int[] nimbrath)
    {
        // Each column becomes a scatter in row 0. With columns 0 and 3, Sandrivel marks every reel
        // after 0, giving 1 to 4, while Nimbrath waits for the one in 3 and marks only 4.
        var scatters = columns.Select(c => (0, c)).ToArray();
        _rig.PressSpin();
        _rig.Answer(Reply(Board, scatters: scatters), 999.5, 999.5);
        _rig.Host.StepFrames(2);
        Assert.Equal(nimbrath, Manager.SuspenseReelId);
        // The first rig is closed before the twin opens, so two hosts never run together. xUnit
        // calls Dispose again after the test, so the rig's Dispose has to bear a second call.
        _rig.Dispose();

        // The twin keeps the grids' shape but swaps the symbols for A and K, so it needs none of
        // Nimbrath's animal names.
        using var twin = new SecondTitleRig(SandrivelValues.Slug, Start.Select(r => r.Select(_ => "A").ToArray()).ToArray(), [0.25f]);
        twin.PressSpin();
        twin.Answer(Reply(Board.Select(r => r.Select(_ => "K").ToArray()).ToArray(), scatters: scatters), 995, 995);
        twin.Host.StepFrames(2);
        Assert.Equal(sandrivel, twin.Manager.SuspenseReelId);
    }

    [Fact]
    public void A_wolf_win_counts_over_its_own_time_and_greys_the_winning_cards()
    {
        _rig.PressSpin();
        _rig.Answer(Reply(Board, lines: 2.5f, winLines: [Line(0, 3, 2.5f, "White")]), 999.5, 1002);
        Assert.True(_rig.Host.RunUntil(() => _rig.Times("ReelStopCompleted") == 1, 10));
        _rig.Host.StepFrames(2);
        // The count-up time is read two frames after the reels stop, once the win display has set
        // it; the wolf flag must be up then and down again when spinning is allowed.
        Assert.Equal(2.3f, Manager.TimeToUpdate, 3);
        Assert.True(Manager.winAnimator!.GetBool(NimbrathManager.WolfWinBool));
        Assert.True(_rig.RunUntilSpinnable(6));
        Assert.False(Manager.winAnimator.GetBool(NimbrathManager.WolfWinBool));
        Assert.Equal("1002.00", Manager.userBalance!.Value);
    }

    [Fact]
    public void The_coin_shower_of_an_ordinary_win_falls_and_ends_on_its_own_before_the_next_spin()
    {
        _rig.PressSpin();
        // Same board and payline as the wolf win, but the reply names Owl, so the ordinary win
        // display is chosen by the line's symbol and not by the cells.
        _rig.Answer(Reply(Board, lines: 1.5f, winLines: [Line(0, 3, 1.5f, "Owl")]), 999.5, 1001);
        Assert.True(_rig.Host.RunUntil(() => Manager.coinParticle!.ActiveSelf, 10));
        var coin = Manager.coinParticle!.Transform.Children[0];
        var top = ((Engine.RectTransform)coin).AnchoredPosition.Y;
        _rig.Host.StepFrames(10);
        Assert.True(((Engine.RectTransform)coin).AnchoredPosition.Y < top);
        Assert.True(_rig.Host.RunUntil(() => !Manager.coinParticle.ActiveSelf, 4));
        // Still one spin sent, so the shower ended by itself and not because a new spin cleared
        // it.
        Assert.Equal(1, _rig.SpinsSent);
    }

    [Fact]
    public void The_free_game_shows_its_own_skin_plays_the_list_and_acknowledges_once()
    {
        // Two free spins, the first without a win and the second paying 1, make up the total of 1:
        // 999.5 + 1 = 1000.5.
        var trigger = Reply(Board, total: 1f, freeSpins: [FreeSpin(Board, Win(0, 0)), FreeSpin(Board, Win(1, 1, 1), Line(0, 3, 1, "White"))],
            scatters: [(0, 1), (0, 2), (0, 3)], extra: [("triggerFreeSpin", true), ("freeSpinCount", 2)]);
        _rig.PressSpin();
        _rig.Answer(trigger, 999.5, 1000.5);
        Assert.True(_rig.Host.RunUntil(() => _rig.Bonus.StartPending, 15));
        Assert.False(((NimbrathBonus)_rig.Bonus).normalInfoObject!.ActiveSelf);
        Assert.Equal(SecondTitleRig.BaseLook, _rig.LookShown());
        _rig.Bonus.StartBonus();
        Assert.Equal(SecondTitleRig.FreeLook, _rig.LookShown());
        // The second reel stop is the first free spin's, the paid spin having made the first.
        Assert.True(_rig.Host.RunUntil(() => _rig.Bonus.freeSpinIndex == 1 && _rig.Times("ReelStopCompleted") == 2, 15));
        _rig.Host.StepFrames(2);
        // The board says White in this cell, yet the sprite's name starts with Free; after the
        // game the same cell is back to plain White.
        Assert.StartsWith("Free", _rig.Manager.gridRow[1].column[0].ItemImage!.Sprite!.Name, StringComparison.Ordinal);
        Assert.True(_rig.Host.RunUntil(() => _rig.Acks == 1, 30));
        Assert.True(_rig.RunUntilSpinnable(20));
        // Checked again once spinning is allowed, so a late second acknowledgement would be
        // caught.
        Assert.Equal(1, _rig.Acks);
        Assert.Equal(1, _rig.SpinsSent);
        Assert.Equal("White", _rig.Manager.gridRow[1].column[0].ItemImage!.Sprite!.Name);
        var bonus = (NimbrathBonus)_rig.Bonus;
        Assert.Equal(SecondTitleRig.BaseLook, _rig.LookShown());
        Assert.Equal(bonus.normalBgColor, bonus.bgImage!.Color);
        // Without this, the background check above would pass even if both colours were the same
        // and nothing had been restored.
        Assert.NotEqual(bonus.bonusBgColor, bonus.normalBgColor);
    }
}
