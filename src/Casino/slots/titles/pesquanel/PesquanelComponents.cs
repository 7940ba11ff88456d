using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Pesquanel;

/// <summary>
/// Pesquanel's game manager: a credit strip in place of the "good luck" sign while a win shows, and free spins
/// announced by their blinking scatters and "Bell", entered through the free-game transition.
/// </summary>
public class PesquanelManagerTesting : ScatterTitleManagerTesting
{
    public const float EntryAfterBell = 1f;

    public SceneObject? creditGameObject;
    public Text? creditText;
    public SceneObject? goodLuck;
    public PesquanelFreeGameTransition? pesquanelGameTransition;
    /// <summary>The entry transition; its animation runs <see cref="PesquanelFreeGameTransition.Transition"/>.</summary>
    public SceneObject? freeGameTransition;

    protected override bool LineSoundDuringFreeSpins => false;

    protected override void SendSpin()
    {
        creditGameObject?.SetActive(false);
        goodLuck?.SetActive(true);
        base.SendSpin();
    }

    protected override void ReleaseAfterNoWin()
    {
        TitleSounds.PlayOnce("Lose");
        base.ReleaseAfterNoWin();
    }

    // The base game's cycle opens on the credit strip; the free spins' with one win sound.
    protected override IEnumerator OpenCycle(bool duringFreeSpins)
    {
        if (duringFreeSpins)
        {
            TitleSounds.Play(values.WinSound);
            yield break;
        }
        goodLuck?.SetActive(false);
        if (creditText != null) creditText.Value = CoinText.Format(Detail?.win?.lines ?? 0);
        creditGameObject?.SetActive(true);
    }

    public override void CheckWinDuringBonus()
    {
        if (Bonus?.CurrentFreeSpin?.win is { total: 0 }) TitleSounds.PlayOnce("Lose");
        base.CheckWinDuringBonus();
    }

    /// <summary>Free spins: the scatter cells blink half a second later; no sound or announcement before.</summary>
    public override bool CheckBonusGame()
    {
        if (Detail?.freeSpins is not { Count: > 0 }) return false;
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        CancelScheduled(ScatterBlink);
        Schedule(ScatterBlink, values.ScatterLightDelay);
        return true;
    }

    public override void ScatterBlink()
    {
        LightPositions(Detail?.slotBoard?.scatters, true);
        TitleSounds.Stop("BackGroundAudio");
        TitleSounds.PlayOnce("Bell");
        CancelScheduled(CallFreeSpin);
        Schedule(CallFreeSpin, EntryAfterBell);
    }

    /// <summary>The scatters go dark and the entry transition runs, which sets the free game up.</summary>
    public override void CallFreeSpin()
    {
        LightPositions(Detail?.slotBoard?.scatters, false);
        creditGameObject?.SetActive(false);
        goodLuck?.SetActive(false);
        pesquanelGameTransition?.SetIsOpen(true);
        freeGameTransition?.SetActive(true);
    }

    /// <summary>For a scene binding: the bonus's set-up, once the free-game look is on.</summary>
    public void FreeSetUpAfterTransition() => slotBonusTesting?.FreeSpinSetUp();
}

/// <summary>Pesquanel's spin controller: the scatter titles', whose endless auto-spin hands over to a bonus and resumes after it.</summary>
public class PesquanelSpinTesting : ScatterTitleSpinTesting
{
    protected override IEnumerator InfiniteSpin()
    {
        while (true)
        {
            yield return Wait.Until(() => hasInternet && hasSocketConnection && spinTimer);
            if (!autoSpinStatus)
            {
                StopAutoSpin();
                yield break;
            }
            var before = SpinCount;
            Spin();
            if (SpinCount == before)
            {
                StopAutoSpin();
                yield break;
            }
            yield return null;
            while (!spinTimer)
            {
                // The bonus takes over; its take resumes the endless auto-spin.
                if (slotBonusTesting is { bonusTriggered: true } && autoSpinStatus)
                {
                    isInfiniteSpinContinued = true;
                    autoSpinStatus = false;
                    yield break;
                }
                yield return null;
            }
            if (!autoSpinStatus)
            {
                StopAutoSpin();
                yield break;
            }
        }
    }
}

