/*
 * Holds the fixed data from which SandrivelScene.Create has the binder build the title: symbols,
 * animator states, sounds, free-game count and colours.
 */
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;

namespace Casino.Slots.Titles.Sandrivel;

/// <summary>Sandrivel's values on the second framework.</summary>
public static class SandrivelValues
{
    public const string Slug = "sandrivel";
    public const int FreeGames = 7;

    /// <summary>
    /// Symbol names are also keys: the scene fetches the three StatueOfLiberty pictures by name,
    /// and SandrivelSticky picks its state from the sprite's lower-case name. The animator states
    /// are copied once from the display item's table, so a state added there is picked up here.
    /// </summary>
    public static readonly SecondTitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Sandrivel",
        Symbols =
        [
            "Hat", "UncleSam", "Firecracker", "StatueOfLiberty", "StatueOfLiberty2x", "StatueOfLiberty3x", "Shield", "Shield2x", "Shield3x",
            "A", "J", "K", "Q", "Ten", "Champagne", "Ebbenfeld",
        ],
        AnimatorStates = SandrivelDisplayItem.States.Values.ToList(),
        Sounds =
        [
            "Spin", "Spin1", "Spin2", "maxBet", "BonusStop", "SuspenseReel", "BigWinLoop", "BonusTrigger", "Scatter", "Scattter",
            "FreeGame", "BonusStart", "BonusReTrigger", "BonusEnd", "congratwin",
        ],
        LoopingSounds = ["Spin"],
        FreeGames = FreeGames,
        Theme = new TitleTheme(new Color(0.08f, 0.12f, 0.3f), new Color(0.03f, 0.04f, 0.12f), new Color(0.12f, 0.06f, 0.1f, 0.95f),
            new Color(0.95f, 0.3f, 0.3f)),
    };
}
