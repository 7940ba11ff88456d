using System.Collections;
using System.Globalization;
using System.Text;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>
/// The game manager shared by the twin line titles: the spin request, suspense marks, the routing when the reels
/// stop, the payline cycle and count-ups of a line win, the free game's trigger, its wins and its end, and the
/// balance settled after each presentation. Each twin overrides where it departs.
/// </summary>
public abstract class TwinTitleManager : SecondTitleManager
{
    public static event Action? FreeSpinReTrigger { add => FreeSpinReTriggerEvent.Add(value); remove => FreeSpinReTriggerEvent.Remove(value); }
    static readonly LoopEvent<Action> FreeSpinReTriggerEvent = new();
    public static event Action? ResetForBonus { add => ResetForBonusEvent.Add(value); remove => ResetForBonusEvent.Remove(value); }
    static readonly LoopEvent<Action> ResetForBonusEvent = new();

    public const float LinePause = 1f;

    public List<SceneObject> winLinesDisplay = new();
    public SceneObject? bigWinObject;
    public Text? bigWinText;
    public SceneObject? megaWinObject;
    public Text? megaWinText;
    public SceneObject? normalWinObject;
    public Text? normalWinText;
    public Text? lineWinText;
    public SceneObject? bonusGameInfo;

    protected readonly StringBuilder _lineWinTextStringBuilder = new();
    readonly WaitInstruction _displayWaitTime = Wait.Seconds(LinePause);
    protected float _timeToUpdate = 2;
    protected bool _lineWinWithFreeGame;
    protected bool _updateFreeGameBalance;
    protected int _spinAudioIndex;
    protected decimal _startValueForBonus;
    protected bool _lineSkip;
    /// <summary>The enabling step after this spin's presentation has run.</summary>
    public bool flag;

    public override void Bind(SecondFrameworkParts parts)
    {
        base.Bind(parts);
        bigWinObject = parts.BigWin.Object;
        bigWinText = parts.BigWin.Amount;
        megaWinObject = parts.MegaWin.Object;
        megaWinText = parts.MegaWin.Amount;
        normalWinObject = parts.Banners.NormalWin.Object;
        normalWinText = parts.Banners.NormalWin.Amount;
        lineWinText = parts.LineWinText;
        winLinesDisplay = parts.PaylineLines;
    }

    /// <summary>The title's free game.</summary>
    protected abstract SecondTitleBonus? Bonus { get; }

    /// <summary>Scatters needed before the following reels run in suspense.</summary>
    protected abstract int SuspenseThreshold { get; }

    /// <summary>How many spin clips ("Spin1" ...) the title has.</summary>
    protected abstract int SpinClipCount { get; }

    public float TimeToUpdate => _timeToUpdate;
    public decimal StartValueForBonus => _startValueForBonus;

    public override void AddListener()
    {
        base.AddListener();
        SecondTitleBonus.FreeGameComplete += FreeGameEnd;
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        SecondTitleBonus.FreeGameComplete -= FreeGameEnd;
    }

    /// <summary>The entry of the free spin being played, or null outside one.</summary>
    public FreeSpins? CurrentFreeSpin =>
        Bonus is { freeSpinIndex: > 0 } b && Detail?.freeSpins is { } list && b.freeSpinIndex - 1 < list.Count ? list[b.freeSpinIndex - 1] : null;

    protected override string? SymbolOnSpin(int row, int column) =>
        bonusGame && CurrentFreeSpin is { } fs ? Cell(fs.slotBoard?.board, row, column) : base.SymbolOnSpin(row, column);

    public override Sprite? GetSpriteByItemName(string itemName) => gameItemDictionary.GetValueOrDefault(itemName);

    // ---- spin start ----

    public override void ResetDuringSpin()
    {
        DisableWinLines();
        SpinSound();
        ResetTitleDuringSpin();
        flag = false;
        _lineSkip = false;
        _timeToUpdate = 2;
        _lineWinWithFreeGame = false;
        ResetWinInfo();
        if (!bonusGame) Schedule(ResetWinText, 0.5f);
    }

