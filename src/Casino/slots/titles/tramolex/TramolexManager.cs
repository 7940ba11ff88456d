using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Casino.Slots.Titles.Tramolex;

/// <summary>
/// Tramolex's game manager: the stake-only spin, the orb prize labels, the win check and the win lines of the
/// base game and of the free spins, the two skip buttons, the announcements of the orb feature and of the card
/// pick, and the wait before the next spin.
/// </summary>
public class TramolexManager : TitleManagerTesting
{
    public const float NormalWinSeconds = 2.5f;
    public const float NoWinRelease = 0.5f;
    public const float FreeSpinNoWinRelease = 1f;

    public SceneObject? featureTriggerTransition;
    public SceneObject? featureTriggerScreen;
    public SceneObject? payLineObj;
    public Text? payLineText;
    public SceneObject? skipWin;
    public SceneObject? skipWinInFreeSpin;
    public SceneObject? spinParticle;
    public SceneObject? multiplierGameObject;
    public Image? multiplierImg;
    public List<Sprite> multiplierSprites = new();

    readonly WaitInstruction _displayWaitTimeBonus = Wait.Seconds(2.6f);
    readonly WaitInstruction _displayWaitTimeNormal = Wait.Seconds(1f);
    readonly WaitInstruction _displayWaitTimeNormalSecond = Wait.Seconds(0.3f);
    Routine? _displayWin;
    Routine? _displayWinInBonus;

    TramolexBonusGame? TramolexBonus => slotBonusTesting as TramolexBonusGame;
    Button? SkipInBonusButton => skipWinInFreeSpin?.GetComponent<Button>();

    /// <summary>The free spin being played, from the card pick's reply.</summary>
    public SpinResponseBonus? CurrentFreeSpin
    {
        get
        {
            var list = dataCollectedBonus?.data?.spinDetails?.spinResponses;
            var i = slotBonusTesting?.freeSpinIndex ?? -1;
            return list != null && i >= 0 && i < list.Count ? list[i] : null;
        }
    }

    protected override void PlaySpinSound() => TitleSounds.Play("ButtonClick2");

    protected override void ClearPresentation()
    {
        payLineObj?.SetActive(false);
        normalWin?.SetActive(false);
        if (SkipInBonusButton is { } skip) skip.Interactable = false;
    }

    // ---- spin ----

    public override void SpinDataRetrieval(SlotSpinReply spin)
    {
        base.SpinDataRetrieval(spin);
        if (lastSpinRefused || spin.As<SlotAPIResponse>() is not { data.success: true }) return;
        StartRoutine(CheckBonusOrb());
    }

    /// <summary>Each orb of the reply gets its prize label, in the reply's order.</summary>
    IEnumerator CheckBonusOrb()
    {
        foreach (var orb in Detail?.slotBoard?.orbs ?? [])
            if (orb != null) Cell(orb.row, orb.column)?.SetPrizeBonus(orb.pay);
        yield return null;
    }

    // The card pick's balance pushes come while its free spins play: the settled balance waits for their end panel.
    public override void BalanceDataRetrieval(BalanceDetail balance)
    {
        if (slotBonusTesting is { isBonusActive: true })
        {
            balanceCollected = balance;
            return;
        }
        base.BalanceDataRetrieval(balance);
    }

    public override Sprite GetSpriteOnStopDisplayItems(int i, int j)
    {
        if (slotBonusTesting is not { isBonusActive: true }) return base.GetSpriteOnStopDisplayItems(i, j);
        var board = CurrentFreeSpin?.slotBoard?.board;
        if (board != null && i >= 0 && i < board.Count && board[i] is { } row && j >= 0 && j < row.Count) return SpriteFor(row[j]);
        Log.Warning($"tramolex: free spin {slotBonusTesting.freeSpinIndex} has no cell at row {i}, reel {j}.");
        return SpriteFor(null);
    }

    // ---- base game ----

