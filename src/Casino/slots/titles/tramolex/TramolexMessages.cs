using Casino.Slots.SlotEngine;
using Engine.Net;

namespace Casino.Slots.Titles.Tramolex;

/// <summary>Tramolex's bonus request: the chosen card, acknowledged a frame after a reply with free spins.</summary>
public static class TramolexMessages
{
    extension(SlotWebSocketConnection c)
    {
        /// <summary>Sends the card's option, or the unanswered pick again under its request id.</summary>
        public void FreeSpinTramolex(int bonus) =>
            c.SendBonusOnce(() => new TramolexFreeSpinRequest { bonus = bonus, requestId = SlotWebSocketConnection.NewRequestId() },
                () => c.spinResponseBonus?.data?.spinDetails?.spinResponses is { Count: > 0 });
    }
}

public class TramolexFreeSpinRequest
{
    public int bonus;
    /// <summary>Lets the server answer a re-sent pick with its first reply instead of playing and paying again.</summary>
    [OmitWhenDefault] public string? requestId;
}

