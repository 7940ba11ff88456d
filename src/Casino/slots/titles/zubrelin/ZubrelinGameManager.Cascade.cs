using System.Collections;
using System.Numerics;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;

namespace Casino.Slots.Titles.Zubrelin;

/// <summary>
/// The chain of cascades: each step shows its lines, has the aliens shoot the winning cells (the beam lifts a cow away),
/// lets the survivors drop, stacks the removed cells above their reels and drops them in again with the next board's
/// symbols. The boards and wins are the reply's; the chain ends when its cascade boards are used up.
/// </summary>
public partial class ZubrelinGameManager
{
    public const float MoveSeconds = 0.5f;
    public const int FreeGameChain = 3;

    public List<CascadeSpins> cascades = new();
    public CascadeSpins? currentCascade;
    /// <summary>The winning positions of the board just stopped.</summary>
    public int cascadePosition;
    public List<CascadedPosition> cascadePositionList = new();
    public int cascadespin;
    public int freeCascadeSpin;
    public bool isCascadeInProgress;
    public List<ZubrelinDisplayItem> affectedItems = new();
    public List<ZubrelinDisplayItem> unaffectedItems = new();
    public List<ZubrelinDisplayItem> itemsToCheck = new();
    /// <summary>The alien above each reel, by reel.</summary>
    public List<ZubrelinsAlienShoot> alienItems = new();
    public List<string> laserSounds = ["Laser", "Laser1", "Laser2", "Laser3"];
    /// <summary>The fifteen cells in reel order, and the rows they stand in now.</summary>
    public List<ZubrelinDisplayItem> allDisplayItems = new();
    public List<GridForWinLinesZubrelins> gridRowZubrelinsList = new();
    public bool updatedReels;
    public bool nextFreeSpin;
    public ZubrelinCascadeAnimation? cascadeAnimation;

    readonly WaitInstruction _stepWait = Wait.Seconds(1f);

    /// <summary>Starts the chain when the stopped board has winning positions, and tells a free game whether it may go on.</summary>
    public void CascadeCondition()
    {
        if (cascadePosition > 0)
        {
            if (cascades.Count == 0)
            {
                // Winning cells but no board to cascade to: nothing to remove them for, so no chain holds the controls.
                Log.Warning($"{values.Slug}: the board has {cascadePosition} winning cells but no cascade boards; no chain is played.");
            }
            else
            {
                HasCascade = true;
                updatedReels = false;
                cascadeAnimation?.EnableAnimation();
                StartCascade();
                SetControls(false);
            }
        }
        if (BonusOn && cascadespin <= 0)
        {
            updatedReels = true;
            nextFreeSpin = true;
        }
        else nextFreeSpin = false;
    }

    public void StartCascade()
    {
        if (cascadespin >= cascades.Count) return;
        currentCascade = cascades[cascadespin];
        StartRoutine(CascadeEffect());
    }

    /// <summary>One step of the chain, with every wait; the last step ends the chain.</summary>
    public IEnumerator CascadeEffect()
    {
        UpdateGridRowList();
        isCascadeInProgress = true;
        yield return Wait.Seconds(0.3f);

        ConsecutiveSpinCount++;
        if (ConsecutiveSpinCount == 3)
        {
            TitleSounds.PlayOnce("ThirdSpin");
            TitleSounds.PlayOnce("ThirdSpinPlay");
        }
        else if (ConsecutiveSpinCount == 4)
        {
            TitleSounds.Stop("ThirdSpin");
            TitleSounds.Stop("ThirdSpinPlay");
            TitleSounds.PlayOnce("FourthSpin");
            TitleSounds.PlayOnce("FourthSpinPlay");
        }

        affectedItems.Clear();
        unaffectedItems.Clear();
        freePlay?.EnableImage();
        ProcessCascadePositions();
        ProcessUnaffectedItems();

        yield return BonusOn ? DisplayWinLinesDuringBonus() : DisplayWinLines();
        yield return null;

        yield return Wait.Seconds(0.2f);
        ShootAliens();
        foreach (var a in alienItems) a.DisableAnim();
        yield return Wait.Seconds(0.3f);

        ShowNormalAnimation();
        foreach (var a in alienItems) a.EnableAnim();
        yield return MoveUnaffectedItems();
        yield return DisableAndMoveAffectedItems();
        yield return Wait.Seconds(0.1f);

        UpdateSymbolsAfterCascade();
        yield return MoveAffectedItem();
        yield return ResetItemStates();

        affectedItems.Clear();
        unaffectedItems.Clear();
        cascadespin++;
        if (BonusOn) freeCascadeSpin++;
        yield return _stepWait;

        updatedReels = true;
        var ends = cascadespin >= cascades.Count;
        if (ends) cascadePositionList.Clear();
        yield return ResetItemStates();

        if (!ends)
        {
            UpdateCascadePositionList();
            UpdateGridRowList();
            yield return Wait.Seconds(0.2f);
            StartCascade();
            yield break;
        }
        UpdateGridRowList();
        yield return EndChain();
    }

