using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Oskelvar;

/// <summary>Oskelvar's spin controller: the stop button always goes at the stop, and the spin button shows but cannot be pressed during free spins.</summary>
public class OskelvarSpinTesting : ScatterTitleSpinTesting
{
    public override void Stop()
    {
        base.Stop();
        stopButton?.SetActive(false);
    }

    public override void AllowSpin()
    {
        base.AllowSpin();
        if (spinButton?.GetComponent<Button>() is { } b) b.Interactable = slotBonusTesting is not { isBonusActive: true };
    }
}

/// <summary>An Oskelvar reel: the anticipation's own sound, and at each stop one sound per scatter that landed on it.</summary>
public class OskelvarReelTesting : TitleReelTesting
{
    public SlotBonusTesting? slotBonusTesting;
    public OskelvarManagerTesting? oskelvarManagerTesting;

    public override void SetToStop()
    {
        if (SlotManagerTesting.Instance is { stopAtOnce: false, sparkleEffect: true } m && reelId >= m.reelNumberForSparkleEffect)
        {
            var slows = reelId * StopStagger + (reelId - m.reelNumberForSparkleEffect) * AnticipationStep;
            Schedule(PlayMysterySpin, slows);
        }
        base.SetToStop();
    }

    void PlayMysterySpin() => TitleSounds.Play("MysterySpin");

    public override void StopOneByOne()
    {
        base.StopOneByOne();
        TitleSounds.Stop("MysterySpin");
        StartRoutine(ScatterSound());
    }

    /// <summary>"scatterAppear" once for every scatter of the board being shown that lies on this reel.</summary>
    public IEnumerator ScatterSound()
    {
        var manager = oskelvarManagerTesting;
        var scatters = slotBonusTesting is { isBonusActive: true }
            ? (manager?.Detail?.FreeSpinAt(slotBonusTesting.freeSpinIndex)?.slotBoard?.scatters)
            : manager?.Detail?.slotBoard?.scatters;
        foreach (var s in scatters ?? [])
        {
            if (s?.column != reelId) continue;
            TitleSounds.PlayOnce("scatterAppear");
            yield return null;
        }
    }
}

/// <summary>
/// An Oskelvar cell: a lit cell plays its symbol's animation with its win frame, and during free spins a wild the
/// line's wilds list marks shows its multiple.
/// </summary>
public class OskelvarDisplayItemTesting : TitleDisplayItemTesting
{
    public SlotBonusTesting? slotBonusTesting;
    public SlotManagerTesting? slotManagerTesting;
    /// <summary>The multiple shown on a wild, and the animator with a bool per multiple ("2", "3", "4").</summary>
    public SceneObject? wildImage;
    public Text? wildText;
    public Animator? wildAnimator;

    public static readonly IReadOnlyList<string> Multiples = ["2", "3", "4"];

    public override void WinItemAnimation(bool status)
    {
        if (animator == null || slotBonusTesting == null) return;
        AnimatorOff();
        var symbol = (Manager as TitleManagerTesting)?.SymbolAt(positionId, reelId)?.ToLowerInvariant();
        animator.Enabled = true;
        if (symbol != null && values.SymbolAnimations.Contains(symbol)) animator.SetBool(symbol, true);
        Lift(status);
        if (!slotBonusTesting.isBonusActive || symbol != OskelvarValues.Wild) return;
        var spin = (slotBonusTesting as TitleBonusTesting)?.CurrentFreeSpin;
        foreach (var line in spin?.winLines ?? [])
            foreach (var w in line?.wilds ?? [])
            {
                if (w == null || w.row != positionId || w.column != reelId) continue;
                var multiple = w.multiples.ToString(CultureInfo.InvariantCulture);
                if (!Multiples.Contains(multiple))
                {
                    Log.Warning($"{values.Slug}: a wild multiple of {w.multiples} has no animation.");
                    continue;
                }
                // Shown first: the multiple's animator lives on it.
                wildImage?.SetActive(true);
                if (wildAnimator != null)
                {
                    wildAnimator.Enabled = true;
                    wildAnimator.SetBool(multiple, true);
                }
                if (wildText != null) wildText.Value = "x" + multiple;
            }
    }

