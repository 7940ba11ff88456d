using Casino.Slots.Titles.StandAlonePattern;

namespace Casino.Slots.Titles.Tovalline;

/// <summary>Tovalline's values on the stand-alone road: six reels in a winter wood, a line bet on 25 lines.</summary>
public static class TovallineValues
{
    public const string Slug = "tovalline";
    public const int Lines = 25;
    /// <summary>The reels stop by themselves this long after the spin started, once the reply is in.</summary>
    public const float MaxTime = 2.5f;
    public const float ColumnStopSeconds = 0.2f;
    public const float SettleAfterLastColumn = 0.15f;

    public static readonly StandAloneValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Tovalline",
        Symbols = ["Ten", "Jack", "Queen", "King", "Ace", "Fox", "Owl", "Deer", "Rabbit", "Wild", "Scatter"],
        Rows = 3,
        Reels = 6,
        NumberOfLines = Lines,
        Stake = StakeRule.LineBetTimesLines,
        StopOfferedAfter = 0,
        FreeSpinStopOfferedAfter = 1f,
        ReelStepSeconds = 0.05f,
        CountUpFrames = 120,
        BigWinCountUpFrames = 480,
        LimitedSeriesPause = 0.7f,
        EndlessSeriesPause = 2f,
        Music = ["Theme", "FreeBGM"],
        Sounds = ["SpinSound", "SpinFast", "AmountUpdate", "FreeTrigger", "FreeOver"],
    };
}
