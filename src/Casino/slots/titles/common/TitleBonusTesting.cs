using System.Collections;
using System.Globalization;
using Casino.Slots.Engine;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Common;

/// <summary>
/// The free spins of a first-framework title: all of them came with the reply that triggered them, so the loop
/// only plays their boards one after another, shows the total or the big win, and after the take acknowledges
/// the free game once with "free-spin-ack".
/// </summary>
public class TitleBonusTesting : SlotBonusTesting
{
    public TitleValues values = new();

    /// <summary>The total on the scatter-win panel.</summary>
    public Text? scatterText;
    /// <summary>The scatter-win panel's own take button.</summary>
    public Button? takeScatterButton;
    /// <summary>Hidden by the take.</summary>
    public SceneObject? stopButtonDuringScatter;

    SlotAPIResponse? _feature;
    bool _takePending;

    protected TitleUIManagerTesting? Panel => slotUIManagerTesting as TitleUIManagerTesting;

    /// <summary>The reply whose free spins are being played.</summary>
    public SpinDetail? FeatureDetail => _feature?.data?.spinDetails;

    /// <summary>The free spin at <see cref="SlotBonusTesting.freeSpinIndex"/>, or null when the reply has none there.</summary>
    public FreeSpins? CurrentFreeSpin =>
        FeatureDetail?.freeSpins is { } list && freeSpinIndex >= 0 && freeSpinIndex < list.Count ? list[freeSpinIndex] : null;

    /// <summary>Whether a take is still owed for the last free game.</summary>
    public bool TakePending => _takePending;

    public override void FreeSpinSetUp()
    {
        _feature = SlotManagerTesting.Instance?.dataCollected;
        Panel?.FreeSpinButtonSetup();
        slotSpinTesting?.AllowSpinAfter(0);
        if (spinLeftText != null) spinLeftText.Value = (FeatureDetail?.freeSpins?.Count ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The free-spin start button: plays the free spins one by one.</summary>
    public override void FreeSpinStarted()
    {
        if (isBonusActive || FeatureDetail is not { freeSpins.Count: > 0 }) return;
        StartRoutine(FreeSpinLoop());
    }

    IEnumerator FreeSpinLoop()
    {
        var spin = slotSpinTesting!;
        var count = FeatureDetail!.freeSpins.Count;
        isBonusActive = true;
        spinLeft = count;
        if (spinLeftText != null) spinLeftText.Value = count.ToString(CultureInfo.InvariantCulture);
        spin.autoSpinStatus = true;
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Until(() => spin.hasInternet && spin.hasSocketConnection && spin.spinTimer);
            freeSpinIndex = i;
            SpinLeftDisplay();
            if (spin.slotHoldTimeTesting != null) spin.slotHoldTimeTesting.isButtonPressed = true;
            var before = spin.SpinCount;
            spin.Spin();
            if (spin.SpinCount == before)
            {
                Log.Error($"{values.Slug}: free spin {i + 1} of {count} could not start; the free game ends here.");
                break;
            }
            yield return Wait.Until(() => spin.spinTimer);
            if (!spin.autoSpinStatus) break;
        }
        freeSpinCompleted = true;
        StopAutoSpinFreeGame();
    }

    public virtual void StopAutoSpinFreeGame()
    {
        isBonusActive = false;
        bonusTriggered = false;
        slotSpinTesting?.StopAutoSpin();
        var connection = SlotWebSocketConnection.Instance;
        if (connection != null && connection.HasBigWin()) connection.SetBigWin();
        else
        {
            if (scatterText != null) scatterText.Value = SlotUIManagerTesting.FormatMoney(FeatureDetail?.win?.total ?? 0);
            scatterWin?.SetActive(true);
            takeScatterButton?.SceneObject.SetActive(true);
            TitleSounds.Play(values.ScatterCoinSound);
        }
        if (takeButton != null)
        {
            takeButton.SceneObject.SetActive(true);
            takeButton.Interactable = true;
        }
        _takePending = true;
    }

    /// <summary>The take buttons: once per free game, however often they are pressed.</summary>
    public void TakeMethod()
    {
        if (!_takePending) return;
        _takePending = false;
        StartRoutine(Take());
    }

    IEnumerator Take()
    {
        if (takeButton != null)
        {
            takeButton.Interactable = false;
            takeButton.SceneObject.SetActive(false);
        }
        scatterWin?.SetActive(false);
        takeScatterButton?.SceneObject.SetActive(false);
        stopButtonDuringScatter?.SetActive(false);
        if ((FeatureDetail?.win?.total ?? 0) > 0) Panel?.DisplayCoinEffect();
        Panel?.ButtonStatusDuringSpin(true);
        Panel?.FreeSpinButtonSetupDisable();
        if (SlotWebSocketConnection.Instance is { isJackpotWon: true } connection)
        {
            connection.SetJackpotWin();
            yield return Wait.Seconds(values.TakeJackpotWait);
        }
        Schedule(DelayBalanceUpdate, values.TakeAcknowledgeAfter);
    }
}
