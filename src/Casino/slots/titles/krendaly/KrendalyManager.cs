using System.Collections;
using System.Globalization;
using System.Text;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Krendaly;

/// <summary>
/// Krendaly's game manager: each paying line shown with its own picture and a text naming it and its pay, a skip
/// for the first pass, the next spin allowed once the first pass has ended, and the free spins the reply brought.
/// Each place of the reels shows the reply's symbol for it, the board's rows and the places between them.
/// </summary>
public class KrendalyManager : TitleManagerTesting
{
    public const float LinesAfterSound = 0.5f;
    public const float CoinParticleSeconds = 6f;
    public const string PayText = "Line {0} Pays: <color=#00FF00>{1}</color>";
    static readonly CompositeFormat PayFormat = CompositeFormat.Parse(PayText);

    /// <summary>The nine line pictures, by payline.</summary>
    public List<SceneObject> linesList = new();
    [Part] public SceneObject? paylinePanel;
    [Part] public Text? payLineText;
    [Part] public Button? skipButton;
    [Part] public SceneObject? coinParticleObject;
    public float displayWaitTimeBonus = 0.3f;
    public float displayWaitTimeNormal = 2.6f;
    /// <summary>The line presentation running, for the skip.</summary>
    public Routine? displayWinLine;

    WaitInstruction _lit = Wait.Seconds(2.6f);
    WaitInstruction _gap = Wait.Seconds(0.3f);

