using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Casino.Slots.Titles.FirstFrameworkPattern;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.Ardelune;

/// <summary>
/// Ardelune's game manager: the scatter titles' road with a shade behind lit lines and a sound per lit cell; free
/// spins announced by the wild cells, and the bell pick by the scatter cells.
/// </summary>
public class ArdeluneManagerTesting : ScatterTitleManagerTesting
{
    public const float BonusOpensAfter = 3f;

    /// <summary>The bell-pick screen.</summary>
    public SceneObject? bonusGame;

    protected override bool LineSoundDuringFreeSpins => false;

    /// <summary>
    /// The reply brings the bell pick: keyed on <c>isBonus</c>, with values to show; a list without the flag (or the
    /// flag without a list) starts nothing, so spinning is always allowed again.
    /// </summary>
    public bool BringsBellPick(SpinDetail? detail)
    {
        if (detail is not { isBonus: true }) return false;
        if (detail.selectiveBonuses is { Count: > 0 }) return true;
        Log.Warning($"{values.Slug}: the reply starts the bell pick with no values; it is not played.");
        return false;
    }

    protected override WinSteps AddWinSteps(WinSteps steps) => base.AddWinSteps(steps).InsertAfter("trigger", "bell pick trigger", () =>
    {
        if (HasWin && BringsBellPick(Detail!) && Detail!.freeSpins is not { Count: > 0 } && slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
    });

    protected override IEnumerator OpenCycle(bool duringFreeSpins)
    {
        if (duringFreeSpins) TitleSounds.Play(values.WinSound);
        yield return base.OpenCycle(duringFreeSpins);
    }

    protected override void LightCells(IReadOnlyList<SlotDisplayItemTesting> cells, bool on)
    {
        base.LightCells(cells, on);
        if (on) foreach (var _ in cells) TitleSounds.PlayOnce("ItemShow");
    }

    /// <summary>Free spins light the wild cells, the bell pick the scatter cells; free spins win when a reply has both.</summary>
    public override bool CheckBonusGame()
    {
        var detail = Detail;
        if (detail?.freeSpins is { Count: > 0 })
        {
            if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
            LightPositions(detail.slotBoard?.wilds, true);
            CancelScheduled(CallFreeSpin);
            Schedule(CallFreeSpin, values.FreeGameSetUpAfter);
            return true;
        }
        if (!BringsBellPick(detail)) return false;
        if (slotBonusTesting != null) slotBonusTesting.bonusTriggered = true;
        LightPositions(detail!.slotBoard?.scatters, true);
        CancelScheduled(CallBonusGame);
        Schedule(CallBonusGame, BonusOpensAfter);
        return true;
    }

    public void CallBonusGame()
    {
        darkEffect?.SetActive(false);
        bonusGame?.SetActive(true);
        slotBonusTesting?.BonusGameSetUp();
    }

    /// <summary>Every visible cell's win animation off.</summary>
    public void ResetAnimation()
    {
        foreach (var row in gridRow)
            foreach (var cell in row.column) cell.ResetAnimation();
    }
}

/// <summary>
/// The two bonuses: free spins with their start button and layout, and the bell pick, in which each bell opened
/// shows the next of the values the server decided, whichever bell it is.
/// </summary>
public class ArdeluneBonusTesting : TitleBonusTesting
{
    public const float WinScreenAfter = 1f;
    public const float BigWinCloses = 9f;
    public const float JackpotWait = 3f;
    public const float Step = 0.5f;

    public PlayerInActive? playerInActiveScript;
    public ArdeluneManagerTesting? ardeluneManagerTesting;
    public ArdeluneUIManagerTesting? ardeluneUIManagerTesting;
    public SceneObject? topPanel;
    public SceneObject? buttomPanel;
    public decimal bellGameWin;
    public Text? bellGameWinTotalText;
    public int remainingSelections;
    public Text? remainingSelectionText;
    public SceneObject? blockScreen;
    public SceneObject? bellGameWinScreen;
    public Text? bellGameWinScreenText;
    /// <summary>The bell pick's panel.</summary>
    public SceneObject? bonus;
    public List<Button> bellList = new();
    public List<SceneObject> bellSelectedList = new();
    public List<SceneObject> bellTextList = new();
    public List<Text> bellValueTexts = new();
    public SceneObject? scatterSpinLeft;
    public List<SceneObject> buttomPanelObjects = new();
    public Button? freeSpinStartedButton;
    /// <summary>The free spins won, on the start button's pop-up.</summary>
    public Text? freeSpinsWonText;
    /// <summary>A second start over the spin button, so a press or hold there cannot start a paid spin or auto-spin instead.</summary>
    public Button? startOverSpinButton;

    List<float> _values = [];
    int _picked;
    bool _pickRunning;
    bool _completing;

    /// <summary>The bell pick runs or waits for its close: no paid spin goes before it.</summary>
    public bool PickRunning => _pickRunning;

    public override bool HoldsPaidSpins => base.HoldsPaidSpins || _pickRunning;

    // ---- bell pick ----

