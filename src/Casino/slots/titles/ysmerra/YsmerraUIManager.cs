/*
 * Holds the bet position and the line count, and turns each step of either into button locks,
 * panel texts and a ChangeBetAndLine call on the game manager. Bet steps and line steps both end
 * in BetAmountCalculation, so the panel and the manager get the same figures. WinAmountUpdate
 * starts a count-up whose running figure, countToDisplay, carries over from win to win during free
 * spins. A count-up outside free spins hands over to UpdateUserBalanceCoroutine, which updates the
 * balance, enables the spin and sets balanceUpdated; Spin clears that flag again.
 */
using System.Collections;
using Casino.Core;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Ysmerra;

/// <summary>
/// Ysmerra's bet panel: the bet from the server's list and the lines in five steps, with a preview of the chosen
/// lines; the win counted up on two displays; the settle that lets the next spin in; the rule and pay-table pages.
/// </summary>
public class YsmerraUIManager : TitleUIManagerTesting
{
    public YsmerraGameManager? ysmerraManager;
    public SceneObject? betAddEnabled, betSubtractEnabled;
    public Text? numberOfLinesDisplay;
    public Button? lineIncrement, lineDecrement;
    public SceneObject? lineAddEnabled, lineSubtractEnabled;
    public int maxLines = YsmerraValues.MaxLines;
    public List<Image> winBorderObject = new();
    public List<Color> bubbleEnabled = new();
    public Color bubbleDisabled = new(0.5f, 0.5f, 0.5f, 1);
    public List<SceneObject> disableObjectList = new();
    public Image? gameRuleDisplayImage;
    public List<Sprite> gameRuleSprites = new();
    public int gameRuleIndex;
    public Image? payTableDisplayImage;
    public List<Sprite> payTableSprites = new();
    public int payTableIndex;
    public Text? bonusWinAmount;
    public SceneObject? autoPanel;
    public bool balanceUpdated;

    /// <summary>
    /// Falls back to the base class's Manager when the field is unset; it is null if that is
    /// another type, and the calls made through it are then skipped.
    /// </summary>
    YsmerraGameManager? Game => ysmerraManager ?? Manager as YsmerraGameManager;
    bool FreeSpinsRun => slotBonusTesting is { isBonusActive: true };

    /// <summary>
    /// The empty check must come first: Math.Clamp throws when its upper bound, here -1, lies below
    /// its lower one.
    /// </summary>
    decimal Bet => betList.Count == 0 ? 0 : betList[Math.Clamp(betPosition, 0, betList.Count - 1)];

    // ---- bets ----

    public override void SetDefaultBetAmount()
    {
        if (betList.Count == 0)
        {
            Log.Error("ysmerra: the set-up carried no bets: the bet panel has nothing to select.");
            return;
        }
        // The index comes with the set-up data, so one outside the list falls back to the first
        // bet.
        var index = Manager?.initialData.betAmounts?.defaultIndex ?? 0;
        betPosition = index >= 0 && index < betList.Count ? index : 0;
        LockBetEnds();
        BetAmountCalculation();
    }

    /// <summary>
    /// With a single bet both ends are locked, as position 0 is then first and last at once.
    /// </summary>
    void LockBetEnds()
    {
        var first = betPosition == 0;
        var last = betPosition >= betList.Count - 1;
        if (betDecreaseButton != null) betDecreaseButton.Interactable = !first;
        betSubtractEnabled?.SetActive(!first);
        if (betIncreaseButton != null) betIncreaseButton.Interactable = !last;
        betAddEnabled?.SetActive(!last);
    }

    public override void AddBet()
    {
        UpdatePlayerActive();
        // At the top bet a press still reaches UpdatePlayerActive, but plays no sound and leaves
        // the lines as they are.
        if (betList.Count == 0 || betPosition >= betList.Count - 1) return;
        TitleSounds.Play("BetAdd");
        Game?.DisableLines();
        betPosition++;
        if (betPosition == betList.Count - 1) TitleSounds.Play("BetMax");
        LockBetEnds();
        BetAmountCalculation();
    }

