/*
 * Presents a Carvessa spin on top of the stand-alone pattern. A spin's start clears the last win's
 * effects and draws the sparkle that CarvessaReel reads when it is told to stop. After a win,
 * DisplayWinLines repeats OnePass over the reply's lines until free spins take over, auto-spin
 * goes on or the routine is stopped from outside. In the free game CheckWinDuringBonus shows the
 * entry's lines through the same OnePass, and _bigWildAnimation holds the next spin back until the
 * big wild has gone.
 */
using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;

namespace Casino.Slots.Titles.Carvessa;

/// <summary>
/// Carvessa's game manager: the anticipation draw at each paid spin, its spin sounds, its check after the reels stop,
/// the winning lines with their blinking borders, and in free spins the big wild and each entry's lines.
/// </summary>
public class CarvessaGameManager : StandAloneGameManager
{
    public const float FreeSpinsAfter = 2f;
    public const float BigWildSeconds = 3f;
    public const int SparkleOdds = 24;

    public bool sparkleEffect;
    /// <summary>
    /// First reel, counted from 0, that sparkles; reels with a lower id keep the plain 0.3 s
    /// stagger. It counts only while sparkleEffect is true, since a spin without a draw leaves the
    /// old number here.
    /// </summary>
    public int reelNumberForSparkleEffect;
    public SceneObject? darkEffect;
    public SceneObject? bigWildAnimation;
    /// <summary>
    /// True while a winning free spin's big wild is up. DisplayWinLinesDuringBonus waits for it to
    /// fall, so code that sets it must also schedule BigWildAnimationDeactivate, or the free spins
    /// stall.
    /// </summary>
    public bool _bigWildAnimation;
    public int _spinAudioIndex = 1;

    protected override float FreeSpinsAfterTrigger => FreeSpinsAfter;

    /// <summary>
    /// Built from the index at each call, so CheckingStarts stops the clip that ResetDuringSpin
    /// started only as long as the index stays unchanged in between.
    /// </summary>
    string SpinSound => "Spin" + _spinAudioIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    protected override void ResetDuringSpin()
    {
        StopSound("ReelWin");
        coinParticle?.SetActive(false);
        base.ResetDuringSpin();
        darkEffect?.SetActive(false);
        CheckSparkle();
        // The upper bound is left out, so this gives 1, 2 or 3. It must be drawn before Play,
        // which reads it through SpinSound.
        _spinAudioIndex = random.Next(1, 4);
        Play(SpinSound);
    }

    /// <summary>One paid spin in 24 slows its reels from a reel drawn from 1 to 4; free spins never.</summary>
    public void CheckSparkle()
    {
        sparkleEffect = false;
        if (random.Next(1, SparkleOdds + 1) != 7 || BonusActive) return;
        sparkleEffect = true;
        // With reel 3 drawn, reel 4 waits 4 × 0.3 + 1 × 0.9 = 2.1 s, sparkles for 0.9 s and stops
        // at 3.0 s; without the sparkle it would stop at 1.2 s.
        reelNumberForSparkleEffect = random.Next(1, 5);
    }

    protected override void CheckingStarts() => StopSound(SpinSound);

    /// <summary>The pattern's presentation; a reply with free spins marks the trigger, and a big win takes the place of the coin shower.</summary>
    protected override WinSteps AddWinSteps(WinSteps steps) => base.AddWinSteps(steps)
        .Replace("trigger", () =>
        {
            if (HasWin && Detail!.freeSpins.Count > 0 && bonus != null) bonus.bonusTriggered = true;
        })
        .Replace("big win", () =>
        {
            // A win that triggers the free game gets the coin shower even when it is big, so no
            // big win banner covers the trigger.
            if (!HasWin) return;
            if (BonusTriggered || Connection?.HasBigWin() != true) PlayCoinParticle();
            else
            {
                Connection?.SetBigWin();
                Connection?.SetJackpotWin();
            }
        });

    /// <summary>Free spins come with every reply that carries them.</summary>
    public override bool CheckBonusGame()
    {
        // More than a test: by the time it returns true the buttons are locked and the free game
        // is scheduled, so a caller must end its own presentation then, as DisplayWinLines does.
        if (Detail is not { freeSpins.Count: > 0 }) return false;
        Play("FreeSpinTrigger");
        if (bonus != null) bonus.bonusTriggered = true;
        uiManager?.ButtonStatusDuringSpin(false);
        TriggerPresentation();
        Schedule(CallFreeSpin, FreeSpinsAfterTrigger);
        return true;
    }

    protected override void TriggerPresentation()
    {
        // Wilds and scatters are lifted above the shade, which DisplayWinLines has already
        // switched on. Without a board nothing is animated.
        var board = Detail?.slotBoard;
        foreach (var w in board?.wilds ?? [])
            if (CellAt(w.row, w.column) is CarvessaDisplayGameItem cell) { cell.SetWildAnimationBool(); cell.WinItemsSortingOrder(true); }
        foreach (var s in board?.scatters ?? [])
            if (CellAt(s.row, s.column) is CarvessaDisplayGameItem cell) { cell.SetScatterAnimationBool(); cell.WinItemsSortingOrder(true); }
    }

