using Casino.Slots.Titles.StandAlonePattern;

namespace Casino.Slots.Titles.Halvoric;

/// <summary>Halvoric's values on the stand-alone road: a line bet on twenty lines, free spins and green re-spins.</summary>
public static class HalvoricValues
{
    public const string Slug = "halvoric-47";
    /// <summary>The free-spin scatter: a reel that stops on it stops with "Scatter".</summary>
    public const string Scatter = "JokerDunfrey";

    public static readonly StandAloneValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Halvoric",
        Symbols = ["Ten", "Jack", "Queen", "King", "Ace", "Ring", "Goblet", "Crown", "Knight", "Wild", Scatter, "Green"],
        // The filler of a spinning reel is drawn from the first eleven symbols.
        FillerSymbols = 11,
        NumberOfLines = 20,
        Stake = StakeRule.LineBetTimesLines,
        StopOfferedAfter = 0.5f,
        FreeSpinStopOfferedAfter = 0,
        SpinClickSound = "SpinClick",
        LandingSeconds = 0.08f,
        CountUpFrames = 120,
        BigWinCountUpFrames = 480,
        BigWinSettleWait = 1.5f,
        Music = ["Theme", "FreeBGM", "ReSpinBGM"],
        Sounds = ["SpinClick", "Scatter", "Bell", "FreeSpinsPlayed", "coinWin", "TotalWin"],
    };
}
