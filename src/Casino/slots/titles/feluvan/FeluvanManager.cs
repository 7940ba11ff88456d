using System.Collections;
using System.Text;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Feluvan;

/// <summary>The board on show: the base board (also the smallest free board) or a free board of 4, 5 or 6 rows.</summary>
public enum GridType
{
    X3x5 = 0,
    X4x5 = 1,
    X5x5 = 2,
    X6x5 = 3,
}

/// <summary>
/// Feluvan's game manager: the whole bet as the spin's stake, the reels' landed names for their stop clips, the bats
/// of the wilds before any win, the ways wins with their count-ups, the big and mega wins, the free game's trigger
/// and each free spin's result on the board on show, and the pot drum that opens the pot blast.
/// </summary>
public class FeluvanManager : SlotManager
{
    public static event Action? FreeSpinReTrigger { add => FreeSpinReTriggerEvent.Add(value); remove => FreeSpinReTriggerEvent.Remove(value); }
    static readonly LoopEvent<Action> FreeSpinReTriggerEvent = new();

    /// <summary>The bats' flight before a spin with wilds shows anything.</summary>
    public const float BatWait = 2f;
    public const float NormalCountSeconds = 1.8f, BigCountSeconds = 6f, MegaAfterBonusSeconds = 9f, CloseAfter = 2f;
    public const float ScatterAfterWin = 4f, PickerAfterScatters = 2.5f, DrumCloseAfter = 1.5f, PotOpensAfter = 3.1f;

    [Part] public FeluvanFreeManager? feluvanFreeManager;
    [Part] public FeluvanCoinManager? feluvanCoinManager;
    public List<FeluvanReel> feluvanReels3X5 = new();
    public List<GridRowForWinLines> gridRow4X5 = new();
    public List<GridRowForWinLines> gridRow5X5 = new();
    public List<GridRowForWinLines> gridRow6X5 = new();
    public GridType gridType = GridType.X3x5;
    public bool isPotBonus;
    [Part] public Text? winInfoText;
    [Part] public SceneObject? winDisplayObject;
    [Part] public Text? normalWinDisplayText;
    [Part] public Text? winDisplayText;
    [Part] public SceneObject? normalCoinParticle;
    [Part] public SceneObject? bigMegaCoinParticle;
    [Part] public SceneObject? bigWinObj;
    [Part] public Text? bigWinText;
    [Part] public SceneObject? megaWinObj;
    [Part] public Text? megaWinText;
    [Part] public SceneObject? normalDrum;
    [Part] public SceneObject? drumClose;

    float _timeToUpdate;
    readonly StringBuilder _winInfoString = new();
    float _waitForBats;
    bool _listening = true;

    public float TimeToUpdate => _timeToUpdate;
    public float WaitForBats => _waitForBats;

    public override void Bind(SecondFrameworkParts parts)
    {
        base.Bind(parts);
        winInfoText = parts.LineWinText;
        winDisplayObject = parts.Banners.NormalWin.Object;
        normalWinDisplayText = parts.Banners.NormalWin.Amount;
        winDisplayText = parts.BetBar.WinAmount;
        bigWinObj = parts.BigWin.Object;
        bigWinText = parts.BigWin.Amount;
        megaWinObj = parts.MegaWin.Object;
        megaWinText = parts.MegaWin.Amount;
        feluvanReels3X5 = parts.Reels.OfType<FeluvanReel>().ToList();
    }

    static void Play(string clip) => AudioManager.Existing?.Play(clip);
    static void StopClip(string clip) => AudioManager.Existing?.Stop(clip);
    static void Show(Text? text, decimal value)
    {
        if (text != null) text.Value = CoinText.Format(value);
    }

    // ---- listeners ----

    /// <summary>The manager hears the framework's events again (the free game's board changes and end).</summary>
    public void AddListenersToManager()
    {
        if (_listening) return;
        _listening = true;
        AddListener();
    }

    public void RemoveListenersFromManager()
    {
        if (!_listening) return;
        _listening = false;
        RemoveListener();
    }

    // ---- the spin ----

    public override bool HasInsufficientFund() => balanceCollected.newBalance < BetAmount;

    /// <summary>The total bet as the stake; no lines, level or line bet.</summary>
    protected override void SendSpin() => Connection?.Spin(BetAmount, 0, 0, false, 0);

    public override void ResetDuringSpin()
    {
        if (!bonusGame && winTextMain != null) winTextMain.Value = "0.00";
        bigMegaCoinParticle?.SetActive(false);
        winInfoText?.SceneObject.SetActive(false);
        feluvanFreeManager?.waysText?.SceneObject.SetActive(false);
    }

