using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Krendaly;

/// <summary>
/// Krendaly's free spins: the scatter pop-up and the free-spin button when the free game is set up, the series as the
/// pattern plays it, and at the take the one "free-spin-ack" of the free game.
/// </summary>
public class KrendalyBonus : TitleBonusTesting
{
    public const float ScatterPopUpSeconds = 2.5f;
    public const float TakeJackpotSeconds = 3f;
    public const float ResumeAutoSpinAfter = 1f;

    [Part] public SceneObject? scatterPopUp;
    [Part] public SceneObject? freeSpinStartGameObject;
    [Part] public SceneObject? scatterspinLeftPanel;
    public KrendalyUIManager? krendalyUIManager;
    [Part] public Button? autoSpin;
    [Part] public Button? freeSpinBtn;
    public KrendalyManager? krendalyManager;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        krendalyUIManager = parts.Panel as KrendalyUIManager;
        krendalyManager = parts.Manager as KrendalyManager;
    }

    public override void FreeSpinSetUp()
    {
        base.FreeSpinSetUp();
        TitleSounds.Play(values.ScatterWinSound);
        scatterPopUp?.SetActive(true);
        CancelScheduled(DisableScatterPopUp);
        Schedule(DisableScatterPopUp, ScatterPopUpSeconds);
        freeSpinStartGameObject?.SetActive(true);
        if (freeSpinBtn != null) freeSpinBtn.Interactable = true;
        if (autoSpin != null) autoSpin.Interactable = false;
        scatterspinLeftPanel?.SetActive(true);
    }

    public void DisableScatterPopUp() => scatterPopUp?.SetActive(false);

    /// <summary>Bound to the free-spin button: the series starts once.</summary>
    public override void FreeSpinStarted()
    {
        if (!StartPending || isBonusActive) return;
        if (freeSpinBtn != null) freeSpinBtn.Interactable = false;
        freeSpinStartGameObject?.SetActive(false);
        base.FreeSpinStarted();
    }

    protected override void EndFreeSpins()
    {
        base.EndFreeSpins();
        if (SceneConnection is { } connection) connection.bonusTriggered = false;
        if (autoSpin == null) return;
        autoSpin.SceneObject.SetActive(true);
        autoSpin.Interactable = true;
    }

    protected override void ShowBigWinAtEnd()
    {
        if (krendalyManager != null) krendalyManager.StartRoutine(krendalyManager.WinParticleEffect());
        base.ShowBigWinAtEnd();
    }

    // The one acknowledgement of the free game goes with the take; the balance push that answers it shows the new balance.
    protected override IEnumerator Take()
    {
        DelayBalanceUpdate();
        HideTakeButtons();
        scatterspinLeftPanel?.SetActive(false);
        RestoreAfterFreeGame();
        Panel?.WinAmountReset();
        TitleSounds.Stop(values.ScatterCoinSound);
        if (SceneConnection is { isJackpotWon: true } connection)
        {
            connection.SetJackpotWin();
            yield return Wait.Seconds(TakeJackpotSeconds);
        }
        Schedule(DelayCheckAutoSpinStatusBeforeBonus, ResumeAutoSpinAfter);
    }

    public void DelayCheckAutoSpinStatusBeforeBonus() => slotSpinTesting?.CheckAutoSpinStatusBeforeBonus();
}
