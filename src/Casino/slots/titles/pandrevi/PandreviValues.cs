/*
 * Declares one slot title purely as data, with no logic of its own.
 */
using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Pandrevi;

/// <summary>Pandrevi's values on the shared title road.</summary>
public static class PandreviValues
{
    public const string Slug = "pandrevi";

    /// <summary>
    /// In the initializer, the left Slug is the TitleValues member, the right one this class's
    /// constant.
    /// </summary>
    public static readonly TitleValues Values = new()
    {
        Slug = Slug,
        DisplayName = "Pandrevi",
        Symbols = ["Ten", "Jack", "Queen", "King", "Ace", "Lotus", "Lantern", "Drum", "Panda", "Wild", "Scatter"],
    };
}
