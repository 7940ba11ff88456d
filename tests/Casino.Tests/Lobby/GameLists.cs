/*
 * Builds backend replies as JSON text by plain string interpolation, for tests that feed them to a
 * fake web transport. Game strings go into Category or ScratchOff, and those go with Featured
 * strings into List, which wraps them in the reply envelope. Nothing is escaped, so names and
 * slugs must not contain quotes or backslashes. Standard is the list shared by the lobby tests,
 * and StandardPosterNames must be kept in step with it.
 */
using System.Text;

namespace Casino.Tests.Lobby;

/// <summary>Small game lists in the backend's JSON form.</summary>
public static class GameLists
{
    /// <summary>
    /// The flags are spelled out by hand because C# would format a bool as "True", which is not
    /// valid JSON.
    /// </summary>
    public static string Game(string slug, bool comingSoon = false, bool hasTicket = false, string? addressable = null) =>
        $$"""{"name":"{{slug}} name","slug":"{{slug}}","addressable":"{{addressable ?? slug}}","thumbnail":"{{slug}}","hasTicket":{{(hasTicket ? "true" : "false")}},"coming_soon":{{(comingSoon ? "true" : "false")}}}""";

    public static string Category(string name, params string[] games) =>
        $$"""{"id":1,"name":"{{name}}","variants":[],"games":[{{string.Join(",", games)}}]}""";

    /// <summary>
    /// Each array becomes one variant priced by its position plus one, so two arrays give the
    /// prices "1" and "2".
    /// </summary>
    public static string ScratchOff(string name = "Scratch Off", params string[][] variants)
    {
        var v = new StringBuilder();
        for (var i = 0; i < variants.Length; i++)
        {
            if (i > 0) v.Append(',');
            v.Append($$"""{"price":"{{i + 1}}","games":[{{string.Join(",", variants[i])}}]}""");
        }
        return $$"""{"id":2,"name":"{{name}}","variants":[{{v}}],"games":[]}""";
    }

    public static string Featured(string slug, string? thumbnail = null) =>
        $$"""{"name":"{{slug}}","slug":"{{slug}}","thumbnail":"{{thumbnail ?? slug + "-banner"}}"}""";

    /// <summary>
    /// The total is written as given, not counted from the categories. Three dollar signs let the
    /// closing pair of JSON braces stand as text.
    /// </summary>
    public static string List(int totalGames, string[] featured, params string[] categories) =>
        $$$"""{"status":"ok","message":"Games fetched successfully","result":{"totalGames":{{{totalGames}}},"featuredGames":[{{{string.Join(",", featured)}}}],"categories":[{{{string.Join(",", categories)}}}]}}""";

    /// <summary>Slots (5 games, the third coming soon), Scratch Off (variants of 3 and 5), Other (1 game); two featured.</summary>
    public static string Standard() => List(14,
        [Featured("slot-a"), Featured("slot-b")],
        Category("Slots", Game("slot-a"), Game("slot-b"), Game("slot-c", comingSoon: true, hasTicket: true), Game("slot-d"), Game("slot-e")),
        ScratchOff("Scratch Off",
            [Game("scr-1"), Game("scr-2"), Game("scr-3")],
            [Game("scr-4"), Game("scr-5"), Game("scr-6"), Game("scr-7"), Game("scr-8")]),
        Category("Other", Game("blackjack")));

    /// <summary>
    /// The 14 thumbnails of Standard plus the two "-banner" pictures that Featured derives from its
    /// slugs.
    /// </summary>
    public static IEnumerable<string> StandardPosterNames() =>
        new[] { "slot-a", "slot-b", "slot-c", "slot-d", "slot-e", "scr-1", "scr-2", "scr-3", "scr-4", "scr-5", "scr-6", "scr-7", "scr-8", "blackjack", "slot-a-banner", "slot-b-banner" };
}
