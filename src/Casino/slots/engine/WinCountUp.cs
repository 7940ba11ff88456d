using System.Collections;
using Engine;

namespace Casino.Slots.SlotEngine;

/// <summary>A win counted up on screen from nothing, one step a frame.</summary>
public static class WinCountUp
{
    /// <summary>
    /// Shows <paramref name="step"/>, then twice it and so on, each held to <paramref name="target"/>, one a frame
    /// until the target is shown; a step of nothing (no win, no frames) shows nothing. The caller shows what the
    /// count ends on.
    /// </summary>
    public static IEnumerator FromZero(decimal target, decimal step, Action<decimal> show)
    {
        var shown = 0m;
        while (step > 0 && shown < target)
        {
            shown = Math.Min(shown + step, target);
            show(shown);
            yield return Wait.NextFrame;
        }
    }
}
