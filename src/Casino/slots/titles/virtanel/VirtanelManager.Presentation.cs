/*
 * Shows what a stopped spin has won and dresses the scene for the two re-spins. CheckWin picks one
 * path: red re-spin, zero re-spin, line win, jackpot or nothing. The re-spin paths only mark the
 * bonus as pending; scheduled calls start it, and VirtanelBonus then calls back here for tints,
 * sounds, title changes and resume waits. The other paths let spinning in again themselves.
 * CheckWin reads redSpin and ZeroSpin, so both must be settled before it runs.
 */
using System.Collections;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;

namespace Casino.Slots.Titles.Virtanel;

public partial class VirtanelManager
{
    public override void CheckWin()
    {
        // Red is tested first, so a spin with both flags set takes the red path. Neither re-spin
        // path opens spinning here; VirtanelBonus does that when it shows the re-spin's result.
        if (redSpin)
        {
            RedSpinSetup();
            return;
        }
        if (ZeroSpin)
        {
            // Only the hold and the sound are needed, because CheckZeroSpin has already scheduled
            // ZeroSpinStart.
            virtanelBonus?.ReSpinPending();
            TitleSounds.Play("ReSpinStart");
            return;
        }
        var w = DetailVirtanel?.Win?.Lines ?? 0;
        var connection = Connection;
        if (w != 0)
        {
            StartRoutine(DisplayWinLines());
            UI?.WinAmountUpdate(w, 0);
            if (connection?.HasBigWin() == true) BigWinShower();
            return;
        }
        if (connection?.isJackpotWon != true)
        {
            // In manual play the buttons return at once, while the next spin is let in a second
            // later.
            if (!InAutoSpin) UI?.ButtonStatusDuringSpin(true);
            slotSpinTesting?.AllowSpinAfter(1f);
            return;
        }
        Schedule(DisplayJackPot, values.JackpotShownAfter);
        slotSpinTesting?.AllowSpinAfter(values.SpinAllowedAfterJackpot);
        if (!InAutoSpin) UI?.ButtonStatusDuringSpin(true);
    }

    /// <summary>The coin shower of a big win for its time, then the big-win and jackpot pop-ups.</summary>
    public void BigWinShower()
    {
        CoinParticleEffect();
        // Dropping a stop still pending from an earlier shower gives the new one its full five
        // seconds.
        CancelScheduled(DisableParticleEffect);
        Schedule(DisableParticleEffect, ParticleSeconds);
        Connection?.SetBigWin();
        Connection?.SetJackpotWin();
    }

    /// <summary>
    /// Lights all paying reels in one pass without a wait; the routine form only fits the
    /// overridden signature.
    /// </summary>
    public override IEnumerator DisplayWinLines()
    {
        var paying = DetailVirtanel?.PayingPosition ?? [];
        PlayWinSound(paying.Count);
        foreach (var p in paying)
        {
            if (p == null) continue;
            // Alpha 0 hides the reel's own image behind the win display; ResetReel sets it back to
            // 1 when the next spin is sent.
            SetAlpha(p.column, 0);
            WinObject(p.column, true);
            if (Cell(0, p.column) is VirtaneldisplayItem cell) cell.WinItemAnimation(true);
            SetWinColorGreen(p.column);
        }
        if (!InAutoSpin)
        {
            UI?.ButtonStatusDuringSpin(true);
            slotSpinTesting?.AllowSpin();
        }
        else slotSpinTesting?.AllowSpinAfter(AutoWait(11f, 9f, 5.5f, 3.5f));
        yield break;
    }

    /// <summary>"Win1" with no paying position, "Win2" with one, "Win3" with more.</summary>
    public static void PlayWinSound(int payingPositions) =>
        TitleSounds.Play(payingPositions == 0 ? "Win1" : payingPositions == 1 ? "Win2" : "Win3");

    /// <summary>The wait before the next auto-spin by what the spin announced.</summary>
    public float AutoWait(float bigAndJackpot, float big, float jackpot, float neither)
    {
        // With DisplayWinLines' values 11, 9, 5.5 and 3.5, a big win alone waits 9 s, a jackpot
        // alone 5.5 s, both together 11 s.
        var b = Connection?.HasBigWin() == true;
        var j = Connection?.isJackpotWon == true;
        return b && j ? bigAndJackpot : b ? big : j ? jackpot : neither;
    }