    public override void RemoveBet()
    {
        UpdatePlayerActive();
        if (betList.Count == 0 || betPosition <= 0) return;
        TitleSounds.Play("BetRemove");
        Game?.DisableLines();
        betPosition--;
        LockBetEnds();
        BetAmountCalculation();
    }

    public void BetAmountCalculation()
    {
        if (numberOfLinesDisplay != null) numberOfLinesDisplay.Value = numberOfLines.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The stake is the line bet times the lines: 0.10 on 9 lines shows 0.90.
        if (totalBetAmountText != null) totalBetAmountText.Value = CoinText.Format(Bet * numberOfLines);
        if (lineBetAmountText != null) lineBetAmountText.Value = CoinText.Format(Bet);
        Game?.ChangeBetAndLine(Bet, numberOfLines);
    }

    // ---- lines ----

    public void AddLine()
    {
        UpdatePlayerActive();
        TitleSounds.Play("LineAdd");
        Game?.StopDisplayWin();
        // Steps from one allowed count to the next, so 9 goes to 15; at 20 it stays, and the
        // preview and texts are simply set again.
        numberOfLines = YsmerraValues.NextLines(numberOfLines);
        if (numberOfLines == maxLines) TitleSounds.Play("LineMax");
        LockLineEnds();
        Preview();
        BetAmountCalculation();
    }

    public void RemoveLine()
    {
        UpdatePlayerActive();
        TitleSounds.Play("LineRemove");
        Game?.StopDisplayWin();
        numberOfLines = YsmerraValues.PreviousLines(numberOfLines);
        LockLineEnds();
        Preview();
        BetAmountCalculation();
    }

    void LockLineEnds()
    {
        if (lineDecrement != null) lineDecrement.Interactable = numberOfLines != 1;
        lineSubtractEnabled?.SetActive(numberOfLines != 1);
        if (lineIncrement != null) lineIncrement.Interactable = numberOfLines != maxLines;
        lineAddEnabled?.SetActive(numberOfLines != maxLines);
    }

    // The chosen lines' pictures and markers lit, the others dimmed; they stay until the next spin.
    void Preview()
    {
        // Ids start at 0: with 5 lines chosen, ids 0 to 4 are lit and 5 to 19 dimmed.
        for (var id = 0; id < maxLines; id++)
        {
            Game?.ManipulateLines(id, id < numberOfLines);
            UpdateBubble(id, id < numberOfLines);
        }
    }

    public void UpdateBubble(int id, bool on)
    {
        if (id < 0 || id >= winBorderObject.Count) return;
        var colour = on && id < bubbleEnabled.Count ? bubbleEnabled[id] : bubbleDisabled;
        // The alpha of the configured colour is replaced, so bubbleDisabled shows at 0.5 although
        // it is defined with 1.
        winBorderObject[id].Color = colour with { A = on ? 1f : 0.5f };
    }

    public override void ButtonStatusDuringSpin(bool status)
    {
        // While auto spin runs, a request to unlock is ignored and the controls stay as they are
        // between its spins; a request to lock still goes through.
        if (slotSpinTesting is { autoSpinStatus: true } && status) return;
        if (betDecreaseButton != null) betDecreaseButton.Interactable = status && betPosition != 0;
        if (betIncreaseButton != null) betIncreaseButton.Interactable = status && betPosition < betList.Count - 1;
        if (exit != null) exit.Interactable = status;
        if (lineDecrement != null) lineDecrement.Interactable = status && numberOfLines != 1;
        if (lineIncrement != null) lineIncrement.Interactable = status && numberOfLines != YsmerraValues.MaxLines;
        // These objects are the inverse of the buttons: shown while the controls are locked,
        // hidden when they are free.
        foreach (var o in disableObjectList) o.SetActive(!status);
    }

    public override void Spin()
    {
        base.Spin();
        balanceUpdated = false;
    }

    public void AutoButton() => autoPanel?.SetActive(autoPanel is not { ActiveSelf: true });
    public void PlayAudioFromButton(string name) => TitleSounds.Play(name);
    public void EnableSpinAfterAuto() => Game?.EnableSpin();
    public bool ReturnBalanceUpdateStatus() => balanceUpdated;

