using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;

namespace Casino.Slots.Titles.Kestrilon;

/// <summary>
/// Kestrilon's game manager: a paid spin's lines lit cell by cell along their paths, spinning given back 3 s after
/// a manual win (sooner when the first pass ends), and a trigger that opens the choice of free-spin series; the
/// series the server sends back are kept as a stack, the current one last.
/// </summary>
public class KestrilonManagerTesting : TitleManagerTesting
{
    public const float EnableButtonAfter = 3f;
    public const float ReleaseAfterFirstPass = 0.5f;
    public const float FreeSpinReleaseAfterLines = 1.5f;

    public SceneObject? darkEffect;

    WaitInstruction _gap = Wait.Seconds(0.3f);

    KestrilonBonusTesting? KestrilonBonus => slotBonusTesting as KestrilonBonusTesting;

    protected override void OnCreate()
    {
        base.OnCreate();
        _gap = Wait.Seconds(values.LineGapSeconds);
    }

    // Whatever the last spin had pending (its EnableButton above all) goes with it: the new spin's reels still turn.
    public override void SetToSpin()
    {
        CancelAllScheduled();
        base.SetToSpin();
    }

    protected override void ClearPresentation()
    {
        base.ClearPresentation();
        darkEffect?.SetActive(false);
    }

    /// <summary>The free spin being played: number <see cref="SlotBonusTesting.freeSpinIndex"/> of the current series.</summary>
    public SpinResponseBonus? CurrentSeriesSpin
    {
        get
        {
            var series = dataCollectedBonusList.Count > 0 ? dataCollectedBonusList[^1].data?.spinDetails?.spinResponses : null;
            var i = slotBonusTesting?.freeSpinIndex ?? -1;
            return series != null && i >= 0 && i < series.Count ? series[i] : null;
        }
    }

    public override Sprite GetSpriteOnStopDisplayItems(int i, int j)
    {
        if (slotBonusTesting is not { isBonusActive: true }) return base.GetSpriteOnStopDisplayItems(i, j);
        var board = CurrentSeriesSpin?.slotBoard?.board;
        if (board != null && i >= 0 && i < board.Count && board[i] is { } cells && j >= 0 && j < cells.Count) return SpriteFor(cells[j]);
        Log.Warning($"{values.Slug}: free spin {slotBonusTesting.freeSpinIndex} of the current series has no cell at row {i}, reel {j}.");
        return GetRandomItemSprite();
    }

    // ---- paid spin ----

