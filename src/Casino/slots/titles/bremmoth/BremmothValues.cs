using System.Globalization;
using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Bremmoth;

/// <summary>
/// Bremmoth's values on the shared title road: silent reel stops, long red win lines, and three features the server
/// decides beside its free spins (a re-spin of one reel, the gem pick and the pick-me bonus), each started 0.5 s after
/// the check chose it.
/// </summary>
public static class BremmothValues
{
    public const string Slug = "bremmoth";
    /// <summary>The symbol whose cells carry the pick-me buttons.</summary>
    public const string PickMeSymbol = "Morvessa";
    /// <summary>The bet level of the funds rule: the bet alone must be covered.</summary>
    public const decimal BetLevel = 1;

    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Bremmoth",
        Symbols = ["Ten", "Jack", "Queen", "King", "Ace", "Deer", "Wolf", "Fire", "Mammoth", "Snowflake", "Esmivane", PickMeSymbol],
        BackgroundSounds = ["BackgroundAudio"],
        BackgroundSoundDelay = 0.3f,
        FundRule = FundRule.BetTimesLevel,
        SpinSound = "ReelSpin",
        ReelStopSound = "",
        WinSound = "Win",
        AmountUpdateSound = "WinCoins",
        FreeGameSound = "FreeSpin",
        ScatterCoinSound = "FreeWin",
        ExtraSounds = ["Lose", "ReSpinDisplay", "MysterySpin", "StopReel", "Display", "Glass", "coinWin"],
        LineLitSeconds = 2.6f,
        LineGapSeconds = 0.3f,
        FreeSpinLineLitSeconds = 2.6f,
        SpinAllowedAfterWin = 0.5f,
        SpinAllowedAfterNoWin = 0,
        AutoSpinAllowedAfterNoWin = 0,
        JackpotShownAfter = 0.5f,
        SpinAllowedAfterJackpot = 4f,
        NextAutoSpinAfter = 0.5f,
        FreeGameSetUpAfter = 0.5f,
        NextFreeSpinAfter = 0.5f,
        JackpotAtFreeGameEnd = true,
        TakeAcknowledgeAfter = 0,
        TakeSettlesAtOnce = true,
        ResumeAutoSpinAfterTake = 1f,
    };

    /// <summary>A multiplier as the server sent it: 2.5 reads x2.5, 3 reads x3.</summary>
    public static string Multiple(float value) => "x" + value.ToString("0.##", CultureInfo.InvariantCulture);
}