    public void NextGameRule() => gameRuleIndex = Page(gameRuleSprites, gameRuleDisplayImage, gameRuleIndex, +1);
    public void PreviousGameRule() => gameRuleIndex = Page(gameRuleSprites, gameRuleDisplayImage, gameRuleIndex, -1);
    public void NextPayTable() => payTableIndex = Page(payTableSprites, payTableDisplayImage, payTableIndex, +1);
    public void PreviousPayTable() => payTableIndex = Page(payTableSprites, payTableDisplayImage, payTableIndex, -1);

    int Page(List<Sprite> pages, Image? display, int index, int by)
    {
        UpdatePlayerActive();
        if (pages.Count == 0) return index;
        // Wraps at both ends. The remainder of a negative number is negative in C#, hence the
        // added count: from page 0 of 4, back gives (-1 + 4) % 4 = 3.
        index = ((index + by) % pages.Count + pages.Count) % pages.Count;
        if (display != null) display.Sprite = pages[index];
        return index;
    }

    // ---- wins ----

    public override void WinAmountReset()
    {
        // Free spins keep their running total on show, so nothing is reset between them.
        if (FreeSpinsRun) return;
        base.WinAmountReset();
        winAmountText?.SceneObject.SetActive(false);
        if (bonusWinAmount != null)
        {
            bonusWinAmount.Value = CoinText.Format(0m);
            bonusWinAmount.SceneObject.SetActive(false);
        }
    }

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount) =>
        StartRoutine(CountToWinAmount(winAmount, FreeSpinsRun ? cumulativeWinAmount : 0));

    public override IEnumerator CountToWinAmount(decimal winAmount, decimal cumulativeWinAmount)
    {
        // Read once, so the whole count-up keeps to one mode even if the bonus ends while it runs.
        var free = FreeSpinsRun;
        var inBonus = slotBonusTesting is { InBonus: true };
        var big = Manager?.Connection?.HasBigWin() == true && !inBonus;
        // The step comes from this win alone. A win of 12 over 120 frames adds 0.1 a frame; in
        // free spins with 18 already shown, it counts from 18 to 30.
        var step = winAmount / (big ? values.BigWinCountUpFrames : values.CountUpFrames);
        if (!big) TitleSounds.Play(values.AmountUpdateSound);
        var target = free ? cumulativeWinAmount : winAmount;
        if (!free) countToDisplay = 0;
        winAmountText?.SceneObject.SetActive(true);
        bonusWinAmount?.SceneObject.SetActive(true);
        // A zero win must skip the loop: with a step of 0, a target above the shown figure would
        // never be reached.
        if (step > 0)
        {
            while (countToDisplay < target)
            {
                countToDisplay += step;
                Show(countToDisplay);
                yield return null;
            }
        }
        // The last step can overshoot the target, so the exact amount is set and shown at the end.
        countToDisplay = target;
        Show(target);
        // A free spin's win stops here, without the balance update or EnableSpin below.
        if (free) yield break;
        if (!inBonus && !big) Manager?.Connection?.SetJackpotWin();
        yield return UpdateUserBalanceCoroutine();
    }

    void Show(decimal amount)
    {
        ShowWin(amount);
        if (bonusWinAmount != null) bonusWinAmount.Value = CoinText.Format(amount);
    }

    public override IEnumerator UpdateUserBalanceCoroutine()
    {
        // When BonusSettles is true, this leaves the balance, the spin and balanceUpdated
        // untouched.
        if (BonusSettles) yield break;
        var connection = Manager?.Connection;
        var big = connection?.HasBigWin() == true;
        var jackpot = connection?.isJackpotWon == true;
        // Holds the balance back, in seconds: 5 for a big win with a jackpot, 1.5 for a big win
        // alone, 3.5 for a jackpot alone, otherwise no wait.
        var wait = big && jackpot ? 5f : big ? 1.5f : jackpot ? 3.5f : 0f;
        if (wait > 0) yield return Wait.Seconds(wait);
        Manager?.UserBalanceUpdate();
        Game?.EnableSpin();
        balanceUpdated = true;
    }
}
