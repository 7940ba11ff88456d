using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Pimbrosk;

/// <summary>Pimbrosk's spin controller: the stop shows the spin button's disabled look, and a free spin's stop keeps the series on auto.</summary>
public class PimbroskSpinTesting : TitleSpinTesting
{
    public PimbroskUIManagerTesting? pimbroskUIManagerTesting;

    public override void Stop()
    {
        if (!stopTimer) return;
        spinButtonDisabled?.SetActive(true);
        base.Stop();
        if (slotBonusTesting is { isBonusActive: true }) autoSpinStatus = true;
    }
}

/// <summary>A Pimbrosk reel: "StopReel" at each stop, and "MysterySpin" while the anticipation slows it.</summary>
public class PimbroskReelTesting : TitleReelTesting
{
    public const string MysterySound = "MysterySpin";

    public override void SetToStop()
    {
        if (SlotManagerTesting.Instance is { stopAtOnce: false, sparkleEffect: true } m && reelId >= m.reelNumberForSparkleEffect)
        {
            TitleSounds.PlayOnce(MysterySound);
            var slowed = reelId * StopStagger + (reelId - m.reelNumberForSparkleEffect) * AnticipationStep + AnticipationStep + AnticipationEffectAfterStop;
            CancelScheduled(StopMysterySound);
            Schedule(StopMysterySound, slowed);
        }
        base.SetToStop();
    }

    void StopMysterySound() => TitleSounds.Stop(MysterySound);
}

/// <summary>A Pimbrosk cell: lit, its symbol's animation plays; put out, every animation stops.</summary>
public class PimbroskDisplayItemTesting : TitleDisplayItemTesting
{
    public SlotBonusTesting? slotBonusTesting;

    public override void WinItemAnimation(bool status)
    {
        if (animator == null || slotBonusTesting == null) return;
        AnimatorOff();
        Lift(status);
        if (!status) return;
        var symbol = (Manager as TitleManagerTesting)?.SymbolAt(positionId, reelId)?.ToLowerInvariant();
        animator.Enabled = true;
        if (symbol != null && values.SymbolAnimations.Contains(symbol)) animator.SetBool(symbol, true);
    }

    public void AnimatorOff() => SymbolAnimatorOff();
}

/// <summary>
/// Pimbrosk's free spins: the picture of the number won, the bonus board and the scatters' splash at the set-up, the
/// counter of the free spin being played, and always the take at the end.
/// </summary>
public class PimbroskBonusTesting : PlainTitleBonusTesting
{
    public const float ScatterAppearSeconds = 1.5f;

    public PimbroskUIManagerTesting? pimbroskUIManagerTesting;
    public Text? totalNumberOfFreeSpin;
    public SceneObject? scatterAppear;
    public Image? slotBoardImage;
    public Sprite? normalBoardSprite;
    public Sprite? bonusBoardSprite;
    /// <summary>The pictures of 5, 10 and 20 free spins, in that order.</summary>
    public List<SceneObject> numberOfPlayBonus = new();

    public override void FreeSpinSetUp()
    {
        base.FreeSpinSetUp();
        var count = FeatureDetail?.freeSpins?.Count ?? 0;
        var picture = PimbroskValues.CountPictures.ToList().IndexOf(count);
        for (var i = 0; i < numberOfPlayBonus.Count; i++) numberOfPlayBonus[i].SetActive(i == picture);
        if (slotBoardImage != null && bonusBoardSprite != null) slotBoardImage.Sprite = bonusBoardSprite;
        scatterAppear?.SetActive(true);
        CancelScheduled(HideScatterAppear);
        Schedule(HideScatterAppear, ScatterAppearSeconds);
        TitleSounds.PlayOnce(values.FreeGameSound);
        ShowSpinLeft(1);
        if (totalNumberOfFreeSpin != null) totalNumberOfFreeSpin.Value = count.ToString(CultureInfo.InvariantCulture);
    }

