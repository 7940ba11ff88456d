namespace Casino.Slots.Titles.StandAlonePattern;

/// <summary>What a spin's stake is, for the funds check before the spin is sent.</summary>
public enum StakeRule
{
    /// <summary>The bet is a line bet on every line: bet × the number of lines.</summary>
    LineBetTimesLines,
    /// <summary>The bet is the total bet.</summary>
    TotalBet,
    /// <summary>A coin value on the selected lines.</summary>
    CoinTimesSelectedLines,
    /// <summary>A bet level times a coin value times 10.</summary>
    LevelTimesCoinTimes10,
}

/// <summary>
/// The values by which the stand-alone titles differ on their shared road: slug, reels and rows, the stake, the
/// count-up's pace, the reel timings and the sounds. A title states only what differs from the defaults.
/// </summary>
public sealed record StandAloneValues
{
    public string Slug { get; init; } = "";
    public string DisplayName { get; init; } = "";
    /// <summary>The server's symbol names; the first <see cref="FillerSymbols"/> are the filler of a spinning reel.</summary>
    public IReadOnlyList<string> Symbols { get; init; } = [];
    public int FillerSymbols { get; init; } = int.MaxValue;
    public int Rows { get; init; } = 3;
    public int Reels { get; init; } = 5;
    public int NumberOfLines { get; init; } = 20;
    public StakeRule Stake { get; init; } = StakeRule.TotalBet;

    // ---- spin ----

    /// <summary>The stop control is offered this long after the reply (0: at once).</summary>
    public float StopOfferedAfter { get; init; }
    /// <summary>In free spins the stop control is offered this long after the spin starts (0: at once).</summary>
    public float FreeSpinStopOfferedAfter { get; init; } = 1f;
    /// <summary>Played when a spin starts; empty plays nothing.</summary>
    public string SpinClickSound { get; init; } = "";
    /// <summary>Played at every spin start in fast mode; empty for a title whose fast mode has sounds of its own.</summary>
    public string FastSpinSound { get; init; } = "SpinFast";
    /// <summary>Seconds between strip steps.</summary>
    public float ReelStepSeconds { get; init; } = 0.05f;
    /// <summary>Reel 0 stops this long after the result is known; each next reel this much later.</summary>
    public float FirstReelStopSeconds { get; init; } = 0.5f;
    public float ReelStopStaggerSeconds { get; init; } = 0.3f;
    /// <summary>One leg of the landing bounce; 0 has none.</summary>
    public float LandingSeconds { get; init; }
    public string ReelStopSound { get; init; } = "ReelStop";
    /// <summary>Played by every reel as a spin starts and stopped by the last reel's stop; empty plays nothing.</summary>
    public string ReelSpinSound { get; init; } = "";

    // ---- win count-up ----

    public int CountUpFrames { get; init; } = 30;
    public int BigWinCountUpFrames { get; init; } = 30;
    /// <summary>The balance settles this long after the count-up of a big win without jackpot.</summary>
    public float BigWinSettleWait { get; init; } = 1.5f;
    public int BonusTotalCountUpFrames { get; init; } = 120;

    // ---- auto-spin ----

    public IReadOnlyList<int> AutoSpinCounts { get; init; } = [10, 25, 50, 100];
    /// <summary>The pause after a counted auto-spin is released, and after an endless one's.</summary>
    public float LimitedSeriesPause { get; init; } = 1f;
    /// <summary>A counted and an endless series that a feature interrupts go on once it has been taken.</summary>
    public bool ResumesCountedSeries { get; init; } = true;
    public bool ResumesEndlessSeries { get; init; } = true;
    /// <summary>A resumed counted series starts again from the count its triggering spin showed, rather than from the spins not yet played.</summary>
    public bool ResumesFromTriggeringCount { get; init; }
    /// <summary>With <see cref="ResumesFromTriggeringCount"/>: a feature on the series' last count ends the series rather than replaying that count.</summary>
    public bool LastCountTriggerEndsSeries { get; init; }
    /// <summary>A series that ends outside a feature gives the spin control back this much later; none leaves it to the last spin's release.</summary>
    public float? SpinAfterSeriesEnd { get; init; }
    public float EndlessSeriesPause { get; init; } = 0.5f;

    /// <summary>The title's sounds besides the shared road's.</summary>
    public IReadOnlyList<string> Sounds { get; init; } = [];
    /// <summary>The title's music, looping until it is stopped: the theme and a free game's own.</summary>
    public IReadOnlyList<string> Music { get; init; } = ["Theme"];
}
