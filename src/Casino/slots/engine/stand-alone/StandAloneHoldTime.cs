using Casino.Slots.SlotEngine;
using Engine;

namespace Casino.Slots.Titles.StandAlonePattern;

/// <summary>
/// Sits on the spin button and tells a short press (a spin) from a long one: held for <see cref="SpinButtonHold.holdTime"/>
/// it clears <see cref="SpinButtonHold.isButtonPressed"/>, so the release does not spin, and opens the auto-spin list
/// where the title has one.
/// </summary>
public class StandAloneHoldTime : SpinButtonHold
{
    [Part] public StandAloneSpin? spinControl;
    /// <summary>The auto-spin choices a long press opens; none opens nothing.</summary>
    public SceneObject? loopButtonList;

    public virtual void Bind(StandAloneParts parts)
    {
        spinControl = parts.Spin;
        loopButtonList = parts.AutoSpin.List;
    }

    protected override bool MayHold => spinControl is { canSpin: true };

    protected override void Held() => loopButtonList?.SetActive(true);
}
