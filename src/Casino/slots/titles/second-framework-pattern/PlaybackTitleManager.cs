using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.SecondFrameworkPattern;

/// <summary>
/// The game manager shared by the titles whose free game plays the trigger reply's list back, one entry per spin,
/// the bonus's index pointing at the entry in play: the spin start, suspense on the listed reels, the road when the
/// reels stop, line wins with their big or mega win, the count whose end settles the balance and hands the spin
/// back, the scatters that announce the free game, the skip of a free spin's lines and the free game's final count.
/// </summary>
public abstract class PlaybackTitleManager : SecondTitleManager
{
    protected float _timeToUpdate;
    protected readonly WaitInstruction _halfSecondWait = Wait.Seconds(0.5f);
    protected readonly WaitInstruction _oneSecondWait = Wait.Seconds(1f);
    /// <summary>The line display of the free spin in play, which the skip stops.</summary>
    protected Routine? _displayWin;

    /// <summary>The title's free game.</summary>
    protected abstract PlaybackTitleBonus? Bonus { get; }

    [Part] public SceneObject? darkPanel;
    [Part] public SceneObject? bigWinObj;
    [Part] public SceneObject? megaWinObj;

    /// <summary>The banner layer's shade and the big and mega win banners; a title binds its own texts of them.</summary>
    public override void Bind(SecondFrameworkParts parts)
    {
        base.Bind(parts);
        darkPanel = parts.Banners.DarkPanel;
        bigWinObj = parts.BigWin.Object;
        megaWinObj = parts.MegaWin.Object;
    }

    public float TimeToUpdate => _timeToUpdate;

    public override void AddListener()
    {
        base.AddListener();
        SecondTitleBonus.FreeGameComplete += BonusEnd;
    }

    public override void RemoveListener()
    {
        base.RemoveListener();
        SecondTitleBonus.FreeGameComplete -= BonusEnd;
    }

    /// <summary>The entry of the trigger reply's list in play during the free game, or null.</summary>
    public FreeSpins? CurrentFreeSpin => bonusGame && Bonus is { } b ? Detail?.FreeSpinAt(b.freeSpinIndex) : null;

    protected override string? SymbolOnSpin(int row, int column) =>
        bonusGame && CurrentFreeSpin is { } fs ? Cell(fs.slotBoard?.board, row, column) : base.SymbolOnSpin(row, column);

    protected DisplayItem? CellAt(int row, int column) =>
        row >= 0 && row < gridRow.Count && column >= 0 && column < gridRow[row].column.Count ? gridRow[row].column[column] : null;

    /// <summary>The cells payline <paramref name="payline"/> crosses on <paramref name="columns"/>, each in the line's row.</summary>
    protected IEnumerable<DisplayItem> LineCells(int payline, IEnumerable<int> columns)
    {
        var paylines = initialData.paylines;
        if (payline < 0 || payline >= paylines.Count || paylines[payline] is not { } rows) yield break;
        foreach (var c in columns)
            if (c >= 0 && c < rows.Count && CellAt(rows[c], c) is { } cell) yield return cell;
    }

    // ---- spin start ----

    public override void EmitSpinResponse()
    {
        RaiseDisableSkipButton();
        base.EmitSpinResponse();
        PlaySpinClips();
    }

    /// <summary>The clips of a spin's start.</summary>
    protected abstract void PlaySpinClips();

    // A free spin needs no request: its entry's suspense, the counter, then its board counts as arrived.
    protected override void AwaitFreeSpinData()
    {
        CheckForSuspense();
        ShowFreeSpinCounter((Bonus?.freeSpinIndex ?? 0) + 1, totalFreeSpinCount);
        FreeSpinDataReady();
    }

    /// <summary>The free-spin counter: spin <paramref name="n"/> out of <paramref name="total"/>.</summary>
    protected abstract void ShowFreeSpinCounter(int n, int total);

