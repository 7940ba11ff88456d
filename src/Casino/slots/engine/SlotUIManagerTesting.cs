using Engine;

namespace Casino.Slots.Engine;

/// <summary>Base bet panel and slot UI of the first framework; its bet list, win texts and error panels come with the bet panel.</summary>
public class SlotUIManagerTesting : Component
{
}
