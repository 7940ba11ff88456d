using System.Collections;
using System.Globalization;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Ysmerra;

/// <summary>
/// Ysmerra's spin controller: a spin whose bet or line count the server did not offer is not sent and the player
/// is told; a waiting animation shows until the reply; its own counted auto-spin with the count left in view.
/// </summary>
public class YsmerraSpin : TitleSpinTesting
{
    public const string LinesNotOffered = "This number of lines is not offered; choose another.";
    public const float NoticeSeconds = 2.5f;

    public SceneObject? stopPlay, stopAnimation;
    public YsmerraUIManager? ysmerraUIManager;
    public Text? currentIndex;
    public SceneObject? indexDisplayPanel;
    public SceneObject? stopAuto, stopAutoDisabled, startAutoDisabled;
    /// <summary>Tells the player a spin was not sent because its bet or lines are not offered.</summary>
    public Text? notOfferedNotice;

    /// <summary>The spin button's object.</summary>
    public SceneObject? SpinBtn => spinButton;

    YsmerraGameManager Game => (YsmerraGameManager)Require<SlotManagerTesting>();
    bool BonusActive => slotBonusTesting is { isBonusActive: true };

    public override void Spin()
    {
        if (spinTimer && hasInternet && hasSocketConnection && !BonusActive && !Game.HasInsufficientFund() && !Game.CheckCurrentBetAndLine())
        {
            TellNotOffered();
            return;
        }
        base.Spin();
    }

    void TellNotOffered()
    {
        Log.Info(InvalidConfigurationMessage);
        if (notOfferedNotice == null) return;
        notOfferedNotice.Value = LinesNotOffered;
        notOfferedNotice.SceneObject.SetActive(true);
        CancelScheduled(HideNotice);
        Schedule(HideNotice, NoticeSeconds);
    }

    void HideNotice() => notOfferedNotice?.SceneObject.SetActive(false);

    protected override void OnSpinAccepted()
    {
        base.OnSpinAccepted();
        stopPlay?.SetActive(true);
        // The waiting animation stands for a reply on its way; a free spin waits for none.
        stopAnimation?.SetActive(!BonusActive);
        startAutoDisabled?.SetActive(true);
        StartRoutine(DelayButtonState());
    }

    // Until the reply: the waiting animation. A refused reply takes it down and offers no stop.
    IEnumerator DelayButtonState()
    {
        if (BonusActive) yield break;
        var connection = Game.Connection;
        yield return Wait.Until(() => connection == null || connection.spinResponse != null || !connection.HasSpinRequest);
        var accepted = connection?.spinResponse?.data?.success == true;
        stopAnimation?.SetActive(false);
        if (accepted) stopButton?.SetActive(true);
    }

    public override void Stop()
    {
        if (!stopTimer) return;
        base.Stop();
        spinButton?.SetActive(true);
        stopButton?.SetActive(false);
        stopAnimation?.SetActive(false);
        stopPlay?.SetActive(false);
    }

    public override void AllowSpin()
    {
        base.AllowSpin();
        if (autoSpinStatus || BonusActive) return;
        stopButton?.SetActive(false);
        startAutoDisabled?.SetActive(false);
    }

    // ---- auto-spin ----

    public override void AutoSpinX(int x)
    {
        var game = Game;
        if (!BonusActive && game.HasInsufficientFund())
        {
            InsufficientFund();
            return;
        }
        if (!game.CheckCurrentBetAndLine())
        {
            TellNotOffered();
            return;
        }
        stopAutoDisabled?.SetActive(true);
        loopButtonList?.SetActive(false);
        ShowCount(x);
        indexDisplayPanel?.SetActive(true);
        autoSpinStatus = true;
        stopAuto?.SetActive(true);
        if (slotHoldTimeTesting != null) slotHoldTimeTesting.isButtonPressed = true;
        StartRoutine(AutoSpinRoutine(x));
    }

    void ShowCount(int n)
    {
        if (currentIndex != null) currentIndex.Value = n.ToString(CultureInfo.InvariantCulture);
    }

    IEnumerator AutoSpinRoutine(int x)
    {
        for (var i = x; i >= 1; i--)
        {
            yield return Wait.Until(() => hasInternet && hasSocketConnection && spinTimer);
            if (!autoSpinStatus)
            {
                StopAutoNormally();
                yield break;
            }
            stopAutoDisabled?.SetActive(false);
            var before = SpinCount;
            Spin();
            if (SpinCount == before)
            {
                // Refused (the balance, the bet or the lines): the series ends rather than spending its count on refusals.
                Log.Info("ysmerra: auto-spin ends: the spin was refused.");
                StopAutoNormally();
                yield break;
            }
            ShowCount(i);
            yield return Wait.Until(() => spinTimer);
            if (slotBonusTesting is { bonusTriggered: true })
            {
                if (!autoSpinStatus) StopAutoNormally();
                yield break;
            }
            if (!autoSpinStatus)
            {
                StopAutoNormally();
                yield break;
            }
        }
        StopAutoNormally();
    }

    public void StopAutoNormally()
    {
        StopAutoOnButton();
        Game.EnableSpin();
    }

    public void StopAutoOnButton()
    {
        autoSpinStatus = false;
        stopAuto?.SetActive(false);
        indexDisplayPanel?.SetActive(false);
    }

    /// <summary>The free game takes over from a running series.</summary>
    public void StopAutoDuringBonus()
    {
        stopAuto?.SetActive(false);
        autoSpinStatus = false;
        startAutoDisabled?.SetActive(true);
        indexDisplayPanel?.SetActive(false);
    }

    /// <summary>The stop-auto-spin button: the series ends; spinning is let in once the running spin has settled.</summary>
    public override void StopAutoSpinAsset()
    {
        stopAutoDisabled?.SetActive(false);
        startAutoDisabled?.SetActive(true);
        StopAutoOnButton();
        StartRoutine(StopAutoSpinAssetCo());
    }

    IEnumerator StopAutoSpinAssetCo()
    {
        if (ysmerraUIManager is { balanceUpdated: false }) yield return Wait.Until(() => spinTimer);
        else Game.EnableSpin();
        startAutoDisabled?.SetActive(false);
    }
}
