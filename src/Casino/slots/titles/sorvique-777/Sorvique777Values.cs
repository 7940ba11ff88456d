using Casino.Slots.Titles.StandAlonePattern;

namespace Casino.Slots.Titles.Sorvique777;

/// <summary>
/// Sorvique 777's values on the stand-alone road: three reels, a coin value on the lines chosen, seven free spins
/// with multipliers. Its grid shows five places per reel: the board's three rows and the strip's symbols above and
/// below them, the dummy places, half in view.
/// </summary>
public static class Sorvique777Values
{
    public const string Slug = "qv-triple-sorvique-777";
    public const string Blank = "Blank";
    public const string Bonus = "Bonus";
    public const int BoardRows = 3;
    /// <summary>The grid row of the board's first row.</summary>
    public const int FirstBoardRow = 1;
    public const int FreeSpins = 7;
    public const int InfoPages = 2;

    public static readonly StandAloneValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Sorvique 777",
        Symbols = ["Blue7", "White7", "Single7Sorvique", "Double7Sorvique", "Triple7Sorvique", "TripleSorvique3X", Bonus, Blank],
        FillerSymbols = 7,
        Rows = BoardRows + 2,
        Reels = 3,
        NumberOfLines = 5,
        Stake = StakeRule.CoinTimesSelectedLines,
        ReelSpinSound = "ReelSpin",
        SpinAfterSeriesEnd = 0.1f,
        ResumesFromTriggeringCount = true,
        LastCountTriggerEndsSeries = true,
        CountUpFrames = 30,
        BigWinCountUpFrames = 15,
        BigWinSettleWait = 5f,
        Music = ["Theme", "FreeSpinBg"],
        Sounds = ["ReelSpin", "SpinClick", "SpinFast", "Max", "FreeSpin", "Take", "Multipliers", "SymbolWin", "BonusAlert",
            "BonusReel1", "BonusReel2", "BonusReel3", "Sparkle"],
    };

    /// <summary>The flame's colour by multiplier, x2 to x7.</summary>
    public static readonly string[] FlameColours = ["#7DFEFE", "#9AFE08", "#FCA400", "#FF0009", "#FF30EF", "#FF1500"];

    /// <summary>The cells' win animation by symbol.</summary>
    public static readonly IReadOnlyDictionary<string, string> WinStates = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Blue7"] = "Blue7", ["White7"] = "White7", ["Single7Sorvique"] = "Single7Sorvique", ["Double7Sorvique"] = "Double7Sorvique",
        ["Triple7Sorvique"] = "Triple7Sorvique", ["Bonus"] = "Bonus", ["TripleSorvique3X"] = "TripleSorviqueBonus",
    };

    public const string BonusDisplayState = "BonusDisplay";
}
