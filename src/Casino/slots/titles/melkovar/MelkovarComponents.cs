using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Melkovar;

/// <summary>Melkovar's game manager: the scatter titles' road, with free spins announced by their scatter cells and "Trigger".</summary>
public class MelkovarManagerTesting : ScatterTitleManagerTesting
{
    /// <summary>Free spins: "Background" gives way to "Trigger", the scatter cells light, and the free game is set up 2.5 s later.</summary>
    public override bool CheckBonusGame()
    {
        if (Detail?.freeSpins is not { Count: > 0 }) return false;
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        TitleSounds.Stop("Background");
        TitleSounds.Play("Trigger");
        LightPositions(Detail.slotBoard?.scatters, true);
        CancelScheduled(CallMelkovarFreeSpin);
        Schedule(CallMelkovarFreeSpin, values.FreeGameSetUpAfter);
        return true;
    }

    void CallMelkovarFreeSpin()
    {
        TitleSounds.Stop("Trigger");
        CallFreeSpin();
    }
}

/// <summary>The free game: a scatter pop-up and the free-game background, the start button, and at its end the total, the big win or a take by itself.</summary>
public class MelkovarBonusTesting : TitleBonusTesting
{
    public const float ScatterPopUpSeconds = 2.5f;
    public const float TakeAfterNothingWon = 1f;

    public MelkovarUIManagerTesting? melkovarUIManagerTesting;
    public SceneObject? scatterPopUp;
    public Button? freeSpinStartedButton;
    public SceneObject? scatterSpinLeft;
    public SceneObject? infoButton;
    /// <summary>The background and its two looks (plain colours until the title has pictures for them).</summary>
    public Image? backgroundImage;
    public Color normalBackground;
    public Color scatterBackground;

    public override void FreeSpinSetUp()
    {
        CaptureFeature();
        AwaitStart();
        scatterPopUp?.SetActive(true);
        TitleSounds.PlayOnce("Scatter");
        CancelScheduled(DisableScatterPopUp);
        Schedule(DisableScatterPopUp, ScatterPopUpSeconds);
        ShowButton(freeSpinStartedButton);
        ShowSpinLeft(FeatureDetail?.freeSpins?.Count ?? 0);
        if (backgroundImage != null) backgroundImage.Color = scatterBackground;
        infoButton?.SetActive(false);
        scatterSpinLeft?.SetActive(true);
        slotSpinTesting?.AllowSpinAfter(0);
    }

    public void DisableScatterPopUp()
    {
        scatterPopUp?.SetActive(false);
        TitleSounds.Play("FreeGameBg");
    }

    public override void FreeSpinStarted()
    {
        if (isBonusActive || !StartPending) return;
        freeSpinStartedButton?.SceneObject.SetActive(false);
        base.FreeSpinStarted();
    }

    /// <summary>A free game that won nothing in all takes itself a second after its last free spin.</summary>
    public override float? AutoTakeAfter(bool bigWin, bool jackpot) =>
        bigWin ? values.AutoTakeAfterBigWin : (FeatureDetail?.win?.total ?? 0) <= 0 ? TakeAfterNothingWon : null;

    // The jackpot shows at the take; nothing won shows no panel.
    protected override void PresentFreeGameEnd(bool bigWin, bool jackpot, float? autoTake)
    {
        if (bigWin)
        {
            ShowBigWinAtEnd();
            return;
        }
        if (autoTake != null) return;
        TitleSounds.Stop("FreeGameBg");
        ShowFreeGameTotal();
        OfferTake();
    }

    protected override void RestoreAfterFreeGame()
    {
        base.RestoreAfterFreeGame();
        scatterSpinLeft?.SetActive(false);
        infoButton?.SetActive(true);
        Panel?.WinAmountReset();
        if (backgroundImage != null) backgroundImage.Color = normalBackground;
        TitleSounds.Stop(values.ScatterWinSound);
        TitleSounds.Stop("FreeGameBg");
        TitleSounds.Play("Background");
    }
}
