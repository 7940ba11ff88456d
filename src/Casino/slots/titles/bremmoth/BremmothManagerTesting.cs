using System.Collections;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Bremmoth;

/// <summary>
/// Bremmoth's game manager: the check half a second after the last reel, the mystery re-spin of one reel that the
/// player sets going, the line win drawn line by line in red, and the dispatch to the feature the reply brought (free
/// spins, else the gem pick, else the pick-me bonus). The server decided every result; the picks only reveal it.
/// </summary>
public class BremmothManagerTesting : TitleManagerTesting
{
    public const float CheckAfterStop = 0.5f;
    public const float ReSpinButtonAfter = 1f;
    public const float ReSpinSymbolsAfter = 1.5f;
    public const float ReSpinCheckAfter = 1f;
    public const float FreeSpinLinesAfter = 0.3f;
    public const float NextFreeSpinAfterLines = 1f;
    public const float PickMeAnnouncementSeconds = 1f;

    [Part] public LineController? lineController;
    /// <summary>The cells of the line being drawn, one per reel.</summary>
    public Transform?[] linePoints = new Transform?[5];
    [Part] public SceneObject? winDarkEffect;
    [Part] public SceneObject? reSpinWonDisplay;
    [Part] public Button? reSpinButton;
    public List<BremmothReelTesting> reelToReSpin = new();
    public List<RowForBremmoth> rowList = new();
    public BremmothUIManagerTesting? bremmothUIManagerTesting;
    public BremmothBonusTesting? bremmothBonusTesting;

    // ---- gem pick ----
    /// <summary>The sum of the multipliers revealed.</summary>
    public float multiplier;
    [Part] public Text? totalMultiplier;
    public List<float> esmivaneMultiplier = new();

    // ---- pick-me bonus ----
    public List<MorvessaPickMeButton> morvessaPickMeButtons = new();
    public List<Transform> morvessaPositions = new();
    [Part] public SceneObject? morvessaWonDisplay;
    /// <summary>Tells the player to pick while the pick-me buttons wait for one.</summary>
    [Part] public SceneObject? pickMePrompt;

    WaitInstruction _displayWaitTimeNormal = Wait.Seconds(2.6f);
    WaitInstruction _displayWaitTimeBonus = Wait.Seconds(0.3f);
    bool _reSpinPending;
    bool _pickMeOpen;
    bool _pickMeRunning;

