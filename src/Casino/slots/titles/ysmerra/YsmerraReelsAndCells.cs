using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Ysmerra;

/// <summary>A Ysmerra reel: stops 0.03 s after its left neighbour, and during free spins turns forwards or backwards at random.</summary>
public class YsmerraReel : TitleReelTesting
{
    public const float Stagger = 0.03f;

    public SlotBonusTesting? slotBonusTesting;

    SlotManagerTesting Game => Require<SlotManagerTesting>();

    public override void SetToSpin()
    {
        if (slotBonusTesting is not { isBonusActive: true } || animator == null)
        {
            base.SetToSpin();
            return;
        }
        animator.Speed = speed;
        var trigger = Game.random.Next(100) < 50 ? "Spin" : TitleAnimations.SpinReverse;
        // A reel whose animation has no backward run turns forwards rather than standing still.
        animator.SetTrigger(animator.HasParameter(trigger) ? trigger : "Spin");
    }

    public override void SetToStop()
    {
        if (Game.stopAtOnce) StopOneByOne();
        else Schedule(StopOneByOne, reelId * Stagger);
    }
}

/// <summary>A Ysmerra cell: its stop comes with its reel's, a won line frames it, its last cell shows the line's amount, and the two special symbols animate.</summary>
public class YsmerraDisplayItem : TitleDisplayItemTesting
{
    public SlotBonusTesting? slotBonusTesting;
    public Image? winBorder;
    public Text? lineTextAmount;
    public bool wildSoundPlayed;
    /// <summary>The colour the next shown frame takes.</summary>
    public Color FrameColour = Color.White;
    public const float FrameAlpha = 0.4f;

    public override void Stop()
    {
        base.Stop();
        if (Manager is { stopAtOnce: true }) return;
        CancelScheduled(ChangeSpriteReelWise);
        Schedule(ChangeSpriteReelWise, reelId * YsmerraReel.Stagger);
    }

    // The cell's symbol: the played free spin's board during free spins, else the reply's.
    string? Symbol()
    {
        var manager = Manager as TitleManagerTesting;
        return manager?.SymbolAt(positionId, reelId)?.ToLowerInvariant();
    }

    public override void WinItemAnimation(bool status)
    {
        Lift(status);
        if (animator == null || slotBonusTesting == null) return;
        var symbol = Symbol();
        if (symbol is not ("sphinx" or "ysmerra")) return;
        AnimatorOff();
        animator.Enabled = status;
        animator.SetBool(symbol, status);
        if (symbol == "ysmerra" && status && !wildSoundPlayed)
        {
            wildSoundPlayed = true;
            TitleSounds.Play("Double");
            TitleSounds.Play("Wild");
        }
    }

    public void AnimatorOff()
    {
        if (animator is not { Enabled: true }) return;
        animator.SetBool("sphinx", false);
        animator.SetBool("ysmerra", false);
        StopAnimatorAtRest();
    }

    public override void ResetAnimationFromManager() => AnimatorOff();

    public override void ResetAnimation()
    {
        winBorder?.SceneObject.SetActive(false);
        lineTextAmount?.SceneObject.SetActive(false);
        AnimatorOff();
        wildSoundPlayed = false;
        Lift(false);
        ResetOverrideSorting();
    }

    public override void BorderImage(bool status, Sprite? img)
    {
        if (winBorder == null) return;
        if (status)
        {
            if (img != null) winBorder.Sprite = img;
            // A see-through frame in the line's colour: the symbol stays readable under it.
            winBorder.Color = FrameColour with { A = FrameAlpha };
        }
        winBorder.SceneObject.SetActive(status);
    }

    public override void LineWinText(bool status, decimal value)
    {
        if (lineTextAmount == null) return;
        if (status) lineTextAmount.Value = Casino.Core.CoinText.Format(value);
        lineTextAmount.SceneObject.SetActive(status);
    }
}