    /// <summary>When the free spin's board counts as arrived.</summary>
    protected abstract void FreeSpinDataReady();

    // ---- suspense ----

    /// <summary>Marks the listed reels to run their suspense time.</summary>
    protected void MarkSuspenseReels()
    {
        foreach (var id in SuspenseReelId)
            if (id >= 0 && id < reelList.Count) reelList[id].setSuspenseDuration = true;
    }

    /// <summary>The scatter columns of a board, distinct and ascending.</summary>
    protected static List<int> ScatterColumns(IEnumerable<Scatters> scatters) => scatters.Select(s => s.column).Distinct().Order().ToList();

    /// <summary>The board whose suspense is chosen: the free spin in play, or the reply's.</summary>
    protected SlotBoard? SuspenseBoard => bonusGame ? CurrentFreeSpin?.slotBoard : Detail?.slotBoard;

    public override void CheckSuspenseOnParticularReel(int reelId)
    {
        if (!SuspenseReelId.Contains(reelId) || reelId >= reelList.Count) return;
        reelList[reelId].EnableSuspense();
        if (SuspenseReelId[0] == reelId) Play("Suspense");
    }

    // ---- the road when the reels stop ----

    WinSteps? _winSteps;

    /// <summary>The presentation when the last reel has stopped, built once from <see cref="AddWinSteps"/>.</summary>
    protected WinSteps WinPresentation => _winSteps ??= AddWinSteps(new WinSteps());

    /// <summary>
    /// The presentation when the reels have stopped. A free spin goes to the free game's check; a base spin to the
    /// free game when the server's reply brings it, or its line win, or the road without a win. A title inserts
    /// or replaces steps by name.
    /// </summary>
    protected virtual WinSteps AddWinSteps(WinSteps steps) => steps
        .Add("stop clips", StopSpinClips)
        .Add("free spin", () =>
        {
            if (!bonusGame) return true;
            BonusWinCheck();
            return false;
        })
        .Add("no spin", () =>
        {
            if (Detail != null) return true;
            JackpotOrHandBack();
            return false;
        })
        .Add("free-game trigger", () =>
        {
            // The server decides the free game; the device counts no scatters for it.
            if (Detail is not { triggerFreeSpin: true } d) return true;
            bonusGame = true;
            AnnounceFreeGame(d);
            return false;
        })
        .Add("line win", () =>
        {
            if (!(Detail!.win.lines > 0)) return true;
            NormalWin();
            return false;
        })
        .Add("no win", NoWin);

    public override void CheckWin() => WinPresentation.Run(this);

    /// <summary>The clips of the spin that end when the reels stop.</summary>
    protected abstract void StopSpinClips();

    /// <summary>The base spin brought the free game (<see cref="SlotManager.bonusGame"/> is set): its count, its lines, its scatters.</summary>
    protected abstract void AnnounceFreeGame(SpinDetail d);

    /// <summary>No line win: a pending jackpot shows, else the spin is handed back.</summary>
    protected virtual void NoWin() => JackpotOrHandBack();

    public override void EnableSpin() => HandBack();

    // ---- line wins and counts ----

    /// <summary>The spin's line win: big or mega (outside the free game, big first) or the ordinary win.</summary>
    public void NormalWin()
    {
        var amount = Detail?.win.lines ?? 0;
        if (!bonusGame && Connection is { isBigWin: true }) BigOrMegaWin(false, amount);
        else if (!bonusGame && Connection is { isMegaWin: true }) BigOrMegaWin(true, amount);
        else OrdinaryWin(amount);
    }

    /// <summary>The big or mega win panel of <paramref name="amount"/>, with its counts and line display.</summary>
    protected abstract void BigOrMegaWin(bool mega, decimal amount);

    /// <summary>An ordinary line win of <paramref name="amount"/>, with its count and line display.</summary>
    protected abstract void OrdinaryWin(decimal amount);

