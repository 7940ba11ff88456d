using System.Collections;
using System.Globalization;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Zubrelin;

/// <summary>
/// Zubrelin's spin controller: spinning is allowed again as soon as the cells have stopped (the manager's buttons say
/// whether it can be pressed), the free spins left or the auto-spins left in the info line, and a counted auto-spin of
/// its own that waits for each chain of cascades.
/// </summary>
public class ZubrelinsSpinTesting : TitleSpinTesting
{
    public const float AutospinDelaySeconds = 0.5f;
    public const float AfterJackpot = 4f;
    public const float AfterBigWin = 9f;
    public const float BetweenAutoSpins = 1f;

    [Part] public Button? spin_btn;
    [Part] public Button? home_btn;
    [Part] public Button? AutospinBtn;
    [Part] public Button? AddBtn;
    [Part] public Button? ReduceBtn;
    [Part] public SceneObject? StopAutospin;
    public Zubrelinslothold? zubrelinhold;
    public int freespinIndex;
    [Part] public ZubrelinBonus? zubrelinBonus;
    [Part] public ZubrelinGameManager? zubrelinManager;
    /// <summary>Auto-spins still to run.</summary>
    public int i;

    /// <summary>The first one of the scene.</summary>
    public static new ZubrelinsSpinTesting? Instance => SlotSpinTesting.Instance as ZubrelinsSpinTesting;