    public override void CheckWin()
    {
        spinParticle?.SetActive(false);
        var detail = Detail;
        if (detail == null)
        {
            base.CheckWin();
            return;
        }
        var connection = Connection;
        var lines = detail.win?.lines ?? 0;
        if (lines != 0)
        {
            if (detail.triggerFreeSpin) MarkFreeSpinsTriggered();
            if (detail.triggerBonusSpin && slotBonusTesting != null) slotBonusTesting.featureTriggered = true;
            Panel?.WinAmountUpdate(lines, 0);
            if (Triggered || connection?.HasBigWin() != true)
            {
                normalWin?.SetActive(true);
                CancelScheduled(DisableNormalWin);
                Schedule(DisableNormalWin, NormalWinSeconds);
            }
            else
            {
                connection!.SetBigWin();
                connection.SetJackpotWin();
            }
            _displayWin = StartRoutine(DisplayWinLines());
            return;
        }
        if (CheckBonusGame()) return;
        if (connection?.isJackpotWon == true)
        {
            Schedule(DisplayJackPot, 0.5f);
            slotSpinTesting?.AllowSpin();
        }
        else slotSpinTesting?.AllowSpinAfter(NoWinRelease);
        Panel?.ButtonStatusDuringSpin(true);
    }

    // The free spins are on their way: the bonus object and the connection both know, so auto-spin ends.
    void MarkFreeSpinsTriggered()
    {
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        if (Connection is { } c) c.bonusTriggered = true;
    }

    /// <summary>Starts the orb feature's or the free spins' announcement; the orb feature wins when both came.</summary>
    public override bool CheckBonusGame()
    {
        var detail = Detail;
        if (detail == null) return false;
        if (detail.triggerBonusSpin)
        {
            payLineObj?.SetActive(false);
            if (slotBonusTesting != null) slotBonusTesting.featureTriggered = true;
            StartRoutine(FeatureTriggerScreen());
            return true;
        }
        if (detail.triggerFreeSpin)
        {
            MarkFreeSpinsTriggered();
            // The run ends here: left waiting, it would wake inside the free spins and spin them as its own.
            if (InAutoSpin && slotSpinTesting is TramolexSpin auto) auto.StopAutoSpin();
            TitleSounds.Stop("Background");
            StartRoutine(FreeSpinTrigger());
            return true;
        }
        return false;
    }

    IEnumerator FeatureTriggerScreen()
    {
        yield return Wait.Until(() => checkingGranted);
        yield return Wait.Seconds(1f);
        TitleSounds.Play("Alarm");
        yield return Wait.Seconds(2.5f);
        TitleSounds.Play("Fire");
        featureTriggerTransition?.SetActive(true);
        yield return Wait.Seconds(0.3f);
        featureTriggerScreen?.SetActive(true);
        if (slotBonusTesting != null) slotBonusTesting.featureTriggered = true;
        yield return Wait.Seconds(1f);
        CallFeaturedSpin();
    }

    IEnumerator FreeSpinTrigger()
    {
        yield return Wait.Until(() => checkingGranted);
        yield return Wait.Seconds(1f);
        ScatterAnimation(true);
        TitleSounds.Play("Alarm");
        Schedule(StartFreeSpin, 2f);
    }

    public void ScatterAnimation(bool status)
    {
        foreach (var s in Detail?.slotBoard?.scatters ?? [])
            if (s != null) Cell(s.row, s.column)?.WinItemAnimation(status);
    }

    public void StartFreeSpin()
    {
        ScatterAnimation(false);
        slotBonusTesting?.FreeSpinSetUp();
    }

    public void CallFeaturedSpin()
    {
        slotBonusTesting?.BonusGameSetUp();
        featureTriggerTransition?.SetActive(false);
        skipWinInFreeSpin?.SetActive(true);
        if (SkipInBonusButton is { } skip) skip.Interactable = false;
    }

    public void DisableNormalWin() => normalWin?.SetActive(false);

    public override IEnumerator DisplayWinLines()
    {
        var detail = Detail;
        if (detail == null) yield break;
        var winLines = detail.winLines ?? [];
        yield return _displayWaitTimeNormalSecond;
        if (!detail.triggerBonusSpin && !detail.triggerFreeSpin) skipWin?.SetActive(true);
        foreach (var line in winLines)
        {
            payLineObj?.SetActive(true);
            TitleSounds.Play("WinSound");
            DisplayNormalWinLine(true, line);
            yield return _displayWaitTimeNormal;
            TitleSounds.Stop("WinSound");
            DisplayNormalWinLine(false, line);
            yield return _displayWaitTimeNormalSecond;
        }
        if (CheckBonusGame()) yield break;
        skipWin?.SetActive(false);
        if (!InAutoSpin)
        {
            payLineObj?.SetActive(false);
            Panel?.ButtonStatusDuringSpin(true);
        }
        AllowSpinCheck();
    }

    /// <summary>Lights (or clears) one win line's cells and names it on the banner.</summary>
    public void DisplayNormalWinLine(bool status, WinLines? line)
    {
        if (line == null) return;
        LightCells(LineCells(line), status);
        if (payLineText != null)
            payLineText.Value = string.Format(CultureInfo.InvariantCulture, "Line {0} Pays ${1}", line.payline + 1, CoinText.Format(line.amount));
    }

