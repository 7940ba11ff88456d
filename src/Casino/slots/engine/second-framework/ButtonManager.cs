using Engine.UI;

namespace Casino.Slots.SlotEngine.SecondFramework;

/// <summary>Locks a scene's listed buttons while a spin runs.</summary>
public class ButtonManager : FrameworkListener
{
    public List<Button> uiButtonList = new();

    /// <summary>The buttons a spin locks: the bet buttons, the exit and the maximum bet.</summary>
    public virtual void Bind(SecondFrameworkParts parts) =>
        uiButtonList = [parts.BetBar.BetDown, parts.BetBar.BetUp, parts.Header.Exit, .. parts.BetBar.MaxBet is { } max ? [max] : Array.Empty<Button>()];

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
