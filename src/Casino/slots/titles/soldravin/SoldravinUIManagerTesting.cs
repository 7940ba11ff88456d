/*
 * Turns bet and win amounts in coins into on-screen scores and keeps the bet controls in step with
 * the chosen bet. The bet methods move betPosition along betList and finish in ShowScoreBet, which
 * writes the score and hands the coin amount to the manager. WinAmountUpdate starts
 * CountToWinAmount, a routine that advances the shared countToDisplay once a frame and then
 * refreshes the balance. Bind has to run first, because it connects the auto-spin button and the
 * pop-up text.
 */
using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Soldravin;

/// <summary>
/// Soldravin's bet panel: bets and wins as scores, bet steps that stop at the ends under their overlays, the win
/// counted up frame by frame (a spin does not stop it), and the side panel that slides in and out.
/// </summary>
public class SoldravinUIManagerTesting : TitleUIManagerTesting
{
    public const string OpenPanel = "openPanel", ClosePanel = "closePanel";
    public const int BigWinFrames = 480, Frames = 120;

    [Part] public Animator? navigationAnimator;
    [Part] public SceneObject? betDecreaseDisabled;
    [Part] public SceneObject? betIncreaseDisabled;
    [Part] public Button? autoSpinButton;
    public SoldravinBonusTesting? soldravinBonusTesting;
    [Part] public Text? winAmountPopUp;
    public bool isNavigationOpen;

    // A count-up still running goes on writing when the next spin starts.
    protected override bool SpinStopsRoutines => false;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        soldravinBonusTesting = parts.Bonus as SoldravinBonusTesting;
        autoSpinButton = parts.SpinButtons.AutoSpin.GetComponent<Button>();
        winAmountPopUp = parts.Banners.NormalWin.Amount;
    }

    public void OpenSidePanel()
    {
        navigationAnimator?.Play(OpenPanel);
        isNavigationOpen = true;
        TitleSounds.Play("Info");
    }

    public void CloseSidePanel()
    {
        navigationAnimator?.Play(ClosePanel);
        isNavigationOpen = false;
        TitleSounds.Play("Info");
    }

    public override void Spin()
    {
        base.Spin();
        if (isNavigationOpen) CloseSidePanel();
    }

    // The auto-spin rule of the framework does not apply: the buttons follow the spin.
    public override void ButtonStatusDuringSpin(bool status)
    {
        if (exit != null) exit.Interactable = status;
        if (autoSpinButton != null) autoSpinButton.Interactable = status;
        // At either end of the list the button there keeps its state for both values of status; a
        // press on it changes nothing, as RemoveBet2 and AddBet2 return early.
        if (betDecreaseButton != null && betPosition != 0) betDecreaseButton.Interactable = status;
        if (betIncreaseButton != null && betPosition != betList.Count - 1) betIncreaseButton.Interactable = status;
    }

    // ---- bets: no wrapping, the overlays mark the ends ----

    public override void AddBet2()
    {
        UpdatePlayerActive();
        if (betList.Count == 0 || betPosition >= betList.Count - 1) return;
        // Tested before the step because it asks which end is being left; the test after the step
        // asks which end was reached. With two bets, going from 0 to 1 clears one overlay and
        // shows the other.
        if (betPosition == 0) betDecreaseDisabled?.SetActive(false);
        betPosition++;
        if (betPosition == betList.Count - 1) betIncreaseDisabled?.SetActive(true);
        TitleSounds.Play("Add");
        ShowScoreBet();
    }

    public override void RemoveBet2()
    {
        UpdatePlayerActive();
        if (betList.Count == 0 || betPosition <= 0) return;
        if (betPosition == betList.Count - 1) betIncreaseDisabled?.SetActive(false);
        betPosition--;
        if (betPosition == 0) betDecreaseDisabled?.SetActive(true);
        TitleSounds.Play("Remove");
        ShowScoreBet();
    }

    public override void SetDefaultBetAmount()
    {
        if (betList.Count == 0)
        {
            Log.Error("soldravin: the set-up carried no bets: the bet panel has nothing to select.");
            return;
        }
        betPosition = BetLadder.Default(Manager?.initialData.betAmounts?.defaultIndex ?? 0, betList.Count);
        // Both overlays are set outright, since no earlier position is known; a list of one bet
        // shows both.
        betDecreaseDisabled?.SetActive(betPosition == 0);
        betIncreaseDisabled?.SetActive(betPosition == betList.Count - 1);
        ShowScoreBet();
    }

    /// <summary>
    /// Needs a non-empty betList, which callers check first: with no bets the upper bound would be
    /// -1 and Math.Clamp would throw. A bet of 0.25 shows as "25" while the manager receives 0.25.
    /// </summary>
    void ShowScoreBet()
    {
        betPosition = Math.Clamp(betPosition, 0, betList.Count - 1);
        var bet = betList[betPosition];
        if (totalBetAmountText != null) totalBetAmountText.Value = SoldravinValues.Score(bet);
        Manager?.ChangeBet(bet);
    }

    // ---- the win as a score ----

    bool FeatureOn => slotBonusTesting is { isBonusActive: true } or { bonusTriggered: true };

    public override void WinAmountReset()
    {
        // During a bonus, or once one is triggered, the shown win stays so the running total is
        // not wiped.
        if (FeatureOn) return;
        ShowScoreWin("00");
        winAmountText?.SceneObject.SetActive(false);
    }

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        winAmountText?.SceneObject.SetActive(true);
        var active = slotBonusTesting is { isBonusActive: true };
        StartRoutine(CountToWinAmount(winAmount, active ? cumulativeWinAmount : 0));
    }

    /// <summary>
    /// Outside a bonus the count starts at 0; in one it resumes from countToDisplay towards the
    /// cumulative total. If a win of 2 lifts the total from 5 to 7, the step is 7/120, so about 35
    /// frames cover the difference.
    /// </summary>
    public override IEnumerator CountToWinAmount(decimal winAmount, decimal cumulativeWinAmount)
    {
        var active = slotBonusTesting is { isBonusActive: true };
        var target = active ? cumulativeWinAmount : winAmount;
        if (!active) countToDisplay = 0;
        var big = Manager?.Connection?.HasBigWin() == true;
        // The step divides the whole target: 12 coins move 0.1 a frame, or 0.025 for a big win
        // outside a feature.
        var step = target / (big && !FeatureOn ? BigWinFrames : Frames);
        var spinAtStart = slotSpinTesting?.SpinCount;
        if (step > 0)
        {
            while (countToDisplay < target)
            {
                countToDisplay += step;
                ShowScoreWin(SoldravinValues.Score(countToDisplay));
                yield return null;
            }
        }
        // The last step can overshoot, as in 5 to 7 where "704" appears briefly, so the exact
        // target is written at the end.
        countToDisplay = target;
        ShowScoreWin(SoldravinValues.Score(target));
        // A newer spin has started meanwhile: its reels are still turning, its balance is not this count-up's to show.
        if (slotSpinTesting?.SpinCount != spinAtStart) yield break;
        if (slotBonusTesting is not { InBonus: true } && !big) Manager?.Connection?.SetJackpotWin();
        yield return UpdateUserBalanceCoroutine();
    }

    public override void ShowRoundWin(decimal amount)
    {
        // Sets the amount without counting, and a later count during a bonus continues from it.
        countToDisplay = amount;
        winAmountText?.SceneObject.SetActive(true);
        ShowScoreWin(SoldravinValues.Score(amount));
    }

    void ShowScoreWin(string score)
    {
        if (winAmountText != null) winAmountText.Value = score;
        if (winAmountPopUp != null) winAmountPopUp.Value = score;
    }
}
