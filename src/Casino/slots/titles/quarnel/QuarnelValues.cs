/*
 * Holds Quarnel's fixed data: the slug, the symbol-to-animation table and the settings the scene
 * hands to the binder. The cells use the table both to build their animator states and to play
 * them.
 */
using Casino.Slots.Titles.StandAlonePattern;

namespace Casino.Slots.Titles.Quarnel;

/// <summary>Quarnel's values on the stand-alone road: three reels of fruit on five lines, the stake the chosen total bet.</summary>
public static class QuarnelValues
{
    public const string Slug = "qv-quarnel";

    /// <summary>The win animation of each symbol, by its lower-case name.</summary>
    public static readonly IReadOnlyDictionary<string, string> AnimationStates = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["lemon"] = "LemonAnim",
        ["grapes"] = "GrapesAnim",
        ["star"] = "StarAnim",
        ["bell"] = "BellAnim",
        ["cherry"] = "CherryAnim",
        ["scatter"] = "ScatterAnim",
    };

    /// <summary>
    /// Symbol names, put in lower case, must match the keys of AnimationStates and the entries in
    /// Sounds: "Lemon" needs "lemon" in both. A symbol missing from the table wins without an
    /// animation, because AnimateItems returns early.
    /// </summary>
    public static readonly StandAloneValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Quarnel",
        Symbols = ["Lemon", "Grapes", "Star", "Bell", "Cherry", "Scatter"],
        FillerSymbols = 5,
        Rows = 3,
        Reels = 3,
        NumberOfLines = 5,
        Stake = StakeRule.TotalBet,
        StopOfferedAfter = 0,
        FreeSpinStopOfferedAfter = 0.5f,
        ReelStepSeconds = 0.05f,
        FirstReelStopSeconds = 0.8f,
        ReelStopStaggerSeconds = 0.45f,
        LandingSeconds = 0.08f,
        CountUpFrames = 120,
        BigWinCountUpFrames = 200,
        BigWinSettleWait = 1.5f,
        LimitedSeriesPause = 0.3f,
        EndlessSeriesPause = 0.3f,
        Music = ["Theme", "Bg", "FreeGameBg"],
        Sounds = ["Spin", "SpinClick", "BalanceUpdate", "BalanceFly", "maxBet", "joker", "freeSpinPopUp", "mysteryReveal",
            "mysteryWin", "freeSpinWin", "freeNoWin", "lemon", "grapes", "star", "bell", "cherry", "scatter"],
    };
}
