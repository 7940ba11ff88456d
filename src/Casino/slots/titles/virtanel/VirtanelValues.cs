using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Virtanel;

/// <summary>Virtanel's values: one row of three digit reels, lit one, two or three by the bet level.</summary>
public static class VirtanelValues
{
    public const string Slug = "virtanel";

    /// <summary>The symbols by their index in the picture lists.</summary>
    public static readonly IReadOnlyList<string> Symbols = ["Dot", "Zero", "DoubleZero", "One", "Two", "Five", "Ten"];

    /// <summary>The symbols a cell's animator has a bool for, and their red twins ("OneRed").</summary>
    public static readonly IReadOnlyList<string> AnimatedSymbols = ["One", "Two", "Ten", "Five", "DoubleZero", "Zero"];

    public const string RedSuffix = "Red";

    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Virtanel",
        Symbols = [.. Symbols],
        Rows = 1,
        Reels = 3,
        BackgroundSounds = ["BackGroundAudio"],
        FundRule = FundRule.BetTimesLevel,
        AutoSpinCounts = [5, 10, 25, 50],
        AutoSpinEndless = false,
        ExtraSounds = ["Win1", "Win2", "Win3", "RedRespinBell", "ReSpinStart", "ReSpinRevUp", "Anticipation", "ReSpinAnticipation", "CoinParticle"],
        SymbolAnimations = [.. AnimatedSymbols, .. AnimatedSymbols.Select(s => s + RedSuffix)],
        CountUpFrames = 120,
        BigWinCountUpFrames = 240,
        CoinShineOnPlainSettle = false,
    };

    /// <summary>The symbol's index in the picture lists, by its exact name; -1 for any other name.</summary>
    public static int IndexOf(string? name) => name == null ? -1 : Symbols.ToList().IndexOf(name);

    /// <summary>Whether reel <paramref name="reelId"/> plays at a bet level; null for a level without a fixed meaning.</summary>
    public static bool? ReelInPlay(int level, int reelId) => level switch
    {
        10 => reelId < 3,
        5 => reelId < 2,
        1 => reelId == 0,
        _ => null,
    };
}
