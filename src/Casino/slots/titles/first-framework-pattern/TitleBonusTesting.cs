using System.Collections;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.FirstFrameworkPattern;

/// <summary>
/// The free spins of a first-framework title: all of them came with the reply that triggered them, so the loop
/// only plays their boards one after another, shows the total or the big win, and after the take acknowledges
/// the free game once with "free-spin-ack".
/// </summary>
public class TitleBonusTesting : SlotBonusTesting
{
    public TitleValues values = new();

    /// <summary>The total on the scatter-win panel.</summary>
    [Part] public Text? scatterText;
    /// <summary>The scatter-win panel's own take button.</summary>
    public Button? takeScatterButton;
    /// <summary>Hidden by the take.</summary>
    public SceneObject? stopButtonDuringScatter;

    SlotAPIResponse? _feature;
    bool _startPending;
    bool _takePending;
    bool _jackpotShownAtEnd;

    protected TitleUIManagerTesting? Panel => slotUIManagerTesting as TitleUIManagerTesting;

    public override void Bind(FirstFrameworkParts parts)
    {
        base.Bind(parts);
        scatterText = parts.Banners.ScatterWin.Amount;
        takeScatterButton = parts.Banners.TakeScatter;
        stopButtonDuringScatter = parts.SpinButtons.Stop;
    }

    /// <summary>The reply whose free spins are being played.</summary>
    public SpinDetail? FeatureDetail => _feature?.data?.spinDetails;

    /// <summary>The free spin at <see cref="SlotBonusTesting.freeSpinIndex"/>, or null when the reply has none there.</summary>
    public FreeSpins? CurrentFreeSpin =>
        FeatureDetail?.FreeSpinAt(freeSpinIndex);

    /// <summary>Whether a take is still owed for the last free game.</summary>
    public bool TakePending => _takePending;

    public override bool AwaitsTake => _takePending;

    /// <summary>Keeps the reply whose free game is being set up; its free spins are the ones the loop plays.</summary>
    protected void CaptureFeature() => _feature = SlotManagerTesting.Instance?.dataCollected;

    /// <summary>The free game is set up and waits for its start button; no paid spin may go before it.</summary>
    protected void AwaitStart() => _startPending = true;

    public bool StartPending => _startPending;

    public override void FreeSpinSetUp()
    {
        CaptureFeature();
        AwaitStart();
        Panel?.FreeSpinButtonSetup();
        slotSpinTesting?.AllowSpinAfter(0);
        ShowSpinLeft(FeatureDetail?.freeSpins?.Count ?? 0);
    }

    /// <summary>Also while the free game's win waits for its take.</summary>
    public override bool WaitsOnPlayer => base.WaitsOnPlayer || _takePending;

    public override bool HoldsPaidSpins => _takePending || _startPending;

    /// <summary>The free-spin start button: plays the free spins one by one.</summary>
    public override void FreeSpinStarted()
    {
        if (isBonusActive || FeatureDetail is not { freeSpins.Count: > 0 }) return;
        _startPending = false;
        StartRoutine(FreeSpinLoop());
    }

