/*
 * Plays this title's wins and runs its free game on top of the shared components. For a win, the
 * manager's routine runs an opening, then points a particle at the pay-table row of one line after
 * another, and stops early when a free game is due or auto spin is on. CheckBonusGame schedules
 * the free game's set-up. The bonus then plays a timed run-in before it offers the start button,
 * and undoes the look and sounds at the end. The scene must fill the object fields first; most are
 * optional and skipped when null.
 */
using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Ostravel777;

/// <summary>
/// Ostravel 777's game manager: the spin sounds in rotation, and a win display that opens with its effects, then
/// points a particle at the pay-table row of each winning line's symbol while the line's cells stay lit.
/// </summary>
public class Ostravel777ManagerTesting : TitleManagerTesting
{
    /// <summary>
    /// Counted from the start of a line's step, so it must stay below the lit time for the particle
    /// to appear while that line is shown: 0.5 of 2.6 seconds with this title's values.
    /// </summary>
    public const float WinParticleAfter = 0.5f;

    public SceneObject? darkEffect;
    public List<SceneObject> winItemGameObjects = new();
    public SceneObject? winLineParticleEffect;
    /// <summary>The particle sent to the pay table.</summary>
    public SceneObject? winParticleEffect;
    /// <summary>The pay table's rows, by <see cref="Ostravel777Values.PayTableRows"/>.</summary>
    public List<Transform> betInfoPositions = new();
    public List<string> spinSounds = new();
    /// <summary>
    /// The next sound to play, kept within the list by PlaySpinSound.
    /// </summary>
    public int spinSoundIndex;

    /// <summary>
    /// Replaced in OnCreate by the wait from values.LineLitSeconds, so changing the number here
    /// does not change the running title.
    /// </summary>
    WaitInstruction _lineWait = Wait.Seconds(2.6f);
    WaitInstruction _openingWait = Wait.Seconds(2f);

    protected override void OnCreate()
    {
        base.OnCreate();
        // Copied into a new list, so edits to this manager's rotation leave the shared SpinSounds
        // untouched.
        spinSounds = [.. Ostravel777Values.SpinSounds];
        _lineWait = Wait.Seconds(values.LineLitSeconds);
        _openingWait = Wait.Seconds(2f);
    }

    /// <summary>
    /// Undoes what the win routines switched on. The scheduled particle call is cancelled before
    /// the particle is hidden; otherwise a call still pending would show it again afterwards.
    /// </summary>
    protected override void ClearPresentation()
    {
        TitleSounds.Stop("Alarm");
        base.ClearPresentation();
        ShowWinItems(false);
        Panel?.SetCoinShine(false);
        CancelScheduled(ShowWinParticle);
        darkEffect?.SetActive(false);
        winLineParticleEffect?.SetActive(false);
        winParticleEffect?.SetActive(false);
    }

    protected override void PlaySpinSound()
    {
        if (spinSounds.Count == 0) return;
        // Brings the index back into range if the list was shortened since the last spin. With
        // five sounds, index 4 plays the last and wraps to 0; if only three remain, 4 becomes 1.
        spinSoundIndex %= spinSounds.Count;
        TitleSounds.Play(spinSounds[spinSoundIndex]);
        spinSoundIndex = (spinSoundIndex + 1) % spinSounds.Count;
    }

    protected override void ReleaseAfterNoWin()
    {
        base.ReleaseAfterNoWin();
        TitleSounds.PlayOnce("Lose");
    }

    void ShowWinItems(bool on)
    {
        foreach (var o in winItemGameObjects) o.SetActive(on);
    }

    /// <summary>
    /// Being a named method, it gives Schedule and CancelScheduled equal delegates, which lets a
    /// pending call be found and cancelled.
    /// </summary>
    void ShowWinParticle() => winParticleEffect?.SetActive(true);

