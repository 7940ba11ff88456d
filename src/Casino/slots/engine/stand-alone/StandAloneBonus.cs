using System.Collections;
using System.Globalization;
using Casino.Core;
using Casino.Slots.SlotEngine;
using Engine;
using Engine.UI;

namespace Casino.Slots.Titles.StandAlonePattern;

/// <summary>
/// The free-spin driver of a stand-alone title: the triggering reply carries every free spin, and the driver plays
/// them one per spin without requests, shows the total, and at the take restores the base game and sends the one
/// "free-spin-ack". A title overrides the steps it does differently.
/// </summary>
public class StandAloneBonus : SlotBonusTesting
{
    sealed class Slot { public StandAloneBonus? Bonus; }

    /// <summary>The scene's driver: the first one enabled; cleared when it is destroyed, so a later scene's driver takes it.</summary>
    public static StandAloneBonus? Instance => EngineLoop.Current.Local<Slot>().Bonus is { IsAlive: true } b ? b : null;

    public StandAloneValues values = new();
    [Part] public StandAloneSpin? spinControl;
    [Part] public StandAloneUI? uiManager;
    public SceneObject? freeSpinTransition;
    public SceneObject? startBonusGameButton;
    /// <summary>Shown when the take is offered; pressed, it takes the free game's total.</summary>
    public bool TakePending { get; protected set; }
    /// <summary>The start button is offered.</summary>
    public bool StartPending => startBonusGameButton is { ActiveSelf: true };

    public override bool HoldsControls => base.HoldsControls || TakePending || StartPending;

    protected static StandAloneGameManager? Manager => StandAloneGameManager.Instance;

    public virtual void Bind(StandAloneParts parts)
    {
        spinControl = parts.Spin;
        uiManager = parts.Panel;
        takeButton = parts.Banners.TakeScatter;
    }

    /// <summary>Takes the pictures of the title's look (<see cref="StandAloneParts.Look"/>) that its free game changes; none by default.</summary>
    public virtual void BindLook(StandAloneParts parts) { }

    protected override void OnEnable()
    {
        var slot = EngineLoop.Current.Local<Slot>();
        if (slot.Bonus is not { IsAlive: true }) slot.Bonus = this;
    }

    protected override void OnDestroy()
    {
        var slot = EngineLoop.Current.Local<Slot>();
        if (ReferenceEquals(slot.Bonus, this)) slot.Bonus = null;
    }

    protected static void Play(string name) => AudioManager.Existing?.Play(name);
    protected static void StopSound(string name) => AudioManager.Existing?.Stop(name);

    protected int EntryCount => Manager?.Detail?.freeSpins?.Count ?? 0;

    public override void FreeSpinSetUp() => StartRoutine(FreeSpinSetUpCondition());

    protected virtual IEnumerator FreeSpinSetUpCondition()
    {
        freeSpinIndex = 0;
        Manager?.ResetAnimatedSprite();
        freeSpinTransition?.SetActive(true);
        SetUpLook();
        ShowCounter(EntryCount);
        spinControl?.AllowSpinAfter(0);
        uiManager?.loopButtonList?.SetActive(false);
        SetUpSounds();
        uiManager?.ButtonStatusDuringSpin(false);
        yield return Wait.Seconds(StartOfferedAfter);
        startBonusGameButton?.SetActive(true);
    }

    /// <summary>The free game's look at its set-up.</summary>
    protected virtual void SetUpLook() { }

    protected virtual void SetUpSounds() => Play("FreeSpin");

    protected virtual float StartOfferedAfter => 0.05f;

    public override void FreeSpinStarted()
    {
        if (!StartPending || isBonusActive) return;
        startBonusGameButton?.SetActive(false);
        StartFreeSpins();
    }

    /// <summary>Plays the reply's free spins, for a title whose free game starts without a press.</summary>
    protected void StartFreeSpins()
    {
        if (!isBonusActive) StartRoutine(FreeSpinStartedCo());
    }

