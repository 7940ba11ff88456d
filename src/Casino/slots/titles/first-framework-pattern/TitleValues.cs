namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>What a spin's stake must be covered by before it is sent.</summary>
public enum FundRule
{
    /// <summary>The bet.</summary>
    Bet,
    /// <summary>The bet times the number of lines.</summary>
    BetTimesLines,
    /// <summary>The bet times the bet level.</summary>
    BetTimesLevel,
}

/// <summary>What the "spin" request carries besides the bet.</summary>
public enum SpinRequestForm
{
    BetOnly,
    BetAndLines,
}

/// <summary>
/// The values by which the first-framework titles differ on their shared road: slug, sounds, reel count, the
/// funds rule and spin request, and the timings of the win presentation and the free game. The defaults are
/// the plainest title's; a title states only what differs, as a record so a variant is one <c>with</c>.
/// </summary>
public sealed record TitleValues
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

    // ---- start ----

    /// <summary>The background sounds, played together.</summary>
    public IReadOnlyList<string> BackgroundSounds { get; init; } = ["BackgroundMusic"];
    public float BackgroundSoundDelay { get; init; } = 0.2f;
    /// <summary>Starts the background sounds when the loading bar completes instead of after the delay.</summary>
    public bool BackgroundSoundOnLoadingComplete { get; init; }
    /// <summary>The title's other music (a free game's, a bonus game's): it loops, like the background, until it is stopped.</summary>
    public IReadOnlyList<string> MusicSounds { get; init; } = [];

    // ---- spin ----

    public FundRule FundRule { get; init; } = FundRule.Bet;
    public SpinRequestForm SpinRequest { get; init; } = SpinRequestForm.BetOnly;
    /// <summary>
    /// A bet of the list is a line bet: the stake shown and checked is it times the set-up's pay lines, and the server
    /// takes it so. Without, a bet is the total stake.
    /// </summary>
    public bool BetIsPerLine { get; init; }
    /// <summary>Amounts on the digit displays are coin amount × 100, and the big win counts so too.</summary>
    public bool ScoresTimes100 { get; init; }
    /// <summary>Each paid spin may draw the reels' anticipation sparkle before it is sent.</summary>
    public bool SparkleBeforeSpin { get; init; }
    /// <summary>The counted auto-spin choices, in their list's order.</summary>
    public IReadOnlyList<int> AutoSpinCounts { get; init; } = [10, 25, 50, 100];
    /// <summary>Whether the choices end with endless auto-spin.</summary>
    public bool AutoSpinEndless { get; init; } = true;

    // ---- sounds ----

    public string SpinSound { get; init; } = "Spin";
    public string ReelStopSound { get; init; } = "ReelStop";
    public string AmountUpdateSound { get; init; } = "AmountUpdate";
    public string WinSound { get; init; } = "WinSound";
    public string ScatterWinSound { get; init; } = "ScatterWin";
    public string FreeGameSound { get; init; } = "FreeGame";
    public string ScatterCoinSound { get; init; } = "ScatterCoin";

    /// <summary>The title's other sounds, registered with the scene beside the common road's.</summary>
    public IReadOnlyList<string> ExtraSounds { get; init; } = [];
    /// <summary>
    /// The lower-cased symbol names a cell's animator has a bool for: a lit cell sets its symbol's bool. Empty: one
    /// "AnimateItem" bool for every symbol.
    /// </summary>
    public IReadOnlyList<string> SymbolAnimations { get; init; } = [];

    // ---- paid spin presentation ----

    /// <summary>How long the small-win banner shows before the lines cycle.</summary>
    public float BannerSeconds { get; init; } = 2.5f;
    public float LineLitSeconds { get; init; } = 0.5f;
    public float LineGapSeconds { get; init; } = 0.3f;
    public float SpinAllowedAfterWin { get; init; } = 0.5f;
    /// <summary>Spinning again after a spin without win, jackpot or free spins; 0 is at once.</summary>
    public float SpinAllowedAfterNoWin { get; init; }
    /// <summary>The same in auto-spin.</summary>
    public float AutoSpinAllowedAfterNoWin { get; init; }
    public float JackpotShownAfter { get; init; } = 0.5f;
    public float SpinAllowedAfterJackpot { get; init; } = 4f;
    /// <summary>The next auto-spin after the first line cycle without big win or jackpot.</summary>
    public float NextAutoSpinAfter { get; init; } = 0.5f;
    public int CountUpFrames { get; init; } = 120;
    public int BigWinCountUpFrames { get; init; } = 480;
    /// <summary>The balance settle's wait when neither a big win nor a jackpot was announced.</summary>
    public float PlainSettleDelay { get; init; } = 2f;
    /// <summary>The coin bar shines when a balance settles without big win or jackpot.</summary>
    public bool CoinShineOnPlainSettle { get; init; } = true;
    /// <summary>The coin bar shines as each count-up ends.</summary>
    public bool CoinShineAfterCountUp { get; init; }
    /// <summary>Sorting order of a lit cell over its neighbours.</summary>
    public int LitCellSortingOrder { get; init; } = 15;

    // ---- free game ----

    /// <summary>The scatter cells light this long after the trigger; 0 is at once.</summary>
    public float ScatterLightDelay { get; init; }
    /// <summary>How long the free-game announcement shows.</summary>
    public float AnnouncementSeconds { get; init; } = 5f;
    /// <summary>The free game is set up (<c>CallFreeSpin</c>) this long after the trigger.</summary>
    public float FreeGameSetUpAfter { get; init; } = 5f;
    /// <summary>How long a win line stays lit during free spins.</summary>
    public float FreeSpinLineLitSeconds { get; init; } = 0.5f;
    /// <summary>The gap between lit lines during free spins; null is the base game's gap.</summary>
    public float? FreeSpinLineGapSeconds { get; init; }
    /// <summary>The next free spin after a free spin's result (nothing won, or one pass of its lines).</summary>
    public float NextFreeSpinAfter { get; init; } = 0.5f;
    /// <summary>A free spin whose line win is 0 shows nothing, whatever its total (else only a total of 0 does).</summary>
    public bool FreeSpinQuietWithoutLineWin { get; init; }
    /// <summary>A jackpot of the free game shows when it ends, beside the total or the big win, rather than at the take.</summary>
    public bool JackpotAtFreeGameEnd { get; init; }
    /// <summary>The take shows the settled balance at once, with the big win closed and the win field reset.</summary>
    public bool TakeSettlesAtOnce { get; init; }
    /// <summary>A free game ending on a big win and a jackpot takes itself after this long; null waits for the take button.</summary>
    public float? AutoTakeAfterBigWinAndJackpot { get; init; }
    public float? AutoTakeAfterBigWin { get; init; }
    public float? AutoTakeAfterJackpot { get; init; }
    public float TakeJackpotWait { get; init; } = 3f;
    /// <summary>"free-spin-ack" this long after the take; 0 is at once.</summary>
    public float TakeAcknowledgeAfter { get; init; } = 2.5f;
    /// <summary>The auto-spin the free game interrupted resumes this long after the take; null never.</summary>
    public float? ResumeAutoSpinAfterTake { get; init; }

    // Auto-spin waits after the first line cycle; the same in every title.
    public const float AutoAfterBigWinAndJackpot = 9f;
    public const float AutoAfterBigWin = 6f;
    public const float AutoAfterJackpot = 3.5f;
}