    IEnumerator EndChain()
    {
        UserBalanceUpdate();
        cascadespin = 0;
        freeCascadeSpin = 0;
        isCascadeInProgress = false;
        HasCascade = false;
        TitleSounds.Stop("ThirdSpin");
        TitleSounds.Stop("ThirdSpinPlay");
        cascadeAnimation?.DisableAnimation();
        EnableWinUI();
        // The free spins the reply holds are announced however long the chain was.
        if (slotBonusTesting is { bonusTriggered: true } && !BonusOn)
        {
            if (ConsecutiveSpinCount <= FreeGameChain) Log.Info($"{values.Slug}: free spins after a chain of {ConsecutiveSpinCount}; announced.");
            yield return AnnounceFreeGameRoutine();
        }
        else nextFreeSpin = true;
        if (InAutoSpin)
        {
            if (Spin_Btn != null) Spin_Btn.Interactable = false;
            AutospinContinueZubrelins = true;
        }
        else SetControls(true);
    }

    public void UpdateCascadePositionList()
    {
        cascadePositionList.Clear();
        cascadePositionList.AddRange((currentCascade?.slotBoard?.cascadedPosition ?? []).OfType<CascadedPosition>());
    }

    public void ProcessCascadePositions()
    {
        foreach (var p in cascadePositionList)
        {
            if (p.row >= gridRowZubrelinsList.Count || p.column >= gridRowZubrelinsList[p.row].column.Count) continue;
            if (gridRowZubrelinsList[p.row].column[p.column] is not { } cell || affectedItems.Contains(cell)) continue;
            affectedItems.Add(cell);
            cell.affected = true;
        }
    }

    public void ProcessUnaffectedItems()
    {
        foreach (var row in gridRowZubrelinsList)
            foreach (var cell in row.column)
            {
                if (cell == null || affectedItems.Contains(cell)) continue;
                unaffectedItems.Add(cell);
                cell.unaffected = true;
            }
    }

    /// <summary>The rows as the cells stand now; entry c of a row is the cell of reel c.</summary>
    public void UpdateGridRowList()
    {
        if (gridRowZubrelinsList.Count < ZubrelinRows.Count) return;
        foreach (var row in gridRowZubrelinsList) row.column.Clear();
        foreach (var row in gridRow) row.column.Clear();
        foreach (var cell in allDisplayItems)
        {
            if (cell.positionId is < 0 or >= ZubrelinRows.Count || cell.reelId is < 0 or > 4) continue;
            gridRowZubrelinsList[cell.positionId].column.Add(cell);
            if (cell.positionId < gridRow.Count) gridRow[cell.positionId].column.Add(cell);
        }
    }

    static bool IsCow(ZubrelinDisplayItem cell) => cell.itemImage?.Sprite is { } s && ZubrelinValues.Cows.Any(c => string.Equals(c, s.Name, StringComparison.OrdinalIgnoreCase));

    /// <summary>A shot at every winning cell: the beam of its own reel's alien for a cow, a ray for anything else.</summary>
    public void ShootAliens()
    {
        foreach (var cell in affectedItems)
        {
            if (laserSounds.Count > 0) TitleSounds.PlayOnce(laserSounds[random.Next(laserSounds.Count)]);
            if (cell.reelId < 0 || cell.reelId >= alienItems.Count) continue;
            var own = alienItems[cell.reelId];
            var cow = IsCow(cell);
            if (cell.positionId is 1 or 2)
            {
                var shooter = alienItems[random.Next(Math.Min(4, alienItems.Count))];
                if (cow)
                {
                    own.ShootBeam(cell.positionId);
                    OverlayOf(cell)?.StartMoving();
                    ShowPullAnimation();
                }
                else if (cell.positionId == 2) shooter.ShootOnpos2(cell.reelId);
                else shooter.ShootOnpos1(cell.reelId);
            }
            else if (cow)
            {
                own.ShootBeam(0);
                ShowPullAnimation();
                OverlayOf(cell)?.StartMoving();
            }
            else own.Shoot();
        }
    }

    FakeReelMovement? OverlayOf(ZubrelinDisplayItem cell) =>
        cell.reelId >= 0 && cell.reelId < alienItems.Count && alienItems[cell.reelId].Reelanim is var rows && cell.positionId >= 0 && cell.positionId < rows.Count
            ? rows[cell.positionId] : null;

