using System.Globalization;
using Casino.Core;
using Engine;
using Engine.UI;

namespace Casino.Lottery.ScratchOff;

/// <summary>
/// The buy button's label: the ticket's price, or the free tickets of that price the player holds (the backend
/// takes a free ticket before charging the price).
/// </summary>
public class ScratchOffBuyLabel : Component
{
    public Text? label;
    public int price;

    protected override void OnStart()
    {
        LotteryWebSocketConnection.UpdateFreeTicketData += Refresh;
        Refresh();
    }

    protected override void OnDestroy() => LotteryWebSocketConnection.UpdateFreeTicketData -= Refresh;

    public int FreeTickets =>
        LotteryWebSocketConnection.Existing?.freeLotteryData.Where(f => f.price == price).Sum(f => Math.Max(0, f.remaining)) ?? 0;

    public void Refresh()
    {
        if (label == null) return;
        var free = FreeTickets;
        label.Value = free > 0 ? "FREE TICKET (" + free.ToString(CultureInfo.InvariantCulture) + " LEFT)" : "BUY $" + price.ToString(CultureInfo.InvariantCulture);
    }
}
