using System.Collections;
using Casino.Slots.SlotEngine;
using Engine;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>
/// The game manager of the titles that present a line win the plain way: the small-win banner (or the big win
/// with its particles) before the lines, spinning released by <see cref="EnableSpin"/> while the lines cycle, and
/// every delayed call of the last spin dropped when the next one starts, so none of them releases a spin whose
/// reels still turn.
/// </summary>
public class PlainTitleManagerTesting : TitleManagerTesting
{
    public const float BigWinParticleSeconds = 8f;

    public List<SceneObject> bigWinParticles = new();
    /// <summary>Spinning has been re-enabled after the last spin.</summary>
    public bool isEnabled;
    /// <summary>The sound of the small-win banner.</summary>
    public string bannerSound = "Win2";
    public string bigWinSound = "CoinLoop";

    public override void SetToSpin()
    {
        CancelAllScheduled();
        isEnabled = false;
        base.SetToSpin();
    }

    public override void EnableSpin()
    {
        isEnabled = true;
        slotSpinTesting?.AllowSpin();
        Panel?.ButtonStatusDuringSpin(true);
    }

    void EnableSpinIn(float seconds)
    {
        CancelScheduled(EnableSpin);
        Schedule(EnableSpin, seconds);
    }

    protected override void ShowWinOrBigWin()
    {
        if (Connection?.HasBigWin() != true)
        {
            ShowSmallWin(true);
            TitleSounds.Play(bannerSound);
            return;
        }
        if (Triggered) return;
        Connection.SetBigWin();
        Connection.SetJackpotWin();
        StartRoutine(EnableBigWinParticles());
    }

    /// <summary>The big win's particles and sound over the dark panel for their time.</summary>
    public IEnumerator EnableBigWinParticles()
    {
        yield return null;
        foreach (var p in bigWinParticles) p.SetActive(true);
        TitleSounds.Play(bigWinSound);
        darkPanel?.SetActive(true);
        yield return Wait.Seconds(BigWinParticleSeconds);
        foreach (var p in bigWinParticles) p.SetActive(false);
        TitleSounds.Stop(bigWinSound);
        darkPanel?.SetActive(false);
    }

    // The banner's time only when the banner shows: with a big win the lines start at once.
    protected override IEnumerator BannerTime()
    {
        if (normalWin is not { ActiveSelf: true }) yield break;
        yield return base.BannerTime();
        TitleSounds.Stop(bannerSound);
    }

    protected override void ReleaseAfterLineWin()
    {
        if (InAutoSpin || Triggered) return;
        EnableSpinIn(values.SpinAllowedAfterWin);
    }

    // Without a win the bet buttons come back with the spin (EnableSpin), not at once.
    protected override WinSteps AddWinSteps(WinSteps steps) => base.AddWinSteps(steps)
        .Replace("jackpot", () =>
        {
            if (Connection?.isJackpotWon != true) return true;
            Schedule(DisplayJackPot, values.JackpotShownAfter);
            EnableSpinIn(values.SpinAllowedAfterJackpot);
            return false;
        })
        .Replace("settle without win", () => EnableSpinIn(InAutoSpin ? values.AutoSpinAllowedAfterNoWin : values.SpinAllowedAfterNoWin));

    public override IEnumerator DisplayWinLines()
    {
        yield return BannerTime();
        var winLines = Detail?.winLines ?? [];
        while (true)
        {
            yield return CycleLines(winLines, LineLit);
            if (!InAutoSpin && !Triggered && slotSpinTesting is { spinTimer: false })
            {
                if (isEnabled) EnableSpinIn(values.SpinAllowedAfterWin);
                else
                {
                    CancelScheduled(EnableSpin);
                    EnableSpin();
                }
            }
            if (CheckBonusGame()) yield break;
            if (InAutoSpin)
            {
                ReleaseAfterFirstCycle();
                yield break;
            }
            if (winLines.Count == 0) yield break;
        }
    }
}
