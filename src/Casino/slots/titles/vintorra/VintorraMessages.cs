using Casino.Slots.SlotEngine;
using Engine.Net;

namespace Casino.Slots.Titles.Vintorra;

/// <summary>
/// Vintorra's wire shapes: its own set-up and spin reply, and a spin that carries only the bet and is answered within
/// 30 s. Its free spins are acknowledged once, by the title after the series has been shown, never by the connection
/// on the reply's arrival. The title's catalog entry carries <see cref="Shapes"/>.
/// </summary>
public static class VintorraMessages
{
    public const string Slug = "vintorra";

    public static readonly SlotSpinShape<SlotAPIResponseVintorra> SpinForm = new() { Accepted = r => r.data?.success == true };

    public static readonly SlotMessages Shapes = new() { Init = SlotInitShape.Of<SlotAPIInitVintorra>(), Spins = [SpinForm] };

    extension(SlotWebSocketConnection c)
    {
        public SlotAPIInitVintorra slotInitializationVintorra => c.Kept<SlotAPIInitVintorra>()!;
        public SlotAPIResponseVintorra? spinResponseVintorra => c.Kept<SlotAPIResponseVintorra>();

        public void SpinVintorra(decimal betAmount, bool bl) =>
            c.SendSpin(SpinForm, new SlotAPIRequest { betAmount = betAmount, requestId = SlotWebSocketConnection.NewRequestId() }, bl);

        public SlotAPIResponseVintorra? GetSpinDataVintorra() => c.spinResponseVintorra;
        public SlotAPIInitVintorra GetInitialDataVintorra() => c.slotInitializationVintorra;
    }
}

public class SlotAPIInitVintorra
{
    [NonNegative] public decimal userBalance;
    public List<string?> symbols = new();
    public BetAmounts betAmounts = new();
    public List<List<string?>> board = new();
}

public class SlotAPIResponseVintorra
{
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
    [NonNegative] public decimal normalWin;
    [NonNegative] public decimal totalBet;
    public SlotBoardVintorra slotBoard = new();
    public string? spinMode;
    [NonNegative] public decimal freeSpinWin;
    [NonNegative] public decimal totalWin;
    public List<FreeSpinsVintorra> freeSpins = new();
    public int multiplier;
}

public class FreeSpinsVintorra : SpinDetailVintorra
{
    [NonNegative] public decimal cummulativeTotal;
}

public class WinVintorra
{
    public string? symbol;
    [NonNegative] public decimal amount;
    [NonNegative] public int position;
}

public class SlotBoardVintorra
{
    public List<List<string?>> board = new();
    public List<Scatters> scatters = new();
}

