namespace Casino.Slots.Titles.Common;

/// <summary>
/// The values by which the first-framework titles differ on their shared road: slug, sounds, reel count and the
/// timings of the win presentation. The defaults are the plainest title's.
/// </summary>
public sealed class TitleValues
{
    public string Slug { get; init; } = "";
    public string DisplayName { get; init; } = "";
    /// <summary>The server's symbol names, one placeholder picture each until the title's art is loaded.</summary>
    public IReadOnlyList<string> Symbols { get; init; } = [];
    public int Rows { get; init; } = 3;
    public int Reels { get; init; } = 5;
    /// <summary>The reel whose stop lets the win check run.</summary>
    public int LastReelId => Reels - 1;
    /// <summary>The visible cell whose result also ends the spin sound (row, reel).</summary>
    public (int Row, int Reel) SpinSoundCell => (Rows - 1, Reels - 1);

    public string BackgroundSound { get; init; } = "BackgroundMusic";
    public float BackgroundSoundDelay { get; init; } = 0.2f;
    public string SpinSound { get; init; } = "Spin";
    public string ReelStopSound { get; init; } = "ReelStop";
    public string AmountUpdateSound { get; init; } = "AmountUpdate";
    public string WinSound { get; init; } = "WinSound";
    public string ScatterWinSound { get; init; } = "ScatterWin";
    public string FreeGameSound { get; init; } = "FreeGame";
    public string ScatterCoinSound { get; init; } = "ScatterCoin";

    /// <summary>How long the small-win banner shows before the lines cycle.</summary>
    public float BannerSeconds { get; init; } = 2.5f;
    public float LineLitSeconds { get; init; } = 0.5f;
    public float LineGapSeconds { get; init; } = 0.3f;
    public float AnnouncementSeconds { get; init; } = 5f;
    public float SpinAllowedAfterWin { get; init; } = 0.5f;
    public float JackpotShownAfter { get; init; } = 0.5f;
    public float SpinAllowedAfterJackpot { get; init; } = 4f;
    /// <summary>The next auto or free spin after a presentation without big win or jackpot.</summary>
    public float NextAutoSpinAfter { get; init; } = 0.5f;
    public int CountUpFrames { get; init; } = 120;
    public int BigWinCountUpFrames { get; init; } = 480;
    /// <summary>The balance settle's wait when neither a big win nor a jackpot was announced.</summary>
    public float PlainSettleDelay { get; init; } = 2f;
    public float TakeJackpotWait { get; init; } = 3f;
    public float TakeAcknowledgeAfter { get; init; } = 2.5f;
    /// <summary>Sorting order of a lit cell over its neighbours.</summary>
    public int LitCellSortingOrder { get; init; } = 15;

    // Auto-spin waits after the first line cycle; the same in every title.
    public const float AutoAfterBigWinAndJackpot = 9f;
    public const float AutoAfterBigWin = 6f;
    public const float AutoAfterJackpot = 3.5f;
}
