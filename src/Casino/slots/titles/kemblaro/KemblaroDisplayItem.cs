/*
 * Replaces a cell's spinning filler with the sprite the manager gives for its position, and names
 * the cell so that its win animation can be looked up. A crown also sets a flag on its column,
 * which KemblaroReel.StopColumn turns into a sound and clears.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.SecondFrameworkPattern;

namespace Casino.Slots.Titles.Kemblaro;

/// <summary>A Kemblaro cell: its win state per symbol, and a landing crown marks its column for the crown's stop sound.</summary>
public class KemblaroDisplayItem : AnimatedCell
{
    public static readonly IReadOnlyDictionary<string, string> AnimStates = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        [KemblaroValues.Crown] = "CrownAnim", ["seven"] = "SevenAnim", ["bell"] = "BellAnim", ["orange"] = "OrangeAnim",
        ["plum"] = "PlumAnim", ["cherry"] = "CherryAnim",
    };

    [Part] public KemblaroReel? kemblaroReel;

    protected override IReadOnlyDictionary<string, string> States => AnimStates;

    public override void ChangeSpriteAccordingToSpinResponse()
    {
        StopFiller();
        // With no sprite the filler is already stopped, but no new name is set and no column is
        // marked.
        if (ItemImage == null || Manager?.GetSpriteOnSpin(positionId, reelId) is not { } sprite) return;
        ItemImage.Sprite = sprite;
        // AnimStates compares keys exactly, so a sprite named Bell has to become bell to reach
        // BellAnim.
        var name = sprite.Name.ToLowerInvariant();
        if (name == KemblaroValues.Crown) kemblaroReel?.SetHasScatter(true);
        SetItemName(name);
    }

    public override void DisableAnimationOnItem()
    {
        StopAnimator();
        Unlift();
    }

    public override void ResetItem() => DisableAnimationOnItem();
}