    bool BonusOn => slotBonusTesting is { isBonusActive: true };
    ZubrelinUI? Ui => slotUIManagerTesting as ZubrelinUI;
    ZubrelinGameManager Manager => zubrelinManager ??= (ZubrelinGameManager)Require<SlotManagerTesting>();

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        spin_btn = parts.SpinButtons.Spin.GetComponent<Button>();
        home_btn = parts.Header.Exit;
        AutospinBtn = parts.SpinButtons.AutoSpin.GetComponent<Button>();
        AddBtn = parts.BetBar.BetUp;
        ReduceBtn = parts.BetBar.BetDown;
        StopAutospin = parts.SpinButtons.StopAutoSpin.SceneObject;
        zubrelinBonus = parts.Bonus as ZubrelinBonus;
        zubrelinManager = parts.Manager as ZubrelinGameManager;
    }

    /// <summary>The spin button, bet buttons, exit and auto-spin button usable or not.</summary>
    public void SetControls(bool on)
    {
        foreach (var b in new[] { spin_btn, home_btn, AutospinBtn, AddBtn, ReduceBtn })
            if (b != null) b.Interactable = on;
    }

    public override void Spin()
    {
        if (!spinTimer || !hasInternet || !hasSocketConnection) return;
        // Before the game's "init" there is no bet table and no balance: nothing may turn.
        if (Manager.Connection is not { initialResponseReceived: true }) return;
        if (BonusOn)
        {
            // During free spins only the free game plays a spin.
            if (zubrelinBonus is { PlaysSpin: false }) return;
        }
        else
        {
            if (slotBonusTesting is { HoldsPaidSpins: true }) return;
            if (Manager.HasInsufficientFund())
            {
                InsufficientFund();
                return;
            }
        }
        // A chain of cascades still presents the last spin.
        if (zubrelinManager is { HasCascade: true }) return;
        if (zubrelinhold != null && !zubrelinhold.isButtonPressed) return;
        if (zubrelinhold != null) loopButtonList?.SetActive(false);

        RaiseSetSpin();
        CancelScheduled(AllowSpin);
        CancelScheduled(AutospinDelay);
        spinTimer = false;
        stopTimer = false;
        stopButton?.SetActive(false);
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = false;
        if (Manager.Connection is { } connection) connection.bonusTriggered = false;
        if (autoSpinStatus) StopAutospin?.SetActive(true);
        if (AutospinBtn != null) AutospinBtn.Interactable = false;
    }

    /// <summary>The automatic stop: the cells show the stopped board and the next tap is taken from here on.</summary>
    public override void Stop()
    {
        if (!stopTimer) return;
        stopTimer = false;
        RaiseSetStop();
        startCountingTime = false;
        spinTimer = true;
        if (zubrelinManager != null) zubrelinManager.AutospinContinueZubrelins = false;
        if (autoSpinStatus)
        {
            if (spin_btn != null) spin_btn.Interactable = false;
            if (AutospinBtn != null) AutospinBtn.Interactable = false;
            if (BonusOn && slotBonusTesting != null)
            {
                freespinIndex = slotBonusTesting.spinLeft - slotBonusTesting.freeSpinIndex - 1;
                Ui?.SetInfoLine(freespinIndex.ToString(CultureInfo.InvariantCulture) + " free spins remaining");
            }
        }
        if (!BonusOn) Ui?.WinAmountReset();
        CancelScheduled(AutospinDelay);
        Schedule(AutospinDelay, AutospinDelaySeconds);
    }

    /// <summary>Half a second after the stop, when no chain of cascades runs: the next auto-spin or free spin may go.</summary>
    public void AutospinDelay()
    {
        var chain = zubrelinManager is { HasCascade: true };
        if (!chain && zubrelinManager != null)
        {
            if (autoSpinStatus) zubrelinManager.AutospinContinueZubrelins = true;
            // A free game goes on even with auto-spin switched off: it ends after this free spin.
            if (autoSpinStatus || BonusOn) zubrelinManager.nextFreeSpin = true;
        }
        if (!chain && !BonusOn) Ui?.WinAmountReset();
    }

    public override void AllowStop() => stopTimer = true;

    public override void AllowSpin() => spinTimer = true;

    // ---- auto-spin ----

    public override void AutoSpinX(int x)
    {
        if (!BonusOn && Manager.HasInsufficientFund())
        {
            InsufficientFund();
            return;
        }
        if (zubrelinhold != null) zubrelinhold.isButtonPressed = true;
        loopButtonList?.SetActive(false);
        StopAutospin?.SetActive(true);
        autoSpinStatus = true;
        StartRoutine(AutoSpinXCoroutine(x));
    }

    public IEnumerator AutoSpinXCoroutine(int count)
    {
        i = count;
        while (i > 0)
        {
            limitedSpinLeft = i;
            yield return Wait.Until(() => hasInternet && hasSocketConnection);
            var connection = Manager.Connection;
            if (connection is { isJackpotWon: true }) yield return Wait.Seconds(AfterJackpot);
            else if (connection != null && connection.HasBigWin()) yield return Wait.Seconds(AfterBigWin);
            var before = SpinCount;
            if (zubrelinhold != null) zubrelinhold.isButtonPressed = true;
            Spin();
            if (SpinCount == before)
            {
                // Refused (short of funds, say): the series ends rather than counting down spins that never play.
                Log.Info("Auto-spin ends: the spin was refused.");
                StopAutoSpin();
                yield break;
            }
            if (BonusOn) i = 0;
            else Ui?.SetInfoLine(limitedSpinLeft.ToString(CultureInfo.InvariantCulture) + " autospins remaining");
            yield return Wait.Until(() => spinTimer);
            yield return Wait.Until(() => zubrelinManager is not { AutospinContinueZubrelins: false });
            if (!autoSpinStatus || i == 1) break;
            yield return Wait.Seconds(BetweenAutoSpins);
            i--;
        }
        StopAutoSpin();
    }

    /// <summary>The title's own end of auto-spin: its routines stopped, its counters at zero, the buttons usable.</summary>
    public new void StopAutoSpin()
    {
        StopAllRoutines();
        StopAutospin?.SetActive(false);
        i = 0;
        limitedSpinLeft = 0;
        autoSpinStatus = false;
        SetControls(true);
        if (zubrelinManager != null) zubrelinManager.AutospinContinueZubrelins = false;
    }

    /// <summary>The stop-auto-spin button.</summary>
    public override void StopAutoSpinAsset() => stopAuto();

    public void stopAuto()
    {
        StopAllRoutines();
        StartRoutine(StopAutoSpins());
    }

    public IEnumerator StopAutoSpins()
    {
        yield return null;
        StopAutospin?.SetActive(false);
        autoSpinStatus = false;
        // A free game ends after its current free spin and gives the controls back itself.
        if (BonusOn) yield break;
        if (zubrelinManager is not { HasCascade: true } && Zubrelinrreel.Instance is not { allreelStop: false })
        {
            if (spin_btn != null)
            {
                spin_btn.SceneObject.SetActive(true);
                spin_btn.Interactable = true;
            }
            StopAutoSpin();
        }
        else if (spin_btn != null) spin_btn.Interactable = false;
    }
}

/// <summary>
/// The hold detector on Zubrelin's spin button: a press of half a second opens the auto-spin choices and its release
/// does not spin; a shorter one spins.
/// </summary>
public class Zubrelinslothold : ChoicesHoldTimeTesting
{
    public bool isHolding;
    public Button? spinButton;

    protected override void OnCreate() => holdTime = 0.5f;

    protected override Button? FindButton() => spinButton ?? base.FindButton();

    // Only a press the button takes counts.
    protected override bool MayHold => FindButton() is { Interactable: true };

    public override void PointerPressed()
    {
        if (!MayHold) return;
        isHolding = true;
        base.PointerPressed();
    }

    public override void PointerReleased()
    {
        base.PointerReleased();
        isHolding = false;
    }
}
