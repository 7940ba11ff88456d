using System.Globalization;
using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Vintorra;

/// <summary>
/// Vintorra's values on the shared title road: one row of five pond reels, each paying reel showing its own win in a
/// bubble, every amount a score (coins × 100), and ducklings that bring free spins at three times the pay.
/// </summary>
public static class VintorraValues
{
    public const string Slug = VintorraMessages.Slug;
    /// <summary>The scatter: it shows larger on its reel and shakes the reel as the free spins begin.</summary>
    public const string Duckling = "Duckling";
    /// <summary>Random reel symbols come from entries 1 to 19 of the title's twenty pictures.</summary>
    public const int RandomPictures = 20;
    public const float CellSize = 200, DucklingSize = 300;

    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Vintorra",
        Symbols = [Duckling, "Frog", "Fish", "Shell", "Lotus", "Flower", "Ladybug", "Butterfly", "Snail", "Wave"],
        Rows = 1,
        Reels = 5,
        BackgroundSounds = ["BackGroundAudio"],
        ScoresTimes100 = true,
        SpinSound = "Spin",
        ReelStopSound = "reelStop",
        MusicSounds = ["freeGameBgSound"],
        ExtraSounds = ["Stop", "itemWin", "scatterAppear", "Coin", "bonusWin", "freeMulTip", "addSound", "subSound",
            "openMenu", "closeMenu"],
        SpinAllowedAfterNoWin = 0,
        AutoSpinAllowedAfterNoWin = 0,
        JackpotShownAfter = 0.5f,
        SpinAllowedAfterJackpot = 4f,
        NextAutoSpinAfter = 0.5f,
        CoinShineOnPlainSettle = false,
    };

    public static readonly ScatterSpinRules SpinRules = new()
    {
        SpinLocksAutoSpinButton = true,
        AllowSpinLocksOnTrigger = true,
        EndlessLocksAutoSpinButton = true,
    };

    /// <summary>A coin amount as a whole score: × 100, a midpoint to the even number.</summary>
    public static int Score(decimal coins) =>
        (int)Math.Round(Math.Clamp(coins, -1e7m, 1e7m) * 100, MidpointRounding.ToEven);

    /// <summary>A score as text in the general number format.</summary>
    public static string ScoreText(decimal coins) =>
        (Math.Clamp(coins, -1e7m, 1e7m) * 100).ToString("0.##########", CultureInfo.InvariantCulture);
}
