/*
 * Supplies the title's fixed data: Values for the symbols, sounds and timings, and SpinRules for
 * when the auto-spin button and spinning are locked. WendoriaScene.Create hands the first to the
 * binder and the second to the spin control.
 */
using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Wendoria;

/// <summary>Wendoria's values on the shared title road: five forest reels whose scatters bring free spins, nothing more.</summary>
public static class WendoriaValues
{
    /// <summary>
    /// Also WendoriaScene.Key, so the scene key and the slug inside Values change together.
    /// </summary>
    public const string Slug = "wendoria";

    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Wendoria",
        Symbols = ["Ten", "Jack", "Queen", "King", "Ace", "Mushroom", "Owl", "Deer", "Fox", "Wild", "Scatter"],
        BackgroundSounds = ["BackgroundAudio"],
        SpinSound = "SpinSound",
        ScatterWinSound = "Bell",
        ExtraSounds = ["Win2", "CoinLoop"],
        LineLitSeconds = 0.5f,
        LineGapSeconds = 0.3f,
        FreeSpinLineLitSeconds = 2.3f,
        SpinAllowedAfterWin = 0.5f,
        SpinAllowedAfterNoWin = 0.5f,
        AutoSpinAllowedAfterNoWin = 0.5f,
        SpinAllowedAfterJackpot = 4.5f,
        PlainSettleDelay = 1f,
        CoinShineOnPlainSettle = false,
        CoinShineAfterCountUp = true,
        ScatterLightDelay = 0.5f,
        FreeGameSetUpAfter = 3f,
        NextFreeSpinAfter = 1f,
        AutoTakeAfterBigWinAndJackpot = 12f,
        AutoTakeAfterBigWin = 9f,
        AutoTakeAfterJackpot = 3f,
        TakeAcknowledgeAfter = 0,
        TakeSettlesAtOnce = true,
        ResumeAutoSpinAfterTake = 0.5f,
    };

    /// <summary>
    /// Kept apart from Values, so a scene created with other title values still follows these
    /// locks.
    /// </summary>
    public static readonly ScatterSpinRules SpinRules = new()
    {
        SpinLocksAutoSpinButton = true,
        AllowSpinLocksOnTrigger = true,
        AutoSpinButtonAfterStopOnlyInBonus = true,
        EndlessLocksAutoSpinButton = true,
    };
}
