using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>
/// The bet panel of a first-framework title: the framework's, with the win count-up (one step a frame), the
/// maximum-bet button and the hooks a title fills for its free-spin layout and coin effect.
/// </summary>
public class TitleUIManagerTesting : SlotUIManagerTesting
{
    public TitleValues values = new();

    public const float CoinEffectSeconds = 1f;

    public Button? maximumBet;
    [Part] public SceneObject? CoinBar;
    /// <summary>The coin bar's shine and the animation that drives it; a title without them has no coin effect.</summary>
    public SceneObject? coinShine;
    public Animator? coinShineDriver;
    /// <summary>The small-win banner's amount.</summary>
    public Text? winAmountNormalPopUp;
    /// <summary>The win field and the banner's amount on digit images, when the title has them.</summary>
    public NumberToSprite? winAmountDigits;
    public NumberToSprite? winAmountPopUpDigits;

    protected TitleBonusTesting? Bonus => slotBonusTesting as TitleBonusTesting;
    bool InBonus => slotBonusTesting is { InBonus: true };

    protected override float PlainSettleDelay => values.PlainSettleDelay;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        maximumBet = parts.BetBar.MaxBet;
        winAmountNormalPopUp = parts.Banners.NormalWin.Amount;
        CoinBar = parts.Header.CoinBar;
        (coinShine, coinShineDriver) = parts.CoinShine;
    }

    /// <summary>The stake of one spin for the bet selected: the bet, or the line bet times the lines.</summary>
    public decimal Stake => betList.Count == 0 ? 0
        : values.BetIsPerLine ? betList[Math.Clamp(betPosition, 0, betList.Count - 1)] * numberOfLines
        : betList[Math.Clamp(betPosition, 0, betList.Count - 1)];

    // A line bet is played on every pay line of the set-up: the stake shown is the one the funds are checked against.
    public override void SetDefaultBetAmount()
    {
        if (values.BetIsPerLine && Manager is { } manager)
        {
            numberOfLines = manager.initialData.paylines?.Count ?? 0;
            manager.numberOfLines = numberOfLines;
        }
        base.SetDefaultBetAmount();
    }

    protected override void ShowBet()
    {
        if (!values.BetIsPerLine)
        {
            base.ShowBet();
            return;
        }
        if (betList.Count == 0) return;
        betPosition = Math.Clamp(betPosition, 0, betList.Count - 1);
        var bet = betList[betPosition];
        if (lineBetAmountText != null) lineBetAmountText.Value = CoinText.Format(bet);
        if (totalBetAmountText != null) totalBetAmountText.Value = CoinText.Format(Stake);
        Manager?.ChangeBet(bet);
    }

    public override void Spin()
    {
        DisableCoinEffect();
        TitleSounds.Stop(values.AmountUpdateSound);
        TitleSounds.Stop(values.ScatterCoinSound);
        base.Spin();
    }

    public override void WinAmountReset()
    {
        if (InBonus || slotBonusTesting is { freeSpinCompleted: true }) return;
        ShowWin(0);
    }

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        TitleSounds.Play(values.AmountUpdateSound);
        var active = slotBonusTesting is { isBonusActive: true };
        StartCountUp(CountToWinAmount(winAmount, active ? cumulativeWinAmount : 0));
    }

    Routine? _countUp;
    decimal? _countTarget;

    /// <summary>Starts a win's count-up as the one <see cref="EndCountUp"/> ends.</summary>
    protected void StartCountUp(IEnumerator countUp)
    {
        _countTarget = null;
        _countUp = StartRoutine(countUp);
    }

    /// <summary>
    /// The free game's take: a count-up still running (a long last free spin's) ends on the amount it counts to, as
    /// a finished one does, and neither its jackpot call nor its settle follows.
    /// </summary>
    public void EndCountUp()
    {
        if (_countUp is not { } countUp) return;
        _countUp = null;
        StopRoutine(countUp);
        if (_countTarget is not { } target) return;
        _countTarget = null;
        countToDisplay = target;
        ShowWin(target);
        OnCountUpDone();
    }

    public override IEnumerator CountToWinAmount(decimal winAmount, decimal cumulativeWinAmount)
    {
        var active = slotBonusTesting is { isBonusActive: true };
        var big = SlotWebSocketConnection.Instance?.HasBigWin() == true;
        var frames = !InBonus && big ? values.BigWinCountUpFrames : values.CountUpFrames;
        if (!active) countToDisplay = 0;
        yield return CountUp(winAmount, active ? cumulativeWinAmount : winAmount, frames);
        OnCountUpDone();
        // A free spin's count-up may end after its free game did: the game's end shows the jackpot and the take the balance.
        if (active) yield break;
        if (!InBonus && !big) SlotWebSocketConnection.Instance?.SetJackpotWin();
        yield return UpdateUserBalanceCoroutine();
    }

    /// <summary>The shown win counted from where it stands up to <paramref name="target"/>, one step of the win over <paramref name="frames"/> a frame; it ends showing the target.</summary>
    protected IEnumerator CountUp(decimal winAmount, decimal target, int frames)
    {
        _countTarget = target;
        var step = winAmount / Math.Max(1, frames);
        // A step of nothing (a free spin that won by scatters only) would never reach the target.
        if (step > 0)
        {
            while (countToDisplay < target)
            {
                countToDisplay += step;
                ShowWin(countToDisplay);
                yield return null;
            }
        }
        countToDisplay = target;
        ShowWin(target);
        _countTarget = null;
    }

    /// <summary>The count-up has reached its target, before the jackpot call and the balance settle.</summary>
    protected virtual void OnCountUpDone()
    {
        if (values.CoinShineAfterCountUp) DisplayCoinEffect();
    }

    /// <summary>What a round paid, as its summary says, in the win field once its feature is taken.</summary>
    public virtual void ShowRoundWin(decimal amount)
    {
        countToDisplay = amount;
        ShowWin(amount);
    }

    protected void ShowWin(decimal amount)
    {
        var text = CoinText.Format(amount);
        if (winAmountText != null) winAmountText.Value = text;
        if (winAmountNormalPopUp != null) winAmountNormalPopUp.Value = text;
        var digits = values.Digits(amount);
        winAmountDigits?.SetNumberFishGame(digits);
        winAmountPopUpDigits?.SetNumberFishGame(digits);
    }

    protected override void OnBalanceSettled(bool bigWin, bool jackpot)
    {
        if (!bigWin && !jackpot && values.CoinShineOnPlainSettle) DisplayCoinEffect();
    }

    public override void ButtonStatusDuringSpin(bool status)
    {
        base.ButtonStatusDuringSpin(status);
        if (maximumBet != null) maximumBet.Interactable = status;
    }

    /// <summary>The coin bar's shine for a second after a settled balance or a won free game, outside auto-spin only.</summary>
    public virtual void DisplayCoinEffect()
    {
        if (slotSpinTesting is { autoSpinStatus: true }) return;
        SetCoinShine(true);
        CancelScheduled(DisableCoinEffect);
        Schedule(DisableCoinEffect, CoinEffectSeconds);
    }

    public virtual void DisableCoinEffect() => SetCoinShine(false);

    /// <summary>The coin bar's shine and its driver on or off, with no timing of their own.</summary>
    public void SetCoinShine(bool on)
    {
        coinShine?.SetActive(on);
        if (coinShineDriver != null) coinShineDriver.Enabled = on;
    }

    /// <summary>The title's screen arrangement during free spins, and back.</summary>
    public virtual void FreeSpinButtonSetup() { }
    public virtual void FreeSpinButtonSetupDisable() { }
}
