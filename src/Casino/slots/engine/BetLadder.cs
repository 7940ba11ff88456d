using Engine;

namespace Casino.Slots.SlotEngine;

/// <summary>What a bet step does at the ends of the list.</summary>
public enum BetEnds
{
    /// <summary>Past the last bet comes the first, before the first the last.</summary>
    Wrap,
    /// <summary>The step stays on the first or the last bet.</summary>
    Stop,
}

/// <summary>
/// The bet ladder every slot bet panel steps through: the server's amounts as a list, a position in it, steps up and
/// down that wrap or stop at the ends, the highest bet, and the set-up's default position kept inside the list.
/// </summary>
public static class BetLadder
{
    /// <summary>The position <paramref name="by"/> steps from <paramref name="position"/> in a list of <paramref name="count"/>; 0 for an empty list.</summary>
    public static int Step(int position, int count, int by, BetEnds ends = BetEnds.Wrap)
    {
        if (count <= 0) return 0;
        return ends == BetEnds.Wrap ? ((position + by) % count + count) % count : Math.Clamp(position + by, 0, count - 1);
    }

    /// <summary>The highest bet's position; 0 for an empty list.</summary>
    public static int Max(int count) => Math.Max(0, count - 1);

    /// <summary>A position from the set-up kept inside a list of <paramref name="count"/>, without a word.</summary>
    public static int Clamp(int index, int count) => count <= 0 ? 0 : Math.Clamp(index, 0, count - 1);

    /// <summary>The set-up's default position; one outside the list is logged and the first bet is taken.</summary>
    public static int Default(int index, int count)
    {
        if (index >= 0 && index < count) return index;
        Log.Error($"The set-up's default bet index {index} is outside its {count} bets; the first bet is selected.");
        return 0;
    }

    /// <summary>Refills <paramref name="list"/> with the set-up's amounts; an amount that is no positive number is logged and left out.</summary>
    public static void Fill(List<decimal> list, IEnumerable<decimal>? amounts)
    {
        list.Clear();
        if (amounts == null) return;
        foreach (var a in amounts)
        {
            if (a > 0) list.Add(a);
            else Log.Error($"The set-up offered a bet of {a}; it is left out.");
        }
    }
}
