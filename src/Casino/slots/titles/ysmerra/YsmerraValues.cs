using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Ysmerra;

/// <summary>Ysmerra's values: five reels of three rows, the player's choice of 1 to 20 pay lines, and free spins behind the doors.</summary>
public static class YsmerraValues
{
    public const string Slug = "ysmerra";

    /// <summary>The line counts a player steps through.</summary>
    public static readonly IReadOnlyList<int> LineSteps = [1, 5, 9, 15, 20];
    public const int MaxLines = 20;
    /// <summary>The frame entry that also frames scatters.</summary>
    public const int ScatterFrame = 3;

    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Ysmerra",
        Symbols = ["Ysmerra", "Sphinx", "Pharaoh", "Scarab", "Eye", "Ankh", "A", "K", "Q", "J", "10", "Pyramid"],
        SymbolAnimations = ["sphinx", "ysmerra"],
        BackgroundSounds = ["bg"],
        BackgroundSoundOnLoadingComplete = true,
        FundRule = FundRule.BetTimesLines,
        SpinRequest = SpinRequestForm.BetAndLines,
        AmountUpdateSound = "WinAmountUpdate",
        MusicSounds = ["BonusBg1"],
        ExtraSounds = ["Reel1", "Reel2", "Reel3", "Reel4", "Reel5", "Reel6", "Double", "Wild", "Scatter", "BonusStartVoice", "Door",
            "Fire", "RewardVoice", "BetAdd", "BetRemove", "BetMax", "LineAdd", "LineRemove", "LineMax"],
        AutoSpinCounts = [10, 25, 50, 100],
        AutoSpinEndless = false,
        CountUpFrames = 120,
        BigWinCountUpFrames = 480,
    };

    /// <summary>The next line count up: 1, 5, 9, 15, 20, staying at 20.</summary>
    public static int NextLines(int lines)
    {
        var n = (lines == 9 ? 10 : lines == 1 ? 0 : lines) + 5;
        return Math.Min(n == 10 ? 9 : n, MaxLines);
    }

    /// <summary>The next line count down: 20, 15, 9, 5, 1, staying at 1.</summary>
    public static int PreviousLines(int lines)
    {
        var n = lines == 9 ? 5 : lines - 5;
        return n <= 0 ? 1 : n == 10 ? 9 : n;
    }
}
