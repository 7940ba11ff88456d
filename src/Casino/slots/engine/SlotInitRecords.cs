/*
 * Holds the common set-up of a slot scene: balance, symbols, board, paylines and the stake
 * choices. SlotAPIInit is the root that the default SlotInitShape decodes and hands to the
 * connection to keep; the other classes are its nested records.
 */
using Engine.Net;

namespace Casino.Slots.SlotEngine;

// The set-up pushed as "init" (MessagePack). Absent keys keep these defaults.

public class SlotAPIInit
{
    [NonNegative] public decimal userBalance;
    public List<string?> symbols = new();
    public BetAmounts betAmounts = new();
    public BetLevels betLevels = new();
    public CoinValues coinValues = new();
    public List<List<string?>> board = new();
    [NonNegative] public List<List<int>> paylines = new();
}

public class BetAmounts
{
    /// <summary>
    /// Has no initializer, so it is null rather than empty when the key is absent; check it before
    /// indexing.
    /// </summary>
    [NonNegative] public List<decimal>? amounts;
    [WireKey("JackpotTier")] public JackpotTier jackpotTier = new();
    [NonNegative] public List<int>? lines;
    /// <summary>
    /// An absent index reads as 0, the same as a sent 0.
    /// </summary>
    [NonNegative] public int defaultIndex;
    [NonNegative] public int defaultBetIndex;
    [NonNegative] public int defaultLineIndex;
    [NonNegative] public int defaultLinesIndex;
    [NonNegative] public int amountDefaultIndex;
    [NonNegative] public int linesDefaultIndex;
}

public class JackpotTier
{
    [NonNegative] public decimal GRAND;
    [NonNegative] public decimal MAJOR;
    [NonNegative] public decimal MINOR;
    [NonNegative] public decimal MINI;
}

public class BetLevels
{
    [NonNegative] public List<decimal>? levels;
    [NonNegative] public int defaultIndex;
}

public class CoinValues
{
    [NonNegative] public List<decimal>? values;
    [NonNegative] public int defaultIndex;
}
