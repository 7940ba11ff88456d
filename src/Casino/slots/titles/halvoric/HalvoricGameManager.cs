using System.Collections;
using System.Globalization;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;

namespace Casino.Slots.Titles.Halvoric;

/// <summary>
/// Halvoric's game manager: its check after the reels stop, the winning lines shown in passes with their pay-line
/// pictures and markers, the lines of each free spin, the big-win particles and the start of the green re-spins.
/// </summary>
public class HalvoricGameManager : StandAloneGameManager
{
    public const float FreeSpinsAfter = 2f;
    public const float GreenFlightGap = 2.5f;
    public const float BigWinParticleSeconds = 5f;

    public HalvoricReSpinManager? halvoricReSpinManager;
    public HalvoricWinScatterMove? halvoricWinScatterMove;
    public SceneObject? greenFreeSpinGo;

    protected override float FreeSpinsAfterTrigger => FreeSpinsAfter;

    /// <summary>
    /// The pattern's presentation with Halvoric's order: a trigger locks the bet controls, the big win comes before the
    /// count-up, the controls come back before the lines and spinning one frame after them; without a win the green
    /// re-spins are checked after the free game, and the rest waits a frame.
    /// </summary>
    protected override WinSteps AddWinSteps(WinSteps steps) => base.AddWinSteps(steps)
        .Replace("trigger", () =>
        {
            if (!HasWin || !Triggered) return;
            if (bonus != null) bonus.bonusTriggered = true;
            uiManager?.ButtonStatusDuringSpin(false);
        })
        .Remove("big win")
        .InsertAfter("trigger", "big win", () =>
        {
            if (HasWin && !BonusTriggered && Connection?.HasBigWin() == true) RaiseBigWin();
        })
        .InsertBefore("line cycle", "bet controls", () =>
        {
            if (HasWin && !BonusTriggered && !AutoSpinRunning) uiManager?.ButtonStatusDuringSpin(true);
        })
        .InsertBefore("settle", "a frame after the lines", FrameAfterWin)
        .Replace("settle", () =>
        {
            if (!HasWin) return true;
            if (!AutoSpinRunning && !BonusTriggered) spinControl?.AllowSpinAfter(SpinAllowedAfterWin);
            return false;
        })
        .InsertAfter("free-game trigger", "re-spin trigger", () => !CheckWinFreeGame())
        .InsertAfter("re-spin trigger", "a frame", OneFrame)
        .Replace("settle without win", () =>
        {
            spinControl?.AllowSpin();
            uiManager?.ButtonStatusDuringSpin(!AutoSpinRunning);
        });

    IEnumerator FrameAfterWin()
    {
        if (HasWin) yield return Wait.NextFrame;
    }

    static IEnumerator OneFrame()
    {
        yield return Wait.NextFrame;
    }

    protected override void TriggerPresentation()
    {
        if (spinControl?.spinButton is { } b) b.Interactable = false;
        foreach (var s in Detail?.slotBoard?.scatters ?? []) CellAt(s.row, s.column)?.AnimateScatter();
        Play("Bell");
    }

    protected override IEnumerator DisplayWinLines()
    {
        yield return Wait.Seconds(0.1f);
        _isFirstBlink = true;
        var lines = Detail?.winLines ?? [];
        PlayCoinParticle();
        while (true)
        {
            yield return OnePass(lines, winSound: _isFirstBlink);
            _isFirstBlink = false;
            Credit("Continue");
            if (CheckBonusGame() || CheckWinFreeGame()) yield break;
            if (!AutoSpinRunning) continue;
            var c = Connection;
            var big = c?.HasBigWin() == true;
            var jackpot = c?.isJackpotWon == true;
            spinControl?.AllowSpinAfter(big && jackpot ? 9f : big ? 6f : jackpot ? 3.5f : 0.5f);
            yield break;
        }
    }