    IEnumerator FreeSpinLoop()
    {
        var spin = slotSpinTesting!;
        var count = FeatureDetail!.freeSpins.Count;
        isBonusActive = true;
        spinLeft = count;
        ShowFreeSpinCounter(-1, count);
        spin.autoSpinStatus = true;
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Until(() => spin.hasInternet && spin.hasSocketConnection && spin.spinTimer);
            freeSpinIndex = i;
            ShowFreeSpinCounter(i, count);
            if (spin.slotHoldTimeTesting != null) spin.slotHoldTimeTesting.isButtonPressed = true;
            var before = spin.SpinCount;
            spin.Spin();
            if (spin.SpinCount == before)
            {
                Log.Error($"{values.Slug}: free spin {i + 1} of {count} could not start; the free game ends here.");
                break;
            }
            yield return Wait.Until(() => spin.spinTimer);
            // The reply holds every free spin and the server has settled them all: switching auto-spin off
            // does not cut the free game short, its free spins still stop by themselves.
            spin.autoSpinStatus = true;
        }
        freeSpinCompleted = true;
        StopAutoSpinFreeGame();
    }

    /// <summary>The counter as the free game starts (<paramref name="index"/> -1) and as each free spin starts: by default the free spins left after it.</summary>
    protected virtual void ShowFreeSpinCounter(int index, int count)
    {
        if (index < 0) ShowSpinLeft(count);
        else SpinLeftDisplay();
    }

    /// <summary>The end of the free game: the big win, the jackpot or the total, and the take, by hand or by itself.</summary>
    public virtual void StopAutoSpinFreeGame()
    {
        EndFreeSpins();
        var connection = SlotWebSocketConnection.Instance;
        var big = connection != null && connection.HasBigWin();
        var jackpot = connection is { isJackpotWon: true };
        var autoTake = AutoTakeAfter(big, jackpot);
        _jackpotShownAtEnd = false;
        PresentFreeGameEnd(big, jackpot, autoTake);
        _takePending = true;
        CancelScheduled(TakeMethod);
        if (autoTake is { } seconds) Schedule(TakeMethod, seconds);
    }

    /// <summary>The big win, the jackpot or the total, and the take button, as the free game ended.</summary>
    protected virtual void PresentFreeGameEnd(bool bigWin, bool jackpot, float? autoTake)
    {
        if (bigWin) ShowBigWinAtEnd();
        if (jackpot && (autoTake != null || values.JackpotAtFreeGameEnd)) ShowJackpotAtEnd();
        // A take by hand always has the total on its panel: a big-win banner lies over it and, once closed, leaves it.
        if (autoTake == null) ShowFreeGameTotal();
        OfferTake();
    }

    /// <summary>How long until a free game that ended so takes itself; null waits for the take button.</summary>
    public virtual float? AutoTakeAfter(bool bigWin, bool jackpot) =>
        bigWin && jackpot ? values.AutoTakeAfterBigWinAndJackpot
        : bigWin ? values.AutoTakeAfterBigWin
        : jackpot ? values.AutoTakeAfterJackpot
        : null;

    protected virtual void EndFreeSpins()
    {
        isBonusActive = false;
        bonusTriggered = false;
        slotSpinTesting?.StopAutoSpin();
    }

    protected virtual void ShowBigWinAtEnd() => SlotWebSocketConnection.Instance?.SetBigWin();

    protected virtual void ShowJackpotAtEnd()
    {
        SlotWebSocketConnection.Instance?.SetJackpotWin();
        _jackpotShownAtEnd = true;
    }

    /// <summary>The triggering spin's whole win on the scatter-win panel, with its own take button.</summary>
    protected virtual void ShowFreeGameTotal()
    {
        if (scatterText != null) scatterText.Value = CoinText.Format(FeatureDetail?.win?.total ?? 0);
        scatterWin?.SetActive(true);
        takeScatterButton?.SceneObject.SetActive(true);
        TitleSounds.Play(values.ScatterCoinSound);
    }

    protected virtual void OfferTake() => ShowButton(takeButton);

    /// <summary>Shows a button and makes it usable.</summary>
    protected static void ShowButton(Button? button)
    {
        if (button == null) return;
        button.SceneObject.SetActive(true);
        button.Interactable = true;
    }

    /// <summary>The take buttons: once per free game, however often they are pressed.</summary>
    public virtual void TakeMethod()
    {
        if (!_takePending) return;
        _takePending = false;
        CancelScheduled(TakeMethod);
        // The last free spin's count-up may still run: the win it counts to stands now, before the take resets or settles.
        Panel?.EndCountUp();
        StartRoutine(Take());
        ShowRoundWin();
    }

    /// <summary>What the round paid, as its summary says: the triggering reply's whole win, its own pay and its free spins'.</summary>
    protected virtual decimal RoundWin => FeatureDetail?.win?.total ?? 0;

    /// <summary>After the take the win field shows what the round paid, whatever the free spins' running total counted.</summary>
    protected void ShowRoundWin() => Panel?.ShowRoundWin(RoundWin);

    protected virtual IEnumerator Take()
    {
        HideTakeButtons();
        RestoreAfterFreeGame();
        if (!_jackpotShownAtEnd && SlotWebSocketConnection.Instance is { isJackpotWon: true })
            yield return JackpotAtTake();
        AcknowledgeFreeGame();
        if (values.TakeSettlesAtOnce)
        {
            SlotWebSocketConnection.Instance?.ResetBigWin();
            ShowRoundWin();
            SlotManagerTesting.Instance?.UserBalanceUpdate();
        }
        if (values.ResumeAutoSpinAfterTake is { } resume) Schedule(ResumeAutoSpin, resume);
    }

    protected virtual void HideTakeButtons()
    {
        if (takeButton != null)
        {
            takeButton.Interactable = false;
            takeButton.SceneObject.SetActive(false);
        }
        scatterWin?.SetActive(false);
        takeScatterButton?.SceneObject.SetActive(false);
        stopButtonDuringScatter?.SetActive(false);
    }

    /// <summary>The coin effect for a won free game, the bet buttons usable and the normal layout back.</summary>
    protected virtual void RestoreAfterFreeGame()
    {
        if ((FeatureDetail?.win?.total ?? 0) > 0) Panel?.DisplayCoinEffect();
        Panel?.ButtonStatusDuringSpin(true);
        Panel?.FreeSpinButtonSetupDisable();
    }

    protected virtual IEnumerator JackpotAtTake()
    {
        SlotWebSocketConnection.Instance?.SetJackpotWin();
        yield return Wait.Seconds(values.TakeJackpotWait);
    }

    /// <summary>"free-spin-ack" after the title's delay; the balance push that answers it shows the new balance.</summary>
    protected virtual void AcknowledgeFreeGame()
    {
        if (values.TakeAcknowledgeAfter <= 0) DelayBalanceUpdate();
        else Schedule(DelayBalanceUpdate, values.TakeAcknowledgeAfter);
    }

    void ResumeAutoSpin() => slotSpinTesting?.CheckAutoSpinStatusBeforeBonus();
}
