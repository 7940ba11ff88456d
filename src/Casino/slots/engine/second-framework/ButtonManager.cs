using Engine;
using Engine.UI;

namespace Casino.Slots.SlotEngine.SecondFramework;

/// <summary>Locks a scene's listed buttons while a spin runs.</summary>
public class ButtonManager : Component
{
    public List<Button> uiButtonList = new();
    bool _wired;

    protected override void OnStart()
    {
        AddListener();
        _wired = true;
    }

    protected override void OnDestroy()
    {
        if (_wired) RemoveListener();
        _wired = false;
    }

    public virtual void AddListener()
    {
        SlotSpin.StartSpin += DisableButton;
        SlotManager.SpinCompleted += EnableButton;
    }

    public virtual void RemoveListener()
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
