/*
 * Holds the title's fixed names, line limit and settings. OskelvarScene.Create passes Values to
 * the binder when its caller gives none, and uses MaxLines for the badges and the starting line
 * count.
 */
using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Oskelvar;

/// <summary>Oskelvar's values on the shared title road: five sea reels on 1 to 20 chosen lines, the stake being the line bet times the lines.</summary>
public static class OskelvarValues
{
    public const string Slug = "oskelvar";
    /// <summary>
    /// The badge layout assumes ten rows. With 22 lines, i = 20 would fall in row 10, one gap below
    /// the last place beside the reels, unless the divisor there changes too.
    /// </summary>
    public const int MaxLines = 20;
    /// <summary>The wild of the free spins, whose multiple shows on it.</summary>
    public const string Wild = "veltrano";

    /// <summary>
    /// Symbols and SymbolAnimations name the same twelve symbols in different orders and case, so
    /// an index in one list does not fit the other.
    /// </summary>
    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Oskelvar",
        Symbols = ["J", "Q", "K", "A", "Seven", "Belmoray", "Pavenzi", "Oltrese", "Mirabosk", "Sturnwick", "Veltrano", "Dravoss"],
        SymbolAnimations = ["veltrano", "mirabosk", "oltrese", "pavenzi", "sturnwick", "belmoray", "dravoss", "a", "k", "q", "j", "seven"],
        BackgroundSounds = ["bg_music"],
        SpinSound = "win1",
        AmountUpdateSound = "addMoney",
        ScatterWinSound = "Bell",
        ExtraSounds = ["win2", "win3", "ItemShow", "MysterySpin", "scatterAppear"],
        FundRule = FundRule.BetTimesLines,
        SpinRequest = SpinRequestForm.BetAndLines,
        SparkleBeforeSpin = true,
        LineLitSeconds = 2.5f,
        LineGapSeconds = 0,
        FreeSpinLineLitSeconds = 2.5f,
        FreeSpinLineGapSeconds = 0,
        SpinAllowedAfterWin = 0.5f,
        SpinAllowedAfterNoWin = 0,
        AutoSpinAllowedAfterNoWin = 0,
        SpinAllowedAfterJackpot = 4f,
        PlainSettleDelay = 1f,
        CoinShineOnPlainSettle = false,
        AnnouncementSeconds = 3f,
        FreeGameSetUpAfter = 3f,
        NextFreeSpinAfter = 1f,
        FreeSpinQuietWithoutLineWin = true,
        AutoTakeAfterBigWinAndJackpot = 12f,
        AutoTakeAfterBigWin = 9f,
        JackpotAtFreeGameEnd = true,
        TakeAcknowledgeAfter = 0,
        TakeSettlesAtOnce = true,
    };
}
