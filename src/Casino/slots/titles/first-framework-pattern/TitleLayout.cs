using Casino.Slots.SlotEngine.Layout;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>
/// How a title's screen differs from the plainest one's: colours, hidden rows and cell size, whether its bet bar has a
/// maximum bet, and whether each visible cell moves on its own.
/// </summary>
public sealed record TitleLayout
{
    public static readonly TitleLayout Default = new();

    public TitleTheme Theme { get; init; } = TitleTheme.Default;
    public ReelGridShape Grid { get; init; } = ReelGridShape.Default;
    public bool MaxBet { get; init; } = true;
    /// <summary>Each visible cell is a reel of its own (cells that fall one by one) instead of one reel per column.</summary>
    public bool ReelPerCell { get; init; }
}
