using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Ardelune;

/// <summary>Ardelune's values on the shared title road: five fruit reels, free spins brought by wilds and a bell pick by scatters.</summary>
public static class ArdeluneValues
{
    public const string Slug = "ardelune";

    /// <summary>How many bells the pick offers; the player opens as many as the reply has values, five at most.</summary>
    public const int Bells = 8;
    public const int Picks = 5;

    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Ardelune",
        Symbols = ["Cherry", "Lemon", "Orange", "Plum", "Grapes", "Melon", "Bell", "Seven", "Wild", "Scatter"],
        BackgroundSounds = ["Background"],
        SpinSound = "SpinSound",
        AmountUpdateSound = "CoinSound",
        ScatterCoinSound = "ScatterWin",
        ExtraSounds = ["ItemShow", "BonusShow", "Congrat"],
        LineLitSeconds = 2.3f,
        FreeSpinLineLitSeconds = 2.3f,
        PlainSettleDelay = 1f,
        CoinShineOnPlainSettle = false,
        FreeGameSetUpAfter = 3f,
        FreeSpinQuietWithoutLineWin = true,
        AutoTakeAfterBigWinAndJackpot = 12f,
        AutoTakeAfterBigWin = 9f,
        AutoTakeAfterJackpot = 3f,
        TakeAcknowledgeAfter = 0,
        TakeSettlesAtOnce = true,
        ResumeAutoSpinAfterTake = 0.5f,
    };

    public static readonly ScatterSpinRules SpinRules = new()
    {
        SpinLocksAutoSpinButton = true,
        AutoSpinButtonAfterStopOnlyInBonus = true,
        EndlessLocksAutoSpinButton = true,
    };
}
