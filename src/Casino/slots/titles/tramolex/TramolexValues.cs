using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Tramolex;

/// <summary>Tramolex's values on the shared title road: the stake alone in the request, the music when loading completes, and its own sounds.</summary>
public static class TramolexValues
{
    public const string Slug = "tramolex";
    public const string OrbSymbol = "Orb";

    /// <summary>The orb feature's board: five columns, up to eight rows, the upper four locked at its start.</summary>
    public const int FeatureColumns = 5;
    public const int FeatureRows = 8;
    public const int OpenRows = 4;

    /// <summary>The cards of the pick: the option each sends and the picture of its face.</summary>
    public static readonly IReadOnlyList<(int Bonus, string Face)> Cards = [(1, "Card1"), (2, "Card2"), (3, "Card3")];

    /// <summary>The multiplier badge's pictures, each named by its multiplier.</summary>
    public static readonly IReadOnlyList<string> Multipliers = ["2", "3", "5"];

    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Tramolex",
        Symbols = ["Ten", "Jack", "Queen", "King", "Ace", "Lantern", "Fan", "Tiger", "Dragon", "Wild", "Scatter", OrbSymbol],
        BackgroundSounds = ["Start", "Background"],
        BackgroundSoundOnLoadingComplete = true,
        AutoSpinCounts = [5, 25, 50, 100],
        AutoSpinEndless = false,
        MusicSounds = ["FreeSpinBg"],
        ExtraSounds = ["Multiplier", "Alarm", "Fire", "BonusStart", "BonusGame", "SpinLeft", "RowReveal", "FireTopSound", "FireBallBurn",
            "Selection", "CardSpin", "FreeSpinComplete", "WinAmount", "Add", "Minus", "Open"],
    };
}