    /// <summary>Every symbol and multiple bool off, both animators off, the multiple hidden.</summary>
    public void AnimatorOff()
    {
        if (animator != null)
        {
            foreach (var b in values.SymbolAnimations) animator.SetBool(b, false);
            StopAnimatorAtRest();
        }
        if (wildAnimator != null)
        {
            foreach (var m in Multiples) wildAnimator.SetBool(m, false);
            wildAnimator.Enabled = false;
        }
        wildImage?.SetActive(false);
    }

    public override void ResetAnimation()
    {
        if (animator != null) AnimatorOff();
        if (itemImage != null) itemImage.Enabled = true;
        ResetOverrideSorting();
        WinAnimate?.SetActive(false);
    }

    public override void ResetAnimationFromManager() => ResetAnimation();
}

/// <summary>
/// Oskelvar's free spins: the panel with the spins left and its start button; at the end the total for 3 s (or the
/// big win), then the acknowledgement, the settled balance, and an endless auto-spin the free game interrupted resumes.
/// </summary>
public class OskelvarBonusTesting : PlainTitleBonusTesting
{
    public const float WonPanelSeconds = 3f;
    public const float JackpotWait = 3f;
    public const float ResumeAutoAfter = 0.5f;

    public OskelvarUIManagerTesting? oskelvarUIManager;
    public OskelvarManagerTesting? oskelvarManagerTesting;
    public SceneObject? darkImage;
    public SceneObject? freeGameWonPanel;
    public Text? totalWinAmount;
    public Button? autoSpinButton;
    public Button? spinButton;

    protected override void PresentFreeGameEnd(bool bigWin, bool jackpot, float? autoTake)
    {
        if (bigWin)
        {
            oskelvarManagerTesting?.BigWinStartParticle();
            ShowBigWinAtEnd();
        }
        if (jackpot) ShowJackpotAtEnd();
        if (bigWin) return;
        CancelScheduled(DisplayFreeGameWonPanel);
        if (jackpot) Schedule(DisplayFreeGameWonPanel, JackpotWait);
        else DisplayFreeGameWonPanel();
    }

    public void DisplayFreeGameWonPanel()
    {
        TitleSounds.Play("addMoney");
        if (totalWinAmount != null) totalWinAmount.Value = CoinText.Format((double)(oskelvarManagerTesting?.ReturnTotalWinAmount() ?? 0));
        freeGameWonPanel?.SetActive(true);
        CancelScheduled(DisablePanel);
        Schedule(DisablePanel, WonPanelSeconds);
    }

    public void DisablePanel()
    {
        freeGameWonPanel?.SetActive(false);
        EndFreeGame();
    }

    public void EndFreeGame() => TakeMethod();

    protected override void RestoreAfterFreeGame()
    {
        base.RestoreAfterFreeGame();
        freeGameWonPanel?.SetActive(false);
        darkImage?.SetActive(false);
    }

    protected override IEnumerator Take()
    {
        yield return base.Take();
        var spin = slotSpinTesting;
        if (spin == null) yield break;
        // A counted auto-spin is not resumed; an endless one is.
        spin.isLimitedSpinContinued = false;
        if (spin.isInfiniteSpinContinued)
        {
            Schedule(ResumeAuto, ResumeAutoAfter);
            yield break;
        }
        EnableSpin();
    }

    public void ResumeAuto()
    {
        if (slotSpinTesting is not { } spin || !spin.isInfiniteSpinContinued) return;
        spin.isInfiniteSpinContinued = false;
        spin.AutoSpinInfinite();
    }

