using System.Collections;
using Casino.Slots.Engine;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Common;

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

    // The two waits of the line cycle, made once and reused by every cycle.
    WaitInstruction _displayWaitTime = Wait.Seconds(0.5f);
    WaitInstruction _displayWaitTimeSecond = Wait.Seconds(0.3f);
    WaitInstruction _bannerWait = Wait.Seconds(2.5f);

    protected TitleSpinTesting? Spinner => slotSpinTesting as TitleSpinTesting;
    protected TitleBonusTesting? Bonus => slotBonusTesting as TitleBonusTesting;
    protected TitleUIManagerTesting? Panel => slotUIManagerTesting as TitleUIManagerTesting;
    protected static SlotWebSocketConnection? Connection => SlotWebSocketConnection.Instance;

    /// <summary>The last reply's spin, or null when the reply carried none.</summary>
    public SpinDetail? Detail => dataCollected?.data?.spinDetails;

    protected override void OnCreate()
    {
        base.OnCreate();
        _displayWaitTime = Wait.Seconds(values.LineLitSeconds);
        _displayWaitTimeSecond = Wait.Seconds(values.LineGapSeconds);
        _bannerWait = Wait.Seconds(values.BannerSeconds);
    }

    protected override void OnStart()
    {
        Connection?.StartConnection(values.Slug);
        base.OnStart();
        Schedule(PlayBgAudio, values.BackgroundSoundDelay);
    }

    void PlayBgAudio() => TitleSounds.Play(values.BackgroundSound);

    // ---- spin ----

    public override void SetToSpin()
    {
        base.SetToSpin();
        StopAllRoutines();
        ShowSmallWin(false);
        TitleSounds.Play(values.SpinSound);
        TitleSounds.Stop(values.WinSound);
        if (slotBonusTesting is { isBonusActive: true })
        {
            // The free spin's board came with the reply that triggered it: nothing is sent.
            slotSpinTesting?.StoppingConditionAPI();
            return;
        }
        SendSpin();
    }

    /// <summary>The title's spin request.</summary>
    protected virtual void SendSpin() => Connection?.Spin(betAmount, 0, 0, false, 0);

    // ---- paid spin ----

    public override void CheckWin()
    {
        var detail = Detail;
        var spin = slotSpinTesting;
        if (detail == null)
        {
            Log.Warning($"{values.Slug}: the reply carried no spin to present.");
            spin?.AllowSpin();
            Panel?.ButtonStatusDuringSpin(true);
            return;
        }
        var lines = detail.win?.lines ?? 0;
        if (lines != 0)
        {
            if (detail.freeSpins is { Count: > 0 } && slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
            var triggered = slotBonusTesting?.bonusTriggered == true;
            Panel?.WinAmountUpdate(RoundToCents(lines), 0);
            if (triggered || Connection?.HasBigWin() != true) ShowSmallWin(true);
            else
            {
                Connection!.SetBigWin();
                Connection.SetJackpotWin();
            }
            StartRoutine(DisplayWinLines());
            if (spin != null && !spin.autoSpinStatus && !triggered)
            {
                spin.AllowSpinAfter(values.SpinAllowedAfterWin);
                Panel?.ButtonStatusDuringSpin(true);
            }
            return;
        }
        if (CheckBonusGame()) return;
        if (Connection?.isJackpotWon == true)
        {
            Schedule(DisplayJackPot, values.JackpotShownAfter);
            spin?.AllowSpinAfter(values.SpinAllowedAfterJackpot);
        }
        else spin?.AllowSpin();
        Panel?.ButtonStatusDuringSpin(true);
    }

    /// <summary>Two decimals, a midpoint to the even digit (0.125 is 0.12).</summary>
    public static float RoundToCents(float amount) =>
        float.IsFinite(amount) ? (float)Math.Round((decimal)amount, 2, MidpointRounding.ToEven) : 0f;

    public override IEnumerator DisplayWinLines()
    {
        yield return _bannerWait;
        ShowSmallWin(false);
        var detail = Detail;
        if (detail == null) yield break;
        var winLines = detail.winLines ?? [];
        while (true)
        {
            foreach (var line in winLines) yield return ShowLine(line);
            if (CheckBonusGame()) yield break;
            var spin = slotSpinTesting;
            if (spin == null || !spin.autoSpinStatus)
            {
                if (winLines.Count == 0) yield break;
                continue;
            }
            var big = Connection?.HasBigWin() == true;
            var jackpot = Connection?.isJackpotWon == true;
            spin.AllowSpinAfter(big && jackpot ? TitleValues.AutoAfterBigWinAndJackpot
                : big ? TitleValues.AutoAfterBigWin
                : jackpot ? TitleValues.AutoAfterJackpot
                : values.NextAutoSpinAfter);
            yield break;
        }
    }

    /// <summary>Lights one win line's cells for a while, then a short gap.</summary>
    protected IEnumerator ShowLine(WinLines? line)
    {
        TitleSounds.Play(values.WinSound);
        var cells = LineCells(line);
        foreach (var c in cells) c.WinItemAnimation(true);
        yield return _displayWaitTime;
        foreach (var c in cells) c.WinItemAnimation(false);
        yield return _displayWaitTimeSecond;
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

    // ---- free spins ----

    /// <summary>True when the reply brought free spins: the scatters light, the announcement shows and the free game is set up after it.</summary>
    public virtual bool CheckBonusGame()
    {
        var detail = Detail;
        if (detail?.freeSpins is not { Count: > 0 }) return false;
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        TitleSounds.PlayOnce(values.ScatterWinSound);
        foreach (var s in detail.slotBoard?.scatters ?? [])
            if (s != null) Cell(s.row, s.column)?.WinItemAnimation(true);
        freeSpinPanel?.SetActive(true);
        CancelScheduled(HideFreeSpinPanel);
        Schedule(HideFreeSpinPanel, values.AnnouncementSeconds);
        TitleSounds.PlayOnce(values.FreeGameSound);
        CancelScheduled(CallFreeSpin);
        Schedule(CallFreeSpin, values.AnnouncementSeconds);
        return true;
    }

    void HideFreeSpinPanel() => freeSpinPanel?.SetActive(false);

    public void CallFreeSpin() => slotBonusTesting?.FreeSpinSetUp();

    public override void CheckWinDuringBonus()
    {
        var entry = Bonus?.CurrentFreeSpin;
        if (entry == null)
        {
            Log.Warning($"{values.Slug}: free spin {slotBonusTesting?.freeSpinIndex} is not in the reply.");
            slotSpinTesting?.AllowSpinAfter(values.NextAutoSpinAfter);
            return;
        }
        var w = entry.win;
        if (w == null || w.total == 0)
        {
            slotSpinTesting?.AllowSpinAfter(values.NextAutoSpinAfter);
            return;
        }
        Panel?.WinAmountUpdate(w.lines, w.cummulativeTotal);
        ShowSmallWin(true);
        StartRoutine(DisplayWinLinesDuringBonus());
    }

    public override IEnumerator DisplayWinLinesDuringBonus()
    {
        yield return _bannerWait;
        ShowSmallWin(false);
        var entry = Bonus?.CurrentFreeSpin;
        while (true)
        {
            var winLines = entry?.winLines ?? [];
            foreach (var line in winLines) yield return ShowLine(line);
            var spin = slotSpinTesting;
            if (spin == null || spin.autoSpinStatus || winLines.Count == 0)
            {
                spin?.AllowSpinAfter(values.NextAutoSpinAfter);
                yield break;
            }
        }
    }

    /// <summary>Bound in the scene: the bet buttons become usable unless a bonus was triggered.</summary>
    public void EnableSpin()
    {
        if (slotBonusTesting is { bonusTriggered: true }) return;
        Panel?.ButtonStatusDuringSpin(true);
    }
}
