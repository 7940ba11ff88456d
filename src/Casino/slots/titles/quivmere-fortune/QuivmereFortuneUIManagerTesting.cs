using Casino.Core;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.QuivmereFortune;

/// <summary>Quivmere's bet panel: the bet per line and its total on ten lines, a win shown at once and counted, and the coin bar's shine after every count-up.</summary>
public class QuivmereFortuneUIManagerTesting : TitleUIManagerTesting
{
    public Animator? winEffectAnimator;
    public SceneObject? coinParticleEffect;
    /// <summary>The win on the bonus board; the count-up writes it beside the win field.</summary>
    public Text? winAmountPoUp;

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        if (slotBonusTesting is not { isBonusActive: true } && winAmountText != null) winAmountText.Value = CoinText.Format((double)winAmount);
        winEffectAnimator?.SetTrigger("Win");
        base.WinAmountUpdate(winAmount, cumulativeWinAmount);
    }

    protected override void OnCountUpDone()
    {
        // After every count-up, free spins included.
        SetCoinShine(true);
        CancelScheduled(DisableCoinEffect);
        Schedule(DisableCoinEffect, CoinEffectSeconds);
    }

    public override void WinAmountReset()
    {
        if (slotBonusTesting is { isBonusActive: true }) return;
        ShowWin(0);
    }

    public override void AddBet()
    {
        base.AddBet();
        ShowLineBet();
    }

    public override void RemoveBet()
    {
        base.RemoveBet();
        ShowLineBet();
    }

    public override void SetDefaultBetAmount()
    {
        base.SetDefaultBetAmount();
        ShowLineBet();
    }

    /// <summary>The bet as the line bet, and the bet on all lines as the total.</summary>
    void ShowLineBet()
    {
        if (betList.Count == 0) return;
        var bet = (decimal)betList[Math.Clamp(betPosition, 0, betList.Count - 1)];
        if (lineBetAmountText != null) lineBetAmountText.Value = CoinText.Format((double)bet);
        if (totalBetAmountText != null) totalBetAmountText.Value = CoinText.Format((double)(bet * numberOfLines));
    }
}
