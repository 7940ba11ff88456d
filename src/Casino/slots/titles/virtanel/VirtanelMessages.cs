/*
 * Defines what Virtanel sends and receives, and adds typed access to it on the shared connection.
 * SpinVirtanel sends a request through SpinForm, whose Accepted test decides whether a reply
 * counts as a success. The set-up and the last spin reply are read back from what the connection
 * keeps by type. VirtanelManager turns these records into flags, pictures and wins.
 */
using Casino.Slots.SlotEngine;
using Engine.Net;

namespace Casino.Slots.Titles.Virtanel;

/// <summary>
/// Virtanel's wire shapes: its own set-up (with bet levels) and spin reply (re-spins, the manipulated board), and a
/// spin of bet and bet level answered within 30 s. The title's catalog entry carries <see cref="Shapes"/>.
/// </summary>
public static class VirtanelMessages
{
    /// <summary>
    /// Null data or a false success both mean not accepted, the same test SpinDataRetrieval makes.
    /// </summary>
    public static readonly SlotSpinShape<SlotAPIResponseVirtanel> SpinForm = new() { Accepted = r => r.data?.success == true };

    public static readonly SlotMessages Shapes = new() { Init = SlotInitShape.Of<VirtanelSlotInit>(), Spins = [SpinForm] };

    extension(SlotWebSocketConnection c)
    {
        // The null-forgiving mark checks nothing, so read this only once a set-up has been kept.
        public VirtanelSlotInit slotInitializationVirtanel => c.Kept<VirtanelSlotInit>()!;
        public SlotAPIResponseVirtanel? spinResponseVirtanel => c.Kept<SlotAPIResponseVirtanel>();

        // Each call takes a new request id. Bet and level travel separately, not multiplied.
        public void SpinVirtanel(decimal betAmount, decimal betLevel, bool bl) =>
            c.SendSpin(SpinForm, new VirtanelSlotAPIRequest { betAmount = betAmount, betLevel = betLevel, requestId = SlotWebSocketConnection.NewRequestId() }, bl);

        public VirtanelSlotInit GetInitialVirtanelData() => c.slotInitializationVirtanel;
        public SlotAPIResponseVirtanel? GetSpinVirtanelData() => c.spinResponseVirtanel;
    }
}

public class VirtanelSlotAPIRequest
{
    public decimal betAmount;
    public decimal betLevel;
    [OmitWhenDefault] public string? requestId;
}

/// <summary>
/// InitialDataRetrieval copies these fields one by one into the common record; a field added here
/// reaches the framework only if it is copied there too.
/// </summary>
public class VirtanelSlotInit
{
    [NonNegative] public decimal userBalance;
    public List<string?> symbols = new();
    public BetAmounts betAmounts = new();
    public BetLevels betLevels = new();
    public List<List<string?>> board = new();
}

public class SlotAPIResponseVirtanel
{
    public DataVirtanel? data;
}

public class DataVirtanel
{
    public SpinDetailVirtanel spinDetails = new();
    /// <summary>
    /// Defaults to false, so a reply that lacks it counts as refused.
    /// </summary>
    public bool success;
}

public class SpinDetailVirtanel
{
    /// <summary>
    /// May be null; CheckWin then treats the line win as zero.
    /// </summary>
    [WireKey("win")] public WinDetails? Win;
    [NonNegative, WireKey("totalBet")] public decimal TotalBet;
    [WireKey("slotBoard")] public SlotBoardDetails? SlotBoard;
    [WireKey("spinMode")] public string? SpinMode;
    [WireKey("payingPosition")] public List<Paths>? PayingPosition;
    /// <summary>
    /// ReSpinResult reads only the first entry; an empty list means no re-spin result.
    /// </summary>
    public List<ReSpin> reSpins = new();
    public List<WinLines> winLines = new();
    [WireKey("triggerZeroRespin")] public bool TriggerZeroRespin;
    [WireKey("triggerRedRespin")] public bool TriggerRedRespin;
}

public class WinDetails
{
    [NonNegative, WireKey("lines")] public decimal Lines;
    [NonNegative, WireKey("total")] public decimal Total;
}

public class SlotBoardDetails
{
    [WireKey("board")] public List<List<string?>> Board = new();
    public List<Scatters> scatters = new();
    /// <summary>
    /// One symbol per reel, indexed by reel, unlike the nested Board; the stop pictures come from
    /// this list.
    /// </summary>
    [WireKey("manipulatedBoard")] public List<string?> ManipulatedBoard = new();
}

/// <summary>
/// For the re-spin's outcome, win.total is the amount shown, payingPosition the reels lit, and
/// slotBoard.manipulatedBoard the symbols landed on.
/// </summary>
public class ReSpin
{
    public Win win = new();
    [NonNegative] public decimal totalBet;
    public SlotBoard slotBoard = new();
    public string? spinMode;
    public List<WinLines> winLines = new();
    public List<ReSpin> reSpins = new();
    public List<Paths> payingPosition = new();
}