    public override void CallFreeSpin()
    {
        StopSound("FreeSpinTrigger");
        base.CallFreeSpin();
        Play("FreeGameEnter");
    }

    protected override IEnumerator DisplayWinLines()
    {
        yield return Wait.Seconds(0.5f);
        Play("WinSound");
        darkEffect?.SetActive(true);
        var lines = Detail?.winLines ?? [];
        while (true)
        {
            yield return OnePass(lines);
            // Asked only after a full pass, so the triggering spin's lines are seen once before
            // the free game starts.
            if (CheckBonusGame()) yield break;
            // Read anew after each pass: without auto-spin the lines keep cycling, and auto-spin
            // switched on meanwhile takes over when the current pass ends.
            if (!AutoSpinRunning) continue;
            spinControl?.AllowSpinAfter(AutoSeriesPause());
            yield break;
        }
    }

    // One pass over the lines, 2.4 s each; a list without lines still takes a while, so the cycle never spins in one frame.
    IEnumerator OnePass(List<WinLines> lines)
    {
        if (lines.Count == 0) yield return Wait.Seconds(CarvessaDisplayGameItem.Blinks * 2 * CarvessaDisplayGameItem.BlinkSeconds);
        foreach (var line in lines)
        {
            Play("ReelWin");
            var cells = PaylineCells(line);
            var colour = PayLinePictures.Colour(line.payline);
            foreach (var cell in cells)
            {
                cell.WinItemsSortingOrder(true);
                cell.BorderAnimation(colour);
            }
            var wilds = (line.wilds ?? []).Select(w => CellAt(w.row, w.column)).OfType<CarvessaDisplayGameItem>().ToList();
            foreach (var w in wilds) w.SetWildAnimationBool();
            var image = line.payline >= 0 && line.payline < winLineObjects.Count ? winLineObjects[line.payline] : null;
            // Blinks at the same pace as the cells' borders, 3 × (0.4 + 0.4) = 2.4 s, so picture
            // and borders finish together; only then are the cells lowered and the wilds stopped.
            for (var i = 0; i < CarvessaDisplayGameItem.Blinks; i++)
            {
                image?.SetActive(true);
                yield return Wait.Seconds(CarvessaDisplayGameItem.BlinkSeconds);
                image?.SetActive(false);
                yield return Wait.Seconds(CarvessaDisplayGameItem.BlinkSeconds);
            }
            foreach (var cell in cells) cell.WinItemsSortingOrder(false);
            foreach (var w in wilds) w.AnimatorOff();
        }
    }

    List<CarvessaDisplayGameItem> PaylineCells(WinLines line)
    {
        var paylines = initialData.paylines;
        var cells = new List<CarvessaDisplayGameItem>();
        if (line.payline < 0 || line.payline >= paylines.Count)
        {
            Log.Warning($"{GetType().Name}: a winning line names pay line {line.payline}, which the init data does not have.");
            return cells;
        }
        // A pay line holds one row per column, read from the left for the win's length: rows 1, 0,
        // 1, 2, 1 with length 3 give the cells (1, 0), (0, 1) and (1, 2) as row and column.
        for (var k = 0; k < line.length && k < paylines[line.payline].Count; k++)
            if (CellAt(paylines[line.payline][k], k) is CarvessaDisplayGameItem cell) cells.Add(cell);
        return cells;
    }

    // ---- free spins ----

    public bool CheckHasWildDuringBonus() => CurrentFreeSpin?.slotBoard?.wilds is { Count: > 0 };

    public override void CheckWinDuringBonus()
    {
        _bigWildAnimation = false;
        var hasWild = CheckHasWildDuringBonus();
        var w = CurrentFreeSpin?.win;
        if (w == null || w.total == 0)
        {
            if (hasWild) BigWildWildAnimation();
            // No line routine runs without a win, so the next spin is timed here: 3 s lets the big
            // wild finish, 1 s is enough without one.
            spinControl?.AllowSpinAfter(hasWild ? BigWildSeconds : 1);
            return;
        }
        if (hasWild)
        {
            _bigWildAnimation = true;
            BigWildWildAnimation();
        }
        uiManager?.WinAmountUpdate(w.lines, w.cummulativeTotal);
        PlayCoinParticle();
        StartRoutine(DisplayWinLinesDuringBonus());
    }

    public void BigWildWildAnimation()
    {
        bigWildAnimation?.SetActive(true);
        Play("Diamond");
        Schedule(BigWildAnimationDeactivate, BigWildSeconds);
    }

    public void BigWildAnimationDeactivate()
    {
        bigWildAnimation?.SetActive(false);
        _bigWildAnimation = false;
    }

    protected override IEnumerator DisplayWinLinesDuringBonus()
    {
        yield return Wait.Seconds(0.2f);
        darkEffect?.SetActive(true);
        Play("WinSound");
        yield return OnePass(CurrentFreeSpin?.winLines ?? []);
        // One line ends after 0.2 + 2.4 = 2.6 s, before the 3 s big wild, so this waits about 0.4
        // s more; with two lines the wild is already gone.
        yield return Wait.Until(() => !_bigWildAnimation);
        if (AutoSpinRunning) spinControl?.AllowSpinAfter(1);
    }
}
