using System.Globalization;
using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Soldravin;

/// <summary>
/// Soldravin's values on the shared title road: five sunlit reels of three rows whose amounts show as scores (coins
/// × 100), orbs with prizes on their cells, free spins whose "picture" cells double, and the orb bonus.
/// </summary>
public static class SoldravinValues
{
    public const string Slug = "soldravin";
    public const string Orb = "Orb";
    /// <summary>The lower-cased symbol whose lines are not lit, and the one doubled during free spins.</summary>
    public const string Unlit = "apple", Doubled = "picture";
    public const int InfoPages = 6;
    /// <summary>The spins a landing orb brings back in the orb bonus.</summary>
    public const int BonusSpins = 3;
    /// <summary>The free spins the bundle has numbered pictures for.</summary>
    public const int NumberedFreeSpins = 12;

    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Soldravin",
        // The orb is last: the random symbols of the reels never show it.
        Symbols = ["Apple", "Cherry", "Lemon", "Grapes", "Pear", "Bell", "Picture", "Sun", "Star", Orb],
        BackgroundSounds = ["mainGameBgSound"],
        ScoresTimes100 = true,
        SpinSound = "Spin",
        ReelStopSound = "reelStop",
        AmountUpdateSound = "win",
        ScatterWinSound = "scatterWin",
        MusicSounds = ["freeGameBgSound", "bonusGameBgSound"],
        ExtraSounds = ["fireStop", "fireEnd", "featureBell", "FeatureTrigger", "bonusPlay", "TotalWin", "Add", "Remove", "Info"],
        BannerSeconds = 2.5f,
        LineLitSeconds = 1f,
        LineGapSeconds = 0.3f,
        FreeSpinLineLitSeconds = 1f,
        SpinAllowedAfterWin = 0.5f,
        SpinAllowedAfterNoWin = 0,
        AutoSpinAllowedAfterNoWin = 0,
        JackpotShownAfter = 0.5f,
        SpinAllowedAfterJackpot = 4f,
        NextAutoSpinAfter = 0.5f,
        NextFreeSpinAfter = 0.8f,
        PlainSettleDelay = 1f,
        CoinShineOnPlainSettle = false,
    };

    /// <summary>A coin amount as a score: × 100, rounded, at least two digits ("00").</summary>
    public static string Score(decimal coins) => ScoreOf(coins).ToString("00", CultureInfo.InvariantCulture);

    /// <summary>A coin amount as a score with decimals only as needed.</summary>
    public static string ScoreGeneral(decimal coins) => ScoreOf(coins).ToString("0.##########", CultureInfo.InvariantCulture);

    static decimal ScoreOf(decimal coins) => Math.Clamp(coins, -1e12m, 1e12m) * 100;

    public static readonly ScatterSpinRules SpinRules = new() { SpinLocksAutoSpinButton = true, AllowSpinLocksOnTrigger = true };
}
