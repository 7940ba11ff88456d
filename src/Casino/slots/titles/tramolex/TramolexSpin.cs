using System.Collections;
using System.Globalization;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Tramolex;

/// <summary>
/// Tramolex's spin controller: an auto-spin run the player sets up on the panel (how many spins, a limit on the
/// stakes, a win that ends it), and the stop button.
/// </summary>
public class TramolexSpin : TitleSpinTesting
{
    public int _spinNum;
    public decimal _stopWhen;
    public decimal _stopOn;
    public TramolexUIManager? _tramolexUIManager;
    public SlotManagerTesting? _slotManager;
    public Text? autoSpinLeftTxt;
    /// <summary>The stakes of the current run, added up after each spin.</summary>
    public decimal totalBetAmt;

    SlotManagerTesting GameManager => _slotManager ??= Require<SlotManagerTesting>();

    /// <summary>The stop button: only while stopping is allowed.</summary>
    public override void Stop()
    {
        if (!stopTimer) return;
        spinButtonDisabled?.SetActive(true);
        base.Stop();
        startCountingTime = false;
        stopButton?.SetActive(false);
    }

    /// <summary>The panel's start button.</summary>
    public void AutoSpin()
    {
        var panel = _tramolexUIManager;
        panel?.AutoSpinPanelClose();
        _spinNum = panel?.GetNumOfSpin() ?? 0;
        _stopWhen = panel?.GetStopWhen() ?? 0;
        _stopOn = panel?.GetStopOn() ?? 0;
        if (slotBonusTesting is not { isBonusActive: true } && GameManager.HasInsufficientFund())
        {
            InsufficientFund();
            return;
        }
        // A run counts its own stakes only.
        totalBetAmt = 0;
        autoSpinStatus = true;
        stopButton?.SetActive(false);
        StartRoutine(AutoSpinCoroutine());
        stopAutoSpinButton?.SceneObject.SetActive(true);
        stopAutoSpinIndex?.SetActive(true);
    }

    IEnumerator AutoSpinCoroutine()
    {
        SetLeft(_spinNum);
        for (var i = _spinNum; ; i--)
        {
            if (i <= 0)
            {
                StopAutoSpin();
                yield break;
            }
            yield return Wait.Until(() => hasInternet && hasSocketConnection);
            if (totalBetAmt > _stopWhen)
            {
                StopAutoSpin();
                totalBetAmt = 0;
                yield break;
            }
            if (slotHoldTimeTesting != null) slotHoldTimeTesting.isButtonPressed = true;
            yield return Wait.Until(() => spinTimer);
            var before = SpinCount;
            Spin();
            if (SpinCount == before)
            {
                // Refused here (the balance, above all): the run ends rather than burn its count on pop-ups.
                Log.Info("Auto-spin ends: the spin was refused.");
                StopAutoSpin();
                yield break;
            }
            SetLeft(i);
            yield return Wait.Until(() => spinTimer);
            totalBetAmt += _tramolexUIManager?.GetBetAmount() ?? 0;
            if (_stopOn != 0 && (_tramolexUIManager?.GetWinAmount() ?? 0) > _stopOn)
            {
                StopAutoSpin();
                yield break;
            }
            if (slotBonusTesting is { bonusTriggered: true } && GameManager.Connection is { bonusTriggered: true } && autoSpinStatus)
            {
                StopAutoSpin();
                yield break;
            }
            if (!autoSpinStatus || slotBonusTesting is { isBonusActive: true })
            {
                StopAutoSpin();
                yield break;
            }
        }
    }

    void SetLeft(int n)
    {
        if (autoSpinLeftTxt != null) autoSpinLeftTxt.Value = n.ToString(CultureInfo.InvariantCulture);
        numberToSpriteStopAutoSpinIndex?.SetNumber(Math.Max(0, n));
    }

    /// <summary>Ends the run; the buttons come back unless the last spin brought a bonus.</summary>
    public new void StopAutoSpin()
    {
        StopAutoSpinAfterFeature();
        stopButton?.SetActive(false);
        var detail = GameManager.Detail;
        if (detail is { triggerBonusSpin: true } || detail is { triggerFreeSpin: true }) return;
        slotUIManagerTesting?.ButtonStatusDuringSpin(true);
    }

    /// <summary>Ends the run for the orb feature, leaving the stop button and the bet buttons as they are.</summary>
    public void StopAutoSpinAfterFeature()
    {
        StopAllRoutines();
        SetLeft(0);
        stopAutoSpinButton?.SceneObject.SetActive(false);
        stopAutoSpinIndex?.SetActive(false);
        autoSpinStatus = false;
    }
}