    protected void CountUp(Text? text, decimal from, decimal to, bool onlyUpdateValue) =>
        StartRoutine(UpdateWinAmount(text, to, from, onlyUpdateValue));

    /// <summary>
    /// Counts <paramref name="text"/> from <paramref name="startValue"/> to <paramref name="finalValue"/> over
    /// <see cref="_timeToUpdate"/>, read every frame (0 ends it at once). A full count then settles the balance
    /// outside the free game, closes the win panels half a second later and hands the spin back.
    /// </summary>
    public IEnumerator UpdateWinAmount(Text? text, decimal finalValue, decimal startValue, bool onlyUpdateValue)
    {
        OnCountStart();
        var elapsed = 0f;
        while (elapsed < _timeToUpdate)
        {
            if (text != null) text.Value = F2(startValue + (decimal)Math.Clamp(elapsed / _timeToUpdate, 0, 1) * (finalValue - startValue));
            elapsed += Time.DeltaTime;
            yield return null;
        }
        if (text != null) text.Value = F2(finalValue);
        if (onlyUpdateValue) yield break;
        if (!bonusGame) UpdateBalance();
        yield return _halfSecondWait;
        CloseWinPanels();
        if (bonusGame) yield break;
        JackpotOrHandBack();
    }

    /// <summary>As a count starts.</summary>
    protected virtual void OnCountStart() { }

    /// <summary>Half a second after a full count: the big and mega panels go.</summary>
    protected abstract void CloseWinPanels();

    // ---- scatters ----

    /// <summary>
    /// The scatter cells of the free spin in play (<paramref name="bonusWin"/>) or of the reply animate; outside a
    /// free spin the free game is then announced and started.
    /// </summary>
    public void ScatterItemAnim(bool bonusWin)
    {
        var board = bonusWin ? CurrentFreeSpin?.slotBoard : Detail?.slotBoard;
        PlayScatterClip();
        foreach (var s in board?.scatters ?? []) CellAt(s.row, s.column)?.PlayAnimationOnItem();
        if (bonusWin) return;
        OnFreeGameAnnounced();
        RaiseBonusGameStart();
    }

    protected abstract void PlayScatterClip();

    /// <summary>Just before the free game starts (its start prompt).</summary>
    protected abstract void OnFreeGameAnnounced();

    // ---- the free game ----

    /// <summary>The free spin in play has stopped: its win, its lines, its retrigger.</summary>
    public abstract void BonusWinCheck();

    /// <summary>After a free spin's lines, or their skip.</summary>
    protected abstract void AfterFreeSpinDisplay();

    /// <summary>The next entry of the list.</summary>
    protected void NextFreeSpin()
    {
        if (Bonus != null) Bonus.freeSpinIndex++;
        RaiseNextBonusSpin();
    }

    /// <summary>
    /// Skips a free spin's line display: the counts end on the next frame and the display goes on as after its
    /// last line. Once per display: a second press finds none running and does nothing.
    /// </summary>
    public override void SkipWinLines()
    {
        if (!bonusGame || _displayWin is not { IsRunning: true } display) return;
        UpdatePlayerActive();
        ResetDuringSpin();
        _timeToUpdate = 0;
        StopRoutine(display);
        _displayWin = null;
        RaiseDisableSkipButton();
        if (winTextMain != null && CurrentFreeSpin is { } fs) winTextMain.Value = F2(fs.win.cummulativeTotal);
        AfterFreeSpinDisplay();
    }

    /// <summary>The free game's end panel has gone: its total is counted and settled.</summary>
    public abstract void BonusEnd();

    /// <summary>Half the trigger spin's line win, where the free game's final count starts.</summary>
    protected decimal HalfTriggerLines => (Detail?.win.lines ?? 0) / 2;

    /// <summary>The free game's total: the trigger reply's.</summary>
    protected decimal FreeGameTotal => Detail?.win.total ?? 0;
}
