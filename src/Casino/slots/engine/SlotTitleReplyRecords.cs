/*
 * Holds the spin replies of two titles as plain data: a response wraps a data record, which pairs
 * a success flag with the spin's details, and those carry the board, the wins and any follow-up
 * spins. Fields marked with WireKey are read under that key, the rest under their own name, so
 * renaming an unmarked field changes what is read.
 */
using Engine.Net;

namespace Casino.Slots.SlotEngine;

// The two titles with reply shapes of their own.

public class SlotAPIResponseVintorra
{
    /// <summary>
    /// Null until a reply fills it, unlike the records below it, which start with defaults.
    /// </summary>
    public DataVintorra? data;
}

public class DataVintorra
{
    public SpinDetailVintorra spinDetails = new();
    public bool success;
}

public class SpinDetailVintorra
{
    public List<WinVintorra> win = new();
    [NonNegative] public double normalWin;
    [NonNegative] public double totalBet;
    public SlotBoardVintorra slotBoard = new();
    public string? spinMode;
    [NonNegative] public double freeSpinWin;
    [NonNegative] public double totalWin;
    /// <summary>
    /// Starts empty, so creating a record ends here although each free spin inherits this same
    /// list.
    /// </summary>
    public List<FreeSpinsVintorra> freeSpins = new();
    /// <summary>
    /// Stays 0 when nothing sets it, which is not a neutral factor.
    /// </summary>
    public int multiplier;
}

public class FreeSpinsVintorra : SpinDetailVintorra
{
    [NonNegative] public double cummulativeTotal;
}

public class WinVintorra
{
    public string? symbol;
    [NonNegative] public double amount;
    [NonNegative] public int position;
}

public class SlotBoardVintorra
{
    public List<List<string?>> board = new();
    public List<Scatters> scatters = new();
}

public class SlotAPIResponseVirtanel
{
    public DataVirtanel? data;
}

public class DataVirtanel
{
    public SpinDetailVirtanel spinDetails = new();
    public bool success;
}

public class SpinDetailVirtanel
{
    /// <summary>
    /// No default here, nor for SlotBoard and PayingPosition: check for null before reading,
    /// whereas reSpins and winLines start as empty lists.
    /// </summary>
    [WireKey("win")] public WinDetails? Win;
    [NonNegative, WireKey("totalBet")] public float TotalBet;
    [WireKey("slotBoard")] public SlotBoardDetails? SlotBoard;
    [WireKey("spinMode")] public string? SpinMode;
    [WireKey("payingPosition")] public List<Paths>? PayingPosition;
    public List<ReSpin> reSpins = new();
    public List<WinLines> winLines = new();
    [WireKey("triggerZeroRespin")] public bool TriggerZeroRespin;
    [WireKey("triggerRedRespin")] public bool TriggerRedRespin;
}

public class WinDetails
{
    [NonNegative, WireKey("lines")] public float Lines;
    [NonNegative, WireKey("total")] public float Total;
}

public class SlotBoardDetails
{
    [WireKey("board")] public List<List<string?>> Board = new();
    public List<Scatters> scatters = new();
    [WireKey("manipulatedBoard")] public List<string?> ManipulatedBoard = new();
}

public class ReSpin
{
    public Win win = new();
    [NonNegative] public float totalBet;
    public SlotBoard slotBoard = new();
    public string? spinMode;
    public List<WinLines> winLines = new();
    /// <summary>
    /// A respin can hold further respins, so visiting them all takes recursion.
    /// </summary>
    public List<ReSpin> reSpins = new();
    public List<Paths> payingPosition = new();
}
