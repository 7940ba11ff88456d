using Casino.Slots.SlotEngine.SecondFramework;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>A twin title's visible cell: it also resets before the free game's board changes and when the board changes look.</summary>
public abstract class TwinTitleCell : BorderCell
{
    public override void AddListener()
    {
        base.AddListener();
        TwinTitleManager.ResetForBonus += ResetItem;
        TwinTitleBonus.ChangeBoard += ResetItem;
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        TwinTitleManager.ResetForBonus -= ResetItem;
        TwinTitleBonus.ChangeBoard -= ResetItem;
    }
}

/// <summary>A twin title's off-screen cell: it also takes a new filler when the board changes look.</summary>
public class TwinNonDisplayItem : NonDisplayItem
{
    public override void AddListener()
    {
        base.AddListener();
        TwinTitleBonus.ChangeBoard += ChangeSprite;
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        TwinTitleBonus.ChangeBoard -= ChangeSprite;
    }
}
