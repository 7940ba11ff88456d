namespace Casino.TableGames.Keno;

/// <summary>How a keno game draws its round.</summary>
public enum KenoStyle { Hexa, Brastimel, Grendavo }

/// <summary>The values a keno scene comes with: its card, its picks and how it draws.</summary>
public sealed record KenoValues(string Slug, string DisplayName, KenoStyle Style, int Numbers, int Draws, int MinPicks, int MaxPicks)
{
    /// <summary>Pay-table rows on the screen (the most any pick count has).</summary>
    public int PayRows { get; init; } = 7;

    /// <summary>The bet step the game starts on.</summary>
    public int StartBetPosition { get; init; } = 3;

    /// <summary>Tiles per row of the card.</summary>
    public int Columns { get; init; } = 10;

    /// <summary>Entries of the information panel per number of picks, 1 to 10 (the pay table's shape).</summary>
    public IReadOnlyList<int> InfoEntries { get; init; } = [1, 1, 2, 3, 3, 4, 5, 5, 6, 6];

    public static readonly KenoValues Hexa = new("hexa-keno", "Hexa Keno", KenoStyle.Hexa, 40, 10, 1, 10) { Columns = 8 };
    public static readonly KenoValues Brastimel = new("brastimel-keno", "Brastimel Keno", KenoStyle.Brastimel, 80, 20, 2, 10);
    public static readonly KenoValues Grendavo = new("grendavo-keno", "Grendavo Keno", KenoStyle.Grendavo, 80, 20, 1, 10);

    public static readonly IReadOnlyList<KenoValues> All = [Hexa, Brastimel, Grendavo];
}
