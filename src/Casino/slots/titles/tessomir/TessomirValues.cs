using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Tessomir;

/// <summary>Tessomir's values on the shared title road: scores × 100 on digits, fifty lines to cover, and a pick bonus in place of free spins.</summary>
public static class TessomirValues
{
    public const string Slug = "tessomir";
    public const int Lines = 50;

    /// <summary>The animals with a win animation of their own on the cells.</summary>
    public static readonly IReadOnlyList<string> Animals = ["bird", "zebra", "rhino", "lion", "elephant", "girl"];

    /// <summary>The sound of a win line by its symbol; other symbols sound nothing.</summary>
    public static readonly IReadOnlyDictionary<string, string> LineSounds = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
    {
        ["bird"] = "Bird", ["zebra"] = "Zebra", ["rhino"] = "Rhino", ["elephant"] = "Elephant", ["lion"] = "Lion",
    };

    /// <summary>The pick bonus's animals by index (picture and multiplier marker) and the sound each adds.</summary>
    public static readonly IReadOnlyList<(string Animal, string Sound)> PickAnimals =
    [
        ("ostrich", "bonusWinEleMusic1"), ("girrafe", "bonusWinEleMusic2"), ("rhino", "bonusWinEleMusic5"),
        ("elephant", "bonusWinEleMusic10"), ("lion", "bonusWinEleMusic20"),
    ];

    /// <summary>The multiple each animal's marker shows, by index.</summary>
    public static readonly IReadOnlyList<int> PickMultiples = [1, 2, 5, 10, 20];

    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Tessomir",
        Symbols = ["Bird", "Zebra", "Rhino", "Lion", "Elephant", "Girl", "A", "K", "Q", "J", "10", "Giraffe", "Scatter"],
        SymbolAnimations = Animals,
        BackgroundSounds = ["mainGameBgSound"],
        FundRule = FundRule.BetTimesLines,
        ScoresTimes100 = true,
        SparkleBeforeSpin = true,
        SpinSound = "turnMusic1",
        AmountUpdateSound = "MoneyAdd",
        MusicSounds = ["bonusBGMusic1"],
        ExtraSounds = ["turnMusic0", "giraffeEle", "addScore", "Bird", "Zebra", "Rhino", "Elephant", "Lion", "bonusItemWin",
            .. PickAnimals.Select(a => a.Sound), "YouWinBonus"],
        CountUpFrames = 100,
        PlainSettleDelay = 1f,
        CoinShineOnPlainSettle = false,
        AutoSpinAllowedAfterNoWin = 0.8f,
        ScatterLightDelay = 0.5f,
        FreeGameSetUpAfter = 3f,
    };
}