    protected override WinSteps AddWinSteps(WinSteps steps) => base.AddWinSteps(steps).InsertAfter("trigger", "chosen free spins trigger", () =>
    {
        if (HasWin && Detail!.triggerFreeSpin && slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
    });

    protected override void ShowWinOrBigWin()
    {
        if (Triggered || Connection?.HasBigWin() != true) return;
        Connection.SetBigWin();
        TitleSounds.Play("BigWin");
        TitleSounds.Play("BigWinCoins");
        Connection.SetJackpotWin();
    }

    protected override void ReleaseAfterLineWin()
    {
        if (InAutoSpin || Triggered) return;
        CancelScheduled(EnableButton);
        Schedule(EnableButton, EnableButtonAfter);
    }

    public void EnableButton()
    {
        Panel?.ButtonStatusDuringSpin(true);
        slotSpinTesting?.AllowSpin();
    }

    public override IEnumerator DisplayWinLines()
    {
        var winLines = Detail?.winLines ?? [];
        darkEffect?.SetActive(true);
        TitleSounds.Play(values.WinSound);
        while (true)
        {
            foreach (var line in winLines) yield return ShowPath(line, LineLit);
            if (!InAutoSpin && !Triggered && slotSpinTesting is { spinTimer: false })
            {
                Panel?.ButtonStatusDuringSpin(true);
                slotSpinTesting.AllowSpinAfter(ReleaseAfterFirstPass);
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

    /// <summary>A line's cells as its paths give them (the first <c>length</c>), lit for a while, then a short gap.</summary>
    IEnumerator ShowPath(WinLines? line, WaitInstruction lit)
    {
        var cells = PathCells(line);
        LightCells(cells, true);
        yield return lit;
        LightCells(cells, false);
        yield return _gap;
    }

    public List<SlotDisplayItemTesting> PathCells(WinLines? line)
    {
        var cells = new List<SlotDisplayItemTesting>();
        if (line?.paths == null) return cells;
        foreach (var p in line.paths.Take(Math.Max(0, line.length)))
            if (p != null && Cell(p.row, p.column) is { } c) cells.Add(c);
        return cells;
    }

    // ---- free spins ----

    /// <summary>The paid spin's trigger: the scatters light and the choice opens 2 s later.</summary>
    public override bool CheckBonusGame()
    {
        if (Detail is not { triggerFreeSpin: true } detail) return false;
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        foreach (var s in detail.slotBoard?.scatters ?? [])
            if (s != null) Cell(s.row, s.column)?.WinItemAnimation(true);
        CancelScheduled(CallFreeSpin);
        Schedule(CallFreeSpin, values.FreeGameSetUpAfter);
        return true;
    }

    public override void CallFreeSpin()
    {
        slotBonusTesting?.FreeSpinSetUp();
        darkEffect?.SetActive(false);
    }

    /// <summary>Bound to the offers: asks the server for the series of the offer taken, once per offer opened.</summary>
    public void SendBonusDetails(string item)
    {
        if (KestrilonBonus is not { } bonus || !bonus.TakeOffer(item)) return;
        slotUIManagerTesting?.UpdatePlayerActive();
        // A choice that went unanswered is asked for again as it was sent, whichever offer is pressed now.
        Connection?.FreeSpin(betAmount, item);
    }

    /// <summary>The choice taken got no reply in time: the offer stays on screen, to be taken again.</summary>
    public override void SpinTimedOut()
    {
        if (KestrilonBonus is { AwaitingSeries: true } bonus && Connection is { HasBonusRequest: true })
        {
            Log.Warning($"{values.Slug}: the free-spin choice got no reply in time; the offer shows again.");
            bonus.ReopenOffer();
            return;
        }
        base.SpinTimedOut();
    }

    public override void BonusDataRetrieval()
    {
        var reply = Connection?.spinResponseBonus;
        if (reply == null) return;
        if (reply.data is not { success: true })
        {
            // The offer comes back: the player may take one again.
            Log.Warning($"{values.Slug}: the server refused the free-spin choice.");
            KestrilonBonus?.ReopenOffer();
            return;
        }
        dataCollectedBonusList.Add(reply);
        dataCollectedBonus = reply;
        ShowBalance(balanceCollected.oldBalance);
        slotBonusTesting?.FreeSpinStarted();
    }

    /// <summary>Every cell back to rest, showing a random symbol.</summary>
    public void ResetItemAnimation()
    {
        foreach (var row in gridRow)
            foreach (var cell in row.column)
            {
                cell.ResetAnimation();
                cell.ResetOverrideSorting();
                cell.ChangeSpriteRandomly();
            }
    }

    public void DarkEffectDisable() => darkEffect?.SetActive(false);

    public override void CheckWinDuringBonus()
    {
        if (CurrentSeriesSpin is not { } entry)
        {
            Log.Warning($"{values.Slug}: free spin {slotBonusTesting?.freeSpinIndex} is not in the current series.");
            slotSpinTesting?.AllowSpinAfter(values.NextFreeSpinAfter);
            return;
        }
        var w = entry.win;
        // The game's total adds each free spin's own pay as it is shown: a nested series' running totals were counted
        // on from the whole of the series it interrupted, so they say nothing of the order the spins are played in.
        var bonus = KestrilonBonus;
        if (bonus != null) bonus.totalWin += w?.total ?? 0;
        if (w == null || w.lines == 0)
        {
            slotSpinTesting?.AllowSpinAfter(values.NextFreeSpinAfter);
            return;
        }
        Panel?.WinAmountUpdate(w.lines, bonus?.totalWin ?? w.cummulativeTotal);
        Panel?.BonusAmountUpdate(w.total);
        StartRoutine(DisplayWinLinesDuringBonus());
    }

    public override IEnumerator DisplayWinLinesDuringBonus()
    {
        var winLines = CurrentSeriesSpin?.winLines ?? [];
        darkEffect?.SetActive(true);
        TitleSounds.Play(values.WinSound);
        while (true)
        {
            foreach (var line in winLines) yield return ShowPath(line, FreeSpinLineLit);
            var spin = slotSpinTesting;
            if (spin == null || spin.autoSpinStatus || winLines.Count == 0)
            {
                spin?.AllowSpinAfter(FreeSpinReleaseAfterLines);
                yield break;
            }
        }
    }
}
