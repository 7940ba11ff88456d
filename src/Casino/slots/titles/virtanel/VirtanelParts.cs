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
        if (sprite != null && Require<SlotManagerTesting>().GetRandomItemSprite() is { } s) sprite.Sprite = s;
    }
}

/// <summary>The paged info panel: only the page at <see cref="currentIndex"/> shows; the arrows page round in both directions.</summary>
public class Info : Component
{
    public List<SceneObject> infoImages = new();
    public int currentIndex;

    protected override void OnStart() => Show();

    public void Next() => Step(+1);

    public void Previous() => Step(-1);

    void Step(int by)
    {
        if (infoImages.Count == 0) return;
        currentIndex = ((currentIndex + by) % infoImages.Count + infoImages.Count) % infoImages.Count;
        Show();
    }

    void Show()
    {
        for (var i = 0; i < infoImages.Count; i++) infoImages[i].SetActive(i == currentIndex);
    }
}
