using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Virtanel;

/// <summary>
/// Virtanel's spin controller: stopping is allowed 3 s after the reply and happens by itself then; a stop outside
/// auto-spin lets the next spin in at once; a long press opens the auto-spin choices; a counted series spins until
/// its count runs out, and its stop waits for a running re-spin.
/// </summary>
public class VirtanelSpinning : TitleSpinTesting
{
    public const float StopAllowedAfterReply = 3f;

    public Button? spinButtonControl;
    public List<Button> AutoSpinButtons = new();
    public VirtanelManager? _virtanelManager;
    public VirtanelBonus? _virtanelBonus;
    public VirtanelUIContrtoller? _VirtanelUI;
    public List<VirtanelReel> Reels = new();

    bool _replyArrived;
    Routine? _series;

    VirtanelManager Game => _virtanelManager ??= (VirtanelManager)Require<SlotManagerTesting>();
    VirtanelUIContrtoller? UI => _VirtanelUI ?? slotUIManagerTesting as VirtanelUIContrtoller;
    bool BonusActive => slotBonusTesting is { isBonusActive: true };

    protected override void OnSpinAccepted()
    {
        base.OnSpinAccepted();
        _replyArrived = false;
    }

    public override void StoppingConditionAPI()
    {
        _replyArrived = true;
        CancelScheduled(AllowStop);
        Schedule(AllowStop, StopAllowedAfterReply);
        startCountingTime = true;
        currentTime = Time.TimeSinceStart;
    }

    /// <summary>
    /// Stops the reels, whether or not stopping was allowed yet, once the reply is in (before it there is no result to
    /// stop on); outside auto-spin the next spin is let in at once.
    /// </summary>
    public override void Stop()
    {
        if (!_replyArrived) return;
        stopTimer = false;
        _replyArrived = false;
        startCountingTime = false;
        // The automatic stop may come in the frame the allowance is due: the stop button must not show after it.
        CancelScheduled(AllowStop);
        stopButton?.SetActive(false);
        RaiseSetStop();
        if (autoSpinStatus) return;
        // The spin button shows again; it stays unusable until the last reel has stopped.
        spinTimer = true;
        spinButton?.SetActive(true);
        spinButtonDisabled?.SetActive(false);
    }

    public override void AllowSpin()
    {
        if (Game is { ZeroSpin: true }) return;
        base.AllowSpin();
        stopTimer = false;
    }

    // ---- auto-spin ----

    /// <summary>A count choice starts its series; the game manager calls it again after each stop of a running series.</summary>
    public override void AutoSpinX(int x)
    {
        if (!BonusActive && Game is { } g && g.HasInsufficientFund())
        {
            InsufficientFund();
            return;
        }
        if (UI is { autospinStart: false } ui) ui.AutoSpins(x);
        if (slotHoldTimeTesting != null) slotHoldTimeTesting.isButtonPressed = true;
        loopButtonList?.SetActive(false);
        if (Game is { ZeroSpin: true } || Game is { redSpin: true }) AllowSpin();
        autoSpinStatus = true;
        StopRoutine(_series);
        _series = StartRoutine(AutoSpinXCoroutine(x));
    }

    IEnumerator AutoSpinXCoroutine(int x)
    {
        for (var i = x; i >= 0; i--)
        {
            limitedSpinLeft = i;
            yield return Wait.Until(() => hasInternet && hasSocketConnection);
            // A spin the balance does not cover shows the funds pop-up and leaves spinning allowed, so the series
            // runs through what is left of its count without spinning; the count shown stays where it was.
            Spin();
            yield return Wait.Until(() => spinTimer);
            if (slotBonusTesting is { bonusTriggered: true })
            {
                if (autoSpinStatus)
                {
                    isLimitedSpinContinued = true;
                    limitedSpinLeft = i;
                }
                break;
            }
            if (!autoSpinStatus) break;
        }
        if (x == 0) SetAutoButtons(true);
        autoSpinStatus = false;
        if (UI is { autospinIndex: 0 }) SetAutoButtons(true);
        _series = null;
    }

    /// <summary>The stop-auto-spin button: at once, or once a running re-spin has let spinning in again.</summary>
    public void StopAutoSpinX()
    {
        if (!autoSpinStatus) return;
        var game = Game;
        if (game is { redSpin: true } || game is { ZeroSpin: true })
        {
            if (spinButtonControl != null) spinButtonControl.Interactable = false;
            autoSpinStatus = false;
            UI?.AutoSpinStop();
            StartRoutine(AutoStopAfterReSpin(game.ZeroSpin));
            return;
        }
        if (UI is { } ui)
        {
            ui.autospinIndex = 0;
            ui.autospinStart = false;
            ui.AutoSpinStop();
        }
        var stopped = Reels.Count == 0 || Reels[^1].AllreelStopped;
        if (spinButtonControl != null) spinButtonControl.Interactable = stopped;
        UI?.ButtonStatusDuringSpin(stopped);
        autoSpinStatus = false;
        SetAutoButtons(true);
        AllowSpin();
    }

    public override void StopAutoSpinAsset() => StopAutoSpinX();

    IEnumerator AutoStopAfterReSpin(bool zero)
    {
        if (zero) yield return Wait.Until(() => Game is { ZeroSpin: true });
        yield return Wait.Until(() => spinTimer);
        if (UI is { } ui)
        {
            ui.autospinIndex = 0;
            ui.autospinStart = false;
        }
        SetAutoButtons(true);
        AllowSpin();
        if (spinButtonControl != null) spinButtonControl.Interactable = true;
        UI?.ButtonStatusDuringSpin(true);
    }

    public void SetAutoButtonUninteractble() => SetAutoButtons(false);

    void SetAutoButtons(bool on)
    {
        foreach (var b in AutoSpinButtons) b.Interactable = on;
    }

    /// <summary>A long press of the spin button opens the auto-spin choices; it does not spin.</summary>
    public override void AutoSpinInfinite()
    {
        if (spinButtonControl is { Interactable: false }) return;
        if (Game is { } g && g.HasInsufficientFund()) return;
        if (slotHoldTimeTesting != null) slotHoldTimeTesting.isButtonPressed = false;
        loopButtonList?.SetActive(true);
    }
}
