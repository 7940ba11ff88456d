using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Krendaly;

/// <summary>
/// Krendaly's values on the shared title road: three reels of five places (the board's three rows and a place between
/// each two), one to nine lines chosen by the player and sent with every spin, blanks drawn clear, and free spins.
/// </summary>
public static class KrendalyValues
{
    public const string Slug = "krendaly";
    public const int Lines = 9;
    /// <summary>The board's rows; each reel shows a place between each two of them.</summary>
    public const int BoardRows = 3;
    public const string Blank = "Blank";
    /// <summary>The wild's animation, named after the title.</summary>
    public const string WildAnimation = "krendaly";

    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Krendaly",
        Symbols = [Blank, "Cherry", "Lemon", "Melon", "Bell", "Bar", "Seven", "Krendaly", "Scatter"],
        Rows = BoardRows * 2 - 1,
        Reels = 3,
        SymbolAnimations = [WildAnimation],
        BackgroundSounds = ["Background"],
        BackgroundSoundDelay = 1.5f,
        FundRule = FundRule.BetTimesLines,
        SpinRequest = SpinRequestForm.BetAndLines,
        SpinSound = "SpinSound",
        ReelStopSound = "ReelStop",
        WinSound = "WinSound",
        AmountUpdateSound = "AmountUpdate",
        ScatterWinSound = "Scatter",
        ScatterCoinSound = "ScatterWin",
        ExtraSounds = ["BetIncrease", "BetDecrease", "coinWin", .. Enumerable.Range(1, Lines).Select(n => "Line" + n)],
        AutoSpinEndless = false,
        LineLitSeconds = 2.6f,
        LineGapSeconds = 0.3f,
        FreeSpinLineLitSeconds = 2.6f,
        SpinAllowedAfterNoWin = 0.5f,
        AutoSpinAllowedAfterNoWin = 0.5f,
        JackpotShownAfter = 0.5f,
        SpinAllowedAfterJackpot = 0,
        CountUpFrames = 120,
        BigWinCountUpFrames = 240,
        PlainSettleDelay = 1f,
        FreeGameSetUpAfter = 0.8f,
        NextFreeSpinAfter = 0.5f,
        FreeSpinQuietWithoutLineWin = true,
        AutoTakeAfterBigWinAndJackpot = 6f,
        AutoTakeAfterBigWin = 6f,
        AutoTakeAfterJackpot = 3f,
        JackpotAtFreeGameEnd = true,
        TakeAcknowledgeAfter = 0,
    };
}
