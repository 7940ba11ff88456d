using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Engine;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>
/// The game manager every first-framework title shares: connects with the title's slug, sends the spin, and
/// after the last reel presents the line win (count-up, small-win banner or big win, the line cycle), the
/// jackpot and the free spins the reply brought, and decides when spinning is allowed again.
/// </summary>
public class TitleManagerTesting : SlotManagerTesting
{
    public TitleValues values = new();

    public SceneObject? darkPanel;
    public SceneObject? normalWin;
    public SceneObject? winParticle;
    public SceneObject? freeSpinPanel;
    /// <summary>The balance on digit images, when the title has them.</summary>
    public NumberToSprite? userBalanceDigits;

    // The waits of the line cycles, made once and reused by every cycle.
    WaitInstruction _displayWaitTime = Wait.Seconds(0.5f);
    WaitInstruction _displayWaitTimeSecond = Wait.Seconds(0.3f);
    WaitInstruction _displayWaitTimeBonus = Wait.Seconds(0.5f);
    WaitInstruction _bannerWait = Wait.Seconds(2.5f);
    bool _waitingForLoading;

    protected TitleSpinTesting? Spinner => slotSpinTesting as TitleSpinTesting;
    protected TitleBonusTesting? Bonus => slotBonusTesting as TitleBonusTesting;
    protected TitleUIManagerTesting? Panel => slotUIManagerTesting as TitleUIManagerTesting;
    protected bool InAutoSpin => slotSpinTesting is { autoSpinStatus: true };
    /// <summary>How long a win line stays lit, outside and during free spins.</summary>
    protected WaitInstruction LineLit => _displayWaitTime;
    protected WaitInstruction FreeSpinLineLit => _displayWaitTimeBonus;
    protected bool Triggered => slotBonusTesting is { bonusTriggered: true };

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        darkPanel = parts.Banners.DarkPanel;
        normalWin = parts.Banners.NormalWin.Object;
        winParticle = parts.Banners.WinParticles;
        freeSpinPanel = parts.Banners.FreeGame.Object;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _displayWaitTime = Wait.Seconds(values.LineLitSeconds);
        _displayWaitTimeSecond = Wait.Seconds(values.LineGapSeconds);
        _displayWaitTimeBonus = Wait.Seconds(values.FreeSpinLineLitSeconds);
        _bannerWait = Wait.Seconds(values.BannerSeconds);
    }

    protected override void OnStart()
    {
        (Connection ??= Require<SlotWebSocketConnection>()).StartConnection(values.Slug);
        base.OnStart();
        if (values.ScoresTimes100) Connection?.SetIsScoreX100();
        if (values.BackgroundSoundOnLoadingComplete)
        {
            _waitingForLoading = true;
            DynamicLoadingSlider.LoadingComplete += OnLoadingComplete;
        }
        else Schedule(PlayBgAudio, values.BackgroundSoundDelay);
    }

    protected override void OnDestroy()
    {
        StopWaitingForLoading();
        base.OnDestroy();
    }

    // The bar reports complete every frame while it stands full: the music starts once.
    void OnLoadingComplete()
    {
        StopWaitingForLoading();
        PlayBgAudio();
    }

    void StopWaitingForLoading()
    {
        if (!_waitingForLoading) return;
        _waitingForLoading = false;
        DynamicLoadingSlider.LoadingComplete -= OnLoadingComplete;
    }

    protected virtual void PlayBgAudio()
    {
        foreach (var sound in values.BackgroundSounds) TitleSounds.Play(sound);
    }

    protected override void ShowBalance(decimal amount)
    {
        base.ShowBalance(amount);
        userBalanceDigits?.SetNumberFishGame(values.Digits(amount));
    }

    public override bool HasInsufficientFund()
    {
        var balance = balanceCollected.newBalance;
        // A line bet: the stake is the one the panel shows.
        if (values.BetIsPerLine && Panel is { } panel) return balance < panel.Stake;
        return values.FundRule switch
        {
            FundRule.BetTimesLines => balance < betAmount * numberOfLines,
            FundRule.BetTimesLevel => balance < betAmount * betLevel,
            _ => base.HasInsufficientFund(),
        };
    }

    // ---- spin ----

    public override void SetToSpin()
    {
        base.SetToSpin();
        StopAllRoutines();
        ClearPresentation();
        PlaySpinSound();
        if (values.SparkleBeforeSpin) CheckSparkle();
        if (slotBonusTesting is { isBonusActive: true })
        {
            // The free spin's board came with the reply that triggered it: nothing is sent.
            slotSpinTesting?.StoppingConditionAPI();
            return;
        }
        SendSpin();
    }

    /// <summary>What the last spin left on screen goes before the next one.</summary>
    protected virtual void ClearPresentation() => ShowSmallWin(false);

    protected virtual void PlaySpinSound()
    {
        TitleSounds.Play(values.SpinSound);
        TitleSounds.Stop(values.WinSound);
    }

    /// <summary>The symbol a visible cell shows: the current free spin's board during free spins, else the reply's board.</summary>
    public string? SymbolAt(int row, int reel)
    {
        var board = slotBonusTesting is { isBonusActive: true } ? Bonus?.CurrentFreeSpin?.slotBoard?.board : Detail?.slotBoard?.board;
        return board != null && row >= 0 && row < board.Count && board[row] is { } cells && reel >= 0 && reel < cells.Count ? cells[reel] : null;
    }

    /// <summary>The title's spin request.</summary>
    protected virtual void SendSpin()
    {
        var lines = values.SpinRequest == SpinRequestForm.BetAndLines ? numberOfLines : 0;
        Connection?.Spin(betAmount, lines, 0, false, 0);
    }

    /// <summary>Allows spinning after <paramref name="seconds"/>; at once when it is 0.</summary>
    protected void AllowSpinIn(float seconds)
    {
        if (seconds <= 0) slotSpinTesting?.AllowSpin();
        else slotSpinTesting?.AllowSpinAfter(seconds);
    }

    // ---- paid spin ----

    WinSteps? _winSteps;
    decimal _win;

    /// <summary>The presentation after a paid spin's last reel, built once from <see cref="AddWinSteps"/>.</summary>
    protected WinSteps WinPresentation => _winSteps ??= AddWinSteps(new WinSteps());

    /// <summary>The reply's win that decides the road (the line win; a title may take another amount).</summary>
    protected virtual decimal WinOf(SpinDetail detail) => detail.win?.lines ?? 0;

    /// <summary>Whether the spin being presented won (by <see cref="WinOf"/>).</summary>
    protected bool HasWin => _win != 0;

    /// <summary>
    /// The paid spin's presentation. With a win: count-up, the banner or the big win, the line cycle and the early
    /// release (settle). Without: the free-game trigger, a lone jackpot, or the plain release. A title inserts or
    /// replaces steps by name.
    /// </summary>
    protected virtual WinSteps AddWinSteps(WinSteps steps) => steps
        .Add("no spin", () =>
        {
            if (Detail != null) return true;
            Log.Warning($"{values.Slug}: the reply carried no spin to present.");
            slotSpinTesting?.AllowSpin();
            Panel?.ButtonStatusDuringSpin(true);
            return false;
        })
        .Add("trigger", () =>
        {
            if (HasWin && Detail!.freeSpins is { Count: > 0 } && slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        })
        .Add("count-up", () =>
        {
            if (HasWin) Panel?.WinAmountUpdate(RoundToCents(_win), 0);
        })
        .Add("banner or big win", () =>
        {
            if (HasWin) ShowWinOrBigWin();
        })
        .Add("line cycle", () =>
        {
            if (HasWin) StartRoutine(DisplayWinLines());
        })
        .Add("settle", () =>
        {
            if (!HasWin) return true;
            ReleaseAfterLineWin();
            return false;
        })
        .Add("free-game trigger", () => !CheckBonusGame())
        .Add("jackpot", () =>
        {
            if (Connection?.isJackpotWon != true) return true;
            PresentLoneJackpot();
            Panel?.ButtonStatusDuringSpin(true);
            return false;
        })
        .Add("settle without win", () =>
        {
            ReleaseAfterNoWin();
            Panel?.ButtonStatusDuringSpin(true);
        });

    public override void CheckWin()
    {
        _win = Detail is { } detail ? WinOf(detail) : 0;
        WinPresentation.Run(this);
    }

    /// <summary>The small-win banner, or the big-win pop-up with the jackpot when the spin has a big win and no bonus.</summary>
    protected virtual void ShowWinOrBigWin()
    {
        if (Triggered || Connection?.HasBigWin() != true)
        {
            ShowSmallWin(true);
            return;
        }
        Connection!.SetBigWin();
        Connection.SetJackpotWin();
    }

    /// <summary>Outside auto-spin and bonus, spinning is allowed while the lines still cycle.</summary>
    protected virtual void ReleaseAfterLineWin()
    {
        if (slotSpinTesting == null || InAutoSpin || Triggered) return;
        slotSpinTesting.AllowSpinAfter(values.SpinAllowedAfterWin);
        Panel?.ButtonStatusDuringSpin(true);
    }

    protected virtual void PresentLoneJackpot()
    {
        Schedule(DisplayJackPot, values.JackpotShownAfter);
        slotSpinTesting?.AllowSpinAfter(values.SpinAllowedAfterJackpot);
    }

    protected virtual void ReleaseAfterNoWin() =>
        AllowSpinIn(InAutoSpin ? values.AutoSpinAllowedAfterNoWin : values.SpinAllowedAfterNoWin);

    /// <summary>A win as shown, by the one rounding rule (0.625 is 0.63, as the balance shows it).</summary>
    public static decimal RoundToCents(decimal amount) => CoinAmount.ToCents(amount);

    public override IEnumerator DisplayWinLines()
    {
        yield return BannerTime();
        var detail = Detail;
        if (detail == null) yield break;
        var winLines = detail.winLines ?? [];
        while (true)
        {
            yield return CycleLines(winLines, _displayWaitTime);
            if (CheckBonusGame()) yield break;
            if (!InAutoSpin)
            {
                if (winLines.Count == 0) yield break;
                continue;
            }
            ReleaseAfterFirstCycle();
            yield break;
        }
    }

    /// <summary>The banner's time before the lines; then it goes.</summary>
    protected virtual IEnumerator BannerTime()
    {
        yield return _bannerWait;
        ShowSmallWin(false);
    }

    /// <summary>One pass over the win lines, each lit for <paramref name="lit"/>.</summary>
    protected virtual IEnumerator CycleLines(IReadOnlyList<WinLines?> winLines, WaitInstruction lit)
    {
        foreach (var line in winLines) yield return ShowLine(line, lit);
    }

    /// <summary>Lights one win line's cells for a while, then a short gap.</summary>
    protected virtual IEnumerator ShowLine(WinLines? line, WaitInstruction lit)
    {
        TitleSounds.Play(values.WinSound);
        var cells = LineCells(line);
        LightCells(cells, true);
        yield return lit;
        LightCells(cells, false);
        yield return _displayWaitTimeSecond;
    }

    protected virtual void LightCells(IReadOnlyList<SlotDisplayItemTesting> cells, bool on)
    {
        foreach (var c in cells) c.WinItemAnimation(on);
    }

    /// <summary>In auto-spin, the next spin after the first cycle: longer while a big win or jackpot shows.</summary>
    protected virtual void ReleaseAfterFirstCycle() => slotSpinTesting?.AllowSpinAfter(AutoSpinDelayAfterCycle());

    public float AutoSpinDelayAfterCycle()
    {
        var big = Connection?.HasBigWin() == true;
        var jackpot = Connection?.isJackpotWon == true;
        return big && jackpot ? TitleValues.AutoAfterBigWinAndJackpot
            : big ? TitleValues.AutoAfterBigWin
            : jackpot ? TitleValues.AutoAfterJackpot
            : values.NextAutoSpinAfter;
    }

    /// <summary>The cells of a win line: for reel k, the row the pay line gives at k; cells outside the grid are left out.</summary>
    public List<SlotDisplayItemTesting> LineCells(WinLines? line)
    {
        var cells = new List<SlotDisplayItemTesting>();
        if (line == null) return cells;
        var paylines = initialData.paylines ?? [];
        if (line.payline < 0 || line.payline >= paylines.Count || paylines[line.payline] is not { } rows)
        {
            Log.Warning($"{values.Slug}: pay line {line.payline} is not in the set-up's {paylines.Count} lines.");
            return cells;
        }
        for (var k = 0; k < line.length && k < rows.Count; k++)
            if (Cell(rows[k], k) is { } cell) cells.Add(cell);
        return cells;
    }

    /// <summary>The visible cell at a row and reel, or null outside the grid.</summary>
    public SlotDisplayItemTesting? Cell(int row, int reel) =>
        row >= 0 && row < gridRow.Count && reel >= 0 && reel < gridRow[row].column.Count ? gridRow[row].column[reel] : null;

    // ---- small-win banner ----

    public void ShowSmallWin(bool show)
    {
        darkPanel?.SetActive(show);
        winParticle?.SetActive(show);
        normalWin?.SetActive(show);
    }

    /// <summary>The win banner alone for the banner's time, by itself; a hide still pending from before is dropped first.</summary>
    public void ShowTimedBanner()
    {
        CancelScheduled(HideTimedBanner);
        normalWin?.SetActive(true);
        Schedule(HideTimedBanner, values.BannerSeconds);
    }

    public void HideTimedBanner()
    {
        CancelScheduled(HideTimedBanner);
        normalWin?.SetActive(false);
    }

    // ---- free spins ----

    /// <summary>True when the reply brought free spins: the scatters light, the announcement shows and the free game is set up after it.</summary>
    public virtual bool CheckBonusGame()
    {
        if (Detail?.freeSpins is not { Count: > 0 }) return false;
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        CancelScheduled(ScatterBlink);
        if (values.ScatterLightDelay <= 0) ScatterBlink();
        else Schedule(ScatterBlink, values.ScatterLightDelay);
        AnnounceFreeGame();
        CancelScheduled(CallFreeSpin);
        Schedule(CallFreeSpin, values.FreeGameSetUpAfter);
        return true;
    }

    /// <summary>The scatter sound, and every scatter cell lit.</summary>
    public virtual void ScatterBlink()
    {
        TitleSounds.PlayOnce(values.ScatterWinSound);
        foreach (var s in Detail?.slotBoard?.scatters ?? [])
            if (s != null) Cell(s.row, s.column)?.WinItemAnimation(true);
    }

    /// <summary>The free-game announcement for its time, with its sound.</summary>
    protected virtual void AnnounceFreeGame()
    {
        freeSpinPanel?.SetActive(true);
        CancelScheduled(HideFreeSpinPanel);
        Schedule(HideFreeSpinPanel, values.AnnouncementSeconds);
        TitleSounds.PlayOnce(values.FreeGameSound);
    }

    void HideFreeSpinPanel() => freeSpinPanel?.SetActive(false);

    public virtual void CallFreeSpin() => slotBonusTesting?.FreeSpinSetUp();

    /// <summary>The free spin being played; when the reply has none there, the next free spin is let go and null is returned.</summary>
    protected FreeSpins? CurrentFreeSpinOrNext()
    {
        if (Bonus?.CurrentFreeSpin is { } entry) return entry;
        Log.Warning($"{values.Slug}: free spin {slotBonusTesting?.freeSpinIndex} is not in the reply.");
        slotSpinTesting?.AllowSpinAfter(values.NextFreeSpinAfter);
        return null;
    }

    public override void CheckWinDuringBonus()
    {
        if (CurrentFreeSpinOrNext() is not { } entry) return;
        var w = entry.win;
        if (w == null || (values.FreeSpinQuietWithoutLineWin ? w.lines == 0 : w.total == 0))
        {
            slotSpinTesting?.AllowSpinAfter(values.NextFreeSpinAfter);
            return;
        }
        Panel?.WinAmountUpdate(w.lines, w.cummulativeTotal);
        ShowFreeSpinWin();
        StartRoutine(DisplayWinLinesDuringBonus());
    }

    /// <summary>What a winning free spin shows before its lines: the small-win banner, unless the title has its own.</summary>
    protected virtual void ShowFreeSpinWin() => ShowSmallWin(true);

    public override IEnumerator DisplayWinLinesDuringBonus()
    {
        yield return BannerTime();
        var winLines = Bonus?.CurrentFreeSpin?.winLines ?? [];
        while (true)
        {
            yield return CycleLines(winLines, _displayWaitTimeBonus);
            var spin = slotSpinTesting;
            if (spin == null || spin.autoSpinStatus || winLines.Count == 0)
            {
                spin?.AllowSpinAfter(values.NextFreeSpinAfter);
                yield break;
            }
        }
    }

    /// <summary>Bound in the scene: the bet buttons become usable unless a bonus was triggered.</summary>
    public virtual void EnableSpin()
    {
        if (slotBonusTesting is { bonusTriggered: true }) return;
        Panel?.ButtonStatusDuringSpin(true);
    }
}