/// <summary>A lit cell animates at half speed above its neighbours, inside its win frame.</summary>
public class PesquanelDisplayItemTesting : TitleDisplayItemTesting
{
    public const float LitAnimationSpeed = 0.5f;

    public override void WinItemAnimation(bool status)
    {
        if (status && animator != null) animator.Speed = LitAnimationSpeed;
        base.WinItemAnimation(status);
    }
}

/// <summary>
/// The free game: set up behind the entry transition with its start button; at its end the total, the big win
/// or the jackpot; the take settles and acknowledges at once and leaves through the exit transition.
/// </summary>
public class PesquanelBonusTesting : TitleBonusTesting
{
    public const float TotalAfterJackpot = 4f;
    public const float ExitTransitionSeconds = 3f;
    public const float ResumeAfterExit = 0.5f;

    public SceneObject? scatterAwarded;
    public Button? freeSpinStartButton;
    public PesquanelUIManagerTesting? pesquanelUIManager;
    /// <summary>The exit transition; its animation runs <see cref="PesquanelFreeGameTransition.Transition"/> back.</summary>
    public SceneObject? transitionObject;
    /// <summary>Locked from the free game's end until the exit transition is over.</summary>
    public Button? autoSpin;
    public Button? spinButton;

    public override void FreeSpinSetUp()
    {
        CaptureFeature();
        AwaitStart();
        ShowButton(freeSpinStartButton);
        spinLeft = FeatureDetail?.freeSpins?.Count ?? 0;
        ShowSpinLeft(spinLeft);
        scatterAwarded?.SetActive(true);
        TitleSounds.Play("BonusBg");
    }

    public override void FreeSpinStarted()
    {
        if (isBonusActive || !StartPending) return;
        transitionObject?.SetActive(false);
        freeSpinStartButton?.SceneObject.SetActive(false);
        slotSpinTesting?.AllowSpin();
        base.FreeSpinStarted();
    }

    public override void StopAutoSpinFreeGame()
    {
        if (slotSpinTesting != null) slotSpinTesting.autoSpinStatus = false;
        if (spinButton != null) spinButton.Interactable = false;
        base.StopAutoSpinFreeGame();
    }

    // A jackpot alone shows first, and the total 4 s after it; a big win takes itself.
    protected override void PresentFreeGameEnd(bool bigWin, bool jackpot, float? autoTake)
    {
        if (bigWin) ShowBigWinAtEnd();
        if (jackpot) ShowJackpotAtEnd();
        if (bigWin) return;
        CancelScheduled(NormalWin);
        if (jackpot) Schedule(NormalWin, TotalAfterJackpot);
        else NormalWin();
    }

    /// <summary>The free game's total on its panel, waiting for the take.</summary>
    public void NormalWin()
    {
        ShowFreeGameTotal();
        OfferTake();
    }

    protected override IEnumerator Take()
    {
        CancelScheduled(NormalWin);
        slotSpinTesting?.StopAutoSpin();
        HideTakeButtons();
        scatterAwarded?.SetActive(false);
        Panel?.WinAmountReset();
        Require<SlotManagerTesting>().UserBalanceUpdate();
        AcknowledgeFreeGame();
        SceneConnection?.ResetBigWin();
        transitionObject?.SetActive(true);
        CancelScheduled(DisableTransitionObject);
        Schedule(DisableTransitionObject, ExitTransitionSeconds);
        yield break;
    }

    /// <summary>The exit transition is over: an endless auto-spin the free game interrupted resumes, else the controls come back.</summary>
    public void DisableTransitionObject()
    {
        transitionObject?.SetActive(false);
        if (slotSpinTesting is { isInfiniteSpinContinued: true })
        {
            CancelScheduled(DelayCheckAutoSpinStatusBeforeBonus);
            Schedule(DelayCheckAutoSpinStatusBeforeBonus, ResumeAfterExit);
            return;
        }
        if (spinButton != null) spinButton.Interactable = true;
        if (autoSpin != null) autoSpin.Interactable = true;
        Panel?.ButtonStatusDuringSpin(true);
    }

    public void DelayCheckAutoSpinStatusBeforeBonus() => slotSpinTesting?.CheckAutoSpinStatusBeforeBonus();
}
