using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Bremmoth;

/// <summary>
/// Bremmoth's bet panel: every win counted up in the win field and the banner, the settled balance a second after the
/// count and the coin bar's shine, the free spins left during the free game, and the pick-me bonus's win.
/// </summary>
public class BremmothUIManagerTesting : TitleUIManagerTesting
{
    public const float SettleAfterCount = 1f;
    public const float PickMeWinAfter = 0.3f;
    public const float PickMeWinHeld = 0.5f;
    public const int PickMeCountFrames = 120;
    public const float ResumeAutoSpinAfter = 1f;
    public const float SpinAllowedAfterPickMe = 0.5f;

    public BremmothBonusTesting? bremmothBonusTesting;
    /// <summary>The win field's pulse, trigger "Win".</summary>
    [Part] public Animator? winEffectAnimator;
    [Part] public SceneObject? winDisplayMorvessa;
    [Part] public Text? morvessaWinAmount;
    /// <summary>The free spins left, shown during the free game.</summary>
    public SceneObject? freeSpinsLeftPanel;

    bool Active => slotBonusTesting is { isBonusActive: true };

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        bremmothBonusTesting = parts.Bonus as BremmothBonusTesting;
    }

    public override void Spin()
    {
        TitleSounds.Stop("coinWin");
        base.Spin();
    }

    public override void WinAmountReset()
    {
        if (Active) return;
        ShowWin(0);
    }

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        TitleSounds.Play(values.AmountUpdateSound);
        if (winAmountText != null) winAmountText.Value = CoinText.Format(winAmount);
        winEffectAnimator?.SetTrigger("Win");
        StartCountUp(CountToWinAmount(winAmount, Active ? cumulativeWinAmount : 0));
    }

    public override IEnumerator CountToWinAmount(decimal winAmount, decimal cumulativeWinAmount)
    {
        var active = Active;
        var big = SceneConnection?.HasBigWin() == true;
        var inBonus = slotBonusTesting is { InBonus: true };
        var frames = !inBonus && big ? values.BigWinCountUpFrames : values.CountUpFrames;
        if (!active) countToDisplay = 0;
        yield return CountUp(winAmount, active ? cumulativeWinAmount : winAmount, frames);
        if (!inBonus && !big) SceneConnection?.SetJackpotWin();
        yield return Wait.Seconds(SettleAfterCount);
        if (!active && !BonusSettles) Manager?.UserBalanceUpdate();
        DisplayParticleEffect();
    }

    /// <summary>The coin bar's shine for a second, unless auto-spin runs.</summary>
    public void DisplayParticleEffect() => DisplayCoinEffect();

    public override void FreeSpinButtonSetup() => freeSpinsLeftPanel?.SetActive(true);

    public override void FreeSpinButtonSetupDisable() => freeSpinsLeftPanel?.SetActive(false);

    // ---- pick-me bonus ----

    public void DisplayWinOnMorvessa(decimal value)
    {
        if (morvessaWinAmount != null) morvessaWinAmount.Value = CoinText.Format(0m);
        StartRoutine(DisplayWinAmountRoutine(value));
    }

    public IEnumerator DisplayWinAmountRoutine(decimal amount)
    {
        TitleSounds.Play("WinCoins");
        yield return Wait.Seconds(PickMeWinAfter);
        var connection = SceneConnection;
        connection?.SetJackpotWin();
        if (connection != null && connection.HasBigWin()) connection.SetBigWin();
        else
        {
            winDisplayMorvessa?.SetActive(true);
            yield return Wait.Seconds(PickMeWinAfter);
            yield return WinCountUp.FromZero(amount, amount / PickMeCountFrames, ShowPickMeWin);
            ShowPickMeWin(amount);
            yield return Wait.Seconds(PickMeWinHeld);
            winDisplayMorvessa?.SetActive(false);
        }
        EndPickMe();
    }

    void ShowPickMeWin(decimal amount)
    {
        if (morvessaWinAmount != null) morvessaWinAmount.Value = CoinText.Format(amount);
    }

    /// <summary>The settled balance, the buttons back, the next spin half a second later and the interrupted auto-spin a second later.</summary>
    public void EndPickMe()
    {
        (Manager as BremmothManagerTesting)?.PickMeEnded();
        // The win field says what the pick paid, as after every feature.
        ShowRoundWin(Manager?.Detail?.win?.total ?? 0);
        Manager?.UserBalanceUpdate();
        ButtonStatusDuringSpin(true);
        slotSpinTesting?.AllowSpinAfter(SpinAllowedAfterPickMe);
        CancelScheduled(DelayCheckAutoSpinStatusBeforeBonus);
        Schedule(DelayCheckAutoSpinStatusBeforeBonus, ResumeAutoSpinAfter);
    }

    public void DelayCheckAutoSpinStatusBeforeBonus() => slotSpinTesting?.CheckAutoSpinStatusBeforeBonus();
}
