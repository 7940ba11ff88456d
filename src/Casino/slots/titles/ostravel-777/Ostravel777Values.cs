using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Ostravel777;

/// <summary>Ostravel 777's values on the shared title road: three reels, rotating spin sounds and a pay table that follows the bet.</summary>
public static class Ostravel777Values
{
    public const string Slug = "ostravel-777";

    /// <summary>The pay table's rows from the top, by the win line's symbol.</summary>
    public static readonly IReadOnlyList<string> PayTableRows =
        ["CoinBag", "TripleBar", "DoubleBar", "Bar", "AnyBar", "Bull", "A", "K", "Q", "J", "10"];

    /// <summary>
    /// Each row's three-of-a-kind win as a multiple of the bet: the backend pays per line of its five, so these are
    /// its line pays divided by five.
    /// </summary>
    public static readonly IReadOnlyList<int> Multipliers = [20, 10, 5, 3, 1, 8, 2, 2, 1, 1, 1];

    public static readonly IReadOnlyList<string> SpinSounds = ["SpinSound", "SpinSound1", "SpinSound2", "SpinSound3", "SpinSound4"];

    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Ostravel 777",
        Symbols = ["CoinBag", "TripleBar", "DoubleBar", "Bar", "Bull", "A", "K", "Q", "J", "10"],
        SymbolAnimations = ["coinbag", "triplebar", "doublebar", "bar", "bull", "a", "k", "q", "j", "10"],
        Reels = 3,
        BackgroundSounds = ["BackGroundAudio"],
        SpinSound = "SpinSound",
        AmountUpdateSound = "WinCoins",
        ScatterCoinSound = "YouWin",
        ExtraSounds = [.. SpinSounds, "MysterySpin", "Alarm", "Win", "Lose", "Scatter", "BetAdd", "BetRemove"],
        SparkleBeforeSpin = true,
        LineLitSeconds = 2.6f,
        FreeSpinLineLitSeconds = 2.6f,
        PlainSettleDelay = 1f,
        CoinShineOnPlainSettle = false,
        FreeGameSetUpAfter = 1f,
        FreeSpinQuietWithoutLineWin = true,
        JackpotAtFreeGameEnd = true,
        TakeAcknowledgeAfter = 0,
        TakeSettlesAtOnce = true,
        ResumeAutoSpinAfterTake = 0.5f,
    };
}
