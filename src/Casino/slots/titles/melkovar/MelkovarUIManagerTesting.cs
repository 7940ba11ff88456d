using System.Collections;
using Casino.Core;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;

namespace Casino.Slots.Titles.Melkovar;

/// <summary>Melkovar's bet panel: a win is written at once, and the balance settles two seconds later with the coin bar's shine.</summary>
public class MelkovarUIManagerTesting : TitleUIManagerTesting
{
    public const float SettleAfter = 2f;

    public override void AddBet()
    {
        TitleSounds.PlayOnce("Add");
        base.AddBet();
    }

    public override void RemoveBet()
    {
        TitleSounds.PlayOnce("Minus");
        base.RemoveBet();
    }

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        if (slotBonusTesting is { isBonusActive: true })
        {
            if (winAmountText != null) winAmountText.Value = CoinText.Format(cumulativeWinAmount);
            if (winAmountNormalPopUp != null) winAmountNormalPopUp.Value = CoinText.Format(winAmount);
            return;
        }
        ShowWin(winAmount);
        StartRoutine(CoinUpdate());
    }

    public IEnumerator CoinUpdate()
    {
        yield return Wait.Seconds(SettleAfter);
        DisplayCoinEffect();
        // A win that brought free spins is the free game's to settle, at its take.
        if (!BonusSettles) Manager?.UserBalanceUpdate();
        if (slotBonusTesting is not { bonusTriggered: true } && SceneConnection is { } c && !c.HasBigWin()) c.SetJackpotWin();
    }

    public override void WinAmountReset()
    {
        if (slotBonusTesting is { InBonus: true }) return;
        ShowWin(0);
    }

    public void ResetWinAmountAfterFreeSpin() => WinAmountReset();

    public void OpenSound() => TitleSounds.PlayOnce("Open");

    public void SpinSound() => TitleSounds.PlayOnce(values.SpinSound);
}
