using Casino.Slots.SlotEngine;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Virtanel;

/// <summary>A filler picture shown beside a reel's blank stop.</summary>
public class VirtanelDummyItem : Component
{
    public int reelId;
    public Image? dummyImage;
}

/// <summary>The fillers of one reel.</summary>
public class DummyColum
{
    public List<VirtanelDummyItem> column = new();
}

/// <summary>A row of visible cells, by reel.</summary>
public class VirtanelItem
{
    public List<VirtaneldisplayItem> column = new();
}

/// <summary>A hidden cell: its picture is any symbol's.</summary>
public class VirtanelNonDisplayItem : SlotNonDisplayItem
{
    public override void ChangeSprite()
    {
        if (sprite != null && SlotManagerTesting.Instance?.GetRandomItemSprite() is { } s) sprite.Sprite = s;
    }
}
