using Engine.UI;

namespace Casino.Slots.SlotEngine.SecondFramework;

/// <summary>Locks a scene's listed buttons while a spin runs.</summary>
public class ButtonManager : FrameworkListener
{
    public List<Button> uiButtonList = new();

    public override void AddListener()
    {
        SlotSpin.StartSpin += DisableButton;
        SlotManager.SpinCompleted += EnableButton;
    }

    public override void RemoveListener()
    {
        SlotSpin.StartSpin -= DisableButton;
        SlotManager.SpinCompleted -= EnableButton;
    }

    public virtual void EnableButton()
    {
        foreach (var b in uiButtonList) b.Interactable = true;
    }

    public virtual void DisableButton()
    {
        foreach (var b in uiButtonList) b.Interactable = false;
    }
}
