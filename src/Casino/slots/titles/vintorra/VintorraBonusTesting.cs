using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;

namespace Casino.Slots.Titles.Vintorra;

/// <summary>
/// Vintorra's free spins, already decided with the spin that brought them: a fixed intro (the ducklings' reels shake,
/// a flash, the free-spin background, a balloon, the counter), one local spin per entry with the number of the free
/// spin shown and a ×3 tip on each winning one, and an end without a take: the pop-ups' time, then one
/// "free-spin-ack" once the series has been shown.
/// </summary>
public class VintorraBonusTesting : TitleBonusTesting
{
    public const string BonusShake = "BonusShake", X3Appear = "X3appear";
    public const float ShakeFor = 3f, BlinkFor = 1.2f, BackgroundFor = 1f, BalloonFor = 4f, CountDownFor = 1.2f;
    public const float NextAfterNoWin = 1f, WinShownFor = 3f, NextAfterWin = 2f, X3TipAfter = 1.5f, X3HiddenAfter = 2f, ResumeEndlessAfter = 0.5f;

    public VintorraUIManagerTesting? vintorraUIManager;
    public VintorraManagerTesting? vintorraManagerTesting;
    [Part] public SceneObject? bonusBallonGameObject;
    [Part] public SceneObject? bonusBlinkGameObject;
    [Part] public SceneObject? bonusBackgroundGameObject;
    [Part] public SceneObject? topTitleGameObject;
    [Part] public SceneObject? bonusCountDownGameObject;
    [Part] public SceneObject? bonusX3;
    [Part] public SceneObject? bonusX3Water;
    [Part] public Animator? bonusX3Animator;
    /// <summary>The five reels' animators, by reel.</summary>
    public List<Animator> reelAnim = new();
    public string bonusShake = BonusShake;
    public string x3Appear = X3Appear;
    [Part] public NumberToSprite? numberToSpriteSpinLeft;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        vintorraManagerTesting = parts.Manager as VintorraManagerTesting;
        vintorraUIManager = parts.Panel as VintorraUIManagerTesting;
    }

    SpinDetailVintorra? Trigger => vintorraManagerTesting?.DetailVintorra;

    public override void FreeSpinSetUp()
    {
        if (isBonusActive) return;
        StartRoutine(BonusCoroutine());
    }

    public IEnumerator BonusCoroutine()
    {
        TitleSounds.Play("bonusWin");
        BonusShakeMethod();
        yield return Wait.Seconds(ShakeFor);
        bonusBlinkGameObject?.SetActive(true);
        topTitleGameObject?.SetActive(false);
        TitleSounds.Stop("BackGroundAudio");
        TitleSounds.Play("freeGameBgSound");
        yield return Wait.Seconds(BlinkFor);
        bonusBackgroundGameObject?.SetActive(true);
        yield return Wait.Seconds(BackgroundFor);
        bonusBlinkGameObject?.SetActive(false);
        bonusBallonGameObject?.SetActive(true);
        yield return Wait.Seconds(BalloonFor);
        bonusBallonGameObject?.SetActive(false);
        bonusCountDownGameObject?.SetActive(true);
        yield return Wait.Seconds(CountDownFor);
        StartRoutine(FreeSpinStartedCo());
    }

    /// <summary>Every reel that shows a duckling on the trigger board shakes.</summary>
    public void BonusShakeMethod()
    {
        var row = Trigger?.slotBoard?.board is [{ } first, ..] ? first : null;
        for (var k = 0; k < reelAnim.Count && row != null && k < row.Count; k++)
        {
            if (!string.Equals(row[k], VintorraValues.Duckling, StringComparison.OrdinalIgnoreCase)) continue;
            // The reel's clips run at its spin speed; the shake is played at its own pace.
            reelAnim[k].Speed = 1;
            reelAnim[k].SetTrigger(bonusShake);
        }
    }

    public override void FreeSpinStarted() { }

    public IEnumerator FreeSpinStartedCo()
    {
        var spin = slotSpinTesting!;
        var count = Trigger?.freeSpins?.Count ?? 0;
        isBonusActive = true;
        spinLeft = count;
        yield return spin.AllowSpinForFeature();
        spin.autoSpinStatus = true;
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Until(() => spin.hasInternet && spin.hasSocketConnection && spin.spinTimer);
            freeSpinIndex = i;
            numberToSpriteSpinLeft?.SetNumber(i + 1);
            if (spin.slotHoldTimeTesting != null) spin.slotHoldTimeTesting.isButtonPressed = true;
            var before = spin.SpinCount;
            spin.Spin();
            if (spin.SpinCount == before)
            {
                Log.Error($"vintorra: free spin {i + 1} of {count} could not start; the free spins end here.");
                break;
            }
            yield return Wait.Until(() => spin.spinTimer);
            if (!spin.autoSpinStatus) break;
        }
        var connection = Require<SlotManagerTesting>().Connection;
        var big = connection?.HasBigWin() == true;
        var jackpot = connection is { isJackpotWon: true };
        if (big)
        {
            vintorraManagerTesting?.DisplayCoin();
            connection!.SetBigWin();
        }
        if (jackpot) connection!.SetJackpotWin();
        var wait = big && jackpot ? 12f : big ? 9f : jackpot ? 3.5f : 0f;
        if (wait > 0) yield return Wait.Seconds(wait);
        StopAutoSpinFreeGame();
    }

    /// <summary>The ×3 tip of a winning free spin.</summary>
    public IEnumerator BonusX3Coroutine()
    {
        bonusX3?.SetActive(true);
        bonusX3Water?.SetActive(true);
        bonusX3Animator?.SetTrigger(x3Appear);
        yield return Wait.Seconds(X3TipAfter);
        TitleSounds.Play("freeMulTip");
        yield return Wait.Seconds(X3HiddenAfter);
        bonusX3?.SetActive(false);
        bonusX3Water?.SetActive(false);
    }

    /// <summary>The series has been shown: the paid game's look back and the one acknowledgement.</summary>
    public override void StopAutoSpinFreeGame()
    {
        freeSpinCompleted = true;
        isBonusActive = false;
        bonusTriggered = false;
        slotSpinTesting?.StopAutoSpin();
        slotUIManagerTesting?.ButtonStatusDuringSpin(true);
        bonusCountDownGameObject?.SetActive(false);
        bonusBackgroundGameObject?.SetActive(false);
        topTitleGameObject?.SetActive(true);
        AcknowledgeOnce(vintorraManagerTesting?.dataCollectedVintorra);
        // A counted auto-spin the series interrupted is not resumed; an endless one is.
        if (slotSpinTesting != null) slotSpinTesting.isLimitedSpinContinued = false;
        if (slotSpinTesting is { isInfiniteSpinContinued: true }) Schedule(DelayInfiniteSpin, ResumeEndlessAfter);
        TitleSounds.Stop("freeGameBgSound");
        TitleSounds.Play("BackGroundAudio");
    }

    public void DelayInfiniteSpin()
    {
        if (slotSpinTesting is not { isInfiniteSpinContinued: true } spin) return;
        spin.isInfiniteSpinContinued = false;
        spin.AutoSpinInfinite();
    }
}
