using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.QuivmereFortune;

/// <summary>Quivmere's values on the shared title road: ten lines bet per line, one pass over the lines, and free spins with an expanding symbol.</summary>
public static class QuivmereFortuneValues
{
    public const string Slug = "quivmere-fortune";
    public const int Lines = 10;
    /// <summary>The bet level the fund check multiplies the bet by: the ten lines the bet is staked on.</summary>
    public const decimal BetLevel = Lines;
    /// <summary>The roulette's place that lands on the chosen symbol.</summary>
    public const int ChosenPlace = 6;
    public const int RoulettePlaces = 9;

    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Quivmere Fortune",
        Symbols = ["Quivmere", "MagicCarpet", "10", "Genie", "J", "Q", "Sickel", "A", "Sultan", "K"],
        SymbolAnimations = ["quivmere", "magiccarpet", "10", "genie", "j", "q", "sickel", "a", "sultan", "k"],
        BackgroundSounds = ["Theme"],
        FundRule = FundRule.BetTimesLevel,
        SpinSound = "SpinSound",
        FreeGameSound = "FreeSpinSound",
        ScatterCoinSound = "FreeOver",
        ExtraSounds = ["SpinFast"],
        LineLitSeconds = 1f,
        FreeSpinLineLitSeconds = 1f,
        NextAutoSpinAfter = 2f,
        BigWinCountUpFrames = 120,
        PlainSettleDelay = 1f,
        CoinShineOnPlainSettle = false,
        FreeGameSetUpAfter = 3f,
        NextFreeSpinAfter = 1f,
        JackpotAtFreeGameEnd = true,
        TakeAcknowledgeAfter = 0,
        TakeSettlesAtOnce = true,
        ResumeAutoSpinAfterTake = 0.5f,
    };
}
