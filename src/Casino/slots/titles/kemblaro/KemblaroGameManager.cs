using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.SlotEngine.SecondFramework;
using Casino.Slots.Titles.SecondFrameworkPattern;
using Engine;
using Engine.Animation;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Kemblaro;

/// <summary>
/// Kemblaro's game manager: the line bet on the chosen lines, suspense on the reels the server lists when the
/// scatters lie side by side, line wins shown one by one (from the left or from the right) with their amount on
/// the line's last cell, the big and mega panels, and the free game the server grants: its count, its scatter
/// wins and retriggers, and its final count.
/// </summary>
public class KemblaroGameManager : PlaybackTitleManager
{
    public const string StartPrompt = "Press Start button to start free game";
    public const float ScatterWinSeconds = 1.5f, AdditionalFreeSeconds = 2f, FinalBigWinDelay = 2f;

    [Part] public KemblaroBonusManager? kemblaroBonusManager;
    [Part] public SceneObject? winParticle;
    [Part] public SceneObject? winCoinParticle;
    [Part] public SceneObject? coinParticleBg;
    public List<SceneObject> linesList = new();
    [Part] public Text? lineWinText;
    [Part] public Animator? winBarAnim;
    [Part] public Image? winBarImg;
    public Sprite? winBarDefault;
    [Part] public Text? particleText;
    [Part] public SceneObject? particleSpin;
    [Part] public Text? bigWinTxt;
    [Part] public Text? megaWinTxt;
    [Part] public Text? freeSpinTxt;
    [Part] public Text? freePopUpText;
    [Part] public SceneObject? additionalFreePopUp;
    [Part] public Text? additionalFreeText;
    [Part] public Text? freeCreditWon;
    [Part] public SceneObject? startForFree;
    [Part] public Text? startforFreeText;

    string? _reelSpinName;
    bool _finalMega;

    protected override PlaybackTitleBonus? Bonus => kemblaroBonusManager;

    public override void Bind(SecondFrameworkParts parts)
    {
        base.Bind(parts);
        winParticle = parts.Banners.WinParticles;
        linesList = parts.PaylineLines;
        bigWinTxt = parts.BigWin.Amount;
        megaWinTxt = parts.MegaWin.Amount;
    }

    public override bool HasInsufficientFund() => balanceCollected.newBalance < BetAmount * SelectedLines;

    // ---- spin start ----

    protected override void PlaySpinClips()
    {
        _reelSpinName = "ReelSpin" + random.Next(1, 4).ToString(CultureInfo.InvariantCulture);
        Play(_reelSpinName);
    }

    public override void ResetDuringSpin()
    {
        if (winBarAnim != null) winBarAnim.Enabled = false;
        if (winBarImg != null && winBarDefault != null) winBarImg.Sprite = winBarDefault;
        if (_reelSpinName != null) StopClip(_reelSpinName);
        StopClip("Win");
        coinParticleBg?.SetActive(false);
        winParticle?.SetActive(false);
        winCoinParticle?.SetActive(false);
        darkPanel?.SetActive(false);
        particleSpin?.SetActive(false);
        if (!bonusGame && winTextMain != null) winTextMain.Value = "0.00";
        lineWinText?.SceneObject.SetActive(false);
        foreach (var l in linesList) l.SetActive(false);
    }

    protected override void ShowFreeSpinCounter(int n, int total)
    {
        if (freeSpinTxt != null) freeSpinTxt.Value = string.Create(CultureInfo.InvariantCulture, $"Free Spin {n} out of {total}");
    }

    protected override void FreeSpinDataReady() => dataReceived = true;

    // ---- suspense: the reels the server lists, when at least two scatters lie on neighbouring reels ----

    public override void CheckForSuspense()
    {
        SuspenseReelId.Clear();
        var (targeted, sparkle) = bonusGame
            ? (CurrentFreeSpin?.targetedSparkleReel ?? false, CurrentFreeSpin?.sparkleReels)
            : (Detail?.targetedSparkleReel ?? false, Detail?.sparkleReels);
        var scatters = SuspenseBoard?.scatters ?? [];
        if (!targeted || scatters.Count < 2) return;
        var columns = ScatterColumns(scatters);
        if (columns.Count != columns[^1] - columns[0] + 1) return;
        SuspenseReelId.AddRange(sparkle ?? []);
        MarkSuspenseReels();
    }

    // ---- the road ----

