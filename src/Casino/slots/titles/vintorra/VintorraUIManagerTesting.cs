/*
 * Runs the betting controls and turns each win into numbers that climb frame by frame. SetBetList
 * has to fill the bets before SetDefaultBetAmount or the bet buttons can select one.
 * WinAmountUpdate starts two routines, one for the win and one for the balance with its score.
 * Their progress is kept in fields, so that during free spins each count carries on from the last
 * instead of starting over. Bets, wins and balances are held in coins, and the score shown is
 * always coins times 100.
 */
using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Vintorra;

/// <summary>
/// Vintorra's bet panel: the bet as a score, bet buttons that stop at the ends, the win counted up as a score on
/// digits while the balance and its score count up beside it, the win's message and the menu that slides open.
/// </summary>
public class VintorraUIManagerTesting : TitleUIManagerTesting
{
    public const string GoodLuck = "Good Luck", WonPrefix = "You won a total of ", MenuVisible = "menuVisible";
    /// <summary>
    /// Counts advance one step per frame, so these are lengths in frames and the time they take
    /// depends on the frame rate.
    /// </summary>
    public const int Frames = 120, BigWinFrames = 480;

    public VintorraManagerTesting? vintorraManagerTesting;
    [Part] public Animator? menuAnimator;
    [Part] public Button? arrowClose;
    [Part] public Button? arrowOpen;
    [Part] public Text? userScore;
    [Part] public NumberToSprite? numberToSpriteWinAmount;
    [Part] public Text? winDetailText;
    [Part] public Text? winAmountPopUp;
    /// <summary>
    /// The balance in coins and its score as last shown, fractions included. They outlive the
    /// routine that moves them, which lets a series go on from the point reached.
    /// </summary>
    public decimal countToDisplayBalance;
    public decimal countToDisplayScore;

    /// <summary>
    /// The handle exists so that a running balance count can be stopped before something else
    /// writes the balance.
    /// </summary>
    Routine? _balanceCount;

    // A win's count-up still running goes on when the next spin starts; the balance's does not (below).
    protected override bool SpinStopsRoutines => false;

