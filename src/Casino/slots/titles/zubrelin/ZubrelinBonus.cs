using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Zubrelin;

/// <summary>
/// Zubrelin's free spins: all came with the reply that announced them; the series replays them one by one, each with
/// its own chain of cascades, without a request, and acknowledges them once with "free-spin-ack".
/// </summary>
public class ZubrelinBonus : TitleBonusTesting
{
    public const float StartsAfter = 2f;

    [Part] public ZubrelinGameManager? zubrelinManager;
    [Part] public ZubrelinUI? zubrelinUiManager;
    [Part] public ZubrelinFreeSpin? ZubrelinFreeSpin;

    bool _announced;
    bool _running;
    bool _playing;

    /// <summary>The free game has been announced and waits for its start.</summary>
    public bool Announced => _announced;

    /// <summary>The series is playing its free spins.</summary>
    public bool SeriesRunning => _running;

    /// <summary>The series is starting one of its free spins (the only spin taken during free spins).</summary>
    public bool PlaysSpin => _playing;

    public override bool HoldsPaidSpins => _announced || _running || base.HoldsPaidSpins;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        zubrelinManager = parts.Manager as ZubrelinGameManager;
        zubrelinUiManager = parts.Panel as ZubrelinUI;
    }

    /// <summary>The announcement is up: no paid spin may go before the free game.</summary>
    public void Announce()
    {
        CaptureFeature();
        _announced = true;
    }

    /// <summary>The number of free spins on the announcement, followed by one blank.</summary>
    public void ShowCount(int count)
    {
        if (ZubrelinFreeSpin?.FreeSpinCountText is { } t) t.Value = string.Format(CultureInfo.InvariantCulture, "{0} ", count);
    }

    public override void FreeSpinSetUp()
    {
        _announced = false;
        StartRoutine(FreeSpinSetUpCo());
    }

    IEnumerator FreeSpinSetUpCo()
    {
        yield return Wait.Seconds(StartsAfter);
        FreeSpinStarted();
    }

    public override void FreeSpinStarted()
    {
        if (_running || FeatureDetail is not { freeSpins.Count: > 0 }) return;
        StartRoutine(FreeSpinStartedCo());
    }

    IEnumerator FreeSpinStartedCo()
    {
        var spin = slotSpinTesting!;
        var manager = zubrelinManager!;
        _running = true;
        isBonusActive = true;
        var count = FeatureDetail!.freeSpins.Count;
        spinLeft = count;
        spin.autoSpinStatus = true;
        for (var i = 0; i < count;)
        {
            yield return Wait.Until(() => spin.hasInternet && spin.hasSocketConnection && spin.spinTimer);
            freeSpinIndex = i;
            // A hold of the spin button meanwhile must not refuse the free spin.
            if (spin.slotHoldTimeTesting != null) spin.slotHoldTimeTesting.isButtonPressed = true;
            var before = spin.SpinCount;
            _playing = true;
            spin.Spin();
            _playing = false;
            if (spin.SpinCount == before)
            {
                Log.Error($"{values.Slug}: free spin {i + 1} of {count} could not start; the free game ends here.");
                break;
            }
            manager.nextFreeSpin = false;
            manager.ConsecutiveSpinCount = 0;
            manager.freePlay?.DisableImage();
            yield return Wait.Until(() => manager.nextFreeSpin);
            yield return Wait.Until(() => manager.updatedReels);
            yield return Wait.Until(() => spin.spinTimer);
            if (!spin.autoSpinStatus) break;
            i++;
        }
        DelayBalanceUpdate();
        freeSpinCompleted = true;
        StopAutoSpinFreeGame();
    }

    public override void StopAutoSpinFreeGame()
    {
        _running = false;
        isBonusActive = false;
        bonusTriggered = false;
        (slotSpinTesting as ZubrelinsSpinTesting)?.StopAutoSpin();
        ZubrelinFreeSpin?.ResetToNormal();
        ShowRoundWin();
        if (zubrelinManager?.Connection is { isJackpotWon: true } connection) connection.SetJackpotWin();
    }

    /// <summary>Bound to a scene control: the win panel away, the buttons back and the settled balance.</summary>
    public override void TakeMethod()
    {
        Panel?.EndCountUp();
        if ((FeatureDetail?.win?.total ?? 0) > 0) scatterWin?.SetActive(false);
        zubrelinManager?.Connection?.ResetBigWin();
        slotUIManagerTesting?.ButtonStatusDuringSpin(true);
        slotSpinTesting?.CheckAutoSpinStatusBeforeBonus();
        ShowRoundWin();
        zubrelinManager?.UserBalanceUpdate();
    }

    public void DelayCheckAutoSpinStatusBeforeBonus() => slotSpinTesting?.CheckAutoSpinStatusBeforeBonus();
}

