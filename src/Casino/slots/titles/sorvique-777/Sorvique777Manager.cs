using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Sorvique777;

/// <summary>
/// Sorvique 777's game manager: the coin value on the lines chosen, the reels' strip shown from the reply's dummy
/// board, a win counted up with the win box, the drawn lines flashed and then each line and the board's wilds in
/// turn, the bonus alert of a trigger and the pay lines shown as their count changes.
/// </summary>
public class Sorvique777Manager : StandAloneGameManager
{
    public const float WinBoxSeconds = 1.5f;
    public const float LineFlashSeconds = 0.5f;

    public SceneObject? winBox;
    public Text? winBoxAmount;
    public bool hasPlayedSymbolWinSound;
    public bool hasPlayedBonusAlertSound;

    public override void Bind(StandAloneParts parts)
    {
        base.Bind(parts);
        // The board's rows are the grid's middle ones; the places above and below them are the strip's.
        var grid = gridRow.ToList();
        gridRow = grid.Skip(Sorvique777Values.FirstBoardRow).Take(Sorvique777Values.BoardRows).ToList();
        rowCount = Sorvique777Values.BoardRows;
        foreach (var row in grid.Except(gridRow))
            foreach (var cell in row.column.OfType<Sorvique777DisplayItem>()) cell.isDummyItem = true;
    }

    /// <summary>The coin value is the panel's line bet; the lines are the panel's own.</summary>
    public override void ChangeBet(decimal bet)
    {
        if (uiManager != null) uiManager.lineBetAmount = bet;
    }

    protected override void SendSpin() => Connection?.Spin(0, uiManager?.selectedLines ?? 0, 0, false, uiManager?.lineBetAmount ?? 0);

    protected override void ResetDuringSpin()
    {
        base.ResetDuringSpin();
        particlePlayed = false;
        StopCoinParticle();
        hasPlayedWinSound = hasPlayedSymbolWinSound = hasPlayedBonusAlertSound = false;
        foreach (var cell in AllCells) cell.WinItemsSortingOrder(false);
        winBox?.SetActive(false);
        WriteCredit(StandAloneUI.GoodLuck);
        Play("SpinClick");
    }

    // The grid shows the strip: the reply's dummy board, whose rows are the grid's.
    public override Sprite GetSpriteOnStopDisplayItems(int row, int reel)
    {
        var board = BonusActive ? CurrentFreeSpin?.slotBoard : Detail?.slotBoard;
        return board == null ? GetSpriteOnStartDisplayItems(row, reel) : SpriteOf(board.dummyBoard, row, reel, "dummy board");
    }

    // The init board has the board's rows only: a dummy place starts blank.
    public override Sprite GetSpriteOnStartDisplayItems(int row, int reel)
    {
        var boardRow = row - Sorvique777Values.FirstBoardRow;
        return boardRow >= 0 && boardRow < Sorvique777Values.BoardRows
            ? SpriteOf(initialData.board, boardRow, reel, "set-up board")
            : SpriteOf([[.. Enumerable.Repeat(Sorvique777Values.Blank, columnCount)]], 0, reel, "set-up strip");
    }

    protected override decimal WinOf(SpinDetail detail) => detail.win.total;

    // The other-way win alone, or a trigger alone, is presented as a win too.
    protected override bool CountsAsWin(SpinDetail detail) => detail.win.oww != 0 || detail.win.lines != 0 || detail.triggerFreeSpin;

    /// <summary>
    /// The pattern's presentation with Sorvique 777's: a trigger plays the bonus alert and counts nothing up, any other
    /// win counts its total up with the win box; no big-win step; the controls as the auto-spin mode leaves them.
    /// </summary>
    protected override WinSteps AddWinSteps(WinSteps steps) => ReleasedByAutoMode(base.AddWinSteps(steps)
        .Replace("trigger", () =>
        {
            MarkFreeSpinTrigger();
            if (BonusTriggered) PlayBonusAlert();
        })
        .Replace("count-up", () =>
        {
            if (!HasWin || BonusTriggered || Detail is not { } d) return;
            uiManager?.WinAmountUpdate(Cents(d.win.total), 0);
            ShowWinBox(d.win.total);
        })
        .Remove("big win"), noWinByAutoMode: true);

    void ShowWinBox(decimal total)
    {
        winBox?.SetActive(true);
        if (winBoxAmount != null) winBoxAmount.Value = StandAloneUI.Plain(total);
        Schedule(winInfo, WinBoxSeconds);
    }

    public void winInfo() => winBox?.SetActive(false);

    protected override void TriggerPresentation()
    {
        if (spinControl?.loopButton is { } loop) loop.Interactable = false;
        spinControl?.stopAutoSpinButton?.SceneObject.SetActive(false);
        foreach (var cell in CellsAt(Detail?.slotBoard?.scatters?.Select(s => (s.row, s.column))).OfType<Sorvique777DisplayItem>()) cell.PlayWinAnimation();
    }

    public override void CheckWinDuringBonus()
    {
        var w = CurrentFreeSpin?.win;
        if (w == null || w.total == 0)
        {
            spinControl?.AllowSpinAfter(1);
            return;
        }
        uiManager?.WinAmountUpdate(w.total, w.cummulativeTotal);
        ShowWinBox(w.total);
        StartRoutine(DisplayWinLinesDuringBonus());
    }