    /// <summary>What the title resets besides the shared steps.</summary>
    protected virtual void ResetTitleDuringSpin() { }

    public void SpinSound()
    {
        _spinAudioIndex = random.Next(1, SpinClipCount + 1);
        if (!bonusGame || SpinClipInFreeGame) Play(SpinClipName);
    }

    /// <summary>The spin clip plays on free spins too.</summary>
    protected virtual bool SpinClipInFreeGame => false;

    string SpinClipName => "Spin" + _spinAudioIndex.ToString(CultureInfo.InvariantCulture);

    public void DisableWinLines()
    {
        foreach (var o in winLinesDisplay) o.SetActive(false);
    }

    public virtual void ResetWinInfo()
    {
        if (lineWinText != null) lineWinText.Value = "";
        if (bonusGame) bonusGameInfo?.SetActive(true);
    }

    public virtual void ResetWinText()
    {
        if (winTextMain != null) winTextMain.Value = "";
    }

    // ---- suspense ----

    public override void CheckForSuspense()
    {
        SuspenseReelId.Clear();
        var scatters = Detail?.slotBoard?.scatters ?? [];
        if (scatters.Count < 2) return;
        var count = 0;
        for (var reel = 0; reel < columnCount; reel++)
        {
            if (count < SuspenseThreshold) count += scatters.Count(s => s.column == reel);
            else SuspenseReelId.Add(reel);
        }
        foreach (var id in SuspenseReelId)
            if (id < reelList.Count) reelList[id].setSuspenseDuration = true;
    }

    public override void CheckSuspenseOnParticularReel(int reelId)
    {
        if (bonusGame || stopAtOnce || !SuspenseReelId.Contains(reelId) || reelId >= reelList.Count) return;
        reelList[reelId].EnableSuspense();
        if (SuspenseReelId[0] == reelId) Play("SuspenseReel");
    }

    // ---- routing ----

    WinSteps? _winSteps;
    decimal _win;

    /// <summary>The presentation when the last reel has stopped, built once from <see cref="AddWinSteps"/>.</summary>
    protected WinSteps WinPresentation => _winSteps ??= AddWinSteps(new WinSteps());

    /// <summary>The reply's win that decides the road (the line win; a title may take another amount).</summary>
    protected virtual decimal WinOf(SpinDetail detail) => detail.win.lines;

    /// <summary>Whether the base spin being presented has a line win (by <see cref="WinOf"/>).</summary>
    protected bool HasWin => _win > 0;

    /// <summary>Whether the base spin being presented brings the free game.</summary>
    protected bool TriggersFreeGame => Detail is { triggerFreeSpin: true };

    /// <summary>
    /// The presentation when the reels have stopped. A free spin goes to the free game's check; a base spin to the
    /// free game announced at once (no line win), or its line cycle and count-ups (with the free game after them when
    /// it brings one), or the road without a win. A title inserts or replaces steps by name.
    /// </summary>
    protected virtual WinSteps AddWinSteps(WinSteps steps) => steps
        .Add("spin clip", () => StopClip(SpinClipName))
        .Add("free spin", () =>
        {
            if (!bonusGame) return true;
            BonusWinCheck();
            return false;
        })
        .Add("no spin", () =>
        {
            if (Detail != null) return true;
            NoWinCase();
            return false;
        })
        .Add("free-game trigger", () =>
        {
            if (!TriggersFreeGame || HasWin) return true;
            // Each free game counts from its own start, never from what an earlier one left.
            _startValueForBonus = 0;
            UpdateValueForBonusWin();
            FreeSpinTrigger();
            return false;
        })
        .Add("line cycle", () =>
        {
            if (!HasWin) return;
            if (TriggersFreeGame)
            {
                _startValueForBonus = 0;
                _lineWinWithFreeGame = true;
            }
            StartRoutine(DisplayWinLinesOnSpin(Detail!.winLines));
            RaiseEnableSkipButton();
        })
        .Add("banner or big win", () =>
        {
            if (!HasWin) return true;
            var d = Detail!;
            if (TriggersFreeGame) TriggerLineWin(d.winLines, WonBeforeFreeGame);
            else LineWinBanner(d.winLines, _win);
            return false;
        })
        .Add("no win", NoWinCase);