/// <summary>
/// The free game's look, on the announcement: its control switches the backdrop, the reel frame and the bar to the
/// free game's pictures, hides the normal controls and starts the series; the end switches all back.
/// </summary>
public class ZubrelinFreeSpin : Component
{
    public const float BonusOnAfter = 0.25f;
    public const float TransitionSeconds = 0.25f;

    public Image? BackgroundImage;
    public Image? FrameImage;
    public Image? UIBASE;
    public Button? HomeBtn;
    public Sprite? BackgroundNormal, BackgroundFreeSpin, FrameNormal, FrameFreeSpin, UINormalSpin, UIFreeSpin;
    public SceneObject? LeftUI, Middle, MidBar, Right;
    [Part] public ZubrelinBonus? zubrelinBonus;
    public bool freespinCall;
    [Part] public Text? FreeSpinCountText;
    public SceneObject? FreeSpinTransition;
    public SceneObject? WinBonusTxt;
    public Text? WinTxt;

    SceneObject?[] NormalControls => [LeftUI, Middle, MidBar, Right];

    /// <summary>The announcement's control.</summary>
    public void FreeSpinCallBack()
    {
        if (freespinCall || zubrelinBonus is not { Announced: true } bonus) return;
        TitleSounds.Stop("FourthSpin");
        TitleSounds.Stop("FourthSpinPlay");
        TitleSounds.Play("FreeSpin");
        WinBonusTxt?.SetActive(true);
        if (WinTxt != null)
        {
            WinTxt.SceneObject.SetActive(false);
            WinTxt.Value = CoinText.Format(bonus.FeatureDetail?.win?.cummulativeTotal ?? 0);
        }
        FreeSpinTransition?.SetActive(true);
        Swap(BackgroundImage, BackgroundFreeSpin);
        Swap(FrameImage, FrameFreeSpin);
        Swap(UIBASE, UIFreeSpin);
        foreach (var o in NormalControls) o?.SetActive(false);
        if (HomeBtn != null) HomeBtn.Interactable = false;
        (zubrelinBonus?.slotUIManagerTesting as ZubrelinUI)?.WinAmountReset();
        CancelScheduled(SetBonusOn);
        Schedule(SetBonusOn, BonusOnAfter);
    }

    public void SetBonusOn()
    {
        if (zubrelinBonus == null) return;
        if (zubrelinBonus.slotSpinTesting is { } spin) spin.limitedSpinLeft = 0;
        zubrelinBonus.FreeSpinSetUp();
        freespinCall = true;
        zubrelinBonus.isBonusActive = true;
        FreeSpinTransition?.SetActive(false);
    }

    public void ResetToNormal()
    {
        FreeSpinTransition?.SetActive(true);
        WinBonusTxt?.SetActive(false);
        WinTxt?.SceneObject.SetActive(true);
        freespinCall = false;
        TitleSounds.Stop("FreeSpin");
        Swap(BackgroundImage, BackgroundNormal);
        Swap(FrameImage, FrameNormal);
        Swap(UIBASE, UINormalSpin);
        foreach (var o in NormalControls) o?.SetActive(true);
        if (HomeBtn != null) HomeBtn.Interactable = true;
        CancelScheduled(SetTransitionOff);
        Schedule(SetTransitionOff, TransitionSeconds);
    }

    public void SetTransitionOff() => FreeSpinTransition?.SetActive(false);

    static void Swap(Image? image, Sprite? sprite)
    {
        if (image != null && sprite != null) image.Sprite = sprite;
    }
}
