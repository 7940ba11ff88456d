using Casino.Slots.SlotEngine;

namespace Casino.Slots.Titles.Feluvan;

/// <summary>Feluvan's bonus request: the chosen free-spin option; its reply is never acknowledged.</summary>
public static class FeluvanMessages
{
    extension(SlotWebSocketConnection c)
    {
        public void FreeSpinFeluvanFree(int bonus) => c.SendBonus(new FeluvanFreeSpinRequest { freeSpinsOptionSelected = bonus }, null);
    }
}

public class FeluvanFreeSpinRequest
{
    public int freeSpinsOptionSelected;
}