    public override void CheckWin()
    {
        _win = Detail is { } detail ? WinOf(detail) : 0;
        WinPresentation.Run(this);
    }

    /// <summary>No line win: the next auto spin or the spin button; a pending jackpot shows first.</summary>
    public virtual void NoWinCase() => JackpotOrHandBack();

    /// <summary>A base spin's line win without the free game: the wild, big, mega or plain banner with its count-ups.</summary>
    protected virtual void LineWinBanner(List<WinLines> lines, decimal v)
    {
        if (CheckForWildWin(lines)) WildLineWin(v);
        else if (Connection is { isBigWin: true })
        {
            BigWin();
            CountUp(winTextMain, 0, v, false);
            CountUp(bigWinText, 0, v, true);
        }
        else if (Connection is { isMegaWin: true })
        {
            MegaWin();
            CountUp(winTextMain, 0, v, false);
            CountUp(megaWinText, 0, v, true);
        }
        else OtherLineWin(lines, v);
    }

    /// <summary>A line win with a wild in it: the wild loop or the big-win loop, over 6 s.</summary>
    protected virtual void WildLineWin(decimal v)
    {
        if (Connection is { } c && c.HasBigWin())
        {
            Play("BigWinLoop");
            c.ResetWin();
        }
        else Play("AmountUpdate");
        _timeToUpdate = 6;
        CountUp(winTextMain, 0, v, false);
        CountUp(normalWinText, 0, v, false);
        normalWinObject?.SetActive(true);
    }

    /// <summary>A line win that is neither wild, big nor mega.</summary>
    protected virtual void OtherLineWin(List<WinLines> lines, decimal v)
    {
        DefaultWin();
        CountUp(winTextMain, 0, v, false);
        CountUp(normalWinText, 0, v, false);
    }

    public virtual void BigWin()
    {
        Connection?.ResetWin();
        Play("BigWinLoop");
        bigWinObject?.SetActive(true);
        _timeToUpdate = 9;
    }

    public virtual void MegaWin()
    {
        Connection?.ResetWin();
        Play("BigWinLoop");
        megaWinObject?.SetActive(true);
        _timeToUpdate = 9;
    }

    public virtual void WildWin()
    {
        Play("AmountUpdate");
        normalWinObject?.SetActive(true);
        _timeToUpdate = 6;
    }

    public virtual void DefaultWin()
    {
        normalWinObject?.SetActive(true);
        Play("AmountUpdate");
        _timeToUpdate = 2;
    }

    public static bool CheckForWildWin(List<WinLines> lines) => lines.Any(l => l.usedWild);

    // ---- free-game trigger ----

    /// <summary>What the base spin won before the first free spin: the first entry's running total less its own lines.</summary>
    protected decimal WonBeforeFreeGame =>
        Detail?.freeSpins is { Count: > 0 } fs ? fs[0].win.cummulativeTotal - fs[0].win.lines : Detail?.win.lines ?? 0;

    /// <summary>The line win of the spin that brought the free game.</summary>
    protected virtual void TriggerLineWin(List<WinLines> lines, decimal v)
    {
        if (CheckForWildWin(lines)) WildWin();
        else DefaultWin();
        CountUp(winTextMain, 0, v, false);
        CountUp(normalWinText, 0, v, true);
    }

    public void UpdateValueForBonusWin()
    {
        var d = Detail!;
        if (d.freeSpins is not { Count: > 0 } fs) return;
        var (c, l) = (fs[0].win.cummulativeTotal, fs[0].win.lines);
        if (!(d.win.lines < c)) return;
        _timeToUpdate = 1;
        CountUp(winTextMain, d.win.lines, c - l, true);
        _startValueForBonus = c - l;
    }