    IEnumerable<(ZubrelinDisplayItem Cell, FakeReelMovement Overlay, string Cow)> WinningCows()
    {
        foreach (var cell in affectedItems)
        {
            if (cell.itemImage?.Sprite?.Name is not { } name || OverlayOf(cell) is not { } overlay) continue;
            var cow = ZubrelinValues.Cows.FirstOrDefault(c => string.Equals(c, name, StringComparison.OrdinalIgnoreCase));
            if (cow != null) yield return (cell, overlay, cow.Replace("Cow", "", StringComparison.Ordinal));
        }
    }

    /// <summary>Every winning cow stands up on its overlay over the cell, with its moo.</summary>
    public void ShowWildAnimation()
    {
        foreach (var (cell, overlay, cow) in WinningCows())
        {
            if (overlay.image != null) overlay.image.Enabled = true;
            overlay.RestAnchorPosition();
            if (cell.itemImage != null) cell.itemImage.Enabled = false;
            var moo = cow + "cow";
            TitleSounds.PlayOnce(moo);
            overlay.animator?.SetBool("Wild" + cow, true);
            TitleSounds.Stop(moo);
        }
    }

    public void ShowPullAnimation()
    {
        foreach (var (_, overlay, cow) in WinningCows())
        {
            if (overlay.image != null) overlay.image.Enabled = true;
            overlay.animator?.SetBool("Wild" + cow, false);
            overlay.animator?.SetBool(cow + "Pull", true);
        }
    }

    public void ShowNormalAnimation()
    {
        foreach (var (_, overlay, cow) in WinningCows())
        {
            if (overlay.image != null) overlay.image.Enabled = true;
            overlay.animator?.SetBool(cow + "Pull", false);
            overlay.animator?.SetBool("Normal", true);
        }
    }

    /// <summary>The survivors drop into the places below them.</summary>
    public IEnumerator MoveUnaffectedItems()
    {
        foreach (var cell in unaffectedItems)
            if (cell.unaffected) cell.RunUnaffected();
        yield return Wait.Seconds(0.1f);
    }

    /// <summary>The removed cells wait above their reels for the rows the survivors leave free at the top.</summary>
    public IEnumerator DisableAndMoveAffectedItems()
    {
        foreach (var cell in affectedItems)
        {
            if (cell.itemImage != null) cell.itemImage.Enabled = false;
            cell.Winbox?.SetActive(false);
            itemsToCheck.Clear();
            itemsToCheck.AddRange(unaffectedItems.Where(c => c.reelId == cell.reelId));
            var s1 = itemsToCheck.Any(c => c.positionId == 1);
            var s2 = itemsToCheck.Any(c => c.positionId == 2);
            if (cell.reel is not { } reel) continue;
            var above = -reel.maxPosition.Y;
            cell.RectTransform.AnchoredPosition = new Vector2(reel.maxPosition.X, above);
            int? row = Near(above, -ZubrelinRows.Fall[0]) ? (s1 && s2 ? 0 : s1 || s2 ? 1 : 2)
                : Near(above, -ZubrelinRows.Fall[1]) ? (s2 ? 0 : 1)
                : Near(above, -ZubrelinRows.Fall[2]) ? 0
                : null;
            if (row is { } r) cell.positionId = r;
            reel.maxPosition = reel.maxPosition with { Y = ZubrelinRows.Fall[cell.positionId] };
        }
        yield return null;
    }

    static bool Near(float a, float b) => MathF.Abs(a - b) < 0.5f;

    /// <summary>The removed cells take the next board's symbols of their new rows.</summary>
    public void UpdateSymbolsAfterCascade()
    {
        if (cascadespin < 0 || cascadespin >= cascades.Count) return;
        var board = cascades[cascadespin].slotBoard?.board;
        foreach (var cell in affectedItems)
        {
            var symbol = board != null && cell.positionId < board.Count && board[cell.positionId] is { } row && cell.reelId < row.Count ? row[cell.reelId] : null;
            if (cell.itemImage != null) cell.itemImage.Sprite = SpriteFor(symbol);
        }
    }

    /// <summary>The removed cells drop into their new rows.</summary>
    public IEnumerator MoveAffectedItem()
    {
        yield return Wait.Seconds(0.3f);
        foreach (var cell in affectedItems)
        {
            if (!cell.affected) continue;
            if (cell.itemImage != null) cell.itemImage.Enabled = true;
            cell.MoveaffectedReels();
            cell.SortItemsByPositionId();
        }
    }

    /// <summary>Each cell takes the row it stands on, once the survivors have landed.</summary>
    public IEnumerator ResetItemStates()
    {
        yield return Wait.Until(() => !unaffectedItems.Any(c => c.IsMoving));
        foreach (var cell in unaffectedItems)
        {
            if (!cell.unaffected) continue;
            cell.UpdatePositionId();
            cell.SortItemsByPositionId();
        }
        foreach (var cell in affectedItems)
        {
            cell.UpdatePositionId();
            cell.SortItemsByPositionId();
        }
        yield return null;
    }
}
