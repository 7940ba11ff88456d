/*
 * Holds the fixed data that tells the second framework how to build and pace this title.
 * KemblaroScene passes Values to the framework's binder and reads the theme and grid sizes back
 * from it, while Slug also serves as the scene's key.
 */
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;

namespace Casino.Slots.Titles.Kemblaro;

/// <summary>Kemblaro's values on the second framework.</summary>
public static class KemblaroValues
{
    public const string Slug = "kemblaro";
    /// <summary>The scatter.</summary>
    public const string Crown = "crown";

    /// <summary>
    /// Built once, when the class is initialised; ToList copies the display item's animation states
    /// at that moment, so states added to that table later would not appear here. Both duration
    /// lists run by column: the first spins 0.5 s, or 1.6 s under suspense, and the fifth 1.1 s or
    /// 2.8 s.
    /// </summary>
    public static readonly SecondTitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Kemblaro",
        Symbols = ["Crown", "Seven", "Bell", "Watermelon", "Grapes", "Orange", "Plum", "Cherry", "Lemon"],
        AnimatorStates = KemblaroDisplayItem.AnimStates.Values.ToList(),
        Sounds =
        [
            "ReelSpin1", "ReelSpin2", "ReelSpin3", "SparkleLand", "SparkleHit1", "SparkleHit2", "SparkleHit3", "SparkleHit4", "Suspense", "Win",
            "BigWin", "MegaWin", "ScatterWin", "AdditionalFree", "MovingCurtains", "FreeWin", "CoinShower", "FreeEnd",
            "line1", "line2", "line3", "line4", "line5", "line6", "line7", "line8", "line9", "line10",
        ],
        Music = ["BgMain", "FreeBg"],
        // The later columns wait longer; a suspense column spins on well past them.
        SpinDurations = [0.5f, 0.65f, 0.8f, 0.95f, 1.1f],
        SuspenseDurations = [1.6f, 1.9f, 2.2f, 2.5f, 2.8f],
        Theme = new TitleTheme(new Color(0.36f, 0.07f, 0.12f), new Color(0.12f, 0.02f, 0.05f), new Color(0.2f, 0.05f, 0.08f, 0.95f),
            new Color(1f, 0.82f, 0.3f)),
    };
}