    void HideScatterAppear() => scatterAppear?.SetActive(false);

    // The number of the free spin being played, from 1.
    protected override void ShowFreeSpinCounter(int index, int count) => ShowSpinLeft(Math.Max(1, index + 1));

    protected override void EndFreeSpins()
    {
        base.EndFreeSpins();
        foreach (var o in numberOfPlayBonus) o.SetActive(false);
        (Panel as PimbroskUIManagerTesting)?.ShowRoundTotal((float)RoundWin);
    }

    protected override void RestoreAfterFreeGame()
    {
        base.RestoreAfterFreeGame();
        if (slotBoardImage != null && normalBoardSprite != null) slotBoardImage.Sprite = normalBoardSprite;
    }
}

/// <summary>
/// Pimbrosk's bet panel: the line bet and the total of twenty lines, the win counted up, during free spins beside a
/// second count of the series' running total, and the coin shower offered to the scene.
/// </summary>
public class PimbroskUIManagerTesting : TitleUIManagerTesting
{
    public const float CoinSoundSeconds = 1.5f;
    public const float CoinShowerSeconds = 3f;

    public Text? winTextDuringBonus;
    public SceneObject? coinParticleEffect;

    bool FreeSpinsOn => slotBonusTesting is { isBonusActive: true };

    public override void Spin()
    {
        TitleSounds.PlayOnce("SpinClick");
        base.Spin();
    }

    public override void DisableCoinEffect()
    {
        base.DisableCoinEffect();
        TitleSounds.Stop("coinWin");
        coinParticleEffect?.SetActive(false);
    }

    public override void WinAmountReset()
    {
        if (FreeSpinsOn) return;
        ShowWin(0);
    }

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        var series = FreeSpinsOn;
        StartCountUp(CountToWinAmount(winAmount, series ? cumulativeWinAmount : 0));
        if (series) _runningCount = StartRoutine(CountToWinAmount2((float)winAmount, (float)cumulativeWinAmount));
    }

    Routine? _runningCount;

    /// <summary>The free game is over: its total box, like the win field, says what the round paid.</summary>
    public void ShowRoundTotal(float amount)
    {
        StopRoutine(_runningCount);
        _runningCount = null;
        ShowRunningTotal(amount);
    }

    public override void ShowRoundWin(decimal amount)
    {
        base.ShowRoundWin(amount);
        ShowRoundTotal((float)amount);
    }

    /// <summary>The series' running total counted up on its own text; it shares the count of the win field.</summary>
    public IEnumerator CountToWinAmount2(float winAmount, float cumulativeWinAmount)
    {
        var step = winAmount / values.CountUpFrames;
        // A step of nothing would never reach the total: it shows at once.
        while (step > 0 && countToDisplay < (decimal)cumulativeWinAmount)
        {
            countToDisplay += (decimal)step;
            ShowRunningTotal((float)countToDisplay);
            yield return null;
        }
        ShowRunningTotal(cumulativeWinAmount);
    }

    void ShowRunningTotal(float amount)
    {
        if (winTextDuringBonus != null) winTextDuringBonus.Value = CoinText.Format((double)amount);
    }

    /// <summary>Offered to the scene: a shower of coins with its sound, not during auto-spin.</summary>
    public void DisplayParticleEffect()
    {
        if (slotSpinTesting is { autoSpinStatus: true }) return;
        TitleSounds.PlayOnce("coinWin");
        CancelScheduled(StopCoinSound);
        Schedule(StopCoinSound, CoinSoundSeconds);
        coinParticleEffect?.SetActive(true);
        CancelScheduled(DisableCoinEffect);
        Schedule(DisableCoinEffect, CoinShowerSeconds);
    }

    void StopCoinSound() => TitleSounds.Stop("coinWin");

    /// <summary>Offered to the scene: the idle watchdog starts again.</summary>
    public void UpdatePlayerActivePimbrosk() => UpdatePlayerActive();
}
