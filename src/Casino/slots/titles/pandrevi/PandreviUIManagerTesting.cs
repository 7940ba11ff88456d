/*
 * Switches the bet panel between its normal and free-spin arrangements. Both public overrides go
 * through Arrange, which shows or hides the controls and moves the spin buttons and win display to
 * marker positions supplied by the scene.
 */
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Pandrevi;

/// <summary>Pandrevi's bet panel: its normal and free-spin arrangements, and the coin bar's shine after a settled win.</summary>
public class PandreviUIManagerTesting : TitleUIManagerTesting
{
    public List<SceneObject> spinButtons = new();
    /// <summary>Markers: 1 and 2 the free-spin places of the win display and the spin buttons, 4 and 3 their normal places.</summary>
    public List<Transform> buttonTargetPositionList = new();
    [Part] public SceneObject? winInfo;
    [Part] public SceneObject? scatterSpinLeft;
    [Part] public Button? autoSpinButton;
    public List<SceneObject> UiButtons = new();

    public override void FreeSpinButtonSetup() => Arrange(freeSpins: true);

    public override void FreeSpinButtonSetupDisable() => Arrange(freeSpins: false);

    /// <summary>
    /// Sets each control from the flag alone, so repeating a call gives the same arrangement.
    /// </summary>
    void Arrange(bool freeSpins)
    {
        SetShown(maximumBet, !freeSpins);
        SetShown(betIncreaseButton, !freeSpins);
        SetShown(betDecreaseButton, !freeSpins);
        foreach (var b in spinButtons) MoveTo(b, freeSpins ? 2 : 3);
        scatterSpinLeft?.SetActive(freeSpins);
        if (autoSpinButton != null)
        {
            // Enabled only on entry; on leaving, the button is just hidden and its Interactable
            // value stays as it was.
            if (freeSpins) autoSpinButton.Interactable = true;
            autoSpinButton.SceneObject.SetActive(freeSpins);
        }
        foreach (var o in UiButtons) o.SetActive(!freeSpins);
        MoveTo(winInfo, freeSpins ? 1 : 4);
    }

    void MoveTo(SceneObject? o, int marker)
    {
        if (o == null) return;
        // Callers pass 1 to 4, so the list needs five entries. A short list logs a warning and
        // leaves the object where it is.
        if (marker >= buttonTargetPositionList.Count)
        {
            Log.Warning($"Pandrevi: no position marker {marker} in the scene.");
            return;
        }
        o.Transform.Position = buttonTargetPositionList[marker].Position;
    }

    static void SetShown(Button? b, bool shown) => b?.SceneObject.SetActive(shown);
}
