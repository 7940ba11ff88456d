/*
 * Supplies the fixed settings of the Pesquanel slot title: its names, symbols, sounds and waits in
 * one object and its scatter-spin flags in another. Both are built once, when the class is first
 * initialised, and there is no game logic here.
 */
using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Pesquanel;

/// <summary>Pesquanel's values on the shared title road: five reels, its own sounds and waits, and a free game that settles at its take.</summary>
public static class PesquanelValues
{
    public const string Slug = "pesquanel";

    /// <summary>
    /// Any setting not assigned here keeps the default from TitleValues. The waits are in seconds:
    /// a line lit for 1 with a gap of 1 takes 2, against 2.3 + 0.3 = 2.6 in free spins.
    /// </summary>
    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Pesquanel",
        Symbols = ["Ten", "Jack", "Queen", "King", "Ace", "Shell", "Crab", "Octopus", "Fish", "Wild", "Scatter"],
        BackgroundSounds = ["BackGroundAudio"],
        SpinSound = "SpinClick",
        ReelStopSound = "StopReel",
        AmountUpdateSound = "WinCoins",
        ScatterCoinSound = "ScatterWin",
        MusicSounds = ["BonusBg"],
        ExtraSounds = ["Lose", "Bell", "coinWin"],
        LineLitSeconds = 1f,
        LineGapSeconds = 1f,
        FreeSpinLineLitSeconds = 2.3f,
        FreeSpinLineGapSeconds = 0.3f,
        NextFreeSpinAfter = 1f,
        PlainSettleDelay = 1f,
        CoinShineOnPlainSettle = false,
        ScatterLightDelay = 0.5f,
        FreeGameSetUpAfter = 1f,
        AutoTakeAfterBigWinAndJackpot = 12f,
        AutoTakeAfterBigWin = 9f,
        TakeAcknowledgeAfter = 0,
    };

    public static readonly ScatterSpinRules SpinRules = new()
    {
        SpinLocksAutoSpinButton = true,
        AllowSpinLocksOnTrigger = true,
        SpinButtonAfterStop = true,
    };
}