    // ---- free spins ----

    public override void CheckWinDuringBonus()
    {
        var entry = CurrentFreeSpin;
        if (entry == null)
        {
            Log.Warning($"tramolex: free spin {slotBonusTesting?.freeSpinIndex} is not in the reply.");
            slotSpinTesting?.AllowSpinAfter(FreeSpinNoWinRelease);
            return;
        }
        var win = entry.win ?? new Win();
        if (win.lines == 0)
        {
            slotSpinTesting?.AllowSpinAfter(FreeSpinNoWinRelease);
            return;
        }
        Panel?.WinAmountUpdate(win.lines, win.cummulativeTotal);
        _displayWinInBonus = StartRoutine(DisplayWinLinesDuringBonus());
    }

    public override IEnumerator DisplayWinLinesDuringBonus()
    {
        yield return _displayWaitTimeNormalSecond;
        var winLines = CurrentFreeSpin?.winLines ?? [];
        if (SkipInBonusButton is { } skip) skip.Interactable = true;
        // The free spins play themselves: a win shows its lines once and the next free spin follows (the skip cuts
        // the pass short), rather than cycling with nothing for the player to press but the skip.
        foreach (var line in winLines)
        {
            if (line == null) continue;
            if (line.usedWild)
            {
                TitleSounds.Play("Multiplier");
                multiplierGameObject?.SetActive(true);
                if (multiplierImg != null) multiplierImg.Sprite = MultiplierPicture(line.multiplier);
            }
            else TitleSounds.Play("WinSound");
            payLineObj?.SetActive(true);
            DisplayNormalWinLine(true, line);
            yield return _displayWaitTimeBonus;
            multiplierGameObject?.SetActive(false);
            TitleSounds.Stop("WinSound");
            TitleSounds.Stop("Multiplier");
            DisplayNormalWinLine(false, line);
            yield return _displayWaitTimeNormalSecond;
        }
        payLineObj?.SetActive(false);
        if (SkipInBonusButton is { } done) done.Interactable = false;
        AllowSpinCheck();
    }

    /// <summary>The badge's picture named by the multiplier in decimal digits, or none.</summary>
    public Sprite? MultiplierPicture(int multiplier)
    {
        var name = multiplier.ToString(CultureInfo.InvariantCulture);
        return multiplierSprites.FirstOrDefault(s => s != null && s.Name == name);
    }

    // ---- skip buttons and the next spin ----

    /// <summary>The base game's skip button.</summary>
    public void SkipWinLines()
    {
        StopRoutine(_displayWin);
        UserBalanceUpdate();
        TitleSounds.Stop("WinSound");
        payLineObj?.SetActive(false);
        ClearLitCells();
        Panel?.ButtonStatusDuringSpin(true);
        AllowSpinCheck();
        skipWin?.SetActive(false);
    }

    /// <summary>The free spins' skip button.</summary>
    public void SkipWinInBonus()
    {
        StopRoutine(_displayWinInBonus);
        TitleSounds.Stop("WinSound");
        payLineObj?.SetActive(false);
        multiplierGameObject?.SetActive(false);
        ClearLitCells();
        if (SkipInBonusButton is { } skip) skip.Interactable = false;
        AllowSpinCheck();
    }

    // A presentation stopped between lighting and clearing a line leaves no cell lit.
    void ClearLitCells()
    {
        foreach (var row in gridRow)
            foreach (var cell in row.column) cell.WinItemAnimation(false);
    }

    /// <summary>The wait before the next spin: longer while a big win or a jackpot shows outside a bonus.</summary>
    public void AllowSpinCheck() => slotSpinTesting?.AllowSpinAfter(NextSpinDelay());

    public float NextSpinDelay()
    {
        var connection = Connection;
        var big = connection?.HasBigWin() == true;
        var jackpot = connection?.isJackpotWon == true;
        var bonus = slotBonusTesting is { bonusTriggered: true };
        var conn = connection is { bonusTriggered: true };
        return big && jackpot && !bonus && !conn ? 9f
            : big && !bonus ? 6f
            : jackpot && !bonus ? 3.5f
            : 0.5f;
    }

    // The music starts with the loading bar's end: "Start" once, "Background" looping.
    protected override void PlayBgAudio()
    {
        TitleSounds.Play("Start");
        TitleSounds.Play("Background");
    }
}