    public virtual void FreeSpinTrigger()
    {
        BonusItemAnimation(Detail?.slotBoard?.scatters ?? []);
        Play("BonusTrigger");
        bonusGame = true;
        RaiseBonusGameStart();
    }

    public virtual void BonusItemAnimation(List<Scatters> scatters)
    {
        foreach (var s in scatters) CellAt(s.row, s.column)?.PlayAnimationOnItem();
    }

    protected DisplayItem? CellAt(int row, int column) =>
        row >= 0 && row < gridRow.Count && column >= 0 && column < gridRow[row].column.Count ? gridRow[row].column[column] : null;

    // ---- count-up and payline cycle ----

    protected void CountUp(Text? text, decimal from, decimal to, bool onlyUpdateValue) =>
        StartRoutine(UpdateAmountCoroutine(text, from, to, onlyUpdateValue));

    public void UpdateWinAmount(Text? text, decimal startValue, decimal finalValue, bool onlyUpdateValue) =>
        CountUp(text, startValue, finalValue, onlyUpdateValue);

    protected IEnumerator UpdateAmountCoroutine(Text? text, decimal startValue, decimal finalValue, bool onlyUpdateValue)
    {
        if (text != null && !text.SceneObject.ActiveInHierarchy) text.SceneObject.SetActive(true);
        var elapsed = 0f;
        while (elapsed < _timeToUpdate)
        {
            if (text != null) text.Value = F2(startValue + (decimal)Math.Clamp(elapsed / _timeToUpdate, 0, 1) * (finalValue - startValue));
            elapsed += Time.DeltaTime;
            yield return null;
        }
        RaiseDisableSkipButton();
        if (text != null) text.Value = F2(finalValue);
        if (onlyUpdateValue) yield break;
        if (_lineWinWithFreeGame || bonusGame) _startValueForBonus = finalValue;
        StopUpdateSound();
        if (_lineSkip) DisableWinObjects();
        else Schedule(DisableWinObjects, CloseDelay);
    }

    /// <summary>The payline cycle of a line win, until the manager's routines are stopped.</summary>
    protected virtual IEnumerator DisplayWinLinesOnSpin(List<WinLines> winLines)
    {
        OnCycleStart();
        var paylines = initialData.paylines;
        while (true)
        {
            yield return null;
            DisableWinLines();
            OnLinesHidden();
            foreach (var w in winLines) SetLine(w.payline, true);
            yield return _displayWaitTime;
            DisableWinLines();
            foreach (var w in winLines)
            {
                Play("WinLine");
                LineWinAmountDisplay(w.payline + 1, w.symbol ?? "", w.amount);
                SetLine(w.payline, true);
                OnLineShown(w.payline, true);
                var cells = LineCells(paylines, w.payline);
                for (var i = 0; i < cells.Count; i++)
                {
                    if (i < w.length) AnimateLineCell(cells[i], w.payline);
                    else DimLineCell(cells[i]);
                }
                yield return _displayWaitTime;
                for (var i = 0; i < cells.Count; i++)
                {
                    if (i < w.length) cells[i].DisableAnimationOnItem();
                    else UndimLineCell(cells[i]);
                }
                SetLine(w.payline, false);
                OnLineShown(w.payline, false);
            }
        }
    }

    /// <summary>Before the first showing of the cycle (the decorations of the title that has them).</summary>
    protected virtual void OnCycleStart() { }

    /// <summary>Before the cycle shows all winning lines together (Nimbrath's side markers).</summary>
    protected virtual void OnLinesHidden() { }

    /// <summary>One winning line's overlay shows or hides.</summary>
    protected virtual void OnLineShown(int payline, bool shown) { }

    protected virtual void AnimateLineCell(DisplayItem cell, int payline) => cell.PlayAnimationOnItem();

    protected virtual void DimLineCell(DisplayItem cell) { }