    public override void BonusGameSetUp()
    {
        CaptureFeature();
        _values = FeatureDetail?.selectiveBonuses ?? [];
        _picked = 0;
        _pickRunning = true;
        _completing = false;
        foreach (var b in bellList) b.Interactable = true;
        foreach (var o in bellSelectedList) o.SetActive(true);
        foreach (var o in bellTextList) o.SetActive(false);
        topPanel?.SetActive(false);
        buttomPanel?.SetActive(false);
        bonus?.SetActive(true);
        remainingSelections = Math.Min(ArdeluneValues.Picks, _values.Count);
        ShowRemaining();
        bellGameWin = 0;
        ShowTotal();
        ardeluneManagerTesting?.ResetAnimation();
    }

    /// <summary>Bound to each bell with its index: opens it on the next of the server's values.</summary>
    public void BellSelected(int bellId)
    {
        if (!_pickRunning || remainingSelections <= 0 || bellId < 0 || bellId >= bellList.Count || !bellList[bellId].Interactable) return;
        slotUIManagerTesting?.UpdatePlayerActive();
        TitleSounds.PlayOnce("BonusShow");
        bellList[bellId].Interactable = false;
        remainingSelections--;
        ShowRemaining();
        var value = _picked < _values.Count ? CoinAmount.FromWire(_values[_picked], "A bell's value") : 0m;
        _picked++;
        bellGameWin += value;
        ShowTotal();
        if (bellId < bellValueTexts.Count) bellValueTexts[bellId].Value = CoinText.Format(value);
        if (bellId < bellSelectedList.Count) bellSelectedList[bellId].SetActive(false);
        if (bellId < bellTextList.Count) bellTextList[bellId].SetActive(true);
        if (remainingSelections > 0) return;
        foreach (var b in bellList) b.Interactable = false;
        blockScreen?.SetActive(true);
        CancelScheduled(DelayWinScreen);
        Schedule(DelayWinScreen, WinScreenAfter);
    }

    void ShowRemaining()
    {
        if (remainingSelectionText != null) remainingSelectionText.Value = remainingSelections.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void ShowTotal()
    {
        if (bellGameWinTotalText != null) bellGameWinTotalText.Value = CoinText.Format(bellGameWin);
    }

    /// <summary>The result: the big-win pop-up that closes by itself, or the result screen the player closes.</summary>
    public void DelayWinScreen()
    {
        freeSpinCompleted = true;
        if (SceneConnection is { } c && c.HasBigWin())
        {
            c.SetBigWin();
            CancelScheduled(BonusCompleted);
            Schedule(BonusCompleted, BigWinCloses);
            return;
        }
        blockScreen?.SetActive(false);
        bellGameWinScreen?.SetActive(true);
        bonus?.SetActive(false);
        TitleSounds.PlayOnce("Congrat");
        if (bellGameWinScreenText != null) bellGameWinScreenText.Value = CoinText.Format(bellGameWin);
    }

    /// <summary>Bound to the result screen (and run by itself after a big win): the game comes back and the pick is acknowledged.</summary>
    public void BonusCompleted()
    {
        if (!_pickRunning || _completing || remainingSelections > 0) return;
        _completing = true;
        CancelScheduled(BonusCompleted);
        bonus?.SetActive(false);
        bellGameWinScreen?.SetActive(false);
        ardeluneManagerTesting?.bonusGame?.SetActive(false);
        topPanel?.SetActive(true);
        buttomPanel?.SetActive(true);
        Panel?.ButtonStatusDuringSpin(true);
        blockScreen?.SetActive(false);
        StartRoutine(BonusCompletedCoRoutine());
    }

    IEnumerator BonusCompletedCoRoutine()
    {
        if (SceneConnection is { isJackpotWon: true } c)
        {
            c.SetJackpotWin();
            yield return Wait.Seconds(JackpotWait);
        }
        bonusTriggered = false;
        _pickRunning = false;
        slotSpinTesting?.AllowSpinAfter(Step);
        yield return Wait.Seconds(Step);
        DelayBalanceUpdate();
        yield return Wait.Seconds(Step);
        DelayCheckAutoSpinStatusBeforeBonus();
    }

    public void DelayCheckAutoSpinStatusBeforeBonus() => slotSpinTesting?.CheckAutoSpinStatusBeforeBonus();

    // ---- free spins ----

    public override void FreeSpinSetUp()
    {
        CaptureFeature();
        AwaitStart();
        ShowButton(freeSpinStartedButton);
        ShowButton(startOverSpinButton);
        topPanel?.SetActive(false);
        scatterSpinLeft?.SetActive(true);
        foreach (var o in buttomPanelObjects) o.SetActive(false);
        var won = FeatureDetail?.freeSpins?.Count ?? 0;
        ShowSpinLeft(won);
        if (freeSpinsWonText != null) freeSpinsWonText.Value = won.ToString(System.Globalization.CultureInfo.InvariantCulture);
        slotSpinTesting?.AllowSpinAfter(0);
    }

    public override void FreeSpinStarted()
    {
        if (isBonusActive || !StartPending) return;
        freeSpinStartedButton?.SceneObject.SetActive(false);
        startOverSpinButton?.SceneObject.SetActive(false);
        base.FreeSpinStarted();
    }

    protected override void RestoreAfterFreeGame()
    {
        base.RestoreAfterFreeGame();
        TitleSounds.Stop(values.ScatterCoinSound);
        topPanel?.SetActive(true);
        scatterSpinLeft?.SetActive(false);
        foreach (var o in buttomPanelObjects) o.SetActive(true);
    }
}
