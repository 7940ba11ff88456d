using Casino.Slots.SlotEngine;

namespace Casino.Slots.Titles.Feluvan;

/// <summary>Feluvan's bonus request: the chosen free-spin option; its reply is never acknowledged.</summary>
public static class FeluvanMessages
{
    extension(SlotWebSocketConnection c)
    {
        /// <summary>Sends the option; <paramref name="noReply"/> hears an answer that carries no reply.</summary>
        public void FreeSpinFeluvanFree(int bonus, Action? noReply = null) =>
            c.SendBonus(new FeluvanFreeSpinRequest { freeSpinsOptionSelected = bonus }, null, noReply);
    }
}

public class FeluvanFreeSpinRequest
{
    public int freeSpinsOptionSelected;
}
