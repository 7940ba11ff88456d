using Casino.Slots.SlotEngine;
using Engine;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>The spin controller of a first-framework title: the framework's, with the spin button shown and hidden around a spin.</summary>
public class TitleSpinTesting : SlotSpinTesting
{
    public const float EnableButtonAfter = 2f;

    /// <summary>The spin button, hidden while a spin runs (its disabled image shows instead).</summary>
    [Part] public SceneObject? spinButton;

    /// <summary>Fast mode: the reels stop by themselves in half the time.</summary>
    public bool isFast;

    protected override bool ChecksBetAndLine => false;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        spinButton = parts.SpinButtons.Spin;
    }

    /// <summary>The fast-mode button.</summary>
    public virtual void Fast()
    {
        slotUIManagerTesting?.UpdatePlayerActive();
        isFast = !isFast;
        maxTime *= isFast ? 0.5f : 2f;
    }

    protected override void OnSpinAccepted()
    {
        CancelScheduled(EnableButton);
        spinButton?.SetActive(false);
    }

    public override void AllowSpin()
    {
        base.AllowSpin();
        spinButton?.SetActive(true);
    }

    public override void StopAutoSpinAsset()
    {
        base.StopAutoSpinAsset();
        CancelScheduled(EnableButton);
        Schedule(EnableButton, EnableButtonAfter);
    }

    void EnableButton() => stopButtonDisabled?.SetActive(false);

    public override bool CheckBonusTriggered() =>
        Require<SlotManagerTesting>().Detail?.freeSpins is { Count: > 0 }
        || base.CheckBonusTriggered();
}
