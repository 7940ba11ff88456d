using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;

namespace Casino.Slots.Titles.Ysmerra;

/// <summary>
/// Ysmerra's game manager: the spin with the chosen lines, the win shown as the line win (the whole win with two
/// scatters, which also pay twice the total bet), the lines lit all together and then one by one with framed
/// cells and the line's amount, and the free-game trigger.
/// </summary>
public class YsmerraGameManager : TitleManagerTesting
{
    public const float NoWinRelease = 0.5f, FreeGameAfter = 3f, BigWinParticleSeconds = 9f;

    public PayLinePictures? payLines;
    /// <summary>The frame colour of a won cell, by pay line; entry 3 also frames scatters.</summary>
    public List<Color> winBorderObject = new();
    /// <summary>The frame colour of a line's last won cell, by pay line.</summary>
    public List<Color> winBorderEndObject = new();
    public SceneObject? darkEffect;
    public YsmerraSpin? ysmerraSpin;
    public SceneObject? bigWinParticles;

    readonly WaitInstruction _displayWaitTimeBonus = Wait.Seconds(1f);
    readonly WaitInstruction _displayWaitTimeNormal = Wait.Seconds(1.5f);
    readonly WaitInstruction _displayWaitTimeNormalThird = Wait.Seconds(0.2f);

    YsmerraUIManager? UI => slotUIManagerTesting as YsmerraUIManager;
    YsmerraBonusGameManager? Free => slotBonusTesting as YsmerraBonusGameManager;
    bool FreeSpinsRun => slotBonusTesting is { isBonusActive: true };

    /// <summary>The pay-line pictures, by pay line.</summary>
    public IReadOnlyList<SceneObject> winLines => payLines?.lines ?? [];

    // ---- checks ----

    public override bool CheckCurrentBetAndLine()
    {
        var offer = initialData.betAmounts;
        var betOffered = offer?.amounts?.Any(a => a == betAmount) == true;
        var linesOffered = offer?.lines?.Contains(numberOfLines) == true;
        return betOffered && linesOffered;
    }

    // ---- spin ----

    protected override void ClearPresentation()
    {
        Connection?.ClearSpinData();
        bigWinParticles?.SetActive(false);
        CancelAllScheduled();
        base.ClearPresentation();
        darkEffect?.SetActive(false);
        DisableLines();
    }

    protected override void PlaySpinSound()
    {
        TitleSounds.Play("Reel" + random.Next(1, 7).ToString(System.Globalization.CultureInfo.InvariantCulture));
        TitleSounds.Stop("Double");
        TitleSounds.Stop("Wild");
    }

