using Casino.Slots.SlotEngine.Layout;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>A second-framework title's values: its slug and name, symbols, reel timings, auto-spin choices and sounds.</summary>
public sealed record SecondTitleValues
{
    public required string Slug { get; init; }
    public required string DisplayName { get; init; }
    /// <summary>The symbol pictures of the bundle, named as the server names the symbols.</summary>
    public required IReadOnlyList<string> Symbols { get; init; }
    /// <summary>Pictures of a second skin the free games show, by symbol name; none for one skin.</summary>
    public IReadOnlyList<string> BonusSymbols { get; init; } = [];
    /// <summary>The name prefix of the second skin's pictures in the bundle.</summary>
    public string BonusSymbolPrefix { get; init; } = "Free";
    /// <summary>The animator states the cells play.</summary>
    public IReadOnlyList<string> AnimatorStates { get; init; } = [];
    public int Rows { get; init; } = 3;
    public int Reels { get; init; } = 5;
    /// <summary>Each column's spin time and its time when it runs in suspense.</summary>
    public IReadOnlyList<float> SpinDurations { get; init; } = [0.4f, 0.5f, 0.6f, 0.7f, 0.8f];
    public IReadOnlyList<float> SuspenseDurations { get; init; } = [0.8f, 1.0f, 1.2f, 1.4f, 1.6f];
    public IReadOnlyList<int> AutoSpinCounts { get; init; } = [10, 25, 50, 100];
    public IReadOnlyList<string> Sounds { get; init; } = [];
    public IReadOnlyList<string> Music { get; init; } = ["BgMain", "BonusBg", "GameIntro"];
    /// <summary>Effects that repeat until they are stopped (Sandrivel's spin sound).</summary>
    public IReadOnlyList<string> LoopingSounds { get; init; } = [];
    public TitleTheme Theme { get; init; } = TitleTheme.Default;
    public ReelGridShape Grid { get; init; } = ReelGridShape.Default;
    /// <summary>The free games of the scene until the first trigger names its own.</summary>
    public int FreeGames { get; init; } = 5;
}