    public override void FetchSpinData(SlotSpinReply spin)
    {
        base.FetchSpinData(spin);
        if (!dataReceived || ReplyLost || Detail?.slotBoard.board is not { } board) return;
        for (var r = 0; r < feluvanReels3X5.Count; r++)
        {
            var names = feluvanReels3X5[r].itemNames;
            names.Clear();
            foreach (var row in board)
                if (r < row.Count && row[r] is { } name) names.Add(name);
        }
    }

    /// <summary>The free spin on show (the free manager has counted it), or null outside the free game.</summary>
    public SpinResponseBonus? CurrentFreeSpin => FreeSpinAt((feluvanFreeManager?.freeSpinIndex ?? 0) - 1);

    public SpinResponseBonus? FreeSpinAt(int index) =>
        dataCollectedBonus?.data?.spinDetails.spinResponses is { } list && index >= 0 && index < list.Count ? list[index] : null;

    protected override string? SymbolOnSpin(int row, int column) =>
        bonusGame && CurrentFreeSpin is { } fs ? Cell(fs.slotBoard.board, row, column) : base.SymbolOnSpin(row, column);

    public override void BalanceDataRetrieval(BalanceDetail balance)
    {
        balanceCollected = balance;
        if (feluvanFreeManager is { holdUpdateBalance: true }) return;
        ShowAndSendBalance(balance.oldBalance);
    }

    /// <summary>A free game only starts from a reply that holds its spins; any other answer leaves the pick open.</summary>
    public override void BonusDataRetrieval()
    {
        if (Connection?.spinResponseBonus is not { data: { success: true, spinDetails.spinResponses.Count: > 0 } })
        {
            Log.Warning("feluvan: the free-game reply was refused or holds no free spins.");
            feluvanFreeManager?.OptionRefused();
            return;
        }
        base.BonusDataRetrieval();
    }

    // ---- the board on show ----

    /// <summary>The cells of a row of the board on show, by reel; none for a board the manager does not know.</summary>
    public List<DisplayItem>? GetGridColumn(int row, int column = 0)
    {
        var rows = gridType switch
        {
            GridType.X3x5 => gridRow,
            GridType.X4x5 => gridRow4X5,
            GridType.X5x5 => gridRow5X5,
            GridType.X6x5 => gridRow6X5,
            _ => null,
        };
        return rows != null && row >= 0 && row < rows.Count ? rows[row].column : null;
    }

    DisplayItem? OnShow(int row, int column) => GetGridColumn(row) is { } c && column >= 0 && column < c.Count ? c[column] : null;

    DisplayItem? OnBase(int row, int column) =>
        row >= 0 && row < gridRow.Count && column >= 0 && column < gridRow[row].column.Count ? gridRow[row].column[column] : null;

    // ---- the presentation ----

    WinSteps? _winSteps;

    /// <summary>The presentation when the last reel has stopped, built once from <see cref="AddWinSteps"/>.</summary>
    protected WinSteps WinPresentation => _winSteps ??= AddWinSteps(new WinSteps());

    decimal Lines => Detail?.win.lines ?? 0;

    /// <summary>
    /// The bats of the wilds, then a free spin's result, or the base spin's road: the free game (its line win first),
    /// the pot blast (its line win first), the line win, or none. A title changes a step by name.
    /// </summary>
    protected virtual WinSteps AddWinSteps(WinSteps steps) => steps
        .Add("wilds", CheckForWild)
        .Add("free spin", () =>
        {
            if (!bonusGame) return true;
            StartRoutine(BonusWinCheck());
            return false;
        })
        .Add("no spin", () =>
        {
            if (Detail != null) return true;
            StartRoutine(NoWinCase());
            return false;
        })
        .Add("free-game trigger", () =>
        {
            if (Detail is not { triggerFreeSpin: true }) return true;
            bonusGame = true;
            if (Lines > 0)
            {
                StartRoutine(NormalWin());
                Schedule(TriggerScatters, ScatterAfterWin);
            }
            else ScatterItemAnimation(false);
            return false;
        })
        .Add("pot blast", () =>
        {
            if (Detail?.potBlastDetail is not { winBonus.Length: > 0 }) return true;
            isPotBonus = true;
            if (Lines > 0) StartRoutine(NormalWin());
            else PlayPotAnimation();
            return false;
        })
        .Add("line win", () =>
        {
            if (Lines <= 0) return true;
            StartRoutine(NormalWin());
            return false;
        })
        .Add("no win", () => StartRoutine(NoWinCase()));

    public override void CheckWin() => WinPresentation.Run(this);

    /// <summary>Every wild of the spin on show plays its hit and launches its bats; the spin's displays wait for them.</summary>
    public void CheckForWild()
    {
        var wilds = bonusGame && CurrentFreeSpin is { } fs ? fs.slotBoard.wilds : Detail?.slotBoard.wilds;
        if (wilds is not { Count: > 0 })
        {
            _waitForBats = 0;
            return;
        }
        _waitForBats = BatWait;
        Play("BatsFly");
        foreach (var w in wilds) OnShow(w.row, w.column)?.PlayWildAnimation(false);
    }