    protected override void StopSpinClips()
    {
        StopClip("Suspense");
        if (_reelSpinName != null) StopClip(_reelSpinName);
    }

    /// <summary>The free spins the server grants: its count, or the length of its list when it names none.</summary>
    public static int Granted(SpinDetail d) => d.freeSpinCount > 0 ? d.freeSpinCount : d.freeSpins?.Count ?? 0;

    protected override void AnnounceFreeGame(SpinDetail d)
    {
        if (freeCreditWon != null) freeCreditWon.Value = F2(d.win.total);
        totalFreeSpinCount = Granted(d);
        if (freePopUpText != null) freePopUpText.Value = totalFreeSpinCount.ToString(CultureInfo.InvariantCulture);
        if (d.win.lines > 0) NormalWin();
        else ScatterItemAnim(false);
    }

    protected override void BigOrMegaWin(bool mega, decimal amount)
    {
        Connection?.ResetWin();
        Play(mega ? "MegaWin" : "BigWin");
        (mega ? megaWinObj : bigWinObj)?.SetActive(true);
        coinParticleBg?.SetActive(true);
        _timeToUpdate = 6;
        StartRoutine(DisplayWin(false));
        CountUp(mega ? megaWinTxt : bigWinTxt, 0, amount, false);
        CountUp(winTextMain, 0, amount, true);
    }

    protected override void OrdinaryWin(decimal amount)
    {
        StartRoutine(DisplayWin(false));
        _timeToUpdate = 0.8f;
        CountUp(winTextMain, 0, amount, false);
    }

    protected override void OnCountStart()
    {
        if (winBarAnim != null) winBarAnim.Enabled = true;
    }

    protected override void CloseWinPanels()
    {
        StopClip("BigWin");
        StopClip("MegaWin");
        bigWinObj?.SetActive(false);
        coinParticleBg?.SetActive(false);
        megaWinObj?.SetActive(false);
    }

    /// <summary>The column a line's amount stands on: its last cell, counted from the right for a right-paying line.</summary>
    public static int AnchorColumn(WinLines w) =>
        !string.Equals(w.direction, "right", StringComparison.OrdinalIgnoreCase) ? w.length - 1 : w.length switch { 3 => 2, 4 => 1, _ => 0 };

    /// <summary>The columns a line pays on: from the left, or from the last column down to its anchor.</summary>
    public IEnumerable<int> PayingColumns(WinLines w) =>
        string.Equals(w.direction, "right", StringComparison.OrdinalIgnoreCase)
            ? Enumerable.Range(AnchorColumn(w), Math.Max(0, columnCount - AnchorColumn(w))).Reverse()
            : Enumerable.Range(0, Math.Max(0, w.length));

    void PlaceLineText(int row, int column)
    {
        if (lineWinText != null && CellAt(row, column) is { } cell) lineWinText.Transform.Position = cell.Transform.Position;
    }

    void SetLine(int payline, bool on)
    {
        if (payline >= 0 && payline < linesList.Count) linesList[payline].SetActive(on);
    }

    /// <summary>
    /// The line display: every winning line at once for half a second, then one by one with its amount, over and
    /// over; a free spin's ends after one round in its scatter win, the trigger spin's in the free game's start.
    /// </summary>
    public IEnumerator DisplayWin(bool bonusWin)
    {
        var fs = CurrentFreeSpin;
        var lines = (bonusWin ? fs?.winLines : Detail?.winLines) ?? [];
        var caption = bonusWin ? fs?.win.cummulativeTotal ?? 0 : Detail?.win.total ?? 0;
        if (bonusWin) RaiseEnableSkipButton();
        Play("Win");
        if (particleText != null) particleText.Value = F2(caption);
        particleSpin?.SetActive(true);
        foreach (var w in lines) SetLine(w.payline, true);
        yield return _halfSecondWait;
        foreach (var w in lines) SetLine(w.payline, false);
        while (true)
        {
            darkPanel?.SetActive(true);
            winParticle?.SetActive(true);
            winCoinParticle?.SetActive(true);
            foreach (var w in lines)
            {
                var anchor = AnchorColumn(w);
                var rows = w.payline >= 0 && w.payline < initialData.paylines.Count ? initialData.paylines[w.payline] : null;
                if (rows != null && anchor >= 0 && anchor < rows.Count) PlaceLineText(rows[anchor], anchor);
                SetLine(w.payline, true);
                if (lineWinText != null)
                {
                    lineWinText.Value = F2(w.amount);
                    lineWinText.SceneObject.SetActive(true);
                }
                foreach (var cell in LineCells(w.payline, PayingColumns(w))) cell.PlayAnimationOnItem();
                yield return _oneSecondWait;
                SetLine(w.payline, false);
                yield return _halfSecondWait;
                lineWinText?.SceneObject.SetActive(false);
                yield return _halfSecondWait;
            }
            if (bonusGame && !bonusWin)
            {
                ScatterItemAnim(false);
                yield break;
            }
            if (bonusWin)
            {
                _displayWin = null;
                RaiseDisableSkipButton();
                AfterFreeSpinDisplay();
                yield break;
            }
            // A win without lines to show has nothing to cycle.
            if (lines.Count == 0) yield break;
        }
    }

