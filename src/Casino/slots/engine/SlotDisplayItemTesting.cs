using Engine;
using Engine.UI;

namespace Casino.Slots.Engine;

/// <summary>Base visible reel cell of the first framework: its row, reel and picture.</summary>
public class SlotDisplayItemTesting : Component
{
    /// <summary>The row.</summary>
    public int positionId;
    public int reelId;
    public Image? itemImage;
}

/// <summary>One row of visible cells, by reel.</summary>
public class GridForWinLines2
{
    public List<SlotDisplayItemTesting> column = new();
}