    IEnumerator BatsFirst()
    {
        if (_waitForBats > 0) yield return Wait.Seconds(_waitForBats);
    }

    IEnumerator NormalWin()
    {
        yield return BatsFirst();
        var f = Lines;
        var c = Connection;
        var big = !bonusGame && !isPotBonus && c is { isBigWin: true };
        var mega = !big && !bonusGame && !isPotBonus && c is { isMegaWin: true };
        _timeToUpdate = big || mega ? BigCountSeconds : NormalCountSeconds;
        StartRoutine(DisplayWin());
        if (!big && !mega)
        {
            NormalWinGoDisplay();
            StartRoutine(UpdateNormalBoxAmount(normalWinDisplayText, f));
            StartRoutine(UpdateWinAmount(winDisplayText, f, 0, false));
            yield break;
        }
        c!.ResetWin();
        Play("BigWin");
        (big ? bigWinObj : megaWinObj)?.SetActive(true);
        bigMegaCoinParticle?.SetActive(true);
        StartRoutine(UpdateWinAmount(winDisplayText, f, 0, true));
        StartRoutine(UpdateWinAmount(big ? bigWinText : megaWinText, f, 0, false));
    }

    void ShowWays(Text? text, List<WinLines> ways, decimal amount)
    {
        if (text == null) return;
        text.Value = WaysWin.Describe(_winInfoString, ways.Count, amount);
        text.SceneObject.SetActive(true);
    }

    IEnumerator DisplayWin()
    {
        yield return null;
        Play("WinLine");
        var d = Detail!;
        ShowWays(winInfoText, d.winLines, d.win.lines);
        WaysWin.Light(d.winLines, (r, c) => OnBase(r, c)?.PlayAnimationOnItem(), (r, c) => OnBase(r, c)?.PlayWildAnimation(true));
    }

    float Progress(float elapsed) => _timeToUpdate > 0 ? Math.Clamp(elapsed / _timeToUpdate, 0, 1) : 1;

    IEnumerator UpdateNormalBoxAmount(Text? text, decimal finalValue)
    {
        for (var e = 0f; e <= _timeToUpdate; e += Time.DeltaTime)
        {
            Show(text, finalValue * (decimal)Progress(e));
            yield return null;
        }
        Show(text, finalValue);
    }

    /// <summary>Counts <paramref name="text"/> up; unless <paramref name="onlyUpdateValue"/>, closes the spin's presentation 2 s after.</summary>
    IEnumerator UpdateWinAmount(Text? text, decimal finalValue, decimal startValue, bool onlyUpdateValue)
    {
        for (var e = 0f; e <= _timeToUpdate; e += Time.DeltaTime)
        {
            Show(text, startValue + (finalValue - startValue) * (decimal)Progress(e));
            yield return null;
        }
        Show(text, finalValue);
        if (onlyUpdateValue) yield break;
        yield return Wait.Seconds(CloseAfter);
        StopClip("BigWin");
        StopClip("MegaWin");
        if (!bonusGame) UpdateBalance();
        bigMegaCoinParticle?.SetActive(false);
        bigWinObj?.SetActive(false);
        megaWinObj?.SetActive(false);
        DisableNormalWin();
        if (bonusGame) yield break;
        if (isPotBonus) PlayPotAnimation();
        else if (Connection is { isJackpotWon: true } c) c.DisplayJackpotWon();
        else EnableSpin();
    }

    /// <summary>No win: after the bats, a pending jackpot shows first; else the next auto spin or the spin button.</summary>
    IEnumerator NoWinCase()
    {
        yield return BatsFirst();
        if (Connection is { isJackpotWon: true } c)
        {
            c.DisplayJackpotWon();
            yield break;
        }
        if (spinController is { auto: true }) RaiseNextAutoSpin();
        else RaiseSpinCompleted();
    }

    public override void EnableSpin()
    {
        if (spinController is { auto: true }) Schedule(NextAuto, 1f);
        else RaiseSpinCompleted();
    }

    public void NextAuto() => RaiseNextAutoSpin();

    public void NormalWinGoDisplay()
    {
        winDisplayObject?.SetActive(true);
        normalCoinParticle?.SetActive(true);
    }

    public void DisableNormalWin()
    {
        winDisplayObject?.SetActive(false);
        normalCoinParticle?.SetActive(false);
    }

