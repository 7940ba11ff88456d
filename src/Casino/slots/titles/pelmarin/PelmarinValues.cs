using Casino.Slots.Titles.StandAlonePattern;

namespace Casino.Slots.Titles.Pelmarin;

/// <summary>
/// Pelmarin's values on the stand-alone road: a total bet set from two factors, reels that stop by their own times with
/// anticipation after two scatters, a free game in up to four stages with fish money and a wild meter.
/// </summary>
public static class PelmarinValues
{
    public const string Slug = "qv-pelmarin";
    public const string Wild = "Wild";
    public const string Scatter = "Scatter";
    public static readonly string[] Fishes = ["Fish1", "Fish2", "Fish3", "Fish4"];

    /// <summary>The coins per line the bet panel offers (shown as tenths) and the coin values; their products are the server's totals.</summary>
    public static readonly int[] CoinsPerLine = [10, 20, 50, 100];
    public static readonly decimal[] CoinValues = [0.01m, 0.02m, 0.05m, 0.1m];

    /// <summary>The multiplier pictures of stages 2, 3 and 4, in that order.</summary>
    public static readonly string[] MultiplierPictures = ["Multiplier2", "Multiplier3", "Multiplier10"];

    /// <summary>The paytable's pages in the title's bundle.</summary>
    public const int InfoPages = 3;

    /// <summary>The wild meter's lights: four to each stage change.</summary>
    public const int MeterLights = 12;

    // Reel timings: a strip stops this long after the result is known, the next one later; under anticipation each
    // reel waits its own longer time.
    public const float FirstReelStop = 0.8f;
    public const float ReelStopStagger = 0.3f;
    public const float AnticipationStep = 1.5f;
    public const float UpTime = 0.12f;
    public const float LandingTime = 0.1f;

    /// <summary>The big-win overlay's count-up, in frames.</summary>
    public const int BigWinFrames = 240;

    public static readonly StandAloneValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Pelmarin",
        // The last two are never fillers of a spinning reel.
        Symbols = ["Ten", "Jack", "Queen", "King", "Ace", "Anchor", "Tackle", "Boat", "Fish1", "Fish2", "Fish3", "Fish4", Wild, Scatter],
        FillerSymbols = 12,
        NumberOfLines = 20,
        Stake = StakeRule.TotalBet,
        StopOfferedAfter = 0.5f,
        FreeSpinStopOfferedAfter = 0,
        SpinClickSound = "SpinClick",
        FirstReelStopSeconds = FirstReelStop,
        ReelStopStaggerSeconds = ReelStopStagger,
        LandingSeconds = LandingTime,
        CountUpFrames = 120,
        BigWinCountUpFrames = 480,
        AutoSpinCounts = [10, 25, 50, 100],
        LimitedSeriesPause = 1f,
        ResumesFromTriggeringCount = true,
        EndlessSeriesPause = 0.5f,
        Music = ["Theme", "FreeBGM"],
        Sounds = ["SpinClick", "ScatterStop", "WildIncrement", "Anticipation", "Anticipation2", "coinWin", "Bell", "TotalWin",
            "MoneyLoop", "MoneyReel", "MoneyGoUp", "FreeWonPanel", "BigWin", "BigWinEnd", "MegaWin"],
    };
}