    protected virtual void UndimLineCell(DisplayItem cell) { }

    protected void SetLine(int payline, bool on)
    {
        if (payline >= 0 && payline < winLinesDisplay.Count) winLinesDisplay[payline].SetActive(on);
    }

    /// <summary>The cells payline <paramref name="p"/> crosses, by reel; none for a line the set-up does not have.</summary>
    protected List<DisplayItem> LineCells(List<List<int>> paylines, int p)
    {
        var cells = new List<DisplayItem>();
        if (p < 0 || p >= paylines.Count) return cells;
        var rows = paylines[p] ?? [];
        for (var reel = 0; reel < rows.Count; reel++)
            if (CellAt(rows[reel], reel) is { } c) cells.Add(c);
        return cells;
    }

    public virtual void LineWinAmountDisplay(int winLine, string symbol, decimal lineWinAmount)
    {
        bonusGameInfo?.SetActive(false);
        _lineWinTextStringBuilder.Clear().Append("Winning Line ").Append(winLine.ToString(CultureInfo.InvariantCulture)).Append(" : ")
            .Append(symbol).Append(" Symbol Pays ").Append(lineWinAmount.ToString("0.####", CultureInfo.InvariantCulture));
        if (lineWinText != null) lineWinText.Value = _lineWinTextStringBuilder.ToString();
    }

    public virtual void StopUpdateSound()
    {
        StopClip("AmountUpdate");
        StopClip("BigWinLoop");
    }

    // ---- after the presentation ----

    public virtual void DisableWinObjects()
    {
        if (!bonusGame && !_lineWinWithFreeGame) UpdateBalance();
        if (_updateFreeGameBalance)
        {
            _updateFreeGameBalance = false;
            if (Bonus != null) Bonus.holdUpdateBalance = false;
            UpdateBalance();
        }
        CloseWinPanels();
        if (bonusGame)
        {
            if (CurrentFreeSpin is { } fs) CheckFreeGameRetrigger(fs);
            return;
        }
        if (flag) return;
        CheckUiCanBeEnabled();
        flag = true;
    }

    /// <summary>The win panels go as the presentation closes.</summary>
    protected virtual void CloseWinPanels()
    {
        normalWinObject?.SetActive(false);
        bigWinObject?.SetActive(false);
        megaWinObject?.SetActive(false);
    }

    /// <summary>How long a counted win stays up after its count before the presentation closes.</summary>
    protected virtual float CloseDelay => 1f;

    public void CheckUiCanBeEnabled()
    {
        if (_lineWinWithFreeGame)
        {
            if (lineWinText != null) lineWinText.Value = "";
            ResetForFreeSpin();
            FreeSpinTrigger();
        }
        else if (Connection is { isJackpotWon: true } c) c.DisplayJackpotWon();
        else EnableSpin();
    }

    public override void EnableSpin()
    {
        if (spinController is { auto: true }) Schedule(NextAuto, 1f);
        else RaiseSpinCompleted();
    }

    public virtual void NextAuto() => RaiseNextAutoSpin();

    public virtual void ResetForFreeSpin()
    {
        StopAllRoutines();
        DisableWinLines();
        ResetForBonusEvent.Handlers?.Invoke();
    }

    public override void SkipWinLines()
    {
        Play("Skip");
        UpdatePlayerActive();
        _lineSkip = true;
        _timeToUpdate = 0;
    }

    public override void DisplaySelectedLines()
    {
        StopAllRoutines();
        foreach (var w in Detail?.winLines ?? [])
            foreach (var c in LineCells(initialData.paylines, w.payline).Take(w.length)) c.DisableAnimationOnItem();
    }

    public void DisplayActiveLines()
    {
        for (var i = 0; i < winLinesDisplay.Count; i++) winLinesDisplay[i].SetActive(i < SelectedLines);
        CancelScheduled(DisableWinLines);
        Schedule(DisableWinLines, 1f);
    }

    // ---- balance ----

