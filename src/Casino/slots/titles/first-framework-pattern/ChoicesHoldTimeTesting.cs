using Casino.Slots.SlotEngine;
using Engine;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>Holding the spin button for the hold time opens the auto-spin choices; letting go then does not spin.</summary>
public class ChoicesHoldTimeTesting : SlotHoldTimeTesting
{
    public SceneObject? loopButtonList;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        loopButtonList = parts.AutoSpin.List;
    }

    protected override void Held() => loopButtonList?.SetActive(true);
}
