/*
 * Gathers the constants and the one shared Values object from which NimbrathScene builds the
 * title, with the free-game names and animator states derived from the symbol and state tables.
 */
using Casino.Slots.SlotEngine.Layout;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;

namespace Casino.Slots.Titles.Nimbrath;

/// <summary>Nimbrath's values on the second framework.</summary>
public static class NimbrathValues
{
    public const string Slug = "nimbrath";
    public const int FreeGames = 5;
    /// <summary>The paylines the scene has side markers for.</summary>
    public const int Paylines = 25;

    public static readonly IReadOnlyList<string> Symbols = ["Wild", "Black", "Bonus", "Owl", "White", "Frog", "A", "K", "Q", "J", "Ten"];

    /// <summary>
    /// Must stay below Symbols: static initialisers run in textual order, and Select on a list that
    /// is still null would throw when the type is first used. Each symbol gets a free-game twin by
    /// prefix, so "Owl" gives "FreeOwl".
    /// </summary>
    public static readonly SecondTitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Nimbrath",
        Symbols = Symbols,
        BonusSymbols = Symbols.Select(s => "Free" + s).ToList(),
        AnimatorStates = NimbrathDisplayItem.States.Values.SelectMany(v => new[] { v.Base, v.Free }).Concat(["Bonus", "BonusFree"]).ToList(),
        Sounds =
        [
            "Spin1", "Spin2", "Spin3", "Spin4", "BonusStop", "SuspenseReel", "BigWinIntro", "BigWinLoop", "WildWin", "WolfWin", "AmountEnd",
            "BonusTrigger", "BonusStart", "BonusReTrigger", "BonusEnd",
        ],
        FreeGames = FreeGames,
        Theme = new TitleTheme(new Color(0.07f, 0.13f, 0.2f), new Color(0.02f, 0.05f, 0.09f), new Color(0.06f, 0.1f, 0.16f, 0.95f),
            new Color(0.75f, 0.89f, 1f)),
    };
}
