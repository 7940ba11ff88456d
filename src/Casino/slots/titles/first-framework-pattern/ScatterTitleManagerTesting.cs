using System.Collections;
using Casino.Slots.SlotEngine;
using Engine;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>
/// The game manager the scatter titles share: the small-win banner hidden by a delayed call beside the line
/// cycle, spinning released through <see cref="EnableSpinNow"/> (at the latest after the first pass), and a
/// cycle that opens with the title's own effect, by default a shade behind the lit lines.
/// </summary>
public class ScatterTitleManagerTesting : TitleManagerTesting
{
    public const float CycleOpensAfter = 0.3f;

    /// <summary>The shade behind lit win lines, when the title has one.</summary>
    public SceneObject? darkEffect;

    WaitInstruction _cycleOpening = Wait.Seconds(CycleOpensAfter);
    WaitInstruction _freeSpinGap = Wait.Seconds(0.3f);

    /// <summary>Whether every lit line sounds during free spins; else the cycle's opening sounds once.</summary>
    protected virtual bool LineSoundDuringFreeSpins => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        _cycleOpening = Wait.Seconds(CycleOpensAfter);
        _freeSpinGap = Wait.Seconds(values.FreeSpinLineGapSeconds ?? values.LineGapSeconds);
    }

    protected override void ClearPresentation()
    {
        base.ClearPresentation();
        darkEffect?.SetActive(false);
    }

    protected override void ShowWinOrBigWin()
    {
        base.ShowWinOrBigWin();
        HideBannerLater();
    }

    void HideBannerLater()
    {
        CancelScheduled(DisableNormalWin);
        Schedule(DisableNormalWin, values.BannerSeconds);
    }

    public void DisableNormalWin() => ShowSmallWin(false);

    protected override void ReleaseAfterLineWin()
    {
        if (InAutoSpin || Triggered) return;
        CancelScheduled(EnableSpinNow);
        Schedule(EnableSpinNow, values.SpinAllowedAfterWin);
    }

    /// <summary>Allows spinning and makes the buttons usable.</summary>
    public void EnableSpinNow()
    {
        slotSpinTesting?.AllowSpin();
        Panel?.ButtonStatusDuringSpin(true);
    }

    /// <summary>What a line cycle opens with, outside or during free spins: by default a short wait, then the shade.</summary>
    protected virtual IEnumerator OpenCycle(bool duringFreeSpins)
    {
        yield return _cycleOpening;
        darkEffect?.SetActive(true);
    }

    public override IEnumerator DisplayWinLines()
    {
        var winLines = Detail?.winLines ?? [];
        yield return OpenCycle(false);
        while (true)
        {
            yield return CycleLines(winLines, LineLit);
            if (!InAutoSpin && !Triggered && slotSpinTesting is { spinTimer: false })
            {
                CancelScheduled(EnableSpinNow);
                EnableSpinNow();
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

    public override void CheckWinDuringBonus()
    {
        base.CheckWinDuringBonus();
        if (normalWin is { ActiveSelf: true }) HideBannerLater();
    }

    public override IEnumerator DisplayWinLinesDuringBonus()
    {
        var winLines = Bonus?.CurrentFreeSpin?.winLines ?? [];
        yield return OpenCycle(true);
        while (true)
        {
            foreach (var line in winLines)
            {
                if (LineSoundDuringFreeSpins) TitleSounds.Play(values.WinSound);
                var cells = LineCells(line);
                LightCells(cells, true);
                yield return FreeSpinLineLit;
                LightCells(cells, false);
                yield return _freeSpinGap;
            }
            var spin = slotSpinTesting;
            if (spin == null || spin.autoSpinStatus || winLines.Count == 0)
            {
                spin?.AllowSpinAfter(values.NextFreeSpinAfter);
                yield break;
            }
        }
    }

    /// <summary>
    /// A free spin's lines shown the way its paid lines are (<see cref="TitleManagerTesting.ShowLine"/>) after the cycle's
    /// opening: once during the series, then the next free spin.
    /// </summary>
    protected IEnumerator CycleFreeSpinLines()
    {
        var winLines = Bonus?.CurrentFreeSpin?.winLines ?? [];
        yield return OpenCycle(true);
        while (true)
        {
            yield return CycleLines(winLines, FreeSpinLineLit);
            var spin = slotSpinTesting;
            if (spin == null || spin.autoSpinStatus || winLines.Count == 0)
            {
                spin?.AllowSpinAfter(values.NextFreeSpinAfter);
                yield break;
            }
        }
    }

    /// <summary>Lights or darkens every cell of a list of board positions (scatters, wilds).</summary>
    protected void LightPositions(IEnumerable<Cell?>? positions, bool on)
    {
        var cells = new List<SlotDisplayItemTesting>();
        foreach (var p in positions ?? [])
            if (p != null && Cell(p.row, p.column) is { } c) cells.Add(c);
        LightCells(cells, on);
    }
}