    bool BonusActive => slotBonusTesting is { isBonusActive: true };
    static bool BigWin => Manager?.Connection?.HasBigWin() == true;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        // Stays null if the bound manager is of another class; the balance then counts from 0 and
        // the bet list has no source.
        vintorraManagerTesting = parts.Manager as VintorraManagerTesting;
        // The win count also writes into the normal win banner, so both displays climb together.
        winAmountPopUp = parts.Banners.NormalWin.Amount;
    }

    public override void Spin()
    {
        if (winDetailText != null) winDetailText.Value = GoodLuck;
        // The spin shows the settled balance; an earlier count would write over it.
        StopRoutine(_balanceCount);
        base.Spin();
        // An active close button means the menu is open, so a spin never runs behind it.
        if (arrowClose is { SceneObject.ActiveSelf: true }) MenuClose();
    }

    public void MenuOpen()
    {
        arrowOpen?.SceneObject.SetActive(false);
        arrowClose?.SceneObject.SetActive(true);
        menuAnimator?.SetBool(MenuVisible, true);
        TitleSounds.Play("openMenu");
    }

    public void MenuClose()
    {
        arrowClose?.SceneObject.SetActive(false);
        arrowOpen?.SceneObject.SetActive(true);
        menuAnimator?.SetBool(MenuVisible, false);
        TitleSounds.Play("closeMenu");
    }

    public override void WinAmountReset()
    {
        // During free spins the digits hold the series' running total, so only the banner's amount
        // goes back to zero.
        if (!BonusActive) numberToSpriteWinAmount?.SetNumberFishGame(0);
        if (winAmountPopUp != null) winAmountPopUp.Value = CoinText.Format(0m);
    }

    public override void ButtonStatusDuringSpin(bool status)
    {
        // While auto spin is on, a call to unlock is ignored, so the buttons do not come alive
        // between its spins. A call to lock still goes through.
        if (slotSpinTesting is { autoSpinStatus: true } && status) return;
        if (exit != null) exit.Interactable = status;
        // Unlocking respects the ends of the list: at position 0 the decrease button stays off,
        // and with an empty list both do.
        if (betDecreaseButton != null) betDecreaseButton.Interactable = status && betPosition > 0;
        if (betIncreaseButton != null) betIncreaseButton.Interactable = status && betPosition < betList.Count - 1;
    }

    // ---- bets ----

    public override void SetBetList() => BetLadder.Fill(betList, vintorraManagerTesting?.initialDataInitVintorra.betAmounts?.amounts);

    public override void SetDefaultBetAmount()
    {
        if (betList.Count == 0)
        {
            Log.Error("vintorra: the set-up carried no bets: the bet panel has nothing to select.");
            return;
        }
        betPosition = BetLadder.Default(vintorraManagerTesting?.initialDataInitVintorra.betAmounts?.defaultIndex ?? 0, betList.Count);
        if (betDecreaseButton != null) betDecreaseButton.Interactable = betPosition > 0;
        if (betIncreaseButton != null) betIncreaseButton.Interactable = betPosition < betList.Count - 1;
        ShowScoreBet();
    }

    public override void AddBet2()
    {
        UpdatePlayerActive();
        TitleSounds.Play("addSound");
        // At the top bet the press still counts as activity and plays its sound, but the bet stays
        // as it is.
        if (betList.Count == 0 || betPosition >= betList.Count - 1) return;
        // This is checked before the position moves, because leaving the lowest bet is what makes
        // decreasing possible again. With two bets, one press enables the decrease button and
        // disables the increase button.
        if (betPosition == 0 && betDecreaseButton != null) betDecreaseButton.Interactable = true;
        betPosition++;
        if (betPosition == betList.Count - 1 && betIncreaseButton != null) betIncreaseButton.Interactable = false;
        ShowScoreBet();
    }

    public override void RemoveBet2()
    {
        UpdatePlayerActive();
        TitleSounds.Play("subSound");
        if (betList.Count == 0 || betPosition <= 0) return;
        // The mirror of AddBet2: leaving the highest bet frees the increase button, and reaching
        // position 0 locks the decrease button.
        if (betPosition == betList.Count - 1 && betIncreaseButton != null) betIncreaseButton.Interactable = true;
        betPosition--;
        if (betPosition == 0 && betDecreaseButton != null) betDecreaseButton.Interactable = false;
        ShowScoreBet();
    }

    void ShowScoreBet()
    {
        // The list must not be empty, since Clamp throws when its upper bound is -1; each caller
        // checks this first. A bet of 0.25 is shown as 25, but the manager is given 0.25.
        var bet = betList[Math.Clamp(betPosition, 0, betList.Count - 1)];
        if (totalBetAmountText != null) totalBetAmountText.Value = VintorraValues.Score(bet).ToString(CultureInfo.InvariantCulture);
        Manager?.ChangeBet(bet);
    }

    // ---- the win and the balance counted up ----

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        var old = vintorraManagerTesting?.balanceCollected.oldBalance ?? 0;
        StartRoutine(CountToWinAmount(winAmount, BonusActive ? cumulativeWinAmount : 0));
        // Two balance counts at once would write over each other in the same fields, so the
        // earlier one ends first.
        StopRoutine(_balanceCount);
        _balanceCount = StartRoutine(BonusActive ? CountToBalanceAmountBonus(winAmount, cumulativeWinAmount, old) : CountToBalanceAmount(winAmount, old));
        if (winDetailText != null) winDetailText.Value = WonPrefix + VintorraValues.ScoreText(winAmount);
    }

    public override IEnumerator CountToWinAmount(decimal winAmount, decimal cumulativeWinAmount)
    {
        // Read once, so the choice of target and starting point holds for the whole count even if
        // the state changes between frames.
        var active = BonusActive;
        var frames = BigWin && !(slotBonusTesting is { InBonus: true }) ? BigWinFrames : Frames;
        // Works in score units. A plain win of 2.40 has target 240 and step 2, so it takes 120
        // frames. If a free spin then wins 1.20 and the running total is 3.60, the count goes from
        // 240 to 360 in steps of 1.
        var step = winAmount * 100 / frames;
        var target = (active ? cumulativeWinAmount : winAmount) * 100;
        if (!active) countToDisplay = 0;
        var count = countToDisplay;
        // A win of zero gives a step of zero, which would never reach a higher target, so the loop
        // is skipped and the target is shown at once.
        if (step > 0)
        {
            while (count < target)
            {
                count += step;
                numberToSpriteWinAmount?.SetNumberFishGame((int)decimal.Truncate(count));
                if (winAmountPopUp != null) winAmountPopUp.Value = count.ToString("00", CultureInfo.InvariantCulture);
                yield return null;
            }
        }
        // The last step can overshoot, so the exact target is stored and shown. A later free spin
        // starts from this value.
        countToDisplay = target;
        numberToSpriteWinAmount?.SetNumberFishGame((int)Math.Round(target, MidpointRounding.ToEven));
        if (winAmountPopUp != null) winAmountPopUp.Value = target.ToString("00", CultureInfo.InvariantCulture);
        if (slotBonusTesting is not { InBonus: true } && !BigWin) Manager?.Connection?.SetJackpotWin();
    }

    /// <summary>The balance and its score counted from <paramref name="balance"/> up to <paramref name="balance"/> plus the win.</summary>
    public IEnumerator CountToBalanceAmount(decimal winAmount, decimal balance)
    {
        // The same choice of frames as in the win's count, so that the two finish at about the
        // same time.
        var step = winAmount / (BigWin && !(slotBonusTesting is { InBonus: true }) ? BigWinFrames : Frames);
        // A plain win starts again from the given balance, whereas the bonus version leaves these
        // fields alone and continues from them.
        countToDisplayBalance = balance;
        countToDisplayScore = VintorraValues.Score(balance);
        yield return CountBalance(balance + winAmount, step);
    }

    /// <summary>During the series: from the balance and score shown up to the balance before the series plus its running total.</summary>
    public IEnumerator CountToBalanceAmountBonus(decimal winAmount, decimal cumulativeWinAmount, decimal balance) =>
        CountBalance(balance + cumulativeWinAmount, winAmount / Frames);

    IEnumerator CountBalance(decimal target, decimal step)
    {
        if (step > 0)
        {
            while (countToDisplayBalance < target)
            {
                // Progress goes straight into the fields, so stopping the routine midway keeps the
                // amount reached. With a balance of 50 and a win of 2.40, each frame adds 0.02
                // coins and 2 to the score, from 5000 to 5240.
                countToDisplayBalance += step;
                countToDisplayScore += step * 100;
                ShowBalance(countToDisplayBalance, countToDisplayScore);
                yield return null;
            }
        }
        countToDisplayBalance = target;
        countToDisplayScore = VintorraValues.Score(target);
        ShowBalance(target, countToDisplayScore);
    }

    void ShowBalance(decimal balance, decimal score)
    {
        if (vintorraManagerTesting?.userBalance is { } text) text.Value = CoinText.Format(balance);
        // Rounding affects only the text; the running score keeps its fraction, so small steps
        // still add up.
        if (userScore != null) userScore.Value = Math.Round(score).ToString("0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Free spins were triggered: the series counts the balance on from the balance before the spin's win. A shown
    /// balance never takes back what it has shown: the trigger's win counted up stays, and the series counts on from it.
    /// </summary>
    public void BalanceSetUpDuringWin()
    {
        var old = vintorraManagerTesting?.balanceCollected.oldBalance ?? 0;
        StopRoutine(_balanceCount);
        // The count is stopped before this comparison so that the value cannot move on. With an
        // old balance of 50, a count that had reached 51.20 stays there, while one at 48 is raised
        // to 50.
        if (countToDisplayBalance >= old) return;
        countToDisplayBalance = old;
        countToDisplayScore = VintorraValues.Score(old);
        ShowBalance(old, countToDisplayScore);
    }
}
