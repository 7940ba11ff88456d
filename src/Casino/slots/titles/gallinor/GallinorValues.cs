using Casino.Slots.Titles.StandAlonePattern;

namespace Casino.Slots.Titles.Gallinor;

/// <summary>Gallinor's values on the stand-alone road: three reels of three rows, a total bet on five lines, free spins.</summary>
public static class GallinorValues
{
    public const string Slug = "qv-gallinor";
    /// <summary>The empty place of a reel: a cell that stops on it shows nothing.</summary>
    public const string Blank = "Blank";
    public const int InfoPages = 2;

    public static readonly StandAloneValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Gallinor",
        // The spinning reels' filler is every symbol but the blank, which lasts.
        Symbols = ["Cherry", "Bar", "DoubleBar", "TripleBar", "Seven", "Rooster", "GoldenEgg", Blank],
        FillerSymbols = 7,
        Rows = 3,
        Reels = 3,
        NumberOfLines = 5,
        Stake = StakeRule.TotalBet,
        ReelSpinSound = "ReelSpin",
        SpinAfterSeriesEnd = 0.1f,
        ResumesEndlessSeries = false,
        ResumesFromTriggeringCount = true,
        LastCountTriggerEndsSeries = true,
        CountUpFrames = 30,
        BigWinCountUpFrames = 15,
        BigWinSettleWait = 5f,
        Sounds = ["ReelSpin", "SpinFast", "HighBet", "FreeSpin", "Take"],
    };
}