    /// <summary>The re-spin button waits for its press.</summary>
    public bool ReSpinPending => _reSpinPending;
    /// <summary>The pick-me buttons are out and take one pick.</summary>
    public bool PickMeOpen => _pickMeOpen;
    /// <summary>From the pick-me announcement to the end of its win.</summary>
    public bool PickMeRunning => _pickMeRunning;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        bremmothBonusTesting = parts.Bonus as BremmothBonusTesting;
        bremmothUIManagerTesting = parts.Panel as BremmothUIManagerTesting;
        // The title shows its own win banner and announcements; the pattern's shade and particles are not its own.
        darkPanel = null;
        winParticle = null;
        freeSpinPanel = null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _displayWaitTimeNormal = Wait.Seconds(values.LineLitSeconds);
        _displayWaitTimeBonus = Wait.Seconds(values.LineGapSeconds);
    }

    /// <summary>The game-open sound.</summary>
    public void StartBgSound() => PlayBgAudio();

    protected override void ClearPresentation()
    {
        winDarkEffect?.SetActive(false);
        HideTimedBanner();
        foreach (var b in morvessaPickMeButtons) b.SceneObject.SetActive(false);
        HideLine();
        _reSpinPending = false;
        _pickMeOpen = false;
        reSpinButton?.SceneObject.SetActive(false);
        reSpinWonDisplay?.SetActive(false);
    }

    // ---- the check, and the re-spin before it ----

    protected override IEnumerator Checking()
    {
        yield return Wait.Until(() => checkingGranted);
        if (lastSpinRefused)
        {
            SpinRefused();
            yield break;
        }
        yield return Wait.Seconds(CheckAfterStop);
        if (slotBonusTesting is { isBonusActive: true }) CheckWinDuringBonus();
        else if (Detail is { triggerReSpin: true }) yield return AnnounceReSpin();
        else CheckWin();
    }

    // Nothing is counted or shown as won until the player has set the re-spin going and it has run.
    IEnumerator AnnounceReSpin()
    {
        reSpinWonDisplay?.SetActive(true);
        TitleSounds.Play("ReSpinDisplay");
        yield return Wait.Seconds(ReSpinButtonAfter);
        _reSpinPending = true;
        reSpinButton?.SceneObject.SetActive(true);
        if (reSpinButton != null) reSpinButton.Interactable = true;
        reSpinWonDisplay?.SetActive(false);
    }

    /// <summary>The re-spin button: once per re-spin, however often it is pressed; it goes with the press.</summary>
    public void MysteryReSpin()
    {
        if (!_reSpinPending) return;
        _reSpinPending = false;
        reSpinButton?.SceneObject.SetActive(false);
        slotUIManagerTesting?.UpdatePlayerActive();
        StartRoutine(ReSpinRoutine());
        TitleSounds.Play("MysterySpin");
    }

    IEnumerator ReSpinRoutine()
    {
        var index = (Detail?.respinnedReel ?? 0) - 1;
        var valid = index >= 0 && index < reelToReSpin.Count && index < rowList.Count;
        if (!valid) Log.Warning($"{values.Slug}: the re-spin names reel {index + 1}, which the board does not have; the spin is judged as it stands.");
        else
        {
            reelToReSpin[index].ReSpinReel();
            yield return Wait.Seconds(ReSpinSymbolsAfter);
            foreach (var cell in rowList[index].row) cell.ChangeItemAfterReSpin();
            yield return Wait.Seconds(ReSpinCheckAfter);
        }
        TitleSounds.Stop("MysterySpin");
        if (slotBonusTesting is { isBonusActive: true }) CheckWinDuringBonus();
        else CheckWin();
    }

    // ---- paid spin ----

    static bool HasFeature(SpinDetail d) => d.freeSpins is { Count: > 0 } || d.isBallPickBonus || d.isMorvessaBonus;

    protected override WinSteps AddWinSteps(WinSteps steps) => base.AddWinSteps(steps)
        .Replace("trigger", () =>
        {
            if (HasWin && HasFeature(Detail!) && slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        })
        .Replace("settle", () =>
        {
            if (!HasWin) return true;
            if (!Triggered)
            {
                Panel?.ButtonStatusDuringSpin(true);
                if (!InAutoSpin) slotSpinTesting?.AllowSpinAfter(values.SpinAllowedAfterWin);
            }
            return false;
        })
        .Replace("free-game trigger", () =>
        {
            if (!CheckBonusGame()) return true;
            TitleSounds.Play("Lose");
            return false;
        });

    protected override void ReleaseAfterNoWin()
    {
        base.ReleaseAfterNoWin();
        TitleSounds.Play("Lose");
    }

    protected override void ShowWinOrBigWin()
    {
        if (Triggered || Connection?.HasBigWin() != true)
        {
            ShowTimedBanner();
            return;
        }
        Connection!.SetBigWin();
        Connection.SetJackpotWin();
    }

    public override IEnumerator DisplayWinLines()
    {
        winDarkEffect?.SetActive(true);
        var winLines = Detail?.winLines ?? [];
        while (true)
        {
            foreach (var line in winLines) yield return DrawLine(line);
            if (CheckBonusGame()) yield break;
            if (InAutoSpin)
            {
                ReleaseAfterFirstCycle();
                yield break;
            }
            if (winLines.Count == 0) yield break;
        }
    }

    /// <summary>One paying line: its cells framed and lifted, the red line through its five cells, then a short gap.</summary>
    IEnumerator DrawLine(WinLines? line)
    {
        var cells = LineCells(line);
        LightCells(cells, true);
        var rows = line != null && line.payline >= 0 && line.payline < (initialData.paylines?.Count ?? 0) ? initialData.paylines![line.payline] : null;
        for (var k = 0; k < linePoints.Length; k++)
            linePoints[k] = rows != null && k < rows.Count ? Cell(rows[k], k)?.Transform : null;
        if (lineController != null && rows != null)
        {
            lineController.SceneObject.SetActive(true);
            lineController.SetBremmothLine(linePoints.Where(p => p != null).ToArray());
        }
        TitleSounds.Play(values.WinSound);
        yield return _displayWaitTimeNormal;
        LightCells(cells, false);
        HideLine();
        yield return _displayWaitTimeBonus;
    }

    void HideLine()
    {
        if (lineController == null) return;
        lineController.StopLineRender();
        lineController.SceneObject.SetActive(false);
    }

    // ---- features ----

    /// <summary>The feature the reply brought, first of free spins, the gem pick and the pick-me bonus; it starts 0.5 s later.</summary>
    public override bool CheckBonusGame()
    {
        if (Detail is not { } d) return false;
        Action? start = d.freeSpins is { Count: > 0 } ? CallFreeSpin : d.isBallPickBonus ? CallBonusGame : d.isMorvessaBonus ? CallMorvessaBonus : null;
        if (start == null) return false;
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        CancelScheduled(start);
        Schedule(start, values.FreeGameSetUpAfter);
        return true;
    }

    protected override void ShowFreeSpinWin() => ShowTimedBanner();

    public override IEnumerator DisplayWinLinesDuringBonus()
    {
        yield return Wait.Seconds(FreeSpinLinesAfter);
        winDarkEffect?.SetActive(true);
        foreach (var line in Bonus?.CurrentFreeSpin?.winLines ?? []) yield return DrawLine(line);
        slotSpinTesting?.AllowSpinAfter(NextFreeSpinAfterLines);
    }

    // ---- gem pick ----

    /// <summary>Starts the gem pick: the line display ends and the running multiplier starts from nothing.</summary>
    public void CallBonusGame()
    {
        StopAllRoutines();
        HideLine();
        multiplier = 0;
        if (totalMultiplier != null) totalMultiplier.Value = "";
        esmivaneMultiplier.Clear();
        winDarkEffect?.SetActive(false);
        slotBonusTesting?.BonusGameSetUp();
    }

    public override void AddMultiplier(float value)
    {
        esmivaneMultiplier.Add(value);
        multiplier += value;
        if (totalMultiplier != null) totalMultiplier.Value = BremmothValues.Multiple(multiplier);
    }

    public override void BonusGameComplete() => bremmothBonusTesting?.EndBonus();

    // ---- pick-me bonus ----

    public void CallMorvessaBonus()
    {
        _pickMeRunning = true;
        StartRoutine(MorvessaRoutine());
        TitleSounds.Play("Display");
    }

    IEnumerator MorvessaRoutine()
    {
        winDarkEffect?.SetActive(false);
        morvessaWonDisplay?.SetActive(true);
        yield return Wait.Seconds(PickMeAnnouncementSeconds);
        morvessaWonDisplay?.SetActive(false);
        DeterminePositions();
    }

    /// <summary>The cells of the symbol on the judged board, row by row and within a row reel by reel.</summary>
    public void DeterminePositions()
    {
        morvessaPositions.Clear();
        var board = Detail?.slotBoard is { } b ? (b.initialBoard is { Count: > 0 } ? b.initialBoard : b.board) : null;
        for (var r = 0; board != null && r < board.Count; r++)
        {
            if (board[r] is not { } row) continue;
            for (var c = 0; c < row.Count; c++)
                if (string.Equals(row[c], BremmothValues.PickMeSymbol, StringComparison.Ordinal) && Cell(r, c) is { } cell) morvessaPositions.Add(cell.Transform);
        }
        SetUpButtons();
    }

    /// <summary>A button on each symbol cell, every one carrying the server's multiplier.</summary>
    public void SetUpButtons()
    {
        var bonuses = Detail?.selectiveBonuses;
        float? value = bonuses is { Count: > 0 } ? bonuses[0] : null;
        if (value == null) Log.Warning($"{values.Slug}: the pick-me bonus came without its multiplier; the pick shows none.");
        if (morvessaPositions.Count > morvessaPickMeButtons.Count)
            Log.Warning($"{values.Slug}: {morvessaPositions.Count} symbol cells but {morvessaPickMeButtons.Count} pick-me buttons; the first ones get one.");
        var n = Math.Min(morvessaPositions.Count, morvessaPickMeButtons.Count);
        if (n == 0)
        {
            // Nothing to pick: the win the server settled is shown all the same.
            Log.Warning($"{values.Slug}: the pick-me bonus has no symbol cell to pick; its win is shown without a pick.");
            _pickMeOpen = true;
            DisplayMultiplier();
            return;
        }
        for (var k = 0; k < n; k++)
        {
            var button = morvessaPickMeButtons[k];
            button.Transform.Position = morvessaPositions[k].Position;
            button.SetUserSelectedValue(value);
            button.SceneObject.SetActive(true);
        }
        _pickMeOpen = true;
        pickMePrompt?.SetActive(true);
    }

    /// <summary>The pick: the picked button shows the server's multiplier, every other its decoy; then the win.</summary>
    public void DisplayMultiplier()
    {
        if (!_pickMeOpen) return;
        _pickMeOpen = false;
        pickMePrompt?.SetActive(false);
        slotUIManagerTesting?.UpdatePlayerActive();
        foreach (var b in morvessaPickMeButtons.Where(b => b.SceneObject.ActiveSelf))
        {
            b.ShowPicked();
            b.ManageSelectedButton();
        }
        slotBonusTesting?.DelayBalanceUpdate();
        bremmothUIManagerTesting?.DisplayWinOnMorvessa((float)(Detail?.win?.total ?? 0));
    }

    /// <summary>The pick-me win has been shown: the game goes back to its base.</summary>
    public void PickMeEnded()
    {
        _pickMeRunning = false;
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = false;
    }
}