    KrendalyBonus? KrendalyBonus => slotBonusTesting as KrendalyBonus;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        darkPanel = null;
        winParticle = null;
        freeSpinPanel = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        displayWaitTimeNormal = values.LineLitSeconds;
        displayWaitTimeBonus = values.LineGapSeconds;
        _lit = Wait.Seconds(displayWaitTimeNormal);
        _gap = Wait.Seconds(displayWaitTimeBonus);
    }

    public void PlayBGAudio() => PlayBgAudio();

    /// <summary>What the last spin showed goes before the next is sent.</summary>
    public override void SetToSpin()
    {
        skipButton?.SceneObject.SetActive(false);
        StopAllRoutines();
        HideTimedBanner();
        DisableWinLines();
        TurnOffLines();
        base.SetToSpin();
    }

    // The spin sound is the bet panel's, at the spin's start.
    protected override void PlaySpinSound() { }

    /// <summary>What a place of the reels shows at the stop: the reply's (or the free spin's) places, else the board's rows with blanks between.</summary>
    public string? PlaceAt(int place, int reel)
    {
        var board = slotBonusTesting is { isBonusActive: true } ? Bonus?.CurrentFreeSpin?.slotBoard : Detail?.slotBoard;
        if (board?.dummyBoard is { Count: > 0 } places)
            return place >= 0 && place < places.Count && places[place] is { } row && reel >= 0 && reel < row.Count ? row[reel] : null;
        return place % 2 == 0 ? SymbolAt(place / 2, reel) : null;
    }

    // ---- paid spin ----

    protected override WinSteps AddWinSteps(WinSteps steps) => base.AddWinSteps(steps)
        .Replace("trigger", () =>
        {
            if (HasWin && Detail!.freeSpins is { Count: > 0 }) SetBothTriggered();
        })
        // The line win as the server sent it.
        .Replace("count-up", () =>
        {
            if (HasWin) Panel?.WinAmountUpdate(Detail!.win.lines, 0);
        })
        .Replace("line cycle", () =>
        {
            if (HasWin) displayWinLine = StartRoutine(DisplayWinLines());
        })
        .Replace("settle", () => !HasWin);

    void SetBothTriggered()
    {
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        if (Connection != null) Connection.bonusTriggered = true;
    }

    protected override void ShowWinOrBigWin()
    {
        if (Triggered || Connection?.HasBigWin() != true)
        {
            ShowTimedBanner();
            return;
        }
        StartRoutine(WinParticleEffect());
        Connection!.SetBigWin();
        Connection.SetJackpotWin();
    }

    // Without a win the jackpot shows half a second later and spinning is allowed at once.
    protected override void PresentLoneJackpot()
    {
        Schedule(DisplayJackPot, values.JackpotShownAfter);
        slotSpinTesting?.AllowSpin();
    }

    /// <summary>The big win's coins for their time.</summary>
    public IEnumerator WinParticleEffect()
    {
        coinParticleObject?.SetActive(true);
        yield return Wait.Seconds(CoinParticleSeconds);
        coinParticleObject?.SetActive(false);
    }

    public override IEnumerator DisplayWinLines()
    {
        TitleSounds.Play(values.WinSound);
        yield return Wait.Seconds(LinesAfterSound);
        var detail = Detail;
        var winLines = detail?.winLines ?? [];
        // No skip when the spin brought free spins: their set-up follows the first pass.
        if (detail is not { triggerFreeSpin: true } && detail?.freeSpins is not { Count: > 0 }) skipButton?.SceneObject.SetActive(true);
        var released = false;
        while (true)
        {
            foreach (var line in winLines)
            {
                DisplayNormalWinLine(true, line);
                yield return _lit;
                DisplayNormalWinLine(false, line);
                yield return _gap;
                skipButton?.SceneObject.SetActive(false);
            }
            skipButton?.SceneObject.SetActive(false);
            // Once, after the first pass; never while free spins wait to be set up.
            if (!InAutoSpin && slotBonusTesting is not { InBonus: true } && !released)
            {
                released = true;
                Panel?.ButtonStatusDuringSpin(true);
                AllowSpinCheck();
            }
            if (CheckBonusGame()) yield break;
            if (InAutoSpin)
            {
                AllowSpinCheck();
                yield break;
            }
            if (winLines.Count == 0) yield break;
        }
    }

    /// <summary>A line's cells, the wilds it used, its picture and the text of its pay, on or off.</summary>
    public void DisplayNormalWinLine(bool status, WinLines? line)
    {
        if (line == null) return;
        if (line.usedWild)
            foreach (var w in line.wilds ?? [])
                if (w != null) Cell(w.row, w.column)?.WinWildAnimation(status);
        foreach (var cell in LineCells(line)) cell.WinItemAnimation(status);
        if (line.payline >= 0 && line.payline < linesList.Count) linesList[line.payline].SetActive(status);
        paylinePanel?.SetActive(status);
        if (payLineText != null) payLineText.Value = string.Format(CultureInfo.InvariantCulture, PayFormat, line.payline + 1, CoinText.Format(line.amount));
    }

    /// <summary>The next spin, later while a big win or jackpot of the paid spin shows.</summary>
    public void AllowSpinCheck()
    {
        var triggered = Triggered;
        var seconds = Connection?.HasBigWin() == true && !triggered ? TitleValues.AutoAfterBigWin
            : Connection?.isJackpotWon == true && !triggered ? TitleValues.AutoAfterJackpot
            : values.SpinAllowedAfterWin;
        slotSpinTesting?.AllowSpinAfter(seconds);
    }

    /// <summary>Bound to the skip button: the lines go and the next spin is allowed.</summary>
    public void SkipWinLines()
    {
        if (skipButton is not { SceneObject.ActiveSelf: true }) return;
        StopRoutine(displayWinLine);
        displayWinLine = null;
        Panel?.ButtonStatusDuringSpin(true);
        DisableWinLines();
        AllowSpinCheck();
        skipButton.SceneObject.SetActive(false);
    }

    /// <summary>Every line of the last reply off.</summary>
    public void DisableWinLines()
    {
        foreach (var line in Detail?.winLines ?? []) DisplayNormalWinLine(false, line);
    }

    /// <summary>Every line picture hidden.</summary>
    public void TurnOffLines()
    {
        foreach (var l in linesList) l.SetActive(false);
        paylinePanel?.SetActive(false);
    }

    /// <summary>Shows the first <paramref name="count"/> line pictures (the lines a spin plays).</summary>
    public void ShowLines(int count)
    {
        for (var i = 0; i < linesList.Count; i++) linesList[i].SetActive(i < count);
    }

    // ---- free spins ----

    public override bool CheckBonusGame()
    {
        if (Detail?.freeSpins is not { Count: > 0 }) return false;
        SetBothTriggered();
        foreach (var s in Detail.slotBoard?.scatters ?? [])
            if (s != null) Cell(s.row, s.column)?.OverrideSortingStatus(true);
        CancelScheduled(CallFreeSpin);
        Schedule(CallFreeSpin, values.FreeGameSetUpAfter);
        return true;
    }

    protected override void ShowFreeSpinWin() => ShowTimedBanner();

    public override IEnumerator DisplayWinLinesDuringBonus()
    {
        yield return _gap;
        foreach (var line in KrendalyBonus?.CurrentFreeSpin?.winLines ?? [])
        {
            DisplayNormalWinLine(true, line);
            yield return _lit;
            DisplayNormalWinLine(false, line);
            yield return _gap;
        }
        slotSpinTesting?.AllowSpinAfter(values.NextFreeSpinAfter);
    }
}
