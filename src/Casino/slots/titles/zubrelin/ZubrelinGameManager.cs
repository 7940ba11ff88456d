using System.Collections;
using System.Globalization;
using System.Text;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Casino.Slots.Titles.Zubrelin;

/// <summary>
/// Zubrelin's game manager: the spin road of its falling cells, the reply's cascades loaded for the chain, the win
/// check (every win is presented by the chain of cascades), the lines of each step, and the free game announced once
/// the chain has ended.
/// </summary>
public partial class ZubrelinGameManager : TitleManagerTesting
{
    public static readonly CompositeFormat PaidLineText = CompositeFormat.Parse("Payline <color=#8AFF00>{0}</color> pays <color=#8AFF00>{1}</color>");
    public static readonly CompositeFormat FreeTotalText = CompositeFormat.Parse("<color=#8AFF00>{0}</color>");
    public const float WinPopScale = 1.12f;
    public const float WinPopSeconds = 0.45f;
    public const int LineCellOrder = 8;

    /// <summary>Hidden at every spin.</summary>
    public List<SceneObject> winItemGameObjects = new();
    [Part] public Button? Spin_Btn;
    /// <summary>The current reply has come: the falling cells may take their symbols.</summary>
    public bool DataReceived;
    [Part] public ZubrelinLines? ZubrelinsSetLine;
    /// <summary>The info line, and the free game's running total.</summary>
    [Part] public Text? winInfoTxt;
    public Text? bonusTxt;
    public SceneObject? coinParticleObject;
    public SceneObject? particleEffect;
    public List<RowForBonusGameZubrelins> rowForBonusGameZubrelins = new();
    /// <summary>The free-play stars beside the reels.</summary>
    public ZubrelinfreeplayEnable? freePlay;

    WaitInstruction _displayWaitTimeBonus = Wait.Seconds(0.5f);
    WaitInstruction _displayWaitTimeNormal = Wait.Seconds(1f);