    /// <summary>The pay-table row of a win line's symbol, or -1 for a symbol the table does not list.</summary>
    public static int PayTableRow(string? symbol) => symbol == null ? -1 : Ostravel777Values.PayTableRows.ToList().IndexOf(symbol);

    /// <summary>
    /// The checks come after a line has been shown, so with a free game due or in auto spin only
    /// the first line is presented. Without winning lines the opening still runs and the checks
    /// follow it once.
    /// </summary>
    public override IEnumerator DisplayWinLines()
    {
        var winLines = Detail?.winLines ?? [];
        yield return Opening();
        foreach (var line in winLines)
        {
            yield return PointAtPayTable(line);
            winLineParticleEffect?.SetActive(false);
            // Tested before auto spin, so a due free game ends the routine without
            // ReleaseAfterFirstCycle being called.
            if (CheckBonusGame()) yield break;
            if (InAutoSpin)
            {
                ReleaseAfterFirstCycle();
                yield break;
            }
        }
        // With at least one line the loop has already made both checks; repeating them here would
        // schedule the free game's set-up again.
        if (winLines.Count > 0) yield break;
        if (CheckBonusGame()) yield break;
        if (InAutoSpin) ReleaseAfterFirstCycle();
    }

    /// <summary>
    /// Shows all lines of the current free spin without the free-game or auto-spin checks, and only
    /// then allows the next spin. A missing spin or line list leaves just the opening.
    /// </summary>
    public override IEnumerator DisplayWinLinesDuringBonus()
    {
        yield return Opening();
        foreach (var line in Bonus?.CurrentFreeSpin?.winLines ?? []) yield return PointAtPayTable(line);
        slotSpinTesting?.AllowSpinAfter(values.NextFreeSpinAfter);
    }

    IEnumerator Opening()
    {
        winLineParticleEffect?.SetActive(true);
        darkEffect?.SetActive(true);
        TitleSounds.PlayOnce("Win");
        yield return _openingWait;
        TitleSounds.Play("Alarm");
        ShowSmallWin(false);
        ShowWinItems(true);
    }

    // The line's cells stay lit: this title only ever switches its animations on until the next spin.
    IEnumerator PointAtPayTable(WinLines? line)
    {
        // "Bull" gives row 5 and an unlisted symbol gives -1. The particle is moved only when the
        // row also exists in betInfoPositions.
        var row = PayTableRow(line?.symbol);
        if (row >= 0 && row < betInfoPositions.Count && winParticleEffect != null)
            winParticleEffect.Transform.Position = betInfoPositions[row].Position;
        Panel?.SetCoinShine(true);
        // Leaves at most one pending call from here, so an earlier line's timer cannot show the
        // particle ahead of this line's.
        CancelScheduled(ShowWinParticle);
        Schedule(ShowWinParticle, WinParticleAfter);
        LightCells(LineCells(line), true);
        yield return _lineWait;
        Panel?.SetCoinShine(false);
    }

    /// <summary>Free spins: the win decorations and the scatter cells light, and the free game is set up a second later.</summary>
    public override bool CheckBonusGame()
    {
        // The pattern fails for a null detail, a null list and an empty list alike. A result of
        // true means the set-up is already scheduled and the caller should stop.
        if (Detail?.freeSpins is not { Count: > 0 }) return false;
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        ShowWinItems(true);
        foreach (var s in Detail.slotBoard?.scatters ?? [])
            if (s != null) Cell(s.row, s.column)?.WinItemAnimation(true);
        CancelScheduled(CallFreeSpin);
        Schedule(CallFreeSpin, values.FreeGameSetUpAfter);
        return true;
    }
}

public class Ostravel777SpinTesting : TitleSpinTesting
{
    public Ostravel777UIManagerTesting? ostravel777UIManagerTesting;
}