    protected override IEnumerator DisplayWinLinesDuringBonus()
    {
        yield return Wait.Seconds(0.5f);
        PlayCoinParticle();
        var lines = CurrentFreeSpin?.winLines ?? [];
        while (true)
        {
            yield return OnePass(lines, winSound: true);
            if (!AutoSpinRunning) continue;
            spinControl?.AllowSpinAfter(1);
            yield break;
        }
    }

    // One pass over the winning lines, a second each; a list without lines still takes its second, so passes never spin in one frame.
    IEnumerator OnePass(List<WinLines> lines, bool winSound)
    {
        if (lines.Count == 0) yield return Wait.Seconds(1);
        foreach (var line in lines)
        {
            if (winSound) Play("WinSound");
            Credit("You won <color=green>" + line.amount.ToString("0.####", CultureInfo.InvariantCulture) + "</color> on line " +
                (line.payline + 1).ToString(CultureInfo.InvariantCulture));
            var cells = LineCells(line);
            foreach (var cell in cells)
            {
                cell.ScaleAnimation();
                cell.BorderAnimation(true);
            }
            SetLineShown(line.payline, true);
            yield return Wait.Seconds(1);
            SetLineShown(line.payline, false);
            foreach (var cell in cells)
            {
                cell.AnimatorOff();
                cell.BorderAnimation(false);
            }
        }
    }

    void SetLineShown(int payline, bool shown)
    {
        if (payline >= 0 && payline < winLineObjects.Count) winLineObjects[payline].SetActive(shown);
        if (payline >= 0 && payline < lineBallsGo.Count) lineBallsGo[payline].SetActive(shown);
    }

    /// <summary>The cells of a winning line: the pay line's cells over its length, then its wilds.</summary>
    List<StandAloneDisplayItem> LineCells(WinLines line)
    {
        var cells = new List<StandAloneDisplayItem>();
        var paylines = initialData.paylines;
        if (line.payline < 0 || line.payline >= paylines.Count)
            Log.Warning($"{GetType().Name}: a winning line names pay line {line.payline}, which the init data does not have.");
        else
            for (var i = 0; i < line.length && i < paylines[line.payline].Count; i++)
                if (CellAt(paylines[line.payline][i], i) is { } cell) cells.Add(cell);
        foreach (var w in line.wilds ?? []) if (CellAt(w.row, w.column) is { } cell) cells.Add(cell);
        return cells;
    }

    void Credit(string text)
    {
        if (uiManager?.creditWonText is { } t) t.Value = text;
    }

    public void BigWinParticle() => StartRoutine(IEBigWinParticles());

    IEnumerator IEBigWinParticles()
    {
        bigWinParticles?.SetActive(true);
        yield return Wait.Seconds(BigWinParticleSeconds);
        bigWinParticles?.SetActive(false);
    }

    // ---- green re-spins ----

    /// <summary>Starts the green re-spins when the reply triggers them.</summary>
    public bool CheckWinFreeGame()
    {
        if (Detail is not { triggerMiniFreeSpin: true }) return false;
        if (spinControl?.spinButton is { } b) b.Interactable = false;
        uiManager?.ButtonStatusDuringSpin(false);
        if (bonus != null) bonus.bonusTriggered = true;
        isReSpin = true;
        // A running series pauses here; its settings stay for after the re-spins.
        spinControl?.StopSpinRoutines();
        StartRoutine(IEMoveGreenSpinsInitial());
        return true;
    }

    IEnumerator IEMoveGreenSpinsInitial()
    {
        StopSound("Theme");
        Play("ReSpinBGM");
        greenFreeSpinGo?.SetActive(true);
        halvoricWinScatterMove?.SetCount(0);
        foreach (var ws in Detail?.slotBoard?.winScatters ?? [])
        {
            if (CellAt(ws.row, ws.column) is { } cell) halvoricWinScatterMove?.MoveToDestination(cell.Transform.Position);
            yield return Wait.Seconds(GreenFlightGap);
        }
        CallReSpin();
    }

    public void CallReSpin() => halvoricReSpinManager?.ReSpinSetup();
}
