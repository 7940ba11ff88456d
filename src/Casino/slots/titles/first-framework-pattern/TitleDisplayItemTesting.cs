using Casino.Slots.SlotEngine;
using Engine;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>A visible cell of a first-framework title: a lit cell draws above its neighbours with its win frame shown.</summary>
public class TitleDisplayItemTesting : SlotDisplayItemTesting
{
    public TitleValues values = new();

    /// <summary>The frame shown around a winning cell.</summary>
    public SceneObject? WinAnimate;

    public override void WinItemAnimation(bool status)
    {
        base.WinItemAnimation(status);
        if (canvas != null)
        {
            canvas.OverrideSorting = status;
            if (status) canvas.SortingOrder = values.LitCellSortingOrder;
        }
        WinAnimate?.SetActive(status);
    }

    public override void ResetAnimation()
    {
        base.ResetAnimation();
        ResetOverrideSorting();
        WinAnimate?.SetActive(false);
    }

    public override void ChangeSpriteReelWise()
    {
        base.ChangeSpriteReelWise();
        if ((positionId, reelId) == values.SpinSoundCell) TitleSounds.Stop(values.SpinSound);
    }
}