    public void EnableSpin()
    {
        slotSpinTesting?.StopAutoSpin();
        slotSpinTesting?.AllowSpin();
        if (spinButton != null) spinButton.Interactable = true;
        if (autoSpinButton != null) autoSpinButton.Interactable = true;
    }
}

/// <summary>
/// Oskelvar's bet panel: 1 to <see cref="maxLines"/> lines chosen beside the line bet; the total shown is the line
/// bet times the lines, which is also what the funds are checked against and what the spin's request states.
/// </summary>
public class OskelvarUIManagerTesting : TitleUIManagerTesting
{
    public OskelvarManagerTesting? oskelvarManagerTesting;
    public Text? numberOfLinesText;
    public Text? betAmountOnEachLineText;
    public int maxLines = OskelvarValues.MaxLines;
    public Button? lineIncrement;
    public Button? lineDecrement;
    /// <summary>One object per line, shown over the lines not played.</summary>
    public List<SceneObject> lineGameObjectList = new();

    decimal Bet => betList.Count == 0 ? 0 : betList[Math.Clamp(betPosition, 0, betList.Count - 1)];

    public override void Spin()
    {
        base.Spin();
        LineIndicatorUpdate();
    }

    public void LineIncrement()
    {
        UpdatePlayerActive();
        oskelvarManagerTesting?.StopAllRoutines();
        numberOfLines = numberOfLines >= maxLines ? 1 : numberOfLines + 1;
        LineIndicatorUpdate();
        BetAmountCalculation();
    }

    public void LineDecrement()
    {
        UpdatePlayerActive();
        oskelvarManagerTesting?.StopAllRoutines();
        numberOfLines = numberOfLines <= 1 ? maxLines : numberOfLines - 1;
        LineIndicatorUpdate();
        BetAmountCalculation();
    }

    public void LineIndicatorUpdate()
    {
        for (var i = 0; i < lineGameObjectList.Count; i++) lineGameObjectList[i].SetActive(i >= numberOfLines);
    }

    /// <summary>The lines, the total and the line bet shown, and the manager's bet and lines set to the same.</summary>
    public void BetAmountCalculation()
    {
        numberOfLines = Math.Clamp(numberOfLines, 1, Math.Max(1, maxLines));
        var bet = Bet;
        if (numberOfLinesText != null) numberOfLinesText.Value = numberOfLines.ToString(CultureInfo.InvariantCulture);
        if (totalBetAmountText != null) totalBetAmountText.Value = CoinText.Format((double)((decimal)bet * numberOfLines));
        if (betAmountOnEachLineText != null) betAmountOnEachLineText.Value = CoinText.Format((double)bet);
        Manager?.ChangeBetAndLine(bet, numberOfLines);
    }

    public override void AddBet2()
    {
        base.AddBet2();
        BetAmountCalculation();
    }

    public override void RemoveBet2()
    {
        base.RemoveBet2();
        BetAmountCalculation();
    }

    public override void SetDefaultBetAmount()
    {
        base.SetDefaultBetAmount();
        if (betList.Count == 0) return;
        if (betDecreaseButton != null) betDecreaseButton.Interactable = betPosition > 0;
        if (betIncreaseButton != null) betIncreaseButton.Interactable = betPosition < betList.Count - 1;
        BetAmountCalculation();
    }

    public override void ButtonStatusDuringSpin(bool status)
    {
        if (exit != null) exit.Interactable = status;
        if (lineIncrement != null) lineIncrement.Interactable = status;
        if (lineDecrement != null) lineDecrement.Interactable = status;
        if (betIncreaseButton != null) betIncreaseButton.Interactable = status && betPosition < betList.Count - 1;
        if (betDecreaseButton != null) betDecreaseButton.Interactable = status && betPosition > 0;
    }

    public override void WinAmountReset()
    {
        if (slotBonusTesting is { isBonusActive: true }) return;
        ShowWin(0);
    }

    protected override void OnCountUpDone() => DisplayCoinEffect();

    public void DisplayParticleEffect() => DisplayCoinEffect();
}
