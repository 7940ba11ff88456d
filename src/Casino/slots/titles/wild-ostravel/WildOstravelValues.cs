/*
 * Holds the fixed settings that WildOstravelScene.Create hands to the second framework's binder,
 * and from which it also takes the theme, the grid and the reel symbols for the blurred pictures.
 */
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;

namespace Casino.Slots.Titles.WildOstravel;

/// <summary>Wild Ostravel's values on the second framework.</summary>
public static class WildOstravelValues
{
    /// <summary>
    /// Must stay a compile-time constant, because the constant WildOstravelScene.Key is set from
    /// it.
    /// </summary>
    public const string Slug = "wild-ostravel";

    /// <summary>The symbols the reels land; the free game's multiplied wilds are pictures of their own.</summary>
    public static readonly IReadOnlyList<string> ReelSymbols = ["WO", "Tiger", "Bear", "Eagle", "Fox", "A", "K", "Q", "J", "Ten", "Nine", "Wild", "Bonus"];

    /// <summary>
    /// Must stay below ReelSymbols: static initialisers run in textual order, so placed above it
    /// the spread would read null and throw. Symbols comes to 13 + 2 = 15 names.
    /// </summary>
    public static readonly SecondTitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Wild Ostravel",
        Symbols = [.. ReelSymbols, "WildX2", "WildX3"],
        AnimatorStates = WildOstravelDisplayItem.AnimStates.Values.ToList(),
        Sounds =
        [
            "SpinBtn", "StopBtn", "ReelSpin", "Suspense", "Coin", "Lightning", "win1", "win2", "win3", "TotemLaugh", "BigWin", "ScatterDrop",
            "maxBet", "AutoOn", "InfoOpen", "FreeStart", "AdditionalFreeSpin", "FreeTakePopUp", "FreeTake",
        ],
        Music = ["BgMain", "BgFreeSpin"],
        SpinDurations = [0.5f, 0.65f, 0.8f, 0.95f, 1.1f],
        SuspenseDurations = [1.4f, 1.6f, 1.8f, 2.0f, 2.2f],
        Theme = new TitleTheme(new Color(0.13f, 0.27f, 0.16f), new Color(0.03f, 0.09f, 0.05f), new Color(0.06f, 0.16f, 0.1f, 0.95f),
            new Color(0.07f, 0.9f, 0.74f)),
    };
}