    protected override IEnumerator DisplayWinLines()
    {
        var d = Detail!;
        if (!particlePlayed && !d.triggerFreeSpin)
        {
            CoinShowerOnce();
            PlayWinSound();
        }
        var lines = d.winLines ?? [];
        yield return FlashLines(lines);
        while (true)
        {
            var shown = false;
            foreach (var line in lines)
            {
                shown = true;
                yield return ShowLine(line, line.amount, wildsPulseFirst: false);
            }
            var wilds = WildCells(d.slotBoard?.wilds);
            if (lines.Count == 0 && d.win.oww > 0)
                for (var w = 0; w < wilds.Count; w++)
                {
                    shown = true;
                    WriteCredit(StandAloneGameManager.YouWon + StandAloneUI.Plain(d.win.oww) + "</color>");
                    yield return ShowWilds(wilds);
                }
            // A pass with nothing to show still takes its second, so the passes never run in one frame.
            if (!shown) yield return Wait.Seconds(1);
            if (CheckBonusGame()) yield break;
            if (!AutoSpinRunning) continue;
            if (!BonusTriggered) spinControl?.AllowSpinAfter(AutoSeriesPause());
            yield break;
        }
    }

    protected override IEnumerator DisplayWinLinesDuringBonus()
    {
        var e = CurrentFreeSpin!;
        if (!particlePlayed)
        {
            CoinShowerOnce();
            PlayWinSound();
        }
        var lines = e.winLines ?? [];
        yield return FlashLines(lines);
        while (true)
        {
            var shown = false;
            foreach (var line in lines)
            {
                shown = true;
                yield return ShowLine(line, e.win.total, wildsPulseFirst: true);
            }
            var wilds = WildCells(e.slotBoard?.wilds);
            for (var k = 0; k < wilds.Count; k++)
                foreach (var wild in wilds)
                {
                    PlaySymbolWin();
                    if (e.win.oww <= 0 || lines.Count > 0) continue;
                    shown = true;
                    WriteCredit(StandAloneGameManager.YouWon + StandAloneUI.Plain(e.win.total) + "</color>");
                    yield return ShowWilds([wild]);
                }
            if (!shown) yield return Wait.Seconds(1);
            if (!AutoSpinRunning) continue;
            spinControl?.AllowSpinAfter(1);
            yield break;
        }
    }

    // The drawn lines of the winning lines, together for half a second.
    IEnumerator FlashLines(List<WinLines> lines)
    {
        foreach (var line in lines) SetLineShown(line.payline, true);
        yield return Wait.Seconds(LineFlashSeconds);
        foreach (var line in lines) SetLineShown(line.payline, false);
    }

    IEnumerator ShowLine(WinLines line, decimal amount, bool wildsPulseFirst)
    {
        PlaySymbolWin();
        WriteCredit(StandAloneGameManager.YouWon + StandAloneUI.Plain(amount) + "</color> in Line " +
            (line.payline + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var cells = PaylineCells(line, line.length).OfType<Sorvique777DisplayItem>().ToList();
        foreach (var cell in cells) cell.PlayWinAnimation();
        var wilds = WildCells(line.wilds);
        foreach (var w in wilds)
        {
            if (wildsPulseFirst) w.ScaleAnimation();
            w.PlayWinAnimation();
            if (!wildsPulseFirst) w.ScaleAnimation();
            w.WinItemsSortingOrder(true);
        }
        yield return Wait.Seconds(1);
        foreach (var cell in cells) cell.AnimatorOff();
        foreach (var w in wilds)
        {
            w.AnimatorOff();
            w.WinItemsSortingOrder(false);
        }
    }

    IEnumerator ShowWilds(List<Sorvique777DisplayItem> wilds)
    {
        foreach (var w in wilds)
        {
            PlaySymbolWin();
            w.ScaleAnimation();
            w.PlayWinAnimation();
            w.WinItemsSortingOrder(true);
        }
        yield return Wait.Seconds(1);
        foreach (var w in wilds)
        {
            w.AnimatorOff();
            w.WinItemsSortingOrder(false);
        }
    }

    List<Sorvique777DisplayItem> WildCells(List<Wilds>? wilds) =>
        CellsAt(wilds?.Select(w => (w.row, w.column))).OfType<Sorvique777DisplayItem>().ToList();

    void SetLineShown(int payline, bool shown)
    {
        if (payline >= 0 && payline < winLineObjects.Count) winLineObjects[payline].SetActive(shown);
    }

    public void PlaySymbolWin()
    {
        if (hasPlayedSymbolWinSound) return;
        Play("SymbolWin");
        hasPlayedSymbolWinSound = true;
    }

    // A triggering spin plays the alert and then no symbol-win sound.
    public void PlayBonusAlert()
    {
        Play("BonusAlert");
        hasPlayedBonusAlertSound = true;
        hasPlayedSymbolWinSound = true;
    }

    /// <summary>The pay lines played: the drawn line of each of the first <paramref name="activeCount"/> shown, the others hidden.</summary>
    public void UpdateWinLines(int activeCount)
    {
        for (var k = 0; k < winLineObjects.Count; k++) winLineObjects[k].SetActive(k < activeCount);
    }
}
