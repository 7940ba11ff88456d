using Casino.Slots.SlotEngine;

namespace Casino.Slots.Titles.Tramolex;

/// <summary>Tramolex's bonus request: the chosen card, acknowledged a frame after a reply with free spins.</summary>
public static class TramolexMessages
{
    extension(SlotWebSocketConnection c)
    {
        public void FreeSpinTramolex(int bonus) =>
            c.SendBonus(new TramolexFreeSpinRequest { bonus = bonus }, () => c.spinResponseBonus?.data?.spinDetails?.spinResponses is { Count: > 0 });
    }
}

public class TramolexFreeSpinRequest
{
    public int bonus;
}