/// <summary>A reel that sounds the anticipation while its sparkle runs.</summary>
public class Ostravel777ReelTesting : TitleReelTesting
{
    /// <summary>
    /// Worked out anew on each read, from the manager's current flags. With
    /// reelNumberForSparkleEffect at 2, reels with an id of 2 or more qualify, unless stopAtOnce is
    /// set.
    /// </summary>
    bool Sparkles => Require<SlotManagerTesting>() is { sparkleEffect: true, stopAtOnce: false } m && reelId >= m.reelNumberForSparkleEffect;

    public override void SetToStop()
    {
        if (Sparkles) TitleSounds.Play("MysterySpin");
        base.SetToStop();
    }

    public override void StopOneByOne()
    {
        base.StopOneByOne();
        if (!Sparkles) return;
        // Restarts the timer, so a repeated stop of this reel leaves one pending end to the sound.
        CancelScheduled(EndMysterySpin);
        Schedule(EndMysterySpin, AnticipationEffectAfterStop);
    }

    static void EndMysterySpin() => TitleSounds.Stop("MysterySpin");
}

public class Ostravel777DisplayItemTesting : TitleDisplayItemTesting
{
    public SlotBonusTesting? slotBonusTesting;
}

/// <summary>The free game: a run-in, then the start button; at its end the total, the big win or the jackpot, and the take.</summary>
public class Ostravel777BonusTesting : TitleBonusTesting
{
    public const float RunInSeconds = 4f;

    public SceneObject? scatterOstravelRun;
    public SceneObject? scatterBackGround;
    public Button? freeSpinStartButton;
    public SceneObject? scatterSpinLeft;

    /// <summary>
    /// CaptureFeature and AwaitStart come before the routine, because RunIn reads FeatureDetail and
    /// FreeSpinStarted refuses to run without StartPending.
    /// </summary>
    public override void FreeSpinSetUp()
    {
        CaptureFeature();
        AwaitStart();
        StartRoutine(RunIn());
    }

    IEnumerator RunIn()
    {
        TitleSounds.Play("Scatter");
        TitleSounds.Stop("BackGroundAudio");
        scatterOstravelRun?.SetActive(true);
        // The start button, spin count and permission to spin come after this wait, so the player
        // cannot start from here while the run-in plays.
        yield return Wait.Seconds(RunInSeconds);
        scatterBackGround?.SetActive(true);
        ShowButton(freeSpinStartButton);
        ShowSpinLeft(FeatureDetail?.freeSpins?.Count ?? 0);
        scatterSpinLeft?.SetActive(true);
        slotSpinTesting?.AllowSpinAfter(0);
    }

    public override void FreeSpinStarted()
    {
        // Ignores a press when no start is awaited or the free game already runs, so a second
        // press cannot start it twice.
        if (isBonusActive || !StartPending) return;
        freeSpinStartButton?.SceneObject.SetActive(false);
        scatterOstravelRun?.SetActive(false);
        base.FreeSpinStarted();
    }

    protected override void ShowFreeGameTotal()
    {
        // A missing win counts as 0: the panel still opens with the formatted zero, but the coin
        // sound stays silent.
        var total = FeatureDetail?.win?.total ?? 0;
        if (scatterText != null) scatterText.Value = CoinText.Format(total);
        scatterWin?.SetActive(true);
        if (total > 0) TitleSounds.PlayOnce(values.ScatterCoinSound);
    }

    /// <summary>
    /// Also clears the free game's backdrop, run-in and spin count, which FreeSpinStarted leaves
    /// partly in place.
    /// </summary>
    protected override void HideTakeButtons()
    {
        base.HideTakeButtons();
        scatterBackGround?.SetActive(false);
        scatterOstravelRun?.SetActive(false);
        scatterSpinLeft?.SetActive(false);
    }

    /// <summary>
    /// Reverses the sound change made in RunIn, so the two methods must name the same sounds.
    /// </summary>
    protected override void RestoreAfterFreeGame()
    {
        TitleSounds.Play("BackGroundAudio");
        TitleSounds.Stop("Scatter");
        Panel?.ButtonStatusDuringSpin(true);
    }
}
