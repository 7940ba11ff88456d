using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.StandAlonePattern;
using Engine;
using Engine.Animation;

namespace Casino.Slots.Titles.Ylvaneth;

/// <summary>
/// Ylvaneth's game manager: lines that pay from either side, the cells shared by two lines lit as combinations with
/// their streaks, the line amounts over the reels, and the star wilds that expand over their reels, bring the
/// re-spins and retract at the feature's end.
/// </summary>
public class YlvanethGameManager : StandAloneGameManager
{
    public const float FreeSpinsAfter = 2f;
    public const float StreaksHiddenAfter = 1.5f;
    public const string IdleMidBar = "Idle";
    public const string WinMidBar = "WinLOwAnim";

    /// <summary>The expanded star of each reel and its state.</summary>
    public List<SceneObject> FreeSpinReelEffect = new();
    /// <summary>The state the next expansion plays: "Top", "Middle" or "Down" by the star's row.</summary>
    public string freeSpinEffect = "";
    public List<SceneObject> lineBallsLeft = new();
    public List<SceneObject> lineBallsRight = new();
    public List<SceneObject> winLinesStreakObjectsLeft = new();
    public SceneObject? winLineStreakLeft;
    public SceneObject? winLineStreakLeftCombo;
    public SceneObject? winLineStreakRight;
    public SceneObject? winLineStreakRightCombo;
    public SceneObject? OverlayImage;
    public Animator? BottomMidBar;
    /// <summary>The picture name of the last combination cell found; the streak markers take it.</summary>
    public string symbolName = "";
    public bool hasplayedSound;
    /// <summary>Where the line amounts show: the message line over the reels' centre.</summary>
    public float lineTextCentreY;

    protected override float FreeSpinsAfterTrigger => FreeSpinsAfter;

    protected override void OnStart()
    {
        base.OnStart();
        Schedule(DelayWinStreakDisable, StreaksHiddenAfter);
    }

    public void DelayWinStreakDisable()
    {
        foreach (var o in winLinesStreakObjectsLeft) o.SetActive(false);
    }

    protected override void SendSpin() => Connection?.SpinYlvaneth(betAmount, coinAmount, false);

    public override void SetToSpin()
    {
        hasplayedSound = false;
        base.SetToSpin();
        BottomMidBar?.Play(IdleMidBar);
    }

    protected override void ResetDuringSpin()
    {
        base.ResetDuringSpin();
        StopCoinParticle();
        hasPlayedWinSound = false;
        foreach (var o in lineBallsLeft.Concat(lineBallsRight).Concat(winLinesStreakObjectsLeft)) o.SetActive(false);
        OverlayImage?.SetActive(false);
        WriteCredit("");
    }

    public override void ResetAnimatedSprite()
    {
        base.ResetAnimatedSprite();
        foreach (var o in lineBallsLeft.Concat(lineBallsRight)) o.SetActive(false);
    }

    /// <summary>The expanded star of a reel, or null when the scene has none there.</summary>
    public (SceneObject Effect, StarAnimation Star)? ReelEffect(int reel) =>
        reel >= 0 && reel < FreeSpinReelEffect.Count && FreeSpinReelEffect[reel].GetComponent<StarAnimation>() is { } star
            ? (FreeSpinReelEffect[reel], star) : null;

    /// <summary>
    /// The pattern's presentation with Ylvaneth's: the count-up comes with the lines, a win with a star or a mini
    /// free spin is marked before the big win, the controls as the auto-spin mode leaves them, and after the free-game
    /// check the mini re-spin flag.
    /// </summary>
    protected override WinSteps AddWinSteps(WinSteps steps) => ReleasedByAutoMode(base.AddWinSteps(steps)
        .Replace("trigger", MarkFreeSpinTrigger)
        .Remove("count-up")
        .InsertAfter("free-game trigger", "re-spin trigger", () => !CheckWinFreeGame()), noWinByAutoMode: false);

    protected override void TriggerPresentation()
    {
        var board = Detail?.slotBoard;
        foreach (var cell in CellsAt(board?.scatters?.Select(s => (s.row, s.column)))) cell.AnimateScatter();
        EnableStars(board?.wilds);
        StopSound("Theme");
        Play("WildSpin");
    }

