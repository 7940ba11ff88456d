using Casino.Slots.Titles.StandAlonePattern;

namespace Casino.Slots.Titles.Halvoric;

// Halvoric's spin control, hold detector, items, off-screen cells, cells and bet panel are the pattern's own forms.

/// <summary>Halvoric's reel: a reel that stops on the free-spin scatter stops with "Scatter".</summary>
public class HalvoricReel : StandAloneReel
{
    protected override string StopSound() => itemNames.Contains(HalvoricValues.Scatter) ? "Scatter" : values.ReelStopSound;
}
