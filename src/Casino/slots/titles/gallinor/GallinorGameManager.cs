using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;

namespace Casino.Slots.Titles.Gallinor;

/// <summary>
/// Gallinor's game manager: the win counted up before the trigger is marked, the win info (late after a big win),
/// the winning lines pulsing one after another, the lines of each free spin, and the middle row lit by a trigger.
/// </summary>
public class GallinorGameManager : StandAloneGameManager
{
    public const float WinInfoAfterBigWin = 7f;
    public const float WinInfoAfterMegaWin = 11f;
    public const int TriggerRow = 1;

    [Part] public GallinorUI? gallinorUI;

    protected override void ResetDuringSpin()
    {
        base.ResetDuringSpin();
        particlePlayed = false;
        StopCoinParticle();
        hasPlayedWinSound = false;
        gallinorUI?.WinInfo?.SetActive(false);
        WriteCredit("");
    }

    /// <summary>
    /// The pattern's presentation with Gallinor's order: the count-up first, then the trigger's mark, the win info
    /// instead of the big-win step, and the controls as the auto-spin mode leaves them.
    /// </summary>
    protected override WinSteps AddWinSteps(WinSteps steps) => ReleasedByAutoMode(base.AddWinSteps(steps)
        .Remove("count-up")
        .InsertBefore("trigger", "count-up", () =>
        {
            if (HasWin) uiManager?.WinAmountUpdate(Cents(WinOf(Detail!)), 0);
        })
        .Replace("trigger", MarkFreeSpinTrigger)
        .Replace("big win", () =>
        {
            if (!HasWin) return;
            var c = Connection;
            if (BonusTriggered || c?.HasBigWin() != true) WinInfo();
            else
            {
                Schedule(WinInfo, c.isMegaWin ? WinInfoAfterMegaWin : WinInfoAfterBigWin);
                RaiseBigWin();
            }
        }), noWinByAutoMode: true);

    public void WinInfo() => gallinorUI?.WinInfo?.SetActive(true);

    protected override void TriggerPresentation()
    {
        if (spinControl?.loopButton is { } loop) loop.Interactable = false;
        spinControl?.stopAutoSpinButton?.SceneObject.SetActive(false);
        if (TriggerRow < gridRow.Count) foreach (var cell in gridRow[TriggerRow].column) cell.ScaleAnimation();
    }

    protected override IEnumerator DisplayWinLines()
    {
        _isFirstBlink = true;
        var lines = Detail?.winLines ?? [];
        CoinShowerOnce();
        while (true)
        {
            foreach (var line in lines)
            {
                if (_isFirstBlink) PlayWinSound();
                WriteCredit(YouWon + StandAloneUI.Plain(line.amount) + "</color>");
                yield return ShowLine(line);
            }
            if (lines.Count == 0) yield return Wait.Seconds(1);
            _isFirstBlink = false;
            if (CheckBonusGame()) yield break;
            if (!AutoSpinRunning) continue;
            spinControl?.AllowSpinAfter(BonusTriggered ? 0.5f : AutoSeriesPause());
            yield break;
        }
    }

    protected override IEnumerator DisplayWinLinesDuringBonus()
    {
        CoinShowerOnce();
        var lines = CurrentFreeSpin?.winLines ?? [];
        while (true)
        {
            foreach (var line in lines)
            {
                PlayWinSound();
                WinInfo();
                // The server's amount, as the count-up counts it.
                WriteCredit(YouWon + StandAloneUI.Plain(line.amount) + "</color>");
                yield return ShowLine(line);
            }
            if (lines.Count == 0) yield return Wait.Seconds(1);
            gallinorUI?.WinInfo?.SetActive(false);
            if (!AutoSpinRunning) continue;
            spinControl?.AllowSpinAfter(1);
            yield break;
        }
    }

    // A line of three pulses its pay line's cells and its wilds; a shorter one its paying cells, the "specials".
    IEnumerator ShowLine(WinLines line)
    {
        var cells = line.length == columnCount
            ? PaylineCells(line, columnCount).Concat(CellsAt(line.wilds?.Select(w => (w.row, w.column)))).ToList()
            : CellsAt(line.specials?.Select(sp => (sp.row, sp.column))).ToList();
        foreach (var cell in cells) cell.ScaleAnimation();
        yield return Wait.Seconds(1);
        foreach (var cell in cells) cell.AnimatorOff();
    }
}
