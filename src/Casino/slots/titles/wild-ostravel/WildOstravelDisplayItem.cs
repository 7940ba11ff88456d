/*
 * Dresses one cell when the spin's response arrives: it clears the old effects, asks the manager
 * for the sprite at its position and reel, and passes the lower-case sprite name to SetItemName.
 */
using Casino.Slots.Titles.SecondFrameworkPattern;

namespace Casino.Slots.Titles.WildOstravel;

/// <summary>A Wild Ostravel cell: its win state per symbol; a landing wild, plain or multiplied, shows larger.</summary>
public class WildOstravelDisplayItem : AnimatedCell
{
    public const float WildScale = 1.3f;

    /// <summary>
    /// Keys must be lower-case, since the lookup is ordinal and the names given to SetItemName are
    /// lowered first.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> AnimStates = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["wo"] = "WO", ["tiger"] = "Tiger", ["bear"] = "Bear", ["eagle"] = "Eagle", ["wild"] = "wild", ["wildx2"] = "WildX2",
        ["wildx3"] = "WildX3", ["fox"] = "Fox", ["a"] = "A", ["j"] = "J", ["k"] = "K", ["q"] = "Q", ["nine"] = "Nine", ["ten"] = "Ten",
        ["bonus"] = "Bonus",
    };

    protected override IReadOnlyDictionary<string, string> States => AnimStates;

    public override void ChangeSpriteAccordingToSpinResponse()
    {
        StopFiller();
        StopAnimatorScale();
        if (ItemImage == null || Manager?.GetSpriteOnSpin(positionId, reelId) is not { } sprite) return;
        ItemImage.Sprite = sprite;
        var name = sprite.Name.ToLowerInvariant();
        // Contains rather than equality, so that "wildx2" and "wildx3" are enlarged like "wild".
        if (name.Contains("wild", StringComparison.Ordinal)) ItemImage.Transform.LocalScale = new System.Numerics.Vector3(WildScale, WildScale, WildScale);
        SetItemName(name);
    }

    void StopAnimatorScale()
    {
        if (itemAnim != null) itemAnim.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    public override void DisableAnimationOnItem() => StopAnimator();

    /// <summary>
    /// Switches the animator component off after Unlift, leaving its scene object's active state
    /// alone.
    /// </summary>
    public override void ResetItem()
    {
        Unlift();
        if (itemAnim != null) itemAnim.Enabled = false;
    }
}
