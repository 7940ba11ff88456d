using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>
/// The free spins of the plain titles: the free-spin panel and its start button when the free game is set up,
/// the title's other objects hidden meanwhile and shown again by the take.
/// </summary>
public class PlainTitleBonusTesting : TitleBonusTesting
{
    /// <summary>The free-spin counter panel.</summary>
    public SceneObject? scatterSpinDetail;
    public Button? freeSpinStartButton;
    /// <summary>Hidden while the free-spin set-up and game are shown.</summary>
    public List<SceneObject> freeSpinDisableGameObjects = new();

    public override void FreeSpinSetUp()
    {
        base.FreeSpinSetUp();
        scatterSpinDetail?.SetActive(true);
        ShowButton(freeSpinStartButton);
        foreach (var o in freeSpinDisableGameObjects) o.SetActive(false);
    }

    public override void FreeSpinStarted()
    {
        if (isBonusActive || !StartPending) return;
        freeSpinStartButton?.SceneObject.SetActive(false);
        base.FreeSpinStarted();
    }

    protected override void RestoreAfterFreeGame()
    {
        base.RestoreAfterFreeGame();
        scatterSpinDetail?.SetActive(false);
        foreach (var o in freeSpinDisableGameObjects) o.SetActive(true);
    }
}
