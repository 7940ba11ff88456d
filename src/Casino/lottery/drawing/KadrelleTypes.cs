namespace Casino.Lottery.Drawing.GameTypes.KadrelleType;

/// <summary>What the three play types share: the drawn digits with one digit swapped for the add-on.</summary>
static class Swaps
{
    public static int[] With(int[] drawn, int position, int addOn)
    {
        var d = (int[])drawn.Clone();
        d[position] = addOn;
        return d;
    }

    public static bool SameDigits(int[] a, int[] b) => a.ToHashSet().SetEquals(b);

    /// <summary>Positions at which the swapped draw holds the picks' digits and the add-on differs from the digit it replaces.</summary>
    public static int AnyPositions(int[] picks, int[] drawn, int addOn) =>
        Enumerable.Range(0, 3).Count(p => addOn != drawn[p] && SameDigits(With(drawn, p, addOn), picks));

    public static bool EachDrawnAmongPicks(int[] picks, int[] drawn) => drawn.All(picks.Contains);
}

public static class KadrelleExact
{
    public static int Win(int[] picks, int[] drawn, int? addOn)
    {
        if (addOn is not { } a) return picks.SequenceEqual(drawn) ? 250 : 0;
        return 90 * Enumerable.Range(0, 3).Count(p => Swaps.With(drawn, p, a).SequenceEqual(picks));
    }
}

public static class KadrelleAny
{
    public static int Win(int[] picks, int[] drawn, int? addOn)
    {
        var factor = picks.Distinct().Count() < picks.Length ? 2 : 1;
        if (addOn is not { } a) return Swaps.EachDrawnAmongPicks(picks, drawn) ? 80 * factor : 0;
        return Swaps.AnyPositions(picks, drawn, a) switch
        {
            1 => 15 * factor,
            2 => 30 * factor,
            3 => 90,
            _ => 0,
        };
    }
}

public static class KadrelleCombo
{
    public static int Win(int[] picks, int[] drawn, int? addOn)
    {
        if (addOn is not { } a) return Swaps.EachDrawnAmongPicks(picks, drawn) ? 250 : 0;
        return 90 * Swaps.AnyPositions(picks, drawn, a);
    }
}
