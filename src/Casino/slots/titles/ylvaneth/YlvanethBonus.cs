using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;

namespace Casino.Slots.Titles.Ylvaneth;

/// <summary>
/// Ylvaneth's star re-spins: set up and started without a press, played one entry per spin, and at the end the
/// stars retracted, the total counted up and the base game back at once with the one "free-spin-ack".
/// </summary>
public class YlvanethBonus : StandAloneBonus
{
    [Part] public YlvanethGameManager? ylvanethManager;
    /// <summary>The re-spins left, shown while the re-spins play.</summary>
    public SceneObject? reSpinCounter;

    protected override void SetUpSounds() { }

    protected override void SetUpLook() => reSpinCounter?.SetActive(true);

    protected override void TakeLook() => reSpinCounter?.SetActive(false);

    protected override IEnumerator FreeSpinSetUpCondition()
    {
        yield return base.FreeSpinSetUpCondition();
        StartFreeSpins();
    }

    public override void StopAutoSpinFreeGame()
    {
        isBonusActive = false;
        spinControl?.StopSpinRoutines();
        spinControl?.StopAutoSpin();
        ylvanethManager?.DisableStar();
        uiManager?.CountToCumulativeBonusAmount();
        TakePending = true;
        TakeMethod();
    }

    protected override void TakeSounds()
    {
        WriteSpinLeft(10);
        Play("Theme");
        StopSound("WildSpin");
    }
}
