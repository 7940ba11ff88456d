using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Virtanel;

/// <summary>
/// Virtanel's two re-spins, both decided by the server with the spin: the red re-spin turns the reels that did not
/// pay on red pictures, the zero re-spin the reels that show the blank; the chosen reels stop one after another,
/// then the re-spin's own win shows.
/// </summary>
public class VirtanelBonus : TitleBonusTesting
{
    public const float FirstReelBudget = 2.5f, StopGap = 2.5f, ResultAfterLastStop = 0.2f;

    public List<VirtanelItem> gridRow2 = new();
    public List<VirtanelReel> virtanelReel = new();
    public VirtanelManager? virtanelManager;
    public Button? spinButton;

    bool _reSpinRunning;

    /// <summary>A re-spin has been announced and its result is not shown yet: no paid spin may start.</summary>
    public bool ReSpinRunning => _reSpinRunning;

    public override bool HoldsPaidSpins => _reSpinRunning;

    VirtanelManager Game => virtanelManager ??= (VirtanelManager)Require<SlotManagerTesting>();
    bool InAutoSpin => slotSpinTesting is { autoSpinStatus: true };
    int Level => Game.BetLevelChosen;

    IEnumerable<VirtaneldisplayItem> Cells => gridRow2.SelectMany(r => r.column);

    VirtaneldisplayItem? CellOf(int reel) => gridRow2.Count > 0 && reel >= 0 && reel < gridRow2[0].column.Count ? gridRow2[0].column[reel] : null;

    VirtanelReel? ReelOf(int reel) => virtanelReel.FirstOrDefault(r => r.reelId == reel);

    public void ReSpinPending() => _reSpinRunning = true;

    /// <summary>At a spin's start every cell goes back to its normal picture.</summary>
    public void ResetRedSpin()
    {
        foreach (var c in Cells) c.SwitchToGreenImage();
    }

    // ---- red re-spin ----

    public override void BonusGameSetUp()
    {
        foreach (var c in Cells) c.SwitchToRedImage();
        StartRoutine(BonusRoutine());
    }

    /// <summary>Whether reel <paramref name="id"/> turns again in a red re-spin: it did not pay, and reel 2 never at level 5.</summary>
    public bool CheckRedReSpinOnReel(int id)
    {
        if (id == 2 && Level == 5) return false;
        return !(Game.DetailVirtanel?.PayingPosition ?? []).Any(p => p != null && p.column == id);
    }

    IEnumerator BonusRoutine()
    {
        yield return Wait.Seconds(1f);
        var reels = virtanelReel.Select(r => r.reelId).Where(CheckRedReSpinOnReel).OrderBy(r => r).ToList();
        yield return ReSpinReels(reels, red: true);
        yield return DisplayWinRedSpinRoutine();
    }

    public void DisplayWin() => StartRoutine(DisplayWinRedSpinRoutine());

    IEnumerator DisplayWinRedSpinRoutine()
    {
        Game.TitleChangeDuringBonus();
        yield return ShowResult(red: true);
    }

    // ---- zero re-spin ----

    public void ZeroSpin() => StartRoutine(FreeSpinSetUpCo());

    IEnumerator FreeSpinSetUpCo()
    {
        var reels = virtanelReel.Select(r => r.reelId)
            .Where(r => !(r == 2 && Level == 5) && CellOf(r)?.ReturnItemName() == "dot").OrderBy(r => r).ToList();
        yield return ReSpinReels(reels, red: false);
        yield return ZeroSpinEnd();
    }

    public void EndSetup() => StartRoutine(ZeroSpinEnd());

    IEnumerator ZeroSpinEnd()
    {
        Game.ResetGreen();
        yield return ShowResult(red: false);
    }

    // The re-spin's own win: its paying reels lit (red or green), counted up, and spinning let in again
    // (after the resume wait in auto-spin). A zero re-spin clears its flag first, or spinning stays shut.
    IEnumerator ShowResult(bool red)
    {
        var game = Game;
        _reSpinRunning = false;
        var result = game?.ReSpinResult;
        var total = result?.win?.total ?? 0;
        if (total == 0)
        {
            if (InAutoSpin) yield return Wait.Seconds(1f);
            if (!red && game != null) game.ZeroSpin = false;
            if (InAutoSpin) slotSpinTesting?.AllowSpin();
            else Release();
            yield break;
        }
        var paying = result!.payingPosition ?? [];
        VirtanelManager.PlayWinSound(paying.Count);
        foreach (var p in paying)
        {
            if (p == null) continue;
            game!.WinObject(p.column, true);
            var cell = CellOf(p.column);
            if (red)
            {
                cell?.WinAnimationOnRedSpin();
                game.SetWinColorRed(p.column);
            }
            else
            {
                cell?.WinAnimationOnZeroSpin();
                game.SetWinColorGreen(p.column);
            }
        }
        Panel?.WinAmountUpdate(total, 0);
        if (SceneConnection?.HasBigWin() == true) game?.BigWinShower();
        if (!red && game != null) game.ZeroSpin = false;
        if (!InAutoSpin) Release();
        else if (red) game?.ResumeAutoAfterRedSpin();
        else game?.ResumeAutoAfterZeroSpin();
    }

    // ---- shared road of both re-spins ----

    // The chosen reels turn with budgets 2.5 s apart and stop 2.5 s apart; the result follows the last stop
    // (an empty choice goes straight to the result).
    IEnumerator ReSpinReels(List<int> reels, bool red)
    {
        if (reels.Count == 0)
        {
            Log.Warning("virtanel: the re-spin has no reel to turn; its result shows at once.");
            yield break;
        }
        TitleSounds.Play("ReSpinRevUp");
        TitleSounds.Play("Spin");
        var budget = FirstReelBudget;
        foreach (var r in reels)
        {
            var reel = ReelOf(r);
            var cell = CellOf(r);
            if (reel != null)
            {
                reel.spinTimer = budget;
                if (red) reel.SpinCondition();
                else reel.RespinOnZeroSpin();
            }
            if (cell != null)
            {
                var flicker = budget - 0.5f - 0.5f * r;
                if (red) cell.redSpinTime = flicker;
                else cell.zeroSpinTime = flicker;
                cell.DelayChangeSpriteRandomly();
            }
            budget += FirstReelBudget;
        }
        yield return Wait.Seconds(StopGap);
        var random = Game.random;
        if (Level == 10) TitleSounds.Play(random.Next(2) == 0 ? (red ? "Anticipation" : "ReSpinAnticipation") : "ReSpinRevUp");
        else TitleSounds.Stop("Spin");
        for (var k = 0; k < reels.Count; k++)
        {
            ReelOf(reels[k])?.StopReel();
            var cell = CellOf(reels[k]);
            if (red) cell?.ChangeSpriteReelWiseOnRedSpin();
            else cell?.ChangeSpriteReelWiseOnZeroSpin();
            if (k > 0)
            {
                TitleSounds.Stop("Anticipation");
                TitleSounds.Stop("Spin");
            }
            if (k < reels.Count - 1) yield return Wait.Seconds(StopGap);
        }
        // The result shows once the last re-spin reel has stopped.
        if (reels.Count > 1) yield return Wait.Seconds(ResultAfterLastStop);
    }

    void Release()
    {
        slotSpinTesting?.AllowSpin();
        Panel?.ButtonStatusDuringSpin(true);
        if (spinButton != null) spinButton.Interactable = true;
        // The reels left the auto-spin button locked while the re-spin was owed.
        foreach (var r in virtanelReel)
            if (r.autoSpinButton != null) r.autoSpinButton.Interactable = true;
    }
}
