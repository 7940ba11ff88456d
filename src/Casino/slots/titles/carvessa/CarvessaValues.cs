using Casino.Slots.Titles.StandAlonePattern;

namespace Casino.Slots.Titles.Carvessa;

/// <summary>Carvessa's values on the stand-alone road: a line bet on fifteen lines, reels that stop on the spin's stop, free spins with multipliers.</summary>
public static class CarvessaValues
{
    public const string Slug = "carvessa";
    public const float TimeScaleFast = 1.2f;

    public static readonly StandAloneValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Carvessa",
        Symbols = ["Ten", "Jack", "Queen", "King", "Ace", "Rose", "Mask", "Fan", "Dancer", "Wild", "Scatter"],
        FillerSymbols = 11,
        NumberOfLines = 15,
        Stake = StakeRule.LineBetTimesLines,
        StopOfferedAfter = 0.5f,
        FreeSpinStopOfferedAfter = 0,
        ReelStopSound = "Stop",
        FastSpinSound = "",
        CountUpFrames = 120,
        BigWinCountUpFrames = 480,
        BigWinSettleWait = 1.5f,
        LimitedSeriesPause = 0,
        ResumesFromTriggeringCount = true,
        EndlessSeriesPause = 0,
        Sounds = ["Spin1", "Spin2", "Spin3", "Stop", "Sparkle", "Fast", "Normal", "Add", "Minus", "MaxBet", "AmountUpdate", "CoinThrow",
            "ReelWin", "FreeSpinTrigger", "FreeGameEnter", "Diamond", "ScatterWin"],
    };
}
