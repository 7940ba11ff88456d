using Casino.Slots.Titles.StandAlonePattern;

namespace Casino.Slots.Titles.Ylvaneth;

/// <summary>
/// Ylvaneth's values on the stand-alone road: five reels whose ten lines pay both ways, a bet level and a coin value
/// (level x coin x 10), and star wilds that expand over their reels and hold them for re-spins.
/// </summary>
public static class YlvanethValues
{
    public const string Slug = "qv-ylvaneth";
    public const string Star = "Star";
    public const int InfoPages = 2;

    /// <summary>The colours whose cells have win, combination and idle animations and whose streak markers take their picture.</summary>
    public static readonly string[] Colours = ["Orange", "Green", "Blue", "Yellow", "Purple"];

    public static readonly StandAloneValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Ylvaneth",
        Symbols = [.. Colours, "Bar", "Seven", Star],
        Rows = 3,
        Reels = 5,
        NumberOfLines = 10,
        Stake = StakeRule.LevelTimesCoinTimes10,
        SpinClickSound = "SpinClick",
        ReelSpinSound = "ReelSpin",
        LandingSeconds = 0.08f,
        CountUpFrames = 30,
        BigWinCountUpFrames = 30,
        BigWinSettleWait = 1.5f,
        SpinAfterSeriesEnd = 0.1f,
        ResumesCountedSeries = false,
        ResumesEndlessSeries = false,
        Sounds = ["SpinClick", "ReelSpin", "WildReelSpin", "SpinFast", "HighBet", "MediumWin", "ComboWin", "WildSpin", "FreeBGM", "FreeSpinsPlayed"],
    };

    /// <summary>Where the line amount shows over the reels, above the window's centre, by pay line: its top, middle or bottom row.</summary>
    public static float LineTextY(int payline) => payline switch
    {
        1 or 4 or 8 => 200,
        2 or 3 or 7 => -200,
        _ => 0,
    };

    /// <summary>The first idle animation of a cell, seconds after the loop starts, by reel and row.</summary>
    public static readonly float[,] IdleDelays = { { 13, 7, 5 }, { 3, 9, 12 }, { 6, 15, 8 }, { 2, 20, 10 }, { 17, 18, 4 } };

    /// <summary>The idle animation by symbol.</summary>
    public static string IdleState(string symbol) => symbol switch
    {
        "Seven" => "Normal7",
        "Bar" => "NormalBar",
        _ when Colours.Contains(symbol) => "Normal" + symbol,
        _ => "",
    };

    /// <summary>The animator state of the next star expansion by the star's row.</summary>
    public static string StarState(int row) => row switch { 0 => "Top", 1 => "Middle", 2 => "Down", _ => "" };

    public const string StarDisableState = "StarDisable";
}
