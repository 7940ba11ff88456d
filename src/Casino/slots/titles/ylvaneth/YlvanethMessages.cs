using Casino.Slots.SlotEngine;
using Engine.Net;

namespace Casino.Slots.Titles.Ylvaneth;

/// <summary>
/// Ylvaneth's wire shapes: the common set-up and spin reply, sent as bet level and coin value and answered within
/// 30 s; its failures are not reported as the common spin's are and its win is not reported to the mission service.
/// </summary>
public static class YlvanethMessages
{
    public const string Slug = YlvanethValues.Slug;

    public static readonly SlotSpinShape<SlotAPIResponse> SpinForm = new() { Accepted = r => r.data?.success == true };

    public static readonly SlotMessages Shapes = new() { Spins = [SpinForm] };

    extension(SlotWebSocketConnection c)
    {
        public SlotAPIYlvanethRequest spinYlvanethRequest => c.LastRequest<SlotAPIYlvanethRequest>() ?? new SlotAPIYlvanethRequest();

        public void SpinYlvaneth(decimal betLevels, decimal coinValues, bool bl) =>
            c.SendSpin(SpinForm, new SlotAPIYlvanethRequest { betLevel = betLevels, coinValue = coinValues, requestId = SlotWebSocketConnection.NewRequestId() }, bl);
    }
}

public class SlotAPIYlvanethRequest
{
    public decimal betLevel;
    public decimal coinValue;
    [OmitWhenDefault] public string? requestId;
}

