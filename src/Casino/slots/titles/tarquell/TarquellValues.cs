/*
 * Gathers the names, sounds, timings and colours from which TarquellScene builds the title. The
 * manager and the other classes play clips by name, so a clip renamed here must be renamed in
 * those calls too.
 */
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;

namespace Casino.Slots.Titles.Tarquell;

/// <summary>Tarquell's values on the second framework.</summary>
public static class TarquellValues
{
    public const string Slug = "tarquell";

    /// <summary>
    /// The animator states come from the cell's own map, so a state added there reaches the
    /// animators as well. Both duration lists hold five values, rising by 0.15 s and 0.2 s a step.
    /// </summary>
    public static readonly SecondTitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Tarquell",
        Symbols = ["Boat", "GoldCoin", "Harp", "Helmet", "Pegasus", "Scatter", "SilverCoin", "Vase", "Wild", "Wreath", "Tarquell"],
        AnimatorStates = TarquellDisplayItem.AnimStates.Values.ToList(),
        Sounds =
        [
            "Spin1", "Spin2", "Spin3", "Spin4", "SuspenseReel", "Sparkle", "TarquellLightning", "HandUp", "AmountEnd", "Big", "Mega", "BetHigh",
            "BetLow", "MaxBet", "BonusTrigger", "BoardChange", "BoardChange2", "BonusIntro", "BonusEnd", "Cap",
        ],
        Music = ["BgMain", "BonusBg", "GameIntro"],
        SpinDurations = [0.5f, 0.65f, 0.8f, 0.95f, 1.1f],
        SuspenseDurations = [1.4f, 1.6f, 1.8f, 2.0f, 2.2f],
        Theme = new TitleTheme(new Color(0.1f, 0.2f, 0.4f), new Color(0.02f, 0.06f, 0.14f), new Color(0.05f, 0.1f, 0.22f, 0.95f),
            new Color(1f, 0.84f, 0.31f)),
    };
}
