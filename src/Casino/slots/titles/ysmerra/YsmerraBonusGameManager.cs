using System.Collections;
using System.Globalization;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.UI;

namespace Casino.Slots.Titles.Ysmerra;

/// <summary>
/// Ysmerra's free game: offered by a start button after the trigger, opened and closed by a pair of doors, its
/// free spins (all in the triggering reply) played one after another, acknowledged once at the end, and its whole
/// win counted up after the doors open again.
/// </summary>
public class YsmerraBonusGameManager : TitleBonusTesting
{
    public YsmerraGameManager? ysmerraManager;
    public YsmerraSpin? _ysmerraSpin;
    public Button? bonusStartButton;
    public SceneObject? bonusStartText;
    public Image? bonusBackground;
    /// <summary>The background's colour while the free game plays (the scene's tint; the symbols show through it).</summary>
    public Color bonusBackgroundColour = Color.White;
    public SceneObject? normalButtonUI, bonusButtonUI;
    public Animator? leftFrameAnimator, rightFrameAnimator;
    public SceneObject? spinAwardText, congratulationText;
    public Text? congratulationWinAmount;

    bool _offered;
    bool _running;

    /// <summary>The start button is offered and not pressed yet.</summary>
    public bool StartOffered => _offered;

    /// <summary>From the offer until the doors have opened again after the free game.</summary>
    public bool FreeGameRunning => _offered || _running;

    public override bool HoldsPaidSpins => FreeGameRunning;
    public override bool WaitsOnPlayer => base.WaitsOnPlayer || _offered;

    YsmerraGameManager Game => ysmerraManager ??= (YsmerraGameManager)Require<SlotManagerTesting>();

    public override void FreeSpinSetUp()
    {
        CaptureFeature();
        _offered = true;
        bonusStartText?.SetActive(true);
        ShowButton(bonusStartButton);
    }

    /// <summary>The start button: the doors close over the reels and the free spins begin.</summary>
    public void BonusStart()
    {
        if (!_offered) return;
        _offered = false;
        _running = true;
        TitleSounds.Stop("bg");
        Game.ScatterAnimation(false);
        bonusStartButton?.SceneObject.SetActive(false);
        bonusStartText?.SetActive(false);
        normalButtonUI?.SetActive(false);
        if (spinLeftText != null) spinLeftText.Value = Counter(0);
        bonusButtonUI?.SetActive(true);
        bonusBackground?.SceneObject.SetActive(true);
        StartRoutine(FrameOpenRoutine());
    }

    public override void FreeSpinStarted() => BonusStart();

    string Counter(int played) => $"{played.ToString(CultureInfo.InvariantCulture)} / {(FeatureDetail?.freeSpins?.Count ?? 0).ToString(CultureInfo.InvariantCulture)}";

    void Doors(string left, string right)
    {
        leftFrameAnimator?.Play(left);
        rightFrameAnimator?.Play(right);
    }

    IEnumerator FrameOpenRoutine()
    {
        TitleSounds.Play("Door");
        Doors("open", "OpenRight");
        yield return Wait.Seconds(0.5f);
        spinAwardText?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        TitleSounds.Play("Fire");
        Doors("transition", "transition");
        yield return Wait.Seconds(1f);
        yield return Wait.Seconds(0.1f);
        spinAwardText?.SetActive(false);
        TitleSounds.Play("Door");
        Doors("close", "closeRight");
        yield return Wait.Seconds(0.5f);
        if (bonusBackground != null) bonusBackground.Color = bonusBackgroundColour;
        StartRoutine(FreeSpinStartedCo());
    }

    /// <summary>Starts the free-spin loop straight away (a scene control).</summary>
    public void StartYsmerraBonus() => StartRoutine(FreeSpinStartedCo());

    IEnumerator FreeSpinStartedCo()
    {
        var spin = slotSpinTesting!;
        TitleSounds.Play("BonusBg1");
        isBonusActive = true;
        var n = FeatureDetail?.freeSpins?.Count ?? 0;
        spinLeft = n;
        _ysmerraSpin?.SpinBtn?.SetActive(false);
        spin.autoSpinStatus = true;
        spin.AllowSpin();
        for (var i = 0; i < n; i++)
        {
            yield return Wait.Until(() => spin.hasInternet && spin.hasSocketConnection);
            freeSpinIndex = i;
            if (spinLeftText != null) spinLeftText.Value = Counter(i + 1);
            spinLeft--;
            yield return Wait.Until(() => spin.spinTimer);
            if (spin.slotHoldTimeTesting != null) spin.slotHoldTimeTesting.isButtonPressed = true;
            spin.Spin();
            yield return Wait.Until(() => spin.spinTimer);
            if (!spin.autoSpinStatus) break;
        }
        spin.autoSpinStatus = false;
        // Spinning comes back with the settle of the free game's total, not with the last free spin.
        spin.SetSpinTimer(false);
        isBonusActive = false;
        bonusTriggered = false;
        freeSpinCompleted = true;
        EndUISetup();
    }

    /// <summary>The free game is over: "free-spin-ack" once, and the doors open on the triggering board.</summary>
    public void EndUISetup()
    {
        TitleSounds.Stop("BonusBg1");
        DelayBalanceUpdate();
        StartRoutine(FrameCloseRoutine());
    }

    IEnumerator FrameCloseRoutine()
    {
        if (bonusBackground != null) bonusBackground.Color = new Color(1 / 255f, 1 / 255f, 1 / 255f, 1);
        bonusButtonUI?.SetActive(false);
        Panel?.ButtonStatusDuringSpin(false);
        Panel?.WinAmountReset();
        normalButtonUI?.SetActive(true);
        TitleSounds.Play("Door");
        Doors("open", "OpenRight");
        yield return Wait.Seconds(0.5f);
        congratulationText?.SetActive(true);
        if (congratulationWinAmount != null)
        {
            congratulationWinAmount.Value = Casino.Core.CoinText.Format(Game.GetWinAmount());
            congratulationWinAmount.SceneObject.SetActive(true);
        }
        yield return Wait.Seconds(0.5f);
        TitleSounds.Play("Fire");
        Doors("transition", "transition");
        Game.ResetItemImageAfterBonus();
        yield return Wait.Seconds(1f);
        yield return Wait.Seconds(0.1f);
        congratulationText?.SetActive(false);
        congratulationWinAmount?.SceneObject.SetActive(false);
        TitleSounds.Play("Door");
        Doors("close", "closeRight");
        yield return Wait.Seconds(0.5f);
        bonusBackground?.SceneObject.SetActive(false);
        yield return Wait.Seconds(0.5f);
        _running = false;
        Game.DisplayEndBonus();
        TitleSounds.Play("bg");
        _ysmerraSpin?.SpinBtn?.SetActive(true);
    }
}
