using Engine;
using Engine.UI;

namespace Casino.Slots.Engine;

/// <summary>Base of a title's free-spin component: the bonus state the framework reads, and empty steps a title fills.</summary>
public class SlotBonusTesting : Component
{
    public SlotSpinTesting? slotSpinTesting;
    public SlotUIManagerTesting? slotUIManagerTesting;
    public bool bonusTriggered;
    public bool featureTriggered;
    public bool isBonusActive;
    public int freeSpinIndex;
    public int spinLeft;
    public Text? spinLeftText;
    public float scatterWin;
    public SceneObject? takeButton;
    public SceneObject? takeButtonDisabled;
    public bool freeSpinCompleted;
    public bool secondBonus;
    public int bonusIndex;

    public virtual void FreeSpinSetUp() { }
    public virtual void FreeSpinStarted() { }
    public virtual void BonusGameSetUp() { }

    public void SpinLeftDisplay()
    {
        spinLeft--;
        if (spinLeftText != null) spinLeftText.Value = spinLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void DelayBalanceUpdate() =>
        SlotWebSocketConnection.Instance?.SendFreeSpinAcknowledgement(new SlotResponseAcknowledgement { ack = true });
}