    public void ResumeAutoAfterRedSpin() => slotSpinTesting?.AllowSpinAfter(AutoWait(15f, 13f, 5.5f, 3f));

    public void ResumeAutoAfterZeroSpin()
    {
        // Scheduling EnableAuto, not a bare AllowSpinAfter, clears ZeroSpin right before spinning
        // opens.
        CancelScheduled(EnableAuto);
        Schedule(EnableAuto, AutoWait(15f, 13f, 5.5f, 3f));
    }

    public void EnableAuto()
    {
        ZeroSpin = false;
        slotSpinTesting?.AllowSpin();
    }

    public void AutoSpinCheck()
    {
        if (UI is not { autospinStart: true } ui) return;
        if (SpinButton != null) SpinButton.Interactable = true;
        Spinning?.AutoSpinX(ui.autospinIndex);
    }

    // ---- re-spin start ----

    public void RedSpinSetup()
    {
        // The hold goes up before the one-second delay, so HoldsPaidSpins is already true while
        // CallBonus is waiting.
        virtanelBonus?.ReSpinPending();
        CancelScheduled(CallBonus);
        Schedule(CallBonus, CallBonusAfter);
        TitleSounds.Play("RedRespinBell");
        TitleSounds.Play("ReSpinStart");
    }

    public void CallBonus()
    {
        // RedUI also switches Redspin on, so it must run before Redspin is hidden in favour of
        // redReSpin. TitleChangeDuringBonus swaps the two back before the result shows.
        RedUI();
        VirtanelTitle?.SetActive(false);
        Redspin?.SetActive(false);
        redReSpin?.SetActive(true);
        virtanelBonus?.BonusGameSetUp();
    }

    public void ZeroSpinStart()
    {
        VirtanelTitle?.SetActive(false);
        GreenRespin?.SetActive(true);
        virtanelBonus?.ZeroSpin();
    }

    // ---- dressing ----

    void SetAlpha(int reel, float alpha)
    {
        if (reel >= 0 && reel < spinReelImage.Count) spinReelImage[reel].Color = spinReelImage[reel].Color with { A = alpha };
    }

    public void WinObject(int id, bool status)
    {
        if (id >= 0 && id < winItemGameObjects.Count) winItemGameObjects[id].SetActive(status);
    }

    public void SetWinColorGreen(int reelId) => SetWinColor(reelId, greenColor);
    public void SetWinColorRed(int reelId) => SetWinColor(reelId, redColor);

    void SetWinColor(int reelId, Color color)
    {
        // The two lists are bounds-checked separately, so a reel missing from one still gets its
        // part of the other.
        if (reelId >= 0 && reelId < reelBgImage.Count) reelBgImage[reelId].Color = color;
        if (reelId >= 0 && reelId < effectBg.Count) effectBg[reelId].SetActive(true);
    }

    public void ResetColor()
    {
        foreach (var bg in reelBgImage) bg.Color = new Color(0, 0, 0, 0);
        foreach (var e in effectBg) e.SetActive(false);
    }

    public void ResetReel()
    {
        for (var i = 0; i < columnCount && i < winItemGameObjects.Count; i++) winItemGameObjects[i].SetActive(false);
        for (var i = 0; i < spinReelImage.Count; i++) SetAlpha(i, 1);
    }

    public void GreenUI() => Dress(red: false);
    public void RedUI() => Dress(red: true);

    void Dress(bool red)
    {
        // Each call sets both sides, so the result does not depend on which dress was on before.
        greenBg?.SetActive(!red);
        greenUi?.SetActive(!red);
        Redspin?.SetActive(red);
        redBg?.SetActive(red);
        redUi?.SetActive(red);
    }

    public void ResetGreen()
    {
        VirtanelTitle?.SetActive(true);
        GreenRespin?.SetActive(false);
    }

    public void TitleChangeDuringBonus()
    {
        redReSpin?.SetActive(false);
        Redspin?.SetActive(true);
        VirtanelTitle?.SetActive(true);
    }

    public void CoinParticleEffect()
    {
        particleEffect?.SetActive(true);
        TitleSounds.Play("CoinParticle");
    }

    public void DisableParticleEffect()
    {
        particleEffect?.SetActive(false);
        TitleSounds.Stop("CoinParticle");
    }
}
