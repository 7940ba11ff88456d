/*
 * Sets button and label alpha in one step, with no fading over time. LotterySetup calls these
 * methods through its BuyClaimAnimation and FastScratchAnimation helpers; whether a button can be
 * pressed is set separately there.
 */
using Engine.UI;

namespace Casino.Lottery.ScratchOff;

/// <summary>Brightens or dims the buy, claim and fast-scratch buttons; the labels stay opaque.</summary>
public class LotteryAnimation : Engine.Component
{
    public const float EnabledValue = 1f;
    public const float DisabledValue = 0.5f;

    public List<Image?> buyClaimImageList = new();
    public List<Text?> buyClaimText = new();
    public List<Image?> fastScratchImageList = new();

    public void EnableFastScratchAnimation()
    {
        foreach (var i in fastScratchImageList) if (i != null) i.Alpha = EnabledValue;
    }

    public void DisableFastScratchAnimation()
    {
        foreach (var i in fastScratchImageList) if (i != null) i.Alpha = DisabledValue;
    }

    public void EnableBuyClaimAnimation()
    {
        // Objects inactive in the hierarchy are skipped and keep their old alpha, so a caller that
        // swaps the buy and claim buttons must activate the new one before calling this.
        foreach (var i in buyClaimImageList) if (i is { SceneObject.ActiveInHierarchy: true }) i.Alpha = EnabledValue;
        foreach (var t in buyClaimText) if (t is { SceneObject.ActiveInHierarchy: true }) t.Alpha = EnabledValue;
    }

    public void DisableBuyClaimAnimation()
    {
        foreach (var i in buyClaimImageList) if (i is { SceneObject.ActiveInHierarchy: true }) i.Alpha = DisabledValue;
        foreach (var t in buyClaimText) if (t is { SceneObject.ActiveInHierarchy: true }) t.Alpha = EnabledValue;
    }
}
