using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Pimbrosk;

/// <summary>Pimbrosk's values on the shared title road: five beach reels of twenty lines that pay from either side, a line bet on every line.</summary>
public static class PimbroskValues
{
    public const string Slug = "pimbrosk";

    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Pimbrosk",
        Symbols = ["Juice", "Swimwear", "Wakesurfing", "Snorkel", "Unicorn", "Watergun", "Yatch", "Beachchair", "Wild", "Bonus"],
        SymbolAnimations = ["juice", "swimwear", "wakesurfing", "snorkel", "unicorn", "watergun", "yatch", "beachchair", "wild", "bonus"],
        BackgroundSounds = ["BackGroundAudio"],
        SpinSound = "SpinClick",
        ReelStopSound = "StopReel",
        FreeGameSound = "FreeSpin",
        ScatterCoinSound = "WinSound",
        ExtraSounds = ["winline", "YouWin", "Lose", "MysterySpin", "coinWin"],
        FundRule = FundRule.BetTimesLines,
        BetIsPerLine = true,
        SparkleBeforeSpin = true,
        LineLitSeconds = 2.3f,
        LineGapSeconds = 0.3f,
        FreeSpinLineLitSeconds = 2.3f,
        FreeSpinLineGapSeconds = 0.3f,
        SpinAllowedAfterWin = 0.5f,
        SpinAllowedAfterNoWin = 0,
        AutoSpinAllowedAfterNoWin = 0,
        SpinAllowedAfterJackpot = 4f,
        PlainSettleDelay = 1f,
        CoinShineOnPlainSettle = false,
        ScatterLightDelay = 0.5f,
        FreeGameSetUpAfter = 3f,
        NextFreeSpinAfter = 1f,
        JackpotAtFreeGameEnd = true,
        TakeAcknowledgeAfter = 0,
        TakeSettlesAtOnce = true,
        ResumeAutoSpinAfterTake = 1f,
    };

    /// <summary>The free spins whose count has a picture of its own, in the order of the pictures.</summary>
    public static readonly IReadOnlyList<int> CountPictures = [5, 10, 20];
}
