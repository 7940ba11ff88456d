using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Kestrilon;

/// <summary>Kestrilon's values on the shared title road: its scatters offer a choice of free-spin series, each asked for on its own.</summary>
public static class KestrilonValues
{
    public const string Slug = "kestrilon";

    /// <summary>The offers as the server knows them, in their order on screen, with what each plays.</summary>
    public static readonly IReadOnlyList<(string Round, string Label)> Offers =
    [
        ("20-spins", "20 FREE SPINS\nx1"),
        ("12-spins", "12 FREE SPINS\nx2"),
        ("8-spins", "8 FREE SPINS\nx3"),
    ];

    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Kestrilon",
        Symbols = ["Ten", "Jack", "Queen", "King", "Ace", "Egg", "Feather", "Sheaf", "Bird", "Kestrel", "Sun"],
        BackgroundSounds = ["BackGroundAudio"],
        SpinSound = "SpinSound",
        SparkleBeforeSpin = true,
        MusicSounds = ["FreeBGM"],
        ExtraSounds = ["BigWin", "BigWinCoins", "SparkleReel", "FreePop", "FreeOver", "coinWin"],
        LineLitSeconds = 2f,
        LineGapSeconds = 0.3f,
        FreeSpinLineLitSeconds = 1f,
        SpinAllowedAfterWin = 0.5f,
        SpinAllowedAfterNoWin = 0,
        AutoSpinAllowedAfterNoWin = 0,
        SpinAllowedAfterJackpot = 4f,
        NextAutoSpinAfter = 1.5f,
        PlainSettleDelay = 1f,
        CoinShineOnPlainSettle = false,
        FreeGameSetUpAfter = 2f,
        NextFreeSpinAfter = 1f,
        AutoTakeAfterBigWinAndJackpot = 12f,
        AutoTakeAfterBigWin = 9f,
        AutoTakeAfterJackpot = 3f,
        JackpotAtFreeGameEnd = true,
        TakeAcknowledgeAfter = 0,
        TakeSettlesAtOnce = true,
        ResumeAutoSpinAfterTake = 0.5f,
    };
}
