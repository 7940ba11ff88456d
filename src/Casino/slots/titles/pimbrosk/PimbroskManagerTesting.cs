using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Pimbrosk;

/// <summary>One row of the cells' win frames, by reel.</summary>
public class WinGameObject
{
    public List<SceneObject> column = new();
}

/// <summary>One row of the cells' images, by reel.</summary>
public class GridImageComponent
{
    public List<Image> column = new();
}

/// <summary>
/// Pimbrosk's game manager: a paying line lights its cells from the side it pays from, in a frame over the cell,
/// and is drawn across the whole board in its pay line's colour, blinking, while the coin bar shines.
/// </summary>
public class PimbroskManagerTesting : ScatterTitleManagerTesting
{
    public const float CycleOpens = 0.3f;
    public const float FreeSpinWinEffectSeconds = 2.5f;
    /// <summary>The picture in a win frame that shows the cell's symbol while its image is hidden.</summary>
    public const string FramePicture = "Symbol";

    /// <summary>The win effect of a free spin that won.</summary>
    public SceneObject? winEffectDuringBonus;
    public List<WinGameObject> gridRowGameObject = new();
    public List<GridImageComponent> gridRowImage = new();
    /// <summary>The drawn line and the points it runs through, one per reel.</summary>
    public LineController? lineController;
    public Transform?[] linePoints = new Transform?[5];
    /// <summary>The colour of each pay line, by pay-line index.</summary>
    public List<Color> winlineColor = new();

    WaitInstruction _opening = Wait.Seconds(CycleOpens);
    WaitInstruction _gap = Wait.Seconds(0.3f);

    PimbroskUIManagerTesting? PimbroskPanel => slotUIManagerTesting as PimbroskUIManagerTesting;

    protected override void OnCreate()
    {
        base.OnCreate();
        _gap = Wait.Seconds(values.LineGapSeconds);
    }

    // The spin's click is the bet panel's.
    protected override void PlaySpinSound() => TitleSounds.Stop(values.WinSound);

    protected override void ClearPresentation()
    {
        base.ClearPresentation();
        HideLine();
        ResetWinGameObjects();
    }

    /// <summary>Every cell's image back and its win frame hidden.</summary>
    public void ResetWinGameObjects()
    {
        for (var r = 0; r < rowCount && r < gridRowGameObject.Count; r++)
            for (var k = 0; k < columnCount && k < gridRowGameObject[r].column.Count; k++)
            {
                gridRowGameObject[r].column[k].SetActive(false);
                if (r < gridRowImage.Count && k < gridRowImage[r].column.Count) gridRowImage[r].column[k].Enabled = true;
            }
    }

    protected override void ReleaseAfterNoWin()
    {
        base.ReleaseAfterNoWin();
        TitleSounds.PlayOnce("Lose");
    }

    // The free spins show themselves when they are set up.
    protected override void AnnounceFreeGame() { }

    /// <summary>The scatter cells lit in their frames, without a sound.</summary>
    public override void ScatterBlink()
    {
        var cells = new List<SlotDisplayItemTesting>();
        foreach (var s in Detail?.slotBoard?.scatters ?? [])
            if (s != null && Cell(s.row, s.column) is { } c) cells.Add(c);
        LightCells(cells, true);
    }

    /// <summary>A lit cell's image gives way to its win frame, whose picture is the cell's, and its symbol animates.</summary>
    protected override void LightCells(IReadOnlyList<SlotDisplayItemTesting> cells, bool on)
    {
        foreach (var c in cells)
        {
            var (r, k) = (c.positionId, c.reelId);
            if (r < gridRowImage.Count && k < gridRowImage[r].column.Count) gridRowImage[r].column[k].Enabled = !on;
            if (r < gridRowGameObject.Count && k < gridRowGameObject[r].column.Count)
            {
                var frame = gridRowGameObject[r].column[k];
                if (on && frame.Transform.Find(FramePicture)?.SceneObject.GetComponent<Image>() is { } copy && c.itemImage != null) copy.Sprite = c.itemImage.Sprite;
                frame.SetActive(on);
            }
            c.WinItemAnimation(on);
        }
    }