    void EnableStars(List<Wilds>? wilds)
    {
        foreach (var w in wilds ?? [])
        {
            freeSpinEffect = YlvanethValues.StarState(w.row);
            if (CellAt(w.row, w.column) is YlvanethDisplayItem cell) cell.StarEnable();
        }
    }

    /// <summary>
    /// The mini re-spin flag: the title has no re-spin of its own for it, so the flag marks the spin, ends a running
    /// series and gives the controls back; nothing stays marked.
    /// </summary>
    public bool CheckWinFreeGame()
    {
        if (Detail is not { triggerMiniFreeSpin: true }) return false;
        Log.Warning($"{GetType().Name}: the reply announces a mini re-spin, which this title has none of; the controls come back.");
        // No re-spin plays for it, so the re-spin flag stays clear and later features count as usual.
        spinControl?.StopSpinRoutines();
        spinControl?.StopAutoSpin();
        if (bonus != null) bonus.bonusTriggered = false;
        uiManager?.ButtonStatusDuringSpin(true);
        spinControl?.AllowSpin();
        return true;
    }

    /// <summary>Every star of the feature retracts: the trigger board's and those of each entry played.</summary>
    public void DisableStar()
    {
        var d = Detail;
        var cells = (d?.slotBoard?.wilds ?? []).ToList();
        for (var i = 0; i <= (bonus?.freeSpinIndex ?? -1); i++) cells.AddRange(d?.FreeSpinAt(i)?.slotBoard?.wilds ?? []);
        foreach (var w in cells)
            if (CellAt(w.row, w.column) is YlvanethDisplayItem cell) cell.StarDisable();
        isReSpin = false;
    }

    public override void CheckWinDuringBonus()
    {
        if (CurrentFreeSpin?.win is not { total: not 0 })
        {
            spinControl?.AllowSpin();
            return;
        }
        StartRoutine(DisplayWinLinesDuringBonus());
    }

    protected override IEnumerator DisplayWinLines()
    {
        var d = Detail!;
        yield return Stars(d.slotBoard?.wilds);
        _isFirstBlink = true;
        var lines = d.winLines ?? [];
        PlayCoinParticle();
        PlayWinAnimationSound();
        yield return LitAndCombos(lines);
        BottomMidBar?.Play(WinMidBar);
        uiManager?.WinAmountUpdate(Cents(d.win.lines), 0);
        while (true)
        {
            yield return LineCycle(lines, bonusRound: false);
            _isFirstBlink = false;
            if (CheckBonusGame() || CheckWinFreeGame()) yield break;
            if (!AutoSpinRunning) continue;
            if (!BonusTriggered) spinControl?.AllowSpinAfter(AutoSeriesPause());
            yield break;
        }
    }

    protected override IEnumerator DisplayWinLinesDuringBonus()
    {
        var e = CurrentFreeSpin!;
        yield return Stars(e.slotBoard?.wilds);
        var lines = e.winLines ?? [];
        PlayCoinParticle();
        PlayWinAnimationSound();
        yield return LitAndCombos(lines);
        BottomMidBar?.Play(WinMidBar);
        uiManager?.WinAmountUpdate(e.win.lines, isReSpin ? e.win.lines : e.win.cummulativeTotal);
        while (true)
        {
            yield return LineCycle(lines, bonusRound: true);
            if (AutoSpinRunning) spinControl?.AllowSpin();
        }
    }

    IEnumerator Stars(List<Wilds>? wilds)
    {
        EnableStars(wilds);
        if (wilds is { Count: > 0 }) yield return Wait.Seconds(1);
    }

    // All lines lit together, then every cell on two lines or more lit as a combination with its lines' streaks.
    IEnumerator LitAndCombos(List<WinLines> lines)
    {
        var noted = new List<StandAloneDisplayItem>();
        foreach (var line in lines)
            foreach (var cell in LineCells(line))
            {
                noted.Add(cell);
                if (cell is YlvanethDisplayItem y) y.PlayWinAnimation();
                cell.ScaleAnimation();
                cell.WinItemsSortingOrder(true);
            }
        var combos = noted.Distinct().Where(c => noted.Count(n => ReferenceEquals(n, c)) >= 2).ToList();
        foreach (var combo in combos)
        {
            symbolName = combo.itemImage?.Sprite?.Name ?? "";
            foreach (var line in lines)
            {
                foreach (var cell in LineCells(line))
                {
                    cell.WinItemsSortingOrder(true);
                    cell.ScaleAnimation();
                    (cell as YlvanethDisplayItem)?.PlayComboWinAnimation();
                    PlayComboWinSound();
                }
                var right = line.direction == "right";
                winLineStreakLeft?.SetActive(true);
                (right ? winLineStreakRightCombo : winLineStreakLeftCombo)?.SetActive(true);
                if (right) winLineStreakRight?.SetActive(true);
                Shown(winLinesStreakObjectsLeft, line.payline, true);
            }
        }
        if (combos.Count == 0) yield break;
        yield return Wait.Seconds(1);
        foreach (var line in lines) Shown(winLinesStreakObjectsLeft, line.payline, false);
    }

