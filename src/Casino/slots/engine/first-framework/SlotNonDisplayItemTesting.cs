using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine;

/// <summary>A hidden cell above or below the visible window: it only ever shows random symbols.</summary>
public class SlotNonDisplayItemTesting : Component
{
    public int reelId;
    public Image? itemImage;

    protected override void OnStart()
    {
        Listen(() => SlotSpinTesting.SetStop += StopItem);
        ChangeSpriteRandomly();
    }

    void StopItem() => Schedule(ChangeSpriteRandomly, reelId * SlotReelTesting.StopStagger);

    void ChangeSpriteRandomly()
    {
        if (itemImage != null && SlotManagerTesting.Instance?.GetRandomItemSprite() is { } sprite) itemImage.Sprite = sprite;
    }
}