    /// <summary>
    /// The cells a line pays with: from the first reel for "left", from the last for "right" (a length other than 3
    /// to 5 counted as reels 4 down to 1).
    /// </summary>
    public List<SlotDisplayItemTesting> PayingCells(WinLines? line)
    {
        var cells = new List<SlotDisplayItemTesting>();
        if (line == null || RowsOf(line.payline) is not { } rows) return cells;
        IEnumerable<int> reels = line.direction == "right"
            ? line.length is >= 3 and <= 5 ? Enumerable.Range(5 - line.length, line.length).Reverse() : Enumerable.Range(1, 4).Reverse()
            : Enumerable.Range(0, Math.Max(0, line.length));
        foreach (var k in reels)
            if (k < rows.Count && Cell(rows[k], k) is { } cell) cells.Add(cell);
        return cells;
    }

    List<int>? RowsOf(int payline)
    {
        var paylines = initialData.paylines ?? [];
        if (payline >= 0 && payline < paylines.Count && paylines[payline] is { } rows) return rows;
        Log.Warning($"{values.Slug}: pay line {payline} is not in the set-up's {paylines.Count} lines.");
        return null;
    }

    /// <summary>The drawn line's points: the cells of the line's pay line on all five reels.</summary>
    public void SetLines(WinLines? line)
    {
        Array.Fill(linePoints, null);
        if (line == null || RowsOf(line.payline) is not { } rows) return;
        for (var k = 0; k < linePoints.Length && k < rows.Count; k++) linePoints[k] = Cell(rows[k], k)?.Transform;
    }

    /// <summary>The line drawn across the board in its pay line's colour, blinking to black.</summary>
    public void DrawLines(WinLines? line)
    {
        SetLines(line);
        if (lineController == null || line == null) return;
        lineController.SceneObject.SetActive(true);
        var colour = line.payline >= 0 && line.payline < winlineColor.Count ? winlineColor[line.payline] : Color.White;
        lineController.SetUpLine(linePoints.Where(p => p != null).ToArray(), colour);
    }

    void HideLine()
    {
        lineController?.StopLineRender();
        lineController?.SceneObject.SetActive(false);
    }

    protected override IEnumerator OpenCycle(bool duringFreeSpins)
    {
        lineController?.SceneObject.SetActive(true);
        var lines = duringFreeSpins ? Bonus?.CurrentFreeSpin?.winLines : Detail?.winLines;
        if (duringFreeSpins)
        {
            TitleSounds.PlayOnce("YouWin");
            winEffectDuringBonus?.SetActive(true);
            CancelScheduled(DisableWinEffectDuringBonus);
            Schedule(DisableWinEffectDuringBonus, FreeSpinWinEffectSeconds);
        }
        else TitleSounds.Play(values.WinSound);
        if (lines is { Count: > 0 }) SetLines(lines[0]);
        if (!duringFreeSpins) yield return _opening;
    }

    public void DisableWinEffectDuringBonus() => winEffectDuringBonus?.SetActive(false);

    protected override IEnumerator ShowLine(WinLines? line, WaitInstruction lit)
    {
        var cells = PayingCells(line);
        LightCells(cells, true);
        PimbroskPanel?.SetCoinShine(true);
        TitleSounds.Play("winline");
        DrawLines(line);
        yield return lit;
        LightCells(cells, false);
        TitleSounds.Stop("winline");
        PimbroskPanel?.SetCoinShine(false);
        HideLine();
        yield return _gap;
    }

    public override void CheckWinDuringBonus()
    {
        if (CurrentFreeSpinOrNext() is not { } entry) return;
        if (entry.win is not { total: > 0 } w)
        {
            slotSpinTesting?.AllowSpinAfter(values.NextFreeSpinAfter);
            TitleSounds.PlayOnce("Lose");
            return;
        }
        Panel?.WinAmountUpdate(w.lines, w.cummulativeTotal);
        StartRoutine(DisplayWinLinesDuringBonus());
    }

    public override IEnumerator DisplayWinLinesDuringBonus() => CycleFreeSpinLines();
}
