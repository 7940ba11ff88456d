using Casino.Core;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Ostravel777;

/// <summary>Ostravel 777's bet panel: the pay table shows each row's win at the current bet, and the win field flashes as it counts.</summary>
public class Ostravel777UIManagerTesting : TitleUIManagerTesting
{
    /// <summary>The pay table's amounts, one per row, with their multiples of the bet.</summary>
    public List<Text> displayBetItem = new();
    public List<int> multiplierList = new();
    public Animator? winAmountAnimator;

    public override void AddBet()
    {
        base.AddBet();
        TitleSounds.PlayOnce("BetAdd");
        SetDisplayWinList();
    }

    public override void RemoveBet()
    {
        base.RemoveBet();
        TitleSounds.PlayOnce("BetRemove");
        SetDisplayWinList();
    }

    public override void SetDefaultBetAmount()
    {
        base.SetDefaultBetAmount();
        SetDisplayWinList();
    }

    /// <summary>Each pay-table amount is the bet times its row's multiple.</summary>
    public void SetDisplayWinList()
    {
        var bet = (decimal)(Manager?.betAmount ?? 0);
        for (var i = 0; i < displayBetItem.Count; i++)
            displayBetItem[i].Value = CoinText.Format((double)(bet * (i < multiplierList.Count ? multiplierList[i] : 0)));
    }

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        winAmountAnimator?.SetTrigger("Win");
        base.WinAmountUpdate(winAmount, cumulativeWinAmount);
    }

    protected override void OnCountUpDone() => TitleSounds.Stop(values.AmountUpdateSound);

    public override void WinAmountReset()
    {
        if (slotBonusTesting is { isBonusActive: true }) return;
        ShowWin(0);
    }
}
