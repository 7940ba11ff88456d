using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Zubrelin;

/// <summary>
/// Zubrelin's values on the shared title road: fifteen cells that fall one by one, wins paid by cascades, a line bet
/// played on each of the set-up's lines.
/// </summary>
public static class ZubrelinValues
{
    public const string Slug = "zubrelin";

    /// <summary>The three cows, which the beam lifts away instead of a shot.</summary>
    public static readonly IReadOnlyList<string> Cows = ["BrownCow", "BlackCow", "WhiteCow"];

    /// <summary>The cells' stop sounds, taken in turn.</summary>
    public static readonly IReadOnlyList<string> ReelStopSounds = ["ReelStop", .. Enumerable.Range(1, 13).Select(n => "ReelStop" + n)];

    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Zubrelin",
        Symbols = ["Nine", "Ten", "Jack", "Queen", "King", "Ace", "Comet", "Satellite", "Rocket", "Planet", "BrownCow", "BlackCow", "WhiteCow", "Ufo"],
        BackgroundSounds = ["BackGroundAudio"],
        ExtraSounds = [.. ReelStopSounds, "ItemDisplay", "ThirdSpin", "ThirdSpinPlay", "FourthSpin", "FourthSpinPlay", "Laser", "Laser1",
            "Laser2", "Laser3", "Beam", "Browncow", "Blackcow", "Whitecow", "FreeGAmeNotification", "FreeSpin", "Win", "Add", "Reduce", "Info"],
        // The stake is the line bet times the bet level, which is the set-up's number of lines.
        FundRule = FundRule.BetTimesLevel,
        BetIsPerLine = true,
        AutoSpinEndless = false,
        LineLitSeconds = 1f,
        LineGapSeconds = 0.5f,
        FreeSpinLineLitSeconds = 1f,
        FreeSpinLineGapSeconds = 0,
        PlainSettleDelay = 1f,
        CoinShineOnPlainSettle = false,
    };
}
