/*
 * Adapts the shared spin controller, reels and bet panel to a game whose free spins are started by
 * a routine and not by the player. The controller turns away spins that the bonus routine did not
 * start, the reels time the anticipation sound and unlock auto-spin, and the panel shows wins.
 * Panel and controller read the bonus state to tell a paid spin from a free one, so that state
 * must be set before they are called. The manager feeds the panel its win amounts, and the bonus
 * calls it when an offer opens.
 */
using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Kestrilon;

/// <summary>Kestrilon's spin controller: during the free game only the series routine spins, and the stop button always goes at the stop.</summary>
public class KestrilonSpinTesting : TitleSpinTesting
{
    public Button? autoSpinButton;

    public override void Spin()
    {
        // PlayingFreeSpin is true only around the series routine's own call, so a button press
        // between free spins ends here and starts nothing.
        if (slotBonusTesting is KestrilonBonusTesting { isBonusActive: true, PlayingFreeSpin: false }) return;
        base.Spin();
    }

    public override void Stop()
    {
        base.Stop();
        stopButton?.SetActive(false);
    }

    public override void AutoSpinInfinite()
    {
        // The funds check applies only outside the free game; while that is active the call goes
        // straight to the base.
        if (slotBonusTesting is not { isBonusActive: true } && Require<SlotManagerTesting>().HasInsufficientFund())
        {
            InsufficientFund();
            return;
        }
        base.AutoSpinInfinite();
        if (autoSpinButton != null) autoSpinButton.Interactable = false;
        spinButton?.SetActive(false);
    }
}

/// <summary>A Kestrilon reel: the anticipation sounds while it runs, and the last reel gives the auto-spin button back outside auto-spin.</summary>
public class KestrilonReelTesting : TitleReelTesting
{
    public Button? AutoSpinButton;

    public override void SetToStop()
    {
        if (Require<SlotManagerTesting>() is { stopAtOnce: false, sparkleEffect: true } m && reelId >= m.reelNumberForSparkleEffect)
        {
            TitleSounds.Play("SparkleReel");
            // The delay grows with the reel: if the effect starts at reel 3, reel 3 adds one
            // AnticipationStep and reel 4 adds two, on top of their stagger.
            var ends = reelId * StopStagger + (reelId - m.reelNumberForSparkleEffect + 1) * AnticipationStep + AnticipationEffectAfterStop;
            CancelScheduled(StopSparkleSound);
            Schedule(StopSparkleSound, ends);
        }
        base.SetToStop();
    }

    void StopSparkleSound() => TitleSounds.Stop("SparkleReel");

    public override void StopOneByOne()
    {
        base.StopOneByOne();
        // Undoes the lock set by AutoSpinInfinite, but only once the last reel has stopped and
        // auto-spin is off.
        if (reelId == values.LastReelId && Require<SlotSpinTesting>() is { autoSpinStatus: false } && AutoSpinButton != null)
            AutoSpinButton.Interactable = true;
    }
}

/// <summary>
/// Kestrilon's bet panel: the win pop-up beside the count-up, the settled balance 1.5 s after it, the coin bar's
/// shine, and the free game's arrangement of the bar.
/// </summary>
public class KestrilonUIManagerTesting : TitleUIManagerTesting
{
    public const float WinDisplaySeconds = 4f;
    public const float SettleAfterCount = 1.5f;

    public Button? autoSpin;
    public SceneObject? winDisplayAnimation;
    public SceneObject? spinLeftInfo;
    public List<SceneObject> uiGameObjects = new();
    public KestrilonBonusTesting? kestrilonBonus;

    bool BigWin => SceneConnection?.HasBigWin() == true;
    bool Active => slotBonusTesting is { isBonusActive: true };

    public override void Spin()
    {
        base.Spin();
        winDisplayAnimation?.SetActive(false);
    }

    public override void ButtonStatusDuringSpin(bool status)
    {
        base.ButtonStatusDuringSpin(status);
        if (autoSpin != null) autoSpin.Interactable = status;
    }

    public override void WinAmountReset()
    {
        // During the free game the shown win is a running total, so it must survive the start of
        // the next spin.
        if (Active) return;
        ShowWin(0);
    }

    public override void WinAmountUpdate(decimal winAmount, decimal cumulativeWinAmount)
    {
        if (!BigWin) ShowWinDisplay();
        StartCountUp(CountToWinAmount(winAmount, Active ? cumulativeWinAmount : 0));
    }

    void ShowWinDisplay()
    {
        winDisplayAnimation?.SetActive(true);
        // A free-spin win calls this twice in a row, through WinAmountUpdate and
        // BonusAmountUpdate; cancelling first leaves one pending hide, timed from the latest call.
        CancelScheduled(DisableWinDisplayAnimation);
        Schedule(DisableWinDisplayAnimation, WinDisplaySeconds);
    }

    public override IEnumerator CountToWinAmount(decimal winAmount, decimal cumulativeWinAmount)
    {
        var frames = !(slotBonusTesting is { InBonus: true }) && BigWin ? values.BigWinCountUpFrames : values.CountUpFrames;
        // Kept between free spins so the count carries on: a line win of 5 with a running total of
        // 20 passes 5 and 20 to CountUp, while a paid win of 12 passes 12 twice.
        if (!Active) countToDisplay = 0;
        yield return CountUp(winAmount, Active ? cumulativeWinAmount : winAmount, frames);
        yield return Wait.Seconds(SettleAfterCount);
        DisplayParticleEffect();
        yield return UpdateUserBalanceCoroutine();
    }

    public void DisplayParticleEffect() => DisplayCoinEffect();

    public void DisableWinDisplayAnimation()
    {
        winDisplayAnimation?.SetActive(false);
        // A big win is left out because the manager's ShowWinOrBigWin already calls SetJackpotWin
        // for it.
        if (!(slotBonusTesting is { InBonus: true }) && !BigWin) SceneConnection?.SetJackpotWin();
    }

    public override void BonusAmountUpdate(decimal winAmount)
    {
        if (winAmountNormalPopUp != null) winAmountNormalPopUp.Value = CoinText.Format(winAmount);
        if (!BigWin) ShowWinDisplay();
    }

    public override void FreeSpinButtonSetup()
    {
        spinLeftInfo?.SetActive(true);
        foreach (var o in uiGameObjects) o.SetActive(false);
    }

    public override void FreeSpinButtonSetupDisable()
    {
        spinLeftInfo?.SetActive(false);
        foreach (var o in uiGameObjects) o.SetActive(true);
        // The manager shows the old balance when a series arrives, so the new one is put up here
        // as the bar returns.
        if (userBalance != null && Manager is { } m) userBalance.Value = CoinText.Format(m.balanceCollected.newBalance);
    }
}
