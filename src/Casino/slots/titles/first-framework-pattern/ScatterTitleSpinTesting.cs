using System.Collections;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>How the scatter titles' spin controllers differ in when their auto-spin button is usable.</summary>
public sealed record ScatterSpinRules
{
    /// <summary>A spin makes the auto-spin button unusable.</summary>
    public bool SpinLocksAutoSpinButton { get; init; }
    /// <summary>Allowing spinning outside free spins with a bonus triggered makes the auto-spin button unusable.</summary>
    public bool AllowSpinLocksOnTrigger { get; init; }
    /// <summary>After the stop-auto-spin button, the auto-spin button is usable only while a bonus is on.</summary>
    public bool AutoSpinButtonAfterStopOnlyInBonus { get; init; }
    /// <summary>After the stop-auto-spin button, the spin button is made usable again.</summary>
    public bool SpinButtonAfterStop { get; init; }
    /// <summary>Endless auto-spin makes the auto-spin button unusable.</summary>
    public bool EndlessLocksAutoSpinButton { get; init; }
    /// <summary>The stop-auto-spin button hides the auto-spin button until the last spin has stopped.</summary>
    public bool HidesAutoSpinButtonUntilStopped { get; init; }
}

/// <summary>
/// The spin controller the scatter titles share: the first-framework title's, with the auto-spin button made
/// usable and unusable around spins, bonuses and the stop-auto-spin button by the title's rules.
/// </summary>
public class ScatterTitleSpinTesting : TitleSpinTesting
{
    public ScatterSpinRules rules = new();
    public Button? autoSpinButton;

    bool Triggered => slotBonusTesting is { bonusTriggered: true };
    bool FreeSpinsOn => slotBonusTesting is { isBonusActive: true };

    protected override void OnSpinAccepted()
    {
        base.OnSpinAccepted();
        if (rules.SpinLocksAutoSpinButton && autoSpinButton != null) autoSpinButton.Interactable = false;
    }

    public override void AllowSpin()
    {
        base.AllowSpin();
        if (autoSpinButton == null) return;
        if (!autoSpinStatus && !Triggered) autoSpinButton.Interactable = true;
        if (rules.AllowSpinLocksOnTrigger && Triggered && !FreeSpinsOn) autoSpinButton.Interactable = false;
    }

    public override void StopAutoSpinAsset()
    {
        autoSpinStatus = false;
        if (stopAutoSpinButton != null) stopAutoSpinButton.Interactable = false;
        if (rules.HidesAutoSpinButtonUntilStopped) autoSpinButton?.SceneObject.SetActive(false);
        StartRoutine(StopAutoRoutine());
    }

    IEnumerator StopAutoRoutine()
    {
        yield return Wait.Until(() => spinTimer);
        if (stopAutoSpinButton != null)
        {
            stopAutoSpinButton.SceneObject.SetActive(false);
            stopAutoSpinButton.Interactable = true;
        }
        autoSpinIndex?.SetActive(false);
        infinityIndex?.SetActive(false);
        isLimitedSpinContinued = false;
        isInfiniteSpinContinued = false;
        var inBonus = FreeSpinsOn || Triggered;
        if (rules.HidesAutoSpinButtonUntilStopped) autoSpinButton?.SceneObject.SetActive(true);
        if (autoSpinButton != null) autoSpinButton.Interactable = rules.AutoSpinButtonAfterStopOnlyInBonus ? inBonus : !(FreeSpinsOn && Triggered);
        if (rules.SpinButtonAfterStop && spinButton?.GetComponent<Button>() is { } b) b.Interactable = true;
    }

    public override void AutoSpinInfinite()
    {
        base.AutoSpinInfinite();
        spinButton?.SetActive(false);
        if (rules.EndlessLocksAutoSpinButton && autoSpinButton != null) autoSpinButton.Interactable = false;
    }

    public override void CheckAutoSpinStatusBeforeBonus()
    {
        if (!isLimitedSpinContinued && !isInfiniteSpinContinued && autoSpinButton != null) autoSpinButton.Interactable = true;
        base.CheckAutoSpinStatusBeforeBonus();
    }
}
