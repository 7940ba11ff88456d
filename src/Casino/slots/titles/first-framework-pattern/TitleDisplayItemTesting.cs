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
        if (values.SymbolAnimations.Count > 0) SymbolAnimation(status);
        else base.WinItemAnimation(status);
        Lift(status);
    }

    /// <summary>A lit cell draws above its neighbours with its win frame.</summary>
    protected void Lift(bool status)
    {
        if (canvas != null)
        {
            canvas.OverrideSorting = status;
            if (status) canvas.SortingOrder = values.LitCellSortingOrder;
        }
        WinAnimate?.SetActive(status);
    }

    /// <summary>
    /// A cell with a bool per symbol: lighting it switches them all off, enables the animator and sets its symbol's
    /// bool; a symbol without one is not animated. Turning it off leaves the animation running until the next spin.
    /// </summary>
    protected virtual void SymbolAnimation(bool status)
    {
        if (!status || animator == null) return;
        var symbol = (Manager as TitleManagerTesting)?.SymbolAt(positionId, reelId)?.ToLowerInvariant();
        foreach (var b in values.SymbolAnimations) animator.SetBool(b, false);
        animator.Enabled = true;
        if (symbol != null && values.SymbolAnimations.Contains(symbol)) animator.SetBool(symbol, true);
    }

    /// <summary>Every symbol's bool off and the animator stopped with the cell at rest, when it runs.</summary>
    protected void SymbolAnimatorOff()
    {
        if (animator is not { Enabled: true }) return;
        foreach (var b in values.SymbolAnimations) animator.SetBool(b, false);
        StopAnimatorAtRest();
    }

    public override void ResetAnimation()
    {
        if (values.SymbolAnimations.Count > 0) SymbolAnimatorOff();
        else base.ResetAnimation();
        ResetOverrideSorting();
        WinAnimate?.SetActive(false);
    }

    public override void ChangeSpriteReelWise()
    {
        base.ChangeSpriteReelWise();
        if ((positionId, reelId) == values.SpinSoundCell) TitleSounds.Stop(values.SpinSound);
    }
}