    protected override void PlayScatterClip()
    {
        Play("ScatterWin");
        darkPanel?.SetActive(true);
    }

    protected override void OnFreeGameAnnounced()
    {
        if (startforFreeText != null) startforFreeText.Value = StartPrompt;
        startForFree?.SetActive(true);
    }

    // ---- the free game ----

    public override void BonusWinCheck()
    {
        if (CurrentFreeSpin is not { } fs)
        {
            NextFreeSpin();
            return;
        }
        _timeToUpdate = 0.6f;
        CountUp(winTextMain, fs.win.cummulativeTotal - fs.win.total, fs.win.cummulativeTotal, false);
        if (fs.win.lines == 0)
        {
            _timeToUpdate = 0;
            ScatterWinDisplay();
        }
        else _displayWin = StartRoutine(DisplayWin(true));
    }

    protected override void AfterFreeSpinDisplay() => ScatterWinDisplay();

    /// <summary>A free spin's scatter win under the reels' middle, on every free spin (0.00 without one).</summary>
    public void ScatterWinDisplay()
    {
        var fs = CurrentFreeSpin;
        Play("ScatterWin");
        if (lineWinText != null)
        {
            lineWinText.Value = CoinText.Format(fs?.win.scatterWin ?? 0) + "\nScatter Win";
            PlaceLineText(1, 2);
            lineWinText.SceneObject.SetActive(true);
        }
        darkPanel?.SetActive(true);
        winParticle?.SetActive(true);
        if (fs?.slotBoard?.scatters is { Count: > 0 }) ScatterItemAnim(true);
        Schedule(EndScatterWinDisplay, ScatterWinSeconds);
    }

    void EndScatterWinDisplay()
    {
        winParticle?.SetActive(false);
        lineWinText?.SceneObject.SetActive(false);
        if (CurrentFreeSpin is not { triggerFreeSpin: true } fs)
        {
            NextFreeSpin();
            return;
        }
        var added = Retriggered(fs);
        if (additionalFreeText != null) additionalFreeText.Value = added.ToString(CultureInfo.InvariantCulture);
        totalFreeSpinCount += added;
        Play("AdditionalFree");
        additionalFreePopUp?.SetActive(true);
        Schedule(EndAdditionalFree, AdditionalFreeSeconds);
    }

    /// <summary>The spins a retrigger adds: the server's count, or what its list holds beyond the count announced.</summary>
    int Retriggered(FreeSpins fs) => fs.freeSpinCount > 0 ? fs.freeSpinCount : Math.Max(0, (Detail?.freeSpins?.Count ?? 0) - totalFreeSpinCount);

    void EndAdditionalFree()
    {
        additionalFreePopUp?.SetActive(false);
        NextFreeSpin();
    }

    public override void BonusEnd()
    {
        RaiseDisableSkipButton();
        if (Connection is { } c && c.HasBigWin())
        {
            _finalMega = !c.isBigWin;
            Schedule(FinalBigWin, FinalBigWinDelay);
            return;
        }
        _timeToUpdate = 2;
        CountUp(winTextMain, HalfTriggerLines, FreeGameTotal, false);
    }

    void FinalBigWin()
    {
        Play(_finalMega ? "MegaWin" : "BigWin");
        Connection?.ResetWin();
        coinParticleBg?.SetActive(true);
        (_finalMega ? megaWinObj : bigWinObj)?.SetActive(true);
        _timeToUpdate = 6;
        CountUp(_finalMega ? megaWinTxt : bigWinTxt, 0, FreeGameTotal, false);
    }
}