    IEnumerator FreeSpinStartedCo()
    {
        isBonusActive = true;
        var count = EntryCount;
        spinLeft = count;
        if (spinControl != null) spinControl.autoSpinStatus = true;
        for (var i = 0; i < count; i++)
        {
            yield return Wait.Until(() => spinControl == null || (spinControl.HasInternet() && spinControl.HasSocketConnection()));
            CounterStep(i);
            FreeSpinStarting(i);
            // The driver's spin is not a press of the spin button, whatever the last press was.
            if (spinControl?.hold != null) spinControl.hold.isButtonPressed = true;
            spinControl?.Spin();
            yield return Wait.Seconds(1);
            foreach (var reel in Manager?.reels ?? []) reel.isSpinningStopped = true;
            yield return Wait.Until(() => spinControl == null || spinControl.canSpin);
            if (spinControl is { autoSpinStatus: false }) break;
        }
        PlayEnded();
        freeSpinCompleted = true;
        StopAutoSpinFreeGame();
    }

    /// <summary>The entry shown and the counter as free spin <paramref name="i"/> starts: the counter then shows the spins after this one.</summary>
    protected virtual void CounterStep(int i)
    {
        freeSpinIndex = i;
        SpinLeftMethod(i);
    }

    /// <summary>A title's step as free spin <paramref name="index"/> starts.</summary>
    protected virtual void FreeSpinStarting(int index) { }

    /// <summary>The free game has played its last spin.</summary>
    protected virtual void PlayEnded() { }

    public void SpinLeftMethod(int index)
    {
        spinLeft--;
        ShowCounter(spinLeft);
    }

    /// <summary>The counter of the free game, <paramref name="spinsLeft"/> being the spins it shows left.</summary>
    protected virtual void ShowCounter(int spinsLeft) => ShowSpinLeft(spinsLeft);

    public virtual void StopAutoSpinFreeGame()
    {
        isBonusActive = false;
        OfferTake();
        TakePanel?.SetActive(true);
        uiManager?.CumulativeBonusAmountUpdate();
        freeSpinTransition?.SetActive(false);
    }

    /// <summary>The panel of a title's take with its total (<see cref="takeMethodWinText"/>), shown from the free game's end to the take.</summary>
    public SceneObject? TakePanel;
    public Text? takeMethodWinText;

    /// <summary>The series ends and the take is shown, covered until the total has been shown.</summary>
    protected void OfferTake()
    {
        spinControl?.StopSpinRoutines();
        spinControl?.StopAutoSpin();
        takeButtonDisabled?.SetActive(true);
        if (takeButton != null)
        {
            takeButton.SceneObject.SetActive(true);
            takeButton.Interactable = false;
        }
        TakePending = true;
    }

    public void TakeButtonInteractable()
    {
        takeButtonDisabled?.SetActive(false);
        if (takeButton != null) takeButton.Interactable = true;
    }

    /// <summary>Takes the free game's total: the base game returns and the feature is acknowledged once.</summary>
    public virtual void TakeMethod()
    {
        if (!TakePending) return;
        TakePending = false;
        TakeLook();
        uiManager?.ButtonStatusDuringSpin(true);
        takeButton?.SceneObject.SetActive(false);
        TakePanel?.SetActive(false);
        uiManager?.scatterWin?.SetActive(false);
        uiManager?.coinParticle?.SetActive(false);
        DelayBalanceUpdate();
        SlotWebSocketConnection.Instance?.ResetBigWin();
        if (spinControl is { } s && (s.isLimitedSpinContinued || s.isInfiniteSpinContinued)) Schedule(DelayCheckForAutoSpin, ResumeAfterTake);
        else spinControl?.AllowSpinAfter(SpinAllowedAfterTake);
        TakeSounds();
        ShowRoundWin();
    }

    /// <summary>What the round paid, as its summary says: the triggering reply's whole win, its own pay and its free spins'.</summary>
    protected virtual decimal RoundWin => Manager?.Detail?.win?.total ?? 0;

    /// <summary>After the take (or a feature's end without one) the win field shows what the round paid, whatever its spins' running total counted.</summary>
    public void ShowRoundWin() => uiManager?.ShowRoundWin(RoundWin);

    /// <summary>The base game's look again at the take.</summary>
    protected virtual void TakeLook() { }

    protected virtual void TakeSounds() => Play("Theme");

    protected virtual float ResumeAfterTake => 1f;
    protected virtual float SpinAllowedAfterTake => 1f;

    public void DelayCheckForAutoSpin() => spinControl?.CheckAutoSpinStatusBeforeBonus();

    protected void WriteCredit(string text)
    {
        if (uiManager?.creditWonText is { } t) t.Value = text;
    }

    protected void WriteSpinLeft(int count)
    {
        if (spinLeftText != null) spinLeftText.Value = count.ToString(CultureInfo.InvariantCulture);
    }
}