    ZubrelinsSpinTesting? Zspin => slotSpinTesting as ZubrelinsSpinTesting;
    ZubrelinBonus? Zbonus => slotBonusTesting as ZubrelinBonus;
    ZubrelinUI? Zui => slotUIManagerTesting as ZubrelinUI;
    bool BonusOn => slotBonusTesting is { isBonusActive: true };

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        Spin_Btn = parts.SpinButtons.Spin.GetComponent<Button>();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _displayWaitTimeBonus = Wait.Seconds(values.LineGapSeconds);
        _displayWaitTimeNormal = Wait.Seconds(values.LineLitSeconds);
    }

    // A chain of cascades is the spin's presentation: unattended play waits for it.
    protected override bool IsPresenting => HasCascade;

    public override void InitialDataRetrieval()
    {
        base.InitialDataRetrieval();
        LoadCascades(Detail?.cascadeSpins, Detail?.slotBoard?.cascadedPosition);
    }

    // ---- spin ----

    public override void SetToSpin()
    {
        // The reply that brought the free spins stays while they play.
        if (!BonusOn)
        {
            Connection?.ClearSpinData();
            DataReceived = false;
        }
        isCascadeInProgress = false;
        HasCascade = false;
        cascadespin = 0;
        freeCascadeSpin = 0;
        base.SetToSpin();
    }

    protected override void ClearPresentation()
    {
        if (Spin_Btn != null) Spin_Btn.Interactable = false;
        foreach (var o in winItemGameObjects) o.SetActive(false);
    }

    // No spin sound: each cell sounds as it lands.
    protected override void PlaySpinSound() { }

    public override void SpinDataRetrieval(SlotSpinReply spin)
    {
        var shown = dataCollected;
        var refused = lastSpinRefused;
        base.SpinDataRetrieval(spin);
        if (lastSpinRefused && !refused)
        {
            // Nothing to show: the cells land on the symbols they had.
            DataReceived = true;
            return;
        }
        if (ReferenceEquals(dataCollected, shown)) return;
        if (Detail?.slotBoard?.board is not { Count: > 0 }) Log.Warning($"{values.Slug}: the reply has no board; the cells keep their symbols.");
        DataReceived = true;
        LoadCascades(Detail?.cascadeSpins, Detail?.slotBoard?.cascadedPosition);
        ConsecutiveSpinCount = 0;
        freePlay?.DisableImage();
    }

    // A spin with no reply stops on the board shown: the cells waiting above the window come back with their symbols.
    public override void SpinTimedOut()
    {
        if (!BonusOn) DataReceived = true;
        base.SpinTimedOut();
    }

    protected override void SpinRefused()
    {
        base.SpinRefused();
        Zspin?.StopAutoSpin();
    }

    /// <summary>The symbol a cell shows when its reel stops: the free spin's or the reply's board; none outside it, and none after a refused spin.</summary>
    public Sprite? StopSpriteAt(int row, int reel)
    {
        if (lastSpinRefused) return null;
        var board = BonusOn ? Bonus?.CurrentFreeSpin?.slotBoard?.board : Detail?.slotBoard?.board;
        if (board == null || row < 0 || row >= board.Count || board[row] is not { } cells || reel < 0 || reel >= cells.Count) return null;
        return SpriteNamed(cells[reel]);
    }

    Sprite? SpriteNamed(string? symbol) => symbol != null && gameItemDictionary.TryGetValue(symbol.ToLowerInvariant(), out var s) ? s : null;

    public override Sprite GetSpriteOnStopDisplayItems(int i, int j) => StopSpriteAt(i, j) ?? SpriteFor(null);

    protected override IEnumerator Checking()
    {
        yield return Wait.Until(() => checkingGranted);
        if (lastSpinRefused)
        {
            SpinRefused();
            yield break;
        }
        if (BonusOn)
        {
            var spin = Bonus?.CurrentFreeSpin;
            LoadCascades(spin?.cascadeSpins, spin?.slotBoard?.cascadedPosition);
            CheckWinDuringBonus();
        }
        else CheckWin();
    }

    void LoadCascades(List<CascadeSpins>? steps, List<CascadedPosition>? positions)
    {
        cascades = [.. (steps ?? []).OfType<CascadeSpins>()];
        cascadePositionList.Clear();
        cascadePositionList.AddRange((positions ?? []).OfType<CascadedPosition>());
        cascadePosition = cascadePositionList.Count;
    }

    // ---- paid spin ----

    /// <summary>
    /// The chain of cascades presents the win: its count-ups, lines and settled balance. The controls stay as they are
    /// while it runs; without one they come back, and free spins the reply holds are announced.
    /// </summary>
    protected override WinSteps AddWinSteps(WinSteps steps) => base.AddWinSteps(steps)
        .Replace("trigger", () =>
        {
            CascadeCondition();
            if (InAutoSpin) SetControls(false);
            else if (!HasCascade) SetControls(true);
            if (HasWin && Detail!.freeSpins is { Count: > 0 } && slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        })
        .Remove("count-up")
        .Remove("banner or big win")
        .Remove("line cycle")
        .Replace("settle", () =>
        {
            if (!HasWin) return true;
            // A win whose board names no cell to remove has no chain: it ends here.
            if (!HasCascade) EndWithoutChain();
            return false;
        })
        .Replace("free-game trigger", () =>
        {
            if (!CheckBonusGame()) return true;
            EndWithoutChain();
            return false;
        });

    /// <summary>True when the reply holds free spins; they are announced when the presentation ends.</summary>
    public override bool CheckBonusGame()
    {
        if (Detail?.freeSpins is not { Count: > 0 }) return false;
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        return true;
    }

    /// <summary>Switches off the scatter cells' border animation of the framework's grid (no step calls it).</summary>
    public override void CallFreeSpin()
    {
        foreach (var s in Detail?.slotBoard?.scatters ?? [])
            if (s != null) Cell(s.row, s.column)?.WinBorderAnimation(false);
    }

    /// <summary>The spin, the bet and the exit buttons, and the auto-spin button.</summary>
    public void SetControls(bool on)
    {
        if (Spin_Btn != null) Spin_Btn.Interactable = on;
        Zspin?.SetControls(on);
    }

    // ---- win lines ----

    /// <summary>The k-th cell of a pay line: the cell of reel k in the row the line names there.</summary>
    public ZubrelinDisplayItem? LineCell(int payline, int k)
    {
        var paylines = initialData.paylines ?? [];
        if (payline < 0 || payline >= paylines.Count || paylines[payline] is not { } rows || k < 0 || k >= rows.Count) return null;
        var r = rows[k];
        return r >= 0 && r < gridRowZubrelinsList.Count && k < gridRowZubrelinsList[r].column.Count ? gridRowZubrelinsList[r].column[k] : null;
    }

    IEnumerable<ZubrelinDisplayItem> CellsOf(WinLines line)
    {
        for (var k = 0; k < line.length; k++)
            if (LineCell(line.payline, k) is { } c) yield return c;
    }

    /// <summary>A paid step's lines: its winning cells boxed and lifted, one line after another; the count-up to the chain's total so far.</summary>
    public override IEnumerator DisplayWinLines()
    {
        TitleSounds.Play(values.WinSound);
        var detail = Detail;
        if (detail == null) yield break;
        List<WinLines>? lines;
        if (cascadespin == 0)
        {
            lines = detail.winLines;
            Zui?.WinAmountUpdate(detail.win?.cummulativeTotal ?? 0, 0);
        }
        else
        {
            lines = StepAt(cascadespin - 1)?.winLines;
            Zui?.WinAmountUpdate(StepAt(cascadespin)?.win?.cummulativeTotal ?? 0, StepAt(cascadespin - 1)?.win?.lines ?? 0);
        }
        foreach (var line in lines ?? [])
        {
            if (line == null) continue;
            var cells = CellsOf(line).ToList();
            foreach (var c in cells)
            {
                ShowLineInfo(PaidLineText, line);
                if (!c.affected) continue;
                c.Winbox?.SetActive(true);
                c.AddOverrideCanvas();
                ShowWildAnimation();
                c.WinboxMaskImage?.SetActive(true);
                c.Transform.ScaleTo(WinPopScale, WinPopSeconds).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).SetTarget(c.Transform);
                Lift(c.OverRideCanvas, true);
            }
            TitleSounds.PlayOnce("ItemDisplay");
            yield return _displayWaitTimeNormal;
            ZubrelinsSetLine?.SetSingleLineToInActive(line.payline);
            foreach (var c in cells.Where(c => c.Winbox != null))
            {
                c.RemoveOverrideCanvas();
                c.Winbox!.SetActive(false);
                if (c.winboxColor != null) c.winboxColor.Enabled = false;
                c.WinboxMaskImage?.SetActive(false);
                Lift(c.OverRideCanvas, false);
            }
            yield return _displayWaitTimeBonus;
        }
        if (CheckBonusGame()) yield break;
        ZubrelinsSetLine?.SetLinesToInActive();
        yield return Wait.Seconds(0.1f);
    }

    public override void CheckWinDuringBonus()
    {
        if (CurrentFreeSpinOrNext() is not { } entry)
        {
            // Nothing to show: the free game goes on.
            updatedReels = true;
            nextFreeSpin = true;
            return;
        }
        CascadeCondition();
        Zui?.WinAmountUpdate(entry.win?.lines ?? 0, entry.win?.cummulativeTotal ?? 0);
        StartRoutine(DisplayWinLinesDuringBonus());
    }

    /// <summary>A free spin's lines: every cell of a line boxed, the free game's running total beside them.</summary>
    public override IEnumerator DisplayWinLinesDuringBonus()
    {
        nextFreeSpin = false;
        var entry = Bonus?.CurrentFreeSpin;
        var lines = entry?.winLines ?? [];
        if (lines.Count > 0) TitleSounds.Play(values.WinSound);
        if (cascades.Count > 0 && freeCascadeSpin > 0 && StepAt(freeCascadeSpin - 1) is { win.lines: not 0 } step) lines = step.winLines ?? [];
        foreach (var line in lines)
        {
            if (line == null) continue;
            var cells = CellsOf(line).ToList();
            foreach (var c in cells)
            {
                ShowLineInfo(PaidLineText, line);
                if (bonusTxt != null) bonusTxt.Value = string.Format(CultureInfo.InvariantCulture, FreeTotalText, CoinText.Format(entry?.win?.cummulativeTotal ?? 0));
                if (c.Winbox == null) continue;
                c.Winbox.SetActive(true);
                c.AddOverrideCanvas();
                if (c.winboxCanvas != null) c.winboxCanvas.SortingOrder = LineCellOrder;
                if (c.affected) ShowWildAnimation();
                c.WinboxBonusMaskImage?.SetActive(true);
                if (c.OverRideBonusCanvas != null) c.OverRideBonusCanvas.Enabled = true;
                Lift(c.OverRideBonusCanvas, true);
            }
            TitleSounds.PlayOnce("ItemDisplay");
            yield return _displayWaitTimeNormal;
            ZubrelinsSetLine?.SetSingleLineToInActive(line.payline);
            foreach (var c in cells.Where(c => c.Winbox != null))
            {
                if (c.OverRideBonusCanvas != null) c.OverRideBonusCanvas.Enabled = false;
                Lift(c.OverRideBonusCanvas, false);
                c.RemoveOverrideCanvas();
                c.Winbox!.SetActive(false);
                if (c.winboxColor != null) c.winboxColor.Enabled = false;
                c.WinboxBonusMaskImage?.SetActive(false);
            }
        }
        yield return _displayWaitTimeNormal;
        ZubrelinsSetLine?.SetLinesToInActive();
        yield return Wait.Seconds(0.1f);
    }

    void ShowLineInfo(CompositeFormat form, WinLines line)
    {
        if (winInfoTxt != null) winInfoTxt.Value = string.Format(CultureInfo.InvariantCulture, form, line.payline + 1, CoinText.Format(line.amount));
    }

    static void Lift(Canvas? c, bool on)
    {
        if (c == null) return;
        c.OverrideSorting = on;
        c.SortingOrder = on ? LineCellOrder : 0;
    }

    CascadeSpins? StepAt(int i) => i >= 0 && i < cascades.Count ? cascades[i] : null;

    // ---- end of the presentation ----

    /// <summary>A reply presented without a chain (nothing to remove, or no boards to cascade to): the balance, the controls, and its free spins.</summary>
    void EndWithoutChain()
    {
        UserBalanceUpdate();
        EnableWinUI();
        if (slotBonusTesting is { bonusTriggered: true }) StartRoutine(AnnounceFreeGameRoutine());
        else if (InAutoSpin) AutospinContinueZubrelins = true;
        if (!InAutoSpin) SetControls(true);
    }

    /// <summary>The free game's announcement: auto-spin ends, and the panel shows the number of free spins.</summary>
    IEnumerator AnnounceFreeGameRoutine()
    {
        if (InAutoSpin) Zspin?.StopAutoSpin();
        Zbonus?.Announce();
        yield return Wait.Seconds(0.2f);
        TitleSounds.PlayOnce("FreeGAmeNotification");
        freeSpinPanel?.SetActive(true);
        Zbonus?.ShowCount(Detail?.freeSpins?.Count ?? 0);
    }

    /// <summary>The jackpot, and a big win's coins for their time with its pop-up.</summary>
    public void EnableWinUI()
    {
        var connection = Connection;
        if (connection == null) return;
        if (connection.isJackpotWon) DisplayJackPot();
        if (!connection.HasBigWin()) return;
        StartRoutine(WinParticleEffect());
        connection.SetBigWin();
        connection.SetJackpotWin();
    }

    public IEnumerator WinParticleEffect()
    {
        coinParticleObject?.SetActive(true);
        particleEffect?.SetActive(true);
        yield return Wait.Seconds(BigWinCoinSeconds);
        particleEffect?.SetActive(false);
        coinParticleObject?.SetActive(false);
    }

    public const float BigWinCoinSeconds = 9f;
}
