using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;

namespace Casino.Slots.Titles.Tovalline;

/// <summary>
/// Tovalline's game component: the settlement after the last column, the small-win banner or the big win, the lines
/// shown one by one (all at once while looping), the re-enable by big win and jackpot, and the opening of a round.
/// </summary>
public class TovallineUIManager : StandAloneGameManager
{
    public const float LineSeconds = 0.7f;
    public const float AllLinesSeconds = 1.5f;
    public const float NormalWinSeconds = 2.5f;

    [Part] public TovallineBonus? tovallineBonus;
    [Part] public SceneObject? normalWin;
    public SceneObject? triggerDisplayObject;

    public override void Bind(StandAloneParts parts)
    {
        base.Bind(parts);
        tovallineBonus = parts.Bonus as TovallineBonus;
        normalWin = parts.Banners.NormalWin.Object;
    }

    protected override void ResetDuringSpin()
    {
        CoinBarShine(false);
        StopSound("AmountUpdate");
        CancelScheduled(DisableNormalWin);
        normalWin?.SetActive(false);
        triggerDisplayObject?.SetActive(false);
        ResetWinDisplay();
        base.ResetDuringSpin();
    }

    public void ResetWinDisplay()
    {
        foreach (var o in winLineObjects) o.SetActive(false);
        foreach (var cell in AllCells.OfType<TovallineItemNew>()) cell.AnimateSprite(false);
    }

    void DisableNormalWin() => normalWin?.SetActive(false);

    protected override void TriggerPresentation()
    {
        foreach (var s in Detail?.slotBoard?.scatters ?? [])
            (CellAt(s.row, s.column) as TovallineItemNew)?.AnimateOnScatter();
    }

    protected override void CheckingStarts()
    {
        if (Detail is { triggerRabbit: true }) triggerDisplayObject?.SetActive(true);
    }

    /// <summary>
    /// The settlement: a reply that opens a round holds every press until its take; a line win shows the big win or
    /// the small-win banner outside a round, then its count-up and lines; without one the balance settles at once.
    /// </summary>
    protected override WinSteps AddWinSteps(WinSteps steps) => base.AddWinSteps(steps)
        .Replace("trigger", () =>
        {
            if (Triggered && bonus != null) bonus.bonusTriggered = true;
        })
        .Replace("big win", () =>
        {
            if (!HasWin || BonusTriggered) return;
            if (Connection?.HasBigWin() == true) Connection.SetBigWin();
            else
            {
                CancelScheduled(DisableNormalWin);
                normalWin?.SetActive(true);
                Schedule(DisableNormalWin, NormalWinSeconds);
            }
        })
        .Replace("settle", () => !HasWin)
        .Replace("jackpot", () =>
        {
            Connection?.SetJackpotWin();
            uiManager?.WinAmountReset();
            ShowBalance(balanceCollected.newBalance, publish: true);
            if (Connection?.isJackpotWon == true) spinControl?.AllowSpinAfter(3.5f);
            else spinControl?.AllowSpin();
            if (!AutoSpinRunning) uiManager?.ButtonStatusDuringSpin(true);
            return false;
        });

    /// <summary>A paid reply that opens a round and won nothing on its lines opens it at once.</summary>
    public override bool CheckBonusGame()
    {
        if (!Triggered) return false;
        if (bonus != null) bonus.bonusTriggered = true;
        tovallineBonus?.SetForScatter();
        return true;
    }

    protected override IEnumerator DisplayWinLines()
    {
        Play("WinSound");
        var lines = Detail?.winLines ?? [];
        var opened = BonusTriggered;
        if (AutoSpinRunning || lines.Count == 0)
        {
            foreach (var line in lines) Light(line, true, mirrored: false);
            yield return Wait.Seconds(AllLinesSeconds);
            if (opened) tovallineBonus?.SetForScatter();
            else AllowSpinAfterWin(looping: AutoSpinRunning);
            yield break;
        }
        var allowed = false;
        while (true)
        {
            foreach (var line in lines)
            {
                ResetWinDisplay();
                Light(line, true, mirrored: false);
                yield return Wait.Seconds(LineSeconds);
                Light(line, false, mirrored: false);
                if (opened)
                {
                    tovallineBonus?.SetForScatter();
                    yield break;
                }
                if (!allowed)
                {
                    allowed = true;
                    AllowSpinAfterWin(looping: false);
                }
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The next spin after a line win: later after a big win or a jackpot, a moment later while looping.</summary>
    void AllowSpinAfterWin(bool looping)
    {
        var c = Connection;
        var big = c?.HasBigWin() == true;
        var jackpot = c?.isJackpotWon == true;
        var wait = big && jackpot ? 12f : big ? 9f : jackpot ? 3.5f : looping ? 1.5f : 0f;
        if (wait > 0) spinControl?.AllowSpinAfter(wait);
        else spinControl?.AllowSpin();
        if (!looping) uiManager?.ButtonStatusDuringSpin(true);
    }

    /// <summary>A line's cells and picture; on the mirrored board of a free spin, its last <c>length</c> columns.</summary>
    void Light(WinLines line, bool on, bool mirrored)
    {
        var paylines = initialData.paylines;
        if (line.payline < 0 || line.payline >= paylines.Count)
        {
            Log.Warning($"I: {line.payline}");
            return;
        }
        var rows = paylines[line.payline];
        var first = mirrored ? Math.Max(0, rows.Count - line.length) : 0;
        var end = mirrored ? rows.Count : Math.Min(line.length, rows.Count);
        for (var c = first; c < end; c++) (CellAt(rows[c], c) as TovallineItemNew)?.AnimateSprite(on);
        if (line.payline < winLineObjects.Count) winLineObjects[line.payline].SetActive(on);
    }

    // ---- free spins ----

    public override void CheckWinDuringBonus()
    {
        var w = CurrentFreeSpin?.win;
        if (w == null || w.lines <= 0)
        {
            spinControl?.AllowSpin();
            return;
        }
        uiManager?.WinAmountUpdate(w.lines, w.cummulativeTotal);
        StartRoutine(DisplayWinLinesDuringBonus());
    }

    protected override IEnumerator DisplayWinLinesDuringBonus()
    {
        var lines = CurrentFreeSpin?.winLines ?? [];
        foreach (var line in lines) Light(line, true, mirrored: true);
        yield return Wait.Seconds(AllLinesSeconds);
        spinControl?.AllowSpin();
    }
}