    static void StopReelAudio()
    {
        for (var i = 1; i <= 6; i++) TitleSounds.Stop("Reel" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    // ---- paid spin ----

    // The road is decided by the total; the count-up shows it when two scatters paid, else the line win; a big win has
    // no banner; outside auto-spin the next spin is allowed before the lines start, and a spin without win releases late.
    protected override decimal WinOf(SpinDetail detail) => detail.win?.total ?? 0;

    protected override WinSteps AddWinSteps(WinSteps steps) => base.AddWinSteps(steps)
        .InsertBefore("no spin", "reel sounds", StopReelAudio)
        .Replace("count-up", () =>
        {
            if (HasWin) UI?.WinAmountUpdate(RoundToCents(ScatterCount(Detail!) == 2 ? WinOf(Detail!) : Detail!.win?.lines ?? 0), 0);
        })
        .Replace("banner or big win", () =>
        {
            if (!HasWin || Triggered || Connection?.HasBigWin() != true) return;
            bigWinParticles?.SetActive(true);
            Connection.SetBigWin();
            Connection.SetJackpotWin();
            Schedule(DisableBigWinParticle, BigWinParticleSeconds);
        })
        .InsertBefore("line cycle", "early release", () =>
        {
            if (HasWin && !InAutoSpin && !Triggered) slotSpinTesting?.AllowSpinAfter(NoWinRelease);
        })
        .Replace("settle", () => !HasWin)
        .Replace("settle without win", () =>
        {
            CancelScheduled(EnableSpinOnNoWin);
            Schedule(EnableSpinOnNoWin, NoWinRelease);
        });

    static int ScatterCount(SpinDetail d) => d.slotBoard?.scatters?.Count ?? 0;

    public override IEnumerator DisplayWinLines()
    {
        var detail = Detail;
        if (detail == null) yield break;
        var lines = detail.winLines ?? [];
        yield return _displayWaitTimeNormalThird;
        darkEffect?.SetActive(true);
        while (true)
        {
            yield return AllLinesThenEach(lines, _displayWaitTimeNormal);
            if (ScatterCount(detail) == 2)
            {
                ScatterAnimationAfterBonusEnd(true, detail.totalBet * 2);
                yield return _displayWaitTimeBonus;
                yield return _displayWaitTimeBonus;
                ScatterAnimationAfterBonusEnd(false, 0);
            }
            if (CheckBonusGame()) yield break;
            if (!InAutoSpin) continue;
            slotSpinTesting?.AllowSpinAfter(AutoSpinDelayAfterCycle());
            yield break;
        }
    }

    // Every won line's picture for a second, then each line alone with its framed cells and its amount.
    IEnumerator AllLinesThenEach(List<WinLines> lines, WaitInstruction each)
    {
        foreach (var l in lines) if (l != null) ManipulateLines(l.payline, true);
        yield return _displayWaitTimeBonus;
        foreach (var l in lines) if (l != null) ManipulateLines(l.payline, false);
        foreach (var line in lines)
        {
            if (line == null) continue;
            ManipulateLines(line.payline, true);
            var cells = LineCells(line);
            LightLine(cells, line, true);
            yield return each;
            ManipulateLines(line.payline, false);
            LightLine(cells, line, false);
        }
        // A routine with no lines still yields once per pass.
        if (lines.Count == 0) yield return null;
    }

    void LightLine(List<SlotDisplayItemTesting> cells, WinLines line, bool on)
    {
        for (var k = 0; k < cells.Count; k++)
        {
            var cell = cells[k];
            cell.OverrideSortingStatus(on);
            cell.WinItemAnimation(on);
            var last = k == cells.Count - 1;
            if (cell is YsmerraDisplayItem y) y.FrameColour = Frame(last ? winBorderEndObject : winBorderObject, line.payline);
            cell.BorderImage(on, null);
            if (last) cell.LineWinText(on, line.amount);
        }
    }

    static Color Frame(List<Color> frames, int p) => p >= 0 && p < frames.Count ? frames[p] : PayLinePictures.Colour(p);

    /// <summary>The scatters framed with the scatter frame, the last one with <paramref name="amount"/>.</summary>
    public void ScatterAnimationAfterBonusEnd(bool on, decimal amount)
    {
        darkEffect?.SetActive(on);
        var scatters = Detail?.slotBoard?.scatters ?? [];
        for (var i = 0; i < scatters.Count; i++)
        {
            if (scatters[i] is not { } s || Cell(s.row, s.column) is not { } cell) continue;
            cell.WinItemAnimation(on);
            cell.OverrideSortingStatus(on);
            var last = i == scatters.Count - 1;
            if (cell is YsmerraDisplayItem y) y.FrameColour = Frame(last ? winBorderEndObject : winBorderObject, YsmerraValues.ScatterFrame);
            cell.BorderImage(on, null);
            if (last) cell.LineWinText(on, amount);
        }
    }

    /// <summary>The scatters lit and framed at the free-game trigger.</summary>
    public void ScatterAnimation(bool on)
    {
        darkEffect?.SetActive(on);
        foreach (var s in Detail?.slotBoard?.scatters ?? [])
        {
            if (s == null || Cell(s.row, s.column) is not { } cell) continue;
            cell.WinItemAnimation(on);
            cell.OverrideSortingStatus(on);
            if (cell is YsmerraDisplayItem y) y.FrameColour = Frame(winBorderObject, YsmerraValues.ScatterFrame);
            cell.BorderImage(on, null);
        }
    }

    // ---- free game ----

    public override bool CheckBonusGame()
    {
        if (Detail?.freeSpins is not { Count: > 0 }) return false;
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        ResettingAnimation();
        ScatterAnimation(true);
        TitleSounds.Play("Scatter");
        CancelScheduled(CallFreeSpin);
        Schedule(CallFreeSpin, FreeGameAfter);
        if (InAutoSpin) ysmerraSpin?.StopAutoDuringBonus();
        return true;
    }

    public override void CallFreeSpin()
    {
        TitleSounds.Play("BonusStartVoice");
        slotBonusTesting?.FreeSpinSetUp();
    }

    public void ResettingAnimation()
    {
        foreach (var row in gridRow)
            foreach (var c in row.column)
            {
                c.ResetAnimationFromManager();
                c.BorderImage(false, null);
                c.LineWinText(false, 0);
                c.ResetOverrideSorting();
            }
    }

    public override void CheckWinDuringBonus()
    {
        StopReelAudio();
        if (CurrentFreeSpinOrNext() is not { } entry) return;
        var w = entry.win;
        if (w == null || w.lines == 0)
        {
            slotSpinTesting?.AllowSpinAfter(1f);
            return;
        }
        UI?.WinAmountUpdate(w.lines, w.cummulativeTotal);
        StartRoutine(DisplayWinLinesDuringBonus());
    }

    public override IEnumerator DisplayWinLinesDuringBonus()
    {
        yield return _displayWaitTimeNormalThird;
        darkEffect?.SetActive(true);
        yield return AllLinesThenEach(Bonus?.CurrentFreeSpin?.winLines ?? [], _displayWaitTimeBonus);
        if (Detail is { } d && ScatterCount(d) == 2)
        {
            ScatterAnimationAfterBonusEnd(true, d.totalBet * 2);
            yield return _displayWaitTimeBonus;
            yield return _displayWaitTimeBonus;
            ScatterAnimationAfterBonusEnd(false, 0);
        }
        slotSpinTesting?.AllowSpin();
    }

    /// <summary>The free game's total: the last played free spin's running total.</summary>
    public decimal GetWinAmount()
    {
        var free = Free;
        return free?.FeatureDetail?.FreeSpinAt(free.freeSpinIndex)?.win?.cummulativeTotal ?? 0;
    }

    /// <summary>Every visible cell back on the triggering spin's own board.</summary>
    public void ResetItemImageAfterBonus()
    {
        foreach (var row in gridRow)
            foreach (var c in row.column)
                if (c.itemImage != null) c.itemImage.Sprite = SpriteFor(SymbolOfReply(c.positionId, c.reelId));
    }

    string? SymbolOfReply(int row, int reel) =>
        Free?.FeatureDetail?.slotBoard?.board is { } b && row < b.Count && b[row] is { } cells && reel < cells.Count ? cells[reel] : null;

    /// <summary>The free game's whole win counted up from 0, the big win if any, and the scatters lit with the free game's total.</summary>
    public void DisplayEndBonus()
    {
        TitleSounds.Play("RewardVoice");
        var total = RoundToCents(Free?.FeatureDetail?.win?.total ?? 0);
        UI?.WinAmountUpdate(total, 0);
        if (Connection?.HasBigWin() == true)
        {
            Connection.SetBigWin();
            Connection.SetJackpotWin();
        }
        ScatterAnimationAfterBonusEnd(true, GetWinAmount());
    }

    // ---- allowances and pictures ----

    public new void EnableSpin()
    {
        if (InAutoSpin || FreeSpinsRun) return;
        CancelScheduled(EnableSpin);
        slotSpinTesting?.AllowSpin();
        UI?.ButtonStatusDuringSpin(true);
    }

    public void EnableSpinOnNoWin()
    {
        slotSpinTesting?.AllowSpin();
        UI?.ButtonStatusDuringSpin(true);
    }

    public void DisableBigWinParticle() => bigWinParticles?.SetActive(false);

    /// <summary>The line buttons: the win display stops and every lit cell switches back.</summary>
    public void StopDisplayWin()
    {
        StopAllRoutines();
        darkEffect?.SetActive(false);
        DisableLines();
        if (Detail?.winLines is not { } lines) return;
        foreach (var line in lines)
            foreach (var c in LineCells(line))
            {
                c.WinItemAnimation(false);
                c.OverrideSortingStatus(false);
                c.BorderImage(false, null);
                c.LineWinText(false, 0);
            }
    }

    public void DisableLines() => payLines?.SetLinesToInActive();

    public void ManipulateLines(int id, bool on) => payLines?.SetLine(id, on);

    /// <summary>The picture of a symbol, for cells that show the reply's own board again.</summary>
    public Sprite SymbolSprite(string? name) => SpriteFor(name);
}