    /// <summary>After the free game or the pot blast: the base spin's total as the big or mega win it was.</summary>
    public void ShowBigWinsAfterBonus()
    {
        var c = Connection;
        var (panel, text, seconds) = c switch
        {
            { isBigWin: true } => (bigWinObj, bigWinText, BigCountSeconds),
            { isMegaWin: true } => (megaWinObj, megaWinText, MegaAfterBonusSeconds),
            _ => (null, null, 0f),
        };
        if (c == null || panel == null) return;
        _timeToUpdate = seconds;
        var f = Detail?.win.total ?? 0;
        c.ResetWin();
        Play("BigWin");
        panel.SetActive(true);
        bigMegaCoinParticle?.SetActive(true);
        StartRoutine(UpdateWinAmount(winDisplayText, f, 0, true));
        StartRoutine(UpdateWinAmount(text, f, 0, false));
    }

    // ---- the free game ----

    void TriggerScatters() => ScatterItemAnimation(false);

    /// <summary>The scatters of the trigger (or, with <paramref name="bonusWin"/>, of the free spin on show); the trigger opens the picker 2.5 s later.</summary>
    public void ScatterItemAnimation(bool bonusWin)
    {
        Play("BonusTrigger");
        var scatters = bonusWin ? CurrentFreeSpin?.slotBoard.scatters : Detail?.slotBoard.scatters;
        ResetTheItems();
        foreach (var s in scatters ?? []) OnShow(s.row, s.column)?.PlayAnimationOnItem();
        if (bonusWin) return;
        Show(winDisplayText, Lines);
        Schedule(FreeGameSetup, PickerAfterScatters);
    }

    public void FreeGameSetup()
    {
        ResetTheItems();
        feluvanFreeManager?.FreeGameSetup();
    }

    /// <summary>The base board's cells back to their landed symbols.</summary>
    public void ResetTheItems()
    {
        foreach (var reel in feluvanReels3X5)
            foreach (var cell in reel.displayItems ?? []) cell.DisableAnimationOnItem();
    }

    IEnumerator BonusWinCheck()
    {
        yield return BatsFirst();
        var i = feluvanFreeManager?.freeSpinIndex ?? 0;
        if (FreeSpinAt(i - 1) is not { } r)
        {
            ContinueFreeSpin();
            yield break;
        }
        if (r.win.lines == 0)
        {
            CheckForRetrigger(i - 1);
            yield break;
        }
        var start = FreeSpinAt(Math.Max(i - 2, 0))!.win.cummulativeTotal;
        _timeToUpdate = NormalCountSeconds;
        NormalWinGoDisplay();
        StartRoutine(UpdateNormalBoxAmount(normalWinDisplayText, r.win.lines));
        StartRoutine(UpdateWinAmount(feluvanFreeManager!.freeSpinWonText, r.win.cummulativeTotal, start, false));
        StartRoutine(FreeWinDisplay(r));
    }

    IEnumerator FreeWinDisplay(SpinResponseBonus r)
    {
        ShowWays(feluvanFreeManager?.waysText, r.winLines, r.win.lines);
        Play("WinLine");
        WaysWin.Light(r.winLines, (row, c) => OnShow(row, c)?.PlayAnimationOnItem(), (row, c) => OnShow(row, c)?.PlayWildAnimation(true));
        yield return Wait.Seconds(_timeToUpdate + 2.5f);
        CheckForRetrigger((feluvanFreeManager?.freeSpinIndex ?? 0) - 1);
    }

    /// <summary>A free spin the server flags shows its scatters and the retrigger; any other goes on to the next.</summary>
    public void CheckForRetrigger(int freeSpinIndex)
    {
        if (FreeSpinAt(freeSpinIndex) is { triggerFreeSpin: true })
        {
            ScatterItemAnimation(true);
            Schedule(HandleFreeReTrigger, 2f);
        }
        else Schedule(ContinueFreeSpin, 1f);
    }

    public void HandleFreeReTrigger() => FreeSpinReTriggerEvent.Handlers?.Invoke();

    public void ContinueFreeSpin() => RaiseNextBonusSpin();

    // ---- the pot drum ----

    public void PlayPotAnimation()
    {
        ResetTheItems();
        Schedule(DrumClose, DrumCloseAfter);
    }

    public void DrumClose()
    {
        Play("BonusTrigger");
        foreach (var w in Detail?.slotBoard.wilds ?? []) OnBase(w.row, w.column)?.PlayWildAnimation(true);
        DrumStatus(true);
    }

    /// <summary>Closed (the pick opens 3.1 s later) or open again.</summary>
    public void DrumStatus(bool isWin)
    {
        normalDrum?.SetActive(!isWin);
        drumClose?.SetActive(isWin);
        if (!isWin) return;
        Play("CoinBurst");
        Schedule(OpenPotBonus, PotOpensAfter);
    }

    void OpenPotBonus() => feluvanCoinManager?.RaisePotBonusEnabled();
}
