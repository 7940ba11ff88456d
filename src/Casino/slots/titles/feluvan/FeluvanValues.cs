using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;

namespace Casino.Slots.Titles.Feluvan;

/// <summary>Feluvan's values on the second framework: a ways slot with its pot drum, four free boards and the jackpots of the pot blast.</summary>
public static class FeluvanValues
{
    public const string Slug = "feluvan";

    public static readonly IReadOnlyList<string> Symbols = ["Wild", "Scatter", "Drum", "Skull", "Goblet", "Candle", "Spider", "A", "K", "Q", "J"];

    /// <summary>The jackpots of the pot blast, as the server names them, highest first; their pictures are named alike.</summary>
    public static readonly IReadOnlyList<string> Jackpots = Casino.Lobby.JackpotPanel.Pots;

    /// <summary>The free boards' rows and announced free spins, by board index.</summary>
    public static readonly IReadOnlyList<int> BoardRows = [3, 4, 5, 6];

    /// <summary>The info pages the content build draws ("InfoPage0" on).</summary>
    public const int InfoPages = 4;
    public static readonly IReadOnlyList<string> FreeCounts = ["3", "5", "10", "15"];

    /// <summary>The option cards: the mystery card (option 0) and one per board, with their faces in the bundle.</summary>
    public static readonly IReadOnlyList<string> CardFaces = ["CardMystery", "Card3x5", "Card4x5", "Card5x5", "Card6x5"];

    /// <summary>Each board's face, by board index (the mystery card flips through them).</summary>
    public static IReadOnlyList<string> BoardFaces => CardFaces.Skip(1).ToList();

    public static readonly TitleTheme Theme = new(new Color(0.18f, 0.05f, 0.12f), new Color(0.05f, 0.01f, 0.05f, 0.92f),
        new Color(0.16f, 0.05f, 0.12f, 0.95f), new Color(1f, 0.7f, 0.28f));

    public static readonly SecondTitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Feluvan",
        Symbols = Symbols,
        AnimatorStates = [FeluvanDisplayItem.Anim, FeluvanDisplayItem.WildTrigger, FeluvanDisplayItem.WildHit],
        Sounds =
        [
            "BonusStop", "BatsFly", "BigWin", "MegaWin", "BonusTrigger", "CoinBurst", "CardSelect", "Mystery", "FreeOver", "CoinSelect",
            "JackpotHit", "GrandJackpot", "MajorJackpot", "MinorJackpot", "MiniJackpot", "Max",
        ],
        Music = ["BgMain", "BonusBg", "FreePick", "FreeBg"],
        SpinDurations = [0.3f, 0.45f, 0.6f, 0.75f, 0.9f],
        Theme = Theme,
    };
}
