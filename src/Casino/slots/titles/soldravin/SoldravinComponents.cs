using System.Globalization;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Animation;

namespace Casino.Slots.Titles.Soldravin;

/// <summary>
/// Soldravin's spin controller: the spin sound with each spin, the orb prizes shown as the stop is raised, the stop
/// button gone at every stop, and an endless auto-spin that a feature interrupts picked up again at its end. During
/// the orb bonus only the bonus turns the reels.
/// </summary>
public class SoldravinSpinTesting : ScatterTitleSpinTesting
{
    public SoldravinManagerTesting? soldravinManagerTesting;

    bool _featureSpin;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        soldravinManagerTesting = parts.Manager as SoldravinManagerTesting;
    }

    public override void Spin()
    {
        if (slotBonusTesting is { secondBonus: true } && !_featureSpin) return;
        base.Spin();
    }

    /// <summary>One spin of the orb bonus, which the spin button cannot give.</summary>
    public void FeatureSpin()
    {
        _featureSpin = true;
        try
        {
            Spin();
        }
        finally
        {
            _featureSpin = false;
        }
    }

    protected override void OnSpinAccepted()
    {
        base.OnSpinAccepted();
        TitleSounds.Play(SoldravinValues.Values.SpinSound);
    }

    public override void Stop()
    {
        if (!stopTimer) return;
        spinButtonDisabled?.SetActive(true);
        base.Stop();
        soldravinManagerTesting?.CheckForOrb();
        stopButton?.SetActive(false);
    }

    // An endless series met by the orb bonus ends; met by a trigger it ends with auto-spin left on, so the feature's
    // end resumes it.
    protected override bool FeatureEndsSeries()
    {
        if (slotBonusTesting is { secondBonus: true })
        {
            isInfiniteSpinContinued = true;
            StopAutoSpin();
            return true;
        }
        if (slotBonusTesting is not { bonusTriggered: true } || !autoSpinStatus) return false;
        isInfiniteSpinContinued = true;
        return true;
    }
}

/// <summary>
/// A Soldravin cell: a lit cell plays its symbol's animation; a landed orb shows its prize, a free spin's picture its
/// doubled mark, and a locked orb of the orb bonus keeps its picture with its prize until the bonus ends.
/// </summary>
public class SoldravinDisplayItemTesting : TitleDisplayItemTesting
{
    public const string NewState = "New State", OrbState = "orb";

    public SlotBonusTesting? slotBonusTesting;
    [Part] public SceneObject? cashPrize;
    [Part] public NumberToSprite? numberToSprite;
    [Part] public SceneObject? wildDouble;
    [Part] public SceneObject? bonusOrb;
    [Part] public SceneObject? bonusPrize;
    [Part] public NumberToSprite? bonusNumberToSprite;
    public bool isBonus;
    [Part] public SceneObject? bonusGameAnimation;
    public int bonusAnimationId;
    [Part] public Animator? bonusAnimator;
    public string itemName = NewState;

    public override void WinItemAnimation(bool status)
    {
        if (animator == null || slotBonusTesting == null) return;
        itemName = (Manager as TitleManagerTesting)?.SymbolAt(positionId, reelId)?.ToLowerInvariant() ?? NewState;
        AnimatorOff();
        animator.Enabled = status;
        if (!status)
        {
            if (itemImage != null) itemImage.Enabled = true;
            itemName = NewState;
        }
        animator.Play(itemName);
        Lift(status);
    }

    public void AnimatorOff()
    {
        if (animator == null) return;
        animator.Play(NewState);
        animator.Enabled = false;
    }

    public override void ResetAnimation()
    {
        wildDouble?.SetActive(false);
        cashPrize?.SetActive(false);
        if (itemImage != null) itemImage.Enabled = true;
        AnimatorOff();
        ResetOverrideSorting();
        WinAnimate?.SetActive(false);
    }

    public override void ChangeSpriteReelWise()
    {
        if (isBonus) return;
        base.ChangeSpriteReelWise();
    }

    // A locked orb is no reel cell while the bonus spins: no random symbol replaces it.
    public override void ChangeSpriteRandomly()
    {
        if (isBonus) return;
        base.ChangeSpriteRandomly();
    }

    public override void SetPrize(decimal prize)
    {
        cashPrize?.SetActive(true);
        if (animator != null)
        {
            animator.Enabled = true;
            animator.Play(OrbState);
        }
        numberToSprite?.SetNumberFishGame(Whole(prize));
    }

    public override void EnableDouble() => wildDouble?.SetActive(true);

    public override void BonusOrb(bool status)
    {
        isBonus = status;
        bonusOrb?.SetActive(status);
        bonusPrize?.SetActive(status);
        if (!status) cashPrize?.SetActive(false);
    }

    public override void SetPrizeBonus(decimal prize) => bonusNumberToSprite?.SetNumberFishGame(Whole(prize));

    public void PlayBonusAnimation()
    {
        bonusGameAnimation?.SetActive(true);
        bonusAnimator?.Play(bonusAnimationId.ToString(CultureInfo.InvariantCulture));
    }

    public void DisableBonusAnimation() => bonusGameAnimation?.SetActive(false);

    static int Whole(decimal prize) => (int)Math.Clamp(Math.Round(prize, MidpointRounding.ToEven), 0, int.MaxValue);
}

/// <summary>One row of the orb bonus's cells, by reel: the manager's grid row, typed as Soldravin's cells.</summary>
public class SoldravinBonusRow
{
    public List<SoldravinDisplayItemTesting> column = new();
}