    // One line after another, a second each, its amount over its row; a cycle without lines still takes its second.
    IEnumerator LineCycle(List<WinLines> lines, bool bonusRound)
    {
        if (lines.Count == 0) yield return Wait.Seconds(1);
        foreach (var line in lines)
        {
            if (bonusRound) PlayWinSound();
            else if (_isFirstBlink) Play("WinSound");
            OverlayImage?.SetActive(true);
            var cells = LineCells(line);
            LineAmount(line);
            foreach (var cell in cells)
            {
                cell.ScaleAnimation();
                cell.WinItemsSortingOrder(true);
            }
            var wilds = CellsAt(line.wilds?.Select(w => (w.row, w.column))).ToList();
            foreach (var w in wilds) w.ScaleAnimation();
            Shown(winLineObjects, line.payline, true);
            Shown(lineBallsLeft, line.payline, true);
            Shown(lineBallsRight, line.payline, true);
            yield return Wait.Seconds(1);
            Shown(winLineObjects, line.payline, false);
            Shown(lineBallsLeft, line.payline, false);
            Shown(lineBallsRight, line.payline, false);
            OverlayImage?.SetActive(false);
            foreach (var cell in cells)
            {
                cell.AnimatorOff();
                cell.WinItemsSortingOrder(false);
            }
            foreach (var w in wilds)
                if (bonusRound) w.ScaleAnimation();
                else w.AnimatorOff();
        }
        WriteCredit("");
        winLineStreakLeftCombo?.SetActive(false);
        winLineStreakRightCombo?.SetActive(false);
    }

    // The line amount over its row: whole amounts without decimals, others with two.
    void LineAmount(WinLines line)
    {
        if (uiManager?.creditWonText is not { } text) return;
        text.RectTransform.AnchoredPosition = new System.Numerics.Vector2(0, lineTextCentreY + YlvanethValues.LineTextY(line.payline));
        text.Value = line.amount == decimal.Floor(line.amount)
            ? line.amount.ToString("0", System.Globalization.CultureInfo.InvariantCulture)
            : CoinText.Format(line.amount);
    }

    /// <summary>
    /// The cells of a winning line by its direction: "left" from the first reel on, "right" from the last reel back;
    /// a line of another direction has none.
    /// </summary>
    public List<StandAloneDisplayItem> LineCells(WinLines line)
    {
        var cells = new List<StandAloneDisplayItem>();
        var paylines = initialData.paylines;
        if (line.payline < 0 || line.payline >= paylines.Count)
        {
            Log.Warning($"{GetType().Name}: a winning line names pay line {line.payline}, which the init data does not have.");
            return cells;
        }
        var rows = paylines[line.payline];
        var last = columnCount - 1;
        var (start, end, step) = line.direction switch
        {
            "left" => (0, line.length, 1),
            "right" => (last, line.length switch { 3 => 1, 4 => 0, _ => -1 }, -1),
            _ => (0, 0, 1),
        };
        if (line.direction is not ("left" or "right")) Log.Warning($"{GetType().Name}: a winning line pays in direction \"{line.direction}\"; it is not shown.");
        for (var c = start; c != end && c >= 0 && c <= last; c += step)
            if (c < rows.Count && CellAt(rows[c], c) is { } cell) cells.Add(cell);
        return cells;
    }

    static void Shown(List<SceneObject> list, int index, bool shown)
    {
        if (index >= 0 && index < list.Count) list[index].SetActive(shown);
    }

    public void PlayWinAnimationSound()
    {
        if (hasplayedSound) return;
        Play("MediumWin");
        hasplayedSound = true;
    }

    public void PlayComboWinSound()
    {
        Play("ComboWin");
        hasplayedSound = true;
    }
}