    public override void BalanceDataRetrieval(BalanceDetail balance)
    {
        balanceCollected = balance;
        if (Bonus is { holdUpdateBalance: true }) return;
        ShowAndSendBalance(balance.oldBalance);
    }

    public void FreeGameBalanceUpdate()
    {
        _updateFreeGameBalance = false;
        if (Bonus != null) Bonus.holdUpdateBalance = false;
        UpdateBalance();
    }

    // ---- free game ----

    public virtual void BonusWinCheck()
    {
        if (CurrentFreeSpin is not { } fs)
        {
            RaiseNextBonusSpin();
            return;
        }
        if (fs.win.lines != 0) FreeGameWinDisplay(fs);
        else CheckFreeGameRetrigger(fs);
        AfterFreeSpinResult(fs);
    }

    /// <summary>After a free spin's result has been routed (Sandrivel's sticky wilds).</summary>
    protected virtual void AfterFreeSpinResult(FreeSpins fs) { }

    public void FreeGameWinDisplay(FreeSpins fs)
    {
        StartRoutine(DisplayWinLinesOnSpin(fs.winLines));
        RaiseEnableSkipButton();
        FreeLineWin(fs, _startValueForBonus, fs.win.cummulativeTotal);
    }

    /// <summary>A free spin's line win, counted on from <paramref name="s"/> to the free game's running total <paramref name="c"/>.</summary>
    protected virtual void FreeLineWin(FreeSpins fs, decimal s, decimal c)
    {
        if (CheckForWildWin(fs.winLines))
        {
            WildWin();
            CountUp(winTextMain, s, c, false);
            CountUp(normalWinText, s, c, true);
        }
        else
        {
            DefaultWin();
            CountUp(winTextMain, s, c, false);
            CountUp(normalWinText, 0, fs.win.lines, true);
        }
    }

    /// <summary>A retrigger when the server flags one on this free spin and its list holds the spins it adds.</summary>
    public void CheckFreeGameRetrigger(FreeSpins fs)
    {
        var total = Detail?.freeSpins?.Count ?? 0;
        if (RetriggerFlag(fs) && Bonus is { } b && b.maxFreeSpin < total) HandleFreeSpinReTrigger(fs);
        else RaiseNextBonusSpin();
    }

    /// <summary>The server's mark of a free spin that adds spins.</summary>
    protected virtual bool RetriggerFlag(FreeSpins fs) => fs.triggerFreeSpin;

    public virtual void HandleFreeSpinReTrigger(FreeSpins fs)
    {
        ResetForFreeSpin();
        BonusItemAnimation(fs.slotBoard?.scatters ?? []);
        Schedule(CallFreeSpinReTrigger, 1f);
    }

    public void CallFreeSpinReTrigger() => FreeSpinReTriggerEvent.Handlers?.Invoke();

    /// <summary>The free game's total once its end panel has closed.</summary>
    public virtual void FreeGameEnd()
    {
        _updateFreeGameBalance = true;
        RaiseEnableSkipButton();
        var t = Detail?.win.total ?? 0;
        if (Connection is { isBigWin: true })
        {
            BigWin();
            CountUp(winTextMain, 0, t, false);
            CountUp(bigWinText, 0, t, true);
        }
        else if (Connection is { isMegaWin: true })
        {
            MegaWin();
            CountUp(winTextMain, 0, t, false);
            CountUp(megaWinText, 0, t, true);
        }
        else if (t > 3 * BetAmount) LargeFreeGameTotal(t);
        else
        {
            DefaultWin();
            CountUp(winTextMain, 0, t, false);
            CountUp(normalWinText, 0, t, true);
        }
    }

    /// <summary>A free-game total above three line bets.</summary>
    protected virtual void LargeFreeGameTotal(decimal t)
    {
        normalWinObject?.SetActive(true);
        Play("AmountUpdate");
        CountUp(winTextMain, 0, t, false);
        CountUp(normalWinText, 0, t, true);
        _timeToUpdate = 6;
    }
}
