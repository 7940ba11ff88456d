using System.Globalization;
using System.Text;

namespace Casino.Slots.SlotEngine;

/// <summary>
/// A ways win as the server lists it, one entry of the win lines per winning way: the line that counts the ways and
/// their amount ("1 way = 2.5", "12 ways = 30"), and the cells each way runs through (its first <c>length</c> paths)
/// followed by the wilds it used. It knows no framework: a title lights its own cells.
/// </summary>
public static class WaysWin
{
    /// <summary>The ways line in <paramref name="text"/> (kept by the title, so no text is allocated but the result).</summary>
    public static string Describe(StringBuilder text, int ways, decimal amount) =>
        text.Clear().Append(ways.ToString(CultureInfo.InvariantCulture)).Append(ways == 1 ? " way = " : " ways = ")
            .Append(amount.ToString("0.####", CultureInfo.InvariantCulture)).ToString();

    /// <summary>
    /// Calls <paramref name="pathCell"/> (row, reel) for every cell of every way in the list's order, a cell on several
    /// ways once per way, and after each way's cells <paramref name="wildCell"/> for the wilds it used. A way with fewer
    /// paths than its length lights the paths it has.
    /// </summary>
    public static void Light(IEnumerable<WinLines> ways, Action<int, int> pathCell, Action<int, int> wildCell)
    {
        foreach (var way in ways)
        {
            if (way.paths is { } paths)
                for (var i = 0; i < Math.Min(way.length, paths.Count); i++) pathCell(paths[i].row, paths[i].column);
            foreach (var w in way.wilds ?? []) wildCell(w.row, w.column);
        }
    }
}
